#!/usr/bin/env python3
"""Draws Room1 (the living room), its close-ups, its locks' views and the props that follow their
state. Each close-up's group is the one the room view draws, under the transforms below."""
import os
import re
import upstairs
from upstairs import *

ART = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
P = lambda n: os.path.join(ART, "panels", n + ".svg")
R = lambda n: os.path.join(ART, "props", n + ".svg")

# where each close-up lies in its parent: (tx, ty, scale), parent = t + child * scale
WIN = (76, 62, 0.4)            # Room1_Window in Room1
SOFA = (118.8, 351.6, 0.52)    # Room1_Sofa in Room1
SHELF = (515, 270, 0.5)        # the bookcase's own coordinates in Room1
SHELF_VIEW = (54, 0, 0.9)      # the bookcase's own coordinates in Room1_Shelf (its foot clear of the back arrow)
PUMPKIN = (270, 408.8, 0.24)   # Room1_Pumpkin in Room1_Shelf
PHOTO_AT = (550, 408.8, 0.24)  # Room1_PhotoFrame in Room1_Shelf
CUP = (280, 563.3, 0.4815)     # Room1_Cupboard in Room1_Shelf
CUP_OPEN = (75.6, 63.7, 0.86)  # Room1_Cupboard in KeyPanel_Cupboard1's open view
SCONCE = (985, 330, 0.6)       # the wall sconce right of the bookcase, in Room1

CUP_PROP = (240, 640, 600, 380)   # Room1_Shelf_CupboardOpen, in Room1_Shelf coordinates
HERB = (420, 712, 240, 224)       # the Herb2 pickup in Room1_Cupboard


def g(t, body):
    return f'<g transform="translate({f(t[0])} {f(t[1])}) scale({t[2]})">{body}</g>'


def at(t, rect):
    x, y, w, h = rect
    return [round(t[0] + x * t[2], 1), round(t[1] + y * t[2], 1), round(w * t[2], 1), round(h * t[2], 1)]


def chain(*ts):
    tx, ty, s = 0, 0, 1
    for t in reversed(ts):
        tx, ty, s = t[0] + tx * t[2], t[1] + ty * t[2], s * t[2]
    return (tx, ty, s)


def load_photo():
    """The photo frame with the club card tucked in it, as Room1_PhotoFrame has always drawn it."""
    path = os.path.join(ART, "tools", "room1_photo.svgpart")
    upstairs.PHOTO[0] = open(path).read().strip()


def defs_all():
    return (room1_wall_defs() + room1_floor_defs() + r1_window_defs() + sofa_defs() + case_defs() + nook_defs() +
            pumpkin_box_defs() + [SHADOW])


def room1_window_panel():
    body = (room1_wall(0, 0, 1080, 1080, 2.0, holes=((215, 75, 865, 785),)) + r1_window() +
            g((107, 724, 1.3), sofa(cushions=False)))
    write(P("Room1_Window"), 1080, 1080, room1_wall_defs() + r1_window_defs() + sofa_defs() + [SHADOW], body)


def room1_sofa_panel():
    # the window's sill and curtains above the sofa's left half, and the rug's edge, as in Room1
    s = 1 / SOFA[2]
    win = ((WIN[0] - SOFA[0]) * s, (WIN[1] - SOFA[1]) * s, WIN[2] * s)
    body = (room1_wall(0, 0, 1080, 880, 1.54, holes=((130, 260, 950, 880),)) + room1_floor(880, 1080, k=1.92) + g(win, r1_window()) +
            rug(((420 - SOFA[0]) * s, (930 - SOFA[1]) * s), s) + sofa(cushions=False) +
            shadow(772, 692, 80, 12))   # under the diamond card, which leans on the back behind Cushon3
    write(P("Room1_Sofa"), 1080, 1080, room1_wall_defs() + room1_floor_defs() + r1_window_defs() + sofa_defs() + [SHADOW], body)


def rug(c, s=1.0):
    cx, cy = c
    return (f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(330 * s)}" ry="{f(80 * s)}" fill="#5c1f3b" stroke="#140f1f" stroke-width="5"/>'
            f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(290 * s)}" ry="{f(60 * s)}" fill="none" stroke="#c9a24a" stroke-width="{f(4 * s)}" stroke-dasharray="{f(16 * s)} {f(12 * s)}"/>'
            f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(200 * s)}" ry="{f(36 * s)}" fill="none" stroke="#8a3a5c" stroke-width="{f(6 * s)}"/>')


def room1_shelf_panel():
    """The bookcase near; its photo is drawn with its glass shine, so the shelf carries that gradient too."""
    sc = ((SCONCE[0] - SHELF[0]) / SHELF[2], (SCONCE[1] - SHELF[1]) / SHELF[2], SCONCE[2] / SHELF[2])
    body = (room1_wall(0, 0, 1080, 936, 1.44, holes=((290, 45, 790, 936),)) + room1_floor(936, 1080, k=1.8) +
            g(SHELF_VIEW, bookcase() + g(sc, sconce(0, 0))))
    write(P("Room1_Shelf"), 1080, 1080, [glow_def("cg", "#ffd27a", 0.6), lin("gl1", [(0, "#ffffff", 0.16), (1, "#ffffff", 0)], 0, 0, 1, 1)] + room1_wall_defs() + room1_floor_defs() + case_defs() + nook_defs() + pumpkin_box_defs() + [SHADOW], body)


def room1_pumpkin_panel():
    write(P("Room1_Pumpkin"), 1080, 1080, nook_defs() + pumpkin_box_defs() + [SHADOW], nook() + pumpkin_box(lid=False))
    write(R("Room1_Pumpkin_Lid"), 1080, 1080, [], pumpkin_lid())


def pumpkin_open_prop():
    write(R("Room1_Pumpkin_Open"), 1080, 1080, nook_defs() + pumpkin_box_defs() + [SHADOW], pumpkin_open())


def room1_photo_panel():
    write(P("Room1_PhotoFrame"), 1080, 1080, nook_defs() + [SHADOW, lin("gl1", [(0, "#ffffff", 0.16), (1, "#ffffff", 0)], 0, 0, 1, 1)],
          nook(left_wall=False, right_wall=True) + shadow(540, 884, 300, 18) + f'<g transform="translate(0 20)">{upstairs.PHOTO[0]}</g>')


def room1_cupboard_panel():
    write(P("Room1_Cupboard"), 1080, 1080, cupboard_defs() + [SHADOW], cupboard_inside(with_herb_shadow=False))


def herb_shadow_prop():
    """The shadow of an item lying on a floor (the Herb2 leaf, the seed, the memo): a picture of
    its own, shown while the item lies there."""
    write(R("Room1_ItemShadow"), 300, 40, [SHADOW], shadow(150, 20, 150, 18))


def cupboard_open_prop():
    x, y, w, h = CUP_PROP
    body = (g(CUP, cupboard_inside(with_herb_shadow=False, bottom=935, frame=False)) +
            # the doors swung open toward the viewer, their insides showing
            f'<path d="M280 650 L214 628 V1034 L280 1010 Z" fill="#3a2030" stroke="{INK}" stroke-width="5" {J}/>'
            f'<path d="M800 650 L866 628 V1034 L800 1010 Z" fill="#3a2030" stroke="{INK}" stroke-width="5" {J}/>'
            f'<path d="M226 646 V1016 M854 646 V1016" stroke="#6a4258" stroke-width="3"/>'
            f'<path d="M846 760 l14 -4 v90 l-14 4 Z" fill="url(#gp)" stroke="{INK}" stroke-width="3" {J}/>')
    write(R("Room1_Shelf_CupboardOpen"), w, h, cupboard_defs() + case_defs() + [SHADOW],
          f'<g transform="translate({-x} {-y})">{body}</g>')


def cupboard_lock_panel():
    """The card lock near: only the doors' meeting line and mouldings show around the plate."""
    plate = open(os.path.join(ART, "tools", "room1_cupboard_plate.svgpart")).read()
    body = ('<rect width="1080" height="1080" fill="url(#dr2)"/>'
            f'<path d="M540 0 V1080" stroke="{INK}" stroke-width="10"/>'
            '<path d="M40 80 H500 V1140 M1040 80 H580 V1140" fill="none" stroke="#2a1624" stroke-width="14"/>'
            '<path d="M48 88 H492 M588 88 H1032" stroke="#8a5a74" stroke-width="5"/>'
            + shadow(540, 800, 420, 30) + plate.replace('fill="#c9a24a" stroke="#140f1f" stroke-width="8"/>', 'fill="url(#gp)" stroke="#140f1f" stroke-width="8"/>', 1))
    write(P("KeyPanel_Cupboard1_Lock"), 1080, 1080,
          [lin("dr2", [(0, "#5a3448"), (0.5, "#4a2a3c"), (1, "#3a2030")], 0, 0, 1, 0)] + case_defs()[3:] + [SHADOW], body)


def cupboard_open_panel():
    body = ('<rect width="1080" height="1080" fill="#2e1826"/>' + g(CUP_OPEN, cupboard_inside(with_herb_shadow=False)) +
            f'<path d="M76 219 L0 180 V1000 L76 862 Z" fill="#3a2030" stroke="{INK}" stroke-width="6" {J}/>'
            f'<path d="M1004 219 L1080 180 V1000 L1004 862 Z" fill="#3a2030" stroke="{INK}" stroke-width="6" {J}/>'
            f'<path d="M20 200 V960 M1060 200 V960" stroke="#6a4258" stroke-width="4"/>'
            f'<path d="M1030 480 l24 -6 v150 l-24 6 Z" fill="url(#gp)" stroke="{INK}" stroke-width="4" {J}/>')
    write(P("KeyPanel_Cupboard1_Open"), 1080, 1080, cupboard_defs() + case_defs() + [SHADOW], body)


def pumpkin_lock_panel():
    """The bat lock near: the pumpkin's skin fills the view round the plate."""
    plate = open(os.path.join(ART, "tools", "room1_pumpkin_plate.svgpart")).read()
    body = ('<rect width="1080" height="1080" fill="url(#pl1)"/>'
            f'<path d="M150 0 C40 300 40 780 150 1080 M930 0 C1040 300 1040 780 930 1080" fill="none" stroke="#8a3208" stroke-width="12"/>'
            f'<path d="M120 0 C10 300 10 780 120 1080" fill="none" stroke="#ffb070" stroke-width="8" opacity="0.6"/>'
            f'<path d="M0 90 L80 50 L170 84 L260 40 L350 80 L440 36 L540 76 L640 36 L730 80 L820 40 L910 84 L1000 50 L1080 90" fill="none" stroke="#5a2008" stroke-width="12" {J}/>'
            + shadow(540, 900, 460, 40) + plate)
    write(P("KeyPanel_Pumpkin_Lock"), 1080, 1080,
          [rad("pl1", [(0, "#ff9a4a"), (0.6, "#e8681c"), (1, "#a8420d")], 0.4, 0.4, 0.8), SHADOW], body)


def pumpkin_open_panel():
    """Looking down into the open pumpkin box: the cut rim, the hollow, the memo lying at its bottom."""
    pts = []
    for i in range(48):
        a = 2 * math.pi * i / 48
        e = 1.04 if i % 2 else 0.97
        pts.append(f"{f(540 + 420 * e * math.cos(a))} {f(470 + 250 * e * math.sin(a))}")
    rim = "M" + " L".join(pts) + " Z"
    body = ('<rect width="1080" height="1080" fill="url(#nk)"/>'
            f'<path d="M40 560 C40 900 240 1080 540 1080 C840 1080 1040 900 1040 560 Z" fill="url(#pb)" stroke="{INK}" stroke-width="8"/>'
            '<path d="M300 720 C320 880 380 1000 420 1080 M780 720 C760 880 700 1000 660 1080" fill="none" stroke="#a8420d" stroke-width="8"/>'
            f'<path d="M40 560 C30 380 220 200 540 200 C860 200 1050 380 1040 560 C1040 640 900 760 540 760 C180 760 40 640 40 560 Z" fill="url(#pb)" stroke="{INK}" stroke-width="8"/>'
            f'<path d="{rim}" fill="#f4c070" stroke="{INK}" stroke-width="6" {J}/>'
            '<ellipse cx="540" cy="490" rx="380" ry="212" fill="url(#hol)"/>'
            '<g fill="#efe3c4" stroke="#140f1f" stroke-width="3"><ellipse cx="330" cy="600" rx="14" ry="8" transform="rotate(20 330 600)"/>'
            '<ellipse cx="760" cy="590" rx="14" ry="8" transform="rotate(-30 760 590)"/><ellipse cx="700" cy="650" rx="13" ry="7"/>'
            '<ellipse cx="390" cy="660" rx="13" ry="7" transform="rotate(-15 390 660)"/></g>')
    write(P("KeyPanel_Pumpkin_Open"), 1080, 1080,
          nook_defs() + pumpkin_box_defs() + [rad("hol", [(0, "#6a2a0a"), (0.7, "#3a1204"), (1, "#e8901c")], 0.5, 0.55, 0.52), SHADOW], body)


def room1_panel():
    bunting = []
    for i in range(9):
        x = 470 + i * 22
        y = 70 + (i - 4) ** 2 * 1.6
        col = "#e8681c" if i % 2 else "#7a3a80"
        bunting.append(f'<path d="M{f(x - 10)} {f(y)} L{f(x + 10)} {f(y)} L{f(x)} {f(y + 26)} Z" fill="{col}" stroke="{INK}" stroke-width="3" {J}/>')
    body = (room1_wall(0, 0, 1080, 790, 0.8, holes=((170, 480, 630, 790), (650, 300, 925, 790), (150, 70, 450, 400))) + room1_floor(790, 1080, k=0.6, vx=560) +
            f'<path d="M456 64 Q560 110 664 64" fill="none" stroke="{INK}" stroke-width="3"/>' + "".join(bunting) +
            g(WIN, r1_window()) +
            # the rug in front of the sofa
            rug((420, 930))
            + g(SOFA, sofa()) + g(SHELF, bookcase(detail=False)) + g(SCONCE, sconce(0, 0)))
    write(P("Room1"), 1080, 1080, defs_all() + [glow_def("cg", "#ffd27a", 0.6)], body)


def under_sofa_glow_prop():
    """The lamp's light spilling out from under the sofa, in Room1."""
    write(R("Room1_UnderSofa_Glow"), 440, 120,
          [rad("ug", [(0, "#ffe2a0", 0.7), (0.4, "#f4a93b", 0.4), (1, "#f4a93b", 0)], 0.5, 0.5, 0.5)],
          '<ellipse cx="220" cy="60" rx="220" ry="60" fill="url(#ug)"/>')


if __name__ == "__main__":
    load_photo()
    room1_window_panel()
    room1_sofa_panel()
    room1_shelf_panel()
    room1_pumpkin_panel()
    pumpkin_open_prop()
    room1_photo_panel()
    room1_cupboard_panel()
    herb_shadow_prop()
    cupboard_open_prop()
    cupboard_open_panel()
    cupboard_lock_panel()
    pumpkin_lock_panel()
    pumpkin_open_panel()
    room1_panel()
    under_sofa_glow_prop()
    shelf_in_room = SHELF
    for n, r in (("pumpkin open", (270, 408.8, 259.2, 259.2)), ("cupboard open", CUP_PROP), ("herb", at(CUP, HERB)),
                 ("herb shadow", at(CUP, (390, 880, 300, 40))), ("book", (440, 100, 200, 240)), ("pumpkin", (280, 370, 256, 250)),
                 ("photo", (546, 370, 254, 250)), ("cupboard", (280, 650, 520, 360))):
        print("Room1_Shelf", n, at(SHELF_VIEW, r))
    print("binoculars in Room1", at(WIN, (380, 590, 320, 230)))
    print("pumpkin open in shelf", at(PUMPKIN, (0, 0, 1080, 1080)), "in Room1", at(chain(SHELF, PUMPKIN), (0, 0, 1080, 1080)))
    print("cupboard open in Room1", at(SHELF, CUP_PROP))
    print("herb in shelf", at(CUP, HERB), "in Room1", at(chain(SHELF, CUP), HERB), "in open view", at(CUP_OPEN, HERB))
    print("herb shadow", at(CUP, (390, 880, 300, 40)), at(chain(SHELF, CUP), (390, 880, 300, 40)), at(CUP_OPEN, (390, 880, 300, 40)))


def under_sofa(lit):
    """Under the sofa at floor level: its webbed underside above, two legs, boards running back to
    the wall's skirting. Unlit it is all but black; lit, the lamp stands at the left."""
    c = (lambda a, b: a) if lit else (lambda a, b: b)
    vx, vy = 540, 330
    boards = "".join(f"M{f(vx + (x - vx) * 0.18)} 372L{x} 1080" for x in range(-900, 2000, 150))
    seams = "".join(f"M0 {y}H1080" for y in (430, 520, 650, 840))
    o = [f'<rect width="1080" height="1080" fill="{c("url(#ufl)", "#07060f")}"/>',
         f'<rect y="170" width="1080" height="202" fill="{c("#2a1630", "#0a0812")}"/>',
         f'<path d="M0 340 H1080 V372 H0 Z" fill="{c("#4a2a44", "#0d0a16")}"/>',
         f'<path d="{boards}" stroke="{c("#3a1e2c", "#0c0a14")}" stroke-width="4"/>',
         f'<path d="{seams}" stroke="{c("#4a2a36", "#0b0913")}" stroke-width="3" opacity="0.7"/>']
    if lit:
        o.append('<rect width="1080" height="1080" fill="url(#ulit)"/>')
        o.append(shadow(260, 768, 150, 22))
        # the legs' shadows thrown away from the lamp
        o.append('<path d="M214 330 L520 372 L500 390 L200 340 Z M960 330 L1080 352 V372 L950 344 Z" fill="#0d0b1e" opacity="0.35"/>')
    o += [f'<rect width="1080" height="170" fill="{c("#3a2038", "#0b0812")}"/>',
          f'<path d="{"".join(f"M{x} 0V166" for x in range(60, 1080, 90))}" stroke="{c("#5a3450", "#120c18")}" stroke-width="6"/>',
          f'<path d="M0 150 H1080" stroke="{c("#6a4470", "#120c18")}" stroke-width="3"/>',
          f'<path d="M0 170 H1080" stroke="{INK}" stroke-width="8"/>',
          f'<path d="M120 170 L140 330 L200 330 L214 170 Z M866 170 L880 330 L940 330 L960 170 Z" fill="{c("url(#leg)", "#0e0914")}" stroke="{c(INK, "#1a1020")}" stroke-width="5" {J}/>']
    if lit:
        o.append('<path d="M204 176 L192 326 M950 176 L936 326" stroke="#c98a5a" stroke-width="4" opacity="0.8"/>'
                 '<g fill="#8a6a7a" opacity="0.6"><circle cx="820" cy="620" r="14"/><circle cx="838" cy="612" r="9"/><circle cx="420" cy="450" r="8"/></g>')
    else:
        o.append('<g fill="#1c1838" opacity="0.7"><circle cx="380" cy="560" r="6"/><circle cx="700" cy="640" r="5"/></g>')
    return "".join(o)


def under_sofa_files():
    defs = [lin("ufl", [(0, "#1a0e1e"), (0.4, "#3a2030"), (1, "#5a3440")]),
            rad("ulit", [(0, "#ffe2a0", 0.7), (0.25, "#f4a93b", 0.42), (0.6, "#c96a3a", 0.15), (1, "#c96a3a", 0)], 0.24, 0.62, 0.75),
            lin("leg", [(0, "#5a3448"), (1, "#2a1624")], 0, 0, 1, 0), SHADOW]
    write(P("Room1_UnderSofa"), 1080, 1080, defs, under_sofa(False))
    write(R("Room1_UnderSofa_Light"), 1080, 1080, defs, under_sofa(True))


def binoculars_prop():
    """The binoculars laid on the window sill pointing out at the sky: from the room we see their
    eyepieces, the barrels going away toward the glass; the item's purple and gold. The sill's
    top is y 200 here."""
    defs = [lin("bb", [(0, "#9a7ac0"), (0.5, "#7a5aa0"), (1, "#4a3070")], 0, 0, 1, 0),
            rad("ep", [(0, "#4a3a5a"), (1, "#1a1224")], 0.4, 0.35, 0.6), SHADOW]
    body = (shadow(160, 200, 150, 14) +
            # the far ends, smaller and higher, toward the window
            f'<circle cx="96" cy="96" r="52" fill="#5a3a80" stroke="{INK}" stroke-width="6"/>'
            f'<circle cx="224" cy="96" r="52" fill="#5a3a80" stroke="{INK}" stroke-width="6"/>'
            f'<path d="M40 130 L50 92 M142 130 L146 92 M178 130 L174 92 M280 130 L272 92" stroke="{INK}" stroke-width="5"/>'
            f'<path d="M38 134 L48 96 H144 L150 134 Z M170 134 L176 96 H272 L282 134 Z" fill="url(#bb)"/>'
            f'<circle cx="94" cy="132" r="64" fill="url(#bb)" stroke="{INK}" stroke-width="6"/>'
            f'<circle cx="226" cy="132" r="64" fill="url(#bb)" stroke="{INK}" stroke-width="6"/>'
            f'<path d="M148 118 H172 V150 H148 Z" fill="#c9a24a" stroke="{INK}" stroke-width="5" {J}/>'
            f'<circle cx="160" cy="104" r="16" fill="#8a6a26" stroke="{INK}" stroke-width="5"/>'
            f'<path d="M150 98 a10 10 0 0 1 14 -4" fill="none" stroke="#f0d080" stroke-width="4" {J}/>'
            f'<circle cx="94" cy="132" r="40" fill="#c9a24a" stroke="{INK}" stroke-width="5"/>'
            f'<circle cx="226" cy="132" r="40" fill="#c9a24a" stroke="{INK}" stroke-width="5"/>'
            f'<circle cx="94" cy="132" r="28" fill="url(#ep)" stroke="{INK}" stroke-width="4"/>'
            f'<circle cx="226" cy="132" r="28" fill="url(#ep)" stroke="{INK}" stroke-width="4"/>'
            f'<path d="M44 116 A54 54 0 0 1 80 76 M176 116 A54 54 0 0 1 212 76" fill="none" stroke="#c6a8e8" stroke-width="6" {J}/>'
            f'<path d="M80 118 a16 16 0 0 1 14 -8 M212 118 a16 16 0 0 1 14 -8" fill="none" stroke="#8a7aa0" stroke-width="4" {J}/>')
    write(R("Room1_Window_Binoculars"), 320, 230, defs, body)


def room1_book_panel():
    """The bat book taken out and stood on the bookcase's top shelf, its neighbours either side."""
    books = "".join(
        f'<rect x="{x}" y="{880 - h}" width="{w}" height="{h}" rx="4" fill="{col}" stroke="{INK}" stroke-width="5"/>'
        f'<path d="M{x + 8} {910 - h} H{x + w - 8} M{x + 8} 850 H{x + w - 8}" stroke="#c9a24a" stroke-width="5"/>'
        for x, w, h, col in ((-10, 60, 560, "#a8420d"), (50, 50, 500, "#4a6a3a"), (990, 60, 540, "#6b3a6e"), (1040, 60, 580, "#3b5b7a")))
    body = nook(left_wall=False) + books + shadow(540, 890, 470, 30)
    write(P("Room1_Book"), 1080, 1080, nook_defs() + [SHADOW], body)


if __name__ == "__main__":
    under_sofa_files()
    binoculars_prop()
    room1_book_panel()
