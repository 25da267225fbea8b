"""Level57: a grumpy giant and a toy stand that turns to the next toy; only the feather makes him laugh."""
import kit
from levelart import Level
from scenery import *

GIANT = "#8CCB6E"
STAND = (375, 950)


def giant(face):
    g = darker(GIANT, 0.8)
    out = path("M70 250 Q60 120 180 100 Q300 120 290 250 L300 470 Q180 500 60 470 Z", BLUE)      # overalls
    out += rect(96, 250, 168, 120, 20, darker(BLUE, 0.85), 4) + circle(124, 262, 8, YELLOW, 3) + circle(236, 262, 8, YELLOW, 3)
    out += path("M70 250 Q30 300 40 380 Q46 400 66 396 Q70 330 96 290 Z", GIANT, 5)              # arms
    out += path("M290 250 Q330 300 320 380 Q314 400 294 396 Q290 330 264 290 Z", GIANT, 5)
    out += circle(180, 110, 96, GIANT)                                                               # head
    out += circle(86, 110, 18, GIANT, 5) + circle(274, 110, 18, GIANT, 5)
    out += path("M120 30 Q140 0 160 30 Q180 -4 200 30 Q220 0 240 30", "none", 6).replace(INK, INK)
    out += ellipse(180, 140, 22, 16, g, 4)                                                           # nose
    if face == "grumpy":
        out += path("M118 78 L158 92 M242 78 L202 92", "none", 8)
        out += circle(140, 104, 8, INK, 0) + circle(220, 104, 8, INK, 0)
        out += path("M140 180 Q180 160 220 180", "none", 6)
        out += path("M150 60 L170 50 M190 50 L210 60", "none", 0)
    else:
        out += path("M122 100 Q140 84 158 100 M202 100 Q220 84 238 100", "none", 7)
        out += path("M130 160 Q180 230 230 160 Q180 176 130 160 Z", "#B8485A", 5) + path("M150 186 Q180 206 210 186 Q180 196 150 186 Z", "#F49A9A", 0)
        out += path("M112 116 Q100 136 110 146 Q122 140 116 120 Z", BLUE, 3) + path("M248 116 Q260 136 250 146 Q238 140 244 120 Z", BLUE, 3)
        out += ellipse(118, 150, 14, 8, CHEEK, 0, 'opacity="0.8"') + ellipse(242, 150, 14, 8, CHEEK, 0, 'opacity="0.8"')
    out += rect(90, 470, 70, 34, 14, BROWN) + rect(200, 470, 70, 34, 14, BROWN)                    # boots
    return out


def sword():
    # a broad blade with a round tip and a wide guard, so it reads as a toy sword and not as a pencil
    return (path("M62 46 L178 46 Q204 46 204 63 Q204 80 178 80 L62 80 Z", "#FFD35C") +
            f'<path d="M72 63 L180 63" fill="none" stroke="#E0A93A" stroke-width="5" stroke-linecap="round"/>\n' +
            rect(14, 53, 36, 20, 8, RED, 4) + circle(12, 63, 11, RED, 4) + rect(46, 22, 18, 82, 8, PURPLE, 5))


def pistol():
    return (path("M30 40 L160 40 Q176 40 176 56 L176 70 L110 70 L100 110 Q98 120 86 120 L64 120 Q54 120 56 108 L66 70 L30 70 Z", GREEN) +
            rect(176, 46, 20, 16, 6, "#DDF1FA", 4) + circle(60, 30, 16, ORANGE, 4) + rect(96, 72, 16, 18, 6, "none", 4) +
            "".join(circle(204 + i * 10, 54 + i * 4, 4, WATER, 2) for i in range(2)))


def feather():
    d = "M18 110 Q40 40 150 14 Q190 8 196 20 Q170 80 70 104 Q40 112 18 110 Z"
    return (path(d, PINK) + path("M14 116 Q90 70 190 18", "none", 4) +
            "".join(path(f"M{40 + i * 26} {100 - i * 17} L{52 + i * 26} {84 - i * 16}", "none", 3) for i in range(5)))


def hammer():
    return (rect(90, 56, 20, 80, 8, YELLOW) + rect(40, 14, 120, 52, 22, RED) + rect(40, 14, 24, 52, 10, darker(RED, 0.8), 4) +
            rect(136, 14, 24, 52, 10, darker(RED, 0.8), 4))


WEAPONS = [("sword", sword, "a yellow foam sword", "Finish"),
           ("pistol", pistol, "a green water pistol", "Player"),
           ("feather", feather, "a big pink feather", "Respawn"),
           ("hammer", hammer, "a red squeaky rubber hammer", "Canvas")]


def build():
    L = Level("Level57", "A grumpy green giant stands in a meadow. Below him a toy stand shows one toy at a time: a foam "
              "sword, a water pistol, a feather and a squeaky rubber hammer; the arrow buttons beside it turn it. Sliding "
              "the toy off and letting go picks it (it shows in the open hand at the lower left) and the stand turns on "
              "to the next toy; after the hammer it starts again from the sword. A tap on the giant, or a toy carried "
              "onto him, tries the toy: only the feather tickles him into laughing; the others only make him go "
              "\"boing\".")
    bg = sky_gradient("sky57") + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky57)"/>\n'
    bg += cloud(130, 100, 0.7, WHITE, 4) + cloud(620, 160, 0.6, WHITE, 4)
    bg += path("M-10 560 Q200 500 380 540 Q560 580 760 520 L760 1010 L-10 1010 Z", GRASS)
    bg += "".join(flower(x, y, c) for x, y, c in ((60, 640, RED), (690, 620, YELLOW), (110, 900, WHITE), (650, 920, PINK)))
    # the toy stand: a round table (its arrows are buttons of their own)
    sx, sy = STAND[0], STAND[1] - 180
    bg += ellipse(sx, sy + 40, 170, 34, darker(PURPLE, 0.8)) + rect(sx - 20, sy + 40, 40, 90, 8, darker(PURPLE, 0.8))
    bg += ellipse(sx, sy + 130, 90, 20, darker(PURPLE, 0.8)) + ellipse(sx, sy + 36, 170, 30, PURPLE, 5)
    L.put("bg", 750, 1000, bg, 375, 680, "a sunny meadow with a purple round toy stand", order=0, script="(background)")

    # the arrow buttons beside the stand: each turns it to the next or the previous toy
    for name, point, x in (("arrow_left", -1, STAND[0] - 225), ("arrow_right", 1, STAND[0] + 225)):
        a = circle(40, 42, 34, darker(PURPLE, 0.8)) + circle(40, 38, 34, WHITE)
        a += path(f"M{40 + 14 * point} 38 L{40 - 9 * point} 22 L{40 - 9 * point} 54 Z", PURPLE, 4)
        L.put(name, 80, 80, a, x, STAND[1] - 60, f"a round white button with a purple arrow pointing "
              f"{'left' if point < 0 else 'right'} ({name})", f"a tap turns the stand to the {'previous' if point < 0 else 'next'} toy",
              order=30, script=f"{name} (ClickObject)", hit=44)

    # the player's hand, held out open at the lower left, waiting for the toy picked: it shows there, small
    hand = rect(-20, 96, 80, 52, 20, TEAL) + rect(46, 90, 18, 64, 8, darker(TEAL, 0.85), 4)
    fingers = "".join(f'<g transform="rotate({r} 146 {y})">' + rect(134, y - 8, 44, 17, 8, SKIN[1], 4) + "</g>"
                      for y, r in ((104, -14), (116, -5), (128, 4), (140, 12)))
    thumb = path("M82 104 Q78 84 90 72 Q100 64 106 72 Q110 80 104 94 Q102 104 100 110 Z", SKIN[1])
    hand += fingers + thumb + ellipse(106, 124, 44, 28, SKIN[1])
    hand += path("M86 118 Q104 128 128 116 M92 132 Q110 138 130 130", "none", 3, 'opacity="0.45"')
    hand += circle(112, 58, 38, "none", 4, 'stroke-dasharray="8 8" opacity="0.55"')
    L.put("hand_empty", 180, 160, hand, 88, 1040, "the player's own hand, held out open at the lower left with a dotted "
          "ring over the palm, waiting for a toy", "the toy picked last shows in it", order=24, script="(hand)")

    L.put("giant", 360, 510, giant("grumpy"), 375, 480, "a big friendly-looking but grumpy green giant in blue overalls "
          "(the target)", "a tap tries the toy picked last", order=10, script="Click_true (ClickObject)",
          hit=(300, 480), end=False)
    L.put("giant_laughing", 360, 510, giant("laugh"), 375, 480, "the giant laughing with tears of joy",
          "shown when the feather tickles him", order=11, script="(won look)", start=False)
    boing = path("M90 4 L108 46 L154 28 L130 70 L176 90 L130 104 L150 150 L104 124 L90 172 L74 124 L28 150 L48 104 L4 90 "
                 "L50 70 L26 28 L72 46 Z", YELLOW, 5)
    boing += circle(90, 88, 30, RED, 4)
    L.put("red", 180, 176, boing, 375, 560, "a comic yellow burst with a red middle: the giant goes \"boing\" (red)",
          "shown for 0.1 s on every tap of the giant", order=12, script="red", start=False, end=False)

    for i, (name, draw, what, tag) in enumerate(WEAPONS):
        L.put(f"weapon{i}_{name}", 210, 130, draw(), STAND[0], STAND[1] - 60, f"{what} (weapon[{i}], tag \"{tag}\")",
              f"on the stand in turn; follows the finger; its place on the rack is {6 * i} units left of the stand",
              order=20, layer="tools", script=f"weapon[{i}] (DragObject)", hit=(220, 150), start=(i == 0), end=False)
        small = f'<g transform="translate(17 28) scale(0.5)">{draw()}</g>'
        L.put(f"hand_{name}", 140, 120, small, 112, 990, f"the {name}, small, on the open hand",
              "shown while it is the toy picked last", order=25, script="(picked toy)", start=False, end=False)
    L.point("centerTran", STAND[0], STAND[1] - 60, "the rack's home: the toy on the stand (centerTran)")
    return L
