#!/usr/bin/env python3
"""A contact sheet: the first frame of every level in the catalogue, drawn by the game in a real window (under Xvfb
when there is no display), in one labelled PNG grid; with --won each level's end layout from its art source beside
it. Standard library only; needs the .NET SDK, and xvfb-run when no display is open.
    python3 tools/contact_sheet.py OUT.png [--won] [--lang en|zh] [--cols N]
"""
import os
import shutil
import subprocess
import sys
import tempfile
import time

REPO = os.path.abspath(os.path.join(os.path.dirname(__file__), ".."))


def run(cmd, **kw):
    r = subprocess.run(cmd, cwd=REPO, capture_output=True, text=True, **kw)
    if r.returncode != 0:
        sys.exit(f"contact_sheet: {' '.join(cmd[:4])} ... failed ({r.returncode}):\n{r.stdout[-2000:]}{r.stderr[-2000:]}")
    return r


def main(argv):
    out, won, lang, cols = None, False, "en", None
    it = iter(argv)
    for a in it:
        if a == "--won":
            won = True
        elif a == "--lang":
            lang = next(it, "en")
        elif a == "--cols":
            cols = next(it, None)
        elif a.startswith("-"):
            print(__doc__)
            return 2
        else:
            out = os.path.abspath(a)
    if not out or not out.endswith(".png"):
        print(__doc__)
        return 2
    start = time.time()
    tmp = tempfile.mkdtemp(prefix="tricktap-sheet-")
    try:
        run(["dotnet", "build", "src/TrickTap", "-v", "q", "-nologo"])
        render = os.path.join(tmp, "svgrender")
        run(["dotnet", "build", "tools/art/SvgRender", "-v", "q", "-nologo", "-o", render])
        shots = os.path.join(tmp, "shots")
        game = ["dotnet", "run", "--project", "src/TrickTap", "--no-build", "--", "--contact-sheet", shots,
                "--data-dir", os.path.join(tmp, "data"), "--ads", "none", "--lang", lang]
        if not os.environ.get("DISPLAY"):
            if not shutil.which("xvfb-run"):
                sys.exit("contact_sheet: no display and no xvfb-run (apt-get install xvfb xauth)")
            game = ["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24"] + game
        run(game, timeout=600)
        rows = [line.split("\t") for line in open(os.path.join(shots, "index.txt"), encoding="utf-8").read().splitlines()]
        ends = {}
        if won:
            art_root, layouts = os.path.join(tmp, "art"), os.path.join(tmp, "layouts")
            run([sys.executable, "tools/art/make_levels.py", "--layouts", layouts],
                env=dict(os.environ, TRICKTAP_ART_ROOT=art_root))
            for _, _, level_id in rows:
                layout = os.path.join(layouts, f"{level_id}_end.txt")
                if os.path.isfile(layout):
                    png = os.path.join(tmp, f"{level_id}_end.png")
                    run([os.path.join(render, "SvgRender"), "--scene", layout, png])
                    ends[level_id] = png
        listing = os.path.join(tmp, "sheet.txt")
        with open(listing, "w", encoding="utf-8") as f:
            for file, n, level_id in rows:
                cells = [os.path.join(shots, file)] + ([ends[level_id]] if level_id in ends else [])
                f.write("\t".join([f"{n} · {level_id}"] + cells) + "\n")
        run([os.path.join(render, "SvgRender"), "--grid", listing, out] + ([cols] if cols else []))
        print(f"{out}: {len(rows)} levels in {time.time() - start:.1f} s")
    finally:
        shutil.rmtree(tmp, ignore_errors=True)
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
