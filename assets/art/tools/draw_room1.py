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
SHELF = (515, 270, 0.5)        # Room1_Shelf in Room1
PUMPKIN = (270, 408.8, 0.24)   # Room1_Pumpkin in Room1_Shelf
PHOTO_AT = (550, 408.8, 0.24)  # Room1_PhotoFrame in Room1_Shelf
CUP = (280, 563.3, 0.4815)     # Room1_Cupboard in Room1_Shelf
CUP_OPEN = (75.6, 63.7, 0.86)  # Room1_Cupboard in KeyPanel_Cupboard1's open view

CUP_PROP = (240, 640, 600, 380)   # Room1_Shelf_CupboardOpen, in Room1_Shelf coordinates
HERB = (420, 740, 240, 224)       # the Herb2 pickup in Room1_Cupboard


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
    body = (room1_wall(0, 0, 1080, 1080, 2.0) + r1_window() +
            g((107, 724, 1.3), sofa(cushions=False)))
    write(P("Room1_Window"), 1080, 1080, room1_wall_defs() + r1_window_defs() + sofa_defs() + [SHADOW], body)


def room1_sofa_panel():
    # the window's sill and curtains above the sofa's left half, and the rug's edge, as in Room1
    s = 1 / SOFA[2]
    win = ((WIN[0] - SOFA[0]) * s, (WIN[1] - SOFA[1]) * s, WIN[2] * s)
    body = (room1_wall(0, 0, 1080, 880, 1.54) + room1_floor(880, 1080, k=1.92) + g(win, r1_window()) +
            rug(((420 - SOFA[0]) * s, (930 - SOFA[1]) * s), s) + sofa(cushions=False))
    write(P("Room1_Sofa"), 1080, 1080, room1_wall_defs() + room1_floor_defs() + r1_window_defs() + sofa_defs() + [SHADOW], body)


def rug(c, s=1.0):
    cx, cy = c
    return (f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(330 * s)}" ry="{f(80 * s)}" fill="#5c1f3b" stroke="#140f1f" stroke-width="5"/>'
            f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(290 * s)}" ry="{f(60 * s)}" fill="none" stroke="#c9a24a" stroke-width="{f(4 * s)}" stroke-dasharray="{f(16 * s)} {f(12 * s)}"/>'
            f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(200 * s)}" ry="{f(36 * s)}" fill="none" stroke="#8a3a5c" stroke-width="{f(6 * s)}"/>')


def room1_shelf_panel():
    body = room1_wall(0, 0, 1080, 1040, 1.6) + room1_floor(1040, 1080, k=2.0) + bookcase()
    write(P("Room1_Shelf"), 1080, 1080, room1_wall_defs() + room1_floor_defs() + case_defs() + nook_defs() + pumpkin_box_defs() + [SHADOW], body)


def room1_pumpkin_panel():
    write(P("Room1_Pumpkin"), 1080, 1080, nook_defs() + pumpkin_box_defs() + [SHADOW], nook() + pumpkin_box())


def pumpkin_open_prop():
    write(R("Room1_Pumpkin_Open"), 1080, 1080, nook_defs() + pumpkin_box_defs() + [SHADOW], pumpkin_open())


def room1_photo_panel():
    write(P("Room1_PhotoFrame"), 1080, 1080, nook_defs() + [SHADOW],
          nook(left_wall=False, right_wall=True) + shadow(540, 884, 300, 18) + f'<g transform="translate(0 20)">{upstairs.PHOTO[0]}</g>')


def room1_cupboard_panel():
    write(P("Room1_Cupboard"), 1080, 1080, cupboard_defs() + [SHADOW], cupboard_inside(with_herb_shadow=False))


def herb_shadow_prop():
    """The Herb2 leaf's shadow on the cupboard floor: shown while the leaf lies there."""
    write(R("Room1_Cupboard_HerbShadow"), 300, 40, [SHADOW], shadow(150, 20, 150, 18))


def cupboard_open_prop():
    x, y, w, h = CUP_PROP
    body = (g(CUP, cupboard_inside(with_herb_shadow=False, bottom=930, frame=False)) +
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
            '<ellipse cx="390" cy="660" rx="13" ry="7" transform="rotate(-15 390 660)"/></g>'
            + shadow(540, 664, 150, 22))
    write(P("KeyPanel_Pumpkin_Open"), 1080, 1080,
          nook_defs() + pumpkin_box_defs() + [rad("hol", [(0, "#6a2a0a"), (0.7, "#3a1204"), (1, "#e8901c")], 0.5, 0.55, 0.52), SHADOW], body)


def room1_panel():
    bunting = []
    for i in range(9):
        x = 470 + i * 22
        y = 70 + (i - 4) ** 2 * 1.6
        col = "#e8681c" if i % 2 else "#7a3a80"
        bunting.append(f'<path d="M{f(x - 10)} {f(y)} L{f(x + 10)} {f(y)} L{f(x)} {f(y + 26)} Z" fill="{col}" stroke="{INK}" stroke-width="3" {J}/>')
    body = (room1_wall(0, 0, 1080, 790, 0.8) + room1_floor(790, 1080, k=0.6, vx=560) +
            f'<path d="M456 64 Q560 110 664 64" fill="none" stroke="{INK}" stroke-width="3"/>' + "".join(bunting) +
            g(WIN, r1_window()) +
            # the rug in front of the sofa
            rug((420, 930))
            + g(SOFA, sofa()) + g(SHELF, bookcase()))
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
    print("binoculars in Room1", at(WIN, (380, 590, 320, 230)))
    print("pumpkin open in shelf", at(PUMPKIN, (0, 0, 1080, 1080)), "in Room1", at(chain(SHELF, PUMPKIN), (0, 0, 1080, 1080)))
    print("cupboard open in Room1", at(SHELF, CUP_PROP))
    print("herb in shelf", at(CUP, HERB), "in Room1", at(chain(SHELF, CUP), HERB), "in open view", at(CUP_OPEN, HERB))
    print("herb shadow", at(CUP, (390, 908, 300, 40)), at(chain(SHELF, CUP), (390, 908, 300, 40)), at(CUP_OPEN, (390, 908, 300, 40)))
