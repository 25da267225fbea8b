#!/usr/bin/env python3
"""The level texts: each level keeps its question, hint and closing remark in English and Chinese in
src/TrickTap.Levels/<Id>/texts.xml; this writes the game's one text file, Assets/LocalizeExcel.xml, from them in
the order of the level list (src/TrickTap.Levels/levels.txt). A level's text ID is its place in the list, with the
pairs 10/16, 30/36 and 40/42 swapped, as the game reads them. tools/levels/make_catalogue.py runs this too.
Standard library only.
    python3 tools/texts/make_texts.py           write LocalizeExcel.xml
    python3 tools/texts/make_texts.py --check   fail if it is not what the level texts and the list make
"""
import os
import sys
import xml.etree.ElementTree as ET

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
LEVELS = os.path.join(ROOT, "src", "TrickTap.Levels")
OUT = os.path.join(ROOT, "src", "TrickTap.Content", "Assets", "LocalizeExcel.xml")
KINDS = (("Question", 0), ("Hint", 1), ("Remark", 2))
SWAPS = {10: 16, 16: 10, 30: 36, 36: 30, 40: 42, 42: 40}


def catalogue():
    """Level ids in play order, as levels.txt lists them."""
    sys.path.insert(0, os.path.join(ROOT, "tools", "levels"))
    import make_catalogue  # noqa: E402
    return make_catalogue.ids()


def level_texts(level_id, seen=()):
    """A level's three texts. `<Texts same-as="Other">` takes the other level's texts (a twin showing the same
    scene); any of <Question>, <Hint>, <Remark> given beside it replaces that one."""
    path = os.path.join(LEVELS, level_id, "texts.xml")
    rel = os.path.relpath(path, ROOT)
    if not os.path.isfile(path):
        sys.exit(f"make_texts: {rel} is missing (every level in the list needs its texts)")
    root = ET.parse(path).getroot()
    texts = {}
    other = root.get("same-as")
    if other:
        if other == level_id or other in seen:
            sys.exit(f"make_texts: {rel}: same-as=\"{other}\" goes round in a circle")
        texts.update(level_texts(other, seen + (level_id,)))
    for name, kind in KINDS:
        e = root.find(name)
        if e is None and kind in texts:
            continue
        if e is None or not e.get("En", "").strip() or not e.get("Cn", "").strip():
            sys.exit(f"make_texts: {rel} needs <{name} En=\"...\" Cn=\"...\"/> with both texts")
        texts[kind] = (e.get("En"), e.get("Cn"))
    return texts


def attr(v):
    return v.replace("&", "&amp;").replace("<", "&lt;").replace(">", "&gt;").replace('"', "&quot;")


def render(level_ids=None):
    rows, index = [], 0
    for place, level_id in enumerate(level_ids or catalogue(), start=1):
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
            print("LocalizeExcel.xml is not what the level texts and the level list make: run python3 tools/texts/make_texts.py")
            return 1
        print("level texts current")
        return 0
    with open(OUT, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
