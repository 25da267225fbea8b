"""LevelB50: coins, notes and gems rain from a cloud; drag the piggy bank sideways under them and catch five."""
from levelart import Level
from scenery import *

PIG = "#F7A8C4"
GOLD = "#F6C343"
NOTE = "#8FD18B"
GEM = "#7FD3E8"


def piggy():
    """A pink piggy bank facing right with a coin slot on its back; its box is 190 x 150."""
    out = ellipse(98, 150, 70, 7, INK, 0, 'opacity="0.18"')                                   # shadow on the table
    out += rect(42, 112, 22, 32, 8, darker(PIG, 0.85)) + rect(126, 112, 22, 32, 8, darker(PIG, 0.85))  # back legs
    out += path("M20 80 Q4 70 10 58 Q16 50 24 58", "none", 5)                                  # curly tail
    out += ellipse(95, 82, 76, 56, PIG)
    out += path("M40 118 Q95 142 160 112 Q150 132 95 138 Q48 136 40 118 Z", darker(PIG, 0.85), 0)  # shade underneath
    out += rect(62, 116, 22, 30, 8, PIG) + rect(112, 116, 22, 30, 8, PIG)                       # front legs
    out += path("M120 34 L132 8 L148 38 Z", PIG, 4)                                            # ear
    out += ellipse(166, 86, 20, 17, darker(PIG, 0.9), 4)                                       # snout
    out += ellipse(160, 86, 3.5, 5, INK, 0) + ellipse(172, 86, 3.5, 5, INK, 0)
    out += circle(140, 64, 6, INK, 0) + circle(142, 62, 2, WHITE, 0)                           # eye
    out += ellipse(146, 104, 10, 6, CHEEK, 0, 'opacity="0.8"')
    out += rect(70, 28, 46, 10, 5, INK, 0)                                                     # the coin slot
    return out


def coin():
    out = circle(38, 38, 33, GOLD) + circle(38, 38, 23, darker(GOLD, 0.9), 4)
    out += star(38, 39, 13, YELLOW, 3)
    out += path("M20 22 Q26 14 34 12", "none", 4).replace(INK, WHITE)
    return out


def note():
    out = rect(4, 16, 80, 46, 8, NOTE) + rect(14, 24, 60, 30, 6, darker(NOTE, 0.88), 3)
    out += circle(44, 39, 10, NOTE, 3) + path("M44 33 L44 45", "none", 3)
    return out


def gem():
    out = path("M14 30 L28 12 L58 12 L72 30 L43 70 Z", GEM)
    out += path("M14 30 L72 30 M28 12 L36 30 L43 70 L50 30 L58 12", "none", 3)
    out += path("M26 20 L32 14", "none", 3).replace(INK, WHITE)
    return out


def build():
    L = Level("LevelB50", "A sunny sky over a table. A big cloud at the top drops a coin, a banknote or a gem every second "
              "at a random place; the pink piggy bank on the table is dragged left and right (press anywhere, it follows "
              "the finger sideways) and everything that touches it flies into its slot. A sign shows the count out of five; "
              "the fifth catch passes.")
    bg = sky_gradient("skyB50", "#9FD8F0", CREAM) + '<rect x="0" y="0" width="750" height="1000" fill="url(#skyB50)"/>\n'
    bg += cloud(110, 330, 0.6, WHITE, 4, 0.9) + cloud(650, 420, 0.5, WHITE, 4, 0.9)
    bg += path("M-10 520 Q180 470 380 500 Q560 530 760 480 L760 1010 L-10 1010 Z", darker(GRASS, 1.05), 4)
    bg += "".join(tree(x, 560, 0.5) for x in (80, 690))
    # the table the piggy bank stands on
    bg += rect(-20, 880, 790, 40, 10, BROWN) + rect(-20, 914, 790, 110, 0, darker(BROWN, 0.82))
    bg += "".join(f'<path d="M{x} 920 L{x} 1010" stroke="{INK}" stroke-width="3" opacity="0.25"/>\n' for x in range(60, 760, 120))
    L.put("bg", 750, 1000, bg, 375, 680, "a sunny sky, green hills with two trees, a wooden table along the bottom",
          order=0, script="(background)")
    # the raining cloud along the top, goods drop from under it
    big = path("M-10 96 Q10 40 70 52 Q96 6 160 22 Q206 -10 262 22 Q310 2 360 30 Q410 0 470 26 Q520 4 570 34 "
               "Q630 10 670 46 Q740 40 760 90 L760 120 Q700 140 640 122 Q590 146 530 124 Q470 148 410 124 "
               "Q350 150 290 124 Q230 148 170 124 Q110 146 60 122 Q20 132 -10 118 Z", "#F2F6FB")
    big += path("M30 118 Q200 136 380 126 Q560 136 730 116", "none", 4, 'opacity="0.25"')
    big += "".join(sparkle(x, y, 9, GOLD, 3) for x, y in ((120, 70), (330, 60), (520, 74), (690, 80)))
    L.put("cloud", 750, 150, big, 375, 245, "a big white cloud with gold twinkles across the top of the sky: the goods "
          "drop from under it", order=5, script="(scenery)")
    # the counter: a little sign at the top right
    sign = rect(4, 4, 150, 66, 18, WHITE) + circle(36, 37, 20, GOLD, 4) + path("M36 28 L36 46", "none", 4)
    L.put("counter", 158, 74, sign, 640, 330, "a white sign with a coin: the count (text) is written on its right",
          order=25, script="(sign under text; the goods fall in front of it)")
    L.point("text", 664, 330, "the count label (text), \"n/5\", on the sign")
    L.value("text_size", 40, "the count label's font size")

    # the goods: one object with three looks (the template's perfab)
    L.put("good_coin", 76, 76, coin(), 375, 300, "a gold coin (look 0 of a good)", "falls; flies into the slot",
          order=30, script="perfab/coin", end=False)
    L.put("good_note", 88, 78, note(), 375, 300, "a green banknote (look 1 of a good)", "falls; flies into the slot",
          order=30, script="perfab/note", end=False)
    L.put("good_gem", 86, 82, gem(), 375, 300, "a blue gem (look 2 of a good)", "falls; flies into the slot",
          order=30, script="perfab/gem", end=False)
    L.value("good_radius", 40, "the radius of every good (goodRadis)")

    L.point("createLine", 375, 300, "the spawn line: goods appear at its height, under the cloud")
    L.point("leftLimit", 95, 300, "the left limit of the spawns and of the piggy bank")
    L.point("rightLimit", 655, 300, "the right limit of the spawns and of the piggy bank")
    L.point("recoverLine", 375, 1250, "a good falling below this (under the bottom bar) goes back to the pool")
    L.point("collectMode", 375, 938, "the collector (collectMode): the piggy bank's coin slot; it slides sideways only")
    L.value("collect_radius", 60, "the collector's radius (_collectRadis)")
    L.put("piggy", 190, 160, piggy(), 375, 985, "the pink piggy bank (under collectMode), its coin slot on top",
          "slides left and right with the finger", order=20, script="collectMode/piggy")
    happy = circle(140, 64, 9, PIG, 0) + path("M131 66 Q140 56 149 66", "none", 5) + sparkle(40, 20, 12, GOLD, 3) + sparkle(170, 18, 10, GOLD, 3)
    L.put("piggy_happy", 190, 160, happy, 375, 985, "the piggy bank's happy eye and twinkles",
          "hidden; shown when the fifth good is in", order=21, script="collectMode/happy", start=False)
    return L
