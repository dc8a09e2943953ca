#!/usr/bin/env python3
"""Writes Starfall Hill's art (background layers, items, the guests the items bring, background guests) into
data/art/stage_004/ and its layout record into data/stages/Stage_004.json, through the one stage writer
(`stage_gen.py`).

    python3 tools/art/stage_004_gen.py

Colliders are fitted to the rendered items by the preview tool (`--colliders`); the record keeps the ones already in
it, so run the preview tool again after changing an item's drawing."""

import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import stage_004_layout as L  # noqa: E402
import stage_004_bg_far as far  # noqa: E402
import stage_004_bg_middle as middle  # noqa: E402
import stage_004_bg_near as near  # noqa: E402
import stage_004_items_sky as items_sky  # noqa: E402
import stage_004_items_lodge as items_lodge  # noqa: E402
import stage_004_items_fair as items_fair  # noqa: E402
import stage_004_guests as guests  # noqa: E402
from stage_gen import Stage, write_stage  # noqa: E402

LAYERS = [("bg_sky", far.sky, 4), ("bg_far", far.far, 3), ("bg_middle", middle.middle, 2), ("bg_near", near.near, 1)]

STAGE = Stage("stage_004", "Stage_004", L, LAYERS, (items_sky, items_lodge, items_fair), guests, guests.char)

if __name__ == "__main__":
    write_stage(STAGE)
