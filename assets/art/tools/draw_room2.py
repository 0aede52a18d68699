#!/usr/bin/env python3
"""Draws Room2 (the entrance hall), its close-ups and the props that follow their state.
Run from anywhere; writes into assets/art/panels and assets/art/props."""
import os
from upstairs import *

ART = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
P = lambda n: os.path.join(ART, "panels", n + ".svg")
R = lambda n: os.path.join(ART, "props", n + ".svg")

# Room2 shows Room2_Door's door wall at this scale and offset, and the pumpkins, window likewise.
DOOR_S, DOOR_T = 0.62, (305.2, 222.0)
PUMP_S, PUMP_T = 0.44, (103.0, 596.0)
WIN_S, WIN_T = 0.30, (132.0, 122.0)

CLOSET_RECT = (780, 250, 200, 670)   # Room2_Door_ClosetOpen, in Room2_Door coordinates
HATCH_RECT = (170, 740, 740, 340)    # Room2_Pumpkin_HatchOpen, in Room2_Pumpkin coordinates
WEB_RECT = (320, 170, 440, 740)      # the web spot (sheet), in Room2_Door coordinates


def tr(t, s):
    return f'transform="translate({f(t[0])} {f(t[1])}) scale({s})"'


def bench():
    return (shadow(222, 906, 90, 12) +
            f'<path d="M150 842 h144 v14 h-144 Z" fill="#5a3a2a" stroke="{INK}" stroke-width="5" {J}/>'
            f'<path d="M160 856 v48 M284 856 v48" stroke="{INK}" stroke-width="14" {J}/>'
            f'<path d="M160 856 v48 M284 856 v48" stroke="#40281c" stroke-width="7" {J}/>'
            f'<path d="M154 845 H290" stroke="#8a6a50" stroke-width="3"/>')


def doormat():
    """The mat before the front door, lying on the floor in front of the step."""
    return (f'<path d="M410 936 H670 L700 1010 H380 Z" fill="#7a3a2a" stroke="{INK}" stroke-width="5" {J}/>'
            f'<path d="M424 948 H656 L678 998 H402 Z" fill="none" stroke="#e8681c" stroke-width="6" {J}/>'
            f'<path d="M452 958 L444 988 M492 958 L488 988 M532 958 V988 M572 958 L576 988 M612 958 L620 988" stroke="#5a2a1c" stroke-width="5"/>')


def door_wall_parts():
    """What stands on Room2_Door's wall and floor, shared with Room2."""
    return (doormat() + room2_door() + closet() + small_web(540, 76, 54) + sconce(196, 330))


def door_wall_defs():
    return door_defs() + closet_defs() + [glow_def("cg", "#ffd27a", 0.6)]


def room2_door_panel():
    defs = room2_wall_defs() + room2_floor_defs() + door_wall_defs() + [SHADOW]
    body = (room2_wall(0, 0, 1080, 904, 700, holes=((320, 150, 770, 904),)) + room2_floor(904, 1080) +
            shadow(540, 922, 280, 18) + door_wall_parts())
    write(P("Room2_Door"), 1080, 1080, defs, body)


def room2_door_web():
    x0, y0, w, h = WEB_RECT
    ox, oy = 340 - x0, 180 - y0
    cx, cy = 540 - x0, 470 - y0
    bound = arch_boundary(cx, cy, ox + 4, ox + 396, oy + 4, oy + 716)
    radial, rings = web_lines(cx, cy, bound, n=18, start=0.09)
    body = (f'<path d="{radial}" fill="none" stroke="{INK}" stroke-width="7" {J} opacity="0.35"/>'
            f'<path d="{radial} {rings}" fill="none" stroke="#e4eeee" stroke-width="4" {J}/>'
            f'<path d="{rings}" fill="none" stroke="#ffffff" stroke-width="1.5" {J} opacity="0.6" transform="translate(-1 -1)"/>'
            f'<circle cx="{cx}" cy="{cy}" r="9" fill="#e4eeee" stroke="{INK}" stroke-width="3"/>'
            # loose strands hanging from the arch
            f'<path d="M{ox + 40} {oy + 140} q-6 60 8 110 M{ox + 370} {oy + 150} q6 50 -6 96" fill="none" stroke="#e4eeee" stroke-width="3" {J}/>'
            f'<g fill="#fffbe6"><circle cx="{cx + 60}" cy="{cy - 90}" r="4"/><circle cx="{cx - 110}" cy="{cy + 40}" r="3.5"/><circle cx="{cx + 30}" cy="{cy + 170}" r="4"/></g>')
    write(R("Room2_Door_Web"), w, h, [], body)


def room2_closet_open():
    x, y, w, h = CLOSET_RECT
    write(R("Room2_Door_ClosetOpen"), w, h, closet_open_defs(),
          f'<g transform="translate({-x} {-y})">{closet_open()}</g>')


# KeyPanel_Closet sees the middle of the closet this much nearer, centred on its lock plate
CL_S, CL_C = 9.28, (861, 558, 540, 522)


def closet_lock_panel():
    defs = [lin("cf", [(0, "#6f9493"), (0.5, "#56787a"), (1, "#3e5e60")], 0, 0, 1, 0),
            rad("cl", [(0, "#e9e4c8", 0.18), (1, "#e9e4c8", 0)], 0.2, 0.3, 0.7), SHADOW]
    body = ('<rect width="1080" height="1080" fill="url(#cf)"/>'
            '<rect width="1080" height="1080" fill="url(#cl)"/>'
            f'<path d="M22 0 V1080" stroke="#86aab0" stroke-width="8" opacity="0.6"/>'
            f'<rect x="70" y="-20" width="940" height="1200" rx="40" fill="none" stroke="#22373c" stroke-width="14"/>'
            f'<rect x="80" y="-10" width="920" height="1180" rx="34" fill="none" stroke="#6f959b" stroke-width="3"/>'
            f'<rect x="150" y="262" width="780" height="520" rx="26" fill="#c9a24a" stroke="{INK}" stroke-width="8"/>'
            f'<path d="M176 272 H904" stroke="#f0d890" stroke-width="5" stroke-linecap="round"/>'
            f'<rect x="168" y="280" width="744" height="484" rx="18" fill="none" stroke="#8a6a2a" stroke-width="5"/>'
            + "".join(f'<circle cx="{x}" cy="{y}" r="9" fill="#8a6a2a" stroke="{INK}" stroke-width="3"/>' for x in (186, 894) for y in (298, 746))
            + "".join(f'<rect x="{175 + i * 190}" y="430" width="160" height="170" rx="14" fill="#efe3c4" stroke="{INK}" stroke-width="6"/>'
                      f'<path d="M{181 + i * 190} 452 H{329 + i * 190} M{181 + i * 190} 578 H{329 + i * 190}" stroke="#b9a07a" stroke-width="8"/>'
                      for i in range(4)) +
            f'<circle cx="140" cy="1010" r="64" fill="#c9a24a" stroke="{INK}" stroke-width="6"/>'
            f'<path d="M104 990 a40 40 0 0 1 40 -38" fill="none" stroke="#f0d890" stroke-width="6" stroke-linecap="round"/>')
    write(P("KeyPanel_Closet_Lock"), 1080, 1080, defs, body)


def closet_open_panel():
    defs = [lin("ci", [(0, "#1e353a"), (1, "#0b1619")]), rad("cd", [(0, "#0b1619", 0), (1, "#050b0c", 0.7)], 0.5, 0.45, 0.75),
            lin("cdoor", [(0, "#2f444a"), (1, "#5d8086")], 0, 0, 1, 0), SHADOW]
    body = ('<rect width="1080" height="1080" fill="url(#ci)"/>'
            '<path d="M0 140 H1000 M0 420 H1000 M0 700 H1000" stroke="#13262a" stroke-width="6"/>'
            '<rect width="1000" height="1080" fill="url(#cd)"/>'
            # hanging rail with two empty hangers
            f'<path d="M0 110 H990" stroke="{INK}" stroke-width="22" stroke-linecap="round"/><path d="M0 110 H990" stroke="#8a9aa0" stroke-width="12" stroke-linecap="round"/>'
            '<path d="M0 106 H990" stroke="#c9d4d8" stroke-width="3"/>'
            f'<path d="M250 104 q0 -26 18 -18 M250 110 v14 l-70 52 h140 Z M790 104 q0 -26 18 -18 M790 110 v14 l-70 52 h140 Z" fill="none" stroke="#a9b6ba" stroke-width="6" {J}/>'
            # the shelf the tongs and the can stand on
            f'<path d="M0 830 H1000 V866 H0 Z" fill="#3d5860" stroke="{INK}" stroke-width="6" {J}/>'
            '<path d="M0 834 H996" stroke="#86aab0" stroke-width="4"/>'
            '<path d="M0 866 H1000 L1000 900 H0 Z" fill="#0a1416"/>'
            +
            # the door swung open, seen edge-on at the right
            f'<path d="M1000 -10 L1090 -10 V1090 L1000 1090 Z" fill="url(#cdoor)" stroke="{INK}" stroke-width="6"/>'
            f'<path d="M1000 0 V1080" stroke="{INK}" stroke-width="10"/>'
            f'<path d="M1012 300 h30 v60 h-30 Z" fill="#c9a24a" stroke="{INK}" stroke-width="4"/>'
            # the pin for the drawing
            )
    write(P("KeyPanel_Closet_Open"), 1080, 1080, defs, body)


def room2_spider_panel():
    """The web above the door, near: the same web and catch as the one Room2_Door shows small."""
    defs = room2_wall_defs() + door_defs() + [SHADOW]
    body = (room2_wall(0, 0, 1080, 1080, 1200, 2.0) +
            f'<path d="M-100 1080 A800 400 0 0 1 1180 1080 Z" fill="url(#cas)" stroke="{INK}" stroke-width="7"/>'
            f'<path d="M-60 1150 A760 380 0 0 1 1140 1150 Z" fill="url(#dw)" stroke="{INK}" stroke-width="7"/>'
            f'<path d="M-70 1070 A780 390 0 0 1 540 930" fill="none" stroke="#a9c7c4" stroke-width="5"/>'
            f'<path d="M505 904 h70 l-8 56 h-54 Z" fill="#6f9493" stroke="{INK}" stroke-width="6" {J}/>'
            + small_web(540, 470, 400))
    write(P("Room2_Spider"), 1080, 1080, defs, body)


def basement_lock_panel():
    defs = [lin("lid", [(0, "#4a3326"), (1, "#2e2019")], 0, 0, 1, 1), lin("pl", [(0, "#8a8a92"), (1, "#55555c")]),
            rad("lv", [(0, "#0d0b1e", 0), (1, "#0d0b1e", 0.55)], 0.5, 0.5, 0.75)]
    planks = "".join(f'<path d="M{x} 0 V1080" stroke="{INK}" stroke-width="5"/><path d="M{x + 6} 0 V1080" stroke="#6a4a36" stroke-width="3"/>'
                     for x in range(0, 1081, 180))
    grain = "M90 60 q20 200 0 420 M270 560 q-16 220 6 470 M450 40 q18 160 -4 300 M630 700 q-14 160 6 330 M810 80 q16 230 -6 420 M990 600 q-12 200 4 420"
    body = ('<rect width="1080" height="1080" fill="url(#lid)"/>' + planks +
            f'<path d="{grain}" fill="none" stroke="#24170f" stroke-width="4" {J}/>'
            f'<path d="M0 150 H1080 V226 H0 Z M0 854 H1080 V930 H0 Z" fill="url(#pl)" stroke="{INK}" stroke-width="6"/>'
            '<path d="M0 156 H1080 M0 860 H1080" stroke="#c0c0c8" stroke-width="4"/>'
            + "".join(f'<circle cx="{x}" cy="{y}" r="11" fill="#a8a8b0" stroke="{INK}" stroke-width="4"/>' for x in (60, 330, 750, 1020) for y in (188, 892)) +
            f'<rect x="120" y="330" width="840" height="400" rx="24" fill="url(#pl)" stroke="{INK}" stroke-width="8"/>'
            '<path d="M144 342 H936" stroke="#c8c8d0" stroke-width="5" stroke-linecap="round"/>'
            f'<rect x="138" y="348" width="804" height="364" rx="16" fill="none" stroke="#44444a" stroke-width="5"/>'
            f'<path d="M470 730 v36 a70 70 0 0 0 140 0 v-36" fill="none" stroke="{INK}" stroke-width="26" {J}/>'
            f'<path d="M470 730 v36 a70 70 0 0 0 140 0 v-36" fill="none" stroke="#7a7a82" stroke-width="14" {J}/>'
            '<rect width="1080" height="1080" fill="url(#lv)"/>')
    write(P("KeyPanel_Basement_Lock"), 1080, 1080, defs, body)


def basement_open_panel():
    """Looking down the open hatch: a ladder into the kitchen's green light."""
    defs = [rad("sh", [(0, "#c8f7b0", 0.8), (0.25, "#6fdc6a", 0.55), (0.7, "#2f5a34", 0.2), (1, "#0a1410", 0)], 0.5, 0.62, 0.6),
            lin("lid", [(0, "#4a3326"), (1, "#2e2019")], 0, 0, 1, 1), lin("stn", [(0, "#2e2e33"), (1, "#4a4a50")]), SHADOW]
    stones = []
    for r, y in enumerate(range(170, 900, 70)):
        for x in range(150 + (r % 2) * 60, 930, 120):
            stones.append(f"M{x} {y} h110 v60 h-110 Z")
    rungs = "".join(f'<path d="M372 {y} H708" stroke="{INK}" stroke-width="26" stroke-linecap="round"/><path d="M372 {y} H708" stroke="#7a5230" stroke-width="16" stroke-linecap="round"/>'
                    f'<path d="M380 {y - 4} H700" stroke="#c98a50" stroke-width="4" stroke-linecap="round"/>' for y in (320, 470, 620, 770, 920))
    body = ('<rect width="1080" height="1080" fill="#16393e"/>'
            f'<rect x="130" y="150" width="820" height="800" fill="url(#stn)" stroke="{INK}" stroke-width="8"/>'
            f'<path d="{" ".join(stones)}" fill="#3a3a40" stroke="#222226" stroke-width="4"/>'
            f'<path d="M230 250 H850 V950 H230 Z" fill="#081008" stroke="{INK}" stroke-width="6"/>'
            '<rect x="130" y="150" width="820" height="800" fill="url(#sh)"/>'
            f'<path d="M372 240 V1000 M708 240 V1000" stroke="{INK}" stroke-width="34" stroke-linecap="round"/>'
            f'<path d="M372 240 V1000 M708 240 V1000" stroke="#6a4426" stroke-width="22" stroke-linecap="round"/>'
            f'<path d="M364 250 V990 M700 250 V990" stroke="#b07a44" stroke-width="5" stroke-linecap="round"/>'
            + rungs +
            # the lid, opened back against the floor at the top, and the frame's front edge
            f'<path d="M120 150 L80 20 H1000 L960 150 Z" fill="url(#lid)" stroke="{INK}" stroke-width="7" {J}/>'
            f'<path d="M270 150 L250 20 M430 150 L424 20 M650 150 L656 20 M810 150 L830 20" stroke="{INK}" stroke-width="4"/>'
            f'<path d="M100 84 H980" stroke="#6a6a70" stroke-width="18"/>'
            f'<path d="M100 950 H980 V1000 H100 Z" fill="#2e2019" stroke="{INK}" stroke-width="6"/>'
            '<path d="M130 154 H950" stroke="#9ad98a" stroke-width="4" opacity="0.5"/>')
    write(P("KeyPanel_Basement_Open"), 1080, 1080, defs, body)


def room2_window_panel():
    # the wall at the room's scale, and the sconce by the door, whose top shows at the lower right
    k = 0.62 / WIN_S
    sc = ((DOOR_T[0] - WIN_T[0]) / WIN_S, (DOOR_T[1] - WIN_T[1]) / WIN_S, DOOR_S / WIN_S)
    defs = room2_wall_defs() + castle_defs() + castle_more_defs() + [glow_def("cg", "#ffd27a", 0.6)]
    body = (room2_wall(0, 0, 1080, 1080, 2000, k, holes=((115, 65, 965, 930),)) + castle_window() +
            f'<g {tr(sc[:2], f(sc[2]))}>{sconce(196, 330)}</g>')
    write(P("Room2_Window"), 1080, 1080, defs, body)


def pumpkin_floor():
    # the wall and floor as Room2 shows them behind the pumpkins, nearer
    k = 0.62 / PUMP_S
    return room2_wall(0, 0, 1080, 418, (656 - PUMP_T[1]) / PUMP_S, k) + room2_floor(418, 1080)


def room2_pumpkin_panel():
    defs = room2_wall_defs() + room2_floor_defs() + pumpkin_defs() + hatch_defs() + [SHADOW]
    body = pumpkin_floor() + hatch() + hall_pumpkin(330) + hall_pumpkin(750)
    write(P("Room2_Pumpkin"), 1080, 1080, defs, body)


def room2_hatch_open():
    x, y, w, h = HATCH_RECT
    write(R("Room2_Pumpkin_HatchOpen"), w, h, hatch_defs() + hatch_open_defs(),
          f'<g transform="translate({-x} {-y})">{hatch_open()}</g>')


def stairs():
    """The stair up at the right of the hall, going out of the picture."""
    steps = "".join(f'<path d="M{1080 - i * 0} {780 - i * 52} H{960 + i * 22} v52 H1080 Z" fill="{"#2e4a50" if i % 2 else "#35555c"}"/>'
                    for i in range(9))
    return (f'<path d="M950 780 L1080 312 V780 Z" fill="#15333a"/>' + steps +
            f'<path d="M960 780 L1080 326" stroke="{INK}" stroke-width="6" {J}/>'
            f'<path d="M948 640 L1080 196" stroke="{INK}" stroke-width="16" {J}/>'
            f'<path d="M948 640 L1080 196" stroke="#5e3622" stroke-width="9" {J}/>'
            f'<path d="M954 780 V630" stroke="{INK}" stroke-width="16" {J}/><path d="M954 780 V630" stroke="#5e3622" stroke-width="9" {J}/>'
            f'<circle cx="954" cy="624" r="13" fill="#c9a24a" stroke="{INK}" stroke-width="4"/>'
            + "".join(f'<path d="M{990 + i * 30} {780 - i * 104 - 40} v-110" stroke="#4a2a1c" stroke-width="6"/>' for i in range(3)))


def room2_panel():
    defs = (room2_wall_defs() + room2_floor_defs() + door_wall_defs() + castle_defs() + castle_more_defs() +
            pumpkin_defs() + hatch_defs() + [SHADOW])
    body = (room2_wall(0, 0, 1080, 780, 656, 0.62, holes=((500, 300, 790, 780), (150, 120, 440, 420), (960, 200, 1080, 780))) + room2_floor(780, 1080, vx=560) + stairs() +
            # the window on the left, as Room2_Window shows it
            f'<g {tr(WIN_T, WIN_S)}>{castle_window()}</g>' +
            shadow(640, 794, 180, 12) +
            f'<g {tr(DOOR_T, DOOR_S)}>{door_wall_parts()}</g>' +
            # the pumpkins over their hatch, front left
            f'<g {tr(PUMP_T, PUMP_S)}>{hatch()}{hall_pumpkin(330)}{hall_pumpkin(750)}</g>')
    write(P("Room2"), 1080, 1080, defs, body)


def at(t, s, rect):
    """A rect of a close-up, as placed in the room view."""
    x, y, w, h = rect
    return [round(t[0] + x * s, 1), round(t[1] + y * s, 1), round(w * s, 1), round(h * s, 1)]


if __name__ == "__main__":
    room2_door_panel()
    room2_door_web()
    room2_closet_open()
    room2_window_panel()
    room2_pumpkin_panel()
    room2_hatch_open()
    room2_panel()
    closet_lock_panel()
    closet_open_panel()
    room2_spider_panel()
    basement_lock_panel()
    basement_open_panel()
    print("web", at(DOOR_T, DOOR_S, WEB_RECT), "open", at(DOOR_T, DOOR_S, (340, 180, 400, 720)),
          "basket", at(DOOR_T, DOOR_S, (465, 770, 150, 130)), "closet", at(DOOR_T, DOOR_S, CLOSET_RECT),
          "faces", at(PUMP_T, PUMP_S, (140, 330, 800, 400)), "hatch", at(PUMP_T, PUMP_S, HATCH_RECT))
