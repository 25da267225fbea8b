#!/usr/bin/env python3
"""Milestone pictures, one per block of ten levels (400 x 300 each): trophy, rocket, cake, crown, rainbow, star,
medal, balloons, treasure chest, castle; and the picture of the game's end, fireworks over a winner's ribbon.
Standard library only:
    python3 tools/art/make_milestones.py
Writes src/TrickTap.Content/Assets/art/milestones/milestone_0.svg .. milestone_9.svg and finale.svg (committed).
"""
import math
from svg import (INK, WHITE, CREAM, SKY, WALL, GRASS, RED, YELLOW, GREEN, BLUE, PURPLE, GREY, ORANGE, TEAL,
                 darker, write, line2, path, rect, circle, ellipse, star, sparkle, cloud)

W, H = 400, 300
GOLD = YELLOW
BROWN = "#A86E4E"


def card(colour, extra=""):
    return rect(2.5, 2.5, 395, 295, 24, colour) + extra


def sparkles(points, fill=WHITE):
    return "".join(sparkle(x, y, r, fill, 3) for x, y, r in points)


def trophy():
    b = card("#FFE9C2", sparkles([(60, 60, 14), (340, 80, 12), (320, 230, 9), (80, 220, 10)], WHITE))
    b += line2("M130 90 Q80 90 92 132 Q102 162 150 168", 12, GOLD, 5)
    b += line2("M270 90 Q320 90 308 132 Q298 162 250 168", 12, GOLD, 5)
    b += path("M120 66 L280 66 L276 110 Q268 184 200 190 Q132 184 124 110 Z", GOLD)
    b += path("M150 150 Q170 178 200 182 Q232 178 250 150 Q240 184 200 190 Q160 184 150 150 Z", darker(GOLD), 0)
    b += rect(186, 186, 28, 34, 6, darker(GOLD))
    b += rect(150, 216, 100, 22, 8, GOLD) + rect(136, 236, 128, 30, 10, BROWN)
    b += star(200, 118, 26, WHITE, 4) + rect(176, 246, 48, 10, 5, GOLD, 3)
    return b


def rocket():
    b = card("#3E4C86", sparkles([(50, 50, 10), (110, 240, 8), (340, 60, 12), (360, 200, 8), (250, 40, 7)], YELLOW))
    b += circle(70, 120, 26, "#F4C95D", 4) + circle(62, 112, 6, darker("#F4C95D"), 0)
    g = ('<g transform="rotate(35 220 150)">' +
         path("M204 228 Q220 280 236 228 Z", ORANGE, 4) + path("M210 228 Q220 260 230 228 Z", YELLOW, 0) +
         path("M186 186 L160 222 L190 214 Z", RED) + path("M254 186 L280 222 L250 214 Z", RED) +
         path("M220 40 Q270 90 258 222 L182 222 Q170 90 220 40 Z", WHITE) +
         path("M220 40 Q246 62 256 92 L184 92 Q194 62 220 40 Z", RED) +
         path("M250 130 Q258 180 256 222 L232 222 Q240 170 250 130 Z", GREY, 0, 'opacity="0.5"') +
         circle(220, 138, 20, BLUE) + circle(214, 132, 6, WHITE, 0) +
         rect(196, 214, 48, 14, 5, GREY) + '</g>')
    return b + g


def cake():
    b = card("#FDE3EC", sparkles([(60, 70, 12), (340, 70, 12), (350, 230, 8)], WHITE))
    b += ellipse(200, 262, 150, 16, darker("#FDE3EC", 0.88), 0)
    b += rect(80, 180, 240, 80, 16, "#F2C6A0") + rect(120, 120, 160, 66, 14, "#F2C6A0")
    b += path("M80 196 L80 194 Q80 180 96 180 L304 180 Q320 180 320 194 L320 200 Q306 214 294 200 Q280 220 262 200 "
              "Q246 218 230 200 Q214 220 198 200 Q182 218 166 200 Q150 220 134 200 Q118 216 104 200 Q92 214 80 200 Z", "#F49AC1")
    b += path("M120 134 Q120 120 134 120 L266 120 Q280 120 280 134 L280 140 Q268 154 256 140 Q242 156 228 140 "
              "Q214 156 200 140 Q186 156 172 140 Q158 156 144 140 Q132 152 120 140 Z", WHITE)
    for x, c in ((150, BLUE), (200, RED), (250, GREEN)):
        b += rect(x - 7, 78, 14, 44, 5, c, 4)
        b += path(f"M{x} 52 Q{x + 12} 66 {x} 76 Q{x - 12} 66 {x} 52 Z", ORANGE, 4)
    b += circle(110, 228, 8, RED, 3) + circle(200, 236, 8, YELLOW, 3) + circle(290, 228, 8, TEAL, 3)
    return b


def crown():
    b = card("#E6DCF7", sparkles([(60, 60, 12), (340, 60, 12), (70, 240, 9), (330, 240, 9)], YELLOW))
    b += path("M90 226 L74 96 L140 150 L200 70 L260 150 L326 96 L310 226 Z", GOLD)
    b += path("M96 196 L304 196 L310 226 L90 226 Z", darker(GOLD), 0)
    b += rect(84, 214, 232, 30, 10, GOLD)
    b += circle(74, 92, 11, RED, 4) + circle(200, 66, 12, BLUE, 4) + circle(326, 92, 11, GREEN, 4)
    b += path("M200 138 L218 162 L200 186 L182 162 Z", RED, 4)
    b += circle(138, 172, 10, TEAL, 4) + circle(262, 172, 10, PURPLE, 4)
    for x in range(112, 300, 36):
        b += circle(x, 229, 5, WHITE, 3)
    return b


def rainbow():
    b = card(SKY, sparkles([(70, 60, 10), (330, 50, 12)], WHITE))
    colours = [RED, ORANGE, YELLOW, GREEN, BLUE, PURPLE]
    r = 150
    for c in colours:
        b += f'<path d="M{200 - r} 240 A{r} {r} 0 0 1 {200 + r} 240" fill="none" stroke="{INK}" stroke-width="24"/>\n'
        b += f'<path d="M{200 - r} 240 A{r} {r} 0 0 1 {200 + r} 240" fill="none" stroke="{c}" stroke-width="16"/>\n'
        r -= 20
    b += cloud(80, 226, 0.7, WHITE, 5) + cloud(320, 226, 0.7, WHITE, 5)
    return b


def big_star():
    b = card("#FFF1C7", sparkles([(60, 60, 14), (340, 60, 12), (60, 240, 10), (340, 240, 12), (200, 30, 8)], WHITE))
    b += star(200, 160, 118, GOLD, 6)
    b += ellipse(172, 150, 9, 13, INK, 0) + ellipse(228, 150, 9, 13, INK, 0)
    b += circle(175, 145, 3.5, WHITE, 0) + circle(231, 145, 3.5, WHITE, 0)
    b += ellipse(154, 176, 12, 7, "#F49A9A", 0, 'opacity="0.8"') + ellipse(246, 176, 12, 7, "#F49A9A", 0, 'opacity="0.8"')
    b += path("M182 180 Q200 200 218 180", "none", 5)
    return b


def medal():
    b = card("#DDEFF9", sparkles([(60, 70, 12), (340, 70, 12), (330, 240, 9)], YELLOW))
    b += path("M140 30 L196 30 L228 150 L188 160 Z", RED) + path("M260 30 L204 30 L172 150 L212 160 Z", BLUE)
    b += circle(200, 190, 76, darker(GOLD)) + circle(200, 184, 76, GOLD) + circle(200, 184, 54, "none", 4)
    b += star(200, 186, 36, WHITE, 4)
    return b


def balloons():
    b = card(SKY, cloud(80, 240, 0.6, WHITE, 4) + cloud(330, 70, 0.5, WHITE, 4))
    knot = (200, 250)
    items = [(120, 110, RED, -14), (200, 80, YELLOW, 0), (280, 110, BLUE, 14), (158, 156, GREEN, -6), (244, 160, PURPLE, 8)]
    strings = "".join(f'<path d="M{x} {y + 52} Q{(x + knot[0]) / 2 + 10} {(y + knot[1]) / 2 + 20} {knot[0]} {knot[1]}" '
                      f'fill="none" stroke="{INK}" stroke-width="3"/>\n' for x, y, _, _ in items)
    b += strings
    for x, y, c, rot in items:
        b += (f'<g transform="rotate({rot} {x} {y})">' + path(f"M{x - 6} {y + 56} L{x + 6} {y + 56} L{x} {y + 46} Z", c, 3) +
              ellipse(x, y, 38, 46, c) + ellipse(x - 14, y - 18, 7, 12, WHITE, 0, 'opacity="0.6"') + '</g>')
    b += path(f"M{knot[0] - 8} {knot[1] + 16} L{knot[0]} {knot[1]} L{knot[0] + 8} {knot[1] + 16}", "none", 4)
    return b


def chest():
    b = card("#FFE9C2", sparkles([(70, 60, 14), (330, 60, 12), (340, 200, 9)], WHITE))
    b += path("M92 132 Q92 66 200 66 Q308 66 308 132 Z", BROWN)
    b += rect(86, 126, 228, 20, 6, darker(BROWN))
    b += "".join(circle(x, y, 16, GOLD, 4) for x, y in ((140, 146), (176, 136), (214, 140), (252, 134), (282, 148)))
    b += rect(92, 150, 216, 110, 12, BROWN) + rect(92, 150, 216, 22, 8, darker(BROWN))
    b += rect(130, 150, 20, 110, 4, GOLD, 4) + rect(250, 150, 20, 110, 4, GOLD, 4)
    b += rect(184, 176, 32, 38, 8, GOLD, 4) + circle(200, 192, 5, INK, 0) + rect(198, 194, 4, 10, 2, INK, 0)
    b += star(118, 112, 12, WHITE, 3) + sparkle(296, 108, 10, WHITE)
    return b


def castle():
    b = card(SKY, cloud(320, 70, 0.55, WHITE, 4) + cloud(70, 60, 0.45, WHITE, 4))
    b += ('<clipPath id="inside"><rect x="2.5" y="2.5" width="395" height="295" rx="24"/></clipPath>'
          f'<path d="M0 262 Q120 226 200 240 Q300 250 400 226 L400 300 L0 300 Z" fill="{GRASS}" clip-path="url(#inside)"/>\n'
          f'<rect x="2.5" y="2.5" width="395" height="295" rx="24" fill="none" stroke="{INK}" stroke-width="5"/>\n')
    b += path("M4 262 Q120 226 200 240 Q300 250 396 226", "none", 5)
    stone = "#E9E4F0"
    def battlement(x, y, w):
        teeth = int(w // 20)
        return "".join(rect(x + i * (w / teeth) + 2, y - 14, w / teeth - 8, 18, 3, stone, 4) for i in range(teeth))
    b += rect(110, 120, 180, 140, 8, stone) + battlement(110, 124, 180)
    b += rect(60, 100, 70, 160, 8, stone) + path("M52 104 L95 40 L138 104 Z", RED)
    b += rect(270, 100, 70, 160, 8, stone) + path("M262 104 L305 40 L348 104 Z", RED)
    b += line2("M95 40 L95 16", 3, INK, 1) + path("M95 16 L118 23 L95 30 Z", YELLOW, 3)
    b += line2("M305 40 L305 16", 3, INK, 1) + path("M305 16 L328 23 L305 30 Z", YELLOW, 3)
    b += path("M176 260 L176 212 Q200 186 224 212 L224 260 Z", BROWN)
    b += rect(84, 140, 22, 32, 11, BLUE, 4) + rect(294, 140, 22, 32, 11, BLUE, 4) + rect(189, 148, 22, 30, 11, BLUE, 4)
    return b


def firework(cx, cy, r, colour, rays=10):
    """A burst: rays from a bright centre, each ending in a dot."""
    b = ""
    for k in range(rays):
        a = 2 * math.pi * k / rays
        x0, y0 = cx + math.cos(a) * r * 0.3, cy + math.sin(a) * r * 0.3
        x1, y1 = cx + math.cos(a) * r * 0.82, cy + math.sin(a) * r * 0.82
        b += line2(f"M{x0:.1f} {y0:.1f} L{x1:.1f} {y1:.1f}", 7, colour, 3)
        b += circle(cx + math.cos(a) * r, cy + math.sin(a) * r, 6, colour, 3)
    return b + circle(cx, cy, 9, WHITE, 3)


def finale():
    """Every level done: fireworks in a night sky over a ribbon of three gold stars."""
    b = card("#3E4C86", sparkles([(40, 40, 7), (368, 36, 8), (200, 28, 6), (30, 170, 6), (372, 160, 7)], YELLOW))
    b += firework(96, 92, 58, RED) + firework(304, 86, 62, TEAL) + firework(200, 140, 50, YELLOW, 12)
    # The ribbon: a banner with folded ends.
    b += path("M34 214 L74 214 L74 268 L34 268 L52 241 Z", darker(RED))
    b += path("M366 214 L326 214 L326 268 L366 268 L348 241 Z", darker(RED))
    b += path("M66 204 Q200 184 334 204 L334 258 Q200 238 66 258 Z", RED)
    b += star(130, 228, 19, GOLD, 4) + star(200, 220, 24, GOLD, 4) + star(270, 228, 19, GOLD, 4)
    return b


PICTURES = [trophy, rocket, cake, crown, rainbow, big_star, medal, balloons, chest, castle]


def main():
    for i, make in enumerate(PICTURES):
        write(f"milestones/milestone_{i}.svg", W, H, make())
    write("milestones/finale.svg", W, H, finale())


if __name__ == "__main__":
    main()
