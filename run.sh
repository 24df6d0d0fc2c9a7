#!/usr/bin/env bash
# Starts the game with its built-in defaults; extra arguments go to the program. The program is
# built (Release) only when a source is newer than the last build; otherwise it starts at once.
set -euo pipefail
cd "$(dirname "$0")"
# Without a display the program can only run under a virtual one: bring xvfb-run along, so the
# command its message names works on a fresh machine.
if [ "$(uname -s)" = Linux ] && [ -z "${DISPLAY:-}" ]; then
  ./scripts/ensure-desktop-packages.sh --xvfb
else
  ./scripts/ensure-desktop-packages.sh
fi

program=src/Desktop/bin/Release/net10.0/Desktop.dll
sources=(src tools data Directory.Build.props Directory.Packages.props BannedSymbols.txt)
# Anything newer than the program (a changed, added or removed file: its folder changes too).
if [ ! -f "$program" ] || [ -n "$(find "${sources[@]}" -newer "$program" -not -path '*/bin' -not -path '*/bin/*' -not -path '*/obj' -not -path '*/obj/*' -print -quit)" ]; then
  dotnet build src/Desktop -c Release --nologo -v quiet -clp:NoSummary >&2
  touch "$program" # a build that changed nothing leaves the old time; the sources are now up to date
fi
# A command-line fight is over in well under a second, before tiered compilation's wait for a quiet
# spell (100 ms without new code) would end: its hot code would run unoptimized throughout. It
# counts calls from the start instead; the window, which starts faster with the wait, keeps it.
for arg in "$@"; do
  if [ "$arg" = --headless ]; then
    export DOTNET_TC_CallCountingDelayMs=0
  fi
done
exec dotnet "$program" "$@"
