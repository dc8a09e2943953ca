"""The tutorial's hints, drawn for a desktop: the mouse's wheel in three frames (the ridge at the top, turning, at
the bottom; the end frames carry the way it turns and the zoom it makes), the hand that presses and drags the
picture, the hand that grips and carries the item, the open hand that lets go and goes back, and the approving hand.
A hand's pictures put the point where the mouse acts (the fingertip, or the pinch) at the same spot, 22 % from the
left and 6 % from the top, which the scene uses as their pivot."""

import math

from stage_svg import Svg, pl, smooth, shade, f
from stage_001_palette import CLOUD, GOLD, OUTLINE, GREEN, RED

SKIN = "#F6CFA8"
SKIN_LINE = "#8A5A3C"
CUFF = "#3E8EDE"
MOUSE = "#FFF8EC"
MOUSE_LINE = "#5B4636"
PRESSED = "#F2B134"
ARROW = "#E2483D"

HAND_W, HAND_H = 150, 170
TIP = (33, 10)


def _ripple(s, x, y):
    """Two arcs round the point that show a press."""
    for r, o in ((15, 0.9), (25, 0.55)):
        s.path("M%s %s A%s %s 0 0 1 %s %s" % (f(x - r), f(y + 2), f(r), f(r), f(x + r), f(y + 2)), None,
               stroke=PRESSED, sw=4, opacity=o)


def _cuff(s):
    s.path(pl([(96, 136), (146, 118), (150, 160), (108, 170)]), CUFF, stroke=shade(CUFF, 0.4), sw=3.5)


def _palm(s):
    s.path(smooth([(52, 88), (92, 66), (128, 86), (136, 122), (112, 150), (74, 150), (52, 126)], close=True),
           SKIN, stroke=SKIN_LINE, sw=3.5)


def _finger(s, x0, y0, x1, y1, width):
    """A finger from its root (x0, y0) to its tip (x1, y1), round at both ends."""
    a = math.atan2(y1 - y0, x1 - x0)
    nx, ny = -math.sin(a) * width / 2, math.cos(a) * width / 2
    d = ("M%s %s L%s %s A%s %s 0 0 0 %s %s L%s %s A%s %s 0 0 0 %s %s Z"
         % (f(x0 + nx), f(y0 + ny), f(x1 + nx), f(y1 + ny), f(width / 2), f(width / 2), f(x1 - nx), f(y1 - ny),
            f(x0 - nx), f(y0 - ny), f(width / 2), f(width / 2), f(x0 + nx), f(y0 + ny)))
    s.path(d, SKIN, stroke=SKIN_LINE, sw=3.5)


def _knuckles(s, points):
    for x, y in points:
        s.circle(x, y, 13, SKIN, stroke=SKIN_LINE, sw=3.5)


def hand_press():
    s = Svg(HAND_W, HAND_H)
    _ripple(s, *TIP)
    _cuff(s)
    _palm(s)
    _knuckles(s, [(96, 74), (114, 84), (128, 100)])
    _finger(s, 70, 92, TIP[0] + 4, TIP[1] + 8, 24)
    _finger(s, 60, 124, 40, 108, 20)
    s.highlight(pl([(44, 30), (50, 26), (66, 70), (60, 74)]), 0.35)
    return s.text()


def hand_grab():
    s = Svg(HAND_W, HAND_H)
    _ripple(s, *TIP)
    _cuff(s)
    _palm(s)
    _knuckles(s, [(98, 76), (116, 88), (128, 104)])
    # Thumb and forefinger pinch together at the point.
    _finger(s, 76, 86, TIP[0] + 8, TIP[1] + 12, 24)
    _finger(s, 56, 118, TIP[0] + 2, TIP[1] + 20, 22)
    return s.text()


def hand_open():
    s = Svg(HAND_W, HAND_H)
    _cuff(s)
    _palm(s)
    # The fingers spread: the forefinger still points at the spot it let go.
    _finger(s, 70, 92, TIP[0] + 4, TIP[1] + 8, 22)
    _finger(s, 90, 76, 82, 18, 20)
    _finger(s, 108, 80, 114, 26, 19)
    _finger(s, 124, 94, 140, 52, 17)
    _finger(s, 58, 122, 24, 110, 20)
    return s.text()


def hand_ok():
    s = Svg(170, 170)
    # A thumb up on a closed hand, a star beside it.
    s.path(pl([(60, 142), (110, 142), (112, 168), (58, 168)]), CUFF, stroke=shade(CUFF, 0.4), sw=3.5)
    s.path(smooth([(50, 84), (96, 78), (124, 92), (126, 130), (104, 146), (60, 146), (46, 122)], close=True),
           SKIN, stroke=SKIN_LINE, sw=3.5)
    for y in (92, 110, 128):
        s.path("M%s %s Q%s %s %s %s" % (f(96), f(y), f(132), f(y + 2), f(112), f(y + 14)), SKIN, stroke=SKIN_LINE,
               sw=3.5)
    s.path(smooth([(56, 90), (62, 40), (76, 22), (90, 30), (86, 62), (92, 84)], close=False), SKIN,
           stroke=SKIN_LINE, sw=3.5)
    s.highlight(pl([(66, 44), (72, 34), (78, 38), (72, 70)]), 0.35)
    star = []
    for i in range(10):
        r = 24 if i % 2 == 0 else 10
        a = math.radians(-90 + i * 36)
        star.append((138 + r * math.cos(a), 40 + r * math.sin(a)))
    s.poly(star, GOLD, stroke=shade(GOLD, 0.4), sw=3)
    return s.text()


WHEEL_W, WHEEL_H = 220, 250


def _mouse(s, ridge):
    """A mouse from above, its wheel in the slot; `ridge` 0..1 is where the wheel's marked ridge shows, top to bottom."""
    s.path(smooth([(110, 40), (162, 60), (172, 140), (160, 210), (110, 236), (60, 210), (48, 140), (58, 60)],
                  close=True), MOUSE, stroke=MOUSE_LINE, sw=4)
    s.line([(110, 42), (110, 126)], shade(MOUSE, 0.3), sw=3)
    s.path("M%s %s Q%s %s %s %s" % (f(52), f(126), f(110), f(140), f(168), f(126)), None, stroke=shade(MOUSE, 0.3),
           sw=3)
    s.rect(96, 62, 28, 58, shade(MOUSE, 0.35), rx=12, stroke=MOUSE_LINE, sw=3)
    s.rect(100, 66, 20, 50, "#B9C2C4", rx=9, stroke=False)
    for k in range(5):
        s.line([(102, 72 + k * 10), (118, 72 + k * 10)], shade("#B9C2C4", 0.25), sw=2)
    y = 70 + ridge * 42
    s.rect(100, y, 20, 8, GREEN, rx=3, stroke=shade(GREEN, 0.4), sw=2)
    s.highlight(pl([(70, 70), (90, 56), (92, 66), (74, 84)]), 0.5)


def _arrow(s, up):
    """Beside the mouse, the way the wheel turns."""
    x = 28
    y0, y1 = (150, 70) if up else (70, 150)
    s.line([(x, y0), (x, y1)], ARROW, sw=8)
    head = -1 if up else 1
    s.poly([(x - 16, y1 - 10 * head), (x + 16, y1 - 10 * head), (x, y1 + 14 * head)], ARROW, sw=3)


def _zoom_badge(s, plus):
    """A magnifier with + (closer) or − (farther) in its glass."""
    cx, cy = 186, 74
    s.line([(cx + 14, cy + 14), (cx + 28, cy + 30)], shade(GOLD, 0.4), sw=9)
    s.circle(cx, cy, 22, CLOUD, stroke=MOUSE_LINE, sw=4)
    s.line([(cx - 11, cy), (cx + 11, cy)], MOUSE_LINE, sw=5)
    if plus:
        s.line([(cx, cy - 11), (cx, cy + 11)], MOUSE_LINE, sw=5)


def wheel_up():
    s = Svg(WHEEL_W, WHEEL_H)
    _mouse(s, 0.0)
    _arrow(s, up=True)
    _zoom_badge(s, plus=True)
    return s.text()


def wheel_turning():
    s = Svg(WHEEL_W, WHEEL_H)
    _mouse(s, 0.5)
    for r, o in ((34, 0.8), (46, 0.45)):
        s.path("M%s %s A%s %s 0 0 1 %s %s" % (f(110 - r), f(70), f(r), f(r), f(110 - r), f(112)), None,
               stroke=RED, sw=3.5, opacity=o)
    return s.text()


def wheel_down():
    s = Svg(WHEEL_W, WHEEL_H)
    _mouse(s, 1.0)
    _arrow(s, up=False)
    _zoom_badge(s, plus=False)
    return s.text()


HINTS = [hand_press, hand_grab, hand_open, hand_ok, wheel_up, wheel_turning, wheel_down]


def write_all(folder):
    for fn in HINTS:
        with open("%s/%s.svg" % (folder, fn.__name__), "w", encoding="utf-8", newline="\n") as fh:
            fh.write(fn())
