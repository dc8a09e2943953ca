"""What the family's guests hold in the right paw (the "hand" anchor): poles and wands, sticks and spoons, a fan, a
compass, tongs, a whisk, a scoop, a basket. Each is drawn over the body, with the paw over its grip."""

import math

from guest_family import el, ell, path, stroke_path, line_of, f


def _paw(ctx, x, y):
    return ell(x + 2, y + 2, 6.5, 6, ctx.kind.get("arm_colour", ctx.c.fur))


def lamp_pole(a, col, ctx):
    """A long lighting pole with a little flame at its hooked top."""
    x, y = a["hand"]
    out = stroke_path("M%s,%s L%s,%s Q%s,%s %s,%s" % (f(x - 2), f(y + 14), f(x + 6), f(y - 70), f(x + 8), f(y - 80),
                                                     f(x + 16), f(y - 76)), "#6E4A30", 3.5)
    out += path("M%s,%s q-5,-6 0,-13 q5,7 0,13 Z" % (f(x + 16), f(y - 70)), col, sw=2)
    return out + _paw(ctx, x, y)


def balance_pole(a, col, ctx):
    """A long balancing pole held across, a red ribbon at each end."""
    x, y = a["hand"]
    bx = ctx.body[0]
    out = stroke_path("M%s,%s L%s,%s" % (f(bx - 70), f(y + 2), f(bx + 70), f(y - 2)), "#C9A46E", 4)
    for ex, ey in ((bx - 70, y + 2), (bx + 70, y - 2)):
        out += path("M%s,%s l-4,14 l6,-4 l4,6 Z" % (f(ex), f(ey)), col, sw=1.8)
    return out + _paw(ctx, x, y) + ell(bx - ctx.body[2] - 2, y + 2, 6.5, 6, ctx.kind.get("arm_colour", ctx.c.fur))


def fan(a, col, ctx):
    """An open folding fan held up beside the face."""
    x, y = a["hand"]
    out = path("M%s,%s L%s,%s A26,26 0 0 1 %s,%s Z" % (f(x), f(y), f(x - 14), f(y - 22), f(x + 22), f(y - 16)), col)
    for t in (0.25, 0.5, 0.75):
        out += stroke_path("M%s,%s L%s,%s" % (f(x), f(y), f(x - 14 + 36 * t), f(y - 26 + 6 * t)), line_of(col, 0.3), 1.6)
    return out + _paw(ctx, x, y)


def wand(a, col, ctx):
    """A short wand with a star at its tip."""
    x, y = a["hand"]
    out = stroke_path("M%s,%s L%s,%s" % (f(x), f(y + 4), f(x + 12), f(y - 26)), "#2E2A3A", 4)
    pts = []
    for i in range(10):
        ang = math.radians(-90 + i * 36)
        k = 9 if i % 2 == 0 else 4
        pts.append("%s,%s" % (f(x + 12 + math.cos(ang) * k), f(y - 30 + math.sin(ang) * k)))
    out += el("polygon", col, None, 2, points=" ".join(pts))
    return out + _paw(ctx, x, y)


def drumsticks(a, col, ctx):
    """Two drumsticks held up, crossed."""
    x, y = a["hand"]
    out = stroke_path("M%s,%s L%s,%s" % (f(x - 4), f(y + 6), f(x + 10), f(y - 26)), col, 4)
    out += stroke_path("M%s,%s L%s,%s" % (f(x + 6), f(y + 6), f(x - 8), f(y - 24)), col, 4)
    for ex, ey in ((x + 10, y - 26), (x - 8, y - 24)):
        out += el("circle", col, None, 2, cx=ex, cy=ey, r=3.5)
    return out + _paw(ctx, x, y)


def compass(a, col, ctx):
    """A round pocket compass with its needle."""
    x, y = a["hand"]
    out = el("circle", col, None, 2.4, cx=x + 4, cy=y - 8, r=8)
    out += el("circle", "#FFFDF6", False, cx=x + 4, cy=y - 8, r=5.5)
    out += path("M%s,%s l2,5 l-4,0 Z" % (f(x + 4), f(y - 13)), "#E2483D", stroke=False)
    return out + _paw(ctx, x, y)


def spoon(a, col, ctx):
    """A wooden spoon held up, a drop of honey on it."""
    x, y = a["hand"]
    out = stroke_path("M%s,%s L%s,%s" % (f(x), f(y + 4), f(x + 6), f(y - 18)), col, 3.5)
    out += ell(x + 7, y - 23, 5, 7, col)
    out += ell(x + 7, y - 24, 2.6, 3.6, "#E7A63A", stroke=False)
    return out + _paw(ctx, x, y)


def whisk(a, col, ctx):
    """A bamboo tea whisk: a handle and a bulb of fine tines."""
    x, y = a["hand"]
    out = stroke_path("M%s,%s L%s,%s" % (f(x + 2), f(y + 6), f(x + 4), f(y - 10)), col, 4)
    out += path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(x - 3), f(y - 10), f(x - 6), f(y - 26), f(x + 4), f(y - 30),
                                                       f(x + 14), f(y - 26), f(x + 11), f(y - 10)), col, sw=2.2)
    for dx in (-2, 4, 10):
        out += stroke_path("M%s,%s l%s,-14" % (f(x + 1 + dx * 0.5), f(y - 12), f(dx * 0.3)), line_of(col, 0.3), 1.4)
    return out + _paw(ctx, x, y)


def tongs(a, col, ctx):
    """A pair of long tongs, a chestnut in their grip."""
    x, y = a["hand"]
    out = stroke_path("M%s,%s L%s,%s M%s,%s L%s,%s" % (f(x), f(y + 2), f(x + 10), f(y - 28), f(x + 4), f(y + 2),
                                                      f(x + 16), f(y - 26)), col, 3)
    out += ell(x + 13, y - 30, 5, 4, "#8A4A2A")
    return out + _paw(ctx, x, y)


def scoop(a, col, ctx):
    """A paper goldfish scoop: a round frame on a handle."""
    x, y = a["hand"]
    out = stroke_path("M%s,%s L%s,%s" % (f(x), f(y + 4), f(x + 8), f(y - 12)), col, 4)
    out += el("circle", "#FFFDF6", line_of(col, 0.3), 3, cx=x + 12, cy=y - 22, r=10)
    return out + _paw(ctx, x, y)


def seed_basket(a, col, ctx):
    """A little basket of seeds on the arm."""
    x, y = a["hand"]
    out = stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - 6), f(y + 2), f(x + 4), f(y - 16), f(x + 14), f(y + 2)), col, 2.6)
    out += path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(x - 8), f(y), f(x + 16), f(y), f(x + 12), f(y + 14), f(x - 4),
                                                 f(y + 14)), col, sw=2.4)
    for dx in (0, 5, 10):
        out += el("circle", "#F6E6A0", False, cx=x - 2 + dx, cy=y - 1, r=2.4)
    return out + _paw(ctx, x, y)
