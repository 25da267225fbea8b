"""LevelB21: a toy robot wobbles on one leg, the other too short to reach the floor; pull it out to full length."""
from levelart import Level
from scenery import *

CX = 375
HIP_Y = 790                   # where both legs hang from
LEG_W, LEG_H = 96, 230        # a leg at full length, foot included
LEFT_LEG_X, RIGHT_LEG_X = 322, 428
FLOOR_Y = HIP_Y + LEG_H       # the feet stand here
SHORT = 0.85                  # the short leg's height scale at the start
METAL = "#C9D3DE"
METAL_DARK = "#98A6B6"


def background():
    bg = rect(-10, -10, 770, 1020, 0, WALL, 0)
    bg += rect(-10, FLOOR_Y - 180 - 12, 770, 240, 0, FLOOR, 5)
    bg += "".join(f'<path d="M{x} {FLOOR_Y - 192} L{x - 40} 1010" stroke="{INK}" stroke-width="3" opacity="0.18"/>\n'
                  for x in range(60, 800, 110))
    # a workbench with tools on the left, a window on the right
    bg += rect(30, 470, 190, 24, 8, BROWN) + rect(46, 494, 20, 330, 6, BROWN) + rect(184, 494, 20, 330, 6, BROWN)
    bg += rect(50, 420, 70, 52, 8, RED) + rect(64, 404, 42, 20, 8, "none", 5)
    bg += path("M140 470 L150 420 L172 420 L182 470 Z", BLUE, 4)
    bg += rect(40, 120, 180, 220, 14, "#EAD2B0") + "".join(circle(x, y, 4, darker("#EAD2B0", 0.8), 0)
                                                            for x in range(62, 220, 30) for y in range(142, 330, 30))
    bg += path("M80 170 L80 280", "none", 12) + path("M80 170 L80 280", "none", 6).replace(INK, GREY)
    bg += circle(80, 165, 16, GREY) + circle(80, 165, 7, "#EAD2B0", 3)
    bg += rect(120, 160, 18, 80, 6, YELLOW) + rect(123, 236, 12, 40, 4, GREY, 4)
    bg += path("M170 160 Q190 200 170 240 Q150 200 170 160 Z", GREEN, 4)
    bg += rect(540, 110, 170, 200, 14, WHITE) + rect(556, 126, 138, 168, 6, SKY, 4) + rect(620, 126, 10, 168, 0, WHITE, 3)
    bg += cloud(600, 190, 0.3, WHITE, 3)
    return bg


def leg():
    """A telescopic leg hanging from its hip: a wide upper tube, a striped inner tube sliding out of it, a foot."""
    w, h = LEG_W, LEG_H
    out = rect(w / 2 - 20, 96, 40, 104, 10, METAL_DARK)
    out += "".join(rect(w / 2 - 20, y, 40, 12, 0, YELLOW, 0) for y in (120, 150, 180))
    out += rect(w / 2 - 20, 96, 40, 104, 10, "none")
    out += rect(w / 2 - 30, 6, 60, 100, 16, METAL)
    out += rect(w / 2 - 18, 18, 12, 70, 6, WHITE, 0, 'opacity="0.6"')
    out += circle(w / 2, 104, 12, GREY, 4)
    out += path(f"M6 {h - 6} L6 {h - 20} Q6 {h - 36} 22 {h - 36} L{w - 22} {h - 36} Q{w - 6} {h - 36} {w - 6} {h - 20} L{w - 6} {h - 6} Z",
                BLUE)
    return out


def body():
    out = rect(10, 10, 240, 196, 30, METAL)
    out += rect(10, 170, 240, 36, 0, METAL_DARK, 0, 'opacity="0.5"') + rect(10, 10, 240, 196, 30, "none")
    out += rect(54, 40, 152, 96, 16, INK) + rect(62, 48, 136, 80, 12, "#3E6E8E", 0)
    out += heart(130, 88, 22, RED, 4)
    out += circle(70, 166, 14, YELLOW, 4) + circle(110, 166, 14, GREEN, 4) + rect(150, 154, 64, 24, 12, RED, 4)
    return out


def arm(side):
    # the tube from the shoulder down, a pincer at the end; drawn for the right side, mirrored for the left
    out = f'<path d="M20 16 Q40 70 34 130" fill="none" stroke="{INK}" stroke-width="34" stroke-linecap="round"/>\n'
    out += f'<path d="M20 16 Q40 70 34 130" fill="none" stroke="{METAL_DARK}" stroke-width="24" stroke-linecap="round"/>\n'
    out += path("M14 138 Q20 168 4 178 M54 138 Q48 168 64 178", "none", 12) + path("M14 138 Q20 168 4 178 M54 138 Q48 168 64 178", "none", 5).replace(INK, GREY)
    out += circle(34, 136, 16, METAL)
    return out if side == "right" else f'<g transform="matrix(-1 0 0 1 70 0)">{out}</g>'


def head():
    out = path("M100 10 L100 40", "none", 6) + circle(100, 12, 12, RED, 4)
    out += rect(10, 38, 180, 140, 36, METAL) + rect(0, 80, 20, 50, 8, METAL_DARK, 4) + rect(180, 80, 20, 50, 8, METAL_DARK, 4)
    out += rect(28, 56, 144, 104, 26, "#EEF3F8", 4)
    return out


def face(kind):
    """Eyes and mouth on the robot's screen (200 x 130 box over the head's face panel)."""
    if kind == "worried":
        out = circle(64, 50, 20, WHITE, 5) + circle(136, 50, 20, WHITE, 5) + circle(66, 54, 9, INK, 0) + circle(134, 54, 9, INK, 0)
        out += path("M42 30 Q60 18 80 16", "none", 6) + path("M158 30 Q140 18 120 16", "none", 6)
        out += path("M74 98 L86 90 L100 98 L114 90 L126 98", "none", 6)
        out += path("M176 12 Q186 30 178 38 Q168 36 172 24 Z", "#9FD8F0", 3)
        return out
    out = path("M46 56 Q64 34 82 56", "none", 7) + path("M118 56 Q136 34 154 56", "none", 7)
    out += path("M68 86 Q100 118 132 86 Z", "#B8485A", 5)
    out += ellipse(40, 82, 12, 7, CHEEK, 0, 'opacity="0.8"') + ellipse(160, 82, 12, 7, CHEEK, 0, 'opacity="0.8"')
    return out


def wobble():
    """Little motion marks by the short leg's foot: it is swinging in the air."""
    return (path("M10 10 Q2 30 10 50", "none", 5) + path("M26 18 Q20 30 26 42", "none", 4) +
            path("M90 10 Q98 30 90 50", "none", 5) + path("M74 18 Q80 30 74 42", "none", 4))


def build():
    L = Level("LevelB21", "A workshop. A toy robot stands on its left leg; its right leg is telescopic and pushed in, "
              "so it is too short to reach the floor and the robot wobbles, worried. Its legs are striped tubes that "
              "slide out: pulling the short leg down (a swipe down over it) stretches it to full length; the robot "
              "stands on both feet and smiles.")
    L.put("bg", 750, 1000, background(), 375, 680, "a workshop: pegboard of tools, a workbench, a window, the floor",
          order=0, script="(background)")
    L.put("shadow", 300, 40, ellipse(150, 20, 140, 14, INK, 0, 'opacity="0.18"'), CX, FLOOR_Y, "the robot's shadow",
          order=1)
    L.put("leg_left", LEG_W, LEG_H, leg(), LEFT_LEG_X, HIP_Y + LEG_H // 2, "the robot's left leg, full length, foot on "
          "the floor", order=2, pivot=(0.5, 1.0))
    short_bottom = HIP_Y + LEG_H * SHORT
    L.put("showLeg", LEG_W, LEG_H, leg(), RIGHT_LEG_X, HIP_Y + LEG_H // 2, "the short right leg (drawn at full length, "
          f"pushed in to {SHORT} of its height by the script), its foot in the air",
          "stretched by the finger while pulled down; grows to full length in 0.3 s, then hidden", order=2,
          script="showLeg", pivot=(0.5, 1.0), end=False)
    L.put("legFull", LEG_W, LEG_H, leg(), RIGHT_LEG_X, HIP_Y + LEG_H // 2, "the right leg at full length, foot on "
          "the floor (bodyLegs)", "its renderer shown once the leg is out", order=2, script="bodyLegs[0]",
          pivot=(0.5, 1.0))
    L.put("wobble", 100, 60, wobble(), RIGHT_LEG_X, round(short_bottom) - 4, "motion marks by the dangling foot",
          "part of the worried face", order=3, end=False)
    L.put("arm_left", 70, 190, arm("left"), CX - 146, 690, "the robot's left arm with a pincer", order=4)
    L.put("arm_right", 70, 190, arm("right"), CX + 146, 690, "the robot's right arm with a pincer", order=4)
    L.put("body", 260, 216, body(), CX, 700, "the robot's body: a heart screen and buttons", order=5)
    L.put("neck", 60, 40, rect(10, 4, 40, 32, 8, METAL_DARK), CX, 586, "the robot's neck", order=4)
    L.put("head", 200, 190, head(), CX, 490, "the robot's head with an antenna and a face screen", order=6)
    L.put("face_worried", 200, 130, face("worried"), CX, 548, "worried eyes, a wobbly mouth, a drop of sweat",
          "shown until the leg is out", order=7, end=False)
    L.put("face_happly", 200, 130, face("happy"), CX, 548, "happy eyes, a big smile, rosy cheeks",
          "shown once the leg is out", order=7, start=False)
    L.area("sliderObject", RIGHT_LEG_X + 10, 950, 170, 340, "the swipe area over the short leg and below it "
           "(SliderObject, down)")
    L.value("legLength", LEG_H, "a leg's length at full scale: the finger pulls its foot down 1:1")
    L.value("pullEnough", 20, "a pull down this far counts as the swipe when the finger lets go")
    L.value("hop", 14, "how far the leg slides out by itself now and then, inviting the pull")
    return L
