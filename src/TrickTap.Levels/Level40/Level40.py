"""Level40: grandma by the wall clock; pressing the clock spins its hands backwards and she is young again."""
import math

import kit
from levelart import Level
from scenery import *

OLD_HAIR = "#DAD5E0"
SHAWL = "#F49AC1"


def grandma_parts():
    parts = kit.standard_parts(SKIN[0], OLD_HAIR, PURPLE, "short", eye_kinds=("open",), mouth_kinds=("smile",),
                               shoes=BROWN)
    bun = circle(120, 30, 24, OLD_HAIR) + path("M104 28 Q120 16 136 28", "none", 3)
    parts.append(kit.Part("bun", (91, 1, 58, 58), bun, 5, "grey hair bun"))
    shawl = path("M74 192 Q120 176 166 192 L176 236 Q120 262 64 236 Z", SHAWL) + \
        path("M120 250 L112 282 L128 282 Z", SHAWL, 4)
    parts.append(kit.Part("shawl", (59, 179, 122, 108), shawl, 4.5, "pink shawl over her shoulders"))
    lines = (path("M78 106 Q72 112 76 120", "none", 3) + path("M162 106 Q168 112 164 120", "none", 3) +
             path("M100 74 Q120 68 140 74", "none", 3) + path("M104 84 Q120 79 136 84", "none", 3))
    parts.append(kit.Part("wrinkles", (70, 66, 100, 58), lines, 9, "laugh lines"))
    glasses = (circle(98, 112, 17, "none", 4) + circle(142, 112, 17, "none", 4) + path("M115 110 Q120 106 125 110", "none", 4) +
               path("M81 108 L70 104 M159 108 L170 104", "none", 4))
    parts.append(kit.Part("glasses", (66, 92, 108, 40), glasses, 11, "round glasses"))
    cane = line2("M196 402 L196 240 Q196 222 178 222 Q162 222 162 238", 9, BROWN, 4)
    parts.append(kit.Part("cane", (150, 216, 60, 194), cane, 12, "walking stick in her hand"))
    return parts


def young_parts():
    return kit.standard_parts(SKIN[0], HAIR[0], PURPLE, "long", eye_kinds=("happy",), mouth_kinds=("open",),
                              shoes=RED)


def figure_svg(parts, s, skip=()):
    return figure(parts, s, {p.name for p in parts} - set(skip))


def build():
    L = Level("Level40", "Grandma stands in her sitting room beside a big wall clock. Pressing the clock spins its "
              "hands backwards: her old look fades into her young one, a puff of smoke, and she is a young woman "
              "again, with the same purple dress.")
    bg = rect(-10, -10, 770, 1020, 0, WALL, 0)
    bg += "".join(rect(x, -10, 30, 740, 0, darker(WALL, 0.95), 0) for x in range(20, 760, 90))
    bg += rect(-10, 720, 770, 300, 0, FLOOR, 5) + rect(-10, 700, 770, 26, 4, darker(WALL, 0.85), 4)
    bg += "".join(f'<path d="M{x} 726 L{x - 60} 1010" stroke="{INK}" stroke-width="3" opacity="0.2"/>\n' for x in range(60, 800, 120))
    # a window with curtains, upper left
    bg += rect(40, 80, 220, 250, 10, SKY) + cloud(150, 170, 0.5, WHITE, 3) + rect(140, 80, 8, 250, 2, WHITE, 3)
    bg += rect(40, 200, 220, 8, 2, WHITE, 3)
    bg += path("M24 66 L96 66 Q80 200 104 346 L24 346 Z", RED) + path("M276 66 L204 66 Q220 200 196 346 L276 346 Z", RED)
    bg += rect(14, 56, 272, 18, 9, BROWN, 4)
    # a rug and a side table with her photo when young
    bg += ellipse(300, 930, 250, 50, TEAL, 4) + ellipse(300, 930, 190, 32, "none", 3, 'stroke-opacity="0.35"')
    bg += rect(520, 700, 160, 20, 8, BROWN) + rect(540, 720, 16, 180, 6, BROWN) + rect(644, 720, 16, 180, 6, BROWN)
    photo = rect(548, 560, 104, 136, 10, YELLOW) + rect(562, 574, 76, 108, 4, CREAM, 4)
    young = young_parts()
    photo += f'<g transform="translate(560 574) scale(0.33)">{figure_svg(young, 1)}</g>'
    bg += photo
    L.put("bg", 750, 1000, bg, 375, 680, "grandma's sitting room: a window with red curtains, a rug, and a side "
          "table with a framed photo of her when young", order=0, script="(background)")

    # the clock: face with ticks; the hands are their own objects turning about the face's centre
    ccx = ccy = 130
    face = circle(ccx, ccy, 124, BROWN) + circle(ccx, ccy, 104, CREAM, 4)
    for i in range(12):
        a = math.radians(i * 30)
        r0, r1 = (80, 98) if i % 3 else (72, 98)
        face += (f'<path d="M{ccx + r0 * math.sin(a):.1f} {ccy - r0 * math.cos(a):.1f} L{ccx + r1 * math.sin(a):.1f} '
                 f'{ccy - r1 * math.cos(a):.1f}" stroke="{INK}" stroke-width="{7 if i % 3 == 0 else 4}" stroke-linecap="round"/>\n')
    L.put("clock", 260, 260, face, 540, 380, "a big round wall clock (the clock to press)",
          "the press spins its hands backwards; the hit circle covers the whole clock", order=2,
          script="Click (ClickObject)", hit=130)
    long_hand = line2("M130 136 L130 44", 10, INK, 2) + circle(130, 130, 10, RED, 4)
    L.put("clock_long", 260, 260, long_hand, 540, 380, "the long hand, at twelve (turns about the clock's centre)",
          "turns 180 degrees counter-clockwise six times in 1.98 s (three full turns back)", order=3, script="clock_long")
    short_hand = line2("M130 130 L181 160", 12, INK, 2)
    L.put("clock_short", 260, 260, short_hand, 540, 380, "the short hand, at four",
          "turns 90 degrees counter-clockwise over 2 s (to one)", order=3, script="clock_short")

    s, fcx, fcy = 1.25, 250, 800
    w, h = round(240 * s), round(420 * s)
    old = grandma_parts()
    L.put("old", w, h, figure_svg(old, s), fcx, fcy, "grandma: grey bun, round glasses, pink shawl, walking stick",
          "hidden when the clock is pressed", order=10, script="old", end=False)
    L.put("guodu_young", w, h, figure_svg(young_parts(), s), fcx, fcy, "in between: her young self, under the old look",
          "shown when the clock is pressed (part of guodu)", order=10, script="guodu", start=False, end=False)
    L.put("sprite_old", w, h, figure_svg(old, s), fcx, fcy, "in between: the old look on top (sprite_old)",
          "shown with guodu; fades to alpha 0 over 2 s", order=11, script="guodu / sprite_old", start=False, end=False)
    happy = young_parts()
    arm = kit.limb("M170 205 Q196 170 200 126", SKIN[0])
    young = figure_svg(happy, s, skip=("arm_right",)) + f'<g transform="scale({s})">{arm}</g>'
    young += sparkle(30, 120, 14, YELLOW, 3) + sparkle(262, 60, 12, YELLOW, 3)
    L.put("yang", w, h, young, fcx, fcy, "grandma young again: long brown hair, the same purple dress, waving",
          "shown 2.4 s after the press", order=12, script="yang", start=False)
    L.point("effectPos", fcx, fcy - 20, "smoke puff (scale 6) over grandma")
    return L
