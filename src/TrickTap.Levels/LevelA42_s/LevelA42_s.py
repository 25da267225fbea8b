"""LevelA42_s: the cake behind the wall, the glass and the curtain again; the tools come one at a time from a button,
the shears' button behind a video."""
from levelart import Level
from scenery import *
from shared import breakin

SPOT = (375, 960)


def prop_button(tool_svg):
    """A round-cornered blue button with a tool on it: 170 x 170 (the tool drawn at 150, in the middle)."""
    out = rect(8, 14, 154, 150, 28, darker(BLUE, 0.8)) + rect(8, 6, 154, 148, 28, BLUE)
    out += f'<g transform="translate(18 8) scale(0.9)">{tool_svg}</g>'
    return out


def video_badge():
    """The video badge on a button that hands its prop out after a video: 64 x 52."""
    return rect(4, 4, 56, 44, 10, ORANGE, 4) + path("M24 14 L44 26 L24 38 Z", WHITE, 3)


def build():
    L = Level("LevelA42_s", "The same doorway and birthday cake as LevelA42: wooden planks, a glass pane and a red "
              "velvet curtain in the way. Instead of a toolbox, one button at a time hands out the next tool: a "
              "press on the match button puts the match where the button was, and so on; the shears' button "
              "carries a video badge. Let go, the tool does its work on the doorway, and then the next button shows.")
    breakin.room(L)
    names = ("fireBtn", "hammerBtn", "shearsBtn")
    for (tool, draw, what), name in zip(breakin.TOOLS, names):
        L.put(name, 170, 170, prop_button(draw()), *SPOT, f"a blue button showing {what.split(' (')[0]} "
              f"(specialProps: {tool})", "pressed, it goes and its tool appears in its place", order=100,
              script=f"specialProps.clickGroups ({name})", start=False, end=False, hit=(160, 160))
    L.put("videoBadge", 64, 52, video_badge(), SPOT[0] + 62, SPOT[1] - 70, "an orange video badge on the shears' "
          "button (its child \"icon\")", "the shears come after a video", order=101, script="icon", end=False)
    breakin.tools(L, (SPOT, SPOT, SPOT), shown=False)
    return L
