"""Writes the title screen's art under data/art/title/: the background in layers (dawn sky, the far panorama of the
four places along the wind's trail, the near hill, the lost wind, the guests), the logo plate, the start and map
buttons, the menu bar and the credits pieces.

Run from the repository root: python3 tools/art/title_art.py. Deterministic; the output is committed. The background
layers all share one 2000 x 1125 frame (y down) and sit on top of each other at its origin; the game fits that frame
to the screen. data/art/README.md ("Title") gives sizes, nine-slice borders and the intended layout.
"""

import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import document, linear, n, pts, radial, rrect, smooth, star, write  # noqa: E402
import title_guests as g  # noqa: E402

OUT = os.path.join("data", "art", "title")
LINE = 'stroke-linejoin="round" stroke-linecap="round"'
W, H = 2000, 1125

# The title's palette: a warm dawn over the four places, softer than the guests and the buttons.
SKY_HIGH, SKY_LILAC, SKY_PINK, SKY_PEACH, SKY_GOLD = "#9DB8E2", "#C9C2E2", "#F2C6D2", "#FBD6B6", "#FFF0CF"
INK = "#5B4636"


def rand(seed):
    """A tiny deterministic generator (LCG) so scattered details stay put between runs."""
    state = [seed & 0x7FFFFFFF]

    def next_():
        state[0] = (state[0] * 1103515245 + 12345) & 0x7FFFFFFF
        return state[0] / 0x7FFFFFFF
    return next_


def catmull(points, samples=12):
    """Points along a Catmull-Rom curve through `points` (open), `samples` per segment, ends included."""
    p = list(points)
    out = []
    for i in range(len(p) - 1):
        p0 = p[i - 1] if i > 0 else p[0]
        p1, p2 = p[i], p[i + 1]
        p3 = p[i + 2] if i + 2 < len(p) else p[-1]
        for s in range(samples):
            t = s / samples
            t2, t3 = t * t, t * t * t
            out.append(tuple(0.5 * ((2 * b) + (-a + c) * t + (2 * a - 5 * b + 4 * c - d) * t2 + (-a + 3 * b - 3 * c + d) * t3)
                             for a, b, c, d in zip(p0, p1, p2, p3)))
    out.append(p[-1])
    return out


def ribbon(points, width, taper=(0.15, 0.35), samples=14):
    """Path data of a band along a smooth centre line, `width` wide in the middle, tapering to points at both ends
    (`taper` is the share of the length each end takes to reach full width)."""
    c = catmull(points, samples)
    count = len(c)
    left, right = [], []
    for i, (x, y) in enumerate(c):
        a = c[max(i - 1, 0)]
        b = c[min(i + 1, count - 1)]
        dx, dy = b[0] - a[0], b[1] - a[1]
        length = math.hypot(dx, dy) or 1
        nx, ny = -dy / length, dx / length
        t = i / (count - 1)
        k = 1.0
        if t < taper[0]:
            k = math.sin(t / taper[0] * math.pi / 2)
        elif t > 1 - taper[1]:
            k = math.sin((1 - t) / taper[1] * math.pi / 2)
        half = width * 0.5 * max(k, 0.02)
        left.append((x + nx * half, y + ny * half))
        right.append((x - nx * half, y - ny * half))
    ring = left + list(reversed(right))
    return "M" + " L".join(f"{n(x)},{n(y)}" for x, y in ring) + " Z"


def blob(circles, colours, outline_w=3.5, light_shift=(-0.1, -0.13), light_scale=0.8, glint=True):
    """A soft round mass from overlapping circles: one outline round the union, a shaded base, a lighter body nudged
    towards the light (upper left) and a few highlights. The showcase's clouds and canopies are made the same way."""
    base, shade, line = colours["base"], colours["shade"], colours["line"]
    out = [f'<circle cx="{n(x)}" cy="{n(y)}" r="{n(r + outline_w / 2)}" fill="{line}"/>' for x, y, r in circles]
    out += [f'<circle cx="{n(x)}" cy="{n(y)}" r="{n(r - outline_w / 2)}" fill="{shade}"/>' for x, y, r in circles]
    out += [f'<circle cx="{n(x + r * light_shift[0])}" cy="{n(y + r * light_shift[1])}" r="{n(r * light_scale)}" '
            f'fill="{base}"/>' for x, y, r in circles]
    if glint and "light" in colours:
        top = min(y - r for x, y, r in circles)
        for x, y, r in circles:
            if y - r <= top + r * 0.6:
                gx, gy = x - r * 0.38, y - r * 0.42
                out.append(f'<ellipse cx="{n(gx)}" cy="{n(gy)}" rx="{n(r * 0.28)}" ry="{n(r * 0.18)}" '
                           f'transform="rotate(-30 {n(gx)} {n(gy)})" fill="{colours["light"]}"/>')
    return "\n".join(out) + "\n"


def ground(profile, bottom=H, width=W):
    return f"{smooth(profile)} L{n(width + 20)},{n(bottom)} L-20,{n(bottom)} Z"


def sparkle(cx, cy, r, colour, opacity=1.0, thin=0.28):
    """A four-pointed twinkle."""
    p = []
    for i in range(8):
        rr = r if i % 2 == 0 else r * thin
        a = math.radians(-90 + i * 45)
        p.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return f'<path d="M{pts(p)} Z" fill="{colour}" fill-opacity="{n(opacity)}"/>\n'


# ---------------------------------------------------------------- sky

SUN = (1010, 708)


def sky():
    defs = linear("air", [(0, SKY_HIGH), (0.26, SKY_LILAC), (0.46, SKY_PINK), (0.64, SKY_PEACH), (0.82, "#FFE0B6"),
                          (1, SKY_GOLD)], 0, 0, 0, 760, user_space=True)
    defs += radial("glow", [(0, "#FFF7DA", 0.9), (0.15, "#FFF3D0", 0.72), (0.32, "#FFEDC6", 0.46),
                            (0.5, "#FFE6BE", 0.26), (0.7, "#FFE2B8", 0.11), (1, "#FFE2B8", 0)], SUN[0], SUN[1], 620)
    defs += linear("disc", [(0, "#FFF2B8"), (0.5, "#FFDF86"), (1, "#FFC35E")], SUN[0] - 60, SUN[1] - 80,
                   SUN[0] + 60, SUN[1] + 60, user_space=True)
    body = f'<rect x="0" y="0" width="{W}" height="{H}" fill="url(#air)"/>\n'
    body += f'<circle cx="{SUN[0]}" cy="{SUN[1]}" r="620" fill="url(#glow)"/>\n'
    # The last stars of the night, fading into the dawn.
    for x, y, r, o in [(120, 70, 14, 0.9), (210, 150, 8, 0.7), (330, 60, 10, 0.8), (70, 230, 7, 0.55),
                       (1880, 60, 12, 0.85), (1760, 150, 8, 0.65), (1930, 210, 7, 0.5), (560, 110, 6, 0.55),
                       (1480, 90, 7, 0.6)]:
        body += sparkle(x, y, r, "#FFFBEA", o)
    # Dawn clouds: cream lit from above, pink beneath.
    cloud = {"base": "#FFF6EC", "shade": "#F7D5D6", "line": "#E2B3BE", "light": "#FFFFFF"}

    def cloud_at(x, y, s, flip=False):
        f = -1 if flip else 1
        circles = [(x - 95 * s * f, y + 18 * s, 42 * s), (x - 40 * s * f, y - 14 * s, 56 * s), (x + 28 * s * f, y - 26 * s, 62 * s),
                   (x + 92 * s * f, y + 4 * s, 48 * s), (x + 10 * s * f, y + 24 * s, 50 * s), (x + 138 * s * f, y + 24 * s, 32 * s),
                   (x - 132 * s * f, y + 32 * s, 27 * s)]
        return blob(circles, cloud, outline_w=3, light_shift=(-0.08, -0.12), light_scale=0.84)

    body += cloud_at(250, 560, 0.9)
    body += cloud_at(1770, 505, 0.75, True)
    body += cloud_at(640, 250, 0.42)
    body += cloud_at(1420, 300, 0.5, True)
    body += cloud_at(1900, 720, 0.4)
    body += sun_disc()
    return document(W, H, body, defs)


def sun_disc():
    x, y = SUN
    return f"""
<circle cx="{x}" cy="{y}" r="96" fill="#FFF4CF" fill-opacity="0.6"/>
<circle cx="{x}" cy="{y}" r="74" fill="url(#disc)" stroke="#F2AE55" stroke-width="4"/>
<path d="M{x - 52},{y - 14} A54,54 0 0 1 {x - 16},{y - 52}" fill="none" stroke="#FFFBEA" stroke-width="8" {LINE}/>
<circle cx="{x + 6}" cy="{y - 56}" r="4.5" fill="#FFFBEA"/>
"""


# ---------------------------------------------------------------- far panorama

def far():
    defs = linear("ridge", [(0, "#DCCFE6"), (1, "#E9D6DE")], 0, 560, 0, 760, user_space=True)
    defs += linear("sea", [(0, "#BFDDE6"), (0.35, "#A9D2E0"), (1, "#8FC2D6")], 0, 712, 0, 800, user_space=True)
    defs += linear("spring", [(0, "#C4E0AE"), (1, "#A9CF95")], 0, 590, 0, 820, user_space=True)
    defs += linear("autumn", [(0, "#EBCB8E"), (1, "#DCAE6C")], 0, 610, 0, 830, user_space=True)
    defs += linear("winter", [(0, "#F6F7FB"), (0.5, "#E4E7F2"), (1, "#CDD3E6")], 0, 540, 0, 830, user_space=True)
    defs += linear("meadow", [(0, "#B4D79C"), (1, "#9FCB86")], 0, 770, 0, 960, user_space=True)
    body = ""
    # Palest: a far ridge all along the horizon, snowier to the right where the trail climbs.
    ridge = [(-20, 690), (140, 660), (330, 676), (520, 640), (700, 684), (1200, 690), (1420, 650), (1560, 600),
             (1700, 640), (1860, 590), (2020, 640)]
    body += f'<path d="{ground(ridge, 900)}" fill="url(#ridge)" stroke="#CDBBD3" stroke-width="3" {LINE}/>\n'
    for x, y in [(1560, 600), (1860, 590)]:
        cap = [(x - 46, y + 22), (x - 26, y + 6), (x, y + 1), (x + 26, y + 6), (x + 46, y + 22), (x + 30, y + 30),
               (x + 16, y + 22), (x, y + 34), (x - 16, y + 22), (x - 30, y + 30)]
        body += f'<path d="M{pts(cap)} Z" fill="#F8F4F7" stroke="#D9CAD8" stroke-width="2.5" {LINE}/>\n'
    # The sea of the harbour, with the sun's path glinting on it.
    body += f'<path d="M420,712 H1260 V820 H420 Z" fill="url(#sea)"/>\n'
    body += f'<path d="M420,712 H1260" fill="none" stroke="#9BC4D4" stroke-width="3" {LINE}/>\n'
    for i, (y, w) in enumerate([(722, 120), (734, 96), (747, 140), (760, 90), (773, 120), (786, 70)]):
        x = SUN[0] + (-10 if i % 2 else 12)
        body += f'<path d="M{n(x - w / 2)},{y} H{n(x + w / 2)}" stroke="#FFF3CF" stroke-width="5" stroke-opacity="0.85" {LINE}/>\n'
    for x, y, w in [(560, 740, 50), (700, 765, 36), (1160, 738, 44), (1220, 770, 30), (860, 790, 40)]:
        body += f'<path d="M{x},{y} h{w}" stroke="#D8EDF3" stroke-width="4" {LINE}/>\n'
    body += sailboat(650, 748, 0.9)
    body += sailboat(1180, 756, 0.65)
    # Sea Breeze Harbour: a grey-green cape with the red-and-white lighthouse.
    body += harbour_cape(820, 752)
    # Sunny Square in spring: a green hill on the left with the clock tower and little red roofs.
    spring = [(-20, 640), (120, 612), (280, 598), (420, 628), (560, 700), (680, 790)]
    body += (f'<path d="{smooth(spring)} L680,900 L-20,900 Z" fill="url(#spring)" stroke="#8DB07E" '
             f'stroke-width="3" {LINE}/>\n')
    body += spring_town(290, 600)
    # Acorn Wood in autumn: a golden hill with the big oak.
    autumn = [(1150, 800), (1250, 716), (1390, 676), (1520, 690), (1610, 760), (1660, 820)]
    body += (f'<path d="{smooth(autumn)} L1660,900 L1150,900 Z" fill="url(#autumn)" stroke="#C1955C" '
             f'stroke-width="3" {LINE}/>\n')
    body += autumn_wood(1390, 680)
    # Starfall Hill in winter: a snowy hill on the right, the observatory on its summit.
    winter = [(1440, 820), (1540, 700), (1640, 616), (1710, 598), (1820, 622), (2020, 700)]
    body += (f'<path d="{smooth(winter)} L2020,900 L1500,900 Z" fill="url(#winter)" stroke="#AEB6D2" '
             f'stroke-width="3" {LINE}/>\n')
    body += winter_hill(1710, 600)
    # The meadow in front, where the trail winds from the near hill to each place in turn.
    meadow = [(-20, 842), (200, 820), (420, 812), (640, 800), (820, 806), (1000, 818), (1180, 808), (1400, 800),
              (1620, 812), (1820, 826), (2020, 836)]
    body += f'<path d="{ground(meadow, 1125)}" fill="url(#meadow)" stroke="#86B271" stroke-width="3" {LINE}/>\n'
    for x, y, r in [(120, 832, 16), (150, 836, 12), (520, 812, 14), (1480, 808, 15), (1510, 812, 11),
                    (1900, 834, 13), (760, 808, 11), (1290, 806, 12)]:
        body += far_tree(x, y, r, "#8FBF78", "#7DAE67", "#6D9A5A")
    body += trail()
    return document(W, H, body, defs)


def sailboat(x, y, s):
    return (f'<path d="M{n(x - 18 * s)},{n(y)} H{n(x + 18 * s)} L{n(x + 12 * s)},{n(y + 8 * s)} H{n(x - 12 * s)} Z" '
            f'fill="#C9785E" stroke="#8E5442" stroke-width="2.5" {LINE}/>\n'
            f'<path d="M{n(x)},{n(y - 2)} V{n(y - 34 * s)} L{n(x + 16 * s)},{n(y - 4 * s)} Z" fill="#FFFBF0" '
            f'stroke="#A79C8E" stroke-width="2.5" {LINE}/>\n'
            f'<path d="M{n(x - 2)},{n(y - 4)} L{n(x - 14 * s)},{n(y - 6 * s)} L{n(x - 2)},{n(y - 26 * s)} Z" '
            f'fill="#F3A58F" stroke="#B7705E" stroke-width="2.5" {LINE}/>\n')


def harbour_cape(x, y):
    cape = [(x - 90, y + 40), (x - 60, y + 8), (x - 20, y - 14), (x + 30, y - 16), (x + 80, y + 4), (x + 120, y + 40)]
    out = (f'<path d="{smooth(cape)} Z" fill="#A9BFA9" stroke="#7F9987" stroke-width="3" {LINE}/>\n'
           f'<path d="M{x - 70},{y + 26} Q{x - 30},{y + 6} {x + 20},{y + 8} Q{x + 70},{y + 12} {x + 100},{y + 34}" '
           f'fill="none" stroke="#C4D3BD" stroke-width="5" {LINE}/>\n'
           f'<path d="M{x - 90},{y + 40} H{x + 120}" stroke="#E6F3F6" stroke-width="4" stroke-opacity="0.9" {LINE}/>\n')
    # The lighthouse: a tapered tower in red and white bands with a lamp room and a soft glow.
    lx, base, top = x + 10, y - 12, y - 112
    out += f'<circle cx="{lx}" cy="{top - 6}" r="30" fill="#FFF3C4" fill-opacity="0.55"/>\n'
    tower = f"M{lx - 15},{base} L{lx - 10},{top + 14} H{lx + 10} L{lx + 15},{base} Z"
    out += f'<path d="{tower}" fill="#FFF8EF" stroke="#9C6D62" stroke-width="2.5" {LINE}/>\n'
    for i, (y0, y1) in enumerate([(base - 20, base - 40), (base - 60, base - 80)]):
        w0 = 15 - (base - y0) / (base - top - 14) * 5
        w1 = 15 - (base - y1) / (base - top - 14) * 5
        out += (f'<path d="M{n(lx - w0)},{n(y0)} L{n(lx - w1)},{n(y1)} H{n(lx + w1)} L{n(lx + w0)},{n(y0)} Z" '
                f'fill="#E46A55" stroke="#9C4A3C" stroke-width="2" {LINE}/>\n')
    out += f'<path d="{rrect(lx - 14, top + 6, 28, 9, 2)}" fill="#8E6A62" stroke="#6E4E47" stroke-width="2" {LINE}/>\n'
    out += f'<path d="{rrect(lx - 8, top - 8, 16, 15, 3)}" fill="#FFE08A" stroke="#9C6D62" stroke-width="2.5" {LINE}/>\n'
    out += f'<path d="M{lx - 11},{top - 8} Q{lx},{top - 22} {lx + 11},{top - 8} Z" fill="#E46A55" stroke="#9C4A3C" stroke-width="2.5" {LINE}/>\n'
    out += f'<path d="M{lx - 9},{base - 4} V{top + 18}" stroke="#FFFFFF" stroke-width="3" stroke-opacity="0.9" {LINE}/>\n'
    return out


def far_tree(x, y, r, base, shade, line, trunk="#A08970"):
    return (f'<path d="M{n(x)},{n(y)} V{n(y - r * 0.9)}" stroke="{trunk}" stroke-width="{n(max(3, r * 0.3))}" {LINE}/>\n'
            + blob([(x, y - r * 1.3, r), (x + r * 0.6, y - r * 0.9, r * 0.7), (x - r * 0.55, y - r * 0.85, r * 0.65)],
                   {"base": base, "shade": shade, "line": line}, outline_w=2.5, glint=False))


def spring_town(x, y):
    out = ""
    # Cherry trees and little houses round the tower.
    for cx, cy, r in [(x - 120, y + 34, 20), (x + 110, y + 22, 22), (x + 170, y + 60, 17), (x - 190, y + 44, 15)]:
        out += far_tree(cx, cy, r, "#F6CDD6", "#EBB1C0", "#CF8FA2", "#A7846E")
    for hx, hy, s in [(x - 70, y + 22, 1.0), (x + 60, y + 16, 0.9), (x - 160, y + 40, 0.8), (x + 150, y + 44, 0.85)]:
        out += (f'<path d="M{n(hx - 18 * s)},{n(hy)} V{n(hy - 20 * s)} H{n(hx + 18 * s)} V{n(hy)} Z" fill="#F6E4C8" '
                f'stroke="#A89478" stroke-width="2.5" {LINE}/>\n'
                f'<path d="M{n(hx - 23 * s)},{n(hy - 18 * s)} L{n(hx)},{n(hy - 36 * s)} L{n(hx + 23 * s)},{n(hy - 18 * s)} Z" '
                f'fill="#DE9070" stroke="#A05A44" stroke-width="2.5" {LINE}/>\n'
                f'<rect x="{n(hx - 4 * s)}" y="{n(hy - 11 * s)}" width="{n(8 * s)}" height="{n(11 * s)}" fill="#A99478"/>\n')
    # The clock tower: cream, a round clock near the top and a green spire.
    tw, base, top = 26, y + 10, y - 92
    out += f'<path d="M{x - tw / 2},{base} V{top} H{x + tw / 2} V{base} Z" fill="#F7EBD2" stroke="#A58E70" stroke-width="2.5" {LINE}/>\n'
    out += f'<path d="M{x + 5},{base - 2} V{top + 4}" stroke="#E5D3B2" stroke-width="6" {LINE}/>\n'
    out += f'<circle cx="{x}" cy="{top + 20}" r="9" fill="#FFFDF6" stroke="#A58E70" stroke-width="2.5"/>\n'
    out += f'<path d="M{x},{top + 20} V{top + 14} M{x},{top + 20} H{x + 5}" stroke="#B07A2A" stroke-width="2" {LINE}/>\n'
    out += f'<path d="M{x - 5},{base} V{base - 14} A5,5 0 0 1 {x + 5},{base - 14} V{base} Z" fill="#A27B58"/>\n'
    out += f'<path d="M{x - 18},{top + 2} L{x},{top - 44} L{x + 18},{top + 2} Z" fill="#6FB585" stroke="#3F7F5A" stroke-width="2.5" {LINE}/>\n'
    out += f'<path d="M{x - 7},{top - 6} L{x},{top - 32}" stroke="#A8D8B2" stroke-width="3" {LINE}/>\n'
    out += f'<path d="M{x},{top - 44} V{top - 56}" stroke="#8E7A5A" stroke-width="2.5" {LINE}/>\n'
    out += f'<path d="{rrect(x - tw / 2 - 3, top - 1, tw + 6, 6, 2)}" fill="#E8D8BA" stroke="#A58E70" stroke-width="2" {LINE}/>\n'
    return out


def autumn_wood(x, y):
    out = ""
    for cx, cy, r, c in [(x - 150, y + 70, 20, "o"), (x - 105, y + 44, 24, "r"), (x + 120, y + 40, 22, "o"),
                         (x + 170, y + 78, 18, "r"), (x + 80, y + 24, 17, "g")]:
        base, shade, line = {"o": ("#F0A552", "#E08C3A", "#B56A28"), "r": ("#E27B55", "#CF633F", "#A2482E"),
                             "g": ("#F2C35A", "#E2AA40", "#B58530")}[c]
        out += far_tree(cx, cy, r, base, shade, line, "#8A6248")
    # The big oak: a broad trunk and a round golden crown with rust patches.
    out += (f'<path d="M{x - 16},{y + 4} C{x - 10},{y - 14} {x - 10},{y - 30} {x - 8},{y - 48} H{x + 8} '
            f'C{x + 10},{y - 30} {x + 10},{y - 14} {x + 16},{y + 4} Z" fill="#9A6E50" stroke="#5E3E2A" stroke-width="2.5" {LINE}/>\n')
    crown = [(x, y - 92, 46), (x - 48, y - 70, 34), (x + 50, y - 68, 36), (x - 24, y - 52, 32), (x + 26, y - 50, 32),
             (x - 74, y - 54, 22), (x + 78, y - 52, 22)]
    out += blob(crown, {"base": "#F3B451", "shade": "#E0923A", "line": "#A9652A", "light": "#FFD98A"}, outline_w=3)
    # Leaf curls drawn into the crown.
    for cx, cy in [(x - 34, y - 100), (x + 20, y - 84), (x - 58, y - 62), (x + 52, y - 74), (x - 8, y - 58)]:
        out += f'<path d="M{cx},{cy} q7,7 15,2" fill="none" stroke="#C9782E" stroke-width="3.5" {LINE}/>\n'
    return out


def winter_hill(x, y):
    out = ""
    for fx, fy, s in [(x - 120, y + 60, 1.0), (x - 150, y + 82, 0.8), (x + 100, y + 40, 0.9), (x + 140, y + 64, 0.75)]:
        out += (f'<path d="M{n(fx)},{n(fy - 44 * s)} L{n(fx + 15 * s)},{n(fy - 18 * s)} H{n(fx + 8 * s)} L{n(fx + 20 * s)},{n(fy)} '
                f'H{n(fx - 20 * s)} L{n(fx - 8 * s)},{n(fy - 18 * s)} H{n(fx - 15 * s)} Z" fill="#6F9A8C" stroke="#4A7266" '
                f'stroke-width="2.5" {LINE}/>\n'
                f'<path d="M{n(fx - 6 * s)},{n(fy - 30 * s)} L{n(fx)},{n(fy - 40 * s)} L{n(fx + 6 * s)},{n(fy - 30 * s)}" fill="none" '
                f'stroke="#F4F6FA" stroke-width="3" {LINE}/>\n')
    # The observatory: a white dome with its slit and a little star glowing over it.
    out += f'<path d="{rrect(x - 34, y - 30, 68, 32, 3)}" fill="#E7E4EE" stroke="#8C88A6" stroke-width="2.5" {LINE}/>\n'
    out += f'<path d="M{x - 38},{y - 28} A38,38 0 0 1 {x + 38},{y - 28} Z" fill="#FBFBFE" stroke="#8C88A6" stroke-width="2.5" {LINE}/>\n'
    out += f'<path d="M{x - 2},{y - 66} L{x + 12},{y - 64} L{x + 9},{y - 30} H{x - 3} Z" fill="#6E7893" stroke="#4E5670" stroke-width="2" {LINE}/>\n'
    out += f'<path d="M{x - 26},{y - 44} A30,30 0 0 1 {x - 10},{y - 60}" fill="none" stroke="#FFFFFF" stroke-width="4" {LINE}/>\n'
    out += f'<path d="M{x - 22},{y} V{y - 16} A6,6 0 0 1 {x - 10},{y - 16} V{y} Z" fill="#9C6B4E"/>\n'
    out += f'<circle cx="{x + 14}" cy="{y - 18}" r="5" fill="#FFD27A" stroke="#B48A3C" stroke-width="2"/>\n'
    out += sparkle(x + 40, y - 100, 16, "#FFE9A6", 0.95)
    out += sparkle(x + 40, y - 100, 7, "#FFFFFF", 1)
    return out


TRAIL = [(1010, 930), (1000, 860), (930, 824), (760, 822), (600, 812), (470, 760), (380, 700), (300, 628),
         (300, 612)]
TRAIL_EAST = [(1000, 860), (1080, 830), (1210, 818), (1290, 760), (1360, 700), (1400, 686), (1470, 700),
              (1520, 760), (1580, 720), (1650, 650), (1690, 612)]


def trail():
    """The wind's trail: a pale path from the near hill west up to the square and east over the wood to the
    observatory, dotted with little footprints of light."""
    out = ""
    for path in (TRAIL, TRAIL_EAST):
        d = smooth(path)
        out += f'<path d="{d}" fill="none" stroke="#D7C09C" stroke-width="13" {LINE}/>\n'
        out += f'<path d="{d}" fill="none" stroke="#F6EBD2" stroke-width="8" {LINE}/>\n'
        out += f'<path d="{d}" fill="none" stroke="#FFFFFF" stroke-width="3" stroke-dasharray="2 16" {LINE}/>\n'
    return out


# ---------------------------------------------------------------- near hill

def near():
    defs = linear("lawn", [(0, "#A7D68A"), (0.3, "#93C878"), (1, "#78AE60")], 0, 840, 0, H, user_space=True)
    defs += linear("path", [(0, "#F1E5CB"), (1, "#E2CFAE")], 0, 900, 0, H, user_space=True)
    profile = [(-20, 872), (200, 846), (480, 868), (760, 904), (1000, 918), (1240, 904), (1520, 866), (1800, 848),
               (2020, 870)]
    body = f'<path d="{ground(profile)}" fill="url(#lawn)" stroke="#5F9150" stroke-width="3.5" {LINE}/>\n'
    body += (f'<path d="{smooth(profile)}" transform="translate(0 7)" fill="none" stroke="#C8E8AC" '
             f'stroke-width="6" stroke-opacity="0.8" {LINE}/>\n')
    # Soft lighter mounds where the guests stand.
    for cx, cy, rx, ry in [(320, 1010, 250, 44), (1680, 1010, 250, 44)]:
        body += f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="#A9D98C" fill-opacity="0.35"/>\n'
    # The path winds down from the crest to the front edge, widening as it comes near.
    left = [(992, 916), (980, 950), (930, 1000), (870, 1060), (850, 1135)]
    right = [(1012, 916), (1026, 950), (1010, 1000), (1000, 1060), (1030, 1135)]
    edge = smooth(left) + " L" + smooth(list(reversed(right)))[1:] + " Z"
    body += f'<path d="{edge}" fill="url(#path)" stroke="#B39B74" stroke-width="3.5" {LINE}/>\n'
    for x, y, r in [(996, 940, 3), (975, 975, 4), (955, 1010, 5), (930, 1045, 6), (975, 1040, 5), (905, 1090, 7),
                    (960, 1100, 6)]:
        body += f'<ellipse cx="{x}" cy="{y}" rx="{n(r * 1.5)}" ry="{r}" fill="#D3BF9A"/>\n'
    r = rand(7)
    for i in range(26):
        x = r() * 2000
        y = 890 + r() * 220
        if 820 < x < 1080 and y > 930:
            continue
        body += tuft(x, y + (abs(x - 1000) < 300) * 20, 0.7 + r() * 0.6, "#6FA758")
    # Flowers of the four seasons along the front edge: blossom pink, sea blue, autumn gold, snow white.
    for x, y, s, petals in [(110, 1070, 1.1, "#F7C8D4"), (200, 1100, 0.9, "#FFFFFF"), (560, 1080, 0.9, "#FFD56B"),
                            (690, 1050, 0.8, "#9CCCEB"), (1270, 1060, 0.85, "#F7C8D4"), (1380, 1090, 0.95, "#FFFFFF"),
                            (1830, 1080, 1.0, "#FFD56B"), (1930, 1040, 0.85, "#9CCCEB"), (420, 1110, 0.8, "#FFFFFF"),
                            (1560, 1105, 0.8, "#F7C8D4")]:
        body += tuft(x, y + 16, 0.8, "#5E9C4A")
        body += flower(x, y, 11 * s, petals)
    body += bush(60, 1125, 1.2) + bush(1950, 1125, 1.25, True)
    return document(W, H, body, defs)


def tuft(x, y, s, colour):
    d = (f"M{n(x - 14 * s)},{n(y)} Q{n(x - 12 * s)},{n(y - 14 * s)} {n(x - 18 * s)},{n(y - 22 * s)} "
         f"M{n(x)},{n(y)} Q{n(x + 1 * s)},{n(y - 18 * s)} {n(x - 2 * s)},{n(y - 28 * s)} "
         f"M{n(x + 14 * s)},{n(y)} Q{n(x + 13 * s)},{n(y - 12 * s)} {n(x + 20 * s)},{n(y - 20 * s)}")
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{n(4 * s)}" {LINE}/>\n'


def flower(x, y, r, petals, centre="#F2B134"):
    out = []
    for i in range(5):
        a = math.radians(-90 + i * 72)
        px, py = x + r * 0.6 * math.cos(a), y + r * 0.6 * math.sin(a)
        out.append(f'<circle cx="{n(px)}" cy="{n(py)}" r="{n(r * 0.48)}" fill="{petals}" stroke="#B9A08C" stroke-width="2"/>')
    out.append(f'<circle cx="{n(x)}" cy="{n(y)}" r="{n(r * 0.36)}" fill="{centre}" stroke="#B07A1E" stroke-width="2"/>')
    out.append(f'<circle cx="{n(x - r * 0.12)}" cy="{n(y - r * 0.12)}" r="{n(r * 0.12)}" fill="#FFE39A"/>')
    return "\n".join(out) + "\n"


def bush(cx, base_y, s, flip=False):
    f = -1 if flip else 1
    circles = [(cx - 60 * s * f, base_y - 18 * s, 38 * s), (cx - 14 * s * f, base_y - 50 * s, 46 * s),
               (cx + 40 * s * f, base_y - 36 * s, 42 * s), (cx + 84 * s * f, base_y - 10 * s, 32 * s),
               (cx + 8 * s * f, base_y - 8 * s, 44 * s)]
    out = blob(circles, {"base": "#79B961", "shade": "#5E9E4C", "line": "#3E7434", "light": "#A6D68A"})
    for dx, dy, col in [(-30, -62, "#F7C8D4"), (22, -52, "#FFFFFF"), (-56, -26, "#FFD56B"), (50, -24, "#F7C8D4")]:
        out += flower(cx + dx * s * f, base_y + dy * s, 10 * s, col)
    return out


# ---------------------------------------------------------------- the lost wind

WIND_HEAD = (260, 330)


def wind():
    hx, hy = WIND_HEAD
    defs = linear("ribbon", [(0, "#FFFFFF", 0.92), (0.55, "#FAFCFF", 0.78), (1, "#F2F6FF", 0.6)], 200, 0, 1900, 0,
                  user_space=True)
    defs += radial("puff", [(0, "#FFFFFF"), (0.7, "#F5F8FF"), (1, "#E3EBFA")], hx - 20, hy - 24, 110)
    body = ""
    edge = "#B3C4E6"
    # Ribbons stream from the wind's back, across the sky behind the name, and curl at the far side.
    ribbons = [
        ([(hx + 50, hy + 20), (470, 430), (700, 470), (950, 430), (1200, 380), (1460, 400), (1640, 470), (1760, 440),
          (1790, 380), (1740, 350), (1700, 385)], 40),
        ([(hx + 40, hy - 20), (420, 250), (640, 190), (900, 160), (1160, 180), (1400, 150), (1600, 210), (1700, 290)], 28),
        ([(hx + 40, hy + 62), (hx - 10, hy + 112), (hx - 96, hy + 100), (hx - 136, hy + 30), (hx - 118, hy - 56),
          (hx - 60, hy - 108)], 20),
        ([(hx + 60, hy + 4), (520, 330), (800, 300), (1100, 280), (1350, 300), (1560, 330), (1850, 300), (1960, 240)], 18),
    ]
    for points, width in ribbons:
        d = ribbon(points, width, taper=(0.12, 0.4))
        body += f'<path d="{d}" fill="url(#ribbon)" stroke="{edge}" stroke-width="3" stroke-opacity="0.75" {LINE}/>\n'
        # A light line along each ribbon, towards its upper edge.
        c = catmull(points, 10)
        cut = c[2:int(len(c) * 0.55)]
        body += (f'<path d="M{pts([(x, y - width * 0.18) for x, y in cut])}" fill="none" stroke="#FFFFFF" '
                 f'stroke-width="{n(max(2.5, width * 0.16))}" stroke-opacity="0.9" {LINE}/>\n')
    # Small curls of air along the way.
    for cx, cy, r, a in [(600, 520, 26, 0), (1260, 250, 22, 180), (1530, 520, 24, 30), (420, 160, 18, 200)]:
        body += curl(cx, cy, r, a, edge)
    # The wind itself: a round puff with a gentle face, a swirl on its cheek, looking down at the guests.
    puff = [(hx, hy, 78), (hx + 60, hy - 34, 40), (hx + 70, hy + 30, 38), (hx - 56, hy - 40, 34), (hx - 64, hy + 26, 32),
            (hx + 6, hy - 66, 38), (hx + 14, hy + 64, 34)]
    out = [f'<circle cx="{n(x)}" cy="{n(y)}" r="{n(r + 1.75)}" fill="{edge}"/>' for x, y, r in puff]
    out += [f'<circle cx="{n(x)}" cy="{n(y)}" r="{n(r - 1.75)}" fill="url(#puff)"/>' for x, y, r in puff]
    body += "\n".join(out) + "\n"
    body += f'<path d="M{hx - 62},{hy - 30} C{hx - 52},{hy - 64} {hx - 20},{hy - 84} {hx + 16},{hy - 80}" fill="none" stroke="#FFFFFF" stroke-width="9" {LINE}/>\n'
    body += f'<circle cx="{hx + 34}" cy="{hy - 84}" r="5" fill="#FFFFFF"/>\n'
    body += curl(hx + 58, hy + 30, 20, 90, "#B8C8E8", 4)
    # Face: eyes looking down to the right, rosy cheeks, a small smile.
    body += g.eyes((hx - 26, hx + 18), hy - 2, (2.5, 3), "#4A4F72", 7.5, 9.5)
    body += g.blush((hx - 44, hx + 36), hy + 20, 11, 6, "#F5A3B4", 0.75)
    body += (f'<path d="M{hx - 12},{hy + 20} Q{hx - 4},{hy + 30} {hx + 4},{hy + 20}" fill="none" stroke="#4A4F72" '
             f'stroke-width="3.5" {LINE}/>\n')
    # Things caught in the wind: blossom petals, leaves of summer and autumn, an acorn, a snowflake, a star.
    for x, y, a, s in [(560, 420, 30, 1.0), (1010, 440, -20, 0.9), (1480, 380, 50, 1.0), (760, 190, 10, 0.8),
                       (1660, 200, -30, 0.85), (380, 560, 80, 0.8)]:
        body += petal(x, y, a, s)
    body += leaf(860, 476, -30, 1.1, "#8CC66E", "#5E9A48", "#3E7434")
    body += leaf(1330, 176, 40, 1.0, "#F3A24A", "#DD8330", "#A65A1E", maple=True)
    body += leaf(1740, 300, 120, 1.1, "#E2704E", "#C9583A", "#93412C", maple=True)
    body += leaf(470, 262, 160, 0.9, "#F2C35A", "#DDA83E", "#A67C22")
    body += acorn(1200, 420, 25, 1.0)
    body += snowflake(1600, 430, 16)
    body += g_star(1130, 150, 14)
    return document(W, H, body, defs)


def curl(cx, cy, r, rotation, colour, width=3.5):
    p = []
    for i in range(40):
        t = i / 39
        a = math.radians(rotation + t * 400)
        rr = r * (1 - 0.7 * t)
        p.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return f'<path d="M{pts(p)}" fill="none" stroke="{colour}" stroke-width="{n(width)}" stroke-opacity="0.85" {LINE}/>\n'


def petal(x, y, angle, s):
    d = (f"M0,{n(-11 * s)} C{n(9 * s)},{n(-10 * s)} {n(10 * s)},{n(6 * s)} 0,{n(12 * s)} "
         f"C{n(-10 * s)},{n(6 * s)} {n(-9 * s)},{n(-10 * s)} {n(-2 * s)},{n(-11 * s)} L0,{n(-7 * s)} Z")
    return (f'<g transform="translate({n(x)} {n(y)}) rotate({n(angle)})">'
            f'<path d="{d}" fill="#F8C4D2" stroke="#D9879E" stroke-width="2.5" {LINE}/>'
            f'<path d="M{n(-4 * s)},{n(-4 * s)} Q{n(-5 * s)},{n(2 * s)} {n(-2 * s)},{n(6 * s)}" fill="none" stroke="#FFFFFF" '
            f'stroke-width="2.5" stroke-opacity="0.8" {LINE}/></g>\n')


def leaf(x, y, angle, s, base, shade, line, maple=False):
    if maple:
        p = []
        for i in range(10):
            a = math.radians(-90 + i * 36)
            r = (24 if i % 2 == 0 else 11) * s
            if i in (4, 6):
                r *= 0.75
            p.append((r * math.cos(a), r * math.sin(a)))
        d = "M" + smooth(p, closed=True, tension=0.5)[1:]
        veins = "M0,16 V-20 M0,-2 L-18,-8 M0,-2 L18,-8 M0,6 L-12,14 M0,6 L12,14"
        stem = f"M0,{n(10 * s)} L0,{n(26 * s)}"
    else:
        d = (f"M0,{n(-22 * s)} C{n(14 * s)},{n(-12 * s)} {n(14 * s)},{n(10 * s)} 0,{n(20 * s)} "
             f"C{n(-14 * s)},{n(10 * s)} {n(-14 * s)},{n(-12 * s)} 0,{n(-22 * s)} Z")
        veins = "M0,-16 V16 M0,-4 L-7,-10 M0,4 L7,-2 M0,10 L-6,4"
        stem = f"M0,{n(18 * s)} L0,{n(28 * s)}"
    return (f'<g transform="translate({n(x)} {n(y)}) rotate({n(angle)})">'
            f'<path d="{stem}" fill="none" stroke="{line}" stroke-width="3" {LINE}/>'
            f'<path d="{d}" fill="{base}" stroke="{line}" stroke-width="3" {LINE}/>'
            f'<path d="{veins}" transform="scale({n(s)})" fill="none" stroke="{shade}" stroke-width="2.5" {LINE}/>'
            f'</g>\n')


def acorn(x, y, angle, s):
    return (f'<g transform="translate({n(x)} {n(y)}) rotate({n(angle)}) scale({n(s)})">'
            f'<ellipse cx="0" cy="6" rx="10" ry="12" fill="#D19A5C" stroke="#6E4424" stroke-width="3"/>'
            f'<ellipse cx="-3.5" cy="6" rx="2.5" ry="5" fill="#EDC08E"/>'
            f'<path d="M-13,-1 Q0,-16 13,-1 Q0,3 -13,-1 Z" fill="#8A5A3A" stroke="#5B3A26" stroke-width="3" {LINE}/>'
            f'<path d="M0,-9 q1,-5 5,-7" fill="none" stroke="#5B3A26" stroke-width="3" {LINE}/></g>\n')


def snowflake(x, y, r):
    arms = []
    for i in range(6):
        a = math.radians(i * 60 - 90)
        ex, ey = x + r * math.cos(a), y + r * math.sin(a)
        arms.append(f"M{n(x)},{n(y)} L{n(ex)},{n(ey)}")
        for side in (-1, 1):
            b = a + side * math.radians(40)
            mx, my = x + r * 0.58 * math.cos(a), y + r * 0.58 * math.sin(a)
            arms.append(f"M{n(mx)},{n(my)} L{n(mx + r * 0.32 * math.cos(b))},{n(my + r * 0.32 * math.sin(b))}")
    d = " ".join(arms)
    return (f'<path d="{d}" fill="none" stroke="#8FA6D0" stroke-width="6.5" {LINE}/>\n'
            f'<path d="{d}" fill="none" stroke="#FFFFFF" stroke-width="3" {LINE}/>\n')


def g_star(x, y, r, fill="#FFD35C", line="#C7892A"):
    return (f'<path d="{smooth(star(x, y, r, r * 0.5), closed=True, tension=0.25)}" fill="{fill}" stroke="{line}" '
            f'stroke-width="3" {LINE}/>\n'
            f'<circle cx="{n(x - r * 0.25)}" cy="{n(y - r * 0.25)}" r="{n(r * 0.18)}" fill="#FFF6D2"/>\n')


# ---------------------------------------------------------------- guests

GUESTS = [
    # (guest, feet x, feet y, scale, mirror)
    ("fox", 250, 1012, 1.45, False),
    ("rabbit", 436, 1030, 1.45, False),
    ("squirrel", 1590, 1026, 1.45, False),
    ("penguin", 1775, 1008, 1.45, False),
]


def guests():
    draw = {
        "fox": lambda: g.fox(look=(-0.5, -3.2), tilt=-7),
        "rabbit": lambda: g.rabbit(look=(-2.2, -2.8), tilt=-9, arm_up=True),
        "squirrel": lambda: g.squirrel(look=(-1.8, -3.2), tilt=-5),
        "penguin": lambda: g.penguin(look=(-2.5, -3), tilt=-6, flap=1.0),
    }
    body = "".join(g.placed(draw[name](), x, y, s, mirror) for name, x, y, s, mirror in GUESTS)
    return document(W, H, body)


# ---------------------------------------------------------------- logo plate

PLATE_W, PLATE_H = 1200, 460
CLEAR = (150, 80, 900, 260)  # x, y, w, h of the area the game writes the name in


def plate_band():
    return rrect(88, 30, 1024, 358, 122)


def logo_plate():
    defs = linear("band", [(0, "#F8AE86"), (0.62, "#F29574"), (0.62, "#E9836A"), (1, "#E9836A")], 0, 30, 0, 388,
                  user_space=True)
    defs += linear("face", [(0, "#FFFAEE"), (0.78, "#FFF4DE"), (0.78, "#F8E6C6"), (1, "#F8E6C6")], 0, 54, 0, 366,
                   user_space=True)
    line = "#983F2D"
    body = ""
    # Lip under the band, then the coral band, then the cream face with a stitched line.
    body += f'<path d="{rrect(88, 48, 1024, 358, 122)}" fill="#C2604A" stroke="{line}" stroke-width="5" {LINE}/>\n'
    body += f'<path d="{plate_band()}" fill="url(#band)" stroke="{line}" stroke-width="5" {LINE}/>\n'
    body += f'<path d="M108,250 V150 A102,102 0 0 1 210,48 H560" fill="none" stroke="#FFD2BC" stroke-width="6" {LINE}/>\n'
    body += f'<path d="{rrect(110, 52, 980, 314, 100)}" fill="url(#face)" stroke="#B86A4C" stroke-width="4" {LINE}/>\n'
    body += (f'<path d="{rrect(126, 68, 948, 282, 86)}" fill="none" stroke="#EDC9A4" stroke-width="3.5" '
             f'stroke-dasharray="16 11" {LINE}/>\n')
    body += f'<path d="M132,236 V160 A90,90 0 0 1 222,70 H420" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-opacity="0.9" {LINE}/>\n'
    # Little wind curls tucked in the band's corners.
    body += curl(196, 372, 13, 200, "#FFD9C6", 4)
    body += curl(1010, 46, 11, 20, "#FFD9C6", 4)
    # Sprigs of leaves at both lower ends, with a blossom and an autumn leaf among them.
    body += sprig(-1) + sprig(1)
    body += petal(400, 420, 40, 1.3) + petal(820, 428, -30, 1.2)
    # A little star on the top right corner, with a twinkle beside it.
    body += g_star(1080, 62, 46)
    body += sparkle(1148, 128, 14, "#FFE9A6")
    body += sparkle(44, 96, 12, "#FFE9A6")
    return document(PLATE_W, PLATE_H, body, defs)


def sprig(side):
    """A leafy twig hugging the plate's lower corner (left when `side` is -1, mirrored on the right), with a blossom
    and one autumn leaf among the green."""
    mirror = (lambda p: (PLATE_W - p[0], p[1])) if side > 0 else (lambda p: p)
    twig = [mirror(p) for p in [(330, 408), (220, 414), (132, 392), (78, 346), (58, 290), (62, 236)]]
    out = f'<path d="{smooth(twig)}" fill="none" stroke="#5E7F34" stroke-width="10" {LINE}/>\n'
    out += f'<path d="{smooth(twig)}" fill="none" stroke="#86A84C" stroke-width="4.5" {LINE}/>\n'
    c = catmull(twig, 20)
    green = ("#8CC66E", "#5E9A48", "#3E7434")
    light = ("#A9D88A", "#73AE58", "#3E7434")
    for i, (t, flip, sc) in enumerate([(0.06, 1, 1.3), (0.18, -1, 1.45), (0.32, 1, 1.5), (0.46, -1, 1.4),
                                       (0.6, 1, 1.45), (0.75, -1, 1.3), (0.9, 1, 1.2), (1.0, 0, 1.15)]):
        k = min(int(t * (len(c) - 1)), len(c) - 2)
        (x0, y0), (x1, y1) = c[k], c[k + 1]
        heading = math.degrees(math.atan2(y1 - y0, x1 - x0))
        angle = heading + 90 + flip * 55 * (-side)
        if flip == 0:
            angle = heading + 90
        colours = light if i % 2 else green
        out += leaf(x0, y0, angle, sc, *colours)
    fx, fy = mirror((150, 404))
    out += leaf(*mirror((262, 424)), 200 if side < 0 else 160, 1.3, "#F3A24A", "#DD8330", "#A65A1E", maple=True)
    out += flower(fx, fy, 17, "#F8C4D2", "#F2B134")
    out += flower(*mirror((84, 290)), 13, "#FFFFFF", "#F2B134")
    return out


def logo_shadow():
    # A soft shadow of the band, a little below it: stacked outlines fade its edge without a blur filter.
    body = ""
    for width, opacity in [(40, 0.05), (26, 0.07), (12, 0.09)]:
        body += (f'<path d="{rrect(88, 56, 1024, 358, 122)}" fill="none" stroke="#6A3A2E" stroke-width="{width}" '
                 f'stroke-opacity="{n(opacity)}" {LINE}/>\n')
    body += f'<path d="{rrect(88, 56, 1024, 358, 122)}" fill="#6A3A2E" fill-opacity="0.2"/>\n'
    return document(PLATE_W, PLATE_H, body)


# ---------------------------------------------------------------- buttons

ORANGE = {"top": "#FFB74D", "low": "#FA9C31", "lip": "#DB7524", "line": "#A9531C",
          "top_down": "#F5A63E", "low_down": "#EE8E28"}


def start_button(pressed):
    """The big start pill: the kit's orange bevel at title size. Every curve, the gloss and the sprout stay inside
    its corners (borders 70, 70, 96, 64), so it stretches sideways for a longer label and a little in height."""
    w, h = 520, 150
    sink = 8 if pressed else 0
    c = ORANGE
    top = c["top_down"] if pressed else c["top"]
    low = c["low_down"] if pressed else c["low"]
    face_top, face_h = 3 + sink, 130
    split = 96 + sink
    frac = (split - face_top) / face_h
    defs = linear("face", [(0, top), (frac, top), (frac, low), (1, low)], 0, face_top, 0, face_top + face_h,
                  user_space=True)
    gloss = 0.35 if pressed else 0.6
    lip_top = 3 + sink if pressed else 11
    body = f"""
<path d="{rrect(2.5, lip_top, w - 5, 147.5 - lip_top, 52)}" fill="{c['lip']}" stroke="{c['line']}" stroke-width="5" {LINE}/>
<path d="{rrect(2.5, face_top, w - 5, face_h, 52)}" fill="url(#face)" stroke="{c['line']}" stroke-width="5" {LINE}/>
<path d="{rrect(50, 14 + sink, w - 100, 15, 7.5)}" fill="#FFFFFF" fill-opacity="{n(gloss)}"/>
<circle cx="27" cy="{n(46 + sink)}" r="5.5" fill="#FFFFFF" fill-opacity="{n(gloss + 0.2)}"/>
<path d="M{w - 30},{n(104 + sink)} A{38},{38} 0 0 1 {w - 52},{n(122 + sink)}" fill="none" stroke="#FFD59A" stroke-width="5" stroke-opacity="{n(gloss)}" {LINE}/>
"""
    # A little sprout peeping over the top right corner: the journey is just beginning.
    sx, sy = w - 62, 8 + sink
    body += (f'<path d="M{sx},{sy + 10} Q{sx + 2},{sy - 4} {sx - 2},{sy - 14}" fill="none" stroke="#3E7434" stroke-width="4.5" {LINE}/>\n'
             f'<path d="M{sx - 2},{sy - 12} C{sx - 22},{sy - 12} {sx - 30},{sy - 28} {sx - 30},{sy - 34} C{sx - 14},{sy - 34} {sx - 4},{sy - 26} {sx - 2},{sy - 12} Z" '
             f'fill="#8CC66E" stroke="#3E7434" stroke-width="3.5" {LINE}/>\n'
             f'<path d="M{sx},{sy - 14} C{sx + 6},{sy - 34} {sx + 20},{sy - 40} {sx + 32},{sy - 38} C{sx + 30},{sy - 22} {sx + 16},{sy - 12} {sx},{sy - 14} Z" '
             f'fill="#9FD57E" stroke="#3E7434" stroke-width="3.5" {LINE}/>\n'
             f'<path d="M{sx + 5},{sy - 20} Q{sx + 14},{sy - 30} {sx + 24},{sy - 34}" fill="none" stroke="#D8F0C4" stroke-width="3" {LINE}/>\n')
    return document(w, h, body, defs)


ROUND = {"top": "#FFF4D9", "low": "#F8E0B2", "lip": "#E0B273", "line": "#A8743C",
         "top_down": "#F5E5C0", "low_down": "#EDD29D"}


def map_button(pressed):
    """A round cream button with a little folded map of the trail drawn on its face."""
    s = 150
    r = 66
    cy = 76 if pressed else 71
    top = ROUND["top_down"] if pressed else ROUND["top"]
    low = ROUND["low_down"] if pressed else ROUND["low"]
    defs = linear("face", [(0, top), (0.62, top), (0.62, low), (1, low)], 0, cy - r, 0, cy + r, user_space=True)
    gloss = 0.45 if pressed else 0.85
    body = f"""
<circle cx="75" cy="78" r="{r}" fill="{ROUND['lip']}" stroke="{ROUND['line']}" stroke-width="5"/>
<circle cx="75" cy="{cy}" r="{r}" fill="url(#face)" stroke="{ROUND['line']}" stroke-width="5"/>
<path d="M{n(75 - 52 * 0.94)},{n(cy - 52 * 0.34)} A52,52 0 0 1 {n(75 - 52 * 0.42)},{n(cy - 52 * 0.91)}" fill="none" stroke="#FFFFFF" stroke-width="7" stroke-opacity="{n(gloss)}" {LINE}/>
<circle cx="{n(75 - 52 * 0.06)}" cy="{n(cy - 52 * 0.99)}" r="4.5" fill="#FFFFFF" fill-opacity="{n(gloss)}"/>
"""
    body += f'<g transform="translate(0 {cy - 71})">' + folded_map() + "</g>\n"
    return document(s, s, body, defs)


def folded_map():
    """A three-panel map, 84 wide, centred on (75, 73): land and sea, a dotted trail and a red pin at its end."""
    x0, x1, x2, x3 = 33, 61, 89, 117
    top_hi, top_lo, bot_hi, bot_lo = 44, 52, 96, 104
    panels = [
        (f"M{x0},{top_lo} L{x1},{top_hi} L{x1},{bot_hi} L{x0},{bot_lo} Z", "#E6F2D2"),
        (f"M{x1},{top_hi} L{x2},{top_lo} L{x2},{bot_lo} L{x1},{bot_hi} Z", "#D3E9C0"),
        (f"M{x2},{top_lo} L{x3},{top_hi} L{x3},{bot_hi} L{x2},{bot_lo} Z", "#E6F2D2"),
    ]
    line = "#8A6A44"
    out = ""
    for d, fill in panels:
        out += f'<path d="{d}" fill="{fill}"/>\n'
    # Sea in the lower left, a hill and a tree, and shade on the middle fold.
    out += f'<path d="M{x0},{bot_lo} L{x0},84 Q46,80 56,90 Q60,94 {x1},{bot_hi} Z" fill="#9FD0E6"/>\n'
    out += f'<path d="M{x1},{top_hi} L{x2},{top_lo} L{x2},{bot_lo} L{x1},{bot_hi} Z" fill="#6E8F3E" fill-opacity="0.12"/>\n'
    out += f'<path d="M94,72 Q103,60 114,68 L114,74 Q104,70 94,74 Z" fill="#B8DDA0"/>\n'
    out += f'<circle cx="46" cy="62" r="6" fill="#8CC66E" stroke="#5E9A48" stroke-width="2"/>\n'
    out += f'<path d="M40,92 Q58,80 70,70 Q84,58 98,62 Q108,66 104,80" fill="none" stroke="#E2483D" stroke-width="4" stroke-dasharray="1 8" {LINE}/>\n'
    for d, _ in panels:
        out += f'<path d="{d}" fill="none" stroke="{line}" stroke-width="4" {LINE}/>\n'
    # The pin at the trail's end.
    px, py = 104, 84
    out += (f'<path d="M{px},{py} C{px - 4},{py - 8} {px - 10},{py - 12} {px - 10},{py - 19} A10,10 0 0 1 {px + 10},{py - 19} '
            f'C{px + 10},{py - 12} {px + 4},{py - 8} {px},{py} Z" fill="#E2483D" stroke="#9E3326" stroke-width="3" {LINE}/>\n'
            f'<circle cx="{px}" cy="{py - 19}" r="3.6" fill="#FFFFFF"/>\n')
    return out


def menu_bar():
    """A tall rounded caramel tab that hangs at the top right and holds four round buttons (120 each) in a column:
    centres at x 76 and y 80, 224, 368, 512 from the top left, the menu button at the top. Plain along its middle,
    so it stretches (borders 70, 76, 70, 72) down to 152 x 168 round the menu button alone when folded."""
    w, h = 152, 600
    defs = linear("face", [(0, "#F5C990"), (0.64, "#F5C990"), (0.64, "#EAB174"), (1, "#EAB174")], 4, 0, 148, 0,
                  user_space=True)
    line = "#9C6535"
    body = f"""
<path d="{rrect(4, 14, w - 8, h - 18, 58)}" fill="#D2914F" stroke="{line}" stroke-width="5" {LINE}/>
<path d="{rrect(4, 4, w - 8, h - 18, 58)}" fill="url(#face)" stroke="{line}" stroke-width="5" {LINE}/>
<path d="{rrect(18, 18, w - 36, h - 46, 46)}" fill="none" stroke="#F9DDB6" stroke-width="3" {LINE}/>
<path d="M12,534 V62 A50,50 0 0 1 62,12" fill="none" stroke="#FFF1DC" stroke-width="5" stroke-opacity="0.9" {LINE}/>
"""
    return document(w, h, body, defs)


# ---------------------------------------------------------------- credits

def credit_music_row():
    """One track's plate: the note badge on the left, the name in the middle, a pocket on the right for the copy
    button (a round button scaled to about 96). Stretches sideways only (borders 112, 0, 136, 0)."""
    w, h = 720, 112
    defs = linear("well", [(0, "#F1E1C4"), (0.14, "#FFFCF4"), (1, "#FFFCF4")], 0, 6, 0, 100, user_space=True)
    defs += linear("pocket", [(0, "#EBD8B6"), (0.18, "#F7EBD4"), (1, "#F7EBD4")], 0, 6, 0, 100, user_space=True)
    body = f"""
<path d="{rrect(3, 12, w - 6, 97, 34)}" fill="#E6CFA8" stroke="#C8A878" stroke-width="3.5" {LINE}/>
<path d="{rrect(3, 4, w - 6, 96, 34)}" fill="url(#well)" stroke="#C8A878" stroke-width="3.5" {LINE}/>
<path d="M{w - 130},6 H{w - 37} A32,32 0 0 1 {w - 5},38 V66 A32,32 0 0 1 {w - 37},98 H{w - 130} Z" fill="url(#pocket)"/>
<path d="M{w - 130},10 V94" stroke="#E2CBA4" stroke-width="3" {LINE}/>
<path d="{rrect(3, 4, w - 6, 96, 34)}" fill="none" stroke="#C8A878" stroke-width="3.5" {LINE}/>
<circle cx="56" cy="52" r="38" fill="#FFE3B0" stroke="#E0B273" stroke-width="3"/>
<path d="M30,38 A30,30 0 0 1 44,24" fill="none" stroke="#FFFFFF" stroke-width="4.5" {LINE}/>
"""
    return document(w, h, body, defs)


def icon_note():
    ink = "#6E4A30"
    body = f"""
<g fill="none" stroke="{ink}" stroke-width="6" {LINE}>
<path d="M34,46 V12 C38,18 44,20 48,24 C52,28 52,34 48,40"/>
<ellipse cx="25" cy="47" rx="9.5" ry="7.5" transform="rotate(-22 25 47)" fill="{ink}"/>
</g>
"""
    return document(64, 64, body)


def copied_stamp():
    """A cheerful green rosette with a cream check: the address is on the clipboard."""
    s = 160
    c = 80
    bumps = []
    for i in range(32):
        a = math.radians(i * 360 / 32)
        r = 70 if i % 2 == 0 else 62
        bumps.append((c + r * math.cos(a), c + 2 + r * math.sin(a)))
    rosette = smooth(bumps, closed=True, tension=0.7)
    defs = linear("seal", [(0, "#8FD47A"), (0.55, "#6CBF5E"), (1, "#4FA34C")], 30, 20, 130, 150, user_space=True)
    body = f"""
<path d="{rosette}" transform="translate(0 5)" fill="#3F8A3C" stroke="#2C6A2E" stroke-width="4" {LINE}/>
<path d="{rosette}" fill="url(#seal)" stroke="#2C6A2E" stroke-width="4" {LINE}/>
<circle cx="{c}" cy="{c + 2}" r="48" fill="none" stroke="#C9ECB4" stroke-width="3.5" stroke-dasharray="9 7" {LINE}/>
<path d="M46,84 L70,106 L116,58" fill="none" stroke="#2C6A2E" stroke-width="22" {LINE}/>
<path d="M46,84 L70,106 L116,58" fill="none" stroke="#FFF8E6" stroke-width="13" {LINE}/>
<path d="M36,54 A50,50 0 0 1 62,30" fill="none" stroke="#D8F4C4" stroke-width="6" {LINE}/>
"""
    body += sparkle(136, 24, 16, "#FFD35C") + sparkle(136, 24, 6, "#FFFFFF")
    body += sparkle(20, 130, 10, "#FFD35C")
    return document(s, s, body, defs)


def main():
    files = {
        "title_sky.svg": sky(),
        "title_far.svg": far(),
        "title_near.svg": near(),
        "title_wind.svg": wind(),
        "title_guests.svg": guests(),
        "title_logo_plate.svg": logo_plate(),
        "title_logo_shadow.svg": logo_shadow(),
        "title_start_button.svg": start_button(False),
        "title_start_button_pressed.svg": start_button(True),
        "title_map_button.svg": map_button(False),
        "title_map_button_pressed.svg": map_button(True),
        "title_menu_bar.svg": menu_bar(),
        "credit_music_row.svg": credit_music_row(),
        "icon_note.svg": icon_note(),
        "copied_stamp.svg": copied_stamp(),
    }
    for name, text in sorted(files.items()):
        write(OUT, name, text)
    print(f"wrote {len(files)} files to {OUT}")


if __name__ == "__main__":
    main()
