"""Writes the stories' own pieces under data/art/story/: the lost wind in its moods, the guests of the title as
single pictures, the things the wind carries off, small drifting things, the veils of night and storm, the places
the stages' art does not draw yet (story_places.py) with what changes in them, and the tap-on sign and its tab.

Run from the repository root: python3 tools/art/story_art.py. Deterministic; the output is committed. The places and
their overlays share the title's 2000 x 1125 frame (y down), so an overlay sits exactly on its place; the story files
(data/stories/) put every piece on a page by its centre, in world units (100 SVG units to one).
"""

import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import document, linear, n, pts, radial, rrect, smooth, star, write  # noqa: E402
import title_art as t  # noqa: E402
import title_guests as g  # noqa: E402
import story_places as places  # noqa: E402

OUT = os.path.join("data", "art", "story")
LINE = 'stroke-linejoin="round" stroke-linecap="round"'
FACE = "#4A4F72"
EDGE = "#B3C4E6"


# ---------------------------------------------------------------- the lost wind

def wind(mood):
    """The wind as a character: the title's round puff with short streaming tails, its face telling its mood:
    "happy" (bright eyes, a smile), "sad" (brows up, a tear, a small frown), "sleepy" (eyes shut, a yawn of a smile)
    or "sorry" (eyes down to the side, a wobbly mouth, cheeks very pink)."""
    w, h = 380, 300
    hx, hy = 230, 150
    defs = linear("tail", [(0, "#FFFFFF", 0.2), (0.6, "#FAFCFF", 0.8), (1, "#FFFFFF", 0.95)], 0, 0, 240, 0, user_space=True)
    defs += radial("puff", [(0, "#FFFFFF"), (0.7, "#F5F8FF"), (1, "#E3EBFA")], hx - 20, hy - 24, 110)
    body = ""
    for points, width in [([(20, 120), (70, 104), (130, 112), (180, 132)], 22),
                          ([(36, 190), (90, 196), (140, 182), (185, 168)], 18),
                          ([(70, 70), (110, 80), (150, 100), (178, 118)], 12)]:
        body += f'<path d="{t.ribbon(points, width, taper=(0.5, 0.1))}" fill="url(#tail)" stroke="{EDGE}" stroke-width="3" stroke-opacity="0.7" {LINE}/>\n'
    body += t.curl(46, 150, 16, 40, EDGE)
    puff = [(hx, hy, 78), (hx + 60, hy - 34, 40), (hx + 70, hy + 30, 38), (hx - 56, hy - 40, 34), (hx - 64, hy + 26, 32),
            (hx + 6, hy - 66, 38), (hx + 14, hy + 64, 34)]
    body += "\n".join(f'<circle cx="{n(x)}" cy="{n(y)}" r="{n(r + 1.75)}" fill="{EDGE}"/>' for x, y, r in puff) + "\n"
    body += "\n".join(f'<circle cx="{n(x)}" cy="{n(y)}" r="{n(r - 1.75)}" fill="url(#puff)"/>' for x, y, r in puff) + "\n"
    body += (f'<path d="M{hx - 62},{hy - 30} C{hx - 52},{hy - 64} {hx - 20},{hy - 84} {hx + 16},{hy - 80}" fill="none" '
             f'stroke="#FFFFFF" stroke-width="9" {LINE}/>\n<circle cx="{hx + 34}" cy="{hy - 84}" r="5" fill="#FFFFFF"/>\n')
    body += t.curl(hx + 58, hy + 30, 20, 90, "#B8C8E8", 4)
    ex = (hx - 26, hx + 18)
    if mood == "happy":
        body += g.eyes(ex, hy - 4, (1, -1), FACE, 7.5, 9.5)
        body += g.blush((hx - 44, hx + 36), hy + 18, 11, 6, "#F5A3B4", 0.75)
        body += g.happy_mouth(hx - 4, hy + 20, 9, FACE, open_=True)
    elif mood == "sad":
        body += g.eyes(ex, hy, (-1, 2), FACE, 7, 9)
        for x, d in ((ex[0], 1), (ex[1], -1)):
            body += f'<path d="M{x - 10 * d},{hy - 22} Q{x},{hy - 30 + 0} {x + 9 * d},{hy - 18}" fill="none" stroke="{FACE}" stroke-width="3.5" {LINE}/>\n'
        body += g.blush((hx - 44, hx + 36), hy + 20, 10, 5, "#F5A3B4", 0.55)
        body += f'<path d="M{hx - 14},{hy + 30} Q{hx - 4},{hy + 22} {hx + 6},{hy + 30}" fill="none" stroke="{FACE}" stroke-width="3.5" {LINE}/>\n'
        tx, ty = ex[0] - 4, hy + 14
        body += (f'<path d="M{tx},{ty} C{tx - 6},{ty + 10} {tx - 6},{ty + 16} {tx},{ty + 18} C{tx + 6},{ty + 16} '
                 f'{tx + 6},{ty + 10} {tx},{ty} Z" fill="#A9D6F2" stroke="#5E8FBF" stroke-width="2" {LINE}/>\n')
    elif mood == "sleepy":
        for x in ex:
            body += f'<path d="M{x - 9},{hy - 2} Q{x},{hy + 7} {x + 9},{hy - 2}" fill="none" stroke="{FACE}" stroke-width="4" {LINE}/>\n'
        body += g.blush((hx - 44, hx + 36), hy + 18, 11, 6, "#F5A3B4", 0.8)
        body += f'<path d="M{hx - 10},{hy + 22} Q{hx - 2},{hy + 30} {hx + 6},{hy + 22}" fill="none" stroke="{FACE}" stroke-width="3.5" {LINE}/>\n'
        for i, (zx, zy, s) in enumerate([(hx + 70, hy - 90, 1.0), (hx + 98, hy - 118, 0.7)]):
            body += (f'<path d="M{n(zx)},{n(zy)} h{n(16 * s)} l{n(-16 * s)},{n(16 * s)} h{n(16 * s)}" fill="none" '
                     f'stroke="#7E8BB8" stroke-width="{n(4 * s)}" {LINE}/>\n')
    else:  # sorry
        body += g.eyes(ex, hy + 2, (-3, 3), FACE, 6.5, 8)
        for x in ex:
            body += f'<path d="M{x - 9},{hy - 20} L{x + 8},{hy - 24}" fill="none" stroke="{FACE}" stroke-width="3.5" {LINE}/>\n'
        body += g.blush((hx - 44, hx + 36), hy + 20, 13, 7, "#F28CA4", 0.9)
        body += f'<path d="M{hx - 14},{hy + 28} q5,-5 10,0 t10,0" fill="none" stroke="{FACE}" stroke-width="3.5" {LINE}/>\n'
    return document(w, h, body, defs)


# ---------------------------------------------------------------- guests as single pictures

def guest(name):
    draw = {
        "fox": lambda: g.fox(look=(0, -1), tilt=0, open_mouth=True),
        "rabbit": lambda: g.rabbit(look=(0, -1), tilt=0, arm_up=True),
        "squirrel": lambda: g.squirrel(look=(0, -1), tilt=0),
        "penguin": lambda: g.penguin(look=(0, -1), tilt=0, flap=1.0),
    }[name]
    return document(180, 210, g.placed(draw(), 90, 200, 1.0))


# ---------------------------------------------------------------- things the wind carries, things that drift

def prop_boat():
    body = (f'<path d="M20,150 H300 L270,196 Q160,214 50,196 Z" fill="#3FA35B" stroke="#22603A" stroke-width="4" {LINE}/>\n'
            f'<path d="M40,166 H282" stroke="#7FD08E" stroke-width="6" {LINE}/>\n'
            f'<path d="M160,150 V26" stroke="#8A6248" stroke-width="7" {LINE}/>\n'
            f'<path d="M168,34 Q250,90 252,140 H168 Z" fill="#E8553F" stroke="#9E3326" stroke-width="4" {LINE}/>\n'
            f'<path d="M152,46 Q90,96 86,140 H152 Z" fill="#FDFBF5" stroke="#8E8478" stroke-width="4" {LINE}/>\n'
            f'<path d="M176,52 Q220,88 226,120" fill="none" stroke="#F7A08E" stroke-width="5" {LINE}/>\n')
    return document(320, 220, body)


def prop_lantern():
    body = (f'<path d="M60,8 V22" stroke="#5B4636" stroke-width="4" {LINE}/>\n'
            f'<path d="{rrect(40, 20, 40, 12, 4)}" fill="#3B4A8C" stroke="#232C55" stroke-width="3" {LINE}/>\n'
            f'<ellipse cx="60" cy="72" rx="44" ry="42" fill="#F08A24" stroke="#A65A1E" stroke-width="4"/>\n'
            f'<ellipse cx="52" cy="66" rx="30" ry="30" fill="#F6A850"/>\n'
            + "".join(f'<path d="M{n(60 + dx)},34 Q{n(60 + dx * 1.9)},72 {n(60 + dx)},110" fill="none" stroke="#C9691E" stroke-width="2.5" {LINE}/>\n'
                      for dx in (-22, 0, 22)) +
            f'<ellipse cx="44" cy="56" rx="10" ry="7" fill="#FFE0A8" transform="rotate(-30 44 56)"/>\n'
            f'<path d="{rrect(40, 110, 40, 12, 4)}" fill="#3B4A8C" stroke="#232C55" stroke-width="3" {LINE}/>\n'
            f'<path d="M60,122 V140" stroke="#D8452B" stroke-width="4" {LINE}/>\n')
    return document(120, 146, body)


def moon():
    body = (f'<circle cx="110" cy="110" r="104" fill="#F6E7C8" fill-opacity="0.35"/>\n'
            f'<path d="M140,28 A84,84 0 1 0 156,184 A68,68 0 1 1 140,28 Z" fill="#F5CF6A" stroke="#C7892A" stroke-width="4" {LINE}/>\n'
            f'<path d="M104,46 A66,66 0 0 0 70,96" fill="none" stroke="#FFF3C2" stroke-width="7" {LINE}/>\n'
            f'<circle cx="84" cy="136" r="7" fill="#E6B850"/><circle cx="70" cy="110" r="4.5" fill="#E6B850"/>\n')
    return document(220, 220, body)


def star_prop():
    return document(80, 80, t.g_star(40, 40, 32))


def drift_leaf():
    return document(60, 70, t.leaf(30, 32, 20, 1.0, "#F3A24A", "#DD8330", "#A65A1E", maple=True))


def drift_snow():
    return document(44, 44, t.snowflake(22, 22, 16))


# ---------------------------------------------------------------- veils

def night_veil():
    """Night over a place: a deep blue wash, darker at the top, with stars; a place seen through it is asleep."""
    defs = linear("night", [(0, "#1E2752", 0.78), (0.6, "#2E3A6B", 0.62), (1, "#3A3F6E", 0.55)], 0, 0, 0, 1125, user_space=True)
    body = '<rect x="0" y="0" width="2000" height="1125" fill="url(#night)"/>\n'
    r = t.rand(41)
    for _ in range(40):
        x, y = r() * 2000, r() * 520
        body += t.sparkle(x, y, 4 + r() * 8, "#FFF6D8", 0.5 + r() * 0.5)
    return document(2000, 1125, body, defs)


def storm():
    """The summer storm with the wind inside it: heavy slate clouds along the top and slanting rain."""
    cloud = {"base": "#7E8CA6", "shade": "#65718C", "line": "#4A536A", "light": "#9AA7BE"}
    body = ""
    r = t.rand(9)
    for i in range(9):
        x = 120 + i * 230 + r() * 60
        y = 90 + r() * 70
        s = 1.1 + r() * 0.5
        body += t.blob([(x - 80 * s, y + 20 * s, 60 * s), (x, y - 10 * s, 80 * s), (x + 90 * s, y + 16 * s, 64 * s),
                        (x + 20 * s, y + 40 * s, 70 * s)], cloud, outline_w=4)
    for i in range(70):
        x, y = r() * 2100 - 60, 230 + r() * 820
        body += f'<path d="M{n(x)},{n(y)} l-26,64" stroke="#CFE3F2" stroke-width="4" stroke-opacity="0.7" {LINE}/>\n'
    return document(2000, 1125, body)


# ---------------------------------------------------------------- the tap-on sign

def tap_tab():
    """The tab the tap-on words sit on, rising from the narration panel's top edge: the panel's cream and outline,
    rounded at its top, its foot hidden behind the panel. The words go on its face (id "face")."""
    body = (f'<path d="{rrect(4, 9, 322, 91, 28, 28, 0, 0)}" fill="#E6C99B"/>\n'
            f'<path id="face" d="{rrect(4, 4, 322, 92, 28, 28, 0, 0)}" fill="#FFF8EC" stroke="#B07D4F" stroke-width="4" {LINE}/>\n'
            f'<path d="M32,12 H298" stroke="#FFFFFF" stroke-width="4" stroke-opacity="0.9" {LINE}/>\n')
    return document(330, 100, body)


def tap_sign():
    """A small round cream badge: a paw tapping, a ripple under it, and a chevron that says "on"."""
    body = (f'<circle cx="44" cy="46" r="40" fill="#E8D5B5"/>\n'
            f'<circle cx="44" cy="42" r="40" fill="#FFF8EC" stroke="#5B4636" stroke-width="4"/>\n'
            f'<path d="M22,60 A16,8 0 0 0 50,60" fill="none" stroke="#C9A27A" stroke-width="4" {LINE}/>\n'
            f'<ellipse cx="36" cy="42" rx="11" ry="12" fill="#F2A06B" stroke="#5B4636" stroke-width="3.5"/>\n'
            + "".join(f'<circle cx="{n(36 + dx)}" cy="{n(26 + dy)}" r="4.5" fill="#F2A06B" stroke="#5B4636" stroke-width="3"/>\n'
                      for dx, dy in ((-10, 4), (-3, -2), (5, -2), (11, 4))) +
            f'<path d="M58,28 L68,40 L58,52" fill="none" stroke="#5B4636" stroke-width="6" {LINE}/>\n')
    return document(88, 88, body)


def main():
    files = {
        "wind_happy.svg": wind("happy"),
        "wind_sad.svg": wind("sad"),
        "wind_sleepy.svg": wind("sleepy"),
        "wind_sorry.svg": wind("sorry"),
        "guest_fox.svg": guest("fox"),
        "guest_rabbit.svg": guest("rabbit"),
        "guest_squirrel.svg": guest("squirrel"),
        "guest_penguin.svg": guest("penguin"),
        "prop_boat.svg": prop_boat(),
        "prop_lantern.svg": prop_lantern(),
        "prop_star.svg": star_prop(),
        "moon.svg": moon(),
        "drift_leaf.svg": drift_leaf(),
        "drift_snow.svg": drift_snow(),
        "night_veil.svg": night_veil(),
        "storm.svg": storm(),
        "tap_sign.svg": tap_sign(),
        "tap_tab.svg": tap_tab(),
    }
    files.update(places.files())
    for name, text in sorted(files.items()):
        write(OUT, name, text)
    print(f"wrote {len(files)} files to {OUT}")


if __name__ == "__main__":
    main()
