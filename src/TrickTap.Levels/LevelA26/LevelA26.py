"""LevelA26: a bee peeks out of a hive hanging from a branch and won't come out; knocking, honey or water don't
tempt it, a flower brought up to the hive does."""
import math
from levelart import Level
from scenery import *

HIVE = "#E8B04B"
HIVE_DARK = "#C98F2E"

HIVE_X, HIVE_Y = 470, 470      # the hive picture's centre
HOLE_X, HOLE_Y = 470, 540      # its entrance, low at the front


def hive():
    """A woven skep hanging on a rope; the entrance is a real hole, so the bee inside shows through it."""
    w, h = 240, 250
    cx, hx, hy = 120, HOLE_X - HIVE_X + 120, HOLE_Y - HIVE_Y + 125
    outline = (f"M{cx - 100} 220 Q{cx - 114} 120 {cx - 60} 60 Q{cx} 16 {cx + 60} 60 Q{cx + 114} 120 {cx + 100} 220 Z "
               f"M{hx - 32} {hy} a32 27 0 1 0 64 0 a32 27 0 1 0 -64 0 Z")
    out = rect(cx - 4, 0, 8, 40, 3, BROWN, 3)
    out += f'<path d="{outline}" fill="{HIVE}" fill-rule="evenodd" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>\n'
    for y in (90, 126, 160):
        half = 50 + (y - 60) * 0.36
        out += path(f"M{cx - half} {y} Q{cx} {y + 14} {cx + half} {y}", "none", 4).replace(INK, HIVE_DARK)
    out += rect(cx - 110, 214, 220, 26, 12, HIVE_DARK)
    return w, h, out


def bee():
    b = ellipse(30, 22, 18, 14, "#EAF6FB", 3, 'fill-opacity="0.85"') + ellipse(52, 18, 16, 13, "#EAF6FB", 3, 'fill-opacity="0.85"')
    b += ellipse(46, 44, 30, 22, YELLOW, 4)
    b += path("M36 24 Q32 44 36 64 M52 22 Q48 44 52 66", "none", 7)
    b += circle(78, 40, 16, YELLOW, 4) + circle(82, 37, 4, INK, 0) + circle(83, 36, 1.5, WHITE, 0)
    b += path("M76 48 Q82 52 88 48", "none", 3) + path("M74 26 Q72 12 64 8 M84 26 Q90 12 98 10", "none", 3)
    b += path("M16 44 L6 46 L16 50 Z", INK, 2)
    return 104, 72, b


def flower_plant():
    """A big pink flower with leaves, picked and lying ready; its bloom is where a bee lands."""
    w, h = 150, 250
    out = path("M75 240 Q70 170 75 90", "none", 14).replace(INK, INK) + path("M75 240 Q70 170 75 90", "none", 6).replace(INK, GREEN)
    out += path("M74 190 Q36 170 26 140 Q62 144 74 176 Z", GREEN, 4) + path("M76 160 Q112 140 126 112 Q92 114 76 148 Z", GREEN, 4)
    for i in range(8):
        a = i * math.pi / 4
        out += ellipse(75 + 34 * math.cos(a), 70 + 34 * math.sin(a), 22, 14, PINK, 4,
                       f'transform="rotate({math.degrees(a):.0f} {75 + 34 * math.cos(a):.1f} {70 + 34 * math.sin(a):.1f})"')
    out += circle(75, 70, 22, YELLOW, 4) + "".join(circle(75 + 9 * math.cos(t), 70 + 9 * math.sin(t), 3, ORANGE, 0) for t in (0, 2, 4))
    return w, h, out


def honey_pot():
    out = path("M20 60 Q14 130 40 150 L110 150 Q136 130 130 60 Z", "#FFC233")
    out += rect(14, 40, 122, 26, 10, BROWN) + path("M30 66 Q36 96 30 110 Q40 118 44 100 Q46 80 54 66", "#F5A623", 3)
    out += rect(48, 88, 54, 34, 8, WHITE, 3) + path("M60 112 L66 96 L72 106 L80 94 L90 112", "none", 3)
    return 150, 160, out


def watering_can():
    out = path("M30 60 L120 60 L116 140 Q75 150 34 140 Z", BLUE)
    out += path("M120 80 L172 40 L180 50 L128 104 Z", BLUE, 4) + rect(166, 30, 26, 18, 6, darker(BLUE), 4)
    out += path("M40 60 Q75 6 110 60", "none", 10) + path("M40 60 Q75 6 110 60", "none", 4).replace(INK, darker(BLUE))
    out += path("M48 100 Q75 108 102 100", "none", 3, 'opacity="0.35"')
    return 200, 160, out


def build():
    L = Level("LevelA26", "A sunny garden. A woven hive hangs from a tree branch; a bee peeks out of its entrance hole "
              "and won't come out. Tapping the hive, the honey pot or the watering can shows the wrong mark. The big "
              "pink flower lying on the grass can be dragged; brought up to the hive, the bee flies out of the hole "
              "and lands on it. Let go elsewhere, the flower slides back.")
    bg = sky_gradient("skyA26", "#BFE6F5", "#FFF6E9") + '<rect x="0" y="0" width="750" height="1000" fill="url(#skyA26)"/>\n'
    bg += cloud(600, 90, 0.7, WHITE, 4)
    bg += rect(-5, 640, 760, 370, 0, GRASS, 5)
    bg += rect(60, 160, 60, 500, 14, BROWN) + path("M100 200 Q300 170 640 220 L640 240 Q300 196 110 232 Z", BROWN, 5)
    bg += path("M-30 60 Q40 -10 150 20 Q230 -10 280 60 Q330 140 240 180 Q150 220 60 190 Q-40 170 -30 60 Z", GREEN)
    bg += path("M540 200 Q600 170 650 210 Q620 250 560 236 Z", GREEN, 4)
    bg += "".join(flower(x, y, c) for x, y, c in ((230, 760, WHITE), (620, 720, YELLOW), (420, 860, PURPLE), (690, 900, WHITE)))
    L.put("bg", 750, 1000, bg, 375, 680, "a garden: a tree with a long branch, blue sky, grass with small flowers",
          order=0, script="(background)")

    w, h, body = hive()
    L.put("hive", w, h, body, HIVE_X, HIVE_Y, "a woven beehive hanging from the branch, a round entrance hole low "
          "at the front (the object's point)", "targethoneycombTran; tapped: wrong (ClickObjects)", order=60, layer="Default",
          script="targethoneycombTran (ClickObject)", hit=(200, 200, 0, -50),  # the box sits on the picture, the point on the hole
          pivot=(0.5, round(1 - (HOLE_Y - HIVE_Y + 125) / 250, 3)))
    w, h, body = bee()
    L.put("inside", 70, 60, ellipse(35, 30, 33, 28, "#5A3D2B", 0), HOLE_X, HOLE_Y, "the dark inside of the hive, "
          "seen through the hole", order=30, layer="Default")
    L.put("bee", w, h, body, HOLE_X - 24, HOLE_Y + 2, "a round striped bee with wings, its face peeking through the "
          "hole", "honeyTran: flies out under the hive, then onto the flower", order=40, layer="Default",
          script="honeyTran", end_at=(HOLE_X + 80, HOLE_Y + 70))  # in the layout beside the bloom: layouts keep its layer
    L.point("flyOutPoint", HOLE_X, HOLE_Y + 110, "where the bee first flies to, just out of the hive")
    w, h, body = flower_plant()
    L.put("flower", w, h, body, 165, 920, "a big pink flower with two leaves, in the grass (its point on the bloom)",
          "flowerTran (DragObject): dragged; sent back when let go away from the hive", order=70, layer="Default",
          end_at=(HOLE_X, HOLE_Y + 80 + 55),  # its bloom brought up under the entrance
          script="flowerTran", hit=(140, 240, 0, 55),  # the whole flower, the point on the bloom
          pivot=(0.5, 0.72))
    L.point("flyPoint", 165, 836, "the flower's child flyPoint: on its bloom, where the bee lands")
    w, h, body = honey_pot()
    L.put("honey", w, h, body, 600, 960, "a honey pot with a label", "ClickObjects: wrong", order=50, layer="Default",
          script="ClickObjects", hit=(130, 120, 0, 20))
    w, h, body = watering_can()
    L.put("wateringCan", w, h, body, 400, 1010, "a blue watering can", "ClickObjects: wrong", order=50, layer="Default",
          script="ClickObjects", hit=(170, 110, 0, 15))
    L.value("honeycombRadis", 80, "how close the flower's bloom must come to the hive's entrance")
    return L
