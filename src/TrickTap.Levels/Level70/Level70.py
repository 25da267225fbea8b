"""Level70: an app window over a room; its red close button closes it, the window on the wall only slides."""
import math
import random

import kit
from levelart import Level, Entry
from scenery import *


def build():
    L = Level("Level70", "A room inside a pop-up app window. The real window on the wall only slides open and "
              "shut (decoy); the answer is the small red close button in the corner of the app window's title bar, "
              "which closes (shrinks) the whole app window and shows the sunny hills behind it.")
    bg = sky_gradient("sky70") + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky70)"/>\n'
    bg += circle(600, 150, 62, YELLOW) + cloud(170, 160, 0.9, WHITE, 4) + cloud(470, 300, 0.6, WHITE, 4)
    bg += path("M-10 640 Q200 540 420 620 Q600 680 760 600 L760 1010 L-10 1010 Z", GRASS)
    bg += path("M-10 800 Q240 720 470 800 Q640 850 760 790 L760 1010 L-10 1010 Z", darker(GRASS, 0.9))
    # flowers no lower than y 905 of the picture (design y 1085): clear of the bottom bar
    bg += "".join(flower(x, y, c) for x, y, c in ((110, 860, RED), (300, 895, PURPLE), (560, 880, WHITE), (660, 900, RED), (420, 760, YELLOW)))
    L.put("bg", 750, 1000, bg, 375, 680, "sunny hills behind the app window; seen once the app window has closed",
          order=0, script="(background)")

    # the app window: title bar, a room; the decoy window and the close button sit on it as their own objects
    w = rect(2.5, 2.5, 685, 875, 26, "#EDEAF0")
    w += path("M2.5 72 L2.5 28.5 Q2.5 2.5 28.5 2.5 L661.5 2.5 Q687.5 2.5 687.5 28.5 L687.5 72 Z", BLUE)
    w += rect(28, 24, 150, 22, 11, WHITE, 0, 'opacity="0.85"') + rect(190, 24, 80, 22, 11, WHITE, 0, 'opacity="0.6"')
    w += circle(548, 37, 22, darker(BLUE, 0.9), 3) + rect(537, 35, 22, 5, 2.5, WHITE, 0)
    w += circle(598, 37, 22, darker(BLUE, 0.9), 3) + rect(589, 28, 18, 18, 3, "none", 3).replace(INK, WHITE)
    w += rect(16, 78, 658, 786, 10, WALL, 4)
    w += path("M18 620 L672 620 L672 852 Q672 862 662 862 L28 862 Q18 862 18 852 Z", FLOOR, 4)
    w += rect(18, 600, 654, 22, 4, darker(WALL, 0.9), 4)
    w += ellipse(345, 760, 210, 48, RED, 4) + ellipse(345, 760, 150, 30, "none", 3, 'stroke-opacity="0.35"')
    # a picture, a plant and a lamp make it a room
    w += rect(470, 150, 140, 110, 8, YELLOW) + rect(486, 166, 108, 78, 4, SKY, 4) + path("M490 240 L530 196 L560 226 L574 212 L592 240 Z", GREEN, 3) + circle(570, 184, 10, WHITE, 3)
    w += path("M74 700 L150 700 L140 780 L84 780 Z", ORANGE) + path("M112 700 Q70 640 60 580 Q100 620 112 700 Q120 610 150 570 Q150 640 112 700 Z", GREEN, 4)
    w += rect(560, 500, 16, 140, 6, GREY, 4) + path("M530 500 L606 500 L588 440 L548 440 Z", YELLOW) + ellipse(568, 648, 40, 10, GREY, 4)
    L.put("window", 690, 880, w, 375, 650,
          "app window: blue title bar with minimise/maximise marks, a room inside; parent of the other objects below",
          "tweens its scale to 0.01 over 1 s when `red` is pressed (pivot: centre), then hidden", order=1,
          script="window", end=False)

    # decoy window on the room's wall
    outside = (f'<rect x="34" y="196" width="252" height="160" fill="{SKY}"/>\n' + tree(96, 300, 0.55) +
               path("M34 320 Q140 292 286 326 L286 356 L34 356 Z", GRASS, 0) + cloud(220, 240, 0.35, WHITE, 3))
    wc = rect(12, 10, 296, 360, 14, WHITE) + outside + rect(34, 196, 252, 160, 2, "none", 4)
    wc += rect(34, 30, 252, 158, 4, "#DDF1FA", 4) + rect(156, 30, 8, 158, 2, WHITE, 3)
    wc += path("M56 60 L90 40 M56 96 L126 50", "none", 4).replace(INK, WHITE) + rect(34, 30, 252, 158, 4, "none", 4)
    wc += rect(24, 182, 272, 16, 5, WHITE, 4)
    wc += rect(0, 360, 320, 30, 10, WHITE) + rect(6, 386, 308, 8, 4, darker(WALL, 0.85), 0)
    L.put("window_click", 320, 400, wc, 375, 600,
          "the room's sash window (decoy): white frame, fixed upper panes, sill; the garden shows through its lower "
          "opening", "stays; its hit shape covers the whole frame", order=2, script="window_click (ClickObject)", end=False)
    sash = rect(4, 4, 268, 166, 8, WHITE) + rect(20, 18, 112, 138, 3, "#DDF1FA", 4) + rect(144, 18, 112, 138, 3, "#DDF1FA", 4)
    sash += path("M34 60 L70 34 M34 100 L104 44 M158 60 L194 34", "none", 4).replace(INK, WHITE)
    sash += rect(112, 152, 52, 12, 6, GREY, 3)
    L.put("window_move", 276, 174, sash, 375, 674,
          "lower sash of the decoy window (frame, two panes, a handle)",
          "slides between position1 (closed, 375, 674) and position2 (open, 375, 516) over 1 s; give it no hit shape "
          "so presses reach window_click", order=3, script="window_move", end=False)
    L.point("position1", 375, 674, "window_move closed (covering the lower opening)")
    L.point("position2", 375, 516, "window_move open (slid up over the upper panes)")
    red = circle(28, 28, 23, RED, 4) + line2("M20 20 L36 36 M36 20 L20 36", 5, WHITE, 2)
    L.put("red", 56, 56, red, 679, 247,
          "the app window's red close button, at the right end of its title bar (the answer)",
          "child of window: shrinks with it; its hit circle is a little larger than the drawing, for a finger",
          order=4, script="red (ClickObject)", end=False, hit=36)
    return L
