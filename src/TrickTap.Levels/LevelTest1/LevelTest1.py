"""LevelTest1: three sheep in a meadow; through the magnifying glass one turns out to be a wolf in a sheep costume."""
from levelart import Level
from scenery import *

WOLF = "#8D8A9E"
FACE = "#4A3F55"
W_CX, W_CY = 400, 850            # the disguised one's middle


def fleece_puffs(cx, cy, rx, ry, n=9, r=30):
    """A woolly cloud: puffs around an ellipse and one in the middle."""
    import math
    out = ellipse(cx, cy, rx, ry, WHITE, 5)
    for i in range(n):
        a = 2 * math.pi * i / n
        out += circle(cx + rx * 0.85 * math.cos(a), cy + ry * 0.8 * math.sin(a), r, WHITE, 5)
    return out + ellipse(cx, cy, rx * 0.8, ry * 0.7, WHITE, 0)


def sheep(w=200, h=170):
    """A real sheep facing left: woolly body, dark face and legs."""
    out = rect(52, 120, 16, 44, 6, FACE, 0) + rect(130, 120, 16, 44, 6, FACE, 0)
    out += fleece_puffs(108, 88, 70, 46)
    out += ellipse(40, 84, 28, 32, FACE, 4) + ellipse(18, 66, 12, 7, FACE, 3) + ellipse(62, 64, 12, 7, FACE, 3)
    out += circle(31, 80, 5, WHITE, 0) + circle(49, 80, 5, WHITE, 0) + circle(31, 80, 2.5, INK, 0) + circle(49, 80, 2.5, INK, 0)
    out += circle(40, 58, 14, WHITE, 4)
    return w, h, out


def build():
    L = Level("LevelTest1", "A meadow with three sheep and a magnifying glass (findMirror). Two sheep are real. The "
              "middle one is a wolf in a sailor shirt wearing a fleece costume (clothTran: the woolly suit and the "
              "sheep mask). Through the glass the costume is not seen, so the wolf shows; resting the glass on his "
              "face for a second (or letting go over it) finds him: the costume fades away and he stands there in his "
              "striped shirt, caught.")
    bg = sky_gradient("sky1") + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky1)"/>\n'
    bg += cloud(170, 120, 0.8, WHITE, 4) + cloud(560, 80, 0.6, WHITE, 4) + circle(640, 170, 44, YELLOW)
    bg += path("M-10 420 Q200 360 420 410 Q600 450 760 390 L760 1010 L-10 1010 Z", GRASS)
    bg += path("M-10 640 Q240 590 470 650 Q640 690 760 640 L760 1010 L-10 1010 Z", darker(GRASS, 0.92), 4)
    bg += "".join(rect(x, 380, 12, 80, 4, BROWN, 3) for x in range(20, 760, 70)) + rect(10, 398, 740, 12, 4, BROWN, 3)
    bg += "".join(flower(x, y, c) for x, y, c in ((90, 905, RED), (250, 922, WHITE), (620, 912, PURPLE), (700, 870, RED), (60, 700, YELLOW)))
    L.put("bg", 750, 1000, bg, 375, 680, "a sunny meadow with a fence, clouds and flowers", order=0, script="(background)")

    w, h, sh = sheep()
    L.put("sheep_left", w, h, sh, 170, 660, "a real sheep (looks the same under the glass)", order=10, script="(scenery)")
    L.put("sheep_right", w, h, sh, 600, 640, "a real sheep (looks the same under the glass)", order=10, script="(scenery)")

    # the wolf underneath: grey legs and tail, a blue-and-white sailor shirt, a grinning wolf head
    wolf = rect(52, 120, 16, 50, 6, WOLF, 4) + rect(130, 120, 16, 50, 6, WOLF, 4)
    wolf += path("M160 96 Q200 70 196 40 Q214 76 176 112 Z", WOLF, 4)
    shirt = ellipse(108, 90, 72, 44, WHITE, 5)
    shirt += "".join(f'<path d="M{44 + 6 * k} {66 + 12 * k} Q108 {60 + 12 * k} {172 - 6 * k} {66 + 12 * k}" fill="none" stroke="{BLUE}" stroke-width="7"/>\n' for k in range(5))
    shirt += ellipse(108, 90, 72, 44, "none", 5)
    L.put("wolf_body", 220, 180, wolf + shirt, W_CX + 8, W_CY + 6, "the wolf's legs, tail and blue-striped sailor shirt (under the costume)",
          "seen through the glass; in full once the costume fades; a findMirror target too", order=20,
          script="findMirror.targets[1] (wolf_body)", hit=(140, 80, 10, -8))
    head = (path("M20 44 L30 4 L50 34 Z", WOLF, 4) + path("M70 34 L90 4 L98 46 Z", WOLF, 4) + ellipse(60, 62, 44, 40, WOLF, 5) +
            path("M24 70 Q0 84 10 96 Q40 104 60 86 Z", WOLF, 4) + circle(10, 84, 7, INK, 0) +
            circle(46, 52, 6, INK, 0) + circle(72, 52, 6, INK, 0) + circle(48, 50, 2, WHITE, 0) + circle(74, 50, 2, WHITE, 0) +
            path("M30 90 Q44 100 62 88", "none", 4) + path("M38 92 L40 98 L44 93", WHITE, 2))
    L.put("wolf", 104, 110, head, W_CX - 62, W_CY - 10, "the wolf's grinning head: the hidden thing the glass finds (findMirror target)",
          "found when the glass rests on it for 1 s or is let go over it", order=22, script="findMirror.targets[0] (wolf)",
          hit=34)
    # the costume on top: a woolly suit and a sheep mask with a woolly top, like the real sheep
    suit = fleece_puffs(110, 90, 72, 48) + rect(54, 124, 16, 40, 6, FACE, 0) + rect(132, 124, 16, 40, 6, FACE, 0)
    L.put("cloth_suit", 220, 180, suit, W_CX + 8, W_CY + 6, "the fleece costume: a woolly suit with dark sheep legs (clothTran)",
          "drawn only outside the glass; fades to nothing when the wolf is found", order=30, script="clothTran/cloth_suit",
          end=False)
    mask = (ellipse(40, 62, 28, 32, FACE, 4) + ellipse(18, 44, 12, 7, FACE, 3) + ellipse(62, 42, 12, 7, FACE, 3) +
            circle(31, 58, 5, WHITE, 0) + circle(49, 58, 5, WHITE, 0) + circle(31, 58, 2.5, INK, 0) + circle(49, 58, 2.5, INK, 0) +
            circle(40, 30, 22, WHITE, 4) + circle(26, 36, 12, WHITE, 4) + circle(54, 36, 12, WHITE, 4))
    L.put("cloth_mask", 80, 100, mask, W_CX - 62, W_CY - 10, "the sheep mask with its woolly top (clothTran)",
          "drawn only outside the glass; fades to nothing when the wolf is found", order=32, script="clothTran/cloth_mask",
          end=False)

    # the magnifying glass: a ring with a faint glass, and a handle
    glass = (circle(100, 100, 88, "#FFFFFF", 0, 'fill-opacity="0.12"') + circle(100, 100, 88, "none", 14).replace(INK, GREY) +
             circle(100, 100, 95, "none", 5) + circle(100, 100, 81, "none", 4) +
             path("M52 60 Q64 44 84 38", "none", 6).replace(INK, WHITE) +
             path("M162 162 L206 206", "none", 30) + path("M162 162 L206 206", "none", 20).replace(INK, BROWN))
    L.put("findMirror", 220, 220, glass, 560, 1000, "a magnifying glass (findMirror): drag it anywhere; what a costume hides shows through it",
          "follows the finger; fades out when the wolf is found", order=50, layer="tools", script="findMirror (FindMirror)",
          pivot=(100 / 220, 1 - 100 / 220), hit=60, end=False)
    L.value("lens_radius", 88, "the glass's see-through circle (its mask), design px")
    return L
