#!/usr/bin/env python3
"""Interface and effects art: buttons, icons, panels, marks, tiles, bars, logo, start background, house adverts,
confetti, ripple and smoke. Standard library only; run with any python3 from anywhere:
    python3 tools/art/make_ui.py
Writes src/TrickTap.Content/Assets/art/ui/*.svg and art/fx/*.svg (committed). No <text>: the rasteriser may have
no fonts, so every letter is drawn as strokes.
"""
import math

from svg import (INK, WHITE, CREAM, SKY, WALL, GRASS, RED, YELLOW, GREEN, BLUE, PURPLE, GREY, ORANGE, TEAL,
                 darker, write, line2, path, rect, circle, ellipse, star, star_points, sparkle, cloud, arc_path)

UI = {"green": GREEN, "blue": BLUE, "orange": ORANGE, "red": RED, "grey": GREY}


# ---------------------------------------------------------------- buttons

def buttons():
    w, h = 300, 110
    for name, colour in UI.items():
        edge = darker(colour)
        # face 99 high; the darker edge shows 6 px below it
        body = (rect(2.5, 8.5, 295, 99, 24, edge) +
                rect(2.5, 2.5, 295, 99, 24, colour))
        write(f"ui/button_{name}.svg", w, h, body)
        write(f"ui/button_{name}_pressed.svg", w, h, rect(2.5, 6.5, 295, 99, 24, colour))


# ---------------------------------------------------------------- round icon buttons

CX, CY = 55, 52


def disc(colour):
    return circle(CX, CY + 6, 47, darker(colour)) + circle(CX, CY, 47, colour)


def g_home(c):
    return (path("M55 27 L85 52 L77 52 L77 78 L33 78 L33 52 L25 52 Z", WHITE, 4) +
            rect(48, 60, 14, 18, 3, c, 3))


def g_restart(c):
    cx, cy, r = 55, 53, 20
    a0, a1 = -50, 235
    arc = arc_path(cx, cy, r, a0, a1)
    # arrow head at the start of the arc, pointing against the sweep (anticlockwise turn)
    ax, ay = cx + r * math.cos(math.radians(a0)), cy + r * math.sin(math.radians(a0))
    t = math.radians(a0 - 90)
    tip = (ax + 14 * math.cos(t), ay + 14 * math.sin(t))
    n = math.radians(a0)
    b1 = (ax + 11 * math.cos(n), ay + 11 * math.sin(n))
    b2 = (ax - 11 * math.cos(n), ay - 11 * math.sin(n))
    head = f"M{tip[0]:.1f} {tip[1]:.1f} L{b1[0]:.1f} {b1[1]:.1f} L{b2[0]:.1f} {b2[1]:.1f} Z"
    return line2(arc, 9) + path(head, WHITE, 4)


def g_hint(c):
    rays = "".join(line2(f"M{55 + 27 * math.cos(math.radians(a)):.1f} {44 + 27 * math.sin(math.radians(a)):.1f} "
                         f"L{55 + 33 * math.cos(math.radians(a)):.1f} {44 + 33 * math.sin(math.radians(a)):.1f}", 4, YELLOW, 2)
                   for a in (-160, -125, -90, -55, -20))
    return (rays +
            path("M55 26 C68 26 76 36 76 46 C76 55 69 59 66 66 L44 66 C41 59 34 55 34 46 C34 36 42 26 55 26 Z", WHITE, 4) +
            rect(45, 66, 20, 13, 4, GREY, 4) +
            path("M49 58 L55 50 L61 58", "none", 3))


def g_skip(c):
    return (path("M28 34 L53 53 L28 72 Z", WHITE, 4) + path("M53 34 L78 53 L53 72 Z", WHITE, 4) +
            rect(78, 34, 8, 38, 3, WHITE, 4))


def g_gift(c):
    return (path("M55 38 C44 22 30 30 40 38 Z", WHITE, 4) + path("M55 38 C66 22 80 30 70 38 Z", WHITE, 4) +
            rect(34, 50, 42, 29, 4, YELLOW, 4) + rect(29, 38, 52, 14, 4, YELLOW, 4) +
            rect(50, 38, 10, 41, 2, WHITE, 3))


def g_levels(c):
    out = ""
    for r in range(3):
        for k in range(3):
            out += rect(31 + k * 17, 29 + r * 17, 14, 14, 3, WHITE, 3)
    return out


def g_back(c):
    return line2("M76 53 L36 53 M52 36 L34 53 L52 70", 10)


def g_next(c):
    return line2("M34 53 L74 53 M58 36 L76 53 L58 70", 10)


def g_close(c):
    return line2("M39 37 L71 69 M71 37 L39 69", 12)


def speaker():
    return path("M27 45 L37 45 L51 33 L51 73 L37 61 L27 61 Z", WHITE, 4)


def slash():
    return line2("M30 30 L80 78", 7, RED, 3)


def g_sound_on(c):
    return speaker() + line2(arc_path(51, 53, 11, -45, 45), 5, WHITE, 3) + line2(arc_path(51, 53, 21, -45, 45), 5, WHITE, 3)


def g_sound_off(c):
    return speaker() + line2(arc_path(51, 53, 11, -45, 45), 5, WHITE, 3) + slash()


def phone():
    return rect(42, 29, 26, 48, 6, WHITE, 4) + rect(49, 68, 12, 4, 2, INK, 0)


def g_vib_on(c):
    z = lambda x, s: f"M{x} 38 L{x + 5 * s} 45 L{x} 52 L{x + 5 * s} 59 L{x} 66"
    return phone() + line2(z(34, -1), 4, WHITE, 3) + line2(z(76, 1), 4, WHITE, 3)


def g_vib_off(c):
    return phone() + slash()


def g_video(c):
    return (rect(26, 32, 58, 40, 7, WHITE, 4) + path("M49 42 L64 52 L49 62 Z", c, 3) +
            line2("M44 80 L66 80", 4, WHITE, 3))


def g_lock(c):
    return (line2("M43 52 L43 41 A12 12 0 0 1 67 41 L67 52", 7, WHITE, 4) +
            rect(33, 49, 44, 32, 7, YELLOW, 4) + circle(55, 62, 4.5, INK, 0) + rect(53, 63, 4, 10, 2, INK, 0))


def key_shape(x, y, s, fill=YELLOW):
    """A golden key lying left to right, ring at (x, y); about 70 x 36 at s = 1."""
    q = lambda v: f"{v * s:.1f}"
    return (f'<g transform="translate({x} {y})">' +
            path(f"M0 {q(-5)} L{q(50)} {q(-5)} L{q(50)} {q(5)} L{q(44)} {q(5)} L{q(44)} {q(15)} L{q(35)} {q(15)} "
                 f"L{q(35)} {q(5)} L{q(29)} {q(5)} L{q(29)} {q(12)} L{q(21)} {q(12)} L{q(21)} {q(5)} L0 {q(5)} Z",
                 fill, 4) +
            circle(0, 0, q(15), fill, 4) + circle(0, 0, q(6), WHITE, 3) + '</g>')


def g_key(c):
    return key_shape(38, 53, 1.0)


def g_settings(c):
    pts = []
    teeth, ro, ri = 8, 27, 20
    for i in range(teeth * 4):
        a = 2 * math.pi * i / (teeth * 4) - math.pi / 2
        r = ro if (i % 4) in (1, 2) else ri
        pts.append(f"{55 + r * math.cos(a):.1f},{53 + r * math.sin(a):.1f}")
    return (f'<polygon points="{" ".join(pts)}" fill="{WHITE}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>\n' +
            circle(55, 53, 8, c, 4))


ICONS = {
    "icon_home": (BLUE, g_home), "icon_restart": (BLUE, g_restart), "icon_hint": (ORANGE, g_hint),
    "icon_skip": (GREEN, g_skip), "icon_gift": (RED, g_gift), "icon_levels": (BLUE, g_levels),
    "icon_back": (BLUE, g_back), "icon_close": (RED, g_close), "icon_next": (GREEN, g_next),
    "icon_sound_on": (BLUE, g_sound_on), "icon_sound_off": (GREY, g_sound_off),
    "icon_vibration_on": (BLUE, g_vib_on), "icon_vibration_off": (GREY, g_vib_off),
    "icon_video": (GREEN, g_video), "icon_lock": (GREY, g_lock), "icon_key": (BLUE, g_key),
    "icon_settings": (BLUE, g_settings),
}


def icons():
    for name, (colour, glyph) in ICONS.items():
        write(f"ui/{name}.svg", 110, 110, disc(colour) + glyph(colour))


# ---------------------------------------------------------------- panels, bars, marks, tiles

def panels():
    for name, w, h in (("panel", 640, 820), ("panel_small", 600, 500)):
        body = (rect(2.5, 8.5, w - 5, h - 11, 32, darker(WALL, 0.9)) +
                rect(2.5, 2.5, w - 5, h - 11, 32, WHITE) +
                f'<rect x="16" y="16" width="{w - 32}" height="{h - 38}" rx="22" fill="none" stroke="{WALL}" stroke-width="3"/>\n')
        write(f"ui/{name}.svg", w, h, body)
    # question bar: cream card hanging from the top edge, with a shaded lip along its bottom
    top = ("M-10 -10 L760 -10 L760 140 Q760 172 728 172 L22 172 Q-10 172 -10 140 Z")
    write("ui/topbar.svg", 750, 180,
          path("M-10 -10 L760 -10 L760 146 Q760 178 728 178 L22 178 Q-10 178 -10 146 Z", WALL) +
          path(top, CREAM))
    # passing notice ("No video right now..."): a cream card like the panels; the game draws an icon and the words on it
    write("ui/notice.svg", 640, 110,
          rect(2.5, 8.5, 635, 99, 30, darker(WALL, 0.9)) + rect(2.5, 2.5, 635, 99, 30, CREAM))
    write("ui/bar_frame.svg", 500, 50, rect(2, 2, 496, 46, 23, WALL, 4) +
          path("M24 38 L476 38", "none", 3, 'stroke-opacity="0.12"'))
    write("ui/bar_fill.svg", 492, 42,
          f'<rect x="0" y="0" width="492" height="42" rx="21" fill="{GREEN}"/>\n'
          f'<path d="M0 28 L492 28 L492 21 A21 21 0 0 1 471 42 L21 42 A21 21 0 0 1 0 21 Z" fill="{darker(GREEN)}"/>\n'
          f'<rect x="16" y="8" width="460" height="7" rx="3.5" fill="{WHITE}" opacity="0.45"/>\n')


def marks():
    tick = "M52 138 L108 192 L212 72"
    write("ui/mark_right.svg", 260, 260,
          f'<path d="{tick}" fill="none" stroke="{INK}" stroke-width="68" stroke-linecap="round" stroke-linejoin="round"/>\n'
          f'<path d="{tick}" fill="none" stroke="{WHITE}" stroke-width="58" stroke-linecap="round" stroke-linejoin="round"/>\n'
          f'<path d="{tick}" fill="none" stroke="{GREEN}" stroke-width="36" stroke-linecap="round" stroke-linejoin="round"/>\n')
    cross = "M68 68 L192 192 M192 68 L68 192"
    write("ui/mark_wrong.svg", 260, 260,
          f'<path d="{cross}" fill="none" stroke="{INK}" stroke-width="66" stroke-linecap="round"/>\n'
          f'<path d="{cross}" fill="none" stroke="{WHITE}" stroke-width="56" stroke-linecap="round"/>\n'
          f'<path d="{cross}" fill="none" stroke="{RED}" stroke-width="34" stroke-linecap="round"/>\n')
    tick_s = "M14 34 L27 47 L51 20"
    write("ui/tick_small.svg", 64, 64,
          f'<path d="{tick_s}" fill="none" stroke="{INK}" stroke-width="20" stroke-linecap="round" stroke-linejoin="round"/>\n'
          f'<path d="{tick_s}" fill="none" stroke="{WHITE}" stroke-width="16" stroke-linecap="round" stroke-linejoin="round"/>\n'
          f'<path d="{tick_s}" fill="none" stroke="{GREEN}" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/>\n')


def lock_badge(x, y, s):
    return f'<g transform="translate({x} {y}) scale({s}) translate(-55 -55)">{g_lock(GREY)}</g>'


def tiles():
    def tile(colour, extra=""):
        return rect(2.5, 8.5, 125, 119, 20, darker(colour)) + rect(2.5, 2.5, 125, 119, 20, colour) + extra
    write("ui/tile.svg", 130, 130, tile(YELLOW))
    write("ui/tile_locked.svg", 130, 130, tile(GREY, lock_badge(101, 97, 0.62)))
    write("ui/tile_current.svg", 130, 130,
          tile(GREEN, f'<rect x="11" y="11" width="108" height="101" rx="13" fill="none" stroke="{WHITE}" stroke-width="4"/>' +
               star(65, 24, 12, YELLOW, 4)))
    write("ui/tile_star.svg", 130, 130, tile(PURPLE, star(108, 22, 13, YELLOW, 4) + sparkle(22, 104, 8)))

    # day tiles of the sign-in week: "Day N" sits on the top band, the reward count under the key
    def day(face, band, key_fill, fade=""):
        return (rect(2.5, 8.5, 135, 159, 18, darker(face, 0.85)) + rect(2.5, 2.5, 135, 159, 18, face) +
                path("M2.5 44 L2.5 20.5 Q2.5 2.5 20.5 2.5 L119.5 2.5 Q137.5 2.5 137.5 20.5 L137.5 44 Z", band) +
                f'<g{fade}>' + key_shape(48, 92, 1.0, key_fill) + '</g>')
    write("ui/day_tile.svg", 140, 170, day(WHITE, ORANGE, YELLOW) + sparkle(116, 66, 8, YELLOW))
    write("ui/day_tile_got.svg", 140, 170, day("#EDEAF0", GREY, YELLOW, ' opacity="0.45"'))


# ---------------------------------------------------------------- logo and lettering

# Letters as stroke skeletons in a 100-high em (x-height 60, baseline 100); widths per letter.
LETTERS = {
    "T": (72, ["M6 18 L66 18", "M36 18 L36 100"]),
    "r": (50, ["M10 46 L10 100", "M10 68 Q12 44 42 44"]),
    "i": (26, ["M13 50 L13 100"]),
    "c": (56, ["M50 52 Q40 42 30 42 Q6 42 6 71 Q6 100 30 100 Q40 100 50 90"]),
    "k": (58, ["M10 10 L10 100", "M48 44 L12 76 L48 100"]),
    "a": (62, ["M52 44 L52 100", "M52 72 Q52 42 30 42 Q8 42 8 71 Q8 100 30 100 Q52 100 52 72"]),
    "p": (62, ["M10 44 L10 128", "M10 72 Q10 42 32 42 Q54 42 54 71 Q54 100 32 100 Q10 100 10 72"]),
}
LOGO_COLOURS = [RED, ORANGE, GREEN, BLUE, PURPLE, RED, YELLOW, TEAL]


def lettering(word, x, y, size, colours=LOGO_COLOURS, weight=22, tilt=True, gap=14):
    """Chunky rounded letters: an ink outline, a darker lower lip and the colour on top. (x, y) = top left of the em."""
    k = size / 100
    out, pen = "", x
    for i, ch in enumerate(word):
        w, strokes = LETTERS[ch]
        colour = colours[i % len(colours)]
        rot = (-6 if i % 2 == 0 else 5) if tilt else 0
        cx = w / 2
        tf = f'translate({pen:.1f} {y:.1f}) scale({k:.3f}) rotate({rot} {cx} 70)'
        d = " ".join(strokes)
        g = (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="{weight + 10}" stroke-linecap="round" stroke-linejoin="round" transform="translate(0 5)"/>'
             f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="{weight + 10}" stroke-linecap="round" stroke-linejoin="round"/>'
             f'<path d="{d}" fill="none" stroke="{darker(colour)}" stroke-width="{weight}" stroke-linecap="round" stroke-linejoin="round" transform="translate(0 5)"/>'
             f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{weight}" stroke-linecap="round" stroke-linejoin="round"/>'
             f'<path d="{d}" fill="none" stroke="{WHITE}" stroke-width="{weight * 0.22:.1f}" stroke-linecap="round" opacity="0.55" transform="translate(-3 -4)" stroke-dasharray="10 400"/>')
        if ch == "i":
            g += star(13, 16, 17, YELLOW, 5)
        out += f'<g transform="{tf}">{g}</g>\n'
        pen += (w + gap) * k
    return out, pen - x - gap * k


def logo_body(x0=0, y0=0, s=1.0):
    """The 'TrickTap' logo at 600 x 220 scaled by s, top left at (x0, y0)."""
    size = 102
    letters, width = lettering("TrickTap", 0, 0, size)
    # centre the word in the 600-wide box; the p's tail needs room below
    ox = (600 - width) / 2
    body = (f'<g transform="translate({x0} {y0}) scale({s})">'
            f'<g transform="translate({ox:.1f} 36)">{letters}</g>' +
            sparkle(34, 38, 13, YELLOW, 4) + sparkle(566, 60, 11, WHITE, 4) + sparkle(552, 186, 8, YELLOW, 3) +
            '</g>')
    return body


def question_mark(cx, cy, s, colour, rot=0, opacity=1.0):
    d = "M-22 -30 Q-22 -56 0 -56 Q24 -56 24 -32 Q24 -16 6 -8 Q0 -4 0 10"
    return (f'<g transform="translate({cx} {cy}) rotate({rot}) scale({s})" opacity="{opacity}">' +
            line2(d, 18, colour, 5) + circle(0, 38, 12, colour, 5) + '</g>')


def logo_and_screens():
    write("ui/logo.svg", 600, 220, logo_body())

    # start screen: soft sky, clouds, floating question marks, grassy hills along the bottom
    body = ('<defs><linearGradient id="sky" x1="0" y1="0" x2="0" y2="1">'
            f'<stop offset="0" stop-color="{SKY}"/><stop offset="0.75" stop-color="#E4F4FA"/>'
            f'<stop offset="1" stop-color="{CREAM}"/></linearGradient></defs>\n'
            '<rect x="0" y="0" width="750" height="1334" fill="url(#sky)"/>\n')
    body += cloud(140, 260, 1.35, WHITE, 4, 0.95) + cloud(610, 430, 1.1, WHITE, 4, 0.95) + cloud(560, 140, 0.75, WHITE, 4, 0.9)
    body += cloud(170, 770, 0.95, WHITE, 4, 0.9) + cloud(620, 900, 1.2, WHITE, 4, 0.9)
    body += question_mark(600, 650, 1.1, YELLOW, 14, 0.8) + question_mark(110, 560, 0.8, PURPLE, -16, 0.6)
    body += question_mark(380, 1010, 0.7, TEAL, 8, 0.5) + question_mark(690, 1120, 0.6, RED, -10, 0.55)
    body += question_mark(70, 1000, 0.9, ORANGE, 18, 0.6)
    body += "".join(sparkle(x, y, r, WHITE, 3) for x, y, r in ((300, 120, 10), (470, 300, 8), (250, 470, 9), (520, 780, 7), (90, 880, 8)))
    body += path("M-10 1180 Q180 1110 380 1170 Q560 1220 760 1150 L760 1344 L-10 1344 Z", GRASS)
    body += path("M-10 1250 Q220 1200 420 1250 Q600 1290 760 1240 L760 1344 L-10 1344 Z", darker(GRASS, 0.88))
    write("ui/bg_start.svg", 750, 1334, body)

    # the stand-in banner advertises the game itself
    banner = (rect(2.5, 2.5, 745, 95, 16, PURPLE) +
              "".join(sparkle(x, y, r, WHITE, 2) for x, y, r in ((40, 30, 7), (300, 76, 6), (470, 24, 6), (720, 76, 6))) +
              logo_body(66, 4, 0.42) + question_mark(40, 58, 0.42, YELLOW, -12) +
              rect(540, 20, 170, 62, 20, darker(GREEN)) + rect(540, 15, 170, 62, 20, GREEN) +
              path("M612 30 L640 46 L612 62 Z", WHITE, 4))
    write("ui/ad_banner.svg", 750, 100, banner)

    card = ('<defs><linearGradient id="cardsky" x1="0" y1="0" x2="0" y2="1">'
            f'<stop offset="0" stop-color="{SKY}"/><stop offset="1" stop-color="{CREAM}"/></linearGradient></defs>\n' +
            rect(2.5, 2.5, 635, 895, 32, "url(#cardsky)") +
            cloud(120, 110, 0.7, WHITE, 4) + cloud(540, 190, 0.6, WHITE, 4) +
            logo_body(40, 130, 0.93) +
            # a little puzzle: which box hides the star? one lid is lifted
            rect(92, 520, 130, 110, 16, darker(RED)) + rect(92, 512, 130, 110, 16, RED) +
            rect(255, 520, 130, 110, 16, darker(BLUE)) + rect(255, 512, 130, 110, 16, BLUE) +
            rect(418, 520, 130, 110, 16, darker(GREEN)) + rect(418, 512, 130, 110, 16, GREEN) +
            star(483, 458, 40, YELLOW, 5) +
            rect(412, 372, 142, 34, 12, GREEN, 5, 'transform="rotate(-16 483 389)"') +
            line2("M396 420 L380 412 M400 396 L384 384", 4, WHITE, 2) +
            question_mark(157, 460, 0.7, PURPLE, -8) + question_mark(320, 450, 0.7, ORANGE, 10) +
            sparkle(540, 420, 12, WHITE, 3) + sparkle(420, 430, 9, WHITE, 3) +
            # play button
            rect(170, 716, 300, 110, 24, darker(GREEN)) + rect(170, 710, 300, 104, 24, GREEN) +
            path("M300 730 L350 762 L300 794 Z", WHITE, 5))
    write("ui/ad_card.svg", 640, 900, card)


# ---------------------------------------------------------------- window icon and painting tools

def app_icon():
    # the window and task-bar icon: a purple tile with the logo's yellow question mark and a tap ripple
    body = (rect(6, 12, 116, 110, 28, darker(PURPLE)) + rect(6, 6, 116, 110, 28, PURPLE) +
            f'<circle cx="65" cy="97" r="17" fill="none" stroke="{WHITE}" stroke-width="5" opacity="0.8"/>\n' +
            question_mark(60, 66, 0.82, YELLOW, -8) + sparkle(98, 28, 9, WHITE, 3))
    write("ui/app_icon.svg", 128, 128, body)


def eraser():
    # the painting screen's eraser: a rubber block on the paper colour, a smudge of paper under it
    body = (path("M14 50 Q24 46 38 52 Q50 56 60 50", "none", 4, 'stroke-dasharray="1 8"') +
            '<g transform="rotate(-35 37 34)">' +
            rect(14, 22, 46, 26, 7, "#F49A9A") + rect(14, 22, 18, 26, 7, WHITE) +
            '</g>')
    write("ui/eraser.svg", 74, 74, body)


# ---------------------------------------------------------------- effects

def effects():
    write("fx/confetti_1.svg", 24, 14, rect(2, 2, 20, 10, 3, RED, 2))
    write("fx/confetti_2.svg", 24, 14, circle(12, 7, 5.5, YELLOW, 2))
    write("fx/confetti_3.svg", 24, 14, f'<polygon points="{star_points(12, 7.6, 6.4, 3.0)}" fill="{BLUE}" stroke="{INK}" stroke-width="1.5" stroke-linejoin="round"/>')
    write("fx/confetti_4.svg", 24, 14, line2("M4 10 Q8 3 12 7 Q16 11 20 4", 3.5, GREEN, 1.5))
    write("fx/ripple.svg", 120, 120,
          f'<circle cx="60" cy="60" r="50" fill="none" stroke="{INK}" stroke-width="14" opacity="0.25"/>\n'
          f'<circle cx="60" cy="60" r="50" fill="none" stroke="{WHITE}" stroke-width="9" opacity="0.9"/>\n')
    puff = ("M30 96 Q6 94 10 72 Q8 50 32 50 Q36 24 62 28 Q78 8 102 22 Q126 16 132 42 Q156 46 152 70 "
            "Q156 96 128 96 Q112 110 92 100 Q70 112 54 100 Q40 106 30 96 Z")
    write("fx/smoke.svg", 160, 120,
          path(puff, "#F4F2F7", 5, 'stroke-opacity="0.55"') +
          f'<path d="M22 84 Q40 96 58 90 Q74 102 94 92 Q116 102 136 86 Q142 94 128 96 Q112 110 92 100 Q70 112 54 100 Q40 106 30 96 Q18 94 22 84 Z" fill="{GREY}" opacity="0.45"/>\n' +
          ellipse(58, 52, 12, 8, WHITE, 0, 'opacity="0.9"'))


def main():
    buttons()
    icons()
    panels()
    marks()
    tiles()
    logo_and_screens()
    app_icon()
    eraser()
    effects()


if __name__ == "__main__":
    main()
