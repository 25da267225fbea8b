"""LevelA13: Mr. Eggplant's friends are shadows on a board; the lens, fitted over each shadow in turn, shows who it is."""
import kit
from levelart import Level
from scenery import *

SHADE = "#4A3F55"
EGG = "#7B4FA8"

# Each friend is drawn from a few filled shapes inside a 160 x 160 box: (path, fill colour, extra details).
FRIENDS = {
    "carrot": ([("M50 58 Q80 44 108 60 Q116 74 104 96 L62 150 Q54 156 52 146 L44 84 Q42 66 50 58 Z", ORANGE),
                ("M72 50 Q58 18 66 4 Q80 22 82 46 Q90 14 110 8 Q106 34 90 52 Z", GREEN)],
               path("M64 86 L78 84 M58 108 L72 106 M62 128 L70 126", "none", 4)),
    "tomato": ([("M80 36 Q146 36 146 96 Q146 152 80 152 Q14 152 14 96 Q14 36 80 36 Z", RED),
                ("M80 44 L62 22 L78 32 L80 8 L86 32 L104 20 L92 44 Q80 52 68 44 Z", GREEN)],
               path("M40 74 Q48 60 62 56", "none", 5, 'opacity="0.8"').replace(INK, WHITE)),
    "mushroom": ([("M60 96 L100 96 Q106 126 104 150 Q80 158 56 150 Q54 126 60 96 Z", "#FFF1DC"),
                  ("M10 96 Q12 20 80 18 Q148 20 150 96 Q80 112 10 96 Z", RED)],
                 circle(46, 60, 10, WHITE, 3) + circle(84, 40, 9, WHITE, 3) + circle(112, 70, 11, WHITE, 3) + circle(74, 78, 7, WHITE, 3)),
}
ORDER = ("carrot", "tomato", "mushroom")


def colour_svg(shapes, details):
    return "".join(path(d, fill) for d, fill in shapes) + details


def shadow_svg(shapes):
    return "".join(path(d, SHADE, 6) .replace(INK, SHADE) for d, _ in shapes)


def outline_svg(shapes):
    out = ""
    for d, _ in shapes:
        out += f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="8" stroke-linejoin="round" opacity="0.35"/>\n'
        out += f'<path d="{d}" fill="none" stroke="{WHITE}" stroke-width="4" stroke-dasharray="10 8" stroke-linejoin="round"/>\n'
    return out


def eggplant():
    """Mr. Eggplant: a glossy purple eggplant with a green cap, a friendly face, little arms and legs."""
    e = rect(74, 250, 16, 44, 7, "#2E2433", 0) + rect(118, 250, 16, 44, 7, "#2E2433", 0)
    e += path("M60 296 Q62 286 82 286 Q96 286 94 298 Z", GREEN, 4) + path("M112 298 Q110 286 126 286 Q146 286 148 296 Z", GREEN, 4)
    e += kit.limb("M44 170 Q20 190 22 220", EGG, 12) + kit.limb("M164 170 Q188 190 186 220", EGG, 12)
    e += path("M104 40 Q168 52 170 150 Q172 240 104 262 Q36 240 38 150 Q40 52 104 40 Z", EGG)
    e += path("M64 90 Q72 66 92 58", "none", 7, 'opacity="0.6"').replace(INK, "#C9A8F0")
    e += path("M60 54 Q104 20 148 54 Q130 46 124 62 Q110 50 104 66 Q96 50 84 62 Q76 46 60 54 Z", GREEN)
    e += path("M104 30 Q102 10 114 2", "none", 8) + path("M104 30 Q102 10 114 2", "none", 4).replace(INK, GREEN)
    return e


def eggplant_face(kind):
    f = ellipse(82, 130, 12, 15, WHITE, 4) + ellipse(126, 130, 12, 15, WHITE, 4)
    f += circle(84, 133, 6, INK, 0) + circle(128, 133, 6, INK, 0) + circle(86, 130, 2.2, WHITE, 0) + circle(130, 130, 2.2, WHITE, 0)
    f += ellipse(66, 160, 9, 5, CHEEK, 0, 'opacity="0.8"') + ellipse(142, 160, 9, 5, CHEEK, 0, 'opacity="0.8"')
    if kind == "smile":
        f += path("M92 160 Q104 170 116 160", "none", 5)
    else:
        f += path("M88 156 Q104 158 120 156 Q118 178 104 178 Q90 178 88 156 Z", "#B8485A", 4)
    return f


def build():
    L = Level("LevelA13", "A garden. On a wooden board shows one dark shadow at a time; Mr. Eggplant and a girl "
              "watch. The magic lens carries one shape (a dashed outline): dragged (from anywhere) over the matching "
              "shadow, it cuts the shadow away and shows the friend beneath. Let go within radis and the lens glides "
              "onto the shadow in 0.2 s; that friend stays in colour and the next shadow appears: carrot, tomato, "
              "mushroom. After the last, Mr. Eggplant cheers.")
    bg = sky_gradient("skyA13") + '<rect x="0" y="0" width="750" height="1000" fill="url(#skyA13)"/>\n'
    bg += cloud(120, 60, 0.6, WHITE, 4) + cloud(640, 40, 0.5, WHITE, 4)
    bg += path("M-10 520 Q200 470 400 510 Q600 540 760 500 L760 1010 L-10 1010 Z", GRASS)
    bg += "".join(rect(x, 560, 16, 150, 6, WHITE, 4) for x in range(10, 760, 60)) + rect(-5, 590, 760, 16, 4, WHITE, 4)
    bg += "".join(flower(x, y, c) for x, y, c in ((60, 905, RED), (700, 912, YELLOW), (400, 922, PINK), (250, 900, WHITE)))
    # the board with its three places
    bg += rect(90, 380, 20, 230, 6, BROWN) + rect(640, 380, 20, 230, 6, BROWN)
    bg += rect(55, 80, 640, 320, 24, "#E9C89A") + rect(75, 100, 600, 280, 14, "#FFF6E9", 4)
    bg += "".join(f'<path d="M{x} 110 L{x} 370" stroke="{INK}" stroke-width="3" stroke-dasharray="8 10" opacity="0.2"/>\n' for x in (288, 462))
    L.put("bg", 750, 1000, bg, 375, 680, "a garden with a white fence and a big wooden board with a cream face, "
          "split into three places", order=0, script="(background)")

    L.group("colour")
    L.group("shadow")
    L.group("outline")
    slots = {"carrot": 202, "tomato": 375, "mushroom": 548}
    y = 420
    for i, name in enumerate(ORDER):
        shapes, details = FRIENDS[name]
        L.put(f"colour_{name}", 160, 160, colour_svg(shapes, details), slots[name], y, f"the {name} in colour",
              f"part of matchingSadows[{i}]; the script hides it until its turn; stays once matched", order=4,
              script=f"matchingSadows[{i}]", layer="Default")
        L.put(f"shadow_{name}", 160, 160, shadow_svg(shapes), slots[name], y, f"the {name}'s dark shadow (also the lens's mask {i})",
              f"matchingSadows[{i}] (MatchingSadow): the script hides it until its turn; shown only outside the lens's mask", order=5,
              script=f"matchingSadows[{i}]", layer="Default", end=False)
        L.put(f"outline_{name}", 160, 160, outline_svg(shapes), 375, 880, f"a dashed outline of the {name} inside the lens",
              f"on the lens with mask {i}; shown while mask {i} is selected", order=7, script=f"findMatchingShadow mask {i}",
              layer="Default", start=i == 0, end=False)

    lens = circle(110, 110, 95, "#EAF6FB", 14, 'fill-opacity="0.15"') + circle(110, 110, 95, "none", 8).replace(INK, PURPLE)
    lens += path("M60 70 Q74 46 104 38", "none", 6, 'opacity="0.8"').replace(INK, WHITE)
    lens += path(f"M176 176 L236 236", "none", 34) + path(f"M176 176 L236 236", "none", 22).replace(INK, PURPLE)
    lens += sparkle(200, 24, 14, YELLOW)
    # placed so that the glass's centre (the object's pivot) sits where the outlines are drawn, (375, 880)
    L.put("findMatchingShadow", 256, 256, lens, 393, 898, "the magic lens: a clear glass in a purple frame, "
          "handle to the lower right", "dragged from anywhere (DragInScreen); glides onto a shadow when let go near it",
          order=6, script="findMatchingShadow (FindMatchingShadow, DragInScreen)", layer="Default",
          pivot=(round(110 / 256, 3), round(1 - 110 / 256, 3)), end=False)
    L.value("radis", 50, "how near the lens must be let go to a shadow's centre to glide onto it")
    L.area("lensBounds", 375, 650, 680, 860, "where the lens's centre may go (kept in the play area)")

    girl = kit.standard_parts(SKIN[1], HAIR[0], YELLOW, "long", eye_kinds=("open", "happy"), mouth_kinds=("smile", "open"), shoes=RED)
    s, gx, gy = 0.85, 130, 840
    # One set of parts, built twice by the template: the still girl during play (girlMode) and her animated self at
    # the end (girlAnimator), whose "level13_girl_None" swaps in the happy face.
    L.character("girl", girl, s, gx, gy, "girlMode and girlAnimator", base_order=10, hide=("eyes_happy", "mouth_open"),
                end_hide=("eyes_open", "mouth_smile"), end_show=("eyes_happy", "mouth_open"),
                notes={"eyes_happy": "girlAnimator: \"level13_girl_None\" swaps it in", "mouth_open": "girlAnimator: \"level13_girl_None\" swaps it in"})
    L.point("girl_frame", gx, gy, "the girl's frame centre (girlMode and girlAnimator)")

    ex, ey = 618, 850
    L.put("eggplant_body", 208, 300, eggplant(), ex, ey, "Mr. Eggplant: a purple eggplant with a green cap, arms and legs",
          "eggplantAnimator: sways; bounces in \"level13_eggplant_Said\"", order=10, script="eggplantAnimator")
    L.put("eggplant_smile", 208, 300, eggplant_face("smile"), ex, ey, "Mr. Eggplant's face, smiling", "hidden when he cheers",
          order=11, script="eggplantAnimator", end=False)
    L.put("eggplant_cheer", 208, 300, eggplant_face("cheer"), ex, ey, "Mr. Eggplant's face, cheering (mouth open)",
          "shown by \"level13_eggplant_Said\"", order=11, script="eggplantAnimator", start=False)
    bubble = path("M20 16 Q120 -6 210 18 Q240 56 208 94 Q130 110 60 96 L30 124 L38 90 Q2 56 20 16 Z", WHITE, 4)
    bubble += heart(62, 56, 16) + heart(120, 50, 20, PINK) + heart(176, 56, 16)
    L.put("eggplant_bubble", 240, 130, bubble, 560, 610, "a speech bubble of hearts over Mr. Eggplant",
          "shown by \"level13_eggplant_Said\"", order=12, script="eggplantAnimator", start=False)
    L.point("eggplant_frame", ex, ey, "Mr. Eggplant's centre (eggplantAnimator)")
    return L
