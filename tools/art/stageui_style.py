"""Colours and small drawing helpers shared by the stage interface art (tools/art/stageui_*.py).

The pieces belong to the interface kit's family (cream paper, warm orange, coral ribbon, brown ink) and to the
guests' family (round faces, dot eyes with a glint, pink cheeks). Light comes from the upper left; outlines are a
darker hue of their fill. Every helper returns SVG markup as text and is deterministic.
"""

import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import n, smooth, star  # noqa: E402
from ui_kit import RIBBON  # noqa: E402,F401  (the kit's ribbon, for the stage's ribbons that carry words)

LINE = 'stroke-linejoin="round" stroke-linecap="round"'

# The kit's own colours, so the stage's pieces sit beside its panels and buttons.
CREAM = {"face": "#FFF6E2", "shade": "#F6E3C2", "lip": "#E6C99B", "line": "#B07D4F", "rim": "#EFDBB8"}
CORAL = {"band": "#F49A78", "low": "#E8836A", "tail": "#D86A50", "fold": "#AE4C37", "line": "#983F2D"}
ORANGE = {"top": "#FFB74D", "low": "#FA9C31", "lip": "#DB7524", "line": "#A9531C",
          "top_down": "#F5A63E", "low_down": "#EE8E28"}
INK = "#6E4A30"

# Honey wood of the item table.
WOOD = {"face": "#E4B57C", "light": "#F2CF9E", "shade": "#CF9A60", "side": "#B98049", "line": "#87572F",
        "grain": "#D3A067"}
# The linen tray on the table.
LINEN = {"face": "#FFF7E8", "mid": "#F6E7CC", "shade": "#EBD6B2", "line": "#C9A273"}

GOLD = {"face": "#FFD35C", "low": "#F6B93B", "line": "#B0741C", "light": "#FFF1B8"}
PINK = {"face": "#F9AFC2", "low": "#EE8AA6", "line": "#B0506E", "light": "#FFE0E8"}
GREEN = {"face": "#9BD58A", "low": "#74BC64", "line": "#3F7F3C", "light": "#D9F2CC"}
SKY = {"face": "#9CD1F2", "low": "#73B6E4", "line": "#3B79AC", "light": "#DDF0FC"}
DUSK = {"face": "#CFCBDD", "low": "#B5B0C9", "line": "#6E6890", "light": "#ECEAF3"}
HEART = {"face": "#F2566B", "light": "#FF7B8C", "low": "#D93D56", "line": "#A3263D"}

EYE = "#3E2418"
BLUSH = "#F59A92"
TEAR = {"face": "#A9DCF7", "line": "#4A8EC2"}

# The mood kitten of the meter and the game-over screen: a cream kitten with a ginger patch over one ear.
KIT = {"fur": "#FFF5E7", "shade": "#F3DCC2", "line": "#A06C46", "patch": "#F6B26E", "patch_line": "#B86A2E",
       "inner": "#F7B6C2", "mouth": "#7A3F2A", "tongue": "#F08C8C", "nose": "#E7818E"}


def path(d, fill="none", stroke=None, width=4, extra=""):
    s = f' stroke="{stroke}" stroke-width="{n(width)}" {LINE}' if stroke else ""
    return f'<path d="{d}" fill="{fill}"{s}{(" " + extra) if extra else ""}/>\n'


def circle(cx, cy, r, fill="none", stroke=None, width=4, extra=""):
    s = f' stroke="{stroke}" stroke-width="{n(width)}"' if stroke else ""
    return f'<circle cx="{n(cx)}" cy="{n(cy)}" r="{n(r)}" fill="{fill}"{s}{(" " + extra) if extra else ""}/>\n'


def ellipse(cx, cy, rx, ry, fill="none", stroke=None, width=4, rotate=0, extra=""):
    s = f' stroke="{stroke}" stroke-width="{n(width)}"' if stroke else ""
    t = f' transform="rotate({n(rotate)} {n(cx)} {n(cy)})"' if rotate else ""
    return (f'<ellipse cx="{n(cx)}" cy="{n(cy)}" rx="{n(rx)}" ry="{n(ry)}" fill="{fill}"{s}{t}'
            f'{(" " + extra) if extra else ""}/>\n')


def poly(points, fill="none", stroke=None, width=4, extra=""):
    d = "M" + " L".join(f"{n(x)},{n(y)}" for x, y in points) + " Z"
    return path(d, fill, stroke, width, extra)


def group(body, transform="", opacity=None):
    t = f' transform="{transform}"' if transform else ""
    o = f' opacity="{n(opacity)}"' if opacity is not None else ""
    return f"<g{t}{o}>\n{body}</g>\n"


def star_path(cx, cy, r_out, r_in, points=5, rotation=-90, round_=0.0):
    """A star; `round_` (0 to 1) softens its tips into a chubby star."""
    p = star(cx, cy, r_out, r_in, points, rotation)
    if not round_:
        return "M" + " L".join(f"{n(x)},{n(y)}" for x, y in p) + " Z"
    return smooth(p, closed=True, tension=round_)


def sparkle(cx, cy, r, fill, opacity=1.0, thin=0.26, stroke=None, width=2.5):
    """A four-pointed twinkle with curved sides."""
    k = r * thin
    d = (f"M{n(cx)},{n(cy - r)} Q{n(cx + k)},{n(cy - k)} {n(cx + r)},{n(cy)} Q{n(cx + k)},{n(cy + k)} {n(cx)},{n(cy + r)} "
         f"Q{n(cx - k)},{n(cy + k)} {n(cx - r)},{n(cy)} Q{n(cx - k)},{n(cy - k)} {n(cx)},{n(cy - r)} Z")
    o = f' fill-opacity="{n(opacity)}"' if opacity != 1 else ""
    s = f' stroke="{stroke}" stroke-width="{n(width)}" {LINE}' if stroke else ""
    return f'<path d="{d}" fill="{fill}"{o}{s}/>\n'


def arc_point(cx, cy, r, deg):
    """A point on a circle; 0 degrees points up, positive turns clockwise (y down)."""
    a = math.radians(deg)
    return cx + r * math.sin(a), cy - r * math.cos(a)


def annulus_sector(cx, cy, r0, r1, a0, a1):
    """Path data of a ring sector between radii r0 < r1, from angle a0 to a1 (degrees, 0 up, clockwise)."""
    p0 = arc_point(cx, cy, r1, a0)
    p1 = arc_point(cx, cy, r1, a1)
    p2 = arc_point(cx, cy, r0, a1)
    p3 = arc_point(cx, cy, r0, a0)
    large = 1 if abs(a1 - a0) > 180 else 0
    return (f"M{n(p0[0])},{n(p0[1])} A{n(r1)},{n(r1)} 0 {large} 1 {n(p1[0])},{n(p1[1])} "
            f"L{n(p2[0])},{n(p2[1])} A{n(r0)},{n(r0)} 0 {large} 0 {n(p3[0])},{n(p3[1])} Z")


def soft_shadow(cx, cy, rx, ry, colour="#5B4636", opacity=0.18):
    """A flat, soft-edged shadow: three stacked ellipses of falling opacity."""
    out = ""
    for k, o in ((1.0, 0.35), (0.8, 0.35), (0.6, 0.3)):
        out += ellipse(cx, cy, rx * k, ry * k, colour, extra=f'fill-opacity="{n(opacity * o / 0.35)}"')
    return out


def eyes(xs, y, rx=5.0, ry=6.5, look=(0, 0), ink=EYE):
    """Two round eyes with a glint towards the light (the guests' eyes)."""
    lx, ly = look
    out = ""
    for x in xs:
        out += ellipse(x + lx, y + ly, rx, ry, ink)
        out += circle(x + lx - rx * 0.32, y + ly - ry * 0.4, rx * 0.42, "#FFFFFF")
        out += circle(x + lx + rx * 0.3, y + ly + ry * 0.35, rx * 0.16, "#FFFFFF")
    return out


def blush(xs, y, rx=6.5, ry=3.8, opacity=0.8):
    return "".join(ellipse(x, y, rx, ry, BLUSH, extra=f'fill-opacity="{n(opacity)}"') for x in xs)
