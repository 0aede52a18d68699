#!/usr/bin/env python3
"""Whole-house contact sheet, as the game draws it: runs the real game (under an X display such as
Xvfb) on a made-up save record, walks every room, close-up and lock through its movers, and takes
each panel from the real window; then lays the shots out in one sheet per run.

    house_contact_sheet.py GAME.dll OUT_DIR --display :124 --size 540x960 --state first|last [--lang 0|1]

first: a new game upstairs (every lock shut, nothing taken), and the basement as it is on arrival
(only the hatch open); the panels behind the locks and the locks' open views (<Lock>_opened) as
first seen, every lock open and nothing taken. last: every lock open, every item used, the basket in hand.
The shots go to OUT_DIR/<state>-<size>-l<lang>/<Panel>.png and the sheet to OUT_DIR/<state>-<size>-l<lang>.png.
Needs xdotool and ImageMagick (import, montage)."""
import argparse, json, os, re, shutil, subprocess, time

ROOM = re.compile(r'^Room\d$')


def named_movers():
    """Movers the sheets give a name of their own (not MoveTo_<panel>): name -> panel."""
    out, layout = {}, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', 'layout')

    def walk(x):
        if isinstance(x, dict):
            if x.get('role') == 'mover' and x.get('name'):
                out[x['name']] = x['to']
            for v in x.values():
                walk(v)
        elif isinstance(x, list):
            for v in x:
                walk(v)
    for f in os.listdir(layout):
        walk(json.load(open(os.path.join(layout, f))))
    return out


MOVERS = named_movers()


class Game:
    def __init__(self, dll, data, size, display, work, cache):
        self.display, self.tree_file = display, os.path.join(work, 'tree.json')
        if os.path.exists(self.tree_file):
            os.remove(self.tree_file)
        self.env = dict(os.environ, DISPLAY=display, ALSOFT_DRIVERS='null', XDG_CACHE_HOME=cache)
        self.p = subprocess.Popen(['dotnet', dll, '--data-dir', data, '--windowed', size, '--inspect', self.tree_file],
                                  env=self.env, stdout=open(os.path.join(work, 'game.log'), 'w'), stderr=subprocess.STDOUT)
        self.wait(lambda t: t.get('allArtDrawn'), 90)

    def tree(self):
        for _ in range(400):
            try:
                return json.load(open(self.tree_file))
            except (OSError, ValueError):
                time.sleep(0.05)

    def wait(self, cond, timeout=20):
        end = time.time() + timeout
        while time.time() < end:
            t = self.tree()
            if t and cond(t):
                return t
            time.sleep(0.2)
        return self.tree()

    def buttons(self):
        t = self.tree()
        return [o for o in t['objects'] if o.get('active') and (o.get('button') or {}).get('tappable')], t

    def tap(self, suffix):
        bs, t = self.buttons()
        o = next((o for o in bs if o['path'] == suffix or o['path'].endswith('/' + suffix)), None)
        if not o:
            return False
        b, w = o['button'], t['window']
        x, y = w['x'] + b['x'] + b['width'] / 2, w['y'] + b['y'] + b['height'] / 2
        subprocess.run(['xdotool', 'mousemove', str(int(x)), str(int(y)), 'click', '1'], env=self.env)
        self.settle()
        return True

    def key(self, k):
        subprocess.run(['xdotool', 'key', k], env=self.env)
        self.settle()

    def settle(self):
        """Until the move has ended: the same panel in two trees a moment apart, all art drawn."""
        time.sleep(0.6)
        last = None
        for _ in range(20):
            t = self.tree()
            if t.get('allArtDrawn') and t.get('currentPanel') == last:
                return
            last = t.get('currentPanel')
            time.sleep(0.25)

    def panel(self):
        return self.tree().get('currentPanel')

    def shot(self, out):
        self.wait(lambda t: t.get('allArtDrawn'), 10)
        time.sleep(0.4)
        w = self.tree()['window']
        subprocess.run(['import', '-window', 'root', '-crop', f"{w['width']}x{w['height']}+{w['x']}+{w['y']}", out], env=self.env)

    def quit(self):
        self.key('ctrl+q')
        time.sleep(1.5)
        if self.p.poll() is None:
            self.p.terminate()


def save(path, used=(), got=(), locks=(), hints=(), lang=0):
    """A save record (SaveData's members, as SaveDataFormat writes them) in the desktop store's prefs file."""
    items, pc, ch = [0] * 30, [False] * 16, [False] * 40
    for i in used:
        items[i] = 2
    for i in got:
        items[i] = 1
    for i in locks:
        pc[i] = True
    for i in hints:
        ch[i] = True
    inner = {'itemFlag': items, 'passClearFlag': pc, 'checkHintFlag': ch, 'screenShot': [''] * 10, 'volume': [0.0, 0.0], 'lang': lang}
    os.makedirs(path, exist_ok=True)
    json.dump({'SAVE_DATA': json.dumps(inner, separators=(',', ':'))}, open(os.path.join(path, 'prefs.json'), 'w'))


def back_to(g, room, route, log):
    """Back at the panel `route` (movers tapped from `room`) leads to: the back key, and where that
    leaves the room (a sub-panel of an opened lock goes back to the room), the route again."""
    want = route[-1][1] if route else room
    # never the back key in a room: the basement's leads upstairs
    for _ in range(5):
        at = g.panel()
        if at == want:
            return True
        if ROOM.match(at or ''):
            break
        g.key('Escape')
    if g.panel() != room:
        log.append(f'at {g.panel()}, not back in {room}')
        return False
    for mover, _ in route:
        g.tap(mover)
    if g.panel() != want:
        log.append(f'lost the way back to {want}')
        return False
    return True


def crawl(g, out, seen, log, room, route=()):
    """Shoots the panel on screen and every panel its movers lead to (rooms excepted), coming back each time."""
    here = g.panel()
    seen.add(here)
    g.shot(os.path.join(out, here + '.png'))
    bs, _ = g.buttons()
    for o in bs:
        name = o['path'].rsplit('/', 1)[-1]
        if '/' + here + '/' not in o['path'] + '/':
            continue
        if name in MOVERS:
            to = MOVERS[name]
        elif name.startswith('MoveTo_'):
            to = name[len('MoveTo_'):]
        else:
            # a zoom: shoot it zoomed in, then back
            if 'Zoom' in name or 'zoom' in o['path'].lower():
                g.tap(o['path'])
                g.shot(os.path.join(out, here + '_zoom.png'))
                if not back_to(g, room, route, log):
                    return False
            continue
        if ROOM.match(to) or to in seen:
            continue
        if not g.tap(o['path']):
            continue
        if g.panel() == here:
            log.append(f'{here}: {name} did not move')
            continue
        if not crawl(g, out, seen, log, room, (*route, (o['path'], g.panel()))) or not back_to(g, room, route, log):
            return False
    return True


def start(g):
    t = g.tree()
    names = [o['path'] for o in t['objects'] if o.get('active') and o.get('button') and 'Pages/Title' in o['path']]
    g.tap('ContinueButton' if any(n.endswith('ContinueButton') for n in names) else 'NewGameButton')
    time.sleep(1.5)
    for _ in range(3):
        if g.panel() == 'Room1':
            break
        g.key('Escape')


def run(a, name, record, route):
    """One game on one save record, walked by `route`."""
    work = os.path.join(a.out, 'work-' + name)
    shutil.rmtree(work, ignore_errors=True)
    os.makedirs(work)
    data = os.path.join(work, 'data')
    record(data)
    # one raster cache for all the runs (the game keys it by size); removed by main when done
    g = Game(a.game, data, a.size, a.display, work, os.path.join(a.out, 'cache'))
    seen, log = set(), []
    try:
        start(g)
        route(g, seen, log)
    finally:
        g.quit()
    return log


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument('game')
    ap.add_argument('out')
    ap.add_argument('--display', default=os.environ.get('DISPLAY', ':0'))
    ap.add_argument('--size', default='540x960')
    ap.add_argument('--state', choices=['first', 'last'], default='first')
    ap.add_argument('--lang', type=int, default=0)
    a = ap.parse_args()
    tag = f'{a.state}-{a.size}-l{a.lang}'
    shots = os.path.join(a.out, tag)
    shutil.rmtree(shots, ignore_errors=True)
    os.makedirs(shots)

    into = {'dir': shots}

    def reach(g, room, log):
        """Into `room` from wherever the walk stopped: back to a room, then along the arrows."""
        for _ in range(5):
            if ROOM.match(g.panel() or ''):
                break
            g.key('Escape')
        for _ in range(4):
            if g.panel() == room:
                return True
            g.key('Right')
        log.append(f'expected {room}, at {g.panel()}')
        return False

    def upstairs(g, seen, log):
        for room in ('Room1', 'Room2', 'Room3', 'Room4'):
            if reach(g, room, log):
                crawl(g, into['dir'], seen, log, room)

    def basement(g, seen, log):
        g.key('Right')
        for step in ('MoveTo_Room2_Pumpkin', 'MoveTo_KeyPanel_Basement', 'MoveTo_Room5'):
            g.tap(step)
        seen.update({'Room2_Pumpkin', 'KeyPanel_Basement'})
        for room in ('Room5', 'Room6'):
            if reach(g, room, log):
                crawl(g, into['dir'], seen, log, room)

    log = []
    if a.state == 'first':
        log += run(a, tag + '-up', lambda d: save(d, lang=a.lang), upstairs)
        log += run(a, tag + '-down', lambda d: save(d, locks=[8], lang=a.lang), basement)
        # what lies behind the locks, as first seen: every lock open, nothing taken yet
        first = set(os.listdir(shots))
        opened = into['dir'] = os.path.join(a.out, tag + '-opened')
        shutil.rmtree(opened, ignore_errors=True)
        os.makedirs(opened)
        for part, route in (('-openup', upstairs), ('-opendown', basement)):
            log += run(a, tag + part, lambda d: save(d, locks=range(16), lang=a.lang), route)
        for f in sorted(os.listdir(opened)):
            if f not in first:
                shutil.copy(os.path.join(opened, f), os.path.join(shots, f))
            elif f.startswith('KeyPanel_'):
                shutil.copy(os.path.join(opened, f), os.path.join(shots, f[:-4] + '_opened.png'))
    else:
        everything = dict(used=[i for i in range(30) if i != 27], got=[27], locks=range(16), hints=range(40), lang=a.lang)
        log += run(a, tag + '-up', lambda d: save(d, **everything), upstairs)
        log += run(a, tag + '-down', lambda d: save(d, **everything), basement)
    for line in log:
        print(line)
    pngs = sorted(f for f in os.listdir(shots) if f.endswith('.png'))
    # each tile is the panel square of the window (under the tool bar, over the inventory), with the
    # HUD arrows the game draws on it; 540 px across either way (1:1 in the small window)
    w, h = (int(v) for v in a.size.split('x'))
    tiles = []
    square = os.path.join(a.out, tag + '-tiles')
    shutil.rmtree(square, ignore_errors=True)
    os.makedirs(square)
    for f in pngs:
        if subprocess.run(['convert', os.path.join(shots, f), '+repage', '-crop', f'{w}x{w}+0+{w * 160 // 540}', '+repage',
                           os.path.join(square, f)]).returncode:
            print('unreadable shot', f)
            continue
        tiles += ['-label', f[:-4], os.path.join(square, f)]
    geo = '540x540+6+6'
    subprocess.run(['montage', *tiles, '-tile', '10x', '-geometry', geo, '-pointsize', '16',
                    '-background', '#202020', '-fill', '#ffffff', os.path.join(a.out, tag + '.png')], check=True)
    shutil.rmtree(os.path.join(a.out, 'cache'), ignore_errors=True)
    print(len(pngs), 'panels ->', os.path.join(a.out, tag + '.png'))


if __name__ == '__main__':
    main()
