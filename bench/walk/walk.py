#!/usr/bin/env python3
"""Steps through the real game in its window as a player would, for the frame figures.

Starts the host with --frame-timing and --inspect, clicks through the title, the guide, rooms,
panels, a zoomed close-up and the album (xdotool, at the places the inspector reports), waits a
moment on each view, then quits. Prints the launch figure, the per-view percentiles, the panel
changes (worst frame of the first 10 after each change against the run's median), the pictures
that were not ready when a frame wanted to draw them, the frames held back for them, and the peak RSS.

  walk.py HOST_EXECUTABLE WIDTHxHEIGHT CACHE_DIR [DISPLAY]

WALK=long plays the long walk instead: eight rounds of the rooms (about 100 panel changes), a
screenshot in each of the first four and the album after the fourth and the last, printing the
resident memory after each round (it should stay flat once the house has been seen).
"""
import json, os, shutil, statistics, subprocess, sys, tempfile, time

host, size, cache = sys.argv[1], sys.argv[2], sys.argv[3]
display = sys.argv[4] if len(sys.argv) > 4 else os.environ.get("DISPLAY", ":87")
work = tempfile.mkdtemp(prefix="hh-walk-")
tree_file, timing_file = os.path.join(work, "tree.json"), os.path.join(work, "frames.txt")
env = dict(os.environ, DISPLAY=display, ALSOFT_DRIVERS="null", XDG_CACHE_HOME=cache)
game = subprocess.Popen([host, "--data-dir", os.path.join(work, "data"), "--windowed", size,
                         "--inspect", tree_file, "--frame-timing", timing_file],
                        env=env, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True)


def tree():
    for _ in range(400):
        try:
            with open(tree_file) as f:
                return json.load(f)
        except (OSError, ValueError):
            time.sleep(0.025)
    raise SystemExit("no inspector file")


def find(t, name):
    for o in t["objects"]:
        if o["path"] == name or o["path"].endswith("/" + name):
            return o
    return None


def wait(cond, what, seconds=30):
    end = time.time() + seconds
    while time.time() < end:
        if game.poll() is not None:
            raise SystemExit(f"game exited waiting for {what}")
        t = tree()
        if cond(t):
            return t
        time.sleep(0.05)
    raise SystemExit(f"timed out waiting for {what}")


def tappable(name):
    return lambda t: (o := find(t, name)) is not None and o.get("button", {}).get("tappable")


def rss_mb():
    with open(f"/proc/{game.pid}/status") as f:
        return next(int(l.split()[1]) for l in f if l.startswith("VmRSS")) / 1024


clicks = []


def click(name, settle=1.2):
    t = wait(tappable(name), name)
    b, w = find(t, name)["button"], t["window"]
    x, y = w["x"] + b["x"] + b["width"] // 2, w["y"] + b["y"] + b["height"] // 2
    clicks.append(time.monotonic_ns())
    subprocess.run(["xdotool", "mousemove", str(x), str(y), "click", "1"], env=env, check=True)
    time.sleep(settle)


walk = [
    "NewGameButton", "StartButton",
    "MoveTo_Room1_Shelf", "BackArrow", "MoveTo_Room1_Window", "BackArrow",
    "RightArrow", "MoveTo_Room2_Window", "Room2_Window/Zoom", "BackArrow", "BackArrow",
    "RightArrow", "RightArrow", "RightArrow", "MoveTo_Room1_Sofa", "BackArrow",
    "AlbumButton",
]
round_of_rooms = [
    "MoveTo_Room1_Shelf", "BackArrow", "MoveTo_Room1_Window", "BackArrow",
    "RightArrow", "MoveTo_Room2_Window", "Room2_Window/Zoom", "BackArrow", "BackArrow",
    "RightArrow", "RightArrow", "RightArrow", "MoveTo_Room1_Sofa", "BackArrow",
]
long_walk = os.environ.get("WALK") == "long"
try:
    wait(lambda t: t["allArtDrawn"], "the title's art")
    time.sleep(1.5)
    if not long_walk:
        for step in walk:
            click(step)
    else:
        click("NewGameButton", 0.6)
        click("StartButton", 0.6)
        for n in range(8):
            for step in round_of_rooms:
                click(step, 0.5)
            if n < 4:
                click("CameraButton", 0.6)
                click("zoomWindow/CloseButton", 0.5)
            if n in (3, 7):
                click("AlbumButton", 1.0)
                click("zoomWindow/CloseButton", 0.5)
            print(f"round {n + 1}: rss {rss_mb():.0f} MB", flush=True)
    time.sleep(0.5)
finally:
    game.terminate()
    out = game.communicate(timeout=10)[0]

launch = [l for l in out.splitlines() if "first complete frame" in l]
print(launch[0] if launch else "no first complete frame logged")
if os.environ.get("WALK_LOG"): open(os.environ["WALK_LOG"], "w").write(out)
with open(timing_file) as f:
    lines = f.read().splitlines()
frames_at = next(i for i, l in enumerate(lines) if l.startswith("frames (ms since start"))
print("\n".join(lines[:frames_at]))
frames = [(float(f[0]), f[1], float(f[2])) for f in (l.split() for l in lines[frames_at + 1:])]
phases = {float(f[0]): " ".join(f[3:]) for f in (l.split() for l in lines[frames_at + 1:])}
title = sorted(ms for _, v, ms in frames[1:] if v == "Title")
if title:
    # The bare window leaves its first frame out of its percentiles (it is its launch figure): so does this line.
    p99 = title[min(len(title) - 1, int(len(title) * 0.99))]
    print(f"first frame {frames[0][2]:.2f} ms; Title without it: {len(title)} frames, p50 {title[len(title) // 2]:.2f} ms, p99 {p99:.2f} ms")
steady = [ms for _, v, ms in frames if v not in ("Title",)]
median = statistics.median(steady) if steady else 0
print(f"panel changes (median frame after the title {median:.2f} ms): view, worst of its first 10 frames, ratio")
worst_ratio = 0.0
for i in range(1, len(frames)):
    if frames[i][1] != frames[i - 1][1]:
        at, _, worst = max(frames[i:i + 10], key=lambda f: f[2])
        worst_ratio = max(worst_ratio, worst / median if median else 0)
        print(f"  {frames[i - 1][1]} -> {frames[i][1]}: {worst:.2f} ms ({worst / median:.2f}x)"
              f" frame {frames.index((at, _, worst)) - i + 1} [update uploads draw ahead present gc0/gc2 jit rss inspector late held: {phases[at]}]")
print(f"worst panel change {worst_ratio:.2f}x the median")
late = [(v, int(phases[at].split()[-2])) for at, v, _ in frames if v != "Title" and int(phases[at].split()[-2]) > 0]
print(f"pictures not ready when drawn after the title: {sum(n for _, n in late)}"
      + (f" ({', '.join(f'{v} {n}' for v, n in late)})" if late else ""))
held = [v for at, v, _ in frames if v != "Title" and phases[at].split()[-1] == "1"]
print(f"frames held back after the title, their art not ready: {len(held)}"
      + (f" ({', '.join(f'{v} {held.count(v)}' for v in dict.fromkeys(held))})" if held else ""))
# From each click (xdotool's start, on the same monotonic clock as the frame log, so the figure
# includes xdotool's own start-up) to the end of the first frame presented with another view: a
# view is never presented before its art.
started_ns = next(float(l.split()[1]) for l in lines if l.startswith("clock_started_ns"))
waits = []
for n, at_ns in enumerate(clicks):
    at = (at_ns - started_ns) / 1e6
    # A click that changes no view (closing the camera's picture) is not timed: the next change is another click's.
    until = (clicks[n + 1] - started_ns) / 1e6 if n + 1 < len(clicks) else float("inf")
    before = [f for f in frames if f[0] <= at]
    after = [f for f in frames if f[0] > at and phases[f[0]].split()[-1] == "0"]
    if before and after:
        shown = next((f for f in after if f[1] != before[-1][1]), None)
        if shown is not None and shown[0] < until:
            waits.append(shown[0] - at)
            if shown[0] - at > 50:
                print(f"  slow: {before[-1][1]} -> {shown[1]} {shown[0] - at:.0f} ms")
if waits:
    waits.sort()
    print(f"click to the new view on screen: {len(waits)} view changes, p50 {waits[len(waits) // 2]:.1f} ms, "
          f"p90 {waits[int(len(waits) * 0.9)]:.1f} ms, max {waits[-1]:.1f} ms")
shutil.rmtree(work, ignore_errors=True)
