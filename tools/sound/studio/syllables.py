"""The recorded Mandarin syllables, found by pinyin. Their folders are named in zhuyin."""

import re
from pathlib import Path

from . import audio

RECORDINGS = Path("/usr/share/gcin-voice/ogg")

# Folder suffixes from the steadiest recording to the least: first tone, second, fourth, third, neutral.
TONE_SUFFIXES = ["", "2", "4", "3", "1"]

INITIALS = dict(zip("b p m f d t n l g k h j q x zh ch sh r z c s".split(), "ㄅㄆㄇㄈㄉㄊㄋㄌㄍㄎㄏㄐㄑㄒㄓㄔㄕㄖㄗㄘㄙ"))
FINALS = dict(pair.split(":") for pair in """
    a:ㄚ o:ㄛ e:ㄜ ai:ㄞ ei:ㄟ ao:ㄠ ou:ㄡ an:ㄢ en:ㄣ ang:ㄤ eng:ㄥ er:ㄦ ong:ㄨㄥ
    i:ㄧ ia:ㄧㄚ io:ㄧㄛ ie:ㄧㄝ iao:ㄧㄠ iu:ㄧㄡ iou:ㄧㄡ ian:ㄧㄢ in:ㄧㄣ iang:ㄧㄤ ing:ㄧㄥ iong:ㄩㄥ
    u:ㄨ ua:ㄨㄚ uo:ㄨㄛ uai:ㄨㄞ ui:ㄨㄟ uei:ㄨㄟ uan:ㄨㄢ un:ㄨㄣ uen:ㄨㄣ uang:ㄨㄤ ueng:ㄨㄥ
    v:ㄩ ve:ㄩㄝ van:ㄩㄢ vn:ㄩㄣ""".split())

# Pinyin's spelling conventions, undone in this order. "v" stands for "ü".
SPELLINGS = [("^yu", "v"), ("^yi?", "i"), ("^wu?", "u"), ("^([jqx])u", r"\1v"), ("^([zcs]h?|r)i$", r"\1")]


def zhuyin(pinyin):
    for pattern, replacement in SPELLINGS:
        pinyin = re.sub(pattern, replacement, pinyin)
    initial, final = re.fullmatch("([zcs]h|[bpmfdtnlgkhjqxrzcs])?(.*)", pinyin).groups()
    return (INITIALS[initial] if initial else "") + (FINALS[final] if final else "")


def recording(pinyin):
    for suffix in TONE_SUFFIXES:
        path = RECORDINGS / (zhuyin(pinyin) + suffix) / "3.ogg"
        if path.exists():
            return audio.read(path)
    raise LookupError(f"no recording of the syllable '{pinyin}'")
