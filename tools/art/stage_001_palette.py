"""The Sunny Square's palette (the same table as in data/README.md) and the background's softer versions of it."""

from stage_svg import soften, mix, shade

SKY = "#BFE3F2"
CLOUD = "#F7F1E1"
HILL = "#B9D7A8"
HILL_SHADE = "#8DB58A"
PLASTER = "#F2D6B3"
ROOF = "#D98E6B"
STONE = "#A8BFC9"
COBBLE = "#E8D9BF"
COBBLE_SHADE = "#C9B491"
BLOSSOM = "#F4C6D0"
LEAF = "#7FB069"
RED = "#E2483D"
GOLD = "#F2B134"
BLUE = "#3E8EDE"
GREEN = "#2F9E6E"
OUTLINE = "#5B4636"

# Derived tones: wood and iron for items, and the background's muted accents.
WOOD = "#B07A4F"
WOOD_LIGHT = "#D6A877"
IRON = "#4A4F5C"
WHITE = "#FFFDF6"

BG_WOOD = soften("#B98A64", 0.2)
BG_BLUE = soften(BLUE, 0.55)          # café walls
BG_GREEN = soften(GREEN, 0.45)        # flower shop front
BG_SPIRE = mix(soften(GREEN, 0.5), HILL_SHADE, 0.5)
BG_WATER = soften(BLUE, 0.5)
BG_GOLD = soften(GOLD, 0.35)
BG_BRICK = soften("#C77A5E", 0.25)
BG_DARK = "#6E6470"                   # shadowed openings: empty windows, the belfry, the clock window
ROAD = "#B9C2C4"
