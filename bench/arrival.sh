#!/usr/bin/env bash
# The road into the lobby in a window: for each of RUNS (default 5) runs of
# `./run.sh --screen LOBBY` (a guest of a fresh local server signed in, the lobby's opening ended),
# the wall time from the start to "Screen LOBBY shown" and the CPU time the program used to then;
# then min–median–max of each. With ANCHOR, the folder of another checkout built the same way, its
# program runs alternately with this one's in the same run, so both meet the same machine.
# Usage: bench/arrival.sh [RUNS] [ANCHOR]. Starts its own Xvfb unless DISPLAY is set.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
anchor=${2:-}

if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$@"
fi

./run.sh --help >/dev/null # built once beforehand: the runs measure the program, not its build

python3 - "$runs" "$anchor" <<'PY'
import subprocess, sys, tempfile, time
sys.path.insert(0, "bench")
from window_programs import cpu, load, programs, spread
runs, programs = int(sys.argv[1]), programs(sys.argv[2])
figures = {p: ([], []) for p in programs}

for _ in range(runs):
    for program in programs:
        with tempfile.TemporaryDirectory() as data:
            start = time.monotonic()
            p = subprocess.Popen(["dotnet", program, "--screen", "LOBBY", "--exit-after", "120", "--data-folder", data, "--db", ":memory:"],
                                 stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True)
            shown = None
            for line in p.stdout:
                if "Screen LOBBY shown." in line:
                    shown = (time.monotonic() - start, cpu(p.pid))
                    break
            p.kill()
            p.wait()
            if shown is None:
                sys.exit(f"{program}: the lobby was not shown (exit {p.returncode})")
            figures[program][0].append(shown[0])
            figures[program][1].append(shown[1])
            print(f"{program}: wall {shown[0]:5.2f} s, CPU {shown[1]:5.2f} s", flush=True)

for program, (wall, used) in figures.items():
    print(f"{program}: to the lobby shown {spread(wall)} s of wall time, {spread(used)} s of CPU (n={runs}, load {load():.0f})")
PY
