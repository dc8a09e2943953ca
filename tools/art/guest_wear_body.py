"""What the family's guests wear round the neck and on the body, and what they hold: neckerchiefs, scarves, a
whistle, pearls, a camera, a beard; aprons, a sailor top, a postbag; flags, a notebook, a netting needle, a pencil,
a paperback, a coin. Each piece is drawn about the guest's anchors (`guest_wear.anchors`)."""

import math

from guest_family import el, ell, path, stroke_path, shade, f


# -- neck ------------------------------------------------------------------------------------------------------------

def neckerchief(a, col, ctx, dots=True):
    x, y, w = a["neck"]
    out = path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (f(x - w), f(y - 2), f(x), f(y + 8), f(x + w), f(y - 2), f(x + 5),
                                                           f(y + 20), f(x), f(y + 23), f(x - 5), f(y + 20)), col)
    if dots:
        for dx, dy in ((-w * 0.5, 3), (w * 0.5, 3), (0, 12)):
            out += el("circle", "#FFFFFF", False, cx=x + dx, cy=y + dy, r=1.9)
    return out


def bandana(a, col, ctx):
    x, y, w = a["neck"]
    out = neckerchief(a, col, ctx, dots=False)
    out += path("M%s,%s l-4,9 l8,-2 Z" % (f(x + w * 0.6), f(y + 2)), col, sw=2.5)
    for dx in (-0.5, 0, 0.45):
        out += el("circle", "#FFFFFF", False, cx=x + w * dx, cy=y + 5, r=1.5)
    return out


def scarf(a, col, ctx):
    x, y, w = a["neck"]
    out = path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (f(x - w), f(y - 3), f(x), f(y + 7), f(x + w), f(y - 3), f(x + w),
                                                           f(y + 5), f(x), f(y + 15), f(x - w), f(y + 5)), col)
    out += path("M%s,%s l6,20 l9,-2 l-4,-18 Z" % (f(x + w * 0.4), f(y + 6)), shade(col, 0.08), sw=3)
    return out


def whistle(a, col, ctx):
    x, y, w = a["neck"]
    out = stroke_path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s" % (f(x - w * 0.8), f(y - 2), f(x - w * 0.3), f(y + 16), f(x + 4), f(y + 17),
                                                          f(x + w * 0.4), f(y + 14), f(x + w * 0.8), f(y - 2)), "#F4F0EA", 2)
    out += path("M%s,%s l10,0 q3,0 3,3 l0,3 q0,3 -3,3 l-10,0 Z" % (f(x), f(y + 14)), col, sw=2.5)
    out += el("circle", col, None, 2.5, cx=x, cy=y + 18.5, r=4.6)
    return out


def pearls(a, col, ctx):
    x, y, w = a["neck"]
    out = ""
    for i in range(9):
        t = (i - 4) / 4
        out += el("circle", col, "#B9A9A6", 1.4, cx=x + t * w * 0.9, cy=y + 3 + (1 - t * t) * 9, r=3.4)
        out += el("circle", "#FFFFFF", False, cx=x + t * w * 0.9 - 1, cy=y + 2 + (1 - t * t) * 9, r=1.1)
    return out


def camera(a, col, ctx):
    x, y, w = a["neck"]
    out = stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - w * 0.7), f(y - 2), f(x - w * 0.2), f(y + 14), f(x - 2), f(y + 16)), "#6E4A30", 2.2)
    out += stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x + w * 0.7), f(y - 2), f(x + w * 0.2), f(y + 14), f(x + 2), f(y + 16)), "#6E4A30", 2.2)
    out += path("M%s,%s h22 q3,0 3,3 v12 q0,3 -3,3 h-22 q-3,0 -3,-3 v-12 q0,-3 3,-3 Z" % (f(x - 11), f(y + 14)), col)
    out += el("circle", "#6E8FB0", "#2E2A2C", 2.2, cx=x, cy=y + 23, r=5.5)
    out += el("circle", "#FFFFFF", False, cx=x - 1.6, cy=y + 21.4, r=1.5)
    out += el("rect", "#F6C242", False, x=x + 6, y=y + 16, width=4, height=3)
    return out


def beard(a, col, ctx):
    x, yy = a.get("chin") or (a["eyes"][0], a["eyes"][1] + 18)
    return path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
        f(x - 13), f(yy - 2), f(x - 12), f(yy + 12), f(x - 4), f(yy + 14), f(x), f(yy + 22), f(x + 4), f(yy + 14), f(x + 12),
        f(yy + 12), f(x + 13), f(yy - 2), f(x), f(yy + 4), f(x - 13), f(yy - 2)), col, stroke="#B9B4AE", sw=2.4)


# -- body ------------------------------------------------------------------------------------------------------------

def apron(a, col, ctx, bib=True):
    x, y, w = a["chest"]
    out = path("M%s,%s L%s,%s Q%s,%s %s,%s Q%s,%s %s,%s L%s,%s L%s,%s L%s,%s Z" % (
        f(x - w * 0.55), f(y - 12), f(x - w * 0.75), f(y + 14), f(x - w * 0.4), f(y + 20), f(x), f(y + 20), f(x + w * 0.4),
        f(y + 20), f(x + w * 0.75), f(y + 14), f(x + w * 0.55), f(y - 12), f(x + w * 0.35), f(y - 18), f(x - w * 0.35), f(y - 18)), col)
    out += path("M%s,%s h%s v8 h%s Z" % (f(x - 6), f(y + 2), f(12), f(-12)), shade(col, 0.12), sw=2)
    return out


def rubber_apron(a, col, ctx):
    return apron(a, col, ctx)


def sailor_top(a, col, ctx):
    x, y, w = a["chest"]
    out = ""
    for i in range(3):
        yy = y - 2 + i * 7
        out += stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - w * 0.8), f(yy), f(x), f(yy + 4), f(x + w * 0.8), f(yy)), col, 3.5)
    ax, ay, aw = a["neck"]
    out += path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (f(ax - aw), f(ay - 1), f(ax), f(ay + 6), f(ax + aw), f(ay - 1),
                                                            f(ax + 6), f(ay + 16), f(ax), f(ay + 18), f(ax - 6), f(ay + 16)), col)
    out += path("M%s,%s l-6,9 l5,1 Z M%s,%s l6,9 l-5,1 Z" % (f(ax), f(ay + 12), f(ax), f(ay + 12)), "#E8553F", sw=2.2)
    return out


def postbag(a, col, ctx):
    x, y, w = a["chest"]
    nx, ny, nw = a["neck"]
    out = stroke_path("M%s,%s L%s,%s" % (f(nx - nw * 0.7), f(ny), f(x + w * 0.8), f(y + 6)), shade(col, 0.3), 4)
    out += path("M%s,%s h20 q3,0 3,3 v14 q0,3 -3,3 h-20 q-3,0 -3,-3 v-14 q0,-3 3,-3 Z" % (f(x + w * 0.45), f(y - 2)), col)
    out += path("M%s,%s h26 v6 q-13,6 -26,0 Z" % (f(x + w * 0.45 - 3), f(y - 2)), shade(col, 0.12), sw=2.5)
    out += path("M%s,%s l5,4 l5,-4 Z" % (f(x + w * 0.45 + 5), f(y + 8)), "#FFFFFF", stroke=False)
    return out


# -- held things -----------------------------------------------------------------------------------------------------

def flags(a, col, ctx):
    """Two semaphore flags, one in each paw, held up."""
    x, y = a["hand"]
    bx = ctx.body[0] if ctx.kind.get("draw") is None else ctx.head[0]
    lx = bx - (x - bx)
    out = ""
    for hx, side, tilt in ((x, 1, 25), (lx, -1, -25)):
        stick = "M%s,%s L%s,%s" % (f(hx), f(y + 4), f(hx + side * 14), f(y - 30))
        out += stroke_path(stick, "#6E4A30", 3)
        fx, fy = hx + side * 14, y - 30
        out += path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(fx), f(fy), f(fx + side * 20), f(fy - 4), f(fx + side * 22), f(fy + 14),
                                                     f(fx + side * 2), f(fy + 16)), "#F6C242", stroke="#8E6A1C", sw=2.5)
        out += path("M%s,%s L%s,%s L%s,%s Z" % (f(fx), f(fy), f(fx + side * 22), f(fy + 14), f(fx + side * 2), f(fy + 16)), col,
                    stroke=False)
        out += ell(hx, y + 4, 6, 6, ctx.c.fur)
    return out


def notebook(a, col, ctx):
    x, y = a["hand"]
    out = path("M%s,%s l16,-4 l3,20 l-16,4 Z" % (f(x - 12), f(y - 14)), col)
    out += path("M%s,%s l12,-3 l2,14 l-12,3 Z" % (f(x - 9), f(y - 11)), "#FFFBF0", stroke=False)
    for i in range(3):
        out += stroke_path("M%s,%s l9,-2" % (f(x - 7), f(y - 6 + i * 4)), "#9AA6B2", 1.4)
    out += stroke_path("M%s,%s l-6,-16" % (f(x + 8), f(y + 2)), "#E8553F", 2.6)
    return out + ell(x + 2, y + 4, 6.5, 6, ctx.c.fur)


def netting_needle(a, col, ctx):
    x, y = a["hand"]
    out = path("M%s,%s l4,-26 l4,26 Z" % (f(x - 2), f(y)), col, sw=2.5)
    out += stroke_path("M%s,%s q8,-4 14,6 q2,8 -6,12" % (f(x + 2), f(y - 10)), "#C9A16B", 2)
    return out + ell(x + 2, y + 2, 6.5, 6, ctx.c.fur)


def pencil(a, col, ctx):
    x, y = a["hand"]
    out = path("M%s,%s l5,-24 l4,1 l-5,24 Z" % (f(x - 1), f(y + 2)), col, sw=2.2)
    out += path("M%s,%s l2,-7 l2,6 Z" % (f(x + 4), f(y - 21)), "#F2D6B3", sw=1.6)
    return out + ell(x + 1, y + 3, 6.5, 6, ctx.c.fur)


def paperback(a, col, ctx):
    x, y = a["hand"]
    bx = ctx.body[0]
    out = path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(bx - 20), f(y - 14), f(bx), f(y - 8), f(bx), f(y + 12), f(bx - 20), f(y + 6)), col)
    out += path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(bx + 20), f(y - 14), f(bx), f(y - 8), f(bx), f(y + 12), f(bx + 20), f(y + 6)),
                shade(col, 0.1))
    out += path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(bx - 16), f(y - 10), f(bx - 2), f(y - 5), f(bx - 2), f(y + 8), f(bx - 16),
                                                 f(y + 3)), "#FFFBF0", stroke=False)
    for side in (-1, 1):
        out += ell(bx + side * 18, y + 6, 6.5, 6, ctx.kind.get("arm_colour", ctx.c.fur))
    return out


def coin(a, col, ctx):
    x, y = a["hand"]
    return el("circle", col, None, 2.4, cx=x + 4, cy=y - 8, r=6) + ell(x + 2, y, 6.5, 6, ctx.c.fur)


def bow_tie(a, col, ctx):
    x, y, w = a["neck"]
    out = path("M%s,%s L%s,%s L%s,%s Z M%s,%s L%s,%s L%s,%s Z" % (f(x), f(y + 4), f(x - 12), f(y - 3), f(x - 12), f(y + 11),
                                                                f(x), f(y + 4), f(x + 12), f(y - 3), f(x + 12), f(y + 11)), col)
    return out + el("circle", col, None, 2.4, cx=x, cy=y + 4, r=3.5)


def cape(a, col, ctx):
    x, y, w = a["neck"]
    bx, by, brx, bry = ctx.body
    out = path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (f(x - w), f(y), f(bx - brx - 16), f(by + 10), f(bx - brx - 10),
                                                           f(by + bry + 4), f(bx + brx + 10), f(by + bry + 4),
                                                           f(bx + brx + 16), f(by + 10), f(x + w), f(y)), col)
    for dx, dy in ((-14, 14), (10, 20), (-4, 28), (16, 6)):
        out += el("circle", "#F6C242", False, cx=bx + dx, cy=by + dy - 10, r=2.2)
    return out


def waistcoat(a, col, ctx):
    x, y, w = a["chest"]
    out = path("M%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L%s,%s Z" % (
        f(x - w * 0.7), f(y - 12), f(x - 4), f(y + 8), f(x + 4), f(y + 8), f(x + w * 0.7), f(y - 12), f(x + w * 0.7),
        f(y + 16), f(x - w * 0.7), f(y + 16)), col)
    for dy in (0, 8):
        out += el("circle", "#F6C242", False, cx=x, cy=y + 6 + dy, r=1.8)
    return out


def happi(a, col, ctx):
    """A festival coat: wide sleeves and a light band down its front."""
    x, y, w = a["chest"]
    out = path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(x - w * 1.05), f(y - 14), f(x + w * 1.05), f(y - 14), f(x + w * 0.95),
                                                f(y + 20), f(x - w * 0.95), f(y + 20)), col)
    out += path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(x - 9), f(y - 14), f(x - 2), f(y - 14), f(x - 2), f(y + 20), f(x - 9),
                                                 f(y + 20)), "#FFFDF6", stroke=False)
    for dx in (-0.6, 0.55):
        out += el("circle", "#FFFDF6", False, cx=x + w * dx, cy=y + 4, r=3)
    return out


def bib(a, col, ctx):
    """A napkin tucked in at the neck."""
    x, y, w = a["neck"]
    out = path("M%s,%s L%s,%s L%s,%s Z" % (f(x - w * 0.8), f(y), f(x + w * 0.8), f(y), f(x), f(y + 24)), col,
               stroke="#B9A9A6")
    return out + path("M%s,%s l-6,-6 l0,10 Z M%s,%s l6,-6 l0,10 Z" % (f(x - 2), f(y + 1), f(x + 2), f(y + 1)), col,
                      stroke="#B9A9A6", sw=2)


def shawl(a, col, ctx):
    """A knitted shawl over the shoulders, fringed at its point."""
    x, y, w = a["neck"]
    bx, by, brx, bry = ctx.body
    out = path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (f(x - w * 1.1), f(y), f(bx - brx - 4), f(by + 4), f(bx),
                                                           f(by + 14), f(bx), f(by + 14), f(bx + brx + 4), f(by + 4),
                                                           f(x + w * 1.1), f(y)), col)
    for dx in (-6, 0, 6):
        out += stroke_path("M%s,%s l%s,8" % (f(bx + dx), f(by + 14), f(dx * 0.3)), shade(col, 0.3), 2)
    return out


def blanket(a, col, ctx):
    """A patchwork blanket round the shoulders."""
    out = cape(a, col, ctx).replace("#F6C242", "#FFFDF6")
    bx, by, brx, bry = ctx.body
    for dx, dy, c in ((-brx, 0, "#4F8A3C"), (brx - 12, 6, "#3B4A8C")):
        out += path("M%s,%s l12,0 l0,12 l-12,0 Z" % (f(bx + dx), f(by + dy)), c, sw=1.8)
    return out


def sash(a, col, ctx):
    """A wide sash round the middle, tied in a bow at the side."""
    x, y, w = a["chest"]
    out = path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(x - w * 0.98), f(y + 2), f(x + w * 0.98), f(y + 2), f(x + w * 0.98),
                                                f(y + 12), f(x - w * 0.98), f(y + 12)), col)
    return out + path("M%s,%s l10,-8 l0,16 Z M%s,%s l-4,14 l8,0 Z" % (f(x + w * 0.6), f(y + 7), f(x + w * 0.6),
                                                                     f(y + 8)), col, sw=2.2)


def rosette(a, col, ctx):
    """A winner's rosette pinned at the chest, two ribbons under it."""
    x, y, w = a["chest"]
    out = path("M%s,%s l-6,18 l6,-4 l4,6 Z M%s,%s l6,18 l-4,-2 l-6,4 Z" % (f(x - 8), f(y - 4), f(x - 4), f(y - 4)), col,
               sw=2)
    for i in range(8):
        ang = math.radians(i * 45)
        out += el("circle", col, None, 2, cx=x - 6 + math.cos(ang) * 7, cy=y - 8 + math.sin(ang) * 7, r=4.5)
    return out + el("circle", "#F6C242", None, 2, cx=x - 6, cy=y - 8, r=5)


def overalls(a, col, ctx):
    """Dungarees: a bib on two straps over the body."""
    x, y, w = a["chest"]
    out = path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(x - w * 0.55), f(y - 8), f(x + w * 0.55), f(y - 8), f(x + w * 0.95),
                                                f(y + 20), f(x - w * 0.95), f(y + 20)), col)
    for side in (-1, 1):
        out += stroke_path("M%s,%s l%s,-14" % (f(x + side * w * 0.45), f(y - 6), f(side * 4)), col, 4)
        out += el("circle", "#F6C242", False, cx=x + side * w * 0.42, cy=y - 4, r=2.2)
    return out


def rain_boots(a, col, ctx):
    """A pair of rain boots on the feet."""
    bx, by, brx, bry = ctx.body
    out = ""
    for side in (-1, 1):
        fx = bx + side * brx * 0.5
        out += path("M%s,%s L%s,%s Q%s,%s %s,%s L%s,%s Z" % (f(fx - 8), f(by + bry - 8), f(fx - 8), f(by + bry + 6),
                                                           f(fx + side * 2), f(by + bry + 9), f(fx + 10),
                                                           f(by + bry + 6), f(fx + 8), f(by + bry - 8)), col, sw=2.6)
    return out


def spine_apples(a, col, ctx):
    """Apples stuck on the spines of the back."""
    hx, hy, rx, ry = ctx.head
    out = ""
    for dx, dy in ((-rx * 1.02, -ry * 0.62), (rx * 0.25, -ry * 1.12), (rx * 1.05, -ry * 0.3)):
        out += el("circle", col, None, 2.4, cx=hx + dx, cy=hy + dy, r=7.5)
        out += stroke_path("M%s,%s l2,-5" % (f(hx + dx), f(hy + dy - 6)), "#5A3A22", 2)
    return out
