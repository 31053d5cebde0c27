#!/usr/bin/env bash
# Builds self-contained release packages into dist/: ./package.sh [linux|windows|all] (default all).
#   dist/zuppets-VERSION-linux-x64.tar.gz   unpack and run ./zuppets, or ./install.sh for a menu entry
#   dist/zuppets-VERSION-win-x64.zip        unpack and run zuppets.exe
# The version is the <Version> of Directory.Build.props, the one the intro shows.
set -euo pipefail
cd "$(dirname "$0")"
targets="${1:-all}"
case "$targets" in
    linux|windows|all) ;;
    *) echo "usage: ./package.sh [linux|windows|all]" >&2; exit 2 ;;
esac

desktop=src/Zuppets.Desktop/Zuppets.Desktop.csproj
version=$(dotnet msbuild "$desktop" -getProperty:Version -nologo)
work=dist/work
rm -rf "$work"
mkdir -p "$work"

# The icon is painted by the game's own art code, as every picture is.
dotnet build --nologo -v q -c Release "$desktop" >/dev/null
artifacts/bin/Zuppets.Desktop/release/zuppets icon "$work/icons" >/dev/null

packages=$(dotnet nuget locals global-packages --list --force-english-output | sed 's/^global-packages: //')
# Licence texts that come inside the packages themselves, next to the ones kept in packaging/licenses.
copy_licences() {
    local into="$1/licenses" rid="$2"
    mkdir -p "$into"
    cp packaging/licenses/*.txt "$into/"
    local runtime=("$packages"/microsoft.netcore.app.runtime."$rid"/*/)
    cp "${runtime[-1]}LICENSE.TXT" "$into/dotnet-LICENSE.txt"
    cp "${runtime[-1]}THIRD-PARTY-NOTICES.TXT" "$into/dotnet-THIRD-PARTY-NOTICES.txt"
    cp "$packages"/monogame.library.sdl/*/LICENSE.txt "$into/SDL2-LICENSE.txt"
    cp "$packages"/monogame.library.openal/*/LICENSE "$into/OpenAL-LICENSE.txt"
    cp "$packages"/nvorbis/*/LICENSE "$into/NVorbis-LICENSE.txt"
    cp "$packages"/skiasharp/*/LICENSE.txt "$into/SkiaSharp-LICENSE.txt"
    local skia_native=linux.nodependencies
    [ "$rid" = win-x64 ] && skia_native=win32
    cp "$packages"/skiasharp.nativeassets."$skia_native"/*/THIRD-PARTY-NOTICES.txt "$into/SkiaSharp-THIRD-PARTY-NOTICES.txt"
}

publish() {
    local rid="$1" dir="$2"
    shift 2
    dotnet publish "$desktop" --nologo -v q -c Release -r "$rid" --self-contained \
        -p:DebugType=none -o "$dir" "$@" >/dev/null
    # Debug symbols of the native libraries are of no use to a player (libSkiaSharp.pdb alone is 100 MB).
    find "$dir" -name "*.pdb" -delete
    copy_licences "$dir" "$rid"
}

if [ "$targets" != windows ]; then
    name="zuppets-$version-linux-x64"
    dir="$work/$name"
    publish linux-x64 "$dir"
    sed "s/@VERSION@/$version/" packaging/linux/PLAYING.txt > "$dir/PLAYING.txt"
    cp packaging/linux/install.sh packaging/linux/uninstall.sh packaging/linux/zuppets.desktop.in "$dir/"
    mkdir -p "$dir/icons"
    cp "$work"/icons/zuppets-*.png "$dir/icons/"
    # Programs and libraries executable, everything else plain.
    find "$dir" -type f ! -name zuppets ! -name createdump ! -name '*.so*' ! -name '*.sh' -exec chmod 644 {} +
    tar -C "$work" --mode="u+rwX,go+rX,go-w" --owner=0 --group=0 -czf "dist/$name.tar.gz" "$name"
    echo "dist/$name.tar.gz"
fi

if [ "$targets" != linux ]; then
    name="zuppets-$version-win-x64"
    dir="$work/$name"
    # The painted icon becomes the icon of zuppets.exe (the window sets its own when it opens).
    publish win-x64 "$dir" -p:ApplicationIcon="$PWD/$work/icons/zuppets.ico"
    sed "s/@VERSION@/$version/; s/$/\r/" packaging/windows/PLAYING.txt > "$dir/PLAYING.txt"
    cp "$work/icons/zuppets.ico" "$dir/"
    rm -f "dist/$name.zip"
    (cd "$work" && zip -qr "../$name.zip" "$name")
    echo "dist/$name.zip"
fi
rm -rf "$work"
