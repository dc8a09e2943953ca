"""Starfall Hill's near layer: the snow field in front; the hot spring's steaming pool in its ring of rocks, with the
bamboo fence on the left, the flat front rock and the back rocks, and the bathhouse behind with its empty doorway
and the bare post beside it; the trodden path to the three snowy stalls with red, green and blue curtains (their
counters bare); the frozen oval pond with the painted rings at its right end, the post at its left end, the snow
plinth at its head and the bench at its near edge; the ring of log seats round a trampled patch; the snowbank and
the sled run from its top down to its foot in the snow meadow."""

import math

from stage_svg import Svg, smooth, blob, rng_for, mix, shade, soften, scallops, f
from stage_004_palette import *
import stage_004_layout as L

W, H = L.WIDTH, L.HEIGHT


def bg_svg():
    return Svg(W, H, stroke_width=3, outline_k=0.3, shade_k=0.07)


def field(s):
    pts = [(0, 1140), (300, 1128), (700, 1150), (1100, 1170), (1500, 1190), (1900, 1200), (2300, 1170), (2600, 1160),
           (2900, 1150)]
    s.path(smooth(pts, close=False) + " L%s %s L0 %s Z" % (f(W), f(H), f(H)),
           s.linear([(0, BG_SNOW), (0.3, SNOW), (1, mix(SNOW, SNOW_SHADE, 0.35))], 0, 0, 0, 1), stroke=SNOW_SHADE)
    rng = rng_for("snow drifts")
    for i in range(16):
        x = 80 + i * 180 + rng.uniform(-40, 40)
        y = 1230 + (i * 97) % 560
        s.path("M%s %s q%s -14 %s 0" % (f(x), f(y), f(40), f(80)), None, stroke=SNOW_SHADE, sw=3, opacity=0.7)


def bathhouse(s):
    x0, x1, floor = L.BATHHOUSE
    top = 1160
    wall = mix(BG_LOG, "#E9D9C4", 0.45)
    s.rect(x0, top, x1 - x0, floor - top, wall, stroke=shade(wall, 0.4))
    for x in range(int(x0) + 30, int(x1), 60):
        s.line([(x, top + 4), (x, floor - 4)], shade(wall, 0.18), sw=2.5)
    s.poly([(x0 - 50, top + 14), (x0 + 40, top - 70), (x1 - 40, top - 70), (x1 + 50, top + 14)], "#4E587A")
    s.path(smooth([(x0 - 56, top + 16), (x0 + 40, top - 78), (x1 - 40, top - 78), (x1 + 56, top + 16), (x1 - 40, top - 56),
                   (x0 + 40, top - 56)]), SNOW, stroke=SNOW_SHADE)
    # The doorway, empty and dark where its curtain hangs, and the warm light inside.
    d = L.BATH_DOOR
    s.rect(d - 86, floor - 150, 172, 150, BG_SHADOW, rx=4, stroke=shade(BG_SHADOW, 0.3))
    s.rect(d - 70, floor - 70, 140, 70, s.linear([(0, LAMP, 0), (1, LAMP, 0.35)]), stroke=False)
    s.line([(d - 92, floor - 152), (d + 92, floor - 152)], shade(BG_LOG, 0.3), sw=8)
    # The bare post beside the door, where the sign hangs.
    s.rect(438, 1180, 14, floor - 1180, shade(BG_LOG, 0.2), stroke=shade(BG_LOG, 0.5))
    s.rect(392, 1196, 106, 8, shade(BG_LOG, 0.3), rx=3)
    s.rect(x0 - 10, floor - 6, x1 - x0 + 20, 16, SNOW, rx=7, stroke=SNOW_SHADE)


def bamboo_fence(s):
    for i in range(5):
        x = 8 + i * 20
        s.rect(x, 1250 - (i % 2) * 14, 18, 320, soften(BAMBOO, 0.3), rx=8, stroke=shade(BAMBOO, 0.45))
        for y in (1320, 1420, 1510):
            s.line([(x + 2, y), (x + 16, y)], shade(BAMBOO, 0.35), sw=2)
    s.line([(0, 1300), (120, 1300)], shade(BG_LOG, 0.4), sw=6)
    s.line([(0, 1480), (120, 1480)], shade(BG_LOG, 0.4), sw=6)


def hot_spring(s):
    cx, cy, rx, ry = L.POOL
    rng = rng_for("spring rocks")
    # The ring of rocks, the pool of milky teal water, the steam over it.
    for i in range(22):
        a = 2 * math.pi * i / 22
        x = cx + math.cos(a) * (rx + 22)
        y = cy + math.sin(a) * (ry + 18)
        r = rng.uniform(26, 38)
        s.path(blob(x, y, r, r * 0.72, 8, rng, 0.16), mix(BG_STONE, "#8E8AA0", 0.3))
        s.path("M%s %s q%s -%s %s 0" % (f(x - r * 0.6), f(y - r * 0.3), f(r * 0.6), f(r * 0.5), f(r * 1.2)), SNOW,
               stroke=False, shade_k=0)
    s.ellipse(cx, cy, rx, ry, s.linear([(0, "#9FD8D6"), (1, "#5FB6B8")]), stroke="#3E8A90", sw=4)
    for dx, dy, w in ((-120, -30, 70), (40, 10, 90), (-30, 50, 60), (130, -40, 50)):
        s.path("M%s %s q%s -7 %s 0" % (f(cx + dx), f(cy + dy), f(w / 2), f(w)), None, stroke="#E6F6F4", sw=3,
               opacity=0.8)
    # The flat rock at the front, bare where the tubs stand; the back rocks where the lantern stands.
    s.path(blob(380, 1712, 70, 26, 9, rng, 0.08), mix(BG_STONE, "#9A96AA", 0.3))
    s.path(blob(505, 1500, 54, 22, 9, rng, 0.08), mix(BG_STONE, "#9A96AA", 0.3))
    s.path(blob(80, 1480, 44, 30, 8, rng, 0.1), mix(BG_STONE, "#9A96AA", 0.3))


def steam(s):
    cx, cy, rx, ry = L.POOL
    for i, (dx, top) in enumerate(((-160, 1360), (-40, 1330), (90, 1350), (190, 1380))):
        x = cx + dx
        s.path("M%s %s C%s %s %s %s %s %s" % (f(x), f(cy - 20), f(x - 30), f(cy - 80), f(x + 30), f(top + 60), f(x),
                                              f(top)), None, stroke=ICE, sw=16, opacity=0.35)


def stalls(s):
    rng = rng_for("stall snow")
    for x, colour in L.STALLS:
        w = L.STALL_W
        c = CURTAINS[colour]
        roof = 1180
        x0 = x - w / 2
        s.rect(x0 + 6, roof, 12, L.COUNTER + 60 - roof, shade(BG_LOG, 0.2), stroke=shade(BG_LOG, 0.5))
        s.rect(x0 + w - 18, roof, 12, L.COUNTER + 60 - roof, shade(BG_LOG, 0.2), stroke=shade(BG_LOG, 0.5))
        s.rect(x0 + 12, roof + 20, w - 24, L.COUNTER - roof - 20, mix(BG_SHADOW, c, 0.25), stroke=False)
        # The curtain in the stall's colour across its top, and the snowy roof.
        s.path("M%s %s L%s %s L%s %s %s Z" % (f(x0), f(roof), f(x0 + w), f(roof), f(x0 + w), f(roof + 40),
                                              scallops(x0 + w, x0, roof + 40, 5, 8)), c, stroke=shade(c, 0.4))
        s.line([(x0 + 4, roof + 30), (x0 + w - 4, roof + 30)], mix(c, VIOLET, 0.5), sw=3)
        s.path(smooth([(x0 - 20, roof + 2), (x0 + 10, roof - 40), (x + 0, roof - 56), (x0 + w - 10, roof - 40),
                       (x0 + w + 20, roof + 2), (x, roof - 14)]), SNOW, stroke=SNOW_SHADE)
        # The bare counter, its front in the curtain's colour, a drift of snow below it.
        s.rect(x0 - 4, L.COUNTER, w + 8, 16, BG_LOG, rx=3, stroke=shade(BG_LOG, 0.45))
        s.rect(x0 + 6, L.COUNTER + 16, w - 12, 46, mix(BG_LOG, c, 0.35), stroke=shade(BG_LOG, 0.45))
        s.path(blob(x, L.COUNTER + 66, w * 0.55, 14, 9, rng, 0.1), SNOW, stroke=SNOW_SHADE, sw=2)


def path(s):
    """The trodden path from the spring past the stalls to the pond."""
    pts = [(560, 1560), (700, 1470), (900, 1440), (1150, 1450), (1280, 1560)]
    s.path(smooth(pts, close=False), None, stroke=mix(SNOW_SHADE, SNOW, 0.3), sw=50)
    for x, y in ((640, 1510), (780, 1450), (980, 1440), (1180, 1470)):
        s.ellipse(x, y, 8, 5, SNOW_SHADE, stroke=False, shade_k=0)


def pond(s):
    cx, cy, rx, ry = L.POND
    s.ellipse(cx, cy + 8, rx + 24, ry + 20, SNOW_SHADE, stroke=False, shade_k=0)
    s.ellipse(cx, cy, rx, ry, s.linear([(0, "#E6F5FA"), (0.5, ICE), (1, "#A9D3E4")], 0, 0, 1, 1), stroke="#6E9CB8", sw=4)
    for dx, dy, w in ((-200, -30, 120), (-60, 40, 160), (120, -50, 90)):
        s.path("M%s %s q%s -10 %s 0" % (f(cx + dx), f(cy + dy), f(w / 2), f(w)), None, stroke="#FFFFFF", sw=3,
               opacity=0.8)
    # The painted rings at the right end, empty at their middle.
    rx0, ry0 = L.RINGS
    for r, c in ((62, BG_RED), (44, "#FFFFFF"), (28, "#5676C0"), (12, "#FFFFFF")):
        s.ellipse(rx0, ry0, r, r * 0.42, c, stroke=False, shade_k=0, opacity=0.85)
    # The post at the left end, bare of the skates.
    px = cx - rx - 60
    s.rect(px - 7, 1560, 14, 90, shade(BG_LOG, 0.2), rx=3, stroke=shade(BG_LOG, 0.5))
    s.rect(px - 12, 1552, 24, 10, SNOW, rx=4, stroke=SNOW_SHADE, sw=2)
    s.line([(px - 6, 1585), (px + 10, 1585)], IRON, sw=3)
    # The snow plinth at the pond's head, bare on top.
    x, top = L.PLINTH
    s.rect(x - 62, top, 124, 60, SNOW, rx=10, stroke=SNOW_SHADE)
    s.rect(x - 62, top + 44, 124, 16, SNOW_SHADE, rx=6, stroke=False, shade_k=0, opacity=0.6)
    # The bench at the near edge.
    bx, by = L.BENCH
    s.rect(bx - 90, by, 180, 16, BG_LOG, rx=4, stroke=shade(BG_LOG, 0.45))
    for dx in (-70, 70):
        s.rect(bx + dx - 6, by + 14, 12, 34, shade(BG_LOG, 0.3), stroke=shade(BG_LOG, 0.5))
    s.rect(bx - 94, by - 8, 188, 10, SNOW, rx=5, stroke=SNOW_SHADE, sw=2)


def log_seats(s):
    cx, cy, rx, ry = L.SEATS
    s.ellipse(cx, cy, rx - 30, ry - 16, mix(SNOW_SHADE, BG_LOG, 0.25), stroke=shade(SNOW_SHADE, 0.2), sw=2)
    s.ellipse(cx, cy - 6, 36, 12, shade(BG_STONE, 0.1), stroke=False, shade_k=0, opacity=0.6)
    for a in (200, 250, 300, 340, 20, 150):
        r = math.radians(a)
        x, y = cx + math.cos(r) * rx, cy + math.sin(r) * ry
        s.rect(x - 34, y - 18, 68, 34, BG_LOG, rx=14, stroke=shade(BG_LOG, 0.45))
        s.ellipse(x + 30, y, 6, 14, mix(BG_LOG, GLOW, 0.4), stroke=shade(BG_LOG, 0.45), sw=2)
        s.rect(x - 34, y - 22, 68, 10, SNOW, rx=5, stroke=SNOW_SHADE, sw=2)


def meadow(s):
    # The snowbank left of the snowman's spot.
    x, foot = L.SNOWBANK
    s.path(smooth([(x - 110, foot + 6), (x - 70, foot - 46), (x + 10, foot - 64), (x + 80, foot - 30), (x + 100, foot + 6)],
                  close=False) + " Z", SNOW, stroke=SNOW_SHADE)
    # The sled run from its top down to its foot: a groove of blue shadow between two raised banks.
    (tx, ty), (fx, fy) = L.RUN_TOP, L.RUN_FOOT
    groove = [(tx + 40, ty - 10), (tx - 10, ty + 150), (tx - 60, (ty + fy) / 2 + 40), (fx - 30, fy - 120), (fx, fy - 50)]
    s.path(smooth(groove, close=False), None, stroke=mix(SNOW_SHADE, PEAKS, 0.25), sw=96)
    s.path(smooth(groove, close=False), None, stroke=mix(SNOW_SHADE, SNOW, 0.35), sw=70)
    s.path(smooth(groove, close=False), None, stroke="#FFFFFF", sw=6, opacity=0.7)
    s.ellipse(tx + 30, ty + 4, 110, 26, mix(SNOW_SHADE, SNOW, 0.3), stroke=SNOW_SHADE, sw=3)
    for x, y in ((tx - 70, ty + 30), (tx + 110, ty + 30)):
        s.rect(x - 5, y - 50, 10, 50, "#E27A4A", rx=3, stroke=shade("#E27A4A", 0.4), sw=2)
    # A flat round of trodden snow where the snow hut belongs, and the snowman's patch.
    s.ellipse(fx, fy - 6, 150, 28, mix(SNOW_SHADE, SNOW, 0.4), stroke=False, shade_k=0)
    s.ellipse(2545, 1662, 80, 16, mix(SNOW_SHADE, SNOW, 0.4), stroke=False, shade_k=0)


def near():
    s = bg_svg()
    field(s)
    bathhouse(s)
    bamboo_fence(s)
    hot_spring(s)
    steam(s)
    path(s)
    stalls(s)
    pond(s)
    log_seats(s)
    meadow(s)
    return s.text()
