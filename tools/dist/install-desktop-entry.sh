#!/bin/sh
# Adds Ramen Stall to the desktop's application menu, for this user, pointing at this folder.
# Run it again after moving the folder; remove with: rm ~/.local/share/applications/ramen-stall.desktop
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/assets/Image/icon.png" "$data/icons/hicolor/256x256/apps/ramen-stall.png"
# The folder's path goes into the entry as it is; '|' cannot appear in it unescaped for sed.
escaped=$(printf '%s' "$here" | sed 's/[\\&|]/\\&/g')
sed "s|@DIR@|$escaped|g" "$here/ramen-stall.desktop" > "$data/applications/ramen-stall.desktop"
chmod 644 "$data/applications/ramen-stall.desktop"
echo "Ramen Stall is in the application menu (entry: $data/applications/ramen-stall.desktop)"
