"""The animal kinds of the guest family. A kind is a table row; most are the one chibi body of the family (a big
round head on a small round body) with their own parts (`guest_parts`), a few have bodies of their own
(`guest_bodies`), so a new guest of any stage is a row here and a `Guest` in its stage's list."""

import math

from guest_family import el, ell, stroke_path, rounded, eyes, cheeks, line_of, f, EYE
from guest_parts import ears, muzzle, tail, feet, arms, pattern_on_head, pattern_on_body
from guest_bodies import egg_bird, crab, octopus, turtle, dolphin, seal
import guest_growths as growths
import guest_wear as wear


# -- the family's body -----------------------------------------------------------------------------------------------


def body(ctx):
    k, c, g = ctx.kind, ctx.c, ctx.g
    bx, by, brx, bry = ctx.body
    out = ""
    if k.get("wool"):
        # A fleece of puffs round the body, outlined together so it reads as one curly coat.
        puffs = [(bx + math.cos(math.radians(a)) * brx * 0.92, by + math.sin(math.radians(a)) * bry * 0.9)
                 for a in range(0, 360, 30)]
        out += "".join(ell(x, y, 9.5, 9, c.fur, stroke=line_of(c.fur, 0.3), sw=2.6) for x, y in puffs)
    out += rounded(k.get("body_colour", c.fur), bx, by, brx, bry, light=False)
    if c.belly and not k.get("no_belly"):
        out += ell(bx, by + 3, brx * 0.62, bry * 0.72, c.belly, stroke=False)
    out += pattern_on_body(ctx)
    return out


def head(ctx):
    k, c, g = ctx.kind, ctx.c, ctx.g
    hx, hy, rx, ry = ctx.head
    if k.get("eye_bumps"):
        return frog_head(ctx)
    out = growths.on_head(ctx, behind_it=True)
    out += ears(ctx)
    col = k.get("head_colour") or c.fur
    out += rounded(col, hx, hy, rx, ry)
    out += pattern_on_head(ctx)
    out += growths.marks(ctx)
    out += growths.on_head(ctx, behind_it=False)
    if k.get("face_colour"):
        out += ell(hx, hy + ry * 0.25, rx * 0.72, ry * 0.62, k["face_colour"], stroke=False)
    if k.get("wool"):
        out += wool_top(hx, hy - ry * 0.72, rx * 0.78, c.belly or c.fur)
    gap = rx * k.get("eye_gap", 0.4)
    out += eyes(hx, ctx.face_y, gap, g.face, g.look, k.get("eye_r", 4.8), k.get("eye_ink", EYE))
    out += cheeks(hx, ctx.face_y + 10, gap + 9, k.get("blush", "#F59A92"))
    out += muzzle(ctx)
    return out


def wool_top(cx, cy, rx, colour):
    out = ""
    for i in range(5):
        t = (i - 2) / 2
        out += ell(cx + t * rx * 0.8, cy + abs(t) * 5, 10, 9, colour, stroke=line_of(colour, 0.3), sw=2.6)
    return out


def mammal_or_bird(ctx):
    """The family's chibi body, for every kind without a body of its own."""
    k = ctx.kind
    out = tail(ctx)
    out += growths.behind(ctx)
    out += wear.layer(ctx, "back")
    out += feet(ctx)
    out += body(ctx)
    out += wear.layer(ctx, "body")
    if ctx.g.pose != "peek":
        out += arms(ctx)
    out += head(ctx)
    out += wear.layer(ctx, "neck")
    out += wear.layer(ctx, "head")
    if ctx.g.pose == "peek":
        out += arms(ctx)
    out += wear.layer(ctx, "hold")
    return out


def _k(**kw):
    return kw


# The kinds. Sizes scale the family's head and body; `bird` gives wings and bird feet; `draw` a body of its own.


KINDS = {
    # Sea Breeze Harbour
    "owl": _k(draw=egg_bird, bird=True, ears="tufts", muzzle="beak_hook", eye_r=5.6, eye_gap=0.38, head_w=1.05),
    "puffin": _k(draw=egg_bird, bird=True, muzzle="beak_puffin", feet="#F27A36"),
    "penguin": _k(draw=egg_bird, bird=True, hood="#2E4774", muzzle="beak_small", feet="#F6A33A"),
    "chick": _k(draw=egg_bird, bird=True, muzzle="beak_small", head_w=0.95, feet="#F59A2E"),
    "raccoon": _k(ears="point", ear_size=0.8, ear_inner="#E9D9D0", muzzle="snout", muzzle_colour="#F4F0EA", tail="ringed",
                  nose="#2E2A2C"),
    "hamster": _k(ears="round", ear_size=0.75, muzzle="small", tail=None, body_w=1.15, head_w=1.08, whiskers=True,
                  nose="#E07A8A"),
    "parrot": _k(bird=True, muzzle="beak_parrot", tail="feathers"),
    "walrus": _k(ears=None, muzzle="walrus", body_w=1.25, body_h=1.1, head_w=1.06, tail=None, feet="#B98A7A"),
    "otter": _k(ears="round", ear_size=0.55, muzzle="snout", tail="thick", whiskers=True, nose="#3A2A26"),
    "bear": _k(ears="round", muzzle="snout", tail="stub", body_w=1.12, nose="#3A2A26"),
    "piglet": _k(ears="floppy", muzzle="pig", tail="curl", nose="#F08FA0"),
    "turtle": _k(draw=turtle, skin="#9FD3A4", anchors=dict(crown=(75, 35, 26), eyes=(75, 60, 12), chin=(75, 76), neck=(75, 80, 22), chest=(75, 100, 30), hand=(115, 112), ear=(95, 40))),
    "duck": _k(bird=True, muzzle="beak_bill", tail="feathers", feet="#F59A2E"),
    "cat": _k(ears="point", ear_size=0.85, muzzle="cat", tail="thin"),
    "rabbit": _k(ears="long", muzzle="small", tail="puff", nose="#E77C8E"),
    "mouse": _k(ears="round", ear_size=1.35, muzzle="small", tail="thin", whiskers=True, nose="#E07A8A", head_w=0.95),
    "frog": _k(draw=None, ears=None, muzzle="frog", eye_bumps=True, head_w=1.15, head_h=0.92, tail=None),
    "dolphin": _k(draw=dolphin, shadow=0, anchors=dict(crown=(84, 47, 24), eyes=(84, 64, 11), chin=(84, 80), neck=(84, 90, 26), chest=(78, 110, 30), hand=(110, 118), ear=(112, 66))),
    "crab": _k(draw=crab, shadow=44, anchors=dict(crown=(75, 52, 22), eyes=(75, 62, 12), chin=(75, 98), neck=(75, 96, 24), chest=(75, 108, 30), hand=(121, 72), ear=(90, 52))),
    "hippo": _k(ears="round", ear_size=0.55, muzzle="hippo", body_w=1.2, head_w=1.1, tail="stub"),
    "sheep": _k(ears="leaf", ear_colour="#EBD3C2", ear_inner="#F4C3C9", head_colour="#F1DCCB", muzzle="small", wool=True,
                tail="puff", no_belly=True),
    "fox": _k(ears="point", ear_tip="#5A3A2A", muzzle="small", tail="fluffy", nose="#3A2A26"),
    "koala": _k(ears="round", ear_size=1.3, ear_fluff=True, ear_inner="#F2EEF2", muzzle="big_nose", tail=None),
    "panda": _k(ears="round", ear_colour="#33302F", ear_inner="#55504E", muzzle="small", tail="stub",
                arm_colour="#33302F", feet="#33302F", body_w=1.1),
    "mole": _k(ears=None, muzzle="mole", tail="stub", eye_r=3.6, body_w=1.1, arm_colour="#F2B8C0"),
    "seal": _k(draw=seal, shadow=56, anchors=dict(crown=(60, 55, 24), eyes=(60, 80, 12), chin=(60, 96), neck=(60, 104, 22), chest=(72, 116, 30), hand=(92, 128), ear=(80, 60))),
    "shiba": _k(ears="point", ear_size=0.85, ear_inner="#F7D9B8", muzzle="small", tail="curl", nose="#3A2A26"),
    "pelican": _k(bird=True, muzzle="beak_pelican", tail="feathers", feet="#F7A23B", head_w=0.95),
    "octopus": _k(draw=octopus, shadow=44, anchors=dict(crown=(75, 40, 34), eyes=(75, 80, 14), chin=(75, 98), neck=(75, 102, 30), chest=(75, 112, 30), hand=(112, 104), ear=(102, 48))),
    "gull": _k(bird=True, muzzle="beak_gull", tail="feathers", feet="#F4C542", arm_colour="#B9C4CC"),
    "sandpiper": _k(bird=True, muzzle="beak_small", beak="#4A4040", feet="#C48E5A", tail="feathers"),
    "sea_lion": _k(draw=seal, shadow=56, head_dy=6),
    # Acorn Wood
    "squirrel": _k(ears="point", ear_size=0.8, ear_tip="#8A4A2A", muzzle="small", tail="fluffy", tail_tip="#F0A070"),
    "bat": _k(ears="point", ear_size=1.1, muzzle="small", growths=("bat_wings",), tail=None),
    "chipmunk": _k(ears="round", ear_size=0.7, muzzle="small", tail="fluffy", tail_tip="#5A3A2A", marks="back_stripes",
                   whiskers=True),
    "badger": _k(ears="round", ear_size=0.6, muzzle="snout", tail="stub", marks="back_stripes", mark_colour="#FFFFFF",
                 nose="#2E2A2C"),
    "stoat": _k(ears="round", ear_size=0.65, muzzle="small", tail="thin", tail_colour="#3A2E2A", head_w=0.95),
    "boar": _k(ears="point", ear_size=0.7, muzzle="pig", nose="#B08A70", tail="thin", marks="back_stripes",
               mark_colour="#F1DDBE"),
    "fawn": _k(ears="leaf", ear_size=1.1, muzzle="small", marks="spots", tail="puff"),
    "red_panda": _k(ears="point", ear_size=0.85, ear_inner="#FFFFFF", muzzle="snout", muzzle_colour="#FFF6E8",
                    tail="ringed", ring="#8A3A1E", nose="#2E2A2C"),
    "sparrow": _k(bird=True, muzzle="beak_small", tail="feathers"),
    "dormouse": _k(ears="round", ear_size=0.9, muzzle="small", tail="fluffy", tail_tip="#F4E6CF", whiskers=True),
    "sloth": _k(ears=None, muzzle="snout", tail=None, face_colour="#E9D9BC"),
    "pika": _k(ears="round", ear_size=0.8, muzzle="small", tail=None, body_w=1.1, whiskers=True),
    "goat": _k(ears="leaf", muzzle="small", growths=("horns",), tail="stub"),
    "beaver": _k(ears="round", ear_size=0.55, muzzle="snout", tail="stub", nose="#3A2A26"),
    "hen": _k(draw=egg_bird, bird=True, muzzle="beak_small", growths=("comb",), feet="#F6C242"),
    "woodpecker": _k(bird=True, muzzle="beak_long", tail="feathers", growths=("crest",), crest_colour="#E2483D"),
    "goose": _k(bird=True, muzzle="beak_bill", tail="feathers", head_w=0.92),
    "vole": _k(ears="round", ear_size=0.6, muzzle="small", tail="thin", whiskers=True),
    "kingfisher": _k(bird=True, muzzle="beak_long", beak="#2E2A2C", tail="feathers"),
    "guinea_pig": _k(ears="round", ear_size=0.7, muzzle="small", tail=None, body_w=1.2, head_w=1.05),
    "wolf": _k(ears="point", muzzle="snout", tail="fluffy", tail_tip="#D9D4CC"),
    "tanuki": _k(ears="round", ear_size=0.7, muzzle="snout", muzzle_colour="#F4EBDD", tail="fluffy", tail_tip="#4A3A30",
                 nose="#2E2A2C"),
    "marmot": _k(ears="round", ear_size=0.55, muzzle="snout", tail="stub", body_w=1.15),
    "robin": _k(bird=True, muzzle="beak_small", tail="feathers"),
    "hedgehog": _k(ears="round", ear_size=0.55, muzzle="small", growths=("spines",), tail=None),
    "corgi": _k(ears="point", ear_size=1.1, ear_inner="#F7D9B8", muzzle="small", tail="stub", nose="#3A2A26"),
    "opossum": _k(ears="round", ear_size=0.8, ear_colour="#3A3236", muzzle="small", nose="#F29AAA", tail="thin",
                  tail_colour="#F2C4C8"),
    "calf": _k(ears="leaf", muzzle="hippo", growths=("horns",), tail="thin"),
    "crow": _k(bird=True, muzzle="beak_small", beak="#3A3E4A", tail="feathers"),
    "pony": _k(ears="point", ear_size=0.8, muzzle="hippo", growths=("mane",), mane_colour="#F0CF7A", tail="fluffy",
               tail_colour="#F0CF7A"),
    "quail": _k(draw=egg_bird, bird=True, muzzle="beak_small", growths=("crest",)),
    # Starfall Hill
    "flying_squirrel": _k(ears="round", ear_size=0.8, muzzle="small", tail="fluffy", growths=("glide_skin",), eye_r=6),
    "ptarmigan": _k(draw=egg_bird, bird=True, muzzle="beak_small", beak="#3A3E4A", feet="#FFFFFF"),
    "hare": _k(ears="long", muzzle="small", tail="puff", nose="#E77C8E", ear_tip="#3A3236"),
    "kangaroo": _k(ears="long", ear_size=0.55, muzzle="small", tail="thick"),
    "yak": _k(ears="leaf", muzzle="hippo", growths=("wide_horns", "mane"), tail="thin", body_w=1.2),
    "bullfinch": _k(bird=True, muzzle="beak_small", beak="#3A3E4A", tail="feathers"),
    "husky": _k(ears="point", muzzle="snout", tail="fluffy", tail_tip="#FFFFFF", nose="#2E2A2C"),
    "tit": _k(draw=egg_bird, bird=True, muzzle="beak_small", beak="#3A3E4A", tail="feathers"),
    "elephant": _k(ears="round", ear_size=1.7, muzzle="trunk", tail="thin", body_w=1.15),
    "reindeer": _k(ears="leaf", muzzle="small", growths=("antlers",), tail="puff", nose="#E2483D"),
    "snow_monkey": _k(ears="round", ear_size=0.55, muzzle="snout", face_colour="#F2A8A8", tail="stub"),
    "capybara": _k(ears="round", ear_size=0.45, muzzle="hippo", head_w=1.12, body_w=1.2, tail=None),
    "chinchilla": _k(ears="round", ear_size=1.3, muzzle="small", tail="fluffy", whiskers=True),
    "wombat": _k(ears="round", ear_size=0.6, muzzle="snout", tail=None, body_w=1.2),
    "dog": _k(ears="floppy", muzzle="snout", tail="thin", nose="#2E2A2C"),
    "alpaca": _k(ears="leaf", muzzle="small", wool=True, tail="puff", head_h=1.05),
    "moose": _k(ears="leaf", muzzle="hippo", growths=("palms",), tail="stub"),
    "snow_leopard": _k(ears="round", ear_size=0.7, muzzle="cat", marks="rosettes", tail="thick"),
    "lynx": _k(ears="point", muzzle="cat", growths=("ear_tufts",), tail="stub"),
    "tiger": _k(ears="round", ear_size=0.7, muzzle="cat", marks="stripes", tail="thick", tail_stripes=(8, 18, 28)),
    "donkey": _k(ears="long", ear_size=0.75, muzzle="hippo", growths=("mane",), tail="thin"),
    "lemming": _k(ears="round", ear_size=0.5, muzzle="small", tail=None, body_w=1.15, whiskers=True),
    "marten": _k(ears="round", ear_size=0.75, muzzle="small", tail="fluffy", tail_tip="#6E4A30"),
}


def frog_head(ctx):
    """The frog's eyes sit on two bumps on top of its wide head."""
    hx, hy, rx, ry = ctx.head
    col = ctx.c.fur
    out = ""
    for side in (-1, 1):
        out += rounded(col, hx + side * rx * 0.5, hy - ry * 0.7, 13, 12, light=False)
    out += rounded(col, hx, hy, rx, ry)
    if ctx.c.belly:
        out += ell(hx, hy + ry * 0.45, rx * 0.7, ry * 0.4, ctx.c.belly, stroke=False)
    for side in (-1, 1):
        x, y = hx + side * rx * 0.5, hy - ry * 0.7
        out += ell(x, y, 8.5, 8.5, "#FFFFFF", stroke=False)
        out += _one_eye(x, y, ctx)
    out += cheeks(hx, hy + 6, rx * 0.62)
    out += muzzle(ctx)
    return out


def _one_eye(x, y, ctx):
    if ctx.g.face in ("laugh", "sleepy"):
        return stroke_path("M%s,%s Q%s,%s %s,%s" % (f(x - 5), f(y + 1), f(x), f(y - 5), f(x + 5), f(y + 1)), EYE, 2.8)
    return (ell(x + ctx.g.look[0], y + ctx.g.look[1], 4.6, 5.6, EYE, stroke=False)
            + el("circle", "#FFFFFF", False, cx=x - 1.5 + ctx.g.look[0], cy=y - 2.4 + ctx.g.look[1], r=1.9))
