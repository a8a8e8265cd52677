#!/usr/bin/env bash
# Checks the downloads tools/release.sh left in dist/, as a player would get them:
#  - the Linux one unpacked in a fresh folder and started from elsewhere, with no dotnet on its PATH:
#    --version, --headless --frames 60, and PLAY (default tools/plays/core-loop.play) in the window
#    under a virtual screen;
#  - the Windows and macOS ones hold the program, its natives and its icon.
# Usage: tools/check-release.sh [PLAY]   (needs xvfb-run; .ci/run installs it)
set -euo pipefail
cd "$(dirname "$0")/.."
repo=$PWD
play=$(readlink -f "${1:-tools/plays/core-loop.play}")
version=$(dotnet msbuild src/Plumora.Desktop -getProperty:Version)
dist=$repo/dist
fail() { echo "check-release: $*" >&2; exit 1; }

archive() { [ -f "$dist/$1" ] || fail "$1 is missing; run tools/release.sh"; echo "$dist/$1"; }
sizes() { printf '%s: %s bytes packed, %s bytes unpacked\n' "$1" "$(stat -c %s "$2")" "$3"; }

# Linux: unpacked outside the repository, started from another folder with a bare environment.
tarball=$(archive "Plumora-$version-linux-x64.tar.gz")
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
tar -C "$scratch" -xzf "$tarball"
top="$scratch/Plumora-$version-linux-x64"
for f in plumora plumora.desktop install-desktop-entry.sh lib/Plumora lib/libraylib.so lib/libe_sqlite3.so \
         lib/Assets/Fonts/DejaVuSans.ttf icons/hicolor/16x16/apps/plumora.png icons/hicolor/512x512/apps/plumora.png; do
  [ -e "$top/$f" ] || fail "the Linux release lacks $f"
done
[ -x "$top/plumora" ] || fail "the Linux launcher is not executable"
sizes "$(basename "$tarball")" "$tarball" "$(du -sb "$top" | cut -f1)"

# The system's commands without dotnet (some machines keep a link to it in /usr/bin).
mkdir -p "$scratch/home" "$scratch/elsewhere" "$scratch/bin"
for dir in /bin /usr/bin; do
  for cmd in "$dir"/*; do
    name=$(basename "$cmd")
    [ "$name" = dotnet ] || [ -e "$scratch/bin/$name" ] || ln -s "$cmd" "$scratch/bin/$name"
  done
done
bare=(env -i PATH="$scratch/bin" HOME="$scratch/home" LANG=C.UTF-8)
cd "$scratch/elsewhere"
"${bare[@]}" sh -c 'command -v dotnet' >/dev/null 2>&1 && fail "dotnet is on the bare PATH; the check would prove nothing"
got=$("${bare[@]}" "$top/plumora" --version)
[ "$got" = "Plumora $version" ] || fail "--version said '$got', not 'Plumora $version'"
"${bare[@]}" "$top/plumora" --data-dir "$scratch/headless" --headless --frames 60 >"$scratch/headless.out" 2>&1 \
  || { cat "$scratch/headless.out"; fail "the headless run failed"; }
grep -q "^frames: 60" "$scratch/headless.out" || fail "the headless run printed no timings"
head -n 1 "$scratch/headless/logs/plumora.log" | grep -q "Plumora $version starts" || fail "the log does not start with the version"
[ "$(wc -l <"$scratch/headless/savedata.json")" -eq 63 ] || fail "the headless run saved no board"
"${bare[@]}" DISPLAY= xvfb-run -a -s "-screen 0 1280x1024x24" "$top/plumora" --data-dir "$scratch/window" \
  --play "$play" --play-out "$scratch/shots" --stats >"$scratch/play.out" 2>&1 \
  || { tail -n 20 "$scratch/play.out"; fail "the play $(basename "$play") failed in the released program"; }
echo "linux-x64: --version, 60 headless frames and $(basename "$play") ($(ls "$scratch/shots" | grep -c '\.png$') shots) from $scratch/elsewhere"
grep -m1 "^frames:" "$scratch/play.out" || true
cd "$repo"

# Windows and macOS cannot be started here: their archives are read instead.
listed() { unzip -Z1 "$1"; }
holds() { # ZIP ENTRY...
  local zip=$1; shift
  local list; list=$(listed "$zip")
  for e in "$@"; do grep -qxF "$e" <<<"$list" || fail "$(basename "$zip") lacks $e"; done
}
unpacked() { unzip -Zt "$1" | sed -n 's/.* \([0-9]*\) bytes uncompressed.*/\1/p'; }

win=$(archive "Plumora-$version-win-x64.zip")
w="Plumora-$version-win-x64"
holds "$win" "$w/Plumora.exe" "$w/Plumora.dll" "$w/raylib.dll" "$w/e_sqlite3.dll" "$w/coreclr.dll" "$w/plumora.ico" "$w/Assets/Fonts/DejaVuSans.ttf"
# The icon is in the program itself: its pictures sit among Plumora.exe's resources.
unzip -p "$win" "$w/Plumora.exe" >"$scratch/Plumora.exe"
unzip -p "$win" "$w/plumora.ico" >"$scratch/plumora.ico"
python3 - "$scratch/Plumora.exe" "$scratch/plumora.ico" <<'PY' || fail "Plumora.exe does not carry the icon"
import struct, sys
exe = open(sys.argv[1], 'rb').read(); ico = open(sys.argv[2], 'rb').read()
count = struct.unpack_from('<H', ico, 4)[0]
for i in range(count):
    size, offset = struct.unpack_from('<II', ico, 6 + 16 * i + 8)
    if exe.find(ico[offset:offset + size]) < 0: sys.exit(1)
PY
sizes "$(basename "$win")" "$win" "$(unpacked "$win")"

for arch in x64 arm64; do
  mac=$(archive "Plumora-$version-osx-$arch.zip")
  c=Plumora.app/Contents
  holds "$mac" "$c/Info.plist" "$c/MacOS/Plumora" "$c/MacOS/Plumora.dll" "$c/MacOS/libraylib.dylib" \
    "$c/MacOS/libe_sqlite3.dylib" "$c/MacOS/libcoreclr.dylib" "$c/Resources/plumora.icns" "$c/MacOS/Assets/Fonts/DejaVuSans.ttf"
  [[ "$(unzip -Z "$mac" "$c/MacOS/Plumora")" == -rwx* ]] || fail "$(basename "$mac"): the program is not executable"
  grep -q "<string>$version</string>" < <(unzip -p "$mac" "$c/Info.plist") || fail "$(basename "$mac"): Info.plist lacks the version"
  [ "$(head -c 4 < <(unzip -p "$mac" "$c/Resources/plumora.icns"))" = icns ] || fail "$(basename "$mac"): plumora.icns is not an icon"
  sizes "$(basename "$mac")" "$mac" "$(unpacked "$mac")"
done
echo "check-release: all downloads good"
