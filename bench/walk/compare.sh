#!/bin/bash
# Several builds of the host walked in one run at one size, each cold then warm, between two runs
# of the bare window: a change is read against its baseline under the same conditions.
#   bench/walk/compare.sh WIDTHxHEIGHT DISPLAY HOST_EXECUTABLE...
set -e
size=$1; display=$2; shift 2
w=${size%x*}; h=${size#*x}
here=$(cd "$(dirname "$0")" && pwd)
bare=$here/../HallowHouse.BareWindow/bin/Release/net10.0/HallowHouse.BareWindow
export DISPLAY=$display ALSOFT_DRIVERS=null
"$bare" "$w" "$h" 300
for host in "$@"; do
  cache=$(mktemp -d)
  echo "##### $host cold"; python3 "$here/walk.py" "$host" "$size" "$cache" "$display"
  echo "##### $host warm"; python3 "$here/walk.py" "$host" "$size" "$cache" "$display"
  rm -rf "$cache"
done
"$bare" "$w" "$h" 300
