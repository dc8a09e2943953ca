"""Small SVG writer for the stage art: shapes with a darker outline of their own hue and soft shading from the
upper left, the way every picture of the game is drawn. Deterministic: the same calls give the same bytes."""

import colorsys
import math
import random


def _rgb(hex_colour):
    h = hex_colour.lstrip("#")
    return tuple(int(h[i:i + 2], 16) / 255.0 for i in (0, 2, 4))


def _hex(rgb):
    return "#" + "".join("%02X" % max(0, min(255, round(c * 255))) for c in rgb)


def shade(colour, amount):
    """Darker (amount > 0) or lighter (amount < 0) in the same hue: lightness moves, saturation rises a little when
    darkening so outlines stay coloured rather than grey."""
    r, g, b = _rgb(colour)
    h, l, s = colorsys.rgb_to_hls(r, g, b)
    if amount >= 0:
        l = l * (1 - amount)
        s = min(1.0, s * (1 + amount * 0.35))
    else:
        l = l + (1 - l) * (-amount)
    return _hex(colorsys.hls_to_rgb(h, l, s))


def mix(a, b, t):
    ra, rb = _rgb(a), _rgb(b)
    return _hex(tuple(x + (y - x) * t for x, y in zip(ra, rb)))


def soften(colour, t=0.25, towards="#EEF0EA"):
    """The background's version of a colour: a little paler and less saturated than the items' accents."""
    r, g, b = _rgb(colour)
    h, l, s = colorsys.rgb_to_hls(r, g, b)
    s *= 1 - t * 0.8
    return mix(_hex(colorsys.hls_to_rgb(h, l, s)), towards, t * 0.5)


def f(v):
    """A number as short as it can be written."""
    if isinstance(v, str):
        return v
    v = round(float(v), 2)
    if v == int(v):
        return str(int(v))
    return ("%.2f" % v).rstrip("0").rstrip(".")


class Svg:
    """One SVG document. `outline_k` is how much darker outlines are than their fill; `shade_k` how strong the
    upper-left to lower-right shading of each filled shape is (the background uses gentler values than items)."""

    def __init__(self, width, height, stroke_width=3.5, outline_k=0.42, shade_k=0.13):
        self.width = width
        self.height = height
        self.sw = stroke_width
        self.outline_k = outline_k
        self.shade_k = shade_k
        self.defs = []
        self.ids = {}
        self.stack = [[]]

    # -- structure ---------------------------------------------------------------------------------------------
    def raw(self, text):
        self.stack[-1].append(text)

    def group(self, transform=None, opacity=None, attrs=None):
        """A <g>; `attrs` are presentation attributes its children inherit (a shared stroke, say)."""
        return _Group(self, transform, opacity, attrs)

    # -- paint ---------------------------------------------------------------------------------------------------
    def outline(self, fill):
        return shade(fill, self.outline_k)

    def shaded(self, fill, k=None, angle=45):
        """A linear gradient that lights the shape from the upper left."""
        k = self.shade_k if k is None else k
        if k <= 0:
            return fill
        key = ("lin", fill, k, angle)
        if key not in self.ids:
            gid = "g%d" % len(self.ids)
            self.ids[key] = gid
            a = math.radians(angle)
            x1, y1 = 0.5 - 0.5 * math.cos(a), 0.5 - 0.5 * math.sin(a)
            x2, y2 = 0.5 + 0.5 * math.cos(a), 0.5 + 0.5 * math.sin(a)
            self.defs.append(
                '<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s">'
                '<stop offset="0" stop-color="%s"/><stop offset="0.5" stop-color="%s"/>'
                '<stop offset="1" stop-color="%s"/></linearGradient>'
                % (gid, f(x1), f(y1), f(x2), f(y2), shade(fill, -k * 1.6), fill, shade(fill, k)))
        return "url(#%s)" % self.ids[key]

    def linear(self, stops, x1=0, y1=0, x2=0, y2=1, units=None):
        key = ("stops", tuple(stops), x1, y1, x2, y2, units)
        if key not in self.ids:
            gid = "g%d" % len(self.ids)
            self.ids[key] = gid
            u = ' gradientUnits="userSpaceOnUse"' if units == "user" else ""
            s = "".join('<stop offset="%s" stop-color="%s"%s/>'
                        % (f(o), c, "" if a == 1 else ' stop-opacity="%s"' % f(a)) for o, c, a in
                        [(st[0], st[1], st[2] if len(st) > 2 else 1) for st in stops])
            self.defs.append('<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s"%s>%s</linearGradient>'
                             % (gid, f(x1), f(y1), f(x2), f(y2), u, s))
        return "url(#%s)" % self.ids[key]

    def radial(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None):
        key = ("rad", tuple(stops), cx, cy, r, fx, fy)
        if key not in self.ids:
            gid = "g%d" % len(self.ids)
            self.ids[key] = gid
            fxy = "" if fx is None else ' fx="%s" fy="%s"' % (f(fx), f(fy))
            s = "".join('<stop offset="%s" stop-color="%s"%s/>'
                        % (f(o), c, "" if a == 1 else ' stop-opacity="%s"' % f(a)) for o, c, a in
                        [(st[0], st[1], st[2] if len(st) > 2 else 1) for st in stops])
            self.defs.append('<radialGradient id="%s" cx="%s" cy="%s" r="%s"%s>%s</radialGradient>'
                             % (gid, f(cx), f(cy), f(r), fxy, s))
        return "url(#%s)" % self.ids[key]

    # -- shapes ----------------------------------------------------------------------------------------------------
    def _emit(self, tag, geo, fill, stroke, sw, shade_k, opacity, extra):
        attrs = [geo]
        if fill is None:
            attrs.append('fill="none"')
        else:
            paint = fill if (fill.startswith("url(") or shade_k == 0) else self.shaded(fill, shade_k)
            attrs.append('fill="%s"' % paint)
        if stroke is not False:
            col = stroke if stroke else self.outline(fill if fill and not fill.startswith("url(") else "#888888")
            w = self.sw if sw is None else sw
            attrs.append('stroke="%s" stroke-width="%s" stroke-linejoin="round" stroke-linecap="round"' % (col, f(w)))
        if opacity is not None and opacity != 1:
            attrs.append('opacity="%s"' % f(opacity))
        if extra:
            attrs.append(extra)
        self.raw("<%s %s/>" % (tag, " ".join(attrs)))

    def path(self, d, fill, stroke=None, sw=None, shade_k=None, opacity=None, extra=None):
        self._emit("path", 'd="%s"' % d, fill, stroke, sw, shade_k, opacity, extra)

    def rect(self, x, y, w, h, fill, rx=0, stroke=None, sw=None, shade_k=None, opacity=None, extra=None):
        geo = 'x="%s" y="%s" width="%s" height="%s"' % (f(x), f(y), f(w), f(h))
        if rx:
            geo += ' rx="%s"' % f(rx)
        self._emit("rect", geo, fill, stroke, sw, shade_k, opacity, extra)

    def circle(self, cx, cy, r, fill, stroke=None, sw=None, shade_k=None, opacity=None, extra=None):
        self._emit("circle", 'cx="%s" cy="%s" r="%s"' % (f(cx), f(cy), f(r)), fill, stroke, sw, shade_k, opacity,
                   extra)

    def ellipse(self, cx, cy, rx, ry, fill, stroke=None, sw=None, shade_k=None, opacity=None, extra=None, rot=0):
        if rot:
            extra = ((extra + " ") if extra else "") + 'transform="rotate(%s %s %s)"' % (f(rot), f(cx), f(cy))
        self._emit("ellipse", 'cx="%s" cy="%s" rx="%s" ry="%s"' % (f(cx), f(cy), f(rx), f(ry)), fill, stroke, sw,
                   shade_k, opacity, extra)

    def poly(self, pts, fill, stroke=None, sw=None, shade_k=None, opacity=None, extra=None):
        geo = 'points="%s"' % " ".join("%s,%s" % (f(x), f(y)) for x, y in pts)
        self._emit("polygon", geo, fill, stroke, sw, shade_k, opacity, extra)

    def line(self, pts, stroke, sw=None, opacity=None):
        """An open stroke through the points (a rope, a string, an iron rod)."""
        self.path(pl(pts, close=False), None, stroke=stroke, sw=sw, opacity=opacity)

    def highlight(self, d, opacity=0.55, colour="#FFFFFF"):
        """A light sheen on the lit side, without outline."""
        self.path(d, colour, stroke=False, shade_k=0, opacity=opacity)

    def shadow(self, d, opacity=0.18, colour="#5B4636"):
        self.path(d, colour, stroke=False, shade_k=0, opacity=opacity)

    # -- output ----------------------------------------------------------------------------------------------------
    def text(self):
        assert len(self.stack) == 1, "a group was left open"
        head = ('<svg xmlns="http://www.w3.org/2000/svg" width="%s" height="%s" viewBox="0 0 %s %s">'
                % (f(self.width), f(self.height), f(self.width), f(self.height)))
        parts = [head]
        if self.defs:
            parts.append("<defs>" + "".join(self.defs) + "</defs>")
        parts.extend(self.stack[0])
        parts.append("</svg>")
        return "\n".join(parts) + "\n"


class _Group:
    def __init__(self, svg, transform, opacity, attrs=None):
        self.svg = svg
        self.attrs = " " + attrs if attrs else ""
        if transform:
            self.attrs += ' transform="%s"' % transform
        if opacity is not None:
            self.attrs += ' opacity="%s"' % f(opacity)

    def __enter__(self):
        self.svg.stack.append([])
        return self.svg

    def __exit__(self, *exc):
        inner = self.svg.stack.pop()
        self.svg.raw("<g%s>\n%s\n</g>" % (self.attrs, "\n".join(inner)))


# -- path builders --------------------------------------------------------------------------------------------------

def pl(pts, close=True):
    d = "M" + " L".join("%s %s" % (f(x), f(y)) for x, y in pts)
    return d + (" Z" if close else "")


def smooth(pts, close=True, t=0.5):
    """A closed (or open) Catmull-Rom curve through the points, as cubic Béziers."""
    n = len(pts)
    if n < 3:
        return pl(pts, close)
    d = ["M%s %s" % (f(pts[0][0]), f(pts[0][1]))]
    last = n if close else n - 1
    for i in range(last):
        p0 = pts[(i - 1) % n] if (close or i > 0) else pts[0]
        p1 = pts[i]
        p2 = pts[(i + 1) % n]
        p3 = pts[(i + 2) % n] if (close or i + 2 < n) else pts[-1]
        c1 = (p1[0] + (p2[0] - p0[0]) * t / 3, p1[1] + (p2[1] - p0[1]) * t / 3)
        c2 = (p2[0] - (p3[0] - p1[0]) * t / 3, p2[1] - (p3[1] - p1[1]) * t / 3)
        d.append("C%s %s %s %s %s %s" % (f(c1[0]), f(c1[1]), f(c2[0]), f(c2[1]), f(p2[0]), f(p2[1])))
    if close:
        d.append("Z")
    return " ".join(d)


def blob(cx, cy, rx, ry, n, rng, wobble=0.12, phase=0.0):
    """A soft irregular round shape (foliage, a cloud puff, a hedge bump)."""
    pts = []
    for i in range(n):
        a = phase + 2 * math.pi * i / n
        k = 1 + rng.uniform(-wobble, wobble)
        pts.append((cx + math.cos(a) * rx * k, cy + math.sin(a) * ry * k))
    return smooth(pts)


def fluffy(cx, cy, rx, ry, n, rng, wobble=0.1, bulge=0.62, phase=0.0):
    """A round shape with a bumpy edge of n puffs (blossom, foliage, a hedge)."""
    pts = []
    for i in range(n):
        a = phase + 2 * math.pi * (i + rng.uniform(-0.15, 0.15)) / n
        k = 1 + rng.uniform(-wobble, wobble)
        pts.append((cx + math.cos(a) * rx * k, cy + math.sin(a) * ry * k))
    d = ["M%s %s" % (f(pts[0][0]), f(pts[0][1]))]
    for i in range(n):
        a, b = pts[i], pts[(i + 1) % n]
        r = math.hypot(b[0] - a[0], b[1] - a[1]) * bulge * rng.uniform(0.9, 1.1)
        d.append("A%s %s 0 0 1 %s %s" % (f(r), f(r), f(b[0]), f(b[1])))
    d.append("Z")
    return " ".join(d)


def scallops(x0, x1, y, n, depth):
    """A row of downward half-rounds from x0 to x1 at height y (an awning's or a canopy's edge)."""
    w = (x1 - x0) / n
    d = []
    for i in range(n):
        a = x0 + i * w
        d.append("Q%s %s %s %s" % (f(a + w / 2), f(y + depth * 2), f(a + w), f(y)))
    return " ".join(d)


def arc_pts(cx, cy, rx, ry, a0, a1, n):
    return [(cx + rx * math.cos(math.radians(a0 + (a1 - a0) * i / (n - 1))),
             cy + ry * math.sin(math.radians(a0 + (a1 - a0) * i / (n - 1)))) for i in range(n)]


def arch(x, y_bottom, w, h):
    """A round-topped opening: straight sides, a half-circle top."""
    r = w / 2
    return ("M%s %s L%s %s A%s %s 0 0 1 %s %s L%s %s Z"
            % (f(x), f(y_bottom), f(x), f(y_bottom - h + r), f(r), f(r), f(x + w), f(y_bottom - h + r),
               f(x + w), f(y_bottom)))


def cloud(s, x, y, w, h, rng, fill, sky, edge_t=0.6, light="#FFFDF7", light_opacity=0.8, underside=None):
    """A soft cloud: round puffs over a flat underside, `w` wide, resting on y. The puffs are outlined together (all
    the outlines first, all the fills over them) so they read as one shape; `underside` shades its lower part."""
    puffs = []
    n = max(3, int(w / h))
    for i in range(n):
        t = (i + 0.5) / n
        r = h * (0.45 + 0.55 * math.sin(math.pi * t)) * rng.uniform(0.85, 1.05)
        puffs.append((x + w * t, y - r * 0.75, r))
    base = (x + w * 0.08, y - h * 0.35, w * 0.84, h * 0.35)
    edge = mix(fill, sky, edge_t)
    for cx, cy, r in puffs:
        s.circle(cx, cy, r, edge, stroke=edge, sw=6, shade_k=0)
    s.rect(*base, edge, rx=h * 0.17, stroke=edge, sw=6, shade_k=0)
    for cx, cy, r in puffs:
        s.circle(cx, cy, r, fill, stroke=False, shade_k=0)
    s.rect(*base, fill, rx=h * 0.17, stroke=False, shade_k=0)
    if underside:
        s.rect(base[0], base[1] + base[3] * 0.55, base[2], base[3] * 0.45, underside, rx=h * 0.12, stroke=False, shade_k=0)
    for cx, cy, r in puffs[: max(1, n // 2)]:
        s.circle(cx - r * 0.25, cy - r * 0.3, r * 0.45, light, stroke=False, shade_k=0, opacity=light_opacity)


def rng_for(name):
    return random.Random(sum((i + 1) * ord(c) for i, c in enumerate(name)))
