#!/usr/bin/env bash
# Makes every package of the game, named with its version, into out/packages/:
#   wrenlow_VERSION_amd64.deb               Debian and Ubuntu
#   wrenlow-VERSION-linux-x64.tar.gz        any Linux: unpack and run install.sh (into ~/.local)
#   wrenlow-VERSION-windows-x64-setup.exe   Windows installer
#   wrenlow-VERSION-windows-x64.zip         Windows, to unpack anywhere
# Each carries its own .NET, trimmed of what the game does not use, built in Release exactly as the
# README's `dotnet publish` line builds it (so whatever the project file sets for publishing, the
# packages have too).
#
# usage: bash packaging/build.sh [--out DIR] [--site URL]
#   --out DIR    where the packages go (default out/packages)
#   --site URL   the game's web page, named in the Linux metadata, with the screenshots of
#                packaging/screenshots/ published under URL/screenshots/ (default https://wrenlow.org)
# Needs the .NET SDK, python3, dpkg-deb and makensis (Debian: apt-get install nsis).
set -euo pipefail
cd "$(dirname "$0")/.."
repo=$PWD

out=out/packages
site=https://wrenlow.org
while [ $# -gt 0 ]; do
    case $1 in
        --out) out=$2; shift 2 ;;
        --site) site=${2%/}; shift 2 ;;
        -h|--help) sed -n '2,17p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
        *) echo "build.sh: unknown option $1 (see --help)" >&2; exit 2 ;;
    esac
done
for tool in dotnet python3 dpkg-deb strip makensis; do
    command -v $tool >/dev/null || { echo "build.sh: $tool is missing (see --help)" >&2; exit 1; }
done
mkdir -p "$out"
out=$(cd "$out" && pwd)
work=$(mktemp -d "${TMPDIR:-/tmp}/wrenlow-packaging-build.XXXXXX")
trap 'rm -rf "$work"' EXIT

id=org.wrenlow.Wrenlow
maintainer="The Wrenlow developers <developers@${site#*://}>"
version=$(dotnet msbuild src/Wrenlow.Desktop -getProperty:Version -nologo)
# The release's date and every packed file's time are the commit's, so the same commit packs the same.
stamp=$(git log -1 --format=%ct 2>/dev/null || date +%s)
date=$(date -u -d "@$stamp" +%F)
limit_mb=60
echo "Wrenlow $version"

# One build folder of its own, so a build in the work tree (or a test running from it) is never disturbed.
publish() {
    echo "  publishing for $1"
    dotnet publish src/Wrenlow.Desktop -c Release -r "$1" --self-contained -p:PublishTrimmed=true \
        --artifacts-path "$work/build" -o "$2" -nologo -v quiet -clp:ErrorsOnly
}
packages_folder() {
    python3 -c 'import json,sys; print(next(iter(json.load(open(sys.argv[1]))["packageFolders"])))' \
        "$work/build/obj/Wrenlow.Desktop/project.assets.json"
}
runtime_notices() {
    ls "$(packages_folder)"/microsoft.netcore.app.runtime."$1"/*/THIRD-PARTY-NOTICES.TXT | tail -1
}

# ---- Linux: the .deb's tree, which the tarball carries too ----
deb=$work/deb
lib=$deb/usr/lib/wrenlow
publish linux-x64 "$lib"
mv "$lib/Wrenlow.Desktop" "$lib/wrenlow"
doc=$deb/usr/share/doc/wrenlow
mkdir -p "$deb/usr/games" "$deb/usr/share/applications" "$deb/usr/share/metainfo" "$deb/usr/share/man/man6" "$doc" "$deb/DEBIAN"
python3 packaging/copyright.py "$lib" "$(packages_folder)" --prefix usr/lib/wrenlow/ > "$doc/copyright"
cp "$(runtime_notices linux-x64)" "$doc/dotnet-THIRD-PARTY-NOTICES.txt"
# Debian keeps games' commands in /usr/games, which is on every user's PATH there.
ln -s ../lib/wrenlow/wrenlow "$deb/usr/games/wrenlow"
# The native libraries that come with their symbols (raylib, SQLite) go without them, as Debian wants.
strip --strip-unneeded "$lib"/*.so
install -D -m 644 packaging/linux/lintian-overrides "$deb/usr/share/lintian/overrides/wrenlow"
cp "packaging/linux/$id.desktop" "$deb/usr/share/applications/"
for size in 16 24 32 48 64 128 256 512; do
    install -D -m 644 "assets/icon/wrenlow-$size.png" "$deb/usr/share/icons/hicolor/${size}x${size}/apps/$id.png"
done
sed -e "s|@SITE@|$site|g; s|@VERSION@|$version|g; s|@DATE@|$date|g" "packaging/linux/$id.metainfo.xml.in" \
    > "$deb/usr/share/metainfo/$id.metainfo.xml"
changelog_date=$(LC_ALL=C date -u -R -d "@$stamp")
printf 'wrenlow (%s) unstable; urgency=medium\n\n  * Wrenlow %s.\n\n -- %s  %s\n' \
    "$version" "$version" "$maintainer" "$changelog_date" | gzip -9n > "$doc/changelog.gz"
# The manual page is the game's own --help.
{
    printf '.TH WRENLOW 6 "%s" "Wrenlow %s" "Games"\n.SH NAME\nwrenlow \\- a casual, idle bird-raising game\n' "$date" "$version"
    printf '.SH SYNOPSIS\n.B wrenlow\n[\\fIoptions\\fR]\n.SH DESCRIPTION\nWrenlow opens its window and plays. Saves, log and backups are kept in\n'
    printf '\\fI$XDG_DATA_HOME/wrenlow\\fR (usually \\fI~/.local/share/wrenlow\\fR).\n.SH OPTIONS\n.nf\n'
    "$lib/wrenlow" --help | tail -n +3 | sed 's/\\/\\e/g; s/^\./\\\&./'
    printf '.fi\n'
} | gzip -9n > "$deb/usr/share/man/man6/wrenlow.6.gz"
find "$deb" -type d -exec chmod 755 {} +
find "$deb" -type f -exec chmod 644 {} +
chmod 755 "$lib/wrenlow" "$lib/createdump"
installed_kb=$(du -sk "$deb/usr" | cut -f1)
cat > "$deb/DEBIAN/control" <<EOF
Package: wrenlow
Version: $version
Architecture: amd64
Maintainer: $maintainer
Installed-Size: $installed_kb
Depends: libc6 (>= 2.27), libgcc-s1, libstdc++6, libicu72 | libicu74 | libicu76 | libicu71 | libicu70 | libicu67, libgl1, libx11-6, libxrandr2, libxinerama1, libxcursor1, libxi6, libasound2 | libasound2t64
Section: games
Priority: optional
Homepage: $site
Description: casual, idle bird-raising game
 Keep a two-page garden where small birds hop: lay eggs in the nest and watch
 them hatch on real-time countdowns into birds your likes have unlocked. Birds
 earn gold, get hungry and ask for seeds; feeding them earns likes. Fill a
 collection of 90 birds and a story book, decorate and photograph a birdhouse
 room, and find a bird in the AR view for a random reward.
 .
 Everything is in English, Korean, Japanese and Vietnamese.
EOF
(cd "$deb" && find usr -type f -print0 | sort -z | xargs -0 md5sum) > "$deb/DEBIAN/md5sums"
chmod 644 "$deb/DEBIAN/control" "$deb/DEBIAN/md5sums"
find "$deb" -exec touch -h -d "@$stamp" {} +
deb_file=$out/wrenlow_${version}_amd64.deb
echo "  packing $(basename "$deb_file")"
SOURCE_DATE_EPOCH=$stamp dpkg-deb --root-owner-group -Zxz --build "$deb" "$deb_file" >/dev/null

tar_name=wrenlow-$version-linux-x64
mkdir -p "$work/tar/$tar_name"
cp -a "$deb/usr" "$work/tar/$tar_name/"
install -m 755 packaging/linux/install.sh packaging/linux/uninstall.sh "$work/tar/$tar_name/"
find "$work/tar" -exec touch -h -d "@$stamp" {} +
echo "  packing $tar_name.tar.gz"
tar -C "$work/tar" --sort=name --owner=0 --group=0 --numeric-owner -cf - "$tar_name" | gzip -9n > "$out/$tar_name.tar.gz"

# ---- Windows ----
win=$work/win/Wrenlow
publish win-x64 "$win"
mv "$win/Wrenlow.Desktop.exe" "$win/Wrenlow.exe"
python3 packaging/copyright.py "$win" "$(packages_folder)" > "$work/COPYRIGHT.txt"
mv "$work/COPYRIGHT.txt" "$win/COPYRIGHT.txt"
cp "$(runtime_notices win-x64)" "$win/dotnet-THIRD-PARTY-NOTICES.txt"
zip_name=wrenlow-$version-windows-x64.zip
echo "  packing $zip_name"
python3 - "$work/win" "$out/$zip_name" "$stamp" <<'PY'
import os, sys, time, zipfile
root, target, stamp = sys.argv[1], sys.argv[2], int(sys.argv[3])
when = time.gmtime(max(stamp, 315532800))[:6]  # zip times start in 1980
with zipfile.ZipFile(target, "w", zipfile.ZIP_DEFLATED, compresslevel=9) as z:
    for folder, dirs, files in os.walk(root):
        dirs.sort()
        for name in sorted(files):
            path = os.path.join(folder, name)
            entry = zipfile.ZipInfo(os.path.relpath(path, root).replace(os.sep, "/"), when)
            entry.compress_type = zipfile.ZIP_DEFLATED
            entry.external_attr = 0o644 << 16
            with open(path, "rb") as f:
                z.writestr(entry, f.read(), compresslevel=9)
PY
# The uninstaller removes exactly the files installed: their list, made from the same folder.
python3 - "$win" > "$work/files.nsh" <<'PY'
import os, sys
root = sys.argv[1]
folders = []
for folder, dirs, files in os.walk(root):
    relative = os.path.relpath(folder, root)
    if relative != ".":
        folders.append(relative)
    for name in sorted(files):
        path = os.path.normpath(os.path.join(relative, name)).replace("/", "\\")
        print(f'  Delete "$INSTDIR\\{path}"')
for relative in sorted(folders, key=lambda f: -f.count(os.sep)):
    print(f'  RMDir "$INSTDIR\\{relative.replace("/", chr(92))}"')
PY
setup_name=wrenlow-$version-windows-x64-setup.exe
echo "  packing $setup_name"
makensis -V2 -INPUTCHARSET UTF8 -DVERSION="$version" -DAPPDIR="$win" -DFILES="$work/files.nsh" \
    -DICON="$repo/assets/icon/wrenlow.ico" -DSIZE_KB="$(du -sk "$win" | cut -f1)" -DOUTFILE="$out/$setup_name" \
    packaging/windows/wrenlow.nsi >/dev/null

echo "Packages in $out:"
too_big=0
for file in "$deb_file" "$out/$tar_name.tar.gz" "$out/$setup_name" "$out/$zip_name"; do
    bytes=$(stat -c %s "$file")
    printf '  %-45s %5.1f MB\n' "$(basename "$file")" "$(awk -v b="$bytes" 'BEGIN { print b / 1000000 }')"
    if [ "$bytes" -gt $((limit_mb * 1000000)) ]; then
        echo "build.sh: $(basename "$file") is larger than $limit_mb MB" >&2
        too_big=1
    fi
done
exit $too_big
