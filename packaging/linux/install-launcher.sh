#!/bin/sh
# Adds Kendara to the desktop's application menu for the current user, pointing at this folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/assets/icon/kendara.png" "$icons/kendara.png"
sed -e "s|^Exec=.*|Exec=\"$here/Kendara\"|" -e "s|^Icon=.*|Icon=$icons/kendara.png|" "$here/kendara.desktop" > "$apps/kendara.desktop"
chmod +x "$apps/kendara.desktop"
echo "Kendara is in the application menu ($apps/kendara.desktop)."
