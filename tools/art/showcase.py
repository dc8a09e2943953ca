"""Writes the showcase picture's layers under data/art/showcase/: a spring morning on a green hill with a cottage,
a round tree, a picket fence, flowers, the sun and a small fox.

Run from the repository root: python3 tools/art/showcase.py. Deterministic; the output is committed. Each layer is
its own file; LAYOUT below is where each one sits in the 1920x1080 frame of the sky (top-left corner, SVG units,
y down), back to front, and data/art/README.md repeats it for the scene that shows them.
"""

import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import document, linear, n, pts, radial, rrect, smooth, write  # noqa: E402

OUT = os.path.join("data", "art", "showcase")
LINE = 'stroke-linejoin="round" stroke-linecap="round"'

# Back to front: (file, x, y) of the file's top-left corner in the sky's frame.
LAYOUT = [
    ("sky.svg", 0, 0),
    ("sun.svg", 1470, 50),
    ("hills_far.svg", 0, 470),
    ("hills_near.svg", 0, 640),
    ("house.svg", 330, 372),
    ("tree.svg", 1300, 420),
    ("fence.svg", 860, 752),
    ("fox.svg", 1040, 790),
    ("flowers.svg", 0, 880),
]


def blob(circles, colours, outline_w=3.5, light_shift=(-0.1, -0.13), light_scale=0.8, glint=True):
    """A soft round mass (cloud, canopy, bush) from overlapping circles: one outline round the union, a shaded base,
    a lighter body nudged towards the light (upper left) and a few highlights."""
    base, shade, line = colours["base"], colours["shade"], colours["line"]
    out = []
    for cx, cy, r in circles:
        out.append(f'<circle cx="{n(cx)}" cy="{n(cy)}" r="{n(r + outline_w / 2)}" fill="{line}"/>')
    for cx, cy, r in circles:
        out.append(f'<circle cx="{n(cx)}" cy="{n(cy)}" r="{n(r - outline_w / 2)}" fill="{shade}"/>')
    for cx, cy, r in circles:
        lx, ly = cx + r * light_shift[0], cy + r * light_shift[1]
        out.append(f'<circle cx="{n(lx)}" cy="{n(ly)}" r="{n(r * light_scale)}" fill="{base}"/>')
    if glint and "light" in colours:
        for cx, cy, r in circles:
            if cy - r <= min(c[1] - c[2] for c in circles) + r * 0.6:
                gx, gy = cx - r * 0.38, cy - r * 0.42
                out.append(f'<ellipse cx="{n(gx)}" cy="{n(gy)}" rx="{n(r * 0.28)}" ry="{n(r * 0.18)}" '
                           f'transform="rotate(-30 {n(gx)} {n(gy)})" fill="{colours["light"]}"/>')
    return "\n".join(out) + "\n"


# ---------------------------------------------------------------- sky and sun

def sky():
    w, h = 1920, 1080
    defs = linear("air", [(0, "#9FD2EC"), (0.45, "#C2E4F2"), (0.72, "#E4F3F1"), (1, "#F4F6E6")], 0, 0, 0, h,
                  user_space=True)
    cloud = {"base": "#FBF7EC", "shade": "#E7E6E0", "line": "#C9D4D8", "light": "#FFFFFF"}

    def cloud_at(x, y, s):
        circles = [(x - 95 * s, y + 18 * s, 42 * s), (x - 40 * s, y - 18 * s, 58 * s), (x + 30 * s, y - 30 * s, 66 * s),
                   (x + 95 * s, y + 4 * s, 50 * s), (x + 10 * s, y + 26 * s, 52 * s), (x + 140 * s, y + 26 * s, 34 * s),
                   (x - 130 * s, y + 34 * s, 28 * s)]
        return blob(circles, cloud, outline_w=3, light_shift=(-0.08, -0.12), light_scale=0.84)

    body = f'<rect x="0" y="0" width="{w}" height="{h}" fill="url(#air)"/>\n'
    body += cloud_at(360, 210, 1.0)
    body += cloud_at(930, 120, 0.55)
    body += cloud_at(1240, 300, 0.8)
    body += cloud_at(1790, 400, 0.5)
    return document(w, h, body, defs)


def sun():
    s = 240
    c = 120
    defs = radial("glow", [(0, "#FFF6C8", 0.9), (0.55, "#FFF1B8", 0.45), (1, "#FFF1B8", 0)], c, c, 120)
    defs += linear("disc", [(0, "#FFE27A"), (0.55, "#FFD157"), (1, "#F7B947")], 70, 70, 170, 170, user_space=True)
    rays = []
    for i in range(12):
        a = math.radians(i * 30 - 75)
        r1, r2 = (74, 96) if i % 2 == 0 else (76, 88)
        rays.append(f"M{n(c + r1 * math.cos(a))},{n(c + r1 * math.sin(a))} L{n(c + r2 * math.cos(a))},{n(c + r2 * math.sin(a))}")
    body = f"""
<circle cx="{c}" cy="{c}" r="120" fill="url(#glow)"/>
<path d="{' '.join(rays)}" fill="none" stroke="#F7C04D" stroke-width="9" {LINE}/>
<circle cx="{c}" cy="{c}" r="58" fill="url(#disc)" stroke="#E39B3A" stroke-width="4"/>
<path d="M{n(c - 40)},{n(c - 8)} A42,42 0 0 1 {n(c - 10)},{n(c - 40)}" fill="none" stroke="#FFF6D2" stroke-width="7" {LINE}/>
<circle cx="{n(c + 2)}" cy="{n(c - 44)}" r="4" fill="#FFF6D2"/>
"""
    return document(s, s, body, defs)


# ---------------------------------------------------------------- hills

def hill_band(profile, bottom, width):
    """Path data of ground: a smooth top edge through `profile`, closed along the bottom."""
    top = smooth(profile)
    return f"{top} L{n(width)},{n(bottom)} L0,{n(bottom)} Z"


def hills_far():
    w, h = 1920, 560
    back = [(-20, 170), (220, 120), (520, 150), (820, 70), (1120, 130), (1420, 100), (1700, 150), (1940, 110)]
    front = [(-20, 250), (260, 190), (560, 230), (900, 175), (1240, 235), (1560, 160), (1940, 220)]
    defs = linear("backhill", [(0, "#C9E0BC"), (1, "#BFD9B1")], 0, 70, 0, 300, user_space=True)
    defs += linear("fronthill", [(0, "#BCD9AA"), (0.6, "#B2D2A1"), (1, "#A9CB98")], 0, 160, 0, 560, user_space=True)
    body = f'<path d="{hill_band(back, h, w)}" fill="url(#backhill)" stroke="#A9C79C" stroke-width="3" {LINE}/>\n'
    body += f'<path d="{hill_band(front, h, w)}" fill="url(#fronthill)" stroke="#98BA8A" stroke-width="3" {LINE}/>\n'
    # Field stripes on the front range, following its slope.
    for x0, y0, x1, y1 in [(120, 250, 330, 230), (980, 215, 1160, 240), (1620, 200, 1800, 215)]:
        body += f'<path d="M{x0},{y0 + 30} Q{(x0 + x1) / 2},{min(y0, y1) + 12} {x1},{y1 + 30}" fill="none" stroke="#A6C795" stroke-width="4" {LINE}/>\n'
    # Little round trees and a farm house on the ridges, drawn soft so they stay far.
    tree = {"base": "#9CC48D", "shade": "#8AB57C", "line": "#7EA671"}
    for x, y, r in [(140, 214, 16), (170, 218, 12), (640, 222, 14), (1000, 190, 17), (1030, 197, 12),
                    (1840, 205, 13), (1865, 210, 10)]:
        body += f'<path d="M{n(x)},{n(y + r * 0.6)} V{n(y + r * 1.5)}" stroke="#9A8A73" stroke-width="4" {LINE}/>\n'
        body += blob([(x, y, r), (x + r * 0.7, y + r * 0.3, r * 0.7)], tree, outline_w=2.5, glint=False)
    body += far_house(1180, 232)
    body += far_windmill(1740, 186)
    return document(w, h, body, defs)


def far_house(x, y):
    return f"""
<path d="M{x - 22},{y} V{y - 24} H{x + 22} V{y} Z" fill="#EFE3CF" stroke="#A89C88" stroke-width="2.5" {LINE}/>
<path d="M{x - 28},{y - 22} L{x},{y - 44} L{x + 28},{y - 22} Z" fill="#D9A58D" stroke="#A47862" stroke-width="2.5" {LINE}/>
<rect x="{x - 5}" y="{y - 14}" width="10" height="14" fill="#B7A58F"/>
"""


def far_windmill(x, y):
    sails = []
    for i in range(4):
        a = math.radians(20 + i * 90)
        ex, ey = x + 40 * math.cos(a), y - 52 + 40 * math.sin(a)
        sails.append(f"M{n(x)},{n(y - 52)} L{n(ex)},{n(ey)}")
    return f"""
<path d="M{x - 14},{y} L{x - 9},{y - 50} H{x + 9} L{x + 14},{y} Z" fill="#F1E8D8" stroke="#A89C88" stroke-width="2.5" {LINE}/>
<path d="M{x - 12},{y - 48} Q{x},{y - 66} {x + 12},{y - 48} Z" fill="#D9A58D" stroke="#A47862" stroke-width="2.5" {LINE}/>
<path d="{' '.join(sails)}" fill="none" stroke="#B4A893" stroke-width="6" {LINE}/>
<path d="{' '.join(sails)}" fill="none" stroke="#F7F2E8" stroke-width="2.5" {LINE}/>
<circle cx="{x}" cy="{y - 52}" r="4" fill="#A89C88"/>
"""


def hills_near():
    w, h = 1920, 440
    profile = [(-20, 96), (180, 62), (420, 52), (700, 78), (960, 118), (1200, 100), (1460, 66), (1700, 74), (1940, 104)]
    defs = linear("lawn", [(0, "#A5D487"), (0.35, "#92C577"), (1, "#7DB365")], 0, 50, 0, 440, user_space=True)
    defs += linear("path", [(0, "#EDE0C6"), (1, "#E2CFAE")], 0, 110, 0, 440, user_space=True)
    body = f'<path d="{hill_band(profile, h, w)}" fill="url(#lawn)" stroke="#5F9150" stroke-width="3.5" {LINE}/>\n'
    # Sunlit rim just under the crest.
    body += (f'<path d="{smooth(profile)}" transform="translate(0 7)" fill="none" stroke="#C6E6AB" '
             f'stroke-width="6" stroke-opacity="0.8" {LINE}/>\n')
    # The path: from the cottage door it winds down to the front edge, widening as it comes near.
    left = [(512, 118), (508, 160), (560, 220), (660, 280), (720, 360), (730, 445)]
    right = [(548, 118), (556, 160), (620, 210), (750, 270), (860, 350), (910, 445)]
    edge = smooth(left) + " L" + smooth(list(reversed(right)))[1:] + " Z"
    body += f'<path d="{edge}" fill="url(#path)" stroke="#B39B74" stroke-width="3.5" {LINE}/>\n'
    # Pebbles on the path.
    for x, y, r in [(545, 180, 5), (610, 230, 6), (680, 262, 6), (720, 310, 7), (790, 340, 7), (760, 400, 8),
                    (850, 420, 7)]:
        body += f'<ellipse cx="{x}" cy="{y}" rx="{r * 1.5}" ry="{r}" fill="#D3BF9A"/>\n'
    # Grass tufts.
    for x, y, s in [(120, 170, 1.0), (380, 150, 0.9), (960, 300, 1.1), (1240, 290, 1.0), (1640, 180, 0.9),
                    (1780, 270, 1.2), (300, 300, 1.3), (1010, 390, 1.2), (1500, 330, 1.3)]:
        body += tuft(x, y, s, "#6FA758")
    return document(w, h, body, defs)


def tuft(x, y, s, colour):
    d = (f"M{n(x - 14 * s)},{n(y)} Q{n(x - 12 * s)},{n(y - 14 * s)} {n(x - 18 * s)},{n(y - 22 * s)} "
         f"M{n(x)},{n(y)} Q{n(x + 1 * s)},{n(y - 18 * s)} {n(x - 2 * s)},{n(y - 28 * s)} "
         f"M{n(x + 14 * s)},{n(y)} Q{n(x + 13 * s)},{n(y - 12 * s)} {n(x + 20 * s)},{n(y - 20 * s)}")
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{n(4 * s)}" {LINE}/>\n'


# ---------------------------------------------------------------- cottage

def dome_edges(y, x0=40, x1=360, top=58, eave=232):
    """Left and right x of the roof dome at height y (the dome is two cubic curves from the eaves to the crown)."""
    def cubic(p0, p1, p2, p3, t):
        return tuple((1 - t) ** 3 * a + 3 * (1 - t) ** 2 * t * b + 3 * (1 - t) * t * t * c + t ** 3 * d
                     for a, b, c, d in zip(p0, p1, p2, p3))
    best = None
    for i in range(2001):
        t = i / 2000
        px, py = cubic((x0, eave), (x0, 110), (120, top), (200, top), t)
        if best is None or abs(py - y) < abs(best[1] - y):
            best = (px, py)
    return best[0], 400 - best[0]


def house():
    w, h = 400, 400
    wall = "#F4DCBB"
    wall_shade = "#E6C69E"
    wall_line = "#A77B52"
    roof = "#DE9070"
    roof_shade = "#C97959"
    roof_line = "#8E4B35"
    defs = linear("roof", [(0, "#E9A283"), (0.55, roof), (1, roof_shade)], 80, 60, 330, 240, user_space=True)
    defs += linear("wall", [(0, wall), (0.78, wall), (0.78, wall_shade), (1, wall_shade)], 70, 0, 330, 0,
                   user_space=True)
    body = ""
    # Chimney behind the roof, with two soft puffs.
    body += f'<path d="{rrect(262, 52, 34, 90, 3)}" fill="#C98A68" stroke="{roof_line}" stroke-width="3.5" {LINE}/>\n'
    body += f'<path d="{rrect(256, 44, 46, 16, 4)}" fill="#B9775A" stroke="{roof_line}" stroke-width="3.5" {LINE}/>\n'
    body += f'<path d="M266,72 H292 M266,98 H292" stroke="#B07254" stroke-width="3" {LINE}/>\n'
    body += blob([(284, 26, 11), (300, 16, 8)], {"base": "#FFFFFF", "shade": "#EEF1F2", "line": "#D3DADD"},
                 outline_w=2.5, glint=False)
    # Walls.
    body += f'<path d="M70,210 V372 Q70,378 76,378 H324 Q330,378 330,372 V210 Z" fill="url(#wall)" stroke="{wall_line}" stroke-width="4" {LINE}/>\n'
    # Stone footing.
    body += f'<path d="{rrect(62, 366, 276, 26, 10)}" fill="#B8C6CC" stroke="#6E8590" stroke-width="3.5" {LINE}/>\n'
    for x in range(80, 330, 38):
        body += f'<path d="M{x},{370 if (x // 38) % 2 else 379} v10" stroke="#8FA3AC" stroke-width="3" {LINE}/>\n'
    # Roof shadow on the wall.
    body += '<path d="M72,232 H328 V250 Q200,262 72,250 Z" fill="#DDB890" fill-opacity="0.75"/>\n'
    # The round roof, with rows of scalloped tiles.
    dome = "M40,232 C40,110 120,58 200,58 C280,58 360,110 360,232 Q200,252 40,232 Z"
    body += f'<path d="{dome}" fill="url(#roof)" stroke="{roof_line}" stroke-width="4" {LINE}/>\n'
    for row, y in enumerate([104, 142, 180, 216]):
        lx, rx = dome_edges(y)
        lx += 10
        rx -= 10
        step = 34
        count = max(1, int((rx - lx) // step))
        start = (lx + rx) / 2 - count * step / 2 + (step / 2 if row % 2 else 0) - (step / 4 if row % 2 else 0)
        arcs = []
        for i in range(count):
            ax = start + i * step
            if ax < lx - 2 or ax + step > rx + 2:
                continue
            arcs.append(f"M{n(ax)},{n(y)} Q{n(ax + step / 2)},{n(y + 16)} {n(ax + step)},{n(y)}")
        body += f'<path d="{" ".join(arcs)}" fill="none" stroke="#B96A4D" stroke-width="3.5" {LINE}/>\n'
    # Light along the roof's upper-left curve.
    body += f'<path d="M66,180 C78,124 122,88 170,78" fill="none" stroke="#F4BFA6" stroke-width="7" {LINE}/>\n'
    # The eave: a rounded rim along the roof's lower edge.
    body += f'<path d="M40,232 Q200,252 360,232" fill="none" stroke="{roof_line}" stroke-width="12" {LINE}/>\n'
    body += f'<path d="M40,232 Q200,252 360,232" fill="none" stroke="#C97959" stroke-width="5" {LINE}/>\n'
    # Round attic window in the roof.
    body += window_round(200, 140, 27)
    # Arched door.
    body += f'<path d="M168,378 V300 A32,32 0 0 1 232,300 V378 Z" fill="#3FAE7C" stroke="#1F6B4B" stroke-width="4" {LINE}/>\n'
    body += f'<path d="M200,274 V378 M176,304 A24,24 0 0 1 200,280" fill="none" stroke="#2F8F63" stroke-width="3.5" {LINE}/>\n'
    body += f'<path d="M178,330 V372" fill="none" stroke="#74C99F" stroke-width="4" {LINE}/>\n'
    body += '<circle cx="218" cy="334" r="5" fill="#F2B134" stroke="#A8731C" stroke-width="2.5"/>\n'
    body += f'<path d="{rrect(156, 376, 88, 12, 5)}" fill="#D4C3A4" stroke="#8F7B5C" stroke-width="3" {LINE}/>\n'
    # Two windows with flower boxes.
    body += window_square(110, 296)
    body += window_square(290, 296)
    # A lamp by the door.
    body += f'<path d="M236,284 h10" stroke="#5B4636" stroke-width="4" {LINE}/>\n'
    body += f'<path d="{rrect(241, 286, 14, 20, 5)}" fill="#FFE6A0" stroke="#8A6A3A" stroke-width="3" {LINE}/>\n'
    return document(w, h, body, defs)


def window_round(cx, cy, r):
    return f"""
<circle cx="{cx}" cy="{cy}" r="{r + 7}" fill="#F7EEDC" stroke="#8E4B35" stroke-width="4"/>
<circle cx="{cx}" cy="{cy}" r="{r - 1}" fill="#A9D6EA" stroke="#6F8F9E" stroke-width="3"/>
<path d="M{cx - r + 7},{cy - 8} A{r - 6},{r - 6} 0 0 1 {cx - 4},{cy - r + 6}" fill="none" stroke="#E4F4FA" stroke-width="5" {LINE}/>
<path d="M{cx},{cy - r + 1} V{cy + r - 1} M{cx - r + 1},{cy} H{cx + r - 1}" stroke="#F7EEDC" stroke-width="5" {LINE}/>
"""


def window_square(cx, cy):
    s = 50
    x, y = cx - s // 2, cy - 32
    flowers = []
    for i, colour in enumerate(["#E2483D", "#F4C6D0", "#F2B134", "#E2483D", "#F4C6D0"]):
        fx = x - 1 + i * 13
        flowers.append(f'<circle cx="{n(fx)}" cy="{n(y + s + 6)}" r="6.5" fill="{colour}" stroke="#9E4A40" stroke-width="2"/>')
    leaves = " ".join(f"M{n(x - 3 + i * 13)},{n(y + s + 12)} q4,-8 9,-2" for i in range(5))
    return f"""
<path d="{rrect(x - 6, y - 6, s + 12, s + 12, 10)}" fill="#F7EEDC" stroke="#A77B52" stroke-width="4" {LINE}/>
<path d="{rrect(x, y, s, s, 6)}" fill="#A9D6EA" stroke="#6F8F9E" stroke-width="3" {LINE}/>
<path d="M{x + 8},{y + 22} L{x + 22},{y + 8} M{x + 8},{y + 36} L{x + 36},{y + 8}" stroke="#E4F4FA" stroke-width="4.5" {LINE}/>
<path d="M{cx},{y} V{y + s} M{x},{cy - 7} H{x + s}" stroke="#F7EEDC" stroke-width="5" {LINE}/>
<path d="{leaves}" fill="none" stroke="#4F8F45" stroke-width="4" {LINE}/>
{chr(10).join(flowers)}
<path d="{rrect(x - 8, y + s + 10, s + 16, 16, 4)}" fill="#C98A68" stroke="#7E4A34" stroke-width="3.5" {LINE}/>
<path d="M{x - 2},{y + s + 15} H{x + s + 2}" stroke="#DFA685" stroke-width="3" {LINE}/>
"""


# ---------------------------------------------------------------- tree

def tree():
    w, h = 280, 350
    bark, bark_shade, bark_line = "#A5734F", "#8A5C3D", "#5B3A26"
    trunk = ("M112,346 C124,336 128,300 126,250 L124,186 C124,176 156,176 156,186 L154,250 "
             "C152,300 156,336 172,346 Z")
    body = f'<path d="{trunk}" fill="{bark}" stroke="{bark_line}" stroke-width="4" {LINE}/>\n'
    body += f'<path d="M146,200 L146,250 C146,296 150,326 160,342" fill="none" stroke="{bark_shade}" stroke-width="8" {LINE}/>\n'
    body += f'<path d="M132,230 C134,250 134,270 130,292" fill="none" stroke="#C08F69" stroke-width="4" {LINE}/>\n'
    body += f'<path d="M154,226 C168,214 176,204 180,192" fill="none" stroke="{bark_line}" stroke-width="13" {LINE}/>\n'
    body += f'<path d="M154,226 C168,214 176,204 180,192" fill="none" stroke="{bark}" stroke-width="6" {LINE}/>\n'
    leaves = {"base": "#86C06B", "shade": "#62A052", "line": "#3E7434", "light": "#B4DB94"}
    circles = [(140, 92, 70), (78, 138, 54), (204, 134, 56), (102, 196, 50), (184, 196, 52), (142, 168, 62),
               (50, 186, 34), (236, 186, 32)]
    body += blob(circles, leaves, outline_w=4, light_shift=(-0.12, -0.15), light_scale=0.78)
    # Leaf curls drawn into the canopy.
    for x, y in [(110, 120), (182, 104), (80, 178), (160, 176), (210, 168), (128, 214)]:
        body += f'<path d="M{x},{y} q8,8 18,2" fill="none" stroke="#5C9A4B" stroke-width="3.5" {LINE}/>\n'
    for x, y in [(96, 92), (186, 146), (120, 162), (220, 206), (70, 214), (160, 56), (150, 226)]:
        body += (f'<circle cx="{x}" cy="{y}" r="9" fill="#E9574A" stroke="#9A2F28" stroke-width="3"/>'
                 f'<circle cx="{x - 3}" cy="{y - 3}" r="2.6" fill="#FFC1B5"/>'
                 f'<path d="M{x},{y - 9} q2,-5 6,-6" fill="none" stroke="#5B3A26" stroke-width="2.5" {LINE}/>\n')
    return document(w, h, body)


# ---------------------------------------------------------------- fence

def fence():
    w, h = 780, 130
    paint, shade, line = "#FAF3E4", "#E6D9BF", "#A48A66"
    body = ""
    # Rails behind the pickets.
    for y in (56, 100):
        body += f'<path d="{rrect(6, y, w - 12, 14, 5)}" fill="{shade}" stroke="{line}" stroke-width="3.5" {LINE}/>\n'
    step = 48
    for i in range(16):
        x = 14 + i * step
        lift = [0, 5, 2, 6, 1, 4][i % 6]
        top = 14 + lift
        pw = 30
        d = (f"M{x},{122} V{top + 16} Q{x},{top + 4} {x + pw / 2},{top} Q{x + pw},{top + 4} {x + pw},{top + 16} "
             f"V122 Q{x + pw / 2},{125} {x},122 Z")
        body += f'<path d="{d}" fill="{paint}" stroke="{line}" stroke-width="3.5" {LINE}/>\n'
        body += f'<path d="M{x + pw - 7},{top + 14} V118" stroke="{shade}" stroke-width="6" {LINE}/>\n'
        body += f'<path d="M{x + 7},{top + 16} V40" stroke="#FFFFFF" stroke-width="3.5" {LINE}/>\n'
        body += f'<circle cx="{x + pw / 2}" cy="63" r="2.4" fill="{line}"/><circle cx="{x + pw / 2}" cy="107" r="2.4" fill="{line}"/>\n'
    # Grass at the foot of the fence so it sits in the lawn.
    for i in range(12):
        x = 30 + i * 64 + (14 if i % 2 else 0)
        body += tuft(x, 128, 0.7 + 0.12 * (i % 3), "#6FA758")
    return document(w, h, body)


# ---------------------------------------------------------------- flowers

def daisy(x, y, r, petals="#FFFFFF", centre="#F2B134"):
    out = []
    for i in range(8):
        a = i * 45
        px, py = x + r * 0.62 * math.cos(math.radians(a)), y + r * 0.62 * math.sin(math.radians(a))
        out.append(f'<ellipse cx="{n(px)}" cy="{n(py)}" rx="{n(r * 0.5)}" ry="{n(r * 0.3)}" '
                   f'transform="rotate({a} {n(px)} {n(py)})" fill="{petals}" stroke="#B9A88C" stroke-width="2"/>')
    out.append(f'<circle cx="{n(x)}" cy="{n(y)}" r="{n(r * 0.36)}" fill="{centre}" stroke="#B07A1E" stroke-width="2"/>')
    out.append(f'<circle cx="{n(x - r * 0.12)}" cy="{n(y - r * 0.12)}" r="{n(r * 0.12)}" fill="#FFE39A"/>')
    return "\n".join(out) + "\n"


def tulip(x, y, s, colour, dark, stem_to):
    cup = (f"M{n(x - 11 * s)},{n(y - 12 * s)} L{n(x - 5 * s)},{n(y - 4 * s)} L{n(x)},{n(y - 14 * s)} "
           f"L{n(x + 5 * s)},{n(y - 4 * s)} L{n(x + 11 * s)},{n(y - 12 * s)} "
           f"C{n(x + 12 * s)},{n(y + 4 * s)} {n(x + 6 * s)},{n(y + 10 * s)} {n(x)},{n(y + 10 * s)} "
           f"C{n(x - 6 * s)},{n(y + 10 * s)} {n(x - 12 * s)},{n(y + 4 * s)} {n(x - 11 * s)},{n(y - 12 * s)} Z")
    return (f'<path d="M{n(x)},{n(y + 8 * s)} Q{n(x - 2 * s)},{n((y + stem_to) / 2)} {n(x + 3 * s)},{n(stem_to)}" '
            f'fill="none" stroke="#3F7F3A" stroke-width="{n(4 * s)}" {LINE}/>\n'
            f'<path d="M{n(x + 2 * s)},{n(stem_to - 6 * s)} Q{n(x + 16 * s)},{n(stem_to - 22 * s)} {n(x + 20 * s)},{n(stem_to - 30 * s)} '
            f'Q{n(x + 8 * s)},{n(stem_to - 20 * s)} {n(x + 2 * s)},{n(stem_to - 6 * s)} Z" fill="#5FA84E" stroke="#3F7F3A" stroke-width="2.5" {LINE}/>\n'
            f'<path d="{cup}" fill="{colour}" stroke="{dark}" stroke-width="3" {LINE}/>\n'
            f'<path d="M{n(x - 6 * s)},{n(y - 4 * s)} Q{n(x - 7 * s)},{n(y + 3 * s)} {n(x - 3 * s)},{n(y + 6 * s)}" '
            f'fill="none" stroke="#FFFFFF" stroke-opacity="0.6" stroke-width="{n(3 * s)}" {LINE}/>\n')


def flowers():
    w, h = 1920, 200
    bush = {"base": "#79B961", "shade": "#5E9E4C", "line": "#3E7434", "light": "#A6D68A"}
    body = ""
    clumps = [
        (110, 150, 1.25, [("t", -70, "#E2483D"), ("d", -20), ("t", 30, "#F08CA6"), ("d", 70), ("b", -78)]),
        (420, 176, 0.95, [("d", -40), ("t", 10, "#F2B134"), ("d", 50)]),
        (1330, 170, 1.0, [("t", -50, "#F08CA6"), ("d", 0), ("t", 50, "#E2483D")]),
        (1580, 180, 0.8, [("d", -20), ("d", 25)]),
        (1810, 150, 1.3, [("d", -80), ("t", -30, "#E2483D"), ("d", 20), ("t", 70, "#F2B134"), ("b", 36)]),
    ]
    for cx, base_y, s, blooms in clumps:
        # Tall tulips grow from behind the bush.
        for kind, dx, *rest in blooms:
            if kind == "t":
                body += tulip(cx + dx * s, base_y - 96 * s, 1.3 * s, rest[0], "#9E3A3A" if rest[0] != "#F2B134" else "#A8731C",
                              base_y - 30 * s)
        circles = [(cx - 60 * s, base_y - 18 * s, 34 * s), (cx - 18 * s, base_y - 42 * s, 44 * s),
                   (cx + 32 * s, base_y - 34 * s, 40 * s), (cx + 72 * s, base_y - 12 * s, 30 * s),
                   (cx + 4 * s, base_y - 8 * s, 40 * s)]
        body += blob(circles, bush, outline_w=3.5)
        for kind, dx, *rest in blooms:
            if kind == "d":
                body += daisy(cx + dx * s, base_y - 44 * s + (abs(dx) * 0.25) * s, 15 * s)
            if kind == "b":
                for j in range(3):
                    body += (f'<circle cx="{n(cx + dx * s + j * 14 * s)}" cy="{n(base_y - 16 * s - (j % 2) * 12 * s)}" '
                             f'r="{n(6 * s)}" fill="#7FB8E6" stroke="#3E6F9E" stroke-width="2"/>'
                             f'<circle cx="{n(cx + dx * s + j * 14 * s)}" cy="{n(base_y - 16 * s - (j % 2) * 12 * s)}" '
                             f'r="{n(2 * s)}" fill="#FFF1A8"/>\n')
    # Small daisies dotted in the grass between the clumps.
    for x, y in [(560, 185), (640, 160), (1000, 190), (1210, 182), (1460, 190), (1680, 170)]:
        body += tuft(x, y + 14, 0.8, "#5E9C4A")
        body += daisy(x, y, 9)
    return document(w, h, body)


# ---------------------------------------------------------------- fox

def fox():
    w, h = 140, 124
    orange, shade, light, line = "#F28A3C", "#DC6F2B", "#FFAA66", "#8E4320"
    cream, cream_shade, dark = "#FFF6E8", "#EEDDC8", "#6E3A22"
    # A soft shadow on the grass.
    body = '<ellipse cx="66" cy="117" rx="44" ry="6.5" fill="#2F4A22" fill-opacity="0.22"/>\n'
    # Tail behind the body, curling up on the right, with a cream tip.
    tail = "M78,104 C104,108 124,94 126,70 C128,54 120,40 110,36 C114,52 106,66 94,74 C86,80 78,84 72,88 Z"
    body += f'<path d="{tail}" fill="{orange}" stroke="{line}" stroke-width="3.5" {LINE}/>\n'
    body += f'<path d="M126,70 C128,54 120,40 110,36 C113,46 111,54 106,60 C112,64 120,68 126,70 Z" fill="{cream}" stroke="{line}" stroke-width="3.5" {LINE}/>\n'
    body += f'<path d="M86,98 C104,100 116,90 120,76" fill="none" stroke="{shade}" stroke-width="5" {LINE}/>\n'
    # Body.
    body += f'<ellipse cx="62" cy="94" rx="29" ry="21" fill="{orange}" stroke="{line}" stroke-width="3.5"/>\n'
    body += f'<ellipse cx="66" cy="98" rx="22" ry="14" fill="{shade}" fill-opacity="0.55"/>\n'
    body += f'<ellipse cx="62" cy="98" rx="15" ry="13" fill="{cream}"/>\n'
    # Feet.
    for x in (48, 76):
        body += f'<ellipse cx="{x}" cy="113" rx="10" ry="5.5" fill="{dark}" stroke="{line}" stroke-width="3"/>\n'
        body += f'<ellipse cx="{x - 3}" cy="111.5" rx="3.5" ry="1.6" fill="#A0674A"/>\n'
    # Neckerchief.
    body += (f'<path d="M36,80 Q62,92 88,80 L66,100 Q62,104 58,100 Z" fill="#3E8EDE" stroke="#1F5390" '
             f'stroke-width="3" {LINE}/>\n')
    body += '<circle cx="54" cy="88" r="2.2" fill="#FFFFFF"/><circle cx="70" cy="88" r="2.2" fill="#FFFFFF"/><circle cx="62" cy="95" r="2" fill="#FFFFFF"/>\n'
    # Ears: dark tips, orange below, cream inside.
    for side in (-1, 1):
        bx = 62 + side * 22
        tip = (62 + side * 30, 8)
        outer = (62 + side * 38, 40)
        inner = (62 + side * 8, 28)
        ear = f"M{n(inner[0])},{n(inner[1])} L{n(tip[0])},{n(tip[1])} L{n(outer[0])},{n(outer[1])} Z"
        body += f'<path d="{ear}" fill="{dark}" stroke="{line}" stroke-width="3.5" {LINE}/>\n'
        lower = (f"M{n(inner[0])},{n(inner[1])} L{n(62 + side * 26.5)},{n(19)} "
                 f"Q{n(62 + side * 31)},{n(17)} {n(62 + side * 33.5)},{n(22)} L{n(outer[0])},{n(outer[1])} Z")
        body += f'<path d="{lower}" fill="{orange}"/>\n'
        inside = (f"M{n(62 + side * 14)},{n(31)} L{n(62 + side * 28)},{n(21)} L{n(62 + side * 32)},{n(38)} Z")
        body += f'<path d="{inside}" fill="{cream}" stroke="{cream_shade}" stroke-width="2" {LINE}/>\n'
        del bx
    # Head: shaded base, a lighter body towards the upper left, then its outline on top.
    body += f'<ellipse cx="62" cy="54" rx="38" ry="30" fill="{shade}"/>\n'
    body += f'<ellipse cx="59" cy="51" rx="34" ry="26.5" fill="{orange}"/>\n'
    body += f'<ellipse cx="44" cy="38" rx="10" ry="5" transform="rotate(-25 44 38)" fill="{light}"/>\n'
    # White cheeks and muzzle.
    mask = "M25,60 C34,54 46,54 62,64 C78,54 90,54 99,60 C97,74 82,83 62,83 C42,83 27,74 25,60 Z"
    body += f'<path d="{mask}" fill="{cream}"/>\n'
    body += f'<path d="M62,83 C78,83 93,75 98,64" fill="none" stroke="{cream_shade}" stroke-width="4" {LINE}/>\n'
    body += f'<ellipse cx="62" cy="54" rx="38" ry="30" fill="none" stroke="{line}" stroke-width="3.5"/>\n'
    # Face.
    for x in (47, 77):
        body += f'<ellipse cx="{x}" cy="53" rx="5" ry="6.5" fill="#3E2418"/>\n'
        body += f'<circle cx="{x - 1.6}" cy="50.4" r="2" fill="#FFFFFF"/>\n'
    for x in (36, 88):
        body += f'<ellipse cx="{x}" cy="65" rx="6.5" ry="3.8" fill="#F59A92" fill-opacity="0.8"/>\n'
    body += f'<path d="M57.5,63.5 Q62,61 66.5,63.5 Q65,68 62,68.5 Q59,68 57.5,63.5 Z" fill="#3E2418" stroke="#3E2418" stroke-width="1.5" {LINE}/>\n'
    body += f'<path d="M55,71 Q58.5,74.5 62,71 Q65.5,74.5 69,71" fill="none" stroke="{dark}" stroke-width="2.5" {LINE}/>\n'
    return document(w, h, body)


def main():
    files = {
        "sky.svg": sky(),
        "sun.svg": sun(),
        "hills_far.svg": hills_far(),
        "hills_near.svg": hills_near(),
        "house.svg": house(),
        "tree.svg": tree(),
        "fence.svg": fence(),
        "flowers.svg": flowers(),
        "fox.svg": fox(),
    }
    for name, text in files.items():
        write(OUT, name, text)
    print(f"wrote {len(files)} files to {OUT}")
    if "--layout" in sys.argv:
        print(" ".join(f"{OUT}/{f}@{x},{y}" for f, x, y in LAYOUT))


if __name__ == "__main__":
    main()
