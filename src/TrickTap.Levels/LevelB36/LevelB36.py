"""LevelB36: a girl is chained to a pirate ship's mast with two padlocks. The key frees her; the button of tools
(scissors, saw, hammer) only snips away her raincoat, then her skirt and blouse (a hero suit underneath), and the
third try fails."""
import kit
from levelart import Level
from scenery import *
from shared import pirate_rescue as pr

BTN_W, BTN_H = 210, 160
KEY_BTN = (210, 1040)
TOOL_BTN = (540, 1040)


def frame_point(fx, fy):
    """A point of the girl's frame (kit coordinates) on the design screen."""
    cx, cy = pr.GIRL_FRAME
    return round(cx + (fx - kit.FCX) * pr.GIRL_SCALE), round(cy + (fy - kit.FCY) * pr.GIRL_SCALE)


def chain(w, h):
    """Two loops of chain around the girl and the mast: round links and links seen edge-on, one after the other."""
    out = ""
    n = 11
    for yy in (24, h - 24):
        for i in range(n):
            x = 20 + i * (w - 40) / (n - 1)
            sag = 10 * (1 - ((x - w / 2) / (w / 2)) ** 2)
            if i % 2 == 0:
                out += ellipse(x, yy + sag, 16, 11, "none", 13) + ellipse(x, yy + sag, 16, 11, "none", 6,
                                                                         f'stroke="{GREY}"').replace(f'stroke="{INK}" ', "")
            else:
                out += rect(x - 14, yy + sag - 5, 28, 10, 5, GREY, 4)
    return out


def padlock():
    out = path("M16 34 L16 20 Q16 4 30 4 Q44 4 44 20 L44 34", "none", 7)
    out += path("M16 34 L16 20 Q16 4 30 4 Q44 4 44 20 L44 34", "none", 3, f'stroke="{GREY}"').replace(f'stroke="{INK}" ', "")
    out += rect(4, 30, 52, 42, 10, YELLOW) + rect(4, 60, 52, 12, 6, darker(YELLOW, 0.8), 0)
    out += circle(30, 46, 6, INK, 0) + rect(27, 48, 6, 14, 3, INK, 0)
    return out


def scissors(cx, cy):
    g = f'<g transform="translate({cx} {cy}) scale(1.15) rotate(-25)">'
    g += path("M-4 6 L56 -18 Q68 -18 62 -8 L4 -6 Z", GREY, 4) + path("M-4 -6 L56 18 Q68 18 62 8 L4 6 Z", GREY, 4)
    g += path("M-4 -6 L-18 -14 M-4 6 L-18 14", "none", 9)
    for yy in (-16, 16):
        g += circle(-30, yy, 14, RED, 5) + circle(-30, yy, 6, WHITE, 3)
    g += circle(-2, 0, 5, INK, 0)
    return g + "</g>\n"


def saw(cx, cy):
    g = f'<g transform="translate({cx} {cy}) scale(1.1) rotate(-20)">'
    teeth = " ".join(f"L{x} 16 L{x + 6} 8" for x in range(-40, 40, 12))
    g += path(f"M-44 -12 L44 -12 L44 8 {teeth} L-44 16 Z", GREY, 4)
    g += rect(40, -20, 34, 40, 10, BROWN) + rect(50, -10, 14, 20, 6, WHITE, 3)
    return g + "</g>\n"


def hammer(cx, cy):
    g = f'<g transform="translate({cx} {cy}) scale(1.1) rotate(-35)">'
    g += rect(-8, -20, 16, 76, 7, BROWN)
    g += rect(-36, -44, 72, 30, 8, GREY) + rect(-36, -44, 18, 30, 6, darker(GREY, 0.8), 4)
    return g + "</g>\n"


def dots(w, k):
    """Three little dots under the tool: which of the three tools the button holds now."""
    return "".join(circle(w / 2 - 22 + 22 * i, BTN_H - 36, 6, WHITE if i == k else "none", 3) for i in range(3))


def sparkles():
    out = ""
    for x, y, r, c in ((30, 60, 16, YELLOW), (250, 40, 20, YELLOW), (20, 220, 12, WHITE), (270, 200, 14, WHITE), (140, 14, 12, PINK)):
        out += sparkle(x, y, r, c, 3)
    out += heart(60, 140, 14, PINK) + heart(236, 120, 12, RED)
    return out


def build():
    L = Level("LevelB36", "A pirate ship. A girl is chained to the mast; two padlocks hold the chain. Two buttons lie "
              "below: a key, and a button of tools that shows scissors, then a saw, then a hammer. The key opens the "
              "padlocks in puffs of smoke and she jumps free. The tools miss the chain: the first snips her raincoat "
              "off, the second her skirt and blouse (she wears a hero suit beneath), the third fails the level.")
    L.put("bg", 750, 1000, pr.background("skyB36"), 375, 680, "pirate ship: sea and sky, the rail, the deck and the mast",
          order=-100, script="(background)")

    parts = pr.girl(faces_wanted=("worried", "shock", "happy"))
    cx, cy = pr.GIRL_FRAME
    L.point("girl_frame", cx, cy, "the girl's frame centre (girlAnimator)")
    L.character("girl", parts, pr.GIRL_SCALE, cx, cy, "girl (girlAnimator)", base_order=10,
                hide=("face_shock", "face_happy"), end_hide=("face_worried",), end_show=("face_happy",),
                notes={"coat": "clothOuts[0]: hidden in a puff by the first tool",
                       "skirt": "clothOuts[1]: hidden in a puff by the second tool",
                       "blouse": "otherClothOuts[0]: hidden with the skirt",
                       "face_worried": "faces[0]", "face_shock": "faces[1]: shown by the second tool",
                       "face_happy": "shown by \"level36_girl_Save\"",
                       "arm_left": "raised by \"level36_girl_Save\"", "arm_right": "raised by \"level36_girl_Save\""})
    top, bottom = frame_point(120, 228)[1], frame_point(120, 300)[1]
    L.put("chain", 250, bottom - top + 52, chain(250, bottom - top + 52), cx, (top + bottom) // 2,
          "two loops of chain around the girl and the mast", "hidden by \"level36_girl_Save\"", order=320,
          script="chain", end=False)
    for i, dx in enumerate((-56, 56)):
        L.put(f"lock{i}", 60, 76, padlock(), cx + dx, bottom + 44, f"padlock {i} on the lower loop of chain (lockTools[{i}])",
              "hidden in a puff of smoke by the key", order=330, script=f"lockTools[{i}]", end=False)
    L.put("girlWin", 290, 250, sparkles(), cx, frame_point(120, 130)[1], "sparkles and hearts around the freed girl",
          "hidden at the start; shown by \"level36_girl_Save\"", order=340, script="girlWin", start=False)

    L.put("keyBtn", BTN_W, BTN_H, pr.button(BTN_W, BTN_H, BLUE, pr.key_icon(BTN_W / 2, BTN_H / 2 - 12, 1.2)), *KEY_BTN,
          "the key button (leftBtn)", "tapped: the padlocks open", order=400, script="leftBtn (ClickObject)")
    tools = (scissors, saw, hammer)
    for k, draw in enumerate(tools):
        name = "toolBtn" if k == 0 else f"toolBtn_{k}"
        L.put(name, BTN_W, BTN_H, pr.button(BTN_W, BTN_H, ORANGE, draw(BTN_W / 2 + 4, BTN_H / 2 - 20) + dots(BTN_W, k)), *TOOL_BTN,
              f"the tool button (rightBtn) holding the {draw.__name__}" + (" (its first look)" if k == 0 else " (a later look)"),
              "its SwipeSprite shows the next tool after each tap", order=400,
              script="rightBtn (ClickObject, SwipeSprite)", start=(k == 0), end=(k == 0))
    return L
