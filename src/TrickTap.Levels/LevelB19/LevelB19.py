"""LevelB19: a girl stuck on top of a tall pile of boxes; pull the red box out from the bottom and the pile drops
her down to a safe height."""
import kit
from kit import Part
from levelart import Level
from scenery import *

CARD, CARD_DARK = "#D9A66B", "#B9864E"
TAPE = "#F2D9A0"
FLOOR_Y = 1060
STACK_X = 375
RED_W, RED_H = 230, 150
BOX_W, BOX_H = 240, 150          # each cardboard box of the pile (two, one picture)
GIRL_S = 0.9


def cardboard(w, h):
    out = rect(2.5, 2.5, w - 5, h - 5, 10, CARD)
    out += rect(w / 2 - 22, 2.5, 44, h - 5, 0, TAPE, 4)
    out += path(f"M12 {h - 14} L{w - 12} {h - 14}", "none", 4, 'opacity="0.3"')
    out += path(f"M{w - 60} 40 l24 0 m-12 -12 l0 24", "none", 4, 'opacity="0.45"')   # a "this way up" mark
    return out


def pile():
    """Two cardboard boxes, one on the other (the falling `box`)."""
    out = f'<g transform="translate(0 0)">{cardboard(BOX_W, BOX_H)}</g>\n'
    out += f'<g transform="translate(0 {BOX_H - 4})">{cardboard(BOX_W, BOX_H)}</g>\n'
    return out


def red_box():
    """The red box at the bottom: a toy chest with a rope handle on its side, just begging to be pulled."""
    w, h = RED_W, RED_H
    out = rect(2.5, 2.5, w - 5, h - 5, 14, RED)
    out += rect(2.5, 2.5, w - 5, 30, 14, darker(RED, 0.85), 4)
    out += star(w / 2, h / 2 + 14, 26, YELLOW, 4)
    handle = f"M{w - 8} {h / 2 - 26} Q{w + 26} {h / 2 - 20} {w + 24} {h / 2 + 6} Q{w + 22} {h / 2 + 30} {w - 8} {h / 2 + 30}"
    out += line2(handle, 9, YELLOW, 4)
    return out


def background():
    bg = rect(-10, -10, 770, 1020, 0, WALL, 0)
    fl = FLOOR_Y - 180
    bg += rect(-10, fl, 770, 1020 - fl, 0, FLOOR, 4)
    bg += "".join(f'<path d="M{x} {fl} L{x - 60} 1010" stroke="{INK}" stroke-width="3" opacity="0.2"/>\n' for x in range(40, 820, 120))
    # a round window with the sky, shelves of toys, a lamp
    bg += circle(600, 160, 80, SKY) + path("M600 80 L600 240 M520 160 L680 160", "none", 5) + circle(600, 160, 80, "none", 8).replace(INK, BROWN) + circle(600, 160, 86, "none", 4)
    bg += rect(40, 300, 170, 18, 6, BROWN) + rect(40, 480, 170, 18, 6, BROWN)
    bg += circle(80, 270, 26, BLUE) + rect(120, 250, 60, 48, 6, GREEN) + path("M150 250 L150 236", "none", 4)
    bg += circle(90, 450, 28, YELLOW) + circle(82, 444, 4, INK, 0) + circle(98, 444, 4, INK, 0) + path("M84 458 Q90 464 96 458", "none", 3)
    bg += rect(130, 420, 60, 58, 8, PURPLE) + star(160, 449, 14, YELLOW, 3)
    # a teddy on the floor beside the pile and a rug
    fy = fl
    bg += ellipse(375, fy + 90, 300, 40, "#E8A0B8", 4)
    bg += circle(630, fy - 50, 40, BROWN) + circle(630, fy - 110, 30, BROWN) + circle(606, fy - 134, 12, BROWN) + circle(654, fy - 134, 12, BROWN)
    bg += circle(620, fy - 114, 4, INK, 0) + circle(640, fy - 114, 4, INK, 0) + ellipse(630, fy - 102, 8, 6, "#F2D2A2", 3)
    return bg


def girl_parts(after):
    """Up on the pile she is scared (teary eyes, a wobbly mouth); dropping down she throws her arms up: "wheee!"."""
    skin, dress = SKIN[3], GREEN
    if not after:
        return with_sad_eyes(kit.standard_parts(skin, HAIR[1], dress, "long", eye_kinds=(), mouth_kinds=("wobble",)))
    parts = kit.standard_parts(skin, HAIR[1], dress, "long", eye_kinds=("happy",), mouth_kinds=("open",))
    parts = [p for p in parts if p.name not in ("arm_left", "arm_right")]
    parts.append(Part("arm_left", (30, 96, 60, 116), kit.limb("M70 205 Q46 170 44 112", skin), 3, "left arm thrown up", (70, 205)))
    parts.append(Part("arm_right", (150, 96, 60, 116), kit.limb("M170 205 Q194 170 196 112", skin), 3, "right arm thrown up", (170, 205)))
    parts.append(Part("joy", (20, 20, 200, 110), sparkle(40, 60, 16, YELLOW) + sparkle(200, 50, 14, YELLOW) + sparkle(120, 30, 10, WHITE),
                      11, "sparkles of joy"))
    return parts


def build():
    L = Level("LevelB19", "A playroom. A girl stands on top of a tall pile (two cardboard boxes on a red toy chest), "
              "scared of the height. The red chest at the bottom can be dragged: pulled out from under the pile, the "
              "boxes fall into its place, the girl hangs in the air a moment (a cartoon moment), then drops onto "
              "the lowered pile with her arms up, glad.")
    L.put("bg", 750, 1000, background(), 375, 680, "a playroom: shelves of toys, a round window, a teddy on the "
          "floor, a pink rug", order=0, script="(background)")
    red_y = round(FLOOR_Y - RED_H / 2)
    L.put("redBox", RED_W + 30, RED_H, red_box(), STACK_X + 15, red_y, "a red toy chest with a star and a rope handle, "
          "at the bottom of the pile (redBox)", "dragged; let go away from the pile, it drops to the floor and the "
          "pile falls", order=6, script="redBox (DragObject)", hit=(RED_W, RED_H, -15, 0), end_at=(620, red_y))
    L.point("downPoint", STACK_X, round(red_y), "the red chest's place (downPoint): the pile falls to its y")
    pile_h = 2 * BOX_H - 4
    pile_top = FLOOR_Y - RED_H - pile_h
    # the pile's point is the middle of its lower box, so that falling to downPoint's y puts it on the floor
    L.put("box", BOX_W, pile_h, pile(), STACK_X, round(pile_top + pile_h / 2), "two cardboard boxes, one on the other "
          "(box)", "falls into the chest's place (0.5 s, gathering speed), settles", order=5, script="box",
          pivot=(0.5, round((BOX_H / 2) / pile_h, 3)), end_at=(STACK_X, round(pile_top + pile_h / 2 + RED_H)))
    feet = pile_top + 4
    fcy = round(feet - (404 - 210) * GIRL_S)
    L.character("girl1", girl_parts(False), GIRL_S, STACK_X, fcy, "girl1", base_order=10, end_hide=tuple(
        p.name for p in girl_parts(False)), notes={"eyes_sad": "scared of the height", "mouth_wobble": "scared"})
    L.character("girl2", girl_parts(True), GIRL_S, STACK_X, fcy, "girl2", base_order=10, figure_hidden="girl2",
                end_shift=(0, RED_H), notes={"arm_left": "thrown up: wheee!", "arm_right": "thrown up: wheee!"})
    L.point("girl_frame", STACK_X, fcy, "the girl's frame centre on top of the pile (girl1 and girl2)")
    L.point("fallDown", STACK_X, fcy + RED_H, "where girl2 drops to (fallDown): standing on the lowered pile")
    return L
