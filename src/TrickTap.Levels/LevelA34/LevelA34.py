"""LevelA34: bedtime, but a grinning sun fills the bedroom window; rub the daytime off the glass and the night sky is
under it: the girl falls asleep."""
import kit
from levelart import Level
from scenery import *

NIGHT = "#2E3A6E"
LILAC = "#E9DDF6"
BLANKET = "#4FA3E0"
CAP = PURPLE

# the glass of the window: the cover lies exactly over it
GLASS = (375, 400, 320, 280)


def bg_y(y):
    return y - 180


def night_sky():
    x, y, w, h = GLASS
    left, top = x - w / 2, bg_y(y) - h / 2
    out = rect(left, top, w, h, 0, NIGHT, 0)
    out += path(f"M{left + 230} {top + 60} A44 44 0 1 0 {left + 262} {top + 140} A34 34 0 1 1 {left + 230} {top + 60} Z", "#FFF1B8", 4)
    for sx, sy, r in ((40, 50, 9), (120, 30, 7), (170, 110, 10), (60, 170, 8), (140, 220, 9), (280, 220, 7), (250, 30, 6)):
        out += star(left + sx, top + sy, r, "#FFF1B8", 3)
    out += cloud(left + 110, top + 250, 0.55, "#4A5690", 3)
    return out


def background():
    out = rect(-10, -10, 770, 820, 0, LILAC, 0)
    out += "".join(circle(cx, cy, 6, darker(LILAC, 0.94), 0) for cx in range(35, 760, 70) for cy in range(30, 780, 70))
    out += rect(-10, 790, 770, 230, 0, FLOOR, 5) + rect(-10, 782, 770, 16, 4, darker(LILAC, 0.85), 4)
    out += night_sky()
    # a wall clock at nine
    out += circle(95, 150, 58, WHITE, 6) + circle(95, 150, 6, INK, 0)
    out += "".join(circle(95 + 44 * dx, 150 + 44 * dy, 4, INK, 0) for dx, dy in ((0, -1), (1, 0), (0, 1), (-1, 0)))
    out += line2("M95 150 L95 112", 6, INK, 0) + line2("M95 150 L66 150", 7, INK, 0)
    # a picture of a sheep on the right
    out += rect(600, 90, 120, 110, 10, BROWN) + rect(612, 102, 96, 86, 6, "#DDF1FA", 4)
    out += rect(646, 158, 6, 18, 2, INK, 0) + rect(668, 158, 6, 18, 2, INK, 0) + cloud(660, 150, 0.28, WHITE, 3)
    out += ellipse(690, 140, 12, 10, INK, 0) + circle(693, 137, 2, WHITE, 0)
    # the bed: headboard on the left, mattress and legs
    out += rect(40, 470, 90, 330, 24, BROWN) + circle(85, 470, 30, BROWN)
    out += rect(90, 640, 640, 120, 20, WHITE) + rect(90, 740, 640, 40, 12, BROWN)
    out += rect(110, 780, 24, 50, 6, BROWN) + rect(690, 780, 24, 50, 6, BROWN)
    out += ellipse(230, 610, 110, 52, "#FFFDF5") + path("M150 612 Q230 640 310 612", "none", 4, 'opacity="0.3"')
    # slippers on the rug
    out += ellipse(420, 900, 200, 40, PINK, 5)
    out += ellipse(370, 892, 34, 16, TEAL) + ellipse(450, 900, 34, 16, TEAL)
    return out


def window_frame():
    """The window's white frame and cross bars, over the glass (and the cover on it): 360 x 320."""
    w, h = 360, 320
    out = f'<path d="M0 0 H{w} V{h} H0 Z M20 20 V{h - 20} H{w - 20} V20 Z" fill="{WHITE}" fill-rule="evenodd" stroke="{INK}" stroke-width="5"/>\n'
    out += rect(w / 2 - 8, 18, 16, h - 36, 3, WHITE, 4) + rect(18, h / 2 - 8, w - 36, 16, 3, WHITE, 4)
    out += rect(-6, h - 10, w + 12, 22, 8, WHITE, 5)
    return out


def head(eyes_kind, mouth_kind, brows_kind=None):
    """The girl's head on the pillow in a nightcap, drawn in the kit's frame (head at (120, 106))."""
    hair = HAIR[3]
    out = path("M40 120 Q30 60 70 40 L170 40 Q214 60 202 126 Q212 170 190 186 Q150 150 120 170 Q90 150 48 186 Q28 168 40 120 Z", hair)
    out += ellipse(120, 106, 60, 64, SKIN[0])
    out += kit.eyes(eyes_kind) + kit.cheeks() + kit.mouth(mouth_kind)
    if brows_kind:
        out += kit.brows(brows_kind)
    out += path("M58 78 Q64 20 120 18 Q150 18 170 40 Q200 70 214 40 L226 60 Q206 96 178 80 Q150 62 90 66 Q70 70 58 78 Z", CAP)
    out += rect(52, 64, 136, 22, 10, WHITE, 4) + circle(224, 50, 14, WHITE, 4)
    return f'<g transform="translate(-20 -6)">{out}</g>'


def blanket():
    """The blanket up to her chin, with the bump of her body and a patch of stars: 470 x 190."""
    out = path("M10 40 Q60 6 150 18 Q240 6 330 24 Q420 14 460 40 L462 176 Q240 190 8 176 Z", BLANKET)
    out += path("M10 40 Q60 62 150 52 Q240 70 330 56 Q420 66 460 40", "none", 4, 'opacity="0.35"')
    out += "".join(star(x, y, 10, "#FFF1B8", 3) for x, y in ((90, 110), (200, 140), (300, 100), (400, 140)))
    out += path("M10 40 Q26 110 8 176 L30 176 Q44 110 30 36 Z", WHITE, 4)
    return out


def zed(s):
    """A sleepy Z, s pixels tall."""
    d = f"M{s * 0.1} {s * 0.12} L{s * 0.9} {s * 0.12} L{s * 0.1} {s * 0.88} L{s * 0.9} {s * 0.88}"
    return line2(d, s * 0.14, "#DDF1FA", 4)


def build():
    L = Level("LevelA34", "Bedtime: the clock says nine and the girl in her nightcap lies in bed, wide awake and "
              "cross, because a big grinning sun still shines in through the window. The sunny day on the glass "
              "rubs away under the finger (erasureBaffle); under it is the night sky with the moon and stars. Once "
              "it is gone the room dims, her eyes close and sleepy Zs float up (sleepingEffect).")
    L.put("bg", 750, 1000, background(), 375, 680, "a lilac bedroom: the night sky in the window glass (under the "
          "cover), a wall clock at nine, a sheep picture, a bed with a big pillow, slippers on a pink rug",
          order=0, script="(background)")
    L.area("cover", *GLASS, "the sunny day on the window glass (erasureBaffle): painted by the template, rubbed away")
    L.area("sunDisc", 280, 330, 104, 104, "the grinning sun painted on the cover")
    L.value("rayLength", 26, "how far the sun's rays reach past its edge")
    L.value("rays", 10, "how many rays the sun has")
    for i, (x, y, r) in enumerate(((430, 470, 30), (468, 452, 36), (508, 470, 28), (470, 484, 24))):
        L.area(f"cloudPuff{i + 1}", x, y, 2 * r, 2 * r, "a puff of the white cloud painted on the cover")
    L.value("brushRadius", 46, "the finger's rubbing circle")
    L.put("windowFrame", 360, 320, window_frame(), 375, 400, "the window's white frame and cross bars, in front of "
          "the glass", order=6, script="(art)")

    L.put("girl", 224, 200, head("open", "frown", "cross"), 252, 770, "the girl's head on the pillow: nightcap, wide "
          "open eyes, cross brows, a frown (awake)", order=20, script="(art)")
    L.put("blanket", 470, 190, blanket(), 495, 890, "a blue starry blanket pulled up to her chin", order=22,
          script="(art)")
    teddy = circle(50, 78, 34, BROWN) + circle(24, 30, 13, BROWN) + circle(76, 30, 13, BROWN) + circle(50, 40, 28, BROWN)
    teddy += ellipse(50, 48, 11, 8, darker(BROWN, 1.25), 3) + circle(41, 36, 3.5, INK, 0) + circle(59, 36, 3.5, INK, 0)
    teddy += circle(50, 46, 3.5, INK, 0)
    L.put("teddy", 100, 118, teddy, 650, 770, "a teddy bear sitting at the foot of the bed", order=24, script="(art)")

    # the sleep effect: all of it shown once the sun is gone
    L.put("night", 750, 1000, rect(-10, -10, 770, 1020, 0, NIGHT, 0, 'opacity="0.3"'), 375, 680,
          "a dark blue veil over the room: night has come (sleepingEffect)", order=40, script="sleepingEffect",
          start=False)
    L.put("sleeping", 224, 200, head("closed", "smile"), 252, 770, "her head again, eyes closed and smiling, fast "
          "asleep (sleepingEffect)", order=21, script="sleepingEffect", start=False)
    for i, (x, y, s) in enumerate(((330, 650, 44), (380, 590, 56), (440, 520, 70))):
        L.put(f"z{i + 1}", s + 20, s + 20, f'<g transform="translate(10 10)">{zed(s)}</g>', x, y,
              f"sleepy Z number {i + 1}, floating up from her head (sleepingEffect)", "rises and fades in a loop",
              order=50, script="sleepingEffect", start=False)
    return L
