"""LevelB3: a woman's long skirt drags in the mud; a stroke along the dotted line snips it, and in a puff of smoke she
wears a party dress (with tights: a whole outfit) while her friend gasps."""
import kit
from kit import Part
from levelart import Level
from scenery import *

S_WOMAN, WOMAN = 1.45, (240, 690)
S_MAN, MAN = 1.5, (545, 680)
TIGHTS = "#5A6FB8"
SKIRT = "#9C95A8"
MUD = "#8A6A4A"
WAIST_Y, HEM_Y, WAIST_HALF, HEM_HALF = 256, 414, 38, 84
CUT_Y = 335                 # where the dotted line crosses the skirt (frame y: about the knees)


def design(fx, fy):
    return round(WOMAN[0] + (fx - kit.FCX) * S_WOMAN), round(WOMAN[1] + (fy - kit.FCY) * S_WOMAN)


def half_width(fy):
    return WAIST_HALF + (fy - WAIST_Y) / (HEM_Y - WAIST_Y) * (HEM_HALF - WAIST_HALF)


def long_skirt():
    cx = kit.FCX
    wl, wr, hl, hr = cx - WAIST_HALF, cx + WAIST_HALF, cx - HEM_HALF, cx + HEM_HALF
    waves = "".join(f" Q{hr - (i + 0.5) * (hr - hl) / 6:.1f} {HEM_Y + 6} {hr - (i + 1) * (hr - hl) / 6:.1f} {HEM_Y - 2}" for i in range(6))
    out = path(f"M{wl} {WAIST_Y} L{wr} {WAIST_Y} L{hr} {HEM_Y - 2}{waves} Z", SKIRT)
    out += rect(wl - 2, WAIST_Y - 4, 2 * WAIST_HALF + 4, 14, 6, darker(SKIRT, 0.85), 4)
    out += "".join(f'<path d="M{cx + k * 12} {WAIST_Y + 12} L{cx + k * 30} {HEM_Y - 10}" stroke="{INK}" stroke-width="3" opacity="0.25"/>\n' for k in (-2, -1, 0, 1, 2))
    # mud splashed up the hem
    out += "".join(ellipse(x, y, rx, ry, MUD, 0, 'opacity="0.85"') for x, y, rx, ry in
                   ((hl + 20, HEM_Y - 14, 16, 9), (cx - 20, HEM_Y - 10, 20, 8), (cx + 34, HEM_Y - 16, 14, 8), (hr - 18, HEM_Y - 12, 14, 9),
                    (cx - 50, HEM_Y - 34, 6, 5), (cx + 60, HEM_Y - 40, 5, 4)))
    return Part("long_skirt", (30, WAIST_Y - 6, 180, HEM_Y - WAIST_Y + 14), out, 5, "a long grey skirt down to the ground, "
                "its hem muddy", None, "gone in the smoke (\"Win\")")


def party_dress():
    pink, sash = PINK, WHITE
    out = path("M86 188 Q120 174 154 188 L160 252 Q200 300 196 338 Q120 354 44 338 Q40 300 80 252 Z", pink)
    out += path("M86 188 Q72 196 66 218 Q80 224 90 214 Z", pink, 4) + path("M154 188 Q168 196 174 218 Q160 224 150 214 Z", pink, 4)
    out += rect(78, 242, 84, 16, 8, sash, 4) + path("M120 250 L104 270 L114 272 Z", sash, 3) + path("M120 250 L136 270 L126 272 Z", sash, 3)
    out += "".join(circle(x, y, 5, WHITE, 0, 'opacity="0.8"') for x, y in ((90, 290), (120, 306), (150, 290), (72, 318), (106, 326), (138, 326), (168, 318), (104, 210), (136, 210)))
    out += f'<path d="M50 330 Q120 346 190 330" fill="none" stroke="{INK}" stroke-width="4" opacity="0.3"/>\n'
    return Part("dress_new", (38, 172, 164, 186), out, 5, "a pink party dress with a white sash, to the knees", None,
                "shown in the smoke (\"Win\")")


def scissors():
    out = circle(22, 22, 16, RED) + circle(22, 62, 16, RED) + circle(22, 22, 7, WHITE, 3) + circle(22, 62, 7, WHITE, 3)
    out += path("M34 30 L104 50 L36 56 Z", GREY) + path("M34 54 L104 34 L38 30 Z", GREY)
    out += circle(44, 42, 5, INK, 0)
    return out


def background():
    top = 180
    bg = sky_gradient("skyB3") + '<rect x="0" y="0" width="750" height="1000" fill="url(#skyB3)"/>\n'
    bg += cloud(130, 110, 0.7, WHITE, 4) + cloud(600, 70, 0.55, WHITE, 4)
    # a party hall in the distance, with bunting
    bg += rect(420, 190, 300, 250, 10, "#F7E3C8") + path("M400 200 L570 100 L740 200 Z", RED)
    bg += rect(540, 320, 60, 120, 8, darker(BROWN, 0.9)) + rect(450, 250, 60, 60, 6, YELLOW, 4) + rect(630, 250, 60, 60, 6, YELLOW, 4)
    bg += path("M420 210 Q570 260 720 210", "none", 3) + "".join(path(f"M{x} {y} l14 0 l-7 18 Z", c, 3) for x, y, c in
                                                              ((446, 218, BLUE), (490, 232, YELLOW), (536, 240, GREEN), (584, 240, PURPLE), (630, 232, RED), (676, 218, BLUE)))
    bg += path("M-10 470 Q200 440 400 460 Q600 480 760 450 L760 1010 L-10 1010 Z", GRASS)
    bg += path("M-10 640 Q380 600 760 640 L760 1010 L-10 1010 Z", PAVE, 4)
    # the muddy puddle she stands in
    fx, fy = design(kit.FCX, HEM_Y)
    bg += ellipse(fx, fy - top + 10, 170, 34, MUD, 4) + ellipse(fx - 50, fy - top + 2, 40, 8, "#A98B6C", 0)
    bg += "".join(flower(x, y, c) for x, y, c in ((60, 400, RED), (380, 420, WHITE), (720, 430, YELLOW)))
    return bg


def build():
    L = Level("LevelB3", "Outside a party hall a woman in a long grey skirt stands in a muddy puddle: the hem drags in "
              "the mud. Her friend looks worried. A dotted line with scissors crosses her skirt at the knees. A stroke "
              "along it (near its three marks, in any order) snips the skirt: in a puff of smoke she wears a pink party "
              "dress with tights, and her friend gasps. A stroke elsewhere fades away.")
    L.put("bg", 750, 1000, background(), 375, 680, "a party hall with bunting, grass, a pavement with a muddy puddle",
          order=0, script="(background)")
    woman = kit.person("woman", SKIN[0], HAIR[0], TEAL, categories={
        "eyes": (("open", "open"), ("happy", "happy")),
        "face": (("sad", "sad"), ("happly", "happly")),
    })
    for p in woman:
        if p.name == "leg_left":
            p.body = rect(92, 300, 22, 90, 10, TIGHTS)
        elif p.name == "leg_right":
            p.body = rect(126, 300, 22, 90, 10, TIGHTS)
    woman += [long_skirt(), party_dress()]
    L.character("woman", woman, S_WOMAN, *WOMAN, "wowanAnimator's woman", base_order=10, hide=("dress_new",),
                end_hide=("long_skirt",), end_show=("dress_new",))
    L.point("woman_frame", *WOMAN, "the woman's frame centre")
    man = kit.person("man", SKIN[2], HAIR[1], BLUE, categories={
        "eyes": (("open", "open"),),
        "face": (("sad", "sad"), ("amaze", "amaze")),
    })
    L.character("man", kit.mirrored(man), S_MAN, *MAN, "the man (his face: manHeadSpriteResolverSet)", base_order=10)
    L.point("man_frame", *MAN, "the man's frame centre")

    x0, _ = design(kit.FCX - half_width(CUT_Y) - 22, CUT_Y)
    x1, y = design(kit.FCX + half_width(CUT_Y) + 22, CUT_Y)
    w = x1 - x0 + 20
    guide = (f'<path d="M10 14 L{w - 10} 14" stroke="{WHITE}" stroke-width="10" stroke-linecap="round"/>\n'
             f'<path d="M10 14 L{w - 10} 14" stroke="{INK}" stroke-width="5" stroke-dasharray="4 13" stroke-linecap="round"/>\n')
    L.put("cut_line", w, 28, guide, round((x0 + x1) / 2), y, "a dotted line across the skirt at the knees: cut here",
          "gone with the long skirt", order=40, script="(scenery)", end=False)
    L.put("scissors", 110, 84, scissors(), x0 - 50, y, "red scissors pointing along the dotted line", order=41,
          script="(scenery)", end=False)
    for name, fx in (("cut_left", kit.FCX - half_width(CUT_Y) + 8), ("cut_middle", kit.FCX), ("cut_right", kit.FCX + half_width(CUT_Y) - 8)):
        L.point(name, *design(fx, CUT_Y), "a checkpoint of drawLine's area")
    L.value("area_radius", 55, "how close the stroke must come to each checkpoint (areaRadius)")
    L.point("effectPos", *design(kit.FCX, 300), "where the smoke puff shows (effectPos)")
    return L
