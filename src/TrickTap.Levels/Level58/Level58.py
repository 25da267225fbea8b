"""Level58: number blocks dragged onto a chalkboard sum; only first + second = third counts."""
import kit
from levelart import Level
from scenery import *

BOARD = "#3E7D5A"
CHALK = "#F4F1E6"
SEATS = [(135, 500), (375, 500), (615, 500)]
# Tile i stands for the value i + 1; their homes on the table are mixed up.
TILES = [("1", RED, 375), ("2", BLUE, 555), ("3", YELLOW, 195)]
HOME_Y = 905


def dashed_square(cx, cy, s):
    x, y = cx - s / 2, cy - s / 2
    return (f'<rect x="{x}" y="{y}" width="{s}" height="{s}" rx="18" fill="{darker(BOARD, 0.85)}" stroke="{CHALK}" '
            f'stroke-width="6" stroke-dasharray="22 14" stroke-linecap="round"/>\n')


def build():
    L = Level("Level58", "A chalkboard shows a sum with three empty places: _ + _ = _. Three wooden number blocks "
              "(1, 2, 3) wait on the table below. A block dropped near a place sits in it; a full row that is a true "
              "sum (1 + 2 = 3 or 2 + 1 = 3) wins, any other full row shows the wrong mark and every block goes home.")
    bg = rect(0, 0, 750, 1000, 0, WALL, 0)
    bg += "".join(rect(x, 0, 10, 640, 0, darker(WALL, 0.96), 0) for x in range(30, 750, 90))
    # the board: wooden frame, green slate, chalk ledge with a stick of chalk and a sponge
    bg += rect(22, 62, 706, 500, 22, BROWN) + rect(44, 84, 662, 456, 12, BOARD, 4)
    bg += f'<path d="M70 120 Q120 100 170 124 M560 470 Q610 450 660 476" fill="none" stroke="{CHALK}" stroke-width="4" opacity="0.25"/>\n'
    bg += rect(40, 548, 670, 26, 10, darker(BROWN, 0.85))
    bg += rect(120, 534, 60, 16, 6, CHALK, 3) + rect(560, 526, 80, 26, 8, YELLOW, 4)
    for cx, cy in SEATS:
        bg += dashed_square(cx, cy - 180, 164)
        bg += numeral("?", cx, cy - 180, 70, CHALK, 9, 0)
    bg += numeral("+", 255, 320, 64, CHALK, 12, 0) + numeral("=", 495, 320, 64, CHALK, 12, 0)
    # the table the blocks wait on
    bg += rect(-10, 780, 770, 34, 10, darker(BROWN, 0.9)) + rect(-10, 810, 770, 220, 0, BROWN, 5)
    bg += "".join(f'<path d="M{x} 820 L{x + 30} 1000" stroke="{darker(BROWN, 0.85)}" stroke-width="5"/>\n' for x in (120, 380, 620))
    # a pot of pencils and an apple for the teacher on the wall shelf side
    bg += rect(656, 700, 70, 84, 10, TEAL) + rect(668, 640, 12, 66, 4, YELLOW, 4) + rect(690, 630, 12, 76, 4, RED, 4) + rect(708, 650, 12, 56, 4, GREEN, 4)
    bg += circle(60, 752, 30, RED) + path("M60 724 Q66 706 80 704", "none", 5) + path("M62 720 Q80 706 88 718 Q74 726 62 720 Z", GREEN, 3)
    L.put("bg", 750, 1000, bg, 375, 680, "classroom wall with a green chalkboard: three dashed places with a chalk ? in "
          "each, a big chalk + between the first two and = between the last two; a wooden table below",
          order=0, script="(background)")
    for i, (cx, cy) in enumerate(SEATS):
        L.point(f"seat{i + 1}", cx, cy, ["first addend", "second addend", "result"][i] + " place (seatTrans[%d])" % i)
    for i, (digit, colour, hx) in enumerate(TILES):
        block = rect(4, 4, 136, 136, 22, colour) + rect(16, 112, 112, 20, 10, darker(colour, 0.85), 0)
        block += numeral(digit, 72, 70, 84, WHITE, 16, 5)
        L.put(f"tile{digit}", 144, 144, block, hx, HOME_Y, f"wooden number block {digit} (dragIcons[{i}], value {i + 1})",
              f"dragged onto a place; sits there (0.4 s) or goes home (0.5 s)", order=20 + i,
              script=f"dragIcons[{i}] (DragObject)", layer="tools", end_at=SEATS[i])
        L.point(f"home{digit}", hx, HOME_Y, f"home of block {digit} (backPoints[{i}])")
    L.value("radis", 120, "how near a place a block must be dropped (1.2 world units)")
    return L
