"""Sea Breeze Harbour's items on the hillside, at the market hall, on the crane quay and the pier. Each function
draws one item into an SVG of its own size, centred, lit from the upper left; the names are the items' names."""

import math

from stage_svg import rng_for, shade, fluffy, f
from stage_002_palette import *


def laundry_line(s, w, h):
    # A rope sagging between two hooks, hung with shirts, socks and a towel.
    y0 = 12
    sag = 26
    s.path("M4 %s Q%s %s %s %s" % (f(y0), f(w / 2), f(y0 + sag * 2), f(w - 4), f(y0)), None, stroke="#8A7A66", sw=3)

    def rope_y(x):
        t = (x - 4) / (w - 8)
        return y0 + 2 * t * (1 - t) * sag * 2

    things = [(34, "shirt", CORAL), (80, "sock", YELLOW), (112, "shirt", "#5FA8C8"), (156, "towel", GREEN),
              (196, "sock", NAVY), (228, "shirt", "#F4A9C0")]
    for x, kind, col in things:
        y = rope_y(x)
        if kind == "shirt":
            s.path("M%s %s l-20 8 l6 12 l6 -3 l0 28 l28 0 l0 -28 l6 3 l6 -12 l-20 -8 q-6 6 -12 0 Z" % (f(x - 8), f(y)),
                   col)
            s.line([(x - 2, y + 14), (x - 2, y + 42)], shade(col, 0.15), sw=2)
        elif kind == "sock":
            s.path("M%s %s l12 0 l0 26 q0 8 8 12 l-2 8 q-16 -2 -18 -14 Z" % (f(x - 6), f(y)), col)
            s.rect(x - 6, y, 12, 6, "#FFFFFF", stroke=False, shade_k=0)
        else:
            s.rect(x - 16, y, 32, 44, col, rx=2)
            for dy in (32, 38):
                s.line([(x - 14, y + dy), (x + 14, y + dy)], "#FFFFFF", sw=2)
        s.rect(x - 3, y - 4, 6, 9, "#D6A877", rx=1.5, sw=1.8)


def wind_chime(s, w, h):
    cx = w / 2
    s.line([(cx, 2), (cx, 10)], "#8A7A66", sw=2)
    s.path("M%s 30 Q%s 8 %s 8 Q%s 8 %s 30 Z" % (f(cx - 14), f(cx - 14), f(cx), f(cx + 14), f(cx + 14)), "#CFEFF7",
           stroke="#5F9EB5", sw=2.5)
    s.path("M%s 22 q4 -4 8 0 q4 4 8 0" % f(cx - 8), None, stroke=CORAL, sw=2.2)
    s.highlight("M%s 26 q0 -10 6 -14 q-1 8 -2 14 Z" % f(cx - 10), 0.8)
    s.line([(cx, 30), (cx, 38)], "#8A7A66", sw=1.6)
    s.rect(cx - 6, 38, 12, h - 42, "#FFF3B0", rx=1, stroke="#C9A24E", sw=1.8)
    s.line([(cx - 3, 44), (cx + 3, 44)], CORAL, sw=1.6)


def lemon_tree(s, w, h):
    cx = w / 2
    s.path("M%s %s L%s %s L%s %s L%s %s Z" % (f(cx - 26), f(h - 40), f(cx + 26), f(h - 40), f(cx + 20), f(h - 4),
                                             f(cx - 20), f(h - 4)), ROOF)
    s.rect(cx - 30, h - 46, 60, 10, shade(ROOF, -0.15), rx=3)
    s.path("M%s %s q2 -10 -2 -20" % (f(cx), f(h - 46)), None, stroke="#6E4A30", sw=6)
    rng = rng_for("lemon tree")
    s.path(fluffy(cx, 46, 44, 40, 11, rng, 0.08), "#5DAE55")
    s.path(fluffy(cx - 10, 38, 24, 20, 7, rng, 0.1), "#73C064", stroke=False)
    for x, y in ((cx - 22, 54), (cx + 14, 36), (cx + 24, 62), (cx - 4, 70), (cx - 26, 28), (cx + 2, 22)):
        s.ellipse(x, y, 8, 6.5, YELLOW, stroke=shade(YELLOW, 0.45), sw=2, extra='transform="rotate(-20 %s %s)"' % (f(x), f(y)))
        s.circle(x - 2.5, y - 2, 1.8, "#FFF3B0", stroke=False, shade_k=0)


def coin_telescope(s, w, h):
    cx = w / 2
    s.rect(cx - 20, h - 10, 40, 8, IRON, rx=3)
    s.rect(cx - 6, 52, 12, h - 60, GREEN, rx=3)
    s.rect(cx - 16, 40, 32, 22, GREEN, rx=6)
    s.rect(cx - 3, 46, 6, 8, "#2E3440", rx=2, stroke=False)
    s.path("M%s 18 L%s 10 L%s 34 L%s 40 Z" % (f(cx - 28), f(cx + 22), f(cx + 26), f(cx - 24)), GREEN)
    for x in (cx - 30, cx + 26):
        s.ellipse(x, 24 if x < cx else 22, 7, 12, shade(GREEN, 0.25))
    s.ellipse(cx - 30, 24, 4, 8, "#BFE6F4", stroke=False)
    s.highlight("M%s 18 L%s 12 L%s 15 L%s 21 Z" % (f(cx - 20), f(cx + 14), f(cx + 14), f(cx - 20)), 0.4)


def fish_sign(s, w, h):
    cx, cy = w / 2 - 10, h / 2 - 4
    s.rect(w / 2 - 6, h - 18, 12, 16, IRON, rx=2)
    s.path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (
        f(14), f(cy), f(40), f(cy - 44), f(120), f(cy - 44), f(w - 44), f(cy - 4), f(120), f(cy + 40), f(40), f(cy + 40),
        f(14), f(cy)), NAVY)
    s.path("M%s %s L%s %s L%s %s Q%s %s %s %s Z" % (f(w - 50), f(cy - 4), f(w - 6), f(cy - 36), f(w - 14), f(cy),
                                                 f(w - 6), f(cy + 32), f(w - 50), f(cy - 4)), NAVY)
    s.path("M70 %s q10 -16 26 -30 q4 16 0 28 Z" % f(cy - 14), shade(NAVY, -0.3))
    for x in (100, 120, 140):
        s.path("M%s %s q10 %s 0 %s" % (f(x), f(cy - 22), f(22), f(44)), None, stroke=shade(NAVY, -0.35), sw=2.5)
    s.circle(44, cy - 6, 8, "#FFFFFF", stroke=shade(NAVY, 0.4))
    s.circle(45, cy - 6, 4, "#1E2A3A", stroke=False)
    s.circle(43, cy - 8, 1.5, "#FFFFFF", stroke=False, shade_k=0)
    s.path("M24 %s q8 6 14 2" % f(cy + 10), None, stroke="#FFFFFF", sw=2.5)
    s.highlight("M40 %s q40 -26 90 -20 q-50 2 -86 26 Z" % f(cy - 20), 0.35)


def fish_crates(s, w, h):
    def crate(x, y, cw, ch, fish):
        s.rect(x, y, cw, ch, "#C99A66", rx=3)
        s.line([(x + 4, y + ch * 0.5), (x + cw - 4, y + ch * 0.5)], shade("#C99A66", 0.25), sw=2)
        s.rect(x + 4, y - 10, cw - 8, 14, "#E2F3F8", rx=4, stroke="#9CC6D6", sw=2)
        for i in range(fish):
            fx = x + 14 + i * (cw - 24) / max(1, fish - 1)
            s.ellipse(fx, y - 8, 12, 5, "#C9D3DC", stroke="#6E7E8E", sw=2, extra='transform="rotate(-25 %s %s)"' % (f(fx), f(y - 8)))
            s.circle(fx - 7, y - 4, 1.5, "#2E3440", stroke=False)
    crate(6, h - 40, 66, 36, 3)
    crate(70, h - 40, 64, 36, 3)
    crate(36, h - 80, 68, 34, 3)


def market_scale(s, w, h):
    cx = w / 2
    s.line([(cx, 2), (cx, 10)], IRON, sw=3)
    s.circle(cx, 28, 18, BRASS)
    s.circle(cx, 28, 12, "#FFF6DA", stroke=shade(BRASS, 0.4), sw=2)
    s.line([(cx, 28), (cx + 6, 20)], CORAL, sw=2.5)
    s.circle(cx, 28, 2.5, IRON, stroke=False)
    s.line([(cx, 46), (cx, 58)], IRON, sw=2.5)
    for dx in (-18, 0, 18):
        s.line([(cx, 58), (cx + dx, h - 18)], "#8A7A66", sw=1.6)
    s.path("M%s %s Q%s %s %s %s Z" % (f(cx - 24), f(h - 18), f(cx), f(h + 2), f(cx + 24), f(h - 18)), BRASS)
    s.ellipse(cx - 4, h - 20, 10, 4, "#C9D3DC", stroke="#6E7E8E", sw=1.8)


def fish_net(s, w, h):
    # A brown net hung from two hooks at the top, with orange floats along its edges.
    net = "#8A6444"
    d = "M8 12 L%s 12 Q%s %s %s %s Q%s %s %s %s Q%s %s 8 12 Z" % (
        f(w - 8), f(w + 2), f(h * 0.5), f(w - 20), f(h - 10), f(w / 2), f(h + 4), f(20), f(h - 16), f(-4), f(h * 0.5))
    s.path(d, "#C9A16B", stroke=shade(net, 0.1), sw=3.5, opacity=0.45)
    for i in range(1, 8):
        x = 8 + (w - 16) * i / 8
        s.path("M%s 12 Q%s %s %s %s" % (f(x), f(x + (i - 4) * 3), f(h * 0.6), f(20 + (w - 40) * i / 8), f(h - 8)), None,
               stroke=net, sw=2)
    for j in range(1, 9):
        y = 12 + (h - 22) * j / 9
        s.path("M%s %s Q%s %s %s %s" % (f(4 + j * 1.2), f(y), f(w / 2), f(y + 10), f(w - 6 - j * 1.5), f(y)), None,
               stroke=net, sw=2)
    for x, y in ((14, 14), (w / 2, 10), (w - 14, 14), (w - 16, h * 0.5), (10, h * 0.55), (w * 0.3, h - 12),
                 (w * 0.7, h - 10)):
        s.circle(x, y, 8, "#F08A3C", stroke="#A04A1C", sw=2.5)
        s.circle(x - 2.5, y - 2.5, 2.2, "#FFC48A", stroke=False, shade_k=0)


def harbour_crane(s, w, h):
    # A yellow tower from the base (lower left) with a jib out to the right and a hook on a cable.
    yellow = YELLOW
    tx = 66
    s.rect(tx - 22, h - 16, 44, 14, shade(yellow, 0.1), rx=3)
    s.rect(tx - 16, 96, 32, h - 112, yellow)
    for y in range(110, int(h - 20), 28):
        s.line([(tx - 14, y), (tx + 14, y + 24)], shade(yellow, 0.3), sw=2.5)
        s.line([(tx + 14, y), (tx - 14, y + 24)], shade(yellow, 0.3), sw=2.5)
    s.rect(tx - 28, 66, 56, 40, yellow, rx=6)
    s.rect(tx - 18, 74, 24, 18, "#6E8FB0", rx=3, stroke="#3F4652", sw=2)
    s.path("M%s 64 L%s 40 L%s 52 L%s 70 Z" % (f(tx - 20), f(w - 6), f(w - 6), f(tx + 20)), yellow)
    for i in range(1, 7):
        x = tx + 20 + (w - 26 - tx - 20) * i / 7
        s.line([(x, 64 - (x - tx) * 0.14), (x - 14, 52 - (x - tx) * 0.1)], shade(yellow, 0.3), sw=2)
    s.line([(tx, 66), (tx - 6, 30), (w - 20, 42)], IRON, sw=2.5)
    s.rect(tx - 44, 70, 18, 26, "#8D8A85", rx=3)
    hx = w - 26
    s.line([(hx, 48), (hx, h - 90)], IRON, sw=2.5)
    s.rect(hx - 8, h - 92, 16, 12, IRON, rx=2)
    s.path("M%s %s q0 16 10 16 q10 0 10 -10" % (f(hx), f(h - 80)), None, stroke=IRON, sw=5)
    s.highlight("M%s 100 L%s 100 L%s %s L%s %s Z" % (f(tx - 14), f(tx - 8), f(tx - 8), f(h - 20), f(tx - 14), f(h - 20)), 0.35)


def cargo_barrels(s, w, h):
    def barrel(x, y, bw, bh):
        s.path("M%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z" % (
            f(x + 6), f(y), f(x + bw / 2), f(y - 4), f(x + bw - 6), f(y), f(x + bw - 6), f(y), f(x + bw + 4), f(y + bh / 2),
            f(x + bw - 6), f(y + bh), f(x + bw / 2), f(y + bh + 4), f(x + 6), f(y + bh), f(x + 6), f(y + bh), f(x - 4),
            f(y + bh / 2), f(x + 6), f(y)), "#C08050")
        for t in (0.22, 0.78):
            s.path("M%s %s Q%s %s %s %s" % (f(x - 2), f(y + bh * t), f(x + bw / 2), f(y + bh * t + 4), f(x + bw + 2),
                                            f(y + bh * t)), None, stroke="#5C6470", sw=4)
        s.line([(x + bw * 0.35, y + 4), (x + bw * 0.35, y + bh - 4)], shade("#C08050", 0.2), sw=2)
        s.highlight("M%s %s q-6 %s 0 %s l5 0 q-5 %s 0 %s Z" % (f(x + 8), f(y + 6), f(bh * 0.4), f(bh - 12),
                                                              f(-bh * 0.4), f(-(bh - 12))), 0.3)
    barrel(10, h - 56, 54, 52)
    barrel(76, h - 56, 54, 52)
    barrel(43, h - 108, 54, 52)


def rope_coil(s, w, h):
    cx, cy = w / 2, h / 2 + 4
    rope = "#D6B27A"
    for i, (rx, ry) in enumerate(((32, 16), (25, 12), (18, 9))):
        s.ellipse(cx, cy + 4 - i * 6, rx, ry, rope, stroke=shade(rope, 0.45), sw=3)
        for a in range(0, 360, 40):
            t = math.radians(a)
            s.line([(cx + math.cos(t) * rx * 0.85, cy + 4 - i * 6 + math.sin(t) * ry * 0.85),
                    (cx + math.cos(t) * rx, cy + 4 - i * 6 + math.sin(t) * ry)], shade(rope, 0.3), sw=1.6)
    s.ellipse(cx, cy - 8, 9, 4, "#5C6470", stroke="#2E3440", sw=2)
    s.path("M%s %s q12 6 4 16" % (f(cx + 30), f(cy + 4)), None, stroke=shade(rope, 0.45), sw=7)
    s.path("M%s %s q12 6 4 16" % (f(cx + 30), f(cy + 4)), None, stroke=rope, sw=4)


def pier_lantern(s, w, h):
    cx = w / 2
    s.rect(cx - 16, h - 14, 32, 12, IRON, rx=3)
    s.rect(cx - 5, 56, 10, h - 70, IRON, rx=3)
    s.rect(cx - 12, h - 60, 24, 8, IRON, rx=3)
    s.circle(cx, 40, 26, s.radial([(0, "#FFF1B8", 0.9), (1, "#FFF1B8", 0)]), stroke=False)
    s.path("M%s 56 L%s 24 L%s 24 L%s 56 Z" % (f(cx - 12), f(cx - 16), f(cx + 16), f(cx + 12)), "#FFE7A0",
           stroke=IRON, sw=3.5)
    s.line([(cx, 24), (cx, 56)], IRON, sw=2)
    s.path("M%s 24 L%s 12 L%s 24 Z" % (f(cx - 20), f(cx), f(cx + 20)), IRON)
    s.circle(cx, 9, 4, IRON, stroke=False)
    s.circle(cx, 40, 5, "#FFFDF0", stroke=False, shade_k=0)


def anchor(s, w, h):
    cx = w / 2
    iron = "#3F4652"
    s.circle(cx, 14, 10, None, stroke=iron, sw=6)
    s.rect(cx - 26, 30, 52, 10, iron, rx=4)
    s.rect(cx - 6, 24, 12, h - 40, iron, rx=4)
    s.path("M%s %s Q%s %s %s %s Q%s %s %s %s" % (f(8), f(h - 46), f(10), f(h - 6), f(cx), f(h - 8), f(w - 10), f(h - 6),
                                                f(w - 8), f(h - 46)), None, stroke=iron, sw=10)
    for x, side in ((8, -1), (w - 8, 1)):
        s.poly([(x - 8, h - 44), (x + 8, h - 44), (x, h - 60)], iron)
    s.highlight("M%s 30 l3 0 l0 %s l-3 0 Z" % (f(cx - 4), f(h - 50)), 0.35)
    s.path("M%s 4 q10 -2 16 4" % f(cx + 6), None, stroke="#8A7A66", sw=3)


def life_ring(s, w, h):
    cx, cy, r = w / 2, h / 2, 34
    s.circle(cx, cy, r, "#FFFDF6", stroke="#9AA6B2", sw=3.5)
    for a in (0, 90, 180, 270):
        a0, a1 = math.radians(a - 22), math.radians(a + 22)
        s.path("M%s %s A%s %s 0 0 1 %s %s L%s %s A%s %s 0 0 0 %s %s Z" % (
            f(cx + math.cos(a0) * r), f(cy + math.sin(a0) * r), f(r), f(r), f(cx + math.cos(a1) * r), f(cy + math.sin(a1) * r),
            f(cx + math.cos(a1) * 18), f(cy + math.sin(a1) * 18), f(18), f(18), f(cx + math.cos(a0) * 18),
            f(cy + math.sin(a0) * 18)), "#F08A3C", stroke=shade("#F08A3C", 0.4), sw=2.5)
    s.circle(cx, cy, 18, None, stroke="#9AA6B2", sw=3)
    s.path("M%s %s A%s %s 0 0 1 %s %s" % (f(cx - 26), f(cy - 14), f(28), f(28), f(cx - 8), f(cy - 27)), None,
           stroke="#FFFFFF", sw=4)


def fishing_rod(s, w, h):
    # The butt on the deck at the left, the rod reaching up and out to the right, the line down to a red float.
    s.line([(10, h - 44), (w - 14, 8)], "#C9A16B", sw=6)
    for i in range(1, 6):
        t = i / 6
        s.line([(10 + (w - 24) * t - 3, h - 44 - (h - 52) * t - 3), (10 + (w - 24) * t + 3, h - 44 - (h - 52) * t + 3)],
               "#8A6444", sw=3)
    s.circle(30, h - 56, 8, IRON)
    s.line([(w - 14, 8), (w - 16, h - 24)], "#7D8896", sw=1.2)
    s.circle(w - 16, h - 18, 7, CORAL, stroke=shade(CORAL, 0.45), sw=2.5)
    s.path("M%s %s a7 7 0 0 1 14 0 Z" % (f(w - 23), f(h - 18)), "#FFFFFF", stroke=False, shade_k=0)
    s.ellipse(w - 16, h - 10, 14, 4, "#8FCBE3", stroke=False, shade_k=0, opacity=0.8)


def lobster_trap(s, w, h):
    wood = "#C99A66"
    s.path("M8 %s L8 30 Q%s 0 %s 30 L%s %s Z" % (f(h - 6), f(w / 2 - 6), f(w - 30), f(w - 30), f(h - 6)), "#E8DCC4",
           stroke=shade(wood, 0.4))
    for x in range(14, int(w - 30), 12):
        s.line([(x, 20 if 30 < x < w - 50 else 30), (x, h - 8)], wood, sw=4)
    for y in (36, h - 10):
        s.line([(8, y), (w - 30, y)], wood, sw=5)
    s.path("M%s 30 L%s 24 L%s %s L%s %s Z" % (f(w - 30), f(w - 6), f(w - 6), f(h - 12), f(w - 30), f(h - 6)),
           "#7FA9A0", stroke="#4F6E66", opacity=0.85)
    for y in range(32, int(h - 8), 8):
        s.line([(w - 28, y), (w - 8, y + 2)], "#4F6E66", sw=1.5)
    s.line([(w - 28, 30), (w - 8, h - 10)], "#4F6E66", sw=1.5)
