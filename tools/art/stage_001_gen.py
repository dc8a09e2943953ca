#!/usr/bin/env python3
"""Writes the Sunny Square's art (background layers, items, background guests) into data/art/stage_001/ and its
layout record into data/stages/Stage_001.json, through the one stage writer (`stage_gen.py`).

    python3 tools/art/stage_001_gen.py

Colliders are fitted to the rendered items by the preview tool (`--colliders`); the record keeps the ones already in
it, so run the preview tool again after changing an item's drawing."""

import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import stage_001_layout as L  # noqa: E402
import stage_001_bg_far as far  # noqa: E402
import stage_001_bg_middle as middle  # noqa: E402
import stage_001_bg_near as near  # noqa: E402
import stage_001_items_town as items_town  # noqa: E402
import stage_001_items_shops as items_shops  # noqa: E402
import stage_001_items_square as items_square  # noqa: E402
import stage_001_guests as guests  # noqa: E402
from stage_gen import Stage, write_stage  # noqa: E402

LAYERS = [("bg_sky", far.sky, 4), ("bg_far", far.far, 3), ("bg_middle", middle.middle, 2), ("bg_near", near.near, 1)]

STAGE = Stage("stage_001", "Stage_001", L, LAYERS, (items_town, items_shops, items_square), guests)

if __name__ == "__main__":
    write_stage(STAGE)
