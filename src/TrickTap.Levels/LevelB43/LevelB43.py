"""LevelB43: a man wants to make a call but has no phone; trace the dotted phone on the table and he picks it up."""
import kit
from levelart import Level
from scenery import *

S, FCX, FCY = 1.35, 262, 722
# The phone on the table: its middle and size (design pixels), and its corner radius.
PX, PY, PW, PH, PR = 530, 712, 150, 250, 26
PHONE = "#4F6FD1"


def phone_body(w, h, screen=True):
    """A phone in a box of w x h: a rounded body, the screen with a call icon, the speaker and the button."""
    out = rect(4, 4, w - 8, h - 8, PR, PHONE)
    out += rect(w - 24, 12, 10, h - 24, 5, darker(PHONE, 0.85), 0, 'opacity="0.7"')         # the shade along one side
    if screen:
        out += rect(16, 30, w - 32, h - 72, 10, "#DDF1FB", 4)
        # a green call button on the screen
        out += circle(w / 2, h / 2 - 6, 22, GREEN, 4)
        out += path(f"M{w / 2 - 10} {h / 2 - 14} Q{w / 2 - 12} {h / 2 + 4} {w / 2 + 8} {h / 2 + 6} L{w / 2 + 10} {h / 2 - 2} "
                    f"L{w / 2 + 2} {h / 2 - 4} L{w / 2} {h / 2 - 1} Q{w / 2 - 4} {h / 2 - 4} {w / 2 - 4} {h / 2 - 8} "
                    f"L{w / 2 - 1} {h / 2 - 10} L{w / 2 - 3} {h / 2 - 18} Z", WHITE, 3)
        out += rect(w / 2 - 16, 15, 32, 7, 3.5, INK, 0)                                       # speaker
        out += circle(w / 2, h - 22, 9, darker(PHONE, 0.8), 3)                                  # button
    return out


def build():
    L = Level("LevelB43", "A cosy room. A man stands thinking, a thought bubble with a phone and a question mark over his "
              "head: he wants to call but has no phone. On the small table beside him a dotted outline of a phone is drawn, "
              "with a pencil lying by it. Tracing the outline in one stroke (near each of its twelve points, any order, "
              "keeping out of its middle) turns it into a real blue phone in a puff; the man reaches over, the phone jumps "
              "into his hand and he holds it to his ear, beaming.")
    bg = rect(-10, -10, 770, 720, 0, WALL, 0)
    bg += "".join(f'<path d="M{x} 0 L{x} 700" stroke="{darker(WALL, 0.92)}" stroke-width="22"/>\n' for x in range(40, 760, 90))
    bg += rect(470, 90, 220, 190, 14, "#CDEBF7") + path("M580 90 L580 280 M470 185 L690 185", "none", 5)
    bg += cloud(540, 150, 0.35, WHITE, 3) + path("M458 92 Q520 140 470 290 L452 290 Z", RED, 4) + path("M702 92 Q640 140 690 290 L708 290 Z", RED, 4)
    bg += rect(300, 80, 120, 90, 10, YELLOW) + path("M320 150 L350 110 L370 135 L385 120 L405 150 Z", GREEN, 4) + circle(390, 102, 10, WHITE, 3)
    bg += rect(-10, 700, 770, 320, 0, FLOOR, 0) + f'<path d="M-10 700 L760 700" stroke="{INK}" stroke-width="5"/>\n'
    bg += "".join(f'<path d="M{x} 700 L{x - 80} 1010" stroke="{INK}" stroke-width="3" opacity="0.2"/>\n' for x in range(60, 860, 120))
    bg += rect(60, 790, 640, 110, 40, "#E8C9A0", 4) + rect(90, 808, 580, 74, 30, "#F0D8B6", 0)  # a rug
    L.put("bg", 750, 1000, bg, 375, 680, "a cosy room: a striped wall with a window and a picture, a wooden floor and a rug",
          order=0, script="(background)")

    # the table the phone stands on
    table = rect(6, 6, 268, 30, 12, BROWN) + rect(22, 30, 22, 150, 8, darker(BROWN, 0.8)) + rect(236, 30, 22, 150, 8, darker(BROWN, 0.8))
    table += rect(18, 30, 244, 14, 4, darker(BROWN, 0.7), 0, 'opacity="0.6"')
    L.put("table", 280, 186, table, PX, 930, "a small wooden table", order=5, script="(scenery)")
    top = PY + PH / 2 + 4
    # what to draw: the dotted outline of a phone with its screen, and a pencil
    guide = (f'<rect x="4" y="4" width="{PW}" height="{PH}" rx="{PR}" fill="{WHITE}" fill-opacity="0.55" stroke="{INK}" '
             f'stroke-width="5" stroke-dasharray="3 13" stroke-linecap="round"/>\n'
             f'<rect x="24" y="34" width="{PW - 40}" height="{PH - 80}" rx="10" fill="none" stroke="{INK}" stroke-width="3" '
             f'stroke-dasharray="2 10" stroke-linecap="round" opacity="0.45"/>\n'
             f'<circle cx="{PW / 2 + 4}" cy="{PH - 14}" r="9" fill="none" stroke="{INK}" stroke-width="3" stroke-dasharray="2 7" opacity="0.45"/>\n')
    L.put("drawBox", PW + 8, PH + 8, guide, PX, PY, "the dotted outline of a phone on the table: the frame to draw in (drawBox)",
          "hidden once the stroke passes", order=20, script="drawBox", end=False)
    pencil = (path("M14 112 L4 138 L30 128 Z", "#F8D5B5", 4) + path("M4 138 L9 125 L17 131 Z", INK, 0) +
              path("M14 112 L88 38 L104 54 L30 128 Z", YELLOW) + path("M88 38 L98 28 Q104 22 110 28 L114 32 Q120 38 114 44 L104 54 Z", PINK) +
              path("M82 44 L98 60", "none", 4))
    L.put("pencil", 124, 144, pencil, PX + 130, 790, "a yellow pencil leaning on the outline: draw here", order=22,
          script="(scenery)", end=False)

    L.put("phone", PW + 8, PH + 8, phone_body(PW + 8, PH + 8), PX, PY, "a blue phone with a green call button (phone)",
          "hidden; shown in a puff when the stroke passes, hidden when it jumps into his hand", order=24, script="phone",
          start=False, end=False)
    L.point("phone_at", PX, PY, "the phone's middle: where the puff shows")

    # the stroke's checkpoints round the outline (drawLine's area) and the middle it keeps out of (keepOut)
    x0, y0, x1, y1 = PX - PW / 2, PY - PH / 2, PX + PW / 2, PY + PH / 2
    k = PR * 0.3
    for name, (x, y) in (("pos_top_left", (x0 + k, y0 + k)), ("pos_top", (PX, y0)), ("pos_top_right", (x1 - k, y0 + k)),
                         ("pos_right_high", (x1, PY - PH / 4)), ("pos_right", (x1, PY)), ("pos_right_low", (x1, PY + PH / 4)),
                         ("pos_bottom_right", (x1 - k, y1 - k)), ("pos_bottom", (PX, y1)), ("pos_bottom_left", (x0 + k, y1 - k)),
                         ("pos_left_low", (x0, PY + PH / 4)), ("pos_left", (x0, PY)), ("pos_left_high", (x0, PY - PH / 4))):
        L.point(name, round(x), round(y), "a checkpoint of the stroke (drawLine's area)")
    for name, dy in (("keep_high", -70), ("keep_middle", 0), ("keep_low", 70)):
        L.point(name, PX, PY + dy, "a point inside the phone the stroke keeps out of (keepOut)")
    L.value("area_radius", 48, "how close the stroke must come to each checkpoint (areaRadius)")
    L.value("keep_out_radius", 34, "how far the stroke keeps from the points inside (keepOutRadius)")

    # the thinking man
    man = kit.standard_parts(SKIN[1], HAIR[0], TEAL, "short", legs_colour="#4A4E69", eye_kinds=("open", "happy"),
                             mouth_kinds=("wobble", "open"), dress_kind="top", shoes="#6B3E2E")
    man.append(kit.Part("pants", (84, 250, 72, 150), path("M88 254 L152 254 L152 392 L124 392 L120 300 L116 392 L88 392 Z", "#4A4E69"), 2, "trousers"))
    man.append(kit.Part("brows", (84, 84, 72, 20), path("M88 98 Q98 88 108 94", "none", 4.5) + path("M132 92 Q142 86 152 96", "none", 4.5), 9, "brows, one raised: puzzled"))
    L.character("man", man, S, FCX, FCY, "man (manAnimator)", base_order=30, hide=("eyes_happy", "mouth_open"),
                end_hide=("eyes_open", "mouth_wobble"), end_show=("eyes_happy", "mouth_open"),
                notes={"arm_right": "\"43csz2 Animation\": reaches for the phone, then lifts it to his ear",
                       "eyes_happy": "\"43csz2 Animation\": swapped in once he has the phone",
                       "mouth_open": "\"43csz2 Animation\": swapped in once he has the phone"})
    L.point("man_frame", FCX, FCY, "the man's frame centre (manAnimator)")
    # his phone, in his right hand (hangs from the arm, so the arm's animation carries it)
    hx, hy = round(FCX + (182 - kit.FCX) * S), round(FCY + (290 - kit.FCY) * S)
    L.put("handPhone", 58, 94, phone_body(58, 94, screen=False) + rect(12, 14, 34, 52, 6, "#DDF1FB", 3), hx, hy + 20,
          "the phone in his hand (handPhone)", "hidden; shown when the phone jumps into his hand, then at his ear with his arm",
          order=58, script="handPhone (hangs from the man's right arm)", start=False, end_at=(hx - 70, hy - 190))
    bubble = circle(30, 170, 9, WHITE, 4) + circle(56, 146, 14, WHITE, 4)
    bubble += path("M70 110 Q40 110 44 80 Q30 50 64 40 Q74 10 112 20 Q140 0 166 22 Q204 16 206 52 Q230 74 206 98 Q208 126 174 124 "
                   "Q150 140 122 126 Q96 140 70 110 Z", WHITE)
    bubble += rect(100, 36, 40, 70, 9, PHONE, 4) + rect(106, 46, 28, 44, 4, "#DDF1FB", 3)
    bubble += path("M158 54 Q160 40 172 40 Q184 40 184 52 Q184 62 172 66 L172 74", "none", 5) + circle(172, 86, 3, INK, 0)
    L.put("bubble", 236, 184, bubble, 150, 330, "a thought bubble over his head: a phone and a question mark",
          "hidden when he has his phone", order=60, script="bubble", end=False)
    return L
