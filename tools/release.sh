#!/usr/bin/env bash
# Makes the archives a player downloads, into dist/:
#
#   tools/release.sh VERSION              every system: linux-x64, win-x64, osx-arm64, osx-x64
#   tools/release.sh VERSION linux-x64    only the systems named
#
#   pairfire-VERSION-linux-x64.tar.gz   one native program (native AOT), a menu entry, icons,
#                                        AppStream metainfo, install.sh and INSTALL.txt
#   pairfire-VERSION-win-x64.zip        a folder with Pairfire.exe, self-contained, ReadyToRun
#   pairfire-VERSION-osx-*.zip          Pairfire.app, self-contained, ReadyToRun
#
# Each holds THIRD-PARTY-NOTICES.txt and licenses/, and its credits show "Pairfire VERSION".
# Windows and macOS are not compiled natively here (their native linkers are on those systems
# only); the README says how to make those builds there.
set -euo pipefail

if [ $# -lt 1 ] || ! [[ "$1" =~ ^[0-9A-Za-z][0-9A-Za-z.+-]*$ ]]; then
    echo "usage: tools/release.sh VERSION [linux-x64|win-x64|osx-arm64|osx-x64 ...]  (VERSION like 1.0.0)" >&2
    exit 2
fi
version=$1
shift
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)

root=$(cd "$(dirname "$0")/.." && pwd)
dist=$root/dist
work=$dist/work
packaging=$root/packaging
project=$root/src/Pairfire.Desktop/Pairfire.Desktop.csproj
id=io.github.pairfire.Pairfire
today=$(date -u +%Y-%m-%d)
rm -rf "$work"
mkdir -p "$work"

# The icons, drawn by the game's own code.
dotnet run -c Release --project "$project" -v quiet -- --write-icons "$work/icons" >/dev/null

packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//; s:/*$::')
runtime_version=$(dotnet msbuild -getProperty:BundledNETCoreAppPackageVersion "$project")

fill() { sed -e "s|@VERSION@|$version|g" -e "s|@DATE@|$today|g" -e "s|@ARCH@|$2|g" "$1"; }

# The licences of what ships, the .NET runtime's own from the package this build compiled in.
licences() {
    local into=$1 pack=$2
    install -m 644 "$packaging/THIRD-PARTY-NOTICES.txt" "$into/"
    mkdir -p "$into/licenses"
    install -m 644 "$packaging"/licenses/* "$into/licenses/"
    install -m 644 "$packages/$pack/$runtime_version/LICENSE.TXT" "$into/licenses/dotnet-LICENSE.txt"
    install -m 644 "$packages/$pack/$runtime_version/THIRD-PARTY-NOTICES.TXT" "$into/licenses/dotnet-THIRD-PARTY-NOTICES.txt"
}

publish() {
    local rid=$1 out=$2
    # Its own artifacts folder, so that a release never mixes with the build `dotnet run` uses.
    dotnet publish "$project" -c Release -r "$rid" -nologo -v quiet \
        --artifacts-path "$work/artifacts-$rid" \
        -p:PairfireRelease=true -p:PairfireVersion="$version" -p:PairfireIconDir="$work/icons/" -p:DebugType=none -p:GenerateDocumentationFile=false \
        -o "$out"
    rm -f "$out"/*.pdb "$out"/*.dbg
}

zip_folder() { (cd "$1" && rm -f "$3" && zip -qr -9 "$3" "$2"); }

for rid in "${rids[@]}"; do
    echo "release: $rid"
    case "$rid" in
    linux-*)
        name=pairfire-$version
        dir=$work/$rid/$name
        publish "$rid" "$work/$rid/publish"
        mkdir -p "$dir"
        install -m 755 "$work/$rid/publish/Pairfire.Desktop" "$dir/pairfire"
        install -m 755 "$work/$rid/publish"/*.so "$dir/"
        for size in 16 32 48 64 128 256 512; do
            mkdir -p "$dir/icons/hicolor/${size}x${size}/apps"
            cp "$work/icons/pairfire-$size.png" "$dir/icons/hicolor/${size}x${size}/apps/$id.png"
        done
        cp "$packaging/linux/$id.desktop" "$dir/"
        fill "$packaging/linux/$id.metainfo.xml" "$rid" > "$dir/$id.metainfo.xml"
        fill "$packaging/linux/INSTALL.txt" "$rid" > "$dir/INSTALL.txt"
        install -m 755 "$packaging/linux/install.sh" "$dir/install.sh"
        licences "$dir" "microsoft.netcore.app.runtime.nativeaot.$rid"
        tar -C "$work/$rid" -czf "$dist/pairfire-$version-$rid.tar.gz" "$name"
        ;;
    win-*)
        dir=$work/$rid/Pairfire
        publish "$rid" "$dir"
        mv "$dir/Pairfire.Desktop.exe" "$dir/Pairfire.exe"
        cp "$work/icons/pairfire.ico" "$dir/"
        fill "$packaging/windows/INSTALL.txt" "$rid" | sed 's/$/\r/' > "$dir/INSTALL.txt"
        licences "$dir" "microsoft.netcore.app.runtime.$rid"
        zip_folder "$work/$rid" Pairfire "$dist/pairfire-$version-$rid.zip"
        ;;
    osx-*)
        app=$work/$rid/Pairfire.app
        publish "$rid" "$app/Contents/MacOS"
        mv "$app/Contents/MacOS/Pairfire.Desktop" "$app/Contents/MacOS/Pairfire"
        mkdir -p "$app/Contents/Resources"
        cp "$work/icons/pairfire.icns" "$app/Contents/Resources/"
        fill "$packaging/macos/Info.plist" "$rid" > "$app/Contents/Info.plist"
        arch=${rid#osx-}
        fill "$packaging/macos/INSTALL.txt" "$([ "$arch" = arm64 ] && echo "Apple silicon" || echo "Intel")" > "$work/$rid/INSTALL.txt"
        licences "$work/$rid" "microsoft.netcore.app.runtime.$rid"
        (cd "$work/$rid" && rm -f "$dist/pairfire-$version-$rid.zip" && zip -qr -9 -y "$dist/pairfire-$version-$rid.zip" Pairfire.app INSTALL.txt THIRD-PARTY-NOTICES.txt licenses)
        ;;
    *)
        echo "release: no recipe for $rid" >&2
        exit 2
        ;;
    esac
done

echo "release: in $dist"
for f in "$dist"/pairfire-"$version"-*; do
    printf '  %-44s %6.1f MB\n' "$(basename "$f")" "$(awk -v b="$(stat -c %s "$f")" 'BEGIN { print b / 1e6 }')"
done
