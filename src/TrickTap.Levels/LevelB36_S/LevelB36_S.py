"""LevelB36_S: the pirate-ship rescue again, solved with three tools that come one at a time: a bat that bonks the
grinning pirate boy dizzy, a key for the cuffs on her ankles, and shears (behind a video) for the rope."""
import kit
from kit import Part
from levelart import Level
from scenery import *
from shared import pirate_rescue as pr

BOY_FRAME, BOY_SCALE = (566, 700), 1.2
PROP = (375, 1040)
PROP_W, PROP_H = 220, 160
BAT_PIVOT = (470, 800)
BAT_W, BAT_H = 56, 250
SHEARS_AT = (300, 770)


def girl_point(fx, fy):
    cx, cy = pr.GIRL_FRAME
    return round(cx + (fx - kit.FCX) * pr.GIRL_SCALE), round(cy + (fy - kit.FCY) * pr.GIRL_SCALE)


def boy_point(fx, fy):
    cx, cy = BOY_FRAME
    return round(cx + (fx - kit.FCX) * BOY_SCALE), round(cy + (fy - kit.FCY) * BOY_SCALE)


def rope(w, h):
    """Two loops of rope around the girl and the mast, with a knot."""
    out = ""
    for yy in (22, h - 22):
        d = f"M6 {yy} Q{w / 2} {yy + 16} {w - 6} {yy}"
        out += path(d, "none", 22) + path(d, "none", 14, f'stroke="{ORANGE}"').replace(f'stroke="{INK}" ', "")
        out += "".join(f'<path d="M{x} {yy - 4 + 12 * (1 - ((x - w / 2) / (w / 2)) ** 2)} l8 10" stroke="{INK}" '
                       f'stroke-width="3" opacity="0.45" stroke-linecap="round"/>\n' for x in range(20, w - 14, 18))
    out += circle(w / 2 + 40, h - 12, 13, ORANGE, 4) + path(f"M{w / 2 + 40} {h} l-10 {18} M{w / 2 + 44} {h} l8 {20}", "none", 9)
    return out


def cuffs(w):
    """Iron cuffs on both ankles with a short chain between them."""
    out = path(f"M40 20 Q{w / 2} 38 {w - 40} 20", "none", 9, f'stroke="{darker(GREY, 0.7)}"').replace(f'stroke="{INK}" ', "")
    for x in (40, w - 40):
        out += rect(x - 30, 4, 60, 32, 9, GREY) + rect(x - 30, 24, 60, 12, 5, darker(GREY, 0.8), 0) + circle(x, 18, 4, INK, 0)
    return out


def bat():
    """A wooden bat standing on its handle (the pivot at the bottom)."""
    w, h = BAT_W, BAT_H
    out = path(f"M{w / 2 - 9} {h - 14} L{w / 2 - 7} {h * 0.55} Q{4} {h * 0.3} {6} {26} Q{w / 2} {2} {w - 6} {26} "
               f"Q{w - 4} {h * 0.3} {w / 2 + 7} {h * 0.55} L{w / 2 + 9} {h - 14} Z", "#E3B36B")
    out += rect(w / 2 - 14, h - 20, 28, 14, 6, RED, 4)
    out += path(f"M{w / 2 + 10} 40 Q{w - 12} {h * 0.3} {w / 2 + 6} {h * 0.5}", "none", 3, 'opacity="0.35"')
    return out


def shears(open_):
    """Garden shears, blades open or shut."""
    a = 22 if open_ else 6
    g = '<g transform="translate(75 52)">'
    g += f'<g transform="rotate({-a})">' + path("M-6 -6 L66 -10 Q74 -6 66 0 L-6 4 Z", GREY, 4) + rect(-70, -9, 64, 16, 7, GREEN, 4) + "</g>"
    g += f'<g transform="rotate({a})">' + path("M-6 -4 L66 0 Q74 6 66 10 L-6 6 Z", GREY, 4) + rect(-70, -7, 64, 16, 7, GREEN, 4) + "</g>"
    g += circle(0, 0, 7, YELLOW, 4)
    return g + "</g>\n"


def bat_icon(cx, cy):
    return f'<g transform="translate({cx - BAT_W * 0.32} {cy - BAT_H * 0.32}) scale(0.64) rotate(35 {BAT_W / 2} {BAT_H / 2})">{bat()}</g>\n'


def shears_icon(cx, cy):
    return f'<g transform="translate({cx - 75} {cy - 52}) rotate(-20 75 52)">{shears(True)}</g>\n'


def video_badge():
    return circle(26, 26, 22, RED, 4) + path("M19 15 L37 26 L19 37 Z", WHITE, 3)


def pirate_hat():
    body = path("M50 78 Q60 30 120 26 Q180 30 190 78 Q120 60 50 78 Z", INK)
    body += path("M40 80 Q120 52 200 80 Q190 92 120 84 Q50 92 40 80 Z", INK)
    body += path("M56 76 Q120 58 184 76", "none", 4, f'stroke="{YELLOW}"').replace(f'stroke="{INK}" ', "")
    body += circle(120, 50, 9, WHITE, 3)
    return Part("hat", (34, 20, 172, 76), body, 95, "a black pirate hat with a gold trim")


def boy_parts(dizzy):
    parts = kit.standard_parts(SKIN[1], HAIR[3], WHITE, "short", legs_colour=None, eye_kinds=(), mouth_kinds=(),
                               dress_kind="top", shoes=BROWN)
    for p in parts:
        p.order *= 10
        if p.name == "body":
            p.body += "".join(rect(78, y, 84, 9, 0, RED, 0) for y in (200, 222, 244))
            p.body += path("M86 190 Q120 178 154 190 L162 262 Q120 272 78 262 Z", "none", 5)
    parts.append(kit.shorts(BLUE))
    parts[-1].order = 20
    if dizzy:
        face = (path("M88 104 q10 -12 20 0 q-10 12 -20 0 M132 104 q10 -12 20 0 q-10 12 -20 0", "none", 4) +
                kit.cheeks(0.6) + kit.mouth("wobble"))
        parts.append(Part("face", kit.FACE_BOX, face, 90, "dizzy face: swirly eyes, a wobbly mouth"))
        stars = "".join(star(120 + 70 * __import__("math").cos(a), 30 + 16 * __import__("math").sin(a), 14, YELLOW, 3)
                        for a in (0.3, 2.4, 4.4))
        parts.append(Part("stars", (36, 0, 168, 64), stars, 99, "three stars circling over his head", (120, 32)))
    else:
        face = (kit.eyes("open") + kit.brows("cross") + kit.cheeks(0.6) +
                path("M104 140 Q120 158 140 136", "none", 5) + path("M130 98 L156 92 L156 120 Q140 124 130 112 Z", INK, 3))
        parts.append(Part("face", kit.FACE_BOX, face, 90, "grinning face with an eye patch"))
    parts.append(pirate_hat())
    return parts


def build():
    L = Level("LevelB36_S", "The pirate-ship rescue with tools that come one at a time from the button below: a bat "
              "(swings down on the grinning pirate boy, who goes dizzy with stars), a key (opens the cuffs on her "
              "ankles; she kicks her feet free) and shears behind a video badge (snip the rope). With all three used "
              "she jumps for joy.")
    L.put("bg", 750, 1000, pr.background("skyB36S"), 375, 680, "pirate ship: sea and sky, the rail, the deck and the mast",
          order=-100, script="(background)")

    cx, cy = pr.GIRL_FRAME
    L.point("girl_frame", cx, cy, "the tied girl's frame centre (girlAnimator)")
    L.character("girl", pr.girl(faces_wanted=("worried",)), pr.GIRL_SCALE, cx, cy, "tied girl (girlAnimator)", base_order=10,
                end_hide=tuple(p.name for p in pr.girl(faces_wanted=("worried",))),
                notes={"leg_left": "kicks in \"unLockFootAnimation\"", "leg_right": "kicks in \"unLockFootAnimation\""})
    happy_at = (cx - 30, cy)
    L.point("happy_frame", *happy_at, "the freed girl's frame centre (girlHapplyAnimator)")
    L.character("happy", pr.girl(faces_wanted=("happy",)), pr.GIRL_SCALE, *happy_at, "freed girl (girlHapplyAnimator)",
                base_order=10, figure_hidden="girlHapply", end_show=tuple(p.name for p in pr.girl(faces_wanted=("happy",))),
                notes={"arm_left": "raised while she jumps", "arm_right": "raised while she jumps"})
    top, bottom = girl_point(120, 228)[1], girl_point(120, 300)[1]
    L.put("cord", 250, bottom - top + 48, rope(250, bottom - top + 48), cx, (top + bottom) // 2,
          "two loops of rope around the girl and the mast (cordTran)", "hidden when the shears have cut it", order=320,
          script="cordTran", end=False)
    ankle_y = girl_point(120, 382)[1]
    L.put("cuffs", 150, 40, cuffs(150), cx, ankle_y, "iron cuffs on her ankles, chained together (cuffTrans[0])",
          "hidden in a puff by the key", order=320, script="cuffTrans[0]", end=False)

    bx, by = BOY_FRAME
    L.point("boy_frame", bx, by, "the pirate boy's frame centre (boyHapplyAnimator and boyDizzyAnimator)")
    L.character("boy", boy_parts(False), BOY_SCALE, bx, by, "pirate boy, grinning (boyHapplyAnimator)", base_order=10,
                end_hide=tuple(p.name for p in boy_parts(False)))
    L.character("dizzy", boy_parts(True), BOY_SCALE, bx, by, "pirate boy, dizzy (boyDizzyAnimator)", base_order=10,
                figure_hidden="boyDizzy", end_show=tuple(p.name for p in boy_parts(True)),
                notes={"stars": "spin round over his head"})
    L.point("hitPoint", *boy_point(96, 60), "where the bat lands: the top of his head (smoke puff)")
    px, py = BAT_PIVOT
    L.put("bat", BAT_W, BAT_H, bat(), px, py - BAT_H // 2 + 12, "a wooden bat (baseballTran), standing on its handle",
          "hidden; shown at 20 degrees, swings to -20 over 0.2 s (InBounce) onto the boy's head, then hidden",
          order=350, script="baseballTran", pivot=(0.5, round(12 / BAT_H, 3)), start=False, end=False)
    L.put("shears", 150, 104, shears(True), *SHEARS_AT, "garden shears, open (shaersTran)",
          "transparent at the start; fade in over 0.5 s, snip (open and shut), hidden after 0.8 s", order=350,
          script="shaersTran", end=False, alpha=0)
    L.put("shears_shut", 150, 104, shears(False), *SHEARS_AT, "the shears with their blades shut (a look of shaersTran)",
          "used by the snipping animation", order=350, script="shaersTran", start=False, end=False)

    L.put("prop_bat", PROP_W, PROP_H, pr.button(PROP_W, PROP_H, BLUE, bat_icon(PROP_W / 2, PROP_H / 2 - 6)), *PROP,
          "tool button 1: the bat", "hidden until shown; taken when pressed", order=400, script="specialProps[0]", end=False)
    L.put("prop_key", PROP_W, PROP_H, pr.button(PROP_W, PROP_H, BLUE, pr.key_icon(PROP_W / 2, PROP_H / 2 - 12, 1.2)), *PROP,
          "tool button 2: the key", "hidden until the bat has been used", order=400, script="specialProps[1]", end=False,
          with_figure="specialProps")
    L.put("prop_shears", PROP_W, PROP_H, pr.button(PROP_W, PROP_H, BLUE, shears_icon(PROP_W / 2, PROP_H / 2 - 10)), *PROP,
          "tool button 3: the shears", "hidden until the key has been used; behind a rewarded video", order=400,
          script="specialProps[2]", end=False, with_figure="specialProps")
    L.put("prop_shears_icon", 52, 52, video_badge(), PROP[0] + PROP_W // 2 - 22, PROP[1] - PROP_H // 2 + 20,
          "video badge on the shears button (its child \"icon\")", order=401, script="specialProps[2]/icon", end=False,
          with_figure="specialProps")
    return L
