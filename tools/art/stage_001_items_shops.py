"""The Sunny Square's items that belong to the flower shop and the café. Each function draws one item into an SVG
of its own size, centred, lit from the upper left; the names are the items' names."""

import math

from stage_svg import pl, smooth, rng_for, mix, shade, f
from stage_001_palette import *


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
