#!/usr/bin/env python3
"""Compose a panel from its placement sheet into one PNG, for checking art at play size.

usage: compose_panel.py SHEET.json OUT.png [--size 540] [--state start|solved]
                        [--view lock|open] [--values 1,3,0,2] [--boxes] [--page N]

start: what the player first sees (spot results and elements shown by a ref are hidden).
solved: every result and child shown. Lock panels show the lock view (controls at initIndex
or at --values) or the open view. Missing item art is drawn as a labelled dashed box.
"""
import glob, json, os, re, subprocess, sys

ART = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
_n = [0]
PAGE = [0]  # which page a book is open at (--page)


def inline(art, rect, transform=""):
    path = os.path.join(ART, art + ".svg")
    x, y, w, h = rect
    if not os.path.exists(path):
        label = art.split("/")[-1]
        return (f'<g><rect x="{x}" y="{y}" width="{w}" height="{h}" fill="#ffffff" fill-opacity="0.25" '
                f'stroke="#ff00ff" stroke-width="4" stroke-dasharray="12 8"/>'
                f'<text x="{x + w / 2}" y="{y + h / 2}" font-size="28" text-anchor="middle" '
                f'font-family="sans-serif" fill="#ff00ff">{label}</text></g>')
    src = open(path).read()
    _n[0] += 1
    p = f"c{_n[0]}_"
    src = re.sub(r'id="([^"]+)"', lambda m: f'id="{p}{m.group(1)}"', src)
    src = re.sub(r'url\(#([^)]+)\)', lambda m: f'url(#{p}{m.group(1)})', src)
    src = re.sub(r'href="#([^"]+)"', lambda m: f'href="#{p}{m.group(1)}"', src)
    src = re.sub(r'<\?xml[^>]*>', '', src)
    vb = re.search(r'viewBox="([^"]+)"', src).group(1)
    body = src[src.index(">", src.index("<svg")) + 1: src.rindex("</svg>")]
    inner = (f'<svg x="{x}" y="{y}" width="{w}" height="{h}" viewBox="{vb}" '
             f'preserveAspectRatio="none" overflow="visible">{body}</svg>')
    return f'<g transform="{transform}">{inner}</g>' if transform else inner


def box(rect, colour):
    x, y, w, h = rect
    return (f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="none" stroke="{colour}" '
            f'stroke-width="4" stroke-dasharray="16 10"/>')


def results():
    """Names of spot results: inactive until their spot is solved."""
    names = set()

    def walk(els, inside):
        for e in els:
            if inside and "name" in e:
                names.add(e["name"])
            walk(e.get("results", []), True)
            walk(e.get("children", []), inside)
    for s in glob.glob(os.path.join(ART, "layout", "*.json")):
        walk(json.load(open(s)).get("elements", []), False)
    return names


RESULTS = results()


def referenced():
    names = set()
    for s in glob.glob(os.path.join(ART, "layout", "*.json")):
        for m in re.finditer(r'"ref"\s*:\s*"([^"]+)"', open(s).read()):
            names.add(m.group(1))
    return names


def elements(els, state, show_boxes, hidden):
    out = []
    for e in els:
        if state == "start" and e.get("name") in hidden:
            continue
        # pictures that follow another object: at the start its sources are as first seen (a
        # lock shut, a spot unsolved, a pickup lying there); solved, as after play
        if "shownWhile" in e or "hiddenWhile" in e:
            src = e.get("shownWhile") or e.get("hiddenWhile")
            on_at_start = not (src.endswith("ClearPanel") or src in hidden or src in RESULTS)
            on = on_at_start if state == "start" else not on_at_start
            if on != ("shownWhile" in e):
                continue
        role = e.get("role", "picture")
        if role in ("picture", "pickup", "slide", "book") and "art" in e:
            out.append(inline(e["art"], e["rect"]))
        if role == "spot" and "art" in e and state == "start":
            out.append(inline(e["art"], e["rect"]))  # a spot drawn as an object (the knife)
        if role == "book" and "art" not in e and e.get("pages"):
            out.append(inline(e["pages"][PAGE[0] % len(e["pages"])], e["rect"]))
        if role in ("mover", "zoom", "spot", "reset") and show_boxes:
            colour = {"mover": "#00e5ff", "zoom": "#ffee00", "spot": "#ff3b3b", "reset": "#ffffff"}[role]
            out.append(box(e["rect"], colour))
        if role == "reset" and "art" in e:
            out.append(inline(e["art"], e["rect"]))
        if role == "spot" and state == "solved":
            out += elements([r for r in e.get("results", []) if "ref" not in r], state, show_boxes, hidden)
        if "children" in e:
            out += elements(e["children"], state, show_boxes, hidden)
    return out


def text(value, spec):
    x, y, w, h = spec["rect"]
    return (f'<text x="{x + w / 2}" y="{y + h / 2 + spec.get("textSize", 96) * 0.35}" '
            f'font-size="{spec.get("textSize", 96)}" text-anchor="middle" font-family="sans-serif" '
            f'font-weight="bold" fill="{spec.get("textColor", "#000")}">{value}</text>')


def lock_controls(pw, values):
    out = []
    variant = pw.get("variant")
    for i, c in enumerate(pw.get("controls", [])):
        x, y, w, h = c["rect"]
        out.append(inline(c["art"], c["rect"]))
        if "letter" in c and c.get("dir") != "down":
            # Text wheels: the letter sits in its own panel rect, shared by the up and down buttons.
            v = values[c["index"]] if c["index"] < len(values) else 0
            out.append(text(chr(ord("A") + v), c["letter"]))
        ch = c.get("child")
        if not ch:
            continue
        cx, cy, cw, chh = ch["rect"]
        r = [x + cx, y + cy, cw, chh]
        v = values[i] if i < len(values) else 0
        if "art" not in ch:
            # Digit wheels: the game prints the value with its font; a serif stands in for it.
            out.append(text(str(v), dict(ch, rect=r)))
            continue
        if variant == "Dial":
            deg = pw["rotation"][v]
            mx, my = r[0] + cw / 2, r[1] + chh / 2
            out.append(inline(ch["art"], r, f"rotate({-deg} {mx} {my})"))
        elif variant == "Slider":
            dy = pw["positionY"][v]
            r = [x + (w - cw) / 2, y + h / 2 - chh / 2 - dy, cw, chh]
            out.append(inline(ch["art"], r))
        elif variant == "Graph":
            for k in range(v + 1):
                out.append(inline(ch["art"], [r[0], r[1] - k * pw.get("markStep", 50), cw, chh]))
        elif variant == "Symbol":
            out.append(inline(pw["symbols"][v], r))
        else:
            out.append(inline(ch["art"], r))
    return out


def main():
    a = sys.argv[1:]
    sheet_path, out_png = a[0], a[1]
    opt = lambda k, d: a[a.index(k) + 1] if k in a else d
    size = int(opt("--size", "540"))
    state = opt("--state", "start")
    view = opt("--view", "lock")
    boxes = "--boxes" in a
    PAGE[0] = int(opt("--page", "0"))
    sheet = json.load(open(sheet_path))
    hidden = referenced()
    parts = []
    if "background" in sheet:
        parts.append(inline(sheet["background"], [0, 0, 1080, 1080]))
    if "password" in sheet:
        pw = sheet["password"]
        if view == "lock":
            init = opt("--values", pw.get("initIndex", ""))
            values = [int(v) for v in init.split(",")] if init else []
            parts.append(inline(pw["art"], [0, 0, 1080, 1080]))
            if "picture" in pw:
                parts.append(inline(pw["picture"]["art"], pw["picture"]["rect"]))
            parts += lock_controls(pw, values)
            parts += elements(pw.get("elements", []), state, boxes, hidden)
        else:
            cl = sheet["clear"]
            parts.append(inline(cl["art"], [0, 0, 1080, 1080]))
            parts += elements(cl.get("elements", []), state, boxes, hidden)
        # the lock's own elements lie over both views (Cupboard2's socket cover, which its
        # spot hides once solved, so it is drawn only as first seen)
        if state == "start":
            parts += elements(sheet.get("elements", []), state, boxes, hidden)
    else:
        parts += elements(sheet.get("elements", []), state, boxes, hidden)
    doc = ('<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
           'width="1080" height="1080" viewBox="0 0 1080 1080">' + "\n".join(parts) + "</svg>")
    tmp = out_png + ".svg"
    open(tmp, "w").write(doc)
    subprocess.run(["rsvg-convert", "-w", str(size), "-h", str(size), "-o", out_png, tmp], check=True)
    os.remove(tmp)


if __name__ == "__main__":
    main()
