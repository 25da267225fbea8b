"""Level73: the shopping street is dragged past a girl, changing her outfit shop by shop, up to the party hall."""
import math
import random

import kit
from levelart import Level, Entry
from scenery import *


def shop(x, w, colour, sign, awning):
    """A shop front standing on the pavement line (road-local y 380), door in the middle, a big sign on top."""
    top = 90
    out = rect(x - w / 2, top, w, 300, 10, colour)
    out += path(f"M{x - w / 2 - 10} {top + 70} L{x + w / 2 + 10} {top + 70} L{x + w / 2 - 6} {top + 120} "
                f"L{x - w / 2 + 6} {top + 120} Z", awning)
    out += "".join(path(f"M{x - w / 2 + i * w / 6 + 2} {top + 72} L{x - w / 2 + (i + 1) * w / 6} {top + 72} "
                        f"L{x - w / 2 + (i + 1) * w / 6 - 4} {top + 118} L{x - w / 2 + i * w / 6 + 6} {top + 118} Z", WHITE, 3)
                   for i in range(0, 6, 2))
    out += rect(x - 40, top + 150, 80, 150, 8, BROWN) + circle(x + 24, top + 230, 5, YELLOW, 3)
    out += rect(x - w / 2 + 20, top + 150, w / 2 - 80, 110, 8, "#DDF1FA", 4)
    out += rect(x + 60, top + 150, w / 2 - 80, 110, 8, "#DDF1FA", 4)
    # the sign: a big board above the shop, its picture at 1.7 times, readable at a glance
    out += rect(x - 100, top - 86, 200, 124, 24, WHITE) + f'<g transform="translate({x} {top - 24}) scale(1.7)">{sign}</g>'
    return out


ROAD_W, ROAD_H = 1720, 560


def build():
    L = Level("Level73", "A girl in plain old clothes stands on a shopping street. Dragging the street sideways "
              "carries a hair-and-jewellery salon, a dress shop and a shoe shop past her; each changes part of her "
              "outfit. When the party hall at the end of the street reaches her she walks to its door.")
    bg = sky_gradient("sky73") + '<rect x="0" y="0" width="750" height="1000" fill="url(#sky73)"/>\n'
    bg += cloud(160, 120, 0.9, WHITE, 4) + cloud(560, 200, 0.7, WHITE, 4)
    # far city skyline
    for x, w, h in ((20, 90, 260), (120, 70, 200), (200, 110, 300), (330, 80, 230), (430, 120, 280), (570, 90, 210), (670, 90, 300)):
        bg += rect(x, 520 - h, w, h + 20, 6, "#D5CDE3", 4)
    L.put("bg", 750, 1000, bg, 375, 680, "sky with a pale city skyline; the street scrolls over its lower part",
          order=0, script="(background)")

    # The street, left to right: a patch of grass where the road ends (a striped barrier), the party hall, a lamp,
    # the shoe shop, the dress shop, a signpost pointing the way to the party, the salon, and her house. Dragged to
    # the right, it carries the salon, the dress shop and the shoe shop past her in turn; when it stops the end of
    # the road, with the party hall, is on screen to her left.
    road = f'<rect x="110" y="380" width="{ROAD_W - 110}" height="110" fill="#E6DCCB"/>\n'
    road += f'<rect x="0" y="490" width="{ROAD_W}" height="70" fill="#8E8699"/>\n'
    road += "".join(rect(x, 519, 60, 10, 5, WHITE, 0) for x in range(200, ROAD_W, 140))
    road += "".join(f'<path d="M{x} 380 L{x} 490" stroke="{INK}" stroke-width="3" opacity="0.25"/>\n' for x in range(190, ROAD_W, 80))
    road += f'<path d="M110 380 L{ROAD_W} 380 M0 490 L{ROAD_W} 490" stroke="{INK}" stroke-width="5"/>\n'
    # where the road ends: grass, a bush and a red-and-white barrier across the end of the pavement
    road += path("M0 330 Q50 290 112 330 L112 490 L0 490 Z", GRASS, 4) + circle(30, 330, 30, GREEN, 4) + circle(80, 340, 22, GREEN, 4)
    road += rect(118, 330, 14, 160, 5, GREY, 4) + rect(162, 330, 14, 160, 5, GREY, 4)
    road += rect(104, 346, 86, 32, 8, WHITE) + "".join(path(f"M{104 + i * 26} 348 L{120 + i * 26} 348 L{112 + i * 26} 376 L{96 + i * 26} 376 Z", RED, 0) for i in range(1, 4))
    road += rect(104, 346, 86, 32, 8, "none")
    comb = (rect(-40, -12, 80, 16, 5, PURPLE, 4) + "".join(rect(-36 + i * 12, 2, 6, 18, 2, PURPLE, 3) for i in range(7)) +
            path("M-20 -16 L-26 -36 L-12 -26 L0 -42 L12 -26 L26 -36 L20 -16 Z", YELLOW, 3))
    dress_sign = path("M-14 -36 L14 -36 L20 -14 L40 30 L-40 30 L-20 -14 Z", PINK, 4) + rect(-20, -18, 40, 8, 3, PURPLE, 3)
    shoe_sign = path("M-38 10 Q-36 -20 -20 -20 L-10 6 Q10 10 34 14 Q44 18 40 28 L-38 28 Z", BLUE, 4) + rect(-40, 24, 12, 16, 3, BLUE, 3)
    # her house at the start of the street (right end)
    hx = 1580
    road += rect(hx - 130, 150, 260, 232, 8, "#F2D7B0") + path(f"M{hx - 150} 160 L{hx} 50 L{hx + 150} 160 Z", RED)
    road += rect(hx - 30, 262, 60, 120, 8, BROWN) + rect(hx - 110, 200, 60, 60, 6, "#DDF1FA", 4) + rect(hx + 50, 200, 60, 60, 6, "#DDF1FA", 4)
    shops = {"salon": 1320, "dress": 1060, "shoe": 790}
    road += shop(shops["salon"], 236, "#F9D6E4", comb, PURPLE)
    road += shop(shops["dress"], 236, "#FFF1C7", dress_sign, PINK)
    road += shop(shops["shoe"], 236, "#D8EEF9", shoe_sign, BLUE)
    # a signpost between the salon and the dress shop: an arrow to the left with balloons, the party's way
    sp = 1190
    road += rect(sp - 6, 200, 12, 182, 5, GREY, 4)
    road += path(f"M{sp + 50} 170 L{sp - 34} 170 L{sp - 60} 196 L{sp - 34} 222 L{sp + 50} 222 Z", YELLOW, 4)
    road += "".join(ellipse(sp + dx, 196, 9, 11, c, 3) for dx, c in ((-14, RED), (8, BLUE), (30, GREEN)))
    road += rect(560 - 8, 160, 16, 222, 6, GREY) + circle(560, 150, 20, YELLOW)
    # the party hall at the end of the road
    px = 310
    road += rect(px - 170, 70, 340, 312, 12, "#E6DCF7") + path(f"M{px - 190} 80 L{px} 0 L{px + 190} 80 Z", PURPLE)
    road += path(f"M{px - 170} 120 Q{px - 110} 150 {px - 56} 120 Q{px} 150 {px + 56} 120 Q{px + 110} 150 {px + 170} 120", "none", 4)
    road += "".join(path(f"M{px + dx - 12} {126 + (8 if i % 2 else 0)} L{px + dx + 12} {126 + (8 if i % 2 else 0)} L{px + dx} {150 + (8 if i % 2 else 0)} Z", c, 3)
                    for i, (dx, c) in enumerate(((-140, RED), (-84, YELLOW), (-28, GREEN), (28, BLUE), (84, RED), (140, YELLOW))))
    road += path(f"M{px - 60} 382 L{px - 60} 250 Q{px} 200 {px + 60} 250 L{px + 60} 382 Z", "#B8485A")
    for bx, by, c in ((px - 150, 190, RED), (px - 122, 236, YELLOW), (px + 150, 180, BLUE), (px + 124, 236, GREEN)):
        road += f'<path d="M{bx} {by + 34} Q{bx + 6} {by + 80} {px + (-170 if bx < px else 170)} 300" fill="none" stroke="{INK}" stroke-width="3"/>\n'
        road += ellipse(bx, by, 26, 32, c, 4)
    road += star(px, 40, 16, YELLOW, 4)

    # Road (the dragged object) starts at world x -7.78 and is clamped to [-7.78, 1]: 878 px of travel. At the
    # start the picture's left edge is 908 px left of the screen; at the end it is 30 px left of it.
    road_x, road_y = 375 - 778, 860
    left0 = -908
    art_x = left0 + ROAD_W / 2
    L.point("road_start", road_x, road_y, "Road, the dragged street object, at the start (world x -7.78): clamped "
            "to [-7.78, 1], dragged to the right")
    L.put("road", ROAD_W, ROAD_H, road, round(art_x), road_y,
          f"the street, {ROAD_W} px long: where the road ends (grass and a barrier, picture x 0..190), the party hall "
          "(+310), a lamp, the shoe shop (+790), the dress shop (+1060), a signpost with balloons pointing the way, "
          "the salon (comb-and-crown sign, +1320) and her house (+1580); pavement and road",
          "the picture of Road (RoadArt), moves with it", order=1, script="Road (DragObject)",
          end_at=(round(art_x) + 878, road_y))
    L.area("road_box", round(art_x), road_y, ROAD_W, ROAD_H, "Road's hit box: the whole street picture")
    gate_y = road_y + 130
    for tag, shop_name in (("Respawn", "salon"), ("Finish", "dress"), ("Canvas", "shoe")):
        L.area(f"gate_{tag}", left0 + shops[shop_name], gate_y, 60, 200,
               f"trigger on Road, tag \"{tag}\": the {shop_name} shop's door")
    L.point("position1", 470, road_y, "world x 0.95: Road's x at which the party hall stands beside her (dragging ends)")
    hall_end = left0 + 878 + px
    L.point("position2", hall_end, 826, "the party hall's door once the road has stopped: where she walks to")
    L.point("position3", hall_end, 826, "smoke puff (scale 3) at the door")

    girl = kit.standard_parts(SKIN[0], HAIR[0], TEAL, "long", eye_kinds=("open", "happy"), mouth_kinds=("smile", "open"),
                              shoes=None)
    s, fcx, fcy = 1.05, 560, 826
    L.point("girl_frame", fcx, fcy, "the girl's frame centre (Girl1, and Girl2 that walks), in front of her house")
    L.area("feet", fcx, 990, 60, 80, "Girl1's trigger over her legs (tag \"Player\", the TriggerLinstener)")
    L.character("girl", girl, s, fcx, fcy, "girl (Girl1)", base_order=10, hide=("eyes_happy", "mouth_open"),
                end_hide=tuple(p.name for p in girl), notes={"eyes_happy": "swap in when a piece changes"})
    t = lambda body, bx, by: f'<g transform="scale({s}) translate({-bx} {-by})">{body}</g>'
    # old outfit
    scarf = path("M50 96 Q50 24 120 22 Q190 24 190 96 Q160 60 120 58 Q80 60 50 96 Z", "#A08C7A") + \
        path("M58 90 Q40 120 48 150 Q66 130 70 100 Z", "#A08C7A", 4) + path("M90 40 L100 60 M140 36 L136 56", "none", 3)
    L.put("tousha", round(152 * s), round(136 * s), t(scarf, 40, 18), fcx, round(fcy + (86 - 210) * s),
          "old brown headscarf over her hair (TouSha)", "hidden 0.2 s after \"Respawn\" passes her", order=35,
          script="TouSha", end=False)
    pinafore = path("M80 186 Q120 174 160 186 L188 318 Q120 336 52 318 Z", "#9C9488") + rect(100, 236, 40, 34, 6, "#B9B2A6", 3) + \
        path("M66 296 L82 300 M150 304 L168 298", "none", 3)
    L.put("qunzhi", round(142 * s), round(168 * s), t(pinafore, 49, 171), fcx, round(fcy + (255 - 210) * s),
          "old grey patched pinafore over her dress (Qunzhi)", "hidden 0.2 s after \"Finish\" passes her", order=23,
          script="Qunzhi", end=False)
    slippers = path("M78 394 h40 a6 6 0 0 1 6 6 v6 h-50 v-8 z", "#8A7F70", 4) + path("M118 394 h40 a6 6 0 0 1 6 6 v6 h-50 v-8 z", "#8A7F70", 4)
    L.put("shoes_old", round(100 * s), round(20 * s), t(slippers, 71, 390), fcx, round(fcy + (400 - 210) * s),
          "old worn slippers on both feet (Shoes)", "hidden 0.2 s after \"Canvas\" passes her", order=17,
          script="Shoes", end=False)
    # new outfit, Clothes[0..6]
    tiara = path("M76 40 L80 14 L96 28 L120 4 L144 28 L160 14 L164 40 Q120 30 76 40 Z", YELLOW, 4) + circle(120, 24, 6, TEAL, 3)
    clip = flower(172, 62, PINK, YELLOW, 10)
    necklace = path("M100 178 Q120 200 140 178", "none", 4) + "".join(circle(100 + i * 5, 178 + 20 * math.sin(math.pi * i / 8), 4, WHITE, 2) for i in range(9))
    bodice = path("M84 188 Q120 176 156 188 L162 256 Q120 266 78 256 Z", PINK) + path("M100 190 L120 216 L140 190", "none", 3)
    skirt = path("M78 250 Q120 262 162 250 L212 372 Q120 398 28 372 Z", PURPLE) + \
        "".join(sparkle(x, y, 7, WHITE, 2) for x, y in ((80, 330), (130, 300), (170, 350), (110, 364)))
    newshoe = lambda x: path(f"M{x} 392 h34 a8 8 0 0 1 8 8 v4 h-50 v-4 a8 8 0 0 1 8 -8z", "#9FD8F5", 4) + sparkle(x + 26, 396, 5, WHITE, 2)
    pieces = [("clothes0_tiara", tiara, (70, 0, 100, 46), "gold tiara", "Respawn"),
              ("clothes1_flower", clip, (156, 46, 32, 32), "pink flower hair clip", "Respawn"),
              ("clothes2_necklace", necklace, (94, 172, 52, 32), "pearl necklace", "Respawn"),
              ("clothes3_bodice", bodice, (74, 172, 92, 96), "pink party-dress bodice", "Finish"),
              ("clothes4_skirt", skirt, (24, 244, 192, 150), "purple ball-gown skirt with sparkles", "Finish"),
              ("clothes5_shoe_left", newshoe(84), (73, 389, 55, 18), "left party shoe (pale blue, sparkly)", "Canvas"),
              ("clothes6_shoe_right", newshoe(122), (111, 389, 55, 18), "right party shoe", "Canvas")]
    for i, (name, body, (bx, by, bw, bh), what, tag) in enumerate(pieces):
        L.put(name, round(bw * s), round(bh * s), t(body, bx, by), round(fcx + (bx + bw / 2 - 120) * s),
              round(fcy + (by + bh / 2 - 210) * s), f"new outfit: {what} (Clothes[{i}])",
              f"hidden at the start; shown 0.2 s after \"{tag}\" passes her (a pop of scale 1.2 to 1 reads well)",
              order=[35, 35, 26, 24, 23, 17, 17][i], script=f"Clothes[{i}]", start=False, end=False)
    L.entries.append(Entry("(the girl files above, with Clothes[0..6] shown)", None, fcx, fcy,
                           "Girl2: the walking girl in the new outfit, built from the same files as Girl1 (no separate art)",
                           "hidden at the start; shown at position1, walks to position2 over 5 s (linear); swing the legs and arms, bob 6 px",
                           10, "Girl2", start=False, end=False))
    # final picture: dressed girl waving, with confetti
    fin = ""
    dressed = {p.name for p in girl} - {"eyes_open", "mouth_smile", "arm_right"}
    fin += figure(girl, 1.05, dressed, 18, 40)
    fin += f'<g transform="translate(18 40) scale(1.05)">' + skirt + bodice + necklace + tiara + clip + newshoe(84) + newshoe(122) + '</g>'
    fin += f'<g transform="translate(18 40) scale(1.05)">' + kit.limb("M170 205 Q200 170 206 130", SKIN[0]) + '</g>'
    fin += "".join(rect(x, y, 16, 9, 3, c, 2, f'transform="rotate({r} {x} {y})"') for x, y, c, r in
                   ((30, 60, RED, 20), (260, 40, BLUE, -30), (40, 260, GREEN, 40), (262, 300, YELLOW, 10), (140, 10, PURPLE, -10)))
    fin += sparkle(250, 110, 12, YELLOW, 3) + sparkle(40, 150, 10, YELLOW, 3)
    L.put("party_girl", 290, 500, fin, hall_end, 806,
          "ending picture: the girl in her party outfit, waving, with confetti", "hidden at the start; shown after the "
          "smoke at position3 (Girl_then)", order=160, script="Girl_then", start=False)
    return L
