"""Level56: a playroom with three toys to drag; any drag sends the toy car off to its garage and home again."""
from levelart import Level
from scenery import *


def build():
    L = Level("Level56", "A playroom floor with a road mat: a toy car at home on the left, a toy garage on the right, a "
              "beach ball and a stack of blocks. Each of the three toys can be dragged; while any of them is dragged "
              "the car drives to the garage and back home. Nothing is won or lost here.")
    bg = rect(-10, -10, 770, 1020, 0, WALL, 0) + rect(-10, 420, 770, 600, 0, FLOOR, 5)
    bg += rect(60, 560, 630, 170, 24, "#8E8699") + "".join(rect(x, 640, 50, 10, 5, WHITE, 0) for x in range(110, 660, 90))
    bg += rect(520, 470, 190, 180, 10, YELLOW) + path("M500 480 L615 400 L730 480 Z", RED) + rect(560, 540, 110, 110, 6, darker(YELLOW, 0.7), 4)
    bg += rect(70, 480, 120, 90, 8, "#DDF1FA") + path("M60 490 L130 430 L200 490 Z", BLUE) + rect(110, 520, 40, 50, 4, BROWN, 4)
    bg += rect(260, 100, 230, 170, 10, SKY) + rect(370, 100, 10, 170, 2, WHITE, 3) + cloud(330, 170, 0.35, WHITE, 3)
    L.put("bg", 750, 1000, bg, 375, 680, "a playroom: a road mat on the floor, a little house on the left and a yellow "
          "garage on the right", order=0, script="(background)")
    car = (path("M10 60 L20 30 Q26 16 44 16 L104 16 Q118 16 126 30 L146 52 Q156 56 156 68 L156 76 L10 76 Z", RED) +
           rect(46, 22, 28, 24, 4, "#DDF1FA", 3) + rect(82, 22, 28, 24, 4, "#DDF1FA", 3) +
           circle(44, 80, 15, INK, 0) + circle(44, 80, 6, GREY, 0) + circle(122, 80, 15, INK, 0) + circle(122, 80, 6, GREY, 0))
    L.put("game1", 166, 100, car, 190, 800, "a red toy car (game1)", "drives to position2 and back while anything is dragged",
          order=10, layer="tools", script="game1 (DragObject)", hit=(170, 100))
    L.point("position1", 190, 800, "the car's home, on the mat's left end")
    L.point("position2", 600, 800, "in front of the garage")
    ball = circle(60, 60, 54, WHITE) + path("M60 6 Q110 60 60 114 Q86 60 60 6 Z", RED, 4) + path("M60 6 Q10 60 60 114 Q34 60 60 6 Z", BLUE, 4) + circle(60, 60, 54, "none", 5)
    L.put("game2", 120, 120, ball, 230, 1010, "a beach ball (game2)", "dragged", order=10, layer="tools",
          script="game2 (DragObject)", hit=56)
    blocks = rect(4, 70, 70, 66, 8, GREEN) + rect(78, 70, 70, 66, 8, BLUE) + rect(40, 4, 70, 66, 8, YELLOW)
    L.put("game3", 152, 140, blocks, 530, 1000, "a stack of toy blocks (game3)", "dragged", order=10, layer="tools",
          script="game3 (DragObject)", hit=(150, 140))
    return L
