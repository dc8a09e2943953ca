"""The family of guests: round, friendly little animals drawn from parts, in the title guests' hand (a big round head
on a small round body, dot eyes with a light in them, pink cheeks, outlines in a darker hue of each fill).

A guest is a `Guest`: an animal kind from `guest_kinds.KINDS` (head, ears, muzzle or beak, tail, wings, shell, fins,
tusks, wool...), its colours and pattern, what it wears and holds (`guest_wear`), a pose (stand, sit, peek, wave)
and a face. `draw(guest, w, h)` gives the SVG file of one guest; `fragment(guest)` its markup in the family's frame,
150 units wide, feet resting on y = 140 about x = 75, for callers that place it themselves. Deterministic.
"""

import math

from stage_svg import shade, mix, f

LINE = 'stroke-linejoin="round" stroke-linecap="round"'
EYE = "#33241E"
BLUSH = "#F59A92"
FRAME = 150
FEET = 140

# The head's middle and radii, and the body's, in the family's frame (stand pose).
HEAD = (75, 66, 36, 29)
BODY = (75, 112, 26, 21)


class Guest:
    """One guest. `fur` is the main colour and `belly` the lighter front (None: none); `pattern` one of the patterns
    of `guest_parts.pattern_on_head`; `wear` a list of accessory names (see guest_wear.WEAR) or (name, colour); `hold`
    a held thing; `pose` stand, sit, peek, wave or (for a kind that swims) swim; `face` happy, laugh, calm, sleepy, wink or shy; `look` moves the
    pupils; `mirror` turns the guest to face the other way."""

    def __init__(self, kind, fur, belly=None, pattern=None, wear=(), hold=None, pose="stand", face="happy",
                 look=(0, 0), mirror=False):
        self.kind = kind
        self.fur = fur
        self.belly = belly
        self.pattern = pattern
        self.wear = list(wear)
        self.hold = hold
        self.pose = pose
        self.face = face
        self.look = look
        self.mirror = mirror


# -- markup helpers --------------------------------------------------------------------------------------------------

def line_of(colour, k=0.48):
    return shade(colour, k)


def el(tag, fill, stroke=None, sw=3.5, opacity=None, **attrs):
    """One element; `stroke` None draws the fill's own darker line, False none."""
    a = " ".join('%s="%s"' % (k.replace("_", "-"), f(v)) for k, v in attrs.items())
    paint = 'fill="%s"' % (fill if fill else "none")
    if stroke is False:
        s = ""
    else:
        col = stroke if stroke else line_of(fill)
        s = ' stroke="%s" stroke-width="%s" %s' % (col, f(sw), LINE)
    o = ' opacity="%s"' % f(opacity) if opacity is not None and opacity != 1 else ""
    return "<%s %s %s%s%s/>\n" % (tag, a, paint, s, o)


def ell(cx, cy, rx, ry, fill, stroke=None, sw=3.5, opacity=None, rot=0):
    extra = {"transform": "rotate(%s %s %s)" % (f(rot), f(cx), f(cy))} if rot else {}
    return el("ellipse", fill, stroke, sw, opacity, cx=cx, cy=cy, rx=rx, ry=ry, **extra)


def path(d, fill, stroke=None, sw=3.5, opacity=None):
    return el("path", fill, stroke, sw, opacity, d=d)


def stroke_path(d, colour, sw=3):
    return '<path d="%s" fill="none" stroke="%s" stroke-width="%s" %s/>\n' % (d, colour, f(sw), LINE)


def group(body, transform=""):
    t = ' transform="%s"' % transform if transform else ""
    return "<g%s>\n%s</g>\n" % (t, body)


def rounded(colour, cx, cy, rx, ry, light=True, rot=0):
    """A round shape with its shade on the lower right and a light on the upper left, outlined."""
    out = ell(cx, cy, rx, ry, shade(colour, 0.1), stroke=False, rot=rot)
    out += ell(cx - rx * 0.08, cy - ry * 0.1, rx * 0.9, ry * 0.86, colour, stroke=False, rot=rot)
    if light:
        out += ell(cx - rx * 0.42, cy - ry * 0.5, rx * 0.26, ry * 0.15, shade(colour, -0.45), stroke=False,
                   opacity=0.8, rot=-28 + rot)
    out += ell(cx, cy, rx, ry, None, stroke=line_of(colour), rot=rot)
    return out


def shadow(cx, y, rx):
    return ell(cx, y, rx, rx * 0.16, "#2E3A40", stroke=False, opacity=0.2)


# -- face ------------------------------------------------------------------------------------------------------------

def eyes(cx, cy, gap, face, look=(0, 0), r=4.8, ink=EYE):
    lx, ly = look
    out = ""
    for side in (-1, 1):
        x = cx + side * gap
        if face in ("laugh", "sleepy") or (face == "wink" and side == 1):
            bend = -1 if face == "sleepy" else 1
            out += stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - r * 1.2), f(cy + bend * 1), f(x), f(cy - bend * r * 1.1),
                                                        f(x + r * 1.2), f(cy + bend * 1)), ink, 2.8)
            continue
        out += ell(x + lx, cy + ly, r, r * 1.25, ink, stroke=False)
        out += el("circle", "#FFFFFF", False, cx=x + lx - r * 0.32, cy=cy + ly - r * 0.5, r=r * 0.42)
        out += el("circle", "#FFFFFF", False, cx=x + lx + r * 0.3, cy=cy + ly + r * 0.4, r=r * 0.17)
    return out


def cheeks(cx, cy, gap, colour=BLUSH):
    return "".join(ell(cx + side * gap, cy, 6, 3.6, colour, stroke=False, opacity=0.78) for side in (-1, 1))


def mouth(cx, y, face, ink="#6E3A22", w=5):
    if face == "laugh":
        return (path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
            f(cx - w), f(y), f(cx), f(y + 1.5), f(cx + w), f(y), f(cx + w * 0.6), f(y + w * 1.3), f(cx), f(y + w * 1.3),
            f(cx - w * 0.6), f(y + w * 1.3), f(cx - w), f(y)), "#9C3B34", stroke=ink, sw=2.4)
                + ell(cx, y + w * 0.95, w * 0.45, w * 0.25, "#F08C8C", stroke=False))
    if face == "calm" or face == "sleepy":
        return stroke_path("M%s,%s Q%s,%s %s,%s" % (f(cx - w * 0.7), f(y), f(cx), f(y + w * 0.6), f(cx + w * 0.7), f(y)),
                           ink, 2.4)
    if face == "shy":
        return ell(cx, y + 1.5, w * 0.45, w * 0.5, "#9C3B34", stroke=ink, sw=2)
    return stroke_path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s" % (f(cx - w), f(y), f(cx - w / 2), f(y + w / 2), f(cx), f(y),
                                                           f(cx + w / 2), f(y + w / 2), f(cx + w), f(y)), ink, 2.4)


def nose(cx, cy, colour="#3A2A26", w=4.6):
    return path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
        f(cx - w), f(cy - 1), f(cx), f(cy - 3), f(cx + w), f(cy - 1), f(cx + w * 0.5), f(cy + w * 0.8), f(cx), f(cy + w * 0.85),
        f(cx - w * 0.5), f(cy + w * 0.8), f(cx - w), f(cy - 1)), colour, stroke=False)


# -- drawing a guest --------------------------------------------------------------------------------------------------

def fragment(g):
    """The guest's markup in the family's frame (150 wide, feet on y = 140)."""
    import guest_kinds
    kind = guest_kinds.KINDS[g.kind]
    c = Palette(g)
    ctx = Ctx(g, kind, c)
    # A swimmer's feet are in the water: a ring of ripples takes the shadow's place.
    out = "" if g.pose == "swim" else shadow(75, FEET - 1, kind.get("shadow", 40))
    draw = kind.get("draw")
    if draw:
        out += draw(ctx)
    else:
        out += guest_kinds.mammal_or_bird(ctx)
    if g.mirror:
        out = group(out, "translate(150 0) scale(-1 1)")
    return out


def placed(g, x, feet_y, k, mirror=False):
    """The guest's markup scaled by k with its feet at (x, feet_y), turned to face the other way when `mirror`: one of
    a group drawn into a background guest's picture."""
    sx = -k if mirror else k
    return group(fragment(g), "translate(%s %s) scale(%s %s) translate(-75 -140)" % (f(x), f(feet_y), f(sx), f(k)))


def draw(g, w, h):
    """The SVG file of one guest, its frame fitted into w x h (feet at the bottom, centred)."""
    k = min(w / FRAME, h / FRAME)
    dx = (w - FRAME * k) / 2
    dy = h - FRAME * k
    head = '<svg xmlns="http://www.w3.org/2000/svg" width="%s" height="%s" viewBox="0 0 %s %s">\n' % (
        f(w), f(h), f(w), f(h))
    return head + group(fragment(g), "translate(%s %s) scale(%s)" % (f(dx), f(dy), f(k))) + "</svg>\n"


class Palette:
    """The guest's colours: its fur and its lighter front (None: none)."""

    def __init__(self, g):
        self.fur = g.fur
        self.belly = g.belly


class Ctx:
    """What the parts need while drawing one guest: the guest, its kind, its colours and the pose's measures."""

    def __init__(self, g, kind, c):
        self.g = g
        self.kind = kind
        self.c = c
        hx, hy, hrx, hry = HEAD
        hrx *= kind.get("head_w", 1.0)
        hry *= kind.get("head_h", 1.0)
        bx, by, brx, bry = BODY
        brx *= kind.get("body_w", 1.0)
        bry *= kind.get("body_h", 1.0)
        drop = 10 if g.pose == "sit" else 0
        self.head = (hx, hy + drop + kind.get("head_dy", 0), hrx, hry)
        self.body = (bx, by + drop * 0.5 + (4 if g.pose == "sit" else 0), brx * (1.1 if g.pose == "sit" else 1), bry)

    @property
    def face_y(self):
        return self.head[1] + 2 + self.kind.get("face_dy", 0)


def sheet(guests, cols=8, cell=170):
    """A contact sheet of guests (name, Guest) for a look: each at the family frame, name-less."""
    rows = math.ceil(len(guests) / cols)
    w, h = cols * cell, rows * cell
    body = '<rect width="%s" height="%s" fill="#E8E2D4"/>\n' % (w, h)
    for i, (name, g) in enumerate(guests):
        x, y = (i % cols) * cell + 10, (i // cols) * cell + 10
        body += group(fragment(g), "translate(%s %s)" % (x, y))
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="%s" height="%s" viewBox="0 0 %s %s">\n' % (w, h, w, h)
            + body + "</svg>\n")


__all__ = ["Guest", "draw", "fragment", "sheet", "el", "ell", "path", "stroke_path", "group", "rounded", "eyes",
           "cheeks", "mouth", "nose", "line_of", "shade", "mix", "f", "EYE", "BLUSH", "LINE"]
