"""LevelB4: three birds on a branch and a toy cork cannon; pop one and how many are left? None: the others fly away."""
import math

from levelart import Level
from scenery import *

BRANCH_Y = 450
BIRDS = (("blue", BLUE, 230), ("red", RED, 385), ("yellow", YELLOW, 540))
BIRD_W, BIRD_H = 130, 120
BIRD_Y = BRANCH_Y - 50
GUN = (150, 730)
GUN_W, GUN_H = 240, 200
CARD_W, CARD_H = 280, 124
CARDS = ((215, 905), (535, 905), (215, 1045), (535, 1045))


def bird_body(colour, flying=False):
    """A round little bird facing left, drawn in a BIRD_W x BIRD_H box; its feet grip the branch at the bottom."""
    w, h = BIRD_W, BIRD_H
    cx, cy = w / 2 + 4, h / 2 + 2
    out = ""
    if not flying:
        out += path(f"M{cx - 14} {cy + 38} l-4 16 M{cx + 8} {cy + 38} l4 16", "none", 5).replace(INK, ORANGE)
        out += path(f"M{cx - 14} {cy + 38} l-4 16 M{cx + 8} {cy + 38} l4 16", "none", 2)
    out += path(f"M{cx + 36} {cy + 4} L{cx + 62} {cy - 12} L{cx + 58} {cy + 10} L{cx + 64} {cy + 26} Z", darker(colour, 0.8), 4)
    out += ellipse(cx, cy, 44, 42, colour)
    out += ellipse(cx - 6, cy + 16, 28, 22, WHITE, 0, 'opacity="0.55"')
    out += path(f"M{cx - 44} {cy - 8} L{cx - 62} {cy - 2} L{cx - 44} {cy + 6} Z", ORANGE, 3.5)
    out += path(f"M{cx - 2} {cy - 40} Q{cx + 6} {cy - 58} {cx + 18} {cy - 52} Q{cx + 8} {cy - 46} {cx + 10} {cy - 38}", colour, 3.5)
    if not flying:
        out += path(f"M{cx + 2} {cy - 4} Q{cx + 34} {cy - 8} {cx + 40} {cy + 20} Q{cx + 18} {cy + 30} {cx + 2} {cy - 4} Z", darker(colour, 0.85), 4)
    return out


def bird_eyes(kind):
    cx, cy = BIRD_W / 2 + 4, BIRD_H / 2 + 2
    x, y = cx - 18, cy - 14
    if kind == "open":
        return circle(x, y, 10, WHITE, 3.5) + circle(x - 2, y + 1, 5, INK, 0) + circle(x - 3, y - 1, 2, WHITE, 0)
    if kind == "fright":
        return circle(x, y, 12, WHITE, 3.5) + circle(x, y, 3, INK, 0) + path(f"M{x - 12} {y - 18} L{x + 8} {y - 14}", "none", 3.5)
    # dizzy: a spiral in each eye
    return circle(x, y, 11, WHITE, 3.5) + path(f"M{x} {y} m0 -2 a2 2 0 1 1 -2 2 a5 5 0 1 1 5 5 a8 8 0 1 1 -8 -8", "none", 2.5)


def dizzy_stars():
    """Three little stars round the head, in the bird's box (they turn about its crown)."""
    cx, cy = BIRD_W / 2 + 4, BIRD_H / 2 + 2 - 58
    out = ellipse(cx, cy, 40, 10, "none", 3, 'opacity="0.5"')
    out += "".join(star(cx + 40 * math.cos(a), cy + 10 * math.sin(a), 10, YELLOW, 3) for a in (math.radians(d) for d in (200, 320, 80)))
    return out


def wing_up(colour):
    cx, cy = BIRD_W / 2 + 4, BIRD_H / 2 + 2
    return path(f"M{cx + 4} {cy - 6} Q{cx + 10} {cy - 62} {cx + 54} {cy - 58} Q{cx + 40} {cy - 30} {cx + 30} {cy} Q{cx + 16} {cy + 4} {cx + 4} {cy - 6} Z",
                darker(colour, 0.85), 4)


def gun_body():
    """A toy cork cannon on two wheels, its barrel pointing up at the middle bird."""
    w, h = GUN_W, GUN_H
    px, py = 92, 132          # where the barrel turns on its carriage
    dx, dy = GUN[0] - w / 2 + px, GUN[1] - h / 2 + py
    angle = math.degrees(math.atan2(dy - BIRD_Y, BIRDS[1][2] - dx))
    barrel = (rect(px - 40, py - 30, 150, 60, 24, RED) + rect(px + 96, py - 36, 26, 72, 10, YELLOW) +
              rect(px - 28, py - 16, 120, 10, 5, WHITE, 0, 'opacity="0.45"') +
              "".join(star(px + x, py + 6, 9, YELLOW, 3) for x in (6, 46)) + circle(px - 44, py, 12, darker(RED, 0.8), 4))
    out = f'<g transform="rotate({-angle:.1f} {px} {py})">\n{barrel}</g>\n'
    out += path(f"M{px - 64} {h - 30} L{px - 30} {py - 6} L{px + 40} {py - 6} L{px + 70} {h - 30} Z", BROWN)
    out += circle(px + 4, h - 40, 34, darker(BROWN, 0.85)) + circle(px + 4, h - 40, 10, YELLOW, 4)
    out += "".join(path(f"M{px + 4 + 12 * math.cos(a):.1f} {h - 40 + 12 * math.sin(a):.1f} L{px + 4 + 30 * math.cos(a):.1f} {h - 40 + 30 * math.sin(a):.1f}", "none", 4)
                   for a in (math.radians(d) for d in range(0, 360, 60)))
    a = math.radians(-angle)
    mx, my = px + 126 * math.cos(a), py + 126 * math.sin(a)
    return out, (mx, my)


def cork():
    return rect(4, 4, 36, 28, 8, "#E9C89A", 4) + rect(10, 10, 6, 16, 3, darker("#E9C89A", 0.8), 0)


def pop_burst():
    out = path("M50 4 L60 34 L92 24 L70 50 L96 72 L62 68 L56 98 L44 70 L12 84 L30 56 L4 40 L36 36 Z", YELLOW, 4)
    out += path("M50 30 L56 44 L70 42 L60 54 L68 66 L52 60 L44 70 L42 56 L28 58 L38 48 L32 36 L46 40 Z", WHITE, 0)
    return out


def background():
    top = 180
    bg = sky_gradient("skyB4") + '<rect x="0" y="0" width="750" height="1000" fill="url(#skyB4)"/>\n'
    bg += cloud(150, 90, 0.8, WHITE, 4) + cloud(560, 150, 0.6, WHITE, 4) + circle(650, 70, 44, YELLOW)
    bg += path("M-10 600 Q200 560 400 600 Q600 640 760 590 L760 1010 L-10 1010 Z", GRASS)
    # the tree on the right and its long branch
    bg += path("M660 1010 L680 430 Q700 300 740 220 L770 220 L770 1010 Z", BROWN)
    bg += path(f"M700 {BRANCH_Y - top - 14} Q400 {BRANCH_Y - top - 30} 70 {BRANCH_Y - top - 8} Q60 {BRANCH_Y - top + 6} 74 {BRANCH_Y - top + 12} "
               f"Q400 {BRANCH_Y - top + 4} 690 {BRANCH_Y - top + 22} Z", BROWN)
    bg += path(f"M300 {BRANCH_Y - top - 22} Q280 {BRANCH_Y - top - 60} 250 {BRANCH_Y - top - 70}", "none", 5)
    bg += ellipse(250, BRANCH_Y - top - 78, 22, 12, GREEN, 4) + ellipse(130, BRANCH_Y - top - 20, 20, 11, GREEN, 4)
    bg += path("M600 -10 Q720 40 770 -10 Z", GREEN)
    bg += "".join(ellipse(x, y, 40, 26, GREEN, 4) for x, y in ((700, 40), (740, 120), (640, 10)))
    bg += "".join(flower(x, y, c) for x, y, c in ((420, 520, RED), (600, 560, WHITE), (320, 600, YELLOW)))
    return bg


def build():
    L = Level("LevelB4", "Three birds (blue, red, yellow) sit on a long branch; below them a toy cork cannon "
              "points up at the red one. Four answer cards 0, 1, 2 and 3: how many are left on the branch? 0 is right: "
              "the cork pops out and bonks the red bird, which falls dizzy with stars, and the other two fly away in "
              "a fright. Any other answer fails.")
    L.put("bg", 750, 1000, background(), 375, 680, "a sunny meadow, a tree on the right with a long bare branch", order=0,
          script="(background)")
    for name, colour, x in BIRDS:
        L.group(name)
        shot = name == "red"
        L.put(f"{name}_body", BIRD_W, BIRD_H, bird_body(colour), x, BIRD_Y, f"the {name} bird perched on the branch",
              "bobs while perched" + ("; dizzy, turns over and falls when hit" if shot else "; hidden when it flies off"),
              order=10, script=("dieBridAnimator" if shot else f"{name}BridAnimator") + " (figure)", end=False)
        L.put(f"{name}_eyes", BIRD_W, BIRD_H, bird_eyes("open"), x, BIRD_Y, f"the {name} bird's eye", order=11,
              script=f"{name} (part)", end=False)
        if shot:
            L.put("red_dizzy", BIRD_W, BIRD_H, bird_eyes("dizzy"), x, BIRD_Y, "the red bird's eye, dizzy", "shown by \"die\"",
                  order=12, script="red (part)", start=False, end=False)
            L.put("red_stars", BIRD_W, BIRD_H, dizzy_stars(), x, BIRD_Y, "stars circling the red bird's head",
                  "shown and turning in \"die\"", order=13, script="red (part)", start=False, end=False)
        else:
            fly = f"{name}Fly"
            L.group(fly)
            out_x = -90 if name == "blue" else 840
            L.put(f"{fly}_body", BIRD_W, BIRD_H, bird_body(colour, flying=True), x, BIRD_Y, f"the {name} bird flying off",
                  "shown when the pop goes off; flies to its fly-out point while fading", order=14,
                  script=f"{name}BridAnimatorFly (figure)", with_figure=fly, end_at=(out_x, 230))
            L.put(f"{fly}_wing", BIRD_W, BIRD_H, wing_up(colour), x, BIRD_Y, f"the flying {name} bird's wing, raised",
                  "flaps", order=15, script=f"{name}Fly (part)", with_figure=fly, pivot=(0.55, 0.45), end_at=(out_x, 230))
            L.put(f"{fly}_eyes", BIRD_W, BIRD_H, bird_eyes("fright"), x, BIRD_Y, f"the flying {name} bird's frightened eye",
                  order=16, script=f"{name}Fly (part)", with_figure=fly, end_at=(out_x, 230))
            L.point(f"{name}FlyOutPoint", out_x, 230, f"where the flying {name} bird goes")
        L.point(f"{name}Frame", x, BIRD_Y, f"the {name} bird's centre")
    L.point("dieDownOutPoint", BIRDS[1][2], 800, "where the red bird falls to (on the grass)")

    L.group("gun")
    body, (mx, my) = gun_body()
    gx, gy = GUN
    L.put("gun_body", GUN_W, GUN_H, body, gx, gy, "a toy cork cannon on wheels, pointing up at the red bird",
          "kicks back when it fires (\"shouqiangAnimation\")", order=20, script="shootAnimator (figure)")
    cork_x, cork_y = round(gx - GUN_W / 2 + mx), round(gy - GUN_H / 2 + my)
    L.put("gun_cork", 44, 36, cork(), cork_x, cork_y, "the cork in the cannon's mouth",
          "flies up to the red bird in \"shouqiangAnimation\", then drops", order=21, script="gun (part)",
          end_at=(BIRDS[1][2], 800))
    L.put("gun_pop", 100, 100, pop_burst(), cork_x, cork_y, "a yellow POP burst at the cannon's mouth",
          "flashes as it fires", order=22, script="gun (part)", start=False, end=False)
    L.point("gunFrame", gx, gy, "the gun figure's centre")
    L.point("corkHit", BIRDS[1][2] + 10, BIRD_Y + 20, "where the cork bonks the red bird")

    for i, (x, y) in enumerate(CARDS):
        L.put(f"answer{i}", CARD_W, CARD_H, answer_card(CARD_W, CARD_H, BLUE), x, y,
              f"answer card {i} (ClickObject of buttonObjectGroup); its label is written by the group",
              "looks pressed while held; the chosen card stays pressed", order=40,
              script=f"buttonObjectGroup.buttonItems[{i}].button", end=i != 0)
    L.put("answer_pressed", CARD_W, CARD_H, answer_card(CARD_W, CARD_H, BLUE, pressed=True), *CARDS[0],
          "the answer card pressed (the sprite every card swaps to)", order=40, script="(sprite only)", start=False)
    L.value("label_font", 64, "answer label size (design px, white, bold)")
    L.value("label_lift", 4, "the label sits this much above the card's centre")
    return L
