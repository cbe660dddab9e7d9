#!/bin/sh
# Puts Pairfire in your applications menu, for you alone (no root needed):
#   ./install.sh             the game stays in this folder; the menu entry and icons point at it
#   ./install.sh --remove    takes the menu entry and the icons away again (not your save)
set -eu

here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
id=io.github.pairfire.Pairfire

if [ "${1:-}" = "--remove" ]; then
    rm -f "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml"
    for png in "$here"/icons/hicolor/*/apps/$id.png; do
        size=$(basename "$(dirname "$(dirname "$png")")")
        rm -f "$data/icons/hicolor/$size/apps/$id.png"
    done
    command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true
    echo "Pairfire's menu entry and icons are removed. Delete $here to remove the game."
    exit 0
fi

mkdir -p "$data/applications" "$data/metainfo"
for png in "$here"/icons/hicolor/*/apps/$id.png; do
    size=$(basename "$(dirname "$(dirname "$png")")")
    mkdir -p "$data/icons/hicolor/$size/apps"
    cp "$png" "$data/icons/hicolor/$size/apps/$id.png"
done
# The menu entry starts the game where it was unpacked.
sed "s|^Exec=.*|Exec=\"$here/pairfire\"|" "$here/$id.desktop" > "$data/applications/$id.desktop"
cp "$here/$id.metainfo.xml" "$data/metainfo/"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true
echo "Pairfire is in your applications menu (it starts $here/pairfire)."
