"""Acorn Wood's items up in the trees and in the mushroom village: the tree house's ladder, lantern, basket and door,
the bridge to the pine and its wreath, the linden's hive, honey and hammock, the balloon over the far ridge, and the
village's roof, pie, firewood, oven and mailbox. Each function draws one item into an SVG of its own size, centred,
lit from the upper left; the names are the items' names."""

import math

from stage_svg import smooth, shade, f
from svgkit import star
from stage_003_palette import *

ROPE = "#C9A46E"


def rope_ladder(s, w, h):
    # Two ropes from the porch's pegs, wooden rungs between them, swaying a little at the foot.
    l, r = 9, w - 9
    s.path("M%s 4 Q%s %s %s %s" % (f(l), f(l - 4), f(h / 2), f(l + 4), f(h - 6)), None, stroke=shade(ROPE, 0.45), sw=6)
    s.path("M%s 4 Q%s %s %s %s" % (f(r), f(r - 4), f(h / 2), f(r + 4), f(h - 6)), None, stroke=shade(ROPE, 0.45), sw=6)
    s.path("M%s 4 Q%s %s %s %s" % (f(l), f(l - 4), f(h / 2), f(l + 4), f(h - 6)), None, stroke=ROPE, sw=3)
    s.path("M%s 4 Q%s %s %s %s" % (f(r), f(r - 4), f(h / 2), f(r + 4), f(h - 6)), None, stroke=ROPE, sw=3)
    for i in range(7):
        y = 24 + i * (h - 40) / 6
        dx = 2 * math.sin(i * 0.8)
        s.rect(l - 4 + dx, y - 6, r - l + 8, 12, WOOD_LIGHT, rx=4, stroke=shade(WOOD, 0.4), sw=3)
        s.circle(l + dx, y, 3, shade(ROPE, 0.3), stroke=False)
        s.circle(r + dx, y, 3, shade(ROPE, 0.3), stroke=False)


def star_lantern(s, w, h):
    cx, cy = w / 2, h / 2 + 6
    s.line([(cx, 2), (cx, cy - 24)], IRON, sw=2.5)
    s.circle(cx, cy, 30, s.radial([(0, "#FFF6C8", 0.9), (1, GOLD, 0)]), stroke=False)
    s.poly(star(cx, cy, 28, 13, 5), GOLD, stroke=shade(GOLD, 0.45))
    s.poly(star(cx, cy, 14, 6, 5), "#FFF3B8", stroke=False, shade_k=0)
    s.line([(cx, cy + 20), (cx, h - 2)], RED, sw=3)


def pulley_basket(s, w, h):
    cx = w / 2
    s.line([(cx + 8, 0), (cx + 8, 30)], ROPE, sw=3)
    s.line([(cx + 8, 30), (cx - 20, 44)], ROPE, sw=2.5)
    s.line([(cx + 8, 30), (cx + 28, 44)], ROPE, sw=2.5)
    body = "#C98F4E"
    s.path("M6 44 L%s 44 L%s %s Q%s %s %s %s L14 %s Z" % (f(w - 6), f(w - 14), f(h - 10), f(cx), f(h), f(w - 14),
                                                        f(h - 10), f(h - 10)), body)
    for y in range(52, int(h - 10), 10):
        s.line([(10, y), (w - 10, y)], shade(body, 0.25), sw=2)
    for x in range(16, int(w - 10), 12):
        s.line([(x, 46), (x + 2, h - 12)], shade(body, 0.15), sw=1.6)
    s.rect(2, 40, w - 4, 8, shade(body, 0.1), rx=4)
    # Snacks peeking out of it: an apple and a letter.
    s.circle(cx - 12, 36, 9, RED, stroke=shade(RED, 0.4))
    s.rect(cx + 2, 26, 20, 14, CREAM, rx=2, stroke="#A08870", sw=2)


def round_door(s, w, h):
    cx, cy = w / 2, h / 2
    r = min(w, h) / 2 - 4
    s.circle(cx, cy, r, GREEN, stroke=shade(GREEN, 0.45))
    for dx in (-r * 0.5, 0, r * 0.5):
        s.line([(cx + dx, cy - math.sqrt(r * r - dx * dx) + 3), (cx + dx, cy + math.sqrt(r * r - dx * dx) - 3)],
               shade(GREEN, 0.25), sw=2.5)
    s.circle(cx, cy, r, None, stroke=shade(GREEN, 0.5), sw=5)
    s.circle(cx + r * 0.55, cy + 4, 7, BRASS, stroke=shade(BRASS, 0.45))
    s.circle(cx - 2, cy - r * 0.45, 9, "#F6E6B0", stroke=shade(GREEN, 0.5), sw=2.5)
    s.highlight("M%s %s A%s %s 0 0 1 %s %s" % (f(cx - r + 8), f(cy), f(r - 8), f(r - 8), f(cx), f(cy - r + 8)), 0.25)


def rope_bridge(s, w, h):
    # Planks sagging between the two posts, with a rope rail above on each side.
    y0, y1 = 34, 30
    sag = 36

    def deck(t):
        return y0 + (y1 - y0) * t + sag * math.sin(math.pi * t) + 20

    for i in range(13):
        t = (i + 0.5) / 13
        x = 6 + (w - 12) * t
        y = deck(t)
        s.poly([(x - 10, y - 4), (x + 10, y - 4), (x + 10, y + 8), (x - 10, y + 8)],
               WOOD_LIGHT if i % 2 else shade(WOOD_LIGHT, 0.08), stroke=shade(WOOD, 0.4), sw=2.5)
    s.path("M4 %s Q%s %s %s %s" % (f(deck(0) + 2), f(w / 2), f(deck(0.5) * 2 - deck(0) + 2), f(w - 4),
                                  f(deck(1) + 2)), None, stroke=shade(ROPE, 0.3), sw=3)
    rail = "M4 %s Q%s %s %s %s" % (f(y0 - 26), f(w / 2), f(y0 + sag * 1.3), f(w - 4), f(y1 - 26))
    s.path(rail, None, stroke=shade(ROPE, 0.45), sw=6)
    s.path(rail, None, stroke=ROPE, sw=3)
    for i in range(1, 8):
        t = i / 8
        x = 4 + (w - 8) * t
        top = (1 - t) ** 2 * (y0 - 26) + 2 * (1 - t) * t * (y0 + sag * 1.3) + t * t * (y1 - 26)
        s.line([(x, top), (x, deck(t) - 4)], ROPE, sw=2)


def pinecone_wreath(s, w, h):
    cx, cy = w / 2, h / 2 + 2
    r = min(w, h) / 2 - 12
    s.circle(cx, cy, r, None, stroke="#5E7A3E", sw=12)
    for i in range(10):
        a = math.radians(i * 36 - 90)
        x, y = cx + math.cos(a) * r, cy + math.sin(a) * r
        s.ellipse(x, y, 8, 10, "#9A6A3E", stroke="#5A3A22", sw=2.5, extra='transform="rotate(%s %s %s)"'
                  % (f(i * 36), f(x), f(y)))
        s.line([(x - 4, y - 2), (x + 4, y - 2)], "#5A3A22", sw=1.5)
    # The red bow at the bottom.
    by = cy + r
    s.poly([(cx, by), (cx - 18, by - 10), (cx - 18, by + 10)], RED, stroke=shade(RED, 0.4), sw=2.5)
    s.poly([(cx, by), (cx + 18, by - 10), (cx + 18, by + 10)], RED, stroke=shade(RED, 0.4), sw=2.5)
    s.circle(cx, by, 5, shade(RED, 0.1), stroke=shade(RED, 0.4), sw=2)
    s.line([(cx - 3, by + 4), (cx - 8, h - 2)], RED, sw=4)
    s.line([(cx + 3, by + 4), (cx + 8, h - 2)], RED, sw=4)


def beehive(s, w, h):
    cx = w / 2
    s.line([(cx, 0), (cx, 12)], ROPE, sw=3)
    hive = STRAW
    bands = 5
    for i in range(bands):
        t0, t1 = i / bands, (i + 1) / bands
        y0, y1 = 12 + (h - 24) * t0, 12 + (h - 24) * t1
        rw0 = (w / 2 - 6) * math.sin(math.pi * (0.18 + 0.72 * t0))
        rw1 = (w / 2 - 6) * math.sin(math.pi * (0.18 + 0.72 * t1))
        s.path(smooth([(cx - rw0, y0), (cx - max(rw0, rw1) - 2, (y0 + y1) / 2), (cx - rw1, y1), (cx + rw1, y1),
                       (cx + max(rw0, rw1) + 2, (y0 + y1) / 2), (cx + rw0, y0)]), hive, stroke=shade(hive, 0.45))
    s.ellipse(cx, h - 28, 10, 8, "#4A3328", stroke=False)
    s.ellipse(cx, h - 10, 22, 6, shade(hive, 0.2), stroke=shade(hive, 0.45))
    s.highlight("M%s 26 q-10 20 -6 44 l6 0 q-3 -22 6 -44 Z" % f(cx - 14), 0.4)


def honey_pots(s, w, h):
    def pot(x, base, pw, ph, cloth):
        s.path("M%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z" % (
            f(x - pw / 2 + 4), f(base - ph + 8), f(x - pw / 2 - 6), f(base - ph / 2), f(x - pw / 2 + 4), f(base),
            f(x + pw / 2 - 4), f(base), f(x + pw / 2 + 6), f(base - ph / 2), f(x + pw / 2 - 4), f(base - ph + 8)),
            "#E7A63A", stroke="#9A5E1C")
        s.path("M%s %s L%s %s L%s %s L%s %s Z" % (f(x - pw / 2 + 2), f(base - ph + 10), f(x - pw / 2 - 2),
                                                  f(base - ph), f(x + pw / 2 + 2), f(base - ph),
                                                  f(x + pw / 2 - 2), f(base - ph + 10)), cloth, stroke=shade(cloth, 0.4))
        s.line([(x - pw / 2, base - ph + 12), (x + pw / 2, base - ph + 12)], RED, sw=2.5)
        s.highlight("M%s %s q-4 10 0 %s l4 0 q-3 -8 0 %s Z" % (f(x - pw / 2 + 6), f(base - ph + 14), f(ph - 24),
                                                              f(-(ph - 24))), 0.45)
    pot(22, h - 4, 32, 40, "#F4E2C6")
    pot(w - 22, h - 4, 32, 40, "#D9E6F2")
    pot(w / 2, h - 2, 36, 54, "#F4C6C0")


def hammock(s, w, h):
    # A striped cloth slung between two ropes, sagging in the middle.
    l, r = 8, w - 8
    top = 20
    s.line([(l, top - 12), (l + 30, top + 10)], ROPE, sw=3)
    s.line([(r, top - 12), (r - 30, top + 10)], ROPE, sw=3)
    cols = [RED, CREAM, GOLD, CREAM, INDIGO, CREAM]
    for i, c in enumerate(cols):
        a = top + 6 + i * 7
        b = h - 32 + i * 5
        s.path("M%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z" % (
            f(l + 30), f(a), f(w / 2), f(b), f(r - 30), f(a), f(r - 30), f(a + 7), f(w / 2), f(b + 6), f(l + 30),
            f(a + 7)), c, stroke=False, shade_k=0)
    s.path("M%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z" % (
        f(l + 30), f(top + 6), f(w / 2), f(h - 32), f(r - 30), f(top + 6), f(r - 30), f(top + 48), f(w / 2),
        f(h + 2), f(l + 30), f(top + 48)), None, stroke=shade(RED, 0.5), sw=3)
    s.line([(l + 30, top + 6), (l + 30, top + 48)], WOOD, sw=6)
    s.line([(r - 30, top + 6), (r - 30, top + 48)], WOOD, sw=6)


def autumn_balloon(s, w, h):
    cx = w / 2
    top, bulge = 6, 150
    cols = [RED, GOLD, ORANGE, GREEN, GOLD, RED]
    n = len(cols)
    rx = w / 2 - 10
    for i, c in enumerate(cols):
        x0 = cx - rx + 2 * rx * i / n
        x1 = cx - rx + 2 * rx * (i + 1) / n
        k0, k1 = (x0 - cx) / rx, (x1 - cx) / rx
        s.path("M%s %s C%s %s %s %s %s %s L%s %s C%s %s %s %s %s %s Z" % (
            f(cx), f(top), f(cx + k0 * rx * 0.8), f(top), f(cx + k0 * rx * 1.05), f(bulge * 0.8),
            f(cx + k0 * 18), f(bulge + 40), f(cx + k1 * 18), f(bulge + 40), f(cx + k1 * rx * 1.05), f(bulge * 0.8),
            f(cx + k1 * rx * 0.8), f(top), f(cx), f(top)), c, stroke=shade(c, 0.4), sw=3)
    # Patches sewn on.
    s.rect(cx - 40, 70, 20, 18, CREAM, rx=2, stroke=shade(RED, 0.4), sw=2, extra='transform="rotate(-12 %s 79)"'
           % f(cx - 30))
    s.rect(cx + 26, 96, 18, 16, INDIGO, rx=2, stroke=shade(INDIGO, 0.4), sw=2)
    s.highlight("M%s 34 q-28 24 -30 80 l10 0 q0 -44 24 -76 Z" % f(cx - 30), 0.35)
    basket_y = bulge + 76
    for dx in (-18, 18):
        s.line([(cx + dx, bulge + 40), (cx + dx * 1.1, basket_y)], "#6E4A30", sw=2.5)
    s.rect(cx - 24, basket_y, 48, 34, "#C98F4E", rx=4)
    s.line([(cx - 22, basket_y + 12), (cx + 22, basket_y + 12)], shade("#C98F4E", 0.3), sw=2)
    # Its tether rope falls to the stake beside the lone pine.
    s.path("M%s %s Q%s %s 6 %s" % (f(cx - 24), f(basket_y + 30), f(cx - 50), f(h - 10), f(h - 4)), None,
           stroke="#7A5A3A", sw=2.5)


def mushroom_roof(s, w, h):
    cx = w / 2
    cap = RED
    s.path("M6 %s Q10 %s %s 8 Q%s %s %s %s Q%s %s %s %s Q%s %s 6 %s Z" % (
        f(h - 26), f(h * 0.25), f(cx), f(w - 10), f(h * 0.25), f(w - 6), f(h - 26), f(w - 20), f(h - 12), f(cx),
        f(h - 14), f(20), f(h - 12), f(h - 26)), cap, stroke=shade(cap, 0.45))
    for dx, dy, r in ((-70, 60, 14), (-20, 30, 12), (40, 40, 16), (82, 78, 10), (-40, 90, 9), (10, 80, 11)):
        s.ellipse(cx + dx, dy, r, r * 0.85, CREAM, stroke=shade(CREAM, 0.2), sw=2)
    s.path("M%s %s Q%s %s %s %s" % (f(24), f(h - 20), f(cx), f(h - 4), f(w - 24), f(h - 20)), None,
           stroke=shade(cap, 0.3), sw=3)
    s.rect(cx + 30, 16, 18, 26, "#B9A79A", rx=3, stroke="#6E5E52", sw=2.5)
    s.highlight("M%s %s Q%s 20 %s 14 Q%s 30 %s %s Z" % (f(30), f(h * 0.55), f(50), f(cx - 10), f(60), f(40),
                                                        f(h * 0.6)), 0.3)


def cooling_pie(s, w, h):
    cx = w / 2
    cloth = CREAM
    s.poly([(4, h - 4), (10, h - 14), (w - 10, h - 14), (w - 4, h - 4)], cloth, stroke="#A08870", sw=2.5)
    for x in range(10, int(w - 6), 10):
        s.line([(x, h - 13), (x - 2, h - 5)], RED, sw=3)
    s.path("M10 %s Q%s 4 %s %s Z" % (f(h - 14), f(cx), f(w - 10), f(h - 14)), "#E5A65A", stroke="#9A5E1C")
    for i in range(4):
        x = 18 + i * (w - 36) / 3
        s.line([(x, 12), (x + 6, h - 16)], shade("#E5A65A", 0.3), sw=2)
    s.line([(16, h - 22), (w - 16, h - 22)], shade("#E5A65A", 0.3), sw=2)
    s.path("M%s 6 q-4 -4 0 -6 M%s 6 q4 -4 0 -6" % (f(cx - 6), f(cx + 6)), None, stroke="#FFFFFF", sw=2, opacity=0.7)


def firewood_stack(s, w, h):
    # Split logs in rows under a little slanted roof of boards.
    s.poly([(2, 24), (w - 2, 6), (w - 2, 20), (2, 38)], "#8A6248", stroke=shade("#8A6248", 0.4))
    for x in (12, w - 12):
        s.line([(x, 30 if x < w / 2 else 14), (x, h - 2)], shade(WOOD, 0.2), sw=6)
    for row in range(3):
        y = h - 14 - row * 22
        n = 6 - (row % 2)
        for i in range(n):
            x = 26 + i * (w - 52) / 5 + (row % 2) * 12
            s.circle(x, y, 11, WOOD_LIGHT, stroke=shade(WOOD, 0.4), sw=3)
            s.circle(x, y, 5, None, stroke=shade(WOOD_LIGHT, 0.3), sw=1.6)


def clay_oven(s, w, h):
    cx = w / 2
    clay = "#D9875A"
    s.rect(cx + 18, 4, 20, 56, clay, rx=3, stroke=shade(clay, 0.45))
    s.path("M%s 8 q-6 -8 2 -8" % f(cx + 28), None, stroke="#FFFFFF", sw=3, opacity=0.6)
    s.path("M6 %s Q6 40 %s 40 Q%s 40 %s %s Z" % (f(h - 10), f(cx), f(w - 6), f(w - 6), f(h - 10)), clay,
           stroke=shade(clay, 0.45))
    s.path("M%s %s Q%s %s %s %s Z" % (f(cx - 28), f(h - 10), f(cx), f(h - 78), f(cx + 28), f(h - 10)), "#3E2A22",
           stroke=shade(clay, 0.5))
    s.path("M%s %s Q%s %s %s %s Z" % (f(cx - 18), f(h - 10), f(cx), f(h - 48), f(cx + 18), f(h - 10)),
           s.radial([(0, "#FFE08A"), (1, ORANGE)]), stroke=False)
    s.rect(2, h - 12, w - 4, 10, shade(clay, 0.15), rx=3)
    for x, y in ((26, 70), (w - 30, 86), (30, 110)):
        s.ellipse(x, y, 7, 4, shade(clay, 0.15), stroke=False, shade_k=0)
    s.highlight("M16 %s Q18 56 %s 48 Q32 64 24 %s Z" % (f(h - 30), f(cx - 10), f(h - 30)), 0.3)


def acorn_mailbox(s, w, h):
    cx = w / 2
    s.rect(cx - 5, h * 0.5, 10, h * 0.5 - 2, WOOD, rx=2)
    body = "#B7793F"
    s.path("M%s 30 Q%s %s %s %s Q%s %s %s 30 Z" % (f(6), f(6), f(h * 0.55), f(cx), f(h * 0.62), f(w - 6),
                                                  f(h * 0.55), f(w - 6)), body, stroke=shade(body, 0.45))
    cap = "#7A5230"
    s.path("M2 34 Q2 8 %s 8 Q%s 8 %s 34 Z" % (f(cx), f(w - 2), f(w - 2)), cap, stroke=shade(cap, 0.45))
    for x in range(8, int(w - 4), 9):
        s.line([(x, 14), (x + 2, 32)], shade(cap, 0.3), sw=1.6)
    s.line([(cx, 8), (cx + 6, 0)], cap, sw=4)
    s.rect(cx - 16, 44, 32, 6, "#3E2A22", rx=3, stroke=False)
    s.rect(w - 10, 38, 6, 22, RED, rx=2, stroke=shade(RED, 0.4), sw=2)
    s.highlight("M12 40 q-2 14 6 26 l4 -2 q-6 -10 -4 -24 Z", 0.35)
