"""Level59: a bird flies to and fro with a worm in its beak; a tap on the bird makes it drop the worm."""
from levelart import Level
from scenery import *

BIRD_X, BIRD_Y = 375, 420


def bird_body():
    """A round blue bird in flight, beak to the left (the way it flies at rotation 0)."""
    b = path("M150 70 L196 44 L190 74 L200 96 Z", darker(BLUE, 0.85))                     # tail
    b += ellipse(110, 78, 66, 46, BLUE)                                                     # body
    b += ellipse(112, 92, 40, 24, "#BFE0F7", 3)                                              # belly
    b += path("M96 64 Q130 10 170 30 Q150 60 118 80 Z", darker(BLUE, 0.85))                 # wing up
    b += circle(64, 54, 34, BLUE)                                                           # head
    b += circle(56, 46, 10, WHITE, 3) + circle(53, 47, 5, INK, 0) + circle(51, 44, 2, WHITE, 0)
    b += path("M34 54 L4 64 L34 72 Z", ORANGE, 4)                                           # beak
    b += ellipse(70, 66, 8, 5, CHEEK, 0, 'opacity="0.7"')
    b += path("M100 118 L96 130 M120 118 L124 130", "none", 4)
    return b


def worm(face="worried"):
    w = path("M20 10 Q6 30 20 48 Q34 66 20 84 Q10 100 22 112", "none", 0)
    body = line2("M22 14 Q8 32 22 50 Q36 68 22 86 Q12 100 24 112", 20, PINK, 5)
    rings = "".join(f'<path d="M{x - 9} {y} L{x + 9} {y + 2}" stroke="{darker(PINK, 0.8)}" stroke-width="3" stroke-linecap="round"/>\n'
                    for x, y in ((16, 40), (27, 60), (18, 92)))
    eyes = circle(19, 104, 4, INK, 0) + circle(29, 106, 4, INK, 0)
    if face == "worried":
        mouth = path("M18 116 Q24 112 30 117", "none", 3) + path("M36 96 Q40 104 36 108 Q32 104 36 96 Z", BLUE, 2)
    else:
        mouth = path("M17 113 Q24 121 31 114", "none", 3)
    return w + body + rings + eyes + mouth


def build():
    L = Level("Level59", "A sunny garden. A blue bird flies to and fro across the sky with a little pink worm in its "
              "beak, turning round every 2.5 s. A tap on the bird makes it let go: the worm falls down into the tall "
              "grass while the bird flies off.")
    bg = sky_gradient("sky59") + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky59)"/>\n'
    bg += circle(640, 90, 54, YELLOW) + cloud(150, 90, 0.9, WHITE, 4) + cloud(470, 180, 0.6, WHITE, 4)
    bg += path("M-10 640 Q190 560 420 620 Q600 670 760 600 L760 1010 L-10 1010 Z", GRASS)
    bg += path("M-10 760 Q240 700 470 760 Q640 800 760 750 L760 1010 L-10 1010 Z", darker(GRASS, 0.92))
    bg += tree(640, 560, 1.1) + tree(90, 600, 0.8)
    bg += rect(300, 650, 150, 110, 10, "#F7D9B8") + path("M286 656 L375 590 L464 656 Z", RED) + rect(355, 700, 40, 60, 6, BROWN)
    bg += "".join(flower(x, y, c) for x, y, c in ((200, 780, RED), (520, 800, PURPLE), (110, 860, YELLOW), (640, 860, WHITE)))
    L.put("bg", 750, 1000, bg, 375, 680, "a sunny garden: sky with the sun and clouds, hills, two trees and a little house",
          order=0, script="(background)")
    grass = path("M0 340 L0 40 Q10 0 24 40 Q34 -10 50 36 Q62 4 76 40 Q90 -6 104 38 Q118 0 132 42 Q146 -8 160 40 "
                 "Q176 2 190 40 Q204 -6 220 40 Q234 6 248 42 Q262 -4 278 40 Q292 2 306 40 Q322 -8 336 40 Q350 4 366 42 "
                 "Q380 -6 396 40 Q410 0 424 40 Q440 -8 454 40 Q468 4 484 42 Q498 -6 512 40 Q526 2 542 40 Q556 -6 572 40 "
                 "Q586 4 600 42 Q616 -8 630 40 Q644 2 660 40 Q674 -6 690 40 Q704 4 720 42 Q734 -4 750 40 L750 340 L0 340 Z",
                 "#6FB552", 5)
    grass += "".join(flower(x, 70, c, r=8) for x, c in ((80, YELLOW), (300, PINK), (520, WHITE), (690, RED)))
    L.put("grass", 750, 340, grass, 375, 1200, "tall grass and flowers along the bottom of the garden, down to the "
          "screen's bottom edge", "stays in front: the falling worm disappears into it", order=60, script="(front)")

    L.put("bird", 204, 136, bird_body(), BIRD_X, BIRD_Y, "the blue bird (Bird), flying, beak to the left",
          "flies to moveposition1 (rotation 0) or moveposition2 (rotation y 180, mirrored) every 2.5 s, 7 s flights; "
          "after the tap it flies to moveposition1", order=30, script="Bird", end_at=(140, 320))
    L.put("worm", 44, 124, worm("worried"), BIRD_X - 92, BIRD_Y + 52, "a little pink worm dangling from the bird's beak, worried",
          "child of Bird; hidden at the tap", order=29, script="shijin", end=False)
    L.put("worm_falling", 44, 124, worm("happy"), BIRD_X - 92, BIRD_Y + 52, "the worm let go, smiling",
          "hidden at the start; shown where the worm was, then its y tweens to world -8 over 2.5 s (into the grass)",
          order=50, script="shijin_tree", start=False, end_at=(283, 1100))
    L.value("bird_hit", 84, "radius of the bird's tap circle (Click_bird)")
    L.point("moveposition1", 110, 330, "left end of the flight")
    L.point("moveposition2", 640, 410, "right end of the flight")
    L.point("moveposition3", 375, 240, "not used")
    return L
