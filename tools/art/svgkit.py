"""Small helpers shared by the art generators: number formatting, shapes as path data, smooth curves, file output.

Everything here is deterministic: the same call always gives the same text, so regenerated art diffs cleanly.
"""

import math
import os


def n(v):
    """A coordinate as short text: at most two decimals, no trailing zeros, no "-0"."""
    s = f"{v:.2f}".rstrip("0").rstrip(".")
    return "0" if s in ("-0", "") else s


def pts(points):
    return " ".join(f"{n(x)},{n(y)}" for x, y in points)


def rrect(x, y, w, h, tl, tr=None, br=None, bl=None):
    """Path data of a rectangle with its own radius per corner (top-left, top-right, bottom-right, bottom-left)."""
    tr = tl if tr is None else tr
    br = tl if br is None else br
    bl = tl if bl is None else bl
    d = [f"M{n(x + tl)},{n(y)}", f"H{n(x + w - tr)}"]
    if tr:
        d.append(f"A{n(tr)},{n(tr)} 0 0 1 {n(x + w)},{n(y + tr)}")
    d.append(f"V{n(y + h - br)}")
    if br:
        d.append(f"A{n(br)},{n(br)} 0 0 1 {n(x + w - br)},{n(y + h)}")
    d.append(f"H{n(x + bl)}")
    if bl:
        d.append(f"A{n(bl)},{n(bl)} 0 0 1 {n(x)},{n(y + h - bl)}")
    d.append(f"V{n(y + tl)}")
    if tl:
        d.append(f"A{n(tl)},{n(tl)} 0 0 1 {n(x + tl)},{n(y)}")
    d.append("Z")
    return " ".join(d)


def smooth(points, closed=False, tension=1.0):
    """Path data of a smooth curve through the points (Catmull-Rom turned into cubic Béziers)."""
    p = list(points)
    count = len(p)
    d = [f"M{n(p[0][0])},{n(p[0][1])}"]
    segments = count if closed else count - 1
    for i in range(segments):
        p0 = p[(i - 1) % count] if closed or i > 0 else p[0]
        p1 = p[i % count]
        p2 = p[(i + 1) % count]
        p3 = p[(i + 2) % count] if closed or i + 2 < count else p[-1]
        c1 = (p1[0] + (p2[0] - p0[0]) * tension / 6, p1[1] + (p2[1] - p0[1]) * tension / 6)
        c2 = (p2[0] - (p3[0] - p1[0]) * tension / 6, p2[1] - (p3[1] - p1[1]) * tension / 6)
        d.append(f"C{n(c1[0])},{n(c1[1])} {n(c2[0])},{n(c2[1])} {n(p2[0])},{n(p2[1])}")
    if closed:
        d.append("Z")
    return " ".join(d)


def star(cx, cy, r_out, r_in, points=5, rotation=-90):
    out = []
    for i in range(points * 2):
        r = r_out if i % 2 == 0 else r_in
        a = math.radians(rotation + i * 180 / points)
        out.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return out


def heart(cx, top, w, h):
    """Path data of a plump heart: `w` wide, `h` tall, its notch at (cx, top + 0.27 h)."""
    hw = w / 2
    notch = top + h * 0.27
    tip = top + h
    return (
        f"M{n(cx)},{n(notch)} "
        f"C{n(cx - hw * 0.16)},{n(top + h * 0.04)} {n(cx - hw * 0.62)},{n(top - h * 0.03)} {n(cx - hw * 0.86)},{n(top + h * 0.12)} "
        f"C{n(cx - hw * 1.08)},{n(top + h * 0.26)} {n(cx - hw * 1.06)},{n(top + h * 0.52)} {n(cx - hw * 0.8)},{n(top + h * 0.7)} "
        f"C{n(cx - hw * 0.55)},{n(top + h * 0.86)} {n(cx - hw * 0.22)},{n(top + h * 0.94)} {n(cx)},{n(tip)} "
        f"C{n(cx + hw * 0.22)},{n(top + h * 0.94)} {n(cx + hw * 0.55)},{n(top + h * 0.86)} {n(cx + hw * 0.8)},{n(top + h * 0.7)} "
        f"C{n(cx + hw * 1.06)},{n(top + h * 0.52)} {n(cx + hw * 1.08)},{n(top + h * 0.26)} {n(cx + hw * 0.86)},{n(top + h * 0.12)} "
        f"C{n(cx + hw * 0.62)},{n(top - h * 0.03)} {n(cx + hw * 0.16)},{n(top + h * 0.04)} {n(cx)},{n(notch)} Z"
    )


def document(width, height, body, defs=""):
    head = (
        f'<svg xmlns="http://www.w3.org/2000/svg" width="{n(width)}" height="{n(height)}" '
        f'viewBox="0 0 {n(width)} {n(height)}">\n'
    )
    parts = [head]
    if defs:
        parts.append("  <defs>\n" + indent(defs, 4) + "  </defs>\n")
    parts.append(indent(body, 2))
    parts.append("</svg>\n")
    return "".join(parts)


def indent(text, spaces):
    pad = " " * spaces
    lines = [line for line in text.strip("\n").split("\n") if line.strip()]
    return "".join(pad + line.strip() + "\n" for line in lines)


def linear(gid, stops, x1=0, y1=0, x2=0, y2=1, user_space=None):
    """A linear gradient; `stops` are (offset, colour) or (offset, colour, opacity). In user space when given a box."""
    if user_space:
        attrs = f'x1="{n(x1)}" y1="{n(y1)}" x2="{n(x2)}" y2="{n(y2)}" gradientUnits="userSpaceOnUse"'
    else:
        attrs = f'x1="{n(x1)}" y1="{n(y1)}" x2="{n(x2)}" y2="{n(y2)}"'
    return f'<linearGradient id="{gid}" {attrs}>' + _stops(stops) + "</linearGradient>\n"


def radial(gid, stops, cx, cy, r):
    """A radial gradient in user space."""
    return (
        f'<radialGradient id="{gid}" cx="{n(cx)}" cy="{n(cy)}" r="{n(r)}" gradientUnits="userSpaceOnUse">'
        + _stops(stops)
        + "</radialGradient>\n"
    )


def _stops(stops):
    out = []
    for s in stops:
        if len(s) == 2:
            out.append(f'<stop offset="{n(s[0])}" stop-color="{s[1]}"/>')
        else:
            out.append(f'<stop offset="{n(s[0])}" stop-color="{s[1]}" stop-opacity="{n(s[2])}"/>')
    return "".join(out)


def write(folder, name, text):
    os.makedirs(folder, exist_ok=True)
    path = os.path.join(folder, name)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)
    return path


def replace_folder(folder, files):
    """Writes every file of `files` (name to text) into `folder` and removes the SVGs there that it no longer has."""
    stale = set(os.listdir(folder)) - set(files) if os.path.isdir(folder) else set()
    for name in sorted(stale):
        if name.endswith(".svg"):
            os.remove(os.path.join(folder, name))
    for name, text in sorted(files.items()):
        write(folder, name, text)
    print(f"wrote {len(files)} files to {folder}")
