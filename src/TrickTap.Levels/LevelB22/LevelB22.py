"""LevelB22: three keys and three padlocks to join with lines; the colours lie, the key tips match the keyholes."""
from levelart import Level
from scenery import *

ROWS = (365, 620, 875)
LEFT_X, RIGHT_X = 165, 585
CARD_W, CARD_H = 236, 196
LIFT = 40                      # how far a shackle springs up when its lock opens

# The keys, top to bottom: (shape of the tip, colour); the locks, top to bottom: (shape of the keyhole, colour).
# Each colour sits beside the wrong shape, so matching colours never opens a lock.
KEYS = (("heart", RED), ("star", BLUE), ("moon", YELLOW))
LOCKS = (("moon", RED), ("heart", BLUE), ("star", YELLOW))
INDEX = {"heart": 0, "star": 1, "moon": 2}


def token(kind, cx, cy, r, fill, sw=4):
    """A heart, a five-pointed star or a crescent moon of about radius r."""
    if kind == "star":
        return star(cx, cy, r, fill, sw)
    if kind == "heart":
        return path(f"M{cx} {cy + r * 0.95} C{cx - r * 1.5} {cy} {cx - r * 0.9} {cy - r * 1.05} {cx} {cy - r * 0.4} "
                    f"C{cx + r * 0.9} {cy - r * 1.05} {cx + r * 1.5} {cy} {cx} {cy + r * 0.95} Z", fill, sw)
    if kind == "moon":
        a = r * 0.45
        b = (r * r - a * a) ** 0.5
        return path(f"M{cx + a:.1f} {cy - b:.1f} A{r} {r} 0 1 0 {cx + a:.1f} {cy + b:.1f} "
                    f"Q{cx - r * 0.25:.1f} {cy} {cx + a:.1f} {cy - b:.1f} Z", fill, sw)
    raise ValueError(kind)


def background():
    bg = rect(-10, -10, 770, 1020, 0, WALL, 0)
    # a pegboard in the hardware shop: rows of little holes
    bg += rect(30, 40, 690, 900, 26, "#EAD2B0", 5)
    bg += "".join(circle(x, y, 5, darker("#EAD2B0", 0.8), 0) for x in range(75, 700, 60) for y in range(85, 920, 60))
    bg += rect(30, 40, 690, 900, 26, "none", 5)
    return bg


def card():
    return rect(4, 4, CARD_W - 8, CARD_H - 8, 22, WHITE) + \
        rect(16, CARD_H - 26, CARD_W - 32, 10, 5, INK, 0, 'opacity="0.08"')


def marker():
    w, h = CARD_W + 30, CARD_H + 30
    return rect(4, 4, w - 8, h - 8, 30, YELLOW, 4) + rect(12, 12, w - 24, h - 24, 24, "none", 3, 'opacity="0.25"')


def key(kind, colour):
    out = circle(48, 50, 36, colour) + circle(48, 50, 14, WHITE, 4)
    out += rect(80, 41, 74, 18, 6, colour) + rect(120, 56, 12, 16, 4, colour, 4)
    out += token(kind, 170, 50, 27, colour, 5)
    out += path("M30 30 Q40 20 56 20", "none", 4, 'opacity="0.7"').replace(INK, WHITE)
    return out


def lock_body(kind, colour):
    out = rect(4, 4, 152, 122, 22, colour)
    out += rect(14, 100, 132, 14, 7, darker(colour, 0.8), 0)
    out += token(kind, 80, 62, 30, INK, 0)
    out += rect(12, 12, 30, 12, 6, WHITE, 0, 'opacity="0.55"')
    return out


def shackle():
    d = "M22 96 L22 52 A38 38 0 0 1 98 52 L98 96"
    return (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="28" stroke-linecap="round"/>\n'
            f'<path d="{d}" fill="none" stroke="{GREY}" stroke-width="17" stroke-linecap="round"/>\n'
            f'<path d="M30 50 A30 30 0 0 1 56 24" fill="none" stroke="{WHITE}" stroke-width="5" stroke-linecap="round"/>\n')


def dot():
    return circle(16, 16, 12, WHITE, 5) + circle(16, 16, 5, INK, 0)


def build():
    L = Level("LevelB22", "A pegboard in a hardware shop: three keys on the left (a red one with a heart-shaped tip, "
              "a blue one with a star tip, a yellow one with a moon tip) and three padlocks on the right (red, blue, "
              "yellow from the top) whose keyholes are a moon, a heart and a star. Dragging from a card to a card of the "
              "other column, or tapping one and then the other, joins them with a line; a tapped card lights up. "
              "Matching the colours opens nothing: each key belongs with the lock whose keyhole has its tip's shape. "
              "When all three are right the locks spring open.")
    L.put("bg", 750, 1000, background(), 375, 680, "a pegboard on a shop wall", order=0, script="(background)")
    for side, x, items, dot_dx in (("key", LEFT_X, KEYS, CARD_W / 2), ("lock", RIGHT_X, LOCKS, -CARD_W / 2)):
        for row, (kind, colour) in enumerate(items):
            y = ROWS[row]
            name = f"{side}_{kind}"
            what = (f"the {colour_name(colour)} key with a {kind}-shaped tip" if side == "key"
                    else f"the {colour_name(colour)} padlock with a {kind}-shaped keyhole")
            L.put(f"marker_{name}", CARD_W + 30, CARD_H + 30, marker(), x, y, f"yellow glow around the card of {what}",
                  "the item's marker: its renderer is on while the card is selected or joined", order=1,
                  script=f"{name} (ConnectGood.green)", layer="Default")
            L.put(f"card_{name}", CARD_W, CARD_H, card(), x, y, f"white card of {what}", order=2, layer="Default")
            if side == "key":
                L.put(f"{name}_pic", 200, 100, key(kind, colour), x - 8, y, what, order=4, layer="Default")
            else:
                L.put(f"shackle_{name}", 120, 110, shackle(), x, y - 58, f"steel shackle of {what}",
                      "springs up when every key is in its lock", order=3, layer="Default", end_at=(x, y - 58 - LIFT))
                L.put(f"body_{name}", 160, 130, lock_body(kind, colour), x, y + 18, what, order=4, layer="Default")
            L.put(f"dot_{name}", 32, 32, dot(), round(x + dot_dx), y, "the dot where the line meets the card", order=5,
                  layer="Default")
            L.point(f"{name}_dot", round(x + dot_dx), y, f"{name}: the ConnectGood object (pair {INDEX[kind]}); the line "
                    "ends here")
            L.area(name, x, y, CARD_W, CARD_H, f"{name}: its hit box, the whole card")
            L.value(f"{name}_pair", INDEX[kind], f"{name}: its pair number (indexNum); a key and a lock of one shape share it")
    L.value("lift", LIFT, "how far each shackle springs up when the locks open")
    return L


def colour_name(c):
    return {RED: "red", BLUE: "blue", YELLOW: "yellow"}[c]
