"""The Sunny Square's items that belong to its buildings: the clock tower's, the bakery's, the cherry tree's, the
flower shop's and the café's. Each function draws one item into an SVG of its own size, centred, lit from the
upper left; the names are the items' names."""

import math

from stage_svg import pl, smooth, arc_pts, scallops, rng_for, mix, shade, f, fluffy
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


# -- flower shop ----------------------------------------------------------------------------------------------------

def tulip(s, x, y, colour, rng, lean=0):
    green = LEAF
    s.path("M%s %s Q%s %s %s %s" % (f(x + lean * 0.4), f(y + 40), f(x + lean * 0.2), f(y + 20), f(x), f(y + 8)),
           None, stroke=shade(green, 0.4), sw=4.5)
    s.path("M%s %s Q%s %s %s %s" % (f(x + lean * 0.4), f(y + 40), f(x + lean * 0.2), f(y + 20), f(x), f(y + 8)),
           None, stroke=green, sw=2.2)
    s.path("M%s %s C%s %s %s %s %s %s L%s %s L%s %s L%s %s L%s %s L%s %s C%s %s %s %s %s %s Z" % (
        f(x - 8), f(y - 6), f(x - 9), f(y + 4), f(x - 5), f(y + 10), f(x), f(y + 10), f(x + 5), f(y + 10),
        f(x + 8), f(y - 6), f(x + 4), f(y - 2), f(x), f(y - 9), f(x - 4), f(y - 2), f(x - 8), f(y - 6),
        f(x - 8), f(y - 6), f(x - 8), f(y - 6)), colour, sw=2.5)
    s.path("M%s %s Q%s %s %s %s" % (f(x - 5), f(y + 6), f(x - 6), f(y), f(x - 4), f(y - 3)), None,
           stroke="#FFFFFF", sw=2, opacity=0.6)


def flower_cart(s, w, h):
    rng = rng_for("tulips")
    wood = WOOD
    # Leaves and tulips rising out of the box (drawn first: the box's front is over their stems).
    for i in range(9):
        lx = 52 + i * 17
        s.path("M%s 66 Q%s 40 %s 30 Q%s 48 %s 66 Z" % (f(lx), f(lx - 8 + (i % 3) * 4), f(lx - 4 + (i % 2) * 10),
                                                       f(lx + 6), f(lx + 8)), LEAF, sw=2.5)
    cols = [RED, GOLD]
    for i in range(13):
        x = 50 + i * 11.8 + rng.uniform(-2, 2)
        y = 20 + (i % 3) * 11 + rng.uniform(-3, 3)
        tulip(s, x, y, cols[(i * 7 // 3) % 2], rng, lean=rng.uniform(-6, 6))
    # The cart box and its planks.
    s.path("M40 60 L204 60 L198 106 L46 106 Z", mix(wood, WOOD_LIGHT, 0.35))
    for y in (76, 91):
        s.line([(43, y), (201, y)], shade(wood, 0.35), sw=2.5)
    s.rect(36, 56, 172, 8, WOOD_LIGHT, rx=3)
    s.highlight("M46 64 L120 64 L118 72 L47 72 Z", 0.3)
    # Shafts and the stand on the left.
    s.line([(44, 74), (4, 92)], shade(wood, 0.45), sw=8)
    s.line([(44, 74), (4, 92)], wood, sw=4.5)
    s.line([(52, 104), (52, 146)], shade(wood, 0.45), sw=8)
    s.line([(52, 104), (52, 146)], wood, sw=4.5)
    # The wheel.
    cx, cy, r = 132, 112, 34
    s.circle(cx, cy, r, None, stroke=shade(wood, 0.45), sw=10)
    s.circle(cx, cy, r, None, stroke=mix(wood, WOOD_LIGHT, 0.3), sw=5.5)
    for a in range(0, 180, 30):
        ra = math.radians(a)
        s.line([(cx - (r - 3) * math.cos(ra), cy - (r - 3) * math.sin(ra)),
                (cx + (r - 3) * math.cos(ra), cy + (r - 3) * math.sin(ra))], wood, sw=3.5)
    s.circle(cx, cy, 7, RED, sw=2.5)


def sunflower_pot(s, w, h):
    cx = w / 2
    green = LEAF
    s.path("M%s 96 Q%s 70 %s 52" % (f(cx), f(cx + 3), f(cx)), None, stroke=shade(green, 0.45), sw=7)
    s.path("M%s 96 Q%s 70 %s 52" % (f(cx), f(cx + 3), f(cx)), None, stroke=green, sw=4)
    s.path("M%s 80 Q%s 66 %s 70 Q%s 80 %s 80 Z" % (f(cx + 1), f(cx + 16), f(cx + 26), f(cx + 16), f(cx + 1)), green)
    s.path("M%s 72 Q%s 58 %s 62 Q%s 72 %s 72 Z" % (f(cx - 1), f(cx - 16), f(cx - 26), f(cx - 16), f(cx - 1)), green)
    # The head: gold petals round a brown disc.
    hy = 30
    for i in range(14):
        a = i * 360 / 14
        with s.group("rotate(%s %s %s)" % (f(a), f(cx), f(hy))):
            s.path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (f(cx - 5.5), f(hy - 12), f(cx - 5), f(hy - 24), f(cx),
                                                           f(hy - 27), f(cx + 5), f(hy - 24), f(cx + 5.5),
                                                           f(hy - 12)), GOLD, sw=2.2, shade_k=0.05)
    s.circle(cx, hy, 13, "#8A5A34", stroke=shade("#8A5A34", 0.4), sw=2.5)
    for i in range(10):
        a = math.radians(i * 137.5)
        rr = 3 + (i % 4) * 2.2
        s.circle(cx + rr * math.cos(a), hy + rr * math.sin(a), 1.4, "#C98B4F", stroke=False)
    s.highlight("M%s %s A9 9 0 0 1 %s %s" % (f(cx - 8), f(hy - 2), f(cx - 2), f(hy - 8)) + " L%s %s Z" % (
        f(cx - 4), f(hy - 4)), 0.4)
    # Terracotta pot.
    pot = "#D9774A"
    s.path("M%s 98 L%s 127 L%s 127 L%s 98 Z" % (f(cx - 17), f(cx - 13), f(cx + 13), f(cx + 17)), pot)
    s.rect(cx - 21, 92, 42, 10, mix(pot, "#F0A277", 0.3), rx=3)
    s.highlight("M%s 104 L%s 104 L%s 124 L%s 124 Z" % (f(cx - 13), f(cx - 8), f(cx - 7), f(cx - 10)), 0.35)


def flower_wreath(s, w, h):
    rng = rng_for("wreath")
    cx, cy, r = w / 2, 38, 27
    s.line([(cx - 8, 14), (cx, 3), (cx + 8, 14)], shade(BLOSSOM, 0.5), sw=2)
    leaf = LEAF
    for i in range(22):
        a = i * 360 / 22 + rng.uniform(-4, 4)
        x = cx + r * math.cos(math.radians(a))
        y = cy + r * math.sin(math.radians(a))
        s.ellipse(x, y, 9, 4.5, leaf if i % 2 else shade(leaf, 0.12), stroke=shade(leaf, 0.45), sw=2,
                  extra='transform="rotate(%s %s %s)"' % (f(a + 60), f(x), f(y)))
    for i in range(8):
        a = math.radians(i * 45 + 22)
        x, y = cx + r * math.cos(a), cy + r * math.sin(a)
        if y > cy + r * 0.8:
            continue
        for k in range(7):
            pa = math.radians(k * 360 / 7)
            s.ellipse(x + 4.4 * math.cos(pa), y + 4.4 * math.sin(pa), 3.3, 2.4, WHITE, stroke="#B8B0A2", sw=1.2,
                      extra='transform="rotate(%s %s %s)"' % (f(k * 360 / 7), f(x + 4.4 * math.cos(pa)),
                                                              f(y + 4.4 * math.sin(pa))))
        s.circle(x, y, 2.8, GOLD, stroke=shade(GOLD, 0.4), sw=1.2)
    # The pink bow.
    pink = "#EE7FA0"
    by = cy + r + 2
    s.path("M%s %s L%s %s L%s %s Z" % (f(cx - 2), f(by), f(cx - 12), f(by + 18), f(cx - 5), f(by + 16)), pink, sw=2)
    s.path("M%s %s L%s %s L%s %s Z" % (f(cx + 2), f(by), f(cx + 12), f(by + 18), f(cx + 5), f(by + 16)), pink, sw=2)
    s.path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (f(cx), f(by), f(cx - 16), f(by - 12), f(cx - 16), f(by + 4),
                                                   f(cx - 10), f(by + 8), f(cx), f(by)), pink, sw=2.5)
    s.path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (f(cx), f(by), f(cx + 16), f(by - 12), f(cx + 16), f(by + 4),
                                                   f(cx + 10), f(by + 8), f(cx), f(by)), pink, sw=2.5)
    s.circle(cx, by, 4, shade(pink, 0.1), sw=2)


def watering_can(s, w, h):
    green = GREEN
    edge = shade(green, 0.45)
    s.path("M16 12 Q27 -1 38 12", None, stroke=edge, sw=7)
    s.path("M16 12 Q27 -1 38 12", None, stroke=green, sw=3.5)
    s.path("M38 30 L52 10", None, stroke=edge, sw=8)
    s.path("M38 30 L52 10", None, stroke=green, sw=4.5)
    s.ellipse(54, 8, 4, 6.5, shade(green, -0.15), stroke=edge, sw=2.5,
              extra='transform="rotate(35 54 8)"')
    s.path("M12 14 L42 14 L44 40 L10 40 Z", green)
    s.ellipse(27, 14, 15, 3.5, shade(green, 0.2), stroke=edge, sw=2.5)
    s.path("M10 24 Q3 26 4 34 Q6 39 11 37", None, stroke=edge, sw=6)
    s.path("M10 24 Q3 26 4 34 Q6 39 11 37", None, stroke=green, sw=3)
    s.highlight("M15 18 L19 18 L18 37 L14 37 Z", 0.45)
    s.line([(10, 31), (44, 31)], shade(green, 0.2), sw=2)


# -- café -------------------------------------------------------------------------------------------------------------

def cafe_umbrella(s, w, h):
    red, white = RED, WHITE
    cx = w / 2
    # Pole first; the canopy sits over its top.
    s.rect(cx - 4, 60, 8, h - 64, "#F4EEE2", rx=3, stroke="#9C8E7C", sw=3)
    s.rect(cx - 6, h - 14, 12, 12, "#D8CFC0", rx=2, stroke="#9C8E7C", sw=2.5)
    n = 6
    left, right, rim, apex = 5, w - 5, 88, 12
    xs = [left + (right - left) * i / n for i in range(n + 1)]
    for i in range(n):
        col = red if i % 2 == 0 else white
        a, b = xs[i], xs[i + 1]
        s.path("M%s %s L%s %s Q%s %s %s %s Z" % (f(cx), f(apex), f(a), f(rim), f((a + b) / 2), f(rim + 14), f(b),
                                                 f(rim)), col, stroke=False, shade_k=0)
    s.path("M%s %s " % (f(cx), f(apex)) + "L%s %s " % (f(left), f(rim)) +
           "".join("Q%s %s %s %s " % (f((xs[i] + xs[i + 1]) / 2), f(rim + 14), f(xs[i + 1]), f(rim)) for i in range(n))
           + "Z", s.linear([(0, "#FFFFFF", 0.3), (0.5, "#FFFFFF", 0), (1, shade(red, 0.6), 0.25)], 0, 0, 1, 1),
           stroke=shade(red, 0.45))
    for x in xs[1:-1]:
        s.line([(cx, apex + 2), (x, rim)], shade(red, 0.35), sw=1.8)
    s.circle(cx, apex - 5, 5.5, "#F4EEE2", stroke="#9C8E7C", sw=2.5)


def _gingham(s, top, bottom, x0, x1, blue, step=9, samples=14):
    """Blue checks on white over the region between two curves y = top(x) and y = bottom(x)."""
    x = x0
    k = 0
    while x < x1:
        xa, xb = x, min(x1, x + step)
        if k % 2 == 0:
            xs = [xa + (xb - xa) * i / 3 for i in range(4)]
            pts = [(v, top(v)) for v in xs] + [(v, bottom(v)) for v in reversed(xs)]
            s.poly(pts, blue, stroke=False, shade_k=0, opacity=0.55)
        x += step
        k += 1
    rows = 5
    for r in range(rows):
        if r % 2:
            continue
        a, b = r / rows, (r + 1) / rows
        xs = [x0 + (x1 - x0) * i / samples for i in range(samples + 1)]
        pts = [(v, top(v) + (bottom(v) - top(v)) * a) for v in xs] + \
              [(v, top(v) + (bottom(v) - top(v)) * b) for v in reversed(xs)]
        s.poly(pts, blue, stroke=False, shade_k=0, opacity=0.55)


def cafe_table(s, w, h):
    blue = BLUE
    cx, ty, rx, ry = w / 2, 28, 62, 16
    # The pedestal and its foot under the cloth.
    s.rect(cx - 6, 70, 12, 20, "#E9E4DA", stroke="#8E8A84", sw=3)
    s.path("M%s 97 Q%s 88 %s 88 Q%s 88 %s 97 Z" % (f(cx - 30), f(cx - 20), f(cx), f(cx + 20), f(cx + 30)),
           "#E9E4DA", stroke="#8E8A84", sw=3)
    # The cloth hanging from the table's round edge to a wavy hem.
    top = lambda x: ty + ry * math.sqrt(max(0.0, 1 - ((x - cx) / (rx + 4)) ** 2))
    hem = lambda x: 70 + 3 * math.sin((x - 6) / 7.0)
    x0, x1 = cx - rx - 4, cx + rx + 4
    xs = [x0 + (x1 - x0) * i / 24 for i in range(25)]
    drape = [(x0, ty)] + [(x, hem(x)) for x in xs] + [(x1, ty)]
    s.poly(drape, WHITE, stroke=False, shade_k=0)
    _gingham(s, lambda x: ty, hem, x0, x1, blue)
    s.poly(drape, s.linear([(0, "#FFFFFF", 0), (0.6, "#FFFFFF", 0), (1, shade(blue, 0.6), 0.25)], 0, 0, 1, 0),
           stroke=shade(blue, 0.45))
    # The top, seen a little from above.
    s.ellipse(cx, ty, rx + 4, ry, WHITE, stroke=False, shade_k=0)
    _gingham(s, lambda x: ty - ry * math.sqrt(max(0.0, 1 - ((x - cx) / (rx + 4)) ** 2)), top, x0 + 0.5, x1 - 0.5,
             blue, step=10, samples=20)
    s.ellipse(cx, ty, rx + 4, ry, s.linear([(0, "#FFFFFF", 0.45), (1, "#FFFFFF", 0)], 0, 0, 0.6, 1),
              stroke=shade(blue, 0.45))
    # A little vase of daisies on top.
    s.path("M%s %s L%s %s L%s %s L%s %s Z" % (f(cx - 5), f(ty - 12), f(cx + 5), f(ty - 12), f(cx + 6), f(ty + 2),
                                             f(cx - 6), f(ty + 2)), "#DDEFF7", stroke="#6E98B4", sw=2)
    for dx, dy in ((-6, -20), (5, -22), (0, -26)):
        s.line([(cx, ty - 11), (cx + dx, ty + dy + 4)], LEAF, sw=2)
        s.circle(cx + dx, ty + dy, 4, WHITE, stroke="#B8B0A2", sw=1.5)
        s.circle(cx + dx, ty + dy, 1.6, GOLD, stroke=False)


def menu_board(s, w, h):
    wood = WOOD
    cx = w / 2
    # Back legs peeking out either side.
    s.line([(14, 8), (3, 97)], shade(wood, 0.45), sw=7)
    s.line([(56, 8), (67, 97)], shade(wood, 0.45), sw=7)
    s.path("M13 6 L57 6 L66 97 L58 97 L52 14 L18 14 L12 97 L4 97 Z", wood)
    s.path("M18 14 L52 14 L58 86 L12 86 Z", "#3F514C", stroke=shade(wood, 0.4), sw=3)
    s.rect(9, 84, 52, 6, mix(wood, WOOD_LIGHT, 0.5), rx=2, sw=2.5)
    s.circle(cx, 10, 2.5, shade(wood, 0.5), stroke=False)
    chalk = "#F4F1E8"
    # The drawn cup with steam, and chalk lines for the day's menu.
    s.path("M24 30 L44 30 L42 46 Q34 50 26 46 Z", None, stroke=chalk, sw=2.5)
    s.path("M44 33 q7 0 5 6 q-2 4 -7 3", None, stroke=chalk, sw=2.2)
    s.line([(20, 50), (48, 50)], chalk, sw=2.2)
    for x in (29, 35):
        s.path("M%s 27 q-3 -4 0 -7 q3 -3 0 -6" % f(x), None, stroke=chalk, sw=1.8)
    s.path("M20 60 q3 -3 6 0 q3 3 6 0 q3 -3 6 0 q3 3 6 0", None, stroke=GOLD, sw=2)
    s.path("M18 70 q3 -3 6 0 q3 3 6 0 q3 -3 6 0 q3 3 6 0 q3 -3 6 0", None, stroke="#F2A7B8", sw=2)
    s.path("M19 79 q3 -2 6 0 q3 2 6 0", None, stroke=chalk, sw=2)


def teapot(s, w, h):
    blue = BLUE
    edge = shade(blue, 0.45)
    s.path("M34 24 Q42 22 44 12 L47 9", None, stroke=edge, sw=7)
    s.path("M34 24 Q42 22 44 12 L47 9", None, stroke=blue, sw=3.5)
    s.path("M12 17 Q2 18 4 27 Q6 33 13 32", None, stroke=edge, sw=6.5)
    s.path("M12 17 Q2 18 4 27 Q6 33 13 32", None, stroke=blue, sw=3)
    s.path("M9 24 Q9 12 25 12 Q41 12 41 24 Q41 36 25 37 Q9 36 9 24 Z", blue)
    s.rect(14, 34, 22, 4, shade(blue, 0.2), rx=2, sw=2.5)
    s.path("M15 13 Q25 3 35 13 Z", shade(blue, -0.1), stroke=edge, sw=2.5)
    s.circle(25, 6, 3, shade(blue, -0.1), stroke=edge, sw=2)
    for x, y in ((16, 20), (24, 18), (32, 20), (20, 27), (28, 27), (36, 27), (16, 32), (24, 33), (32, 32)):
        s.circle(x, y, 1.9, WHITE, stroke=False)
    s.highlight("M13 20 Q16 14 22 14 Q17 17 15 22 Z", 0.6)
