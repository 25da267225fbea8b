"""KitPeople: not a level. The character kit's girl, boy, woman and man with every look the Parts name, for the
`people` scene (the benchmark's load of four animated characters) and for looking the kit over."""
import kit
from levelart import Level
from scenery import *


def build():
    L = Level("KitPeople", "The four people of the character kit, each with the throwing arm, the three hands and "
              "every look: eyes, faces and outfits. Used by the `people` scene, not by a level.")
    L.put("bg", 750, 1000, rect(-5, -5, 760, 1010, 0, CREAM, 0) + rect(-5, 560, 760, 450, 0, GRASS, 5), 375, 680,
          "a plain backdrop", order=0, script="(background)")
    s = 0.95
    people = (("girl", kit.mirrored(kit.person("girl", SKIN[0], HAIR[0], TEAL, throw=True)), (560, 470)),
              ("boy", kit.person("boy", SKIN[1], HAIR[1], RED, throw=True), (170, 470)),
              ("woman", kit.mirrored(kit.person("woman", SKIN[2], HAIR[3], PURPLE, throw=True)), (560, 900)),
              ("man", kit.person("man", SKIN[3], HAIR[1], BLUE, pants="#4A4E69", throw=True), (170, 900)))
    for name, parts, at in people:
        L.character(name, parts, s, *at, f"{name} (People)")
        L.point(f"{name}_frame", *at, f"the {name}'s frame centre")
    return L
