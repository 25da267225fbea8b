"""Level77: a four-piece jigsaw of a kennel on a table; when the last piece is in, the puppy pops out of its door."""
from levelart import Level
from scenery import *

CELL, M = 180, 45            # a piece's square, and the margin its knobs need on every side
BOARD_X, BOARD_Y = 195, 270  # the picture's top left corner on the screen (2 x 2 cells)
# Knob or hole on each side (top, right, bottom, left): +1 sticks out, -1 cuts in, 0 straight (the outer edge).
EDGES = {(0, 0): (0, 1, 1, 0), (1, 0): (0, 0, -1, -1), (0, 1): (-1, -1, 0, 0), (1, 1): (1, 0, 0, 1)}
# The knob along one edge: (t along the edge, h outwards), both in edge lengths; cubic segments after the first line.
KNOB = [((0.36, 0),), ((0.41, 0), (0.43, 0.05), (0.40, 0.09)), ((0.34, 0.17), (0.40, 0.22), (0.50, 0.22)),
        ((0.60, 0.22), (0.66, 0.17), (0.60, 0.09)), ((0.57, 0.05), (0.59, 0), (0.64, 0)), ((1, 0),)]


def piece_path(col, row, ox=M, oy=M):
    """The outline of one piece, its square's top left at (ox, oy), drawn clockwise."""
    corners = [(ox, oy), (ox + CELL, oy), (ox + CELL, oy + CELL), (ox, oy + CELL)]
    d = f"M{ox} {oy}"
    for side, sign in enumerate(EDGES[(col, row)]):
        (x0, y0), (x1, y1) = corners[side], corners[(side + 1) % 4]
        ux, uy = (x1 - x0) / CELL, (y1 - y0) / CELL
        nx, ny = uy, -ux  # outwards for a clockwise outline, y down

        def pt(t, h):
            return f"{x0 + ux * t * CELL + nx * h * CELL * sign:.1f} {y0 + uy * t * CELL + ny * h * CELL * sign:.1f}"
        if sign == 0:
            d += f" L{x1} {y1}"
            continue
        for seg in KNOB:
            d += (" L" + pt(*seg[0])) if len(seg) == 1 else (" C" + " ".join(pt(*p) for p in seg))
    return d + " Z"


def bone(cx, cy):
    """A white bone: ink-ringed knobs and shaft, then the same shapes in white over the inner lines."""
    knobs = [(cx - 24, cy - 7), (cx - 24, cy + 7), (cx + 24, cy - 7), (cx + 24, cy + 7)]
    out = "".join(circle(x, y, 9, WHITE, 4) for x, y in knobs) + rect(cx - 26, cy - 8, 52, 16, 4, WHITE, 4)
    out += "".join(circle(x, y, 7, WHITE, 0) for x, y in knobs) + rect(cx - 24, cy - 6, 48, 12, 3, WHITE, 0)
    return out


def picture():
    """The whole picture in board coordinates (360 x 360): sky, sun, cloud, a red-roofed kennel, grass, a bowl."""
    p = sky_gradient("sky77", SKY, "#E4F5FB") + '<rect x="0" y="0" width="360" height="232" fill="url(#sky77)"/>\n'
    p += '<rect x="0" y="228" width="360" height="132" fill="#8CCB6E"/>\n'
    p += path("M0 238 Q90 222 180 236 Q270 250 360 232", "none", 4)
    p += "".join(path(f"M{75 + 52 * c} {72 + 52 * s} L{75 + 66 * c} {72 + 66 * s}", "none", 6)
                 for c, s in ((1, 0), (0.7, 0.7), (0, 1), (-0.7, 0.7), (-1, 0), (-0.7, -0.7), (0, -1), (0.7, -0.7)))
    p += circle(75, 72, 40, YELLOW) + path("M60 78 Q75 90 90 78", "none", 4) + circle(62, 64, 4, INK, 0) + circle(88, 64, 4, INK, 0)
    p += cloud(282, 72, 0.55, WHITE, 4) + path("M226 132 q10 -10 20 0 q10 -10 20 0", "none", 4)
    # the kennel, centred on the board so that every piece holds part of it
    p += rect(96, 164, 168, 150, 10, "#F2B35E") + path("M100 224 L260 224 M100 270 L260 270", "none", 3, 'opacity="0.3"')
    p += path("M146 314 L146 262 Q146 226 180 226 Q214 226 214 262 L214 314 Z", "#4A3F55")
    p += path("M66 184 L180 84 L294 184 Q298 192 288 194 L72 194 Q62 192 66 184 Z", RED)
    p += path("M88 178 L180 100 L272 178", "none", 4, 'opacity="0.35"')
    p += bone(180, 150)
    p += flower(34, 292, PINK) + flower(64, 330, WHITE) + flower(22, 340, YELLOW, ORANGE, 7)
    p += ellipse(312, 330, 36, 14, BLUE) + path("M276 328 Q280 350 312 352 Q344 350 348 328", BLUE)
    p += path("M298 320 l-8 -10 m8 10 l26 -6 m0 0 l6 -10", "none", 4)
    return p


def build():
    L = Level("Level77", "A wooden puzzle board on a table, its four slots drawn in dashes; the four jigsaw pieces of "
              "a picture (a red-roofed kennel in a sunny garden) lie scattered below. Each piece snaps into its own "
              "slot as soon as it comes near; when all four are in, the puppy who lives there pops out of the door.")
    bg = rect(-10, -10, 770, 560, 0, WALL, 0) + '<rect x="-10" y="540" width="770" height="470" fill="#D9B48F"/>\n'
    bg += path("M-10 540 L760 540", "none", 5) + path("M-10 620 L760 620 M-10 760 L760 760 M-10 900 L760 900", "none", 3, 'opacity="0.25"')
    paw = ellipse(75, 98, 16, 13, BROWN, 3) + "".join(ellipse(x, y, 6, 8, BROWN, 3) for x, y in ((57, 78), (69, 70), (81, 70), (93, 78)))
    bg += rect(40, 40, 70, 90, 8, WHITE, 4) + rect(48, 48, 54, 74, 4, "#F9D6E4", 3) + paw
    bg += circle(675, 90, 42, WHITE) + circle(675, 90, 4, INK, 0) + path("M675 90 L675 62 M675 90 L694 100", "none", 5)
    L.put("bg", 750, 1000, bg, 375, 680, "a wall and a wooden table top", order=0, script="(background)")

    bx, by = BOARD_X - 28, BOARD_Y - 28
    board = rect(4, 4, 408, 408, 18, "#C98E5F") + rect(24, 24, 368, 368, 8, CREAM, 4)
    board += path("M14 400 L402 400", "none", 4, 'opacity="0.3"')
    for (c, r) in EDGES:
        board += (f'<path d="{piece_path(c, r, 28 + c * CELL, 28 + r * CELL)}" fill="{GREY}" fill-opacity="0.25" '
                  f'stroke="{INK}" stroke-width="3" stroke-dasharray="10 8" stroke-opacity="0.45"/>\n')
    L.put("board", 416, 416, board, bx + 208, by + 208, "the puzzle board: a wooden frame with the four slots dashed in",
          order=1, script="(board)")

    homes = [(560, 815), (185, 1040), (570, 1040), (190, 835)]
    names = ["sky and sun (top left)", "cloud and bird (top right)", "kennel door, flowers (bottom left)",
             "kennel door, water bowl (bottom right)"]
    pic = picture()
    for i, (c, r) in enumerate(((0, 0), (1, 0), (0, 1), (1, 1))):
        d = piece_path(c, r)
        body = (f'<defs><clipPath id="piece{i}"><path d="{d}"/></clipPath></defs>\n'
                f'<g clip-path="url(#piece{i})"><g transform="translate({M - c * CELL} {M - r * CELL})">{pic}</g></g>\n'
                + path(d, "none", 5))
        cx, cy = BOARD_X + c * CELL + CELL / 2, BOARD_Y + r * CELL + CELL / 2
        L.put(f"piece{i}", CELL + 2 * M, CELL + 2 * M, body, homes[i][0], homes[i][1], f"jigsaw piece: {names[i]}",
              "dragged; snaps onto its slot (0.5 s) once within 0.5 units of it, while still held", order=40 + i,
              layer="tools", script=f"Move[{i}] (DragObject)", hit=(CELL, CELL), end_at=(round(cx), round(cy)))
        L.point(f"position{i}", round(cx), round(cy), f"the slot of Move[{i}]: position[{i}]")

    pup = ellipse(40, 70, 20, 36, "#8A5A3C", 4, 'transform="rotate(18 40 70)"') + \
        ellipse(120, 70, 20, 36, "#8A5A3C", 4, 'transform="rotate(-18 120 70)"')
    pup += ellipse(80, 72, 52, 46, "#F2D2A2") + ellipse(64, 60, 7, 9, INK, 0) + ellipse(96, 60, 7, 9, INK, 0)
    pup += circle(66, 57, 2.5, WHITE, 0) + circle(98, 57, 2.5, WHITE, 0) + ellipse(80, 80, 12, 9, INK, 0)
    pup += path("M68 92 Q80 102 92 92", "none", 4) + path("M76 98 Q80 116 86 98 Z", "#F49A9A", 3)
    pup += ellipse(52, 124, 20, 13, "#F2D2A2") + ellipse(108, 124, 20, 13, "#F2D2A2")
    pup += sparkle(14, 20, 10, YELLOW, 3) + sparkle(150, 26, 8, YELLOW, 3)
    L.put("dog", 160, 140, pup, 375, 562, "the puppy, leaning out of the kennel door with its paws on the sill (Dog)",
          "hidden until the last piece has settled; then shown, bobbing its head", order=60, layer="tools",
          script="Dog", start=False)
    return L
