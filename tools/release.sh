#!/usr/bin/env bash
# Makes a release of the game that runs without the .NET SDK or runtime on the player's machine.
#
#   bash tools/release.sh linux-x64 [DIST]   ->  DIST/hearthside-<version>-linux-x64/ and its .tar.gz
#   bash tools/release.sh win-x64 [DIST]     ->  DIST/hearthside-<version>-win-x64/ (and a .zip when zip exists)
#
# DIST is dist/ at the repository root unless given. The Linux folder holds the launcher `hearthside`,
# the program under lib/, a desktop entry, the icon in the usual sizes (drawn by the game itself) and
# `install-desktop-entry.sh`, which puts the game in the desktop's menu for the current user.
# The build goes to a folder of its own, so it does not disturb a build or test run in the checkout.
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
rid="${1:-}"
case "$rid" in
    linux-x64 | win-x64) ;;
    *)
        echo "usage: tools/release.sh linux-x64|win-x64 [DIST]" >&2
        exit 2
        ;;
esac
dist="${2:-$ROOT/dist}"
mkdir -p "$dist"
dist="$(cd "$dist" && pwd)"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$ROOT/Directory.Build.props" | head -n1)"
if [ -z "$version" ]; then
    echo "no <Version> in Directory.Build.props" >&2
    exit 1
fi

name="hearthside-$version-$rid"
out="$dist/$name"
work="$(mktemp -d "${TMPDIR:-/tmp}/hearthside-release.XXXXXX")"
trap 'rm -rf "$work"' EXIT
rm -rf "$out"
mkdir -p "$out"

if [ "$rid" = linux-x64 ]; then
    program="$out/lib"
else
    program="$out"
fi

echo "building the icon writer"
dotnet build "$ROOT/src/Hearthside.Desktop/Hearthside.Desktop.csproj" -c Release --artifacts-path "$work/build" -nologo -v quiet
dotnet "$work/build/bin/Hearthside.Desktop/release/Hearthside.dll" --write-icons "$work/icons"

echo "publishing $name"
dotnet publish "$ROOT/src/Hearthside.Desktop/Hearthside.Desktop.csproj" -c Release -r "$rid" --self-contained \
    --artifacts-path "$work/build" -p:DebugType=None -p:DebugSymbols=false -o "$program" -nologo -v quiet

native="libraylib.so"
[ "$rid" = win-x64 ] && native="raylib.dll"
if [ ! -f "$program/$native" ]; then
    echo "the published folder has no $native" >&2
    exit 1
fi

if [ "$rid" = linux-x64 ]; then
    cat >"$out/hearthside" <<'LAUNCHER'
#!/bin/sh
# Starts Hearthside from wherever this folder was unpacked.
here="$(dirname "$(readlink -f "$0")")"
exec "$here/lib/Hearthside" "$@"
LAUNCHER
    chmod +x "$out/hearthside"
    mkdir -p "$out/share/applications" "$out/share/icons"
    cp -r "$work/icons/hicolor" "$out/share/icons/"
    cat >"$out/share/applications/hearthside.desktop" <<DESKTOP
[Desktop Entry]
Type=Application
Version=1.0
Name=Hearthside
Comment=A busy family's days: errands, homework, the dog and the cat
Exec=hearthside
Icon=hearthside
Terminal=false
Categories=Game;
X-Hearthside-Version=$version
DESKTOP
    cat >"$out/install-desktop-entry.sh" <<'INSTALL'
#!/bin/sh
# Puts Hearthside in the desktop's menu for the current user (run it again after moving this folder).
set -eu
here="$(dirname "$(readlink -f "$0")")"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$data/applications" "$data/icons"
cp -r "$here/share/icons/hicolor" "$data/icons/"
# The launcher's path, quoted as the desktop entry format asks (\, ", ` and $ escaped inside the quotes).
exec_path="$(printf '%s' "$here/hearthside" | sed 's/[\\"`$]/\\&/g; s/\\/\\\\/g')"
{
    grep -v '^Exec=' "$here/share/applications/hearthside.desktop"
    printf 'Exec="%s"\n' "$exec_path"
} >"$data/applications/hearthside.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
echo "Hearthside is in the menu (entry: $data/applications/hearthside.desktop)"
INSTALL
    chmod +x "$out/install-desktop-entry.sh"
    tar -C "$dist" -czf "$dist/$name.tar.gz" "$name"
    echo "made $dist/$name.tar.gz"
else
    mkdir -p "$out/icons"
    cp -r "$work/icons/hicolor/." "$out/icons/"
    if command -v zip >/dev/null 2>&1; then
        rm -f "$dist/$name.zip"
        (cd "$dist" && zip -qr "$name.zip" "$name")
        echo "made $dist/$name.zip"
    else
        echo "made $out (no zip here to pack it)"
    fi
fi
