"""The Sunny Square's middle layer: the bakery, the cherry tree on its lawn, the clock tower, the flower shop and the
café with its terrace and hedge. Every fitting whose item the wind took is drawn bare: the awning rail, the sign
bracket, the window ledge, the peg on the trunk, the low branch, the empty clock window and belfry, the spire's rod."""

import math

from stage_svg import Svg, blob, fluffy, smooth, pl, arch, rng_for, mix, shade, soften, f, scallops
from stage_001_palette import *
import stage_001_layout as L

W, H, G = L.WIDTH, L.HEIGHT, L.GROUND


def bg_svg():
    return Svg(W, H, stroke_width=3, outline_k=0.3, shade_k=0.06)


def window(s, x, y, w, h, frame, glass="#DDE9EC", shutters=None, box=None, rng=None):
    """A framed window with four panes; optional shutters and a flower box."""
    if shutters:
        s.rect(x - w * 0.42 - 2, y, w * 0.42, h, shutters, sw=2.5)
        s.rect(x + w + 2, y, w * 0.42, h, shutters, sw=2.5)
        for sx in (x - w * 0.42 - 2, x + w + 2):
            for k in range(1, 5):
                s.line([(sx + 4, y + h * k / 5), (sx + w * 0.42 - 4, y + h * k / 5)], shade(shutters, 0.2), sw=1.5)
    s.rect(x - 4, y - 4, w + 8, h + 8, frame, rx=3)
    s.rect(x, y, w, h, glass, stroke=shade(frame, 0.2), sw=2)
    s.highlight(pl([(x + 4, y + h - 6), (x + w * 0.55, y + 4), (x + w * 0.75, y + 4), (x + 4, y + h * 0.9)]), 0.45)
    s.line([(x + w / 2, y), (x + w / 2, y + h)], frame, sw=4)
    s.line([(x, y + h / 2), (x + w, y + h / 2)], frame, sw=4)
    s.rect(x - 8, y + h + 2, w + 16, 8, mix(frame, STONE, 0.4), rx=2, sw=2.5)
    if box:
        s.rect(x - 4, y + h + 9, w + 8, 16, box, rx=3, sw=2.5)
        rng = rng or rng_for("box%d" % x)
        for i in range(6):
            fx = x + 4 + i * (w - 8) / 5
            s.circle(fx, y + h + 6 + rng.uniform(-2, 2), 6, mix(LEAF, CLOUD, 0.2), sw=2)
            s.circle(fx + rng.uniform(-2, 2), y + h + 2, 4, [soften(RED, 0.3), BLOSSOM, "#F5EFD0"][i % 3], sw=1.5)


def tiles(s, pts, fill, rows, x0, x1, y0, y1):
    """A tiled roof: the outline, then rows of rounded tile edges."""
    s.poly(pts, fill)
    for r in range(1, rows):
        y = y0 + (y1 - y0) * r / rows
        s.path("M%s %s " % (f(x0 + 6), f(y)) + scallops(x0 + 6, x1 - 6, y, int((x1 - x0) / 26), 2.5), None,
               stroke=shade(fill, 0.18), sw=2)


def bakery(s):
    x0, x1 = 50, 650
    # Chimney behind the roof.
    s.rect(538, 430, 52, 90, BG_BRICK)
    s.rect(532, 422, 64, 14, shade(BG_BRICK, 0.05), rx=2)
    s.rect(x0, 600, x1 - x0, G - 600, s.linear([(0, mix(PLASTER, CLOUD, 0.25)), (1, PLASTER)], 0, 0, 1, 0.2))
    s.rect(x1 - 60, 600, 60, G - 600, shade(PLASTER, 0.12), stroke=False, opacity=0.5)
    tiles(s, [(30, 606), (80, 498), (620, 498), (670, 606)], soften(ROOF, 0.15), 4, 40, 660, 498, 606)
    s.rect(24, 600, 652, 12, mix(ROOF, PLASTER, 0.5), rx=4)
    # Storey band.
    s.rect(x0 - 6, 752, x1 - x0 + 12, 12, mix(PLASTER, WOOD_LIGHT, 0.55), rx=3)
    # Round upper window, empty and dark inside: the cat dozes in it.
    cx, cy = L.GUESTS[1][1], 676
    s.circle(cx, cy, 58, mix(STONE, PLASTER, 0.5))
    s.circle(cx, cy, 47, s.radial([(0, "#8C6E62"), (1, "#6E5650")], 0.45, 0.4, 0.6))
    s.path("M%s %s Q%s %s %s %s L%s %s Z" % (f(cx - 47), f(cy), f(cx - 40), f(cy - 30), f(cx - 18), f(cy - 44),
                                             f(cx - 20), f(cy + 30)), soften("#F2C9A0", 0.2), sw=2)
    s.rect(cx - 56, cy + 40, 112, 10, mix(STONE, PLASTER, 0.4), rx=3)
    window(s, 120, 640, 58, 72, BG_WOOD, shutters=soften("#C79A6E", 0.2))
    window(s, 522, 640, 58, 72, BG_WOOD, shutters=soften("#C79A6E", 0.2))
    # The shop window with its bare awning rail above and the empty ledge below.
    aw = L.item("striped_awning")
    ax0, ax1 = aw[1] - aw[3] / 2, aw[1] + aw[3] / 2
    top = aw[2] - aw[4] / 2
    s.rect(88, 860, 244, 96, BG_WOOD, rx=3)
    s.rect(96, 866, 228, 86, "#E2E6DC", stroke=shade(BG_WOOD, 0.2), sw=2)
    for k, (sy, n) in enumerate([(896, 5), (930, 6)]):
        s.rect(100, sy + 8, 220, 5, shade(BG_WOOD, -0.2), stroke=False)
        for i in range(n):  # loaves on the shelves inside, pale through the glass
            lx = 112 + i * (200 / (n - 0.4)) + k * 8
            s.ellipse(lx + 8, sy + 2, 13, 7, mix(WOOD_LIGHT, "#E2E6DC", 0.45), sw=1.5, opacity=0.9)
    s.highlight(pl([(104, 946), (190, 870), (222, 870), (110, 950)]), 0.5)
    s.line([(210, 866), (210, 952)], BG_WOOD, sw=4)
    ledge_y = L.foot("baguette_basket")[1]
    s.rect(78, ledge_y - 2, 264, 13, mix(STONE, PLASTER, 0.45), rx=3)
    s.rect(80, ledge_y + 10, 260, 4, shade(PLASTER, 0.2), stroke=False, opacity=0.6)
    # Awning rail and its two folding arms.
    s.rect(ax0 - 4, top - 3, ax1 - ax0 + 8, 7, IRON_BG, rx=3, sw=2)
    for bx in (ax0 + 14, ax1 - 14):
        s.line([(bx, top + 2), (bx, top + 40)], IRON_BG, sw=3)
        s.circle(bx, top + 40, 3.5, IRON_BG, sw=1.5)
    # Door with the iron sign bracket above.
    s.rect(392, 852, 116, 148, mix(STONE, PLASTER, 0.45), rx=4)
    s.rect(400, 862, 100, 138, BG_WOOD)
    s.rect(408, 870, 84, 34, "#E2E6DC", stroke=shade(BG_WOOD, 0.2), sw=2)
    for px in (410, 452):
        s.rect(px, 914, 38, 74, shade(BG_WOOD, -0.1), sw=2)
    s.circle(490, 935, 4, BG_GOLD, sw=1.5)
    bracket(s)
    # Plinth.
    s.rect(x0, G - 18, x1 - x0, 18, mix(STONE, PLASTER, 0.35), stroke=False)


IRON_BG = soften("#5A5F6C", 0.25)


def bracket(s):
    """The bread sign's iron bracket: a wall plate, an arm with two hooks, a curl beneath."""
    bx, by = L.spot("bread_sign")
    top = by - L.item("bread_sign")[4] / 2
    s.rect(526, top - 14, 12, 34, IRON_BG, rx=3, sw=2)
    s.line([(532, top), (bx - 48, top)], IRON_BG, sw=5)
    s.path("M532 %s C510 %s 500 %s 504 %s C507 %s 514 %s 512 %s" % (f(top + 16), f(top + 16), f(top + 4), f(top),
                                                                   f(top - 4), f(top - 2), f(top + 2)),
           None, stroke=IRON_BG, sw=3)
    s.circle(bx - 48, top, 4, IRON_BG, sw=1.5)
    for hx in (bx - 34, bx + 34):
        s.path("M%s %s l0 6 q0 4 4 4" % (f(hx), f(top)), None, stroke=IRON_BG, sw=2.5)


def cherry_tree(s):
    rng = rng_for("cherry")
    # Lawn under the tree.
    s.path(smooth([(640, G + 4), (660, 960), (760, 940), (900, 936), (1040, 950), (1072, G + 4)], close=False)
           + " Z", soft_leaf(), stroke=shade(soft_leaf(), 0.25), sw=3)
    for i in range(14):
        gx = 680 + i * 27 + rng.uniform(-6, 6)
        gy = 968 + rng.uniform(-12, 18)
        s.path("M%s %s l-3 -9 M%s %s l0 -11 M%s %s l3 -9" % (f(gx), f(gy), f(gx + 2), f(gy), f(gx + 4), f(gy)), None,
               stroke=shade(soft_leaf(), 0.2), sw=2)
    trunk = soften("#9B7358", 0.15)
    # Branches reaching into the canopy.
    for pts, w in [([(805, 760), (760, 690), (700, 620)], 16), ([(812, 740), (870, 660), (930, 590)], 15),
                   ([(800, 720), (800, 620), (820, 520)], 14)]:
        s.path(smooth(pts, close=False), None, stroke=shade(trunk, 0.3), sw=w + 5)
        s.path(smooth(pts, close=False), None, stroke=trunk, sw=w)
    # The canopy: pink clusters with shade and light.
    clusters = [(700, 600, 80, 62), (800, 520, 105, 80), (920, 540, 100, 74), (990, 620, 70, 55),
                (860, 640, 95, 60), (740, 680, 70, 48), (1000, 700, 42, 36), (700, 510, 60, 50), (890, 450, 70, 50)]
    blossom = soften(BLOSSOM, 0.05)
    for cx, cy, rx, ry in clusters:
        s.path(fluffy(cx, cy, rx, ry, int(8 + rx / 12), rng, 0.08), blossom, stroke=shade(blossom, 0.22), sw=3)
    for cx, cy, rx, ry in clusters:
        s.path(fluffy(cx + rx * 0.22, cy + ry * 0.3, rx * 0.6, ry * 0.45, 8, rng, 0.1), shade(blossom, 0.09),
               stroke=False, opacity=0.75)
        s.highlight(blob(cx - rx * 0.3, cy - ry * 0.35, rx * 0.35, ry * 0.28, 8, rng, 0.15), 0.45)
    for i in range(60):
        px, py = 660 + rng.uniform(0, 380), 420 + rng.uniform(0, 300)
        s.circle(px, py, rng.uniform(2.5, 4.5), "#FFF4F6", stroke=False, opacity=0.8)
    # Trunk, with the bare peg where the birdhouse hangs.
    s.path(smooth([(762, G + 2), (780, 962), (786, 860), (792, 770), (790, 728), (826, 728), (828, 780), (832, 870),
                   (840, 962), (860, G + 2)], close=False) + " Z", trunk, stroke=shade(trunk, 0.3), sw=3)
    s.path("M822 760 Q828 860 836 960", None, stroke=shade(trunk, 0.15), sw=6, opacity=0.6)
    for y in (800, 930, 960):
        s.path("M%s %s q6 -4 12 0" % (f(800 + (y % 7)), f(y)), None, stroke=shade(trunk, 0.25), sw=2)
    bh = L.spot("birdhouse")
    peg_y = bh[1] - 8
    s.ellipse(bh[0], peg_y + 4, 16, 22, shade(trunk, -0.12), stroke=False, opacity=0.7)
    s.circle(bh[0], peg_y, 4, shade(trunk, 0.35), sw=1.5)
    # The low branch, bare where the swing hangs.
    sw_x, sw_y = L.spot("swing")
    rope_top = sw_y - L.item("swing")[4] / 2 + 2
    low = [(815, 790), (880, rope_top + 4), (sw_x + 20, rope_top - 1), (sw_x + 70, rope_top - 10)]
    s.path(smooth(low, close=False), None, stroke=shade(trunk, 0.3), sw=17)
    s.path(smooth(low, close=False), None, stroke=trunk, sw=12)
    s.path(fluffy(sw_x + 78, rope_top - 16, 28, 20, 7, rng, 0.1), blossom, stroke=shade(blossom, 0.22), sw=3)
    # Two pale rubbed rings where the ropes were tied.
    for rx in (sw_x - 30, sw_x + 30):
        s.ellipse(rx, rope_top - 1, 4, 6, shade(trunk, -0.35), stroke=False, opacity=0.8)
    # Petals fallen on the lawn.
    for i in range(18):
        s.ellipse(670 + rng.uniform(0, 380), 950 + rng.uniform(0, 45), 4, 2.5, "#FBE1E6", stroke=False)


def soft_leaf():
    return soften(LEAF, 0.3)


def clock_tower(s):
    cx = 1200
    cream = mix(CLOUD, PLASTER, 0.3)
    shade_c = mix(STONE, cream, 0.35)
    # Spire, its bare rod and the gold ball.
    vane_bottom = L.foot("weathervane")[1]
    s.line([(cx, vane_bottom - 2), (cx, 150)], IRON_BG, sw=4)
    s.poly([(1068, 314), (cx, 146), (1332, 314)], BG_SPIRE, stroke=shade(BG_SPIRE, 0.35))
    s.poly([(cx, 146), (1332, 314), (cx + 30, 314)], shade(BG_SPIRE, 0.12), stroke=False, opacity=0.9)
    for k in range(1, 6):
        y = 146 + (314 - 146) * k / 6
        half = (1332 - 1068) / 2 * k / 6
        s.line([(cx - half + 4, y), (cx + half - 4, y)], shade(BG_SPIRE, 0.18), sw=2)
    s.circle(cx, 144, 8, BG_GOLD, sw=2)
    # Belfry with its open arch and the empty beam.
    s.rect(1078, 308, 244, 146, cream)
    s.rect(1070, 302, 260, 14, mix(STONE, cream, 0.4), rx=3)
    s.rect(1290, 316, 32, 138, shade_c, stroke=False, opacity=0.55)
    s.path(arch(1138, 448, 124, 122), s.linear([(0, "#5F5866"), (1, BG_DARK)]), stroke=mix(STONE, OUTLINE, 0.3),
           sw=4)
    s.rect(1140, 343, 120, 9, BG_WOOD, sw=2)
    s.path("M%s 352 l0 6 q0 4 4 4" % f(cx - 2), None, stroke=IRON_BG, sw=2.5)
    # The ledge under the belfry, where the sparrows sit.
    s.rect(1046, 450, 308, 18, mix(STONE, cream, 0.35), rx=4)
    s.rect(1050, 464, 300, 5, shade(STONE, 0.1), stroke=False, opacity=0.6)
    # Shaft.
    s.rect(1070, 468, 260, G - 468, s.linear([(0, cream), (0.7, cream), (1, shade_c)], 0, 0, 1, 0))
    for y in range(484, G - 20, 44):  # corner stones
        for x, wq in ((1070, 26 if (y // 44) % 2 else 18), (1330 - (26 if (y // 44) % 2 else 18), 26 if (y // 44) % 2 else 18)):
            s.rect(x, y, wq, 22, mix(STONE, cream, 0.55), stroke=mix(STONE, OUTLINE, 0.15), sw=1.5)
    # The clock window, round and empty, with the bare spindle.
    ccx, ccy = L.spot("clock_face")
    s.circle(ccx, ccy, 78, mix(STONE, cream, 0.3))
    for a in range(0, 360, 30):
        r0, r1 = 64, 77
        s.line([(ccx + r0 * math.cos(math.radians(a)), ccy + r0 * math.sin(math.radians(a))),
                (ccx + r1 * math.cos(math.radians(a)), ccy + r1 * math.sin(math.radians(a)))], shade(STONE, 0.05),
               sw=2)
    s.circle(ccx, ccy, 63, s.radial([(0, "#706A78"), (1, "#5A5463")], 0.45, 0.4, 0.6), stroke=shade(STONE, 0.3))
    s.circle(ccx, ccy, 6, IRON_BG, sw=2)
    # A tall arched window mid-way up.
    s.path(arch(1182, 780, 36, 84), BG_DARK, stroke=mix(STONE, OUTLINE, 0.3))
    s.rect(1176, 780, 48, 8, mix(STONE, cream, 0.4), rx=2)
    # Arched wooden door with its stone surround; the post box's round plinth left of it.
    s.path(arch(1140, G, 120, 186), mix(STONE, cream, 0.35))
    s.path(arch(1150, G, 100, 172), BG_WOOD, stroke=shade(BG_WOOD, 0.35))
    for x in (1175, 1200, 1225):
        s.line([(x, 880), (x, G - 4)], shade(BG_WOOD, 0.2), sw=2)
    for y in (900, 960):
        s.line([(1152, y), (1248, y)], shade(BG_WOOD, 0.3), sw=3)
    s.circle(1232, 932, 6, BG_GOLD, sw=2)
    s.rect(1070, G - 14, 260, 14, mix(STONE, cream, 0.4), stroke=False)


def flower_shop(s):
    x0, x1 = 1360, 1840
    wall = mix(PLASTER, CLOUD, 0.45)
    s.rect(x0, 560, x1 - x0, G - 560, wall)
    tiles(s, [(1344, 566), (1392, 470), (1808, 470), (1856, 566)], soften("#D0876E", 0.2), 4, 1352, 1848, 470, 566)
    s.rect(1338, 560, 524, 12, mix(ROOF, PLASTER, 0.5), rx=4)
    # Upper windows: one with a flower box, one with a curtain where the rabbit peeks.
    window(s, 1420, 622, 68, 70, BG_GREEN, box=BG_WOOD)
    rx_, ry_ = L.GUESTS[2][1], L.GUESTS[2][2]
    wx0, wy0, ww, wh = rx_ - 74, ry_ - 52, 118, 100
    s.rect(wx0 - 5, wy0 - 5, ww + 10, wh + 10, BG_GREEN, rx=3)
    s.rect(wx0, wy0, ww, wh, s.radial([(0, "#8A6F66"), (1, "#6E5650")], 0.6, 0.4, 0.7))
    s.path("M%s %s L%s %s Q%s %s %s %s L%s %s Z" % (f(wx0), f(wy0), f(wx0 + 46), f(wy0), f(wx0 + 30), f(wy0 + 50),
                                                     f(wx0 + 40), f(wy0 + wh), f(wx0), f(wy0 + wh)),
           soften("#F2B8C6", 0.25), sw=2.5)
    s.rect(wx0 - 4, wy0 - 10, ww + 8, 6, BG_WOOD, rx=3, sw=2)
    s.rect(wx0 - 10, wy0 + wh + 3, ww + 20, 8, mix(BG_GREEN, STONE, 0.4), rx=2, sw=2.5)
    # Shop front: green panel, fascia with painted flowers.
    s.rect(x0, 768, x1 - x0, G - 768, BG_GREEN)
    s.rect(x0 - 6, 762, x1 - x0 + 12, 38, shade(BG_GREEN, 0.08), rx=4)
    rng = rng_for("fascia")
    for i in range(11):
        fx = x0 + 24 + i * 43
        col = [soften(RED, 0.3), BG_GOLD, "#FFFFFF"][i % 3]
        for a in range(0, 360, 72):
            s.circle(fx + 7 * math.cos(math.radians(a)), 781 + 7 * math.sin(math.radians(a)), 5, col, sw=1.5)
        s.circle(fx, 781, 4, BG_GOLD if col != BG_GOLD else soften(RED, 0.2), stroke=False)
    # The arched window with pots inside; the flower cart stands before it.
    s.path(arch(1392, 990, 226, 178), shade(BG_GREEN, 0.15))
    s.path(arch(1402, 982, 206, 164), "#E0E8E2", stroke=shade(BG_GREEN, 0.3))
    for i in range(6):
        px = 1420 + i * 32
        s.path(blob(px + 12, 930, 14, 12, 8, rng, 0.15), mix(LEAF, "#E0E8E2", 0.4), stroke=False)
        s.rect(px + 2, 936, 20, 18, mix(ROOF, "#E0E8E2", 0.4), rx=3, stroke=False)
    s.rect(1406, 952, 198, 6, mix(BG_WOOD, "#E0E8E2", 0.3), stroke=False)
    s.highlight(pl([(1414, 970), (1500, 838), (1540, 832), (1420, 978)]), 0.5)
    s.line([(1505, 818), (1505, 982)], shade(BG_GREEN, 0.15), sw=4)
    # The green door, its bare nail for the wreath, the front step.
    door = shade(BG_GREEN, 0.2)
    s.rect(1640, 822, 110, G - 822, mix(BG_GREEN, STONE, 0.3), rx=3)
    s.path(arch(1645, G, 100, 172), door)
    s.rect(1657, 940, 76, 46, shade(door, -0.08), rx=3, sw=2)
    wr = L.spot("flower_wreath")
    s.circle(wr[0], wr[1] - 40, 3.5, IRON_BG, sw=1.5)
    s.circle(wr[0], wr[1], 30, shade(door, 0.06), stroke=False, opacity=0.6)
    s.circle(1736, 930, 5, BG_GOLD, sw=2)
    s.rect(1622, 986, 146, 14, mix(STONE, COBBLE, 0.3), rx=3)


def cafe(s):
    x0, x1 = 1890, 2600
    wall = BG_BLUE
    trim = "#FBF8F0"
    slate = soften("#7E8FA6", 0.3)
    s.rect(x0, 570, x1 - x0, G - 570, wall)
    tiles(s, [(1874, 578), (1920, 490), (2600, 490), (2600, 578)], slate, 4, 1880, 2600, 490, 578)
    s.rect(1868, 570, 740, 14, trim, rx=4)
    # Round upper window above the terrace.
    rw = (2070, 684)
    s.circle(rw[0], rw[1], 54, trim)
    s.circle(rw[0], rw[1], 44, "#DCE8EE", stroke=shade(trim, 0.25))
    s.line([(rw[0] - 44, rw[1]), (rw[0] + 44, rw[1])], trim, sw=5)
    s.line([(rw[0], rw[1] - 44), (rw[0], rw[1] + 44)], trim, sw=5)
    s.highlight("M%s %s A34 34 0 0 1 %s %s L%s %s A24 24 0 0 0 %s %s Z" % (
        f(rw[0] - 34), f(rw[1] + 4), f(rw[0] - 4), f(rw[1] - 34), f(rw[0] - 4), f(rw[1] - 24), f(rw[0] - 24),
        f(rw[1] + 4)), 0.5)
    for wx in (2270, 2440):
        window(s, wx, 640, 64, 78, trim, shutters=soften("#6F9CC8", 0.3))
    # Fascia with the cup emblem.
    s.rect(x0 - 4, 772, x1 - x0 + 8, 30, trim, rx=3)
    s.rect(x0, 800, x1 - x0, 5, shade(wall, 0.1), stroke=False)
    cup = shade(BG_BLUE, 0.15)
    s.path("M2304 778 L2336 778 L2332 796 Q2320 800 2308 796 Z", cup, sw=2)
    s.path("M2336 782 q8 0 6 6 q-2 5 -8 4", None, stroke=cup, sw=2.5)
    s.line([(2298, 798), (2342, 798)], cup, sw=3)
    # Terrace wall: two tall windows either side of the table's spot.
    for wx in (1930, 2160):
        s.rect(wx - 6, 830, 68, 140, trim, rx=3)
        s.rect(wx, 836, 56, 128, "#DCE8EE", stroke=shade(trim, 0.25), sw=2)
        s.line([(wx + 28, 836), (wx + 28, 964)], trim, sw=4)
        s.line([(wx, 880), (wx + 56, 880)], trim, sw=4)
        s.highlight(pl([(wx + 4, 960), (wx + 30, 840), (wx + 42, 840), (wx + 6, 964)]), 0.45)
    # Shop window with its white sill (the teapot's), the door, the menu board's bare pavement.
    s.rect(2232, 804, 172, 112, trim, rx=3)
    s.rect(2240, 812, 156, 98, "#DCE8EE", stroke=shade(trim, 0.25), sw=2)
    for i in range(4):  # cups on a shelf inside, pale through the glass
        s.rect(2256 + i * 34, 872, 18, 14, mix(trim, "#DCE8EE", 0.4), rx=3, stroke=False)
    s.rect(2244, 886, 148, 4, mix(BG_WOOD, "#DCE8EE", 0.4), stroke=False)
    s.highlight(pl([(2246, 904), (2300, 816), (2330, 816), (2250, 908)]), 0.5)
    sill = L.foot("teapot")[1]
    s.rect(2226, sill - 2, 184, 12, trim, rx=3)
    s.rect(2230, sill + 10, 176, 4, shade(wall, 0.15), stroke=False, opacity=0.6)
    s.rect(2416, 822, 92, G - 822, trim, rx=3)
    s.rect(2424, 830, 76, G - 830, soften("#5E86B4", 0.3))
    s.rect(2434, 842, 56, 70, "#DCE8EE", stroke=shade(trim, 0.3), sw=2)
    s.circle(2490, 940, 4, BG_GOLD, sw=1.5)
    s.rect(2410, 988, 104, 12, mix(STONE, COBBLE, 0.3), rx=2)
    s.rect(x0, G - 16, x1 - x0, 16, shade(wall, 0.08), stroke=False)
    terrace(s)


def terrace(s):
    """The café terrace: a wooden deck behind a low hedge, a bare parasol stand at its left end."""
    rng = rng_for("hedge")
    deck = soften("#D7B48A", 0.2)
    s.rect(1880, G - 2, 352, 80, deck, sw=2.5)
    for y in range(G + 10, G + 78, 14):
        s.line([(1884, y), (2228, y)], shade(deck, 0.12), sw=1.5)
    ux, uy = L.foot("cafe_umbrella")
    s.ellipse(ux, uy - 2, 24, 8, mix(STONE, OUTLINE, 0.15), sw=2.5)
    s.rect(ux - 5, uy - 12, 10, 10, shade(STONE, 0.3), rx=2, sw=2)
    hedge = HILL_SHADE
    top = 1066
    bumps = []
    for i in range(13):
        bumps.append((1884 + i * 27.5, top + rng.uniform(-5, 4)))
    d = "M1878 1134 L1878 %s " % f(top + 6)
    for x, y in bumps:
        d += "Q%s %s %s %s " % (f(x + 14), f(y - 16), f(x + 28), f(y + 4))
    d += "L2234 1134 Z"
    s.path(d, hedge, stroke=shade(hedge, 0.3))
    for i in range(30):
        lx, ly = 1890 + rng.uniform(0, 334), top + 8 + rng.uniform(0, 34)
        s.ellipse(lx, ly, 6, 3.5, shade(hedge, -0.25 if i % 2 else 0.12), stroke=False, opacity=0.7)
    s.highlight("M1886 %s Q1950 %s 2060 %s L2060 %s Q1950 %s 1886 %s Z" % (
        f(top + 10), f(top - 6), f(top + 2), f(top + 10), f(top + 4), f(top + 20)), 0.25)
    # The hedge grows in a low wooden planter along the terrace's edge.
    box = soften("#A9825F", 0.15)
    s.rect(1876, 1110, 360, 26, box, rx=3)
    for x in range(1876 + 45, 2236, 45):
        s.line([(x, 1112), (x, 1134)], shade(box, 0.25), sw=2)
    s.rect(1876, 1110, 360, 5, shade(box, -0.2), stroke=False)


def alleys(s):
    """Narrow shaded gaps between the buildings, each with a little shrub at its foot."""
    rng = rng_for("alleys")
    for x0, x1, top in ((1330, 1360, 560), (1840, 1890, 580)):
        s.rect(x0, top, x1 - x0, G - top, s.linear([(0, shade(PLASTER, 0.25)), (1, shade(PLASTER, 0.12))]),
               stroke=shade(PLASTER, 0.35), sw=2.5)
        s.path(blob((x0 + x1) / 2, G - 14, (x1 - x0) * 0.6, 20, 9, rng, 0.15), soften(LEAF, 0.3),
               stroke=shade(soften(LEAF, 0.3), 0.3), sw=2.5)


def eaves(s):
    """Soft shadow under each roof's edge and the tower's ledges: the light comes from above."""
    for x0, x1, y, hgt in ((50, 650, 612, 22), (1360, 1840, 572, 20), (1890, 2600, 584, 20), (1070, 1330, 468, 16),
                           (1078, 1322, 316, 12), (50, 650, 764, 10), (1360, 1840, 800, 10), (1890, 2600, 802, 8)):
        s.rect(x0, y, x1 - x0, hgt, s.linear([(0, OUTLINE, 0.16), (1, OUTLINE, 0)]), stroke=False)


def middle():
    s = bg_svg()
    alleys(s)
    bakery(s)
    cherry_tree(s)
    clock_tower(s)
    flower_shop(s)
    cafe(s)
    eaves(s)
    return s.text()
