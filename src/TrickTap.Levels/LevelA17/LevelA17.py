"""LevelA17: a balloon too heavy to fly; rub out the rope of the rubbish sack under it, the sack drops into the bin."""
import kit
from levelart import Level
from scenery import *

ROPE = "#C89B5E"
BIN = "#4C9A6A"


def build():
    L = Level("LevelA17", "A park. A hot-air balloon hangs low with a worried woman in its basket: a heavy sack of "
              "rubbish is tied under the basket by a rope. The rope is an erasable cover: rubbed out, the sack drops "
              "into the big green bin below, and the balloon bobs up with the woman cheering.")
    bg = sky_gradient("sky17", "#9FD8F0", CREAM) + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky17)"/>\n'
    bg += cloud(130, 120, 0.9, WHITE, 4) + cloud(640, 220, 0.7, WHITE, 4) + cloud(610, 60, 0.5, WHITE, 4, 0.8)
    bg += path("M-10 760 Q180 690 380 740 Q560 780 760 720 L760 1010 L-10 1010 Z", darker(GRASS, 1.05), 4)
    bg += path("M-10 830 Q260 790 480 830 Q640 860 760 820 L760 1010 L-10 1010 Z", GRASS)
    bg += "".join(tree(x, 770, 0.55) for x in (90, 680))
    bg += path("M250 1010 Q330 900 400 880 Q470 900 560 1010 Z", "#E9D8B8", 4)              # a path to the bin
    bg += "".join(flower(x, y, c) for x, y, c in ((110, 930, RED), (180, 980, YELLOW), (640, 940, PINK), (700, 990, WHITE)))
    L.put("bg", 750, 1000, bg, 375, 680, "a sunny park: clouds, green hills, two trees, flowers and a path", order=0,
          script="(background)")

    # the balloon: envelope, ropes and basket, with the woman standing in the basket (all under "woman")
    env = path("M125 6 Q246 6 246 124 Q246 204 164 270 L86 270 Q4 204 4 124 Q4 6 125 6 Z", RED)
    env += path("M125 6 Q164 64 164 270 L86 270 Q86 64 125 6 Z", YELLOW, 4)
    env += path("M20 118 Q125 140 230 118", "none", 4, 'opacity="0.5"')
    env += rect(82, 264, 86, 16, 6, BROWN, 4)
    L.put("woman_envelope", 250, 284, env, 400, 342, "woman: the red and yellow balloon", "bobs up with her",
          order=5, script="woman (girlAnimator): rig/envelope")
    ropes = "".join(f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="3"/>\n' for d in ("M92 2 L24 150", "M158 2 L226 150"))
    L.put("woman_ropes", 250, 154, ropes, 400, 552, "woman: the basket's ropes", "bob up with her", order=6,
          script="woman (girlAnimator): rig/ropes")
    basket = rect(6, 6, 132, 70, 12, "#D2A46C") + rect(0, 0, 144, 16, 8, BROWN, 4)
    basket += "".join(f'<path d="M{x} 18 L{x} 74" stroke="{INK}" stroke-width="3" opacity="0.35"/>\n' for x in range(24, 134, 20))
    L.put("woman_basket", 144, 82, basket, 400, 663, "woman: the wicker basket", "bobs up with her", order=40,
          script="woman (girlAnimator): rig/basket")
    knot = circle(14, 12, 10, ROPE, 4)
    L.put("woman_knot", 28, 26, knot, 400, 706, "woman: the rope's knot under the basket", "bobs up with her",
          order=41, script="woman (girlAnimator): rig/knot")

    woman = with_sad_eyes(kit.standard_parts(SKIN[2], HAIR[2], PURPLE, "long", eye_kinds=("happy",),
                                             mouth_kinds=("frown", "open"), shoes=None))
    s, fcx, fcy = 0.58, 400, 592
    L.character("woman", woman, s, fcx, fcy, "woman (girlAnimator)", base_order=10,
                hide=("eyes_happy", "mouth_open"), end_hide=("eyes_sad", "mouth_frown"), end_show=("eyes_happy", "mouth_open"),
                end_shift=(0, -40), notes={"eyes_sad": "worried at the start", "eyes_happy": "\"level17A_woman_Save\": swap in",
                                          "mouth_open": "\"level17A_woman_Save\": swap in (cheering)",
                                          "arm_right": "waves in \"level17A_woman_Save\""})
    L.point("woman_frame", fcx, fcy, "the woman's frame centre (girlAnimator); the balloon's parts move with her")

    L.area("rope", 400, 752, 22, 88, "the rope (erasureBaffle): an erasable cover; its hit shape is rope_hit")
    L.value("brushRadius", 20, "the rubbing brush's radius: a tap or one stroke across takes well under half the rope, so it must be rubbed")
    L.area("rope_hit", 400, 752, 90, 92, "where a rub on the rope counts (wider than the rope, so a finger finds it)")
    sack = path("M22 30 Q4 60 10 88 Q20 112 60 112 Q100 112 108 88 Q114 60 96 30 Z", "#4A4458")
    sack += path("M36 30 Q60 4 82 30 Z", "#4A4458", 4) + path("M30 32 Q60 44 88 32", "none", 5) + circle(60, 10, 9, ROPE, 4)
    sack += path("M28 34 Q10 20 18 8 Q26 22 40 30 Z", YELLOW, 4)                               # a banana peel poking out
    sack += path("M30 76 L52 70 M64 94 L88 88", "none", 4, 'opacity="0.4"').replace(INK, WHITE)
    sack += path("M88 40 L112 24 L108 34 L120 30 M96 44 L114 40", "none", 4)                    # a fish bone poking out
    sack += circle(124, 26, 6, WHITE, 3)
    L.put("rubbish", 132, 118, sack, 404, 852, "a bulging bin bag of rubbish (a banana peel and a fish bone poking out)",
          "hangs from the rope; once the rope is rubbed out its y tweens to target's y over 0.5 s (into the bin)",
          order=20, script="rubbish", end_at=(404, 975))
    L.point("target", 404, 975, "where the sack drops to: inside the bin, its knot peeking over the rim")
    bin_back = rect(10, 6, 170, 30, 10, darker(BIN, 0.7))
    L.put("bin_back", 190, 42, bin_back, 400, 954, "the bin's dark inside behind its rim", order=15, script="(scenery)")
    bin_front = path("M10 20 L180 20 L168 184 Q166 192 156 192 L34 192 Q24 192 22 184 Z", BIN)
    bin_front += rect(0, 4, 190, 22, 10, darker(BIN, 0.85))
    bin_front += "".join(f'<path d="M{x} 50 L{x + (95 - x) * 0.08:.0f} 176" stroke="{INK}" stroke-width="4" opacity="0.3"/>\n' for x in (60, 95, 130))
    bin_front += path("M76 104 L95 80 L114 104 M84 116 L106 116", "none", 5).replace(INK, WHITE)
    L.put("bin_front", 190, 196, bin_front, 400, 1030, "the big green rubbish bin with a recycling mark (its front, "
          "in front of the sack when it drops in)", order=30, script="(scenery)")
    return L
