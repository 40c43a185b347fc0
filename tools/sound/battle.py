#!/usr/bin/python3
"""Measures recorded battles: what a child hears from the phone back to the home.

Each battle is a recording of the mix, RECORDING.raw (32-bit float stereo at 44.1 kHz), and the workbench's log of the
same run, RECORDING.sounds (`bench PAIR --sound-log`), which holds every sound start and scene load with the game's
clocks and the mix's.
"""

import argparse
import sys
from functools import cache
from pathlib import Path

import numpy as np

from studio.audio import RATE, decibels, read
from studio.shell import OUTPUT

VOICE_FOLDERS = {"en": "English", "zh": "Chinese"}
WINDOW = 0.05
SILENT_DB = -50
# Two starts of one clip closer than this are one sound started twice: a frame is 17 ms.
DOUBLED = 0.01
BEAT_BUDGET = 0.04
# Sound mixed now reaches the ear about this much later on a real device; the disk driver writes it at once.
OUTPUT_LATENCY = 0.015
HOME = "P101Main"


class Log:
    def __init__(self, path):
        self.clocks, self.starts, self.scenes = [], [], []
        for line in Path(path).read_text(encoding="utf-8").splitlines():
            if line.startswith("#"):
                continue
            what, real, game, mix, frame, *name = line.split()
            entry = (float(real), float(game), float(mix), int(frame), name[0] if name else "")
            {"clock": self.clocks, "start": self.starts, "scene": self.scenes}[what].append(entry)
        clocks = np.array([entry[:3] for entry in self.clocks])
        self.real, self.game, self.mix = clocks.T

    def scene_at(self, real):
        """The scene loaded last by then."""
        return next((name for at, *_, name in reversed(self.scenes) if at <= real), "")

    def real_of_mix(self, mix):
        return np.interp(mix, self.mix, self.real)

    def game_of_mix(self, mix):
        return np.interp(mix, self.mix, self.game)

    def pace(self):
        """Seconds mixed for each second of the game's real clock."""
        keep = self.real > self.real[0] + 3
        return np.polyfit(self.real[keep], self.mix[keep], 1)[0]


@cache
def clip(path):
    return read(path) if path.exists() else None


def voice_clip(name, language):
    return clip(OUTPUT / VOICE_FOLDERS[language] / f"{name}.ogg")


def chart(name):
    path = OUTPUT / "Charts" / f"{name}.txt"
    if not path.exists():
        return None
    return [float(token) for token in path.read_text().replace("\n", ",").split(",") if token.strip()]


def window_db(mono, start, end):
    """Levels of 50 ms windows between two sample indices."""
    width = round(WINDOW * RATE)
    part = mono[max(start, 0):max(end, 0)]
    count = len(part) // width
    return decibels(np.sqrt((part[:count * width] ** 2).reshape(count, width).mean(axis=1)))


def rms_db(sound):
    return float(decibels(np.sqrt(np.mean(sound ** 2)))) if len(sound) else -180.0


def find(mono, sound, guess, before, after):
    """Where the sound best lies in the mix near a guessed sample, and how alike it is there (1 is the same)."""
    low = max(guess - before, 0)
    high = min(guess + after + len(sound), len(mono))
    if high - low <= len(sound):
        return None, 0.0
    part = mono[low:high]
    size = 1 << int(np.ceil(np.log2(len(part) + len(sound))))
    lags = np.fft.irfft(np.fft.rfft(part, size) * np.conj(np.fft.rfft(sound, size)), size)[:len(part) - len(sound)]
    best = int(np.argmax(lags))
    heard = part[best:best + len(sound)]
    alike = lags[best] / max(np.sqrt(np.dot(heard, heard) * np.dot(sound, sound)), 1e-12)
    return low + best, float(alike)


def silences(log, mono, start, end):
    """Stretches below the silence floor, as (real time, seconds)."""
    quiet = np.append(window_db(mono, start, end) < SILENT_DB, False)
    found, began = [], None
    for i, silent in enumerate(quiet):
        if silent and began is None:
            began = i
        elif not silent and began is not None:
            found.append((float(log.real_of_mix(start / RATE + began * WINDOW)), (i - began) * WINDOW))
            began = None
    return found


def doubled_starts(log):
    last = {}
    for real, _, _, _, name in log.starts:
        if name in last and real - last[name] <= DOUBLED:
            yield name, real
        last[name] = real


def voices(log, mono, language, start, end):
    """Each voice line: how long it was heard, and its level over everything else heard then, and over the sound before."""
    width = round(0.1 * RATE)
    for real, _, mix, _, name in log.starts:
        sound = voice_clip(name, language)
        at = round(mix * RATE)
        if sound is None or not start <= at < end:
            continue
        # Found by its first words, since a line may be cut short, and some begin with a silence.
        first = int(np.argmax(np.abs(sound) > 0.01))
        head = sound[first:first + round(0.4 * RATE)]
        place, alike = find(mono, head, at + first, round(0.02 * RATE), round(0.3 * RATE))
        if place is None or alike < 0.3:
            yield Line(name, real, len(sound) / RATE)
            continue
        place -= first
        heard = mono[place:place + len(sound)]
        spoken, rest, share = [], [], None
        for i in range(0, len(sound) - width, width):
            own, there = sound[i:i + width], heard[i:i + width]
            if rms_db(own) < -40:
                continue
            gain = np.dot(there, own) / np.dot(own, own)
            share = gain if share is None else share
            if gain < share / 3:
                break
            spoken.append(share * own)
            rest.append(there - share * own)
        else:
            i = len(sound)
        if not spoken:
            yield Line(name, real, len(sound) / RATE)
            continue
        voice = rms_db(np.concatenate(spoken))
        yield Line(name, real, len(sound) / RATE, i / RATE, voice - rms_db(np.concatenate(rest)),
                   voice - rms_db(mono[max(place - RATE, 0):place]))


class Line:
    def __init__(self, name, real, length, heard=None, over_rest=None, over_bed=None):
        self.name, self.real, self.length, self.heard = name, real, length, heard
        self.over_rest, self.over_bed = over_rest, over_bed

    @property
    def is_cut(self):
        return self.heard is not None and self.heard < self.length - 0.3


def beats(log, mono):
    """
    For each beat of each song: when it is heard against when the game has it due, on the game's clock as the frame
    that brings it begins, and as its picture is shown.
    """
    begun = np.array([float(name) if name else mix for _, _, mix, _, name in log.clocks])
    for number, (_, game, mix, _, name) in enumerate(log.starts):
        due = chart(name)
        if due is None:
            continue
        # A song started again is measured from then on.
        again = next((later[1] for later in log.starts[number + 1:] if later[4] == name), np.inf)
        due = [beat for beat in due if game + beat < again]
        song = clip(OUTPUT / f"{name}.ogg")
        half = round(0.25 * RATE)
        pace, offset = log.pace(), mix
        for beat in due:
            middle = round(beat * RATE)
            piece = song[middle - half:middle + half]
            guess = round((offset + beat * pace) * RATE) - half
            place, alike = find(mono, piece, guess, round(0.1 * RATE), round(0.1 * RATE))
            if place is None or alike < 0.6:
                continue
            heard = (place + half) / RATE
            offset = heard - beat * pace
            heard += OUTPUT_LATENCY
            yield (name, beat, float(np.interp(heard, begun, log.game) - (game + beat)),
                   float(log.game_of_mix(heard) - (game + beat)))


def measure(recording, language):
    log = Log(f"{recording}.sounds")
    stereo = np.fromfile(f"{recording}.raw", np.float32).reshape(-1, 2)
    mono = stereo.astype(float).mean(axis=1)
    leaving = next(real for real, *_, name in log.scenes if name not in ("Launch", HOME))
    home = [real for real, *_, name in log.scenes if name == HOME][-1]
    start, end = (round(float(np.interp(real, log.real, log.mix)) * RATE) for real in (leaving, home + 2))
    quiet = silences(log, mono, start, end)
    peak_at = start + int(np.argmax(np.abs(stereo[start:end]).max(axis=1)))
    lines = list(voices(log, mono, language, start, end))
    return {
        "log": log, "span": (leaving, home), "pace": log.pace(),
        "silences": [stretch for stretch in quiet if stretch[1] >= 0.5],
        "silence": max(quiet, key=lambda stretch: stretch[1], default=(leaving, 0.0)),
        "silent_total": sum(seconds for _, seconds in quiet),
        "peak": float(decibels(np.abs(stereo[peak_at]).max())), "peak_at": float(log.real_of_mix(peak_at / RATE)),
        "lines": lines, "heard": [line for line in lines if line.over_rest is not None],
        "doubled": list(doubled_starts(log)), "beats": list(beats(log, mono)),
    }


def report(recording, result, detail):
    log = result["log"]
    where = lambda real: f"{real:.2f} s in {log.scene_at(real)}"
    leaving, home = result["span"]
    at, seconds = result["silence"]
    print(f"== {recording}: {home - leaving:.0f} s from {log.scene_at(leaving)} to home, device pace {result['pace']:.4f}")
    print(f"  longest silence {seconds:.2f} s at {where(at)}; silent in all {result['silent_total']:.2f} s")
    print(f"  peak {result['peak']:.1f} dBFS at {where(result['peak_at'])}")
    heard = result["heard"]
    if heard:
        worst = min(heard, key=lambda line: line.over_rest)
        print(f"  {len(heard)} of {len(result['lines'])} voice lines heard; over the rest: median "
              f"{np.median([line.over_rest for line in heard]):+.1f} dB, least {worst.over_rest:+.1f} dB ({worst.name} at "
              f"{where(worst.real)}); over the second before: median {np.median([line.over_bed for line in heard]):+.1f} dB")
    for line in result["lines"]:
        if line.over_rest is None:
            print(f"  VOICE LINE NOT HEARD: {line.name} at {where(line.real)}")
        elif line.is_cut:
            print(f"  voice line cut short: {line.name} at {where(line.real)}, {line.heard:.1f} s of {line.length:.1f} s")
    for name, real in result["doubled"]:
        print(f"  DOUBLED START: {name} at {where(real)}")
    if result["beats"]:
        began, shown = (np.array(errors) for errors in list(zip(*result["beats"]))[2:])
        for label, errors in (("as its frame begins", began), ("as its picture is shown", shown)):
            print(f"  {len(errors)} beats heard against the game's clock {label}: median {np.median(errors) * 1000:+.0f} ms, "
                  f"most {np.abs(errors).max() * 1000:.0f} ms, beyond {BEAT_BUDGET * 1000:.0f} ms: "
                  f"{(np.abs(errors) > BEAT_BUDGET).sum()}")
    if detail:
        for at, seconds in result["silences"]:
            print(f"    silent for {seconds:.2f} s from {where(at)}")
        for line in heard:
            print(f"    {line.real:7.2f} {log.scene_at(line.real):18} {line.name:22} {line.heard:4.1f} s of {line.length:4.1f}, "
                  f"over the rest {line.over_rest:+5.1f} dB, over the second before {line.over_bed:+5.1f} dB")
        for name, beat, began, shown in result["beats"]:
            print(f"    {name} beat {beat:7.3f}: {began * 1000:+4.0f} ms as the frame begins, {shown * 1000:+4.0f} ms as shown")


def row(recording, result):
    at, seconds = result["silence"]
    heard = result["heard"]
    voice = (f"{min(line.over_rest for line in heard):+.1f} / {np.median([line.over_rest for line in heard]):+.1f}"
             if heard else "-")
    bed = f"{np.median([line.over_bed for line in heard]):+.1f}" if heard else "-"
    cut = sum(line.is_cut for line in result["lines"])
    beat = "-"
    if result["beats"]:
        began = np.array([began for *_, began, _ in result["beats"]]) * 1000
        beat = f"{np.median(began):+.0f} / {np.abs(began).max():.0f}"
    return (f"| {recording.rsplit('/', 1)[-1]} | {seconds:.2f} ({result['log'].scene_at(at)}) | {result['peak']:.1f} | {voice} | "
            f"{bed} | {cut} | {len(result['doubled'])} | {beat} |")


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("recordings", nargs="+", metavar="RECORDING",
                        help="a path without its ending; the language is read from a final -en or -zh")
    parser.add_argument("--detail", action="store_true", help="also every voice line and every beat")
    parser.add_argument("--table", action="store_true", help="ends with a table of all the battles")
    arguments = parser.parse_args()
    rows, status = [], 0
    for recording in arguments.recordings:
        language = "zh" if recording.endswith("-zh") else "en"
        result = measure(recording, language)
        report(recording, result, arguments.detail)
        rows.append(row(recording, result))
        status |= bool(result["doubled"])
    if arguments.table:
        print("\n| battle | longest silence, s | peak, dBFS | voice over the rest, least / median dB | "
              "voice over the second before, median dB | lines cut short | doubled starts | beat error, median / most ms |")
        print("|---|---|---|---|---|---|---|---|")
        print("\n".join(rows))
    return status


if __name__ == "__main__":
    sys.exit(main())
