"""Plays the English lines to a speech recogniser. What it cannot make out deserves a listen, or other words."""

import re
from difflib import SequenceMatcher

from .shell import run as run_program, scratch
from .voices import EnglishLine

MODEL = "/usr/share/pocketsphinx/model/en-us"


def _words(text):
    return re.findall(r"[a-z']+", text.lower())


def _hear(paths):
    with scratch() as folder:
        for number, path in enumerate(paths):
            run_program("sox", "-R", path, "-r", 16000, "-b", 16, folder / f"{number}.wav", "pad", 0.3, 0.3)
        (folder / "list").write_text("".join(f"{number}\n" for number in range(len(paths))))
        run_program("pocketsphinx_batch", "-adcin", "yes", "-adchdr", 44, "-cepdir", folder, "-cepext", ".wav",
                    "-ctl", folder / "list", "-hyp", folder / "heard", "-hmm", f"{MODEL}/en-us",
                    "-lm", f"{MODEL}/en-us.lm.bin", "-dict", f"{MODEL}/cmudict-en-us.dict")
        return [_words(line.partition("(")[0]) for line in (folder / "heard").read_text().splitlines()]


def run(clips):
    lines = [clip for clip in clips if isinstance(clip, EnglishLine)]
    said = understood = 0
    for line, heard in zip(lines, _hear([line.path for line in lines])):
        written = _words(line.text)
        matched = sum(block.size for block in SequenceMatcher(None, written, heard).get_matching_blocks())
        if matched < len(written):
            print(f"{line.name:32} {matched}/{len(written)}  {line.text}  ->  {' '.join(heard)}")
        said += len(written)
        understood += matched
    print(f"{understood} of {said} words understood")
    return 0
