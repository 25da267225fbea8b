"""Level66: a photo countdown; the number buttons are pressed 5, 4, 3, 2, 1, then the shutter clicks."""
import kit
from levelart import Level
from scenery import *

POSITION = (375, 652)          # where the shutter halves meet: the middle of the play area
JIETU_SCALE = 0.8              # the photo's final scale
# number, centre, colour
NUMBERS = [(1, (630, 310), GREEN), (2, (640, 700), BLUE), (3, (118, 330), ORANGE), (4, (590, 1010), PURPLE),
           (5, (112, 760), RED)]
GIRL = (375, 700)


def badge(n, colour):
    b = circle(64, 64, 58, colour, 6) + circle(64, 64, 46, "none", 3, 'stroke-opacity="0.35"')
    return b + numeral(str(n), 64, 64, 66, WHITE, 14, 5)


def tick():
    t = circle(44, 44, 38, GREEN, 5) + line2("M26 46 L40 60 L64 30", 9, WHITE, 4)
    return t


def build():
    L = Level("Level66", "A photo studio. A girl is ready for her photo; five round number buttons (1 to 5) are "
              "scattered around her. They must be pressed as a countdown, 5, 4, 3, 2, 1: each right press pops its "
              "number away and leaves a green tick; a number pressed out of turn shakes and shows the wrong mark. "
              "After 1, she strikes a pose, the shutter closes, and the photo appears.")
    bg = rect(0, 0, 750, 1000, 0, "#E9E4F0", 0)
    bg += rect(150, 60, 450, 700, 0, "#BFE0F5", 0) + path("M150 760 Q375 820 600 760 L600 880 L150 880 Z", "#BFE0F5", 0)
    bg += rect(130, 40, 490, 40, 16, GREY)
    bg += f'<path d="M150 80 L150 760 Q375 820 600 760 L600 80" fill="none" stroke="{INK}" stroke-width="5"/>\n'
    bg += rect(0, 880, 750, 120, 0, FLOOR, 0) + f'<path d="M0 880 L750 880" stroke="{INK}" stroke-width="5"/>\n'
    # studio lamps on stands
    for x, flip in ((60, 1), (690, -1)):
        bg += rect(x - 5, 420, 10, 470, 4, GREY, 4) + path(f"M{x - 40} 890 L{x} 850 L{x + 40} 890", "none", 5)
        bg += path(f"M{x - 30} 370 L{x + 30} 370 L{x + 46} 450 L{x - 46} 450 Z", WHITE)
    # a camera on its tripod at the front
    bg += path("M300 1000 L375 900 L450 1000", "none", 6) + rect(366, 890, 18, 50, 4, GREY, 4)
    bg += rect(305, 820, 140, 86, 16, "#4A4458") + circle(375, 862, 30, GREY, 5) + circle(375, 862, 16, "#2E2433", 4) + rect(410, 808, 26, 16, 5, RED, 4)
    L.put("bg", 750, 1000, bg, 375, 680, "a photo studio: a blue backdrop, two studio lamps, a camera on a tripod "
          "at the front", order=0, script="(background)")

    girl = kit.standard_parts(SKIN[1], HAIR[3], YELLOW, "long", eye_kinds=("open", "happy"),
                              mouth_kinds=("smile", "open"), shoes=RED)
    s = 0.9
    L.character("people", girl, s, *GIRL, "the girl having her photo taken (people)", base_order=10,
                hide=("eyes_happy", "mouth_open"),
                notes={"eyes_happy": "\"isWin\": swap in", "mouth_open": "\"isWin\": swap in",
                       "arm_right": "\"isWin\": up in a victory wave"})
    L.point("people_frame", *GIRL, "the girl's frame centre (people)")
    for n, (x, y), colour in NUMBERS:
        L.put(f"number{n}", 128, 128, badge(n, colour), x, y, f"the round number button {n} (number[{n - 1}])",
              f"pressed in its turn it shrinks to nothing in 0.5 s; out of turn it shakes", order=40 + n,
              script=f"number[{n - 1}] (ClickObject)", hit=64, end=False)
        L.put(f"done{n}", 88, 88, tick(), x, y, f"a green tick where button {n} was", "hidden at the start; pops up "
              "when the button is pressed in its turn", order=30 + n, script=f"done[{n - 1}]", start=False)
    shutter = rect(0, 0, 750, 700, 0, "#2E2433", 0) + "".join(
        f'<path d="M{x} 0 L{x + 80} 700" stroke="#453D52" stroke-width="10"/>\n' for x in range(-60, 760, 110))
    L.put("shutter_top", 750, 700, shutter + f'<path d="M0 696 L750 696" stroke="{GREY}" stroke-width="8"/>\n',
          375, -350, "the upper half of the camera shutter (black1), above the screen", "slides down so that its "
          "lower edge meets position in 0.5 s, then hidden; pivot: its lower edge", order=90, script="black1",
          pivot=(0.5, 0.0), end=False)
    L.put("shutter_bottom", 750, 700, shutter + f'<path d="M0 4 L750 4" stroke="{GREY}" stroke-width="8"/>\n',
          375, 1334 + 350, "the lower half of the camera shutter (black2), below the screen", "slides up so that its "
          "upper edge meets position in 0.5 s, then hidden; pivot: its upper edge", order=91, script="black2",
          pivot=(0.5, 1.0), end=False)
    L.point("position", *POSITION, "where the shutter halves meet")
    L.put("flash", 750, 960, rect(0, 0, 750, 960, 0, WHITE, 0, 'opacity="0.9"'), 375, 652,
          "a white flash over the play area (zhe)", "shown when the shutter has closed", order=92, script="zhe",
          start=False)
    photo = rect(4, 4, 592, 712, 20, WHITE, 6) + rect(40, 40, 520, 520, 8, "#BFE0F5", 5)
    photo += f'<g transform="translate(170 60)">' + figure(
        girl, 1.1, {"leg_left", "leg_right", "shoe_left", "shoe_right", "arm_left", "body", "neck", "hair_back", "head",
                    "hair_front", "eyes_happy", "cheeks", "mouth_open"}) + \
        '<g transform="rotate(-150 187 225.5)">' + figure(girl, 1.1, {"arm_right"}) + "</g></g>"
    photo += star(90, 630, 22, YELLOW, 4) + heart(510, 630, 20) + heart(300, 640, 14, PINK)
    L.put("photo", 600, 720, photo, 375, 652, "the photo: the girl waving, on a white print (jietu)",
          "shown with the flash; grows to scale 0.8 in 1 s (its picture is drawn for that size)", order=93,
          script="jietu", start=False)
    L.value("jietu_scale", JIETU_SCALE, "the photo's final scale (a plain number)")
    return L
