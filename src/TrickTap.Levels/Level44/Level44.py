"""Level44: her party dress is creased; of the scissors and the iron, only the iron smooths it."""
import kit
from levelart import Level
from scenery import *

DRESS = TEAL
SUIT = "#4A5A8A"


def crease_lines(side):
    """Zigzag creases on one side of the kit dress (frame coordinates)."""
    if side == "left":
        d = ("M78 222 L96 236 L84 250 L102 262", "M70 272 L92 282 L78 296 L96 306", "M96 200 L108 214 L98 226")
    else:
        d = ("M162 222 L144 236 L156 250 L138 262", "M170 272 L148 282 L162 296 L144 306", "M136 286 L122 298 L134 310")
    return "".join(path(p, "none", 4) for p in d)


def woman_parts(happy):
    parts = kit.standard_parts(SKIN[2], HAIR[1], DRESS, "long", eye_kinds=("happy",) if happy else ("open",),
                               mouth_kinds=("open",) if happy else ("frown",), shoes=YELLOW)
    bow = path("M104 40 Q86 22 82 40 Q86 56 104 44 Q122 56 126 40 Q122 22 104 40 Z", PINK, 4) + circle(104, 42, 5, RED, 3)
    parts.append(kit.Part("bow", (78, 20, 52, 40), bow, 8.5, "pink hair bow"))
    if not happy:
        parts.append(kit.Part("brows", (80, 86, 80, 16), path("M84 98 L106 92", "none", 4) + path("M156 98 L134 92", "none", 4),
                              9.5, "cross brows"))
    return parts


def man_parts():
    parts = kit.standard_parts(SKIN[1], HAIR[0], SUIT, "short", legs_colour=SUIT, eye_kinds=("open", "love"),
                               mouth_kinds=("smile", "open"), dress_kind="top", shoes=INK)
    tie = path("M114 190 L126 190 L130 236 L120 250 L110 236 Z", RED, 4)
    parts.append(kit.Part("tie", (105, 186, 30, 68), tie, 4, "red tie", None, "stays"))
    parts.append(kit.Part("trousers", (84, 246, 72, 70), rect(88, 250, 64, 62, 12, SUIT), 2, "suit trousers", None, "stays"))
    watch = rect(46, 276, 20, 16, 4, YELLOW, 4)
    parts.append(kit.Part("watch", (42, 272, 28, 24), watch, 3, "wrist watch", None, "stays"))
    return parts


def build():
    L = Level("Level44", "A couple by the front door, off to a party; her teal party dress is full of creases and she is "
              "cross. Two tools lie on a stool: scissors (wrong: dropped on her they simply go back) and an iron "
              "(right): dropped on the dress it irons the left side, then the right side, with puffs of steam; the "
              "creases go, she smiles and he gets heart eyes.")
    bg = rect(-10, -10, 770, 1020, 0, WALL, 0)
    bg += "".join(rect(x, -10, 14, 660, 0, darker(WALL, 0.95), 0) for x in range(40, 760, 80))
    bg += rect(-10, 640, 770, 380, 0, FLOOR, 5) + rect(-10, 626, 770, 20, 4, darker(WALL, 0.85), 4)
    # the front door behind him, a coat rack and a mirror
    bg += rect(470, 150, 210, 480, 12, BROWN) + rect(492, 172, 166, 200, 8, darker(BROWN, 0.85), 4)
    bg += rect(492, 396, 166, 210, 8, darker(BROWN, 0.85), 4) + circle(646, 400, 9, YELLOW, 4)
    bg += rect(60, 120, 150, 210, 70, "#DDF1FA") + path("M90 170 L130 140 M90 210 L160 150", "none", 4).replace(INK, WHITE)
    bg += rect(322, 120, 12, 300, 5, BROWN) + rect(290, 410, 76, 14, 6, BROWN) + circle(328, 120, 12, BROWN)
    bg += path("M300 140 Q290 200 306 250 L350 250 Q364 200 354 140 Z", RED, 4)
    # the stool where the tools lie
    bg += ellipse(375, 872, 330, 34, "#E9C89A") + rect(70, 872, 20, 60, 6, BROWN) + rect(660, 872, 20, 60, 6, BROWN)
    L.put("bg", 750, 1000, bg, 375, 680, "the hall by the front door: a mirror, a coat stand, the door; a long low "
          "bench in front where the tools lie", order=0, script="(background)")

    s, fcx, fcy = 1.2, 260, 720
    w, h = round(240 * s), round(420 * s)
    before = woman_parts(False)
    body = figure(before, s, {p.name for p in before}) + f'<g transform="scale({s})">{crease_lines("right")}</g>'
    L.put("women2", w, h, body, fcx, fcy, "her, cross, in a teal party dress full of creases (right side creases drawn in)",
          "hidden when the ironing is done", order=10, script="women2", end=False)
    left = f'<g transform="scale({s})">{crease_lines("left")}</g>'
    L.put("left", w, h, left, fcx, fcy, "the creases on the left side of her dress", "hidden after the first pass of the iron",
          order=11, script="left", end=False)
    after = woman_parts(True)
    smooth = figure(after, s, {p.name for p in after}) + sparkle(round(70 * s), round(250 * s), 12, WHITE, 3) + \
        sparkle(round(170 * s), round(290 * s), 10, WHITE, 3)
    L.put("women1", w, h, smooth, fcx, fcy, "her again, smiling, the dress smooth and shining", "shown at the end",
          order=12, script="women1", start=False)
    L.area("dress", fcx, round(fcy + 45 * s), round(120 * s), round(130 * s), "the dress: the target the tools are dropped on (untagged)")
    L.point("point1", fcx - 40, round(fcy + 40 * s), "the iron's first place: the left side of the dress")
    L.point("point2", fcx + 40, round(fcy + 60 * s), "the iron's second place: the right side")
    L.point("effectPos1", fcx - 40, round(fcy + 10 * s), "steam over the left side (smoke, scale 0.7)")
    L.point("effectPos2", fcx + 40, round(fcy + 30 * s), "steam over the right side")

    L.character("man", man_parts(), 1.05, 570, 690, "the man (Man_animator)", base_order=20, hide=("eyes_love", "mouth_open"),
                end_hide=("eyes_open", "mouth_smile"), end_show=("eyes_love", "mouth_open"),
                notes={"eyes_love": "\"isTrue\": swap in", "mouth_open": "\"isTrue\": swap in",
                       "arm_left": "taps at the watch while he waits"})
    L.point("man_frame", 570, 690, "the man's frame centre")

    iron = path("M10 86 Q14 30 70 22 L126 20 Q136 20 136 30 L136 86 Z", BLUE)
    iron += rect(4, 80, 138, 18, 7, GREY) + path("M56 22 Q60 -2 96 0 Q118 2 118 22", "none", 10).replace(INK, INK)
    iron += path("M56 22 Q60 -2 96 0 Q118 2 118 22", "none", 5).replace(INK, darker(BLUE, 0.8))
    iron += circle(104, 54, 8, RED, 3) + "".join(circle(30 + i * 18, 89, 3, WHITE, 0) for i in range(6))
    L.put("tool", 146, 102, iron, 560, 1040, "a blue clothes iron (Tool, tag \"Player\": the right tool)",
          "dragged; on the dress it irons point1 then point2, gliding back and forth (tool_animation)", order=40,
          layer="tools", script="Tool (DragObject)", hit=(150, 110), end=False)
    L.point("toolHome", 560, 1040, "where the iron rests and is sent back to")
    blade = lambda rot: (f'<g transform="rotate({rot} 70 70)">' + path("M70 70 L70 6 Q76 8 78 20 L76 70 Z", GREY, 4) + "</g>")
    scissors = blade(-14) + blade(14) + circle(52, 104, 20, RED) + circle(52, 104, 10, WALL, 4)
    scissors += circle(88, 104, 20, RED) + circle(88, 104, 10, WALL, 4) + circle(70, 72, 5, INK, 0)
    L.put("shear", 140, 130, scissors, 200, 1035, "a pair of red-handled scissors (shear, tag \"Finish\": the wrong tool)",
          "dragged; on the dress they do nothing and go back after 0.5 s", order=40, layer="tools",
          script="shear (DragObject)", hit=(130, 130), end=False)
    L.point("shearHome", 200, 1035, "where the scissors rest and are sent back to")
    return L
