#!/usr/bin/env bash
# Figures of the game's window under a virtual display, side by side in one run:
#   - the time from ./run.sh to the first frame (the first scene loaded), with the program built;
#   - the CPU the window uses left alone for SECONDS (default 10), in % of one core: the real
#     program's title screen, then (the bench's window, a guest signed in on an in-process server)
#     the lobby with its opening done, the shop, guild and equipment screens over it, and the first
#     zone's fight paused by its pause button.
# The goal is under 10 % each. Usage: bench/idle-cpu.sh [SECONDS]. Starts its own Xvfb unless DISPLAY is set.
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-10}

if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1920x1080x24" "$0" "$@"
fi

work=$(mktemp -d)
pid=
trap 'kill "$pid" 2>/dev/null || true; wait "$pid" 2>/dev/null || true; rm -rf "$work"' EXIT

# Built once beforehand, so the start-up measured is that of an already built program.
./run.sh --help >/dev/null
dotnet build bench -c Release --nologo -v quiet -clp:NoSummary >&2

# The intro film plays on a first start until it has been seen: the title measured is the one
# a player who has seen it leaves open.
mkdir -p "$work/data"
printf '{ "intro_check_": { "int": 1 } }\n' >"$work/data/settings.json"

log="$work/out.log"
start=$(date +%s.%N)
./run.sh --data-folder "$work/data" --db :memory: --exit-after $((seconds + 60)) >"$log" 2>&1 &
pid=$!

# The program's own process: run.sh execs it, but it may sit under a dotnet host.
until grep -q "Scene loaded: LogoScene" "$log"; do
  kill -0 "$pid" 2>/dev/null || { cat "$log"; exit 1; }
  sleep 0.02
done
first=$(date +%s.%N)
until grep -q "Scene loaded: MainScene" "$log"; do
  kill -0 "$pid" 2>/dev/null || { cat "$log"; exit 1; }
  sleep 0.05
done
sleep 3 # the title's opening fades

ticks() {
  local total=0
  for p in $pid $(pgrep -P "$pid" || true); do
    read -r -a f <"/proc/$p/stat"
    total=$((total + f[13] + f[14]))
  done
  echo "$total"
}
hz=$(getconf CLK_TCK)
t0=$(ticks)
sleep "$seconds"
t1=$(ticks)

awk -v s="$start" -v f="$first" 'BEGIN { printf "start to first frame: %.2f s\n", f - s }'
awk -v a="$t0" -v b="$t1" -v hz="$hz" -v s="$seconds" 'BEGIN { printf "idle title screen: %.1f %% of one core over %d s\n", 100 * (b - a) / hz / s, s }'
kill "$pid" 2>/dev/null || true
wait "$pid" 2>/dev/null || true

# Without the profiling tier, as the program runs (its TieredPGO setting): the recompiles it would
# make after each screen opens are not the screen's idle.
DOTNET_TieredPGO=0 dotnet bench/bin/Release/net10.0/Bench.dll idle-cpu "$seconds" 2>&1 | grep -E '^(idle lobby|shop over|guild over|equipment over|paused battle)' || { echo "the lobby and paused battle run failed" >&2; exit 1; }
