"""LevelB46: turn on the TV: its remote is under the popcorn bowl; move the bowl, tap the remote, the TV comes on."""
import random

from levelart import Level
from scenery import *

# The TV's screen (design pixels): middle and size.
SX, SY, SW, SH = 375, 420, 300, 200
BOWL = "#E8505B"


def screen_picture(body):
    """A picture in the screen's box, clipped to its rounded corners."""
    return (f'<defs><clipPath id="scr"><rect x="0" y="0" width="{SW}" height="{SH}" rx="18"/></clipPath></defs>\n'
            f'<g clip-path="url(#scr)">{body}</g>\n')


def snow():
    rng = random.Random(46)
    out = f'<rect x="0" y="0" width="{SW}" height="{SH}" fill="#8E8A99"/>\n'
    for _ in range(260):
        x, y = rng.uniform(0, SW), rng.uniform(0, SH)
        c = rng.choice((WHITE, "#D8D4E0", "#5E586C"))
        out += f'<rect x="{x:.0f}" y="{y:.0f}" width="{rng.uniform(6, 16):.0f}" height="4" fill="{c}"/>\n'
    return out


def bars():
    cols = (WHITE, YELLOW, TEAL, GREEN, PURPLE, RED, BLUE)
    w = SW / len(cols)
    out = "".join(f'<rect x="{i * w:.1f}" y="0" width="{w + 1:.1f}" height="{SH * 0.72:.0f}" fill="{c}"/>\n' for i, c in enumerate(cols))
    out += f'<rect x="0" y="{SH * 0.72:.0f}" width="{SW}" height="{SH}" fill="{INK}"/>\n'
    return out + circle(SW / 2, SH * 0.36, 34, WHITE, 5) + path(f"M{SW / 2 - 14} {SH * 0.36} L{SW / 2 + 14} {SH * 0.36} M{SW / 2} {SH * 0.36 - 14} L{SW / 2} {SH * 0.36 + 14}", "none", 5)


def logo():
    out = f'<rect x="0" y="0" width="{SW}" height="{SH}" fill="{BLUE}"/>\n'
    out += star(SW / 2, SH / 2 - 6, 54, YELLOW, 5)
    out += "".join(sparkle(x, y, r, WHITE, 3) for x, y, r in ((60, 50, 14), (240, 60, 12), (230, 150, 16), (70, 150, 10)))
    return out


def cartoon():
    """The show: a sunny hill with a bouncing orange cat, a cartoon a child would love."""
    out = f'<rect x="0" y="0" width="{SW}" height="{SH}" fill="#BFE6F5"/>\n'
    out += circle(252, 44, 24, YELLOW, 4) + cloud(80, 46, 0.35, WHITE, 3)
    out += path(f"M-10 150 Q150 100 310 150 L310 210 L-10 210 Z", GRASS, 4)
    out += ellipse(150, 120, 40, 32, ORANGE) + path("M118 100 L124 76 L140 94 Z", ORANGE, 4) + path("M182 100 L176 76 L160 94 Z", ORANGE, 4)
    out += path("M132 116 Q138 108 144 116 M156 116 Q162 108 168 116", "none", 4) + path("M140 130 Q150 140 160 130", "none", 4)
    out += path("M190 128 Q214 120 206 98", "none", 6)
    out += "".join(sparkle(x, y, 8, WHITE, 2.5) for x, y in ((60, 110), (240, 112)))
    return out


def build():
    L = Level("LevelB46", "A living room at movie night. The TV on its cabinet is off and has no buttons. On the coffee "
              "table stands a red bowl of popcorn with a remote control under it (only its tip peeks out). The bowl is "
              "dragged away (the first drop reveals the remote; dropped still close to it, it slides out of the way); "
              "tapping the remote switches the TV on: static, the test card, the channel's star, then a cartoon.")
    bg = rect(-10, -10, 770, 590, 0, "#E9DDF3", 0)
    bg += "".join(circle(x, y, 5, WHITE, 0, 'opacity="0.6"') for x in range(30, 760, 80) for y in range(40, 560, 90))
    bg += rect(-10, 570, 770, 450, 0, FLOOR, 0) + f'<path d="M-10 570 L760 570" stroke="{INK}" stroke-width="5"/>\n'
    bg += "".join(f'<path d="M{x} 570 L{x - 90} 1010" stroke="{INK}" stroke-width="3" opacity="0.2"/>\n' for x in range(60, 860, 120))
    bg += ellipse(375, 760, 330, 110, "#C7A7E0", 4) + ellipse(375, 760, 280, 80, "#D6BDEA", 0)   # a round rug
    # a lamp and a plant
    bg += rect(40, 300, 16, 270, 6, GREY, 4) + path("M8 300 L88 300 L70 220 L26 220 Z", YELLOW) + ellipse(48, 572, 40, 10, GREY, 4)
    bg += rect(650, 470, 70, 100, 10, BROWN) + path("M685 470 Q640 380 660 330 Q690 390 685 470 Q700 370 740 350 Q730 420 685 470", GREEN, 4)
    L.put("bg", 750, 1000, bg, 375, 680, "a living room: a lilac wall, a wooden floor with a round rug, a lamp and a plant",
          order=0, script="(background)")

    # the TV on its cabinet
    tv = rect(10, 10, SW + 60, SH + 60, 30, "#5E586C") + rect(40, 30, SW, SH, 18, "#2E2836", 4)
    tv += path(f"M60 50 Q{SW / 2 + 10} 40 {SW - 30} 60", "none", 6, 'opacity="0.25"').replace(INK, WHITE)
    tv += rect(SW / 2 - 10, SH + 70, 100, 14, 6, "#5E586C", 4)
    tv += path(f"M{SW / 2 + 10} 14 L{SW / 2 - 30} -40 M{SW / 2 + 50} 14 L{SW / 2 + 100} -44", "none", 5)
    L.put("tv", SW + 80, SH + 90, f'<g transform="translate(0 0)">{tv}</g>', SX, SY + 35, "the TV, switched off: a dark screen, no buttons",
          order=10, script="(scenery)")
    cab = rect(6, 6, 468, 84, 14, BROWN) + rect(26, 22, 200, 52, 8, darker(BROWN, 0.85), 4) + rect(254, 22, 200, 52, 8, darker(BROWN, 0.85), 4)
    cab += circle(210, 48, 5, YELLOW, 3) + circle(270, 48, 5, YELLOW, 3)
    L.put("cabinet", 480, 96, cab, SX, 610, "the low cabinet the TV stands on", order=8, script="(scenery)")
    L.put("lightRed", 18, 18, circle(9, 9, 6, RED, 3), SX + SW // 2 + 14, SY + SH // 2 + 30, "the TV's standby light (lightRed)",
          "hidden", order=12, script="lightRed", start=False, end=False)
    L.put("lightGreen", 18, 18, circle(9, 9, 6, GREEN, 3), SX + SW // 2 + 14, SY + SH // 2 + 30, "the TV's on light (lightGreen)",
          "hidden", order=12, script="lightGreen", start=False, end=False)
    for i, (name, body, what) in enumerate((("static", snow(), "grey static"), ("testcard", bars(), "the colour test card"),
                                            ("channel", logo(), "the channel's yellow star"))):
        L.put(f"picture{i}", SW, SH, screen_picture(body), SX, SY + 20, f"the screen showing {what} (televisonContexts[{i}])",
              "hidden; shown for 0.4 s in turn once the remote is tapped", order=11, script=f"televisonContexts[{i}]",
              start=False, end=False)
    win = screen_picture(cartoon())
    L.put("win", SW, SH, win, SX, SY + 20, "the screen showing a cartoon: an orange cat on a sunny hill (win)",
          "hidden; shown once the channels have flicked past", order=11, script="win", start=False)
    L.put("win_light", 18, 18, circle(9, 9, 6, GREEN, 3), SX + SW // 2 + 14, SY + SH // 2 + 30, "the green on light, with the cartoon",
          "shown with win", order=12, script="win/light", start=False)

    # the coffee table with the popcorn bowl over the remote
    table = rect(6, 6, 348, 36, 16, "#E7B77E") + rect(30, 40, 22, 90, 8, darker("#E7B77E", 0.8)) + rect(308, 40, 22, 90, 8, darker("#E7B77E", 0.8))
    L.put("table", 360, 136, table, 375, 860, "a low coffee table", order=20, script="(scenery)")
    remote = rect(4, 4, 146, 44, 18, "#4A4458") + circle(30, 26, 10, RED, 3)
    remote += "".join(circle(x, y, 5, "#CFC8D6", 2.5) for x in (62, 84, 106, 128) for y in (18, 34))
    L.put("remote", 154, 52, remote, 452, 826, "the TV remote lying on the table, its tip peeking out from under the bowl "
          "(clickRemoteControl)", "tappable once the bowl has been moved", order=22, script="clickRemoteControl (ClickObject)",
          hit=(154, 60))
    shadow = ellipse(100, 16, 96, 14, INK, 0, 'opacity="0.25"')
    L.put("bowlShadow", 200, 32, shadow, 412, 854, "the bowl's shadow on the table (bowlShadow)", "hidden once the bowl is moved",
          order=23, script="bowlShadow", end=False)
    bowl = ""
    rng = random.Random(7)
    for _ in range(22):
        x, y = rng.uniform(34, 166), rng.uniform(12, 56)
        bowl += circle(x, y, rng.uniform(11, 16), "#FFF4D6", 3.5)
    bowl += path("M10 52 L190 52 Q186 130 100 134 Q14 130 10 52 Z", BOWL)
    bowl += "".join(f'<path d="M{x} 58 L{x + (100 - x) * 0.25:.0f} 126" stroke="{WHITE}" stroke-width="10" opacity="0.9"/>\n' for x in (46, 100, 154))
    bowl += rect(4, 46, 192, 14, 7, darker(BOWL, 0.85), 4)
    L.put("bowl", 200, 140, bowl, 412, 784, "a red-and-white striped bowl heaped with popcorn (dragBowl)",
          "dragged by the player (\"tools\" layer); dropped close to the remote it slides away", order=30,
          script="dragBowl (DragObject)", layer="tools", end_at=(220, 760), hit=(190, 130))
    L.value("dis", 160, "the least distance the bowl keeps from the remote once dropped (dis): clear of it")
    return L
