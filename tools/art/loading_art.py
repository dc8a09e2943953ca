"""Writes the loading screen's art under data/art/loading/: a plain picture-book page, the sailor rabbit of the title
hopping along with a bundle on a stick (six flip-book frames on one canvas), and a leaf the game spins.

Run from the repository root: python3 tools/art/loading_art.py. Deterministic; the output is committed. The frames
are one hop: frame 0 is the landing squash, 1 the take-off, 2 to 4 the flight over the top, 5 the reach for the
ground. Each frame sets height, squash, lean, ears and bundle from the table HOP; the ears and the bundle lag the
body by about a frame, which is what makes the loop read as one bouncy motion at 8 frames a second.
"""

import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import document, linear, n, pts, radial, smooth, write  # noqa: E402
import title_guests as g  # noqa: E402
from title_art import leaf, rand  # noqa: E402

OUT = os.path.join("data", "art", "loading")
LINE = 'stroke-linejoin="round" stroke-linecap="round"'
C = g.RABBIT

FRAME_W, FRAME_H = 240, 200
GROUND = 188
FEET_X = 116

# height, squash x, squash y, lean (deg, + noses down), ears (deg, - swept back), bundle lag (y), legs, dust
HOP = [
    (0, 1.14, 0.87, 2, 14, 7, "crouch", 1.0),
    (16, 0.92, 1.1, -9, -20, 9, "push", 0.75),
    (27, 0.97, 1.04, -6, -26, 3, "tuck", 0.4),
    (31, 1.0, 1.0, 0, -12, -4, "tuck", 0.0),
    (26, 0.98, 1.03, 6, 4, -7, "reach", 0.0),
    (11, 0.93, 1.08, 9, 12, -3, "land", 0.0),
]


def bundle(x, y):
    """A red polka-dot cloth bundle with its knot on top, hanging from the stick's end at (x, y)."""
    body = (f'<path d="M{n(x - 17)},{n(y + 6)} C{n(x - 22)},{n(y + 30)} {n(x + 22)},{n(y + 30)} {n(x + 17)},{n(y + 6)} '
            f'C{n(x + 12)},{n(y - 2)} {n(x - 12)},{n(y - 2)} {n(x - 17)},{n(y + 6)} Z" fill="#E8553F" '
            f'stroke="#9E3326" stroke-width="3" {LINE}/>\n')
    body += f'<path d="M{n(x - 13)},{n(y + 12)} C{n(x - 14)},{n(y + 20)} {n(x - 8)},{n(y + 24)} {n(x - 2)},{n(y + 25)}" fill="none" stroke="#FF9A88" stroke-width="3" {LINE}/>\n'
    for dx, dy in [(-8, 10), (4, 8), (10, 18), (-3, 19), (13, 9)]:
        body += f'<circle cx="{n(x + dx)}" cy="{n(y + dy)}" r="2.6" fill="#FFF6E8"/>\n'
    # The knot: two little ears of cloth.
    body += (f'<path d="M{n(x - 2)},{n(y + 1)} C{n(x - 12)},{n(y - 4)} {n(x - 14)},{n(y - 12)} {n(x - 7)},{n(y - 12)} '
             f'C{n(x - 3)},{n(y - 10)} {n(x - 1)},{n(y - 5)} {n(x)},{n(y)} Z" fill="#E8553F" stroke="#9E3326" stroke-width="2.5" {LINE}/>\n'
             f'<path d="M{n(x + 2)},{n(y + 1)} C{n(x + 12)},{n(y - 3)} {n(x + 15)},{n(y - 10)} {n(x + 9)},{n(y - 12)} '
             f'C{n(x + 4)},{n(y - 10)} {n(x + 2)},{n(y - 5)} {n(x)},{n(y)} Z" fill="#E8553F" stroke="#9E3326" stroke-width="2.5" {LINE}/>\n'
             f'<circle cx="{n(x)}" cy="{n(y + 1)}" r="3.5" fill="#C9402F" stroke="#9E3326" stroke-width="2"/>\n')
    return body


def legs(kind):
    """The rabbit's hind feet, about the feet's middle at (0, 0), facing right, and where its front paw goes."""
    hind = {"crouch": (-6, -5, 0), "push": (-16, 0, 34), "tuck": (-8, -12, 8), "reach": (-4, -10, -10),
            "land": (2, -4, -16)}[kind]
    front = {"crouch": (20, -6, 0), "push": (18, -14, 40), "tuck": (20, -20, 24), "reach": (28, -12, -34),
             "land": (24, -6, -20)}[kind]
    hx, hy, ha = hind
    out = (f'<ellipse cx="{n(hx + 8)}" cy="{n(hy - 3)}" rx="15" ry="6" transform="rotate({n(ha)} {n(hx + 8)} {n(hy - 3)})" '
           f'fill="{C["shade"]}" stroke="{C["line"]}" stroke-width="3"/>\n')
    out += (f'<ellipse cx="{n(hx)}" cy="{n(hy)}" rx="18" ry="7" transform="rotate({n(ha)} {n(hx)} {n(hy)})" '
            f'fill="{C["fur"]}" stroke="{C["line"]}" stroke-width="3"/>\n')
    return out, front


def side_head(cx, cy, open_mouth):
    """The sailor rabbit's head turned to the right: the face sits towards the right cheek."""
    out = f'<ellipse cx="{n(cx)}" cy="{n(cy)}" rx="34" ry="28" fill="{C["shade"]}"/>\n'
    out += f'<ellipse cx="{n(cx - 3)}" cy="{n(cy - 3)}" rx="30" ry="24.5" fill="{C["fur"]}"/>\n'
    out += f'<ellipse cx="{n(cx)}" cy="{n(cy)}" rx="34" ry="28" fill="none" stroke="{C["line"]}" stroke-width="3.5"/>\n'
    out += g.eyes((cx + 2,), cy + 1, (1.5, 0), "#3B2A3A", 5, 6.5)
    out += g.eyes((cx + 23,), cy + 1, (1, 0), "#3B2A3A", 3.8, 6)
    out += g.blush((cx - 9,), cy + 12, 7, 4)
    out += g.blush((cx + 30,), cy + 11, 3, 3.4)
    nose = cx + 27
    out += (f'<path d="M{n(nose - 4)},{n(cy + 8)} Q{n(nose)},{n(cy + 6)} {n(nose + 3)},{n(cy + 8)} '
            f'Q{n(nose)},{n(cy + 12)} {n(nose - 4)},{n(cy + 8)} Z" fill="#E77C8E" stroke="#C25C70" stroke-width="1.5" {LINE}/>\n')
    out += g.happy_mouth(nose - 4, cy + 15, 4.5, "#7A5A6E", open_mouth)
    cap = (f'<path d="M{n(cx - 30)},{n(cy - 18)} C{n(cx - 34)},{n(cy - 36)} {n(cx + 20)},{n(cy - 44)} {n(cx + 32)},{n(cy - 24)} '
           f'C{n(cx + 34)},{n(cy - 18)} {n(cx + 24)},{n(cy - 15)} {n(cx)},{n(cy - 15)} '
           f'C{n(cx - 16)},{n(cy - 15)} {n(cx - 28)},{n(cy - 14)} {n(cx - 30)},{n(cy - 18)} Z" '
           f'fill="{C["navy"]}" stroke="{C["navy_line"]}" stroke-width="3.5" {LINE}/>\n'
           f'<path d="M{n(cx - 22)},{n(cy - 30)} C{n(cx - 10)},{n(cy - 37)} {n(cx + 6)},{n(cy - 39)} {n(cx + 16)},{n(cy - 36)}" '
           f'fill="none" stroke="#6E9BCB" stroke-width="4" {LINE}/>\n'
           f'<path d="M{n(cx - 27)},{n(cy - 17)} Q{n(cx)},{n(cy - 12)} {n(cx + 29)},{n(cy - 19)}" fill="none" '
           f'stroke="#FFFFFF" stroke-width="4" {LINE}/>\n'
           f'<circle cx="{n(cx + 2)}" cy="{n(cy - 41)}" r="6.5" fill="{C["red"]}" stroke="{C["red_line"]}" stroke-width="3"/>\n'
           f'<circle cx="{n(cx)}" cy="{n(cy - 43)}" r="2" fill="#FFB3A6"/>\n')
    return out + g.group(cap, f"rotate(-12 {n(cx)} {n(cy - 18)})")


def side_body():
    """The round body, seen from the side: sailor collar flap on the back, red knot at the chest, a puff of tail."""
    out = f'<circle cx="-31" cy="-28" r="10" fill="{C["fur"]}" stroke="{C["line"]}" stroke-width="3"/>\n'
    out += f'<circle cx="-34" cy="-31" r="4" fill="#FFFFFF"/>\n'
    out += f'<ellipse cx="0" cy="-30" rx="30" ry="24" fill="{C["shade"]}" stroke="{C["line"]}" stroke-width="3.5"/>\n'
    out += f'<ellipse cx="-3" cy="-33" rx="25" ry="19" fill="{C["fur"]}"/>\n'
    # The collar's square flap lies over the back; its front edge runs to the knot under the chin.
    out += (f'<path d="M-26,-46 Q-4,-56 18,-48 L10,-36 Q-8,-30 -22,-26 Z" fill="{C["navy"]}" stroke="{C["navy_line"]}" '
            f'stroke-width="3" {LINE}/>\n')
    out += f'<path d="M-21,-31 Q-6,-35 8,-40" fill="none" stroke="#FFFFFF" stroke-width="2.5" {LINE}/>\n'
    out += (f'<path d="M16,-44 L12,-30 L18,-31 Z M16,-44 L24,-32 L19,-30 Z" fill="{C["red"]}" stroke="{C["red_line"]}" '
            f'stroke-width="2.5" {LINE}/>\n')
    out += f'<circle cx="16" cy="-44" r="4" fill="{C["red"]}" stroke="{C["red_line"]}" stroke-width="2.5"/>\n'
    return out


def rabbit_frame(i):
    h, sx, sy, lean, ears, lag, leg_kind, dust = HOP[i]
    body = ""
    # Shadow on the ground shrinks as the rabbit rises.
    k = 1 - h / 70
    body += (f'<ellipse cx="{FEET_X}" cy="{GROUND + 1}" rx="{n(42 * k)}" ry="{n(6.5 * k)}" fill="#7A5A3A" '
             f'fill-opacity="{n(0.18 * k + 0.04)}"/>\n')
    # Little puffs of dust kicked up behind at take-off.
    if dust > 0:
        spread = 1 - dust
        for dx, dy, r in [(-44, -6, 8), (-58, -12, 6), (-34, -14, 5)]:
            body += (f'<circle cx="{n(FEET_X + dx - spread * 16)}" cy="{n(GROUND + dy - spread * 8)}" '
                     f'r="{n(r * (0.6 + spread * 0.8))}" fill="#EADBC0" stroke="#CDB48E" stroke-width="2" '
                     f'fill-opacity="{n(dust)}" stroke-opacity="{n(dust)}"/>\n')
    # The rabbit, drawn about its feet at (0, 0); squashed about the feet, leaned about its middle, then lifted.
    feet, (fx, fy, fa) = legs(leg_kind)
    head_x, head_y = 12, -70
    paw_x, paw_y = 22, -40
    end_x, end_y = -50, -74 + lag * 0.5
    stick = (f'<path d="M{n(paw_x + 8)},{n(paw_y + 6)} L{n(end_x)},{n(end_y)}" fill="none" stroke="#7A4A26" '
             f'stroke-width="6" {LINE}/>\n'
             f'<path d="M{n(paw_x + 8)},{n(paw_y + 6)} L{n(end_x)},{n(end_y)}" fill="none" stroke="#C08A5A" '
             f'stroke-width="2.5" {LINE}/>\n')
    hang = bundle(end_x + 1, end_y + 3 + lag * 0.6)
    ears_ = g.rabbit_ears(head_x - 10, head_y - 20, 0.6, ears - 10, C)
    paw = (f'<ellipse cx="{n(fx)}" cy="{n(fy)}" rx="7" ry="10" transform="rotate({n(fa)} {n(fx)} {n(fy)})" '
           f'fill="{C["fur"]}" stroke="{C["line"]}" stroke-width="3"/>\n')
    holding = f'<ellipse cx="{paw_x}" cy="{paw_y}" rx="7.5" ry="8.5" fill="{C["fur"]}" stroke="{C["line"]}" stroke-width="3"/>\n'
    r = ears_ + stick + hang + feet + side_body() + paw + side_head(head_x, head_y, i in (2, 3)) + holding
    lift = f"translate({FEET_X} {n(GROUND - 6 - h)})"
    squash = f"scale({n(sx)} {n(sy)})"
    tilt = f"rotate({n(lean)} 0 -50)"
    body += f'<g transform="{lift} {squash} {tilt}">\n{r}</g>\n'
    return document(FRAME_W, FRAME_H, body)


def loading_leaf():
    s = 80
    defs = linear("blade", [(0, "#A8DA84"), (0.5, "#A8DA84"), (0.5, "#7FBF62"), (1, "#7FBF62")], 14, 0, 66, 0,
                  user_space=True)
    blade = "M40,8 C58,18 66,34 60,50 C55,62 46,68 40,70 C34,68 25,62 20,50 C14,34 22,18 40,8 Z"
    body = f"""
<path d="M40,68 Q41,74 46,77" fill="none" stroke="#3E7434" stroke-width="4" {LINE}/>
<path d="{blade}" fill="url(#blade)" stroke="#3E7434" stroke-width="3.5" {LINE}/>
<path d="M40,14 V66 M40,30 L30,22 M40,30 L50,24 M40,44 L28,36 M40,44 L52,38 M40,56 L32,52 M40,56 L48,52" fill="none" stroke="#4F8E3E" stroke-width="2.5" {LINE}/>
<path d="M28,26 Q24,34 25,42" fill="none" stroke="#D8F0C4" stroke-width="3.5" {LINE}/>
"""
    return document(s, s, body, defs)


def loading_bg():
    w, h = 2000, 1125
    defs = radial("page", [(0, "#FBF3E3"), (0.5, "#FBF3E3"), (0.8, "#F7ECD6"), (1, "#EFDFC2")], w / 2, h * 0.45, 1250)
    washes = [(260, 880, 300, "#F6D3BD"), (1760, 240, 340, "#D8E8CB"), (1500, 930, 260, "#F4DEAE"),
              (420, 180, 240, "#E4DCEC")]
    for k, (x, y, rr, colour) in enumerate(washes):
        defs += radial(f"wash{k}", [(0, colour, 0.5), (0.6, colour, 0.3), (1, colour, 0)], x, y, rr)
    body = f'<rect x="0" y="0" width="{w}" height="{h}" fill="url(#page)"/>\n'
    # Soft washes of colour, as if the page had been painted on before.
    for k, (x, y, rr, _) in enumerate(washes):
        body += f'<circle cx="{x}" cy="{y}" r="{rr}" fill="url(#wash{k})"/>\n'
    r = rand(2024)
    # Faint fibres and flecks of the paper.
    fibres = []
    for _ in range(260):
        x, y = r() * w, r() * h
        a = r() * math.pi
        length = 10 + r() * 26
        bend = (r() - 0.5) * 10
        ex, ey = x + length * math.cos(a), y + length * math.sin(a)
        mx, my = (x + ex) / 2 + bend * math.sin(a), (y + ey) / 2 - bend * math.cos(a)
        fibres.append(f"M{n(x)},{n(y)} Q{n(mx)},{n(my)} {n(ex)},{n(ey)}")
    half = len(fibres) // 2
    body += f'<path d="{" ".join(fibres[:half])}" fill="none" stroke="#E4D2B0" stroke-width="2" stroke-opacity="0.55" {LINE}/>\n'
    body += f'<path d="{" ".join(fibres[half:])}" fill="none" stroke="#FFFFFF" stroke-width="2" stroke-opacity="0.7" {LINE}/>\n'
    flecks = []
    for _ in range(180):
        x, y, rr = r() * w, r() * h, 1 + r() * 2
        flecks.append(f"M{n(x - rr)},{n(y)} a{n(rr)},{n(rr)} 0 1 0 {n(2 * rr)},0 a{n(rr)},{n(rr)} 0 1 0 {n(-2 * rr)},0 Z")
    body += f'<path d="{" ".join(flecks)}" fill="#D9C39C" fill-opacity="0.45"/>\n'
    return document(w, h, body, defs)


def main():
    files = {"loading_bg.svg": loading_bg(), "loading_leaf.svg": loading_leaf()}
    for i in range(len(HOP)):
        files[f"loading_walk_{i}.svg"] = rabbit_frame(i)
    for name, text in sorted(files.items()):
        write(OUT, name, text)
    print(f"wrote {len(files)} files to {OUT}")


if __name__ == "__main__":
    main()
