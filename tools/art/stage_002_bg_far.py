"""Sea Breeze Harbour's sky and far layers: a clear summer sky with a few bright clouds, the far sea to the horizon
(empty where the steamer will sail), the small green island with its rock arch and the flat rock below it, and the
grey cape with the red-and-white lighthouse (its lantern room empty), the gallery the flags start from and the
flagpole on the cape."""

import stage_svg
from stage_svg import Svg, smooth, rng_for, mix, shade, soften, f
from stage_002_palette import *
import stage_002_layout as L

W, H = L.WIDTH, L.HEIGHT


def bg_svg():
    return Svg(W, H, stroke_width=3, outline_k=0.28, shade_k=0.06)


def cloud(s, x, y, w, h, rng):
    """A bright summer cloud with a faintly blue underside."""
    stage_svg.cloud(s, x, y, w, h, rng, CLOUD, SKY, edge_t=0.55, light="#FFFFFF", light_opacity=0.85,
                    underside=mix(CLOUD, SKY, 0.25))


def sky():
    s = bg_svg()
    grad = s.linear([(0, "#7FC6E6"), (0.18, SKY), (0.3, "#C9ECF6"), (0.32, "#E4F5F8"), (1, "#E4F5F8")], 0, 0, 0, 1)
    s.rect(0, 0, W, H, grad, stroke=False)
    # The summer sun high in the upper left: the light every picture of the stage is lit from.
    s.circle(260, 120, 360, s.radial([(0, "#FFF9DE", 0.95), (0.35, "#FFF6D8", 0.5), (1, "#FFF6D8", 0)]), stroke=False)
    s.circle(260, 120, 62, "#FFF7DA", stroke="#F8E8B4", sw=3, shade_k=0)
    rng = rng_for("harbour sky")
    for x, y, w, h in [(620, 170, 260, 60), (1500, 110, 320, 70), (1040, 300, 180, 40), (1980, 230, 210, 48),
                       (40, 380, 160, 36), (1600, 400, 150, 32)]:
        cloud(s, x, y, w, h, rng)
    return s.text()


def sea(s):
    top = L.HORIZON
    s.rect(0, top, W, H - top, s.linear([(0, soften(FAR_SEA, 0.15)), (0.25, FAR_SEA), (1, shade(FAR_SEA, 0.06))],
                                        0, 0, 0, 1), stroke=False)
    s.rect(0, top - 2, W, 5, "#D8EFF6", stroke=False, shade_k=0)
    rng = rng_for("far sea")
    for i in range(70):
        y = top + 16 + (i * 37) % 700
        x = (i * 397) % W
        w = 20 + (y - top) * 0.08
        s.path("M%s %s q%s -4 %s 0" % (f(x), f(y), f(w / 2), f(w)), None, stroke="#FFFFFF", sw=2.2,
               opacity=0.5)
    # Glints under the sun's side.
    for i in range(9):
        x = 200 + i * 55 + rng.uniform(-10, 10)
        s.path("M%s %s h%s" % (f(x), f(top + 14 + i * 6), f(rng.uniform(14, 30))), None, stroke="#FFFFFF", sw=2.5,
               opacity=0.7)


def island(s):
    ix, top = L.ISLAND
    base = L.HORIZON + 8
    rock = soften(ROCK, 0.3)
    grass = soften(GRASS, 0.25)
    # The rock arch at the island's right end: a bridge of rock over an opening of sea.
    ax = L.ARCH_X
    s.path(smooth([(ax - 60, base), (ax - 58, top + 40), (ax - 30, top + 22), (ax + 20, top + 30), (ax + 56, top + 56),
                   (ax + 66, base)], close=False) + " L%s %s L%s %s Q%s %s %s %s Z" % (
        f(ax + 30), f(base), f(ax + 28), f(base - 34), f(ax), f(base - 62), f(ax - 24), f(base - 30)), rock)
    s.path("M%s %s Q%s %s %s %s" % (f(ax - 22), f(base - 30), f(ax), f(base - 58), f(ax + 26), f(base - 34)), None,
           stroke=shade(rock, 0.3), sw=3)
    # The flat rock below the arch, where the sea lion sleeps.
    s.path(smooth([(ax - 44, base + 6), (ax - 40, base - 8), (ax + 40, base - 10), (ax + 54, base + 6)], close=False)
           + " Z", shade(rock, 0.05))
    # The island: a green hump on a rocky foot, bare on top where the palm belongs.
    s.path(smooth([(ix - 170, base), (ix - 150, top + 50), (ix - 90, top + 8), (ix - 10, top - 4), (ix + 70, top + 10),
                   (ax - 40, top + 30), (ax - 30, base)], close=False) + " Z", rock)
    s.path(smooth([(ix - 160, top + 60), (ix - 120, top + 16), (ix - 40, top - 6), (ix + 40, top - 2), (ix + 90, top + 14),
                   (ax - 36, top + 34), (ax - 50, top + 52), (ix + 20, top + 36), (ix - 100, top + 46)]), grass)
    s.ellipse(ix - 70, top + 20, 40, 8, shade(grass, -0.3), stroke=False, shade_k=0, opacity=0.7)
    for x in (ix - 130, ix + 60, ix + 90):
        s.circle(x, top + 30, 12, shade(grass, 0.12))
    s.rect(ix - 170, base - 1, ax + 70 - (ix - 170), 4, "#D8EFF6", stroke=False, shade_k=0)


def cape(s):
    """The grey rock cape at the right, its foot in the harbour mouth, grass on its top."""
    rock = soften(ROCK, 0.2)
    top = L.CAPE_TOP
    foot = 800
    s.path(smooth([(2170, foot), (2200, 700), (2260, 610), (2330, top + 4), (2560, top - 8), (2760, top - 4),
                   (2800, top)], close=False) + " L%s %s L%s %s Z" % (f(W), f(foot + 30), f(2170), f(foot + 30)), rock)
    for pts in ([(2230, 700), (2300, 660), (2330, 720)], [(2420, 640), (2480, 690), (2560, 650)],
                [(2620, 700), (2700, 640), (2760, 690)], [(2300, 770), (2390, 740), (2450, 790)]):
        s.path(smooth(pts, close=False), None, stroke=shade(rock, 0.25), sw=3)
    s.path(smooth([(2300, top + 22), (2340, top - 4), (2560, top - 16), (2760, top - 12), (2800, top - 8), (2800, top + 16),
                   (2600, top + 10), (2420, top + 20)]), soften(GRASS, 0.2))
    s.rect(2170, foot + 20, W - 2170, 6, "#D8EFF6", stroke=False, shade_k=0, opacity=0.8)


def lighthouse(s):
    x = L.LIGHTHOUSE_X
    gallery = L.GALLERY
    base = L.CAPE_TOP + 8
    red = soften(CORAL, 0.2)
    white = "#FBF8F1"
    # The tower narrows upward, in bands of red and white.
    bw, tw = 62, 44
    bands = 6
    h = base - (gallery + 10)
    for i in range(bands):
        y0 = gallery + 10 + h * i / bands
        y1 = gallery + 10 + h * (i + 1) / bands
        w0 = tw + (bw - tw) * i / bands
        w1 = tw + (bw - tw) * (i + 1) / bands
        s.poly([(x - w0, y0), (x + w0, y0), (x + w1, y1), (x - w1, y1)], red if i % 2 == 0 else white,
               stroke=shade(red, 0.35) if i % 2 == 0 else "#B8B2A8", sw=2.5)
    s.path("M%s %s L%s %s" % (f(x - tw + 12), f(gallery + 20), f(x - bw + 16), f(base - 10)), None, stroke="#FFFFFF",
           sw=6, opacity=0.35)
    s.rect(x - 16, base - 54, 32, 46, BG_SHADOW, rx=14, stroke=shade(BG_SHADOW, 0.3))
    s.rect(x - 10, gallery + 70, 20, 26, BG_SHADOW, rx=8, stroke=shade(BG_SHADOW, 0.3), sw=2.5)
    # The gallery with its railing, the empty lantern room of glass panes and the dome.
    s.rect(x - 64, gallery, 128, 14, "#5C6470", rx=3, stroke="#2E3440")
    for i in range(9):
        px = x - 60 + i * 15
        s.line([(px, gallery), (px, gallery - 22)], "#4A525E", sw=3)
    s.line([(x - 62, gallery - 22), (x + 62, gallery - 22)], "#4A525E", sw=3.5)
    lx, ly = L.LANTERN
    s.rect(lx - 40, ly - 38, 80, 76, "#CFE6EE", rx=4, stroke="#3F4652", sw=3.5)
    s.rect(lx - 34, ly - 32, 68, 64, mix("#CFE6EE", BG_SHADOW, 0.25), rx=3, stroke=False, shade_k=0)
    for dx in (-13, 13):
        s.line([(lx + dx, ly - 38), (lx + dx, ly + 38)], "#3F4652", sw=3)
    s.path("M%s %s L%s %s" % (f(lx - 28), f(ly + 20), f(lx - 20), f(ly - 26)), None, stroke="#FFFFFF", sw=4, opacity=0.7)
    s.path("M%s %s Q%s %s %s %s Z" % (f(lx - 50), f(ly - 38), f(lx), f(ly - 96), f(lx + 50), f(ly - 38)), red,
           stroke=shade(red, 0.4))
    s.circle(lx, ly - 82, 9, "#5C6470", stroke="#2E3440", sw=3)
    s.line([(lx, ly - 90), (lx, ly - 108)], "#3F4652", sw=3)
    # The flagpole on the cape, with a cleat and a halyard, bare of flags.
    fx, fy = L.FLAGPOLE
    s.line([(fx, L.CAPE_TOP - 6), (fx, fy)], "#E9E4DA", sw=7)
    s.line([(fx, L.CAPE_TOP - 6), (fx, fy)], "#8D8A85", sw=2)
    s.circle(fx, fy - 4, 7, YELLOW, stroke=shade(YELLOW, 0.45), sw=2.5)
    s.rect(fx - 14, L.CAPE_TOP - 14, 28, 12, BG_ROCK, rx=3)


def far():
    s = bg_svg()
    sea(s)
    island(s)
    cape(s)
    lighthouse(s)
    return s.text()
