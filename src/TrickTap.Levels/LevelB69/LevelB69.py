"""LevelB69: a girl locked out of her house; the key hangs on a cord round her neck: tap it and it flies to the lock."""
import kit
from levelart import Level
from scenery import *

S, FCX, FCY = 1.0, 190, 816
# The door (design pixels): middle and size.
DX, DY, DW, DH = 480, 780, 250, 460
DOOR = "#5CC46A"
GOLD = "#F6C343"


def door_frame(k):
    """The door in its frame at step k: 0 shut (with its keyhole and knob), 1 half open, 2 wide open."""
    w, h = DW + 40, DH + 24
    out = rect(4, 4, w - 8, h, 12, "#F2F2F7")                                      # the door frame
    inside = rect(20, 20, DW, DH, 6, "#F8D9A0", 4)                                 # warm light inside
    inside += rect(20, DH - 40, DW, 60, 0, "#E3B983", 0) + rect(60, 120, 80, 110, 8, "#E8C48F", 3)
    if k == 0:
        out += rect(20, 20, DW, DH, 6, DOOR)
        out += rect(44, 48, DW - 48, 150, 10, darker(DOOR, 0.88), 4) + rect(44, 230, DW - 48, 200, 10, darker(DOOR, 0.88), 4)
        out += circle(DW - 20, DH / 2 + 30, 12, GOLD, 4)                             # knob
        out += rect(DW - 34, DH / 2 - 40, 28, 46, 8, GOLD, 4) + circle(DW - 20, DH / 2 - 24, 5, INK, 0) + rect(DW - 22, DH / 2 - 22, 4, 14, 2, INK, 0)
        return out
    out += inside
    if k == 1:
        d = f"M20 20 L{20 + DW * 0.55} 50 L{20 + DW * 0.55} {20 + DH - 24} L20 {20 + DH} Z"
        out += path(d, DOOR) + circle(20 + DW * 0.5, DH / 2 + 36, 9, GOLD, 3)
        return out
    out += path(f"M20 20 L52 44 L52 {DH - 2} L20 {20 + DH} Z", DOOR)
    return out


def build():
    L = Level("LevelB69", "A sunny street. A girl stands locked out in front of her house's green door, worried; a little "
              "gold key hangs on a red cord round her neck. Tapping the key (press and release on it) makes it shake, rise "
              "and fly into the door's keyhole; the door swings open frame by frame and she walks in happily, fading "
              "into the warm hallway.")
    bg = sky_gradient("skyB69", "#9FD8F0", CREAM) + '<rect x="0" y="0" width="750" height="1000" fill="url(#skyB69)"/>\n'
    bg += cloud(120, 70, 0.6, WHITE, 4)
    # the house front
    bg += path("M150 190 L480 20 L810 190 Z", RED) + rect(180, 180, 600, 660, 0, "#F7E3C8")
    bg += "".join(f'<path d="M180 {y} L780 {y}" stroke="{darker("#F7E3C8", 0.93)}" stroke-width="4"/>\n' for y in range(230, 840, 50))
    bg += rect(220, 240, 120, 110, 10, "#CDEBF7") + path("M280 240 L280 350 M220 295 L340 295", "none", 5) + rect(210, 344, 140, 16, 6, BROWN, 4)
    bg += rect(640, 240, 120, 110, 10, "#CDEBF7") + path("M700 240 L700 350 M640 295 L760 295", "none", 5) + rect(630, 344, 140, 16, 6, BROWN, 4)
    bg += rect(-10, 830, 770, 190, 0, PAVE, 0) + f'<path d="M-10 830 L760 830" stroke="{INK}" stroke-width="5"/>\n'
    bg += rect(330, 828, 300, 24, 6, "#B8B2C2")                                                       # the doorstep
    bg += "".join(f'<path d="M{x} 870 L{x - 30} 1010" stroke="{INK}" stroke-width="3" opacity="0.2"/>\n' for x in range(80, 800, 140))
    bg += path("M650 760 L690 760 L684 830 L656 830 Z", "#E07A5F") + "".join(flower(x, y, c, r=10) for x, y, c in ((660, 740, PINK), (684, 726, YELLOW), (670, 712, RED)))
    L.put("bg", 750, 1000, bg, 375, 680, "the front of a house on a sunny street: red roof, two windows, a doorstep, a flower pot",
          order=0, script="(background)")
    for k in range(3):
        L.put(f"door{k}", DW + 40, DH + 24, door_frame(k), DX, DY - 10,
              ("the green front door, shut, with a gold keyhole and knob" if k == 0 else
               "the door half open, warm light inside" if k == 1 else "the door wide open onto the warm hallway") + f" (door frame {k})",
              "frames shown in turn by the door routine", order=10, script=f"doorFrames[{k}]", start=k == 0, end=k == 2)
    # the keyhole, in the frame's box at (DW - 20, DH / 2 - 24)
    left, top = DX - (DW + 40) // 2, DY - 10 - (DH + 24) // 2
    L.point("lockTran", left + DW - 20, top + DH // 2 - 24, "the keyhole the key flies to (lockTran)")

    girl = kit.standard_parts(SKIN[3], HAIR[1], PURPLE, "long", eye_kinds=("open", "happy"), mouth_kinds=("frown", "open"), shoes=YELLOW)
    cord = path("M104 178 L120 236 L136 178", "none", 4).replace(INK, RED)
    girl.append(kit.Part("cord", (100, 174, 40, 66), cord, 6, "a red cord round her neck, down to her chest"))
    girl.append(kit.Part("brows", (84, 84, 72, 20), path("M88 96 Q98 88 108 92", "none", 4) + path("M132 92 Q142 88 152 96", "none", 4), 9, "worried brows"))
    L.character("girl", girl, S, FCX, FCY, "the girl (her animator)", base_order=30, hide=("eyes_happy", "mouth_open"),
                end_hide=("eyes_open", "mouth_frown"), end_show=("eyes_happy", "mouth_open"), end_shift=(DX - FCX - 40, 0),
                notes={"eyes_happy": "\"69Animation2kaiMen\": swapped in", "mouth_open": "\"69Animation2kaiMen\": swapped in",
                       "leg_left": "\"69Animation2kaiMen\": walks", "leg_right": "\"69Animation2kaiMen\": walks"})
    L.point("girl_frame", FCX, FCY, "the girl's frame centre")
    L.point("girlMoveTargetTran", DX - 40, FCY, "where she walks to: the open doorway (girlMoveTargetTran)")
    for e in L.entries:
        if e.file.startswith("girl_"):
            e.end = False
    key = circle(20, 16, 13, GOLD, 5) + circle(20, 16, 5, "#F7E3C8", 3)
    key += rect(16, 26, 9, 44, 3, GOLD, 4) + rect(22, 52, 12, 7, 2, GOLD, 3) + rect(22, 62, 12, 7, 2, GOLD, 3)
    kx, ky = FCX, round(FCY + (236 - kit.FCY) * S) + 30
    L.put("key", 44, 76, key, kx, ky, "a little gold key hanging on her cord (keyTran, clickObject)",
          "tapped: shakes, rises a unit, flies to the keyhole and goes", order=60, script="keyTran (clickObject)", hit=46,
          end=False)
    return L
