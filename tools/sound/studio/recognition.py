"""Plays the English lines to a speech recogniser, and compares them with their synthesisers' own voices.

A recogniser is a crude listener, but a steady one: a line that it mishears more often once it has been given a
character deserves a listen, gentler changes, or other words.
"""

import re
from collections import defaultdict
from concurrent.futures import ThreadPoolExecutor

import numpy as np

from . import audio
from .shell import run as run_program, scratch
from .voices import EnglishLine

MODEL = "/usr/share/pocketsphinx/model/en-us"
WORKERS = 6


def _words(text):
    return re.findall(r"[a-z']+", text.lower())


def word_errors(written, heard):
    """The fewest words substituted, dropped or added to turn what was written into what was heard."""
    row = list(range(len(heard) + 1))
    for index, word in enumerate(written, 1):
        previous, row[0] = row[0], index
        for column, other in enumerate(heard, 1):
            previous, row[column] = row[column], min(row[column] + 1, row[column - 1] + 1, previous + (word != other))
    return row[-1]


def _hear_one(sound):
    # One recogniser for each line, so that what it heard before cannot colour what it hears.
    with scratch() as folder:
        audio.write_wav(folder / "line.f32.wav", np.concatenate([audio.silence(0.3), sound, audio.silence(0.3)]))
        run_program("sox", "-R", folder / "line.f32.wav", "-r", 16000, "-b", 16, folder / "line.wav")
        (folder / "list").write_text("line\n")
        run_program("pocketsphinx_batch", "-adcin", "yes", "-adchdr", 44, "-cepdir", folder, "-cepext", ".wav",
                    "-cmn", "batch", "-ctl", folder / "list", "-hyp", folder / "heard", "-hmm", f"{MODEL}/en-us",
                    "-lm", f"{MODEL}/en-us.lm.bin", "-dict", f"{MODEL}/cmudict-en-us.dict")
        return _words((folder / "heard").read_text().rpartition("(")[0])


def hear(sounds):
    """What the recogniser makes of each sound, as a list of words."""
    with ThreadPoolExecutor(WORKERS) as pool:
        return list(pool.map(_hear_one, sounds))


def _table(lines, errors):
    """Word errors per speaker, and for everyone, as {speaker: (errors, words)}."""
    totals = defaultdict(lambda: np.zeros(2, int))
    for line, wrong in zip(lines, errors):
        for who in (line.speaker["name"], "everyone"):
            totals[who] += wrong, len(_words(line.text))
    return totals


def compare(clips, show_lines=False):
    """The word error rate of the shipped lines beside that of the plain synthesisers, per speaker.
    Returns True when the shipped lines are heard at least as well, as a whole."""
    lines = [clip for clip in clips if isinstance(clip, EnglishLine)]
    if not lines:
        return True
    with ThreadPoolExecutor(WORKERS) as pool:
        plain = list(pool.map(EnglishLine.plain, lines))
    heard = hear([*(audio.read(line.path) for line in lines), *plain])
    shipped_heard, plain_heard = heard[:len(lines)], heard[len(lines):]
    shipped_errors = [word_errors(_words(line.text), words) for line, words in zip(lines, shipped_heard)]
    plain_errors = [word_errors(_words(line.text), words) for line, words in zip(lines, plain_heard)]
    if show_lines:
        for line, words, wrong in zip(lines, shipped_heard, shipped_errors):
            if wrong:
                print(f"{line.name:32} {wrong}  {line.text}  ->  {' '.join(words)}")
    shipped, synthesised = _table(lines, shipped_errors), _table(lines, plain_errors)
    print(f"{'word errors':14} {'words':>6} {'plain':>6} {'voiced':>6}")
    for who in sorted(shipped, key=lambda who: (who == "everyone", who)):
        (wrong, said), (plain_wrong, _) = shipped[who], synthesised[who]
        print(f"{who:14} {said:6} {plain_wrong / said:6.1%} {wrong / said:6.1%}")
    return shipped["everyone"][0] <= synthesised["everyone"][0]


def run(clips):
    compare(clips, show_lines=True)
    return 0


def check(clips):
    if compare(clips):
        return 0
    print("FAULT the English lines are harder to understand than their synthesisers' own voices")
    return 1
