"""level65: a girl whose blush has run out; rubbing her cheeks long enough makes them rosy."""
import kit
from levelart import Level
from scenery import *

S, FCX, FCY = 1.55, 375, 770


def face(eyes, mouth):
    return kit.eyes(eyes) + kit.mouth(mouth)


def blush(colour="#F26D7D"):
    """Rosy cheeks with a little shine; the rubbing layer is drawn lighter, as the script tints it (1, 0.71, 0.71)."""
    return (ellipse(80, 134, 22, 13, colour, 0) + ellipse(160, 134, 22, 13, colour, 0) +
            path("M70 128 L76 122 M82 130 L88 124", "none", 3).replace(INK, WHITE) +
            path("M150 128 L156 122 M162 130 L168 124", "none", 3).replace(INK, WHITE))


def build():
    L = Level("level65", "A girl at her dressing table is sad: her blush compact is empty and her cheeks are pale. "
              "Rubbing her face (the finger moving over it, in as many strokes as the player likes) warms her cheeks "
              "pink little by little; with the finger away they fade, slowly. Rubbed long enough, she beams with rosy "
              "cheeks.")
    bg = rect(0, 0, 750, 1000, 0, "#F7E3F0", 0)
    bg += "".join(rect(x, 0, 30, 1000, 0, "#F2D6E8", 0) for x in range(0, 750, 80))
    bg += ellipse(375, 330, 250, 290, "#FFF1C9") + ellipse(375, 330, 222, 262, "#DDF1FA", 4)
    bg += f'<path d="M250 170 Q300 140 340 150" fill="none" stroke="{WHITE}" stroke-width="16" stroke-linecap="round" opacity="0.7"/>\n'
    L.put("bg", 750, 1000, bg, 375, 680, "a dressing room: striped wallpaper and a big round mirror", order=0,
          script="(background)")
    # the dressing table in front of her, with the empty compact, a brush and a lipstick on it
    t = rect(-10, 40, 770, 40, 12, "#E8A87C") + rect(-10, 76, 770, 200, 0, "#D08A5F", 5)
    t += rect(40, 100, 150, 130, 10, "#E8A87C") + circle(115, 160, 10, YELLOW, 3)
    t += rect(560, 100, 150, 130, 10, "#E8A87C") + circle(635, 160, 10, YELLOW, 3)
    t += ellipse(110, 30, 70, 24, PINK) + ellipse(110, 24, 50, 15, "#FBE7EF", 4) + path("M48 20 Q110 -50 172 20", "none", 5)
    t += ellipse(110, 24, 30, 8, "none", 3, 'stroke-dasharray="4 6"')
    t += rect(560, -30, 20, 70, 6, BROWN, 4) + ellipse(570, -40, 22, 26, "#F9C6DE", 4)
    t += rect(640, -20, 30, 60, 6, PURPLE, 4) + rect(644, -50, 22, 34, 8, RED, 4)
    L.put("table", 750, 340, f'<g transform="translate(0 70)">{t}</g>', 375, 1010, "the dressing table in front of her "
          "with an empty blush compact (open, nothing left in it), a brush and a lipstick", order=60,
          script="(front)")

    girl = kit.standard_parts(SKIN[0], HAIR[0], TEAL, "long", eye_kinds=(), mouth_kinds=(), shoes=PURPLE)
    girl = [p for p in girl if p.name != "cheeks"]
    girl.append(kit.Part("lian1", (78, 90, 84, 74), face("open", "frown"), 9, "her face at rest: open eyes, a little "
                         "frown, pale cheeks (lian1)", None, "hidden while she is rubbed"))
    girl.append(kit.Part("lian2", (78, 90, 84, 74), face("closed", "o"), 9, "her face while rubbed: eyes shut, an "
                         "'ooh' mouth (lian2)", None, "shown while she is rubbed"))
    girl.append(kit.Part("lian2_1", (56, 118, 128, 32), blush("#FFB0BC"), 10, "the blush on her cheeks (lian2_1)", None,
                         "shown once she is rubbed; its alpha grows with every rubbing frame and fades slowly while the finger is away"))
    girl.append(kit.Part("face_win", (56, 90, 128, 74), face("happy", "open") + blush(), 10,
                         "her face at the end: happy eyes, a big smile, rosy cheeks", None, "shown by \"isB\""))
    girl.append(kit.Part("hearts", (40, -40, 160, 60), heart(70, 0, 16) + heart(120, -18, 12, PINK) + heart(170, 4, 14),
                         11, "hearts over her head", None, "shown by \"isB\", floating up"))
    L.character("girl", girl, S, FCX, FCY, "girl (women)", base_order=10, hide=("lian2", "lian2_1", "face_win", "hearts"),
                end_hide=("lian1",), end_show=("face_win", "hearts"))
    L.point("girl_frame", FCX, FCY, "the girl's frame centre (women)")
    L.area("Drag", FCX, round(FCY + (106 - 210) * S), round(150 * S), round(140 * S),
           "the rubbing handle over her face (Drag): pressed and held, it never moves")
    return L
