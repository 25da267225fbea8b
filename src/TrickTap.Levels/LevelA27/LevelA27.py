"""LevelA27: a magic show. Two cloths hang on the stage, a red one in front overlapping a blue one; the magician
peeks over the blue one, his assistant holds up the red one. Rubbing out the front cloth makes the magician vanish
and shows the assistant; rubbing out the back one only catches him hiding on a stool."""
import kit
from kit import Part
from levelart import Level
from scenery import *

S = 0.9
RED_CLOTH, RED_FOLD = "#E8505B", "#C93E4A"
BLUE_CLOTH, BLUE_FOLD = "#4FA3E0", "#3C86BF"
# The cloths: centre and size in design pixels; the front one overlaps the back one's left part.
BACK = (470, 720, 380, 500)
FRONT = (250, 800, 330, 440)
BOY_X, BOY_FY = 520, 484
GIRL_X, GIRL_FY = 250, 840


def cloth(w, h, fill, fold):
    """What a cloth looks like where nothing has been rubbed: its colour, darker folds and an ink edge (as the covers are painted)."""
    out = rect(2.5, 2.5, w - 5, h - 5, 6, fill)
    out += "".join(f'<rect x="{x}" y="6" width="10" height="{h - 12}" fill="{fold}"/>\n' for x in range(40, w - 20, 60))
    return out


def rod(w):
    return rect(0, 6, w, 16, 8, BROWN) + circle(8, 14, 12, YELLOW, 4) + circle(w - 8, 14, 12, YELLOW, 4)


def girl_parts():
    parts = kit.standard_parts(SKIN[1], HAIR[1], PURPLE, "long", eye_kinds=("happy",), mouth_kinds=("open",), shoes=YELLOW)
    return [p for p in parts if not p.name.startswith("arm_")]


def boy_parts():
    parts = kit.standard_parts(SKIN[0], HAIR[3], GREEN, "short", eye_kinds=(), mouth_kinds=(), dress_kind="top", shoes=BLUE)
    parts.append(kit.shorts(BLUE))
    hat = rect(70, -40, 100, 70, 10, INK, 0) + rect(72, -38, 96, 66, 8, "#2E2433", 4) + rect(72, 10, 96, 12, 4, RED, 3)
    hat += rect(50, 26, 140, 14, 7, "#2E2433", 4)
    parts.append(Part("tophat", (46, -44, 148, 88), hat, 9, "a black magician's top hat"))
    legs = round((870 - BOY_FY) / S + 210)
    stool = rect(70, 396, 100, 18, 6, BROWN) + rect(80, 412, 14, legs - 414, 4, BROWN, 4) + rect(146, 412, 14, legs - 414, 4, BROWN, 4)
    stool += rect(84, 520, 72, 10, 4, BROWN, 3)
    parts.append(Part("stool", (64, 392, 112, legs - 388), stool, 0, "a tall wooden stool he stands on"))
    return parts


def build():
    L = Level("LevelA27", "A magic show on a stage. Two cloths hang from rods: a red one in front, its fringe lying "
              "over the left part of a bigger blue one behind it. The magician in a top hat grins over the blue "
              "cloth; the assistant's hands hold the red one up. The first press on a cloth chooses it (where they "
              "overlap, the red one, which is on top) and only that one can be rubbed out. The red one rubbed out: "
              "the magician has vanished and the assistant stands there, arms up: ta-da! The blue one rubbed out: the "
              "magician is caught hiding on a stool.")
    bg = rect(0, 0, 750, 1000, 0, "#4A3D57", 0)
    bg += "".join(path(f"M{x} 0 Q{x + 30} 500 {x} 1000", "none", 6, 'opacity="0.3"') for x in range(40, 750, 70))
    bg += path("M0 0 L250 0 Q170 300 0 420 Z", "#B8485A") + path("M750 0 L500 0 Q580 300 750 420 Z", "#B8485A")
    bg += rect(-5, 860, 760, 150, 0, FLOOR, 5) + rect(-5, 850, 760, 20, 0, "#C79A70", 4)
    bg += "".join(star(x, y, 10, YELLOW, 3) for x, y in ((330, 60), (420, 90), (620, 160), (120, 200), (700, 520)))
    L.put("bg", 750, 1000, bg, 375, 680, "a stage: dark backdrop, red curtains at the top corners, a wooden floor, "
          "little stars", order=0, script="(background)")

    # The magician behind the blue cloth, his head and hat above it; his face swaps.
    boy = boy_parts()
    L.point("boy_frame", BOY_X, BOY_FY, "the magician's frame centre")
    L.point("girl_frame", GIRL_X, GIRL_FY, "the assistant's frame centre")
    L.character("boy", boy, S, BOY_X, BOY_FY, "boyObj (the magician)", base_order=10, end_hide=[p.name for p in boy])
    face = lambda kind, mouth: kit.eyes(kind) + kit.mouth(mouth)
    for i, (eyes, mouth, what) in enumerate((("happy", "smile", "grinning"), ("surprised", "o", "caught: wide eyes, an 'o' mouth"))):
        p = Part("face", (80, 92, 80, 74), face(eyes, mouth) + (path("M168 70 Q160 86 168 92 Q176 86 168 70 Z", WATER, 3) if i else ""), 20, what)
        w, h = p.size(S)
        ox, oy = p.offset(S)
        L.put(f"boyHead{i}", w + 10, h, p.svg_body(S), round(BOY_X + ox) + 5, round(BOY_FY + oy), f"the magician's face, {what}",
              f"boyHeads[{i}]", order=45, script="boyHeads", start=i == 0, end=False)

    # The assistant behind the red cloth.
    L.character("girl", girl_parts(), S, GIRL_X, GIRL_FY, "the assistant", base_order=10)
    hands = circle(115, 590, 16, SKIN[1], 4) + circle(385, 590, 16, SKIN[1], 4)
    L.put("girlHands0", 300, 40, f'<g transform="translate(-100 -570)">{hands}</g>', 250, 590, "her two hands holding the "
          "red cloth up by its top corners", "girlHands[0]", order=62, layer="Default", script="girlHands", end=False)
    up = kit.limb("M70 205 Q40 150 34 92", SKIN[1], 16) + kit.limb("M170 205 Q200 150 206 92", SKIN[1], 16)
    up += circle(34, 86, 13, SKIN[1], 4) + circle(206, 86, 13, SKIN[1], 4) + sparkle(16, 56, 14, YELLOW) + sparkle(224, 56, 14, YELLOW)
    arms = Part("arms", (0, 36, 240, 180), up, 5, "both arms up: ta-da!")
    w, h = arms.size(S)
    ox, oy = arms.offset(S)
    L.put("girlHands1", w, h, arms.svg_body(S), round(GIRL_X + ox), round(GIRL_FY + oy), "her arms flung up with "
          "sparkles: ta-da!", "girlHands[1]", order=60, layer="Default", script="girlHands", start=False)

    bx, by, bw, bh = BACK
    fx, fy, fw, fh = FRONT
    L.put("backRod", bw + 40, 28, rod(bw + 40), bx, by - bh // 2 - 6, "the blue cloth's rod", order=50, layer="Default")
    L.put("lowerBody", bw, bh, cloth(bw, bh, BLUE_CLOTH, BLUE_FOLD), bx, by, "the blue cloth (behind), with its folds", "lowerBody: shown in place of the blue cover once the red one is chosen", order=51,
          layer="Default", script="lowerBody", start=False)
    L.put("frontRod", fw + 40, 28, rod(fw + 40), fx, fy - fh // 2 - 6, "the red cloth's rod", order=61, layer="Default",
          end=False)
    L.put("upperBody", fw, fh, cloth(fw, fh, RED_CLOTH, RED_FOLD), fx, fy, "the red cloth (in front)", "upperBody: shown "
          "in place of the red cover once the blue one is chosen", order=56, layer="Default", script="upperBody",
          start=False, end=False)
    L.area("lowerCover", bx, by, bw, bh, "the blue cover (erasable), behind")
    L.area("upperCover", fx, fy, fw, fh, "the red cover (erasable), in front")
    L.value("lowerCoverOrder", 51, "the blue cover's sorting order (Default layer)")
    L.value("upperCoverOrder", 56, "the red cover's sorting order (Default layer), above the blue one")
    L.value("brushRadius", 60, "the rubbing brush's radius")
    L.value("foldSpacing", 60, "the cloths' folds: one every this many pixels")
    return L
