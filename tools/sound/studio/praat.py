"""Changing and measuring the pitch of speech."""

import numpy as np

from . import audio
from .shell import run, scratch


def _run(sound, script, folder):
    audio.write_wav(folder / "in.wav", sound * 0.5 / np.abs(sound).max())
    (folder / "script.praat").write_text(
        f'random_initializeWithSeedUnsafelyButPredictably: 1\nsound = Read from file: "in.wav"\n{script}\n')
    return run("praat", "--no-pref-files", "--run", folder / "script.praat").decode()


def _transform(sound, script):
    with scratch() as folder:
        _run(sound, f'{script}\nScale peak: 0.5\nSave as 32-bit WAV file: "out.wav"', folder)
        return audio.read(folder / "out.wav")


def change_voice(sound, formant, pitch, pitch_range, duration):
    return _transform(sound, f"Change gender: 70, 450, {formant}, {pitch}, {pitch_range}, {duration}")


def reshape(sound, pitches, stretches):
    """Lays a new melody and rhythm on speech. Both are lists of (seconds, value): hertz, and a length factor."""
    def tier(kind, points):
        return [f'tier = Create {kind}Tier: "tier", 0, {len(sound) / audio.RATE}',
                *(f"Add point: {seconds:.5f}, {value:.4f}" for seconds, value in points),
                "selectObject: manipulation, tier", f"Replace {kind.lower()} tier"]

    return _transform(sound, "\n".join([
        "manipulation = To Manipulation: 0.005, 75, 450", *tier("Pitch", pitches), *tier("Duration", stretches),
        "selectObject: manipulation", "Get resynthesis (overlap-add)"]))


def pitch_at(sound, times, lowest, highest):
    """The pitch in hertz at each time; NaN where there is no voice."""
    queries = "".join(f'hertz = Get value at time: {time:.4f}, "Hertz", "linear"\nappendInfoLine: hertz\n'
                      for time in times)
    with scratch() as folder:
        answers = _run(sound, f"To Pitch: 0.005, {lowest}, {highest}\n{queries}", folder)
    return np.array(answers.replace("--undefined--", "nan").split(), float)
