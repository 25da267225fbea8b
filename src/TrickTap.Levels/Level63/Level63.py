"""Level63: a party 'bomb' counts down from 5; touching anything sets it off, waiting turns it into confetti."""
import math
import random

import kit
from levelart import Level
from scenery import *

BOMB = (375, 600)
EFFECT1_SCALE = 0.4   # the confetti burst's final scale
BOMB_INK = "#2E2433"


def bomb():
    b = circle(150, 170, 124, BOMB_INK, 6)
    b += f'<path d="M70 110 Q100 70 150 62" fill="none" stroke="{WHITE}" stroke-width="14" stroke-linecap="round" opacity="0.35"/>\n'
    b += line2("M170 34 Q214 0 252 24", 8, BROWN, 4)                       # the fuse
    b += rect(118, 22, 64, 40, 10, GREY)                                   # the cap the rope holds
    b += circle(150, 178, 70, WHITE, 6)                                    # the display the number is shown on
    b += star(58, 236, 16, YELLOW, 3) + star(238, 118, 14, PINK, 3) + star(240, 230, 12, TEAL, 3)
    return b


def spark():
    s = "".join(line2(f"M40 40 L{40 + 32 * math.cos(a):.0f} {40 + 32 * math.sin(a):.0f}", 5, YELLOW, 3)
                for a in [i * math.pi / 4 for i in range(8)])
    return s + circle(40, 40, 12, ORANGE, 4)


def confetti():
    rng = random.Random(63)
    c = ""
    for i in range(70):
        a = rng.uniform(0, 2 * math.pi)
        r = rng.uniform(60, 470)
        x, y = 500 + r * math.cos(a), 500 + r * math.sin(a)
        col = rng.choice([RED, YELLOW, BLUE, GREEN, PURPLE, PINK, TEAL])
        c += rect(round(x), round(y), 34, 18, 5, col, 4, f'transform="rotate({rng.randint(0, 180)} {round(x + 17)} {round(y + 9)})"')
    for i in range(10):
        a = i * 2 * math.pi / 10
        c += line2(f"M{500 + 120 * math.cos(a):.0f} {500 + 120 * math.sin(a):.0f} Q{500 + 300 * math.cos(a + 0.3):.0f} "
                   f"{500 + 300 * math.sin(a + 0.3):.0f} {500 + 430 * math.cos(a):.0f} {500 + 430 * math.sin(a):.0f}", 14,
                   [RED, YELLOW, BLUE, GREEN, PURPLE][i % 5], 5)
    c += star(500, 500, 110, YELLOW, 6) + star(500, 500, 50, WHITE, 4)
    return c


def boom():
    puffs = [(200, 160, 90), (120, 210, 70), (290, 220, 80), (200, 250, 90), (130, 120, 55), (280, 110, 60)]
    b = "".join(circle(x, y, r, "#6E6878", 6) for x, y, r in puffs)
    b += "".join(circle(x, y - 12, r * 0.62, "#9A94A6", 0) for x, y, r in puffs)
    b += star(200, 190, 60, ORANGE, 5) + star(200, 190, 28, YELLOW, 4)
    b += "".join(star(x, y, 14, YELLOW, 3) for x, y in ((60, 80), (350, 60), (40, 300), (360, 320)))
    return b


def build():
    L = Level("Level63", "A birthday party. A big round party bomb hangs from the ceiling on a rope, its fuse "
              "fizzing and a number on its face counting down from 5; the birthday girl stands beside it, worried. "
              "A touch anywhere in the scene sets it off early with a sooty boom; waiting until the count ends pops "
              "it into confetti.")
    bg = rect(0, 0, 750, 1000, 0, "#FBE3EC", 0)
    bg += "".join(path(f"M{x} 40 L{x + 28} 88 L{x + 56} 40 Z", c, 3) for x, c in zip(range(-10, 760, 70), [RED, YELLOW, BLUE, GREEN, PURPLE, TEAL] * 3))
    bg += path("M-10 40 Q375 80 760 40", "none", 4)
    for x, y, c in ((70, 260, RED), (120, 220, YELLOW), (660, 250, BLUE), (700, 300, GREEN)):
        bg += f'<path d="M{x} {y + 44} Q{x - 10} {y + 120} {x + 6} {y + 200}" fill="none" stroke="{INK}" stroke-width="3"/>\n'
        bg += ellipse(x, y, 34, 42, c) + path(f"M{x - 6} {y + 40} L{x + 6} {y + 40} L{x} {y + 50} Z", c, 3)
    bg += rect(0, 760, 750, 240, 0, FLOOR, 0) + f'<path d="M0 760 L750 760" stroke="{INK}" stroke-width="5"/>\n'
    bg += rect(40, 640, 220, 26, 8, WHITE) + rect(60, 666, 16, 100, 5, BROWN, 4) + rect(224, 666, 16, 100, 5, BROWN, 4)
    bg += rect(100, 580, 100, 62, 10, PINK) + rect(100, 562, 100, 22, 8, WHITE, 4) + rect(146, 528, 8, 36, 3, YELLOW, 3) + ellipse(150, 520, 6, 9, ORANGE, 3)
    bg += rect(340, 0, 70, 30, 8, GREY)                                    # the ceiling hook's plate
    L.put("bg", 750, 1000, bg, 375, 680, "a birthday party room: bunting, balloons, a table with a cake, a hook in "
          "the ceiling", order=0, script="(background)")
    top = 215
    L.put("rope", 24, BOMB[1] - 140 - top, line2(f"M12 0 L12 {BOMB[1] - 140 - top}", 8, BROWN, 4), BOMB[0], round((top + BOMB[1] - 140) / 2),
          "the rope the bomb hangs from (shengzi)", "hidden after the boom", order=10, script="shengzi")
    L.put("bomb", 300, 300, bomb(), *BOMB, "the round party bomb with a white display on its face (bomb)",
          "its display shows the countdown (a number 5 to 1); hidden when it pops or booms", order=20, script="bomb",
          end=False)
    L.put("spark", 80, 80, spark(), BOMB[0] + 102, BOMB[1] - 126, "the fizzing spark at the end of the fuse",
          "child of the bomb; flickers", order=22, script="bomb (spark)", end=False)
    for n in range(1, 6):
        L.put(f"number{n}", 110, 130, numeral(str(n), 55, 65, 104, RED, 20, 6), BOMB[0], BOMB[1] + 8,
              f"the countdown numeral {n} on the bomb's display", "one sprite of the countdown (text): shown while "
              f"the count is at {n}", order=23, script="text (countdown face)", start=n == 5, end=False)
    girl = kit.standard_parts(SKIN[2], HAIR[1], YELLOW, "long", eye_kinds=("surprised", "happy", "dizzy"),
                              mouth_kinds=("o", "open", "wobble"), shoes=RED)
    # set off, she is sooty and dazed (cartoon danger): smudges of soot, dizzy eyes and stars over her head
    soot = "".join(ellipse(x, y, rx, ry, "#4A4458", 0, 'opacity="0.75"') for x, y, rx, ry in
                   ((88, 88, 18, 11), (152, 128, 15, 9), (120, 70, 22, 9), (92, 236, 20, 12), (148, 282, 24, 13), (104, 300, 14, 8)))
    soot += "".join(circle(x, y, r, "#6B6275", 3) for x, y, r in ((58, 40, 12), (182, 30, 10), (196, 60, 8)))
    girl.append(kit.Part("soot", (30, 18, 190, 300), soot, 9, "soot smudges on her face and dress, puffs of smoke"))
    stars = "".join(star(x, y, 13, YELLOW, 3) for x, y in ((70, 12), (120, -2), (170, 12)))
    stars += path("M60 22 Q120 -20 180 22", "none", 3, 'stroke-dasharray="6 8" opacity="0.6"')
    girl.append(kit.Part("stars", (50, -20, 140, 50), stars, 11, "dizzy stars circling over her head"))
    hat = path("M28 60 L52 4 L76 60 Z", PURPLE, 4) + circle(52, 6, 8, YELLOW, 3) + "".join(circle(x, y, 4, WHITE, 0) for x, y in ((44, 44), (58, 30), (62, 50)))
    girl.append(kit.Part("hat", (68, -6, 104, 70), f'<g transform="translate(68 -6)">{hat}</g>', 9, "a party hat"))
    s, gx = 0.85, 590
    gy = round(1000 - 197 * s)
    L.character("women", girl, s, gx, gy, "the birthday girl (women)", base_order=40,
                hide=("eyes_happy", "mouth_open", "eyes_dizzy", "mouth_wobble", "soot", "stars"),
                end_hide=("eyes_surprised", "mouth_o"), end_show=("eyes_happy", "mouth_open"),
                notes={"eyes_happy": "swapped in when the bomb pops", "mouth_open": "swapped in when the bomb pops",
                       "eyes_dizzy": "swapped in when a touch sets the bomb off", "mouth_wobble": "the same",
                       "soot": "shown when a touch sets the bomb off", "stars": "the same; they wobble round"})
    L.point("women_frame", gx, gy, "the girl's frame centre (women)")
    L.point("effectposition", *BOMB, "where the smoke puff shows when it booms")
    L.put("confetti", 1000, 1000, confetti(), *BOMB, "a burst of confetti, streamers and a star (effect1)",
          "hidden at the start; grows to scale 0.4 in 0.5 s when the count ends, then hidden with the bomb",
          order=60, script="effect1", start=False, end=False)
    L.value("effect1_scale", EFFECT1_SCALE, "the confetti's final scale (a plain number)")
    rng = random.Random(630)
    litter = "".join(rect(x, y, 26, 14, 4, c, 3, f'transform="rotate({a} {x + 13} {y + 7})"') for x, y, c, a in
                     [(round(rng.uniform(10, 720)), round(rng.uniform(10, 150)), rng.choice([RED, YELLOW, BLUE, GREEN, PURPLE, PINK, TEAL]),
                       rng.randint(0, 180)) for _ in range(46)])
    L.put("confetti_floor", 750, 170, litter, 375, 1030, "confetti scattered over the floor after the pop",
          "hidden at the start; shown when the bomb pops", order=30, script="(shown at the win)", start=False)
    L.put("boom", 400, 400, boom(), *BOMB, "a sooty cartoon boom cloud with a flash and stars (effcet2)",
          "hidden at the start; grows to scale 1 in 0.5 s on a touch, then hidden with the rope and the bomb; the girl "
          "stays, sooty and dazed",
          order=61, script="effcet2", start=False, end=False)
    return L
