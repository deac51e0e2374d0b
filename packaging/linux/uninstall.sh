#!/bin/sh
# Removes what install.sh put into ~/.local (or PREFIX): the game, the `wrenlow` command, the menu
# entry and the icons. Your saves, log and backups in ~/.local/share/wrenlow and your photos stay:
# delete those yourself if you want them gone too.
set -eu
prefix=${PREFIX:-${HOME:?HOME is not set}/.local}
app="$prefix/lib/wrenlow"
share="$prefix/share"
id=org.wrenlow.Wrenlow

# Only a folder that holds the game is removed, whatever PREFIX says.
if [ -x "$app/wrenlow" ]; then
    rm -rf "$app"
fi
if [ -L "$prefix/bin/wrenlow" ] && [ "$(readlink "$prefix/bin/wrenlow")" = "$app/wrenlow" ]; then
    rm -f "$prefix/bin/wrenlow"
fi
rm -f "$share/applications/$id.desktop" "$share/metainfo/$id.metainfo.xml"
rm -f "$share"/icons/hicolor/*/apps/$id.png
rm -rf "$share/doc/wrenlow"
if command -v update-desktop-database >/dev/null 2>&1; then
    update-desktop-database -q "$share/applications" 2>/dev/null || true
fi
echo "Wrenlow is removed; your saves in ${XDG_DATA_HOME:-~/.local/share}/wrenlow are kept."
