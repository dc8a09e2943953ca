"""Writes the map's land, data/art/map/map_land.svg: the whole land along the lost wind's trail, seen from above.

The square at the top of the little town in spring (upper left), down to the summer harbour on the coast (lower
left), into the autumn wood (lower right) and up the snowy hill of winter (upper right), joined by the trail. The
frame is 2400 x 1400 (y down); the middle 1778 x 1000 is the reference screen and holds every place, the rest lets a
wider or narrower window show more land and sea instead of a stretched picture. Run from the repository root:
python3 tools/art/map_art.py (which calls this). Deterministic.
"""

import math

from svgkit import document, n, pts, radial, rrect, smooth
from title_art import rand
import title_guests as g

W, H = 2400, 1400
LINE = 'stroke-linejoin="round" stroke-linecap="round"'

# Where the places stand: the frame's centre plus the buttons' spots (canvas units, y up) of the map scene.
SPOTS = {1: (-600, 260), 2: (-300, -290), 3: (300, -250), 4: (560, 180)}


def at(stage):
    x, y = SPOTS[stage]
    return W / 2 + x, H / 2 - y


SEA, SEA_DEEP, SEA_LIGHT = "#9CCFE0", "#7FB9D0", "#C4E4EE"
SAND, SAND_LINE = "#F1DFB5", "#C9A978"
LAND, LAND_LINE = "#C8DFA0", "#7FA062"
SPRING, SUMMER, AUTUMN, WINTER = "#BFE3A0", "#A9D98C", "#E9C98A", "#EEF2F7"
TRAIL, TRAIL_EDGE = "#FBF1DA", "#C9AE84"


COAST = [(250, -80), (290, 220), (350, 500), (470, 720), (620, 860), (730, 990), (860, 1080), (990, 1170),
         (1080, 1290), (1130, 1480)]


def land():
    outline = COAST + [(2480, 1480), (2480, -80)]
    d = smooth(outline, closed=True, tension=0.9)
    beach = smooth(COAST, tension=0.9)
    body = f'<path d="{d}" fill="{LAND}"/>\n'
    body += f'<path d="{beach}" fill="none" stroke="{SAND}" stroke-width="64" {LINE}/>\n'
    body += f'<path d="{beach}" fill="none" stroke="{SEA_LIGHT}" stroke-width="10" stroke-opacity="0.9" transform="translate(-40 18)" {LINE}/>\n'
    # The seasons, one soft wash each round its place, so the land turns from spring to winter along the trail.
    for gid, stage, colour, r in (("spring", 1, SPRING, 620), ("summer", 2, SUMMER, 430), ("autumn", 3, AUTUMN, 640),
                                  ("winter", 4, WINTER, 700)):
        x, y = at(stage)
        body += f'<circle cx="{n(x)}" cy="{n(y - 20)}" r="{n(r)}" fill="url(#{gid})"/>\n'
    body += f'<path d="{d}" fill="none" stroke="{LAND_LINE}" stroke-width="4" stroke-opacity="0.55" {LINE}/>\n'
    return body


def washes():
    defs = ""
    for gid, stage, colour, r in (("spring", 1, SPRING, 620), ("summer", 2, SUMMER, 430), ("autumn", 3, AUTUMN, 640),
                                  ("winter", 4, WINTER, 700)):
        x, y = at(stage)
        defs += radial(gid, [(0, colour), (0.55, colour, 0.95), (1, colour, 0)], x, y - 20, r)
    defs += radial("deep", [(0, SEA), (1, SEA_DEEP)], 200, 1400, 1100)
    return defs


def sea():
    body = f'<rect x="0" y="0" width="{W}" height="{H}" fill="url(#deep)"/>\n'
    r = rand(7)
    for _ in range(46):
        x, y = r() * 1200, r() * 1400
        # Waves only on the water: left of the coast, and not on the harbour's quay.
        if x > coast_x(y) - 90:
            continue
        w = 26 + r() * 24
        body += (f'<path d="M{n(x)},{n(y)} q{n(w / 4)},-9 {n(w / 2)},0 t{n(w / 2)},0" fill="none" stroke="#FFFFFF" '
                 f'stroke-opacity="0.6" stroke-width="4" {LINE}/>\n')
    return body


def coast_x(y):
    for (x0, y0), (x1, y1) in zip(COAST, COAST[1:]):
        if y0 <= y <= y1:
            return x0 + (x1 - x0) * (y - y0) / (y1 - y0)
    return COAST[-1][0]


def trail():
    a, b, c, d = at(1), at(2), at(3), at(4)
    path = [(a[0], a[1] + 70), (a[0] - 10, a[1] + 200), (a[0] + 60, a[1] + 320), (b[0] + 30, b[1] - 60),
            (b[0] + 130, b[1] + 20), (b[0] + 330, b[1] + 40), (c[0] - 180, c[1] + 30), (c[0] - 40, c[1] - 20),
            (c[0] + 120, c[1] - 110), (d[0] - 70, d[1] + 260), (d[0] - 40, d[1] + 130), (d[0], d[1] + 60)]
    p = smooth(path, tension=0.9)
    return (f'<path d="{p}" fill="none" stroke="{TRAIL_EDGE}" stroke-width="34" {LINE}/>\n'
            f'<path d="{p}" fill="none" stroke="{TRAIL}" stroke-width="24" {LINE}/>\n'
            f'<path d="{p}" fill="none" stroke="#E2C99D" stroke-width="5" stroke-dasharray="2 26" {LINE}/>\n')


# ---- little pieces of the land

def tree(x, y, r, leaf, shade, line, trunk="#9C6B4E"):
    return (f'<path d="M{n(x - r * 0.15)},{n(y - r * 0.3)} h{n(r * 0.3)} v{n(r * 0.5)} h{n(-r * 0.3)} Z" fill="{trunk}" '
            f'stroke="#6E4A30" stroke-width="3" {LINE}/>\n'
            f'<circle cx="{n(x)}" cy="{n(y - r * 1.15)}" r="{n(r)}" fill="{leaf}" stroke="{line}" stroke-width="3.5"/>\n'
            f'<path d="M{n(x + r * 0.96)},{n(y - r * 0.9)} A{n(r)},{n(r)} 0 0 1 {n(x - r * 0.45)},{n(y - r * 0.26)} '
            f'A{n(r * 0.85)},{n(r * 0.85)} 0 0 0 {n(x + r * 0.96)},{n(y - r * 0.9)} Z" fill="{shade}"/>\n'
            f'<circle cx="{n(x - r * 0.38)}" cy="{n(y - r * 1.55)}" r="{n(r * 0.22)}" fill="#FFFFFF" fill-opacity="0.45"/>\n')


def fir(x, y, h, snow=True):
    w = h * 0.62
    body = f'<rect x="{n(x - 5)}" y="{n(y - 4)}" width="10" height="16" fill="#8A6248" stroke="#5E4232" stroke-width="3"/>\n'
    for i, (top, base, half) in enumerate(((0, 0.45, 0.34), (0.25, 0.72, 0.43), (0.48, 1.0, 0.5))):
        y0, y1 = y - h + top * h, y - h + base * h
        body += (f'<path d="M{n(x)},{n(y0)} L{n(x + w * half)},{n(y1)} L{n(x - w * half)},{n(y1)} Z" fill="#3F6B5E" '
                 f'stroke="#2A4A44" stroke-width="3" {LINE}/>\n')
        if snow:
            body += (f'<path d="M{n(x)},{n(y0)} L{n(x + w * half * 0.45)},{n(y0 + (y1 - y0) * 0.45)} '
                     f'q{n(-w * 0.1)},8 {n(-w * half * 0.45)},0 q{n(-w * 0.1)},-8 {n(-w * half * 0.45)},0 Z" fill="#F4F7FB"/>\n')
    return body


def palm(x, y, h):
    body = (f'<path d="M{n(x)},{n(y)} q10,{n(-h * 0.5)} -6,{n(-h)}" fill="none" stroke="#9C6B4E" stroke-width="9" {LINE}/>\n')
    tx, ty = x - 6, y - h
    for a in (-160, -120, -60, -20, 30):
        ex, ey = tx + 44 * math.cos(math.radians(a)), ty + 44 * math.sin(math.radians(a)) + 18
        body += (f'<path d="M{n(tx)},{n(ty)} Q{n((tx + ex) / 2)},{n(ty - 22)} {n(ex)},{n(ey)}" fill="none" stroke="#3FA35B" '
                 f'stroke-width="10" {LINE}/>\n')
    return body


def house(x, y, w, h, wall, roof, roof_line, door="#8E5A3C"):
    return (f'<rect x="{n(x - w / 2)}" y="{n(y - h)}" width="{n(w)}" height="{n(h)}" fill="{wall}" stroke="#8A7560" stroke-width="3" {LINE}/>\n'
            f'<path d="M{n(x - w / 2 - 8)},{n(y - h + 2)} L{n(x)},{n(y - h - w * 0.5)} L{n(x + w / 2 + 8)},{n(y - h + 2)} Z" '
            f'fill="{roof}" stroke="{roof_line}" stroke-width="3.5" {LINE}/>\n'
            f'<rect x="{n(x - w * 0.12)}" y="{n(y - h * 0.5)}" width="{n(w * 0.24)}" height="{n(h * 0.5)}" rx="3" fill="{door}"/>\n'
            f'<rect x="{n(x + w * 0.2)}" y="{n(y - h * 0.78)}" width="{n(w * 0.18)}" height="{n(w * 0.18)}" fill="#FFF3C4" stroke="#8A7560" stroke-width="2"/>\n')


# ---- the four places

def square():
    x, y = at(1)
    body = f'<ellipse cx="{n(x)}" cy="{n(y + 40)}" rx="190" ry="92" fill="#E8DCC4" stroke="#B8A07C" stroke-width="4"/>\n'
    body += f'<ellipse cx="{n(x)}" cy="{n(y + 40)}" rx="150" ry="66" fill="none" stroke="#D6C6A6" stroke-width="3" stroke-dasharray="10 12"/>\n'
    for dx, dy, wall, roof in ((-175, -10, "#FFF3E0", "#E4664F"), (-95, -55, "#FFE9C9", "#D9524A"), (110, -50, "#F4F1EA", "#6FA86A"),
                               (185, 0, "#EAF1FA", "#5E8FBF"), (-200, 95, "#FFF3E0", "#E4664F"), (205, 105, "#FFE9C9", "#D9524A")):
        body += house(x + dx, y + dy, 70, 52, wall, roof, "#9A3C30")
    # The clock tower in the middle of the square, the fountain before it.
    body += (f'<rect x="{n(x - 28)}" y="{n(y - 150)}" width="56" height="150" fill="#FFF1D6" stroke="#9C7B55" stroke-width="4" {LINE}/>\n'
             f'<path d="M{n(x - 38)},{n(y - 148)} L{n(x)},{n(y - 205)} L{n(x + 38)},{n(y - 148)} Z" fill="#E4664F" stroke="#9A3C30" stroke-width="4" {LINE}/>\n'
             f'<circle cx="{n(x)}" cy="{n(y - 112)}" r="17" fill="#FFFFFF" stroke="#9C7B55" stroke-width="3"/>\n'
             f'<path d="M{n(x)},{n(y - 112)} v-11 M{n(x)},{n(y - 112)} h8" stroke="#6E4A30" stroke-width="3" {LINE}/>\n'
             f'<ellipse cx="{n(x)}" cy="{n(y + 45)}" rx="46" ry="22" fill="#A8DDF0" stroke="#8E8478" stroke-width="4"/>\n'
             f'<path d="M{n(x)},{n(y + 40)} q-8,-26 0,-38 q8,12 0,38" fill="#DDF3FA" stroke="#7FB9D0" stroke-width="2"/>\n')
    for dx, dy in ((-250, -70), (-60, -120), (90, -130), (255, -60)):
        body += blossom(x + dx, y + dy, 34)
    return body


def blossom(x, y, r):
    return tree(x, y, r, "#F6C3D0", "#EBA3B7", "#C97A90")


def harbour():
    x, y = at(2)
    body = ""
    # The quay and the pier reach into the sea at the lower left.
    # The stone quay along the water and the wooden pier out into the sea.
    body += (f'<path d="M{n(x - 170)},{n(y + 30)} L{n(x + 60)},{n(y + 70)} L{n(x + 40)},{n(y + 100)} L{n(x - 190)},{n(y + 62)} Z" '
             f'fill="#B7AFA3" stroke="#7F776C" stroke-width="4" {LINE}/>\n'
             f'<path d="{rrect(x - 330, y + 44, 170, 26, 4)}" fill="#C9986E" stroke="#6E4A30" stroke-width="4" {LINE}/>\n')
    for k in range(8):
        px = x - 320 + k * 21
        body += f'<path d="M{n(px)},{n(y + 46)} v22" stroke="#9C6B4E" stroke-width="2.5"/>\n'
    body += boat(x - 260, y + 10, "#E8553F")
    body += boat(x - 140, y + 125, "#2D5B8C")
    # White houses with blue roofs up the slope behind.
    for dx, dy in ((-40, -20), (40, -40), (115, -10), (-10, -95), (75, -115), (150, -85), (190, 10)):
        body += house(x + dx, y + dy, 60, 44, "#F4F1EA", "#5E8FBF", "#3C5E86")
    # The lighthouse on its little cape to the left.
    lx, ly = x - 290, y - 60
    body += (f'<ellipse cx="{n(lx)}" cy="{n(ly + 6)}" rx="60" ry="24" fill="#8E8478" stroke="#5F574E" stroke-width="4"/>\n'
             f'<path d="M{n(lx - 16)},{n(ly)} L{n(lx - 10)},{n(ly - 110)} L{n(lx + 10)},{n(ly - 110)} L{n(lx + 16)},{n(ly)} Z" fill="#FDFBF5" stroke="#7A4A3A" stroke-width="4" {LINE}/>\n'
             f'<path d="M{n(lx - 14)},{n(ly - 34)} L{n(lx + 14)},{n(ly - 34)} L{n(lx + 13)},{n(ly - 56)} L{n(lx - 13)},{n(ly - 56)} Z M{n(lx - 12)},{n(ly - 78)} L{n(lx + 12)},{n(ly - 78)} L{n(lx + 11)},{n(ly - 98)} L{n(lx - 11)},{n(ly - 98)} Z" fill="#E8553F"/>\n'
             f'<rect x="{n(lx - 13)}" y="{n(ly - 132)}" width="26" height="22" rx="4" fill="#F6C242" stroke="#7A4A3A" stroke-width="3"/>\n'
             f'<path d="M{n(lx - 18)},{n(ly - 132)} L{n(lx)},{n(ly - 150)} L{n(lx + 18)},{n(ly - 132)} Z" fill="#E8553F" stroke="#7A4A3A" stroke-width="3" {LINE}/>\n')
    body += palm(x + 230, y + 70, 80) + palm(x + 150, y + 110, 64)
    return body


def boat(x, y, hull):
    return (f'<path d="M{n(x - 36)},{n(y)} L{n(x + 36)},{n(y)} L{n(x + 24)},{n(y + 18)} L{n(x - 24)},{n(y + 18)} Z" fill="{hull}" stroke="#3C4A5C" stroke-width="3.5" {LINE}/>\n'
            f'<path d="M{n(x)},{n(y - 4)} L{n(x)},{n(y - 62)} L{n(x + 30)},{n(y - 8)} Z" fill="#FDFBF5" stroke="#3C4A5C" stroke-width="3" {LINE}/>\n'
            f'<path d="M{n(x - 46)},{n(y + 26)} q12,-8 24,0 t24,0 t24,0 t24,0" fill="none" stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="4" {LINE}/>\n')


def wood():
    x, y = at(3)
    body = f'<ellipse cx="{n(x)}" cy="{n(y + 30)}" rx="120" ry="56" fill="#D8B67A" stroke="#A9824E" stroke-width="4"/>\n'
    # The great oak with its tree house, the stage in the clearing, mushroom houses.
    body += tree(x - 120, y - 40, 78, "#D98A3D", "#B8692A", "#8A4A22", "#8A6248")
    body += (f'<rect x="{n(x - 150)}" y="{n(y - 120)}" width="60" height="44" fill="#C9986E" stroke="#6E4A30" stroke-width="3.5"/>\n'
             f'<path d="M{n(x - 158)},{n(y - 118)} L{n(x - 120)},{n(y - 148)} L{n(x - 82)},{n(y - 118)} Z" fill="#B5733F" stroke="#6E4A30" stroke-width="3.5" {LINE}/>\n'
             f'<circle cx="{n(x - 120)}" cy="{n(y - 98)}" r="10" fill="#5E3A28"/>\n')
    body += (f'<rect x="{n(x - 46)}" y="{n(y + 6)}" width="92" height="34" fill="#B5733F" stroke="#6E4A30" stroke-width="3.5"/>\n'
             f'<path d="M{n(x - 56)},{n(y + 8)} L{n(x)},{n(y - 32)} L{n(x + 56)},{n(y + 8)} Z" fill="#8A6248" stroke="#5E3A28" stroke-width="3.5" {LINE}/>\n')
    for dx, dy, cap in ((110, -10, "#D9344A"), (165, 40, "#E8553F"), (70, 60, "#C44536")):
        body += mushroom_house(x + dx, y + dy, cap)
    body += acorn(x + 20, y + 70)
    return body


def mushroom_house(x, y, cap):
    return (f'<rect x="{n(x - 18)}" y="{n(y - 30)}" width="36" height="30" rx="6" fill="#FBEBD0" stroke="#8A6248" stroke-width="3"/>\n'
            f'<path d="M{n(x - 34)},{n(y - 26)} Q{n(x)},{n(y - 80)} {n(x + 34)},{n(y - 26)} Z" fill="{cap}" stroke="#7A2A26" stroke-width="3.5" {LINE}/>\n'
            f'<circle cx="{n(x - 10)}" cy="{n(y - 44)}" r="5" fill="#FFFFFF"/><circle cx="{n(x + 12)}" cy="{n(y - 38)}" r="4" fill="#FFFFFF"/>\n'
            f'<rect x="{n(x - 6)}" y="{n(y - 18)}" width="12" height="18" rx="5" fill="#8A6248"/>\n')


def acorn(x, y):
    return (f'<ellipse cx="{n(x)}" cy="{n(y)}" rx="14" ry="17" fill="#C9873F" stroke="#6E4A30" stroke-width="3"/>\n'
            f'<path d="M{n(x - 17)},{n(y - 6)} Q{n(x)},{n(y - 26)} {n(x + 17)},{n(y - 6)} Z" fill="#8A6248" stroke="#5E3A28" stroke-width="3" {LINE}/>\n')


def hill():
    x, y = at(4)
    body = (f'<path d="M{n(x - 260)},{n(y + 80)} Q{n(x - 120)},{n(y - 120)} {n(x + 30)},{n(y - 130)} Q{n(x + 200)},{n(y - 120)} {n(x + 280)},{n(y + 80)} Z" '
            f'fill="#F8FAFD" stroke="#BCC8DC" stroke-width="5" {LINE}/>\n'
            f'<path d="M{n(x + 40)},{n(y - 125)} Q{n(x + 200)},{n(y - 110)} {n(x + 270)},{n(y + 70)} Q{n(x + 140)},{n(y - 40)} {n(x + 40)},{n(y - 125)} Z" fill="#DCE3EE"/>\n')
    # The observatory on the summit, the big fir with its star, the lodge with a lit window.
    ox, oy = x + 40, y - 130
    body += (f'<rect x="{n(ox - 40)}" y="{n(oy - 30)}" width="80" height="34" fill="#EEF2F7" stroke="#6E7893" stroke-width="4"/>\n'
             f'<path d="M{n(ox - 46)},{n(oy - 28)} A46,46 0 0 1 {n(ox + 46)},{n(oy - 28)} Z" fill="#FFFFFF" stroke="#6E7893" stroke-width="4" {LINE}/>\n'
             f'<path d="M{n(ox - 6)},{n(oy - 72)} L{n(ox + 8)},{n(oy - 72)} L{n(ox + 6)},{n(oy - 30)} L{n(ox - 6)},{n(oy - 30)} Z" fill="#2E3A6B"/>\n'
             f'<rect x="{n(ox - 9)}" y="{n(oy - 20)}" width="18" height="24" rx="4" fill="#7B5BBF"/>\n')
    body += fir(x - 120, y + 10, 150)
    body += f'<polygon points="{pts(star_points(x - 120, y - 150, 16, 7))}" fill="#F5B93B" stroke="#B07D1C" stroke-width="3" {LINE}/>\n'
    lx, ly = x + 170, y + 40
    body += (f'<rect x="{n(lx - 44)}" y="{n(ly - 40)}" width="88" height="40" fill="#9C6B4E" stroke="#5E4232" stroke-width="3.5"/>\n'
             f'<path d="M{n(lx - 54)},{n(ly - 38)} L{n(lx)},{n(ly - 76)} L{n(lx + 54)},{n(ly - 38)} Z" fill="#F4F7FB" stroke="#8E9CC4" stroke-width="3.5" {LINE}/>\n'
             f'<rect x="{n(lx - 28)}" y="{n(ly - 30)}" width="22" height="16" fill="#FFD27A" stroke="#5E4232" stroke-width="2"/>\n'
             f'<rect x="{n(lx + 8)}" y="{n(ly - 30)}" width="22" height="16" fill="#FFD27A" stroke="#5E4232" stroke-width="2"/>\n')
    return body


def star_points(cx, cy, r_out, r_in):
    out = []
    for i in range(10):
        r = r_out if i % 2 == 0 else r_in
        a = math.radians(-90 + i * 36)
        out.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return out


def mountains():
    body = ""
    for px, py, w, h in ((1700, 140, 300, 230), (1960, 90, 380, 300), (2230, 170, 320, 250), (1480, 200, 240, 170),
                         (2380, 420, 300, 260)):
        body += (f'<path d="M{n(px - w / 2)},{n(py + h / 2)} L{n(px)},{n(py - h / 2)} L{n(px + w / 2)},{n(py + h / 2)} Z" '
                 f'fill="#A9B4D4" stroke="#6E7893" stroke-width="4" {LINE}/>\n'
                 f'<path d="M{n(px)},{n(py - h / 2)} L{n(px + w / 2)},{n(py + h / 2)} L{n(px + w * 0.1)},{n(py + h / 2)} Z" fill="#8E9CC4"/>\n'
                 f'<path d="M{n(px - w * 0.18)},{n(py - h * 0.14)} L{n(px)},{n(py - h / 2)} L{n(px + w * 0.18)},{n(py - h * 0.14)} '
                 f'l{n(-w * 0.06)},{n(h * 0.08)} l{n(-w * 0.06)},{n(-h * 0.06)} l{n(-w * 0.06)},{n(h * 0.07)} Z" fill="#F8FAFD" {LINE}/>\n')
    return body


def scenery():
    """Trees and hills scattered over the land, by season, kept off the places, the trail's line and the sea."""
    r = rand(11)
    items = []
    for _ in range(420):
        x, y = r() * 2500 - 50, r() * 1500 - 50
        if x < coast_x(y) + 70:
            continue
        if any(math.hypot(x - at(s)[0], (y - at(s)[1]) * 1.2) < 300 for s in SPOTS):
            continue
        if y < 300 and x > 1380:
            continue  # the mountains
        if math.hypot(x - 1180, y - 330) < 170:
            continue  # the wind
        season = nearest(x, y)
        size = 22 + r() * 16
        items.append((y, x, season, size, r()))
    body = ""
    for y, x, season, size, k in sorted(items):
        if season == 1:
            body += blossom(x, y, size) if k < 0.3 else tree(x, y, size, "#8FCB6E", "#6FAE55", "#4F7F3E")
        elif season == 2:
            body += palm(x, y, size * 2.2) if k < 0.25 else tree(x, y, size, "#6FBF5E", "#55A14A", "#3E7A37")
        elif season == 3:
            leaf = ("#E08A3C", "#D9534A", "#E6B347")[int(k * 3)]
            body += tree(x, y, size, leaf, "#B8692A" if k < 0.67 else "#C28E2E", "#8A4A22")
        else:
            body += fir(x, y, size * 3.2)
    return body


def nearest(x, y):
    return min(SPOTS, key=lambda s: math.hypot(x - at(s)[0], y - at(s)[1]))


# The wind floats over the land on a layer of its own, so it can bob: its box's top left in the land's frame.
WIND_BOX = (800, 230, 760, 320)


def wind():
    """The lost wind, a round puff with a shy smile, its swirls trailing along the trail, in its own box."""
    x, y = 1180 - WIND_BOX[0], 330 - WIND_BOX[1]
    body = (f'<path d="M{n(x + 70)},{n(y + 10)} q80,-40 150,10 t150,30" fill="none" stroke="#FFFFFF" stroke-opacity="0.85" stroke-width="10" {LINE}/>\n'
            f'<path d="M{n(x + 60)},{n(y + 40)} q70,10 120,60" fill="none" stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="7" {LINE}/>\n'
            f'<path d="M{n(x - 70)},{n(y + 20)} q-90,20 -150,90 t-110,90" fill="none" stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="9" {LINE}/>\n')
    puff = [(x - 70, y + 20), (x - 64, y - 28), (x - 22, y - 60), (x + 30, y - 56), (x + 70, y - 20), (x + 72, y + 28),
            (x + 30, y + 52), (x - 30, y + 54)]
    body += f'<path d="{smooth(puff, closed=True)}" fill="#FFFFFF" stroke="#B3C4E6" stroke-width="4" {LINE}/>\n'
    body += (f'<circle cx="{n(x - 20)}" cy="{n(y - 6)}" r="6" fill="#5B4636"/><circle cx="{n(x + 22)}" cy="{n(y - 6)}" r="6" fill="#5B4636"/>\n'
             f'<path d="M{n(x - 10)},{n(y + 14)} q10,9 20,0" fill="none" stroke="#5B4636" stroke-width="4" {LINE}/>\n'
             f'<ellipse cx="{n(x - 36)}" cy="{n(y + 10)}" rx="10" ry="6" fill="#F7B6C2"/><ellipse cx="{n(x + 38)}" cy="{n(y + 10)}" rx="10" ry="6" fill="#F7B6C2"/>\n')
    return document(WIND_BOX[2], WIND_BOX[3], body)


def compass():
    x, y = 1990, 1130
    return (f'<circle cx="{n(x)}" cy="{n(y)}" r="50" fill="#FBF1DA" stroke="#9C7B55" stroke-width="4"/>\n'
            f'<polygon points="{pts([(x, y - 44), (x + 11, y), (x, y + 44), (x - 11, y)])}" fill="#E4664F" stroke="#9A3C30" stroke-width="3" {LINE}/>\n'
            f'<polygon points="{pts([(x - 44, y), (x, y - 11), (x + 44, y), (x, y + 11)])}" fill="#9C7B55" fill-opacity="0.6" {LINE}/>\n'
            f'<circle cx="{n(x)}" cy="{n(y)}" r="6" fill="#FFFFFF" stroke="#9C7B55" stroke-width="2"/>\n')


def islet():
    x, y = 330, 1150
    return (f'<ellipse cx="{n(x)}" cy="{n(y)}" rx="90" ry="40" fill="{SAND}" stroke="{SAND_LINE}" stroke-width="4"/>\n'
            + palm(x - 10, y + 6, 70) + boat(560, 1300, "#3FA35B"))


def visitors():
    """The title's four guests, small, each by a place along the trail: they wait there for the player."""
    return (g.placed(g.fox(look=(1.5, -1), tilt=4), 890, 480, 0.6)
            + g.placed(g.rabbit(look=(-2, -1), tilt=-5, arm_up=True), 1160, 990, 0.6, mirror=True)
            + g.placed(g.squirrel(look=(-1.5, -2), tilt=-4), 1710, 960, 0.6)
            + g.placed(g.penguin(look=(2, -2), tilt=5, flap=1.0), 1545, 600, 0.6))


def map_land():
    body = sea() + land() + mountains() + trail() + islet() + scenery() + square() + harbour() + wood() + hill() + visitors() + compass()
    return document(W, H, body, washes())
