#!/usr/bin/env bash
# Sets up and runs every test: the headless suites and the desktop smoke test in a virtual X server.
set -euo pipefail
cd "$(dirname "$0")"
scripts/setup-linux.sh
dotnet build HideAndCarry.slnx -c Release
export LIBGL_ALWAYS_SOFTWARE=1
log=$(mktemp)
trap 'rm -f "$log"' EXIT
status=0
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test HideAndCarry.slnx -c Release --no-build 2>&1 | tee "$log" || status=$?
# One closing line over all the test assemblies.
awk '/^(Passed|Failed)!/ { for (i = 1; i <= NF; i++) { if ($i == "Failed:") f += $(i+1); if ($i == "Passed:") p += $(i+1); if ($i == "Skipped:") s += $(i+1) } }
     END { gsub(",", "", p); printf "%d passed, %d failed, %d skipped\n", p, f, s }' "$log"
exit "$status"
