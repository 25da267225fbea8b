"""LevelB37: bedtime in a two-room house. The two children go to the room with the bunk beds, Mum and Dad to the
room with the big bed; each one dragged near the right room walks in, anyone else goes back to where they stood."""
import kit
from levelart import Level
from scenery import *

ROOM_W, ROOM_H = 350, 420
PARENTS = (190, 400)    # beforeRoom: the big bed
KIDS = (560, 400)       # afterRoom: the bunk beds
ROOM_FLOOR = 596        # feet in the rooms
HALL_FLOOR = 1088       # feet downstairs
ADULT, CHILD = 0.85, 0.62
NIGHT = "#3E4A7A"

# name in the script's lists, kit kind, scale, x downstairs, x of its place in its room, the room, looks
PEOPLE = (
    ("girls0", "girl", CHILD, 650, 505, KIDS, (SKIN[0], HAIR[2], PINK)),
    ("boys0", "boy", CHILD, 280, 625, KIDS, (SKIN[0], HAIR[2], GREEN)),
    ("girls1", "woman", ADULT, 100, 122, PARENTS, (SKIN[0], HAIR[3], PURPLE)),
    ("boys1", "man", ADULT, 460, 262, PARENTS, (SKIN[1], HAIR[1], BLUE)),
)
WHO = {"girls0": "the little girl", "boys0": "the little boy", "girls1": "Mum", "boys1": "Dad"}


def feet_to_centre(feet, s):
    return round(feet - (407 - kit.FCY) * s)


def window(x, y):
    out = rect(x, y, 96, 110, 10, NIGHT) + circle(x + 66, y + 32, 16, CREAM, 3)
    out += "".join(star(x + dx, y + dy, 6, YELLOW, 2) for dx, dy in ((24, 30), (40, 76), (76, 88)))
    out += f'<path d="M{x + 48} {y} L{x + 48} {y + 110} M{x} {y + 55} L{x + 96} {y + 55}" stroke="{INK}" stroke-width="4"/>\n'
    return out + rect(x, y, 96, 110, 10, "none")


def parents_room():
    w, h = ROOM_W, ROOM_H
    out = rect(2.5, 2.5, w - 5, h - 5, 14, "#F3E0F0")
    out += rect(2.5, h - 80, w - 5, 77.5, 0, FLOOR, 0) + path(f"M2.5 {h - 80} L{w - 2.5} {h - 80}", "none", 4)
    out += window(40, 60)
    # the big bed, seen from the foot end
    out += rect(150, 150, 180, 150, 18, BROWN)
    out += rect(160, 178, 74, 40, 16, WHITE, 4) + rect(246, 178, 74, 40, 16, WHITE, 4)
    out += rect(140, 220, 200, 120, 16, RED) + path("M140 250 Q240 270 340 250", "none", 3, 'opacity="0.35"')
    out += heart(200, 280, 14, WHITE, 3) + heart(280, 280, 14, WHITE, 3)
    out += rect(136, 330, 208, 30, 10, BROWN)
    # a picture of the two of them
    out += rect(170, 40, 120, 86, 8, YELLOW) + rect(182, 52, 96, 62, 4, SKY, 3)
    out += circle(212, 84, 14, SKIN[0], 3) + circle(248, 84, 14, SKIN[1], 3) + heart(230, 66, 8, RED, 2)
    out += rect(2.5, 2.5, w - 5, h - 5, 14, "none")
    return out


def kids_room():
    w, h = ROOM_W, ROOM_H
    out = rect(2.5, 2.5, w - 5, h - 5, 14, "#DDF1E4")
    out += rect(2.5, h - 80, w - 5, 77.5, 0, FLOOR, 0) + path(f"M2.5 {h - 80} L{w - 2.5} {h - 80}", "none", 4)
    out += window(w - 140, 60)
    # bunk beds
    out += rect(30, 100, 16, 240, 6, BROWN) + rect(176, 100, 16, 240, 6, BROWN)
    for top, colour in ((150, BLUE), (262, YELLOW)):
        out += rect(38, top, 146, 46, 10, colour) + rect(46, top - 14, 48, 24, 10, WHITE, 4)
        out += rect(30, top + 40, 162, 14, 6, BROWN)
    out += "".join(rect(60 + i * 22, 104, 6, 44, 3, BROWN, 3) for i in range(4))
    # toys
    out += circle(260, h - 60, 22, RED) + path(f"M238 {h - 60} Q260 {h - 44} 282 {h - 60}", "none", 3)
    out += circle(310, h - 66, 18, BROWN) + circle(296, h - 84, 8, BROWN, 4) + circle(324, h - 84, 8, BROWN, 4)
    out += circle(304, h - 70, 2.5, INK, 0) + circle(316, h - 70, 2.5, INK, 0)
    out += "".join(star(x, 40, 10, YELLOW, 3) for x in (120, 160, 200))
    out += f'<path d="M110 14 L210 14" stroke="{INK}" stroke-width="4"/>\n' + "".join(
        f'<path d="M{x} 14 L{x} 30" stroke="{INK}" stroke-width="3"/>\n' for x in (120, 160, 200))
    out += rect(2.5, 2.5, w - 5, h - 5, 14, "none")
    return out


def downstairs():
    """750 x 1000 for (375, 680): the night sky and the house, its upper floor empty (the rooms are their own
    pictures), the living room where everyone waits."""
    y = lambda design_y: design_y - 180
    bg = sky_gradient("nightB37", NIGHT, "#7A86B8") + '<rect x="0" y="0" width="750" height="1000" fill="url(#nightB37)"/>\n'
    bg += "".join(star(x, yy, 5, YELLOW, 2) for x, yy in ((40, 12), (700, 20), (380, 8)))
    bg += rect(0, y(180), 750, y(1180) - y(180), 0, darker(WALL, 0.9), 0)
    bg += rect(-5, y(618), 760, 26, 0, BROWN)
    bg += rect(-5, y(644), 760, 500, 0, WALL)
    bg += rect(-5, y(1000), 760, 200, 0, FLOOR) + path(f"M-5 {y(1000)} L755 {y(1000)}", "none", 4)
    # a sofa, a lamp, a clock: the living room
    bg += rect(250, y(860), 250, 90, 24, TEAL) + rect(236, y(900), 278, 80, 20, darker(TEAL, 0.85))
    bg += rect(560, y(760), 12, 220, 4, GREY) + path(f"M530 {y(760)} L602 {y(760)} L588 {y(700)} L544 {y(700)} Z", YELLOW)
    bg += circle(375, y(730), 40, WHITE) + path(f"M375 {y(730)} L375 {y(704)} M375 {y(730)} L393 {y(740)}", "none", 5)
    return bg


def build():
    L = Level("LevelB37", "Bedtime in a house cut open like a doll's house. Upstairs, a room with a big bed (and a "
              "picture of Mum and Dad) and a room with bunk beds and toys; downstairs Mum, Dad, a little girl and a "
              "little boy wait in their pyjamas. Each one dragged near the right room walks in to their own place; "
              "anyone let go elsewhere walks back. With all four in bed the level is won.")
    L.put("bg", 750, 1000, downstairs(), 375, 680, "night sky; the house with its living room downstairs", order=-100,
          script="(background)")
    L.put("beforeRoom", ROOM_W, ROOM_H, parents_room(), *PARENTS, "upstairs left: the room with the big bed (beforeRoom)",
          order=-50, script="beforeRoom")
    L.put("afterRoom", ROOM_W, ROOM_H, kids_room(), *KIDS, "upstairs right: the room with bunk beds and toys (afterRoom)",
          order=-50, script="afterRoom")
    for name, kind, s, x, room_x, room, (skin, hair, colour) in PEOPLE:
        parts = kit.person(kind, skin, hair, colour, categories={"eyes": (("open", "open"),), "face": (("normal", "normal"),)})
        fy = feet_to_centre(HALL_FLOOR, s)
        L.point(f"{name}_frame", x, fy, f"{WHO[name]}'s frame centre downstairs")
        slot = (room_x, feet_to_centre(ROOM_FLOOR, s))
        L.point(f"{name}_place", *slot, f"{WHO[name]}'s frame centre in the room: where they stand once they walk in")
        L.character(name, parts, s, x, fy, f"{WHO[name]} ({name})", base_order=10, end_shift=(slot[0] - x, slot[1] - fy),
                    notes={"leg_left": "swings while walking in", "leg_right": "swings while walking in"})
        bw, bh = round(170 * s), round(400 * s)
        L.area(f"{name}_hit", x, fy, bw, bh, f"{WHO[name]}'s hit box downstairs: the whole figure")
    L.value("radis", 180, "how near its place in its room a person must be let go (1.8 units)")
    return L
