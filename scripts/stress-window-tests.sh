#!/usr/bin/env bash
# The desktop tests (the window tests among them, in their groups as test.sh runs them) RUNS times
# in a row (default 3) while every core is kept busy by a burner: one busy loop per core, ended when
# the script ends. Prints each run's result line and its wall time; exits non-zero if any run failed.
# Extra arguments go to test.sh (-c Release). STRESS_TESTS=Client.slnx runs the whole suite instead.
set -uo pipefail
cd "$(dirname "$0")/.."

runs=${1:-3}
shift || true
burners=()
stop() {
  for pid in "${burners[@]}"; do
    kill "$pid" 2>/dev/null
  done
  wait "${burners[@]}" 2>/dev/null
}
trap stop EXIT

for ((i = 0; i < $(nproc); i++)); do
  (while :; do :; done) &
  burners+=($!)
done
echo "$(nproc) burners running; $(uptime)"

failed=0
for ((run = 1; run <= runs; run++)); do
  start=$(date +%s)
  log=$(mktemp)
  TESTS=${STRESS_TESTS:-tests/Desktop.Tests} ./test.sh "$@" >"$log" 2>&1
  code=$?
  echo "run $run of $runs: $(tail -n 1 "$log") (exit $code, $(($(date +%s) - start)) s;$(uptime | sed 's/.*load/ load/'))"
  if [ "$code" -ne 0 ]; then
    failed=1
    grep -E '^\s+Failed |Error Message' -A3 "$log" | head -n 40
  fi
  rm -f "$log"
done
exit "$failed"
