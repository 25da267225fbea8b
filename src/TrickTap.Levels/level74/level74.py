"""level74: the curtains of a dark bedroom are dragged open."""
import math
import random

import kit
from levelart import Level, Entry
from scenery import *


def pleats(w, h, colour, inner_edge_right=True, folds=7):
    """A hanging curtain of width w: pleated fabric with a hem and rings along the top."""
    dark = darker(colour, 0.85)
    out = rect(2.5, 2.5, w - 5, h - 5, 12, colour)
    step = (w - 40) / folds
    for i in range(folds):
        x = 20 + i * step + step / 2
        out += f'<path d="M{x:.0f} 30 Q{x + 10:.0f} {h / 2:.0f} {x:.0f} {h - 30:.0f}" fill="none" stroke="{dark}" stroke-width="14" stroke-linecap="round"/>\n'
    out += rect(2.5, h - 40, w - 5, 37.5, 10, dark, 5)
    edge = w - 22 if inner_edge_right else 10
    out += rect(edge, 2.5, 12, h - 5, 6, YELLOW, 4)
    return out


def build():
    L = Level("level74", "A bedroom with its curtains drawn. Each curtain half is dragged outwards; once past its "
              "threshold it slides away and a gathered, tied-back curtain fades in at the side, revealing a sunny window.")
    bg = rect(0, 0, 750, 1000, 0, WALL, 0) + rect(0, 800, 750, 200, 0, FLOOR, 0) + f'<path d="M0 800 L750 800" stroke="{INK}" stroke-width="5"/>\n'
    bg += "".join(rect(x, 140, 8, 640, 4, darker(WALL, 0.95), 0) for x in range(40, 750, 100))
    win = sky_gradient("sky74", "#9FDCF4", "#E6F6FC") + rect(100, 90, 550, 620, 16, WHITE)
    win += rect(124, 114, 502, 572, 6, "url(#sky74)", 4)
    win += circle(480, 260, 70, YELLOW) + ellipse(456, 250, 8, 11, INK, 0) + ellipse(504, 250, 8, 11, INK, 0) + path("M456 282 Q480 302 504 282", "none", 5)
    win += "".join(line2(f"M{480 + 88 * math.cos(a):.0f} {260 + 88 * math.sin(a):.0f} L{480 + 110 * math.cos(a):.0f} {260 + 110 * math.sin(a):.0f}", 6, YELLOW, 3)
                   for a in [i * math.pi / 4 for i in range(8)])
    win += cloud(230, 220, 0.6, WHITE, 4) + path("M126 560 Q300 470 624 540 L624 684 L126 684 Z", GRASS, 4) + tree(230, 560, 0.7)
    win += path("M300 330 Q310 320 320 330 Q330 320 340 330", "none", 4) + path("M360 380 Q368 372 376 380 Q384 372 392 380", "none", 4)
    win += rect(371, 114, 8, 572, 3, WHITE, 3) + rect(124, 396, 502, 8, 3, WHITE, 3)
    win += rect(80, 700, 590, 34, 10, WHITE)
    bg += win
    bg += path("M470 700 L530 700 L522 640 L478 640 Z", ORANGE) + path("M500 640 Q480 600 490 570 Q502 600 500 640 Q510 596 530 586 Q526 620 500 640 Z", GREEN, 4)
    # the rug lies on the visible floor, clear of the bottom bar (design y 1130 = y 950 here)
    bg += ellipse(375, 876, 250, 36, BLUE, 4) + ellipse(375, 876, 180, 22, "none", 3, 'stroke-opacity="0.35"')
    L.put("bg", 750, 1000, bg, 375, 680, "bedroom wall with a big window (smiling sun, hills, a tree, birds), floor and rug",
          order=0, script="(background)")
    rod = rect(4, 4, 742, 22, 11, BROWN) + circle(14, 15, 16, YELLOW, 4) + circle(736, 15, 16, YELLOW, 4)
    L.put("rod", 750, 34, rod, 375, 238, "curtain rod across the top of the window", "stays in front of the curtains",
          order=6, script="(decoration)")
    right = pleats(490, 760, RED, inner_edge_right=False, folds=5)
    left = pleats(958, 760, RED, inner_edge_right=True, folds=10)
    L.put("curtain_right", 490, 760, right, 620, 620,
          "right curtain half, closed (its left hem meets the left half at the screen centre)",
          "dragged sideways only; world x clamped to [2.45, 6.2] (starts at 2.45 = design x 620); past position1 it "
          "tweens to x 6.5 over 1 s and is hidden 0.2 s later", order=3, script="Curtain1 (DragObject)", end=False)
    L.put("curtain_left", 958, 760, left, -104, 620,
          "left curtain half, closed; 958 px wide so that at world x -4.79 its right hem sits at the screen centre "
          "(most of it is off screen to the left)",
          "dragged sideways only; world x clamped to [-6.32, -4.79] (starts at -4.79 = design x -104); past position2 "
          "it tweens to x -6.5 over 1 s and is hidden 0.2 s later; its hit shape is the visible part only "
          "(x 0..375 of the screen)", order=3, script="Curtain2 (DragObject)", end=False, hit=(375, 760, 291.5, 0))
    # the room in the dark: a veil over everything, and a crack of daylight where the two halves meet
    L.put("dark", 750, 1000, rect(0, 0, 750, 1000, 0, "#1E1830", 0), 375, 680,
          "darkness over the whole room while the curtains are drawn",
          "its alpha falls as the curtains are pulled open (light comes in); gone once both are open", order=7,
          script="(darkness)", alpha=0.6, end=False)
    crack = (f'<ellipse cx="60" cy="778" rx="54" ry="10" fill="#FFF3B0" opacity="0.5"/>\n'
             f'<rect x="54" y="0" width="12" height="760" rx="6" fill="#FFF3B0"/>\n')
    L.put("light_gap", 120, 800, crack, 375, 640, "a thin crack of daylight where the curtain halves meet, spilling "
          "onto the floor", "fades with the darkness as the curtains open", order=8, script="(darkness)", end=False)
    L.point("position1", 715, 620, "world x 3.4: Curtain1 opens once dragged right past this (about 95 px of drag)")
    L.point("position2", -185, 620, "world x -5.6: Curtain2 opens once dragged left past this (about 80 px of drag)")

    def gathered(mirror):
        b = path("M20 4 L150 4 Q120 300 112 360 Q150 520 160 756 L10 756 Q40 520 60 360 Q40 200 20 4 Z", RED)
        b += f'<path d="M60 30 Q80 200 86 360 M110 30 Q100 200 96 360 M80 380 Q70 560 50 740 M110 380 Q120 560 130 740" fill="none" stroke="{darker(RED, 0.85)}" stroke-width="12" stroke-linecap="round"/>\n'
        b += path("M40 350 Q86 336 136 350 L132 378 Q86 366 44 378 Z", YELLOW, 4) + circle(90, 392, 12, YELLOW, 4) + path("M84 402 L80 440 L100 440 L96 402 Z", YELLOW, 4)
        return f'<g transform="translate(170 0) scale(-1 1)">{b}</g>' if mirror else b
    L.put("curtain_open_right", 170, 760, gathered(True), 662, 620, "right curtain gathered and tied back at the right side",
          "colour alpha 0 at the start; fades to full when Curtain1 opens (Curtain_open1)", order=2,
          script="Curtain_open1", alpha=0)
    L.put("curtain_open_left", 170, 760, gathered(False), 88, 620, "left curtain gathered and tied back at the left side",
          "colour alpha 0 at the start; fades to full when Curtain2 opens (Curtain_open2)", order=2,
          script="Curtain_open2", alpha=0)
    return L
