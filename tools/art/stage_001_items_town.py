"""The Sunny Square's items that belong to the clock tower, the bakery and the cherry tree. Each function draws one
item into an SVG of its own size, centred, lit from the upper left; the names are the items' names."""

import math

from stage_svg import pl, smooth, rng_for, mix, shade, f
from stage_001_palette import *


# -- clock tower ---------------------------------------------------------------------------------------------------

def clock_face(s, w, h):
    c = w / 2
    s.circle(c, c, 56, BLUE)
    s.highlight("M%s %s A50 50 0 0 1 %s %s L%s %s A44 44 0 0 0 %s %s Z" % (
        f(c - 50), f(c + 4), f(c - 4), f(c - 50), f(c - 4), f(c - 45), f(c - 45), f(c + 4)), 0.3)
    s.circle(c, c, 43, s.radial([(0, "#FFFDF5"), (0.75, CLOUD), (1, shade(CLOUD, 0.1))], 0.4, 0.38, 0.7),
             stroke=shade(BLUE, 0.35), sw=3)
    # The ring of numerals: a bar at each quarter, a dot at every other hour.
    for i in range(12):
        a = math.radians(i * 30 - 90)
        x, y = c + 49.5 * math.cos(a), c + 49.5 * math.sin(a)
        if i % 3 == 0:
            s.path(pl([(c + 45 * math.cos(a), c + 45 * math.sin(a)), (c + 54 * math.cos(a), c + 54 * math.sin(a))],
                      close=False), None, stroke="#FFF6DF", sw=5)
        else:
            s.circle(x, y, 3, "#FFF6DF", stroke=False)
    for i in range(60):
        if i % 5:
            a = math.radians(i * 6)
            s.line([(c + 39 * math.cos(a), c + 39 * math.sin(a)), (c + 42 * math.cos(a), c + 42 * math.sin(a))],
                   shade(CLOUD, 0.35), sw=1.2)
    for i in range(12):
        a = math.radians(i * 30)
        s.line([(c + 34 * math.cos(a), c + 34 * math.sin(a)), (c + 42 * math.cos(a), c + 42 * math.sin(a))],
               shade(BLUE, 0.2), sw=2.5)
    gold = GOLD
    # Hands at ten past ten.
    for ang, length, width in ((-60, 36, 5), (-150, 25, 7)):
        a = math.radians(ang)
        ux, uy = math.cos(a), math.sin(a)
        px, py = -uy, ux
        pts = [(c - ux * 8 + px * width / 2.5, c - uy * 8 + py * width / 2.5),
               (c + ux * length * 0.7 + px * width / 2, c + uy * length * 0.7 + py * width / 2),
               (c + ux * length, c + uy * length),
               (c + ux * length * 0.7 - px * width / 2, c + uy * length * 0.7 - py * width / 2),
               (c - ux * 8 - px * width / 2.5, c - uy * 8 - py * width / 2.5)]
        s.poly(pts, gold, sw=2.5)
    s.circle(c, c, 6, gold, sw=2.5)
    s.circle(c - 1.5, c - 1.5, 2, "#FFF3C9", stroke=False)


def tower_bell(s, w, h):
    gold = GOLD
    cx = w / 2
    # The loop it hangs by.
    s.circle(cx, 7, 5, None, stroke=shade(gold, 0.45), sw=3.5)
    body = "M%s 16 Q%s 9 %s 9 Q%s 9 %s 16 L%s 38 Q%s 50 %s 55 L%s 55 Q%s 50 %s 38 Z" % (
        f(cx - 12), f(cx - 12), f(cx), f(cx + 12), f(cx + 12), f(cx + 16), f(cx + 18), f(cx + 28), f(cx - 28),
        f(cx - 18), f(cx - 16))
    s.path(body, gold)
    s.path("M%s 16 Q%s 12 %s 12 L%s 38 Q%s 49 %s 53 L%s 53 Q%s 46 %s 36 Z" % (
        f(cx - 8), f(cx - 8), f(cx - 2), f(cx - 6), f(cx - 8), f(cx - 14), f(cx - 20), f(cx - 12), f(cx - 11)),
        "#FFF0C2", stroke=False, shade_k=0, opacity=0.55)
    s.ellipse(cx, 55, 29, 5, shade(gold, 0.12))
    s.line([(cx - 15, 24), (cx + 15, 24)], shade(gold, 0.3), sw=2)
    s.line([(cx - 21, 46), (cx + 21, 46)], shade(gold, 0.3), sw=2)
    # Clapper and the red pull rope.
    s.circle(cx, 60, 5, shade(gold, 0.25), sw=2.5)
    rope = RED
    pts = [(cx + 1, 64), (cx + 4, 69), (cx - 2, 73), (cx + 2, 77)]
    s.path(smooth(pts, close=False), None, stroke=shade(rope, 0.4), sw=7)
    s.path(smooth(pts, close=False), None, stroke=rope, sw=4)
    s.circle(cx + 2, 76, 3.5, rope, sw=2)


def weathervane(s, w, h):
    iron = IRON
    edge = shade(iron, 0.45)
    cx = w / 2
    s.line([(cx, h - 1), (cx, 30)], edge, sw=7)
    s.line([(cx, h - 1), (cx, 30)], iron, sw=3.5)
    # The arrow: a point to the right, feathers to the left.
    y = 58
    s.line([(8, y), (68, y)], edge, sw=7)
    s.line([(8, y), (68, y)], iron, sw=3.5)
    s.poly([(64, y - 8), (77, y), (64, y + 8), (67, y)], iron, stroke=edge, sw=3)
    s.poly([(4, y - 9), (16, y - 9), (22, y), (16, y + 9), (4, y + 9), (10, y)], iron, stroke=edge, sw=3)
    s.circle(cx, y, 4.5, GOLD, stroke=shade(GOLD, 0.45), sw=2.5)
    # The rooster, standing on the rod's top.
    s.line([(cx - 2, 44), (cx - 4, 51)], edge, sw=3)
    s.line([(cx + 4, 44), (cx + 6, 51)], edge, sw=3)
    tail = "M%s 38 C%s 24 %s 12 %s 8 C%s 20 %s 24 %s 30 C%s 22 %s 18 %s 20 C%s 28 %s 34 %s 40 Z" % (
        f(cx - 4), f(cx - 14), f(cx - 22), f(cx - 28), f(cx - 22), f(cx - 20), f(cx - 14), f(cx - 18), f(cx - 24),
        f(cx - 26), f(cx - 18), f(cx - 14), f(cx - 6))
    s.path(tail, iron, stroke=edge, sw=3)
    body = "M%s 40 C%s 46 %s 48 %s 44 C%s 40 %s 32 %s 24 L%s 18 C%s 14 %s 16 %s 22 C%s 26 %s 30 %s 32 C%s 30 %s 32 %s 40 Z" % (
        f(cx - 8), f(cx - 4), f(cx + 8), f(cx + 12), f(cx + 16), f(cx + 16), f(cx + 13), f(cx + 12), f(cx + 10),
        f(cx + 4), f(cx + 4), f(cx + 5), f(cx + 4), f(cx + 2), f(cx - 4), f(cx - 8), f(cx - 8))
    s.path(body, iron, stroke=edge, sw=3)
    s.path("M%s 15 q2 -6 5 -3 q2 -5 5 -1 q3 -3 4 2 q-6 3 -14 2 Z" % f(cx + 3), RED, stroke=shade(RED, 0.45), sw=2)
    s.poly([(cx + 15, 19), (cx + 21, 21), (cx + 15, 23)], GOLD, stroke=shade(GOLD, 0.45), sw=1.8)
    s.path("M%s 24 q1 6 -2 7 q-2 -3 0 -7 Z" % f(cx + 14), RED, stroke=shade(RED, 0.45), sw=1.5)
    s.circle(cx + 11, 19, 1.6, "#FFF6DF", stroke=False)
    # A little light on the iron.
    s.path("M%s 33 C%s 31 %s 28 %s 26" % (f(cx - 2), f(cx + 2), f(cx + 4), f(cx + 6)), None, stroke="#9AA3B5", sw=2)
    s.path("M%s 30 C%s 22 %s 16 %s 13" % (f(cx - 10), f(cx - 15), f(cx - 20), f(cx - 24)), None, stroke="#9AA3B5",
           sw=1.8)


def post_box(s, w, h):
    red = RED
    cx = w / 2
    s.rect(5, 88, 50, 9, shade(red, 0.35), rx=3)
    s.rect(9, 26, 42, 64, red, rx=4)
    s.path("M6 28 Q6 6 30 5 Q54 6 54 28 Z", red)
    s.rect(4, 25, 52, 7, shade(red, 0.12), rx=3)
    s.rect(9, 36, 42, 7, GOLD, rx=1.5, stroke=shade(GOLD, 0.45), sw=2.5)
    s.rect(16, 50, 28, 6, "#4A2E2C", rx=3, stroke=shade(red, 0.5), sw=2.5)
    s.circle(cx, 71, 6, GOLD, stroke=shade(GOLD, 0.45), sw=2)
    s.highlight("M13 30 L18 30 L18 84 L13 84 Z", 0.35)
    s.highlight("M12 22 Q14 12 26 9 Q18 14 17 22 Z", 0.5)


# -- bakery ---------------------------------------------------------------------------------------------------------

def striped_awning(s, w, h):
    gold, white = GOLD, WHITE
    n = 13
    top_y, fold_y, hem_y = 5, 64, 82
    t0, t1, b0, b1 = 14, w - 14, 3, w - 3
    for i in range(n):
        tx0, tx1 = t0 + (t1 - t0) * i / n, t0 + (t1 - t0) * (i + 1) / n
        bx0, bx1 = b0 + (b1 - b0) * i / n, b0 + (b1 - b0) * (i + 1) / n
        col = gold if i % 2 == 0 else white
        s.poly([(tx0, top_y), (tx1, top_y), (bx1, fold_y), (bx0, fold_y)], col, stroke=False,
               shade_k=0)
        # The valance: each stripe ends in a round scallop.
        s.path("M%s %s L%s %s L%s %s Q%s %s %s %s Z" % (f(bx0), f(fold_y), f(bx1), f(fold_y), f(bx1), f(hem_y),
                                                        f((bx0 + bx1) / 2), f(hem_y + 26), f(bx0), f(hem_y)),
               col, stroke=False, shade_k=0)
    # Shade toward the fold, light along the top.
    s.poly([(t0, top_y), (t1, top_y), (b1, fold_y), (b0, fold_y)],
           s.linear([(0, "#FFFFFF", 0.35), (0.5, "#FFFFFF", 0), (1, shade(gold, 0.5), 0.22)]), stroke=False)
    s.rect(b0, fold_y, b1 - b0, 6, shade(gold, 0.4), stroke=False, opacity=0.25)
    edge = shade(gold, 0.45)
    s.path(pl([(t0, top_y), (t1, top_y), (b1, fold_y)], close=False) + " L%s %s " % (f(b1), f(hem_y)) +
           "".join("Q%s %s %s %s " % (f(b1 - (b1 - b0) * (k + 0.5) / n), f(hem_y + 26),
                                       f(b1 - (b1 - b0) * (k + 1) / n), f(hem_y)) for k in range(n)) +
           "L%s %s Z" % (f(b0), f(fold_y)), None, stroke=edge)
    s.line([(b0, fold_y), (b1, fold_y)], edge, sw=3)
    s.rect(t0 - 4, 1, t1 - t0 + 8, 7, shade(gold, 0.3), rx=3, sw=2.5)


def bread_sign(s, w, h):
    crust = "#D9964E"
    cx = w / 2
    for rx in (cx - 34, cx + 34):
        s.circle(rx, 6, 4, None, stroke=IRON, sw=2.5)
        s.line([(rx, 10), (rx + (4 if rx < cx else -4), 19)], IRON, sw=2.5)
    loaf = ("M8 46 C4 30 16 18 32 17 C40 14 52 14 60 17 C76 18 88 30 82 46 C80 56 70 61 45 62 C20 61 10 56 8 46 Z")
    s.path(loaf, crust)
    s.path("M12 46 C11 36 20 26 34 24 C40 22 50 22 58 24 C72 27 80 36 78 46 C76 54 66 57 45 58 C24 57 14 54 12 46 Z",
           mix(crust, GOLD, 0.35), stroke=False, shade_k=0.08)
    for x in (26, 42, 58):
        s.path("M%s 44 Q%s 32 %s 27" % (f(x - 5), f(x + 1), f(x + 9)), None, stroke=shade(crust, 0.35), sw=5)
        s.path("M%s 43 Q%s 32 %s 28" % (f(x - 4), f(x + 1), f(x + 8)), None, stroke="#FBE3B4", sw=2.5)
    s.highlight("M18 36 C22 28 30 24 38 23 C30 27 24 32 21 39 Z", 0.55)
    s.path("M16 52 Q45 60 74 52", None, stroke=shade(crust, 0.3), sw=2, opacity=0.7)


def baguette_basket(s, w, h):
    rng = rng_for("baguettes")
    crust = "#D9964E"
    # Baguettes first: the basket stands in front of them.
    for x0, ang, length in ((30, -18, 70), (46, -6, 78), (58, 8, 74), (72, 20, 64)):
        with s.group("rotate(%s %s 60)" % (ang, x0)):
            s.rect(x0 - 8, 60 - length, 16, length, crust, rx=8)
            s.rect(x0 - 5, 62 - length, 6, length - 12, mix(crust, GOLD, 0.4), rx=3, stroke=False, shade_k=0)
            for k in range(3):
                y = 60 - length + 12 + k * (length - 30) / 3
                s.line([(x0 - 4, y + 7), (x0 + 4, y)], "#FBE3B4", sw=2.5)
    # A red checked cloth over the rim.
    s.path("M14 50 Q30 42 50 46 Q70 42 86 50 L80 60 L20 60 Z", WHITE, stroke=shade(RED, 0.4), sw=2.5)
    for x in range(20, 84, 12):
        s.poly([(x, 48), (x + 6, 47), (x + 5, 58), (x - 1, 58)], RED, stroke=False, shade_k=0, opacity=0.85)
    wicker = "#D6A86A"
    s.path("M8 54 L92 54 L84 86 Q50 90 16 86 Z", wicker, stroke=shade(wicker, 0.45))
    for y in (62, 70, 78):
        s.path("M%s %s Q50 %s %s %s" % (f(10 + (y - 54) / 4), f(y), f(y + 4), f(90 - (y - 54) / 4), f(y)), None,
               stroke=shade(wicker, 0.3), sw=2)
    for x in range(18, 86, 9):
        s.line([(x, 56), (x + (50 - x) * 0.06, 86)], shade(wicker, 0.2), sw=1.5)
    s.rect(5, 50, 90, 8, mix(wicker, "#F2D3A0", 0.4), rx=4, stroke=shade(wicker, 0.45), sw=3)
    s.highlight("M14 60 L20 60 L22 82 L17 82 Z", 0.35)


def _sack(s, x, y, w, h, stamp=True, lean=0):
    """A plump flour sack: a round-bellied pouch gathered and tied at the top into a little tuft."""
    cloth = "#F8F3E8"
    edge = "#9C9284"
    cx = x + w / 2
    with s.group("rotate(%s %s %s)" % (f(lean), f(cx), f(y + h))):
        neck_y = y + h * 0.2
        body = ("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z"
                % (f(cx - w * 0.16), f(neck_y),
                   f(x - w * 0.02), f(y + h * 0.3), f(x - w * 0.06), f(y + h * 0.86), f(x + w * 0.12), f(y + h),
                   f(x + w * 0.35), f(y + h * 1.04), f(x + w * 0.65), f(y + h * 1.04), f(x + w * 0.88), f(y + h),
                   f(x + w * 1.06), f(y + h * 0.86), f(x + w * 1.02), f(y + h * 0.3), f(cx + w * 0.16), f(neck_y),
                   f(cx + w * 0.05), f(neck_y + 3), f(cx - w * 0.05), f(neck_y + 3), f(cx - w * 0.16), f(neck_y)))
        s.path(body, cloth, stroke=edge, shade_k=0.12)
        # The gathered tuft above the tie.
        s.path("M%s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Z" % (
            f(cx - w * 0.12), f(neck_y + 1), f(cx - w * 0.26), f(y + h * 0.04), f(cx - w * 0.12), f(y + 2),
            f(cx), f(y + h * 0.1), f(cx + w * 0.12), f(y + 2), f(cx + w * 0.26), f(y + h * 0.04),
            f(cx + w * 0.12), f(neck_y + 1), f(cx), f(neck_y + 4), f(cx - w * 0.12), f(neck_y + 1)),
            cloth, stroke=edge, sw=3)
        s.path("M%s %s Q%s %s %s %s" % (f(cx - w * 0.14), f(neck_y), f(cx), f(neck_y + 5), f(cx + w * 0.14),
                                        f(neck_y)), None, stroke="#B8894E", sw=4)
        # Folds and the light on the left.
        s.path("M%s %s Q%s %s %s %s" % (f(cx - w * 0.1), f(neck_y + 6), f(cx - w * 0.2), f(y + h * 0.45),
                                        f(cx - w * 0.12), f(y + h * 0.62)), None, stroke="#DCD4C6", sw=2.5)
        s.path("M%s %s Q%s %s %s %s" % (f(cx + w * 0.1), f(neck_y + 6), f(cx + w * 0.22), f(y + h * 0.4),
                                        f(cx + w * 0.3), f(y + h * 0.5)), None, stroke="#DCD4C6", sw=2.5)
        s.highlight("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (
            f(x + w * 0.12), f(y + h * 0.8), f(x + w * 0.06), f(y + h * 0.45), f(x + w * 0.26), f(y + h * 0.32),
            f(x + w * 0.2), f(y + h * 0.5), f(x + w * 0.2), f(y + h * 0.8)), 0.9)
        if stamp:
            wheat(s, cx + w * 0.04, y + h * 0.9, h * 0.45)


def wheat(s, x, y, length):
    """A gold ear of wheat: a stalk and paired grains."""
    gold = GOLD
    edge = shade(gold, 0.4)
    s.line([(x, y), (x, y - length)], edge, sw=2.5)
    for k in range(4):
        gy = y - length * (0.35 + k * 0.17)
        for side in (-1, 1):
            s.ellipse(x + side * 4, gy, 3, 5.5, gold, stroke=edge, sw=1.5,
                      extra='transform="rotate(%s %s %s)"' % (side * 30, f(x + side * 4), f(gy)))
    s.ellipse(x, y - length - 2, 2.5, 5, gold, stroke=edge, sw=1.5)


def flour_sacks(s, w, h):
    _sack(s, 5, 10, 54, 70, stamp=False, lean=-6)
    _sack(s, 62, 12, 52, 68, stamp=False, lean=7)
    _sack(s, 28, 22, 64, 66)


# -- cherry lawn ----------------------------------------------------------------------------------------------------

def swing(s, w, h):
    rope = "#D9B77E"
    edge = shade(rope, 0.45)
    for x in (10, 70):
        s.ellipse(x, 6, 6, 4.5, None, stroke=edge, sw=5.5)
        s.ellipse(x, 6, 6, 4.5, None, stroke=rope, sw=2.5)
        s.line([(x, 10), (x, 116)], edge, sw=5.5)
        s.line([(x, 10), (x, 116)], rope, sw=2.5)
        for y in range(18, 112, 9):
            s.line([(x - 1.5, y), (x + 1.5, y + 3)], edge, sw=1)
    wood = WOOD
    s.rect(2, 112, 76, 9, mix(wood, WOOD_LIGHT, 0.5), rx=3)
    s.rect(3, 119, 74, 10, wood, rx=3)
    s.line([(10, 114), (70, 114)], "#F3D7AE", sw=2)
    for x in (10, 70):
        s.circle(x, 116, 3.5, shade(rope, 0.1), stroke=edge, sw=2)


def birdhouse(s, w, h):
    blue, red = BLUE, RED
    s.circle(22, 4, 2.5, None, stroke=IRON, sw=2)
    s.rect(7, 22, 30, 34, blue, rx=2)
    s.rect(28, 24, 8, 30, shade(blue, 0.2), stroke=False, opacity=0.6)
    s.poly([(1, 27), (22, 6), (43, 27), (38, 29), (22, 13), (6, 29)], red)
    s.circle(22, 35, 6.5, "#2E3550", stroke=shade(blue, 0.4), sw=2.5)
    s.line([(22, 46), (22, 50)], WOOD, sw=4)
    s.rect(5, 54, 34, 5, WOOD_LIGHT, rx=2, sw=2)
    s.highlight("M10 26 L14 26 L14 52 L10 52 Z", 0.4)
