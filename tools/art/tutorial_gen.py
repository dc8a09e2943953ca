#!/usr/bin/env python3
"""Writes the tutorial's lane (background layers and its one item) into data/art/tutorial/ and its layout record into
data/stages/Tutorial.json, through the one stage writer (`stage_gen.py`), and the tutorial's hints beside them
(`tutorial_hints.py`).

    python3 tools/art/tutorial_gen.py

Colliders are fitted to the rendered item by the preview tool (`--colliders`); the record keeps the ones already in
it, so run the preview tool again after changing the item's drawing."""

import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import tutorial_layout as L  # noqa: E402
import tutorial_bg as bg  # noqa: E402
import tutorial_items as items  # noqa: E402
import tutorial_hints as hints  # noqa: E402
from stage_gen import ROOT, Stage, write_stage  # noqa: E402

LAYERS = [("bg_sky", bg.sky, 4), ("bg_far", bg.far, 3), ("bg_middle", bg.middle, 2), ("bg_near", bg.near, 1)]

STAGE = Stage("tutorial", "Tutorial", L, LAYERS, (items,), None)

if __name__ == "__main__":
    write_stage(STAGE)
    hints.write_all(os.path.join(ROOT, "data", "art", "tutorial"))
