"""Sea Breeze Harbour's items at the quay stalls, on the beach, on the raft and among the tide rocks. Each function
draws one item into an SVG of its own size, centred, lit from the upper left; the names are the items' names."""

import math

from stage_svg import shade, f
from stage_002_palette import *


def _wheel(s, x, y, r):
    s.circle(x, y, r, "#8A6444")
    s.circle(x, y, r - 6, "#D6A877", stroke=shade("#D6A877", 0.4), sw=2)
    for a in range(0, 180, 45):
        t = math.radians(a)
        s.line([(x - math.cos(t) * (r - 6), y - math.sin(t) * (r - 6)), (x + math.cos(t) * (r - 6), y + math.sin(t) * (r - 6))],
               "#8A6444", sw=2.5)
    s.circle(x, y, 3.5, IRON, stroke=False)


def _melon(s, x, y, r):
    s.circle(x, y, r, "#3FA35B", stroke="#1F5E33")
    for dx in (-0.5, 0, 0.5):
        s.path("M%s %s Q%s %s %s %s" % (f(x + dx * r * 0.6), f(y - r + 2), f(x + dx * r * 1.3), f(y), f(x + dx * r * 0.6),
                                        f(y + r - 2)), None, stroke="#1F6E3B", sw=3)
    s.circle(x - r * 0.4, y - r * 0.45, r * 0.2, "#8FD39A", stroke=False, shade_k=0)


def watermelon_cart(s, w, h):
    green = GREEN
    s.line([(w - 40, h - 64), (w - 6, h - 90)], "#8A6444", sw=6)
    s.path("M14 %s L%s %s L%s %s L22 %s Z" % (f(h - 86), f(w - 30), f(h - 86), f(w - 38), f(h - 40), f(h - 40)), green)
    for x in range(30, int(w - 36), 26):
        s.line([(x, h - 82), (x + 2, h - 44)], shade(green, 0.2), sw=2)
    s.rect(10, h - 92, w - 36, 10, shade(green, -0.2), rx=3)
    for x, y, r in ((40, h - 104, 18), (76, h - 108, 20), (114, h - 106, 19), (150, h - 104, 17), (58, h - 130, 17),
                    (96, h - 134, 18), (132, h - 128, 16)):
        _melon(s, x, y, r)
    # A slice on top, red with black seeds.
    s.path("M96 %s L130 %s Q113 %s 96 %s Z" % (f(h - 148), f(h - 148), f(h - 126), f(h - 148)), "#F2655A", stroke="#2F7A43")
    for x in (106, 113, 120):
        s.circle(x, h - 142, 1.6, "#2E3440", stroke=False, shade_k=0)
    _wheel(s, 60, h - 26, 22)
    _wheel(s, w - 70, h - 26, 22)


def lemonade_stand(s, w, h):
    y = YELLOW
    s.rect(12, 66, w - 24, h - 72, y, rx=4)
    s.rect(8, 60, w - 16, 12, "#FFFDF6", rx=3)
    for x in range(26, int(w - 20), 22):
        s.line([(x, 76), (x, h - 10)], shade(y, 0.18), sw=2)
    # The big lemon sign on top.
    s.rect(w / 2 - 4, 40, 8, 22, "#8A6444", rx=2)
    s.ellipse(w / 2, 26, 40, 24, "#FFE066", stroke="#B0741C")
    s.path("M%s 26 l-6 -4 l0 8 Z M%s 26 l6 -4 l0 8 Z" % (f(w / 2 - 40), f(w / 2 + 40)), "#FFE066", stroke="#B0741C", sw=2.5)
    for a in range(0, 360, 60):
        t = math.radians(a)
        s.line([(w / 2, 26), (w / 2 + math.cos(t) * 26, 26 + math.sin(t) * 15)], "#F6C242", sw=2)
    s.ellipse(w / 2 - 14, 18, 8, 4, "#FFF6C8", stroke=False, shade_k=0)
    # A jug and two glasses on the counter.
    s.path("M%s 58 L%s 30 Q%s 26 %s 30 L%s 58 Z" % (f(26), f(30), f(40), f(50), f(54)), "#FFF3B0", stroke="#9AA6B2",
           opacity=0.95)
    s.path("M%s 36 q12 2 6 16" % f(52), None, stroke="#9AA6B2", sw=3)
    for x in (w - 54, w - 32):
        s.path("M%s 58 L%s 42 L%s 42 L%s 58 Z" % (f(x - 7), f(x - 9), f(x + 9), f(x + 7)), "#FFF3B0", stroke="#9AA6B2", sw=2)
        s.circle(x + 6, 40, 4, "#FFE066", stroke="#B0741C", sw=1.5)


def hat_rack(s, w, h):
    cx = w / 2
    s.rect(cx - 30, h - 12, 60, 10, "#8A6444", rx=3)
    s.rect(cx - 4, 16, 8, h - 26, "#B07A4F", rx=2)
    s.circle(cx, 14, 6, "#B07A4F")
    bands = [CORAL, NAVY, GREEN, "#F4A9C0"]
    for i, (x, y, side) in enumerate(((cx - 22, 40, -1), (cx + 22, 64, 1), (cx - 22, 90, -1), (cx + 22, 112, 1))):
        s.line([(cx, y - 6), (cx + side * 16, y - 12)], "#8A6444", sw=3)
        s.ellipse(x, y, 24, 7, "#EFD08A", stroke="#A88440")
        s.path("M%s %s Q%s %s %s %s Z" % (f(x - 13), f(y), f(x), f(y - 24), f(x + 13), f(y)), "#EFD08A", stroke="#A88440")
        s.path("M%s %s Q%s %s %s %s" % (f(x - 13), f(y - 3), f(x), f(y - 6), f(x + 13), f(y - 3)), None, stroke=bands[i], sw=4)


def postcard_rack(s, w, h):
    cx = w / 2
    s.rect(cx - 20, h - 10, 40, 8, IRON, rx=3)
    s.line([(cx, 8), (cx, h - 10)], "#8D8A85", sw=4)
    cards = [("#8CC6DC", "#F6C242"), ("#F4A9C0", "#3FA35B"), ("#F1DFB5", "#5FA8C8"), ("#9CC48A", "#E8553F"),
             ("#A8DDF0", "#FFFFFF"), ("#F6C242", "#2D5B8C")]
    for i, (bg, mark) in enumerate(cards):
        col, row = i % 2, i // 2
        x = cx - 34 + col * 36
        y = 14 + row * 34
        s.rect(x, y, 32, 26, bg, rx=2, stroke="#6E7E8E", sw=2)
        if i % 3 == 0:
            s.circle(x + 22, y + 9, 4, mark, stroke=False)
            s.path("M%s %s l10 -8 l8 6 l8 -4 l0 8 l-26 0 Z" % (f(x + 3), f(y + 22)), "#5FA8C8", stroke=False)
        elif i % 3 == 1:
            s.path("M%s %s l6 -12 l6 12 Z" % (f(x + 10), f(y + 22)), mark, stroke=False)
        else:
            s.rect(x + 4, y + 16, 24, 6, mark, stroke=False, shade_k=0)
    for y in range(10, int(h - 20), 34):
        s.line([(cx - 36, y + 1), (cx + 36, y + 1)], "#8D8A85", sw=2)


def beach_parasol(s, w, h):
    cx = w / 2
    top, rim, half = 16, 74, 94
    s.line([(cx, top + 10), (cx + 10, h - 4)], "#FFFDF6", sw=7)
    s.line([(cx, top + 10), (cx + 10, h - 4)], "#9AA6B2", sw=2)
    # A dome of eight panels, blue and white by turns, each with a round lip at the rim.
    segs = 8
    for i in range(segs):
        x0 = cx - half + 2 * half * i / segs
        x1 = cx - half + 2 * half * (i + 1) / segs
        y0 = rim - 10 * (1 - abs((x0 - cx) / half))
        y1 = rim - 10 * (1 - abs((x1 - cx) / half))
        mid = (x0 + x1) / 2
        s.path("M%s %s Q%s %s %s %s Q%s %s %s %s Q%s %s %s %s Z" % (
            f(cx), f(top), f(cx + (x0 - cx) * 0.55), f(top + 8), f(x0), f(y0), f(mid), f(max(y0, y1) + 16), f(x1), f(y1),
            f(cx + (x1 - cx) * 0.55), f(top + 8), f(cx), f(top)), "#3E7FC4" if i % 2 == 0 else "#FFFDF6",
            stroke="#2D5B8C", sw=3)
    s.highlight("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (f(cx - 6), f(top + 6), f(cx - 50), f(top + 20), f(cx - 70),
                                                        f(rim - 12), f(cx - 40), f(top + 26), f(cx - 6), f(top + 6)), 0.3)
    s.circle(cx, top - 4, 6, CORAL, stroke=shade(CORAL, 0.45), sw=2.5)


def deck_chair(s, w, h):
    wood = "#B07A4F"
    s.line([(20, h - 4), (w - 40, 10)], wood, sw=7)
    s.line([(w - 20, h - 4), (40, h - 46)], wood, sw=7)
    s.line([(30, h - 40), (w - 16, h - 40)], wood, sw=5)
    # The striped canvas slung from the top rail to the seat.
    s.path("M%s 14 L%s 22 L%s %s L%s %s Z" % (f(w - 52), f(w - 30), f(w - 56), f(h - 36), f(46), f(h - 40)), CORAL,
           stroke=shade(CORAL, 0.45))
    for t in (0.2, 0.45, 0.7):
        x0 = w - 52 + (46 - (w - 52)) * t + 2
        s.path("M%s %s L%s %s" % (f(w - 50 - (w - 100) * t), f(16 + (h - 56) * t), f(w - 28 - (w - 86) * t),
                                  f(24 + (h - 60) * t)), None, stroke="#FFFDF6", sw=6)
    s.line([(w - 44, 8), (w - 20, 18)], wood, sw=6)


def sandcastle(s, w, h):
    sand = "#E8C98A"
    edge = shade(sand, 0.4)
    base = h - 6
    s.path("M6 %s L%s %s L%s %s L10 %s Z" % (f(base), f(w - 6), f(base), f(w - 12), f(base - 26), f(base - 26)), sand, stroke=edge)
    for x, tw, th in ((22, 26, 56), (w / 2 - 14, 28, 76), (w - 48, 26, 56)):
        s.rect(x, base - 26 - th, tw, th, sand, stroke=edge)
        for i in range(3):
            s.rect(x - 2 + i * (tw / 3 + 1), base - 34 - th, tw / 3 - 1, 9, sand, stroke=edge, sw=2.5)
        s.path("M%s %s a5 6 0 0 1 10 0 l0 6 l-10 0 Z" % (f(x + tw / 2 - 5), f(base - 40)), shade(sand, 0.35), stroke=False)
    fx = w / 2
    s.line([(fx, base - 110), (fx, base - 136 + 30)], "#8A6444", sw=2.5)
    s.line([(fx, base - 102), (fx, base - 98)], "#8A6444", sw=2.5)
    s.poly([(fx, h - 100 - 4), (fx + 20, h - 96), (fx, h - 88)], CORAL, sw=2)
    for x, y in ((20, base - 10), (w - 30, base - 14)):
        s.path("M%s %s q5 -7 10 0 Z" % (f(x), f(y)), "#F7C7C0", sw=1.8)


def sand_bucket(s, w, h):
    cx = w / 2
    s.path("M%s 22 L%s 22 L%s %s L%s %s Z" % (f(cx - 22), f(cx + 18), f(cx + 14), f(h - 4), f(cx - 18), f(h - 4)), CORAL)
    s.ellipse(cx - 2, 22, 20, 5, shade(CORAL, 0.3))
    s.path("M%s 22 Q%s 0 %s 22" % (f(cx - 20), f(cx - 2), f(cx + 16)), None, stroke="#3F4652", sw=2.5)
    s.line([(cx + 8, 30), (cx + 20, 4)], YELLOW, sw=4)
    s.path("M%s 2 l8 -2 l2 10 l-8 6 Z" % f(cx + 16), YELLOW, sw=2.5)
    s.highlight("M%s 28 l6 0 l-2 24 l-5 0 Z" % f(cx - 16), 0.35)


def beach_ball(s, w, h):
    cx, cy, r = w / 2, h / 2, 26
    s.circle(cx, cy, r, "#FFFDF6", stroke="#7D8896")
    for a0, col in ((200, CORAL), (320, "#3E7FC4"), (80, YELLOW)):
        a1 = a0 + 60
        p0 = (cx + math.cos(math.radians(a0)) * r, cy + math.sin(math.radians(a0)) * r)
        p1 = (cx + math.cos(math.radians(a1)) * r, cy + math.sin(math.radians(a1)) * r)
        s.path("M%s %s L%s %s A%s %s 0 0 1 %s %s Z" % (f(cx), f(cy), f(p0[0]), f(p0[1]), f(r), f(r), f(p1[0]), f(p1[1])),
               col, stroke=False)
    s.circle(cx, cy, r, None, stroke="#7D8896", sw=3)
    s.circle(cx, cy, 5, "#FFFDF6", stroke="#7D8896", sw=2)
    s.ellipse(cx - 10, cy - 12, 7, 4, "#FFFFFF", stroke=False, shade_k=0, opacity=0.8,
              extra='transform="rotate(-30 %s %s)"' % (f(cx - 10), f(cy - 12)))


def surfboard(s, w, h):
    cx = w / 2
    d = "M%s 8 C%s 30 %s 120 %s %s C%s %s %s %s %s %s C%s %s %s %s %s %s C%s 120 %s 30 %s 8 Z" % (
        f(cx), f(cx + 28), f(cx + 28), f(cx + 24), f(h - 26), f(cx + 20), f(h - 8), f(cx + 6), f(h - 4), f(cx), f(h - 4),
        f(cx - 6), f(h - 4), f(cx - 20), f(h - 8), f(cx - 24), f(h - 26), f(cx - 28), f(cx - 28), f(cx))
    s.path(d, "#F08A3C")
    s.path("M%s 8 C%s 40 %s 130 %s %s" % (f(cx), f(cx + 4), f(cx + 4), f(cx), f(h - 8)), None, stroke="#FFFDF6", sw=7)
    s.highlight("M%s 20 C%s 60 %s 120 %s 150 l4 0 C%s 120 %s 60 %s 20 Z" % (
        f(cx - 10), f(cx - 20), f(cx - 20), f(cx - 16), f(cx - 14), f(cx - 14), f(cx - 8)), 0.35)


def beach_hut(s, w, h):
    cx = w / 2
    pink = "#F4A0B4"
    body_top = 70
    s.rect(14, body_top, w - 28, h - body_top - 14, "#FFFDF6", stroke="#B98C98")
    for x in range(14, int(w - 14), 24):
        if (x - 14) // 24 % 2 == 0:
            s.rect(x, body_top + 2, min(24, w - 14 - x), h - body_top - 18, pink, stroke=False, shade_k=0)
    s.rect(14, body_top, w - 28, h - body_top - 14, None, stroke="#B98C98")
    s.poly([(4, body_top + 4), (cx, 10), (w - 4, body_top + 4)], CORAL)
    s.poly([(26, body_top - 2), (cx, 26), (w - 26, body_top - 2)], "#FFFDF6", stroke=False, shade_k=0)
    s.circle(cx, body_top - 20, 10, "#A8DDF0", stroke=shade(CORAL, 0.45), sw=3)
    s.rect(cx - 26, h - 110, 52, 96, "#5FA8C8", rx=4)
    s.circle(cx + 16, h - 62, 3.5, YELLOW, stroke=False)
    s.rect(6, h - 16, w - 12, 12, "#B07A4F", rx=3)
    for dx in (-16, 0, 16):
        s.line([(cx + dx, h - 104), (cx + dx, h - 20)], shade("#5FA8C8", 0.15), sw=2)


def diving_board(s, w, h):
    # A short ladder at the left, the white board reaching out to the right on a stand.
    s.rect(14, 20, 6, h - 22, "#9AA6B2", rx=2)
    s.rect(34, 20, 6, h - 22, "#9AA6B2", rx=2)
    for y in range(30, int(h), 14):
        s.line([(16, y), (38, y)], "#9AA6B2", sw=3)
    s.path("M20 16 q-6 -10 2 -14 M38 16 q6 -10 -2 -14", None, stroke="#9AA6B2", sw=3)
    s.rect(46, h - 40, 12, 38, "#9AA6B2", rx=2)
    s.path("M30 %s L%s %s Q%s %s %s %s L%s %s L30 %s Z" % (f(h - 46), f(w - 10), f(h - 52), f(w - 2), f(h - 50),
                                                        f(w - 10), f(h - 42), f(w - 10), f(h - 42), f(h - 38)), "#FFFDF6",
           stroke="#7D8896")
    s.line([(40, h - 44), (w - 16, h - 48)], CORAL, sw=3)


def treasure_chest(s, w, h):
    wood = "#A0663C"
    gold = YELLOW
    sand = "#E8D3A6"
    s.rect(12, 40, w - 24, h - 50, wood)
    # The lid, open a crack, with gold glinting inside.
    s.path("M8 40 Q8 8 %s 8 Q%s 8 %s 34 Z" % (f(w / 2), f(w - 10), f(w - 10)), wood)
    s.path("M16 38 L%s 30 L%s 40 Z" % (f(w - 16), f(w - 16)), "#FFE27A", stroke=False)
    for x, y in ((30, 36), (50, 34), (72, 33), (90, 33)):
        s.circle(x, y, 5, gold, stroke=shade(gold, 0.45), sw=2)
    for x in (26, w - 26):
        s.line([(x, 42), (x, h - 12)], gold, sw=6)
        s.path("M%s 38 Q%s 14 %s 12" % (f(x), f(x + (8 if x < w / 2 else -8)), f(w / 2)), None, stroke=gold, sw=5)
    s.rect(w / 2 - 8, 44, 16, 18, gold, rx=3, stroke=shade(gold, 0.45))
    s.circle(w / 2, 52, 3, "#3F2A1A", stroke=False)
    # Half buried: sand heaped over its foot.
    s.path("M0 %s Q%s %s %s %s L%s %s L0 %s Z" % (f(h - 22), f(w / 2), f(h - 36), f(w), f(h - 20), f(w), f(h), f(h)), sand,
           stroke=shade(sand, 0.35))


def message_bottle(s, w, h):
    cy = h / 2
    s.path("M6 %s Q6 %s 14 %s L%s %s Q%s %s %s %s L%s %s L%s %s Q%s %s %s %s L14 %s Q6 %s 6 %s Z" % (
        f(cy), f(cy - 10), f(cy - 10), f(w - 20), f(cy - 10), f(w - 16), f(cy - 10), f(w - 14), f(cy - 5), f(w - 8), f(cy - 4),
        f(w - 8), f(cy + 4), f(w - 14), f(cy + 5), f(w - 20), f(cy + 10), f(cy + 10), f(cy + 10), f(cy)), "#7CC08A",
           stroke="#2F6E43", opacity=0.95)
    s.rect(w - 10, cy - 4, 7, 8, "#C99A66", rx=2, sw=2)
    s.rect(12, cy - 5, 20, 10, "#FFF6DC", rx=4, stroke="#C9A24E", sw=1.8)
    s.line([(22, cy - 5), (22, cy + 5)], CORAL, sw=1.8)
    s.highlight("M10 %s q6 -6 20 -6 l0 2 q-12 0 -18 6 Z" % f(cy - 2), 0.55)
