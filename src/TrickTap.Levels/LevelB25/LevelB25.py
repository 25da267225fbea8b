"""LevelB25: a wooden doll lies in pieces in a toy box; each piece goes on its faint shape, and she wakes up."""
import kit
from levelart import Level
from scenery import *

S = 1.2
FRAME = (375, 555)              # the doll's frame centre once put together
SKIN_, HAIR_, DRESS = SKIN[0], HAIR[2], PURPLE

# The pieces, back to front (the order they are drawn in once in place), the kit parts each is made of, and where it
# lies in the toy box at the start.
PIECES = (
    ("legs", ("leg_left", "leg_right", "shoe_left", "shoe_right"), (118, 985), "her legs and red shoes"),
    ("arm_left", ("arm_left",), (245, 975), "her left arm"),
    ("arm_right", ("arm_right",), (505, 975), "her right arm"),
    ("body", ("body", "neck"), (640, 985), "her purple dress"),
    ("head", ("hair_back", "head", "hair_front", "eyes_closed", "cheeks", "mouth_smile"), (375, 990),
     "her head: blonde hair, eyes shut, a little smile"),
)
# Wooden pegs where the pieces join (frame coordinates), so the pieces read as a toy's.
PEGS = {"legs": ((103, 304), (137, 304)), "arm_left": ((70, 207),), "arm_right": ((170, 207),), "body": ((120, 192),)}
WOOD = "#C98B5A"
GRAB = {"arm_left": (96, 150), "arm_right": (96, 150)}   # thin pieces get a wider hit box


def union(parts):
    x0 = min(p.box[0] for p in parts)
    y0 = min(p.box[1] for p in parts)
    x1 = max(p.box[0] + p.box[2] for p in parts)
    y1 = max(p.box[1] + p.box[3] for p in parts)
    return x0, y0, x1 - x0, y1 - y0


def piece(parts, name, names):
    """One drawing of several kit parts, cut to their joint box: (w, h, svg body, centre offset from the frame centre)."""
    chosen = sorted((p for p in parts if p.name in names), key=lambda p: p.order)
    x, y, w, h = union(chosen)
    pegs = "".join(circle(px, py, 7, WOOD, 3) for px, py in PEGS.get(name, ()))
    body = f'<g transform="scale({S}) translate({-x} {-y})">\n' + "".join(p.body for p in chosen) + pegs + "</g>\n"
    return round(w * S), round(h * S), body, ((x + w / 2 - kit.FCX) * S, (y + h / 2 - kit.FCY) * S)


def background():
    bg = rect(-10, -10, 770, 1020, 0, "#DDEFF5", 0)
    bg += "".join(rect(x, -10, 40, 1020, 0, WHITE, 0, 'opacity="0.45"') for x in range(20, 760, 90))
    bg += rect(-10, 620, 770, 400, 0, FLOOR, 5)
    # a round rug under the doll's stand and a toy box at the bottom
    bg += ellipse(375, 640, 250, 44, RED, 5) + ellipse(375, 640, 200, 30, "none", 4, 'opacity="0.35"')
    bg += rect(20, 690, 710, 240, 30, "#F2B65A") + rect(20, 690, 710, 44, 22, darker("#F2B65A", 0.85))
    bg += "".join(star(x, 850, 16, YELLOW, 3) for x in (80, 670))
    bg += rect(36, 748, 678, 168, 20, darker("#F2B65A", 0.75), 4)
    # a shelf with a teddy, up left
    bg += rect(40, 150, 200, 18, 6, BROWN) + circle(110, 110, 34, BROWN) + circle(88, 80, 12, BROWN) + circle(132, 80, 12, BROWN)
    bg += circle(100, 106, 4, INK, 0) + circle(120, 106, 4, INK, 0) + ellipse(110, 122, 10, 7, "#E2B9A0", 3)
    return bg


def build():
    L = Level("LevelB25", "A playroom. A wooden doll has come apart: her legs, two arms, dress and head lie in the toy "
              "box at the bottom, and a faint shape of each piece shows where it goes on the rug. Each piece is "
              "dragged; let go near its own shape it glides into place, anywhere else it returns. With the last "
              "piece in place the doll wakes up, smiling.")
    L.put("bg", 750, 1000, background(), 375, 680, "a playroom: striped wall, a rug, a toy box, a teddy on a shelf",
          order=0, script="(background)")
    doll = kit.standard_parts(SKIN_, HAIR_, DRESS, eye_kinds=("closed",))
    fx, fy = FRAME
    for i, (name, names, (tx, ty), what) in enumerate(PIECES):
        w, h, body, (ox, oy) = piece(doll, name, names)
        px, py = round(fx + ox), round(fy + oy)
        L.put(f"place_{name}", w, h, f'<g opacity="0.22">{body}</g>', px, py, f"a faint shape of {what}, where it goes",
              "child of its place; hidden with the places at the end", order=1, end=False)
        L.point(f"point_{name}", px, py, f"bodyPoints[{i}]: the place of {what}")
        L.put(f"part_{name}", w, h, body, tx, ty, f"{what} (a piece of the doll)",
              f"dragged (dragObjects[{i}]); let go within radis of its place it glides there in 0.5 s", order=0,
              layer="Default", script=f"dragObjects[{i}] (DragObject)", hit=GRAB.get(name), end_at=(px, py), end=False)
    awake = kit.standard_parts(SKIN_, HAIR_, DRESS, eye_kinds=("happy",), mouth_kinds=("open",))
    L.character("girl", awake, S, fx, fy, "girl (the doll awake)", base_order=2, figure_hidden="girl")
    L.point("girl_frame", fx, fy, "the awake doll's frame centre")
    L.value("radis", 60, "how close to its place a piece must be let go")
    return L
