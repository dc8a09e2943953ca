"""Where everything of the tutorial's lane sits, in picture units (SVG: 0,0 top left, y down, 100 units = 1 world
unit). The lane leaves the Sunny Square's hill; the practice item is the signboard on the bare post where the lane
forks, a little right of and above the picture's middle, so that after zooming in the picture has to be swiped to
bring it into the middle. The picture is as tall as a stage's, so that its smallest zoom is below 0.618."""

from stage_gen import lookups

WIDTH, HEIGHT = 2600, 1700

# The scene around the picture: it plays in no stage's progress, its music, its texts' key prefix, the tutorial flag.
SCENE = {"stageId": 0, "sky": "#CFE8F5", "music": "stage", "texts": "tutorial", "tutorial": True}

# The meadow's far edge: the hedge, the cottage and the post stand on it.
GROUND = 1000

# The lane's fork, under the signpost.
FORK = (1620, 1040)

# name: (centre x, centre y, width, height, depth). The one item lies near the front of the picture.
ITEMS = [
    ("lane_signboard", 1620, 790, 170, 80, 0.1),
]

# No guests: the town's folk still hide, as on the Sunny Square.
GUESTS = []

item, spot, foot = lookups(ITEMS)
