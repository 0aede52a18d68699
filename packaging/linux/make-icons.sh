#!/bin/sh
# Renders the icon PNGs from the game's SVG icon (needs rsvg-convert, from librsvg2-bin).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
svg="$here/../../assets/art/icon/HallowHouse.svg"
cp "$svg" "$here/icons/hallow-house.svg"
for size in 16 24 32 48 64 128 256 512; do
    rsvg-convert -w "$size" -h "$size" "$svg" -o "$here/icons/hallow-house-$size.png"
done
