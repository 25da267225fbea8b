"""level79: a tug of war; tap while the swinging needle is on the green and the little girl gives a mighty pull."""
import kit
from levelart import Level
from scenery import *

BAR_X, BAR_Y, BAR_W, BAR_H = 195, 300, 360, 44  # the gauge's bar (top left corner, size)
ZONE_X, ZONE_W = 455, 70                           # the green zone's centre and width
ROPE_Y = 790                                       # the rope's line, where all four hands hold it
# Each arm turned so that its hand lands on the rope (degrees, anticlockwise on screen; kit arms hang 87 px from the
# shoulder to the hand): her arms reach right, his reach left.
GIRL_ARMS = (75, 59)
BOY_ARMS = (-46, -61)
FLAG_X = 456                                       # where the flag's pole meets the rope at the start (design x)
PULL_STEP = 30                                     # how far one good pull brings the rope (and both of them) her way


def build():
    L = Level("level79", "A tug of war on the grass: a little girl on the left, a big boy on the right, a rope with a "
              "red flag between them over a chalk line. Above them a gauge with a green zone and a needle sweeping "
              "from end to end (2 s a sweep). A tap while the needle is on the green is a mighty pull: the boy "
              "stumbles and the rope, the flag and both of them come a step her way, and stay; the third step brings "
              "the flag over the line to her side and wins. A tap off the green stops the needle for a second and "
              "costs a step: the boy pulls the rope a step back.")
    bg = sky_gradient("sky79") + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky79)"/>\n'
    bg += cloud(130, 480, 0.8, WHITE, 4) + cloud(640, 440, 0.6, WHITE, 4)
    bg += path("M-10 640 Q190 580 400 630 Q600 670 760 610 L760 1010 L-10 1010 Z", GRASS)
    bg += path("M-10 760 Q260 720 470 770 Q640 800 760 760 L760 1010 L-10 1010 Z", darker(GRASS, 0.92), 4)
    bg += tree(60, 610, 0.9) + tree(700, 600, 0.7)
    bg += path("M367 735 L379 735 L385 815 L369 815 Z", WHITE, 3)
    bg += "".join(flower(x, y, c) for x, y, c in ((120, 960, PINK), (640, 980, WHITE), (520, 700, YELLOW)))
    L.put("bg", 750, 1000, bg, 375, 680, "a sunny meadow with a short white chalk line on the grass between the two",
          order=0, script="(background)")

    gx, gy = BAR_X - 30, BAR_Y - 80
    g = rect(4, 4, BAR_W + 52, 146, 24, WHITE)
    bar = f'<clipPath id="bar79"><rect x="30" y="80" width="{BAR_W}" height="{BAR_H}" rx="14"/></clipPath>\n'
    bar += f'<g clip-path="url(#bar79)"><rect x="30" y="80" width="{BAR_W}" height="{BAR_H}" fill="#F3B8B8"/>'
    bar += f'<rect x="{30 + BAR_W * 0.25}" y="80" width="{BAR_W * 0.6}" height="{BAR_H}" fill="#FBE3A0"/></g>\n'
    g += bar + rect(30, 80, BAR_W, BAR_H, 14, "none", 5)
    g += "".join(path(f"M{30 + i * BAR_W / 12} {80 + BAR_H - 10} L{30 + i * BAR_W / 12} {80 + BAR_H}", "none", 3, 'opacity="0.4"')
                 for i in range(1, 12))
    L.put("gauge", BAR_W + 60, 154, g, gx + (BAR_W + 60) // 2, gy + 77, "the pull gauge: a white panel with a bar, "
          "pink at the ends and yellow in the middle", order=5, script="(gauge)")
    zone = rect(3, 3, ZONE_W - 6, BAR_H - 6, 10, GREEN, 4) + sparkle(ZONE_W / 2, BAR_H / 2, 11, WHITE, 3)
    L.put("zone", ZONE_W, BAR_H, zone, ZONE_X, BAR_Y + BAR_H // 2, "the green zone on the bar, with a white twinkle",
          "stays; a trigger box of its own size with a TriggerLinstener marks it", order=6, script="zone (TriggerLinstener)")
    needle = path("M6 4 L34 4 L20 26 Z", RED, 4) + rect(17, 24, 6, BAR_H + 20, 3, INK, 0)
    L.put("zhizhen", 40, BAR_H + 50, needle, 375, BAR_Y + BAR_H // 2 - 12, "the needle: a red pointer over a dark line "
          "across the bar (zhizhen)", "child of the gauge; its local x sweeps between -1.64 and 1.64, 2 s a sweep; "
          "a thin hit box on its line meets the zone", order=7, script="zhizhen", hit=(8, BAR_H, 0, 12))
    L.point("gauge_centre", 375, BAR_Y + BAR_H // 2, "the gauge's centre: local x 0 of the needle")

    s, fcx, fcy = 1.0, 200, 760
    girl = kit.standard_parts(SKIN[0], HAIR[2], PINK, "long", eye_kinds=("open", "closed", "happy"),
                              mouth_kinds=("smile", "open"))
    for p in girl:
        if p.name.startswith("arm_"):
            p.order = 11  # reaching forward for the rope, in front of her dress
    L.character("girl", girl, s, fcx, fcy, "little girl (Girl)", base_order=10, hide=("eyes_closed", "eyes_happy", "mouth_open"),
                end_shift=(-3 * PULL_STEP, 0),
                notes={"arm_left": f"turned {GIRL_ARMS[0]:+d} to hold the rope", "arm_right": f"turned {GIRL_ARMS[1]:+d} to hold the rope",
                       "eyes_closed": "\"79SQN Animation 2\": the big pull", "eyes_happy": "end of the big pull"})
    L.point("girl_frame", fcx, fcy, "the girl's frame centre (Girl)")

    bs, bx, by = 1.18, 575, 735
    boy = kit.standard_parts(SKIN[2], HAIR[1], BLUE, "short", legs_colour="#4A5A78", eye_kinds=("open", "surprised"),
                             mouth_kinds=("smile", "o"), dress_kind="top", shoes=GREY)
    for i, p in enumerate(boy):
        if p.name.startswith("arm_"):
            p.order = 11
        if p.name == "body":
            # his top comes down over a pair of trousers that reach his hips, so nothing shows between top and legs
            trousers = path("M88 252 L152 252 L152 312 L122 312 L120 296 L118 312 L88 312 Z", "#4A5A78")
            top = path("M86 190 Q120 178 154 190 L162 268 Q120 280 78 268 Z", BLUE)
            top += f'<path d="M84 256 Q120 268 156 256" fill="none" stroke="{INK}" stroke-width="4" opacity="0.35"/>\n'
            boy[i] = kit.Part("body", (74, 180, 92, 136), trousers + top, p.order, "a short top over trousers")
    L.character("boy", boy, bs, bx, by, "big boy (Boy)", base_order=50, hide=("eyes_surprised", "mouth_o"),
                end_shift=(-3 * PULL_STEP, 0),
                notes={"arm_left": f"turned {BOY_ARMS[0]:+d} to hold the rope", "arm_right": f"turned {BOY_ARMS[1]:+d} to hold the rope",
                       "eyes_surprised": "\"TQN Animation 2\": he stumbles"})
    L.point("boy_frame", bx, by, "the boy's frame centre (Boy)")
    for name, angle in zip(("girl_arm_left", "girl_arm_right", "boy_arm_left", "boy_arm_right"), GIRL_ARMS + BOY_ARMS):
        L.value(name, angle, "degrees the arm is turned to hold the rope")
    L.value("pullStep", PULL_STEP / 100, "world units the rope, the flag and both children move her way on a good pull")
    rope = line2(f"M10 18 Q240 26 470 18", 10, "#E3C28A", 3) + \
        "".join(path(f"M{x} 12 L{x + 10} 24", "none", 2, 'opacity="0.5"') for x in range(20, 470, 22))
    # the flag hangs from the rope 80 px on the boy's side of the chalk line, its cloth towards her: two pulls bring
    # it to the line, the third takes it wholly over to her side
    rope += path(f"M{FLAG_X - 90 + 6} 20 L{FLAG_X - 90} 70 L{FLAG_X - 90 - 26} 60 L{FLAG_X - 90} 46", RED, 4)
    L.put("rope", 480, 80, rope, 90 + 240, ROPE_Y + 18, "the rope with a red flag tied to it, a little on the "
          "boy's side of the chalk line", "moves with the boy; each good pull brings it a step her way, the third "
          "over the line", order=30, script="(rope, under Boy)", end_at=(90 + 240 - 3 * PULL_STEP, ROPE_Y + 18))
    return L
