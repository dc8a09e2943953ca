"""Starfall Hill's middle layer: the snowy hills (the lodge's terrace on the left, the valley under the viaduct, the
shoulder with the big fir, the summit and the ski slope on the right); the log lodge with its glowing windows, its
porch, rail, door and bare hook, the big front window; the stone viaduct with its bare track, the bare post at its
left end and the stilts' footing at its right; the fir with a bare tip; the white observatory dome with its open
slit, door, flat side roof and the post behind it; the star path with its sharp bend; the ski slope with its hut
and the cable line above it."""

from stage_svg import Svg, smooth, rng_for, mix, shade, arch, f
from stage_004_palette import *
import stage_004_layout as L

W, H = L.WIDTH, L.HEIGHT


def bg_svg():
    return Svg(W, H, stroke_width=3, outline_k=0.3, shade_k=0.07)


def snow_fill(s):
    return s.linear([(0, SNOW), (0.55, BG_SNOW), (1, mix(SNOW_SHADE, PEAKS, 0.2))], 0, 0, 0.3, 1)


def hills(s):
    # The valley floor far below the viaduct, in the bluish shade of evening.
    s.rect(0, 1080, 1100, H - 1080, s.linear([(0, mix(SNOW_SHADE, PEAKS, 0.35)), (1, SNOW_SHADE)]), stroke=False)
    # The lodge's hill: a flat snow terrace, its front falling into the valley.
    s.path(smooth([(0, 720), (300, 712), (640, 716), (760, 740)], close=False)
           + " L%s %s Q%s %s %s %s L0 %s Z" % (f(820), f(820), f(880), f(1000), f(760), f(1200), f(1200)),
           snow_fill(s), stroke=shade(SNOW_SHADE, 0.15))
    s.rect(0, L.LODGE_SNOW - 6, 760, 14, mix(SNOW_SHADE, SNOW, 0.4), rx=6, stroke=False, shade_k=0)
    # The shoulder under the fir and the summit rising to the right, then the ski slope falling back down.
    (tx, ty), (fx, fy) = L.SLOPE
    pts = [(980, L.TRACK), (1120, 990), (1300, L.SHOULDER - 4), (1700, L.SHOULDER - 8), (1900, 940), (2080, 740),
           (2180, L.SUMMIT), (2560, L.SUMMIT), (tx - 140, ty + 20), (tx, ty), (W, ty - 6)]
    s.path(smooth(pts, close=False) + " L%s %s L%s %s Z" % (f(W), f(H), f(980), f(H)), snow_fill(s),
           stroke=shade(SNOW_SHADE, 0.12))
    # Soft blue shadows down the hill's right faces, away from the light.
    s.path(smooth([(1900, 950), (2080, 760), (2170, 700), (2120, 900), (1980, 1080)]), SNOW_SHADE, stroke=False,
           shade_k=0, opacity=0.5)
    rng = rng_for("hill pines")
    for x, y, h in ((1040, 990, 90), (1110, 1000, 70), (1780, 1020, 80), (1840, 990, 64), (2100, 760, 70),
                    (2620, 620, 60), (2020, 820, 56), (900, 1060, 60)):
        pine(s, x, y, h * rng.uniform(0.9, 1.1))


def pine(s, x, foot, h):
    col = BG_FIR
    for i in range(3):
        w = h * (0.42 - i * 0.1)
        y1 = foot - h * 0.18 - i * h * 0.26
        s.poly([(x, y1 - h * 0.42), (x + w, y1), (x - w, y1)], col)
        s.path("M%s %s L%s %s L%s %s Z" % (f(x), f(y1 - h * 0.42), f(x - w), f(y1), f(x - w * 0.4), f(y1 - 6)),
               SNOW, stroke=False, shade_k=0, opacity=0.85)
    s.rect(x - 5, foot - h * 0.2, 10, h * 0.2, BG_DARK_LOG, stroke=False)


def lodge(s):
    x0, x1 = L.LODGE_X0, L.LODGE_X1
    p0, floor, p1 = L.PORCH
    top = 420
    logs = BG_LOG
    s.rect(x0, top, x1 - x0, floor - top, logs, stroke=shade(logs, 0.4))
    for y in range(top + 22, floor, 26):
        s.line([(x0 + 3, y), (x1 - 3, y)], shade(logs, 0.22), sw=2.4)
    for x in (x0, x1):
        for y in range(top + 10, floor, 26):
            s.circle(x, y, 10, mix(logs, GLOW, 0.25), stroke=shade(logs, 0.35), sw=2)
    # A big roof heavy with snow, and a stone chimney.
    s.rect(560, 250, 60, 140, BG_STONE, rx=4)
    s.rect(552, 240, 76, 22, SNOW, rx=8, stroke=SNOW_SHADE)
    s.poly([(x0 - 60, top + 20), ((x0 + x1) / 2, 255), (x1 + 60, top + 20)], BG_DARK_LOG)
    s.path(smooth([(x0 - 70, top + 26), (x0 - 40, top + 4), ((x0 + x1) / 2, 236), (x1 + 40, top + 4), (x1 + 70, top + 26),
                   (x1 + 40, top + 14), ((x0 + x1) / 2, 262), (x0 - 40, top + 14)]), SNOW, stroke=SNOW_SHADE)
    s.circle((x0 + x1) / 2, 340, 30, BG_WINDOW, stroke=shade(logs, 0.45), sw=5)
    s.line([((x0 + x1) / 2 - 30, 340), ((x0 + x1) / 2 + 30, 340)], shade(logs, 0.45), sw=4)
    # The big front window at the gable end, glowing.
    bx, by = L.BIG_WINDOW
    s.rect(bx - 58, by - 80, 116, 110, BG_WINDOW, rx=6, stroke=shade(logs, 0.5), sw=6)
    s.circle(bx, by - 25, 70, s.radial([(0, LAMP, 0.35), (1, LAMP, 0)]), stroke=False)
    s.line([(bx, by - 80), (bx, by + 30)], shade(logs, 0.5), sw=5)
    s.line([(bx - 58, by - 25), (bx + 58, by - 25)], shade(logs, 0.5), sw=5)
    s.rect(bx - 66, by + 28, 132, 12, SNOW, rx=5, stroke=SNOW_SHADE)
    # Two more glowing windows along the porch, and the door in the middle.
    for wx in (300, 570):
        s.rect(wx - 36, 470, 72, 70, BG_WINDOW, rx=5, stroke=shade(logs, 0.5), sw=5)
        s.line([(wx, 470), (wx, 540)], shade(logs, 0.5), sw=4)
    dx, dy = L.DOOR
    s.rect(dx - 42, dy - 160, 84, 160, shade(BG_LOG, 0.35), rx=8, stroke=shade(logs, 0.6), sw=4)
    for i in range(3):
        s.line([(dx - 42 + 21 * (i + 1), dy - 152), (dx - 42 + 21 * (i + 1), dy - 4)], shade(logs, 0.5), sw=2)
    s.circle(dx + 28, dy - 70, 5, GOLD, stroke=shade(GOLD, 0.4), sw=2)
    # The bare hook right of the door, where the lantern hangs.
    hx = dx + 78
    s.path("M%s %s h14 v10" % (f(hx - 14), f(dy - 160)), None, stroke=IRON, sw=4)
    # The porch: its deck, two posts, a rail and its roof's edge.
    s.rect(p0 - 10, floor - 8, p1 - p0 + 30, 22, shade(logs, 0.1), rx=3, stroke=shade(logs, 0.4))
    for x in (p0, p1):
        s.rect(x - 8, 430, 16, floor - 430, shade(logs, 0.15), stroke=shade(logs, 0.4))
    for x0r, x1r in ((p0, dx - 90), (dx + 100, p1)):
        s.line([(x0r, floor - 60), (x1r, floor - 60)], shade(logs, 0.2), sw=8)
        for x in range(int(x0r) + 20, int(x1r), 36):
            s.line([(x, floor - 60), (x, floor - 8)], shade(logs, 0.2), sw=5)
        s.line([(x0r, floor - 64), (x1r, floor - 64)], SNOW, sw=5)
    s.rect(x0 - 10, floor + 14, x1 - x0 + 40, 26, SNOW, rx=10, stroke=SNOW_SHADE)


def viaduct(s):
    x0, x1, top = L.VIADUCT_X0, L.VIADUCT_X1, L.TRACK
    stone = BG_STONE
    bottom = 1260
    s.rect(x0, top, x1 - x0, bottom - top, stone, stroke=shade(stone, 0.35))
    n = 5
    span = (x1 - x0) / n
    for i in range(n):
        ax = x0 + span * i + 22
        s.path(arch(ax, bottom + 4, span - 44, 220), mix(SNOW_SHADE, PEAKS, 0.35), stroke=shade(stone, 0.35))
    for y in range(int(top) + 30, bottom, 34):
        off = ((y - int(top)) // 34) % 2 * 24
        for x in range(int(x0) + 10 + off, int(x1), 48):
            s.line([(x, y), (x + 30, y)], shade(stone, 0.18), sw=1.8)
    # Its parapet with snow on it, and the bare rails along the top.
    s.rect(x0 - 6, top - 4, x1 - x0 + 12, 20, shade(stone, -0.15), rx=3, stroke=shade(stone, 0.35))
    s.rect(x0 - 8, top - 10, x1 - x0 + 16, 10, SNOW, rx=5, stroke=SNOW_SHADE, sw=2)
    s.line([(x0, top - 12), (x1 + 30, top - 12)], "#59607A", sw=4)
    for x in range(int(x0) + 10, int(x1) + 30, 30):
        s.line([(x, top - 14), (x + 12, top - 14)], "#6E5846", sw=4)
    # The bare signal post's footing at the left end, and the water tower's stone footing at the right.
    s.rect(x0 + 18, top - 26, 24, 16, shade(stone, 0.1), rx=3)
    s.rect(x1 - 40, top - 18, 120, 14, shade(stone, 0.1), rx=3)


def fir(s):
    x, foot, tip = L.FIR
    h = foot - tip
    green = BG_FIR
    s.rect(x - 16, foot - 70, 32, 70, BG_DARK_LOG, stroke=shade(BG_DARK_LOG, 0.3))
    tiers = 5
    for i in range(tiers):
        t0 = i / tiers
        y_top = tip + 16 + h * 0.8 * t0 * 0.92
        y_bot = tip + 90 + h * 0.84 * (i + 1) / tiers
        w = 40 + 140 * (i + 1) / tiers
        pts = [(x, y_top), (x + w * 0.55, y_bot - 30), (x + w, y_bot), (x + w * 0.5, y_bot - 8), (x, y_bot + 6),
               (x - w * 0.5, y_bot - 8), (x - w, y_bot), (x - w * 0.55, y_bot - 30)]
        s.path(smooth(pts), green, stroke=shade(green, 0.35))
        s.path(smooth([(x - w, y_bot), (x - w * 0.55, y_bot - 14), (x, y_bot - 6), (x - w * 0.5, y_bot - 2)]),
               SNOW, stroke=False, shade_k=0, opacity=0.9)
    # The bare tip where the star belongs.
    s.line([(x, tip + 30), (x, tip + 6)], shade(green, 0.3), sw=5)
    s.ellipse(x, foot + 4, 200, 20, SNOW_SHADE, stroke=False, shade_k=0, opacity=0.6)


def observatory(s):
    cx, cy, r = L.DOME
    floor = L.SUMMIT
    white = "#F3F4FA"
    # The flat-roofed side room on the right, its roof bare where the anemometer stands.
    a0, a1, roof = L.SIDE_ROOF
    s.rect(a0, roof, a1 - a0, floor - roof, mix(white, SNOW_SHADE, 0.3), stroke="#8C94B0")
    s.rect(a0 - 6, roof - 8, a1 - a0 + 12, 12, "#A8B0C8", rx=3, stroke="#6E7690")
    s.rect(a0 + 40, roof + 24, 44, 34, BG_WINDOW, rx=5, stroke="#6E7690")
    # The post behind the dome, with a cleat for the balloon's string.
    px, py = L.BALLOON_POST
    s.line([(px, floor), (px, py)], "#5E5A6E", sw=8)
    s.rect(px - 10, py + 20, 20, 8, "#8A8296", rx=3)
    # The drum and the dome, its slit open and empty.
    s.rect(cx - r, cy, 2 * r, floor - cy, mix(white, SNOW_SHADE, 0.15), stroke="#8C94B0")
    s.path("M%s %s A%s %s 0 0 1 %s %s Z" % (f(cx - r - 8), f(cy + 4), f(r + 8), f(r + 8), f(cx + r + 8), f(cy + 4)),
           s.linear([(0, "#FFFFFF"), (0.6, white), (1, "#C9CFE2")], 0, 0, 1, 1), stroke="#8C94B0")
    s.path("M%s %s A%s %s 0 0 1 %s %s" % (f(cx - r + 30), f(cy - 50), f(r), f(r), f(cx - 20), f(cy - r + 10)), None,
           stroke="#FFFFFF", sw=8, opacity=0.8)
    slit = [(cx + 24, cy - r - 2), (cx + 60, cy - r + 14), (cx + r * 0.98, cy - 10), (cx + r * 0.72, cy + 2)]
    s.poly([(cx + 10, cy - r + 2), (cx + 54, cy - r + 10), (cx + r - 2, cy - 8), (cx + r * 0.7, cy + 2)], BG_SHADOW,
           stroke="#2A2F4A")
    s.rect(cx - r - 10, cy - 4, 2 * r + 20, 14, "#A8B0C8", rx=4, stroke="#6E7690")
    # The door, and a step of snow before it.
    dx, dy = L.OBS_DOOR
    s.path(arch(dx - 30, dy, 60, 100), "#5A6AA8", stroke="#3A4478")
    s.circle(dx + 18, dy - 46, 4, GOLD, stroke=False, shade_k=0)
    s.rect(cx - r - 30, floor - 6, 2 * r + 300, 20, SNOW, rx=8, stroke=SNOW_SHADE)


def star_path(s):
    """The path from the observatory door down to the fir's shoulder, its sharp bend at the postbox's spot."""
    bx, by = L.PATH_BEND
    pts = [(L.OBS_DOOR[0] - 20, L.SUMMIT + 10), (2200, 700), (2110, 760), (bx, by), (bx + 40, by + 50),
           (1960, 920), (1820, 1000), (1700, L.SHOULDER - 6)]
    s.path(smooth(pts, close=False), None, stroke=mix(SNOW_SHADE, PEAKS, 0.3), sw=34)
    s.path(smooth(pts, close=False), None, stroke=mix(SNOW, SNOW_SHADE, 0.4), sw=24)
    # Little star-lit marker stones along it, and a flat trodden place at the bend.
    s.ellipse(bx, by + 4, 60, 16, mix(SNOW_SHADE, SNOW, 0.3), stroke=SNOW_SHADE, sw=2)
    for x, y in ((2230, 680), (2140, 740), (bx - 56, by - 6), (bx + 70, by + 40), (1990, 890), (1860, 975)):
        s.circle(x, y, 7, "#FFE9A8", stroke="#C9A45A", sw=2)


def ski_slope(s):
    (tx, ty), (fx, fy) = L.SLOPE
    # Groomed lanes down the slope, and its edges marked by little poles.
    for k in (-90, 0, 90):
        s.line([(tx + k * 0.3, ty + 10), (fx + k, fy - 20)], mix(SNOW, SNOW_SHADE, 0.5), sw=3)
    for t in (0.15, 0.35, 0.55, 0.75):
        x = tx + (fx - tx) * t
        y = ty + (fy - ty) * t
        for side in (-150, 150):
            s.line([(x + side, y), (x + side, y - 34)], "#E27A4A", sw=4)
    # The little ski hut at the slope's foot, its door, and the bare wall beside it.
    hx, hy = L.HUT
    s.rect(hx - 80, hy - 120, 160, 120, BG_LOG, stroke=shade(BG_LOG, 0.4))
    for y in range(int(hy) - 100, int(hy), 22):
        s.line([(hx - 78, y), (hx + 78, y)], shade(BG_LOG, 0.2), sw=2)
    s.poly([(hx - 100, hy - 110), (hx, hy - 180), (hx + 100, hy - 110)], BG_DARK_LOG)
    s.path(smooth([(hx - 110, hy - 104), (hx, hy - 192), (hx + 110, hy - 104), (hx, hy - 170)]), SNOW, stroke=SNOW_SHADE)
    s.rect(hx - 40, hy - 90, 44, 90, shade(BG_LOG, 0.35), rx=5, stroke=shade(BG_LOG, 0.55))
    s.rect(hx - 24, hy - 76, 14, 14, BG_WINDOW, rx=2, stroke=False, shade_k=0)
    s.rect(hx - 100, hy - 6, 220, 18, SNOW, rx=8, stroke=SNOW_SHADE)


def cable(s):
    """The cable line from the ski hut up to the far peak, on two pylons, bare of its cabin."""
    (x0, y0), (x1, y1) = L.CABLE
    s.line([(x0, y0), (x1, y1)], "#3A4160", sw=3)
    s.line([(x0 + 14, y0 + 4), (x1 + 14, y1 + 4)], "#3A4160", sw=2)
    for t in (0.12, 0.88):
        px, py = x0 + (x1 - x0) * t, y0 + (y1 - y0) * t
        s.line([(px, py), (px, py + 150)], "#4A5273", sw=7)
        s.line([(px - 18, py + 2), (px + 18, py - 2)], "#4A5273", sw=5)


def middle():
    s = bg_svg()
    hills(s)
    viaduct(s)
    lodge(s)
    fir(s)
    star_path(s)
    observatory(s)
    ski_slope(s)
    cable(s)
    return s.text()
