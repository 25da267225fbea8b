"""Level47: a pizza for the twins, to be cut into two equal halves with one swipe of the knife."""
import math

import kit
from levelart import Level
from scenery import *

# The pizza sits a quarter unit right of the screen's middle: the grading counts the left share as 100 - c for a
# cut whose foot lies left of x = 0, so only here does a cut near the pizza's middle grade 45 to 49 on either side.
CX, CY = 400, 627          # the pizza's centre (world (0.25, 0.4))
R = 160                    # its radius in design pixels
PAD = 10
CRUST = "#E9B96E"
SAUCE = "#D9503F"
CHEESE = "#FFD35C"
PEPPERONI = "#B83A3A"
TOPPINGS = [(-92, -40, "p"), (-60, 62, "p"), (-34, -96, "p"), (-110, 34, "b"), (-40, 6, "b"), (-86, -96, "o"),
            (70, -70, "p"), (94, 30, "p"), (36, 96, "p"), (44, -10, "b"), (112, -30, "b"), (84, 88, "o"), (20, -120, "o")]


def half(side):
    """One half of the pizza in a frame the size of the whole one, centred on the pizza's centre. Each half is filled
    12 px past the middle, so that the two together show no seam until they part (3 px still left a line)."""
    c = R + PAD
    sweep = 0 if side == "left" else 1
    clip = f"half47{side}"
    x0, w = (0, c + 12) if side == "left" else (c - 12, c + 12)
    out = f'<defs><clipPath id="{clip}"><rect x="{x0}" y="0" width="{w}" height="{2 * c}"/></clipPath></defs>\n'
    out += f'<g clip-path="url(#{clip})">' + circle(c, c, R, CRUST, 0) + circle(c, c, R - 16, SAUCE, 0) + circle(c, c, R - 26, CHEESE, 0) + "</g>\n"
    rim = lambda r: f"M{c} {c - r} A{r} {r} 0 0 {sweep} {c} {c + r}"
    out += path(rim(R - 16), "none", 3)
    for x, y, kind in TOPPINGS:
        if (x < 0) != (side == "left"):
            continue
        if kind == "p":
            out += circle(c + x, c + y, 17, PEPPERONI, 3) + circle(c + x - 5, c + y - 4, 3, "#E07070", 0)
        elif kind == "b":
            out += ellipse(c + x, c + y, 12, 7, GREEN, 3)
        else:
            out += circle(c + x, c + y, 8, "#4A3F55", 3) + circle(c + x, c + y, 3, CHEESE, 0)
    return out + path(rim(R), "none", 5)


def kid(hair, bow):
    parts = kit.standard_parts(SKIN[1], hair, PINK if bow else BLUE, "short", eye_kinds=("open",), mouth_kinds=("open",),
                               dress_kind="top")
    keep = {"neck", "hair_back", "head", "hair_front", "eyes_open", "cheeks", "mouth_open", "body"}
    out = figure(parts, 0.8, keep)
    if bow:
        out += f'<g transform="scale(0.8)">' + path("M150 50 Q132 30 128 50 Q132 66 150 54 Q168 66 172 50 Q168 30 150 50 Z", PINK, 4) + "</g>"
    return out


def build():
    L = Level("Level47", "A pizza on a wooden board, with the twins waiting on either side of the table. One straight "
              "swipe right across it (in beside it and out the other side) cuts it: the knife follows the finger, the cut "
              "shows as a dashed line with each piece's share in per cent on that piece; a stroke that does not cross "
              "the whole pizza cuts nothing. A cut that leaves the left share between 45 % and 49 % counts as halves: both "
              "shares count up to 50 %, the halves slide apart and the twins are happy. Any other cut through the pizza "
              "shows the wrong mark and may be tried again. The small house and arrow buttons at the top right go home "
              "and start the level again.")
    bg = rect(-10, -10, 770, 1020, 0, FLOOR, 0)
    bg += "".join(f'<path d="M-10 {y} L760 {y}" stroke="{INK}" stroke-width="3" opacity="0.18"/>\n' for y in range(60, 1000, 120))
    bg += rect(CX - 20, CY - 180 - R - 90, 40, 80, 14, darker(BROWN, 1.1)) + circle(CX, CY - 180, R + 26, darker(FLOOR, 0.8))
    bg += circle(CX, CY - 180, R + 14, darker(FLOOR, 0.9), 3)
    L.put("bg", 750, 1000, bg, 375, 680, "a wooden table top with red check napkins and a round board for the pizza",
          order=0, script="(background)")

    size = 2 * (R + PAD)
    for side in ("left", "right"):
        L.put(f"meat_{side}", size, size, half(side), CX, CY, f"the {side} half of the pizza (meat_{side})",
              f"slides apart at the win ({'to world x -0.86' if side == 'left' else 'to world x 0.53'})", order=10,
              script=f"meat_{side} (child of meat)", end_at=(CX - 86 if side == "left" else CX + 53, CY))
    L.point("meat", CX, CY, "the whole pizza (meat): parent of the two halves, its hit circle of diameter D")
    L.point("center", CX, CY, "the centre a cut is graded against")
    L.value("D", 2 * R / 100, "the pizza's diameter, world units")

    cut = rect(2, 2, 16, 2 * R + 40, 8, "none", 0)
    cut += f'<path d="M10 8 L10 {2 * R + 36}" stroke="{INK}" stroke-width="14" stroke-linecap="round" stroke-dasharray="20 18"/>\n'
    cut += f'<path d="M10 8 L10 {2 * R + 36}" stroke="{WHITE}" stroke-width="7" stroke-linecap="round" stroke-dasharray="20 18"/>\n'
    L.put("image", 20, 2 * R + 44, cut, CX, CY, "the cut mark: a dashed white line (image), along the cut",
          "placed on the cut and turned along it; as long as the cut across the pizza", order=20, script="image",
          start=False, end=False)

    knife = path("M4 30 Q30 8 120 12 L122 48 Q60 50 4 30 Z", "#DDE3EA") + path("M20 30 Q60 26 116 28", "none", 3)
    knife += rect(118, 8, 18, 44, 5, GREY, 4) + rect(134, 14, 84, 32, 14, BROWN) + circle(160, 30, 4, YELLOW, 2) + circle(192, 30, 4, YELLOW, 2)
    L.put("knife", 222, 60, knife, 500, 480, "a big kitchen knife (knife), its tip at the finger while swiping, its blade towards the middle of the screen",
          "shown on a press; follows the finger, kept in the play area; hidden when the shares count up", order=30, layer="tools", script="knife",
          pivot=(0.02, 0.5), start=False, end=False)
    small = path("M4 20 Q20 6 80 8 L82 32 Q40 34 4 20 Z", "#DDE3EA") + rect(80, 6, 12, 28, 4, GREY, 3) + rect(90, 10, 56, 20, 9, BROWN)
    L.put("knife_short", 150, 40, small, 520, 780, "the knife put down after the cut (knife_short)",
          "shown at the win and slid to world (0.87, -2.5)", order=30, script="knife_short", start=False,
          end_at=(462, 917))

    L.point("canvas", 375, 880, "the two shares' labels (canvas); each label is put on its own piece of the cut")
    L.point("text_left", 255, 880, "the left share's label (text_left)")
    L.point("text_right", 495, 880, "the right share's label (text_right)")
    L.value("textSize", 48, "size of the share labels, design pixels")
    L.point("effectPos1", CX, CY, "smoke when the halves part (effectPos1)")
    L.point("effectPos2", CX - 150, CY, "smoke by the left half once apart (effectPos2)")
    L.point("effectPos3", CX + 120, CY, "smoke by the right half once apart (effectPos3)")

    home = rect(4, 4, 72, 72, 20, "#4FA3E0") + path("M20 42 L40 22 L60 42 L60 60 L20 60 Z", WHITE, 4) + rect(34, 46, 12, 14, 2, "#4FA3E0", 3)
    L.put("Click1", 80, 80, home, 600, 250, "a round house button (Click1): home", "a press opens the start screen",
          order=40, script="Click1 (ClickObject)", hit=46)
    again = rect(4, 4, 72, 72, 20, "#5CC46A") + path("M54 30 A18 18 0 1 0 58 46", "none", 7).replace(INK, WHITE)
    again += path("M48 20 L62 30 L48 38 Z", WHITE, 3)
    L.put("Click2", 80, 80, again, 690, 250, "a round arrow button (Click2): start again", "a press restarts the level",
          order=40, script="Click2 (ClickObject)", hit=46)

    L.put("twin_left", 192, 250, kid(HAIR[0], False), 105, 1010, "a twin brother peeking over the table, mouth open",
          order=5, script="(decoration)")
    L.put("twin_right", 192, 250, kid(HAIR[0], True), 645, 1010, "his twin sister with a pink bow, mouth open",
          order=5, script="(decoration)")
    edge = rect(-10, 4, 770, 140, 0, darker(FLOOR, 0.85), 5) + f'<path d="M-10 24 L760 24" stroke="{INK}" stroke-width="3" opacity="0.3"/>\n'
    L.put("table_edge", 750, 130, edge, 375, 1125, "the table's near edge, in front of the twins", order=6,
          script="(in front)")
    return L
