"""Level3: two women in a hallway, one dry and neat, one just in from the rain with dripping hair; the hair dryer
is for the wet one, whose hair puffs up into a huge fluffy cloud."""
import kit
from kit import Part
from levelart import Level
from scenery import *

WET_HAIR = "#4B3440"
DRY_HAIR = "#8A5A3C"
DROP = "#6EC3E8"


def hallway():
    bg = rect(-5, -5, 760, 700, 0, "#E9DDF2", 0)
    bg += "".join(f'<path d="M{x} 0 L{x} 690" stroke="#DCCDE8" stroke-width="12"/>\n' for x in range(30, 760, 60))
    bg += rect(-5, 680, 760, 340, 0, FLOOR, 5) + rect(-5, 670, 760, 20, 0, "#C9B6D8", 5)
    # a window with rain outside
    bg += rect(290, 50, 170, 190, 10, WHITE) + rect(304, 64, 142, 162, 4, RAINSKY, 4)
    bg += f'<g opacity="0.8">' + "".join(
        f'<path d="M{x} {y} l-6 18" stroke="{WHITE}" stroke-width="4" stroke-linecap="round"/>\n'
        for x, y in ((320, 80), (350, 120), (380, 90), (410, 140), (430, 96), (336, 170), (396, 186), (426, 200))) + "</g>\n"
    bg += cloud(360, 90, 0.4, GREY, 3) + rect(371, 64, 8, 162, 0, WHITE, 3) + rect(280, 236, 190, 16, 6, WHITE, 4)
    # the front door on the right, a doormat, an umbrella turned inside out by the wind
    bg += rect(600, 250, 160, 440, 10, "#9B7FD1") + rect(620, 280, 120, 160, 8, darker("#9B7FD1", 0.85), 4) + circle(622, 480, 9, YELLOW, 3)
    bg += ellipse(548, 672, 120, 22, "#8FB0CC", 4) + ellipse(500, 668, 34, 6, WHITE, 0, 'opacity="0.6"')
    bg += path("M712 676 L684 540", "none", 5) + path("M684 540 Q676 548 680 560", "none", 4)
    bg += path("M650 470 Q660 520 686 536 Q712 520 722 470 Q700 500 686 498 Q672 500 650 470 Z", RED, 4)
    return bg


def wet_hair():
    back = path("M58 100 Q56 28 120 26 Q184 28 182 100 L186 236 Q170 244 162 226 L158 150 L82 150 L78 226 Q70 244 54 236 Z", WET_HAIR)
    back += "".join(path(f"M{x} {y} q-5 10 0 14 q5 -4 0 -14 z", DROP, 2.5) for x, y in ((58, 246), (182, 246), (110, 182)))
    fringe = path("M62 98 Q64 44 120 40 Q176 44 178 98 L168 80 L160 100 L148 76 L138 98 L126 74 L116 98 L104 76 L94 100 L84 78 L74 100 Z", WET_HAIR)
    return back, fringe


def drips():
    return "".join(path(f"M{x} {y} q-7 13 0 18 q7 -5 0 -18 z", DROP, 3) for x, y in ((44, 170), (196, 150), (34, 260), (206, 280), (60, 330)))


def fluffy_hair():
    """Dried: a huge fluffy cloud of hair."""
    bumps = ((120, 10, 46), (66, 30, 42), (174, 30, 42), (30, 80, 40), (210, 80, 40), (22, 140, 38), (218, 140, 38),
             (40, 196, 34), (200, 196, 34), (120, 40, 50))
    back = "".join(circle(x, y, r, DRY_HAIR, 5) for x, y, r in bumps)
    back += "".join(circle(x, y, r - 6, DRY_HAIR, 0) for x, y, r in bumps)
    back += ellipse(120, 110, 96, 96, DRY_HAIR, 0)
    front = path("M60 96 Q62 40 120 36 Q178 40 180 96 Q160 70 140 76 Q120 54 100 76 Q80 70 60 96 Z", DRY_HAIR)
    front += path("M80 60 Q96 52 110 58 M132 56 Q150 52 164 62", "none", 3, 'opacity="0.35"')
    return back, front


def hearts():
    return heart(30, 40, 16, PINK) + heart(74, 22, 12, RED) + heart(100, 50, 9, PINK)


def towel():
    return (path("M70 186 Q120 206 170 186 L178 232 Q120 250 62 232 Z", WHITE) +
            "".join(f'<path d="M{x} 236 l0 10" stroke="{BLUE}" stroke-width="4" stroke-linecap="round"/>\n' for x in range(74, 170, 16)) +
            path("M72 200 Q120 218 168 200", "none", 3, 'opacity="0.3"'))


DRYER_W = DRYER_H = 240
NOZZLE = (80, 100)        # the nozzle's tip in the dryer's picture
AIM = (-0.766, -0.643)    # up and to the left
AIR_AHEAD = 62


def dryer():
    """A purple hair dryer pointing up and to the left, with puffs of air coming out."""
    d = '<g transform="translate(40 40) rotate(40 100 110) translate(-22 -50)">\n'
    d += '<g transform="translate(22 50)">\n'
    d += path("M60 96 L150 84 Q176 84 178 110 Q176 136 150 136 L60 124 Z", PURPLE)
    d += rect(34, 90, 30, 40, 8, GREY, 4) + rect(22, 94, 16, 32, 5, darker(GREY, 0.8), 4)
    d += circle(150, 110, 14, darker(PURPLE, 0.8), 3) + "".join(path(f"M{150 + dx} {110 + dy} L150 110", "none", 2.5) for dx, dy in ((10, 0), (-7, 7), (-7, -7)))
    d += path("M120 132 L136 200 Q138 210 128 212 L114 212 Q104 210 106 200 L100 134 Z", PURPLE)
    d += rect(110, 152, 18, 10, 3, YELLOW, 3)
    d += path("M120 212 Q126 238 150 240 Q170 240 176 256", "none", 5)
    d += "</g></g>\n"
    # air: wavy puffs ahead of the nozzle
    for x, y in ((50, 58), (30, 86), (72, 36)):
        d += (f'<path d="M{x + 14} {y} q-7 -9 -14 0 q-7 9 -14 0" fill="none" stroke="{WHITE}" stroke-width="10" stroke-linecap="round"/>\n'
              f'<path d="M{x + 14} {y} q-7 -9 -14 0 q-7 9 -14 0" fill="none" stroke="{BLUE}" stroke-width="4.5" stroke-linecap="round"/>\n')
    return d


def build():
    L = Level("Level3", "A hallway on a rainy day. The woman on the left is dry, her hair in a neat bun; the one on the "
              "right has just come in from the rain: dripping wet hair, a towel on her shoulders, a puddle at her feet "
              "and an umbrella blown inside out. A hair dryer lies on the floor. Blowing at the dry woman only ruffles "
              "her (she says \"oh!\") until the dryer leaves her; blowing at the wet one dries her hair into a huge "
              "fluffy cloud, she closes her eyes in bliss and the other admires it.")
    L.put("bg", 750, 1000, hallway(), 375, 680, "a hallway: lilac wall, a rainy window, a coat stand, the front door, "
          "a puddle, an inside-out umbrella", order=0, script="(background)")

    s = 1.2
    w1_at, w2_at = (205, 610), (545, 610)
    woman1 = kit.person("woman", SKIN[0], HAIR[3], PURPLE, categories={
        "eyes": (("open", "open"), ("surprised", "surprised"), ("close", "close")),
        "eyebrow": (("1", "calm"), ("2", "raised")),
        "mouth": (("1", "smile"), ("2", "o")),
    })
    woman1.append(Part("hearts", (150, -30, 120, 70), f'<g transform="translate(150 -30)">{hearts()}</g>', 12,
                       "hearts of delight over her head"))
    L.character("woman1", woman1, s, *w1_at, "woman1 (dry; her animator, her SwipeEyes, mouth and eyebrow parts)",
                hide=("hearts",), end_hide=("eyebrow_1",), end_show=("eyebrow_2", "hearts"),
                notes={"hearts": "shown by \"Level3_woman2_love\""})

    back, fringe = wet_hair()
    fback, ffront = fluffy_hair()
    woman2 = kit.person("woman", SKIN[1], WET_HAIR, TEAL, hair_style="long", categories={
        "eyes": (("sad", "sad"), ("surprised", "surprised"), ("close", "close")),
        "mouth": (("0", "wobble"), ("1", "smile")),
    })
    woman2 = [p for p in woman2 if p.name not in ("hair_back", "hair_front")]
    woman2 += [Part("hair_back", (50, 20, 140, 240), back, 6, "dripping wet hair hanging flat"),
               Part("hair_front", (58, 36, 124, 70), fringe, 8, "a wet fringe in strands"),
               Part("poof_back", (-22, -40, 284, 280), fback, 6, "dry hair puffed up into a huge fluffy cloud"),
               Part("poof_front", (56, 32, 128, 70), ffront, 8, "a fluffy fringe"),
               Part("drips", (20, 140, 200, 210), drips(), 12, "drops falling from her hair"),
               Part("towel", (56, 180, 128, 72), towel(), 11, "a towel round her shoulders")]
    L.character("woman2", woman2, s, *w2_at, "woman2 (wet: the answer; her animator, SwipeEyes and mouth part)",
                hide=("poof_back", "poof_front"), end_hide=("hair_back", "hair_front", "drips", "eyes_sad", "mouth_0"),
                end_show=("poof_back", "poof_front", "eyes_close", "mouth_1"),
                notes={"poof_back": "shown by \"Uping\"", "poof_front": "shown by \"Uping\"", "drips": "gone with \"Uping\""})
    L.point("woman1_frame", *w1_at, "woman 1's frame centre")
    L.point("woman2_frame", *w2_at, "woman 2's frame centre")
    for name, (fx, fy) in (("woman1_head", w1_at), ("woman2_head", w2_at)):
        L.area(name, fx, round(fy + (100 - 210) * s), 210, 230, f"{name.split('_')[0]}'s trigger: her head and hair")

    L.put("hint", 200, 120, sparkle(40, 60, 18, YELLOW) + sparkle(150, 30, 14, WHITE) + sparkle(170, 96, 12, YELLOW) +
          sparkle(100, 20, 10, YELLOW), 545, 370, "sparkles on the dried hair", "fades in and shakes when she is dry",
          order=70, script="hint sprite", alpha=0)

    dx, dy = 430, 1000
    L.put("dryer", DRYER_W, DRYER_H, dryer(), dx, dy, "a purple hair dryer blowing puffs of air up and to the left",
          "dragged by its body; the air ahead of the nozzle is its trigger (blower)", order=80, layer="tools",
          script="dryer (DragObject), parent of blower", hit=(150, 150, 25, 25), end=False)
    ax = round(dx - DRYER_W / 2 + NOZZLE[0] + AIM[0] * AIR_AHEAD)
    ay = round(dy - DRYER_H / 2 + NOZZLE[1] + AIM[1] * AIR_AHEAD)
    L.point("air", ax, ay, "the middle of the blower's air (its trigger) when the dryer lies at the start")
    L.value("airRadius", 62, "the blower's trigger: a circle of air ahead of the nozzle")
    L.point("rightPoint", 545, 760, "where the right mark shows: on her dress, clear of her face and hair")
    return L
