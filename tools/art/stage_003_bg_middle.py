"""Acorn Wood's middle layer: the clearing's grass, the great oak with its tree house (the porch, the empty round
doorway, the bare eave corner, the pulley arm at the porch's end), the old pine with its small platform and its bare
trunk below it, the wooden festival stage under its shingled roof (empty floor, bare roof edge, the stool at the
front step), the round linden with its long low branch, the birch and the stump, the mushroom village (the middle
house without its cap, the window with blue shutters, the gate, the flat stone at its edge) and the mill house with
its bare axle."""

from stage_svg import Svg, fluffy, smooth, rng_for, mix, shade, soften, arch, f
from stage_003_palette import *
import stage_003_layout as L

W, H = L.WIDTH, L.HEIGHT


def bg_svg():
    return Svg(W, H, stroke_width=3, outline_k=0.3, shade_k=0.07)


def ground(s):
    top = L.GROUND
    s.path(smooth([(-20, top + 10), (600, top - 10), (1200, top + 6), (1800, top - 8), (2400, top + 10),
                   (W + 20, top - 4)], close=False) + " L%s %s L-20 %s Z" % (f(W + 20), f(H), f(H)),
           s.linear([(0, shade(BG_GRASS, 0.08)), (0.3, BG_GRASS), (1, mix(BG_GRASS, "#C8C48A", 0.4))]), stroke=False)
    rng = rng_for("grass tufts")
    for i in range(90):
        x = (i * 337) % W
        y = top + 40 + (i * 149) % (H - top - 60)
        s.path("M%s %s l4 -14 l4 12 l5 -10 l3 12" % (f(x), f(y)), None, stroke=shade(BG_GRASS, 0.2), sw=2.2,
               opacity=0.7)
        if i % 7 == 0:
            s.circle(x + rng.uniform(10, 30), y - 4, 6, soften(ORANGE, 0.4), stroke=False, shade_k=0, opacity=0.7)


def crown(s, cx, cy, rx, ry, cols, rng):
    """A big autumn crown: a shaded under-layer, then rows of round clumps in the given colours over it, lit at the
    upper left."""
    s.path(fluffy(cx, cy + ry * 0.08, rx, ry, 14, rng, 0.08), shade(cols[0], 0.08))
    i = 0
    for row, fy in enumerate((-0.5, -0.05, 0.4)):
        span = 0.8 if row != 1 else 0.95
        for fx in (-0.6, -0.2, 0.2, 0.6):
            x = cx + rx * fx * span + rng.uniform(-12, 12)
            y = cy + ry * fy + rng.uniform(-10, 10)
            s.path(fluffy(x, y, rx * 0.3, ry * 0.32, 9, rng, 0.1), cols[i % len(cols)], stroke=False)
            i += 1
    s.ellipse(cx - rx * 0.35, cy - ry * 0.45, rx * 0.3, ry * 0.16, "#FFF4DC", stroke=False, shade_k=0, opacity=0.3)


def great_oak(s):
    x = L.OAK_X
    rng = rng_for("great oak")
    crown(s, x + 10, 190, 330, 200, [warm("#D9823A", 0.2), BG_GOLD, warm(ORANGE, 0.25), warm("#E3B552", 0.2)], rng)
    bark = BG_BARK
    s.path("M%s %s C%s %s %s %s %s %s L%s %s C%s %s %s %s %s %s Z" % (
        f(x - 70), f(L.GROUND + 40), f(x - 50), f(600), f(x - 60), f(420), f(x - 44), f(260),
        f(x + 44), f(260), f(x + 60), f(420), f(x + 50), f(600), f(x + 80), f(L.GROUND + 40)), bark)
    for dx in (-30, 4, 30):
        s.path(smooth([(x + dx, 500), (x + dx + 8, 620), (x + dx - 4, 740)], close=False), None,
               stroke=shade(bark, 0.2), sw=3)
    # The big boughs the house rests on.
    s.path("M%s 480 Q%s 430 %s 470" % (f(x - 40), f(x - 150), f(x - 210)), None, stroke=shade(bark, 0.3), sw=24)
    s.path("M%s 480 Q%s 430 %s 470" % (f(x - 40), f(x - 150), f(x - 210)), None, stroke=bark, sw=18)
    s.path("M%s 480 Q%s 430 %s 470" % (f(x + 40), f(x + 150), f(x + 230)), None, stroke=shade(bark, 0.3), sw=24)
    s.path("M%s 480 Q%s 430 %s 470" % (f(x + 40), f(x + 150), f(x + 230)), None, stroke=bark, sw=18)
    tree_house(s)


def tree_house(s):
    x0, x1, top, floor = L.HOUSE
    wood = BG_WOOD
    # Walls of planks, the roof above, the empty round doorway.
    s.rect(x0, top, x1 - x0, floor - top, wood, stroke=shade(wood, 0.35))
    for y in range(top + 24, floor, 24):
        s.line([(x0 + 3, y), (x1 - 3, y)], shade(wood, 0.15), sw=2)
    ex, ey = L.EAVE_CORNER
    roof = BG_RED
    s.poly([(x0 - 24, ey), ((x0 + x1) / 2, top - 110), (ex, ey)], roof, stroke=shade(roof, 0.35))
    for i in range(1, 4):
        t = i / 4
        s.line([(x0 - 24 + ((x0 + x1) / 2 - x0 + 24) * t, ey - 110 * t), (ex - (ex - (x0 + x1) / 2) * t, ey - 110 * t)],
               shade(roof, 0.2), sw=2)
    # The bare eave corner: a small hook where a lantern hangs.
    s.line([(ex, ey), (ex + 4, ey + 10)], IRON, sw=3)
    dx, dy = L.DOORWAY
    s.circle(dx, dy, 56, shade(wood, 0.3), stroke=shade(wood, 0.5))
    s.circle(dx, dy, 48, BG_SHADOW, stroke=False, shade_k=0)
    s.rect(x1 - 64, top + 40, 40, 36, "#EBD7A8", rx=6, stroke=shade(wood, 0.45))
    s.line([(x1 - 44, top + 40), (x1 - 44, top + 76)], shade(wood, 0.45), sw=2.5)
    # The porch: a plank floor on brackets, its railing open at the left where the ladder hangs.
    px0, px1, py = L.PORCH
    s.rect(px0, py, px1 - px0, 18, shade(wood, 0.08), rx=3, stroke=shade(wood, 0.4))
    for bx in (px0 + 30, px1 - 30):
        s.line([(bx, py + 18), (L.OAK_X + (bx - L.OAK_X) * 0.4, py + 80)], shade(wood, 0.3), sw=7)
    for rx in range(px0 + 120, px1, 36):
        s.line([(rx, py), (rx, py - 34)], shade(wood, 0.25), sw=4)
    s.line([(px0 + 116, py - 34), (px1, py - 34)], shade(wood, 0.25), sw=5)
    # The ladder's two pegs at the porch's left end.
    for lx in (L.item("rope_ladder")[1] - 26, L.item("rope_ladder")[1] + 26):
        s.circle(lx, py + 9, 5, IRON, stroke=False)
    # The pulley arm over the porch's right end, its wheel empty and its hook dangling.
    ax, ay = L.PULLEY
    s.line([(x1, 400), (ax + 8, 400)], shade(wood, 0.3), sw=9)
    s.line([(x1 + 20, 400), (x1, 440)], shade(wood, 0.3), sw=6)
    s.circle(ax, 410, 10, "#9A9490", stroke=IRON, sw=3)
    s.line([(ax + 8, 410), (ax + 8, ay - 6)], "#BFA27A", sw=3)
    # The bridge's posts: one on the porch's end, one on the pine's platform.
    s.line([(px1 - 4, py), (px1 - 4, py - 50)], shade(wood, 0.35), sw=8)
    s.line([(L.PLATFORM[0] + 6, L.PLATFORM[2]), (L.PLATFORM[0] + 6, L.PLATFORM[2] - 50)], shade(wood, 0.35), sw=8)


def old_pine(s):
    x = L.PINE_X
    px0, px1, py = L.PLATFORM
    pine = soften("#5A7A4E", 0.25)
    bark = BG_DARK_BARK
    s.rect(x - 20, 150, 40, L.GROUND + 130 - 150, bark, rx=8)
    s.line([(x - 6, 200), (x - 8, L.GROUND + 100)], shade(bark, 0.25), sw=3)
    # Tiers of needles above the platform, and two low ones well below the bare stretch of trunk.
    for w, y in ((60, 230), (90, 300), (120, 380)):
        s.poly([(x - w, y), (x, y - 110), (x + w, y)], pine, stroke=shade(pine, 0.35))
    for w, y in ((150, 830), (130, 760), (105, 690)):
        s.poly([(x - w, y), (x - 24, y - 80), (x + 24, y - 80), (x + w, y)], pine, stroke=shade(pine, 0.35))
    # The small platform near the top, on two struts.
    s.rect(px0, py, px1 - px0, 16, BG_WOOD, rx=3, stroke=shade(BG_WOOD, 0.4))
    for sx in (px0 + 14, px1 - 14):
        s.line([(sx, py + 16), (x, py + 70)], shade(BG_WOOD, 0.3), sw=6)
    for rx in range(px0 + 30, px1, 30):
        s.line([(rx, py), (rx, py - 26)], shade(BG_WOOD, 0.3), sw=3)
    s.line([(px0 + 26, py - 26), (px1, py - 26)], shade(BG_WOOD, 0.3), sw=4)
    # A bare nail on the trunk where the wreath hangs.
    wx, wy = L.spot("pinecone_wreath")
    s.circle(wx, wy - 36, 4, IRON, stroke=False)


def festival_stage(s):
    x0, x1 = L.STAGE_X0, L.STAGE_X1
    roof, floor = L.STAGE_ROOF, L.STAGE_FLOOR
    wood = BG_WOOD
    # The inside in shade, the posts, the floor and its front, the steps and the stool.
    s.rect(x0 + 20, roof, x1 - x0 - 40, floor - roof, mix(BG_SHADOW, BG_WOOD, 0.3), stroke=False)
    for y in range(roof + 30, floor, 40):
        s.line([(x0 + 24, y), (x1 - 24, y)], shade(mix(BG_SHADOW, BG_WOOD, 0.3), 0.15), sw=2)
    for px in (x0 + 10, x1 - 10):
        s.rect(px - 16, roof - 10, 32, floor - roof + 10, wood, stroke=shade(wood, 0.4))
    s.rect(x0 - 10, floor, x1 - x0 + 20, 20, shade(wood, -0.1), rx=3, stroke=shade(wood, 0.4))
    s.rect(x0, floor + 20, x1 - x0, 44, shade(wood, 0.1), stroke=shade(wood, 0.4))
    for x in range(x0 + 40, x1, 70):
        s.line([(x, floor + 22), (x, floor + 62)], shade(wood, 0.25), sw=2)
    sx, sy = L.STOOL
    for i in range(2):
        s.rect(sx - 90 + i * 15, floor + 64 + i * 14 - 14, 180 - i * 30, 16, shade(wood, -0.05 * i), rx=3,
               stroke=shade(wood, 0.35))
    s.rect(sx - 34, sy, 68, 12, soften(RED, 0.2), rx=5, stroke=shade(RED, 0.4))
    for lx in (sx - 26, sx + 26):
        s.line([(lx, sy + 12), (lx - (4 if lx < sx else -4), sy + 46)], shade(wood, 0.35), sw=6)
    # The shingled roof, its lower edge bare, with small hooks for a string.
    s.poly([(x0 - 50, roof), (x0 + 40, roof - 110), (x1 - 40, roof - 110), (x1 + 50, roof)], BG_RUST,
           stroke=shade(BG_RUST, 0.35))
    for i, y in enumerate(range(roof - 96, roof, 24)):
        t = (y - (roof - 110)) / 110
        xa = x0 + 40 - 90 * t
        xb = x1 - 40 + 90 * t
        s.line([(xa, y), (xb, y)], shade(BG_RUST, 0.2), sw=2)
        for x in range(int(xa) + 20 + (i % 2) * 20, int(xb), 40):
            s.line([(x, y), (x, y + 24)], shade(BG_RUST, 0.15), sw=1.6)
    s.rect(x0 - 50, roof - 4, x1 - x0 + 100, 12, shade(BG_RUST, 0.15), rx=3)
    for hx in range(x0 - 10, x1 + 20, 70):
        s.circle(hx, roof + 10, 3.5, IRON, stroke=False)


def linden(s):
    x = L.LINDEN_X
    rng = rng_for("linden")
    bark = BG_BARK
    s.path("M%s %s L%s %s L%s %s L%s %s Z" % (f(x - 40), f(L.STUMP[1] + 40), f(x - 22), f(640), f(x + 22), f(640),
                                              f(x + 40), f(L.STUMP[1] + 40)), bark)
    # The long low branch reaching right, bare and strong.
    b0, b1, by = L.LINDEN_BRANCH
    s.path("M%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z" % (
        f(x), f(by - 30), f((b0 + b1) / 2), f(by - 22), f(b1), f(by - 6), f(b1), f(by + 4),
        f((b0 + b1) / 2), f(by + 2), f(x), f(by + 16)), bark)
    # Its round crown, soft gold.
    s.path(fluffy(x, 520, 230, 170, 18, rng, 0.06), BG_GOLD)
    for dx, dy, r in ((-110, -40, 80), (60, -80, 90), (100, 40, 80), (-60, 60, 70), (10, -10, 70)):
        s.path(fluffy(x + dx, 520 + dy, r, r * 0.8, 9, rng, 0.1), warm(GOLD, 0.12) if dx < 40 else warm("#E9A93E", 0.2),
               stroke=False)
    s.ellipse(x - 90, 420, 70, 30, "#FFF4DC", stroke=False, shade_k=0, opacity=0.3)
    # The birch beside it: white bark with dark marks, a small gold crown.
    bx = L.BIRCH_X
    s.rect(bx - 14, 540, 28, L.STUMP[1] + 40 - 540, BIRCH, rx=6, stroke="#A69C8E")
    for i, y in enumerate(range(580, L.STUMP[1], 50)):
        s.rect(bx - 14 + (i % 2) * 12, y, 16, 6, "#5B5350", rx=3, stroke=False, shade_k=0)
    s.path(fluffy(bx, 520, 90, 70, 10, rng, 0.1), warm("#E3C25A", 0.3))
    # Two hooks on the trunks for the hammock.
    for hx in (bx + 14, x - 30):
        s.circle(hx, L.HAMMOCK_Y, 5, IRON, stroke=False)
    # The stump under the linden.
    sx, sy = L.STUMP
    s.rect(sx - 40, sy, 80, 40, BG_BARK, stroke=shade(BG_BARK, 0.35))
    s.ellipse(sx, sy, 40, 12, WOOD_LIGHT, stroke=shade(BG_BARK, 0.35))
    s.ellipse(sx, sy, 22, 6, None, stroke=shade(WOOD_LIGHT, 0.25), sw=2)


def mushroom_house(s, x, ground, cap, door=True, shutters=False, capless=False):
    stem = "#F3E6CF"
    w, h = 124, 170
    s.path("M%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z" % (
        f(x - w / 2 - 6), f(ground), f(x - w / 2 + 4), f(ground - h / 2), f(x - w / 2 + 8), f(ground - h),
        f(x + w / 2 - 8), f(ground - h), f(x + w / 2 - 4), f(ground - h / 2), f(x + w / 2 + 6), f(ground)), stem,
        stroke="#B8A489")
    if door:
        s.path(arch(x - 22, ground, 44, 70), soften(GREEN, 0.4) if not shutters else BG_WOOD)
        s.circle(x + 12, ground - 32, 3, GOLD, stroke=False)
    if shutters:
        wx, wy = L.SHUTTER_SILL
        s.rect(wx - 20, wy - 46, 40, 44, "#F6E6B0", rx=6, stroke="#8C7452")
        for sx in (wx - 40, wx + 20):
            s.rect(sx, wy - 48, 20, 48, "#5F86C6", rx=3, stroke="#34507E")
        s.rect(wx - 44, wy, 88, 8, BG_WOOD, rx=2)
    if capless:
        # The bare top: a rim ring where the cap sits.
        s.ellipse(x, ground - h, w / 2 - 6, 12, shade(stem, 0.08), stroke="#B8A489")
        s.rect(x - 30, ground - 120, 30, 30, "#F6E6B0", rx=10, stroke="#8C7452")
    elif cap:
        s.path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (f(x - 100), f(ground - h + 16), f(x - 90), f(ground - h - 110),
                                                        f(x), f(ground - h - 112), f(x + 90), f(ground - h - 110),
                                                        f(x + 100), f(ground - h + 16)), cap)
        for dx, dy, r in ((-50, -60, 10), (20, -84, 8), (60, -40, 9)):
            s.circle(x + dx, ground - h + dy, r, mix(cap, "#FFFFFF", 0.5), stroke=False, shade_k=0)


def village(s):
    (x0, g0), (x1, g1), (x2, g2) = L.MUSHROOMS
    mushroom_house(s, x0, g0, soften("#9C6B4A", 0.2))
    mushroom_house(s, x1, g1, None, door=True, capless=True)
    mushroom_house(s, x2, g2, soften("#C99A5A", 0.25), shutters=True)
    # The village gate on the path, two posts and a bar with a leaf-shaped board.
    gx, gy = L.VILLAGE_GATE
    for px in (gx + 60, gx + 150):
        s.rect(px - 7, gy - 110, 14, 110, BG_WOOD, rx=3)
    s.path("M%s %s Q%s %s %s %s" % (f(gx + 48), f(gy - 100), f(gx + 105), f(gy - 140), f(gx + 162), f(gy - 100)),
           None, stroke=shade(BG_WOOD, 0.2), sw=9)
    # The flat stone at the right edge, where the oven stands.
    ox, oy = L.OVEN_STONE
    s.path(smooth([(ox - 70, oy + 24), (ox - 64, oy), (ox, oy - 6), (ox + 66, oy), (ox + 72, oy + 24)], close=False)
           + " Z", BG_STONE)


def mill(s):
    ax, ay = L.AXLE
    wall = "#EADBC0"
    ground = 1160
    s.rect(50, 870, 250, ground - 870, wall, stroke="#A68F6E")
    for y in range(900, ground, 40):
        s.line([(54, y), (296, y)], shade(wall, 0.08), sw=2)
    s.poly([(30, 880), (175, 770), (320, 880)], BG_RUST, stroke=shade(BG_RUST, 0.35))
    s.path(arch(140, ground, 50, 86), BG_WOOD)
    s.rect(80, 920, 40, 40, "#F6E6B0", rx=6, stroke="#8C7452")
    # The bare axle over the stream, on a beam out of the wall.
    s.rect(296, ay - 14, ax - 296 + 10, 28, BG_DARK_BARK, rx=4)
    s.circle(ax, ay, 18, "#7E7A76", stroke=IRON, sw=3)
    s.circle(ax, ay, 6, IRON, stroke=False)


def middle():
    s = bg_svg()
    ground(s)
    great_oak(s)
    old_pine(s)
    festival_stage(s)
    linden(s)
    village(s)
    mill(s)
    return s.text()
