"""What the family's guests wear on their heads and faces: caps and hats, bows and pegs, glasses and goggles. Each
piece is drawn about the guest's anchors (`guest_wear.anchors`)."""

import math

from guest_family import el, ell, path, stroke_path, group, line_of, shade, f


# -- hats ------------------------------------------------------------------------------------------------------------

def peaked_cap(a, col, ctx, badge="#F6C242", band=None):
    x, y, r = a["crown"]
    out = path("M%s,%s C%s,%s %s,%s %s,%s Z" % (f(x - r * 0.86), f(y + 12), f(x - r * 0.8), f(y - 16), f(x + r * 0.8), f(y - 16),
                                              f(x + r * 0.86), f(y + 12)), col)
    if band:
        out += path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (f(x - r * 0.86), f(y + 12), f(x), f(y + 6), f(x + r * 0.86),
                                                                f(y + 12), f(x + r * 0.84), f(y + 6), f(x), f(y), f(x - r * 0.84),
                                                                f(y + 6)), band, stroke=False)
    out += path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(x - r * 0.9), f(y + 11), f(x), f(y + 20), f(x + r * 0.9), f(y + 11),
                                                       f(x), f(y + 15), f(x - r * 0.9), f(y + 11)), shade(col, 0.25))
    out += ell(x - r * 0.35, y - 5, 7, 3, shade(col, -0.5), stroke=False, opacity=0.6, rot=-15)
    if badge:
        out += el("circle", badge, line_of(badge), 2, cx=x, cy=y + 2, r=4.2)
    return out


def keeper_cap(a, col, ctx):
    return peaked_cap(a, col, ctx, "#F6C242", "#F6C242")


def porter_cap(a, col, ctx):
    x, y, r = a["crown"]
    out = path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(x - r * 0.6), f(y + 8), f(x - r * 0.55), f(y - 10), f(x + r * 0.55),
                                                 f(y - 10), f(x + r * 0.6), f(y + 8)), col)
    out += path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(x - r * 0.6), f(y + 8), f(x - r * 0.6), f(y + 2), f(x + r * 0.6), f(y + 2),
                                                 f(x + r * 0.6), f(y + 8)), "#F6C242", stroke=False)
    out += path("M%s,%s Q%s,%s %s,%s Z" % (f(x - r * 0.62), f(y + 8), f(x), f(y + 18), f(x + r * 0.62), f(y + 8)), shade(col, 0.3))
    return out


def post_cap(a, col, ctx):
    return peaked_cap(a, col, ctx, "#E8553F")


def sailor_cap(a, col, ctx):
    x, y, r = a["crown"]
    out = path("M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Z" % (
        f(x - r * 0.8), f(y + 6), f(x - r * 0.9), f(y - 16), f(x + r * 0.7), f(y - 20), f(x + r * 0.95), f(y - 2),
        f(x + r * 0.9), f(y + 8), f(x), f(y + 10), f(x - r * 0.8), f(y + 6)), "#FFFFFF", stroke="#7C8BA6")
    out += path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (f(x - r * 0.8), f(y + 6), f(x), f(y + 13), f(x + r * 0.9), f(y + 6),
                                                            f(x + r * 0.9), f(y + 12), f(x), f(y + 19), f(x - r * 0.8), f(y + 12)),
                col)
    return out


def beret(a, col, ctx):
    x, y, r = a["crown"]
    out = path("M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Z" % (
        f(x - r * 0.95), f(y + 8), f(x - r), f(y - 14), f(x + r * 0.9), f(y - 20), f(x + r * 1.05), f(y)
        , f(x + r * 1.05), f(y + 8), f(x), f(y + 10), f(x - r * 0.95), f(y + 8)), col)
    out += stroke_path("M%s,%s q2,-6 -1,-9" % (f(x + 2), f(y - 12)), line_of(col), 3.5)
    out += ell(x - r * 0.4, y - 6, 8, 3.2, shade(col, -0.45), stroke=False, opacity=0.6, rot=-15)
    return out


def knit_cap(a, col, ctx):
    x, y, r = a["crown"]
    out = path("M%s,%s C%s,%s %s,%s %s,%s Z" % (f(x - r * 0.85), f(y + 10), f(x - r * 0.85), f(y - 22), f(x + r * 0.85),
                                              f(y - 22), f(x + r * 0.85), f(y + 10)), col)
    for dx in (-0.45, 0, 0.45):
        out += stroke_path("M%s,%s L%s,%s" % (f(x + r * dx), f(y - 10 + abs(dx) * 8), f(x + r * dx), f(y + 4)), shade(col, 0.2), 2.5)
    out += path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (f(x - r * 0.92), f(y + 4), f(x), f(y - 2), f(x + r * 0.92), f(y + 4),
                                                            f(x + r * 0.92), f(y + 13), f(x), f(y + 7), f(x - r * 0.92), f(y + 13)),
                shade(col, 0.15))
    return out


def brimmed(a, col, ctx, brim=1.35, crown_h=18, band=None, dots=None, flower=None, tilt=0):
    x, y, r = a["crown"]
    out = ell(x, y + 6, r * brim, 9, col)
    out += path("M%s,%s C%s,%s %s,%s %s,%s Z" % (f(x - r * 0.62), f(y + 6), f(x - r * 0.62), f(y - crown_h - 6),
                                              f(x + r * 0.62), f(y - crown_h - 6), f(x + r * 0.62), f(y + 6)), col)
    if band:
        out += path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (f(x - r * 0.62), f(y + 5), f(x), f(y + 9), f(x + r * 0.62), f(y + 5),
                                                                f(x + r * 0.6), f(y - 2), f(x), f(y + 2), f(x - r * 0.6), f(y - 2)),
                    band, stroke=False)
    if dots:
        for dx, dy in ((-0.3, -10), (0.25, -14), (0.05, -4), (0.9, 6), (-1.0, 7)):
            out += el("circle", dots, False, cx=x + r * dx, cy=y + dy, r=3)
    if flower:
        out += flower_mark(x + r * 0.55, y - 1, flower)
    out += ell(x - r * 0.3, y - crown_h * 0.6, 6, 3, "#FFFFFF", stroke=False, opacity=0.45, rot=-20)
    return group(out, "rotate(%s %s %s)" % (f(tilt), f(x), f(y))) if tilt else out


def flower_mark(x, y, col):
    out = ""
    for i in range(5):
        t = math.radians(i * 72 - 90)
        out += el("circle", col, line_of(col, 0.35), 1.8, cx=x + math.cos(t) * 4.6, cy=y + math.sin(t) * 4.6, r=3.6)
    return out + el("circle", "#F6C242", False, cx=x, cy=y, r=2.6)


def sun_hat(a, col, ctx):
    return brimmed(a, col, ctx, 1.45, 16, band="#E8553F", tilt=-8)


def flower_sunhat(a, col, ctx):
    return brimmed(a, col, ctx, 1.5, 15, band="#F4A9C0", flower="#FFFFFF", tilt=6)


def boater(a, col, ctx):
    x, y, r = a["crown"]
    out = ell(x, y + 5, r * 1.25, 7.5, col)
    out += path("M%s,%s L%s,%s Q%s,%s %s,%s L%s,%s Z" % (f(x - r * 0.6), f(y + 5), f(x - r * 0.58), f(y - 10), f(x), f(y - 14),
                                                       f(x + r * 0.58), f(y - 10), f(x + r * 0.6), f(y + 5)), col)
    out += path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(x - r * 0.6), f(y + 4), f(x - r * 0.59), f(y - 3), f(x + r * 0.59), f(y - 3),
                                                 f(x + r * 0.6), f(y + 4)), "#E8553F", stroke=False)
    for dx in range(-3, 4):
        out += stroke_path("M%s,%s l2,4" % (f(x + dx * r * 0.32), f(y + 3)), shade(col, 0.2), 1.5)
    return out


def bucket_hat(a, col, ctx):
    x, y, r = a["crown"]
    out = path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (f(x - r * 1.1), f(y + 12), f(x), f(y + 20), f(x + r * 1.1), f(y + 12),
                                                           f(x + r * 0.7), f(y + 2), f(x), f(y + 6), f(x - r * 0.7), f(y + 2)), shade(col, 0.08))
    out += path("M%s,%s C%s,%s %s,%s %s,%s Q%s,%s %s,%s Z" % (f(x - r * 0.72), f(y + 4), f(x - r * 0.7), f(y - 20), f(x + r * 0.7),
                                                           f(y - 20), f(x + r * 0.72), f(y + 4), f(x), f(y + 8), f(x - r * 0.72), f(y + 4)), col)
    # The fly hook on its band: a red feather and a gold hook.
    out += path("M%s,%s q6,-12 12,-12 q-2,8 -12,12 Z" % (f(x + r * 0.35), f(y - 1)), "#E8553F", stroke="#8E2820", sw=2)
    out += stroke_path("M%s,%s q3,4 0,7 q-2,1 -3,-1" % (f(x + r * 0.35), f(y)), "#C9972E", 2)
    return out


def souwester(a, col, ctx):
    x, y, r = a["crown"]
    out = path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
        f(x - r * 1.15), f(y + 16), f(x - r * 0.9), f(y - 20), f(x), f(y - 20), f(x + r * 0.9), f(y - 20), f(x + r * 1.3),
        f(y + 22), f(x), f(y + 8), f(x - r * 1.15), f(y + 16)), col)
    out += stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - r * 0.7), f(y + 3), f(x), f(y - 3), f(x + r * 0.75), f(y + 4)), shade(col, 0.25), 2.5)
    out += ell(x - r * 0.35, y - 10, 7, 3, "#FFFFFF", stroke=False, opacity=0.5, rot=-20)
    return out


def hard_hat(a, col, ctx):
    x, y, r = a["crown"]
    out = path("M%s,%s C%s,%s %s,%s %s,%s Z" % (f(x - r * 0.82), f(y + 10), f(x - r * 0.82), f(y - 20), f(x + r * 0.82), f(y - 20),
                                              f(x + r * 0.82), f(y + 10)), col)
    out += path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(x - 4), f(y - 13), f(x + 4), f(y - 13), f(x + 4), f(y + 8), f(x - 4), f(y + 8)),
                shade(col, -0.3), stroke=False)
    out += path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (f(x - r * 1.0), f(y + 8), f(x), f(y + 4), f(x + r * 1.0), f(y + 8),
                                                            f(x + r * 1.0), f(y + 14), f(x), f(y + 10), f(x - r * 1.0), f(y + 14)),
                shade(col, 0.12))
    out += ell(x - r * 0.4, y - 7, 7, 3, "#FFFFFF", stroke=False, opacity=0.55, rot=-20)
    return out


def headband(a, col, ctx):
    x, y, r = a["crown"]
    out = path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (f(x - r * 0.97), f(y + 16), f(x), f(y + 6), f(x + r * 0.97), f(y + 16),
                                                           f(x + r * 0.93), f(y + 24), f(x), f(y + 14), f(x - r * 0.93), f(y + 24)), col,
               stroke="#9AA6B2")
    out += path("M%s,%s l10,-6 l-2,10 Z M%s,%s l12,2 l-8,7 Z" % (f(x + r * 0.9), f(y + 18), f(x + r * 0.9), f(y + 20)), col,
                stroke="#9AA6B2", sw=2.5)
    return out


def lemon_cap(a, col, ctx):
    x, y, r = a["crown"]
    out = peaked_cap(a, col, ctx, None)
    for dx, dy in ((-0.45, -3), (0.1, -7), (0.5, 0)):
        out += ell(x + r * dx, y + dy, 4.2, 3, "#F6C242", stroke="#B0741C", sw=1.6, rot=-20)
    return out


def hat_tower(a, col, ctx):
    """A tower of three straw hats, each a little crooked."""
    x, y, r = a["crown"]
    out = ""
    for i, (tilt, band) in enumerate(((-6, "#E8553F"), (5, "#3FA35B"), (-4, "#2D5B8C"))):
        one = {"crown": (x + (i - 1) * 2, y - i * 15, r * (1 - i * 0.08))}
        out += brimmed(one, col, ctx, 1.3, 11, band=band, tilt=tilt)
    return out


def bow(a, col, ctx):
    x, y = a["ear"]
    out = path("M%s,%s L%s,%s L%s,%s Z M%s,%s L%s,%s L%s,%s Z" % (f(x), f(y), f(x - 13), f(y - 8), f(x - 11), f(y + 9),
                                                                f(x), f(y), f(x + 13), f(y - 9), f(x + 12), f(y + 8)), col)
    return out + el("circle", col, None, 2.6, cx=x, cy=y, r=4.2)


def pegs(a, col, ctx):
    x, y = a["ear"]
    out = ""
    for i, c in enumerate(("#F6C242", "#5FA8C8", col)):
        out += group(path("M%s,%s l4,0 l0,14 l-4,0 Z" % (f(x - 6 + i * 6), f(y - 8)), c, sw=2),
                     "rotate(%s %s %s)" % (f(-20 + i * 18), f(x - 4 + i * 6), f(y)))
    return out


def sunglasses_up(a, col, ctx):
    x, y, r = a["crown"]
    out = ""
    for side in (-1, 1):
        out += ell(x + side * 11, y + 6, 9, 6.5, col, stroke="#2E2A2C", sw=2.6)
        out += ell(x + side * 11 - 3, y + 4, 3, 1.6, "#FFFFFF", stroke=False, opacity=0.6)
    return out + stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - 3), f(y + 5), f(x), f(y + 3), f(x + 3), f(y + 5)), "#2E2A2C", 2.6)


# -- glasses and goggles ---------------------------------------------------------------------------------------------

def round_glasses(a, col, ctx):
    x, y, gap = a["eyes"]
    out = ""
    for side in (-1, 1):
        out += el("circle", "#FFFFFF", col, 2.4, opacity=None, cx=x + side * gap, cy=y, r=8.5).replace(
            'fill="#FFFFFF"', 'fill="#FFFFFF" fill-opacity="0.25"')
    return out + stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - gap + 8.5), f(y - 1), f(x), f(y - 4), f(x + gap - 8.5), f(y - 1)), col, 2.4)


def sunglasses(a, col, ctx, heart=False):
    x, y, gap = a["eyes"]
    out = ""
    for side in (-1, 1):
        cx = x + side * gap
        if heart:
            d = ("M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Z" % (
                f(cx), f(y + 8), f(cx - 12), f(y), f(cx - 9), f(y - 11), f(cx), f(y - 5), f(cx + 9), f(y - 11), f(cx + 12), f(y),
                f(cx), f(y + 8)))
            out += path(d, col, stroke=line_of(col, 0.5), sw=2.6)
        else:
            out += ell(cx, y, 10, 7.5, col, stroke="#2E2A2C", sw=2.6)
        out += ell(cx - 4, y - 2.5, 3, 1.6, "#FFFFFF", stroke=False, opacity=0.65, rot=-20)
    return out + stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - gap + 9), f(y - 2), f(x), f(y - 5), f(x + gap - 9), f(y - 2)),
                             line_of(col, 0.5), 2.6)


def heart_sunglasses(a, col, ctx):
    return sunglasses(a, col, ctx, heart=True)


def goggles(a, col, ctx, strap="#6E4A30"):
    x, y, gap = a["eyes"]
    r = ctx.head[2] if ctx.kind.get("draw") is None else 28
    out = stroke_path("M%s,%s L%s,%s" % (f(x - r), f(y), f(x + r), f(y)), strap, 5)
    for side in (-1, 1):
        # A rim round a clear lens, so the eyes still show through.
        out += el("circle", "#BFE6F4", line_of(col, 0.4), 7.5, cx=x + side * gap, cy=y, r=8.2).replace(
            'fill="#BFE6F4"', 'fill="#BFE6F4" fill-opacity="0.25"')
        out += el("circle", None, col, 4.5, cx=x + side * gap, cy=y, r=8.2)
        out += ell(x + side * gap - 2.5, y - 2.5, 2.2, 1.4, "#FFFFFF", stroke=False)
    return out


def diving_goggles(a, col, ctx):
    return goggles(a, col, ctx, "#5E4A36")


def swim_goggles(a, col, ctx):
    return goggles(a, col, ctx, col)


def top_hat(a, col, ctx):
    x, y, r = a["crown"]
    out = ell(x, y + 4, r * 0.85, 6, col)
    out += path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(x - r * 0.45), f(y + 4), f(x - r * 0.42), f(y - 26), f(x + r * 0.42),
                                                 f(y - 26), f(x + r * 0.45), f(y + 4)), col)
    out += path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(x - r * 0.44), f(y - 2), f(x - r * 0.44), f(y - 8), f(x + r * 0.44),
                                                 f(y - 8), f(x + r * 0.44), f(y - 2)), "#E2483D", stroke=False)
    return group(out, "rotate(-10 %s %s)" % (f(x), f(y)))


def flower_crown(a, col, ctx):
    x, y, r = a["crown"]
    out = stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - r * 0.9), f(y + 14), f(x), f(y + 2), f(x + r * 0.9), f(y + 14)),
                      "#5DAE55", 4)
    for i, t in enumerate((-0.8, -0.4, 0, 0.4, 0.8)):
        out += flower_mark(x + r * t, y + 8 + abs(t) * 6, col if i % 2 == 0 else "#FFFFFF")
    return out


def bobble_hat(a, col, ctx):
    x, y, r = a["crown"]
    return knit_cap(a, col, ctx) + el("circle", "#FFFFFF", "#B9A9A6", 3, cx=x, cy=y - 20, r=8)


def earmuffs(a, col, ctx):
    x, y, r = a["crown"]
    hx, hy, rx, ry = ctx.head
    out = stroke_path("M%s,%s Q%s,%s %s,%s" % (f(hx - rx * 0.95), f(hy - 4), f(hx), f(y - 16), f(hx + rx * 0.95), f(hy - 4)),
                      "#8A7A8E", 4)
    for side in (-1, 1):
        out += el("circle", col, None, 3, cx=hx + side * rx * 0.98, cy=hy - 2, r=11)
    return out


def nightcap(a, col, ctx):
    x, y, r = a["crown"]
    out = path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(x - r * 0.85), f(y + 10), f(x - r * 0.2), f(y - 30), f(x + r * 1.2),
                                                      f(y - 8), f(x + r * 0.6), f(y - 2), f(x + r * 0.85), f(y + 10)), col)
    for t in (0.25, 0.5):
        out += stroke_path("M%s,%s l%s,%s" % (f(x - r * 0.6 + r * t * 2), f(y + 6), f(6), f(-20)), "#FFFFFF", 3)
    return out + el("circle", "#FFFFFF", "#B9A9A6", 2.5, cx=x + r * 1.22, cy=y - 6, r=6)


def headlamp(a, col, ctx):
    x, y, r = a["crown"]
    hx, hy, rx, ry = ctx.head
    out = stroke_path("M%s,%s Q%s,%s %s,%s" % (f(hx - rx * 0.98), f(hy - 6), f(hx), f(hy - ry * 0.95), f(hx + rx * 0.98),
                                              f(hy - 6)), "#3F4652", 5)
    out += el("circle", col, "#3F4652", 2.6, cx=hx, cy=hy - ry * 0.86, r=7)
    return out + el("circle", "#FFFDF0", False, cx=hx - 1.5, cy=hy - ry * 0.86 - 1.5, r=2.5)


def leaf(a, col, ctx):
    x, y, r = a["crown"]
    return (path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(x - 4), f(y + 4), f(x - 14), f(y - 14), f(x + 6), f(y - 20),
                                                        f(x + 12), f(y - 4), f(x - 4), f(y + 4)), col)
            + stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - 3), f(y + 2), f(x), f(y - 8), f(x + 5), f(y - 16)), line_of(col, 0.4), 2))


def acorn_cap(a, col, ctx):
    """An acorn's cup worn as a helmet: a scaly dome with a little stalk."""
    x, y, r = a["crown"]
    out = path("M%s,%s C%s,%s %s,%s %s,%s Q%s,%s %s,%s Z" % (f(x - r * 0.88), f(y + 12), f(x - r * 0.86), f(y - 18),
                                                            f(x + r * 0.86), f(y - 18), f(x + r * 0.88), f(y + 12),
                                                            f(x), f(y + 17), f(x - r * 0.88), f(y + 12)), col)
    for dy in (-4, 4):
        out += stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - r * 0.72), f(y + dy + 2), f(x), f(y + dy + 8), f(x + r * 0.72),
                                                    f(y + dy + 2)), line_of(col, 0.3), 2)
    for dx in (-0.45, 0, 0.45):
        out += stroke_path("M%s,%s l%s,%s" % (f(x + r * dx), f(y - 10), f(r * dx * 0.3), f(20)), line_of(col, 0.3), 1.8)
    return out + stroke_path("M%s,%s q2,-8 8,-10" % (f(x), f(y - 12)), line_of(col, 0.2), 4)


def feather_hat(a, col, ctx):
    """A felt hat with a turned-up brim and a tall feather in its band."""
    x, y, r = a["crown"]
    out = path("M%s,%s Q%s,%s %s,%s Z" % (f(x - r * 1.1), f(y + 10), f(x), f(y + 2), f(x + r * 1.1), f(y + 10)), col)
    out += path("M%s,%s L%s,%s Q%s,%s %s,%s L%s,%s Z" % (f(x - r * 0.6), f(y + 8), f(x - r * 0.5), f(y - 14), f(x),
                                                       f(y - 22), f(x + r * 0.5), f(y - 14), f(x + r * 0.6), f(y + 8)), col)
    out += path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(x - r * 0.58), f(y + 2), f(x - r * 0.56), f(y - 4), f(x + r * 0.56),
                                                 f(y - 4), f(x + r * 0.58), f(y + 2)), "#F6C242", stroke=False)
    return out + path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(x + r * 0.4), f(y - 2), f(x + r * 0.6), f(y - 30),
                                                             f(x + r * 1.0), f(y - 40), f(x + r * 0.8), f(y - 16),
                                                             f(x + r * 0.4), f(y - 2)), "#E2483D", sw=2.4)


def sleep_mask(a, col, ctx):
    """A quilted mask over the eyes, its band round the head."""
    x, y, gap = a["eyes"]
    r = ctx.head[2]
    out = stroke_path("M%s,%s L%s,%s" % (f(x - r), f(y - 2), f(x + r), f(y - 2)), shade(col, 0.3), 4)
    out += path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
        f(x - gap - 11), f(y - 2), f(x - gap), f(y - 14), f(x), f(y - 6), f(x + gap), f(y - 14), f(x + gap + 11),
        f(y - 2), f(x + gap), f(y + 12), f(x), f(y + 4), f(x - gap), f(y + 12), f(x - gap - 11), f(y - 2)), col)
    for side in (-1, 1):
        out += stroke_path("M%s,%s q%s,4 %s,0" % (f(x + side * gap - 5), f(y), f(5), f(10)), line_of(col, 0.4), 2)
    return out


def bonnet(a, col, ctx):
    """A gingham bonnet framing the face, tied under the chin."""
    x, y, r = a["crown"]
    out = path("M%s,%s C%s,%s %s,%s %s,%s Q%s,%s %s,%s Z" % (f(x - r * 1.05), f(y + 24), f(x - r * 1.0), f(y - 18),
                                                            f(x + r * 1.0), f(y - 18), f(x + r * 1.05), f(y + 24),
                                                            f(x), f(y + 8), f(x - r * 1.05), f(y + 24)), col)
    for dx in (-0.5, 0, 0.5):
        out += stroke_path("M%s,%s l0,%s" % (f(x + r * dx), f(y - 10), f(20)), "#FFFFFF", 2.5)
    out += stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - r * 0.9), f(y), f(x), f(y - 8), f(x + r * 0.9), f(y)), "#FFFFFF", 2.5)
    return out + path("M%s,%s l-8,-6 l0,12 Z M%s,%s l8,-6 l0,12 Z" % (f(x + r * 1.0), f(y + 26), f(x + r * 1.0),
                                                                     f(y + 26)), col, sw=2.2)


def cap_back(a, col, ctx):
    """A cap worn backwards, its peak over the neck."""
    x, y, r = a["crown"]
    out = path("M%s,%s C%s,%s %s,%s %s,%s Z" % (f(x - r * 0.86), f(y + 12), f(x - r * 0.8), f(y - 16), f(x + r * 0.8),
                                              f(y - 16), f(x + r * 0.86), f(y + 12)), col)
    out += path("M%s,%s Q%s,%s %s,%s L%s,%s Z" % (f(x - r * 0.86), f(y + 8), f(x - r * 1.3), f(y + 4), f(x - r * 1.4),
                                                f(y + 14), f(x - r * 0.8), f(y + 14)), shade(col, 0.2))
    return out + el("circle", "#FFFFFF", line_of(col), 2, cx=x, cy=y - 12, r=3)
