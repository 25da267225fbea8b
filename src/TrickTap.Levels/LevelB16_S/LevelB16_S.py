"""LevelB16_S: the bedtime window again, with vines over it and three tools handed out one by one: scrub the mud
with the brush, snip the vines with the shears, then draw the curtains with the hand."""
from levelart import Level
from scenery import *
from shared import b16_scene as scene

VINES_X = (222, 318, 432, 528)
CUT_Y = 640                     # where the shears cut across the vines: each vine's point


def build():
    L = Level("LevelB16_S", "The bedtime window: mud all over the glass, green vines hanging in front of it and the "
              "curtains drawn back; the girl behind it can't see the moon. Tools come one at a time on yellow cards "
              "below: a brush (scrubs the mud away wherever the finger holds; then she waves good night), shears "
              "behind a video badge (fly across the window and snip the vines one by one, which drop and fade) and "
              "a hand (shows where to swipe: any swipe across the window then draws the curtains shut: sweet dreams).")
    scene.place(L)
    g = scene.GLASS
    L.put("curtainOpen", g["w"], g["h"], scene.curtains_open(), g["cx"], g["cy"], "red curtains drawn back to both "
          "sides (curtainOpen)", "squeezes to the middle (x scale 0.2, 0.4 s) and gives way to the closed curtains",
          order=50, script="curtainOpen", end=False)
    L.put("curtainClose", g["w"], g["h"], scene.curtains_closed(), g["cx"], g["cy"], "the curtains drawn shut, a "
          "sleepy z z z (curtainClose)", "shown when the curtains close", order=51, script="curtainClose", start=False)
    L.area("erasureBaffle", g["cx"], g["cy"], g["w"], g["h"], "the mud on the glass (erasureBaffle)")
    L.value("brushRadius", 58, "the brush's scrubbing radius")
    L.value("mudBlots", 26, "dark blots spattered over the mud")
    L.put("brushMode", 150, 110, scene.brush(), g["cx"], g["cy"], "the scrubbing brush (brushMode)", "appears when its "
          "card is taken; goes to the finger and scrubs while held", order=90, layer="tools", script="brushMode (Animator)",
          start=False, end=False)

    top = g["cy"] - g["h"] / 2 - 30
    vine_h = 360
    for i, x in enumerate(VINES_X):
        L.put(f"rattan{i}", 90, vine_h, scene.vine(vine_h, i + 1), x, round(top + vine_h / 2), f"a green vine hanging "
              f"over the window (rattans[{i}])", "snipped when the shears pass its middle: drops to rattansDownPoint's y "
              "(0.5 s), fades (0.2 s) and goes", order=82 + i, script=f"rattans[{i}]", end=False, pivot=(0.5, 1 - (CUT_Y - top) / vine_h))
    L.point("rattansDownPoint", 375, 1090, "where snipped vines drop to (its y): the path at the foot of the wall")
    L.put("shearsTran", 150, 90, scene.shears(), 96, CUT_Y, "garden shears, open (shearsTran)", "appear when their card "
          "is taken; fly through the vines in order (2.5 s), then go", order=95, layer="tools", script="shearsTran",
          start=False, end=False, pivot=(70 / 150, 1 - 46 / 90))
    L.area("sliderObject", g["cx"], g["cy"], 300, g["h"] - 20, "the curtain's swipe area (SliderObject): narrower than "
           "the window, so a swipe across the curtains leaves it")
    L.put("hand", 196, 168, f'<g transform="scale(1.4)">{scene.hand()}</g>', g["cx"], g["cy"] + 90, "a hand and a double arrow across the window (hand)",
          "shown while the curtains can be swiped", order=96, layer="tools", script="hand", start=False, end=False)

    for i, (tool, x) in enumerate((("brush", 215), ("shears", 375), ("hand", 535))):
        L.put(f"prop_{tool}", 120, 120, scene.prop_card(tool), x, 1040, f"the {tool} card (specialProps.clickGroups[{i}])",
              "shown in its turn; a press takes the tool" + ("; behind a rewarded video" if tool == "shears" else ""),
              order=100, layer="tools", script=f"specialProps/{tool}", start=False, end=False, hit=(116, 112))
    L.put("shears_icon", 40, 40, scene.video_badge(), 375 + 46, 1040 - 46, "the video badge on the shears card (icon)",
          "with its card", order=101, layer="tools", script="specialProps/shears/icon", start=False, end=False)
    return L
