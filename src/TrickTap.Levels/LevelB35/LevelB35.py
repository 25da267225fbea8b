"""LevelB35: a sweet shop's four glass jars hold mixed sweets; move the top sweets from jar to jar until each jar holds
one kind (green round mints, yellow stars, red hearts: told apart by shape as well as colour)."""
import kit
from levelart import Level
from scenery import *

JARS_X = (120, 290, 460, 630)
BOTTOM_Y = 960          # the bottom sweet's centre in every jar
STEP = 90               # one sweet above the next
SWEET_W, SWEET_H = 104, 84
JAR_W, JAR_TOP, JAR_BOTTOM = 150, 612, 1014
GLASS = "#DDF1FA"

# Bottom first; the fourth jar starts empty. Eight moves sort it.
START = ("rgy", "yrg", "gyr", "")
KINDS = {"g": "green", "y": "yellow", "r": "red"}


def mint(w=SWEET_W, h=SWEET_H):
    """A green round mint with a white swirl."""
    cx, cy = w / 2, h / 2
    out = ellipse(cx, cy + 4, 40, 34, darker(GREEN, 0.8)) + ellipse(cx, cy, 40, 34, GREEN)
    out += path(f"M{cx} {cy - 22} Q{cx + 26} {cy - 16} {cx + 18} {cy + 8} Q{cx + 6} {cy + 26} {cx - 14} {cy + 14} "
                f"Q{cx - 24} {cy} {cx - 8} {cy - 8} Q{cx + 8} {cy - 10} {cx + 4} {cy + 4}", "none", 6,
                f'stroke="{WHITE}"').replace(f'stroke="{INK}" ', "")
    out += ellipse(cx - 18, cy - 16, 8, 5, WHITE, 0, 'opacity="0.7"')
    return out


def star_sweet(w=SWEET_W, h=SWEET_H):
    """A yellow star candy."""
    cx, cy = w / 2, h / 2 + 3
    out = star(cx, cy + 4, 42, darker(YELLOW, 0.8), 5) + star(cx, cy, 42, YELLOW, 5)
    out += circle(cx - 6, cy - 8, 5, WHITE, 0, 'opacity="0.8"')
    return out


def heart_sweet(w=SWEET_W, h=SWEET_H):
    """A red heart gummy."""
    cx, cy = w / 2, h / 2 + 2
    out = heart(cx, cy + 4, 36, darker(RED, 0.8), 5) + heart(cx, cy, 36, RED, 5)
    out += ellipse(cx - 16, cy - 14, 8, 5, WHITE, 0, 'opacity="0.7"')
    return out


DRAW = {"g": mint, "y": star_sweet, "r": heart_sweet}


def jar_back():
    w, h = JAR_W, JAR_BOTTOM - JAR_TOP
    out = rect(6, 20, w - 12, h - 24, 26, GLASS, 5, 'fill-opacity="0.55"')
    out += ellipse(w / 2, h - 22, (w - 30) / 2, 10, INK, 0, 'opacity="0.12"')
    return out


def jar_front():
    """The jar's rim and the shine on its glass, drawn over the sweets."""
    w, h = JAR_W, JAR_BOTTOM - JAR_TOP
    out = rect(6, 20, w - 12, h - 24, 26, "none", 5)
    out += rect(0, 6, w, 26, 13, GLASS, 5)
    out += rect(20, 44, 12, h - 110, 6, WHITE, 0, 'opacity="0.55"') + rect(20, h - 56, 12, 18, 6, WHITE, 0, 'opacity="0.55"')
    return out


def chalkboard():
    """The shop's sign, in pictures: three jars, each holding three of one kind, and a tick."""
    w, h = 360, 230
    out = rect(4, 4, w - 8, h - 8, 16, BROWN) + rect(20, 20, w - 40, h - 40, 8, "#3E5A4C", 4)
    for i, kind in enumerate("gyr"):
        x0 = 44 + i * 84
        out += rect(x0, 44, 64, 150, 12, "none", 3, f'stroke="{WHITE}"').replace(f'stroke="{INK}" ', "")
        for k in range(3):
            body = DRAW[kind]()
            out += f'<g transform="translate({x0 + 6} {146 - k * 44}) scale(0.5)">{body}</g>\n'
    out += line2("M302 120 L316 138 L344 92", 6, GREEN, 3)
    return out


def build():
    L = Level("LevelB35", "A sweet shop. Four glass jars stand on the counter; three hold a mix of mints, stars and "
              "hearts, the fourth is empty. The player lifts the top sweet of a jar and drops it on another jar (up to "
              "four fit in one); a drop that is not allowed glides back. When every jar is empty or holds three of "
              "one kind, the shopkeeper cheers and the level is won.")
    bg = sky_gradient("wallB35", "#FCE9EF", WALL) + '<rect x="0" y="0" width="750" height="1000" fill="url(#wallB35)"/>\n'
    bg += "".join(rect(x, -10, 36, 620, 0, WHITE, 0, 'opacity="0.35"') for x in range(20, 750, 90))
    # awning
    for i in range(10):
        colour = RED if i % 2 == 0 else WHITE
        bg += path(f"M{i * 75} 0 L{i * 75 + 75} 0 L{i * 75 + 75} 44 Q{i * 75 + 37.5} 74 {i * 75} 44 Z", colour, 4)
    # counter
    bg += rect(-10, 836, 770, 40, 10, darker(FLOOR, 0.85)) + rect(-10, 870, 770, 150, 0, FLOOR)
    bg += "".join(rect(x, 900, 150, 80, 10, darker(FLOOR, 0.92), 4) for x in (30, 215, 400, 585))
    L.put("bg", 750, 1000, bg, 375, 680, "sweet shop: striped awning, pink wall, a wooden counter", order=-100,
          script="(background)")
    L.put("chalkboard", 360, 230, chalkboard(), 520, 370,
          "the shop's sign in pictures: three jars, each with three of one kind, and a green tick", order=-99)

    keeper = kit.standard_parts(SKIN[2], HAIR[0], TEAL, "long", eye_kinds=("open", "happy"), mouth_kinds=("smile", "open"),
                                shoes=RED)
    apron = rect(78, 214, 84, 96, 14, WHITE, 4) + circle(120, 250, 9, PINK, 3)
    keeper.append(kit.Part("apron", (74, 210, 92, 104), apron, 5, "a white apron with a pink sweet on it"))
    L.point("keeper_frame", 140, 400, "the shopkeeper's frame centre")
    L.character("keeper", keeper, 0.78, 140, 400, "the shopkeeper", base_order=-60,
                hide=("eyes_happy", "mouth_open"), end_hide=("eyes_open", "mouth_smile"), end_show=("eyes_happy", "mouth_open"),
                notes={"eyes_happy": "shown when the sweets are sorted", "mouth_open": "shown when the sweets are sorted"})

    till = rect(4, 4, 232, 96, 12, PINK) + rect(4, 4, 232, 22, 10, darker(PINK, 0.85))
    till += "".join(rect(x, 40, 16, 56, 0, WHITE, 0, 'opacity="0.45"') for x in range(22, 230, 36))
    till += rect(150, -2, 70, 10, 4, GREY, 0)
    L.put("till", 240, 104, till, 140, 560, "the shopkeeper's little pink counter, in front of her legs", order=-20)

    h = JAR_BOTTOM - JAR_TOP
    for i, x in enumerate(JARS_X):
        L.put(f"glass{i}_back", JAR_W, h, jar_back(), x, (JAR_TOP + JAR_BOTTOM) // 2, f"jar {i}: its glass seen from inside",
              order=-5, script=f"box{i}")
        L.put(f"glass{i}_front", JAR_W, h, jar_front(), x, (JAR_TOP + JAR_BOTTOM) // 2, f"jar {i}: rim and shine over the sweets",
              order=10, script=f"box{i}")
        L.point(f"box{i}", x, BOTTOM_Y, f"InterpolaterBox {i}: where its bottom sweet stands")
        L.area(f"box{i}_hit", x, (JAR_TOP + JAR_BOTTOM) // 2 - 10, JAR_W, h + 20, f"jar {i}'s hit shape: the whole jar")

    # The won picture shows one tidy arrangement: mints, stars, hearts, and the last jar empty.
    won_jar = {"g": 0, "y": 1, "r": 2}
    won_count = {"g": 0, "y": 0, "r": 0}
    for i, content in enumerate(START):
        for k, kind in enumerate(content):
            j, n = won_jar[kind], won_count[kind]
            won_count[kind] += 1
            L.put(f"sweets_j{i}_{k}_{KINDS[kind]}", SWEET_W, SWEET_H, DRAW[kind](), JARS_X[i], BOTTOM_Y - k * STEP,
                  f"a {KINDS[kind]} sweet ({ {'g': 'round mint', 'y': 'star', 'r': 'heart'}[kind] }), jar {i} from the bottom {k}",
                  "lifted with the finger (\"tools\" layer while carried), dropped on a jar", order=k, script=kind,
                  end_at=(JARS_X[j], BOTTOM_Y - n * STEP))
    # One list, bottom first within each jar; a piece's name says its jar, its place and its colour.
    L.group("sweets")
    L.value("interval", STEP, "from one sweet's centre to the next one's above it")
    return L
