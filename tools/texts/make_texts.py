#!/usr/bin/env python3
"""The level texts: each level keeps its question, hint and closing remark in English and Chinese in
src/TrickTap.Content/Levels/<Id>/texts.xml; this writes the game's one text file, Assets/LocalizeExcel.xml, from them
in the catalogue's order (src/TrickTap.Content/LevelCatalog.cs). A level's text ID is its place in the catalogue,
with the pairs 10/16, 30/36 and 40/42 swapped, as the game reads them. Standard library only.
    python3 tools/texts/make_texts.py           write LocalizeExcel.xml
    python3 tools/texts/make_texts.py --check   fail if it is not what the level texts and the catalogue make
"""
import os
import re
import sys
import xml.etree.ElementTree as ET

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
CONTENT = os.path.join(ROOT, "src", "TrickTap.Content")
LEVELS = os.path.join(CONTENT, "Levels")
OUT = os.path.join(CONTENT, "Assets", "LocalizeExcel.xml")
KINDS = (("Question", 0), ("Hint", 1), ("Remark", 2))
SWAPS = {10: 16, 16: 10, 30: 36, 36: 30, 40: 42, 42: 40}


def catalogue():
    """Level ids in catalogue order: each `XTemplate.Prefab` entry, found through the template's Prefab name."""
    text = open(os.path.join(CONTENT, "LevelCatalog.cs"), encoding="utf-8").read()
    body = text[text.index("Templates"):]
    names = re.findall(r"\b(\w+)Template\.Prefab\b", body)
    ids = {}
    for folder in os.listdir(LEVELS):
        d = os.path.join(LEVELS, folder)
        if not os.path.isdir(d):
            continue
        for f in os.listdir(d):
            if f.endswith("Template.cs"):
                src = open(os.path.join(d, f), encoding="utf-8").read()
                m = re.search(r'Prefab\s*\{\s*get;\s*\}\s*=\s*new\("([^"]+)"', src)
                if m:
                    ids[f[:-len("Template.cs")]] = (m.group(1), folder)
    out = []
    for n in names:
        if n not in ids:
            sys.exit(f"make_texts: {n}Template is in the catalogue but no Levels/<Id>/{n}Template.cs declares its Prefab")
        level_id, folder = ids[n]
        if folder != level_id:
            sys.exit(f"make_texts: {n}Template.cs sits in Levels/{folder}/ but makes {level_id}; its folder must be Levels/{level_id}/")
        out.append(level_id)
    return out


def level_texts(level_id):
    path = os.path.join(LEVELS, level_id, "texts.xml")
    if not os.path.isfile(path):
        sys.exit(f"make_texts: {os.path.relpath(path, ROOT)} is missing (every level in the catalogue needs its texts)")
    root = ET.parse(path).getroot()
    texts = {}
    for name, kind in KINDS:
        e = root.find(name)
        if e is None or not e.get("En", "").strip() or not e.get("Cn", "").strip():
            sys.exit(f"make_texts: {os.path.relpath(path, ROOT)} needs <{name} En=\"...\" Cn=\"...\"/> with both texts")
        texts[kind] = (e.get("En"), e.get("Cn"))
    return texts


def attr(v):
    return v.replace("&", "&amp;").replace("<", "&lt;").replace(">", "&gt;").replace('"', "&quot;")


def render():
    rows, index = [], 0
    for place, level_id in enumerate(catalogue(), start=1):
        text_id = SWAPS.get(place, place)
        for kind, (en, cn) in sorted(level_texts(level_id).items()):
            index += 1
            rows.append(f'  <Row index="{index}" Type="{kind}" ID="{text_id}" Script="{level_id}" En="{attr(en)}" Cn="{attr(cn)}" />')
    return '<?xml version="1.0" encoding="utf-8"?>\n<Root>\n' + "\n".join(rows) + "\n</Root>\n"


def main(argv):
    text = render()
    if "--check" in argv:
        current = open(OUT, encoding="utf-8").read() if os.path.isfile(OUT) else ""
        if current != text:
            print("LocalizeExcel.xml is not what the level texts and the catalogue make: run python3 tools/texts/make_texts.py")
            return 1
        print("level texts current")
        return 0
    with open(OUT, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
