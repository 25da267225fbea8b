"""The pirate-ship rescue that LevelB36 and LevelB36_S both show: the deck with its mast, the girl tied to it (in
her raincoat over a skirt and a blouse, with a hero suit underneath), her faces, and the key they both hand out."""
import kit
from kit import Part
from scenery import *

# The girl stands against the mast on the deck.
GIRL_FRAME = (300, 680)
GIRL_SCALE = 1.3
MAST_X = 300
DECK_Y = 930           # design y of the deck where the girl stands
SEA = "#4FA3E0"
WOOD, WOOD_DARK = "#C98D5E", "#A86E4E"
SUIT = PURPLE


def background(ident):
    """750 x 1000, for a piece centred at (375, 680): sky, sea, the ship's rail, the deck and the mast."""
    top = 180
    y = lambda design_y: design_y - top
    bg = sky_gradient(ident, "#9FDCF2", "#E6F6FB") + '<rect x="0" y="0" width="750" height="1000" fill="url(#%s)"/>\n' % ident
    bg += cloud(560, y(300), 0.7, WHITE, 4) + cloud(130, y(250), 0.5, WHITE, 4)
    bg += rect(-10, y(620), 770, 120, 0, SEA, 5)
    bg += "".join(path(f"M{x} {y(yy)} q15 -9 30 0 q15 9 30 0", "none", 4, f'stroke="{WHITE}" opacity="0.8"').replace(f'stroke="{INK}" ', "")
                  for x, yy in ((40, 660), (420, 650), (600, 690), (200, 700)))
    # the rail: a beam on posts
    bg += rect(-10, y(725), 770, 40, 10, WOOD_DARK)
    bg += "".join(rect(x, y(760), 26, 130, 6, WOOD) for x in range(20, 750, 92))
    bg += rect(-10, y(860), 770, 30, 8, WOOD_DARK)
    # the deck
    bg += rect(-10, y(885), 770, 300, 0, WOOD)
    bg += "".join(f'<path d="M-10 {y(yy)} L760 {y(yy)}" stroke="{INK}" stroke-width="3" opacity="0.3"/>\n' for yy in (930, 985, 1045, 1110))
    bg += "".join(f'<path d="M{x} {y(yy)} L{x} {y(yy + 55)}" stroke="{INK}" stroke-width="3" opacity="0.25"/>\n'
                  for x, yy in ((120, 930), (420, 930), (640, 930), (260, 985), (560, 985), (90, 1045), (380, 1045), (690, 1045)))
    # the mast, its yard and the furled sail
    bg += rect(MAST_X - 22, -10, 44, y(DECK_Y) + 20, 10, WOOD_DARK)
    bg += rect(MAST_X - 22, -10, 14, y(DECK_Y) + 20, 6, INK, 0, 'opacity="0.18"')
    bg += rect(60, y(240), 480, 26, 12, WOOD_DARK)
    bg += rect(74, y(262), 452, 40, 20, CREAM, 4)
    bg += "".join(rect(x, y(258), 14, 48, 5, BROWN, 3) for x in (130, 220, 372, 460))
    bg += ellipse(MAST_X, y(DECK_Y) + 4, 60, 12, INK, 0, 'opacity="0.2"')
    return bg


def key_icon(cx, cy, s=1.0):
    """A gold key lying on its side, the bit to the right."""
    g = f'<g transform="translate({cx} {cy}) scale({s})">'
    g += circle(-34, 0, 24, YELLOW) + circle(-34, 0, 9, WHITE, 4)
    g += rect(-12, -8, 66, 16, 6, YELLOW) + rect(30, 4, 12, 20, 3, YELLOW, 4) + rect(46, 4, 10, 14, 3, YELLOW, 4)
    return g + "</g>\n"


def button(w, h, colour, icon):
    """A prop button: a pressable card in an interface colour with a drawing on it."""
    return answer_card(w, h, colour) + icon


def _renumber(parts):
    # Room between the kit's layers for the garments.
    for p in parts:
        p.order *= 10
    return parts


def faces():
    """Whole faces (eyes, brows, mouth, cheeks) that swap as one, drawn in the face's box."""
    box = kit.FACE_BOX
    worried = (kit.eyes("open") + kit.brows("raised") + kit.cheeks(0.5) + kit.mouth("frown"))
    shock = (kit.eyes("surprised") + kit.brows("raised") + kit.cheeks(0.95, kit.SHY, True) +
             ellipse(120, 150, 9, 12, "#B8485A", 4))
    happy = kit.eyes("happy") + kit.cheeks() + kit.mouth("open")
    return {
        "worried": Part("face_worried", box, worried, 95, "face: worried (brows up, a small frown)", None, "swapped by state"),
        "shock": Part("face_shock", box, shock, 95, "face: shocked and blushing (round eyes, an \"o\")", None, "swapped by state"),
        "happy": Part("face_happy", box, happy, 95, "face: happy (eyes shut in a smile, mouth open)", None, "swapped by state"),
    }


def hero_suit():
    body = path("M84 190 Q120 176 156 190 L162 300 Q120 314 78 300 Z", SUIT)
    body += star(120, 236, 20, YELLOW, 4) + rect(80, 280, 80, 14, 6, YELLOW, 4)
    return Part("suit", (72, 175, 96, 142), body, 40, "hero suit: purple with a yellow star and belt (under everything)")


def blouse():
    body = path("M80 188 Q120 174 160 188 L166 272 Q120 286 74 272 Z", TEAL)
    body += path("M102 182 L120 204 L138 182", WHITE, 4) + path("M84 262 Q120 274 156 262", "none", 3, 'opacity="0.35"')
    return Part("blouse", (68, 170, 104, 120), body, 42, "teal blouse with a white collar (over the suit)")


def skirt():
    body = path("M80 262 L160 262 L180 338 Q120 352 60 338 Z", RED)
    body += "".join(f'<path d="M{x} 270 L{x + dx} 340" stroke="{INK}" stroke-width="3" opacity="0.35"/>\n'
                    for x, dx in ((100, -12), (120, 0), (140, 12)))
    return Part("skirt", (54, 256, 132, 100), body, 43, "red pleated skirt (over the suit's legs)")


def coat():
    body = path("M78 184 Q120 168 162 184 L188 352 Q120 368 52 352 Z", YELLOW)
    body += path("M96 180 L120 212 L144 180 L152 196 L120 226 L88 196 Z", darker(YELLOW, 0.85), 4)
    body += "".join(circle(120, yy, 5, ORANGE, 3) for yy in (246, 276, 306))
    body += path("M120 228 L120 356", "none", 3, 'opacity="0.4"') + path("M60 340 Q120 356 180 340", "none", 3, 'opacity="0.35"')
    return Part("coat", (46, 164, 148, 210), body, 44, "yellow raincoat with a collar and buttons (over everything)")


def girl(with_garments=True, faces_wanted=("worried",), arms=True):
    """The girl: long brown hair, hero suit (purple leggings, yellow boots) and, over it, a blouse, a skirt and a
    raincoat. Her faces are whole faces (see `faces`)."""
    parts = kit.standard_parts(SKIN[0], HAIR[0], SUIT, "long", legs_colour=SUIT, eye_kinds=(), mouth_kinds=(),
                               dress_kind=None, shoes=YELLOW)
    parts = [p for p in parts if p.name != "cheeks" and (arms or not p.name.startswith("arm_"))]
    _renumber(parts)
    parts.append(hero_suit())
    if with_garments:
        parts += [blouse(), skirt(), coat()]
    f = faces()
    parts += [f[k] for k in faces_wanted]
    return parts
