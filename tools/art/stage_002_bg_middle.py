"""Sea Breeze Harbour's middle layer: the hillside of white houses with blue roofs along the stair street (the two
top houses with bare hooks for the laundry line, the house with the yellow door and its bare eave, the halfway
landing, the lookout terrace with its railing), the harbour basin under the cape, the long market hall with its
blue roof, wooden front beam and open front, its right side wall, and the crane quay with the empty yellow crane
base and the bollards on its edge."""

from stage_svg import Svg, blob, smooth, pl, rng_for, mix, shade, soften, arch, f
from stage_002_palette import *
import stage_002_layout as L

W, H = L.WIDTH, L.HEIGHT


def bg_svg():
    return Svg(W, H, stroke_width=3, outline_k=0.3, shade_k=0.07)


def hill_y(x):
    """The hillside's top line: high at the left, falling towards the market hall."""
    if x < 600:
        return 200 + (x / 600.0) ** 2 * 90
    return 290 + ((x - 600) / 340.0) ** 1.6 * 520


def basin(s):
    top = 760
    s.rect(1560, top, W - 1560, L.WATER + 40 - top, s.linear([(0, mix(FAR_SEA, WATER, 0.4)), (1, WATER)]),
           stroke=False, shade_k=0)
    s.rect(1560, top - 2, W - 1560, 5, "#D8EFF6", stroke=False, shade_k=0, opacity=0.7)
    for i in range(30):
        x = 1600 + (i * 173) % 1200
        y = top + 20 + (i * 53) % 460
        s.path("M%s %s q12 -5 24 0 q12 5 24 0" % (f(x), f(y)), None, stroke="#FFFFFF", sw=2.4, opacity=0.45)


def hillside(s):
    grass = soften(GRASS, 0.3)
    pts = [(0, 180)] + [(x, hill_y(x)) for x in range(0, 981, 60)] + [(980, 1120), (0, 1120)]
    s.path(pl(pts), grass)
    # Retaining walls of pale stone in terraces across the slope.
    stone = soften("#CFC6B5", 0.2)
    for y0, x1 in ((432, 720), (760, 900), (1030, 960)):
        s.rect(0, y0, x1, 18, stone, rx=3)
        for x in range(10, int(x1), 44):
            s.line([(x, y0 + 2), (x, y0 + 16)], shade(stone, 0.2), sw=2)
    rng = rng_for("hill shrubs")
    for x, y in ((60, 820), (880, 700), (470, 980), (120, 1000), (820, 470), (30, 470)):
        s.path(blob(x, y, 34, 24, 9, rng, 0.15), soften(GREEN, 0.4))


def house(s, x, ground, w, h, door=None, windows=2, roof_h=60, chimney=False, door_colour=None, hooks=None):
    wall = BG_WALL
    top = ground - h
    s.rect(x, top, w, h, wall, stroke="#B9B8B2")
    s.rect(x + w - 14, top, 14, h, shade(wall, 0.06), stroke=False, shade_k=0)
    s.poly([(x - 14, top + 4), (x + w / 2, top - roof_h), (x + w + 14, top + 4)], BG_ROOF)
    s.path("M%s %s L%s %s" % (f(x + 4), f(top - 4), f(x + w / 2), f(top - roof_h + 8)), None, stroke="#FFFFFF", sw=4,
           opacity=0.35)
    if chimney:
        s.rect(x + w * 0.72, top - roof_h * 0.8, 18, 34, mix(wall, "#D6CFC2", 0.5))
    for i in range(windows):
        wx = x + w * (i + 1) / (windows + 1) - 14
        if door is not None and abs(wx + 14 - door) < 40:
            continue
        s.rect(wx, top + 24, 28, 32, "#7FA9C9", rx=12, stroke="#4F6E86", sw=2.5)
        s.line([(wx + 14, top + 26), (wx + 14, top + 54)], "#F4F8FA", sw=2.5)
        s.rect(wx - 4, top + 56, 36, 7, soften(CORAL, 0.3), rx=3, sw=2)
    if door is not None:
        s.path(arch(door - 17, ground, 34, 56), door_colour or BG_NAVY)
        s.circle(door + 9, ground - 24, 2.6, YELLOW, stroke=False)
        s.rect(door - 22, ground - 4, 44, 6, shade(wall, 0.15), rx=2)
    for hx in hooks or []:
        s.circle(hx, top + 10, 4, "#5C6470", stroke="#2E3440", sw=2)


def stair_street(s):
    step = soften("#E7DECB", 0.1)
    edge = shade(step, 0.25)
    # From the sea wall up to the landing, then to the top houses: a zigzag of flights with railings.
    flights = [((560, 1110), (420, 1040), (330, 980)), ((330, 980), (250, 860), (300, 770)),
               ((360, 760), (430, 640), (360, 520)), ((360, 520), (330, 470), (340, 440))]
    for flight in flights:
        a, b, c = flight
        s.path(smooth([a, b, c], close=False), None, stroke=edge, sw=46)
        s.path(smooth([a, b, c], close=False), None, stroke=step, sw=40)
        for t in range(1, 10):
            k = t / 10
            x = (1 - k) ** 2 * a[0] + 2 * (1 - k) * k * b[0] + k * k * c[0]
            y = (1 - k) ** 2 * a[1] + 2 * (1 - k) * k * b[1] + k * k * c[1]
            s.line([(x - 17, y), (x + 17, y)], edge, sw=2)
    # The halfway landing: a flat paved square.
    lx, ly = L.LANDING
    s.rect(lx - 80, ly - 14, 160, 22, step, rx=4, stroke=edge)
    s.circle(lx + 64, ly - 20, 6, soften(NAVY, 0.3), stroke=False)


def terrace(s):
    x, y = L.TERRACE
    stone = soften("#D8CFBE", 0.15)
    s.path(pl([(600, y), (900, y), (900, y + 30), (600, y + 30)]), stone)
    s.rect(600, y - 4, 300, 8, shade(stone, 0.1), rx=3)
    rail = "#5C6470"
    for px in range(610, 901, 32):
        s.line([(px, y), (px, y - 40)], rail, sw=3.5)
    s.line([(604, y - 40), (898, y - 40)], rail, sw=4.5)
    s.line([(604, y - 20), (898, y - 20)], rail, sw=2.5)
    # The viewer's concrete pad at the railing.
    s.rect(x - 26, y - 4, 52, 10, shade(stone, 0.15), rx=3)


def houses(s):
    h0, h1 = L.TOP_HOUSES
    house(s, h0[0] - 90, h0[1], 180, 120, door=h0[0] - 30, windows=2, roof_h=56, chimney=True, hooks=[h0[0] + 84])
    house(s, h1[0] - 80, h1[1], 160, 116, door=h1[0] + 24, windows=2, roof_h=52, hooks=[h1[0] - 74])
    # The house with the yellow door; its eave overhangs bare on the right, where the chime will hang.
    dx, dy = L.YELLOW_DOOR
    house(s, dx - 90, dy, 220, 160, door=dx, windows=3, roof_h=62, door_colour=soften(YELLOW, 0.05))
    s.rect(dx - 100, dy - 168, 240, 12, shade(BG_ROOF, 0.12), rx=4)
    s.circle(L.spot("wind_chime")[0], 562, 3.5, "#5C6470", stroke="#2E3440", sw=2)
    house(s, 10, 760, 150, 120, door=90, windows=1, roof_h=50)
    house(s, 40, 1030, 180, 130, door=150, windows=2, roof_h=54, chimney=True)
    house(s, 690, 1030, 200, 140, door=760, windows=2, roof_h=56)


def hall(s):
    x0, x1 = L.HALL_X0, L.HALL_X1
    beam, ridge, floor = L.HALL_BEAM, L.HALL_RIDGE, L.QUAY_TOP
    inside = mix(BG_SHADOW, "#8E9AA6", 0.3)
    s.rect(x0, beam, x1 - x0, floor - beam, inside, stroke=False, shade_k=0)
    # The back wall's shelves and counters, in shade.
    for y in (850, 900):
        s.rect(x0 + 20, y, x1 - x0 - 40, 8, shade(inside, 0.15), stroke=False, shade_k=0)
    s.rect(x0 + 10, 950, x1 - x0 - 20, 50, mix(inside, BG_WOOD, 0.45), stroke=False, shade_k=0)
    # The right side wall, seen a little from the side: bare planks where the net hangs.
    side = soften("#C9B391", 0.15)
    s.poly([(x1, 740), (x1 + 70, 770), (x1 + 70, floor), (x1, floor)], side)
    for yy in range(790, 1000, 26):
        s.line([(x1 + 4, yy - 6), (x1 + 66, yy + 4)], shade(side, 0.15), sw=2)
    for hx in (x1 + 14, x1 + 56):
        s.circle(hx, 790 if hx < x1 + 30 else 800, 4, "#5C6470", stroke="#2E3440", sw=2)
    # The long blue roof.
    s.poly([(x0 - 40, beam - 40), (x0 + 40, ridge), (x1 - 20, ridge), (x1 + 90, beam - 46), (x1 + 90, beam - 30),
            (x0 - 40, beam - 24)], BG_ROOF)
    for i in range(1, 9):
        t = i / 9
        s.line([(x0 - 40 + (x0 + 40 - (x0 - 40)) * 0 + t * (x1 + 130 - x0), beam - 30),
                (x0 + 40 + t * (x1 - 60 - x0), ridge + 4)], shade(BG_ROOF, 0.12), sw=2.5)
    s.rect(x0 + 30, ridge - 10, x1 - x0 - 40, 14, shade(BG_ROOF, 0.2), rx=5)
    s.path("M%s %s L%s %s" % (f(x0 + 50), f(ridge + 8), f(x1 - 40), f(ridge + 8)), None, stroke="#FFFFFF", sw=5, opacity=0.4)
    # The ridge's bare bracket where the fish sign stands.
    sx = L.spot("fish_sign")[0]
    s.rect(sx - 30, ridge - 18, 60, 10, "#5C6470", rx=3, stroke="#2E3440", sw=2)
    # The wooden front beam and posts, with the bare hook in the beam's middle.
    s.rect(x0 - 20, beam - 24, x1 - x0 + 40, 28, BG_WOOD, rx=4)
    s.line([(x0 - 10, beam - 14), (x1 + 10, beam - 14)], shade(BG_WOOD, 0.18), sw=2)
    for px in (x0, x0 + 180, x1 - 180, x1):
        s.rect(px - 10, beam, 20, floor - beam, BG_WOOD, rx=3)
    hx = L.spot("market_scale")[0]
    s.path("M%s %s q0 10 6 10 q6 0 6 -6" % (f(hx), f(beam + 2)), None, stroke="#2E3440", sw=3)
    s.rect(x0 - 20, floor - 6, x1 - x0 + 110, 12, shade(BG_QUAY, 0.1), rx=3)


def crane_quay(s):
    floor = L.QUAY_TOP
    s.rect(L.HALL_X1 + 70, floor - 8, 2180 - L.HALL_X1 - 70, 16, BG_QUAY, rx=3)
    cx, cy = L.CRANE_BASE
    yellow = soften(YELLOW, 0.1)
    s.rect(cx - 52, cy, 104, 22, yellow, rx=4, stroke=shade(yellow, 0.45))
    s.rect(cx - 32, cy - 10, 64, 12, shade(yellow, 0.12), rx=3, stroke=shade(yellow, 0.45))
    for bx in (cx - 40, cx - 14, cx + 14, cx + 40):
        s.circle(bx, cy + 11, 3, shade(yellow, 0.5), stroke=False)
    for i in range(6):
        s.poly([(cx - 52 + i * 18, cy + 22), (cx - 44 + i * 18, cy + 22), (cx - 36 + i * 18, cy), (cx - 44 + i * 18, cy)],
               "#3F4652", stroke=False, shade_k=0, opacity=0.6)


def middle():
    s = bg_svg()
    basin(s)
    hillside(s)
    stair_street(s)
    houses(s)
    terrace(s)
    hall(s)
    crane_quay(s)
    return s.text()
