#!/usr/bin/env python3
"""Checks every SVG of the game (Assets/art and each level's art/): well-formed XML, a viewBox starting at 0 0 that
matches width and height, and no <text> (the rasteriser may have no fonts). Prints the problems and exits 1 if there
are any.
    python3 tools/art/check_art.py
"""
import os
import sys
import xml.etree.ElementTree as ET

from svg import ART
import levelart

NS = "{http://www.w3.org/2000/svg}"
bad = 0
count = 0
folders = [ART] + [os.path.join(levelart.REPO, root) for root, _ in levelart.SOURCE_ROOTS]
for folder, _, files in (w for top in folders for w in os.walk(top)):
    if "/bin/" in folder + "/" or "/obj/" in folder + "/":
        continue
    for name in sorted(files):
        if not name.endswith(".svg"):
            continue
        count += 1
        path = os.path.join(folder, name)
        rel = os.path.relpath(path, levelart.REPO)
        try:
            root = ET.parse(path).getroot()
        except ET.ParseError as e:
            print(f"{rel}: not well-formed: {e}")
            bad += 1
            continue
        box = root.get("viewBox", "").split()
        if len(box) != 4 or box[:2] != ["0", "0"] or box[2] != root.get("width") or box[3] != root.get("height"):
            print(f"{rel}: viewBox {box} does not match width/height {root.get('width')}x{root.get('height')}")
            bad += 1
        if root.iter(NS + "text") and any(True for _ in root.iter(NS + "text")):
            print(f"{rel}: uses <text>")
            bad += 1
print(f"{count} files, {bad} problems")
sys.exit(1 if bad else 0)
