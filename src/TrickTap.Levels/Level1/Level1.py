"""Level1: rock, paper, scissors against a girl in the park; first to two wins, and whoever loses a round takes off
one warm layer (a full outfit always stays on)."""
import kit
from levelart import Level
from scenery import *

BOY_BLUE = "#4FA3E0"
GIRL_PINK = "#F49AC1"
GOLD = "#FFD35C"


def park():
    bg = sky_gradient("sky1", "#BFE6F5", "#EAF7FB") + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky1)"/>\n'
    bg += circle(640, 190, 46, YELLOW) + cloud(380, 370, 0.6, WHITE, 4)
    bg += tree(70, 560, 0.9) + tree(690, 540, 1.0)
    bg += path("M-10 520 Q180 470 380 510 Q580 550 760 500 L760 1010 L-10 1010 Z", GRASS)
    bg += path("M-10 700 Q250 650 470 700 Q640 740 760 690 L760 1010 L-10 1010 Z", darker(GRASS, 0.92), 0)
    bg += ellipse(375, 815, 330, 60, darker(GRASS, 0.85), 0, 'opacity="0.5"')
    bg += "".join(flower(x, y, c) for x, y, c in ((40, 640, RED), (250, 600, WHITE), (520, 610, PURPLE), (720, 650, YELLOW),
                                                 (60, 880, WHITE), (700, 900, RED)))
    return bg


def star_mark(filled):
    if filled:
        return star(30, 31, 26, GOLD, 4) + sparkle(50, 10, 7, WHITE, 2)
    return star(30, 31, 26, "#EDEAF0", 4).replace(INK, GREY)


def face_icon(skin, hair, girl):
    """A little head for the score board: who the stars belong to."""
    out = ""
    if girl:
        out += path("M8 40 Q6 6 36 6 Q66 6 64 40 L66 62 Q56 66 50 58 L22 58 Q16 66 6 62 Z", hair, 4)
    out += circle(36, 38, 24, skin, 4)
    if girl:
        out += path("M14 32 Q20 12 36 12 Q52 12 58 32 Q46 22 38 20 Q30 30 14 32 Z", hair, 3)
    else:
        out += path("M13 34 Q12 12 36 12 Q60 12 59 34 Q50 24 42 26 Q36 18 28 26 Q20 22 13 34 Z", hair, 3)
    out += circle(28, 40, 3.5, INK, 0) + circle(44, 40, 3.5, INK, 0) + path("M30 49 Q36 54 42 49", "none", 3)
    return out


def score_board():
    out = rect(4, 4, 552, 104, 30, WHITE)
    out += rect(12, 12, 268, 88, 24, "#DDEEFB", 0) + rect(280, 12, 268, 88, 24, "#FDE3EF", 0)
    out += path("M280 16 L280 96", "none", 3, 'opacity="0.35"')
    return out


def crown():
    out = path("M8 62 L4 16 L28 36 L45 6 L62 36 L86 16 L82 62 Z", GOLD)
    out += rect(6, 58, 78, 14, 6, ORANGE, 4) + circle(45, 26, 6, RED, 3) + circle(16, 46, 4, BLUE, 2.5) + circle(74, 46, 4, GREEN, 2.5)
    return out


def draw_badge():
    return circle(40, 40, 34, WHITE) + rect(20, 28, 40, 8, 4, INK, 0) + rect(20, 44, 40, 8, 4, INK, 0)


def hand_button(kind, colour):
    out = rect(3, 3, 144, 144, 30, darker(colour, 0.8)) + rect(3, 3, 144, 136, 30, colour)
    out += circle(75, 71, 54, WHITE, 0, 'opacity="0.35"')
    out += f'<g transform="translate(25 21)">{kit.hand_up(kind, SKIN[0])}</g>\n'
    return out


def build():
    L = Level("Level1", "Rock, paper, scissors in the park: the boy (the player's side, left) against the girl "
              "(right). A tray of three hand buttons pops up at the bottom; the player's pick is the boy's hand. Both "
              "count in with their fists and show their hands; a crown over the winner and a star on the score board "
              "say who took the round. The boy needs two wins; whoever loses a round takes off one warm layer in a "
              "puff (vest, hat, scarf: a whole outfit always stays on).")
    L.put("bg", 750, 1000, park(), 375, 680, "a sunny park: sky, two trees, a lawn with flowers", order=0, script="(background)")

    # score board: who is who, and a star per round won (first to two)
    L.put("board", 556, 112, score_board(), 375, 250, "the score board: the boy's half (blue) and the girl's (pink)",
          order=2, script="(score board)")
    L.put("icon_boy", 72, 66, face_icon(SKIN[1], HAIR[1], False), 150, 248, "the boy's little head on his half",
          order=3, script="(score board)")
    L.put("icon_girl", 72, 66, face_icon(SKIN[0], HAIR[0], True), 600, 248, "the girl's little head on her half",
          order=3, script="(score board)")
    L.group("star")
    for side, xs in (("boy", (232, 300)), ("girl", (518, 450))):
        for i, x in enumerate(xs):
            L.put(f"star_{side}_slot{i}", 62, 62, star_mark(False), x, 250, f"an empty star: {side}'s round {i + 1}",
                  order=3, script="(score board)")
            L.put(f"star_{side}{i}", 62, 62, star_mark(True), x, 250, f"a gold star: {side} won round {i + 1}",
                  "pops in when the round is won", order=4, script="board (HandGameBoard)", start=False,
                  end=(side == "boy"))

    s = 1.1
    boy_at, girl_at = (150, 650), (600, 650)
    boy = kit.person("boy", SKIN[1], HAIR[1], RED, throw=True, categories={
        "eyes": (("open", "open"), ("close", "close"), ("love", "love")),
        "face": (("normal", "normal"), ("love", "love")),
        "body": (("wear2", "wear2"), ("wear1", "wear1"), ("wear0", "wear0")),
    })
    girl = kit.mirrored(kit.person("girl", SKIN[0], HAIR[0], TEAL, throw=True, categories={
        "eyes": (("open", "open"), ("close", "close")),
        "face": (("normal", "normal"), ("shy1", "shy1"), ("shy2", "shy2")),
        "body": (("wear2", "wear2"), ("wear1", "wear1"), ("wear0", "wear0")),
    }))
    L.character("boy", boy, s, *boy_at, "boy (People, the player's hand)",
                end_hide=("eyes_open", "face_normal"), end_show=("eyes_love", "face_love"))
    L.character("girl", girl, s, *girl_at, "girl (People, _isGirl)",
                end_hide=("face_normal", "body_wear2"), end_show=("face_shy2", "body_wear0"))
    L.point("boy_frame", *boy_at, "the boy's frame centre")
    L.point("girl_frame", *girl_at, "the girl's frame centre")

    L.put("crown_boy", 90, 78, crown(), 150, 392, "a gold crown over the boy: he took the round", "pops in, gone at the next turn",
          order=60, script="board (HandGameBoard)", start=False)
    L.put("crown_girl", 90, 78, crown(), 600, 392, "a gold crown over the girl: she took the round", "pops in, gone at the next turn",
          order=60, script="board (HandGameBoard)", start=False, end=False)
    L.put("draw", 80, 80, draw_badge(), 375, 665, "an equals sign between the hands: a draw", "pops in, gone at the next turn",
          order=60, script="board (HandGameBoard)", start=False, end=False)

    # the hand buttons: drawn at the size they show at; the view grows to it from nothing
    L.put("tray", 600, 190, rect(4, 4, 592, 182, 34, WHITE) + rect(14, 14, 572, 162, 28, "#F4F1F7", 0),
          375, 1020, "the tray of hand buttons", "grows from nothing below the screen to here, shrinks back after a pick",
          order=80, layer="tools", script="handView (HandView)", end=False)
    for kind, colour, x in (("fist", RED, 185), ("scissors", YELLOW, 375), ("palm", BLUE, 565)):
        L.put(f"btn_{kind}", 150, 150, hand_button(kind, colour), x, 1018, f"hand button: {kind}",
              "a press picks it: a punch, then the tray goes", order=81, layer="tools",
              script="handView (ClickObject)", hit=(140, 140), end=False)
    L.point("endPoint", 375, 1020, "where the hand buttons show")
    L.point("startPoint", 375, 1260, "where they grow from and go back to (below the screen)")
    L.point("rightPoint", 375, 520, "where the right mark shows")
    return L
