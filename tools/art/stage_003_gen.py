#!/usr/bin/env python3
"""Writes Acorn Wood's art (background layers, items, the guests the items bring, background guests) into
data/art/stage_003/ and its layout record into data/stages/Stage_003.json, through the one stage writer
(`stage_gen.py`).

    python3 tools/art/stage_003_gen.py

Colliders are fitted to the rendered items by the preview tool (`--colliders`); the record keeps the ones already in
it, so run the preview tool again after changing an item's drawing."""

import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import stage_003_layout as L  # noqa: E402
import stage_003_bg_far as far  # noqa: E402
import stage_003_bg_middle as middle  # noqa: E402
import stage_003_bg_near as near  # noqa: E402
import stage_003_items_trees as items_trees  # noqa: E402
import stage_003_items_festival as items_festival  # noqa: E402
import stage_003_items_camp as items_camp  # noqa: E402
import stage_003_guests as guests  # noqa: E402
from stage_gen import Stage, write_stage  # noqa: E402

LAYERS = [("bg_sky", far.sky, 4), ("bg_far", far.far, 3), ("bg_middle", middle.middle, 2), ("bg_near", near.near, 1)]

STAGE = Stage("stage_003", "Stage_003", L, LAYERS, (items_trees, items_festival, items_camp), guests, guests.char)

if __name__ == "__main__":
    write_stage(STAGE)
