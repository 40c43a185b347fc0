"""Plays the English lines to a speech recogniser. What it cannot make out deserves a listen, or other words."""

import re
from difflib import SequenceMatcher

from .shell import run as run_program, scratch
from .voices import EnglishLine


def _words(text):
    return re.findall(r"[a-z']+", text.lower())


def _hear(path):
    with scratch() as folder:
        run_program("sox", "-R", path, "-r", 16000, "-b", 16, folder / "line.wav", "pad", 0.3, 0.3)
        (folder / "list").write_text("line\n")
        model = "/usr/share/pocketsphinx/model/en-us"
        run_program("pocketsphinx_batch", "-adcin", "yes", "-adchdr", 44, "-cepdir", folder, "-cepext", ".wav",
                    "-ctl", folder / "list", "-hyp", folder / "heard", "-hmm", f"{model}/en-us",
                    "-lm", f"{model}/en-us.lm.bin", "-dict", f"{model}/cmudict-en-us.dict")
        return _words((folder / "heard").read_text().partition("(")[0])


def run(clips):
    said = understood = 0
    for clip in clips:
        if isinstance(clip, EnglishLine):
            written, heard = _words(clip.text), _hear(clip.path)
            matched = sum(block.size for block in SequenceMatcher(None, written, heard).get_matching_blocks())
            if matched < len(written):
                print(f"{clip.name:32} {matched}/{len(written)}  {clip.text}  ->  {' '.join(heard)}")
            said += len(written)
            understood += matched
    print(f"{understood} of {said} words understood")
    return 0
