"""Where everything of Sea Breeze Harbour sits, in picture units (SVG: 0,0 top left, y down, 100 units = 1 world
unit). The background is drawn around these spots, so an item and its empty spot can never drift apart."""

from stage_gen import lookups

WIDTH, HEIGHT = 2800, 1800

# The scene around the picture: its progress id, the sky behind it, its music, its texts' key prefix.
SCENE = {"stageId": 1, "sky": "#BFE6F4", "music": "stage", "texts": "stage.002", "tutorial": False}

HORIZON = 545          # where the far sea meets the sky
QUAY_TOP = 1000        # the market hall's floor and the crane quay's paving
QUAY_FRONT = 1235      # the front edge of the quay promenade, where its wall drops into the water
WATER = 1262           # the harbour's surface in front of the quay
PIER_DECK = 1132       # the pier's deck (its top edge)
PIER_X0, PIER_X1 = 2150, 2790
SEA_WALL = 1110        # top of the beach's sea wall
SEA_WALL_X1 = 900      # its right end
STEPS_X = 520          # the steps down the sea wall
STALLS = [(1010, "red"), (1230, "yellow"), (1450, "green"), (1660, "blue")]   # awning centres, left to right
STALL_W = 212
HALL_X0, HALL_X1 = 940, 1640      # the market hall's open front
HALL_BEAM = 800                   # its front beam
HALL_RIDGE = 640                  # the ridge of its roof
CRANE_BASE = (1905, 985)          # top middle of the empty crane base
LIGHTHOUSE_X = 2470
LANTERN = (2470, 206)             # the empty lantern room's middle
GALLERY = 252                     # the gallery's floor
CAPE_TOP = 548                    # the cape's grassy top by the flagpole
FLAGPOLE = (2690, 330)            # the flagpole's top
ISLAND = (1250, 450)              # the island's grassy top
ARCH_X = 1372                     # the rock arch's middle
TERRACE = (760, 352)              # the lookout terrace's floor, at its railing
YELLOW_DOOR = (640, 730)          # the yellow door's foot
LANDING = (330, 760)              # the stair street's halfway landing
TOP_HOUSES = [(180, 432), (500, 432)]   # the two top houses' feet (middle x, ground y)
RAFT = (1110, 1612)               # the raft's deck middle
ROCK_POOL = (380, 1722)
SHORE = [(1000, QUAY_FRONT + 20), (960, 1400), (880, 1560), (800, 1800)]   # the water's edge on the beach


def shore_x(y):
    """The water's edge at height y: sand to the left, water to the right."""
    pts = SHORE
    for (x0, y0), (x1, y1) in zip(pts, pts[1:]):
        if y0 <= y <= y1:
            return x0 + (x1 - x0) * (y - y0) / (y1 - y0)
    return pts[0][0] if y < pts[0][1] else pts[-1][0]


# name: (centre x, centre y, width, height, depth). Depth: 0 nearest .. 0.99 farthest; an item drawn over another
# is nearer. Far things are deepest; things on the water in front are nearest.
ITEMS = [
    ("lighthouse_lamp", LANTERN[0], LANTERN[1], 80, 72, 0.95),
    ("signal_flags", 2582, 300, 200, 120, 0.94),
    ("palm_tree", 1180, 335, 160, 240, 0.97),
    ("steamship", 1830, 486, 260, 130, 0.98),
    ("laundry_line", 340, 318, 260, 100, 0.85),
    ("wind_chime", 756, 590, 36, 60, 0.8),
    ("lemon_tree", LANDING[0], LANDING[1] - 70, 100, 140, 0.78),
    ("coin_telescope", 720, TERRACE[1] - 60, 70, 120, 0.86),
    ("fish_sign", 1290, 592, 200, 96, 0.75),
    ("fish_crates", 1030, QUAY_TOP - 50, 140, 100, 0.62),
    ("market_scale", 1290, HALL_BEAM + 52, 56, 90, 0.66),
    ("fish_net", 1668, 880, 120, 200, 0.7),
    ("harbour_crane", 1960, CRANE_BASE[1] - 150, 240, 300, 0.6),
    ("cargo_barrels", 2078, QUAY_TOP - 60, 140, 120, 0.56),
    ("rope_coil", 2168, PIER_DECK - 26, 70, 48, 0.44),
    ("pier_lantern", 2748, PIER_DECK - 90, 64, 180, 0.42),
    ("anchor", 2400, PIER_DECK - 52, 92, 120, 0.43),
    ("life_ring", 2600, 1000, 80, 80, 0.45),
    ("fishing_rod", 2676, PIER_DECK + 10, 160, 120, 0.34),
    ("sailboat", 2300, 1448, 220, 280, 0.2),
    ("rowboat", 2566, 1318, 160, 72, 0.3),
    ("fishing_boat", 1840, 1336, 300, 150, 0.28),
    ("bell_buoy", 2330, 890, 60, 90, 0.8),
    ("lobster_trap", 1800, QUAY_FRONT - 40, 100, 72, 0.38),
    ("watermelon_cart", STALLS[0][0], QUAY_FRONT - 82, 220, 150, 0.4),
    ("lemonade_stand", STALLS[1][0], QUAY_FRONT - 84, 180, 156, 0.41),
    ("hat_rack", STALLS[2][0], QUAY_FRONT - 74, 100, 140, 0.39),
    ("postcard_rack", STALLS[3][0] - 20, QUAY_FRONT - 64, 80, 120, 0.37),
    ("beach_parasol", 470, 1252, 200, 200, 0.3),
    ("deck_chair", 660, 1262, 140, 104, 0.26),
    ("sandcastle", 770, 1486, 120, 104, 0.16),
    ("sand_bucket", 812, 1568, 56, 60, 0.12),
    ("beach_ball", 560, 1436, 60, 60, 0.18),
    ("surfboard", 70, SEA_WALL + 40, 64, 200, 0.32),
    ("beach_hut", 300, SEA_WALL - 28, 170, 240, 0.36),
    ("diving_board", RAFT[0] - 20, RAFT[1] - 40, 160, 80, 0.14),
    ("treasure_chest", 190, 1694, 120, 92, 0.08),
    ("message_bottle", ROCK_POOL[0], ROCK_POOL[1] - 4, 50, 30, 0.06),
]

# The guests each item brings, in the Guests table's order: (name, centre x, centre y, width, height, depth). A
# guest's picture is GUEST_W x GUEST_H; its feet stand GUEST_FEET below its centre. A guest sitting in a boat or
# peeking from behind something lies just deeper than that thing, so its lower half hides behind it.
GUEST_W, GUEST_H = 120, 120
GUEST_FEET = 56


def _at(x, feet_y):
    return x, feet_y - GUEST_FEET


def _g(name, x, feet_y, z):
    cx, cy = _at(x, feet_y)
    return (name, cx, cy, GUEST_W, GUEST_H, z)


CHARS = {
    "lighthouse_lamp": [_g("owl_keeper", 2372, GALLERY, 0.93)],
    "signal_flags": [_g("puffin_signaller", 2730, CAPE_TOP, 0.93)],
    "laundry_line": [_g("raccoon_washer", 335, 438, 0.84)],
    "wind_chime": [_g("hamster_poet", 808, 742, 0.79)],
    "coin_telescope": [_g("parrot_tourist", 828, TERRACE[1], 0.84)],
    "fish_crates": [_g("walrus_fishmonger", 1135, QUAY_TOP + 4, 0.63)],
    "fish_net": [_g("otter_netmender", 1560, QUAY_TOP + 4, 0.69)],
    "harbour_crane": [_g("bear_docker", 1790, QUAY_TOP + 6, 0.59)],
    "cargo_barrels": [_g("piglet_porter", 2262, PIER_DECK + 6, 0.47)],
    "anchor": [_g("turtle_diver", 2420, WATER + 40, 0.46)],
    "life_ring": [_g("duck_lifeguard", 2490, PIER_DECK + 6, 0.46)],
    "fishing_rod": [_g("cat_angler", 2608, PIER_DECK + 2, 0.36)],
    "sailboat": [_g("rabbit_sailor", 2222, 1548, 0.205), _g("mouse_deckhand", 2384, 1546, 0.205)],
    "rowboat": [_g("frog_rower", 2556, 1340, 0.305)],
    "fishing_boat": [_g("penguin_fisher", 1742, 1372, 0.285)],
    "bell_buoy": [_g("dolphin_bellringer", 2430, 942, 0.81)],
    "lobster_trap": [_g("crab_grandpa", 1888, QUAY_FRONT - 2, 0.39)],
    "watermelon_cart": [_g("hippo_fruitseller", STALLS[0][0] + 40, QUAY_FRONT - 88, 0.405)],
    "lemonade_stand": [_g("chick_vendor", STALLS[1][0] + 86, QUAY_FRONT - 2, 0.35)],
    "hat_rack": [_g("sheep_hatter", STALLS[2][0] + 92, QUAY_FRONT - 2, 0.35)],
    "postcard_rack": [_g("fox_postman", STALLS[3][0] + 66, QUAY_FRONT - 2, 0.35)],
    "beach_parasol": [_g("koala_sunbather", 400, 1392, 0.29)],
    "deck_chair": [_g("panda_reader", 770, 1330, 0.25)],
    "sandcastle": [_g("mole_architect", 660, 1540, 0.15)],
    "beach_ball": [_g("seal_pup", 478, 1532, 0.17)],
    "surfboard": [_g("shiba_surfer", 150, 1310, 0.31)],
    "diving_board": [_g("pelican_diver", RAFT[0] + 92, RAFT[1] + 6, 0.13)],
    "treasure_chest": [_g("octopus_collector", 200, 1632, 0.1)],
}

# Where a guest's picture sits in its card's arched window (card units, the card's middle at 0, 0, y up), and its size.
CARD = {"x": 0, "y": 176, "w": 280, "h": 280}

# Background guests: (name, centre x, centre y, width, height).
GUESTS = [
    ("gull_pair", 2240, 962, 170, 80),
    ("sandpiper_trio", 720, 1716, 170, 70),
    ("sea_lion_napper", ARCH_X + 6, 552, 96, 44),
]


item, spot, foot = lookups(ITEMS)
