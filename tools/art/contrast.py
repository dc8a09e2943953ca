"""Contrast ratio of text colours against what lies behind them (WCAG 2 relative luminance).

    python3 tools/art/contrast.py FFF8EC:BCCAD8 5B4636:FFF8EC ...

prints each pair's ratio and whether it reaches 4.5 : 1, the bar for every text the player reads."""
import sys


def luminance(hex_colour):
    h = hex_colour.lstrip("#")
    channels = [int(h[i:i + 2], 16) / 255 for i in (0, 2, 4)]
    lin = [c / 12.92 if c <= 0.04045 else ((c + 0.055) / 1.055) ** 2.4 for c in channels]
    return 0.2126 * lin[0] + 0.7152 * lin[1] + 0.0722 * lin[2]


def ratio(a, b):
    la, lb = sorted((luminance(a), luminance(b)), reverse=True)
    return (la + 0.05) / (lb + 0.05)


def main(pairs):
    ok = True
    for pair in pairs:
        text, back = pair.split(":")
        r = ratio(text, back)
        ok &= r >= 4.5
        print("#%s on #%s: %.2f : 1 %s" % (text.lstrip("#").upper(), back.lstrip("#").upper(), r, "ok" if r >= 4.5 else "TOO LOW"))
    return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
