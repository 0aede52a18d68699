#!/usr/bin/env python3
"""Compose panels from their placement sheets into preview PNGs and a contact sheet.

Usage: compose_sheet.py [--taps] [--size 540] --out contact.png Panel1 Panel2 ...

Each panel gives one tile per state worth checking: as first seen, solved (spot results shown,
slides pushed away, lock opened) and, for a book, one tile per page. Art that is not in this
worktree (items drawn by someone else) shows as a labelled placeholder. --taps outlines every
tap area so that placement can be checked.
"""
import argparse
import json
import os
import subprocess
import sys
import tempfile

ART = os.path.normpath(os.path.join(os.path.dirname(__file__), ".."))
PANEL = 1080


class Canvas:
    def __init__(self, size, tmp):
        self.scale = size / PANEL
        self.size = size
        self.tmp = tmp
        self.ops = []
        self.n = 0

    def _px(self, rect):
        x, y, w, h = rect
        s = self.scale
        return round(x * s), round(y * s), max(1, round(w * s)), max(1, round(h * s))

    def art(self, art, rect):
        path = os.path.join(ART, art + ".svg")
        x, y, w, h = self._px(rect)
        if not os.path.exists(path):
            self.placeholder(art, (x, y, w, h))
            return
        self.n += 1
        png = os.path.join(self.tmp, f"e{self.n}.png")
        subprocess.run(["rsvg-convert", "-w", str(w), "-h", str(h), "-o", png, path], check=True)
        self.ops += [png, "-geometry", f"+{x}+{y}", "-composite"]

    def placeholder(self, label, px):
        x, y, w, h = px
        self.ops += ["-fill", "#ff00ff40", "-stroke", "#ff00ff", "-strokewidth", "2",
                     "-draw", f"rectangle {x},{y} {x + w},{y + h}",
                     "-stroke", "none", "-fill", "white", "-pointsize", "12",
                     "-draw", f"text {x + 4},{y + 16} '{label}'"]

    def tap(self, rect, colour, label=""):
        x, y, w, h = self._px(rect)
        self.ops += ["-fill", "none", "-stroke", colour, "-strokewidth", "2",
                     "-draw", f"rectangle {x},{y} {x + w},{y + h}"]
        if label:
            self.ops += ["-stroke", "none", "-fill", colour, "-pointsize", "12",
                         "-draw", f"text {x + 4},{y + h - 4} '{label}'"]

    def text(self, rect, s, colour, size):
        x, y, w, h = self._px(rect)
        self.ops += ["-stroke", "none", "-fill", colour, "-pointsize", str(round(size * self.scale)),
                     "-gravity", "NorthWest", "-annotate",
                     f"+{x + w // 2 - round(size * self.scale * 0.3)}+{y + (h - round(size * self.scale * 0.75)) // 2}", s]

    def save(self, out):
        cmd = ["convert", "-size", f"{self.size}x{self.size}", "xc:#000000"] + self.ops + [out]
        subprocess.run(cmd, check=True)


def draw_elements(cv, elements, solved, taps, page=0):
    for e in elements:
        role = e.get("role", "picture")
        rect = e.get("rect")
        if role in ("mover", "zoom"):
            if taps:
                cv.tap(rect, "#00ff88" if role == "mover" else "#00ccff", e.get("to", f"zoom x{e.get('ratio')}"))
        elif role == "spot":
            if e.get("art") and not (solved and e.get("hideWhenSolved")):
                cv.art(e["art"], rect)
            if solved:
                for r in e.get("results", []):
                    if "ref" not in r:
                        draw_elements(cv, [r], solved, taps)
            if taps and not (solved and e.get("hideWhenSolved")):
                cv.tap(rect, "#ffee00", e.get("name", "spot"))
        elif role == "slide":
            x, y, w, h = rect
            if solved:
                y -= e.get("height", 0)
            cv.art(e["art"], [x, y, w, h])
            if taps:
                cv.tap([x, y, w, h], "#ff8800", e.get("name", ""))
        elif role == "book":
            pages = e["pages"]
            cv.art(pages[page % len(pages)], rect)
            if taps:
                cv.tap(e.get("tap", rect), "#ff8800", "book")
        elif role == "pickup":
            cv.art(e.get("art", "items/" + e.get("name", "?")), rect)
            if taps:
                cv.tap(rect, "#ff44ff", e.get("name", ""))
        else:
            if e.get("art"):
                cv.art(e["art"], rect)
        draw_elements(cv, e.get("children", []), solved, taps)


def draw_lock(cv, group, taps):
    cv.art(group["art"], [0, 0, PANEL, PANEL])
    variant = group.get("variant", "")
    symbols = group.get("symbols", [])
    for i, c in enumerate(group.get("controls", [])):
        x, y = c["rect"][0], c["rect"][1]
        if c.get("art"):
            cv.art(c["art"], c["rect"])
        ch = c.get("child")
        if ch:
            cr = [x + ch["rect"][0], y + ch["rect"][1], ch["rect"][2], ch["rect"][3]]
            if variant == "Symbol" and symbols:
                cv.art(symbols[i % len(symbols)], cr)
            elif variant == "Graph":
                for k in range(1 + i % 3):
                    cv.art(ch["art"], [cr[0], cr[1] - k * group.get("markStep", 0), cr[2], cr[3]])
            elif ch.get("art"):
                cv.art(ch["art"], cr)
            elif variant in ("Digit", "Text"):
                cv.text(cr, "ABCD"[i % 4] if variant == "Text" else str(i), ch.get("textColor", "#fff"), ch.get("textSize", 96))
        letter = c.get("letter")
        if letter and c.get("dir") == "up":
            cv.text(letter["rect"], "ABCD"[c.get("index", 0) % 4], letter.get("textColor", "#fff"), letter.get("textSize", 96))
        if taps:
            cv.tap(c["rect"], "#ffee00", str(i))
    if group.get("picture"):
        cv.art(group["picture"]["art"], group["picture"]["rect"])
    draw_elements(cv, group.get("elements", []), False, taps)


def tiles_for(sheet):
    """(label, painter) pairs: one per state worth looking at."""
    tiles = []
    if "password" in sheet:
        tiles.append(("lock", lambda cv, t: (bg(cv, sheet), draw_lock(cv, sheet["password"], t))))
        tiles.append(("open", lambda cv, t: (bg(cv, sheet), cv.art(sheet["clear"]["art"], [0, 0, PANEL, PANEL]),
                                             draw_elements(cv, sheet["clear"].get("elements", []), True, t))))
        return tiles
    els = sheet.get("elements", [])
    tiles.append(("", lambda cv, t: (bg(cv, sheet), draw_elements(cv, els, False, t))))
    books = [e for e in els if e.get("role") == "book"]
    for b in books:
        for p in range(1, len(b["pages"])):
            tiles.append((b["pages"][p].split("/")[-1], lambda cv, t, p=p: (bg(cv, sheet), draw_elements(cv, els, False, t, p))))
    if any(e.get("role") in ("spot", "slide") for e in els):
        tiles.append(("solved", lambda cv, t: (bg(cv, sheet), draw_elements(cv, els, True, t))))
    return tiles


def bg(cv, sheet):
    if sheet.get("background"):
        cv.art(sheet["background"], [0, 0, PANEL, PANEL])


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--taps", action="store_true")
    ap.add_argument("--size", type=int, default=540)
    ap.add_argument("--out", required=True)
    ap.add_argument("panels", nargs="+")
    a = ap.parse_args()
    with tempfile.TemporaryDirectory() as tmp:
        pngs = []
        for name in a.panels:
            with open(os.path.join(ART, "layout", name + ".json")) as f:
                sheet = json.load(f)
            for i, (label, paint) in enumerate(tiles_for(sheet)):
                sub = os.path.join(tmp, f"{name}_{i}")
                os.makedirs(sub)
                cv = Canvas(a.size, sub)
                paint(cv, a.taps)
                png = os.path.join(tmp, f"{name}_{i}.png")
                cv.save(png)
                pngs.append((png, name + (f" ({label})" if label else "")))
        if len(pngs) == 1 and a.out.endswith(".png"):
            os.replace(pngs[0][0], a.out)
        else:
            cmd = ["montage"]
            for png, label in pngs:
                cmd += ["-label", label, png]
            cmd += ["-tile", "4x", "-geometry", f"{a.size}x{a.size}+6+6", "-background", "#333",
                    "-fill", "white", "-pointsize", "18", a.out]
            subprocess.run(cmd, check=True)
    return 0


if __name__ == "__main__":
    sys.exit(main())
