"""Bedtime at the muddy window: night outside a cosy house; through a window spattered with mud a girl in pyjamas
can't see the moon to wave it good night. Every level that shows the scene draws it with `place(L)` (the sky and
the house wall, the bedroom behind the glass, the girl, the window frame) and adds its own pieces from the drawings
here: the curtains (open and closed), the scrubbing brush, the vines over the window, the shears, the swipe hint
hand and the tool cards of a props row. The mud on the glass is a cover the template paints (GLASS is its area).

The girl's parts the animations address (rig/...): eyes_sad, mouth_frown (at the start), eyes_happy, mouth_open
(hidden at the start), arm_right (waves).
"""
import math

import kit
from kit import Part
from scenery import *

NIGHT_TOP, NIGHT_LOW = "#27305E", "#5A4E8C"
WALL16, WALL16_DARK = "#D9A77A", "#B98558"
ROOM16 = "#FFE9B8"
CURTAIN = "#E8505B"
PYJAMA = "#8FC7F2"
VINE = "#4E9F5B"

GLASS = dict(cx=375, cy=690, w=440, h=420)       # the window's glass: the mud's area, the curtain's swipe area
GIRL = dict(s=1.0, fcx=375, fcy=760)
MOON = (610, 250)
SILL_Y = 930                                     # the top of the sill the brush rests on


def glass_box():
    g = GLASS
    return g["cx"] - g["w"] / 2, g["cy"] - g["h"] / 2, g["w"], g["h"]


def background():
    """750 x 1000 (design y 180 to 1180): a starry night with the moon, and the house wall from y 420 down."""
    bg = sky_gradient("night16", NIGHT_TOP, NIGHT_LOW) + '<rect x="0" y="0" width="750" height="1000" fill="url(#night16)"/>\n'
    mx, my = MOON[0], MOON[1] - 180
    bg += circle(mx, my, 54, "#FFF3C4") + circle(mx - 18, my - 10, 9, "#F2E2A0", 0) + circle(mx + 14, my + 16, 6, "#F2E2A0", 0)
    for i, (x, y) in enumerate(((80, 40), (200, 120), (330, 60), (460, 150), (700, 60), (120, 200), (520, 40), (690, 170))):
        bg += star(x, y, 9 if i % 3 else 12, YELLOW, 3)
    top = 420 - 180
    bg += path(f"M-10 {top} L760 {top} L760 1010 L-10 1010 Z", WALL16)
    for row in range(top + 40, 1000, 46):
        bg += f'<path d="M-10 {row} H760" stroke="{WALL16_DARK}" stroke-width="4"/>\n'
    bg += rect(-10, top - 20, 770, 34, 6, "#8C5A3C")
    return bg


def room():
    """The bedroom behind the glass, in the glass's own box (a little larger, the frame covers the edge)."""
    w, h = GLASS["w"] + 20, GLASS["h"] + 20
    out = rect(0, 0, w, h, 0, ROOM16, 0)
    out += rect(0, h - 120, w, 120, 0, "#C9A0DC", 0)
    out += rect(40, 50, 90, 70, 8, YELLOW, 4) + rect(52, 62, 66, 46, 4, SKY, 3) + star(85, 85, 12, WHITE, 2.5)
    out += rect(330, 120, 14, 120, 6, GREY, 4) + path("M304 120 L370 120 L356 76 L318 76 Z", ORANGE) + ellipse(337, 244, 32, 8, GREY, 4)
    out += circle(337, 96, 40, YELLOW, 0, 'opacity="0.25"')
    return out


def girl_parts():
    """The girl in star pyjamas (a whole outfit): sad at the start, happy and waving good night when she sees the moon."""
    skin = SKIN[0]
    parts = kit.standard_parts(skin, HAIR[2], PYJAMA, "long", legs_colour=PYJAMA, eye_kinds=("happy",),
                               mouth_kinds=("frown", "open"), dress_kind="top", shoes=None)
    parts = with_sad_eyes(parts)
    for p in parts:
        if p.name == "body":
            p.body += star(104, 222, 9, YELLOW, 3) + star(138, 246, 8, YELLOW, 3) + star(124, 204, 6, WHITE, 2.5)
            p.shows = "pyjama top with stars"
    parts.append(Part("pants", (80, 250, 80, 150), path("M86 254 L154 254 L152 392 L124 392 L120 300 L116 392 L88 392 Z", PYJAMA), 2,
                      "pyjama trousers"))
    return parts


def curtains_open():
    """The curtains drawn back to both sides of the glass (in the glass's box)."""
    w, h = GLASS["w"], GLASS["h"]
    out = rect(-6, 6, w + 12, 18, 9, "#8C5A3C")
    for side in (0, 1):
        x0 = 0 if side == 0 else w - 92
        d = (f"M{x0} 14 L{x0 + 92} 14 Q{x0 + 58} 160 {x0 + 80} {h} L{x0 + 12} {h} Q{x0 + 34} 160 {x0} 14 Z" if side == 0 else
             f"M{x0} 14 L{x0 + 92} 14 Q{x0 + 58} 160 {x0 + 80} {h} L{x0 + 12} {h} Q{x0 + 34} 160 {x0} 14 Z")
        out += path(d, CURTAIN)
        out += path(f"M{x0 + 30} 30 Q{x0 + 50} 160 {x0 + 44} {h - 10}", "none", 3, 'opacity="0.35"')
        out += rect(x0 + 20, 150, 56, 14, 7, YELLOW, 3)
    return out


def curtains_closed():
    """The curtains drawn shut over the glass, a soft glow behind and a sleepy "z z z"."""
    w, h = GLASS["w"], GLASS["h"]
    out = rect(-6, 6, w + 12, 18, 9, "#8C5A3C")
    out += path(f"M0 14 L{w / 2 + 4} 14 Q{w / 2 - 10} 200 {w / 2 + 6} {h} L0 {h} Z", CURTAIN)
    out += path(f"M{w} 14 L{w / 2 - 4} 14 Q{w / 2 + 10} 200 {w / 2 - 6} {h} L{w} {h} Z", CURTAIN)
    for x in (60, 130, 300, 370):
        out += path(f"M{x} 30 Q{x + 14} 200 {x - 4} {h - 10}", "none", 3, 'opacity="0.35"')
    for i, (x, y, s) in enumerate(((300, 130, 26), (340, 90, 34), (390, 44, 42))):
        out += line2(f"M{x - s / 2} {y - s / 2} L{x + s / 2} {y - s / 2} L{x - s / 2} {y + s / 2} L{x + s / 2} {y + s / 2}", 5, WHITE, 3)
    return out


def wall_hole():
    """The house wall in front of the room, with the window's opening cut out (750 x 1000, from design y 180)."""
    x, y, w, h = glass_box()
    y -= 180
    top = 420 - 180
    bricks = path(f"M-10 {top} L760 {top} L760 1010 L-10 1010 Z", WALL16, 0)
    for row in range(top + 40, 1000, 46):
        bricks += f'<path d="M-10 {row} H760" stroke="{WALL16_DARK}" stroke-width="4"/>\n'
    hole = f"M-10 -10 H760 V1010 H-10 Z M{x} {y} h{w} v{h} h{-w} Z"
    out = (f'<defs><clipPath id="hole16"><path clip-rule="evenodd" d="{hole}"/></clipPath></defs>\n'
           f'<g clip-path="url(#hole16)">{bricks}</g>\n')
    # a path along the foot of the wall and two round bushes
    out += rect(-10, 900, 770, 110, 0, "#B8B2C2", 4)
    for cx, r in ((70, 80), (690, 90)):
        out += path(f"M{cx - r} 960 Q{cx - r} {960 - r * 1.2} {cx} {960 - r * 1.2} Q{cx + r} {960 - r * 1.2} {cx + r} 960 Z", GREEN)
        out += flower(cx - r * 0.3, 960 - r * 0.7, PINK) + flower(cx + r * 0.35, 960 - r * 0.5, WHITE)
    return out


def frame():
    """The white window frame with its cross bars and sill (the glass's box plus 30 px all round, and the sill)."""
    w, h = GLASS["w"], GLASS["h"]
    out = (f'<path fill-rule="evenodd" d="M4 4 H{w + 56} V{h + 56} H4 Z M30 30 h{w} v{h} h{-w} Z" fill="{WHITE}" '
           f'stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>\n')
    out += rect(0, h + 40, w + 60, 34, 8, WHITE)
    return out


def brush():
    """A wooden scrubbing brush with white bristles (its middle at the centre of its 150 x 110 box)."""
    out = rect(14, 58, 122, 34, 10, "#F4F1EA")
    out += "".join(f'<path d="M{x} 66 L{x} 88" stroke="{INK}" stroke-width="3" opacity="0.35"/>\n' for x in range(28, 130, 12))
    out += rect(6, 26, 138, 38, 16, BROWN)
    out += path("M52 26 Q75 -2 98 26", "none", 12).replace(INK, darker(BROWN, 0.8)) + path("M52 26 Q75 -2 98 26", "none", 4)
    out += path("M20 36 L120 36", "none", 3, 'opacity="0.3"')
    return out


def vine(h, seed):
    """A vine hanging h px: a wavy green stem with leaves (in a 90 x h box)."""
    rnd = math_rng(seed)
    d = f"M45 0"
    leaves = ""
    for i in range(1, 9):
        y = h * i / 8
        x = 45 + (18 if i % 2 else -18) * rnd()
        d += f" Q{45 + (24 if i % 2 else -24)} {y - h / 16:.0f} {x:.0f} {y:.0f}"
        side = 1 if i % 2 else -1
        leaves += path(f"M{x:.0f} {y - 10:.0f} q{side * 30} -16 {side * 36} 6 q{-side * 16} 18 {-side * 36} -6 z", "#6BC36A", 3)
    return line2(d, 8, VINE, 3) + leaves


def math_rng(seed):
    state = [seed * 9301 + 49297]

    def next_():
        state[0] = (state[0] * 9301 + 49297) % 233280
        return 0.6 + 0.4 * state[0] / 233280
    return next_


def shears():
    """Garden shears pointing right, open (150 x 90)."""
    out = path("M70 44 L146 20 L150 28 L80 52 Z", GREY) + path("M70 46 L146 70 L140 78 L78 54 Z", GREY)
    out += circle(70, 46, 8, darker(GREY, 0.8), 4)
    out += path("M64 40 L20 14 Q6 10 8 24 Q12 34 60 50 Z", RED) + path("M64 52 L20 78 Q6 82 8 68 Q12 58 60 44 Z", RED)
    return out


def hand():
    """A pointing hand and a double arrow across: swipe here (140 x 120)."""
    out = line2("M16 26 L124 26", 6, WHITE, 4) + path("M16 26 L34 12 L34 40 Z", WHITE, 4) + path("M124 26 L106 12 L106 40 Z", WHITE, 4)
    out += f'<g transform="translate(34 34)">{kit.hand_up("palm", SKIN[0])}</g>\n'
    return out


def video_badge():
    """The badge on a tool behind a rewarded video: a green disc with a white play triangle (40 x 40)."""
    return circle(20, 20, 17, GREEN, 4) + path("M15 11 L29 20 L15 29 Z", WHITE, 0)


def prop_card(tool):
    """A tool card of the props row (120 x 120): a yellow card with the tool drawn on it."""
    out = answer_card(120, 120, YELLOW)
    if tool == "brush":
        out += f'<g transform="translate(14 28) scale(0.62)">{brush()}</g>\n'
    elif tool == "shears":
        out += f'<g transform="translate(12 32) scale(0.64)">{shears()}</g>\n'
    elif tool == "hand":
        out += f'<g transform="translate(16 14) scale(0.64)">{hand()}</g>\n'
    return out


def place(L):
    """Puts the scene shared by the levels that show it: background, bedroom, girl, wall and frame. Orders:
    background 0, room 1, the girl 10 to 40, (curtains 50, the mud cover 60), wall 70, frame 75; above 80 belongs to
    what a level adds outside the window (vines, tools)."""
    L.put("bg", 750, 1000, background(), 375, 680, "a starry night with a big moon over a cosy brick house",
          order=0, script="(background)")
    g = GLASS
    L.put("room", g["w"] + 20, g["h"] + 20, room(), g["cx"], g["cy"], "the warm bedroom behind the glass: a picture, a "
          "lamp, a lilac floor", order=1, script="(scenery)")
    gl = GIRL
    L.character("girl", girl_parts(), gl["s"], gl["fcx"], gl["fcy"], "girl (Animator)", base_order=10,
                hide=("eyes_happy", "mouth_open"), end_hide=("eyes_sad", "mouth_frown"), end_show=("eyes_happy", "mouth_open"),
                notes={"eyes_sad": "sad: she can't see the moon", "eyes_happy": "\"levelb16_gril\": swap in",
                       "mouth_open": "\"levelb16_gril\": swap in", "arm_right": "waves good night in \"levelb16_gril\""})
    L.point("girl_frame", gl["fcx"], gl["fcy"], "the girl's frame centre")
    L.put("wall", 750, 1000, wall_hole(), 375, 680, "the brick house wall with the window's opening", order=70,
          script="(scenery)")
    L.put("frame", g["w"] + 60, g["h"] + 80, frame(), g["cx"], g["cy"] + 12, "the white window frame and its sill",
          order=75, script="(scenery)")
