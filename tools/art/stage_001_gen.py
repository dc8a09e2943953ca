#!/usr/bin/env python3
"""Writes the Sunny Square's art (background layers, items, background guests) into data/art/stage_001/ and its
draft layout record into data/stages/Stage_001.json. Deterministic: run it again and nothing changes.

    python3 tools/art/stage_001_gen.py

Colliders are fitted to the rendered items by the preview tool (`--colliders`); this script keeps the ones already in
the record, so run the preview tool again after changing an item's drawing."""

import json
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import stage_001_layout as L  # noqa: E402
import stage_001_bg_far as far  # noqa: E402
import stage_001_bg_middle as middle  # noqa: E402
import stage_001_bg_near as near  # noqa: E402
import stage_001_items_town as items_town  # noqa: E402
import stage_001_items_shops as items_shops  # noqa: E402
import stage_001_items_square as items_square  # noqa: E402
import stage_001_guests as guests  # noqa: E402
from stage_svg import Svg  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
ART = os.path.join(ROOT, "data", "art", "stage_001")
RECORD = os.path.join(ROOT, "data", "stages", "Stage_001.json")

LAYERS = [("bg_sky", far.sky, 4), ("bg_far", far.far, 3), ("bg_middle", middle.middle, 2), ("bg_near", near.near, 1)]


def write(name, text):
    with open(os.path.join(ART, name + ".svg"), "w", encoding="utf-8", newline="\n") as fh:
        fh.write(text)


def draw_item(name, w, h):
    for module in (items_town, items_shops, items_square):
        fn = getattr(module, name, None)
        if fn:
            s = Svg(w, h)
            fn(s, w, h)
            return s.text()
    raise KeyError("no drawing for " + name)


def world(cx, cy):
    return round((cx - L.WIDTH / 2) / 100.0, 3), round((L.HEIGHT / 2 - cy) / 100.0, 3)


def num(v):
    return json.dumps(v)


def record(old_colliders):
    lines = ['{"scene":%s,' % json.dumps(L.SCENE, separators=(",", ":")),
             '"bgSize":{"x":%s,"y":%s},' % (num(L.WIDTH / 100), num(L.HEIGHT / 100)),
             '"layers":[' + ",".join('{"art":"stage_001/%s.svg","z":%d}' % (n, z) for n, _, z in LAYERS) + "],",
             '"items":[']
    rows = []
    for name, cx, cy, w, h, z in L.ITEMS:
        x, y = world(cx, cy)
        collider = old_colliders.get(name, [])
        rows.append('{"name":"%s","art":"stage_001/%s.svg","pos":{"x":%s,"y":%s,"z":%s},"collider":%s}'
                    % (name, name, num(x), num(y), num(z), json.dumps(collider, separators=(",", ":"))))
    lines.append(",\n".join(rows))
    lines.append('],\n"bgChars":[')
    rows = []
    for name, cx, cy, w, h in L.GUESTS:
        x, y = world(cx, cy)
        rows.append('{"name":"%s","art":"stage_001/%s.svg","pos":{"x":%s,"y":%s,"z":0.9}}' % (name, name, num(x), num(y)))
    lines.append(",\n".join(rows))
    lines.append("]}")
    return "\n".join(lines) + "\n"


def main():
    os.makedirs(ART, exist_ok=True)
    os.makedirs(os.path.dirname(RECORD), exist_ok=True)
    for name, fn, _ in LAYERS:
        write(name, fn())
    for name, cx, cy, w, h, z in L.ITEMS:
        write(name, draw_item(name, w, h))
    for name, cx, cy, w, h in L.GUESTS:
        s = Svg(w, h)
        getattr(guests, name)(s, w, h)
        write(name, s.text())
    old = {}
    if os.path.exists(RECORD):
        with open(RECORD, encoding="utf-8") as fh:
            old = {i["name"]: i.get("collider", []) for i in json.load(fh)["items"]}
    with open(RECORD, "w", encoding="utf-8", newline="\n") as fh:
        fh.write(record(old))


if __name__ == "__main__":
    main()
