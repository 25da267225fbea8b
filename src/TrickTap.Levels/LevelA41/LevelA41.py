"""LevelA41: a magic show whose three rabbits have vanished; the magic glass sees them, each hops into a top hat, and
then the girl's raincoat fades away: she was the magician all along."""
import kit
from kit import Part
from levelart import Level
from scenery import *

VELVET = "#B8324A"
BACKDROP = "#3E3160"
BOARDS = "#C98F5E"
COAT = "#FFD35C"
TAIL = "#2E2433"
BUNNY = "#FFFFFF"

HATS = ((320, 985), (480, 985), (640, 985))          # the hats' mouths, where a rabbit lands
RABBITS = ((150, 330), (448, 846), (690, 560))          # where the rabbits hide, unseen (their feet)
HIDDEN_SCALE = 0.8


def background():
    b = rect(-10, -10, 770, 700, 0, BACKDROP, 0)
    b += "".join(star(x, y, r, "#FFE9A0", 3) for x, y, r in ((200, 150, 12), (330, 90, 9), (470, 170, 14), (560, 90, 8),
                                                             (260, 300, 8), (420, 330, 10), (520, 260, 7), (300, 420, 11)))
    # the stage boards
    b += rect(-10, 640, 770, 380, 0, BOARDS, 5)
    b += "".join(f'<path d="M-10 {y} L760 {y}" stroke="{darker(BOARDS, 0.85)}" stroke-width="4"/>\n' for y in (720, 810, 910))
    b += rect(-10, 630, 770, 22, 6, darker(BOARDS, 0.75), 5)
    # the velvet curtains, gathered at both sides, and the valance on top
    for side in (0, 1):
        x0 = 0 if side == 0 else 750
        s = 1 if side == 0 else -1
        d = f"M{x0} -10 L{x0 + s * 150} -10 Q{x0 + s * 110} 300 {x0 + s * 150} 640 L{x0} 640 Z"
        b += path(d, VELVET)
        b += "".join(path(f"M{x0 + s * k} 20 Q{x0 + s * (k - 20)} 320 {x0 + s * k} 630", "none", 4, 'opacity="0.35"') for k in (40, 90))
        b += circle(x0 + s * 120, 360, 16, "#F2C14E", 4)
    b += path("M-10 -10 L760 -10 L760 70 Q690 120 620 70 Q550 120 480 70 Q410 120 340 70 Q270 120 200 70 Q130 120 60 70 "
              "Q20 100 -10 70 Z", VELVET)
    b += "".join(circle(x, 92, 9, "#F2C14E", 3) for x in (60, 200, 340, 480, 620))
    # footlights along the front of the stage
    b += "".join(ellipse(x, 990, 30, 12, "#FFF1B8", 4) for x in range(60, 760, 130))
    return b


def rabbit():
    """A white rabbit sitting up, 120 x 170; its feet (the bottom middle) are the point it sits on."""
    r = ellipse(60, 150, 40, 20, INK, 0, 'opacity="0.25"')
    r += path("M40 70 Q26 10 40 4 Q56 4 54 64 Z", BUNNY) + path("M80 70 Q94 10 80 4 Q64 4 66 64 Z", BUNNY)
    r += path("M42 56 Q36 22 42 16 Q48 18 48 56 Z", PINK, 0) + path("M78 56 Q84 22 78 16 Q72 18 72 56 Z", PINK, 0)
    r += ellipse(60, 128, 38, 36, BUNNY)
    r += ellipse(60, 84, 32, 28, BUNNY)
    r += circle(48, 80, 4.5, INK, 0) + circle(72, 80, 4.5, INK, 0) + circle(49.5, 78.5, 1.5, WHITE, 0) + circle(73.5, 78.5, 1.5, WHITE, 0)
    r += path("M56 92 L64 92 L60 97 Z", PINK, 2.5) + path("M52 101 Q56 105 60 101 Q64 105 68 101", "none", 3)
    r += ellipse(84, 94, 7, 4, CHEEK, 0, 'opacity="0.7"') + ellipse(36, 94, 7, 4, CHEEK, 0, 'opacity="0.7"')
    r += ellipse(42, 160, 16, 8, BUNNY, 4) + ellipse(78, 160, 16, 8, BUNNY, 4)
    return r


def hat_back():
    """An upturned top hat's inside and rim, behind the rabbit: 150 x 60 round its mouth."""
    return ellipse(75, 30, 70, 20, TAIL) + ellipse(75, 30, 56, 13, "#1B1520", 0)


def hat_front():
    """The upturned hat's body in front of the rabbit, its band and the brim on the floor: 170 x 120."""
    out = ellipse(85, 108, 82, 12, INK, 0, 'opacity="0.25"')
    out += path("M16 6 Q85 30 154 6 L134 96 Q85 112 36 96 Z", TAIL)
    out += path("M24 40 Q85 60 146 40 L141 62 Q85 80 29 62 Z", RED, 4)
    out += ellipse(85, 100, 80, 14, TAIL)
    out += path("M120 20 L116 80", "none", 4, f'opacity="0.25" stroke="{WHITE}"').replace(f'stroke="{INK}" ', "")
    return out


def lens():
    out = circle(90, 90, 76, "#EAF6FB", 12, 'fill-opacity="0.18"') + circle(90, 90, 76, "none", 6).replace(INK, PURPLE)
    out += path("M46 60 Q60 36 88 30", "none", 6, 'opacity="0.8"').replace(INK, WHITE)
    out += path("M50 84 Q54 72 62 64", "none", 5, 'opacity="0.8"').replace(INK, WHITE)
    out += rect(78, 174, 24, 96, 10, PURPLE) + rect(74, 166, 32, 18, 6, YELLOW, 4)
    out += sparkle(160, 24, 14, YELLOW) + sparkle(20, 150, 10, YELLOW) + star(150, 160, 10, YELLOW, 3)
    return out


def magician_parts():
    """The girl as the magician, in the kit's frame: a tailcoat with a bow tie, white gloves, a star tiara."""
    parts = [p for p in kit.standard_parts(SKIN[1], HAIR[0], TAIL, "long", legs_colour=TAIL, shoes=TAIL)
             if p.name not in ("body", "arm_left", "arm_right")]
    glove = lambda x: circle(x, 296, 12, WHITE, 4)
    parts.append(Part("arm_left", (34, 193, 48, 118), kit.limb("M70 205 Q48 250 58 292", TAIL) + glove(58), 3,
                      "black sleeve with a white glove", (70, 205)))
    parts.append(Part("arm_right", (158, 193, 48, 118), kit.limb("M170 205 Q192 250 182 292", TAIL) + glove(182), 3,
                      "black sleeve with a white glove", (170, 205)))
    coat = path("M84 190 Q120 178 156 190 L166 296 L150 330 L132 300 L108 300 L90 330 L74 296 Z", TAIL)
    coat += path("M106 188 L120 260 L134 188 Q120 182 106 188 Z", WHITE, 4)
    coat += path("M104 190 L96 236 L112 228 Z M136 190 L144 236 L128 228 Z", VELVET, 3)
    coat += path("M108 194 L120 200 L108 206 Z M132 194 L120 200 L132 206 Z", RED, 3) + circle(120, 200, 4, RED, 3)
    coat += circle(120, 222, 3, INK, 0) + circle(120, 240, 3, INK, 0)
    parts.append(Part("body", (68, 176, 104, 160), coat, 4, "black tailcoat, white shirt front, red bow tie"))
    tiara = path("M70 60 Q120 36 170 60", "none", 6).replace(INK, "#F2C14E") + star(120, 40, 14, "#F2C14E", 3)
    parts.append(Part("tiara", (64, 22, 112, 46), tiara, 11, "a gold star tiara"))
    return parts


def disguise_parts():
    """What she wears over it: a long yellow raincoat with the hood up and yellow rain boots."""
    p = []
    coat = path("M80 186 Q120 172 160 186 L200 298 L178 306 L170 268 L178 352 Q120 366 62 352 L70 268 L62 306 "
                "L40 298 Z", COAT)
    coat += path("M120 186 L120 352", "none", 4, 'opacity="0.4"')
    coat += "".join(circle(128, y, 5, ORANGE, 3) for y in (214, 250, 286, 322))
    coat += rect(80, 300, 28, 12, 4, darker(COAT, 0.85), 3) + rect(138, 300, 28, 12, 4, darker(COAT, 0.85), 3)
    coat += circle(52, 302, 13, COAT, 4) + circle(188, 302, 13, COAT, 4)
    p.append(Part("coat", (34, 170, 172, 200), coat, 30, "a long yellow raincoat with orange buttons, sleeves to the hands"))
    hood = (f'<path d="M46 120 Q40 14 120 10 Q200 14 194 120 Q198 170 160 192 L80 192 Q42 170 46 120 Z '
            f'M120 44 Q64 46 62 106 Q62 168 120 172 Q178 168 178 106 Q176 46 120 44 Z" fill="{COAT}" fill-rule="evenodd" '
            f'stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>\n')
    hood += path("M62 106 Q64 46 120 44 Q176 46 178 106", "none", 4, 'opacity="0.35"')
    p.append(Part("hood", (36, 6, 168, 192), hood, 31, "the raincoat's hood, up over her hair"))
    boot = lambda x: path(f"M{x - 16} 326 L{x + 16} 326 L{x + 18} 392 L{x + 30} 396 Q{x + 32} 408 {x + 20} 408 "
                          f"L{x - 20} 408 Q{x - 22} 360 {x - 16} 326 Z", COAT)
    p.append(Part("boots", (76, 320, 92, 92), boot(103) + boot(137), 29, "yellow rain boots"))
    return p


def build():
    L = Level("LevelA41", "A magic show: the stage with red velvet curtains, three upturned top hats in a row at the "
              "front, a girl in a yellow raincoat with the hood up, and a magic glass. The magician's three white "
              "rabbits have gone invisible: only the glass shows them. Rested on one for a second (or let go over "
              "it) the glass finds it: the rabbit hops into the next empty hat and grows to full size there. When "
              "the third is in its hat the glass fades, and so does the raincoat: under it the girl is the "
              "magician, in a tailcoat with a bow tie, white gloves and a star tiara.")
    L.put("bg", 750, 1000, background(), 375, 680, "a stage: starry backdrop, red velvet curtains and valance, wooden "
          "boards, footlights", order=0, script="(background)")

    s, fcx, fcy = 1.1, 160, 680
    L.character("girl", magician_parts(), s, fcx, fcy, "the girl (the magician under her raincoat)", base_order=10)
    L.point("girl_frame", fcx, fcy, "the girl's frame centre")
    L.group("cloth")
    for part in disguise_parts():
        w, h = part.size(s)
        ox, oy = part.offset(s)
        L.put(f"cloth_{part.name}", w, h, part.svg_body(s), round(fcx + ox), round(fcy + oy), f"girlCloths: {part.shows}",
              "fades out at the end", order=10 + 3 * part.order, script="girlCloths", end=False)

    for i, (x, y) in enumerate(HATS):
        L.put(f"hatBack{i + 1}", 150, 60, hat_back(), x, y, f"the inside of top hat {i + 1}, behind its rabbit",
              order=120, script="(art)")
        L.put(f"hatFront{i + 1}", 170, 120, hat_front(), x, y + 48, f"top hat {i + 1}, upturned on the boards, its red "
              "band and brim in front of its rabbit", order=140, script="(art)")
        L.point(f"collectBoxs{i}", x, y + 6, f"where the rabbit found {['first', 'second', 'third'][i]} lands: hat {i + 1}'s mouth")

    # The rabbits: drawn at the size they have in a hat, their feet on their point; hidden smaller, seen only in the glass.
    w, h = 120, 170
    for i, (x, y) in enumerate(RABBITS):
        feet = round((0.5 - 0.06) * h)
        hx, hy = HATS[i]
        L.put(f"rabbit{i + 1}", w, h, rabbit(), x, y - feet, f"white rabbit {i + 1}, invisible but in the glass "
              "(findTargets)", "found: hops into the next empty hat", order=130, script=f"findTargets[{i}]",
              pivot=(0.5, 0.06), hit=(90, 120, 0, -70), end_at=(hx, hy + 6 - feet))
        L.point(f"rabbitSeat{i + 1}", x, y, f"where rabbit {i + 1} sits")
    L.value("hiddenScale", HIDDEN_SCALE, "how big a hidden rabbit is, as a share of its size in a hat")

    L.put("findMirror", 180, 276, lens(), 560, 720, "the magic glass: a clear lens in a purple frame with a handle, "
          "sparkling", "dragged from anywhere (it follows the finger's motion); rabbits show inside it", order=200,
          layer="tools", script="findMirror (FindMirror)", pivot=(0.5, round(1 - 90 / 276, 3)), end=False)
    L.value("lensRadius", 76, "the glass's radius: the mask circle and the trigger circle")
    return L
