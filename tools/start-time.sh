#!/usr/bin/env bash
# Time from launch to the first frame: the released Linux program (dist/, from tools/release.sh)
# against `dotnet run` of the same checkout, one after the other in one run, each on a fresh data
# folder. The game's own figure (--stats, from its process start) and the wall clock from the
# command to its exit after 30 frames, which for `dotnet run` includes the SDK's build check.
# Usage: tools/start-time.sh [ROUNDS]   (needs a display, or runs itself under xvfb-run)
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"; fi
rounds=${1:-3}
version=$(dotnet msbuild src/Plumora.Desktop -getProperty:Version)
tarball=dist/Plumora-$version-linux-x64.tar.gz
[ -f "$tarball" ] || { echo "start-time: $tarball is missing; run tools/release.sh" >&2; exit 1; }
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
tar -C "$scratch" -xzf "$tarball"
dotnet build src/Plumora.Desktop -nologo -v q >/dev/null

measure() { # LABEL COMMAND...
  local label=$1; shift
  for round in $(seq "$rounds"); do
    local data="$scratch/data-$label-$round" start end line
    start=$(date +%s%N)
    line=$("$@" --data-dir "$data" --frames 30 --stats 2>/dev/null | grep -o 'first frame: [0-9]* ms ([0-9]* ms after launch)')
    end=$(date +%s%N)
    printf '%-10s round %d: %s; wall clock to exit %d ms\n' "$label" "$round" "$line" $(((end - start) / 1000000))
  done
}
measure release "$scratch/Plumora-$version-linux-x64/plumora"
measure "dotnet-run" dotnet run --project src/Plumora.Desktop --
