"""level83: flower heads go back to the pots their labels show."""
import math
import random

import kit
from levelart import Level, Entry
from scenery import *


def tulip(cx, cy, r=44):
    return (path(f"M{cx - r} {cy - r * 0.6} L{cx - r * 0.45} {cy - r * 0.2} L{cx} {cy - r} L{cx + r * 0.45} {cy - r * 0.2} "
                 f"L{cx + r} {cy - r * 0.6} Q{cx + r * 1.05} {cy + r * 0.8} {cx} {cy + r * 0.9} Q{cx - r * 1.05} {cy + r * 0.8} {cx - r} {cy - r * 0.6} Z", RED) +
            f'<path d="M{cx - r * 0.4} {cy} Q{cx} {cy + r * 0.6} {cx + r * 0.4} {cy}" fill="none" stroke="{INK}" stroke-width="3" opacity="0.35"/>\n')


def sunflower(cx, cy, r=46):
    petals = "".join(ellipse(cx + r * 0.78 * math.cos(a), cy + r * 0.78 * math.sin(a), r * 0.34, r * 0.2, YELLOW, 3,
                             f'transform="rotate({math.degrees(a):.0f} {cx + r * 0.78 * math.cos(a):.1f} {cy + r * 0.78 * math.sin(a):.1f})"')
                     for a in [i * 2 * math.pi / 12 for i in range(12)])
    seeds = "".join(circle(cx + dx, cy + dy, 3, darker(BROWN, 0.7), 0) for dx, dy in ((-8, -6), (6, -8), (0, 4), (-10, 8), (10, 6), (2, -14), (-2, 14)))
    return petals + circle(cx, cy, r * 0.5, BROWN) + seeds


def bluebell(cx, cy, r=44):
    bell = lambda x, y, k: path(f"M{x - 16 * k} {y - 20 * k} Q{x} {y - 30 * k} {x + 16 * k} {y - 20 * k} L{x + 20 * k} {y + 14 * k} "
                                f"L{x + 12 * k} {y + 8 * k} L{x + 6 * k} {y + 16 * k} L{x} {y + 8 * k} L{x - 6 * k} {y + 16 * k} "
                                f"L{x - 12 * k} {y + 8 * k} L{x - 20 * k} {y + 14 * k} Z", BLUE, 4)
    stem = f'<path d="M{cx} {cy + r} Q{cx - 4} {cy} {cx + 14} {cy - r * 0.9}" fill="none" stroke="{INK}" stroke-width="12" stroke-linecap="round"/>\n' \
           f'<path d="M{cx} {cy + r} Q{cx - 4} {cy} {cx + 14} {cy - r * 0.9}" fill="none" stroke="{GREEN}" stroke-width="6" stroke-linecap="round"/>\n'
    return stem + bell(cx - 20, cy - r * 0.25, 0.9) + bell(cx + 22, cy + r * 0.05, 0.9) + bell(cx - 4, cy + r * 0.55, 0.8)


FLOWERS = {"tulip": tulip, "sunflower": sunflower, "bluebell": bluebell}


def build():
    L = Level("level83", "Three flower heads have fallen onto the upper shelf; three pots stand on the lower "
              "shelf, each with a bare stem and a label that shows its flower. The pots' colours do not match the "
              "flowers (the red tulip belongs in the yellow pot): the labels decide. Each head dragged onto its own "
              "stem stays there; a head dropped anywhere else glides back. With all three home they bloom.")
    bg = rect(0, 0, 750, 1000, 0, WALL, 0)
    bg += "".join(rect(x, 0, 40, 1000, 0, darker(WALL, 0.96), 0) for x in range(20, 750, 80))
    bg += sky_gradient("sky83", "#BFE6F5", "#EAF7FC") + rect(200, 40, 350, 250, 14, WHITE) + rect(220, 60, 310, 210, 6, "url(#sky83)", 4)
    bg += circle(470, 120, 30, YELLOW, 4) + cloud(300, 150, 0.4, WHITE, 3) + rect(370, 60, 10, 210, 3, WHITE, 3)
    # upper shelf (the fallen heads lie here) and lower shelf (the pots)
    for y in (380, 922):
        bg += rect(20, y, 710, 26, 8, BROWN) + rect(60, y + 26, 22, 40, 6, darker(BROWN, 0.8), 4) + rect(668, y + 26, 22, 40, 6, darker(BROWN, 0.8), 4)
    L.put("bg", 750, 1000, bg, 375, 680, "a sunny wall with a window, an upper shelf and a lower shelf", order=0,
          script="(background)")

    # pots: (pot colour, flower on its label); slot index = the head's name minus one
    pots = [(YELLOW, "tulip"), (BLUE, "sunflower"), (RED, "bluebell")]
    xs = (165, 375, 585)
    for i, ((colour, fl), x) in enumerate(zip(pots, xs)):
        p = line2("M90 8 L90 118", 10, GREEN, 4) + path("M90 70 Q60 50 44 66 Q62 84 90 78 Z", GREEN, 4)
        p += path("M22 118 L158 118 L146 268 Q144 282 130 282 L50 282 Q36 282 34 268 Z", colour)
        p += rect(14, 110, 152, 30, 10, darker(colour, 0.88))
        p += rect(52, 166, 76, 76, 12, WHITE, 4) + f'<g transform="translate(90 204) scale(0.62) translate({-90} {-204})">{FLOWERS[fl](90, 204, 44)}</g>'
        L.put(f"pot_{i}", 180, 290, p, x, 957, f"pot {i}: {colour} pot with a bare stem; its label shows a {fl}",
              "stays", order=2, script=f"(pot for slot {i})")
    for i, x in enumerate(xs):
        dash = f'<circle cx="50" cy="50" r="42" fill="{WHITE}" fill-opacity="0.55" stroke="{INK}" stroke-width="5" stroke-dasharray="12 10" stroke-linecap="round"/>\n'
        L.put(f"slot_{i}", 100, 100, dash, x, 817, f"dashed ring at the top of pot {i}'s stem (position[{i}])",
              f"hidden once its flower has settled", order=3, script=f"position[{i}]", end=False)
    # the heads: name "1" is the tulip, "2" the sunflower, "3" the bluebell; they lie mixed up on the upper shelf
    heads = [("1", "tulip", 560), ("2", "sunflower", 190), ("3", "bluebell", 375)]
    for name, fl, x in heads:
        i = int(name) - 1
        L.put(f"flower_{name}", 120, 120, FLOWERS[fl](60, 60, 44), x, 505,
              f"flower head \"{name}\": the {fl} (Move[{i}], DragObject)",
              f"dragged (lift to \"tools\" while held); within 0.5 of slot {i} it glides onto it in 1 s; dropped 0.5 or "
              f"more away it glides back to position_back[{i}] (its start) in 1 s; at the end it grows to 1.2",
              order=20 + i, script=f"Move[{i}] \"{name}\" (DragObject)", end_at=(xs[i], 817), layer="tools",
              hit=(110, 110))
        L.point(f"position_back[{i}]", x, 505, f"where head \"{name}\" returns (its place on the upper shelf)")
    for i, x in enumerate(xs):
        L.point(f"position[{i}]", x, 817, f"slot {i}: the top of pot {i}'s stem, world y -1.5")
    return L
