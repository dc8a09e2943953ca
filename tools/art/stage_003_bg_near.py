"""Acorn Wood's near layer: the stream running past the mill (its banks bare where the log bridge goes) into the pond
with its reeds and a lily pad, the two stone paths crossing at the well's bare ring of stones, the campsite's
scorched patch in its ring of birches with the flat stone beside it, the clearing gate's two stone footings, the four
festival stalls under orange, red, blue and green banners (the third with its low table), the big red maple with its
long branch, and the pumpkin patch: vines in a low wooden fence with a gate on its left."""

from stage_svg import Svg, blob, fluffy, smooth, pl, rng_for, mix, shade, soften, scallops, f
from stage_003_palette import *
import stage_003_layout as L

W, H = L.WIDTH, L.HEIGHT

STREAM = [(432, 800), (445, 900), (470, 1060), (450, 1180), (470, 1312), (455, 1450), (400, 1600)]


def bg_svg():
    return Svg(W, H, stroke_width=3, outline_k=0.3, shade_k=0.07)


def stream(s):
    bank = soften("#8C7A58", 0.25)
    s.path(smooth(STREAM, close=False), None, stroke=bank, sw=150)
    s.path(smooth(STREAM, close=False), None, stroke=BG_WATER, sw=126)
    for i, (x, y) in enumerate(STREAM[1:-1]):
        s.path("M%s %s q14 -6 28 0 q14 6 28 0" % (f(x - 40), f(y + 30)), None, stroke="#FFFFFF", sw=2.4, opacity=0.55)
    # Where it springs from under the far woods: a few stones round its source.
    sx, sy = STREAM[0]
    rng = rng_for("stream spring")
    for dx, dy, r in ((-64, -10, 30), (-22, -40, 36), (28, -36, 34), (68, -8, 28), (-4, -70, 26), (-42, 20, 20),
                      (46, 22, 20)):
        s.path(blob(sx + dx, sy + dy, r * 1.2, r * 0.8, 7, rng, 0.15), BG_STONE)
    px, py, rx, ry = L.POND
    s.ellipse(px, py, rx + 14, ry + 12, bank, stroke=False, shade_k=0)
    s.ellipse(px, py, rx, ry, s.linear([(0, shade(BG_WATER, -0.2)), (1, shade(BG_WATER, 0.08))]),
              stroke=shade(BG_WATER, 0.3))
    for i in range(7):
        x = px - rx * 0.7 + i * rx * 0.22
        s.path("M%s %s q16 -6 32 0" % (f(x), f(py - 40 + (i % 3) * 40)), None, stroke="#FFFFFF", sw=2.4, opacity=0.5)
    # The reeds, and the frog's lily pad beside them.
    rx0 = L.REEDS_X
    for i in range(9):
        x = rx0 - 40 + i * 10
        top = py - 120 + (i % 3) * 20
        s.line([(x, py - 10 + (i % 2) * 14), (x + 4, top)], soften("#6D8A4A", 0.2), sw=4)
        if i % 3 == 1:
            s.rect(x - 3, top - 4, 10, 30, soften("#8A5A3A", 0.2), rx=5, stroke=False)
    s.ellipse(650, 1790, 42, 14, soften(GREEN, 0.3), stroke=shade(GREEN, 0.3))


def paths(s):
    """Two stone paths: from the clearing gate down-left past the well to the pond, and from the campsite down-right
    past the well to the stalls; a third from the gate right to the village and the patch."""
    path_col = soften("#D8C9A8", 0.2)
    wx, wy = L.WELL
    routes = [[(1500, 1200), (1300, 1330), (wx, wy + 10), (850, 1560), (760, 1660)],
              [(870, 1260), (wx, wy + 10), (1250, 1620), (1400, 1900)],
              [(1650, 1200), (2000, 1240), (2400, 1230), (L.VILLAGE_GATE[0], L.VILLAGE_GATE[1] + 10), (2800, 1260)],
              [(2000, 1240), (2280, 1560), (2330, L.PATCH_GATE_Y + 60), (2460, L.PATCH_GATE_Y + 30)]]
    for r in routes:
        s.path(smooth(r, close=False), None, stroke=shade(path_col, 0.15), sw=78)
        s.path(smooth(r, close=False), None, stroke=path_col, sw=70)
    rng = rng_for("path stones")
    for r in routes:
        for (x0, y0), (x1, y1) in zip(r, r[1:]):
            for t in (0.25, 0.6, 0.9):
                x, y = x0 + (x1 - x0) * t, y0 + (y1 - y0) * t
                s.path(blob(x + rng.uniform(-14, 14), y, 16, 9, 7, rng, 0.2), shade(path_col, 0.12), stroke=False)
    # The crossing's bare ring of stones where the well stands.
    s.ellipse(wx, wy, 120, 34, shade(path_col, 0.1), stroke=shade(path_col, 0.3))


def birch(s, x, foot, h):
    s.rect(x - 10, foot - h, 20, h, BIRCH, rx=5, stroke="#A69C8E")
    for i, y in enumerate(range(int(foot - h) + 20, int(foot), 34)):
        s.rect(x - 10 + (i % 2) * 9, y, 11, 5, "#5B5350", rx=2, stroke=False, shade_k=0)


def campsite(s):
    fx, fy = L.FIRE
    rng = rng_for("camp birches")
    for x, foot, h in ((560, 1120, 300), (640, 1000, 260), (1000, 1000, 250), (1110, 1110, 300)):
        s.path(fluffy(x, foot - h, 60, 50, 9, rng, 0.1), warm("#E3C25A", 0.3))
        birch(s, x, foot, h)
    s.ellipse(fx, fy, 80, 26, soften("#5A4A40", 0.2), stroke=False, shade_k=0)
    s.ellipse(fx, fy, 50, 14, soften("#3E332E", 0.2), stroke=False, shade_k=0)
    kx, ky = L.spot("tea_kettle")
    s.path(smooth([(kx - 44, ky + 40), (kx - 40, ky + 24), (kx, ky + 20), (kx + 40, ky + 24), (kx + 44, ky + 40)],
                  close=False) + " Z", BG_STONE)


def gate_footings(s):
    for x, top in L.FOOTINGS:
        s.rect(x - 34, top, 68, 40, BG_STONE, rx=6, stroke=shade(BG_STONE, 0.35))
        s.line([(x - 30, top + 20), (x + 30, top + 20)], shade(BG_STONE, 0.2), sw=2)


def stalls(s):
    floor = L.STALL_FLOOR
    w = L.STALL_W
    for x, colour in L.STALLS:
        c = BANNERS[colour]
        for px in (x - w / 2 + 8, x + w / 2 - 8):
            s.rect(px - 7, floor - 320, 14, 320, BG_WOOD, rx=3)
        top = floor - 330
        s.path("M%s %s L%s %s L%s %s %s Z" % (f(x - w / 2), f(top), f(x + w / 2), f(top), f(x + w / 2), f(top + 60),
                                              scallops(x + w / 2, x - w / 2, top + 60, 6, 8)), c, stroke=shade(c, 0.35))
        s.rect(x - w / 2 - 6, top - 10, w + 12, 12, shade(BG_WOOD, 0.1), rx=4)
        s.circle(x, top + 30, 16, mix(c, "#FFFFFF", 0.55), stroke=False, shade_k=0)
        s.rect(x - w / 2 + 10, floor - 6, w - 20, 12, soften("#A89070", 0.2), rx=4, stroke=False)
    # The third stall's low table.
    tx = L.STALLS[2][0]
    top = L.spot("goldfish_tub")[1] + 30
    s.rect(tx - 80, top, 160, 14, BG_WOOD, rx=3)
    for lx in (tx - 66, tx + 66):
        s.line([(lx, top + 14), (lx, floor)], shade(BG_WOOD, 0.25), sw=8)


def maple(s):
    x, foot = L.MAPLE_X, L.MAPLE_FOOT
    rng = rng_for("big maple")
    bark = BG_BARK
    s.path("M%s %s L%s %s L%s %s L%s %s Z" % (f(x - 60), f(foot), f(x - 36), f(1180), f(x + 36), f(1180),
                                              f(x + 60), f(foot)), bark)
    s.line([(x - 10, 1300), (x - 14, foot - 20)], shade(bark, 0.25), sw=3)
    b0, b1, by = L.MAPLE_BRANCH
    s.path("M%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z" % (
        f(x), f(by - 26), f((b0 + b1) / 2), f(by - 20), f(b1 + 30), f(by - 10), f(b1 + 30), f(by),
        f((b0 + b1) / 2), f(by + 2), f(x), f(by + 14)), bark)
    red = warm(RED, 0.2)
    s.path(fluffy(x - 20, 1180, 230, 130, 16, rng, 0.07), shade(red, 0.12))
    for dx, dy, r, c in ((-140, -20, 90, red), (-40, -70, 100, warm(ORANGE, 0.25)), (80, -30, 100, red),
                         (150, 20, 70, warm(ORANGE, 0.3)), (-60, 40, 90, shade(red, 0.05))):
        s.path(fluffy(x + dx, 1180 + dy, r, r * 0.7, 9, rng, 0.1), c, stroke=False)
    s.ellipse(x - 120, 1110, 70, 24, "#FFF4DC", stroke=False, shade_k=0, opacity=0.3)
    # A few red leaves on the grass at its foot, the heap's spot bare.
    for i in range(12):
        lx = x - 200 + (i * 53) % 420
        ly = foot + 10 + (i * 29) % 60
        s.ellipse(lx, ly, 9, 5, warm(RED, 0.3), stroke=False, shade_k=0, opacity=0.8)


def patch(s):
    x0, x1, back, front = L.FENCE
    soil = soften("#8C6A4A", 0.3)
    s.path(pl([(x0 - 4, back - 10), (x1 + 4, back - 14), (x1 + 10, front - 6), (x0 - 10, front - 2)]), soil,
           stroke=False)
    for y in range(back + 30, front - 20, 44):
        s.line([(x0 + 14, y), (x1 - 14, y - 3)], shade(soil, 0.12), sw=3)
    rng = rng_for("pumpkin vines")
    vine = soften(GREEN, 0.3)
    for i in range(14):
        x = x0 + 30 + (i * 97) % (x1 - x0 - 60)
        y = back + 40 + (i * 61) % (front - back - 60)
        if abs(x - L.spot("giant_pumpkin")[0]) < 110 and abs(y - L.spot("giant_pumpkin")[1]) < 90:
            continue
        s.path(blob(x, y, 26, 16, 7, rng, 0.2), vine)
        s.path("M%s %s q10 -14 22 -4" % (f(x + 10), f(y)), None, stroke=shade(vine, 0.3), sw=2)
    wood = BG_WOOD
    gate0, gate1 = L.PATCH_GATE_Y - 40, L.PATCH_GATE_Y + 40

    def rails(xa, ya, xb, yb):
        for dy in (-40, -16):
            s.line([(xa, ya + dy), (xb, yb + dy)], wood, sw=7)

    rails(x0, back, x1, back)
    for x in range(x0, x1 + 1, 76):
        s.rect(x - 6, back - 56, 12, 60, wood, rx=3)
    # The left side, open at the gate, whose swung-open leaf leans outward.
    s.line([(x0, back - 40), (x0, gate0 - 40)], wood, sw=7)
    for y in (back, gate0, gate1, front):
        s.rect(x0 - 6, y - 56, 12, 60, wood, rx=3)
    s.line([(x0, gate1 - 40), (x0, front - 40)], wood, sw=7)
    s.poly([(x0 - 6, gate0 - 40), (x0 - 60, gate0 - 20), (x0 - 60, gate0 + 20), (x0 - 6, gate0)], None, stroke=wood,
           sw=6)
    for x in range(x0, x1 + 1, 76):
        s.rect(x - 6, front - 56, 12, 60, wood, rx=3)
    rails(x0, front, x1, front)
    s.line([(x1, back - 40), (x1, front - 40)], wood, sw=7)


def near():
    s = bg_svg()
    stream(s)
    paths(s)
    campsite(s)
    gate_footings(s)
    stalls(s)
    maple(s)
    patch(s)
    return s.text()
