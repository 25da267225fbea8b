"""LevelTest4: a girl dressed for play wants a party skirt; trace the dotted skirt on her and it becomes one."""
import kit
from levelart import Level
from scenery import *

S, FCX, FCY = 1.35, 375, 640
LEGGINGS = "#5A6FB8"

# The skirt in the girl's frame (240 x 420, frame centre (120, 210)): waist at y 262, hem at y 348.
WAIST_Y, HEM_Y, WAIST_HALF, HEM_HALF = 262, 348, 42, 84


def frame_to_design(fx, fy):
    return round(FCX + (fx - kit.FCX) * S), round(FCY + (fy - kit.FCY) * S)


def skirt_outline():
    """The skirt's path in its own box (0 0 W H): waist band at the top, a wavy hem."""
    w, h = 2 * HEM_HALF * S + 20, (HEM_Y - WAIST_Y) * S + 30
    cx = w / 2
    top, hem = 10, h - 16
    wl, wr = cx - WAIST_HALF * S, cx + WAIST_HALF * S
    hl, hr = cx - HEM_HALF * S, cx + HEM_HALF * S
    waves = "".join(f" Q{hl + (i + 0.5) * (hr - hl) / 6:.1f} {hem + 16} {hl + (i + 1) * (hr - hl) / 6:.1f} {hem}" for i in range(6))
    d = f"M{wl:.1f} {top} L{wr:.1f} {top} L{hr:.1f} {hem}{waves[::-1][::-1]} Z"
    # the hem runs right to left, so the waves are written from the right
    waves_rl = "".join(f" Q{hr - (i + 0.5) * (hr - hl) / 6:.1f} {hem + 16} {hr - (i + 1) * (hr - hl) / 6:.1f} {hem}" for i in range(6))
    d = f"M{wl:.1f} {top} L{wr:.1f} {top} L{hr:.1f} {hem}{waves_rl} Z"
    return round(w), round(h), d, (wl, wr, hl, hr, top, hem)


def build():
    L = Level("LevelTest4", "A girl in a yellow top and blue leggings stands in a party room with bunting; a dotted "
              "outline of a skirt is drawn on her, with a pencil beside it. Tracing the outline with the finger (passing "
              "close to its five corner points, in any order) turns it into a pink party skirt with a sparkly hem; a "
              "stroke that misses one of them fades away and she waits for the next.")
    bg = rect(-10, -10, 770, 1020, 0, "#EFE3F7", 0)
    bg += "".join(circle(x, y, 6, WHITE, 0, 'opacity="0.7"') for x in range(40, 760, 90) for y in range(60, 840, 110))
    bunting = "M-10 60 Q375 180 760 60"
    bg += f'<path d="{bunting}" fill="none" stroke="{INK}" stroke-width="4"/>\n'
    for i, c in enumerate((RED, YELLOW, BLUE, GREEN, PURPLE, ORANGE, RED, YELLOW, BLUE)):
        t = (i + 0.5) / 9
        x = (1 - t) ** 2 * -10 + 2 * (1 - t) * t * 375 + t ** 2 * 760
        y = (1 - t) ** 2 * 60 + 2 * (1 - t) * t * 180 + t ** 2 * 60
        bg += path(f"M{x - 26:.0f} {y - 6:.0f} L{x + 26:.0f} {y - 6:.0f} L{x:.0f} {y + 46:.0f} Z", c, 4)
    bg += rect(-10, 820, 770, 190, 0, FLOOR, 0) + f'<path d="M-10 820 L760 820" stroke="{INK}" stroke-width="5"/>\n'
    bg += "".join(f'<path d="M{x} 820 L{x - 60} 1010" stroke="{INK}" stroke-width="3" opacity="0.2"/>\n' for x in range(60, 820, 110))
    L.put("bg", 750, 1000, bg, 375, 680, "a party room: lilac wall with polka dots, bunting, a wooden floor", order=0,
          script="(background)")

    girl = kit.standard_parts(SKIN[0], HAIR[3], YELLOW, "long", legs_colour=LEGGINGS, eye_kinds=("open",),
                              mouth_kinds=("smile",), dress_kind="top", shoes=RED)
    # leggings up to the waist, under the top
    girl.append(kit.Part("hips", (86, 250, 68, 60), rect(90, 254, 60, 52, 14, LEGGINGS), 0, "leggings up to the waist"))
    L.character("girl", girl, S, FCX, FCY, "girl (scenery)", base_order=10)
    L.point("girl_frame", FCX, FCY, "the girl's frame centre")

    w, h, d, (wl, wr, hl, hr, top, hem) = skirt_outline()
    sx, sy = frame_to_design(kit.FCX, (WAIST_Y + HEM_Y) / 2)
    sy += round((h / 2) - (10 + (HEM_Y - WAIST_Y) * S / 2)) - 2
    skirt = path(d, PINK) + f'<path d="M{wl + 4:.1f} {top + 14} L{wr - 4:.1f} {top + 14}" stroke="{darker(PINK, 0.8)}" stroke-width="10"/>\n'
    skirt += "".join(f'<path d="M{w / 2 + k * 26:.1f} {top + 24} L{w / 2 + k * 44:.1f} {hem - 6}" stroke="{INK}" stroke-width="3" opacity="0.25"/>\n' for k in (-2, -1, 0, 1, 2))
    skirt += "".join(sparkle(x, y, r, YELLOW, 2) for x, y, r in ((w * 0.3, h * 0.55, 9), (w * 0.62, h * 0.7, 11), (w * 0.48, h * 0.4, 7), (w * 0.78, h * 0.5, 8)))
    L.put("skirt", w, h, skirt, sx, sy, "a pink party skirt with a wavy hem and yellow sparkles (skirt)",
          "hidden; shown when the stroke passes (ShowSkirt)", order=40, script="skirt", start=False)
    guide = f'<path d="{d}" fill="{WHITE}" fill-opacity="0.35" stroke="{INK}" stroke-width="4" stroke-dasharray="4 12" stroke-linecap="round" stroke-linejoin="round"/>\n'
    L.put("guide", w, h, guide, sx, sy, "the skirt's outline, dotted, on the girl: what to trace",
          "stays; the skirt covers it once drawn", order=38, script="(scenery)", end=False)
    # a pencil beside the outline, writing end down
    pencil = (path("M14 112 L4 138 L30 128 Z", "#F8D5B5", 4) + path("M4 138 L9 125 L17 131 Z", INK, 0) +
              path("M14 112 L88 38 L104 54 L30 128 Z", YELLOW) + path("M88 38 L98 28 Q104 22 110 28 L114 32 Q120 38 114 44 L104 54 Z", PINK) +
              path("M82 44 L98 60", "none", 4))
    L.put("pencil", 124, 144, pencil, 560, 760, "a yellow pencil pointing at the outline: draw here", order=45,
          script="(scenery)", end=False)

    # the five corners of the outline the stroke must pass, in design pixels
    ox, oy = sx - w / 2, sy - h / 2
    for name, (x, y) in (("pos_waist_left", (wl, top)), ("pos_waist_right", (wr, top)), ("pos_hem_left", (hl, hem)),
                         ("pos_hem_right", (hr, hem)), ("pos_hem_middle", (w / 2, hem + 8))):
        L.point(name, round(ox + x), round(oy + y), "a checkpoint of drawLine's area")
    L.value("area_radius", 45, "how close the stroke must come to each checkpoint (areaRadius)")
    return L
