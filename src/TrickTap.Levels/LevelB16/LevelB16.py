"""LevelB16: bedtime, and the window is so muddy the girl can't see the moon; scrub the mud off with the brush."""
from levelart import Level
from scenery import *
from shared import b16_scene as scene


def build():
    L = Level("LevelB16", "Night outside a cosy brick house. The window is spattered all over with mud; behind it, "
              "faintly, a girl in star pyjamas who can't see the moon. A scrubbing brush rests on the sill. Wherever "
              "the finger presses, the brush goes and scrubs (the mud is an erasable cover, erasureBaffle); once the "
              "glass is clean she waves good night to the moon.")
    scene.place(L)
    g = scene.GLASS
    L.put("curtains", g["w"], g["h"], scene.curtains_open(), g["cx"], g["cy"], "red curtains drawn back to both sides",
          order=50, script="(scenery)")
    L.area("erasureBaffle", g["cx"], g["cy"], g["w"], g["h"], "the mud on the glass (erasureBaffle): painted by the "
           "template, scrubbed away by the brush")
    L.value("brushRadius", 58, "the brush's scrubbing radius: a dab takes a little, a few strokes the lot")
    L.value("mudBlots", 26, "dark blots spattered over the mud")
    L.put("brushMode", 150, 110, scene.brush(), 560, scene.SILL_Y - 8, "a scrubbing brush resting on the sill (brushMode)",
          "goes to the finger wherever it presses and scrubs while held (its scrub animation plays only then)",
          order=90, layer="tools", script="brushMode (Animator)", end=False)
    return L
