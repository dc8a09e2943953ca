"""Acorn Wood's items down by the stream, at the campsite and in the maple's corner: the mill's wheel, the log
bridge, the canoe and the picnic blanket, the campfire, kettle, tent and bench, the maple's leaves, rake and swing,
and the pumpkin patch's pumpkin, scarecrow, wheelbarrow, hay and corn. Each function draws one item into an SVG of
its own size, centred, lit from the upper left; the names are the items' names."""

import math

from stage_svg import shade, mix, f
from stage_003_palette import *


def water_wheel(s, w, h):
    cx, cy = w / 2, h / 2
    r = min(w, h) / 2 - 8
    wood = WOOD
    for i in range(12):
        a = math.radians(i * 30 + 8)
        x, y = cx + math.cos(a) * r, cy + math.sin(a) * r
        s.poly([(x + math.cos(a + 1.57) * 16 - math.cos(a) * 4, y + math.sin(a + 1.57) * 16 - math.sin(a) * 4),
                (x - math.cos(a + 1.57) * 16 - math.cos(a) * 4, y - math.sin(a + 1.57) * 16 - math.sin(a) * 4),
                (x - math.cos(a + 1.57) * 16 + math.cos(a) * 10, y - math.sin(a + 1.57) * 16 + math.sin(a) * 10),
                (x + math.cos(a + 1.57) * 16 + math.cos(a) * 10, y + math.sin(a + 1.57) * 16 + math.sin(a) * 10)],
               WOOD_LIGHT, stroke=shade(wood, 0.45), sw=2.5)
    s.circle(cx, cy, r - 8, None, stroke=shade(wood, 0.45), sw=14)
    s.circle(cx, cy, r - 8, None, stroke=wood, sw=9)
    s.circle(cx, cy, r * 0.55, None, stroke=shade(wood, 0.45), sw=9)
    s.circle(cx, cy, r * 0.55, None, stroke=wood, sw=5)
    for i in range(8):
        a = math.radians(i * 45)
        s.line([(cx + math.cos(a) * 20, cy + math.sin(a) * 20), (cx + math.cos(a) * (r - 12), cy + math.sin(a) * (r - 12))],
               shade(wood, 0.15), sw=7)
    s.circle(cx, cy, 24, shade(wood, 0.15), stroke=shade(wood, 0.5))
    s.circle(cx, cy, 9, IRON, stroke=False)
    s.highlight("M%s %s A%s %s 0 0 1 %s %s" % (f(cx - r + 12), f(cy), f(r - 12), f(r - 12), f(cx), f(cy - r + 12)),
                0.2)


def log_bridge(s, w, h):
    moss = "#7FA04A"
    s.path("M6 %s Q%s %s %s %s L%s %s Q%s %s 6 %s Z" % (
        f(h - 40), f(w / 2), f(h - 48), f(w - 6), f(h - 40), f(w - 6), f(h - 8), f(w / 2), f(h - 2), f(h - 8)), BARK,
        stroke=shade(BARK, 0.45))
    s.ellipse(w - 8, h - 24, 10, 16, WOOD_LIGHT, stroke=shade(BARK, 0.45))
    s.ellipse(w - 8, h - 24, 4, 7, None, stroke=shade(WOOD_LIGHT, 0.3), sw=1.6)
    for x in range(30, int(w - 30), 46):
        s.path("M%s %s q12 -8 24 0" % (f(x), f(h - 22)), None, stroke=shade(BARK, 0.25), sw=2)
    for x in (40, 110, 190):
        s.path("M%s %s q10 -10 26 -6 q10 4 20 0 l0 6 Z" % (f(x), f(h - 40)), moss, stroke=shade(moss, 0.35), sw=2)
    # The handrail on three posts.
    for x in (24, w / 2, w - 34):
        s.line([(x, h - 40), (x, 10)], WOOD, sw=7)
    s.path("M20 10 Q%s 4 %s 10" % (f(w / 2), f(w - 30)), None, stroke=shade(WOOD, 0.45), sw=9)
    s.path("M20 10 Q%s 4 %s 10" % (f(w / 2), f(w - 30)), None, stroke=WOOD_LIGHT, sw=5)


def canoe(s, w, h):
    bark = "#F1E6CF"
    s.path("M4 %s Q%s %s %s %s Q%s %s 4 %s Z" % (f(h * 0.35), f(w / 2), f(h * 0.55), f(w - 4), f(h * 0.35),
                                                f(w / 2), f(h + 14), f(h * 0.35)), bark, stroke="#8C7A5E")
    for x in range(30, int(w - 20), 36):
        s.rect(x, h * 0.5, 14, 5, "#4A3A34", rx=2, stroke=False, shade_k=0)
    s.path("M4 %s Q%s %s %s %s" % (f(h * 0.35), f(w / 2), f(h * 0.55), f(w - 4), f(h * 0.35)), None,
           stroke=shade(WOOD, 0.2), sw=5)
    # The green paddle across it.
    s.line([(w * 0.25, h * 0.2), (w * 0.75, h * 0.5)], WOOD, sw=5)
    s.ellipse(w * 0.78, h * 0.52, 20, 9, GREEN, stroke=shade(GREEN, 0.45), extra='transform="rotate(30 %s %s)"'
              % (f(w * 0.78), f(h * 0.52)))


def picnic_blanket(s, w, h):
    red = RED
    pts = [(10, h * 0.45), (w * 0.3, 6), (w - 6, h * 0.35), (w * 0.72, h - 6)]
    s.poly(pts, CREAM, stroke=shade(red, 0.45))
    # Red checks: bands one way and the other across the blanket.
    for i in range(1, 6):
        t = i / 6
        a = (pts[0][0] + (pts[1][0] - pts[0][0]) * t, pts[0][1] + (pts[1][1] - pts[0][1]) * t)
        b = (pts[3][0] + (pts[2][0] - pts[3][0]) * t, pts[3][1] + (pts[2][1] - pts[3][1]) * t)
        s.line([a, b], red, sw=7, opacity=0.75)
        c = (pts[0][0] + (pts[3][0] - pts[0][0]) * t, pts[0][1] + (pts[3][1] - pts[0][1]) * t)
        d = (pts[1][0] + (pts[2][0] - pts[1][0]) * t, pts[1][1] + (pts[2][1] - pts[1][1]) * t)
        s.line([c, d], red, sw=7, opacity=0.75)
    s.poly(pts, None, stroke=shade(red, 0.45), sw=3.5)
    # A little basket on it.
    s.rect(w * 0.42, h * 0.28, 40, 22, "#C98F4E", rx=4)
    s.path("M%s %s q20 -20 40 0" % (f(w * 0.42), f(h * 0.3)), None, stroke="#7A5230", sw=3)


def campfire(s, w, h):
    cx = w / 2
    base = h - 10
    for i in range(8):
        a = math.radians(180 + i * 180 / 7)
        x = cx + math.cos(a) * (cx - 14)
        y = base - 10 + math.sin(a) * -6 + (i % 2) * 2
        s.ellipse(x, y + 8, 14, 9, STONE, stroke=shade(STONE, 0.45), sw=2.5)
    s.line([(cx - 40, base - 6), (cx + 34, base - 30)], WOOD, sw=12)
    s.line([(cx + 40, base - 6), (cx - 34, base - 30)], shade(WOOD, 0.15), sw=12)
    s.path("M%s %s Q%s %s %s 10 Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Z" % (
        f(cx - 30), f(base - 20), f(cx - 40), f(h * 0.45), f(cx - 4), f(cx + 8), f(h * 0.35), f(cx + 18), f(h * 0.3),
        f(cx + 40), f(h * 0.5), f(cx + 30), f(base - 20), f(cx), f(base - 10), f(cx - 30), f(base - 20)),
        ORANGE, stroke=shade(ORANGE, 0.4))
    s.path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (f(cx - 16), f(base - 22), f(cx - 16), f(h * 0.45), f(cx),
                                                   f(h * 0.3), f(cx + 18), f(h * 0.5), f(cx + 14), f(base - 22)),
           GOLD, stroke=False, shade_k=0)
    s.ellipse(cx, base - 26, 8, 12, "#FFF6C8", stroke=False, shade_k=0)


def tea_kettle(s, w, h):
    cx = w / 2
    s.path("M%s %s Q%s 16 %s 16 Q%s 16 %s %s Z" % (f(10), f(h - 4), f(10), f(cx), f(w - 10), f(w - 10), f(h - 4)), IRON,
           stroke="#1E1B1E")
    s.path("M%s %s Q%s 4 %s %s" % (f(cx - 16), f(20), f(cx), f(cx + 16), f(20)), None, stroke="#1E1B1E", sw=4)
    s.path("M%s %s L%s %s L%s %s" % (f(w - 12), f(h - 20), f(w - 2), f(h - 34), f(w - 2), f(h - 38)), None,
           stroke=IRON, sw=6)
    s.ellipse(cx, 18, 8, 4, "#5A555C", stroke="#1E1B1E", sw=2)
    s.path("M18 %s q-2 -12 6 -20" % f(h - 12), None, stroke="#8A858C", sw=3, opacity=0.8)


def tent(s, w, h):
    orange = ORANGE
    base = h - 6
    apex = (w / 2, 10)
    s.poly([(6, base), apex, (w - 6, base)], orange, stroke=shade(orange, 0.45))
    s.poly([(w / 2 - 6, base), (w / 2, 22), (w / 2 + 54, base)], "#5A3A2A", stroke=shade(orange, 0.45))
    s.poly([(w / 2, 22), (w / 2 + 54, base), (w / 2 + 80, base), (w / 2 + 8, 30)], shade(orange, 0.15),
           stroke=shade(orange, 0.45))
    s.line([apex, (apex[0], 0 + 2)], WOOD, sw=5)
    s.line([(6, base), (0 + 2, base + 4)], "#8A7A66", sw=2)
    s.line([apex, (w / 2 - 60, base)], shade(orange, 0.2), sw=2)
    s.highlight("M%s %s L%s 24 L%s %s Z" % (f(20), f(base - 6), f(w / 2 - 12), f(40), f(base - 6)), 0.2)


def log_bench(s, w, h):
    for x in (30, w - 30):
        s.rect(x - 20, h - 36, 40, 32, BARK, rx=4, stroke=shade(BARK, 0.45))
        s.ellipse(x, h - 36, 20, 6, WOOD_LIGHT, stroke=shade(BARK, 0.45), sw=2.5)
    s.path("M4 %s L%s %s L%s %s Q%s %s 4 %s Z" % (f(h - 54), f(w - 4), f(h - 54), f(w - 4), f(h - 40), f(w / 2),
                                                f(h - 22), f(h - 40)), BARK, stroke=shade(BARK, 0.45))
    s.rect(4, h - 62, w - 8, 12, WOOD_LIGHT, rx=4, stroke=shade(BARK, 0.45))
    for x in range(30, int(w - 20), 40):
        s.line([(x, h - 58), (x + 24, h - 58)], shade(WOOD_LIGHT, 0.25), sw=1.8)


def leaf_pile(s, w, h):
    cols = [RED, ORANGE, GOLD, shade(RED, 0.15), "#E86A2A"]
    s.path("M4 %s Q%s 2 %s %s Z" % (f(h - 4), f(w / 2), f(w - 4), f(h - 4)), shade(ORANGE, 0.1),
           stroke=shade(ORANGE, 0.45))
    for i in range(26):
        t = (i * 37 % 26) / 26
        x = 16 + (w - 32) * t
        top = h - 8 - (h - 22) * math.sin(math.pi * t)
        y = top + (i * 13 % 5) * (h - 8 - top) / 6 + 6
        c = cols[i % len(cols)]
        s.ellipse(x, y, 11, 6, c, stroke=shade(c, 0.45), sw=1.8, extra='transform="rotate(%s %s %s)"'
                  % (f(i * 47 % 180), f(x), f(y)))


def rake(s, w, h):
    s.line([(w - 10, 4), (22, h - 40)], "#D9B46A", sw=6)
    s.line([(w - 10, 4), (22, h - 40)], shade("#D9B46A", 0.3), sw=1.5)
    cx, cy = 22, h - 40
    for i in range(9):
        a = math.radians(60 + i * 10)
        s.line([(cx, cy), (cx + math.cos(a) * 38 - 14, cy + math.sin(a) * 38)], "#C9A050", sw=3)
    s.path("M%s %s Q%s %s %s %s" % (f(cx - 30), f(cy + 30), f(cx), f(cy + 44), f(cx + 8), f(cy + 34)), None,
           stroke="#A07A34", sw=3)


def tire_swing(s, w, h):
    cx = w / 2
    s.line([(cx, 0), (cx, h - 80)], "#C9A46E", sw=4)
    s.ellipse(cx, h - 40, w / 2 - 6, 36, "#3E3A40", stroke="#1E1B1E", sw=4)
    s.ellipse(cx, h - 40, w / 2 - 26, 16, "#8CB06B", stroke="#1E1B1E", sw=3)
    for i in range(8):
        a = math.radians(i * 45)
        x, y = cx + math.cos(a) * (w / 2 - 16), h - 40 + math.sin(a) * 26
        s.line([(x - 3, y - 3), (x + 3, y + 3)], "#6A656C", sw=2)
    s.ellipse(cx - 14, h - 62, 12, 5, "#FFFFFF", stroke=False, shade_k=0, opacity=0.25)


def giant_pumpkin(s, w, h):
    cx = w / 2
    base = h - 8
    for dx, rx, c in ((-56, 44, shade(ORANGE, 0.1)), (56, 44, shade(ORANGE, 0.12)), (-24, 46, ORANGE),
                      (24, 46, ORANGE), (0, 40, mix(ORANGE, GOLD, 0.2))):
        s.ellipse(cx + dx, base - 60, rx, 60, c, stroke=shade(ORANGE, 0.45))
    s.path("M%s %s q-2 -16 6 -24 q10 -4 14 4" % (f(cx - 2), f(base - 110)), None, stroke="#5A7A2E", sw=9)
    s.path("M%s %s q18 -4 22 8 q4 10 -6 12" % (f(cx + 6), f(base - 124)), None, stroke="#6E9A3A", sw=3)
    s.path("M%s %s q-10 -8 -22 -2 q-6 10 8 14 Z" % (f(cx - 10), f(base - 118)), "#6E9A3A", stroke=shade(GREEN, 0.4),
           sw=2.5)
    s.ellipse(cx - 40, base - 90, 14, 24, "#FFFFFF", stroke=False, shade_k=0, opacity=0.25)


def scarecrow(s, w, h):
    cx = w / 2
    # A post and cross-bar, the patched coat over them, the turnip head under a wide straw hat.
    s.line([(cx, 60), (cx, h - 4)], WOOD, sw=10)
    s.line([(10, 116), (w - 10, 116)], WOOD, sw=9)
    coat = "#6D7FA8"
    s.path("M%s 108 L%s 108 L%s 140 L%s %s L%s %s L%s 140 Z" % (
        f(14), f(w - 14), f(w - 20), f(cx + 40), f(h - 60), f(cx - 40), f(h - 60), f(20)), coat,
        stroke=shade(coat, 0.45))
    s.rect(cx - 30, 150, 22, 20, "#D9875A", rx=2, stroke=shade("#D9875A", 0.45), sw=2)
    s.rect(cx + 12, 170, 20, 18, GREEN, rx=2, stroke=shade(GREEN, 0.45), sw=2)
    for x in (14, w - 14):
        for d in (-8, 0, 8):
            s.line([(x, 116), (x + d - (6 if x < cx else -6), 132)], STRAW, sw=3)
    s.path("M%s 52 Q%s 20 %s 30 Q%s 40 %s 70 Q%s 100 %s 100 Q%s 100 %s 70 Z" % (
        f(cx - 26), f(cx - 20), f(cx), f(cx + 26), f(cx + 28), f(cx + 20), f(cx), f(cx - 24), f(cx - 26)), CREAM,
        stroke="#9A8A9A")
    s.path("M%s 82 Q%s 102 %s 82" % (f(cx - 20), f(cx), f(cx + 20)), "#C48AB4", stroke=False, shade_k=0, opacity=0.6)
    s.circle(cx - 10, 62, 4, OUTLINE, stroke=False)
    s.circle(cx + 10, 62, 4, OUTLINE, stroke=False)
    s.path("M%s 76 q10 8 20 0" % f(cx - 10), None, stroke=OUTLINE, sw=2.5)
    s.ellipse(cx, 38, w / 2 - 18, 12, STRAW, stroke=shade(STRAW, 0.45))
    s.path("M%s 38 Q%s 0 %s 38 Z" % (f(cx - 34), f(cx), f(cx + 34)), STRAW, stroke=shade(STRAW, 0.45))
    s.line([(cx - 32, 32), (cx + 32, 32)], RED, sw=5)


def wheelbarrow(s, w, h):
    red = RED
    s.line([(w - 60, h - 40), (w - 6, h - 70)], WOOD, sw=7)
    s.line([(50, h - 30), (44, h - 4)], IRON, sw=5)
    s.path("M10 %s L%s %s L%s %s L40 %s Z" % (f(h - 90), f(w - 50), f(h - 80), f(w - 70), f(h - 36), f(h - 36)), red,
           stroke=shade(red, 0.45))
    s.line([(16, h - 84), (w - 56, h - 76)], shade(red, -0.3), sw=4)
    s.circle(36, h - 24, 20, IRON, stroke="#1E1B1E")
    s.circle(36, h - 24, 7, "#8A858C", stroke=False)


def hay_bale(s, w, h):
    hay = STRAW
    cy = h / 2 + 6
    s.rect(12, 14, w - 36, h - 20, hay, rx=20, stroke=shade(hay, 0.45))
    s.ellipse(w - 26, cy, 22, (h - 20) / 2, shade(hay, -0.15), stroke=shade(hay, 0.45))
    for r in (16, 10, 4):
        s.ellipse(w - 26, cy, r * 1.1, r * 2.4, None, stroke=shade(hay, 0.3), sw=2)
    for y in range(30, int(h - 12), 14):
        s.path("M20 %s q%s -4 %s 0" % (f(y), f((w - 50) / 2), f(w - 50)), None, stroke=shade(hay, 0.25), sw=2)
    s.line([(w * 0.4, 16), (w * 0.4, h - 6)], RED, sw=4)


def corn_sheaf(s, w, h):
    cx = w / 2
    stalk = "#D9B46A"
    for i in range(9):
        dx = (i - 4) * 8
        s.path("M%s %s Q%s %s %s 6" % (f(cx + dx * 0.3), f(h - 4), f(cx + dx * 0.5), f(h * 0.5), f(cx + dx * 1.4)),
               None, stroke=shade(stalk, 0.35), sw=6)
        s.path("M%s %s Q%s %s %s 6" % (f(cx + dx * 0.3), f(h - 4), f(cx + dx * 0.5), f(h * 0.5), f(cx + dx * 1.4)),
               None, stroke=stalk, sw=3)
    s.rect(cx - 22, h * 0.55, 44, 12, RED, rx=3, stroke=shade(RED, 0.45), sw=2.5)
    for dx, y, rot in ((-26, h * 0.4, -20), (24, h * 0.42, 20), (0, h * 0.34, 0)):
        s.ellipse(cx + dx, y, 9, 22, GOLD, stroke=shade(ORANGE, 0.45), sw=2.5,
                  extra='transform="rotate(%s %s %s)"' % (f(rot), f(cx + dx), f(y)))
        s.path("M%s %s q-10 10 -8 26" % (f(cx + dx), f(y + 10)), None, stroke="#A8B36B", sw=3)
