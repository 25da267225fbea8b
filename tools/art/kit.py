"""Character kit: every body part is its own SVG, drawn in the frame of the sample girl (240 x 420, frame centre
(120, 210)) and cut to its own box, so templates can swap faces and swing limbs. A part knows where its centre
sits relative to the frame centre and where its joint (pivot) is."""
from svg import INK, WHITE, CHEEK, BLUE, RED, PURPLE, YELLOW, ORANGE, GREEN, TEAL, path, rect, ellipse, circle

FRAME_W, FRAME_H = 240, 420
FCX, FCY = 120, 210


class Part:
    def __init__(self, name, box, body, order, shows, pivot=None, motion="stays"):
        self.name, self.box, self.body, self.order, self.shows = name, box, body, order, shows
        self.pivot, self.motion = pivot, motion

    def svg_body(self, s):
        x, y, w, h = self.box
        return f'<g transform="scale({s}) translate({-x} {-y})">\n{self.body}</g>'

    def size(self, s):
        return round(self.box[2] * s), round(self.box[3] * s)

    def offset(self, s):
        x, y, w, h = self.box
        return (x + w / 2 - FCX) * s, (y + h / 2 - FCY) * s

    def pivot_fraction(self):
        """Joint as a fraction of the part's box, from the lower left (the engine's sprite pivot)."""
        if self.pivot is None:
            return None
        x, y, w, h = self.box
        px, py = self.pivot
        return round((px - x) / w, 2), round(1 - (py - y) / h, 2)


def limb(d, skin, width=14):
    return (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="{width + 10}" stroke-linecap="round"/>\n'
            f'<path d="{d}" fill="none" stroke="{skin}" stroke-width="{width}" stroke-linecap="round"/>\n')


EYES_BOX = (80, 92, 80, 54)
MOUTH_BOX = (98, 132, 44, 34)


def eyes(kind):
    if kind == "open":
        return (ellipse(98, 112, 8, 11, INK, 0) + ellipse(142, 112, 8, 11, INK, 0) +
                circle(101, 108, 3, WHITE, 0) + circle(145, 108, 3, WHITE, 0))
    if kind == "closed":
        return path("M89 112 Q98 120 107 112", "none", 5) + path("M133 112 Q142 120 151 112", "none", 5)
    if kind == "happy":
        return path("M89 116 Q98 104 107 116", "none", 5) + path("M133 116 Q142 104 151 116", "none", 5)
    if kind == "surprised":
        return (circle(98, 111, 12, WHITE, 4) + circle(142, 111, 12, WHITE, 4) +
                circle(98, 112, 5, INK, 0) + circle(142, 112, 5, INK, 0))
    if kind == "teary":
        return (eyes("open") + path("M88 122 Q84 132 88 138 Q94 138 92 128 Z", BLUE, 2.5) +
                path("M152 122 Q156 132 152 138 Q146 138 148 128 Z", BLUE, 2.5) +
                path("M88 98 L106 102", "none", 4) + path("M152 98 L134 102", "none", 4))
    if kind == "dizzy":
        spiral = lambda cx, cy: path(f"M{cx} {cy} m-2 0 a2 2 0 1 1 4 0 a5 5 0 1 1 -9 1 a8 8 0 1 1 14 2", "none", 3.5)
        return circle(98, 111, 12, WHITE, 4) + circle(142, 111, 12, WHITE, 4) + spiral(98, 111) + spiral(142, 111)
    if kind == "love":
        heart = lambda cx, cy: path(f"M{cx} {cy + 9} C{cx - 14} {cy} {cx - 10} {cy - 11} {cx} {cy - 4} "
                                    f"C{cx + 10} {cy - 11} {cx + 14} {cy} {cx} {cy + 9} Z", RED, 3)
        return heart(98, 111) + heart(142, 111)
    raise ValueError(kind)


def mouth(kind):
    if kind == "smile":
        return path("M108 142 Q120 154 132 142", "none", 5)
    if kind == "open":
        return path("M106 140 Q120 140 134 140 Q132 160 120 160 Q108 160 106 140 Z", "#B8485A", 4) + \
               path("M112 154 Q120 149 128 154 Q124 159 120 159 Q116 159 112 154 Z", "#F49A9A", 0)
    if kind == "frown":
        return path("M109 152 Q120 141 131 152", "none", 5)
    if kind == "o":
        return ellipse(120, 148, 7, 9, "#B8485A", 4)
    if kind == "wobble":
        return path("M106 148 L111 143 L116 149 L120 143 L124 149 L129 143 L134 148", "none", 4)
    raise ValueError(kind)


def standard_parts(skin, hair, dress, hair_style="long", legs_colour=None, eye_kinds=("open",),
                   mouth_kinds=("smile",), dress_kind="dress", shoes="#E8505B"):
    """The kit for one character. Order numbers are sorting orders inside the character (back to front)."""
    parts = []
    lc = legs_colour or skin
    parts.append(Part("leg_left", (89, 297, 28, 96), rect(92, 300, 22, 90, 10, lc), 1, "left leg (hip at the top)",
                      (103, 302), "swings from the hip when walking"))
    parts.append(Part("leg_right", (123, 297, 28, 96), rect(126, 300, 22, 90, 10, lc), 1, "right leg (hip at the top)",
                      (137, 302), "swings from the hip when walking"))
    if shoes:
        shoe = lambda x: path(f"M{x} 392 h34 a8 8 0 0 1 8 8 v4 h-50 v-4 a8 8 0 0 1 8 -8z", shoes, 5)
        parts.append(Part("shoe_left", (73, 389, 55, 18), shoe(84), 2, "left shoe", None, "follows the left leg"))
        parts.append(Part("shoe_right", (111, 389, 55, 18), shoe(122), 2, "right shoe", None, "follows the right leg"))
    parts.append(Part("arm_left", (34, 193, 48, 111), limb("M70 205 Q48 250 58 292", skin), 3, "left arm (shoulder at the top)",
                      (70, 205), "swings from the shoulder"))
    parts.append(Part("arm_right", (158, 193, 48, 111), limb("M170 205 Q192 250 182 292", skin), 3,
                      "right arm (shoulder at the top)", (170, 205), "swings from the shoulder"))
    if dress_kind == "dress":
        body = (path("M84 190 Q120 176 156 190 L182 312 Q120 330 58 312 Z", dress) +
                f'<path d="M70 300 Q120 316 170 300" fill="none" stroke="{INK}" stroke-width="4" opacity="0.35"/>\n')
        parts.append(Part("body", (54, 175, 132, 152), body, 4, "dress"))
    elif dress_kind == "tunic":
        body = (path("M82 190 Q120 178 158 190 L170 306 Q120 316 70 306 Z", dress) +
                rect(74, 262, 92, 14, 4, "#FFD35C", 4) + rect(112, 260, 16, 18, 3, "#F5A623", 3) +
                f'<path d="M120 196 L120 260" fill="none" stroke="{INK}" stroke-width="3" opacity="0.35"/>\n')
        parts.append(Part("body", (66, 180, 108, 140), body, 4, "tunic with a gold belt"))
    elif dress_kind == "top":
        body = (path("M86 190 Q120 178 154 190 L162 262 Q120 272 78 262 Z", dress) +
                f'<path d="M84 250 Q120 262 156 250" fill="none" stroke="{INK}" stroke-width="4" opacity="0.35"/>\n')
        parts.append(Part("body", (74, 180, 92, 95), body, 4, "short top"))
    parts.append(Part("neck", (107, 157, 26, 36), rect(110, 160, 20, 30, 0, skin), 5, "neck"))
    if hair_style == "long":
        back = path("M52 100 Q52 20 120 20 Q188 20 188 100 L194 182 Q168 196 150 170 L90 170 Q72 196 46 182 Z", hair)
        parts.append(Part("hair_back", (41, 15, 158, 186), back, 6, "hair behind the head"))
        fringe = path("M60 96 Q70 40 120 38 Q170 40 180 96 Q150 70 128 64 Q110 86 60 96 Z", hair)
    elif hair_style == "mermaid":
        back = path("M50 100 Q50 18 120 18 Q190 18 190 100 Q198 200 206 262 Q180 278 160 250 L80 250 Q60 278 34 262 "
                    "Q42 200 50 100 Z", hair)
        # long enough to reach her waist, so it hangs behind the body rather than over it
        parts.append(Part("hair_back", (29, 13, 182, 270), back, 0, "long wavy hair behind the head and body"))
        fringe = path("M60 96 Q70 40 120 38 Q170 40 180 96 Q150 70 128 64 Q110 86 60 96 Z", hair)
    else:  # short
        back = path("M62 110 Q58 34 120 32 Q182 34 178 110 L170 128 L70 128 Z", hair)
        parts.append(Part("hair_back", (55, 27, 130, 106), back, 6, "short hair behind the head"))
        fringe = path("M62 92 Q64 40 120 40 Q176 40 178 92 Q160 66 140 72 Q128 56 112 74 Q90 62 62 92 Z", hair)
    parts.append(Part("head", (57, 39, 126, 134), ellipse(120, 106, 60, 64, skin), 7, "face"))
    parts.append(Part("hair_front", (55, 33, 130, 68), fringe, 8, "fringe"))
    for k in eye_kinds:
        parts.append(Part(f"eyes_{k}", EYES_BOX, eyes(k), 9, f"eyes, {k}", None, "swapped by state"))
    parts.append(Part("cheeks", (70, 124, 100, 20),
                      ellipse(84, 134, 10, 6, CHEEK, 0, 'opacity="0.7"') + ellipse(156, 134, 10, 6, CHEEK, 0, 'opacity="0.7"'),
                      9, "cheeks"))
    for k in mouth_kinds:
        parts.append(Part(f"mouth_{k}", MOUTH_BOX, mouth(k), 10, f"mouth, {k}", None, "swapped by state"))
    return parts


# ------------------------------------------------------------------------------------------------ people
# Characters whose looks swap by category and label (a sprite library): "eyes", "face" (the expression: mouth and
# cheeks), "mouth", "eyebrow", "body" (what is worn over the base clothes) and "hand" (the hand held out in the
# hand game). Every look of a category is drawn in the same box, so one part can show any of them in place. The
# looks a level asks for come in order; the first is the one the part starts with.

class Look(Part):
    """One look of a sprite-swap part: `category` and `label` name it in the figure's sprite library."""

    def __init__(self, category, label, file_kind, box, body, order, shows, first, parent=None):
        super().__init__(f"{category}_{file_kind}", box, body, order, shows, None, "swapped by label")
        self.swap = (category, label)
        self.alt = not first
        self.parent = parent


SKIN_DARK = {}
SHY = "#F27C8C"


def _shade(hex_colour):
    r, g, b = (int(hex_colour[i:i + 2], 16) for i in (1, 3, 5))
    return "#{:02X}{:02X}{:02X}".format(int(r * 0.78), int(g * 0.78), int(b * 0.78))


# ---- hands: drawn fingers up in a 100 x 100 box, wrist at the bottom

def hand_up(kind, skin):
    """Rock ("石头"), scissors ("剪刀") or paper ("布"), fingers up: a fist, two fingers in a V, an open palm."""
    sw = 4
    crease = lambda d: f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="3" stroke-linecap="round" opacity="0.55"/>\n'
    if kind == "fist":
        out = ""
        out += rect(22, 30, 56, 56, 20, skin, sw)
        out += crease("M36 31 L36 46") + crease("M50 30 L50 46") + crease("M64 31 L64 46")
        out += path("M24 60 Q44 50 64 60 Q68 70 58 72 Q42 68 26 74 Z", skin, sw)
        return out
    if kind == "scissors":
        out = ""
        out += f'<g transform="rotate(-13 42 60)">{rect(33, 4, 18, 64, 9, skin, sw)}</g>\n'
        out += f'<g transform="rotate(13 58 60)">{rect(49, 2, 18, 66, 9, skin, sw)}</g>\n'
        out += rect(24, 50, 54, 40, 18, skin, sw)
        out += crease("M58 52 L58 64") + crease("M68 54 L68 64")
        out += path("M25 66 Q44 58 62 68 Q64 77 54 78 Q40 74 27 80 Z", skin, sw)
        return out
    if kind == "palm":
        out = ""
        for x, top in ((25, 16), (38, 6), (51, 8), (64, 20)):
            out += rect(x, top, 13, 52, 6.5, skin, sw)
        out += f'<g transform="rotate(-40 26 72)">{rect(18, 46, 15, 40, 7.5, skin, sw)}</g>\n'
        out += rect(24, 44, 54, 46, 18, skin, sw)
        out += crease("M36 66 Q50 72 64 64")
        return out
    raise ValueError(kind)


HAND_LOOKS = (("石头", "fist"), ("剪刀", "scissors"), ("布", "palm"))
HAND_BOX = (212, 178, 92, 92)   # beyond the frame's right edge: the hand held out at the end of the throwing arm
THROW_SHOULDER = (168, 206)


def throw_arm(skin, sleeve):
    """The arm held out to the side (shoulder at the top left), the hand at its end."""
    d = "M168 206 Q194 222 218 242"
    body = limb(d, skin, 15)
    body += path("M156 196 Q178 194 186 214 Q176 230 162 226 Q152 212 156 196 Z", sleeve, 4)
    return Part("arm_throw", (148, 188, 84, 70), body, 3, "the throwing arm held out (shoulder at the top left)",
                THROW_SHOULDER, "bobs from the shoulder while counting, then shows a hand")


def hand_looks(skin, order=11):
    """The held-out hand: fingers pointing away from the body, the wrist at the arm's end."""
    x, y, w, h = HAND_BOX
    out = []
    for i, (label, kind) in enumerate(HAND_LOOKS):
        body = f'<g transform="translate({x + w / 2 - 50} {y + h / 2 - 50}) rotate(62 50 50)">{hand_up(kind, skin)}</g>\n'
        out.append(Look("hand", label, kind, HAND_BOX, body, order, f"hand held out: {kind} ({label})", i == 0,
                        parent="arm_throw"))
    return out


# ---- faces

FACE_BOX = (62, 84, 116, 92)
BROW_BOX = (80, 78, 80, 28)


def cheeks(strength=0.7, colour=CHEEK, lines=False):
    out = (ellipse(84, 134, 11, 7, colour, 0, f'opacity="{strength}"') +
           ellipse(156, 134, 11, 7, colour, 0, f'opacity="{strength}"'))
    if lines:
        for cx in (84, 156):
            out += "".join(f'<path d="M{cx + dx} 130 l-4 8" stroke="{INK}" stroke-width="2.5" stroke-linecap="round" opacity="0.6"/>\n'
                           for dx in (-6, 0, 6))
    return out


def face_state(kind):
    """The expression that swaps as one ("face"): mouth and cheeks, with a blush, a heart or a drop where it helps."""
    if kind == "normal":
        return cheeks() + mouth("smile")
    if kind == "happly":
        return cheeks() + mouth("open")
    if kind == "funny":
        return (cheeks() + path("M106 142 Q120 152 134 142", "none", 5) +
                path("M114 147 Q114 162 121 162 Q128 162 127 148 Z", "#F27C8C", 3.5) +
                f'<path d="M121 149 L121 157" stroke="{INK}" stroke-width="2" opacity="0.5"/>\n')
    if kind == "amaze":
        return cheeks() + ellipse(120, 150, 9, 12, "#B8485A", 4)
    if kind == "sad":
        return cheeks(0.45) + mouth("frown")
    if kind == "shy1":
        return cheeks(0.95, SHY, True) + path("M110 146 Q120 152 130 146", "none", 4.5)
    if kind == "shy2":
        return (cheeks(0.95, SHY, True) + mouth("open") +
                path("M168 96 Q176 108 170 114 Q162 114 164 104 Z", "#9FD8F0", 3))
    if kind == "dizzy":
        spiral = lambda cx, cy: path(f"M{cx} {cy} m-2 0 a2 2 0 1 1 4 0 a5 5 0 1 1 -9 1 a8 8 0 1 1 14 2", "none", 3.5)
        return circle(98, 111, 12, WHITE, 4) + circle(142, 111, 12, WHITE, 4) + spiral(98, 111) + spiral(142, 111)
    if kind == "love":
        return (cheeks(0.9, SHY) + path("M104 140 Q120 160 136 140 Z", WHITE, 4.5) +
                path("M158 100 C150 94 152 86 158 90 C164 86 166 94 158 100 Z", RED, 2.5))
    raise ValueError(kind)


def brows(kind):
    if kind == "calm":
        return path("M89 98 Q98 93 107 96", "none", 4.5) + path("M133 96 Q142 93 151 98", "none", 4.5)
    if kind == "raised":
        return path("M87 92 Q98 82 109 88", "none", 4.5) + path("M131 88 Q142 82 153 92", "none", 4.5)
    if kind == "cross":
        return path("M88 90 L108 98", "none", 4.5) + path("M152 90 L132 98", "none", 4.5)
    raise ValueError(kind)


EYE_FILES = {"close": "closed"}


def eye_look(kind):
    if kind == "sad":
        return (eyes("open") + path("M86 100 Q94 92 106 90", "none", 4) + path("M154 100 Q146 92 134 90", "none", 4))
    return eyes(EYE_FILES.get(kind, kind))


# ---- what is worn over the base clothes ("body"): taken off one layer at a time

OUTFIT_BOX = (26, 0, 188, 336)


def hat(style, colour):
    if style == "beanie":
        return (path("M58 74 Q58 18 120 16 Q182 18 182 74 Z", colour) + rect(52, 62, 136, 22, 10, _shade(colour), 4) +
                circle(120, 14, 13, WHITE, 4) +
                "".join(f'<path d="M{x} 66 L{x} 80" stroke="{INK}" stroke-width="3" opacity="0.35"/>\n' for x in range(66, 180, 14)))
    if style == "bobble":
        return (path("M60 72 Q62 22 120 20 Q178 22 180 72 Z", colour) + rect(54, 60, 132, 22, 10, WHITE, 4) +
                circle(120, 16, 15, WHITE, 4) + path("M78 46 Q120 34 162 46", "none", 3, 'opacity="0.35"'))
    if style == "sunhat":
        return (ellipse(120, 66, 96, 20, colour) + path("M70 66 Q72 18 120 16 Q168 18 170 66 Z", colour) +
                rect(72, 48, 96, 14, 6, RED, 3) + ellipse(120, 66, 50, 6, _shade(colour), 0, 'opacity="0.6"'))
    if style == "cap":
        return (path("M62 70 Q62 22 120 22 Q178 22 178 70 Z", colour) + path("M150 62 Q196 60 206 74 Q180 80 150 74 Z", _shade(colour)) +
                circle(120, 22, 6, _shade(colour), 3))
    raise ValueError(style)


def scarf(colour):
    stripe = WHITE
    out = path("M82 168 Q120 190 158 168 Q166 182 160 196 Q120 214 80 196 Q74 182 82 168 Z", colour)
    out += path("M132 194 L146 250 Q138 256 126 254 L118 200 Z", colour, 4)
    out += "".join(f'<path d="M{x} 236 l{10} -2" stroke="{stripe}" stroke-width="4" stroke-linecap="round"/>\n' for x in (130,))
    out += path("M96 180 Q120 192 146 180", "none", 3, 'opacity="0.35"')
    return out


def poncho(colour, trim):
    out = path("M84 186 Q120 172 156 186 L192 276 Q120 300 48 276 Z", colour)
    out += path("M52 270 Q120 292 188 270", "none", 4, f'opacity="0.9" stroke="{trim}"').replace(f'stroke="{INK}" ', "")
    out += "".join(f'<path d="M{x} {y} l0 14" stroke="{trim}" stroke-width="5" stroke-linecap="round"/>\n'
                   for x, y in ((60, 278), (80, 284), (100, 288), (120, 290), (140, 288), (160, 284), (180, 278)))
    out += path("M96 214 L144 214", "none", 3, 'opacity="0.35"')
    return out


def vest(colour):
    out = path("M82 190 Q100 182 112 186 L116 266 Q96 272 80 264 Z", colour)
    out += path("M158 190 Q140 182 128 186 L124 266 Q144 272 160 264 Z", colour)
    out += circle(110, 220, 4, YELLOW, 2.5) + circle(130, 220, 4, YELLOW, 2.5) + circle(110, 244, 4, YELLOW, 2.5) + circle(130, 244, 4, YELLOW, 2.5)
    return out


OUTFITS = {
    # kind: (hat style, hat colour, scarf colour, top layer, its colour)
    "girl": ("beanie", PURPLE, YELLOW, "poncho", ORANGE),
    "boy": ("bobble", RED, BLUE, "vest", GREEN),
    "woman": ("sunhat", YELLOW, TEAL, "poncho", PURPLE),
    "man": ("cap", BLUE, RED, "vest", "#A86E4E"),
}
# Each label keeps a whole outfit on: "wear2" all three layers, "wear1" hat and scarf, "wear0" the scarf, "notWear"
# only the base clothes (which never come off).
WEAR = {"wear2": ("top", "scarf", "hat"), "wear1": ("scarf", "hat"), "wear0": ("scarf",), "notWear": ()}


def outfit(kind, label):
    style, hat_colour, scarf_colour, top, top_colour = OUTFITS[kind]
    out = ""
    for layer in WEAR[label]:
        if layer == "top":
            out += poncho(top_colour, YELLOW if top_colour != YELLOW else WHITE) if top == "poncho" else vest(top_colour)
        elif layer == "scarf":
            out += scarf(scarf_colour)
        elif layer == "hat":
            out += hat(style, hat_colour)
    # An empty look still spans the box, so every look of the part has the same size.
    return out or f'<rect x="{OUTFIT_BOX[0]}" y="{OUTFIT_BOX[1]}" width="1" height="1" fill="none"/>\n'


def looks(category, choices, kind, order, parent=None):
    """The looks of one category, `choices` as (label, what to draw) in order; the first is the one shown first."""
    boxes = {"eyes": EYES_BOX, "face": FACE_BOX, "mouth": MOUTH_BOX, "eyebrow": BROW_BOX, "body": OUTFIT_BOX}
    out = []
    for i, (label, what) in enumerate(choices):
        if category == "eyes":
            body = eye_look(what)
        elif category == "face":
            body = face_state(what)
        elif category == "mouth":
            body = mouth(what)
        elif category == "eyebrow":
            body = brows(what)
        elif category == "body":
            body = outfit(kind, what)
        else:
            raise ValueError(category)
        file_kind = label if label.isascii() and label.replace("_", "").isalnum() else what
        out.append(Look(category, label, file_kind, boxes[category], body, order, f"{category}: {what}", i == 0, parent))
    return out


# The looks the Parts name, by category: what a level gets unless it asks for fewer.
PEOPLE_LOOKS = {
    "eyes": (("open", "open"), ("close", "close"), ("happy", "happy"), ("surprised", "surprised"), ("love", "love")),
    "face": (("normal", "normal"), ("happly", "happly"), ("funny", "funny"), ("amaze", "amaze"), ("shy1", "shy1"),
             ("shy2", "shy2"), ("love", "love"), ("sad", "sad")),
    "body": (("wear2", "wear2"), ("wear1", "wear1"), ("wear0", "wear0"), ("notWear", "notWear")),
}
ORDERS = {"eyes": 9, "eyebrow": 9, "face": 10, "mouth": 10, "body": 11}

BASE = {
    # kind: hair style, base clothes, legs colour (None: bare), shoes
    "girl": ("long", "dress", None, RED),
    "boy": ("short", "top", None, BLUE),
    "woman": ("bun", "dress", None, PURPLE),
    "man": ("short", "top", "#4A4E69", "#6B3E2E"),
}


def shorts(colour, long=False):
    if long:
        return Part("pants", (84, 250, 72, 150), path("M88 254 L152 254 L152 392 L124 392 L120 300 L116 392 L88 392 Z", colour), 2,
                    "trousers")
    return Part("pants", (82, 250, 76, 72), path("M86 254 L154 254 L156 312 L124 314 L120 292 L116 314 L84 312 Z", colour), 2,
                "shorts")


def person(kind, skin, hair, colour, categories=None, throw=False, pants=BLUE, hair_style=None, extra_looks=None):
    """A girl, boy, woman or man in the house style, built on the standard parts: the eyes, face and other
    swappable parts come as sprite-library looks (`categories`: category -> (label, what) pairs, by default all of
    PEOPLE_LOOKS), the base clothes stay on. `throw` adds the arm held out to the right with the three hand looks.
    Adults are the same frame drawn larger by the level."""
    style, clothes, legs, shoes = BASE[kind]
    parts = standard_parts(skin, hair, colour, hair_style or ("long" if style == "bun" else style), legs_colour=legs,
                           eye_kinds=(), mouth_kinds=(), dress_kind=clothes, shoes=shoes)
    chosen = dict(PEOPLE_LOOKS) if categories is None else dict(categories)
    # The expressions carry their own cheeks.
    if "face" in chosen:
        parts = [p for p in parts if p.name != "cheeks"]
    # The base clothes never come off; "body" names the part that shows what is worn over them.
    for p in parts:
        if p.name == "body":
            p.name = "clothes"
    if style == "bun" and not hair_style:
        parts = [p for p in parts if p.name != "hair_back"]
        parts.append(Part("hair_back", (66, 0, 108, 120),
                          path("M70 100 Q64 30 120 30 Q176 30 170 100 Z", hair) + circle(120, 26, 24, hair), 6, "hair in a bun"))
    if kind == "boy":
        parts.append(shorts(pants))
    if kind == "man":
        parts.append(shorts(pants, long=True))
        parts.append(Part("moustache", (100, 128, 40, 16), path("M120 134 Q108 126 102 138 Q112 142 120 138 Q128 142 138 138 Q132 126 120 134 Z", hair, 3),
                          10, "moustache"))
    if kind == "woman":
        parts.append(Part("earrings", (56, 128, 128, 22), circle(62, 138, 5, YELLOW, 3) + circle(178, 138, 5, YELLOW, 3), 8, "earrings"))
    if throw:
        parts = [p for p in parts if p.name != "arm_right"]
        sleeve = colour
        parts.append(throw_arm(skin, sleeve))
        parts += hand_looks(skin)
    for category, choices in chosen.items():
        parts += looks(category, choices, kind, ORDERS[category])
    for p in extra_looks or ():
        parts.append(p)
    return parts


def mirrored(parts):
    """The same character facing the other way: every part flipped about the frame's middle line."""
    out = []
    for p in parts:
        x, y, w, h = p.box
        q = Part.__new__(type(p))
        q.__dict__.update(p.__dict__)
        q.box = (FRAME_W - x - w, y, w, h)
        q.body = f'<g transform="matrix(-1 0 0 1 {FRAME_W} 0)">\n{p.body}</g>\n'
        if p.pivot is not None:
            q.pivot = (FRAME_W - p.pivot[0], p.pivot[1])
        out.append(q)
    return out
