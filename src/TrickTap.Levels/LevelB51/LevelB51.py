"""LevelB51: someone knocks at a steamed-up window; rub the mist off the glass and a friend waves from the snow."""
import kit
from levelart import Level
from scenery import *

# The glass (design pixels): middle and size.
GX, GY, GW, GH = 375, 590, 440, 480
FRAME = "#F2F2F7"
WOOD = "#C98E5A"


def friend_parts():
    """A girl in a winter coat, beanie and scarf, waving with her right arm."""
    parts = kit.standard_parts(SKIN[2], HAIR[1], ORANGE, "long", eye_kinds=("happy",), mouth_kinds=("open",),
                               dress_kind="dress", shoes=BLUE)
    for p in parts:
        if p.name == "arm_right":
            p.body = f'<g transform="rotate(-125 170 205)">{p.body}</g>'
    parts.append(kit.Part("scarf", (74, 160, 92, 100), kit.scarf(YELLOW), 6, "a yellow scarf"))
    parts.append(kit.Part("hat", (50, 0, 140, 90), kit.hat("beanie", PURPLE), 9, "a purple beanie"))
    return parts


def outside():
    """The snowy garden behind the glass, clipped to the glass."""
    out = (f'<defs><clipPath id="glassB51"><rect x="0" y="0" width="{GW}" height="{GH}" rx="6"/></clipPath>'
           f'<linearGradient id="skyB51" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#A9D6F2"/>'
           f'<stop offset="1" stop-color="#E4F3FB"/></linearGradient></defs>\n<g clip-path="url(#glassB51)">\n')
    out += f'<rect x="0" y="0" width="{GW}" height="{GH}" fill="url(#skyB51)"/>\n'
    out += "".join(circle(x, y, r, WHITE, 0) for x, y, r in ((40, 60, 6), (120, 30, 5), (300, 50, 7), (390, 110, 5), (70, 180, 5),
                                                             (350, 220, 6), (200, 90, 4), (420, 300, 5), (30, 290, 4)))
    out += path(f"M-10 330 Q120 300 240 320 Q360 340 450 310 L450 {GH + 10} L-10 {GH + 10} Z", SNOW)
    # a snowman beside her
    out += circle(350, 390, 52, SNOW) + circle(350, 310, 36, SNOW) + path("M346 312 L378 320 L346 324 Z", ORANGE, 3)
    out += circle(338, 300, 4, INK, 0) + circle(358, 300, 4, INK, 0) + rect(322, 258, 56, 14, 4, "#4A4458", 4) + rect(332, 230, 36, 30, 4, "#4A4458", 4)
    out += "".join(circle(350, y, 4, INK, 0) for y in (370, 392, 414))
    out += figure(friend_parts(), 0.95, {p.name for p in friend_parts()}, 40, 60)
    out += "</g>\n"
    return out


def build():
    L = Level("LevelB51", "A warm room on a winter morning. Someone is knocking at the window, but its glass is all "
              "steamed up: only a blurry shape shows through. The mist is an erasable cover: rubbed off in strokes, it "
              "clears to show her best friend in a beanie and scarf, waving from the snowy garden beside a snowman.")
    bg = rect(-10, -10, 770, 1020, 0, "#F6E1C6", 0)
    bg += "".join(f'<path d="M{x} 0 L{x} 800" stroke="{darker("#F6E1C6", 0.93)}" stroke-width="26"/>\n' for x in range(20, 760, 80))
    bg += rect(-10, 800, 770, 220, 0, FLOOR, 0) + f'<path d="M-10 800 L760 800" stroke="{INK}" stroke-width="5"/>\n'
    bg += "".join(f'<path d="M{x} 800 L{x - 70} 1010" stroke="{INK}" stroke-width="3" opacity="0.2"/>\n' for x in range(60, 860, 120))
    # a radiator under the window, warming the room (and the glass)
    bg += rect(200, 700, 350, 90, 14, "#EDEDF3") + "".join(rect(x, 712, 26, 66, 10, "#DCDCE6", 3) for x in range(214, 540, 38))
    bg += path("M260 690 Q270 670 260 650 M375 690 Q385 670 375 650 M490 690 Q500 670 490 650", "none", 4, 'opacity="0.4"')
    L.put("bg", 750, 1000, bg, 375, 680, "a warm room: a striped wall, a radiator with warm air rising, a wooden floor",
          order=0, script="(background)")
    L.put("outside", GW, GH, outside(), GX, GY, "behind the glass: a snowy garden, her best friend in a beanie and a scarf "
          "waving, a snowman beside her", order=2, script="(scenery)")
    L.area("erasureBaffle", GX, GY, GW, GH, "the mist on the glass (erasureBaffle): an erasable cover filling the glass")
    L.value("brush_radius", 42, "the rubbing brush's radius: one dab clears only a little of the glass")
    # the window frame in front of the glass and the mist
    b = 34
    fw, fh = GW + 2 * b, GH + 2 * b
    frame = (f'<path d="M0 0 H{fw} V{fh} H0 Z M{b} {b} V{b + GH} H{b + GW} V{b} Z" fill="{FRAME}" fill-rule="evenodd" '
             f'stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>\n')
    frame += rect(b + GW / 2 - 9, b, 18, GH, 4, FRAME, 4) + rect(b, b + GH / 2 - 9, GW, 18, 4, FRAME, 4)
    frame += rect(-14, fh - 12, fw + 28, 26, 8, WOOD)                                            # the sill
    L.put("frame", fw + 32, fh + 20, f'<g transform="translate(16 2)">{frame}</g>', GX, GY + 10,
          "the white window frame with its cross bars and a wooden sill", order=20, script="(scenery)")
    # the knocking: little bursts at the glass's edge
    knock = "".join(path(d, "none", 5) for d in ("M10 20 Q2 40 10 60", "M26 10 Q12 40 26 70", "M42 0 Q22 40 42 80"))
    L.put("knock", 50, 84, knock, GX + GW // 2 + 74, GY - GH // 2 - 30, "knock-knock lines beside the window: someone is knocking",
          order=21, script="(scenery)", end=False)
    curtains = path("M0 0 L70 0 Q50 200 80 420 L0 420 Z", PURPLE) + path("M20 30 Q34 200 16 400", "none", 3, 'opacity="0.35"')
    L.put("curtain_left", 84, 424, curtains, GX - GW // 2 - 70, GY - 20, "a purple curtain, drawn back", order=22, script="(scenery)")
    L.put("curtain_right", 84, 424, f'<g transform="matrix(-1 0 0 1 84 0)">{curtains}</g>', GX + GW // 2 + 70, GY - 20,
          "a purple curtain, drawn back", order=22, script="(scenery)")
    pot = path("M8 40 L72 40 L62 96 L18 96 Z", "#E07A5F") + path("M40 40 Q20 0 6 10 Q24 18 40 40 Q46 6 66 0 Q60 24 40 40", GREEN, 4)
    L.put("plant", 80, 100, pot, GX - 150, GY + GH // 2 + 2, "a little plant on the sill", order=23, script="(scenery)")
    return L
