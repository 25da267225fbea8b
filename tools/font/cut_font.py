#!/usr/bin/python3
"""Cut the game's font: a subset of Noto Sans CJK SC holding every character the game shows.

Needs (Debian): fonts-noto-cjk, python3-fonttools. Run with the system python, from anywhere:
    /usr/bin/python3 tools/font/cut_font.py
Re-run it whenever texts are added (C# string literals, or .xml/.txt text assets); the outputs are committed.

Writes into src/TrickTap.Content/Assets/fonts/:
    TrickTapSans-Bold.otf, TrickTapSans-Regular.otf  the subsets (family renamed, as the font licence asks)
    TrickTapSans-chars.txt                            exactly the characters the fonts hold, UTF-8, one line,
                                                      no newline at the end; the space sits after '~' so a
                                                      trimmed read still finds it
    OFL.txt                                           the font licence
"""
import os
import re
import sys
import unicodedata
from fontTools import subset
from fontTools.ttLib import TTFont

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "src", "TrickTap.Content", "Assets", "fonts")
ASSETS = os.path.join(ROOT, "src", "TrickTap.Content", "Assets")
NOTO = "/usr/share/fonts/opentype/noto/NotoSansCJK-{}.ttc"
SC_FONT_NUMBER = 2  # Debian's collection: 0 JP, 1 KR, 2 SC, 3 TC, 4 HK
DEBIAN_COPYRIGHT = "/usr/share/doc/fonts-noto-cjk/copyright"

# Both weights together should stay near 3 MB; the common set is dropped to a smaller one past that.
BUDGET_BYTES = 3_300_000

PUNCTUATION = (
    "，。、；：？！“”‘’…—–·×÷°《》〈〉「」『』【】（）［］｛｝〔〕～￥％＃＠＆＊＋－＝／＼｜＜＞"
    "　・‧•※→←↑↓★☆♪♥✓①②③④⑤⑥⑦⑧⑨⑩€£¥©®™±²³½¼¾"
    "０１２３４５６７８９"
)


def scan_cs(text):
    """Characters inside C# string and char literals (comments skipped)."""
    out = []
    i, n = 0, len(text)
    while i < n:
        c = text[i]
        if text.startswith("//", i):
            j = text.find("\n", i)
            i = n if j < 0 else j
        elif text.startswith("/*", i):
            j = text.find("*/", i + 2)
            i = n if j < 0 else j + 2
        elif text.startswith('"""', i) or re.match(r'\$+"""', text[i:i + 8]):
            start = text.index('"""', i)
            q = start
            while q < n and text[q] == '"':
                q += 1
            fence = text[start:q]
            j = text.find(fence, q)
            j = n if j < 0 else j
            out.append(text[q:j])
            i = j + len(fence)
        elif c == '"' or (c in "@$" and re.match(r'[@$]{1,2}"', text[i:i + 3])):
            verbatim = "@" in text[i:i + 3].split('"')[0]
            q = text.index('"', i) + 1
            buf = []
            while q < n:
                ch = text[q]
                if verbatim and ch == '"' and q + 1 < n and text[q + 1] == '"':
                    buf.append('"'); q += 2; continue
                if not verbatim and ch == "\\" and q + 1 < n:
                    buf.append(text[q:q + 2]); q += 2; continue
                if ch == '"' or (not verbatim and ch == "\n"):
                    break
                buf.append(ch); q += 1
            out.append("".join(buf))
            i = q + 1
        elif c == "'":
            m = re.match(r"'(\\.[^']*|[^'\\\n])'", text[i:i + 12])
            if m:
                out.append(m.group(1)); i += len(m.group(0))
            else:
                i += 1
        else:
            i += 1
    return "".join(out)


def used_characters():
    chars = set()
    src = os.path.join(ROOT, "src")
    own = {os.path.join(OUT, "TrickTapSans-chars.txt"), os.path.join(OUT, "OFL.txt")}
    for folder, dirs, files in os.walk(src):
        dirs[:] = [d for d in dirs if d not in ("bin", "obj")]
        for name in files:
            path = os.path.join(folder, name)
            if name.endswith(".cs"):
                with open(path, encoding="utf-8-sig", errors="replace") as f:
                    chars.update(scan_cs(f.read()))
            elif path.startswith(ASSETS) and name.endswith((".xml", ".txt")) and path not in own:
                with open(path, encoding="utf-8-sig", errors="replace") as f:
                    chars.update(f.read())
    return {c for c in chars if ord(c) > 0x7E and unicodedata.category(c)[0] not in "CZ" or c == "\u3000"}


def common_hanzi(limit):
    """The first level of GB 2312: the 3755 most used characters of Simplified Chinese."""
    out = []
    for hi in range(0xB0, 0xD8):
        for lo in range(0xA1, 0xFF):
            try:
                out.append(bytes([hi, lo]).decode("gb2312"))
            except UnicodeDecodeError:
                pass
    return out[:limit]


def cut(weight, chars, path):
    font = TTFont(NOTO.format(weight), fontNumber=SC_FONT_NUMBER)
    options = subset.Options()
    options.layout_features = ["kern", "palt", "vert", "liga", "locl"]
    options.name_IDs = ["*"]
    options.notdef_outline = True
    options.hinting = False
    options.desubroutinize = False
    sub = subset.Subsetter(options)
    sub.populate(unicodes=[ord(c) for c in chars])
    sub.subset(font)
    family, ps = "TrickTap Sans", "TrickTapSans-" + weight
    names = font["name"]
    for rec in list(names.names):
        if rec.nameID in (1, 4, 6, 16, 17, 3):
            names.removeNames(nameID=rec.nameID)
    for pid, eid, lid in ((3, 1, 0x409), (1, 0, 0)):
        names.setName(family, 1, pid, eid, lid)
        names.setName(weight, 2, pid, eid, lid)
        names.setName(f"{family} {weight}", 4, pid, eid, lid)
        names.setName(ps, 6, pid, eid, lid)
        names.setName(f"{ps};subset of Noto Sans CJK SC", 3, pid, eid, lid)
    if "CFF " in font:
        cff = font["CFF "].cff
        cff.fontNames = [ps]
        top = cff.topDictIndex[0]
        top.FullName, top.FamilyName = f"{family} {weight}", family
    font.save(path)
    missing = [c for c in chars if ord(c) not in font.getBestCmap()]
    return os.path.getsize(path), missing


def write_licence(copyright_line):
    lines, inside = [], False
    with open(DEBIAN_COPYRIGHT, encoding="utf-8") as f:
        for raw in f:
            if raw.startswith("License: SIL-1.1"):
                inside = True
                continue
            if inside:
                if not raw.startswith(" "):
                    if lines:
                        break
                    inside = False  # the "Files:" stanza names the licence without its text
                    continue
                body = raw[1:].rstrip("\n")
                lines.append("" if body == "." else body)
    if not lines:
        sys.exit("licence text not found in " + DEBIAN_COPYRIGHT)
    head = [copyright_line.rstrip(".") + ", with Reserved Font Name 'Source'.", "Subset and renamed for this game; the subset is licensed under the same terms.", ""]
    with open(os.path.join(OUT, "OFL.txt"), "w", encoding="utf-8") as f:
        f.write("\n".join(head + lines).rstrip() + "\n")


def main():
    os.makedirs(OUT, exist_ok=True)
    ascii_chars = [chr(c) for c in range(0x21, 0x7F)] + [" "]
    base = set(PUNCTUATION) | used_characters()
    probe = TTFont(NOTO.format("Bold"), fontNumber=SC_FONT_NUMBER, lazy=True)
    cmap = probe.getBestCmap()
    copyright_line = probe["name"].getDebugName(0) or "Copyright 2014-2021 Adobe"
    unsupported = sorted(c for c in base if ord(c) not in cmap)
    for c in unsupported:
        print(f"not in the source font, left out: U+{ord(c):04X} {c}")
    base -= set(unsupported)

    for limit in (3755, 1500, 500, 0):
        extra = [c for c in common_hanzi(limit) if c not in base]
        rest = sorted(base | set(extra))
        chars = ascii_chars + [c for c in rest if c not in ascii_chars]
        sizes = {}
        for weight in ("Bold", "Regular"):
            size, missing = cut(weight, chars, os.path.join(OUT, f"TrickTapSans-{weight}.otf"))
            if missing:
                sys.exit(f"{weight}: glyphs missing for {''.join(missing)}")
            sizes[weight] = size
        total = sum(sizes.values())
        print(f"common set {limit}: {len(chars)} characters, Bold {sizes['Bold']} B, Regular {sizes['Regular']} B")
        if total <= BUDGET_BYTES:
            break
    with open(os.path.join(OUT, "TrickTapSans-chars.txt"), "w", encoding="utf-8", newline="") as f:
        f.write("".join(chars))
    write_licence(copyright_line)


if __name__ == "__main__":
    main()
