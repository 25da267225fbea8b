"""LevelA48: a boy stuck up to his chin in a snowdrift; bare fingers only make the snow wobble, the shovel digs him out."""
import kit
from kit import Part
from levelart import Level
from scenery import *

ICE = "#D6E6F2"        # the one shade of snow
NIGHT = "#CFE3F1"

BOY_AT, BOY_S = (440, 745), 1.0
GIRL_AT, GIRL_S = (128, 772), 0.95
# The drift: a box of the record the template paints as a snow mound over the boy, from his chin to the ground.
DRIFT = (440, 846, 390, 290)
SHOVEL_AT = (670, 875)


def garden():
    bg = sky_gradient("skyA48", "#BFDDF0", "#EEF6FB") + '<rect x="0" y="0" width="750" height="1000" fill="url(#skyA48)"/>\n'
    bg += cloud(130, 90, 0.7, WHITE, 4) + cloud(560, 60, 0.55, WHITE, 4)
    # far hills and a house with snow on its roof
    bg += path("M-10 430 Q160 330 360 400 Q560 310 760 390 L760 560 L-10 560 Z", "#E4EFF7", 4)
    bg += rect(500, 300, 170, 150, 8, "#E8A07A") + path("M486 306 L585 220 L684 306 Z", RED)
    bg += path("M480 308 Q585 200 690 308 Q672 322 650 312 Q620 326 590 312 Q560 326 530 312 Q505 326 480 308 Z", SNOW, 4)
    bg += rect(530, 340, 44, 44, 6, YELLOW, 4) + path("M552 340 L552 384 M530 362 L574 362", "none", 3)
    bg += rect(600, 360, 44, 90, 6, BROWN, 4)
    # pine trees with snow
    for x, y, s in ((70, 470, 1.0), (300, 440, 0.8)):
        bg += rect(x - 10, y + 80 * s, 20, 40 * s, 4, BROWN, 4)
        bg += path(f"M{x} {y - 120 * s} L{x + 70 * s} {y + 84 * s} L{x - 70 * s} {y + 84 * s} Z", "#4E9A6A")
        bg += path(f"M{x} {y - 120 * s} L{x + 26 * s} {y - 46 * s} Q{x} {y - 36 * s} {x - 26 * s} {y - 46 * s} Z", SNOW, 4)
    # the snowy yard: the ground, a fence, and the odd sparkle
    bg += path("M-10 520 Q200 490 380 520 Q560 550 760 510 L760 1010 L-10 1010 Z", SNOW)
    bg += path("M-10 900 Q300 870 760 920 L760 1010 L-10 1010 Z", ICE, 0, 'opacity="0.7"')
    for i in range(8):
        x = 20 + i * 95
        bg += rect(x, 470, 22, 80, 6, "#E8D2B0", 4) + ellipse(x + 11, 472, 16, 8, SNOW, 3)
    bg += path("M0 500 L750 500", "none", 5) + path("M0 528 L750 528", "none", 5)
    for x, y, r in ((40, 640, 5), (690, 600, 6), (360, 580, 4), (600, 1000, 5), (90, 1050, 6), (250, 980, 4)):
        bg += sparkle(x, y, r * 2, WHITE, 2.5)
    # falling snowflakes
    for x, y in ((60, 120), (210, 210), (330, 90), (420, 230), (700, 170), (640, 380), (260, 330), (20, 300), (470, 140)):
        bg += circle(x, y, 7, WHITE, 3)
    return bg


def winter_arms(parts, sleeve, mitten):
    """Sleeves and mittens instead of bare arms: it is cold out."""
    out = []
    for p in parts:
        if p.name in ("arm_left", "arm_right"):
            d = "M70 205 Q48 250 58 292" if p.name == "arm_left" else "M170 205 Q192 250 182 292"
            end = (58, 292) if p.name == "arm_left" else (182, 292)
            body = kit.limb(d, sleeve, 18) + circle(end[0], end[1] + 4, 15, mitten, 4)
            p = Part(p.name, (p.box[0] - 6, p.box[1], p.box[2] + 12, p.box[3] + 18), body, p.order, p.shows + ", in a sleeve and a mitten",
                     p.pivot, p.motion)
        out.append(p)
    return out


def tights(parts, colour):
    out = []
    for p in parts:
        if p.name in ("leg_left", "leg_right"):
            x = 92 if p.name == "leg_left" else 126
            p = Part(p.name, p.box, rect(x, 300, 22, 90, 10, colour), p.order, p.shows + ", in warm tights", p.pivot, p.motion)
        out.append(p)
    return out


def shovel():
    # the handle with a grip at the top, the red blade at the bottom; the blade is what digs
    out = rect(44, 8, 52, 26, 12, "#E8A07A")
    out += rect(58, 20, 22, 210, 8, "#C98B5B")
    out += path("M22 222 L116 222 L112 312 Q70 338 26 312 Z", RED)
    out += path("M38 236 L38 300 M70 236 L70 318 M100 236 L100 300", "none", 3, 'opacity="0.35"')
    out += rect(50, 206, 38, 26, 6, GREY, 4)
    out += path("M30 304 Q70 326 108 304", WHITE, 0, 'opacity="0.8"')
    return out


def build():
    L = Level("LevelA48", "A snowy yard. A boy is stuck in a snowdrift up to his chin, shivering; his sister stands "
              "beside him. Rubbing the drift with a bare finger only makes it wobble; the red snow shovel stuck in the "
              "snow on the right digs it away wherever its blade goes. Once little is left, the drift vanishes in a "
              "puff, the shovel fades, the boy hops out cheering and the girl jumps for joy.")
    L.put("bg", 750, 1000, garden(), 375, 680, "a snowy yard: winter sky with falling flakes, a house with a snowy roof, "
          "pine trees, a fence, snow on the ground", order=0, script="(background)")

    boy = kit.person("boy", SKIN[1], HAIR[0], GREEN, categories={"body": (("wear2", "wear2"),)}, pants=BLUE)
    boy = [p for p in boy if p.name != "pants"] + [kit.shorts(BLUE, long=True)]
    boy = winter_arms(boy, GREEN, RED)
    boy += [Part("eyes_open", kit.EYES_BOX, kit.eyes("open"), 9, "eyes, open"),
            Part("mouth_wobble", kit.MOUTH_BOX, kit.mouth("wobble"), 10, "mouth, teeth chattering"),
            Part("eyes_happy", kit.EYES_BOX, kit.eyes("happy"), 9, "eyes, happy"),
            Part("mouth_open", kit.MOUTH_BOX, kit.mouth("open"), 10, "mouth, cheering")]
    L.character("boy", boy, BOY_S, *BOY_AT, "boyAnimator (the boy)", base_order=10, hide=("eyes_happy", "mouth_open"),
                end_hide=("eyes_open", "mouth_wobble"), end_show=("eyes_happy", "mouth_open"),
                notes={"arm_left": "raised in \"nanAnimation\"", "arm_right": "raised in \"nanAnimation\""})
    L.point("boy_frame", *BOY_AT, "the boy's frame centre (boyAnimator)")

    L.area("erasureBaffle", *DRIFT, "the snowdrift (ErasureBaffle): painted by the template as a white mound with an ink "
           "edge, from the boy's chin down to the ground; rubbed away where the shovel's blade goes")
    L.value("driftPeak", 12, "the drift's top, under the boy's chin, in px from the top of its box")
    L.value("driftRound", 5, "how flat the drift's top is: the power of its curve (2 a dome, higher flatter)")
    L.value("brushRadius", 56, "the blade's digging radius")
    L.point("effectPoint", DRIFT[0], DRIFT[1] - 20, "the snow puff (scale 2) when the drift is gone")

    girl = kit.person("girl", SKIN[0], HAIR[3], PURPLE, categories={"body": (("wear2", "wear2"),)})
    girl = tights(winter_arms(girl, ORANGE, YELLOW), PURPLE)
    girl += [Part("eyes_open", kit.EYES_BOX, kit.eyes("open"), 9, "eyes, open"),
             Part("mouth_o", kit.MOUTH_BOX, kit.mouth("o"), 10, "mouth, \"oh no\""),
             Part("eyes_happy", kit.EYES_BOX, kit.eyes("happy"), 9, "eyes, happy"),
             Part("mouth_open", kit.MOUTH_BOX, kit.mouth("open"), 10, "mouth, laughing")]
    L.character("girl", girl, GIRL_S, *GIRL_AT, "girlAnimator (the girl)", base_order=60, hide=("eyes_happy", "mouth_open"),
                end_hide=("eyes_open", "mouth_o"), end_show=("eyes_happy", "mouth_open"),
                notes={"arm_left": "raised in \"girl_win_Animation\"", "arm_right": "raised in \"girl_win_Animation\""})
    L.point("girl_frame", *GIRL_AT, "the girl's frame centre (girlAnimator)")

    L.put("shovel", 140, 340, shovel(), *SHOVEL_AT, "a red snow shovel stuck upright in the snow (dragTools)",
          "dragged by the player (the whole shovel is its handle); digs where its blade is; fades out once the drift is gone",
          order=120, script="dragTools (DragObject)", layer="tools", hit=(120, 330), end=False)
    L.point("blade", SHOVEL_AT[0], SHOVEL_AT[1] + 100, "the blade's middle, where the shovel digs (a child of dragTools)")
    return L
