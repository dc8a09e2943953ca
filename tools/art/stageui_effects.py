"""Score effects and what flies about the picture: a badge per score result (the game writes the word on its band),
the particles, the bird that carries a wrong item off, and the soft ring under the silhouette.

All five badges share one canvas and one clear text area, so the game writes each word in the same place; the
better the result, the more festive the badge: wonderful has a sunburst, a crown of stars and coral-and-gold
tails; beautiful is pink with blossoms; nice is green with leaf sprigs; good is a plain blue plate; incorrect a
soft grey plate with a bead of sweat.
"""

import math

from stageui_style import (DUSK, GOLD, GREEN, PINK, SKY, circle, ellipse, group, n,
                           path, poly, sparkle, star_path)
from stageui_kitten import tear_drop
from svgkit import document, linear, radial, rrect

BADGE = (640, 300)
BAND = (110, 96, 420, 108, 16)        # x, y, w, h, corner of the word's band
TEXT_AREA = (140, 108, 360, 84)       # where the word goes, inside the band


def _tails(c, drop=18, depth=86):
    """Ribbon tails behind both ends of the band, each with a notch and a fold."""
    bx, by, bw, bh, _ = BAND
    out = ""
    for side in (-1, 1):
        x_in = bx + 26 if side < 0 else bx + bw - 26
        x_out = x_in + side * depth
        y0, y1 = by + drop, by + bh + drop
        notch = x_out - side * 22
        d = f"M{n(x_in)},{n(y0)} L{n(x_out)},{n(y0)} L{n(notch)},{n((y0 + y1) / 2)} L{n(x_out)},{n(y1)} L{n(x_in)},{n(y1)} Z"
        out += path(d, c["tail"], c["line"], 4)
        fold = f"M{n(x_in)},{n(by + bh)} L{n(x_in + side * 26)},{n(y1)} L{n(x_in)},{n(y1)} Z"
        out += path(fold, c["fold"], c["line"], 4)
    return out


def _band(c, gloss=0.7, edge=None):
    bx, by, bw, bh, br = BAND
    gid = "band"
    defs = linear(gid, [(0, c["top"]), (0.62, c["top"]), (0.62, c["low"]), (1, c["low"])], 0, by, 0, by + bh,
                  user_space=True)
    out = path(rrect(bx, by, bw, bh, br), f"url(#{gid})", c["line"], 4.5)
    out += path(f"M{bx + 20},{by + 12} H{bx + bw - 20}", stroke="#FFFFFF", width=5, extra=f'stroke-opacity="{gloss}"')
    if edge:
        out += path(f"M{bx + 12},{by + bh - 12} H{bx + bw - 12}", stroke=edge, width=4, extra='stroke-opacity="0.9"')
    return defs, out


def _sunburst(cx, cy, rays, r, colour, opacity):
    out = ""
    for i in range(rays):
        a0 = 2 * math.pi * i / rays
        a1 = a0 + math.pi / rays
        p0 = (cx + r * math.cos(a0), cy + r * 0.46 * math.sin(a0))
        p1 = (cx + r * math.cos(a1), cy + r * 0.46 * math.sin(a1))
        out += poly([(cx, cy), p0, p1], colour, extra=f'fill-opacity="{n(opacity)}"')
    return out


def blossom(cx, cy, r, petal, centre, line, rotate=0):
    out = ""
    for i in range(5):
        a = rotate + i * 72
        px, py = cx + r * 0.52 * math.sin(math.radians(a)), cy - r * 0.52 * math.cos(math.radians(a))
        out += ellipse(px, py, r * 0.42, r * 0.52, petal, line, 2.5, rotate=a)
    out += circle(cx, cy, r * 0.3, centre, line, 2.2)
    return out


def leaf(x, y, length, angle, fill, line):
    d = (f"M0,0 Q{n(length * 0.5)},{n(-length * 0.34)} {n(length)},0 Q{n(length * 0.5)},{n(length * 0.34)} 0,0 Z")
    body = path(d, fill, line, 2.5) + path(f"M2,0 L{n(length * 0.8)},0", stroke=line, width=1.8)
    return group(body, f"translate({n(x)} {n(y)}) rotate({n(angle)})")


# Each band is a deep hue of its result's colour, so the word in cream reads at 4.5 : 1 or better.
WONDERFUL = {"top": "#C24C30", "low": "#B2432A", "tail": "#A23A24", "fold": "#7C2A1A", "line": "#6A2316"}
BEAUTIFUL = {"top": "#BE4268", "low": "#A93459", "tail": "#9C2F52", "fold": "#7A2240", "line": "#661B36"}
NICE = {"top": "#3D7D33", "low": "#33702B", "tail": "#2E6527", "fold": "#224D1D", "line": "#1E4019"}
GOOD = {"top": "#2F73AE", "low": "#28649A", "tail": "#245C8E", "fold": "#1B476F", "line": "#173C5E"}
INCORRECT = {"top": "#716A93", "low": "#625C84", "line": "#474163"}


def effect_wonderful():
    w, h = BADGE
    cx, cy = w / 2, 150
    defs = radial("glow", [(0, "#FFF6C8", 0.95), (0.6, "#FFE48A", 0.55), (1, "#FFE48A", 0)], cx, cy, 300)
    body = ellipse(cx, cy, 310, 148, "url(#glow)")
    body += _sunburst(cx, cy, 18, 300, "#FFFFFF", 0.45)
    body += _tails(WONDERFUL)
    d, band = _band(WONDERFUL, edge=GOLD["face"])
    defs += d
    body += band
    # A gold edging along the top and bottom of the band.
    bx, by, bw, bh, br = BAND
    body += path(f"M{bx + 16},{by + 5} H{bx + bw - 16}", stroke=GOLD["face"], width=3)
    # A crown of three stars over the band, and twinkles all round.
    for x, y, r, rot in ((cx, 44, 40, 0), (cx - 70, 62, 25, -14), (cx + 70, 62, 25, 14)):
        body += path(star_path(x, y, r, r * 0.5, rotation=-90 + rot, round_=0.45), GOLD["face"], GOLD["line"], 4)
        body += ellipse(x - r * 0.22, y - r * 0.2, r * 0.16, r * 0.1, "#FFFFFF", rotate=-35)
    for x, y, r in ((70, 70, 20), (585, 84, 17), (44, 210, 13), (600, 232, 21), (182, 262, 12), (452, 270, 15)):
        body += sparkle(x, y, r, "#FFFFFF", stroke=GOLD["line"], width=2.5)
        body += sparkle(x, y, r * 0.55, GOLD["face"])
    for x, y in ((128, 40), (520, 34), (92, 268), (548, 280)):
        body += circle(x, y, 5, GOLD["face"], GOLD["line"], 2)
    return document(w, h, body, defs)


def effect_beautiful():
    w, h = BADGE
    cx, cy = w / 2, 150
    defs = radial("glow", [(0, "#FFE8EF", 0.9), (1, "#FFD6E2", 0)], cx, cy, 280)
    body = ellipse(cx, cy, 290, 132, "url(#glow)")
    body += _tails(BEAUTIFUL, drop=16, depth=76)
    d, band = _band(BEAUTIFUL, edge="#FFE0E8")
    defs += d
    body += band
    bx, by, bw, bh, _ = BAND
    for x, rot in ((bx + 4, 10), (bx + bw - 4, -14)):
        body += leaf(x, by + 8, 34, -150 if x < cx else -30, GREEN["face"], GREEN["line"])
        body += blossom(x, by + 4, 40, "#FFF4F7", "#FFD35C", PINK["line"], rot)
    body += blossom(cx, by - 14, 30, "#FFF4F7", "#FFD35C", PINK["line"], 6)
    for x, y, a in ((80, 60, 30), (560, 52, -40), (60, 236, -20), (586, 250, 50), (232, 266, 80), (420, 270, -60)):
        body += petal(x, y, a, 1.0)
    for x, y, r in ((190, 48, 12), (456, 44, 14), (30, 140, 10), (612, 150, 11)):
        body += sparkle(x, y, r, "#FFFFFF", stroke=PINK["line"], width=2)
    return document(w, h, body, defs)


def effect_nice():
    w, h = BADGE
    body = _tails(NICE, drop=14, depth=66)
    d, band = _band(NICE, edge="#D9F2CC")
    body += band
    bx, by, bw, bh, _ = BAND
    # Leaf sprigs rising from both ends of the band, the left one the mirror of the right.
    for side in (-1, 1):
        x = bx + 6 if side < 0 else bx + bw - 6
        for k, (length, a) in enumerate(((42, -62), (34, -28), (30, -96))):
            angle = a if side > 0 else 180 - a
            body += leaf(x, by + 10, length, angle, GREEN["low"] if k else GREEN["face"], GREEN["line"])
    for x, y, r in ((96, 74, 14), (548, 70, 16), (320, 60, 11), (70, 230, 10), (574, 236, 12)):
        body += sparkle(x, y, r, "#FFFFFF", stroke=GREEN["line"], width=2)
        body += sparkle(x, y, r * 0.5, "#E4F7C8")
    return document(w, h, body, d)


def effect_good():
    w, h = BADGE
    body = _tails(GOOD, drop=12, depth=48)
    d, band = _band(GOOD, gloss=0.6)
    body += band
    for x, y, r in ((100, 82, 12), (540, 76, 13)):
        body += sparkle(x, y, r, "#FFFFFF", stroke=SKY["line"], width=2)
    return document(w, h, body, d)


def effect_incorrect():
    w, h = BADGE
    bx, by, bw, bh, br = BAND
    # No tails and no shine: a soft grey plate, a little crooked, with a bead of sweat and a sigh of a swirl.
    d, band = _band(INCORRECT, gloss=0.45)
    body = group(band, f"rotate(-3 {w / 2} 150)")
    body += tear_drop(bx + bw + 18, by - 4, 34, 18)
    swirl = (f"M{bx - 24},{by + 26} C{bx - 50},{by + 6} {bx - 46},{by - 30} {bx - 20},{by - 24} "
             f"C{bx - 2},{by - 20} {bx - 8},{by + 2} {bx - 26},{by - 4}")
    body += path(swirl, stroke=DUSK["line"], width=4.5, extra='stroke-opacity="0.8"')
    return document(w, h, body, d)


def petal(x, y, angle, s):
    """A cherry petal with its notch, `s` its scale (1 is about 28 units long)."""
    body = path("M0,-14 C8,-12 11,-2 8,6 C6,11 2,14 0,14 C-2,14 -6,11 -8,6 C-11,-2 -8,-12 0,-9 Z",
                "#FBC6D4", "#D0708E", 2.2)
    body += path("M0,10 C0,4 -1,-2 0,-6", stroke="#F29BB3", width=2)
    body += ellipse(-3.5, -3, 2, 4, "#FFFFFF", extra='fill-opacity="0.8"')
    return group(body, f"translate({n(x)} {n(y)}) rotate({n(angle)}) scale({n(s)})")


def particle_star():
    body = path(star_path(32, 34, 27, 13.5, round_=0.5), GOLD["face"], GOLD["line"], 3.5)
    body += path(star_path(32, 34, 17, 8.5, round_=0.5), "#FFE58A")
    body += ellipse(24, 26, 4.5, 2.8, "#FFFFFF", rotate=-35)
    return document(64, 64, body)


def particle_petal():
    return document(48, 48, petal(24, 24, 24, 1.35))


def particle_sparkle():
    defs = radial("glow", [(0, "#FFFFFF", 0.9), (0.5, "#FFF4C2", 0.45), (1, "#FFF4C2", 0)], 32, 32, 30)
    body = circle(32, 32, 30, "url(#glow)")
    body += sparkle(32, 32, 28, "#FFFFFF", stroke="#E6B84A", width=2.5, thin=0.2)
    body += sparkle(32, 32, 14, "#FFF1B8", thin=0.24)
    return document(64, 64, body, defs)


def particle_dust():
    body = ""
    for x, y, r, o in ((24, 38, 15, 0.8), (40, 34, 17, 0.85), (32, 24, 13, 0.9)):
        body += circle(x, y, r, "#EFE5D2", "#C7B597", 2.5, extra=f'fill-opacity="{o}" stroke-opacity="0.7"')
    body += circle(28, 20, 4, "#FFFFFF", extra='fill-opacity="0.8"')
    return document(64, 64, body)


def silhouette_glow():
    s = 320
    c = s / 2
    defs = radial("ring", [(0, "#FFF6D6", 0), (0.46, "#FFF6D6", 0), (0.64, "#FFFBEA", 0.75), (0.76, "#FFE07A", 0.85),
                           (0.88, "#FFD15C", 0.4), (1, "#FFD15C", 0)], c, c, c)
    body = circle(c, c, c, "url(#ring)")
    for a, r in ((-50, 20), (130, 15), (30, 11), (220, 13), (-140, 9)):
        x, y = c + 0.74 * c * math.cos(math.radians(a)), c + 0.74 * c * math.sin(math.radians(a))
        body += sparkle(x, y, r, "#FFFFFF", stroke="#E6B84A", width=2)
    return document(s, s, body, defs)


# The carrier bird: a round bluebird flying straight up with the wrong item on its head.
BIRD = (260, 260)
BIRD_PIVOT = (130, 82)  # the top of its head, where the item's lower edge rests
BIRD_C = {"body": "#8CC6EC", "shade": "#6FAEDB", "line": "#3D77A8", "belly": "#FFF4E2", "beak": "#FFB74D",
          "beak_line": "#B0661E", "wing": "#7AB9E6"}


def _wing(side, pose):
    """One wing at the shoulder; `pose` is "up", "mid" or "down"."""
    c = BIRD_C
    sx, sy = 130 + side * 50, 138
    angle = {"up": -62, "mid": -8, "down": 42}[pose]
    d = (f"M0,-16 C{22 * 1},-30 {64},-26 {82},-8 C{70},-2 {74},6 {62},10 C{56},18 {40},20 {28},16 "
         f"C{14},14 0,8 0,-16 Z")
    feathers = "M30,-4 L58,-2 M26,6 L48,10"
    body = path(d, c["wing"], c["line"], 3.5) + path(feathers, stroke=c["line"], width=2.5, extra='stroke-opacity="0.6"')
    body += path("M8,-12 C24,-22 48,-22 64,-12", stroke="#FFFFFF", width=3, extra='stroke-opacity="0.6"')
    scale = "1 1" if side > 0 else "-1 1"
    return group(body, f"translate({sx} {sy}) scale({scale}) rotate({angle})")


def carrier_bird(pose):
    w, h = BIRD
    c = BIRD_C
    cx, cy = 130, 150
    body = ""
    # Speed lines below: it is rising fast.
    for x, y0, y1 in ((104, 226, 256), (130, 234, 258), (156, 226, 256)):
        body += path(f"M{x},{y0} V{y1}", stroke="#FFFFFF", width=5, extra='stroke-opacity="0.8"')
        body += path(f"M{x},{y0} V{y1}", stroke=c["line"], width=2, extra='stroke-opacity="0.35"')
    # Tail feathers and tucked feet.
    body += path(f"M{cx - 22},{cy + 58} L{cx - 30},{cy + 86} L{cx},{cy + 72} L{cx + 30},{cy + 86} L{cx + 22},{cy + 58} Z",
                 c["shade"], c["line"], 3.5)
    for side in (-1, 1):
        body += path(f"M{cx + side * 14},{cy + 62} l{side * 4},10 M{cx + side * 14},{cy + 62} l{-side * 3},11",
                     stroke=c["beak_line"], width=4)
    back = "".join(_wing(s, pose) for s in (-1, 1)) if pose == "down" else ""
    front = "" if pose == "down" else "".join(_wing(s, pose) for s in (-1, 1))
    body += back
    body += circle(cx, cy, 68, c["shade"])
    body += circle(cx - 4, cy - 4, 62, c["body"])
    body += ellipse(cx, cy + 26, 44, 36, c["belly"])
    body += circle(cx, cy, 68, "none", c["line"], 3.5)
    body += ellipse(cx - 30, cy - 40, 14, 7, "#FFFFFF", rotate=-35, extra='fill-opacity="0.8"')
    # A cheerful "heave-ho": eyes squeezed happily, beak open, cheeks pink.
    for x in (cx - 22, cx + 22):
        body += path(f"M{x - 9},{cy - 6} Q{x},{cy - 16} {x + 9},{cy - 6}", stroke="#3E2418", width=4)
    body += ellipse(cx - 38, cy + 8, 9, 5, "#F59A92", extra='fill-opacity="0.85"')
    body += ellipse(cx + 38, cy + 8, 9, 5, "#F59A92", extra='fill-opacity="0.85"')
    body += path(f"M{cx - 12},{cy + 2} Q{cx},{cy - 4} {cx + 12},{cy + 2} L{cx},{cy + 12} Z", c["beak"], c["beak_line"], 3)
    body += path(f"M{cx - 9},{cy + 8} L{cx},{cy + 22} L{cx + 9},{cy + 8} Z", "#F29A3A", c["beak_line"], 3)
    body += front
    # A little sweat of effort.
    body += tear_drop(cx + 62, cy - 52, 16, 20)
    return document(w, h, body)
