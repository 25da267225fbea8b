"""The frozen friends: a snowy park where a boy and his puppy are frozen stiff inside a block of ice, and a girl
outside waits for them, worried. Once the ice is gone they come alive (the boy cheers with his arms up, the puppy
hops and wags) and the girl, glad again, jumps for joy.

A level source draws the scene with `place(L)`, which puts the background, the boy, the puppy, the girl before
(`girl`) and the girl after (`girlWin`, a figure the script hides at the start) at the same places in every level
that shows it; what the level does to the ice is its own (`ice_block` draws the block, cracked or whole, in its box
`ICE`). The parts the animations address:

- boy  (rig/...): eyes_surprised, mouth_o, arm_left, arm_right (frozen); eyes_happy, mouth_open, arm_left_up,
  arm_right_up (hidden at the start, shown when he comes alive).
- dog  (rig/...): body, legs, head (pivot at the neck), tail (pivot at its root), eyes_shock (frozen);
  eyes_happy, tongue (hidden at the start).
- girl (rig/...): sad eyes and a frown, arms down (worried).
- girlWin (rig/...): happy eyes, open mouth, both arms up (jumping for joy).
"""
import kit
from kit import Part
from scenery import *

SKY_TOP, SKY_LOW = "#A9DDF3", "#E8F6FC"
ICE_FILL, ICE_SHADE = "#A8DDF2", "#7CC3E0"
SNOW_SHADE = "#D6E6F2"
PINE = "#3E9C6A"
FUR, FUR_DARK = "#E3A35A", "#B9783A"
MITTEN = YELLOW

# The ice block: centre and size in design pixels, its corner radius, how opaque the ice is (more than half, so a
# player sees the two inside but every bit of it counts as cover), the snow lying on its top (depth of the cap and
# its bumps along the lower edge), and the two shine bands across it (each a slanted band: where it starts along
# the top as a share of the width, and its width as a share too); its one shade is a darker band down its right
# side (ICE_SIDE of the width), away from the light.
ICE = dict(cx=462, cy=690, w=420, h=400, r=30)
ICE_ALPHA = 0.72
SNOW_CAP, SNOW_BUMPS = 30, 7
SHINES = ((0.10, 0.10), (0.27, 0.05))
ICE_SIDE = 0.07
SHINE_SLANT = 0.55        # how far a band leans right per unit of height, as a share of the width

BOY = dict(s=0.8, fcx=400, fcy=714)
DOG = dict(s=0.9, fcx=566, fcy=806)
GIRL = dict(s=0.86, fcx=128, fcy=716)
GROUND_Y = 876            # where the snow they stand on lies


def background():
    """750 x 1000 (design y 180 to 1180): a winter park: pale sky, snowflakes, snowy hills and pines, and the snow
    ground."""
    bg = sky_gradient("sky20", SKY_TOP, SKY_LOW) + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky20)"/>\n'
    bg += cloud(140, 110, 0.8, WHITE, 4) + cloud(620, 70, 0.6, WHITE, 4, 0.9)
    bg += path("M-10 560 Q160 470 330 520 Q520 580 760 480 L760 1010 L-10 1010 Z", SNOW_SHADE, 4)
    for x, y, s in ((60, 560, 0.9), (700, 520, 1.0), (250, 530, 0.6)):
        bg += pine(x, y, s)
    g = GROUND_Y - 180
    bg += path(f"M-10 {g - 10} Q200 {g - 40} 380 {g - 14} Q560 {g + 10} 760 {g - 26} L760 1010 L-10 1010 Z", SNOW, 4)
    bg += "".join(ellipse(x, y, rx, 6, SNOW_SHADE, 0) for x, y, rx in ((120, g + 80, 40), (600, g + 120, 60), (330, g + 200, 50)))
    for i, (x, y) in enumerate(((40, 40), (230, 190), (520, 140), (700, 250), (420, 40), (90, 300), (610, 330), (300, 300))):
        bg += snowflake(x, y, 9 if i % 2 else 6)
    return bg


def pine(x, y, s):
    """A pine with snow on its branches, its foot at (x, y)."""
    out = rect(x - 10 * s, y - 30 * s, 20 * s, 40 * s, 6, BROWN, 4)
    for k, (w, top) in enumerate(((90, 150), (72, 200), (52, 246))):
        b = y - 20 * s - k * 52 * s
        out += path(f"M{x - w * s} {b} L{x} {y - top * s - 20 * s} L{x + w * s} {b} Z", PINE, 4)
        out += path(f"M{x - w * 0.62 * s} {b - 26 * s} Q{x} {b - 44 * s} {x + w * 0.62 * s} {b - 26 * s} "
                    f"L{x + w * 0.3 * s} {b - 40 * s} L{x} {y - top * s - 14 * s} L{x - w * 0.3 * s} {b - 40 * s} Z", SNOW, 3)
    return out


def snowflake(x, y, r):
    d = " ".join(f"M{x - r * dx:.1f} {y - r * dy:.1f} L{x + r * dx:.1f} {y + r * dy:.1f}"
                 for dx, dy in ((1, 0), (0.5, 0.87), (-0.5, 0.87)))
    return f'<path d="{d}" stroke="{WHITE}" stroke-width="3" stroke-linecap="round"/>\n'


def ice_block(cracks=()):
    """The ice block in its own box (ICE's w x h): clear blue ice with a darker right side, an ink edge, two shine
    bands and a cap of snow;
    `cracks` are points (in the box) that a crack star spreads from."""
    w, h, r = ICE["w"], ICE["h"], ICE["r"]
    out = f'<defs><clipPath id="iceclip"><rect x="2.5" y="2.5" width="{w - 5}" height="{h - 5}" rx="{r}"/></clipPath></defs>\n'
    out += rect(2.5, 2.5, w - 5, h - 5, r, ICE_FILL, 0, f'opacity="{ICE_ALPHA}"')
    band = ""
    for start, width in SHINES:
        x0, x1, lean = start * w, (start + width) * w, SHINE_SLANT * w
        band += f'<path d="M{x0:.0f} 0 L{x1:.0f} 0 L{x1 + lean:.0f} {h} L{x0 + lean:.0f} {h} Z" fill="{WHITE}" opacity="0.55"/>\n'
    side = f'<rect x="{w * (1 - ICE_SIDE):.0f}" y="0" width="{w * ICE_SIDE:.0f}" height="{h}" fill="{ICE_SHADE}" opacity="{ICE_ALPHA}"/>\n'
    cap = snow_cap_path(w)
    out += f'<g clip-path="url(#iceclip)">{side}{band}{cap}</g>\n'
    for cx, cy in cracks:
        out += crack(cx, cy)
    out += rect(2.5, 2.5, w - 5, h - 5, r, "none", 5)
    return out


def snow_cap_path(w):
    """The snow on the block's top: SNOW_CAP deep with SNOW_BUMPS round bumps hanging from it."""
    bump = w / SNOW_BUMPS
    d = f"M0 0 L{w} 0 L{w} {SNOW_CAP}"
    for i in range(SNOW_BUMPS, 0, -1):
        x0, x1 = i * bump, (i - 1) * bump
        d += f" Q{(x0 + x1) / 2:.1f} {SNOW_CAP + bump * 0.55:.1f} {x1:.1f} {SNOW_CAP}"
    return path(d + " Z", SNOW, 4)


def crack(cx, cy, r=70):
    """A star of white cracks with ink edges, spreading from (cx, cy)."""
    import math
    d = ""
    for i in range(7):
        a = i * 2 * math.pi / 7 + 0.4
        mx, my = cx + r * 0.5 * math.cos(a + 0.2), cy + r * 0.5 * math.sin(a + 0.2)
        ex, ey = cx + r * math.cos(a), cy + r * math.sin(a)
        d += f"M{cx} {cy} L{mx:.0f} {my:.0f} L{ex:.0f} {ey:.0f} "
    return line2(d, 3, WHITE, 2)


# ------------------------------------------------------------------------------------------------ the boy


def arm(side, raised, skin, sleeve):
    """An arm in a warm sleeve with a mitten at its end, hanging down or raised high (the shoulder at the top or the
    bottom), drawn in the kit's frame like the kit's own arms."""
    left = side == "left"
    sx = 70 if left else 170
    k = -1 if left else 1
    if raised:
        d = f"M{sx} 205 Q{sx + 26 * k} 170 {sx + 30 * k} 128"
        hand = (sx + 30 * k, 120)
        box = (22, 100, 66, 122) if left else (152, 100, 66, 122)
        shows, motion = f"{side} arm raised (shoulder at the bottom)", "raised when cheering"
    else:
        d = f"M{sx} 205 Q{sx + 22 * k} 250 {sx + 12 * k} 284"
        hand = (sx + 12 * k, 290)
        box = (34, 193, 48, 115) if left else (158, 193, 48, 115)
        shows, motion = f"{side} arm (shoulder at the top)", "swings from the shoulder"
    body = kit.limb(d, sleeve, 18) + circle(hand[0], hand[1], 12, MITTEN, 4)
    name = f"arm_{side}" + ("_up" if raised else "")
    return Part(name, box, body, 3, shows, (sx, 205), motion)


def boy_parts():
    skin, jumper = SKIN[0], RED
    trousers = "#4A4E69"
    parts = kit.standard_parts(skin, HAIR[0], jumper, "short", legs_colour=trousers, eye_kinds=("surprised", "happy"),
                               mouth_kinds=("o", "open"), dress_kind="top", shoes="#6B3E2E")
    parts = [p for p in parts if p.name not in ("arm_left", "arm_right")] + [arm("left", False, skin, jumper),
                                                                             arm("right", False, skin, jumper)]
    parts.append(kit.shorts(trousers, long=True))
    parts.append(Part("hat", (52, 0, 136, 86), kit.hat("bobble", BLUE), 11, "a blue bobble hat"))
    parts.append(Part("scarf", (72, 162, 96, 96), kit.scarf(YELLOW), 6, "a yellow scarf"))
    parts += [arm("left", True, skin, jumper), arm("right", True, skin, jumper)]
    return parts


# ------------------------------------------------------------------------------------------------ the puppy
# Drawn in the kit's frame (240 x 420, centre (120, 210)) so that its parts place and pivot like a character's.

def dog_parts():
    out = []
    out.append(Part("tail", (168, 150, 50, 70), path("M178 212 Q196 196 200 164 Q214 170 206 196 Q198 220 184 224 Z", FUR, 4),
                    1, "the tail (root at the lower left)", (180, 216), "wags"))
    legs = "".join(rect(x, 236, 20, 40, 9, FUR, 4) for x in (86, 112, 148, 170))
    legs += "".join(ellipse(x + 10, 276, 14, 8, WHITE, 4) for x in (86, 112, 148, 170))
    out.append(Part("legs", (76, 230, 120, 56), legs, 2, "four short legs with white paws"))
    body = ellipse(136, 218, 62, 36, FUR) + ellipse(130, 232, 34, 16, "#F6D6A8", 0)
    body += path("M90 204 Q104 190 124 196", "none", 3, 'opacity="0.35"')
    body += rect(76, 196, 30, 12, 6, RED, 3) + circle(92, 214, 6, YELLOW, 3)
    out.append(Part("body", (70, 178, 134, 80), body, 3, "a round sandy body with a red collar and a gold tag"))
    head = ellipse(46, 150, 14, 30, FUR_DARK, 4, 'transform="rotate(20 46 150)"')
    head += ellipse(82, 160, 42, 38, FUR)
    head += ellipse(58, 176, 24, 17, "#F6D6A8") + ellipse(44, 170, 9, 7, INK, 0)
    head += ellipse(108, 142, 14, 30, FUR_DARK, 4, 'transform="rotate(-24 108 142)"')
    out.append(Part("head", (24, 110, 110, 92), head, 4, "the head with floppy ears and a black nose (neck at the right)",
                    (110, 190), "bobs and tilts"))
    shock = circle(70, 150, 9, WHITE, 3) + circle(96, 150, 9, WHITE, 3) + circle(70, 151, 4, INK, 0) + circle(96, 151, 4, INK, 0)
    out.append(Part("eyes_shock", (58, 138, 50, 26), shock, 5, "eyes wide with the cold", None, "swapped when it thaws"))
    happy = path("M62 154 Q70 144 78 154", "none", 4) + path("M88 154 Q96 144 104 154", "none", 4)
    out.append(Part("eyes_happy", (58, 138, 50, 26), happy, 5, "happy eyes", None, "swapped when it thaws"))
    tongue = path("M50 186 Q56 208 64 204 Q70 198 62 184 Z", "#F27C8C", 3)
    out.append(Part("tongue", (44, 180, 30, 30), tongue, 5, "the tongue hanging out", None, "shown when it thaws"))
    return out


# ------------------------------------------------------------------------------------------------ the girl


def girl_parts(glad):
    """The girl in her winter clothes: worried (sad eyes, frown) or glad (happy eyes, open mouth, arms up)."""
    skin, coat = SKIN[2], TEAL
    parts = kit.standard_parts(skin, HAIR[3], coat, "long", legs_colour="#6E5A8A",
                               eye_kinds=("happy",) if glad else (), mouth_kinds=("open",) if glad else ("frown",))
    if not glad:
        parts = with_sad_eyes(parts)
    parts = [p for p in parts if p.name not in ("arm_left", "arm_right")]
    for side in ("left", "right"):
        a = arm(side, glad, skin, coat)
        a.name = f"arm_{side}"
        parts.append(a)
    parts.append(Part("hat", (52, 0, 136, 86), kit.hat("beanie", PURPLE), 11, "a purple beanie"))
    parts.append(Part("scarf", (72, 162, 96, 96), kit.scarf(YELLOW), 6, "a yellow scarf"))
    return parts


def place(L):
    """Puts the background, the boy, the puppy and the girl (before and after) into level `L`, and the points
    `boy_frame`, `dog_frame`, `girl_frame` its template reads. Orders: background 0, the boy 10 to 43, the puppy 50
    to 65 (what covers them belongs above 70), the girl 100 and up."""
    L.put("bg", 750, 1000, background(), 375, 680, "a snowy park: pale sky, snowflakes, snowy hills, pines, a little "
          "snowman far behind, the snow they stand on", order=0, script="(background)")
    b = BOY
    L.character("boy", boy_parts(), b["s"], b["fcx"], b["fcy"], "boy (boyAnimator)", base_order=10,
                hide=("eyes_happy", "mouth_open", "arm_left_up", "arm_right_up"),
                end_hide=("eyes_surprised", "mouth_o", "arm_left", "arm_right"),
                end_show=("eyes_happy", "mouth_open", "arm_left_up", "arm_right_up"),
                notes={"eyes_surprised": "frozen: wide eyes", "mouth_o": "frozen: an O of cold",
                       "arm_left": "hidden when he cheers", "arm_right": "hidden when he cheers"})
    L.point("boy_frame", b["fcx"], b["fcy"], "the boy's frame centre (boyAnimator)")
    d = DOG
    L.character("dog", dog_parts(), d["s"], d["fcx"], d["fcy"], "dog (dogAnimator)", base_order=50,
                hide=("eyes_happy", "tongue"), end_hide=("eyes_shock",), end_show=("eyes_happy", "tongue"))
    L.point("dog_frame", d["fcx"], d["fcy"], "the puppy's frame centre (dogAnimator)")
    g = GIRL
    L.character("girl", girl_parts(False), g["s"], g["fcx"], g["fcy"], "girl (girl)", base_order=100, end_hide=tuple(
        p.name for p in girl_parts(False)), notes={"eyes_sad": "worried", "mouth_frown": "worried"})
    L.character("girlWin", girl_parts(True), g["s"], g["fcx"], g["fcy"], "girlWin (girlWin)", base_order=100,
                figure_hidden="girlWin", notes={"arm_left": "raised; waves", "arm_right": "raised; waves"})
    L.point("girl_frame", g["fcx"], g["fcy"], "the girl's frame centre (girl and girlWin)")
