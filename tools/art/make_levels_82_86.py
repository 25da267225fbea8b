#!/usr/bin/env python3
"""Level art for levels 82 to 86, made like make_levels.py: one SVG per object a template places or animates, a
README per level folder, and the placement data the templates read (src/TrickTap.Content/Levels/LevelArt82To86.cs).
Standard library only:
    python3 tools/art/make_levels_82_86.py [LAYOUT_DIR]
With LAYOUT_DIR it also writes start and end layouts for tools/art/SvgRender --scene.
Positions are design pixels on the 750 x 1334 screen, y from the top; world = ((x - 375) / 100, (667 - y) / 100).
"""
import math
import os
import random
import sys

import kit
from make_levels import Level, guide_rows, figure, heart, sky_gradient, flower, tree, world, layouts
from svg import (ART, ROOT, INK, WHITE, CREAM, SKY, WALL, FLOOR, GRASS, SKIN, HAIR, CHEEK, TEAL, RED, YELLOW, GREEN,
                 BLUE, PURPLE, GREY, ORANGE, darker, write, line2, path, rect, circle, ellipse, star, sparkle, cloud)

BROWN = "#A86E4E"
PINK = "#F49AC1"
ASPHALT = "#6E6878"
PAVE = "#CFC8D6"
RAINSKY = "#A9B8C9"
SNOW = "#F4F8FC"


def house(x, w, h, colour, roof, ground=820):
    """A terraced house front standing on the pavement line."""
    top = ground - h
    out = rect(x, top, w, h, 6, colour)
    out += path(f"M{x - 10} {top + 4} L{x + w / 2} {top - 70} L{x + w + 10} {top + 4} Z", roof)
    for wx in (x + 22, x + w - 72):
        out += rect(wx, top + 40, 50, 60, 6, "#DDEAF5", 4) + f'<path d="M{wx + 25} {top + 40} L{wx + 25} {top + 100}" stroke="{INK}" stroke-width="3"/>\n'
    out += rect(x + w / 2 - 26, ground - 96, 52, 96, 8, darker(colour, 0.7))
    out += circle(x + w / 2 + 14, ground - 48, 4, YELLOW, 2)
    return out


def rain_streaks(w, h, n, seed, colour=WHITE, opacity=0.7, length=(36, 64), slant=10):
    rng = random.Random(seed)
    out = ""
    for _ in range(n):
        x, y, l = rng.uniform(0, w), rng.uniform(0, h), rng.uniform(*length)
        out += (f'<path d="M{x:.0f} {y:.0f} L{x - slant * l / 60:.0f} {y + l:.0f}" stroke="{colour}" stroke-width="4" '
                f'stroke-linecap="round" opacity="{opacity}"/>\n')
    return out


def puddle(cx, cy, rx, ry):
    return ellipse(cx, cy, rx, ry, "#8FB0CC", 3) + ellipse(cx - rx * 0.3, cy - ry * 0.2, rx * 0.3, ry * 0.25, WHITE, 0, 'opacity="0.6"')


def sad_eyes():
    """Open eyes under brows raised in the middle, and a tear: sad, not cross."""
    return (kit.eyes("open") + path("M86 100 Q94 92 106 90", "none", 4) + path("M154 100 Q146 92 134 90", "none", 4) +
            path("M90 124 Q86 132 90 136 Q96 136 94 128 Z", BLUE, 2.5))


def with_sad_eyes(parts):
    """The kit's parts with the sad eyes added (the kit has none)."""
    return parts + [kit.Part("eyes_sad", (78, 84, 84, 60), sad_eyes(), 9, "eyes, sad", None, "swapped by state")]


# ------------------------------------------------------------------------------------------------ level82

def level82():
    L = Level("82", "level82", "It pours on a street of houses; a man and a woman stand in the rain, soaked and sad. "
              "The street (viewTran) is twice as wide as the screen: a swipe to the left slides it over and brings a "
              "bus shelter into view, the two hurry under its roof and the picture of them dry and happy ends the "
              "level. Rain sheets keep falling from the top until then.")
    # the scenery: houses on the left half, the bus shelter on the right half
    W = 1500
    st = sky_gradient("sky82", "#8FA3B8", "#C9D3DE") + f'<rect x="0" y="0" width="{W}" height="1000" fill="url(#sky82)"/>\n'
    st += cloud(160, 90, 1.1, "#E2E7EE", 4) + cloud(520, 60, 0.9, "#E2E7EE", 4) + cloud(900, 110, 1.2, "#E2E7EE", 4) + cloud(1300, 70, 1.0, "#E2E7EE", 4)
    st += house(20, 200, 330, "#F2B9A0", RED) + house(240, 180, 380, "#B9D7EA", BLUE) + house(440, 200, 300, "#F7E3A6", ORANGE)
    st += house(660, 170, 360, "#C9E4C0", GREEN)
    st += rect(1180, 500, 300, 320, 6, "#E9E4F0") + rect(1200, 540, 120, 90, 6, "#DDEAF5", 4) + rect(1340, 540, 120, 90, 6, "#DDEAF5", 4)
    st += path("M1170 504 L1330 420 L1490 504 Z", PURPLE)
    # pavement, kerb and road
    st += rect(0, 820, W, 110, 0, PAVE, 0) + f'<path d="M0 820 L{W} 820" stroke="{INK}" stroke-width="5"/>\n'
    st += "".join(f'<path d="M{x} 820 L{x - 30} 930" stroke="{darker(PAVE, 0.85)}" stroke-width="4"/>\n' for x in range(80, W, 120))
    st += rect(0, 926, W, 14, 0, GREY, 4) + rect(0, 940, W, 60, 0, ASPHALT, 0)
    st += "".join(rect(x, 962, 70, 10, 5, WHITE, 0) for x in range(30, W, 160))
    st += puddle(170, 880, 70, 14) + puddle(600, 900, 90, 16) + puddle(1000, 870, 60, 12)
    # lamp post
    st += rect(858, 470, 14, 350, 6, GREY, 4) + path("M836 470 L894 470 L884 440 L846 440 Z", YELLOW, 4)
    # the bus shelter: back panel, bench, posts, roof, sign
    sx = 830
    st += rect(sx + 16, 430, 258, 300, 10, "#CFE8F3", 4) + f'<path d="M{sx + 40} 450 L{sx + 110} 710 M{sx + 130} 450 L{sx + 200} 710" stroke="{WHITE}" stroke-width="6" opacity="0.8"/>\n'
    st += rect(sx + 40, 720, 210, 20, 6, BROWN) + rect(sx + 56, 740, 12, 70, 4, GREY, 3) + rect(sx + 222, 740, 12, 70, 4, GREY, 3)
    st += rect(sx, 380, 16, 440, 6, GREY, 4) + rect(sx + 274, 380, 16, 440, 6, GREY, 4)
    st += path(f"M{sx - 40} 390 Q{sx + 145} 316 {sx + 330} 390 L{sx + 330} 414 L{sx - 40} 414 Z", TEAL)
    st += rect(sx + 340, 330, 12, 490, 5, GREY, 4) + circle(sx + 346, 330, 34, BLUE) + rect(sx + 330, 320, 32, 20, 5, WHITE, 3)
    L.put("street", W, 1000, st, 750, 680,
          "the rainy street, twice the screen's width: houses on the left half, a lamp post, and on the right half a "
          "bus shelter (teal roof, bench, glass back) and a bus-stop sign",
          "viewTran: its world x tweens from 3.75 to target x -0.75 over 0.5 s after the swipe; the shelter then "
          "stands at design x 380..660", order=0, script="viewTran", end_at=(300, 680))
    L.point("target", 300, 680, "world x -0.75: where viewTran slides to (the shelter comes into view)")
    L.point("sliderObject", 375, 700, "swipe area: a box 600 x 520 px (6 x 5.2 units) over the street, target Left, "
            "once; a swipe that leaves it to the left counts")

    man = with_sad_eyes(kit.standard_parts(SKIN[2], HAIR[1], BLUE, "short", legs_colour="#4A5A78", eye_kinds=(),
                                           mouth_kinds=("frown",), dress_kind="tunic", shoes=BROWN))
    woman = with_sad_eyes(kit.standard_parts(SKIN[0], HAIR[3], PINK, "long", eye_kinds=(), mouth_kinds=("frown",), shoes=RED))
    s, fy = 0.9, 850
    L.character("man", man, s, 170, fy, "man (figures[0])", base_order=10,
                notes={"arm_left": "\"82 Nan Animation 2 duoyu\": raised over the head against the rain",
                       "arm_right": "\"82 Nan Animation 2 duoyu\": raised over the head against the rain"})
    L.character("woman", woman, s, 300, fy, "woman (figures[1])", base_order=40,
                notes={"arm_left": "\"82GUAN NV Animation2\": raised over the head against the rain",
                       "arm_right": "\"82GUAN NV Animation2\": raised over the head against the rain"})
    for e in L.entries:
        if e.script.startswith(("man", "woman")):
            e.end = False
    L.point("man_frame", 170, fy, "the man's frame centre: where figures[0] stands (its parts hang under its \"rig\")")
    L.point("woman_frame", 300, fy, "the woman's frame centre: where figures[1] stands")
    L.point("position_man", 470, fy, "where the man walks to (under the shelter's roof, left)")
    L.point("position_girl", 580, fy, "where the woman walks to (under the shelter's roof, right)")

    # the two of them dry under the roof, for the end
    man_happy = kit.standard_parts(SKIN[2], HAIR[1], BLUE, "short", legs_colour="#4A5A78", eye_kinds=("happy",),
                                   mouth_kinds=("open",), dress_kind="tunic", shoes=BROWN)
    woman_happy = kit.standard_parts(SKIN[0], HAIR[3], PINK, "long", eye_kinds=("happy",), mouth_kinds=("smile",), shoes=RED)
    # frames as the walkers end: centres (470, fy) and (580, fy); the picture's top left is (360, fy - 250)
    dry = figure(man_happy, s, {p.name for p in man_happy}, 2, 61) + figure(woman_happy, s, {p.name for p in woman_happy}, 112, 61)
    dry += heart(166, 40, 22) + heart(116, 16, 12, PINK) + heart(218, 18, 12, PINK)
    L.put("couple_dry", 330, 440, dry, 525, fy - 30,
          "the man and the woman together under the shelter, smiling, with hearts (figures[2])",
          "figures[2]: its animator is off until the end; its first key shows the picture (hidden before), then a "
          "pop of scale 0.9 to 1 and a gentle bob", order=70, script="figures[2]", start=False)
    # one sheet of rain: tall, so that a sheet every 2 s covers the screen; its pivot is its bottom edge
    sheet = rain_streaks(750, 2400, 520, 82, "#EAF2FA", 0.75)
    L.put("rain", 750, 2400, sheet, 375, -533, "a tall sheet of rain streaks (Rain, the rain template)",
          "made at position (top edge of the screen) every 2 s, falls to world (0, -50) in 5 s (linear), then destroyed; "
          "pivot (0.5, 0): its bottom edge; drawn in front of everything in the level, inside the scene's mask",
          order=300, script="Rain", pivot=(0.5, 0.0), layer="tools", start=False, end=False)
    L.point("position", 375, 167, "where each rain sheet is made: its bottom edge at the top of the scene")
    return L


# ------------------------------------------------------------------------------------------------ level83

def tulip(cx, cy, r=44):
    return (path(f"M{cx - r} {cy - r * 0.6} L{cx - r * 0.45} {cy - r * 0.2} L{cx} {cy - r} L{cx + r * 0.45} {cy - r * 0.2} "
                 f"L{cx + r} {cy - r * 0.6} Q{cx + r * 1.05} {cy + r * 0.8} {cx} {cy + r * 0.9} Q{cx - r * 1.05} {cy + r * 0.8} {cx - r} {cy - r * 0.6} Z", RED) +
            f'<path d="M{cx - r * 0.4} {cy} Q{cx} {cy + r * 0.6} {cx + r * 0.4} {cy}" fill="none" stroke="{INK}" stroke-width="3" opacity="0.35"/>\n')


def sunflower(cx, cy, r=46):
    petals = "".join(ellipse(cx + r * 0.78 * math.cos(a), cy + r * 0.78 * math.sin(a), r * 0.34, r * 0.2, YELLOW, 3,
                             f'transform="rotate({math.degrees(a):.0f} {cx + r * 0.78 * math.cos(a):.1f} {cy + r * 0.78 * math.sin(a):.1f})"')
                     for a in [i * 2 * math.pi / 12 for i in range(12)])
    seeds = "".join(circle(cx + dx, cy + dy, 3, darker(BROWN, 0.7), 0) for dx, dy in ((-8, -6), (6, -8), (0, 4), (-10, 8), (10, 6), (2, -14), (-2, 14)))
    return petals + circle(cx, cy, r * 0.5, BROWN) + seeds


def bluebell(cx, cy, r=44):
    bell = lambda x, y, k: path(f"M{x - 16 * k} {y - 20 * k} Q{x} {y - 30 * k} {x + 16 * k} {y - 20 * k} L{x + 20 * k} {y + 14 * k} "
                                f"L{x + 12 * k} {y + 8 * k} L{x + 6 * k} {y + 16 * k} L{x} {y + 8 * k} L{x - 6 * k} {y + 16 * k} "
                                f"L{x - 12 * k} {y + 8 * k} L{x - 20 * k} {y + 14 * k} Z", BLUE, 4)
    stem = f'<path d="M{cx} {cy + r} Q{cx - 4} {cy} {cx + 14} {cy - r * 0.9}" fill="none" stroke="{INK}" stroke-width="12" stroke-linecap="round"/>\n' \
           f'<path d="M{cx} {cy + r} Q{cx - 4} {cy} {cx + 14} {cy - r * 0.9}" fill="none" stroke="{GREEN}" stroke-width="6" stroke-linecap="round"/>\n'
    return stem + bell(cx - 20, cy - r * 0.25, 0.9) + bell(cx + 22, cy + r * 0.05, 0.9) + bell(cx - 4, cy + r * 0.55, 0.8)


FLOWERS = {"tulip": tulip, "sunflower": sunflower, "bluebell": bluebell}


def level83():
    L = Level("83", "level83", "Three flower heads have fallen onto the upper shelf; three pots stand on the lower "
              "shelf, each with a bare stem and a label that shows its flower. The pots' colours do not match the "
              "flowers (the red tulip belongs in the yellow pot): the labels decide. Each head dragged onto its own "
              "stem stays there; a head dropped anywhere else glides back. With all three home they bloom.")
    bg = rect(0, 0, 750, 1000, 0, WALL, 0)
    bg += "".join(rect(x, 0, 40, 1000, 0, darker(WALL, 0.96), 0) for x in range(20, 750, 80))
    bg += sky_gradient("sky83", "#BFE6F5", "#EAF7FC") + rect(200, 40, 350, 250, 14, WHITE) + rect(220, 60, 310, 210, 6, "url(#sky83)", 4)
    bg += circle(470, 120, 30, YELLOW, 4) + cloud(300, 150, 0.4, WHITE, 3) + rect(370, 60, 10, 210, 3, WHITE, 3)
    # upper shelf (the fallen heads lie here) and lower shelf (the pots)
    for y in (380, 922):
        bg += rect(20, y, 710, 26, 8, BROWN) + rect(60, y + 26, 22, 40, 6, darker(BROWN, 0.8), 4) + rect(668, y + 26, 22, 40, 6, darker(BROWN, 0.8), 4)
    L.put("bg", 750, 1000, bg, 375, 680, "a sunny wall with a window, an upper shelf and a lower shelf", order=0,
          script="(background)")

    # pots: (pot colour, flower on its label); slot index = the head's name minus one
    pots = [(YELLOW, "tulip"), (BLUE, "sunflower"), (RED, "bluebell")]
    xs = (165, 375, 585)
    for i, ((colour, fl), x) in enumerate(zip(pots, xs)):
        p = line2("M90 8 L90 118", 10, GREEN, 4) + path("M90 70 Q60 50 44 66 Q62 84 90 78 Z", GREEN, 4)
        p += path("M22 118 L158 118 L146 268 Q144 282 130 282 L50 282 Q36 282 34 268 Z", colour)
        p += rect(14, 110, 152, 30, 10, darker(colour, 0.88))
        p += rect(52, 166, 76, 76, 12, WHITE, 4) + f'<g transform="translate(90 204) scale(0.62) translate({-90} {-204})">{FLOWERS[fl](90, 204, 44)}</g>'
        L.put(f"pot_{i}", 180, 290, p, x, 957, f"pot {i}: {colour} pot with a bare stem; its label shows a {fl}",
              "stays", order=2, script=f"(pot for slot {i})")
    for i, x in enumerate(xs):
        dash = f'<circle cx="50" cy="50" r="42" fill="{WHITE}" fill-opacity="0.55" stroke="{INK}" stroke-width="5" stroke-dasharray="12 10" stroke-linecap="round"/>\n'
        L.put(f"slot_{i}", 100, 100, dash, x, 817, f"dashed ring at the top of pot {i}'s stem (position[{i}])",
              f"hidden once its flower has settled", order=3, script=f"position[{i}]", end=False)
    # the heads: name "1" is the tulip, "2" the sunflower, "3" the bluebell; they lie mixed up on the upper shelf
    heads = [("1", "tulip", 560), ("2", "sunflower", 190), ("3", "bluebell", 375)]
    for name, fl, x in heads:
        i = int(name) - 1
        L.put(f"flower_{name}", 120, 120, FLOWERS[fl](60, 60, 44), x, 505,
              f"flower head \"{name}\": the {fl} (Move[{i}], DragObject)",
              f"dragged (lift to \"tools\" while held); within 0.5 of slot {i} it glides onto it in 1 s; dropped 0.5 or "
              f"more away it glides back to position_back[{i}] (its start) in 1 s; at the end it grows to 1.2",
              order=20 + i, script=f"Move[{i}] \"{name}\" (DragObject)", end_at=(xs[i], 817), layer="tools")
        L.point(f"position_back[{i}]", x, 505, f"where head \"{name}\" returns (its place on the upper shelf)")
    for i, x in enumerate(xs):
        L.point(f"position[{i}]", x, 817, f"slot {i}: the top of pot {i}'s stem, world y -1.5")
    return L


# ------------------------------------------------------------------------------------------------ level84

def level84():
    L = Level("84", "level84", "A girl in a summer dress shivers in the snow. Three things are offered: an electric fan "
              "and an ice lolly (both wrong: the wrong mark shows and she may choose again) and a fluffy sheep (right): "
              "a woolly jumper appears on her and she warms up.")
    bg = sky_gradient("sky84", "#C9D8E8", "#EEF3F8") + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky84)"/>\n'
    bg += path("M-10 520 Q180 470 380 520 Q560 560 760 500 L760 1010 L-10 1010 Z", SNOW)
    bg += path("M-10 760 Q240 720 460 770 Q620 800 760 760 L760 1010 L-10 1010 Z", "#E3ECF5", 4)
    for x, y, k in ((90, 500, 1.0), (660, 470, 1.2)):
        bg += rect(x - 10 * k, y, 20 * k, 60 * k, 6, BROWN) + path(f"M{x} {y - 150 * k} L{x + 70 * k} {y} L{x - 70 * k} {y} Z", "#4C9A6A")
        bg += path(f"M{x} {y - 150 * k} L{x + 30 * k} {y - 90 * k} Q{x} {y - 80 * k} {x - 30 * k} {y - 90 * k} Z", WHITE, 4)
    rng = random.Random(84)
    bg += "".join(circle(rng.uniform(0, 750), rng.uniform(0, 700), rng.uniform(4, 8), WHITE, 2) for _ in range(60))
    bg += "".join(rect(x, 640, 12, 90, 4, BROWN, 3) for x in range(420, 760, 60)) + rect(410, 660, 360, 14, 4, BROWN, 3)
    L.put("bg", 750, 1000, bg, 375, 680, "a snowy field with fir trees and a fence; snowflakes in the air", order=0,
          script="(background)")

    girl = with_sad_eyes(kit.standard_parts(SKIN[1], HAIR[0], "#FFE3A6", "long", eye_kinds=("happy",),
                                            mouth_kinds=("frown", "open"), shoes=RED))
    shiver = "".join(f'<path d="M{x} {y} q{d * 8} 8 0 16 q{-d * 8} 8 0 16" fill="none" stroke="{BLUE}" stroke-width="5" stroke-linecap="round"/>\n'
                     for x, y, d in ((14, 150, -1), (30, 190, -1), (214, 150, 1), (198, 190, 1)))
    girl.append(kit.Part("shiver", (2, 140, 236, 96), shiver, 11, "blue shiver marks at her sides", None,
                         "shown while she is cold; hidden by \"84GAUN 2 Animation\""))
    s, fcx, fcy = 1.1, 375, 600
    L.character("girl", girl, s, fcx, fcy, "girl (Girl)", base_order=10, hide=("eyes_happy", "mouth_open"),
                end_hide=("eyes_sad", "mouth_frown", "shiver"), end_show=("eyes_happy", "mouth_open"),
                notes={"eyes_happy": "\"84GAUN 2 Animation\": swap in", "mouth_open": "\"84GAUN 2 Animation\": swap in",
                       "eyes_sad": "at the start (freezing)", "arm_left": "shivers in \"84GAUN 1 Animation\"",
                       "arm_right": "shivers in \"84GAUN 1 Animation\""})
    L.point("girl_frame", fcx, fcy, "the girl's frame centre (Girl)")
    # the jumper that appears at the win, over the dress and the arms
    jumper = path("M80 188 Q120 172 160 188 Q178 240 180 300 Q120 316 60 300 Q62 240 80 188 Z", RED)
    jumper += "".join(f'<path d="M{66 + i * 2} {216 + i * 28} Q120 {230 + i * 28} {174 - i * 2} {216 + i * 28}" fill="none" stroke="{WHITE}" stroke-width="5" stroke-dasharray="2 10" stroke-linecap="round"/>\n' for i in range(3))
    jumper += rect(96, 180, 48, 16, 8, darker(RED, 0.85), 4)
    sleeve = lambda d: (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round"/>\n'
                        f'<path d="{d}" fill="none" stroke="{RED}" stroke-width="20" stroke-linecap="round"/>\n')
    jumper += sleeve("M74 206 Q50 250 58 286") + sleeve("M166 206 Q190 250 182 286")
    L.put("cloth", round(160 * s), round(150 * s), f'<g transform="scale({s}) translate(-40 -170)">{jumper}</g>',
          fcx, round(fcy + (245 - 210) * s), "a red woolly jumper, sleeves and all (cloth)",
          "hidden at the start; shown 0.2 s after the sheep is chosen", order=30, script="cloth", start=False)

    fan = circle(70, 70, 58, "#DDEAF5") + "".join(
        ellipse(70 + 28 * math.cos(a), 70 + 28 * math.sin(a), 26, 12, BLUE, 4,
                f'transform="rotate({math.degrees(a):.0f} {70 + 28 * math.cos(a):.1f} {70 + 28 * math.sin(a):.1f})"')
        for a in [i * 2 * math.pi / 3 for i in range(3)]) + circle(70, 70, 10, GREY, 4)
    fan += "".join(f'<path d="M{70 + 58 * math.cos(a):.0f} {70 + 58 * math.sin(a):.0f} L70 70" stroke="{INK}" stroke-width="2" opacity="0.4"/>\n' for a in [i * math.pi / 6 for i in range(12)])
    fan += rect(62, 128, 16, 50, 6, GREY, 4) + rect(24, 176, 92, 20, 10, GREY)
    L.put("fan", 140, 200, fan, 130, 1010, "an electric fan (Click choice, tag \"Finish\": wrong)",
          "a tap shows the wrong mark; the choice stays open", order=40, script="Click[0] (ClickObject, tag Finish)")
    lolly = rect(52, 100, 16, 70, 6, "#E9C89A", 4) + path("M20 30 Q20 4 60 4 Q100 4 100 30 L100 104 Q100 112 92 112 L28 112 Q20 112 20 104 Z", PINK)
    lolly += path("M20 52 Q60 40 100 52 L100 30 Q100 4 60 4 Q20 4 20 30 Z", "#FFF1F6", 4) + circle(44, 76, 5, WHITE, 2) + circle(74, 90, 4, WHITE, 2)
    L.put("icecream", 120, 176, lolly, 375, 1010, "an ice lolly (Click choice, tag \"Canvas\": wrong)",
          "a tap shows the wrong mark; the choice stays open", order=40, script="Click[1] (ClickObject, tag Canvas)")
    sheep = "".join(circle(x, y, 26, WHITE, 5) for x, y in ((50, 70), (86, 54), (122, 62), (150, 86), (130, 112), (90, 118), (54, 106), (100, 86)))
    sheep += rect(58, 124, 14, 40, 6, INK, 0) + rect(120, 124, 14, 40, 6, INK, 0)
    sheep += ellipse(34, 88, 26, 22, "#4A3F55", 4) + circle(26, 82, 4, WHITE, 0) + ellipse(20, 70, 10, 6, "#4A3F55", 3)
    sheep += circle(48, 56, 14, WHITE, 4)
    L.put("sheep", 180, 170, sheep, 610, 1010, "a fluffy white sheep (Click choice, tag \"Player\": right)",
          "a tap wins: the jumper appears on the girl", order=40, script="Click[2] (ClickObject, tag Player)")
    return L


# ------------------------------------------------------------------------------------------------ level85

def level85():
    L = Level("85", "level85", "A birthday party. A huge shiny present box (the decoy) only shakes when tapped; the "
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
          script="paperBox (ClickObject)")
    parcel = rect(6, 20, 108, 72, 8, "#C9A27A") + f'<path d="M60 20 L60 92 M6 56 L114 56" stroke="{INK}" stroke-width="4"/>\n'
    parcel += f'<path d="M60 20 Q40 0 30 8 Q36 22 60 20 Q80 0 90 8 Q84 22 60 20" fill="none" stroke="{INK}" stroke-width="4"/>\n'
    parcel += f'<path d="M20 36 L40 40 M80 76 L100 72" stroke="{INK}" stroke-width="3" opacity="0.35"/>\n'
    L.put("package", 120, 100, parcel, 380, 772, "a small brown paper parcel tied with string, on the table (Package)",
          "its child click (ClickObject, tag Finish, box hit shape 120 x 100) opens it: the parcel is hidden and the "
          "envelope shows in its place", order=60, script="Package / click", end=False)
    env = rect(6, 6, 88, 120, 10, RED) + path("M6 40 Q50 70 94 40", "none", 4) + circle(50, 62, 14, YELLOW, 4)
    env += f'<path d="M44 62 L56 62 M50 56 L50 70" stroke="{INK}" stroke-width="3"/>\n'
    L.put("envelope", 100, 132, env, 380, 756, "a red envelope with a gold seal (Show_click, tag Player)",
          "hidden at the start; shown when the parcel opens; a tap sends it to position2 (0.8 s, scale 0.5), then hidden",
          order=61, script="Show_click (ClickObject)", start=False, end=False)
    money = "".join(f'<g transform="rotate({a} 60 110)">' + rect(40, 10, 40, 100, 6, "#8FD19E", 4) + circle(60, 60, 10, WHITE, 3) + '</g>' for a in (-30, -10, 10, 30))
    L.put("money", 120, 120, money, 228, 752, "a fan of banknotes in the girl's hand (money)",
          "hidden at the start; shown when the envelope arrives", order=45, script="money", start=False)
    L.point("position2", 228, 772, "the girl's right hand: where the envelope flies to")
    return L


# ------------------------------------------------------------------------------------------------ level86

def level86():
    L = Level("86", "level86", "A girl with a school bag waits on the near pavement of a busy road; a car comes along. "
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
    L.point("sliderobject", 375, 740, "swipe area: a box 600 x 420 px (6 x 4.2 units) over the road, target Right, "
            "once; a swipe that leaves it to the right counts")

    girl = kit.standard_parts(SKIN[3], HAIR[1], YELLOW, "long", eye_kinds=("open",), mouth_kinds=("smile",), shoes=BLUE)
    s, fcx, fcy = 0.85, 210, 955
    bag = rect(8, 8, 70, 84, 14, BLUE) + rect(16, 40, 54, 30, 8, darker(BLUE, 0.85), 4)
    L.put("girl_bag", round(86 * s), round(100 * s), f'<g transform="scale({s})">{bag}</g>', fcx + 48, round(fcy + 10),
          "girl (Girl): a school bag on her back", "stays; moves with her", order=9, script="Girl")
    L.character("girl", girl, s, fcx, fcy, "girl (Girl)", base_order=10, end_shift=(0, -400))
    L.point("girl_frame", fcx, fcy, "the girl's frame centre (Girl): the near pavement")
    L.point("position_girl", 210, 555, "where the girl walks to: the far pavement, across the crossing")
    return L


# ------------------------------------------------------------------------------------------------ output

def readme(L):
    out = [f"# Level art for {L.title} (folder `{L.folder}/`)", "",
           "Made by `tools/art/make_levels_82_86.py`, like the art of levels 70 to 76 (`../README.md` explains the "
           "columns): every view box is the drawn size in design pixels (100 px = 1 world unit); positions are the "
           "image centre on the 750 x 1334 design screen, x from the left, y from the top; order is a sorting order "
           "within the level; layer \"Bg\" unless it says \"tools\". The template reads the same numbers from "
           "`src/TrickTap.Content/Levels/LevelArt82To86.cs`.", "", L.intro, "",
           "| file | object | shows | size | centre (x, y) | world | order | start | motion |",
           "|---|---|---|---|---|---|---|---|---|"]
    out += guide_rows(L)
    with open(os.path.join(ART, "levels", L.folder, "README.md"), "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(out))


def cs_name(file):
    return "".join(p[:1].upper() + p[1:] for p in file[:-4].split("_"))


CHARACTERS = {"82": ("man", "woman"), "84": ("girl",), "85": ("girl",), "86": ("girl",)}


def csharp(levels):
    """Placement data for the templates: one ArtPiece per file; a character's parts (named without the prefix, as
    its animations address them) as one list."""
    lines = ["// Made by tools/art/make_levels_82_86.py from the level art; run it again instead of editing this file.",
             "namespace TrickTap.Content.Levels;", ""]
    for L in levels:
        lines += [f"/// <summary>Where the art of {L.title} sits (design pixels, y from the top).</summary>",
                  f"internal static class Art{L.folder}", "{"]
        groups = {}
        for e in L.entries:
            px, py = e.pivot if e.pivot else (0.5, 0.5)
            prefix = next((c for c in CHARACTERS.get(L.folder, ()) if e.file.startswith(c + "_")), None)
            name = e.file[len(prefix) + 1:-4] if prefix else e.file[:-4]
            piece = (f'new("{L.folder}/{e.file}", {e.cx}, {e.cy}, {e.order}, {px}f, {py}f, {str(e.start).lower()}, '
                     f'"{e.layer}", "{name}")')
            if prefix:
                groups.setdefault(prefix, []).append(piece)
            else:
                lines.append(f"    public static readonly ArtPiece {cs_name(e.file)} = {piece};")
        for g, pieces in groups.items():
            lines.append(f"    public static readonly ArtPiece[] {g[:1].upper() + g[1:]} =")
            lines.append("    {")
            lines += [f"        {p}," for p in pieces]
            lines.append("    };")
        for n, x, y, _ in L.points:
            ident = "".join(p[:1].upper() + p[1:] for p in n.replace("[", "_").replace("]", "").split("_"))
            lines.append(f"    public static readonly System.Numerics.Vector2 {ident} = new({x}, {y});")
        lines += ["}", ""]
    dest = os.path.join(ROOT, "src", "TrickTap.Content", "Levels", "LevelArt82To86.cs")
    os.makedirs(os.path.dirname(dest), exist_ok=True)
    with open(dest, "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(lines))


def main():
    levels = [level82(), level83(), level84(), level85(), level86()]
    for L in levels:
        readme(L)
    csharp(levels)
    if len(sys.argv) > 1:
        layouts(levels, sys.argv[1])


if __name__ == "__main__":
    main()
