"""The parts the family's guests are built from: ears, muzzles and beaks, tails, feet and arms (paws or wings), and
the patterns on a head or body. Each part draws itself about the guest's head and body as `guest_family.Ctx` measures
them, so one part fits every kind that has it."""

import math

from guest_family import el, ell, path, stroke_path, group, mouth, nose, line_of, shade, f, FEET
import guest_growths as growths


PINK = "#F4A9B5"
BEAK = "#F6A33A"


# -- ears ------------------------------------------------------------------------------------------------------------


def ears(ctx):
    k, c = ctx.kind, ctx.c
    kind = k.get("ears")
    hx, hy, rx, ry = ctx.head
    colour = k.get("ear_colour", c.fur)
    inner = k.get("ear_inner", PINK)
    size = k.get("ear_size", 1.0)
    out = ""
    if kind == "round":
        for side in (-1, 1):
            x, y = hx + side * rx * 0.72, hy - ry * 0.78
            r = 12 * size
            out += ell(x, y, r, r, colour, stroke=line_of(colour))
            out += ell(x + side * 0.5, y + 1, r * 0.55, r * 0.55, inner, stroke=False)
            if k.get("ear_fluff"):
                for a in (-40, 0, 40):
                    t = math.radians(a + (180 if side < 0 else 0))
                    out += ell(x + math.cos(t) * r * 0.9 * side * side, y + math.sin(t) * r * 0.9, r * 0.35, r * 0.3,
                               colour, stroke=False)
    elif kind == "point":
        for side in (-1, 1):
            tip = (hx + side * rx * 0.78, hy - ry * 1.42 * size)
            inner_pt = (hx + side * rx * 0.22, hy - ry * 0.78)
            outer_pt = (hx + side * rx * 1.02, hy - ry * 0.25)
            out += path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
                f(inner_pt[0]), f(inner_pt[1]), f(tip[0] - side * 8), f(tip[1] + 4), f(tip[0]), f(tip[1]),
                f(tip[0] + side * 8), f(tip[1] + 14), f(outer_pt[0]), f(outer_pt[1])), colour, stroke=line_of(colour))
            mid = ((inner_pt[0] + outer_pt[0]) / 2, (inner_pt[1] + outer_pt[1]) / 2)
            out += path("M%s,%s L%s,%s L%s,%s Z" % (f(mid[0] - side * 8), f(mid[1] - 2), f(tip[0] - side * 1), f(tip[1] + 9),
                                                 f(mid[0] + side * 8), f(mid[1] + 4)), inner, stroke=False)
            if k.get("ear_tip"):
                out += path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
                    f(tip[0] - side * 5), f(tip[1] + 9), f(tip[0] - side * 3), f(tip[1] + 2), f(tip[0]), f(tip[1]),
                    f(tip[0] + side * 4), f(tip[1] + 5), f(tip[0] + side * 6), f(tip[1] + 11)), k["ear_tip"], stroke=False)
    elif kind == "long":
        for side in (-1, 1):
            x = hx + side * 13
            ear = (ell(x, hy - ry - 20 * size, 11.5, 30 * size, colour, stroke=line_of(colour))
                   + ell(x + side * 0.5, hy - ry - 17 * size, 5.5, 21 * size, inner, stroke=False))
            if k.get("ear_tip"):  # a dark cap over the ear's top, inside its outline (a snow hare's)
                cy, ery = hy - ry - 20 * size, 30 * size * 0.94
                cap = [(x + 10.8 * math.cos(math.radians(a)), cy + ery * math.sin(math.radians(a)))
                       for a in range(200, 341, 20)]
                ear += path("M" + " L".join("%s,%s" % (f(px), f(py)) for px, py in cap)
                            + " Q%s,%s %s,%s Z" % (f(x), f(cy - ery * 0.55), f(cap[0][0]), f(cap[0][1])),
                            k["ear_tip"], stroke=False)
            out += group(ear, "rotate(%s %s %s)" % (f(side * 10 + k.get("ear_swing", 0)), f(x), f(hy - ry + 4)))
    elif kind == "floppy":
        for side in (-1, 1):
            base = (hx + side * rx * 0.55, hy - ry * 0.85)
            out += path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
                f(base[0] - side * 9), f(base[1] + 2), f(base[0] + side * 8), f(base[1] - 18), f(base[0] + side * 24),
                f(base[1] + 4), f(base[0] + side * 14), f(base[1] + 14), f(base[0] + side * 4), f(base[1] + 10)),
                colour, stroke=line_of(colour))
            out += path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
                f(base[0] - side * 2), f(base[1]), f(base[0] + side * 8), f(base[1] - 10), f(base[0] + side * 17),
                f(base[1] + 3), f(base[0] + side * 11), f(base[1] + 8), f(base[0] + side * 3), f(base[1] + 5)),
                inner, stroke=False, opacity=0.8)
    elif kind == "leaf":
        for side in (-1, 1):
            x, y = hx + side * (rx + 6), hy - ry * 0.2
            out += ell(x, y, 14 * size, 7 * size, colour, stroke=line_of(colour), rot=side * 20)
            out += ell(x + side * 1, y, 8 * size, 3.5 * size, inner, stroke=False, rot=side * 20)
    elif kind == "tufts":
        for side in (-1, 1):
            x, y = hx + side * rx * 0.7, hy - ry * 0.72
            out += path("M%s,%s L%s,%s L%s,%s Z" % (f(x - side * 12), f(y + 6), f(x + side * 8), f(y - 18),
                                                 f(x + side * 10), f(y + 8)), colour, stroke=line_of(colour))
    return out

# -- muzzles and beaks -----------------------------------------------------------------------------------------------


def muzzle(ctx):
    k, c, g = ctx.kind, ctx.c, ctx.g
    kind = k.get("muzzle", "small")
    hx = ctx.head[0]
    y = ctx.face_y + 8
    ink = k.get("mouth_ink", "#6E3A22")
    light = k.get("muzzle_colour", c.belly or shade(c.fur, -0.55))
    out = ""
    if kind == "snout":
        out += ell(hx, y + 3, 13, 9.5, light, stroke=False)
        out += nose(hx, y, k.get("nose", "#3A2A26"))
        out += mouth(hx, y + 7, g.face, ink, 4.5)
    elif kind == "big_nose":  # koala
        out += ell(hx, y + 0.5, 8, 9.5, k.get("nose", "#3A3236"), stroke=False)
        out += ell(hx - 2.5, y - 3, 2.4, 2.8, "#FFFFFF", stroke=False, opacity=0.5)
        out += mouth(hx, y + 12, g.face, ink, 4)
    elif kind == "pig":
        out += ell(hx, y + 2, 11, 8, k.get("nose", "#F08FA0"), stroke=line_of(k.get("nose", "#F08FA0"), 0.3), sw=2.5)
        for side in (-1, 1):
            out += ell(hx + side * 4, y + 2, 2, 3, "#B55266", stroke=False)
        out += mouth(hx, y + 13, g.face, ink, 4)
    elif kind == "hippo":
        out += ell(hx, y + 5, 24, 13, light, stroke=line_of(c.fur, 0.25), sw=2.5)
        for side in (-1, 1):
            out += ell(hx + side * 8, y + 1, 2.6, 3.4, shade(c.fur, 0.45), stroke=False)
        out += mouth(hx, y + 11, g.face, ink, 6)
    elif kind == "walrus":
        for side in (-1, 1):
            out += path("M%s,%s L%s,%s Q%s,%s %s,%s Z" % (f(hx + side * 5), f(y + 8), f(hx + side * 6), f(y + 26),
                                                       f(hx + side * 9.5), f(y + 24), f(hx + side * 10), f(y + 8)),
                        "#FFFBF0", stroke="#B9A88C", sw=2.5)
            out += ell(hx + side * 8.5, y + 4, 10, 8, light, stroke=line_of(c.fur, 0.25), sw=2.5)
            for dy in (1, 5):
                out += el("circle", shade(c.fur, 0.4), False, cx=hx + side * (6 + dy), cy=y + dy, r=1.2)
        out += ell(hx, y - 2, 5, 3.6, "#4A2E2E", stroke=False)
    elif kind == "cat":
        out += ell(hx, y + 3, 10, 7, light, stroke=False)
        out += path("M%s,%s l%s,0 l%s,%s Z" % (f(hx - 3.4), f(y - 1), f(6.8), f(-3.4), f(3.6)), k.get("nose", "#E07A8A"),
                    stroke=False)
        out += mouth(hx, y + 4, g.face, ink, 4)
        for side in (-1, 1):
            for dy in (-2, 3):
                out += stroke_path("M%s,%s L%s,%s" % (f(hx + side * 14), f(y + dy), f(hx + side * 26), f(y + dy * 1.6)),
                                   line_of(c.fur, 0.3), 1.6)
    elif kind == "mole":
        out += ell(hx, y + 1, 7.5, 6, k.get("nose", "#F29AAA"), stroke=line_of("#F29AAA", 0.35), sw=2.5)
        out += mouth(hx, y + 10, g.face, ink, 4)
    elif kind == "trunk":
        out += growths.trunk(ctx, y - 4)
        out += mouth(hx - 9, y + 10, g.face, ink, 3.5)
    elif kind == "beak_long":
        out += growths.long_beak(ctx, hx, y - 2, k.get("beak", "#3A3E4A"))
    elif kind == "small":
        out += nose(hx, y, k.get("nose", "#3A2A26"), 3.6)
        out += mouth(hx, y + 6, g.face, ink, 4)
    elif kind == "frog":
        out += mouth(hx, y + 2, g.face, ink, 9)
        for side in (-1, 1):
            out += el("circle", shade(c.fur, 0.35), False, cx=hx + side * 3, cy=y - 4, r=1.3)
    elif kind in BEAKS:
        out += BEAKS[kind](hx, y - 2, k, g)
    if k.get("whiskers"):
        for side in (-1, 1):
            for dy in (0, 4):
                out += stroke_path("M%s,%s L%s,%s" % (f(hx + side * 13), f(y + 2 + dy), f(hx + side * 25), f(y + dy * 1.8)),
                                   line_of(c.fur, 0.3), 1.5)
    return out


def _beak_small(x, y, k, g, colour=None, w=6, h=6):
    colour = colour or k.get("beak", BEAK)
    return path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(x - w), f(y), f(x), f(y - 3), f(x + w), f(y), f(x + 1), f(y + h * 1.3),
                                                       f(x), f(y + h * 1.4)), colour, stroke=line_of(colour, 0.4), sw=2.5)


def _beak_hook(x, y, k, g):
    colour = k.get("beak", "#E7B45A")
    return path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
        f(x - 5), f(y - 2), f(x), f(y - 5), f(x + 5), f(y - 2), f(x + 3), f(y + 8), f(x), f(y + 11), f(x - 1), f(y + 6),
        f(x - 5), f(y - 2)), colour, stroke=line_of(colour, 0.4), sw=2.5)


def _beak_puffin(x, y, k, g):
    out = path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
        f(x - 9), f(y - 6), f(x), f(y - 11), f(x + 9), f(y - 6), f(x + 8), f(y + 10), f(x), f(y + 16), f(x - 8), f(y + 10),
        f(x - 9), f(y - 6)), "#F27A36", stroke="#9A3F16", sw=2.6)
    out += path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (
        f(x - 8.5), f(y - 4), f(x), f(y - 9), f(x + 8.5), f(y - 4), f(x + 8.3), f(y), f(x), f(y - 4.5), f(x - 8.3), f(y)),
        "#5E6B7A", stroke=False)
    out += stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - 6), f(y + 7), f(x), f(y + 3), f(x + 6), f(y + 7)), "#FFC46A", 2.2)
    out += stroke_path("M%s,%s L%s,%s" % (f(x - 8), f(y + 3), f(x + 8), f(y + 3)), "#9A3F16", 2)
    return out


def _beak_parrot(x, y, k, g):
    colour = k.get("beak", "#F3E2B8")
    return (path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s L%s,%s Z" % (
        f(x - 7), f(y - 4), f(x), f(y - 9), f(x + 8), f(y - 3), f(x + 10), f(y + 7), f(x + 4), f(y + 14), f(x + 3),
        f(y + 8), f(x - 3), f(y + 6), f(x - 7), f(y - 4)), colour, stroke=line_of(colour, 0.5), sw=2.6)
        + stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - 5), f(y + 3), f(x), f(y + 6), f(x + 5), f(y + 4)), line_of(colour, 0.5), 2))


def _beak_bill(x, y, k, g):
    colour = k.get("beak", "#F59A2E")
    return (path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
        f(x - 12), f(y + 2), f(x), f(y - 6), f(x + 12), f(y + 2), f(x + 13), f(y + 10), f(x), f(y + 12), f(x - 13), f(y + 10),
        f(x - 12), f(y + 2)), colour, stroke=line_of(colour, 0.4), sw=2.6)
        + stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - 10), f(y + 6), f(x), f(y + 8), f(x + 10), f(y + 6)), line_of(colour, 0.4), 2)
        + ell(x - 4, y - 1, 2.6, 1.3, "#FFFFFF", stroke=False, opacity=0.6))


def _beak_pelican(x, y, k, g):
    colour = k.get("beak", "#F7A23B")
    out = path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s L%s,%s Z" % (
        f(x - 7), f(y - 2), f(x - 2), f(y + 16), f(x + 4), f(y + 30), f(x + 10), f(y + 28), f(x + 10), f(y + 8),
        f(x + 7), f(y - 2)), "#F9C870", stroke="#B0701C", sw=2.5)
    out += path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
        f(x - 8), f(y - 4), f(x), f(y - 8), f(x + 8), f(y - 4), f(x + 9), f(y + 18), f(x + 4), f(y + 30), f(x - 1), f(y + 16),
        f(x - 8), f(y - 4)), colour, stroke="#B0701C", sw=2.6)
    out += ell(x + 4, y + 27, 2.6, 2, "#E2583A", stroke=False)
    return out


def _beak_gull(x, y, k, g):
    out = _beak_small(x, y, k, g, "#F4C542", 6, 5)
    return out + el("circle", "#E2483D", False, cx=x + 1, cy=y + 6, r=1.8)


BEAKS = {"beak_small": lambda x, y, k, g: _beak_small(x, y, k, g), "beak_hook": _beak_hook, "beak_puffin": _beak_puffin,
         "beak_parrot": _beak_parrot, "beak_bill": _beak_bill, "beak_pelican": _beak_pelican, "beak_gull": _beak_gull}

# -- tails -----------------------------------------------------------------------------------------------------------


def tail(ctx):
    k, c = ctx.kind, ctx.c
    kind = k.get("tail")
    bx, by, brx, bry = ctx.body
    x0, y0 = bx + brx * 0.7, by + bry * 0.3
    col = k.get("tail_colour", c.fur)
    if kind == "fluffy":
        tip = k.get("tail_tip", "#FFF6E8")
        d = ("M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Z" % (
            f(x0 - 6), f(y0 + 10), f(x0 + 22), f(y0 + 16), f(x0 + 42), f(y0), f(x0 + 44), f(y0 - 30),
            f(x0 + 45), f(y0 - 44), f(x0 + 36), f(y0 - 54), f(x0 + 26), f(y0 - 56),
            f(x0 + 32), f(y0 - 36), f(x0 + 18), f(y0 - 14), f(x0 - 6), f(y0 - 6)))
        tipd = ("M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Z" % (
            f(x0 + 44), f(y0 - 30), f(x0 + 45), f(y0 - 44), f(x0 + 36), f(y0 - 54), f(x0 + 26), f(y0 - 56),
            f(x0 + 30), f(y0 - 46), f(x0 + 30), f(y0 - 38), f(x0 + 44), f(y0 - 30)))
        return path(d, col) + path(tipd, tip, stroke=line_of(col))
    if kind == "ringed":
        out = ""
        pts = [(x0 + 2, y0 + 4), (x0 + 16, y0 - 2), (x0 + 27, y0 - 14), (x0 + 33, y0 - 28), (x0 + 34, y0 - 42)]
        for i, (x, y) in enumerate(pts):
            out += ell(x, y, 11, 10, col if i % 2 == 0 else k.get("ring", "#4A4448"), stroke=line_of(col), rot=-30)
        return out
    if kind == "puff":
        return ell(x0 + 4, y0 + 4, 10, 9, k.get("tail_colour", c.belly or c.fur))
    if kind == "curl":
        return stroke_path("M%s,%s q10,-2 10,-10 q0,-8 -7,-6 q-5,2 -1,7 q4,3 9,-2" % (f(x0), f(y0)), line_of(col), 6.5) + \
            stroke_path("M%s,%s q10,-2 10,-10 q0,-8 -7,-6 q-5,2 -1,7 q4,3 9,-2" % (f(x0), f(y0)), col, 3.5)
    if kind == "thin":
        d = "M%s,%s C%s,%s %s,%s %s,%s" % (f(x0 - 2), f(y0 + 6), f(x0 + 28), f(y0 + 8), f(x0 + 30), f(y0 - 20),
                                           f(x0 + 20), f(y0 - 30))
        return stroke_path(d, line_of(col), 9) + stroke_path(d, col, 5.5)
    if kind == "thick":  # otter, cat's stripey
        d = "M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Z" % (
            f(x0 - 4), f(y0 + 2), f(x0 + 18), f(y0 + 4), f(x0 + 34), f(y0 - 6), f(x0 + 38), f(y0 - 24),
            f(x0 + 30), f(y0 - 16), f(x0 + 16), f(y0 - 8), f(x0 - 4), f(y0 - 10))
        out = path(d, col)
        for t in k.get("tail_stripes", ()):
            out += stroke_path("M%s,%s l%s,%s" % (f(x0 + t), f(y0 - t * 0.35 - 6), f(3), f(9)), k.get("stripe", line_of(col, 0.2)), 3)
        return out
    if kind == "stub":
        return ell(x0 + 2, y0 + 6, 7, 6, col)
    if kind == "feathers":
        out = ""
        for a in (-20, 5, 30):
            out += ell(x0 + 8, y0 + 2, 14, 6, col, rot=a - 20)
        return out
    return ""

# -- feet, arms, wings -----------------------------------------------------------------------------------------------


def feet(ctx):
    k, c, g = ctx.kind, ctx.c, ctx.g
    bx = ctx.body[0]
    col = k.get("feet", c.fur)
    out = ""
    if k.get("bird"):
        col = k.get("feet", BEAK)
        for side in (-1, 1):
            x = bx + side * 11
            out += path("M%s,%s l-7,5 q7,3 14,0 Z" % (f(x), f(FEET - 9)), col, stroke=line_of(col, 0.4), sw=2.6)
        return out
    if g.pose == "sit":
        for side in (-1, 1):
            x = bx + side * 15
            out += ell(x, FEET - 5, 10.5, 7.5, col)
            out += ell(x, FEET - 4, 4.5, 3.4, k.get("pads", PINK), stroke=False)
        return out
    for side in (-1, 1):
        out += ell(bx + side * 12.5, FEET - 6, 10, 5.5, col)
    return out


def arms(ctx):
    """Paws or wings at the body's sides; a raised one for a wave, both forward on an edge for a peek."""
    k, c, g = ctx.kind, ctx.c, ctx.g
    bx, by, brx, bry = ctx.body
    col = k.get("arm_colour", c.fur)
    out = ""
    wing = k.get("bird")
    for side in (-1, 1):
        raised = g.pose == "wave" and side == 1
        if g.pose == "peek":
            out += ell(bx + side * 14, by - bry * 0.5, 8.5, 7, col)
            continue
        if raised:
            x, y = bx + brx + 6, by - bry - 6
            if wing:
                out += ell(x, y, 7, 17, col, rot=35)
            else:
                out += path("M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Z" % (
                    f(bx + brx * 0.6), f(by - bry * 0.4), f(bx + brx + 2), f(by - bry * 0.6), f(x - 2), f(y + 6),
                    f(x), f(y - 4), f(x + 6), f(y - 10), f(x + 14), f(y - 4), f(x + 9), f(by - bry * 0.2)), col)
                out += ell(x + 5, y - 4, 3, 3.5, k.get("pads", PINK), stroke=False)
            continue
        if wing:
            out += ell(bx + side * (brx - 1), by - 2, 7, 16, col, rot=-side * 18)
        else:
            out += ell(bx + side * (brx - 3), by + 3, 7, 9, col, rot=-side * 22)
    return out


def pattern_on_head(ctx):
    k, c, g = ctx.kind, ctx.c, ctx.g
    hx, hy, rx, ry = ctx.head
    p = g.pattern
    out = ""
    if p == "mask":  # raccoon
        ink = k.get("mask", "#4A4448")
        out += path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
            f(hx - rx * 0.85), f(ctx.face_y - 2), f(hx - rx * 0.5), f(ctx.face_y - 12), f(hx), f(ctx.face_y - 3),
            f(hx + rx * 0.5), f(ctx.face_y - 12), f(hx + rx * 0.85), f(ctx.face_y - 2), f(hx + rx * 0.5), f(ctx.face_y + 10),
            f(hx), f(ctx.face_y + 3), f(hx - rx * 0.5), f(ctx.face_y + 10), f(hx - rx * 0.85), f(ctx.face_y - 2)),
            ink, stroke=False)
        out += ell(hx, ctx.face_y + 12, rx * 0.42, ry * 0.3, "#F4F0EA", stroke=False)
    elif p == "face":  # a pale face on a dark bird (puffin)
        out += ell(hx, ctx.face_y + 3, rx * 0.8, ry * 0.62, c.belly or "#FFFFFF", stroke=False)
    elif p == "patches":  # panda
        for side in (-1, 1):
            out += ell(hx + side * rx * 0.4, ctx.face_y + 1, 9, 11, "#33302F", stroke=False, rot=side * 25)
    elif p == "tabby":
        for dx in (-7, 0, 7):
            out += stroke_path("M%s,%s l%s,%s" % (f(hx + dx), f(hy - ry + 5), f(dx * 0.15), f(9)), k.get("stripe", shade(c.fur, 0.3)), 3)
        for side in (-1, 1):
            out += stroke_path("M%s,%s l%s,%s" % (f(hx + side * (rx - 3)), f(hy - 2), f(-side * 7), f(1)), k.get("stripe", shade(c.fur, 0.3)), 3)
    elif p == "disc":  # owl's face disc
        for side in (-1, 1):
            out += ell(hx + side * rx * 0.38, ctx.face_y, 15, 14, c.belly or "#F7EBD5", stroke=line_of(c.belly or "#F7EBD5", 0.2), sw=2)
    elif p == "cap":  # a darker crown, like a puffin's or penguin's hood
        out += path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
            f(hx - rx + 2), f(hy + ry * 0.3), f(hx - rx), f(hy - ry), f(hx), f(hy - ry), f(hx + rx), f(hy - ry), f(hx + rx - 2),
            f(hy + ry * 0.3), f(hx), f(hy - ry * 0.35), f(hx - rx + 2), f(hy + ry * 0.3)), k.get("hood", "#2F3542"), stroke=False)
        out += ell(hx, hy, rx, ry, None, stroke=line_of(c.fur))
    elif p == "blaze":  # shiba's and fox's light lower face
        out += path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
            f(hx - rx * 0.92), f(hy + 2), f(hx - rx * 0.45), f(hy - 3), f(hx), f(hy + 8), f(hx + rx * 0.45), f(hy - 3),
            f(hx + rx * 0.92), f(hy + 2), f(hx), f(hy + ry + 6), f(hx - rx * 0.92), f(hy + 2)), c.belly or "#FFF6E8", stroke=False)
        out += ell(hx, hy, rx, ry, None, stroke=line_of(c.fur))
    return out


def pattern_on_body(ctx):
    k, c, g = ctx.kind, ctx.c, ctx.g
    bx, by, brx, bry = ctx.body
    out = ""
    if g.pattern == "tabby":
        for dx in (-12, 12):
            out += stroke_path("M%s,%s q%s,6 0,12" % (f(bx + dx), f(by - 8), f(dx * 0.2)), k.get("stripe", shade(c.fur, 0.3)), 3)
    if g.pattern == "patches":  # panda's black shoulders and arms
        out += path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (
            f(bx - brx), f(by - 2), f(bx), f(by - bry * 0.4), f(bx + brx), f(by - 2), f(bx + brx * 0.8), f(by - bry * 0.85),
            f(bx), f(by - bry * 1.2), f(bx - brx * 0.8), f(by - bry * 0.85)), "#33302F", stroke=False)
    return out
