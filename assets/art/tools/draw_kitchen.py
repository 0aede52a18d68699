#!/usr/bin/env python3
"""Draws the basement kitchen (Room5), its close-ups and the props that follow its state.

The stove, cauldron, coffin, jar and herbs come from basement.py, drawn once and placed here, so
the room and its close-ups agree.  usage: draw_kitchen.py   (writes into panels/ and props/)
"""
import os
from basement import *

OUT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))

GREYS = ["#4a4a50", "#45454c", "#505058", "#404047", "#48484f"]
FLOOR = ["#2e2e34", "#2a2a30", "#333339", "#28282d"]
MOSS = "#4c6a44"

# Where each piece stands in the room view: translate x, y and scale of its close-up drawing.
STOVE_AT = (306, 451, 0.45)      # stove coords -> Room5
COFFIN_AT = (629, 586, 0.36)     # Room5_Coffin coords -> Room5
JAR_AT = (110, 650, 0.27)        # Room5_WaterJar coords -> Room5
HERB_AT = (549, 23, 0.48)          # Room5_Herb coords -> Room5
POT_AT = (-1077, -20, 2.2)       # stove coords -> Room5_Pot


def write(rel, body, w=1080, h=1080):
    with open(os.path.join(OUT, rel + ".svg"), "w") as f:
        f.write(svg(body, w, h))


def wall_shade(id="wsh", y1=780):
    return (lin(id, [(0, "#0d0b1e", 0.5), (0.35, "#0d0b1e", 0.08), (0.8, "#0d0b1e", 0.12), (1, "#0d0b1e", 0.45)]),
            f'<rect width="1080" height="{y1}" fill="url(#{id})"/>')


def floor_shade(y0, id="fsh"):
    return (lin(id, [(0, "#0d0b1e", 0.55), (1, "#0d0b1e", 0)]),
            f'<rect y="{y0}" width="1080" height="{1080 - y0}" fill="url(#{id})"/>')


def kitchen_back(floor_y, bh, seed, beam_y=None, window=None):
    """Stone wall with its shading, flagstone floor with its, the skirting line."""
    wdef, wrect = wall_shade(y1=floor_y)
    fdef, frect = floor_shade(floor_y)
    body = [stone_wall(0, 0, 1080, floor_y, bh, seed, GREYS, MOSS), wrect]
    if floor_y >= 1080:
        return wdef, "".join(body)
    rows = [int((1080 - floor_y) * f) for f in (0.2, 0.34, 0.46)]
    rows[-1] = 1080 - floor_y - rows[0] - rows[1]
    body += [f'<rect y="{floor_y}" width="1080" height="{1080 - floor_y}" fill="#1e1e23"/>',
             flag_floor(floor_y, rows, seed + 1, FLOOR), frect,
             f'<path d="M0 {floor_y} H1080" {ink(6)}/>',
             f'<path d="M0 {floor_y + 5} H1080" stroke="#0d0b1e" stroke-width="6" stroke-opacity="0.5"/>']
    return wdef + fdef, "".join(body)


# ---------------------------------------------------------------- Room5

def room5():
    defs, back = kitchen_back(780, 70, 51)
    defs += (SHADOW + STOVE_DEFS + CAULDRON_DEFS + WOOD_DEFS + BEAM_DEFS
             + lin("beamlight", [(0, "#e9e4c8", 0.22), (1, "#e9e4c8", 0)])
             + glow_grad("moonglow", "#e9e4c8", a=0.5)
             + glow_grad("potion", "#6fdc6a", core="#e8ffd8", a=0.6))
    o = [f"<defs>{defs}</defs>", back]
    # barred window high in the wall, moonlight falling onto the floor
    o.append('<circle cx="455" cy="180" r="120" fill="url(#moonglow)"/>')
    o.append('<path d="M400 228 L330 900 H700 L510 228 Z" fill="url(#beamlight)"/>')
    o.append(f'<rect x="392" y="128" width="126" height="104" rx="10" fill="#4a4a52" {ink(5)}/>')
    o.append(f'<rect x="404" y="140" width="102" height="80" rx="6" fill="#1c1838" {ink(4)}/>')
    o.append('<circle cx="478" cy="168" r="18" fill="#e9e4c8"/>')
    o.append('<circle cx="470" cy="164" r="4" fill="#cfc8a6"/>')
    o.append(f'<path d="M430 140 V220 M455 140 V220 M480 140 V220" {ink(6)}/>')
    o.append('<path d="M430 142 V218 M455 142 V218 M480 142 V218" stroke="#6a6a74" stroke-width="2"/>')
    o.append(f'<path d="M386 236 H524" {ink(8)}/><path d="M390 234 H520" stroke="#6a6a72" stroke-width="3"/>')
    # ceiling beam with the herbs (Room5_Herb seen from afar)
    o.append(beam(0, 1080, 40, 60))
    x, y, s = HERB_AT
    o.append(place(herb_bunches(k=1 / s * 0.8, leaf=False), x, y, s))
    # cake shelf: the stand, the cake (the Cake pickup) sits on it
    o.append(shadow(262, 442, 120, 10))
    o.append(f'<rect x="150" y="440" width="232" height="22" rx="4" fill="#5a4434" {ink(5)}/>')
    o.append('<path d="M156 443 H376" stroke="#8a6a4e" stroke-width="4" stroke-linecap="round"/>')
    o.append(f'<path d="M175 462 L205 500 M357 462 L327 500" {ink(8)}/>')
    o.append(f'<path d="M235 440 L248 416 L276 416 L289 440 Z" fill="#c9c2d6" {ink(4)}/>')
    o.append(f'<path d="M254 416 V404 H270 V416" fill="#b8b0c8" {ink(4)}/>')
    o.append(f'<ellipse cx="262" cy="402" rx="104" ry="13" fill="#e4deee" {ink(5)}/>')
    o.append('<path d="M178 398 Q262 392 346 398" stroke="#fffbe6" stroke-width="3" fill="none" stroke-linecap="round"/>')
    # potion shelf under the herbs: green bottles glow softly
    o.append('<circle cx="800" cy="420" r="110" fill="url(#potion)"/>')
    o.append(shadow(810, 462, 100, 8))
    o.append(f'<rect x="712" y="460" width="200" height="18" rx="4" fill="#5a4434" {ink(5)}/>')
    o.append(f'<path d="M730 478 L752 506 M894 478 L872 506" {ink(7)}/>')
    o.append(f'<path d="M768 460 C742 460 740 420 764 410 V392 H782 V410 C806 420 804 460 778 460 Z" fill="#6fdc6a" {ink(4)}/>')
    o.append(f'<rect x="762" y="380" width="22" height="14" rx="3" fill="#8a6a50" {ink(3)}/>')
    o.append('<path d="M756 428 Q758 446 770 452" stroke="#e8ffd8" stroke-width="4" fill="none" stroke-linecap="round"/>')
    o.append(f'<path d="M826 460 H856 V420 L846 408 V392 H836 V408 L826 420 Z" fill="#3fa86a" {ink(4)}/>')
    o.append(f'<rect x="833" y="382" width="16" height="12" rx="3" fill="#8a6a50" {ink(3)}/>')
    o.append(f'<path d="M728 460 C724 440 730 430 742 428 C754 430 758 440 754 460 Z" fill="#8a5ad0" {ink(4)}/>')
    o.append(f'<path d="M872 460 V436 C872 426 896 426 896 436 V460 Z" fill="#9a9aa8" {ink(4)}/>')
    # a rag rug on the flagstones in front of the stove
    o.append(f'<ellipse cx="560" cy="985" rx="330" ry="62" fill="#4a3a44" {ink(5)}/>'
             '<ellipse cx="560" cy="985" rx="280" ry="46" fill="none" stroke="#5d7a4e" stroke-width="10"/>'
             '<ellipse cx="560" cy="985" rx="220" ry="32" fill="none" stroke="#8a6a50" stroke-width="10"/>'
             '<ellipse cx="560" cy="985" rx="160" ry="20" fill="none" stroke="#5d7a4e" stroke-width="8"/>'
             '<path d="M250 972 Q560 930 870 972" stroke="#7a6a74" stroke-width="4" fill="none" stroke-opacity="0.7"/>')
    # water jar on the floor (Room5_WaterJar)
    x, y, s = JAR_AT
    o.append(shadow(x + 540 * s, y + 958 * s, 330 * s, 26))
    # the jar takes a flat clay here with its shadow side drawn, to keep the room's gradients few
    o.append(place(jar(k=1 / s * 0.85).replace("url(#clay)", "#7c685e"), x, y, s))
    o.append(place('<path d="M660 180 C920 300 930 700 790 960 L640 960 C760 700 760 330 600 200 Z" fill="#4a3c36" fill-opacity="0.55"/>', x, y, s))
    # the stove with the cauldron on its hob (Room5_Oven)
    x, y, s = STOVE_AT
    o.append(shadow(x + 540 * s, y + 1018 * s, 450 * s, 20))
    o.append(place(stove(k=1 / s * 0.85).replace('y="-400" width="55" height="750"',
                                                 'y="-800" width="55" height="1150"'), x, y, s))
    o.append(place(cauldron(k=1 / s * 0.85), x, y, s))
    # the coffin leaning on the wall (Room5_Coffin)
    x, y, s = COFFIN_AT
    o.append(shadow(x + 540 * s, y + 905 * s, 130, 14))
    o.append(place(coffin(k=1 / s * 0.85), x, y, s))
    # a cobweb in the corner and a mouse hole in the skirting: quiet corners
    o.append('<path d="M1080 110 Q1040 130 1030 110 M1080 110 Q1050 170 1080 200 M1080 110 L1000 190 M1055 135 q-18 0 -22 -22 M1062 170 q-38 2 -44 -38" '
             'stroke="#e9e4c8" stroke-width="3" fill="none" stroke-opacity="0.5" stroke-linecap="round"/>')
    write("panels/Room5", "\n".join(o))


# ---------------------------------------------------------------- close-ups

def room5_oven():
    defs, back = kitchen_back(1000, 120, 52)
    defs += SHADOW + STOVE_DEFS + CAULDRON_DEFS
    o = [f"<defs>{defs}</defs>", back]
    o.append(shadow(540, 1018, 430, 26))
    o.append(stove())
    o.append(cauldron())
    write("panels/Room5_Oven", "\n".join(o))


def room5_pot():
    defs, back = kitchen_back(1080, 150, 53)
    defs += SHADOW + STOVE_DEFS + CAULDRON_DEFS
    o = [f"<defs>{defs}</defs>", back]
    x, y, s = POT_AT
    o.append(place(stove(k=1 / s), x, y, s))
    o.append(shadow(540, 800, 330, 34))
    o.append(place(cauldron(k=1 / s * 1.1), x, y, s))
    write("panels/Room5_Pot", "\n".join(o))


def room5_coffin():
    defs, back = kitchen_back(850, 120, 54)
    defs += SHADOW + WOOD_DEFS
    o = [f"<defs>{defs}</defs>", back]
    o.append('<path d="M0 0 Q80 40 110 0 M0 0 Q40 90 0 140 M0 0 L120 120 M40 40 q25 0 30 -30 M30 90 q45 0 60 -45" '
             'stroke="#e9e4c8" stroke-width="3" fill="none" stroke-opacity="0.55" stroke-linecap="round"/>')
    o.append(shadow(540, 905, 300, 30))
    o.append(coffin())
    write("panels/Room5_Coffin", "\n".join(o))


def room5_waterjar():
    defs, back = kitchen_back(900, 120, 55)
    defs += SHADOW + CLAY_DEFS
    o = [f"<defs>{defs}</defs>", back]
    o.append(shadow(540, 958, 360, 40))
    o.append(jar())
    write("panels/Room5_WaterJar", "\n".join(o))


def room5_herb():
    defs, back = kitchen_back(960, 120, 56)
    defs += SHADOW + BEAM_DEFS
    o = [f"<defs>{defs}</defs>", back]
    o.append(beam(0, 1080, 110, 50))
    o.append(herb_bunches(leaf=False))
    # the shelf below, with a mortar and a spice pot resting on it
    o.append(shadow(540, 802, 380, 12))
    o.append(f'<rect x="150" y="800" width="780" height="36" rx="4" fill="#5a4434" {ink(5)}/>')
    o.append('<path d="M158 804 H922" stroke="#8a6a4e" stroke-width="5" stroke-linecap="round"/>')
    o.append(f'<path d="M200 836 L240 890 M880 836 L840 890" {ink(10)}/>')
    o.append(f'<path d="M220 800 C210 740 300 740 290 800 Z" fill="#7a7a84" {ink(5)}/>'
             f'<path d="M262 760 L310 700" {ink(12)}/><path d="M262 760 L310 700" stroke="#a8a8b4" stroke-width="5" stroke-linecap="round"/>')
    o.append(f'<path d="M700 800 V742 C700 724 800 724 800 742 V800 Z" fill="#a8422d" {ink(5)}/>'
             f'<path d="M694 742 H806" {ink(8)}/><path d="M714 760 V790" stroke="#d86a4a" stroke-width="5" stroke-linecap="round"/>')
    write("panels/Room5_Herb", "\n".join(o))


def room5_ovenfire():
    # the firebox seen through its open door: sooty brick, a grate, logs waiting for a match
    defs = (SHADOW + lin("iron", [(0, "#4a4a56"), (0.5, "#363640"), (1, "#24242b")], x2=1, y2=0)
            + rad("soot", [(0, "#2a1a16", 1), (1, "#0d0b12", 1)], cy=0.7, r=0.7)
            + lin("log", [(0, "#7a5038"), (1, "#3e271a")]))
    o = [f"<defs>{defs}</defs>"]
    o.append('<rect width="1080" height="1080" fill="url(#iron)"/>')
    for x, y in ((80, 80), (1000, 80), (80, 1000), (1000, 1000)):
        o.append(f'<circle cx="{x}" cy="{y}" r="18" fill="#6a6a78" {ink(4)}/><path d="M{x - 8} {y} h16" {ink(3)}/>')
    o.append('<path d="M60 40 H1020" stroke="#6c6c7a" stroke-width="6" stroke-linecap="round"/>')
    o.append(f'<rect x="180" y="170" width="720" height="690" rx="30" fill="#1a1a20" {ink(6)}/>')
    o.append(f'<rect x="230" y="220" width="620" height="600" rx="10" fill="url(#soot)" {ink(5)}/>')
    for r in range(7):
        y = 240 + r * 80
        off = 0 if r % 2 else 60
        o.append('<path d="' + " ".join(f"M{x} {y} h100" for x in range(250 + off, 820, 130)) + '" stroke="#3a2620" stroke-width="6" stroke-linecap="round"/>')
    o.append(f'<path d="M230 220 L300 290 H780 L850 220 M300 290 V820 M780 290 V820" fill="none" stroke="#0d0b12" stroke-width="5"/>')
    # grate with logs resting on it
    o.append(shadow(540, 745, 260, 22))
    o.append(f'<path d="M290 740 H790 M330 740 V790 M430 740 V790 M540 740 V790 M650 740 V790 M750 740 V790" {ink(12)}/>')
    o.append('<path d="M290 740 H790" stroke="#5a5a68" stroke-width="5" stroke-linecap="round"/>')
    o.append(f'<path d="M330 738 L350 680 L720 690 L740 738 Z" fill="#2a1a12" {ink(4)}/>')
    o.append(f'<rect x="330" y="680" width="420" height="54" rx="26" fill="url(#log)" {ink(5)}/>'
             f'<ellipse cx="356" cy="707" rx="20" ry="24" fill="#c8a070" {ink(4)}/><ellipse cx="356" cy="707" rx="8" ry="10" fill="none" stroke="#8a6040" stroke-width="3"/>')
    o.append(f'<g transform="rotate(-8 540 650)"><rect x="380" y="628" width="360" height="50" rx="24" fill="url(#log)" {ink(5)}/>'
             f'<ellipse cx="716" cy="653" rx="18" ry="22" fill="#c8a070" {ink(4)}/><ellipse cx="716" cy="653" rx="7" ry="9" fill="none" stroke="#8a6040" stroke-width="3"/></g>')
    o.append('<path d="M400 700 H600 M420 650 H560" stroke="#9a6a4a" stroke-width="4" stroke-linecap="round" stroke-opacity="0.7"/>')
    # the open door hinged at the right, seen edge-on
    o.append(f'<path d="M900 200 L960 160 V880 L900 840 Z" fill="#2a2a32" {ink(5)}/>')
    write("panels/Room5_OvenFire", "\n".join(o))


def room5_cookie():
    # inside the oven: tiled back, rack rails, the tray sitting on the middle rails
    defs = (SHADOW + lin("ovenin", [(0, "#26262c"), (1, "#121216")])
            + glow_grad("ovenlamp", "#ffd27a", a=0.55)
            + lin("tray", [(0, "#b8b8c4"), (1, "#6a6a78")]))
    o = [f"<defs>{defs}</defs>"]
    o.append('<rect width="1080" height="1080" fill="#0d0b12"/>')
    o.append(f'<path d="M0 0 H1080 L880 180 H200 Z" fill="#2a2a30"/>'
             f'<path d="M0 1080 H1080 L880 860 H200 Z" fill="#18181c"/>'
             f'<path d="M0 0 L200 180 V860 L0 1080 Z" fill="#222228"/><path d="M1080 0 L880 180 V860 L1080 1080 Z" fill="#1c1c22"/>')
    o.append(f'<rect x="200" y="180" width="680" height="680" fill="url(#ovenin)" {ink(5)}/>')
    o.append('<path d="M200 180 L0 0 M880 180 L1080 0 M200 860 L0 1080 M880 860 L1080 1080" stroke="#140f1f" stroke-width="5"/>')
    # the oven lamp, warm and soft
    o.append('<circle cx="540" cy="230" r="220" fill="url(#ovenlamp)"/>')
    o.append(f'<ellipse cx="540" cy="200" rx="60" ry="18" fill="#ffe9b0" {ink(4)}/>')
    # rack rails on both walls
    for y in (420, 610, 760):
        o.append(f'<path d="M40 {y + 120 - (y - 180) * 0.15:.0f} L200 {y}" {ink(10)}/><path d="M1040 {y + 120 - (y - 180) * 0.15:.0f} L880 {y}" {ink(10)}/>')
        o.append(f'<path d="M42 {y + 116 - (y - 180) * 0.15:.0f} L198 {y - 3}" stroke="#6a6a78" stroke-width="3"/><path d="M1038 {y + 116 - (y - 180) * 0.15:.0f} L882 {y - 3}" stroke="#6a6a78" stroke-width="3"/>')
    # the tray on the middle rails: its top at 700, the cookie (pickup) sits on it
    o.append(f'<path d="M150 706 L250 640 H830 L930 706 Z" fill="url(#tray)" {ink(5)}/>')
    o.append(f'<path d="M150 706 H930 V736 H150 Z" fill="#5a5a68" {ink(5)}/>')
    o.append('<path d="M262 648 H818" stroke="#efeff6" stroke-width="4" stroke-linecap="round"/>')
    o.append(f'<path d="M280 690 L330 655 H760 L800 690 Z" fill="#e4d8b8" {ink(4)}/>')
    o.append(f'<path d="M770 690 L812 650 L880 662 L852 704 Z" fill="#f0f4e8" {ink(4)}/>'
             f'<path d="M792 668 l42 10 M800 684 l40 8 M812 656 l-10 34 M834 660 l-12 38" stroke="#6fdc6a" stroke-width="4" stroke-linecap="round"/>')
    write("panels/Room5_Cookie", "\n".join(o))


# ---------------------------------------------------------------- state props

def props():
    # the lit firebox door, at the door's place in every view (box = door + 60 all round)
    d = (glow_grad("fb", "#ff8a2a", core="#ffd27a", a=0.6)
         + rad("slot", [(0, "#fff0b0", 1), (0.5, "#ffb040", 1), (1, "#e8681c", 1)], r=0.6))
    o = [f"<defs>{d}</defs>", '<ellipse cx="200" cy="240" rx="200" ry="230" fill="url(#fb)"/>']
    for y in (120, 170, 220):
        o.append(f'<path d="M100 {y} H300" stroke="#ff9a3a" stroke-width="10" stroke-linecap="round"/>'
                 f'<path d="M130 {y} H270" stroke="#ffe9a0" stroke-width="5" stroke-linecap="round"/>')
    o.append('<path d="M66 64 H334" stroke="#ffb060" stroke-width="4" stroke-linecap="round" stroke-opacity="0.8"/>')
    write("props/Room5_FireboxLit", "\n".join(o), 400, 420)

    # steam curling from a kettle's spout (box 160 x 200, the spout's tip at 40,190)
    d = lin("st", [(0, "#fffbe6", 0), (0.5, "#fffbe6", 0.6), (1, "#fffbe6", 0.85)])
    o = [f"<defs>{d}</defs>",
         '<path d="M40 190 C10 160 70 130 40 100 C10 70 70 40 50 10" stroke="url(#st)" stroke-width="14" fill="none" stroke-linecap="round"/>',
         '<path d="M70 170 C50 150 100 120 80 90 C60 60 110 40 100 20" stroke="url(#st)" stroke-width="9" fill="none" stroke-linecap="round"/>',
         '<path d="M44 186 C24 160 70 132 44 104" stroke="#ffffff" stroke-width="4" fill="none" stroke-linecap="round" stroke-opacity="0.7"/>']
    write("props/Room5_KettleSteam", "\n".join(o), 160, 200)

    # the hot hob ring under the kettle once the fire is lit (Room5_Oven, shown by the Oven spot)
    d = glow_grad("hob", "#ff8a2a", core="#ffd27a", a=0.6)
    o = [f"<defs>{d}</defs>",
         '<ellipse cx="140" cy="358" rx="140" ry="40" fill="url(#hob)"/>',
         f'<ellipse cx="140" cy="360" rx="125" ry="16" fill="#e8681c" {ink(4)}/>',
         '<ellipse cx="140" cy="360" rx="90" ry="9" fill="none" stroke="#ffd27a" stroke-width="5"/>']
    write("props/Room5_Steam", "\n".join(o), 280, 380)

    # the fire in the firebox (Room5_OvenFire), its light soft
    d = (glow_grad("fire", "#ff8a2a", core="#ffe9a0", a=0.65)
         + lin("flame", [(0, "#ffd27a"), (0.6, "#f4a93b"), (1, "#e8681c")], x2=0, y2=1))
    o = [f"<defs>{d}</defs>",
         '<ellipse cx="280" cy="330" rx="290" ry="250" fill="url(#fire)"/>',
         f'<path d="M90 440 C70 340 140 300 130 210 C190 270 190 320 220 330 C210 230 250 130 300 50 C320 150 380 200 370 300 '
         f'C410 270 420 220 410 170 C480 250 500 360 470 440 Z" fill="#e8681c" {ink(5)}/>',
         '<path d="M150 436 C130 370 180 340 180 300 C215 345 225 375 245 385 C245 315 270 260 300 200 C320 280 360 320 350 385 '
         'C380 365 390 335 390 305 C430 365 440 410 420 436 Z" fill="url(#flame)"/>',
         '<path d="M220 436 C210 400 245 380 255 345 C280 385 300 400 300 375 C330 400 335 420 325 436 Z" fill="#fffbe6"/>',
         '<path d="M120 300 C110 270 118 250 130 230" stroke="#ffd27a" stroke-width="5" fill="none" stroke-linecap="round"/>']
    write("props/Room5_Fire", "\n".join(o), 560, 480)


if __name__ == "__main__":
    room5(); room5_oven(); room5_pot(); room5_coffin(); room5_waterjar(); room5_herb()
    room5_ovenfire(); room5_cookie(); props()
