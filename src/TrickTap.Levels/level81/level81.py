"""level81: six face-down cards on a table, three pairs; turn two at a time and find them all."""
import math

from levelart import Level, Entry
from scenery import *

W, H = 186, 246                        # a card
COLS, ROWS = (150, 375, 600), (515, 805)
# Where card k lies (row-major slots): pairs are cards 0-1, 2-3 and 4-5, so no pair lies side by side.
SLOT_OF = {0: 0, 2: 1, 5: 2, 3: 3, 4: 4, 1: 5}
PICTURES = ["apple", "apple", "star", "star", "fish", "fish"]


def card_base(fill):
    return rect(6, 10, W - 12, H - 14, 20, darker(fill, 0.85)) + rect(6, 4, W - 12, H - 14, 20, fill)


def back():
    b = card_base(PURPLE) + rect(20, 18, W - 40, H - 42, 12, "none", 4).replace(INK, WHITE)
    b += "".join(star(x, y, 9, YELLOW, 3) for x, y in ((42, 42), (W - 42, 42), (42, H - 60), (W - 42, H - 60)))
    b += numeral("?", W / 2, H / 2 - 8, 96, YELLOW)
    return b


def face(kind):
    f = card_base(WHITE) + rect(20, 18, W - 40, H - 42, 12, "#FFF6E9", 3)
    cx, cy = W / 2, H / 2 - 6
    if kind == "apple":
        f += path(f"M{cx} {cy - 30} Q{cx - 30} {cy - 52} {cx - 52} {cy - 20} Q{cx - 70} {cy + 30} {cx - 30} {cy + 58} "
                  f"Q{cx} {cy + 70} {cx + 30} {cy + 58} Q{cx + 70} {cy + 30} {cx + 52} {cy - 20} Q{cx + 30} {cy - 52} {cx} {cy - 30} Z", RED)
        f += path(f"M{cx} {cy - 30} Q{cx - 2} {cy - 50} {cx + 8} {cy - 62}", "none", 6)
        f += path(f"M{cx + 6} {cy - 48} Q{cx + 30} {cy - 72} {cx + 46} {cy - 54} Q{cx + 26} {cy - 36} {cx + 6} {cy - 48} Z", GREEN, 4)
        f += ellipse(cx - 26, cy - 6, 8, 14, WHITE, 0, 'opacity="0.7"')
    elif kind == "star":
        f += star(cx, cy, 66, YELLOW, 5) + circle(cx - 14, cy - 4, 5, INK, 0) + circle(cx + 14, cy - 4, 5, INK, 0)
        f += path(f"M{cx - 12} {cy + 12} Q{cx} {cy + 22} {cx + 12} {cy + 12}", "none", 4)
    else:
        f += path(f"M{cx - 58} {cy} Q{cx - 20} {cy - 46} {cx + 30} {cy - 20} L{cx + 60} {cy - 40} L{cx + 54} {cy} "
                  f"L{cx + 60} {cy + 40} L{cx + 30} {cy + 20} Q{cx - 20} {cy + 46} {cx - 58} {cy} Z", BLUE)
        f += circle(cx - 30, cy - 8, 7, WHITE, 3) + circle(cx - 30, cy - 8, 3, INK, 0)
        f += path(f"M{cx - 4} {cy - 24} Q{cx + 6} {cy} {cx - 4} {cy + 24}", "none", 3, 'opacity="0.5"')
        f += "".join(circle(cx + 40 + 10 * i, cy - 56 - 16 * i, 6 - i, WHITE, 3) for i in range(3))
    return f


def build():
    L = Level("level81", "Six cards lie face down on a table, each with a big question mark on its purple back. They "
              "hide three pairs (an apple, a smiling star, a blue fish). A tap turns a card over about its upright "
              "axis; a second card that matches stays face up with it, one that does not and both turn back. Three "
              "pairs face up win.")
    bg = rect(-10, -10, 770, 1020, 0, "#5FA8A0", 0)
    bg += "".join(f'<path d="M{x} -10 L{x} 1010" stroke="#6DB5AD" stroke-width="22"/>\n' for x in range(20, 760, 60))
    bg += "".join(f'<path d="M-10 {y} L760 {y}" stroke="#6DB5AD" stroke-width="22" opacity="0.7"/>\n' for y in range(20, 1010, 60))
    bg += rect(30, 180, 690, 600, 30, "none", 5).replace(INK, "#F4E6C8")
    bg += "".join(sparkle(x, y, r, WHITE, 0) for x, y, r in ((60, 90, 10), (690, 110, 8), (70, 930, 9), (680, 940, 11)))
    L.put("bg", 750, 1000, bg, 375, 680, "a teal checked tablecloth with a cream border line around the cards",
          order=0, script="(background)")

    for k in range(6):
        slot = SLOT_OF[k]
        x, y = COLS[slot % 3], ROWS[slot // 3]
        L.put(f"back{k}", W, H, back(), x, y, f"card {k}'s back: purple with a white border, four little stars and a "
              f"big yellow question mark (bgs[{k}])", "turns edge-on about its upright axis in 0.25 s, then the face "
              "comes round", order=10, script=f"bgs[{k}]", end=False)
        L.put(f"face{k}", W, H, face(PICTURES[k]), x, y, f"card {k}'s face: {PICTURES[k]} (forwards[{k}]); its pair is "
              f"card {k ^ 1}", "hidden; comes round from edge-on in 0.25 s", order=11, script=f"forwards[{k}]", start=False)
        L.point(f"card{k}", x, y, f"card {k}: centre of clickObjects[{k}], bgs[{k}] and forwards[{k}]")
    L.area("card_hit", COLS[0], ROWS[0], W - 12, H - 10, "a card's tap area (centred on the card)")
    return L
