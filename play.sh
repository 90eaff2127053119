#!/usr/bin/env bash
# Sets up and starts the game in its desktop window. Extra arguments go to the game
# (--frames N, --screenshot FILE.png, --data DIR).
set -euo pipefail
cd "$(dirname "$0")"
scripts/setup-linux.sh
exec dotnet run --project app/App.csproj -c Release -- "$@"
