#!/usr/bin/env bash
# Installs what is missing, builds the solution and runs every test project: the window tests
# (tests/Jigsaw.Desktop.Tests) on a virtual display, the others as they are, all at once.
# Ends with the line "N passed, N failed"; exits non-zero on any failure or when no test ran.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
cd "$root"
# shellcheck source=tools/apt-ensure.sh
source tools/apt-ensure.sh
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

WINDOW_TESTS=tests/Jigsaw.Desktop.Tests
results="$root/artifacts/test-results"

apt_ensure "${WINDOW_PACKAGES[@]}"

dotnet restore Jigsaw.slnx -v quiet
dotnet build Jigsaw.slnx -c Release --no-restore -v quiet -nologo -clp:NoSummary

rm -rf "$results"
mkdir -p "$results"

# Each project runs in the background with its own log, printed whole when it is done.
pids=()
names=()
for project in tests/*/; do
    project="${project%/}"
    name="$(basename "$project")"
    [ -n "$(find "$project" -maxdepth 1 -name '*.csproj' -print -quit)" ] || continue
    command=(dotnet test "$project" -c Release --no-build --nologo
        --logger "trx;LogFileName=$name.trx" --results-directory "$results"
        --blame-hang-timeout 15m)
    if [ "$project" = "$WINDOW_TESTS" ]; then
        command=(xvfb-run "${XVFB_ARGS[@]}" "${command[@]}")
    fi
    "${command[@]}" >"$results/$name.log" 2>&1 &
    pids+=($!)
    names+=("$name")
done

passed=0
failed=0
skipped=0
broken=0
for i in "${!pids[@]}"; do
    name="${names[$i]}"
    status=0
    wait "${pids[$i]}" || status=$?
    echo "=== $name (exit code $status)"
    grep -E '^\s*(Failed|Passed|Skipped) |\[FAIL\]|error|Error Message|Assert|Total tests|Passed!|Failed!|No test' "$results/$name.log" || true
    trx="$results/$name.trx"
    if [ ! -f "$trx" ]; then
        echo "$name: no results were written; its log follows."
        cat "$results/$name.log"
        broken=$((broken + 1))
        continue
    fi
    counters="$(grep -o '<Counters [^>]*>' "$trx")"
    count() { sed -n "s/.* $1=\"\([0-9]*\)\".*/\1/p" <<<"$counters"; }
    p="$(count passed)"; f="$(count failed)"; t="$(count total)"
    passed=$((passed + p))
    failed=$((failed + f))
    skipped=$((skipped + t - p - f))
    if [ "$status" -ne 0 ] && [ "$f" -eq 0 ]; then
        echo "$name: dotnet test failed without a failed test; its log follows."
        cat "$results/$name.log"
        broken=$((broken + 1))
    fi
done

echo
echo "Results and logs: $results"
if [ "$skipped" -gt 0 ]; then
    echo "$passed passed, $failed failed, $skipped skipped"
else
    echo "$passed passed, $failed failed"
fi
if [ "$failed" -gt 0 ] || [ "$broken" -gt 0 ]; then
    exit 1
fi
if [ "$passed" -eq 0 ]; then
    echo "No test ran." >&2
    exit 1
fi
