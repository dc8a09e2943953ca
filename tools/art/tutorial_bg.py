"""The tutorial's lane below the Sunny Square on a spring morning, in four layers: the sky; far hills with the
town on the right one (its clock tower and roofs); in the middle a little cottage with a red door, a round tree and
a hedge along the meadow; near, the meadow with the dirt lane that forks at a bare wooden post, flowers and stones.
The empty post is where the signboard belongs. The palette is the Sunny Square's, softened for the background."""

import math

import stage_svg
from stage_svg import Svg, blob, fluffy, smooth, pl, rng_for, mix, shade, soften, f
from stage_001_palette import *
import tutorial_layout as L

W, H = L.WIDTH, L.HEIGHT


def bg_svg():
    return Svg(W, H, stroke_width=3, outline_k=0.28, shade_k=0.06)


def sky():
    s = bg_svg()
    s.rect(0, 0, W, H, s.linear([(0, "#A7D3EC"), (0.4, SKY), (0.8, "#DDEFF3"), (1, "#EEF4EC")]), stroke=False)
    # The morning sun in the upper left: the light every picture is lit from.
    s.circle(260, 170, 320, s.radial([(0, "#FFF8DC", 0.9), (0.4, "#FFF3D6", 0.45), (1, "#FFF3D6", 0)]), stroke=False)
    s.circle(260, 170, 56, "#FFF6D9", stroke="#F8E7B8", sw=3, shade_k=0)
    rng = rng_for("tutorial sky")
    for x, y, w, h in [(620, 170, 240, 56), (1380, 120, 300, 62), (2050, 220, 220, 48), (980, 330, 160, 36),
                       (2380, 120, 170, 40)]:
        stage_svg.cloud(s, x, y, w, h, rng, CLOUD, SKY)
    return s.text()


def far_hill_y(x):
    return 640 + 60 * math.sin(x / 420.0) - 0.00004 * (x - 1300) ** 2 * 2


def town_hill_y(x):
    return 520 + ((x - 2120) / 560.0) ** 2 * 150


def far():
    s = bg_svg()
    hill = mix(HILL, SKY, 0.35)
    s.path(smooth([(x, far_hill_y(x)) for x in range(-100, W + 101, 200)] + [(W + 100, H), (-100, H)], close=True),
           hill, stroke=shade(hill, 0.12))
    # The town on the right hill: roofs, plaster walls and the cream clock tower with its green spire.
    near = mix(HILL, SKY, 0.15)
    s.path(smooth([(x, town_hill_y(x)) for x in range(1500, W + 201, 100)] + [(W + 200, H), (1500, H)], close=True),
           near, stroke=shade(near, 0.12))
    wall, roof = mix(PLASTER, SKY, 0.3), mix(ROOF, SKY, 0.3)
    for x, w, h in [(1900, 70, 60), (1990, 60, 70), (2240, 80, 56), (2330, 64, 66), (2420, 70, 50)]:
        base = town_hill_y(x) + 14
        s.rect(x - w / 2, base - h, w, h, wall, sw=2.5)
        s.poly([(x - w / 2 - 6, base - h + 2), (x, base - h - 34), (x + w / 2 + 6, base - h + 2)], roof, sw=2.5)
        s.rect(x - 8, base - h * 0.6, 16, 18, mix(BG_DARK, SKY, 0.3), stroke=False)
    tower_x, base = 2120, town_hill_y(2120) + 10
    s.rect(tower_x - 34, base - 230, 68, 230, mix(PLASTER, CLOUD, 0.4), sw=2.5)
    s.poly([(tower_x - 42, base - 228), (tower_x, base - 330), (tower_x + 42, base - 228)], BG_SPIRE, sw=2.5)
    s.circle(tower_x, base - 180, 18, mix(CLOUD, "#FFFFFF", 0.4), stroke=shade(BG_SPIRE, 0.2), sw=2.5)
    s.line([(tower_x, base - 180), (tower_x, base - 192)], shade(BG_SPIRE, 0.3), sw=2)
    s.line([(tower_x, base - 180), (tower_x + 9, base - 180)], shade(BG_SPIRE, 0.3), sw=2)
    rng = rng_for("tutorial far trees")
    for x in (1560, 1680, 1790, 2540):
        y = town_hill_y(x) + 6
        s.rect(x - 3, y - 10, 6, 20, mix(BG_WOOD, SKY, 0.3), sw=2)
        s.path(blob(x, y - 30, 26, 32, 9, rng, 0.1), mix(LEAF, SKY, 0.3), sw=2.5)
    return s.text()


def middle():
    s = bg_svg()
    g = L.GROUND
    rng = rng_for("tutorial middle")
    # The hedge along the meadow's far edge, broken where the lane comes through.
    hedge = soften(HILL_SHADE, 0.15)
    for x0, x1 in [(-40, 1450), (1800, W + 40)]:
        bumps = [(x, g - 46 - 14 * math.sin(x / 60.0)) for x in range(x0, x1 + 1, 60)]
        s.path(smooth(bumps + [(x1, g + 10), (x0, g + 10)], close=True), hedge, stroke=shade(hedge, 0.22))
    # The cottage on the left: cream walls, a roof of tiles, a round window and a red door with a step.
    cx, w, h = 520, 420, 300
    wall = soften(PLASTER, 0.15)
    s.rect(cx - w / 2, g - h, w, h, wall, stroke=shade(wall, 0.3))
    s.poly([(cx - w / 2 - 40, g - h + 6), (cx - 40, g - h - 170), (cx + 40, g - h - 170), (cx + w / 2 + 40, g - h + 6)],
           soften(ROOF, 0.15), stroke=shade(ROOF, 0.3))
    for i in range(1, 5):
        y = g - h - 170 + i * 34
        s.line([(cx - 40 - i * 31, y), (cx + 40 + i * 31, y)], shade(soften(ROOF, 0.15), 0.15), sw=2)
    s.rect(cx + 90, g - h - 200, 50, 90, BG_BRICK, stroke=shade(BG_BRICK, 0.3))
    s.rect(cx - 40, g - 170, 80, 170, soften(RED, 0.35), rx=6, stroke=shade(RED, 0.35))
    s.circle(cx + 24, g - 84, 5, BG_GOLD, stroke=False)
    s.rect(cx - 56, g - 8, 112, 14, soften(STONE, 0.1), rx=4)
    for wx in (cx - 140, cx + 140):
        s.rect(wx - 44, g - 200, 88, 80, BG_DARK, rx=8, stroke=shade(wall, 0.35))
        s.rect(wx - 36, g - 192, 72, 64, soften(SKY, 0.05), rx=5, stroke=False)
        s.line([(wx, g - 192), (wx, g - 128)], shade(wall, 0.3), sw=3)
        s.rect(wx - 50, g - 118, 100, 12, soften(WOOD, 0.2), rx=3)
        for k in range(4):
            s.circle(wx - 33 + k * 22, g - 124, 9, soften([RED, GOLD, BLOSSOM, RED][k], 0.2), sw=2)
    s.circle(cx - 40, g - h - 60, 26, BG_DARK, stroke=shade(wall, 0.35))
    s.circle(cx - 40, g - h - 60, 19, soften(SKY, 0.05), stroke=False)
    # A round tree beside the cottage, its crown lit from the upper left.
    tx = 1050
    s.rect(tx - 16, g - 190, 32, 200, BG_WOOD, stroke=shade(BG_WOOD, 0.3))
    crown = soften(LEAF, 0.1)
    s.path(fluffy(tx, g - 300, 170, 150, 11, rng), crown, stroke=shade(crown, 0.25))
    s.highlight(blob(tx - 60, g - 360, 60, 40, 8, rng), 0.3)
    for k in range(6):
        a = k * 1.1
        s.circle(tx + 110 * math.cos(a), g - 300 + 90 * math.sin(a), 9, soften(BLOSSOM, 0.05), sw=2)
    # A low wooden fence along the lane toward the town, on the right.
    rail = soften(WOOD_LIGHT, 0.2)
    for x in range(1900, W + 1, 90):
        s.rect(x - 7, g - 70, 14, 78, rail, rx=3, stroke=shade(rail, 0.35))
    for y in (g - 56, g - 30):
        s.rect(1880, y, W - 1880, 10, rail, stroke=shade(rail, 0.35), sw=2)
    return s.text()


def near():
    s = bg_svg()
    g = L.GROUND
    rng = rng_for("tutorial near")
    meadow = soften(LEAF, 0.25)
    s.path(smooth([(x, g - 6 + 8 * math.sin(x / 300.0)) for x in range(-100, W + 101, 150)] + [(W + 100, H), (-100, H)],
                  close=True), meadow, stroke=shade(meadow, 0.2))
    # The dirt lane: in from the lower left, to the fork under the post, then on toward the town and the cottage.
    fx, fy = L.FORK
    lane = soften(COBBLE_SHADE, 0.1)
    s.path(smooth([(-60, H + 20), (300, 1560), (900, 1320), (fx - 120, fy + 60), (fx + 40, fy + 10),
                   (2200, g + 6), (W + 60, g - 6), (W + 60, g + 70), (2300, g + 80), (fx + 160, fy + 70),
                   (1100, 1420), (560, 1640), (320, H + 20)], close=True), lane, stroke=shade(lane, 0.25))
    s.path(smooth([(fx - 160, fy + 40), (1250, g + 10), (720, g + 4), (720, g + 40), (1250, g + 54),
                   (fx - 140, fy + 80)], close=True), lane, stroke=shade(lane, 0.25))
    for x, y, r in [(420, 1560, 16), (760, 1400, 12), (1320, 1200, 14), (2000, 1070, 10), (1900, 1120, 8)]:
        s.ellipse(x, y, r * 1.4, r, soften(STONE, 0.1), sw=2)
    # The bare post at the fork: a square wooden post, its top cut flat, waiting for its board.
    px, top = L.spot("lane_signboard")[0] - 40, L.spot("lane_signboard")[1] + 26
    post = soften(WOOD, 0.12)
    s.ellipse(px, fy + 20, 46, 12, shade(meadow, 0.2), stroke=False)
    s.rect(px - 13, top, 26, fy + 20 - top, post, rx=3, stroke=shade(post, 0.4))
    s.highlight(pl([(px - 9, top + 6), (px - 4, top + 6), (px - 4, fy + 10), (px - 9, fy + 10)]), 0.3)
    s.rect(px - 18, top - 6, 36, 10, shade(post, 0.05), rx=3, stroke=shade(post, 0.4))
    # Flowers and tufts over the meadow, fewer near the lane.
    colours = [soften(c, 0.15) for c in (RED, GOLD, BLOSSOM, CLOUD)]
    for i in range(46):
        x = rng.uniform(40, W - 40)
        y = rng.uniform(g + 60, H - 40)
        if abs(y - (1700 - (x / 2600.0) * 700)) < 120:
            continue
        if abs(x - px) < 140 and abs(y - fy) < 120:
            continue
        c = colours[i % len(colours)]
        s.line([(x, y), (x - 4, y + 22)], shade(meadow, 0.3), sw=2)
        for k in range(5):
            a = k * 2 * math.pi / 5
            s.circle(x + 7 * math.cos(a), y + 7 * math.sin(a), 5, c, stroke=shade(c, 0.25), sw=1.5)
        s.circle(x, y, 3.5, BG_GOLD, stroke=False)
    for i in range(30):
        x, y = rng.uniform(0, W), rng.uniform(g + 40, H)
        s.path(pl([(x - 10, y), (x - 4, y - 18), (x, y - 4), (x + 5, y - 20), (x + 10, y)], close=False), None,
               stroke=shade(meadow, 0.22), sw=2.5)
    return s.text()
