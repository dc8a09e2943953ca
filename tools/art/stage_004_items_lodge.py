"""Starfall Hill's items at the lodge, on the viaduct and at the hot spring: the holly wreath, the porch lantern, the
rocking chair, the skis, the bird feeder, the snow train, its signal and water tower, the stone lantern, the bamboo
spout, the wooden tubs, the rubber duck, the bath curtain and the bath sign. Each function draws one item into an
SVG of its own size, centred, lit from the upper left; the names are the items' names."""

import math

from stage_svg import smooth, shade, rng_for, f
from stage_004_palette import *


def _glow(s, cx, cy, r, colour, a=0.55):
    s.circle(cx, cy, r, s.radial([(0, colour, a), (1, colour, 0)]), stroke=False)


def holly_wreath(s, w, h):
    cx, cy = w / 2, h / 2
    rng = rng_for("holly")
    s.circle(cx, cy, 30, None, stroke="#24523F", sw=22)
    for i in range(14):
        a = 2 * math.pi * i / 14
        x, y = cx + math.cos(a) * 31, cy + math.sin(a) * 31
        rot = math.degrees(a) + 90
        s.ellipse(x, y, 12, 6, "#2F8A5A" if i % 2 else "#3FA36A", stroke="#1E4A34", sw=2.5, rot=rot)
    for i in range(7):
        a = 2 * math.pi * (i + 0.5) / 7
        s.circle(cx + math.cos(a) * 30 + rng.uniform(-2, 2), cy + math.sin(a) * 30, 5.5, RED, sw=2)
    s.path("M%s %s l-16 10 l4 -18 Z M%s %s l16 10 l-4 -18 Z" % (f(cx - 4), f(cy + 32), f(cx + 4), f(cy + 32)), RED)
    s.circle(cx, cy + 32, 6, shade(RED, 0.15))


def porch_lantern(s, w, h):
    cx = w / 2
    _glow(s, cx, 48, 26, LAMP, 0.7)
    s.path("M%s 4 q0 -2 4 0 v8" % f(cx - 2), None, stroke=IRON, sw=3)
    s.poly([(cx - 18, 22), (cx, 10), (cx + 18, 22)], IRON)
    s.rect(cx - 16, 22, 32, 44, "#FFE6A0", rx=3, stroke=IRON, sw=4)
    s.rect(cx - 4, 38, 8, 20, "#FFFDF0", rx=2, stroke="#D9B46A", sw=1.5)
    s.path("M%s 38 q-4 -6 0 -10 q4 4 0 10 Z" % f(cx), "#F59A2E", stroke=False, shade_k=0)
    for dx in (-16, 0, 16):
        s.line([(cx + dx, 22), (cx + dx, 66)], IRON, sw=3)
    s.rect(cx - 20, 64, 40, 8, IRON, rx=3)


def rocking_chair(s, w, h):
    # The curved rockers, the seat, the tall back of spindles and a red-and-cream blanket over it.
    s.path(smooth([(6, h - 30), (30, h - 6), (w - 30, h - 6), (w - 4, h - 24)], close=False), None,
           stroke=shade(WOOD, 0.5), sw=11)
    s.path(smooth([(6, h - 30), (30, h - 6), (w - 30, h - 6), (w - 4, h - 24)], close=False), None, stroke=WOOD, sw=7)
    for x in (26, w - 34):
        s.line([(x, h - 12), (x + 4, 92)], WOOD, sw=8)
    s.rect(14, 84, w - 28, 14, WOOD_LIGHT, rx=4, stroke=shade(WOOD, 0.5))
    s.rect(26, 10, 10, 80, WOOD, rx=3, stroke=shade(WOOD, 0.5))
    s.rect(w - 36, 10, 10, 80, WOOD, rx=3, stroke=shade(WOOD, 0.5))
    s.rect(20, 6, w - 40, 14, WOOD_LIGHT, rx=6, stroke=shade(WOOD, 0.5))
    for x in (50, 62, 74):
        s.line([(x, 20), (x, 84)], WOOD, sw=5)
    s.path("M%s %s L%s %s L%s %s L%s %s Z" % (f(30), f(40), f(w - 30), f(40), f(w - 20), f(108), f(20), f(108)), RED,
           stroke=shade(RED, 0.45))
    for y in (58, 78, 98):
        s.line([(26, y), (w - 26, y)], "#F6E7C8", sw=4)
    for x in range(26, w - 20, 12):
        s.line([(x, 108), (x, 116)], RED, sw=3)


def skis(s, w, h):
    for dx, c in ((-12, GOLD), (10, shade(GOLD, 0.08))):
        x = w / 2 + dx
        s.path("M%s %s Q%s %s %s %s L%s %s L%s %s Z" % (f(x - 7), f(h - 6), f(x - 10), f(14), f(x + 2), f(6), f(x + 8),
                                                        f(20), f(x + 7), f(h - 6)), c)
        s.rect(x - 7, h * 0.55, 14, 12, IRON, rx=2, stroke=False)
        s.line([(x - 2, 30), (x - 2, h - 14)], "#FFF1B8", sw=2)
    for x0, x1 in ((12, 30), (w - 12, w - 30)):
        s.line([(x0, h - 4), (x1, 10)], "#5E6680", sw=4)
        s.circle(x0 + (x1 - x0) * 0.06, h - 16, 7, None, stroke=TEAL, sw=3)
        s.rect(x1 - 4, 6, 8, 18, TEAL, rx=3, stroke=shade(TEAL, 0.45), sw=2)


def bird_feeder(s, w, h):
    cx = w / 2
    s.rect(cx - 4, 44, 8, h - 46, WOOD, stroke=shade(WOOD, 0.5))
    s.rect(cx - 18, 30, 36, 20, "#F6E7C8", stroke=shade(WOOD, 0.5))
    s.rect(cx - 8, 34, 16, 12, "#6E4A30", rx=2, stroke=False)
    for dx in (-5, 0, 5):
        s.circle(cx + dx, 44, 2.2, GOLD, stroke=False, shade_k=0)
    s.rect(cx - 22, 48, 44, 6, WOOD, rx=2)
    s.poly([(cx - 25, 32), (cx, 10), (cx + 25, 32)], RED)
    s.path("M%s 30 L%s 8 L%s 30 L%s 24 L%s 12 L%s 24 Z" % (f(cx - 26), f(cx), f(cx + 26), f(cx + 20), f(cx), f(cx - 20)),
           SNOW, stroke=SNOW_SHADE, sw=2)


def snow_train(s, w, h):
    rail = h - 8
    # The red carriage behind.
    s.rect(8, 30, 110, 56, RED, rx=8)
    s.rect(4, 24, 118, 12, shade(RED, 0.3), rx=6)
    for x in (18, 50, 82):
        s.rect(x, 42, 24, 22, GLOW, rx=4, stroke=shade(RED, 0.5), sw=3)
    s.rect(118, 70, 16, 6, IRON, stroke=False)
    # The teal engine: boiler, cab, funnel with a puff of steam, a gold band and a lamp at its nose.
    s.rect(134, 20, 56, 66, TEAL, rx=6)
    s.rect(130, 14, 64, 12, shade(TEAL, 0.3), rx=5)
    s.rect(142, 30, 36, 22, GLOW, rx=4, stroke=shade(TEAL, 0.5), sw=3)
    s.rect(186, 46, 96, 40, TEAL, rx=18)
    s.rect(220, 46, 8, 40, GOLD, stroke=False, shade_k=0)
    s.rect(240, 22, 20, 26, IRON, rx=3)
    s.rect(236, 18, 28, 8, IRON, rx=3)
    for x, y, r in ((254, 10, 9), (270, 6, 7)):
        s.circle(x, y, r, "#FFFFFF", stroke="#C9D2EA", sw=2)
    _glow(s, w - 12, 62, 18, LAMP, 0.7)
    s.circle(w - 14, 62, 7, LAMP, stroke=shade(LAMP, 0.5), sw=2.5)
    s.poly([(w - 20, 82), (w - 4, rail), (w - 40, rail)], RED, sw=2.5)
    for x, r in ((30, 12), (96, 12), (160, 13), (206, 15), (250, 15)):
        s.circle(x, rail - r + 4, r, IRON, stroke="#1E2234")
        s.circle(x, rail - r + 4, r * 0.4, GOLD, stroke=False, shade_k=0)


def railway_signal(s, w, h):
    cx = w / 2
    s.rect(cx - 4, 20, 8, h - 22, "#5E6680", stroke=IRON)
    s.rect(cx - 14, h - 10, 28, 8, IRON, rx=2)
    # The semaphore arm, red with a white band, raised; the lamp on the post glowing green.
    s.poly([(cx + 2, 30), (w - 2, 14), (w - 2, 30), (cx + 2, 44)], RED)
    s.poly([(w - 16, 17), (w - 10, 16), (w - 10, 30), (w - 16, 32)], "#FFFFFF", stroke=False, shade_k=0)
    s.circle(cx - 6, 58, 16, s.radial([(0, "#7FF0B0", 0.6), (1, "#7FF0B0", 0)]), stroke=False)
    s.rect(cx - 16, 48, 20, 22, IRON, rx=4)
    s.circle(cx - 6, 58, 6, "#5FE09A", stroke="#1E6A48", sw=2)
    s.rect(cx - 10, 90, 20, 6, IRON, rx=2)
    s.line([(cx - 8, 96), (cx - 8, h - 12)], "#8A92AA", sw=2)


def water_tower(s, w, h):
    # A round wooden tank on four stilts, a spout swung out to the right, snow on its cone roof.
    for x0, x1 in ((24, 36), (54, 60), (84, 80), (112, 102)):
        s.line([(x0, h - 4), (x1, 110)], shade(WOOD, 0.3), sw=8)
    s.line([(30, 160), (108, 130)], shade(WOOD, 0.3), sw=4)
    s.line([(30, 130), (108, 160)], shade(WOOD, 0.3), sw=4)
    s.rect(22, 50, 96, 66, WOOD, rx=8)
    for x in range(32, 116, 14):
        s.line([(x, 54), (x, 112)], shade(WOOD, 0.2), sw=2)
    for y in (62, 98):
        s.rect(20, y, 100, 6, IRON, rx=2, stroke=False)
    s.poly([(14, 52), (70, 14), (126, 52)], "#5E6680")
    s.path("M%s 50 L70 10 L%s 50 L%s 42 L70 22 L%s 42 Z" % (f(12), f(128), f(114), f(26)), SNOW, stroke=SNOW_SHADE)
    s.path("M118 84 L136 90 L136 100 L118 96 Z", IRON)
    s.path("M130 100 q4 16 -2 30", None, stroke=ICE, sw=5)


def stone_lantern(s, w, h):
    cx = w / 2
    stone = "#8E96B0"
    s.rect(cx - 28, h - 20, 56, 18, stone, rx=4)
    s.rect(cx - 10, 92, 20, h - 110, stone)
    s.rect(cx - 26, 80, 52, 14, stone, rx=3)
    _glow(s, cx, 64, 34, LAMP, 0.7)
    s.rect(cx - 20, 48, 40, 34, stone, rx=3)
    s.rect(cx - 12, 54, 24, 22, LAMP, rx=3, stroke=shade(LAMP, 0.5))
    s.poly([(cx - 38, 50), (cx, 20), (cx + 38, 50)], stone)
    s.path(smooth([(cx - 40, 48), (cx - 24, 22), (cx, 10), (cx + 24, 22), (cx + 40, 48), (cx, 34)]), SNOW,
           stroke=SNOW_SHADE)
    s.circle(cx, 10, 7, SNOW, stroke=SNOW_SHADE, sw=2)


def bamboo_spout(s, w, h):
    # A thick bamboo pipe with its nodes, resting on a short bamboo post, pouring a stream into the pool.
    s.rect(24, 26, 12, h - 28, shade(BAMBOO, 0.15), rx=5)
    s.line([(24, h - 14), (36, h - 14)], shade(BAMBOO, 0.45), sw=2.5)
    s.path("M4 14 L%s 24 L%s 42 L4 32 Z" % (f(w - 34), f(w - 34)), BAMBOO)
    for x in (30, 62, 92):
        s.line([(x, 16 + x * 0.08), (x, 33 + x * 0.08)], shade(BAMBOO, 0.45), sw=3.5)
    s.highlight("M8 18 L%s 27 L%s 30 L8 22 Z" % (f(w - 40), f(w - 40)), 0.5)
    s.ellipse(w - 34, 33, 6, 9, "#E6F2C8", stroke=shade(BAMBOO, 0.5), sw=2.5)
    s.path("M%s 36 Q%s 40 %s %s" % (f(w - 30), f(w - 16), f(w - 14), f(h - 4)), None, stroke="#9AD8EA", sw=8)
    s.path("M%s 36 Q%s 40 %s %s" % (f(w - 30), f(w - 16), f(w - 14), f(h - 4)), None, stroke="#FFFFFF", sw=3)
    s.ellipse(w - 14, h - 5, 12, 4, "#FFFFFF", stroke=False, shade_k=0, opacity=0.8)


def wooden_buckets(s, w, h):
    def tub(x, y, tw, th):
        s.path("M%s %s L%s %s L%s %s L%s %s Z" % (f(x), f(y), f(x + tw), f(y), f(x + tw - 6), f(y + th), f(x + 6),
                                                  f(y + th)), WOOD_LIGHT, stroke=shade(WOOD, 0.5))
        s.ellipse(x + tw / 2, y, tw / 2, 6, "#E9C79C", stroke=shade(WOOD, 0.5))
        for t in (0.3, 0.75):
            s.line([(x + 2 + 4 * t, y + th * t), (x + tw - 2 - 4 * t, y + th * t)], TEAL, sw=3.5)
    tub(6, 44, 42, 32)
    tub(44, 48, 40, 28)
    tub(24, 14, 40, 30)


def rubber_duck(s, w, h):
    s.ellipse(w / 2, h - 6, 24, 4, "#BFE8F0", stroke=False, shade_k=0, opacity=0.9)
    s.path("M6 28 Q8 %s 26 %s Q44 %s 44 26 L30 24 Z" % (f(h - 4), f(h - 4), f(h - 6)), GOLD)
    s.circle(30, 16, 11, GOLD)
    s.poly([(40, 15), (48, 18), (40, 21)], "#F07A2A", sw=2)
    s.circle(33, 13, 2.2, OUTLINE, stroke=False, shade_k=0)
    s.path("M12 28 q8 -6 14 0", None, stroke=shade(GOLD, 0.4), sw=2.5)


def bath_curtain(s, w, h):
    # An indigo split curtain on a rod, white waves across it.
    s.line([(4, 8), (w - 4, 8)], WOOD, sw=8)
    panels = 3
    pw = (w - 16) / panels
    for i in range(panels):
        x = 8 + i * pw
        s.path("M%s 10 L%s 10 L%s %s Q%s %s %s %s Z" % (f(x + 2), f(x + pw - 2), f(x + pw - 4 + (i - 1) * 3), f(h - 6),
                                                        f(x + pw / 2), f(h - 12), f(x + 4 + (i - 1) * 3), f(h - 6)),
               "#2E3F8E", stroke="#1E2A60")
        for y in (40, 70):
            s.path("M%s %s q%s -10 %s 0 q%s 10 %s 0" % (f(x + 8), f(y), f(pw / 6), f(pw / 3), f(pw / 6), f(pw / 3)),
                   None, stroke="#EAF0FF", sw=3)
    s.circle(w / 2, 28, 10, "#EAF0FF", stroke=False, shade_k=0)
    s.path("M%s 32 q3 -10 0 -14 M%s 32 q3 -10 0 -14" % (f(w / 2 - 4), f(w / 2 + 4)), None, stroke="#2E3F8E", sw=2.5)


def onsen_sign(s, w, h):
    # A wooden board hung from two short chains, with the steaming-bath mark in red.
    for x in (26, w - 26):
        s.line([(x, 2), (x, 20)], IRON, sw=3)
    s.rect(6, 18, w - 12, h - 22, WOOD_LIGHT, rx=8, stroke=shade(WOOD, 0.55), sw=4)
    s.rect(14, 26, w - 28, h - 38, "#F6E7C8", rx=5, stroke=False)
    cx, cy = w / 2, 62
    s.path("M%s %s a22 10 0 1 0 44 0" % (f(cx - 22), f(cy)), None, stroke=RED, sw=5)
    for dx in (-12, 0, 12):
        s.path("M%s %s q-6 -8 0 -14 q6 -8 0 -14" % (f(cx + dx), f(cy - 4)), None, stroke=RED, sw=4)
