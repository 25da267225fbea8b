"""LevelA28: "He loves me, he loves me not": a girl holds up a big daisy; every petal pulled falls to the grass
while her speech bubble says the next line, and the last petal says he loves her."""
import math
import kit
from levelart import Level
from scenery import *

FX, FY = 420, 520          # the daisy's middle
PETALS = 7
RING = 98                  # petal centres from the middle
BOX = 160


def petal(angle):
    """A white petal pointing out from the middle at `angle` (degrees, 0 = up, clockwise), in a square box."""
    c = BOX / 2
    p = ellipse(c, c, 30, 66, WHITE, 5, f'transform="rotate({angle} {c} {c})"')
    p += path(f"M{c} {c + 40} L{c} {c - 40}", "none", 3, f'opacity="0.25" transform="rotate({angle} {c} {c})"')
    return p


def bubble(colour, tail_left=True, hearts=0):
    w, h = 420, 190
    b = rect(10, 10, 400, 140, 40, colour)
    tail = "M70 140 L40 184 L120 142" if tail_left else "M330 140 L380 184 L300 142"
    b += path(tail + " Z", colour) + rect(14, 112, 392, 34, 30, colour, 0)
    b += "".join(heart(x, y, 12, RED, 3) for x, y in ((40, 40), (380, 40), (380, 120))[:hearts])
    return w, h, b


def build():
    L = Level("LevelA28", "A girl in a meadow holds up a big daisy with seven white petals; a shy boy waits by a tree. "
              "Each petal can be picked off and dragged; let go, it drifts down to the grass. Her speech bubble says "
              "\"He loves me...\" and \"He loves me not...\" in turn; the seventh petal ends it: \"He loves me!\"")
    bg = sky_gradient("skyA28", "#BFE6F5", "#FFF6E9") + '<rect x="0" y="0" width="750" height="1000" fill="url(#skyA28)"/>\n'
    bg += cloud(640, 360, 0.6, WHITE, 4)
    bg += path("M-10 700 Q200 640 420 690 Q600 650 760 680 L760 1010 L-10 1010 Z", GRASS)
    bg += tree(660, 700, 0.9)
    bg += "".join(flower(x, y, c) for x, y, c in ((80, 760, PINK), (330, 980, YELLOW), (520, 800, WHITE), (700, 960, PURPLE), (180, 940, WHITE)))
    L.put("bg", 750, 1000, bg, 375, 680, "a meadow under a pale sky, a tree on the right, little flowers in the grass",
          order=0, script="(background)")

    boy = kit.person("boy", SKIN[2], HAIR[1], BLUE, categories={"face": (("shy1", "shy1"),), "eyes": (("open", "open"),)})
    L.point("boy_frame", 640, 850, "the boy's frame centre")
    L.point("girl_frame", 170, 820, "the girl's frame centre")
    L.character("boy", boy, 0.72, 640, 850, "boy (shy, waiting by the tree)", base_order=10)
    girl = kit.person("girl", SKIN[0], HAIR[3], PINK, categories={"eyes": (("open", "open"), ("happy", "happy")),
                                                                  "face": (("normal", "normal"), ("happly", "happly"))})
    L.character("girl", girl, 1.0, 170, 820, "girl (girlAnimator)", base_order=40)
    # The stem runs from her raised hand up to the flower.
    stem = path("M32 402 Q90 220 220 20", "none", 14) + path("M32 402 Q90 220 220 20", "none", 6).replace(INK, GREEN)
    stem += path("M70 290 Q30 276 20 244 Q58 246 74 276 Z", GREEN, 4)
    L.put("stem", 240, 420, stem, 320, 710, "the daisy's green stem with a leaf, held in her hand", order=30)
    L.put("hand", 40, 40, circle(20, 20, 15, SKIN[0], 4), 232, 902, "her hand around the stem", order=110)

    for i in range(PETALS):
        a = i * 360 / PETALS
        x = round(FX + RING * math.sin(math.radians(a)))
        y = round(FY - RING * math.cos(math.radians(a)))
        L.put(f"petal{i}", BOX, BOX, petal(a), x, y, f"a white petal ({i + 1} of {PETALS})",
              "flowers: picked off and dragged; let go, it drifts down to the grass", order=20 + i, layer="Default",
              script="flowers", hit=44, end=False)
    L.put("daisyMiddle", 110, 110, circle(55, 55, 48, YELLOW) + "".join(circle(55 + 20 * math.cos(t), 55 + 20 * math.sin(t), 5, ORANGE, 0) for t in range(0, 6)),
          FX, FY, "the daisy's yellow middle", order=40, layer="Default")
    L.point("downTran", 375, 1080, "downTran: the height where falling petals stop, on the grass")

    w, h, b = bubble(WHITE)
    L.put("say0", w, h, b, 300, 290, "her speech bubble, white: \"He loves me...\"", "sayingSwipeSprite: frame 0",
          order=120, script="sayingSwipeSprite", start=False, end=False, layer="Chain")
    w, h, b = bubble("#DDEAF5")
    L.put("say1", w, h, b, 300, 290, "her speech bubble, pale blue: \"He loves me not...\"", "sayingSwipeSprite: frame 1",
          order=120, script="sayingSwipeSprite", start=False, end=False, layer="Chain")
    w, h, b = bubble("#FBE3E8", hearts=3)
    L.put("sayLove", w, h, b, 300, 290, "a pink speech bubble with hearts: \"He loves me!\"", "sayLove: shown at the "
          "end", order=120, script="sayLove", start=False, layer="Chain")
    L.value("captionSize", 44, "the speech bubbles' letters, in design pixels")
    L.value("captionLift", 20, "how far above a bubble's middle its words sit, clear of the tail")
    return L
