"""The item table and what lies on it: the wooden panel with its linen tray, the doily the item lies on, the
close-up photo frame, the card stack of the items still to play, and the dimples the hearts rest in.

The panel is a nine-slice piece: every curve lies inside its corners, the middle column is the same from left to
right and the middle row the same from top to bottom (grain runs along the boards, never across a stretch).
"""

import math

from stageui_style import (CORAL, CREAM, LINE, LINEN, WOOD, circle, ellipse, group, n, path)
from svgkit import document, heart, linear, radial, rrect

# table_panel.svg: size and nine-slice borders (left, bottom, right, top).
PANEL_W, PANEL_H = 560, 1080
PANEL_BORDERS = (72, 72, 84, 76)
# The tray inside the frame, in the panel's own units (x, y, w, h, corner).
TRAY = (26, 28, 560 - 26 - 48, 1080 - 28 - 30, 30)


def table_panel():
    w, h = PANEL_W, PANEL_H
    tx, ty, tw, th, tr = TRAY
    # The board runs off the screen's left edge, so its left side has no corners and no outline.
    side = rrect(-8, 2, w - 2 + 8 - 2, h - 4, 0, 46, 46, 0)
    defs = f'<clipPath id="tray"><path d="{rrect(tx, ty, tw, th, tr)}"/></clipPath>\n'
    body = path(side, WOOD["side"], WOOD["line"], 4)
    # The board's face, a little inset from its right side so the side shows as a darker band.
    body += path(rrect(-8, 2, w - 2 + 8 - 14, h - 10, 0, 40, 40, 0), WOOD["face"])
    # Grain along each board: vertical on the left and right rails, horizontal on the top and bottom rails. Each
    # line ends inside a corner cell, so the stretched middles stay the same all along.
    grain = f'stroke="{WOOD["grain"]}" stroke-width="3" fill="none" {LINE}'
    body += f'<path d="M9,44 V{h - 54} M17,40 V{h - 44}" {grain}/>\n'
    body += f'<path d="M{w - 40},64 V{h - 70} M{w - 30},50 V{h - 58}" {grain}/>\n'
    body += f'<path d="M60,12 H{w - 70} M40,19 H{w - 76}" {grain} stroke-opacity="0.8"/>\n'
    body += f'<path d="M60,{h - 11} H{w - 74} M50,{h - 18} H{w - 70}" {grain} stroke-opacity="0.8"/>\n'
    # Light on the upper rail and the inner edge of the right rail; shade under the lower rail.
    body += path(f"M0,7 H{w - 50} A38,38 0 0 1 {w - 16},{26}", stroke=WOOD["light"], width=4)
    body += path(f"M{w - 48 + 8},{ty + 40} V{h - 70}", stroke=WOOD["light"], width=3, extra='stroke-opacity="0.7"')
    # The linen tray, sunk into the board: shade along its top and left inner edges, where the board's rim
    # keeps the light off.
    body += path(rrect(tx - 3, ty - 3, tw + 6, th + 6, tr + 3), WOOD["shade"])
    body += f'<g clip-path="url(#tray)">\n'
    body += path(rrect(tx, ty, tw, th, tr), LINEN["shade"])
    body += path(rrect(tx + 4, ty + 5, tw + 20, th + 20, tr), LINEN["mid"])
    body += path(rrect(tx + 8, ty + 10, tw + 20, th + 20, tr), LINEN["face"])
    body += "</g>\n"
    body += path(rrect(tx, ty, tw, th, tr), "none", LINEN["line"], 3)
    # A seam round the tray: a plain line, since dashes would smear where the tray stretches.
    body += path(rrect(tx + 14, ty + 16, tw - 26, th - 28, tr - 12), "none", LINEN["shade"], 2.2)
    # Brass pins in the two right corners.
    for y in (30, h - 34):
        body += circle(w - 27, y, 7, "#F2C15C", "#9C6B22", 2.5)
        body += circle(w - 29, y - 2, 2.2, "#FFF2C4")
    return document(w, h, body, defs)


def table_slot():
    """A round lace doily on the tray: the item lies in the square that fits inside its plain middle."""
    s = 320
    c = s / 2
    defs = radial("linen", [(0, "#FFFFFF"), (0.7, "#FFFDF6"), (1, "#F7EBD3")], c - 30, c - 36, 130)
    body = ellipse(c + 7, c + 10, 150, 148, "#8A6A48", extra='fill-opacity="0.16"')
    # Scalloped lace edge: a ring of small half-circles.
    scallops = 30
    pts_ = []
    for i in range(scallops):
        a0 = 2 * math.pi * i / scallops
        a1 = 2 * math.pi * (i + 1) / scallops
        r_out, r_in = 150, 141
        if i == 0:
            pts_.append(f"M{n(c + r_in * math.cos(a0))},{n(c + r_in * math.sin(a0))}")
        mid = (a0 + a1) / 2
        pts_.append(f"Q{n(c + r_out * 1.02 * math.cos(mid))},{n(c + r_out * 1.02 * math.sin(mid))} "
                    f"{n(c + r_in * math.cos(a1))},{n(c + r_in * math.sin(a1))}")
    lace = " ".join(pts_) + " Z"
    body += path(lace, "#FFFDF7", "#D2B58C", 3)
    # Lace holes in a ring, then the plain middle with a light seam.
    for i in range(scallops):
        a = 2 * math.pi * (i + 0.5) / scallops
        body += circle(c + 132 * math.cos(a), c + 132 * math.sin(a), 3.4, "#EEDDC0")
    body += circle(c, c, 122, "none", "#E6D2AE", 2.2)
    body += circle(c, c, 116, "url(#linen)", "#D9BF95", 3)
    body += path(f"M{n(c - 88)},{n(c - 56)} A104,104 0 0 1 {n(c - 40)},{n(c - 98)}", stroke="#FFFFFF", width=6)
    return document(s, s, body, defs)


# closeup_frame.svg: the photo frame's window, where the close-up picture shows (x, y, w, h, corner).
CLOSEUP = (420, 300)
WINDOW = (26, 24, 360, 224, 14)


def closeup_frame():
    w, h = CLOSEUP
    wx, wy, ww, wh, wr = WINDOW
    fx, fy, fw, fh = 8, 6, 396, 280
    hole = rrect(wx, wy, ww, wh, wr)
    defs = linear("card", [(0, "#FFFFFF"), (0.75, CREAM["face"]), (1, CREAM["shade"])], 0, fy, 0, fy + fh,
                  user_space=True)
    defs += linear("inset", [(0, "#5B4636", 0.32), (1, "#5B4636", 0)], 0, wy, 0, wy + 16, user_space=True)
    defs += linear("insetl", [(0, "#5B4636", 0.22), (1, "#5B4636", 0)], wx, 0, wx + 12, 0, user_space=True)
    body = path(rrect(fx + 6, fy + 8, fw, fh, 18), "#5B4636", extra='fill-opacity="0.2"')
    # The card with its window cut out (even-odd), so the close-up picture behind shows through.
    body += (f'<path d="{rrect(fx, fy, fw, fh, 18)} {hole}" fill="url(#card)" fill-rule="evenodd" '
             f'stroke="{CREAM["line"]}" stroke-width="4" {LINE}/>\n')
    # The window's own edge and the shade its rim casts over the top and left of the picture.
    body += (f'<path d="M{wx + wr},{wy} H{wx + ww - wr} A{wr},{wr} 0 0 1 {wx + ww},{wy + wr} V{wy + 16} H{wx} V{wy + wr} '
             f'A{wr},{wr} 0 0 1 {wx + wr},{wy} Z" fill="url(#inset)"/>\n')
    body += (f'<path d="M{wx},{wy + wr} A{wr},{wr} 0 0 1 {wx + wr},{wy} V{wy + wh - wr} A{wr},{wr} 0 0 1 {wx},{wy + wh - wr} Z" '
             f'fill="url(#insetl)"/>\n')
    body += path(hole, "none", "#A77B52", 3)
    body += path(f"M{fx + 10},{fy + fh - 40} V{fy + 30} A22,22 0 0 1 {fx + 30},{fy + 10} H{fx + 150}", stroke="#FFFFFF",
                 width=4)
    # Washi tape at the two top corners, a little crooked.
    for x, y, rot in ((34, 20, -32), (w - 40, 20, 30)):
        tape = f'<rect x="{n(x - 34)}" y="{n(y - 11)}" width="68" height="22" rx="3" fill="{CORAL["band"]}" fill-opacity="0.82"/>\n'
        tape += f'<path d="M{n(x - 30)},{n(y - 5)} H{n(x + 30)} M{n(x - 30)},{n(y + 5)} H{n(x + 30)}" stroke="#FFFFFF" stroke-width="3" stroke-opacity="0.55" {LINE}/>\n'
        body += group(tape, f"rotate({rot} {x} {y})")
    # A magnifier badge on the lower edge: this picture is the close look at where the item belongs.
    mx, my = fx + fw - 46, fy + fh - 28
    body += path(f"M{mx + 14},{my + 14} L{mx + 30},{my + 30}", stroke="#7B5433", width=12)
    body += path(f"M{mx + 14},{my + 14} L{mx + 30},{my + 30}", stroke="#B8834E", width=6)
    body += circle(mx, my, 22, "#DDF0FC", "#7B5433", 5)
    body += path(f"M{mx - 12},{my - 4} A13,13 0 0 1 {mx - 3},{my - 13}", stroke="#FFFFFF", width=4)
    return document(w, h, body, defs)


# card_stack.svg: the holder, and card_stack_1..5.svg: the cards on it, all on one canvas.
STACK = (200, 250)
CARD = (126, 164, 14)  # width, height, corner
CARD_STEP = 8          # how far each card lies above the one below


def _card(x, y, angle, top):
    cw, ch, cr = CARD
    cx, cy = x + cw / 2, y + ch / 2
    body = path(rrect(x, y + 5, cw, ch, cr), "#C9A273")  # the card's edge, seen from the front
    body += path(rrect(x, y, cw, ch, cr), CREAM["face"], "#9E6A45", 3.5)
    if top:
        body += path(rrect(x + 11, y + 11, cw - 22, ch - 22, cr - 6), CORAL["band"], CORAL["line"], 3)
        body += path(rrect(x + 19, y + 19, cw - 38, ch - 38, cr - 9), "none", "#FFF2E6", 2.5,
                     extra='stroke-opacity="0.85"')
        # A cream paw print in the middle of the back.
        body += ellipse(cx, cy + 12, 17, 14, "#FFF6E2")
        for dx, dy, r in ((-19, -10, 7), (-7, -22, 7.5), (7, -22, 7.5), (19, -10, 7)):
            body += ellipse(cx + dx, cy + dy + 4, r * 0.82, r, "#FFF6E2", rotate=dx * 1.2)
        body += path(f"M{n(x + 17)},{n(y + ch - 40)} V{n(y + 30)} A12,12 0 0 1 {n(x + 29)},{n(y + 18)} H{n(x + 54)}",
                     stroke="#FFFFFF", width=3.5, extra='stroke-opacity="0.7"')
    return group(body, f"rotate({n(angle)} {n(cx)} {n(cy)})")


def card_holder():
    w, h = STACK
    body = ellipse(w / 2 + 4, h - 16, 86, 12, "#5B4636", extra='fill-opacity="0.18"')
    body += path(rrect(12, h - 56, w - 24, 40, 14), WOOD["side"], WOOD["line"], 4)
    body += path(rrect(12, h - 56, w - 24, 28, 14), WOOD["face"], WOOD["line"], 4)
    body += path(f"M26,{h - 48} H{w - 40}", stroke=WOOD["light"], width=4)
    body += path(f"M40,{h - 38} H{w - 60}", stroke=WOOD["grain"], width=3)
    return document(w, h, body)


# A fixed, gentle jumble: each card a little askew, the same in every stack height.
CARD_ANGLES = (-4.5, 3.0, -2.0, 4.0, -1.0)
CARD_SHIFT = (-3, 4, -2, 3, 0)


def card_pile(count):
    w, h = STACK
    cw, ch, _ = CARD
    base_y = h - 50 - ch
    body = ""
    for i in range(count):
        x = (w - cw) / 2 + CARD_SHIFT[i]
        y = base_y - i * CARD_STEP
        body += _card(x, y, CARD_ANGLES[i], top=(i == count - 1))
    return document(w, h, body)


def heart_slot():
    """A round dimple in the tray where a heart rests; its faint heart shows the place when the heart is spent."""
    s = 80
    defs = linear("dimple", [(0, LINEN["shade"]), (0.45, LINEN["mid"]), (1, "#FFFDF7")], 0, 6, 0, 74, user_space=True)
    body = circle(40, 40, 34, "url(#dimple)", LINEN["line"], 3)
    body += path(heart(40, 19, 40, 36), "#EBD3C4", "#D8B9A6", 2.5)
    body += path("M62,58 A28,28 0 0 1 44,70", stroke="#FFFFFF", width=3.5)
    return document(s, s, body, defs)
