#!/bin/bash
# Process CPU over 20 s on a still screen, beside the bare MonoGame window in the same run: the
# bare window (drawing every frame), the game's title left alone, and its Room1 left alone (the
# new game's two taps are clicked at their places), at 1080x1920 and 540x960.
#   bench/walk/still.sh HOST_EXECUTABLE [DISPLAY]
host=$1
display=${2:-:87}
here=$(cd "$(dirname "$0")" && pwd)
bare=$here/../HallowHouse.BareWindow/bin/Release/net10.0/HallowHouse.BareWindow
export DISPLAY=$display ALSOFT_DRIVERS=null
hz=$(getconf CLK_TCK)
load() { uptime | sed 's/.*load/load/'; }
cpu() { local t0 t1; t0=$(awk '{print $14+$15}' "/proc/$1/stat"); sleep "$2"; t1=$(awk '{print $14+$15}' "/proc/$1/stat"); echo "scale=1; ($t1-$t0)*100/($2*$hz)" | bc; }
for size in 1080x1920 540x960; do
  w=${size%x*}; h=${size#*x}; s=$((w / 540))
  "$bare" "$w" "$h" 1000000 >/dev/null 2>&1 & b=$!; sleep 4
  echo "$size bare window: $(cpu $b 20)% of one core ($(load))"; kill $b; wait $b 2>/dev/null
  data=$(mktemp -d); cache=$(mktemp -d)
  XDG_CACHE_HOME=$cache "$host" --data-dir "$data" --windowed "$size" >/dev/null 2>&1 & g=$!
  # The art ahead is made and the passes ahead come to rest first.
  sleep 20
  echo "$size still title: $(cpu $g 20)% ($(load))"
  wid=$(xdotool search --name "^Hallow House$" | head -1)
  # The title's New Game and the guide's Start, at their places in a 540 px wide window, scaled
  # (the inspector, which would tell them, wakes the loop ten times a second).
  xdotool mousemove --window "$wid" $((270 * s)) $((624 * s)) click 1; sleep 1.5
  xdotool mousemove --window "$wid" $((270 * s)) $((877 * s)) click 1; sleep 20
  [ -n "$STILL_SHOT" ] && import -window "$wid" "$STILL_SHOT-$size.png"
  echo "$size still Room1: $(cpu $g 20)% ($(load))"
  kill $g; wait $g 2>/dev/null; rm -rf "$data" "$cache"
done
