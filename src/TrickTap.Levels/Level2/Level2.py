"""Level2: a boy has lost his kitten in his bedroom; a magnifying glass sees through the furniture, and the kitten
naps in the toy box."""
import kit
from levelart import Level
from scenery import *

KITTEN = "#F5A623"
WOOD = "#C98B5A"
LENS_R = 76


def room():
    bg = rect(-5, -5, 760, 640, 0, WALL, 0)
    bg += "".join(f'<path d="M{x} 0 L{x} 630" stroke="{darker(WALL, 0.93)}" stroke-width="14"/>\n' for x in range(40, 760, 70))
    bg += rect(-5, 620, 760, 400, 0, FLOOR, 5) + rect(-5, 610, 760, 20, 0, darker(WALL, 0.85), 5)
    bg += "".join(f'<path d="M-5 {y} L760 {y}" stroke="{darker(FLOOR, 0.9)}" stroke-width="4"/>\n' for y in (700, 790, 890))
    # a window with a blue sky, a shelf with books
    bg += rect(300, 60, 200, 170, 10, WHITE) + rect(314, 74, 172, 142, 4, SKY, 4) + cloud(400, 130, 0.35, WHITE, 3)
    bg += rect(396, 74, 8, 142, 0, WHITE, 3) + rect(290, 226, 220, 16, 6, WHITE, 4)
    bg += rect(560, 170, 160, 14, 5, WOOD, 4)
    bg += "".join(rect(x, 116, 20, 54, 3, c, 3) for x, c in ((572, RED), (594, BLUE), (616, GREEN), (638, YELLOW)))
    bg += path("M664 168 L690 120 L712 168 Z", PURPLE, 3)
    # the rug the glass lies on
    bg += ellipse(370, 840, 190, 56, "#9FD8F0", 5) + ellipse(370, 840, 140, 38, "none", 4, 'stroke-dasharray="10 12" opacity="0.6"')
    return bg


def wardrobe_inside():
    out = rect(10, 10, 200, 440, 10, darker(WOOD, 0.7))
    out += rect(20, 40, 180, 8, 4, GREY, 3)
    for x, c in ((48, RED), (104, TEAL), (160, YELLOW)):
        out += path(f"M{x} 48 L{x} 60", "none", 3) + path(f"M{x - 26} 74 L{x} 60 L{x + 26} 74 L{x + 22} 190 L{x - 22} 190 Z", c, 4)
    out += rect(24, 330, 80, 40, 8, BLUE, 4) + rect(116, 330, 80, 40, 8, PURPLE, 4)   # folded jumpers
    out += rect(24, 380, 172, 8, 4, darker(WOOD, 0.55), 0)
    return out


def wardrobe_doors():
    out = rect(4, 4, 212, 452, 14, WOOD) + path("M110 10 L110 450", "none", 4)
    out += rect(24, 30, 70, 180, 8, darker(WOOD, 0.9), 3) + rect(126, 30, 70, 180, 8, darker(WOOD, 0.9), 3)
    out += rect(24, 240, 70, 190, 8, darker(WOOD, 0.9), 3) + rect(126, 240, 70, 190, 8, darker(WOOD, 0.9), 3)
    out += circle(98, 240, 7, YELLOW, 3) + circle(122, 240, 7, YELLOW, 3)
    return out


def basket_inside():
    out = rect(10, 30, 160, 120, 16, darker(WOOD, 0.65))
    out += circle(60, 80, 30, RED, 4) + path("M36 70 Q60 60 84 70 M34 92 Q60 100 86 92", "none", 3) + path("M60 50 L60 110", "none", 3)
    out += path("M104 60 L144 60 L144 100 Q144 118 126 118 L110 118 L110 96 L104 96 Z", WHITE, 4) + rect(104, 56, 40, 10, 4, BLUE, 3)
    return out


def basket_front():
    out = path("M6 34 L174 34 L160 160 Q90 172 20 160 Z", "#E3C38E")
    out += "".join(path(f"M{x} 40 L{x + 6 if x < 90 else x - 6} 160", "none", 3, 'opacity="0.45"') for x in range(30, 170, 22))
    out += path("M12 74 L168 74 M16 112 L164 112", "none", 3, 'opacity="0.45"')
    out += rect(0, 24, 180, 20, 10, darker("#E3C38E", 0.85))
    return out


def kitten():
    """A ginger kitten curled up asleep: round body, tail round its nose, little ears."""
    out = ellipse(90, 74, 64, 40, KITTEN)
    out += path("M36 88 Q10 96 20 64 Q26 52 38 58", "none", 14).replace(INK, INK) + path("M36 88 Q10 96 20 64 Q26 52 38 58", "none", 6).replace(INK, KITTEN)
    out += path("M120 40 L126 14 L144 36 Z", KITTEN, 4) + path("M148 38 L162 18 L166 46 Z", KITTEN, 4)
    out += circle(146, 58, 26, KITTEN)
    out += path("M132 58 Q138 63 144 58 M150 58 Q156 63 162 58", "none", 3) + path("M145 68 L148 70 L151 68", "none", 2.5)
    out += path("M70 50 Q78 60 72 72 M94 46 Q102 58 96 70", "none", 3, 'opacity="0.4"')
    return out


def box_back():
    return rect(6, 6, 228, 150, 14, darker("#E8505B", 0.7))


def box_front():
    out = rect(4, 40, 232, 136, 16, RED)
    out += rect(4, 24, 232, 26, 10, darker(RED, 0.85))
    out += star(60, 112, 24, YELLOW) + circle(122, 110, 22, BLUE, 4) + path("M166 132 L188 88 L210 132 Z", GREEN, 4)
    out += rect(98, 36, 44, 12, 5, YELLOW, 3)
    return out


def tail_tip():
    return path("M14 58 Q6 30 22 14 Q34 4 40 16 Q28 22 26 36 Q26 50 30 58 Z", KITTEN, 4)


def hearts():
    return heart(40, 40, 18, PINK) + heart(90, 24, 13, RED) + heart(120, 52, 10, PINK) + sparkle(70, 60, 10, YELLOW)


def lens():
    c = LENS_R + 14
    out = circle(c, c, LENS_R, "#EAF6FB", 12, 'fill-opacity="0.18"') + circle(c, c, LENS_R, "none", 6).replace(INK, PINK)
    out += path(f"M{c - 44} {c - 30} Q{c - 30} {c - 54} {c - 2} {c - 60}", "none", 6, 'opacity="0.8"').replace(INK, WHITE)
    out += rect(c - 12, 2 * c - 6, 24, 96, 10, PINK) + rect(c - 16, 2 * c - 14, 32, 18, 6, YELLOW, 4)
    out += sparkle(2 * c - 20, 24, 14, YELLOW) + sparkle(20, 2 * c - 30, 10, YELLOW)
    return out


def build():
    L = Level("Level2", "A boy's bedroom; he has lost his kitten and looks worried. A magnifying glass lies on the rug. "
              "Dragged (from anywhere), it sees through the furniture: shirts in the wardrobe, a ball and a sock in the "
              "laundry basket, the kitten asleep in the toy box (the tip of its tail peeks over the box). Resting the "
              "glass on the kitten for a second finds it: the box's front goes, hearts pop over the kitten and the boy "
              "jumps for joy.")
    L.put("bg", 750, 1000, room(), 375, 680, "the bedroom: striped wall, a window, a shelf of books, a wooden floor and "
          "a round rug", order=0, script="(background)")

    # hidden things, drawn under their covers
    L.put("wardrobe_inside", 220, 460, wardrobe_inside(), 140, 560, "inside the wardrobe: shirts on hangers, folded jumpers",
          "seen only under the glass", order=2, script="(hidden)", end=False)
    L.put("basket_inside", 180, 170, basket_inside(), 130, 1000, "in the laundry basket: a red ball and a sock",
          "seen only under the glass", order=2, script="(hidden)", end=False)
    L.put("box_back", 240, 160, box_back(), 612, 948, "the inside of the toy box", order=2, script="(hidden)")
    L.put("kitten", 200, 130, kitten(), 612, 950, "a ginger kitten asleep in the toy box (the answer)",
          "seen under the glass; in full once the box's front is gone", order=3, script="(hidden)")
    L.put("hint", 150, 80, hearts(), 612, 860, "hearts and a sparkle over the kitten", "fades in and shakes when it is found",
          order=30, script="hint sprite", alpha=0)

    # the covers: drawn only outside the glass
    L.put("wardrobe_doors", 220, 460, wardrobe_doors(), 140, 560, "the wardrobe's closed doors", "hidden under the glass",
          order=10, script="(cover)")
    L.put("basket_front", 180, 170, basket_front(), 130, 1000, "the wicker laundry basket", "hidden under the glass",
          order=10, script="(cover)")
    L.put("box_front", 240, 180, box_front(), 612, 940, "the red toy box with a star, a ball and a tree on it",
          "hidden under the glass; fades out when the kitten is found (removal list)", order=10, script="removal list",
          end=False)
    L.put("tail", 44, 62, tail_tip(), 676, 852, "the tip of a ginger tail peeking over the toy box", order=11,
          script="(hint in the picture)")

    boy = kit.person("boy", SKIN[2], HAIR[0], GREEN, pants=BLUE, categories={
        "eyes": (("sad", "sad"), ("happy", "happy")),
        "face": (("sad", "sad"), ("happly", "happly")),
    })
    L.character("boy", boy, 1.0, 400, 600, "boy (his AnimatorSet plays his joy)", base_order=40,
                end_hide=("eyes_sad", "face_sad"), end_show=("eyes_happy", "face_happly"))
    L.point("boy_frame", 400, 600, "the boy's frame centre")

    L.area("kitten_area", 630, 950, 120, 80, "the target: the kitten's body (findMirror.targets)")
    L.put("findMirror", 2 * (LENS_R + 14), 2 * (LENS_R + 14) + 90, lens(), 355, 975,
          "the magnifying glass: a big clear lens in a pink frame with a yellow collar and a handle",
          "dragged from anywhere (it follows the finger's motion); its circle sees through the furniture; fades once "
          "the kitten is found", order=90, layer="tools", pivot=(0.5, round(1 - (LENS_R + 14) / (2 * (LENS_R + 14) + 90), 3)),
          end=False)
    L.value("lensRadius", LENS_R, "the glass's radius: the mask circle and the trigger circle")
    L.value("lensTilt", 35, "degrees the glass lies turned, its handle to the lower right")
    L.point("rightPoint", 612, 800, "where the right mark shows: over the kitten")
    return L
