#!/bin/sh
# Builds the Windows game from this checkout: a self-contained win-x64 build, zipped with its
# licences, runnable by unpacking it anywhere and starting HallowHouse.exe.
#
#   packaging/windows/build-zip.sh [OUT_DIR]     writes OUT_DIR/HallowHouse-<version>-win-x64.zip
set -eu
here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
out=$(mkdir -p "${1:-$root/dist}" && cd "${1:-$root/dist}" && pwd)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/src/HallowHouse.Desktop/HallowHouse.Desktop.csproj")
name="HallowHouse-$version-win-x64"

stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
dotnet publish "$root/src/HallowHouse.Desktop" -c Release -r win-x64 --self-contained -o "$stage/$name" -nologo -v quiet
rm -f "$stage/$name"/*.pdb "$stage/$name/HallowHouse.Desktop.exe"
mkdir -p "$stage/$name/licences"
cp "$root/assets/fonts/LICENSE-OFL.txt" "$root/packaging/licences/THIRD-PARTY.txt" "$stage/$name/licences/"

zip="$out/$name.zip"
rm -f "$zip"
python3 -c '
import os, sys, zipfile
stage, name, zip_path = sys.argv[1:]
with zipfile.ZipFile(zip_path, "w", zipfile.ZIP_DEFLATED, compresslevel=9) as z:
    for folder, _, files in os.walk(os.path.join(stage, name)):
        for f in sorted(files):
            full = os.path.join(folder, f)
            z.write(full, os.path.relpath(full, stage))
' "$stage" "$name" "$zip"
echo "$zip"
