#!/usr/bin/python3
"""Turn every <text> of the SVG files given into a path of the bundled font's outlines, in place.

usage: outline_text.py FILE.svg...

No art may rely on a font of the player's machine. Reads x, y, font-size, text-anchor
(start, middle, end), fill and letter-spacing of each <text>; the letters keep their place.
Needs the Debian python3-fonttools (run with /usr/bin/python3).
"""
import os, re, sys
from fontTools.pens.svgPathPen import SVGPathPen
from fontTools.pens.transformPen import TransformPen
from fontTools.ttLib import TTFont

FONT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "fonts", "HallowHouse-Mplus1-Medium.otf")
TEXT = re.compile(r"<text\b([^>]*)>([^<]*)</text>")
ATTR = re.compile(r'([\w-]+)="([^"]*)"')


def outline(text, x, y, size, anchor="start", spacing=0.0, font=None):
    """The path data of the text, its baseline at y, placed by anchor about x."""
    font = font or TTFont(FONT)
    cmap, glyphs = font.getBestCmap(), font.getGlyphSet()
    scale = size / font["head"].unitsPerEm
    names = [cmap[ord(c)] for c in text]
    width = sum(glyphs[n].width * scale for n in names) + spacing * (len(names) - 1)
    pen_x = x - {"start": 0, "middle": width / 2, "end": width}[anchor]
    pen = SVGPathPen(glyphs, ntos=lambda v: f"{v:.1f}".rstrip("0").rstrip("."))
    for n in names:
        glyphs[n].draw(TransformPen(pen, (scale, 0, 0, -scale, pen_x, y)))
        pen_x += glyphs[n].width * scale + spacing
    return pen.getCommands()


def replace(svg, font):
    def one(m):
        a = dict(ATTR.findall(m.group(1)))
        d = outline(m.group(2).strip(), float(a.get("x", 0)), float(a.get("y", 0)), float(a.get("font-size", 16)),
                    a.get("text-anchor", "start"), float(a.get("letter-spacing", 0)), font)
        return f'<path d="{d}" fill="{a.get("fill", "#000")}"/>'
    return TEXT.sub(one, svg)


if __name__ == "__main__":
    font = TTFont(FONT)
    for path in sys.argv[1:]:
        with open(path, encoding="utf-8") as f:
            svg = f.read()
        with open(path, "w", encoding="utf-8") as f:
            f.write(replace(svg, font))
