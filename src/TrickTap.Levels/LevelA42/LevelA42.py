"""LevelA42: a birthday cake behind a wooden wall, a glass pane and a velvet curtain; the toolbox holds fire, a hammer
and shears, which get through only in that order."""
from levelart import Level
from scenery import *
from shared import breakin

TOOLBOX = (375, 1010)
PLATES = ((170, 905), (375, 905), (580, 905))


def toolbox():
    """A red toolbox with a handle: 260 x 150."""
    out = ellipse(130, 142, 120, 8, INK, 0, 'opacity="0.25"')
    out += path("M90 40 L90 14 Q90 6 98 6 L162 6 Q170 6 170 14 L170 40", "none", 10)
    out += rect(14, 38, 232, 100, 16, RED) + rect(14, 38, 232, 30, 12, darker(RED, 0.85))
    out += rect(112, 58, 36, 22, 6, "#F2C14E", 4)
    out += path("M30 110 L230 110", "none", 4, 'opacity="0.3"')
    return out


def plate():
    """The round card a tool sits on once it is out of the box: 150 x 150."""
    return circle(75, 75, 66, WHITE, 5) + circle(75, 75, 54, "none", 3, 'opacity="0.25"')


def build():
    L = Level("LevelA42", "A birthday cake waits behind a doorway blocked three times over: wooden planks in front, a "
              "glass pane behind them, a red velvet curtain behind that. Tapping the toolbox brings out a match, a "
              "hammer and shears, each on a round card. Let go, a tool is used if it is the next one in the order "
              "fire, hammer, shears: the planks burn to a soot-black hole with a puff, the glass cracks into shards "
              "that fall away, the shears snip across the curtain and it drops away. Any other tool bounces back.")
    breakin.room(L)
    L.put("toolsBtn", 260, 150, toolbox(), *TOOLBOX, "a red toolbox on the floor (toolsBtn)", "a tap opens it: it goes "
          "and the tools rise out of it", order=100, script="toolsBtn (ClickObject)", end=False)
    for i, (x, y) in enumerate(PLATES):
        L.put(f"btnTrans{i}", 150, 150, plate(), x, y, f"the round card tool {i + 1} sits on (btnTrans[{i}])",
              "rises out of the toolbox", order=105, script=f"btnTrans[{i}]", start=False)
    breakin.tools(L, PLATES, shown=False)
    return L
