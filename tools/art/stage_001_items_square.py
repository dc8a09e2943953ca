"""The Sunny Square's items out on the square, at the bus stop corner and on the far hills. Each function draws one
item into an SVG of its own size, centred, lit from the upper left; the names are the items' names."""

import math

from stage_svg import pl, smooth, rng_for, mix, shade, f
from stage_001_palette import *
import stage_001_layout as L

STONE_ITEM = "#DCE2E1"
WATER = BLUE


# -- the pool -------------------------------------------------------------------------------------------------------

def _bowl(s, cx, rim_y, rx, ry, depth, stone):
    edge = shade(stone, 0.45)
    s.path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (f(cx - rx), f(rim_y), f(cx - rx * 0.7), f(rim_y + depth),
                                                   f(cx), f(rim_y + depth), f(cx + rx * 0.7), f(rim_y + depth),
                                                   f(cx + rx), f(rim_y)), stone, stroke=edge)
    s.path("M%s %s Q%s %s %s %s" % (f(cx - rx * 0.8), f(rim_y + depth * 0.3), f(cx - rx * 0.55),
                                    f(rim_y + depth * 0.8), f(cx - rx * 0.1), f(rim_y + depth * 0.85)), None,
           stroke="#FFFFFF", sw=3, opacity=0.6)
    s.ellipse(cx, rim_y, rx, ry, mix(stone, "#FFFFFF", 0.3), stroke=edge)
    s.ellipse(cx, rim_y + 1, rx - 6, ry - 3, s.linear([(0, shade(WATER, -0.25)), (1, WATER)]),
              stroke=shade(WATER, 0.4), sw=2)
    s.path("M%s %s q%s -3 %s 0" % (f(cx - rx * 0.4), f(rim_y), f(rx * 0.2), f(rx * 0.4)), None, stroke="#FFFFFF",
           sw=2, opacity=0.8)


def _arc(s, x_rim, y_rim, side, spread, drop, thick):
    """A band of water leaping from a rim and falling in an arc (side -1 left, 1 right)."""
    x2, y2 = x_rim + side * spread, y_rim + drop
    d = "M%s %s C%s %s %s %s %s %s L%s %s C%s %s %s %s %s %s Z" % (
        f(x_rim), f(y_rim - 2), f(x_rim + side * spread * 0.8), f(y_rim - 6), f(x2 + side * 2), f(y_rim + drop * 0.3),
        f(x2), f(y2), f(x2 - side * thick), f(y2), f(x2 - side * thick), f(y_rim + drop * 0.35),
        f(x_rim + side * spread * 0.3), f(y_rim + thick * 0.4), f(x_rim - side * 3), f(y_rim + thick * 0.5))
    s.path(d, s.linear([(0, "#E4F4FF"), (1, shade(WATER, -0.25))]), stroke=shade(WATER, 0.25), sw=2.5)
    s.path("M%s %s C%s %s %s %s %s %s" % (f(x_rim + side * 2), f(y_rim), f(x_rim + side * spread * 0.7),
                                          f(y_rim - 3), f(x2 - side * thick * 0.4), f(y_rim + drop * 0.3),
                                          f(x2 - side * thick * 0.4), f(y2 - 8)), None, stroke="#FFFFFF", sw=1.8,
           opacity=0.9)
    s.ellipse(x2 - side * thick / 2, y2 + 1, thick * 0.8 + 5, 3.5, "#E8F6FF", stroke=shade(WATER, 0.3), sw=2)


def _veil(s, cx, rim_y, rx, land_y, land_rx):
    """A thin sheet of water falling all round a bowl's rim into the water below, seen from the front."""
    d = "M%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Q%s %s %s %s Z" % (
        f(cx - rx), f(rim_y), f(cx - land_rx - 2), f(rim_y + 4), f(cx - land_rx), f(land_y),
        f(cx + land_rx), f(land_y), f(cx + land_rx + 2), f(rim_y + 4), f(cx + rx), f(rim_y),
        f(cx), f(rim_y + 10), f(cx - rx), f(rim_y))
    s.path(d, s.linear([(0, "#E4F4FF", 0.88), (1, shade(WATER, -0.2), 0.78)]), stroke=False)
    s.path("M%s %s Q%s %s %s %s M%s %s Q%s %s %s %s" % (
        f(cx - rx), f(rim_y), f(cx - land_rx - 2), f(rim_y + 4), f(cx - land_rx), f(land_y),
        f(cx + rx), f(rim_y), f(cx + land_rx + 2), f(rim_y + 4), f(cx + land_rx), f(land_y)), None,
        stroke=shade(WATER, 0.2), sw=2.5)
    n = max(3, int(rx / 9))
    for i in range(1, n):
        t = i / n
        x0 = cx - rx + 2 * rx * t
        x1 = cx - land_rx + 2 * land_rx * t
        s.line([(x0, rim_y + 6), (x1, land_y - 3)], "#FFFFFF", sw=1.6, opacity=0.55)
    s.ellipse(cx, land_y, land_rx + 2, 3.5, None, stroke="#FFFFFF", sw=2.5, opacity=0.9)


def fountain(s, w, h):
    stone = STONE_ITEM
    edge = shade(stone, 0.45)
    cx = w / 2
    big, mid, top = 184, 126, 76            # rim heights of the three bowls
    # Pedestal standing in the pool.
    s.path("M%s %s L%s %s L%s %s L%s %s Z" % (f(cx - 24), f(h - 4), f(cx - 15), f(big + 30), f(cx + 15),
                                             f(big + 30), f(cx + 24), f(h - 4)), stone, stroke=edge)
    s.ellipse(cx, h - 6, 32, 6, shade(stone, 0.12), stroke=edge, sw=3)
    # The big bowl spills over its rim in arcs that fall into the pool.
    for side in (-1, 1):
        for k, (spread, thick) in enumerate(((22, 12), (14, 8))):
            rim_x = cx + side * (84 - k * 18)
            y0 = big + 2 + k * 5
            _arc(s, rim_x, y0, side, spread, h - 12 - y0, thick)
    _bowl(s, cx, big, 86, 14, 40, stone)
    s.rect(cx - 8, mid, 16, big - mid, stone, stroke=edge)
    _veil(s, cx, mid + 2, 56, big, 64)
    _bowl(s, cx, mid, 58, 10, 28, stone)
    s.rect(cx - 6, top, 12, mid - top, stone, stroke=edge)
    _veil(s, cx, top + 2, 30, mid, 36)
    _bowl(s, cx, top, 32, 6, 18, stone)
    s.path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (f(cx - 7), f(top - 6), f(cx - 7), f(top - 18), f(cx),
                                                   f(top - 24), f(cx + 7), f(top - 18), f(cx + 7), f(top - 6)),
           stone, stroke=edge, sw=3)
    # The jet and its spray falling back into the top bowl.
    jet_top = 12
    s.path("M%s %s L%s %s Q%s %s %s %s L%s %s Z" % (f(cx - 3), f(top - 22), f(cx - 4), f(jet_top + 8), f(cx),
                                                    f(jet_top), f(cx + 4), f(jet_top + 8), f(cx + 3), f(top - 22)),
           "#D6EEFF", stroke=shade(WATER, 0.25), sw=2.5)
    for side in (-1, 1):
        d = "M%s %s C%s %s %s %s %s %s" % (f(cx), f(jet_top + 4), f(cx + side * 16), f(jet_top - 6),
                                           f(cx + side * 25), f(jet_top + 6), f(cx + side * 26), f(top - 2))
        s.path(d, None, stroke=shade(WATER, 0.25), sw=6)
        s.path(d, None, stroke="#D6EEFF", sw=3)
    for dx, dy in ((-10, 0), (10, 0), (-17, 6), (17, 6), (0, -4)):
        s.circle(cx + dx, jet_top - 2 + dy, 2.2, "#E8F6FF", stroke=shade(WATER, 0.3), sw=1.5)


def toy_sailboat(s, w, h):
    red = RED
    cx = w / 2
    s.line([(cx + 2, 4), (cx + 2, 44)], WOOD, sw=3.5)
    s.poly([(cx + 4, 6), (cx + 18, 14), (cx + 4, 18)], GOLD, sw=2)
    s.path("M%s 8 Q%s 24 %s 40 L%s 40 Z" % (f(cx - 1), f(cx - 16), f(cx - 20), f(cx - 1)), WHITE,
           stroke="#8E9AA8", sw=3)
    s.path("M%s 10 Q%s 26 %s 38 L%s 38 Z" % (f(cx - 4), f(cx - 12), f(cx - 14), f(cx - 4)), "#FFFFFF", stroke=False,
           shade_k=0, opacity=0.7)
    s.path("M3 42 L47 42 Q44 54 36 56 L14 56 Q6 54 3 42 Z", red)
    s.rect(4, 40, 42, 5, shade(red, -0.2), rx=2, sw=2.5)
    s.line([(10, 49), (40, 49)], WHITE, sw=2.5)
    s.highlight("M8 46 L14 46 L16 53 L11 52 Z", 0.4)


# -- the square -----------------------------------------------------------------------------------------------------

def ice_cream_cart(s, w, h):
    pink = "#F07FA0"
    white = WHITE
    edge_w = "#9C9284"
    cx = w / 2
    # The cone on top of the canopy.
    cone = "#D9A35E"
    s.poly([(cx - 12, 20), (cx + 12, 20), (cx, 44)], cone, sw=3)
    for k in (-6, 0, 6):
        s.line([(cx + k - 4, 22), (cx + k + 4, 34)], shade(cone, 0.3), sw=1.5)
    s.path("M%s 22 Q%s 6 %s 4 Q%s 6 %s 22 Q%s 26 %s 22 Z" % (f(cx - 15), f(cx - 14), f(cx), f(cx + 14), f(cx + 15),
                                                             f(cx), f(cx - 15)), pink)
    s.circle(cx + 3, 2.5, 2.5, RED, stroke=False)
    s.highlight("M%s 16 Q%s 8 %s 8 Q%s 12 %s 18 Z" % (f(cx - 10), f(cx - 8), f(cx - 2), f(cx - 7), f(cx - 8)), 0.5)
    # Canopy poles and the pink-striped canopy.
    for x in (34, w - 34):
        s.line([(x, 60), (x, 96)], "#C9C2B6", sw=6)
        s.line([(x, 60), (x, 96)], "#F2EEE6", sw=3)
    n = 8
    x0, x1, top, rim = 10, w - 10, 40, 62
    xs = [x0 + (x1 - x0) * i / n for i in range(n + 1)]
    for i in range(n):
        col = pink if i % 2 == 0 else white
        a, b = xs[i], xs[i + 1]
        ta = cx + (a - cx) * 0.72
        tb = cx + (b - cx) * 0.72
        s.path("M%s %s L%s %s L%s %s Q%s %s %s %s Z" % (f(ta), f(top), f(tb), f(top), f(b), f(rim), f((a + b) / 2),
                                                        f(rim + 14), f(a), f(rim)), col, stroke=False, shade_k=0)
    s.path("M%s %s L%s %s L%s %s " % (f(cx + (x0 - cx) * 0.72), f(top), f(cx + (x1 - cx) * 0.72), f(top), f(x1),
                                      f(rim)) +
           "".join("Q%s %s %s %s " % (f((xs[i] + xs[i - 1]) / 2), f(rim + 14), f(xs[i - 1]), f(rim))
                   for i in range(n, 0, -1)) + "Z",
           s.linear([(0, "#FFFFFF", 0.3), (1, shade(pink, 0.6), 0.2)]), stroke=shade(pink, 0.45))
    # The cart box.
    s.rect(22, 94, w - 44, 54, white, rx=8, stroke=edge_w)
    s.rect(22, 94, w - 44, 10, mix(pink, white, 0.3), rx=5, stroke=shade(pink, 0.4), sw=3)
    s.rect(22, 134, w - 44, 10, mix(pink, white, 0.3), rx=4, stroke=shade(pink, 0.4), sw=3)
    # A painted cone on the front.
    s.poly([(cx - 9, 116), (cx + 9, 116), (cx, 132)], cone, sw=2.5)
    s.circle(cx, 112, 9, pink, sw=2.5)
    s.circle(cx - 18, 119, 6, "#B8E0C8", sw=2)
    s.circle(cx + 18, 119, 6, "#FCE7A6", sw=2)
    s.highlight("M28 106 L34 106 L34 132 L28 132 Z", 0.5)
    # Handle and wheels.
    s.path("M%s 110 L%s 102 L%s 96" % (f(w - 22), f(w - 8), f(w - 4)), None, stroke=edge_w, sw=6)
    s.path("M%s 110 L%s 102 L%s 96" % (f(w - 22), f(w - 8), f(w - 4)), None, stroke="#F2EEE6", sw=3)
    for x in (52, w - 52):
        s.circle(x, 150, 24, "#6B6F7A", stroke="#3E414A", sw=3.5)
        s.circle(x, 150, 11, "#E8E4DC", stroke="#3E414A", sw=2.5)
        s.circle(x - 4, 146, 3, "#FFFFFF", stroke=False, opacity=0.7)


def balloon_bunch(s, w, h):
    knot = (w / 2, h - 6)
    balloons = [(26, 44, 22, 27, RED), (74, 48, 22, 27, BLUE), (50, 30, 23, 28, GOLD)]
    for bx, by, rx, ry, col in balloons:
        s.path("M%s %s Q%s %s %s %s" % (f(bx), f(by + ry + 4), f(bx + (knot[0] - bx) * 0.15 + 4),
                                        f((by + ry + knot[1]) / 2 + 8), f(knot[0]), f(knot[1])), None,
               stroke="#8E8476", sw=1.8)
    for bx, by, rx, ry, col in balloons:
        s.poly([(bx - 4, by + ry + 5), (bx + 4, by + ry + 5), (bx, by + ry - 1)], shade(col, 0.15), sw=2)
        s.ellipse(bx, by, rx, ry, col)
        s.ellipse(bx - rx * 0.38, by - ry * 0.42, rx * 0.22, ry * 0.3, "#FFFFFF", stroke=False, shade_k=0,
                  opacity=0.65, extra='transform="rotate(30 %s %s)"' % (f(bx - rx * 0.38), f(by - ry * 0.42)))
    s.path("M%s %s l-6 -3 l0 6 Z M%s %s l6 -3 l0 6 Z" % (f(knot[0]), f(knot[1]), f(knot[0]), f(knot[1])), "#F2EEE6",
           stroke="#8E8476", sw=1.8)


def street_lamp(s, w, h):
    green = GREEN
    edge = shade(green, 0.45)
    cx = w / 2
    # The stepped base.
    s.path("M%s %s L%s %s L%s %s L%s %s Z" % (f(cx - 24), f(h - 3), f(cx - 18), f(h - 30), f(cx + 18), f(h - 30),
                                             f(cx + 24), f(h - 3)), green)
    s.rect(cx - 27, h - 9, 54, 7, shade(green, 0.15), rx=2)
    s.rect(cx - 20, h - 36, 40, 8, shade(green, -0.15), rx=3)
    # The post with a collar and a ring.
    s.rect(cx - 6, 66, 12, h - 100, green)
    s.rect(cx - 10, 196, 20, 10, shade(green, -0.1), rx=3)
    s.rect(cx - 9, 120, 18, 6, shade(green, -0.1), rx=2)
    s.highlight("M%s 70 L%s 70 L%s 238 L%s 238 Z" % (f(cx - 4), f(cx - 1), f(cx - 1), f(cx - 4)), 0.35)
    # Two curls below the lamp.
    for side in (-1, 1):
        s.path("M%s 80 Q%s 74 %s 66 Q%s 58 %s 64" % (f(cx + side * 5), f(cx + side * 14), f(cx + side * 18),
                                                     f(cx + side * 24), f(cx + side * 20)), None, stroke=edge, sw=6)
        s.path("M%s 80 Q%s 74 %s 66 Q%s 58 %s 64" % (f(cx + side * 5), f(cx + side * 14), f(cx + side * 18),
                                                     f(cx + side * 24), f(cx + side * 20)), None, stroke=green, sw=3)
    s.rect(cx - 12, 58, 24, 10, green, rx=3)
    # The round glass globe, faintly lit.
    s.circle(cx, 34, 25, s.radial([(0, "#FFFDF0"), (0.6, "#FBF3D2"), (1, "#EBDDB0")], 0.4, 0.4, 0.6),
             stroke="#B59E62", sw=3)
    s.highlight("M%s 30 A17 17 0 0 1 %s 16 A12 12 0 0 0 %s 32 Z" % (f(cx - 17), f(cx - 1), f(cx - 12)), 0.8)
    s.path("M%s 12 Q%s 4 %s 3 Q%s 4 %s 12 Z" % (f(cx - 14), f(cx - 8), f(cx), f(cx + 8), f(cx + 14)), green)
    s.circle(cx, 3, 3, GOLD, stroke=shade(GOLD, 0.45), sw=2)


def bus_stop_sign(s, w, h):
    blue = BLUE
    cx = w / 2
    grey = "#C9CED3"
    s.rect(cx - 4, 78, 8, h - 84, grey, stroke="#7C838C", sw=3)
    s.rect(cx - 9, h - 8, 18, 7, "#9CA3AB", rx=2, stroke="#7C838C", sw=2.5)
    # The timetable panel on the pole.
    s.rect(cx - 14, 98, 28, 34, "#FBF7EE", rx=3, stroke="#7C838C", sw=2.5)
    for y in (106, 113, 120):
        s.line([(cx - 8, y), (cx + 8, y)], "#9CA3AB", sw=2)
    # The round blue sign with its white ring and a white bus.
    s.circle(cx, 42, 40, "#FFFFFF", stroke=shade(blue, 0.45))
    s.circle(cx, 42, 34, blue, stroke=False)
    s.path("M%s 30 L%s 30 Q%s 30 %s 36 L%s 50 L%s 50 Z" % (f(cx - 22), f(cx + 14), f(cx + 20), f(cx + 22), f(cx + 22),
                                                         f(cx - 22)), WHITE, stroke=False, shade_k=0)
    s.rect(cx - 22, 30, 44, 20, WHITE, rx=4, stroke=False, shade_k=0)
    for x in (cx - 18, cx - 8, cx + 2):
        s.rect(x, 33, 8, 7, blue, rx=1.5, stroke=False, shade_k=0)
    s.rect(cx + 12, 33, 7, 12, blue, rx=1.5, stroke=False, shade_k=0)
    for x in (cx - 13, cx + 11):
        s.circle(x, 51, 4.5, WHITE, stroke=blue, sw=2, shade_k=0)
    s.highlight("M%s 26 A30 30 0 0 1 %s 12 L%s 16 A26 26 0 0 0 %s 28 Z" % (f(cx - 26), f(cx - 4), f(cx - 4),
                                                                          f(cx - 22)), 0.35)


def wooden_bench(s, w, h):
    green = GREEN
    iron = IRON
    edge = shade(iron, 0.45)
    # Back rest: three slats.
    for i, y in enumerate((10, 24, 38)):
        s.rect(20, y, w - 40, 10, green if i != 1 else shade(green, -0.08), rx=3)
        s.line([(26, y + 3), (w - 30, y + 3)], "#9EE0C0", sw=1.5)
    # The curly iron ends: back post, scroll arm, front leg.
    for side in (1, -1):
        x = 12 if side == 1 else w - 12
        d = "M%s %s C%s %s %s %s %s %s" % (f(x + side * 8), f(6), f(x), f(20), f(x + side * 2), f(50),
                                           f(x + side * 8), f(60))
        s.path(d, None, stroke=edge, sw=7)
        s.path(d, None, stroke=iron, sw=3.5)
        leg = "M%s 64 C%s 78 %s 90 %s 100 M%s 64 C%s 80 %s 92 %s 100" % (
            f(x + side * 10), f(x + side * 4), f(x), f(x - side * 2), f(x + side * 20), f(x + side * 26),
            f(x + side * 28), f(x + side * 34))
        s.path(leg, None, stroke=edge, sw=7)
        s.path(leg, None, stroke=iron, sw=3.5)
        arm = "M%s 54 Q%s 46 %s 50 Q%s 56 %s 60" % (f(x + side * 8), f(x - side * 6), f(x - side * 8),
                                                     f(x - side * 6), f(x + side * 2))
        s.path(arm, None, stroke=edge, sw=6)
        s.path(arm, None, stroke=iron, sw=3)
        s.circle(x - side * 5, 51, 3, iron, stroke=edge, sw=2)
    # Seat: two slats seen a little from above.
    s.path("M16 56 L%s 56 L%s 64 L12 64 Z" % (f(w - 16), f(w - 12)), shade(green, -0.08))
    s.rect(10, 64, w - 20, 9, green, rx=3)
    s.line([(22, 59), (w - 22, 59)], "#9EE0C0", sw=1.5)


def red_bicycle(s, w, h):
    red = RED
    edge = shade(red, 0.45)
    rear, front, r = (38, 74), (142, 74), 32
    for cx, cy in (rear, front):
        s.circle(cx, cy, r, None, stroke="#3E414A", sw=7)
        s.circle(cx, cy, r - 1, None, stroke="#6B6F7A", sw=2.5)
        for a in range(0, 180, 30):
            ra = math.radians(a)
            s.line([(cx - (r - 4) * math.cos(ra), cy - (r - 4) * math.sin(ra)),
                    (cx + (r - 4) * math.cos(ra), cy + (r - 4) * math.sin(ra))], "#B9BEC6", sw=1.2)
        s.circle(cx, cy, 4, "#C9CED3", stroke="#6B6F7A", sw=2)
    crank = (84, 78)
    seat = (66, 34)
    head = (128, 32)
    frame = [[rear, crank], [crank, seat], [seat, rear], [seat, (122, 40)], [crank, (124, 46)], [(124, 46), head],
             [head, front]]
    for a, b in frame:
        s.line([a, b], edge, sw=8)
    for a, b in frame:
        s.line([a, b], red, sw=5)
    s.line([(67, 36), (118, 41)], "#FF8C80", sw=1.8)
    s.circle(crank[0], crank[1], 8, "#C9CED3", stroke="#6B6F7A", sw=2.5)
    s.line([(crank[0] - 5, crank[1] + 8), (crank[0] + 5, crank[1] - 8)], "#6B6F7A", sw=3)
    # Saddle and handlebar.
    s.line([seat, (64, 24)], "#6B6F7A", sw=4)
    s.path("M52 22 Q64 16 76 22 Q70 28 58 27 Z", "#6E4A36")
    s.line([head, (126, 20)], "#6B6F7A", sw=4)
    s.path("M114 18 Q126 14 134 22", None, stroke="#3E414A", sw=5)
    # Mudguards over both wheels.
    R = r + 4
    for cx, cy in (rear, front):
        a0, a1 = math.radians(222), math.radians(318)
        d = "M%s %s A%s %s 0 0 1 %s %s" % (f(cx + R * math.cos(a0)), f(cy + R * math.sin(a0)), f(R), f(R),
                                          f(cx + R * math.cos(a1)), f(cy + R * math.sin(a1)))
        s.path(d, None, stroke=edge, sw=5)
        s.path(d, None, stroke=red, sw=2.5)
    # The wicker front basket.
    wicker = "#D6A86A"
    s.path("M128 24 L172 24 L168 52 L132 52 Z", wicker, stroke=shade(wicker, 0.45))
    for y in (32, 40, 48):
        s.line([(130, y), (170, y)], shade(wicker, 0.3), sw=1.8)
    for x in range(136, 170, 8):
        s.line([(x, 25), (x - 1, 51)], shade(wicker, 0.2), sw=1.5)
    s.rect(125, 20, 50, 7, mix(wicker, "#F2D3A0", 0.4), rx=3, stroke=shade(wicker, 0.45), sw=2.5)


# -- far hills -------------------------------------------------------------------------------------------------------

def windmill_sails(s, w, h):
    c = w / 2
    frame = "#F7F3EA"
    edge = "#8C7B68"
    for k in range(4):
        with s.group("rotate(%s %s %s)" % (45 + k * 90, f(c), f(c))):
            # A lattice sail on one side of its spar.
            x0, x1 = c + 2, c + 18
            y0, y1 = c - 76, c - 16
            s.rect(x0, y0, x1 - x0, y1 - y0, "#FFFFFF", stroke=edge, sw=3)
            for y in range(int(y0) + 10, int(y1), 10):
                s.line([(x0, y), (x1, y)], edge, sw=1.8)
            s.line([(x0 + (x1 - x0) / 2, y0), (x0 + (x1 - x0) / 2, y1)], edge, sw=1.8)
            s.rect(c - 3, c - 78, 6, 66, frame, rx=2, stroke=edge, sw=3)
    s.circle(c, c, 12, WOOD, stroke=shade(WOOD, 0.45), sw=3)
    s.circle(c, c, 5, WOOD_LIGHT, stroke=shade(WOOD, 0.45), sw=2)


def kite(s, w, h):
    gold = GOLD
    edge = shade(gold, 0.45)
    bx, by = L.KITE_BRIDLE
    top, right, bottom, left = (bx, 3), (bx + 30, 24), (bx, by), (bx - 30, 24)
    centre = (bx, 24)
    # The ribbon tail with its bows, fluttering down from the lower tip.
    tail = [bottom, (bx + 9, by + 9), (bx + 2, by + 19), (bx + 12, by + 28), (bx + 20, h - 3)]
    s.path(smooth(tail, close=False), None, stroke="#6E6658", sw=4.5)
    s.path(smooth(tail, close=False), None, stroke="#F2EEE6", sw=2)
    for (x, y), col in zip((tail[1], tail[3]), (RED, BLUE)):
        s.path("M%s %s l-8 -5 l0 10 Z M%s %s l8 -5 l0 10 Z" % (f(x), f(y), f(x), f(y)), col, sw=2)
        s.circle(x, y, 2.4, shade(col, 0.2), stroke=False)
    s.poly([top, right, bottom, left], gold, stroke=edge)
    s.poly([top, centre, left], shade(gold, -0.25), stroke=False, shade_k=0)
    s.poly([centre, right, bottom], shade(gold, 0.1), stroke=False, shade_k=0)
    s.poly([top, right, bottom, left], None, stroke=edge)
    s.line([top, bottom], shade(gold, 0.3), sw=2.5)
    s.line([left, right], shade(gold, 0.3), sw=2.5)
    s.circle(centre[0], centre[1], 6, RED, sw=2)
