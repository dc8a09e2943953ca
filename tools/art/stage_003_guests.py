"""Acorn Wood's guests and its background guests, all of the one family (`guest_family`): each told apart by its
kind, colours, what it wears and holds, and its pose. The guests are the Guests table's, in its order."""

from guest_family import Guest, draw, placed, f

GUESTS = {
    "squirrel_climber": Guest("squirrel", "#C0603A", belly="#F6D9B8", wear=["acorn_cap"], pose="wave", face="laugh"),
    "bat_lamplighter": Guest("bat", "#8A5A9A", belly="#C9A8D4", wear=[("scarf", "#3B4A8C")], hold="lamp_pole",
                             face="sleepy"),
    "chipmunk_courier": Guest("chipmunk", "#D9B07A", belly="#FFF1DC", wear=[("postbag", "#6E9A3A")], pose="wave"),
    "badger_host": Guest("badger", "#9C9A9C", belly="#E9E6E2", pattern="stripe", wear=["waistcoat"], pose="wave",
                         face="laugh"),
    "stoat_acrobat": Guest("stoat", "#C98A54", belly="#FFF3DE", hold="balance_pole", face="laugh"),
    "fox_dancer": Guest("fox", "#FFFFFF", belly="#FFFFFF", pattern="blaze", hold="fan", face="wink"),
    "cat_magician": Guest("cat", "#3A3340", belly="#5A5262", wear=["top_hat"], hold="wand", face="wink"),
    "boar_drummer": Guest("boar", "#8A5A3A", belly="#D9B48A", wear=["headband"],
                          hold="drumsticks", face="laugh"),
    "deer_harpist": Guest("fawn", "#C98A54", belly="#FFF1DC", wear=["flower_crown"], pose="sit",
                          face="calm"),
    "bear_bandleader": Guest("bear", "#6E4A34", belly="#B98A64", wear=["feather_hat"], pose="wave", face="happy"),
    "red_panda_greeter": Guest("red_panda", "#C0562E", belly="#3E2A22", wear=["happi"], face="laugh"),
    "sparrow_scout": Guest("sparrow", "#A07A54", belly="#F1DFC4", wear=[("neckerchief", "#4F8A3C")], hold="compass"),
    "dormouse_taster": Guest("dormouse", "#D9B48A", belly="#FFF6EA", wear=["bib"], hold="spoon", pose="sit",
                             face="sleepy"),
    "sloth_dozer": Guest("sloth", "#8A7A5A", belly="#C9BC98", wear=["sleep_mask"], pose="sit", face="calm"),
    "pika_homebody": Guest("pika", "#A8907A", belly="#EFE2D2", wear=[("scarf", "#6E9A3A")], pose="peek",
                           face="shy"),
    "goat_granny": Guest("goat", "#FFFFFF", belly="#F4F0EA", wear=["shawl", "round_glasses"], face="calm"),
    "beaver_woodcutter": Guest("beaver", "#9A5E34", belly="#D9B08A", wear=[("scarf", "#D8452B")], pose="wave",
                               face="laugh"),
    "hen_cook": Guest("hen", "#FFFFFF", belly="#FFFFFF", wear=[("apron", "#F4E2C6")], face="happy"),
    "woodpecker_postie": Guest("woodpecker", "#3A3640", belly="#FFFFFF", wear=["postbag"], face="wink"),
    "goose_pilot": Guest("goose", "#B9B6B0", belly="#FFFFFF", wear=["aviator_goggles", ("scarf", "#F2C14E")],
                         pose="wave", face="laugh"),
    "vole_miller": Guest("vole", "#6E4E3A", belly="#B99A84", wear=[("knit_cap", "#F4EEE2")],
                         face="happy"),
    "kingfisher_boater": Guest("kingfisher", "#2E86C8", belly="#F08A3C", wear=["boater"], pose="peek",
                               face="laugh"),
    "guinea_pig_picnicker": Guest("guinea_pig", "#E0A05A", belly="#FFFFFF", pattern="patches",
                                  wear=["bonnet"], pose="sit", face="happy"),
    "wolf_storyteller": Guest("wolf", "#8E949C", belly="#E2E4E6", wear=["blanket"], pose="sit", face="wink"),
    "mole_listener": Guest("mole", "#3E3A40", belly="#5A5560", wear=["nightcap"], pose="sit", face="sleepy"),
    "tanuki_teamaster": Guest("tanuki", "#9A7A5A", belly="#E9D9C0", pattern="mask", wear=["leaf"], hold="whisk",
                              face="calm"),
    "marmot_camper": Guest("marmot", "#C08A4A", belly="#F1D9B4", wear=["headlamp"], pose="wave", face="laugh"),
    "robin_wisher": Guest("robin", "#9A6A4A", belly="#EE7A3C", hold="coin", face="shy"),
    "raccoon_roaster": Guest("raccoon", "#9C9AA0", belly="#E9E6E2", pattern="mask", wear=["cap_back"],
                             hold="tongs", pose="wave", face="laugh"),
    "hedgehog_grocer": Guest("hedgehog", "#9A6A3A", belly="#FBE8CE", wear=["spine_apples"], face="happy"),
    "corgi_scooper": Guest("corgi", "#E0A253", belly="#FFFFFF", pattern="blaze", wear=["sash"], hold="scoop",
                           face="laugh"),
    "harvest_mouse": Guest("mouse", "#E8B45A", belly="#FFF3DC", wear=["rosette"], pose="wave", face="laugh"),
    "lamb_jumper": Guest("sheep", "#FBF4E6", belly="#FFFDF8", wear=["rain_boots"], pose="wave", face="laugh"),
    "possum_swinger": Guest("opossum", "#A8A6AC", belly="#F1EFEA", wear=[("knit_cap", "#3B4A8C")], pose="peek",
                            face="happy"),
    "calf_farmer": Guest("calf", "#FFFFFF", belly="#FFFFFF", pattern="patches", wear=["overalls", ("sun_hat", "#E8C66A")],
                         face="happy"),
    "crow_pal": Guest("crow", "#2E2A36", belly="#4A4656", wear=[("scarf", "#D8452B")], face="laugh"),
    "pony_farmhand": Guest("pony", "#A8643A", belly="#D9A878", wear=[("neckerchief", "#D8452B")], pose="peek",
                           face="sleepy"),
    "quail_forager": Guest("quail", "#9A7A5A", belly="#E9D9C0", hold="seed_basket",
                           face="happy"),
}

BACKGROUND = {
    "goose": Guest("goose", "#B9B6B0", belly="#FFFFFF", pose="wave", face="calm"),
    "frog": Guest("frog", "#6CC24A", belly="#DDF2B8", pose="sit", face="laugh"),
}


def char(name, w, h):
    return draw(GUESTS[name], w, h)


def bee_trio(s, w, h):
    """Three round bees on a looping dotted flight path."""
    s.path("M14 %s C30 6 %s 6 %s %s C%s %s 30 %s 14 %s" % (f(h / 2), f(w - 30), f(w - 14), f(h / 2), f(w - 30),
                                                           f(h - 6), f(h - 6), f(h / 2)), None, stroke="#8A6A3A",
           sw=1.6, opacity=0.5, extra='stroke-dasharray="4 6"')
    for x, y, k in ((30, h / 2 - 10, 1), (w / 2, 18, 0.9), (w - 34, h / 2 + 8, 1)):
        s.ellipse(x - 4, y - 10, 8 * k, 6 * k, "#FFFFFF", stroke="#9AB0C0", sw=1.6, shade_k=0, opacity=0.85)
        s.ellipse(x + 6, y - 11, 7 * k, 5 * k, "#FFFFFF", stroke="#9AB0C0", sw=1.6, shade_k=0, opacity=0.85)
        s.ellipse(x, y, 13 * k, 11 * k, "#F6C642", stroke="#7A5A1A", sw=2.2)
        s.path("M%s %s q2 %s 0 %s" % (f(x - 2), f(y - 10 * k), f(10 * k), f(20 * k)), None, stroke="#3E2E22", sw=3.5)
        s.path("M%s %s q2 %s 0 %s" % (f(x + 6), f(y - 8 * k), f(8 * k), f(16 * k)), None, stroke="#3E2E22", sw=3)
        s.circle(x - 8 * k, y - 2, 1.8, "#33241E", stroke=False)
        s.circle(x - 10 * k, y + 3, 2.2, "#F59A92", stroke=False, shade_k=0, opacity=0.7)


def geese_flight(s, w, h):
    """Five geese in a V, the leader in front."""
    for i, (dx, dy) in enumerate(((0, 0), (-1, 1), (1, 1), (-2, 2), (2, 2))):
        s.raw(placed(BACKGROUND["goose"], w / 2 + dx * 50, 46 + dy * 24, 0.32, mirror=dx > 0 or i == 0))


def pond_frog(s, w, h):
    s.raw(placed(BACKGROUND["frog"], w / 2, h - 2, 0.42))
