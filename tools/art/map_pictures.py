"""The stage dialogs' pictures: each place as a small framed view in its season (520 x 340), drawn from the map's
own pieces so the dialog looks like the place on the map. Called by map_art.py; deterministic."""

from map_land import blossom, boat, fir, house, mushroom_house, palm, tree
from svgkit import document, linear, n, rrect, smooth, star, pts

LINE = 'stroke-linejoin="round" stroke-linecap="round"'
W, H = 520, 340
# The view inside the wooden frame.
X0, Y0, X1, Y1 = 22, 22, 498, 318


def frame(body, sky_top, sky_low, defs=""):
    defs += linear("sky", [(0, sky_top), (1, sky_low)], 0, Y0, 0, Y1, user_space=True)
    clip = f'<clipPath id="view"><path d="{rrect(X0, Y0, X1 - X0, Y1 - Y0, 18)}"/></clipPath>\n'
    out = (f'<path d="{rrect(4, 8, W - 8, H - 10, 30)}" fill="#6E4226" stroke="#4A2E1C" stroke-width="4" {LINE}/>\n'
           f'<path d="{rrect(4, 4, W - 8, H - 12, 30)}" fill="#9C6B4E" stroke="#4A2E1C" stroke-width="4" {LINE}/>\n'
           f'<g clip-path="url(#view)"><rect x="{X0}" y="{Y0}" width="{X1 - X0}" height="{Y1 - Y0}" fill="url(#sky)"/>\n'
           + body + '</g>\n'
           f'<path d="{rrect(X0, Y0, X1 - X0, Y1 - Y0, 18)}" fill="none" stroke="#4A2E1C" stroke-width="4" {LINE}/>\n'
           f'<path d="M30,14 H{n(W - 30)}" stroke="#C9986E" stroke-width="3" {LINE}/>\n')
    return document(W, H, out, defs + clip)


def hills(colour, line, y, bumps):
    p = [(X0 - 20, Y1 + 20)] + [(X0 + (X1 - X0) * i / (len(bumps) - 1), y - b) for i, b in enumerate(bumps)] + [(X1 + 20, Y1 + 20)]
    return f'<path d="{smooth(p, closed=True, tension=0.8)}" fill="{colour}" stroke="{line}" stroke-width="3.5" {LINE}/>\n'


def cloud(x, y, s):
    return "".join(f'<circle cx="{n(x + dx * s)}" cy="{n(y + dy * s)}" r="{n(r * s)}" fill="#FFFFFF" fill-opacity="0.9"/>\n'
                   for dx, dy, r in ((0, 0, 18), (20, -8, 22), (42, 0, 16)))


def square():
    b = cloud(80, 70, 1) + cloud(380, 60, 0.8)
    b += hills("#CFE8B4", "#8FB77A", 200, [10, 40, 20, 50, 25, 10])
    b += hills("#A9D98C", "#6FAE55", 250, [0, 20, 10, 25, 5, 0])
    b += house(140, 250, 80, 60, "#FFF3E0", "#E4664F", "#9A3C30") + house(400, 250, 80, 60, "#EAF1FA", "#5E8FBF", "#3C5E86")
    b += (f'<rect x="238" y="110" width="44" height="150" fill="#FFF1D6" stroke="#9C7B55" stroke-width="4"/>\n'
          f'<path d="M228,112 L260,66 L292,112 Z" fill="#E4664F" stroke="#9A3C30" stroke-width="4" {LINE}/>\n'
          f'<circle cx="260" cy="140" r="14" fill="#FFFFFF" stroke="#9C7B55" stroke-width="3"/>\n')
    b += f'<rect x="{X0}" y="262" width="{X1 - X0}" height="60" fill="#E8DCC4" stroke="#B8A07C" stroke-width="3"/>\n'
    b += f'<ellipse cx="260" cy="290" rx="70" ry="20" fill="#A8DDF0" stroke="#8E8478" stroke-width="4"/>\n'
    b += blossom(60, 250, 36) + blossom(470, 246, 32)
    return frame(b, "#A8D4F0", "#E6F4FB")


def harbour():
    b = cloud(90, 60, 0.9) + cloud(360, 80, 0.7)
    b += f'<rect x="{X0}" y="170" width="{X1 - X0}" height="160" fill="#8CC6DC"/>\n'
    b += f'<path d="M{X0},200 H{X1}" stroke="#FFFFFF" stroke-opacity="0.5" stroke-width="4"/>\n'
    b += (f'<path d="M380,200 Q410,150 470,150 L500,200 Z" fill="#8E8478" stroke="#5F574E" stroke-width="3.5" {LINE}/>\n'
          f'<path d="M430,152 L434,88 L448,88 L452,152 Z" fill="#FDFBF5" stroke="#7A4A3A" stroke-width="3.5" {LINE}/>\n'
          f'<rect x="433" y="108" width="18" height="12" fill="#E8553F"/><rect x="432" y="72" width="20" height="16" rx="3" fill="#F6C242" stroke="#7A4A3A" stroke-width="3"/>\n')
    b += hills("#9CC48A", "#6E9A5E", 210, [60, 80, 30, 0, 0, 0])
    for x, y in ((70, 190), (120, 170), (160, 200)):
        b += house(x, y, 44, 34, "#F4F1EA", "#5E8FBF", "#3C5E86")
    b += f'<path d="M220,270 L{X1},270 L{X1},330 L220,330 Z" fill="#B7AFA3" stroke="#7F776C" stroke-width="3.5"/>\n'
    b += boat(300, 250, "#E8553F") + boat(420, 258, "#2D5B8C")
    b += f'<path d="M{X0},300 Q120,270 220,290 L220,330 L{X0},330 Z" fill="#F1DFB5" stroke="#C9A978" stroke-width="3"/>\n'
    b += palm(60, 300, 70)
    return frame(b, "#8FD0EE", "#E4F5FB")


def wood():
    b = hills("#A7A3C7", "#8C86B0", 150, [20, 60, 30, 70, 40, 10])
    b += hills("#D9A35A", "#A9824E", 210, [10, 40, 20, 35, 15, 5])
    b += tree(110, 250, 70, "#D98A3D", "#B8692A", "#8A4A22") + tree(420, 250, 60, "#D9534A", "#B03A34", "#7A2A26")
    b += f'<ellipse cx="260" cy="300" rx="160" ry="34" fill="#D8B67A" stroke="#A9824E" stroke-width="3.5"/>\n'
    b += (f'<rect x="205" y="236" width="110" height="40" fill="#B5733F" stroke="#6E4A30" stroke-width="3.5"/>\n'
          f'<path d="M192,238 L260,196 L328,238 Z" fill="#8A6248" stroke="#5E3A28" stroke-width="3.5" {LINE}/>\n')
    b += mushroom_house(350, 300, "#D9344A") + mushroom_house(170, 306, "#E8553F")
    for x, y, c in ((60, 120, "#E6B347"), (470, 110, "#D9534A"), (300, 90, "#E08A3C")):
        b += f'<ellipse cx="{x}" cy="{y}" rx="8" ry="5" fill="{c}" transform="rotate(30 {x} {y})"/>\n'
    return frame(b, "#F6D7A7", "#FBEBD0")


def hill():
    b = "".join(f'<polygon points="{pts(star(x, y, r, r * 0.45))}" fill="#FFF3C4"/>\n' for x, y, r in ((70, 60, 6), (150, 40, 4), (330, 50, 5), (440, 80, 6), (250, 70, 3)))
    b += f'<circle cx="380" cy="90" r="34" fill="#F6E7C8" fill-opacity="0.35"/>\n'
    b += hills("#8E9CC4", "#6E7893", 170, [20, 70, 30, 90, 40, 20])
    b += hills("#F4F7FB", "#BCC8DC", 230, [10, 50, 80, 60, 20, 0])
    b += (f'<rect x="300" y="150" width="70" height="34" fill="#EEF2F7" stroke="#6E7893" stroke-width="4"/>\n'
          f'<path d="M294,152 A41,41 0 0 1 376,152 Z" fill="#FFFFFF" stroke="#6E7893" stroke-width="4" {LINE}/>\n'
          f'<path d="M330,114 L342,114 L340,152 L332,152 Z" fill="#2E3A6B"/>\n')
    b += fir(150, 300, 150) + fir(450, 310, 100)
    b += f'<polygon points="{pts(star(150, 148, 14, 6))}" fill="#F5B93B" stroke="#B07D1C" stroke-width="3" {LINE}/>\n'
    b += (f'<rect x="200" y="262" width="90" height="44" fill="#9C6B4E" stroke="#5E4232" stroke-width="3.5"/>\n'
          f'<path d="M190,264 L245,226 L300,264 Z" fill="#F4F7FB" stroke="#8E9CC4" stroke-width="3.5" {LINE}/>\n'
          f'<rect x="212" y="274" width="22" height="16" fill="#FFD27A"/><rect x="256" y="274" width="22" height="16" fill="#FFD27A"/>\n')
    return frame(b, "#2E3A6B", "#E8A8B8")


def files():
    return {"stage_1_picture.svg": square(), "stage_2_picture.svg": harbour(), "stage_3_picture.svg": wood(),
            "stage_4_picture.svg": hill()}
