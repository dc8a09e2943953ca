"""The Sunny Square's sky and far layers: a pale spring sky, the rolling hills with the windmill (its hub bare), the
fence with the kite's string still tied to its tall post, and the little houses on the left hill."""

import math

import stage_svg
from stage_svg import Svg, blob, smooth, pl, rng_for, mix, shade, soften, f
from stage_001_palette import *
import stage_001_layout as L

W, H = L.WIDTH, L.HEIGHT


def bg_svg():
    return Svg(W, H, stroke_width=3, outline_k=0.28, shade_k=0.06)


def cloud(s, x, y, w, h, rng):
    """A soft cream cloud over the spring sky."""
    stage_svg.cloud(s, x, y, w, h, rng, CLOUD, SKY)


def sky():
    s = bg_svg()
    grad = s.linear([(0, "#A7D3EC"), (0.35, SKY), (0.75, "#DDEFF3"), (1, "#EEF4EC")], 0, 0, 0, 1)
    s.rect(0, 0, W, H, grad, stroke=False)
    # Morning sun low in the upper left: the light every picture of the stage is lit from.
    s.circle(230, 150, 330, s.radial([(0, "#FFF8DC", 0.9), (0.4, "#FFF3D6", 0.45), (1, "#FFF3D6", 0)]),
             stroke=False)
    s.circle(230, 150, 58, "#FFF6D9", stroke="#F8E7B8", sw=3, shade_k=0)
    rng = rng_for("sky")
    for x, y, w, h in [(560, 150, 230, 54), (1440, 130, 300, 64), (1880, 250, 200, 46), (2330, 150, 210, 50),
                       (800, 300, 170, 38), (40, 330, 150, 34), (1560, 360, 150, 32)]:
        cloud(s, x, y, w, h, rng)
    return s.text()


def left_hill_y(x):
    """The left hill's crest line."""
    if x < 350:
        return 352 + ((350 - x) / 360.0) ** 2 * 60
    return 352 + ((x - 350) / 650.0) ** 2 * 175


def right_hill_y(x):
    return 456 + ((x - 2250) / 620.0) ** 2 * 110


def tree(s, x, y, r, rng, colour=None):
    colour = colour or mix(LEAF, SKY, 0.25)
    s.rect(x - 3, y - 4, 6, r * 0.9, mix(BG_WOOD, SKY, 0.3), sw=2)
    s.path(blob(x, y - r * 0.6, r * 0.8, r, 9, rng, 0.1), colour, sw=2.5)
    s.highlight(blob(x - r * 0.3, y - r * 1.0, r * 0.3, r * 0.35, 7, rng, 0.1), 0.35)


def tiny_house(s, x, y, w, h, roof, wall):
    s.rect(x - w / 2, y - h, w, h, wall, sw=2.5)
    s.poly([(x - w / 2 - 5, y - h + 1), (x, y - h - h * 0.75), (x + w / 2 + 5, y - h + 1)], roof, sw=2.5)
    s.rect(x - w * 0.16, y - h * 0.55, w * 0.32, h * 0.55, mix(BG_WOOD, SKY, 0.2), stroke=False)
    s.rect(x + w * 0.22, y - h * 0.8, w * 0.16, h * 0.22, "#F3E8C0", stroke=False)


def far():
    s = bg_svg()
    rng = rng_for("far")
    haze = lambda c, t=0.35: mix(c, SKY, t)

    # The farthest range, hazy.
    pts = [(-10, 470)] + [(x, 455 + 25 * math.sin(x / 260.0) + 12 * math.sin(x / 97.0)) for x in range(0, 2620, 40)]
    s.path(pl(pts + [(2610, 1010), (-10, 1010)]), haze(HILL, 0.5), stroke=haze(HILL_SHADE, 0.45), sw=3)

    # Middle hill behind the tower.
    pts = [(600, 540)] + [(x, 485 + ((x - 1250) / 560.0) ** 2 * 70) for x in range(640, 1900, 40)] + [(1900, 560)]
    s.path(smooth(pts, close=False) + " L1900 1010 L600 1010 Z", haze(HILL, 0.25), stroke=haze(HILL_SHADE, 0.3), sw=3)
    for x, y, r in [(900, 520, 16), (960, 515, 12), (1540, 505, 15), (1600, 512, 11), (1680, 520, 14)]:
        tree(s, x, y, r, rng, haze(LEAF, 0.3))

    # Right hill with the windmill.
    pts = [(1480, 580)] + [(x, right_hill_y(x)) for x in range(1520, 2640, 40)]
    s.path(smooth(pts, close=False) + " L2610 1010 L1480 1010 Z", s.linear([(0, HILL), (1, mix(HILL, HILL_SHADE, 0.5))]),
           stroke=shade(HILL_SHADE, 0.05), sw=3)
    # Field strips on the right hill.
    for k, c in [(0, mix(HILL, "#E4E2A8", 0.35)), (1, mix(HILL, HILL_SHADE, 0.35))]:
        y0 = 495 + k * 30
        s.path(smooth([(1700, y0 + 30), (1950, y0), (2150, y0 - 8 + k * 6), (2450, y0 + 6), (2610, y0 + 16)],
                      close=False) + " L2610 %s L1700 %s Z" % (y0 + 40, y0 + 60), c, stroke=False, opacity=0.8)
    windmill(s, 2250, right_hill_y(2250) + 14)
    for x, r in [(2030, 15), (2080, 11), (2420, 14), (2470, 12), (1760, 13)]:
        tree(s, x, right_hill_y(x) + 10, r, rng)

    # Left hill: little houses, the fence and the kite's post.
    pts = [(-10, left_hill_y(-10))] + [(x, left_hill_y(x)) for x in range(0, 1060, 40)]
    s.path(smooth(pts, close=False) + " L1060 1010 L-10 1010 Z", s.linear([(0, HILL), (1, mix(HILL, HILL_SHADE, 0.5))]),
           stroke=shade(HILL_SHADE, 0.05), sw=3)
    for x0, x1, dy, c in [(-10, 760, 34, mix(HILL, "#E4E2A8", 0.4)), (-10, 900, 70, mix(HILL, HILL_SHADE, 0.3))]:
        top = [(x, left_hill_y(x) + dy) for x in range(x0, x1 + 1, 40)]
        bot = [(x, left_hill_y(x) + dy + 26) for x in range(x1, x0 - 1, -40)]
        s.path(smooth(top, close=False) + " L" + " L".join("%s %s" % (f(x), f(y)) for x, y in bot) + " Z", c,
               stroke=False, opacity=0.75)
    for x, w, h, roof in [(70, 38, 26, soften(ROOF, 0.3)), (140, 30, 22, soften("#C7896B", 0.3)),
                          (212, 42, 28, soften(ROOF, 0.3))]:
        tiny_house(s, x, left_hill_y(x) + 6, w, h, roof, mix(PLASTER, CLOUD, 0.4))
    tree(s, 262, left_hill_y(262) + 4, 15, rng)
    fence(s)
    return s.text()


# The kite's string is tied to this post; the kite flies at the string's free end.
KITE_POST_X = 672


def fence(s):
    wood = mix(BG_WOOD, SKY, 0.15)
    xs = list(range(392, 760, 36))
    for row in (14, 26):
        pts = [(x, left_hill_y(x) - row) for x in range(384, 768, 16)]
        s.path(smooth(pts, close=False), None, stroke=shade(wood, 0.25), sw=5)
        s.path(smooth(pts, close=False), None, stroke=wood, sw=2.5)
    for x in xs:
        y = left_hill_y(x)
        tall = abs(x - KITE_POST_X) < 18
        top = y - (50 if tall else 34)
        s.path(pl([(x - 4, y + 4), (x - 4, top + 3), (x, top - 2), (x + 4, top + 3), (x + 4, y + 4)]), wood, sw=2.5)
    kite_string(s)


def kite_string(s):
    """The string still tied to the tall post, rising on the breeze to where the kite belongs."""
    x0, y0 = KITE_POST_X, left_hill_y(KITE_POST_X) - 44
    kx, ky = L.spot("kite")
    kw, kh = L.item("kite")[3], L.item("kite")[4]
    x1, y1 = kx - kw / 2 + L.KITE_BRIDLE[0], ky - kh / 2 + L.KITE_BRIDLE[1]
    pts = [(x0, y0), (x0 - 40, y0 - 50), (x0 - 110, y0 - 95), (x1 + 40, y1 + 40), (x1, y1)]
    s.path(smooth(pts, close=False), None, stroke="#FBF6EA", sw=2)
    s.circle(x0, y0 + 2, 4, mix(BG_WOOD, "#FFFFFF", 0.3), sw=1.5)


def windmill(s, x, base):
    """The windmill without its sails: a white tower, a brown cap and a bare hub."""
    hub = L.spot("windmill_sails")
    top = hub[1] + 22
    body = [(x - 46, base), (x - 30, top), (x + 30, top), (x + 46, base)]
    s.poly(body, mix(CLOUD, "#FFFFFF", 0.3), stroke=mix(STONE, OUTLINE, 0.25), sw=3)
    s.poly([(x + 8, top), (x + 30, top), (x + 46, base), (x + 16, base)], STONE, stroke=False, opacity=0.35)
    s.path("M%s %s L%s %s A12 12 0 0 1 %s %s L%s %s Z" % (f(x - 12), f(base), f(x - 12), f(base - 26), f(x + 12),
                                                          f(base - 26), f(x + 12), f(base)),
           mix(BG_WOOD, SKY, 0.1), sw=2.5)
    s.rect(x - 8, top + 40, 16, 20, BG_DARK, rx=7, sw=2.5)
    # The cap.
    s.path("M%s %s L%s %s Q%s %s %s %s Z" % (f(x - 40), f(top + 4), f(x + 40), f(top + 4), f(x), f(top - 58),
                                             f(x - 40), f(top + 4)), soften(ROOF, 0.2), sw=3)
    # The bare hub: an axle boss where the sails are missing.
    s.circle(hub[0], hub[1], 11, mix(BG_WOOD, OUTLINE, 0.2), sw=2.5)
    s.circle(hub[0], hub[1], 4, shade(BG_WOOD, 0.4), stroke=False)
