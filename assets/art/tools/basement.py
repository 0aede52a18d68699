"""Shared drawing for the basement (Room5 kitchen, Room6 lounge) and their close-ups.

Each piece of furniture is drawn once, in the coordinates of its close-up, and placed in the room
view with a transform, so that a room and its close-ups show the same thing. `k` thickens the
outlines of a piece drawn small, so that its ink stays about 5 px on the panel.
"""
import random

INK = "#140f1f"
J = 'stroke-linejoin="round" stroke-linecap="round"'


def svg(body, w=1080, h=1080):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            + body.strip() + "\n</svg>\n")


def ink(w):
    return f'stroke="{INK}" stroke-width="{w:g}" {J}'


def lin(id, stops, x2=0, y2=1):
    parts = []
    for t in stops:
        o, c = t[0], t[1]
        a = f' stop-opacity="{t[2]:g}"' if len(t) > 2 else ""
        parts.append(f'<stop offset="{o:g}" stop-color="{c}"{a}/>')
    return f'<linearGradient id="{id}" x1="0" y1="0" x2="{x2:g}" y2="{y2:g}">{"".join(parts)}</linearGradient>'


def rad(id, stops, cx=0.5, cy=0.5, r=0.5):
    s = "".join(f'<stop offset="{o:g}" stop-color="{c}" stop-opacity="{a:g}"/>' for o, c, a in stops)
    return f'<radialGradient id="{id}" cx="{cx:g}" cy="{cy:g}" r="{r:g}">{s}</radialGradient>'


SHADOW = rad("sh", [(0, "#0d0b1e", 0.55), (0.6, "#0d0b1e", 0.3), (1, "#0d0b1e", 0)])


def glow_grad(id, colour, core="#fffbe6", a=0.65):
    """A light source: bright small core, its colour, fading to nothing at the edge."""
    return rad(id, [(0, core, 0.9), (0.12, colour, a), (0.45, colour, a * 0.45), (1, colour, 0)])


def shadow(cx, cy, rx, ry):
    return f'<ellipse cx="{cx:g}" cy="{cy:g}" rx="{rx:g}" ry="{ry:g}" fill="url(#sh)"/>'


def place(body, x, y, s):
    return f'<g transform="translate({x:g} {y:g}) scale({s:g})">{body}</g>'


# ---------------------------------------------------------------- walls and floors

def stone_wall(x0, y0, x1, y1, bh, seed, greys, moss=None, mortar="#26262b"):
    """Rough ashlar: rows of stones of uneven width over dark mortar, each lit along its top."""
    r = random.Random(seed)
    by_colour = {c: [] for c in greys}
    lit, mossy = [], []
    g = max(3, bh // 18)
    y = y0
    row = 0
    while y < y1:
        h = min(bh, y1 - y)
        x = x0 - (r.randint(0, int(bh * 0.9)) if row else 0) - bh * 0.3
        while x < x1:
            w = r.randint(int(bh * 1.3), int(bh * 2.4))
            c = r.choice(greys)
            by_colour[c].append(f"M{x + g:.0f} {y + g:.0f}h{w - 2 * g:.0f}v{h - 2 * g:.0f}h{2 * g - w:.0f}z")
            lit.append(f"M{x + g + 6:.0f} {y + g + 3:.0f}h{w - 2 * g - 12:.0f}")
            if moss and r.random() < 0.12:
                mx = x + r.randint(int(bh * .3), max(int(bh * .31), int(w - bh * .3)))
                mossy.append(f"M{mx - bh * .3:.0f} {y + h - g - 2:.0f}q{bh * .3:.0f} {-bh * .2:.0f} {bh * .6:.0f} 0z")
            x += w
        y += bh
        row += 1
    out = [f'<rect x="{x0}" y="{y0}" width="{x1 - x0}" height="{y1 - y0}" fill="{mortar}"/>']
    for c, d in by_colour.items():
        if d:
            out.append(f'<path d="{"".join(d)}" fill="{c}" stroke="{c}" stroke-width="{g:g}" stroke-linejoin="round"/>')
    out.append(f'<path d="{"".join(lit)}" stroke="#6a6a72" stroke-width="{max(2, bh // 22)}" stroke-opacity="0.5" stroke-linecap="round"/>')
    if mossy:
        out.append(f'<path d="{"".join(mossy)}" fill="{moss}"/>')
    return "".join(out)


def flag_floor(y0, rows, seed, greys, x0=0, x1=1080):
    """Flagstones, rows taller toward the front."""
    r = random.Random(seed)
    out = []
    y = y0
    for i, h in enumerate(rows):
        x = x0 - r.randint(20, 140)
        while x < x1:
            w = r.randint(int(h * 1.8), int(h * 3.2)) + 40
            out.append(f'<rect x="{x + 4}" y="{y + 3}" width="{w - 8}" height="{h - 6}" rx="8" fill="{r.choice(greys)}"/>')
            out.append(f'<path d="M{x + 14} {y + 6} H{x + w - 14}" stroke="#4d4d55" stroke-width="3" stroke-opacity="0.6" stroke-linecap="round"/>')
            x += w
        y += h
    return "".join(out)


# ---------------------------------------------------------------- the kitchen's furniture

def stove(k=1.0, tiles=True):
    """The iron range, in Room5_Oven's coordinates (body 150-930 x 340-1000, feet to 1020)."""
    w5, w4, w3 = 5 * k, 4 * k, 3 * k
    o = []
    o.append(f'<rect x="515" y="-400" width="55" height="750" fill="#2c2c34" {ink(w5)}/>')
    o.append(f'<path d="M515 120 H570 M515 240 H570" {ink(w5)}/>')
    o.append(f'<rect x="150" y="380" width="780" height="600" rx="14" fill="url(#iron)" {ink(w5 * 1.2)}/>')
    o.append(f'<path d="M160 400 V960" stroke="#6c6c7a" stroke-width="{6 * k:g}" stroke-linecap="round" stroke-opacity="0.7"/>')
    o.append(f'<rect x="120" y="340" width="840" height="50" rx="8" fill="#4a4a56" {ink(w5)}/>')
    o.append(f'<path d="M132 348 H948" stroke="#8a8a98" stroke-width="{5 * k:g}" stroke-linecap="round"/>')
    # hob rings
    o.append(f'<ellipse cx="360" cy="360" rx="125" ry="16" fill="#23232a" {ink(w4)}/>')
    o.append(f'<ellipse cx="735" cy="360" rx="125" ry="16" fill="#23232a" {ink(w4)}/>')
    o.append(f'<path d="M150 440 H930" stroke="#22222a" stroke-width="{6 * k:g}"/>')
    # brass rail and knobs
    o.append(f'<path d="M190 415 H890" stroke="{INK}" stroke-width="{12 * k:g}" stroke-linecap="round"/>')
    o.append(f'<path d="M190 415 H890" stroke="#c9a24a" stroke-width="{6 * k:g}" stroke-linecap="round"/>')
    for cx in (250, 330, 410):
        o.append(f'<circle cx="{cx}" cy="500" r="24" fill="#c9a24a" {ink(w4)}/>'
                 f'<path d="M{cx} 486 V500" stroke="{INK}" stroke-width="{w4:g}" stroke-linecap="round"/>')
    # firebox door
    o.append(f'<rect x="200" y="560" width="280" height="300" rx="12" fill="#2a2a32" {ink(w5)}/>')
    o.append(f'<path d="M206 566 H474" stroke="#5a5a68" stroke-width="{4 * k:g}" stroke-linecap="round"/>')
    o.append(f'<path d="M240 620 H440 M240 670 H440 M240 720 H440" stroke="#141418" stroke-width="{18 * k:g}" stroke-linecap="round"/>')
    o.append(f'<path d="M240 620 H440 M240 670 H440 M240 720 H440" stroke="#3a2a22" stroke-width="{7 * k:g}" stroke-linecap="round"/>')
    o.append(f'<rect x="300" y="780" width="80" height="30" rx="10" fill="#7a7a88" {ink(w4)}/>')
    # oven door with its lock face
    o.append(f'<rect x="560" y="470" width="320" height="430" rx="12" fill="#2a2a32" {ink(w5)}/>')
    o.append(f'<path d="M566 476 H874" stroke="#5a5a68" stroke-width="{4 * k:g}" stroke-linecap="round"/>')
    o.append(f'<rect x="590" y="520" width="260" height="110" rx="10" fill="#1a1a20" {ink(w4)}/>')
    if tiles:
        for i in range(4):
            x = 603 + 63 * i
            # each tile shows a cup of lemon tea, as the lock's tiles do before they are turned
            o.append(f'<rect x="{x}" y="540" width="50" height="70" rx="6" fill="#efe3c4" {ink(w3)}/>'
                     f'<path d="M{x + 8} 568 C{x + 8} 592 {x + 42} 592 {x + 42} 568 Z" fill="#f3eefa" {ink(w3 * .8)}/>'
                     f'<ellipse cx="{x + 25}" cy="568" rx="17" ry="5" fill="#f2d03b" {ink(w3 * .6)}/>')
    o.append(f'<rect x="600" y="680" width="240" height="30" rx="12" fill="#8a8a98" {ink(w4)}/>')
    o.append(f'<rect x="600" y="740" width="240" height="120" rx="8" fill="#16161c" {ink(w4)}/>')
    o.append(f'<path d="M615 760 l40 -8" stroke="#4a4a58" stroke-width="{5 * k:g}" stroke-linecap="round"/>')
    # feet
    o.append(f'<path d="M180 980 v40 M900 980 v40" stroke="{INK}" stroke-width="{18 * k:g}"/>')
    return "".join(o)


STOVE_DEFS = lin("iron", [(0, "#4a4a56"), (0.5, "#363640"), (1, "#24242b")], x2=1, y2=0)


def cauldron(k=1.0):
    """The cauldron on the hob, in Room5_Oven's coordinates (rim at 735,200)."""
    w5 = 5 * k
    return (f'<path d="M600 200 C590 353 667 372 735 372 C802 372 880 353 870 200 Z" fill="url(#iron)" {ink(w5)}/>'
            f'<path d="M634 260 C640 327 681 344 708 350" stroke="#5a5a6a" stroke-width="{10 * k:g}" fill="none" stroke-linecap="round"/>'
            f'<path d="M600 230 C570 230 570 270 596 272 M870 230 C900 230 900 270 874 272" fill="none" {ink(8 * k)}/>'
            f'<ellipse cx="735" cy="200" rx="147" ry="40" fill="#3a3a46" {ink(w5)}/>'
            f'<ellipse cx="735" cy="200" rx="127" ry="28" fill="#0e0e14" {ink(w5 * .8)}/>')


CAULDRON_DEFS = ""  # the cauldron shares the stove's iron


def kettle(k=1.0):
    """The copper kettle (items/Kettle seen on the hob), in a 160 x 140 box, its base at y 134."""
    w = 4 * k
    return (f'<path d="M44 62 L24 34 L10 36 L30 78" fill="#b8612a" {ink(w)}/>'
            f'<path d="M52 46 C60 8 100 8 108 46" fill="none" stroke="{INK}" stroke-width="{11 * k:g}" stroke-linecap="round"/>'
            f'<path d="M52 46 C60 8 100 8 108 46" fill="none" stroke="#3a3a44" stroke-width="{5 * k:g}" stroke-linecap="round"/>'
            f'<path d="M48 50 L112 50 L134 124 L26 124 Z" fill="url(#copper)" {ink(w)}/>'
            f'<rect x="66" y="40" width="28" height="12" rx="4" fill="#5a2e14" {ink(w * .8)}/>'
            f'<path d="M36 96 H124" stroke="#7a3c18" stroke-width="{3 * k:g}"/>'
            f'<path d="M58 62 L46 112" stroke="#f4b27a" stroke-width="{5 * k:g}" stroke-linecap="round" stroke-opacity="0.8"/>'
            f'<rect x="20" y="122" width="120" height="12" rx="5" fill="#7a3c18" {ink(w)}/>')


KETTLE_DEFS = lin("copper", [(0, "#e08a4a"), (0.5, "#c06a32"), (1, "#7a3c18")], x2=1, y2=0)


def coffin(k=1.0, socket=True):
    """The upright coffin, in Room5_Coffin's coordinates (230-850 x 100-900)."""
    w5 = 5 * k
    o = [f'<path d="M400 100 L680 100 L850 290 L660 900 L420 900 L230 290 Z" fill="url(#wood)" {ink(w5 * 1.2)}/>',
         f'<path d="M420 130 L660 130 L815 295 L640 870 L440 870 L265 295 Z" fill="none" stroke="#3a261e" stroke-width="{7 * k:g}" {J}/>',
         f'<path d="M404 108 L240 292" stroke="#a0745a" stroke-width="{6 * k:g}" stroke-linecap="round" stroke-opacity="0.8"/>',
         f'<path d="M300 320 H780" stroke="#3a261e" stroke-width="{6 * k:g}"/>',
         f'<path d="M505 230 h70 M505 250 h70" stroke="#8a6a50" stroke-width="{6 * k:g}" stroke-linecap="round"/>']
    if socket:
        o.append(f'<circle cx="540" cy="420" r="62" fill="#c9a24a" {ink(w5)}/>'
                 f'<circle cx="540" cy="420" r="40" fill="#140d0a" {ink(w5 * .8)}/>'
                 f'<path d="M512 398 a34 34 0 0 1 30 -14" stroke="#e8cf86" stroke-width="{5 * k:g}" fill="none" stroke-linecap="round"/>')
    o.append(f'<path d="M560 580 a55 55 0 1 0 0 100 a42 42 0 1 1 0 -100 Z" fill="#c9a24a" {ink(w5)}/>')
    # brass studs along the lid's edge
    o.append('<g fill="#c9a24a">' + "".join(f'<circle cx="{x}" cy="{y}" r="{9 * min(k, 1.6):g}" stroke="{INK}" stroke-width="{3 * k:g}"/>'
             for x, y in ((420, 130), (660, 130), (800, 290), (280, 290), (720, 600), (360, 600), (640, 862), (440, 862))) + '</g>')
    return "".join(o)


WOOD_DEFS = lin("wood", [(0, "#6e4a36"), (0.55, "#553828"), (1, "#3a261c")], x2=1, y2=0.3)


def jar(k=1.0):
    """The water jar, in Room5_WaterJar's coordinates (200-880 x 90-960)."""
    w5 = 6 * k
    return (f'<path d="M420 90 L420 180 C160 300 150 700 290 960 L790 960 C930 700 920 300 660 180 L660 90 Z" fill="url(#clay)" {ink(w5)}/>'
            f'<ellipse cx="540" cy="92" rx="150" ry="34" fill="#6e5a52" {ink(w5 * .9)}/>'
            f'<ellipse cx="540" cy="96" rx="118" ry="22" fill="#1d3a4a" {ink(4 * k)}/>'
            f'<path d="M470 96 q30 -10 70 -4" stroke="#6a9ab0" stroke-width="{5 * k:g}" fill="none" stroke-linecap="round"/>'
            f'<path d="M232 470 C280 474 800 474 848 470" stroke="#5a4640" stroke-width="{7 * k:g}" fill="none"/>'
            f'<path d="M236 500 C290 504 790 504 844 500" stroke="#a08a80" stroke-width="{4 * k:g}" fill="none" stroke-opacity="0.6"/>'
            f'<path d="M300 330 C240 470 250 700 320 860" stroke="#c8b2a6" stroke-width="{14 * k:g}" fill="none" stroke-linecap="round" stroke-opacity="0.55"/>')


CLAY_DEFS = lin("clay", [(0, "#a08a7e"), (0.45, "#7c685e"), (1, "#4a3c36")], x2=1, y2=0)


HERBS = [  # (hook x, kind) in Room5_Herb's coordinates, beam at y 110-160
    (250, "lavender"), (430, "garlic"), (640, "leaf"), (830, "onion")]


def herb_bunches(k=1.0, leaf=True):
    """The four things hanging from the beam: lavender, garlic, the red leaf's hook, onions."""
    o = []
    w4 = 4 * k
    for x, kind in HERBS:
        top = 160
        if kind == "leaf":
            # a peg hook; the leaf (Herb1) hangs by its stem from the hook's tip at 770,358
            o.append(f'<path d="M{x} {top} V300 C{x} 350 {x + 60} 370 {x + 100} 340 C{x + 118} 326 {x + 134} 340 {x + 130} 358" '
                     f'fill="none" stroke="{INK}" stroke-width="{12 * k:g}" stroke-linecap="round"/>'
                     f'<path d="M{x} {top} V300 C{x} 350 {x + 60} 370 {x + 100} 340 C{x + 118} 326 {x + 134} 340 {x + 130} 358" '
                     f'fill="none" stroke="#9a9aa8" stroke-width="{5 * k:g}" stroke-linecap="round"/>')
            if leaf:
                o.append(art_inline("items/Herb1", *LEAF_RECT))
            continue
        o.append(f'<path d="M{x} {top} V220" stroke="#c8b48a" stroke-width="{6 * k:g}" stroke-linecap="round"/>')
        o.append(f'<rect x="{x - 18}" y="214" width="36" height="22" rx="6" fill="#a8422d" {ink(w4)}/>')
        if kind == "lavender":
            for dx, ang in ((-40, -16), (-14, -5), (14, 5), (40, 16)):
                o.append(f'<g transform="translate({x} 236) rotate({ang})">'
                         f'<path d="M0 0 V170" stroke="#4f7a3a" stroke-width="{6 * k:g}" stroke-linecap="round"/>'
                         f'<path d="M0 110 C-22 130 -20 180 0 205 C20 180 22 130 0 110 Z" fill="#8a5ad0" {ink(w4)}/>'
                         f'<path d="M-8 140 H8 M-9 160 H9 M-7 180 H7" stroke="#5a3490" stroke-width="{3 * k:g}" stroke-linecap="round"/></g>')
        elif kind == "garlic":
            for i, (dy, dx) in enumerate(((270, 0), (340, -22), (340, 22), (410, 0))):
                cy = dy
                o.append(f'<path d="M{x} 236 V{cy - 30}" stroke="#c8b48a" stroke-width="{5 * k:g}"/>'
                         f'<path d="M{x + dx} {cy - 38} C{x + dx - 44} {cy - 10} {x + dx - 40} {cy + 34} {x + dx} {cy + 34} '
                         f'C{x + dx + 40} {cy + 34} {x + dx + 44} {cy - 10} {x + dx} {cy - 38} Z" fill="#efe6d2" {ink(w4)}/>'
                         f'<path d="M{x + dx} {cy - 20} V{cy + 30} M{x + dx - 16} {cy - 6} C{x + dx - 18} {cy + 10} {x + dx - 12} {cy + 24} {x + dx - 8} {cy + 30}" '
                         f'stroke="#c8bca0" stroke-width="{3 * k:g}" fill="none" stroke-linecap="round"/>')
        else:  # onions on a string
            for cy in (290, 380):
                o.append(f'<path d="M{x} 236 V{cy - 40}" stroke="#c8b48a" stroke-width="{5 * k:g}"/>'
                         f'<circle cx="{x}" cy="{cy}" r="44" fill="#d08a3a" {ink(w4)}/>'
                         f'<path d="M{x - 20} {cy - 30} C{x - 34} {cy} {x - 26} {cy + 26} {x - 10} {cy + 38} M{x + 18} {cy - 30} C{x + 30} {cy} {x + 24} {cy + 26} {x + 8} {cy + 38}" '
                         f'stroke="#8a4a1a" stroke-width="{3 * k:g}" fill="none" stroke-linecap="round"/>'
                         f'<path d="M{x - 30} {cy - 10} C{x - 28} {cy - 24} {x - 18} {cy - 32} {x - 8} {cy - 36}" stroke="#f4c07a" stroke-width="{4 * k:g}" fill="none" stroke-linecap="round"/>')
    return "".join(o)


ART = __import__("os").path.join(__import__("os").path.dirname(__import__("os").path.abspath(__file__)), "..")


def art_inline(name, x, y, w, h, prefix="i"):
    """Another picture drawn into this one at a rect (the same drawing, so both views agree)."""
    import os, re
    src = open(os.path.join(ART, name + ".svg")).read()
    vb = [float(v) for v in re.search(r'viewBox="([^"]+)"', src).group(1).split()]
    body = src[src.index(">", src.index("<svg")) + 1: src.rindex("</svg>")]
    body = re.sub(r'id="([^"]+)"', lambda m: f'id="{prefix}{m.group(1)}"', body)
    body = re.sub(r'url\(#([^)]+)\)', lambda m: f'url(#{prefix}{m.group(1)})', body)
    return (f'<g transform="translate({x:g} {y:g}) scale({w / vb[2]:.4f} {h / vb[3]:.4f})">'
            + body.strip() + '</g>')


LEAF_RECT = (570, 306, 240, 240)  # Herb1 on its hook in Room5_Herb: the stem's tip at 770,358


def beam(x0, x1, y0, h, k=1.0):
    return (f'<rect x="{x0}" y="{y0}" width="{x1 - x0}" height="{h}" fill="#3e3028" {ink(5 * k)}/>'
            f'<path d="M{x0} {y0 + h * .35:.0f} H{x1}" stroke="#5c4838" stroke-width="{4 * k:g}"/>'
            f'<path d="M{x0} {y0 + 4 * k:.0f} H{x1}" stroke="#7a624e" stroke-width="{3 * k:g}"/>')


BEAM_DEFS = ""
