"""Writes the stage's interface and effect art under data/art/stage_ui/: the item table and what lies on it, the
mind meter, the score effects and particles, the carrier bird, and the start, game-over, finish and guest-card
pieces.

Run from the repository root: python3 tools/art/stageui_art.py. The output is committed; the script is
deterministic, so a rerun only changes what the scripts changed. Sizes, pivots, borders and clear areas are listed in
data/art/README.md under "Stage interface".
"""

import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
import stageui_effects as effects  # noqa: E402
import stageui_meter as meter  # noqa: E402
import stageui_screens as screens  # noqa: E402
import stageui_table as table  # noqa: E402
from svgkit import write  # noqa: E402

OUT = os.path.join("data", "art", "stage_ui")


def files():
    out = {
        "table_panel.svg": table.table_panel(),
        "table_slot.svg": table.table_slot(),
        "closeup_frame.svg": table.closeup_frame(),
        "card_stack.svg": table.card_holder(),
        "heart_slot.svg": table.heart_slot(),
        "mindmeter_base.svg": meter.mindmeter_base(),
        "mindmeter_needle.svg": meter.mindmeter_needle(),
        "effect_wonderful.svg": effects.effect_wonderful(),
        "effect_beautiful.svg": effects.effect_beautiful(),
        "effect_nice.svg": effects.effect_nice(),
        "effect_good.svg": effects.effect_good(),
        "effect_incorrect.svg": effects.effect_incorrect(),
        "particle_star.svg": effects.particle_star(),
        "particle_petal.svg": effects.particle_petal(),
        "particle_sparkle.svg": effects.particle_sparkle(),
        "particle_dust.svg": effects.particle_dust(),
        "carrier_bird.svg": effects.carrier_bird("mid"),
        "carrier_bird_0.svg": effects.carrier_bird("up"),
        "carrier_bird_1.svg": effects.carrier_bird("down"),
        "silhouette_glow.svg": effects.silhouette_glow(),
        "start_card.svg": screens.start_card(),
        "gameover_cloud.svg": screens.gameover_cloud(),
        "gameover_face_retry.svg": screens.gameover_face("retry"),
        "finish_banner.svg": screens.finish_banner(),
        "button_next.svg": screens.button_next(False),
        "button_next_pressed.svg": screens.button_next(True),
        "shuffle_banner.svg": screens.shuffle_banner(),
        "chardlg_frame.svg": screens.chardlg_frame(),
        "icon_advert.svg": screens.icon_advert(),
    }
    for count in range(1, 6):
        out[f"card_stack_{count}.svg"] = table.card_pile(count)
    for mood in range(9):
        out[f"mindmeter_face_{mood}.svg"] = meter.mindmeter_face(mood)
    for frame in range(3):
        out[f"gameover_face_cry_{frame}.svg"] = screens.gameover_face("cry", frame)
    return out


def main():
    out = files()
    stale = set(os.listdir(OUT)) - set(out) if os.path.isdir(OUT) else set()
    for name in sorted(stale):
        if name.endswith(".svg"):
            os.remove(os.path.join(OUT, name))
    for name, text in sorted(out.items()):
        write(OUT, name, text)
    print(f"wrote {len(out)} files to {OUT}")


if __name__ == "__main__":
    main()
