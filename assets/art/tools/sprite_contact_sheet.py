"""Contact sheet of sprites: items large and as slot thumbnails, HUD, pages, ads, icon.

Usage: python3 sprite_contact_sheet.py OUT.png   (run from assets/art/tools)
"""
import os
import subprocess
import sys
import tempfile

ART = ".."
BG = "#3a3050"


def render(svg, png, width=None, height=None):
    args = ["rsvg-convert", "-o", png]
    if width:
        args += ["-w", str(width)]
    if height:
        args += ["-h", str(height)]
    subprocess.run(args + [svg], check=True)


def montage(pngs, out, tile, label=True, geometry="+8+8"):
    args = ["montage", "-background", BG, "-fill", "#efe3c4", "-pointsize", "16"]
    for p in pngs:
        if label:
            args += ["-label", os.path.splitext(os.path.basename(p))[0]]
        args.append(p)
    subprocess.run(args + ["-tile", tile, "-geometry", geometry, out], check=True)


def names(folder):
    return sorted(f[:-4] for f in os.listdir(os.path.join(ART, folder)) if f.endswith(".svg"))


def main(out):
    tmp = tempfile.mkdtemp()
    sections = []
    items = names("items")
    big = []
    for n in items:
        p = os.path.join(tmp, f"{n}.png")
        render(f"{ART}/items/{n}.svg", p, 200)
        big.append(p)
    montage(big, os.path.join(tmp, "s_items.png"), "8x")
    sections.append(os.path.join(tmp, "s_items.png"))
    # items as inventory thumbnails: 120 px drawn inside a 160 px slot
    slot = os.path.join(tmp, "slot.png")
    render(f"{ART}/ui/Slot.svg", slot, 160)
    thumbs = []
    for n in items:
        t = os.path.join(tmp, f"t_{n}.png")
        render(f"{ART}/items/{n}.svg", t, 120)
        c = os.path.join(tmp, "thumb", f"{n}.png")
        os.makedirs(os.path.dirname(c), exist_ok=True)
        subprocess.run(["convert", slot, t, "-gravity", "center", "-composite", c], check=True)
        thumbs.append(c)
    montage(thumbs, os.path.join(tmp, "s_thumbs.png"), "10x", geometry="+2+2")
    sections.append(os.path.join(tmp, "s_thumbs.png"))
    ui_small = [n for n in names("ui") if n not in ("PopupFrame", "ToolBar", "InventoryBar", "NightSky",
                                                     "SliderTrack", "Button")]
    pngs = []
    for n in ui_small:
        p = os.path.join(tmp, f"{n}.png")
        render(f"{ART}/ui/{n}.svg", p)
        pngs.append(p)
    montage(pngs, os.path.join(tmp, "s_ui.png"), "8x")
    sections.append(os.path.join(tmp, "s_ui.png"))
    pngs = []
    for n, w in (("Button", 420), ("SliderTrack", 700), ("ToolBar", 1080), ("PopupFrame", 450)):
        p = os.path.join(tmp, f"{n}.png")
        render(f"{ART}/ui/{n}.svg", p, w)
        pngs.append(p)
    montage(pngs, os.path.join(tmp, "s_ui2.png"), "2x")
    sections.append(os.path.join(tmp, "s_ui2.png"))
    tall = [("ui", "NightSky"), ("ui", "InventoryBar")] + [("pages", n) for n in ("Title", "Guide", "Ending")] \
        + [("ads", "Fullscreen1"), ("ads", "Fullscreen2")]
    pngs = []
    for folder, n in tall:
        p = os.path.join(tmp, f"{n}.png")
        render(f"{ART}/{folder}/{n}.svg", p, 270)
        pngs.append(p)
    montage(pngs, os.path.join(tmp, "s_pages.png"), "7x")
    sections.append(os.path.join(tmp, "s_pages.png"))
    pngs = []
    for n in ("GuideTap", "GuideInventory", "GuideMerge", "GuideHint"):
        p = os.path.join(tmp, f"{n}.png")
        render(f"{ART}/pages/{n}.svg", p, 240)
        pngs.append(p)
    sizes = []
    for s in (256, 64, 32, 16):
        p = os.path.join(tmp, f"icon{s}.png")
        render(f"{ART}/icon/HallowHouse.svg", p, s)
        sizes.append(p)
    icon = os.path.join(tmp, "HallowHouse.png")
    subprocess.run(["convert", "-background", BG, *sizes, "-gravity", "south", "+append", icon], check=True)
    pngs.append(icon)
    montage(pngs, os.path.join(tmp, "s_misc.png"), "5x")
    sections.append(os.path.join(tmp, "s_misc.png"))
    pngs = []
    for n in ("Banner1", "Banner2"):
        p = os.path.join(tmp, f"{n}.png")
        render(f"{ART}/ads/{n}.svg", p, 1080)
        pngs.append(p)
    montage(pngs, os.path.join(tmp, "s_ads.png"), "1x")
    sections.append(os.path.join(tmp, "s_ads.png"))
    subprocess.run(["convert", "-background", BG, *sections, "-gravity", "north", "-append", "+repage", out], check=True)


if __name__ == "__main__":
    main(sys.argv[1])
