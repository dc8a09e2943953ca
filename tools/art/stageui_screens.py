"""The stage's screens and their pieces: the start card, the game-over cloud and kitten, the finish banner, the
next button, the shuffle tab, the guest card and the advert icon.

Words are the game's to write: each piece keeps a clear area for them, given in data/art/README.md.
"""

import math

from stageui_style import (CORAL, CREAM, GOLD, GREEN, INK, LINE, ORANGE, PINK, RIBBON, SKY, circle, ellipse,
                           group, n, path, poly, sparkle, star_path)
from stageui_effects import blossom, leaf
from stageui_kitten import sitting, tear_drop
from svgkit import document, heart, linear, rrect


def _cream_card(x, y, w, h, r, lip=10, split=0.8):
    """A kit-style cream card: a lip below, a stitched inner line, light along the upper left edges; the lowest
    part of the face (below `split`) lies in a little shade."""
    defs = linear("face", [(0, "#FFFBF1"), (split, CREAM["face"]), (split, CREAM["shade"]), (1, CREAM["shade"])],
                  0, y, 0, y + h, user_space=True)
    out = path(rrect(x, y + lip, w, h, r), CREAM["lip"], CREAM["line"], 4)
    out += path(rrect(x, y, w, h, r), "url(#face)", CREAM["line"], 4)
    out += path(rrect(x + 16, y + 16, w - 32, h - 32, r - 14), "none", CREAM["rim"], 2.5)
    out += path(f"M{x + 8},{y + h - r} V{y + r} A{r - 8},{r - 8} 0 0 1 {x + r},{y + 8} H{x + w - r}", stroke="#FFFFFF",
                width=4, extra='stroke-opacity="0.9"')
    return defs, out


def _ribbon(cx, top, width, height, c, tail=56, drop=14):
    """A title ribbon centred on cx: a band with notched tails tucked behind it. The band's two tones carry the ids
    "ribbon" and "ribbon_low": the game writes on them, and the contrast test reads them."""
    x0, x1 = cx - width / 2, cx + width / 2
    out = ""
    for side in (-1, 1):
        x_in = x0 + 20 if side < 0 else x1 - 20
        x_out = x_in + side * tail
        y0, y1 = top + drop, top + height + drop
        out += poly([(x_in, y0), (x_out, y0), (x_out - side * 16, (y0 + y1) / 2), (x_out, y1), (x_in, y1)],
                    c["tail"], c["line"], 4)
        out += poly([(x_in, top + height), (x_in + side * 20, y1), (x_in, y1)], c["fold"], c["line"], 4)
    out += path(rrect(x0, top, width, height, 10), c["band"], c["line"], 4, extra='id="ribbon"')
    out += path(rrect(x0, top + height * 0.6, width, height * 0.4, 0, 0, 10, 10), c["low"], extra='id="ribbon_low"')
    out += path(rrect(x0, top, width, height, 10), "none", c["line"], 4)
    out += path(f"M{n(x0 + 16)},{n(top + 10)} H{n(x1 - 16)}", stroke="#FFFFFF", width=3.5, extra='stroke-opacity="0.7"')
    return out


def snowflake(cx, cy, r, colour, line):
    """Six arms, each with a pair of little branches."""
    arms = ""
    for i in range(6):
        a = math.radians(i * 60 - 90)
        ex, ey = cx + r * math.cos(a), cy + r * math.sin(a)
        arms += f"M{n(cx)},{n(cy)} L{n(ex)},{n(ey)} "
        bx, by = cx + r * 0.58 * math.cos(a), cy + r * 0.58 * math.sin(a)
        for turn in (-1, 1):
            b = a + turn * math.radians(45)
            arms += f"M{n(bx)},{n(by)} L{n(bx + r * 0.34 * math.cos(b))},{n(by + r * 0.34 * math.sin(b))} "
    return path(arms, stroke=line, width=8) + path(arms, stroke=colour, width=4) + circle(cx, cy, 4, colour)


def shell(cx, cy, s, fill, line):
    d = (f"M{n(cx)},{n(cy + s * 0.55)} L{n(cx - s * 0.62)},{n(cy - s * 0.1)} Q{n(cx - s * 0.5)},{n(cy - s * 0.62)} "
         f"{n(cx)},{n(cy - s * 0.66)} Q{n(cx + s * 0.5)},{n(cy - s * 0.62)} {n(cx + s * 0.62)},{n(cy - s * 0.1)} Z")
    out = path(d, fill, line, 3)
    for k in (-0.32, 0, 0.32):
        out += path(f"M{n(cx)},{n(cy + s * 0.5)} L{n(cx + k * s)},{n(cy - s * 0.55)}", stroke=line, width=2)
    return out


def acorn(cx, cy, s):
    out = ellipse(cx, cy + s * 0.14, s * 0.34, s * 0.4, "#D9924A", "#8A5124", 3)
    out += path(f"M{n(cx - s * 0.44)},{n(cy - s * 0.06)} Q{n(cx)},{n(cy - s * 0.6)} {n(cx + s * 0.44)},{n(cy - s * 0.06)} Z",
                "#9C6A3C", "#6A4222", 3)
    out += path(f"M{n(cx)},{n(cy - s * 0.36)} Q{n(cx + s * 0.06)},{n(cy - s * 0.52)} {n(cx + s * 0.16)},{n(cy - s * 0.58)}",
                stroke="#6A4222", width=3)
    return out


START = (900, 480)
START_NAME = (150, 170, 600, 160)  # x, y, w, h of the stage's name
START_LABEL = (310, 24, 280, 60)   # the ribbon's band, for the stage's number


def start_card():
    w, h = START
    defs, body = _cream_card(20, 40, 860, 410, 44, split=0.86)
    # One corner for each season of the trail: blossom, shell, acorn, snowflake.
    body += leaf(70, 120, 40, -70, GREEN["face"], GREEN["line"])
    body += blossom(82, 96, 46, PINK["face"], GOLD["face"], PINK["line"], 12)
    body += shell(90, 382, 54, "#FFD9C7", "#C77A5F")
    body += leaf(826, 112, 38, -120, "#F2A65A", "#A8612A")
    body += acorn(810, 100, 58)
    body += snowflake(812, 376, 28, "#FFFFFF", "#7FA6CF")
    # The ribbon at the top for the stage's number, and a dotted trail under the name.
    lx, ly, lw, lh = START_LABEL
    body += _ribbon(lx + lw / 2, ly, lw, lh, RIBBON, tail=60, drop=12)
    for i in range(15):
        x = 200 + i * 500 / 14
        body += circle(x, 352 + 6 * math.sin(i * 0.9), 4.5, "#E9C99B")
    body += path(star_path(450, 408, 20, 10, round_=0.45), GOLD["face"], GOLD["line"], 3)
    for x, y, r in ((196, 120, 10), (706, 128, 12), (150, 330, 8), (748, 322, 9)):
        body += sparkle(x, y, r, GOLD["face"], stroke=GOLD["line"], width=2)
    return document(w, h, body, defs)


def gameover_cloud():
    """A soft rain cloud, blue-grey, drooping a few drops; drawn as a union of puffs with one outline, every puff
    inside the canvas (a puff past its top edge would be cut flat). The game writes its words in the body, between
    the highlights and the rain line; the gradient "cloud" is what they lie on."""
    w, h = 960, 440
    puffs = [(190, 250, 110), (330, 180, 140), (500, 160, 148), (660, 190, 130), (790, 250, 100),
             (280, 290, 100), (480, 300, 110), (680, 295, 100)]
    defs = linear("cloud", [(0, "#CDD3E6"), (0.55, "#A9B1CC"), (1, "#8C95B6")], 0, 20, 0, 400, user_space=True)
    body = ""
    for x, y, r in puffs:
        body += circle(x, y + 14, r, "#7C86A8", extra='fill-opacity="0.35"')
    for x, y, r in puffs:
        body += circle(x, y, r + 2.5, "#6C759A")
    for x, y, r in puffs:
        body += circle(x, y, r - 2, "url(#cloud)")
    for x, y, r in ((330, 150, 70), (500, 112, 86), (650, 168, 56)):
        body += ellipse(x - 20, y - 24, r * 0.7, r * 0.34, "#FFFFFF", rotate=-12, extra='fill-opacity="0.45"')
    body += path("M170,330 Q330,372 480,352 Q640,372 800,318", stroke="#8E97B8", width=6, extra='stroke-opacity="0.7"')
    for x, y, s in ((300, 408, 30), (470, 424, 26), (620, 404, 32), (390, 384, 18)):
        body += tear_drop(x, y, s)
    return document(w, h, body, defs)


KITTEN = (400, 260)
KITTEN_FEET = (190, 242)  # the middle of the kitten's feet, from the top left


def gameover_face(pose, frame=0):
    w, h = KITTEN
    return document(w, h, sitting(KITTEN_FEET[0], KITTEN_FEET[1], pose, frame))


FINISH = (1200, 420)
FINISH_TEXT = (300, 200, 600, 120)


def finish_banner():
    w, h = FINISH
    cx = w / 2
    body = ""
    # Bunting strung in a gentle arch over the banner.
    body += path(f"M60,70 Q{cx},170 {w - 60},70", stroke="#A07048", width=4)
    colours = [(CORAL["band"], CORAL["line"]), (GOLD["face"], GOLD["line"]), (SKY["face"], SKY["line"]),
               (GREEN["face"], GREEN["line"]), (PINK["face"], PINK["line"])]
    for i in range(13):
        t = (i + 0.5) / 13
        x = (1 - t) ** 2 * 60 + 2 * (1 - t) * t * cx + t * t * (w - 60)
        y = (1 - t) ** 2 * 70 + 2 * (1 - t) * t * 170 + t * t * 70
        f, line = colours[i % 5]
        body += poly([(x - 22, y - 2), (x + 22, y - 2), (x, y + 44)], f, line, 3.5)
        body += path(f"M{n(x - 13)},{n(y + 6)} L{n(x + 4)},{n(y + 6)}", stroke="#FFFFFF", width=3,
                     extra='stroke-opacity="0.6"')
    # The big ribbon, with gold trim.
    tx, ty, tw, th = FINISH_TEXT
    body += _ribbon(cx, ty - 24, tw + 120, th + 48, RIBBON, tail=120, drop=30)
    body += path(f"M{n(cx - tw / 2 - 40)},{n(ty - 12)} H{n(cx + tw / 2 + 40)}", stroke=GOLD["face"], width=4)
    body += path(f"M{n(cx - tw / 2 - 40)},{n(ty + th + 12)} H{n(cx + tw / 2 + 40)}", stroke=GOLD["face"], width=4)
    # Stars above, confetti all round.
    for x, y, r in ((cx, 150, 36), (cx - 240, 150, 22), (cx + 240, 150, 22)):
        body += path(star_path(x, y, r, r * 0.5, round_=0.45), GOLD["face"], GOLD["line"], 3.5)
        body += ellipse(x - r * 0.22, y - r * 0.22, r * 0.16, r * 0.1, "#FFFFFF", rotate=-35)
    confetti = [(120, 210, 20, CORAL), (1080, 220, -30, CORAL), (90, 330, 50, None), (1110, 340, -10, None),
                (200, 390, 70, CORAL), (1000, 396, 20, None), (250, 160, -40, None), (950, 160, 60, CORAL)]
    for i, (x, y, a, c) in enumerate(confetti):
        fill, line = (c["band"], c["line"]) if c else colours[(i + 2) % 5]
        body += group(f'<rect x="-10" y="-5" width="20" height="10" rx="3" fill="{fill}" stroke="{line}" stroke-width="2.5"/>\n',
                      f"translate({x} {y}) rotate({a})")
    for x, y, r in ((60, 260, 16), (1140, 270, 18), (330, 120, 10), (870, 118, 12), (170, 120, 9), (1030, 126, 11)):
        body += sparkle(x, y, r, "#FFFFFF", stroke=GOLD["line"], width=2)
    return document(w, h, body)


NEXT = (320, 128)


def button_next(pressed):
    """A wide orange button with a round cream badge holding an arrow; the label goes left of the badge."""
    w, h = NEXT
    sink = 7 if pressed else 0
    top = ORANGE["top_down"] if pressed else ORANGE["top"]
    low = ORANGE["low_down"] if pressed else ORANGE["low"]
    ft, fb = 2 + sink, 112 + sink
    split = (72 + sink - ft) / (fb - ft)
    defs = linear("face", [(0, top), (split, top), (split, low), (1, low)], 0, ft, 0, fb, user_space=True)
    body = path(rrect(2, 9 if pressed else 2, w - 4, h - (11 if pressed else 4), 50), ORANGE["lip"], ORANGE["line"], 4)
    body += path(rrect(2, ft, w - 4, fb - ft, 50), "url(#face)", ORANGE["line"], 4)
    body += path(rrect(30, 12 + sink, 180, 12, 6), "#FFFFFF", extra=f'fill-opacity="{0.35 if pressed else 0.6}"')
    bx, by = w - 62, 57 + sink
    body += circle(bx, by + 3, 38, "#E08A2E")
    body += circle(bx, by, 38, "#FFF6E2", "#A9531C", 4)
    body += path(f"M{bx - 14},{by} H{bx + 14} M{bx + 2},{by - 14} L{bx + 16},{by} L{bx + 2},{by + 14}", stroke=INK, width=7)
    return document(w, h, body, defs)


SHUFFLE = (400, 136)
SHUFFLE_LABEL = (136, 36, 170, 60)  # x, y, w, h of the word "shuffle" on the tab


def shuffle_banner():
    """A tab that slides in from the screen's right edge: its right side runs off the screen."""
    w, h = SHUFFLE
    c = {"band": "#FFC568", "low": "#F7A83E", "line": "#A9601C"}
    defs = linear("tab", [(0, c["band"]), (0.6, c["band"]), (0.6, c["low"]), (1, c["low"])], 0, 8, 0, 122,
                  user_space=True)
    body = path(rrect(4, 14, w + 40, 114, 52, 0, 0, 52), "#D98A2C", c["line"], 4)
    body += path(rrect(4, 8, w + 40, 114, 52, 0, 0, 52), "url(#tab)", c["line"], 4)
    body += path(f"M40,21 H{w}", stroke="#FFFFFF", width=5, extra='stroke-opacity="0.6"')
    # The round badge with the shuffle arrows (the kit's icon, drawn at 1.05).
    bx, by = 70, 65
    body += circle(bx, by + 3, 43, "#D98A2C")
    body += circle(bx, by, 43, "#FFF6E2", c["line"], 4)
    icon = ('<path d="M9,21 H18 C30,21 32,43 44,43 H51"/>'
            '<path d="M9,43 H18 C23,43 26,39 28.5,35 M35.5,29 C38,25 41,21 46,21 H51"/>'
            '<path d="M45,14 L52,21 L45,28 M45,36 L52,43 L45,50"/>')
    body += (f'<g transform="translate({n(bx - 33.6)} {n(by - 33.6)}) scale(1.05)" fill="none" stroke="{INK}" '
             f'stroke-width="6" {LINE}>{icon}</g>\n')
    # A small heart on a chip: the shuffle costs one.
    hx, hy = 348, 66
    body += circle(hx, hy, 24, "#FFF6E2", c["line"], 3)
    body += path(heart(hx, hy - 12, 30, 27), "#F2566B", "#A3263D", 2.5)
    body += ellipse(hx - 6, hy - 5, 3, 2, "#FFFFFF", rotate=-40)
    return document(w, h, body, defs)


CHARDLG = (880, 780)
CHAR_WINDOW = (250, 58, 380, 300)   # x, y, w, h of the picture's window (arched top)
CHAR_NAME = (200, 388, 480, 64)     # the name's band
CHAR_LINES = ((90, 486, 700, 54), (90, 552, 700, 54))


def chardlg_frame():
    w, h = CHARDLG
    defs, body = _cream_card(14, 10, 852, 750, 48)
    wx, wy, ww, wh = CHAR_WINDOW
    arch = (f"M{wx},{wy + wh} V{wy + ww / 2 * 0.55} Q{wx},{wy} {wx + ww / 2},{wy} Q{wx + ww},{wy} {wx + ww},{wy + ww / 2 * 0.55} "
            f"V{wy + wh} Z")
    defs += linear("sky", [(0, "#CDE8F6"), (0.7, "#EEF7EC"), (1, "#FDF7E4")], 0, wy, 0, wy + wh, user_space=True)
    body += path(arch, "#D9B98C", "#9E7048", 12, extra=f'transform="translate(0 4)"')
    body += path(arch, "url(#sky)", "#B07D4F", 12)
    defs += f'<clipPath id="win"><path d="{arch}"/></clipPath>\n'
    body += (f'<g clip-path="url(#win)">'
             f'<ellipse cx="{wx + 120}" cy="{wy + wh + 40}" rx="260" ry="90" fill="#B7DDA0"/>'
             f'<ellipse cx="{wx + 320}" cy="{wy + wh + 50}" rx="220" ry="86" fill="#A3D18C"/>'
             f'<ellipse cx="{wx + 110}" cy="{wy + 90}" rx="46" ry="18" fill="#FFFFFF" fill-opacity="0.8"/>'
             f'<ellipse cx="{wx + 290}" cy="{wy + 126}" rx="36" ry="14" fill="#FFFFFF" fill-opacity="0.7"/>'
             f"</g>\n")
    body += path(arch, "none", "#F3DDB6", 4)
    # Two sprigs by the window.
    body += leaf(wx - 6, wy + wh - 30, 44, -130, GREEN["face"], GREEN["line"])
    body += leaf(wx - 4, wy + wh - 40, 36, -170, GREEN["low"], GREEN["line"])
    body += leaf(wx + ww + 6, wy + wh - 30, 44, -50, GREEN["face"], GREEN["line"])
    body += leaf(wx + ww + 4, wy + wh - 40, 36, -10, GREEN["low"], GREEN["line"])
    nx, ny, nw, nh = CHAR_NAME
    body += _ribbon(nx + nw / 2, ny, nw, nh, RIBBON, tail=62, drop=12)
    # Two ruled lines for the guest's words.
    for lx, ly, lw, lh in CHAR_LINES:
        body += path(f"M{lx},{ly + lh} H{lx + lw}", stroke="#E7CFA6", width=3)
    body += path(star_path(104, 92, 22, 11, round_=0.45), GOLD["face"], GOLD["line"], 3)
    body += sparkle(780, 96, 14, GOLD["face"], stroke=GOLD["line"], width=2)
    body += sparkle(752, 130, 8, GOLD["face"], stroke=GOLD["line"], width=1.8)
    return document(w, h, body, defs)


def icon_advert():
    """A little screen with a play mark, in the kit's icon ink and stroke, for the advert button."""
    body = (f'<g fill="none" stroke="{INK}" stroke-width="6" {LINE}>\n'
            f'<path d="M15,14 H49 A6,6 0 0 1 55,20 V40 A6,6 0 0 1 49,46 H15 A6,6 0 0 1 9,40 V20 A6,6 0 0 1 15,14 Z"/>\n'
            f'<path d="M22,54 H42"/>\n'
            f'<path d="M28,23 L39,30 L28,37 Z" fill="{INK}"/>\n'
            f"</g>")
    return document(64, 64, body)
