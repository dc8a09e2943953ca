"""Writes one stage's art (background layers, items, the guests items bring, background guests) into
data/art/stage_NNN/ and its layout record into data/stages/Stage_NNN.json, from that stage's own generator: its
layout table of spots and the drawing functions. Deterministic: run it again and nothing changes.

Colliders are fitted to the rendered items by the preview tool (`--colliders`); the record keeps the ones already in
it, so run the preview tool again after changing an item's drawing."""

import json
import os

from stage_svg import Svg

ROOT = os.path.abspath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))


class Stage:
    """What a stage's generator hands over. `folder` is its art folder under data/art/ and `record` its record's
    name under data/stages/; `layout` is its table of spots (WIDTH, HEIGHT, SCENE, ITEMS, GUESTS and, for a stage with
    guests, CHARS: item name -> [(guest, cx, cy, w, h, z)], and CARD: where each guest's picture sits on its card,
    {"x", "y", "w", "h"}); `layers` is [(file name, drawing function, z)], farthest first. Each item is drawn by the
    function of its name in one of `item_modules` (`fn(s, w, h)`), each background guest by the one of its name in
    `guests_module`, and each guest an item brings by `draw_char(name, w, h)`, which gives the whole file's text."""

    def __init__(self, folder, record, layout, layers, item_modules, guests_module, draw_char=None):
        self.folder = folder
        self.record = record
        self.layout = layout
        self.layers = layers
        self.item_modules = item_modules
        self.guests_module = guests_module
        self.draw_char = draw_char

    @property
    def chars(self):
        return getattr(self.layout, "CHARS", {})

    def draw_item(self, s, name, w, h):
        for module in self.item_modules:
            fn = getattr(module, name, None)
            if fn:
                fn(s, w, h)
                return
        raise KeyError("no drawing for " + name)

    def draw_bg_guest(self, s, name, w, h):
        getattr(self.guests_module, name)(s, w, h)


def lookups(items):
    """A layout's three look-ups of its ITEMS table: the item's row, the centre of its spot, and its foot (the bottom
    middle of its picture, where it stands)."""

    def item(name):
        for row in items:
            if row[0] == name:
                return row
        raise KeyError(name)

    def spot(name):
        r = item(name)
        return r[1], r[2]

    def foot(name):
        r = item(name)
        return r[1], r[2] + r[4] / 2

    return item, spot, foot


def _write(folder, name, text):
    with open(os.path.join(folder, name + ".svg"), "w", encoding="utf-8", newline="\n") as fh:
        fh.write(text)


def _world(layout, cx, cy):
    return round((cx - layout.WIDTH / 2) / 100.0, 3), round((layout.HEIGHT / 2 - cy) / 100.0, 3)


def _num(v):
    return json.dumps(v)


def _placed(stage, name, cx, cy, z):
    x, y = _world(stage.layout, cx, cy)
    return '{"name":"%s","art":"%s/%s.svg","pos":{"x":%s,"y":%s,"z":%s}}' % (
        name, stage.folder, name, _num(x), _num(y), _num(z))


def record_text(stage, old_colliders):
    L = stage.layout
    lines = ['{"scene":%s,' % json.dumps(L.SCENE, separators=(",", ":")),
             '"bgSize":{"x":%s,"y":%s},' % (_num(L.WIDTH / 100), _num(L.HEIGHT / 100)),
             '"layers":[' + ",".join('{"art":"%s/%s.svg","z":%d}' % (stage.folder, n, z)
                                     for n, _, z in stage.layers) + "],",
             '"items":[']
    rows = []
    for name, cx, cy, w, h, z in L.ITEMS:
        row = _placed(stage, name, cx, cy, z)[:-1]
        # The guests go before the collider, which stays last on the line for the preview tool to rewrite.
        guests = stage.chars.get(name, [])
        if guests:
            row += ',"chars":[' + ",".join(_placed(stage, g, gx, gy, gz) for g, gx, gy, gw, gh, gz in guests) + "]"
        collider = old_colliders.get(name, [])
        rows.append(row + ',"collider":%s}' % json.dumps(collider, separators=(",", ":")))
    lines.append(",\n".join(rows))
    lines.append('],\n"bgChars":[')
    rows = [_placed(stage, name, cx, cy, 0.9) for name, cx, cy, w, h in L.GUESTS]
    lines.append(",\n".join(rows))
    lines.append("]}")
    return "\n".join(lines) + "\n"


def _write_cards(stage, art):
    """Each guest drawn again at its card's size (a picture drawn small and shown large would blur), and the stage's
    guest cards in the order the items bring the guests, the progress record's guest order."""
    card = stage.layout.CARD
    cards = os.path.join(art, "cards")
    os.makedirs(cards, exist_ok=True)
    rows = []
    for item in stage.layout.ITEMS:
        for name, *_ in stage.chars.get(item[0], []):
            _write(cards, name, stage.draw_char(name, card["w"], card["h"]))
            rows.append('{"spriteName":"%s","sprite":"%s/cards/%s.svg","localPosition":{"x":%s,"y":%s},'
                        '"sizeDelta":{"x":%s,"y":%s}}' % (name, stage.folder, name, _num(card["x"]), _num(card["y"]),
                                                         _num(card["w"]), _num(card["h"])))
    path = os.path.join(ROOT, "data", "guests", stage.record + ".json")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as fh:
        fh.write('{"stageId":%d,"guests":[\n%s\n]}\n' % (stage.layout.SCENE["stageId"], ",\n".join(rows)))


def write_stage(stage):
    L = stage.layout
    art = os.path.join(ROOT, "data", "art", stage.folder)
    record = os.path.join(ROOT, "data", "stages", stage.record + ".json")
    os.makedirs(art, exist_ok=True)
    os.makedirs(os.path.dirname(record), exist_ok=True)
    for name, fn, _ in stage.layers:
        _write(art, name, fn())
    for name, cx, cy, w, h, z in L.ITEMS:
        s = Svg(w, h)
        stage.draw_item(s, name, w, h)
        _write(art, name, s.text())
    for guests in stage.chars.values():
        for name, cx, cy, w, h, z in guests:
            _write(art, name, stage.draw_char(name, w, h))
    if stage.chars:
        _write_cards(stage, art)
    for name, cx, cy, w, h in L.GUESTS:
        s = Svg(w, h)
        stage.draw_bg_guest(s, name, w, h)
        _write(art, name, s.text())
    old = {}
    if os.path.exists(record):
        with open(record, encoding="utf-8") as fh:
            old = {i["name"]: i.get("collider", []) for i in json.load(fh)["items"]}
    with open(record, "w", encoding="utf-8", newline="\n") as fh:
        fh.write(record_text(stage, old))
