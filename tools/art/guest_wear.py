"""What the guests of the family wear and hold: hats and caps, glasses and goggles, scarves, neckerchiefs and
necklaces, aprons and tops, and the small things they hold. Each piece is drawn about the guest's anchors (its
crown, eyes, neck, chest and right paw), so one piece fits every kind, and belongs to a layer: "back" (behind the
body), "body" (over the body, under the arms and head), "neck", "head" (over the head) or "hold" (in front of
all). A piece in a guest's `wear` is a name or (name, colour)."""

import math

from guest_family import el, ell, path, stroke_path, group, rounded, line_of, shade, mix, f, LINE, FEET


def anchors(ctx):
    """Where the pieces go on this guest: the kind's own anchors, or the family body's."""
    own = ctx.kind.get("anchors")
    if own:
        return own
    hx, hy, rx, ry = ctx.head
    bx, by, brx, bry = ctx.body
    if ctx.kind.get("draw") is not None and ctx.kind.get("draw").__name__ == "egg_bird":
        return {"crown": (hx, hy - ry, rx), "eyes": (hx, ctx.face_y, rx * ctx.kind.get("eye_gap", 0.4)),
                "neck": (hx, hy + ry + 2, rx * 0.85), "chest": (hx, hy + ry + 20, rx * 0.8),
                "hand": (hx + rx + 4, hy + ry + 12), "ear": (hx + rx * 0.7, hy - ry * 0.6)}
    return {"crown": (hx, hy - ry, rx), "eyes": (hx, ctx.face_y, rx * ctx.kind.get("eye_gap", 0.4)),
            "neck": (hx, hy + ry - 3, rx * 0.78), "chest": (bx, by, brx),
            "hand": (bx + brx + 2, by + 2), "ear": (hx + rx * 0.72, hy - ry * 0.78)}


def _pieces(ctx):
    for piece in ctx.g.wear + ([ctx.g.hold] if ctx.g.hold else []):
        name, colour = (piece, None) if isinstance(piece, str) else piece
        yield name, colour


def layer(ctx, which):
    out = ""
    a = anchors(ctx)
    for name, colour in _pieces(ctx):
        fn, where, default = WEAR[name]
        if where == which:
            out += fn(a, colour or default, ctx)
    return out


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


def ribbon(a, col, ctx):
    return bow(a, col, ctx)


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


# name: (drawing, layer, default colour)
WEAR = {
    "keeper_cap": (keeper_cap, "head", "#2D5B8C"),
    "porter_cap": (porter_cap, "head", "#2D5B8C"),
    "post_cap": (post_cap, "head", "#3E6FB0"),
    "sailor_cap": (sailor_cap, "head", "#2D5B8C"),
    "beret": (beret, "head", "#C2485A"),
    "knit_cap": (knit_cap, "head", "#E8553F"),
    "sun_hat": (sun_hat, "head", "#F2D38A"),
    "flower_sunhat": (flower_sunhat, "head", "#FFF3D0"),
    "boater": (boater, "head", "#EFD08A"),
    "bucket_hat": (bucket_hat, "head", "#8A9A6B"),
    "souwester": (souwester, "head", "#F6C242"),
    "hard_hat": (hard_hat, "head", "#F6C242"),
    "headband": (headband, "head", "#FFFFFF"),
    "lemon_cap": (lemon_cap, "head", "#FFF3B0"),
    "hat_tower": (hat_tower, "head", "#EFD08A"),
    "bow": (bow, "head", "#F48FB1"),
    "ribbon": (ribbon, "head", "#F48FB1"),
    "pegs": (pegs, "head", "#E8553F"),
    "sunglasses_up": (sunglasses_up, "head", "#3A3E4A"),
    "round_glasses": (round_glasses, "head", "#8E6A1C"),
    "sunglasses": (sunglasses, "head", "#3A3E4A"),
    "heart_sunglasses": (heart_sunglasses, "head", "#E8557A"),
    "diving_goggles": (diving_goggles, "head", "#C9972E"),
    "swim_goggles": (swim_goggles, "head", "#3FA3D8"),
    "neckerchief": (neckerchief, "neck", "#E8553F"),
    "bandana": (bandana, "neck", "#E2483D"),
    "scarf": (scarf, "neck", "#E8553F"),
    "whistle": (whistle, "neck", "#E2483D"),
    "pearls": (pearls, "neck", "#FFFDF6"),
    "camera": (camera, "neck", "#4A4F5C"),
    "beard": (beard, "neck", "#FFFFFF"),
    "apron": (apron, "body", "#F4A9C0"),
    "rubber_apron": (rubber_apron, "body", "#F6C242"),
    "sailor_top": (sailor_top, "body", "#2D5B8C"),
    "postbag": (postbag, "body", "#3E6FB0"),
    "flags": (flags, "hold", "#E8553F"),
    "notebook": (notebook, "hold", "#5E8FBF"),
    "netting_needle": (netting_needle, "hold", "#C9A16B"),
    "pencil": (pencil, "hold", "#F6C242"),
    "paperback": (paperback, "hold", "#3FA35B"),
    "coin": (coin, "hold", "#F6C242"),
}
