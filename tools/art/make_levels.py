#!/usr/bin/env python3
"""Level art: each level's source is tools/art/levels/<Id>.py (its build() returns a levelart.Level); this makes,
for each level asked for, its SVGs and README under art/levels/<Id>/ and its placement record
src/TrickTap.Content/Levels/<Id>/<Type>Art.g.cs (Type: the id with a capital first letter). Making one level touches only that level's files. Standard library only.

    python3 tools/art/make_levels.py                   every level
    python3 tools/art/make_levels.py Level70 level72   only these
    python3 tools/art/make_levels.py --layouts DIR     also start/end layouts for tools/art/SvgRender --scene
    python3 tools/art/make_levels.py --list            the ids that have an art source
"""
import importlib.util
import os
import shutil
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import levelart  # noqa: E402
import svg  # noqa: E402

SOURCES = os.path.join(HERE, "levels")


def level_ids():
    return sorted((f[:-3] for f in os.listdir(SOURCES) if f.endswith(".py") and not f.startswith("_")),
                  key=lambda s: s.lower())


def load(level_id):
    path = os.path.join(SOURCES, level_id + ".py")
    if not os.path.isfile(path):
        raise SystemExit(f"make_levels: no art source {os.path.relpath(path)} (known: {', '.join(level_ids())})")
    found = importlib.util.spec_from_file_location(f"levels.{level_id}", path)
    module = importlib.util.module_from_spec(found)
    found.loader.exec_module(module)
    return module


def make(level_id, layout_dir=None):
    # A fresh folder: an image the source no longer makes must not linger.
    folder = os.path.join(svg.ART, "levels", level_id)
    shutil.rmtree(folder, ignore_errors=True)
    L = load(level_id).build()
    if L.id != level_id:
        raise SystemExit(f"make_levels: {level_id}.py builds a level called {L.id!r}; the file and the id must match")
    levelart.readme(L)
    levelart.csharp(L)
    if layout_dir:
        levelart.layouts(L, layout_dir)
    return L


def main(argv):
    layout_dir, ids = None, []
    it = iter(argv)
    for a in it:
        if a == "--layouts":
            layout_dir = next(it, None) or sys.exit("make_levels: --layouts needs a folder")
        elif a == "--list":
            print("\n".join(level_ids()))
            return 0
        elif a.startswith("-"):
            print(__doc__)
            return 2
        else:
            ids.append(a)
    for level_id in ids or level_ids():
        make(level_id, layout_dir)
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
