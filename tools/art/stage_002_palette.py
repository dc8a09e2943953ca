"""Sea Breeze Harbour's palette (the same table as in data/README.md) and the background's softer versions of it."""

from stage_svg import soften, mix, shade

SKY = "#A8DDF0"
CLOUD = "#FDFBF5"
FAR_SEA = "#8CC6DC"
WATER = "#5FA8C8"
SAND = "#F1DFB5"
WET_SAND = "#D9C08E"
WALL = "#F4F1EA"
ROOF = "#5E8FBF"
QUAY = "#B7AFA3"
GRASS = "#9CC48A"
ROCK = "#8E8478"
CORAL = "#E8553F"
YELLOW = "#F6C242"
NAVY = "#2D5B8C"
GREEN = "#3FA35B"
OUTLINE = "#3C4A5C"

# Derived tones: wood and iron for items, and the background's muted accents.
WOOD = "#B07A4F"
WOOD_LIGHT = "#D6A877"
IRON = "#3F4652"
WHITE = "#FFFDF6"
BRASS = "#D9A534"

BG_WOOD = soften("#A87F5C", 0.2)
BG_DARK_WOOD = soften("#7E5C44", 0.2)
BG_ROOF = soften(ROOF, 0.3)
BG_WALL = mix(WALL, "#E9EEF0", 0.3)
BG_CORAL = soften(CORAL, 0.4)
BG_YELLOW = soften(YELLOW, 0.35)
BG_GREEN = soften(GREEN, 0.4)
BG_NAVY = soften(NAVY, 0.35)
BG_ROCK = soften(ROCK, 0.2)
BG_QUAY = soften(QUAY, 0.15)
BG_SHADOW = "#5E6B78"      # shadowed openings: the hall's inside, doorways, the empty lantern room
AWNINGS = {"red": "#E06A5A", "yellow": "#F2C25A", "green": "#6DB57A", "blue": "#6A9FD0"}
