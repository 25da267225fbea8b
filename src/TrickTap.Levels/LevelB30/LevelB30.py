"""LevelB30: a puppy has rolled in the mud; the hose nozzle goes where the finger presses and its spray washes it."""
from levelart import Level
from scenery import *

DOG_CX, DOG_CY = 330, 700
MUD = "#8A5A3C"
SPOT = (610, 1010)              # where the nozzle's water lands while it lies on the grass
TIP = (SPOT[0] + 24, SPOT[1] - 40)
GUN_AT = (SPOT[0] + 72, SPOT[1] - 84)
# The mud: round blobs (centre, radius) on the puppy's back, legs, tail and the top of its head; its face stays clear.
BLOBS = ((230, 700, 70), (320, 690, 64), (400, 720, 60), (290, 780, 58), (395, 800, 52), (200, 800, 46),
         (470, 650, 44), (250, 560, 40), (360, 880, 36), (180, 890, 36))
COVER = (325, 725, 420, 420)     # the cover's rectangle: centre and size


def background():
    bg = sky_gradient("sky30", "#BFE6F5", "#F2FAFD") + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky30)"/>\n'
    bg += circle(640, 90, 50, YELLOW) + cloud(200, 90, 0.7, WHITE, 4)
    bg += "".join(rect(x, 300, 40, 200, 8, "#F7E3C8", 4) + path(f"M{x} 300 L{x + 20} 280 L{x + 40} 300", "#F7E3C8", 4)
                  for x in range(-10, 760, 56))
    bg += rect(-10, 350, 770, 18, 4, "#F7E3C8", 4) + rect(-10, 440, 770, 18, 4, "#F7E3C8", 4)
    bg += path("M-10 480 Q200 460 400 480 Q600 500 760 470 L760 1010 L-10 1010 Z", GRASS)
    bg += path("M-10 700 Q250 670 470 700 Q640 720 760 690 L760 1010 L-10 1010 Z", darker(GRASS, 0.93), 0)
    # a mud puddle where the puppy played, a tap on the fence post with the hose's end, flowers
    bg += ellipse(320, 760, 250, 40, MUD, 5, 'opacity="0.85"') + ellipse(300, 752, 180, 22, "#9E6C4A", 0)
    bg += rect(690, 330, 30, 40, 6, GREY) + circle(705, 324, 12, RED, 4) + path("M705 370 Q720 520 690 640 Q660 760 700 820", "none", 14)
    bg += path("M705 370 Q720 520 690 640 Q660 760 700 820", "none", 7).replace(INK, GREEN)
    bg += "".join(flower(x, y, c) for x, y, c in ((60, 560, RED), (560, 540, PURPLE), (620, 600, WHITE)))
    return bg


def dog():
    """A big white puppy with black patches, sitting, seen from the front (box 420 x 420, its seat at the bottom)."""
    fur, patch = WHITE, "#3B3340"
    out = ellipse(110, 330, 60, 26, fur) + ellipse(310, 330, 60, 26, fur)
    out += path("M330 290 Q400 250 396 190 Q420 200 414 250 Q400 310 340 320 Z", fur, 5)
    out += path("M90 360 Q80 200 210 180 Q340 200 330 360 Q210 390 90 360 Z", fur)
    out += ellipse(150, 260, 40, 30, patch, 0) + ellipse(280, 300, 28, 22, patch, 0)
    out += rect(150, 300, 40, 100, 20, fur) + rect(232, 300, 40, 100, 20, fur)
    out += ellipse(170, 400, 34, 16, fur) + ellipse(252, 400, 34, 16, fur)
    # the head with floppy ears
    out += ellipse(210, 130, 100, 88, fur)
    out += path("M116 96 Q70 110 86 200 Q120 196 132 140 Z", patch, 5)
    out += path("M304 96 Q350 110 334 200 Q300 196 288 140 Z", patch, 5)
    out += ellipse(262, 66, 24, 16, patch, 0)
    out += ellipse(210, 170, 46, 32, "#F4EEF4", 4) + ellipse(210, 152, 18, 12, INK, 0)
    out += rect(168, 206, 84, 16, 8, RED, 4) + circle(210, 226, 10, YELLOW, 3)
    return out


def face(kind):
    """Eyes and mouth on the puppy's head (box 160 x 100, over the head's middle)."""
    if kind == "sad":
        out = ellipse(46, 34, 11, 13, INK, 0) + ellipse(114, 34, 11, 13, INK, 0) + circle(49, 30, 4, WHITE, 0) + circle(117, 30, 4, WHITE, 0)
        out += path("M28 14 Q40 4 58 8", "none", 5) + path("M132 14 Q120 4 102 8", "none", 5)
        out += path("M62 86 Q80 74 98 86", "none", 5)
        return out
    out = path("M34 38 Q46 22 58 38", "none", 6) + path("M102 38 Q114 22 126 38", "none", 6)
    out += path("M60 76 Q80 96 100 76", "none", 5) + path("M72 86 Q80 104 90 86 Z", "#F27C8C", 3)
    out += ellipse(28, 60, 10, 6, CHEEK, 0, 'opacity="0.8"') + ellipse(132, 60, 10, 6, CHEEK, 0, 'opacity="0.8"')
    return out


def nozzle():
    """A hose nozzle held tip down to the left: a green grip, a trigger, the brass head, the hose trailing away."""
    out = path("M150 30 Q176 40 190 70", "none", 16) + path("M150 30 Q176 40 190 70", "none", 8).replace(INK, GREEN)
    out += path("M92 18 L150 18 Q162 18 162 32 L162 50 Q162 62 150 62 L108 62 Z", GREEN)
    out += path("M118 62 Q116 84 130 96", "none", 8)
    out += path("M30 78 L92 20 L112 46 L52 100 Z", YELLOW) + path("M22 92 L40 74 L56 90 L38 108 Z", ORANGE)
    out += path("M48 84 L96 40", "none", 3, 'opacity="0.35"')
    return out


def build():
    L = Level("LevelB30", "A back garden. A big white puppy with black patches sits by a mud puddle, covered in mud "
              "and sad. A garden-hose nozzle lies on the grass. Pressing anywhere brings the nozzle there (0.2 s); "
              "held, it sprays water where it points and follows the finger, and the water washes off the mud "
              "under it. Once the mud is nearly all gone the rest goes too, and the clean puppy smiles.")
    L.put("bg", 750, 1000, background(), 375, 680, "a garden: fence, lawn, a mud puddle, a tap with a hose",
          order=0, script="(background)")
    L.put("dog", 420, 420, dog(), DOG_CX, DOG_CY, "a big white puppy with black patches and a red collar, sitting",
          order=2)
    L.put("face_sad", 160, 100, face("sad"), DOG_CX, DOG_CY - 80, "sad puppy eyes and a frown", "shown until washed",
          order=3, end=False)
    L.put("face_happly", 160, 100, face("happy"), DOG_CX, DOG_CY - 80, "happy eyes and a lolling tongue",
          "shown once clean", order=3, start=False)
    L.area("dirt", *COVER, "the mud cover (the painting facility's surface, change counter): blobs painted from the "
           "points mud0.. and radii mud0r..; what the water washes away")
    for i, (x, y, r) in enumerate(BLOBS):
        L.point(f"mud{i}", x, y, f"the centre of mud blob {i}")
        L.value(f"mud{i}r", r, f"the radius of mud blob {i}")
    L.put("nozzle", 200, 120, nozzle(), *GUN_AT, "a garden-hose nozzle lying on the grass, tip down to the left",
          "child of waterShoot (the point where its water lands); follows the finger", order=20, layer="tools", end=False)
    L.point("waterShoot", *SPOT, "waterShoot: where the nozzle's water lands (it moves to the finger)")
    L.point("tip", *TIP, "the nozzle's tip, where the water jet starts")
    L.value("spray", 40, "the radius the water washes at once")
    return L
