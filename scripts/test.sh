#!/usr/bin/env bash
# Installs what the tests need, runs every test project and ends with one summary line.
set -uo pipefail
cd "$(dirname "$0")/.."
bash scripts/deps.sh || exit 1
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
log=$(mktemp)
dotnet test Sunstack.slnx -c Release -v q --nologo 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
# Each test assembly prints "Failed: N, Passed: N, Skipped: N"; add them up.
read -r passed failed skipped < <(grep -oE 'Failed: +[0-9]+, Passed: +[0-9]+, Skipped: +[0-9]+' "$log" |
  awk -F'[:,]' '{f+=$2; p+=$4; s+=$6} END {printf "%d %d %d\n", p, f, s}')
rm -f "$log"
if [ "${passed:-0}" -eq 0 ] && [ "$status" -eq 0 ]; then
  echo "No test ran." >&2
  status=1
fi
echo "${passed:-0} passed, ${failed:-0} failed, ${skipped:-0} skipped"
exit "$status"
