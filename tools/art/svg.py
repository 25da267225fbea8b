"""Small helpers shared by the art scripts: palette, file writing and a few recurring shapes."""
import math
import os

# Outputs go under the repository, or under TRICKTAP_ART_ROOT (the check writes a fresh copy there to compare).
ROOT = os.environ.get("TRICKTAP_ART_ROOT") or os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
ART = os.path.join(ROOT, "src", "TrickTap.Content", "Assets", "art")

INK = "#3B2A4A"
WHITE = "#FFFFFF"
CREAM, SKY, WALL, FLOOR, GRASS = "#FFF6E9", "#BFE6F5", "#F7E3C8", "#D9B48F", "#8CCB6E"
SKIN = ["#F8D5B5", "#F2C6A0", "#D9A47F", "#A86E4E"]
CHEEK = "#F49A9A"
HAIR = ["#6B3E2E", "#2E2433", "#E3B04B", "#C4532E"]
TEAL, RED, YELLOW, GREEN, BLUE, PURPLE, GREY = "#4FB3BF", "#E8505B", "#FFD35C", "#5CC46A", "#4FA3E0", "#9B7FD1", "#B8B2C2"
ORANGE = "#F5A623"


def darker(hex_colour, k=0.78):
    """The same hue, darker: the one shade an object may have."""
    r, g, b = (int(hex_colour[i:i + 2], 16) for i in (1, 3, 5))
    return "#{:02X}{:02X}{:02X}".format(int(r * k), int(g * k), int(b * k))


def svg(w, h, body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            f'{body.strip()}\n</svg>\n')


def write(rel, w, h, body):
    return write_file(os.path.join(ART, rel), w, h, body)


def write_file(path, w, h, body):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(svg(w, h, body))
    return path


def line2(d, width, colour=WHITE, outline=4, extra=""):
    """A stroke with an ink outline: ink underneath, colour on top, round ends."""
    return (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="{width + 2 * outline}" '
            f'stroke-linecap="round" stroke-linejoin="round"{extra}/>\n'
            f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" '
            f'stroke-linecap="round" stroke-linejoin="round"{extra}/>\n')


def shape(tag, fill, sw=5, extra=""):
    return f'<{tag} fill="{fill}" stroke="{INK}" stroke-width="{sw}" stroke-linejoin="round" stroke-linecap="round" {extra}/>\n'


def path(d, fill, sw=5, extra=""):
    return shape(f'path d="{d}"', fill, sw, extra)


def rect(x, y, w, h, rx, fill, sw=5, extra=""):
    return shape(f'rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{rx}"', fill, sw, extra)


def circle(cx, cy, r, fill, sw=5, extra=""):
    return shape(f'circle cx="{cx}" cy="{cy}" r="{r}"', fill, sw, extra)


def ellipse(cx, cy, rx, ry, fill, sw=5, extra=""):
    return shape(f'ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}"', fill, sw, extra)


def star_points(cx, cy, r_out, r_in, n=5, rot=-90):
    pts = []
    for i in range(2 * n):
        r = r_out if i % 2 == 0 else r_in
        a = math.radians(rot + i * 180 / n)
        pts.append(f"{cx + r * math.cos(a):.1f},{cy + r * math.sin(a):.1f}")
    return " ".join(pts)


def star(cx, cy, r, fill, sw=4, extra=""):
    return shape(f'polygon points="{star_points(cx, cy, r, r * 0.48)}"', fill, sw, extra)


def sparkle(cx, cy, r, fill=WHITE, sw=3):
    """A four-pointed twinkle."""
    k = r * 0.28
    d = (f"M{cx} {cy - r} Q{cx + k} {cy - k} {cx + r} {cy} Q{cx + k} {cy + k} {cx} {cy + r} "
         f"Q{cx - k} {cy + k} {cx - r} {cy} Q{cx - k} {cy - k} {cx} {cy - r}Z")
    return path(d, fill, sw)


def cloud(cx, cy, s=1.0, fill=WHITE, sw=5, opacity=1.0):
    """A flat-bottomed cloud built from bumps, centred on (cx, cy); about 200 x 90 at s = 1."""
    def p(x, y):
        return f"{cx + x * s:.1f} {cy + y * s:.1f}"
    d = (f"M{p(-90, 30)} Q{p(-105, 0)} {p(-70, -5)} Q{p(-60, -40)} {p(-20, -30)} Q{p(5, -62)} {p(40, -35)} "
         f"Q{p(80, -40)} {p(78, -5)} Q{p(108, 5)} {p(90, 30)} Z")
    return path(d, fill, sw, f'opacity="{opacity}"')


def arc_path(cx, cy, r, a0, a1):
    """Clockwise arc from angle a0 to a1 in degrees (0 = right, 90 = down)."""
    x0, y0 = cx + r * math.cos(math.radians(a0)), cy + r * math.sin(math.radians(a0))
    x1, y1 = cx + r * math.cos(math.radians(a1)), cy + r * math.sin(math.radians(a1))
    large = 1 if (a1 - a0) % 360 > 180 else 0
    return f"M{x0:.1f} {y0:.1f} A{r} {r} 0 {large} 1 {x1:.1f} {y1:.1f}"
