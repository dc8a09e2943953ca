#!/usr/bin/python3
"""Rebuilds the game's subset fonts in data/fonts/ from Debian's fonts-mplus.

The subset holds ASCII, Latin-1 punctuation, symbols and letters, general punctuation, hiragana, katakana, Japanese punctuation,
full-width forms, the jouyou kanji (tools/fonts/joyo-kanji.txt) and every character found in tools/fonts/texts.txt,
in data/**/*.json and data/**/*.md (but data/fonts/, which only speaks of the fonts), and in any text file given on the command line. The same inputs always give
byte-identical fonts.

Needs Debian's fonts-mplus and fonttools (it runs with /usr/bin/python3, whose fontTools they install):
    apt-get install fonts-mplus fonttools
Usage:
    tools/fonts/subset.py [EXTRA_TEXT_FILE ...]
    tools/fonts/subset.py --joyo-from /usr/share/edict/kanjidic2.xml.gz   (rewrites joyo-kanji.txt; kanjidic-xml)
"""

import gzip
import hashlib
import os
import sys
import xml.etree.ElementTree as ET

from fontTools import subset
from fontTools.ttLib import TTFont

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
DATA = os.path.join(ROOT, "data")
OUT = os.path.join(DATA, "fonts")
SOURCE_DIR = "/usr/share/fonts/opentype/mplus"
COPYRIGHT_FILE = "/usr/share/doc/fonts-mplus/copyright"

# Medium reads better than Regular at small sizes on the warm backgrounds; ExtraBold carries titles and buttons.
FONTS = [
    ("Mplus2-Medium.otf", "Mplus2-Medium-subset.otf"),
    ("Mplus2-ExtraBold.otf", "Mplus2-ExtraBold-subset.otf"),
]

RANGES = [
    (0x0020, 0x007E),  # ASCII
    (0x00A0, 0x00BF),  # Latin-1 punctuation and symbols
    (0x00C0, 0x00FF),  # Latin-1 letters (café, naïve), with the multiplication and division signs
    (0x2010, 0x2027),  # dashes, quotes, bullets, ellipsis
    (0x2030, 0x203B),  # per mille, primes, reference mark
    (0x2190, 0x2199),  # arrows
    (0x25A0, 0x25FF),  # geometric shapes
    (0x2600, 0x266F),  # stars, hearts, notes
    (0x3000, 0x303F),  # Japanese punctuation
    (0x3040, 0x309F),  # hiragana
    (0x30A0, 0x30FF),  # katakana
    (0x31F0, 0x31FF),  # small katakana
    (0xFF00, 0xFFEF),  # half-width and full-width forms
]

# Keep each file small enough to ship in the repository and to load at start-up without a pause.
MAX_BYTES = 1_500_000


def read_lines(path):
    with open(path, encoding="utf-8") as f:
        return [line.rstrip("\n") for line in f if not line.startswith("#")]


def scan_data():
    """Characters of every JSON and Markdown file under data/ (the game's texts), but for data/fonts/ itself."""
    chars = set()
    for folder, dirs, files in os.walk(DATA):
        if os.path.abspath(folder) == os.path.abspath(OUT):
            dirs.clear()
            continue
        dirs.sort()
        for name in sorted(files):
            if name.endswith((".json", ".md")):
                with open(os.path.join(folder, name), encoding="utf-8") as f:
                    chars.update(f.read())
    return chars


def wanted_codepoints(extra_files):
    cps = set()
    for lo, hi in RANGES:
        cps.update(range(lo, hi + 1))
    texts = set()
    for line in read_lines(os.path.join(HERE, "joyo-kanji.txt")):
        texts.update(line)
    for line in read_lines(os.path.join(HERE, "texts.txt")):
        texts.update(line)
    texts.update(scan_data())
    for path in extra_files:
        with open(path, encoding="utf-8") as f:
            texts.update(f.read())
    cps.update(ord(c) for c in texts if c.isprintable() or c == "\u3000")
    return cps, texts


def subset_font(source, target, cps):
    options = subset.Options()
    options.layout_features = ["kern", "palt", "halt", "liga", "ccmp", "locl"]
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.notdef_outline = True
    options.recalc_timestamp = False
    options.hinting = False  # the game's rasteriser ignores hints
    font = subset.load_font(source, options)
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=sorted(cps))
    subsetter.subset(font)
    subset.save_font(font, target, options)
    return TTFont(target).getBestCmap()


def write_licence():
    """The OFL text as Debian's package documents it, unwrapped from the copyright file's layout."""
    with open(COPYRIGHT_FILE, encoding="utf-8") as f:
        lines = f.read().split("\n")
    # The stand-alone licence paragraph, not the one-line reference in the "Files: *" stanza.
    start = next(i for i, line in enumerate(lines[:-1]) if line == "License: OFL-1.1" and lines[i + 1].startswith(" "))
    body = []
    for line in lines[start + 1:]:
        if not line.startswith(" "):
            break
        text = line[1:]
        body.append("" if text == "." else text)
    copyright_line = next(line for line in lines if line.startswith("Copyright:")).split(":", 1)[1].strip()
    with open(os.path.join(OUT, "OFL.txt"), "w", encoding="utf-8") as f:
        f.write("M+ FONTS (M PLUS 2), subset for Nokuru.\n")
        f.write(f"Copyright {copyright_line} (https://github.com/coz-m/MPLUS_FONTS)\n\n")
        f.write("SIL OPEN FONT LICENSE Version 1.1\n\n")
        f.write("\n".join(body).strip() + "\n")


def write_joyo(kanjidic_path):
    root = ET.parse(gzip.open(kanjidic_path)).getroot()
    kanji = sorted(
        c.find("literal").text
        for c in root.iter("character")
        if c.find("misc/grade") is not None and int(c.find("misc/grade").text) <= 8
    )
    with open(os.path.join(HERE, "joyo-kanji.txt"), "w", encoding="utf-8") as f:
        f.write(f"# The {len(kanji)} jouyou kanji (2010 list), in code point order, 40 to a line.\n")
        f.write("# Membership taken from KANJIDIC2 (grades 1-6 and 8); see data/fonts/README.md for its source and licence.\n")
        for i in range(0, len(kanji), 40):
            f.write("".join(kanji[i:i + 40]) + "\n")
    print(f"joyo-kanji.txt: {len(kanji)} kanji")


def main(argv):
    if argv[:1] == ["--joyo-from"]:
        write_joyo(argv[1])
        return 0
    os.makedirs(OUT, exist_ok=True)
    cps, texts = wanted_codepoints(argv)
    failed = False
    for source_name, target_name in FONTS:
        target = os.path.join(OUT, target_name)
        cmap = subset_font(os.path.join(SOURCE_DIR, source_name), target, cps)
        size = os.path.getsize(target)
        kanji = sum(1 for cp in cmap if 0x4E00 <= cp <= 0x9FFF)
        with open(target, "rb") as f:
            digest = hashlib.sha256(f.read()).hexdigest()[:16]
        print(f"{target_name}: {size} bytes, {len(cmap)} characters ({kanji} kanji), sha256 {digest}")
        missing = sorted(c for c in texts if ord(c) not in cmap and c.isprintable() and not c.isspace())
        if missing:
            print(f"  not in the font (shown as a blank): {''.join(missing)}")
        if size > MAX_BYTES:
            print(f"  larger than {MAX_BYTES} bytes: trim the ranges or the kanji list", file=sys.stderr)
            failed = True
    write_licence()
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
