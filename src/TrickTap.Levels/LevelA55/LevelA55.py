"""LevelA55: a prize wheel at the fair with a big arrow on top. Spin the wheel and it stops on a miss every time; turn
the arrow itself and it points at the teddy bear."""
import math

from levelart import Level
from scenery import *

WHEEL_AT = (375, 660)
R = 250                          # the wheel's radius
PIN_LEN = 215                    # from the hub to the arrow's tip
TEDDY = "#C98B5B"
# The wheel's six fields, by their angle from the top, turning anticlockwise (as the engine turns things): the arrow
# lands on the field at 0 or 300 whenever the wheel is spun; it is turned to 120, the teddy, to win.
FIELDS = ((0, "miss", "#B8B2C2"), (60, "candy", PINK), (120, "teddy", YELLOW), (180, "balloon", TEAL),
          (240, "lolly", GREEN), (300, "miss", "#CFC8D6"))


def at_angle(a, r, cx=R + 10, cy=R + 10):
    """The point at angle a (degrees anticlockwise from the top) and distance r from the wheel's middle (y down)."""
    t = math.radians(a)
    return cx - r * math.sin(t), cy - r * math.cos(t)


def miss(cx, cy):
    return circle(cx, cy, 30, WHITE, 4) + path(f"M{cx - 12} {cy - 12} L{cx + 12} {cy + 12} M{cx + 12} {cy - 12} L{cx - 12} {cy + 12}", "none", 6)


def candy(cx, cy):
    return (path(f"M{cx - 22} {cy} L{cx - 40} {cy - 14} L{cx - 40} {cy + 14} Z", PINK, 4) +
            path(f"M{cx + 22} {cy} L{cx + 40} {cy - 14} L{cx + 40} {cy + 14} Z", PINK, 4) +
            ellipse(cx, cy, 24, 18, RED, 4) + path(f"M{cx - 8} {cy - 12} Q{cx} {cy} {cx - 6} {cy + 12}", "none", 3, 'opacity="0.5"'))


def teddy_face(cx, cy, s=1.0):
    out = circle(cx - 26 * s, cy - 24 * s, 14 * s, TEDDY, 4) + circle(cx + 26 * s, cy - 24 * s, 14 * s, TEDDY, 4)
    out += circle(cx, cy, 34 * s, TEDDY) + ellipse(cx, cy + 12 * s, 16 * s, 12 * s, "#F2D3B0", 3)
    out += circle(cx - 12 * s, cy - 6 * s, 4.5 * s, INK, 0) + circle(cx + 12 * s, cy - 6 * s, 4.5 * s, INK, 0)
    out += ellipse(cx, cy + 6 * s, 6 * s, 4 * s, INK, 0) + path(f"M{cx - 6 * s} {cy + 16 * s} Q{cx} {cy + 21 * s} {cx + 6 * s} {cy + 16 * s}", "none", 3)
    return out


def balloon(cx, cy):
    return path(f"M{cx} {cy + 24} Q{cx - 6} {cy + 36} {cx + 4} {cy + 44}", "none", 3) + ellipse(cx, cy, 22, 26, RED, 4) + \
        path(f"M{cx - 4} {cy + 24} L{cx + 4} {cy + 24} L{cx} {cy + 30} Z", RED, 3)


def lolly(cx, cy):
    return rect(cx - 3, cy + 6, 6, 40, 3, WHITE, 3) + circle(cx, cy - 4, 24, PURPLE, 4) + \
        path(f"M{cx - 14} {cy - 4} Q{cx} {cy - 22} {cx + 12} {cy - 8} Q{cx} {cy + 8} {cx - 4} {cy - 6}", "none", 4, f'stroke="{WHITE}"').replace(f'stroke="{INK}" ', "")


DRAW = {"miss": miss, "candy": candy, "teddy": lambda x, y: teddy_face(x, y, 0.9), "balloon": balloon, "lolly": lolly}


def wheel():
    c = R + 10
    out = circle(c, c, R, WHITE, 6)
    for a, kind, colour in FIELDS:
        x0, y0 = at_angle(a - 30, R - 14)
        x1, y1 = at_angle(a + 30, R - 14)
        # anticlockwise on screen is the SVG's counter-sweep
        out += f'<path d="M{c} {c} L{x0:.1f} {y0:.1f} A{R - 14} {R - 14} 0 0 0 {x1:.1f} {y1:.1f} Z" fill="{colour}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>\n'
    for a, kind, _ in FIELDS:
        x, y = at_angle(a, R * 0.64)
        out += f'<g transform="rotate({-a} {x:.1f} {y:.1f})">{DRAW[kind](x, y)}</g>\n'
    # light bulbs round the rim
    for i in range(18):
        x, y = at_angle(i * 20 + 10, R - 7)
        out += circle(x, y, 5, YELLOW if i % 2 else WHITE, 2.5)
    return out


def pin():
    # a white arrow on a red hub: the pivot is the hub's middle, at (40, PIN_LEN + 10) of this picture
    w, h = 80, PIN_LEN + 50
    hx, hy = 40, PIN_LEN + 10
    out = path(f"M{hx} 6 L{hx + 30} 62 L{hx + 12} 56 L{hx + 10} {hy} L{hx - 10} {hy} L{hx - 12} 56 L{hx - 30} 62 Z",
               WHITE, 6)
    out += path(f"M{hx} 18 L{hx + 18} 52 L{hx - 18} 52 Z", RED, 0)
    out += f'<path d="M{hx + 4} 70 L{hx + 4} {hy - 30}" stroke="{INK}" stroke-width="3" opacity="0.3"/>\n'
    out += circle(hx, hy, 30, RED, 6) + circle(hx, hy, 10, YELLOW, 4)
    return out, w, h, (hx / w, 1 - hy / h)


def stall():
    bg = rect(-10, -10, 770, 1020, 0, "#7FC8E8", 0)
    # a striped awning and the stall's posts
    for i in range(9):
        bg += path(f"M{i * 90 - 10} 0 L{i * 90 + 80} 0 L{i * 90 + 80} 90 Q{i * 90 + 35} 130 {i * 90 - 10} 90 Z", RED if i % 2 == 0 else WHITE, 4)
    bg += rect(-10, 100, 770, 880, 0, "#FBE9D0", 0) + path("M-10 100 L760 100", "none", 5)
    bg += rect(14, 100, 36, 900, 8, "#E8A07A") + rect(700, 100, 36, 900, 8, "#E8A07A")
    # the wheel's stand
    bg += rect(355, 480, 40, 360, 8, "#B8B2C2")
    # a counter at the bottom
    bg += rect(-10, 830, 770, 180, 0, "#E8A07A") + rect(-10, 830, 770, 26, 0, darker("#E8A07A"), 5)
    bg += "".join(star(x, 920, 16, YELLOW, 3) for x in (80, 240, 510, 670))
    return bg


def teddy_prize():
    # hanging from a string, with a red bow
    out = path("M70 0 L70 40", "none", 4)
    bear = ellipse(70, 118, 44, 40, TEDDY) + ellipse(70, 124, 24, 22, "#F2D3B0", 3)
    bear += circle(28, 146, 16, TEDDY, 4) + circle(112, 146, 16, TEDDY, 4)
    bear += circle(30, 96, 14, TEDDY, 4) + circle(110, 96, 14, TEDDY, 4)
    bear += teddy_face(70, 56, 1.05)
    bear += path("M54 92 L70 100 L86 92 L86 108 L70 100 L54 108 Z", RED, 3.5)
    return out + f'<g transform="translate(0 30)">{bear}</g>\n'


def build():
    L = Level("LevelA55", "A fair stall with a prize wheel. A big white arrow on a red hub sits on top of the wheel, "
              "pointing up at a grey miss. The teddy bear hanging at the side is the big prize; its field is at the "
              "lower left. Spinning the wheel always ends on a miss (the level fails); turning the arrow itself by "
              "5 degrees or more sends it round to the teddy, and wins.")
    L.put("bg", 750, 1000, stall(), 375, 680, "a fair stall: a red and white awning, wooden posts, a counter with stars",
          order=0, script="(background)")
    L.put("prize", 140, 200, teddy_prize(), 610, 330, "the big prize: a teddy bear with a red bow, hanging at the side",
          order=5, script="(scenery)")
    L.put("turntable", 2 * R + 20, 2 * R + 20, wheel(), *WHEEL_AT, "the prize wheel (turntable): six fields, a miss at "
          "the top and another to its right, the teddy at the lower left",
          "turned about its middle by a drag; spun, it lands on a miss", order=10, script="turntable (circle hit shape)", hit=R)
    body, w, h, pivot = pin()
    # the picture's centre sits so that the pivot (the hub) is on the wheel's middle
    cy = WHEEL_AT[1] - round(h * (0.5 - pivot[1]))
    # the hit box runs from the arrow's tip to just below the hub; its offset is from the pivot (the hub)
    tip, foot = cy - h // 2 + 6, WHEEL_AT[1] + 30
    # won: swung round its hub to the teddy (the layout turns a picture about its centre, so the centre moves too)
    end = at_angle(120, WHEEL_AT[1] - cy, *WHEEL_AT)
    e = L.put("pin", w, h, body, WHEEL_AT[0], cy, "the arrow (pin): white, on a red hub in the middle of the wheel",
          "turned about its hub by a drag; when it wins it swings to 120 degrees (the teddy)", order=30, script="pin (box hit shape)",
          pivot=pivot, hit=(76, foot - tip, 0, (tip + foot) // 2 - WHEEL_AT[1]), end_at=(round(end[0]), round(end[1])))
    e.end_rot = -120
    L.point("wheel_middle", *WHEEL_AT, "the wheel's middle, where the arrow's hub sits")
    return L
