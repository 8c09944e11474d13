#!/usr/bin/env bash
# Builds the game and runs it on its shipped content; arguments go to the game (see README.md).
# Without a display it runs on a virtual one (Xvfb), installing it first if needed.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
# shellcheck source=tools/apt-ensure.sh
source "$root/tools/apt-ensure.sh"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# The build's output is shown only when it fails, so the game's own lines stand alone.
if ! build_log="$(dotnet build "$root/src/Jigsaw.Desktop/Jigsaw.Desktop.csproj" -c Release -v quiet -nologo 2>&1)"; then
    echo "$build_log" >&2
    exit 1
fi
game=("dotnet" "$root/src/Jigsaw.Desktop/bin/Release/net10.0/Jigsaw.Desktop.dll")

if has_display; then
    exec "${game[@]}" "$@"
fi
apt_ensure "${WINDOW_PACKAGES[@]}"
echo "No display: running on a virtual one (xvfb-run)." >&2
exec xvfb-run "${XVFB_ARGS[@]}" "${game[@]}" "$@"
