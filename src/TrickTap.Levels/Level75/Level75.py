"""Level75: the sea is thrown away from under the shark; the mermaid gets legs and dances."""
import math
import random

import kit
from levelart import Level, Entry
from scenery import *


def build():
    L = Level("Level75", "Under the sea a shark bares its teeth at a mermaid. The whole sea (the water body, taken "
              "anywhere in the water) is what the player drags: thrown away, it leaves a dry sandy seabed, the mermaid gets legs and a skirt "
              "and dances, and the stranded shark flops about, dizzy and sweating.")
    bg = sky_gradient("sky75") + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky75)"/>\n'
    bg += circle(620, 90, 50, YELLOW) + cloud(200, 90, 0.6, WHITE, 4)
    bg += path("M-10 260 Q200 230 380 250 Q560 270 760 240 L760 1010 L-10 1010 Z", "#F3D9A4")
    bg += path("M-10 700 Q220 660 400 700 Q600 740 760 690 L760 1010 L-10 1010 Z", darker("#F3D9A4", 0.93), 0)
    # the seabed's things lie above y 950 of the picture (design y 1130), clear of the bottom bar
    bg += "".join(star(x, y, 22, ORANGE, 4) for x, y in ((90, 860), (650, 890)))
    bg += "".join(path(f"M{x - 24} {y + 14} Q{x - 20} {y - 20} {x} {y - 22} Q{x + 20} {y - 20} {x + 24} {y + 14} Z", PINK, 4) +
                  path(f"M{x} {y - 20} L{x} {y + 12} M{x - 12} {y - 14} L{x - 8} {y + 12} M{x + 12} {y - 14} L{x + 8} {y + 12}", "none", 3)
                  for x, y in ((300, 905), (520, 840)))
    bg += ellipse(690, 760, 70, 46, GREY) + ellipse(40, 600, 60, 40, GREY)
    bg += "".join(line2(f"M{x} 945 Q{x - 20} {945 - h / 2} {x} {945 - h}", 12, GREEN, 4) for x, h in ((40, 200), (70, 150), (720, 170)))
    L.put("bg", 750, 1000, bg, 375, 680, "beach sky over a sandy seabed with starfish, shells, rocks and seaweed; seen dry "
          "once the water is gone", order=0, script="(background)")
    water = f'<path d="M4 60 Q60 20 120 60 Q180 100 240 60 Q300 20 360 60 Q420 100 480 60 Q540 20 600 60 Q660 100 720 60 Q760 36 776 50 L776 816 L4 816 Z" fill="{WATER}" fill-opacity="0.92" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>\n'
    water += "".join(f'<path d="M{x} {y} Q{x + 30} {y - 12} {x + 60} {y}" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round" opacity="0.7"/>\n'
                     for x, y in ((60, 150), (420, 120), (600, 300), (140, 520), (520, 640), (300, 760)))
    water += "".join(circle(x, y, r, "#BFE9F7", 3) for x, y, r in ((380, 260, 12), (396, 230, 8), (130, 380, 10), (660, 520, 14), (676, 488, 8)))
    water += path("M640 700 Q660 680 690 700 Q660 720 640 700 Z M690 700 L710 688 L710 712 Z", ORANGE, 3)
    # The whole sea is its handle: a press anywhere in the water takes it. The mermaid and the shark have hit shapes
    # of their own in front of it, so a drag begun on either of them does not move the sea.
    L.put("water", 780, 820, water, 375, 770, "the sea: a big blue body of water with a wavy top, ripples, bubbles and a "
          "small fish", "Drag1 (DragObject): taken anywhere in the water (not on the mermaid or the shark); within "
          "radis of targetPos a drop sends it back; once farther it keeps flying in the swipe direction, then is "
          "hidden", order=1, script="Drag1 (DragObject)", end=False)
    crest = (f'<path d="M4 60 Q60 20 120 60 Q180 100 240 60 Q300 20 360 60 Q420 100 480 60 Q540 20 600 60 Q660 100 720 60 '
             f'Q760 36 776 50 L776 132 Q720 150 660 132 Q600 114 540 132 Q480 150 420 132 Q360 114 300 132 Q240 150 180 132 '
             f'Q120 114 60 132 Q30 140 4 132 Z" fill="{darker(WATER, 0.88)}" stroke="{INK}" stroke-width="5" '
             f'stroke-linejoin="round"/>\n')
    crest += "".join(f'<path d="M{x - 34} {y + 16} Q{x - 6} {y - 12} {x + 26} {y + 8} Q{x + 8} {y + 2} {x + 2} {y + 18}" '
                     f'fill="none" stroke="{WHITE}" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/>\n'
                     for x, y in ((62, 40), (302, 40), (542, 40)))
    crest += "".join(circle(x, y, r, WHITE, 0) for x, y, r in ((100, 70, 6), (340, 70, 6), (580, 70, 6), (740, 60, 5), (200, 96, 4), (440, 96, 4), (680, 96, 4)))
    L.put("water_crest", 780, 150, crest, 375, 435, "the sea's crest: a darker band of rolling waves with white foam "
          "along the top of the water", "moves with Drag1; rises and falls a little on a loop (it "
          "looks alive and grabbable)", order=2, script="Drag1", end=False)
    L.point("targetPos", 375, 770, "the water's home centre")
    # Pulled up, the sea can go only until its crest meets the top bar (about 270 px): the radius that throws it is
    # shorter than the 3.5 units that would need.
    L.value("radis", 220, "pulled farther than this from targetPos, the sea is thrown away")
    L.area("mermaid_hit", 220, 770, 190, 440, "the mermaid's own hit shape (on Girl), in front of the sea: a drag "
           "begun on her does not take the water")
    L.area("shark_hit", 540, 720, 380, 180, "the shark's own hit shape (on Shark), in front of the sea")
    L.point("position2", 220, 800, "smoke puff (scale 3) over the mermaid")
    L.point("position3", 540, 720, "smoke puff (scale 3) over the shark")

    mermaid = kit.standard_parts(SKIN[0], HAIR[3], PURPLE, "mermaid", eye_kinds=("surprised", "happy"),
                                 mouth_kinds=("o", "open"), dress_kind="top", shoes=None)
    s, fcx, fcy = 1.0, 220, 760
    L.point("mermaid_frame", fcx, fcy, "the mermaid's frame centre (Girl)")
    L.character("mermaid", mermaid, s, fcx, fcy, "mermaid (Girl)", base_order=10,
                hide=("leg_left", "leg_right", "eyes_happy", "mouth_open"),
                end_hide=("eyes_surprised", "mouth_o"), end_show=("leg_left", "leg_right", "eyes_happy", "mouth_open"),
                notes={"leg_left": "body[2]: hidden at the start, shown when the water has gone",
                       "leg_right": "body[3]: hidden at the start, shown when the water has gone",
                       "eyes_happy": "\"75 MRY  Animation 2\": swap in", "mouth_open": "\"75 MRY  Animation 2\": swap in",
                       "eyes_surprised": "at the start (afraid of the shark)", "mouth_o": "at the start"})
    tail = path("M82 258 Q120 272 158 258 Q170 320 140 390 Q180 420 200 400 Q186 440 140 430 Q120 424 118 420 "
                "Q116 424 100 430 Q54 440 40 400 Q60 420 100 390 Q70 320 82 258 Z", TEAL)
    tail += "".join(path(f"M{x - 10} {y} Q{x} {y + 10} {x + 10} {y}", "none", 3) for x, y in ((108, 290), (132, 290), (120, 314), (112, 340), (130, 340)))
    L.put("mermaid_tail", 170, 190, f'<g transform="translate(-35 -252)">{tail}</g>', fcx, fcy + 137,
          "mermaid (Girl): teal fish tail in place of legs (body[0])", "hidden when the water has gone; a slow sway "
          "(rotate 6 degrees about its top) while in the water", order=21, script="body[0]", end=False,
          pivot=(0.5, 0.96))
    skirt = path("M76 254 Q120 266 164 254 L182 320 Q120 334 58 320 Z", GREEN) + \
        f'<path d="M80 300 L84 320 M104 304 L106 326 M134 304 L132 326 M160 300 L156 320" stroke="{INK}" stroke-width="3" opacity="0.5"/>'
    L.put("mermaid_skirt", 132, 86, f'<g transform="translate(-54 -250)">{skirt}</g>', fcx, fcy + 83,
          "mermaid (Girl): seaweed-green skirt, worn once she has legs (body[1])", "hidden at the start; shown when "
          "the water has gone", order=23, script="body[1]", start=False)
    for e in L.entries:
        if e.script == "mermaid (Girl)" and e.file in ("mermaid_leg_left.svg", "mermaid_leg_right.svg"):
            e.script = "body[2]" if "left" in e.file else "body[3]"

    # the shark, facing left
    sx, sy = 540, 720
    L.group("shark")
    L.point("shark_frame", sx, sy, "the shark's centre (Shark): its parts hang under Shark/rig")
    shark = path("M20 110 Q60 40 190 40 Q280 40 330 96 Q360 70 376 40 Q370 110 380 170 Q350 140 330 128 Q280 178 190 178 "
                 "Q60 178 20 110 Z", "#8FA3B8")
    shark += path("M40 120 Q90 170 190 172 Q260 172 310 136 Q260 150 190 150 Q100 150 40 120 Z", WHITE, 0)
    shark += path("M170 44 Q190 -4 232 6 Q214 24 214 46 Z", "#8FA3B8", 5) + path("M170 150 Q160 196 200 200 Q200 176 212 160 Z", "#8FA3B8", 5)
    shark += "".join(f'<path d="M{x} 96 Q{x - 6} 110 {x} 124" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>\n' for x in (230, 248, 266))
    L.put("shark_body", 390, 210, shark, sx, sy, "shark (Shark): grey body with a white belly, fins and tail, facing left",
          "\"Animation 1\": bob 10 px and sway; \"75 SHAUYU  Animation 2\": tilt and flop on the sand", order=50,
          script="Shark")
    teeth = path("M6 8 Q40 30 74 6 Q70 34 40 38 Q12 36 6 8 Z", "#B8485A", 4) + \
        path("M10 10 L18 22 L26 14 L34 24 L42 16 L50 24 L58 14 L66 20 L72 8 Q40 26 10 10 Z", WHITE, 3)
    L.put("shark_mouth_teeth", 80, 44, teeth, sx - 130, sy + 24, "shark: wide grin full of teeth", "shown at the start; "
          "hidden in \"Animation 2\"", order=51, script="Shark", end=False)
    sad = path("M8 28 Q40 6 72 28", "none", 5)
    L.put("shark_mouth_sad", 80, 36, sad, sx - 130, sy + 22, "shark: wobbly sad mouth", "hidden at the start; shown in "
          "\"Animation 2\"", order=51, script="Shark", start=False)
    angry = circle(30, 32, 16, WHITE, 4) + circle(26, 34, 7, INK, 0) + path("M8 10 L50 24", "none", 6)
    L.put("shark_eyes_angry", 60, 52, angry, sx - 120, sy - 32, "shark: angry eye with a frowning brow",
          "shown at the start; hidden in \"Animation 2\"", order=51, script="Shark", end=False)
    dizzy = circle(30, 30, 16, WHITE, 4) + path("M30 30 m-8 0 a8 8 0 1 1 8 8 a5 5 0 1 1 -5 -5", "none", 3)
    L.put("shark_eyes_dizzy", 60, 60, dizzy, sx - 120, sy - 30, "shark: dizzy spiral eye", "hidden at the start; shown "
          "in \"Animation 2\"", order=51, script="Shark", start=False)
    sweat = path("M20 4 Q36 28 32 40 Q28 52 18 50 Q6 46 8 32 Q10 20 20 4 Z", "#BFE9F7", 4) + \
        path("M58 14 Q68 30 64 38 Q60 44 54 42 Q48 38 50 30 Z", "#BFE9F7", 3)
    L.put("shark_sweat", 76, 56, sweat, sx - 20, sy - 110, "shark: sweat drops over its head", "hidden at the start; "
          "shown (and bobbing) in \"Animation 2\"", order=52, script="Shark", start=False)
    return L
