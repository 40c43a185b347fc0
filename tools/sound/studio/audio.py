"""Sound as arrays of samples at 44.1 kHz: one axis for mono, samples by channels for stereo."""

import numpy as np
from scipy import ndimage, signal
from scipy.io import wavfile

from .shell import run, scratch

RATE = 44100
RAW = ["-t", "f32", "-r", RATE]

# Encoding overshoots a little, so peaks stay well under full scale.
CEILING_DB = -3

# The K-weighting of ITU-R BS.1770 at our rate: a presence shelf, then a rumble filter.
K_WEIGHTING = np.array([[1.53084123, -2.65097999, 1.16907908, 1, -1.66365511, 0.71259543],
                        [1, -2, 1, 1, -1.98916967, 0.98919904]])


def samples(seconds):
    return round(seconds * RATE)


def silence(seconds):
    return np.zeros(samples(seconds))


def gain(decibels):
    return 10 ** (decibels / 20)


def decibels(amplitude):
    return 20 * np.log10(np.maximum(amplitude, 1e-9))


def mono(sound):
    return sound if sound.ndim == 1 else sound.mean(axis=1)


def _from_raw(data, channels=1):
    sound = np.frombuffer(data, np.float32).astype(float)
    return sound if channels == 1 else sound.reshape(-1, channels)


def read(path, channels=1):
    return _from_raw(run("sox", "-R", path, *RAW, "-c", channels, "-"), channels)


def write_wav(path, sound):
    wavfile.write(path, RATE, sound.astype(np.float32))


def write_ogg(path, sound, quality):
    path.parent.mkdir(parents=True, exist_ok=True)
    with scratch() as folder:
        write_wav(folder / "sound.wav", sound)
        run("oggenc", "--quiet", "--serial", 1, "--quality", quality, "-o", path, folder / "sound.wav")


def synthesise(synth, effects):
    """A sox synth, turned down to leave its effects room."""
    return _from_raw(run("sox", "-R", "-r", RATE, "-n", *RAW, "-c", 1, "-", "synth", *synth, "gain", -15, *effects))


def process(sound, effects):
    """Mono sound through sox effects."""
    quiet = (sound * 0.3 / np.abs(sound).max()).astype(np.float32)
    return _from_raw(run("sox", "-R", *RAW, "-c", 1, "-", *RAW, "-", *effects, stdin=quiet.tobytes()))


def envelope(sound, seconds=0.01):
    return np.sqrt(np.maximum(ndimage.uniform_filter1d(sound ** 2, samples(seconds)), 0))


def band(sound, low, high):
    return signal.sosfiltfilt(signal.butter(4, [low, high], "bandpass", fs=RATE, output="sos"), sound)


def highest_share(sound, hertz, seconds=0.05):
    """The most power above a frequency in any moment of the sound that is not near silence, in dB of its own."""
    length = samples(seconds)
    frames = mono(sound)[:len(sound) // length * length].reshape(-1, length) * np.hanning(length)
    power = np.abs(np.fft.rfft(frames, axis=1)) ** 2
    whole = power.sum(axis=1)
    high = power[:, np.fft.rfftfreq(length, 1 / RATE) > hertz].sum(axis=1)
    heard = whole > whole.max() * gain(-40)
    return decibels(np.sqrt(high[heard] / whole[heard]).max())


def loudness(sound):
    """K-weighted level in dB of the loud stretches. The window is short, to be fair to clicks and pops."""
    power = mono(signal.sosfilt(K_WEIGHTING, sound, axis=0) ** 2)
    windows = ndimage.uniform_filter1d(power, samples(0.2), mode="constant")[::samples(0.01)]
    return 10 * np.log10(max(windows[windows >= windows.max() / 20].mean(), 1e-12))


def at_loudness(sound, level):
    return sound * gain(level - loudness(sound))


def _along_time(sound, curve):
    return (sound.T * curve).T


def limit(sound):
    """Ducks smoothly around every peak above the ceiling. It wraps around, so a loop's ends still meet."""
    peaks = np.abs(sound).reshape(len(sound), -1).max(axis=1)
    needed = gain(CEILING_DB) / np.maximum(peaks, gain(CEILING_DB))
    reach = samples(0.006)
    held = ndimage.minimum_filter1d(needed, 2 * reach, mode="wrap")
    return _along_time(sound, ndimage.uniform_filter1d(held, reach, mode="wrap"))


def fade(sound, rise, fall):
    time = np.arange(len(sound)) / RATE
    ramps = np.minimum(time / rise, time[::-1] / fall).clip(0, 1)
    return _along_time(sound, np.sin(ramps * np.pi / 2) ** 2)


def trim(sound, head_db, tail_db, margin):
    """Drops from each end what is quieter than its floor, relative to the loudest moment."""
    level = decibels(envelope(sound))
    first = np.flatnonzero(level > level.max() + head_db)[0]
    last = np.flatnonzero(level > level.max() + tail_db)[-1]
    return sound[max(0, first - samples(margin)):last + samples(margin)]


def mix(placed):
    """Sums (start in seconds, sound) pairs."""
    end = max(samples(start) + len(sound) for start, sound in placed)
    total = np.zeros((end, *placed[0][1].shape[1:]))
    for start, sound in placed:
        total[samples(start):samples(start) + len(sound)] += sound
    return total


def fit(sound, seconds):
    """Cuts or pads to a length."""
    fitted = np.zeros((samples(seconds), *sound.shape[1:]))
    fitted[:len(sound)] = sound[:len(fitted)]
    return fitted


def loop(sound, seconds):
    """Folds whatever rings past the end back onto the start, as it would sound when repeated."""
    return sum(fit(sound[start:], seconds) for start in range(0, len(sound), samples(seconds)))
