#!/bin/sh
# Usage: preview.sh SIZE OUT.png file.svg...  renders each at SIZE px wide on a mid background, labelled.
size=$1; out=$2; shift 2
tmp=$(mktemp -d)
for f in "$@"; do
  n=$(basename "$f" .svg)
  rsvg-convert -w "$size" "$f" -o "$tmp/$n.png"
done
montage -background '#3a3050' -fill '#efe3c4' -label '%t' $(for f in "$@"; do echo "$tmp/$(basename "$f" .svg).png"; done) -tile 6x -geometry +6+6 "$out"
rm -rf "$tmp"
