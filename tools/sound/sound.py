#!/usr/bin/python3
"""Renders the game's music, effects and voices into content/Audio, and checks them."""

import argparse
import sys
from concurrent.futures import ProcessPoolExecutor
from fnmatch import fnmatchcase

from studio import checks, effects, music, recognition, songs, voices

WORKERS = 3


def render(clips):
    with ProcessPoolExecutor(WORKERS) as pool:
        for job in [pool.submit(clip.write) for clip in clips]:
            job.result()
    print(f"{len(clips)} clips rendered")
    return 0


def main():
    verbs = {"render": render, "check": checks.run, "transcribe": recognition.run}
    parser = argparse.ArgumentParser(description=__doc__)
    parser.add_argument("verb", choices=verbs)
    parser.add_argument("patterns", nargs="*", default=["*"], metavar="PATTERN",
                        help="clips by their path under content/Audio, such as 'bgm*' or 'Chinese/p001*'")
    arguments = parser.parse_args()

    everything = [*music.load(), *songs.load(), *effects.load(), *voices.load()]
    chosen = [clip for clip in everything if any(fnmatchcase(clip.name, pattern) for pattern in arguments.patterns)]
    if not chosen:
        parser.error("no clip matches")
    status = verbs[arguments.verb](chosen)
    if arguments.verb == "check":
        status |= checks.folder(everything) | recognition.check(chosen)
    return status


if __name__ == "__main__":
    sys.exit(main())
