"""Level78: a girl in a monster mask has scared her little brother; throw the mask away and he runs to hug her."""
import kit
from levelart import Level
from scenery import *


def pumpkin(cx, cy, s=1.0):
    out = "".join(ellipse(cx + dx * s, cy, 24 * s, 30 * s, ORANGE, 4) for dx in (-22, 22))
    out += ellipse(cx, cy, 30 * s, 32 * s, ORANGE, 4) + rect(cx - 5 * s, cy - 44 * s, 10 * s, 16 * s, 3, GREEN, 4)
    out += path(f"M{cx - 18 * s} {cy - 6 * s} l8 -10 l8 10 Z M{cx + 2 * s} {cy - 6 * s} l8 -10 l8 10 Z", INK, 0)
    out += path(f"M{cx - 20 * s} {cy + 8 * s} Q{cx} {cy + 24 * s} {cx + 20 * s} {cy + 8 * s}", "none", 4)
    return out


def build():
    L = Level("Level78", "A living room at a dress-up party. A big sister wears a green monster mask tied on with a "
              "string, arms up going \"raaah\"; her little brother trembles by the sofa. The mask can be dragged: a "
              "small tug and it springs back onto her face; pulled off it flies away along the swipe. Then he sees it "
              "is only her: he smiles and runs to hug her.")
    bg = rect(-10, -10, 770, 780, 0, "#E9DDF3", 0) + '<rect x="-10" y="770" width="770" height="240" fill="#D9B48F"/>\n'
    bg += path("M-10 770 L760 770", "none", 5) + "".join(path(f"M{x} 770 L{x - 40} 1010", "none", 3, 'opacity="0.25"') for x in range(60, 800, 110))
    bg += rect(470, 150, 220, 200, 10, WHITE) + rect(486, 166, 188, 168, 4, "#4A5A8C", 4) + circle(620, 220, 26, YELLOW, 4)
    bg += circle(632, 212, 22, "#4A5A8C", 0) + sparkle(520, 210, 8, WHITE, 2) + sparkle(560, 290, 6, WHITE, 2)
    bg += "".join(path(f"M{40 + i * 80} 40 L{80 + i * 80} 40 L{60 + i * 80} 82 Z", c, 3)
                  for i, c in enumerate((ORANGE, PURPLE, GREEN, ORANGE, PURPLE, GREEN, ORANGE, PURPLE, GREEN)))
    bg += path("M20 36 Q375 70 730 36", "none", 4)
    bg += rect(400, 600, 340, 190, 30, TEAL) + rect(380, 560, 60, 230, 24, darker(TEAL, 0.85)) + rect(700, 560, 60, 230, 24, darker(TEAL, 0.85))
    bg += rect(430, 640, 140, 60, 20, darker(TEAL, 1.12), 4) + rect(580, 640, 140, 60, 20, darker(TEAL, 1.12), 4)
    bg += pumpkin(90, 900, 1.1) + pumpkin(690, 930, 0.8)
    L.put("bg", 750, 1000, bg, 375, 680, "a lilac living room with party bunting, a night window with the moon, a "
          "teal sofa and two smiling pumpkins", order=0, script="(background)")

    s, fcx, fcy = 1.12, 225, 690
    girl = kit.standard_parts(SKIN[0], HAIR[3], PURPLE, "long", eye_kinds=("open", "happy"), mouth_kinds=("smile", "open"))
    L.character("girl", girl, s, fcx, fcy, "big sister (Girl)", base_order=10, hide=("eyes_happy", "mouth_open"),
                end_hide=("eyes_open", "mouth_smile"), end_show=("eyes_happy", "mouth_open"),
                notes={"arm_left": "raised like claws in \"78 Animation RT 1\", opened for a hug in \"78 Animation RT 2\"",
                       "arm_right": "as arm_left", "eyes_happy": "\"78 Animation RT 2\"", "mouth_open": "\"78 Animation RT 2\""})
    L.point("girl_frame", fcx, fcy, "the girl's frame centre (Girl)")

    mask = path("M36 30 Q40 4 54 18 L66 40 Q100 28 134 40 L146 18 Q160 4 164 30 L162 60 Q182 120 150 160 Q100 196 50 160 Q18 120 38 60 Z", GREEN)
    mask += path("M50 150 Q100 176 150 150", "none", 4, 'opacity="0.35"')
    mask += ellipse(72, 86, 22, 18, YELLOW) + ellipse(128, 86, 22, 18, YELLOW) + ellipse(72, 88, 7, 10, INK, 0) + ellipse(128, 88, 7, 10, INK, 0)
    mask += path("M50 62 L92 72 M150 62 L108 72", "none", 6)
    mask += path("M56 120 Q100 150 144 120 Q134 142 100 146 Q66 142 56 120 Z", "#4A3F55", 4)
    mask += path("M66 124 L72 136 L78 126 M122 126 L128 136 L134 124", WHITE, 3)
    mask += circle(100, 104, 7, darker(GREEN, 0.8), 3) + circle(60, 40, 5, darker(GREEN, 0.8), 0) + circle(140, 44, 4, darker(GREEN, 0.8), 0)
    # the string that ties it on, drawn with the mask so that it flies off with it
    mask += path("M38 78 Q4 70 10 40 M162 78 Q196 70 190 40", "none", 4)
    mx, my = fcx, round(fcy + (104 - 210) * s)
    L.put("kouzhao", 200, 190, mask, mx, my, "a green monster mask with horns, yellow eyes and a toothy grin, tied on "
          "with a string (kouzhao)", "dragged; let go within 0.5 units of home it springs back in 1 s, pulled farther "
          "it flies off along the swipe", order=60, layer="tools", script="kouzhao (DragObject)", hit=(170, 170),
          end=False)
    L.point("position2", mx, my, "the mask's home on her face (position2)")

    bs, bx, by = 0.86, 565, 772
    scared = with_sad_eyes(kit.standard_parts(SKIN[1], HAIR[0], BLUE, "short", legs_colour="#4A5A78", eye_kinds=(),
                                              mouth_kinds=("o",), dress_kind="top", shoes=GREY))
    shiver = "".join(f'<path d="M{x} {y} q{d * 8} 8 0 16 q{-d * 8} 8 0 16" fill="none" stroke="{BLUE}" stroke-width="5" stroke-linecap="round"/>\n'
                     for x, y, d in ((10, 60, -1), (22, 100, -1), (230, 60, 1), (218, 100, 1)))
    scared.append(kit.Part("shiver", (0, 50, 240, 90), shiver, 11, "blue shiver marks beside his head"))
    L.character("boyscared", scared, bs, bx, by, "little brother, scared (other[2])", base_order=10,
                end_hide=tuple(p.name for p in scared),
                notes={"arm_left": "raised to his cheeks, trembling (\"78 scared\")", "arm_right": "as arm_left"})
    happy = kit.standard_parts(SKIN[1], HAIR[0], BLUE, "short", legs_colour="#4A5A78", eye_kinds=("happy",),
                               mouth_kinds=("open",), dress_kind="top", shoes=GREY)
    happy.append(kit.Part("heart", (92, -40, 56, 52), heart(120, -14, 20), 11, "a red heart above his head", None,
                          "pops up at the end of his run"))
    L.character("boyhappy", happy, bs, bx, by, "little brother, happy, running (other[1])", base_order=10,
                hide=tuple(p.name for p in happy), end_show=tuple(p.name for p in happy), end_shift=(410 - bx, 0),
                notes={"leg_left": "runs for 1 s (\"78 run\"), then stands", "heart": "pops up at 1 s"})
    L.point("boy_frame", bx, by, "the little brother's frame centre (other[0]; other[1] and other[2] are the two looks of him)")
    L.point("position", 410, by, "where he runs to, beside her (position)")
    return L
