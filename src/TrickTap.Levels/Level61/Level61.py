"""Level61: a woman stuck on a roof edge is dragged off it; a hero dashes in and catches her."""
import kit
from levelart import Level
from scenery import *

ROOF_Y = 520        # top of the roof she stands on
ROOF_X = 560        # its left edge
GROUND_Y = 1040     # feet on the pavement


def build():
    L = Level("Level61", "A street. On the edge of a flat roof (right) stands a woman who cannot get down; below, a "
              "man in a suit looks up, and a caped hero waits at the left. Dragged left off the roof edge she falls; "
              "the hero dashes under her, a puff, and he has caught her.")
    bg = sky_gradient("sky61") + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky61)"/>\n'
    bg += cloud(140, 90, 0.8, WHITE, 4) + cloud(420, 170, 0.6, WHITE, 4)
    # houses far back, then the tall building on the right with its roof edge
    bg += house(-20, 200, 300, "#F2B9A0", RED, GROUND_Y - 190) + house(200, 170, 250, "#C9E4C0", GREEN, GROUND_Y - 190)
    top = ROOF_Y - 180
    bg += rect(ROOF_X, top, 220, GROUND_Y - 190 - top, 6, "#B9D7EA")
    bg += rect(ROOF_X - 16, top - 6, 240, 26, 8, GREY)
    bg += "".join(rect(x, y, 56, 70, 6, "#DDEAF5", 4) for x in (ROOF_X + 26, ROOF_X + 116) for y in range(top + 60, 760, 110))
    bg += rect(ROOF_X + 60, GROUND_Y - 180 - 120, 80, 120, 8, BROWN)
    # pavement and road
    g = GROUND_Y - 180
    bg += rect(-10, g - 8, 770, 110, 0, PAVE, 5) + rect(-10, g + 100, 770, 100, 0, ASPHALT, 0)
    bg += "".join(rect(x, g + 140, 70, 10, 5, WHITE, 0) for x in range(20, 750, 160))
    L.put("bg", 750, 1000, bg, 375, 680, "a street: sky, small houses behind, a tall blue building on the right whose "
          "flat roof edge (grey ledge) is at design y 520, x 544..760; a pavement", order=0, script="(background)")

    woman = kit.standard_parts(SKIN[0], HAIR[3], PINK, "long", eye_kinds=("open", "surprised"),
                               mouth_kinds=("smile", "o"), shoes=PURPLE)
    s, fcx = 0.72, 650
    fcy = round(ROOF_Y - 197 * s)
    L.character("women", woman, s, fcx, fcy, "woman (women)", base_order=40, layer="tools",
                hide=("eyes_surprised", "mouth_o"),
                notes={"eyes_surprised": "\"isWomen\": swap in", "mouth_o": "\"isWomen\": swap in",
                       "arm_left": "\"isWomen\": waves up", "arm_right": "\"isWomen\": waves up"},
                end_shift=(430 - fcx, 760 - fcy))
    L.point("women_frame", fcx, fcy, "the woman's frame centre (women); dragged sideways only, world x clamped to "
            "1.14 .. 3.8 while held on the roof; at x <= 1.4 (design 515) she falls")
    L.area("women_hit", fcx, fcy, round(150 * s), round(400 * s), "her hit box (the whole figure)")

    man = kit.standard_parts(SKIN[2], HAIR[1], GREY, "short", eye_kinds=("open", "surprised"),
                             mouth_kinds=("smile", "o"), dress_kind="tunic", legs_colour="#5E5A6A", shoes=INK)
    # a suit jacket over the tunic's belt, and a tie
    jacket = path("M82 190 Q120 178 158 190 L170 306 Q120 316 70 306 Z", GREY) + path("M108 188 L120 230 L132 188", "none", 4)
    man.append(kit.Part("jacket", (64, 176, 112, 146), jacket, 4, "grey suit jacket"))
    tie = path("M114 188 L126 188 L130 240 L120 252 L110 240 Z", RED, 3)
    man.append(kit.Part("tie", (106, 184, 28, 72), tie, 5, "red tie"))
    ms, mx = 0.8, 640
    my = round(GROUND_Y - 197 * ms)
    L.character("man", man, ms, mx, my, "man in a suit (BFX)", base_order=10, hide=("eyes_surprised", "mouth_o"),
                notes={"eyes_surprised": "\"isMan\": swap in", "mouth_o": "\"isMan\": swap in",
                       "arm_left": "\"isMan\": hands to his cheeks", "arm_right": "\"isMan\": hands to his cheeks"})
    L.point("man_frame", mx, my, "the man's frame centre (BFX)")

    hero = kit.standard_parts(SKIN[1], HAIR[0], BLUE, "short", eye_kinds=("open", "happy"),
                              mouth_kinds=("smile", "open"), dress_kind="tunic", legs_colour=BLUE, shoes=RED)
    cape = path("M80 196 Q120 184 160 196 L194 370 Q120 390 46 370 Z", RED)
    hero.append(kit.Part("cape", (40, 180, 160, 216), cape, -1, "red cape behind him"))
    emblem = star(120, 226, 20, YELLOW, 3)
    hero.append(kit.Part("emblem", (98, 204, 44, 44), emblem, 5, "a gold star on his chest"))
    mask = path("M76 100 Q120 84 164 100 L160 124 Q140 130 122 118 Q100 130 80 124 Z", RED, 4) + ellipse(98, 111, 13, 12, WHITE, 3) + ellipse(142, 111, 13, 12, WHITE, 3)
    hero.append(kit.Part("mask", (72, 84, 96, 48), mask, 8, "red eye mask (the eyes show through)"))
    hs, hx = 0.8, 105
    hy = round(GROUND_Y - 197 * hs)
    L.character("hero", hero, hs, hx, hy, "hero (hero)", base_order=20, hide=("eyes_happy", "mouth_open"),
                notes={"eyes_happy": "\"isHero\": swap in", "mouth_open": "\"isHero\": swap in",
                       "arm_left": "\"isHero\": arms up to hold her", "arm_right": "\"isHero\": arms up to hold her"},
                end_shift=(430 - hx, 0))
    L.point("hero_frame", hx, hy, "the hero's frame centre (hero)")
    L.point("position1", 430, hy, "where the hero dashes to, under her")
    L.point("position2", 440, hy - 78, "where she is shown again, in his arms")
    L.point("position3", 430, hy - 60, "smoke puff (scale 3.5) of the catch")
    L.point("position4", 440, hy - 96, "the end of her fall")
    return L
