"""LevelA24: a girl bundled up in a winter coat on a country road; the wind only makes her shiver, the sun warms her
until she takes the coat off herself."""
import kit
from kit import Part
from levelart import Level
from scenery import *

COAT = "#C4532E"
COAT_DARK = "#9E3F22"
COLD = "#CFE3F2"
S = 1.1
FCX, FCY = 375, 700


def coat(open_=False):
    sleeves = kit.limb("M70 205 Q48 250 58 292", COAT, 26) + kit.limb("M170 205 Q192 250 182 292", COAT, 26)
    if open_:
        body = path("M76 186 Q96 178 112 184 L108 352 Q80 352 52 344 Z", COAT) + path("M164 186 Q144 178 128 184 L132 352 Q160 352 188 344 Z", COAT)
    else:
        body = path("M74 186 Q120 172 166 186 L190 346 Q120 362 50 346 Z", COAT)
        body += path("M120 190 L120 350", "none", 3, 'opacity="0.35"')
        body += "".join(circle(128, y, 5, YELLOW, 3) for y in (226, 262, 298))
    body += rect(40, 282, 34, 22, 8, WHITE, 4) + rect(166, 282, 34, 22, 8, WHITE, 4)
    return sleeves + body


def girl_parts(eyes="open", mouth="smile", skin=SKIN[0]):
    parts = kit.standard_parts(skin, HAIR[0], YELLOW, "long", eye_kinds=(eyes,), mouth_kinds=(mouth,), dress_kind="top", shoes=BLUE)
    parts.append(kit.shorts(BLUE))
    return parts


def girl_frame(step):
    """The girl as one picture: 0 bundled up, 1 hat off, 2 scarf off and coat open, 3 coat off (T-shirt and shorts)."""
    eyes, mouth = (("open", "smile"), ("open", "o"), ("closed", "open"), ("happy", "open"))[step]
    parts = girl_parts(eyes, mouth)
    names = {p.name for p in parts}
    out = figure(parts, S, names - {"cheeks"})
    g = lambda body: f'<g transform="scale({S})">{body}</g>\n'
    if step < 3:
        out += g(coat(open_=step == 2))
    if step < 2:
        out += g(kit.scarf(WHITE))
    if step == 0:
        out += g(kit.hat("beanie", BLUE))
    if step >= 1:
        # warm cheeks
        out += g(ellipse(84, 134, 12, 7, CHEEK, 0, 'opacity="0.9"') + ellipse(156, 134, 12, 7, CHEEK, 0, 'opacity="0.9"'))
    if step == 2:
        out += g(path("M184 70 Q176 86 184 92 Q192 86 184 70 Z", WATER, 3))
    if step == 3:
        # the coat over her arm, the scarf and hat at her feet
        out += g(path("M178 262 Q214 268 212 330 Q196 336 176 330 Z", COAT, 4) + path("M184 276 L204 326", "none", 3, 'opacity="0.35"'))
        out += g(path("M28 404 Q26 384 52 382 Q80 382 80 404 Z", BLUE, 4) + rect(22, 396, 64, 12, 6, darker(BLUE), 3))
        out += g(path("M182 150 Q188 136 198 142", "none", 3) + sparkle(206, 120, 10, YELLOW))
    return out


def cold_girl():
    """Freezing: blue-faced, teary, the coat pulled tight with both arms hugging it."""
    parts = girl_parts("teary", "wobble", skin=COLD)
    names = {p.name for p in parts} - {"arm_left", "arm_right", "cheeks"}
    out = figure(parts, S, names)
    hug = kit.limb("M70 205 Q60 250 130 246", COAT, 26) + kit.limb("M170 205 Q184 240 110 258", COAT, 26)
    hug += circle(132, 246, 12, COLD, 4) + circle(108, 258, 12, COLD, 4)
    out += f'<g transform="scale({S})">{coat()}{kit.scarf(WHITE)}{kit.hat("beanie", BLUE)}{hug}</g>\n'
    return out


def shiver():
    out = ""
    for x, d in ((30, -1), (230, 1)):
        for i, y in enumerate((140, 200, 260)):
            out += path(f"M{x} {y} q{8 * d} 8 0 16 q{-8 * d} 8 0 16", "none", 4).replace(INK, BLUE)
    out += "".join(star(x, y, 9, WHITE, 3) for x, y in ((24, 90), (238, 100), (40, 330), (226, 320)))
    return f'<g transform="scale({S})">{out}</g>'


def gust():
    out = ""
    for y, w in ((60, 560), (150, 620), (240, 520), (330, 600)):
        out += path(f"M10 {y} Q{w * 0.4} {y - 30} {w * 0.7} {y} T{w} {y} q30 -6 24 -30 q-8 -18 -26 -8",
                    "none", 10).replace(INK, WHITE) + path(f"M10 {y} Q{w * 0.4} {y - 30} {w * 0.7} {y} T{w} {y}", "none", 3, 'opacity="0.5"')
    out += path("M620 90 Q640 70 660 90 Q640 110 620 90 Z", GREEN, 3) + path("M560 280 Q580 260 600 280 Q580 300 560 280 Z", ORANGE, 3)
    return out


def sun(step):
    r = (52, 58, 64, 72)[step]
    rays = "".join(path(f"M{90 + (r + 8) * math.cos(a):.1f} {90 + (r + 8) * math.sin(a):.1f} L{90 + (r + 8 + 10 + 3 * step) * math.cos(a):.1f} {90 + (r + 8 + 10 + 3 * step) * math.sin(a):.1f}",
                        "none", 7).replace(INK, ORANGE) for a in [i * math.pi / 6 for i in range(12)])
    body = circle(90, 90, r, YELLOW if step < 3 else "#FFC233")
    face = (path("M70 86 Q76 80 82 86", "none", 4) + path("M98 86 Q104 80 110 86", "none", 4) if step < 2 else
            circle(76, 84, 5, INK, 0) + circle(104, 84, 5, INK, 0))
    face += path("M74 100 Q90 114 106 100", "none", 4) + ellipse(66, 98, 7, 4, CHEEK, 0) + ellipse(114, 98, 7, 4, CHEEK, 0)
    if step == 3:
        face = rect(58, 76, 28, 16, 6, INK, 3) + rect(94, 76, 28, 16, 6, INK, 3) + path("M86 82 L94 82", "none", 4) + path("M72 100 Q90 118 108 100", "none", 4)
    return rays + body + face


def button(colour, icon):
    b = circle(86, 92, 76, darker(colour), 5) + circle(86, 84, 76, colour)
    return b + icon


def build():
    L = Level("LevelA24", "A girl walks along a country road in a thick winter coat, a scarf and a woolly hat. Two round "
              "buttons below: a blowing wind cloud and a smiling sun. The wind blows a gust at her and she freezes: "
              "a fail. The sun swings up into the sky and shines three times; each time she takes off a layer, till "
              "she stands in her T-shirt and shorts with the coat over her arm.")
    bg = sky_gradient("skyA24", "#BFE6F5", "#EAF7FB") + '<rect x="0" y="0" width="750" height="1000" fill="url(#skyA24)"/>\n'
    bg += cloud(150, 120, 0.7, WHITE, 4)
    bg += path("M-10 640 Q180 520 380 620 Q560 520 760 600 L760 1010 L-10 1010 Z", GRASS)
    bg += path("M300 1010 Q340 820 375 640 L395 640 Q420 820 470 1010 Z", "#E9D3A8", 4)
    bg += tree(90, 600, 0.8) + tree(660, 590, 0.9)
    bg += rect(-5, 800, 760, 210, 0, "#7DBE62", 0, 'opacity="0.5"')
    L.put("bg", 750, 1000, bg, 375, 680, "a country road between green hills under a pale sky, two trees", order=0, script="(background)")

    w, h = 264, 462
    for i in range(4):
        L.put(f"girl{i}", w, h, girl_frame(i), FCX, FCY,
              ("the girl bundled up in a red coat, white scarf and blue woolly hat", "hat off, warm cheeks",
               "scarf off, coat open, a drop of sweat", "coat off: a yellow T-shirt and blue shorts, the coat over her arm, "
               "hat at her feet, happy")[i], "girl (SwipeSprite): frame " + str(i), order=20, script="girl", start=i == 0, end=i == 3)
    L.put("coldGirl", w, h, cold_girl(), FCX, FCY, "the girl freezing: blue face, teary eyes, hugging her coat tight",
          "coldGirl: shown after the wind", order=21, script="coldGirl", start=False, end=False)
    L.put("shiver", w, h, shiver(), FCX, FCY, "shiver marks and snowflakes around her", "coldGirl's first child: shown "
          "last", order=22, script="_shakeSpriteRenderer", start=False, end=False)
    L.put("wind", 700, 380, gust(), 375, 700, "white gust lines with two leaves blowing across the road", "wind: shown "
          "when the wind button is tapped", order=30, script="wind", start=False, end=False)

    # The sun swings up about a point low on the right: it starts off screen and turns 80 degrees into the sky.
    px, py, R = 520, 830, 500
    L.point("sunPivot", px, py, "the sun's pivot (its parent turns about it to (0, 0, 80))")
    import math as _m
    ex, ey = round(px + R * _m.cos(_m.radians(80))), round(py - R * _m.sin(_m.radians(80)))
    for i in range(4):
        L.put(f"sun{i}", 180, 180, sun(i), px + R, py, ("a smiling sun", "a warmer sun", "a big hot sun", "a huge sun in "
              "sunglasses")[i], f"sumSwipeSprite: frame {i}; swings into the sky", order=5, script="sumSwipeSprite",
              start=False, end=i == 3, end_at=(ex, ey))
    ic = '<g transform="translate(0 -8)">'
    wind_icon = ic + cloud(86, 92, 0.55, WHITE, 4) + circle(70, 88, 4, INK, 0) + circle(92, 88, 4, INK, 0) + \
        ellipse(112, 98, 8, 6, "#B8485A", 3) + path("M126 96 L150 90 M126 104 L152 108", "none", 4).replace(INK, WHITE) + "</g>"
    sun_icon = ic + "".join(path(f"M{86 + 38 * _m.cos(a):.1f} {92 + 38 * _m.sin(a):.1f} L{86 + 52 * _m.cos(a):.1f} {92 + 52 * _m.sin(a):.1f}", "none", 6).replace(INK, ORANGE)
                            for a in [i * _m.pi / 4 for i in range(8)]) + circle(86, 92, 30, YELLOW, 4) + path("M74 98 Q86 108 98 98", "none", 4) + "</g>"
    L.put("windBtn", 172, 180, button(BLUE, wind_icon), 220, 1030, "a round blue button with a puffing wind cloud",
          "windBtn (ClickObject): fails", order=40, script="windBtn", hit=78)
    L.put("sumBtn", 172, 180, button(YELLOW, sun_icon), 530, 1030, "a round yellow button with a smiling sun",
          "sumBtn (ClickObject): wins", order=40, script="sumBtn", hit=78)
    return L
