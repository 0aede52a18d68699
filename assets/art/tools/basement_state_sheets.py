"""Adds to the basement's sheets the pictures that follow state (shownWhile / hiddenWhile), where the
room views and close-ups draw what a close-up or lock changed. Idempotent.  usage: basement_state_sheets.py LAYOUT_DIR"""
import json, sys
L = sys.argv[1]
def load(n): return json.load(open(f'{L}/{n}.json'))
def save(n, d): open(f'{L}/{n}.json', 'w').write(json.dumps(d, indent=2) + '\n')
def pic(name, art, rect, key=None, src=None, children=None):
    e = {"role": "picture", "name": name, "art": art, "rect": [round(v, 1) for v in rect], "tapThrough": True}
    if key: e[key] = src
    if children: e["children"] = children
    return e
def m(rect, at):
    x, y, s = at
    return [x + rect[0] * s, y + rect[1] * s, rect[2] * s, rect[3] * s]
def drop(els, prefix):
    return [e for e in els if not str(e.get('name', '')).startswith(prefix)]

STOVE, COFFIN, HERB = (306, 451, 0.45), (629, 586, 0.36), (549, 23, 0.48)
SOFA, TABLE, CHEST = (368, 364, 0.4), (721, 553, 0.22), (79, 563, 0.36)
BASKET = [600, 200, 340, 340]
# the opened locks as their furniture's close-ups draw them (draw_basement_open.py), and what lies inside
OVEN_OPEN, OVEN_COOKIE = [540, 460, 380, 520], [700, 730, 36, 36]
CUPBOARD_OPEN, CUPBOARD_CANDY = [140, 96, 800, 350], [508, 270, 64, 64]
CUPBOARD_SOCKET = [766, 160, 92, 92]
DRAWERS_OPEN = [('Drawer6', [196, 770, 688, 186]), ('Drawer5', [196, 610, 688, 186]), ('Drawer4', [196, 450, 688, 186])]
def chest_open(prefix, at):
    """The opened cupboard and drawers of the chest drawn at `at` (x, y, scale of Room6_Chest)."""
    els = [pic(f'{prefix}{n}Open', f'props/Room6_{n}Open', m(r, at), 'shownWhile', f'KeyPanel_{n}/ClearPanel') for n, r in DRAWERS_OPEN]
    els.append(pic(f'{prefix}CupboardOpen', 'props/Room6_CupboardOpen', m(CUPBOARD_OPEN, at), 'shownWhile', 'KeyPanel_Cupboard2/ClearPanel', [
        pic(f'{prefix}CupboardCandyShadow', 'props/Basement_PickupShadow', m([512, 326, 56, 10], at), 'shownWhile', 'Candy'),
        pic(f'{prefix}CupboardCandy', 'items/Candy', m(CUPBOARD_CANDY, at), 'shownWhile', 'Candy'),
        pic(f'{prefix}CupboardSocket', 'props/Room6_CupboardSocket', m(CUPBOARD_SOCKET, at), 'shownWhile', 'KeyPanel_Cupboard2/Panel')]))
    return els
ROOM_BASKET = [855, 650, 74.8, 74.8]

# Room5: the open coffin (with the lollipop while it lies there), the lit firebox, the brews, the leaf
d = load('Room5')
els = drop(d['elements'], 'Room5_Room_')
for e in els:
    if e.get('name') == 'KettleImage':
        e['children'] = [pic('Room5_Room_KettleSteam', 'props/Room5_KettleSteam', [409, 459, 64, 80], 'shownWhile', 'Room5_Fire')]
els += [
    pic('Room5_Room_FireboxLit', 'props/Room5_FireboxLit', m([140, 500, 400, 420], STOVE), 'shownWhile', 'Room5_Fire'),
    pic('Room5_Room_Brew1', 'props/Room5_Brew1', m([585, 86.4, 300, 150], STOVE), 'shownWhile', 'Room5_Brew1'),
    pic('Room5_Room_Brew2', 'props/Room5_Brew2', m([585, 86.4, 300, 150], STOVE), 'shownWhile', 'Room5_Brew2'),
    pic('Room5_Room_Brew3', 'props/Room5_Brew3', m([585, 86.4, 300, 150], STOVE), 'shownWhile', 'Room5_Brew3'),
    pic('Room5_Room_CoffinOpen', 'props/Room5_CoffinOpen', m([0, 0, 1080, 1080], COFFIN), 'shownWhile', 'Room5_CoffinOpen',
        [pic('Room5_Room_Lollipop', 'items/Lollipop', m([440, 710, 200, 200], COFFIN), 'shownWhile', 'Lollipop')]),
    pic('Room5_Room_Herb1', 'items/Herb1', m([570, 306, 240, 240], HERB), 'shownWhile', 'Herb1'),
    pic('Room5_Room_OvenOpen', 'props/Room5_OvenOpen', m(OVEN_OPEN, STOVE), 'shownWhile', 'KeyPanel_Oven/ClearPanel',
        [pic('Room5_Room_OvenCookie', 'items/Cookie', m(OVEN_COOKIE, STOVE), 'shownWhile', 'Cookie')]),
]
d['elements'] = els
save('Room5', d)

# Room5_Oven: the cold kettle until the fire is lit, the lit firebox, the brews, steam while the kettle is there
d = load('Room5_Oven')
els = drop(d['elements'], 'Room5_Oven_')
for e in els:
    if e.get('name') == 'Room5_Steam':
        e['children'] = [c for c in e.get('children', []) if not c.get('name', '').startswith('Room5_Oven_')] + [
            pic('Room5_Oven_KettleSteam', 'props/Room5_KettleSteam', [225, -3, 160, 200], 'shownWhile', 'Kettle')]
els = [pic('Room5_Oven_ColdKettle', 'items/Kettle', [250, 150, 220, 220], 'hiddenWhile', 'Room5_Fire'),
       pic('Room5_Oven_FireboxLit', 'props/Room5_FireboxLit', [140, 500, 400, 420], 'shownWhile', 'Room5_Fire'),
       pic('Room5_Oven_Brew1', 'props/Room5_Brew1', [585, 86.4, 300, 150], 'shownWhile', 'Room5_Brew1'),
       pic('Room5_Oven_Brew2', 'props/Room5_Brew2', [585, 86.4, 300, 150], 'shownWhile', 'Room5_Brew2'),
       pic('Room5_Oven_Brew3', 'props/Room5_Brew3', [585, 86.4, 300, 150], 'shownWhile', 'Room5_Brew3')] + els
els.append(pic('Room5_Oven_OvenOpen', 'props/Room5_OvenOpen', OVEN_OPEN, 'shownWhile', 'KeyPanel_Oven/ClearPanel',
               [pic('Room5_Oven_OvenCookie', 'items/Cookie', OVEN_COOKIE, 'shownWhile', 'Cookie')]))
d['elements'] = els
save('Room5_Oven', d)

# KeyPanel_Oven: the cookie on the tray while it lies there
d = load('KeyPanel_Oven')
c = d['clear']['elements']
c = [e for e in c if e.get('name') != 'KeyPanel_Oven_Cookie']
i = next(i for i, e in enumerate(c) if e.get('name') == 'KeyPanel_Oven_Tray')
c.insert(i + 1, pic('KeyPanel_Oven_Cookie', 'items/Cookie', [480, 470, 100, 100], 'shownWhile', 'Cookie'))
d['clear']['elements'] = c
save('KeyPanel_Oven', d)

# Room6: the lit candles, the filled cups, the basket as it fills and until it is taken, the spider in its socket
d = load('Room6')
els = drop(d['elements'], 'Room6_Room_')
sweets = [('Room6_Room_BowlChocolate', 'props/Room6_BowlChocolate', 'Room6_BowlChocolate'),
          ('Room6_Room_BowlCake', 'props/Room6_BowlCake', 'CakeStrawberry'),
          ('Room6_Room_BowlCookie', 'props/Room6_BowlCookie', 'Room6_BowlCookie'),
          ('Room6_Room_BowlCandy', 'props/Room6_BowlCandy', 'Room6_BowlCandy'),
          ('Room6_Room_BowlLollipop', 'props/Room6_BowlLollipop', 'Room6_BowlLollipop')]
els += [
    pic('Room6_Room_CandleFlames', 'props/Room6_CandleFlames', m([200, 80, 680, 480], SOFA), 'shownWhile', 'Room6_CandleFlames'),
    pic('Room6_Room_TeaFilled', 'props/Room6_TeaFilled', [760.6, 727, 158.4, 35.6], 'shownWhile', 'Room6_TeaFilled'),
    pic('Room6_Room_Basket', 'props/Room6_Basket', ROOM_BASKET, 'shownWhile', 'Basket',
        [pic(n, a, ROOM_BASKET, 'shownWhile', s) for n, a, s in sweets]),
    pic('Room6_Room_SpiderSeated', 'controls/KeyPanel_Cupboard2_Spider', m([649, 239, 72, 72], CHEST), 'shownWhile', 'KeyPanel_Cupboard2_SpiderSeated'),
] + chest_open('Room6_Room_', CHEST)
d['elements'] = els
save('Room6', d)

# Room6_Chest: the spider in its socket
d = load('Room6_Chest')
els = drop(d['elements'], 'Room6_Chest_')
els.append(pic('Room6_Chest_SpiderSeated', 'controls/KeyPanel_Cupboard2_Spider', [649, 239, 72, 72], 'shownWhile', 'KeyPanel_Cupboard2_SpiderSeated'))
els += chest_open('Room6_Chest_', (0, 0, 1))
d['elements'] = els
save('Room6_Chest', d)

# Room6_Table: the basket, with what it holds, is gone once taken
d = load('Room6_Table')
for e in d['elements']:
    if e.get('name') == 'Kitchen_Bowl':
        e['shownWhile'] = 'Basket'
save('Room6_Table', d)

# contact shadows under the pickups, there only while the pickup lies there
def with_shadow(els, pickup, rect):
    els = [e for e in els if e.get('name') != pickup + '_Shadow']
    i = next(i for i, e in enumerate(els) if e.get('name') == pickup)
    els.insert(i, pic(pickup + '_Shadow', 'props/Basement_PickupShadow', rect, 'shownWhile', pickup))
    return els
for sheet, pickup, rect in (('KeyPanel_Drawer4', 'HerbTea', [440, 632, 200, 40]), ('KeyPanel_Drawer5', 'Match', [430, 618, 200, 40]),
                            ('KeyPanel_Drawer6', 'Chocolate', [450, 632, 180, 40]), ('KeyPanel_Cupboard2', 'Candy', [460, 712, 160, 30])):
    d = load(sheet)
    d['clear']['elements'] = with_shadow(d['clear']['elements'], pickup, rect)
    save(sheet, d)
for sheet, pickup, rect in (('Room5_Cookie', 'Cookie', [445, 672, 190, 34]), ('Room6_Table', 'Pot', [190, 476, 200, 40])):
    d = load(sheet)
    d['elements'] = with_shadow(d['elements'], pickup, rect)
    save(sheet, d)
