"""LevelA60: a race on a running track; the cheetah sleeps at the start, so the fastest is the snail on a rocket."""
from levelart import Level
from scenery import *

TRACK = "#D9705F"
LANES = (420, 600, 780, 960)          # lane centres, design y
START_X, FINISH_X = 110, 640


def zz(x, y, s):
    """A sleepy "Z", drawn as a stroke (no text in the art)."""
    return line2(f"M{x} {y} L{x + 18 * s} {y} L{x} {y + 20 * s} L{x + 18 * s} {y + 20 * s}", 5 * s, WHITE, 3)


def background():
    top = 180
    bg = sky_gradient("skyA60") + '<rect x="0" y="0" width="750" height="1000" fill="url(#skyA60)"/>\n'
    bg += cloud(140, 60, 0.6, WHITE, 4) + cloud(560, 90, 0.8, WHITE, 4)
    # the stand behind the track: a low wall with flags
    bg += rect(-10, 110, 770, 60, 0, GRASS, 0)
    bg += "".join(path(f"M{x} 40 L{x} 110", "none", 4) + path(f"M{x} 40 L{x + 34} 52 L{x} 64 Z", c, 3)
                  for x, c in ((60, RED), (200, YELLOW), (340, BLUE), (480, GREEN), (620, PURPLE)))
    y0, y1 = LANES[0] - 90 - top, LANES[-1] + 90 - top
    bg += rect(-10, y0 - 20, 770, 20, 0, GRASS, 0)
    bg += rect(-10, y0, 770, y1 - y0, 0, TRACK, 0)
    bg += f'<path d="M-10 {y0} L760 {y0} M-10 {y1} L760 {y1}" stroke="{INK}" stroke-width="5"/>\n'
    for i in range(1, len(LANES)):
        y = LANES[i] - 90 - top
        bg += f'<path d="M-10 {y} L760 {y}" stroke="{WHITE}" stroke-width="6"/>\n'
    bg += rect(-10, y1, 770, 1010 - y1, 0, GRASS, 0)
    # the start line, and the chequered finish line
    bg += rect(START_X - 5, y0, 10, y1 - y0, 0, WHITE, 0)
    sq = 20
    for r in range((y1 - y0) // sq):
        for c in range(2):
            fill = INK if (r + c) % 2 else WHITE
            bg += rect(FINISH_X + c * sq, y0 + r * sq, sq, sq, 0, fill, 0)
    bg += rect(FINISH_X, y0, 2 * sq, y1 - y0, 0, "none", 4)
    # lane numbers as dots by the start
    for i, y in enumerate(LANES):
        bg += "".join(circle(40 + k * 14, y - top + 60, 5, WHITE, 0) for k in range(i + 1))
    bg += "".join(flower(x, y, c) for x, y, c in ((80, 915, YELLOW), (300, 940, WHITE), (520, 925, RED), (690, 950, YELLOW)))
    return bg


def cheetah():
    body = ORANGE
    out = line2("M196 92 Q236 96 232 60", 12, body, 4)
    out += "".join(circle(x, y, 3, INK, 0) for x, y in ((214, 96), (230, 80)))
    out += ellipse(132, 92, 82, 30, body)
    out += ellipse(132, 112, 74, 10, darker(body, 0.85), 0, 'opacity="0.6"')
    out += "".join(circle(x, y, r, INK, 0, 'opacity="0.75"') for x, y, r in
                   ((100, 80, 5), (122, 72, 4), (146, 80, 5), (170, 74, 4), (188, 90, 5), (118, 98, 4), (160, 100, 5), (136, 88, 3)))
    # front paws stretched out under the chin
    out += ellipse(40, 114, 26, 10, body, 4) + ellipse(72, 118, 22, 9, body, 4)
    # a cat's head: pointed ears, a pale muzzle, spots, whiskers, eyes shut tight
    out += path("M24 66 L28 36 L48 54 Z", body, 4) + path("M80 66 L78 36 L58 54 Z", body, 4)
    out += ellipse(52, 80, 34, 30, body)
    out += "".join(circle(x, y, 2.5, INK, 0, 'opacity="0.75"') for x, y in ((40, 60), (52, 56), (64, 60), (30, 76), (74, 76)))
    out += ellipse(52, 94, 16, 11, CREAM, 3)
    out += path("M36 78 Q42 83 48 78", "none", 4) + path("M56 78 Q62 83 68 78", "none", 4)
    out += path("M48 88 L56 88 L52 93 Z", INK, 2) + path("M46 98 Q52 102 58 98", "none", 3)
    out += path("M34 94 L14 90 M34 98 L14 100 M70 94 L90 90 M70 98 L90 100", "none", 2.5)
    out += zz(80, 18, 0.9) + zz(104, 4, 0.6)
    return out


def rabbit():
    fur, inner = "#F1EEF4", PINK
    out = ellipse(60, 36, 13, 36, fur) + ellipse(60, 40, 6, 24, inner, 0)
    out += ellipse(98, 34, 13, 36, fur) + ellipse(98, 38, 6, 24, inner, 0)
    out += ellipse(86, 146, 52, 40, fur)
    out += ellipse(132, 170, 16, 10, fur, 4)
    out += circle(80, 92, 36, fur)
    out += circle(68, 86, 5, INK, 0) + circle(98, 86, 5, INK, 0) + circle(70, 84, 2, WHITE, 0) + circle(100, 84, 2, WHITE, 0)
    out += ellipse(84, 100, 5, 4, inner, 2.5) + ellipse(62, 104, 7, 4, CHEEK, 0, 'opacity="0.7"') + ellipse(106, 104, 7, 4, CHEEK, 0, 'opacity="0.7"')
    # a carrot held to the mouth, half eaten
    out += path("M84 118 L150 96 Q156 106 150 116 Z", ORANGE, 4)
    out += path("M112 110 L116 106 M130 104 L134 100", "none", 3)
    out += path("M150 96 Q164 80 160 70 M152 104 Q170 98 176 86", "none", 4).replace(f'fill="none" stroke="{INK}"', f'fill="none" stroke="{GREEN}"')
    out += ellipse(84, 130, 14, 10, fur, 4) + ellipse(108, 126, 14, 10, fur, 4)
    return out


def turtle():
    shell, skin = GREEN, "#A8D98C"
    out = ellipse(40, 96, 14, 18, skin, 4) + ellipse(76, 102, 14, 16, skin, 4) + ellipse(126, 102, 14, 16, skin, 4) + ellipse(160, 96, 14, 18, skin, 4)
    out += path("M180 66 Q206 52 214 70 Q214 88 190 88 Z", skin)
    out += circle(200, 68, 4, INK, 0) + path("M202 80 Q208 82 212 78", "none", 3)
    out += path("M22 88 Q20 24 100 22 Q182 24 182 88 Z", shell)
    out += path("M22 88 L182 88", "none", 5) + rect(18, 84, 168, 12, 6, darker(shell, 0.8), 4)
    out += path("M64 86 L74 54 L100 42 L126 54 L136 86 M74 54 L48 58 M126 54 L152 58 M100 42 L100 24", "none", 3.5)
    return out


def snail_rocket():
    out = ""
    # flame behind the rocket, and speed lines
    out += path("M62 80 Q30 68 4 92 Q30 116 62 106 Z", ORANGE, 4) + path("M62 86 Q40 82 22 92 Q40 102 62 100 Z", YELLOW, 0)
    out += line2("M10 40 L46 40", 5, WHITE, 3) + line2("M0 140 L40 140", 5, WHITE, 3)
    # the rocket: body, window band, nose and fins
    out += path("M70 58 L92 34 L120 62 Z", RED, 4) + path("M70 132 L92 156 L120 128 Z", RED, 4)
    out += path("M60 70 L226 70 Q276 94 226 120 L60 120 Z", WHITE)
    out += path("M226 70 Q276 94 226 120 Z", RED, 4)
    out += rect(56, 66, 14, 58, 6, GREY, 4)
    out += circle(180, 95, 12, SKY, 4) + rect(110, 90, 40, 10, 5, RED, 0)
    # the snail riding on top, holding on
    out += path("M112 70 Q150 60 196 66 Q212 40 214 24 Q226 22 226 36 Q222 58 212 70 Z", "#C9E07A")
    out += line2("M210 30 L204 8", 3, "#C9E07A", 3) + line2("M220 30 L228 8", 3, "#C9E07A", 3)
    out += circle(204, 8, 6, WHITE, 3) + circle(228, 8, 6, WHITE, 3) + circle(205, 8, 2.5, INK, 0) + circle(229, 8, 2.5, INK, 0)
    out += path("M210 48 Q218 54 224 46", "none", 3)
    out += circle(150, 44, 32, PURPLE)
    out += path("M150 44 m0 -6 a6 6 0 1 1 -6 6 a12 12 0 1 1 12 12 a18 18 0 1 1 -18 -18", "none", 4)
    return out


def build():
    L = Level("LevelA60", "A race on a running track with four lanes. In the first lane a cheetah sleeps at the start "
              "line; in the second a rabbit munches a carrot; in the third a turtle plods along; in the fourth a snail "
              "rides a rocket and is almost at the finish. Which is the fastest? Only the snail (target) wins: it "
              "zooms over the finish line. Any other shows the wrong mark over it, and play goes on.")
    L.put("bg", 750, 1000, background(), 375, 680, "a running track of four lanes with a start line on the left and a "
          "chequered finish line on the right, flags and sky above, grass below", order=0, script="(background)")
    animals = (
        ("cheetah", 240, 130, cheetah(), 235, LANES[0] - 10, "a cheetah fast asleep at the start line (Zz)", (230, 110, 0, 8)),
        ("rabbit", 180, 190, rabbit(), 270, LANES[1] - 20, "a rabbit sitting in its lane, munching a carrot", (150, 180)),
        ("turtle", 220, 120, turtle(), 330, LANES[2] + 10, "a turtle plodding along", (210, 110)),
        ("snail", 280, 165, snail_rocket(), 500, LANES[3] - 20, "a snail riding a rocket, flame out, almost at the "
         "finish line (target)", (260, 150)),
    )
    for i, (name, w, h, body, x, y, shows, hit) in enumerate(animals):
        right = name == "snail"
        L.put(name, w, h, body, x, y, shows, "shakes when tapped; " + ("zooms over the finish line when chosen"
              if right else "a tap shows the wrong mark over it"), order=10 + i,
              script=f"clickObjects[{i}] (ClickObject)" + (", target" if right else ""), hit=hit,
              end_at=(x + 120, y) if right else None)
    L.value("zoom", 120, "how far the snail zooms on when it is chosen (design px)")
    return L
