#!/usr/bin/python3
"""Builds content/fonts/NotoSansSC-Subset.otf, the one face the game draws its text with.

The Simplified Chinese face of the system's Noto Sans CJK collection is cut down to:
  - printable ASCII,
  - common punctuation and symbols, CJK and full-width forms,
  - the 3,755 level-1 hanzi of GB2312 (rows 0xB0-0xD7),
  - every other character that occurs in the text files under content/ and src/,
so that it stays small (about 0.8 MB) and still covers what the game shows.

The text renderer reads OpenType fonts with CFF outlines, so the outlines stay CFF. Only the tables
that a plain glyph rasteriser reads are kept (no layout, no vertical metrics, no hints).

Run it again whenever new text lands in content/ or src/:
    /usr/bin/python3 tools/font/make_font_subset.py
Needs Debian's fonts-noto-cjk and python3-fonttools (for /usr/bin/python3). The result is
deterministic: the same inputs give the same bytes.
"""
import os
import sys

from fontTools import subset
from fontTools.ttLib import TTFont

SOURCE = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
FACE_NAME = "Noto Sans CJK SC"
REPO = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUTPUT = os.path.join(REPO, "content", "fonts", "NotoSansSC-Subset.otf")
LICENCE_SOURCE = "/usr/share/doc/fonts-noto-cjk/copyright"
LICENCE_OUTPUT = os.path.join(REPO, "content", "fonts", "OFL.txt")
SCANNED = ("content", "src")
TEXT_SUFFIXES = (".json", ".txt", ".cs")

# Ranges of symbols and punctuation that text in the game may use even before any text needs them.
PUNCTUATION = [
    (0x00A0, 0x00BF),  # Latin-1 signs: no-break space, ¥, °, ±, ·, ×
    (0x00D7, 0x00D7), (0x00F7, 0x00F7),
    (0x2010, 0x2027),  # dashes, curly quotes, bullet, ellipsis
    (0x2030, 0x203B),  # per mille, primes, reference mark
    (0x2190, 0x2193),  # arrows
    (0x2460, 0x2473),  # circled numbers
    (0x25A0, 0x25CF),  # squares, triangles, circles
    (0x2605, 0x2606),  # stars
    (0x3000, 0x303F),  # CJK symbols and punctuation
    (0xFF01, 0xFF5E),  # full-width forms
    (0xFFE0, 0xFFE5),  # full-width signs
]


def gb2312_level1():
    chars = []
    for row in range(0xB0, 0xD8):
        for cell in range(0xA1, 0xFF):
            if row == 0xD7 and cell > 0xF9:
                break  # the last row stops at 0xD7F9
            chars.append(bytes([row, cell]).decode("gb2312"))
    assert len(chars) == 3755, len(chars)
    return chars


def used_characters():
    found = set()
    for top in SCANNED:
        for folder, dirs, files in os.walk(os.path.join(REPO, top)):
            dirs[:] = sorted(d for d in dirs if d not in ("bin", "obj", "fonts"))
            for name in sorted(files):
                if not name.endswith(TEXT_SUFFIXES):
                    continue
                with open(os.path.join(folder, name), encoding="utf-8", errors="ignore") as f:
                    found.update(ch for ch in f.read() if ord(ch) >= 0x80)
    return found


def find_face():
    for index in range(16):
        font = TTFont(SOURCE, fontNumber=index, lazy=True)
        if font["name"].getDebugName(1) == FACE_NAME:
            return index
    sys.exit(f"{SOURCE} has no face named {FACE_NAME!r}")


def licence_text():
    """The SIL Open Font License as Debian ships it: the stand-alone licence paragraph of the copyright file."""
    with open(LICENCE_SOURCE, encoding="utf-8") as f:
        lines = f.read().split("\n")
    heads = [i for i, line in enumerate(lines) if line == "License: SIL-1.1" and (i == 0 or lines[i - 1] == "")]
    if not heads:
        sys.exit(f"{LICENCE_SOURCE} holds no SIL-1.1 licence paragraph")
    body = []
    for line in lines[heads[-1] + 1:]:
        if not line.startswith(" "):
            break
        body.append("" if line == " ." else line[1:])
    return "\n".join(body).strip("\n") + "\n"


def write_licence(font):
    notice = font["name"].getDebugName(0)
    with open(LICENCE_OUTPUT, "w", encoding="utf-8", newline="\n") as f:
        f.write("NotoSansSC-Subset.otf is a subset of the Simplified Chinese face of Noto Sans CJK\n")
        f.write("(Debian package fonts-noto-cjk), made by tools/font/make_font_subset.py.\n\n")
        f.write(notice + "\n\n")
        f.write("This Font Software is licensed under the SIL Open Font License, Version 1.1.\n\n")
        f.write(licence_text())


def main():
    wanted = {chr(c) for c in range(0x20, 0x7F)}
    for lo, hi in PUNCTUATION:
        wanted.update(chr(c) for c in range(lo, hi + 1))
    wanted.update(gb2312_level1())
    used = used_characters()
    wanted.update(used)

    font = TTFont(SOURCE, fontNumber=find_face(), recalcTimestamp=False)
    cmap = font.getBestCmap()
    present = sorted(ord(ch) for ch in wanted if ord(ch) in cmap)
    missing = sorted(ch for ch in used if ord(ch) not in cmap)

    options = subset.Options()
    options.layout_features = []
    options.hinting = False
    options.drop_tables += ["GSUB", "GPOS", "GDEF", "BASE", "VORG", "vhea", "vmtx", "DSIG"]
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 13, 14]
    options.notdef_outline = True
    options.recalc_timestamp = False
    sub = subset.Subsetter(options)
    sub.populate(unicodes=present)
    sub.subset(font)

    os.makedirs(os.path.dirname(OUTPUT), exist_ok=True)
    font.save(OUTPUT)
    write_licence(font)
    print(f"{os.path.relpath(OUTPUT, REPO)}: {len(present)} characters, {os.path.getsize(OUTPUT)} bytes")
    if missing:
        print("used in the text but not in the source face: " + "".join(missing))


if __name__ == "__main__":
    main()
