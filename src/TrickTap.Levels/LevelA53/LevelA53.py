"""LevelA53: a meadow with a huge mouse in front, a cat, a rabbit and, far away on a hill, a tiny elephant. The biggest
animal is the elephant: it only looks small because it is far away."""
from levelart import Level
from scenery import *

MOUSE_GREY = "#B8B2C2"
ELEPHANT_GREY = "#A9A3B8"
GINGER = "#F5A623"
HILL = "#A6D98A"


def meadow():
    bg = sky_gradient("skyA53", "#9FD7F2", "#E6F6FB") + '<rect x="0" y="0" width="750" height="420" fill="url(#skyA53)"/>\n'
    bg += cloud(150, 90, 0.75, WHITE, 4) + cloud(520, 150, 0.5, WHITE, 4)
    bg += circle(660, 80, 40, YELLOW, 4)
    # far hills on the horizon; the elephant stands on the right one
    bg += path("M-10 380 Q120 330 250 370 Q330 392 420 372 L420 420 L-10 420 Z", "#BFE3A8", 4)
    bg += path("M380 380 Q480 340 560 352 Q660 340 760 372 L760 430 L380 430 Z", HILL, 4)
    # tiny far trees, so the hill reads as far away
    for x, y in ((60, 350), (110, 342), (300, 368), (690, 348), (730, 356)):
        bg += rect(x - 2, y, 4, 12, 1, BROWN, 2) + circle(x, y - 4, 9, "#6DB05A", 2.5)
    # the meadow and a path that narrows towards the hill
    bg += path("M-10 400 Q300 370 760 400 L760 1010 L-10 1010 Z", GRASS)
    bg += path("M330 1010 Q380 820 470 640 Q520 520 560 372 Q566 372 572 372 Q560 520 540 640 Q500 820 560 1010 Z", "#E9D3A6", 4)
    # grass tufts, bigger the nearer they are
    for x, y, s in ((60, 470, 0.4), (250, 450, 0.35), (680, 470, 0.4), (120, 600, 0.6), (640, 600, 0.6),
                    (40, 760, 0.9), (700, 780, 0.9), (380, 980, 1.3), (680, 990, 1.2)):
        bg += path(f"M{x - 16 * s} {y} Q{x - 12 * s} {y - 26 * s} {x - 4 * s} {y - 34 * s} Q{x} {y - 18 * s} {x + 2 * s} {y} Z "
                   f"M{x} {y} Q{x + 6 * s} {y - 30 * s} {x + 16 * s} {y - 38 * s} Q{x + 14 * s} {y - 16 * s} {x + 18 * s} {y} Z",
                   "#5FA84B", 3)
    for x, y, c, r in ((200, 520, PINK, 4), (470, 560, WHITE, 4), (90, 680, YELLOW, 6), (660, 700, PINK, 6),
                       (60, 950, RED, 10), (720, 900, YELLOW, 10), (300, 780, WHITE, 7)):
        bg += flower(x, y, c, YELLOW, r)
    return bg


def mouse():
    out = path("M60 210 Q20 230 30 250 Q50 262 70 240", "none", 6)                      # tail
    out += ellipse(150, 180, 110, 72, MOUSE_GREY) + ellipse(150, 226, 90, 24, darker(MOUSE_GREY, 0.85), 0, 'opacity="0.6"')
    out += ellipse(150, 190, 60, 44, "#E4E0EA", 0)
    out += circle(86, 70, 48, MOUSE_GREY) + circle(86, 70, 30, PINK, 3)                  # ears
    out += circle(214, 70, 48, MOUSE_GREY) + circle(214, 70, 30, PINK, 3)
    out += ellipse(150, 118, 72, 62, MOUSE_GREY)                                        # head
    out += ellipse(126, 108, 9, 12, INK, 0) + ellipse(174, 108, 9, 12, INK, 0)
    out += circle(129, 104, 3.5, WHITE, 0) + circle(177, 104, 3.5, WHITE, 0)
    out += ellipse(150, 140, 11, 8, PINK, 4) + path("M140 154 Q150 162 160 154", "none", 4)
    out += path("M120 142 L84 134 M120 150 L86 156 M180 142 L216 134 M180 150 L214 156", "none", 3)
    out += ellipse(110, 244, 22, 12, PINK, 4) + ellipse(190, 244, 22, 12, PINK, 4)      # feet
    return out


def cat():
    out = path("M140 228 Q226 236 222 150 Q220 126 204 130 Q198 140 204 160 Q208 204 140 204 Z", GINGER, 5)   # tail
    out += path("M60 230 Q50 140 110 120 Q170 140 160 230 Z", GINGER)                      # body
    out += path("M80 150 L80 230 M140 150 L140 230", "none", 3, 'opacity="0.35"')
    out += path("M58 40 L62 -0 L96 28 Z", GINGER, 5).replace("-0", "0")
    out += path("M162 40 L158 0 L124 28 Z", GINGER, 5)
    out += ellipse(110, 78, 60, 52, GINGER)                                                 # head
    out += path("M96 34 L110 50 L124 34", "none", 4, 'opacity="0.5"')
    out += ellipse(88, 74, 8, 11, INK, 0) + ellipse(132, 74, 8, 11, INK, 0)
    out += circle(91, 70, 3, WHITE, 0) + circle(135, 70, 3, WHITE, 0)
    out += path("M104 94 L116 94 L110 101 Z", PINK, 3) + path("M100 106 Q110 114 110 102 Q110 114 120 106", "none", 3.5)
    out += path("M80 98 L48 92 M80 106 L50 112 M140 98 L172 92 M140 106 L170 112", "none", 3)
    out += ellipse(84, 232, 20, 10, WHITE, 4) + ellipse(136, 232, 20, 10, WHITE, 4)
    return out


def rabbit():
    out = ellipse(46, 40, 14, 38, WHITE) + ellipse(46, 44, 6, 26, PINK, 0)
    out += ellipse(84, 40, 14, 38, WHITE) + ellipse(84, 44, 6, 26, PINK, 0)
    out += ellipse(66, 128, 44, 36, WHITE) + circle(108, 132, 12, WHITE, 4)                # body, tail
    out += ellipse(66, 88, 34, 30, WHITE)                                                   # head
    out += circle(54, 84, 5, INK, 0) + circle(78, 84, 5, INK, 0) + circle(56, 82, 1.8, WHITE, 0) + circle(80, 82, 1.8, WHITE, 0)
    out += ellipse(66, 96, 5, 4, PINK, 3) + path("M60 104 Q66 108 72 104", "none", 3)
    out += ellipse(50, 160, 14, 7, WHITE, 4) + ellipse(84, 160, 14, 7, WHITE, 4)
    return out


COME_SCALE = 5      # how much bigger the elephant looks once it has come near


def elephant():
    # drawn at the size it ends at, up close; the template shows it a fifth of that, far away on the hill
    big = ellipse(110, 78, 70, 46, ELEPHANT_GREY)                                           # body
    for x in (62, 88, 126, 152):
        big += rect(x - 12, 100, 24, 44, 8, ELEPHANT_GREY)                                  # legs
    big += path("M30 64 Q10 100 20 136 Q28 142 34 134 Q28 104 46 80 Z", ELEPHANT_GREY)      # trunk
    big += circle(48, 58, 32, ELEPHANT_GREY)                                                # head
    big += path("M56 30 Q96 26 92 70 Q84 96 58 84 Z", darker(ELEPHANT_GREY, 0.88))           # ear
    big += circle(38, 52, 5, INK, 0) + path("M24 82 Q36 92 40 84", WHITE, 3)                # eye, tusk
    big += path("M180 70 Q194 88 186 104", "none", 5)                                       # tail
    return f'<g transform="scale({0.48 * COME_SCALE})">{big}</g>'


def build():
    L = Level("LevelA53", "A sunny meadow that runs back to far hills. Near the front sit a huge mouse and a ginger cat, "
              "a little further a white rabbit, and far away on the hill at the end of the path stands a tiny "
              "elephant. Tapping any of the near animals is wrong (the wrong mark, then play goes on); the elephant, "
              "small only because it is so far away, is the biggest and wins.")
    L.put("bg", 750, 1000, meadow(), 375, 680, "a meadow with a path running back to far hills, tiny far trees, flowers "
          "and grass tufts that grow smaller with distance", order=0, script="(background)")
    L.put("elephant", 96 * COME_SCALE, 74 * COME_SCALE, elephant(), 578, 524,
          "a grey elephant, tiny far away on the hill (targetAnimals, the answer); drawn at its size up close",
          "shown at 1 / comeScale; tapped: the right answer, and it walks up to comeTo, growing to full size",
          order=45, script="targetAnimals (ClickObject)", hit=52 * COME_SCALE, end_at=(390, 790))
    L.value("comeScale", COME_SCALE, "the elephant far away is its picture over this; it grows by this as it comes near")
    L.point("comeTo", 390, 790, "where the elephant walks to once it is tapped, in front of everyone")
    L.put("rabbit", 130, 172, rabbit(), 300, 700, "a white rabbit a little way off (clickAnimals[2])", "tapped: wrong",
          order=20, script="clickAnimals (ClickObject)", hit=(110, 160))
    L.put("cat", 240, 250, cat(), 565, 905, "a ginger cat sitting near the front (clickAnimals[1])", "tapped: wrong",
          order=30, script="clickAnimals (ClickObject)", hit=(200, 240))
    L.put("mouse", 300, 270, mouse(), 195, 935, "a huge grey mouse right in front (clickAnimals[0])", "tapped: wrong",
          order=40, script="clickAnimals (ClickObject)", hit=(260, 250))
    return L
