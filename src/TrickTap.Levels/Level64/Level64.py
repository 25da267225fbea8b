"""Level64: a thirsty crow and a bottle with too little water; three knocks on the bottle tip it over."""
from levelart import Level
from scenery import *

GLASS, GLASS_EDGE = "#E4F4FB", "#9CCFE6"
BOTTLE = (470, 560)
BROKEN = (555, 948)
CROW = (170, 900)
DRINK = (200, 905)
NECK = (BROKEN[0] - 182, BROKEN[1])    # the broken bottle's open neck, towards the crow
PUDDLE = (325, 977)


def bottle():
    b = path("M60 8 L100 8 L100 70 Q150 96 150 150 L150 356 Q150 372 134 372 L26 372 Q10 372 10 356 L10 150 Q10 96 60 70 Z", GLASS)
    b += path("M14 318 L146 318 L146 356 Q146 368 134 368 L26 368 Q14 368 14 356 Z", WATER, 0, 'opacity="0.9"')
    b += f'<path d="M14 318 Q80 306 146 318" fill="none" stroke="{WHITE}" stroke-width="5" opacity="0.8"/>\n'
    b += path("M60 8 L100 8 L100 70 Q150 96 150 150 L150 356 Q150 372 134 372 L26 372 Q10 372 10 356 L10 150 Q10 96 60 70 Z", "none")
    b += f'<path d="M34 140 L34 290" stroke="{WHITE}" stroke-width="10" stroke-linecap="round" opacity="0.8"/>\n'
    b += rect(52, 2, 56, 18, 6, GLASS_EDGE, 4)
    return b


def broken():
    # the bottle on its side, its neck towards the crow, cracked: zigzag cracks over the glass and a chipped neck;
    # a cartoon break, no sharp pieces flying
    b = path("M20 40 Q20 20 40 20 L280 20 Q310 30 330 56 L372 56 L372 104 L330 104 Q310 130 280 140 L40 140 Q20 140 20 120 Z", GLASS)
    b += path("M330 56 L346 74 L338 86 L352 104", "none", 4)
    b += path("M372 56 L362 66 L372 74", "none", 4)                                          # the chip in its rim
    b += path("M300 30 L286 58 L302 74 L284 102 L296 126", "none", 4)                         # cracks
    b += path("M286 58 L256 52 M302 74 L326 80 M284 102 L256 112", "none", 3)
    b += f'<path d="M60 44 L230 44" stroke="{WHITE}" stroke-width="10" stroke-linecap="round" opacity="0.8"/>\n'
    b += path("M26 112 L240 112 Q236 134 220 136 L40 136 Q26 134 26 124 Z", WATER, 0, 'opacity="0.6"')
    return f'<g transform="translate(392 0) scale(-1 1)">{b}</g>'


def puddle():
    """The water that runs out of the neck: a stream from the opening and a puddle spreading towards the crow."""
    nx, ny = NECK[0] - (PUDDLE[0] - 105), NECK[1] - (PUDDLE[1] - 48)
    p = ellipse(105, 62, 100, 28, WATER, 4) + ellipse(70, 56, 36, 7, WHITE, 0, 'opacity="0.6"')
    p += path(f"M{nx} {ny - 10} Q{nx - 22} {ny - 6} {nx - 30} {ny + 22} L{nx - 14} {ny + 24} Q{nx - 10} {ny + 4} {nx} {ny + 10} Z", WATER, 4)
    p += "".join(circle(nx - 40 + dx, ny + 4 + dy, r, WATER, 3) for dx, dy, r in ((0, 0, 6), (-10, 14, 4)))
    return p


def crack():
    """A comic crack! burst where the bottle hits the ground."""
    return (path("M60 4 L72 40 L112 26 L88 58 L116 84 L76 82 L72 116 L52 86 L14 106 L34 70 L4 44 L44 44 Z", WHITE, 5) +
            path("M44 52 L58 62 L50 74 L66 80", "none", 4))


def crow(drinking=False):
    c = path("M70 150 L52 184 M92 150 L98 186", "none", 5) + path("M40 186 L64 186 M86 186 L110 186", "none", 5)   # legs
    c += path("M20 120 Q10 70 60 56 Q120 44 140 96 Q150 140 100 156 Q40 168 20 120 Z", "#3E3A52")                   # body
    c += path("M6 112 L-14 150 L24 134 Z", "#3E3A52", 4)                                                            # tail
    c += path("M60 88 Q96 70 126 100 Q100 130 64 118 Z", "#55506E", 4)                                               # wing
    return c


def crow_head():
    h = circle(40, 40, 34, "#3E3A52")
    h += path("M66 34 L112 46 L66 56 Z", ORANGE, 4)                  # beak
    h += circle(50, 32, 10, WHITE, 3) + circle(53, 33, 5, INK, 0) + circle(51, 30, 1.8, WHITE, 0)
    h += path("M36 18 Q48 12 60 18", "none", 4)
    return h


def build():
    L = Level("Level64", "A thirsty crow looks at a tall glass bottle on a tree stump: only a little water at the "
              "bottom, too low to reach; a heap of pebbles lies nearby. The bottle pressed three times tips off the "
              "stump, tipping over as it falls, and cracks on the ground (a crack! burst, cracks over the glass); the water "
              "runs out of its neck into a puddle and the crow hops over to drink.")
    bg = sky_gradient("sky64") + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky64)"/>\n'
    bg += circle(110, 110, 50, YELLOW) + cloud(420, 110, 0.8, WHITE, 4) + cloud(640, 220, 0.5, WHITE, 4)
    bg += path("M-10 560 Q200 500 420 560 Q600 600 760 540 L760 1010 L-10 1010 Z", GRASS)
    bg += tree(640, 520, 0.9)
    # the tree stump the bottle stands on
    bg += path(f"M{BOTTLE[0] - 110} 580 L{BOTTLE[0] - 96} 840 Q{BOTTLE[0]} 870 {BOTTLE[0] + 96} 840 L{BOTTLE[0] + 110} 580 Z", BROWN)
    bg += ellipse(BOTTLE[0], 580, 110, 30, "#E0B98A") + ellipse(BOTTLE[0], 580, 60, 14, "none", 3, 'stroke-opacity="0.5"')
    # pebbles
    bg += "".join(ellipse(x, y, rx, ry, c, 4) for x, y, rx, ry, c in
                  ((70, 860, 26, 18, GREY), (110, 870, 22, 15, "#D6D0DC"), (88, 842, 18, 13, "#A59FB0"), (130, 848, 16, 12, GREY)))
    L.put("bg", 750, 1000, bg, 375, 680, "a sunny meadow with a tree stump in the middle and a little heap of pebbles "
          "at the lower left", order=0, script="(background)")
    L.put("bottle", 160, 380, bottle(), *BOTTLE, "a tall glass bottle with only a little water at the bottom (pingzi)",
          "on the third press it falls to pingzi_po's place in 0.5 s, tipping over onto its side, then is hidden",
          order=10, script="pingzi",
          end=False)
    L.area("click_water", BOTTLE[0], BOTTLE[1] + 20, 180, 380, "the bottle and its water: the place to press (click_water)")
    L.put("puddle", 210, 96, puddle(), *PUDDLE, "the spilled water: a stream from the broken bottle's neck and a "
          "puddle on the grass towards the crow (water_SR)", "colour alpha 0 at the start (shown, but clear); fades "
          "in when the bottle breaks", order=14, script="water_SR", start=False)
    L.put("broken", 380, 160, broken(), *BROKEN, "the bottle lying on its side, its neck towards the crow, cracked "
          "all over near the neck (pingzi_po)", "hidden at the start; shown when the bottle lands", order=12,
          script="pingzi_po", start=False)
    L.put("crack", 120, 120, crack(), NECK[0] + 40, NECK[1] - 30, "a white crack! burst where the bottle lands",
          "shown for a moment as it cracks", order=16, script="(crack)", start=False, end=False)
    L.put("crow_body", 190, 200, f'<g transform="translate(24 10)">{crow()}</g>', CROW[0], CROW[1],
          "the crow's body, wing and legs (wuya)", "hops to position over 1 s when the water spills", order=20,
          script="wuya", end_at=(DRINK[0], DRINK[1]))
    L.put("crow_head", 120, 80, crow_head(), CROW[0] + 56, CROW[1] - 76, "the crow's head with its beak (wuya)",
          "\"isDrink\": dips to the water and up again, over and over", order=21, script="wuya", pivot=(0.3, 0.2),
          end_at=(DRINK[0] + 56, DRINK[1] - 76))
    thirst = path("M30 4 Q54 40 54 58 Q54 80 30 80 Q6 80 6 58 Q6 40 30 4 Z", WATER, 4) + circle(22, 56, 6, WHITE, 0)
    L.put("crow_thirst", 60, 84, thirst, CROW[0] + 40, CROW[1] - 190, "a water drop over the crow's head: thirsty",
          "hidden by \"isDrink\"", order=22, script="wuya", end=False)
    L.point("crow_frame", *CROW, "the crow's place (wuya)")
    L.point("position", *DRINK, "where the crow hops to drink, at the puddle's edge")
    return L
