#!/usr/bin/env python3
"""Fails when a committed art output is not what its source makes today: every art script runs again into a
temporary folder and the result is compared with the repository, file by file, both ways (a changed file, a file the
sources no longer make, a file never made). Standard library only; CI runs it.
    python3 tools/art/check_generated.py
"""
import filecmp
import os
import subprocess
import sys
import tempfile

HERE = os.path.dirname(os.path.abspath(__file__))
REPO = os.path.abspath(os.path.join(HERE, "..", ".."))
SCRIPTS = ["make_ui.py", "make_milestones.py", "make_levels.py"]
# Folders whose every file is made by the scripts (a hand-written README.md may sit beside them).
OWNED = [os.path.join("src", "TrickTap.Content", "Assets", "art", d) for d in ("ui", "fx", "milestones")]
sys.path.insert(0, HERE)
import levelart  # noqa: E402


def level_outputs(root):
    """What the level art makes in each folder of an art-source root: art/, README.md and <Id>Art.g.cs."""
    out = set()
    for src_root, _ in levelart.SOURCE_ROOTS:
        base = os.path.join(root, src_root)
        if not os.path.isdir(base):
            continue
        for d in os.listdir(base):
            folder = os.path.join(src_root, d)
            out |= files_under(root, os.path.join(folder, "art"))
            for f in ("README.md", f"{d}Art.g.cs"):
                if os.path.isfile(os.path.join(root, folder, f)):
                    out.add(os.path.join(folder, f))
    return out


def files_under(root, rel):
    base = os.path.join(root, rel)
    out = set()
    for dirpath, _, names in os.walk(base):
        for n in names:
            out.add(os.path.relpath(os.path.join(dirpath, n), root))
    return out


def main():
    problems = []
    with tempfile.TemporaryDirectory(prefix="tricktap-art-") as tmp:
        env = dict(os.environ, TRICKTAP_ART_ROOT=tmp)
        for s in SCRIPTS:
            r = subprocess.run([sys.executable, os.path.join(HERE, s)], env=env, capture_output=True, text=True)
            if r.returncode != 0:
                problems.append(f"{s} failed:\n{r.stdout}{r.stderr}")
        made = set()
        for rel in OWNED:
            made |= files_under(tmp, rel)
        made |= level_outputs(tmp)
        committed = set()
        for rel in OWNED:
            committed |= {f for f in files_under(REPO, rel) if os.path.basename(f) != "README.md" or f in made}
        committed |= level_outputs(REPO)
        for f in sorted(made - committed):
            problems.append(f"not committed: {f}")
        for f in sorted(committed - made):
            problems.append(f"no source makes it any more: {f}")
        for f in sorted(made & committed):
            if not filecmp.cmp(os.path.join(tmp, f), os.path.join(REPO, f), shallow=False):
                problems.append(f"differs from what its source makes: {f}")
    if problems:
        print("Art outputs are not current. Run the art scripts again (python3 tools/art/make_levels.py <Id>, "
              "make_ui.py, make_milestones.py) and commit what they write:")
        print("\n".join("  " + p for p in problems[:60]))
        if len(problems) > 60:
            print(f"  ... and {len(problems) - 60} more")
        return 1
    print(f"art outputs current: {len(made)} files")
    return 0


if __name__ == "__main__":
    sys.exit(main())
