"""The advert's pictures: the little television of the offer and failure dialogs, and the interlude the advert
stand-in shows, a picture-book page of the trail's four places with guests parading across it, its headline ribbon,
its countdown badge and the note that the reward is earned.
"""

import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from stageui_effects import blossom, leaf  # noqa: E402
from stageui_style import (CORAL, CREAM, GOLD, GREEN, HEART, INK, PINK, SKY, circle, ellipse, group, n, path,  # noqa: E402
                           poly, sparkle, star_path)
from svgkit import document, heart, linear, radial, rrect, smooth  # noqa: E402
import title_guests as guests  # noqa: E402

TV = (300, 190)


def _tv(screen_fill, screen_line):
    """A round little television on stubby feet: cream body with a coral trim, two antennae, a knob."""
    out = ellipse(150, 180, 92, 8, "#8E6A4A", extra='fill-opacity="0.22"')
    for x in (104, 196):
        out += path(rrect(x - 9, 160, 18, 18, 6), "#D86A50", CORAL["line"], 3.5)
    for side in (-1, 1):
        out += path(f"M150,38 L{150 + side * 38},6", stroke=CORAL["line"], width=4)
        out += circle(150 + side * 38, 6, 5.5, GOLD["face"], GOLD["line"], 3)
    out += path(rrect(62, 40, 176, 126, 34), "#E9C79A", CREAM["line"], 4, extra='transform="translate(0 5)"')
    out += path(rrect(62, 40, 176, 126, 34), "url(#body)", CREAM["line"], 4)
    out += path(rrect(76, 54, 124, 96, 20), screen_fill, screen_line, 4)
    out += path("M86,66 Q96,58 112,58", stroke="#FFFFFF", width=4, extra='stroke-opacity="0.75"')
    out += circle(218, 80, 7, CORAL["band"], CORAL["line"], 3)
    for y in (102, 114, 126):
        out += path(f"M212,{y} h12", stroke=CREAM["line"], width=3)
    out += path("M70,60 A30,30 0 0 1 96,44", stroke="#FFFFFF", width=4, extra='stroke-opacity="0.85"')
    return out


def _tv_defs():
    return linear("body", [(0, "#FFFBF1"), (0.7, CREAM["face"]), (0.7, CREAM["shade"]), (1, CREAM["shade"])], 0, 40, 0,
                  166, user_space=True)


def advert_offer():
    """The television playing: a cream play mark on a sky screen, a heart floating up from it, twinkles."""
    w, h = TV
    defs = _tv_defs() + linear("screen", [(0, "#BFE3F8"), (1, SKY["face"])], 0, 54, 0, 150, user_space=True)
    body = _tv("url(#screen)", SKY["line"])
    body += ellipse(138, 124, 40, 10, "#9BD58A")
    body += poly([(126, 80), (126, 124), (160, 102)], "#FFFDF6", SKY["line"], 4)
    body += path(heart(252, 18, 40, 36), HEART["face"], HEART["line"], 3.5)
    body += ellipse(243, 30, 5, 3, "#FFFFFF", rotate=-40)
    body += sparkle(32, 60, 12, GOLD["face"], stroke=GOLD["line"], width=2)
    body += sparkle(276, 84, 8, GOLD["face"], stroke=GOLD["line"], width=1.8)
    body += sparkle(40, 122, 7, "#FFFFFF", stroke=GOLD["line"], width=1.6)
    return document(w, h, body, defs)


def advert_failed():
    """The television dozing off: a dim screen with sleepy eyes, a plaster on its corner, a little grey cloud."""
    w, h = TV
    defs = _tv_defs() + linear("screen", [(0, "#C9CCDA"), (1, "#AEB2C7")], 0, 54, 0, 150, user_space=True)
    body = _tv("url(#screen)", "#6E6890")
    for x in (116, 160):
        body += path(f"M{x - 9},100 Q{x},108 {x + 9},100", stroke="#4C4766", width=4)
    body += path("M130,124 Q138,120 146,124", stroke="#4C4766", width=3.5)
    body += group(path(rrect(-20, -8, 40, 16, 8), "#F6D7B8", "#B88A62", 3)
                  + circle(-6, 0, 1.6, "#B88A62") + circle(6, 0, 1.6, "#B88A62"), "translate(214 52) rotate(35)")
    body += path("M232,36 h14 l-14,14 h14", stroke="#6E6890", width=3.5)
    body += path("M254,14 h10 l-10,10 h10", stroke="#6E6890", width=3)
    cloud = [(40, 70, 16), (58, 62, 20), (78, 70, 15)]
    for x, y, r in cloud:
        body += circle(x, y, r + 2.5, "#6E6890")
    for x, y, r in cloud:
        body += circle(x, y, r - 1, "#DADCE8")
    return document(w, h, body, defs)


PAGE = (1778, 1000)


def interlude_page():
    """A picture-book page: paper with a deckled edge, and on it the trail's morning: sky and sun, the four places
    far off (the square's tower, the harbour's lighthouse, the wood's oak, the hill's observatory), a near meadow
    with the path the guests walk along, and flowers in front."""
    w, h = PAGE
    defs = linear("sky", [(0, "#BFDDF2"), (0.55, "#E4EFF1"), (1, "#FFF3DA")], 0, 60, 0, 640, user_space=True)
    defs += radial("sun", [(0, "#FFF4C2"), (0.45, "#FFE48A", 0.9), (1, "#FFE48A", 0)], 1420, 190, 170)
    defs += linear("far", [(0, "#CDE3B6"), (1, "#B9D79E")], 0, 480, 0, 700, user_space=True)
    defs += linear("near", [(0, "#A9D68E"), (1, "#8CC474")], 0, 640, 0, 940, user_space=True)
    defs += f'<clipPath id="page"><path d="{rrect(44, 40, w - 88, h - 80, 30)}"/></clipPath>\n'
    body = path(rrect(0, 0, w, h, 0), "#F4E6CC")
    body += path(rrect(30, 30, w - 60, h - 56, 36), "#E2C9A0")
    body += path(rrect(30, 24, w - 60, h - 56, 36), "#FFF9EC", "#D8BB8C", 4)
    art = path(rrect(44, 40, w - 88, h - 80, 30), "url(#sky)")
    art += circle(1420, 190, 170, "url(#sun)")
    art += circle(1420, 190, 62, "#FFE48A", "#E9B949", 4)
    for x, y, s in ((300, 150, 1.0), (760, 110, 0.8), (1130, 200, 0.7), (1600, 120, 0.6)):
        for dx, dy, r in ((0, 0, 44), (46, -14, 54), (98, 0, 40), (50, 14, 40)):
            art += circle(x + dx * s, y + dy * s, r * s, "#FFFFFF", extra='fill-opacity="0.9"')
        art += ellipse(x + 50 * s, y + 34 * s, 96 * s, 14 * s, "#F7D5D6", extra='fill-opacity="0.6"')
    # The far band with the four places.
    far = smooth([(44, 560), (260, 500), (520, 540), (820, 470), (1100, 520), (1380, 470), (1600, 510), (1734, 490),
                  (1734, 760), (44, 760)], closed=True, tension=0.7)
    art += path(far, "url(#far)", "#8FB07A", 3)
    art += _tower(330, 512)
    art += _lighthouse(760, 478)
    art += _oak(1150, 520)
    art += _observatory(1520, 478)
    # The near meadow and the path along it.
    near = smooth([(44, 700), (400, 650), (900, 690), (1300, 640), (1734, 680), (1734, 960), (44, 960)], closed=True,
                  tension=0.7)
    art += path(near, "url(#near)", "#6FA35C", 3)
    road = "M44,780 C420,740 900,790 1300,760 C1500,746 1650,752 1734,760 L1734,842 C1600,834 1420,840 1300,848 C900,870 420,820 44,860 Z"
    art += path(road, "#F1E5CB", "#CDB48C", 3)
    art += path("M44,812 C420,776 900,826 1300,800 C1500,790 1650,794 1734,800", stroke="#E4D3B0", width=4,
                extra='stroke-dasharray="18 24"')
    for i in range(26):
        x = 80 + i * 64
        y = 900 + 18 * math.sin(i * 1.7)
        colours = [(PINK["face"], PINK["line"]), ("#FFE07E", GOLD["line"]), ("#FFFFFF", "#B9A9A6"), ("#F7A082", CORAL["line"])]
        petal, line = colours[i % 4]
        art += leaf(x - 4, y + 14, 20, -120, GREEN["face"], GREEN["line"])
        art += blossom(x, y, 26, petal, GOLD["face"], line, i * 17)
    for x, y in ((200, 690), (640, 700), (1080, 680), (1560, 690)):
        art += path(f"M{x},{y} q6,-16 12,0 M{x + 10},{y} q6,-20 12,0", stroke="#5E9E4E", width=4)
    body += f'<g clip-path="url(#page)">\n{art}</g>\n'
    body += path(rrect(44, 40, w - 88, h - 80, 30), "none", "#D8BB8C", 4)
    return document(w, h, body, defs)


def _tower(x, y):
    out = path(rrect(x - 22, y - 120, 44, 124, 4), "#F4EEE0", "#9E8F78", 3)
    out += poly([(x - 28, y - 120), (x, y - 160), (x + 28, y - 120)], "#D9745C", "#9E4536", 3)
    out += circle(x, y - 92, 11, "#FFFFFF", "#9E8F78", 3)
    for dx, h in ((-90, 46), (-56, 60), (52, 52), (88, 40)):
        out += path(rrect(x + dx - 18, y - h, 36, h + 4, 3), "#FBE9D6", "#B59E86", 3)
        out += poly([(x + dx - 22, y - h), (x + dx, y - h - 22), (x + dx + 22, y - h)], "#E08B6E", "#9E4536", 3)
    for dx in (-120, 116):
        out += circle(x + dx, y - 24, 26, "#F7C5D4", "#C98DA2", 3)
    return out


def _lighthouse(x, y):
    out = poly([(x - 60, y + 20), (x - 10, y - 4), (x + 70, y + 10), (x + 90, y + 40), (x - 80, y + 40)], "#C9B79A", "#97846A", 3)
    out += poly([(x - 18, y), (x - 12, y - 110), (x + 12, y - 110), (x + 18, y)], "#FFFFFF", "#9E8F78", 3)
    for k in range(3):
        t0, t1 = k * 36 + 12, k * 36 + 28
        out += poly([(x - 18 + t0 * 0.055, y - t0), (x - 18 + t1 * 0.055, y - t1), (x + 18 - t1 * 0.055, y - t1),
                     (x + 18 - t0 * 0.055, y - t0)], "#E8553F")
    out += path(rrect(x - 14, y - 128, 28, 18, 4), "#FFE48A", "#9E8F78", 3)
    out += poly([(x - 18, y - 128), (x, y - 144), (x + 18, y - 128)], "#E8553F", "#9E3326", 3)
    out += ellipse(x + 130, y + 26, 70, 12, "#A9D2E0", extra='fill-opacity="0.9"')
    return out


def _oak(x, y):
    out = path(f"M{x - 10},{y} Q{x - 6},{y - 50} {x - 14},{y - 70} L{x + 14},{y - 70} Q{x + 6},{y - 50} {x + 12},{y} Z",
               "#A0765A", "#6E4A30", 3)
    for dx, dy, r, c in ((-50, -96, 44, "#E9B15A"), (40, -100, 48, "#E39A4C"), (0, -136, 54, "#F0C067"),
                         (-80, -62, 30, "#E39A4C"), (78, -60, 32, "#F0C067")):
        out += circle(x + dx, y + dy, r, c, "#B07434", 3)
    return out


def _observatory(x, y):
    out = path(rrect(x - 46, y - 50, 92, 54, 4), "#F4EEF6", "#8E89A6", 3)
    out += path(f"M{x - 50},{y - 50} A50,50 0 0 1 {x + 50},{y - 50} Z", "#E4E7F2", "#8E89A6", 3)
    out += path(f"M{x + 6},{y - 96} L{x + 16},{y - 52} L{x + 30},{y - 56} L{x + 16},{y - 98} Z", "#C9C2E2", "#8E89A6", 3)
    out += path(star_path(x + 70, y - 120, 14, 7, round_=0.45), GOLD["face"], GOLD["line"], 2.5)
    for dx in (-110, 100):
        out += circle(x + dx, y - 14, 22, "#FFFFFF", "#B3BCD6", 3)
    return out


HEADLINE = (1000, 200)


def interlude_headline():
    """The headline's ribbon: a cream band for the words, coral tails tucked behind it, gold trim and stars."""
    w, h = HEADLINE
    cx = w / 2
    defs = linear("band", [(0, "#FFFBF1"), (0.7, CREAM["face"]), (0.7, CREAM["shade"]), (1, CREAM["shade"])], 0, 50, 0,
                  150, user_space=True)
    body = ""
    for side in (-1, 1):
        x_in = cx + side * 400
        x_out = cx + side * 486
        body += poly([(x_in, 84), (x_out, 84), (x_out - side * 30, 126), (x_out, 168), (x_in, 168)], CORAL["tail"],
                     CORAL["line"], 4)
        body += poly([(x_in, 150), (x_in - side * 26, 168), (x_in, 168)], CORAL["fold"], CORAL["line"], 4)
    body += path(rrect(cx - 420, 48, 840, 108, 30), CREAM["lip"], CREAM["line"], 4, extra='transform="translate(0 6)"')
    body += path(rrect(cx - 420, 48, 840, 108, 30), "url(#band)", CREAM["line"], 4)
    body += path(rrect(cx - 404, 62, 808, 80, 20), "none", CORAL["band"], 3)
    body += path(f"M{n(cx - 380)},58 H{n(cx + 380)}", stroke="#FFFFFF", width=4, extra='stroke-opacity="0.8"')
    for x, y, r in ((cx - 300, 30, 18), (cx, 22, 24), (cx + 300, 30, 18)):
        body += path(star_path(x, y, r, r * 0.5, round_=0.45), GOLD["face"], GOLD["line"], 3)
    body += sparkle(cx - 440, 40, 12, GOLD["face"], stroke=GOLD["line"], width=2)
    body += sparkle(cx + 446, 44, 10, GOLD["face"], stroke=GOLD["line"], width=2)
    return document(w, h, body, defs)


COUNTDOWN = (150, 150)


def interlude_countdown():
    """A round badge for the seconds left: a cream disc in a coral ring with twelve ticks."""
    w, h = COUNTDOWN
    c = 75
    defs = linear("disc", [(0, "#FFFBF1"), (0.62, CREAM["face"]), (0.62, CREAM["shade"]), (1, CREAM["shade"])], 0, 14, 0,
                  136, user_space=True)
    body = circle(c, c + 5, 64, CORAL["line"], extra='fill-opacity="0.4"')
    body += circle(c, c, 64, CORAL["band"], CORAL["line"], 4)
    body += circle(c, c, 50, "url(#disc)", CORAL["line"], 3.5)
    for i in range(12):
        a = math.radians(i * 30)
        r0, r1 = 55, 60
        body += path(f"M{n(c + r0 * math.sin(a))},{n(c - r0 * math.cos(a))} L{n(c + r1 * math.sin(a))},{n(c - r1 * math.cos(a))}",
                     stroke="#FFF6E2", width=3)
    body += path(f"M{c - 44},{c - 22} A48,48 0 0 1 {c - 18},{c - 46}", stroke="#FFFFFF", width=4, extra='stroke-opacity="0.8"')
    return document(w, h, body, defs)


WATCHED = (760, 120)


def interlude_watched():
    """The note that the reward is earned: a gold-trimmed cream plate with a heart at each end."""
    w, h = WATCHED
    defs = linear("plate", [(0, "#FFFBF1"), (0.65, "#FFF3D0"), (0.65, "#FBE6B4"), (1, "#FBE6B4")], 0, 10, 0, 104,
                  user_space=True)
    body = path(rrect(8, 14, w - 16, 96, 48), GOLD["line"], extra='fill-opacity="0.45"')
    body += path(rrect(8, 8, w - 16, 96, 48), "url(#plate)", GOLD["line"], 4)
    body += path(rrect(20, 20, w - 40, 72, 36), "none", GOLD["face"], 3)
    for x in (56, w - 56):
        body += path(heart(x, 38, 40, 36), HEART["face"], HEART["line"], 3)
        body += ellipse(x - 8, 50, 4.5, 2.6, "#FFFFFF", rotate=-40)
    body += path(f"M80,18 H{w - 80}", stroke="#FFFFFF", width=4, extra='stroke-opacity="0.8"')
    return document(w, h, body, defs)


PARADE = (260, 260)


def _pennant(x, y, tilt):
    """A little flag on a stick, held up."""
    out = path(f"M{x},{y} L{x},{y - 70}", stroke="#8E5B34", width=5)
    out += poly([(x, y - 70), (x - 44, y - 58), (x, y - 46)], CORAL["band"], CORAL["line"], 3)
    out += path(star_path(x - 14, y - 58, 6, 3, round_=0.45), GOLD["face"], GOLD["line"], 1.5)
    return group(out, f"rotate({n(tilt)} {x} {y})")


def parade(guest, step):
    """One guest of the parade walking to the left, in one of its two steps (a lean one way, then the other)."""
    w, h = PARADE
    lean = -4 if step == 0 else 4
    if guest == "fox":
        fragment = guests.fox(look=(-2.5, 0), tilt=lean, open_mouth=step == 1)
    elif guest == "rabbit":
        fragment = guests.rabbit(look=(-2.5, 0), tilt=lean, arm_up=step == 0)
    else:
        fragment = guests.penguin(look=(-2.5, 0), tilt=lean, flap=0.2 if step == 0 else 1.0)
    # The guests' pictures face the viewer; mirrored, their looks and flags lead to the left.
    body = guests.placed(fragment, 130, 250, 1.55, mirror=True)
    if guest == "fox":
        body += _pennant(60, 196, -8 if step == 0 else 6)
    return document(w, h, body)


def files():
    out = {
        "advert_offer.svg": advert_offer(),
        "advert_failed.svg": advert_failed(),
        "interlude_page.svg": interlude_page(),
        "interlude_headline.svg": interlude_headline(),
        "interlude_countdown.svg": interlude_countdown(),
        "interlude_watched.svg": interlude_watched(),
    }
    for guest in ("fox", "rabbit", "penguin"):
        for step in (0, 1):
            out[f"parade_{guest}_{step}.svg"] = parade(guest, step)
    return out
