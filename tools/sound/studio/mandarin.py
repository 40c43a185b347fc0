"""The tones and rhythm of a Mandarin line written in numbered pinyin, such as "ni3 hao3, mei2 mei5"."""

import numpy as np

from . import praat
from .chant import Syllable

NEUTRAL = 5
SYLLABLE_SECONDS = 0.25
PHRASE_PAUSE = 0.18

TONES = {1: (4, 4, 4), 2: (-1.5, -1, 4), 3: (-2, -5, -6), 4: (5.5, 2, -4)}
LAST_THIRD_TONE = (-2, -6, -5, -2)

# A neutral syllable takes its pitch from the tone before it.
NEUTRAL_AFTER = {1: (1, -2), 2: (2, -1), 3: (0, 1.5), 4: (-3.5, -5), NEUTRAL: (-2, -3.5)}

# The voice sinks by this many semitones over a phrase.
DECLINATION = 1.5


def _phrase(words, pace):
    tones = [int(word[-1]) for word in words]
    for index, word in enumerate(words):
        tone, last = tones[index], index == len(words) - 1
        if tone == NEUTRAL:
            melody = NEUTRAL_AFTER[tones[index - 1] if index else NEUTRAL]
        elif tone == 3 and last:
            melody = LAST_THIRD_TONE
        elif tone == 3 and tones[index + 1] == 3:
            melody = TONES[2]
        else:
            melody = TONES[tone]
        drift = DECLINATION * (0.5 - index / len(words))
        yield Syllable(
            word[:-1],
            seconds=SYLLABLE_SECONDS * pace * (0.65 if tone == NEUTRAL else 1) * (1.25 if last else 1),
            semitones=tuple(step + drift for step in melody),
            stress={NEUTRAL: -4, 3: -2}.get(tone, 0),
            pause=PHRASE_PAUSE if last else 0)


def parse(pinyin, pace):
    return [syllable for phrase in pinyin.split(",") for syllable in _phrase(phrase.split(), pace)]


def share_in_tune(sound, line, pitch):
    """The share of the syllables whose measured pitch, past their consonant, lies on the written melody."""
    lengths = np.array([syllable.seconds for syllable in line])
    pauses = np.array([syllable.pause for syllable in line])
    times = np.cumsum(lengths + pauses) - pauses - 0.3 * lengths
    heard = 12 * np.log2(praat.pitch_at(sound, times, pitch * 0.55, pitch * 1.9) / pitch)
    # Where in its melody a syllable is at that moment depends on the consonant, so its middle stretch is allowed.
    expected = [np.interp([0.4, 0.55, 0.8], np.linspace(0, 1, len(syllable.semitones)), syllable.semitones)
                for syllable in line]
    return np.mean([steps.min() - 1 <= step <= steps.max() + 1 for step, steps in zip(heard, expected)])
