"""Level45A: a swinging claw on a boat fishes her lost toys off the sea floor; a rock is in the way."""
import kit
from levelart import Level
from scenery import *

SEA = "#6EC3E8"
SEA_DEEP = "#4F9FD0"
SAND = "#F2D9A6"
HULL = "#E8505B"
HOOK = (375, 300)
ROPE_H = 500


def teddy(s=1.0):
    def p(x, y):
        return x * s, y * s
    out = "".join(circle(*p(x, y), r * s, BROWN) for x, y, r in ((22, 20, 14), (78, 20, 14)))
    out += circle(*p(50, 42), 30 * s, BROWN) + ellipse(*p(50, 52), 14 * s, 10 * s, "#E9C89A", 3)
    out += circle(*p(40, 36), 4 * s, INK, 0) + circle(*p(60, 36), 4 * s, INK, 0) + circle(*p(50, 48), 4 * s, INK, 0)
    out += ellipse(*p(50, 92), 30 * s, 24 * s, BROWN) + ellipse(*p(50, 94), 14 * s, 12 * s, "#E9C89A", 3)
    return out


def ball(s=1.0):
    r = 40 * s
    c = 44 * s
    out = circle(c, c, r, WHITE)
    out += path(f"M{c} {c - r} Q{c + r * 0.9} {c} {c} {c + r} Q{c + r * 0.3} {c} {c} {c - r} Z", RED, 4)
    out += path(f"M{c} {c - r} Q{c - r * 0.9} {c} {c} {c + r} Q{c - r * 0.3} {c} {c} {c - r} Z", BLUE, 4)
    return out + circle(c, c, r, "none", 5)


def boat(s=1.0):
    def p(x, y):
        return f"{x * s:.1f} {y * s:.1f}"
    out = path(f"M{p(4, 56)} L{p(108, 56)} L{p(92, 84)} L{p(20, 84)} Z", YELLOW)
    out += rect(54 * s, 6 * s, 6 * s, 52 * s, 2, BROWN, 3) + path(f"M{p(62, 8)} L{p(96, 48)} L{p(62, 48)} Z", WHITE, 4)
    return out


def duck(s=1.0):
    def p(x, y):
        return f"{x * s:.1f} {y * s:.1f}"
    return (path(f"M{p(6, 50)} Q{p(10, 80)} {p(50, 82)} Q{p(86, 82)} {p(88, 56)} Q{p(70, 44)} {p(56, 52)} Q{p(20, 60)} {p(6, 50)} Z", YELLOW) +
            circle(62 * s, 32 * s, 18 * s, YELLOW) + path(f"M{p(78, 30)} L{p(96, 36)} L{p(78, 42)} Z", ORANGE, 4) +
            circle(66 * s, 28 * s, 3.5 * s, INK, 0))


TOYS = [("teddy", teddy, 100, 120, (165, 800), 50, "a brown teddy bear"),
        ("ball", ball, 88, 88, (600, 690), 42, "a red-and-blue beach ball"),
        ("boat", boat, 112, 90, (530, 1000), 48, "a yellow toy sailing boat"),
        ("duck", duck, 100, 86, (235, 995), 42, "a yellow rubber duck")]
SAVES = [(560, 326), (615, 326), (670, 326), (725, 326)]


def build():
    L = Level("Level45A", "A little boat with a crane: its claw swings from side to side over the sea. Four of the "
              "girl's toys lie on the sea floor, and a big rock sits in the middle. A tap anywhere shoots the claw "
              "straight along its rope: a toy it hits is carried up and flies into her basket on the deck; a shot at "
              "the rock or into open water comes back empty. Three toys win.")
    bg = sky_gradient("sky45") + '<rect x="0" y="0" width="750" height="270" fill="url(#sky45)"/>\n'
    bg += cloud(600, 60, 0.5, WHITE, 3) + cloud(170, 40, 0.4, WHITE, 3)
    bg += f'<defs><linearGradient id="deep45" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{SEA}"/><stop offset="1" stop-color="{SEA_DEEP}"/></linearGradient></defs>\n'
    bg += '<rect x="-10" y="250" width="770" height="770" fill="url(#deep45)"/>\n'
    bg += f'<path d="M-10 250 L760 250" stroke="{INK}" stroke-width="5"/>\n'
    bg += path("M-10 850 Q120 820 260 846 Q420 872 560 840 Q680 818 760 840 L760 1010 L-10 1010 Z", SAND)
    for x, h in ((60, 150), (700, 120), (400, 70)):
        bg += path(f"M{x} 860 Q{x - 20} {860 - h / 2} {x} {860 - h} Q{x + 20} {860 - h / 2} {x} 860", "none", 10).replace(INK, GREEN)
    bg += "".join(circle(x, y, r, "none", 3, 'stroke-opacity="0.6"').replace(INK, WHITE) for x, y, r in ((110, 470, 8), (130, 430, 5), (660, 560, 7), (640, 520, 4)))
    # the boat: hull along the top, the crane over the water, the girl's basket on the deck
    bg += path("M-10 196 L760 196 L730 250 Q375 276 20 250 Z", HULL)
    bg += rect(-10, 182, 770, 18, 6, WHITE, 4)
    bg += "".join(circle(x, 226, 10, "#DDF1FA", 4) for x in (120, 200, 560, 640))
    bg += rect(362, 40, 26, 144, 6, GREY) + rect(300, 90, 150, 22, 8, GREY)
    bg += path("M520 150 L745 150 L735 184 L530 184 Z", "#C98B5A") + path("M526 166 L740 166", "none", 3)
    L.put("bg", 750, 1000, bg, 375, 680, "a red boat along the top with a crane arm over the sea; the sea below, a sandy "
          "floor with seaweed; a wicker basket on the deck at the right", order=0, script="(background)")

    pulley = circle(30, 30, 24, GREY) + circle(30, 30, 8, INK, 0)
    L.put("hook", 60, 60, pulley, *HOOK, "the crane's pulley: the claw swings about it (hook)",
          "turns by speed x frame time, back and forth between -70 and 70 degrees", order=30, script="hook")
    rope = rect(2, 0, 8, ROPE_H, 4, "#D9B48F", 3)
    L.put("line", 12, ROPE_H, rope, HOOK[0], HOOK[1] + ROPE_H // 2, "the claw's rope (line); its y scale is its length",
          "scale y 0.3 at rest; stretched to the target and back on a shot", order=31, script="line", pivot=(0.5, 1.0))
    claw = rect(34, 0, 24, 22, 6, GREY) + path("M46 18 Q10 30 14 66 Q18 78 28 70 Q26 44 46 34", GREY, 5)
    claw += path("M46 18 Q82 30 78 66 Q74 78 64 70 Q66 44 46 34", GREY, 5) + circle(46, 24, 8, YELLOW, 4)
    L.put("hookMode", 92, 80, claw, HOOK[0], round(HOOK[1] + 0.3 * ROPE_H + 40), "the claw at the rope's end (hookMode)",
          "moves to what the shot hits and back; carries a caught toy", order=32, script="hookMode", pivot=(0.5, 1.0))
    L.point("clawRest", HOOK[0], round(HOOK[1] + 0.3 * ROPE_H), "the claw's top at rest (rope end)")

    rock = path("M10 150 Q0 70 60 40 Q100 0 150 30 Q210 40 210 110 Q214 150 200 160 L20 160 Q10 160 10 150 Z", GREY)
    rock += path("M60 80 Q90 60 120 76 M130 110 Q160 100 178 120", "none", 4) + ellipse(80, 60, 16, 8, WHITE, 0, 'opacity="0.5"')
    L.put("rock", 220, 170, rock, 375, 800, "a big grey rock on the sea floor, right below the crane (no toy)",
          "stays; a shot that hits it comes back empty", order=20, script="(obstacle)", hit=90)
    for i, (name, draw, w, h, (x, y), r, what) in enumerate(TOYS):
        L.put(name, w, h, draw(), x, y, f"{what} on the sea floor (pickTargets[{i}])",
              "caught by the claw, carried up, flies to its place in the basket", order=21,
              script=f"pickTargets[{i}]", hit=r, end=False)
        sx, sy = SAVES[i]
        L.put(f"save_{name}", 60, 60, f'<g transform="translate({(60 - w * 0.5) / 2:.1f} {(60 - h * 0.5) / 2:.1f})">{draw(0.5)}</g>',
              sx, sy, f"the {name}, small, in the basket (savePoints[{i}])", "hidden until the toy arrives", order=25,
              script=f"savePoints[{i}]", start=False, end=False)

    girl = kit.standard_parts(SKIN[3], HAIR[1], YELLOW, "long", eye_kinds=("open", "happy"), mouth_kinds=("smile", "open"),
                              shoes=RED)
    L.character("girl", girl, 0.45, 100, 276, "girl (girlAnimator)", base_order=40, hide=("eyes_happy", "mouth_open"),
                end_hide=("eyes_open", "mouth_smile"), end_show=("eyes_happy", "mouth_open"),
                notes={"eyes_happy": "\"2nvplay Animation\": swap in", "mouth_open": "\"2nvplay Animation\": swap in"})
    L.point("girl_frame", 100, 276, "the girl's frame centre, on the deck")

    # the card that comes up at the win; each toy on it is a picture of its own, shown only if it was caught
    card_x, card_y = 375 - 200, 667 - 130
    party = rect(2.5, 2.5, 395, 255, 30, CREAM, 5) + path("M20 230 Q200 200 380 230 L380 240 Q200 214 20 240 Z", "#F49AC1", 0)
    party += "".join(sparkle(x, y, 12, YELLOW, 3) for x, y in ((40, 40), (200, 50), (360, 150), (120, 240)))
    party += "".join(heart(x, y, 12, RED, 3) for x, y in ((150, 40), (240, 90)))
    L.put("allThings", 400, 260, party, 375, 667, "a cream card with hearts and sparkles for her toys, together again "
          "(allThings)", "hidden until the third catch; a smoke puff at the middle brings it in", order=60,
          script="allThings", start=False)
    on_card = {"teddy": (24, 100, 1.2), "ball": (150, 120, 1.2), "boat": (258, 120, 1.0), "duck": (262, 26, 0.9)}
    for i, (name, draw, w, h, _, _, what) in enumerate(TOYS):
        x, y, k = on_card[name]
        L.put(f"card_{name}", round(w * k), round(h * k), draw(k), round(card_x + x + w * k / 2), round(card_y + y + h * k / 2),
              f"{what} on the card (caughtOnCard[{i}])", "shown at the win only if this toy was caught", order=61,
              script=f"caughtOnCard[{i}]", start=False, end=(i < 3))
    L.value("maxValue", 5, "reach of a shot that hits nothing, world units")
    return L
