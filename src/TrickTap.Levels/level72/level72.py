"""level72: the frog with the bow, dragged to the prince's lips, becomes a princess."""
import math
import random

import kit
from levelart import Level, Entry
from scenery import *


def build():
    L = Level("level72", "A garden by a castle pond. The frog with the pink bow is dragged to the prince's lips; "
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
    bg += "".join(flower(x, y, c) for x, y, c in ((420, 900, PINK), (620, 905, YELLOW), (700, 860, WHITE), (400, 640, RED), (140, 620, PURPLE)))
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
    L.point("position1", 300, 985, "where the frog hops after the kiss (on the grass by the pond)")
    L.point("position2", 300, 880, "smoke puff (scale 3.5) where the princess appears")
    L.point("targetMovePoint", 385, 812, "where the princess walks to, beside the prince")

    prince = kit.standard_parts(SKIN[1], HAIR[1], BLUE, "short", legs_colour=CREAM, eye_kinds=("open", "love"),
                                mouth_kinds=("smile", "o", "open"), dress_kind="tunic", shoes=BROWN)
    s, fcx, fcy = 1.15, 530, 798
    L.point("prince_frame", fcx, fcy, "the prince's frame centre (WZ)")
    # The kiss lands wherever the frog covers his face: the middle of his face and a radius that takes in his
    # forehead, eyes, cheeks, lips and chin, but not his chest.
    L.point("targetPos", fcx, round(fcy + (106 - 210) * s), "the middle of the prince's face: the frog's centre must come within radis")
    L.value("radis", 85, "capture radius around targetPos: the frog anywhere on his face is a kiss")
    L.value("react_near", 200, "within this distance of targetPos the prince's mouth opens in an \"o\" while the frog is carried")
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
    L.put("prince_hearts", 150, 80, hearts, fcx + 10, round(fcy - 300), "three hearts over the prince's head",
          "hidden at the start; part of WZ's \"isWin\" animation: fade in, float up 40 px and bob", order=50,
          script="WZ", start=False, end=False)

    princess = kit.standard_parts(SKIN[0], HAIR[2], PURPLE, "long", eye_kinds=("open", "happy"),
                                  mouth_kinds=("smile", "open"), shoes=PINK)
    s2, gx, gy = 1.05, 300, 812
    L.point("princess_frame", gx, gy, "the princess's frame centre (GZ)")
    L.character("princess", princess, s2, gx, gy, "princess (GZ)", base_order=50, hide=("eyes_open", "mouth_smile"),
                notes={"eyes_happy": "happy from the moment she appears", "mouth_open": "happy from the moment she appears"})
    tiara = path("M6 30 L10 10 L22 20 L32 4 L42 20 L54 10 L58 30 Z", YELLOW, 4) + circle(32, 20, 4, TEAL, 3)
    L.put("princess_tiara", 64, 36, tiara, gx, round(gy + (28 - 210) * s2), "princess (GZ): tiara on her hair",
          "stays on her head", order=75, script="GZ")
    for e in L.entries:
        if e.script.startswith("princess") or e.script == "GZ":
            e.end, e.with_figure = False, "GZ"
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
