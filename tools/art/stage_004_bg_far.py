"""Starfall Hill's sky and far layers: the winter evening fading from indigo to rose, the first stars, the empty pale
halo where the moon belongs, and the snowy blue-lilac peaks with the cable line (drawn over the slope in the middle
layer) running up from the ski hut to the farthest peak on the right."""

import math

from stage_svg import Svg, smooth, rng_for, mix, shade, f
from stage_004_palette import *
import stage_004_layout as L

W, H = L.WIDTH, L.HEIGHT


def bg_svg():
    return Svg(W, H, stroke_width=3, outline_k=0.28, shade_k=0.06)


def sky():
    s = bg_svg()
    grad = s.linear([(0, shade(SKY_HIGH, 0.12)), (0.16, SKY_HIGH), (0.3, mix(SKY_HIGH, "#7A6A9E", 0.6)),
                     (0.4, mix("#B58AB0", SKY_LOW, 0.4)), (0.46, SKY_LOW), (1, mix(SKY_LOW, "#F4D2C8", 0.5))], 0, 0, 0, 1)
    s.rect(0, 0, W, H, grad, stroke=False)
    # The first stars: small four-point sparkles and dots, thinning towards the rosy low sky.
    rng = rng_for("evening stars")
    hx, hy = L.HALO
    for i in range(90):
        x = rng.uniform(20, W - 20)
        y = rng.uniform(14, 520) * rng.uniform(0.4, 1.0)
        if math.hypot(x - hx, y - hy) < 170:
            continue
        r = rng.choice((2.2, 2.6, 3.2, 4.2))
        s.circle(x, y, r, "#FFF6DC", stroke=False, shade_k=0, opacity=0.75 if y < 300 else 0.5)
    for x, y, r in ((260, 90, 16), (640, 170, 12), (1480, 80, 14), (1780, 210, 11), (2080, 110, 15), (2660, 150, 12),
                    (420, 330, 9), (1320, 300, 10), (2850, 60, 10)):
        s.circle(x, y, r * 1.8, s.radial([(0, "#FFF3D0", 0.55), (1, "#FFF3D0", 0)]), stroke=False)
        s.path("M%s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Z" % (
            f(x), f(y - r), f(x + r * 0.18), f(y - r * 0.18), f(x + r), f(y), f(x + r * 0.18), f(y + r * 0.18), f(x),
            f(y + r), f(x - r * 0.18), f(y + r * 0.18), f(x - r), f(y), f(x - r * 0.18), f(y - r * 0.18), f(x),
            f(y - r)), "#FFF6DC", stroke=False, shade_k=0)
    # The halo where the moon belongs: a pale glow with a faint rim round an empty middle.
    s.circle(hx, hy, 165, s.radial([(0, GLOW, 0.0), (0.45, GLOW, 0.12), (0.7, GLOW, 0.4), (1, GLOW, 0)]), stroke=False)
    s.circle(hx, hy, 108, None, stroke=GLOW, sw=3, opacity=0.55)
    for i in range(12):
        a = math.radians(i * 30 + 8)
        s.circle(hx + math.cos(a) * 128, hy + math.sin(a) * 128, 2.4, GLOW, stroke=False, shade_k=0, opacity=0.7)
    return s.text()


def peak_line(x):
    """The far range's ridge: a row of peaks, highest on the right where the cable ends."""
    ridge = [(0, 560), (180, 470), (330, 540), (520, 430), (760, 560), (900, 520), (1130, 600), (1320, 480),
             (1560, 560), (1750, 440), (1980, 540), (2200, 470), (2450, 520), (2700, 360), (2900, 300)]
    for (x0, y0), (x1, y1) in zip(ridge, ridge[1:]):
        if x0 <= x <= x1:
            return y0 + (y1 - y0) * (x - x0) / (x1 - x0), ridge
    return ridge[-1][1], ridge


def peaks(s):
    _, ridge = peak_line(0)
    base = mix(PEAKS, SKY_LOW, 0.18)
    pts = ridge + [(W, L.PEAKS_FOOT + 80), (0, L.PEAKS_FOOT + 80)]
    s.path("M" + " L".join("%s %s" % (f(x), f(y)) for x, y in pts) + " Z", base, stroke=shade(base, 0.2))
    # Snow on each peak: a cap down from its tip, bright on the lit (left) side.
    for i in range(1, len(ridge) - 1):
        (xa, ya), (x, y), (xb, yb) = ridge[i - 1], ridge[i], ridge[i + 1]
        if y > ya or y > yb:
            continue
        d = 70 + (600 - y) * 0.25
        lx, ly = x - d * (x - xa) / max(1, math.hypot(x - xa, y - ya)) * 1.2, y + d * 0.8
        rx, ry = x + d * (xb - x) / max(1, math.hypot(xb - x, yb - y)) * 1.2, y + d * 0.8
        s.path("M%s %s L%s %s L%s %s L%s %s L%s %s L%s %s Z" % (
            f(x), f(y), f(rx), f(ry), f(x + (rx - x) * 0.4), f(ry - 14), f(x), f(ry + 6), f(x - (x - lx) * 0.45),
            f(ly - 10), f(lx), f(ly)), mix(SNOW, PEAKS, 0.2), stroke=False, shade_k=0)
        s.path("M%s %s L%s %s L%s %s Z" % (f(x), f(y), f(lx), f(ly), f(x - (x - lx) * 0.45), f(ly - 10)),
               SNOW, stroke=False, shade_k=0, opacity=0.9)
    # A nearer, paler range in front, so the far picture has two depths.
    near = mix(PEAKS, SNOW, 0.35)
    pts = [(0, 700), (240, 610), (480, 680), (760, 620), (1000, 690), (1260, 640), (1520, 700), (1800, 630),
           (2080, 690), (2320, 650), (2600, 700), (2900, 640)]
    # It runs down behind the hills to the picture's foot, so no sky shows through the valleys.
    s.path(smooth(pts, close=False) + " L%s %s L%s %s Z" % (f(W), f(H), f(0), f(H)),
           s.linear([(0, near), (0.5, mix(near, SNOW_SHADE, 0.5))], 0, 0, 0, 1), stroke=shade(near, 0.15))
    rng = rng_for("far pines")
    for i in range(26):
        x = 40 + i * 110 + rng.uniform(-20, 20)
        y = 700 + rng.uniform(-10, 40)
        h = rng.uniform(40, 60)
        s.poly([(x, y - h), (x + h * 0.32, y), (x - h * 0.32, y)], mix(BG_FIR, PEAKS, 0.45), stroke=False, shade_k=0)


def far():
    s = bg_svg()
    peaks(s)
    return s.text()
