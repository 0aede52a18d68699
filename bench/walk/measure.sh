#!/bin/bash
# Every host figure with its baseline in the same run: the bare MonoGame window (first present,
# frame percentiles) and the walk (launch, per-view percentiles, panel changes, peak RSS), cold
# (a new raster cache) and warm (the same cache again), at 1080x1920 and 540x960.
#   bench/walk/measure.sh HOST_EXECUTABLE [DISPLAY]
set -e
host=$1
display=${2:-:87}
here=$(cd "$(dirname "$0")" && pwd)
bare=$here/../HallowHouse.BareWindow/bin/Release/net10.0/HallowHouse.BareWindow
export DISPLAY=$display ALSOFT_DRIVERS=null
for size in 1080x1920 540x960; do
  w=${size%x*}; h=${size#*x}
  echo "=== $size"
  "$bare" "$w" "$h" 300
  cache=$(mktemp -d)
  echo "--- cold"; WALK=${WALK:-long} python3 "$here/walk.py" "$host" "$size" "$cache" "$display"
  echo "--- warm"; WALK=${WALK:-long} python3 "$here/walk.py" "$host" "$size" "$cache" "$display"
  "$bare" "$w" "$h" 300
  rm -rf "$cache"
done
