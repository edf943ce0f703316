#!/bin/sh
# Takes away what install.sh put under ~/.local. The player's progress, photos and settings
# (~/.local/share/lumetta and the pictures folder) are kept.
set -eu
id=com.lumetta.makeover
data=${XDG_DATA_HOME:-$HOME/.local/share}

if [ "$(readlink "$HOME/.local/bin/lumetta" 2>/dev/null)" = "$HOME/.local/lib/lumetta/lumetta" ]; then
    rm -f "$HOME/.local/bin/lumetta"
fi
rm -rf "$HOME/.local/lib/lumetta"
rm -f "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml"
find "$data/icons/hicolor" -name "$id.*" -type f -exec rm -f {} + 2>/dev/null || true

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Lumetta is uninstalled (your progress and photos are kept)."
