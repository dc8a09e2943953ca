"""The round animal guests of the title and loading screens, drawn as SVG fragments in the showcase fox's hand.

Each guest function returns markup in its own little frame: about 150 units wide, its feet resting on y = 130 and its
middle on x = 75, so a caller places it with translate/scale. `look` moves the pupils (x, y in units, y down) and
`tilt` turns the head about the neck (degrees, negative leans back to the left), which is how the guests look up at
the wind. Deterministic: the same arguments give the same text.
"""

import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import n, pts, smooth  # noqa: E402

LINE = 'stroke-linejoin="round" stroke-linecap="round"'
EYE = "#3E2418"
BLUSH = "#F59A92"


def shadow(cx, cy, rx, ry=None, opacity=0.22):
    ry = rx * 0.15 if ry is None else ry
    return f'<ellipse cx="{n(cx)}" cy="{n(cy)}" rx="{n(rx)}" ry="{n(ry)}" fill="#3A4A22" fill-opacity="{n(opacity)}"/>\n'


def eyes(xs, y, look, ink=EYE, rx=5, ry=6.5):
    """Two round eyes with a glint towards the light; the pupils follow `look`."""
    lx, ly = look
    out = ""
    for x in xs:
        out += f'<ellipse cx="{n(x + lx)}" cy="{n(y + ly)}" rx="{n(rx)}" ry="{n(ry)}" fill="{ink}"/>\n'
        out += f'<circle cx="{n(x + lx - rx * 0.32)}" cy="{n(y + ly - ry * 0.4)}" r="{n(rx * 0.42)}" fill="#FFFFFF"/>\n'
        out += f'<circle cx="{n(x + lx + rx * 0.3)}" cy="{n(y + ly + ry * 0.35)}" r="{n(rx * 0.16)}" fill="#FFFFFF"/>\n'
    return out


def blush(xs, y, rx=6.5, ry=3.8, colour=BLUSH, opacity=0.8):
    return "".join(f'<ellipse cx="{n(x)}" cy="{n(y)}" rx="{n(rx)}" ry="{n(ry)}" fill="{colour}" '
                   f'fill-opacity="{n(opacity)}"/>\n' for x in xs)


def happy_mouth(cx, y, w=7, ink="#6E3A22", open_=False):
    """A "w" smile, or a little open laugh when `open_`."""
    if open_:
        return (f'<path d="M{n(cx - w)},{n(y)} Q{n(cx)},{n(y + 2)} {n(cx + w)},{n(y)} Q{n(cx + w * 0.6)},{n(y + w * 1.25)} '
                f'{n(cx)},{n(y + w * 1.25)} Q{n(cx - w * 0.6)},{n(y + w * 1.25)} {n(cx - w)},{n(y)} Z" '
                f'fill="#9C3B34" stroke="{ink}" stroke-width="2.5" {LINE}/>\n'
                f'<path d="M{n(cx - w * 0.45)},{n(y + w * 0.95)} Q{n(cx)},{n(y + w * 0.5)} {n(cx + w * 0.45)},{n(y + w * 0.95)} '
                f'Q{n(cx)},{n(y + w * 1.2)} {n(cx - w * 0.45)},{n(y + w * 0.95)} Z" fill="#F08C8C"/>\n')
    return (f'<path d="M{n(cx - w)},{n(y)} Q{n(cx - w / 2)},{n(y + w / 2)} {n(cx)},{n(y)} '
            f'Q{n(cx + w / 2)},{n(y + w / 2)} {n(cx + w)},{n(y)}" fill="none" stroke="{ink}" stroke-width="2.5" {LINE}/>\n')


def group(body, transform=""):
    t = f' transform="{transform}"' if transform else ""
    return f"<g{t}>\n{body}</g>\n"


# ---------------------------------------------------------------- fox (the showcase fox, looking up)

def fox(look=(0, -2.5), tilt=0.0, open_mouth=True):
    orange, shade, light, line = "#F28A3C", "#DC6F2B", "#FFAA66", "#8E4320"
    cream, cream_shade, dark = "#FFF6E8", "#EEDDC8", "#6E3A22"
    ox = 13  # the showcase fox's middle is x 62; this frame's is 75
    out = shadow(66 + ox, 129, 46, 7)
    tail = "M78,104 C104,108 124,94 126,70 C128,54 120,40 110,36 C114,52 106,66 94,74 C86,80 78,84 72,88 Z"
    tip = "M126,70 C128,54 120,40 110,36 C113,46 111,54 106,60 C112,64 120,68 126,70 Z"
    body = f'<path d="{tail}" fill="{orange}" stroke="{line}" stroke-width="3.5" {LINE}/>\n'
    body += f'<path d="{tip}" fill="{cream}" stroke="{line}" stroke-width="3.5" {LINE}/>\n'
    body += f'<path d="M86,98 C104,100 116,90 120,76" fill="none" stroke="{shade}" stroke-width="5" {LINE}/>\n'
    body += f'<ellipse cx="62" cy="94" rx="29" ry="21" fill="{orange}" stroke="{line}" stroke-width="3.5"/>\n'
    body += f'<ellipse cx="66" cy="98" rx="22" ry="14" fill="{shade}" fill-opacity="0.55"/>\n'
    body += f'<ellipse cx="62" cy="98" rx="15" ry="13" fill="{cream}"/>\n'
    for x in (48, 76):
        body += f'<ellipse cx="{x}" cy="113" rx="10" ry="5.5" fill="{dark}" stroke="{line}" stroke-width="3"/>\n'
        body += f'<ellipse cx="{x - 3}" cy="111.5" rx="3.5" ry="1.6" fill="#A0674A"/>\n'
    body += (f'<path d="M36,80 Q62,92 88,80 L66,100 Q62,104 58,100 Z" fill="#3E8EDE" stroke="#1F5390" '
             f'stroke-width="3" {LINE}/>\n')
    body += ('<circle cx="54" cy="88" r="2.2" fill="#FFFFFF"/><circle cx="70" cy="88" r="2.2" fill="#FFFFFF"/>'
             '<circle cx="62" cy="95" r="2" fill="#FFFFFF"/>\n')
    head = ""
    for side in (-1, 1):
        tip_ = (62 + side * 30, 8)
        outer = (62 + side * 38, 40)
        inner = (62 + side * 8, 28)
        head += (f'<path d="M{n(inner[0])},{n(inner[1])} L{n(tip_[0])},{n(tip_[1])} L{n(outer[0])},{n(outer[1])} Z" '
                 f'fill="{dark}" stroke="{line}" stroke-width="3.5" {LINE}/>\n')
        head += (f'<path d="M{n(inner[0])},{n(inner[1])} L{n(62 + side * 26.5)},19 Q{n(62 + side * 31)},17 '
                 f'{n(62 + side * 33.5)},22 L{n(outer[0])},{n(outer[1])} Z" fill="{orange}"/>\n')
        head += (f'<path d="M{n(62 + side * 14)},31 L{n(62 + side * 28)},21 L{n(62 + side * 32)},38 Z" '
                 f'fill="{cream}" stroke="{cream_shade}" stroke-width="2" {LINE}/>\n')
    head += f'<ellipse cx="62" cy="54" rx="38" ry="30" fill="{shade}"/>\n'
    head += f'<ellipse cx="59" cy="51" rx="34" ry="26.5" fill="{orange}"/>\n'
    head += f'<ellipse cx="44" cy="38" rx="10" ry="5" transform="rotate(-25 44 38)" fill="{light}"/>\n'
    head += (f'<path d="M25,60 C34,54 46,54 62,64 C78,54 90,54 99,60 C97,74 82,83 62,83 C42,83 27,74 25,60 Z" '
             f'fill="{cream}"/>\n')
    head += f'<path d="M62,83 C78,83 93,75 98,64" fill="none" stroke="{cream_shade}" stroke-width="4" {LINE}/>\n'
    head += f'<ellipse cx="62" cy="54" rx="38" ry="30" fill="none" stroke="{line}" stroke-width="3.5"/>\n'
    head += eyes((47, 77), 53, look)
    head += blush((36, 88), 65)
    head += (f'<path d="M57.5,63.5 Q62,61 66.5,63.5 Q65,68 62,68.5 Q59,68 57.5,63.5 Z" fill="{EYE}" '
             f'stroke="{EYE}" stroke-width="1.5" {LINE}/>\n')
    head += happy_mouth(62, 71, 6.5, dark, open_mouth)
    body += group(head, f"rotate({n(tilt)} 62 84)")
    return out + group(body, f"translate({ox} 12)")


# ---------------------------------------------------------------- rabbit in a sailor cap

RABBIT = {"fur": "#FFFFFF", "shade": "#E8E3EF", "line": "#8A7C9A", "inner": "#F7B6C2", "navy": "#2D5B8C",
          "navy_line": "#1B3A5E", "red": "#E8553F", "red_line": "#9E3326"}


def rabbit_ears(cx, top, spread=1.0, swing=0.0, c=RABBIT):
    """Two long ears behind the head. `swing` leans both (degrees, positive to the right), `spread` opens them."""
    out = ""
    for side, bend in ((-1, 0.0), (1, 0.0)):
        base_x = cx + side * 13
        angle = side * 10 * spread + swing
        ear = (f'<ellipse cx="{n(base_x)}" cy="{n(top - 24)}" rx="12" ry="31" fill="{c["fur"]}" '
               f'stroke="{c["line"]}" stroke-width="3.5"/>\n'
               f'<ellipse cx="{n(base_x + side * 0.5)}" cy="{n(top - 21)}" rx="5.5" ry="22" fill="{c["inner"]}"/>\n'
               f'<ellipse cx="{n(base_x - 6)}" cy="{n(top - 38)}" rx="2.6" ry="8" fill="#FFFFFF"/>\n')
        out += group(ear, f"rotate({n(angle + bend)} {n(base_x)} {n(top + 4)})")
    return out


def rabbit_head(cx, cy, look, c=RABBIT, open_mouth=False, facing=0.0):
    """The rabbit's round head with cap and face; `facing` shifts the face sideways (units) for a turned head."""
    f = facing
    out = f'<ellipse cx="{n(cx)}" cy="{n(cy)}" rx="36" ry="29" fill="{c["shade"]}"/>\n'
    out += f'<ellipse cx="{n(cx - 3)}" cy="{n(cy - 3)}" rx="32" ry="25.5" fill="{c["fur"]}"/>\n'
    out += f'<ellipse cx="{n(cx)}" cy="{n(cy)}" rx="36" ry="29" fill="none" stroke="{c["line"]}" stroke-width="3.5"/>\n'
    out += eyes((cx + f - 15, cx + f + 15), cy + 1, look, "#3B2A3A", 4.8, 6.2)
    out += blush((cx + f - 25, cx + f + 25), cy + 11, 6, 3.6)
    out += (f'<path d="M{n(cx + f - 4)},{n(cy + 8)} Q{n(cx + f)},{n(cy + 6)} {n(cx + f + 4)},{n(cy + 8)} '
            f'Q{n(cx + f)},{n(cy + 13)} {n(cx + f - 4)},{n(cy + 8)} Z" fill="#E77C8E" stroke="#C25C70" '
            f'stroke-width="1.5" {LINE}/>\n')
    if open_mouth:
        out += happy_mouth(cx + f, cy + 15, 5, "#7A5A6E", True)
    else:
        out += happy_mouth(cx + f, cy + 15, 4.5, "#7A5A6E")
    # A navy sailor's beret, tilted, with a red pompom and a white band.
    cap = (f'<path d="M{n(cx - 30)},{n(cy - 20)} C{n(cx - 32)},{n(cy - 36)} {n(cx + 24)},{n(cy - 44)} {n(cx + 34)},{n(cy - 26)} '
           f'C{n(cx + 36)},{n(cy - 20)} {n(cx + 26)},{n(cy - 16)} {n(cx)},{n(cy - 16)} '
           f'C{n(cx - 16)},{n(cy - 16)} {n(cx - 28)},{n(cy - 16)} {n(cx - 30)},{n(cy - 20)} Z" '
           f'fill="{c["navy"]}" stroke="{c["navy_line"]}" stroke-width="3.5" {LINE}/>\n'
           f'<path d="M{n(cx - 22)},{n(cy - 31)} C{n(cx - 10)},{n(cy - 38)} {n(cx + 8)},{n(cy - 40)} {n(cx + 18)},{n(cy - 37)}" '
           f'fill="none" stroke="#6E9BCB" stroke-width="4" {LINE}/>\n'
           f'<path d="M{n(cx - 27)},{n(cy - 19)} Q{n(cx)},{n(cy - 13)} {n(cx + 30)},{n(cy - 21)}" fill="none" '
           f'stroke="#FFFFFF" stroke-width="4" {LINE}/>\n'
           f'<circle cx="{n(cx + 6)}" cy="{n(cy - 42)}" r="6.5" fill="{c["red"]}" stroke="{c["red_line"]}" stroke-width="3"/>\n'
           f'<circle cx="{n(cx + 4)}" cy="{n(cy - 44)}" r="2" fill="#FFB3A6"/>\n')
    out += group(cap, f"rotate(-8 {n(cx)} {n(cy - 20)})")
    return out


def rabbit_body(cx, cy, c=RABBIT, arm_up=False):
    out = f'<ellipse cx="{n(cx)}" cy="{n(cy)}" rx="27" ry="22" fill="{c["shade"]}" stroke="{c["line"]}" stroke-width="3.5"/>\n'
    out += f'<ellipse cx="{n(cx - 3)}" cy="{n(cy - 2)}" rx="22" ry="18" fill="{c["fur"]}"/>\n'
    # Sailor collar: a navy square collar with a white stripe and a red knot.
    out += (f'<path d="M{n(cx - 24)},{n(cy - 14)} Q{n(cx)},{n(cy - 6)} {n(cx + 24)},{n(cy - 14)} L{n(cx + 6)},{n(cy + 6)} '
            f'Q{n(cx)},{n(cy + 9)} {n(cx - 6)},{n(cy + 6)} Z" fill="{c["navy"]}" stroke="{c["navy_line"]}" stroke-width="3" {LINE}/>\n')
    out += (f'<path d="M{n(cx - 17)},{n(cy - 10)} Q{n(cx)},{n(cy - 3)} {n(cx + 17)},{n(cy - 10)}" fill="none" '
            f'stroke="#FFFFFF" stroke-width="2.5" {LINE}/>\n')
    out += (f'<path d="M{n(cx)},{n(cy + 1)} L{n(cx - 8)},{n(cy + 11)} L{n(cx - 2)},{n(cy + 12)} Z '
            f'M{n(cx)},{n(cy + 1)} L{n(cx + 8)},{n(cy + 11)} L{n(cx + 2)},{n(cy + 12)} Z" fill="{c["red"]}" '
            f'stroke="{c["red_line"]}" stroke-width="2.5" {LINE}/>\n')
    out += f'<circle cx="{n(cx)}" cy="{n(cy + 1)}" r="4" fill="{c["red"]}" stroke="{c["red_line"]}" stroke-width="2.5"/>\n'
    # Paws: one at the side, one raised in a wave when `arm_up`.
    out += f'<ellipse cx="{n(cx - 24)}" cy="{n(cy + 4)}" rx="7" ry="9" transform="rotate(20 {n(cx - 24)} {n(cy + 4)})" fill="{c["fur"]}" stroke="{c["line"]}" stroke-width="3"/>\n'
    if arm_up:
        # A paw raised from the shoulder, palm out.
        arm = (f'M{n(cx + 16)},{n(cy - 8)} C{n(cx + 24)},{n(cy - 14)} {n(cx + 30)},{n(cy - 24)} {n(cx + 33)},{n(cy - 32)} '
               f'C{n(cx + 36)},{n(cy - 40)} {n(cx + 46)},{n(cy - 38)} {n(cx + 44)},{n(cy - 29)} '
               f'C{n(cx + 42)},{n(cy - 20)} {n(cx + 34)},{n(cy - 8)} {n(cx + 24)},{n(cy)} Z')
        out += f'<path d="{arm}" fill="{c["fur"]}" stroke="{c["line"]}" stroke-width="3" {LINE}/>\n'
        out += f'<ellipse cx="{n(cx + 39)}" cy="{n(cy - 33)}" rx="3" ry="3.6" fill="{c["inner"]}"/>\n'
    else:
        out += f'<ellipse cx="{n(cx + 24)}" cy="{n(cy + 4)}" rx="7" ry="9" transform="rotate(-20 {n(cx + 24)} {n(cy + 4)})" fill="{c["fur"]}" stroke="{c["line"]}" stroke-width="3"/>\n'
    return out


def rabbit(look=(0, -2.5), tilt=0.0, arm_up=True):
    c = RABBIT
    cx = 75
    out = shadow(cx, 129, 40, 6.5)
    for x in (cx - 14, cx + 14):
        out += f'<ellipse cx="{x}" cy="124" rx="12" ry="6.5" fill="{c["fur"]}" stroke="{c["line"]}" stroke-width="3"/>\n'
        out += f'<ellipse cx="{x}" cy="125.5" rx="5" ry="2.2" fill="{c["inner"]}"/>\n'
    out += rabbit_body(cx, 104, c, arm_up)
    head = rabbit_ears(cx, 42, 1.0) + rabbit_head(cx, 64, look, c, True)
    out += group(head, f"rotate({n(tilt)} {n(cx)} {n(88)})")
    return out


# ---------------------------------------------------------------- squirrel in an acorn-cap helmet

def squirrel(look=(-1.5, -3), tilt=0.0):
    rust, shade, light, line = "#D9733F", "#BF5B2C", "#F09A62", "#7A3518"
    cream, cream_shade = "#FFF1DC", "#EED6B6"
    cx = 70
    out = shadow(cx + 4, 129, 44, 7)
    # The big plume of a tail rises behind the back and curls over at the top: a chain of soft circles.
    spine = [(96, 114, 15), (112, 108, 17), (124, 96, 18), (131, 80, 19), (132, 63, 19), (127, 47, 18),
             (117, 35, 16), (104, 29, 13), (94, 32, 10), (89, 41, 8)]
    out += "".join(f'<circle cx="{x}" cy="{y}" r="{n(r + 1.75)}" fill="{line}"/>' for x, y, r in spine) + "\n"
    out += "".join(f'<circle cx="{x}" cy="{y}" r="{n(r - 1.75)}" fill="{shade}"/>' for x, y, r in spine) + "\n"
    out += "".join(f'<circle cx="{n(x - r * 0.12)}" cy="{n(y - r * 0.14)}" r="{n(r * 0.78)}" fill="{rust}"/>'
                   for x, y, r in spine) + "\n"
    out += f'<path d="M112,100 C124,90 128,74 126,60 C124,48 116,40 106,37" fill="none" stroke="{light}" stroke-width="6" {LINE}/>\n'
    out += f'<path d="M100,37 q-6,2 -6,8" fill="none" stroke="{line}" stroke-width="3" {LINE}/>\n'
    # Feet and body.
    for x in (cx - 13, cx + 13):
        out += f'<ellipse cx="{x}" cy="124" rx="10" ry="5.5" fill="{shade}" stroke="{line}" stroke-width="3"/>\n'
    out += f'<ellipse cx="{cx}" cy="103" rx="26" ry="22" fill="{rust}" stroke="{line}" stroke-width="3.5"/>\n'
    out += f'<ellipse cx="{cx + 4}" cy="107" rx="20" ry="15" fill="{shade}" fill-opacity="0.5"/>\n'
    out += f'<ellipse cx="{cx}" cy="107" rx="14" ry="15" fill="{cream}"/>\n'
    # An acorn held up in both paws.
    out += f'<ellipse cx="{cx}" cy="101" rx="8.5" ry="10" fill="#C98A4B" stroke="#6E4424" stroke-width="3"/>\n'
    out += f'<path d="M{cx - 10},96 Q{cx},86 {cx + 10},96 Q{cx},99 {cx - 10},96 Z" fill="#8A5A3A" stroke="#6E4424" stroke-width="3" {LINE}/>\n'
    out += f'<path d="M{cx},88 q1,-4 4,-5" fill="none" stroke="#6E4424" stroke-width="2.5" {LINE}/>\n'
    out += f'<ellipse cx="{cx - 3}" cy="103" rx="2.2" ry="3.5" fill="#E6B07A"/>\n'
    for side in (-1, 1):
        out += f'<ellipse cx="{cx + side * 10}" cy="104" rx="6" ry="5" fill="{rust}" stroke="{line}" stroke-width="3"/>\n'
    # Head with tufted ears and the helmet.
    head = ""
    for side in (-1, 1):
        ex = cx + side * 24
        ear = (f"M{n(ex - side * 9)},46 Q{n(ex - side * 2)},16 {n(ex + side * 6)},18 "
               f"Q{n(ex + side * 12)},30 {n(ex + side * 9)},48 Z")
        head += f'<path d="{ear}" fill="{rust}" stroke="{line}" stroke-width="3.5" {LINE}/>\n'
        head += f'<path d="M{n(ex - side * 3)},42 Q{n(ex)},28 {n(ex + side * 4)},28 Q{n(ex + side * 6)},36 {n(ex + side * 4)},44 Z" fill="#F7C1A0"/>\n'
        head += f'<path d="M{n(ex + side * 5)},19 q{n(side * 2)},-5 {n(side * 6)},-6 M{n(ex + side * 5)},19 q{n(side * -1)},-5 {n(side * 1)},-8" fill="none" stroke="{line}" stroke-width="3" {LINE}/>\n'
    head += f'<ellipse cx="{cx}" cy="62" rx="34" ry="28" fill="{shade}"/>\n'
    head += f'<ellipse cx="{cx - 3}" cy="59" rx="30" ry="24.5" fill="{rust}"/>\n'
    head += f'<ellipse cx="{cx - 14}" cy="50" rx="9" ry="4.5" transform="rotate(-25 {cx - 14} 50)" fill="{light}"/>\n'
    head += (f'<path d="M{cx - 26},68 C{cx - 18},62 {cx - 8},63 {cx},70 C{cx + 8},63 {cx + 18},62 {cx + 26},68 '
             f'C{cx + 24},82 {cx + 12},89 {cx},89 C{cx - 12},89 {cx - 24},82 {cx - 26},68 Z" fill="{cream}"/>\n')
    head += f'<path d="M{cx},89 C{cx + 12},89 {cx + 23},83 {cx + 25},72" fill="none" stroke="{cream_shade}" stroke-width="3.5" {LINE}/>\n'
    head += f'<ellipse cx="{cx}" cy="62" rx="34" ry="28" fill="none" stroke="{line}" stroke-width="3.5"/>\n'
    head += eyes((cx - 14, cx + 14), 61, look)
    head += blush((cx - 24, cx + 24), 72, 6, 3.6)
    head += f'<ellipse cx="{cx}" cy="71" rx="4.5" ry="3.2" fill="{EYE}"/>\n'
    head += (f'<path d="M{cx - 6},76 Q{cx - 3},79.5 {cx},76 Q{cx + 3},79.5 {cx + 6},76" fill="none" stroke="#6E3A22" '
             f'stroke-width="2.5" {LINE}/>\n')
    head += f'<path d="M{cx - 3},78 h6 v4 q-3,1.5 -6,0 Z" fill="#FFFFFF" stroke="#B88E77" stroke-width="1.5" {LINE}/>\n'
    # Acorn-cap helmet: a scaled brown dome with a stalk on top.
    dome = (f"M{cx - 31},50 C{cx - 32},26 {cx - 14},16 {cx},16 C{cx + 14},16 {cx + 32},26 {cx + 31},50 "
            f"Q{cx},58 {cx - 31},50 Z")
    head += f'<path d="{dome}" fill="#9A6A44" stroke="#5B3A26" stroke-width="3.5" {LINE}/>\n'
    scales = []
    for row, (y, half) in enumerate([(28, 18), (38, 25), (47, 28)]):
        step = 11
        start = cx - half + (step / 2 if row % 2 else 0)
        x = start
        while x + step <= cx + half + 0.1:
            scales.append(f"M{n(x)},{n(y)} Q{n(x + step / 2)},{n(y + 6)} {n(x + step)},{n(y)}")
            x += step
    head += f'<path d="{" ".join(scales)}" fill="none" stroke="#6E4A30" stroke-width="2.5" {LINE}/>\n'
    head += f'<path d="M{cx - 22},40 C{cx - 20},30 {cx - 12},24 {cx - 4},22" fill="none" stroke="#C9966A" stroke-width="4" {LINE}/>\n'
    head += f'<path d="M{cx},17 q1,-7 6,-9" fill="none" stroke="#5B3A26" stroke-width="4.5" {LINE}/>\n'
    out += group(head, f"rotate({n(tilt)} {cx} 88)")
    return out


# ---------------------------------------------------------------- penguin in a knitted scarf

def penguin(look=(-2, -3), tilt=0.0, flap=1.0):
    navy, shade, light, line = "#3F5C8E", "#2E4774", "#6F8FC2", "#1E2E4E"
    white, white_shade = "#FFFDF8", "#E3E6EE"
    orange, orange_line = "#F6A33A", "#A8611C"
    scarf, scarf_dark, scarf_line = "#E2483D", "#C23A31", "#8E2820"
    cx = 75
    out = shadow(cx, 129, 38, 6.5)
    for x in (cx - 13, cx + 13):
        out += f'<ellipse cx="{x}" cy="125" rx="11" ry="5" fill="{orange}" stroke="{orange_line}" stroke-width="3"/>\n'
    # Flippers: the left one flaps up in greeting.
    up = 40 * flap
    out += (f'<ellipse cx="{cx - 34}" cy="92" rx="8" ry="20" transform="rotate({n(20 + up)} {cx - 30} 78)" '
            f'fill="{navy}" stroke="{line}" stroke-width="3.5"/>\n')
    out += (f'<ellipse cx="{cx + 33}" cy="94" rx="8" ry="19" transform="rotate(-18 {cx + 30} 80)" '
            f'fill="{shade}" stroke="{line}" stroke-width="3.5"/>\n')
    # One egg-shaped body with a white front.
    egg = (f"M{cx},30 C{cx + 26},30 {cx + 38},58 {cx + 38},86 C{cx + 38},112 {cx + 22},124 {cx},124 "
           f"C{cx - 22},124 {cx - 38},112 {cx - 38},86 C{cx - 38},58 {cx - 26},30 {cx},30 Z")
    out += f'<path d="{egg}" fill="{shade}" stroke="{line}" stroke-width="3.5"/>\n'
    out += (f'<path d="M{cx - 3},33 C{cx + 18},33 {cx + 31},58 {cx + 31},84 C{cx + 31},106 {cx + 18},118 {cx - 3},118 '
            f'C{cx - 22},118 {cx - 34},106 {cx - 34},84 C{cx - 34},58 {cx - 22},33 {cx - 3},33 Z" fill="{navy}"/>\n')
    out += f'<ellipse cx="{cx - 16}" cy="46" rx="8" ry="4.5" transform="rotate(-35 {cx - 16} 46)" fill="{light}"/>\n'
    belly = (f"M{cx},58 C{cx + 6},48 {cx + 26},46 {cx + 28},66 C{cx + 31},88 {cx + 26},116 {cx},118 "
             f"C{cx - 26},116 {cx - 31},88 {cx - 28},66 C{cx - 26},46 {cx - 6},48 {cx},58 Z")
    out += f'<path d="{belly}" fill="{white}"/>\n'
    out += f'<path d="M{cx + 24},80 C{cx + 25},98 {cx + 18},112 {cx},116" fill="none" stroke="{white_shade}" stroke-width="5" {LINE}/>\n'
    out += f'<path d="{egg}" fill="none" stroke="{line}" stroke-width="3.5"/>\n'
    face = eyes((cx - 13, cx + 13), 70, look, "#1E2438", 4.8, 6.2)
    face += blush((cx - 22, cx + 22), 81, 5.5, 3.4)
    face += (f'<path d="M{cx - 8},79 Q{cx},75 {cx + 8},79 Q{cx + 2},88 {cx},88 Q{cx - 2},88 {cx - 8},79 Z" '
             f'fill="{orange}" stroke="{orange_line}" stroke-width="2.5" {LINE}/>\n')
    face += f'<path d="M{cx - 4},79 Q{cx},78 {cx + 3},79" fill="none" stroke="#FFD08A" stroke-width="2" {LINE}/>\n'
    out += group(face, f"rotate({n(tilt)} {cx} 90)")
    # Knitted scarf with an end fluttering in the wind, to the right.
    out += (f'<path d="M{cx - 30},92 Q{cx},104 {cx + 30},92 L{cx + 31},100 Q{cx},113 {cx - 31},100 Z" fill="{scarf}" '
            f'stroke="{scarf_line}" stroke-width="3" {LINE}/>\n')
    end = (f"M{cx + 14},100 C{cx + 26},104 {cx + 40},100 {cx + 52},92 L{cx + 56},100 C{cx + 46},110 {cx + 30},114 "
           f"{cx + 16},111 Z")
    out += f'<path d="{end}" fill="{scarf_dark}" stroke="{scarf_line}" stroke-width="3" {LINE}/>\n'
    out += f'<path d="M{cx + 50},93 l4,-4 M{cx + 53},96 l5,-3 M{cx + 55},100 l5,0" fill="none" stroke="{scarf_line}" stroke-width="2.5" {LINE}/>\n'
    out += (f'<path d="M{cx - 20},97 v8 M{cx - 10},100 v8 M{cx},101 v8 M{cx + 10},100 v8 M{cx + 20},97 v8" fill="none" '
            f'stroke="#FFFFFF" stroke-opacity="0.75" stroke-width="2.5" {LINE}/>\n')
    # A bobble hat in the same wool.
    hat = (f"M{cx - 25},46 C{cx - 26},22 {cx + 26},22 {cx + 25},46 Z")
    out += group(
        f'<path d="{hat}" fill="{scarf}" stroke="{scarf_line}" stroke-width="3.5" {LINE}/>\n'
        f'<path d="M{cx - 12},28 V44 M{cx},25 V44 M{cx + 12},28 V44" fill="none" stroke="{scarf_dark}" stroke-width="3" {LINE}/>\n'
        f'<path d="{smooth([(cx - 28, 46), (cx, 41), (cx + 28, 46)])} L{cx + 28},53 Q{cx},48 {cx - 28},53 Z" '
        f'fill="#FFFFFF" stroke="#B9A9A6" stroke-width="3" {LINE}/>\n'
        f'<circle cx="{cx + 3}" cy="21" r="8" fill="#FFFFFF" stroke="#B9A9A6" stroke-width="3"/>\n'
        f'<circle cx="{cx + 1}" cy="19" r="2.5" fill="#FFFFFF" stroke="none"/>\n',
        f"rotate({n(tilt + 6)} {cx} 50)")
    return out


def placed(fragment, x, y, scale=1.0, mirror=False):
    """A guest's fragment placed with its feet-middle (75, 130) at (x, y) in the caller's frame."""
    sx = -scale if mirror else scale
    return group(fragment, f"translate({n(x)} {n(y)}) scale({n(sx)} {n(scale)}) translate(-75 -130)")


__all__ = ["fox", "rabbit", "squirrel", "penguin", "placed", "rabbit_body", "rabbit_head", "rabbit_ears",
           "RABBIT", "shadow", "eyes", "blush", "happy_mouth", "group", "pts", "LINE"]
