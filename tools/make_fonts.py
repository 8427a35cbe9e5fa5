"""Builds the game's three font subsets and their metrics from the system's Noto fonts.

Font 0 is Latin (English), font 1 Korean, font 2 the other languages (German, French,
Japanese, Russian, Chinese). Each subset holds a fixed base set of characters plus every
character that the text tables and the code-strings file show in that font. CFF outlines are
converted to TrueType quadratics, because signed-distance rendering needs them.
"""

import csv
import glob
import json
import os
import sys

from fontTools import subset
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTCollection, TTFont, newTable

NOTO_SANS = "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf"
NOTO_CJK = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
CJK_FACE_JP, CJK_FACE_KR = 0, 1
LICENCE_SOURCE = "/usr/share/doc/fonts-noto-cjk/copyright"

# Text-table column -> font index.
COLUMN_FONTS = {
    "KR_Text": 1,
    "EN_Text": 0,
    "DE_Text": 2,
    "FR_Text": 2,
    "JP_Text": 2,
    "RU_Text": 2,
    "CN_Text": 2,
}

# Rows shown in font 2 whatever the language (the language window's title and hint), by table and text code:
# font 2 must carry every language's text of them.
FONT2_ROWS = {
    "UIText_sheet.csv": {"LanguageTitle", "LanguageHint"},
}


def span(first, last):
    return set(range(first, last + 1))


PUNCTUATION = span(0x2000, 0x206F) | span(0x20A0, 0x20BF) | {0x2122, 0x2116, 0x2190, 0x2191, 0x2192, 0x2193, 0x00D7, 0x00F7}
LATIN = span(0x20, 0x7E) | span(0xA0, 0xFF) | span(0x100, 0x17F) | PUNCTUATION
CJK_PUNCTUATION = span(0x3000, 0x303F) | span(0xFF01, 0xFF5E) | span(0xFF61, 0xFF9F) | {ord(c) for c in "★☆○●◎◇◆□■△▲▽▼※♪♥♡・…℃"}
HANGUL = span(0xAC00, 0xD7A3) | span(0x1100, 0x11FF) | span(0x3130, 0x318F)
KANA = span(0x3040, 0x309F) | span(0x30A0, 0x30FF) | span(0x31F0, 0x31FF)
CYRILLIC = span(0x400, 0x4FF)


def common_han():
    """The first levels of GB 2312 (3755 common hanzi) and JIS X 0208 (2965 common kanji)."""
    chars = set()
    for row in range(0xB0, 0xD8):
        for cell in range(0xA1, 0xFF):
            if row != 0xD7 or cell <= 0xF9:
                chars.add(ord(bytes([row, cell]).decode("gb2312")))
    for row in range(0xB0, 0xD0):
        for cell in range(0xA1, 0xFF):
            try:
                chars.add(ord(bytes([row, cell]).decode("euc_jp")))
            except UnicodeDecodeError:
                pass
    return chars


def shipped_text(assets):
    """Characters each font must show: the language columns of every table (and every column of the rows
    always shown in font 2), and the code-strings file."""
    wanted = {0: set(), 1: set(), 2: set()}
    for path in sorted(glob.glob(os.path.join(assets, "Tables", "*.csv"))):
        with open(path, newline="", encoding="utf-8-sig") as f:
            for row in csv.DictReader(f):
                for column, font in COLUMN_FONTS.items():
                    wanted[font].update(ord(c) for c in row.get(column) or "")
                if row.get("TextCode") in FONT2_ROWS.get(os.path.basename(path), ()):
                    for column in COLUMN_FONTS:
                        wanted[2].update(ord(c) for c in row.get(column) or "")
    with open(os.path.join(assets, "Fonts", "code-strings.txt"), encoding="utf-8") as f:
        for line in f:
            line = line.rstrip("\n")
            if not line or line.startswith("#"):
                continue
            fonts, _, text = line.partition(" ")
            for font in range(3) if fonts == "*" else [int(f) for f in fonts.split(",")]:
                wanted[font].update(ord(c) for c in text)
    for chars in wanted.values():
        chars.discard(ord("\n"))
        chars.discard(ord("\r"))
    return wanted


def to_quadratic(font):
    """Replaces CFF outlines with TrueType quadratic ones."""
    order = font.getGlyphOrder()
    glyph_set = font.getGlyphSet()
    glyphs = {}
    for name in order:
        pen = TTGlyphPen(glyph_set)
        glyph_set[name].draw(Cu2QuPen(pen, max_err=1.0, reverse_direction=True))
        glyphs[name] = pen.glyph()
    font["loca"] = newTable("loca")
    font["glyf"] = glyf = newTable("glyf")
    glyf.glyphOrder = order
    glyf.glyphs = glyphs
    del font["CFF "]
    glyf.compile(font)
    hmtx = font["hmtx"]
    for name, glyph in glyphs.items():
        advance, _ = hmtx.metrics[name]
        hmtx.metrics[name] = (advance, getattr(glyph, "xMin", 0))
    maxp = font["maxp"] = newTable("maxp")
    maxp.tableVersion = 0x00010000
    maxp.maxZones = 1
    for field in ("maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
                  "maxStackElements", "maxSizeOfInstructions", "maxComponentElements"):
        setattr(maxp, field, 0)
    font["post"].formatType = 3.0
    font.sfntVersion = "\000\001\000\000"


def make_subset(source, face, codepoints, output):
    font = TTCollection(source).fonts[face] if source.endswith(".ttc") else TTFont(source)
    font.recalcTimestamp = False  # the same inputs give the same bytes
    # Variation sequences would pull in hundreds of alternate ideographs that nothing selects.
    font["cmap"].tables = [table for table in font["cmap"].tables if table.format != 14]
    available = set(font.getBestCmap())
    missing = sorted(codepoints - available)
    options = subset.Options()
    options.layout_features = []
    options.hinting = False
    options.notdef_outline = True
    options.name_IDs = ["*"]
    options.name_languages = [0x409]
    options.drop_tables += ["GSUB", "GPOS", "GDEF", "BASE", "VORG", "vhea", "vmtx", "DSIG", "gasp", "meta"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=sorted(codepoints & available))
    subsetter.subset(font)
    if "CFF " in font:
        to_quadratic(font)
    font.save(output)
    return TTFont(output), missing


def write_metrics(font, ttf_name, path):
    """Units per em, vertical metrics and, per character, the advance and the horizontal ink
    extent (xMin, xMax; both 0 for a glyph without outline), with runs of equal entries merged."""
    hmtx = font["hmtx"]
    glyf = font["glyf"]
    runs = []
    for codepoint, name in sorted(font.getBestCmap().items()):
        glyph = glyf[name]
        entry = (hmtx[name][0], getattr(glyph, "xMin", 0), getattr(glyph, "xMax", 0))
        last = runs[-1] if runs else None
        if last and last[0] + last[1] == codepoint and tuple(last[2:]) == entry:
            last[1] += 1
        else:
            runs.append([codepoint, 1, *entry])
    hhea = font["hhea"]
    header = {
        "file": ttf_name,
        "unitsPerEm": font["head"].unitsPerEm,
        "ascender": hhea.ascent,
        "descender": hhea.descent,
        "lineGap": hhea.lineGap,
    }
    with open(path, "w", encoding="utf-8") as f:
        f.write("{\n")
        for key, value in header.items():
            f.write(f'  "{key}": {json.dumps(value)},\n')
        f.write('  "glyphs": [\n')
        f.write(",\n".join("    [" + ", ".join(str(v) for v in run) + "]" for run in runs))
        f.write("\n  ]\n}\n")


def write_licence(path, copyrights):
    """The SIL Open Font License 1.1 as Debian ships it with Noto CJK, headed by the fonts' copyright lines."""
    with open(LICENCE_SOURCE, encoding="utf-8") as f:
        lines = f.read().split("\n")
    start = len(lines) - lines[::-1].index("License: SIL-1.1")
    body = []
    for line in lines[start:]:
        if not line.startswith(" "):
            break
        body.append("" if line == " ." else line[1:])
    with open(path, "w", encoding="utf-8") as f:
        f.write("\n".join(copyrights) + "\n\n")
        f.write("The fonts in this folder are subsets of Noto Sans and Noto Sans CJK, converted to\n")
        f.write("TrueType outlines. This Font Software is licensed under the SIL Open Font License,\n")
        f.write("Version 1.1, reproduced below.\n\n")
        f.write("\n".join(body).rstrip() + "\n")


def main():
    assets = sys.argv[1]
    out = os.path.join(assets, "Fonts")
    wanted = shipped_text(assets)
    fonts = [
        ("NotoSans-Subset", NOTO_SANS, 0, LATIN),
        ("NotoSansKR-Subset", NOTO_CJK, CJK_FACE_KR, LATIN | CJK_PUNCTUATION | HANGUL),
        ("NotoSansCJK-Subset", NOTO_CJK, CJK_FACE_JP, LATIN | CJK_PUNCTUATION | CYRILLIC | KANA | common_han()),
    ]
    copyrights = []
    failed = False
    for index, (name, source, face, base) in enumerate(fonts):
        font, missing = make_subset(source, face, base | wanted[index], os.path.join(out, name + ".ttf"))
        write_metrics(font, name + ".ttf", os.path.join(out, name + ".json"))
        shown_missing = sorted(set(missing) & wanted[index])
        if shown_missing:
            failed = True
            text = " ".join(f"U+{c:04X} {chr(c)}" for c in shown_missing)
            print(f"font {index} ({name}): the source font lacks shipped characters: {text}", file=sys.stderr)
        notice = font["name"].getDebugName(0)
        if notice not in copyrights:
            copyrights.append(notice)
        size = os.path.getsize(os.path.join(out, name + ".ttf"))
        print(f"font {index}: {name}.ttf, {len(font.getBestCmap())} characters, {size // 1024} KB")
    write_licence(os.path.join(out, "OFL.txt"), copyrights)
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main())
