#!/usr/bin/env python3
"""Draws the basement lounge (Room6), its close-ups and the props that follow its state.

The chest, candelabra, sofa, painting and table are drawn once in their close-up's coordinates
and placed in the room view, so the room and its close-ups agree.  usage: draw_lounge.py
"""
import os, re
import xml.etree.ElementTree as ET
from basement import *

OUT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))

CHEST_AT = (79, 563, 0.36)       # Room6_Chest coords -> Room6
SOFA_AT = (368, 364, 0.4)        # Room6_Sofa coords -> Room6 (candelabra and sofa)
PICTURE_AT = (106, 120, 0.3125)  # Room6_Picture coords -> Room6
TABLE_AT = (721, 553, 0.22)      # Room6_Table coords -> Room6 (sizes; places below)
# Where the things on the table stand in the room view (x, y, scale of their close-up box).
ROOM_CUPS = (760.6, 727, 0.22 * 720 / 800)
ROOM_BASKET = [855, 650, 74.8, 74.8]
ROOM_POT = [762, 676, 52.8, 52.8]

BASKET = [600, 200, 340, 340]    # the basket and every sweet in it, in Room6_Table (items/Basket's box)
CUPS = [180, 690, 720, 162]      # the four cups (Room6_TeaFilled's box) in Room6_Table
POT = [170, 290, 240, 240]       # the teapot (items/Pot) in Room6_Table
CANDLES = [200, 80, 680, 480]    # the lit candles (Room6_CandleFlames' box) in Room6_Sofa
CANDLE_X = (300, 460, 620, 780)
# Drawer6 reads the candle tops left to right on five levels (0 lowest): 3, 0, 4, 1.
FLAME_Y = {0: 498, 1: 418, 2: 338, 3: 258, 4: 178}
LEVELS = (3, 0, 4, 1)


def write(rel, body, w=1080, h=1080):
    with open(os.path.join(OUT, rel + ".svg"), "w") as f:
        f.write(svg(body, w, h))


def mapped(rect, at):
    x, y, s = at
    return [round(x + rect[0] * s, 1), round(y + rect[1] * s, 1), round(rect[2] * s, 1), round(rect[3] * s, 1)]


# ---------------------------------------------------------------- walls and floors

def wallpaper(y1, step, seed=0):
    """The lounge's own paper: a lilac trellis with a crescent moon in every diamond and a dot at
    every crossing, over dark violet."""
    lat, moons, dots = [], [], []
    n = 1080 // step + 2
    for i in range(-n, n + 1):
        x = i * step
        lat.append(f"M{x} 0L{x + y1} {y1}M{x} 0L{x - y1} {y1}")
    r = step * 0.16
    for j in range(int(y1 / step) + 2):
        for i in range(n):
            cx = i * step + (step / 2 if j % 2 else 0)
            cy = j * step / 2
            if cy > y1:
                continue
            dots.append(f"M{cx:.0f} {cy:.0f}h0")
            mx, my = cx + step / 2, cy
            if my + r < y1:
                moons.append(f"M{mx + r * .3:.0f} {my - r:.0f}a{r:.0f} {r:.0f} 0 1 0 0 {2 * r:.0f}a{r * .75:.0f} {r * .75:.0f} 0 1 1 0 {-2 * r:.0f}z")
    return (f'<rect width="1080" height="{y1}" fill="#34214d"/>'
            f'<path d="{"".join(lat)}" stroke="#4a3170" stroke-width="3" fill="none"/>'
            f'<path d="{"".join(moons)}" fill="#7a5aa8" fill-opacity="0.55"/>'
            f'<path d="{"".join(dots)}" stroke="#b48ce0" stroke-opacity="0.45" stroke-width="8" stroke-linecap="round"/>')


def wainscot(y0, y1, k=1.0):
    """Panelled dado below the chair rail."""
    o = [f'<rect y="{y0}" width="1080" height="{y1 - y0}" fill="#2a1838"/>']
    h = y1 - y0
    for x in range(20, 1080, 180):
        o.append(f'<rect x="{x}" y="{y0 + h * .18:.0f}" width="140" height="{h * .64:.0f}" rx="6" fill="#24142f" stroke="#140f1f" stroke-width="{3 * k:g}"/>'
                 f'<path d="M{x + 4} {y0 + h * .82 - 3:.0f} H{x + 136}" stroke="#4a3160" stroke-width="{3 * k:g}" stroke-linecap="round"/>')
    o.append(f'<rect y="{y0 - 14 * k:.0f}" width="1080" height="{18 * k:.0f}" fill="#4a2e42" {ink(4 * k)}/>'
             f'<path d="M0 {y0 - 10 * k:.0f} H1080" stroke="#7a5070" stroke-width="{3 * k:g}"/>')
    return "".join(o)


def boards(y0, n, seed):
    """Dark plank floor, planks wider toward the front."""
    r = random.Random(seed)
    o = [f'<rect y="{y0}" width="1080" height="{1080 - y0}" fill="#2e1f2c"/>']
    y, h = y0, (1080 - y0) / (n * 1.6)
    joints, seams = [], []
    for i in range(n):
        seams.append(f"M0 {y:.0f}H1080")
        x = -r.randint(0, 200)
        while x < 1080:
            x += r.randint(220, 420)
            joints.append(f"M{x} {y:.0f}v{h:.0f}")
        y += h
        h *= 1.22
    o.append(f'<path d="{"".join(seams)}" stroke="#1c121c" stroke-width="5"/>')
    o.append(f'<path d="{"".join(joints)}" stroke="#1c121c" stroke-width="4"/>')
    o.append(f'<path d="{"".join(s.replace("H1080", "H1080").replace("M0 ", "M0 ", 1) for s in seams)}" stroke="#4a3440" stroke-width="2" stroke-opacity="0.6" transform="translate(0 4)"/>')
    return "".join(o)


def lounge_back(floor_y, step, seed, dado=True):
    defs = (lin("wsh", [(0, "#0d0b1e", 0.5), (0.5, "#0d0b1e", 0.05), (1, "#0d0b1e", 0.35)])
            + lin("fsh", [(0, "#0d0b1e", 0.6), (1, "#0d0b1e", 0)]))
    o = [wallpaper(floor_y, step)]
    if dado:
        o.append(wainscot(floor_y - (floor_y * 0.22), floor_y))
    o.append(f'<rect width="1080" height="{floor_y}" fill="url(#wsh)"/>')
    if floor_y < 1080:
        o.append(boards(floor_y, 4, seed))
        o.append(f'<rect y="{floor_y}" width="1080" height="{1080 - floor_y}" fill="url(#fsh)"/>')
        o.append(f'<path d="M0 {floor_y} H1080" {ink(6)}/>')
    return defs, "".join(o)


# ---------------------------------------------------------------- furniture

CHEST_DEFS = lin("walnut", [(0, "#7a5038"), (0.5, "#5e3c2a"), (1, "#3e271c")], x2=1, y2=0)


def chest(k=1.0, detail=True):
    """The lounge chest, in Room6_Chest's coordinates: cupboard 110-430, drawers 4, 5, 6 below."""
    w5, w4, w3 = 5 * k, 4 * k, 3 * k
    o = [f'<path d="M210 930 v24 M870 930 v24" stroke="{INK}" stroke-width="{26 * k:g}" stroke-linecap="round"/>',
         f'<rect x="190" y="86" width="700" height="846" rx="10" fill="url(#walnut)" {ink(6 * k)}/>',
         f'<path d="M198 96 V920" stroke="#a0745a" stroke-width="{5 * k:g}" stroke-linecap="round" stroke-opacity="0.7"/>',
         f'<rect x="170" y="50" width="740" height="44" rx="8" fill="#6e4630" {ink(w5)}/>',
         f'<path d="M180 56 H900" stroke="#b08060" stroke-width="{4 * k:g}" stroke-linecap="round"/>']
    # cupboard doors
    for x in (210, 545):
        o.append(f'<rect x="{x}" y="110" width="325" height="320" rx="8" fill="#5a3a28" {ink(w4)}/>'
                 f'<rect x="{x + 24}" y="134" width="277" height="272" rx="6" fill="none" stroke="#3a2418" stroke-width="{5 * k:g}"/>'
                 f'<path d="M{x + 28} 138 H{x + 297}" stroke="#8a5e44" stroke-width="{3 * k:g}" stroke-linecap="round"/>')
    # the lock plate: bat, ghost, pumpkin and the spider's empty socket
    o.append(f'<rect x="350" y="220" width="380" height="110" rx="16" fill="#c9a24a" {ink(w5)}/>'
             f'<path d="M364 230 H716" stroke="#f0d690" stroke-width="{4 * k:g}" stroke-linecap="round"/>')
    # faces as on the lock's buttons: cream, the symbol in ink; the spider's socket stays empty
    for i, c in enumerate((397, 493, 589, 685)):
        face = "#2a1a14" if i == 3 else "#efe3c4"
        o.append(f'<circle cx="{c}" cy="275" r="36" fill="{face}" stroke="#8a6a2a" stroke-width="{6 * k:g}"/>'
                 f'<circle cx="{c}" cy="275" r="39" fill="none" {ink(w3)}/>')
    if detail:
        o.append(f'<g fill="{INK}"><path d="M397 270 c8 -10 20 -12 30 -6 c-6 4 -6 10 -4 16 c-8 -4 -14 0 -16 6 c-4 -6 -8 -8 -10 -6 '
                 f'c-2 -2 -6 0 -10 6 c-2 -6 -8 -10 -16 -6 c2 -6 2 -12 -4 -16 c10 -6 22 -4 30 6z"/>'
                 f'<path d="M475 295 v-26 a18 18 0 0 1 36 0 v26 l-6 -6 l-6 6 l-6 -6 l-6 6 l-6 -6z"/></g>'
                 f'<path d="M569 282 c0 -22 40 -22 40 0 c0 18 -40 18 -40 0z" fill="{INK}"/><path d="M589 262 v-8" {ink(5 * k)}/>'
                 f'<g fill="#efe3c4"><circle cx="486" cy="272" r="4"/><circle cx="500" cy="272" r="4"/><path d="M578 276 l5 -7 l5 7z M590 276 l5 -7 l5 7z"/></g>')
    # drawers: 4 (plate columns), 5 (colour dials), 6 (candle sliders)
    for y in (450, 610, 770):
        o.append(f'<rect x="210" y="{y}" width="660" height="140" rx="8" fill="#5a3a28" {ink(w4)}/>'
                 f'<path d="M216 {y + 6} H864" stroke="#8a5e44" stroke-width="{3 * k:g}" stroke-linecap="round"/>')
        for hx in (250, 830):
            o.append(f'<circle cx="{hx}" cy="{y + 70}" r="16" fill="#c9a24a" {ink(w4)}/>')
    for i in range(4):
        cx = 375 + 110 * i
        # drawer 4: four empty windows where the plates stack
        o.append(f'<rect x="{cx - 32}" y="470" width="64" height="100" rx="8" fill="#1a1014" {ink(w3)}/>'
                 f'<path d="M{cx - 24} 552 L{cx - 18} 560 H{cx + 18} L{cx + 24} 552 Z" fill="#e6dcef" {ink(w3 * .8)}/>')
        # drawer 5: dials at their start, all alike
        o.append(f'<circle cx="{cx}" cy="680" r="44" fill="#c9a24a" {ink(w4)}/><circle cx="{cx}" cy="680" r="32" fill="#2a1a14" {ink(w3)}/>')
        # drawer 6: slots, every knob at the bottom where the lock starts
        o.append(f'<rect x="{cx - 12}" y="786" width="24" height="108" rx="12" fill="#140f1f"/>'
                 f'<rect x="{cx - 28}" y="866" width="56" height="26" rx="10" fill="#c9a24a" {ink(w3)}/>')
    if detail:
        # the dial faces at rest: six wedges, too small to read, all the same way up
        for i in range(4):
            cx = 375 + 110 * i
            for j, c in enumerate(("#d8343a", "#f08a2a", "#f2d03b", "#4fb84a", "#3f7fe0", "#9a5ad8")):
                a0 = -120 + 60 * j
                import math
                x1, y1 = cx + 28 * math.cos(math.radians(a0)), 680 + 28 * math.sin(math.radians(a0))
                x2, y2 = cx + 28 * math.cos(math.radians(a0 + 60)), 680 + 28 * math.sin(math.radians(a0 + 60))
                o.append(f'<path d="M{cx} 680L{x1:.1f} {y1:.1f}A28 28 0 0 1 {x2:.1f} {y2:.1f}Z" fill="{c}"/>')
    return "".join(o)


SOFA_DEFS = lin("velvet", [(0, "#a8507a"), (0.55, "#7a3458"), (1, "#4e1e3a")], x2=0, y2=1)


def sofa(k=1.0):
    """The sofa in Room6_Sofa's coordinates: back top at 680, seat at 1000, feet at 1340."""
    w6 = 6 * k
    return (f'<path d="M230 1300 v40 M850 1300 v40" stroke="{INK}" stroke-width="{30 * k:g}" stroke-linecap="round"/>'
            f'<path d="M210 1000 V760 C210 690 300 680 540 680 C780 680 870 690 870 760 V1000 Z" fill="url(#velvet)" {ink(w6)}/>'
            f'<path d="M240 740 C300 704 780 704 840 740" stroke="#d07aa0" stroke-width="{6 * k:g}" fill="none" stroke-linecap="round"/>'
            f'<path d="M380 720 V980 M540 712 V980 M700 720 V980" stroke="#5a2444" stroke-width="{5 * k:g}" stroke-linecap="round"/>'
            f'<g fill="#4e1e3a">' + "".join(f'<circle cx="{x}" cy="{y}" r="{8 * k:g}"/>' for x in (300, 460, 620, 780) for y in (800, 900)) + '</g>'
            f'<rect x="180" y="990" width="720" height="130" rx="30" fill="url(#velvet)" {ink(w6)}/>'
            f'<path d="M540 995 V1115" stroke="#5a2444" stroke-width="{5 * k:g}"/>'
            f'<path d="M205 1002 H875" stroke="#d07aa0" stroke-width="{5 * k:g}" stroke-linecap="round"/>'
            f'<rect x="180" y="1110" width="720" height="200" rx="20" fill="#5a2444" {ink(w6)}/>'
            f'<path d="M200 1290 q30 -16 60 0 q30 -16 60 0 q30 -16 60 0 q30 -16 60 0 q30 -16 60 0 q30 -16 60 0 q30 -16 60 0 q30 -16 60 0 q30 -16 60 0 q30 -16 60 0 q30 -16 60 0" '
            f'stroke="#a8507a" stroke-width="{4 * k:g}" fill="none"/>'
            f'<path d="M130 880 C130 820 230 820 230 880 V1290 C230 1320 130 1320 130 1290 Z" fill="url(#velvet)" {ink(w6)}/>'
            f'<path d="M850 880 C850 820 950 820 950 880 V1290 C950 1320 850 1320 850 1290 Z" fill="url(#velvet)" {ink(w6)}/>'
            f'<path d="M148 870 C160 846 200 846 212 870" stroke="#d07aa0" stroke-width="{5 * k:g}" fill="none" stroke-linecap="round"/>'
            f'<path d="M868 870 C880 846 920 846 932 870" stroke="#d07aa0" stroke-width="{5 * k:g}" fill="none" stroke-linecap="round"/>')


def candelabra(k=1.0):
    """The shelf, the brass candelabra and four frosted glass chimneys, all alike: the candles
    inside cannot be seen until they are lit."""
    w5, w4 = 5 * k, 4 * k
    o = [f'<rect x="150" y="600" width="780" height="30" rx="6" fill="#5e3c2a" {ink(w5)}/>',
         f'<path d="M158 606 H922" stroke="#a0745a" stroke-width="{4 * k:g}" stroke-linecap="round"/>',
         f'<path d="M200 630 L230 670 M880 630 L850 670" {ink(10 * k)}/>',
         f'<path d="M520 600 V560 H560 V600 Z" fill="#c9a24a" {ink(w4)}/>',
         f'<path d="M300 585 C300 640 540 640 540 575 C540 640 780 640 780 585 M460 585 C460 620 540 620 540 600 M620 585 C620 620 540 620 540 600" '
         f'fill="none" stroke="{INK}" stroke-width="{14 * k:g}" stroke-linecap="round"/>',
         f'<path d="M300 585 C300 640 540 640 540 575 C540 640 780 640 780 585 M460 585 C460 620 540 620 540 600 M620 585 C620 620 540 620 540 600" '
         f'fill="none" stroke="#c9a24a" stroke-width="{7 * k:g}" stroke-linecap="round"/>']
    for x in CANDLE_X:
        o.append(f'<path d="M{x - 46} 585 H{x + 46} L{x + 36} 570 H{x - 36} Z" fill="#c9a24a" {ink(w4)}/>')
    for x in CANDLE_X:
        o.append(chimney(x, k))
    return "".join(o)


def chimney(x, k=1.0, fill="url(#frost)"):
    return (f'<path d="M{x - 34} 570 C{x - 34} 530 {x - 64} 480 {x - 64} 380 C{x - 64} 260 {x - 42} 200 {x - 42} 120 '
            f'H{x + 42} C{x + 42} 200 {x + 64} 260 {x + 64} 380 C{x + 64} 480 {x + 34} 530 {x + 34} 570 Z" fill="{fill}" {ink(5 * k)}/>'
            f'<path d="M{x - 42} 230 C{x - 56} 300 {x - 56} 420 {x - 34} 500" stroke="#fffbe6" stroke-width="{6 * k:g}" fill="none" stroke-linecap="round" stroke-opacity="0.55"/>'
            f'<ellipse cx="{x}" cy="122" rx="42" ry="10" fill="#2a1e3e" {ink(4 * k)}/>'
            f'<path d="M{x - 14} 300 l4 10 l10 4 l-10 4 l-4 10 l-4 -10 l-10 -4 l10 -4z M{x + 18} 420 l3 8 l8 3 l-8 3 l-3 8 l-3 -8 l-8 -3 l8 -3z" fill="#e8e0ff" fill-opacity="0.55"/>')


FROST_DEFS = lin("frost", [(0, "#d4cae8"), (0.45, "#aa9ccc"), (1, "#74669a")], x2=1, y2=0)


def painting(zoomable=True):
    """The graveyard painting, in Room6_Picture's coordinates (frame 140-940 x 150-886). The four
    tombs, round, square, cross, pointed, stand within x 300-780 so the zoom shows them whole."""
    o = [f'<rect x="140" y="150" width="800" height="736" rx="12" fill="#c9a24a" {ink(6)}/>',
         '<rect x="160" y="170" width="760" height="696" rx="8" fill="none" stroke="#f0d690" stroke-width="5"/>',
         f'<rect x="196" y="206" width="688" height="624" fill="url(#night)" {ink(5)}/>',
         '<circle cx="720" cy="330" r="120" fill="url(#moonhalo)"/>',
         f'<circle cx="720" cy="330" r="52" fill="#e9e4c8" {ink(4)}/>',
         '<circle cx="702" cy="318" r="9" fill="#cfc8a6"/><circle cx="734" cy="346" r="7" fill="#cfc8a6"/>',
         '<g fill="#e9e4c8"><circle cx="260" cy="260" r="4"/><circle cx="380" cy="300" r="3"/><circle cx="470" cy="240" r="4"/><circle cx="580" cy="280" r="3"/><circle cx="830" cy="250" r="3"/><circle cx="300" cy="380" r="3"/></g>',
         f'<path d="M430 350 q12 -12 24 0 q12 -12 24 0 q-12 -4 -24 8 q-12 -12 -24 -8z" fill="{INK}"/>',
         f'<path d="M196 640 C320 600 420 630 540 610 C680 590 780 620 884 600 V830 H196 Z" fill="#2f4a2c" {ink(4)}/>',
         '<path d="M196 700 C360 680 720 690 884 670 V830 H196 Z" fill="#243a22"/>',
         f'<path d="M220 660 V560 M220 600 l-20 -24 M220 590 l22 -30 M860 650 V570 M860 600 l18 -22" stroke="{INK}" stroke-width="6" fill="none" stroke-linecap="round"/>']
    # tombs: each rests on the hill, with a soft shadow at its foot
    tombs = [
        ("round", 350, "M305 770 V620 C305 560 395 560 395 620 V770 Z"),
        ("square", 475, "M430 770 V590 H520 V770 Z"),
        ("cross", 600, "M585 770 V640 H550 V600 H585 V565 H615 V600 H650 V640 H615 V770 Z"),
        ("pointed", 725, "M680 770 V610 L725 555 L770 610 V770 Z"),
    ]
    for _, cx, d in tombs:
        o.append(f'<ellipse cx="{cx}" cy="772" rx="62" ry="12" fill="url(#sh)"/>')
        o.append(f'<path d="{d}" fill="url(#stone)" {ink(5)}/>')
        o.append(f'<path d="M{cx - 26} 700 H{cx + 26} M{cx - 20} 720 H{cx + 20}" stroke="#6a6a78" stroke-width="4" stroke-linecap="round"/>')
    o.append('<path d="M290 772 C400 764 700 764 790 772" stroke="#4f7a3a" stroke-width="6" fill="none" stroke-linecap="round"/>')
    return "".join(o)


PAINT_DEFS = (lin("night", [(0, "#0d0b1e"), (1, "#2a2456")])
              + glow_grad("moonhalo", "#e9e4c8", a=0.45)
              + lin("stone", [(0, "#c8c4d4"), (1, "#8a8698")], x2=1, y2=0))

TABLE_DEFS = lin("cloth", [(0, "#e9dcc8"), (1, "#b8a890")])


def table_top(k=1.0):
    """The round table under its cloth, in Room6_Table's coordinates (top 86-996 x 432-1086)."""
    return (f'<ellipse cx="541" cy="759" rx="455" ry="327" fill="url(#cloth)" {ink(6 * k)}/>'
            f'<ellipse cx="541" cy="745" rx="420" ry="290" fill="none" stroke="#fffbe6" stroke-width="{5 * k:g}" stroke-opacity="0.6"/>'
            f'<ellipse cx="541" cy="759" rx="300" ry="200" fill="none" stroke="#c8b8a0" stroke-width="{6 * k:g}" stroke-dasharray="{4 * k:g} {18 * k:g}" stroke-linecap="round"/>')


def cup_set(k=1.0):
    """Four empty cups on their saucers, in Room6_TeaFilled's box (800 x 180, tea at y 103.6)."""
    o = []
    for cx in (100, 295, 490, 685):
        o.append(f'<ellipse cx="{cx}" cy="196" rx="116" ry="30" fill="url(#sh)"/>'
                 f'<ellipse cx="{cx}" cy="188" rx="112" ry="34" fill="#d8cfe8" {ink(5 * k)}/>'
                 f'<ellipse cx="{cx}" cy="184" rx="64" ry="17" fill="#bfb4d4"/>'
                 f'<path d="M{cx + 80} 120 C{cx + 130} 112 {cx + 124} 172 {cx + 66} 164" fill="none" stroke="{INK}" stroke-width="{16 * k:g}" stroke-linecap="round"/>'
                 f'<path d="M{cx + 80} 120 C{cx + 130} 112 {cx + 124} 172 {cx + 66} 164" fill="none" stroke="#f3eefa" stroke-width="{7 * k:g}" stroke-linecap="round"/>'
                 f'<path d="M{cx - 86} 100 C{cx - 86} 160 {cx - 50} 184 {cx} 184 C{cx + 50} 184 {cx + 86} 160 {cx + 86} 100 Z" fill="url(#china)" {ink(5 * k)}/>'
                 f'<path d="M{cx - 80} 130 C{cx - 40} 146 {cx + 40} 146 {cx + 80} 130" stroke="#9a5ad8" stroke-width="{7 * k:g}" fill="none"/>'
                 f'<g fill="#9a5ad8">' + "".join(f'<circle cx="{cx + dx}" cy="{148 - abs(dx) * 0.12:.0f}" r="{4 * k:g}"/>' for dx in (-48, -16, 16, 48)) + '</g>'
                 f'<ellipse cx="{cx}" cy="100" rx="86.4" ry="36" fill="#f3eefa" {ink(5 * k)}/>'
                 f'<ellipse cx="{cx}" cy="103.6" rx="74.4" ry="27.6" fill="#d8cfe8"/>')
    return "".join(o)


CHINA_DEFS = lin("china", [(0, "#ffffff"), (0.6, "#e4dcf0"), (1, "#b0a4c8")], x2=1, y2=0)


# ---------------------------------------------------------------- the basket and its sweets

def basket_parts():
    """Splits items/Basket into its handle, its five sweets and its front, so that the basket in
    the room, on the table and in the inventory is one drawing."""
    ET.register_namespace("", "http://www.w3.org/2000/svg")
    root = ET.parse(os.path.join(OUT, "items/Basket.svg")).getroot()
    g = list(root)[0]
    kids = list(g)
    s = lambda e: ET.tostring(e, encoding="unicode").replace(' xmlns="http://www.w3.org/2000/svg"', "")
    handle = "".join(s(e) for e in kids[:2])
    sweets = [s(e) for e in kids[2:7]]  # lollipop, chocolate, cake, cookie, candy
    front = "".join(s(e) for e in kids[7:])
    wrap = lambda body: ('<g stroke="#140f1f" stroke-width="10" stroke-linejoin="round" stroke-linecap="round">'
                         + body + '</g>')
    return wrap(handle), dict(zip(("Lollipop", "Chocolate", "Cake", "Cookie", "Candy"), map(wrap, sweets))), wrap(front)


def basket_props():
    handle, sweets, front = basket_parts()
    # the empty basket: handle, an inside in shadow, the front; it rests on the table
    inside = '<path d="M78 272 C120 230 392 230 434 272 Z" fill="#4a2a14" stroke="#140f1f" stroke-width="8"/>'
    sh = f'<defs>{SHADOW}</defs><ellipse cx="256" cy="472" rx="200" ry="26" fill="url(#sh)"/>'
    write("props/Room6_Basket", sh + handle + inside + front, 512, 512)
    # each sweet sits in the basket, below its rim: the front is drawn again over it
    for name, body in sweets.items():
        write(f"props/Room6_Bowl{name}", body + front, 512, 512)


# ---------------------------------------------------------------- panels

def room6():
    defs, back = lounge_back(760, 120, 61)
    # small in the room view, the painting, the cloth and the china take flat colours: the room
    # keeps its gradients for its light and its big shapes
    defs += SHADOW + CHEST_DEFS + SOFA_DEFS + FROST_DEFS + glow_grad("sconce", "#d8b8ff", a=0.45)
    o = [f"<defs>{defs}</defs>", back]
    # rug under the sofa
    o.append('<ellipse cx="580" cy="930" rx="420" ry="90" fill="#4a2a5a" stroke="#140f1f" stroke-width="5"/>'
             '<ellipse cx="580" cy="930" rx="360" ry="66" fill="none" stroke="#b48ce0" stroke-width="5" stroke-dasharray="2 16" stroke-linecap="round"/>')
    # the painting over the chest
    x, y, s = PICTURE_AT
    o.append(place(painting(), x, y, s))
    # the chest
    x, y, s = CHEST_AT
    o.append(shadow(x + 540 * s, y + 954 * s, 150, 14))
    o.append(place(chest(k=1 / s * 0.8, detail=False), x, y, s))
    # candelabra on its shelf, the sofa below
    x, y, s = SOFA_AT
    o.append(place(candelabra(k=1 / s * 0.8), x, y, s))
    o.append(shadow(x + 540 * s, y + 1340 * s, 170, 14))
    o.append(place(sofa(k=1 / s * 0.8), x, y, s))
    # the round table by the sofa, its cloth to the floor; seen from the room its top is a flat
    # ellipse, so the things on it stand at ROOM_TABLE's places (the close-up looks down on it)
    o.append(shadow(840, 905, 112, 12))
    o.append(f'<path d="M736 742 C730 800 728 860 726 900 H954 C952 860 950 800 944 742 Z" fill="url(#cloth)" {ink(5)}/>'
             '<path d="M750 770 C746 820 744 860 742 894" stroke="#fffbe6" stroke-width="4" fill="none" stroke-linecap="round" stroke-opacity="0.6"/>'
             '<path d="M728 898 C770 886 796 904 840 892 C884 904 910 886 952 898" stroke="#8a7a64" stroke-width="4" fill="none"/>'
             '<path d="M790 800 C788 840 786 870 784 896 M890 800 C892 840 894 870 896 896" stroke="#a8987e" stroke-width="4" fill="none" stroke-linecap="round"/>')
    o.append(f'<ellipse cx="840" cy="742" rx="106" ry="40" fill="#efe3cc" {ink(5)}/>'
             '<ellipse cx="840" cy="740" rx="70" ry="24" fill="none" stroke="#c8b8a0" stroke-width="3" stroke-dasharray="2 8" stroke-linecap="round"/>')
    cx, cy, cs = ROOM_CUPS
    o.append(place(cup_set(k=1 / cs * 0.7), cx, cy, cs))
    # a brass sconce with a lilac glass shade lights the wall
    o.append('<circle cx="870" cy="300" r="150" fill="url(#sconce)"/>')
    o.append(f'<path d="M870 330 V380 M850 380 H890" {ink(8)}/><path d="M870 330 V378" stroke="#c9a24a" stroke-width="4"/>')
    o.append(f'<path d="M836 330 L846 270 H894 L904 330 Z" fill="#c8a8f0" {ink(5)}/>'
             '<path d="M850 318 L856 280" stroke="#fffbe6" stroke-width="4" stroke-linecap="round" stroke-opacity="0.8"/>'
             '<circle cx="870" cy="300" r="10" fill="#fffbe6" fill-opacity="0.9"/>')
    body = "\n".join(o)
    body = re.sub(r'<circle [^>]*url\(#moonhalo\)"/>', "", body)
    for grad, flat in (("night", "#1c1838"), ("stone", "#b8b4c4"), ("cloth", "#dccdb4"), ("china", "#efe9f6")):
        body = body.replace(f"url(#{grad})", flat)
    write("panels/Room6", body)


def room6_chest():
    defs, back = lounge_back(950, 150, 62)
    defs += SHADOW + CHEST_DEFS
    o = [f"<defs>{defs}</defs>", back, shadow(540, 956, 380, 22), chest()]
    write("panels/Room6_Chest", "\n".join(o))


def room6_picture():
    defs, back = lounge_back(1080, 180, 63, dado=False)
    defs += SHADOW + PAINT_DEFS
    o = [f"<defs>{defs}</defs>", back,
         '<path d="M540 40 L300 150 M540 40 L780 150" stroke="#c9a24a" stroke-width="5" fill="none"/>',
         f'<circle cx="540" cy="40" r="12" fill="#c9a24a" {ink(4)}/>',
         painting()]
    write("panels/Room6_Picture", "\n".join(o))


def room6_sofa():
    defs, back = lounge_back(1080, 180, 64, dado=False)
    defs += SHADOW + SOFA_DEFS + FROST_DEFS
    o = [f"<defs>{defs}</defs>", back, candelabra(), shadow(540, 640, 380, 12).replace('cy="640"', 'cy="600"'), sofa()]
    write("panels/Room6_Sofa", "\n".join(o))


def room6_table():
    defs, back = lounge_back(1080, 160, 65, dado=False)
    defs += SHADOW + TABLE_DEFS + CHINA_DEFS
    o = [f"<defs>{defs}</defs>", back,
         wainscot(300, 560).replace('width="1080"', 'width="1080"'),
         '<rect y="560" width="1080" height="520" fill="#2e1f2c"/>',
         table_top()]
    # the teapot's and the basket's shadows on the cloth (the pot is the Pot pickup)
    o.append(place(cup_set(), CUPS[0], CUPS[1], CUPS[2] / 800))
    write("panels/Room6_Table", "\n".join(o))


def props():
    basket_props()
    # lit candles: each chimney glows, the candle inside shows with its flame at its height
    d = (lin("warm", [(0, "#ffe2a0"), (0.5, "#f4b860"), (1, "#c07a40")], x2=1, y2=0)
         + glow_grad("cg", "#ffd27a", a=0.6) + lin("wax", [(0, "#fffbe6"), (1, "#e0cfa8")], x2=1, y2=0))
    o = [f"<defs>{d}</defs>"]
    ox, oy = CANDLES[0], CANDLES[1]
    body = []
    for x, lv in zip(CANDLE_X, LEVELS):
        fy = FLAME_Y[lv]
        body.append(f'<circle cx="{x}" cy="{fy}" r="150" fill="url(#cg)"/>')
    for x, lv in zip(CANDLE_X, LEVELS):
        fy = FLAME_Y[lv]
        body.append(chimney(x, fill="url(#warm)"))
        body.append(f'<rect x="{x - 24}" y="{fy + 26}" width="48" height="{570 - fy - 26}" fill="url(#wax)" {ink(4)}/>'
                    f'<ellipse cx="{x}" cy="{fy + 26}" rx="24" ry="7" fill="#fffbe6" {ink(3)}/>'
                    f'<path d="M{x} {fy + 26} v-10" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>'
                    f'<path d="M{x} {fy - 42} C{x + 26} {fy - 8} {x + 22} {fy + 22} {x} {fy + 22} C{x - 22} {fy + 22} {x - 26} {fy - 8} {x} {fy - 42} Z" fill="#f4a93b" {ink(4)}/>'
                    f'<path d="M{x} {fy - 10} C{x + 10} {fy + 4} {x + 9} {fy + 18} {x} {fy + 18} C{x - 9} {fy + 18} {x - 10} {fy + 4} {x} {fy - 10} Z" fill="#fffbe6"/>')
    o.append(f'<g transform="translate({-ox} {-oy})">' + "".join(body) + '</g>')
    write("props/Room6_CandleFlames", "\n".join(o), CANDLES[2], CANDLES[3])


if __name__ == "__main__":
    props(); room6(); room6_chest(); room6_picture(); room6_sofa(); room6_table()
