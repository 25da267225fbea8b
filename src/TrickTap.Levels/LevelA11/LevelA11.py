"""LevelA11: a cat asleep in its basket; the loud radio will not wake it, the little mouse at its hole will."""
from levelart import Level
from scenery import *

FUR = "#F2A65A"
FUR_DARK = darker(FUR, 0.82)
MOUSE = "#B8B2C2"


def cat_sleeping():
    """Curled up on its cushion, tail round its nose, eyes shut."""
    s = ellipse(130, 92, 112, 52, FUR)
    s += path("M38 118 Q20 70 70 58 Q40 96 70 122 Z", FUR_DARK, 4)                      # haunch
    s += path("M226 96 Q250 130 200 140 Q130 150 70 136", "none", 22)                     # tail, outline
    s += path("M226 96 Q250 130 200 140 Q130 150 70 136", "none", 12).replace(INK, FUR)
    s += path("M176 84 Q196 38 232 56 Q246 74 238 98 Q222 122 186 116 Z", FUR)          # head
    s += path("M186 62 L180 30 L204 50 Z", FUR, 4) + path("M224 52 L240 24 L242 58 Z", FUR, 4)
    s += path("M186 58 L184 42 L196 52 Z", PINK, 0) + path("M228 52 L237 36 L238 56 Z", PINK, 0)
    s += path("M196 86 Q204 92 212 86", "none", 4) + path("M222 84 Q228 90 234 84", "none", 4)  # shut eyes
    s += circle(218, 98, 3.5, PINK, 2)
    s += path("M100 64 Q110 58 120 64 M130 58 Q140 52 150 58", "none", 3, 'opacity="0.45"')
    return s


def cat_awake():
    """Sitting bolt upright, eyes wide, ears up, tail high, looking right."""
    s = path("M60 250 Q40 150 92 112 Q150 96 176 150 Q196 210 180 250 Z", FUR)           # body
    s += path("M178 238 Q250 236 246 170 Q244 130 214 120", "none", 22)
    s += path("M178 238 Q250 236 246 170 Q244 130 214 120", "none", 12).replace(INK, FUR)
    s += path("M84 250 L84 214 M150 250 L150 214", "none", 4)                               # front legs
    s += ellipse(118, 176, 34, 46, "#FFE3C4", 0)
    s += circle(126, 78, 62, FUR)                                                          # head
    s += path("M76 48 L72 0 L112 24 Z", FUR, 4) + path("M142 22 L182 0 L178 50 Z", FUR, 4)
    s += path("M82 40 L80 16 L100 30 Z", PINK, 0) + path("M150 26 L172 12 L170 40 Z", PINK, 0)
    s += circle(104, 72, 15, WHITE, 4) + circle(150, 72, 15, WHITE, 4)
    s += circle(108, 74, 7, INK, 0) + circle(154, 74, 7, INK, 0) + circle(111, 70, 2.5, WHITE, 0) + circle(157, 70, 2.5, WHITE, 0)
    s += path("M122 96 L134 96 L128 104 Z", PINK, 3) + path("M112 112 Q128 124 144 112", "none", 4)
    s += path("M70 96 L38 90 M70 104 L40 108 M186 96 L218 90 M186 104 L216 108", "none", 3)
    return s


def build():
    L = Level("LevelA11", "A cosy living room. A cat sleeps in its basket. On the side table stands a big radio; at "
              "the mouse hole in the skirting board a little grey mouse peeks out. Pressing the radio makes it blare "
              "music, but the cat sleeps on (wrong). Pressing the mouse makes it squeak; a moment later the cat sits "
              "bolt upright, wide awake (right).")
    bg = rect(0, 0, 750, 640, 0, WALL, 0)
    bg += "".join(rect(x, 0, 26, 640, 0, darker(WALL, 0.96), 0) for x in range(30, 750, 90))   # wallpaper stripes
    bg += rect(-5, 636, 760, 380, 0, FLOOR, 5)
    bg += "".join(f'<path d="M{x} 640 L{x - 60} 1000" stroke="{INK}" stroke-width="3" opacity="0.18"/>\n' for x in range(80, 900, 120))
    bg += rect(-5, 600, 760, 40, 4, "#FFFDF8", 5)                                              # skirting board
    # the mouse hole in the skirting board, right
    bg += path("M626 640 L626 610 Q626 580 660 580 Q694 580 694 610 L694 640 Z", "#2E2433", 4)
    # a window with curtains and a framed picture
    bg += rect(430, 120, 230, 200, 10, WHITE) + rect(446, 136, 198, 168, 4, SKY, 4) + cloud(520, 200, 0.4, WHITE, 3)
    bg += rect(541, 136, 8, 168, 2, WHITE, 3) + rect(446, 216, 198, 8, 2, WHITE, 3)
    bg += path("M410 100 Q440 200 420 340 L450 340 Q470 200 446 100 Z", RED, 4) + path("M680 100 Q650 200 670 340 L640 340 Q620 200 644 100 Z", RED, 4)
    bg += rect(400, 92, 300, 14, 7, BROWN, 4)
    bg += rect(100, 130, 150, 120, 8, YELLOW) + rect(116, 146, 118, 88, 4, "#FFF1DC", 4) + heart(175, 190, 20, PINK)
    # a shelf with books and a little plant
    bg += rect(60, 400, 220, 16, 6, BROWN) + rect(80, 330, 26, 70, 4, BLUE, 4) + rect(108, 340, 22, 60, 4, YELLOW, 4)
    bg += rect(132, 326, 28, 74, 4, GREEN, 4) + path("M206 400 L250 400 L244 360 L212 360 Z", ORANGE, 4)
    bg += path("M228 360 Q206 330 214 304 Q232 326 228 360 Q240 322 258 310 Q256 340 228 360 Z", GREEN, 4)
    # the side table the radio stands on, and a rug
    bg += rect(70, 700, 180, 22, 8, BROWN) + rect(88, 720, 16, 150, 6, BROWN) + rect(216, 720, 16, 150, 6, BROWN)
    bg += ellipse(395, 880, 250, 50, PURPLE, 4) + ellipse(395, 880, 190, 32, "none", 3, 'stroke-opacity="0.35"')
    L.put("bg", 750, 1000, bg, 375, 680, "living room: striped wall, window with red curtains, a heart picture, "
          "wooden floor, a shelf with books and a plant, a side table (left), a rug, a mouse hole in the skirting board (right)", order=0,
          script="(background)")

    # the basket behind the cat, with its cushion
    basket = ellipse(170, 96, 160, 60, "#E9C89A") + path("M12 92 Q170 190 328 92 L318 130 Q170 220 22 130 Z", "#D2A46C", 4)
    basket += "".join(f'<path d="M{x} 110 L{x + 6} 160" stroke="{INK}" stroke-width="3" opacity="0.35"/>\n' for x in range(40, 320, 26))
    basket += ellipse(170, 92, 132, 40, TEAL, 4)
    L.put("basket", 340, 200, basket, 400, 930, "the cat's wicker basket with a teal cushion", order=4,
          script="(scenery)")
    L.put("cat_sleep", 260, 160, cat_sleeping(), 400, 890, "the ginger cat curled up asleep (eyes shut, tail round)",
          "breathes slowly in the default state; hidden by \"levelB9_AwakeCat\"", order=10,
          script="cat (Animator; ClickObject: a tap only makes it twitch)", hit=(250, 150), end=False)
    L.put("cat_awake", 260, 260, cat_awake(), 392, 840, "the cat sitting bolt upright, eyes wide, ears up",
          "hidden at the start; shown with a hop by \"levelB9_AwakeCat\"", order=11, script="cat", start=False)
    zzz = "".join(path(f"M{x} {y} h{k} l-{k} {k} h{k}", "none", 5) for x, y, k in ((10, 70, 22), (46, 36, 28), (90, 4, 34)))
    L.put("zzz", 130, 110, zzz, 470, 770, "three \"Z\"s rising from the sleeping cat",
          "float and fade in a loop while it sleeps; hidden when it wakes", order=12, script="cat", end=False)
    alert = path("M34 6 L52 6 L46 70 L40 70 Z", RED, 4) + circle(43, 88, 9, RED, 4)
    alert += path("M6 30 L20 40 M80 30 L66 40 M10 70 L24 66 M76 70 L62 66", "none", 4)
    L.put("alert", 86, 104, alert, 505, 650, "a red \"!\" with shock lines over the awake cat",
          "shown by \"levelB9_AwakeCat\"", order=13, script="cat", start=False)

    radio = rect(10, 30, 170, 112, 18, "#C4532E") + rect(24, 44, 86, 84, 10, "#F7E3C8", 4)
    radio += "".join(f'<path d="M34 {y} L100 {y}" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>\n' for y in range(58, 124, 12))
    radio += circle(144, 66, 16, YELLOW, 4) + circle(144, 110, 12, YELLOW, 4) + rect(122, 44, 44, 8, 4, WHITE, 3)
    radio += path("M60 30 L40 4 M130 30 L156 2", "none", 5) + circle(40, 4, 4, INK, 0) + circle(156, 2, 4, INK, 0)
    radio += rect(30, 140, 20, 10, 4, INK, 0) + rect(140, 140, 20, 10, 4, INK, 0)
    L.put("radiogram", 190, 152, radio, 160, 804, "a big red radio with a speaker grille and two yellow knobs",
          "still at the start; pressed, it shakes to the music (wrong: the cat sleeps on)", order=10,
          script="radiogram (Animator, ClickObject)", hit=(180, 150))
    notes = path("M20 80 L20 30 L50 22 L50 70", "none", 6) + ellipse(14, 82, 10, 8, INK, 0) + ellipse(44, 72, 10, 8, INK, 0)
    notes += path("M100 60 L100 14", "none", 6) + ellipse(94, 62, 10, 8, INK, 0) + path("M100 14 Q112 24 118 36", "none", 5)
    notes += path("M150 90 L150 50", "none", 6) + ellipse(144, 92, 10, 8, INK, 0)
    L.put("notes", 170, 110, notes, 180, 660, "music notes over the radio", "hidden at the start; bob out of the "
          "radio while it plays", order=14, script="radiogram", start=False, end=False)

    mouse = ellipse(70, 60, 46, 30, MOUSE) + path("M24 66 Q-4 70 4 44", "none", 4)
    mouse += circle(44, 34, 18, MOUSE, 4) + circle(44, 34, 9, PINK, 0) + circle(88, 34, 18, MOUSE, 4) + circle(88, 34, 9, PINK, 0)
    mouse += path("M104 52 Q130 60 112 72 Q96 78 90 70", MOUSE, 4)
    mouse += circle(126, 62, 5, PINK, 2) + circle(96, 52, 4, INK, 0) + circle(97, 50, 1.4, WHITE, 0)
    mouse += path("M120 66 L142 60 M120 70 L142 74", "none", 2.5)
    mouse = f'<g transform="translate(146 0) scale(-1 1)">{mouse}</g>'  # facing the cat
    L.put("mouse", 146, 96, mouse, 660, 794, "a little grey mouse peeking out of its hole",
          "still at the start; pressed, it squeaks and hops out (right)", order=10,
          script="mouse (Animator, ClickObject)", hit=(140, 100))
    squeak = path("M10 10 Q80 -6 120 20 Q140 50 110 70 L114 92 L92 74 Q30 84 12 56 Q-2 32 10 10 Z", WHITE, 4)
    squeak += path("M40 28 L40 48 M58 24 L58 50 M76 26 L76 50", "none", 6).replace(INK, RED)
    squeak += circle(40, 60, 4, RED, 0) + circle(58, 62, 4, RED, 0) + circle(76, 60, 4, RED, 0)
    L.put("squeak", 144, 100, squeak, 600, 690, "a speech bubble of red squeak marks over the mouse",
          "shown when the mouse squeaks", order=15, script="mouse", start=False)
    return L
