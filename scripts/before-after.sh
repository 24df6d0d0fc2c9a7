#!/usr/bin/env bash
# Screenshots of the screens a new player meets first, taken on two trees side by side: a commit
# (default: the one named below, before the finishing work) and the working tree.
#   scripts/before-after.sh [COMMIT] [OUT]   → OUT/before/*.png, OUT/after/*.png (default docs/screenshots/finish)
# Needs a display; without one each shot runs under xvfb-run. The enhance screen with its guide and
# the fights' own frames come from the window tests (tests/Desktop.Tests/bin/*/net10.0/window-captures).
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
commit="${1:-f70ab152}"
out="${2:-$root/docs/screenshots/finish}"
screens=(LOBBY ZONE_RESULT PVP_FIGHT ENHANCE POP_SHOP ATTENDANCE PVP)
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

shoot() { # tree, folder
  dotnet build "$1/src/Desktop/Desktop.csproj" -v quiet -nologo | grep -E " error " && exit 1 || true
  mkdir -p "$2"
  for s in "${screens[@]}"; do
    args=(--screen "$s" --frames 120 --screenshot "$2/$s.png" --data-folder "$work/data-$(basename "$2")-$s")
    if [ -n "${DISPLAY:-}" ]; then (cd "$1" && ./run.sh "${args[@]}"); else (cd "$1" && xvfb-run -a ./run.sh "${args[@]}"); fi | grep -E "Screenshot|error" || true
  done
}

git clone -q "$root" "$work/before"
git -C "$work/before" checkout -q "$commit"
shoot "$work/before" "$out/before"
shoot "$root" "$out/after"
echo "screenshots in $out"
