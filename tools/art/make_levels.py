#!/usr/bin/env python3
"""Level art for levels 70 and 72 to 76: one SVG per object a template places or animates, a layout of where each
sits, and the README that tells template authors about them. Standard library only:
    python3 tools/art/make_levels.py [LAYOUT_DIR]
Writes src/TrickTap.Content/Assets/art/levels/<level>/*.svg and art/levels/README.md (committed). With LAYOUT_DIR it
also writes scene layouts for tools/art/SvgRender --scene (start and end state of each level) to check by eye.
Positions are design pixels on the 750 x 1334 screen, y from the top; world = ((x - 375) / 100, (667 - y) / 100).
"""
import math
import os
import sys

import kit
from svg import (ART, INK, WHITE, CREAM, SKY, WALL, FLOOR, GRASS, SKIN, HAIR, CHEEK, TEAL, RED, YELLOW, GREEN, BLUE,
                 PURPLE, GREY, ORANGE, darker, svg, write, line2, path, rect, circle, ellipse, star, sparkle, cloud)

BROWN = "#A86E4E"
PINK = "#F49AC1"
WATER = "#6EC3E8"


class Entry:
    def __init__(self, file, size, cx, cy, shows, motion, order, script, start=True, end=True, end_at=None,
                 pivot=None, layer="Bg"):
        self.file, self.size, self.cx, self.cy = file, size, cx, cy
        self.shows, self.motion, self.order, self.script = shows, motion, order, script
        self.start, self.end, self.end_at, self.pivot, self.layer = start, end, end_at, pivot, layer
        self.end_rot = 0


class Level:
    def __init__(self, folder, title, intro):
        self.folder, self.title, self.intro = folder, title, intro
        self.entries, self.points = [], []

    def put(self, name, w, h, body, cx, cy, shows, motion="stays", order=0, script="", **kw):
        write(f"levels/{self.folder}/{name}.svg", w, h, body)
        e = Entry(f"{name}.svg", (w, h), cx, cy, shows, motion, order, script, **kw)
        self.entries.append(e)
        return e

    def point(self, name, x, y, what):
        self.points.append((name, x, y, what))

    def character(self, prefix, parts, s, fcx, fcy, script, base_order=10, hide=(), end_hide=(), end_show=(),
                  end_shift=(0, 0), notes=None, layer="Bg"):
        """Writes a kit's parts and places them around the frame centre (fcx, fcy)."""
        notes = notes or {}
        for p in parts:
            w, h = p.size(s)
            ox, oy = p.offset(s)
            start = p.name not in hide
            end = (start and p.name not in end_hide) or p.name in end_show
            motion = notes.get(p.name, p.motion)
            self.put(f"{prefix}_{p.name}", w, h, p.svg_body(s), round(fcx + ox), round(fcy + oy),
                     f"{script}: {p.shows}", motion, base_order + 3 * p.order, script, start=start, end=end,
                     end_at=(round(fcx + ox + end_shift[0]), round(fcy + oy + end_shift[1])),
                     pivot=p.pivot_fraction(), layer=layer)


def figure(parts, s, show, dx=0, dy=0):
    """A whole character as one group (for final pictures), frame top left at (dx, dy)."""
    out = ""
    for p in sorted((p for p in parts if p.name in show), key=lambda p: p.order):
        out += f'<g transform="translate({dx} {dy}) scale({s})">{p.body}</g>\n'
    return out


def heart(cx, cy, r, fill=RED, sw=4):
    return path(f"M{cx} {cy + r} C{cx - 1.6 * r} {cy} {cx - 1.1 * r} {cy - 1.2 * r} {cx} {cy - 0.45 * r} "
                f"C{cx + 1.1 * r} {cy - 1.2 * r} {cx + 1.6 * r} {cy} {cx} {cy + r} Z", fill, sw)


def sky_gradient(ident, top=SKY, bottom=CREAM):
    return (f'<defs><linearGradient id="{ident}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="1" stop-color="{bottom}"/></linearGradient></defs>\n')


def flower(x, y, petal, centre=YELLOW, r=9):
    out = "".join(circle(x + r * math.cos(a), y + r * math.sin(a), r * 0.75, petal, 3)
                  for a in [i * 2 * math.pi / 5 - math.pi / 2 for i in range(5)])
    return out + circle(x, y, r * 0.6, centre, 3)


def tree(x, y, s=1.0):
    return (rect(x - 14 * s, y - 10 * s, 28 * s, 120 * s, 8, BROWN) +
            path(f"M{x - 80 * s} {y} Q{x - 100 * s} {y - 60 * s} {x - 50 * s} {y - 80 * s} Q{x - 40 * s} {y - 140 * s} "
                 f"{x + 10 * s} {y - 130 * s} Q{x + 70 * s} {y - 150 * s} {x + 70 * s} {y - 90 * s} Q{x + 110 * s} {y - 60 * s} "
                 f"{x + 80 * s} {y} Z", GREEN))


# ------------------------------------------------------------------------------------------------ Level70

def level70():
    L = Level("70", "Level70", "A room inside a pop-up app window. The real window on the wall only slides open and "
              "shut (decoy); the answer is the small red close button in the corner of the app window's title bar, "
              "which closes (shrinks) the whole app window and shows the sunny hills behind it.")
    bg = sky_gradient("sky70") + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky70)"/>\n'
    bg += circle(600, 150, 62, YELLOW) + cloud(170, 160, 0.9, WHITE, 4) + cloud(470, 300, 0.6, WHITE, 4)
    bg += path("M-10 640 Q200 540 420 620 Q600 680 760 600 L760 1010 L-10 1010 Z", GRASS)
    bg += path("M-10 800 Q240 720 470 800 Q640 850 760 790 L760 1010 L-10 1010 Z", darker(GRASS, 0.9))
    bg += "".join(flower(x, y, c) for x, y, c in ((110, 860, RED), (300, 920, PURPLE), (560, 880, WHITE), (660, 950, RED), (420, 760, YELLOW)))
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
          "child of window: shrinks with it; hit shape a circle of radius 28 (make it a little larger if you like)",
          order=4, script="red (ClickObject)", end=False)
    return L


# ------------------------------------------------------------------------------------------------ level72

def level72():
    L = Level("72", "level72", "A garden by a castle pond. The frog with the pink bow is dragged to the prince's lips; "
              "in a puff of smoke it turns into a princess, who walks over to the prince; the couple picture ends the level.")
    bg = sky_gradient("sky72") + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky72)"/>\n'
    bg += cloud(150, 110, 0.8, WHITE, 4) + cloud(600, 80, 0.6, WHITE, 4)
    # castle on the far hill
    stone = "#E9E4F0"
    bg += path("M240 560 Q300 420 520 330 Q640 300 760 360 L760 560 Z", darker(GRASS, 1.05), 4)
    bg += rect(520, 220, 150, 190, 6, stone) + rect(490, 180, 50, 230, 6, stone) + rect(650, 180, 50, 230, 6, stone)
    bg += path("M484 184 L515 120 L546 184 Z", RED) + path("M644 184 L675 120 L706 184 Z", RED)
    bg += path("M572 410 L572 350 Q595 326 618 350 L618 410 Z", BROWN) + rect(504, 230, 22, 30, 10, BLUE, 4) + rect(664, 230, 22, 30, 10, BLUE, 4)
    bg += path("M-10 500 Q260 430 520 500 Q650 540 760 500 L760 1010 L-10 1010 Z", GRASS)
    bg += path("M-10 720 Q100 686 220 702 Q284 716 274 790 Q246 856 -10 856 Z", WATER)
    bg += ellipse(236, 820, 26, 10, GREEN, 3) + path("M290 760 L290 680 M310 764 L316 690", "none", 5) + ellipse(290, 676, 7, 18, BROWN, 3) + ellipse(317, 686, 7, 18, BROWN, 3)
    bg += "".join(flower(x, y, c) for x, y, c in ((420, 900, PINK), (640, 960, YELLOW), (700, 880, WHITE), (400, 640, RED), (140, 620, PURPLE)))
    bg += ellipse(122, 778, 92, 26, "#7FB85F", 4)  # lily pad
    L.put("bg", 750, 1000, bg, 375, 680, "garden with a castle on the far hill and a pond with a lily pad (lower left)",
          order=0, script="(background)")

    frog = ellipse(75, 92, 62, 34, GREEN) + ellipse(75, 100, 40, 18, "#B9E29A", 3)
    frog += circle(48, 44, 22, GREEN) + circle(102, 44, 22, GREEN) + circle(48, 44, 13, WHITE, 3) + circle(102, 44, 13, WHITE, 3)
    frog += circle(50, 46, 6, INK, 0) + circle(100, 46, 6, INK, 0) + circle(52, 43, 2.2, WHITE, 0) + circle(102, 43, 2.2, WHITE, 0)
    frog += path("M52 80 Q75 96 98 80", "none", 4) + ellipse(36, 84, 8, 5, CHEEK, 0, 'opacity="0.8"') + ellipse(114, 84, 8, 5, CHEEK, 0, 'opacity="0.8"')
    frog += path("M18 112 Q4 118 10 124 L38 122 Z", GREEN, 4) + path("M132 112 Q146 118 140 124 L112 122 Z", GREEN, 4)
    frog += path("M118 22 L136 10 L138 34 Z", PINK, 4) + path("M118 22 L100 8 L98 32 Z", PINK, 4) + circle(118, 22, 6, RED, 3)
    L.put("frog", 150, 130, frog, 122, 910, "the frog with a pink bow (QW), sitting on the lily pad",
          "dragged by the player (lift it to the \"tools\" layer while held); after the kiss it tweens to position1 over 1 s, "
          "then hidden in the smoke", order=90, script="QW (DragObject)", end=False, layer="tools")
    L.point("targetPos", 530, 728, "the prince's lips: the frog's centre must come within radis 0.2 (20 px)")
    L.point("position1", 300, 985, "where the frog hops after the kiss (on the grass by the pond)")
    L.point("position2", 300, 880, "smoke puff (scale 3.5) where the princess appears")
    L.point("targetMovePoint", 385, 812, "where the princess walks to, beside the prince")

    prince = kit.standard_parts(SKIN[1], HAIR[1], BLUE, "short", legs_colour=CREAM, eye_kinds=("open", "love"),
                                mouth_kinds=("smile", "o", "open"), dress_kind="tunic", shoes=BROWN)
    s, fcx, fcy = 1.15, 530, 798
    cape = path("M78 196 Q120 180 162 196 L190 330 Q120 346 50 330 Z", RED)
    L.put("prince_cape", round(150 * s), round(160 * s), f'<g transform="scale({s}) translate(-45 -185)">{cape}</g>',
          fcx, round(fcy + (265 - 210) * s), "prince (WZ): red cape behind him", "stays", order=10, script="WZ")
    L.character("prince", prince, s, fcx, fcy, "prince (WZ)", base_order=10, hide=("eyes_love", "mouth_o", "mouth_open"),
                end_hide=(), notes={"eyes_love": "shown when \"isWin\" is set (heart eyes)",
                                    "mouth_open": "shown when \"isWin\" is set",
                                    "mouth_o": "optional: while the frog is near"})
    crown = path("M8 40 L4 8 L22 22 L34 2 L46 22 L64 8 L60 40 Z", YELLOW, 4) + circle(34, 26, 5, RED, 3)
    L.put("prince_crown", 68, 46, crown, fcx, round(fcy + (30 - 210) * s), "prince (WZ): small gold crown on his hair",
          "stays on his head", order=35, script="WZ")
    hearts = heart(30, 50, 16) + heart(80, 26, 12, PINK) + heart(120, 56, 10)
    L.put("hearts", 150, 80, hearts, fcx + 10, round(fcy - 300), "three hearts over the prince's head",
          "hidden at the start; part of WZ's \"isWin\" animation: fade in, float up 40 px and bob", order=50,
          script="WZ", start=False, end=False)

    princess = kit.standard_parts(SKIN[0], HAIR[2], PURPLE, "long", eye_kinds=("open", "happy"),
                                  mouth_kinds=("smile", "open"), shoes=PINK)
    s2, gx, gy = 1.05, 300, 812
    L.character("princess", princess, s2, gx, gy, "princess (GZ)", base_order=50, hide=("eyes_happy", "mouth_open"),
                notes={"eyes_happy": "swap in while she walks", "mouth_open": "swap in while she walks"})
    tiara = path("M6 30 L10 10 L22 20 L32 4 L42 20 L54 10 L58 30 Z", YELLOW, 4) + circle(32, 20, 4, TEAL, 3)
    L.put("princess_tiara", 64, 36, tiara, gx, round(gy + (28 - 210) * s2), "princess (GZ): tiara on her hair",
          "stays on her head", order=75, script="GZ")
    for e in L.entries:
        if e.script.startswith("princess") or e.script == "GZ":
            e.start, e.end = False, False
            e.motion = (e.motion + "; " if e.motion != "stays" else "") + \
                "GZ is hidden at the start, shown 0.5 s after the smoke, walks to targetMovePoint (+85 px) over 1.5 s (bob 8 px, swing the legs), then hidden"
        if e.script.startswith("prince (WZ)") or e.script == "WZ":
            e.end = False
    # the ending picture
    couple = sky_gradient("sky72b", "#FFE3EE", CREAM) + rect(2.5, 2.5, 615, 595, 32, "url(#sky72b)")
    couple += f'<g transform="translate(320 110) scale(1.1)">{cape}</g>'
    couple += figure(prince, 1.1, {p.name for p in prince} - {"eyes_open", "mouth_o", "mouth_smile"}, 320, 110)
    couple += figure(princess, 1.05, {p.name for p in princess} - {"eyes_open", "mouth_smile"}, 50, 130)
    couple += f'<g transform="translate(50 130) scale(1.05) translate(88 10)">{tiara}</g>'
    couple += f'<g transform="translate(320 110) scale(1.1) translate(86 7)">{crown}</g>'
    couple += heart(310, 120, 30) + heart(240, 70, 16, PINK) + heart(390, 70, 18, PINK)
    couple += sparkle(70, 90, 14, YELLOW, 3) + sparkle(560, 120, 12, YELLOW, 3) + sparkle(560, 500, 10, WHITE, 3)
    L.put("couple", 620, 600, couple, 375, 720, "ending picture: the prince and the princess, smiling, with hearts",
          "hidden at the start; shown when GZ arrives (winImgTran); a pop-in scale 0.8 to 1 reads well",
          order=100, script="winImgTran", start=False)
    return L


# ------------------------------------------------------------------------------------------------ Level73

ROAD_W, ROAD_H = 2320, 560


def shop(x, w, colour, sign, awning):
    """A shop front standing on the pavement line (road-local y 380), door in the middle."""
    top = 60
    out = rect(x - w / 2, top, w, 330, 10, colour)
    out += path(f"M{x - w / 2 - 10} {top + 90} L{x + w / 2 + 10} {top + 90} L{x + w / 2 - 6} {top + 140} "
                f"L{x - w / 2 + 6} {top + 140} Z", awning)
    out += "".join(path(f"M{x - w / 2 + i * w / 6 + 2} {top + 92} L{x - w / 2 + (i + 1) * w / 6} {top + 92} "
                        f"L{x - w / 2 + (i + 1) * w / 6 - 4} {top + 138} L{x - w / 2 + i * w / 6 + 6} {top + 138} Z", WHITE, 3)
                   for i in range(0, 6, 2))
    out += rect(x - 40, top + 180, 80, 150, 8, BROWN) + circle(x + 24, top + 260, 5, YELLOW, 3)
    out += rect(x - w / 2 + 20, top + 180, w / 2 - 80, 110, 8, "#DDF1FA", 4)
    out += rect(x + 60, top + 180, w / 2 - 80, 110, 8, "#DDF1FA", 4)
    out += rect(x - 70, top - 30, 140, 100, 20, WHITE) + f'<g transform="translate({x} {top + 20})">{sign}</g>'
    return out


def level73():
    L = Level("73", "Level73", "A girl in plain old clothes stands on a shopping street. Dragging the street sideways "
              "carries a hair-and-jewellery salon, a dress shop and a shoe shop past her; each changes part of her "
              "outfit. When the party hall at the end of the street reaches her she walks to its door.")
    bg = sky_gradient("sky73") + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky73)"/>\n'
    bg += cloud(160, 120, 0.9, WHITE, 4) + cloud(560, 200, 0.7, WHITE, 4)
    # far city skyline
    for x, w, h in ((20, 90, 260), (120, 70, 200), (200, 110, 300), (330, 80, 230), (430, 120, 280), (570, 90, 210), (670, 90, 300)):
        bg += rect(x, 520 - h, w, h + 20, 6, "#D5CDE3", 4)
    L.put("bg", 750, 1000, bg, 375, 680, "sky with a pale city skyline; the street scrolls over its lower part",
          order=0, script="(background)")

    cx0 = ROAD_W / 2
    lx = lambda local: cx0 + local
    road = f'<rect x="0" y="380" width="{ROAD_W}" height="110" fill="#E6DCCB"/>\n'
    road += f'<rect x="0" y="490" width="{ROAD_W}" height="70" fill="#8E8699"/>\n'
    road += "".join(rect(x, 519, 60, 10, 5, WHITE, 0) for x in range(20, ROAD_W, 140))
    road += "".join(f'<path d="M{x} 380 L{x} 490" stroke="{INK}" stroke-width="3" opacity="0.25"/>\n' for x in range(0, ROAD_W, 80))
    road += f'<path d="M0 380 L{ROAD_W} 380 M0 490 L{ROAD_W} 490" stroke="{INK}" stroke-width="5"/>\n'
    # her house at the start of the street
    hx = lx(-330)
    road += rect(hx - 130, 150, 260, 232, 8, "#F2D7B0") + path(f"M{hx - 150} 160 L{hx} 50 L{hx + 150} 160 Z", RED)
    road += rect(hx - 30, 262, 60, 120, 8, BROWN) + rect(hx - 110, 200, 60, 60, 6, "#DDF1FA", 4) + rect(hx + 50, 200, 60, 60, 6, "#DDF1FA", 4)
    road += tree(lx(-620), 290, 0.8)
    comb = (rect(-40, -12, 80, 16, 5, PURPLE, 4) + "".join(rect(-36 + i * 12, 2, 6, 18, 2, PURPLE, 3) for i in range(7)) +
            path("M-20 -16 L-26 -36 L-12 -26 L0 -42 L12 -26 L26 -36 L20 -16 Z", YELLOW, 3))
    dress_sign = path("M-14 -36 L14 -36 L20 -14 L40 30 L-40 30 L-20 -14 Z", PINK, 4) + rect(-20, -18, 40, 8, 3, PURPLE, 3)
    shoe_sign = path("M-38 10 Q-36 -20 -20 -20 L-10 6 Q10 10 34 14 Q44 18 40 28 L-38 28 Z", BLUE, 4) + rect(-40, 24, 12, 16, 3, BLUE, 3)
    road += shop(lx(-40), 236, "#F9D6E4", comb, PURPLE)
    road += shop(lx(220), 236, "#FFF1C7", dress_sign, PINK)
    road += shop(lx(470), 236, "#D8EEF9", shoe_sign, BLUE)
    road += rect(lx(660) - 8, 160, 16, 222, 6, GREY) + circle(lx(660), 150, 20, YELLOW)
    # party hall at the end
    px = lx(900)
    road += rect(px - 170, 70, 340, 312, 12, "#E6DCF7") + path(f"M{px - 190} 80 L{px} -0 L{px + 190} 80 Z", PURPLE)
    road += path(f"M{px - 170} 120 Q{px - 110} 150 {px - 56} 120 Q{px} 150 {px + 56} 120 Q{px + 110} 150 {px + 170} 120", "none", 4)
    road += "".join(path(f"M{px + dx - 12} {126 + (8 if i % 2 else 0)} L{px + dx + 12} {126 + (8 if i % 2 else 0)} L{px + dx} {150 + (8 if i % 2 else 0)} Z", c, 3)
                    for i, (dx, c) in enumerate(((-140, RED), (-84, YELLOW), (-28, GREEN), (28, BLUE), (84, RED), (140, YELLOW))))
    road += path(f"M{px - 60} 382 L{px - 60} 250 Q{px} 200 {px + 60} 250 L{px + 60} 382 Z", "#B8485A")
    for bx, by, c in ((px - 210, 120, RED), (px - 240, 170, YELLOW), (px + 210, 110, BLUE), (px + 240, 170, GREEN)):
        road += f'<path d="M{bx} {by + 34} Q{bx + 6} {by + 110} {px + (-170 if bx < px else 170)} 300" fill="none" stroke="{INK}" stroke-width="3"/>\n'
        road += ellipse(bx, by, 26, 32, c, 4)
    road += star(px, 40, 16, YELLOW, 4)
    L.put("road", ROAD_W, ROAD_H, road, 475, 900,
          "the street, 2320 px long: her house (road-local x -330), the salon (comb-and-crown sign, -40), the dress "
          "shop (+220), the shoe shop (+470) and the party hall (+900), pavement and road",
          "dragged sideways only; world x clamped to [-7.78, 1] (starts at 1, design x 475). Put the trigger boxes as "
          "children of the road at local (-0.40, -1.30) tag \"Respawn\", (2.20, -1.30) \"Finish\" and (4.70, -1.30) "
          "\"Canvas\" (world units: 40 px left of, 220 and 470 px right of the road's centre, 130 px below it, at her "
          "feet), each 0.6 x 2 units; the girl's own trigger (tag \"Player\") covers her legs", order=1, script="Road (DragObject)", end_at=(-375, 900))
    L.point("position1", -375, 900, "world x -7.5: road centre at which the party hall stands in front of her (dragging ends)")
    L.point("position2", 520, 830, "the party hall's door (hall at road-local +900 once the road is at position1): where she walks to")
    L.point("position3", 520, 830, "smoke puff (scale 3) at the door")

    girl = kit.standard_parts(SKIN[0], HAIR[0], TEAL, "long", eye_kinds=("open", "happy"), mouth_kinds=("smile", "open"),
                              shoes=RED)
    s, fcx, fcy = 1.05, 200, 826
    L.character("girl", girl, s, fcx, fcy, "girl (Girl1)", base_order=10, hide=("eyes_happy", "mouth_open"),
                end_hide=tuple(p.name for p in girl), notes={"eyes_happy": "swap in when a piece changes"})
    t = lambda body, bx, by: f'<g transform="scale({s}) translate({-bx} {-by})">{body}</g>'
    # old outfit
    scarf = path("M50 96 Q50 24 120 22 Q190 24 190 96 Q160 60 120 58 Q80 60 50 96 Z", "#A08C7A") + \
        path("M58 90 Q40 120 48 150 Q66 130 70 100 Z", "#A08C7A", 4) + path("M90 40 L100 60 M140 36 L136 56", "none", 3)
    L.put("tousha", round(152 * s), round(136 * s), t(scarf, 40, 18), fcx, round(fcy + (86 - 210) * s),
          "old brown headscarf over her hair (TouSha)", "hidden 0.2 s after \"Respawn\" passes her", order=35,
          script="TouSha", end=False)
    pinafore = path("M80 186 Q120 174 160 186 L188 318 Q120 336 52 318 Z", "#9C9488") + rect(100, 236, 40, 34, 6, "#B9B2A6", 3) + \
        path("M66 296 L82 300 M150 304 L168 298", "none", 3)
    L.put("qunzhi", round(142 * s), round(168 * s), t(pinafore, 49, 171), fcx, round(fcy + (255 - 210) * s),
          "old grey patched pinafore over her dress (Qunzhi)", "hidden 0.2 s after \"Finish\" passes her", order=23,
          script="Qunzhi", end=False)
    slippers = path("M78 394 h40 a6 6 0 0 1 6 6 v6 h-50 v-8 z", "#8A7F70", 4) + path("M118 394 h40 a6 6 0 0 1 6 6 v6 h-50 v-8 z", "#8A7F70", 4)
    L.put("shoes_old", round(100 * s), round(20 * s), t(slippers, 71, 390), fcx, round(fcy + (400 - 210) * s),
          "old worn slippers on both feet (Shoes)", "hidden 0.2 s after \"Canvas\" passes her", order=17,
          script="Shoes", end=False)
    # new outfit, Clothes[0..6]
    tiara = path("M76 40 L80 14 L96 28 L120 4 L144 28 L160 14 L164 40 Q120 30 76 40 Z", YELLOW, 4) + circle(120, 24, 6, TEAL, 3)
    clip = flower(172, 62, PINK, YELLOW, 10)
    necklace = path("M100 178 Q120 200 140 178", "none", 4) + "".join(circle(100 + i * 5, 178 + 20 * math.sin(math.pi * i / 8), 4, WHITE, 2) for i in range(9))
    bodice = path("M84 188 Q120 176 156 188 L162 256 Q120 266 78 256 Z", PINK) + path("M100 190 L120 216 L140 190", "none", 3)
    skirt = path("M78 250 Q120 262 162 250 L212 372 Q120 398 28 372 Z", PURPLE) + \
        "".join(sparkle(x, y, 7, WHITE, 2) for x, y in ((80, 330), (130, 300), (170, 350), (110, 364)))
    newshoe = lambda x: path(f"M{x} 392 h34 a8 8 0 0 1 8 8 v4 h-50 v-4 a8 8 0 0 1 8 -8z", "#9FD8F5", 4) + sparkle(x + 26, 396, 5, WHITE, 2)
    pieces = [("clothes0_tiara", tiara, (70, 0, 100, 46), "gold tiara", "Respawn"),
              ("clothes1_flower", clip, (156, 46, 32, 32), "pink flower hair clip", "Respawn"),
              ("clothes2_necklace", necklace, (94, 172, 52, 32), "pearl necklace", "Respawn"),
              ("clothes3_bodice", bodice, (74, 172, 92, 96), "pink party-dress bodice", "Finish"),
              ("clothes4_skirt", skirt, (24, 244, 192, 150), "purple ball-gown skirt with sparkles", "Finish"),
              ("clothes5_shoe_left", newshoe(84), (73, 389, 55, 18), "left party shoe (pale blue, sparkly)", "Canvas"),
              ("clothes6_shoe_right", newshoe(122), (111, 389, 55, 18), "right party shoe", "Canvas")]
    for i, (name, body, (bx, by, bw, bh), what, tag) in enumerate(pieces):
        L.put(name, round(bw * s), round(bh * s), t(body, bx, by), round(fcx + (bx + bw / 2 - 120) * s),
              round(fcy + (by + bh / 2 - 210) * s), f"new outfit: {what} (Clothes[{i}])",
              f"hidden at the start; shown 0.2 s after \"{tag}\" passes her (a pop of scale 1.2 to 1 reads well)",
              order=[35, 35, 26, 24, 23, 17, 17][i], script=f"Clothes[{i}]", start=False, end=False)
    L.entries.append(Entry("(the girl files above, with Clothes[0..6] shown)", None, 200, 826,
                           "Girl2: the walking girl in the new outfit, built from the same files as Girl1 (no separate art)",
                           "hidden at the start; shown at position1, walks to position2 over 5 s (linear); swing the legs and arms, bob 6 px",
                           10, "Girl2", start=False, end=False))
    # final picture: dressed girl waving, with confetti
    fin = ""
    dressed = {p.name for p in girl} - {"eyes_open", "mouth_smile", "arm_right"}
    fin += figure(girl, 1.05, dressed, 18, 40)
    fin += f'<g transform="translate(18 40) scale(1.05)">' + skirt + bodice + necklace + tiara + clip + newshoe(84) + newshoe(122) + '</g>'
    fin += f'<g transform="translate(18 40) scale(1.05)">' + kit.limb("M170 205 Q200 170 206 130", SKIN[0]) + '</g>'
    fin += "".join(rect(x, y, 16, 9, 3, c, 2, f'transform="rotate({r} {x} {y})"') for x, y, c, r in
                   ((30, 60, RED, 20), (260, 40, BLUE, -30), (40, 260, GREEN, 40), (262, 300, YELLOW, 10), (140, 10, PURPLE, -10)))
    fin += sparkle(250, 110, 12, YELLOW, 3) + sparkle(40, 150, 10, YELLOW, 3)
    L.put("girl_then", 290, 500, fin, 520, 806,
          "ending picture: the girl in her party outfit, waving, with confetti", "hidden at the start; shown after the "
          "smoke at position3 (Girl_then)", order=60, script="Girl_then", start=False)
    return L


# ------------------------------------------------------------------------------------------------ level74

def pleats(w, h, colour, inner_edge_right=True, folds=7):
    """A hanging curtain of width w: pleated fabric with a hem and rings along the top."""
    dark = darker(colour, 0.85)
    out = rect(2.5, 2.5, w - 5, h - 5, 12, colour)
    step = (w - 40) / folds
    for i in range(folds):
        x = 20 + i * step + step / 2
        out += f'<path d="M{x:.0f} 30 Q{x + 10:.0f} {h / 2:.0f} {x:.0f} {h - 30:.0f}" fill="none" stroke="{dark}" stroke-width="14" stroke-linecap="round"/>\n'
    out += rect(2.5, h - 40, w - 5, 37.5, 10, dark, 5)
    edge = w - 22 if inner_edge_right else 10
    out += rect(edge, 2.5, 12, h - 5, 6, YELLOW, 4)
    return out


def level74():
    L = Level("74", "level74", "A bedroom with its curtains drawn. Each curtain half is dragged outwards; once past its "
              "threshold it slides away and a gathered, tied-back curtain fades in at the side, revealing a sunny window.")
    bg = rect(0, 0, 750, 1000, 0, WALL, 0) + rect(0, 820, 750, 180, 0, FLOOR, 0) + f'<path d="M0 820 L750 820" stroke="{INK}" stroke-width="5"/>\n'
    bg += "".join(rect(x, 140, 8, 660, 4, darker(WALL, 0.95), 0) for x in range(40, 750, 100))
    win = sky_gradient("sky74", "#9FDCF4", "#E6F6FC") + rect(100, 90, 550, 620, 16, WHITE)
    win += rect(124, 114, 502, 572, 6, "url(#sky74)", 4)
    win += circle(480, 260, 70, YELLOW) + ellipse(456, 250, 8, 11, INK, 0) + ellipse(504, 250, 8, 11, INK, 0) + path("M456 282 Q480 302 504 282", "none", 5)
    win += "".join(line2(f"M{480 + 88 * math.cos(a):.0f} {260 + 88 * math.sin(a):.0f} L{480 + 110 * math.cos(a):.0f} {260 + 110 * math.sin(a):.0f}", 6, YELLOW, 3)
                   for a in [i * math.pi / 4 for i in range(8)])
    win += cloud(230, 220, 0.6, WHITE, 4) + path("M126 560 Q300 470 624 540 L624 684 L126 684 Z", GRASS, 4) + tree(230, 560, 0.7)
    win += path("M300 330 Q310 320 320 330 Q330 320 340 330", "none", 4) + path("M360 380 Q368 372 376 380 Q384 372 392 380", "none", 4)
    win += rect(371, 114, 8, 572, 3, WHITE, 3) + rect(124, 396, 502, 8, 3, WHITE, 3)
    win += rect(80, 700, 590, 34, 10, WHITE)
    bg += win
    bg += path("M470 700 L530 700 L522 640 L478 640 Z", ORANGE) + path("M500 640 Q480 600 490 570 Q502 600 500 640 Q510 596 530 586 Q526 620 500 640 Z", GREEN, 4)
    bg += ellipse(375, 930, 260, 44, BLUE, 4) + ellipse(375, 930, 190, 28, "none", 3, 'stroke-opacity="0.35"')
    L.put("bg", 750, 1000, bg, 375, 680, "bedroom wall with a big window (smiling sun, hills, a tree, birds), floor and rug",
          order=0, script="(background)")
    rod = rect(4, 4, 742, 22, 11, BROWN) + circle(14, 15, 16, YELLOW, 4) + circle(736, 15, 16, YELLOW, 4)
    L.put("rod", 750, 34, rod, 375, 238, "curtain rod across the top of the window", "stays in front of the curtains",
          order=6, script="(decoration)")
    right = pleats(490, 760, RED, inner_edge_right=False, folds=5)
    left = pleats(958, 760, RED, inner_edge_right=True, folds=10)
    L.put("curtain_right", 490, 760, right, 620, 620,
          "right curtain half, closed (its left hem meets the left half at the screen centre)",
          "dragged sideways only; world x clamped to [2.45, 6.2] (starts at 2.45 = design x 620); past position1 it "
          "tweens to x 6.5 over 1 s and is hidden 0.2 s later", order=3, script="Curtain1 (DragObject)", end=False)
    L.put("curtain_left", 958, 760, left, -104, 620,
          "left curtain half, closed; 958 px wide so that at world x -4.79 its right hem sits at the screen centre "
          "(most of it is off screen to the left)",
          "dragged sideways only; world x clamped to [-6.32, -4.79] (starts at -4.79 = design x -104); past position2 "
          "it tweens to x -6.5 over 1 s and is hidden 0.2 s later; its hit shape may be the visible part only "
          "(x 0..375 of the screen)", order=3, script="Curtain2 (DragObject)", end=False)
    L.point("position1", 715, 620, "world x 3.4: Curtain1 opens once dragged right past this (about 95 px of drag)")
    L.point("position2", -185, 620, "world x -5.6: Curtain2 opens once dragged left past this (about 80 px of drag)")

    def gathered(mirror):
        b = path("M20 4 L150 4 Q120 300 112 360 Q150 520 160 756 L10 756 Q40 520 60 360 Q40 200 20 4 Z", RED)
        b += f'<path d="M60 30 Q80 200 86 360 M110 30 Q100 200 96 360 M80 380 Q70 560 50 740 M110 380 Q120 560 130 740" fill="none" stroke="{darker(RED, 0.85)}" stroke-width="12" stroke-linecap="round"/>\n'
        b += path("M40 350 Q86 336 136 350 L132 378 Q86 366 44 378 Z", YELLOW, 4) + circle(90, 392, 12, YELLOW, 4) + path("M84 402 L80 440 L100 440 L96 402 Z", YELLOW, 4)
        return f'<g transform="translate(170 0) scale(-1 1)">{b}</g>' if mirror else b
    L.put("curtain_open_right", 170, 760, gathered(True), 662, 620, "right curtain gathered and tied back at the right side",
          "colour alpha 0 at the start; fades to full when Curtain1 opens (Curtain_open1)", order=2,
          script="Curtain_open1", start=False)
    L.put("curtain_open_left", 170, 760, gathered(False), 88, 620, "left curtain gathered and tied back at the left side",
          "colour alpha 0 at the start; fades to full when Curtain2 opens (Curtain_open2)", order=2,
          script="Curtain_open2", start=False)
    return L


# ------------------------------------------------------------------------------------------------ Level75

def level75():
    L = Level("75", "Level75", "Under the sea a shark bares its teeth at a mermaid. The whole sea (the water body) is "
              "what the player drags: thrown away, it leaves a dry sandy seabed, the mermaid gets legs and a skirt "
              "and dances, and the stranded shark flops about, dizzy and sweating.")
    bg = sky_gradient("sky75") + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky75)"/>\n'
    bg += circle(620, 90, 50, YELLOW) + cloud(200, 90, 0.6, WHITE, 4)
    bg += path("M-10 260 Q200 230 380 250 Q560 270 760 240 L760 1010 L-10 1010 Z", "#F3D9A4")
    bg += path("M-10 700 Q220 660 400 700 Q600 740 760 690 L760 1010 L-10 1010 Z", darker("#F3D9A4", 0.93), 0)
    bg += "".join(star(x, y, 22, ORANGE, 4) for x, y in ((90, 900, ), (650, 940)))
    bg += "".join(path(f"M{x - 24} {y + 14} Q{x - 20} {y - 20} {x} {y - 22} Q{x + 20} {y - 20} {x + 24} {y + 14} Z", PINK, 4) +
                  path(f"M{x} {y - 20} L{x} {y + 12} M{x - 12} {y - 14} L{x - 8} {y + 12} M{x + 12} {y - 14} L{x + 8} {y + 12}", "none", 3)
                  for x, y in ((300, 960), (520, 860)))
    bg += ellipse(690, 760, 70, 46, GREY) + ellipse(40, 600, 60, 40, GREY)
    bg += "".join(line2(f"M{x} 1000 Q{x - 20} {1000 - h / 2} {x} {1000 - h}", 12, GREEN, 4) for x, h in ((40, 220), (70, 160), (720, 180)))
    L.put("bg", 750, 1000, bg, 375, 680, "beach sky over a sandy seabed with starfish, shells, rocks and seaweed; seen dry "
          "once the water is gone", order=0, script="(background)")
    water = f'<path d="M4 60 Q60 20 120 60 Q180 100 240 60 Q300 20 360 60 Q420 100 480 60 Q540 20 600 60 Q660 100 720 60 Q760 36 776 50 L776 816 L4 816 Z" fill="{WATER}" fill-opacity="0.92" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>\n'
    water += "".join(f'<path d="M{x} {y} Q{x + 30} {y - 12} {x + 60} {y}" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round" opacity="0.7"/>\n'
                     for x, y in ((60, 150), (420, 120), (600, 300), (140, 520), (520, 640), (300, 760)))
    water += "".join(circle(x, y, r, "#BFE9F7", 3) for x, y, r in ((380, 260, 12), (396, 230, 8), (130, 380, 10), (660, 520, 14), (676, 488, 8)))
    water += path("M640 700 Q660 680 690 700 Q660 720 640 700 Z M690 700 L710 688 L710 712 Z", ORANGE, 3)
    L.put("water", 780, 820, water, 375, 770, "the sea: a big blue body of water with a wavy top, ripples, bubbles and a "
          "small fish", "Drag1 (DragObject): dragged anywhere; within 350 px of targetPos a drop sends it back; once "
          "farther it keeps flying in the swipe direction, then is hidden", order=1, script="Drag1 (DragObject)",
          end=False)
    L.point("targetPos", 375, 770, "the water's home centre (radis 3.5 = 350 px)")
    L.point("position2", 220, 800, "smoke puff (scale 3) over the mermaid")
    L.point("position3", 540, 720, "smoke puff (scale 3) over the shark")

    mermaid = kit.standard_parts(SKIN[0], HAIR[3], PURPLE, "mermaid", eye_kinds=("surprised", "happy"),
                                 mouth_kinds=("o", "open"), dress_kind="top", shoes=None)
    s, fcx, fcy = 1.0, 220, 760
    L.character("mermaid", mermaid, s, fcx, fcy, "mermaid (Girl)", base_order=10,
                hide=("leg_left", "leg_right", "eyes_happy", "mouth_open"),
                end_hide=("eyes_surprised", "mouth_o"), end_show=("leg_left", "leg_right", "eyes_happy", "mouth_open"),
                notes={"leg_left": "body[2]: hidden at the start, shown when the water has gone",
                       "leg_right": "body[3]: hidden at the start, shown when the water has gone",
                       "eyes_happy": "\"75 MRY  Animation 2\": swap in", "mouth_open": "\"75 MRY  Animation 2\": swap in",
                       "eyes_surprised": "at the start (afraid of the shark)", "mouth_o": "at the start"})
    tail = path("M82 258 Q120 272 158 258 Q170 320 140 390 Q180 420 200 400 Q186 440 140 430 Q120 424 118 420 "
                "Q116 424 100 430 Q54 440 40 400 Q60 420 100 390 Q70 320 82 258 Z", TEAL)
    tail += "".join(path(f"M{x - 10} {y} Q{x} {y + 10} {x + 10} {y}", "none", 3) for x, y in ((108, 290), (132, 290), (120, 314), (112, 340), (130, 340)))
    L.put("mermaid_tail", 170, 190, f'<g transform="translate(-35 -252)">{tail}</g>', fcx, fcy + 137,
          "mermaid (Girl): teal fish tail in place of legs (body[0])", "hidden when the water has gone; a slow sway "
          "(rotate 6 degrees about its top) while in the water", order=21, script="body[0]", end=False,
          pivot=(0.5, 0.96))
    skirt = path("M76 254 Q120 266 164 254 L182 320 Q120 334 58 320 Z", GREEN) + \
        f'<path d="M80 300 L84 320 M104 304 L106 326 M134 304 L132 326 M160 300 L156 320" stroke="{INK}" stroke-width="3" opacity="0.5"/>'
    L.put("mermaid_skirt", 132, 86, f'<g transform="translate(-54 -250)">{skirt}</g>', fcx, fcy + 83,
          "mermaid (Girl): seaweed-green skirt, worn once she has legs (body[1])", "hidden at the start; shown when "
          "the water has gone", order=23, script="body[1]", start=False)
    for e in L.entries:
        if e.script == "mermaid (Girl)" and e.file in ("mermaid_leg_left.svg", "mermaid_leg_right.svg"):
            e.script = "body[2]" if "left" in e.file else "body[3]"

    # the shark, facing left
    sx, sy = 540, 720
    shark = path("M20 110 Q60 40 190 40 Q280 40 330 96 Q360 70 376 40 Q370 110 380 170 Q350 140 330 128 Q280 178 190 178 "
                 "Q60 178 20 110 Z", "#8FA3B8")
    shark += path("M40 120 Q90 170 190 172 Q260 172 310 136 Q260 150 190 150 Q100 150 40 120 Z", WHITE, 0)
    shark += path("M170 44 Q190 -4 232 6 Q214 24 214 46 Z", "#8FA3B8", 5) + path("M170 150 Q160 196 200 200 Q200 176 212 160 Z", "#8FA3B8", 5)
    shark += "".join(f'<path d="M{x} 96 Q{x - 6} 110 {x} 124" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>\n' for x in (230, 248, 266))
    L.put("shark", 390, 210, shark, sx, sy, "shark (Shark): grey body with a white belly, fins and tail, facing left",
          "\"Animation 1\": bob 10 px and sway; \"75 SHAUYU  Animation 2\": tilt and flop on the sand", order=50,
          script="Shark")
    teeth = path("M6 8 Q40 30 74 6 Q70 34 40 38 Q12 36 6 8 Z", "#B8485A", 4) + \
        path("M10 10 L18 22 L26 14 L34 24 L42 16 L50 24 L58 14 L66 20 L72 8 Q40 26 10 10 Z", WHITE, 3)
    L.put("shark_mouth_teeth", 80, 44, teeth, sx - 130, sy + 24, "shark: wide grin full of teeth", "shown at the start; "
          "hidden in \"Animation 2\"", order=51, script="Shark", end=False)
    sad = path("M8 28 Q40 6 72 28", "none", 5)
    L.put("shark_mouth_sad", 80, 36, sad, sx - 130, sy + 22, "shark: wobbly sad mouth", "hidden at the start; shown in "
          "\"Animation 2\"", order=51, script="Shark", start=False)
    angry = circle(30, 32, 16, WHITE, 4) + circle(26, 34, 7, INK, 0) + path("M8 10 L50 24", "none", 6)
    L.put("shark_eyes_angry", 60, 52, angry, sx - 120, sy - 32, "shark: angry eye with a frowning brow",
          "shown at the start; hidden in \"Animation 2\"", order=51, script="Shark", end=False)
    dizzy = circle(30, 30, 16, WHITE, 4) + path("M30 30 m-8 0 a8 8 0 1 1 8 8 a5 5 0 1 1 -5 -5", "none", 3)
    L.put("shark_eyes_dizzy", 60, 60, dizzy, sx - 120, sy - 30, "shark: dizzy spiral eye", "hidden at the start; shown "
          "in \"Animation 2\"", order=51, script="Shark", start=False)
    sweat = path("M20 4 Q36 28 32 40 Q28 52 18 50 Q6 46 8 32 Q10 20 20 4 Z", "#BFE9F7", 4) + \
        path("M58 14 Q68 30 64 38 Q60 44 54 42 Q48 38 50 30 Z", "#BFE9F7", 3)
    L.put("shark_sweat", 76, 56, sweat, sx - 20, sy - 110, "shark: sweat drops over its head", "hidden at the start; "
          "shown (and bobbing) in \"Animation 2\"", order=52, script="Shark", start=False)
    return L


# ------------------------------------------------------------------------------------------------ level76

def level76():
    L = Level("76", "level76", "A girl in a puffy winter coat, a scarf and a woolly hat stands on a bathroom scale whose "
              "needle points at the red (heavy) end. Each piece dragged off her flies away and the needle swings "
              "towards the green (light) end; with all three gone she cheers.")
    bg = rect(0, 0, 750, 1000, 0, "#DDF1F2", 0)
    bg += "".join(f'<path d="M{x} 0 L{x} 760" stroke="#BFE0E2" stroke-width="4"/>\n' for x in range(0, 750, 75))
    bg += "".join(f'<path d="M0 {y} L750 {y}" stroke="#BFE0E2" stroke-width="4"/>\n' for y in range(0, 760, 75))
    bg += rect(0, 760, 750, 240, 0, "#C9B8E0", 0) + f'<path d="M0 760 L750 760" stroke="{INK}" stroke-width="5"/>\n'
    bg += "".join(rect(x, 760, 94, 240, 0, "none", 3).replace(INK, "#B4A2CE") for x in range(0, 750, 94))
    bg += ellipse(120, 260, 80, 100, WHITE) + ellipse(120, 260, 62, 82, "#CFEAF7", 4) + path("M90 220 L120 190 M90 260 L140 210", "none", 4).replace(INK, WHITE)
    bg += rect(590, 160, 14, 200, 6, GREY, 4) + rect(560, 190, 90, 160, 14, PINK) + f'<path d="M560 320 L650 320" stroke="{INK}" stroke-width="3" opacity="0.35"/>\n'
    L.put("bg", 750, 1000, bg, 375, 680, "bathroom: tiled wall, a mirror, a pink towel, lilac floor",
          order=0, script="(background)")

    girl = kit.standard_parts(SKIN[1], HAIR[0], YELLOW, "long", eye_kinds=("open", "closed", "happy"),
                              mouth_kinds=("smile", "o", "open"), shoes=None)
    s, fcx, fcy = 1.15, 375, 610
    L.character("girl", girl, s, fcx, fcy, "girl (Girl)", base_order=10, hide=("eyes_closed", "eyes_happy", "mouth_o", "mouth_open"),
                end_hide=("eyes_open", "mouth_smile"), end_show=("eyes_happy", "mouth_open"),
                notes={"eyes_closed": "optional: while a piece is held (she holds her breath)",
                       "mouth_o": "optional: while a piece is held",
                       "eyes_happy": "\"76 Animation　ｍｎ　ｃｃ２\": swap in", "mouth_open": "\"76 Animation　ｍｎ　ｃｃ２\": swap in"})
    t = lambda body, bx, by: f'<g transform="scale({s}) translate({-bx} {-by})">{body}</g>'
    feet_flat = path("M80 392 h36 a8 8 0 0 1 8 8 v6 h-52 v-6 a8 8 0 0 1 8 -8z", RED, 5) + path("M124 392 h36 a8 8 0 0 1 8 8 v6 h-52 v-6 a8 8 0 0 1 8 -8z", RED, 5)
    feet_toe = path("M92 382 Q112 384 116 396 L118 406 L86 406 Q84 392 92 382 Z", RED, 5) + path("M128 382 Q148 384 152 396 L154 406 L122 406 Q120 392 128 382 Z", RED, 5)
    L.put("shoes2", round(104 * s), round(22 * s), t(feet_flat, 68, 388), fcx, round(fcy + (399 - 210) * s),
          "red shoes, standing flat (shoes2)", "shown at the start; hidden when a piece is picked up", order=17,
          script="shoes2", end=False)
    L.put("shoes1", round(80 * s), round(30 * s), t(feet_toe, 80, 379), fcx, round(fcy + (394 - 210) * s),
          "red shoes on tiptoe, heels lifted (shoes1)", "hidden at the start; shown when a piece is picked up",
          order=17, script="shoes1", start=False)
    coat = path("M70 186 Q120 168 170 186 Q196 250 200 326 Q120 346 40 326 Q44 250 70 186 Z", ORANGE)
    coat += path("M120 184 L120 334", "none", 4) + "".join(circle(130, y, 5, WHITE, 3) for y in (220, 256, 292))
    coat += "".join(f'<path d="M{50 + i * 6} {236 + i * 30} Q120 {252 + i * 30} {190 - i * 6} {236 + i * 30}" fill="none" stroke="{INK}" stroke-width="3" opacity="0.35"/>\n' for i in range(3))
    coat += limb_sleeve("M74 206 Q44 254 54 296") + limb_sleeve("M166 206 Q196 254 186 296")
    scarf = path("M88 168 Q120 186 152 168 L156 194 Q120 210 84 194 Z", RED) + path("M132 196 L142 250 L120 254 L116 200 Z", RED, 4) + \
        f'<path d="M124 226 L140 224 M126 240 L141 238" stroke="{WHITE}" stroke-width="4"/>'
    hat = path("M58 92 Q58 20 120 18 Q182 20 182 92 Z", BLUE) + rect(52, 80, 136, 26, 12, WHITE) + circle(120, 14, 16, WHITE, 4) + \
        f'<path d="M80 50 L100 70 L120 50 L140 70 L160 50" fill="none" stroke="{WHITE}" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>'
    pieces = [("piece_a_coat", coat, (24, 160, 192, 190), "A: puffy orange winter coat with sleeves", 23),
              ("piece_b_scarf", scarf, (80, 160, 80, 98), "B: red woolly scarf", 29),
              ("piece_c_hat", hat, (48, -6, 144, 116), "C: blue woolly hat with a white bobble", 35)]
    for i, (name, body, (bx, by, bw, bh), what, order) in enumerate(pieces):
        cx, cy = round(fcx + (bx + bw / 2 - 120) * s), round(fcy + (by + bh / 2 - 210) * s)
        L.put(name, round(bw * s), round(bh * s), t(body, bx, by), cx, cy, f"{what} (clothDrags[{i}])",
              f"dragged off her (lift to \"tools\" while held); its start centre is positions[{i}] = ({cx}, {cy}); "
              "dropped within 40 px it returns, farther it flies straight away and stops after 0.5 s (off screen)",
              order=order, script=f"clothDrags[{i}] (DragObject)", end=False, layer="tools")
        L.point(f"positions[{i}]", cx, cy, f"home centre of {name}")

    scale = rect(10, 16, 440, 168, 30, darker(WHITE, 0.92)) + rect(10, 8, 440, 168, 30, WHITE)
    scale += rect(40, 8, 380, 18, 9, GREY, 3)
    dcx, dcy, r = 230, 100, 62
    scale += circle(dcx, dcy, r + 6, CREAM, 4)
    polar = lambda a, rr: (dcx - rr * math.sin(math.radians(a)), dcy - rr * math.cos(math.radians(a)))
    for a0, a1, c in ((-25, 20, RED), (20, 45, YELLOW), (45, 100, GREEN)):
        # angles from straight up, turning left (counter-clockwise) as the needle does
        (x0, y0), (x1, y1) = polar(a0, r - 12), polar(a1, r - 12)
        scale += f'<path d="M{x0:.1f} {y0:.1f} A{r - 12} {r - 12} 0 0 0 {x1:.1f} {y1:.1f}" fill="none" stroke="{c}" stroke-width="14"/>\n'
    for a in range(-20, 101, 20):
        (x0, y0), (x1, y1) = polar(a, r), polar(a, r - 22)
        scale += f'<path d="M{x0:.1f} {y0:.1f} L{x1:.1f} {y1:.1f}" stroke="{INK}" stroke-width="3"/>\n'
    L.put("scale", 460, 190, scale, 375, 925, "bathroom scale under her feet, with a big dial: red at the top, yellow, "
          "then green towards the left", "stays", order=5, script="(scale)")
    needle = path("M14 6 L20 66 L8 66 Z", RED, 3) + circle(14, 70, 10, INK, 0) + rect(10, 70, 8, 18, 4, INK, 0)
    e = L.put("needle", 28, 140, needle, 375, 930,
              "the dial's red needle; the image's centre is the hub, so it turns about its centre",
              "TestThing: rotation 0 points straight up (red); each removal turns it towards 90 degrees about the "
              "depth axis (to the left, green): about 18, 44 and 66 degrees after the first, second and third", order=6,
              script="TestThing")
    e.end_rot = -66
    return L


def limb_sleeve(d):
    return (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="34" stroke-linecap="round"/>\n'
            f'<path d="{d}" fill="none" stroke="{ORANGE}" stroke-width="24" stroke-linecap="round"/>\n')


# ------------------------------------------------------------------------------------------------ output

def world(x, y):
    return f"({(x - 375) / 100:.2f}, {(667 - y) / 100:.2f})"


def guide_rows(L):
    """The placement table rows and the points of one level's guide, ending with a blank line."""
    out = []
    for e in L.entries:
        size = f"{e.size[0]} x {e.size[1]}" if e.size else "-"
        start = "shown" if e.start else "hidden"
        motion = e.motion + (f"; pivot {e.pivot}" if e.pivot else "")
        layer = " (tools)" if e.layer == "tools" else ""
        out.append(f"| `{e.file}` | {e.script} | {e.shows} | {size} | ({e.cx}, {e.cy}) | {world(e.cx, e.cy)} | "
                   f"{e.order}{layer} | {start} | {motion} |")
    if L.points:
        out += ["", "Points (empty objects the script reads):", "", "| name | design (x, y) | world | what |", "|---|---|---|---|"]
        out += [f"| `{n}` | ({x}, {y}) | {world(x, y)} | {what} |" for n, x, y, what in L.points]
    out.append("")
    return out


def readme(levels):
    out = ["# Level art for levels 70 and 72 to 76", "",
           "Made by `tools/art/make_levels.py` (re-run it after changing the art; `tools/art/SvgRender` composes the "
           "layouts to check them). One folder per level: `art/levels/70/`, `72/` ... `76/` (there is no 71).", "",
           "Every file's view box is its drawn size in design pixels (100 px = 1 world unit). Positions are the centre "
           "of the image on the 750 x 1334 design screen, **x from the left, y from the top**; the world column gives "
           "the same point in world units (x = (px - 375) / 100, y = (667 - py) / 100, y up). Order is a sorting order "
           "within the level (higher draws in front); layer \"Bg\" unless it says \"tools\" (things that are dragged). "
           "Character parts share one frame: swap the face parts in place, swing limbs about their pivot (given as the "
           "engine's sprite pivot, 0..1 from the lower left). \"Hidden\" means the object starts inactive.", ""]
    for L in levels:
        out += [f"## {L.title} (folder `{L.folder}/`)", "", L.intro, "",
                "| file | object | shows | size | centre (x, y) | world | order | start | motion |",
                "|---|---|---|---|---|---|---|---|---|"]
        out += guide_rows(L)
    path_ = os.path.join(ART, "levels", "README.md")
    with open(path_, "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(out))


def layouts(levels, folder):
    os.makedirs(folder, exist_ok=True)
    for L in levels:
        base = os.path.join(ART, "levels", L.folder)
        for state in ("start", "end"):
            rows = []
            for e in sorted(L.entries, key=lambda e: e.order):
                if e.size is None:
                    continue
                shown = e.start if state == "start" else e.end
                if not shown:
                    continue
                x, y = (e.end_at or (e.cx, e.cy)) if state == "end" else (e.cx, e.cy)
                rot = e.end_rot if state == "end" else 0
                rows.append(f"{os.path.join(base, e.file)} {x} {y} 1 {rot}")
            with open(os.path.join(folder, f"level{L.folder}_{state}.txt"), "w") as f:
                f.write("\n".join(rows) + "\n")


def main():
    levels = [level70(), level72(), level73(), level74(), level75(), level76()]
    readme(levels)
    if len(sys.argv) > 1:
        layouts(levels, sys.argv[1])


if __name__ == "__main__":
    main()
