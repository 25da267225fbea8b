"""LevelB38: a man on a snowy street cannot find his car. The big heap of snow beside him is it: rub the snow away,
he gets in and drives off."""
import kit
from kit import Part
from levelart import Level
from scenery import *

CAR = (330, 830)          # the car's body centre
CAR_W, CAR_H = 420, 190
WHEELS = ((200, 905), (462, 905))
WHEEL_R = 42
ROAD_Y = 945
HEAP = (330, 782, 500, 250)   # the snow cover: centre and size, its flat bottom above the wheels' middles
MAN_X, MAN_S = 640, 0.8


def street():
    y = lambda design_y: design_y - 180
    bg = sky_gradient("skyB38", "#CFE4F2", "#F2F7FB") + '<rect x="0" y="0" width="750" height="1000" fill="url(#skyB38)"/>\n'
    for x, w, h, colour in ((-20, 240, 300, "#E9B8A0"), (230, 260, 360, "#B8C9E8"), (500, 270, 320, "#CDE3C0")):
        top = y(ROAD_Y - 150) - h
        bg += rect(x, top, w, h, 8, colour)
        bg += path(f"M{x - 12} {top + 6} Q{x + w / 2} {top - 60} {x + w + 12} {top + 6} Q{x + w / 2} {top + 22} {x - 12} {top + 6} Z", SNOW, 4)
        for wx in (x + 30, x + w - 90):
            bg += rect(wx, top + 60, 60, 70, 8, "#FFF3C4", 4) + rect(wx - 4, top + 128, 68, 12, 6, SNOW, 3)
    bg += rect(-10, y(ROAD_Y - 150), 770, 60, 0, SNOW, 4)
    bg += rect(-10, y(ROAD_Y - 90), 770, 90, 0, "#8C8798", 4)
    bg += rect(-10, y(ROAD_Y), 770, 300, 0, SNOW, 4)
    bg += "".join(rect(x, y(ROAD_Y - 50), 60, 10, 5, WHITE, 0, 'opacity="0.8"') for x in range(20, 750, 120))
    bg += "".join(circle(x, yy, r, WHITE, 0, 'opacity="0.9"') for x, yy, r in
                  ((60, 80, 6), (180, 40, 5), (320, 120, 6), (470, 60, 5), (620, 110, 7), (700, 30, 5), (120, 200, 4),
                   (560, 220, 5), (400, 250, 4), (250, 300, 5), (690, 320, 4)))
    # a snowman keeps him company
    sx, sy = 60, y(ROAD_Y + 40)
    bg += circle(sx, sy - 40, 46, WHITE) + circle(sx, sy - 112, 32, WHITE) + circle(sx - 10, sy - 118, 4, INK, 0) + circle(sx + 10, sy - 118, 4, INK, 0)
    bg += path(f"M{sx} {sy - 108} L{sx + 26} {sy - 102} L{sx} {sy - 98} Z", ORANGE, 3)
    return bg


def car_body():
    w, h = CAR_W, CAR_H
    out = path(f"M20 {h - 30} L20 100 Q22 80 50 78 L110 74 L160 18 Q168 8 182 8 L300 8 Q318 8 328 22 L366 78 "
               f"L396 84 Q414 88 414 110 L414 {h - 30} Q414 {h - 12} 396 {h - 12} L38 {h - 12} Q20 {h - 12} 20 {h - 30} Z", RED)
    out += path(f"M176 24 L300 24 Q310 24 316 32 L346 76 L138 76 Z", "#DDF1FA", 4)
    out += path("M238 24 L238 76", "none", 5)
    out += rect(392, 98, 22, 18, 6, YELLOW, 3) + rect(14, 100, 16, 16, 5, ORANGE, 3)
    out += path(f"M120 90 L120 {h - 20} M250 90 L250 {h - 20}", "none", 3, 'opacity="0.45"')
    out += rect(212, 104, 26, 8, 4, WHITE, 3)
    out += path(f"M24 {h - 40} L410 {h - 40}", "none", 3, 'opacity="0.3"')
    return out


def wheel():
    r = WHEEL_R
    out = circle(r + 3, r + 3, r, INK, 0) + circle(r + 3, r + 3, r * 0.55, GREY, 4)
    out += "".join(path(f"M{r + 3} {r + 3} L{r + 3 + r * 0.5 * dx} {r + 3 + r * 0.5 * dy}", "none", 4)
                   for dx, dy in ((1, 0), (-0.5, 0.87), (-0.5, -0.87)))
    return out + circle(r + 3, r + 3, 6, WHITE, 3)


def driver():
    """His head behind the side window."""
    out = ellipse(40, 44, 30, 32, SKIN[1], 4) + path("M12 36 Q14 8 40 8 Q66 8 68 36 Q54 22 40 26 Q26 22 12 36 Z", HAIR[1], 4)
    out += circle(30, 46, 4, INK, 0) + circle(50, 46, 4, INK, 0) + path("M30 60 Q40 68 50 60", "none", 4)
    return out


def thought():
    """A thought bubble: a car and a question mark."""
    out = cloud(95, 70, 0.8, WHITE, 4) + circle(20, 130, 9, WHITE, 4) + circle(8, 150, 5, WHITE, 3)
    out += f'<g transform="translate(40 42) scale(0.18)">{car_body()}</g>\n'
    out += numeral("?", 150, 62, 44, ORANGE, outline=4)
    return out


def build():
    L = Level("LevelB38", "A snowy street. A man stands by a big heap of snow, wondering where his car is; only two "
              "wheels peek out under the heap. The heap is a cover rubbed away with the finger; once most of it is "
              "gone the car is there, he gets in and drives off to the right.")
    L.put("bg", 750, 1000, street(), 375, 680, "snowy street: houses with snowy roofs, a road, a snowman", order=-100,
          script="(background)")
    L.put("vehicle_body", CAR_W, CAR_H, car_body(), *CAR, "the man's red car, seen from the side (under the snow)",
          "drives off to the right in \"38 CHE play Animation\"", order=10, script="carAnimator/vehicle",
          end_at=(CAR[0] + 330, CAR[1]))
    for i, (wx, wy) in enumerate(WHEELS):
        L.put(f"vehicle_wheel{i}", 2 * WHEEL_R + 6, 2 * WHEEL_R + 6, wheel(), wx, wy, f"car wheel {i}: its lower half peeks out under the snow",
              "turns as the car drives off", order=12, script="carAnimator/vehicle", end_at=(wx + 330, wy))
    L.put("vehicle_driver", 80, 80, driver(), CAR[0] + 55, CAR[1] - 50, "the man's head at the wheel, behind the side window",
          "hidden; shown when he has got in", order=11, script="carAnimator/vehicle", start=False,
          end_at=(CAR[0] + 55 + 330, CAR[1] - 50))
    L.group("vehicle")

    man = kit.standard_parts(SKIN[1], HAIR[1], BLUE, "short", legs_colour="#4A4E69", eye_kinds=("open",),
                             mouth_kinds=("o",), dress_kind="top", shoes=BROWN)
    scarf = path("M82 170 Q120 190 158 170 Q166 182 160 196 Q120 212 80 196 Q74 182 82 170 Z", YELLOW)
    scarf += path("M136 192 L148 246 Q140 252 128 250 L120 198 Z", YELLOW, 4)
    man.append(Part("scarf", (72, 164, 96, 92), scarf, 6, "a yellow scarf"))
    hat = path("M62 74 Q58 22 120 18 Q182 22 178 74 Z", RED) + rect(56, 64, 128, 20, 10, WHITE, 4) + circle(120, 16, 13, WHITE, 4)
    man.append(Part("hat", (50, 1, 140, 86), hat, 9, "a red bobble hat"))
    fy = round(ROAD_Y - (407 - kit.FCY) * MAN_S)
    L.point("man_frame", MAN_X, fy, "the man's frame centre (a child of carAnimator)")
    L.character("man", man, MAN_S, MAN_X, fy, "the man (carAnimator/man)", base_order=20, end_hide=tuple(p.name for p in man),
                notes={"leg_left": "walks to the car", "leg_right": "walks to the car"})
    L.put("thought", 200, 160, thought(), MAN_X - 40, fy - 230, "his thought: a car and a question mark",
          "hidden when the car is found", order=60, script="carAnimator/thought", end=False)
    L.point("car", *CAR, "the car's animated root (carAnimator): the car, the man and his thought hang from it")
    L.area("cover", *HEAP, "the snow heap (erasureBaffle): its painted shape and the area rubbed")
    L.value("heap_bumps", 5, "snowballs along the heap's top")
    L.value("brush_radius", 46, "the finger's rubbing radius")
    L.value("walk_in", MAN_X - CAR[0] - 60, "how far the man walks left to the car door")
    L.value("drive_off", 760, "how far the car drives to the right, off the screen")
    return L
