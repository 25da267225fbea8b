"""LevelTest2: a fogged-up window in a brick wall; rub the fog away and a girl inside waves hello."""
import kit
from levelart import Level
from scenery import *

GX, GY, GW, GH = 375, 610, 440, 500     # the glass: centre and size
BRICK = "#C8735A"


def build():
    L = Level("LevelTest2", "A brick wall with a big window, its glass white with fog; behind it, faintly, a girl in a "
              "warm room waves. Rubbing the fog away (erasureBaffle) shows her; once little of it is left the rest "
              "goes and she keeps waving.")
    room = rect(-10, -10, GW + 20, GH + 20, 0, "#F7E3C8", 0)
    room += rect(40, 40, 120, 90, 8, YELLOW, 4) + rect(52, 52, 96, 66, 4, SKY, 3) + path("M56 114 L86 84 L106 100 L118 90 L144 114 Z", GREEN, 3)
    room += rect(300, 60, 16, 130, 6, GREY, 4) + path("M276 60 L340 60 L326 20 L290 20 Z", ORANGE) + ellipse(308, 196, 30, 8, GREY, 4)
    room += rect(-10, GH - 90, GW + 20, 110, 0, FLOOR, 0) + f'<path d="M-10 {GH - 90} L{GW + 10} {GH - 90}" stroke="{INK}" stroke-width="4"/>\n'
    L.put("room", GW, GH, room, GX, GY, "the warm room behind the glass: a picture, a lamp, the floor", order=0,
          script="(scenery)")

    girl = kit.standard_parts(SKIN[2], HAIR[1], TEAL, "long", eye_kinds=("happy",), mouth_kinds=("open",))
    L.character("girl", girl, 1.2, 360, 730, "girl (scenery)", base_order=5,
                notes={"arm_right": "waves, swinging from the shoulder, all the time"})
    L.point("girl_frame", 360, 730, "the girl's frame centre (girl)")

    # the wall outside, with the window's opening cut out of it (the wall's box starts at design y 180)
    hx, hy = GX - GW / 2, GY - 180 - GH / 2
    mortar = darker(BRICK, 0.8)
    bricks = rect(-10, -10, 770, 1020, 0, BRICK, 0)
    for row in range(26):
        y = row * 40 - 10
        off = 0 if row % 2 == 0 else 45
        bricks += f'<path d="M-10 {y} H760" stroke="{mortar}" stroke-width="4"/>\n'
        bricks += "".join(f'<path d="M{x} {y} V{y + 40}" stroke="{mortar}" stroke-width="4"/>\n' for x in range(off - 10, 770, 90))
    hole = f"M-10 -10 H760 V1010 H-10 Z M{hx} {hy} h{GW} v{GH} h{-GW} Z"
    wall = (f'<defs><clipPath id="hole2"><path clip-rule="evenodd" d="{hole}"/></clipPath></defs>\n'
            f'<g clip-path="url(#hole2)">{bricks}</g>\n')
    L.put("wall", 750, 1000, wall, 375, 680, "a brick wall with the window's opening", order=50, script="(background)")
    frame = (f'<path fill-rule="evenodd" d="M4 4 H{GW + 56} V{GH + 56} H4 Z M30 30 h{GW} v{GH} h{-GW} Z" fill="{WHITE}" '
             f'stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>\n')
    frame += rect(0, GH + 40, GW + 60, 34, 8, WHITE)
    L.put("frame", GW + 60, GH + 80, frame, GX, GY + 12, "the white window frame and its sill", order=70, script="(scenery)")
    L.area("erasureBaffle", GX, GY, GW, GH, "the fog on the glass (ErasureBaffle): rubbed away with a brush of 60 px")
    # a wipe as wide as a cloth: a player clears the glass in a few strokes, not in a dozen
    L.value("brush_radius", 60, "the finger's brush radius (design px)")
    # a cloth on the sill: the finger picks it up as it wipes, and it goes back to the sill between wipes
    rag = path("M10 30 Q30 6 60 16 Q92 4 110 26 Q118 48 96 56 Q70 66 44 58 Q14 56 10 30 Z", YELLOW) + \
          path("M26 34 Q50 24 74 36 M40 46 Q66 38 92 44", "none", 3)
    L.put("rag", 120, 70, rag, 560, 905, "a yellow cloth on the sill: something to wipe with", "follows the finger "
          "while it wipes the glass (a little below it, so it shows); glides back to the sill when the finger lifts",
          order=75, script="rag (FollowsRub)")
    L.point("rag_hold", 20, 24, "where the cloth's middle sits from the finger while wiping (design px: right, down)")
    return L
