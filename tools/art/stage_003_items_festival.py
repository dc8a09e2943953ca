"""Acorn Wood's festival items: the stage's lanterns, curtain, drum, harp and accordion, the clearing's arch and
signpost, the well and its bucket, and the four stalls' things. Each function draws one item into an SVG of its own
size, centred, lit from the upper left; the names are the items' names."""

import math

from stage_svg import shade, f
from stage_003_palette import *


def paper_lanterns(s, w, h):
    # A string along the roof edge with round red-and-white lanterns hanging from it.
    s.path("M4 10 Q%s 30 %s 10" % (f(w / 2), f(w - 4)), None, stroke=IRON, sw=2.5)
    n = 6
    for i in range(n):
        t = (i + 0.5) / n
        x = 4 + (w - 8) * t
        y = 10 + 40 * t * (1 - t) + 8
        col = RED if i % 2 == 0 else CREAM
        s.rect(x - 7, y, 14, 6, IRON, rx=2, stroke=False)
        s.ellipse(x, y + 30, 20, 25, col, stroke=shade(RED, 0.45))
        for dx in (-9, 0, 9):
            s.path("M%s %s Q%s %s %s %s" % (f(x + dx * 0.5), f(y + 6), f(x + dx * 1.4), f(y + 30), f(x + dx * 0.5),
                                            f(y + 54)), None, stroke=shade(col, 0.25), sw=1.6)
        s.rect(x - 7, y + 53, 14, 5, IRON, rx=2, stroke=False)
        s.line([(x, y + 58), (x, min(h - 2, y + 66))], GOLD, sw=2.5)
        s.ellipse(x - 7, y + 20, 4, 8, "#FFFFFF", stroke=False, shade_k=0, opacity=0.5)


def stage_curtain(s, w, h):
    # Two red curtains from a rail, each tied back with gold cord, the middle open.
    s.rect(0, 0, w, 14, shade(RED, 0.25), rx=4)
    for side in (-1, 1):
        x_out = w / 2 + side * (w / 2 - 2)
        x_in = w / 2 + side * 40
        tie = h * 0.62
        d = "M%s 10 L%s 10 Q%s %s %s %s Q%s %s %s %s L%s %s Z" % (
            f(x_out), f(x_in), f(x_in + side * 30), f(tie * 0.6), f(x_out - side * 60), f(tie),
            f(x_in + side * 10), f(h * 0.85), f(x_in - side * 10), f(h - 4), f(x_out), f(h - 4))
        s.path(d, RED, stroke=shade(RED, 0.45))
        for k in (0.25, 0.5, 0.75):
            xa = x_out + (x_in - x_out) * k
            s.path("M%s 14 Q%s %s %s %s" % (f(xa), f(xa + side * 10), f(tie * 0.7), f(x_out - side * 60 * k + side * 4),
                                           f(tie - 4)), None, stroke=shade(RED, 0.25), sw=2.2)
        s.ellipse(x_out - side * 52, tie, 16, 7, GOLD, stroke=shade(GOLD, 0.45))
        s.line([(x_out - side * 52, tie + 4), (x_out - side * 48, tie + 30)], GOLD, sw=3)
        s.circle(x_out - side * 48, tie + 34, 5, GOLD, stroke=shade(GOLD, 0.45), sw=2)
    s.highlight("M12 16 Q20 %s 16 %s L24 %s Q28 %s 22 16 Z" % (f(h * 0.4), f(h - 10), f(h - 10), f(h * 0.4)), 0.25)


def festival_drum(s, w, h):
    cx = w / 2
    # A wooden stand of two X legs, the barrel drum resting across it.
    for dx in (-44, 44):
        s.line([(cx + dx - 20, h - 4), (cx + dx + 20, h - 50)], WOOD, sw=8)
        s.line([(cx + dx + 20, h - 4), (cx + dx - 20, h - 50)], WOOD, sw=8)
    body = "#9A3A2A"
    top, bot = 10, h - 44
    s.path("M14 %s Q%s %s %s %s L%s %s Q%s %s 14 %s Q4 %s 14 %s Z" % (
        f(top + 20), f(cx), f(top - 6), f(w - 14), f(top + 20), f(w - 14), f(bot - 10), f(cx), f(bot + 12),
        f(bot - 10), f((top + bot) / 2), f(top + 20)), body, stroke=shade(body, 0.45))
    for x in range(24, int(w - 20), 16):
        s.circle(x, top + 22 + 6 * math.sin(math.pi * (x - 14) / (w - 28)) * -1, 2.5, GOLD, stroke=False)
        s.circle(x, bot - 12 + 8 * math.sin(math.pi * (x - 14) / (w - 28)), 2.5, GOLD, stroke=False)
    s.ellipse(w - 16, (top + bot) / 2, 14, (bot - top) / 2 - 6, CREAM, stroke=shade(body, 0.45))
    s.path("M%s %s L%s %s" % (f(cx - 30), f(top + 40), f(cx + 30), f(bot - 30)), None, stroke=INDIGO, sw=7)
    s.path("M%s %s L%s %s" % (f(cx + 30), f(top + 40), f(cx - 30), f(bot - 30)), None, stroke=INDIGO, sw=7)
    s.highlight("M24 %s Q%s %s %s %s l0 8 Q%s %s 24 %s Z" % (f(top + 26), f(cx), f(top + 8), f(w - 30), f(top + 26),
                                                            f(cx), f(top + 16), f(top + 34)), 0.3)


def harp(s, w, h):
    gold = GOLD
    # The pillar at the left, the curved neck at the top, the sound box slanting down the right.
    s.path("M14 %s L22 16" % f(h - 8), None, stroke=shade(gold, 0.45), sw=14)
    s.path("M14 %s L22 16" % f(h - 8), None, stroke=gold, sw=9)
    s.path("M18 22 Q%s 0 %s 24 Q%s 46 %s 40" % (f(w * 0.45), f(w * 0.6), f(w * 0.75), f(w - 8)), None,
           stroke=shade(gold, 0.45), sw=14)
    s.path("M18 22 Q%s 0 %s 24 Q%s 46 %s 40" % (f(w * 0.45), f(w * 0.6), f(w * 0.75), f(w - 8)), None, stroke=gold,
           sw=9)
    s.path("M%s 38 L%s %s L%s %s L%s 44 Z" % (f(w - 16), f(26), f(h - 14), f(34), f(h - 4), f(w - 2)), shade(gold, 0.1),
           stroke=shade(gold, 0.45))
    # Upright strings from the neck down to the slanting sound box.
    x_top, x_low = w - 16, 26
    for i in range(1, 8):
        x = 30 + (w - 52) * i / 8
        top = 22 + (x - 18) / (w - 26) * 18 - 12 * math.sin(math.pi * (x - 18) / (w - 26))
        low = 38 + (x - x_top) * (h - 14 - 38) / (x_low - x_top)
        s.line([(x, top + 6), (x, low - 3)], "#FFF3C8", sw=1.6)
    s.poly([(8, h - 2), (26, h - 2), (22, h - 12), (12, h - 12)], shade(gold, 0.2), stroke=shade(gold, 0.45), sw=2.5)


def accordion(s, w, h):
    red = RED
    s.rect(4, 10, 18, h - 20, red, rx=4, stroke=shade(red, 0.45))
    s.rect(w - 22, 10, 18, h - 20, red, rx=4, stroke=shade(red, 0.45))
    for i in range(6):
        x = 22 + i * (w - 44) / 6
        s.poly([(x, 14), (x + (w - 44) / 12, 8), (x + (w - 44) / 6, 14), (x + (w - 44) / 6, h - 14),
                (x + (w - 44) / 12, h - 8), (x, h - 14)], CREAM if i % 2 else "#F1D9C8", stroke=shade(red, 0.4),
               sw=2)
    for j in range(4):
        s.rect(8, 16 + j * 10, 10, 6, CREAM, rx=2, stroke=False, shade_k=0)
        s.circle(w - 13, 18 + j * 10, 3, GOLD, stroke=False)
    s.rect(w / 2 - 14, 2, 28, 6, IRON, rx=3, stroke=False)


def festival_arch(s, w, h):
    # Two posts on the footings, a round top of bent wood, all wrapped in maple leaves.
    wood = WOOD
    l, r = 10, w - 10
    top = 20
    s.path("M%s %s L%s %s A%s %s 0 0 1 %s %s L%s %s" % (f(l + 10), f(h - 4), f(l + 10), f(top + 100),
                                                       f((r - l) / 2 - 10), f(100), f(r - 10), f(top + 100),
                                                       f(r - 10), f(h - 4)), None, stroke=shade(wood, 0.45), sw=22)
    s.path("M%s %s L%s %s A%s %s 0 0 1 %s %s L%s %s" % (f(l + 10), f(h - 4), f(l + 10), f(top + 100),
                                                       f((r - l) / 2 - 10), f(100), f(r - 10), f(top + 100),
                                                       f(r - 10), f(h - 4)), None, stroke=wood, sw=16)
    cols = [RED, ORANGE, GOLD, RED, shade(RED, 0.15)]
    cx = w / 2
    rad = (r - l) / 2 - 10
    for i in range(17):
        a = math.radians(180 + i * 180 / 16)
        x, y = cx + math.cos(a) * rad, top + 100 + math.sin(a) * 100
        leaf(s, x, y, 19, cols[i % len(cols)], i * 40)
    for y in range(top + 120, h - 20, 26):
        leaf(s, l + 10, y, 16, cols[y % 5], y * 7)
        leaf(s, r - 10, y + 12, 16, cols[(y + 2) % 5], y * 11)
    # A little sign board in the middle of the top.
    s.rect(cx - 40, top + 8, 80, 28, CREAM, rx=8, stroke=shade(wood, 0.45))
    s.circle(cx, top + 22, 8, ORANGE, stroke=shade(ORANGE, 0.45), sw=2)


def leaf(s, x, y, r, col, rot):
    """A maple leaf: five pointed lobes, the top one longest, and a short stalk."""
    pts = []
    lobes = ((-90, 1.0), (-18, 0.85), (42, 0.6), (138, 0.6), (198, 0.85))
    for i, (a, k) in enumerate(lobes):
        for da, kk in ((-14, 0.62), (0, 1.0), (14, 0.62)):
            ang = math.radians(rot + a + da)
            pts.append((x + math.cos(ang) * r * k * kk, y + math.sin(ang) * r * k * kk))
        gap = math.radians(rot + (a + lobes[(i + 1) % 5][0] + (360 if i == 4 else 0)) / 2)
        pts.append((x + math.cos(gap) * r * 0.3, y + math.sin(gap) * r * 0.3))
    s.poly(pts, col, stroke=shade(col, 0.45), sw=1.8)
    stalk = math.radians(rot + 90)
    s.line([(x, y), (x + math.cos(stalk) * r * 0.7, y + math.sin(stalk) * r * 0.7)], shade(col, 0.45), sw=2)


def signpost(s, w, h):
    cx = w / 2 - 4
    s.rect(cx - 7, 10, 14, h - 12, WOOD, rx=3, stroke=shade(WOOD, 0.45))
    boards = [(26, 1, CREAM), (62, -1, "#E7C48A"), (98, 1, "#F1D9B0")]
    for y, d, col in boards:
        if d > 0:
            pts = [(cx - 4, y - 12), (w - 22, y - 12), (w - 4, y), (w - 22, y + 12), (cx - 4, y + 12)]
        else:
            pts = [(cx + 4, y - 12), (22, y - 12), (4, y), (22, y + 12), (cx + 4, y + 12)]
        s.poly(pts, col, stroke=shade(WOOD, 0.45))
        xa = cx + 10 if d > 0 else 26
        s.line([(xa, y - 2), (xa + 30, y - 2)], shade(WOOD, 0.3), sw=2.5)
        s.line([(xa, y + 4), (xa + 20, y + 4)], shade(WOOD, 0.3), sw=2.5)
    s.circle(cx, 8, 8, RED, stroke=shade(RED, 0.45), sw=2.5)
    s.ellipse(cx, h - 4, 20, 5, shade(GRASS, 0.2), stroke=False, shade_k=0)


def wishing_well(s, w, h):
    cx = w / 2
    stone = STONE
    # Two posts and a shingled roof over a round stone ring.
    for x in (cx - 70, cx + 70):
        s.rect(x - 7, 50, 14, 100, WOOD, rx=3, stroke=shade(WOOD, 0.45))
    s.poly([(cx - 96, 60), (cx, 6), (cx + 96, 60)], "#B5733F", stroke=shade("#B5733F", 0.45))
    for i in range(1, 4):
        y = 6 + 54 * i / 4
        half = 96 * i / 4
        s.line([(cx - half, y), (cx + half, y)], shade("#B5733F", 0.25), sw=2)
    s.line([(cx - 70, 72), (cx + 70, 72)], shade(WOOD, 0.2), sw=8)
    s.circle(cx + 76, 72, 8, IRON, stroke=False)
    s.line([(cx + 76, 72), (cx + 90, 90)], IRON, sw=3)
    s.ellipse(cx, 140, 84, 22, "#3E3A40", stroke=shade(stone, 0.5))
    s.path("M%s 140 L%s %s Q%s %s %s %s L%s 140 Q%s 166 %s 140 Z" % (
        f(cx - 84), f(cx - 84), f(h - 24), f(cx), f(h + 4), f(cx + 84), f(h - 24), f(cx + 84), f(cx), f(cx - 84)),
        stone, stroke=shade(stone, 0.5))
    for row, y in enumerate(range(156, int(h - 16), 16)):
        for x in range(int(cx - 80 + (row % 2) * 14), int(cx + 80), 28):
            s.line([(x, y), (x, y + 14)], shade(stone, 0.25), sw=2)
        s.path("M%s %s Q%s %s %s %s" % (f(cx - 84), f(y), f(cx), f(y + 22), f(cx + 84), f(y)), None,
               stroke=shade(stone, 0.25), sw=2)
    s.ellipse(cx - 40, 160, 20, 6, "#FFFFFF", stroke=False, shade_k=0, opacity=0.25)


def well_bucket(s, w, h):
    cx = w / 2
    s.line([(cx, 0), (cx, 20)], "#C9A46E", sw=3)
    s.path("M%s 26 Q%s 12 %s 26" % (f(cx - 16), f(cx), f(cx + 16)), None, stroke=IRON, sw=3)
    s.poly([(4, 26), (w - 4, 26), (w - 9, h - 3), (9, h - 3)], WOOD_LIGHT, stroke=shade(WOOD, 0.45))
    for y in (34, h - 12):
        s.line([(6, y), (w - 6, y)], IRON, sw=3)
    s.line([(cx, 28), (cx, h - 5)], shade(WOOD_LIGHT, 0.25), sw=1.6)


def chestnut_roaster(s, w, h):
    cx = w / 2
    # A black drum on legs over a little fire box, steam puffing from its top.
    s.rect(cx - 46, h - 40, 92, 36, "#5A4A44", rx=4)
    s.rect(cx - 30, h - 32, 60, 20, s.radial([(0, "#FFE08A"), (1, ORANGE)]), rx=4, stroke=shade(ORANGE, 0.5))
    s.rect(cx - 50, 44, 100, h - 84, IRON, rx=30, stroke="#1E1B1E")
    s.rect(cx - 38, 56, 24, h - 108, "#6A656C", rx=10, stroke=False, shade_k=0, opacity=0.7)
    s.line([(cx + 50, 70), (cx + 66, 60)], IRON, sw=6)
    s.circle(cx + 68, 58, 6, RED, stroke=shade(RED, 0.45), sw=2)
    for x in (cx - 24, cx, cx + 24):
        s.ellipse(x, 42, 11, 8, "#8A4A2A", stroke="#4A2A18", sw=2.5)
    for x, y, r in ((cx - 10, 24, 12), (cx + 8, 12, 10), (cx - 4, 4, 7)):
        s.circle(x, y, r, "#FFFFFF", stroke="#D8D2CC", sw=2, shade_k=0, opacity=0.9)


def apple_barrel(s, w, h):
    cx = w / 2
    body = "#B07A4F"
    top = 40
    s.path("M8 %s Q%s %s %s %s L%s %s Q%s %s 14 %s L4 %s Z" % (
        f(top), f(cx), f(top - 8), f(w - 8), f(top), f(w - 4), f(h - 40), f(cx), f(h + 6), f(h - 6), f(h - 40)), body,
        stroke=shade(body, 0.45))
    s.path("M4 %s Q%s %s %s %s" % (f(top + 6), f(cx), f(top + 24), f(w - 4), f(top + 6)), None, stroke=IRON, sw=4)
    s.path("M8 %s Q%s %s %s %s" % (f(h - 22), f(cx), f(h - 4), f(w - 8), f(h - 22)), None, stroke=IRON, sw=4)
    for x in (cx - 24, cx, cx + 24):
        s.line([(x, top + 16), (x + (x - cx) * 0.1, h - 12)], shade(body, 0.25), sw=2)
    for x, y in ((22, 30), (44, 22), (66, 26), (84, 34), (34, 12), (58, 8), (78, 16)):
        if x < w - 6:
            s.circle(x, y, 12, RED, stroke=shade(RED, 0.45), sw=2.5)
            s.circle(x - 4, y - 4, 3, "#FFFFFF", stroke=False, shade_k=0, opacity=0.6)
            s.line([(x, y - 10), (x + 2, y - 15)], "#5A3A22", sw=2)


def goldfish_tub(s, w, h):
    cx = w / 2
    tub = INDIGO
    s.path("M4 18 L%s 18 L%s %s Q%s %s 14 %s Z" % (f(w - 4), f(w - 14), f(h - 6), f(cx), f(h + 2), f(h - 6)), tub,
           stroke=shade(tub, 0.45))
    s.ellipse(cx, 18, cx - 4, 12, "#9ED2E0", stroke=shade(tub, 0.45))
    for x, y, d in ((cx - 34, 18, 1), (cx + 6, 14, -1), (cx + 36, 20, 1), (cx - 6, 22, 1)):
        s.ellipse(x, y, 9, 5, ORANGE, stroke=shade(ORANGE, 0.45), sw=2)
        s.poly([(x - d * 8, y), (x - d * 16, y - 5), (x - d * 16, y + 5)], ORANGE, stroke=shade(ORANGE, 0.45), sw=1.6)
    s.line([(20, 34), (w - 20, 34)], "#FFFFFF", sw=3, opacity=0.4)


def ring_toss(s, w, h):
    board = GREEN
    s.poly([(10, h - 4), (22, 24), (w - 22, 24), (w - 10, h - 4)], board, stroke=shade(board, 0.45))
    for row in range(3):
        for i in range(3):
            x = 40 + i * (w - 80) / 2 + (row - 1) * 4
            y = 48 + row * 36
            s.line([(x, y), (x, y - 18)], WOOD_LIGHT, sw=5)
            s.circle(x, y - 18, 4, GOLD, stroke=shade(GOLD, 0.45), sw=1.8)
    for x, y, c in ((30, 30, RED), (52, 20, GOLD), (w - 36, 28, CREAM)):
        s.ellipse(x, y, 16, 7, None, stroke=shade(c, 0.45), sw=7)
        s.ellipse(x, y, 16, 7, None, stroke=c, sw=4)
    s.rect(w / 2 - 28, 4, 56, 20, CREAM, rx=6, stroke=shade(board, 0.45))
    s.circle(w / 2, 14, 5, RED, stroke=False)
