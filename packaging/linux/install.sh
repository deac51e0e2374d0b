#!/bin/sh
# Installs Wrenlow for you alone: the game into ~/.local/lib/wrenlow, the `wrenlow` command into
# ~/.local/bin, and its menu entry and icon where your desktop finds them. Nothing outside your home
# is touched and no administrator rights are needed. PREFIX=/some/folder installs there instead.
# To remove it again: ~/.local/lib/wrenlow/uninstall.sh (your saves stay).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
prefix=${PREFIX:-${HOME:?HOME is not set}/.local}
app="$prefix/lib/wrenlow"
share="$prefix/share"
id=org.wrenlow.Wrenlow

if [ ! -x "$here/usr/lib/wrenlow/wrenlow" ]; then
    echo "install.sh: run me from the unpacked folder, next to usr/" >&2
    exit 1
fi

# A new version replaces the old one whole, so no file of the old one is left among the new.
rm -rf "$app"
mkdir -p "$prefix/lib" "$prefix/bin" "$share/applications" "$share/metainfo" "$share/doc"
cp -R "$here/usr/lib/wrenlow" "$app"
cp "$here/uninstall.sh" "$app/uninstall.sh"
ln -sfn "$app/wrenlow" "$prefix/bin/wrenlow"
for icon in "$here"/usr/share/icons/hicolor/*/apps/$id.png; do
    size=$(basename "$(dirname "$(dirname "$icon")")")
    mkdir -p "$share/icons/hicolor/$size/apps"
    cp "$icon" "$share/icons/hicolor/$size/apps/$id.png"
done
cp "$here/usr/share/metainfo/$id.metainfo.xml" "$share/metainfo/"
rm -rf "$share/doc/wrenlow"
cp -R "$here/usr/share/doc/wrenlow" "$share/doc/wrenlow"

# The menu entry starts the game by its full path, so it works whether or not ~/.local/bin is on
# the PATH; the path is quoted as menu entries want it (a \, ", ` or $ in it is escaped).
EXEC="\"$(printf '%s' "$app/wrenlow" | sed 's/[\\"`$]/\\&/g')\"" \
    awk '$0 == "Exec=wrenlow" { print "Exec=" ENVIRON["EXEC"]; next } { print }' \
    "$here/usr/share/applications/$id.desktop" > "$share/applications/$id.desktop"
if command -v update-desktop-database >/dev/null 2>&1; then
    update-desktop-database -q "$share/applications" 2>/dev/null || true
fi
touch "$share/icons/hicolor" 2>/dev/null || true

echo "Wrenlow is installed: find it in your menu, or run $prefix/bin/wrenlow"
echo "To remove it: $app/uninstall.sh (your saves in ${XDG_DATA_HOME:-~/.local/share}/wrenlow stay)"
