#!/usr/bin/env python3
"""Cuts the bundled font down to the characters the game can show.

The character list is every character of every string literal in src/HallowHouse/**/*.cs, plus
printable ASCII, the kana blocks and Japanese punctuation, so that a new text can never show
missing glyphs. Run it after adding texts; a unit test fails while the subset lacks a character.

    tools/font/make-subset.py [--source FONT]

Needs Debian's fonts-mplus and python3-fonttools.
"""
import argparse
import pathlib
import subprocess
import sys

ROOT = pathlib.Path(__file__).resolve().parents[2]
DEFAULT_SOURCE = "/usr/share/fonts/opentype/mplus/Mplus1-Medium.otf"
TARGET = ROOT / "assets" / "fonts" / "HallowHouse-Mplus1-Medium.otf"
LIST = ROOT / "assets" / "fonts" / "characters.txt"

EXTRA = (
    "".join(chr(c) for c in range(0x20, 0x7F))
    + "".join(chr(c) for c in range(0x3041, 0x3097))  # hiragana
    + "".join(chr(c) for c in range(0x30A1, 0x30FB))  # katakana
    + "".join(chr(c) for c in range(0xFF01, 0xFF5F))  # full-width forms
    + "\u3000、。〃々〆〇〈〉《》「」『』【】〔〕〜・ー…‥―‐“”‘’×÷※→←↑↓○●◎△▲□■☆★♪"
)


def string_literal_chars(text):
    """Characters inside C# string and char literals, skipping comments."""
    out = []
    i, n = 0, len(text)
    while i < n:
        c = text[i]
        if text.startswith("//", i):
            i = text.find("\n", i)
            i = n if i < 0 else i
        elif text.startswith("/*", i):
            i = text.find("*/", i + 2)
            i = n if i < 0 else i + 2
        elif c == "'":
            j = i + 1
            while j < n and text[j] != "'":
                j += 2 if text[j] == "\\" else 1
            out.append(text[i + 1:j])
            i = j + 1
        elif c == '"' or (c in "@$" and '"' in text[i + 1:i + 3]):
            j = i
            verbatim = False
            while text[j] in "@$":
                verbatim |= text[j] == "@"
                j += 1
            if text.startswith('"""', j):
                quotes = len(text[j:]) - len(text[j:].lstrip('"'))
                end = text.find('"' * quotes, j + quotes)
                end = n if end < 0 else end
                out.append(text[j + quotes:end])
                i = end + quotes
                continue
            j += 1
            start = j
            while j < n:
                if verbatim and text.startswith('""', j):
                    j += 2
                elif not verbatim and text[j] == "\\":
                    j += 2
                elif text[j] == '"':
                    break
                else:
                    j += 1
            out.append(text[start:j])
            i = j + 1
        else:
            i += 1
    return "".join(out)


def game_characters():
    chars = set(EXTRA)
    for path in sorted((ROOT / "src" / "HallowHouse").rglob("*.cs")):
        if "/bin/" in str(path) or "/obj/" in str(path):
            continue
        chars.update(string_literal_chars(path.read_text(encoding="utf-8")))
    return sorted(ch for ch in chars if ch.isprintable() or ch == "\u3000")


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--source", default=DEFAULT_SOURCE)
    args = parser.parse_args()
    chars = game_characters()
    LIST.write_text("".join(chars) + "\n", encoding="utf-8")
    subprocess.run(
        [sys.executable, "-m", "fontTools.subset", args.source,
         f"--text-file={LIST}", f"--output-file={TARGET}",
         "--layout-features=*", "--name-IDs=*", "--name-legacy", "--notdef-outline"],
        check=True)
    print(f"{TARGET.relative_to(ROOT)}: {len(chars)} characters, {TARGET.stat().st_size} bytes")


if __name__ == "__main__":
    main()
