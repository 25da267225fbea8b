"""LevelB15: a painting is missing from the museum wall; the magnifying glass sees through the smart visitor's coat:
a striped robber suit beneath, and the painting tucked inside."""
import kit
from kit import Part
from levelart import Level
from scenery import *

WALLB15, FLOORB15 = "#F2E2CC", "#C99B72"
GOLD = "#E3B04B"
COAT = "#D8B98A"
HAT = "#7A5A44"
STRIPE_DARK = "#3F3A4E"

MAN_S, MAN_X, MAN_Y = 1.28, 440, 800
FRAME_X, FRAME_Y = 200, 380          # the empty frame on the wall (showTarget)
PAINT_W, PAINT_H = 116, 140


def painting():
    """A little sunflower painting in a gold frame."""
    w, h = PAINT_W, PAINT_H
    out = rect(2.5, 2.5, w - 5, h - 5, 6, GOLD) + rect(14, 14, w - 28, h - 28, 2, SKY, 4)
    out += rect(16, h - 46, w - 32, 30, 0, GRASS, 0)
    out += path(f"M{w / 2} {h - 20} L{w / 2} {h / 2 + 4}", "none", 5).replace(INK, GREEN) + f'<path d="M{w / 2} {h - 20} L{w / 2} {h / 2 + 4}" stroke="{INK}" stroke-width="2"/>\n'
    out += flower(w / 2, h / 2 - 6, YELLOW, BROWN, 17)
    out += rect(14, 14, w - 28, h - 28, 2, "none", 4)
    return out


def robber_parts():
    parts = kit.standard_parts(SKIN[1], HAIR[1], WHITE, "short", legs_colour=STRIPE_DARK, eye_kinds=("open",),
                               mouth_kinds=("smile",), dress_kind="top", shoes="#2E2433")
    stripes = "".join(rect(70, y, 100, 10, 0, STRIPE_DARK, 0) for y in (198, 220, 242, 264))
    top = (f'<defs><clipPath id="stripesB15"><path d="M86 190 Q120 178 154 190 L162 276 Q120 286 78 276 Z"/></clipPath></defs>\n'
           + path("M86 190 Q120 178 154 190 L162 276 Q120 286 78 276 Z", WHITE) + f'<g clip-path="url(#stripesB15)">{stripes}</g>\n'
           + path("M86 190 Q120 178 154 190 L162 276 Q120 286 78 276 Z", "none"))
    for p in parts:
        if p.name == "body":
            p.body, p.box, p.shows = top, (72, 176, 96, 114), "a black-and-white striped robber's top"
    parts.append(kit.shorts(STRIPE_DARK, long=True))
    mask = path("M80 99 Q120 88 160 99 L160 123 Q120 132 80 123 Z M86 104 Q98 100 110 106 Q110 118 98 120 Q86 118 86 104 Z "
                "M130 106 Q142 100 154 104 Q154 118 142 120 Q130 118 130 106 Z", INK, 0, 'fill-rule="evenodd"')
    parts.append(Part("mask", (76, 84, 88, 52), mask, 9, "a black robber's eye mask"))
    return parts


def coat_parts():
    """What he wears over it all: a long smart coat with sleeves, a hat and dark glasses (clothes)."""
    coat = path("M84 186 Q120 176 156 186 L172 210 L186 360 Q120 376 54 360 L68 210 Z", COAT)
    coat += path("M70 206 Q46 252 54 296 L74 296 Q70 252 88 214 Z", COAT, 5)
    coat += path("M170 206 Q194 252 186 296 L166 296 Q170 252 152 214 Z", COAT, 5)
    coat += path("M98 188 L120 232 L142 188", "none", 4) + path("M120 232 L120 362", "none", 3, 'opacity="0.4"')
    coat += rect(62, 262, 116, 14, 5, darker(COAT, 0.8), 4)
    coat += "".join(circle(110, y, 5, darker(COAT, 0.7), 3) + circle(130, y, 5, darker(COAT, 0.7), 3) for y in (244, 300, 330))
    coat += path("M60 340 Q120 352 180 340", "none", 3, 'opacity="0.35"')
    hat = ellipse(120, 58, 84, 16, HAT) + path("M66 58 Q66 8 120 8 Q174 8 174 58 Z", HAT) + rect(66, 40, 108, 14, 4, INK, 0)
    glasses = rect(76, 96, 40, 30, 12, INK, 4) + rect(124, 96, 40, 30, 12, INK, 4) + path("M116 108 L124 108", "none", 4)
    glasses += path("M86 104 L96 100 M132 104 L142 100", "none", 3).replace(INK, WHITE)
    return [Part("coat", (38, 172, 164, 200), coat, 0, "a long beige trench coat with a belt, buttoned up"),
            Part("glasses", (74, 94, 92, 34), glasses, 1, "big dark glasses"),
            Part("hat", (34, 0, 172, 80), hat, 2, "a brown hat")]


def background():
    bg = rect(-10, -10, 770, 640, 0, WALLB15, 0)
    bg += rect(-10, 600, 770, 420, 0, FLOORB15, 4)
    bg += "".join(f'<path d="M{x} 604 L{x - 80} 1010" stroke="{INK}" stroke-width="3" opacity="0.2"/>\n' for x in range(40, 800, 110))
    bg += rect(-10, 580, 770, 26, 0, darker(WALLB15, 0.85), 4)
    # a big landscape on the wall and a small portrait
    bg += rect(400, 60, 290, 200, 8, GOLD) + rect(416, 76, 258, 168, 2, SKY, 4)
    bg += path("M418 210 Q500 150 560 190 Q620 150 672 200 L672 242 L418 242 Z", GREEN, 4) + circle(620, 110, 24, YELLOW, 4)
    bg += rect(600, 300, 100, 130, 8, GOLD) + rect(612, 312, 76, 106, 2, PURPLE, 4) + circle(650, 350, 18, SKIN[0], 4) + path("M624 418 Q650 370 676 418 Z", TEAL, 4)
    # the empty frame where the sunflower painting hung
    fx, fy = FRAME_X, FRAME_Y - 180
    bg += rect(fx - PAINT_W / 2 - 4, fy - PAINT_H / 2 - 4, PAINT_W + 8, PAINT_H + 8, 8, "#E9DCC6", 4, 'stroke-dasharray="12 9"')
    bg += path(f"M{fx} {fy - PAINT_H / 2 - 4} L{fx - 30} {fy - PAINT_H / 2 - 40} L{fx + 30} {fy - PAINT_H / 2 - 40} Z", "none", 3)
    bg += circle(fx, fy - PAINT_H / 2 - 40, 5, GREY, 3)
    bg += rect(fx - 40, fy + PAINT_H / 2 + 20, 80, 30, 6, WHITE, 4) + path(f"M{fx - 24} {fy + PAINT_H / 2 + 35} L{fx + 24} {fy + PAINT_H / 2 + 35}", "none", 4, 'opacity="0.5"')
    # a rope barrier
    for x in (60, 330):
        bg += rect(x - 8, 500, 16, 120, 6, GOLD, 4) + circle(x, 498, 12, GOLD, 4)
    bg += path("M60 512 Q195 570 330 512", "none", 10).replace(INK, RED) + path("M60 512 Q195 570 330 512", "none", 3, 'opacity="0.4"')
    return bg


def vase():
    out = path("M40 10 L80 10 L76 30 Q112 60 96 116 Q86 146 60 146 Q34 146 24 116 Q8 60 44 30 Z", TEAL)
    out += path("M22 80 Q60 96 98 80", "none", 4).replace(INK, WHITE) + path("M26 100 Q60 114 94 100", "none", 4).replace(INK, YELLOW)
    return out + rect(10, 146, 100, 60, 6, WHITE)


def build():
    L = Level("LevelB15", "A museum hall. On the wall an empty dashed frame shows where a little sunflower painting "
              "hung. A smart visitor stands by in a long beige coat, a hat and dark glasses; a magnifying glass lies "
              "on the floor. Through the glass his clothes are not there: beneath them is a whole striped robber "
              "suit with an eye mask, and the painting tucked where his coat hid it. Found, the painting flies back "
              "into its frame and his coat, hat and glasses fade away, leaving the robber in plain sight.")
    L.put("bg", 750, 1000, background(), 375, 680, "a museum hall: paintings in gold frames, an empty dashed frame "
          "with a blank label (where the stolen painting hung), a red rope barrier, a wooden floor", order=0,
          script="(background)")
    L.put("vase", 120, 210, vase(), 640, 868, "a tall vase on a white stand (also a findMirror target: reported, ignored)",
          order=4, script="findMirror.targets[1] (vase)", hit=(110, 200))
    L.character("robber", robber_parts(), MAN_S, MAN_X, MAN_Y, "robber (scenery)", base_order=10,
                notes={"mask": "seen through the glass; in full when the clothes fade"})
    L.point("robber_frame", MAN_X, MAN_Y, "the visitor's frame centre")
    chest = (MAN_X - 2, round(MAN_Y + (232 - 210) * MAN_S))
    L.put("shot", PAINT_W, PAINT_H, painting(), *chest, "the stolen sunflower painting, tucked under his coat (shot)",
          "seen only through the glass; found: flies to showTarget (0.5 s)", order=45, script="shot",
          end_at=(FRAME_X, FRAME_Y), hit=(PAINT_W - 20, PAINT_H - 20))
    L.point("showTarget", FRAME_X, FRAME_Y, "the empty frame on the wall (showTarget)")
    L.character("clothes", coat_parts(), MAN_S, MAN_X, MAN_Y, "clothes", base_order=50,
                end_hide=("coat", "glasses", "hat"),
                notes={"coat": "drawn only outside the glass; fades when the painting is found",
                       "glasses": "drawn only outside the glass; fades", "hat": "drawn only outside the glass; fades"})

    glass = (circle(100, 100, 88, "#FFFFFF", 0, 'fill-opacity="0.12"') + circle(100, 100, 88, "none", 14).replace(INK, GREY) +
             circle(100, 100, 95, "none", 5) + circle(100, 100, 81, "none", 4) +
             path("M52 60 Q64 44 84 38", "none", 6).replace(INK, WHITE) +
             path("M162 162 L206 206", "none", 30) + path("M162 162 L206 206", "none", 20).replace(INK, BROWN))
    L.put("findMirror", 220, 220, glass, 150, 985, "a magnifying glass (findMirror): drag it anywhere; clothes are not "
          "there inside it", "follows the finger; fades out when the painting is found", order=50, layer="tools",
          script="findMirror (FindMirror)", pivot=(100 / 220, 1 - 100 / 220), hit=60, end=False)
    L.value("lens_radius", 88, "the glass's see-through circle (its mask), design px")
    return L
