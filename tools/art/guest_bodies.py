"""The kinds of the guest family with bodies of their own: the egg-shaped birds (owl, penguin, chick, puffin), the
crab, the octopus, the turtle in its shell, the dolphin rising from the water, and the seal and sea lion lying down.
Each draws the whole guest and puts on what it wears through `guest_wear.layer`."""

from guest_family import el, ell, path, stroke_path, rounded, eyes, cheeks, mouth, nose, line_of, shade, f, FEET
from guest_parts import ears, muzzle, tail, feet, arms, pattern_on_head
import guest_growths as growths
import guest_wear as wear


def face(ctx, x, eye_y, eye_gap, cheek_y, cheek_gap, mouth_y, ink, mouth_w, eye_r=4.8):
    """The family's face: two eyes, pink cheeks and a mouth in the guest's face and mood."""
    g = ctx.g
    return (eyes(x, eye_y, eye_gap, g.face, g.look, eye_r) + cheeks(x, cheek_y, cheek_gap)
            + mouth(x, mouth_y, g.face, ink, mouth_w))


def worn(ctx, *layers):
    """What the guest wears on the given layers, in that order."""
    return "".join(wear.layer(ctx, which) for which in layers)


# -- kinds with bodies of their own ----------------------------------------------------------------------------------


def egg_bird(ctx):
    """A bird whose head and body are one egg (owl, penguin, chick, puffin)."""
    k, c, g = ctx.kind, ctx.c, ctx.g
    hx, hy, rx, ry = ctx.head
    top = hy - ry - 2
    bottom = FEET - 8
    w = rx * 1.02
    egg = "M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s" % (
        f(hx), f(top), f(hx + w * 0.78), f(top), f(hx + w), f(top + 40), f(hx + w), f(top + 62),
        f(hx + w), f(bottom - 8), f(hx + w * 0.6), f(bottom), f(hx), f(bottom),
        f(hx - w * 0.6), f(bottom), f(hx - w), f(bottom - 8), f(hx - w), f(top + 62))
    egg += " C%s,%s %s,%s %s,%s Z" % (f(hx - w), f(top + 40), f(hx - w * 0.78), f(top), f(hx), f(top))
    out = tail(ctx)
    out += wear.layer(ctx, "back")
    out += feet(ctx)
    out += arms_bird_behind(ctx)
    out += path(egg, shade(c.fur, 0.1), stroke=False)
    out += ell(hx - 3, hy + 16, w * 0.88, (bottom - top) * 0.46, c.fur, stroke=False)
    if c.belly:
        out += ell(hx, bottom - 30, w * 0.68, 28, c.belly, stroke=False)
    if k.get("hood"):
        out += path("M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Q%s,%s %s,%s" % (
            f(hx), f(top), f(hx + w * 0.78), f(top), f(hx + w), f(top + 30), f(hx + w * 0.98), f(top + 46),
            f(hx + w * 0.5), f(top + 34), f(hx + 6), f(top + 30), f(hx), f(top + 40), f(hx - 6), f(top + 30),
            f(hx - w * 0.98), f(top + 46)) + " C%s,%s %s,%s %s,%s Z" % (f(hx - w), f(top + 30), f(hx - w * 0.78), f(top), f(hx), f(top)),
            k["hood"], stroke=False)
        out += ell(hx, top + 48, w * 0.7, 24, c.belly or "#FFFFFF", stroke=False)
    out += ell(hx - w * 0.45, top + 18, 9, 5, shade(k.get("hood", c.fur), -0.45), stroke=False, opacity=0.7, rot=-35)
    out += path(egg, None, stroke=line_of(c.fur))
    out += pattern_on_head(ctx)
    out += ears(ctx)
    out += growths.on_head(ctx, behind_it=False)
    out += wear.layer(ctx, "body")
    gap = rx * k.get("eye_gap", 0.4)
    out += eyes(hx, ctx.face_y, gap, g.face, g.look, k.get("eye_r", 4.8))
    out += cheeks(hx, ctx.face_y + 10, gap + 8)
    out += muzzle(ctx)
    out += arms(ctx) if g.pose in ("wave", "peek") else ""
    out += worn(ctx, "neck", "head", "hold")
    return out


def arms_bird_behind(ctx):
    if ctx.g.pose in ("wave", "peek"):
        return ""
    c = ctx.c
    hx, hy, rx, ry = ctx.head
    col = ctx.kind.get("arm_colour", c.fur)
    return "".join(ell(hx + side * rx * 0.98, FEET - 40, 8, 18, col, rot=-side * 20) for side in (-1, 1))


def crab(ctx):
    c, g = ctx.c, ctx.g
    col = c.fur
    line = line_of(col)
    out = ""
    for side in (-1, 1):
        for i in range(3):
            x = 75 + side * (20 + i * 8)
            out += stroke_path("M%s,%s q%s,8 %s,16" % (f(x), f(112), f(side * 8), f(side * 6)), line, 7)
            out += stroke_path("M%s,%s q%s,8 %s,16" % (f(x), f(112), f(side * 8), f(side * 6)), col, 3.5)
    for side in (-1, 1):  # claws up
        out += stroke_path("M%s,%s q%s,-10 %s,-26" % (f(75 + side * 30), f(104), f(side * 14), f(side * 14)), line, 9)
        out += stroke_path("M%s,%s q%s,-10 %s,-26" % (f(75 + side * 30), f(104), f(side * 14), f(side * 14)), col, 5)
        cx, cy = 75 + side * 46, 72
        out += path("M%s,%s C%s,%s %s,%s %s,%s L%s,%s C%s,%s %s,%s %s,%s Z" % (
            f(cx - 12 * side), f(cy + 10), f(cx - 18 * side), f(cy - 6), f(cx - 6 * side), f(cy - 20), f(cx + 4 * side), f(cy - 16),
            f(cx), f(cy - 4), f(cx + 10 * side), f(cy - 14), f(cx + 14 * side), f(cy), f(cx - 12 * side), f(cy + 10)), col, stroke=line)
    for side in (-1, 1):  # eye stalks
        out += stroke_path("M%s,%s L%s,%s" % (f(75 + side * 10), f(86), f(75 + side * 12), f(66)), line, 6)
        out += stroke_path("M%s,%s L%s,%s" % (f(75 + side * 10), f(86), f(75 + side * 12), f(66)), col, 3)
        out += ell(75 + side * 12, 62, 7.5, 8, "#FFFFFF", stroke=line, sw=2.6)
    out += eyes(75, 62, 12, g.face, g.look, 3.6)
    out += rounded(col, 75, 106, 38, 24)
    out += cheeks(75, 110, 20) + mouth(75, 106, g.face, "#7A2A1E", 5)
    out += worn(ctx, "body", "neck", "head", "hold")
    return out


def octopus(ctx):
    c, g = ctx.c, ctx.g
    col = c.fur
    line = line_of(col)
    out = ""
    for i, x in enumerate((40, 56, 72, 88, 104)):
        bend = (-1) ** i * 6
        d = "M%s,%s C%s,%s %s,%s %s,%s" % (f(x + 4), f(100), f(x - 2 + bend), f(118), f(x + 14 + bend), f(128),
                                           f(x + bend + (-12 if x < 75 else 12)), f(134))
        out += stroke_path(d, line, 15) + stroke_path(d, col, 10)
        out += el("circle", shade(col, -0.4), False, cx=x + bend * 0.6 + 2, cy=122, r=2.2)
    out += rounded(col, 75, 74, 40, 36)
    out += ell(62, 52, 6, 4, shade(col, -0.55), stroke=False, opacity=0.6)
    out += el("circle", shade(col, 0.12), False, cx=96, cy=60, r=3)
    out += el("circle", shade(col, 0.12), False, cx=102, cy=70, r=2)
    out += face(ctx, 75, 80, 14, 91, 24, 93, "#7A2F4A", 4.5)
    out += worn(ctx, "body", "neck", "head", "hold")
    return out


def turtle(ctx):
    c, g = ctx.c, ctx.g
    skin = ctx.kind.get("skin", "#9FD3A4")
    shell = c.fur
    out = ""
    for side in (-1, 1):  # flippers
        out += ell(75 + side * 40, 112, 16, 8, skin, rot=side * 25)
        out += ell(75 + side * 22, 132, 11, 6, skin)
    out += path("M33,118 C33,84 52,70 75,70 C98,70 117,84 117,118 Q75,130 33,118 Z", shell)
    out += path("M60,80 L90,80 L98,100 L75,112 L52,100 Z", shade(shell, -0.25), stroke=line_of(shell, 0.3), sw=2.5)
    for d in ("M52,100 L38,112", "M98,100 L112,112", "M60,80 L50,74", "M90,80 L100,74", "M75,112 L75,124"):
        out += stroke_path(d, line_of(shell, 0.3), 2.5)
    out += path("M33,118 Q75,130 117,118 L114,124 Q75,136 36,124 Z", "#F3E3A8")
    hx, hy = 75, 58
    out += rounded(skin, hx, hy, 30, 25)
    for x, y in ((62, 44), (90, 48), (84, 38)):
        out += el("circle", shade(skin, 0.15), False, cx=x, cy=y, r=2.6)
    out += face(ctx, hx, hy + 2, 12, hy + 11, 21, hy + 12, "#3F6B46", 5, eye_r=4.4)
    out += worn(ctx, "neck", "head", "hold")
    if g.pose == "swim":
        out += submerged(75, 116, 60)
    return out


def dolphin(ctx):
    """A dolphin rising from the water: head, snout, a fin, and the ripple round it."""
    c, g = ctx.c, ctx.g
    col = c.fur
    belly = c.belly or "#E9F1F4"
    out = path("M98,84 Q110,62 118,58 Q114,78 110,96 Z", col)  # dorsal fin behind
    out += path("M40,140 C34,96 48,52 80,46 C104,42 118,66 116,96 C116,118 112,132 110,140 Z", col)
    out += path("M52,140 C50,110 56,90 70,84 C86,80 100,92 100,112 C100,124 98,134 97,140 Z", belly, stroke=False)
    out += path("M66,70 C60,66 46,68 36,72 C30,75 32,82 40,82 C50,82 60,80 68,78 Z", col)
    out += stroke_path("M38,78 Q50,79 64,76", line_of(col), 2.2)
    out += ell(72, 54, 8, 4, shade(col, -0.45), stroke=False, opacity=0.7, rot=-25)
    out += eyes(84, 64, 11, g.face, g.look, 4.3)
    out += cheeks(86, 76, 17)
    for side in (-1, 1):
        out += ell(75 + side * 34, 118, 12, 7, col, rot=side * 30)
    out += worn(ctx, "body", "head", "hold")
    out += water_ring(75, 136, 52)
    return out


def water_ring(cx, y, rx):
    return (path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(cx - rx), f(y), f(cx), f(y - 8), f(cx + rx), f(y), f(cx), f(y + 8),
                                                        f(cx - rx), f(y)), "#8FCBE3", stroke="#3E7FA6", sw=3)
            + stroke_path("M%s,%s q8,-4 16,0 M%s,%s q6,-3 12,0" % (f(cx - rx + 10), f(y), f(cx + 14), f(y + 2)), "#FFFFFF", 2.5))


def submerged(cx, y, rx):
    """Harbour water over a swimmer's lower half: a wavy surface at y with ripples, fading out below."""
    d = ("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s" % (
        f(cx - rx), f(y + 4), f(cx - rx * 0.75), f(y - 4), f(cx - rx * 0.5), f(y + 2), f(cx - rx * 0.2), f(y + 8), f(cx), f(y),
        f(cx + rx * 0.3), f(y - 7), f(cx + rx * 0.55), f(y + 1), f(cx + rx * 0.8), f(y + 7), f(cx + rx), f(y + 2))
         + " Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
        f(cx + rx * 0.95), f(y + 18), f(cx + rx * 0.6), f(y + 24), f(cx), f(y + 32), f(cx - rx * 0.6), f(y + 24),
        f(cx - rx * 0.95), f(y + 18), f(cx - rx), f(y + 4)))
    return (path(d, "#5FA8C8", stroke=False, opacity=0.92)
            + stroke_path("M%s,%s q%s,-6 %s,0 M%s,%s q%s,-5 %s,0" % (f(cx - rx * 0.8), f(y + 2), f(rx * 0.25), f(rx * 0.5),
                                                                     f(cx + rx * 0.1), f(y - 1), f(rx * 0.25), f(rx * 0.5)),
                          "#FFFFFF", 2.6))


def seal(ctx):
    """A seal lying on its belly, head up, flippers out; also the sea lion, asleep."""
    c, g, k = ctx.c, ctx.g, ctx.kind
    col = c.fur
    out = path("M20,132 C18,112 40,100 70,100 C96,100 120,108 132,124 C136,132 128,138 110,138 L32,138 C24,138 20,136 20,132 Z", col)
    out += path("M120,120 Q140,112 146,122 Q138,128 130,132 Z", col)
    out += path("M120,126 Q142,134 140,140 Q128,140 122,134 Z", col)
    for side in (-1, 1):
        out += ell(60 + side * 14, 134, 10, 5, shade(col, 0.08), rot=side * 12)
    hx, hy = 60, 80 + k.get("head_dy", 0)
    out += rounded(col, hx, hy, 30, 26)
    out += eyes(hx, hy, 12, g.face, g.look, 4.8)
    out += cheeks(hx, hy + 11, 21)
    out += ell(hx, hy + 10, 10, 6.5, shade(col, -0.45), stroke=False)
    out += nose(hx, hy + 7, "#3A2E2E", 4)
    out += mouth(hx, hy + 13, g.face, "#6E4A4A", 3.6)
    for side in (-1, 1):
        for dy in (0, 4):
            out += stroke_path("M%s,%s L%s,%s" % (f(hx + side * 10), f(hy + 10 + dy), f(hx + side * 22), f(hy + 8 + dy * 1.6)),
                               line_of(col, 0.3), 1.4)
    out += worn(ctx, "neck", "head", "hold")
    return out
