"""The rank pictures: a little flower pot with a face, in the guests' hand, whose plant grows with the rank, from a
sprout (rank 1) through leaves and a bud to a bloom, and at the top rank a crowned bouquet in a gold-rimmed pot
under a burst of light. The pot grows happier with the plant.
"""

import math

from stageui_effects import blossom, leaf
from stageui_style import (CORAL, GOLD, GREEN, PINK, circle, ellipse, eyes, blush, n, path, poly, sparkle,
                           star_path)
from svgkit import document, linear, radial

RANK = (360, 260)
POT = {"face": "#E59A6B", "low": "#D2804F", "line": "#8E4B2A", "rim": "#EFA97B", "soil": "#7A5038"}
STEM = "#5E9E4E"


def _halo(cx, cy, r, strength):
    defs = radial("halo", [(0, "#FFF4C8", strength), (0.7, "#FFF4C8", strength * 0.5), (1, "#FFF4C8", 0)], cx, cy, r)
    return defs, circle(cx, cy, r, "url(#halo)")


def _rays(cx, cy, count, r):
    """A burst of light that fades towards its ends, so it never meets the picture's edge."""
    defs = radial("rays", [(0, "#FFE9A0", 0.8), (0.6, "#FFE9A0", 0.45), (1, "#FFE9A0", 0)], cx, cy, r)
    out = ""
    for i in range(count):
        a0 = math.radians(i * 360 / count)
        a1 = math.radians(i * 360 / count + 360 / count / 2)
        pts = [(cx, cy), (cx + r * math.sin(a0), cy - r * math.cos(a0)), (cx + r * math.sin(a1), cy - r * math.cos(a1))]
        out += poly(pts, "url(#rays)")
    return defs, out


def _pot(cx, top, rank):
    """The pot with its face; the rim turns gold at the top rank."""
    w_top, w_bottom, h = 116, 86, 74
    rim = GOLD if rank == 5 else {"face": POT["rim"], "line": POT["line"], "low": POT["low"]}
    out = ellipse(cx, top + h + 8, 70, 10, "#8E6A4A", extra='fill-opacity="0.25"')
    body = (f"M{n(cx - w_top / 2 + 6)},{n(top + 14)} L{n(cx + w_top / 2 - 6)},{n(top + 14)} "
            f"L{n(cx + w_bottom / 2)},{n(top + h)} Q{n(cx)},{n(top + h + 6)} {n(cx - w_bottom / 2)},{n(top + h)} Z")
    out += path(body, "url(#pot)", POT["line"], 4)
    out += path(f"M{n(cx + 28)},{n(top + 22)} L{n(cx + 34)},{n(top + h - 6)}", stroke=POT["low"], width=6)
    out += path(f"M{n(cx - 62)},{n(top)} H{n(cx + 62)} V{n(top + 18)} H{n(cx - 62)} Z", rim["face"], rim["line"], 4)
    out += path(f"M{n(cx - 54)},{n(top + 5)} H{n(cx + 20)}", stroke="#FFFFFF", width=3, extra='stroke-opacity="0.7"')
    # Its face: from a brave little smile to a big laugh.
    fy = top + 44
    if rank >= 4:
        out += "".join(path(f"M{n(x - 6)},{n(fy + 1)} Q{n(x)},{n(fy - 7)} {n(x + 6)},{n(fy + 1)}", stroke="#4A2A1A", width=3)
                       for x in (cx - 17, cx + 17))
    else:
        out += eyes((cx - 17, cx + 17), fy - 2, 4.2, 5.4)
    out += blush((cx - 29, cx + 29), fy + 8, 6, 3.4)
    my = fy + 10
    if rank == 1:
        out += path(f"M{n(cx - 5)},{n(my)} Q{n(cx)},{n(my + 3)} {n(cx + 5)},{n(my)}", stroke="#4A2A1A", width=3)
    elif rank <= 3:
        out += path(f"M{n(cx - 7)},{n(my - 1)} Q{n(cx - 3.5)},{n(my + 4)} {n(cx)},{n(my)} Q{n(cx + 3.5)},{n(my + 4)} {n(cx + 7)},{n(my - 1)}",
                    stroke="#4A2A1A", width=3)
    else:
        s = 7 if rank == 4 else 9
        out += path(f"M{n(cx - s)},{n(my - 2)} Q{n(cx)},{n(my)} {n(cx + s)},{n(my - 2)} Q{n(cx + s * 0.7)},{n(my + s * 1.3)} "
                    f"{n(cx)},{n(my + s * 1.3)} Q{n(cx - s * 0.7)},{n(my + s * 1.3)} {n(cx - s)},{n(my - 2)} Z",
                    "#9C3B34", "#4A2A1A", 2.5)
    return out


def _stem(x0, y0, x1, y1, bend=0):
    mx, my = (x0 + x1) / 2 + bend, (y0 + y1) / 2
    return (path(f"M{n(x0)},{n(y0)} Q{n(mx)},{n(my)} {n(x1)},{n(y1)}", stroke="#3F7F3C", width=9)
            + path(f"M{n(x0)},{n(y0)} Q{n(mx)},{n(my)} {n(x1)},{n(y1)}", stroke=STEM, width=5))


def _bud(cx, cy):
    d = (f"M{n(cx)},{n(cy + 16)} C{n(cx - 16)},{n(cy + 8)} {n(cx - 12)},{n(cy - 14)} {n(cx)},{n(cy - 22)} "
         f"C{n(cx + 12)},{n(cy - 14)} {n(cx + 16)},{n(cy + 8)} {n(cx)},{n(cy + 16)} Z")
    out = path(d, PINK["face"], PINK["line"], 3.5)
    out += path(f"M{n(cx)},{n(cy + 14)} Q{n(cx + 5)},{n(cy - 2)} {n(cx)},{n(cy - 18)}", stroke=PINK["low"], width=3)
    out += leaf(cx - 2, cy + 14, 18, -150, GREEN["face"], GREEN["line"])
    out += leaf(cx + 2, cy + 14, 18, -30, GREEN["face"], GREEN["line"])
    return out


def _crown(cx, cy):
    pts = [(cx - 20, cy + 10), (cx - 22, cy - 10), (cx - 10, cy), (cx, cy - 16), (cx + 10, cy), (cx + 22, cy - 10),
           (cx + 20, cy + 10)]
    out = poly(pts, GOLD["face"], GOLD["line"], 3)
    for x, y in ((cx - 22, cy - 10), (cx, cy - 16), (cx + 22, cy - 10)):
        out += circle(x, y - 2, 3.5, CORAL["band"], CORAL["line"], 2)
    return out


def rank_picture(rank):
    w, h = RANK
    cx, pot_top = 180, 160
    defs, body = _halo(cx, 130, 120 + rank * 8, 0.35 + rank * 0.12)
    defs += linear("pot", [(0, POT["face"]), (0.6, POT["face"]), (0.6, POT["low"]), (1, POT["low"])], 0, pot_top, 0,
                   pot_top + 80, user_space=True)
    if rank == 5:
        ray_defs, rays = _rays(cx, 100, 16, 128)
        defs += ray_defs
        body += rays
    soil_y = pot_top + 4
    plant = ""
    if rank == 1:
        plant += _stem(cx, soil_y, cx + 2, soil_y - 30)
        plant += leaf(cx + 2, soil_y - 28, 26, -150, GREEN["face"], GREEN["line"])
        plant += leaf(cx + 2, soil_y - 28, 22, -25, GREEN["low"], GREEN["line"])
        plant += ellipse(cx + 44, soil_y - 30, 7, 9, "#A9DCF7", "#4A8EC2", 2.5)
    elif rank == 2:
        plant += _stem(cx, soil_y, cx - 4, soil_y - 72, 10)
        for y, side, length in ((soil_y - 24, -1, 32), (soil_y - 40, 1, 34), (soil_y - 60, -1, 28), (soil_y - 70, 1, 24)):
            plant += leaf(cx - 2, y, length, -90 + side * 60, GREEN["face"] if side < 0 else GREEN["low"], GREEN["line"])
    elif rank == 3:
        plant += _stem(cx, soil_y, cx, soil_y - 96, -12)
        for y, side, length in ((soil_y - 26, -1, 34), (soil_y - 44, 1, 36), (soil_y - 66, -1, 30)):
            plant += leaf(cx - 2, y, length, -90 + side * 62, GREEN["face"] if side < 0 else GREEN["low"], GREEN["line"])
        plant += _bud(cx, soil_y - 112)
    elif rank == 4:
        plant += _stem(cx, soil_y, cx, soil_y - 100, -10)
        for y, side, length in ((soil_y - 26, -1, 36), (soil_y - 44, 1, 38), (soil_y - 66, -1, 32), (soil_y - 74, 1, 28)):
            plant += leaf(cx - 2, y, length, -90 + side * 62, GREEN["face"] if side < 0 else GREEN["low"], GREEN["line"])
        plant += blossom(cx, soil_y - 112, 62, PINK["face"], GOLD["face"], PINK["line"], 8)
        plant += circle(cx - 4, soil_y - 116, 4, "#FFFFFF", extra='fill-opacity="0.8"')
    else:
        plant += _stem(cx, soil_y, cx - 56, soil_y - 82, -8)
        plant += _stem(cx, soil_y, cx + 56, soil_y - 82, 8)
        plant += _stem(cx, soil_y, cx, soil_y - 100, -6)
        for x, y, side, length in ((cx - 20, soil_y - 30, -1, 34), (cx + 20, soil_y - 34, 1, 34), (cx - 2, soil_y - 64, -1, 30),
                                   (cx + 2, soil_y - 72, 1, 28)):
            plant += leaf(x, y, length, -90 + side * 62, GREEN["face"] if side < 0 else GREEN["low"], GREEN["line"])
        plant += blossom(cx - 58, soil_y - 86, 50, "#FFD98F", CORAL["band"], GOLD["line"], 20)
        plant += blossom(cx + 58, soil_y - 86, 50, "#F7A082", GOLD["face"], CORAL["line"], -14)
        plant += blossom(cx, soil_y - 108, 64, PINK["face"], GOLD["face"], PINK["line"], 4)
        plant += _crown(cx, soil_y - 146)
    body += plant
    body += ellipse(cx, soil_y + 2, 52, 8, POT["soil"])
    body += _pot(cx, pot_top, rank)
    twinkles = {1: [(96, 96, 8)], 2: [(100, 80, 9), (266, 96, 7)], 3: [(92, 70, 10), (272, 84, 8)],
                4: [(86, 60, 12), (276, 70, 10), (250, 30, 7)],
                5: [(70, 56, 14), (290, 60, 13), (110, 24, 9), (250, 20, 9), (48, 150, 8), (312, 150, 8)]}
    for x, y, r in twinkles[rank]:
        body += sparkle(x, y, r, "#FFFFFF" if rank >= 4 else GOLD["face"], stroke=GOLD["line"], width=2)
    if rank == 5:
        for x, y in ((40, 206), (320, 206)):
            body += path(star_path(x, y, 12, 6, round_=0.45), GOLD["face"], GOLD["line"], 2.5)
    return document(w, h, body, defs)


def files():
    return {f"rank_{r}.svg": rank_picture(r) for r in range(1, 6)}
