"""LevelA14: a girl has lost her kitten; only its tail pokes in at the edge. Swipe the house along, then tap the kitten."""
import kit
from levelart import Level
from scenery import *

FUR = "#F2A65A"
STRIPE = darker(FUR, 0.8)


def kitten():
    """A ginger kitten sitting by a ball of wool, its long striped tail stretched out to the left."""
    tail = "M30 76 Q10 100 30 120 Q70 144 130 126 Q170 112 190 124"
    k = path(tail, "none", 30)                                                              # tail, outline
    k += path(tail, "none", 20).replace(INK, FUR)
    k += "".join(f'<path d="M{x} {y - 10} L{x + 4} {y + 10}" stroke="{STRIPE}" stroke-width="7" stroke-linecap="round"/>\n'
                 for x, y in ((40, 126), (70, 132), (100, 130), (130, 125), (158, 118)))
    k += path("M14 96 L32 100 M18 112 L36 106", "none", 0).replace(INK, STRIPE)
    k += circle(30, 74, 13, FUR, 4)
    k += path("M170 150 Q160 90 200 70 Q250 56 266 104 Q276 140 262 150 Z", FUR)             # body
    k += path("M196 150 L196 124 M240 150 L240 124", "none", 4) + ellipse(222, 118, 18, 22, "#FFE3C4", 0)
    k += circle(226, 52, 40, FUR)                                                            # head
    k += path("M192 34 L188 0 L216 16 Z", FUR, 4) + path("M238 14 L266 0 L262 36 Z", FUR, 4)
    k += path("M196 28 L194 10 L208 20 Z", PINK, 0) + path("M244 18 L260 8 L258 28 Z", PINK, 0)
    k += circle(212, 50, 9, WHITE, 3) + circle(242, 50, 9, WHITE, 3) + circle(213, 52, 4.5, INK, 0) + circle(243, 52, 4.5, INK, 0)
    k += path("M222 66 L232 66 L227 72 Z", PINK, 3) + path("M216 78 Q227 86 238 78", "none", 4)
    k += path("M200 64 L176 60 M200 70 L178 74 M254 64 L278 60 M254 70 L276 74", "none", 3)
    k += "".join(f'<path d="M{x} 40 Q{x + 4} 44 {x + 8} 40" stroke="{STRIPE}" stroke-width="4" fill="none"/>\n' for x in (214, 230))
    return k


def build():
    L = Level("LevelA14", "A girl in her bedroom misses her kitten: its basket is empty and only the tip of a striped "
              "tail pokes in at the right edge of the screen. The house (view) is wider than the screen; a swipe to "
              "the left slides the hallway into sight, where the kitten sits by a ball of wool. Only then can it be "
              "tapped (right).")
    W = 1200
    v = rect(0, 0, W, 640, 0, WALL, 0)
    # bedroom (left): wallpaper dots, window, bed, the empty cat basket
    v += "".join(circle(x, y, 5, darker(WALL, 0.93), 0) for x in range(40, 740, 70) for y in range(40, 600, 70))
    v += rect(-5, 620, W + 10, 380, 0, FLOOR, 5)
    v += "".join(f'<path d="M{x} 625 L{x - 40} 1000" stroke="{INK}" stroke-width="3" opacity="0.18"/>\n' for x in range(80, W + 60, 110))
    v += rect(-5, 600, W + 10, 30, 4, "#FFFDF8", 5)
    v += rect(70, 110, 220, 200, 10, WHITE) + rect(86, 126, 188, 168, 4, SKY, 4) + rect(176, 126, 8, 168, 2, WHITE, 3)
    v += circle(240, 170, 22, YELLOW, 4) + cloud(130, 240, 0.35, WHITE, 3)
    v += rect(40, 500, 300, 110, 16, PINK) + rect(40, 470, 90, 70, 14, WHITE) + rect(30, 420, 24, 200, 8, BROWN) + rect(326, 470, 24, 150, 8, BROWN)
    v += rect(120, 560, 220, 60, 8, darker(PINK, 0.85), 4)
    v += ellipse(120, 860, 90, 34, "#E9C89A") + ellipse(120, 852, 68, 20, TEAL, 4)             # the empty basket
    v += ellipse(430, 900, 180, 40, PURPLE, 4)                                                  # rug
    # the doorway to the hallway, then the hallway (right): coat hooks, a plant, a mat
    v += rect(760, 60, 40, 580, 6, darker(WALL, 0.85)) + rect(1160, 60, 40, 580, 6, darker(WALL, 0.85))
    v += rect(800, 0, 360, 620, 0, "#EFD3B2", 0) + f'<path d="M800 0 L800 620 M1160 0 L1160 620" stroke="{INK}" stroke-width="5"/>\n'
    v += rect(840, 170, 260, 16, 6, BROWN) + "".join(circle(x, 200, 9, YELLOW, 4) for x in (880, 970, 1060))
    v += path("M950 204 Q930 260 944 330 L1000 330 Q1012 260 990 204 Z", RED, 4)               # a coat on a hook
    v += path("M1110 560 L1170 560 L1160 630 L1120 630 Z", ORANGE) + path("M1140 560 Q1100 480 1112 430 Q1140 480 1140 560 Q1150 470 1186 440 Q1180 510 1140 560 Z", GREEN, 4)
    v += rect(770, 826, 240, 36, 12, "#B8485A")
    v += circle(1060, 800, 34, BLUE) + path("M1036 782 Q1060 810 1086 786 M1030 806 Q1060 826 1090 810", "none", 3) + path("M1040 830 Q1010 850 990 846", "none", 4)
    L.put("view", W, 1000, v, W // 2, 680,
          "the house, wider than the screen: the bedroom (window, bed, an empty cat basket, a rug) on the left, "
          "a doorway, and the hallway (coat on a hook, a plant, a mat, a blue ball of wool) on the right",
          "viewTran: its x tweens to target's x over 0.5 s after the swipe", order=0, script="viewTran",
          end_at=(W // 2 - 450, 680))
    L.point("view_origin", W // 2, 680, "the view's centre at the start (viewTran)")
    L.point("target", W // 2 - 450, 680, "where the view's centre slides to: 450 px to the left")
    L.area("sliderObject", 375, 660, 750, 640, "swipe area across the whole room and its floor, target Left, once: the house follows "
           "the finger; letting go after swipe_enough to the left, or leaving the area to the left, counts")
    L.value("swipe_enough", 80, "how far (px) the house must be pulled to the left for the swipe to count")

    L.put("kitten", 280, 160, kitten(), 826, 940,
          "the ginger kitten by the ball of wool, its striped tail stretched to the left: only the tail's tip shows "
          "at the screen's right edge at the start", "clickObject: locked until the view has slid; a tap then wins",
          order=30, script="clickObject (ClickObject)", layer="Default", hit=(280, 150), end_at=(376, 940))

    girl = kit.standard_parts(SKIN[0], HAIR[3], TEAL, "long", eye_kinds=("open",), mouth_kinds=("o",), shoes=RED)
    s, fcx, fcy = 1.0, 520, 720
    L.character("girl", girl, s, fcx, fcy, "girl (in the view)", base_order=10, end_shift=(-450, 0))
    L.point("girl_frame", fcx, fcy, "the girl's frame centre")
    # her thought: a kitten's face and a question mark
    bubble = path("M20 14 Q100 -4 170 16 Q200 50 172 84 Q110 104 40 88 L18 110 L26 80 Q0 50 20 14 Z", WHITE, 4)
    bubble += circle(64, 50, 24, FUR, 4) + path("M44 36 L42 16 L58 28 Z", FUR, 3) + path("M84 36 L86 16 L70 28 Z", FUR, 3)
    bubble += circle(56, 48, 3, INK, 0) + circle(72, 48, 3, INK, 0) + path("M60 58 Q64 62 68 58", "none", 3)
    bubble += path("M118 36 Q118 22 134 22 Q150 22 150 36 Q150 46 136 52 L136 62", "none", 7).replace(INK, RED) + circle(136, 76, 5, RED, 0)
    L.put("thought", 200, 116, bubble, 640, 470, "a speech bubble over the girl: a kitten's face and a red question mark",
          "moves with the view", order=40, script="(in the view)", end_at=(190, 470))
    return L
