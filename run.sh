#!/usr/bin/env bash
# Starts the game with its built-in defaults; extra arguments go to the program.
set -euo pipefail
cd "$(dirname "$0")"
./scripts/ensure-desktop-packages.sh
exec dotnet run --project src/Desktop -c Release -- "$@"
