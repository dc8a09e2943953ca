"""Starfall Hill's items on the summit, the slopes, the fir and in the sky: the observatory's telescope, star chart,
anemometer and balloon, the star postbox, the cable car, the slalom gates, the trail map, the fir's star, lights and
presents, and the moon. Each function draws one item into an SVG of its own size, centred, lit from the upper left;
the names are the items' names."""

import math

from stage_svg import smooth, shade, f
from svgkit import star
from stage_004_palette import *


def _glow(s, cx, cy, r, colour, a=0.55):
    s.circle(cx, cy, r, s.radial([(0, colour, a), (1, colour, 0)]), stroke=False)


def observatory_telescope(s, w, h):
    # A long brass tube rising to the upper right out of the slit, its lens end catching the starlight.
    x0, y0, x1, y1 = 18, h - 22, w - 26, 24
    ang = math.degrees(math.atan2(y1 - y0, x1 - x0))
    length = math.hypot(x1 - x0, y1 - y0)
    with s.group("translate(%s %s) rotate(%s)" % (f(x0), f(y0), f(ang))):
        s.rect(-6, -15, length * 0.55, 30, BRASS, rx=8)
        s.rect(length * 0.5, -21, length * 0.42, 42, GOLD, rx=9)
        s.rect(length * 0.9, -26, length * 0.12, 52, shade(GOLD, 0.2), rx=8)
        for t in (0.18, 0.36, 0.5):
            s.rect(length * t, -17, 10, 34, shade(BRASS, 0.3), rx=3, stroke=False)
        s.highlight("M%s -12 h%s v5 h-%s Z" % (f(4), f(length * 0.8), f(length * 0.8)), 0.55)
        s.ellipse(length * 1.01, 0, 6, 22, "#BFE4F6", stroke=shade(GOLD, 0.45))
    _glow(s, x1 + 6, y1 - 2, 22, "#FFF3C8", 0.6)


def star_chart(s, w, h):
    cx = w / 2
    # An easel of three legs with a round blue chart on it.
    for a, b in (((cx - 30, h - 4), (cx - 6, 40)), ((cx + 30, h - 4), (cx + 6, 40)), ((cx, h - 10), (cx, 60))):
        s.line([a, b], WOOD, sw=6)
    s.circle(cx, 46, 40, "#2E4E9E", stroke="#1E2E66", sw=4)
    s.circle(cx, 46, 32, None, stroke="#8FB2F0", sw=2)
    for dx, dy, r in ((-14, -10, 5), (10, -18, 4), (18, 8, 5), (-6, 16, 4), (4, 0, 3), (-22, 8, 3)):
        s.poly(star(cx + dx, 46 + dy, r, r * 0.45), GOLD, stroke=False, shade_k=0)
    s.line([(cx - 14, 36), (cx + 10, 28), (cx + 18, 54), (cx - 6, 62)], "#CFE0FF", sw=1.6)
    s.rect(cx - 34, 84, 68, 8, WOOD_LIGHT, rx=3)


def anemometer(s, w, h):
    cx = w / 2
    s.rect(cx - 5, 40, 10, h - 44, "#8A92AA", stroke="#3E4358")
    s.rect(cx - 18, h - 12, 36, 10, "#5E6680", rx=3)
    # Four cups on a cross, and a red vane below them.
    for a in (0, 90, 180, 270):
        r = math.radians(a + 20)
        ex, ey = cx + math.cos(r) * 34, 34 + math.sin(r) * 12
        s.line([(cx, 34), (ex, ey)], "#3E4358", sw=3)
        s.circle(ex, ey, 9, TEAL if a % 180 == 0 else "#FFFFFF", stroke=shade(TEAL, 0.5), sw=3)
    s.circle(cx, 34, 6, GOLD, stroke=shade(GOLD, 0.5), sw=2.5)
    s.poly([(cx, 82), (cx + 36, 74), (cx + 40, 90), (cx, 92)], RED)
    s.poly([(cx, 82), (cx - 22, 87), (cx, 92)], "#FFFFFF", stroke=shade(RED, 0.45), sw=2.5)


def weather_balloon(s, w, h):
    cx = w / 2
    s.path(smooth([(cx, h - 4), (cx + 8, h - 40), (cx - 6, h - 70), (cx + 2, 100)], close=False), None,
           stroke="#E9E4F2", sw=2.5)
    s.path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
        f(cx), f(100), f(cx - 48), f(80), f(cx - 46), f(4), f(cx), f(4), f(cx + 46), f(4), f(cx + 48), f(80), f(cx),
        f(100)), "#FFFFFF", stroke="#8E9CC4")
    s.highlight("M%s %s q6 -24 26 -28 q-14 14 -18 34 Z" % (f(cx - 30), f(48)), 0.9, colour="#FFFFFF")
    s.path("M%s %s q20 4 36 0" % (f(cx - 18), f(60)), None, stroke="#C9D2EA", sw=2.5)
    s.rect(cx - 10, 100, 20, 14, TEAL, rx=4, stroke=shade(TEAL, 0.45), sw=3)
    s.circle(cx, 107, 3, GOLD, stroke=False, shade_k=0)


def star_postbox(s, w, h):
    cx = w / 2
    s.rect(cx - 26, 44, 52, h - 52, "#2F5FB8", rx=12)
    s.rect(cx - 30, 40, 60, 16, "#244C96", rx=6)
    s.rect(cx - 16, 68, 32, 7, "#1E2E66", rx=3, stroke=False)
    s.rect(cx - 12, 92, 24, 18, GLOW, rx=3, stroke=shade(GLOW, 0.5), sw=2.5)
    s.rect(cx - 30, h - 10, 60, 8, "#1E2E66", rx=3)
    s.highlight("M%s %s v%s h6 v-%s Z" % (f(cx - 20), f(60), f(60), f(60)), 0.4)
    _glow(s, cx, 24, 30, "#FFF1B8", 0.5)
    s.poly(star(cx, 24, 22, 10), GOLD, stroke=shade(GOLD, 0.45))


def cable_car(s, w, h):
    cx = w / 2
    # The hanger over the cable, the red cabin with three windows.
    s.rect(cx - 20, 2, 40, 14, IRON, rx=6)
    s.circle(cx - 10, 10, 5, "#8A92AA", stroke=IRON, sw=2)
    s.circle(cx + 10, 10, 5, "#8A92AA", stroke=IRON, sw=2)
    s.line([(cx, 14), (cx, 66)], IRON, sw=6)
    s.path("M%s %s L%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z" % (
        f(12), f(70), f(w - 12), f(70), f(w - 4), f(h - 20), f(w - 20), f(h - 6), f(20), f(h - 6), f(4), f(h - 20),
        f(12), f(70)), RED)
    s.rect(10, 62, w - 20, 14, shade(RED, 0.25), rx=5)
    for i in range(3):
        x = 22 + i * (w - 44) / 3
        s.rect(x + 3, 88, (w - 44) / 3 - 8, 50, GLOW, rx=6, stroke=shade(RED, 0.5), sw=3)
        s.highlight("M%s %s l10 0 l-14 30 l-4 0 Z" % (f(x + 8), f(92)), 0.7)
    s.rect(16, h - 42, w - 32, 8, "#FFFFFF", rx=3, stroke=False, shade_k=0, opacity=0.8)


def slalom_gates(s, w, h):
    # Two gates down the slope, the far one smaller: red pair, then blue pair, each with a flag.
    for (x0, x1, top, foot, c) in ((14, 64, 10, 90, RED), (70, 128, 96, h - 4, "#2F6FD0")):
        for x in (x0, x1):
            s.line([(x, foot), (x, top)], shade(c, 0.45), sw=7)
            s.line([(x, foot), (x, top)], c, sw=4)
        s.rect(x0, top + 4, x1 - x0, (foot - top) * 0.38, c, rx=3)
        s.rect(x0 + 6, top + 10, x1 - x0 - 12, 6, "#FFFFFF", stroke=False, shade_k=0, opacity=0.9)
        s.ellipse((x0 + x1) / 2, foot, 40, 6, "#FFFFFF", stroke=False, shade_k=0, opacity=0.7)


def trail_map_board(s, w, h):
    s.rect(12, 90, 10, h - 92, WOOD, stroke=shade(WOOD, 0.5))
    s.rect(w - 22, 90, 10, h - 92, WOOD, stroke=shade(WOOD, 0.5))
    s.rect(4, 8, w - 8, 92, WOOD_LIGHT, rx=6, stroke=shade(WOOD, 0.5), sw=4)
    s.rect(12, 16, w - 24, 76, "#F4F0E4", rx=3, stroke=False)
    # The painted hill: peaks, a green run, a red run, a gold star at the top.
    s.poly([(16, 88), (44, 34), (62, 56), (80, 28), (w - 16, 88)], "#A9B6D8", stroke="#5E6A96", sw=2.5)
    s.line([(80, 32), (64, 60), (74, 86)], "#3FA35B", sw=3.5)
    s.line([(44, 38), (36, 64), (48, 86)], RED, sw=3.5)
    s.poly(star(80, 26, 9, 4), GOLD, stroke=shade(GOLD, 0.45), sw=2)
    s.rect(0, 2, w, 12, SNOW, rx=6, stroke=SNOW_SHADE, sw=2)


def tree_star(s, w, h):
    cx, cy = w / 2, h / 2 + 2
    _glow(s, cx, cy, 44, "#FFF1B8", 0.6)
    s.poly(star(cx, cy, 36, 16), GOLD, stroke=shade(GOLD, 0.5))
    s.poly(star(cx, cy, 20, 9), "#FFE48A", stroke=False, shade_k=0)
    s.highlight("M%s %s l8 -16 l4 12 Z" % (f(cx - 8), f(cy - 4)), 0.8)


def fairy_lights(s, w, h):
    # A dark green wire spiralling down round the fir's cone, hung with glowing bulbs of the stage's colours.
    pts = []
    turns = 3.2
    n = 80
    for i in range(n + 1):
        t = i / n
        y = 14 + (h - 28) * t
        half = 18 + (w / 2 - 14) * t
        x = w / 2 + math.sin(t * turns * 2 * math.pi) * half
        pts.append((x, y + math.cos(t * turns * 2 * math.pi) * 8))
    s.path(smooth(pts, close=False), None, stroke="#1E3A30", sw=3)
    colours = (RED, GOLD, TEAL, VIOLET, "#F27AB0")
    for i in range(2, n, 3):
        x, y = pts[i]
        c = colours[(i // 3) % len(colours)]
        s.circle(x, y, 11, s.radial([(0, c, 0.5), (1, c, 0)]), stroke=False)
        s.circle(x, y, 5.5, c, stroke=shade(c, 0.45), sw=2)
        s.circle(x - 1.6, y - 1.8, 1.8, "#FFFFFF", stroke=False, shade_k=0, opacity=0.9)


def gift_boxes(s, w, h):
    def box(x, y, bw, bh, c, ribbon):
        s.rect(x, y, bw, bh, c, rx=4)
        s.rect(x + bw / 2 - 5, y, 10, bh, ribbon, stroke=False, shade_k=0)
        s.rect(x, y + bh * 0.4, bw, 8, ribbon, stroke=False, shade_k=0)
    box(6, 50, 70, 56, VIOLET, GOLD)
    box(70, 60, 62, 46, RED, "#FFFFFF")
    box(30, 14, 50, 38, TEAL, RED)
    for dx in (-12, 12):
        s.ellipse(55 + dx, 10, 10, 7, RED, rot=dx * 2)
    s.circle(55, 12, 5, shade(RED, 0.2))


def crescent_moon(s, w, h):
    cx, cy = w / 2, h / 2
    _glow(s, cx - 10, cy, 64, "#FFF3C8", 0.5)
    # A thick crescent opening to the right: a half circle on the left, hollowed by a shallower arc.
    x, r, inner = cx + 22, 72, 34
    s.path("M%s %s A%s %s 0 0 0 %s %s A%s %s 0 0 1 %s %s Z" % (
        f(x), f(cy - r), f(r), f(r), f(x), f(cy + r), f(inner), f(r), f(x), f(cy - r)), GOLD, stroke=shade(GOLD, 0.4))
    s.path("M%s %s A%s %s 0 0 0 %s %s" % (f(x - 18), f(cy - r + 8), f(r - 10), f(r - 10), f(x - 24), f(cy + 40)), None,
           stroke="#FFF1B8", sw=6, opacity=0.8)
    for dx, dy, r2 in ((-50, -8, 7), (-40, 26, 5), (-56, 16, 4)):
        s.circle(x + dx, cy + dy, r2, shade(GOLD, 0.15), stroke=False, shade_k=0, opacity=0.7)
