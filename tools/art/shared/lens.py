"""The magic glass: a big clear lens in a pink frame with a handle. Levels where a glass sees through costumes draw
it alike, so the player knows it at a glance."""
from scenery import *

LENS_W, LENS_H = 180, 276
LENS_R = 76
# The glass's middle within its picture, from the top left: the object's point (its pivot) goes there.
GLASS_CX, GLASS_CY = 90, 90


def magic_glass():
    lens = circle(90, 90, 76, "#EAF6FB", 12, 'fill-opacity="0.18"') + circle(90, 90, 76, "none", 6).replace(INK, PINK)
    lens += path("M46 60 Q60 36 88 30", "none", 6, 'opacity="0.8"').replace(INK, WHITE)
    lens += path("M50 84 Q54 72 62 64", "none", 5, 'opacity="0.8"').replace(INK, WHITE)
    lens += rect(78, 174, 24, 96, 10, PINK) + rect(74, 166, 32, 18, 6, YELLOW, 4)
    lens += sparkle(160, 24, 14, YELLOW) + sparkle(20, 150, 10, YELLOW)
    return lens


def put_glass(L, cx, cy, shows, motion, order=90, tilt=40):
    """Puts the glass as `findMirror` (its point on the glass's middle) and the two values a template needs."""
    L.put("findMirror", LENS_W, LENS_H, magic_glass(), cx, cy, shows, motion, order=order,
          script="findMirror (FindMirror)", layer="tools", pivot=(0.5, round(1 - GLASS_CY / LENS_H, 3)), end=False)
    L.value("lensRadius", LENS_R, "the glass's radius: the mask circle and the trigger circle")
    L.value("lensTilt", tilt, "degrees the glass lies turned, its handle to the lower right")
