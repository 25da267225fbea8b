"""What a level's art source describes, and the three kinds of file made from it.

A level's art source (src/TrickTap.Levels/<Id>/<Id>.py) has one function, build(), that returns a Level: every
image the template places (put), every character made from the kit (character), every point, area and number the
template reads (point, area, value). From it come, in that level's folder and for that level only:
  art/*.svg       the images (the game finds them as art/levels/<Id>/*.svg)
  README.md       the table of objects, for template authors and reviewers
  <Id>Art.g.cs    the placement record the template reads (generated)
The people scene's kit characters (src/TrickTap.Content/Scenes/KitPeople/KitPeople.py) are made the same way.
Positions are design pixels on the 750 x 1334 screen, y from the top; world = ((x - 375) / 100, (667 - y) / 100).
"""
import os
import re

import svg

GENERATED_BY = "tools/art/make_levels.py"
REPO = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
# Folders that hold art sources (<root>/<Id>/<Id>.py), with the namespace of the records made there.
SOURCE_ROOTS = ((os.path.join("src", "TrickTap.Levels"), "TrickTap.Levels"),
                (os.path.join("src", "TrickTap.Content", "Scenes"), "TrickTap.Content.Scenes"))


def source_root(level_id):
    """The (root, namespace) whose folder <level_id>/ holds <level_id>.py, or None."""
    for root, namespace in SOURCE_ROOTS:
        if os.path.isfile(os.path.join(REPO, root, level_id, level_id + ".py")):
            return root, namespace
    return None


def source_path(level_id):
    found = source_root(level_id)
    return os.path.join(REPO, found[0], level_id, level_id + ".py") if found else None


def level_ids():
    """Every id with an art source, in a stable order."""
    out = []
    for root, _ in SOURCE_ROOTS:
        base = os.path.join(REPO, root)
        for d in os.listdir(base):
            if os.path.isfile(os.path.join(base, d, d + ".py")):
                out.append(d)
    return sorted(out, key=lambda s: s.lower())


def out_dir(level_id):
    """Where a level's made files go: its own folder (under TRICKTAP_ART_ROOT when the check asks for a copy)."""
    found = source_root(level_id)
    if not found:
        raise SystemExit(f"levelart: {level_id} has no art source <root>/{level_id}/{level_id}.py")
    return os.path.join(svg.ROOT, found[0], level_id)


class Entry:
    def __init__(self, file, size, cx, cy, shows, motion, order, script, start=True, end=True, end_at=None,
                 pivot=None, layer="Bg", hit=None, alpha=1, with_figure=None, swap=None, parent=None):
        self.file, self.size, self.cx, self.cy = file, size, cx, cy
        # A sprite-library picture (category, label): not an object of its own but one look of the figure's part
        # named after the category; the first picture of a category is the look it starts with.
        self.swap = swap
        # The figure part this one hangs from (a hand on its arm), so that it moves along.
        self.parent = parent
        # The hit shape the template gives it: None (none, or the drawn size), r (a circle), (w, h) or (w, h, dx, dy).
        self.hit = hit
        # Its colour's alpha at the start (0: present but unseen until a script fades it in).
        self.alpha = alpha
        # The figure whose root the script hides at the start: the part itself is active inside it.
        self.with_figure = with_figure
        self.shows, self.motion, self.order, self.script = shows, motion, order, script
        self.start, self.end, self.end_at, self.pivot, self.layer = start, end, end_at, pivot, layer
        self.end_rot = 0


class Level:
    """One level's art. `id` is the template name (case kept): it names the art folder and the generated class."""

    def __init__(self, id, intro):
        self.id, self.intro = id, intro
        self.entries, self.points, self.areas, self.values = [], [], [], []
        self.characters = []  # file prefixes whose pieces form one list (a figure)

    @property
    def folder(self):
        return self.id

    def put(self, name, w, h, body, cx, cy, shows, motion="stays", order=0, script="", **kw):
        svg.write_file(os.path.join(out_dir(self.id), "art", f"{name}.svg"), w, h, body)
        e = Entry(f"{name}.svg", (w, h), cx, cy, shows, motion, order, script, **kw)
        self.entries.append(e)
        return e

    def point(self, name, x, y, what):
        """A place the template or script reads (an empty object, a walk target, a centre)."""
        self.points.append((name, x, y, what))

    def area(self, name, cx, cy, w, h, what):
        """A rectangle the template needs (a hit box, a swipe area): centre and size in design pixels."""
        self.areas.append((name, cx, cy, w, h, what))

    def value(self, name, v, what):
        """A length or other number in design pixels (a hit radius, a distance)."""
        self.values.append((name, v, what))

    def group(self, prefix):
        """Every file named `<prefix>_...` becomes one list in the placement record, named without the prefix (a
        figure that is not made from the kit, such as an animal; a set of pieces the template treats alike, such as
        garments that fade or silhouettes matched in turn)."""
        if prefix not in self.characters:
            self.characters.append(prefix)

    def character(self, prefix, parts, s, fcx, fcy, script, base_order=10, hide=(), end_hide=(), end_show=(),
                  end_shift=(0, 0), notes=None, layer="Bg", figure_hidden=None):
        """Writes a kit's parts and places them around the frame centre (fcx, fcy). Every file named
        `<prefix>_...` joins the character's list in the placement record, named without the prefix.
        `figure_hidden`: the name of the figure's root when the script hides the whole figure at the start (its
        parts stay active inside it)."""
        self.group(prefix)
        notes = notes or {}
        for p in parts:
            w, h = p.size(s)
            ox, oy = p.offset(s)
            # Of a sprite-swap part's looks only the one it starts with shows at first.
            start = p.name not in hide and not getattr(p, "alt", False)
            end = (start and p.name not in end_hide) or p.name in end_show
            motion = notes.get(p.name, p.motion)
            self.put(f"{prefix}_{p.name}", w, h, p.svg_body(s), round(fcx + ox), round(fcy + oy),
                     f"{script}: {p.shows}", motion, base_order + 3 * p.order, script, start=start, end=end,
                     end_at=(round(fcx + ox + end_shift[0]), round(fcy + oy + end_shift[1])),
                     pivot=p.pivot_fraction(), layer=layer, with_figure=figure_hidden,
                     swap=getattr(p, "swap", None), parent=getattr(p, "parent", None))


# ------------------------------------------------------------------------------------------------ outputs

def world(x, y):
    return f"({(x - 375) / 100:.2f}, {(667 - y) / 100:.2f})"


def hit_text(hit):
    if hit is None:
        return ""
    if isinstance(hit, (int, float)):
        return f"; hit circle r {hit}"
    w, h, dx, dy = (tuple(hit) + (0, 0))[:4]
    return f"; hit box {w} x {h}" + (f" offset ({dx}, {dy})" if dx or dy else "")


def swap_text(e):
    out = f"; look \"{e.swap[1]}\" of part \"{e.swap[0]}\"" if e.swap else ""
    return out + (f"; hangs from {e.parent}" if e.parent else "")


def guide_rows(L):
    """The placement table rows and the points of one level's guide, ending with a blank line."""
    out = []
    for e in L.entries:
        size = f"{e.size[0]} x {e.size[1]}" if e.size else "-"
        start = ("shown" if e.start else "hidden") + (f" (in {e.with_figure}, hidden)" if e.with_figure else "") + \
            (f", alpha {e.alpha}" if e.alpha != 1 else "")
        motion = e.motion + (f"; pivot {e.pivot}" if e.pivot else "") + hit_text(e.hit) + swap_text(e)
        layer = " (tools)" if e.layer == "tools" else ""
        out.append(f"| `{e.file}` | {e.script} | {e.shows} | {size} | ({e.cx}, {e.cy}) | {world(e.cx, e.cy)} | "
                   f"{e.order}{layer} | {start} | {motion} |")
    if L.points:
        out += ["", "Points (empty objects the script reads):", "", "| name | design (x, y) | world | what |", "|---|---|---|---|"]
        out += [f"| `{n}` | ({x}, {y}) | {world(x, y)} | {what} |" for n, x, y, what in L.points]
    if L.areas:
        out += ["", "Areas (centre and size in design pixels):", "", "| name | centre (x, y) | size | what |", "|---|---|---|---|"]
        out += [f"| `{n}` | ({x}, {y}) | {w} x {h} | {what} |" for n, x, y, w, h, what in L.areas]
    if L.values:
        out += ["", "Numbers (design pixels unless said):", "", "| name | value | what |", "|---|---|---|"]
        out += [f"| `{n}` | {v} | {what} |" for n, v, what in L.values]
    out.append("")
    return out


def readme(L):
    out = [f"# Level art for {L.id}", "",
           f"Made by `{L.id}.py` beside this file through `{GENERATED_BY} {L.id}`; edit that file and run it again "
           "instead of editing `art/` or this table. The template reads the same numbers from "
           f"`{L.id}Art.g.cs`.", "",
           "Every view box is the drawn size in design pixels (100 px = 1 world unit). Positions are the centre of the "
           "image on the 750 x 1334 design screen, **x from the left, y from the top**; the world column gives the "
           "same point in world units (x = (px - 375) / 100, y = (667 - py) / 100, y up). Order is a sorting order "
           "within the level (higher draws in front); layer \"Bg\" unless it says \"tools\" (things that are dragged). "
           "Character parts share one frame: swap the face parts in place, swing limbs about their pivot (the "
           "engine's sprite pivot, 0..1 from the lower left). \"Hidden\" means the object starts inactive.", "",
           L.intro, "",
           "| file | object | shows | size | centre (x, y) | world | order | start | motion |",
           "|---|---|---|---|---|---|---|---|---|"]
    out += guide_rows(L)
    with open(os.path.join(out_dir(L.id), "README.md"), "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(out))


def cs_ident(name):
    """`window_click` -> WindowClick, `positions[0]` -> Positions0, `eyes-love` -> EyesLove."""
    parts = re.split(r"[^0-9A-Za-z]+", name)
    ident = "".join(p[:1].upper() + p[1:] for p in parts if p)
    if not ident or ident[0].isdigit():
        ident = "_" + ident
    return ident


def cs_num(v):
    """A number as a C# float argument: whole numbers as they are, others with the f suffix."""
    return str(int(v)) if float(v).is_integer() else f"{v}f"


def hit_cs(hit):
    if hit is None:
        return ""
    if isinstance(hit, (int, float)):
        return f", new ArtHit(0, 0, {cs_num(hit)})"
    w, h, dx, dy = (tuple(hit) + (0, 0))[:4]
    return f", new ArtHit({', '.join(cs_num(v) for v in (w, h, 0, dx, dy))})"


def alpha_cs(alpha):
    return "" if alpha == 1 else f", Alpha: {alpha}f"


def swap_cs(e):
    out = f', Category: "{e.swap[0]}", Label: "{e.swap[1]}"' if e.swap else ""
    return out + (f', Parent: "{e.parent}"' if e.parent else "")


def csharp_path(level_id):
    return os.path.join(out_dir(level_id), f"{level_id}Art.g.cs")


def csharp(L):
    """The placement record: one ArtPiece per image, a character's pieces as one list (named without the prefix,
    as its animations address them), Vector2 points, ArtArea rectangles and float numbers."""
    fields, seen = [], set()

    def field(ident, text):
        if ident in seen:
            raise ValueError(f"{L.id}: two things are called {ident} in the placement record")
        seen.add(ident)
        fields.append(text)

    groups = {}
    for e in L.entries:
        if e.size is None:
            continue  # a row of the object table only (made from other files)
        px, py = e.pivot if e.pivot else (0.5, 0.5)
        prefix = next((c for c in L.characters if e.file.startswith(c + "_")), None)
        name = e.file[len(prefix) + 1:-4] if prefix else e.file[:-4]
        # A centre worked out by division (813.0) is written as the number it is, not as a double literal.
        piece = (f'new("{L.id}/{e.file}", {cs_num(e.cx)}, {cs_num(e.cy)}, {e.order}, {px}f, {py}f, {str(e.start).lower()}, '
                 f'"{e.layer}", "{name}"{hit_cs(e.hit)}{alpha_cs(e.alpha)}{swap_cs(e)})')
        if prefix:
            groups.setdefault(prefix, []).append(piece)
        else:
            field(cs_ident(e.file[:-4]), f"    public static readonly ArtPiece {cs_ident(e.file[:-4])} = {piece};")
    for g, pieces in groups.items():
        field(cs_ident(g), "\n".join([f"    public static readonly ArtPiece[] {cs_ident(g)} =", "    {"] +
                                     [f"        {p}," for p in pieces] + ["    };"]))
    for n, x, y, _ in L.points:
        field(cs_ident(n), f"    public static readonly Vector2 {cs_ident(n)} = new({cs_num(x)}, {cs_num(y)});")
    for n, x, y, w, h, _ in L.areas:
        field(cs_ident(n), f"    public static readonly ArtArea {cs_ident(n)} = new({cs_num(x)}, {cs_num(y)}, {cs_num(w)}, {cs_num(h)});")
    for n, v, _ in L.values:
        field(cs_ident(n), f"    public const float {cs_ident(n)} = {v}f;")
    lines = ["// <auto-generated>",
             f"// Made by {GENERATED_BY} {L.id} from {L.id}.py beside this file; run it again instead of editing this file.",
             "// </auto-generated>",
             f"namespace {source_root(L.id)[1]};", "",
             f"/// <summary>Where the art of {L.id} sits (design pixels, y from the top).</summary>",
             f"internal static class {L.id}Art", "{"] + fields + ["}", ""]
    dest = csharp_path(L.id)
    os.makedirs(os.path.dirname(dest), exist_ok=True)
    with open(dest, "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(lines))


def layouts(L, folder):
    """Start and end scene layouts for tools/art/SvgRender --scene (to check a level by eye)."""
    os.makedirs(folder, exist_ok=True)
    base = os.path.join(out_dir(L.id), "art")
    for state in ("start", "end"):
        rows = []
        for e in sorted(L.entries, key=lambda e: e.order):
            if e.size is None:
                continue
            shown = (e.start and not e.with_figure and e.alpha > 0) if state == "start" else e.end
            if not shown:
                continue
            x, y = (e.end_at or (e.cx, e.cy)) if state == "end" else (e.cx, e.cy)
            rot = e.end_rot if state == "end" else 0
            rows.append(f"{os.path.join(base, e.file)} {x} {y} 1 {rot}")
        with open(os.path.join(folder, f"{L.id}_{state}.txt"), "w") as f:
            f.write("\n".join(rows) + "\n")
