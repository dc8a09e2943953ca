"""What the family's guests wear and hold in the cold and at the bath: a folded towel and a fruit on the head, a
goalie's mask, a ski suit, a striped poncho, a string of lights and a rescue barrel at the neck, letters in a
pouch; a ticket punch, a seed, a ladle, a broom and a carrot in the paw. Each piece is drawn about the guest's
anchors (`guest_wear.anchors`)."""

from guest_family import el, ell, path, stroke_path, shade, f


def _paw(a, ctx):
    x, y = a["hand"]
    return ell(x + 2, y + 4, 6.5, 6, ctx.c.fur)


# -- head ------------------------------------------------------------------------------------------------------------

def towel(a, col, ctx):
    x, y, r = a["crown"]
    out = path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (f(x - r * 0.6), f(y + 2), f(x), f(y - 10), f(x + r * 0.6),
                                                           f(y + 2), f(x + r * 0.55), f(y + 10), f(x), f(y + 2),
                                                           f(x - r * 0.55), f(y + 10)), col, stroke=shade(col, 0.3))
    return out + stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - r * 0.45), f(y + 2), f(x), f(y - 5), f(x + r * 0.45), f(y + 2)),
                             shade(col, 0.2), 2)


def fruit(a, col, ctx):
    x, y, r = a["crown"]
    out = el("circle", col, None, 3, cx=x + 3, cy=y - 8, r=11)
    out += ell(x + 9, y - 21, 6, 3, "#5DAE55", rot=-25)
    return out + ell(x - 1, y - 12, 3.5, 2.5, "#FFFFFF", stroke=False, opacity=0.6)


def goalie_mask(a, col, ctx):
    x, y, gap = a["eyes"]
    out = path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
        f(x - gap - 14), f(y - 12), f(x), f(y - 20), f(x + gap + 14), f(y - 12), f(x + gap + 14), f(y + 22), f(x),
        f(y + 26), f(x - gap - 14), f(y + 22), f(x - gap - 14), f(y - 12)), "none", stroke=col, sw=3.5)
    for dx in (-gap * 0.5, gap * 0.5):
        out += stroke_path("M%s,%s L%s,%s" % (f(x + dx), f(y - 16), f(x + dx), f(y + 24)), col, 2.6)
    return out + stroke_path("M%s,%s L%s,%s" % (f(x - gap - 12), f(y + 8), f(x + gap + 12), f(y + 8)), col, 2.6)


# -- body and neck ---------------------------------------------------------------------------------------------------

def ski_suit(a, col, ctx):
    x, y, w = a["chest"]
    out = path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (f(x - w * 0.95), f(y - 8), f(x), f(y - 20), f(x + w * 0.95),
                                                           f(y - 8), f(x + w * 0.9), f(y + 18), f(x), f(y + 24),
                                                           f(x - w * 0.9), f(y + 18)), col)
    out += stroke_path("M%s,%s L%s,%s" % (f(x), f(y - 16), f(x), f(y + 22)), shade(col, 0.35), 2.4)
    return out + stroke_path("M%s,%s L%s,%s" % (f(x - w * 0.9), f(y + 4), f(x + w * 0.9), f(y + 4)), "#FFFFFF", 3)


def poncho(a, col, ctx):
    x, y, w = a["neck"]
    bx, by, brx, bry = ctx.body
    out = path("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(x - w * 0.7), f(y), f(bx - brx - 10), f(by + bry - 4),
                                                f(bx + brx + 10), f(by + bry - 4), f(x + w * 0.7), f(y)), col)
    for i, c in enumerate(("#F5B93B", "#2AA39B", "#FFFFFF")):
        t = 0.3 + i * 0.22
        half = w * 0.7 + (brx + 10 - w * 0.7) * t
        yy = y + (by + bry - 4 - y) * t
        out += stroke_path("M%s,%s L%s,%s" % (f(bx - half), f(yy), f(bx + half), f(yy)), c, 3)
    return out


def light_string(a, col, ctx):
    x, y, w = a["neck"]
    out = stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - w), f(y - 2), f(x), f(y + 14), f(x + w), f(y - 2)), "#1E3A30", 2.2)
    for i, c in enumerate(("#D9344A", "#F5B93B", col, "#7B5BBF", "#F27AB0")):
        t = (i + 0.5) / 5
        bx = x - w + 2 * w * t
        by = y - 2 + 16 * t * (1 - t) * 4 * 0.9
        out += el("circle", c, None, 1.8, cx=bx, cy=by + 3, r=3.6)
    return out


def barrel_collar(a, col, ctx):
    x, y, w = a["neck"]
    out = stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - w), f(y - 2), f(x), f(y + 8), f(x + w), f(y - 2)), "#D9344A", 4)
    out += path("M%s,%s h16 q3,0 3,3 v8 q0,3 -3,3 h-16 q-3,0 -3,-3 v-8 q0,-3 3,-3 Z" % (f(x - 8), f(y + 6)), col)
    return out + stroke_path("M%s,%s v14 M%s,%s v14" % (f(x - 3), f(y + 6), f(x + 5), f(y + 6)), shade(col, 0.4), 1.8)


def letters(a, col, ctx):
    x, y, w = a["chest"]
    out = ""
    for i, (dx, rot) in enumerate(((-9, -12), (4, 8))):
        cx, cy = x + dx, y + 2 - i * 3
        out += ('<g transform="rotate(%s %s %s)">' % (f(rot), f(cx), f(cy))
                + path("M%s,%s h18 v12 h-18 Z" % (f(cx - 9), f(cy - 6)), col if i == 0 else "#FFFDF6", sw=2.2)
                + stroke_path("M%s,%s l9,6 l9,-6" % (f(cx - 9), f(cy - 6)), "#9AA6B2", 1.6) + "</g>")
    return out + path("M%s,%s Q%s,%s %s,%s" % (f(x - w * 0.7), f(y + 4), f(x), f(y + 16), f(x + w * 0.7), f(y + 4)),
                      shade(ctx.c.belly or ctx.c.fur, 0.08), sw=2.6)


# -- held things -----------------------------------------------------------------------------------------------------

def ticket_punch(a, col, ctx):
    x, y = a["hand"]
    out = path("M%s,%s l12,-14 l5,4 l-12,14 Z" % (f(x - 2), f(y - 2)), col, sw=2.4)
    return out + path("M%s,%s h10 v6 h-10 Z" % (f(x + 2), f(y - 22)), "#F6E7C8", sw=1.8) + _paw(a, ctx)


def seed(a, col, ctx):
    x, y = a["hand"]
    out = path("M%s,%s q6,-12 0,-18 q-6,6 0,18 Z" % (f(x + 4), f(y - 2)), col, sw=2)
    return out + stroke_path("M%s,%s l0,-12" % (f(x + 4), f(y - 4)), "#FFFDF6", 1.4) + _paw(a, ctx)


def ladle(a, col, ctx):
    x, y = a["hand"]
    out = stroke_path("M%s,%s L%s,%s" % (f(x + 2), f(y + 2), f(x + 8), f(y - 24)), shade(col, 0.3), 3.2)
    return out + path("M%s,%s a8,6 0 0 0 16,0 Z" % (f(x), f(y - 26)), col, sw=2.4) + _paw(a, ctx)


def broom(a, col, ctx):
    x, y = a["hand"]
    out = stroke_path("M%s,%s L%s,%s" % (f(x + 6), f(y - 30), f(x - 2), f(y + 22)), "#9C6B4E", 3.4)
    out += path("M%s,%s l-10,14 l16,2 Z" % (f(x - 1), f(y + 16)), col, sw=2.4)
    return out + _paw(a, ctx)


def carrot(a, col, ctx):
    x, y = a["hand"]
    out = path("M%s,%s l5,-4 l-2,24 Z" % (f(x - 1), f(y - 14)), col, sw=2.2)
    return out + ell(x + 1, y - 17, 5, 3, "#5DAE55", rot=-40) + _paw(a, ctx)
