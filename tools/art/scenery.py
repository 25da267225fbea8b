"""Shapes and colours several levels share: scenery, hearts, flowers, houses, rain, whole figures for end pictures.
Level art sources import everything from here: `from scenery import *` gives the palette and shapes of svg.py too."""
import math
import random

import kit
from svg import (ART, ROOT, INK, WHITE, CREAM, SKY, WALL, FLOOR, GRASS, SKIN, HAIR, CHEEK, TEAL, RED, YELLOW, GREEN,
                 BLUE, PURPLE, GREY, ORANGE, darker, svg, write, line2, path, rect, circle, ellipse, star, sparkle,
                 cloud, arc_path, star_points)

BROWN = "#A86E4E"
PINK = "#F49AC1"
WATER = "#6EC3E8"
ASPHALT = "#6E6878"
PAVE = "#CFC8D6"
RAINSKY = "#A9B8C9"
SNOW = "#F4F8FC"


def figure(parts, s, show, dx=0, dy=0):
    """A whole character as one group (for final pictures), frame top left at (dx, dy)."""
    out = ""
    for p in sorted((p for p in parts if p.name in show), key=lambda p: p.order):
        out += f'<g transform="translate({dx} {dy}) scale({s})">{p.body}</g>\n'
    return out


def heart(cx, cy, r, fill=RED, sw=4):
    return path(f"M{cx} {cy + r} C{cx - 1.6 * r} {cy} {cx - 1.1 * r} {cy - 1.2 * r} {cx} {cy - 0.45 * r} "
                f"C{cx + 1.1 * r} {cy - 1.2 * r} {cx + 1.6 * r} {cy} {cx} {cy + r} Z", fill, sw)


def sky_gradient(ident, top=SKY, bottom=CREAM):
    return (f'<defs><linearGradient id="{ident}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="1" stop-color="{bottom}"/></linearGradient></defs>\n')


def flower(x, y, petal, centre=YELLOW, r=9):
    out = "".join(circle(x + r * math.cos(a), y + r * math.sin(a), r * 0.75, petal, 3)
                  for a in [i * 2 * math.pi / 5 - math.pi / 2 for i in range(5)])
    return out + circle(x, y, r * 0.6, centre, 3)


def tree(x, y, s=1.0):
    return (rect(x - 14 * s, y - 10 * s, 28 * s, 120 * s, 8, BROWN) +
            path(f"M{x - 80 * s} {y} Q{x - 100 * s} {y - 60 * s} {x - 50 * s} {y - 80 * s} Q{x - 40 * s} {y - 140 * s} "
                 f"{x + 10 * s} {y - 130 * s} Q{x + 70 * s} {y - 150 * s} {x + 70 * s} {y - 90 * s} Q{x + 110 * s} {y - 60 * s} "
                 f"{x + 80 * s} {y} Z", GREEN))


# ------------------------------------------------------------------------------------------------ Level70


def house(x, w, h, colour, roof, ground=820):
    """A terraced house front standing on the pavement line."""
    top = ground - h
    out = rect(x, top, w, h, 6, colour)
    out += path(f"M{x - 10} {top + 4} L{x + w / 2} {top - 70} L{x + w + 10} {top + 4} Z", roof)
    for wx in (x + 22, x + w - 72):
        out += rect(wx, top + 40, 50, 60, 6, "#DDEAF5", 4) + f'<path d="M{wx + 25} {top + 40} L{wx + 25} {top + 100}" stroke="{INK}" stroke-width="3"/>\n'
    out += rect(x + w / 2 - 26, ground - 96, 52, 96, 8, darker(colour, 0.7))
    out += circle(x + w / 2 + 14, ground - 48, 4, YELLOW, 2)
    return out


def rain_streaks(w, h, n, seed, colour=WHITE, opacity=0.7, length=(36, 64), slant=10):
    rng = random.Random(seed)
    out = ""
    for _ in range(n):
        x, y, l = rng.uniform(0, w), rng.uniform(0, h), rng.uniform(*length)
        out += (f'<path d="M{x:.0f} {y:.0f} L{x - slant * l / 60:.0f} {y + l:.0f}" stroke="{colour}" stroke-width="4" '
                f'stroke-linecap="round" opacity="{opacity}"/>\n')
    return out


def puddle(cx, cy, rx, ry):
    return ellipse(cx, cy, rx, ry, "#8FB0CC", 3) + ellipse(cx - rx * 0.3, cy - ry * 0.2, rx * 0.3, ry * 0.25, WHITE, 0, 'opacity="0.6"')


def sad_eyes():
    """Open eyes under brows raised in the middle, and a tear: sad, not cross."""
    return (kit.eyes("open") + path("M86 100 Q94 92 106 90", "none", 4) + path("M154 100 Q146 92 134 90", "none", 4) +
            path("M90 124 Q86 132 90 136 Q96 136 94 128 Z", BLUE, 2.5))


def with_sad_eyes(parts):
    """The kit's parts with the sad eyes added (the kit has none)."""
    return parts + [kit.Part("eyes_sad", (78, 84, 84, 60), sad_eyes(), 9, "eyes, sad", None, "swapped by state")]


# ------------------------------------------------------------------------------------------------ level82


# ------------------------------------------------------------------------------------------------ numerals

# Digits and signs as strokes in a unit box (x 0..1 across 0.62 of the height, y 0..1 down), so that numbers read
# at a glance on any tile without depending on a font.
_GLYPHS = {
    "0": "M0.5 0 C0.05 0 0.05 1 0.5 1 C0.95 1 0.95 0 0.5 0 Z",
    "1": "M0.22 0.22 L0.56 0 L0.56 1 M0.28 1 L0.84 1",
    "2": "M0.1 0.28 C0.12 0.02 0.9 -0.04 0.88 0.3 C0.86 0.52 0.32 0.7 0.08 1 L0.94 1",
    "3": "M0.12 0.13 C0.4 -0.06 0.9 0.02 0.86 0.26 C0.83 0.43 0.6 0.47 0.42 0.48 C0.62 0.48 0.95 0.55 0.92 0.76 "
         "C0.88 1.03 0.34 1.05 0.08 0.87",
    "4": "M0.7 1 L0.7 0 L0.04 0.68 L0.98 0.68",
    "5": "M0.86 0 L0.2 0 L0.12 0.44 C0.42 0.34 0.93 0.4 0.9 0.7 C0.87 1.03 0.34 1.05 0.08 0.87",
    "6": "M0.8 0.06 C0.5 -0.06 0.1 0.12 0.1 0.62 C0.1 1.04 0.88 1.06 0.88 0.66 C0.88 0.32 0.3 0.32 0.12 0.6",
    "7": "M0.08 0 L0.92 0 L0.4 1",
    "8": "M0.5 0.47 C0.05 0.4 0.12 0 0.5 0 C0.88 0 0.95 0.4 0.5 0.47 C0.02 0.54 0.06 1 0.5 1 C0.94 1 0.98 0.54 0.5 0.47 Z",
    "9": "M0.88 0.4 C0.7 0.68 0.12 0.66 0.12 0.34 C0.12 -0.06 0.9 -0.06 0.9 0.38 C0.9 0.88 0.5 1.04 0.2 0.94",
    "+": "M0.5 0.12 L0.5 0.88 M0.12 0.5 L0.88 0.5",
    "=": "M0.1 0.33 L0.9 0.33 M0.1 0.67 L0.9 0.67",
    "?": "M0.14 0.24 C0.16 -0.04 0.86 -0.06 0.86 0.26 C0.86 0.5 0.5 0.5 0.5 0.7 M0.5 0.95 L0.5 0.96",
}


def glyph_path(ch, cx, cy, h):
    """The path of one digit or sign, its box of height h centred on (cx, cy)."""
    w = h * (1.0 if ch in "+=" else 0.62)
    x0, y0 = cx - w / 2, cy - h / 2
    out, num = [], []
    for tok in _GLYPHS[ch].replace(",", " ").split():
        if tok[0].isalpha():
            out.append(tok[0])
            tok = tok[1:]
            if not tok:
                continue
        num.append(float(tok))
        if len(num) == 2:
            out.append(f"{x0 + num[0] * w:.1f} {y0 + num[1] * h:.1f}")
            num = []
    return " ".join(out)


def numeral(text, cx, cy, h, colour=WHITE, width=None, outline=5, gap=0.18):
    """A number (or sign) drawn as thick strokes with an ink outline, centred on (cx, cy), h tall."""
    width = width or max(6, round(h * 0.17))
    widths = [h * (1.0 if ch in "+=" else 0.62) for ch in text]
    total = sum(widths) + gap * h * (len(text) - 1)
    x = cx - total / 2
    out = ""
    for ch, w in zip(text, widths):
        out += line2(glyph_path(ch, x + w / 2, cy, h), width, colour, outline)
        x += w + gap * h
    return out


# ------------------------------------------------------------------------------------------------ answer cards

def answer_card(w, h, colour=BLUE, pressed=False):
    """An answer that looks pressable: a rounded card in an interface colour with a 6 px darker bottom edge. Pressed,
    the face sits 4 px lower and the edge is gone (the label moves down with it). The view box is w x h."""
    edge, sink = 6, 4
    face_h = h - edge - 5
    if pressed:
        return rect(2.5, 2.5 + sink, w - 5, face_h, 24, colour) + rect(14, 10 + sink, w - 28, 10, 5, WHITE, 0, 'opacity="0.35"')
    return (rect(2.5, 2.5 + edge, w - 5, face_h, 24, darker(colour, 0.72)) + rect(2.5, 2.5, w - 5, face_h, 24, colour) +
            rect(14, 10, w - 28, 10, 5, WHITE, 0, 'opacity="0.35"'))
