"""LevelB29: two children in a bunk bed cannot sleep: shut the door, switch off the light, draw the curtain."""
import kit
from kit import Part
from levelart import Level
from scenery import *

WALL_N = "#F3D9B8"
FLOOR_Y = 800                    # where the back wall meets the floor
DOOR = (40, 330, 170, 470)       # x, y, w, h of the doorway
SWITCH = (262, 560)
WINDOW = (258, 214, 200, 226)    # x, y, w, h of the window pane area
BUNK_X = 470
TOP_MATTRESS, LOW_MATTRESS = 560, 900
S = 0.7
GIRL_FRAME = (590, 500)
BOY_FRAME = (590, 840)
NIGHT = "#1E2450"
CURTAIN = "#7B6CC9"
BUNCHED_W = 46                   # the curtain bunched at the left of the rail
PYJAMA_GIRL, PYJAMA_BOY = PINK, BLUE


def background():
    bg = rect(-10, -10, 770, FLOOR_Y - 180 + 10, 0, WALL_N, 0)
    bg += "".join(circle(x, y, 4, darker(WALL_N, 0.92), 0) for x in range(30, 760, 70) for y in range(30, 600, 70))
    bg += rect(-10, FLOOR_Y - 180, 770, 400, 0, FLOOR, 5)
    bg += ellipse(300, FLOOR_Y - 180 + 150, 190, 40, TEAL, 5) + ellipse(300, FLOOR_Y - 180 + 150, 140, 26, "none", 4, 'opacity="0.35"')
    # the doorway into a lit hallway (the door itself is its own object)
    x, y, w, h = DOOR
    y -= 180
    bg += rect(x - 14, y - 14, w + 28, h + 14, 10, WHITE)
    bg += rect(x, y, w, h, 4, "#FFE9A8", 4) + rect(x, y + h - 60, w, 60, 0, "#F0CF86", 0)
    bg += rect(x, y, w, h, 4, "none", 4)
    # the window: a night sky and a big bright moon
    x, y, w, h = WINDOW
    y -= 180
    bg += rect(x - 14, y - 14, w + 28, h + 28, 12, WHITE)
    bg += rect(x, y, w, h, 4, "#2C3470", 4)
    bg += circle(x + 130, y + 80, 46, "#FFF3B0") + circle(x + 114, y + 66, 10, "#F2E08A", 0) + circle(x + 146, y + 100, 7, "#F2E08A", 0)
    bg += "".join(star(sx, sy, 9, YELLOW, 2) for sx, sy in ((x + 40, y + 40), (x + 60, y + 150), (x + 170, y + 180)))
    bg += rect(x + w / 2 - 5, y, 10, h, 0, WHITE, 3) + rect(x, y + h / 2 - 5, w, 10, 0, WHITE, 3)
    bg += rect(x - 24, y + h + 10, w + 48, 18, 6, WHITE)
    bg += rect(x - 30, y - 40, w + 60, 12, 6, BROWN) + circle(x - 30, y - 34, 10, BROWN) + circle(x + w + 30, y - 34, 10, BROWN)
    # the bunk bed's frame behind its mattresses and blankets
    top = TOP_MATTRESS - 180
    low = LOW_MATTRESS - 180
    bg += rect(BUNK_X, top - 200, 24, low - top + 300, 8, BROWN) + rect(720, top - 200, 24, low - top + 300, 8, BROWN)
    bg += rect(BUNK_X, top - 120, 274, 20, 8, BROWN) + rect(BUNK_X, low - 110, 274, 18, 8, darker(BROWN, 0.85))
    return bg


BED_TOP, BED_H = 340, 620       # the box of the bed's front: design y 340 to 960


def bed_front():
    """The mattresses, pillows and blankets (drawn over the children's waists) and the ladder, in a 274 x 620 box."""
    out = ""
    for k, m in enumerate((TOP_MATTRESS - BED_TOP, LOW_MATTRESS - BED_TOP)):
        out += rect(14, m - 8, 246, 30, 12, WHITE)
        out += rect(22, m - 40, 96, 36, 16, WHITE)
        out += path(f"M96 {m - 22} Q176 {m - 40} 256 {m - 22} L258 {m + 14} L94 {m + 14} Z", YELLOW if k == 0 else GREEN)
        out += path(f"M120 {m - 24} Q176 {m - 36} 236 {m - 22}", "none", 3, 'opacity="0.35"')
        out += rect(0, m + 14, 274, 26, 8, BROWN)
    top, low = TOP_MATTRESS - BED_TOP, LOW_MATTRESS - BED_TOP
    out += rect(226, top + 40, 14, low - top - 40, 6, BROWN) + rect(256, top + 40, 14, low - top - 40, 6, BROWN)
    out += "".join(rect(226, r, 44, 10, 4, BROWN, 4) for r in range(top + 90, low, 60))
    return out


SPILL = 130                      # the door's frames reach this far below the doorway (the light on the floor)
DOOR_BOX = (DOOR[2] + 120, DOOR[3] + SPILL)


def door(closed):
    """Both frames in one box: the doorway at its top left, the floor in front of it below."""
    x, y, w, h = DOOR
    if closed:
        out = rect(2, 2, w - 4, h - 4, 6, "#C98B5A")
        out += rect(22, 24, w - 44, h / 2 - 40, 8, "none", 4, 'opacity="0.5"') + rect(22, h / 2 + 10, w - 44, h / 2 - 40, 8, "none", 4, 'opacity="0.5"')
        out += circle(w - 30, h / 2, 10, YELLOW, 4)
        return out
    # swung open into the room (the leaf edge-on at the hinge side), the hallway light spilling onto the floor
    out = path(f"M6 {h} L{w - 6} {h} L{w + 90} {h + SPILL - 10} L-30 {h + SPILL - 10} Z", "#FFE9A8", 0, 'opacity="0.75"')
    out += path(f"M2 2 L40 30 L40 {h - 10} L2 {h - 2} Z", "#C98B5A")
    out += circle(30, h / 2, 6, YELLOW, 3)
    return out


def lamp_glow():
    out = circle(120, 120, 116, "#FFF1A8", 0, 'opacity="0.45"') + circle(120, 120, 70, "#FFF1A8", 0, 'opacity="0.55"')
    return out


def lamp():
    out = path("M60 0 L60 40", "none", 5)
    out += path("M20 84 Q20 40 60 40 Q100 40 100 84 Z", YELLOW) + circle(60, 92, 14, "#FFF8D0", 4)
    return out


def switch_plate():
    return rect(4, 4, 52, 72, 12, WHITE) + rect(18, 16, 24, 48, 8, GREY, 4)


def switch_nub(on):
    return rect(4, 4 if on else 24, 16, 20, 6, YELLOW if on else darker(GREY, 0.8), 4)


def night(w, h):
    return rect(0, 0, w, h, 0, NIGHT, 0, 'opacity="0.6"')


def curtain(w, h, bunched):
    """The curtain on its rail: bunched up at the left, or drawn across (its folds as darker stripes)."""
    out = rect(2, 2, w - 4, h - 4, 10, CURTAIN)
    n = 3 if bunched else 8
    out += "".join(rect(2 + (i + 0.5) * (w - 4) / n - 3, 8, 6, h - 16, 3, darker(CURTAIN, 0.78), 0) for i in range(n))
    out += "".join(circle(x, 10, 7, YELLOW, 3) for x in ((12, w - 12) if bunched else range(14, w, 40)))
    if bunched:
        out += rect(-2, h / 2 - 8, w + 4, 16, 8, YELLOW, 3)
    return out


def kid(kind):
    skin, hair, pj = (SKIN[1], HAIR[3], PYJAMA_GIRL) if kind == "girl" else (SKIN[2], HAIR[1], PYJAMA_BOY)
    parts = kit.standard_parts(skin, hair, pj, "long" if kind == "girl" else "short", eye_kinds=("open",),
                               mouth_kinds=("o",), dress_kind="top", shoes=None)
    # sitting up in bed: the blanket hides the legs; the arms reach up, wide awake
    return [p for p in parts if not p.name.startswith("leg")]


def sleeping_head(kind):
    """The head lying on the pillow, eyes shut, a little smile, sleep marks above it (its box 170 x 150)."""
    skin, hair = (SKIN[1], HAIR[3]) if kind == "girl" else (SKIN[2], HAIR[1])
    parts = kit.standard_parts(skin, hair, WHITE, "long" if kind == "girl" else "short", eye_kinds=("closed",),
                               mouth_kinds=("smile",))
    want = ("hair_back", "head", "hair_front", "eyes_closed", "cheeks", "mouth_smile")
    body = "".join(p.body for p in sorted((p for p in parts if p.name in want), key=lambda p: p.order))
    head = f'<g transform="translate(12 14) rotate(-70 70 80) scale(0.62) translate(-50 -20)">{body}</g>\n'
    z = "".join(path(f"M{x} {y} l{s} 0 l-{s} {s} l{s} 0", "none", 4) for x, y, s in ((118, 30, 16), (142, 8, 12)))
    return head + z


def build():
    L = Level("LevelB29", "Night in a children's bedroom. A girl (top bunk) and a boy (bottom bunk) sit up wide awake: "
              "the door stands open on a lit hallway, the ceiling lamp is on, and a big moon shines through the open "
              "curtain. Tapping the door shuts it, tapping the light switch beside it darkens the room, a swipe to the "
              "right over the window draws the curtain; in any order, and each stays done. After the third the two "
              "lie down asleep.")
    L.put("bg", 750, 1000, background(), 375, 680, "a bedroom: a doorway to a lit hallway, a window with the moon, a "
          "bunk bed's frame, a rug", order=0, script="(background)")
    x, y, w, h = DOOR
    dw, dh = DOOR_BOX
    L.put("door_open", dw, dh, door(False), x + dw // 2, y + dh // 2, "the door standing open on the lit hallway, its "
          "light spilling onto the floor (SwipeSprite frame 0)", "a tap shows frame 1", order=2,
          script="clickDoor (ClickObject), swipeDoorSprite (SwipeSprite)", end=False)
    L.put("door_closed", dw, dh, door(True), x + dw // 2, y + dh // 2, "the door shut (SwipeSprite frame 1)",
          "not an object of its own: the second frame of the door", order=2, start=False)
    L.area("clickDoor", x + w // 2, y + h // 2, w + 20, h, "the door's hit box: the whole doorway")
    L.put("switch", 60, 80, switch_plate(), *SWITCH, "the light switch beside the door", order=3,
          script="clickLightBtn (ClickObject)", hit=(96, 110))
    L.put("nub_on", 24, 48, switch_nub(True), *SWITCH, "the switch's toggle, up: on", "part of lightEffect", order=4,
          end=False)
    L.put("nub_off", 24, 48, switch_nub(False), *SWITCH, "the switch's toggle, down: off", "part of blackEffect",
          order=4, start=False)
    wx, wy, ww, wh = WINDOW
    L.put("curtainOpen", BUNCHED_W, wh + 40, curtain(BUNCHED_W, wh + 40, True), wx - 10 + BUNCHED_W // 2, wy + wh // 2 + 10,
          "the purple curtain bunched up at the left of the window, tied back", "widens with a swipe to the right; "
          "hidden when drawn", order=5, script="curtainOpen", pivot=(0.0, 0.5), end=False)
    L.put("curtainClose", ww + 20, wh + 40, curtain(ww + 20, wh + 40, False), wx + ww // 2, wy + wh // 2 + 10,
          "the curtain drawn across the window", "shown at the bunched width and grows to full width from the left "
          "in 0.4 s", order=5, script="curtainClose", pivot=(0.0, 0.5), start=False)
    L.area("sliderWindow", wx + ww // 2, wy + wh // 2, ww + 80, wh + 60, "the window's swipe area (SliderObject, right)")
    L.value("bunched", BUNCHED_W, "the bunched curtain's width: where the drawn one starts")
    L.value("pullEnough", 40, "a pull this far to the right counts as the swipe when the finger lets go")
    L.put("lamp", 120, 110, lamp(), 640, 230, "a ceiling lamp hanging on its cord", order=6)
    L.put("glow", 240, 240, lamp_glow(), 640, 300, "the lamp's warm glow", "part of lightEffect", order=7, end=False)

    for kind, frame, z in (("girl", GIRL_FRAME, 20), ("boy", BOY_FRAME, 60)):
        L.point(f"{kind}_frame", *frame, f"the {kind}'s frame centre")
        L.character(kind, kid(kind), S, *frame, f"{kind}Bodys (the {kind} sitting up awake)", base_order=z, end_hide=tuple(
            p.name for p in kid(kind)))
    L.put("bed_front", 274, BED_H, bed_front(), BUNK_X + 137, BED_TOP + BED_H // 2, "the bunk's mattresses, pillows, blankets and ladder",
          order=90)
    L.put("girlHead", 170, 150, sleeping_head("girl"), BUNK_X + 70, TOP_MATTRESS - 56, "the girl asleep on her pillow",
          "shown at the end", order=95, script="girlHead", start=False)
    L.put("boyHead", 170, 150, sleeping_head("boy"), BUNK_X + 70, LOW_MATTRESS - 56, "the boy asleep on his pillow",
          "shown at the end", order=95, script="boyHead", start=False)
    L.put("night", 750, 960, night(750, 960), 375, 655, "the room in the dark: a deep blue veil", "blackEffect, shown "
          "when the light is switched off", order=100, start=False)
    return L
