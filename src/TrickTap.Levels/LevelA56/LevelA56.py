"""LevelA56: a playroom, a girl with a star on her dress and a boy with a heart on his top, and six toys on the floor.
Each toy carries its owner's sign: the football, the rocket and the cap have stars (hers), the teddy, the bunny and
the backpack have hearts (his). Dragged to its owner a toy is theirs; to the other child it comes back."""
import kit
from kit import Part
from levelart import Level
from scenery import *

GIRL_AT, BOY_AT, S = (165, 590), (585, 590), 1.2
STAR_BLUE = BLUE
HEART_PINK = "#F49AC1"
FACES = (("normal", "open"), ("funny", "closed"), ("amaze", "surprised"), ("happly", "happy"))


def playroom():
    bg = rect(-10, -10, 770, 700, 0, WALL, 0)
    # a window with sky, a shelf with blocks
    bg += rect(270, 40, 210, 170, 12, WHITE) + rect(286, 56, 178, 138, 6, SKY, 4) + cloud(350, 110, 0.45, WHITE, 3)
    bg += path("M375 56 L375 194 M286 125 L464 125", "none", 5)
    bg += rect(250, 300, 250, 18, 6, BROWN) + rect(276, 256, 44, 44, 6, RED, 4) + rect(330, 266, 34, 34, 6, YELLOW, 4) + \
        path("M380 300 L404 256 L428 300 Z", GREEN, 4)
    bg += rect(-10, 560, 770, 460, 0, FLOOR) + path("M-10 560 L760 560", "none", 5)
    bg += ellipse(375, 820, 350, 100, "#E8C6A0", 4) + ellipse(375, 820, 270, 70, "#F2D6B6", 3)     # a round rug
    return bg


def emblem_star():
    return star(120, 236, 22, YELLOW, 4)


def emblem_heart():
    return heart(120, 230, 16, RED, 4)


def kid(kind, skin, hair, colour, emblem):
    parts = kit.person(kind, skin, hair, colour, categories={})
    parts = [p for p in parts if p.name != "cheeks"]
    parts.append(Part("emblem", (90, 206, 60, 58), emblem, 5, "the sign on the clothes"))
    for face, eyes in FACES:
        parts.append(Part(f"eyes_{face}", kit.EYES_BOX, kit.eyes(eyes), 9, f"eyes for \"{face}\""))
        parts.append(Part(f"face_{face}", kit.FACE_BOX, kit.face_state(face), 10, f"mouth and cheeks for \"{face}\""))
    return parts


def ball():
    out = circle(55, 55, 48, WHITE)
    for cx, cy in ((55, 18), (20, 48), (90, 48), (32, 92), (78, 92)):
        out += circle(cx, cy, 11, STAR_BLUE, 3)
    return out + star(55, 56, 20, YELLOW, 4)


def rocket():
    out = path("M30 96 L14 120 L40 110 Z", RED, 4) + path("M80 96 L96 120 L70 110 Z", RED, 4)
    out += path("M55 6 Q88 40 80 110 L30 110 Q22 40 55 6 Z", STAR_BLUE)
    out += circle(55, 56, 18, WHITE, 4) + star(55, 57, 12, YELLOW, 3)
    out += path("M40 112 Q55 138 70 112 Z", ORANGE, 4)
    return out


def cap():
    out = path("M16 66 Q16 14 62 14 Q108 14 108 66 Z", STAR_BLUE)
    out += path("M96 58 Q134 56 140 70 Q118 76 96 70 Z", darker(STAR_BLUE))
    out += circle(62, 14, 6, darker(STAR_BLUE), 3) + star(62, 44, 16, YELLOW, 3.5)
    return out


def teddy():
    out = circle(26, 26, 14, HEART_PINK, 4) + circle(84, 26, 14, HEART_PINK, 4)
    out += ellipse(55, 96, 38, 32, HEART_PINK) + circle(20, 116, 13, HEART_PINK, 4) + circle(90, 116, 13, HEART_PINK, 4)
    out += circle(55, 46, 30, HEART_PINK) + ellipse(55, 56, 13, 9, WHITE, 3)
    out += circle(44, 40, 4, INK, 0) + circle(66, 40, 4, INK, 0) + ellipse(55, 53, 4, 3, INK, 0)
    return out + heart(55, 98, 13, RED, 3.5)


def bunny():
    out = ellipse(38, 30, 12, 30, HEART_PINK) + ellipse(72, 30, 12, 30, HEART_PINK)
    out += ellipse(38, 32, 5, 20, WHITE, 0) + ellipse(72, 32, 5, 20, WHITE, 0)
    out += ellipse(55, 104, 36, 28, HEART_PINK) + circle(55, 70, 28, HEART_PINK)
    out += circle(45, 66, 4, INK, 0) + circle(65, 66, 4, INK, 0) + ellipse(55, 76, 4, 3, RED, 2)
    return out + heart(55, 106, 12, RED, 3.5)


def backpack():
    out = path("M36 30 Q36 6 55 6 Q74 6 74 30", "none", 6)
    out += rect(16, 26, 78, 92, 22, HEART_PINK) + rect(28, 74, 54, 36, 10, darker(HEART_PINK, 0.88), 4)
    return out + heart(55, 56, 14, RED, 3.5)


# name, drawing, size, owner, where it waits on the floor, where it goes at its owner
THINGS = (
    ("ball", ball, (110, 110), "girl", (70, 1005), (262, 846)),
    ("teddy", teddy, (110, 134), "boy", (190, 995), (500, 700)),
    ("rocket", rocket, (110, 140), "girl", (315, 990), (262, 684)),
    ("backpack", backpack, (110, 124), "boy", (440, 1000), (680, 846)),
    ("cap", cap, (146, 80), "girl", (560, 1015), (172, 374)),
    ("bunny", bunny, (110, 136), "boy", (685, 995), (496, 846)),
)


def build():
    L = Level("LevelA56", "A playroom. A girl in a blue dress with a yellow star stands on the left, a boy in a pink "
              "top with a red heart on the right; six toys lie on the floor. The football, the rocket and the cap have "
              "stars (hers); the teddy, the bunny and the backpack have hearts (his). A toy dragged to its owner goes "
              "to them (the owner grins); dragged to the other child it shakes and comes back (that child looks "
              "amazed); dropped anywhere else it comes back. When all six are with their owners both beam.")
    L.put("bg", 750, 1000, playroom(), 375, 680, "a playroom: a window, a shelf with blocks, a wooden floor, a round rug",
          order=0, script="(background)")
    hide = tuple(f"{k}_{f}" for f, _ in FACES[1:] for k in ("eyes", "face"))
    end_hide = tuple(f"{k}_{f}" for f, _ in FACES[:3] for k in ("eyes", "face"))
    end_show = ("eyes_happly", "face_happly")
    L.character("girl", kid("girl", SKIN[2], HAIR[1], STAR_BLUE, emblem_star()), S, *GIRL_AT,
                "girl (girlFace: \"normal\", \"funny\", \"amaze\", \"happly\")", base_order=10, hide=hide,
                end_hide=end_hide, end_show=end_show)
    L.character("boy", kid("boy", SKIN[0], HAIR[2], HEART_PINK, emblem_heart()), S, *BOY_AT,
                "boy (boyFace: \"normal\", \"funny\", \"amaze\", \"happly\")", base_order=10, hide=hide,
                end_hide=end_hide, end_show=end_show)
    L.point("girl_frame", *GIRL_AT, "the girl's frame centre")
    L.point("boy_frame", *BOY_AT, "the boy's frame centre")
    L.area("girlArea", GIRL_AT[0], 610, 320, 600, "the girl's drop area: a toy let go over her")
    L.area("boyArea", BOY_AT[0], 610, 320, 600, "the boy's drop area: a toy let go over him")
    counts = {"girl": 0, "boy": 0}
    for name, draw, (w, h), owner, home, goes in THINGS:
        i = counts[owner]
        counts[owner] += 1
        array = "dragGirlObjects" if owner == "girl" else "dragBoyObjects"
        points = "girlThingPoints" if owner == "girl" else "bogThingPoints"
        L.put(f"thing_{name}", w, h, draw(), *home, f"the {name}, with {'a star' if owner == 'girl' else 'a heart'} "
              f"({array}[{i}])", f"dragged (layer \"tools\" while held); at its owner it goes to {points}[{i}]",
              order=10 + i, layer="Chain", script=f"{array} (DragObject)", end_at=goes)
        L.point(f"{owner}Point{i}", *goes, f"{points}[{i}]: where the {name} sits at its owner")
    return L
