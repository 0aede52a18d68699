#!/bin/sh
# Builds the Debian package of Hallow House from a self-contained build of this checkout.
#
#   packaging/debian/build-deb.sh [OUT_DIR]     writes OUT_DIR/hallow-house_<version>_amd64.deb
#
# The program goes to /usr/lib/hallow-house, its launcher to /usr/games/hallow-house, with the menu
# entry, icons, AppStream metainfo and the copyright file under /usr/share.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
linux="$root/packaging/linux"
out=$(mkdir -p "${1:-$root/dist}" && cd "${1:-$root/dist}" && pwd)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/src/HallowHouse.Desktop/HallowHouse.Desktop.csproj")
package=hallow-house
metainfo=org.example.hallowhouse.HallowHouse.metainfo.xml

stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
lib="$stage/usr/lib/$package"
doc="$stage/usr/share/doc/$package"

dotnet publish "$root/src/HallowHouse.Desktop" -c Release -r linux-x64 --self-contained -o "$lib" -nologo -v quiet
# Debugging symbols and the runtime's tracing provider (it needs LTTng, which a player has no use for).
rm -f "$lib"/*.pdb "$lib/libcoreclrtraceptprovider.so" "$lib/createdump"
rm -f "$lib/HallowHouse.Desktop"
# The native libraries come with their symbol tables; a player needs none of them.
for library in "$lib"/libSkiaSharp.so "$lib"/libHarfBuzzSharp.so "$lib"/libSDL2-2.0.so.0; do
    [ -e "$library" ] && strip --strip-unneeded "$library"
done

mkdir -p "$stage/usr/games" "$stage/usr/share/applications" "$stage/usr/share/metainfo" "$doc" \
    "$stage/usr/share/icons/hicolor/scalable/apps" "$stage/usr/share/lintian/overrides" "$stage/usr/share/man/man6"
cat > "$stage/usr/games/$package" <<LAUNCHER
#!/bin/sh
exec /usr/lib/$package/HallowHouse "\$@"
LAUNCHER
chmod 0755 "$stage/usr/games/$package"

sed "s|@EXEC@|$package|" "$linux/hallow-house.desktop.in" > "$stage/usr/share/applications/$package.desktop"
cp "$linux/$metainfo" "$stage/usr/share/metainfo/$metainfo"
cp "$linux/icons/hallow-house.svg" "$stage/usr/share/icons/hicolor/scalable/apps/$package.svg"
for size in 16 24 32 48 64 128 256 512; do
    mkdir -p "$stage/usr/share/icons/hicolor/${size}x${size}/apps"
    cp "$linux/icons/hallow-house-$size.png" "$stage/usr/share/icons/hicolor/${size}x${size}/apps/$package.png"
done

{
    cat "$here/copyright"
    echo
    echo "License: OFL-1.1"
    sed -e 's/^$/./' -e 's/^/ /' "$root/assets/fonts/LICENSE-OFL.txt"
} > "$doc/copyright"
cp "$root/packaging/licences/THIRD-PARTY.txt" "$doc/THIRD-PARTY.txt"
sed "s/@VERSION@/$version/" "$here/changelog" | gzip -9n > "$doc/changelog.gz"
cp "$here/lintian-overrides" "$stage/usr/share/lintian/overrides/$package"
sed "s/@VERSION@/$version/" "$here/hallow-house.6" | gzip -9n > "$stage/usr/share/man/man6/$package.6.gz"

# Everything readable by all, the programs executable; owned by root in the archive.
find "$stage" -type d -exec chmod 0755 {} +
find "$stage/usr/share" "$lib" -type f -exec chmod 0644 {} +
chmod 0755 "$lib/HallowHouse" "$stage/usr/games/$package"
find "$lib" -name '*.so*' -exec chmod 0644 {} +

mkdir -p "$stage/DEBIAN"
size=$(du -sk --exclude=DEBIAN "$stage" | cut -f1)
sed -e "s/@VERSION@/$version/" -e "s/@SIZE@/$size/" "$here/control" > "$stage/DEBIAN/control"

deb="$out/${package}_${version}_amd64.deb"
dpkg-deb --root-owner-group -Zxz --build "$stage" "$deb" >/dev/null
echo "$deb"
