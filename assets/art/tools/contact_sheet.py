#!/usr/bin/env python3
"""Contact sheet of panels at 540 px: each panel as first seen and fully solved
(lock panels: lock view at initIndex, lock view at --code values if given, open view).

usage: contact_sheet.py OUT.png PANEL[=code] ...    e.g. KeyPanel_Drawer5=4,1,5,2
"""
import json, os, subprocess, sys, tempfile

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.normpath(os.path.join(HERE, ".."))
COMPOSE = os.path.join(HERE, "compose_panel.py")


def render(sheet, out, *opts):
    subprocess.run([sys.executable, COMPOSE, sheet, out, "--size", "540", *opts], check=True)


def main():
    out, panels = sys.argv[1], sys.argv[2:]
    tmp = tempfile.mkdtemp()
    tiles = []
    for spec in panels:
        name, _, code = spec.partition("=")
        sheet = os.path.join(ART, "layout", name + ".json")
        variants = []
        if "password" in json.load(open(sheet)):
            variants.append(("lock", ["--view", "lock"]))
            if code:
                variants.append((f"code {code}", ["--view", "lock", "--values", code, "--state", "solved"]))
            variants.append(("open", ["--view", "open", "--state", "solved"]))
        else:
            variants.append(("start", ["--state", "start"]))
            variants.append(("solved", ["--state", "solved"]))
        for label, opts in variants:
            png = os.path.join(tmp, f"{len(tiles):03d}.png")
            render(sheet, png, *opts)
            tiles += ["-label", f"{name} ({label})", png]
    subprocess.run(["montage", *tiles, "-tile", "4x", "-geometry", "540x540+6+6",
                    "-pointsize", "20", "-background", "#202020", "-fill", "#ffffff", out], check=True)


if __name__ == "__main__":
    main()
