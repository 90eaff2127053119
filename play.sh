#!/usr/bin/env bash
# Sets up and starts the game in its desktop window. Extra arguments go to the game
# (--frames N, --screenshot FILE.png, --data DIR, --scene NAME). Relative paths are taken from the
# folder the command runs in, since the script moves to the repository before starting the game.
set -euo pipefail
args=()
path_follows=false
for arg in "$@"; do
    if $path_follows && [[ -n "$arg" && "$arg" != /* ]]; then
        arg="$PWD/$arg"
    fi
    path_follows=false
    case "$arg" in
        --screenshot | --data) path_follows=true ;;
    esac
    args+=("$arg")
done
cd "$(dirname "$0")"
scripts/setup-linux.sh
# Published compiled ahead (ReadyToRun): the game starts and enters its first level faster than a
# plain build, which compiles each method as it first runs; an unchanged tree publishes in seconds.
case "$(uname -m)" in
    aarch64 | arm64) rid=linux-arm64 ;;
    *) rid=linux-x64 ;;
esac
out=app/bin/play
dotnet publish app/App.csproj -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true -o "$out" -nologo -v quiet
exec "$out/HideAndCarry" "${args[@]}"
