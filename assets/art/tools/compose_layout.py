#!/usr/bin/env python3
"""Compose panels from their placement sheets and render a contact sheet.

Each panel is drawn the way the game would show it: background, then every element
of the sheet in order, sprites stretched to their rects, tap areas outlined so their
placement can be checked. Spots are shown both unsolved and solved; lock panels both
locked (controls at their start values) and open.

usage: compose_layout.py OUT.png SHEET.json [SHEET.json ...] [--size 540] [--keep DIR]
"""
import argparse
import json
import os
import re
import subprocess
import sys
import tempfile

ART = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
TAP_COLOURS = {"mover": "#3fa9ff", "zoom": "#3fffd2", "spot": "#ff4a4a", "reset": "#ffe14a"}
_counter = [0]


def svg_body(art):
    """Returns (viewBox, inner markup) of an art file, ids made unique for inlining."""
    path = os.path.join(ART, art + ".svg")
    if not os.path.exists(path):
        return None
    text = open(path, encoding="utf-8").read()
    text = re.sub(r"<\?xml[^>]*\?>", "", text)
    root = re.search(r"<svg\b[^>]*>", text)
    vb = re.search(r'viewBox="([^"]+)"', root.group(0)).group(1)
    inner = text[root.end():text.rindex("</svg>")]
    _counter[0] += 1
    p = "u%d_" % _counter[0]
    inner = re.sub(r'\bid="([^"]+)"', lambda m: 'id="%s%s"' % (p, m.group(1)), inner)
    inner = re.sub(r"url\(#([^)]+)\)", lambda m: "url(#%s%s)" % (p, m.group(1)), inner)
    inner = re.sub(r'href="#([^"]+)"', lambda m: 'href="#%s%s"' % (p, m.group(1)), inner)
    return vb, inner


def sprite(art, rect, rotation=0.0, label=None):
    x, y, w, h = rect
    body = svg_body(art) if art else None
    if body is None:
        name = label or (art or "?").split("/")[-1]
        return ('<g><rect x="%g" y="%g" width="%g" height="%g" rx="16" fill="#ffffff22" '
                'stroke="#ff66ff" stroke-width="4" stroke-dasharray="14 8"/>'
                '<text x="%g" y="%g" font-size="30" font-family="sans-serif" fill="#ff99ff" '
                'text-anchor="middle">%s</text></g>' % (x, y, w, h, x + w / 2, y + h / 2 + 10, name))
    vb, inner = body
    out = ('<svg x="%g" y="%g" width="%g" height="%g" viewBox="%s" preserveAspectRatio="none" '
           'overflow="visible">%s</svg>' % (x, y, w, h, vb, inner))
    if rotation:
        out = '<g transform="rotate(%g %g %g)">%s</g>' % (-rotation, x + w / 2, y + h / 2, out)
    return out


def tap(role, rect, label):
    x, y, w, h = rect
    c = TAP_COLOURS.get(role, "#ffffff")
    warn = "" if min(w, h) >= 120 else ' stroke-dasharray="6 6"'
    return ('<g><rect x="%g" y="%g" width="%g" height="%g" fill="none" stroke="%s" '
            'stroke-width="5"%s/><text x="%g" y="%g" font-size="26" font-family="sans-serif" '
            'fill="%s">%s</text></g>' % (x, y, w, h, c, warn, x + 8, y + 28, c, label))


class Composer:
    def __init__(self, sheets):
        self.sheets = sheets
        self.named = {}
        self.owner = {}
        self.refs = set()
        self.current = None
        for sheet in sheets:
            for el in self.walk(sheet.get("elements", [])):
                if "name" in el and "rect" in el and el["name"] not in self.named:
                    self.named[el["name"]] = el
                    self.owner[el["name"]] = sheet["panel"]
                if "ref" in el:
                    self.refs.add(el["ref"])

    def walk(self, elements):
        for el in elements:
            yield el
            yield from self.walk(el.get("children", []))
            yield from self.walk(el.get("results", []))

    def element(self, el, solved):
        if "ref" in el:
            target = self.named.get(el["ref"])
            if self.owner.get(el["ref"]) != self.current:
                return ""  # shown on its own panel
            return self.element(dict(target, _viaRef=True), solved) if target else ""
        if not solved and el.get("name") in self.refs and not el.get("_viaRef"):
            return ""
        role = el.get("role", "picture")
        out = []
        if role in ("mover", "zoom"):
            out.append(tap(role, el["rect"], "> " + el.get("to", "zoom %s" % el.get("ratio"))))
        elif role == "spot":
            hides = el.get("alsoPickup") is not None
            if "art" in el and not (solved and hides):
                out.append(sprite(el["art"], el["rect"]))
            if not (solved and hides):
                out.append(tap("spot", el["rect"], "? %s (%s)" % (el["name"], el.get("expects"))))
            if solved:
                out += [self.element(r, solved) for r in el.get("results", [])]
        elif role == "reset":
            out.append(sprite(el.get("art"), el["rect"]))
            out.append(tap("reset", el["rect"], "reset"))
        else:
            if role == "pickup" and solved:
                pass  # still there until taken; shown in both states
            out.append(sprite(el.get("art"), el["rect"], el.get("rotation", 0), el.get("name")))
        out += [self.element(c, solved) for c in el.get("children", [])]
        return "".join(out)

    def room(self, sheet, solved):
        parts = []
        if sheet.get("background"):
            parts.append(sprite(sheet["background"], [0, 0, 1080, 1080]))
        parts += [self.element(e, solved) for e in sheet.get("elements", [])]
        return parts

    def lock(self, sheet):
        pw = sheet["password"]
        parts = [sprite(sheet["background"], [0, 0, 1080, 1080])] if sheet.get("background") else []
        parts.append(sprite(pw["art"], [0, 0, 1080, 1080]))
        init = [int(v) for v in str(pw.get("initIndex", "")).split(",") if v.strip()]
        variant = pw.get("variant")
        if variant == "Angle" and "picture" in pw:
            parts.append(sprite(pw["picture"]["art"], pw["picture"]["rect"]))
        for i, c in enumerate(pw.get("controls", [])):
            parts.append(sprite(c.get("art"), c["rect"]))
            ch = c.get("child")
            v = init[i] if i < len(init) else 0
            if ch:
                cx, cy = c["rect"][0], c["rect"][1]
                r = ch["rect"]
                rect = [cx + r[0], cy + r[1], r[2], r[3]]
                if variant in ("Digit", "Text"):
                    parts.append('<text x="%g" y="%g" font-size="%g" font-family="sans-serif" '
                                 'fill="%s" text-anchor="middle">%s</text>' % (
                                     rect[0] + r[2] / 2, rect[1] + r[3] / 2 + ch.get("textSize", 80) * 0.35,
                                     ch.get("textSize", 80), ch.get("textColor", "#fff"),
                                     v if variant == "Digit" else chr(65 + v)))
                elif variant == "Dial":
                    rot = pw.get("rotation", [0])
                    parts.append(sprite(ch.get("art"), rect, rot[v % len(rot)]))
                elif variant == "Symbol":
                    syms = pw.get("symbols", [ch.get("art")])
                    parts.append(sprite(syms[v % len(syms)], rect))
                else:
                    parts.append(sprite(ch.get("art"), rect))
            parts.append(tap("mover", c["rect"], "#%d" % i))
        for e in pw.get("elements", []):
            parts.append(self.element(e, False))
        cl = sheet["clear"]
        open_parts = [sprite(sheet["background"], [0, 0, 1080, 1080])] if sheet.get("background") else []
        open_parts.append(sprite(cl["art"], [0, 0, 1080, 1080]))
        open_parts += [self.element(e, False) for e in cl.get("elements", [])]
        return parts, open_parts

    def views(self, sheet):
        name = sheet["panel"]
        self.current = name
        if "password" in sheet:
            locked, opened = self.lock(sheet)
            return [(name + " locked", locked), (name + " open", opened)]
        has_spot = any(e.get("role") == "spot" for e in self.walk(sheet.get("elements", [])))
        out = [(name, self.room(sheet, False))]
        has_refd = any(e.get("name") in self.refs for e in self.walk(sheet.get("elements", [])))
        if has_spot or has_refd:
            out.append((name + " solved", self.room(sheet, True)))
        return out


def render(parts, png, size):
    svg = ('<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
           'width="1080" height="1080" viewBox="0 0 1080 1080">'
           '<rect width="1080" height="1080" fill="#000"/>%s'
           # arrow strips the game draws over the view
           '<g fill="#ffffff" fill-opacity="0.10"><rect x="0" y="420" width="120" height="240"/>'
           '<rect x="960" y="420" width="120" height="240"/><rect x="440" y="960" width="200" height="120"/></g>'
           '</svg>') % "".join(parts)
    with tempfile.NamedTemporaryFile("w", suffix=".svg", delete=False, encoding="utf-8") as f:
        f.write(svg)
    subprocess.run(["rsvg-convert", "-w", str(size), "-h", str(size), "-o", png, f.name], check=True)
    os.unlink(f.name)


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("out")
    ap.add_argument("sheets", nargs="+")
    ap.add_argument("--size", type=int, default=540)
    ap.add_argument("--keep", help="also keep each view as a PNG in this directory")
    ap.add_argument("--all", nargs="*", default=[],
                    help="further sheets consulted for refs but not drawn")
    a = ap.parse_args()
    drawn = [json.load(open(p, encoding="utf-8")) for p in a.sheets]
    extra = [json.load(open(p, encoding="utf-8")) for p in a.all]
    comp = Composer(drawn + extra)
    tmp = a.keep or tempfile.mkdtemp()
    os.makedirs(tmp, exist_ok=True)
    pngs = []
    for sheet in drawn:
        for label, parts in comp.views(sheet):
            png = os.path.join(tmp, label.replace(" ", "__") + ".png")
            render(parts, png, a.size)
            pngs.append((label, png))
    args = ["montage"]
    for label, png in pngs:
        args += ["-label", label, png]
    args += ["-tile", "4x", "-geometry", "+8+8", "-background", "#222", "-fill", "#ddd",
             "-pointsize", "18", "-depth", "8", a.out]
    subprocess.run(args, check=True)
    print("wrote", a.out, "with", len(pngs), "views", file=sys.stderr)


if __name__ == "__main__":
    main()
