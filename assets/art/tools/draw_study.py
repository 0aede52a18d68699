#!/usr/bin/env python3
"""Draws the study (Room3), its chest close-up, sconce, drawer locks and the props that let the
room follow its close-ups. usage: draw_study.py  (writes into assets/art)"""
import math, os, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from study_bits import *

ART = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))


def write(rel, text):
    with open(os.path.join(ART, rel), "w") as f:
        f.write(text)


def wall_defs():
    return [lin("wall", [(0, "#1f2d19", None), (0.7, "#33482a", None), (1, "#3b5230", None)]),
            lin("floor", [(0, "#1c190e", None), (1, "#3a3320", None)])]


# ---- the wall clock: the lock panel's clock (case 170-910 x 60-950, face r 300 at 540,420) ----

def clock(s, ox, oy, hands=(3, 30)):
    X = lambda x: n(ox + x * s)
    Y = lambda y: n(oy + y * s)
    L = lambda v: n(v * s)
    out = [f'<rect x="{X(210)}" y="{Y(770)}" width="{L(660)}" height="{L(180)}" rx="{L(24)}" fill="url(#wood)" stroke="{INK}" stroke-width="5" {J}/>',
           f'<rect x="{X(170)}" y="{Y(60)}" width="{L(740)}" height="{L(720)}" rx="{L(40)}" fill="url(#wood)" stroke="{INK}" stroke-width="5" {J}/>',
           f'<rect x="{X(196)}" y="{Y(86)}" width="{L(688)}" height="{L(668)}" rx="{L(30)}" fill="none" stroke="#6a5632" stroke-width="3"/>',
           f'<path d="M{X(200)} {Y(100)}V{Y(740)}" stroke="#7a6438" stroke-width="3" {J}/>']
    for bx, tip in ((365, "o"), (715, ">")):  # the hour and minute buttons below the face
        out.append(f'<rect x="{X(bx - 105)}" y="{Y(800)}" width="{L(210)}" height="{L(120)}" rx="{L(16)}" fill="#efe3c4" stroke="{INK}" stroke-width="3"/>')
        out.append(f'<path d="M{X(bx - 60)} {Y(860)}H{X(bx + 60)}" stroke="{INK}" stroke-width="4" {J}/>')
        if tip == ">":
            out.append(f'<path d="M{X(bx + 35)} {Y(840)}L{X(bx + 62)} {Y(860)}L{X(bx + 35)} {Y(880)}" fill="none" stroke="{INK}" stroke-width="4" {J}/>')
        else:
            out.append(f'<circle cx="{X(bx - 60)}" cy="{Y(860)}" r="{L(18)}" fill="{INK}"/>')
    out += [f'<circle cx="{X(540)}" cy="{Y(420)}" r="{L(300)}" fill="url(#brass)" stroke="{INK}" stroke-width="5"/>',
            f'<circle cx="{X(540)}" cy="{Y(420)}" r="{L(262)}" fill="#efe3c4" stroke="{INK}" stroke-width="4"/>']
    if hands:
        d = ""
        for k in range(12):
            a = math.radians(k * 30)
            r0 = 215 if k % 3 else 195
            d += f"M{X(540 + math.sin(a) * r0)} {Y(420 - math.cos(a) * r0)}L{X(540 + math.sin(a) * 240)} {Y(420 - math.cos(a) * 240)}"
        out.append(f'<path d="{d}" stroke="{INK}" stroke-width="4" {J}/>')
        pts = " ".join(f"{X(540 + math.sin(math.radians(k * 36)) * (46 if k % 2 == 0 else 20))},{Y(268 - math.cos(math.radians(k * 36)) * (46 if k % 2 == 0 else 20))}" for k in range(10))
        out.append(f'<polygon points="{pts}" fill="#f4a93b" stroke="{INK}" stroke-width="2" {J}/>')
        out.append(f'<path transform="translate({X(540)} {Y(540)}) scale({n(s * 1.1)})" d="M0 -6C8 -14 14 -14 18 -6C30 -22 46 -22 52 -14C44 -8 42 4 46 12C36 4 28 8 26 14C18 6 8 8 0 20C-8 8 -18 6 -26 14C-28 8 -36 4 -46 12C-42 4 -44 -8 -52 -14C-46 -22 -30 -22 -18 -6C-14 -14 -8 -14 0 -6Z" fill="#2a2230"/>')
        h, m = hands
        ah = math.radians((h % 12) * 30)  # as the lock's hour hand: whole hours
        am = math.radians(m * 6)
        out.append(f'<path d="M{X(540)} {Y(420)}L{X(540 + math.sin(am) * 200)} {Y(420 - math.cos(am) * 200)}" stroke="{INK}" stroke-width="5" {J}/>')
        out.append(f'<path d="M{X(540)} {Y(420)}L{X(540 + math.sin(ah) * 135)} {Y(420 - math.cos(ah) * 135)}" stroke="{INK}" stroke-width="8" {J}/>')
        out.append(f'<circle cx="{X(540)}" cy="{Y(420)}" r="{L(22)}" fill="#c9a24a" stroke="{INK}" stroke-width="3"/>')
    return "\n".join(out)


def clock_open(s, ox, oy):
    """The opened clock: the face swung to the left at 11:00, the works and the heart card inside."""
    X = lambda x: n(ox + x * s)
    Y = lambda y: n(oy + y * s)
    L = lambda v: n(v * s)
    ky = 255 / 230
    hand = lambda ang, r: f"M{X(200)} {Y(420)}L{X(200 + math.sin(math.radians(ang)) * r * 70 / 255)} {Y(420 - math.cos(math.radians(ang)) * r * ky * .9)}"
    return "\n".join([
        f'<circle cx="{X(540)}" cy="{Y(420)}" r="{L(262)}" fill="#1a1410" stroke="{INK}" stroke-width="4"/>',
        f'<circle cx="{X(540)}" cy="{Y(420)}" r="{L(220)}" fill="#241c14"/>',
        f'<circle cx="{X(670)}" cy="{Y(270)}" r="{L(50)}" fill="none" stroke="#5a4a2a" stroke-width="{n(max(4, 12 * s))}" stroke-dasharray="{n(max(3, 10 * s))} {n(max(3, 8 * s))}"/>',
        f'<circle cx="{X(420)}" cy="{Y(560)}" r="{L(60)}" fill="none" stroke="#5a4a2a" stroke-width="{n(max(4, 12 * s))}" stroke-dasharray="{n(max(3, 10 * s))} {n(max(3, 8 * s))}"/>',
        # the heart card, as KeyPanel_Clock_HeartCard lies in the close-up
        f'<rect x="{X(420)}" y="{Y(255)}" width="{L(240)}" height="{L(330)}" rx="{L(18)}" fill="#fffbe6" stroke="{INK}" stroke-width="3"/>',
        f'<path d="M{X(540)} {Y(470)}c{L(-70)} {L(-50)} {L(-80)} {L(-100)} {L(-40)} {L(-115)}c{L(22)} {L(-8)} {L(36)} {L(6)} {L(40)} {L(20)}c{L(4)} {L(-14)} {L(18)} {L(-28)} {L(40)} {L(-20)}c{L(40)} {L(15)} {L(30)} {L(65)} {L(-40)} {L(115)}Z" fill="#d8343c" stroke="{INK}" stroke-width="3" {J}/>',
        f'<ellipse cx="{X(200)}" cy="{Y(420)}" rx="{L(70)}" ry="{L(255)}" fill="#efe3c4" stroke="{INK}" stroke-width="4"/>',
        f'<path d="{hand(0, 200)}" stroke="{INK}" stroke-width="{n(max(3, 7 * s))}" {J}/>',
        f'<path d="{hand(-30, 130)}" stroke="{INK}" stroke-width="{n(max(4, 11 * s))}" {J}/>',
        f'<path d="M{X(262)} {Y(360)}h{L(20)}M{X(262)} {Y(480)}h{L(20)}" stroke="#8a6a26" stroke-width="{n(max(3, 10 * s))}"/>'])


def clock_defs():
    return []


def books(s, ox, oy):
    """Three books lying on the chest top (close-up coordinates, resting on y 320)."""
    X = lambda x: n(ox + x * s)
    Y = lambda y: n(oy + y * s)
    L = lambda v: n(v * s)
    sw = "3" if s < 1 else "5"
    out = []
    for x, y, w, c, band in ((246, 280, 180, "#6a5a2a", "#c9a24a"), (258, 244, 160, "#7a2f2f", "#e0b860"), (270, 208, 140, "#2f4a6a", "#c9a24a")):
        out.append(f'<rect x="{X(x)}" y="{Y(y)}" width="{L(w)}" height="{L(36)}" rx="{L(4)}" fill="{c}" stroke="{INK}" stroke-width="{sw}" {J}/>')
        out.append(f'<path d="M{X(x + 24)} {Y(y + 4)}v{L(28)}M{X(x + w - 24)} {Y(y + 4)}v{L(28)}" stroke="{band}" stroke-width="{n(max(2, 5 * s))}"/>')
        out.append(f'<path d="M{X(x + 6)} {Y(y + 8)}H{X(x + w - 8)}" stroke="#ffffff" stroke-opacity="0.18" stroke-width="{n(max(2, 4 * s))}"/>')
    return "\n".join(out)


def sconce(ox, oy, s, lit=True, r=None):
    """The brass sconce with its candle; (ox, oy) the shield's top-centre."""
    X = lambda x: n(ox + x * s)
    Y = lambda y: n(oy + y * s)
    L = lambda v: n(v * s)
    sw = n(max(4, 5 * min(1, s * 1.4)))
    out = []
    if lit:
        out.append(glow(ox + 62 * s, oy - 100 * s, r or 230 * s, "candle"))
    out += [f'<path d="M{X(-34)} {Y(-40)}C{X(-40)} {Y(30)} {X(-20)} {Y(80)} {X(0)} {Y(96)}C{X(20)} {Y(80)} {X(40)} {Y(30)} {X(34)} {Y(-40)}Z" fill="url(#brass)" stroke="{INK}" stroke-width="{sw}" {J}/>',
            f'<path d="M{X(24)} {Y(-30)}C{X(28)} {Y(20)} {X(16)} {Y(60)} {X(4)} {Y(80)}" fill="none" stroke="#f3d98a" stroke-width="{n(max(2, 4 * s))}" {J}/>',
            f'<circle cx="{X(0)}" cy="{Y(20)}" r="{L(12)}" fill="#8a6a26" stroke="{INK}" stroke-width="{n(max(3, 4 * s))}"/>',
            f'<path d="M{X(0)} {Y(20)}C{X(40)} {Y(20)} {X(60)} {Y(10)} {X(62)} {Y(-20)}" fill="none" stroke="{INK}" stroke-width="{L(14)}" {J}/>',
            f'<path d="M{X(0)} {Y(20)}C{X(40)} {Y(20)} {X(60)} {Y(10)} {X(62)} {Y(-20)}" fill="none" stroke="#c9a24a" stroke-width="{L(7)}" {J}/>',
            f'<ellipse cx="{X(62)}" cy="{Y(-22)}" rx="{L(30)}" ry="{L(9)}" fill="url(#brass)" stroke="{INK}" stroke-width="{n(max(3, 4 * s))}"/>',
            f'<rect x="{X(50)}" y="{Y(-92)}" width="{L(24)}" height="{L(70)}" fill="#efe3c4" stroke="{INK}" stroke-width="{n(max(3, 4 * s))}" {J}/>',
            f'<path d="M{X(56)} {Y(-92)}q{L(4)} {L(10)} 0 {L(16)}" fill="none" stroke="#d9caa0" stroke-width="{n(max(2, 4 * s))}" {J}/>']
    if lit:
        out += [f'<path d="M{X(62)} {Y(-136)}C{X(76)} {Y(-114)} {X(74)} {Y(-100)} {X(62)} {Y(-96)}C{X(50)} {Y(-100)} {X(48)} {Y(-114)} {X(62)} {Y(-136)}Z" fill="#f4a93b" stroke="{INK}" stroke-width="3" {J}/>',
                f'<path d="M{X(62)} {Y(-120)}C{X(68)} {Y(-110)} {X(66)} {Y(-102)} {X(62)} {Y(-100)}C{X(58)} {Y(-102)} {X(56)} {Y(-110)} {X(62)} {Y(-120)}Z" fill="#fffbe6"/>']
    return "\n".join(out)


def sconce_defs():
    return [glow_def("candle", "#ffd27a", 0.6),
]


def tiny_013(x, y, h, sw=3, colour=INK):
    """The door's number plate, 0 1 3, as strokes (x, y: the top-left of the first digit)."""
    w = h * .55
    g = w * 1.5
    return (f'<path d="M{n(x + w / 2)} {n(y)}a{n(w / 2)} {n(h / 2)} 0 1 0 0.1 0Z'
            f'M{n(x + g + w * .2)} {n(y + h * .2)}L{n(x + g + w * .55)} {n(y)}V{n(y + h)}'
            f'M{n(x + 2 * g)} {n(y + h * .1)}q{n(w * .5)} {n(-h * .18)} {n(w * .9)} {n(h * .08)}q{n(w * .1)} {n(h * .3)} {n(-w * .45)} {n(h * .38)}'
            f'q{n(w * .65)} {n(h * .05)} {n(w * .5)} {n(h * .38)}q{n(-w * .3)} {n(h * .3)} {n(-w * .95)} {n(h * .06)}" '
            f'fill="none" stroke="{colour}" stroke-width="{sw}" {J}/>')


def wainscot(y0, y1, s, x0=0, x1=1080):
    """The study's panelled dado and brass chair rail, seen at scale s (room: s = 1, 600-740)."""
    w, gap = 150 * s, 30 * s
    d, x = "", x0 + 20 * s
    while x < x1:
        d += f"M{n(x)} {n(y0 + 22 * s)}h{n(w)}v{n(y1 - y0 - 42 * s)}h{n(-w)}Z"
        x += w + gap
    return "\n".join([f'<rect x="{n(x0)}" y="{n(y0)}" width="{n(x1 - x0)}" height="{n(y1 - y0)}" fill="#263820"/>',
                      f'<path d="{d}" fill="none" stroke="#1a2614" stroke-width="{n(min(8, 5 * s))}" {J}/>',
                      f'<path d="M{n(x0)} {n(y0)}H{n(x1)}" stroke="{INK}" stroke-width="{n(min(12, 8 * s))}"/>',
                      f'<path d="M{n(x0)} {n(y0 + 5 * s)}H{n(x1)}" stroke="#c9a24a" stroke-width="{n(min(8, 4 * s))}"/>'])


DIGITS = {"0": "M30 4C64 4 64 96 30 96C-4 96 -4 4 30 4Z", "1": "M14 22L34 4L34 96M14 96L54 96",
          "3": "M8 16C22 -4 56 2 52 26C50 44 34 48 26 48C46 48 58 60 55 76C50 102 14 102 4 84"}


def door(s, ox, oy, sw=5):
    """The study's locked door with its number plate (0 1 3, the first drawer's code), in the
    close-up's coordinates: frame x 324-756, y 40 down to the floor at 1000."""
    X = lambda x: n(ox + x * s)
    Y = lambda y: n(oy + y * s)
    L = lambda v: n(v * s)
    thin = n(max(3, 5 * s))
    out = [f'<rect x="{X(324)}" y="{Y(40)}" width="{L(432)}" height="{L(960)}" fill="#3a2a1a" stroke="{INK}" stroke-width="{sw}" {J}/>',
           f'<rect x="{X(344)}" y="{Y(60)}" width="{L(392)}" height="{L(940)}" fill="url(#door)" stroke="{INK}" stroke-width="{sw}" {J}/>',
           f'<path d="M{X(350)} {Y(66)}V{Y(994)}" stroke="#8a6a44" stroke-width="{thin}"/>',
           f'<rect x="{X(384)}" y="{Y(120)}" width="{L(312)}" height="{L(350)}" rx="{L(8)}" fill="#4e3820" stroke="{INK}" stroke-width="{thin}" {J}/>',
           f'<rect x="{X(384)}" y="{Y(560)}" width="{L(312)}" height="{L(400)}" rx="{L(8)}" fill="#4e3820" stroke="{INK}" stroke-width="{thin}" {J}/>',
           f'<path d="M{X(392)} {Y(128)}H{X(688)}M{X(392)} {Y(568)}H{X(688)}" stroke="#6e5234" stroke-width="{thin}" {J}/>',
           f'<rect x="{X(400)}" y="{Y(170)}" width="{L(280)}" height="{L(160)}" rx="{L(24)}" fill="url(#brass)" stroke="{INK}" stroke-width="{n(max(4, 7 * s))}" {J}/>',
           f'<rect x="{X(416)}" y="{Y(186)}" width="{L(248)}" height="{L(128)}" rx="{L(16)}" fill="none" stroke="#8a6a26" stroke-width="{thin}"/>']
    k = 0.95
    for i, c in enumerate("013"):
        tx = 540 + (i - 1) * 78 - 30 * k
        out.append(f'<path d="{DIGITS[c]}" transform="translate({X(tx)} {Y(202)}) scale({n(k * s) if s < 1 else k})" fill="none" '
                   f'stroke="{INK}" stroke-width="{n(14 / k if s >= 1 else max(5, 14 * s) / (k * s))}" {J}/>')
    out += [f'<rect x="{X(646)}" y="{Y(490)}" width="{L(64)}" height="{L(160)}" rx="{L(28)}" fill="url(#brass)" stroke="{INK}" stroke-width="{thin}" {J}/>',
            f'<circle cx="{X(678)}" cy="{Y(532)}" r="{L(30)}" fill="#c9a24a" stroke="{INK}" stroke-width="{thin}"/>',
            f'<circle cx="{X(670)}" cy="{Y(524)}" r="{L(9)}" fill="#fffbe6"/>',
            f'<path d="M{X(678)} {Y(584)}a{L(11)} {L(11)} 0 1 1 0.1 0M{X(673)} {Y(590)}L{X(668)} {Y(628)}H{X(688)}L{X(683)} {Y(590)}Z" fill="{INK}"/>',
            # the cobweb in the frame's top-left corner
            f'<path d="M{X(344)} {Y(60)}L{X(500)} {Y(60)}M{X(344)} {Y(60)}L{X(344)} {Y(216)}M{X(344)} {Y(60)}L{X(464)} {Y(180)}'
            f'M{X(404)} {Y(60)}Q{X(399)} {Y(105)} {X(344)} {Y(120)}M{X(452)} {Y(60)}Q{X(442)} {Y(140)} {X(344)} {Y(170)}M{X(494)} {Y(60)}Q{X(474)} {Y(170)} {X(344)} {Y(210)}" '
            f'fill="none" stroke="#dfe6d0" stroke-opacity="0.6" stroke-width="{n(max(2, 3 * s))}" {J}/>']
    return "\n".join(out)


DOOR = (0.53125, 517.9, 208.75)


# ---------------------------------------------------------------- Room3

CH = (0.5, 77, 400)        # the chest in the room: scale and where close-up (0, 0) lands
POT = (0.389, 600, 604.4)  # the pot in the room
CLK = (0.35, 81, 53)       # the clock in the room


def room3():
    s, ox, oy = CH
    b = ['<defs>'] + wall_defs() + chest_defs() + clock_defs() + pot_defs() + sconce_defs() + [
        shadow_def(), glow_def("moon", "#e9e4c8", 0.45),
        '</defs>']
    b += ['<rect width="1080" height="740" fill="url(#wall)"/>', study_paper(0, 0, 1080, 600, 1)]
    # wainscot and chair rail
    b += [wainscot(600, 740, 1)]
    # floor
    b += ['<rect y="740" width="1080" height="340" fill="url(#floor)"/>', boards(0, 740, 1080, 1080, 4, 280),
          '<path d="M0 740H1080" stroke="#140f1f" stroke-width="6"/>',
          '<ellipse cx="540" cy="930" rx="400" ry="95" fill="#4a3a24" stroke="#140f1f" stroke-width="5"/>',
          '<ellipse cx="540" cy="930" rx="340" ry="70" fill="none" stroke="#c9a24a" stroke-width="5" stroke-dasharray="18 12"/>',
          '<ellipse cx="540" cy="930" rx="372" ry="83" fill="none" stroke="#7a2f2f" stroke-width="6"/>']
    # round window with the moon
    b += [glow(833, 92, 70, "moon"),
          '<circle cx="805" cy="110" r="66" fill="#1c1838"/>',
          '<circle cx="833" cy="92" r="24" fill="#e9e4c8"/>',
          '<path d="M739 110H871M805 44V176" stroke="#140f1f" stroke-width="6"/>',
          '<circle cx="805" cy="110" r="66" fill="none" stroke="#8a6a26" stroke-width="10"/>',
          '<circle cx="805" cy="110" r="71" fill="none" stroke="#140f1f" stroke-width="4"/>',
          '<path d="M757 68a66 66 0 0 1 40 -23" fill="none" stroke="#e6c46a" stroke-width="4" ' + J + '/>']
    # the clock (the lock panel's clock, at a third of its size), at 3:30 as the lock starts
    b += [clock(*CLK, hands=(3, 30))]
    # the sconce
    b += [sconce(560, 310, 0.9)]
    # the door, as its close-up draws it
    b += [door(*DOOR).replace("url(#door)", "#5e4528"), '<path d="M690 740H920" stroke="#140f1f" stroke-width="6"/>']
    # the chest, its books and the lantern's place; contact shadows on the floor and the top
    b += [shadow(345, 874, 210, 20), chest(s, ox, oy), shadow(ox + 336 * s, oy + 321 * s, 52, 6), books(s, ox, oy),
          shadow(ox + 550 * s, oy + 322 * s, 55, 7)]
    # the flowerpot (its soil and plant are pictures that follow the close-up)
    b += [shadow(810, 955, 88, 14), pot(*POT, sw=5)]
    return svg(b)


def chest_panel():
    b = ['<defs>'] + wall_defs() + chest_defs() + [shadow_def(), '</defs>']
    b += ['<rect width="1080" height="680" fill="url(#wall)"/>', study_paper(0, 0, 1080, 400, 1.6), wainscot(400, 680, 2),
          '<rect y="680" width="1080" height="400" fill="url(#floor)"/>', boards(0, 680, 1080, 1080, 3, 560),
          '<path d="M0 680H1080" stroke="#140f1f" stroke-width="6"/>',
          shadow(540, 946, 420, 34), chest(1, 0, 0, sw=6), shadow(336, 321, 104, 10), books(1, 0, 0),
          shadow(550, 322, 110, 12)]
    return svg(b)


def door_panel():
    b = ['<defs>'] + wall_defs() + [lin("door", [(0, "#6a4e2e", None), (1, "#4e3820", None)], x2=1, y2=0),
                                   lin("brass", [(0, "#e6c46a", None), (0.5, "#c9a24a", None), (1, "#8a6a26", None)]), shadow_def(), '</defs>',
         '<rect width="1080" height="1000" fill="url(#wall)"/>', study_paper(-20, 0, 1100, 737, 2.0), wainscot(737, 1000, 1.88),
         '<rect y="1000" width="1080" height="80" fill="url(#floor)"/>', '<path d="M0 1000H1080" stroke="#140f1f" stroke-width="6"/>',
         '<path d="M0 1040H1080M200 1000V1040M600 1000V1040M980 1000V1040M400 1040V1080M820 1040V1080" stroke="#1e1b10" stroke-width="3"/>',
         shadow(540, 1004, 300, 14), door(1, 0, 0, sw=7)]
    write("panels/Room3_Door.svg", svg(b))


def plant_panel():
    b = ['<defs>'] + wall_defs() + pot_defs() + [shadow_def(), '</defs>',
         '<rect width="1080" height="860" fill="url(#wall)"/>', study_paper(-20, 0, 1100, 600, 2.4), wainscot(600, 860, 1.8),
         '<rect y="860" width="1080" height="220" fill="url(#floor)"/>', boards(0, 860, 1080, 1080, 3, 420),
         '<path d="M0 860H1080" stroke="#140f1f" stroke-width="6"/>',
         # the rug's edge, as the pot stands on it in the room
         '<clipPath id="floorClip"><rect y="863" width="1080" height="217"/></clipPath>',
         '<g clip-path="url(#floorClip)"><ellipse cx="-150" cy="1000" rx="1010" ry="150" fill="#4a3a24" stroke="#140f1f" stroke-width="6"/>'
         '<ellipse cx="-150" cy="1000" rx="960" ry="128" fill="none" stroke="#7a2f2f" stroke-width="12"/>'
         '<ellipse cx="-150" cy="1000" rx="880" ry="108" fill="none" stroke="#c9a24a" stroke-width="8" stroke-dasharray="36 24"/></g>',
         shadow(540, 902, 240, 30), pot(1, 0, 0)]
    write("panels/Room3_Plant.svg", svg(b))


def room3_props():
    s, ox, oy = CLK
    # The opened clock over the room's clock: the face's box is x 140-400, y 74-326.
    px, py = 110, 60
    write("props/Room3_ClockOpen.svg", svg(['<defs>', lin("brass", [(0, "#e6c46a", None), (1, "#8a6a26", None)]), '</defs>',
                                            f'<circle cx="{n(ox + 540 * s - px)}" cy="{n(oy + 420 * s - py)}" r="{n(300 * s)}" fill="url(#brass)" stroke="{INK}" stroke-width="5"/>',
                                            clock_open(s, ox - px, oy - py)], 220, 240))
    # The pot's soil and plant: the close-up's pictures at the pot's scale in the room.
    s, ox, oy = POT
    sx, sy = 370 * s + ox, 542 * s + oy
    soil = ['<ellipse cx="170" cy="50" rx="160" ry="20" fill="#3a2616" stroke="#140f1f" stroke-width="8"/>',
            '<path d="M22 50C60 22 120 16 170 18C230 16 290 24 318 50C260 40 90 40 22 50Z" fill="#5a3a20" stroke="#140f1f" stroke-width="7" ' + J + '/>',
            '<path d="M170 34C166 14 160 6 148 2M170 34C176 12 188 8 198 8" fill="none" stroke="#140f1f" stroke-width="22" ' + J + '/>',
            '<path d="M170 34C166 14 160 6 148 2M170 34C176 12 188 8 198 8" fill="none" stroke="#6fae4a" stroke-width="11" ' + J + '/>']
    write("props/Room3_PotSoil.svg", svg(soil, 340, 80))
    grown = open(os.path.join(ART, "props/Room3_Plant_Grown.svg")).read()
    grown = (grown.replace('stroke-width="22"', 'stroke-width="34"').replace('stroke-width="12"', 'stroke-width="20"')
             .replace('stroke-width="5"', 'stroke-width="11"').replace('stroke-width="4"', 'stroke-width="7"'))
    write("props/Room3_PotPlant.svg", grown)
    # The yellow flower (Herb3) is the item's head with heavier lines: props/Room3_PotFlower.svg.
    return {"soil": [n(sx), n(sy), n(340 * s), n(80 * s)],
            "plant": [n(300 * s + ox), n(70 * s + oy), n(480 * s), n(520 * s)],
            "flower": [n(430 * s + ox), n(100 * s + oy), n(220 * s), n(220 * s)]}


def digits(text, x, y, h, sw, colour=INK):
    """Digits 0, 1 and 3 as strokes, left to right from (x, y), each h tall, centred in a window of 1.2 h."""
    w, out = h * .55, ""
    for i, c in enumerate(text):
        cx = x + i * 1.2 * h * .55 * 1.5 + w / 2
        if c == "0":
            out += f"M{n(cx)} {n(y)}a{n(w / 2)} {n(h / 2)} 0 1 0 0.1 0Z"
        elif c == "1":
            out += f"M{n(cx - w * .3)} {n(y + h * .2)}L{n(cx + w * .05)} {n(y)}V{n(y + h)}"
        elif c == "3":
            out += (f"M{n(cx - w / 2)} {n(y + h * .1)}q{n(w * .5)} {n(-h * .18)} {n(w * .9)} {n(h * .08)}q{n(w * .1)} {n(h * .3)} {n(-w * .45)} {n(h * .38)}"
                    f"q{n(w * .65)} {n(h * .05)} {n(w * .5)} {n(h * .38)}q{n(-w * .3)} {n(h * .3)} {n(-w * .95)} {n(h * .06)}")
    return f'<path d="{out}" fill="none" stroke="{colour}" stroke-width="{sw}" {J}/>'


def drawer_lock(kind):
    """A drawer front seen near: its plate in the middle, the handles beyond the view's edges
    (on the chest they sit well outside the plate), so nothing lies under the arrows."""
    b = ['<defs>', lin("front", [(0, "#7a6438", None), (0.5, "#6a5632", None), (1, "#54442a", None)]),
         lin("brass", [(0, "#e6c46a", None), (0.5, "#c9a24a", None), (1, "#8a6a26", None)]), shadow_def(), '</defs>',
         '<rect width="1080" height="1080" fill="#2a2114"/>',
         # the drawer above and below, in the chest's shade
         '<rect y="0" width="1080" height="250" fill="#4a3c22"/>', '<path d="M0 236H1080" stroke="#140f1f" stroke-width="6"/>',
         '<rect y="850" width="1080" height="230" fill="#4a3c22"/>', '<path d="M0 864H1080" stroke="#140f1f" stroke-width="6"/>',
         '<path d="M0 40C300 30 700 56 1080 40M0 140C400 126 700 150 1080 138M0 960C300 948 700 972 1080 958" fill="none" stroke="#3a2e1a" stroke-width="5"/>',
         # this drawer's front, its inner moulding and the grain
         '<rect x="-20" y="270" width="1120" height="560" fill="url(#front)" stroke="#140f1f" stroke-width="7"/>',
         '<rect x="-20" y="312" width="1120" height="476" fill="none" stroke="#8a744a" stroke-width="7" opacity="0.8"/>',
         '<path d="M-20 280H1100" stroke="#a88a52" stroke-width="6"/>',
         '<path d="M0 340C200 330 500 356 1080 342M0 760C300 748 700 774 1080 758M0 800C400 790 800 812 1080 800" fill="none" stroke="#5e4a2a" stroke-width="4"/>',
         '<path d="M0 250H1080" stroke="#140f1f" stroke-width="14" opacity="0.6"/>']
    if kind == "dots4":
        b += ['<rect x="180" y="320" width="720" height="440" rx="40" fill="url(#brass)" stroke="#140f1f" stroke-width="6" ' + J + '/>',
              '<rect x="196" y="336" width="688" height="408" rx="30" fill="none" stroke="#8a6a26" stroke-width="5"/>',
              '<path d="M198 350H882" stroke="#f3d98a" stroke-width="4" opacity="0.8"/>',
              '<path d="' + "".join(f"M{x - 9} {y}a9 9 0 1 0 18 0a9 9 0 1 0 -18 0Z" for x in (214, 866) for y in (354, 726)) + '" fill="#8a6a26" stroke="#140f1f" stroke-width="2"/>']
        for x in (285, 455, 625, 795):
            b += [f'<circle cx="{x}" cy="420" r="30" fill="#140f1f" stroke="#140f1f" stroke-width="4"/>',
                  f'<circle cx="{x}" cy="420" r="18" fill="none" stroke="#8a6a26" stroke-width="3"/>']
    else:
        x0, x1 = (250, 830) if kind == "slots3" else (180, 900)
        b += [f'<rect x="{x0}" y="370" width="{x1 - x0}" height="340" rx="40" fill="url(#brass)" stroke="#140f1f" stroke-width="6" ' + J + '/>',
              f'<rect x="{x0 + 16}" y="386" width="{x1 - x0 - 32}" height="308" rx="30" fill="none" stroke="#8a6a26" stroke-width="5"/>',
              f'<path d="M{x0 + 20} 398H{x1 - 20}" stroke="#f3d98a" stroke-width="4" opacity="0.8"/>',
              '<path d="' + "".join(f"M{x - 9} {y}a9 9 0 1 0 18 0a9 9 0 1 0 -18 0Z" for x in (x0 + 34, x1 - 34) for y in (404, 676)) + '" fill="#8a6a26" stroke="#140f1f" stroke-width="2"/>']
    return svg(b)


def drawer_open(kind, code, contents):
    """The drawer pulled out, seen from above: its own plate (showing the code that opened it) on
    the front, and what lies in it, with a contact shadow under each thing."""
    b = ['<defs>'] + wall_defs()[:1] + [lin("brass", [(0, "#e6c46a", None), (0.5, "#c9a24a", None), (1, "#8a6a26", None)]),
                                         lin("inside", [(0, "#1e170e", None), (1, "#3a2c1a", None)]), shadow_def(), '</defs>',
         '<rect width="1080" height="250" fill="url(#wall)"/>', study_paper(0, -40, 1080, 250, 1.6),
         # the chest around the drawer: its top edge and its dark opening
         '<rect y="180" width="1080" height="900" fill="#4a3c22"/>', '<path d="M0 180H1080" stroke="#140f1f" stroke-width="6"/>',
         '<path d="M0 196H1080" stroke="#6a5632" stroke-width="10"/>',
         '<rect x="150" y="214" width="780" height="40" fill="#140f1f"/>',
         # the drawer's sides and bottom, in perspective
         '<path d="M190 230L890 230L960 800L120 800Z" fill="#6a5632" stroke="#140f1f" stroke-width="6" ' + J + '/>',
         '<path d="M226 262L854 262L910 790L170 790Z" fill="url(#inside)" stroke="#140f1f" stroke-width="4" ' + J + '/>',
         '<path d="M226 262L170 790M854 262L910 790" stroke="#8a744a" stroke-width="4" opacity="0.7"/>',
         '<path d="' + "".join(f"M{n(226 + k * 89.7)} 262L{n(170 + k * 105.7)} 790" for k in range(1, 7)) + '" stroke="#261d12" stroke-width="4"/>']
    b += contents
    # the front, with this drawer's plate
    b += ['<rect x="90" y="780" width="900" height="160" rx="16" fill="#6a5632" stroke="#140f1f" stroke-width="6" ' + J + '/>',
          '<path d="M104 792H976" stroke="#a88a52" stroke-width="5" ' + J + '/>',
          '<rect x="110" y="800" width="860" height="120" rx="10" fill="none" stroke="#8a744a" stroke-width="4" opacity="0.8"/>']
    for hx in (250, 830):
        hp = f"M{hx - 45} 850q45 60 90 0"
        b += [f'<path d="{hp}" fill="none" stroke="#140f1f" stroke-width="18" {J}/>', f'<path d="{hp}" fill="none" stroke="#c9a24a" stroke-width="9" {J}/>']
    w = 300 if len(code) != 3 else 250
    b += [f'<rect x="{540 - w // 2}" y="820" width="{w}" height="96" rx="22" fill="url(#brass)" stroke="#140f1f" stroke-width="5" {J}/>']
    if kind == "dots4":
        b += ['<path d="' + "".join(f"M{n(540 + (k - 1.5) * 62 - 20)} 868a20 20 0 1 0 40 0a20 20 0 1 0 -40 0Z" for k in range(4)) + '" fill="#140f1f"/>']
    else:
        k = len(code)
        gap = 62 if k == 4 else 70
        for j in range(k):
            cx = 540 + (j - (k - 1) / 2) * gap
            b.append(f'<rect x="{n(cx - 24)}" y="832" width="48" height="72" rx="5" fill="#efe3c4" stroke="#140f1f" stroke-width="4"/>')
            b.append(digits(code[j], cx - 12.5, 846, 44, 6).replace(' 0.1 0Z', ' 0.1 0Z'))
    return svg(b)


def fix_digit_centres(text):
    return text


def drawers():
    note = [shadow(545, 700, 230, 34), shadow(760, 520, 40, 60)]
    pencils = ['<g transform="rotate(-72 770 520)"><rect x="680" y="506" width="190" height="26" rx="4" fill="#3b6ea8" stroke="#140f1f" stroke-width="5" ' + J + '/>'
               '<path d="M870 506l34 13l-34 13Z" fill="#e6c89a" stroke="#140f1f" stroke-width="5" ' + J + '/><path d="M896 516l8 3l-8 3Z" fill="#140f1f"/></g>']
    write("panels/KeyPanel_Drawer1_Open.svg", drawer_open("slots3", "013", note + pencils))
    inv = [shadow(540, 676, 190, 26),
           # a wax seal stamp beside the invitation
           shadow(830, 470, 60, 16), '<path d="M800 468h60l-6 -22h-48Z" fill="#7a2f2f" stroke="#140f1f" stroke-width="5" ' + J + '/>',
           '<rect x="812" y="376" width="36" height="72" rx="14" fill="#5a3a20" stroke="#140f1f" stroke-width="5"/>',
           '<circle cx="830" cy="372" r="20" fill="#5a3a20" stroke="#140f1f" stroke-width="5"/>']
    write("panels/KeyPanel_Drawer2_Open.svg", drawer_open("dots4", "", inv))
    key = [shadow(540, 640, 190, 40),
           # a velvet cushion the key rests on
           '<path d="M360 560C360 470 720 470 720 560C720 650 360 650 360 560Z" fill="#5c1f2b" stroke="#140f1f" stroke-width="6" ' + J + '/>',
           '<path d="M392 530C460 492 620 492 690 530" fill="none" stroke="#8a3445" stroke-width="8" ' + J + '/>',
           shadow(540, 590, 130, 24)]
    write("panels/KeyPanel_Drawer3_Open.svg", drawer_open("slots4", "1031", key))
    write("panels/KeyPanel_Drawer1_Lock.svg", drawer_lock("slots3"))
    write("panels/KeyPanel_Drawer2_Lock.svg", drawer_lock("dots4"))
    write("panels/KeyPanel_Drawer3_Lock.svg", drawer_lock("slots4"))


def lamp_panel():
    b = ['<defs>'] + wall_defs()[:1] + sconce_defs() + [lin("brass", [(0, "#f3d98a", None), (0.4, "#c9a24a", None), (1, "#7a5a1e", None)], x2=1, y2=0), '</defs>',
         '<rect width="1080" height="1080" fill="url(#wall)"/>', study_paper(-60, -40, 1140, 1080, 2.2),
         # the sconce's soft shadow on the wall, cast away from the flame
         '<path d="M390 520C376 700 430 850 480 910C520 860 560 720 560 520Z" fill="#0d0b1e" opacity="0.25"/>',
         # brass back plate screwed to the wall
         '<rect x="404" y="470" width="80" height="300" rx="36" fill="#8a6a26" stroke="#140f1f" stroke-width="5"/>',
         '<circle cx="444" cy="500" r="9" fill="#c9a24a" stroke="#140f1f" stroke-width="3"/><circle cx="444" cy="740" r="9" fill="#c9a24a" stroke="#140f1f" stroke-width="3"/>',
         sconce(444, 640, 3.0, r=520),
         # wax runs down the candle
         '<path d="M600 364c0 30 -8 40 -8 60c0 12 14 12 14 0c0 -16 8 -30 6 -60Z" fill="#fffbe6" stroke="#140f1f" stroke-width="3" ' + J + '/>',
         # a moth drawn to the flame
         '<g transform="translate(820 240) rotate(-20)"><path d="M0 0C-40 -40 -70 -10 -50 20C-30 30 -10 16 0 0ZM0 0C40 -40 70 -10 50 20C30 30 10 16 0 0Z" fill="#b8a888" stroke="#140f1f" stroke-width="4" ' + J + '/>'
         '<ellipse cx="0" cy="8" rx="7" ry="22" fill="#6a5a44" stroke="#140f1f" stroke-width="3"/><circle cx="-30" cy="4" r="8" fill="#140f1f"/><circle cx="30" cy="4" r="8" fill="#140f1f"/>'
         '<path d="M-3 -12C-10 -30 -20 -34 -24 -32M3 -12C10 -30 20 -34 24 -32" fill="none" stroke="#140f1f" stroke-width="3" ' + J + '/></g>']
    write("panels/Room3_Lamp.svg", svg(b))


if __name__ == "__main__" and "--repaper" not in sys.argv:
    write("panels/Room3.svg", room3())
    write("panels/Room3_Chest.svg", chest_panel())
    drawers()
    lamp_panel()
    plant_panel()
    door_panel()
    print(room3_props())


def repaper(rel, s):
    """Swaps the old shared wallpaper of a study close-up for the study's own, keeping the rest."""
    path = os.path.join(ART, rel)
    lines = open(path).read().split("\n")
    keep, at, height = [], None, None
    for line in lines:
        if 'fill="#2f4427" opacity="0.5"' in line or ('l8 -12 l8 12' in line and 'opacity="0.25"' in line):
            if at is None:
                at = len(keep)
            height = height or float(line.split('height="')[1].split('"')[0]) if 'height="' in line else height
            continue
        keep.append(line)
    if at is None:
        return
    keep.insert(at, study_paper(-20, 0, 1100, height or 1080, s))
    open(path, "w").write("\n".join(keep))


if __name__ == "__main__" and "--repaper" in sys.argv:
    for rel, s in (("panels/Room3_Door.svg", 2.0), ("panels/Room3_Plant.svg", 2.4), ("panels/KeyPanel_Clock_Lock.svg", 2.6),
                   ("panels/KeyPanel_Clock_Open.svg", 2.6), ("panels/KeyPanel_Lamp_Lock.svg", 2.2), ("panels/KeyPanel_Lamp_Open.svg", 1.4)):
        repaper(rel, s)
