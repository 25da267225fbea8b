"""Level4: a rain cloud spoils a girl's day at the beach; rub the cloud away, the sun comes out and her sunglasses
and a flower necklace fly onto her."""
import math

import kit
from kit import Part
from levelart import Level
from scenery import *

SEA = "#4FB3BF"
SAND = "#F3D9A4"


def beach():
    bg = sky_gradient("sky4", "#7FD0F0", "#CFEFFA") + '<rect x="0" y="0" width="750" height="470" fill="url(#sky4)"/>\n'
    bg += "".join(path(f"M560 {150} L{560 + 130 * math.cos(a):.0f} {150 + 130 * math.sin(a):.0f}", "none", 6, f'opacity="0.9" stroke="{YELLOW}"').replace(f'stroke="{INK}" ', "")
                  for a in [i * math.pi / 6 for i in range(12)])
    bg += circle(560, 150, 70, YELLOW) + path("M530 160 Q560 186 590 160", "none", 5) + circle(538, 136, 6, INK, 0) + circle(582, 136, 6, INK, 0)
    bg += cloud(160, 120, 0.6, WHITE, 4)
    bg += rect(-5, 420, 760, 140, 0, SEA, 5)
    bg += "".join(path(f"M{x} {y} q15 -10 30 0 q15 10 30 0", "none", 4, f'opacity="0.8" stroke="{WHITE}"').replace(f'stroke="{INK}" ', "")
                  for x, y in ((40, 460), (260, 500), (470, 470), (640, 520), (150, 530)))
    bg += path("M-10 540 Q200 510 400 540 Q600 570 760 530 L760 1010 L-10 1010 Z", SAND)
    bg += "".join(circle(x, y, 4, darker(SAND, 0.85), 0) for x, y in ((80, 700), (160, 860), (600, 760), (690, 900), (300, 950), (520, 930)))
    # a striped towel and a starfish
    bg += f'<g transform="rotate(-6 330 790)">' + rect(170, 740, 320, 110, 12, WHITE) + "".join(
        rect(170 + i * 64, 742, 32, 106, 0, c, 0) for i, c in enumerate((RED, RED, RED, RED, RED))) + rect(170, 740, 320, 110, 12, "none") + "</g>\n"
    bg += star(640, 1000, 26, ORANGE, 4)
    return bg


def gloom():
    out = f'<rect x="0" y="0" width="750" height="560" fill="#6E7F96" opacity="0.35"/>\n'
    return out + rain_streaks(750, 560, 70, 4, "#EAF3FB", 0.75)


def sunglasses():
    out = path("M4 14 L96 14", "none", 5)
    out += rect(6, 10, 38, 26, 12, INK, 4) + rect(56, 10, 38, 26, 12, INK, 4) + path("M44 18 Q50 12 56 18", "none", 4)
    out += path("M14 18 L26 14 M64 18 L76 14", "none", 3, 'opacity="0.8"').replace(INK, WHITE)
    return out


def necklace():
    colours = (RED, YELLOW, PINK, WHITE, PURPLE, ORANGE)
    out = ""
    for i in range(11):
        a = math.pi * (0.1 + 0.8 * i / 10)
        out += flower(60 + 52 * math.cos(a), 10 + 40 * math.sin(a), colours[i % len(colours)], YELLOW, 7)
    return out


def bag():
    out = path("M30 40 Q60 0 90 40", "none", 6)
    out += path("M10 40 L110 40 L100 120 Q60 130 20 120 Z", TEAL) + rect(40, 62, 40, 30, 6, YELLOW, 3)
    out += path("M20 56 L100 56", "none", 3, 'opacity="0.35"')
    return out


def build():
    L = Level("Level4", "A day at the beach, ruined: a grey rain cloud covers the sky and it pours on the girl, who sits "
              "sulking by her bag. The cloud can be rubbed away; behind it the sun shines. Once it is gone, the rain "
              "stops, her sunglasses and a flower necklace fly out of her bag onto her, and she smiles.")
    L.put("bg", 750, 1000, beach(), 375, 680, "a beach: a smiling sun in a blue sky (behind the cloud), the sea, sand, a "
          "striped towel, a starfish", order=0, script="(background)")
    L.area("cover", 375, 395, 750, 430, "the rain cloud (erasureBaffle): painted by the template, rubbed away by the finger")
    L.value("cloudBumps", 6, "bumps along the cloud's lower edge")
    L.value("cloudDepth", 250, "the cloud's flat top part, from the top of the cover (the bumps hang below it)")
    L.value("rainDrops", 60, "rain streaks under the cloud, part of the cover")
    L.value("brushRadius", 62, "the finger's rubbing radius")
    L.put("gloom", 750, 560, gloom(), 375, 890, "grey rain over the beach", "fades away when the cloud is gone",
          order=60, script="(rain)", end=False)

    s = 1.05
    at = (330, 760)
    girl = kit.person("girl", SKIN[1], HAIR[2], YELLOW, categories={})
    girl += [Part("hat", kit.OUTFIT_BOX, kit.hat("sunhat", WHITE), 11, "a white sun hat"),
             Part("eyes_sad", kit.EYES_BOX, kit.eye_look("sad"), 9, "eyes, sad"),
             Part("mouth_frown", kit.MOUTH_BOX, kit.mouth("frown"), 10, "mouth, sulking"),
             Part("eyes_happy", kit.EYES_BOX, kit.eye_look("happy"), 9, "eyes, happy"),
             Part("mouth_open", kit.MOUTH_BOX, kit.mouth("open"), 10, "mouth, a big smile")]
    L.character("girl", girl, s, *at, "girl (her SetFace: \"sad\" and \"happly\")", hide=("eyes_happy", "mouth_open"),
                end_hide=("eyes_sad", "mouth_frown"), end_show=("eyes_happy", "mouth_open"))
    L.point("girl_frame", *at, "the girl's frame centre")
    L.put("bag", 120, 130, bag(), 560, 900, "her beach bag", order=40, script="(bag)")
    L.put("sunlassess", 100, 46, sunglasses(), 560, 880, "her sunglasses", "start hidden in the bag; fly onto her eyes",
          order=70, script="sunlassess", start=False, end_at=(at[0], round(at[1] + (112 - 210) * s)))
    L.put("necklace", 120, 60, necklace(), 560, 880, "a flower necklace", "starts hidden in the bag; flies round her neck",
          order=69, script="necklace", start=False, end_at=(at[0], round(at[1] + (200 - 210) * s)))
    L.point("targetSunlassess", at[0], round(at[1] + (112 - 210) * s), "where the sunglasses end: on her eyes")
    L.point("targetNexklace", at[0], round(at[1] + (200 - 210) * s), "where the necklace ends: round her neck")
    return L
