"""LevelA23: three suits of armour in a museum hall; a girl hides inside one of them, and the magic glass sees through metal."""
import kit
from kit import Part
from levelart import Level
from scenery import *
from shared.lens import put_glass

STEEL = "#C9CED8"
STEEL_DARK = "#9AA1B0"
HOLLOW = "#4A3D57"


def helmet(plume, peeking=False):
    h = path("M128 16 Q150 -6 176 4 Q160 14 150 30 Z", plume, 4)
    h += path("M50 122 Q44 18 120 14 Q196 18 190 122 L186 180 Q120 196 54 180 Z", STEEL)
    h += path("M120 16 L120 90", "none", 4, 'opacity="0.35"')
    h += rect(66, 94, 108, 22, 10, INK, 4)
    if peeking:
        # two little eyes glinting in the slit: somebody is in there
        h += circle(100, 105, 4, WHITE, 0) + circle(140, 105, 4, WHITE, 0)
    h += "".join(circle(x, 146, 4, STEEL_DARK, 2.5) for x in (84, 102, 120, 138, 156))
    h += path("M58 170 Q120 184 182 170", "none", 4, 'opacity="0.35"')
    return h


def cuirass():
    b = ellipse(60, 196, 30, 22, STEEL) + ellipse(180, 196, 30, 22, STEEL)
    b += kit.limb("M64 206 Q44 250 52 296", STEEL, 26) + kit.limb("M176 206 Q196 250 188 296", STEEL, 26)
    b += circle(52, 300, 16, STEEL_DARK, 4) + circle(188, 300, 16, STEEL_DARK, 4)
    b += path("M78 186 Q120 174 162 186 L170 300 Q120 318 70 300 Z", STEEL)
    b += path("M120 190 L120 300 M86 240 Q120 254 154 240", "none", 3, 'opacity="0.35"')
    b += rect(72, 284, 96, 22, 8, STEEL_DARK, 4)
    return b


def greaves():
    g = rect(86, 300, 30, 94, 12, STEEL) + rect(124, 300, 30, 94, 12, STEEL)
    g += circle(101, 340, 9, STEEL_DARK, 3) + circle(139, 340, 9, STEEL_DARK, 3)
    g += path("M72 414 Q72 390 100 390 L118 390 L118 414 Z", STEEL_DARK) + path("M122 414 L122 390 L140 390 Q168 390 168 414 Z", STEEL_DARK)
    return g


def armour(plume, peeking=False):
    return [Part("helmet", (40, 0, 160, 196), helmet(plume, peeking), 30, "a knight's helmet with a visor slit and a plume"),
            Part("body", (20, 168, 200, 152), cuirass(), 28, "the breastplate and metal arms"),
            Part("legs", (66, 296, 108, 122), greaves(), 26, "metal legs and pointed boots")]


def hollow():
    """What an empty suit shows under the glass: its dark inside and the wooden stand holding it up."""
    x = path("M62 120 Q58 30 120 28 Q182 30 178 120 L174 174 Q120 186 66 174 Z", HOLLOW, 4)
    x += path("M84 196 Q120 186 156 196 L162 296 Q120 310 78 296 Z", HOLLOW, 4)
    x += rect(96, 304, 20, 86, 8, HOLLOW, 4) + rect(124, 304, 20, 86, 8, HOLLOW, 4)
    x += rect(112, 60, 16, 350, 6, BROWN, 4) + rect(70, 224, 100, 14, 6, BROWN, 4)
    x += circle(120, 70, 16, BROWN, 4)
    return Part("hollow", (56, 24, 128, 392), x, 2, "the empty inside of the suit and its wooden stand")


def build():
    L = Level("LevelA23", "A museum hall with three suits of armour on pedestals. A girl is hiding inside one of "
              "them. A magic glass lies on the floor; dragged (from anywhere), it sees through the metal: an empty "
              "suit shows its dark inside and its wooden stand, the girl's suit shows the girl. Resting it on her face "
              "for a second finds her: the glass fades and her armour fades away.")
    bg = sky_gradient("wallA23", "#F7E3C8", "#F2D6B3") + '<rect x="0" y="0" width="750" height="1000" fill="url(#wallA23)"/>\n'
    for x in (40, 300, 560):
        bg += rect(x, 60, 150, 190, 14, "#E9C9A0", 4) + rect(x + 16, 56, 118, 158, 8, "#FFF6E9", 3)
    bg += path("M70 210 L100 140 L124 180 L146 150 L170 210 Z", "#8CCB6E", 3) + circle(680, 130, 26, YELLOW, 3)
    bg += path("M330 210 Q365 120 420 210 Z", "#4FA3E0", 3)
    bg += path("M590 220 Q640 170 690 220 Z", "#9B7FD1", 3)
    bg += rect(-5, 720, 760, 290, 0, FLOOR, 5)
    bg += "".join(path(f"M{x} 720 L{x - 60} 1000", "none", 3, 'opacity="0.25"') for x in range(60, 800, 120))
    bg += rect(-5, 706, 760, 20, 0, "#C79A70", 4)
    for x in (150, 375, 600):
        bg += rect(x - 100, 700, 200, 40, 10, "#E4E0EA") + rect(x - 86, 740, 172, 22, 8, "#CFC8D6")
        bg += rect(x - 40, 750, 80, 10, 4, INK, 0, 'opacity="0.25"')
    L.put("bg", 750, 1000, bg, 375, 680, "a museum hall: framed pictures on a warm wall, three grey pedestals, a "
          "wooden floor", order=0, script="(background)")

    s = 0.95
    suits = (("suit1", 150, RED, False), ("suit2", 375, BLUE, False), ("suit3", 600, GREEN, True))
    fcy = 698
    L.group("cloth")
    for name, fcx, plume, girl in suits:
        L.point(f"{name}_frame", fcx, fcy, f"{name}'s frame centre")
        if girl:
            parts = kit.standard_parts(SKIN[1], HAIR[3], YELLOW, "short", eye_kinds=("open",), mouth_kinds=("open",), dress_kind="tunic", shoes=RED)
            L.character("girl", parts, s, fcx, fcy, "girl (hiding inside the green-plumed suit)", base_order=10)
        else:
            h = hollow()
            w, hh = h.size(s)
            ox, oy = h.offset(s)
            L.put(f"{name}_hollow", w, hh, h.svg_body(s), round(fcx + ox), round(fcy + oy),
                  f"{name}: {h.shows}", "shows under the glass", order=10)
        for p in armour(plume, girl):
            w, hh = p.size(s)
            ox, oy = p.offset(s)
            kept = "" if girl else " (stays)"
            L.put(f"{'cloth' if girl else name}_{p.name}", w, hh, p.svg_body(s), round(fcx + ox), round(fcy + oy),
                  f"{name}, plume {plume}: {p.shows}",
                  "hidden under the glass" + ("; fades away when the girl is found (spriteRenderers)" if girl else kept),
                  order=40 + p.order, script="spriteRenderers" if girl else name, end=not girl)
    gx = 600
    L.area("girl_face", gx, round(fcy + (110 - 210) * s), 100, 90, "the target: the girl's face (findMirror.targets)")
    put_glass(L, 196, 1000, "the magic glass: a big clear lens in a pink frame with a handle, sparkling",
              "dragged from anywhere (it follows the finger's motion); its circle sees through the armour")
    return L
