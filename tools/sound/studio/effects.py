"""The effects, layered from the recipes in effects/. The README describes the notation."""

from dataclasses import dataclass, field

import numpy as np
from scipy import signal

from . import audio
from .clip import Clip
from .score import Score
from .shell import SOURCES, source_lines

LEVEL = -22
HOLD_OVERLAP = 0.1

PROGRAMS = {
    "piano": 0, "celesta": 8, "glockenspiel": 9, "musicbox": 10, "vibraphone": 11, "marimba": 12, "xylophone": 13,
    "pizzicato": 45, "harp": 46, "timpani": 47, "trumpet": 56, "trombone": 57, "tuba": 58, "horn": 60,
    "bassoon": 70, "clarinet": 71, "flute": 73, "ocarina": 79, "kalimba": 108, "steeldrum": 114,
}

DRUMS = {
    "kick": 36, "stick": 37, "snare": 38, "clap": 39, "lowtom": 41, "tom": 47, "tambourine": 54, "splash": 55,
    "cowbell": 56, "vibraslap": 58, "bongo": 60, "conga": 64, "agogo": 67, "lowagogo": 68, "shaker": 70,
    "guiro": 74, "claves": 75, "block": 76, "lowblock": 77, "triangle": 81,
}


def _notes(directives, notes):
    # At this tempo a note of length 1 lasts 50 ms.
    score = Score(f"X:1\nM:none\nL:1/32\nQ:1/4=150\nK:C\n%%MIDI nobeataccents\n{directives}\n{notes}\n")
    return audio.mono(next(score.stems("melody")))


def play(instrument, *notes):
    return _notes(f"%%MIDI program {PROGRAMS[instrument]}", " ".join(notes))


def drum(name):
    return _notes(f"%%MIDI channel 10\n%%MIDI drummap c {DRUMS[name]}", "c8")


def _synth(words):
    synth, _, effects = " ".join(words).partition(">")
    sound = audio.synthesise(synth.split(), effects.split())
    if abs(sound.mean()) > sound.std():
        raise ValueError(f"'{synth}' does not swing. Sox lets only a sine fall with '/'; use ':' for other waves.")
    return audio.band(sound, 50, 12000)


def hit(seconds, *words):
    sound = _synth([seconds, *words])
    return audio.fade(sound * np.exp(np.linspace(0, -2, len(sound))), 0.003, float(seconds) * 0.6)


def swell(seconds, *words):
    return audio.fade(_synth([seconds, *words]), float(seconds) * 0.25, float(seconds) * 0.45)


def hold(seconds, *words):
    """Runs a little over, so that its ends cross-fade when it fills a loop."""
    return audio.fade(_synth([str(float(seconds) + HOLD_OVERLAP), *words]), HOLD_OVERLAP, HOLD_OVERLAP)


def whoosh(seconds, *pitches):
    """Noise through a band that glides along the pitches."""
    noise = np.random.default_rng(1).standard_normal(audio.samples(float(seconds)))
    frequencies, times, spectrum = signal.stft(noise, audio.RATE, nperseg=512)
    centres = np.interp(times, np.linspace(0, times[-1], len(pitches)), np.log2(np.array(pitches, float)))
    octaves_away = np.log2(frequencies + 1)[:, None] - centres
    _, sound = signal.istft(spectrum * np.exp(-2 * octaves_away ** 2 - centres / 3), audio.RATE, nperseg=512)
    return audio.fade(sound[:len(noise)], float(seconds) * 0.35, float(seconds) * 0.6)


MAKERS = {maker.__name__: maker for maker in (play, drum, hit, swell, hold, whoosh)}


@dataclass
class Effect(Clip):
    name: str
    seconds: float
    level: float
    loops: bool
    layers: list = field(default_factory=list)
    kind = "effect"

    def render(self):
        placed = []
        for starts, level, maker, *words in self.layers:
            sound = audio.at_loudness(MAKERS[maker](*words), LEVEL + float(level))
            placed += [(float(start), sound) for start in starts.split(",")]
        sound = audio.mix(placed)
        if self.loops:
            return audio.loop(sound, self.seconds)
        return audio.fade(audio.fit(sound, self.seconds), 0.001, self.seconds * 0.25)


def load():
    effects = []
    for source in sorted(SOURCES.glob("effects/*.txt")):
        for line in source_lines(source):
            if line[0].isspace():
                effects[-1].layers.append(line.split())
            else:
                name, seconds, level, *flags = line.split()
                effects.append(Effect(name, float(seconds), LEVEL + float(level), "loop" in flags))
    return effects
