"""The party room behind three layers (a wooden wall, a glass pane, a velvet curtain) and the three cartoon tools that
get through them, drawn alike by LevelA42 (tools from a toolbox) and LevelA42_s (tools from prop buttons)."""
import math
import random

from scenery import *

# the doorway: the three layers fill it, the cake waits behind
OPEN_X, OPEN_Y, OPEN_W, OPEN_H = 375, 560, 400, 460
WOOD = "#C98F5E"
VELVET = "#B8324A"
GLASS = "#CFEFFB"
BRICK = "#D9826B"
MATCH_HEAD = "#E8505B"
STEEL = "#C9D3DE"


def bg_y(y):
    return y - 180


def background():
    """The room: a brick wall with the doorway in it; behind the doorway a party room with bunting."""
    left, top = OPEN_X - OPEN_W / 2, bg_y(OPEN_Y) - OPEN_H / 2
    b = rect(-10, -10, 770, 820, 0, "#FBE3C8", 0)
    # the party room seen through the doorway
    b += rect(left, top, OPEN_W, OPEN_H, 0, "#FFF1DC", 0)
    for i in range(7):
        x = left + 20 + i * 60
        b += path(f"M{x} {top + 40} L{x + 60} {top + 40} L{x + 30} {top + 90} Z", (RED, YELLOW, TEAL, GREEN)[i % 4], 3)
    b += path(f"M{left} {top + 40} L{left + OPEN_W} {top + 40}", "none", 4)
    b += rect(left, top + OPEN_H - 90, OPEN_W, 90, 0, darker(FLOOR, 0.95), 0)
    # bricks round the doorway
    rng = random.Random(42)
    for row, y in enumerate(range(0, 800, 56)):
        off = 0 if row % 2 == 0 else -60
        for x in range(off, 760, 120):
            if left - 10 < x + 60 and x < left + OPEN_W + 10 and top - 10 < y + 28 and y < top + OPEN_H + 10:
                continue
            shade = rng.choice((BRICK, darker(BRICK, 0.92), darker(BRICK, 1.06 if BRICK else 1)))
            b += rect(x + 4, y + 4, 112, 48, 8, shade, 4)
    # the doorway's stone frame
    b += path(f"M{left - 44} {top + OPEN_H} L{left - 44} {top - 10} Q{OPEN_X} {top - 80} {left + OPEN_W + 44} {top - 10} "
              f"L{left + OPEN_W + 44} {top + OPEN_H} L{left + OPEN_W} {top + OPEN_H} L{left + OPEN_W} {top} "
              f"Q{OPEN_X} {top - 34} {left} {top} L{left} {top + OPEN_H} Z", "#E4D8C6")
    # the floor
    b += rect(-10, 790, 770, 230, 0, FLOOR, 5) + rect(-10, 782, 770, 16, 4, "#B07A55", 4)
    b += "".join(f'<path d="M-10 {y} L760 {y}" stroke="{darker(FLOOR, 0.88)}" stroke-width="4"/>\n' for y in (870, 960))
    return b


def cake():
    """A birthday cake on a little table: 260 x 250."""
    out = rect(30, 190, 200, 18, 8, BROWN) + rect(50, 206, 14, 44, 4, BROWN) + rect(196, 206, 14, 44, 4, BROWN)
    out += rect(46, 120, 168, 72, 16, PINK) + rect(66, 66, 128, 60, 14, WHITE)
    out += path("M46 140 Q66 156 86 140 Q106 156 126 140 Q146 156 166 140 Q186 156 214 140", "none", 5)
    out += "".join(circle(x, 96, 6, c, 3) for x, c in ((86, RED), (112, TEAL), (138, YELLOW), (164, GREEN)))
    for x in (100, 130, 160):
        out += rect(x - 5, 34, 10, 34, 4, (BLUE, YELLOW, PURPLE)[(x // 30) % 3], 3)
        out += path(f"M{x} 12 Q{x + 9} 26 {x} 34 Q{x - 9} 26 {x} 12 Z", ORANGE, 3)
    return out


def curtain():
    """A red velvet curtain filling the doorway: gathered at the top, hanging in folds."""
    w, h = OPEN_W, OPEN_H
    out = rect(0, 0, w, h, 0, VELVET, 5)
    out += "".join(path(f"M{x} 24 Q{x - 14} {h / 2} {x} {h - 6}", "none", 5, 'opacity="0.35"') for x in range(40, w, 50))
    out += rect(0, 0, w, 30, 6, darker(VELVET, 0.8), 5)
    out += "".join(circle(x, 15, 6, "#F2C14E", 3) for x in range(30, w, 58))
    return out


def glass_pane():
    """The glass pane over the curtain: see-through blue with two shine streaks."""
    w, h = OPEN_W, OPEN_H
    out = rect(0, 0, w, h, 0, GLASS, 6, 'fill-opacity="0.55"')
    out += path(f"M60 {h - 80} L{w - 140} 70", "none", 14, f'opacity="0.7" stroke="{WHITE}"').replace(f'stroke="{INK}" ', "")
    out += path(f"M110 {h - 50} L{w - 90} 100", "none", 7, f'opacity="0.7" stroke="{WHITE}"').replace(f'stroke="{INK}" ', "")
    return out


def shard_cells(cols=3, rows=3, seed=7):
    """The pane cut into jittered quads: (polygon in pane pixels) for each shard."""
    rng = random.Random(seed)
    w, h = OPEN_W, OPEN_H
    pts = {}
    for j in range(rows + 1):
        for i in range(cols + 1):
            x, y = w * i / cols, h * j / rows
            if 0 < i < cols:
                x += rng.uniform(-w / cols * 0.2, w / cols * 0.2)
            if 0 < j < rows:
                y += rng.uniform(-h / rows * 0.2, h / rows * 0.2)
            pts[i, j] = (x, y)
    return [[pts[i, j], pts[i + 1, j], pts[i + 1, j + 1], pts[i, j + 1]] for j in range(rows) for i in range(cols)]


def crack():
    """The star of cracks where the hammer strikes: 300 x 300."""
    out = circle(150, 150, 22, WHITE, 4, 'opacity="0.9"')
    for k in range(9):
        a = math.radians(k * 40 + 10)
        r1, r2 = 60 + 30 * (k % 3), 130 + 10 * (k % 2)
        mid = (150 + r1 * math.cos(a + 0.12), 150 + r1 * math.sin(a + 0.12))
        end = (150 + r2 * math.cos(a), 150 + r2 * math.sin(a))
        out += line2(f"M150 150 L{mid[0]:.0f} {mid[1]:.0f} L{end[0]:.0f} {end[1]:.0f}", 4, WHITE, 2)
    return out


def scorch():
    """The soot-black ragged rim the fire leaves round the doorway, 440 x 500; all of it hides under the wall."""
    w, h = OPEN_W + 40, OPEN_H + 40
    rng = random.Random(3)
    inner = []
    n = 40
    for k in range(n):
        t = k / n
        # round the doorway's edge, 4 to 18 px inside it
        per = 2 * (OPEN_W + OPEN_H)
        d = t * per
        inset = rng.uniform(4, 18)
        if d < OPEN_W:
            x, y = 20 + d, 20 + inset
        elif d < OPEN_W + OPEN_H:
            x, y = 20 + OPEN_W - inset, 20 + d - OPEN_W
        elif d < 2 * OPEN_W + OPEN_H:
            x, y = 20 + OPEN_W - (d - OPEN_W - OPEN_H), 20 + OPEN_H - inset
        else:
            x, y = 20 + inset, 20 + OPEN_H - (d - 2 * OPEN_W - OPEN_H)
        inner.append(f"{x:.0f} {y:.0f}")
    d = f"M2 2 H{w - 2} V{h - 2} H2 Z M" + " L".join(inner) + " Z"
    return f'<path d="{d}" fill="#2E2433" fill-rule="evenodd" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>\n'


def wall():
    """Wooden planks nailed across the doorway: 440 x 500."""
    w, h = OPEN_W + 40, OPEN_H + 40
    out = ""
    for i, x in enumerate(range(0, w, 55)):
        out += rect(x + 2, 4, 51, h - 8, 8, WOOD if i % 2 == 0 else darker(WOOD, 0.92), 5)
        out += path(f"M{x + 18} 60 Q{x + 26} 90 {x + 20} 130", "none", 3, 'opacity="0.35"')
        out += path(f"M{x + 34} {h - 150} Q{x + 26} {h - 110} {x + 32} {h - 80}", "none", 3, 'opacity="0.35"')
    for y in (70, h - 90):
        out += rect(-2, y, w + 4, 40, 8, darker(WOOD, 0.8), 5)
        out += "".join(circle(x, y + 20, 4, GREY, 2.5) for x in range(28, w, 55))
    return out


def flames(k):
    """Cartoon flames licking up the wall (two poses, k = 0 or 1): 440 x 420."""
    out = ""
    for i, x in enumerate(range(40, 440, 90)):
        hgt = (260 if (i + k) % 2 == 0 else 200) + 40 * k
        top = 400 - hgt
        out += path(f"M{x - 50} 400 Q{x - 60} {top + hgt * 0.45} {x - 10} {top + 30} Q{x} {top} {x + 10} {top + 30} "
                    f"Q{x + 60} {top + hgt * 0.45} {x + 50} 400 Z", ORANGE)
        out += path(f"M{x - 26} 400 Q{x - 30} {top + hgt * 0.6} {x} {top + hgt * 0.35} Q{x + 30} {top + hgt * 0.6} {x + 26} 400 Z",
                    YELLOW, 4)
    return out


def match_svg():
    """A big cartoon match, alight: 150 x 150, held by its end at the lower left."""
    out = line2("M30 130 L104 56", 16, "#F2C98A", 4)
    out += ellipse(110, 50, 16, 20, MATCH_HEAD, 4, 'transform="rotate(45 110 50)"')
    out += path("M112 40 Q96 20 116 4 Q118 20 132 18 Q144 36 124 46 Z", ORANGE, 4)
    out += path("M118 38 Q110 28 120 18 Q124 30 130 30 Q132 38 122 42 Z", YELLOW, 0)
    return out


def hammer_svg():
    """A hammer: 150 x 150, the handle to the lower left."""
    out = line2("M28 132 L96 64", 16, BROWN, 4)
    out += '<g transform="rotate(45 100 54)">' + rect(62, 36, 76, 36, 8, STEEL, 5) + rect(56, 40, 14, 28, 4, STEEL, 4) + \
        path("M72 44 L128 44", "none", 3, 'opacity="0.35"') + "</g>"
    return out


def shears_svg(opened=True):
    """Shears, 150 x 150 (blades to the upper right, handles to the lower left); open or shut for the cutting snip."""
    a = 16 if opened else 3
    out = ""
    for s in (1, -1):
        colour = RED if s == 1 else BLUE
        ring = (70 - 36 + s * 16, 80 + 36 + s * 16)
        out += f'<g transform="rotate({s * a} 70 80)">'
        out += path("M60 76 L132 18 Q144 14 142 28 L80 92 Z", STEEL, 4)
        out += line2(f"M70 80 L{ring[0]:.0f} {ring[1]:.0f}", 9, colour, 3)
        out += f'<circle cx="{ring[0]}" cy="{ring[1]}" r="16" fill="none" stroke="{INK}" stroke-width="14"/>'
        out += f'<circle cx="{ring[0]}" cy="{ring[1]}" r="16" fill="none" stroke="{colour}" stroke-width="7"/>'
        out += "</g>"
    return f'<g transform="translate(8 -4) scale(0.88)">{out}{circle(70, 80, 6, GREY, 3)}</g>'


def room(L):
    """Everything but the tools: the room, the cake, the three layers and what each tool does to its layer."""
    L.put("bg", 750, 1000, background(), 375, 680, "a brick wall with a stone doorway; through it a party room with "
          "bunting; a wooden floor", order=0, script="(background)")
    L.put("cake", 260, 250, cake(), OPEN_X, OPEN_Y + 90, "a birthday cake with three candles on a little table, "
          "behind the curtain", order=10, script="(art)")
    L.put("curtain", OPEN_W, OPEN_H, curtain(), OPEN_X, OPEN_Y, "a red velvet curtain filling the doorway (curtain)",
          "gone when the shears have cut across it", order=20, script="curtain", end=False)
    L.put("glass", OPEN_W, OPEN_H, glass_pane(), OPEN_X, OPEN_Y, "a see-through glass pane over the curtain (glass)",
          "its picture goes when the hammer strikes; then the pane and its shards go", order=30, script="glass", end=False)
    L.group("chip")
    left, top = OPEN_X - OPEN_W / 2, OPEN_Y - OPEN_H / 2
    for i, cell in enumerate(shard_cells()):
        xs, ys = [p[0] for p in cell], [p[1] for p in cell]
        x0, y0, x1, y1 = min(xs), min(ys), max(xs), max(ys)
        w, h = math.ceil(x1 - x0) + 6, math.ceil(y1 - y0) + 6
        d = "M" + " L".join(f"{x - x0 + 3:.1f} {y - y0 + 3:.1f}" for x, y in cell) + " Z"
        body = path(d, GLASS, 4, 'fill-opacity="0.8"') + path(d, "none", 3, f'opacity="0.6" stroke="{WHITE}"').replace(f'stroke="{INK}" ', "")
        L.put(f"chip_{i}", w, h, body, round(left + x0 - 3 + w / 2), round(top + y0 - 3 + h / 2),
              f"shard {i} of the pane (glassChipTran)", "a light body: pushed out from the strike, it falls; gone with "
              "the pane",
              order=31, script="glassChipTran", with_figure="glassChipTran", end=False, hit=10)
    L.put("breakGlassEffect", 300, 300, crack(), OPEN_X, OPEN_Y, "a star of white cracks where the hammer strikes "
          "(breakGlassEffect)", "shown for 0.2 s", order=33, script="breakGlassEffect", start=False, end=False)
    L.put("scorch", OPEN_W + 40, OPEN_H + 40, scorch(), OPEN_X, OPEN_Y, "the soot-black ragged rim round the doorway "
          "that the fire leaves (hidden under the wall until it burns)", order=35, script="(art)")
    L.put("wall", OPEN_W + 40, OPEN_H + 40, wall(), OPEN_X, OPEN_Y, "wooden planks nailed across the doorway "
          "(wallSpriteRender)", "fades out as it burns", order=40, script="wallSpriteRender", end=False)
    for k in (0, 1):
        L.put(f"fire{k + 1}", 440, 420, flames(k), OPEN_X, OPEN_Y + 30, f"cartoon flames up the wall, pose {k + 1} "
              "(fireEffectAnimator's sprite)", "flickers between the two poses; fades out once the wall has gone",
              order=45, script="fireEffectAnimator", start=False, end=False)
    for k, opened in enumerate((True, False)):
        L.put(f"shearsMode{'Open' if opened else 'Shut'}", 150, 150, shears_svg(opened), OPEN_X - OPEN_W // 2 + 20, OPEN_Y,
              f"the shears cutting across the curtain, {'open' if opened else 'shut'} (shearsMode)",
              "snips as it moves from the curtain's left edge to its right", order=50, script="shearsMode",
              start=False, end=False)
    L.point("targetPoint", OPEN_X, OPEN_Y, "where a tool goes when it is used: the middle of the doorway")
    L.point("shearsTarget", OPEN_X + OPEN_W // 2 - 20, OPEN_Y, "the x the cutting shears move to: the curtain's right edge")


TOOLS = (("dragFire", match_svg, "a big match, alight (dragFire)"),
         ("dragHammer", hammer_svg, "a hammer with a steel head (dragHammer)"),
         ("dragShears", lambda: shears_svg(True), "a pair of open shears (dragShears)"))


def tools(L, spots, order=110, shown=True):
    """The three tools, each centred on its spot."""
    for (name, draw, what), (x, y) in zip(TOOLS, spots):
        L.put(name, 150, 150, draw(), x, y, what, "dragged; let go, it is used if it is the next one in the order "
              "fire, hammer, shears, and bounces back otherwise", order=order, layer="tools", script=name,
              start=shown, end=False, hit=(130, 130))
