"""ABC notation, played by the soundfont."""

import re
from dataclasses import dataclass

import mido

from . import audio
from .shell import run, scratch

SOUNDFONT = "/usr/share/sounds/sf3/MuseScore_General_Full.sf3"
RING_SECONDS = 3
REVERB_CONTROL = 91
REVERB_SEND = 50

# abc2midi writes a track for each voice, then these two for the accompaniment.
ACCOMPANIMENT = {"gchord track": "chords", "drum track": "drums"}


@dataclass(frozen=True)
class Note:
    seconds: float
    pitch: int


class Score:
    """A tune whose tracks go by the names of its voices, plus "chords" and "drums"."""

    def __init__(self, abc):
        with scratch() as folder:
            (folder / "score.abc").write_text(abc.replace("\nK:", "\n%%MIDI chordattack 0\nK:", 1))
            log = run("abc2midi", folder / "score.abc", "-o", folder / "score.mid").decode()
            if "Error" in log or "Warning" in log:
                raise ValueError(f"{log}\n{abc}")
            midi = mido.MidiFile(folder / "score.mid")

        self._ticks_per_beat = midi.ticks_per_beat
        self._tempo = next(message.tempo for message in midi.tracks[0] if message.type == "set_tempo")
        voices = iter(re.findall(r"^V:(\w+)", abc, re.MULTILINE) or ["melody"])
        played = midi.tracks[1:] or midi.tracks
        self.tracks = {ACCOMPANIMENT.get(track[0].text) or next(voices): track for track in played}

    def _seconds(self, ticks):
        return mido.tick2second(ticks, self._ticks_per_beat, self._tempo)

    def seconds(self, track="melody"):
        """The written length. abc2midi adds a few ticks to each track, which rounding to quavers removes."""
        quaver = self._ticks_per_beat // 2
        return self._seconds(sum(message.time for message in self.tracks[track]) // quaver * quaver)

    def notes(self, track):
        ticks = 0
        for message in self.tracks[track]:
            ticks += message.time
            if message.type == "note_on" and message.velocity:
                yield Note(self._seconds(ticks), message.note)

    def stems(self, track):
        """The track alone, in stereo and with its ring: one sound for each instrument that takes a turn in it."""
        program, tagged = None, []
        for message in self.tracks[track][:-1]:
            if message.type == "program_change":
                program = message.program
            tagged.append((program, message))
        for soloist in dict.fromkeys(program for program, message in tagged if message.type == "note_on"):
            yield self._play([message.copy(velocity=0) if message.type == "note_on" and program != soloist else message
                              for program, message in tagged])

    def _play(self, messages):
        channel = next(message.channel for message in messages if message.type == "note_on")
        ring = round(mido.second2tick(RING_SECONDS, self._ticks_per_beat, self._tempo))
        midi = mido.MidiFile(ticks_per_beat=self._ticks_per_beat)
        midi.add_track().extend([
            mido.MetaMessage("set_tempo", tempo=self._tempo),
            mido.Message("control_change", channel=channel, control=REVERB_CONTROL, value=REVERB_SEND),
            *messages,
            mido.MetaMessage("end_of_track", time=ring)])
        with scratch() as folder:
            midi.save(folder / "track.mid")
            run("fluidsynth", "-ni", "-q", "-g", 0.5, "-r", audio.RATE, "-O", "float", "--chorus", 0,
                "-o", "synth.dynamic-sample-loading=1", "-F", folder / "track.wav", SOUNDFONT, folder / "track.mid")
            return audio.read(folder / "track.wav", channels=2)
