"""Acorn Wood's sky and far layers: a golden afternoon sky with thin clouds and a low sun, lavender mountains folding
into the distance, the red-and-gold ridge at the right with its lone pine (the sky above it empty where the balloon
will float, a stake beside the pine for its rope), and the far woods' ochre and rust edge along the clearing."""

import stage_svg
from stage_svg import Svg, smooth, blob, rng_for, mix, shade, soften, f
from stage_003_palette import *
import stage_003_layout as L

W, H = L.WIDTH, L.HEIGHT


def bg_svg():
    return Svg(W, H, stroke_width=3, outline_k=0.28, shade_k=0.06)


def cloud(s, x, y, w, h, rng):
    """A thin golden cloud, lit warm below by the low sun."""
    stage_svg.cloud(s, x, y, w, h, rng, CLOUD, SKY, edge_t=0.5, light="#FFF9EE", light_opacity=0.8,
                    underside=mix(CLOUD, "#F3C98E", 0.35))


def sky():
    s = bg_svg()
    grad = s.linear([(0, "#EDBB83"), (0.2, SKY), (0.36, "#FBE5C2"), (1, "#FBE5C2")], 0, 0, 0, 1)
    s.rect(0, 0, W, H, grad, stroke=False)
    # The afternoon sun in the upper left: the light every picture of the wood is lit from.
    s.circle(330, 150, 380, s.radial([(0, "#FFF4D6", 0.95), (0.35, "#FFEBC2", 0.5), (1, "#FFEBC2", 0)]), stroke=False)
    s.circle(330, 150, 64, "#FFF1CE", stroke="#F6D99A", sw=3, shade_k=0)
    rng = rng_for("wood sky")
    for x, y, w, h in [(700, 130, 300, 40), (1560, 90, 360, 46), (2050, 260, 240, 34), (980, 330, 200, 30),
                       (1900, 420, 170, 26), (60, 430, 180, 28)]:
        cloud(s, x, y, w, h, rng)
    return s.text()


def ridge_line(x0, x1, base, peaks):
    """A range's top line through (x, y) peaks, closed down to `base`."""
    pts = [(x0, base)] + peaks + [(x1, base)]
    return smooth(pts, close=False) + " Z"


def mountains(s):
    back = soften(MOUNTAIN, 0.35, towards="#F4E6D4")
    s.path(ridge_line(-40, W + 40, 760, [(0, 520), (260, 410), (520, 470), (780, 360), (1100, 450), (1380, 380),
                                          (1640, 470), (1900, 400), (2200, 480), (2500, 430), (2800, 470),
                                          (3040, 430)]), back)
    front = soften(MOUNTAIN, 0.15)
    s.path(ridge_line(-40, W + 40, 780, [(0, 600), (200, 540), (420, 590), (640, 500), (900, 570), (1160, 520),
                                          (1420, 590), (1700, 530), (1980, 600), (2300, 560), (3040, 600)]), front)
    # The far side of each fold in shade.
    shade_col = soften(MOUNTAIN_SHADE, 0.2)
    for x, y in ((640, 500), (1160, 520), (1700, 530)):
        s.path("M%s %s L%s %s L%s %s Z" % (f(x), f(y), f(x + 150), f(y + 140), f(x + 40), f(y + 160)), shade_col,
               stroke=False, shade_k=0, opacity=0.6)
    for x, y in ((260, 410), (780, 360), (1380, 380), (1900, 400)):
        s.path("M%s %s l-26 34 l14 -4 l12 12 l14 -12 l12 6 Z" % (f(x), f(y)), "#F6F1EE", stroke=False, shade_k=0,
               opacity=0.7)


def far_ridge(s):
    """The red-and-gold ridge at the right, in front of the mountains, with its lone pine."""
    px, py = L.RIDGE_PINE
    s.path(ridge_line(2080, W + 40, 800, RIDGE), warm(RUST, 0.3))
    rng = rng_for("ridge trees")
    # Autumn crowns scattered down the ridge's face, gold and red, the farther ones paler.
    cols = [warm(GOLD, 0.3), warm(RED, 0.35), warm(ORANGE, 0.3), warm(GOLD, 0.4)]
    # Farther up the slope first, so the nearer crowns lower down overlap them.
    spots = []
    for i in range(130):
        x = 2130 + rng.uniform(0, W - 2100)
        top = _ridge_top(x)
        spots.append((x, top + 26 + rng.uniform(0, 800 - top - 20), top))
    for i, (x, y, top) in enumerate(sorted(spots, key=lambda p: p[1])):
        if y > 790 or abs(x - px) < 50 and y < py + 40:
            continue
        r = 24 + (y - top) * 0.08
        c = cols[i % len(cols)]
        s.path(blob(x, y, r * 1.2, r, 8, rng, 0.15), c, stroke=shade(c, 0.18), sw=2)
    # The lone pine: a dark tiered triangle on the crest.
    pine = soften("#4F6B45", 0.25)
    s.rect(px - 5, py - 16, 10, 20, BG_DARK_BARK, stroke=False)
    for w, y in ((46, py - 14), (36, py - 42), (26, py - 68)):
        s.poly([(px - w, y), (px, y - 44), (px + w, y)], pine)
    # The stake the balloon's rope is tied to.
    s.line([(px + 60, py + 8), (px + 64, py - 18)], BG_DARK_BARK, sw=6)


RIDGE = [(2100, 640), (2300, 500), (2500, 450), (L.RIDGE_PINE[0], L.RIDGE_PINE[1] + 2), (2850, 440), (3040, 470)]


def _ridge_top(x):
    for (x0, y0), (x1, y1) in zip(RIDGE, RIDGE[1:]):
        if x0 <= x <= x1:
            return y0 + (y1 - y0) * (x - x0) / (x1 - x0)
    return 800


def far_woods(s):
    """The far edge of the wood along the clearing: round crowns in ochre, rust and gold."""
    rng = rng_for("far woods")
    cols = [BG_OCHRE, BG_RUST, warm(GOLD, 0.35), warm("#B09A5A", 0.3)]
    for row, y in enumerate((700, 740)):
        for i, x in enumerate(range(-20 + row * 40, W + 60, 80)):
            s.path(blob(x, y, 56, 44, 9, rng, 0.14), cols[(i * 3 + row) % 4])


def far():
    s = bg_svg()
    mountains(s)
    far_ridge(s)
    far_woods(s)
    return s.text()
