"""Shared pieces of the upstairs rooms (Room1, Room2 and their close-ups and locks).

A close-up and its room view are drawn from the same functions, so they cannot drift apart:
the room view places the close-up's group under a transform.
"""
import math
import re

INK = "#140f1f"
J = 'stroke-linejoin="round" stroke-linecap="round"'


def f(v):
    return str(round(v)) if abs(v) >= 20 else f"{v:.1f}".rstrip("0").rstrip(".")


def svg(w, h, defs, body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            f'<defs>{"".join(defs)}</defs>\n{body}\n</svg>\n')


def used(defs, body):
    """Only the gradients the picture uses (several pieces bring their own)."""
    out, seen = [], set()
    for d in defs:
        m = re.search(r'id="([^"]+)"', d)
        if m and (m.group(1) in seen or f"url(#{m.group(1)})" not in body):
            continue
        if m:
            seen.add(m.group(1))
        out.append(d)
    return out


def write(path, w, h, defs, body):
    defs = used(defs, body)
    # one element a line, so a diff shows what changed
    with open(path, "w") as fh:
        fh.write(svg(w, h, defs, body.replace("/><", "/>\n<").replace("</g><", "</g>\n<")))


def lin(gid, stops, x1=0, y1=0, x2=0, y2=1):
    s = "".join(f'<stop offset="{o}" stop-color="{c}"' + (f' stop-opacity="{a}"' if a != 1 else "") + "/>"
                for o, c, a in [(st + (1,))[:3] for st in stops])
    return f'<linearGradient id="{gid}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{s}</linearGradient>'


def rad(gid, stops, cx=0.5, cy=0.5, r=0.5):
    s = "".join(f'<stop offset="{o}" stop-color="{c}"' + (f' stop-opacity="{a}"' if a != 1 else "") + "/>"
                for o, c, a in [(st + (1,))[:3] for st in stops])
    return f'<radialGradient id="{gid}" cx="{cx}" cy="{cy}" r="{r}">{s}</radialGradient>'


# contact shadow under anything resting on a surface
SHADOW = rad("cs", [(0, "#0d0b1e", 0.55), (0.6, "#0d0b1e", 0.3), (1, "#0d0b1e", 0)])


def shadow(cx, cy, rx, ry):
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="url(#cs)"/>'


def glow_def(gid, colour="#ffd27a", a=0.6):
    """Soft light: colour at the core, fading to nothing at the edge."""
    return rad(gid, [(0, "#fffbe6", min(1, a + 0.25)), (0.12, colour, a), (0.45, colour, a * 0.35), (1, colour, 0)])


def glow(cx, cy, r, gid):
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="url(#{gid})"/>'


def candle(x, y, h=70, w=24, lit=True, glow_id="cg", glow_r=120):
    """A candle standing at (x, y) (bottom middle), with a drip, its flame and soft light."""
    hw = w / 2
    out = []
    if lit:
        out.append(glow(x, y - h - 14, glow_r, glow_id))
    out.append(f'<path d="M{f(x - hw)} {f(y)} V{f(y - h)} Q{f(x)} {f(y - h - 6)} {f(x + hw)} {f(y - h)} V{f(y)} Z" '
               f'fill="#efe3c4" stroke="{INK}" stroke-width="4" {J}/>')
    out.append(f'<path d="M{f(x + hw * 0.35)} {f(y - 4)} V{f(y - h + 4)}" stroke="#c9b890" stroke-width="{f(w * 0.28)}" {J}/>')
    out.append(f'<path d="M{f(x - hw)} {f(y - h + 2)} q4 14 8 0 q3 20 7 0" fill="#fffbe6" stroke="none"/>')
    out.append(f'<path d="M{f(x)} {f(y - h - 4)} v-8" stroke="{INK}" stroke-width="3" {J}/>')
    if lit:
        fy = y - h - 10
        out.append(f'<path d="M{f(x)} {f(fy - 30)} C{f(x + 13)} {f(fy - 10)} {f(x + 10)} {f(fy + 4)} {f(x)} {f(fy + 4)} '
                   f'C{f(x - 10)} {f(fy + 4)} {f(x - 13)} {f(fy - 10)} {f(x)} {f(fy - 30)} Z" fill="#f4a93b" stroke="{INK}" stroke-width="3" {J}/>')
        out.append(f'<path d="M{f(x)} {f(fy - 16)} C{f(x + 5)} {f(fy - 6)} {f(x + 4)} {f(fy)} {f(x)} {f(fy)} '
                   f'C{f(x - 4)} {f(fy)} {f(x - 5)} {f(fy - 6)} {f(x)} {f(fy - 16)} Z" fill="#fffbe6"/>')
    return "".join(out)


def star4(x, y, r):
    a, b = f(r * .72), f(r * .28)
    return f"M{f(x)} {f(y - r)}l{b} {a} {a} {b}-{a} {b}-{b} {a}-{b}-{a}-{a}-{b} {a}-{b}z"


def star5(x, y, r):
    pts = []
    for i in range(10):
        a = -math.pi / 2 + i * math.pi / 5
        rr = r if i % 2 == 0 else r * 0.42
        pts.append(f"{f(x + rr * math.cos(a))} {f(y + rr * math.sin(a))}")
    return "M" + " L".join(pts) + " Z"


# ---------------------------------------------------------------- Room2, the entrance hall

def room2_wall_defs():
    return [lin("w2", [(0, "#102c32"), (0.55, "#1f4f55"), (1, "#163c42")])]


def room2_wall(x0, y0, x1, y1, dado, k=1.0, holes=()):
    """Teal wall: pale double pinstripes with a moonlit four-point star between each pair, and a
    panelled dado below; k scales the pattern (a room view shows it smaller than a close-up).
    Its own pattern: no other room uses it."""
    out = [f'<rect x="{x0}" y="{y0}" width="{x1 - x0}" height="{y1 - y0}" fill="url(#w2)"/>']
    stripes, stars = [], []
    x = x0 + 30 * k
    col = 0
    top = min(dado, y1)
    while x < x1:
        stripes.append(f"M{f(x)} {y0}V{top}M{f(x + 12 * k)} {y0}V{top}")
        y = y0 + (60 if col % 2 else 130) * k
        while y < top - 30 * k:
            if not any(hx0 < x + 66 * k < hx1 and hy0 < y < hy1 for hx0, hy0, hx1, hy1 in holes):
                stars.append(star4(x + 66 * k, y, 11 * k))
            y += 140 * k
        x += 132 * k
        col += 1
    out.append(f'<path d="{"".join(stripes)}" stroke="#2d6870" stroke-width="{f(4 * k)}" opacity="0.7"/>')
    out.append(f'<path d="{"".join(stars)}" fill="#3b7a80" opacity="0.55"/>')
    if dado >= y1:
        return "".join(out)
    # dado: rail, panels, skirting
    out.append(f'<rect x="{x0}" y="{dado}" width="{x1 - x0}" height="{y1 - dado}" fill="#14363c"/>')
    panels = []
    x = x0 + 24 * k
    while x < x1:
        panels.append(f'M{f(x)} {f(dado + 34 * k)}h{f(150 * k)}v{f(y1 - dado - 74 * k)}h{f(-150 * k)}Z')
        x += 180 * k
    out.append(f'<path d="{"".join(panels)}" fill="#183f45" stroke="#0e272c" stroke-width="4"/>')
    out.append(f'<path d="{"".join(panels)}" fill="none" stroke="#2a5c62" stroke-width="2" transform="translate(3 3)" opacity="0.6"/>')
    out.append(f'<rect x="{x0}" y="{dado - 8 * k}" width="{x1 - x0}" height="{f(18 * k)}" fill="#2e6168" stroke="{INK}" stroke-width="4"/>')
    out.append(f'<path d="M{x0} {f(dado - 6 * k)}H{x1}" stroke="#5d9aa0" stroke-width="3"/>')
    return "".join(out)


def room2_floor_defs():
    return [lin("f2", [(0, "#0c2226"), (1, "#1d4a50")])]


def room2_floor(y0, y1, x0=0, x1=1080, vx=540):
    """Checked stone floor in perspective toward a vanishing point above the floor."""
    out = [f'<rect x="{x0}" y="{y0}" width="{x1 - x0}" height="{y1 - y0}" fill="url(#f2)"/>']
    h = y1 - y0
    rows = [y0 + h * t for t in (0, 0.14, 0.31, 0.52, 0.76, 1.0)]
    vy = y0 - h * 1.6
    cols = list(range(-12, 13))

    def xat(k, y):
        # column line k through the vanishing point (vx, vy)
        base = vx + k * 150
        return vx + (base - vx) * (y - vy) / (y1 - vy)

    dark = []
    for r in range(5):
        ya, yb = rows[r], rows[r + 1]
        for k in cols:
            if (k + r) % 2:
                continue
            xa0, xa1, xb0, xb1 = xat(k, ya), xat(k + 1, ya), xat(k, yb), xat(k + 1, yb)
            if max(xa1, xb1) < x0 or min(xa0, xb0) > x1:
                continue
            dark.append(f"M{f(xa0)} {f(ya)} L{f(xa1)} {f(ya)} L{f(xb1)} {f(yb)} L{f(xb0)} {f(yb)} Z")
    out.append(f'<path d="{" ".join(dark)}" fill="#0a1c20" opacity="0.55"/>')
    out.append(f'<path d="M{x0} {y0} H{x1}" stroke="{INK}" stroke-width="5"/>')
    return "".join(out)


def door_arch(x0, x1, top, bottom):
    r = (x1 - x0) / 2
    return f"M{x0} {bottom} V{top + r} A{r} {r} 0 0 1 {x1} {top + r} V{bottom} Z"


def room2_door(closed=True):
    """The front door in Room2_Door coordinates: casing, closed leaves, step."""
    o = [f'<path d="{door_arch(298, 782, 136, 904)}" fill="url(#cas)" stroke="{INK}" stroke-width="6" {J}/>',
         f'<path d="M318 904 V380 A222 222 0 0 1 540 158" fill="none" stroke="#a9c7c4" stroke-width="4" opacity="0.8"/>',
         f'<path d="M530 136 h20 l-4 40 h-12 Z" fill="#6f9493" stroke="{INK}" stroke-width="4" {J}/>']
    if closed:
        o += [f'<path d="{door_arch(340, 740, 180, 900)}" fill="url(#dw)" stroke="{INK}" stroke-width="5" {J}/>',
              f'<path d="M540 180 V900" stroke="{INK}" stroke-width="5"/>',
              # raised panels on both leaves
              f'<path d="M372 520 h136 v330 h-136 Z M572 520 h136 v330 h-136 Z M372 300 Q440 226 508 218 V470 H372 Z '
              f'M708 300 Q640 226 572 218 V470 H708 Z" fill="#4a2a1c" stroke="{INK}" stroke-width="4" {J}/>',
              f'<path d="M376 524 v322 M576 524 v322 M376 300 Q440 232 504 224" fill="none" stroke="#8a5a3c" stroke-width="3"/>',
              f'<path d="M352 300 V890" stroke="#a9c7c4" stroke-width="3" opacity="0.5"/>',
              f'<circle cx="518" cy="640" r="11" fill="#c9a24a" stroke="{INK}" stroke-width="4"/>'
              f'<circle cx="562" cy="640" r="11" fill="#c9a24a" stroke="{INK}" stroke-width="4"/>'
              f'<path d="M514 636 a5 5 0 0 1 6 -2 M558 636 a5 5 0 0 1 6 -2" stroke="#fffbe6" stroke-width="3" fill="none"/>']
    o.append(f'<path d="M310 900 H770 L784 922 H296 Z" fill="#5d7f80" stroke="{INK}" stroke-width="5" {J}/>')
    o.append(f'<path d="M312 903 H768" stroke="#a9c7c4" stroke-width="3"/>')
    return "".join(o)


def door_defs():
    return [lin("cas", [(0, "#6f9493"), (1, "#3e5e60")], 0, 0, 1, 0),
            lin("dw", [(0, "#7a4a30"), (0.5, "#5e3622"), (1, "#40241a")], 0, 0, 1, 0)]


def closet(x0=792, x1=930, top=268, bottom=904):
    """The hall closet beside the door, with its letter lock."""
    mx = (x0 + x1) / 2
    return (f'{shadow(mx, bottom + 4, (x1 - x0) * 0.62, 14)}'
            f'<rect x="{x0}" y="{top}" width="{x1 - x0}" height="{bottom - top}" rx="6" fill="url(#cas)" stroke="{INK}" stroke-width="5"/>'
            f'<rect x="{x0 - 8}" y="{top - 16}" width="{x1 - x0 + 16}" height="22" rx="4" fill="#4f6e74" stroke="{INK}" stroke-width="5"/>'
            f'<rect x="{x0 + 14}" y="{top + 30}" width="{x1 - x0 - 28}" height="{bottom - top - 60}" rx="6" fill="none" stroke="#22373c" stroke-width="5"/>'
            f'<path d="M{x0 + 4} {top + 8} V{bottom - 6}" stroke="#86aab0" stroke-width="3" opacity="0.7"/>'
            f'<rect x="{f(mx - 42)}" y="530" width="84" height="56" rx="6" fill="#c9a24a" stroke="{INK}" stroke-width="4"/>'
            + "".join(f'<rect x="{f(mx - 39 + i * 20.4)}" y="548" width="17" height="18" rx="2" fill="#efe3c4" stroke="{INK}" stroke-width="2"/>' for i in range(4)) +
            f'<circle cx="{x0 + 24}" cy="610" r="8" fill="#c9a24a" stroke="{INK}" stroke-width="3"/>')


def closet_defs():
    return []


def closet_open(x0=792, x1=930, top=268, bottom=904):
    """The closet once its lock is open: the door swung out to the right; inside, the hanging
    rail and the shelf that KeyPanel_Closet's open view shows nearer (rail at 514, shelf at 591)."""
    w = x1 - x0
    return (f'<rect x="{x0}" y="{top}" width="{w}" height="{bottom - top}" rx="6" fill="#0f1e22" stroke="{INK}" stroke-width="5"/>'
            f'<rect x="{x0 + 8}" y="{top + 8}" width="{w - 16}" height="{bottom - top - 16}" fill="url(#cin)"/>'
            f'<path d="M{x0 + 8} 514 H{x1 - 8}" stroke="#8a9aa0" stroke-width="3" {J}/>'
            f'<rect x="{x0 + 6}" y="591" width="{w - 12}" height="6" fill="#3d5860" stroke="{INK}" stroke-width="2"/>'
            f'<rect x="{x0 + 6}" y="800" width="{w - 12}" height="10" fill="#3d5860" stroke="{INK}" stroke-width="3"/>'
            f'<path d="M{x1} {top + 4} L{x1 + 34} {top + 30} V{bottom + 10} L{x1} {bottom - 4} Z" fill="#56787e" stroke="{INK}" stroke-width="5" {J}/>'
            f'<path d="M{x1 + 8} {top + 40} L{x1 + 26} {top + 54} V{bottom - 20} L{x1 + 8} {bottom - 32} Z" fill="none" stroke="#22373c" stroke-width="3" {J}/>')


def closet_open_defs():
    return [lin("cin", [(0, "#1a2e33"), (1, "#0c181b")])]


def web_lines(cx, cy, boundary, n=16, rings=(0.14, 0.28, 0.43, 0.58, 0.73, 0.88), start=0.0):
    """A web whose threads end on the boundary given as a function angle -> point, rings sagging
    toward the hub, so the web fills an arch or a circle without being cut."""
    ends = [boundary(start + 2 * math.pi * i / n) for i in range(n)]
    radial = " ".join(f"M{f(cx)} {f(cy)} L{f(x)} {f(y)}" for x, y in ends)
    ring = []
    for t in rings:
        pts = [(cx + (x - cx) * t, cy + (y - cy) * t) for x, y in ends]
        d = f"M{f(pts[0][0])} {f(pts[0][1])}"
        for i in range(n):
            a, b = pts[i], pts[(i + 1) % n]
            mx, my = (a[0] + b[0]) / 2, (a[1] + b[1]) / 2
            qx, qy = mx + (cx - mx) * 0.12, my + (cy - my) * 0.12
            d += f" Q{f(qx)} {f(qy)} {f(b[0])} {f(b[1])}"
        ring.append(d)
    return radial, " ".join(ring)


def arch_boundary(cx, cy, x0, x1, top, bottom):
    """Where a ray from (cx, cy) meets the doorway (x0..x1, arched top of radius (x1-x0)/2)."""
    r = (x1 - x0) / 2
    ax, ay = (x0 + x1) / 2, top + r

    def at(a):
        dx, dy = math.cos(a), math.sin(a)
        t = 0.0
        while True:
            t += 2
            x, y = cx + dx * t, cy + dy * t
            inside = x0 <= x <= x1 and y <= bottom and (y >= ay or (x - ax) ** 2 + (y - ay) ** 2 <= r * r)
            if not inside:
                return cx + dx * (t - 2), cy + dy * (t - 2)
    return at


def small_web(cx, cy, r):
    """The spider's web above the door, with what hangs in it (clockwise from the top: ghost,
    spider, bat, pumpkin), as the close-up Room2_Spider shows it."""
    radial, rings = web_lines(cx, cy, lambda a: (cx + r * math.cos(a), cy + r * math.sin(a)), n=12,
                              rings=(0.25, 0.5, 0.75, 0.97))
    s = r / 400
    return (f'<path d="M{f(cx)} {f(cy - r - 60)} V{f(cy)}" stroke="#cfe3df" stroke-width="2"/>'
            f'<path d="{radial} {rings}" fill="none" stroke="#cfe3df" stroke-width="{f(max(2, 4 * s * 2.2))}" {J} opacity="0.9"/>'
            f'<g transform="translate({f(cx)} {f(cy - r * 0.68)}) scale({f(s * 2.2)})"><path d="M-30 40 V-6 C-30 -30 30 -30 30 -6 V40 L20 30 L10 40 L0 30 L-10 40 L-20 30 Z" fill="#efe3c4" stroke="{INK}" stroke-width="6" {J}/>'
            f'<circle cx="-10" cy="-2" r="5" fill="{INK}"/><circle cx="10" cy="-2" r="5" fill="{INK}"/></g>'
            f'<g transform="translate({f(cx + r * 0.7)} {f(cy)}) scale({f(s * 2.2)})"><path d="M-40 -20 L-14 -6 M-40 20 L-14 6 M40 -20 L14 -6 M40 20 L14 6 M-34 0 H34" stroke="{INK}" stroke-width="6" {J}/>'
            f'<ellipse cx="0" cy="0" rx="18" ry="22" fill="#2a2230" stroke="{INK}" stroke-width="5"/><circle cx="0" cy="-22" r="11" fill="#2a2230" stroke="{INK}" stroke-width="5"/>'
            f'<circle cx="-4" cy="-24" r="3" fill="#e8681c"/><circle cx="4" cy="-24" r="3" fill="#e8681c"/></g>'
            f'<g transform="translate({f(cx)} {f(cy + r * 0.7)}) scale({f(s * 2.2)})"><path d="M0 -4 C10 -20 26 -28 50 -22 C42 -12 42 -2 46 10 C36 4 28 8 24 16 C16 10 8 12 0 22 C-8 12 -16 10 -24 16 C-28 8 -36 4 -46 10 C-42 -2 -42 -12 -50 -22 C-26 -28 -10 -20 0 -4 Z" fill="#6b3a8e" stroke="{INK}" stroke-width="5" {J}/></g>'
            f'<g transform="translate({f(cx - r * 0.7)} {f(cy)}) scale({f(s * 2.2)})"><path d="M0 -22 v-12" stroke="#3b5230" stroke-width="8" {J}/>'
            f'<ellipse cx="0" cy="0" rx="34" ry="26" fill="#e8681c" stroke="{INK}" stroke-width="5"/><path d="M-10 -24 C-16 -8 -16 8 -10 24 M10 -24 C16 -8 16 8 10 24" fill="none" stroke="#a8420d" stroke-width="4"/></g>')


def sconce(x, y, glow_id="cg"):
    """A brass wall sconce with a lit candle; (x, y) is the middle of the wall plate."""
    return (f'<path d="M{x - 14} {y - 40} h28 v70 h-28 Z" fill="#8a6a2a" stroke="{INK}" stroke-width="4" {J}/>'
            f'<path d="M{x} {y + 20} C{x} {y + 50} {x + 10} {y + 56} {x + 34} {y + 56}" fill="none" stroke="{INK}" stroke-width="11" {J}/>'
            f'<path d="M{x} {y + 20} C{x} {y + 50} {x + 10} {y + 56} {x + 34} {y + 56}" fill="none" stroke="#c9a24a" stroke-width="5" {J}/>'
            f'<path d="M{x + 12} {y + 56} h46 l-8 10 h-30 Z" fill="#c9a24a" stroke="{INK}" stroke-width="4" {J}/>'
            + candle(x + 35, y + 56, h=54, w=20, glow_id=glow_id, glow_r=150))


def castle_defs():
    return [lin("sky2", [(0, "#0d0b1e"), (0.7, "#231c46"), (1, "#2e2450")]),
            glow_def("mg2", "#e9e4c8", 0.45),
            lin("cas", [(0, "#6f9493"), (1, "#3e5e60")], 0, 0, 1, 0)]


FLAG = {
    "moon": '<path d="M0 -32 A32 32 0 0 0 0 32 A17.6 32 0 0 1 0 -32 Z" fill="#fffbe6" stroke="#140f1f" stroke-width="5" stroke-linejoin="round"/>',
    "star": '<path d="' + star5(0, 0, 34) + '" fill="#ffd27a" stroke="#140f1f" stroke-width="5" stroke-linejoin="round"/>',
    "bat": ('<g transform="scale(0.9)"><path d="M0 -4 C10 -20 26 -28 50 -22 C42 -12 42 -2 46 10 C36 4 28 8 24 16 C16 10 8 12 0 22 C-8 12 -16 10 -24 16 C-28 8 -36 4 -46 10 C-42 -2 -42 -12 -50 -22 C-26 -28 -10 -20 0 -4 Z" fill="#2a2230" stroke="#140f1f" stroke-width="4" stroke-linejoin="round"/>'
            '<path d="M-9 -2 L-12 -26 L-3 -14 L3 -14 L12 -26 L9 -2 C6 6 -6 6 -9 -2 Z" fill="#2a2230" stroke="#140f1f" stroke-width="4" stroke-linejoin="round"/>'
            '<circle cx="-4" cy="-8" r="2.6" fill="#ffd27a"/><circle cx="4" cy="-8" r="2.6" fill="#ffd27a"/></g>'),
    "ghost": ('<g transform="scale(0.75)"><path d="M-34 44 L-34 -10 C-34 -34 -18 -48 0 -48 C18 -48 34 -34 34 -10 L34 44 L22 34 L11 44 L0 34 L-11 44 L-22 34 Z" fill="#efe3c4" stroke="#140f1f" stroke-width="5" stroke-linejoin="round"/>'
              '<ellipse cx="-12" cy="-12" rx="6" ry="9" fill="#140f1f"/><ellipse cx="12" cy="-12" rx="6" ry="9" fill="#140f1f"/><ellipse cx="0" cy="10" rx="7" ry="9" fill="#140f1f"/></g>'),
}

# The castle's towers (x of the middle, top of the roof's point, flag): tallest to shortest reads
# bat, moon, ghost, star, the Drawer2 code. Do not move a tower without the code.
TOWERS = [(270, 380, "moon"), (430, 560, "star"), (590, 280, "bat"), (750, 470, "ghost")]


def castle_window(sill=True):
    """Room2's window in Room2_Window coordinates: an arched opening 110..970 x 60..860, the castle
    on its hill, the frame and the sill. Room2 draws this same group scaled."""
    arch = door_arch(110, 970, 60, 860)
    o = [f'<path d="{arch}" fill="url(#sky2)"/>']
    o.append(glow(830, 232, 150, "mg2"))
    st = [(300, 200, 12), (420, 130, 9), (690, 120, 10), (900, 470, 12), (170, 470, 10), (380, 300, 7),
          (930, 600, 9), (480, 420, 8), (670, 420, 7), (220, 620, 7), (850, 680, 8), (640, 90, 6)]
    o.append(f'<path d="{" ".join(star4(x, y, r) for x, y, r in st)}" fill="#fffbe6"/>')
    o.append('<circle cx="830" cy="232" r="48" fill="#e9e4c8" stroke="#140f1f" stroke-width="5"/>'
             '<g fill="#cfc8a6"><circle cx="815" cy="222" r="9"/><circle cx="845" cy="247" r="7"/><circle cx="842" cy="212" r="4"/></g>'
             '<path d="M797 237 A35 35 0 0 0 835 273" fill="none" stroke="#fffbe6" stroke-width="4" stroke-linecap="round" opacity="0.7"/>')
    # far hills, then the castle on its hill
    o.append('<path d="M110 760 C220 700 330 720 430 690 C560 650 700 700 820 670 C890 655 940 680 970 690 V860 H110 Z" fill="#191636"/>')
    o.append('<path d="M110 860 V800 C260 740 400 770 540 750 C700 730 840 780 970 800 V860 Z" fill="#13112a" stroke="#140f1f" stroke-width="5"/>')
    o.append('<path d="M220 780 V700 h30 v-26 h30 v26 h30 v-26 h30 v26 h30 v-26 h30 v26 h30 v-26 h30 v26 h30 v-26 h30 v26 h30 v-26 h30 v26 h30 v-26 h30 v26 h30 v-26 h30 v26 h20 V780 Z" fill="#2c2c44" stroke="#140f1f" stroke-width="5" stroke-linejoin="round"/>')
    o.append('<path d="M226 706 H796" stroke="#55557a" stroke-width="3"/>')
    o.append('<path d="M500 780 V730 A40 40 0 0 1 580 730 V780 Z" fill="#0d0b1e" stroke="#140f1f" stroke-width="4"/>')
    for x, top, flag in TOWERS:
        body_top = top + 110
        o.append(f'<path d="M{x} {top} V{top - 120}" stroke="#140f1f" stroke-width="7" stroke-linecap="round"/>'
                 f'<g transform="translate({x + 2} {top - 120})"><path d="M0 0 L150 10 L130 50 L150 92 L0 92 Z" fill="#8a2a3a" stroke="#140f1f" stroke-width="5" stroke-linejoin="round"/>'
                 f'<path d="M6 8 L140 16" stroke="#b8485a" stroke-width="4" stroke-linecap="round"/>'
                 f'<g transform="translate(64 46)">{FLAG[flag]}</g></g>'
                 f'<rect x="{x - 50}" y="{body_top}" width="100" height="{780 - body_top}" fill="url(#tw2)" stroke="#140f1f" stroke-width="5"/>'
                 f'<path d="M{x + 40} {body_top + 6} V774" stroke="#8d8db8" stroke-width="4" opacity="0.7"/>'
                 f'<path d="M{x - 66} {body_top + 4} L{x} {top} L{x + 66} {body_top + 4} Z" fill="#4a2a4f" stroke="#140f1f" stroke-width="5" stroke-linejoin="round"/>'
                 f'<path d="M{x + 6} {top + 12} L{x + 54} {body_top - 2}" stroke="#7a4a80" stroke-width="4" stroke-linecap="round"/>'
                 f'<path d="M{x - 14} {body_top + 70} v-20 a14 14 0 0 1 28 0 v20 Z" fill="#ffd27a" stroke="#140f1f" stroke-width="4"/>')
    # frame: a deep arched casing, lit by the moon on its right inner edge
    o.append(f'<path d="{arch}" fill="none" stroke="url(#cas)" stroke-width="34"/>')
    o.append(f'<path d="{door_arch(93, 987, 43, 877)}" fill="none" stroke="#140f1f" stroke-width="6" stroke-linejoin="round"/>')
    o.append(f'<path d="{door_arch(127, 953, 77, 860)}" fill="none" stroke="#140f1f" stroke-width="5" stroke-linejoin="round"/>')
    o.append('<path d="M540 77 A413 413 0 0 1 953 490 V856" fill="none" stroke="#86aab0" stroke-width="4" opacity="0.8"/>')
    o.append('<path d="M522 40 h36 l-6 42 h-24 Z" fill="#4f6e74" stroke="#140f1f" stroke-width="5" stroke-linejoin="round"/>')
    if sill:
        o.append('<rect x="60" y="860" width="960" height="60" rx="10" fill="#3d5860" stroke="#140f1f" stroke-width="6"/>'
                 '<path d="M72 866 H1008" stroke="#a9c7c4" stroke-width="4" stroke-linecap="round"/>'
                 '<path d="M90 920 h900 l-20 24 h-860 Z" fill="#2a3a40" stroke="#140f1f" stroke-width="5" stroke-linejoin="round"/>')
    return "".join(o)


def castle_more_defs():
    return [lin("tw2", [(0, "#34344f"), (1, "#4a4a70")], 0, 0, 1, 0)]


def pumpkin_defs():
    return [rad("pk", [(0, "#ff9a4a"), (0.55, "#e8681c"), (1, "#a8420d")], 0.38, 0.35, 0.75)]


def hall_pumpkin(cx, cy=568, rx=190, ry=172):
    """One of the two big pumpkins of the hall; the carved faces prop lies over them."""
    lx = rx * 0.5
    return (f'{shadow(cx, cy + ry - 4, rx * 1.1, 30)}'
            f'<path d="M{f(cx - 4)} {f(cy - ry + 6)} C{f(cx - 10)} {f(cy - ry - 30)} {f(cx + 6)} {f(cy - ry - 52)} {f(cx + 30)} {f(cy - ry - 58)}" fill="none" stroke="{INK}" stroke-width="30" {J}/>'
            f'<path d="M{f(cx - 4)} {f(cy - ry + 6)} C{f(cx - 10)} {f(cy - ry - 30)} {f(cx + 6)} {f(cy - ry - 52)} {f(cx + 30)} {f(cy - ry - 58)}" fill="none" stroke="#4f7a2e" stroke-width="20" {J}/>'
            f'<path d="M{f(cx - 6)} {f(cy - ry - 10)} C{f(cx - 8)} {f(cy - ry - 30)} {f(cx + 2)} {f(cy - ry - 44)} {f(cx + 16)} {f(cy - ry - 50)}" fill="none" stroke="#7fae4e" stroke-width="5" {J}/>'
            f'<ellipse cx="{f(cx - lx)}" cy="{f(cy + 4)}" rx="{f(rx - lx)}" ry="{f(ry - 8)}" fill="url(#pk)" stroke="{INK}" stroke-width="6"/>'
            f'<ellipse cx="{f(cx + lx)}" cy="{f(cy + 4)}" rx="{f(rx - lx)}" ry="{f(ry - 8)}" fill="url(#pk)" stroke="{INK}" stroke-width="6"/>'
            f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx * 0.58)}" ry="{f(ry)}" fill="url(#pk)" stroke="{INK}" stroke-width="6"/>'
            f'<path d="M{f(cx - rx * 0.82)} {f(cy - ry * 0.45)} C{f(cx - rx * 0.95)} {f(cy - ry * 0.1)} {f(cx - rx * 0.92)} {f(cy + ry * 0.3)} {f(cx - rx * 0.78)} {f(cy + ry * 0.55)}" '
            f'fill="none" stroke="#ffc27a" stroke-width="7" {J} opacity="0.8"/>'
            f'<path d="M{f(cx - rx * 0.3)} {f(cy - ry * 0.82)} C{f(cx - rx * 0.42)} {f(cy - ry * 0.6)} {f(cx - rx * 0.46)} {f(cy - ry * 0.4)} {f(cx - rx * 0.46)} {f(cy - ry * 0.3)}" '
            f'fill="none" stroke="#ffc27a" stroke-width="6" {J} opacity="0.7"/>')


def hatch(plate=True):
    """The trapdoor in front of the pumpkins, with the symbol lock on it (Room2_Pumpkin coordinates)."""
    o = [f'<path d="M262 752 H818 L872 936 H208 Z" fill="url(#hw)" stroke="{INK}" stroke-width="6" {J}/>',
         f'<path d="M401 752 L375 936 M540 752 V936 M679 752 L705 936" stroke="{INK}" stroke-width="4"/>',
         f'<path d="M248 800 H832 M232 880 H848" stroke="#4a4a50" stroke-width="16" {J}/>',
         f'<path d="M248 800 H832 M232 880 H848" stroke="{INK}" stroke-width="3" opacity="0.6"/>',
         f'<path d="M266 756 H814" stroke="#8a6a50" stroke-width="3"/>']
    if plate:
        o += [f'<rect x="430" y="806" width="220" height="108" rx="14" fill="#6a6a70" stroke="{INK}" stroke-width="5"/>',
              f'<path d="M438 812 H642" stroke="#a8a8b0" stroke-width="3"/>',
              # the four symbol tiles, dark with their orange edge as the lock shows them; no symbol at this
              # size, which could be read as the code
              "".join(f'<rect x="{446 + i * 50}" y="828" width="38" height="64" rx="5" fill="#2a2230" stroke="{INK}" stroke-width="3"/>'
                      f'<rect x="{449 + i * 50}" y="831" width="32" height="58" rx="3" fill="none" stroke="#a8420d" stroke-width="2"/>' for i in range(4))]
    return "".join(o)


def hatch_defs():
    return [lin("hw", [(0, "#2e2019"), (1, "#4a3326")])]


def hatch_open():
    """The trapdoor once the basement lock is open: the lid laid over toward the viewer, the shaft
    lit from below by the kitchen's green."""
    return (f'<path d="M262 752 H818 L872 936 H208 Z" fill="#0a1210" stroke="{INK}" stroke-width="6" {J}/>'
            f'<path d="M270 758 H810 L860 930 H220 Z" fill="url(#hg)"/>'
            f'<path d="M420 930 L440 758 M660 930 L640 758" stroke="#5a3a22" stroke-width="14" {J}/>'
            f'<path d="M436 790 H644 M430 840 H650 M424 890 H656" stroke="#6a4a2e" stroke-width="12" {J}/>'
            f'<path d="M436 790 H644 M430 840 H650 M424 890 H656 M420 930 L440 758 M660 930 L640 758" stroke="{INK}" stroke-width="3" opacity="0.5"/>'
            f'<path d="M270 758 H810" stroke="#9ad98a" stroke-width="3" opacity="0.6"/>'
            f'<path d="M208 936 H872 L900 1080 H180 Z" fill="url(#hw)" stroke="{INK}" stroke-width="6" {J}/>'
            f'<path d="M375 936 L368 1080 M540 936 V1080 M705 936 L712 1080" stroke="{INK}" stroke-width="4"/>'
            f'<path d="M200 990 H880" stroke="#4a4a50" stroke-width="18"/>')


def hatch_open_defs():
    return [rad("hg", [(0, "#b8f5a0", 0.75), (0.35, "#6fdc6a", 0.45), (1, "#6fdc6a", 0)], 0.5, 0.95, 0.7)]


# ---------------------------------------------------------------- Room1, the living room

def room1_wall_defs():
    return [lin("w1", [(0, "#261430"), (0.6, "#4a2a4f"), (1, "#3a2040")])]


def room1_wall(x0, y0, x1, y1, k=1.0, holes=()):
    """Plum wall papered with small crescent moons and pairs of dots in a half-drop: the living
    room's own pattern; k scales it (room view smaller than a close-up)."""
    out = [f'<rect x="{x0}" y="{y0}" width="{x1 - x0}" height="{y1 - y0}" fill="url(#w1)"/>']
    moons, dots = [], []
    step = 120 * k
    r = 0
    y = y0 + 50 * k
    while y < y1:
        x = x0 + (40 if r % 2 else 100) * k
        while x < x1:
            if any(hx0 < x < hx1 and hy0 < y < hy1 for hx0, hy0, hx1, hy1 in holes):
                x += step
                continue
            a, b = f(13 * k), f(9 * k)
            moons.append(f"M{f(x)} {f(y - 13 * k)}a{a} {a} 0 1 0 0 {f(26 * k)}a{b} {a} 0 1 1 0-{f(26 * k)}z")
            dots.append(f"M{f(x + 60 * k)} {f(y + 50 * k)}h.1M{f(x + 72 * k)} {f(y + 50 * k)}h.1")
            x += step
        y += 100 * k
        r += 1
    out.append(f'<path d="{"".join(moons)}" fill="#643c6c" opacity="0.55"/>')
    out.append(f'<path d="{"".join(dots)}" stroke="#7a4a80" stroke-width="{f(7 * k)}" stroke-linecap="round" opacity="0.5"/>')
    return "".join(out)


def room1_floor_defs():
    return [lin("f1", [(0, "#1c0e22"), (1, "#3c2036")])]


def room1_floor(y0, y1, x0=0, x1=1080, vx=540, k=1.0):
    """Wooden boards running toward the back wall, with their end joints, and the skirting."""
    h = y1 - y0
    vy = y0 - h * 1.8
    lines, joints = [], []
    for i in range(-14, 15):
        xb = vx + i * 110 * k * 1.0
        xt = vx + (xb - vx) * (y0 - vy) / (y1 - vy)
        if max(xb, xt) < x0 - 200 or min(xb, xt) > x1 + 200:
            continue
        lines.append(f"M{f(xt)} {y0}L{f(xb)} {y1}")
        for j, t in enumerate((0.3, 0.62)):
            if (i + j) % 3 == 0:
                yy = y0 + h * t
                xa = vx + (vx + i * 110 * k - vx) * (yy - vy) / (y1 - vy)
                xc = vx + (vx + (i + 1) * 110 * k - vx) * (yy - vy) / (y1 - vy)
                joints.append(f"M{f(xa)} {f(yy)}L{f(xc)} {f(yy)}")
    return (f'<rect x="{x0}" y="{y0}" width="{x1 - x0}" height="{h}" fill="url(#f1)"/>'
            f'<path d="{"".join(lines)}" stroke="#160a1a" stroke-width="4"/>'
            f'<path d="{"".join(joints)}" stroke="#160a1a" stroke-width="3"/>'
            f'<path d="{"".join(lines)}" stroke="#5a3450" stroke-width="2" opacity="0.35" transform="translate(4 0)"/>'
            f'<rect x="{x0}" y="{f(y0 - 26 * k)}" width="{x1 - x0}" height="{f(26 * k)}" fill="#3a2038" stroke="{INK}" stroke-width="4"/>'
            f'<path d="M{x0} {f(y0 - 22 * k)}H{x1}" stroke="#6a4470" stroke-width="3"/>')


def r1_window_defs():
    return [lin("sky1", [(0, "#0d0b1e"), (0.75, "#2a2050"), (1, "#3a2a5a")]), glow_def("mg1", "#e9e4c8", 0.5),
            lin("cur", [(0, "#5a1e3c"), (0.45, "#a8386a"), (1, "#5a1e3c")], 0, 0, 1, 0),
            glow_def("cg", "#ffd27a", 0.6)]


def r1_window():
    """Room1's window in Room1_Window coordinates: the opening 210..870 x 70..790 in four panes,
    the moon upper right, the garden filling the lower panes, curtains, the sill with its candle."""
    o = ['<rect x="210" y="70" width="660" height="720" fill="url(#sky1)"/>',
         glow(720, 210, 190, "mg1")]
    st = [(290, 150, 12), (420, 250, 9), (330, 330, 7), (470, 130, 8), (600, 300, 8), (820, 330, 10), (620, 130, 6),
          (260, 420, 8), (800, 450, 7), (440, 460, 6)]
    o.append(f'<path d="{"".join(star4(x, y, r) for x, y, r in st)}" fill="#fffbe6"/>')
    o.append('<circle cx="720" cy="210" r="74" fill="#e9e4c8" stroke="#140f1f" stroke-width="5"/>'
             '<g fill="#cfc8a6"><circle cx="698" cy="192" r="14"/><circle cx="745" cy="236" r="10"/><circle cx="742" cy="180" r="6"/></g>'
             '<path d="M668 218 A54 54 0 0 0 726 270" fill="none" stroke="#fffbe6" stroke-width="5" stroke-linecap="round" opacity="0.7"/>')
    # the garden: far hills, a crooked tree, the fence, pumpkins in the grass, a lit house far off
    o.append('<path d="M210 560 C300 520 380 540 470 515 C560 490 680 530 760 505 C810 490 850 500 870 505 V790 H210 Z" fill="#1e1838"/>'
             '<path d="M610 520 h36 v-26 l18 -16 18 16 v26 Z" fill="#151230"/><path d="M624 506 h10 v10 h-10 Z" fill="#ffd27a"/>'
             '<path d="M210 640 C330 600 460 630 560 605 C680 580 790 620 870 600 V790 H210 Z" fill="#161230"/>'
             '<path d="M300 640 C306 580 296 540 276 500 M298 580 L336 548 M292 610 L254 584 M326 556 L350 560" fill="none" stroke="#0d0b1e" stroke-width="12" stroke-linecap="round"/>'
             '<path d="M210 700 H870" stroke="#2a2240" stroke-width="7"/>'
             + "".join(f'<path d="M{x} 730 V676 l9 -12 9 12 V730" fill="#2a2240" stroke="#0d0b1e" stroke-width="3"/>' for x in range(222, 870, 44)) +
             '<path d="M210 730 C400 720 600 735 870 722 V790 H210 Z" fill="#120f26"/>')
    for x, y, s in ((470, 752, 1.0), (760, 758, 0.8)):
        o.append(f'<g transform="translate({x} {y}) scale({s})"><ellipse cx="0" cy="0" rx="30" ry="22" fill="#a8420d" stroke="#0d0b1e" stroke-width="4"/>'
                 '<path d="M-8 -20 C-12 -6 -12 6 -8 20 M8 -20 C12 -6 12 6 8 20" fill="none" stroke="#6a2a08" stroke-width="3"/>'
                 '<path d="M0 -20 v-10" stroke="#2a3a20" stroke-width="5" stroke-linecap="round"/></g>')
    # frame, mullions, sill
    o.append('<path d="M210 70 H870 V790 H210 Z M540 70 V790 M210 430 H870" fill="none" stroke="#3a2030" stroke-width="22"/>'
             '<path d="M192 52 H888 V808 H192 Z" fill="none" stroke="#140f1f" stroke-width="6" stroke-linejoin="round"/>'
             '<path d="M221 81 H529 V419 H221 Z M551 81 H859 V419 H551 Z M221 441 H529 V779 H221 Z M551 441 H859 V779 H551 Z" fill="none" stroke="#140f1f" stroke-width="4"/>'
             '<path d="M552 82 H858 V418" fill="none" stroke="#8a6a90" stroke-width="3" opacity="0.8"/>'
             '<path d="M190 790 H890 L912 832 H168 Z" fill="#5a3450" stroke="#140f1f" stroke-width="6" stroke-linejoin="round"/>'
             '<path d="M196 794 H884" stroke="#b0809a" stroke-width="4" stroke-linecap="round"/>'
             '<path d="M176 832 H904 V852 H176 Z" fill="#3a2038" stroke="#140f1f" stroke-width="5"/>')
    o.append(shadow(268, 800, 40, 7) + candle(268, 800, h=74, w=26, glow_r=170))
    # curtains, gathered at the sides, on a rod
    o.append('<path d="M150 40 C180 240 230 420 200 600 C190 700 210 760 230 820 L140 820 C150 600 130 300 150 40 Z" fill="url(#cur)" stroke="#140f1f" stroke-width="6" stroke-linejoin="round"/>'
             '<path d="M930 40 C900 240 850 420 880 600 C890 700 870 760 850 820 L940 820 C930 600 950 300 930 40 Z" fill="url(#cur)" stroke="#140f1f" stroke-width="6" stroke-linejoin="round"/>'
             '<path d="M170 100 C190 300 210 460 196 640 M910 100 C890 300 870 460 884 640" fill="none" stroke="#5a1e3c" stroke-width="4"/>'
             '<path d="M130 34 H950" stroke="#140f1f" stroke-width="18" stroke-linecap="round"/><path d="M130 34 H950" stroke="#c9a24a" stroke-width="9" stroke-linecap="round"/>'
             '<circle cx="128" cy="34" r="16" fill="#c9a24a" stroke="#140f1f" stroke-width="5"/><circle cx="952" cy="34" r="16" fill="#c9a24a" stroke="#140f1f" stroke-width="5"/>')
    return "".join(o)


def sofa_defs():
    return [lin("sb", [(0, "#8a4e90"), (1, "#5a2f5e")]), lin("sa", [(0, "#8a4e90"), (1, "#4e2752")], 0, 0, 1, 0),
            lin("cl", [(0, "#fffbe6", 0.28), (0.45, "#fffbe6", 0), (0.75, "#0d0b1e", 0), (1, "#0d0b1e", 0.4)], 0, 0, 1, 1)]


def sofa(cushions=True):
    """The sofa in Room1_Sofa coordinates (the cushions are sliding props there; Room1 draws them in)."""
    o = [shadow(540, 922, 470, 26),
         '<path d="M120 470 C120 300 170 230 290 230 L790 230 C910 230 960 300 960 470 L960 720 L120 720 Z" fill="url(#sb)" stroke="#140f1f" stroke-width="6"/>',
         '<path d="M150 460 C152 320 190 262 290 258 L790 258" fill="none" stroke="#b07ab6" stroke-width="5" stroke-linecap="round" opacity="0.7"/>',
         '<g fill="#4e2752" stroke="#140f1f" stroke-width="4"><circle cx="300" cy="300" r="9"/><circle cx="300" cy="390" r="9"/><circle cx="540" cy="300" r="9"/><circle cx="540" cy="390" r="9"/><circle cx="780" cy="300" r="9"/><circle cx="780" cy="390" r="9"/></g>',
         '<path d="M420 240 V470 M660 240 V470" stroke="#4e2752" stroke-width="6"/>',
         '<rect x="140" y="690" width="800" height="160" rx="30" fill="url(#sb)" stroke="#140f1f" stroke-width="6"/>',
         '<path d="M170 708 Q540 688 910 708" fill="none" stroke="#b07ab6" stroke-width="8" stroke-linecap="round"/>',
         '<path d="M60 450 C60 420 90 400 120 400 H150 C190 400 200 430 200 460 V860 H60 Z" fill="url(#sa)" stroke="#140f1f" stroke-width="6" stroke-linejoin="round"/>',
         '<path d="M880 460 C880 430 890 400 930 400 H960 C990 400 1020 420 1020 450 V860 H880 Z" fill="url(#sa)" stroke="#140f1f" stroke-width="6" stroke-linejoin="round"/>',
         '<path d="M76 450 C80 426 100 414 124 414 H150 M896 454 C898 430 910 414 932 414 H960" fill="none" stroke="#b07ab6" stroke-width="6" stroke-linecap="round"/>',
         '<path d="M190 850 L200 920 L250 920 L256 850 Z M824 850 L830 920 L880 920 L890 850 Z" fill="#3a2230" stroke="#140f1f" stroke-width="5" stroke-linejoin="round"/>']
    if cushions:
        o.append(cushion_row())
    return "".join(o)


def inline_prop(path, x, y, s=1.0):
    """The body of an SVG file of ours, placed at (x, y) (its ids must not clash with the host's)."""
    src = open(path).read()
    body = src[src.index(">", src.index("<svg")) + 1: src.rindex("</svg>")]
    body = re.sub(r"<defs>.*?</defs>", "", body, flags=re.S)   # the host carries the gradients
    return f'<g transform="translate({f(x)} {f(y)}) scale({s})">{body.strip()}</g>'


def cushion_row():
    """The three cushions as they first lie (Room1_Cushon1..3 at their sheet rects)."""
    import os
    props = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "props")
    return "".join(inline_prop(os.path.join(props, f"Room1_Cushon{i + 1}.svg"), x, 420) for i, x in enumerate((155, 410, 665)))


def nook_defs():
    # in user space, so a patch drawn later with it matches the wall behind exactly
    return ['<linearGradient id="nk" gradientUnits="userSpaceOnUse" x1="0" y1="0" x2="0" y2="1080">'
            '<stop offset="0" stop-color="#1a0e1e"/><stop offset="0.8" stop-color="#3a2030"/><stop offset="1" stop-color="#2a1624"/></linearGradient>',
            lin("bd", [(0, "#6a4258"), (1, "#3a2030")])]


def nook(left_wall=True, right_wall=False):
    """Inside one compartment of the bookcase, near: the back boards, the shelf board at 880."""
    o = ['<rect width="1080" height="1080" fill="url(#nk)"/>',
         '<path d="M0 180 H1080 M0 420 H1080 M0 660 H1080" stroke="#140a16" stroke-width="5" opacity="0.7"/>',
         '<path d="M0 184 H1080 M0 424 H1080 M0 664 H1080" stroke="#4a2a40" stroke-width="2" opacity="0.6"/>',
         '<path d="M0 880 H1080 V960 H0 Z" fill="url(#bd)" stroke="#140f1f" stroke-width="6"/>',
         '<path d="M0 886 H1080" stroke="#9a6a84" stroke-width="4"/>',
         '<path d="M0 960 H1080 V1080 H0 Z" fill="#1e1018"/>']
    if left_wall:
        o.append('<path d="M0 0 H42 V960 H0 Z" fill="#4a2a3c" stroke="#140f1f" stroke-width="6"/><path d="M36 0 V880" stroke="#7a5068" stroke-width="4"/>')
    if right_wall:
        o.append('<path d="M1038 0 H1080 V960 H1038 Z" fill="#4a2a3c" stroke="#140f1f" stroke-width="6"/>')
    return "".join(o)


def pumpkin_box_defs():
    return [rad("pb", [(0, "#ffa256"), (0.5, "#e8681c"), (1, "#9a3a0a")], 0.36, 0.34, 0.78)]


def pumpkin_body(cx=540, cy=620, rx=300, ry=260):
    lx = rx * 0.5
    return (f'<ellipse cx="{cx - lx}" cy="{cy + 4}" rx="{f(rx - lx)}" ry="{ry - 8}" fill="url(#pb)" stroke="{INK}" stroke-width="7"/>'
            f'<ellipse cx="{cx + lx}" cy="{cy + 4}" rx="{f(rx - lx)}" ry="{ry - 8}" fill="url(#pb)" stroke="{INK}" stroke-width="7"/>'
            f'<ellipse cx="{cx}" cy="{cy}" rx="{f(rx * 0.56)}" ry="{ry}" fill="url(#pb)" stroke="{INK}" stroke-width="7"/>'
            f'<path d="M{f(cx - rx * 0.84)} {f(cy - ry * 0.4)} C{f(cx - rx * 0.97)} {f(cy)} {f(cx - rx * 0.92)} {f(cy + ry * 0.35)} {f(cx - rx * 0.76)} {f(cy + ry * 0.6)}" fill="none" stroke="#ffc27a" stroke-width="9" {J} opacity="0.8"/>')


def pumpkin_lid():
    """The pumpkin box's lid with its stem, as it sits shut (a picture of its own, hidden once the
    lock is open and the lid lies beside the box)."""
    return (f'<path d="M536 372 C530 330 546 300 584 290" fill="none" stroke="{INK}" stroke-width="40" {J}/>'
            f'<path d="M536 372 C530 330 546 300 584 290" fill="none" stroke="#4f7a2e" stroke-width="28" {J}/>'
            f'<path d="M532 350 C530 326 542 308 566 300" fill="none" stroke="#7fae4e" stroke-width="7" {J}/>'
            f'<path d="M330 450 L370 426 L410 446 L450 420 L490 442 L540 416 L590 442 L630 420 L670 446 L710 426 L750 450" fill="none" stroke="#5a2008" stroke-width="8" {J}/>')


def pumpkin_box(lock=True, detail=True, lid=True):
    """The pumpkin-shaped box on the shelf, in Room1_Pumpkin coordinates: its lid cut round the top
    with the stem, the bat lock on its front (KeyPanel_Pumpkin sees that plate near)."""
    o = [shadow(540, 884, 330, 26), pumpkin_body(), pumpkin_lid() if lid else ""]
    if lock:
        o += [f'<rect x="395" y="520" width="290" height="255" rx="16" fill="#2a2230" stroke="{INK}" stroke-width="7"/>',
              '<rect x="409" y="534" width="262" height="227" rx="10" fill="none" stroke="#c9a24a" stroke-width="5"/>',
              "".join(f'<rect x="{424 + i * 48}" y="572" width="40" height="172" rx="8" fill="#1c1838" stroke="#c9a24a" stroke-width="3"/>'
                      + (f'<path d="{"".join(star4(444 + i * 48, 598 + j * 34, 6) for j in range(5))}" fill="#ffd27a" opacity="0.7"/>' if detail else "") for i in range(5)),
              f'<path d="M540 540 c6 -8 16 -10 28 -6 c-4 4 -4 8 -2 14 c-6 -3 -10 -1 -12 4 c-4 -3 -8 -3 -14 4 c-6 -7 -10 -7 -14 -4 c-2 -5 -6 -7 -12 -4 c2 -6 2 -10 -2 -14 c12 -4 22 -2 28 6 z" fill="#e8681c" stroke="{INK}" stroke-width="3" {J}/>']
    return "".join(o)


def pumpkin_open():
    """The pumpkin box once the lock is open: the lid off and set down beside it on the shelf,
    the cut rim showing its pale flesh (in Room1_Pumpkin coordinates)."""
    return ('<path d="M330 450 L370 426 L410 446 L450 420 L490 442 L540 416 L590 442 L630 420 L670 446 L710 426 L750 450 '
            'C700 380 620 362 540 362 C460 362 380 380 330 450 Z" fill="url(#pb)" stroke="#140f1f" stroke-width="7" stroke-linejoin="round"/>'
            '<path d="M346 444 L370 428 L410 448 L450 422 L490 444 L540 418 L590 444 L630 422 L670 448 L710 428 L736 444 '
            'C690 470 390 470 346 444 Z" fill="#2a0e04" stroke="#f4c070" stroke-width="6" stroke-linejoin="round"/>'
            + shadow(900, 884, 124, 16) +
            '<g transform="translate(900 840)"><path d="M-110 40 L-80 24 L-50 40 L-20 20 L10 40 L40 22 L70 40 L100 26 C80 -40 -80 -46 -110 40 Z" '
            'fill="url(#pb)" stroke="#140f1f" stroke-width="7" stroke-linejoin="round"/>'
            '<path d="M-4 -30 C-8 -60 4 -80 34 -88" fill="none" stroke="#140f1f" stroke-width="34" stroke-linecap="round"/>'
            '<path d="M-4 -30 C-8 -60 4 -80 34 -88" fill="none" stroke="#4f7a2e" stroke-width="22" stroke-linecap="round"/>'
            '<path d="M-80 0 C-60 -20 -30 -28 0 -30" fill="none" stroke="#ffc27a" stroke-width="7" stroke-linecap="round"/></g>')


def case_defs():
    return [lin("cw", [(0, "#6a4258"), (0.5, "#4a2a3c"), (1, "#2e1826")], 0, 0, 1, 0),
            lin("ci1", [(0, "#140a16"), (1, "#2e1826")]),
            lin("gp", [(0, "#f0d080"), (0.5, "#c9a24a"), (1, "#8a6a2a")])]


BAT_ROW = [2, 0, 3, 1, 4]   # the bat book's bats by column, rows from the top of its 5 x 5 grid

BOOKS = [(292, 40, 210, "#3b5b7a"), (336, 44, 190, "#a8420d"), (384, 36, 226, "#4a6a3a"),
         (652, 42, 200, "#6b3a6e"), (698, 36, 222, "#3b5b7a"), (738, 44, 196, "#a8420d")]


def bookcase(cupboard=True, detail=True):
    """The bookcase in Room1_Shelf coordinates: books and the bat book on top, the pumpkin box and
    the photo in the middle, the cupboard with its card lock below."""
    o = [shadow(540, 1042, 330, 20),
         f'<path d="M250 60 H830 V1040 H250 Z" fill="url(#cw)" stroke="{INK}" stroke-width="7" {J}/>',
         f'<path d="M232 30 H848 V62 H232 Z" fill="#5a3448" stroke="{INK}" stroke-width="6" {J}/><path d="M236 36 H844" stroke="#9a6a84" stroke-width="4"/>',
         '<path d="M258 66 V1034" stroke="#9a6a84" stroke-width="4" opacity="0.7"/>',
         f'<rect x="280" y="80" width="520" height="250" fill="url(#ci1)" stroke="{INK}" stroke-width="5"/>',
         f'<rect x="280" y="360" width="520" height="260" fill="url(#ci1)" stroke="{INK}" stroke-width="5"/>',
         f'<path d="M536 360 h8 v260 h-8 Z" fill="#4a2a3c" stroke="{INK}" stroke-width="4"/>',
         f'<path d="M270 330 H810 V360 H270 Z M270 620 H810 V650 H270 Z" fill="#5a3448" stroke="{INK}" stroke-width="5"/>',
         '<path d="M272 334 H808 M272 624 H808" stroke="#9a6a84" stroke-width="3"/>',
         f'<path d="M240 1010 H840 V1040 H240 Z" fill="#3a2030" stroke="{INK}" stroke-width="5"/>']
    for x, w, h, col in BOOKS:
        o.append(f'<rect x="{x}" y="{330 - h}" width="{w}" height="{h}" rx="3" fill="{col}" stroke="{INK}" stroke-width="4"/>'
                 f'<path d="M{x + 6} {352 - h} H{x + w - 6} M{x + 6} {310} H{x + w - 6}" stroke="#c9a24a" stroke-width="4"/>'
                 f'<path d="M{x + 5} {334 - h} V326" stroke="#ffffff" stroke-width="3" opacity="0.2"/>')
    # the book of the bat grid, its cover out
    o.append(f'<rect x="452" y="112" width="176" height="218" rx="6" fill="#6b2e6e" stroke="{INK}" stroke-width="6"/>'
             f'<rect x="452" y="112" width="22" height="218" fill="#4a1f4e" stroke="{INK}" stroke-width="4"/>'
             f'<rect x="488" y="134" width="122" height="172" rx="5" fill="#1c1838" stroke="#c9a24a" stroke-width="4"/>'
             f'<path d="{"".join(star4(506 + i * 22, 154 + j * 33, 4) for i in range(5) for j in range(5) if BAT_ROW[i] != j)}" fill="#ffd27a" opacity="0.8"/>'
             # the cover's five bats, at the heights the book shows (rows 3, 5, 2, 4, 1 from the bottom)
             + "".join(f'<path transform="translate({506 + i * 22} {154 + BAT_ROW[i] * 33}) scale(0.2)" d="M0 -8 C12 -22 30 -24 56 -12 C44 -6 42 6 46 16 '
                       f'C34 8 24 12 18 22 C12 10 6 8 0 12 C-6 8 -12 10 -18 22 C-24 12 -34 8 -46 16 C-42 6 -44 -6 -56 -12 C-30 -24 -12 -22 0 -8 Z" fill="#f4a93b"/>'
                       for i in range(5)))
    o.append(f'<g transform="translate(270 408.8) scale(0.24)">{pumpkin_box(detail=detail, lid=False)}</g>')
    o.append(f'<g transform="translate(550 408.8) scale(0.24)"><g transform="translate(0 20)">{PHOTO[0] if detail else PHOTO_SMALL}</g></g>')
    if cupboard:
        o.append(cupboard_doors())
    return "".join(o)


PHOTO = [""]   # the photo frame with its card, filled from Room1_PhotoFrame's drawing by the script

# the same photo as the room view shows it, a few pixels across: frame, sky, moon, three ghosts, the card
PHOTO_SMALL = ('<rect x="150" y="170" width="780" height="620" rx="24" fill="#c9a24a" stroke="#140f1f" stroke-width="10"/>'
               '<rect x="214" y="234" width="652" height="492" fill="#3b5b7a" stroke="#140f1f" stroke-width="8"/>'
               '<rect x="214" y="604" width="652" height="122" fill="#2a3e55"/><circle cx="736" cy="343" r="61" fill="#e9e4c8"/>'
               '<path d="M290 620 V460 a80 80 0 0 1 160 0 V620 Z M470 600 V420 a90 90 0 0 1 180 0 V600 Z M680 640 V560 a50 50 0 0 1 100 0 V640 Z" fill="#efe3c4" stroke="#140f1f" stroke-width="8"/>'
               '<g fill="#140f1f"><ellipse cx="345" cy="480" rx="13" ry="20"/><ellipse cx="395" cy="480" rx="13" ry="20"/><ellipse cx="530" cy="450" rx="14" ry="22"/>'
               '<ellipse cx="590" cy="450" rx="14" ry="22"/><ellipse cx="714" cy="585" rx="9" ry="13"/><ellipse cx="746" cy="585" rx="9" ry="13"/></g>'
               '<path d="M440 860 L480 790 M640 860 L600 790" stroke="#140f1f" stroke-width="10"/>'
               '<rect x="690" y="548" width="218" height="305" rx="20" fill="#fbf5e6" stroke="#140f1f" stroke-width="8" transform="rotate(14 800 700)"/>'
               '<path d="M775 640 c10 -30 50 -20 40 10 l-40 50 h45" fill="none" stroke="#2a2230" stroke-width="14" stroke-linecap="round" stroke-linejoin="round" transform="rotate(14 800 700)"/>')


def cupboard_doors():
    o = [f'<rect x="280" y="650" width="260" height="360" fill="url(#cw)" stroke="{INK}" stroke-width="5"/>',
         f'<rect x="540" y="650" width="260" height="360" fill="url(#cw)" stroke="{INK}" stroke-width="5"/>',
         '<path d="M304 676 h212 v308 h-212 Z M564 676 h212 v308 h-212 Z" fill="none" stroke="#2a1624" stroke-width="5"/>',
         '<path d="M308 680 h204 M568 680 h204" stroke="#8a5a74" stroke-width="3"/>',
         f'<rect x="423" y="746" width="234" height="168" rx="10" fill="url(#gp)" stroke="{INK}" stroke-width="5"/>',
         '<rect x="431" y="754" width="218" height="152" rx="6" fill="none" stroke="#8a6a2a" stroke-width="3"/>',
         "".join(f'<rect x="{437 + i * 54}" y="800" width="44" height="68" rx="5" fill="#3a2a1a" stroke="{INK}" stroke-width="3"/>'
                 f'<rect x="{442 + i * 54}" y="814" width="34" height="40" rx="3" fill="#efe3c4"/>'
                 f'<circle cx="{459 + i * 54}" cy="780" r="11" fill="#efe3c4" stroke="{INK}" stroke-width="2"/>' for i in range(4)),
         f'<path d="M459 772 l7 10 h-14 Z" fill="#2a2230"/><path d="M513 786 l-8 -8 a4 4 0 0 1 8 -4 a4 4 0 0 1 8 4 Z" fill="#c8283a"/>'
         f'<path d="M567 771 l7 9 -7 9 -7 -9 Z" fill="#c8283a"/><path d="M621 774 a4 4 0 1 1 0.1 0 M616 782 a4 4 0 1 1 0.1 0 M626 782 a4 4 0 1 1 0.1 0" stroke="#2a2230" stroke-width="5" stroke-linecap="round"/>',
         f'<circle cx="522" cy="706" r="9" fill="#c9a24a" stroke="{INK}" stroke-width="3"/><circle cx="558" cy="706" r="9" fill="#c9a24a" stroke="{INK}" stroke-width="3"/>']
    return "".join(o)


def cupboard_defs():
    return [lin("cb", [(0, "#0e0810"), (1, "#26141e")]), rad("bt", [(0, "#ffffff", 0.5), (1, "#ffffff", 0)], 0.3, 0.3, 0.5)]


BOTTLES = [(230, 140, 300, "#3b6a9a", "#7ab0e0"), (430, 116, 250, "#8a5aa8", "#c6a0e0"), (610, 100, 190, "#5a8a4a", "#a0d08a"),
           (830, 150, 320, "#c98a2a", "#f4c070")]


def cupboard_inside(with_herb_shadow=False, bottom=1080, frame=True):
    """Inside the cupboard in Room1_Cupboard coordinates: the interior 0..1080 x 180..900, a shelf
    at 560 with four bottles on it, the floor at 900 where the Herb2 leaf lies, a mortar beside it."""
    o = ['<rect width="1080" height="1080" fill="#2e1826"/>' if frame else "",
         f'<rect x="0" y="180" width="1080" height="720" fill="url(#cb)"/>',
         '<path d="M0 420 H1080 M0 740 H1080" stroke="#0a050a" stroke-width="4" opacity="0.6"/>',
         f'<path d="M0 120 H1080 V180 H0 Z" fill="#5a3448" stroke="{INK}" stroke-width="6"/>' if frame else "",
         f'<path d="M0 560 H1080 V594 H0 Z" fill="#5a3448" stroke="{INK}" stroke-width="6"/><path d="M0 565 H1080" stroke="#9a6a84" stroke-width="4"/>',
         f'<path d="M0 900 H1080 V{bottom} H0 Z" fill="#4a2a3c" stroke="{INK}" stroke-width="6"/><path d="M0 905 H1080" stroke="#9a6a84" stroke-width="4"/>']
    for x, w, h, col, hi in BOTTLES:
        top = 560 - h
        neck = w * 0.3
        o.append(shadow(x, 562, w * 0.62, 12) +
                 f'<path d="M{f(x - w / 2)} 560 V{f(top + h * 0.42)} C{f(x - w / 2)} {f(top + h * 0.28)} {f(x - neck / 2)} {f(top + h * 0.26)} {f(x - neck / 2)} {f(top + h * 0.14)} '
                 f'V{top + 16} H{f(x + neck / 2)} V{f(top + h * 0.14)} C{f(x + neck / 2)} {f(top + h * 0.26)} {f(x + w / 2)} {f(top + h * 0.28)} {f(x + w / 2)} {f(top + h * 0.42)} V560 Z" '
                 f'fill="{col}" stroke="{INK}" stroke-width="6" {J}/>'
                 f'<rect x="{f(x - neck / 2 - 6)}" y="{top}" width="{f(neck + 12)}" height="20" rx="5" fill="#8a5a3a" stroke="{INK}" stroke-width="4"/>'
                 f'<path d="M{f(x - w / 2 + 14)} {f(top + h * 0.45)} V548" stroke="{hi}" stroke-width="8" {J} opacity="0.8"/>'
                 f'<rect x="{f(x - w * 0.32)}" y="{f(top + h * 0.55)}" width="{f(w * 0.64)}" height="{f(h * 0.22)}" rx="4" fill="#efe3c4" stroke="{INK}" stroke-width="3"/>')
    o.append(shadow(850, 902, 120, 14) +
             f'<path d="M740 822 H960 C956 876 920 900 850 900 C780 900 744 876 740 822 Z" fill="#8a8a92" stroke="{INK}" stroke-width="6" {J}/>'
             f'<path d="M732 822 H968" stroke="{INK}" stroke-width="14" {J}/><path d="M734 822 H966" stroke="#b8b8c0" stroke-width="6" {J}/>'
             f'<path d="M800 822 L760 746" stroke="{INK}" stroke-width="26" {J}/><path d="M800 822 L760 746" stroke="#6a4a30" stroke-width="14" {J}/>'
             f'<path d="M756 840 C770 876 800 888 830 890" fill="none" stroke="#c8c8d0" stroke-width="5" {J}/>'
             + (shadow(540, 902, 150, 16) if with_herb_shadow else ""))
    return "".join(o)
