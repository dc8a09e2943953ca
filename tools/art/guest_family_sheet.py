#!/usr/bin/env python3
"""Sheets of the guest family, to look at them side by side (not game art; nothing here is committed output):

    python3 tools/art/guest_family_sheet.py OUTDIR

writes OUTDIR/guests_drawn.svg, every guest drawn so far (Sea Breeze Harbour's and its background guests), and
OUTDIR/guests_planned.svg, a first sketch of each guest the plan gives the later stages (Acorn Wood, Starfall Hill),
which shows that the family's kinds, parts and wear reach every one of them. Render them with
`dotnet run --project tools/art/stageui_render -- OUTDIR OUTDIR/guests_drawn.svg OUTDIR/guests_planned.svg`."""

import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from guest_family import Guest as G, sheet  # noqa: E402
import stage_002_guests  # noqa: E402

# The later stages' guests, in the plan's order: kind, fur, belly, pattern, what they wear and hold, pose, face.
PLANNED = {
    # Acorn Wood
    "squirrel_climber": G("squirrel", "#D9733F", "#FFF1DC", wear=[("hard_hat", "#9A6A44")], pose="wave"),
    "bat_lamplighter": G("bat", "#8A5A9E", "#C9A6D9", wear=[("scarf", "#2E3A6B")], face="sleepy"),
    "chipmunk_courier": G("chipmunk", "#D9A86B", "#FFF1DC", wear=[("postbag", "#6DA85A")]),
    "badger_host": G("badger", "#9C9AA0", "#FFFFFF", wear=["waistcoat"], pose="wave"),
    "stoat_acrobat": G("stoat", "#C98A52", "#FFF1DC", hold="flags", face="laugh"),
    "fox_dancer": G("fox", "#FFF6EE", "#FFFFFF", pattern="blaze", wear=[("bow", "#E2483D")], pose="wave"),
    "cat_magician": G("cat", "#3A3440", "#5A5460", wear=["top_hat"], face="wink"),
    "boar_drummer": G("boar", "#8A5E40", "#D9B895", wear=["headband"], face="laugh"),
    "deer_harpist": G("fawn", "#D9A064", "#FFF1DC", wear=["flower_crown"], face="calm"),
    "bear_bandleader": G("bear", "#7A5236", "#D9B895", wear=[("beret", "#3FA35B")], pose="wave"),
    "red_panda_greeter": G("red_panda", "#C9582E", "#3A2A26", pattern="blaze", wear=[("apron", "#E8553F")]),
    "sparrow_scout": G("sparrow", "#B98358", "#F4E6CF", wear=[("scarf", "#3FA35B")]),
    "dormouse_taster": G("dormouse", "#D9B07A", "#FFF8EC", wear=[("apron", "#FFFFFF")], face="sleepy", pose="sit"),
    "sloth_dozer": G("sloth", "#9A8466", "#E9D9BC", wear=[("sunglasses", "#5E6B7A")], face="sleepy", pose="sit"),
    "pika_homebody": G("pika", "#A8927A", "#F4EBDD", wear=[("scarf", "#6DA85A"), "leaf"]),
    "goat_granny": G("goat", "#FFFFFF", "#F1EEE8", wear=[("scarf", "#F1DFB5"), "round_glasses"], face="calm"),
    "beaver_woodcutter": G("beaver", "#8A5A36", "#D9B895", wear=[("scarf", "#E2483D")]),
    "hen_cook": G("hen", "#FFFFFF", "#FFFFFF", wear=[("apron", "#FFFFFF")], face="laugh"),
    "woodpecker_postie": G("woodpecker", "#3A3440", "#FFFFFF", wear=["postbag"]),
    "goose_pilot": G("goose", "#B9BDC4", "#FFFFFF", wear=[("diving_goggles", "#8A5A36"), "scarf"]),
    "vole_miller": G("vole", "#6E5240", "#B8957E", wear=[("knit_cap", "#F4F0EA")]),
    "kingfisher_boater": G("kingfisher", "#2F86C9", "#F59A3A", wear=["boater"]),
    "guinea_pig_picnicker": G("guinea_pig", "#E0A253", "#FFFFFF", wear=[("sun_hat", "#F4A9C0")], pose="sit"),
    "wolf_storyteller": G("wolf", "#8E8C94", "#E4E2E6", wear=[("cape", "#C98A52")], face="laugh", pose="sit"),
    "mole_listener": G("mole", "#3A3236", "#5A5256", wear=["nightcap"], face="sleepy", pose="sit"),
    "tanuki_teamaster": G("tanuki", "#9A7250", "#E9D9BC", pattern="mask", wear=["leaf"], face="calm"),
    "marmot_camper": G("marmot", "#C9A15C", "#F1DDBE", wear=["headlamp"]),
    "robin_wisher": G("robin", "#A87A55", "#F0804A", hold="coin"),
    "raccoon_roaster": G("raccoon", "#9C9AA0", "#E9E6E2", pattern="mask", wear=[("porter_cap", "#E2483D")]),
    "hedgehog_grocer": G("hedgehog", "#F4E6CF", "#FFF8EC", face="laugh"),
    "corgi_scooper": G("corgi", "#E0A253", "#FFFFFF", pattern="blaze", wear=[("neckerchief", "#3B4A8C")]),
    "harvest_mouse": G("mouse", "#E8B86B", "#FFF1DC", wear=[("bow", "#3FA35B")], pose="wave"),
    "lamb_jumper": G("sheep", "#FFF8EC", "#FFFDF8", pose="wave", face="laugh"),
    "possum_swinger": G("opossum", "#B9BDC4", "#F4F0EA", wear=[("knit_cap", "#7B5BBF")]),
    "calf_farmer": G("calf", "#FFFFFF", "#F4F0EA", wear=["sun_hat"], pattern="patches"),
    "crow_pal": G("crow", "#3A3440", "#5A5460", wear=[("scarf", "#E2483D")]),
    "pony_farmhand": G("pony", "#B5733F", "#E9C9A0", wear=[("scarf", "#E2483D")], face="sleepy"),
    "quail_forager": G("quail", "#A87A55", "#F4E6CF"),
    # Starfall Hill
    "owl_astronomer": G("owl", "#FFFFFF", "#F4F0EA", pattern="disc", wear=[("round_glasses", "#C9972E")]),
    "flying_squirrel_guide": G("flying_squirrel", "#C9C7CC", "#F4F0EA", wear=["cape"]),
    "ptarmigan_forecaster": G("ptarmigan", "#FFFFFF", "#FFFFFF", hold="notebook"),
    "kangaroo_postie": G("kangaroo", "#D9B07A", "#F4E6CF", hold="notebook", pose="wave"),
    "yak_conductor": G("yak", "#7A5236", "#9A7250", wear=["post_cap"]),
    "mountain_goat_skier": G("goat", "#FFFFFF", "#F1EEE8", wear=[("swim_goggles", "#F6C242")], pose="wave"),
    "bullfinch_caroler": G("bullfinch", "#8E8C94", "#F08A8A", hold="notebook", face="laugh"),
    "polar_bear_grandpa": G("bear", "#FFFFFF", "#F4F0EA", wear=["round_glasses", ("waistcoat", "#C98A52")], pose="sit"),
    "husky_skier": G("husky", "#8E8C94", "#FFFFFF", pattern="blaze", wear=[("swim_goggles", "#3E7FC4")]),
    "chickadee_snacker": G("tit", "#F4E6CF", "#F1DDBE", pattern="cap", hold="coin"),
    "longtail_snowball": G("tit", "#FFFFFF", "#FFFFFF", wear=[("scarf", "#E2483D")], face="laugh"),
    "elephant_engineer": G("elephant", "#9AA6B8", "#C9D0DC", wear=["porter_cap", "neckerchief"]),
    "arctic_fox_decorator": G("fox", "#FFFFFF", "#F4F0EA", wear=[("pearls", "#F6C242")], face="wink"),
    "reindeer_wrapper": G("reindeer", "#A8764E", "#E9C9A0", wear=[("bow", "#E2483D")]),
    "snow_monkey_bather": G("snow_monkey", "#A8927A", "#E9D9BC", wear=[("knit_cap", "#FFFFFF")], face="sleepy"),
    "capybara_soaker": G("capybara", "#C9A15C", "#D9B895", wear=[("leaf", "#F6C242")], face="sleepy", pose="sit"),
    "chinchilla_bathkeeper": G("chinchilla", "#B9BDC4", "#F4F0EA", wear=[("apron", "#2E3A6B")]),
    "wombat_vendor": G("wombat", "#7A5A44", "#B8957E", wear=["knit_cap"]),
    "saint_bernard_cook": G("dog", "#B5733F", "#FFFFFF", pattern="blaze", wear=[("apron", "#FFFFFF")]),
    "alpaca_seller": G("alpaca", "#E9C9A0", "#FFF8EC", wear=["bobble_hat"]),
    "ermine_skater": G("stoat", "#FFFFFF", "#FFFFFF", wear=["earmuffs"], pose="wave"),
    "muskox_curler": G("yak", "#5A4032", "#7A5A44", wear=[("beret", "#3FA35B")]),
    "moose_goalie": G("moose", "#6E4A30", "#9A7250", wear=["headband"]),
    "snow_leopard_sculptor": G("snow_leopard", "#E4E2E6", "#FFFFFF", wear=["beret"], hold="pencil"),
    "lynx_crooner": G("lynx", "#D9A86B", "#FFF1DC", wear=["bow_tie"], face="calm"),
    "tiger_cub": G("tiger", "#F08A3C", "#FFF6E8", wear=[("scarf", "#2AA39B")], face="laugh"),
    "donkey_guitarist": G("donkey", "#B9BDC4", "#E4E2E6", wear=[("cape", "#E8553F")], face="calm"),
    "snow_hare": G("rabbit", "#FFFFFF", "#F4F0EA", wear=[("scarf", "#E2483D")], pose="wave"),
    "lemming_sledder": G("lemming", "#C9A15C", "#F4E6CF", wear=[("hard_hat", "#E2483D")]),
    "marten_host": G("marten", "#F2C242", "#FFFFFF", wear=[("waistcoat", "#3B4A8C")], pose="wave"),
}


def main(out):
    os.makedirs(out, exist_ok=True)
    drawn = list(stage_002_guests.GUESTS.items()) + list(stage_002_guests.BACKGROUND.items())
    with open(os.path.join(out, "guests_drawn.svg"), "w", encoding="utf-8") as fh:
        fh.write(sheet(drawn, cols=8))
    with open(os.path.join(out, "guests_planned.svg"), "w", encoding="utf-8") as fh:
        fh.write(sheet(list(PLANNED.items()), cols=10))


if __name__ == "__main__":
    main(sys.argv[1] if len(sys.argv) > 1 else "/tmp/guest_sheets")
