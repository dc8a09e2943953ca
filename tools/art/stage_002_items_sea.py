"""Sea Breeze Harbour's items out at sea, on the cape and on the water: the lighthouse's lamp and its signal flags,
the island's palm, the steamer, the boats, the buoy. Each function draws one item into an SVG of its own size,
centred, lit from the upper left; the names are the items' names."""

import math

from stage_svg import smooth, shade, f
from stage_002_palette import *


def lighthouse_lamp(s, w, h):
    cx, cy = w / 2, h / 2
    s.circle(cx, cy, 34, s.radial([(0, "#FFF6C8", 0.95), (0.6, YELLOW, 0.5), (1, YELLOW, 0)]), stroke=False)
    for i in range(8):
        a = math.radians(i * 45 + 22)
        s.line([(cx + math.cos(a) * 22, cy + math.sin(a) * 22), (cx + math.cos(a) * 34, cy + math.sin(a) * 32)],
               "#FFE27A", sw=4)
    s.rect(cx - 14, cy + 10, 28, 12, IRON, rx=3)
    s.path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (f(cx - 16), f(cy + 12), f(cx - 20), f(cy - 6),
                                                             f(cx - 10), f(cy - 22), f(cx), f(cy - 22),
                                                             f(cx + 10), f(cy - 22), f(cx + 20), f(cy - 6),
                                                             f(cx + 16), f(cy + 12)), "#FFD85A", stroke="#B0741C")
    for dy in (-12, -3, 6):
        s.line([(cx - 15, cy + dy), (cx + 15, cy + dy)], "#F0B23A", sw=2)
    s.highlight("M%s %s q4 -12 10 -14 q-2 8 -6 16 Z" % (f(cx - 10), f(cy + 2)), 0.8)


def signal_flags(s, w, h):
    # A line falling from the gallery (upper left) to the flagpole (lower right), hung with square flags.
    x0, y0, x1, y1 = 6, 10, w - 6, h - 30
    s.line([(x0, y0), ((x0 + x1) / 2, (y0 + y1) / 2 + 14), (x1, y1)], "#5B4A3A", sw=2.5)
    colours = [(CORAL, "#FFFFFF"), (YELLOW, NAVY), (NAVY, "#FFFFFF"), (GREEN, YELLOW), ("#FFFFFF", CORAL),
               (CORAL, YELLOW), (NAVY, YELLOW)]
    n = len(colours)
    for i, (a, b) in enumerate(colours):
        t = (i + 0.6) / (n + 0.4)
        x = x0 + (x1 - x0) * t
        y = y0 + (y1 - y0) * t + 14 * math.sin(math.pi * t)
        s.rect(x - 11, y + 1, 22, 22, a, rx=2, stroke=shade(a if a != "#FFFFFF" else "#9AA6B2", 0.4), sw=2.5)
        if i % 3 == 0:
            s.poly([(x - 10, y + 2), (x + 10, y + 22), (x - 10, y + 22)], b, stroke=False, shade_k=0)
        elif i % 3 == 1:
            s.rect(x - 5, y + 6, 10, 12, b, stroke=False, shade_k=0)
        else:
            s.rect(x - 10, y + 9, 20, 6, b, stroke=False, shade_k=0)


def palm_tree(s, w, h):
    cx = w / 2
    base = h - 6
    # A leaning trunk of rings.
    pts = [(cx - 6, base), (cx - 14, base - 60), (cx - 6, base - 120), (cx + 16, base - 170)]
    s.path(smooth(pts, close=False), None, stroke="#6E4A30", sw=24)
    s.path(smooth(pts, close=False), None, stroke="#B58A5C", sw=18)
    for i in range(1, 9):
        t = i / 9
        x = (1 - t) ** 3 * pts[0][0] + 3 * (1 - t) ** 2 * t * pts[1][0] + 3 * (1 - t) * t * t * pts[2][0] + t ** 3 * pts[3][0]
        y = base - 170 * t
        s.line([(x - 8, y), (x + 8, y - 3)], "#8A6444", sw=2.5)
    top = (cx + 16, base - 172)
    leaf = "#4FA85A"
    for a, length in ((-160, 70), (-120, 66), (-70, 62), (-20, 70), (20, 62), (160, 58), (200, 56)):
        r = math.radians(a)
        ex, ey = top[0] + math.cos(r) * length, top[1] + math.sin(r) * length * 0.7 + 20
        mx, my = top[0] + math.cos(r) * length * 0.5, top[1] + math.sin(r) * length * 0.5 - 14
        s.path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (f(top[0]), f(top[1]), f(mx), f(my - 10), f(ex), f(ey),
                                                       f(mx + 6), f(my + 14), f(top[0]), f(top[1] + 8)), leaf)
        s.path("M%s %s Q%s %s %s %s" % (f(top[0]), f(top[1] + 2), f(mx), f(my), f(ex), f(ey)), None,
               stroke=shade(leaf, 0.3), sw=2)
    for dx, dy in ((-8, 10), (6, 12), (-1, 20)):
        s.circle(top[0] + dx, top[1] + dy, 9, "#8A5A36")
        s.circle(top[0] + dx - 3, top[1] + dy - 3, 2.5, "#C69A6E", stroke=False, shade_k=0)


def steamship(s, w, h):
    water = h - 14
    hull = "#FFFFFF"
    s.path("M10 %s L%s %s L%s %s Q%s %s %s %s L30 %s Q18 %s 10 %s Z" % (
        f(water - 34), f(w - 14), f(water - 34), f(w - 30), f(water), f(w / 2), f(water + 4), f(w / 2 - 20), f(water),
        f(water), f(water - 8), f(water - 34)), hull, stroke="#7D8896")
    s.rect(20, water - 16, w - 50, 8, CORAL, stroke=False, shade_k=0)
    for i in range(7):
        s.circle(44 + i * 26, water - 25, 4, "#6E8FB0", stroke="#3F4652", sw=2)
    s.rect(60, water - 62, 130, 30, hull, rx=4, stroke="#7D8896")
    s.rect(90, water - 82, 70, 22, hull, rx=4, stroke="#7D8896")
    for i in range(5):
        s.rect(68 + i * 24, water - 54, 14, 12, "#6E8FB0", rx=2, stroke="#3F4652", sw=2)
    s.rect(170, water - 110, 32, 50, CORAL, rx=3, stroke=shade(CORAL, 0.45))
    s.rect(170, water - 110, 32, 10, "#3A3E4A", rx=2, stroke=False)
    for i, (x, y, r) in enumerate(((196, water - 122, 10), (210, water - 132, 8), (224, water - 138, 6))):
        s.circle(x, y, r, "#F4F1EA", stroke="#C9C4BA", sw=2)
    s.line([(120, water - 82), (120, water - 104)], "#3F4652", sw=3)
    s.path("M%s %s q%s 6 %s 0 q%s -6 %s 0" % (f(14), f(water + 6), f(w / 4), f(w / 2), f(w / 4), f(w / 2 - 30)), None,
           stroke="#FFFFFF", sw=3)


def _hull(s, x0, x1, top, bottom, colour, stripe=None):
    w = x1 - x0
    d = "M%s %s L%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z" % (
        f(x0), f(top), f(x1), f(top - 6), f(x1 - w * 0.06), f(bottom - 8), f(x1 - w * 0.2), f(bottom),
        f(x0 + w * 0.16), f(bottom), f(x0 + w * 0.02), f(bottom - 6), f(x0), f(top))
    s.path(d, colour)
    if stripe:
        s.path("M%s %s L%s %s" % (f(x0 + 4), f(top + 10), f(x1 - 6), f(top + 4)), None, stroke=stripe, sw=6)
    s.highlight("M%s %s L%s %s L%s %s L%s %s Z" % (f(x0 + 10), f(top + 4), f(x0 + w * 0.5), f(top + 1),
                                                   f(x0 + w * 0.5), f(top + 6), f(x0 + 12), f(top + 9)), 0.4)


def _ripple(s, cx, y, rx):
    s.ellipse(cx, y, rx, 7, "#8FCBE3", stroke=False, shade_k=0, opacity=0.7)
    s.path("M%s %s q%s -5 %s 0 M%s %s q%s -4 %s 0" % (f(cx - rx * 0.8), f(y), f(rx * 0.2), f(rx * 0.4), f(cx + rx * 0.3),
                                                        f(y + 2), f(rx * 0.15), f(rx * 0.3)), None, stroke="#FFFFFF", sw=2.5)


def sailboat(s, w, h):
    water = h - 14
    _ripple(s, w / 2, water + 6, w * 0.46)
    mast = w * 0.48
    s.line([(mast, 14), (mast, water - 50)], "#8A6444", sw=6)
    # A big coral mainsail and a white jib.
    s.path("M%s %s Q%s %s %s %s L%s %s Z" % (f(mast + 4), f(18), f(mast + 78), f(110), f(mast + 96), f(water - 64),
                                            f(mast + 4), f(water - 64)), CORAL)
    for i in range(1, 4):
        y = 18 + (water - 82) * i / 4
        s.line([(mast + 6, y), (mast + 20 + 70 * i / 4, y + 6)], shade(CORAL, 0.2), sw=2)
    s.path("M%s %s L%s %s L%s %s Z" % (f(mast - 4), f(34), f(mast - 4), f(water - 64), f(mast - 84), f(water - 64)),
           "#FFFDF6", stroke="#9AA6B2")
    s.line([(mast - 4, water - 62), (mast + 100, water - 62)], "#8A6444", sw=5)
    s.poly([(mast, 14), (mast + 18, 20), (mast, 26)], YELLOW, sw=2)
    _hull(s, 6, w - 6, water - 48, water + 2, "#FFFFFF", NAVY)


def rowboat(s, w, h):
    water = h - 10
    _ripple(s, w / 2, water + 4, w * 0.48)
    _hull(s, 6, w - 8, 24, water, GREEN, "#FFFFFF")
    for side, x in ((-1, 30), (1, w - 40)):
        s.line([(x, 26), (x + side * 26, water + 2)], "#B07A4F", sw=5)
        s.ellipse(x + side * 28, water + 2, 6, 10, "#D6A877",
                  extra='transform="rotate(%s %s %s)"' % (f(side * 20), f(x + side * 28), f(water + 2)))
    s.path("M%s 22 q-10 -12 -24 -14" % f(w - 10), None, stroke="#8A6444", sw=3)


def fishing_boat(s, w, h):
    water = h - 12
    _ripple(s, w / 2, water + 4, w * 0.47)
    # The cabin at the stern (right), a mast with a light, and the winch at the bow.
    s.line([(w * 0.34, 12), (w * 0.34, water - 56)], "#8A6444", sw=6)
    s.line([(w * 0.34, 20), (w * 0.1, water - 56)], "#5B4A3A", sw=2)
    s.circle(w * 0.34, 12, 5, YELLOW, stroke=shade(YELLOW, 0.45), sw=2)
    s.rect(w * 0.58, water - 104, 92, 56, "#FFFDF6", rx=6, stroke="#7D8896")
    s.rect(w * 0.56, water - 114, 100, 14, CORAL, rx=4)
    for i in range(2):
        s.rect(w * 0.6 + 10 + i * 40, water - 94, 26, 22, "#6E8FB0", rx=3, stroke="#3F4652", sw=2)
    s.rect(w * 0.86, water - 134, 14, 28, "#3A3E4A", rx=3)
    s.circle(w * 0.16, water - 60, 10, "#5C6470", stroke="#2E3440")
    _hull(s, 4, w - 6, water - 52, water + 2, NAVY, "#FFFFFF")
    for i in range(3):
        s.circle(50 + i * 60, water - 22, 7, "#FFFFFF", stroke=None)


def bell_buoy(s, w, h):
    cx = w / 2
    water = h - 10
    _ripple(s, cx, water, 28)
    s.path("M%s %s L%s %s L%s %s L%s %s Z" % (f(cx - 24), f(water), f(cx + 24), f(water), f(cx + 16), f(water - 26),
                                             f(cx - 16), f(water - 26)), CORAL)
    s.rect(cx - 16, water - 22, 32, 8, "#FFFFFF", stroke=False, shade_k=0)
    # The cage with its bell and a little light on top.
    for dx in (-12, 12):
        s.line([(cx + dx, water - 26), (cx + dx * 0.6, water - 70)], IRON, sw=4)
    s.line([(cx - 9, water - 70), (cx + 9, water - 70)], IRON, sw=4)
    s.path("M%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z" % (f(cx - 10), f(water - 34), f(cx - 10), f(water - 60), f(cx),
                                                       f(water - 62), f(cx), f(water - 62), f(cx + 10), f(water - 60),
                                                       f(cx + 10), f(water - 34)), BRASS)
    s.circle(cx, water - 78, 6, YELLOW, stroke=shade(YELLOW, 0.45), sw=2)
