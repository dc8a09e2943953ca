"""The mood kitten: the small round cream kitten with a ginger ear who shows the mind meter's mood in nine faces and
cries (then cheers up) on the game-over screen. Drawn in the guests' hand: a round head a little wider than tall,
shaded towards the lower right, dot eyes with a glint, pink cheeks.

`head(cx, cy, r, mood)` draws the head with its face centred on (cx, cy); `mood` runs from 0 (in tears) to 8
(delighted). `sitting(...)` draws the whole kitten sitting, for the game-over screen.
"""

from stageui_style import (KIT, TEAR, EYE, circle, ellipse, eyes, group, n, path, sparkle,
                           blush, GOLD, HEART)
from svgkit import heart

# Per mood: ear droop (degrees, outwards), eye kind, brows, mouth kind, cheek strength, extras.
MOODS = [
    {"ears": 26, "eyes": "squeeze", "brows": "worried", "mouth": "wail", "cheek": 0.55, "tears": "streams", "gloom": 3},
    {"ears": 20, "eyes": "teary", "brows": "worried", "mouth": "wobble", "cheek": 0.6, "tears": "drop", "gloom": 2},
    {"ears": 14, "eyes": "down", "brows": "worried", "mouth": "frown", "cheek": 0.6, "sweat": True},
    {"ears": 8, "eyes": "aside", "brows": None, "mouth": "flat", "cheek": 0.65},
    {"ears": 0, "eyes": "dot", "brows": None, "mouth": "cat", "cheek": 0.75},
    {"ears": 0, "eyes": "dot", "brows": None, "mouth": "smile", "cheek": 0.8},
    {"ears": -4, "eyes": "bright", "brows": None, "mouth": "open", "cheek": 0.85},
    {"ears": -8, "eyes": "arc", "brows": None, "mouth": "laugh", "cheek": 0.95},
    {"ears": -12, "eyes": "arc", "brows": None, "mouth": "laugh_big", "cheek": 1.0, "sparkles": True},
]


def _ear(cx, cy, r, side, droop, patch):
    """One ear on the head's rim; `side` is -1 for the viewer's left. Turned outwards by `droop` degrees."""
    u = r / 50
    base_in = (cx + side * 10 * u, cy - 44 * u)
    base_out = (cx + side * 47 * u, cy - 18 * u)
    tip = (cx + side * 40 * u, cy - 62 * u)
    fur = KIT["patch"] if patch else KIT["fur"]
    line = KIT["patch_line"] if patch else KIT["line"]
    d = (f"M{n(base_in[0])},{n(base_in[1])} Q{n(tip[0] - side * 10 * u)},{n(tip[1] - 2 * u)} {n(tip[0])},{n(tip[1])} "
         f"Q{n(tip[0] + side * 7 * u)},{n(tip[1] + 4 * u)} {n(base_out[0])},{n(base_out[1])} Z")
    inner = (f"M{n(cx + side * 18 * u)},{n(cy - 40 * u)} Q{n(cx + side * 33 * u)},{n(cy - 56 * u)} "
             f"{n(cx + side * 38 * u)},{n(cy - 53 * u)} Q{n(cx + side * 41 * u)},{n(cy - 38 * u)} "
             f"{n(cx + side * 40 * u)},{n(cy - 28 * u)} Z")
    body = path(d, fur, line, 3.5 * u) + path(inner, KIT["inner"])
    pivot = (cx + side * 30 * u, cy - 34 * u)
    return group(body, f"rotate({n(side * droop)} {n(pivot[0])} {n(pivot[1])})")


def _eyes(cx, cy, u, kind):
    xs = (cx - 17 * u, cx + 17 * u)
    y = cy + 2 * u
    w = 3 * u
    if kind == "squeeze":
        # Shut tight: ">" and "<".
        out = ""
        for side, x in ((-1, xs[0]), (1, xs[1])):
            out += path(f"M{n(x - side * 7 * u)},{n(y - 6 * u)} L{n(x + side * 5 * u)},{n(y)} L{n(x - side * 7 * u)},{n(y + 5 * u)}",
                        stroke=EYE, width=w)
        return out
    if kind == "arc":
        return "".join(path(f"M{n(x - 7 * u)},{n(y + 2 * u)} Q{n(x)},{n(y - 8 * u)} {n(x + 7 * u)},{n(y + 2 * u)}",
                            stroke=EYE, width=w) for x in xs)
    if kind == "teary":
        out = eyes(xs, y, 6 * u, 7 * u, (0, 0.5 * u))
        for x in xs:
            out += circle(x + 2.5 * u, y - 2 * u, 1.6 * u, "#FFFFFF")
            # A brimming line of tears along the lower lid.
            out += path(f"M{n(x - 7 * u)},{n(y + 6 * u)} Q{n(x)},{n(y + 10 * u)} {n(x + 7 * u)},{n(y + 6 * u)}",
                        stroke=TEAR["face"], width=2.6 * u)
        return out
    look = {"down": (0, 2 * u), "aside": (2.2 * u, 1.4 * u)}.get(kind, (0, 0))
    big = 1.12 if kind == "bright" else 1.0
    out = eyes(xs, y, 5 * u * big, 6.5 * u * big, look)
    if kind == "bright":
        out += "".join(circle(x + 2.6 * u, y - 3.4 * u, 1.3 * u, "#FFFFFF") for x in xs)
    return out


def _brows(cx, cy, u, kind):
    if kind != "worried":
        return ""
    out = ""
    for side in (-1, 1):
        x = cx + side * 17 * u
        out += path(f"M{n(x - side * 6 * u)},{n(cy - 14 * u)} Q{n(x)},{n(cy - 13 * u)} {n(x + side * 6 * u)},{n(cy - 9.5 * u)}",
                    stroke=KIT["line"], width=2.6 * u)
    return out


def _mouth(cx, cy, u, kind):
    y = cy + 15 * u
    ink = KIT["mouth"]
    w = 2.5 * u
    if kind == "wail":
        d = (f"M{n(cx - 9 * u)},{n(y + 9 * u)} Q{n(cx - 9 * u)},{n(y - 2 * u)} {n(cx)},{n(y - 2 * u)} "
             f"Q{n(cx + 9 * u)},{n(y - 2 * u)} {n(cx + 9 * u)},{n(y + 9 * u)} Q{n(cx)},{n(y + 6 * u)} {n(cx - 9 * u)},{n(y + 9 * u)} Z")
        tongue = (f"M{n(cx - 5 * u)},{n(y + 7.5 * u)} Q{n(cx)},{n(y + 3 * u)} {n(cx + 5 * u)},{n(y + 7.5 * u)} "
                  f"Q{n(cx)},{n(y + 6.5 * u)} {n(cx - 5 * u)},{n(y + 7.5 * u)} Z")
        return path(d, "#9C3B34", ink, w) + path(tongue, KIT["tongue"])
    if kind == "wobble":
        return path(f"M{n(cx - 7 * u)},{n(y + 3 * u)} Q{n(cx - 4.5 * u)},{n(y - 1 * u)} {n(cx - 2 * u)},{n(y + 2 * u)} "
                    f"Q{n(cx)},{n(y + 4 * u)} {n(cx + 2 * u)},{n(y + 2 * u)} Q{n(cx + 4.5 * u)},{n(y - 1 * u)} {n(cx + 7 * u)},{n(y + 3 * u)}",
                    stroke=ink, width=w)
    if kind == "frown":
        return path(f"M{n(cx - 6 * u)},{n(y + 3.5 * u)} Q{n(cx)},{n(y - 2.5 * u)} {n(cx + 6 * u)},{n(y + 3.5 * u)}",
                    stroke=ink, width=w)
    if kind == "flat":
        return path(f"M{n(cx - 5 * u)},{n(y + 1.5 * u)} Q{n(cx)},{n(y + 0.5 * u)} {n(cx + 5 * u)},{n(y + 2 * u)}",
                    stroke=ink, width=w)
    if kind == "cat":
        return path(f"M{n(cx - 6 * u)},{n(y)} Q{n(cx - 3 * u)},{n(y + 3 * u)} {n(cx)},{n(y)} "
                    f"Q{n(cx + 3 * u)},{n(y + 3 * u)} {n(cx + 6 * u)},{n(y)}", stroke=ink, width=w)
    if kind == "smile":
        return path(f"M{n(cx - 8 * u)},{n(y - 1 * u)} Q{n(cx - 4 * u)},{n(y + 5 * u)} {n(cx)},{n(y)} "
                    f"Q{n(cx + 4 * u)},{n(y + 5 * u)} {n(cx + 8 * u)},{n(y - 1 * u)}", stroke=ink, width=w)
    # Open mouths: a smile's upper edge, then a round drop below with the tongue.
    size = {"open": 6.5, "laugh": 8.0, "laugh_big": 9.5}[kind]
    s = size * u
    d = (f"M{n(cx - s)},{n(y - 1 * u)} Q{n(cx)},{n(y + 1.5 * u)} {n(cx + s)},{n(y - 1 * u)} "
         f"Q{n(cx + s * 0.7)},{n(y + s * 1.35)} {n(cx)},{n(y + s * 1.35)} Q{n(cx - s * 0.7)},{n(y + s * 1.35)} {n(cx - s)},{n(y - 1 * u)} Z")
    t = (f"M{n(cx - s * 0.5)},{n(y + s * 1.05)} Q{n(cx)},{n(y + s * 0.55)} {n(cx + s * 0.5)},{n(y + s * 1.05)} "
         f"Q{n(cx)},{n(y + s * 1.3)} {n(cx - s * 0.5)},{n(y + s * 1.05)} Z")
    return path(d, "#9C3B34", ink, w) + path(t, KIT["tongue"])


def tear_drop(x, y, s, tilt=0):
    """A round tear falling, pointed end up, `s` about its height."""
    d = (f"M{n(x)},{n(y - s * 0.55)} Q{n(x + s * 0.36)},{n(y - s * 0.05)} {n(x + s * 0.36)},{n(y + s * 0.18)} "
         f"A{n(s * 0.36)},{n(s * 0.36)} 0 0 1 {n(x - s * 0.36)},{n(y + s * 0.18)} Q{n(x - s * 0.36)},{n(y - s * 0.05)} {n(x)},{n(y - s * 0.55)} Z")
    body = path(d, TEAR["face"], TEAR["line"], max(1.6, s * 0.09))
    body += ellipse(x - s * 0.12, y + s * 0.08, s * 0.08, s * 0.13, "#FFFFFF", rotate=20)
    return group(body, f"rotate({n(tilt)} {n(x)} {n(y)})") if tilt else body


def _tears(cx, cy, u, kind):
    if kind == "streams":
        out = ""
        for side in (-1, 1):
            x = cx + side * 20 * u
            d = (f"M{n(x)},{n(cy + 6 * u)} Q{n(x + side * 3 * u)},{n(cy + 18 * u)} {n(x + side * 1 * u)},{n(cy + 30 * u)}")
            out += path(d, stroke=TEAR["line"], width=7 * u) + path(d, stroke=TEAR["face"], width=4 * u)
        return out
    if kind == "drop":
        return tear_drop(cx + 24 * u, cy + 16 * u, 10 * u)
    return ""


def _gloom(cx, cy, u, count):
    """Faint blue lines on the forehead: a gloomy mood."""
    out = ""
    for i in range(count):
        x = cx + (i - (count - 1) / 2) * 8 * u
        out += path(f"M{n(x)},{n(cy - 36 * u)} V{n(cy - (24 if i % 2 else 27) * u)}", stroke="#8EA6D8", width=2.6 * u,
                    extra='stroke-opacity="0.8"')
    return out


def head(cx, cy, r, mood):
    """The kitten's head, its face centred on (cx, cy), `r` about half its width."""
    m = MOODS[mood]
    u = r / 50
    out = _ear(cx, cy, r, -1, m["ears"], True) + _ear(cx, cy, r, 1, m["ears"], False)
    out += ellipse(cx, cy, 52 * u, 44 * u, KIT["shade"])
    out += ellipse(cx - 3 * u, cy - 3 * u, 47 * u, 39.5 * u, KIT["fur"])
    # The ginger patch over the left ear, then the outline on top of it all.
    out += path(f"M{n(cx - 44 * u)},{n(cy - 22 * u)} Q{n(cx - 36 * u)},{n(cy - 40 * u)} {n(cx - 14 * u)},{n(cy - 43 * u)} "
                f"Q{n(cx - 12 * u)},{n(cy - 30 * u)} {n(cx - 24 * u)},{n(cy - 24 * u)} Q{n(cx - 34 * u)},{n(cy - 19 * u)} {n(cx - 44 * u)},{n(cy - 22 * u)} Z",
                KIT["patch"])
    out += ellipse(cx, cy, 52 * u, 44 * u, "none", KIT["line"], 3.5 * u)
    out += ellipse(cx + 18 * u, cy - 29 * u, 9 * u, 4.5 * u, "#FFFFFF", rotate=18, extra='fill-opacity="0.85"')
    out += _gloom(cx, cy, u, m.get("gloom", 0))
    out += blush((cx - 31 * u, cx + 31 * u), cy + 14 * u, 7 * u, 4 * u, m["cheek"])
    out += _eyes(cx, cy, u, m["eyes"])
    out += _brows(cx, cy, u, m["brows"])
    nose = (f"M{n(cx - 3.5 * u)},{n(cy + 9 * u)} Q{n(cx)},{n(cy + 7.5 * u)} {n(cx + 3.5 * u)},{n(cy + 9 * u)} "
            f"Q{n(cx)},{n(cy + 13 * u)} {n(cx - 3.5 * u)},{n(cy + 9 * u)} Z")
    out += path(nose, KIT["nose"], "#C25C70", 1.5 * u)
    out += _mouth(cx, cy + 1 * u, u, m["mouth"])
    out += _tears(cx, cy, u, m.get("tears"))
    if m.get("sweat"):
        out += tear_drop(cx + 46 * u, cy - 22 * u, 11 * u, -15)
    if m.get("sparkles"):
        out += sparkle(cx - 56 * u, cy - 30 * u, 9 * u, GOLD["face"], stroke=GOLD["line"], width=1.8 * u)
        out += sparkle(cx + 58 * u, cy + 2 * u, 7 * u, GOLD["face"], stroke=GOLD["line"], width=1.6 * u)
        out += path(heart(cx + 50 * u, cy - 48 * u, 15 * u, 13 * u), HEART["face"], HEART["line"], 2 * u)
    return out


def paw(x, y, r, rotate=0, fur=None, line=None):
    fur = fur or KIT["fur"]
    line = line or KIT["line"]
    body = ellipse(x, y, r, r * 0.86, fur, line, 3.2)
    body += path(f"M{n(x - r * 0.3)},{n(y + r * 0.5)} V{n(y + r * 0.15)} M{n(x + r * 0.3)},{n(y + r * 0.5)} V{n(y + r * 0.15)}",
                 stroke=KIT["shade"], width=2.2)
    return group(body, f"rotate({n(rotate)} {n(x)} {n(y)})") if rotate else body


def sitting(cx, foot_y, pose, frame=0):
    """The whole kitten sitting, its feet's middle at (cx, foot_y). `pose` is "cry" (with `frame` 0 to 2) or
    "retry" (cheering up, one paw raised)."""
    out = ellipse(cx, foot_y - 2, 74, 11, "#3E3550", extra='fill-opacity="0.2"')
    squash = (1.04, 0.95) if pose == "cry" and frame == 1 else (1.0, 1.0)
    body_cy = foot_y - 52
    # Tail behind, curling up on the right.
    tail = (f"M{n(cx + 40)},{n(foot_y - 20)} C{n(cx + 86)},{n(foot_y - 18)} {n(cx + 96)},{n(foot_y - 60)} "
            f"{n(cx + 82)},{n(foot_y - 88)}")
    out += path(tail, stroke=KIT["line"], width=22) + path(tail, stroke=KIT["fur"], width=15)
    out += path(f"M{n(cx + 89)},{n(foot_y - 70)} Q{n(cx + 92)},{n(foot_y - 82)} {n(cx + 82)},{n(foot_y - 88)}",
                stroke=KIT["patch"], width=13)
    b = ellipse(cx, body_cy, 58, 50, KIT["shade"], KIT["line"], 3.5)
    b += ellipse(cx - 4, body_cy - 4, 49, 42, KIT["fur"])
    b += ellipse(cx, body_cy + 10, 30, 26, "#FFFFFF", extra='fill-opacity="0.7"')
    out += group(b, f"translate({n(cx)} {n(foot_y)}) scale({n(squash[0])} {n(squash[1])}) translate({n(-cx)} {n(-foot_y)})")
    # Hind feet.
    out += paw(cx - 34, foot_y - 10, 16) + paw(cx + 34, foot_y - 10, 16)
    head_cy = foot_y - 138
    if pose == "cry":
        lift = (0, 4, 1)[frame]
        out += head(cx, head_cy + lift, 62, 0)
        # Front paws rubbing the eyes in turn.
        left_y = head_cy + (30, 22, 34)[frame]
        right_y = head_cy + (34, 30, 22)[frame]
        out += paw(cx - 36, left_y, 15, 30) + paw(cx + 36, right_y, 15, -30)
        # Tears flying out to both sides, at a new place each frame.
        for side in (-1, 1):
            for k in range(3):
                t = (k + frame / 3) / 3
                x = cx + side * (66 + 58 * t)
                y = head_cy - 6 + 70 * t * t - 22 * t
                out += tear_drop(x, y, 16 - 4 * t, side * (30 + 50 * t))
    else:
        out += head(cx, head_cy - 2, 62, 6)
        # One paw wipes the last tear, the other is raised in a little fist.
        out += paw(cx - 58, head_cy + 12, 15, 20)
        arm = (f"M{n(cx + 36)},{n(body_cy - 30)} C{n(cx + 56)},{n(body_cy - 40)} {n(cx + 70)},{n(body_cy - 62)} "
               f"{n(cx + 74)},{n(body_cy - 86)}")
        out += path(arm, stroke=KIT["line"], width=26) + path(arm, stroke=KIT["fur"], width=19)
        out += paw(cx + 74, body_cy - 92, 17, -10)
        out += tear_drop(cx + 26 + 4, head_cy + 14, 9)
        out += sparkle(cx + 104, body_cy - 118, 11, GOLD["face"], stroke=GOLD["line"], width=2)
        out += sparkle(cx + 118, body_cy - 86, 7, GOLD["face"], stroke=GOLD["line"], width=1.8)
        out += sparkle(cx - 100, head_cy - 40, 8, GOLD["face"], stroke=GOLD["line"], width=1.8)
    return out
