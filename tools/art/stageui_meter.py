"""The mind meter: a cream half-dial with a scale of nine mood bands from rainy blue to rosy pink, a brown pointer
that turns about its foot, and the mood kitten's nine faces, which sit over the needle's foot.

The needle is drawn pointing straight up; the game turns it about its pivot. The scale is laid out for readings 0
and 1 at SWEEP degrees to the left and to the right of straight up, one band per gauge state.
"""

from stageui_style import (CREAM, GOLD, HEART, annulus_sector, arc_point, circle,
                           ellipse, n, path)
from stageui_kitten import head, tear_drop
from svgkit import document, heart, linear, radial

BASE = (320, 190)
PIVOT = (160, 168)   # the needle's foot on the base, from the top left
SWEEP = 50           # degrees either side of straight up for readings 0 and 1
SCALE_R = (100, 134)
BANDS = ["#9DB3DA", "#A9C4E4", "#B7D6E2", "#C9E3CF", "#E3EDB9", "#F8E7A2", "#FBD28F", "#F9B9A0", "#F69DB4"]
BAND_LINES = ["#5E78A8", "#5F86B0", "#5D8FA0", "#6E9E74", "#8EA356", "#B39A3C", "#B98237", "#B8694C", "#B2506E"]


def band_angles(i):
    """Start and end angle of the band for gauge state i (0 to 8), degrees clockwise from straight up."""
    step = 2 * SWEEP / 9
    return -SWEEP + i * step, -SWEEP + (i + 1) * step


def mindmeter_base():
    w, h = BASE
    cx, cy = PIVOT
    r_plate = 150
    # The plate: a half-disc standing on a short foot.
    plate = (f"M{cx - r_plate},{cy} A{r_plate},{r_plate} 0 0 1 {cx + r_plate},{cy} "
             f"V{cy + 6} A12,12 0 0 1 {cx + r_plate - 12},{cy + 18} H{cx - r_plate + 12} A12,12 0 0 1 {cx - r_plate},{cy + 6} Z")
    defs = linear("plate", [(0, "#FFFFFF"), (0.55, CREAM["face"]), (1, CREAM["shade"])], 0, cy - r_plate, 0, cy + 18,
                  user_space=True)
    defs += radial("well", [(0, "#FFFDF6"), (1, "#F4E4C6")], cx, cy, 64)
    body = path(plate, CREAM["lip"], CREAM["line"], 4, extra=f'transform="translate(0 4)"')
    body += path(plate, "url(#plate)", CREAM["line"], 4)
    body += path(f"M{cx - r_plate + 12},{cy - 16} A{r_plate - 12},{r_plate - 12} 0 0 1 {cx - 40},{cy - r_plate + 16}",
                 stroke="#FFFFFF", width=5)
    # The scale: nine bands, one per gauge state, with a hair of cream between them.
    r0, r1 = SCALE_R
    body += path(annulus_sector(cx, cy, r0 - 6, r1 + 6, -SWEEP - 3, SWEEP + 3), "#EBD8B6", "#C9A273", 2.5)
    for i in range(9):
        a0, a1 = band_angles(i)
        body += path(annulus_sector(cx, cy, r0, r1, a0 + 0.9, a1 - 0.9), BANDS[i], BAND_LINES[i], 2)
        # A light stripe along each band's outer edge.
        p0 = arc_point(cx, cy, r1 - 6, a0 + 2.5)
        p1 = arc_point(cx, cy, r1 - 6, a1 - 2.5)
        body += path(f"M{n(p0[0])},{n(p0[1])} A{r1 - 6},{r1 - 6} 0 0 1 {n(p1[0])},{n(p1[1])}", stroke="#FFFFFF",
                     width=3, extra='stroke-opacity="0.6"')
    # Ticks between the bands on the inside of the scale.
    for i in range(10):
        a = -SWEEP + i * 2 * SWEEP / 9
        p0 = arc_point(cx, cy, r0 - 16, a)
        p1 = arc_point(cx, cy, r0 - 9, a)
        body += path(f"M{n(p0[0])},{n(p0[1])} L{n(p1[0])},{n(p1[1])}", stroke="#C9A273", width=3)
    # The sad end has a raindrop, the glad end a heart: past it the meter gives a heart.
    dx, dy = arc_point(cx, cy, 118, -SWEEP - 17)
    body += tear_drop(dx, dy + 2, 24, -20)
    hx, hy = arc_point(cx, cy, 118, SWEEP + 17)
    body += path(heart(hx, hy - 11, 26, 23), HEART["face"], HEART["line"], 3)
    body += ellipse(hx - 5.5, hy - 5, 3.2, 2, "#FFFFFF", rotate=-40)
    # The round seat of the needle's foot, a half-disc on the plate's foot (the kitten's face covers most of it).
    body += path(f"M{cx - 64},{cy} A64,64 0 0 1 {cx + 64},{cy} Z", "url(#well)", "#E2CBA2", 2.5)
    return document(w, h, body, defs)


NEEDLE = (44, 150)
NEEDLE_PIVOT = (22, 136)  # from the top left: where the needle turns, under the kitten's face


def mindmeter_needle():
    """A thin stem and a plump pointer near the scale: the kitten's face covers the stem's foot, so the pointer
    seems to walk round the face along the bands."""
    w, h = NEEDLE
    px, py = NEEDLE_PIVOT
    tip, widest, foot = 8, 38, 58
    pointer = (f"M{px},{tip} C{px + 6},{tip + 10} {px + 13},{widest - 8} {px + 13},{widest} "
               f"C{px + 13},{widest + 9} {px + 6},{foot - 4} {px},{foot} "
               f"C{px - 6},{foot - 4} {px - 13},{widest + 9} {px - 13},{widest} "
               f"C{px - 13},{widest - 8} {px - 6},{tip + 10} {px},{tip} Z")
    defs = linear("needle", [(0, "#A06A45"), (0.5, "#7E4D2E"), (1, "#603820")], px - 13, 0, px + 13, 0,
                  user_space=True)
    body = path(f"M{px},{foot - 4} V{py}", stroke="#5A341E", width=7)
    body += path(f"M{px},{foot - 4} V{py}", stroke="#B98A62", width=3)
    body += path(pointer, "url(#needle)", "#4A2B18", 3.5)
    body += path(f"M{px - 5},{tip + 14} C{px - 8},{widest - 6} {px - 8},{widest + 4} {px - 6},{widest + 8}",
                 stroke="#F6DCC0", width=3, extra='stroke-opacity="0.85"')
    body += circle(px, py, 10, GOLD["face"], GOLD["line"], 3)
    return document(w, h, body, defs)


FACE = (150, 150)
FACE_CENTRE = (75, 80)  # the middle of the kitten's face, from the top left


def mindmeter_face(mood):
    w, h = FACE
    cx, cy = FACE_CENTRE
    return document(w, h, head(cx, cy, 48, mood))
