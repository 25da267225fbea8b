"""Level62: at a dance, the boy and the girl are brought together, and the puppy goes to his friend."""
import kit
from levelart import Level
from scenery import *

MEET = (375, 700)        # where the boy and the girl meet (position)
PUP_GOAL = (520, 1010)   # the puppy's place beside his friend (position3)
PUP_HOME = (110, 1030)   # the puppy's home (position2)
FRIEND = (640, 1012)     # the friend puppy on her cushion (tag Canvas)
TWO_SCALE = 0.34         # the couple picture's final scale


def puppy(fur, ear, bow=None, flip=False):
    p = ellipse(70, 78, 46, 30, fur)                                                  # body
    p += path("M112 70 Q132 52 128 40", "none", 6)                                    # tail
    p += ellipse(44, 100, 10, 8, fur, 4) + ellipse(96, 100, 10, 8, fur, 4)            # paws
    p += circle(48, 46, 32, fur)                                                      # head
    p += path("M20 30 Q8 54 22 70 Q34 56 30 30 Z", ear, 4) + path("M76 30 Q88 54 74 70 Q62 56 66 30 Z", ear, 4)
    p += circle(38, 44, 5, INK, 0) + circle(58, 44, 5, INK, 0) + circle(39, 42, 1.8, WHITE, 0) + circle(59, 42, 1.8, WHITE, 0)
    p += ellipse(48, 56, 7, 5, INK, 0) + path("M42 62 Q48 68 54 62", "none", 3)
    p += ellipse(30, 56, 6, 4, CHEEK, 0, 'opacity="0.7"') + ellipse(66, 56, 6, 4, CHEEK, 0, 'opacity="0.7"')
    if bow:
        p += path("M48 16 L34 6 L34 26 Z", bow, 3) + path("M48 16 L62 6 L62 26 Z", bow, 3) + circle(48, 16, 5, bow, 3)
    return f'<g transform="translate(140 0) scale(-1 1)">{p}</g>' if flip else p


def build():
    L = Level("Level62", "A party with a dance floor. A boy (man, tag Respawn) and a girl (women, tag Finish) stand "
              "apart; a brown puppy (One, tag Player) sits on the left, and a white puppy with a bow (tag Canvas) on "
              "a cushion. The boy brought to the girl: they glide together and become the dancing couple (Two). The "
              "puppy brought to the boy or the girl runs home; brought to his friend, he sits beside her. Both pairs win.")
    bg = rect(0, 0, 750, 1000, 0, "#E9DDF5", 0)
    bg += "".join(path(f"M{x} 30 L{x + 30} 80 L{x + 60} 30 Z", c, 3) for x, c in zip(range(0, 750, 75), [RED, YELLOW, BLUE, GREEN, PURPLE] * 3))
    bg += path("M0 30 Q375 70 750 30", "none", 4)
    bg += f'<path d="M375 0 L375 120" stroke="{INK}" stroke-width="4"/>\n' + circle(375, 160, 42, GREY) + "".join(
        rect(353 + 16 * (i % 3), 132 + 16 * (i // 3), 12, 12, 2, WHITE, 2) for i in range(9))
    bg += "".join(sparkle(x, y, 12, WHITE) for x, y in ((300, 120), (460, 200), (250, 230)))
    floor = ""
    for row in range(4):
        for col in range(8):
            c = PURPLE if (row + col) % 2 == 0 else "#C9B8EA"
            floor += rect(col * 94, 640 + row * 90, 94, 90, 0, c, 0)
    bg += floor + f'<path d="M0 640 L750 640" stroke="{INK}" stroke-width="5"/>\n'
    bg += rect(250, 380, 120, 160, 12, "#FFF6E9") + circle(310, 440, 30, PINK, 4) + rect(280, 500, 60, 10, 4, BROWN, 3)
    bg += rect(420, 400, 110, 240, 14, INK, 0) + circle(475, 470, 36, GREY, 5) + circle(475, 470, 12, INK, 3) + circle(475, 580, 24, GREY, 5)
    bg += "".join(path(f"M{x} {y} L{x} {y - 34} L{x + 20} {y - 40} L{x + 20} {y - 6}", "none", 5) + ellipse(x - 6, y, 8, 6, INK, 0) + ellipse(x + 14, y - 6, 8, 6, INK, 0)
                  for x, y in ((560, 360), (640, 300)))
    L.put("bg", 750, 1000, bg, 375, 680, "a party room: bunting, a disco ball, a loudspeaker with music notes, a "
          "purple chequered dance floor", order=0, script="(background)")
    cushion = ellipse(90, 40, 86, 30, PINK) + ellipse(90, 32, 60, 14, "#F9C6DE", 0)
    L.put("cushion", 180, 80, cushion, FRIEND[0] - 60, FRIEND[1] + 46, "a pink cushion for the puppies", order=2,
          script="(decoration)")

    boy = kit.standard_parts(SKIN[1], HAIR[0], BLUE, "short", eye_kinds=("open",), mouth_kinds=("smile",),
                             dress_kind="tunic", legs_colour="#5E5A6A", shoes=INK)
    s = 0.75
    by = round(900 - 197 * s)
    L.character("man", boy, s, 130, by, "boy (man, tag Respawn)", base_order=20, layer="tools", end_hide={p.name for p in boy})
    L.point("man_frame", 130, by, "the boy's frame centre (man)")
    girl = kit.standard_parts(SKIN[0], HAIR[2], RED, "long", eye_kinds=("open",), mouth_kinds=("smile",), shoes=RED)
    L.character("women", girl, s, 620, by, "girl (women, tag Finish)", base_order=50, layer="tools", end_hide={p.name for p in girl})
    L.point("women_frame", 620, by, "the girl's frame centre (women)")
    L.area("figure_hit", 0, 0, round(150 * s), round(390 * s), "the boy's and the girl's hit boxes, around the frame centre")

    L.put("puppy", 140, 116, puppy("#C98B5A", "#8A5A3A"), *PUP_HOME, "the brown puppy (One, tag Player)",
          "dragged; to the boy or the girl: runs home (position2); to his friend: goes to position3 and stays",
          order=80, script="One (DragObject)", layer="tools", hit=(130, 110), end_at=PUP_GOAL)
    L.put("friend", 140, 116, puppy(WHITE, "#E3D7CF", bow=PINK, flip=True), *FRIEND,
          "the white puppy with a pink bow on her cushion (tag Canvas)", "stays", order=70, script="Canvas target",
          hit=(120, 100))
    L.point("position", *MEET, "where the boy and the girl meet")
    L.point("position2", *PUP_HOME, "the puppy's home")
    L.point("position3", *PUP_GOAL, "the puppy's place beside his friend; also where the party puff shows")

    # the dancing couple, drawn at its final size; it grows from nothing to scale 0.34 at the meeting point
    two = ""
    two += f'<g transform="translate(34 40) scale(0.85) rotate(-6 120 210)">' + figure(
        kit.standard_parts(SKIN[1], HAIR[0], BLUE, "short", eye_kinds=("happy",), mouth_kinds=("open",),
                           dress_kind="tunic", legs_colour="#5E5A6A", shoes=INK),
        1.0, {"leg_left", "leg_right", "shoe_left", "shoe_right", "arm_left", "body", "neck", "hair_back", "head",
              "hair_front", "eyes_happy", "cheeks", "mouth_open"}) + "</g>"
    two += f'<g transform="translate(162 40) scale(0.85) rotate(6 120 210)">' + figure(
        kit.standard_parts(SKIN[0], HAIR[2], RED, "long", eye_kinds=("happy",), mouth_kinds=("open",), shoes=RED),
        1.0, {"leg_left", "leg_right", "shoe_left", "shoe_right", "arm_right", "body", "neck", "hair_back", "head",
              "hair_front", "eyes_happy", "cheeks", "mouth_open"}) + "</g>"
    two += line2("M172 236 Q200 204 228 236", 12, SKIN[1], 5)                     # their joined hands
    two += heart(200, 36, 24) + heart(100, 20, 14, PINK) + heart(300, 24, 14, PINK)
    L.put("two", 400, 420, two, MEET[0], MEET[1] - 10, "the boy and the girl dancing hand in hand, hearts above (Two)",
          "hidden at the start; grows from scale 0.01 to 0.34 (its picture is drawn for that size) 0.5 s after they meet",
          order=60, script="Two", start=False)
    L.value("two_scale", TWO_SCALE, "the couple picture's final scale (a plain number, not pixels)")
    return L
