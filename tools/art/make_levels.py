#!/usr/bin/env python3
"""Level art: each level's source is src/TrickTap.Levels/<Id>/<Id>.py (its build() returns a levelart.Level); this
makes, in that level's folder, its SVGs (art/), its object table (README.md) and its placement record (<Id>Art.g.cs).
Making one level touches only that level's files. The people scene's kit characters
(src/TrickTap.Content/Scenes/KitPeople/) are made the same way. Standard library only.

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

level_ids = levelart.level_ids


def load(level_id):
    path = levelart.source_path(level_id)
    if not path:
        raise SystemExit(f"make_levels: no art source src/TrickTap.Levels/{level_id}/{level_id}.py "
                         f"(known: {', '.join(level_ids())})")
    found = importlib.util.spec_from_file_location(f"levels.{level_id}", path)
    module = importlib.util.module_from_spec(found)
    found.loader.exec_module(module)
    return module


def make(level_id, layout_dir=None):
    # A fresh folder: an image the source no longer makes must not linger.
    shutil.rmtree(os.path.join(levelart.out_dir(level_id), "art"), ignore_errors=True)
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
