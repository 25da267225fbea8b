"""Character kit: every body part is its own SVG, drawn in the frame of the sample girl (240 x 420, frame centre
(120, 210)) and cut to its own box, so templates can swap faces and swing limbs. A part knows where its centre
sits relative to the frame centre and where its joint (pivot) is."""
from svg import INK, WHITE, CHEEK, BLUE, RED, path, rect, ellipse, circle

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
