"""A made-up battle whose faults are known: `python3 -m unittest test_battle` in this folder."""

import tempfile
import unittest
from pathlib import Path
from unittest import mock

import numpy as np

import battle
from studio.audio import RATE

PACE = 1.01
SONG_LATE = 0.02


class MadeUpBattle(unittest.TestCase):
    def setUp(self):
        noise = np.random.default_rng(7)
        self.line = noise.normal(0, 0.1, RATE)
        self.song = noise.normal(0, 0.05, 12 * RATE)
        mix = np.full(24 * RATE, 0.003)
        mix[:] += noise.normal(0, 0.003, len(mix))
        mix[8 * RATE:round(9.5 * RATE)] = 0
        # The line is cut short after 0.6 s, over a bed 27 dB below it.
        at = round(2 * PACE * RATE)
        mix[at:at + round(0.6 * RATE)] += self.line[:round(0.6 * RATE)]
        at = round((10 * PACE + SONG_LATE) * RATE)
        mix[at:at + len(self.song)] += self.song
        folder = tempfile.TemporaryDirectory()
        self.addCleanup(folder.cleanup)
        folder = Path(folder.name)
        self.recording = str(folder / "made-en")
        np.repeat(mix.astype(np.float32), 2).tofile(f"{self.recording}.raw")
        lines = [f"clock {t:.4f} {t:.4f} {t * PACE:.4f} {i}" for i, t in enumerate(np.arange(0, 19.5, 0.1))]
        lines += ["scene 0.0000 0.0000 0.0000 0 Launch", "scene 1.0000 1.0000 1.0100 10 P001Fly1",
                  "start 2.0000 2.0000 2.0200 20 p001_vo01", "start 5.0000 5.0000 5.0500 50 Common_win",
                  "start 5.0000 5.0000 5.0500 50 Common_win", "start 6.0000 6.0000 6.0600 60 Common_win",
                  "start 10.0000 10.0000 10.1000 100 p009_song1", "scene 17.0000 17.0000 17.1700 170 P101Main"]
        Path(f"{self.recording}.sounds").write_text("\n".join(sorted(lines, key=lambda line: int(line.split()[4]))))

    def measure(self):
        def voice(name, language):
            return self.line if name == "p001_vo01" else None

        def chart(name):
            return [1.0, 2.5, 4.0, 7.0] if name == "p009_song1" else None

        def clip(path):
            return self.song

        with mock.patch.object(battle, "voice_clip", voice), mock.patch.object(battle, "chart", chart), \
                mock.patch.object(battle, "clip", clip):
            return battle.measure(self.recording, "en")

    def test_finds_the_silence_the_doubled_start_and_the_line_cut_short(self):
        result = self.measure()
        at, seconds = result["silence"]
        self.assertAlmostEqual(8 / PACE, at, delta=0.06)
        self.assertAlmostEqual(1.5, seconds, delta=0.06)
        self.assertEqual([("Common_win", 5.0)], result["doubled"])
        [line] = result["lines"]
        self.assertTrue(line.is_cut)
        self.assertAlmostEqual(0.6, line.heard, delta=0.1)
        self.assertAlmostEqual(27.4, line.over_rest, delta=1.5)

    def test_a_beat_is_measured_on_the_games_clock_not_by_the_recording(self):
        errors = [began for *_, began, _ in self.measure()["beats"]]
        self.assertEqual(4, len(errors))
        for beat, error in zip([1.0, 2.5, 4.0, 7.0], errors):
            heard = (10 * PACE + SONG_LATE + beat + battle.OUTPUT_LATENCY) / PACE
            self.assertAlmostEqual(heard - (10 + beat), error, delta=0.002)


if __name__ == "__main__":
    unittest.main()
