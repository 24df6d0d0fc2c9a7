#!/usr/bin/env bash
# The command-line fight in fresh processes: for each of RUNS (default 5) runs of
# `./run.sh --headless --zone ZONE --battle-seed SEED`, the whole process's wall time, the time
# before the fight (to the battle's loading scene) and the fight's own (from there to the outcome
# line), and the fight's game time over its wall time: how many times real time it ran. Usage: bench/headless-fight.sh [RUNS] [ZONE] [SEED].
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
zone=${2:-ZN_001}
seed=${3:-7}

./run.sh --help >/dev/null # built once beforehand: the runs measure the program, not its build

for _ in $(seq "$runs"); do
  python3 - "$zone" "$seed" <<'PY'
import re, subprocess, sys, time
zone, seed = sys.argv[1], sys.argv[2]
start = time.monotonic()
fight = None
outcome = None
with subprocess.Popen(["./run.sh", "--headless", "--zone", zone, "--battle-seed", seed],
                      stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True) as p:
    for line in p.stdout:
        now = time.monotonic()
        if fight is None and "Scene loaded: LoadingScene" in line:
            fight = now
        if line.startswith(f"zone {zone} seed {seed}:"):
            outcome = (now, line.strip())
end = time.monotonic()
if p.returncode != 0 or fight is None or outcome is None:
    sys.exit(f"the run failed (exit {p.returncode})")
game = float(re.search(r"time ([0-9.]+) s", outcome[1]).group(1))
wall = outcome[0] - fight
print(f"process {end - start:6.2f} s   start {fight - start:5.2f} s   fight {wall:6.3f} s for {game:.2f} s of game time: {game / wall:6.1f}x real time")
PY
done
