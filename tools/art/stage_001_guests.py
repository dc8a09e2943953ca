"""The Sunny Square's background guests, of the game's family of round little animals: dot eyes with a light in
them, pink cheeks, soft outlines. They only peek: the town is still hiding."""

from stage_svg import smooth, mix, shade, f
from stage_001_palette import *

CHEEK = "#F4A6B4"


def eye(s, x, y, r=3.2, open_=True):
    if open_:
        s.circle(x, y, r, "#3B2E2A", stroke=False)
        s.circle(x - r * 0.35, y - r * 0.4, r * 0.38, "#FFFFFF", stroke=False)
    else:
        s.path("M%s %s Q%s %s %s %s" % (f(x - r * 1.3), f(y), f(x), f(y + r * 1.1), f(x + r * 1.3), f(y)), None,
               stroke="#3B2E2A", sw=2.2)


def cheek(s, x, y, r=4.5):
    s.ellipse(x, y, r, r * 0.62, CHEEK, stroke=False, shade_k=0, opacity=0.8)


def sparrow(s, cx, foot_y, scale, flip, tilt):
    brown = "#B98358"
    cream = "#F4E6CF"
    k = scale
    with s.group("translate(%s %s) scale(%s %s) rotate(%s)" % (f(cx), f(foot_y), f(k * (-1 if flip else 1)), f(k),
                                                                f(tilt))):
        s.line([(-5, -6), (-6, 0)], "#C98A4B", sw=2.5)
        s.line([(4, -6), (4, 0)], "#C98A4B", sw=2.5)
        s.path("M-14 -16 L-30 -24 L-28 -14 Z", shade(brown, 0.15))
        s.ellipse(0, -20, 18, 16, brown)
        s.path("M-10 -12 Q0 -2 12 -12 Q10 -26 0 -26 Q-10 -26 -10 -12 Z", cream, stroke=False, shade_k=0)
        s.path("M-16 -24 Q-8 -14 4 -20 Q-4 -30 -16 -24 Z", shade(brown, 0.12), stroke=shade(brown, 0.4), sw=2)
        s.circle(8, -38, 12, brown)
        s.path("M0 -46 Q8 -52 16 -44 Q8 -42 0 -46 Z", "#8E5E3C", stroke=False, shade_k=0)
        s.poly([(19, -38), (26, -36), (19, -33)], GOLD, stroke=shade(GOLD, 0.45), sw=1.8)
        eye(s, 13, -40, 2.6)
        cheek(s, 12, -33, 3.4)


def sparrow_pair(s, w, h):
    sparrow(s, 29, h - 3, 1.2, False, 0)
    sparrow(s, 73, h - 3, 1.12, True, -8)


def window_cat(s, w, h):
    ginger = "#EFA15A"
    light = "#FBD7A8"
    edge = shade(ginger, 0.45)
    cx = w / 2
    # The tail curling over the sill.
    s.path("M78 70 Q96 66 94 52 Q92 44 86 48", None, stroke=edge, sw=10)
    s.path("M78 70 Q96 66 94 52 Q92 44 86 48", None, stroke=ginger, sw=6)
    # Body lying along the sill, paws forward.
    s.ellipse(cx + 6, 62, 34, 16, ginger)
    for x in (cx - 14, cx + 2):
        s.ellipse(x, 73, 9, 5, light, stroke=edge, sw=2.5)
    # Head with ears.
    hx, hy = cx - 8, 44
    s.poly([(hx - 22, hy - 8), (hx - 18, hy - 30), (hx - 4, hy - 18)], ginger)
    s.poly([(hx + 22, hy - 8), (hx + 18, hy - 30), (hx + 4, hy - 18)], ginger)
    s.poly([(hx - 17, hy - 13), (hx - 16, hy - 24), (hx - 9, hy - 18)], CHEEK, stroke=False, shade_k=0)
    s.poly([(hx + 17, hy - 13), (hx + 16, hy - 24), (hx + 9, hy - 18)], CHEEK, stroke=False, shade_k=0)
    s.ellipse(hx, hy, 24, 20, ginger)
    for dx in (-5, 0, 5):
        s.line([(hx + dx, hy - 19), (hx + dx * 0.6, hy - 12)], shade(ginger, 0.25), sw=2.2)
    s.ellipse(hx, hy + 8, 11, 7, light, stroke=False, shade_k=0)
    # One eye asleep, one peeking.
    eye(s, hx - 9, hy, 3.2, open_=False)
    eye(s, hx + 9, hy - 1, 3.2)
    s.path("M%s %s l-2 -2 l4 0 Z" % (f(hx), f(hy + 6)), "#D97A7A", stroke="#B05E5E", sw=1.5)
    s.path("M%s %s q-3 3 -6 1 M%s %s q3 3 6 1" % (f(hx), f(hy + 7), f(hx), f(hy + 7)), None, stroke=edge, sw=1.6)
    cheek(s, hx - 15, hy + 7)
    cheek(s, hx + 15, hy + 7)
    for side in (-1, 1):
        s.line([(hx + side * 12, hy + 5), (hx + side * 25, hy + 3)], edge, sw=1.2)
    for x in (cx + 12, cx + 22, cx + 32):
        s.path("M%s 50 q-3 8 0 16" % f(x), None, stroke=shade(ginger, 0.25), sw=2.5)


def shy_rabbit(s, w, h):
    cream = "#FBF1DE"
    edge = "#B3A187"
    pink = "#F7C3CC"
    hx, hy = 30, 60
    # Ears, one bent.
    s.path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (f(hx - 12), f(hy - 14), f(hx - 22), f(hy - 50), f(hx - 12),
                                                   f(hy - 56), f(hx - 2), f(hy - 50), f(hx - 4), f(hy - 16)),
           cream, stroke=edge)
    s.path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (f(hx - 10), f(hy - 20), f(hx - 16), f(hy - 44), f(hx - 12),
                                                   f(hy - 48), f(hx - 6), f(hy - 44), f(hx - 7), f(hy - 20)),
           pink, stroke=False, shade_k=0)
    s.path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (f(hx + 2), f(hy - 16), f(hx + 8), f(hy - 44), f(hx + 20),
                                                   f(hy - 42), f(hx + 14), f(hy - 30), f(hx + 8), f(hy - 14)),
           cream, stroke=edge)
    s.ellipse(hx, hy, 22, 20, cream, stroke=edge)
    s.ellipse(hx - 2, hy + 32, 18, 12, cream, stroke=edge)
    eye(s, hx - 8, hy - 2, 3)
    eye(s, hx + 6, hy - 2, 3)
    s.path("M%s %s l-2.5 -2 l5 0 Z" % (f(hx - 1), f(hy + 6)), "#E58C9C", stroke="#C06A7A", sw=1.4)
    cheek(s, hx - 14, hy + 6)
    cheek(s, hx + 12, hy + 6)
    # The curtain it hides behind, and the paw holding its edge.
    curtain = "#F2B8C6"
    s.path("M42 2 L%s 2 L%s %s L50 %s Q38 70 46 40 Q52 20 42 2 Z" % (f(w - 2), f(w - 2), f(h - 2), f(h - 2)),
           curtain, stroke=shade(curtain, 0.4))
    for x in (54, 62):
        s.path("M%s 8 Q%s 50 %s %s" % (f(x), f(x - 4), f(x + 2), f(h - 8)), None, stroke=shade(curtain, 0.2), sw=2)
    s.ellipse(44, 66, 6, 7, cream, stroke=edge, sw=2.5)
