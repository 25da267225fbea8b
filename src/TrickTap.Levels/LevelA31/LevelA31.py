"""LevelA31: a living room with three kittens hiding; the third sits under a cardboard box, its tail peeking out, and
only comes out once the box has gone into the recycling bin."""
from levelart import Level
from scenery import *

ORANGE_CAT, GREY_CAT, BLACK_CAT = "#F2A65A", "#A9A3B5", "#4A4152"
CARD = "#D8A866"
BIN = "#5CC46A"
SHADOW = 'opacity="0.3"'


def cat_face(cx, cy, r, fur, stripes=True):
    """A kitten's head: ears, face, big eyes, a pink nose and whiskers, centred on (cx, cy)."""
    out = path(f"M{cx - r * 0.95} {cy - r * 0.2} L{cx - r * 0.9} {cy - r * 1.25} L{cx - r * 0.25} {cy - r * 0.85} Z", fur)
    out += path(f"M{cx + r * 0.95} {cy - r * 0.2} L{cx + r * 0.9} {cy - r * 1.25} L{cx + r * 0.25} {cy - r * 0.85} Z", fur)
    out += path(f"M{cx - r * 0.8} {cy - r * 0.45} L{cx - r * 0.78} {cy - r * 0.98} L{cx - r * 0.42} {cy - r * 0.78} Z", PINK, 0)
    out += path(f"M{cx + r * 0.8} {cy - r * 0.45} L{cx + r * 0.78} {cy - r * 0.98} L{cx + r * 0.42} {cy - r * 0.78} Z", PINK, 0)
    out += ellipse(cx, cy, r, r * 0.86, fur)
    if stripes:
        for dx in (-0.3, 0, 0.3):
            out += path(f"M{cx + dx * r} {cy - r * 0.84} L{cx + dx * r} {cy - r * 0.55}", "none", 4, 'opacity="0.45"')
    for side in (-1, 1):
        ex = cx + side * r * 0.38
        out += ellipse(ex, cy - r * 0.05, r * 0.16, r * 0.22, INK, 0) + circle(ex + r * 0.05, cy - r * 0.14, r * 0.06, WHITE, 0)
        for k in (-1, 1):
            out += path(f"M{cx + side * r * 0.35} {cy + r * 0.3 + k * r * 0.06} L{cx + side * r * 1.15} {cy + r * 0.22 + k * r * 0.16}",
                        "none", 3)
    out += path(f"M{cx - r * 0.1} {cy + r * 0.18} L{cx + r * 0.1} {cy + r * 0.18} L{cx} {cy + r * 0.3} Z", "#F27C8C", 3)
    out += path(f"M{cx - r * 0.2} {cy + r * 0.42} Q{cx - r * 0.1} {cy + r * 0.52} {cx} {cy + r * 0.4} "
                f"Q{cx + r * 0.1} {cy + r * 0.52} {cx + r * 0.2} {cy + r * 0.42}", "none", 3)
    return out


def sitting_cat(fur):
    """A whole kitten sitting, 150 x 150, facing the player (its tail is a piece of its own)."""
    out = ellipse(75, 140, 52, 8, INK, 0, SHADOW)
    out += ellipse(75, 104, 44, 38, fur)
    out += path("M62 88 Q75 80 88 88", "none", 4, 'opacity="0.4"') + path("M58 104 Q75 96 92 104", "none", 4, 'opacity="0.4"')
    out += ellipse(56, 138, 14, 8, fur, 4) + ellipse(94, 138, 14, 8, fur, 4)
    out += cat_face(75, 60, 36, fur)
    return out


def tail(fur):
    """A striped tail curling up at its tip; its base (the right end) is where it joins the kitten."""
    d = "M116 54 Q70 60 40 44 Q14 30 20 10"
    out = line2(d, 16, fur, 4)
    for x, y in ((92, 56), (66, 52), (42, 40), (24, 22)):
        out += circle(x, y, 4, INK, 0, 'opacity="0.4"')
    return out


def peeking_cat(fur):
    """A kitten's head and front paws, as seen over the rim of a pot: 120 x 110."""
    out = cat_face(60, 60, 36, fur)
    out += ellipse(36, 100, 14, 10, fur, 4) + ellipse(84, 100, 14, 10, fur, 4)
    out += path("M30 98 L30 106 M36 98 L36 107 M42 98 L42 106 M78 98 L78 106 M84 98 L84 107 M90 98 L90 106", "none", 2.5)
    return out


def eyes_in_the_dark():
    """Two glowing eyes and a pair of ear tips in the shadow under the sofa: 130 x 60."""
    out = path("M20 30 L24 4 L44 20 Z", "#2E2433", 3) + path("M110 30 L106 4 L86 20 Z", "#2E2433", 3)
    for x in (45, 85):
        out += ellipse(x, 36, 14, 11, "#D8F06A", 3) + ellipse(x, 36, 3.5, 9, INK, 0) + circle(x + 4, 32, 2.5, WHITE, 0)
    return out


def box_svg():
    """A closed cardboard box with a strip of tape: 220 x 165."""
    return f'<g transform="scale(1.1)">{box_body()}</g>'


def box_body():
    out = ellipse(100, 142, 96, 8, INK, 0, SHADOW)
    out += path("M12 40 L100 18 L188 40 L100 62 Z", darker(CARD, 0.9))
    out += path("M12 40 L100 62 L100 142 L12 120 Z", CARD) + path("M188 40 L100 62 L100 142 L188 120 Z", darker(CARD, 0.8))
    out += path("M56 29 L144 51 L144 62 L56 40 Z", "#EED6A8", 3)
    out += path("M30 84 L70 94 M30 96 L58 103", "none", 4, 'opacity="0.35"')
    return out


def recycle_mark(cx, cy, r, colour=WHITE):
    """Three arrows chasing each other round a triangle."""
    out = ""
    import math
    for i in range(3):
        a0 = math.radians(-90 + i * 120 + 18)
        a1 = math.radians(-90 + i * 120 + 102)
        x0, y0 = cx + r * math.cos(a0), cy + r * math.sin(a0)
        x1, y1 = cx + r * math.cos(a1), cy + r * math.sin(a1)
        out += line2(f"M{x0:.1f} {y0:.1f} L{x1:.1f} {y1:.1f}", 9, colour, 3)
        ang = math.atan2(y1 - y0, x1 - x0)
        tip = (x1 + 16 * math.cos(ang), y1 + 16 * math.sin(ang))
        left = (x1 + 13 * math.cos(ang + 1.9), y1 + 13 * math.sin(ang + 1.9))
        right = (x1 + 13 * math.cos(ang - 1.9), y1 + 13 * math.sin(ang - 1.9))
        out += path(f"M{tip[0]:.1f} {tip[1]:.1f} L{left[0]:.1f} {left[1]:.1f} L{right[0]:.1f} {right[1]:.1f} Z", colour, 3)
    return out


def bin_svg():
    """The recycling bin's body with its lid shut (the open lid and the dark mouth lie over it): 200 x 240."""
    out = ellipse(100, 232, 84, 8, INK, 0, SHADOW)
    out += path("M28 40 L172 40 L158 226 Q100 236 42 226 Z", BIN)
    out += path("M150 48 L138 222 Q150 220 158 218 L170 48 Z", darker(BIN, 0.8), 0)
    out += path("M28 40 L172 40 L158 226 Q100 236 42 226 Z", "none")
    out += recycle_mark(100, 130, 38)
    out += rect(16, 24, 168, 28, 12, darker(BIN, 0.85))
    return out


def bin_mouth_svg():
    """The open bin's dark mouth: 170 x 34."""
    return ellipse(85, 17, 78, 12, "#2E4A33", 4)


def bin_lid_svg():
    """The lid flipped up and back on its hinge: 180 x 70."""
    return '<g transform="rotate(-12 150 64)">' + path("M10 60 Q20 8 90 6 Q160 8 170 60 Q90 46 10 60 Z", darker(BIN, 0.85)) + \
        path("M40 40 Q90 22 140 40", "none", 4, 'opacity="0.4"') + "</g>"


def ring_svg(r):
    """A green marker ring drawn round a found kitten."""
    size = 2 * r + 24
    return size, line2(arc_path(size / 2, size / 2, r, -90, 269.9), 10, GREEN, 4)


def cross_svg():
    return line2("M20 20 L70 70 M70 20 L20 70", 14, RED, 5)


def background():
    """The room without its hiding places (y is design y - 180)."""
    b = rect(-10, -10, 770, 580, 0, WALL, 0)
    b += "".join(rect(x, 0, 26, 560, 0, darker(WALL, 0.95), 0) for x in range(20, 760, 70))
    b += rect(-10, 556, 770, 460, 0, FLOOR, 5) + rect(-10, 548, 770, 18, 4, darker(WALL, 0.82), 4)
    b += "".join(f'<path d="M-10 {y} L760 {y}" stroke="{darker(FLOOR, 0.88)}" stroke-width="4"/>\n' for y in (640, 740, 860))
    # window with curtains
    b += rect(110, 60, 220, 230, 12, SKY) + cloud(220, 150, 0.55, WHITE, 3) + rect(214, 60, 12, 230, 3, WHITE, 3)
    b += rect(110, 170, 220, 10, 3, WHITE, 3) + rect(96, 282, 248, 18, 8, WHITE, 4)
    b += path("M90 44 Q120 170 100 300 L60 300 Q70 170 56 44 Z", TEAL) + path("M350 44 Q320 170 340 300 L384 300 Q374 170 388 44 Z", TEAL)
    b += rect(40, 34, 360, 16, 8, BROWN, 4)
    # a picture of a fish bowl on the wall
    b += rect(480, 80, 170, 130, 10, BROWN) + rect(494, 94, 142, 102, 6, CREAM, 4)
    b += ellipse(565, 150, 38, 34, WATER, 4) + ellipse(565, 152, 14, 9, ORANGE, 3) + path("M551 152 L540 144 L540 160 Z", ORANGE, 3)
    # the sofa on tall legs, its shadow beneath
    b += rect(336, 572, 328, 56, 0, "#2E2433", 0, 'opacity="0.85"')
    b += rect(330, 330, 340, 150, 30, RED) + rect(300, 400, 70, 170, 26, RED) + rect(630, 400, 70, 170, 26, RED)
    b += rect(350, 440, 300, 110, 18, darker(RED, 0.85), 4) + rect(495, 446, 8, 98, 3, darker(RED, 0.7), 0)
    b += rect(330, 548, 340, 26, 10, darker(RED, 0.75), 4)
    b += rect(318, 570, 18, 56, 5, BROWN, 4) + rect(664, 570, 18, 56, 5, BROWN, 4)
    # the plant's leaves behind its pot
    for d in ("M95 540 Q20 470 40 380 Q90 430 95 540 Z", "M100 540 Q110 420 170 380 Q170 470 100 540 Z",
              "M98 540 Q60 400 100 330 Q130 420 98 540 Z"):
        b += path(d, GREEN)
    # the rug
    b += ellipse(390, 830, 300, 70, PURPLE, 5) + ellipse(390, 830, 250, 50, "none", 4, 'opacity="0.35"')
    return b


def build():
    L = Level("LevelA31", "A living room with three kittens hiding: an orange one peeks over the rim of the plant pot, "
              "a black one's eyes glow in the shadow under the sofa, and a grey one sits under a cardboard box with "
              "its striped tail peeking out. A press on a kitten rings it in green; a press on nothing draws a red "
              "cross that goes again. The box drags anywhere but slides back, unless it goes into the recycling bin: "
              "then it vanishes in a puff, the lid shuts and the grey kitten can be found.")
    L.put("bg", 750, 1000, background(), 375, 680, "a living room: window with teal curtains, a fish picture, a red "
          "sofa on tall legs with dark shadow beneath, the leaves of a plant, floorboards and a purple rug",
          order=0, script="(background)")

    # kitten 1: over the rim of the plant pot
    L.put("kitten1", 120, 110, peeking_cat(ORANGE_CAT), 100, 640, "an orange kitten peeking over the pot's rim "
          "(clickObjects[0])", "a press rings it", order=13, script="clickObjects[0]", hit=(110, 100))
    pot = path("M10 14 L170 14 L148 150 Q90 160 32 150 Z", "#E07A4B") + rect(0, 0, 180, 30, 10, darker("#E07A4B", 0.85))
    pot += path("M40 70 Q90 84 140 70", "none", 4, 'opacity="0.3"')
    L.put("pot", 180, 160, pot, 100, 758, "the plant's clay pot, in front of the orange kitten's chin", order=12,
          script="(art)")

    # kitten 2: eyes in the shadow under the sofa
    L.put("kitten2", 130, 60, eyes_in_the_dark(), 470, 782, "a black kitten under the sofa: only its glowing eyes "
          "and ear tips show (clickObjects[1])", "a press rings it", order=10, script="clickObjects[1]", hit=(140, 66))

    # kitten 3: under the box, its tail out to the left
    L.put("kitten3", 150, 150, sitting_cat(GREY_CAT), 240, 948, "a grey tabby kitten sitting under the box "
          "(clickObjects[2]; its hit shape is hideCollider2D)", "pressable once the box is in the bin", order=20,
          script="clickObjects[2] / hideCollider2D", hit=(200, 150, -30, 0))
    L.put("tail", 130, 70, tail(GREY_CAT), 118, 975, "the grey kitten's striped tail, peeking out from under the "
          "box", "a press wags it and jiggles the box", order=19, script="tail (ClickObject)", pivot=(0.88, 0.23),
          hit=(90, 60, -62, -24))
    L.put("box", 220, 165, box_svg(), 240, 955, "a closed cardboard box on the floor (dragObject)", "dragged; slides "
          "back unless it goes in the bin, where it vanishes in a puff", order=50, layer="tools",
          script="dragObject (DragObject)", end=False)

    # the recycling bin
    L.put("bin", 200, 240, bin_svg(), 600, 960, "a green recycling bin with the recycling arrows, its lid shut",
          order=30, script="(art)")
    L.put("binMouth", 170, 34, bin_mouth_svg(), 600, 866, "the open bin's dark mouth (target2)",
          "hidden when the box goes in", order=31, script="target2", end=False)
    L.put("binLid", 180, 70, bin_lid_svg(), 600, 822, "the lid flipped up behind the mouth (under target)",
          "hidden when the box goes in", order=29, script="target", end=False)
    L.point("target", 600, 866, "where the box must be brought: the middle of the bin's mouth")
    L.value("dropRadius", 90, "a box let go this near the mouth's middle drops into the bin")

    # marks: green rings for the kittens found, a red cross for a miss
    for i, (x, y, r) in enumerate(((100, 630, 66), (470, 780, 72), (240, 940, 82))):
        size, body = ring_svg(r)
        L.put(f"ring{i + 1}", size, size, body, x, y, f"the green ring round kitten {i + 1} (its fillable image)",
              "fills in round it over 0.5 s when it is pressed", order=300, layer="tools", script=f"findImages[{i}]", start=False)
    L.put("cross", 90, 90, cross_svg(), 375, 500, "a red cross (wrongPerfab, the miss mark)",
          "copied where a press finds nothing; fills in over 0.5 s, gone 1 s later", order=300, layer="tools", script="wrongPerfab",
          start=False, end=False)
    L.area("marks", 375, 667, 750, 1334, "the marks' world canvas: the whole design screen")
    return L
