"""The Run songs in songs/. A song's voice "taps" is both a wood block that the player hears and the beat chart."""

import numpy as np

from . import audio
from .music import Tune
from .shell import OUTPUT, SOURCES

SPEED_UP_DRUM = 54  # The tambourine.
SHORTEST, LONGEST = 50, 70
FREE_START, FREE_END = 2.5, 2
CLOSEST_BEATS = 0.5
TOLERANCE = 0.02


class Song(Tune):
    kind = "song"
    level = -24

    @property
    def chart_path(self):
        return OUTPUT / "Charts" / f"{self.name}.txt"

    def files(self):
        return [self.path, self.chart_path]

    def render(self):
        return audio.fade(audio.fit(super().render(), self.score.seconds()), 0.002, 0.8)

    def chart(self):
        """One beat a line. The game reads a speed-up item as "10", its time, and one more digit that it drops."""
        return "".join(f"10{note.seconds:06.3f}0\n" if note.pitch == SPEED_UP_DRUM else f"{note.seconds:.3f}\n"
                       for note in self.score.notes("taps"))

    def write(self):
        super().write()
        self.chart_path.parent.mkdir(exist_ok=True)
        self.chart_path.write_text(self.chart())

    def faults(self, sound):
        yield from super().faults(sound)
        length = len(sound) / audio.RATE
        beats = np.array([note.seconds for note in self.score.notes("taps")])
        if not SHORTEST <= length <= LONGEST:
            yield f"lasts {length:.1f} s"
        if not self.chart_path.exists() or self.chart_path.read_text() != self.chart():
            yield "has a chart that differs from its score"
        if beats[0] < FREE_START or beats[-1] > length - FREE_END:
            yield "has beats too near its start or end"
        if np.diff(beats).min() < CLOSEST_BEATS:
            yield "has beats too close together"

        melody = np.array([note.seconds for note in self.score.notes("melody")])
        for beat, lag in zip(beats, attack_lags(audio.mono(sound), beats)):
            if np.abs(melody - beat).min() > TOLERANCE:
                yield f"has no melody note under the beat at {beat:.2f} s"
            if abs(lag) > TOLERANCE:
                yield f"sounds the beat at {beat:.2f} s {lag * 1000:.0f} ms late"


def attack_lags(sound, beats):
    """How long after each beat the sharpest rise in level near it comes."""
    level = audio.envelope(audio.band(sound, 400, 12000))
    step, reach = audio.samples(0.005), audio.samples(0.2)
    rise = np.roll(level, -step) - np.roll(level, step)
    return [(rise[at - reach:at + reach].argmax() - reach) / audio.RATE for at in map(audio.samples, beats)]


def load():
    return [Song(source) for source in sorted(SOURCES.glob("songs/*.abc"))]
