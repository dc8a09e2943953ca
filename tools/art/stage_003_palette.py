"""Acorn Wood's palette (the same table as in data/README.md) and the background's softer versions of it."""

from stage_svg import soften, shade

SKY = "#F6D7A7"
CLOUD = "#FBEBD0"
MOUNTAIN = "#A7A3C7"
MOUNTAIN_SHADE = "#8C86B0"
OCHRE = "#C9A56B"
RUST = "#B5733F"
BARK = "#8A6248"
GRASS = "#A8B36B"
WATER = "#8FC1C9"
ORANGE = "#F08A24"
RED = "#D8452B"
GOLD = "#F2C14E"
INDIGO = "#3B4A8C"
GREEN = "#4F8A3C"
OUTLINE = "#4A3328"

# Derived tones: wood, iron, cream and straw for items, and the background's muted accents.
WOOD = "#A8754A"
WOOD_LIGHT = "#D3A472"
IRON = "#3F3B40"
CREAM = "#FFF8EA"
STRAW = "#E8C66A"
BRASS = "#D9A534"
STONE = "#A9A196"



def warm(colour, t=0.25):
    """The background's version of a colour in the wood's golden haze: paler and softer, towards warm cream rather
    than grey, so the autumn leaves stay warm."""
    return soften(colour, t, towards="#F8E9CF")


BG_BARK = soften(BARK, 0.2)
BG_DARK_BARK = soften("#6E4C38", 0.2)
BG_WOOD = soften(WOOD, 0.2)
BG_RUST = warm(RUST, 0.2)
BG_OCHRE = warm(OCHRE, 0.2)
BG_GOLD = warm(GOLD, 0.25)
BG_LEAF_RED = warm(RED, 0.3)
BG_GRASS = soften(GRASS, 0.2)
BG_DARK_GRASS = soften(shade(GRASS, 0.25), 0.2)
BG_STONE = soften(STONE, 0.15)
BG_WATER = soften(WATER, 0.1)
BG_RED = soften(RED, 0.35)
BG_GREEN = soften(GREEN, 0.35)
BG_SHADOW = "#5A4438"      # shadowed openings: the empty doorway, the stage's inside, the oven's mouth
BIRCH = "#F1ECE2"
BANNERS = {"orange": "#EC8F3C", "red": "#D65A45", "blue": "#5267A8", "green": "#5E9A4C"}
