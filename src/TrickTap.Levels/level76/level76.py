"""level76: a girl on a bathroom scale; each winter garment dragged off swings the needle to the light end."""
import math
import random

import kit
from levelart import Level, Entry
from scenery import *


def build():
    L = Level("level76", "A girl in a puffy winter coat, a scarf and a woolly hat stands on a bathroom scale whose "
              "needle points at the red (heavy) end. Each piece dragged off her flies away and the needle swings "
              "towards the green (light) end; with all three gone she cheers.")
    bg = rect(0, 0, 750, 1000, 0, "#DDF1F2", 0)
    bg += "".join(f'<path d="M{x} 0 L{x} 760" stroke="#BFE0E2" stroke-width="4"/>\n' for x in range(0, 750, 75))
    bg += "".join(f'<path d="M0 {y} L750 {y}" stroke="#BFE0E2" stroke-width="4"/>\n' for y in range(0, 760, 75))
    bg += rect(0, 760, 750, 240, 0, "#C9B8E0", 0) + f'<path d="M0 760 L750 760" stroke="{INK}" stroke-width="5"/>\n'
    bg += "".join(rect(x, 760, 94, 240, 0, "none", 3).replace(INK, "#B4A2CE") for x in range(0, 750, 94))
    bg += ellipse(120, 260, 80, 100, WHITE) + ellipse(120, 260, 62, 82, "#CFEAF7", 4) + path("M90 220 L120 190 M90 260 L140 210", "none", 4).replace(INK, WHITE)
    bg += rect(590, 160, 14, 200, 6, GREY, 4) + rect(560, 190, 90, 160, 14, PINK) + f'<path d="M560 320 L650 320" stroke="{INK}" stroke-width="3" opacity="0.35"/>\n'
    L.put("bg", 750, 1000, bg, 375, 680, "bathroom: tiled wall, a mirror, a pink towel, lilac floor",
          order=0, script="(background)")

    girl = kit.standard_parts(SKIN[1], HAIR[0], YELLOW, "long", eye_kinds=("open", "closed", "happy"),
                              mouth_kinds=("smile", "o", "open"), shoes=None)
    s, fcx, fcy = 1.15, 375, 610
    L.character("girl", girl, s, fcx, fcy, "girl (Girl)", base_order=10, hide=("eyes_closed", "eyes_happy", "mouth_o", "mouth_open"),
                end_hide=("eyes_open", "mouth_smile"), end_show=("eyes_happy", "mouth_open"),
                notes={"eyes_closed": "optional: while a piece is held (she holds her breath)",
                       "mouth_o": "optional: while a piece is held",
                       "eyes_happy": "\"76 Animation　ｍｎ　ｃｃ２\": swap in", "mouth_open": "\"76 Animation　ｍｎ　ｃｃ２\": swap in"})
    L.point("girl_frame", fcx, fcy, "the girl's frame centre (Girl)")
    t = lambda body, bx, by: f'<g transform="scale({s}) translate({-bx} {-by})">{body}</g>'
    feet_flat = path("M80 392 h36 a8 8 0 0 1 8 8 v6 h-52 v-6 a8 8 0 0 1 8 -8z", RED, 5) + path("M124 392 h36 a8 8 0 0 1 8 8 v6 h-52 v-6 a8 8 0 0 1 8 -8z", RED, 5)
    feet_toe = path("M92 382 Q112 384 116 396 L118 406 L86 406 Q84 392 92 382 Z", RED, 5) + path("M128 382 Q148 384 152 396 L154 406 L122 406 Q120 392 128 382 Z", RED, 5)
    L.put("shoes2", round(104 * s), round(22 * s), t(feet_flat, 68, 388), fcx, round(fcy + (399 - 210) * s),
          "red shoes, standing flat (shoes2)", "shown at the start; hidden when a piece is picked up", order=17,
          script="shoes2", end=False)
    L.put("shoes1", round(80 * s), round(30 * s), t(feet_toe, 80, 379), fcx, round(fcy + (394 - 210) * s),
          "red shoes on tiptoe, heels lifted (shoes1)", "hidden at the start; shown when a piece is picked up",
          order=17, script="shoes1", start=False)
    coat = path("M70 186 Q120 168 170 186 Q196 250 200 326 Q120 346 40 326 Q44 250 70 186 Z", ORANGE)
    coat += path("M120 184 L120 334", "none", 4) + "".join(circle(130, y, 5, WHITE, 3) for y in (220, 256, 292))
    coat += "".join(f'<path d="M{50 + i * 6} {236 + i * 30} Q120 {252 + i * 30} {190 - i * 6} {236 + i * 30}" fill="none" stroke="{INK}" stroke-width="3" opacity="0.35"/>\n' for i in range(3))
    coat += limb_sleeve("M74 206 Q44 254 54 296") + limb_sleeve("M166 206 Q196 254 186 296")
    scarf = path("M88 168 Q120 186 152 168 L156 194 Q120 210 84 194 Z", RED) + path("M132 196 L142 250 L120 254 L116 200 Z", RED, 4) + \
        f'<path d="M124 226 L140 224 M126 240 L141 238" stroke="{WHITE}" stroke-width="4"/>'
    hat = path("M58 92 Q58 20 120 18 Q182 20 182 92 Z", BLUE) + rect(52, 80, 136, 26, 12, WHITE) + circle(120, 14, 16, WHITE, 4) + \
        f'<path d="M80 50 L100 70 L120 50 L140 70 L160 50" fill="none" stroke="{WHITE}" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>'
    pieces = [("piece_a_coat", coat, (24, 160, 192, 190), "A: puffy orange winter coat with sleeves", 23),
              ("piece_b_scarf", scarf, (80, 160, 80, 98), "B: red woolly scarf", 29),
              ("piece_c_hat", hat, (48, -6, 144, 116), "C: blue woolly hat with a white bobble", 35)]
    for i, (name, body, (bx, by, bw, bh), what, order) in enumerate(pieces):
        cx, cy = round(fcx + (bx + bw / 2 - 120) * s), round(fcy + (by + bh / 2 - 210) * s)
        L.put(name, round(bw * s), round(bh * s), t(body, bx, by), cx, cy, f"{what} (clothDrags[{i}])",
              f"dragged off her (lift to \"tools\" while held); its start centre is positions[{i}] = ({cx}, {cy}); "
              "dropped within 40 px it returns, farther it flies straight away and stops after 0.5 s (off screen)",
              order=order, script=f"clothDrags[{i}] (DragObject)", end=False, layer="tools")
        L.point(f"positions[{i}]", cx, cy, f"home centre of {name}")

    scale = rect(10, 16, 440, 168, 30, darker(WHITE, 0.92)) + rect(10, 8, 440, 168, 30, WHITE)
    scale += rect(40, 8, 380, 18, 9, GREY, 3)
    dcx, dcy, r = 230, 100, 62
    scale += circle(dcx, dcy, r + 6, CREAM, 4)
    polar = lambda a, rr: (dcx - rr * math.sin(math.radians(a)), dcy - rr * math.cos(math.radians(a)))
    for a0, a1, c in ((-25, 20, RED), (20, 45, YELLOW), (45, 100, GREEN)):
        # angles from straight up, turning left (counter-clockwise) as the needle does
        (x0, y0), (x1, y1) = polar(a0, r - 12), polar(a1, r - 12)
        scale += f'<path d="M{x0:.1f} {y0:.1f} A{r - 12} {r - 12} 0 0 0 {x1:.1f} {y1:.1f}" fill="none" stroke="{c}" stroke-width="14"/>\n'
    for a in range(-20, 101, 20):
        (x0, y0), (x1, y1) = polar(a, r), polar(a, r - 22)
        scale += f'<path d="M{x0:.1f} {y0:.1f} L{x1:.1f} {y1:.1f}" stroke="{INK}" stroke-width="3"/>\n'
    L.put("scale", 460, 190, scale, 375, 925, "bathroom scale under her feet, with a big dial: red at the top, yellow, "
          "then green towards the left", "stays", order=5, script="(scale)")
    needle = path("M14 6 L20 66 L8 66 Z", RED, 3) + circle(14, 70, 10, INK, 0) + rect(10, 70, 8, 18, 4, INK, 0)
    e = L.put("needle", 28, 140, needle, 375, 930,
              "the dial's red needle; the image's centre is the hub, so it turns about its centre",
              "TestThing: rotation 0 points straight up (red); each removal turns it towards 90 degrees about the "
              "depth axis (to the left, green): about 18, 44 and 66 degrees after the first, second and third", order=6,
              script="TestThing")
    e.end_rot = -66
    return L


def limb_sleeve(d):
    return (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="34" stroke-linecap="round"/>\n'
            f'<path d="{d}" fill="none" stroke="{ORANGE}" stroke-width="24" stroke-linecap="round"/>\n')
