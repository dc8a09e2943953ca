"""The mock screens that tools/art/stageui_mock.py writes: the stage in play, the score effects, the guest card and
the start, game-over, finish and shuffle screens, each a 1920 × 1080 frame in the intended layout."""

import os
import re

from stageui_mock import (ART, BADGE_C, K, SCREEN_H, SCREEN_W, VIEW_C, at, crop, dim, frame, grid, item,
                          label_bar, menu_and_tab, record, size_of, sliced, stage_picture, sx, sy, table)

# Items already back in the square in these mocks, the zoom of the picture and where its origin lies.
PLACED = {"clock_face", "tower_bell", "fountain", "striped_awning", "street_lamp", "cafe_umbrella", "flower_cart"}
ZOOM = 0.62
PIC_C = (VIEW_C[0] + 0.3, VIEW_C[1] - 0.4)


def picture(placed=PLACED):
    return stage_picture(ZOOM, PIC_C, placed)


def on_picture(name):
    it = item(name)
    return PIC_C[0] + it["pos"]["x"] * ZOOM, PIC_C[1] + it["pos"]["y"] * ZOOM


def stage_tile():
    return picture() + table("post_box", PLACED) + menu_and_tab()


def badge(result):
    out = at(f"stage_ui/effect_{result}.svg", *BADGE_C)
    return out + label_bar(sx(BADGE_C[0]), sy(BADGE_C[1]), 300 * K, 62 * K, "#FFFFFF", 0.85)


def wonderful_tile():
    placed = PLACED | {"post_box"}
    body = picture(placed)
    x, y = on_picture("post_box")
    # Particles are children of the placed item: their size follows the picture's zoom.
    for dx, dy, s, r in ((-0.7, 0.5, 1.0, 15), (0.6, 0.7, 0.8, -20), (0.8, -0.1, 0.6, 40), (-0.5, -0.4, 0.7, 5),
                         (0.1, 1.0, 0.55, 0)):
        body += at("stage_ui/particle_star.svg", x + dx * ZOOM, y + dy * ZOOM, s * ZOOM * 1.4, rotate=r)
    for dx, dy, s in ((-0.9, 0.1, 0.7), (0.4, 1.2, 0.5), (1.0, 0.4, 0.6)):
        body += at("stage_ui/particle_sparkle.svg", x + dx * ZOOM, y + dy * ZOOM, s * ZOOM * 1.4)
    return body + badge("wonderful") + table("teapot", placed, 0.74, 3, 4) + menu_and_tab()


def incorrect_tile():
    body = picture()
    x, y = 3.4, -0.6
    it = item("red_bicycle")
    h = size_of(os.path.join(ART, it["art"]))[1]
    # The bird's pivot is the top of its head: the item's lower edge rests there.
    body += at("stage_ui/carrier_bird_0.svg", x, y - h * ZOOM / 200, 0.7, pivot=(0.5, 0.685))
    body += at(it["art"], x, y, ZOOM)
    return body + badge("incorrect") + table("teapot", PLACED, 0.25, 2, 4) + menu_and_tab()


def silhouette(rel, x, y, scale):
    """An item drawn the way the game tints its silhouette: black at 38.2 % over its own shape."""
    inner = re.sub(r'(fill|stroke|stop-color)="(?!none)[^"]*"', r'\1="#000000"', at(rel, x, y, scale))
    return f'<g opacity="0.382">\n{inner}</g>\n'


def silhouette_tile():
    body = picture()
    x, y = on_picture("post_box")
    it = item("post_box")
    w, h = size_of(os.path.join(ART, it["art"]))
    body += at("stage_ui/silhouette_glow.svg", x, y, ZOOM * max(w, h) * 2 / 320)
    body += silhouette(it["art"], x, y, ZOOM)
    body += at(it["art"], x + 0.9, y - 0.5, ZOOM)
    return body + table("teapot", PLACED, 0.55, 3, 4) + menu_and_tab()


def guest_tile():
    import title_guests
    placed = PLACED | {"post_box"}
    body = picture(placed) + table("teapot", placed, 0.62, 3, 4) + menu_and_tab() + dim(0.4)
    body += at("stage_ui/chardlg_frame.svg", 0, 0)
    # A guest in the picture window (the title's fox stands in), its name on the ribbon, its two lines.
    fox = title_guests.fox((0, 0), 0, True)
    body += (f'<g transform="translate({sx(0) - 75 * 2 * K:.1f} {sy(0.4) - 132 * 2 * K:.1f}) scale({2 * K})">\n'
             f"{fox}</g>\n")
    body += label_bar(sx(0), sy(-0.3), 300 * K, 40 * K, "#FFFFFF", 0.9)
    for y in (-1.23, -1.89):
        body += label_bar(sx(0), sy(y), 560 * K, 30 * K)
    body += at("ui/button_yes.svg", 0, -2.9)
    return body + label_bar(sx(0), sy(-2.84), 80 * K, 30 * K, "#FFFFFF", 0.9)


def start_tile():
    body = picture() + table("teapot", PLACED, 0.618, 0, 5) + menu_and_tab(False) + dim(0.25)
    body += at("stage_ui/start_card.svg", VIEW_C[0], 0.4)
    body += label_bar(sx(VIEW_C[0]), sy(0.4 + 1.86), 180 * K, 36 * K, "#FFFFFF", 0.9)
    return body + label_bar(sx(VIEW_C[0]), sy(0.4 - 0.1), 460 * K, 90 * K)


def gameover_tile():
    body = picture() + table("teapot", PLACED, 0.0, 0, 3) + dim(0.55)
    body += at("stage_ui/gameover_cloud.svg", 0, 2.75, 0.9)
    body += at("stage_ui/gameover_face_cry_0.svg", 0, -2.4, 1.3, pivot=(0.475, 18 / 260))
    for x, rel in ((-3.3, "ui/button_yes.svg"), (-1.2, "ui/button_no.svg")):
        body += at(rel, x, -3.6, 1.1)
        body += label_bar(sx(x), sy(-3.6) - 7 * K, 110 * K, 30 * K, "#FFFFFF", 0.9)
    for x, icon in ((1.2, "ui/icon_close.svg"), (3.0, "stage_ui/icon_advert.svg")):
        body += at("ui/button_round.svg", x, -3.6)
        body += at(icon, x, -3.57)
    return body


def finish_tile():
    # The whole picture fills the screen; the table, the meter and the menu are gone.
    zoom = max(SCREEN_W / 26, SCREEN_H / 17.5)
    body = stage_picture(zoom, (0, 0), {i["name"] for i in record()["items"]})
    body += at("stage_ui/finish_banner.svg", 0, 3.45, 0.7)
    body += label_bar(sx(0), sy(3.45 - 0.35), 440 * K * 0.7, 80 * K * 0.7, "#FFFFFF", 0.9)
    body += at("stage_ui/button_next.svg", 6.7, -4.0)
    return body + label_bar(sx(6.7 - 0.4), sy(-4.0 + 0.07), 120 * K, 34 * K, "#FFFFFF", 0.9)


def shuffle_tile():
    body = picture() + table("teapot", PLACED, 0.5, 2, 4) + menu_and_tab(False) + dim(0.4)
    body += sliced("ui/panel.svg", -3.0, 2.2, 6.0, 4.4, (48, 48, 48, 48))
    body += sliced("ui/panel_header.svg", -2.2, 2.6, 4.4, 0.88, (80, 0, 80, 0))
    body += label_bar(sx(0), sy(2.24), 200 * K, 40 * K, "#FFFFFF", 0.9)
    body += label_bar(sx(0), sy(0.6), 420 * K, 30 * K)
    body += label_bar(sx(0), sy(0.05), 360 * K, 30 * K)
    for x, rel in ((-1.2, "ui/button_yes.svg"), (1.2, "ui/button_no.svg")):
        body += at(rel, x, -1.0)
        body += label_bar(sx(x), sy(-1.0) - 6 * K, 80 * K, 30 * K, "#FFFFFF", 0.9)
    return body


def all_mocks():
    stage = frame(1920, 1080, stage_tile())
    yield "stage", stage
    yield "stage_table", crop(stage, 0, 0, 620, 1080, 1.6)
    yield "effects", grid([wonderful_tile(), incorrect_tile(), silhouette_tile(), guest_tile()])
    yield "screens", grid([start_tile(), gameover_tile(), finish_tile(), shuffle_tile()])
