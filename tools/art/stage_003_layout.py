"""Where everything of Acorn Wood sits, in picture units (SVG: 0,0 top left, y down, 100 units = 1 world unit). The
background is drawn around these spots, so an item and its empty spot can never drift apart."""

from stage_gen import lookups

WIDTH, HEIGHT = 3000, 1900

# The scene around the picture: its progress id, the sky behind it, its music, its texts' key prefix.
SCENE = {"stageId": 2, "sky": "#F6D7A7", "music": "stage", "texts": "stage.003", "tutorial": False}

GROUND = 760                      # where the far woods meet the clearing's grass
# The great oak and its tree house (upper left).
OAK_X = 300                       # the oak's trunk middle
PORCH = (150, 520, 470)           # the porch floor: left x, right x, its top y
HOUSE = (190, 440, 300, 470)      # the tree house's walls: left, right, top (the eave's line), floor
DOORWAY = (300, 400)              # the empty round doorway's middle
EAVE_CORNER = (462, 296)          # the right corner of the tree house's eave
PULLEY = (540, 470)               # the pulley arm's end at the porch's right end
# The old pine (left of centre) with its small platform near the top.
PINE_X = 860
PLATFORM = (800, 920, 430)        # the platform: left x, right x, its top y
# The festival stage (centre).
STAGE_X0, STAGE_X1 = 1220, 1780
STAGE_ROOF = 600                  # the roof's lower edge
STAGE_FLOOR = 850
STOOL = (1500, 905)               # the stool's seat at the front step
# The clearing gate's two stone footings (their tops).
FOOTINGS = [(1355, 1190), (1645, 1190)]
# The linden, the birch beside it and the stump under it (upper right).
LINDEN_X = 2180
LINDEN_BRANCH = (2200, 2470, 742)  # the long low branch: from x, to x, its height
BIRCH_X = 1935
HAMMOCK_Y = 835                   # the height of the hammock's ends on the two trunks
STUMP = (2290, 958)               # the stump's top middle
# The mushroom village (right): (stem middle x, ground y).
MUSHROOMS = [(2500, 1090), (2680, 1080), (2860, 1090)]
SHUTTER_SILL = (2860, 1010)       # the sill of the window with blue shutters (right house)
OVEN_STONE = (2935, 1318)         # the flat stone at the village's right edge (its top)
VILLAGE_GATE = (2600, 1225)       # where the path passes the village gate
# The far ridge and its lone pine.
RIDGE_PINE = (2660, 420)          # the lone pine's foot on the ridge
# The mill, the stream and the pond (left front).
AXLE = (345, 1030)                # the mill house's bare axle over the stream
STREAM_X = 470                    # the stream's middle below the mill
POND = (360, 1730, 330, 150)      # the pond: middle x, y, half width, half height
REEDS_X = 560
# The campsite in its ring of birches, and the well's crossing.
FIRE = (830, 1195)                # the middle of the scorched patch
WELL = (1000, 1480)               # the well's foot at the crossing of the stone paths
# The festival stalls along the front: banner middles, left to right.
STALLS = [(1220, "orange"), (1450, "red"), (1680, "blue"), (1910, "green")]
STALL_W = 204
STALL_FLOOR = 1720                # where the stalls stand
# The big red maple and the pumpkin patch (right front).
MAPLE_X = 2190
MAPLE_FOOT = 1700
MAPLE_BRANCH = (2220, 2420, 1300)  # the long branch: from x, to x, its height
FENCE = (2470, 2850, 1500, 1850)   # the patch's low fence: left, right, back y, front y
PATCH_GATE_Y = 1760                # the gate in the fence's left side

# name: (centre x, centre y, width, height, depth). Depth: 0 nearest .. 0.99 farthest; an item drawn over another
# is nearer. The ridge and the trees' crowns are deepest; the stalls and the patch in front are nearest.
ITEMS = [
    ("rope_ladder", 215, PORCH[2] + 122, 70, 240, 0.8),
    ("star_lantern", EAVE_CORNER[0] + 4, EAVE_CORNER[1] + 40, 66, 70, 0.83),
    ("pulley_basket", PULLEY[0], PULLEY[1] + 70, 70, 100, 0.81),
    ("round_door", DOORWAY[0], DOORWAY[1], 110, 120, 0.84),
    ("rope_bridge", 660, 470, 300, 110, 0.82),
    ("pinecone_wreath", PINE_X, 540, 80, 84, 0.79),
    ("paper_lanterns", 1500, STAGE_ROOF + 34, 300, 84, 0.7),
    ("stage_curtain", 1500, 740, 280, 210, 0.74),
    ("festival_drum", 1335, STAGE_FLOOR - 72, 160, 150, 0.68),
    ("harp", 1665, STAGE_FLOOR - 70, 100, 140, 0.69),
    ("accordion", STOOL[0], STOOL[1] - 34, 80, 66, 0.66),
    ("festival_arch", 1500, 1060, 300, 260, 0.5),
    ("signpost", 1260, 1120, 120, 180, 0.48),
    ("beehive", 2400, LINDEN_BRANCH[2] + 58, 80, 100, 0.76),
    ("honey_pots", STUMP[0], STUMP[1] - 32, 90, 64, 0.72),
    ("hammock", 2058, HAMMOCK_Y + 36, 260, 100, 0.75),
    ("mushroom_roof", 2680, 855, 240, 150, 0.71),
    ("cooling_pie", SHUTTER_SILL[0], SHUTTER_SILL[1] - 16, 70, 36, 0.67),
    ("firewood_stack", 2372, 1040, 160, 110, 0.64),
    ("clay_oven", OVEN_STONE[0], OVEN_STONE[1] - 90, 120, 180, 0.6),
    ("acorn_mailbox", VILLAGE_GATE[0], VILLAGE_GATE[1] - 60, 64, 120, 0.58),
    ("autumn_balloon", 2800, 270, 180, 260, 0.97),
    ("water_wheel", AXLE[0], AXLE[1], 260, 260, 0.65),
    ("log_bridge", STREAM_X, 1312, 280, 96, 0.45),
    ("canoe", 215, 1590, 240, 80, 0.3),
    ("picnic_blanket", 700, 1470, 220, 90, 0.35),
    ("campfire", FIRE[0], FIRE[1] - 40, 140, 120, 0.42),
    ("tea_kettle", 690, FIRE[1] - 2, 60, 56, 0.41),
    ("tent", 760, 1000, 240, 180, 0.62),
    ("log_bench", 985, FIRE[1] - 10, 200, 80, 0.43),
    ("wishing_well", WELL[0], WELL[1] - 100, 200, 200, 0.4),
    ("well_bucket", WELL[0], WELL[1] - 140, 44, 60, 0.38),
    ("chestnut_roaster", STALLS[0][0], STALL_FLOOR - 70, 140, 140, 0.2),
    ("apple_barrel", STALLS[1][0], STALL_FLOOR - 60, 100, 120, 0.21),
    ("goldfish_tub", STALLS[2][0], STALL_FLOOR - 92, 140, 70, 0.19),
    ("ring_toss", STALLS[3][0], STALL_FLOOR - 80, 140, 160, 0.22),
    ("leaf_pile", 2110, MAPLE_FOOT - 40, 180, 90, 0.25),
    ("rake", 2262, MAPLE_FOOT - 90, 70, 160, 0.27),
    ("tire_swing", 2380, MAPLE_BRANCH[2] + 90, 90, 140, 0.26),
    ("giant_pumpkin", 2660, 1705, 200, 160, 0.1),
    ("scarecrow", 2680, FENCE[2] - 90, 170, 260, 0.15),
    ("wheelbarrow", 2370, PATCH_GATE_Y + 40, 180, 110, 0.12),
    ("hay_bale", 2915, 1660, 160, 130, 0.14),
    ("corn_sheaf", FENCE[0] + 10, FENCE[2] - 60, 90, 180, 0.16),
]

# The guests each item brings, in the Guests table's order: (name, centre x, centre y, width, height, depth). A
# guest's picture is GUEST_W x GUEST_H; its feet stand GUEST_FEET below its centre. A guest standing behind a stall
# or peeking from behind something lies just deeper than that thing, so its lower half hides behind it.
GUEST_W, GUEST_H = 120, 120
GUEST_FEET = 56


def _g(name, x, feet_y, z):
    return (name, x, feet_y - GUEST_FEET, GUEST_W, GUEST_H, z)


CHARS = {
    "rope_ladder": [_g("squirrel_climber", 110, PORCH[2] + 2, 0.79)],
    "star_lantern": [_g("bat_lamplighter", 520, 300, 0.82)],
    "pulley_basket": [_g("chipmunk_courier", 460, PORCH[2] + 2, 0.8)],
    "round_door": [_g("badger_host", 372, PORCH[2] + 2, 0.83)],
    "rope_bridge": [_g("stoat_acrobat", 700, 462, 0.815)],
    "paper_lanterns": [_g("fox_dancer", 1420, STAGE_FLOOR + 2, 0.67)],
    "stage_curtain": [_g("cat_magician", 1580, STAGE_FLOOR + 2, 0.67)],
    "festival_drum": [_g("boar_drummer", 1252, STAGE_FLOOR + 60, 0.65)],
    "harp": [_g("deer_harpist", 1740, STAGE_FLOOR + 2, 0.65)],
    "accordion": [_g("bear_bandleader", 1715, 985, 0.62)],
    "festival_arch": [_g("red_panda_greeter", 1500, 1200, 0.49)],
    "signpost": [_g("sparrow_scout", 1180, 1050, 0.47)],
    "honey_pots": [_g("dormouse_taster", 2375, 975, 0.71)],
    "hammock": [_g("sloth_dozer", 2058, 890, 0.745)],
    "mushroom_roof": [_g("pika_homebody", 2760, 1100, 0.7)],
    "cooling_pie": [_g("goat_granny", 2950, 1105, 0.66)],
    "firewood_stack": [_g("beaver_woodcutter", 2475, 1100, 0.63)],
    "clay_oven": [_g("hen_cook", 2850, 1330, 0.59)],
    "acorn_mailbox": [_g("woodpecker_postie", 2520, 1250, 0.57)],
    "autumn_balloon": [_g("goose_pilot", 2900, 447, 0.965)],
    "water_wheel": [_g("vole_miller", 160, 1175, 0.64)],
    "canoe": [_g("kingfisher_boater", 215, 1612, 0.305)],
    "picnic_blanket": [_g("guinea_pig_picnicker", 720, 1480, 0.34)],
    "campfire": [_g("wolf_storyteller", 880, 1290, 0.415), _g("mole_listener", 770, 1300, 0.415)],
    "tea_kettle": [_g("tanuki_teamaster", 620, 1230, 0.405)],
    "tent": [_g("marmot_camper", 650, 1080, 0.61)],
    "wishing_well": [_g("robin_wisher", 875, 1500, 0.39)],
    "chestnut_roaster": [_g("raccoon_roaster", STALLS[0][0] - 10, STALL_FLOOR - 112, 0.205)],
    "apple_barrel": [_g("hedgehog_grocer", STALLS[1][0] + 70, STALL_FLOOR + 30, 0.18)],
    "goldfish_tub": [_g("corgi_scooper", STALLS[2][0] + 70, STALL_FLOOR + 30, 0.18)],
    "ring_toss": [_g("harvest_mouse", STALLS[3][0] + 80, STALL_FLOOR + 30, 0.18)],
    "leaf_pile": [_g("lamb_jumper", 2195, MAPLE_FOOT + 40, 0.24)],
    "tire_swing": [_g("possum_swinger", 2380, MAPLE_BRANCH[2] + 130, 0.255)],
    "giant_pumpkin": [_g("calf_farmer", 2790, 1830, 0.09)],
    "scarecrow": [_g("crow_pal", 2800, FENCE[2] - 38, 0.145)],
    "hay_bale": [_g("pony_farmhand", 2905, 1650, 0.145)],
    "corn_sheaf": [_g("quail_forager", 2520, 1560, 0.155)],
}

# Where a guest's picture sits in its card's arched window (card units, the card's middle at 0, 0, y up), and its size.
CARD = {"x": 0, "y": 176, "w": 280, "h": 280}

# Background guests: (name, centre x, centre y, width, height).
GUESTS = [
    ("bee_trio", 2300, 672, 150, 80),
    ("geese_flight", 1150, 190, 260, 110),
    ("pond_frog", 650, 1760, 90, 70),
]


item, spot, foot = lookups(ITEMS)
