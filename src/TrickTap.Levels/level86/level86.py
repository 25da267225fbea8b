"""level86: the road slides right so that the zebra crossing comes under the girl's feet."""
import math
import random

import kit
from levelart import Level, Entry
from scenery import *


def build():
    L = Level("level86", "A girl with a school bag waits on the near pavement of a busy road; a car comes along. "
              "The road (view) is twice the screen's width and the zebra crossing lies off the left edge: a swipe to "
              "the right slides it under her feet and she walks across to the far pavement.")
    W = 1500
    v = sky_gradient("sky86") + f'<rect x="0" y="0" width="{W}" height="1000" fill="url(#sky86)"/>\n'
    v += cloud(200, 90, 0.8, WHITE, 4) + cloud(760, 60, 0.7, WHITE, 4) + cloud(1200, 100, 0.9, WHITE, 4) + circle(1380, 80, 46, YELLOW)
    # the far side: a park with trees and a school
    v += rect(0, 300, W, 230, 0, GRASS, 0)
    v += "".join(tree(x, 430, 0.8) for x in (120, 420, 1320))
    v += rect(640, 200, 360, 280, 8, "#F7D9B8") + path("M620 206 L820 120 L1020 206 Z", RED) + rect(780, 380, 80, 100, 8, BROWN)
    v += "".join(rect(x, 250, 60, 60, 6, "#DDEAF5", 4) for x in (670, 920)) + circle(820, 170, 22, WHITE, 4) + f'<path d="M820 170 L820 156 M820 170 L830 176" stroke="{INK}" stroke-width="3"/>\n'
    # far pavement, road, near pavement
    v += rect(0, 480, W, 90, 0, PAVE, 4) + rect(0, 566, W, 12, 0, GREY, 3)
    v += rect(0, 578, W, 300, 0, ASPHALT, 0)
    v += "".join(rect(x, 720, 90, 14, 7, WHITE, 0) for x in range(40, W, 200) if not 480 < x < 800)
    v += "".join(rect(520, y, 200, 26, 4, WHITE, 0) for y in range(596, 870, 46))
    v += rect(0, 878, W, 12, 0, GREY, 3) + rect(0, 890, W, 110, 0, PAVE, 0) + f'<path d="M0 878 L{W} 878" stroke="{INK}" stroke-width="4"/>\n'
    # crossing signs on both pavements and a car on the road to the right
    for y in (470, 880):
        v += rect(498, y - 110, 10, 110, 4, GREY, 3) + rect(478, y - 150, 50, 50, 8, BLUE, 4) + path(f"M490 {y - 110} L503 {y - 140} L516 {y - 110} Z", WHITE, 3)
    cx0 = 1180
    v += rect(cx0, 690, 240, 90, 24, RED) + path(f"M{cx0 + 40} 692 L{cx0 + 70} 636 L{cx0 + 170} 636 L{cx0 + 200} 692 Z", RED)
    v += rect(cx0 + 78, 646, 40, 40, 6, "#DDEAF5", 4) + rect(cx0 + 124, 646, 40, 40, 6, "#DDEAF5", 4)
    v += circle(cx0 + 50, 780, 28, INK, 0) + circle(cx0 + 190, 780, 28, INK, 0) + circle(cx0 + 50, 780, 10, GREY, 0) + circle(cx0 + 190, 780, 10, GREY, 0)
    v += circle(cx0 + 14, 720, 10, YELLOW, 3)
    L.put("view", W, 1000, v, 0, 680,
          "the road scene, twice the screen's width: a park and a school beyond the far pavement, the road with a "
          "car coming, and the zebra crossing (with its blue signs) on the left half",
          "view: starts at world x -3.75 (the right half shows); after the swipe its x tweens to target x -0.35 in "
          "0.5 s, which puts the crossing at design x 110..310, under the girl", order=0, script="view",
          end_at=(340, 680))
    L.point("target", 340, 680, "world x -0.35: where view slides to")
    L.area("sliderObject", 375, 740, 600, 420, "swipe area over the road, target Right, once; the road follows the "
           "finger; letting go after swipe_enough to the right, or leaving the area to the right of where the finger "
           "came in, counts")
    L.value("swipe_enough", 80, "how far (px) the road must be pulled to the right for the swipe to count")

    girl = kit.standard_parts(SKIN[3], HAIR[1], YELLOW, "long", eye_kinds=("open",), mouth_kinds=("smile",), shoes=BLUE)
    s, fcx, fcy = 0.85, 210, 955
    bag = rect(8, 8, 70, 84, 14, BLUE) + rect(16, 40, 54, 30, 8, darker(BLUE, 0.85), 4)
    L.put("girl_bag", round(86 * s), round(100 * s), f'<g transform="scale({s})">{bag}</g>', fcx + 48, round(fcy + 10),
          "girl (Girl): a school bag on her back", "stays; moves with her", order=9, script="Girl")
    L.character("girl", girl, s, fcx, fcy, "girl (Girl)", base_order=10, end_shift=(0, -400))
    L.point("girl_frame", fcx, fcy, "the girl's frame centre (Girl): the near pavement")
    L.point("position_girl", 210, 555, "where the girl walks to: the far pavement, across the crossing")
    return L
