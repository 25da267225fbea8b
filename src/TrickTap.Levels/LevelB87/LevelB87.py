"""LevelB87: a hungry horse faces the fence with its hay behind it; a swipe turns it round to the hay."""
from levelart import Level
from scenery import *

HORSE = "#C98E5A"
MANE = "#6B3E2E"
HAY = "#F2C75C"


def horse():
    """A horse standing side on, facing right, in a 360 x 320 box."""
    out = path("M72 128 Q36 140 34 214 Q50 206 56 170 Q62 190 70 214 Q78 176 84 146 Z", MANE)          # tail
    for x, back in ((92, True), (118, False), (222, True), (248, False)):                               # legs
        out += rect(x, 182, 24, 112, 10, darker(HORSE, 0.85) if back else HORSE)
        out += rect(x - 2, 284, 28, 22, 6, "#4A3640", 4)
    out += ellipse(170, 162, 106, 56, HORSE)                                                           # body
    out += path("M84 188 Q170 214 262 186", "none", 4, 'opacity="0.3"')
    out += path("M216 132 Q232 80 266 40 L302 58 Q290 104 290 158 Q268 190 236 178 Z", HORSE)          # neck
    out += path("M262 42 Q282 12 314 28 L350 78 Q358 98 338 104 Q318 106 304 92 L272 66 Z", HORSE)     # head
    out += path("M296 30 Q320 48 342 84 L334 90 Q314 58 290 40 Z", WHITE, 3)                           # blaze
    out += path("M272 30 L276 4 L292 26 Z", HORSE, 4)                                                  # ear
    out += path("M268 34 Q240 58 222 130 Q214 96 226 68 Q242 38 268 34 Z", MANE)                       # mane
    out += circle(300, 52, 5.5, INK, 0) + circle(302, 50, 2, WHITE, 0)                                # eye
    out += ellipse(344, 90, 4, 3, INK, 0) + path("M326 100 Q334 103 342 100", "none", 3)              # nostril, mouth
    return out


def build():
    L = Level("LevelB87", "A farmyard. A hungry horse stands side on in the middle, facing right towards a closed gate; "
              "behind it, on the left, its stable with a big pile of hay. A sideways swipe anywhere on the farm turns the "
              "horse about its vertical axis (it narrows as it turns, mirrored past the half way); turned more than 30 "
              "degrees it turns right round to face the hay.")
    bg = sky_gradient("skyB87", "#9FD8F0", CREAM) + '<rect x="0" y="0" width="750" height="1000" fill="url(#skyB87)"/>\n'
    bg += cloud(580, 90, 0.7, WHITE, 4) + cloud(300, 150, 0.45, WHITE, 4, 0.9)
    bg += path("M-10 420 Q200 360 420 400 Q600 430 760 380 L760 1010 L-10 1010 Z", darker(GRASS, 1.05), 4)
    bg += path("M-10 560 Q300 520 520 560 Q660 580 760 560 L760 1010 L-10 1010 Z", GRASS)
    # the stable on the left, open, with hay inside
    bg += path("M-30 250 L120 150 L270 250 Z", RED) + rect(-20, 240, 280, 340, 0, "#C8553D")
    bg += rect(40, 330, 160, 250, 8, "#5A3A32") + path("M40 330 L200 580 M200 330 L40 580", "none", 6).replace(INK, "#F7E3C8")
    bg += rect(40, 330, 160, 250, 8, "#5A3A32")
    bg += path("M50 580 Q60 470 120 450 Q190 460 196 580 Z", HAY) + "".join(
        f'<path d="M{x} 580 Q{x + 6} 520 {x + 2} 480" stroke="{darker(HAY, 0.8)}" stroke-width="3" fill="none"/>\n' for x in range(70, 190, 22))
    # the fence and closed gate on the right
    for x in (560, 660, 740):
        bg += rect(x, 400, 20, 200, 4, "#F2F2F7")
    bg += rect(540, 440, 230, 18, 4, "#F2F2F7") + rect(540, 520, 230, 18, 4, "#F2F2F7") + path("M580 456 L660 520 M660 456 L740 520", "none", 5)
    bg += "".join(flower(x, y, c) for x, y, c in ((420, 900, PINK), (90, 950, YELLOW), (680, 880, WHITE), (300, 980, RED)))
    L.put("bg", 750, 1000, bg, 375, 680, "a farmyard: the open red stable with hay on the left, a white fence with a closed gate "
          "on the right", order=0, script="(background)")
    L.put("horse", 360, 320, horse(), 400, 760, "a brown horse with a white blaze, side on, facing right to the gate (horseTran)",
          "turns about its vertical axis with a sideways swipe; then the rest of the way round to face the hay", order=20,
          script="horseTran", end_at=(400, 760))
    shadow = ellipse(160, 14, 150, 12, INK, 0, 'opacity="0.2"')
    L.put("shadow", 320, 28, shadow, 400, 910, "the horse's shadow", order=10, script="(scenery)")
    L.value("degrees_per_pixel", 0.6, "how far the swipe turns the horse for each design pixel the finger moves sideways")
    return L
