"""Composes mock screens from the art files, to look at the stage's interface in place before the game draws it.

    python3 tools/art/stageui_mock.py OUTDIR [--width 1600]

Writes, as SVG and PNG: stage (the first stage's picture right of the item table, with the hearts, the close-up
frame, the doily with an item on it, the mind meter, the card stack, the menu button and the shuffle tab),
stage_table (the table alone, larger), effects (a wonderful badge with stars, a wrong item carried off, the
silhouette with its glow, the guest card) and screens (start card, game over, finish, shuffle dialog). PNGs come
from rsvg-convert, which draws gradients the way the game's renderer does; the mocks are not game data and are not
committed. The layout is the one data/art/README.md gives under "Stage interface".

Every file is inlined into one document: its ids get a prefix of their own, so two files' gradients never clash.
Words are drawn as rounded bars where the game writes them.
"""

import itertools
import os
import re
import subprocess
import sys
import xml.etree.ElementTree as ET

ART = os.path.join("data", "art")
SVG_NS = "http://www.w3.org/2000/svg"
ET.register_namespace("", SVG_NS)

_serial = itertools.count()


def size_of(path):
    root = ET.parse(path).getroot()
    return float(root.get("width")), float(root.get("height"))


def inline(path):
    """The file's content (defs and shapes) as markup, its ids made unique."""
    text = open(path, encoding="utf-8").read()
    prefix = f"m{next(_serial)}_"
    text = re.sub(r'id="([^"]+)"', lambda m: f'id="{prefix}{m.group(1)}"', text)
    text = re.sub(r"url\(#([^)]+)\)", lambda m: f"url(#{prefix}{m.group(1)})", text)
    text = re.sub(r'href="#([^"]+)"', lambda m: f'href="#{prefix}{m.group(1)}"', text)
    body = re.sub(r"^.*?<svg[^>]*>", "", text, count=1, flags=re.S)
    return re.sub(r"</svg>\s*$", "", body)


def place(rel, x, y, scale=1.0, sx=None, sy=None, rotate=0.0, pivot=(0.5, 0.5), opacity=1.0):
    """A file drawn with its pivot (normalised, y down from the top left here) at (x, y) of the frame."""
    path = os.path.join(ART, rel)
    w, h = size_of(path)
    sx = scale if sx is None else sx
    sy = scale if sy is None else sy
    px, py = pivot[0] * w, pivot[1] * h
    t = f"translate({x:.2f} {y:.2f}) rotate({rotate:.2f}) scale({sx:.4f} {sy:.4f}) translate({-px:.2f} {-py:.2f})"
    return f'<g transform="{t}" opacity="{opacity}">\n{inline(path)}\n</g>\n'


def nine_slice(rel, x, y, w, h, borders):
    """A sliced piece stretched to w × h with its top left at (x, y); borders are left, bottom, right, top."""
    path = os.path.join(ART, rel)
    sw, sh = size_of(path)
    left, bottom, right, top = borders
    xs = [(0, left, 0, left), (left, sw - right, left, w - right), (sw - right, sw, w - right, w)]
    ys = [(0, top, 0, top), (top, sh - bottom, top, h - bottom), (sh - bottom, sh, h - bottom, h)]
    out = ""
    body = inline(path)
    cid = f"clip{next(_serial)}"
    for i, (sx0, sx1, dx0, dx1) in enumerate(xs):
        for j, (sy0, sy1, dy0, dy1) in enumerate(ys):
            if sx1 <= sx0 or sy1 <= sy0:
                continue
            kx = (dx1 - dx0) / (sx1 - sx0)
            ky = (dy1 - dy0) / (sy1 - sy0)
            clip = f"{cid}_{i}{j}"
            out += (f'<clipPath id="{clip}"><rect x="{sx0}" y="{sy0}" width="{sx1 - sx0}" height="{sy1 - sy0}"/>'
                    f'</clipPath>\n')
            t = f"translate({x + dx0:.2f} {y + dy0:.2f}) scale({kx:.4f} {ky:.4f}) translate({-sx0} {-sy0})"
            # Each cell repeats the body with its own ids, so a gradient's stops stay with its cell.
            cell = body.replace('id="', f'id="{clip}').replace("url(#", f"url(#{clip}")
            out += f'<g transform="{t}"><g clip-path="url(#{clip})">\n{cell}\n</g></g>\n'
    return out


def label_bar(x, y, w, h, colour="#6E4A30", opacity=0.55):
    """Where the game writes a text: a rounded bar standing in for the glyphs."""
    return (f'<rect x="{x - w / 2:.1f}" y="{y - h / 2:.1f}" width="{w:.1f}" height="{h:.1f}" rx="{h / 2:.1f}" '
            f'fill="{colour}" fill-opacity="{opacity}"/>\n')


def frame(width, height, body):
    return (f'<svg xmlns="{SVG_NS}" width="{width}" height="{height}" viewBox="0 0 {width} {height}">\n{body}</svg>\n')


def crop(text, x, y, w, h, scale=1.0):
    """The same document showing only the box (x, y, w, h) of its frame, `scale` pixels per frame pixel."""
    text = re.sub(r'width="[^"]+" height="[^"]+" viewBox="[^"]+"',
                  f'width="{w * scale:.0f}" height="{h * scale:.0f}" viewBox="{x} {y} {w} {h}"', text, count=1)
    return text


def grid(tiles):
    """Four 1920 × 1080 frames, two by two, at half size."""
    out = ""
    for i, body in enumerate(tiles):
        x, y = (i % 2) * 960, (i // 2) * 540
        cid = f"tile{next(_serial)}"
        out += (f'<clipPath id="{cid}"><rect x="0" y="0" width="1920" height="1080"/></clipPath>\n'
                f'<g transform="translate({x} {y}) scale(0.5)"><g clip-path="url(#{cid})">\n{body}</g></g>\n')
    out += '<path d="M960,0 V1080 M0,540 H1920" stroke="#FFFFFF" stroke-width="4"/>\n'
    return frame(1920, 1080, out)


def render(out_dir, name, text, width):
    svg = os.path.join(out_dir, name + ".svg")
    with open(svg, "w", encoding="utf-8") as f:
        f.write(text)
    png = os.path.join(out_dir, name + ".png")
    subprocess.run(["rsvg-convert", "-w", str(width), svg, "-o", png], check=True)
    return png



# ---------------------------------------------------------------- the screen, in world units (y up, origin centred)

SCREEN_W, SCREEN_H = 17.78, 10.0
PX = 108  # pixels per world unit in a 1920 × 1080 frame
K = PX / 100  # pixels per SVG unit at scale 1

# The intended layout (data/art/README.md, "Stage interface"): world points of centres and pivots.
TABLE_X0, TABLE_W = -SCREEN_W / 2, 5.6
TABLE_BORDERS = (72, 72, 84, 76)
TRAY_CX = -6.2
HEART_XS = [round(TRAY_CX + (i - 2) * 0.88, 2) for i in range(5)]
HEART_Y = 4.33
HEART_CREATE = (-5.86, -3.64)
CLOSEUP_C = (TRAY_CX, 2.28)
CLOSEUP_WINDOW = (26, 24, 360, 224)  # the frame's window, from its top left
SLOT_C = (TRAY_CX, -0.84)
SLOT_RECT = 2.2
METER_PIVOT = (-6.95, -4.1)
FACE_C = (-6.95, -4.04)
NEEDLE_ROT = (50, -50)  # degrees about z at readings 0 and 1 (counter-clockwise positive)
STACK_C = (-4.6, -3.42)
MENU_TOP_RIGHT = (8.75, 4.86)
SHUFFLE_Y = -2.4
VIEW_X0 = TABLE_X0 + TABLE_W - 0.07
VIEW_C = ((VIEW_X0 + SCREEN_W / 2) / 2, 0.0)
BADGE_C = (VIEW_C[0], 1.2)


def sx(x):
    return (x + SCREEN_W / 2) * PX


def sy(y):
    return (SCREEN_H / 2 - y) * PX


def at(rel, x, y, scale=1.0, rotate=0.0, pivot=(0.5, 0.5), opacity=1.0):
    """A file with its pivot (normalised, y up, as the README gives it) at world point (x, y)."""
    return place(rel, sx(x), sy(y), K * scale, rotate=rotate, pivot=(pivot[0], 1 - pivot[1]), opacity=opacity)


def sliced(rel, x0, y_top, w, h, borders):
    """A nine-slice piece stretched to w × h world units, its top left at world point (x0, y_top)."""
    return (f'<g transform="translate({sx(x0):.1f} {sy(y_top):.1f}) scale({K})">\n'
            + nine_slice(rel, 0, 0, w * 100, h * 100, borders) + "</g>\n")


def dim(opacity=0.45):
    return f'<rect x="0" y="0" width="1920" height="1080" fill="#3E3550" fill-opacity="{opacity}"/>\n'


STAGE = os.path.join("data", "stages", "Stage_001.json")
_record = None


def record():
    global _record
    if _record is None:
        import json
        with open(STAGE, encoding="utf-8") as f:
            _record = json.load(f)
    return _record


def item(name):
    return next(i for i in record()["items"] if i["name"] == name)


def stage_picture(zoom, centre, placed):
    """The first stage's picture with its background guests and the `placed` items, drawn at `zoom` with the
    picture's origin at world point `centre`; farther items first, as the game sorts them."""
    out = ""
    for layer in sorted(record()["layers"], key=lambda l: -l["z"]):
        out += at(layer["art"], centre[0], centre[1], zoom)
    for g in record()["bgChars"]:
        out += at(g["art"], centre[0] + g["pos"]["x"] * zoom, centre[1] + g["pos"]["y"] * zoom, zoom)
    for it in sorted(record()["items"], key=lambda i: -i["pos"]["z"]):
        if it["name"] in placed:
            out += at(it["art"], centre[0] + it["pos"]["x"] * zoom, centre[1] + it["pos"]["y"] * zoom, zoom)
    return out


def closeup(item_name, placed):
    """What the close-up camera shows in the frame's window: the picture round the item's true spot, the item in
    place, 2.382 times the item's height from top to bottom."""
    it = item(item_name)
    view_h = size_of(os.path.join(ART, it["art"]))[1] / 100 * 2.382
    wx, wy, ww, wh = CLOSEUP_WINDOW
    left, top = CLOSEUP_C[0] - 2.1, CLOSEUP_C[1] + 1.5
    x0, x1 = left + wx / 100, left + (wx + ww) / 100
    y1, y0 = top - wy / 100, top - (wy + wh) / 100
    zoom = (wh / 100) / view_h
    centre = ((x0 + x1) / 2 - it["pos"]["x"] * zoom, (y0 + y1) / 2 - it["pos"]["y"] * zoom)
    pic = stage_picture(zoom, centre, set(placed) | {item_name})
    cid = f"win{next(_serial)}"
    return (f'<clipPath id="{cid}"><rect x="{sx(x0):.1f}" y="{sy(y1):.1f}" width="{(x1 - x0) * PX:.1f}" '
            f'height="{(y1 - y0) * PX:.1f}"/></clipPath>\n<g clip-path="url(#{cid})">\n{pic}</g>\n')


def table(item_name, placed, reading=0.618, hearts=3, stack=4):
    """The item table with everything on it, `item_name` waiting on the doily."""
    out = sliced("stage_ui/table_panel.svg", TABLE_X0, SCREEN_H / 2, TABLE_W, SCREEN_H, TABLE_BORDERS)
    for i, x in enumerate(HEART_XS):
        out += at("stage_ui/heart_slot.svg", x, HEART_Y)
        if i < hearts:
            out += at("ui/heart.svg", x, HEART_Y)
    out += closeup(item_name, placed)
    out += at("stage_ui/closeup_frame.svg", *CLOSEUP_C)
    out += at("stage_ui/table_slot.svg", *SLOT_C)
    it = item(item_name)
    w, h = size_of(os.path.join(ART, it["art"]))
    out += at(it["art"], SLOT_C[0], SLOT_C[1], min(SLOT_RECT * 100 / w, SLOT_RECT * 100 / h))
    out += at("stage_ui/mindmeter_base.svg", *METER_PIVOT, pivot=(0.5, 22 / 190))
    # SVG turns clockwise, the game counter-clockwise: the angle changes sign.
    z = NEEDLE_ROT[0] + (NEEDLE_ROT[1] - NEEDLE_ROT[0]) * reading
    out += at("stage_ui/mindmeter_needle.svg", *METER_PIVOT, rotate=-z, pivot=(0.5, 14 / 150))
    state = min(9, max(1, int(reading * 9) + 1))
    out += at(f"stage_ui/mindmeter_face_{state - 1}.svg", *FACE_C, pivot=(0.5, 70 / 150))
    out += at("stage_ui/card_stack.svg", *STACK_C)
    out += at(f"stage_ui/card_stack_{stack}.svg", *STACK_C)
    return out


def menu_and_tab(shuffle=True):
    """The folded menu bar at the top right (the title's column, sliced round its menu button) and the shuffle tab."""
    out = sliced("title/title_menu_bar.svg", MENU_TOP_RIGHT[0] - 1.52, MENU_TOP_RIGHT[1], 1.52, 1.68, (70, 76, 70, 72))
    out += at("ui/button_round.svg", MENU_TOP_RIGHT[0] - 0.76, MENU_TOP_RIGHT[1] - 0.8)
    out += at("ui/icon_menu.svg", MENU_TOP_RIGHT[0] - 0.76, MENU_TOP_RIGHT[1] - 0.77)
    if shuffle:
        out += at("stage_ui/shuffle_banner.svg", SCREEN_W / 2, SHUFFLE_Y, pivot=(1, 0.5))
        out += label_bar(sx(SCREEN_W / 2) - 179 * K, sy(SHUFFLE_Y) - 3 * K, 150 * K, 40 * K, "#7A3E12")
    return out


def main():
    if len(sys.argv) < 2:
        print(__doc__)
        return 2
    out_dir = sys.argv[1]
    width = int(sys.argv[sys.argv.index("--width") + 1]) if "--width" in sys.argv else 1600
    os.makedirs(out_dir, exist_ok=True)
    import stageui_mock_tiles as tiles
    for name, text in tiles.all_mocks():
        print(render(out_dir, name, text, width))
    return 0


if __name__ == "__main__":
    sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
    sys.exit(main())
