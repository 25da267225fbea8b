"""LevelA18: a scorching day at the beach, and a woman and a man still wrapped up for winter; drag their hats,
scarves and coats off onto the coat stands, and underneath they are dressed for the beach."""
import kit
from kit import Part
from levelart import Level
import math
from scenery import *

S = 1.15
WOMAN_X, MAN_X, FIG_Y = 262, 492, 742
WOMAN_RACK, MAN_RACK = 78, 676
SAND = "#F3DDA8"
SEA = "#6EC3E8"


def coat(colour, trim, puffy=False):
    sleeves = kit.limb("M70 205 Q48 250 58 292", colour, 28) + kit.limb("M170 205 Q192 250 182 292", colour, 28)
    body = path("M72 184 Q120 170 168 184 L194 360 Q120 376 46 360 Z", colour)
    if puffy:
        body += "".join(path(f"M{56 + (y - 220) * 0.1:.0f} {y} Q120 {y + 12} {184 - (y - 220) * 0.1:.0f} {y}", "none", 4, 'opacity="0.35"')
                        for y in (230, 270, 310))
    body += path("M120 188 L120 362", "none", 3, 'opacity="0.35"')
    body += "".join(circle(128, y, 5, trim, 3) for y in (220, 260, 300, 340))
    body += rect(38, 284, 40, 22, 8, trim, 4) + rect(162, 284, 40, 22, 8, trim, 4)
    return Part("coat", (20, 166, 200, 214), sleeves + body, 24, "a long winter coat")


def fur_hat(colour):
    h = path("M58 80 Q58 20 120 18 Q182 20 182 80 Z", colour)
    h += path("M44 70 Q120 54 196 70 L200 96 Q120 80 40 96 Z", "#E4D8C8") + path("M42 90 L34 150 Q52 156 60 132 L62 92 Z", "#E4D8C8")
    h += path("M198 90 L206 150 Q188 156 180 132 L178 92 Z", "#E4D8C8")
    # a drop of sweat flying off on the side away from his coat stand, so it leaves with the hat
    h += path("M212 30 Q204 46 212 52 Q220 46 212 30 Z", WATER, 3)
    return Part("hat", (18, 10, 204, 152), h, 28, "a furry winter hat with ear flaps; a drop of sweat flies off")


def bobble_hat(colour):
    h = kit.hat("bobble", colour) + path("M34 60 Q26 76 34 82 Q42 76 34 60 Z", WATER, 3)
    return Part("hat", (20, 0, 180, 100), h, 28, "a woolly bobble hat; a drop of sweat flies off")


def scarf(colour):
    return Part("scarf", (70, 160, 100, 100), kit.scarf(colour), 26, "a thick knitted scarf")


def man_parts():
    parts = kit.standard_parts(SKIN[2], HAIR[1], ORANGE, "short", eye_kinds=("open",), mouth_kinds=("smile",),
                               dress_kind="top", shoes=BROWN)
    shirt = "".join(flower(x, y, WHITE, YELLOW, 8) for x, y in ((100, 206), (142, 220), (112, 244), (146, 252)))
    shirt += path("M112 186 L120 204 L128 186", "none", 4)
    parts.append(Part("shirt_print", (84, 180, 76, 86), shirt, 5, "white flowers on his beach shirt"))
    parts.append(kit.shorts(TEAL))
    parts.append(Part("moustache", (100, 128, 40, 16),
                      path("M120 134 Q108 126 102 138 Q112 142 120 138 Q128 142 138 138 Q132 126 120 134 Z", HAIR[1], 3), 10, "moustache"))
    return parts


def woman_parts():
    parts = kit.standard_parts(SKIN[0], HAIR[2], YELLOW, "long", eye_kinds=("open",), mouth_kinds=("smile",), shoes=RED)
    dots = "".join(circle(x, y, 6, WHITE, 0) for x, y in ((92, 220), (128, 212), (146, 250), (104, 264), (80, 296), (130, 296), (164, 300)))
    parts.append(Part("dress_dots", (70, 200, 100, 110), dots, 5, "white dots on her summer dress"))
    return parts


def build():
    L = Level("LevelA18", "A scorching day at the beach. A woman and a man stand on the sand still wrapped up for "
              "winter, sweating: a bobble hat, a scarf and a long coat on her, a fur hat, a scarf and a puffy coat on "
              "him. Each garment can be dragged; let go anywhere, it slides sideways onto the coat stand on its "
              "owner's side and keeps its height. Underneath she wears a yellow summer dress, he a flowery beach "
              "shirt and shorts; once all of hers are off she puts on her sun hat and sunglasses.")
    bg = sky_gradient("skyA18", "#9ED8F0", "#DFF3FA") + '<rect x="0" y="0" width="750" height="1000" fill="url(#skyA18)"/>\n'
    bg += circle(640, 90, 56, YELLOW) + "".join(path(f"M{640 + 70 * math.cos(a):.0f} {90 + 70 * math.sin(a):.0f} L{640 + 92 * math.cos(a):.0f} {90 + 92 * math.sin(a):.0f}", "none", 7).replace(INK, ORANGE)
                                                  for a in [i * math.pi / 5 for i in range(10)])
    bg += rect(-5, 330, 760, 180, 0, SEA, 5) + "".join(path(f"M{x} 400 q20 -14 40 0 t40 0", "none", 4).replace(INK, WHITE) for x in range(20, 740, 160))
    bg += path("M-5 480 Q375 440 755 480 L755 1005 L-5 1005 Z", SAND)
    bg += "".join(circle(x, y, 4, "#E2C788", 0) for x, y in ((120, 900), (300, 960), (520, 880), (680, 940), (420, 990), (60, 700)))
    bg += path("M380 300 L372 560", "none", 8) + path("M270 300 Q375 200 480 300 Z", RED) + path("M340 300 Q375 220 410 300", "none", 4)
    for x in (WOMAN_RACK, MAN_RACK):
        bg += rect(x - 8, 200, 16, 700, 6, BROWN) + rect(x - 50, 890, 100, 16, 8, BROWN) + circle(x, 196, 12, BROWN)
        bg += path(f"M{x} 260 l-34 -20 M{x} 260 l34 -20", "none", 8).replace(INK, BROWN)
    L.put("bg", 750, 1000, bg, 375, 680, "a sunny beach: blazing sun, blue sea, a red umbrella, sand; a tall wooden coat "
          "stand at each side", order=0, script="(background)")

    L.character("woman", woman_parts(), S, WOMAN_X, FIG_Y, "woman (in a yellow summer dress)", base_order=10)
    L.character("man", man_parts(), S, MAN_X, FIG_Y, "man (in a flowery beach shirt and shorts)", base_order=10)
    L.point("woman_frame", WOMAN_X, FIG_Y, "the woman's frame centre")
    L.point("man_frame", MAN_X, FIG_Y, "the man's frame centre")
    L.point("womanClothsTarget", WOMAN_RACK, FIG_Y, "womanClothsTarget: the x her garments slide to (her coat stand)")
    L.point("manClothsTarget", MAN_RACK, FIG_Y, "manClothsTarget: the x his garments slide to (his coat stand)")

    def garment(who, part, fcx, rack):
        w, h = part.size(S)
        ox, oy = part.offset(S)
        L.put(f"{who}Cloth_{part.name}", w, h, part.svg_body(S), round(fcx + ox), round(FIG_Y + oy), f"{who}: {part.shows}",
              f"{who}DragCloths (DragObject): dragged; let go, slides to x {rack} keeping its height", order=10 + part.order,
              layer="Default", script=f"{who}DragCloths", end_at=(rack, round(FIG_Y + oy)))
    L.group("womanCloth")
    L.group("manCloth")
    for p in (coat(PURPLE, YELLOW), scarf(RED), bobble_hat(BLUE)):
        garment("woman", p, WOMAN_X, WOMAN_RACK)
    for p in (coat(GREY, RED, puffy=True), scarf(GREEN), fur_hat(BROWN)):
        garment("man", p, MAN_X, MAN_RACK)

    # What she puts on once she is dressed for the beach.
    L.group("womanPass")
    sunhat = Part("sunhat", (20, 0, 200, 90), kit.hat("sunhat", "#F8E6B8"), 30, "a wide straw sun hat")
    glasses = Part("glasses", (80, 96, 80, 30), rect(84, 100, 32, 20, 8, INK, 3) + rect(124, 100, 32, 20, 8, INK, 3) +
                   path("M116 108 L124 108", "none", 4), 30, "dark sunglasses")
    for p in (sunhat, glasses):
        w, h = p.size(S)
        ox, oy = p.offset(S)
        L.put(f"womanPass_{p.name}", w, h, p.svg_body(S), round(WOMAN_X + ox), round(FIG_Y + oy), f"woman: {p.shows}",
              "womanPassSprites: shown once all her garments are off", order=120, script="womanPassSprites", start=False)
    return L
