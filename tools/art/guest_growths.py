"""What grows on some of the family's guests beyond ears and tails: horns and antlers, a mane or a forelock, a hen's
comb, a hedgehog's spines, a bat's wings, an elephant's trunk, a long thin beak, and the spots and stripes of a fawn,
a snow leopard, a tiger or a chipmunk. A kind names them in its row (`growths`, `beak`, `muzzle`, `marks`)."""

import math

from guest_family import el, ell, path, stroke_path, line_of, shade, f


def behind(ctx):
    """Growths behind the body: spines, wings."""
    k = ctx.kind
    bx, by, brx, bry = ctx.body
    out = ""
    for g in k.get("growths", ()):
        if g == "spines":
            col = k.get("spine_colour", shade(ctx.c.fur, 0.15))
            hx, hy, rx, ry = ctx.head
            for i in range(11):
                a = math.radians(200 + i * 14)
                x, y = hx + math.cos(a) * (rx + 4), hy + 8 + math.sin(a) * (ry + 12)
                tx, ty = hx + math.cos(a) * (rx + 20), hy + 8 + math.sin(a) * (ry + 28)
                out += path("M%s,%s L%s,%s L%s,%s Z" % (f(x - 7), f(y), f(tx), f(ty), f(x + 7), f(y + 2)), col)
        elif g == "bat_wings":
            col = k.get("wing_colour", shade(ctx.c.fur, 0.2))
            for side in (-1, 1):
                x0 = bx + side * brx * 0.6
                d = "M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s L%s,%s Z" % (
                    f(x0), f(by - 10), f(x0 + side * 26), f(by - 34), f(x0 + side * 50), f(by - 20),
                    f(x0 + side * 44), f(by), f(x0 + side * 36), f(by + 4), f(x0 + side * 28), f(by + 2),
                    f(x0 + side * 20), f(by + 8), f(x0 + side * 8), f(by + 2))
                out += path(d, col)
        elif g == "glide_skin":  # the flying squirrel's cape of skin between its paws
            col = shade(ctx.c.fur, 0.08)
            out += path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (
                f(bx - brx - 14), f(by - 10), f(bx), f(by - 24), f(bx + brx + 14), f(by - 10), f(bx + brx + 8),
                f(by + 14), f(bx), f(by + 4), f(bx - brx - 8), f(by + 14)), col)
    return out


BEHIND_HEAD = ("horns", "wide_horns", "antlers", "palms", "ear_tufts")


def on_head(ctx, behind_it):
    """Growths of the head: those that stand up from behind it (horns, antlers, ear tufts) when `behind_it`, those
    that lie over it (a mane, a comb, a crest) when not."""
    k = ctx.kind
    hx, hy, rx, ry = ctx.head
    out = ""
    for g in k.get("growths", ()):
        if (g in BEHIND_HEAD) != behind_it:
            continue
        if g == "horns":
            col = k.get("horn_colour", "#EFE3C8")
            for side in (-1, 1):
                x = hx + side * rx * 0.45
                out += path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
                    f(x - side * 6), f(hy - ry * 0.8), f(x + side * 8), f(hy - ry - 16), f(x + side * 18), f(hy - ry - 10),
                    f(x + side * 8), f(hy - ry - 4), f(x + side * 6), f(hy - ry * 0.7)), col, stroke=line_of(col, 0.45))
        elif g == "wide_horns":  # the yak's and musk ox's horns out to the sides
            col = k.get("horn_colour", "#EFE3C8")
            for side in (-1, 1):
                x = hx + side * rx * 0.7
                out += path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s L%s,%s Z" % (
                    f(x - side * 6), f(hy - ry * 0.6), f(x + side * 22), f(hy - ry * 0.9), f(x + side * 24), f(hy - ry - 12),
                    f(x + side * 30), f(hy - ry * 0.6), f(x + side * 14), f(hy - ry * 0.3), f(x), f(hy - ry * 0.3)),
                    col, stroke=line_of(col, 0.45))
        elif g == "antlers":
            col = k.get("horn_colour", "#B88A5C")
            for side in (-1, 1):
                x = hx + side * rx * 0.42
                y = hy - ry * 0.85
                d = "M%s,%s Q%s,%s %s,%s M%s,%s L%s,%s M%s,%s L%s,%s" % (
                    f(x), f(y), f(x + side * 8), f(y - 22), f(x + side * 20), f(y - 34),
                    f(x + side * 6), f(y - 14), f(x - side * 4), f(y - 26),
                    f(x + side * 13), f(y - 26), f(x + side * 24), f(y - 22))
                out += stroke_path(d, line_of(col, 0.4), 8) + stroke_path(d, col, 4.5)
        elif g == "palms":  # the moose's broad antlers
            col = k.get("horn_colour", "#C9A16B")
            for side in (-1, 1):
                x = hx + side * rx * 0.55
                y = hy - ry * 0.75
                out += path("M%s,%s Q%s,%s %s,%s L%s,%s L%s,%s L%s,%s L%s,%s Q%s,%s %s,%s Z" % (
                    f(x), f(y), f(x + side * 10), f(y - 6), f(x + side * 16), f(y - 26), f(x + side * 22), f(y - 20),
                    f(x + side * 28), f(y - 30), f(x + side * 32), f(y - 18), f(x + side * 38), f(y - 20),
                    f(x + side * 34), f(y - 2), f(x + side * 8), f(y + 4)), col, stroke=line_of(col, 0.45))
        elif g == "mane":
            col = k.get("mane_colour", shade(ctx.c.fur, 0.3))
            out += path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s L%s,%s Z" % (
                f(hx - 14), f(hy - ry + 10), f(hx - 16), f(hy - ry - 12), f(hx - 2), f(hy - ry - 8),
                f(hx + 6), f(hy - ry - 18), f(hx + 14), f(hy - ry - 6), f(hx + 12), f(hy - ry + 8),
                f(hx), f(hy - ry + 4), f(hx - 8), f(hy - ry + 14)), col)
        elif g == "comb":
            col = k.get("comb_colour", "#E2483D")
            for i, dx in enumerate((-10, 0, 10)):
                out += ell(hx + dx, hy - ry - 4 + abs(dx) * 0.4, 6.5, 9 - abs(dx) * 0.2, col, stroke=line_of(col, 0.4), sw=2.6)
        elif g == "ear_tufts":  # the lynx's tufts on its ear tips
            col = k.get("tuft_colour", "#3A2E2A")
            for side in (-1, 1):
                x, y = hx + side * rx * 0.78, hy - ry * 1.42
                out += stroke_path("M%s,%s l%s,%s" % (f(x), f(y + 4), f(side * 3), f(-14)), col, 3.5)
        elif g == "crest":  # a plume on a bird's head
            col = k.get("crest_colour", shade(ctx.c.fur, 0.3))
            out += stroke_path("M%s,%s q-2,-16 8,-22" % (f(hx), f(hy - ry + 2)), col, 4)
            out += ell(hx + 8, hy - ry - 20, 5, 4, col, stroke=line_of(col, 0.4), sw=2)
    return out


def trunk(ctx, y):
    """The elephant's trunk, hanging from between its eyes and curling up at its end."""
    col = ctx.c.fur
    hx = ctx.head[0]
    d = "M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s" % (f(hx), f(y - 6), f(hx - 2), f(y + 14), f(hx + 6), f(y + 24),
                                            f(hx + 14), f(y + 28), f(hx + 16), f(y + 18))
    return stroke_path(d, line_of(col), 15) + stroke_path(d, col, 10.5) + \
        stroke_path("M%s,%s l-1,4 M%s,%s l-2,4" % (f(hx - 3), f(y + 4), f(hx - 2), f(y + 12)), shade(col, 0.25), 1.6)


def long_beak(ctx, x, y, colour):
    """A long thin beak (kingfisher, woodpecker)."""
    return path("M%s,%s L%s,%s L%s,%s Z" % (f(x - 6), f(y - 3), f(x + 22), f(y + 3), f(x - 5), f(y + 5)), colour,
                stroke=line_of(colour, 0.45), sw=2.4)


def marks(ctx):
    """Spots or stripes on the head and body."""
    k, c = ctx.kind, ctx.c
    hx, hy, rx, ry = ctx.head
    bx, by, brx, bry = ctx.body
    kind = k.get("marks")
    ink = k.get("mark_colour", shade(c.fur, 0.4))
    out = ""
    if kind == "spots":
        for x, y, r in ((hx - rx * 0.55, hy - ry * 0.45, 3.5), (hx + rx * 0.5, hy - ry * 0.55, 3),
                        (hx - rx * 0.2, hy - ry * 0.75, 2.6), (bx - brx * 0.6, by - 4, 3.2), (bx + brx * 0.55, by, 3)):
            out += el("circle", k.get("spot_colour", "#FFFBF0"), False, cx=x, cy=y, r=r)
    elif kind == "rosettes":
        for x, y in ((hx - rx * 0.55, hy - ry * 0.45), (hx + rx * 0.5, hy - ry * 0.55), (hx, hy - ry * 0.78),
                     (bx - brx * 0.6, by - 4), (bx + brx * 0.6, by)):
            out += el("circle", None, ink, 2.2, cx=x, cy=y, r=3.4)
    elif kind == "stripes":
        for dx in (-0.5, 0, 0.5):
            out += stroke_path("M%s,%s l%s,%s" % (f(hx + rx * dx), f(hy - ry + 3), f(dx * 3), f(10)), ink, 3.5)
        for side in (-1, 1):
            for dy in (-6, 4):
                out += stroke_path("M%s,%s l%s,%s" % (f(hx + side * (rx - 2)), f(hy + dy), f(-side * 9), f(2)), ink, 3.2)
            out += stroke_path("M%s,%s q%s,6 0,12" % (f(bx + side * brx * 0.7), f(by - 8), f(side * -4)), ink, 3.2)
    elif kind == "back_stripes":
        for dx in (-8, 0, 8):
            out += stroke_path("M%s,%s l0,%s" % (f(hx + dx), f(hy - ry + 4), f(14)), ink, 3)
    return out
