"""LevelB8: four puffer fish rest on the sea floor; poked, each puffs up and floats away, and one was hiding the crab."""
import math

from levelart import Level
from scenery import *

SEA_TOP, SEA_BOTTOM = "#7CCBEB", "#3F8FC4"
SAND = "#EED9A6"
FISH = ((120, 925, YELLOW, 380), (290, 935, ORANGE, 330), (460, 925, PINK, 410), (630, 935, TEAL, 350))
TARGET = 2
SMALL_W, SMALL_H = 170, 120
BIG = 230


def small_puffer(colour):
    """A puffer at rest: an oval fish facing left, flat spines, big eyes."""
    w, h = SMALL_W, SMALL_H
    out = path(f"M{w - 38} {h / 2} L{w - 4} {h / 2 - 26} Q{w - 14} {h / 2} {w - 4} {h / 2 + 26} Z", darker(colour, 0.85), 4)
    out += ellipse(w / 2 - 10, h / 2 + 4, 70, 48, colour)
    out += path(f"M{w / 2 - 70} {h / 2 + 12} Q{w / 2 - 10} {h / 2 + 62} {w / 2 + 52} {h / 2 + 18} Q{w / 2 - 10} {h / 2 + 42} {w / 2 - 70} {h / 2 + 12} Z",
                WHITE, 0, 'opacity="0.55"')
    out += "".join(path(f"M{x} {y} l6 -8", "none", 3, 'opacity="0.6"') for x, y in ((70, 30), (96, 26), (122, 32), (84, 44), (110, 42)))
    out += path(f"M{w / 2 + 6} {h / 2 + 4} Q{w / 2 + 24} {h / 2 - 6} {w / 2 + 30} {h / 2 + 14} Q{w / 2 + 16} {h / 2 + 18} {w / 2 + 6} {h / 2 + 4} Z",
                darker(colour, 0.85), 3.5)
    out += circle(48, 48, 15, WHITE, 4) + circle(45, 50, 7, INK, 0) + circle(43, 47, 2.5, WHITE, 0)
    out += ellipse(18, 70, 6, 5, "#B8485A", 3)
    return out


def big_puffer(colour):
    """Puffed up into a spiky ball, cheeks round, mouth an 'o'. Drawn upside down: it turns over as it rises."""
    s, c = BIG, BIG / 2
    r = 88
    spikes = ""
    for i in range(18):
        a = math.radians(i * 20)
        x0, y0 = c + (r - 6) * math.cos(a), c + (r - 6) * math.sin(a)
        x1, y1 = c + (r + 18) * math.cos(a), c + (r + 18) * math.sin(a)
        spikes += path(f"M{x0 + 7 * math.sin(a):.1f} {y0 - 7 * math.cos(a):.1f} L{x1:.1f} {y1:.1f} L{x0 - 7 * math.sin(a):.1f} {y0 + 7 * math.cos(a):.1f} Z", WHITE, 3.5)
    face = spikes
    face += path(f"M{c + r - 6} {c} L{c + r + 26} {c - 24} Q{c + r + 16} {c} {c + r + 26} {c + 24} Z", darker(colour, 0.85), 4)
    face += circle(c, c, r, colour)
    face += path(f"M{c - r + 10} {c + 20} Q{c} {c + r + 10} {c + r - 10} {c + 20} Q{c} {c + 56} {c - r + 10} {c + 20} Z", WHITE, 0, 'opacity="0.55"')
    face += "".join(circle(c + dx, c + dy, 4, darker(colour, 0.7), 0) for dx, dy in ((-30, -50), (10, -60), (40, -40), (-50, -20), (30, -10)))
    face += circle(c - 34, c - 18, 18, WHITE, 4) + circle(c - 38, c - 16, 8, INK, 0) + circle(c - 40, c - 20, 3, WHITE, 0)
    face += circle(c + 16, c - 18, 18, WHITE, 4) + circle(c + 12, c - 16, 8, INK, 0) + circle(c + 10, c - 20, 3, WHITE, 0)
    face += ellipse(c - 60, c + 16, 12, 8, CHEEK, 0, 'opacity="0.7"') + ellipse(c + 40, c + 16, 12, 8, CHEEK, 0, 'opacity="0.7"')
    face += ellipse(c - 12, c + 26, 10, 12, "#B8485A", 4)
    return f'<g transform="rotate(180 {c} {c})">\n{face}</g>\n'


def crab():
    w, h = 110, 74
    red = "#E8604B"
    out = ""
    for side in (-1, 1):
        for k in range(3):
            x0 = w / 2 + side * (16 + k * 8)
            out += path(f"M{x0} {44} L{x0 + side * 14} {58 + k * 2} L{x0 + side * 12} {70}", "none", 4)
    out += line2(f"M{w / 2 - 22} 40 L14 22", 6, red, 3) + line2(f"M{w / 2 + 22} 40 L{w - 14} 22", 6, red, 3)
    out += path("M4 20 Q6 4 18 6 L16 16 L24 14 Q26 26 12 28 Z", red, 3.5)
    out += path(f"M{w - 4} 20 Q{w - 6} 4 {w - 18} 6 L{w - 16} 16 L{w - 24} 14 Q{w - 26} 26 {w - 12} 28 Z", red, 3.5)
    out += ellipse(w / 2, 46, 30, 20, red)
    out += line2(f"M{w / 2 - 10} 30 L{w / 2 - 12} 16", 3, red, 2.5) + line2(f"M{w / 2 + 10} 30 L{w / 2 + 12} 16", 3, red, 2.5)
    out += circle(w / 2 - 12, 14, 6, WHITE, 3) + circle(w / 2 + 12, 14, 6, WHITE, 3)
    out += circle(w / 2 - 12, 15, 2.5, INK, 0) + circle(w / 2 + 12, 15, 2.5, INK, 0)
    out += path(f"M{w / 2 - 8} 50 Q{w / 2} 56 {w / 2 + 8} 50", "none", 3)
    return w, h, out


def background():
    top = 180
    bg = sky_gradient("seaB8", SEA_TOP, SEA_BOTTOM) + '<rect x="0" y="0" width="750" height="1000" fill="url(#seaB8)"/>\n'
    # light from above
    bg += "".join(path(f"M{x} -10 L{x + 60} -10 L{x + 160} 620 L{x + 100} 620 Z", WHITE, 0, 'opacity="0.12"') for x in (40, 300, 540))
    sand_y = 860 - top
    bg += path(f"M-10 {sand_y + 10} Q180 {sand_y - 20} 380 {sand_y + 6} Q560 {sand_y + 26} 760 {sand_y - 4} L760 1010 L-10 1010 Z", SAND)
    bg += "".join(ellipse(x, y, 5, 3, darker(SAND, 0.85), 0) for x, y in ((60, 760), (200, 820), (330, 780), (520, 840), (690, 790), (420, 900)))
    # seaweed and rocks at the sides
    for x, h in ((30, 260), (70, 200), (700, 240), (730, 180)):
        bg += line2(f"M{x} {sand_y + 20} Q{x - 30} {sand_y + 20 - h / 3} {x} {sand_y + 20 - 2 * h / 3} Q{x + 26} {sand_y + 20 - h * 0.85} {x + 6} {sand_y + 20 - h}", 14, GREEN, 4)
    bg += path(f"M540 {sand_y + 10} Q560 {sand_y - 60} 620 {sand_y - 50} Q660 {sand_y - 40} 670 {sand_y + 12} Z", GREY)
    bg += path(f"M180 {sand_y + 8} Q196 {sand_y - 36} 236 {sand_y - 30} Q262 {sand_y - 20} 266 {sand_y + 10} Z", darker(GREY, 0.9))
    # what the other fish rest on: a shell, a starfish, a pebble
    bg += path(f"M96 {960 - top} Q120 {920 - top} 144 {960 - top} Z", "#F7C6C6", 4) + \
        "".join(path(f"M120 {958 - top} L{120 + dx} {930 - top}", "none", 3) for dx in (-14, 0, 14))
    bg += star(290, 965 - top, 24, ORANGE, 4)
    bg += ellipse(630, 968 - top, 26, 14, GREY, 4)
    # bubbles rising from behind the fish that hides the crab
    x = FISH[TARGET][0] + 50
    bg += "".join(circle(x + dx, y - top, r, WHITE, 3, 'fill-opacity="0.5"') for dx, y, r in ((0, 840, 9), (12, 790, 6), (-4, 750, 8), (8, 700, 5)))
    bg += "".join(circle(x, y, r, WHITE, 3, 'fill-opacity="0.4"') for x, y, r in ((160, 200, 10), (180, 160, 6), (600, 260, 8), (620, 220, 5)))
    return bg


def build():
    L = Level("LevelB8", "Four small puffer fish rest on the sandy sea floor. A tap makes one puff up into a spiky "
              "ball that turns over as it floats up; under three of them lie a shell, a starfish and a pebble, under "
              f"the third from the left ({TARGET}) the crab. The crab can be tapped 0.5 s after its fish was: that wins. "
              "Nothing fails.")
    L.put("bg", 750, 1000, background(), 375, 680, "the sea: blue water with light from above, sand with seaweed and "
          "rocks, a shell, a starfish and a pebble where the fish rest, bubbles rising by one of them", order=0,
          script="(background)")
    cw, ch, cbody = crab()
    cx, cy = FISH[TARGET][0] - 8, FISH[TARGET][1] + 8
    L.put("crab", cw, ch, cbody, cx, cy, "a little red crab hidden behind the third puffer (crab)",
          "tappable 0.5 s after its puffer was tapped; a tap wins", order=5, script="crab (ClickObject)", hit=(cw + 20, ch + 20))
    for i, (x, y, colour, float_y) in enumerate(FISH):
        L.put(f"puffer{i}", SMALL_W, SMALL_H, small_puffer(colour), x, y, f"a small puffer fish resting on the sand",
              "a tap hides it and shows its puffed-up self", order=10 + i, script=f"smallPuffers[{i}] (ClickObject)"
              + (", targetPuffer" if i == TARGET else ""), hit=(SMALL_W - 10, SMALL_H - 10), end=False)
        e = L.put(f"puffed{i}", BIG, BIG, big_puffer(colour), x, y - 20, "the same fish puffed up into a spiky ball "
                  "(drawn upside down)", f"shown when tapped; rises to y {float_y} in 1 s while it turns to 185 degrees",
                  order=20 + i, script=f"bigPuffers[{i}]", start=False, end_at=(x, float_y))
        e.end_rot = 185
        L.point(f"float{i}", x, float_y, f"where bigPuffers[{i}] floats up to (floatTragets[{i}])")
    return L
