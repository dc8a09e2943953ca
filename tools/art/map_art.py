"""Writes the map's art under data/art/map/: the land (map_land.py), the places' pins and name plate, the cloud over
a locked place, the stage dialogs' pictures (map_pictures.py), the manga buttons, the guestbook's slot, page, counts
and arrows, and the notices' pictures (map_pieces.py).

Run from the repository root: python3 tools/art/map_art.py. Deterministic; the output is committed.
data/art/README.md ("Map") gives the sizes and the layout.
"""

import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import write  # noqa: E402
import map_land  # noqa: E402
import map_pieces  # noqa: E402
import map_pictures  # noqa: E402

OUT = os.path.join("data", "art", "map")


def main():
    files = {"map_land.svg": map_land.map_land(), "map_wind.svg": map_land.wind()}
    files.update(map_pieces.files())
    files.update(map_pictures.files())
    for name, text in sorted(files.items()):
        write(OUT, name, text)
    print(f"wrote {len(files)} files to {OUT}")


if __name__ == "__main__":
    main()
