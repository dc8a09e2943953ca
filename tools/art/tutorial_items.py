"""The tutorial's one item: a wooden signboard shaped like an arrow, pointing up the lane toward the town, with a
painted tulip on it. Drawn into an SVG of its own size, centred, lit from the upper left."""

from stage_svg import pl, shade, f
from stage_001_palette import WOOD, WOOD_LIGHT, RED, LEAF, GOLD, OUTLINE


def lane_signboard(s, w, h):
    # The arrow's body and its point to the right; the two nail heads where it meets the post's top.
    body = [(8, 14), (w - 44, 14), (w - 44, 5), (w - 6, h / 2), (w - 44, h - 5), (w - 44, h - 14), (8, h - 14)]
    s.poly(body, WOOD, stroke=shade(WOOD, 0.45), sw=3.5)
    s.highlight(pl([(14, 19), (w - 50, 19), (w - 50, 25), (14, 27)]), 0.35)
    for y in (30, 44):
        s.line([(16, y), (w - 56, y)], shade(WOOD, 0.25), sw=1.6)
    s.circle(78, h / 2, 4, shade(WOOD_LIGHT, 0.1), stroke=shade(WOOD, 0.5), sw=1.5)
    # A little painted tulip on the board, the lane's welcome.
    s.line([(40, h - 22), (40, h / 2 - 2)], shade(LEAF, 0.25), sw=3)
    s.path("M%s %s Q%s %s %s %s" % (f(40), f(h - 24), f(30), f(h - 30), f(28), f(h - 38)), LEAF, sw=2)
    s.path(pl([(31, h / 2 + 2), (31, 22), (36, 27), (40, 20), (44, 27), (49, 22), (49, h / 2 + 2)]), RED, sw=2.2)
    s.circle(40, h / 2 - 4, 2.5, GOLD, stroke=False)
    # Dots of paint along the arrow's length point the way.
    for x in (96, 112, 128):
        s.circle(x, h / 2, 3.5, shade(OUTLINE, -0.2), stroke=False)
