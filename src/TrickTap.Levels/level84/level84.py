"""level84: a girl shivering in the snow; of a fan, an ice lolly and a sheep, the sheep warms her."""
import math
import random

import kit
from levelart import Level, Entry
from scenery import *


def build():
    L = Level("level84", "A girl in a summer dress shivers in the snow. Three things are offered: an electric fan "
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
          "a tap shows the wrong mark; the choice stays open", order=40, script="Click[0] (ClickObject, tag Finish)",
          hit=(130, 190))
    lolly = rect(52, 100, 16, 70, 6, "#E9C89A", 4) + path("M20 30 Q20 4 60 4 Q100 4 100 30 L100 104 Q100 112 92 112 L28 112 Q20 112 20 104 Z", PINK)
    lolly += path("M20 52 Q60 40 100 52 L100 30 Q100 4 60 4 Q20 4 20 30 Z", "#FFF1F6", 4) + circle(44, 76, 5, WHITE, 2) + circle(74, 90, 4, WHITE, 2)
    L.put("icecream", 120, 176, lolly, 375, 1010, "an ice lolly (Click choice, tag \"Canvas\": wrong)",
          "a tap shows the wrong mark; the choice stays open", order=40, script="Click[1] (ClickObject, tag Canvas)",
          hit=(110, 170))
    sheep = "".join(circle(x, y, 26, WHITE, 5) for x, y in ((50, 70), (86, 54), (122, 62), (150, 86), (130, 112), (90, 118), (54, 106), (100, 86)))
    sheep += rect(58, 124, 14, 40, 6, INK, 0) + rect(120, 124, 14, 40, 6, INK, 0)
    sheep += ellipse(34, 88, 26, 22, "#4A3F55", 4) + circle(26, 82, 4, WHITE, 0) + ellipse(20, 70, 10, 6, "#4A3F55", 3)
    sheep += circle(48, 56, 14, WHITE, 4)
    L.put("sheep", 180, 170, sheep, 610, 1010, "a fluffy white sheep (Click choice, tag \"Player\": right)",
          "a tap wins: the jumper appears on the girl", order=40, script="Click[2] (ClickObject, tag Player)",
          hit=(170, 160))
    return L
