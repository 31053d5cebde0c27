#!/bin/sh
# Removes what install.sh put under ~/.local. The child's progress (~/.local/share/Zuppets) stays.
set -eu
data="${XDG_DATA_HOME:-$HOME/.local/share}"
rm -f "$HOME/.local/bin/zuppets" "$data/applications/zuppets.desktop"
for dir in "$data"/icons/hicolor/*/apps; do
    rm -f "$dir/zuppets.png"
done
rm -rf "$HOME/.local/lib/zuppets"
echo "Zuppets is removed. Saved progress is kept in $data/Zuppets (delete that folder to remove it too)."
