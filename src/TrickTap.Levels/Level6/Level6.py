"""Level6: a boy under an apple tree can't reach the apple; swipe up and his dad lifts him, then tap the apple."""
import math

import kit
from kit import Part
from levelart import Level
from scenery import *

APPLE_RED = "#E8505B"

S_DAD, S_BOY = 1.25, 0.85
DAD_AT = (330, 760)
BOY_AT = (180, 845)
BOY_UP = (470, 585)           # the boy's frame centre once lifted, held up at his dad's right hand
BOY_REACH = 140               # degrees the boy's right arm is raised, reaching for the apple
BOY_REACH_UP = 135
# The dad's right arm bends at the elbow: the upper arm goes up and out to the side, the forearm straight up beside
# (not over) his head, his hand at the boy's hip. Both halves of the kit's arm curve, split at its middle.
SHOULDER, ELBOW, HAND = (170, 205), (184, 249), (182, 292)
UPPER_UP = 45                 # the upper arm's angle above the horizontal once he lifts the boy
DAD_LEFT_UP = -25


def turn_to(frm, to, world_deg):
    """Degrees (anticlockwise) that turn the segment frm -> to (screen y down) onto the world angle world_deg."""
    return world_deg - math.degrees(math.atan2(-(to[1] - frm[1]), to[0] - frm[0]))


DAD_RIGHT_UP = round(turn_to(SHOULDER, ELBOW, UPPER_UP))                        # the upper arm
DAD_ELBOW_UP = round(turn_to(ELBOW, HAND, 90) - DAD_RIGHT_UP)                   # the forearm, on the upper arm


def garden():
    bg = sky_gradient("sky6", "#BFE6F5", "#F4FBFD") + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky6)"/>\n'
    bg += cloud(170, 110, 0.7, WHITE, 4) + cloud(380, 60, 0.45, WHITE, 4)
    bg += "".join(rect(x, 520, 18, 150, 6, "#F7E3C8", 4) for x in range(-10, 760, 46)) + rect(-10, 560, 770, 16, 4, "#F7E3C8", 4) + rect(-10, 630, 770, 16, 4, "#F7E3C8", 4)
    bg += path("M-10 640 Q200 610 400 640 Q600 670 760 630 L760 1010 L-10 1010 Z", GRASS)
    bg += path("M-10 800 Q250 760 470 800 Q640 830 760 790 L760 1010 L-10 1010 Z", darker(GRASS, 0.92), 0)
    bg += "".join(flower(x, y, c) for x, y, c in ((60, 900, RED), (700, 940, WHITE), (520, 960, PURPLE)))
    # the apple tree: a trunk on the right, a big round crown over the scene
    bg += path("M610 820 L626 300 L662 300 L682 820 Q646 834 610 820 Z", BROWN)
    bumps = ((640, 120, 110), (520, 170, 90), (740, 180, 90), (470, 260, 80), (560, 280, 100), (700, 290, 100), (620, 200, 110))
    bg += "".join(circle(x, y, r, GREEN, 5) for x, y, r in bumps) + "".join(circle(x, y, r - 5, GREEN, 0) for x, y, r in bumps)
    bg += "".join(circle(x, y, 12, APPLE_RED, 4) for x, y in ((690, 150), (600, 240), (720, 320)))
    return bg


def apple():
    out = path("M30 14 Q20 4 12 10 Q2 18 4 34 Q8 52 22 56 Q30 58 34 54 Q38 58 46 56 Q60 52 64 34 Q66 18 56 10 Q48 4 38 14 Z", APPLE_RED)
    out += path("M34 14 Q34 6 38 0", "none", 4) + path("M38 8 Q50 -2 56 8 Q46 12 38 8 Z", GREEN, 3)
    out += path("M16 22 Q14 30 18 38", "none", 4, 'opacity="0.8"').replace(INK, WHITE)
    return out


def rotate_about(px, py, cx, cy, deg):
    a = math.radians(deg)
    dx, dy = px - cx, py - cy
    # screen y points down: a positive (anticlockwise) turn in the world turns the other way here
    return cx + dx * math.cos(a) + dy * math.sin(a), cy - dx * math.sin(a) + dy * math.cos(a)


def build():
    L = Level("Level6", "A garden with an apple tree. A boy reaches for the one apple he can see, much too high for "
              "him; his dad stands beside him. Tapping the apple does nothing yet. Swiping up over the two of them "
              "(the boy hops to show it) makes his dad lift him up on his raised arm; now the apple hangs by the boy's "
              "hand, and tapping it puts it into his hand.")
    L.put("bg", 750, 1000, garden(), 375, 680, "a garden: sky, a fence, a lawn, a big apple tree on the right",
          order=0, script="(background)")

    dad = kit.person("man", SKIN[1], HAIR[1], BLUE, pants="#4A4E69", categories={})
    dad = [p for p in dad if p.name != "arm_right"]
    upper = Part("arm_right", (156, 193, 44, 70), kit.limb(f"M{SHOULDER[0]} {SHOULDER[1]} Q181 227 {ELBOW[0]} {ELBOW[1]}", SKIN[1]), 3,
                 "right upper arm (shoulder at the top)", SHOULDER, "turns up and out to lift the boy")
    fore = Part("forearm_right", (168, 237, 32, 68), kit.limb(f"M{ELBOW[0]} {ELBOW[1]} Q187 271 {HAND[0]} {HAND[1]}", SKIN[1]), 3,
                "right forearm (elbow at the top), hangs from the upper arm", ELBOW, "bends up at the elbow, beside his head")
    fore.parent = "arm_right"
    dad += [upper, fore]
    dad += [Part("eyes", kit.EYES_BOX, kit.eye_look("open"), 9, "eyes"), Part("mouth", kit.MOUTH_BOX, kit.mouth("smile"), 10, "a smile")]
    L.character("dad", dad, S_DAD, *DAD_AT, "dad (his arms are bones of the pose)", base_order=10)
    boy = kit.person("boy", SKIN[1], HAIR[1], ORANGE, pants=GREEN, categories={})
    boy += [Part("eyes_open", kit.EYES_BOX, kit.eye_look("open"), 9, "eyes, looking up"),
            Part("mouth_o", kit.MOUTH_BOX, kit.mouth("o"), 10, "mouth, an eager oh"),
            Part("eyes_happy", kit.EYES_BOX, kit.eye_look("happy"), 9, "eyes, happy"),
            Part("mouth_open", kit.MOUTH_BOX, kit.mouth("open"), 10, "mouth, a big smile")]
    L.character("boy", boy, S_BOY, *BOY_AT, "boy (his root and right arm are bones of the pose; his SetFace)", base_order=50,
                hide=("eyes_happy", "mouth_open"), end_hide=("eyes_open", "mouth_o"), end_show=("eyes_happy", "mouth_open"),
                end_shift=(BOY_UP[0] - BOY_AT[0], BOY_UP[1] - BOY_AT[1]))
    L.point("dad_frame", *DAD_AT, "the dad's frame centre")
    L.point("boy_frame", *BOY_AT, "the boy's frame centre")

    # the target pose: where each bone ends and how far it turns
    L.point("target_boy", *BOY_UP, "target of the boy (bone 0): held up beside the apple")
    shoulder = lambda at, s, side: (round(at[0] + (side - 120) * s), round(at[1] + (205 - 210) * s))
    L.point("target_boy_arm", *shoulder(BOY_UP, S_BOY, 170), "target of the boy's right arm (bone 1): his shoulder, lifted")
    L.point("target_dad_right", *shoulder(DAD_AT, S_DAD, 170), "target of the dad's right arm (bone 2): it turns about his shoulder")
    L.point("target_dad_left", *shoulder(DAD_AT, S_DAD, 70), "target of the dad's left arm (bone 3)")
    L.value("boyReach", BOY_REACH, "degrees the boy's right arm is raised at the start")
    L.value("boyReachUp", BOY_REACH_UP, "degrees of the boy's right arm once lifted")
    L.value("dadRightUp", DAD_RIGHT_UP, "degrees of the dad's right upper arm holding the boy up")
    L.value("dadElbowUp", DAD_ELBOW_UP, "degrees his right forearm bends at the elbow (on the upper arm), straight up")
    L.value("dadLeftUp", DAD_LEFT_UP, "degrees of the dad's left arm")

    # the boy's raised hand once lifted: where the apple ends
    bsx, bsy = shoulder(BOY_UP, S_BOY, 170)
    hx, hy = rotate_about(bsx + 12 * S_BOY, bsy + 87 * S_BOY, bsx, bsy, BOY_REACH_UP)
    L.point("appleTarget", round(hx), round(hy), "where the apple goes: into the boy's raised hand (moves with him)")
    L.put("apple", 68, 60, apple(), round(hx) + 22, round(hy) - 40, "a red apple hanging at the edge of the tree's crown",
          "closed until he is lifted; a tap: grows to 1.2, then flies into his hand on layer tools", order=30,
          script="apple (ClickObject)", hit=40, end_at=(round(hx), round(hy)))
    L.area("sliderArea", 270, 800, 420, 420, "the swipe area over the boy and his dad (SliderObject, up)")
    L.value("swipeEnough", 70, "a pull up this far (design px) counts as the swipe when the finger lets go")
    L.value("hop", 40, "how far the boy hops up now and then, inviting the swipe")
    return L
