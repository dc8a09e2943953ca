"""What the guests of the family wear and hold: hats and caps, glasses and goggles, scarves, neckerchiefs and
necklaces, aprons and tops, and the small things they hold. Each piece is drawn about the guest's anchors (its
crown, eyes, neck, chest and right paw), so one piece fits every kind, and belongs to a layer: "back" (behind the
body), "body" (over the body, under the arms and head), "neck", "head" (over the head) or "hold" (in front of
all). A piece in a guest's `wear` is a name or (name, colour)."""

import guest_wear_head as on_head
import guest_wear_body as on_body
import guest_wear_hold as held
import guest_wear_winter as in_winter


def anchors(ctx):
    """Where the pieces go on this guest: the kind's own anchors, or the family body's."""
    own = ctx.kind.get("anchors")
    if own:
        return own
    hx, hy, rx, ry = ctx.head
    bx, by, brx, bry = ctx.body
    if ctx.kind.get("draw") is not None and ctx.kind.get("draw").__name__ == "egg_bird":
        return {"crown": (hx, hy - ry, rx), "eyes": (hx, ctx.face_y, rx * ctx.kind.get("eye_gap", 0.4)),
                "neck": (hx, hy + ry + 2, rx * 0.85), "chest": (hx, hy + ry + 20, rx * 0.8),
                "hand": (hx + rx + 4, hy + ry + 12), "ear": (hx + rx * 0.7, hy - ry * 0.6)}
    return {"crown": (hx, hy - ry, rx), "eyes": (hx, ctx.face_y, rx * ctx.kind.get("eye_gap", 0.4)),
            "neck": (hx, hy + ry - 3, rx * 0.78), "chest": (bx, by, brx),
            "hand": (bx + brx + 2, by + 2), "ear": (hx + rx * 0.72, hy - ry * 0.78)}


def _pieces(ctx):
    for piece in ctx.g.wear + ([ctx.g.hold] if ctx.g.hold else []):
        name, colour = (piece, None) if isinstance(piece, str) else piece
        yield name, colour


def layer(ctx, which):
    out = ""
    a = anchors(ctx)
    for name, colour in _pieces(ctx):
        fn, where, default = WEAR[name]
        if where == which:
            out += fn(a, colour or default, ctx)
    return out


# name: (drawing, layer, default colour)
WEAR = {
    "keeper_cap": (on_head.keeper_cap, "head", "#2D5B8C"),
    "porter_cap": (on_head.porter_cap, "head", "#2D5B8C"),
    "post_cap": (on_head.post_cap, "head", "#3E6FB0"),
    "sailor_cap": (on_head.sailor_cap, "head", "#2D5B8C"),
    "beret": (on_head.beret, "head", "#C2485A"),
    "knit_cap": (on_head.knit_cap, "head", "#E8553F"),
    "sun_hat": (on_head.sun_hat, "head", "#F2D38A"),
    "flower_sunhat": (on_head.flower_sunhat, "head", "#FFF3D0"),
    "boater": (on_head.boater, "head", "#EFD08A"),
    "bucket_hat": (on_head.bucket_hat, "head", "#8A9A6B"),
    "souwester": (on_head.souwester, "head", "#F6C242"),
    "hard_hat": (on_head.hard_hat, "head", "#F6C242"),
    "headband": (on_head.headband, "head", "#FFFFFF"),
    "lemon_cap": (on_head.lemon_cap, "head", "#FFF3B0"),
    "hat_tower": (on_head.hat_tower, "head", "#EFD08A"),
    "bow": (on_head.bow, "head", "#F48FB1"),
    "ribbon": (on_head.bow, "head", "#F48FB1"),
    "top_hat": (on_head.top_hat, "head", "#2E2A3A"),
    "flower_crown": (on_head.flower_crown, "head", "#F4A9C0"),
    "bobble_hat": (on_head.bobble_hat, "head", "#E8553F"),
    "earmuffs": (on_head.earmuffs, "head", "#F4A9C0"),
    "nightcap": (on_head.nightcap, "head", "#5E8FBF"),
    "headlamp": (on_head.headlamp, "head", "#FFE27A"),
    "leaf": (on_head.leaf, "head", "#5DAE55"),
    "pegs": (on_head.pegs, "head", "#E8553F"),
    "sunglasses_up": (on_head.sunglasses_up, "head", "#3A3E4A"),
    "round_glasses": (on_head.round_glasses, "head", "#8E6A1C"),
    "sunglasses": (on_head.sunglasses, "head", "#3A3E4A"),
    "heart_sunglasses": (on_head.heart_sunglasses, "head", "#E8557A"),
    "diving_goggles": (on_head.diving_goggles, "head", "#C9972E"),
    "swim_goggles": (on_head.swim_goggles, "head", "#3FA3D8"),
    "neckerchief": (on_body.neckerchief, "neck", "#E8553F"),
    "bandana": (on_body.bandana, "neck", "#E2483D"),
    "scarf": (on_body.scarf, "neck", "#E8553F"),
    "whistle": (on_body.whistle, "neck", "#E2483D"),
    "pearls": (on_body.pearls, "neck", "#FFFDF6"),
    "camera": (on_body.camera, "neck", "#4A4F5C"),
    "beard": (on_body.beard, "neck", "#FFFFFF"),
    "apron": (on_body.apron, "body", "#F4A9C0"),
    "bow_tie": (on_body.bow_tie, "neck", "#7B5BBF"),
    "cape": (on_body.cape, "back", "#2E3A6B"),
    "waistcoat": (on_body.waistcoat, "body", "#8E2F3A"),
    "rubber_apron": (on_body.rubber_apron, "body", "#F6C242"),
    "sailor_top": (on_body.sailor_top, "body", "#2D5B8C"),
    "postbag": (on_body.postbag, "body", "#3E6FB0"),
    "flags": (on_body.flags, "hold", "#E8553F"),
    "notebook": (on_body.notebook, "hold", "#5E8FBF"),
    "netting_needle": (on_body.netting_needle, "hold", "#C9A16B"),
    "pencil": (on_body.pencil, "hold", "#F6C242"),
    "paperback": (on_body.paperback, "hold", "#3FA35B"),
    "coin": (on_body.coin, "hold", "#F6C242"),
    "acorn_cap": (on_head.acorn_cap, "head", "#8A5A34"),
    "feather_hat": (on_head.feather_hat, "head", "#4F8A3C"),
    "sleep_mask": (on_head.sleep_mask, "head", "#9FB7E0"),
    "aviator_goggles": (on_head.diving_goggles, "head", "#8A5A34"),
    "bonnet": (on_head.bonnet, "head", "#E78FA0"),
    "cap_back": (on_head.cap_back, "head", "#3B4A8C"),
    "happi": (on_body.happi, "body", "#3B4A8C"),
    "bib": (on_body.bib, "neck", "#FFFFFF"),
    "shawl": (on_body.shawl, "neck", "#F4E6C8"),
    "blanket": (on_body.blanket, "back", "#B5733F"),
    "sash": (on_body.sash, "body", "#E2483D"),
    "rosette": (on_body.rosette, "neck", "#3B8FD8"),
    "overalls": (on_body.overalls, "body", "#5E7FB0"),
    "rain_boots": (on_body.rain_boots, "body", "#E2483D"),
    "spine_apples": (on_body.spine_apples, "head", "#D8452B"),
    "lamp_pole": (held.lamp_pole, "hold", "#F6C242"),
    "balance_pole": (held.balance_pole, "hold", "#E2483D"),
    "fan": (held.fan, "hold", "#E2483D"),
    "wand": (held.wand, "hold", "#F6C242"),
    "drumsticks": (held.drumsticks, "hold", "#D9B46A"),
    "compass": (held.compass, "hold", "#C9972E"),
    "spoon": (held.spoon, "hold", "#C9A46E"),
    "whisk": (held.whisk, "hold", "#D9C08A"),
    "tongs": (held.tongs, "hold", "#5C6470"),
    "scoop": (held.scoop, "hold", "#E2483D"),
    "seed_basket": (held.seed_basket, "hold", "#C98F4E"),
    "towel": (in_winter.towel, "head", "#FFFDF6"),
    "fruit": (in_winter.fruit, "head", "#F5C53B"),
    "goalie_mask": (in_winter.goalie_mask, "head", "#F4F6FB"),
    "ski_suit": (in_winter.ski_suit, "body", "#F5C53B"),
    "poncho": (in_winter.poncho, "body", "#D9344A"),
    "light_string": (in_winter.light_string, "neck", "#2AA39B"),
    "barrel_collar": (in_winter.barrel_collar, "neck", "#B07A4F"),
    "letters": (in_winter.letters, "body", "#F6E7C8"),
    "ticket_punch": (in_winter.ticket_punch, "hold", "#8A92AA"),
    "seed": (in_winter.seed, "hold", "#4A3A30"),
    "ladle": (in_winter.ladle, "hold", "#B9C2DA"),
    "broom": (in_winter.broom, "hold", "#E9C79C"),
    "carrot": (in_winter.carrot, "hold", "#F07A2A"),
}
