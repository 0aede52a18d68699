"""Shared pieces of the study (Room3) and the parlour (Room4): their wallpapers, soft light,
contact shadows, and the objects drawn both in a room and in its close-up (chest, clock, pot),
so that both views come from one drawing at two scales."""
import math

INK = "#140f1f"
J = 'stroke-linejoin="round" stroke-linecap="round"'


def svg(body, w=1080, h=1080):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            + "\n".join(b for b in body if b) + "\n</svg>\n")


def n(v):
    """A coordinate, short."""
    v = round(v, 1)
    return str(int(v)) if v == int(v) else str(v)


# ---- gradients (ids are per file) ----

def lin(id_, stops, x2=0, y2=1, x1=0, y1=0):
    op = lambda a: "" if a is None else f' stop-opacity="{a}"'
    s = "".join(f'<stop offset="{o}" stop-color="{c}"{op(a)}/>' for o, c, a in stops)
    return f'<linearGradient id="{id_}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{s}</linearGradient>'


def rad(id_, stops):
    s = "".join(f'<stop offset="{o}" stop-color="{c}" stop-opacity="{a}"/>' for o, c, a in stops)
    return f'<radialGradient id="{id_}">{s}</radialGradient>'


def shadow_def(id_="cs"):
    return rad(id_, [(0, "#0d0b1e", 0.55), (0.6, "#0d0b1e", 0.3), (1, "#0d0b1e", 0)])


def glow_def(id_, colour="#ffd27a", a=0.62):
    return rad(id_, [(0, "#fff3c4", min(1, a + 0.25)), (0.18, colour, a), (0.55, colour, a * 0.35), (1, colour, 0)])


def shadow(cx, cy, rx, ry, id_="cs"):
    return f'<ellipse cx="{n(cx)}" cy="{n(cy)}" rx="{n(rx)}" ry="{n(ry)}" fill="url(#{id_})"/>'


def glow(cx, cy, r, id_):
    return f'<circle cx="{n(cx)}" cy="{n(cy)}" r="{n(r)}" fill="url(#{id_})"/>'


# ---- wallpapers: each room its own ----

def repeat(unit, width, x0, x1, id_):
    """A wallpaper strip drawn once and repeated across (x0..x1) every `width`."""
    uses = "".join(f'<use href="#{id_}" x="{n(x)}"/>' for x in [k * width for k in range(1, int((x1 - x0) / width) + 2)])
    return f'<defs><g id="{id_}">{unit}</g></defs><use href="#{id_}"/>{uses}'


def study_paper(x0, y0, x1, y1, s=1.0):
    """Room3: pairs of fine pinstripes with a brass fern sprig between them (two strips, repeated)."""
    step = 132 * s
    lines, sprigs = "", []
    for k in range(2):
        x = x0 + 20 * s + k * step
        lines += f"M{n(x - 7 * s)} {n(y0)}V{n(y1)}M{n(x + 7 * s)} {n(y0)}V{n(y1)}"
        cx = x + step / 2
        y = y0 + (60 if k % 2 else 130) * s
        while y < y1 - 40 * s:
            a = 14 * s  # a stem and two leaves, relative to the stem's foot
            sprigs.append(f"M{n(cx)} {n(y + 2 * a)}" + sprig(a))
            y += 180 * s
    unit = (f'<path d="{lines}" stroke="#4d6a3f" stroke-width="{n(3 * s if s > .6 else 2)}" opacity="0.55"/>'
            f'<path d="{"".join(sprigs)}" fill="#c9a24a" fill-opacity="0.2" stroke="#c9a24a" '
            f'stroke-opacity="0.28" stroke-width="{n(max(2, 2.5 * s))}" {J}/>')
    return repeat(unit, 2 * step, x0, x1, "paper")


def sprig(a):
    return (f"c{n(-a * .2)} {n(-a)} {n(a * .2)} {n(-2 * a)} 0 {n(-3.4 * a)}m0 {n(2 * a)}"
            f"c{n(-a * .6)} {n(-a * .2)} {n(-1.2 * a)} {n(-.7 * a)} {n(-1.3 * a)} {n(-1.4 * a)}c{n(.8 * a)} 0 {n(1.2 * a)} {n(.6 * a)} {n(1.3 * a)} {n(1.4 * a)}z"
            f"m0 {n(-.8 * a)}c{n(a * .6)} {n(-a * .2)} {n(1.2 * a)} {n(-.7 * a)} {n(1.3 * a)} {n(-1.4 * a)}c{n(-.8 * a)} 0 {n(-1.2 * a)} {n(.6 * a)} {n(-1.3 * a)} {n(1.4 * a)}z")


def parlour_paper(x0, y0, x1, y1, s=1.0):
    """Room4: an ogee trellis with a small rosette in each cell (one strip, repeated)."""
    w, h = round(120 * s), round(150 * s)
    q = lambda v: str(round(v))
    cell = f"c{q(w * .55)} {q(h * .2)} {q(w * .55)} {q(h * .3)} {q(w / 2)} {q(h / 2)}s{q(-w * .05)} {q(h * .3)} {q(w / 2)} {q(h / 2)}"
    back = f"c{q(-w * .55)} {q(h * .2)} {q(-w * .55)} {q(h * .3)} {q(-w / 2)} {q(h / 2)}s{q(w * .05)} {q(h * .3)} {q(-w / 2)} {q(h / 2)}"
    rows = int((y1 - y0) / h) + 2
    x = x0 - w
    curves = f"M{q(x)} {q(y0 - h)}" + cell * rows + f"M{q(x + w)} {q(y0 - h)}" + back * rows
    r = max(4, round(7 * s))
    roses, y = "", y0 + h / 2
    while y < y1:
        roses += f"M{q(x + w - r)} {q(y)}a{r} {r} 0 1 0 {2 * r} 0a{r} {r} 0 1 0 {-2 * r} 0"
        y += h
    unit = (f'<path d="{curves}" fill="none" stroke="#7a2c3a" stroke-width="{n(max(2, 3 * s))}" opacity="0.45"/>'
            f'<path d="{roses}" fill="#c9824a" opacity="0.3"/>')
    return repeat(unit, w, x0 - w, x1 + w, "paper")


def boards(x0, y0, x1, y1, rows, length, colour="#1e1b10", sw=3):
    """Floorboards: rows getting taller toward the viewer, joints staggered."""
    d = ""
    ys = [y0]
    total = sum(1.25 ** i for i in range(rows))
    for i in range(rows):
        ys.append(ys[-1] + (y1 - y0) * 1.25 ** i / total)
    for i in range(rows):
        d += f"M{n(x0)} {n(ys[i])}H{n(x1)}"
        x = x0 + (length / 2 if i % 2 else length * .2) - length
        while x < x1:
            if x > x0:
                d += f"M{n(x)} {n(ys[i])}V{n(ys[i + 1])}"
            x += length
    return f'<path d="{d}" stroke="{colour}" stroke-width="{sw}" fill="none"/>'


# ---- the study's chest: drawn in the close-up's coordinates (x 174-906, y 320-944) ----

PLATES = ["slots3", "dots4", "slots4"]


def chest(s, ox, oy, open_=(False, False, False), sw=5):
    """The chest of drawers; (ox, oy) is where close-up point (0, 0) lands, s the scale."""
    X = lambda x: n(ox + x * s)
    Y = lambda y: n(oy + y * s)
    L = lambda v: n(v * s)
    d = max(3, 4 * s) if s < 1 else 4
    out = [f'<rect x="{X(190)}" y="{Y(346)}" width="{L(700)}" height="{L(574)}" fill="url(#wood)" stroke="{INK}" stroke-width="{sw}" {J}/>',
           f'<path d="{"M" + X(196) + " " + Y(352) + "V" + Y(914)}" stroke="#8a744a" stroke-width="{n(max(2, 4 * s))}" opacity="0.7"/>',
           f'<rect x="{X(174)}" y="{Y(320)}" width="{L(732)}" height="{L(30)}" rx="{L(6)}" fill="#6a5632" stroke="{INK}" stroke-width="{sw}" {J}/>',
           f'<path d="M{X(182)} {Y(326)}H{X(898)}" stroke="#a88a52" stroke-width="{n(max(2, 4 * s))}" {J}/>']
    for i, kind in enumerate(PLATES):
        y = 358 + i * 187
        out.append(f'<rect x="{X(212)}" y="{Y(y)}" width="{L(656)}" height="{L(175)}" rx="{L(6)}" fill="#6a5632" stroke="{INK}" stroke-width="{n(d)}" {J}/>')
        out.append(f'<rect x="{X(226)}" y="{Y(y + 12)}" width="{L(628)}" height="{L(151)}" rx="{L(4)}" fill="none" stroke="#8a744a" stroke-width="{n(max(2, 3 * s))}" opacity="0.8"/>')
        for hx in (330, 750):
            hp = f"M{X(hx - 20)} {Y(y + 80)}q{L(20)} {L(44)} {L(40)} 0"
            out.append(f'<path d="{hp}" fill="none" stroke="{INK}" stroke-width="{n(max(7, 11 * s))}" {J}/>')
            out.append(f'<path d="{hp}" fill="none" stroke="#c9a24a" stroke-width="{n(max(3.5, 6 * s))}" {J}/>')
        out.append(plate(kind, s, ox + 540 * s, oy + (y + 88) * s, sw=n(d)))
        if open_[i]:
            # The drawer stands a little open: a dark gap under its top edge.
            out.append(f'<rect x="{X(216)}" y="{Y(y - 4)}" width="{L(648)}" height="{L(16)}" fill="#140f1f"/>')
    legs = f"M{X(196)} {Y(920)}v{L(24)}h{L(26)}v{L(-24)}ZM{X(884)} {Y(920)}v{L(24)}h{L(-26)}v{L(-24)}Z"
    out.append(f'<path d="{legs}" fill="#3a2e1a" stroke="{INK}" stroke-width="{n(d)}" {J}/>')
    return "\n".join(out)


def plate(kind, s, cx, cy, sw="4", values=None):
    """A drawer's brass lock plate, centred at (cx, cy): three or four windows, or four dots."""
    w, h = 238 * s, 116 * s
    out = [f'<rect x="{n(cx - w / 2)}" y="{n(cy - h / 2)}" width="{n(w)}" height="{n(h)}" rx="{n(23 * s)}" fill="url(#brass)" stroke="{INK}" stroke-width="{sw}" {J}/>']
    if kind == "dots4":
        # as the lock shows it: four holes above four sign buttons
        r = 10 * s
        d = "".join(f"M{n(cx + (k - 1.5) * 52 * s - r)} {n(cy - 24 * s)}a{n(r)} {n(r)} 0 1 0 {n(2 * r)} 0a{n(r)} {n(r)} 0 1 0 {n(-2 * r)} 0Z" for k in range(4))
        out.append(f'<path d="{d}" fill="{INK}"/>')
        d = "".join(f"M{n(cx + (k - 1.5) * 52 * s - 17 * s)} {n(cy + 4 * s)}h{n(34 * s)}v{n(34 * s)}h{n(-34 * s)}Z" for k in range(4))
        out.append(f'<path d="{d}" fill="#4a5a8a" stroke="{INK}" stroke-width="{n(max(2, 3 * s))}" {J}/>')
    else:
        k = 3 if kind == "slots3" else 4
        ww, gap = (42 * s, 66 * s) if k == 3 else (33 * s, 52 * s)
        d = "".join(f"M{n(cx + (j - (k - 1) / 2) * gap - ww / 2)} {n(cy - 35 * s)}h{n(ww)}v{n(70 * s)}h{n(-ww)}Z" for j in range(k))
        out.append(f'<path d="{d}" fill="{INK}"/>')
    return "\n".join(out)


def chest_defs():
    # wood: the side toward the sconce (right) lit, the far side in shadow
    return [lin("wood", [(0, "#33291a", None), (0.45, "#4a3c22", None), (1, "#64512e", None)], x2=1, y2=0),
            lin("brass", [(0, "#e6c46a", None), (0.5, "#c9a24a", None), (1, "#8a6a26", None)])]


# ---- the study's pot (close-up coordinates: rim 360-720 at y 580) ----

def pot(s, ox, oy, sw=6):
    X = lambda x: n(ox + x * s)
    Y = lambda y: n(oy + y * s)
    L = lambda v: n(v * s)
    body = f"M{X(384)} {Y(640)}L{X(696)} {Y(640)}L{X(664)} {Y(900)}L{X(416)} {Y(900)}Z"
    wave = f"M{X(430)} {Y(760)}q{L(30)} {L(-20)} {L(60)} 0t{L(60)} 0t{L(60)} 0t{L(60)} 0"
    return "\n".join([
        f'<path d="{body}" fill="url(#pot)" stroke="{INK}" stroke-width="{sw}" {J}/>',
        f'<path d="M{X(420)} {Y(700)}L{X(660)} {Y(700)}" stroke="#8a4220" stroke-width="{n(max(4, 10 * s))}"/>',
        f'<path d="{wave}" fill="none" stroke="#d8794a" stroke-width="{n(max(4, 8 * s))}" {J}/>',
        f'<rect x="{X(360)}" y="{Y(580)}" width="{L(360)}" height="{L(70)}" rx="{L(14)}" fill="#c0653a" stroke="{INK}" stroke-width="{sw}" {J}/>',
        f'<path d="M{X(378)} {Y(600)}H{X(700)}" stroke="#e49062" stroke-width="{n(max(3, 6 * s))}" {J}/>',
        f'<ellipse cx="{X(540)}" cy="{Y(592)}" rx="{L(160)}" ry="{L(18)}" fill="#2a1a10" stroke="{INK}" stroke-width="{n(max(2, 3 * s))}"/>'])


def pot_defs():
    return [lin("pot", [(0, "#c0653a", None), (0.45, "#a8532a", None), (1, "#6e3218", None)], x2=1, y2=0),
]
