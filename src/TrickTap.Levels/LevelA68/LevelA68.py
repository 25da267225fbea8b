"""LevelA68: a garden barbecue with no charcoal; a baby dragon breathes a little flame, and the steak cooks in it."""
import math

from levelart import Level
from scenery import *

MEAT_RAW, MEAT_HALF, MEAT_DONE = "#E8707A", "#C98256", "#8F5536"
TABLE_Y = 930
MEAT = (150, 885)
PEPPER = (290, 872)
SPATULA = (425, 885)
FIRE = (400, 600)
DRAGON = (590, 640)


def steak(fill, fat, marks=False, shine=False):
    w, h = 170, 104
    out = path("M20 52 Q10 14 62 12 Q110 4 142 22 Q168 40 156 70 Q146 96 96 94 Q70 104 44 90 Q18 80 20 52 Z", fill)
    out += path("M40 40 Q64 28 92 36 Q76 50 56 48 Z", fat, 3)
    out += path("M110 64 Q128 58 140 66 Q130 78 114 74 Z", fat, 3)
    if marks:
        out += "".join(line2(f"M{x} 26 L{x + 36} 86", 5, darker(fill, 0.7), 0) for x in (42, 76, 110))
    if shine:
        out += path("M34 34 Q40 24 52 22", "none", 4, f'opacity="0.6" stroke="{WHITE}"').replace(f'stroke="{INK}" ', "")
    return w, h, out


def flame(k):
    """A flame licking out to the left from the dragon's mouth; k picks one of three shapes."""
    w, h = 190, 150
    tip = ((8, 70), (14, 52), (4, 86))[k]
    wob = (0, 10, -8)[k]
    out = path(f"M{w} 60 Q150 {18 + wob} 90 {30 - wob} Q60 {18 + wob} {tip[0]} {tip[1]} Q50 {96 + wob} 86 {112} Q140 {134 - wob} {w} 96 Z", ORANGE)
    out += path(f"M{w} 68 Q156 {44 + wob} 112 {52 - wob} Q84 {54} 52 {tip[1] + 6} Q88 {94 + wob} 120 {100} Q160 {112 - wob} {w} 90 Z", YELLOW, 0)
    out += path(f"M{w} 74 Q170 66 146 70 Q132 78 150 86 Q170 90 {w} 84 Z", WHITE, 0, 'opacity="0.8"')
    return w, h, out


def dragon():
    w, h = 300, 300
    green, belly = "#5CC46A", "#FFE7A3"
    out = path("M230 230 Q296 250 286 180 Q282 150 262 158 Q270 206 222 206 Z", green)                # tail
    out += path("M206 112 Q262 60 286 94 Q262 104 252 132 Q232 120 206 142 Z", darker(green, 0.85))    # wing
    out += ellipse(180, 200, 78, 82, green)
    out += ellipse(170, 214, 50, 58, belly, 4)
    out += "".join(path(f"M{126 + k * 0} {176 + k * 22} Q170 {184 + k * 22} 214 {176 + k * 22}", "none", 3, 'opacity="0.35"') for k in range(4))
    out += ellipse(130, 268, 30, 18, green) + ellipse(214, 270, 30, 18, green)
    out += "".join(path(f"M{x} 278 l4 8", "none", 3) for x in (112, 124, 136, 200, 212, 224))
    out += line2("M128 172 Q100 190 116 214", 16, green, 4)
    # head turned left, mouth open and breathing out
    out += path("M150 60 L160 22 L178 52 Z", YELLOW, 4) + path("M184 58 L204 26 L212 62 Z", YELLOW, 4)
    out += path("M90 96 Q92 50 150 46 Q214 44 216 100 Q218 148 160 150 Q120 152 96 136 Q60 136 50 116 Q48 94 90 96 Z", green)
    out += path("M50 116 Q70 110 96 118 Q70 130 54 126 Z", "#B8485A", 3.5)
    out += circle(68, 100, 4, INK, 0) + circle(84, 98, 4, INK, 0)
    out += path("M128 90 Q140 76 154 90", "none", 5)
    out += ellipse(150, 118, 12, 8, CHEEK, 0, 'opacity="0.7"')
    out += "".join(path(f"M{x} {y} l10 -12 l10 12", green, 4) for x, y in ((206, 132), (222, 150), (232, 172)))
    return w, h, out


def barbecue():
    w, h = 240, 250
    out = path("M60 150 L30 240 M180 150 L210 240 M120 150 L120 240", "none", 8)
    out += circle(30, 240, 8, GREY, 4) + circle(210, 240, 8, GREY, 4)
    out += path("M14 70 Q14 150 120 156 Q226 150 226 70 Z", INK, 0, 'opacity="0.85"')
    out += path("M14 70 Q14 150 120 156 Q226 150 226 70 Z", "#4A4E69")
    # cold grey charcoal and a cobweb: nothing has burnt here for ages
    out += "".join(ellipse(x, 72, 18, 10, GREY, 3) for x in (50, 86, 122, 158, 194))
    out += rect(8, 62, 224, 12, 6, GREY, 4)
    out += "".join(f'<path d="M{x} 62 L{x} 74" stroke="{INK}" stroke-width="3"/>\n' for x in range(30, 220, 20))
    out += path("M200 96 L226 70 M200 96 L220 112 M200 96 L190 122 M206 90 Q214 98 212 106 Q202 110 196 104", "none", 2, 'opacity="0.6"')
    return w, h, out


def pepper():
    w, h = 70, 140
    out = rect(14, 40, 42, 92, 14, BROWN)
    out += path("M20 40 Q35 10 50 40 Z", darker(BROWN, 0.85), 4) + circle(35, 12, 8, GREY, 4)
    out += rect(22, 80, 26, 8, 4, YELLOW, 0)
    return w, h, out


def spatula():
    w, h = 190, 80
    out = line2("M20 60 L110 36", 10, BROWN, 4)
    out += path("M106 20 L176 8 Q186 8 184 20 L184 46 Q182 58 170 56 L110 52 Z", GREY)
    out += "".join(f'<path d="M{x} 22 L{x + 2} 48" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>\n' for x in (128, 148, 166))
    return w, h, out


def steam():
    return path("M20 44 Q4 36 12 22 Q14 6 30 10 Q40 0 50 12 Q64 12 60 28 Q66 42 50 44 Z", WHITE, 3, 'opacity="0.9"')


def background():
    top = 180
    bg = sky_gradient("skyA68") + '<rect x="0" y="0" width="750" height="1000" fill="url(#skyA68)"/>\n'
    bg += cloud(150, 100, 0.7, WHITE, 4) + cloud(560, 60, 0.5, WHITE, 4)
    bg += rect(-10, 300, 770, 24, 0, "#E9C89A", 4) + rect(-10, 380, 770, 24, 0, "#E9C89A", 4)
    bg += "".join(path(f"M{x} 260 L{x + 24} 236 L{x + 48} 260 L{x + 48} 520 L{x} 520 Z", "#F3DCB0", 4) for x in range(-20, 760, 64))
    bg += rect(-10, 500, 770, 510, 0, GRASS, 0) + f'<path d="M-10 500 L760 500" stroke="{INK}" stroke-width="5"/>\n'
    # the dragon's rock
    bg += path(f"M430 {DRAGON[1] + 150 - top} Q450 {DRAGON[1] + 40 - top} 560 {DRAGON[1] + 60 - top} Q690 {DRAGON[1] + 50 - top} 730 {DRAGON[1] + 150 - top} Z", GREY)
    # the garden table
    ty = TABLE_Y - top
    bg += path(f"M40 {ty + 16} L30 {ty + 190} M480 {ty + 16} L490 {ty + 190}", "none", 10)
    bg += rect(-10, ty - 6, 530, 26, 10, "#E9C89A")
    bg += ellipse(MEAT[0], ty - 16, 108, 22, WHITE) + ellipse(MEAT[0], ty - 18, 80, 12, "#EDEAF0", 3)
    bg += "".join(flower(x, y, c) for x, y, c in ((560, 930, RED), (650, 960, YELLOW), (480, 990, WHITE)))
    return bg


def build():
    L = Level("LevelA68", "A garden barbecue that has no charcoal left: grey cold coals, a cobweb. On the garden "
              "table a raw steak on a plate, a pepper mill and a spatula, all draggable. On a rock a baby dragon "
              "breathes a little flame that flickers. The steak held into the flame (within 100 px of it) sits there, "
              "steams and browns to done over 2 s, goes back to its plate and wins. The others only go back home.")
    L.put("bg", 750, 1000, background(), 375, 680, "a garden with a fence, a rock on the right and a table with a plate "
          "on the left", order=0, script="(background)")
    w, h, grill = barbecue()
    L.put("barbecue", w, h, grill, 190, 640, "a barbecue with cold grey coals and a cobweb (scenery)", order=2,
          script="(scenery)")
    w, h, body = dragon()
    L.put("dragon", w, h, body, *DRAGON, "a friendly baby dragon on the rock, breathing out to the left", order=3,
          script="(scenery)")
    for k in range(3):
        w, h, f = flame(k)
        L.put(f"fire{k}", w, h, f, *FIRE, "a flame out of the dragon's mouth" + (" (fireTran)" if k == 0 else f", frame {k}"),
              "flickers: the next frame every 0.2 s" if k == 0 else "a frame of fireTran's SwipeSprite", order=4,
              script="fireTran (SwipeSprite)" if k == 0 else "(sprite only)", start=k == 0, end=k == 0)
    L.point("firPos", FIRE[0] - 20, FIRE[1] - 10, "where the steak sits in the flame while it cooks")
    w, h, raw = steak(MEAT_RAW, "#FBE3E0", shine=True)
    L.put("meat", w, h, raw, *MEAT, "a raw pink steak on the plate (meetTran)", "dragged; held in the flame it browns, "
          "then goes back", order=20, script="meetTran (DragObject, SwipeSprite)", hit=(w, h), end=False)
    w, h, half = steak(MEAT_HALF, "#F1D7B8")
    L.put("meat_half", w, h, half, *MEAT, "the steak half done (shows through while the raw look fades)", order=19,
          script="(child of meetTran)", start=False, end=False)
    w, h, done = steak(MEAT_DONE, "#E3C39A", marks=True, shine=True)
    L.put("meat_done", w, h, done, *MEAT, "the steak cooked: brown with grill marks (the next frame)", order=20,
          script="(sprite only)", start=False)
    L.put("steam", 70, 50, steam(), MEAT[0], MEAT[1] - 60, "a puff of steam (the sizzle's particle)", order=21,
          script="(particle sprite)", start=False, end=False)
    w, h, pm = pepper()
    L.put("pepper", w, h, pm, *PEPPER, "a pepper mill (dragged; goes back)", order=21, script="dragObjects[1] (DragObject)",
          hit=(w, h))
    w, h, sp = spatula()
    L.put("spatula", w, h, sp, *SPATULA, "a spatula (dragged; goes back)", order=22, script="dragObjects[2] (DragObject)",
          hit=(w, h))
    L.value("steam_width", 120, "how wide the steam rises off the steak (design px)")
    L.value("radis", 100, "how close the steak must come to the flame (design px)")
    return L
