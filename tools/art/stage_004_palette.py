"""Starfall Hill's palette (the same table as in data/README.md) and the background's softer versions of it. A night
picture that still reads clearly: the snow stays bright, the sky dark, and the items keep their saturated accents."""

from stage_svg import soften, mix, shade

SKY_HIGH = "#2E3A6B"
SKY_LOW = "#E8A8B8"
GLOW = "#F6E7C8"
SNOW = "#EEF2F7"
SNOW_SHADE = "#BCC8DC"
PEAKS = "#8E9CC4"
LOG = "#9C6B4E"
STONE = "#6E7893"
FIR_GREEN = "#3F6B5E"
ICE = "#CFE9F2"
LAMP = "#FFD27A"
RED = "#D9344A"
GOLD = "#F5B93B"
TEAL = "#2AA39B"
VIOLET = "#7B5BBF"
OUTLINE = "#2A2F4A"

# Derived tones: wood and iron for items, and the background's muted accents.
WOOD = "#B07A4F"
WOOD_LIGHT = "#D6A877"
IRON = "#3E4358"
BRASS = "#D9A534"
BAMBOO = "#8DBF5A"

BG_LOG = soften(LOG, 0.25, towards="#C9CCE0")
BG_DARK_LOG = shade(BG_LOG, 0.3)
BG_STONE = soften(STONE, 0.2, towards="#C9CCE0")
BG_FIR = soften(FIR_GREEN, 0.2, towards="#C9CCE0")
BG_SNOW = mix(SNOW, SNOW_SHADE, 0.15)
BG_RED = soften(RED, 0.35)
BG_WINDOW = mix(GLOW, LAMP, 0.5)     # windows lit from inside
BG_SHADOW = "#3E4766"                # shadowed openings: doorways, the dome's slit, the empty halo's rim
CURTAINS = {"red": "#D9566A", "green": "#4E9A78", "blue": "#5676C0"}
