#!/usr/bin/env bash
# Runs every test of the solution and ends with one summary line: "N passed, N failed".
# With no arguments but a configuration (-c Release), the window tests run in groups, each a test
# process of its own beside the others (tests/Desktop.Tests/Window/WindowGroups.cs); with any other
# arguments (a --filter, say) everything runs in one `dotnet test` with them. TESTS names what the
# first process runs (default the whole solution; scripts/stress-window-tests.sh gives tests/Desktop.Tests).
set -uo pipefail
cd "$(dirname "$0")"

# The window tests need a display (Xvfb), OpenGL and CJK fonts; install what is missing.
./scripts/ensure-desktop-packages.sh --xvfb

logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT

config=()
grouped=1
args=("$@")
for ((i = 0; i < ${#args[@]}; i++)); do
  case "${args[i]}" in
    -c | --configuration) config=(-c "${args[i + 1]:-}"); i=$((i + 1)) ;;
    *) grouped=0 ;;
  esac
done

# The software renderer would start a thread per core in every window of every test process.
export LP_NUM_THREADS=${LP_NUM_THREADS:-2}

status=0
if [ "$grouped" -eq 1 ]; then
  # A third of the cores, from 1 to 8: each group draws its windows one at a time beside the
  # others, the headless tests and the programs the tests start.
  groups=${WINDOW_GROUPS:-$(($(nproc) / 3))}
  [ "$groups" -ge 1 ] || groups=1
  [ "$groups" -le 8 ] || groups=8
  export WINDOW_GROUPS=$groups

  dotnet build "${TESTS:-Client.slnx}" --nologo -v q "${config[@]}" >"$logs/build" 2>&1 || { cat "$logs/build"; echo "The build failed." >&2; exit 1; }

  # Group 0 runs with everything else; groups 1.. in test processes of their own.
  rest=""
  pids=()
  for ((g = 1; g < groups; g++)); do
    rest="$rest${rest:+&}WindowGroup!=$g"
    dotnet test tests/Desktop.Tests --no-build --nologo "${config[@]}" --filter "WindowGroup=$g" >"$logs/group-$g" 2>&1 &
    pids+=($!)
  done

  dotnet test "${TESTS:-Client.slnx}" --no-build --nologo "${config[@]}" ${rest:+--filter "$rest"} 2>&1 | tee "$logs/main"
  status=${PIPESTATUS[0]}
  for ((g = 1; g < groups; g++)); do
    wait "${pids[g - 1]}" || status=1
    echo "--- Window tests, group $g of $groups:"
    cat "$logs/group-$g"
  done
else
  dotnet test "${TESTS:-Client.slnx}" --nologo "$@" 2>&1 | tee "$logs/main"
  status=${PIPESTATUS[0]}
fi

# dotnet test prints one result line per test assembly; add them up.
summary=$(cat "$logs"/main "$logs"/group-* 2>/dev/null | grep -E '^(Passed|Failed)!' | sed -E 's/.*Failed: *([0-9]+), Passed: *([0-9]+), Skipped: *([0-9]+).*/\1 \2 \3/' |
  awk '{f+=$1; p+=$2; s+=$3} END {printf "%d passed, %d failed, %d skipped\n", p, f, s}')
# A test host that crashes ends its run as "Test Run Aborted" with the tests it had passed so far:
# that is a failure even where no test was reported failed.
aborted=$(cat "$logs"/main "$logs"/group-* 2>/dev/null | grep -c '^Test Run Aborted' || true)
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
