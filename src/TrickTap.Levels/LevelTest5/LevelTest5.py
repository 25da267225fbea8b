"""LevelTest5: a front door with a big doorbell that answers every tap; the level has no outcome."""
from levelart import Level
from scenery import *


def build():
    L = Level("LevelTest5", "A front door in a yellow wall with a big round doorbell beside it. Every press and tap on "
              "the bell is reported (test1); the bell shakes when tapped. Nothing else happens: the level has no outcome.")
    bg = rect(-10, -10, 770, 1020, 0, "#FBE7A6", 0)
    bg += "".join(rect(x, -10, 6, 1020, 0, "#F3D98E", 0) for x in range(30, 760, 60))
    bg += rect(-10, 880, 770, 130, 0, PAVE, 0) + f'<path d="M-10 880 L760 880" stroke="{INK}" stroke-width="5"/>\n'
    # the door with its frame, panels, knob and step
    bg += rect(170, 250, 300, 640, 18, WHITE) + rect(196, 276, 248, 604, 12, BLUE)
    bg += rect(226, 316, 188, 230, 10, darker(BLUE, 0.85), 4) + rect(226, 590, 188, 250, 10, darker(BLUE, 0.85), 4)
    bg += circle(408, 580, 16, YELLOW) + rect(150, 880, 340, 30, 8, GREY)
    bg += rect(276, 180, 90, 50, 10, WHITE) + rect(288, 192, 66, 26, 6, YELLOW, 3)
    L.put("bg", 750, 1000, bg, 375, 680, "a yellow house front with a blue door, a house number plate and a step",
          order=0, script="(background)")
    bell = rect(6, 6, 148, 188, 30, WHITE) + circle(80, 84, 52, RED) + circle(80, 84, 34, darker(RED, 0.85), 4)
    bell += circle(64, 68, 10, WHITE, 0, 'opacity="0.6"') + rect(40, 150, 80, 22, 8, GREY, 4)
    L.put("test1", 160, 200, bell, 590, 560, "a big red doorbell on a white plate (test1, ClickObject)",
          "shakes when tapped", order=10, script="test1 (ClickObject)", hit=(150, 190))
    # sound lines that say: press me
    rings = "".join(f'<path d="{arc_path(60, 60, r, -60, 60)}" fill="none" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>\n' for r in (24, 44))
    L.put("rings", 120, 120, rings, 700, 520, "two ring lines beside the bell", order=11, script="(scenery)")
    return L
