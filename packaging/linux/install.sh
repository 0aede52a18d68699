#!/bin/sh
# Installs Hallow House for the current user: no root, nothing outside your home folder.
#
#   packaging/linux/install.sh [BUILD_DIR]     install (BUILD_DIR: a 'dotnet publish' output)
#   packaging/linux/install.sh --uninstall     remove it and its art cache (your saves and settings stay)
#
# The program goes to ~/.local/lib/hallow-house, a launcher to ~/.local/bin/hallow-house, the menu
# entry to ~/.local/share/applications, the software centre's description to ~/.local/share/metainfo
# and the icons to ~/.local/share/icons/hicolor.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
root="$here/../.."
# Folders found as the game finds them: a relative XDG variable is ignored.
base() {
    case "$1" in
        /*) echo "$1" ;;
        *) echo "$HOME/$2" ;;
    esac
}

data_home=$(base "${XDG_DATA_HOME:-}" .local/share)
lib="$HOME/.local/lib/hallow-house"
bin="$HOME/.local/bin"
apps="$data_home/applications"
icons="$data_home/icons/hicolor"
metainfo="$data_home/metainfo"
metainfo_file=org.example.hallowhouse.HallowHouse.metainfo.xml
sizes="16 24 32 48 64 128 256 512"

refresh() {
    command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" || true
    command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icons" || true
}

if [ "${1:-}" = "--uninstall" ]; then
    rm -rf "$lib"
    rm -f "$bin/hallow-house" "$apps/hallow-house.desktop" "$icons/scalable/apps/hallow-house.svg" "$metainfo/$metainfo_file"
    for size in $sizes; do rm -f "$icons/${size}x${size}/apps/hallow-house.png"; done
    refresh
    echo "Hallow House removed."
    cache="$(base "${XDG_CACHE_HOME:-}" .cache)/hallow-house"
    if [ -d "$cache" ]; then
        rm -rf "$cache"
        echo "Removed its art cache, $cache (it is made again when the game runs)."
    fi
    saves="$data_home/hallow-house"
    settings="$(base "${XDG_CONFIG_HOME:-}" .config)/hallow-house"
    if [ -d "$saves" ]; then
        echo "Your saves are kept in $saves (delete that folder to remove them)."
    else
        echo "No saves were found in $saves."
    fi
    if [ -d "$settings" ]; then
        echo "Your settings are kept in $settings."
    fi
    exit 0
fi

build=${1:-"$root/src/HallowHouse.Desktop/bin/Release/net10.0/linux-x64/publish"}
if [ ! -x "$build/HallowHouse" ]; then
    echo "No build in $build. Make one first:" >&2
    echo "  dotnet publish src/HallowHouse.Desktop -c Release -r linux-x64 --self-contained" >&2
    exit 1
fi

mkdir -p "$lib" "$bin" "$apps" "$icons/scalable/apps" "$metainfo"
rm -rf "$lib.new"
cp -R "$build" "$lib.new"
rm -rf "$lib"
mv "$lib.new" "$lib"
ln -sf "$lib/HallowHouse" "$bin/hallow-house"

sed "s|@EXEC@|\"$lib/HallowHouse\"|" "$here/hallow-house.desktop.in" > "$apps/hallow-house.desktop"
chmod 644 "$apps/hallow-house.desktop"
cp "$here/$metainfo_file" "$metainfo/$metainfo_file"
cp "$here/icons/hallow-house.svg" "$icons/scalable/apps/hallow-house.svg"
for size in $sizes; do
    mkdir -p "$icons/${size}x${size}/apps"
    cp "$here/icons/hallow-house-$size.png" "$icons/${size}x${size}/apps/hallow-house.png"
done
refresh
echo "Hallow House installed: find it in your menu, or run $bin/hallow-house"
