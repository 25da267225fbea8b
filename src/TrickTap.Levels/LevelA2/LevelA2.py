"""LevelA2: three grannies at a bus stop, one of them the wolf in a granny costume; the magic glass sees through it."""
import kit
from kit import Part
from levelart import Level
from scenery import *
from shared.lens import put_glass

GREY_HAIR = "#E4E0EA"
FUR = "#8F8A9E"
FUR_LIGHT = "#D6D2DE"


def glasses():
    return (circle(98, 112, 15, "none", 4) + circle(142, 112, 15, "none", 4) + path("M113 112 Q120 106 127 112", "none", 4))


def bonnet(colour, trim):
    """A frilly bonnet over the hair and ears, tied with a bow under the chin."""
    b = path("M40 120 Q30 24 120 18 Q210 24 200 120 Q186 96 178 70 Q150 50 120 50 Q90 50 62 70 Q54 96 40 120 Z", colour)
    b += path("M62 72 Q120 40 178 72", "none", 4, 'opacity="0.4"')
    b += "".join(circle(x, y, 7, trim, 3) for x, y in ((48, 112), (46, 92), (52, 70), (66, 50), (86, 36), (108, 28), (132, 28),
                                                          (154, 36), (174, 50), (188, 70), (194, 92), (192, 112)))
    b += path("M52 120 Q80 170 112 176 M188 120 Q160 170 128 176", "none", 4)
    b += path("M120 176 L98 164 L100 190 Z", trim, 3) + path("M120 176 L142 164 L140 190 Z", trim, 3) + circle(120, 177, 6, trim, 3)
    return b


def shawl(colour, fringe):
    """A knitted shawl over the shoulders, coming to a point at the front."""
    s = path("M58 196 Q120 172 182 196 Q196 230 180 262 Q150 280 120 300 Q90 280 60 262 Q44 230 58 196 Z", colour)
    s += "".join(f'<path d="M{x} {y} l{-2 if x < 120 else 2} 14" stroke="{fringe}" stroke-width="4" stroke-linecap="round"/>\n'
                 for x, y in ((66, 266), (80, 276), (94, 286), (108, 296), (132, 296), (146, 286), (160, 276), (174, 266)))
    s += path("M72 216 Q120 236 168 216 M80 244 Q120 262 160 244", "none", 3, 'opacity="0.35"')
    return s


def granny_parts(skin, dress, hair=GREY_HAIR):
    parts = kit.standard_parts(skin, hair, dress, "short", legs_colour="#F4EFE6", eye_kinds=("open",), mouth_kinds=("smile",),
                               shoes=BROWN)
    parts.append(Part("glasses", (80, 95, 80, 34), glasses(), 10, "round glasses"))
    bun = circle(120, 26, 22, hair)
    parts.append(Part("bun", (95, 1, 50, 50), bun, 0, "grey hair bun"))
    return parts


def wolf_parts():
    """The wolf beneath the costume, in the kit's frame: fur, pointy ears, a snout, a bushy tail, furry paws."""
    p = []
    tail = path("M148 282 Q184 292 180 346 Q176 384 152 380 Q164 336 148 282 Z", FUR) + path("M166 320 Q172 336 168 352", "none", 3, 'opacity="0.4"')
    p.append(Part("tail", (142, 276, 46, 110), tail, 0, "a bushy grey tail"))
    legs = rect(90, 296, 26, 92, 12, FUR) + rect(124, 296, 26, 92, 12, FUR)
    legs += path("M78 404 Q80 384 104 384 Q122 384 120 404 Z", FUR) + path("M120 404 Q118 384 138 384 Q162 384 164 404 Z", FUR)
    legs += "".join(path(f"M{x} 404 L{x} 396", "none", 3) for x in (90, 100, 110, 130, 140, 150))
    p.append(Part("legs", (74, 292, 94, 116), legs, 1, "furry grey legs and big paws"))
    arms = kit.limb("M72 205 Q50 250 60 292", FUR, 16) + kit.limb("M168 205 Q190 250 180 292", FUR, 16)
    arms += circle(60, 296, 12, FUR, 4) + circle(180, 296, 12, FUR, 4)
    p.append(Part("arms", (36, 193, 168, 120), arms, 3, "furry grey arms with paws"))
    body = path("M82 190 Q120 176 158 190 L170 312 Q120 326 70 312 Z", FUR) + ellipse(120, 258, 30, 44, FUR_LIGHT, 0)
    p.append(Part("body", (64, 175, 112, 152), body, 4, "grey furry body, light belly"))
    head = path("M62 64 L58 22 L100 44 Z", FUR) + path("M178 64 L182 22 L140 44 Z", FUR)
    head += path("M66 54 L64 34 L88 46 Z", PINK, 0) + path("M174 54 L176 34 L152 46 Z", PINK, 0)
    head += ellipse(120, 100, 64, 60, FUR)
    head += path("M82 118 Q84 170 120 176 Q156 170 158 118 Q140 104 120 104 Q100 104 82 118 Z", FUR_LIGHT, 4)
    head += ellipse(120, 118, 14, 10, INK, 0) + circle(116, 115, 3, WHITE, 0)
    head += path("M96 146 Q120 162 144 146", "none", 4) + path("M104 150 L108 160 L112 152 M128 152 L132 160 L136 150", WHITE, 2.5)
    head += path("M86 82 Q98 72 110 80 M154 82 Q142 72 130 80", "none", 5)
    head += circle(100, 94, 8, WHITE, 3) + circle(140, 94, 8, WHITE, 3) + circle(101, 95, 4, INK, 0) + circle(139, 95, 4, INK, 0)
    p.append(Part("head", (50, 16, 140, 164), head, 7, "wolf's head: pointy ears, a snout, a toothy grin"))
    return p


def costume_parts():
    """The granny costume over the wolf: a granny mask, a bonnet, a shawl and a long dress."""
    p = []
    dress = path("M80 190 Q120 176 160 190 L186 384 Q120 398 54 384 Z", "#F49AC1")
    dress += "".join(flower(x, y, WHITE, YELLOW, 6) for x, y in ((90, 240), (146, 226), (118, 300), (80, 340), (160, 330), (120, 370)))
    p.append(Part("dress", (48, 174, 144, 230), dress, 20, "a long pink flowery dress down to the ankles"))
    mask = ellipse(120, 106, 58, 62, SKIN[0]) + ellipse(84, 134, 10, 6, CHEEK, 0, 'opacity="0.7"') + ellipse(156, 134, 10, 6, CHEEK, 0, 'opacity="0.7"')
    mask += kit.eyes("open") + kit.mouth("smile") + glasses()
    mask += "".join(circle(x, y, 12, GREY_HAIR, 4) for x, y in ((70, 70), (88, 54), (108, 46), (132, 46), (152, 54), (170, 70)))
    p.append(Part("mask", (52, 30, 136, 146), mask, 22, "a granny face mask with glasses and grey curls"))
    p.append(Part("shawl", (40, 168, 160, 146), shawl(PURPLE, "#E4D8FA"), 23, "a purple knitted shawl"))
    p.append(Part("bonnet", (34, 12, 172, 184), bonnet(WHITE, PINK), 24, "a big white bonnet with pink frills"))
    return p


def build():
    L = Level("LevelA2", "Three grannies wait at a bus stop. One of them is the big bad wolf in a granny costume: "
              "furry grey paws peek out at the hem and the sleeves. A magic glass lies on the pavement; dragged "
              "(from anywhere), it shows what is under the clothes: cardigans and hair under the real grannies' "
              "bonnets and shawls, fur and a snout under the wolf's. Resting it on the wolf's face for a second finds "
              "him: the glass fades and every garment fades away.")
    bg = sky_gradient("skyA2", "#BFE6F5", "#FFF1DC") + '<rect x="0" y="0" width="750" height="1000" fill="url(#skyA2)"/>\n'
    bg += cloud(150, 100, 0.8, WHITE, 4) + cloud(600, 160, 0.6, WHITE, 4)
    bg += "".join(house(x, 160, h, c, r, 560) for x, h, c, r in ((-30, 260, "#F7D9B8", RED), (170, 320, "#DDEAF5", BLUE),
                                                                  (370, 280, "#FBE3E8", PURPLE), (570, 340, "#E8F4D9", GREEN)))
    bg += rect(-5, 556, 760, 260, 0, PAVE, 5) + rect(-5, 810, 760, 200, 0, ASPHALT, 5)
    bg += "".join(rect(x, 900, 90, 14, 7, WHITE, 0) for x in range(30, 760, 180))
    bg += rect(684, 300, 12, 420, 4, GREY, 4) + circle(690, 290, 38, RED) + rect(664, 280, 52, 20, 6, WHITE, 3)
    bg += rect(30, 640, 300, 18, 8, BROWN) + rect(30, 600, 300, 16, 8, BROWN) + rect(50, 656, 14, 60, 4, BROWN, 4) + rect(296, 656, 14, 60, 4, BROWN, 4)
    L.put("bg", 750, 1000, bg, 375, 680, "a street with houses, a pavement, a bench and a red bus stop sign; the road below",
          order=0, script="(background)")

    s = 0.8
    figures = (("gran1", granny_parts(SKIN[0], TEAL), 150, 690), ("gran2", granny_parts(SKIN[1], "#E3B04B"), 610, 694))
    for prefix, parts, fcx, fcy in figures:
        L.character(prefix, parts, s, fcx, fcy, f"{prefix} (a real granny)", base_order=10)
    costume = {"gran1": (shawl(RED, "#FFD3D6"), bonnet("#DDEAF5", BLUE)), "gran2": (shawl(GREEN, "#D8F2DC"), bonnet(YELLOW, ORANGE))}

    wfx, wfy = 380, 686
    L.character("wolf", wolf_parts(), s, wfx, wfy, "wolf (under the costume)", base_order=10)
    L.point("wolf_frame", wfx, wfy, "the wolf's frame centre")
    for prefix, parts, fcx, fcy in figures:
        L.point(f"{prefix}_frame", fcx, fcy, f"{prefix}'s frame centre")

    # The garments (clothTran): drawn only outside the glass's mask, faded away at the end.
    L.group("cloth")
    def garment(name, part, fcx, fcy, what):
        w, h = part.size(s)
        ox, oy = part.offset(s)
        L.put(f"cloth_{name}", w, h, part.svg_body(s), round(fcx + ox), round(fcy + oy), what,
              "clothTran: hidden under the glass; fades out when the wolf is found", order=40 + part.order,
              script="clothTran", end=False)
    for part in costume_parts():
        garment(f"wolf_{part.name}", part, wfx, wfy, f"wolf's costume: {part.shows}")
    for prefix, parts, fcx, fcy in figures:
        sh, bo = costume[prefix]
        garment(f"{prefix}_shawl", Part("shawl", (40, 168, 160, 146), sh, 23, "shawl"), fcx, fcy, f"{prefix}: a knitted shawl")
        garment(f"{prefix}_bonnet", Part("bonnet", (34, 12, 172, 184), bo, 24, "bonnet"), fcx, fcy, f"{prefix}: a frilly bonnet")

    L.area("wolf_face", wfx, round(wfy + (110 - 210) * s), 100, 90, "a target: the wolf's face (findMirror.targets)")
    L.area("wolf_ears", wfx, round(wfy + (40 - 210) * s), 120, 40, "a target: the wolf's ears under the bonnet (findMirror.targets)")

    put_glass(L, 482, 962, "the magic glass: a big clear lens in a pink frame with a handle, sparkling",
              "dragged from anywhere (it follows the finger's motion); its circle shows under the clothes")
    return L
