"""LevelB52: a little boy meets a big grumpy monster on the path; spread two fingers over him and he grows, says
boo, and the monster runs off."""
import kit
from levelart import Level
from scenery import *

# The boy is drawn at the size he grows to; he starts at START_SCALE of it, his feet on the path.
S, FEET_X, FEET_Y = 1.28, 215, 1010
START_SCALE = 0.4
FUR = "#9B7FD1"


def monster_parts():
    """A big round furry monster with little horns, in a 320 x 400 box, its feet at the bottom."""
    body = path("M40 380 Q10 240 50 150 Q90 60 160 60 Q230 60 270 150 Q310 240 280 380 Z", FUR)
    body += "".join(path(f"M{x} {y} l10 -14 l10 14", "none", 4) for x, y in ((60, 200), (250, 220), (70, 300), (230, 320), (150, 110)))
    body += path("M90 86 L72 20 L118 70 Z", YELLOW, 4) + path("M230 86 L248 20 L202 70 Z", YELLOW, 4)
    body += ellipse(160, 300, 80, 60, darker(FUR, 0.85), 0)                                            # belly
    body += rect(70, 360, 70, 34, 16, darker(FUR, 0.8)) + rect(180, 360, 70, 34, 16, darker(FUR, 0.8))  # feet
    body += path("M40 230 Q0 250 12 300 Q40 300 56 270", FUR, 5) + path("M280 230 Q320 250 308 300 Q280 300 264 270", FUR, 5)
    grumpy = (circle(120, 160, 24, WHITE, 4) + circle(200, 160, 24, WHITE, 4) + circle(126, 166, 10, INK, 0) + circle(194, 166, 10, INK, 0)
              + path("M90 128 L146 144", "none", 7) + path("M230 128 L174 144", "none", 7))
    scared = (circle(120, 158, 30, WHITE, 4) + circle(200, 158, 30, WHITE, 4) + circle(120, 160, 7, INK, 0) + circle(200, 160, 7, INK, 0)
              + path("M92 112 Q116 100 140 114", "none", 5) + path("M180 114 Q204 100 228 112", "none", 5)
              + path("M262 118 Q272 136 264 144 Q254 144 256 130 Z", "#9FD8F0", 3))
    grin = path("M110 216 Q160 250 210 216 Q206 240 160 244 Q114 240 110 216 Z", WHITE, 4) + path("M130 222 L136 236 M160 226 L160 242 M190 222 L184 236", "none", 3)
    yikes = ellipse(160, 232, 26, 30, "#B8485A", 4) + path("M146 214 Q160 222 174 214", "none", 3).replace(INK, WHITE)
    return [("body", body, 1, "the monster's furry purple body, horns and arms"),
            ("eyes_grumpy", grumpy, 2, "grumpy eyes under frowning brows"),
            ("eyes_scared", scared, 2, "wide scared eyes and a sweat drop"),
            ("mouth_grin", grin, 2, "a toothy grumpy grin"),
            ("mouth_yikes", yikes, 2, "a scared round mouth")]


def build():
    L = Level("LevelB52", "A path through the hills to a little house. A big grumpy purple monster stands on the path; a "
              "very small scared boy faces it. A pinch spread over the boy (two fingers; on a desktop the mouse wheel or a "
              "Ctrl-drag) makes him grow; past 0.7 of his full size he grows the rest of the way, raises his arms and says "
              "boo: a puff, and the monster, scared, runs off the path.")
    bg = sky_gradient("skyB52", "#9FD8F0", CREAM) + '<rect x="0" y="0" width="750" height="1000" fill="url(#skyB52)"/>\n'
    bg += cloud(140, 100, 0.7, WHITE, 4) + cloud(600, 170, 0.55, WHITE, 4)
    bg += path("M-10 600 Q150 520 330 580 Q520 640 760 560 L760 1010 L-10 1010 Z", darker(GRASS, 1.05), 4)
    bg += rect(600, 420, 110, 100, 8, "#F7E3C8") + path("M590 425 L655 370 L720 425 Z", RED) + rect(640, 470, 30, 50, 6, BROWN, 4)
    bg += path("M-10 760 Q260 700 480 760 Q640 800 760 770 L760 1010 L-10 1010 Z", GRASS)
    bg += path("M-10 880 Q300 780 560 600 Q600 570 640 540 L660 545 Q620 600 600 640 Q420 860 760 900 L760 1010 L-10 1010 Z", "#EBD6B0", 4)
    bg += "".join(flower(x, y, c) for x, y, c in ((60, 800, RED), (700, 960, YELLOW), (420, 720, PINK), (80, 980, PURPLE)))
    L.put("bg", 750, 1000, bg, 375, 680, "hills with a little house at the end of a winding path", order=0, script="(background)")

    boy = kit.standard_parts(SKIN[0], HAIR[3], BLUE, "short", eye_kinds=("surprised", "happy"), mouth_kinds=("wobble", "open"),
                             dress_kind="top", shoes=RED)
    boy.append(kit.Part("pants", (82, 250, 76, 72), path("M86 254 L154 254 L156 312 L124 314 L120 292 L116 314 L84 312 Z", GREEN), 2, "shorts"))
    fcx, fcy = FEET_X, round(FEET_Y - (404 - kit.FCY) * S)
    L.character("boy", boy, S, fcx, fcy, "the boy (person, scaled)", base_order=40, hide=("eyes_happy", "mouth_open"),
                end_hide=("eyes_surprised", "mouth_wobble"), end_show=("eyes_happy", "mouth_open"),
                notes={"eyes_happy": "\"52YR Animation2\": swapped in", "mouth_open": "\"52YR Animation2\": swapped in (boo!)",
                       "arm_left": "\"52YR Animation2\": raised", "arm_right": "\"52YR Animation2\": raised"})
    L.point("boy_frame", fcx, fcy, "the boy's frame centre at his full size")
    L.point("person", FEET_X, FEET_Y, "the boy's feet: the person object the pinch scales (about this point)")
    L.value("start_scale", START_SCALE, "the boy's scale at the start (his drawing is his full size)")
    L.area("person_hit", FEET_X, round(FEET_Y - 270), 420, 560, "where a pinch over the boy counts, at his full size (it shrinks with him)")

    mx, my = 545, 815
    L.group("monster")
    for name, body, order, what in monster_parts():
        start = name not in ("eyes_scared", "mouth_yikes")
        L.put(f"monster_{name}", 320, 400, body, mx, my, what, "\"52G Animation 2\": swaps to scared and runs off the path",
              order=20 + order, script="monster (monsterAnimator)", start=start, end=False)
    L.point("monster_at", mx, my, "the monster's middle (its figure's root)")
    L.point("targetPos", 400, 700, "where the puff shows when the boy says boo (targetPos)")
    return L
