"""level85: a birthday party; the small parcel, not the big present, holds the red envelope."""
import math
import random

import kit
from levelart import Level, Entry
from scenery import *


def build():
    L = Level("level85", "A birthday party. A huge shiny present box (the decoy) only shakes when tapped; the "
              "small brown parcel on the table opens into a red envelope, which flies into the girl's hand: money "
              "fans out and she jumps for joy.")
    bg = rect(0, 0, 750, 1000, 0, "#FBE3EC", 0) + rect(0, 760, 750, 240, 0, FLOOR, 0) + f'<path d="M0 760 L750 760" stroke="{INK}" stroke-width="5"/>\n'
    bg += "".join(rect(x, 760, 120, 240, 0, "none", 3).replace(INK, darker(FLOOR, 0.9)) for x in range(0, 750, 120))
    # bunting and balloons
    bg += path("M0 60 Q375 150 750 60", "none", 4)
    cols = (RED, YELLOW, BLUE, GREEN, PURPLE, ORANGE)
    for k in range(9):
        t = (k + 0.5) / 9
        x, y = 750 * t, 60 + 90 * 4 * t * (1 - t)
        bg += path(f"M{x - 22:.0f} {y - 4:.0f} L{x + 22:.0f} {y + 2:.0f} L{x:.0f} {y + 44:.0f} Z", cols[k % 6], 4)
    for x, y, c in ((80, 260, RED), (150, 220, YELLOW), (660, 250, BLUE)):
        bg += path(f"M{x} {y + 46} Q{x - 6} {y + 120} {x + 10} {y + 200}", "none", 3) + ellipse(x, y, 38, 46, c) + path(f"M{x - 6} {y + 44} L{x + 6} {y + 44} L{x} {y + 54} Z", c, 3)
    # the table, with a cake
    bg += rect(300, 640, 250, 24, 8, "#F2F2F2") + rect(318, 664, 18, 150, 6, BROWN, 4) + rect(514, 664, 18, 150, 6, BROWN, 4)
    bg += path("M310 664 L540 664 L534 694 Q425 712 316 694 Z", "#FFFFFF", 4)
    bg += rect(450, 570, 80, 70, 10, PINK) + rect(450, 570, 80, 20, 8, WHITE, 4) + rect(485, 536, 10, 34, 4, YELLOW, 3) + path("M490 536 Q481 520 490 510 Q499 520 490 536 Z", ORANGE, 3)
    L.put("bg", 750, 1000, bg, 375, 680, "a party room: bunting, balloons, a table with a cake", order=0,
          script="(background)")

    girl = kit.standard_parts(SKIN[0], HAIR[2], TEAL, "long", eye_kinds=("open", "happy"),
                              mouth_kinds=("smile", "open"), shoes=PURPLE)
    s, fcx, fcy = 1.05, 160, 752
    L.character("girl", girl, s, fcx, fcy, "girl (Girl)", base_order=10, hide=("eyes_happy", "mouth_open"),
                end_hide=("eyes_open", "mouth_smile"), end_show=("eyes_happy", "mouth_open"),
                notes={"eyes_happy": "\"85GUAN Animation 2\": swap in", "mouth_open": "\"85GUAN Animation 2\": swap in"})
    L.point("girl_frame", fcx, fcy, "the girl's frame centre (Girl)")
    hat = path("M4 60 L34 2 L64 60 Z", YELLOW, 4) + circle(34, 4, 8, RED, 3) + "".join(circle(x, y, 4, RED, 0) for x, y in ((24, 40), (40, 26), (46, 50)))
    L.put("girl_hat", 68, 64, hat, fcx + 8, round(fcy + (10 - 210) * s), "girl (Girl): a party hat on her hair",
          "stays", order=40, script="girl (Girl)")

    box = rect(10, 60, 240, 190, 14, PURPLE) + rect(0, 40, 260, 50, 12, darker(PURPLE, 0.85))
    box += rect(112, 40, 36, 210, 4, YELLOW, 4) + path("M130 40 Q90 -6 64 14 Q72 42 130 40 Q170 -6 196 14 Q188 42 130 40 Z", YELLOW, 4)
    box += "".join(star(x, y, 12, WHITE, 3) for x, y in ((50, 130), (210, 180), (70, 210), (200, 110)))
    L.put("paper_box", 260, 250, box, 610, 1010, "a huge purple present box with a yellow bow (paperBox: the decoy)",
          "a tap shakes it for 1.2 s (strength 0.5 up and down); it never opens", order=50,
          script="paperBox (ClickObject)", hit=(250, 240))
    parcel = rect(6, 20, 108, 72, 8, "#C9A27A") + f'<path d="M60 20 L60 92 M6 56 L114 56" stroke="{INK}" stroke-width="4"/>\n'
    parcel += f'<path d="M60 20 Q40 0 30 8 Q36 22 60 20 Q80 0 90 8 Q84 22 60 20" fill="none" stroke="{INK}" stroke-width="4"/>\n'
    parcel += f'<path d="M20 36 L40 40 M80 76 L100 72" stroke="{INK}" stroke-width="3" opacity="0.35"/>\n'
    L.put("package", 120, 100, parcel, 380, 772, "a small brown paper parcel tied with string, on the table (Package)",
          "its child click (ClickObject, tag Finish, box hit shape 120 x 100) opens it: the parcel is hidden and the "
          "envelope shows in its place", order=60, script="Package / click", end=False, hit=(120, 100))
    env = rect(6, 6, 88, 120, 10, RED) + path("M6 40 Q50 70 94 40", "none", 4) + circle(50, 62, 14, YELLOW, 4)
    env += f'<path d="M44 62 L56 62 M50 56 L50 70" stroke="{INK}" stroke-width="3"/>\n'
    L.put("envelope", 100, 132, env, 380, 756, "a red envelope with a gold seal (Show_click, tag Player)",
          "hidden at the start; shown when the parcel opens; a tap sends it to position2 (0.8 s, scale 0.5), then hidden",
          order=61, script="Show_click (ClickObject)", start=False, end=False,
          hit=(100, 132))
    money = "".join(f'<g transform="rotate({a} 60 110)">' + rect(40, 10, 40, 100, 6, "#8FD19E", 4) + circle(60, 60, 10, WHITE, 3) + '</g>' for a in (-30, -10, 10, 30))
    L.put("money", 120, 120, money, 228, 752, "a fan of banknotes in the girl's hand (money)",
          "hidden at the start; shown when the envelope arrives", order=45, script="money", start=False)
    L.point("position2", 228, 772, "the girl's right hand: where the envelope flies to")
    return L
