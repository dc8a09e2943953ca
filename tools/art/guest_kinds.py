"""The animal kinds of the guest family and the parts they are built from: ears, muzzles and beaks, tails, wings,
feet, and the few kinds with bodies of their own (crab, octopus, turtle, dolphin, seal, frog). A kind is a table
row; most are the one chibi body of the family (a big round head on a small round body) with their own parts, so a
new guest of any stage is a row here and a `Guest` in its stage's list."""

import math

from guest_family import (el, ell, path, stroke_path, group, rounded, eyes, cheeks, mouth, nose, line_of, shade,
                          mix, f, EYE, FEET)
import guest_wear as wear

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
    if kind == "seal":
        return ""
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


def arms(ctx, front=False):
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


# -- the family's body -----------------------------------------------------------------------------------------------

def body(ctx):
    k, c, g = ctx.kind, ctx.c, ctx.g
    bx, by, brx, bry = ctx.body
    out = ""
    if k.get("wool"):
        # A fleece of puffs round the body, outlined together so it reads as one curly coat.
        puffs = [(bx + math.cos(math.radians(a)) * brx * 0.92, by + math.sin(math.radians(a)) * bry * 0.9)
                 for a in range(0, 360, 30)]
        out += "".join(ell(x, y, 9.5, 9, c.fur, stroke=line_of(c.fur, 0.3), sw=2.6) for x, y in puffs)
    out += rounded(k.get("body_colour", c.fur), bx, by, brx, bry, light=False)
    if c.belly and not k.get("no_belly"):
        out += ell(bx, by + 3, brx * 0.62, bry * 0.72, c.belly, stroke=False)
    out += pattern_on_body(ctx)
    return out


def head(ctx):
    k, c, g = ctx.kind, ctx.c, ctx.g
    hx, hy, rx, ry = ctx.head
    if k.get("eye_bumps"):
        return frog_head(ctx)
    out = ""
    out += ears(ctx)
    col = k.get("head_colour") or c.fur
    out += rounded(col, hx, hy, rx, ry)
    out += pattern_on_head(ctx)
    if k.get("face_colour"):
        out += ell(hx, hy + ry * 0.25, rx * 0.72, ry * 0.62, k["face_colour"], stroke=False)
    if k.get("wool"):
        out += wool_top(hx, hy - ry * 0.72, rx * 0.78, c.belly or c.fur)
    gap = rx * k.get("eye_gap", 0.4)
    out += eyes(hx, ctx.face_y, gap, g.face, g.look, k.get("eye_r", 4.8), k.get("eye_ink", EYE))
    out += cheeks(hx, ctx.face_y + 10, gap + 9, k.get("blush", "#F59A92"))
    out += muzzle(ctx)
    return out


def wool_top(cx, cy, rx, colour):
    out = ""
    for i in range(5):
        t = (i - 2) / 2
        out += ell(cx + t * rx * 0.8, cy + abs(t) * 5, 10, 9, colour, stroke=line_of(colour, 0.3), sw=2.6)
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


def mammal_or_bird(ctx):
    """The family's chibi body, for every kind without a body of its own."""
    k = ctx.kind
    out = tail(ctx)
    out += wear.layer(ctx, "back")
    out += feet(ctx)
    out += body(ctx)
    out += wear.layer(ctx, "body")
    if ctx.g.pose != "peek":
        out += arms(ctx)
    out += head(ctx)
    out += wear.layer(ctx, "neck")
    out += wear.layer(ctx, "head")
    if ctx.g.pose == "peek":
        out += arms(ctx)
    out += wear.layer(ctx, "hold")
    return out


# -- kinds with bodies of their own ----------------------------------------------------------------------------------

def egg_bird(ctx):
    """A bird whose head and body are one egg (owl, penguin, chick, puffin)."""
    k, c, g = ctx.kind, ctx.c, ctx.g
    hx, hy, rx, ry = ctx.head
    top = hy - ry - 2
    bottom = FEET - 8
    w = rx * 1.02
    egg = "M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s" % (
        f(hx), f(top), f(hx + w * 0.78), f(top), f(hx + w), f(top + 40), f(hx + w), f(top + 62),
        f(hx + w), f(bottom - 8), f(hx + w * 0.6), f(bottom), f(hx), f(bottom),
        f(hx - w * 0.6), f(bottom), f(hx - w), f(bottom - 8), f(hx - w), f(top + 62))
    egg += " C%s,%s %s,%s %s,%s Z" % (f(hx - w), f(top + 40), f(hx - w * 0.78), f(top), f(hx), f(top))
    out = tail(ctx)
    out += wear.layer(ctx, "back")
    out += feet(ctx)
    out += arms_bird_behind(ctx)
    out += path(egg, shade(c.fur, 0.1), stroke=False)
    out += ell(hx - 3, hy + 16, w * 0.88, (bottom - top) * 0.46, c.fur, stroke=False)
    if c.belly:
        out += ell(hx, bottom - 30, w * 0.68, 28, c.belly, stroke=False)
    if k.get("hood"):
        out += path("M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Q%s,%s %s,%s" % (
            f(hx), f(top), f(hx + w * 0.78), f(top), f(hx + w), f(top + 30), f(hx + w * 0.98), f(top + 46),
            f(hx + w * 0.5), f(top + 34), f(hx + 6), f(top + 30), f(hx), f(top + 40), f(hx - 6), f(top + 30),
            f(hx - w * 0.98), f(top + 46)) + " C%s,%s %s,%s %s,%s Z" % (f(hx - w), f(top + 30), f(hx - w * 0.78), f(top), f(hx), f(top)),
            k["hood"], stroke=False)
        out += ell(hx, top + 48, w * 0.7, 24, c.belly or "#FFFFFF", stroke=False)
    out += ell(hx - w * 0.45, top + 18, 9, 5, shade(k.get("hood", c.fur), -0.45), stroke=False, opacity=0.7, rot=-35)
    out += path(egg, None, stroke=line_of(c.fur))
    out += pattern_on_head(ctx)
    out += ears(ctx)
    out += wear.layer(ctx, "body")
    gap = rx * k.get("eye_gap", 0.4)
    out += eyes(hx, ctx.face_y, gap, g.face, g.look, k.get("eye_r", 4.8))
    out += cheeks(hx, ctx.face_y + 10, gap + 8)
    out += muzzle(ctx)
    out += arms(ctx) if g.pose in ("wave", "peek") else ""
    out += wear.layer(ctx, "neck")
    out += wear.layer(ctx, "head")
    out += wear.layer(ctx, "hold")
    return out


def arms_bird_behind(ctx):
    if ctx.g.pose in ("wave", "peek"):
        return ""
    c = ctx.c
    hx, hy, rx, ry = ctx.head
    col = ctx.kind.get("arm_colour", c.fur)
    return "".join(ell(hx + side * rx * 0.98, FEET - 40, 8, 18, col, rot=-side * 20) for side in (-1, 1))


def crab(ctx):
    c, g = ctx.c, ctx.g
    col = c.fur
    line = line_of(col)
    out = ""
    for side in (-1, 1):
        for i in range(3):
            x = 75 + side * (20 + i * 8)
            out += stroke_path("M%s,%s q%s,8 %s,16" % (f(x), f(112), f(side * 8), f(side * 6)), line, 7)
            out += stroke_path("M%s,%s q%s,8 %s,16" % (f(x), f(112), f(side * 8), f(side * 6)), col, 3.5)
    for side in (-1, 1):  # claws up
        out += stroke_path("M%s,%s q%s,-10 %s,-26" % (f(75 + side * 30), f(104), f(side * 14), f(side * 14)), line, 9)
        out += stroke_path("M%s,%s q%s,-10 %s,-26" % (f(75 + side * 30), f(104), f(side * 14), f(side * 14)), col, 5)
        cx, cy = 75 + side * 46, 72
        out += path("M%s,%s C%s,%s %s,%s %s,%s L%s,%s C%s,%s %s,%s %s,%s Z" % (
            f(cx - 12 * side), f(cy + 10), f(cx - 18 * side), f(cy - 6), f(cx - 6 * side), f(cy - 20), f(cx + 4 * side), f(cy - 16),
            f(cx), f(cy - 4), f(cx + 10 * side), f(cy - 14), f(cx + 14 * side), f(cy), f(cx - 12 * side), f(cy + 10)), col, stroke=line)
    for side in (-1, 1):  # eye stalks
        out += stroke_path("M%s,%s L%s,%s" % (f(75 + side * 10), f(86), f(75 + side * 12), f(66)), line, 6)
        out += stroke_path("M%s,%s L%s,%s" % (f(75 + side * 10), f(86), f(75 + side * 12), f(66)), col, 3)
        out += ell(75 + side * 12, 62, 7.5, 8, "#FFFFFF", stroke=line, sw=2.6)
    out += eyes(75, 62, 12, g.face, g.look, 3.6)
    out += rounded(col, 75, 106, 38, 24)
    out += cheeks(75, 110, 20)
    out += mouth(75, 106, g.face, "#7A2A1E", 5)
    out += wear.layer(ctx, "body") + wear.layer(ctx, "neck") + wear.layer(ctx, "head") + wear.layer(ctx, "hold")
    return out


def octopus(ctx):
    c, g = ctx.c, ctx.g
    col = c.fur
    line = line_of(col)
    out = ""
    for i, x in enumerate((40, 56, 72, 88, 104)):
        bend = (-1) ** i * 6
        d = "M%s,%s C%s,%s %s,%s %s,%s" % (f(x + 4), f(100), f(x - 2 + bend), f(118), f(x + 14 + bend), f(128),
                                           f(x + bend + (-12 if x < 75 else 12)), f(134))
        out += stroke_path(d, line, 15) + stroke_path(d, col, 10)
        out += el("circle", shade(col, -0.4), False, cx=x + bend * 0.6 + 2, cy=122, r=2.2)
    out += rounded(col, 75, 74, 40, 36)
    out += ell(62, 52, 6, 4, shade(col, -0.55), stroke=False, opacity=0.6)
    out += el("circle", shade(col, 0.12), False, cx=96, cy=60, r=3)
    out += el("circle", shade(col, 0.12), False, cx=102, cy=70, r=2)
    out += eyes(75, 80, 14, g.face, g.look)
    out += cheeks(75, 91, 24)
    out += mouth(75, 93, g.face, "#7A2F4A", 4.5)
    out += wear.layer(ctx, "body") + wear.layer(ctx, "neck") + wear.layer(ctx, "head") + wear.layer(ctx, "hold")
    return out


def turtle(ctx):
    c, g = ctx.c, ctx.g
    skin = ctx.kind.get("skin", "#9FD3A4")
    shell = c.fur
    out = ""
    for side in (-1, 1):  # flippers
        out += ell(75 + side * 40, 112, 16, 8, skin, rot=side * 25)
        out += ell(75 + side * 22, 132, 11, 6, skin)
    out += path("M33,118 C33,84 52,70 75,70 C98,70 117,84 117,118 Q75,130 33,118 Z", shell)
    out += path("M60,80 L90,80 L98,100 L75,112 L52,100 Z", shade(shell, -0.25), stroke=line_of(shell, 0.3), sw=2.5)
    for d in ("M52,100 L38,112", "M98,100 L112,112", "M60,80 L50,74", "M90,80 L100,74", "M75,112 L75,124"):
        out += stroke_path(d, line_of(shell, 0.3), 2.5)
    out += path("M33,118 Q75,130 117,118 L114,124 Q75,136 36,124 Z", "#F3E3A8")
    hx, hy = 75, 58
    out += rounded(skin, hx, hy, 30, 25)
    for x, y in ((62, 44), (90, 48), (84, 38)):
        out += el("circle", shade(skin, 0.15), False, cx=x, cy=y, r=2.6)
    out += eyes(hx, hy + 2, 12, g.face, g.look, 4.4)
    out += cheeks(hx, hy + 11, 21)
    out += mouth(hx, hy + 12, g.face, "#3F6B46", 5)
    out += wear.layer(ctx, "neck") + wear.layer(ctx, "head") + wear.layer(ctx, "hold")
    return out


def dolphin(ctx):
    """A dolphin rising from the water: head, snout, a fin, and the ripple round it."""
    c, g = ctx.c, ctx.g
    col = c.fur
    belly = c.belly or "#E9F1F4"
    out = path("M98,84 Q110,62 118,58 Q114,78 110,96 Z", col)  # dorsal fin behind
    out += path("M40,140 C34,96 48,52 80,46 C104,42 118,66 116,96 C116,118 112,132 110,140 Z", col)
    out += path("M52,140 C50,110 56,90 70,84 C86,80 100,92 100,112 C100,124 98,134 97,140 Z", belly, stroke=False)
    out += path("M66,70 C60,66 46,68 36,72 C30,75 32,82 40,82 C50,82 60,80 68,78 Z", col)
    out += stroke_path("M38,78 Q50,79 64,76", line_of(col), 2.2)
    out += ell(72, 54, 8, 4, shade(col, -0.45), stroke=False, opacity=0.7, rot=-25)
    out += eyes(84, 64, 11, g.face, g.look, 4.3)
    out += cheeks(86, 76, 17)
    for side in (-1, 1):
        out += ell(75 + side * 34, 118, 12, 7, col, rot=side * 30)
    out += wear.layer(ctx, "body") + wear.layer(ctx, "head") + wear.layer(ctx, "hold")
    out += water_ring(75, 136, 52)
    return out


def water_ring(cx, y, rx):
    return (path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(cx - rx), f(y), f(cx), f(y - 8), f(cx + rx), f(y), f(cx), f(y + 8),
                                                        f(cx - rx), f(y)), "#8FCBE3", stroke="#3E7FA6", sw=3)
            + stroke_path("M%s,%s q8,-4 16,0 M%s,%s q6,-3 12,0" % (f(cx - rx + 10), f(y), f(cx + 14), f(y + 2)), "#FFFFFF", 2.5))


def seal(ctx):
    """A seal lying on its belly, head up, flippers out; also the sea lion, asleep."""
    c, g, k = ctx.c, ctx.g, ctx.kind
    col = c.fur
    out = path("M20,132 C18,112 40,100 70,100 C96,100 120,108 132,124 C136,132 128,138 110,138 L32,138 C24,138 20,136 20,132 Z", col)
    out += path("M120,120 Q140,112 146,122 Q138,128 130,132 Z", col)
    out += path("M120,126 Q142,134 140,140 Q128,140 122,134 Z", col)
    for side in (-1, 1):
        out += ell(60 + side * 14, 134, 10, 5, shade(col, 0.08), rot=side * 12)
    hx, hy = 60, 80 + k.get("head_dy", 0)
    out += rounded(col, hx, hy, 30, 26)
    out += eyes(hx, hy, 12, g.face, g.look, 4.8)
    out += cheeks(hx, hy + 11, 21)
    out += ell(hx, hy + 10, 10, 6.5, shade(col, -0.45), stroke=False)
    out += nose(hx, hy + 7, "#3A2E2E", 4)
    out += mouth(hx, hy + 13, g.face, "#6E4A4A", 3.6)
    for side in (-1, 1):
        for dy in (0, 4):
            out += stroke_path("M%s,%s L%s,%s" % (f(hx + side * 10), f(hy + 10 + dy), f(hx + side * 22), f(hy + 8 + dy * 1.6)),
                               line_of(col, 0.3), 1.4)
    out += wear.layer(ctx, "neck") + wear.layer(ctx, "head") + wear.layer(ctx, "hold")
    return out


def _k(**kw):
    return kw


# The kinds. Sizes scale the family's head and body; `bird` gives wings and bird feet; `draw` a body of its own.
KINDS = {
    # Sea Breeze Harbour
    "owl": _k(draw=egg_bird, bird=True, ears="tufts", muzzle="beak_hook", eye_r=5.6, eye_gap=0.38, head_w=1.05),
    "puffin": _k(draw=egg_bird, bird=True, muzzle="beak_puffin", feet="#F27A36"),
    "penguin": _k(draw=egg_bird, bird=True, hood="#2E4774", muzzle="beak_small", feet="#F6A33A"),
    "chick": _k(draw=egg_bird, bird=True, muzzle="beak_small", head_w=0.95, feet="#F59A2E"),
    "raccoon": _k(ears="point", ear_size=0.8, ear_inner="#E9D9D0", muzzle="snout", muzzle_colour="#F4F0EA", tail="ringed",
                  nose="#2E2A2C"),
    "hamster": _k(ears="round", ear_size=0.75, muzzle="small", tail=None, body_w=1.15, head_w=1.08, whiskers=True,
                  nose="#E07A8A"),
    "parrot": _k(bird=True, muzzle="beak_parrot", tail="feathers"),
    "walrus": _k(ears=None, muzzle="walrus", body_w=1.25, body_h=1.1, head_w=1.06, tail=None, feet="#B98A7A"),
    "otter": _k(ears="round", ear_size=0.55, muzzle="snout", tail="thick", whiskers=True, nose="#3A2A26"),
    "bear": _k(ears="round", muzzle="snout", tail="stub", body_w=1.12, nose="#3A2A26"),
    "piglet": _k(ears="floppy", muzzle="pig", tail="curl", nose="#F08FA0"),
    "turtle": _k(draw=turtle, skin="#9FD3A4", anchors=dict(crown=(75, 35, 26), eyes=(75, 60, 12), chin=(75, 76), neck=(75, 80, 22), chest=(75, 100, 30), hand=(115, 112), ear=(95, 40))),
    "duck": _k(bird=True, muzzle="beak_bill", tail="feathers", feet="#F59A2E"),
    "cat": _k(ears="point", ear_size=0.85, muzzle="cat", tail="thin"),
    "rabbit": _k(ears="long", muzzle="small", tail="puff", nose="#E77C8E"),
    "mouse": _k(ears="round", ear_size=1.35, muzzle="small", tail="thin", whiskers=True, nose="#E07A8A", head_w=0.95),
    "frog": _k(draw=None, ears=None, muzzle="frog", eye_bumps=True, head_w=1.15, head_h=0.92, tail=None),
    "dolphin": _k(draw=dolphin, shadow=0, anchors=dict(crown=(84, 47, 24), eyes=(84, 64, 11), chin=(84, 80), neck=(84, 90, 26), chest=(78, 110, 30), hand=(110, 118), ear=(112, 66))),
    "crab": _k(draw=crab, shadow=44, anchors=dict(crown=(75, 52, 22), eyes=(75, 62, 12), chin=(75, 98), neck=(75, 96, 24), chest=(75, 108, 30), hand=(121, 72), ear=(90, 52))),
    "hippo": _k(ears="round", ear_size=0.55, muzzle="hippo", body_w=1.2, head_w=1.1, tail="stub"),
    "sheep": _k(ears="leaf", ear_colour="#EBD3C2", ear_inner="#F4C3C9", head_colour="#F1DCCB", muzzle="small", wool=True,
                tail="puff", no_belly=True),
    "fox": _k(ears="point", ear_tip="#5A3A2A", muzzle="small", tail="fluffy", nose="#3A2A26"),
    "koala": _k(ears="round", ear_size=1.3, ear_fluff=True, ear_inner="#F2EEF2", muzzle="big_nose", tail=None),
    "panda": _k(ears="round", ear_colour="#33302F", ear_inner="#55504E", muzzle="small", tail="stub",
                arm_colour="#33302F", feet="#33302F", body_w=1.1),
    "mole": _k(ears=None, muzzle="mole", tail="stub", eye_r=3.6, body_w=1.1, arm_colour="#F2B8C0"),
    "seal": _k(draw=seal, shadow=56, anchors=dict(crown=(60, 55, 24), eyes=(60, 80, 12), chin=(60, 96), neck=(60, 104, 22), chest=(72, 116, 30), hand=(92, 128), ear=(80, 60))),
    "shiba": _k(ears="point", ear_size=0.85, ear_inner="#F7D9B8", muzzle="small", tail="curl", nose="#3A2A26"),
    "pelican": _k(bird=True, muzzle="beak_pelican", tail="feathers", feet="#F7A23B", head_w=0.95),
    "octopus": _k(draw=octopus, shadow=44, anchors=dict(crown=(75, 40, 34), eyes=(75, 80, 14), chin=(75, 98), neck=(75, 102, 30), chest=(75, 112, 30), hand=(112, 104), ear=(102, 48))),
    "gull": _k(bird=True, muzzle="beak_gull", tail="feathers", feet="#F4C542", arm_colour="#B9C4CC"),
    "sandpiper": _k(bird=True, muzzle="beak_small", beak="#4A4040", feet="#C48E5A", tail="feathers"),
    "sea_lion": _k(draw=seal, shadow=56, head_dy=6),
}


def frog_head(ctx):
    """The frog's eyes sit on two bumps on top of its wide head."""
    hx, hy, rx, ry = ctx.head
    col = ctx.c.fur
    out = ""
    for side in (-1, 1):
        out += rounded(col, hx + side * rx * 0.5, hy - ry * 0.7, 13, 12, light=False)
    out += rounded(col, hx, hy, rx, ry)
    if ctx.c.belly:
        out += ell(hx, hy + ry * 0.45, rx * 0.7, ry * 0.4, ctx.c.belly, stroke=False)
    for side in (-1, 1):
        x, y = hx + side * rx * 0.5, hy - ry * 0.7
        out += ell(x, y, 8.5, 8.5, "#FFFFFF", stroke=False)
        out += _one_eye(x, y, ctx)
    out += cheeks(hx, hy + 6, rx * 0.62)
    out += muzzle(ctx)
    return out


def _one_eye(x, y, ctx):
    if ctx.g.face in ("laugh", "sleepy"):
        return stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - 5), f(y + 1), f(x), f(y - 5), f(x + 5), f(y + 1)), EYE, 2.8)
    return (ell(x + ctx.g.look[0], y + ctx.g.look[1], 4.6, 5.6, EYE, stroke=False)
            + el("circle", "#FFFFFF", False, cx=x - 1.5 + ctx.g.look[0], cy=y - 2.4 + ctx.g.look[1], r=1.9))
