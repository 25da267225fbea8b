"""LevelA71: a boy and a girl in snow tubes on two snowy hills with a deep crack between them; the lines a player
draws become solid, and once the first one lands the two slide down: over a bridge they meet, without one they fall."""
import math

import kit
from kit import Part
from levelart import Level
from scenery import *

TOP_Y = 545                  # the hills' height at the screen's edges (x -60 and 810)
RIM_Y = 650                  # where the slopes end at the crack
LEFT_RIM_X, RIGHT_RIM_X = 250, 500
BOTTOM_Y = 1160
FAIL_TOP = 880
S = 0.6
TUBE = (120, 300)            # the tube's centre in the kid's frame
TUBE_RX, TUBE_RY = 95, 55
KIDS = (("boy", 60), ("girl", 690))
SNOW_SHADE = "#DCE9F5"
CRACK = "#2E3A5C"


def tube(colour, front):
    cx, cy = TUBE
    if not front:
        return ellipse(cx, cy, TUBE_RX, TUBE_RY, colour) + ellipse(cx, cy - 14, TUBE_RX - 34, TUBE_RY - 32, darker(colour, 0.7), 4)
    # the near half of the ring, over the kid's lap
    out = path(f"M{cx - TUBE_RX} {cy} Q{cx - TUBE_RX} {cy + TUBE_RY} {cx} {cy + TUBE_RY} Q{cx + TUBE_RX} {cy + TUBE_RY} {cx + TUBE_RX} {cy} "
               f"Q{cx + TUBE_RX - 30} {cy + 16} {cx} {cy + 18} Q{cx - TUBE_RX + 30} {cy + 16} {cx - TUBE_RX} {cy} Z", colour)
    out += path(f"M{cx - 60} {cy + 34} Q{cx - 20} {cy + 44} {cx + 10} {cy + 42}", "none", 8, f'opacity="0.5" stroke="{WHITE}"').replace(f'stroke="{INK}" ', "")
    return out


def hearts():
    return heart(40, 40, 22, RED, 4) + heart(90, 20, 14, PINK, 3)


def kid(kind, colour, tube_colour):
    parts = kit.person(kind, SKIN[0] if kind == "girl" else SKIN[2], HAIR[3] if kind == "girl" else HAIR[1], colour, categories={
        "eyes": (("open", "open"), ("happy", "happy")),
        "face": (("normal", "normal"), ("happly", "happly")),
    })
    parts = [p for p in parts if not p.name.startswith(("leg_", "shoe_", "pants"))]
    # arms held out over the ring, holding on
    for p in parts:
        if p.name == "arm_left":
            p.body = kit.limb("M70 205 Q40 240 34 286", SKIN[0] if kind == "girl" else SKIN[2])
            p.box = (16, 193, 66, 111)
        elif p.name == "arm_right":
            p.body = kit.limb("M170 205 Q200 240 206 286", SKIN[0] if kind == "girl" else SKIN[2])
            p.box = (158, 193, 66, 111)
    parts.append(Part("tube_back", (TUBE[0] - TUBE_RX - 3, TUBE[1] - TUBE_RY - 3, 2 * TUBE_RX + 6, 2 * TUBE_RY + 6),
                      tube(tube_colour, False), 0, "the snow tube's ring, behind the kid"))
    parts.append(Part("tube_front", (TUBE[0] - TUBE_RX - 3, TUBE[1] - 3, 2 * TUBE_RX + 6, TUBE_RY + 6), tube(tube_colour, True), 12,
                      "the near half of the ring, over the kid's lap"))
    parts.append(Part("hearts", (150, 0, 120, 70), f'<g transform="translate(150 0)">{hearts()}</g>', 13,
                      "hearts over the kid's head", None, "shown by \"71 nv Animation 2\""))
    return parts


def background():
    top = 180
    bg = sky_gradient("skyA71", "#BFE6F5", "#F4F8FC") + '<rect x="0" y="0" width="750" height="1000" fill="url(#skyA71)"/>\n'
    bg += cloud(160, 120, 0.7, WHITE, 4) + cloud(580, 80, 0.5, WHITE, 4)
    # far snowy mountains and a few firs
    bg += path("M-10 420 L130 200 L230 330 L370 150 L520 340 L620 230 L760 400 L760 520 L-10 520 Z", "#E3ECF5", 4)
    bg += path("M370 150 L410 210 L385 205 L370 225 L350 205 L330 210 Z", WHITE, 3)
    for x, y, k in ((150, 380, 0.7), (600, 370, 0.8), (300, 400, 0.5)):
        bg += rect(x - 6 * k, y, 12 * k, 30 * k, 4, BROWN, 3) + path(f"M{x} {y - 110 * k} L{x + 50 * k} {y} L{x - 50 * k} {y} Z", "#4C9A6A", 4)
    # the two hills and the crack between them
    def hill(points):
        return path("M" + " L".join(f"{x} {y - top}" for x, y in points) + " Z", SNOW)
    bg += path(f"M{LEFT_RIM_X} {RIM_Y - top} L{RIGHT_RIM_X} {RIM_Y - top} L{RIGHT_RIM_X} 1010 L{LEFT_RIM_X} 1010 Z", CRACK, 4)
    bg += path(f"M{LEFT_RIM_X} {FAIL_TOP - top} L{RIGHT_RIM_X} {FAIL_TOP - top} L{RIGHT_RIM_X} 1010 L{LEFT_RIM_X} 1010 Z", "#1C2440", 0)
    bg += "".join(path(f"M{x} {RIM_Y - top + 10} l{d} 60 l{-d // 2} 50", "none", 3, 'opacity="0.4"') for x, d in ((LEFT_RIM_X + 10, 20), (RIGHT_RIM_X - 10, -20)))
    bg += hill(LEFT_HILL) + hill(RIGHT_HILL)
    bg += path(f"M-10 {slope_y(-10) - top + 30} L{LEFT_RIM_X - 10} {RIM_Y - top + 30}", "none", 4, f'opacity="0.6" stroke="{SNOW_SHADE}"').replace(f'stroke="{INK}" ', "")
    bg += path(f"M760 {slope_y(760) - top + 30} L{RIGHT_RIM_X + 10} {RIM_Y - top + 30}", "none", 4, f'opacity="0.6" stroke="{SNOW_SHADE}"').replace(f'stroke="{INK}" ', "")
    # snow lumps and a few stones on the hill sides
    bg += "".join(ellipse(x, y - top, rx, ry, SNOW_SHADE, 0) for x, y, rx, ry in
                  ((80, 780, 60, 14), (170, 900, 50, 12), (60, 1020, 70, 16), (640, 800, 60, 14), (570, 930, 50, 12), (680, 1040, 60, 14)))
    bg += "".join(ellipse(x, y - top, rx, ry, GREY, 4) for x, y, rx, ry in ((120, 840, 26, 14), (620, 980, 30, 15)))
    bg += "".join(circle(x, y, r, WHITE, 2) for x, y, r in ((80, 250, 5), (210, 300, 4), (470, 260, 5), (690, 300, 4), (330, 420, 3), (620, 440, 4)))
    return bg


LEFT_HILL = ((-60, TOP_Y), (LEFT_RIM_X, RIM_Y), (LEFT_RIM_X, BOTTOM_Y), (-60, BOTTOM_Y))
RIGHT_HILL = ((810, TOP_Y), (810, BOTTOM_Y), (RIGHT_RIM_X, BOTTOM_Y), (RIGHT_RIM_X, RIM_Y))


def slope_y(x):
    """The hills' surface height at design x."""
    if x <= LEFT_RIM_X:
        return TOP_Y + (x + 60) * (RIM_Y - TOP_Y) / (LEFT_RIM_X + 60)
    return TOP_Y + (810 - x) * (RIM_Y - TOP_Y) / (810 - RIGHT_RIM_X)


def pencil():
    return (path("M14 112 L4 138 L30 128 Z", "#F8D5B5", 4) + path("M4 138 L9 125 L17 131 Z", INK, 0) +
            path("M14 112 L88 38 L104 54 L30 128 Z", YELLOW) + path("M88 38 L98 28 Q104 22 110 28 L114 32 Q120 38 114 44 L104 54 Z", PINK) +
            path("M82 44 L98 60", "none", 4))


def build():
    L = Level("LevelA71", "Two snowy hills with a deep dark crack between them. On the left hill top sits a boy in a red "
              "snow tube, on the right a girl in a blue one; they wait. Every line the player draws becomes solid and "
              "falls; once the first one lands the two slide down their slopes towards each other. A line over the "
              "crack (straight, or sagging into it) carries them: they meet in the middle, stop and cheer. Without one "
              "they fall into the crack and the level fails.")
    L.put("bg", 750, 1000, background(), 375, 680, "snowy mountains, two white hills sloping down to a deep dark crack",
          order=0, script="(background)")
    for name, (kind, colour, tcol) in zip(("boy", "girl"), (("boy", GREEN, RED), ("girl", PURPLE, BLUE))):
        x = dict(KIDS)[name]
        # resting on the slope by the uphill corner of its flat bottom
        uphill = x - 24 if name == "boy" else x + 24
        fy = round(slope_y(uphill) - TUBE_RY * S - (TUBE[1] - kit.FCY) * S)
        parts = kid(kind, colour, tcol)
        if name == "girl":
            parts = kit.mirrored(parts)
        L.character(name, parts, S, x, fy, f"{name}Tran (Rigidbody2D, Animator)", base_order=10, hide=("hearts",),
                    end_shift=((375 - 55 if name == "boy" else 375 + 55) - x, RIM_Y - 60 - fy - 30),
                    end_hide=("eyes_open", "face_normal"), end_show=("hearts", "eyes_happy", "face_happly"))
        L.point(f"{name}_frame", x, fy, f"the {name}'s frame centre (where the body is)")
        tx = x + (TUBE[0] - kit.FCX) * S * (-1 if name == "girl" else 1)
        L.point(f"{name}_tube", round(tx), round(fy + (TUBE[1] - kit.FCY) * S), f"the middle of the {name}'s tube (its hit shape)")
    L.value("tube_rx", round(TUBE_RX * S), "the tube's hit shape: half its width (design px)")
    L.value("tube_ry", round(TUBE_RY * S), "the tube's hit shape: half its height (design px)")
    for side, pts in (("left", LEFT_HILL), ("right", RIGHT_HILL)):
        for i, (x, y) in enumerate(pts):
            L.point(f"{side}_hill_{i}", x, y, f"a corner of the {side} hill's solid shape")
    L.area("failArea", (LEFT_RIM_X + RIGHT_RIM_X) // 2, (FAIL_TOP + BOTTOM_Y) // 2, RIGHT_RIM_X - LEFT_RIM_X, BOTTOM_Y - FAIL_TOP,
           "the bottom of the crack: a kid who gets here has fallen in (failArea)")
    L.area("crackFloor", (LEFT_RIM_X + RIGHT_RIM_X) // 2, BOTTOM_Y + 20, RIGHT_RIM_X - LEFT_RIM_X + 40, 40,
           "the crack's floor, out of sight below the bar: lines that fall in come to rest on it")
    L.put("pencil", 124, 144, pencil(), 375, 470, "a pencil over the crack: draw here", order=5, script="(scenery)", end=False)
    L.value("radis", 200, "how close the two must come (design px)")
    return L
