"""Measures the files as they ship, decoded again."""

import hashlib
from collections import Counter, defaultdict

from . import audio
from .shell import OUTPUT, run as run_program

BUDGET_MB = 25


def _report(faults):
    for fault in faults:
        print(f"FAULT {fault}")
    return 1 if faults else 0


def _format(path):
    return [int(run_program("soxi", flag, path)) for flag in ("-r", "-c")]


def run(clips):
    """Each clip's own faults, and copies among them."""
    faults, levels, first_with = [], defaultdict(list), {}
    for clip in clips:
        if not clip.path.exists():
            faults.append(f"{clip.name} is missing")
            continue
        if _format(clip.path) != [audio.RATE, clip.channels]:
            faults.append(f"{clip.name} has the wrong sample rate or channels")
        sound = audio.read(clip.path, clip.channels)
        faults += [f"{clip.name} {fault}" for fault in clip.faults(sound)]
        levels[clip.kind].append(audio.loudness(sound))
        original = first_with.setdefault(hashlib.sha256(sound.tobytes()).digest(), clip.name)
        if original != clip.name:
            faults.append(f"{clip.name} is a copy of {original}")

    for kind, measured in levels.items():
        print(f"{kind:8} {len(measured):3} clips, {min(measured):.1f} to {max(measured):.1f} dB")
    return _report(faults)


def folder(clips):
    """The folder as a whole: its size, files without a source, and names that the game would confuse."""
    expected = {path for clip in clips for path in clip.files()}
    present = [path for path in OUTPUT.rglob("*") if path.is_file()]
    faults = [f"{path.relative_to(OUTPUT)} has no source" for path in present
              if path not in expected and path.parent.name != "Notices"]
    faults += [f"{name} is defined twice" for name, count in Counter(clip.name.lower() for clip in clips).items()
               if count > 1]
    megabytes = sum(path.stat().st_size for path in present) / 1e6
    print(f"{len(present)} files, {megabytes:.1f} MB")
    if megabytes > BUDGET_MB:
        faults.append(f"the folder is over {BUDGET_MB} MB")
    return _report(faults)
