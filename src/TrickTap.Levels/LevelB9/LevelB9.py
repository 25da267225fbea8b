"""LevelB9: a crane's hook has carried off a girl's skirt (a superhero suit underneath); lower the hook and it
comes back on, raise it and the skirt is gone."""
import kit
from kit import Part
from levelart import Level
from scenery import *

HERO = "#3E7BD6"        # the superhero suit
CAPE = RED
SKIRT = PURPLE
STEEL = "#F5B82E"       # the crane's yellow

GIRL_S, GIRL_X = 0.95, 420
GIRL_Y = round(1080 - 197 * GIRL_S)
STEP = 168              # one step of the hook (intervalHeight)
SKIRT_W, SKIRT_H = 156, 108
GROUND = 1086


def girl_parts():
    parts = kit.standard_parts(SKIN[1], HAIR[1], PINK, "long", legs_colour=HERO, eye_kinds=("happy", "surprised"),
                               mouth_kinds=("frown", "smile", "o"), dress_kind="top", shoes=None)
    parts = with_sad_eyes(parts)
    # an open pink cardigan over the suit: the star on her chest shows what she is
    torso = path("M86 190 Q120 178 154 190 L162 262 Q120 272 78 262 Z", HERO) + star(120, 226, 20, YELLOW, 4)
    torso += path("M86 190 Q98 184 104 186 L100 266 Q88 266 78 262 Z", PINK, 4)
    torso += path("M154 190 Q142 184 136 186 L140 266 Q152 266 162 262 Z", PINK, 4)
    for p in parts:
        if p.name == "body":
            p.body, p.shows = torso, "the superhero suit's top with a gold star, under an open pink cardigan"
    cape = path("M86 196 Q120 186 154 196 L176 352 Q120 368 64 352 Z", CAPE) + \
        path("M72 340 Q120 354 168 340", "none", 3, 'opacity="0.35"')
    parts.append(Part("cape", (58, 182, 124, 190), cape, 0, "a red superhero cape, hanging behind her"))
    hips = path("M84 254 L156 254 L158 314 L124 316 L120 296 L116 316 L82 314 Z", HERO)
    hips += rect(82, 252, 76, 16, 6, YELLOW, 4) + star(120, 260, 11, RED, 3)
    parts.append(Part("suit", (76, 246, 88, 76), hips, 2, "the superhero suit's shorts with a gold belt and a star buckle"))
    boot = lambda x: path(f"M{x} 352 h24 v40 h12 a8 8 0 0 1 8 8 v6 h-46 v-46 z", RED, 4) + \
        rect(x - 3, 350, 30, 10, 4, YELLOW, 3)
    parts.append(Part("boots", (78, 344, 92, 66), boot(90) + boot(124), 2, "red superhero boots"))
    return parts


def skirt_body():
    """A long flared skirt with polka dots and a waistband, in its own box."""
    w, h = SKIRT_W, SKIRT_H
    out = path(f"M{w * 0.24} 14 L{w * 0.76} 14 L{w - 4} {h - 10} Q{w / 2} {h + 2} 4 {h - 10} Z", SKIRT)
    out += "".join(circle(x, y, 6, WHITE, 0, 'opacity="0.85"') for x, y in ((52, 44), (96, 40), (40, 80), (78, 72), (116, 78), (66, 96), (108, 100)))
    out += path(f"M{w * 0.12} {h - 22} Q{w / 2} {h - 8} {w * 0.88} {h - 22}", "none", 3, 'opacity="0.35"')
    out += rect(w * 0.22, 6, w * 0.56, 16, 6, darker(SKIRT, 0.8), 4)
    return out


def hook_body(w, h):
    """The rope from high above and the crane's hook at its bottom; the hook's curve ends at the bottom middle."""
    cx = w / 2
    out = f'<path d="M{cx} 0 L{cx} {h - 76}" stroke="{INK}" stroke-width="12" stroke-linecap="round"/>\n'
    out += f'<path d="M{cx} 0 L{cx} {h - 76}" stroke="#8A7F94" stroke-width="5"/>\n'
    out += rect(cx - 18, h - 86, 36, 26, 8, GREY, 4)
    out += path(f"M{cx} {h - 60} L{cx} {h - 34} Q{cx} {h - 6} {cx + 18} {h - 10} Q{cx + 34} {h - 16} {cx + 28} {h - 34}",
                "none", 0).replace('stroke-width="0"', 'stroke-width="14"')
    out += line2(f"M{cx} {h - 60} L{cx} {h - 34} Q{cx} {h - 6} {cx + 18} {h - 10} Q{cx + 34} {h - 16} {cx + 28} {h - 34}", 8, GREY, 4)
    return out


def background():
    bg = sky_gradient("skyB9", "#9FD8F0", CREAM) + '<rect x="0" y="0" width="750" height="1000" fill="url(#skyB9)"/>\n'
    bg += cloud(140, 200, 0.7, WHITE, 4) + cloud(560, 330, 0.5, WHITE, 4, 0.9)
    # a building going up behind: a grey frame of floors
    bg += rect(40, 380, 250, 520, 6, "#D7D1DE", 4)
    for y in range(430, 900, 90):
        bg += f'<path d="M40 {y} L290 {y}" stroke="{INK}" stroke-width="4" opacity="0.5"/>\n'
    for x in (100, 170, 230):
        bg += f'<path d="M{x} 380 L{x} 900" stroke="{INK}" stroke-width="4" opacity="0.35"/>\n'
    # the crane's tower on the right
    tx = 640
    bg += rect(tx - 26, 40, 52, 870, 4, STEEL, 4)
    for y in range(60, 900, 52):
        bg += f'<path d="M{tx - 24} {y} L{tx + 24} {y + 52} M{tx + 24} {y} L{tx - 24} {y + 52}" stroke="{INK}" stroke-width="3" opacity="0.55"/>\n'
    g = GROUND - 180
    bg += rect(-10, g - 10, 770, 1020 - g, 0, "#D9B48F", 4)
    bg += "".join(ellipse(x, g + 40, rx, 8, darker("#D9B48F", 0.88), 0) for x, rx in ((120, 50), (560, 70)))
    # a striped barrier and two cones
    bg += rect(470, g - 60, 240, 22, 6, WHITE) + "".join(rect(x, g - 60, 24, 22, 0, RED, 0) for x in (490, 538, 586, 634, 682))
    bg += rect(470, g - 60, 240, 22, 6, "none") + rect(484, g - 40, 12, 40, 4, GREY, 3) + rect(684, g - 40, 12, 40, 4, GREY, 3)
    for x in (300, 720):
        bg += path(f"M{x - 20} {g} L{x} {g - 56} L{x + 20} {g} Z", ORANGE, 4) + rect(x - 9, g - 34, 18, 8, 2, WHITE, 0)
    return bg


def jib():
    """The crane's arm across the top with the trolley the rope hangs from (in front of the rope)."""
    out = rect(2.5, 16, 745, 40, 6, STEEL)
    out += "".join(f'<path d="M{x} 18 L{x + 30} 54 M{x + 30} 18 L{x} 54" stroke="{INK}" stroke-width="3" opacity="0.55"/>\n'
                   for x in range(10, 740, 30))
    out += rect(GIRL_X - 40, 44, 80, 36, 8, "#8A7F94") + circle(GIRL_X - 20, 48, 8, GREY, 3) + circle(GIRL_X + 20, 48, 8, GREY, 3)
    return out


def remote():
    """The crane's control box (the buttons sit on it as their own objects)."""
    out = rect(6, 20, 178, 250, 22, YELLOW) + rect(6, 250, 178, 20, 10, darker(YELLOW, 0.8), 4)
    out += path("M120 20 L120 4 Q120 0 124 0 L136 0", "none", 5) + circle(150, 4, 6, RED, 3)
    out += rect(60, 130, 70, 14, 7, darker(YELLOW, 0.75), 0)
    return out


def arrow_button(up):
    w, h = 130, 98
    face = BLUE if up else GREEN
    out = answer_card(w, h, face)
    cx, cy = w / 2, 42
    d = (f"M{cx} {cy - 26} L{cx + 30} {cy + 6} L{cx + 12} {cy + 6} L{cx + 12} {cy + 26} L{cx - 12} {cy + 26} "
         f"L{cx - 12} {cy + 6} L{cx - 30} {cy + 6} Z")
    if not up:
        d = (f"M{cx} {cy + 26} L{cx + 30} {cy - 6} L{cx + 12} {cy - 6} L{cx + 12} {cy - 26} L{cx - 12} {cy - 26} "
             f"L{cx - 12} {cy - 6} L{cx - 30} {cy - 6} Z")
    return out + path(d, WHITE, 4)


def build():
    L = Level("LevelB9", "A building site. The crane's hook has caught a girl's long skirt and carried it up: it "
              "dangles just above her head, and she stands there in what she wears beneath, a whole superhero suit "
              "(blue, a star belt, a red cape and red boots), her secret out. The crane's control box has an up and "
              "a down button. Two steps down bring the skirt back onto her (the hook goes, the skirt is worn again); "
              "three steps up and the hook carries the skirt away for good.")
    L.put("bg", 750, 1000, background(), 375, 680, "a building site: sky, a building going up, the crane's yellow "
          "tower, a barrier and cones on sandy ground", order=0, script="(background)")

    waist = GIRL_Y + (258 - 210) * GIRL_S
    worn_y = round(waist + SKIRT_H / 2 - 6)
    start_y = worn_y - 2 * STEP
    L.character("girl", girl_parts(), GIRL_S, GIRL_X, GIRL_Y, "girl (Animator)", base_order=10,
                hide=("eyes_happy", "eyes_surprised", "mouth_smile", "mouth_o"),
                end_hide=("eyes_sad", "mouth_frown"), end_show=("eyes_happy", "mouth_smile"),
                notes={"eyes_sad": "worried at the start", "eyes_happy": "\"level9_girl_Save\": swap in",
                       "mouth_smile": "\"level9_girl_Save\": swap in", "eyes_surprised": "\"level9_girl_Break\": swap in",
                       "mouth_o": "\"level9_girl_Break\": swap in"})
    L.point("girl_frame", GIRL_X, GIRL_Y, "the girl's frame centre")
    L.put("realSkirt", SKIRT_W, SKIRT_H, skirt_body(), GIRL_X, worn_y, "the skirt worn at her waist (realSkirt)",
          "shown when she is saved", order=18, script="realSkirt", start=False)

    skirt = skirt_body() + rect(SKIRT_W / 2 - 10, 0, 20, 24, 8, "none", 4)       # a loop on the waistband, on the hook
    L.put("skirt", SKIRT_W, SKIRT_H, skirt, GIRL_X, start_y, "the skirt hanging from the hook by a loop of its waistband "
          "(skirts[0], under skirtRoot)", "moves a step (0.5 s) with every press", order=60, script="skirtRoot/skirt",
          end=False)
    hook_w, hook_h = 80, 1000
    hook_tip = start_y - SKIRT_H / 2 + 12
    hook_y = round(hook_tip - hook_h / 2 + 14)
    L.put("hook", hook_w, hook_h, hook_body(hook_w, hook_h), GIRL_X + 14, hook_y, "the crane's hook on its rope, "
          "holding the skirt (hook)", "moves a step with a press, within two steps of its start", order=62,
          script="hook", end=False)
    L.point("maxPoint", GIRL_X + 14, hook_y - 2 * STEP, "the hook's highest place: two steps above its start (maxPoint)")
    L.put("jib", 750, 84, jib(), 375, 222, "the crane's arm across the top and the trolley the rope hangs from",
          order=70, script="(scenery)")

    L.put("remote", 190, 272, remote(), 128, 990, "the crane's yellow control box", order=80, script="(scenery)")
    for name, up, y in (("clickUpBtn", True, 930), ("clickDownBtn", False, 1040)):
        L.put(name, 130, 98, arrow_button(up), 128, y, f"the {'up' if up else 'down'} button: a big white arrow",
              "tap: the hook and the skirt go a step " + ("up" if up else "down") + "; a little shake on the tap", order=81, script=f"{name} (ClickObject)",
              hit=(140, 104))
    return L
