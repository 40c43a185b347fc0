"""What every clip has in common."""

import numpy as np

from . import audio
from .shell import OUTPUT


class Clip:
    """One file under content/Audio. A subclass renders the sound and knows what may be wrong with it."""

    name: str  # The path under content/Audio, without the extension.
    kind: str
    level: float  # Loudness in dB, as audio.loudness measures it.
    channels = 1
    quality = 4
    loops = False

    @property
    def path(self):
        return OUTPUT / f"{self.name}.ogg"

    def files(self):
        return [self.path]

    def render(self):
        raise NotImplementedError

    def write(self):
        sound = self.render()
        # Limiting takes loudness away; a second round gives it back.
        for _ in range(2):
            sound = audio.limit(audio.at_loudness(sound, self.level))
        audio.write_ogg(self.path, sound, self.quality)

    def faults(self, sound):
        """Yields a sentence for each thing wrong with the decoded file."""
        if np.abs(sound).max() > audio.gain(-0.5):
            yield "clips"
        level = audio.loudness(sound)
        if abs(level - self.level) > 1.5:
            yield f"is at {level:.1f} dB, not {self.level}"
        power = np.abs(np.fft.rfft(audio.mono(sound))) ** 2
        if power[np.fft.rfftfreq(len(sound), 1 / audio.RATE) < 20].sum() > 0.05 * power.sum():
            yield "thumps below hearing"
        if self.loops:
            yield from self._seam_faults(audio.mono(sound))
        elif np.abs(sound[[0, -1]]).max() > 0.02:
            yield "starts or ends with a click"

    @staticmethod
    def _seam_faults(sound):
        reach = audio.samples(0.02)
        steps = np.abs(np.diff(np.concatenate([sound[-reach:], sound[:reach]])))
        if steps[reach - 1] > max(np.delete(steps, reach - 1).max(), 0.003):
            yield "clicks where it loops"
