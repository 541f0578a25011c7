#!/bin/sh
# Adds Shoalkin to the desktop's application menu for this user, pointing at the folder this script
# lies in. Run it again after moving the folder; remove the two files it names to uninstall.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/scalable/apps"
mkdir -p "$apps" "$icons"
cp "$here/shoalkin.svg" "$icons/shoalkin.svg"
# Exec and Path are quoted for the desktop entry format, so a folder with spaces works.
sed -e "s|^Exec=.*|Exec=\"$here/Tamsel\"|" -e "s|^TryExec=.*|TryExec=$here/Tamsel|" \
    "$here/shoalkin.desktop" > "$apps/shoalkin.desktop"
printf 'Path=%s\n' "$here" >> "$apps/shoalkin.desktop"
echo "Shoalkin added: $apps/shoalkin.desktop"
