"""LevelB10: a kitten wants a fish bigger than 3, and the pond has only a 1, a 2 and a 3; two fish pushed together
become one of their summed size."""
import math

from levelart import Level
from scenery import *

POND, POND_DEEP = "#7FCFEA", "#5FB6D9"
FUR = "#F2A65A"
# value: colour; every fish is drawn at a length that grows with its number, the number large on its side
FISH = {1: YELLOW, 2: ORANGE, 3: BLUE, 4: PURPLE, 5: RED, 6: GREEN}
START = {1: (170, 540), 2: (560, 650), 3: (270, 910)}   # the fish in the pond at the start (fishs[0..2])
ORIGIN = (375, 667)


def length(v):
    return 100 + 38 * (v - 1)


def fish_body(v):
    """A round fish facing left with a big number on its side, in a box of length x 0.72 length (plus the tail)."""
    L = length(v)
    w, h = L + 40, round(L * 0.72)
    cx, cy, rx, ry = L / 2 + 6, h / 2, L / 2, h / 2 - 6
    colour = FISH[v]
    out = path(f"M{cx + rx - 10} {cy} L{w - 4} {cy - ry * 0.7} Q{w - 14} {cy} {w - 4} {cy + ry * 0.7} Z", darker(colour, 0.85))
    out += path(f"M{cx - rx * 0.1} {cy - ry + 4} Q{cx + rx * 0.2} {cy - ry - 22} {cx + rx * 0.5} {cy - ry + 8} Z", darker(colour, 0.85), 4)
    out += ellipse(cx, cy, rx, ry, colour)
    out += path(f"M{cx - rx * 0.2} {cy + ry * 0.55} Q{cx + rx * 0.3} {cy + ry * 1.02} {cx + rx * 0.75} {cy + ry * 0.4}", "none", 4, 'opacity="0.35"')
    out += circle(cx - rx * 0.62, cy - ry * 0.25, max(7, L * 0.055), WHITE, 4) + circle(cx - rx * 0.64, cy - ry * 0.24, max(3.5, L * 0.027), INK, 0)
    out += path(f"M{cx - rx + 6} {cy + ry * 0.18} Q{cx - rx + 16} {cy + ry * 0.3} {cx - rx + 24} {cy + ry * 0.16}", "none", 4)
    # the number: a white disc on its side with the numeral large on it
    nr = ry * 0.72
    out += circle(cx + rx * 0.12, cy + 2, nr, WHITE, 4)
    out += numeral(str(v), cx + rx * 0.12, cy + 2, nr * 1.2, INK, outline=0)
    return w, h, out


def kitten():
    """A sitting kitten on the bank, licking its lips, with a thought of a big fish."""
    out = ellipse(100, 150, 62, 54, FUR)                                   # body
    out += path("M150 170 Q200 160 196 116 Q210 150 178 186 Z", FUR, 4)      # tail
    out += path("M56 62 L64 14 L92 46 Z", FUR) + path("M144 62 L136 14 L108 46 Z", FUR)
    out += circle(100, 80, 50, FUR)
    out += path("M66 52 L68 30 L82 46 Z", PINK, 3) + path("M134 52 L132 30 L118 46 Z", PINK, 3)
    out += ellipse(82, 78, 7, 9, INK, 0) + ellipse(118, 78, 7, 9, INK, 0) + circle(84, 74, 2.5, WHITE, 0) + circle(120, 74, 2.5, WHITE, 0)
    out += path("M95 94 L105 94 L100 100 Z", PINK, 3) + path("M100 100 Q92 110 86 104 M100 100 Q108 110 114 104", "none", 3.5)
    out += path("M108 106 Q112 116 118 108", PINK, 3)                     # tongue out: hungry
    out += "".join(path(d, "none", 3) for d in ("M70 96 L40 90", "M70 102 L40 106", "M130 96 L160 90", "M130 102 L160 106"))
    out += ellipse(78, 198, 18, 10, FUR) + ellipse(122, 198, 18, 10, FUR)
    return out


def bubble():
    out = circle(26, 150, 8, WHITE, 4) + circle(44, 128, 12, WHITE, 4)
    out += path("M60 20 Q70 2 110 8 Q150 -2 170 22 Q204 30 194 64 Q204 96 166 104 Q140 122 106 108 Q70 118 58 94 Q30 80 44 54 Q34 30 60 20 Z", WHITE, 4)
    out += ellipse(122, 60, 46, 28, "#D9D2E6", 4) + path("M164 60 L188 40 L184 80 Z", "#D9D2E6", 4)
    out += numeral("?", 124, 60, 36, INK, outline=0)
    return out


def background():
    bg = sky_gradient("skyB10", "#9FD8F0", CREAM) + '<rect x="0" y="0" width="750" height="300" fill="url(#skyB10)"/>\n'
    bg += cloud(600, 90, 0.6, WHITE, 4)
    bg += path("M-10 150 Q200 120 380 150 Q560 180 760 140 L760 1010 L-10 1010 Z", GRASS)
    bg += path("M40 330 Q24 262 130 258 Q375 236 630 258 Q728 264 722 340 Q744 620 726 900 Q730 992 610 990 "
               "Q375 1004 140 990 Q20 994 26 900 Q8 620 40 330 Z", POND)
    bg += ellipse(375, 640, 300, 270, POND_DEEP, 0, 'opacity="0.45"')
    for x, y in ((110, 380), (640, 460), (420, 800), (150, 760), (600, 900)):
        bg += path(f"M{x - 30} {y} q15 -10 30 0 q15 10 30 0", "none", 4, f'opacity="0.8" stroke="{WHITE}"').replace(f'stroke="{INK}" ', "")
    bg += "".join(ellipse(x, y, 44, 16, GREEN, 4) + path(f"M{x} {y} L{x + 30} {y - 8}", "none", 3) for x, y in ((680, 320), (80, 900)))
    bg += flower(690, 308, PINK) + "".join(flower(x, y, c) for x, y, c in ((40, 200, RED), (700, 210, WHITE), (200, 190, YELLOW)))
    return bg


def build():
    L = Level("LevelB10", "A pond on a sunny day. A hungry kitten sits on the bank dreaming of a big fish; in the "
              "water swim three round fish with large numbers on their sides, 1, 2 and 3, each as big as its number. "
              "Pushed into another, a fish merges with it into one fish of the two numbers together (the inactive "
              "fish 3 to 6 wait for that); a fish bigger than 3 swims to the middle and the kitten has its dinner.")
    L.put("bg", 750, 1000, background(), 375, 680, "a sunny pond in the grass with lily pads and flowers", order=0,
          script="(background)")
    L.put("kitten", 210, 212, kitten(), 190, 300, "a hungry orange kitten on the bank, tongue out", order=5,
          script="(scenery)")
    L.put("bubble", 210, 160, bubble(), 400, 260, "its thought: a big fish with a question mark", order=6,
          script="(scenery)")
    for i, v in enumerate((1, 2, 3)):
        w, h, body = fish_body(v)
        x, y = START[v]
        L.put(f"fish{v}", w, h, body, x, y, f"a {['yellow', 'orange', 'blue'][i]} fish with a big {v} (fishs[{i}], Fish num {v})",
              "dragged; pushed into another fish, the two merge", order=20 + v, layer="tools",
              script=f"fishs[{i}] (Fish, DragObject)", hit=(length(v) - 10, h - 20, -14, 0), end=False)
    for i, v in enumerate((3, 4, 5, 6)):
        w, h, body = fish_body(v)
        name = "fish3b" if v == 3 else f"fish{v}"
        L.put(name, w, h, body, *ORIGIN, f"the merged fish {v} (fishs[{3 + i}], Fish num {v}), waiting inactive",
              "placed where two fish met, shown growing from a puff", order=30 + v, layer="tools",
              script=f"fishs[{3 + i}] (Fish, DragObject)", hit=(length(v) - 10, h - 20, -14, 0), start=False, end=(v == 4))
    L.value("growFrom", 0.7, "the merged fish's scale when it appears (it grows to 1)")
    return L
