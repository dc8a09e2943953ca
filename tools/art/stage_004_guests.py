"""Starfall Hill's guests and its background guests, all of the one family (`guest_family`): each told apart by its
kind, colours, what it wears and holds, and its pose. The guests are the Guests table's, in its order."""

from guest_family import Guest, draw, placed

GUESTS = {
    "owl_astronomer": Guest("owl", "#F2F2F6", belly="#FFFFFF", pattern="disc", wear=[("round_glasses", "#C9972E")],
                            face="calm", look=(2, -2)),
    "flying_squirrel_guide": Guest("flying_squirrel", "#BFC3D0", belly="#F2F2F6", wear=[("cape", "#2E3A8E")],
                                   pose="wave", face="laugh"),
    "ptarmigan_forecaster": Guest("ptarmigan", "#F2F3F7", belly="#FFFFFF", wear=[("headband", "#D9344A")],
                                  hold="notebook", face="happy"),
    "kangaroo_postie": Guest("kangaroo", "#D9B07A", belly="#F4E2C4", wear=["letters"], pose="wave", face="laugh"),
    "yak_conductor": Guest("yak", "#7A5A44", belly="#A8856A", wear=[("porter_cap", "#2E3F8E")], hold="ticket_punch",
                           face="calm"),
    "mountain_goat_skier": Guest("goat", "#FBFBF6", belly="#FFFFFF", wear=["ski_suit", ("sunglasses_up", "#2F6FD0")],
                                 pose="wave", face="laugh"),
    "bullfinch_caroler": Guest("bullfinch", "#8E90A4", belly="#F0848A", pattern="cap", hold=("paperback", "#D9344A"),
                               face="laugh"),
    "polar_bear_grandpa": Guest("bear", "#F7F6F0", belly="#FFFFFF", wear=[("waistcoat", "#B0503E"), "round_glasses"],
                                pose="sit", face="calm"),
    "husky_skier": Guest("husky", "#8E96A8", belly="#FFFFFF", pattern="blaze", wear=[("swim_goggles", "#2F6FD0")],
                         face="laugh"),
    "chickadee_snacker": Guest("tit", "#E9D6AE", belly="#FFF4DC", pattern="cap", hold="seed", face="happy",
                               look=(2, 1)),
    "longtail_snowball": Guest("tit", "#F2F3F7", belly="#FFFFFF", wear=[("scarf", "#D9344A")], face="laugh"),
    "elephant_engineer": Guest("elephant", "#8E9CB8", belly="#B8C2D6", wear=[("porter_cap", "#3A4A6A"), "neckerchief"],
                               pose="wave", face="laugh"),
    "arctic_fox_decorator": Guest("fox", "#F6F7FB", belly="#FFFFFF", wear=["light_string"], pose="wave", face="wink"),
    "reindeer_wrapper": Guest("reindeer", "#9C6B4E", belly="#E9D2B4", wear=[("bow", "#D9344A")], face="happy"),
    "snow_monkey_bather": Guest("snow_monkey", "#A89484", belly="#C9B8A8", wear=["towel"], pose="peek", face="sleepy"),
    "capybara_soaker": Guest("capybara", "#C49A6A", belly="#D9B890", wear=["fruit"], pose="peek", face="calm"),
    "chinchilla_bathkeeper": Guest("chinchilla", "#B8BCC8", belly="#ECEEF4", wear=[("waistcoat", "#2E3F8E")],
                                   hold=("coin", "#F5B93B"), face="happy"),
    "wombat_vendor": Guest("wombat", "#7A5A44", belly="#A8856A", wear=[("knit_cap", "#2AA39B")], pose="wave",
                           face="laugh"),
    "saint_bernard_cook": Guest("dog", "#B0643A", belly="#FFFFFF", pattern="blaze", wear=["barrel_collar"],
                                hold="ladle", face="happy"),
    "alpaca_seller": Guest("alpaca", "#D9B48A", belly="#F6E7C8", wear=[("bobble_hat", "#7B5BBF")], pose="peek",
                           face="laugh"),
    "ermine_skater": Guest("stoat", "#F2F3F7", belly="#FFFFFF", wear=[("earmuffs", "#F27AB0")], pose="wave",
                           face="laugh"),
    "muskox_curler": Guest("yak", "#4E3A2E", belly="#6E5444", wear=[("post_cap", "#B03A3A")], hold="broom",
                           face="calm"),
    "moose_goalie": Guest("moose", "#6E4A34", belly="#9C7A5E", wear=["goalie_mask"], pose="wave", face="happy"),
    "snow_leopard_sculptor": Guest("snow_leopard", "#D6D8DE", belly="#F4F4F8", wear=[("beret", "#2E3F8E")],
                                   hold=("pencil", "#9AA6C2"), face="calm"),
    "lynx_crooner": Guest("lynx", "#C9A06A", belly="#F4E6CF", wear=["bow_tie"], pose="sit", face="sleepy"),
    "tiger_cub": Guest("tiger", "#F08A3A", belly="#FFF1DC", wear=[("scarf", "#2AA39B")], pose="sit", face="laugh"),
    "donkey_guitarist": Guest("donkey", "#A8A8B6", belly="#E4E4EC", wear=["poncho"], face="happy"),
    "snow_hare": Guest("hare", "#F2F3F7", belly="#FFFFFF", wear=[("scarf", "#D9344A")], hold="carrot", pose="stand",
                       face="laugh"),
    "lemming_sledder": Guest("lemming", "#C49050", belly="#F0D8B0", wear=[("hard_hat", "#D9344A")], pose="wave",
                             face="laugh"),
    "marten_host": Guest("marten", "#F2C23A", belly="#FFFFFF", wear=[("waistcoat", "#7B5BBF")], pose="wave",
                         face="happy"),
}

BACKGROUND = {
    "penguin": Guest("penguin", "#3F5C8E", belly="#FFFDF8", face="laugh"),
    "penguin_scarf": Guest("penguin", "#3F5C8E", belly="#FFFDF8", wear=[("scarf", "#D9344A")], face="happy"),
    "mouse": Guest("mouse", "#C9C7CC", belly="#F1EFF2", hold=("paperback", "#D9344A"), face="laugh"),
    "bunting": Guest("sparrow", "#F4F2EC", belly="#FFFFFF", face="happy"),
    "bunting_brown": Guest("sparrow", "#B88A5C", belly="#F4F2EC", face="calm"),
}


def char(name, w, h):
    return draw(GUESTS[name], w, h)


def skating_penguins(s, w, h):
    s.raw(placed(BACKGROUND["penguin"], 48, h - 2, 0.58))
    s.raw(placed(BACKGROUND["penguin_scarf"], 104, h - 2, 0.58, mirror=True))


def caroling_mice(s, w, h):
    for i, x in enumerate((30, 75, 120)):
        s.raw(placed(BACKGROUND["mouse"], x, h - 2 - (i % 2) * 3, 0.45, mirror=i == 2))


def snow_bunting_flock(s, w, h):
    for i, x in enumerate((22, 64, 106, 148)):
        s.raw(placed(BACKGROUND["bunting" if i % 2 == 0 else "bunting_brown"], x, h - 2, 0.3, mirror=i % 2 == 1))
