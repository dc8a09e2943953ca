"""The Sunny Square's near layer: the cobbled square, the round pool with its dry centre, the flower bed and its
bollard, the ice-cream pitch, and the bus stop corner with its low brick wall, the painted bus bay and the road that
leaves the square. Bare spots are drawn where the items belong: foot plates, a wall ring, bench anchors."""

import math

from stage_svg import Svg, blob, fluffy, smooth, pl, rng_for, mix, shade, soften, f
from stage_001_palette import *
import stage_001_layout as L

W, H, G = L.WIDTH, L.HEIGHT, L.GROUND

POOL = (1300, 1330, 352, 120)          # centre, radii of the rim
BED = (2112, 1404, 236, 62)
WALL_TOP, WALL_FOOT, WALL_END = 1216, 1300, 620
KERB_Y = 1436
PITCH = (1656, 1214, 212, 44)          # the ice-cream cart's flagstones: x, y, w, h
TERRACE = (1878, 2234, 1134)           # the café's notch in the paving: x0, x1, lower edge

ROAD_PATH = ("M-10 %s L800 %s C848 %s 872 %s 884 1512 L938 1760 L-10 1760 Z"
             % (KERB_Y, KERB_Y, KERB_Y, KERB_Y + 28))


def bg_svg():
    return Svg(W, H, stroke_width=3, outline_k=0.3, shade_k=0.06)


def in_ellipse(x, y, cx, cy, rx, ry):
    return ((x - cx) / rx) ** 2 + ((y - cy) / ry) ** 2 <= 1


def on_road_or_corner(x, y):
    if y > WALL_FOOT - 10 and x < 700 and y < KERB_Y + 6:
        return True  # the pavement
    if y < KERB_Y - 8:
        return False
    if x < 800:
        return True
    # Right of the curve: the road widens toward the bottom edge.
    edge = 800 + (y - KERB_Y) * 0.42 + 40 * min(1, (y - KERB_Y) / 60.0)
    return x < edge + 12


def cobbles(s):
    rng = rng_for("cobbles")
    base = [COBBLE, mix(COBBLE, "#F4ECDA", 0.55), mix(COBBLE, COBBLE_SHADE, 0.22), mix(COBBLE, "#EADFD0", 0.5)]
    line = mix(COBBLE_SHADE, COBBLE, 0.15)
    y = G + 38
    row = 0
    with s.group(attrs='stroke="%s" stroke-width="1.8" stroke-linejoin="round"' % line):
        _cobble_rows(s, rng, base, y, row)


def _cobble_rows(s, rng, base, y, row):
    while y < H:
        h = 13 + (y - G) / (H - G) * 30
        w = h * 1.75
        x = -10 - (w / 2 if row % 2 else 0) + rng.uniform(-4, 4)
        while x < W:
            sw_ = w * rng.uniform(0.8, 1.2)
            cx, cy = x + sw_ / 2, y + h / 2
            skip = (in_ellipse(cx, cy, POOL[0], POOL[1] + 8, 418, 156) or
                    in_ellipse(cx, cy, BED[0], BED[1] + 6, BED[2] + 12, BED[3] + 14) or
                    on_road_or_corner(cx, cy) or
                    in_ellipse(cx, cy, 1610, 1660, 70, 40) or in_ellipse(cx, cy, 2430, 1640, 74, 42) or
                    (PITCH[0] - 8 < cx < PITCH[0] + PITCH[2] + 8 and PITCH[1] - 6 < cy < PITCH[1] + PITCH[3] + 6) or
                    (TERRACE[0] - 4 < cx < TERRACE[1] + 4 and cy < TERRACE[2] + 4))
            if not skip:
                s.rect(x + 1.5, y + 1.5, sw_ - 3, h - 3, base[rng.randrange(len(base))], rx=h * 0.42, stroke=False,
                       shade_k=0)
            x += sw_
        y += h
        row += 1


def ground(s):
    t0, t1, tb = TERRACE
    s.path(pl([(-10, G), (t0, G), (t0, tb), (t1, tb), (t1, G), (W + 10, G), (W + 10, H + 10), (-10, H + 10)]),
           s.linear([(0, mix(COBBLE, COBBLE_SHADE, 0.35)), (0.15, COBBLE), (1, mix(COBBLE, "#F1E7D2", 0.3))]),
           stroke=False)
    # The footway along the shop fronts: long flat slabs.
    slab = mix(COBBLE, "#F6EFDF", 0.45)
    s.rect(-10, G, t0 + 10, 36, slab, stroke=False)
    s.rect(t1, G, W + 10 - t1, 36, slab, stroke=False)
    x = -10
    i = 0
    while x < W:
        w = 74 + (i * 37) % 29
        if not (t0 - 2 < x + w / 2 < t1 + 2):
            s.rect(x + 1, G + 1, w - 2, 33, slab, rx=3, stroke=mix(COBBLE_SHADE, COBBLE, 0.2), sw=1.8, shade_k=0)
        x += w
        i += 1
    s.rect(-10, G + 34, t0 + 10, 5, mix(COBBLE_SHADE, COBBLE, 0.3), stroke=False)
    s.rect(t1, G + 34, W + 10 - t1, 5, mix(COBBLE_SHADE, COBBLE, 0.3), stroke=False)
    # Where the footway meets the terrace's hedge, the hedge's shadow.
    s.rect(t0, tb - 2, t1 - t0, 8, COBBLE_SHADE, stroke=False, opacity=0.5)


def pool(s):
    cx, cy, rx, ry = POOL
    # Paved ring round the pool, laid in wedges.
    ring = mix(COBBLE, "#F3EBDB", 0.5)
    s.ellipse(cx, cy + 8, 412, 152, ring, stroke=mix(COBBLE_SHADE, COBBLE, 0.2), sw=2.5, shade_k=0)
    for a in range(0, 360, 15):
        c, si = math.cos(math.radians(a)), math.sin(math.radians(a))
        s.line([(cx + c * (rx + 6), cy + 8 + si * (ry + 8)), (cx + c * 410, cy + 8 + si * 150)],
               mix(COBBLE_SHADE, COBBLE, 0.3), sw=1.8)
    rim = mix(STONE, "#EEF0EC", 0.45)
    face = "M%s %s L%s %s A%s %s 0 0 0 %s %s L%s %s A%s %s 0 0 1 %s %s Z" % (
        f(cx - rx), f(cy), f(cx - rx), f(cy + 28), f(rx), f(ry), f(cx + rx), f(cy + 28), f(cx + rx), f(cy),
        f(rx), f(ry), f(cx - rx), f(cy))
    s.path(face, s.linear([(0, shade(rim, 0.05)), (1, shade(rim, 0.22))]), stroke=shade(rim, 0.35))
    for a in range(15, 180, 15):  # stone joints on the rim's face
        x = cx - rx * math.cos(math.radians(a))
        y = cy + ry * math.sin(math.radians(a))
        s.line([(x, y + 2), (x, y + 26)], shade(rim, 0.3), sw=1.8)
    s.ellipse(cx, cy, rx, ry, rim, stroke=shade(rim, 0.35))
    water = BG_WATER
    s.ellipse(cx, cy - 2, rx - 30, ry - 22, s.linear([(0, shade(water, 0.12)), (0.35, water),
                                                      (1, mix(water, "#E6F3F8", 0.35))]),
              stroke=shade(rim, 0.4))
    # The rim's shadow on the far water, and light ripples.
    s.path("M%s %s A%s %s 0 0 1 %s %s A%s %s 0 0 0 %s %s Z" % (
        f(cx - rx + 30), f(cy - 2), f(rx - 30), f(ry - 22), f(cx + rx - 30), f(cy - 2), f(rx - 34), f(ry - 34),
        f(cx - rx + 30), f(cy - 2)), shade(water, 0.25), stroke=False, opacity=0.35)
    rng = rng_for("ripples")
    for i in range(14):
        a = rng.uniform(0, 2 * math.pi)
        k = rng.uniform(0.35, 0.85)
        x, y = cx + math.cos(a) * (rx - 60) * k, cy + math.sin(a) * (ry - 40) * k
        w = rng.uniform(18, 36)
        s.path("M%s %s q%s -5 %s 0" % (f(x - w / 2), f(y), f(w / 2), f(w)), None, stroke="#F4FAFC", sw=2.5,
               opacity=0.75)
    # The dry centre: a round stone stub with an empty pipe, where the fountain stands.
    fx, fy = L.foot("fountain")
    s.ellipse(fx, fy - 4, 40, 12, shade(water, 0.2), stroke=False, opacity=0.5)
    s.path("M%s %s L%s %s A30 9 0 0 0 %s %s L%s %s Z" % (f(fx - 30), f(fy - 20), f(fx - 30), f(fy - 6), f(fx + 30),
                                                         f(fy - 6), f(fx + 30), f(fy - 20)), shade(rim, 0.1))
    s.ellipse(fx, fy - 20, 30, 9, rim)
    s.ellipse(fx, fy - 21, 7, 3, shade(STONE, 0.4), sw=1.5)
    # Rings on the water where the toy boat floats.
    bx, by = L.foot("toy_sailboat")
    for r, o in ((26, 0.8), (40, 0.5)):
        s.ellipse(bx, by - 4, r, r * 0.22, None, stroke="#F4FAFC", sw=2, opacity=o)


def flower_bed(s):
    cx, cy, rx, ry = BED
    kerb = mix(STONE, "#EEF0EC", 0.4)
    s.path("M%s %s L%s %s A%s %s 0 0 0 %s %s L%s %s A%s %s 0 0 1 %s %s Z" % (
        f(cx - rx), f(cy), f(cx - rx), f(cy + 14), f(rx), f(ry), f(cx + rx), f(cy + 14), f(cx + rx), f(cy),
        f(rx), f(ry), f(cx - rx), f(cy)), shade(kerb, 0.15), stroke=shade(kerb, 0.35))
    s.ellipse(cx, cy, rx, ry, kerb, stroke=shade(kerb, 0.35))
    s.ellipse(cx, cy - 1, rx - 16, ry - 12, s.linear([(0, soften("#9C7A5E", 0.25)), (1, soften("#B08E6E", 0.25))]),
              stroke=shade(kerb, 0.3))
    rng = rng_for("daisies")
    leaf = soften(LEAF, 0.2)
    s.path(fluffy(cx, cy - 3, rx - 30, ry - 20, 26, rng, 0.05, bulge=0.7), mix(leaf, COBBLE, 0.15),
           stroke=shade(leaf, 0.25), sw=2.5)
    pts = []
    for i in range(115):
        a = rng.uniform(0, 2 * math.pi)
        k = math.sqrt(rng.uniform(0, 1)) * 0.9
        pts.append((cx + math.cos(a) * (rx - 26) * k, cy - 4 + math.sin(a) * (ry - 20) * k))
    pts.sort(key=lambda p: p[1])
    for x, y in pts:
        s.path("M%s %s q-6 -2 -9 -9 q7 1 9 9 q2 -8 9 -9 q-3 7 -9 9 Z" % (f(x), f(y + 6)), leaf, sw=1.5)
    with s.group(attrs='fill="#FFFDF6" stroke="#D9D2C2" stroke-width="1"'):
        for x, y in pts:
            for a in range(0, 360, 45):
                px, py = x + 5 * math.cos(math.radians(a)), y - 4 + 3.6 * math.sin(math.radians(a))
                s.raw('<ellipse cx="%s" cy="%s" rx="3.6" ry="2.2" transform="rotate(%s %s %s)"/>'
                      % (f(px), f(py), a, f(px), f(py)))
    with s.group(attrs='fill="%s"' % BG_GOLD):
        for x, y in pts:
            s.raw('<circle cx="%s" cy="%s" r="2.6"/>' % (f(x), f(y - 4)))
    # The short bollard at the bed's left end, with a ring to tie things to.
    bx, by = L.foot("balloon_bunch")
    post = soften("#5E7A6A", 0.25)
    s.ellipse(bx, 1420, 16, 5, shade(COBBLE, 0.15), stroke=False, opacity=0.7)
    s.path("M%s 1420 L%s %s Q%s %s %s %s L%s 1420 Z" % (f(bx - 13), f(bx - 13), f(by + 12), f(bx - 13), f(by - 2),
                                                       f(bx), f(by - 2), f(bx - 0)), post, stroke=False)
    s.path("M%s 1420 L%s %s A13 13 0 0 1 %s %s L%s 1420 Z" % (f(bx - 13), f(bx - 13), f(by + 12), f(bx + 13),
                                                             f(by + 12), f(bx + 13)), post)
    s.rect(bx - 15, by + 16, 30, 6, shade(post, 0.15), rx=2, sw=2)
    s.circle(bx, by + 1, 5, None, stroke=shade(post, 0.4), sw=2.5)


def pitch(s):
    """The ice-cream cart's pitch: a neat patch of flagstones with painted corners."""
    x, y, w, h = PITCH
    flag = mix(COBBLE, "#F6F0E4", 0.55)
    s.rect(x, y, w, h, flag, rx=5, stroke=mix(COBBLE_SHADE, COBBLE, 0.2), sw=2)
    for i in range(1, 4):
        s.line([(x + w * i / 4, y + 2), (x + w * i / 4 + 3, y + h - 2)], mix(COBBLE_SHADE, COBBLE, 0.25), sw=1.8)
    s.line([(x + 4, y + h / 2), (x + w - 4, y + h / 2)], mix(COBBLE_SHADE, COBBLE, 0.25), sw=1.8)
    paint = "#FBF7EE"
    for cx, cy, dx, dy in ((x + 6, y + 6, 1, 1), (x + w - 6, y + 6, -1, 1), (x + 6, y + h - 6, 1, -1),
                           (x + w - 6, y + h - 6, -1, -1)):
        s.line([(cx + 18 * dx, cy), (cx, cy), (cx, cy + 10 * dy)], paint, sw=3.5)


def bus_corner(s):
    rng = rng_for("bricks")
    # Pavement in front of the wall.
    pave = mix(COBBLE, "#EDEAE2", 0.5)
    s.path(pl([(-10, WALL_FOOT - 4), (WALL_END + 48, WALL_FOOT - 4), (720, KERB_Y), (-10, KERB_Y)]), pave,
           stroke=False)
    for y in (WALL_FOOT + 40, WALL_FOOT + 86):
        s.line([(-10, y), (690 + (y - WALL_FOOT) * 0.2, y)], mix(COBBLE_SHADE, COBBLE, 0.2), sw=1.8)
    for x in range(40, 700, 70):
        s.line([(x, WALL_FOOT), (x + 6, KERB_Y)], mix(COBBLE_SHADE, COBBLE, 0.2), sw=1.8)
    # The road leaving the square, and its kerb.
    s.path(ROAD_PATH, s.linear([(0, ROAD), (1, mix(ROAD, "#D0D6D6", 0.4))]), stroke=False)
    for i in range(40):
        s.circle(rng.uniform(0, 900), rng.uniform(KERB_Y + 20, H), rng.uniform(1.5, 3), shade(ROAD, 0.12),
                 stroke=False, opacity=0.6)
    kerb_pts = "M-10 %s L800 %s C848 %s 872 %s 884 1512 L938 1760" % (KERB_Y, KERB_Y, KERB_Y, KERB_Y + 28)
    s.path(kerb_pts, None, stroke=shade(STONE, 0.3), sw=16)
    s.path(kerb_pts, None, stroke=mix(STONE, "#F0F2EE", 0.45), sw=11)
    for x in range(30, 800, 64):
        s.line([(x, KERB_Y - 5), (x, KERB_Y + 5)], shade(STONE, 0.25), sw=1.5)
    # The painted bus bay.
    paint = BG_GOLD
    s.line([(-10, KERB_Y + 16), (790, KERB_Y + 16)], paint, sw=5)
    bx0, bx1, by0, by1 = 70, 612, KERB_Y + 24, KERB_Y + 124
    for x in range(bx0, bx1, 44):
        s.rect(x, by1 - 4, 26, 8, paint, stroke=False)
    s.line([(bx0, by0), (bx0, by1)], paint, sw=6)
    s.line([(bx1, by0), (bx1, by1)], paint, sw=6)
    zig = [(bx0 + 24 + i * 36, by0 + 30 if i % 2 else by0 + 70) for i in range(15)]
    s.line(zig, mix(paint, "#FFFFFF", 0.25), sw=5)
    # The low brick wall with its pillar, the bench's anchors and the bicycle's wall ring.
    brick = BG_BRICK
    s.rect(-10, WALL_TOP, WALL_END + 10, WALL_FOOT - WALL_TOP, mix(brick, "#EADACB", 0.35))
    for r, y in enumerate(range(WALL_TOP + 4, WALL_FOOT - 6, 16)):
        x = -30 + (20 if r % 2 else 0)
        while x < WALL_END - 2:
            bw = 40
            x0, x1 = max(-10, x), min(WALL_END - 2, x + bw - 3)
            if x1 > x0 + 4:
                s.rect(x0, y, x1 - x0, 13, mix(brick, ["#FFFFFF", "#B86A52", brick][rng.randrange(3)], 0.12),
                       rx=2, stroke=shade(brick, 0.2), sw=1.5, shade_k=0)
            x += bw
    s.rect(-14, WALL_TOP - 12, WALL_END + 18, 16, mix(STONE, "#EEF0EC", 0.45), rx=4)
    s.rect(WALL_END - 6, WALL_TOP - 26, 54, WALL_FOOT - WALL_TOP + 26, mix(brick, "#EADACB", 0.2))
    s.rect(WALL_END - 12, WALL_TOP - 38, 66, 16, mix(STONE, "#EEF0EC", 0.45), rx=4)
    s.rect(-10, WALL_FOOT - 6, WALL_END + 58, 8, shade(pave, 0.18), stroke=False, opacity=0.7)
    # Ivy at the wall's far end.
    leafc = soften(LEAF, 0.25)
    for i in range(16):
        lx, ly = 4 + rng.uniform(0, 60), WALL_TOP - 6 + rng.uniform(0, 70)
        s.path(blob(lx, ly, 9, 7, 6, rng, 0.2), leafc, stroke=shade(leafc, 0.3), sw=1.5)
    bench_x, bench_y = L.foot("wooden_bench")
    for ax in (bench_x - 76, bench_x + 76):
        s.rect(ax - 10, bench_y - 6, 20, 8, shade(pave, 0.3), rx=2, sw=1.5)
    bike_x, _ = L.spot("red_bicycle")
    s.circle(bike_x + 30, WALL_TOP + 40, 8, None, stroke=IRON_BG_NEAR, sw=3)
    s.rect(bike_x + 26, WALL_TOP + 28, 8, 6, IRON_BG_NEAR, rx=2, stroke=False)
    # The bus stop's foot at the kerb; the lamp's bare base at the corner.
    sx, sy = L.foot("bus_stop_sign")
    s.rect(sx - 14, sy - 6, 28, 10, shade(STONE, 0.15), rx=3, sw=2)
    s.circle(sx, sy - 2, 4, shade(STONE, 0.45), stroke=False)
    lx, ly = L.foot("street_lamp")
    s.ellipse(lx, ly - 2, 30, 9, mix(IRON_BG_NEAR, COBBLE, 0.35), sw=2.5)
    for bx in (-18, 18):
        s.circle(lx + bx, ly - 2, 2.5, IRON_BG_NEAR, stroke=False)
    s.circle(lx, ly - 3, 6, shade(IRON_BG_NEAR, 0.2), stroke=False)


IRON_BG_NEAR = soften("#5A5F6C", 0.2)


def marks(s):
    """Small signs of where things stood: the sunflower pot's damp ring, the menu board's worn spot."""
    px, py = L.foot("sunflower_pot")
    s.ellipse(px, py + 6, 24, 6, None, stroke=shade(COBBLE, 0.18), sw=3, opacity=0.8)
    bx, by = L.foot("post_box")  # the post box's round stone plinth at the tower's foot
    s.path("M%s %s L%s %s A34 8 0 0 0 %s %s L%s %s Z" % (f(bx - 34), f(by + 2), f(bx - 34), f(by + 8), f(bx + 34),
                                                        f(by + 8), f(bx + 34), f(by + 2)), shade(STONE, 0.1))
    s.ellipse(bx, by + 2, 34, 8, mix(STONE, COBBLE, 0.4), sw=2.5)
    mx, my = L.foot("menu_board")
    s.ellipse(mx, my + 6, 30, 6, shade(COBBLE, 0.1), stroke=False, opacity=0.6)
    rng = rng_for("tufts")
    for x, y in [(40, 1180), (1000, 1600), (1720, 1660), (2480, 1560), (1100, 1060), (2360, 1210), (760, 1250)]:
        for k in range(3):
            s.path("M%s %s l%s -12" % (f(x + k * 5), f(y), f(rng.uniform(-5, 5))), None,
                   stroke=soften(LEAF, 0.25), sw=2.5)
    for i in range(20):  # cherry petals blown across the square
        s.ellipse(600 + rng.uniform(0, 700), 1040 + rng.uniform(0, 260), 4, 2.5, "#FBE1E6", stroke=False)


def road_marks(s):
    """The road's dashed centre line following its bend, and a manhole lid."""
    pts = []
    for i in range(60):
        t = i / 59.0
        if t < 0.7:
            pts.append((-10 + 660 * t / 0.7, 1604))
        else:
            u = (t - 0.7) / 0.3
            pts.append((650 + 70 * math.sin(u * math.pi / 2), 1604 + 160 * (1 - math.cos(u * math.pi / 2))))
    for i in range(0, len(pts) - 2, 3):
        s.line([pts[i], pts[i + 1]], "#F4F4EE", sw=6, opacity=0.85)
    s.ellipse(300, 1690, 44, 14, shade(ROAD, 0.12), stroke=shade(ROAD, 0.3), sw=2.5)
    for k in (-24, -8, 8, 24):
        s.line([(300 + k, 1679 + abs(k) * 0.1), (300 + k, 1701 - abs(k) * 0.1)], shade(ROAD, 0.3), sw=1.8)


def planters(s):
    """Two round stone tubs with clipped shrubs, out on the open paving."""
    rng = rng_for("planters")
    for cx, cy, r in ((1610, 1650, 58), (2430, 1630, 62)):
        tub = mix(STONE, "#EEF0EC", 0.4)
        s.ellipse(cx, cy + r * 0.62, r * 1.05, r * 0.22, COBBLE_SHADE, stroke=False, opacity=0.5)
        s.path("M%s %s L%s %s Q%s %s %s %s L%s %s Z" % (f(cx - r), f(cy), f(cx - r * 0.85), f(cy + r * 0.6),
                                                        f(cx), f(cy + r * 0.75), f(cx + r * 0.85), f(cy + r * 0.6),
                                                        f(cx + r), f(cy)), tub)
        s.ellipse(cx, cy, r, r * 0.24, shade(tub, -0.2))
        leaf = soften(LEAF, 0.2)
        s.path(fluffy(cx, cy - r * 0.55, r * 0.85, r * 0.7, 11, rng, 0.08), leaf, stroke=shade(leaf, 0.3))
        s.path(fluffy(cx + r * 0.2, cy - r * 0.35, r * 0.5, r * 0.35, 8, rng, 0.1), shade(leaf, 0.1), stroke=False,
               opacity=0.7)
        s.highlight(fluffy(cx - r * 0.35, cy - r * 0.85, r * 0.3, r * 0.2, 6, rng, 0.1), 0.35)
        for i in range(7):
            a = rng.uniform(0, 2 * math.pi)
            s.circle(cx + math.cos(a) * r * 0.6, cy - r * 0.55 + math.sin(a) * r * 0.45, 4, "#F8DDE4",
                     stroke=shade("#F8DDE4", 0.3), sw=1.5)


def near():
    s = bg_svg()
    ground(s)
    cobbles(s)
    pitch(s)
    pool(s)
    flower_bed(s)
    bus_corner(s)
    road_marks(s)
    planters(s)
    marks(s)
    return s.text()
