"""LevelTest6: a curtain across a window; a swipe to the left slides it open on a sunny garden; no outcome."""
from levelart import Level
from scenery import *

WIN_X, WIN_Y, WIN_W, WIN_H = 375, 620, 520, 560


def build():
    L = Level("LevelTest6", "A room with a window covered by a striped curtain (view). A swipe to the left across the "
              "window (slider) slides the curtain along its rail to the left (Tager) and the sunny garden outside shows. "
              "A second swipe does nothing: the level has no outcome.")
    bg = rect(-10, -10, 770, 1020, 0, WALL, 0) + rect(-10, 860, 770, 150, 0, FLOOR, 0)
    bg += f'<path d="M-10 860 L760 860" stroke="{INK}" stroke-width="5"/>\n'
    x0, y0 = WIN_X - WIN_W / 2, WIN_Y - 180 - WIN_H / 2
    garden = (f'<rect x="{x0}" y="{y0}" width="{WIN_W}" height="{WIN_H}" fill="{SKY}"/>\n' + circle(x0 + 400, y0 + 110, 50, YELLOW) +
              cloud(x0 + 150, y0 + 120, 0.7, WHITE, 4) +
              path(f"M{x0} {y0 + 380} Q{x0 + 200} {y0 + 320} {x0 + WIN_W} {y0 + 390} L{x0 + WIN_W} {y0 + WIN_H} L{x0} {y0 + WIN_H} Z", GRASS, 0) +
              tree(x0 + 120, y0 + 400, 0.8) + "".join(flower(x0 + x, y0 + 500, c) for x, c in ((250, RED), (330, WHITE), (420, PURPLE))))
    bg += garden + rect(x0 - 20, y0 - 20, WIN_W + 40, WIN_H + 40, 14, "none", 20).replace(f'stroke="{INK}" stroke-width="20"', f'stroke="{WHITE}" stroke-width="20"')
    bg += rect(x0 - 30, y0 - 30, WIN_W + 60, WIN_H + 60, 16, "none", 5) + rect(x0 - 10, y0 - 10, WIN_W + 20, WIN_H + 20, 8, "none", 5)
    bg += rect(WIN_X - 6, y0, 12, WIN_H, 0, WHITE, 4) + rect(x0, WIN_Y - 180 - 6, WIN_W, 12, 0, WHITE, 4)
    bg += rect(x0 - 60, y0 + WIN_H + 20, WIN_W + 120, 30, 8, WHITE)
    bg += rect(40, y0 - 80, 670, 18, 9, BROWN) + circle(40, y0 - 71, 16, BROWN) + circle(710, y0 - 71, 16, BROWN)
    L.put("bg", 750, 1000, bg, 375, 680, "a room wall with a window on a sunny garden, a curtain rail above it",
          order=0, script="(background)")
    cw, ch = WIN_W + 60, WIN_H + 110
    curtain = ""
    for i in range(8):
        x = i * cw / 8
        curtain += rect(x + 2, 30, cw / 8 - 4, ch - 40, 10, RED if i % 2 == 0 else "#F28C93", 4)
    curtain += "".join(circle(x, 24, 12, YELLOW, 4) for x in range(30, int(cw), 70))
    curtain += rect(cw - 70, ch / 2 - 50, 40, 100, 20, YELLOW)
    L.put("view", cw, ch, curtain, WIN_X, 578, "a striped red curtain with rings on the rail and a yellow pull (view)",
          "tweens its world x to Tager's in 0.5 s after the swipe", order=10, script="view", end_at=(-210, 578))
    L.point("Tager", -210, 578, "where the curtain slides to: off to the left, bunched at the wall")
    L.area("slider", WIN_X, WIN_Y, WIN_W, WIN_H, "swipe area over the window (SliderObject, to the left)")
    arrow = (path("M100 30 L30 30", "none", 14).replace(f'stroke-width="14"', 'stroke-width="14"') +
             path("M52 8 L26 30 L52 52", "none", 14))
    arrow = (f'<path d="M104 32 L34 32" fill="none" stroke="{INK}" stroke-width="22" stroke-linecap="round"/>\n'
             f'<path d="M58 10 L30 32 L58 54" fill="none" stroke="{INK}" stroke-width="22" stroke-linecap="round" stroke-linejoin="round"/>\n'
             f'<path d="M104 32 L34 32" fill="none" stroke="{WHITE}" stroke-width="12" stroke-linecap="round"/>\n'
             f'<path d="M58 10 L30 32 L58 54" fill="none" stroke="{WHITE}" stroke-width="12" stroke-linecap="round" stroke-linejoin="round"/>\n')
    L.put("arrow", 130, 64, arrow, 375, 980, "a white arrow pointing left under the window: swipe this way", order=20,
          script="(scenery)", end=False)
    return L
