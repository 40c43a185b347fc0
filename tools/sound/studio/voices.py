"""The spoken lines and wordless cries in voices/."""

import re
import tomllib
from dataclasses import dataclass

import numpy as np

from . import audio, mandarin, praat
from .chant import Syllable, chant
from .clip import Clip
from .shell import SOURCES, run, scratch, source_lines

MOST_WORDS = 8
LEAST_IN_TUNE = 0.7
HIGHEST_HERTZ = 10000
WHISTLE_DB = -45  # The most that a moment of a chanted clip may have above HIGHEST_HERTZ, against its whole.
HTS_VOICE = """(begin (voice_cmu_us_slt_arctic_hts)
                      (set! hts_engine_params (append hts_engine_params '(("-r" {speed:.3f})))))"""


@dataclass
class Voice(Clip):
    name: str
    speaker: dict  # An entry of cast.toml.
    wait: float  # Silence first, for a line that the game starts together with another.
    deadline: float
    level = -17
    finish = []  # Sox effects after the speaker's own.

    def speak(self):
        raise NotImplementedError

    def render(self):
        sound = audio.process(self.speak(), ["highpass", "60", *self.speaker.get("effects", "").split(), *self.finish])
        return np.concatenate([audio.silence(self.wait), audio.fade(audio.trim(sound, -45, -45, 0.02), 0.003, 0.02)])

    def faults(self, sound):
        yield from super().faults(sound)
        if len(sound) > audio.samples(self.deadline):
            yield f"lasts {len(sound) / audio.RATE:.2f} s, past its {self.deadline} s"


@dataclass
class EnglishLine(Voice):
    text: str
    kind = "English"

    def _synthesise(self, stretch):
        """The synthesiser's own voice, at a pace. Returns the sound and the stretch still to be made."""
        base = self.speaker["english"]["base"]
        with scratch() as folder:
            wave = folder / "line.wav"
            if base == "hts":
                # This voice can slow itself, which is cleaner than stretching it afterwards.
                run("text2wave", "-eval", HTS_VOICE.format(speed=1 / stretch), "-o", wave, stdin=self.text.encode())
                stretch = 1
            else:
                run("flite", "-voice", base, "-t", self.text, "-o", wave)
            return audio.read(wave), stretch

    def plain(self):
        """The line as its synthesiser says it, unchanged: what the character's voice is measured against."""
        return self._synthesise(1)[0]

    def speak(self):
        voice = self.speaker["english"]
        sound, stretch = self._synthesise(voice["pace"])
        return praat.change_voice(sound, voice["formant"], voice["pitch"], voice["range"], stretch)

    def faults(self, sound):
        yield from super().faults(sound)
        if len(self.text.split()) > MOST_WORDS:
            yield f"has more than {MOST_WORDS} words"


@dataclass
class Chanted(Voice):
    line: list
    # Some recordings whistle faintly between 10 and 15 kHz, and a smaller throat plays them higher still. The cut
    # also takes the top off the hissing consonants, whose body lies lower.
    finish = ["sinc", "-t", "600", f"-{HIGHEST_HERTZ - 700}"]

    def speak(self):
        return chant(self.line, self.speaker["mandarin"]["pitch"], self.speaker["mandarin"]["formant"])

    def faults(self, sound):
        yield from super().faults(sound)
        whistle = audio.highest_share(sound, HIGHEST_HERTZ)
        if whistle > WHISTLE_DB:
            yield f"has {whistle:.0f} dB above {HIGHEST_HERTZ // 1000} kHz"


@dataclass
class MandarinLine(Chanted):
    text: str
    kind = "Chinese"

    def faults(self, sound):
        yield from super().faults(sound)
        if len(re.findall(r"\w", self.text)) != len(self.line):
            yield "has pinyin that does not match its characters"
        speech = sound[audio.samples(self.wait):]
        in_tune = mandarin.share_in_tune(speech, self.line, self.speaker["mandarin"]["pitch"])
        if in_tune < LEAST_IN_TUNE:
            yield f"has only {in_tune:.0%} of its syllables on their tones"


class Cry(Chanted):
    """Often heard together with a line, so it is the quieter of the two."""

    kind = "cry"
    level = -21


def _rows(pattern):
    for source in sorted(SOURCES.glob(pattern)):
        for line in source_lines(source):
            yield [cell.strip() for cell in line.split("|")]


def _timing(cell):
    wait, _, deadline = cell.rpartition("-")
    return float(wait or 0), float(deadline)


def _cry_syllable(word):
    pinyin, milliseconds, melody = word.split(":")
    length, _, pause = milliseconds.partition("+")
    return Syllable(pinyin, int(length) / 1000, tuple(map(float, melody.split(","))), pause=int(pause or 0) / 1000)


def load():
    cast = {who: {**speaker, "name": who}
            for who, speaker in tomllib.loads((SOURCES / "voices/cast.toml").read_text(encoding="utf-8")).items()}
    clips = []
    for name, who, timing, english, chinese, pinyin in _rows("voices/lines/*.txt"):
        line = mandarin.parse(pinyin, cast[who]["mandarin"]["pace"])
        clips += [EnglishLine(f"English/{name}", cast[who], *_timing(timing), english),
                  MandarinLine(f"Chinese/{name}", cast[who], *_timing(timing), line, chinese)]
    for name, who, timing, words in _rows("voices/cries.txt"):
        clips.append(Cry(name, cast[who], *_timing(timing), [_cry_syllable(word) for word in words.split()]))
    return clips
