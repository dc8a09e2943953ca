"""Starfall Hill's items at the winter stalls, on the frozen pond, round the log seats and in the snow meadow: the
sweet potato cart, the soup pot, the mittens, the snow globe, the skates, the curling stone, the hockey goal, the
ice swan, the gramophone, the bonfire, the guitar, the snowman, the shovel, the sled and the snow hut. Each function
draws one item into an SVG of its own size, centred, lit from the upper left; the names are the items' names."""

import math

from stage_svg import smooth, shade, f
from stage_004_palette import *


def _glow(s, cx, cy, r, colour, a=0.55):
    s.circle(cx, cy, r, s.radial([(0, colour, a), (1, colour, 0)]), stroke=False)


def _wheel(s, x, y, r):
    s.circle(x, y, r, WOOD_LIGHT, stroke=shade(WOOD, 0.6), sw=4)
    for a in range(0, 180, 45):
        rad = math.radians(a)
        s.line([(x - math.cos(rad) * r, y - math.sin(rad) * r), (x + math.cos(rad) * r, y + math.sin(rad) * r)],
               shade(WOOD, 0.5), sw=3)
    s.circle(x, y, 5, IRON, stroke=False)


def sweet_potato_cart(s, w, h):
    # A wooden cart with a round stone oven on it, a smoking chimney, and two sweet potatoes on its shelf.
    for x, y, r in ((150, 26, 13), (164, 12, 10), (178, 4, 6)):
        s.circle(x, y + 6, r, "#E4E6F0", stroke="#A8ADC2", sw=2)
    s.rect(140, 26, 18, 40, IRON, rx=3)
    s.rect(16, 96, w - 40, 34, WOOD, rx=5)
    for x in range(30, w - 30, 30):
        s.line([(x, 98), (x, 128)], shade(WOOD, 0.25), sw=2.5)
    s.path("M40 98 Q40 46 100 46 Q160 46 160 98 Z", "#8E96B0")
    s.path("M72 98 Q72 70 100 70 Q128 70 128 98 Z", "#3A2A2E", stroke="#2A1E22")
    _glow(s, 100, 90, 30, "#FF9A4A", 0.7)
    s.path("M82 98 q8 -20 18 -6 q10 -16 18 6 Z", "#F58A3A", stroke=False, shade_k=0)
    for x in (170, 194):
        s.ellipse(x, 90, 14, 8, "#B0486A", stroke="#6E2A44", rot=-10)
    s.line([(w - 24, 100), (w - 4, 80)], WOOD, sw=7)
    _wheel(s, 52, h - 24, 22)
    _wheel(s, w - 70, h - 24, 22)


def soup_pot(s, w, h):
    for x, y in ((36, 20), (60, 10), (84, 20)):
        s.path("M%s %s q-10 -8 0 -14 q10 -6 0 -14" % (f(x), f(y + 30)), None, stroke="#E4E6F0", sw=5)
    s.rect(10, 86, w - 20, 20, IRON, rx=4)
    _glow(s, w / 2, 92, 24, "#FF9A4A", 0.6)
    s.rect(16, 40, w - 32, 50, RED, rx=12)
    s.rect(10, 36, w - 20, 12, shade(RED, 0.25), rx=5)
    s.ellipse(w / 2, 40, (w - 24) / 2, 7, "#F2C06A", stroke=shade(RED, 0.4), sw=2.5)
    for side in (-1, 1):
        s.path("M%s 56 q%s 0 %s 14" % (f(w / 2 + side * (w / 2 - 16)), f(side * 10), f(0)), None,
               stroke=shade(RED, 0.45), sw=4)
    s.highlight("M24 52 h8 v28 h-8 Z", 0.4)
    s.line([(w - 30, 8), (w - 44, 42)], WOOD, sw=5)


def mitten_stall(s, w, h):
    # A string across the stall's front hung with plump mittens of many colours, each with its thumb and white cuff.
    s.path("M4 10 Q%s 22 %s 10" % (f(w / 2), f(w - 4)), None, stroke="#5E4A3A", sw=3)
    colours = (RED, TEAL, GOLD, VIOLET, "#F27AB0")
    n = len(colours)
    for i, c in enumerate(colours):
        t = (i + 0.5) / n
        x = 4 + (w - 8) * t
        y = 10 + 12 * math.sin(math.pi * t)
        side = -1 if i % 2 == 0 else 1
        s.ellipse(x + side * 11, y + 32, 6, 9, c, rot=side * 30)
        s.path(smooth([(x - 11, y + 14), (x - 14, y + 36), (x - 8, y + 56), (x + 8, y + 56), (x + 14, y + 36),
                       (x + 11, y + 14)]), c)
        s.rect(x - 12, y + 4, 24, 12, "#FFFFFF", rx=4, stroke=shade(c, 0.4), sw=2)
        s.line([(x - 6, y + 36), (x + 6, y + 36)], "#FFFFFF", sw=2.5)
        s.rect(x - 2, y - 3, 4, 10, WOOD_LIGHT, stroke=False)


def snow_globe(s, w, h):
    cx = w / 2
    s.path("M10 %s L%s %s L%s %s L%s %s Z" % (f(h - 4), f(w - 10), f(h - 4), f(w - 16), f(h - 20), f(16), f(h - 20)),
           VIOLET)
    s.rect(18, h - 16, w - 36, 4, GOLD, stroke=False, shade_k=0)
    s.circle(cx, 34, 30, "#DDEEFA", stroke="#6E8ABA", sw=3)
    s.ellipse(cx, 52, 24, 8, SNOW, stroke=False, shade_k=0)
    s.rect(cx - 9, 34, 18, 14, RED, stroke=shade(RED, 0.5), sw=2)
    s.poly([(cx - 12, 35), (cx, 24), (cx + 12, 35)], "#5E6680", sw=2)
    s.rect(cx - 3, 40, 6, 8, GLOW, stroke=False, shade_k=0)
    for x, y in ((cx - 16, 20), (cx + 14, 16), (cx + 18, 34), (cx - 20, 38), (cx + 2, 12)):
        s.circle(x, y, 2.2, "#FFFFFF", stroke=False, shade_k=0)
    s.highlight("M%s 18 q8 -10 18 -8 q-12 4 -14 14 Z" % f(cx - 22), 0.8)


def ice_skates(s, w, h):
    # Two white boots tied together by their red laces, hanging one behind the other, silver blades under them.
    s.path("M%s 3 Q18 8 16 24 M%s 3 Q40 10 40 30" % (f(w / 2), f(w / 2)), None, stroke=RED, sw=2.5)
    for x0, dy, fill in ((2, 0, "#F2F4FA"), (22, 8, "#FFFFFF")):
        s.path("M%s %s L%s %s L%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z" % (
            f(x0 + 8), f(22 + dy), f(x0 + 22), f(22 + dy), f(x0 + 23), f(44 + dy), f(x0 + 34), f(46 + dy),
            f(x0 + 35), f(54 + dy), f(x0 + 33), f(58 + dy), f(x0 + 6), f(58 + dy), f(x0 + 6), f(40 + dy)),
            fill, stroke="#6E7A98")
        for y in (28, 35, 42):
            s.line([(x0 + 10, y + dy), (x0 + 20, y + 4 + dy)], RED, sw=2)
        s.line([(x0 + 12, 58 + dy), (x0 + 12, 64 + dy)], "#8A92AA", sw=3)
        s.line([(x0 + 28, 58 + dy), (x0 + 28, 64 + dy)], "#8A92AA", sw=3)
        s.path("M%s %s L%s %s Q%s %s %s %s" % (f(x0 + 2), f(65 + dy), f(x0 + 34), f(65 + dy), f(x0 + 40), f(65 + dy),
                                              f(x0 + 38), f(59 + dy)), None, stroke="#5E6680", sw=3.5)
        s.line([(x0 + 4, 64 + dy), (x0 + 32, 64 + dy)], "#E6ECF6", sw=1.5)


def curling_stone(s, w, h):
    cx = w / 2
    s.ellipse(cx, h - 12, 32, 10, "#4E5670", stroke="#2A2F4A")
    s.path("M%s %s L%s %s A32 12 0 0 1 %s %s L%s %s A32 12 0 0 1 %s %s Z" % (
        f(cx - 32), f(h - 22), f(cx - 32), f(h - 12), f(cx + 32), f(h - 12), f(cx + 32), f(h - 22), f(cx - 32),
        f(h - 22)), "#8E96B0", stroke="#2A2F4A")
    s.ellipse(cx, h - 22, 32, 10, "#A9B0C6", stroke="#5E6680", sw=2.5)
    s.path("M%s %s L%s %s Q%s %s %s %s" % (f(cx - 10), f(h - 24), f(cx - 10), f(h - 36), f(cx - 10), f(h - 44),
                                          f(cx + 16), f(h - 42)), None, stroke=shade(RED, 0.45), sw=9)
    s.path("M%s %s L%s %s Q%s %s %s %s" % (f(cx - 10), f(h - 24), f(cx - 10), f(h - 36), f(cx - 10), f(h - 44),
                                          f(cx + 16), f(h - 42)), None, stroke=RED, sw=5)


def hockey_goal(s, w, h):
    # A red frame with a white net behind it, a black puck before it.
    s.path("M14 %s L14 14 L%s 14 L%s %s" % (f(h - 16), f(w - 14), f(w - 14), f(h - 16)), None, stroke=shade(RED, 0.5),
           sw=10)
    s.path("M24 20 L%s 20 L%s %s L24 %s Z" % (f(w - 24), f(w - 30), f(h - 24), f(h - 24)), "#F4F6FB", stroke="#B9C2DA",
           sw=2, opacity=0.85)
    for x in range(30, w - 24, 14):
        s.line([(x, 20), (x, h - 24)], "#B9C2DA", sw=1.6)
    for y in range(28, h - 24, 12):
        s.line([(24, y), (w - 26, y)], "#B9C2DA", sw=1.6)
    s.path("M14 %s L14 14 L%s 14 L%s %s" % (f(h - 16), f(w - 14), f(w - 14), f(h - 16)), None, stroke=RED, sw=6)
    s.ellipse(w / 2 + 24, h - 8, 12, 5, "#2A2F4A", stroke=False, shade_k=0)


def ice_sculpture(s, w, h):
    # An ice swan with its wings raised and its neck in an S, on a block of snow.
    s.rect(16, h - 44, w - 32, 40, "#F4F7FC", rx=6, stroke="#9AA6C2")
    s.rect(16, h - 16, w - 32, 12, "#DCE4F2", rx=4, stroke=False, shade_k=0)
    ice = s.linear([(0, "#F2FBFF"), (0.5, "#BDE5F4"), (1, "#86C6E0")], 0, 0, 1, 1)
    line = "#4E8CB0"
    # The raised wing behind, a fan of feathers.
    s.path(smooth([(70, h - 74), (84, 60), (108, 28), (130, 18), (134, 60), (124, 100), (104, h - 60)]), ice,
           stroke=line)
    for k in range(3):
        s.path("M%s %s Q%s %s %s %s" % (f(84 + k * 12), f(h - 70), f(104 + k * 8), f(70 - k * 8), f(122 + k * 4),
                                       f(30 + k * 20)), None, stroke="#FFFFFF", sw=2.5, opacity=0.8)
    # The body, the near wing over it, and the neck rising from its front.
    s.ellipse(72, h - 62, 48, 22, ice, stroke=line)
    s.path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (f(60), f(h - 64), f(92), f(h - 110), f(128), f(h - 92), f(104),
                                                   f(h - 58), f(60), f(h - 58)), ice, stroke=line)
    s.path("M36 %s C14 %s 20 74 40 58 C56 46 58 26 44 18 C34 12 24 18 26 28" % (f(h - 66), f(h - 90)), None,
           stroke=line, sw=17)
    s.path("M36 %s C14 %s 20 74 40 58 C56 46 58 26 44 18 C34 12 24 18 26 28" % (f(h - 66), f(h - 90)), None,
           stroke="#CDEBF6", sw=11)
    s.poly([(24, 24), (12, 32), (26, 32)], "#9FD0E6", stroke=line, sw=2.5)
    s.circle(34, 22, 2.5, "#2E5A7E", stroke=False, shade_k=0)
    s.path("M44 58 q-14 -8 -8 -24", None, stroke="#FFFFFF", sw=3, opacity=0.8)


def gramophone(s, w, h):
    s.rect(14, h - 36, 60, 30, WOOD, rx=4)
    s.rect(10, h - 40, 68, 8, WOOD_LIGHT, rx=3)
    s.circle(32, h - 18, 5, GOLD, stroke=False, shade_k=0)
    s.line([(56, h - 40), (58, 52)], BRASS, sw=6)
    # The big brass horn opening to the upper right.
    s.path("M54 58 Q50 40 62 30 Q78 6 %s 6 Q%s 40 %s 56 Q80 56 62 62 Z" % (f(w - 6), f(w - 2), f(w - 24)),
           s.linear([(0, shade(BRASS, 0.2)), (0.6, GOLD), (1, "#FFE48A")], 0, 1, 1, 0), stroke=shade(BRASS, 0.5))
    s.ellipse(w - 16, 30, 10, 26, shade(BRASS, 0.35), stroke=shade(BRASS, 0.55), rot=30)
    for i, x in enumerate((28, 40)):
        s.path("M%s %s q-4 -6 0 -10 l2 -8" % (f(x), f(h - 52 - i * 8)), None, stroke=VIOLET, sw=3)
        s.circle(x - 2, h - 50 - i * 8, 3.5, VIOLET, stroke=False, shade_k=0)


def bonfire(s, w, h):
    cx = w / 2
    _glow(s, cx, h - 60, 60, "#FF9A4A", 0.55)
    for a in (-30, 30, -10, 12):
        with s.group("rotate(%s %s %s)" % (f(a), f(cx), f(h - 22))):
            s.rect(cx - 46, h - 30, 92, 16, WOOD, rx=8)
            s.ellipse(cx + 44, h - 22, 5, 8, WOOD_LIGHT, stroke=shade(WOOD, 0.5), sw=2)
    s.path(smooth([(cx - 34, h - 30), (cx - 42, h - 76), (cx - 18, h - 108), (cx - 8, h - 80), (cx + 4, 8),
                   (cx + 24, h - 96), (cx + 40, h - 70), (cx + 32, h - 28), (cx, h - 22)]), "#F5823A", stroke="#C2481E")
    s.path(smooth([(cx - 18, h - 32), (cx - 22, h - 62), (cx - 4, h - 86), (cx + 4, h - 56), (cx + 20, h - 72),
                   (cx + 20, h - 34), (cx, h - 28)]), GOLD, stroke=False, shade_k=0)
    s.path("M%s %s q-6 -18 4 -30 q6 14 6 30 Z" % (f(cx - 4), f(h - 34)), "#FFF1B8", stroke=False, shade_k=0)
    for x, y in ((cx - 30, 30), (cx + 30, 20), (cx + 10, 14)):
        s.circle(x, y, 2.5, GOLD, stroke=False, shade_k=0)


def guitar(s, w, h):
    cx = w / 2
    s.rect(cx - 5, 8, 10, 70, "#6E4A30", rx=3)
    s.rect(cx - 8, 2, 16, 18, "#4A3020", rx=4)
    for y in (6, 12, 18):
        s.circle(cx - 9, y, 2, GOLD, stroke=False, shade_k=0)
        s.circle(cx + 9, y, 2, GOLD, stroke=False, shade_k=0)
    s.path(smooth([(cx, 66), (cx + 18, 70), (cx + 20, 88), (cx + 14, 98), (cx + 27, 116), (cx + 20, h - 4),
                   (cx, h - 2), (cx - 20, h - 4), (cx - 27, 116), (cx - 14, 98), (cx - 20, 88), (cx - 18, 70)]),
           "#E09A4A", stroke="#8A4A1E")
    s.circle(cx, 104, 8, "#4A3020", stroke=False, shade_k=0)
    s.rect(cx - 10, 120, 20, 5, "#4A3020", rx=2, stroke=False)
    for dx in (-3, -1, 1, 3):
        s.line([(cx + dx, 10), (cx + dx, 122)], "#F6E7C8", sw=0.8)


def snowman(s, w, h):
    cx = w / 2
    for y, r in ((h - 44, 42), (h - 112, 32), (h - 166, 25)):
        s.circle(cx, y, r, s.linear([(0, "#FFFFFF"), (0.6, SNOW), (1, SNOW_SHADE)], 0, 0, 1, 1), stroke="#8E9CC4")
    # A red bucket hat, a teal scarf, coal eyes and buttons, a carrot nose and twig arms.
    s.path("M%s %s L%s %s L%s %s L%s %s Z" % (f(cx - 18), f(h - 186), f(cx - 14), f(h - 214), f(cx + 14), f(h - 214),
                                              f(cx + 18), f(h - 186)), RED)
    s.rect(cx - 28, h - 190, 56, 8, shade(RED, 0.2), rx=4)
    s.rect(cx - 28, h - 146, 56, 14, TEAL, rx=6)
    s.path("M%s %s l8 36 l12 -2 l-6 -34 Z" % (f(cx + 10), f(h - 138)), TEAL)
    for dx in (-9, 9):
        s.circle(cx + dx, h - 172, 3.5, OUTLINE, stroke=False, shade_k=0)
    s.poly([(cx, h - 164), (cx + 24, h - 158), (cx, h - 156)], "#F07A2A", sw=2)
    for y in (h - 118, h - 100, h - 60):
        s.circle(cx, y, 4, OUTLINE, stroke=False, shade_k=0)
    s.line([(cx - 28, h - 118), (cx - 66, h - 142), (cx - 72, h - 156)], "#6E4A30", sw=4)
    s.line([(cx + 28, h - 118), (cx + 66, h - 136), (cx + 72, h - 150)], "#6E4A30", sw=4)


def snow_shovel(s, w, h):
    cx = w / 2
    s.rect(cx - 4, 14, 8, 90, WOOD, stroke=shade(WOOD, 0.5))
    s.rect(cx - 16, 6, 32, 12, IRON, rx=6)
    s.path("M%s %s L%s %s L%s %s Q%s %s %s %s Z" % (f(cx - 30), f(100), f(cx + 30), f(100), f(cx + 32), f(h - 10),
                                                    f(cx), f(h - 2), f(cx - 32), f(h - 10)), RED)
    s.line([(cx - 20, 112), (cx + 20, 112)], shade(RED, 0.3), sw=3)
    s.highlight("M%s 106 h8 v40 h-8 Z" % f(cx - 22), 0.45)


def sled(s, w, h):
    # A wooden sled with curled runners, three slats and a red pull rope.
    s.path("M10 %s L%s %s Q%s %s %s %s Q%s %s %s %s" % (f(h - 10), f(w - 30), f(h - 10), f(w - 8), f(h - 10),
                                                      f(w - 10), f(h - 34), f(w - 12), f(h - 44), f(w - 24), f(h - 40)),
           None, stroke="#8A4A1E", sw=6)
    for x in (40, 100):
        s.line([(x, h - 12), (x + 4, h - 32)], "#8A4A1E", sw=5)
    for i in range(3):
        s.rect(20 + i * 46, h - 46, 44, 16, WOOD_LIGHT if i % 2 else WOOD, rx=4, stroke=shade(WOOD, 0.5))
    s.path("M%s %s Q%s 4 %s 10 Q%s 20 4 %s" % (f(w - 22), f(h - 40), f(w - 40), f(w - 80), f(w - 120), f(h - 40)), None,
           stroke=RED, sw=4)


def kamakura(s, w, h):
    cx = w / 2
    # A dome of packed snow, blocks drawn in, a warm round doorway with lamplight inside.
    s.path("M8 %s Q10 10 %s 10 Q%s 10 %s %s Z" % (f(h - 8), f(cx), f(w - 10), f(w - 8), f(h - 8)),
           s.linear([(0, "#FFFFFF"), (0.55, SNOW), (1, SNOW_SHADE)], 0, 0, 1, 1), stroke="#8E9CC4")
    for y, k in ((60, 0.62), (100, 0.86), (140, 0.97)):
        s.path("M%s %s Q%s %s %s %s" % (f(cx - (cx - 10) * k), f(y), f(cx), f(y + 10), f(cx + (cx - 10) * k), f(y)),
               None, stroke=SNOW_SHADE, sw=2.5)
    _glow(s, cx + 10, h - 50, 70, LAMP, 0.5)
    s.path("M%s %s L%s %s A40 44 0 0 1 %s %s L%s %s Z" % (f(cx - 30), f(h - 8), f(cx - 30), f(h - 60), f(cx + 50),
                                                         f(h - 60), f(cx + 50), f(h - 8)), "#FFC46A", stroke="#A8743A")
    s.path("M%s %s L%s %s A30 30 0 0 1 %s %s L%s %s Z" % (f(cx - 18), f(h - 8), f(cx - 18), f(h - 50), f(cx + 38),
                                                         f(h - 50), f(cx + 38), f(h - 8)), LAMP, stroke=False, shade_k=0)
    s.rect(cx - 10, h - 36, 40, 8, RED, rx=3, stroke=shade(RED, 0.5), sw=2)
    s.highlight("M30 %s Q30 50 %s 26 Q60 50 50 %s Z" % (f(h - 40), f(cx - 30), f(h - 40)), 0.5)
