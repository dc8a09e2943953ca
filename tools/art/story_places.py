"""The places of the stories that the stages' art does not draw yet, each in the title's 2000 x 1125 frame (y down),
in its stage's palette (data/README.md): Sea Breeze Harbour, Acorn Wood and Starfall Hill as the wind left them,
and for each an overlay of what comes back once the player has put the place right (boats and the lighthouse's
light; lanterns and the festival arch; the lodge's windows, the fir's lights and star). Used by story_art.py.
"""

import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import document, linear, n, pts, radial, rrect, smooth, star  # noqa: E402
import title_art as t  # noqa: E402

LINE = 'stroke-linejoin="round" stroke-linecap="round"'
W, H = 2000, 1125


def cloud(x, y, s, base="#FDFBF5", shade="#E3EEF3", line="#B9CFDA"):
    c = [(x - 90 * s, y + 16 * s, 40 * s), (x - 36 * s, y - 12 * s, 54 * s), (x + 30 * s, y - 22 * s, 58 * s),
         (x + 88 * s, y + 6 * s, 44 * s), (x + 6 * s, y + 22 * s, 48 * s)]
    return t.blob(c, {"base": base, "shade": shade, "line": line, "light": "#FFFFFF"}, outline_w=3)


def house(x, y, w, h, wall, roof, line, door=None):
    out = f'<path d="{rrect(x, y - h, w, h, 3)}" fill="{wall}" stroke="{line}" stroke-width="3" {LINE}/>\n'
    out += f'<path d="M{n(x - 8)},{n(y - h + 2)} L{n(x + w / 2)},{n(y - h - w * 0.42)} L{n(x + w + 8)},{n(y - h + 2)} Z" fill="{roof}" stroke="{line}" stroke-width="3" {LINE}/>\n'
    out += f'<path d="{rrect(x + w * 0.18, y - h * 0.72, w * 0.22, h * 0.26, 3)}" fill="#A8DDF0" stroke="{line}" stroke-width="2.5" {LINE}/>\n'
    out += f'<path d="{rrect(x + w * 0.6, y - h * 0.5, w * 0.24, h * 0.5, 3)}" fill="{door or roof}" stroke="{line}" stroke-width="2.5" {LINE}/>\n'
    return out


# ---------------------------------------------------------------- Sea Breeze Harbour (summer)

HORIZON = 560
LIGHTHOUSE = (1745, 480)  # the lamp room's middle


def harbour():
    defs = linear("hsky", [(0, "#7FC8E6"), (0.6, "#A8DDF0"), (1, "#DDF2F8")], 0, 0, 0, HORIZON, user_space=True)
    defs += linear("hsea", [(0, "#8CC6DC"), (0.5, "#6FB3D0"), (1, "#5FA8C8")], 0, HORIZON, 0, H, user_space=True)
    defs += linear("hsand", [(0, "#F1DFB5"), (1, "#D9C08E")], 0, 860, 0, H, user_space=True)
    body = f'<rect width="{W}" height="{HORIZON + 4}" fill="url(#hsky)"/>\n'
    body += cloud(420, 150, 1.0) + cloud(1180, 110, 0.8) + cloud(1640, 230, 0.6)
    body += f'<rect y="{HORIZON}" width="{W}" height="{H - HORIZON}" fill="url(#hsea)"/>\n'
    body += f'<path d="M0,{HORIZON} H{W}" stroke="#7DB7CF" stroke-width="3"/>\n'
    # The island with its rock arch, in the middle of the far sea.
    body += f'<path d="M820,{HORIZON + 8} C860,470 960,440 1030,452 C1110,462 1170,500 1200,{HORIZON + 8} Z" fill="#9CC48A" stroke="#6E9862" stroke-width="3" {LINE}/>\n'
    body += f'<path d="M1090,{HORIZON + 8} C1092,500 1120,474 1160,480 C1196,486 1214,520 1220,{HORIZON + 8} H1196 C1190,540 1176,520 1156,522 C1136,524 1124,540 1120,{HORIZON + 8} Z" fill="#8E8478" stroke="#5E564D" stroke-width="3" {LINE}/>\n'
    body += f'<path d="M880,510 Q960,470 1040,476" fill="none" stroke="#BEDDA8" stroke-width="6" {LINE}/>\n'
    # The cape on the right with the lighthouse, its lamp room dark and empty.
    body += f'<path d="M1540,{HORIZON + 10} C1580,520 1640,470 1720,462 C1820,452 1920,480 2020,500 V{HORIZON + 60} H1540 Z" fill="#8E8478" stroke="#5E564D" stroke-width="3" {LINE}/>\n'
    body += f'<path d="M1600,500 C1660,470 1760,460 1860,470 C1940,478 1990,492 2020,500" fill="none" stroke="#9CC48A" stroke-width="14" {LINE}/>\n'
    lx, ly = LIGHTHOUSE
    body += f'<path d="M{lx - 34},640 L{lx - 22},{ly + 30} H{lx + 22} L{lx + 34},640 Z" fill="#FDFBF5" stroke="#3C4A5C" stroke-width="3" {LINE}/>\n'
    for y0 in (600, 540):
        body += f'<path d="M{lx - 31},{y0} L{lx - 28},{y0 - 30} H{lx + 28} L{lx + 31},{y0} Z" fill="#E8553F" stroke="#3C4A5C" stroke-width="3" {LINE}/>\n'
    body += f'<path d="{rrect(lx - 30, ly + 22, 60, 12, 3)}" fill="#3C4A5C"/>\n'
    body += f'<path d="{rrect(lx - 18, ly - 20, 36, 42, 4)}" fill="#5E7080" stroke="#3C4A5C" stroke-width="3" {LINE}/>\n'
    body += f'<path d="M{lx - 24},{ly - 18} Q{lx},{ly - 50} {lx + 24},{ly - 18} Z" fill="#E8553F" stroke="#3C4A5C" stroke-width="3" {LINE}/>\n'
    body += f'<path d="M{lx + 70},{ly + 150} V{ly + 40}" stroke="#5E564D" stroke-width="5" {LINE}/>\n'
    # The hillside on the left: white houses with blue roofs up a stair street, the lookout at the top.
    body += f'<path d="M-20,{H} V330 C80,300 200,300 300,350 C420,410 520,520 640,640 C700,700 720,760 740,{H} Z" fill="#C8D9A8" stroke="#7E9A70" stroke-width="3" {LINE}/>\n'
    body += f'<path d="M60,360 L150,440 L120,520 L230,600 L200,680 L320,760" fill="none" stroke="#E6DDC8" stroke-width="18" {LINE}/>\n'
    for hx, hy, w in [(40, 420, 90), (190, 470, 80), (60, 560, 100), (280, 560, 86), (150, 660, 96), (380, 680, 84),
                      (20, 740, 110), (260, 790, 100), (470, 770, 80)]:
        body += house(hx, hy, w, w * 0.8, "#F4F1EA", "#5E8FBF", "#3C4A5C", "#F6C242" if (hx, hy) == (190, 470) else None)
    body += f'<path d="{rrect(40, 300, 140, 14, 4)}" fill="#B7AFA3" stroke="#3C4A5C" stroke-width="3" {LINE}/>\n'
    # The market hall in the middle, its roof's ridge bare, and the quay in front of the water.
    body += f'<path d="{rrect(760, 660, 420, 130, 4)}" fill="#F4F1EA" stroke="#3C4A5C" stroke-width="3" {LINE}/>\n'
    body += f'<path d="M740,664 L820,600 H1120 L1200,664 Z" fill="#5E8FBF" stroke="#3C4A5C" stroke-width="3" {LINE}/>\n'
    body += f'<path d="M780,690 H1160" stroke="#9C6B4E" stroke-width="14" {LINE}/>\n'
    for x in range(800, 1160, 70):
        body += f'<path d="{rrect(x, 712, 44, 78, 4)}" fill="#5A6B7E" stroke="#3C4A5C" stroke-width="2.5" {LINE}/>\n'
    body += f'<path d="M640,800 H1540 V860 H640 Z" fill="#B7AFA3" stroke="#3C4A5C" stroke-width="3" {LINE}/>\n'
    body += f'<path d="M640,812 H1540" stroke="#D4CEC4" stroke-width="6"/>\n'
    for x in range(700, 1540, 160):
        body += f'<path d="{rrect(x, 780, 22, 26, 6)}" fill="#5A6B7E" stroke="#3C4A5C" stroke-width="2.5" {LINE}/>\n'
    # The crane's empty base and the wooden pier on the right, with its tall posts.
    body += f'<path d="{rrect(1300, 740, 80, 62, 4)}" fill="#F6C242" stroke="#8C6A1E" stroke-width="3" {LINE}/>\n'
    body += f'<path d="M1480,830 H1900 V856 H1480 Z" fill="#B98A5E" stroke="#6E4E34" stroke-width="3" {LINE}/>\n'
    for x in range(1500, 1900, 90):
        body += f'<path d="M{x},{800 if x % 180 == 0 else 830} V930" stroke="#8A6248" stroke-width="10" {LINE}/>\n'
    for y in (900, 960, 1030, 1090):
        body += f'<path d="M{1250 + (y % 7) * 40},{y} h90 M{1600 - (y % 5) * 30},{y + 12} h70" stroke="#D2EBF4" stroke-width="5" stroke-opacity="0.8" {LINE}/>\n'
    # The beach in the left corner.
    body += f'<path d="M-20,880 C200,860 420,900 620,960 C700,990 760,1060 780,{H} H-20 Z" fill="url(#hsand)" stroke="#B89E6E" stroke-width="3" {LINE}/>\n'
    body += f'<path d="M60,1040 C40,1000 90,980 130,1000 C170,1010 180,1050 150,1070 Z" fill="#8E8478" stroke="#5E564D" stroke-width="3" {LINE}/>\n'
    return document(W, H, body, defs)


def harbour_after():
    """What comes home: the lighthouse's lamp and its beam, the fish sign on the hall, boats at the pier and quay."""
    lx, ly = LIGHTHOUSE
    defs = radial("glow", [(0, "#FFF6C8", 0.95), (0.4, "#FFE9A0", 0.5), (1, "#FFE9A0", 0)], lx, ly, 170)
    body = f'<path d="M{lx},{ly} L{lx - 520},{ly - 150} L{lx - 520},{ly - 40} Z" fill="#FFF3C4" fill-opacity="0.45"/>\n'
    body += f'<circle cx="{lx}" cy="{ly}" r="170" fill="url(#glow)"/>\n'
    body += f'<path d="{rrect(lx - 16, ly - 18, 32, 38, 4)}" fill="#F6C242" stroke="#8C6A1E" stroke-width="3" {LINE}/>\n'
    body += f'<circle cx="{lx}" cy="{ly + 1}" r="9" fill="#FFF8D8"/>\n'
    # The fish sign on the ridge of the market hall.
    body += (f'<path d="M900,600 C930,560 1010,556 1050,584 L1090,562 L1084,600 L1090,638 L1050,616 C1010,644 930,640 900,600 Z" '
             f'fill="#2D5B8C" stroke="#1B3A5E" stroke-width="4" {LINE}/>\n<circle cx="936" cy="594" r="6" fill="#FDFBF5"/>\n')
    # A sailboat at the pier and the navy fishing boat along the quay.
    for x, y, s, hull, sail in [(1640, 900, 1.0, "#FDFBF5", "#E8553F"), (1080, 890, 1.2, "#2D5B8C", None)]:
        body += f'<path d="M{n(x - 110 * s)},{n(y)} H{n(x + 110 * s)} L{n(x + 80 * s)},{n(y + 44 * s)} H{n(x - 80 * s)} Z" fill="{hull}" stroke="#3C4A5C" stroke-width="4" {LINE}/>\n'
        if sail:
            body += f'<path d="M{n(x)},{n(y)} V{n(y - 170 * s)} L{n(x + 90 * s)},{n(y - 14 * s)} Z" fill="{sail}" stroke="#9E3326" stroke-width="4" {LINE}/>\n'
            body += f'<path d="M{n(x - 6)},{n(y - 10)} V{n(y - 140 * s)} L{n(x - 70 * s)},{n(y - 14 * s)} Z" fill="#FDFBF5" stroke="#8E8478" stroke-width="4" {LINE}/>\n'
        else:
            body += f'<path d="{rrect(x - 40 * s, y - 56 * s, 70 * s, 56 * s, 6)}" fill="#F4F1EA" stroke="#3C4A5C" stroke-width="4" {LINE}/>\n'
            body += f'<path d="{rrect(x - 28 * s, y - 44 * s, 22 * s, 18 * s, 3)}" fill="#A8DDF0" stroke="#3C4A5C" stroke-width="2.5" {LINE}/>\n'
            body += f'<path d="M{n(x + 50 * s)},{n(y)} V{n(y - 110 * s)}" stroke="#8A6248" stroke-width="6" {LINE}/>\n'
    # Bunting across the quay front.
    flags = []
    for i in range(14):
        x = 660 + i * 62
        yy = 770 + 14 * math.sin(i / 13 * math.pi)
        colour = ["#E8553F", "#F6C242", "#3FA35B", "#5E8FBF"][i % 4]
        flags.append(f'<path d="M{n(x)},{n(yy)} L{n(x + 52)},{n(yy + 2)} L{n(x + 26)},{n(yy + 36)} Z" fill="{colour}" stroke="#3C4A5C" stroke-width="2.5" {LINE}/>')
    body += f'<path d="M660,770 Q1100,800 1540,770" fill="none" stroke="#3C4A5C" stroke-width="3"/>\n' + "\n".join(flags) + "\n"
    return document(W, H, body, defs)


# ---------------------------------------------------------------- Acorn Wood (autumn)

def woods():
    defs = linear("wsky", [(0, "#F2C88E"), (0.55, "#F6D7A7"), (1, "#FBEBD0")], 0, 0, 0, 620, user_space=True)
    defs += linear("wgrass", [(0, "#B8C07A"), (1, "#98A45E")], 0, 700, 0, H, user_space=True)
    body = f'<rect width="{W}" height="{H}" fill="url(#wsky)"/>\n'
    body += cloud(520, 120, 0.8, "#FFF4E0", "#F6DDBA", "#DDB98C") + cloud(1500, 170, 0.7, "#FFF4E0", "#F6DDBA", "#DDB98C")
    body += f'<path d="{t.ground([(-20, 520), (200, 420), (420, 470), (700, 380), (980, 460), (1260, 390), (1560, 450), (1800, 380), (2020, 430)], H)}" fill="#A7A3C7" stroke="#8C86B0" stroke-width="3" {LINE}/>\n'
    body += f'<path d="{t.ground([(-20, 600), (300, 560), (640, 590), (1000, 540), (1400, 580), (1700, 530), (2020, 570)], H)}" fill="#C9A56B" stroke="#A9844E" stroke-width="3" {LINE}/>\n'
    r = t.rand(23)
    for i in range(22):
        x = i * 95 + r() * 40
        y = 590 + r() * 40
        base, shade, line = [("#D99A4E", "#C5823A", "#9C6430"), ("#B5733F", "#9E5F32", "#7A4626"), ("#E3B45A", "#CD9A44", "#A27430")][i % 3]
        body += t.far_tree(x, y, 34 + r() * 16, base, shade, line, "#8A6248")
    body += f'<path d="{t.ground([(-20, 700), (400, 680), (800, 710), (1200, 690), (1600, 700), (2020, 680)], H)}" fill="url(#wgrass)" stroke="#7F8A4C" stroke-width="3" {LINE}/>\n'
    # The great oak on the left with the tree house and its empty round doorway.
    body += f'<path d="M250,{H} C270,900 280,700 300,520 H400 C420,700 430,900 450,{H} Z" fill="#8A6248" stroke="#4A3328" stroke-width="4" {LINE}/>\n'
    body += f'<path d="M330,1000 C330,860 340,700 350,560" fill="none" stroke="#A77A5A" stroke-width="10" {LINE}/>\n'
    crown = [(350, 300, 170), (200, 360, 120), (500, 360, 130), (270, 220, 110), (440, 210, 110), (350, 420, 120)]
    body += t.blob(crown, {"base": "#E0A14C", "shade": "#C4803A", "line": "#8A5A2A", "light": "#F6C878"}, outline_w=4)
    body += f'<path d="{rrect(250, 420, 200, 130, 8)}" fill="#B98A5E" stroke="#4A3328" stroke-width="4" {LINE}/>\n'
    body += f'<path d="M236,424 L350,350 L464,424 Z" fill="#B5733F" stroke="#4A3328" stroke-width="4" {LINE}/>\n'
    body += f'<circle cx="350" cy="495" r="40" fill="#4A3328"/>\n'
    body += f'<path d="M230,552 H470" stroke="#6E4E34" stroke-width="12" {LINE}/>\n'
    # The festival stage in the clearing, waiting, and the path to it.
    body += f'<path d="M860,{H} C900,960 940,860 960,800 H1080 C1100,860 1140,960 1180,{H} Z" fill="#E2C99A" stroke="#B39B74" stroke-width="3" {LINE}/>\n'
    body += f'<path d="{rrect(840, 700, 360, 100, 6)}" fill="#B98A5E" stroke="#4A3328" stroke-width="4" {LINE}/>\n'
    body += f'<path d="M860,700 V560 M1180,700 V560" stroke="#8A6248" stroke-width="16" {LINE}/>\n'
    body += f'<path d="M820,570 L1020,480 L1220,570 Z" fill="#B5733F" stroke="#4A3328" stroke-width="4" {LINE}/>\n'
    body += f'<path d="M850,560 L1020,486 L1190,560" fill="none" stroke="#D2925A" stroke-width="6" {LINE}/>\n'
    # The mushroom village on the right.
    for x, y, s in [(1500, 760, 1.0), (1660, 720, 1.25), (1830, 770, 0.95)]:
        body += f'<path d="{rrect(x - 46 * s, y - 90 * s, 92 * s, 90 * s, 14)}" fill="#FBEBD0" stroke="#4A3328" stroke-width="3.5" {LINE}/>\n'
        body += f'<path d="{rrect(x - 14 * s, y - 50 * s, 28 * s, 50 * s, 12)}" fill="#4F8A3C" stroke="#4A3328" stroke-width="3" {LINE}/>\n'
        body += f'<path d="M{n(x - 90 * s)},{n(y - 84 * s)} C{n(x - 86 * s)},{n(y - 190 * s)} {n(x + 86 * s)},{n(y - 190 * s)} {n(x + 90 * s)},{n(y - 84 * s)} Z" fill="#D8452B" stroke="#8A2A1A" stroke-width="4" {LINE}/>\n'
        for dx, dy, rr in ((-40, -120, 14), (10, -148, 12), (50, -110, 10)):
            body += f'<circle cx="{n(x + dx * s)}" cy="{n(y + dy * s)}" r="{n(rr * s)}" fill="#FFF8EC"/>\n'
    # The stream and the pond in the left front.
    body += f'<path d="M-20,940 C200,900 420,960 600,1010 C680,1030 700,1080 690,{H} H-20 Z" fill="#8FC1C9" stroke="#5E8E96" stroke-width="3" {LINE}/>\n'
    body += f'<path d="M60,980 h90 M300,1020 h70 M480,1060 h60" stroke="#D6EEF0" stroke-width="5" {LINE}/>\n'
    # The big red maple in the right front.
    body += f'<path d="M1760,{H} C1770,1000 1780,900 1790,840 H1850 C1860,900 1870,1000 1880,{H} Z" fill="#8A6248" stroke="#4A3328" stroke-width="4" {LINE}/>\n'
    body += t.blob([(1820, 760, 120), (1700, 800, 80), (1940, 800, 90), (1760, 680, 80), (1900, 690, 80)],
                   {"base": "#D8452B", "shade": "#B8361F", "line": "#7E2415", "light": "#F07A5A"}, outline_w=4)
    return document(W, H, body, defs)


def woods_after():
    """The festival: strings of paper lanterns, the round green door in the tree house, the arch of maple leaves."""
    body = f'<circle cx="350" cy="495" r="38" fill="#4F8A3C" stroke="#2E5A22" stroke-width="4"/>\n<circle cx="372" cy="498" r="5" fill="#F2C14E"/>\n'
    for (x0, y0), (x1, y1), sag in [((470, 470), (860, 600), 60), ((1180, 600), (1560, 620), 50), ((840, 580), (1200, 580), 40)]:
        mid = ((x0 + x1) / 2, (y0 + y1) / 2 + sag)
        body += f'<path d="M{x0},{y0} Q{n(mid[0])},{n(mid[1] + sag)} {x1},{y1}" fill="none" stroke="#4A3328" stroke-width="3"/>\n'
        for i in range(1, 8):
            k = i / 8
            x = (1 - k) ** 2 * x0 + 2 * (1 - k) * k * mid[0] + k * k * x1
            y = (1 - k) ** 2 * y0 + 2 * (1 - k) * k * (mid[1] + sag) + k * k * y1
            colour = "#F08A24" if i % 2 else "#D8452B"
            body += f'<ellipse cx="{n(x)}" cy="{n(y + 18)}" rx="15" ry="18" fill="{colour}" stroke="#7E2415" stroke-width="2.5"/>\n'
            body += f'<ellipse cx="{n(x - 4)}" cy="{n(y + 13)}" rx="5" ry="6" fill="#FFE0A8"/>\n'
    # The arch over the path into the clearing.
    body += f'<path d="M900,1125 V900 Q1020,780 1140,900 V1125" fill="none" stroke="#8A6248" stroke-width="22" {LINE}/>\n'
    for i in range(12):
        a = math.radians(180 + i * 15)
        x, y = 1020 + 128 * math.cos(a), 910 + 128 * math.sin(a)
        body += t.leaf(x, y, i * 25, 1.2, "#F3A24A" if i % 2 else "#D8452B", "#B8361F", "#7E2415", maple=True)
    return document(W, H, body)


# ---------------------------------------------------------------- Starfall Hill (winter evening)

HALO = (1180, 190)
FIR = (1000, 470)  # the fir's tip


def hill():
    defs = linear("esky", [(0, "#2E3A6B"), (0.45, "#6A5E92"), (0.8, "#C98CA8"), (1, "#E8A8B8")], 0, 0, 0, 640, user_space=True)
    defs += linear("snow", [(0, "#EEF2F7"), (1, "#D6DEEA")], 0, 600, 0, H, user_space=True)
    defs += radial("halo", [(0, "#F6E7C8", 0), (0.62, "#F6E7C8", 0), (0.7, "#F6E7C8", 0.55), (0.82, "#F6E7C8", 0.18), (1, "#F6E7C8", 0)], HALO[0], HALO[1], 130)
    body = f'<rect width="{W}" height="{H}" fill="url(#esky)"/>\n'
    r = t.rand(5)
    for _ in range(26):
        body += t.sparkle(r() * 2000, r() * 360, 4 + r() * 7, "#FFF6D8", 0.45 + r() * 0.5)
    body += f'<circle cx="{HALO[0]}" cy="{HALO[1]}" r="130" fill="url(#halo)"/>\n'
    body += f'<path d="{t.ground([(-20, 560), (180, 420), (360, 500), (560, 380), (760, 470), (980, 360), (1220, 470), (1460, 390), (1700, 470), (2020, 420)], H)}" fill="#8E9CC4" stroke="#6E7AA2" stroke-width="3" {LINE}/>\n'
    for x, y in [(180, 420), (560, 380), (980, 360), (1460, 390)]:
        body += f'<path d="M{x - 60},{y + 44} L{x},{y} L{x + 60},{y + 44} L{x + 30},{y + 34} L{x},{y + 50} L{x - 30},{y + 34} Z" fill="#EEF2F7" stroke="#BCC8DC" stroke-width="3" {LINE}/>\n'
    # The hill itself, rising to the summit on the right.
    body += f'<path d="{t.ground([(-20, 700), (300, 660), (700, 620), (1000, 600), (1300, 560), (1560, 420), (1760, 380), (2020, 430)], H)}" fill="url(#snow)" stroke="#BCC8DC" stroke-width="3" {LINE}/>\n'
    # The observatory dome on the summit, dark and shut.
    ox, oy = 1760, 380
    body += f'<path d="{rrect(ox - 90, oy - 70, 180, 74, 4)}" fill="#E4E7F2" stroke="#2A2F4A" stroke-width="4" {LINE}/>\n'
    body += f'<path d="M{ox - 100},{oy - 66} A100,100 0 0 1 {ox + 100},{oy - 66} Z" fill="#FBFBFE" stroke="#2A2F4A" stroke-width="4" {LINE}/>\n'
    body += f'<path d="M{ox - 8},{oy - 164} L{ox + 20},{oy - 160} L{ox + 14},{oy - 66} H{ox - 12} Z" fill="#6E7893" stroke="#2A2F4A" stroke-width="3" {LINE}/>\n'
    body += f'<path d="{rrect(ox - 60, oy - 50, 36, 54, 8)}" fill="#9C6B4E" stroke="#2A2F4A" stroke-width="3" {LINE}/>\n'
    # The lodge on the left, its windows dark.
    lx, ly = 260, 680
    body += f'<path d="{rrect(lx - 170, ly - 150, 340, 150, 6)}" fill="#9C6B4E" stroke="#2A2F4A" stroke-width="4" {LINE}/>\n'
    for y in range(ly - 130, ly, 26):
        body += f'<path d="M{lx - 166},{y} H{lx + 166}" stroke="#7E5238" stroke-width="4"/>\n'
    body += f'<path d="M{lx - 200},{ly - 146} L{lx},{ly - 270} L{lx + 200},{ly - 146} Z" fill="#EEF2F7" stroke="#2A2F4A" stroke-width="4" {LINE}/>\n'
    for wx in (lx - 130, lx + 60):
        body += f'<path d="{rrect(wx, ly - 118, 70, 56, 5)}" fill="#4A5270" stroke="#2A2F4A" stroke-width="3" {LINE}/>\n'
    body += f'<path d="{rrect(lx - 36, ly - 96, 64, 96, 6)}" fill="#6E4A34" stroke="#2A2F4A" stroke-width="3" {LINE}/>\n'
    # The big fir on the hill's shoulder, bare of lights.
    fx, fy = FIR
    tiers = [(fy + 30, 70), (fy + 110, 120), (fy + 200, 170), (fy + 290, 210)]
    body += f'<path d="M{fx - 20},{fy + 360} V{fy + 290} H{fx + 20} V{fy + 360} Z" fill="#6E4A34" stroke="#2A2F4A" stroke-width="3" {LINE}/>\n'
    top = fy
    for y, w in tiers:
        body += f'<path d="M{fx},{top} L{fx + w},{y + 20} Q{fx},{y + 44} {fx - w},{y + 20} Z" fill="#3F6B5E" stroke="#24443A" stroke-width="4" {LINE}/>\n'
        body += f'<path d="M{fx - w * 0.7},{y + 8} Q{fx},{y + 30} {fx + w * 0.7},{y + 8}" fill="none" stroke="#EEF2F7" stroke-width="8" {LINE}/>\n'
        top = y - 30
    # Little pines and the snow meadow in front.
    for x, y, s in [(560, 760, 0.8), (640, 790, 0.6), (1400, 700, 0.7), (1500, 740, 0.9), (1880, 820, 0.8)]:
        body += f'<path d="M{x},{y - 120 * s} L{x + 50 * s},{y} H{x - 50 * s} Z" fill="#3F6B5E" stroke="#24443A" stroke-width="3" {LINE}/>\n'
        body += f'<path d="M{x - 24 * s},{y - 60 * s} L{x},{y - 100 * s} L{x + 24 * s},{y - 60 * s}" fill="none" stroke="#EEF2F7" stroke-width="5" {LINE}/>\n'
    body += f'<path d="{t.ground([(-20, 930), (400, 900), (800, 920), (1200, 890), (1600, 910), (2020, 880)], H)}" fill="#EEF2F7" stroke="#BCC8DC" stroke-width="3" {LINE}/>\n'
    for x, y in [(200, 990), (700, 1040), (1300, 990), (1700, 1050)]:
        body += f'<ellipse cx="{x}" cy="{y}" rx="120" ry="14" fill="#BCC8DC" fill-opacity="0.6"/>\n'
    return document(W, H, body, defs)


def hill_after():
    """The hill shining: the moon back in its halo, the lodge's windows lit, the fir's lights and star, the
    telescope out of the dome's slit."""
    fx, fy = FIR
    defs = radial("warm", [(0, "#FFD27A", 0.7), (1, "#FFD27A", 0)], 260, 600, 200)
    body = f'<circle cx="260" cy="600" r="200" fill="url(#warm)"/>\n'
    for wx in (130, 320):
        body += f'<path d="{rrect(wx, 562, 70, 56, 5)}" fill="#FFD27A" stroke="#2A2F4A" stroke-width="3" {LINE}/>\n'
        body += f'<path d="M{wx + 35},562 V618 M{wx},590 H{wx + 70}" stroke="#C98A3A" stroke-width="3"/>\n'
    # The telescope out of the slit.
    body += f'<path d="M1772,230 L1900,120 L1916,138 L1790,250 Z" fill="#F5B93B" stroke="#8C6A1E" stroke-width="4" {LINE}/>\n'
    # Lights spiralling round the fir, and the star on its tip.
    colours = ["#D9344A", "#F5B93B", "#2AA39B", "#7B5BBF"]
    for i in range(26):
        k = i / 25
        y = fy + 40 + k * 300
        w = 28 + k * 150
        x = fx + w * math.sin(k * math.pi * 5.2)
        body += f'<circle cx="{n(x)}" cy="{n(y)}" r="9" fill="{colours[i % 4]}" stroke="#2A2F4A" stroke-width="2"/>\n'
        body += f'<circle cx="{n(x - 2)}" cy="{n(y - 2)}" r="3" fill="#FFFFFF" fill-opacity="0.8"/>\n'
    body += f'<circle cx="{fx}" cy="{fy - 8}" r="46" fill="#FFE9A6" fill-opacity="0.45"/>\n'
    body += t.g_star(fx, fy - 8, 34, "#F5B93B", "#A5701E")
    body += t.sparkle(fx + 60, fy - 60, 12, "#FFF6D8", 0.9)
    return document(W, H, body, defs)


def files():
    return {
        "harbour.svg": harbour(),
        "harbour_after.svg": harbour_after(),
        "woods.svg": woods(),
        "woods_after.svg": woods_after(),
        "hill.svg": hill(),
        "hill_after.svg": hill_after(),
    }
