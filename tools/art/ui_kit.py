"""Writes the interface kit under data/art/ui/: panels, buttons, round button, toggle, hearts, icons, digits, fade.

Run from the repository root: python3 tools/art/ui_kit.py. The output is committed; the script is deterministic.
Nine-slice pieces keep every curve inside their corners, so the edges and the centre stretch without a seam: the
borders listed in data/art/README.md are the ones each shape here is built around.
"""

import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import document, heart, linear, n, rrect, write  # noqa: E402

OUT = os.path.join("data", "art", "ui")

LINE = 'stroke-linejoin="round" stroke-linecap="round"'

# One warm family: cream paper, warm orange for yes, soft blue-grey for no, brown ink for icons and digits. The
# button faces stay light, so their labels take a dark ink.
CREAM = {"face": "#FFF6E2", "shade": "#F6E3C2", "lip": "#E6C99B", "line": "#B07D4F", "rim": "#EFDBB8"}
ORANGE = {"top": "#FFB74D", "low": "#FA9C31", "lip": "#DB7524", "line": "#A9531C",
          "top_down": "#F5A63E", "low_down": "#EE8E28"}
BLUE_GREY = {"top": "#BCCAD8", "low": "#A5B6C7", "lip": "#7F93A8", "line": "#56697E",
             "top_down": "#AEBDCC", "low_down": "#98AABC"}
ROUND = {"top": "#FFF4D9", "low": "#F8E0B2", "lip": "#E0B273", "line": "#A8743C",
         "top_down": "#F5E5C0", "low_down": "#EDD29D"}
INK = "#6E4A30"
ICON_STROKE = 6
# The ribbon that carries a title in cream: deep enough behind the words for 4.5 : 1.
RIBBON = {"band": "#C0473B", "low": "#B23F33", "tail": "#A8392F", "fold": "#82281F", "line": "#6B2018"}


def panel():
    w = h = 160
    defs = linear("face", [(0, CREAM["face"]), (0.8, CREAM["face"]), (0.8, CREAM["shade"]), (1, CREAM["shade"])],
                  0, 2, 0, 150, user_space=True)
    body = f"""
<path d="{rrect(2, 10, 156, 148, 36)}" fill="{CREAM['lip']}" stroke="{CREAM['line']}" stroke-width="4" {LINE}/>
<path d="{rrect(2, 2, 156, 148, 36)}" fill="url(#face)" stroke="{CREAM['line']}" stroke-width="4" {LINE}/>
<path d="{rrect(16, 16, 128, 120, 22)}" fill="none" stroke="{CREAM['rim']}" stroke-width="2.5" {LINE}/>
<path d="M9,128 V36 A27,27 0 0 1 36,9 H124" fill="none" stroke="#FFFFFF" stroke-width="4" stroke-opacity="0.9" {LINE}/>
<circle cx="20" cy="20" r="3" fill="#FFFFFF"/>
"""
    return document(w, h, body, defs)


def panel_inner():
    w = h = 96
    # An inset: its top inner edge is in shadow (the light comes from the upper left), the rest lighter than the panel.
    defs = linear("well", [(0, "#F1E1C4"), (0.16, "#FFFCF4"), (1, "#FFFCF4")], 0, 2, 0, 94, user_space=True)
    body = f"""
<path d="{rrect(2, 2, 92, 92, 24)}" fill="url(#well)" stroke="#DCC195" stroke-width="3" {LINE}/>
"""
    return document(w, h, body, defs)


def panel_header():
    w, h = 288, 88
    defs = linear("band", [(0, RIBBON["band"]), (0.7, RIBBON["band"]), (0.7, RIBBON["low"]), (1, RIBBON["low"])],
                  0, 6, 0, 66, user_space=True)

    def tail(mirror):
        x = (lambda v: w - v) if mirror else (lambda v: v)
        pts = [(x(6), 24), (x(64), 24), (x(64), 82), (x(6), 82), (x(22), 53)]
        d = "M" + " L".join(f"{n(px)},{n(py)}" for px, py in pts) + " Z"
        fold = [(x(36), 66), (x(64), 66), (x(64), 82)]
        f = "M" + " L".join(f"{n(px)},{n(py)}" for px, py in fold) + " Z"
        return (f'<path d="{d}" fill="{RIBBON["tail"]}" stroke="{RIBBON["line"]}" stroke-width="4" {LINE}/>\n'
                f'<path d="{f}" fill="{RIBBON["fold"]}" stroke="{RIBBON["line"]}" stroke-width="4" {LINE}/>\n')

    body = tail(False) + tail(True) + f"""
<path d="{rrect(36, 6, w - 72, 60, 8)}" fill="url(#band)" stroke="{RIBBON['line']}" stroke-width="4" {LINE}/>
<path d="M48,14 H{n(w - 48)}" fill="none" stroke="#FFFFFF" stroke-width="3.5" stroke-opacity="0.75" {LINE}/>
"""
    return document(w, h, body, defs)


def button(colours, pressed):
    """A wide bevel button. Pressed, the face sinks onto its lip: same canvas, so a swap never moves the layout."""
    w, h = 176, 104
    sink = 6 if pressed else 0
    top = colours["top_down"] if pressed else colours["top"]
    low = colours["low_down"] if pressed else colours["low"]
    face_top, face_bottom = 2 + sink, 90 + sink
    lip_top = 8 if pressed else 2
    split = 58 + sink
    defs = linear("face", [(0, top), ((split - face_top) / (face_bottom - face_top), top),
                           ((split - face_top) / (face_bottom - face_top), low), (1, low)],
                  0, face_top, 0, face_bottom, user_space=True)
    gloss = 0.35 if pressed else 0.6
    body = f"""
<path d="{rrect(2, lip_top, w - 4, h - 2 - lip_top, 36)}" fill="{colours['lip']}" stroke="{colours['line']}" stroke-width="4" {LINE}/>
<path d="{rrect(2, face_top, w - 4, face_bottom - face_top, 36, 36, 32, 32)}" fill="url(#face)" stroke="{colours['line']}" stroke-width="4" {LINE}/>
<path d="{rrect(24, 11 + sink, w - 48, 11, 5.5)}" fill="#FFFFFF" fill-opacity="{n(gloss)}"/>
<circle cx="15" cy="{n(30 + sink)}" r="3.5" fill="#FFFFFF" fill-opacity="{n(gloss + 0.2)}"/>
"""
    return document(w, h, body, defs)


def round_button(pressed):
    s = 120
    cy = 61 if pressed else 57
    top = ROUND["top_down"] if pressed else ROUND["top"]
    low = ROUND["low_down"] if pressed else ROUND["low"]
    defs = linear("face", [(0, top), (0.62, top), (0.62, low), (1, low)], 0, cy - 53, 0, cy + 53, user_space=True)
    gloss = 0.45 if pressed else 0.85
    body = f"""
<circle cx="60" cy="63" r="53" fill="{ROUND['lip']}" stroke="{ROUND['line']}" stroke-width="4"/>
<circle cx="60" cy="{n(cy)}" r="53" fill="url(#face)" stroke="{ROUND['line']}" stroke-width="4"/>
<path d="M{n(60 - 42 * 0.94)},{n(cy - 42 * 0.34)} A42,42 0 0 1 {n(60 - 42 * 0.42)},{n(cy - 42 * 0.91)}" fill="none" stroke="#FFFFFF" stroke-width="6" stroke-opacity="{n(gloss)}" {LINE}/>
<circle cx="{n(60 - 42 * 0.08)}" cy="{n(cy - 42 * 0.99)}" r="3.5" fill="#FFFFFF" fill-opacity="{n(gloss)}"/>
"""
    return document(s, s, body, defs)


def toggle_track(on):
    w, h = 120, 64
    c = ORANGE if on else BLUE_GREY
    base = c["top"] if on else c["low"]
    shade = c["lip"] if on else c["lip"]
    # A recessed groove: the shadow falls on its upper inner edge.
    defs = linear("groove", [(0, shade), (0.3, base), (1, base)], 0, 2, 0, 62, user_space=True)
    body = f"""
<path d="{rrect(2, 2, w - 4, h - 4, 30)}" fill="url(#groove)" stroke="{c['line']}" stroke-width="4" {LINE}/>
<path d="M30,55 H90" fill="none" stroke="#FFFFFF" stroke-width="3" stroke-opacity="0.55" {LINE}/>
"""
    return document(w, h, body, defs)


def toggle_knob():
    s = 56
    defs = linear("knob", [(0, "#FFFEFA"), (0.6, "#FFFEFA"), (0.6, "#F4ECDF"), (1, "#F4ECDF")], 0, 3, 0, 51,
                  user_space=True)
    body = f"""
<circle cx="28" cy="30" r="24" fill="#D9C8AE" stroke="#9C7F60" stroke-width="4"/>
<circle cx="28" cy="27" r="24" fill="url(#knob)" stroke="#9C7F60" stroke-width="4"/>
<path d="M{n(28 - 16 * 0.94)},{n(27 - 16 * 0.34)} A16,16 0 0 1 {n(28 - 16 * 0.34)},{n(27 - 16 * 0.94)}" fill="none" stroke="#FFFFFF" stroke-width="4.5" {LINE}/>
"""
    return document(s, s, body, defs)


def heart_full():
    s = 64
    shape = heart(32, 7, 56, 50)
    defs = linear("heart", [(0, "#FF7B8C"), (0.5, "#F2566B"), (1, "#D93D56")], 10, 8, 52, 56, user_space=True)
    body = f"""
<path d="{shape}" fill="url(#heart)" stroke="#A3263D" stroke-width="4" {LINE}/>
<ellipse cx="18.5" cy="21" rx="6.5" ry="4" transform="rotate(-40 18.5 21)" fill="#FFFFFF" fill-opacity="0.85"/>
<circle cx="26" cy="15.5" r="2.2" fill="#FFFFFF" fill-opacity="0.85"/>
"""
    return document(s, s, body, defs)


def heart_hollow():
    s = 64
    shape = heart(32, 7, 56, 50)
    defs = linear("socket", [(0, "#DCC4B6"), (0.35, "#EEDFD5"), (1, "#F5EAE2")], 0, 7, 0, 57, user_space=True)
    body = f"""
<path d="{shape}" fill="url(#socket)" stroke="#B0907F" stroke-width="4" {LINE}/>
"""
    return document(s, s, body, defs)


def screen_fade():
    return document(16, 16, '<rect x="0" y="0" width="16" height="16" fill="#FFFFFF"/>')


# Icons: 64 units square, one ink, one stroke width, round ends. Solid bits are filled with the same ink.
def icon(body):
    wrapped = (f'<g fill="none" stroke="{INK}" stroke-width="{ICON_STROKE}" {LINE}>\n' + body.strip() + "\n</g>")
    return document(64, 64, wrapped)


ICONS = {
    "icon_close": """
<path d="M19,19 L45,45 M45,19 L19,45"/>
""",
    "icon_sound": f"""
<path d="M11,26 H20 L32,15 V49 L20,38 H11 Z" fill="{INK}"/>
<path d="M40,25 Q45,32 40,39"/>
<path d="M46,18 Q56,32 46,46"/>
""",
    "icon_music": f"""
<path d="M25,44 V17 L49,12 V39"/>
<path d="M25,17 L49,12 V20 L25,25 Z" fill="{INK}"/>
<ellipse cx="19" cy="45" rx="7.5" ry="6" transform="rotate(-20 19 45)" fill="{INK}"/>
<ellipse cx="43" cy="40" rx="7.5" ry="6" transform="rotate(-20 43 40)" fill="{INK}"/>
""",
    "icon_info": f"""
<circle cx="32" cy="32" r="23"/>
<circle cx="32" cy="20.5" r="4" fill="{INK}" stroke="none"/>
<path d="M32,29 V44"/>
""",
    "icon_home": """
<path d="M9,32 L32,12 L55,32"/>
<path d="M17,27 V52 H47 V27"/>
<path d="M27,52 V41 A5,5 0 0 1 37,41 V52"/>
""",
    "icon_menu": """
<path d="M15,19 H49 M15,32 H49 M15,45 H49"/>
""",
    "icon_shuffle": """
<path d="M9,21 H18 C30,21 32,43 44,43 H51"/>
<path d="M9,43 H18 C23,43 26,39 28.5,35 M35.5,29 C38,25 41,21 46,21 H51"/>
<path d="M45,14 L52,21 L45,28 M45,36 L52,43 L45,50"/>
""",
    "icon_copy": """
<path d="M14,38 V16 A5,5 0 0 1 19,11 H35 A5,5 0 0 1 40,16"/>
<path d="M29,21 H45 A5,5 0 0 1 50,26 V48 A5,5 0 0 1 45,53 H29 A5,5 0 0 1 24,48 V26 A5,5 0 0 1 29,21 Z"/>
""",
    "icon_web": """
<circle cx="32" cy="32" r="22"/>
<ellipse cx="32" cy="32" rx="9.5" ry="22"/>
<path d="M10,32 H54"/>
""",
    "icon_mail": """
<path d="M15,15 H49 A5,5 0 0 1 54,20 V44 A5,5 0 0 1 49,49 H15 A5,5 0 0 1 10,44 V20 A5,5 0 0 1 15,15 Z"/>
<path d="M12,19 L32,34 L52,19"/>
""",
    "icon_social": f"""
<path d="M18,12 H46 A8,8 0 0 1 54,20 V36 A8,8 0 0 1 46,44 H30 L20,53 V44 H18 A8,8 0 0 1 10,36 V20 A8,8 0 0 1 18,12 Z"/>
<path d="{heart(32, 18, 22, 19)}" fill="{INK}" stroke="none"/>
""",
    "icon_map": """
<path d="M9,17 L23,11 L41,17 L55,11 V47 L41,53 L23,47 L9,53 Z"/>
<path d="M23,11 V47 M41,17 V53"/>
""",
    "icon_book": """
<path d="M32,19 C26,13 18,12 9,14 V48 C18,46 26,47 32,52 C38,47 46,46 55,48 V14 C46,12 38,13 32,19 Z"/>
<path d="M32,19 V52"/>
""",
    "icon_back": """
<path d="M38,13 L20,32 L38,51"/>
""",
    "icon_next": """
<path d="M26,13 L44,32 L26,51"/>
""",
}


# Digits: a skeleton in a 32-unit-tall box, drawn as a thick brown stroke and then a thinner cream stroke on top,
# which gives chunky rounded glyphs with an even outline. Widths follow the glyphs.
DIGIT_OUTLINE = 15
DIGIT_FILL = 8
DIGITS = {
    "0": (22, "M11,0 C18,0 22,6 22,16 C22,26 18,32 11,32 C4,32 0,26 0,16 C0,6 4,0 11,0 Z"),
    "1": (11, "M0,6 L8,0 V32"),
    "2": (21, "M0.5,7 C2,2.5 5.5,0 10.5,0 C16.5,0 20,3.5 20,9 C20,15 14,19.5 0,32 H21"),
    "3": (20, "M1,4 C3,1.5 6.5,0 10,0 C16,0 19,3 19,7.5 C19,12 15.5,15 9.5,15 C16.5,15 20,18.5 20,23.5 "
              "C20,29 16,32 10,32 C6,32 2.5,30.5 0,27.5"),
    "4": (24, "M17,32 V0 L0,22 H24"),
    "5": (20, "M18.5,0 H3 L1.5,13.5 C4,12 7,11 10,11 C16,11 20,15 20,21.5 C20,28 16,32 10,32 C6,32 2.5,30.5 0,27.5"),
    "6": (21, "M18,1.5 C16,0.5 14,0 11.5,0 C4,0 0,7 0,18 C0,27 4,32 10.5,32 C17,32 21,28 21,21.5 "
              "C21,15 17,11 11,11 C6,11 2,13.5 0.5,17.5"),
    "7": (20, "M0,0 H20 C14,8 10.5,18 9,32"),
    "8": (22, "M11,14.5 C5,14.5 1.5,11.5 1.5,7.25 C1.5,3 5.5,0 11,0 C16.5,0 20.5,3 20.5,7.25 C20.5,11.5 17,14.5 11,14.5 Z "
              "M11,14.5 C17.5,14.5 22,18 22,23.5 C22,29 17.5,32 11,32 C4.5,32 0,29 0,23.5 C0,18 4.5,14.5 11,14.5 Z"),
    "9": (21, "M3,30.5 C5,31.5 7,32 9.5,32 C17,32 21,25 21,14 C21,5 17,0 10.5,0 C4,0 0,4 0,10.5 "
              "C0,17 4,21 10,21 C15,21 19,18.5 20.5,14.5"),
}
DIGIT_HEIGHT = 48


def digit(glyph):
    skeleton_w, d = DIGITS[glyph]
    pad = DIGIT_OUTLINE / 2
    w = skeleton_w + DIGIT_OUTLINE
    body = f"""
<g transform="translate({n(pad)} {n((DIGIT_HEIGHT - 32) / 2)})" fill="none" {LINE}>
<path id="outline" d="{d}" stroke="#6E4226" stroke-width="{DIGIT_OUTLINE}"/>
<path d="{d}" stroke="url(#fill)" stroke-width="{DIGIT_FILL}"/>
</g>
"""
    # The gradient runs in the glyph's own box; its user space is the translated group.
    defs = linear("fill", [(0, "#FFFFFF"), (0.45, "#FFFCF2"), (1, "#FFD98F")], 0, 0, 0, 32, user_space=True)
    return document(w, DIGIT_HEIGHT, body, defs)


def main():
    files = {
        "panel.svg": panel(),
        "panel_inner.svg": panel_inner(),
        "panel_header.svg": panel_header(),
        "button_yes.svg": button(ORANGE, False),
        "button_yes_pressed.svg": button(ORANGE, True),
        "button_no.svg": button(BLUE_GREY, False),
        "button_no_pressed.svg": button(BLUE_GREY, True),
        "button_round.svg": round_button(False),
        "button_round_pressed.svg": round_button(True),
        "toggle_track_on.svg": toggle_track(True),
        "toggle_track_off.svg": toggle_track(False),
        "toggle_knob.svg": toggle_knob(),
        "heart.svg": heart_full(),
        "heart_empty.svg": heart_hollow(),
        "screen_fade.svg": screen_fade(),
    }
    for name, body in ICONS.items():
        files[name + ".svg"] = icon(body)
    for glyph in DIGITS:
        files[f"digit_{glyph}.svg"] = digit(glyph)
    for name, text in sorted(files.items()):
        write(OUT, name, text)
    print(f"wrote {len(files)} files to {OUT}")


if __name__ == "__main__":
    main()
