"""Where things are, and running the outside programs."""

import subprocess
import tempfile
from contextlib import contextmanager
from pathlib import Path

SOURCES = Path(__file__).resolve().parents[1]
OUTPUT = SOURCES.parents[1] / "content" / "Audio"


def run(*command, stdin=None):
    """Runs a program and returns the bytes it wrote."""
    words = [str(word) for word in command]
    result = subprocess.run(words, input=stdin, capture_output=True)
    if result.returncode:
        raise RuntimeError(f"{' '.join(words)}\n{result.stderr.decode(errors='replace')}")
    return result.stdout


@contextmanager
def scratch():
    with tempfile.TemporaryDirectory() as folder:
        yield Path(folder)


def source_lines(path):
    """The lines of a source file, without blank lines and comments."""
    lines = (line.partition("#")[0].rstrip() for line in path.read_text(encoding="utf-8").splitlines())
    return [line for line in lines if line]
