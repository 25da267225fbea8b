"""Level32: a sitting room with four lost things hidden in it; the strip below shows what to find."""
import random

import kit
from levelart import Level
from scenery import *

GOLD = "#F2C14E"
SLOTS = (150, 300, 450, 600)
STRIP_Y = 1060


def key_svg():
    return (circle(22, 22, 16, GOLD, 5) + circle(22, 22, 6, WALL, 4) + rect(36, 16, 44, 12, 4, GOLD, 5) +
            rect(60, 26, 8, 12, 2, GOLD, 4) + rect(72, 26, 8, 10, 2, GOLD, 4))


def sock_svg():
    out = path("M14 4 L42 4 L42 54 Q42 62 52 66 Q66 72 60 82 Q54 90 40 84 L20 74 Q10 68 12 56 Z", WHITE)
    out += "".join(rect(14, y, 28, 8, 0, RED, 0) for y in (14, 32))
    out += path("M14 4 L42 4 L42 54 Q42 62 52 66 Q66 72 60 82 Q54 90 40 84 L20 74 Q10 68 12 56 Z", "none", 5)
    return out


def duck_svg():
    return (ellipse(34, 40, 28, 16, YELLOW) + circle(44, 20, 13, YELLOW) + path("M55 18 L68 22 L55 26 Z", ORANGE, 4) +
            circle(47, 16, 3, INK, 0) + path("M20 38 Q30 30 40 40", "none", 4))


def car_svg():
    return (path("M6 34 L12 18 Q16 10 26 10 L58 10 Q66 10 72 18 L84 30 Q90 32 90 40 L90 44 L6 44 Z", BLUE) +
            rect(26, 14, 16, 14, 3, "#DDF1FA", 3) + rect(48, 14, 16, 14, 3, "#DDF1FA", 3) +
            circle(24, 46, 9, INK, 0) + circle(24, 46, 4, GREY, 0) + circle(70, 46, 9, INK, 0) + circle(70, 46, 4, GREY, 0))


def build():
    L = Level("Level32", "A sitting room with four lost things hidden in it: a key on top of the bookshelf, a striped "
              "sock hanging from the lamp, a rubber duck floating in the fish bowl and a toy car under the sofa. The "
              "strip below shows the four to find; a tap on a thing ticks it and takes it off the strip (its slot "
              "keeps a green tick), a tap on empty space draws a red cross where it landed.")
    bg = rect(-10, -10, 770, 1020, 0, WALL, 0)
    bg += "".join(circle(x, y, 5, darker(WALL, 0.93), 0) for x in range(30, 760, 60) for y in range(30, 590, 60))
    bg += rect(-10, 600, 770, 420, 0, FLOOR, 5) + rect(-10, 586, 770, 20, 4, darker(WALL, 0.85), 4)
    # window
    bg += rect(290, 50, 190, 200, 10, SKY) + cloud(370, 130, 0.45, WHITE, 3) + rect(381, 50, 8, 200, 2, WHITE, 3)
    bg += rect(290, 146, 190, 8, 2, WHITE, 3) + rect(280, 240, 210, 16, 6, WHITE, 4)
    # bookshelf on the left, books on its shelves
    bg += rect(30, 130, 200, 460, 10, BROWN) + rect(46, 146, 168, 428, 4, darker(BROWN, 0.75), 4)
    rng = random.Random(32)
    for base in (270, 410, 550):
        bg += rect(40, base, 180, 14, 4, BROWN, 4)
        x = 52
        while x < 196:
            w, h = rng.choice((18, 22, 26)), rng.randint(70, 110)
            bg += rect(x, base - h, w, h, 3, rng.choice((RED, TEAL, YELLOW, GREEN, PURPLE, BLUE)), 3)
            x += w + 2
    # the lamp hanging from the ceiling, on the right
    bg += f'<path d="M620 -10 L620 150" stroke="{INK}" stroke-width="5"/>\n'
    bg += path("M560 220 L680 220 L648 150 L592 150 Z", ORANGE) + ellipse(620, 222, 22, 8, YELLOW, 4)
    # a side table with the fish bowl
    bg += rect(540, 520, 170, 18, 8, BROWN) + rect(556, 538, 16, 150, 6, BROWN) + rect(678, 538, 16, 150, 6, BROWN)
    bg += ellipse(625, 460, 70, 62, "#DDF1FA", 5) + path("M561 448 Q625 432 689 448 Q690 500 660 516 L590 516 Q560 500 561 448 Z", WATER, 4)
    bg += rect(585, 390, 80, 14, 7, "#DDF1FA", 4)
    bg += ellipse(600, 486, 16, 10, ORANGE, 3) + path("M584 486 L572 476 L572 496 Z", ORANGE, 3) + circle(608, 483, 2.5, INK, 0)
    # the sofa, on legs, with a gap beneath
    bg += rect(120, 500, 380, 150, 30, RED) + rect(90, 560, 70, 140, 24, RED) + rect(460, 560, 70, 140, 24, RED)
    bg += rect(150, 590, 320, 90, 16, darker(RED, 0.85), 4) + rect(306, 596, 6, 80, 2, darker(RED, 0.7), 0)
    bg += rect(100, 700, 16, 26, 4, BROWN, 4) + rect(504, 700, 16, 26, 4, BROWN, 4)
    bg += ellipse(430, 770, 300, 34, TEAL, 4)
    # the strip of things to find
    bg += rect(40, STRIP_Y - 180 - 62, 670, 124, 28, WHITE, 5)
    for x in SLOTS:
        bg += rect(x - 52, STRIP_Y - 180 - 50, 104, 100, 18, CREAM, 4)
    L.put("bg", 750, 1000, bg, 375, 680, "sitting room: bookshelf, window, ceiling lamp, picture, fish bowl on a "
          "table, sofa on legs; at the bottom a white strip with four slots", order=0, script="(background)")

    things = [("key", 84, 46, key_svg(), 130, 288, "a small gold key lying on top of the bookshelf", (110, 80)),
              ("sock", 70, 92, sock_svg(), 630, 448, "a red-and-white striped sock hanging from the lamp", (90, 110)),
              ("duck", 72, 58, duck_svg(), 645, 612, "a yellow rubber duck floating in the fish bowl", (100, 90)),
              ("car", 96, 58, car_svg(), 250, 890, "a little blue toy car under the sofa", (120, 90))]
    for i, (name, w, h, body, x, y, what, hit) in enumerate(things):
        L.put(f"thing{i + 1}_{name}", w, h, body, x, y, f"{what} (colth[{i}])",
              f"tap it: a tick fills over it; 1 s later it is hidden", order=10,
              script=f"colth[{i}] (clickObjects{i + 1})", hit=hit, end=False)
        icon = f'<g transform="translate({(100 - w) / 2:.0f} {(90 - h) / 2:.0f})">{body}</g>'
        L.put(f"icon{i + 1}_{name}", 100, 90, icon, SLOTS[i], STRIP_Y, f"the {name} in slot {i + 1} of the strip "
              f"(image[{i}])", "shrinks to 0.1 over 0.5 s and is hidden when its thing is found", order=20,
              script=f"image[{i}]", end=False)
        L.point(f"slot{i + 1}", SLOTS[i], STRIP_Y, f"slot {i + 1} of the strip: its found tick")
    tick = line2("M18 58 L44 84 L96 24", 16, GREEN, 6)
    L.put("tick", 112, 108, tick, SLOTS[0], STRIP_Y - 120, "a green tick (the found marks, falseOrtrue 0, 2, 3, 4)",
          "filled in over 0.5 s over a thing; a small one stays in the strip slot of each thing found", order=300,
          script="falseOrtrue / found", start=False, end=False)
    cross = line2("M22 22 L78 78 M78 22 L22 78", 14, RED, 6)
    L.put("cross", 100, 100, cross, 375, 520, "a red cross (falseOrtrue 1, the template of the misses)",
          "copied where a tap lands on empty space; fills in over 0.5 s, gone after 1 s", order=300,
          script="falseOrtrue[1]", start=False, end=False)
    L.value("foundScale", 0.6, "size of the found tick in a strip slot, as a share of the tick")
    L.area("marks", 375, 667, 750, 1334, "the marks' world canvas: the whole design screen")
    return L
