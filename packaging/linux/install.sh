#!/bin/sh
# Installs Zuppets for this user: the game under ~/.local/lib/zuppets, a launcher in ~/.local/bin,
# a menu entry and icons under ~/.local/share. Saves are not touched.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data="${XDG_DATA_HOME:-$HOME/.local/share}"
lib="$HOME/.local/lib/zuppets"
bin="$HOME/.local/bin"

rm -rf "$lib"
mkdir -p "$lib" "$bin" "$data/applications"
cp -R "$here/." "$lib/"
rm -f "$lib/install.sh"
ln -sf "$lib/zuppets" "$bin/zuppets"

for icon in "$here"/icons/zuppets-*.png; do
    size=$(basename "$icon" .png | sed 's/zuppets-//')
    mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
    cp "$icon" "$data/icons/hicolor/${size}x${size}/apps/zuppets.png"
done
sed "s|@BIN@|$lib/zuppets|" "$here/zuppets.desktop.in" > "$data/applications/zuppets.desktop"
rm -f "$lib/zuppets.desktop.in"

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Zuppets is installed: find it in your menu, or run $bin/zuppets"
echo "To remove it: $lib/uninstall.sh"
