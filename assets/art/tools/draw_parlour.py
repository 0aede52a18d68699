#!/usr/bin/env python3
"""Draws the parlour (Room4): the room, the fireplace close-up, the box and its lock's open view,
and the props that let the room follow its close-ups.
usage: draw_parlour.py [--repaper]  (the room's mirror, cage and chair are the hand drawings kept in
tools/parlour_objects.txt; the doll is taken from her close-up, panels/Room4_Doll.svg)"""
import os, re, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from study_bits import *

ART = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))


def write(rel, text):
    with open(os.path.join(ART, rel), "w") as f:
        f.write(text)


def wall_defs():
    return [lin("wall", [(0, "#2e0e16", None), (0.6, "#4a1824", None), (1, "#5c1f2b", None)]),
            lin("floor", [(0, "#1a0c0a", None), (1, "#35201a", None)])]


def candle(x, base, h, id_="candle"):
    """A mantel candle standing on `base`, with a soft glow and a shadow at its foot."""
    top = base - h
    return "\n".join([glow(x + 13, top - 16, 70, id_), shadow(x + 13, base + 1, 24, 5),
                      f'<rect x="{x}" y="{top}" width="26" height="{h}" fill="#efe3c4" stroke="{INK}" stroke-width="4" {J}/>',
                      f'<path d="M{x + 20} {top + 4}V{base - 4}" stroke="#fffbe6" stroke-width="4" opacity="0.8"/>',
                      f'<path d="M{x + 13} {top - 28}C{x + 22} {top - 14} {x + 20} {top - 4} {x + 13} {top - 2}C{x + 6} {top - 4} {x + 4} {top - 14} {x + 13} {top - 28}Z" fill="#f4a93b" stroke="{INK}" stroke-width="3" {J}/>',
                      f'<path d="M{x + 13} {top - 18}c3 5 3 10 0 12c-3 -2 -3 -7 0 -12Z" fill="#fffbe6"/>'])


def flames(cx, base, s):
    g = f'<g transform="translate({n(cx)} {n(base)}) scale({s})">'
    return (g + '<path d="M-120 0C-140 -80 -90 -120 -70 -190C-50 -130 -30 -140 -20 -230C10 -170 40 -160 40 -260C80 -190 90 -120 80 -90C110 -120 120 -150 110 -190C150 -120 150 -50 120 0Z" fill="#ff8a2a" stroke="#140f1f" stroke-width="5" ' + J + '/>'
            '<path d="M-80 0C-90 -50 -60 -80 -40 -130C-30 -90 -10 -90 0 -160C20 -110 50 -100 50 -150C80 -100 90 -50 80 0Z" fill="#f4a93b"/>'
            '<path d="M-40 0C-44 -30 -20 -50 -10 -80C0 -50 20 -50 24 -70C40 -40 44 -20 40 0Z" fill="#ffd27a"/></g>')


def logs(cx, y, s):
    return (f'<g transform="translate({n(cx)} {n(y)}) scale({s})">'
            '<rect x="-150" y="-24" width="300" height="48" rx="24" fill="#4a2a18" stroke="#140f1f" stroke-width="5" transform="rotate(-8)"/>'
            '<rect x="-140" y="-20" width="280" height="44" rx="22" fill="#5a3420" stroke="#140f1f" stroke-width="5" transform="rotate(10)"/>'
            '<path d="M-120 -6H100" stroke="#ff8a2a" stroke-width="5" opacity="0.7" transform="rotate(10)"/>'
            '<circle cx="138" cy="-20" r="18" fill="#a8784a" stroke="#140f1f" stroke-width="4" transform="rotate(-8)"/></g>')


def box_front(s, ox, oy, sw=5, wood="url(#boxWood)"):
    """The box as its lock panel shows it (lock coordinates: box 70-1010 x 100-1020), scaled."""
    X = lambda x: n(ox + x * s)
    Y = lambda y: n(oy + y * s)
    L = lambda v: n(v * s)
    out = [f'<rect x="{X(90)}" y="{Y(120)}" width="{L(900)}" height="{L(900)}" rx="{L(26)}" fill="{wood}" stroke="{INK}" stroke-width="{sw}" {J}/>',
           f'<rect x="{X(70)}" y="{Y(100)}" width="{L(940)}" height="{L(220)}" rx="{L(26)}" fill="#6e3c26" stroke="{INK}" stroke-width="{sw}" {J}/>',
           f'<path d="M{X(100)} {Y(130)}H{X(980)}" stroke="#a8683e" stroke-width="{n(max(2, 6 * s))}" {J}/>',
           f'<rect x="{X(170)}" y="{Y(230)}" width="{L(740)}" height="{L(700)}" rx="{L(50)}" fill="url(#brass)" stroke="{INK}" stroke-width="{n(max(3, 6 * s))}" {J}/>',
           f'<circle cx="{X(540)}" cy="{Y(430)}" r="{L(150)}" fill="#8a6a26" stroke="{INK}" stroke-width="{n(max(3, 6 * s))}"/>',
           f'<circle cx="{X(540)}" cy="{Y(430)}" r="{L(132)}" fill="#1c1838"/>',
           f'<circle cx="{X(600)}" cy="{Y(360)}" r="{L(26)}" fill="#e9e4c8"/>',
           f'<path d="M{X(500)} {Y(520)}C{X(480)} {Y(420)} {X(510)} {Y(350)} {X(540)} {Y(350)}C{X(570)} {Y(350)} {X(600)} {Y(420)} {X(580)} {Y(520)}Z" fill="#efe3c4"/>']
    out.append(f'<circle cx="{X(520)}" cy="{Y(420)}" r="{L(10)}" fill="{INK}"/><circle cx="{X(560)}" cy="{Y(420)}" r="{L(10)}" fill="{INK}"/>')
    for bx in (285, 455, 625, 795):  # the four buttons; their signs are too small to draw in the room
        out.append(f'<circle cx="{X(bx)}" cy="{Y(795)}" r="{L(62)}" fill="#9a5a6a" stroke="{INK}" stroke-width="{n(max(2, 4 * s))}"/>')
    for cx, cy in ((90, 120), (990, 120), (90, 1020), (990, 1020)):
        out.append(f'<circle cx="{X(cx)}" cy="{Y(cy)}" r="{L(40)}" fill="url(#brass)" stroke="{INK}" stroke-width="{n(max(3, 5 * s))}"/>')
    return "\n".join(out)


BOX = (0.16, 138.8, 781.8)  # the box in the room: lock x 70 -> 150, y 1020 -> 945


def merge_bars(text):
    """The cage's bars, one ink and one brass path instead of two per bar (they never overlap)."""
    pat = re.compile(r'<path d="(M[\d.]+ [\d.]+ L[\d.]+ 560)" stroke="(#140f1f|#c9a24a)" stroke-width="(8|4)"/>')
    lines = text.split("\n")
    idx = [i for i, l in enumerate(lines) if pat.fullmatch(l)]
    if not idx:
        return text
    ink = "".join(pat.fullmatch(lines[i])[1] for i in idx if pat.fullmatch(lines[i])[2] == INK)
    brass = "".join(pat.fullmatch(lines[i])[1] for i in idx if pat.fullmatch(lines[i])[2] == "#c9a24a")
    keep = [l for i, l in enumerate(lines) if i not in set(idx)]
    keep[idx[0]:idx[0]] = [f'<path d="{ink}" stroke="{INK}" stroke-width="8"/>', f'<path d="{brass}" stroke="#c9a24a" stroke-width="4"/>']
    return "\n".join(keep)


def chair_defs():
    return [lin("chair", [(0, "#8e3c50", None), (0.5, "#6a2a3a", None), (1, "#4a1a28", None)], x2=1, y2=0),
            lin("seat", [(0, "#a04a5e", None), (1, "#6a2a3a", None)], x2=1, y2=0)]


def objects():
    parts, name = {}, None
    for line in open(os.path.join(ART, "tools/parlour_objects.txt")).read().split("\n"):
        if line.startswith("@@ "):
            name = line[3:]
            parts[name] = []
        elif name and line:
            parts[name].append(line)
    return {k: "\n".join(v) for k, v in parts.items()}


def room4():
    o = objects()
    mirror = o["mirror"]
    cage = merge_bars(o["cage"])          # the cage group
    # the chair lit from the fire's side (its left)
    chair_doll = o["chair"].replace('fill="#6a2a3a"', 'fill="url(#chair)"').replace('fill="#7e3446"', 'fill="url(#chair)"')
    # the doll as its close-up draws her (arms bent to hold the broom; the broom and her hands
    # are pictures of the sheet, over her)
    doll = open(os.path.join(ART, "panels/Room4_Doll.svg")).read().split("\n")
    i = next(k for k, l in enumerate(doll) if l.startswith('<g transform="translate(540 560) scale(1.2)">'))
    j = next(k for k in range(i, len(doll)) if doll[k] == "</g>")
    chair_doll += "\n" + '<g transform="translate(870 640) scale(0.38)">' + "\n" + "\n".join(doll[i + 1:j + 1])
    b = ['<defs>'] + wall_defs() + [shadow_def(), glow_def("fire", "#ff8a2a", 0.55), glow_def("candle", "#ffd27a", 0.6),
                                   lin("stone", [(0, "#4e4240", None), (0.5, "#6e5e5c", None), (1, "#4e4240", None)], x2=1, y2=0),
                                   lin("brass", [(0, "#e6c46a", None), (0.5, "#c9a24a", None), (1, "#8a6a26", None)]),
                                   ] + chair_defs()[:1] + ['</defs>',
         '<rect width="1080" height="780" fill="url(#wall)"/>', parlour_paper(0, 0, 1080, 760, .9),
         '<rect y="744" width="1080" height="36" fill="#3a121b"/>', '<path d="M0 744H1080" stroke="#140f1f" stroke-width="5"/>',
         '<path d="M0 750H1080" stroke="#7a2c3a" stroke-width="3"/>',
         '<rect y="780" width="1080" height="300" fill="url(#floor)"/>', boards(0, 780, 1080, 1080, 4, 280, "#140a08"),
         '<path d="M0 780H1080" stroke="#140f1f" stroke-width="6"/>',
         '<ellipse cx="540" cy="940" rx="420" ry="100" fill="#4a1a24" stroke="#140f1f" stroke-width="5"/>',
         '<ellipse cx="540" cy="940" rx="388" ry="86" fill="none" stroke="#7a2c3a" stroke-width="8"/>',
         '<ellipse cx="540" cy="940" rx="360" ry="76" fill="none" stroke="#f4a93b" stroke-width="5" stroke-dasharray="4 14" stroke-linecap="round"/>',
         # the fire's light on the room
         glow(540, 690, 400, "fire"),
         mirror,
         # the fireplace: stone lit from the front, the fire's rim on the arch
         shadow(540, 832, 280, 14),
         '<rect x="330" y="390" width="420" height="400" fill="url(#stone)" stroke="#140f1f" stroke-width="6" ' + J + '/>',
         '<path d="M330 450H750M330 510H750M330 570H750M330 630H750M330 690H750M330 750H750M400 390V450M610 390V450M470 450V510M680 450V510" stroke="#4a3e3c" stroke-width="4"/>',
         '<path d="M400 790V580C400 500 680 500 680 580V790Z" fill="#120808" stroke="#140f1f" stroke-width="6" ' + J + '/>',
         '<path d="M408 786V582C408 512 672 512 672 582V786" fill="none" stroke="#ff8a2a" stroke-width="4" opacity="0.55" ' + J + '/>',
         '<ellipse cx="540" cy="776" rx="120" ry="14" fill="#6a1a0a" stroke="#140f1f" stroke-width="4"/>',
         logs(540, 760, 0.7), flames(540, 770, 0.85),
         '<path d="M470 778h8M520 782h8M590 778h8" stroke="#ffd27a" stroke-width="6" ' + J + '/>',
         '<path d="M310 800L770 800L790 830L290 830Z" fill="#4a3a38" stroke="#140f1f" stroke-width="5" ' + J + '/>',
         '<path d="M312 806H768" stroke="#ff8a2a" stroke-width="3" opacity="0.5"/>',
         # the mantel and its candles
         '<rect x="300" y="360" width="480" height="34" rx="6" fill="#3a1a12" stroke="#140f1f" stroke-width="6" ' + J + '/>',
         '<path d="M306 366H774" stroke="#6a3422" stroke-width="4" ' + J + '/>',
         candle(340, 360, 60), candle(380, 360, 44),
         # the cage on its stand
         shadow(240, 794, 56, 9),
         '<path d="M240 520V780M200 792L240 772L280 792" fill="none" stroke="#140f1f" stroke-width="14" ' + J + '/>',
         '<path d="M240 520V780M200 792L240 772L280 792" fill="none" stroke="#8a6a26" stroke-width="7" ' + J + '/>',
         cage,
         # the armchair and the doll, clear of the right arrow
         shadow(840, 838, 110, 12), '<g transform="translate(-32 0)">', chair_doll, '</g>',
         # the box (its lock's front, small), on the rug
         shadow(225, 947, 95, 12), box_front(*BOX, sw=4, wood="#5a3020")]
    return svg(b)


def fireplace_panel():
    """The fire seen near: stone around the arch, the fire on its logs well above the back arrow,
    the embers bed inside the arch; the knife and the memo are pictures of the sheet."""
    bricks = ""
    for r, y in enumerate(range(80, 1080, 90)):
        bricks += f"M0 {y}H1080"
        for x in range(0 if r % 2 else 90, 1080, 180):
            bricks += f"M{x} {y}V{y + 90}"
    b = ['<defs>', lin("stone", [(0, "#4e4240", None), (0.5, "#766664", None), (1, "#4e4240", None)], x2=1, y2=0),
         glow_def("fire", "#ff8a2a", 0.6), rad("inner", [(0, "#5a1c08", 1), (0.6, "#2a0c06", 1), (1, "#120808", 1)]), shadow_def(), '</defs>',
         '<rect width="1080" height="1080" fill="url(#stone)"/>',
         f'<path d="{bricks}" stroke="#4a3e3c" stroke-width="5"/>',
         '<rect x="0" y="0" width="1080" height="70" fill="#3a1a12" stroke="#140f1f" stroke-width="6"/>',
         '<path d="M0 62H1080" stroke="#6a3422" stroke-width="4"/>',
         # the arch and the fire's warm rim on its stones
         '<path d="M200 1080V420C200 240 880 240 880 420V1080Z" fill="url(#inner)" stroke="#140f1f" stroke-width="8" ' + J + '/>',
         '<path d="M186 1080V420C186 224 894 224 894 420V1080" fill="none" stroke="#ff9a4a" stroke-width="6" opacity="0.5"/>',
         glow(540, 740, 380, "fire"),
         # the hearth floor inside the arch, the embers bed and the logs
         '<path d="M204 930H876V1080H204Z" fill="#2a1410"/>', '<path d="M204 930H876" stroke="#140f1f" stroke-width="5"/>',
         shadow(540, 905, 320, 36),
         '<ellipse cx="540" cy="880" rx="300" ry="46" fill="#6a1a0a" stroke="#140f1f" stroke-width="5"/>',
         '<path d="M300 870a20 20 0 1 0 40 0a20 20 0 1 0 -40 0ZM702 878a22 22 0 1 0 44 0a22 22 0 1 0 -44 0ZM410 896a15 15 0 1 0 30 0a15 15 0 1 0 -30 0ZM628 898a16 16 0 1 0 32 0a16 16 0 1 0 -32 0Z" fill="#ff5a1a" stroke="#140f1f" stroke-width="3"/>',
         '<path d="M350 892a14 14 0 1 0 28 0a14 14 0 1 0 -28 0ZM768 866a14 14 0 1 0 28 0a14 14 0 1 0 -28 0ZM520 902a12 12 0 1 0 24 0a12 12 0 1 0 -24 0Z" fill="#ffd27a" stroke="#140f1f" stroke-width="3"/>',
         logs(520, 840, 1.4), flames(520, 862, 1.6),
         # the stone hearth slab in front (floor: it may run under the back arrow)
         '<path d="M120 1000H960V1080H120Z" fill="#3a2a28" stroke="#140f1f" stroke-width="5" ' + J + '/>',
         '<path d="M126 1008H954" stroke="#ff8a2a" stroke-width="4" opacity="0.45"/>']
    write("panels/Room4_Fireplace.svg", svg(b))


def memo_prop():
    """The memo laid on the logs once the fire has shown its signs: the paper rests on the logs
    (its foot in the flames), the signs glow through it. Signs in reading order: Cancer, Aries,
    Taurus, Scorpio."""
    b = ['<defs>', rad("glow", [(0, "#ffd27a", 0.75), (0.6, "#ffd27a", 0.3), (1, "#ffd27a", 0)]), '</defs>',
         '<ellipse cx="130" cy="104" rx="130" ry="100" fill="url(#glow)"/>',
         '<path d="M40 34L220 28L226 168L34 172Z" fill="#f3e2b4" stroke="#140f1f" stroke-width="5" ' + J + '/>',
         '<path d="M40 34L220 28L226 168L34 172Z" fill="none" stroke="#ff8a2a" stroke-width="6" stroke-dasharray="3 9" ' + J + '/>',
         '<path d="M34 150C60 140 80 176 110 160C140 146 170 178 226 150L226 168L34 172Z" fill="#c07a3a" stroke="#140f1f" stroke-width="4" ' + J + '/>',
         '<g fill="none" stroke="#a8420d" stroke-width="12" ' + J + '>',
         '<path transform="translate(80 70) scale(0.55)" d="M34 -10C24 -34 -28 -34 -36 -4M-34 10C-24 34 28 34 36 4M30 -10A10 10 0 1 1 10 -10A10 10 0 1 1 30 -10ZM-10 10A10 10 0 1 1 -30 10A10 10 0 1 1 -10 10Z"/>',
         '<path transform="translate(170 70) scale(0.55)" d="M-30 -4C-38 -32 -8 -42 0 -16C8 -42 38 -32 30 -4M0 -16L0 40"/>',
         '<path transform="translate(80 124) scale(0.55)" d="M-36 -38C-30 -8 30 -8 36 -38M22 16A22 22 0 1 1 -22 16A22 22 0 1 1 22 16Z"/>',
         '<path transform="translate(170 124) scale(0.55)" d="M-36 -30L-36 32M-36 -16C-36 -34 -14 -34 -14 -16L-14 32M-14 -16C-14 -34 8 -34 8 -16L8 24C8 34 18 38 34 32M24 22L36 32L24 42"/>',
         '</g>']
    write("props/Room4_Fireplace_MemoGlow.svg", svg(b, 260, 200))


def quilt(x0, y0, x1, y1, step, colour="#5c1f2b", sw=4):
    d = ""
    x = x0 - (y1 - y0)
    while x < x1:
        d += f"M{n(x)} {n(y1)}L{n(x + (y1 - y0))} {n(y0)}M{n(x)} {n(y0)}L{n(x + (y1 - y0))} {n(y1)}"
        x += step
    return f'<path d="{d}" stroke="{colour}" stroke-width="{sw}"/>'


def box_open_panel():
    """The opened box as its lock panel shows it: the same box and front plate, the lid raised
    back with its quilted lining, the velvet inside and its fitted bed for the binoculars (they
    are a picture that stays while they lie there)."""
    b = ['<defs>'] + wall_defs()[:1] + [lin("boxWood", [(0, "#6a3a24", None), (1, "#4a2818", None)]),
                                         lin("brass", [(0, "#e6c46a", None), (0.5, "#c9a24a", None), (1, "#8a6a26", None)]),
                                         lin("velvet", [(0, "#1e060c", None), (1, "#4a1420", None)]), shadow_def(), '</defs>',
         '<rect width="1080" height="1080" fill="url(#wall)"/>', parlour_paper(0, 0, 1080, 1080, 1.6),
         # the lid, raised back on its hinges
         '<path d="M170 40L910 40L990 300L90 300Z" fill="#6e3c26" stroke="#140f1f" stroke-width="7" ' + J + '/>',
         '<path d="M206 70L874 70L936 280L144 280Z" fill="#3a0e18" stroke="#140f1f" stroke-width="4" ' + J + '/>',
         '<clipPath id="lidIn"><path d="M206 70L874 70L936 280L144 280Z"/></clipPath>',
         '<g clip-path="url(#lidIn)">' + quilt(100, 70, 980, 280, 70, "#5c1f2b") + '</g>',
         '<path d="M150 300L200 330M930 300L880 330" stroke="#8a6a26" stroke-width="10" ' + J + '/>',
         # the rim and the velvet inside, in shadow toward the back
         '<path d="M90 300L990 300L990 560L90 560Z" fill="#5a3020" stroke="#140f1f" stroke-width="7" ' + J + '/>',
         '<path d="M130 320L950 320L920 560L160 560Z" fill="url(#velvet)" stroke="#140f1f" stroke-width="5" ' + J + '/>',
         # the binoculars' fitted bed
         '<path d="M380 440C380 380 700 380 700 440L690 540L390 540Z" fill="#16040a" stroke="#140f1f" stroke-width="4" ' + J + '/>',
         # the front, as in the lock view
         '<rect x="90" y="560" width="900" height="440" rx="26" fill="url(#boxWood)" stroke="#140f1f" stroke-width="7" ' + J + '/>',
         '<path d="M100 570H980" stroke="#a8683e" stroke-width="6" ' + J + '/>',
         '<rect x="250" y="610" width="580" height="340" rx="40" fill="url(#brass)" stroke="#140f1f" stroke-width="6" ' + J + '/>',
         '<rect x="266" y="626" width="548" height="308" rx="30" fill="none" stroke="#8a6a26" stroke-width="5"/>',
         '<circle cx="540" cy="730" r="90" fill="#8a6a26" stroke="#140f1f" stroke-width="6"/>',
         '<circle cx="540" cy="730" r="76" fill="#1c1838"/>', '<circle cx="574" cy="690" r="16" fill="#e9e4c8"/>',
         # the ghost stands upright again, the lock undone
         '<path d="M510 790C496 730 514 680 540 680C566 680 584 730 570 790L556 780L540 792L524 780Z" fill="#efe3c4" stroke="#140f1f" stroke-width="4" ' + J + '/>',
         '<circle cx="530" cy="716" r="6" fill="#140f1f"/><circle cx="552" cy="716" r="6" fill="#140f1f"/>']
    for bx in (285, 455, 625, 795):  # the lock's four buttons, on the smaller plate
        x = 540 + (bx - 540) * .78
        b.append(f'<rect x="{n(x - 48)}" y="{832}" width="96" height="96" rx="16" fill="#9a5a6a" stroke="#140f1f" stroke-width="4"/>')
    for cx, cy in ((90, 300), (990, 300), (90, 1000), (990, 1000)):
        b.append(f'<circle cx="{cx}" cy="{cy}" r="36" fill="url(#brass)" stroke="#140f1f" stroke-width="5"/>')
    write("panels/KeyPanel_Box_Open.svg", svg(b))
    # the binoculars lying in their bed (the item, heavier lines for its smaller size)
    item = open(os.path.join(ART, "items/Binoculars.svg")).read().replace('stroke-width="10"', 'stroke-width="16"')
    write("props/KeyPanel_Box_Binoculars.svg", item)


def box_inside_panel():
    """Inside the box seen from above: the same velvet and bed, the binoculars a pickup on it."""
    b = ['<defs>', lin("boxWood", [(0, "#6a3a24", None), (1, "#4a2818", None)]),
         rad("velvet", [(0, "#5a1828", 1), (0.7, "#3a0e18", 1), (1, "#24060e", 1)]),
         lin("brass", [(0, "#e6c46a", None), (0.5, "#c9a24a", None), (1, "#8a6a26", None)]), shadow_def(), '</defs>',
         '<rect width="1080" height="1080" fill="#2e0e16"/>',
         # the box walls in perspective
         '<path d="M40 40H1040L960 160H120Z" fill="#6e3c26" stroke="#140f1f" stroke-width="6" ' + J + '/>',
         '<path d="M40 40L120 160V920L40 1040Z" fill="#4a2818" stroke="#140f1f" stroke-width="6" ' + J + '/>',
         '<path d="M1040 40L960 160V920L1040 1040Z" fill="#5a3020" stroke="#140f1f" stroke-width="6" ' + J + '/>',
         '<path d="M40 1040L120 920H960L1040 1040Z" fill="#7a4630" stroke="#140f1f" stroke-width="6" ' + J + '/>',
         '<path d="M52 48H1028" stroke="#a8683e" stroke-width="5"/>',
         # the velvet floor, quilted
         '<rect x="120" y="160" width="840" height="760" fill="url(#velvet)" stroke="#140f1f" stroke-width="5"/>',
         '<clipPath id="floorIn"><rect x="120" y="160" width="840" height="760"/></clipPath>',
         '<g clip-path="url(#floorIn)">' + quilt(120, 160, 960, 920, 120, "#6a2434", 4) + '</g>',
         # the fitted bed the binoculars lie in (it stays once they are taken)
         '<path d="M330 420C330 300 750 300 750 420L740 760C690 800 390 800 340 760Z" fill="#16040a" stroke="#140f1f" stroke-width="6" ' + J + '/>',
         '<path d="M348 430C360 330 720 330 732 430" fill="none" stroke="#6a2434" stroke-width="6" ' + J + '/>',
         # a silk tassel and a few sequins on the velvet
         '<path d="M860 230C900 260 880 320 850 330" fill="none" stroke="#c9a24a" stroke-width="8" ' + J + '/>',
         '<path d="M836 330L868 330L880 410L824 410Z" fill="#c9a24a" stroke="#140f1f" stroke-width="5" ' + J + '/>',
         '<path d="M834 410V440M846 410V446M858 410V446M870 410V440" stroke="#c9a24a" stroke-width="6" ' + J + '/>',
         '<path d="M210 300l8 -20l8 20l20 8l-20 8l-8 20l-8 -20l-20 -8ZM230 820l6 -14l6 14l14 6l-14 6l-6 14l-6 -14l-14 -6ZM850 800l6 -14l6 14l14 6l-14 6l-6 14l-6 -14l-14 -6Z" fill="#e9e4c8" stroke="#140f1f" stroke-width="3" ' + J + '/>']
    for cx, cy in ((40, 40), (1040, 40), (40, 1040), (1040, 1040)):
        b.append(f'<circle cx="{cx}" cy="{cy}" r="34" fill="url(#brass)" stroke="#140f1f" stroke-width="5"/>')
    write("panels/Room4_Box.svg", svg(b))


def room4_props():
    """The room's box with its lid up, once the lock is open (drawn over the closed box)."""
    s, ox, oy = BOX
    X = lambda x: n(ox + x * s - 130)
    Y = lambda y: n(oy + y * s - 700)
    b = ['<defs>', lin("brass", [(0, "#e6c46a", None), (1, "#8a6a26", None)]), '</defs>',
         f'<path d="M{X(170)} {Y(-200)}L{X(910)} {Y(-200)}L{X(990)} {Y(100)}L{X(90)} {Y(100)}Z" fill="#6e3c26" stroke="{INK}" stroke-width="4" {J}/>',
         f'<path d="M{X(206)} {Y(-170)}L{X(874)} {Y(-170)}L{X(936)} {Y(80)}L{X(144)} {Y(80)}Z" fill="#3a0e18" stroke="{INK}" stroke-width="3" {J}/>',
         f'<rect x="{X(70)}" y="{Y(100)}" width="{n(940 * s)}" height="{n(60 * s)}" fill="#16040a" stroke="{INK}" stroke-width="4"/>']
    write("props/Room4_BoxOpen.svg", svg(b, 200, 120))
    return [n(130), n(700), 200, 120]


def repaper(rel, s, glow_at=None):
    """Swaps the old shared wallpaper of a parlour close-up for the parlour's own, and its flat
    firelight disc for a soft one."""
    path = os.path.join(ART, rel)
    text = open(path).read()
    lines = text.split("\n")
    keep, at = [], None
    for line in lines:
        if 'fill="#7a2c3a" opacity="0.45"' in line:
            at = len(keep) if at is None else at
            continue
        m = re.match(r'<circle cx="(\d+)" cy="(\d+)" r="(\d+)" fill="#ff8a2a" opacity="0\.\d+"/>', line)
        if m:
            line = f'<circle cx="{m[1]}" cy="{m[2]}" r="{m[3]}" fill="url(#fire)"/>'
        m = re.match(r'<ellipse cx="(\d+)" cy="(\d+)" rx="(\d+)" ry="(\d+)" fill="#0d0406" opacity="0\.6"/>', line)
        if m:
            line = f'<ellipse cx="{m[1]}" cy="{m[2]}" rx="{m[3]}" ry="{m[4]}" fill="url(#cs)"/>'
        keep.append(line)
    if at is not None:
        h = re.search(r'<rect width="1080" height="(\d+)" fill="url\(#wall\)"/>', text)
        keep.insert(at, parlour_paper(0, 0, 1080, int(h[1]) if h else 1080, s))
    text = "\n".join(keep)
    if 'url(#fire)' in text and 'id="fire"' not in text:
        text = text.replace("</defs>", glow_def("fire", "#ff8a2a", 0.3) + "\n</defs>", 1)
    if 'url(#cs)' in text and 'id="cs"' not in text:
        text = text.replace("</defs>", shadow_def() + "\n</defs>", 1)
    open(path, "w").write(text)


if __name__ == "__main__" and "--repaper" in sys.argv:
    for rel, s in (("panels/Room4_Cage.svg", 1.6), ("panels/Room4_Doll.svg", 1.8), ("panels/Room4_Owl.svg", 2.0), ("panels/KeyPanel_Box_Lock.svg", 1.6)):
        repaper(rel, s)
    doll = open(os.path.join(ART, "panels/Room4_Doll.svg")).read()
    if 'id="chair"' not in doll:
        doll = doll.replace('fill="#6a2a3a"', 'fill="url(#chair)"').replace('fill="#7e3446"', 'fill="url(#seat)"')
        doll = doll.replace("</defs>", "\n".join(chair_defs()) + "\n</defs>", 1)
        open(os.path.join(ART, "panels/Room4_Doll.svg"), "w").write(doll)
    sys.exit()

if __name__ == "__main__":
    box_open_panel()
    box_inside_panel()
    print(room4_props())
    write("panels/Room4.svg", room4())
    fireplace_panel()
    memo_prop()
