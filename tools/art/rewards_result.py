"""The result dialog's pieces and the stars: the four result-class chips and the total's chip, the rule under the
scores, the guest slots (empty and lit) with the twinkle of a slot lighting up, the bonus stamp, and the star and its
socket that the rank dialog counts up and the rating prompt offers.

The chips use the score badges' colours (gold, pink, green, sky) light enough for the deep ink of their words; every
piece keeps the kit's outline width, the light from the upper left and a white gloss along the top.
"""

import math

from stageui_effects import blossom, leaf
from stageui_style import (CORAL, CREAM, GOLD, GREEN, HEART, PINK, SKY, circle, ellipse, group, n, path, poly,
                           sparkle, star_path)
from svgkit import document, heart, linear, radial, rrect, smooth

CHIP = (300, 76)
CHIP_BADGE = (40, 35, 29)  # the round badge at the chip's left end: centre and radius
TOTAL = (260, 84)

CHIP_COLOURS = {
    "wonderful": {"face": "#FFE07E", "low": "#FFD35C", "line": GOLD["line"], "badge": CORAL["band"], "badge_line": CORAL["line"]},
    "beautiful": {"face": "#FBC3D1", "low": PINK["face"], "line": PINK["line"], "badge": "#FFF6F8", "badge_line": PINK["line"]},
    "nice": {"face": "#B7E2A9", "low": GREEN["face"], "line": GREEN["line"], "badge": "#F4FBEF", "badge_line": GREEN["line"]},
    "good": {"face": "#B8DEF6", "low": SKY["face"], "line": SKY["line"], "badge": "#F1F8FD", "badge_line": SKY["line"]},
}


def _pill(x, y, w, h, c, gid):
    """A two-tone pill with a lip below, an outline in the face's darker hue and a gloss along its top."""
    r = h / 2
    defs = linear(gid, [(0, c["face"]), (0.62, c["face"]), (0.62, c["low"]), (1, c["low"])], 0, y, 0, y + h,
                  user_space=True)
    body = path(rrect(x, y + 6, w, h, r), c["line"], c["line"], 4, extra='fill-opacity="0.55"')
    body += path(rrect(x, y, w, h, r), f"url(#{gid})", c["line"], 4)
    body += path(f"M{n(x + r)},{n(y + 9)} H{n(x + w - r)}", stroke="#FFFFFF", width=4, extra='stroke-opacity="0.7"')
    return defs, body


def result_chip(kind):
    """The chip of one result class: a pill in the class's colour, its badge at the left with the class's sign."""
    w, h = CHIP
    c = CHIP_COLOURS[kind]
    defs, body = _pill(4, 4, w - 8, h - 14, c, "face")
    bx, by, br = CHIP_BADGE
    body += circle(bx, by + 3, br, c["line"], extra='fill-opacity="0.4"')
    body += circle(bx, by, br, c["badge"], c["badge_line"], 3.5)
    if kind == "wonderful":
        body += path(star_path(bx, by + 1, 19, 9.5, round_=0.45), GOLD["face"], GOLD["line"], 3)
        body += ellipse(bx - 5, by - 5, 3.5, 2.2, "#FFFFFF", rotate=-35)
    elif kind == "beautiful":
        body += blossom(bx, by, 30, PINK["face"], GOLD["face"], PINK["line"], 10)
    elif kind == "nice":
        body += leaf(bx - 12, by + 12, 34, -45, GREEN["face"], GREEN["line"])
    else:
        body += circle(bx, by, 13, SKY["face"], SKY["line"], 3)
        body += circle(bx - 4, by - 4, 4, "#FFFFFF")
    return document(w, h, body, defs)


def total_chip():
    """The total's chip: a coral pill with gold trim and a star at each end."""
    w, h = TOTAL
    c = {"face": CORAL["band"], "low": CORAL["low"], "line": CORAL["line"]}
    defs, body = _pill(4, 4, w - 8, h - 14, c, "face")
    body += path(rrect(14, 12, w - 28, h - 30, (h - 30) / 2), "none", GOLD["face"], 3)
    for x in (30, w - 30):
        body += path(star_path(x, 38, 11, 5.5, round_=0.45), GOLD["face"], GOLD["line"], 2.5)
    return document(w, h, body, defs)


def result_rule():
    """A stitched rule under the scores, with a little heart in its middle."""
    w, h = 500, 24
    body = ""
    for i in range(22):
        x = 16 + i * 21.4
        if abs(x - w / 2) < 26:
            continue
        body += path(f"M{n(x)},12 h10", stroke=CREAM["lip"], width=4)
    body += path(heart(w / 2, 3, 20, 18), HEART["face"], HEART["line"], 2.5)
    return document(w, h, body)


SLOT = 64


def guest_slot_empty():
    """A soft, dashed ring: the place of a guest not yet collected."""
    s = SLOT
    c = s / 2
    body = circle(c, c + 1.5, 27, CREAM["shade"], extra='fill-opacity="0.55"')
    dashes = ""
    for i in range(16):
        a0 = math.radians(i * 22.5)
        a1 = math.radians(i * 22.5 + 12)
        x0, y0 = c + 28 * math.sin(a0), c - 28 * math.cos(a0)
        x1, y1 = c + 28 * math.sin(a1), c - 28 * math.cos(a1)
        dashes += f"M{n(x0)},{n(y0)} A28,28 0 0 1 {n(x1)},{n(y1)} "
    body += path(dashes, stroke="#C9A97F", width=3.5)
    return document(s, s, body)


def guest_slot_lit():
    """A warm, gold-ringed window for a collected guest, lit from within."""
    s = SLOT
    c = s / 2
    defs = radial("glow", [(0, "#FFFDF3"), (0.7, "#FFF1C9"), (1, "#FFE39A")], c - 6, c - 8, 34)
    body = circle(c, c + 2.5, 28, GOLD["line"], extra='fill-opacity="0.45"')
    body += circle(c, c, 28, "url(#glow)", GOLD["line"], 3.5)
    body += circle(c, c, 23.5, "none", GOLD["face"], 3)
    body += path(f"M{n(c - 19)},{n(c - 9)} A21,21 0 0 1 {n(c - 8)},{n(c - 19.5)}", stroke="#FFFFFF", width=3)
    body += sparkle(s - 9, 10, 6.5, "#FFFFFF", stroke=GOLD["line"], width=1.6)
    return document(s, s, body, defs)


def slot_sparkle():
    """The twinkle round a slot that lights up: a soft gold ring and eight twinkles, clear in the middle."""
    s = 132
    c = s / 2
    defs = radial("ring", [(0, "#FFE9A8", 0), (0.55, "#FFE9A8", 0), (0.72, "#FFE08A", 0.75), (1, "#FFE08A", 0)], c, c, c)
    body = circle(c, c, c, "url(#ring)")
    for i in range(8):
        a = math.radians(i * 45 + 22.5)
        r = 52 if i % 2 else 58
        size = 9 if i % 2 else 12
        body += sparkle(c + r * math.sin(a), c - r * math.cos(a), size, "#FFFFFF", stroke=GOLD["line"], width=1.8)
    return document(s, s, body, defs)


BONUS = (200, 200)


def bonus_mark():
    """The bonus stamp: a scalloped gold rosette with coral tails, a cream middle for the word, two little hearts."""
    w, h = BONUS
    cx, cy = 100, 92
    body = ""
    # Two tails below the rosette.
    for side in (-1, 1):
        x = cx + side * 26
        tail = poly([(x - 15, cy + 36), (x + 15, cy + 36), (x + 15, cy + 100), (x, cy + 88), (x - 15, cy + 100)],
                    CORAL["tail"], CORAL["line"], 3.5)
        body += group(tail, f"rotate({n(side * 16)} {n(x)} {n(cy + 36)})")
    # The scalloped edge: sixteen bumps round a circle.
    bumps = []
    for i in range(32):
        a = math.radians(i * 360 / 32)
        r = 78 if i % 2 == 0 else 70
        bumps.append((cx + r * math.sin(a), cy - r * math.cos(a)))
    edge = smooth(bumps, closed=True, tension=1.0)
    body += path(edge, GOLD["line"], extra=f'transform="translate(0 4)" fill-opacity="0.5"')
    defs = linear("gold", [(0, "#FFE58F"), (0.6, GOLD["face"]), (1, GOLD["low"])], 0, cy - 78, 0, cy + 78, user_space=True)
    body += path(edge, "url(#gold)", GOLD["line"], 4)
    body += circle(cx, cy, 56, "#FFF9EA", GOLD["line"], 3.5)
    body += circle(cx, cy, 49, "none", "#F1D9A4", 2.5)
    for side in (-1, 1):
        body += path(heart(cx + side * 18, cy + 22, 20, 18), HEART["face"], HEART["line"], 2.5)
    body += path(star_path(cx, cy - 34, 10, 5, round_=0.45), GOLD["face"], GOLD["line"], 2.5)
    body += path(f"M{n(cx - 60)},{n(cy - 30)} A66,66 0 0 1 {n(cx - 30)},{n(cy - 62)}", stroke="#FFFFFF", width=4,
                 extra='stroke-opacity="0.8"')
    return document(w, h, body, defs)


STAR = 96


def star_socket():
    """An empty star: a soft, sunken star shape in the panel's shade."""
    s = STAR
    c = s / 2
    shape = star_path(c, c + 2, 40, 20, round_=0.45)
    defs = linear("socket", [(0, "#E9D2AC"), (0.4, "#F6E6C8"), (1, "#FBF1DD")], 0, 10, 0, 90, user_space=True)
    body = path(shape, "url(#socket)", "#CDAE82", 3.5)
    return document(s, s, body, defs)


def star_lit():
    """A chubby gold star with a highlight and a twinkle."""
    s = STAR
    c = s / 2
    shape = star_path(c, c + 2, 41, 21, round_=0.45)
    defs = linear("star", [(0, "#FFEA9E"), (0.55, GOLD["face"]), (1, GOLD["low"])], 0, 8, 0, 90, user_space=True)
    body = path(star_path(c, c + 5, 41, 21, round_=0.45), GOLD["line"], extra='fill-opacity="0.45"')
    body += path(shape, "url(#star)", GOLD["line"], 4)
    body += ellipse(c - 10, c - 8, 6, 3.6, "#FFFFFF", rotate=-35)
    body += circle(c - 1, c - 16, 2.4, "#FFFFFF")
    body += sparkle(s - 12, 13, 8, "#FFFFFF", stroke=GOLD["line"], width=1.8)
    return document(s, s, body, defs)


def files():
    out = {
        "result_rule.svg": result_rule(),
        "result_row_total.svg": total_chip(),
        "guest_slot_empty.svg": guest_slot_empty(),
        "guest_slot_lit.svg": guest_slot_lit(),
        "slot_sparkle.svg": slot_sparkle(),
        "bonus_mark.svg": bonus_mark(),
        "star_empty.svg": star_socket(),
        "star.svg": star_lit(),
    }
    for kind in CHIP_COLOURS:
        out[f"result_row_{kind}.svg"] = result_chip(kind)
    return out

