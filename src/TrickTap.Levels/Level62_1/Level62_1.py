"""Level62_1: a robot fell to pieces; bring the pieces together, two at a time, until all three are back."""
from levelart import Level
from scenery import *

POSITION = (375, 650)   # where the pieces meet: the body's centre when the robot stands again
METAL, DARK = "#C9D3DE", "#8D99A8"
# name, script name, tag, size, where it lies, where it sits on the robot
PIECES = [
    ("head", "One", "Respawn", (160, 136), (130, 940), (375, 508)),
    ("body", "Two", "Finish", (200, 170), (600, 520), POSITION),
    ("legs", "Three", "Player", (170, 150), (380, 1010), (375, 800)),
]


def head():
    h = f'<path d="M80 28 L80 6" stroke="{INK}" stroke-width="5"/>\n' + circle(80, 8, 7, RED, 4)
    h += rect(10, 28, 140, 100, 26, METAL)
    h += rect(4, 62, 12, 34, 5, DARK, 4) + rect(144, 62, 12, 34, 5, DARK, 4)
    h += circle(54, 72, 18, WHITE, 4) + circle(106, 72, 18, WHITE, 4) + circle(56, 74, 8, BLUE, 0) + circle(108, 74, 8, BLUE, 0)
    h += path("M58 104 Q80 118 102 104", "none", 5) + ellipse(34, 100, 8, 5, CHEEK, 0, 'opacity="0.7"') + ellipse(126, 100, 8, 5, CHEEK, 0, 'opacity="0.7"')
    return h


def body():
    b = rect(70, 4, 60, 18, 6, DARK, 4)                                   # neck
    b += rect(20, 18, 160, 140, 22, METAL)
    b += rect(48, 40, 104, 62, 12, "#3E4A5A", 4) + heart(100, 72, 16, RED, 3)
    b += "".join(circle(x, 130, 9, c, 3) for x, c in ((66, YELLOW), (100, GREEN), (134, BLUE)))
    b += line2("M20 50 Q2 90 10 130", 14, DARK, 4) + line2("M180 50 Q198 90 190 130", 14, DARK, 4)
    b += circle(10, 136, 10, METAL, 4) + circle(190, 136, 10, METAL, 4)
    return b


def legs():
    g = rect(40, 4, 90, 24, 10, DARK)
    g += rect(46, 24, 26, 84, 10, METAL) + rect(98, 24, 26, 84, 10, METAL)
    g += rect(22, 104, 62, 38, 14, DARK) + rect(86, 104, 62, 38, 14, DARK)
    return g


def build():
    L = Level("Level62_1", "A tidy little workshop where a friendly robot has come apart: its head, its body and its "
              "legs lie about. Any two pieces brought together glide into place at the middle; once all three are "
              "joined the robot stands whole again.")
    bg = rect(0, 0, 750, 1000, 0, "#E7E1D6", 0)
    bg += rect(60, 120, 300, 200, 12, "#D9C3A0") + "".join(circle(x, y, 4, darker("#D9C3A0", 0.7), 0) for x in range(84, 350, 30) for y in range(144, 310, 30))
    bg += path("M110 170 L140 250 M150 160 L150 260", "none", 8) + rect(200, 160, 60, 100, 8, RED, 4) + circle(300, 210, 26, YELLOW, 4)
    bg += rect(420, 80, 220, 150, 12, WHITE) + rect(436, 96, 188, 118, 6, SKY, 4) + cloud(510, 150, 0.4, WHITE, 3) + circle(590, 130, 18, YELLOW, 3)
    bg += rect(0, 700, 750, 300, 0, FLOOR, 0) + f'<path d="M0 700 L750 700" stroke="{INK}" stroke-width="5"/>\n'
    bg += "".join(f'<path d="M{x} 700 L{x - 60} 1000" stroke="{darker(FLOOR, 0.88)}" stroke-width="4"/>\n' for x in range(100, 800, 150))
    # a workbench on the right, where the body lies
    bg += rect(470, 420, 270, 30, 8, BROWN) + rect(490, 450, 24, 300, 6, darker(BROWN, 0.85)) + rect(696, 450, 24, 300, 6, darker(BROWN, 0.85))
    bg += rect(490, 620, 230, 18, 6, darker(BROWN, 0.85))
    bg += rect(560, 560, 120, 60, 10, RED) + rect(590, 544, 60, 20, 8, "none", 5) + rect(560, 580, 120, 8, 0, darker(RED, 0.8), 0)
    bg += "".join(circle(x, y, 6, GREY, 3) for x, y in ((60, 800), (250, 930), (560, 960), (680, 880)))
    L.put("bg", 750, 1000, bg, 375, 680, "a workshop: a pegboard with tools, a window, a wooden floor, a red toolbox, "
          "a workbench with a red toolbox, a few loose bolts", order=0, script="(background)")
    art = {"head": head(), "body": body(), "legs": legs()}
    for name, script, tag, (w, h), start, seat in PIECES:
        L.put(name, w, h, art[name], *start, f"the robot's {name} ({script}, tag {tag})",
              f"dragged; brought to another piece, both glide so that it sits at {seat} on the robot (1 s)",
              order={"head": 24, "body": 20, "legs": 22}[name], script=f"{script} (DragObject)", layer="tools",
              end_at=seat)
        L.point(f"{name}_seat", *seat, f"where the {name} sits once the robot is whole")
    L.point("position", *POSITION, "where the pieces meet (the body's seat)")
    return L
