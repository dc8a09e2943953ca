"""Writes the art of the stage's end under data/art/rewards/: the result dialog's chips, rule, guest slots, their
twinkle and the bonus stamp; the stars; the rank pictures; the advert's television and the advert stand-in's
interlude with its parading guests.

Run from the repository root: python3 tools/art/rewards_art.py. The output is committed; the script is deterministic,
so a rerun only changes what the scripts changed. Sizes and clear areas are listed in data/art/README.md under
"Rewards". Drawing is in rewards_result.py, rewards_rank.py and rewards_adverts.py.
"""

import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
import rewards_adverts as adverts  # noqa: E402
import rewards_rank as rank  # noqa: E402
import rewards_result as result  # noqa: E402
from svgkit import replace_folder  # noqa: E402

OUT = os.path.join("data", "art", "rewards")


def files():
    out = {}
    for part in (result, rank, adverts):
        out.update(part.files())
    return out


if __name__ == "__main__":
    replace_folder(OUT, files())
