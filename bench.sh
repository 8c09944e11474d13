#!/usr/bin/env bash
# Runs the benchmarks in Release. Arguments go to BenchmarkDotNet (for example --filter '*Frame*');
# with none, every benchmark runs.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
if [ $# -eq 0 ]; then
    set -- --filter '*'
fi
cd "$root"
exec dotnet run -c Release --project bench/Jigsaw.Bench/Jigsaw.Bench.csproj -- "$@"
