#!/usr/bin/env python3
"""The basement's opened locks as the room views see them: the oven standing open (Room5_Oven, and
Room5's small stove), the cupboard with its doors swung out and drawers 4-6 pulled out (Room6_Chest,
and Room6's small chest). Each picture is drawn in its close-up's own coordinates, so one file serves
both views; the sheets place it with shownWhile on the lock's open view.

The drawer fronts are copied from Room6_Chest.svg (the same windows, dials and sliders the closed
drawer shows), so a pulled-out drawer is that drawer, not a new one.

usage: draw_basement_open.py ART_DIR"""
import re, sys
import xml.etree.ElementTree as ET

ART = sys.argv[1]
INK = '#140f1f'
SH = ('<radialGradient id="sh" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#0d0b1e" stop-opacity="0.55"/>'
      '<stop offset="0.6" stop-color="#0d0b1e" stop-opacity="0.3"/><stop offset="1" stop-color="#0d0b1e" stop-opacity="0"/></radialGradient>')
WALNUT = ('<linearGradient id="walnut" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#7a5038"/>'
          '<stop offset="0.5" stop-color="#5e3c2a"/><stop offset="1" stop-color="#3e271c"/></linearGradient>')
LINE = f'stroke="{INK}" stroke-linejoin="round" stroke-linecap="round"'


def svg(name, rect, defs, body):
    """Writes a prop whose box is `rect` of its close-up; `body` is drawn in close-up coordinates."""
    x, y, w, h = rect
    open(f'{ART}/props/{name}.svg', 'w').write(
        f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
        f'<defs>{defs}</defs>\n<g transform="translate({-x} {-y})">\n' + '\n'.join(body) + '\n</g>\n</svg>\n')


# The oven, as KeyPanel_Oven_Open draws it: the iron frame, the dark box with the lamp glowing at
# its top and the tray at mid height, the door let down in front with its handle bar.
OVEN = (540, 460, 380, 520)
svg('Room5_OvenOpen', OVEN,
    '<linearGradient id="iron" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#4a4a56"/>'
    '<stop offset="0.5" stop-color="#363640"/><stop offset="1" stop-color="#24242b"/></linearGradient>'
    '<radialGradient id="lamp" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#fffbe6" stop-opacity="0.9"/>'
    '<stop offset="0.12" stop-color="#ffd27a" stop-opacity="0.5"/><stop offset="0.45" stop-color="#ffd27a" stop-opacity="0.225"/>'
    '<stop offset="1" stop-color="#ffd27a" stop-opacity="0"/></radialGradient>'
    '<linearGradient id="tray" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#b8b8c4"/><stop offset="1" stop-color="#6a6a78"/></linearGradient>',
    [f'<rect x="560" y="470" width="320" height="430" rx="12" fill="url(#iron)" stroke-width="5" {LINE}/>',
     f'<rect x="578" y="488" width="284" height="394" rx="8" fill="#121216" stroke-width="4" {LINE}/>',
     '<path d="M578 488 L616 528 H824 L862 488 M616 528 V842 H824 V528 M578 882 L616 842 M862 882 L824 842" fill="none" stroke="#26262c" stroke-width="4"/>',
     '<circle cx="720" cy="560" r="120" fill="url(#lamp)"/>',
     f'<ellipse cx="720" cy="540" rx="22" ry="7" fill="#ffe9b0" stroke-width="3" {LINE}/>',
     # the tray on its runners, paper in the middle, the green card at its right (as in the close-up)
     f'<path d="M604 770 L632 744 H808 L836 770 Z" fill="url(#tray)" stroke-width="4" {LINE}/>',
     '<path d="M660 762 L672 750 H762 L774 762 Z" fill="#efe3c4" stroke="#b8a888" stroke-width="2"/>',
     f'<path d="M788 764 L794 754 H812 L808 764 Z" fill="#6fdc6a" stroke-width="2" {LINE}/>',
     f'<path d="M600 780 L630 756 M840 780 L810 756" stroke-width="6" {LINE}/>',
     # the door let down toward the player
     f'<path d="M560 898 H880 L904 968 H536 Z" fill="url(#iron)" stroke-width="5" {LINE}/>',
     f'<rect x="610" y="930" width="220" height="18" rx="8" fill="#8a8a98" stroke-width="4" {LINE}/>',
     '<path d="M620 934 H820" stroke="#c4c4d0" stroke-width="3" stroke-linecap="round"/>'])

# The cupboard with both doors swung out: the same dark inside, the two shelves, the plates on the top
# shelf. The spider's socket, which the lock shows at the top shelf's right end until the spider sits in
# it, is a picture of its own in the sheets (props/Room6_CupboardSocket).
CUP = (140, 96, 800, 350)
cup = [f'<rect x="210" y="110" width="660" height="320" fill="url(#inside)" stroke-width="5" {LINE}/>',
       '<path d="M226 128 C300 112 360 136 420 122" stroke="#e9e4c8" stroke-width="2" fill="none" stroke-opacity="0.3"/>']
for top in (246, 332):
    cup += [f'<ellipse cx="540" cy="{top + 2}" rx="320" ry="6" fill="url(#sh)"/>',
            f'<rect x="210" y="{top}" width="660" height="14" fill="#6e4630" stroke-width="4" {LINE}/>',
            f'<path d="M216 {top + 3} H864" stroke="#b08060" stroke-width="3" stroke-linecap="round"/>']
cup += [f'<path d="M210 110 L150 100 V440 L210 430 Z" fill="url(#walnut)" stroke-width="5" {LINE}/>',
        '<path d="M160 110 V430" stroke="#a0745a" stroke-width="4" stroke-linecap="round"/>',
        f'<path d="M870 110 L930 100 V440 L870 430 Z" fill="#3e271c" stroke-width="5" {LINE}/>',
        '<image-placeholder/>']
plates = open(f'{ART}/props/KeyPanel_Cupboard2_Plates.svg').read()
plates = re.sub(r'^.*?<svg[^>]*>|</svg>\s*$', '', plates, flags=re.S).strip()
panel = open(f'{ART}/props/KeyPanel_Cupboard2_Panel.svg').read()
panel = re.sub(r'^.*?<svg[^>]*>|</svg>\s*$', '', panel, flags=re.S).strip()
# the plates' box is 680x190 in the close-up; here at 0.75, standing on the top shelf
cup[-1] = f'<g transform="translate(250 115) scale(0.75)">{plates}</g>'
# the socket (170 wide in the close-up) at 78, resting on the shelf
svg('Room6_CupboardSocket', (766, 160, 92, 92), SH,
    ['<ellipse cx="812" cy="246" rx="40" ry="6" fill="url(#sh)"/>', f'<g transform="translate(773 168) scale(0.4588)">{panel}</g>'])
svg('Room6_CupboardOpen', CUP,
    WALNUT + SH + '<linearGradient id="inside" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#1a0f0a"/>'
    '<stop offset="1" stop-color="#3a2418"/></linearGradient>', cup)


# The drawers pulled out: the dark hole in the carcass, the drawer's box and lining seen from above,
# and its front (copied from the chest) brought forward and a little lower, with a shadow below it.
def drawer_front(top):
    """The chest's own drawing of the drawer front whose rect starts at y = top."""
    src = open(f'{ART}/panels/Room6_Chest.svg').read()
    body = re.sub(r'^.*?</defs>', '', src, flags=re.S).replace('</svg>', '')
    out = []
    for el in re.findall(r'<(?:rect|circle|path|ellipse)\b[^>]*/>', body):
        a = dict(re.findall(r'(\w[\w-]*)="([^"]*)"', el))
        if 'y' in a and 'x' in a:
            y0, x0 = float(a['y']), float(a['x'])
        elif 'cy' in a:
            y0, x0 = float(a['cy']), float(a['cx'])
        elif 'd' in a:
            nums = re.findall(r'-?\d+\.?\d*', a['d'])
            x0, y0 = float(nums[0]), float(nums[1])
        else:
            continue
        if top <= y0 < top + 140 and 200 <= x0 <= 880:
            out.append(el)
    return out


LININGS = {
    'Drawer4': ('#6a5a8a', lambda t: f'<path d="M{260 + 0} {t + 10} H820 M{252} {t + 22} H828" stroke="#d8d0e8" stroke-width="2" stroke-opacity="0.5"/>'
                + ''.join(f'<path d="M{x} {t + 6} L{540 + (x - 540) * 1.06:.0f} {t + 34}" stroke="#d8d0e8" stroke-width="2" stroke-opacity="0.5"/>'
                          for x in range(270, 820, 30))),
    'Drawer5': ('url(#vel)', lambda t: ''.join(f'<path d="M{x} {t + 6} L{540 + (x - 540) * 1.06:.0f} {t + 34}" stroke="{INK}" stroke-width="2" stroke-opacity="0.6"/>'
                                              for x in (360, 450, 540, 630, 720))),
    'Drawer6': ('#5a3a2a', lambda t: f'<path d="M256 {t + 16} H824 M250 {t + 26} H830" stroke="{INK}" stroke-width="2" stroke-opacity="0.6"/>'),
}
for name, top in (('Drawer4', 450), ('Drawer5', 610), ('Drawer6', 770)):
    fill, lines = LININGS[name]
    dy = 26
    body = [f'<rect x="212" y="{top + 2}" width="656" height="136" rx="6" fill="#1c110c"/>',
            f'<path d="M232 {top + 4} H848 L862 {top + 44} H218 Z" fill="#4a2e20" stroke-width="4" {LINE}/>',
            f'<path d="M246 {top + 8} H834 L844 {top + 40} H236 Z" fill="{fill}" stroke-width="3" {LINE}/>',
            lines(top),
            f'<path d="M246 {top + 8} H834" stroke="{INK}" stroke-width="6" stroke-opacity="0.5"/>',
            f'<ellipse cx="540" cy="{top + 140 + dy + 4}" rx="350" ry="12" fill="url(#sh)"/>',
            f'<g transform="translate(540 {top + 70 + dy}) scale(1.03) translate(-540 {-(top + 70)})">',
            *drawer_front(top), '</g>']
    svg(f'Room6_{name}Open', (196, top, 688, 140 + dy + 20),
        WALNUT + SH + '<linearGradient id="vel" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#3a1a4a"/><stop offset="1" stop-color="#5a2a6a"/></linearGradient>',
        body)
