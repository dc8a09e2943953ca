"""Sea Breeze Harbour's guests and its background guests, all of the one family (`guest_family`): each told apart
by its kind, colours, what it wears and holds, and its pose. The guests are the Guests table's, in its order."""

from guest_family import Guest, draw, placed

GUESTS = {
    "owl_keeper": Guest("owl", "#A08466", belly="#F3E6CC", pattern="disc", wear=["keeper_cap", "round_glasses"],
                        face="calm"),
    "puffin_signaller": Guest("puffin", "#3A3F52", belly="#FFFFFF", pattern="face", wear=[], hold="flags", pose="wave", face="laugh"),
    "raccoon_washer": Guest("raccoon", "#9C9AA0", belly="#E9E6E2", pattern="mask", wear=["apron", "pegs"], pose="wave"),
    "hamster_poet": Guest("hamster", "#F0B45C", belly="#FFF4E2", wear=["beret"], hold="notebook", pose="sit",
                          face="calm", look=(2, -1)),
    "parrot_tourist": Guest("parrot", "#5DBB4A", belly="#B9E27A", wear=["sun_hat", "camera"], face="laugh"),
    "walrus_fishmonger": Guest("walrus", "#D9A196", belly="#F2CFC4", wear=["headband", "rubber_apron"], pose="wave",
                               face="laugh"),
    "otter_netmender": Guest("otter", "#7A5236", belly="#D9B895", wear=["knit_cap"], hold="netting_needle", pose="sit"),
    "bear_docker": Guest("bear", "#D29A55", belly="#F4D7A8", wear=["hard_hat"], pose="wave"),
    "piglet_porter": Guest("piglet", "#F6B7BF", belly="#FCD9DC", wear=["porter_cap", "neckerchief"], face="laugh"),
    "turtle_diver": Guest("turtle", "#3FA08A", wear=["diving_goggles"], pose="swim", face="happy"),
    "duck_lifeguard": Guest("duck", "#FFFFFF", belly="#FFFFFF", wear=["whistle"], pose="wave", face="happy"),
    "cat_angler": Guest("cat", "#A9A8AE", belly="#F1EFEA", pattern="tabby", wear=["bucket_hat"], pose="sit",
                        face="sleepy"),
    "rabbit_sailor": Guest("rabbit", "#FFFFFF", belly="#F4F0F6", wear=["sailor_top", "sailor_cap"], pose="wave",
                           face="laugh"),
    "mouse_deckhand": Guest("mouse", "#C9C7CC", belly="#F1EFF2", wear=["bandana"], pose="peek", look=(-2, -2)),
    "frog_rower": Guest("frog", "#6CC24A", belly="#DDF2B8", wear=["boater"], pose="peek", face="laugh"),
    "penguin_fisher": Guest("penguin", "#3F5C8E", belly="#FFFDF8", wear=["souwester"], pose="peek"),
    "dolphin_bellringer": Guest("dolphin", "#8FA9C2", belly="#EAF1F5", wear=["ribbon"], face="laugh"),
    "crab_grandpa": Guest("crab", "#E8604A", wear=["round_glasses", "beard"], face="calm"),
    "hippo_fruitseller": Guest("hippo", "#B9A6D9", belly="#DCD0EE", wear=[("apron", "#3FA35B")], pose="peek",
                               face="laugh"),
    "chick_vendor": Guest("chick", "#FFE066", belly="#FFF3B0", wear=["lemon_cap"], pose="wave", face="laugh"),
    "sheep_hatter": Guest("sheep", "#F7F2EA", belly="#FFFDF8", wear=["hat_tower"], face="happy"),
    "fox_postman": Guest("fox", "#F28A3C", belly="#FFF6E8", pattern="blaze", wear=["post_cap", "postbag"], face="wink"),
    "koala_sunbather": Guest("koala", "#A7A9B4", belly="#E4E4EA", wear=["heart_sunglasses"], pose="sit",
                             face="calm"),
    "panda_reader": Guest("panda", "#FFFFFF", belly=None, pattern="patches", wear=["flower_sunhat"],
                          hold="paperback", pose="sit", face="shy"),
    "mole_architect": Guest("mole", "#8A6A58", belly="#B8957E", wear=["hard_hat"], hold="pencil", face="happy"),
    "seal_pup": Guest("seal", "#F3F1EE", wear=["bow"], face="laugh"),
    "shiba_surfer": Guest("shiba", "#E0A253", belly="#FFF3DE", pattern="blaze", wear=["sunglasses_up"],
                          pose="wave", face="laugh"),
    "pelican_diver": Guest("pelican", "#FFFFFF", belly="#FFFFFF", wear=["swim_goggles"], face="happy"),
    "octopus_collector": Guest("octopus", "#F29CB6", wear=["pearls"], face="happy"),
}

BACKGROUND = {
    "gull": Guest("gull", "#FFFFFF", belly="#FFFFFF", face="calm"),
    "gull_squawk": Guest("gull", "#FFFFFF", belly="#FFFFFF", face="laugh"),
    "sandpiper": Guest("sandpiper", "#C9A883", belly="#FFF8EC"),
    "sea_lion": Guest("sea_lion", "#A87A55", face="sleepy"),
}


def char(name, w, h):
    return draw(GUESTS[name], w, h)


def gull_pair(s, w, h):
    s.raw(placed(BACKGROUND["gull"], 38, h - 2, 0.5))
    s.raw(placed(BACKGROUND["gull_squawk"], 132, h - 2, 0.5, mirror=True))


def sandpiper_trio(s, w, h):
    for i, x in enumerate((30, 85, 140)):
        s.raw(placed(BACKGROUND["sandpiper"], x, h - 4 - (i % 2) * 4, 0.42, mirror=True))


def sea_lion_napper(s, w, h):
    s.raw(placed(BACKGROUND["sea_lion"], w / 2, h - 1, 0.3))
