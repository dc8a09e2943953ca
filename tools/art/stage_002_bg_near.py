"""Sea Breeze Harbour's near layer: the harbour water in front, the stone quay promenade with its four stalls under
red, yellow, green and blue awnings (their spots bare), the quay wall with its mooring post and rings, the wooden
pier with its rail, its tall posts, the bollard where it meets the quay, the steps down to the water and the hook
post by them; the beach with its sea wall and steps, the wet sand and the moat line drawn in it, the raft offshore,
and the tide rocks round a clear rock pool in the corner."""

from stage_svg import Svg, blob, smooth, pl, rng_for, shade, soften, scallops, f
from stage_002_palette import *
import stage_002_layout as L

W, H = L.WIDTH, L.HEIGHT


def bg_svg():
    return Svg(W, H, stroke_width=3, outline_k=0.3, shade_k=0.07)


def water(s):
    top = L.QUAY_FRONT
    s.rect(800, top, W - 800, H - top, s.linear([(0, shade(WATER, 0.05)), (0.3, WATER), (1, soften(WATER, 0.1))]),
           stroke=False, shade_k=0)
    rng = rng_for("front water")
    for i in range(60):
        x = 900 + (i * 211) % 1900
        y = top + 40 + (i * 71) % (H - top - 50)
        w = 30 + rng.uniform(0, 30)
        s.path("M%s %s q%s -6 %s 0 q%s 6 %s 0" % (f(x), f(y), f(w / 4), f(w / 2), f(w / 4), f(w / 2)), None,
               stroke="#FFFFFF", sw=2.6, opacity=0.45)


def promenade(s):
    x0, x1 = 880, L.PIER_X0 + 10
    top, front = L.QUAY_TOP, L.QUAY_FRONT
    paving = BG_QUAY
    s.rect(x0, top, x1 - x0, front - top, s.linear([(0, shade(paving, -0.15)), (1, paving)]), stroke=shade(paving, 0.3))
    rng = rng_for("quay slabs")
    for y in range(top + 40, front, 46):
        s.line([(x0 + 4, y), (x1 - 4, y)], shade(paving, 0.12), sw=2)
        off = (y // 46) % 2 * 40
        for x in range(x0 + 30 + off, x1, 80):
            s.line([(x, y - 44), (x, y)], shade(paving, 0.1), sw=2)
    # The quay wall dropping into the water, with iron rings and the fishing boat's mooring post.
    s.rect(x0, front - 4, x1 - x0, L.WATER - front + 14, shade(paving, 0.12), stroke=shade(paving, 0.35))
    for x in range(x0 + 20, x1, 60):
        s.line([(x, front + 2), (x, L.WATER + 8)], shade(paving, 0.25), sw=2)
    for x in (1350, 1990):
        s.circle(x, front + 16, 7, None, stroke="#3F4652", sw=3)
    s.rect(1836, front - 36, 20, 38, "#4A525E", rx=6, stroke="#2E3440")
    s.rect(1830, front - 42, 32, 10, "#5C6470", rx=4, stroke="#2E3440")


def awning(s, cx, colour):
    w = L.STALL_W
    top = L.QUAY_TOP + 18
    pole = "#8D8A85"
    for px in (cx - w / 2 + 8, cx + w / 2 - 8):
        s.line([(px, top + 30), (px, L.QUAY_FRONT - 4)], pole, sw=6)
    body = soften(colour, 0.15)
    light = "#FFF8EE"
    s.path("M%s %s L%s %s L%s %s L%s %s Z" % (f(cx - w / 2 - 4), f(top + 34), f(cx - w / 2 + 16), f(top),
                                             f(cx + w / 2 - 16), f(top), f(cx + w / 2 + 4), f(top + 34)), body)
    stripes = 7
    for i in range(stripes):
        if i % 2:
            continue
        a0 = cx - w / 2 - 4 + (w + 8) * i / stripes
        a1 = cx - w / 2 - 4 + (w + 8) * (i + 1) / stripes
        b0 = cx - w / 2 + 16 + (w - 32) * i / stripes
        b1 = cx - w / 2 + 16 + (w - 32) * (i + 1) / stripes
        s.poly([(b0, top + 2), (b1, top + 2), (a1, top + 33), (a0, top + 33)], light, stroke=False, shade_k=0)
    s.path("M%s %s %s Z" % (f(cx - w / 2 - 4), f(top + 34), scallops(cx - w / 2 - 4, cx + w / 2 + 4, top + 34, 7, 8)),
           shade(body, 0.05))
    # A bare table under each awning, where the stall's thing stands.
    s.rect(cx - w / 2 + 14, L.QUAY_FRONT - 12, w - 28, 8, shade(BG_QUAY, 0.2), rx=3, stroke=False, shade_k=0)


def pier(s):
    x0, x1 = L.PIER_X0, L.PIER_X1
    deck = L.PIER_DECK
    wood = BG_WOOD
    dark = BG_DARK_WOOD
    for px in range(x0 + 20, x1, 70):
        s.rect(px - 9, deck, 18, L.WATER + 40 - deck, dark, rx=4)
        s.ellipse(px, L.WATER + 40, 16, 5, shade(WATER, 0.2), stroke=False, shade_k=0, opacity=0.6)
    s.line([(x0 + 20, deck + 30), (x1 - 10, L.WATER - 10)], dark, sw=6)
    s.line([(x1 - 10, deck + 30), (x0 + 20, L.WATER - 10)], dark, sw=6)
    # The rail along the deck's back edge.
    for px in range(x0 + 40, x1, 60):
        s.line([(px, deck - 56), (px, deck)], dark, sw=6)
    s.line([(x0 + 30, deck - 56), (x1 - 6, deck - 56)], wood, sw=9)
    s.line([(x0 + 30, deck - 30), (x1 - 6, deck - 30)], wood, sw=5)
    # The tall posts the gulls sit on, and the one by the steps with its bare hook.
    for px, top in ((2190, 1000), (2290, 1000), (2600, 960)):
        s.rect(px - 11, top, 22, deck - top + 4, dark, rx=5)
        s.ellipse(px, top, 11, 4, shade(dark, -0.3), stroke=False, shade_k=0)
    s.path("M2611 992 q10 0 10 8", None, stroke="#2E3440", sw=3.5)
    # The deck of planks.
    s.rect(x0, deck, x1 - x0, 24, wood, rx=3)
    for px in range(x0 + 24, x1, 24):
        s.line([(px, deck + 2), (px, deck + 22)], shade(wood, 0.15), sw=1.8)
    s.line([(x0 + 4, deck + 3), (x1 - 4, deck + 3)], shade(wood, -0.25), sw=2.5)
    # The bollard where the pier meets the quay.
    bx = L.spot("rope_coil")[0]
    s.rect(bx - 14, deck - 30, 28, 32, "#4A525E", rx=8, stroke="#2E3440")
    s.ellipse(bx, deck - 30, 18, 6, "#5C6470", stroke="#2E3440")
    # The steps down to the water at the front.
    sx = L.spot("rowboat")[0] - 30
    for i in range(5):
        y = deck + 24 + i * 22
        s.rect(sx - 28 + i * 6, y, 60, 10, wood, rx=2)
    s.line([(sx - 30, deck + 22), (sx - 6, L.WATER + 10)], dark, sw=5)
    s.line([(sx + 34, deck + 22), (sx + 58, L.WATER + 10)], dark, sw=5)
    # The mooring pile left of the pier, where the sailboat ties up.
    s.rect(2150, 1330, 20, 130, dark, rx=5)
    s.ellipse(2160, 1460, 18, 6, shade(WATER, 0.2), stroke=False, shade_k=0, opacity=0.6)


def beach(s):
    front = L.QUAY_FRONT
    wall_top, wall_foot = L.SEA_WALL, L.SEA_WALL + 80
    # The sand, from the sea wall's foot down to the water's edge, with a band of wet sand along it.
    edge = [(L.shore_x(y), y) for y in range(front + 20, H + 1, 40)] + [(L.shore_x(H), H)]
    sand = soften(SAND, 0.1)
    s.path(pl([(0, wall_foot - 4), (L.SEA_WALL_X1 + 60, wall_foot - 4), (1000, front + 20)] + edge + [(0, H)]), sand,
           stroke=False)
    wet = [(x - 150, y) for x, y in edge]
    s.path(pl(wet + list(reversed(edge))), soften(WET_SAND, 0.1), stroke=False, shade_k=0)
    s.path(smooth(edge, close=False), None, stroke="#FFFFFF", sw=7, opacity=0.75)
    s.path(smooth([(x + 14, y) for x, y in edge], close=False), None, stroke="#FFFFFF", sw=3, opacity=0.5)
    rng = rng_for("sand")
    for i in range(90):
        x = rng.uniform(20, 820)
        y = rng.uniform(wall_foot + 10, H - 10)
        if x < L.shore_x(y) - 160:
            s.circle(x, y, rng.uniform(1.5, 3), shade(sand, 0.12), stroke=False, shade_k=0)
    # The moat line drawn in the wet sand beside the castle's spot.
    cx, cy = L.spot("sandcastle")
    s.path("M%s %s q%s 30 %s 10 q30 -16 60 6" % (f(cx - 70), f(cy + 60), f(60), f(120)), None,
           stroke=shade(WET_SAND, 0.2), sw=5)
    # The sea wall with its steps.
    stone = soften("#CFC6B5", 0.15)
    s.rect(0, wall_top, L.SEA_WALL_X1, wall_foot - wall_top, stone, stroke=shade(stone, 0.3))
    s.rect(0, wall_top - 8, L.SEA_WALL_X1 + 6, 12, shade(stone, -0.2), rx=3)
    for y in range(wall_top + 24, wall_foot, 26):
        s.line([(4, y), (L.SEA_WALL_X1 - 4, y)], shade(stone, 0.12), sw=2)
    sx = L.STEPS_X
    for i in range(4):
        y = wall_top + i * 20
        s.rect(sx - 36 - i * 4, y, 72 + i * 8, 20, shade(stone, -0.12 + i * 0.03), rx=2)
    # A driftwood stick and shells on the sand.
    for x, y in ((120, 1480), (620, 1660), (340, 1300)):
        s.path("M%s %s q8 -10 16 0 Z" % (f(x), f(y)), "#F7D7C9", sw=2)


def raft(s):
    x, y = L.RAFT
    wood = BG_WOOD
    s.ellipse(x + 10, y + 30, 130, 14, shade(WATER, 0.25), stroke=False, shade_k=0, opacity=0.5)
    s.rect(x - 110, y + 8, 230, 20, "#E4DCCB", rx=8)
    s.rect(x - 112, y - 4, 234, 16, wood, rx=3)
    for px in range(int(x - 100), int(x + 120), 26):
        s.line([(px, y - 2), (px, y + 10)], shade(wood, 0.15), sw=1.8)


def tide_rocks(s):
    rock = BG_ROCK
    px, py = L.ROCK_POOL
    s.ellipse(px, py + 6, 70, 26, "#A6D6E0", stroke=shade(rock, 0.3))
    s.ellipse(px - 8, py, 46, 12, "#C9EAF0", stroke=False, shade_k=0)
    rng = rng_for("tide rocks")
    for x, y, rx, ry in ((40, 1640, 70, 48), (110, 1760, 90, 50), (300, 1690, 54, 38), (260, 1790, 80, 36),
                         (470, 1760, 60, 40), (20, 1760, 50, 60), (200, 1620, 56, 26)):
        s.path(blob(x, y, rx, ry, 9, rng, 0.12), rock)
        s.path("M%s %s q%s %s %s %s" % (f(x - rx * 0.5), f(y - ry * 0.3), f(rx * 0.3), f(-ry * 0.3), f(rx * 0.6),
                                        f(-ry * 0.1)), None, stroke=shade(rock, -0.35), sw=3, opacity=0.7)
    for x, y in ((330, 1660), (60, 1600)):
        s.circle(x, y, 6, "#F08A6E", stroke="#A04A36", sw=2)


def near():
    s = bg_svg()
    water(s)
    promenade(s)
    for cx, colour in L.STALLS:
        awning(s, cx, AWNINGS[colour])
    pier(s)
    beach(s)
    raft(s)
    tide_rocks(s)
    return s.text()
