"""The background loops, one score each in music/."""

from functools import cached_property

from . import audio
from .clip import Clip
from .score import Score
from .shell import SOURCES

# Each track's loudness beside the melody, whatever instrument plays it.
BALANCE = {"melody": 0, "counter": -8, "bass": -5, "chords": -8, "drums": -11, "taps": -5}


class Tune(Clip):
    channels = 2
    quality = 3

    def __init__(self, source):
        self.source = source
        self.name = source.stem

    @cached_property
    def score(self):
        return Score(self.source.read_text())

    def render(self):
        return audio.mix([(0, audio.at_loudness(stem, self.level + BALANCE[track]))
                          for track in self.score.tracks for stem in self.score.stems(track)])

    def faults(self, sound):
        yield from super().faults(sound)
        for track in self.score.tracks:
            if self.score.seconds(track) != self.score.seconds():
                yield f"has a {track} track that is not as long as its melody"


class Loop(Tune):
    kind = "music"
    level = -27
    loops = True
    SHORTEST = 40

    def render(self):
        return audio.loop(super().render(), self.score.seconds())

    def faults(self, sound):
        yield from super().faults(sound)
        if len(sound) != audio.samples(self.score.seconds()):
            yield "is not exactly as long as its score"
        if len(sound) < audio.samples(self.SHORTEST):
            yield f"is shorter than {self.SHORTEST} s"


def load():
    return [Loop(source) for source in sorted(SOURCES.glob("music/*.abc"))]
