#!/bin/sh
# Parse every SVG given (renders to a throwaway PNG); prints the ones that fail.
for f in "$@"; do rsvg-convert "$f" > /tmp/.check_svg.png 2>/tmp/.check_svg.err || echo "BAD $f: $(cat /tmp/.check_svg.err)"; done
