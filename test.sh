#!/usr/bin/env bash
# Runs every test of the solution and ends with one summary line: "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"

# The window tests need a display (Xvfb), OpenGL and CJK fonts; install what is missing.
./scripts/ensure-desktop-packages.sh --xvfb

log=$(mktemp)
trap 'rm -f "$log"' EXIT

dotnet test Client.slnx --nologo "$@" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

# dotnet test prints one result line per test assembly; add them up.
summary=$(grep -E '^(Passed|Failed)!' "$log" | sed -E 's/.*Failed: *([0-9]+), Passed: *([0-9]+), Skipped: *([0-9]+).*/\1 \2 \3/' |
  awk '{f+=$1; p+=$2; s+=$3} END {printf "%d passed, %d failed, %d skipped\n", p, f, s}')
# A test host that crashes ends its run as "Test Run Aborted" with the tests it had passed so far:
# that is a failure even where no test was reported failed.
aborted=$(grep -c '^Test Run Aborted' "$log" || true)
if [ "$aborted" -gt 0 ]; then
  summary="$summary, $aborted test run(s) aborted"
  [ "$status" -ne 0 ] || status=1
fi
echo "$summary"
if [ "$status" -eq 0 ] && [ "${summary%% *}" = "0" ]; then
  echo "No test ran." >&2
  exit 1
fi
exit "$status"
