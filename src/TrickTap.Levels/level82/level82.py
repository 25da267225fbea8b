"""level82: a rainy street slides over to a bus shelter."""
import math
import random

import kit
from levelart import Level, Entry
from scenery import *


def build():
    L = Level("level82", "It pours on a street of houses; a man and a woman stand in the rain, soaked and sad. "
              "The street (viewTran) is twice as wide as the screen: a swipe to the left slides it over and brings a "
              "bus shelter into view, the two hurry under its roof and the picture of them dry and happy ends the "
              "level. Rain sheets keep falling from the top until then.")
    # the scenery: houses on the left half, the bus shelter on the right half
    W = 1500
    st = sky_gradient("sky82", "#8FA3B8", "#C9D3DE") + f'<rect x="0" y="0" width="{W}" height="1000" fill="url(#sky82)"/>\n'
    st += cloud(160, 90, 1.1, "#E2E7EE", 4) + cloud(520, 60, 0.9, "#E2E7EE", 4) + cloud(900, 110, 1.2, "#E2E7EE", 4) + cloud(1300, 70, 1.0, "#E2E7EE", 4)
    st += house(20, 200, 330, "#F2B9A0", RED) + house(240, 180, 380, "#B9D7EA", BLUE) + house(440, 200, 300, "#F7E3A6", ORANGE)
    st += rect(1180, 500, 300, 320, 6, "#E9E4F0") + rect(1200, 540, 120, 90, 6, "#DDEAF5", 4) + rect(1340, 540, 120, 90, 6, "#DDEAF5", 4)
    st += path("M1170 504 L1330 420 L1490 504 Z", PURPLE)
    # pavement, kerb and road
    st += rect(0, 820, W, 110, 0, PAVE, 0) + f'<path d="M0 820 L{W} 820" stroke="{INK}" stroke-width="5"/>\n'
    st += "".join(f'<path d="M{x} 820 L{x - 30} 930" stroke="{darker(PAVE, 0.85)}" stroke-width="4"/>\n' for x in range(80, W, 120))
    st += rect(0, 926, W, 14, 0, GREY, 4) + rect(0, 940, W, 60, 0, ASPHALT, 0)
    st += "".join(rect(x, 962, 70, 10, 5, WHITE, 0) for x in range(30, W, 160))
    st += puddle(170, 880, 70, 14) + puddle(600, 900, 90, 16) + puddle(1000, 870, 60, 12)
    # lamp post
    st += rect(655, 470, 14, 350, 6, GREY, 4) + path("M633 470 L691 470 L681 440 L643 440 Z", YELLOW, 4)
    # the bus shelter: back panel, bench, posts, roof, sign; the end of its roof and a post peek in at the right
    # edge of the first frame, so that there is something to bring into view
    sx = 720
    st += rect(sx + 16, 430, 258, 300, 10, "#CFE8F3", 4) + f'<path d="M{sx + 40} 450 L{sx + 110} 710 M{sx + 130} 450 L{sx + 200} 710" stroke="{WHITE}" stroke-width="6" opacity="0.8"/>\n'
    st += rect(sx + 40, 720, 210, 20, 6, BROWN) + rect(sx + 56, 740, 12, 70, 4, GREY, 3) + rect(sx + 222, 740, 12, 70, 4, GREY, 3)
    st += rect(sx, 380, 16, 440, 6, GREY, 4) + rect(sx + 274, 380, 16, 440, 6, GREY, 4)
    st += path(f"M{sx - 40} 390 Q{sx + 145} 316 {sx + 330} 390 L{sx + 330} 414 L{sx - 40} 414 Z", TEAL)
    st += rect(sx + 340, 330, 12, 490, 5, GREY, 4) + circle(sx + 346, 330, 34, BLUE) + rect(sx + 330, 320, 32, 20, 5, WHITE, 3)
    L.put("street", W, 1000, st, 750, 680,
          "the rainy street, twice the screen's width: houses on the left half, a lamp post, and on the right half a "
          "bus shelter (teal roof, bench, glass back) and a bus-stop sign",
          "viewTran: follows a held finger to the left (SlideFollow); its world x tweens to target x 0.35 over 0.5 s "
          "after the swipe; the shelter then stands at design x 380..660", order=0, script="viewTran",
          end_at=(410, 680))
    L.point("target", 410, 680, "world x 0.35: where viewTran slides to (the shelter comes into view)")
    L.area("sliderObject", 375, 660, 750, 900, "swipe area over the whole street inside the play area, target Left, "
           "once: the street follows the finger; letting go after swipe_enough to the left, or leaving the area "
           "to the left of where the finger came in, counts")
    L.value("swipe_enough", 80, "how far (px) the street must be pulled to the left for the swipe to count")
    L.area("sceneMask", 375, 680, 750, 1000, "the scene's mask: the rain shows only inside it, not over the bars")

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
