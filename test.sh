#!/usr/bin/env bash
# Sets up and runs every test: the headless suites and the desktop smoke test in a virtual X server.
set -euo pipefail
cd "$(dirname "$0")"
scripts/setup-linux.sh
dotnet build HideAndCarry.slnx -c Release
export LIBGL_ALWAYS_SOFTWARE=1
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test HideAndCarry.slnx -c Release --no-build
