#!/usr/bin/env bash
# Builds the downloads a player runs without the .NET SDK, into dist/:
#   Plumora-VERSION-linux-x64.tar.gz   launcher, .desktop file, PNG icons, the program in lib/
#   Plumora-VERSION-win-x64.zip        Plumora.exe with its icon, beside its libraries
#   Plumora-VERSION-osx-x64.zip, -osx-arm64.zip   Plumora.app
# Each is self-contained and ReadyToRun, the framework trimmed, the natives next to the program
# (no single-file bundle: extracting one would slow every start).
# Usage: tools/release.sh [RID ...]   (default: linux-x64 win-x64 osx-x64 osx-arm64)
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
for rid in "${rids[@]}"; do
  case "$rid" in linux-x64|win-x64|osx-x64|osx-arm64) ;; *) echo "release: no release for '$rid'" >&2; exit 2 ;; esac
done

if ! command -v zip >/dev/null 2>&1; then
  echo "Installing: zip"
  if [ "$(id -u)" = 0 ]; then SUDO=""; else SUDO="sudo"; fi
  $SUDO apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq zip >/dev/null
fi

project=src/Plumora.Desktop
version=$(dotnet msbuild "$project" -getProperty:Version)
dist=$PWD/dist
work=$dist/.build
rm -rf "$work"
mkdir -p "$work"

# The icons come from the game's own painters: the program writes them.
dotnet build "$project" -c Release -nologo -v q >/dev/null
dotnet "$project/bin/Release/net10.0/Plumora.Desktop.dll" --write-icons "$work/icons" >/dev/null

publish() { # RID OUT
  # ReadyToRun and trimming are set in the desktop project, so they reach no library's build.
  dotnet publish "$project" -c Release -r "$1" --self-contained -p:DebugType=none -p:PlumoraRelease=true -p:PlumoraIcon="$work/icons/plumora.ico" \
    -o "$2" -nologo -v q
}

linux() {
  local name="Plumora-$version-linux-x64" root="$work/linux-x64"
  local top="$root/$name"
  publish linux-x64 "$top/lib"
  cat >"$top/plumora" <<'SH'
#!/bin/sh
# Starts Plumora from wherever it was unpacked; the game keeps its files in the player's data folder.
here=$(dirname "$(readlink -f "$0")")
exec "$here/lib/Plumora" "$@"
SH
  cat >"$top/plumora.desktop" <<DESKTOP
[Desktop Entry]
Type=Application
Name=Plumora
GenericName=Idle merge game
Comment=Hatch eggs, merge birds and grow the tree
Exec=plumora
Icon=plumora
Terminal=false
Categories=Game;
Keywords=birds;merge;idle;
StartupWMClass=Plumora
DESKTOP
  cat >"$top/install-desktop-entry.sh" <<'SH'
#!/bin/sh
# Puts Plumora in the desktop's application menu for this user, started from this folder.
set -e
here=$(dirname "$(readlink -f "$0")")
share=${XDG_DATA_HOME:-$HOME/.local/share}
for png in "$here"/icons/hicolor/*/apps/plumora.png; do
  size=$(basename "$(dirname "$(dirname "$png")")")
  mkdir -p "$share/icons/hicolor/$size/apps"
  cp "$png" "$share/icons/hicolor/$size/apps/plumora.png"
done
mkdir -p "$share/applications"
sed "s|^Exec=.*|Exec=\"$here/plumora\"|" "$here/plumora.desktop" >"$share/applications/plumora.desktop"
echo "Plumora is in the application menu (it starts from $here)."
SH
  chmod +x "$top/plumora" "$top/install-desktop-entry.sh"
  for size in 16 24 32 48 64 128 256 512; do
    mkdir -p "$top/icons/hicolor/${size}x${size}/apps"
    cp "$work/icons/plumora-$size.png" "$top/icons/hicolor/${size}x${size}/apps/plumora.png"
  done
  # Anyone who can read the folder may run the game from it, whoever unpacked it.
  chmod -R u+rwX,go+rX,go-w "$top"
  tar -C "$root" --owner=0 --group=0 --numeric-owner -czf "$dist/$name.tar.gz" "$name"
}

windows() {
  local name="Plumora-$version-win-x64" root="$work/win-x64"
  publish win-x64 "$root/$name"
  cp "$work/icons/plumora.ico" "$root/$name/"
  rm -f "$dist/$name.zip"
  (cd "$root" && zip -qr9 "$dist/$name.zip" "$name")
}

mac() { # ARCH
  local rid="osx-$1" name="Plumora-$version-osx-$1" root="$work/osx-$1"
  local contents="$root/Plumora.app/Contents"
  # The program and its natives sit together in MacOS/, where the runtime looks for them.
  publish "$rid" "$contents/MacOS"
  mkdir -p "$contents/Resources"
  cp "$work/icons/plumora.icns" "$contents/Resources/plumora.icns"
  cat >"$contents/Info.plist" <<PLIST
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleName</key><string>Plumora</string>
  <key>CFBundleDisplayName</key><string>Plumora</string>
  <key>CFBundleIdentifier</key><string>org.plumora.game</string>
  <key>CFBundleVersion</key><string>$version</string>
  <key>CFBundleShortVersionString</key><string>$version</string>
  <key>CFBundleExecutable</key><string>Plumora</string>
  <key>CFBundleIconFile</key><string>plumora</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
  <key>LSMinimumSystemVersion</key><string>12.0</string>
  <key>LSApplicationCategoryType</key><string>public.app-category.casual-games</string>
  <key>NSHighResolutionCapable</key><true/>
</dict>
</plist>
PLIST
  chmod -R u+rwX,go+rX,go-w "$root/Plumora.app"
  rm -f "$dist/$name.zip"
  (cd "$root" && zip -qry9 "$dist/$name.zip" Plumora.app)
}

for rid in "${rids[@]}"; do
  start=$SECONDS
  case "$rid" in
    linux-x64) linux ;;
    win-x64) windows ;;
    osx-x64) mac x64 ;;
    osx-arm64) mac arm64 ;;
  esac
  echo "release: $rid in $((SECONDS - start)) s"
done
ls -l "$dist"/Plumora-"$version"-*
