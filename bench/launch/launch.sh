#!/bin/bash
# Warm launches of the game beside the bare MonoGame window, timed by the pixels on the X screen:
# from just before the process is forked to the first grab of the screen that equals the complete
# title (the bare window: its picture). Both are run N times, alternately, at 1080x1920 and 540x960,
# after two launches of each that fill the raster disk cache and the OS file cache and take the
# pictures to wait for. Prints every launch, then the medians and their ratio, and the load average.
#   bench/launch/launch.sh GAME_EXECUTABLE BARE_EXECUTABLE [N] [DISPLAY]
# GAME_EXECUTABLE is the published build's HallowHouse (dotnet publish -c Release -r linux-x64
# src/HallowHouse.Desktop -o DIR), BARE_EXECUTABLE the bare window's, published the same way. The
# X screen must be at least 1280x2000 with nothing else on it (Xvfb without a window manager).
# Needs gcc and the X11 and Xext headers (libx11-dev libxext-dev) for the screen watcher.
# The banner ad is held back (adLoadSeconds 600): it arrives by design after the title is whole,
# and the picture waited for is the title itself.
set -e
game=$1
bare=$2
count=${3:-10}
export DISPLAY=${4:-${DISPLAY:-:92}} ALSOFT_DRIVERS=null
here=$(cd "$(dirname "$0")" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
watch=$work/launchwatch
gcc -O2 -o "$watch" "$here/launchwatch.c" -lX11 -lXext

median() { sort -n | awk '{ v[NR] = $1 } END { if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
pixels() { sed -n 's/^pixels: \([0-9]*\) ms.*/\1/p'; }

for size in 1080x1920 540x960; do
  w=${size%x*}; h=${size#*x}
  data=$work/data-$size; cache=$work/cache-$size
  mkdir -p "$data" "$cache"
  echo '{ "adLoadSeconds": 600 }' >"$data/settings.json"
  run_game=("$game" --data-dir "$data" --windowed "$size")
  run_bare=("$bare" "$w" "$h" 100000000)
  # The first launch draws the title's art into the cache; the second's title is the picture.
  XDG_CACHE_HOME=$cache "$watch" capture "$work/game.raw" 6000 -- "${run_game[@]}" >/dev/null
  XDG_CACHE_HOME=$cache "$watch" capture "$work/game.raw" 3000 -- "${run_game[@]}" >/dev/null
  "$watch" capture "$work/bare.raw" 2000 -- "${run_bare[@]}" >/dev/null
  "$watch" capture "$work/bare.raw" 2000 -- "${run_bare[@]}" >/dev/null
  : >"$work/bare-$size"; : >"$work/game-$size"
  for ((i = 1; i <= count; i++)); do
    b=$("$watch" watch "$work/bare.raw" 10000 -- "${run_bare[@]}" | pixels)
    out=$(XDG_CACHE_HOME=$cache "$watch" watch "$work/game.raw" 10000 -- "${run_game[@]}")
    g=$(pixels <<<"$out")
    logged=$(sed -n 's/.*first complete frame at \([0-9]*\) ms.*/\1/p' <<<"$out")
    echo "$size launch $i: bare window ${b:-?} ms, game ${g:-?} ms (its log: ${logged:-?} ms)"
    echo "$b" >>"$work/bare-$size"; echo "$g" >>"$work/game-$size"
  done
  mb=$(median <"$work/bare-$size"); mg=$(median <"$work/game-$size")
  echo "$size medians of $count: bare window $mb ms, game $mg ms, ratio $(echo "scale=2; $mg / $mb" | bc) ($(uptime | sed 's/.*load/load/'))"
done
