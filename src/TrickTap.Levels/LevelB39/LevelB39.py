"""LevelB39: a locked sliding door. The crowbar on the floor does nothing; the key is under the cardboard box:
move the box, take the key to the lock, and the door slides open onto the garden."""
from levelart import Level
from scenery import *

DOORWAY = (520, 650, 220, 420)   # centre and size
DOOR = (520, 650)
DOOR_W, DOOR_H = 240, 440
KEYHOLE = (438, 668)
BOX = (190, 900)
KEY_TIP = (240, 936)             # the key lies under the box, its bit to the right
KEY_W, KEY_H = 140, 56
CROWBAR = (560, 1020)


def room():
    y = lambda design_y: design_y - 180
    x0, yc, w, h = DOORWAY
    top, left = yc - h / 2, x0 - w / 2
    bg = rect(-5, -5, 760, y(880) + 5, 0, WALL, 0)
    bg += "".join(rect(xx, -5, 40, y(880) + 5, 0, WHITE, 0, 'opacity="0.25"') for xx in range(30, 750, 110))
    bg += rect(-5, y(880), 760, 330, 0, FLOOR, 4) + rect(-5, y(866), 760, 20, 4, darker(WALL, 0.8), 4)
    bg += "".join(f'<path d="M{xx} {y(880)} L{xx - 60} {y(1180)}" stroke="{INK}" stroke-width="3" opacity="0.2"/>\n' for xx in range(60, 820, 150))
    # the doorway and the garden beyond it
    g = sky_gradient("gardenB39", "#8FD3F4", "#E6F6FB")
    bg += g + f'<rect x="{left}" y="{y(top)}" width="{w}" height="{h}" fill="url(#gardenB39)"/>\n'
    bg += circle(left + 160, y(top) + 70, 30, YELLOW, 4)
    bg += path(f"M{left} {y(top) + 300} Q{left + 110} {y(top) + 250} {left + w} {y(top) + 290} L{left + w} {y(top) + h} L{left} {y(top) + h} Z", GRASS, 4)
    bg += flower(left + 60, y(top) + 350, PINK) + flower(left + 150, y(top) + 370, WHITE) + tree(left + 70, y(top) + 250, 0.5)
    bg += rect(left - 14, y(top) - 14, w + 28, h + 14, 8, "none", 14, f'stroke="{BROWN}"').replace(f'stroke="{INK}" ', "")
    bg += rect(left - 21, y(top) - 21, w + 42, h + 21, 10, "none", 5) + rect(left - 7, y(top) - 7, w + 14, h + 7, 4, "none", 4)
    # the rail the door hangs from
    bg += rect(380, y(top) - 48, 380, 18, 8, GREY)
    # a picture and a shelf make it a room
    bg += rect(70, y(420), 170, 130, 10, YELLOW) + rect(86, y(436), 138, 98, 4, SKY, 4)
    bg += path(f"M90 {y(530)} L140 {y(470)} L175 {y(505)} L195 {y(485)} L222 {y(530)} Z", GREEN, 3)
    bg += rect(60, y(650), 200, 16, 6, BROWN) + rect(80, y(610), 40, 40, 8, RED, 4) + rect(140, y(600), 30, 50, 6, TEAL, 4) + circle(215, y(625), 22, ORANGE, 4)
    return bg


def door():
    w, h = DOOR_W, DOOR_H
    out = rect(4, 24, w - 8, h - 28, 10, "#C98D5E")
    out += "".join(f'<path d="M{x} 30 L{x} {h - 6}" stroke="{INK}" stroke-width="3" opacity="0.3"/>\n' for x in range(44, w - 20, 40))
    out += path(f"M14 60 L{w - 14} 60 M14 {h - 60} L{w - 14} {h - 60} M20 64 L{w - 20} {h - 64}", "none", 5)
    out += circle(50, 14, 12, GREY, 4) + circle(w - 50, 14, 12, GREY, 4) + rect(44, 10, 12, 20, 4, GREY, 3) + rect(w - 56, 10, 12, 20, 4, GREY, 3)
    # the lock plate with its keyhole, near the door's left edge
    kx, ky = KEYHOLE[0] - (DOOR[0] - w / 2), KEYHOLE[1] - (DOOR[1] - h / 2)
    out += rect(kx - 26, ky - 44, 52, 88, 12, YELLOW) + circle(kx, ky - 6, 9, INK, 0) + path(f"M{kx - 5} {ky} L{kx + 5} {ky} L{kx + 3} {ky + 20} L{kx - 3} {ky + 20} Z", INK, 0)
    out += rect(kx - 12, ky + 52, 24, 60, 10, GREY, 4)
    return out


def box():
    w, h = 220, 170
    out = rect(6, 30, w - 12, h - 36, 8, "#D9A86C")
    out += path(f"M6 30 L30 6 L{w - 30} 6 L{w - 6} 30 Z", "#E8BD85")
    out += rect(w / 2 - 18, 30, 36, h - 36, 0, "#C9955A", 3) + path(f"M{w / 2 - 18} 30 L{w / 2 + 18} 30", "none", 3)
    out += path(f"M20 {h - 20} L{w - 20} {h - 20}", "none", 3, 'opacity="0.3"')
    out += path("M40 70 L70 70 M40 86 L62 86", "none", 4, 'opacity="0.4"')
    return out


def key():
    """A gold key lying on its side, its bit at the right end (the pivot)."""
    w, h = KEY_W, KEY_H
    out = circle(28, h / 2, 22, YELLOW) + circle(28, h / 2, 8, WHITE, 4)
    out += rect(46, h / 2 - 7, w - 52, 14, 6, YELLOW) + rect(w - 34, h / 2 + 4, 10, 16, 3, YELLOW, 4) + rect(w - 18, h / 2 + 4, 10, 12, 3, YELLOW, 4)
    return out


def crowbar():
    """A red crowbar: a thick bar with a hook at one end and a split claw at the other."""
    out = line2("M40 54 Q12 56 12 36 Q12 18 32 22 L192 22", 16, RED, 5)
    out += path("M190 12 L214 6 L212 18 L200 22 L212 26 L214 38 L190 32 Z", GREY, 4)
    return out


def build():
    L = Level("LevelB39", "A room with a locked sliding door on a rail; the garden shows through its doorway once it "
              "slides away. A cardboard box sits on the floor with the key hidden under it; a red crowbar lies by the "
              "door. The crowbar can be moved but does nothing. Move the box, drag the key's bit to the keyhole, and "
              "the door slides open.")
    L.put("bg", 750, 1000, room(), 375, 680, "a room: wall, floor, a shelf and a picture; the doorway shows the garden",
          order=-100, script="(background)")
    L.put("door", DOOR_W, DOOR_H, door(), *DOOR, "the wooden sliding door hanging from its rail, with a gold lock plate",
          "slides right to doorTarget's x over 0.5 s once unlocked", order=5, script="door", end_at=(770, DOOR[1]))
    L.point("lockPoint", *KEYHOLE, "the keyhole (a child of the door)")
    L.point("doorTarget", 770, DOOR[1], "the x the door slides to")
    kx, ky = KEY_TIP
    L.put("key", KEY_W, KEY_H, key(), kx - KEY_W // 2, ky, "the gold key, hidden under the box (dragKey)",
          "dragged once the box has been let go; its bit must come near the keyhole", order=10, script="dragKey",
          layer="Bg", pivot=(1.0, 0.5), hit=(KEY_W + 20, KEY_H + 30, -(KEY_W // 2), 0), end=False)
    L.put("box", 220, 170, box(), *BOX, "a cardboard box on the floor (dragBox)", "dragged anywhere; lets the key go",
          order=20, script="dragBox", end_at=(190, 1040))
    L.put("crowbar", 220, 70, crowbar(), *CROWBAR, "a red crowbar on the floor (crowfoot)", "dragged anywhere; does nothing",
          order=15, script="crowfoot", hit=(220, 90))
    L.value("radis", 45, "how near the keyhole the key's bit must come (design pixels)")
    return L
