"""Where everything of the Sunny Square sits, in picture units (SVG: 0,0 top left, y down, 100 units = 1 world unit).
The background is drawn around these spots, so an item and its empty spot can never drift apart."""

from stage_gen import lookups

WIDTH, HEIGHT = 2600, 1750

# The scene around the picture: its progress id, the sky behind it, its music, its texts' key prefix.
SCENE = {"stageId": 0, "sky": "#CFE8F5", "music": "stage", "texts": "stage.001", "tutorial": False}

# Buildings stand on this line; the square's paving starts here.
GROUND = 1000

# name: (centre x, centre y, width, height, depth). Depth: 0 nearest .. 0.99 farthest; an item drawn over another
# is nearer. Wall fittings lie a little deeper than things standing on the pavement in front of the same wall.
ITEMS = [
    ("clock_face", 1200, 560, 120, 120, 0.80),
    ("tower_bell", 1200, 392, 64, 80, 0.85),
    ("weathervane", 1200, 76, 80, 80, 0.86),
    ("post_box", 1100, 951, 60, 100, 0.50),
    ("striped_awning", 210, 815, 260, 104, 0.70),
    ("bread_sign", 452, 833, 90, 66, 0.68),
    ("baguette_basket", 210, 913, 100, 90, 0.62),
    ("flour_sacks", 585, 955, 120, 92, 0.52),
    ("swing", 952, 842, 80, 140, 0.66),
    ("birdhouse", 808, 902, 44, 60, 0.64),
    ("flower_cart", 1505, 928, 220, 150, 0.48),
    ("sunflower_pot", 1795, 937, 60, 130, 0.50),
    ("flower_wreath", 1695, 888, 80, 80, 0.70),
    ("watering_can", 1655, 984, 60, 44, 0.46),
    ("cafe_umbrella", 1935, 936, 190, 240, 0.58),
    ("cafe_table", 2070, 1005, 140, 100, 0.44),
    ("menu_board", 2548, 953, 70, 100, 0.47),
    ("teapot", 2382, 903, 50, 40, 0.66),
    ("fountain", 1300, 1214, 220, 260, 0.30),
    ("toy_sailboat", 1505, 1320, 50, 60, 0.26),
    ("ice_cream_cart", 1762, 1150, 200, 176, 0.36),
    ("balloon_bunch", 1858, 1305, 100, 140, 0.22),
    ("street_lamp", 905, 1320, 70, 280, 0.14),
    ("bus_stop_sign", 640, 1330, 90, 180, 0.16),
    ("wooden_bench", 190, 1310, 200, 104, 0.24),
    ("red_bicycle", 447, 1318, 180, 110, 0.20),
    ("windmill_sails", 2250, 312, 160, 160, 0.97),
    ("kite", 470, 190, 80, 100, 0.98),
]

# Where the kite's string meets it, in the kite's own picture: the lower tip of its diamond.
KITE_BRIDLE = (40, 60)

# Background guests: (name, centre x, centre y, width, height).
GUESTS = [
    ("sparrow_pair", 1298, 414, 100, 80),
    ("window_cat", 350, 690, 100, 80),
    ("shy_rabbit", 1622, 662, 70, 100),
]


item, spot, foot = lookups(ITEMS)
