"""levelB49: a hungry puppy; the bone is the name tag on his kennel: drag it down to him."""
from levelart import Level
from scenery import *

DOG = "#D9A46B"
PATCH = "#FFF1DC"
KENNEL = "#E8505B"
BONE = "#FFF8EC"


def bone_path(x, y, w, h):
    """A bone lying across a box at (x, y) of w x h: a bar with two round knobs at each end."""
    r = h * 0.27
    top, bot = y + h * 0.36, y + h * 0.64
    return (f"M{x + 2 * r} {top} L{x + w - 2 * r} {top} "
            f"A{r} {r} 0 1 1 {x + w - r * 0.9} {y + h / 2} A{r} {r} 0 1 1 {x + w - 2 * r} {bot} "
            f"L{x + 2 * r} {bot} A{r} {r} 0 1 1 {x + r * 0.9} {y + h / 2} A{r} {r} 0 1 1 {x + 2 * r} {top} Z")


def dog(happy):
    """A sitting puppy facing the viewer in a 230 x 240 box: sad, or happy with the bone in his mouth."""
    out = ""
    if happy:
        out += path("M178 196 Q214 170 206 128", "none", 14) + path("M178 196 Q214 170 206 128", "none", 6).replace(INK, DOG)
        out += path("M192 110 L204 98 M214 118 L228 112", "none", 4)                      # the tail wags
    else:
        out += path("M176 206 Q206 214 212 198", "none", 14) + path("M176 206 Q206 214 212 198", "none", 6).replace(INK, DOG)
    out += ellipse(115, 226, 86, 10, INK, 0, 'opacity="0.18"')
    out += path("M58 232 Q46 150 84 126 L146 126 Q184 150 172 232 Z", DOG)                 # body
    out += path("M92 232 Q86 170 115 150 Q144 170 138 232 Z", PATCH, 0)                     # chest
    out += rect(70, 200, 34, 34, 14, DOG) + rect(126, 200, 34, 34, 14, DOG)               # paws
    out += path("M78 222 L78 232 M88 222 L88 232 M138 222 L138 232 M148 222 L148 232", "none", 3)
    out += ellipse(115, 86, 64, 58, DOG)                                                    # head
    out += ellipse(138, 64, 22, 18, PATCH, 0)                                               # a patch over one eye
    out += path("M56 52 Q30 60 34 112 Q48 122 62 102 Q58 76 66 58 Z", darker(DOG, 0.72))     # floppy ears
    out += path("M174 52 Q200 60 196 112 Q182 122 168 102 Q172 76 164 58 Z", darker(DOG, 0.72))
    out += ellipse(115, 110, 30, 22, PATCH, 4)                                              # muzzle
    out += ellipse(115, 98, 11, 8, INK, 0) + circle(112, 95, 3, WHITE, 0)                   # nose
    if happy:
        out += path("M82 76 Q92 64 102 76", "none", 5) + path("M128 76 Q138 64 148 76", "none", 5)
        out += path(bone_path(60, 106, 110, 34), BONE, 4)                                     # the bone in his mouth
        out += ellipse(74, 104, 9, 6, CHEEK, 0, 'opacity="0.8"') + ellipse(156, 104, 9, 6, CHEEK, 0, 'opacity="0.8"')
        out += heart(196, 40, 12) + heart(38, 30, 9, PINK)
    else:
        out += ellipse(92, 76, 7, 9, INK, 0) + ellipse(138, 76, 7, 9, INK, 0) + circle(94, 72, 2.5, WHITE, 0) + circle(140, 72, 2.5, WHITE, 0)
        out += path("M80 62 Q90 56 100 62", "none", 4) + path("M130 62 Q140 56 150 62", "none", 4)   # brows up in the middle
        out += path("M104 122 Q115 114 126 122", "none", 4)                                         # a sad little mouth
        out += path("M86 88 Q82 98 86 102 Q92 102 90 94 Z", BLUE, 2.5)                              # a tear
    return out


def build():
    L = Level("levelB49", "A back garden. A sad, hungry puppy sits by his empty bowl; his red kennel stands on the left "
              "with his name tag over the door: a big bone with a paw print. The bone is dragged off the kennel to him "
              "(within reach of him while still carried is enough); he takes it happily. A tap on empty ground shows the "
              "wrong mark; a tap on the bone or the puppy shows nothing.")
    bg = sky_gradient("skyB49", "#9FD8F0", CREAM) + '<rect x="0" y="0" width="750" height="1000" fill="url(#skyB49)"/>\n'
    bg += cloud(560, 90, 0.7, WHITE, 4) + cloud(130, 160, 0.5, WHITE, 4, 0.9) + circle(660, 200, 40, YELLOW, 4)
    # a picket fence
    for x in range(-10, 770, 64):
        bg += path(f"M{x} 470 L{x} 330 L{x + 22} 306 L{x + 44} 330 L{x + 44} 470 Z", WHITE, 4)
    bg += rect(-10, 360, 780, 20, 4, WHITE, 4) + rect(-10, 430, 780, 20, 4, WHITE, 4)
    bg += path("M-10 450 Q200 430 380 450 Q560 470 760 440 L760 1010 L-10 1010 Z", GRASS)
    bg += "".join(flower(x, y, c) for x, y, c in ((60, 520, RED), (700, 540, YELLOW), (420, 960, PINK), (90, 930, PURPLE), (680, 980, WHITE)))
    bg += "".join(f'<path d="M{x} {y} l-6 -16 M{x} {y} l6 -14" stroke="{darker(GRASS, 0.7)}" stroke-width="4" stroke-linecap="round"/>\n'
                  for x, y in ((250, 880), (540, 600), (340, 980), (620, 880), (120, 700)))
    L.put("bg", 750, 1000, bg, 375, 680, "a back garden: sky, a white picket fence, green grass with flowers", order=0,
          script="(background)")

    kennel = path("M20 120 L140 20 L260 120 Z", darker(KENNEL, 0.8)) + rect(36, 110, 208, 190, 12, KENNEL)
    kennel += path("M100 300 L100 210 Q140 160 180 210 L180 300 Z", "#4A3640")
    kennel += "".join(f'<path d="M40 {y} L240 {y}" stroke="{INK}" stroke-width="3" opacity="0.25"/>\n' for y in (150, 190, 230, 270))
    kennel += rect(110, 120, 60, 16, 4, BROWN, 3)                                             # the hook for the tag
    L.put("kennel", 280, 306, kennel, 190, 700, "the puppy's red kennel", order=5, script="(scenery)")
    tag = path(bone_path(6, 6, 168, 60), BONE)
    # a paw print stamped on it, as on a name tag
    tag += ellipse(90, 42, 10, 8, darker(BONE, 0.8), 0) + "".join(circle(90 + dx, 28 + dy, 4, darker(BONE, 0.8), 0) for dx, dy in ((-11, 2), (-4, -3), (4, -3), (11, 2)))
    L.put("bone", 180, 72, tag, 190, 662, "the name tag over the kennel door: a bone with a paw print on it (dragSkeleton)",
          "dragged by the player (\"tools\" layer); hidden in a puff once it reaches him", order=40, layer="tools",
          script="dragSkeleton (DragObject)", hit=(180, 84), end=False)

    bowl = path("M8 20 L112 20 Q104 58 60 58 Q16 58 8 20 Z", BLUE) + rect(2, 12, 116, 14, 7, darker(BLUE, 0.85), 4)
    bowl += ellipse(60, 40, 7, 5, WHITE, 0) + "".join(circle(60 + dx, 31 + dy, 3, WHITE, 0) for dx, dy in ((-8, 1), (-3, -2), (3, -2), (8, 1)))
    L.put("foodbowl", 120, 64, bowl, 600, 930, "his empty food bowl", order=6, script="(scenery)")
    L.put("dog_sad", 232, 244, dog(False), 480, 846, "the puppy, sad and hungry (dogSprite, sprite 0)",
          "swaps to the happy picture when the bone reaches him", order=20, script="dogSprite (SwipeSprite)", hit=(190, 220), end=False)
    L.put("dog_happy", 232, 244, dog(True), 480, 846, "the puppy, happy, the bone in his mouth (dogSprite, sprite 1)",
          "the sprite dogSprite swaps to", order=20, script="dogSprite (SwipeSprite) sprite 1", start=False)
    L.value("radis", 120, "the reach around the puppy's middle within which the carried bone counts (radis)")
    return L
