#!/usr/bin/env bash
# The window program's memory and handles over many zone runs in one process, run by hand.
# Usage: bench/soak.sh [RUNS] [SPEED]  (defaults 50 and 8). Starts its own Xvfb unless DISPLAY is set.
# The program opens the result screen of a first clear alone (--screen ZONE_RESULT); from there each
# result's default leads into the next run by itself, at SPEED steps of the game per step of real
# time. After each run's reply (its "Account after" line) one row: the run, the resident set (RSS),
# its peak so far, open file descriptors, threads and the seconds since the first row.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-50}
speed=${2:-8}

if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1920x1080x24" "$0" "$@"
fi

work=$(mktemp -d)
pid=
trap '[ -n "$pid" ] && { kill "$pid" 2>/dev/null || true; wait "$pid" 2>/dev/null || true; }; rm -rf "$work"' EXIT

./run.sh --help >/dev/null # built beforehand, so the run starts at once

log="$work/out.log"
./run.sh --data-folder "$work/data" --screen ZONE_RESULT --battle-speed "$speed" --exit-after 7200 >"$log" 2>&1 &
pid=$! # run.sh execs the program

row() {
  local fds threads
  fds=$(find "/proc/$pid/fd" -mindepth 1 -maxdepth 1 2>/dev/null | wc -l)
  threads=$(find "/proc/$pid/task" -mindepth 1 -maxdepth 1 2>/dev/null | wc -l)
  awk -v run="$1" -v fds="$fds" -v threads="$threads" -v s="$t0" -v now="$(date +%s.%N)" \
    '$1 == "VmRSS:" { rss = $2 } $1 == "VmHWM:" { peak = $2 } END { printf "%4s  %8.1f  %8.1f  %5d  %7d  %7.1f\n", run, rss / 1024, peak / 1024, fds, threads, now - s }' "/proc/$pid/status"
}

# What the descriptors are: loaded assemblies (two each), other files, sockets (both ends of the
# connections to the built-in server are in the one process), pipes, event descriptors.
kinds() {
  find "/proc/$pid/fd" -mindepth 1 -maxdepth 1 -printf '%l\n' 2>/dev/null | sed -E 's/^(socket|pipe|anon_inode):.*/\1/; s/^\/.*\.dll$/assembly/; s/^\/.*/file/' | sort | uniq -c | tr -s ' ' | tr '\n' ',' | sed 's/,$//'
}

until grep -q "Screen ZONE_RESULT shown." "$log"; do
  kill -0 "$pid" 2>/dev/null || { cat "$log"; exit 1; }
  sleep 0.1
done
t0=$(date +%s.%N)
printf '%4s  %8s  %8s  %5s  %7s  %7s\n' run "RSS MB" "peak MB" fds threads seconds
row 0
start_kinds=$(kinds)

for ((n = 1; n <= runs; n++)); do
  # The screen's own clear is the first line; each run after it adds one.
  until [ "$(grep -c "Account after " "$log")" -gt "$n" ]; do
    kill -0 "$pid" 2>/dev/null || { echo "The program ended:"; tail -20 "$log"; exit 1; }
    sleep 0.2
  done
  row "$n"
done
echo "descriptors after the first row:$start_kinds"
echo "descriptors after the last row: $(kinds)"

grep -E "^\[(warning|error)\]" "$log" | sort | uniq -c | head -20 || true
