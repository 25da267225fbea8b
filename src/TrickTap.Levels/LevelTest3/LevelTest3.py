"""LevelTest3: four answer cards under a wall calendar; the trick question asks how many months have 28 days."""
from levelart import Level
from scenery import *

CARD_W, CARD_H = 280, 150
CARDS = ((215, 800), (535, 800), (215, 980), (535, 980))


def calendar():
    w, h = 460, 410
    out = rect(2.5, 30, w - 5, h - 35, 18, WHITE)
    out += path(f"M2.5 100 L2.5 48 Q2.5 30 20.5 30 L{w - 20.5} 30 Q{w - 2.5} 30 {w - 2.5} 48 L{w - 2.5} 100 Z", RED)
    out += rect(60, 52, 150, 26, 13, WHITE, 0, 'opacity="0.85"') + rect(226, 52, 70, 26, 13, WHITE, 0, 'opacity="0.6"')
    for x in (120, w - 120):
        out += rect(x - 9, 6, 18, 48, 9, GREY, 4)
    # four weeks of seven days: twenty-eight squares, the last one ringed
    for r in range(4):
        for c in range(7):
            x, y = 28 + c * 59, 124 + r * 66
            fill = "#FDEBEC" if c in (0, 6) else CREAM
            out += rect(x, y, 50, 54, 8, fill, 3)
            out += "".join(rect(x + 8 + k * 12, y + 10, 6, 6, 3, INK, 0, 'opacity="0.35"') for k in range(min(1 + (r * 7 + c) % 3, 3)))
    out += circle(28 + 6 * 59 + 25, 124 + 3 * 66 + 27, 36, "none", 6).replace(INK, RED)
    # the page below peeks out: more months follow
    out += path(f"M{w - 60} {h - 5} L{w - 2.5} {h - 60} L{w - 2.5} {h - 20} Q{w - 2.5} {h - 5} {w - 20} {h - 5} Z", "#F1E6D6", 4)
    return w, h, out


def build():
    L = Level("LevelTest3", "A wall calendar of four weeks (twenty-eight days, the last one ringed) over four blue answer "
              "cards 1, 2, 6 and 12. The question asks how many months have 28 days: every month does, so 12 is right; "
              "the others fail and the level starts again.")
    bg = rect(-10, -10, 770, 1020, 0, WALL, 0)
    bg += "".join(rect(x, -10, 40, 1020, 0, "#F3DCBE", 0) for x in range(20, 760, 120))
    bg += rect(-10, 860, 770, 150, 0, FLOOR, 0) + f'<path d="M-10 860 L760 860" stroke="{INK}" stroke-width="5"/>\n'
    L.put("bg", 750, 1000, bg, 375, 680, "a warm wall with soft stripes over a wooden floor", order=0, script="(background)")
    w, h, cal = calendar()
    L.put("calendar", w, h, cal, 375, 430, "a wall calendar: red top with two rings, four rows of seven days, the 28th "
          "ringed in red, the next page peeking out", order=5, script="(scenery)")
    for i, (x, y) in enumerate(CARDS, 1):
        L.put(f"answer{i}", CARD_W, CARD_H, answer_card(CARD_W, CARD_H, BLUE), x, y,
              f"answer card {i} (ClickObject of buttonObjectGroup); its label is written by the group",
              "looks pressed while held; the chosen card stays pressed", order=40,
              script=f"buttonObjectGroup.buttonItems[{i - 1}].button", end=i != 4)
    L.put("answer_pressed", CARD_W, CARD_H, answer_card(CARD_W, CARD_H, BLUE, pressed=True), *CARDS[0],
          "the answer card pressed: 4 px lower, no bottom edge (the sprite every card swaps to)", order=40,
          script="(sprite only)", start=False, end_at=CARDS[3])
    L.value("label_font", 64, "answer label size (design px, white, bold)")
    L.value("label_lift", 4, "the label sits this much above the card's centre (the card's bottom edge below it)")
    return L
