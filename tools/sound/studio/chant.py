"""Joins recorded syllables, each with a given length and melody. Mandarin lines and wordless cries are both made so."""

from dataclasses import dataclass

import numpy as np
from scipy import signal

from . import audio, praat, syllables

# Between pitch points of different syllables, the voice has this long to glide.
GLIDE = 0.02


@dataclass(frozen=True)
class Syllable:
    pinyin: str
    seconds: float
    semitones: tuple  # Around the speaker's pitch, spread evenly over the voiced part.
    stress: float = 0  # In dB.
    pause: float = 0  # Silence after it.


def _prepare(syllable, formant):
    """The recording, tightly cut, with a throat of another size: playing it faster moves the formants up."""
    # The recordings rumble, and die away slowly: left whole, they would have gaps between them.
    sound = audio.band(syllables.recording(syllable.pinyin), 95, 15000)
    sound = audio.trim(sound, head_db=-30, tail_db=-15, margin=0.004)
    sound = signal.resample_poly(sound, 100, round(100 * formant))
    sound = audio.fade(sound, 0.004, 0.05 if syllable.pause else 0.008)
    return sound * audio.gain(syllable.stress) / audio.envelope(sound, 0.08).max()


def _voice_start(sound):
    """Seconds until the hum of the voice takes over from the consonant."""
    hum = audio.envelope(audio.band(sound, 80, 700))
    return np.argmax(hum > 0.3 * hum.max()) / audio.RATE


def chant(line, pitch, formant):
    pieces, pitches, stretches = [], [], []
    start = 0
    for syllable in line:
        sound = _prepare(syllable, formant)
        length = len(sound) / audio.RATE
        times = np.linspace(start + _voice_start(sound) + GLIDE, start + length - GLIDE, len(syllable.semitones))
        pitches += zip(times, pitch * 2 ** (np.array(syllable.semitones) / 12))
        stretch = syllable.seconds / length
        stretches += [(start + 0.001, stretch), (start + length - 0.001, stretch)]
        if syllable.pause:
            stretches += [(start + length, 1), (start + length + syllable.pause, 1)]
        pieces += [sound, audio.silence(syllable.pause)]
        start += length + syllable.pause
    return praat.reshape(np.concatenate(pieces), pitches, stretches)
