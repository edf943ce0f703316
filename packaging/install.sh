#!/bin/sh
# Installs Lumetta for this user under ~/.local: the game in ~/.local/lib/lumetta, the command
# ~/.local/bin/lumetta, and its menu entry, icons and software-centre description under
# ~/.local/share. Run it from the unpacked release folder; run uninstall.sh to take it away again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
id=com.lumetta.makeover
data=${XDG_DATA_HOME:-$HOME/.local/share}
app=$HOME/.local/lib/lumetta

rm -rf "$app"
mkdir -p "$app" "$HOME/.local/bin" "$data/applications" "$data/metainfo"
cp -R "$here/lib" "$here/share" "$here/uninstall.sh" "$app/"
cp -P "$here/lumetta" "$app/lumetta"
ln -sfn "$app/lumetta" "$HOME/.local/bin/lumetta"

# The menu entry starts the game by its full path: ~/.local/bin is not on every PATH.
sed "s|^Exec=lumetta|Exec=$app/lumetta|" "$here/share/applications/$id.desktop" > "$data/applications/$id.desktop"
cp "$here/share/metainfo/$id.metainfo.xml" "$data/metainfo/"
(cd "$here/share/icons" && find hicolor -name "$id.*" | while read -r icon; do
    mkdir -p "$data/icons/$(dirname "$icon")"
    cp "$icon" "$data/icons/$icon"
done)

command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Lumetta is installed: start it from the menu, or run $HOME/.local/bin/lumetta"
