#!/usr/bin/env python3
"""Draws the basement's lock views: the oven door (KeyPanel_Oven), the chest's cupboard
(KeyPanel_Cupboard2) and its drawers 4, 5 and 6, each with its own opened view.

The chest's walnut and brass and the stove's iron are the ones of the room views.
usage: draw_basement_locks.py
"""
import os
from basement import *

OUT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
WALNUT = lin("walnut", [(0, "#7a5038"), (0.5, "#5e3c2a"), (1, "#3e271c")], x2=1, y2=0)
IRON = lin("iron", [(0, "#4a4a56"), (0.5, "#363640"), (1, "#24242b")], x2=1, y2=0)


def write(rel, body, w=1080, h=1080):
    with open(os.path.join(OUT, rel + ".svg"), "w") as f:
        f.write(svg(body, w, h))


def grain(x0, y0, x1, y1, seed, colour="#4a2e20"):
    r = random.Random(seed)
    d = []
    y = y0 + 30
    while y < y1 - 20:
        a, b = r.randint(-14, 14), r.randint(-14, 14)
        d.append(f"M{x0 + 20} {y}C{x0 + (x1 - x0) * .3:.0f} {y + a} {x0 + (x1 - x0) * .6:.0f} {y + b} {x1 - 20} {y + r.randint(-6, 6)}")
        y += r.randint(40, 80)
    return f'<path d="{"".join(d)}" stroke="{colour}" stroke-width="4" fill="none" stroke-linecap="round" stroke-opacity="0.7"/>'


def drawer_front(seed, plate):
    """A drawer front seen close: its ends run off the panel, a brass pull at the bottom."""
    o = [f"<defs>{WALNUT}{SHADOW}</defs>",
         '<rect width="1080" height="1080" fill="#24160f"/>',
         f'<rect x="-20" y="90" width="1120" height="880" rx="16" fill="url(#walnut)" {ink(6)}/>',
         '<path d="M0 100 H1080" stroke="#a0745a" stroke-width="6" stroke-linecap="round"/>',
         grain(0, 120, 1080, 940, seed),
         f'<rect x="50" y="140" width="980" height="780" rx="12" fill="none" stroke="#3a2418" stroke-width="8"/>',
         '<path d="M56 146 H1024" stroke="#8a5e44" stroke-width="4" stroke-linecap="round"/>',
         plate,
         # the pull
         f'<rect x="400" y="800" width="280" height="50" rx="22" fill="#c9a24a" {ink(5)}/>',
         '<path d="M420 812 H660" stroke="#f0d690" stroke-width="5" stroke-linecap="round"/>',
         f'<circle cx="390" cy="825" r="14" fill="#8a6a2a" {ink(4)}/><circle cx="690" cy="825" r="14" fill="#8a6a2a" {ink(4)}/>']
    return "\n".join(o)


def brass_plate(x, y, w, h):
    return (f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="22" fill="#c9a24a" {ink(6)}/>'
            f'<rect x="{x + 16}" y="{y + 16}" width="{w - 32}" height="{h - 32}" rx="14" fill="#2a1a14" {ink(4)}/>'
            f'<path d="M{x + 14} {y + 8} H{x + w - 14}" stroke="#f0d690" stroke-width="5" stroke-linecap="round"/>'
            + "".join(f'<circle cx="{cx}" cy="{cy}" r="9" fill="#8a6a2a" {ink(3)}/>'
                      for cx in (x + 8 + 0, x + w - 8) for cy in (y + h / 2,)))


def open_drawer(lining, contents, seed):
    """A drawer pulled out, seen from above: its own lining and what was kept in it."""
    o = [f"<defs>{WALNUT}{SHADOW}{lining[0]}</defs>",
         '<rect width="1080" height="1080" fill="#1c110c"/>',
         # the chest's front above, the drawer's sides and floor
         f'<rect x="-10" y="-10" width="1100" height="150" fill="url(#walnut)" {ink(6)}/>',
         '<path d="M0 120 H1080" stroke="#3a2418" stroke-width="6"/>',
         f'<path d="M90 170 H990 L1060 960 H20 Z" fill="#4a2e20" {ink(6)}/>',
         f'<path d="M140 220 H940 L990 880 H90 Z" fill="{lining[1]}" {ink(5)}/>',
         lining[2],
         f'<path d="M140 220 H940" stroke="#140f1f" stroke-width="10" stroke-opacity="0.5"/>',
         f'<path d="M20 960 H1060 V1090 H20 Z" fill="url(#walnut)" {ink(6)}/>',
         '<path d="M28 968 H1052" stroke="#a0745a" stroke-width="5" stroke-linecap="round"/>',
         contents]
    return "\n".join(o)


def locks():
    # Drawer4: four windows where plates stack (the columns are controls)
    plate = brass_plate(140, 230, 800, 480)
    write("panels/KeyPanel_Drawer4_Lock", drawer_front(41, plate))
    # Drawer5: the four dials sit in a brass band
    plate = (brass_plate(130, 400, 820, 270)
             + "".join(f'<path d="M{cx - 16} 392 L{cx + 16} 392 L{cx} 418 Z" fill="#c9a24a" {ink(4)}/>' for cx in (245, 440, 635, 830)))
    write("panels/KeyPanel_Drawer5_Lock", drawer_front(51, plate))
    # Drawer6: four slots with five marked heights; a candle mark says what they stand for
    plate = (brass_plate(140, 250, 800, 460)
             + f'<path d="M540 176 C560 200 558 226 540 226 C522 226 520 200 540 176 Z" fill="#f4a93b" {ink(4)}/>'
             + f'<rect x="522" y="226" width="36" height="20" rx="4" fill="#fffbe6" {ink(4)}/>')
    write("panels/KeyPanel_Drawer6_Lock", drawer_front(61, plate))

    # opened drawers, each its own
    checks = "".join(f'<path d="M{140 + i * 50} 220 L{90 + i * 55 + 0} 880" stroke="#d8d0e8" stroke-width="4" stroke-opacity="0.35"/>' for i in range(0, 17))
    write("panels/KeyPanel_Drawer4_Open", open_drawer(
        ("", "#6a5a8a", checks + '<path d="M140 420 H960 M120 620 H975 M100 800 H985" stroke="#d8d0e8" stroke-width="4" stroke-opacity="0.35"/>'),
        f'<path d="M180 820 L330 760 L420 850 L270 900 Z" fill="#efe3c4" {ink(4)}/><path d="M200 830 L330 780" stroke="#b48ce0" stroke-width="4"/>'
        + f'<ellipse cx="840" cy="360" rx="80" ry="24" fill="#f3eefa" {ink(4)}/><ellipse cx="840" cy="356" rx="44" ry="10" fill="none" stroke="#b48ce0" stroke-width="4"/>', 42))
    velvet = lin("vel", [(0, "#3a1a4a"), (1, "#5a2a6a")])
    write("panels/KeyPanel_Drawer5_Open", open_drawer(
        (velvet, "url(#vel)", '<path d="M300 220 L260 880 M540 220 V880 M780 220 L820 880" stroke="#2a1236" stroke-width="6"/>'),
        # a spool of ribbon and a box of matches' tray, resting on the velvet
        shadow(230, 400, 80, 16)
        + f'<rect x="170" y="320" width="120" height="80" rx="10" fill="#3f7fe0" {ink(4)}/><rect x="160" y="310" width="140" height="18" rx="6" fill="#c9a24a" {ink(4)}/><rect x="160" y="392" width="140" height="18" rx="6" fill="#c9a24a" {ink(4)}/>'
        + shadow(850, 800, 90, 14)
        + f'<path d="M770 800 L790 740 H920 L940 800 Z" fill="#a8422d" {ink(4)}/><path d="M790 770 H920" stroke="#5a1a10" stroke-width="5"/>', 52))
    wax = lin("wax", [(0, "#e8dcc0"), (1, "#b8a888")])
    write("panels/KeyPanel_Drawer6_Open", open_drawer(
        (wax, "#5a3a2a", '<path d="M140 330 H950 M125 460 H960 M112 590 H970 M100 720 H980" stroke="#3a2418" stroke-width="5"/>'),
        # candle stubs and a snuffer, lying on the boards
        shadow(230, 380, 100, 14)
        + f'<g transform="rotate(-12 230 360)"><rect x="140" y="340" width="180" height="40" rx="8" fill="url(#wax)" {ink(4)}/><path d="M320 360 h18" {ink(4)}/></g>'
        + shadow(860, 820, 70, 12)
        + f'<rect x="820" y="760" width="80" height="60" rx="6" fill="url(#wax)" {ink(4)}/><ellipse cx="860" cy="760" rx="40" ry="10" fill="#fffbe6" {ink(4)}/>'
        + f'<path d="M760 300 L900 420" {ink(12)}/><path d="M760 300 L900 420" stroke="#c9a24a" stroke-width="5" stroke-linecap="round"/><path d="M880 400 C870 440 930 450 930 410 Z" fill="#c9a24a" {ink(4)}/>', 62))

    # Cupboard2: the chest's two upper doors seen close, the brass plate of four buttons and a reset
    o = [f"<defs>{WALNUT}</defs>", '<rect width="1080" height="1080" fill="#24160f"/>']
    for x in (-20, 545):
        o.append(f'<rect x="{x}" y="60" width="555" height="960" rx="12" fill="url(#walnut)" {ink(6)}/>'
                 f'<rect x="{x + 40}" y="100" width="475" height="880" rx="10" fill="none" stroke="#3a2418" stroke-width="8"/>'
                 f'<path d="M{x + 46} 106 H{x + 509}" stroke="#8a5e44" stroke-width="4" stroke-linecap="round"/>')
        o.append(grain(x + 40, 120, x + 515, 960, 70 + x))
    o.append(f'<rect x="140" y="380" width="800" height="450" rx="26" fill="#c9a24a" {ink(6)}/>'
             f'<path d="M160 390 H920" stroke="#f0d690" stroke-width="6" stroke-linecap="round"/>'
             f'<rect x="160" y="400" width="760" height="210" rx="18" fill="#8a6a2a" {ink(4)}/>'
             + "".join(f'<circle cx="{cx}" cy="{cy}" r="10" fill="#8a6a2a" {ink(3)}/>' for cx in (170, 910) for cy in (400, 810)))
    write("panels/KeyPanel_Cupboard2_Lock", "\n".join(o))

    # Cupboard2 opened: the shelves behind the doors; the plate stacks and the candy rest on them
    o = [f"<defs>{WALNUT}{SHADOW}" + lin("inside", [(0, "#1a0f0a"), (1, "#3a2418")]) + "</defs>",
         '<rect width="1080" height="1080" fill="#24160f"/>',
         f'<rect x="150" y="60" width="780" height="960" fill="url(#inside)" {ink(6)}/>',
         f'<path d="M150 60 L0 0 V1080 L150 1020 Z" fill="url(#walnut)" {ink(5)}/>',
         f'<path d="M930 60 L1080 0 V1080 L930 1020 Z" fill="#3e271c" {ink(5)}/>',
         '<path d="M12 20 V1060" stroke="#a0745a" stroke-width="5" stroke-linecap="round"/>']
    for y in (474, 728):
        o.append(shadow(540, y + 4, 380, 14))
        o.append(f'<rect x="150" y="{y}" width="780" height="34" fill="#6e4630" {ink(5)}/>'
                 f'<path d="M156 {y + 6} H924" stroke="#b08060" stroke-width="4" stroke-linecap="round"/>')
    o.append('<path d="M170 100 C300 60 420 120 520 90" stroke="#e9e4c8" stroke-width="3" fill="none" stroke-opacity="0.3"/>')
    write("panels/KeyPanel_Cupboard2_Open", "\n".join(o))

    # Oven: the oven door of the stove seen close; four tea tiles in its window, the handle below
    o = [f"<defs>{IRON}</defs>", '<rect width="1080" height="1080" fill="#1c1c22"/>',
         f'<rect x="40" y="40" width="1000" height="940" rx="26" fill="url(#iron)" {ink(6)}/>',
         '<path d="M60 52 H1020" stroke="#6c6c7a" stroke-width="6" stroke-linecap="round"/>',
         f'<rect x="110" y="330" width="860" height="340" rx="20" fill="#1a1a20" {ink(5)}/>',
         '<path d="M124 344 H956" stroke="#4a4a58" stroke-width="4" stroke-linecap="round"/>',
         f'<rect x="200" y="760" width="680" height="60" rx="26" fill="#8a8a98" {ink(5)}/>',
         '<path d="M240 778 H840" stroke="#c8c8d4" stroke-width="8" stroke-linecap="round"/>',
         f'<path d="M220 820 V860 M860 820 V860" {ink(16)}/>',
         # a temperature dial and a cast star, the stove's badge
         f'<circle cx="540" cy="190" r="70" fill="#c9a24a" {ink(5)}/><circle cx="540" cy="190" r="52" fill="#2a2a32" {ink(4)}/>'
         f'<path d="M540 190 L570 150" stroke="#e8681c" stroke-width="8" stroke-linecap="round"/><circle cx="540" cy="190" r="10" fill="#c9a24a" {ink(3)}/>'
         + "".join(f'<circle cx="{x}" cy="{y}" r="16" fill="#6a6a78" {ink(4)}/>' for x in (100, 980) for y in (100, 920))]
    write("panels/KeyPanel_Oven_Lock", "\n".join(o))

    # Oven opened: the door let down, the warm inside with the tray on its rails
    o = [f"<defs>{IRON}{SHADOW}" + glow_grad("lamp", "#ffd27a", a=0.5) + "</defs>",
         '<rect width="1080" height="1080" fill="#1c1c22"/>',
         f'<rect x="40" y="40" width="1000" height="720" rx="26" fill="url(#iron)" {ink(6)}/>',
         f'<rect x="110" y="100" width="860" height="600" rx="12" fill="#121216" {ink(5)}/>',
         '<path d="M110 100 L220 190 H860 L970 100 M220 190 V620 H860 V190 M110 700 L220 620 M970 700 L860 620" fill="none" stroke="#26262c" stroke-width="5"/>',
         '<circle cx="540" cy="230" r="260" fill="url(#lamp)"/>',
         f'<ellipse cx="540" cy="206" rx="56" ry="16" fill="#ffe9b0" {ink(4)}/>',
         f'<path d="M140 640 L230 560 M940 640 L850 560" {ink(10)}/>',
         f'<path d="M60 760 H1020 L1070 1000 H10 Z" fill="url(#iron)" {ink(6)}/>',
         f'<rect x="200" y="880" width="680" height="50" rx="22" fill="#8a8a98" {ink(5)}/>']
    write("panels/KeyPanel_Oven_Open", "\n".join(o))


if __name__ == "__main__":
    locks()
