"""level80: a girl stuck high in a tree, the ladder too short; drag her down yourself and her dad runs to hug her."""
import kit
from levelart import Level
from scenery import *


def build():
    L = Level("level80", "A garden with a big tree at the right edge. A little girl stands on a high branch and "
              "cannot get down; the ladder against the trunk is far too short; her dad waits worried on the lawn. "
              "She can be dragged, but only up and down along the trunk (x 2.5 to 3.5, y -3.8 to 3); brought within "
              "1.5 of the ground she hops down, her dad runs over and hugs her.")
    # background coordinates: design y minus 180
    bg = sky_gradient("sky80") + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky80)"/>\n'
    bg += cloud(150, 110, 0.9, WHITE, 4) + cloud(400, 200, 0.6, WHITE, 4) + circle(80, 260, 0, WHITE, 0)
    bg += path("M-10 700 Q200 650 420 690 Q600 720 760 680 L760 1010 L-10 1010 Z", GRASS)
    bg += path("M-10 880 Q260 850 470 880 Q640 900 760 870 L760 1010 L-10 1010 Z", darker(GRASS, 0.92), 4)
    bg += fence(-10, 430, 690)
    # the tree: trunk along the right edge, a long branch reaching left under her feet
    bg += path("M610 1000 Q630 700 620 420 Q616 300 640 120 L760 120 L760 1000 Z", BROWN)
    bg += path("M624 440 Q560 420 470 400 Q452 396 456 412 Q470 424 540 436 Q590 446 622 470 Z", BROWN)
    bg += path("M640 860 Q652 700 646 520", "none", 4, 'opacity="0.3"')
    bg += path("M420 180 Q400 60 520 40 Q560 -20 660 10 Q760 -10 770 80 L770 330 Q720 380 640 350 Q560 380 500 330 "
               "Q420 320 420 260 Q380 230 420 180 Z", GREEN)
    bg += path("M470 300 Q520 270 560 300 M600 120 Q650 90 700 120 M480 140 Q520 110 570 140", "none", 4, 'opacity="0.3"')
    bg += "".join(circle(x, y, 9, RED, 3) for x, y in ((480, 230), (560, 180), (690, 250), (620, 290), (720, 160)))
    # the ladder: far too short
    ladder = path("M560 1000 L600 740 M610 1000 L644 740", "none", 10)
    ladder += "".join(path(f"M{565 + k * 7} {960 - k * 50} L{612 + k * 6.5} {960 - k * 50}", "none", 8) for k in range(5))
    bg += ladder.replace(INK, "#C98E5F").replace('stroke-width="10"', 'stroke-width="10"') + \
        path("M560 1000 L600 740 M610 1000 L644 740", "none", 3, 'opacity="0.6"')
    bg += "".join(flower(x, y, c) for x, y, c in ((110, 930, PINK), (300, 960, WHITE), (420, 910, YELLOW)))
    L.put("bg", 750, 1000, bg, 375, 680, "a garden: a white picket fence, a lawn, a big apple tree at the right edge with "
          "a long branch, and a short wooden ladder against its trunk that reaches only halfway",
          order=0, script="(background)")

    s, fcx, fcy = 0.8, 650, 440
    girl = kit.standard_parts(SKIN[0], HAIR[3], YELLOW, "long", eye_kinds=("surprised",), mouth_kinds=("o",))
    L.character("girl", girl, s, fcx, fcy, "little girl on the branch (Girl)", base_order=10, layer="tools",
                end_shift=(0, 432))
    L.point("girl_frame", fcx, fcy, "the girl's frame centre (Girl, a DragObject; world x 2.75, y 2.27)")
    L.area("girl_hit", fcx, fcy, 150, 330, "her hit box, the whole of her")
    L.point("position", fcx, fcy + 432, "her goal on the lawn at the foot of the tree (position)")

    # her dad: a grown-up, half as tall again as she is, with long trousers and a moustache
    ms, mx, my = 1.35, 170, 822
    dad = with_sad_eyes(kit.standard_parts(SKIN[1], HAIR[1], GREEN, "short", legs_colour="#4A5A78", eye_kinds=("happy",),
                                           mouth_kinds=("frown", "open"), dress_kind="tunic", shoes=BROWN))
    dad.append(kit.shorts("#4A5A78", long=True))
    dad.append(kit.Part("moustache", (100, 128, 40, 16), path("M120 134 Q108 126 102 138 Q112 142 120 138 Q128 142 138 "
                                                              "138 Q132 126 120 134 Z", HAIR[1], 3), 10, "a moustache"))
    dad.append(kit.Part("heart", (92, -36, 56, 52), heart(120, -10, 20), 11, "a red heart above his head", None,
                        "pops up in \"HONG  Animation 2\""))
    L.character("dad", dad, ms, mx, my, "her dad (Man)", base_order=10, hide=("eyes_happy", "mouth_open", "heart"),
                end_hide=("eyes_sad", "mouth_frown"), end_show=("eyes_happy", "mouth_open", "heart"), end_shift=(262, 0),
                notes={"arm_left": "waves up in \"HONG  Animation 1\"; opens for a hug in \"HONG  Animation 2\"",
                       "arm_right": "as arm_left"})
    L.point("man_frame", mx, my, "the dad's frame centre (Man)")
    L.point("position3", mx + 262, my, "where he runs to, beside her (position3)")

    # Her face once she is safe: drawn over hers, it travels with her dad so that it lands where she stands.
    face = rect(82, 94, 76, 72, 30, SKIN[0], 0) + kit.eyes("happy") + kit.mouth("open") + \
        ellipse(84, 134, 10, 6, CHEEK, 0, 'opacity="0.7"') + ellipse(156, 134, 10, 6, CHEEK, 0, 'opacity="0.7"')
    gx, gy = fcx, fcy + 432
    L.put("happyface", round(88 * s), round(80 * s), f'<g transform="scale({s}) translate(-76 -90)">{face}</g>',
          gx, round(gy + (130 - 210) * s), "her happy face (happy eyes, open smile, cheeks) for the hug",
          "child of Man, hidden; shown by \"HONG  Animation 2\", when he stands at position3 and she at position",
          order=90, layer="tools", script="(under Man: happyface)", start=False)
    return L


def fence(x0, x1, ground):
    """A low white picket fence along the far edge of the lawn."""
    out = rect(x0, ground - 56, x1 - x0, 12, 4, WHITE, 4) + rect(x0, ground - 26, x1 - x0, 12, 4, WHITE, 4)
    out += "".join(path(f"M{x} {ground} L{x} {ground - 70} L{x + 12} {ground - 84} L{x + 24} {ground - 70} L{x + 24} {ground} Z", WHITE, 4)
                   for x in range(x0 + 10, x1 - 20, 44))
    return out
