#!/usr/bin/env bash
# Writes screenshots of the art into a folder (default: screenshots/ of the repository, ignored by
# git): the logo (first frames), the title with its language popup (a fresh start), and a grid of
# every item, goods and skill cell of the map. Needs a display; without one it runs under xvfb-run.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-$root/screenshots}"
mkdir -p "$out"
dotnet build "$root/src/Desktop/Desktop.csproj" -v quiet -nologo | grep -E " error " && exit 1 || true
bin="$root/src/Desktop/bin/Debug/net10.0"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

run() {
  if [ -n "${DISPLAY:-}" ]; then dotnet "$bin/Desktop.dll" "$@"; else xvfb-run -a dotnet "$bin/Desktop.dll" "$@"; fi
}

run --data-folder "$data/logo" --screenshot "$out/logo.png" --frames 4 | grep -E "Screenshot|error" || true
run --data-folder "$data/title" --screenshot "$out/title.png" --frames 600 | grep -E "Screenshot|error" || true
builder="$root/tools/ArtBuilder/bin/Debug/net10.0/ArtBuilder.dll"
dotnet "$builder" --map "$root/art/ArtMap.json" --icons "$root/art/icons" --fonts "$root/src/Engine.Raylib/Fonts" \
  --out "$data/art" --grid "$out/item-cells.png" | grep -E "cells|error"
cp "$data/art/page_"*.png "$out/" 2>/dev/null || true
echo "screenshots in $out"
