#!/usr/bin/env bash
# The CPU the real program uses on a screen left alone, as a player meets it: for each of RUNS runs
# (default 3), each screen is opened alone in a fresh process (`--screen NAME`, a guest of a fresh
# local server, its server in the process too), left to settle 10 s after "Screen NAME shown" (the
# start-up's background compiles done), then measured over SECONDS (default 30), in % of one core;
# then min–median–max of each. The title is measured too: a normal start with the intro marked seen,
# 10 s after the title scene loads. With ANCHOR, the folder of another checkout built the same way,
# its program runs alternately with this one's. Usage: bench/screen-idle.sh [SECONDS] [RUNS]
# [ANCHOR] [SCREEN ...] (default screens LOBBY POP_SHOP POP_GUILD POP_EQUIP). Starts its own Xvfb
# unless DISPLAY is set.
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-30}
runs=${2:-3}
anchor=${3:-}
shift $(($# < 3 ? $# : 3))
screens=("$@")
[ ${#screens[@]} -gt 0 ] || screens=(LOBBY POP_SHOP POP_GUILD POP_EQUIP)

if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$seconds" "$runs" "$anchor" "${screens[@]}"
fi

./run.sh --help >/dev/null # built once beforehand: the runs measure the program, not its build

python3 - "$seconds" "$runs" "$anchor" "${screens[@]}" <<'PY'
import os, subprocess, sys, tempfile, time
sys.path.insert(0, "bench")
from window_programs import cpu, load, programs, spread
seconds, runs = float(sys.argv[1]), int(sys.argv[2])
programs, screens = programs(sys.argv[3]), ["TITLE"] + sys.argv[4:]
figures = {(p, s): [] for p in programs for s in screens}
loads = []

def measure(program, screen):
    with tempfile.TemporaryDirectory() as data:
        args = ["dotnet", program, "--exit-after", str(int(seconds) + 120), "--data-folder", data, "--db", ":memory:"]
        if screen == "TITLE":
            with open(os.path.join(data, "settings.json"), "w") as f:
                f.write('{ "intro_check_": { "int": 1 } }\n')  # the title a player who has seen the intro leaves open
            sign = "Scene loaded: MainScene"
        else:
            args += ["--screen", screen]
            sign = f"Screen {screen} shown."
        p = subprocess.Popen(args, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True)
        try:
            for line in p.stdout:
                if sign in line:
                    break
            else:
                sys.exit(f"{program}: {screen} was not shown (exit {p.wait()})")
            time.sleep(10)
            c0, t0 = cpu(p.pid), time.monotonic()
            time.sleep(seconds)
            c1, t1 = cpu(p.pid), time.monotonic()
        finally:
            p.kill()
            p.wait()
        return 100 * (c1 - c0) / (t1 - t0)

for run in range(runs):
    for screen in screens:
        for program in programs:
            loads.append(load())
            used = measure(program, screen)
            figures[(program, screen)].append(used)
            print(f"run {run + 1}: {program}: {screen} {used:.1f} % of one core", flush=True)

for program in programs:
    for screen in screens:
        print(f"{program}: {screen}: {spread(figures[(program, screen)], 1)} % of one core over {seconds:.0f} s (n={runs})")
print(f"load {spread(loads, 0)}")
PY
