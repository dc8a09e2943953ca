"""Contrast ratio of text colours against what lies behind them (WCAG 2 relative luminance).

    python3 tools/art/contrast.py FFF8EC:BCCAD8 5B4636:data/art/ui/panel.svg#face 4E2A12:data/art/ui/button_yes.svg#face*0.9

Each argument is TEXT:BACK. BACK is a colour, or an SVG file and the id of what the text sits on there: a gradient
(every stop counts) or a shape (its fill, solid or a gradient). A "*F" after it tints the back by F, as a held button
is tinted. Prints each pair's lowest ratio and whether it reaches 4.5 : 1, the bar for every text the player reads;
the exit code is 1 when any pair falls short. tests/content/TextContrastTests.cs holds the game to the same bar."""
import re
import sys
import xml.etree.ElementTree as ET

BAR = 4.5


def luminance(hex_colour):
    h = hex_colour.lstrip("#")
    channels = [int(h[i:i + 2], 16) / 255 for i in (0, 2, 4)]
    lin = [c / 12.92 if c <= 0.04045 else ((c + 0.055) / 1.055) ** 2.4 for c in channels]
    return 0.2126 * lin[0] + 0.7152 * lin[1] + 0.0722 * lin[2]


def ratio(a, b):
    la, lb = sorted((luminance(a), luminance(b)), reverse=True)
    return (la + 0.05) / (lb + 0.05)


def tinted(hex_colour, factor):
    h = hex_colour.lstrip("#")
    return "#" + "".join("%02X" % round(int(h[i:i + 2], 16) * factor) for i in (0, 2, 4))


def svg_colours(path, element_id):
    """The colours of the fill `element_id` names in the SVG at `path`."""
    elements = {e.get("id"): e for e in ET.parse(path).iter() if e.get("id")}
    if element_id not in elements:
        raise SystemExit(f"{path} has no element with the id {element_id}")
    element = elements[element_id]
    if not element.tag.endswith("Gradient"):
        fill = element.get("fill", "")
        match = re.fullmatch(r"url\(#(.+)\)", fill)
        if not match:
            return [fill.upper()]
        element = elements[match.group(1)]
    return [stop.get("stop-color").upper() for stop in element if stop.tag.endswith("stop")]


def backs(spec):
    back, _, factor = spec.partition("*")
    colours = svg_colours(*back.split("#", 1)) if ".svg#" in back else ["#" + back.lstrip("#").upper()]
    return [tinted(c, float(factor)) for c in colours] if factor else colours


def main(pairs):
    ok = True
    for pair in pairs:
        text, back = pair.split(":", 1)
        text = "#" + text.lstrip("#").upper()
        worst = min(backs(back), key=lambda c: ratio(text, c))
        r = ratio(text, worst)
        ok &= r >= BAR
        print("%s on %s: %.2f : 1 (at %s) %s" % (text, back, r, worst, "ok" if r >= BAR else "TOO LOW"))
    return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
