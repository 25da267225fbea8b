"""LevelA67: a washing machine that will not start; its plug lies on the floor and the socket is further along the
wall, out of sight. Slide the room, plug it in, and it runs."""
from levelart import Level
from scenery import *

MOVE = 420                     # how far the room slides to bring the socket into view (design px)
LEFT = -440                    # the room's left end (design x at rest)
FLOOR_Y = 1000
LINE_Y = 958                   # the plug's line: the plug, the cable and the socket share it
MACHINE = (565, FLOOR_Y)       # the middle of its bottom edge (it rocks on the floor)
MACHINE_W, MACHINE_H = 300, 370
PLUG = (330, LINE_Y)
SOCKET = (-290, LINE_Y)
CABLE_FROM = (430, LINE_Y)     # where the cable leaves the machine
WALL_TILE = "#E7F2F7"


def room():
    """The laundry room, wider than the screen: at rest x 0..750 shows; the part left of 0 holds the socket."""
    w, h = 750 - LEFT + 10, 1000
    ox = -LEFT                  # design x 0 in this picture
    top = 180
    out = rect(0, 0, w, h, 0, WALL_TILE, 0)
    out += "".join(f'<path d="M{x} 0 L{x} {FLOOR_Y - top}" stroke="{WHITE}" stroke-width="4"/>\n' for x in range(30, w, 80))
    out += "".join(f'<path d="M0 {y} L{w} {y}" stroke="{WHITE}" stroke-width="4"/>\n' for y in range(60, FLOOR_Y - top, 80))
    out += rect(0, FLOOR_Y - top - 22, w, 22, 0, darker(WALL, 0.9), 4)
    out += rect(-5, FLOOR_Y - top, w + 10, 200, 0, FLOOR, 4)
    out += "".join(f'<path d="M{x} {FLOOR_Y - top} L{x - 60} {h}" stroke="{INK}" stroke-width="3" opacity="0.2"/>\n' for x in range(40, w + 60, 110))
    # a window and a shelf over the machine
    out += rect(ox + 90, 120, 220, 200, 12, WHITE) + rect(ox + 106, 136, 188, 168, 6, SKY, 4)
    out += cloud(ox + 180, 210, 0.35, WHITE, 3) + f'<path d="M{ox + 200} 136 L{ox + 200} 304" stroke="{INK}" stroke-width="4"/>\n'
    out += rect(ox + 440, 300, 260, 18, 6, BROWN)
    out += rect(ox + 470, 232, 50, 70, 10, BLUE) + rect(ox + 482, 216, 26, 20, 6, WHITE, 4)
    out += rect(ox + 540, 250, 70, 52, 12, PINK) + rect(ox + 630, 240, 44, 62, 10, YELLOW)
    # a basket of clothes beside the machine
    bx = ox + 90
    out += path(f"M{bx} {FLOOR_Y - top - 120} L{bx + 150} {FLOOR_Y - top - 120} L{bx + 134} {FLOOR_Y - top - 4} L{bx + 16} {FLOOR_Y - top - 4} Z", "#E9C89A")
    out += path(f"M{bx + 10} {FLOOR_Y - top - 120} Q{bx + 40} {FLOOR_Y - top - 170} {bx + 80} {FLOOR_Y - top - 130} Q{bx + 110} {FLOOR_Y - top - 180} {bx + 146} {FLOOR_Y - top - 120} Z", RED)
    out += path(f"M{bx + 50} {FLOOR_Y - top - 124} Q{bx + 70} {FLOOR_Y - top - 150} {bx + 100} {FLOOR_Y - top - 124} Z", BLUE, 4)
    out += "".join(f'<path d="M{bx + 20 + k * 22} {FLOOR_Y - top - 104} L{bx + 26 + k * 20} {FLOOR_Y - top - 14}" stroke="{INK}" stroke-width="3" opacity="0.35"/>\n' for k in range(6))
    # the hidden part: a plant and a picture by the socket
    px = ox + SOCKET[0]
    out += rect(px - 120, 200, 150, 120, 10, YELLOW) + rect(px - 108, 212, 126, 96, 4, "#FFF1C9", 4)
    out += circle(px - 45, 260, 22, ORANGE, 4) + path(f"M{px - 100} 300 L{px - 70} 272 L{px - 50} 290 L{px - 30} 270 L{px + 10} 300 Z", GREEN, 3)
    out += path(f"M{px + 60} {FLOOR_Y - top - 4} L{px + 70} {FLOOR_Y - top - 90} L{px + 140} {FLOOR_Y - top - 90} L{px + 150} {FLOOR_Y - top - 4} Z", ORANGE)
    out += "".join(ellipse(px + 105 + dx, FLOOR_Y - top - 120 + dy, 16, 34, GREEN, 4, f'transform="rotate({r} {px + 105 + dx} {FLOOR_Y - top - 120 + dy})"')
                   for dx, dy, r in ((-28, 0, -30), (0, -16, 0), (28, 0, 30)))
    return w, h, out


def socket():
    out = rect(4, 4, 92, 92, 18, WHITE) + rect(16, 16, 68, 68, 34, "#EDEAF0", 4)
    out += rect(34, 36, 8, 22, 4, INK, 0) + rect(58, 36, 8, 22, 4, INK, 0) + circle(50, 70, 5, INK, 0)
    return out


def plug(plugged):
    w, h = 130, 70
    out = ""
    if not plugged:
        out += rect(4, 22, 34, 8, 4, GREY, 3) + rect(4, 40, 34, 8, 4, GREY, 3)
    out += path(f"M34 8 L96 14 Q108 16 108 28 L108 42 Q108 54 96 56 L34 62 Q26 62 26 52 L26 18 Q26 8 34 8 Z", WHITE)
    out += rect(104, 24, 24, 22, 8, darker(GREY, 0.85), 4)
    out += "".join(f'<path d="M{x} 20 L{x} 50" stroke="{INK}" stroke-width="3" opacity="0.3"/>\n' for x in (46, 58, 70))
    if plugged:
        out += circle(88, 35, 8, GREEN, 3) + circle(88, 35, 14, GREEN, 0, 'opacity="0.35"')
    return w, h, out


def cable():
    """A straight stretch of cable, 100 px long, drawn along its own y axis (the script stretches it to the plug)."""
    return 16, 100, rect(2, -6, 12, 112, 6, "#4A4E69", 3)


def machine(running):
    w, h = MACHINE_W, MACHINE_H
    out = rect(6, 8, w - 12, h - 26, 22, WHITE)
    out += rect(6, h - 34, w - 12, 16, 6, darker(GREY, 0.9), 4) + rect(30, h - 22, 40, 18, 6, GREY, 4) + rect(w - 70, h - 22, 40, 18, 6, GREY, 4)
    out += rect(6, 8, w - 12, 82, 22, "#EDEAF0")
    out += f'<path d="M6 90 L{w - 6} 90" stroke="{INK}" stroke-width="5"/>\n'
    # detergent drawer and display
    out += rect(24, 26, 80, 44, 8, WHITE, 4) + rect(36, 42, 56, 10, 5, GREY, 3)
    disp = "#2F5D50" if running else "#4A4E69"
    out += rect(120, 30, 80, 36, 8, disp, 4)
    if running:
        out += rect(130, 42, 24, 12, 3, "#8FF0A4", 0) + rect(160, 42, 12, 12, 3, "#8FF0A4", 0) + rect(178, 42, 12, 12, 3, "#8FF0A4", 0)
    return w, h, out


def door(cx, cy):
    r = 96
    out = circle(cx, cy, r, GREY)
    out += circle(cx, cy, r - 22, "#BFD9E8", 4, 'fill-opacity="0.45"')
    out += path(f"M{cx - 50} {cy - 40} Q{cx - 30} {cy - 60} {cx - 6} {cy - 64}", "none", 6, f'opacity="0.8" stroke="{WHITE}"').replace(f'stroke="{INK}" ', "")
    out += rect(cx + r - 14, cy - 22, 18, 44, 8, darker(GREY, 0.85), 4)
    return out


def clothes(cx, cy):
    out = path(f"M{cx - 60} {cy + 24} Q{cx - 30} {cy - 10} {cx} {cy + 20} Q{cx + 30} {cy - 6} {cx + 58} {cy + 28} Q{cx + 40} {cy + 58} {cx} {cy + 60} Q{cx - 44} {cy + 58} {cx - 60} {cy + 24} Z", RED, 4)
    out += path(f"M{cx - 36} {cy + 30} Q{cx - 10} {cy + 10} {cx + 20} {cy + 36} Q{cx} {cy + 50} {cx - 30} {cy + 46} Z", YELLOW, 3)
    return out


def swirl(cx, cy):
    """Water and suds going round in the drum (the machine's "Bg", shown once it runs)."""
    r = 70
    out = circle(cx, cy, r, WATER, 0, 'opacity="0.85"')
    out += path(f"M{cx - 50} {cy} Q{cx - 40} {cy - 44} {cx} {cy - 46} M{cx + 50} {cy} Q{cx + 40} {cy + 44} {cx} {cy + 46}", "none", 6, f'stroke="{WHITE}"').replace(f'stroke="{INK}" ', "")
    out += "".join(circle(cx + dx, cy + dy, rr, WHITE, 3, 'fill-opacity="0.8"') for dx, dy, rr in ((-20, 20, 12), (24, -10, 9), (10, 30, 7), (-30, -20, 8), (34, 26, 6)))
    return out


def build():
    L = Level("LevelA67", "A laundry room with a washing machine full of dirty clothes. Its buttons and door do nothing "
              "(wrong: the mark shows and play goes on): it is not plugged in. Its plug lies on the floor; the socket "
              f"is on the wall {-SOCKET[0]} px left of the screen. Swiping the room to the right slides it into view "
              "(the plug stays where it is and its cable stretches), then the plug can be dragged left into the socket; "
              "the room slides back and the machine runs, shaking.")
    w, h, body = room()
    L.put("room", w, h, body, round(LEFT + w / 2 - 5), 680, "the laundry room: tiled wall, window, shelf, a basket of clothes; "
          "further left a picture, a plant and the socket", "slides with screenTran", order=0, script="screenTran (child)")
    L.put("socket", 100, 100, socket(), *SOCKET, "a wall socket just above the floor (scoketTran)", "slides with the room",
          order=3, script="scoketTran")
    cw, ch, cb = cable()
    L.put("cable", cw, ch, cb, CABLE_FROM[0], CABLE_FROM[1] - ch // 2, "the machine's cable, along the floor to the plug "
          "(lineTran)", "stretched along its local y from the machine to the plug every frame; turned -90 degrees",
          order=4, script="lineTran", pivot=(0.5, 0))
    mx, my = MACHINE
    for running in (False, True):
        mw, mh, mb = machine(running)
        cx, cy = mw / 2, 90 + (mh - 26 - 90) / 2 + 6
        if not running:
            mb += circle(cx, cy, 80, "#DDEAF5", 0) + clothes(cx, cy)
        else:
            mb += circle(cx, cy, 80, "#DDEAF5", 0)
        name = "washer_running" if running else "washer"
        L.put(name, mw, mh, mb, mx, my - mh // 2, "the washing machine, " + ("running: display lit" if running else
              "off, full of dirty clothes (washerSwipeSprite)"), "rocks on the floor when it starts" if not running else
              "the next frame of washerSwipeSprite", order=10, script="washerSwipeSprite" if not running else "(sprite only)",
              pivot=(0.5, 0), start=not running)
    drum = (mx, my - MACHINE_H + round(cy))
    L.put("drum", 180, 180, swirl(90, 90), *drum, "water and suds swirling in the drum (the machine's child \"Bg\")",
          "shown 0.2 s after it starts; turns", order=11, script="washerSwipeSprite/Bg", start=False)
    L.put("door", 220, 220, door(110, 110), *drum, "the machine's round glass door (a wrong tap)",
          "a tap shows the wrong mark", order=12, layer="Default", script="clickObjects[0] (ClickObject)", hit=85)
    dial = rect(4, 4, 52, 52, 26, GREY) + rect(26, 8, 8, 22, 4, INK, 0)
    L.put("dial", 60, 60, dial, mx + 78, my - MACHINE_H + 48, "the programme dial (a wrong tap)", "a tap shows the wrong mark",
          order=12, layer="Default", script="clickObjects[1] (ClickObject)", hit=40)
    power = circle(26, 26, 22, RED) + path("M26 14 L26 26 M18 18 Q12 30 20 38 Q26 42 32 38 Q40 30 34 18", "none", 4).replace(INK, WHITE)
    L.put("power", 52, 52, power, mx + 128, my - MACHINE_H + 48, "the red power button (a wrong tap)",
          "a tap shows the wrong mark", order=12, layer="Default", script="clickObjects[2] (ClickObject)", hit=36)
    pw, ph, pb = plug(False)
    L.put("plug", pw, ph, pb, *PLUG, "the plug lying on the floor, prongs to the left (plugTran)", "dragged only to the left "
          "along its line, once the socket is in view", order=20, layer="tools", script="plugTran (DragObject, SwipeSprite)",
          hit=(pw + 20, ph + 30), end_at=SOCKET)
    pw, ph, pb = plug(True)
    L.put("plug_in", pw, ph, pb, *PLUG, "the plug pushed in, its light on (the next frame)", order=20, layer="tools",
          script="(sprite only)", start=False)
    L.point("targetTran", 375 + MOVE, 667, "the x the view slides to, to show the socket")
    L.area("sliderObject", 375, 650, 750, 950, "where a swipe to the right slides the room")
    L.value("cable_turn", -90, "degrees the cable is turned, so that its length (its y axis) runs left along the floor")
    L.value("swipe_enough", 110, "a pull this long to the right (design px) counts as the swipe")
    L.value("radis", 50, "how close the plug must come to the socket (design px)")
    return L
