"""LevelB20_s: the boy and his puppy frozen in a block of ice; of the tools handed out, the rag only fogs the ice,
the mallet and the fire extinguisher each give it a whack, and two whacks break it."""
from levelart import Level
from scenery import *
from shared import b20_scene as scene

ICE = scene.ICE
LEFT, TOP = ICE["cx"] - ICE["w"] // 2, ICE["cy"] - ICE["h"] // 2
HIT1 = (400, 610)            # the first whack lands here: the crack spreads from it
HIT2 = (520, 740)            # the second whack
PROPS_Y = 1048
SLOTS = {"rag": 190, "hummer": 375, "fireBox": 560}
BUTTON_R = 64


def prop_button(icon, badge=False):
    """A round white button with a tool on it; a video badge (its own object) goes on the one behind a video."""
    r = BUTTON_R
    out = circle(r + 4, r + 8, r, darker(GREY, 0.9), 0) + circle(r + 4, r + 2, r, WHITE)
    out += f'<g transform="translate({r + 4 - 50} {r + 2 - 50})">{icon}</g>\n'
    return out


def rag_icon():
    out = path("M14 30 Q30 16 50 26 Q70 14 88 28 L84 74 Q66 86 48 74 Q30 86 12 72 Z", YELLOW)
    out += path("M24 40 Q40 32 54 42 Q68 32 80 40", "none", 3, 'opacity="0.4"')
    out += path("M22 58 Q38 50 52 60 Q66 50 78 58", "none", 3, 'opacity="0.4"')
    return out


def mallet_icon(s=1.0):
    """A wooden mallet: its head at the top left, the handle running down to the right (in a 100 x 100 box)."""
    out = f'<g transform="scale({s})">'
    out += rect(48, 34, 14, 64, 7, BROWN, 4, 'transform="rotate(-40 55 66)"')
    out += rect(10, 14, 62, 36, 12, RED, 5, 'transform="rotate(-40 41 32)"')
    out += rect(18, 22, 10, 20, 4, WHITE, 0, 'opacity="0.5" transform="rotate(-40 41 32)"')
    return out + "</g>\n"


def extinguisher_icon():
    out = rect(34, 30, 36, 64, 14, RED) + rect(40, 48, 24, 22, 4, WHITE, 3)
    out += path("M44 58 L60 58 M52 52 L52 64", "none", 3)
    out += rect(44, 14, 16, 18, 4, GREY, 4) + path("M56 18 L80 12 L82 20 L60 24 Z", INK, 3)
    out += path("M44 22 Q20 30 24 56", "none", 5)
    return out


def badge():
    """The video badge: a red disc with a white play mark."""
    return circle(22, 22, 19, RED, 4) + path("M16 12 L32 22 L16 32 Z", WHITE, 0)


def mallet():
    """The mallet at full size, its head's striking face on the pivot (the point that lands on the ice)."""
    out = rect(60, 36, 150, 24, 10, BROWN) + rect(70, 42, 120, 6, 3, WHITE, 0, 'opacity="0.35"')
    out += rect(6, 6, 62, 84, 16, RED) + rect(14, 14, 14, 30, 6, WHITE, 0, 'opacity="0.5"')
    return out


def extinguisher():
    """A red fire extinguisher held sideways, its round bottom (the end that whacks) on the pivot."""
    out = rect(36, 8, 170, 74, 30, RED) + rect(90, 22, 60, 46, 6, WHITE, 4) + path("M104 45 L136 45 M120 30 L120 60", "none", 4)
    out += rect(200, 28, 26, 34, 6, GREY) + path("M222 30 L248 16 L254 26 L226 40 Z", INK, 3)
    out += path("M210 62 Q200 100 160 96", "none", 6)
    out += rect(36, 8, 30, 74, 14, darker(RED, 0.8), 5)
    return out


def rag():
    out = path("M10 24 Q40 4 70 20 Q100 4 130 22 L122 92 Q94 112 66 94 Q38 112 6 90 Z", YELLOW)
    out += path("M22 40 Q46 28 68 42 Q92 28 116 42", "none", 4, 'opacity="0.35"')
    out += path("M20 66 Q44 54 66 68 Q90 54 112 68", "none", 4, 'opacity="0.35"')
    return out


def build():
    L = Level("LevelB20_s", "The snowy park of LevelB20: the boy and his puppy frozen stiff in a block of ice, the girl "
              "waiting beside it, worried. Tools come one at a time in a row of round buttons: a yellow rag, a red "
              "mallet, a fire extinguisher (behind a video). The rag wipes over the ice and only fogs it; a whack "
              "with the mallet cracks it; a whack with the extinguisher breaks it: the two inside come alive and the "
              "girl jumps for joy.")
    scene.place(L)
    local = lambda p: (p[0] - LEFT, p[1] - TOP)
    L.put("glassOut", ICE["w"], ICE["h"], scene.ice_block(), ICE["cx"], ICE["cy"], "the block of ice, whole",
          "tinted grey by the rag; hidden at the first whack", order=75, script="glassOutSpriteRenderer", end=False)
    L.put("glassExpo", ICE["w"], ICE["h"], scene.ice_block(cracks=(local(HIT1),)), ICE["cx"], ICE["cy"],
          "the block of ice with a star of cracks where the first whack landed", "shown at the first whack, hidden "
          "at the second", order=75, script="glassExpoSpriteRenderer", start=False, end=False)
    L.point("hitPoint1", *HIT1, "where the first whack lands")
    L.point("hitPoint2", *HIT2, "where the second whack lands")
    L.put("rag", 136, 116, rag(), ICE["cx"], ICE["cy"], "a yellow rag, wiping over the ice",
          "child of ragTran; its path animation wipes it to and fro over the block", order=80, layer="tools",
          start=False, end=False)
    L.point("ragTran", ICE["cx"], ICE["cy"], "ragTran: the rag's path animation moves the rag about this point")
    L.value("wipeX", 120, "how far to each side of the block the rag wipes")
    L.value("wipeY", 110, "how far up and down the block the rag wipes")
    # The tools swing about their striking end: placed at a hit point, they turn to -30 degrees with a bounce.
    L.put("hummer", 216, 96, mallet(), *HIT1, "the red mallet, its head on the ice", "put at the hit point and turned "
          "to -30 degrees in 0.5 s (InBounce)", order=82, layer="tools", pivot=(0.17, 0.5), start=False, end=False)
    L.put("fireBox", 256, 104, extinguisher(), *HIT2, "the fire extinguisher, its bottom on the ice", "put at the hit "
          "point and turned to -30 degrees in 0.5 s (InBounce)", order=82, layer="tools", pivot=(0.17, 0.5), start=False, end=False)
    L.value("raised", 35, "the angle a tool starts its whack from (degrees)")
    for name, icon, what in (("rag", rag_icon(), "the rag"), ("hummer", mallet_icon(), "the mallet"),
                             ("fireBox", extinguisher_icon(), "the fire extinguisher")):
        size = 2 * BUTTON_R + 8
        L.put(f"prop_{name}", size, size + 6, prop_button(icon), SLOTS[name], PROPS_Y, f"a round button with {what} on it",
              "a special-props button, shown in its turn; taken when pressed", order=0, layer="tools",
              script=f"specialProps: {name}", hit=BUTTON_R + 6, start=False, end=False)
    L.put("icon", 44, 44, badge(), SLOTS["fireBox"] + BUTTON_R - 12, PROPS_Y - BUTTON_R + 14,
          "the video badge on the extinguisher's button", "child of prop_fireBox (its 'icon')", order=1, layer="tools",
          start=False, end=False)
    return L
