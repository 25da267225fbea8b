"""Level33A: a girl hangs from a tree over a goofy shark; the rolled-up ladder saves her, the helpful monkey does not."""
import kit
from levelart import Level
from scenery import *

SEA = "#6EC3E8"
DEEP = "#4FA3D0"
ROCK = "#B8A99A"
SHARK = "#8FA3B8"


def hanging_girl():
    parts = kit.standard_parts(SKIN[1], HAIR[3], YELLOW, "long", eye_kinds=("surprised", "happy"),
                               mouth_kinds=("o", "open"), shoes=BLUE)
    parts = [p for p in parts if not p.name.startswith("arm_")]
    # both arms raised, hands together above her head where she holds the rope
    parts.append(kit.Part("arm_left", (8, 6, 114, 212), kit.limb("M70 205 Q-4 110 106 24", SKIN[1]), 6,
                          "left arm, raised to the rope", (70, 205), "stays"))
    parts.append(kit.Part("arm_right", (118, 6, 114, 212), kit.limb("M170 205 Q244 110 134 24", SKIN[1]), 6,
                          "right arm, raised to the rope", (170, 205), "stays"))
    return parts


def ladder(rungs, x0=14, w=72, step=34):
    out = ""
    h = rungs * step
    out += "".join(rect(x0 + 6, 10 + i * step, w - 12, 10, 4, BROWN, 3) for i in range(rungs))
    out += line2(f"M{x0} 0 L{x0} {h}", 6, "#D9B48F", 3) + line2(f"M{x0 + w} 0 L{x0 + w} {h}", 6, "#D9B48F", 3)
    return out


def build():
    L = Level("Level33A", "A girl hangs from a rope under a tree branch, over the sea; a goofy cartoon shark swims "
              "below. A monkey sits on the branch, and a wooden ladder stands tied to a stake on the cliff top. Tapping "
              "the ladder's cord lets the ladder down the cliff; she swings over to it, climbs it rung by rung and steps "
              "onto the cliff (win). Tapping the monkey makes it jump onto her, she slips into the water, the shark "
              "leaps and snaps at empty air, she ducks under and pops up in a rubber ring, and the monkey swims off to "
              "the right, away from the shark (fail).")
    bg = sky_gradient("sky33") + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky33)"/>\n'
    bg += cloud(470, 120, 0.7, WHITE, 4) + circle(660, 80, 44, YELLOW)
    bg += rect(-10, 690, 770, 330, 0, DEEP, 0) + path("M-10 700 Q60 684 130 700 Q200 716 270 700 Q340 684 410 700 "
                                                     "Q480 716 550 700 Q620 684 690 700 Q730 710 760 700 L760 1010 L-10 1010 Z", SEA, 5)
    # the cliff on the right, grass on top
    bg += path("M520 1010 L540 560 Q560 420 640 420 L760 420 L760 1010 Z", ROCK)
    bg += path("M548 470 Q570 420 640 420 L760 420 L760 450 L640 450 Q590 452 560 480 Z", GRASS, 4)
    bg += path("M560 620 L600 640 M580 760 L630 770 M650 560 L700 580", "none", 4)
    # the tree on the left, its branch out over the water, the rope she holds
    bg += path("M-10 1010 L-10 60 Q40 40 70 90 L84 1010 Z", BROWN)
    bg += path("M60 200 Q200 150 360 150 Q380 150 380 168 Q380 184 360 184 Q210 190 74 250 Z", BROWN)
    bg += path("M-10 40 Q60 -30 150 40 Q220 10 250 80 Q200 130 120 110 Q60 150 -10 120 Z", GREEN)
    bg += path("M280 150 Q320 100 370 130 Q350 150 300 160 Z", GREEN, 4)
    bg += line2("M330 176 L330 262", 6, "#D9B48F", 3) + path("M318 176 Q330 186 342 176", "none", 4)
    L.put("bg", 750, 1000, bg, 375, 680, "sunny sea: a tree on the left with a branch out over the water (a rope "
          "hangs from it), a rocky cliff with grass on the right", order=0, script="(background)")

    s, fcx, fcy = 0.9, 330, 608
    L.character("girl", hanging_girl(), s, fcx, fcy, "girl (girlAnimator)", base_order=10,
                hide=("eyes_happy", "mouth_open"), end_hide=("eyes_surprised", "mouth_o"),
                end_show=("eyes_happy", "mouth_open"), end_shift=(630 - fcx, 420 - fcy),
                notes={"eyes_happy": "\"happly\": swap in", "mouth_open": "\"happly\": swap in",
                       "leg_left": "kicks while she hangs", "leg_right": "kicks while she hangs"})
    L.point("girl_frame", fcx, fcy, "the girl's frame centre (the object that moves)")

    monkey = ellipse(60, 84, 34, 30, BROWN) + ellipse(60, 92, 20, 17, "#E9C89A", 4)
    monkey += path("M90 96 Q130 96 126 60 Q122 40 108 46", "none", 12).replace(INK, INK)
    monkey += path("M90 96 Q130 96 126 60 Q122 40 108 46", "none", 5).replace(INK, BROWN)
    monkey += circle(30, 34, 12, BROWN) + circle(90, 34, 12, BROWN) + circle(30, 34, 6, "#E9C89A", 3) + circle(90, 34, 6, "#E9C89A", 3)
    monkey += circle(60, 40, 30, BROWN) + ellipse(60, 48, 22, 18, "#E9C89A", 4)
    monkey += circle(51, 38, 4, INK, 0) + circle(69, 38, 4, INK, 0) + path("M52 54 Q60 60 68 54", "none", 3)
    monkey += rect(36, 108, 14, 16, 6, BROWN, 4) + rect(70, 108, 14, 16, 6, BROWN, 4)
    L.put("monkey", 140, 130, monkey, 210, 275, "a cheeky monkey sitting on the branch (taps on it: the wrong "
          "helper)", "its parent jumps onto the girl's head (jumpPoint), then falls with her and swims off to the "
          "right, away from the shark (monkeySwim); plays \"happly\" at the win",
          order=60, script="monkey (ClickObject, monkeyAnimator)", hit=(120, 120))
    L.point("jumpPoint", 330, 415, "on the girl's head: where the monkey lands")
    L.point("monkeySwim", 830, 905, "past the right edge, in the water: where the monkey swims off to, away from the shark")

    # a wooden ladder standing on the cliff top, tied with a red cord to a stake at the cliff's edge
    up = ladder(5, 34, 62, 32) + rect(0, 108, 20, 56, 6, BROWN, 4)          # the ladder and the stake at the edge
    up += line2("M10 124 L38 104", 7, RED, 3)                               # the cord from the stake to the rail
    up += path("M38 104 Q14 80 24 70 Q38 72 38 104 Q60 76 70 86 Q64 100 38 104 Z", RED, 4)  # its bow
    up += path("M38 104 Q30 122 22 132 M38 104 Q46 122 54 128", "none", 5).replace(INK, RED)
    L.put("cordBtn", 110, 190, up, 668, 538, "a wooden ladder standing on the cliff top, tied to a stake at the "
          "cliff's edge with a red cord and a bow (tap the cord)", "hidden when tapped; cordDown shows instead",
          order=8, script="cordBtn (ClickObject)", end=False, hit=(130, 200))
    down = f'<g transform="translate(0 18)">{ladder(12, 24, 62, 34)}</g>'
    down += line2("M24 20 Q24 0 44 2 L70 4", 6, "#D9B48F", 3) + line2("M86 20 Q86 2 104 4 L116 6", 6, "#D9B48F", 3)
    down += path("M108 0 Q118 -2 118 8 Q110 12 104 8 Z", RED, 3) + line2("M112 8 Q118 20 110 30", 4, RED, 2)
    L.put("cordDown", 130, 440, f'<g transform="translate(0 10)">{down}</g>', 560, 817, "the ladder let down over "
          "the cliff edge, hooked over the top, its cord loose", "hidden at the start; shown when the cord is tapped",
          order=8, script="cordDown", start=False)
    # she swings from the rope onto the ladder, climbs it rung by rung, and steps onto the grass
    L.point("climbStart", 565, 740, "where she catches the ladder (her frame centre)")
    L.point("climbTop", 565, 434, "the top of her climb, her feet at the cliff top (her frame centre)")
    L.value("rungs", 9, "rungs she climbs, one step each")
    L.point("savePoint", 630, 420, "on the cliff top: where she jumps to (her frame centre)")

    fin = SHARK
    shark = path("M16 90 Q60 20 170 30 Q200 0 214 40 Q262 44 290 80 Q262 120 170 122 Q80 126 16 90 Z", fin)
    shark += path("M120 40 Q138 -6 160 2 Q150 20 156 36 Z", fin, 5)
    shark += path("M16 90 L-4 60 L6 90 L-4 122 Z", fin, 5)
    shark += path("M150 100 Q220 118 282 86 Q262 122 170 124 Q120 124 96 112 Z", WHITE, 4)
    shark += circle(236, 62, 11, WHITE, 4) + circle(240, 62, 5, INK, 0) + path("M222 46 Q234 38 250 44", "none", 4)
    shark += path("M228 92 Q256 104 282 84", "none", 4) + "".join(path(f"M{x} {90 + (x - 236) * 0.25:.0f} l5 8 l5 -8", WHITE, 3) for x in (238, 252, 266))
    shark += ellipse(204, 84, 8, 5, CHEEK, 0, 'opacity="0.8"')
    L.put("shark", 300, 130, shark, 190, 845, "a goofy cartoon shark with a silly grin, nose to the right; its "
          "lower half is under the water", "jumps in place (1.2 high, 0.6 s) and turns nose-up and back: snapping at "
          "empty air", order=50, script="shark", end=True)
    L.point("fallDownPoint", 330, 930, "in the water: where she falls to (her frame centre)")

    front = path("M0 40 Q70 24 140 40 Q210 56 280 40 Q350 24 420 40 Q490 56 560 40 Q630 24 700 40 Q730 48 760 40 "
                 "L760 400 L0 400 Z", SEA, 5)
    front += "".join(path(f"M{x} {y} q20 -10 40 0", "none", 4).replace(INK, WHITE) for x, y in ((80, 110), (300, 160), (520, 120), (640, 220), (180, 260)))
    L.put("water_front", 760, 360, front, 375, 1020, "the sea's surface in front of the shark and anything in the water",
          order=80, script="(in front)")
    # she pops up out of the shark's reach, in a rubber ring: cartoon danger, nobody hurt
    head = kit.standard_parts(SKIN[1], HAIR[3], YELLOW, "long", eye_kinds=("surprised",), mouth_kinds=("o",))
    face = figure(head, 0.55, {"hair_back", "head", "hair_front", "eyes_surprised", "cheeks", "mouth_o"}, 34, 14)
    ring = ellipse(100, 118, 86, 26, RED) + ellipse(100, 114, 52, 12, SEA, 4)
    ring += "".join(path(f"M{x} {y} l14 -8 l6 14 Z", WHITE, 3) for x, y in ((30, 114), (150, 110)))
    ring += circle(56, 104, 11, SKIN[1], 4) + circle(144, 104, 11, SKIN[1], 4)
    drops = "".join(ellipse(x, y, 12, 7, WHITE, 3) for x, y in ((14, 90), (186, 86), (24, 56), (178, 50)))
    L.put("splash", 200, 150, face + ring + drops, 480, 830, "she pops up in a red rubber ring, out of the "
          "shark's reach, with a splash", "shown when she ducks under, as the shark snaps at the empty air",
          order=85, script="splash", start=False, end=False)
    return L
