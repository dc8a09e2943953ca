"""Where everything of Starfall Hill sits, in picture units (SVG: 0,0 top left, y down, 100 units = 1 world unit).
The background is drawn around these spots, so an item and its empty spot can never drift apart."""

WIDTH, HEIGHT = 2900, 1850

# The scene around the picture: its progress id, the sky behind it, its music, its texts' key prefix.
SCENE = {"stageId": 3, "sky": "#2E3A6B", "music": "stage", "texts": "stage.004", "tutorial": False}

HALO = (1000, 215)               # the empty pale halo where the moon belongs
PEAKS_FOOT = 760                 # where the far peaks sink behind the hills
LODGE_X0, LODGE_X1 = 80, 700     # the log lodge's walls
PORCH = (220, 700, 700)          # the porch: left end, floor, right end
DOOR = (435, 700)                # the lodge door's foot (middle)
BIG_WINDOW = (150, 610)          # the lodge's big front window, left of the porch
LODGE_SNOW = 790                 # the snow terrace in front of the lodge
TRACK = 960                      # the viaduct's track, on top of its parapet
VIADUCT_X0, VIADUCT_X1 = 30, 1000
SHOULDER = 1060                  # the hill's shoulder under the big fir
FIR = (1450, 1060, 500)          # the fir's foot (x, y) and its top
SUMMIT = 620                     # the observatory's floor on the summit
DOME = (2300, 470, 125)          # the dome's middle and radius
OBS_DOOR = (2300, SUMMIT)        # the observatory door's foot
SIDE_ROOF = (2410, 2545, 540)    # the flat side roof: from x, to x, its top
BALLOON_POST = (2150, 400)       # top of the post behind the dome
PATH_BEND = (1990, 820)          # the sharp bend of the star path
SLOPE = [(2880, 560), (2520, 1140)]   # the ski slope's top and its foot
HUT = (2590, 1130)               # the ski hut's foot (middle)
CABLE = [(HUT[0] + 60, 1000), (2900, 300)]   # the cable from the hut up to the far peak
CAR_X = 2820                     # where the cabin hangs, halfway up


def cable_y(x):
    """The cable's height at x: the cabin's hanger wheels ride on it."""
    (x0, y0), (x1, y1) = CABLE
    return y0 + (y1 - y0) * (x - x0) / (x1 - x0)

BATHHOUSE = (100, 560, 1400)     # the bathhouse: from x, to x, its floor
BATH_DOOR = 300                  # its doorway's middle
POOL = (330, 1565, 255, 108)     # the hot spring's middle and radii
STALLS = [(830, "red"), (1050, "green"), (1270, "blue")]   # stall middles, left to right
STALL_W = 200
COUNTER = 1345                   # the stalls' counter tops
POND = (1600, 1645, 330, 118)    # the frozen pond's middle and radii
RINGS = (1840, 1645)             # the painted rings at the pond's right end
PLINTH = (1790, 1490)            # the snow plinth at the pond's head: its top middle
BENCH = (1500, 1800)             # the bench at the pond's near edge: its seat middle
SEATS = (2180, 1485, 185, 72)    # the ring of log seats round the trampled patch
SNOWBANK = (2410, 1650)          # the snowbank left of the snowman: its foot
RUN_TOP = (2790, 1290)           # the sled run's top
RUN_FOOT = (2760, 1800)          # the sled run's foot

# name: (centre x, centre y, width, height, depth). Depth: 0 nearest .. 0.99 farthest; an item drawn over another
# is nearer. The sky and the summit are deepest; the snow meadow and the pond in front are nearest.
ITEMS = [
    ("observatory_telescope", DOME[0] + 110, DOME[1] - 100, 280, 120, 0.93),
    ("star_chart", OBS_DOOR[0] - 100, SUMMIT - 60, 90, 120, 0.9),
    ("anemometer", 2478, SIDE_ROOF[2] - 70, 90, 140, 0.92),
    ("weather_balloon", BALLOON_POST[0] - 10, BALLOON_POST[1] - 78, 90, 160, 0.94),
    ("star_postbox", PATH_BEND[0], PATH_BEND[1] - 70, 70, 140, 0.82),
    ("cable_car", CAR_X, cable_y(CAR_X) + 90, 150, 200, 0.88),
    ("slalom_gates", 2700, 900, 140, 200, 0.86),
    ("trail_map_board", HUT[0] + 100, HUT[1] - 70, 110, 140, 0.8),
    ("holly_wreath", DOOR[0], DOOR[1] - 105, 90, 90, 0.79),
    ("porch_lantern", DOOR[0] + 78, DOOR[1] - 110, 50, 80, 0.79),
    ("rocking_chair", 300, PORCH[1] - 80, 120, 160, 0.78),
    ("skis", 650, PORCH[1] - 90, 80, 180, 0.77),
    ("bird_feeder", BIG_WINDOW[0], LODGE_SNOW - 50, 50, 100, 0.76),
    ("snow_train", 520, TRACK - 55, 300, 110, 0.74),
    ("railway_signal", VIADUCT_X0 + 30, TRACK - 70, 60, 140, 0.75),
    ("water_tower", VIADUCT_X1 + 20, TRACK - 100, 140, 200, 0.73),
    ("tree_star", FIR[0], FIR[2] - 5, 90, 90, 0.7),
    ("fairy_lights", FIR[0], 785, 220, 300, 0.68),
    ("gift_boxes", FIR[0] + 90, SHOULDER - 45, 140, 110, 0.66),
    ("stone_lantern", 505, 1425, 80, 160, 0.5),
    ("bamboo_spout", 100, 1450, 140, 60, 0.48),
    ("wooden_buckets", 380, 1700, 90, 80, 0.3),
    ("rubber_duck", POOL[0] - 10, POOL[1] - 5, 50, 44, 0.34),
    ("bath_curtain", BATH_DOOR, 1330, 160, 110, 0.56),
    ("onsen_sign", 445, 1250, 120, 90, 0.55),
    ("sweet_potato_cart", 665, 1500, 220, 170, 0.4),
    ("soup_pot", STALLS[0][0], COUNTER - 55, 120, 110, 0.52),
    ("mitten_stall", STALLS[1][0], COUNTER - 100, 160, 80, 0.53),
    ("snow_globe", STALLS[2][0], COUNTER - 40, 70, 80, 0.51),
    ("ice_skates", POND[0] - POND[2] - 60, 1575, 60, 80, 0.28),
    ("curling_stone", RINGS[0], RINGS[1] - 10, 70, 50, 0.24),
    ("hockey_goal", 1540, POND[1] - POND[3] + 20, 160, 100, 0.27),
    ("ice_sculpture", PLINTH[0], PLINTH[1] - 90, 140, 180, 0.32),
    ("gramophone", BENCH[0], BENCH[1] - 62, 100, 100, 0.12),
    ("bonfire", SEATS[0], SEATS[1] - 60, 120, 160, 0.22),
    ("guitar", SEATS[0] + 110, SEATS[1] - 110, 60, 140, 0.26),
    ("snowman", 2545, 1555, 150, 220, 0.16),
    ("snow_shovel", SNOWBANK[0], SNOWBANK[1] - 90, 70, 160, 0.18),
    ("sled", RUN_TOP[0], RUN_TOP[1] - 30, 180, 90, 0.2),
    ("kamakura", RUN_FOOT[0], RUN_FOOT[1] - 92, 260, 180, 0.1),
    ("crescent_moon", HALO[0], HALO[1], 130, 160, 0.98),
]

# The guests each item brings, in the Guests table's order: (name, centre x, centre y, width, height, depth). A
# guest's picture is GUEST_W x GUEST_H; its feet stand GUEST_FEET below its centre. A guest soaking in the spring or
# peeking from behind a counter lies just deeper than what is in front of it, so its lower half hides behind it.
GUEST_W, GUEST_H = 120, 120
GUEST_FEET = 56


def _g(name, x, feet_y, z):
    return (name, x, feet_y - GUEST_FEET, GUEST_W, GUEST_H, z)


CHARS = {
    "observatory_telescope": [_g("owl_astronomer", 2440, SUMMIT + 4, 0.915)],
    "star_chart": [_g("flying_squirrel_guide", 2100, SUMMIT + 4, 0.89)],
    "anemometer": [_g("ptarmigan_forecaster", 2590, SUMMIT + 2, 0.9)],
    "star_postbox": [_g("kangaroo_postie", PATH_BEND[0] + 95, PATH_BEND[1] + 6, 0.81)],
    "cable_car": [_g("yak_conductor", 2845, 855, 0.885)],
    "slalom_gates": [_g("mountain_goat_skier", 2600, 960, 0.85)],
    "holly_wreath": [_g("bullfinch_caroler", 500, LODGE_SNOW + 2, 0.785)],
    "rocking_chair": [_g("polar_bear_grandpa", 300, PORCH[1] - 12, 0.785)],
    "skis": [_g("husky_skier", 705, LODGE_SNOW + 30, 0.765)],
    "bird_feeder": [_g("chickadee_snacker", 60, LODGE_SNOW + 10, 0.755),
                    _g("longtail_snowball", 240, LODGE_SNOW + 14, 0.755)],
    "snow_train": [_g("elephant_engineer", 700, TRACK - 40, 0.745)],
    "fairy_lights": [_g("arctic_fox_decorator", FIR[0] - 120, SHOULDER + 6, 0.675)],
    "gift_boxes": [_g("reindeer_wrapper", FIR[0] + 200, SHOULDER + 8, 0.665)],
    "bamboo_spout": [_g("snow_monkey_bather", 170, 1600, 0.485)],
    "wooden_buckets": [_g("capybara_soaker", 470, 1640, 0.335)],
    "bath_curtain": [_g("chinchilla_bathkeeper", 180, 1408, 0.565)],
    "sweet_potato_cart": [_g("wombat_vendor", 665, 1650, 0.39)],
    "soup_pot": [_g("saint_bernard_cook", STALLS[0][0] + 6, COUNTER - 50, 0.525)],
    "mitten_stall": [_g("alpaca_seller", STALLS[1][0] + 20, COUNTER - 100, 0.535)],
    "ice_skates": [_g("ermine_skater", 1350, 1660, 0.285)],
    "curling_stone": [_g("muskox_curler", 1905, 1720, 0.235)],
    "hockey_goal": [_g("moose_goalie", 1420, 1590, 0.275)],
    "ice_sculpture": [_g("snow_leopard_sculptor", 1905, 1530, 0.315)],
    "gramophone": [_g("lynx_crooner", 1640, 1840, 0.11)],
    "bonfire": [_g("tiger_cub", 2030, 1540, 0.215)],
    "guitar": [_g("donkey_guitarist", 2330, 1560, 0.255)],
    "snowman": [_g("snow_hare", 2660, 1640, 0.155)],
    "sled": [_g("lemming_sledder", 2680, 1330, 0.195)],
    "kamakura": [_g("marten_host", 2560, 1800, 0.095)],
}

# Where a guest's picture sits in its card's arched window (card units, the card's middle at 0, 0, y up), and its size.
CARD = {"x": 0, "y": 176, "w": 280, "h": 280}

# Background guests: (name, centre x, centre y, width, height).
GUESTS = [
    ("skating_penguins", 1690, 1655, 150, 90),
    ("caroling_mice", FIR[0] - 260, SHOULDER - 30, 150, 70),
    ("snow_bunting_flock", 250, TRACK - 22, 170, 50),
]

