"""LevelA54: a games room with a slot machine, a piggy bank and a gumball machine, and no coin anywhere in sight but
the one in the coin counter. That coin can be taken out of the counter and put into the slot machine."""
import math

from levelart import Level
from scenery import *

GOLD, GOLD_DARK = "#FFD35C", "#E3A93B"
CABINET = RED
MACHINE_AT = (400, 620)
MACHINE_W, MACHINE_H = 330, 560
COUNTER_AT = (160, 248)
COUNTER_W = 270
COIN_AT = (COUNTER_AT[0] - COUNTER_W // 2 + 44, COUNTER_AT[1])


def room():
    bg = rect(-10, -10, 770, 760, 0, "#E9D7F2", 0)
    # striped wallpaper and bunting
    for x in range(-10, 760, 60):
        bg += rect(x, -10, 30, 760, 0, "#F1E4F7", 0)
    bg += path("M-10 150 Q190 210 375 150 Q560 210 760 150", "none", 4)
    for i, x in enumerate(range(20, 750, 64)):
        y = 150 + 60 * math.sin(math.pi * ((x % 375) / 375)) * 0.5 + 8
        bg += path(f"M{x - 22} {y - 8} L{x + 22} {y - 8} L{x} {y + 30} Z", (YELLOW, TEAL, PINK, GREEN)[i % 4], 4)
    # a poster with stars
    bg += rect(560, 230, 150, 190, 12, WHITE) + star(635, 300, 40, YELLOW) + star(600, 380, 18, PINK, 3) + star(670, 385, 18, TEAL, 3)
    # the floor
    bg += rect(-10, 740, 770, 280, 0, FLOOR)
    bg += "".join(f'<path d="M{x} 742 L{x - 40} 1010" stroke="{INK}" stroke-width="3" opacity="0.25"/>\n' for x in range(60, 800, 110))
    bg += path("M-10 742 L760 742", "none", 5)
    return bg


def counter():
    out = rect(3, 3, COUNTER_W - 6, 84, 30, WHITE)
    out += rect(12, 64, COUNTER_W - 24, 14, 7, INK, 0, 'opacity="0.12"')
    return out + coin_face(44, 45, 28)


def coin_face(cx, cy, r):
    out = circle(cx, cy, r, GOLD) + circle(cx, cy, r * 0.68, GOLD_DARK, 3, 'fill-opacity="0.45"')
    out += star(cx, cy, r * 0.42, GOLD, 3)
    out += path(f"M{cx - r * 0.55} {cy - r * 0.55} Q{cx - r * 0.2} {cy - r * 0.85} {cx + r * 0.2} {cy - r * 0.8}", "none", 3, f'opacity="0.9" stroke="{WHITE}"').replace(f'stroke="{INK}" ', "")
    return out


def symbol(kind, cx, cy):
    if kind == "cherry":
        return (path(f"M{cx - 12} {cy + 6} Q{cx - 4} {cy - 26} {cx + 12} {cy - 24} M{cx + 12} {cy + 4} Q{cx + 10} {cy - 14} {cx + 12} {cy - 24}", "none", 4) +
                circle(cx - 12, cy + 12, 12, RED, 4) + circle(cx + 12, cy + 10, 12, RED, 4) + ellipse(cx + 16, cy - 24, 10, 5, GREEN, 3))
    if kind == "bell":
        return path(f"M{cx - 22} {cy + 16} Q{cx - 18} {cy - 26} {cx} {cy - 26} Q{cx + 18} {cy - 26} {cx + 22} {cy + 16} Z", YELLOW, 4) + circle(cx, cy + 20, 6, ORANGE, 3)
    if kind == "lemon":
        return ellipse(cx, cy, 24, 18, YELLOW, 4) + circle(cx + 24, cy, 4, YELLOW, 3)
    if kind == "seven":
        return path(f"M{cx - 18} {cy - 24} L{cx + 20} {cy - 24} L{cx - 2} {cy + 26}", "none", 14).replace(f'stroke="{INK}"', f'stroke="{INK}"') + \
            path(f"M{cx - 18} {cy - 24} L{cx + 20} {cy - 24} L{cx - 2} {cy + 26}", "none", 7).replace(f'stroke="{INK}"', f'stroke="{RED}"')
    raise ValueError(kind)


REELS_X = (37, 107, 177)    # the three reels' middles inside the reel window's picture (214 x 120)


def machine():
    w, h = MACHINE_W, MACHINE_H
    out = rect(30, 60, w - 60, h - 70, 26, CABINET)                                          # cabinet
    out += rect(w - 60, 80, 26, h - 110, 12, darker(CABINET), 0, 'opacity="0.9"')
    out += path(f"M40 70 Q{w / 2} 0 {w - 40} 70 Z", YELLOW)                                  # crown
    out += "".join(circle(x, 56, 8, WHITE, 3) for x in (90, 130, 165, 200, 240))
    out += rect(58, 130, w - 116, 120, 14, WHITE)                                             # reel window
    out += "".join(f'<path d="M{x} 136 L{x} 244" stroke="{INK}" stroke-width="3" opacity="0.35"/>\n' for x in (132, 198))
    # the coin slot with an arrow and a coin pointing into it
    out += rect(110, 300, 110, 70, 14, darker(CABINET, 0.7))
    out += rect(150, 318, 30, 36, 6, INK, 0)
    out += rect(160, 322, 10, 28, 4, "#6E6878", 0)
    # the tray the winnings fall into
    out += rect(70, 450, w - 140, 70, 16, darker(CABINET, 0.7)) + rect(90, 470, w - 180, 36, 12, INK, 0, 'opacity="0.6"')
    out += rect(30, h - 30, w - 60, 24, 10, darker(CABINET, 0.6))
    return out


def reels(kinds):
    return "".join(symbol(k, x, 62) for x, k in zip(REELS_X, kinds))


def spin(phase):
    out = ""
    for x in REELS_X:
        for j in range(3):
            y = 20 + ((j * 34 + phase * 17) % 96)
            out += f'<path d="M{x - 18} {y} L{x + 18} {y}" stroke="{INK}" stroke-width="6" stroke-linecap="round" opacity="0.45"/>\n'
    return out


def coins_pile():
    out = ""
    for i, (x, y) in enumerate(((40, 50), (70, 44), (100, 50), (130, 46), (160, 52), (55, 32), (88, 28), (120, 30), (150, 34), (104, 14))):
        out += ellipse(x, y, 20, 12, GOLD, 3.5) + ellipse(x, y - 2, 12, 6, GOLD_DARK, 0, 'opacity="0.5"')
    return out


def arrow():
    # pointing right, at the coin slot
    return path("M4 20 L32 20 L32 6 L58 30 L32 54 L32 40 L4 40 Z", YELLOW, 4)


def piggy():
    out = ellipse(100, 82, 78, 56, PINK) + ellipse(100, 112, 60, 14, darker(PINK, 0.85), 0, 'opacity="0.6"')
    out += path("M54 40 L60 14 L84 32 Z", PINK, 4) + path("M120 32 L142 14 L146 40 Z", PINK, 4)
    out += ellipse(30, 86, 18, 22, "#F7B6D2", 4) + circle(24, 80, 4, INK, 0) + circle(24, 92, 4, INK, 0)
    out += circle(60, 66, 6, INK, 0) + circle(62, 64, 2, WHITE, 0)
    out += rect(80, 26, 40, 10, 5, INK, 0)                                                   # its slot
    out += rect(60, 122, 20, 20, 6, PINK, 4) + rect(124, 122, 20, 20, 6, PINK, 4)
    out += path("M178 76 Q196 64 188 54 Q178 50 182 64", "none", 4)
    return out


def gumballs():
    out = rect(40, 170, 80, 110, 14, BLUE) + rect(56, 200, 48, 30, 8, darker(BLUE, 0.7)) + rect(74, 206, 12, 18, 4, INK, 0)
    out += rect(60, 246, 40, 20, 8, "#CFE3F1", 4)
    out += circle(80, 96, 74, "#E6F4FB") + circle(80, 96, 74, "none")
    for x, y, c in ((50, 110, RED), (80, 120, YELLOW), (110, 112, GREEN), (64, 84, PURPLE), (96, 86, PINK), (78, 58, ORANGE), (112, 70, TEAL), (46, 70, GREEN)):
        out += circle(x, y, 14, c, 3)
    out += path("M38 60 Q50 36 74 30", "none", 4, f'opacity="0.9" stroke="{WHITE}"').replace(f'stroke="{INK}" ', "")
    out += rect(60, 16, 40, 14, 6, RED, 4)
    return out


def cookie():
    out = circle(40, 40, 34, "#D9A46A") + "".join(circle(x, y, 5, "#6B3E2E", 0) for x, y in ((28, 30), (50, 26), (44, 50), (24, 52), (58, 44)))
    return out


def cap():
    pts = " ".join(f"{30 + (28 if i % 2 else 24) * math.cos(i * math.pi / 12):.1f},{30 + (28 if i % 2 else 24) * math.sin(i * math.pi / 12):.1f}" for i in range(24))
    return f'<polygon points="{pts}" fill="{TEAL}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>\n' + circle(30, 30, 15, WHITE, 3)


def build():
    L = Level("LevelA54", "A games room: a red slot machine with a coin slot, a piggy bank on the floor, a gumball "
              "machine, a cookie and a bottle cap. No coin lies anywhere; the only one is in the coin counter at the "
              "top left (\"1\"). Pressing the counter takes the coin out (the counter reads 0); dropped on the slot "
              "machine it goes in, the reels spin to 7 7 7, coins pour into the tray and the counter counts up to "
              "10000. Dropped into the piggy bank or the gumball machine it is gone, and the level fails; anything "
              "else dropped anywhere goes back.")
    L.put("bg", 750, 1000, room(), 375, 680, "a games room: striped wallpaper, bunting, a star poster, a wooden floor",
          order=0, script="(background)")
    mx, my = MACHINE_AT
    L.put("slotMachine", MACHINE_W, MACHINE_H, machine(), mx, my, "a red slot machine: three reels, a coin slot, a tray",
          "a punch when the coin goes in, then \"54SlotMachineAnimation\": the reels spin and stop on 7 7 7, coins fall "
          "into the tray", order=20, script="slotMachine (Animator, circle hit shape)", hit=190)
    wx, wy = mx - MACHINE_W / 2 + 165, my - MACHINE_H / 2 + 190
    L.put("reels_start", 214, 120, reels(("cherry", "bell", "lemon")), round(wx), round(wy), "the reels at rest: cherry, bell, lemon",
          "hidden while they spin", order=24, script="slotMachine/reels_start", end=False)
    for k in (0, 1):
        L.put(f"reels_spin{k}", 214, 120, spin(k), round(wx), round(wy), "the reels spinning (blurred lines)",
              "shown in turn while \"54SlotMachineAnimation\" spins", order=25, script=f"slotMachine/reels_spin{k}", start=False, end=False)
    L.put("reels_win", 214, 120, reels(("seven", "seven", "seven")), round(wx), round(wy), "the reels stopped on 7 7 7",
          "shown at the end of \"54SlotMachineAnimation\"", order=26, script="slotMachine/reels_win", start=False)
    L.put("coins", 200, 70, coins_pile(), mx, my - MACHINE_H // 2 + 478, "a heap of coins in the tray",
          "shown at the end of \"54SlotMachineAnimation\"", order=27, script="slotMachine/coins", start=False)
    L.put("arrow", 62, 60, arrow(), mx - 92, my - MACHINE_H // 2 + 335, "a yellow arrow pointing at the coin slot",
          "bobs at rest; hidden once the coin is in", order=28, script="slotMachine/arrow", end=False)

    L.put("counter", COUNTER_W, 90, counter(), *COUNTER_AT, "the coin counter: a white panel with a coin and the count "
          "(moneyCountText: \"1\" at the start)", order=60, script="(counter)")
    L.point("moneyCountText", COUNTER_AT[0] + 38, COUNTER_AT[1], "the count's centre (a world-canvas text)")
    L.value("countWidth", 180, "the count's width: room for 10000")
    L.value("countSize", 52, "the count's font size")
    L.put("money", 64, 64, coin_face(32, 32, 28), *COIN_AT, "the coin (dragMoney): the same coin as the counter's",
          "its sprite hidden until pressed; dragged; goes into the slot machine (or is lost in a wrong place)",
          order=130, layer="tools", script="dragMoney (DragObject)", hit=(COUNTER_W, 90, COUNTER_AT[0] - COIN_AT[0], 0), end=False)

    L.put("piggy", 200, 150, piggy(), 150, 1000, "a pink piggy bank with a slot on its back (others[0])",
          "punched when the coin falls in", order=40, script="others (circle hit shape)", hit=80)
    L.put("gumballs", 160, 290, gumballs(), 650, 790, "a gumball machine with a coin slot (others[1])",
          "punched when the coin falls in", order=40, script="others (circle hit shape)", hit=85)
    L.put("cookie", 80, 80, cookie(), 420, 1040, "a round cookie on the floor (dragObjects[0])", "dragged; always goes back",
          order=50, layer="tools", script="dragObjects (DragObject)", hit=42)
    L.put("cap", 60, 60, cap(), 560, 1070, "a bottle cap on the floor (dragObjects[1])", "dragged; always goes back",
          order=50, layer="tools", script="dragObjects (DragObject)", hit=34)
    return L
