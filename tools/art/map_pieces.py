"""The map's interface pieces: pins and name plate, the cloud, manga buttons, the guestbook's slot, page, count plates
and arrows, the guestbook icon and the notices' pictures. Called by map_art.py; deterministic."""

import math

from svgkit import document, heart, linear, n, pts, radial, rrect, smooth, star

LINE = 'stroke-linejoin="round" stroke-linecap="round"'
INK = "#5B4636"
CREAM, CREAM_LINE = "#FFF6E2", "#B07D4F"
# The wood under sprite digits is dark enough for their pale gold lower half (5.5 : 1).
WOOD, WOOD_DARK, WOOD_LINE = "#774A2B", "#5E3A22", "#42281A"

# Each place's pin: its season's colour round a motif (blossom, shell, acorn, snowflake).
PINS = {1: ("#F29BB0", "#C25F7A"), 2: ("#5FA8C8", "#2D5B8C"), 3: ("#E08A3C", "#9A5220"), 4: ("#8E9CC4", "#4E5A86")}


def pin(stage):
    w, h = 150, 170
    fill, line = PINS[stage]
    cx, cy, r = 75, 70, 56
    d = (f"M{n(cx)},{n(h - 6)} C{n(cx - 20)},{n(h - 40)} {n(cx - r)},{n(cy + 40)} {n(cx - r)},{n(cy)} "
         f"A{n(r)},{n(r)} 0 0 1 {n(cx + r)},{n(cy)} C{n(cx + r)},{n(cy + 40)} {n(cx + 20)},{n(h - 40)} {n(cx)},{n(h - 6)} Z")
    defs = linear("pin", [(0, "#FFFFFF", 0.35), (0.5, "#FFFFFF", 0), (1, line, 0.25)], 0, 0, 0, h, user_space=True)
    body = (f'<ellipse cx="{n(cx)}" cy="{n(h - 6)}" rx="26" ry="6" fill="#3C4A5C" fill-opacity="0.25"/>\n'
            f'<path d="{d}" fill="{fill}" stroke="{line}" stroke-width="4" {LINE}/>\n'
            f'<path d="{d}" fill="url(#pin)"/>\n'
            f'<circle cx="{n(cx)}" cy="{n(cy)}" r="40" fill="{CREAM}" stroke="{line}" stroke-width="4"/>\n'
            + motif(stage, cx, cy, line)
            + f'<path d="M{n(cx - 38)},{n(cy - 22)} A44,44 0 0 1 {n(cx - 6)},{n(cy - 50)}" fill="none" stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="5" {LINE}/>\n')
    return document(w, h, body, defs)


def motif(stage, cx, cy, line):
    if stage == 1:
        out = ""
        for i in range(5):
            a = math.radians(-90 + i * 72)
            out += f'<circle cx="{n(cx + 13 * math.cos(a))}" cy="{n(cy + 13 * math.sin(a))}" r="11" fill="#F6C3D0" stroke="#C25F7A" stroke-width="3"/>\n'
        return out + f'<circle cx="{n(cx)}" cy="{n(cy)}" r="7" fill="#F6C242"/>\n'
    if stage == 2:
        out = f'<path d="M{n(cx - 24)},{n(cy + 14)} Q{n(cx - 26)},{n(cy - 22)} {n(cx)},{n(cy - 24)} Q{n(cx + 26)},{n(cy - 22)} {n(cx + 24)},{n(cy + 14)} L{n(cx + 8)},{n(cy + 20)} L{n(cx - 8)},{n(cy + 20)} Z" fill="#F9C6A8" stroke="#B0623C" stroke-width="3" {LINE}/>\n'
        for dx in (-14, -5, 5, 14):
            out += f'<path d="M{n(cx)},{n(cy + 18)} L{n(cx + dx * 1.4)},{n(cy - 18)}" stroke="#B0623C" stroke-width="2.5" {LINE}/>\n'
        return out
    if stage == 3:
        return (f'<ellipse cx="{n(cx)}" cy="{n(cy + 6)}" rx="17" ry="20" fill="#C9873F" stroke="#6E4A30" stroke-width="3"/>\n'
                f'<path d="M{n(cx - 21)},{n(cy - 2)} Q{n(cx)},{n(cy - 28)} {n(cx + 21)},{n(cy - 2)} Z" fill="#8A6248" stroke="#5E3A28" stroke-width="3" {LINE}/>\n'
                f'<path d="M{n(cx)},{n(cy - 16)} v-10" stroke="#5E3A28" stroke-width="4" {LINE}/>\n')
    out = ""
    for i in range(6):
        a = math.radians(i * 60)
        ex, ey = cx + 24 * math.cos(a), cy + 24 * math.sin(a)
        out += f'<path d="M{n(cx)},{n(cy)} L{n(ex)},{n(ey)}" stroke="#4E5A86" stroke-width="5" {LINE}/>\n'
        bx, by = cx + 15 * math.cos(a), cy + 15 * math.sin(a)
        for s in (-1, 1):
            b = a + s * math.radians(45)
            out += f'<path d="M{n(bx)},{n(by)} l{n(7 * math.cos(b))},{n(7 * math.sin(b))}" stroke="#4E5A86" stroke-width="4" {LINE}/>\n'
    return out


def plate(w, h, face, lip, shine, inset):
    """A rounded plate on a lip of `lip`, its face `face` with a shine line along its top, `inset` in from its ends."""
    r = min(30, h / 2 - 4)
    body = (f'<path d="{rrect(2, 6, w - 4, h - 8, r)}" fill="{lip}" stroke="{WOOD_LINE}" stroke-width="4" {LINE}/>\n'
            f'<path d="{rrect(2, 2, w - 4, h - 10, r)}" fill="{face}" stroke="{WOOD_LINE}" stroke-width="4" {LINE}/>\n'
            f'<path d="M{n(inset)},12 H{n(w - inset)}" stroke="{shine}" stroke-width="3" {LINE}/>\n')
    return document(w, h, body)


def name_plate():
    # Cream plate with a wooden rim; its ends are sliced (40 each), its middle stretches for longer names.
    return plate(300, 76, "#FFF8EC", WOOD, "#FFFFFF", 32)


def cloud():
    w, h = 380, 250
    puffs = [(70, 160, 62), (130, 110, 78), (210, 90, 88), (290, 125, 72), (320, 175, 52), (200, 175, 78), (110, 185, 56)]
    defs = linear("cloud", [(0, "#FFFFFF"), (0.6, "#F1F3FA"), (1, "#D6DBEB")], 0, 10, 0, 240, user_space=True)
    body = "".join(f'<circle cx="{n(x)}" cy="{n(y)}" r="{n(r + 4)}" fill="#9AA3C2"/>\n' for x, y, r in puffs)
    body += "".join(f'<circle cx="{n(x)}" cy="{n(y)}" r="{n(r)}" fill="url(#cloud)"/>\n' for x, y, r in puffs)
    body += (f'<path d="M60,206 H330" stroke="#C9CFE2" stroke-width="10" {LINE}/>\n'
             f'<circle cx="170" cy="75" r="22" fill="#FFFFFF" fill-opacity="0.9"/>\n')
    # A little padlock on the cloud: the place is not open yet.
    lx, ly = 210, 150
    body += (f'<path d="M{n(lx - 16)},{n(ly - 10)} v-12 a16,16 0 0 1 32,0 v12" fill="none" stroke="#7A6A9C" stroke-width="7" {LINE}/>\n'
             f'<path d="{rrect(lx - 28, ly - 12, 56, 46, 10)}" fill="#F5B93B" stroke="#8A5A1C" stroke-width="4" {LINE}/>\n'
             f'<circle cx="{n(lx)}" cy="{n(ly + 6)}" r="6" fill="#8A5A1C"/><path d="M{n(lx)},{n(ly + 8)} v12" stroke="#8A5A1C" stroke-width="5" {LINE}/>\n')
    return document(w, h, body, defs)


def manga_button(after):
    # A cream pill with a little picture book at its left: blue for the stories before a stage, coral for after.
    w, h = 210, 84
    cover, line = ("#F49A78", "#983F2D") if after else ("#8CC6EC", "#3C6E96")
    body = (f'<path d="{rrect(2, 8, w - 4, h - 10, 30)}" fill="#E6C99B" stroke="{CREAM_LINE}" stroke-width="4" {LINE}/>\n'
            f'<path d="{rrect(2, 2, w - 4, h - 12, 30)}" fill="#FFFCF4" stroke="{CREAM_LINE}" stroke-width="4" {LINE}/>\n'
            f'<path d="M18,20 L40,16 L62,20 V58 L40,54 L18,58 Z" fill="{cover}" stroke="{line}" stroke-width="3.5" {LINE}/>\n'
            f'<path d="M40,16 V54" stroke="{line}" stroke-width="3" {LINE}/>\n'
            f'<path d="M24,28 L34,26 M24,36 L34,34 M46,26 L56,28 M46,34 L56,36" stroke="#FFFFFF" stroke-width="2.5" {LINE}/>\n')
    return document(w, h, body)


def count_plate(w, h):
    return plate(w, h, WOOD, WOOD_DARK, "#B07D4F", 24)


def digit_slash():
    w, h = 30, 52
    body = (f'<path d="M22,8 L8,44" stroke="#6E4226" stroke-width="13" {LINE}/>\n'
            f'<path d="M22,8 L8,44" stroke="#FFF3D6" stroke-width="6" {LINE}/>\n')
    return document(w, h, body)


def guest_slot():
    # A cream card with a soft dashed outline of a round little guest, where a guest not yet met will stand, and a
    # wooden tab for its number.
    w, h = 100, 132
    body = (f'<path d="{rrect(2, 2, w - 4, h - 4, 18)}" fill="#FFFCF4" stroke="#DCC195" stroke-width="3" {LINE}/>\n'
            f'<path d="{rrect(8, 8, w - 16, 92, 14)}" fill="#F6ECD8"/>\n')
    outline = (f'M30,40 L26,22 L40,32 Q50,28 60,32 L74,22 L70,40 Q80,52 76,66 Q72,86 50,88 Q28,86 24,66 Q20,52 30,40 Z')
    body += f'<path d="{outline}" fill="#EADCC2" stroke="#C9B08A" stroke-width="3" stroke-dasharray="6 6" {LINE}/>\n'
    # The wooden tab the guest's number sits on, in sprite digits.
    body += (f'<path d="{rrect(20, 104, 60, 24, 10)}" fill="{WOOD_DARK}" stroke="{WOOD_LINE}" stroke-width="3" {LINE}/>\n'
             f'<path d="{rrect(20, 102, 60, 22, 10)}" fill="{WOOD}" stroke="{WOOD_LINE}" stroke-width="3" {LINE}/>\n')
    return document(w, h, body)


def guest_page():
    # The guest's page: a cream card with an arched window (a pale sky over a green hill) a little left of the middle,
    # a tag for the number beside it, a coral ribbon for the name and two ruled lines.
    w, h = 900, 800
    wx, wy, ww, wh = 450 - 34 - 190, 400 - 197 - 150, 380, 300
    defs = (linear("sky", [(0, "#CFE8F6"), (1, "#FDF6E3")], 0, wy, 0, wy + wh, user_space=True)
            + linear("band", [(0, "#F49A78"), (0.7, "#F49A78"), (0.7, "#E8836A"), (1, "#E8836A")], 0, 362, 0, 422, user_space=True))
    arch = (f"M{n(wx)},{n(wy + wh)} V{n(wy + 110)} A{n(ww / 2)},{n(ww / 2 * 0.62)} 0 0 1 {n(wx + ww)},{n(wy + 110)} "
            f"V{n(wy + wh)} Z")
    body = (f'<path d="{arch}" fill="url(#sky)" stroke="#B07D4F" stroke-width="5" {LINE}/>\n'
            f'<path d="M{n(wx + 3)},{n(wy + wh - 60)} Q{n(wx + ww * 0.4)},{n(wy + wh - 110)} {n(wx + ww - 3)},{n(wy + wh - 70)} V{n(wy + wh - 3)} H{n(wx + 3)} Z" fill="#BFE3A0"/>\n'
            f'<path d="{arch}" fill="none" stroke="#B07D4F" stroke-width="5" {LINE}/>\n')
    for sx in (wx - 40, wx + ww + 40):
        body += (f'<path d="M{n(sx)},{n(wy + wh)} q-10,-50 0,-110" fill="none" stroke="#6FA86A" stroke-width="5" {LINE}/>\n'
                 f'<ellipse cx="{n(sx - 10)}" cy="{n(wy + wh - 60)}" rx="12" ry="7" fill="#8FCB6E" transform="rotate(-30 {n(sx - 10)} {n(wy + wh - 60)})"/>\n'
                 f'<ellipse cx="{n(sx + 10)}" cy="{n(wy + wh - 90)}" rx="12" ry="7" fill="#8FCB6E" transform="rotate(30 {n(sx + 10)} {n(wy + wh - 90)})"/>\n')
    # The number's tag, hung by a string to the right of the window.
    tx, ty = 450 + 290, 400 - 300
    body += (f'<path d="M{n(tx)},{n(ty - 50)} V{n(ty - 26)}" stroke="#B07D4F" stroke-width="3" {LINE}/>\n'
             f'<path d="{rrect(tx - 72, ty - 26, 144, 52, 14)}" fill="#FFFCF4" stroke="#B07D4F" stroke-width="4" {LINE}/>\n'
             f'<circle cx="{n(tx)}" cy="{n(ty - 52)}" r="5" fill="#B07D4F"/>\n')
    rx = 450 - 240
    body += (f'<path d="M{n(rx - 30)},{n(376)} H{n(rx + 20)} V{n(436)} H{n(rx - 30)} L{n(rx - 14)},{n(406)} Z" fill="#D86A50" stroke="#983F2D" stroke-width="4" {LINE}/>\n'
             f'<path d="M{n(rx + 510)},{n(376)} H{n(rx + 460)} V{n(436)} H{n(rx + 510)} L{n(rx + 494)},{n(406)} Z" fill="#D86A50" stroke="#983F2D" stroke-width="4" {LINE}/>\n'
             f'<path d="{rrect(rx, 362, 480, 60, 8)}" fill="url(#band)" stroke="#983F2D" stroke-width="4" {LINE}/>\n'
             f'<path d="M{n(rx + 12)},{n(370)} H{n(rx + 468)}" stroke="#FFFFFF" stroke-opacity="0.75" stroke-width="3" {LINE}/>\n')
    for y in (400 + 178 + 28, 400 + 254 + 28):
        body += f'<path d="M110,{n(y)} H790" stroke="#E6D2AE" stroke-width="3" stroke-dasharray="2 10" {LINE}/>\n'
    return document(w, h, body, defs)


def arrow(right, enabled):
    w = h = 110
    top, low, lip, line = ("#FFB74D", "#FA9C31", "#DB7524", "#A9531C") if enabled else ("#E4DCCF", "#D6CCBC", "#BDB2A0", "#9C907E")
    chevron = "#4A2E1C" if enabled else "#A89C8A"
    defs = linear("face", [(0, top), (0.62, top), (0.62, low), (1, low)], 0, 8, 0, 98, user_space=True)
    body = (f'<circle cx="55" cy="60" r="48" fill="{lip}" stroke="{line}" stroke-width="4"/>\n'
            f'<circle cx="55" cy="53" r="48" fill="url(#face)" stroke="{line}" stroke-width="4"/>\n')
    if enabled:
        body += f'<path d="M24,40 A34,34 0 0 1 48,20" fill="none" stroke="#FFFFFF" stroke-opacity="0.8" stroke-width="5" {LINE}/>\n'
    d = "M46,31 L68,53 L46,75" if right else "M64,31 L42,53 L64,75"
    body += f'<path d="{d}" fill="none" stroke="{chevron}" stroke-width="11" {LINE}/>\n'
    return document(w, h, body, defs)


def icon_guestbook():
    # An album with a paw print on its cover, in the kit's icon ink.
    body = (f'<path d="{rrect(12, 8, 42, 50, 6)}" fill="none" stroke="#6E4A30" stroke-width="6" {LINE}/>\n'
            f'<path d="M20,8 V58" stroke="#6E4A30" stroke-width="6" {LINE}/>\n'
            f'<circle cx="37" cy="38" r="7" fill="#6E4A30"/>\n'
            + "".join(f'<circle cx="{n(x)}" cy="{n(y)}" r="3.6" fill="#6E4A30"/>\n' for x, y in ((28, 27), (34, 22), (41, 22), (47, 27))))
    return document(64, 64, body)


def notice(kind):
    w, h = 260, 220
    defs = radial("glow", [(0, "#FFF3C4"), (1, "#FFF3C4", 0)], 130, 110, 120)
    body = f'<circle cx="130" cy="110" r="112" fill="url(#glow)"/>\n'
    for i in range(10):
        a = math.radians(i * 36 + 10)
        body += f'<path d="M{n(130 + 78 * math.cos(a))},{n(110 + 78 * math.sin(a))} L{n(130 + 100 * math.cos(a))},{n(110 + 100 * math.sin(a))}" stroke="#F5B93B" stroke-width="6" {LINE}/>\n'
    if kind == "unlocked":
        # A cloud drifting away from a bright pin.
        body += (f'<circle cx="200" cy="70" r="26" fill="#FFFFFF" stroke="#9AA3C2" stroke-width="4"/>'
                 f'<circle cx="224" cy="84" r="20" fill="#FFFFFF" stroke="#9AA3C2" stroke-width="4"/>\n'
                 f'<path d="M130,190 C118,168 86,140 86,110 A44,44 0 0 1 174,110 C174,140 142,168 130,190 Z" fill="#F29BB0" stroke="#C25F7A" stroke-width="5" {LINE}/>\n'
                 f'<circle cx="130" cy="110" r="24" fill="{CREAM}" stroke="#C25F7A" stroke-width="4"/>\n'
                 f'<polygon points="{pts(star(130, 110, 15, 7))}" fill="#F5B93B" stroke="#B07D1C" stroke-width="3" {LINE}/>\n')
    elif kind == "allclear":
        # The wind, at home and smiling, under a big star.
        body += (f'<polygon points="{pts(star(130, 74, 40, 18))}" fill="#F5B93B" stroke="#B07D1C" stroke-width="4" {LINE}/>\n'
                 f'<path d="{smooth([(80, 150), (90, 118), (126, 106), (168, 116), (182, 146), (160, 176), (104, 178)], closed=True)}" fill="#FFFFFF" stroke="#B3C4E6" stroke-width="4" {LINE}/>\n'
                 f'<path d="M112,140 q6,-6 12,0 M140,140 q6,-6 12,0" fill="none" stroke="{INK}" stroke-width="4" {LINE}/>\n'
                 f'<path d="M122,156 q10,9 20,0" fill="none" stroke="{INK}" stroke-width="4" {LINE}/>\n'
                 f'<ellipse cx="104" cy="154" rx="9" ry="5" fill="#F7B6C2"/><ellipse cx="160" cy="154" rx="9" ry="5" fill="#F7B6C2"/>\n')
    else:
        # The guestbook, full, with a gold rosette.
        body += (f'<path d="{rrect(74, 52, 112, 134, 10)}" fill="#8CC6EC" stroke="#3C6E96" stroke-width="5" {LINE}/>\n'
                 f'<path d="M92,52 V186" stroke="#3C6E96" stroke-width="5" {LINE}/>\n'
                 f'<circle cx="140" cy="118" r="14" fill="#FFF8EC"/>\n'
                 + "".join(f'<circle cx="{n(x)}" cy="{n(y)}" r="7" fill="#FFF8EC"/>\n' for x, y in ((122, 98), (134, 90), (148, 90), (160, 98)))
                 + f'<path d="{heart(196, 146, 50, 46)}" fill="#F27A8E" stroke="#B0405A" stroke-width="4" {LINE}/>\n')
    return document(w, h, body, defs)


def files():
    out = {f"pin_{s}.svg": pin(s) for s in PINS}
    out.update({
        "name_plate.svg": name_plate(),
        "cloud.svg": cloud(),
        "manga_before.svg": manga_button(False),
        "manga_after.svg": manga_button(True),
        "count_plate.svg": count_plate(150, 96),
        "count_plate_wide.svg": count_plate(240, 84),
        "digit_slash.svg": digit_slash(),
        "guest_slot.svg": guest_slot(),
        "guest_page.svg": guest_page(),
        "arrow_prev.svg": arrow(False, True),
        "arrow_next.svg": arrow(True, True),
        "arrow_prev_disable.svg": arrow(False, False),
        "arrow_next_disable.svg": arrow(True, False),
        "icon_guestbook.svg": icon_guestbook(),
        "notice_unlocked.svg": notice("unlocked"),
        "notice_allclear.svg": notice("allclear"),
        "notice_guestbook.svg": notice("guestbook"),
    })
    return out
