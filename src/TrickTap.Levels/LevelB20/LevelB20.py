"""LevelB20: a boy and his puppy frozen stiff in a block of ice; rub the ice away and they come alive."""
from levelart import Level
from scenery import *
from shared import b20_scene as scene


def build():
    L = Level("LevelB20", "A snowy park. A boy and his puppy stand frozen stiff inside a big block of ice, eyes wide; "
              "a girl beside it waits for them, worried. The ice is an erasable cover (erasureBaffle): rubbed away, "
              "it is gone, a puddle of meltwater is left, the boy cheers with his arms up, the puppy hops and wags "
              "and the girl jumps for joy.")
    scene.place(L)
    ice = scene.ICE
    L.area("erasureBaffle", ice["cx"], ice["cy"], ice["w"], ice["h"], "the ice block (erasureBaffle): painted by the "
           "template as the shared scene draws it, rubbed away by the finger")
    L.value("iceCorner", ice["r"], "the block's corner radius")
    L.value("snowCap", scene.SNOW_CAP, "the snow lying on the block's top, from the top edge")
    L.value("snowBumps", scene.SNOW_BUMPS, "round bumps along the snow's lower edge")
    L.value("iceAlpha", scene.ICE_ALPHA, "how opaque the ice is (over half: every bit counts as cover)")
    L.value("iceSide", scene.ICE_SIDE, "the darker band down the right side, as a share of the width")
    for i, (start, width) in enumerate(scene.SHINES):
        L.value(f"shine{i}Start", start, f"shine band {i}: where it starts along the top, as a share of the width")
        L.value(f"shine{i}Width", width, f"shine band {i}: its width, as a share of the width")
    L.value("shineSlant", scene.SHINE_SLANT, "how far the shine bands lean right over the block's height, as a share of the width")
    L.value("brushRadius", 55, "the finger's rubbing radius: a tap takes a dab, a few strokes take the block")
    puddle_body = ellipse(230, 34, 222, 26, "#9ED8EE", 4) + ellipse(150, 28, 60, 8, WHITE, 0, 'opacity="0.6"')
    L.put("puddle", 460, 70, puddle_body, ice["cx"], scene.GROUND_Y + 4, "a puddle of meltwater where the block stood",
          "shown when the ice is gone", order=5, script="puddle", start=False)
    return L
