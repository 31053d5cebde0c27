#!/usr/bin/env bash
# Builds once and runs every test project: the headless ones directly, the window tests on a
# virtual screen (xvfb-run) when one is available. Exits non-zero when any test fails.
set -uo pipefail
cd "$(dirname "$0")"

dotnet build --nologo -v q Zuppets.slnx || exit 1

failed=0
log=$(mktemp)
trap 'rm -f "$log"' EXIT
run_tests() {
    echo "== $*"
    "$@" 2>&1 | tee -a "$log" || failed=1
}

run_tests dotnet test --no-build --nologo tests/Zuppets.Engine.Tests
run_tests dotnet test --no-build --nologo tests/Zuppets.Game.Tests

# The window tests need a screen: a virtual one when xvfb-run is there, else the current display.
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"
if command -v xvfb-run >/dev/null 2>&1; then
    run_tests xvfb-run -a -s "-screen 0 1920x1080x24" dotnet test --no-build --nologo tests/Zuppets.Desktop.Tests
else
    run_tests dotnet test --no-build --nologo tests/Zuppets.Desktop.Tests
fi

# One closing line over all projects, summed from the runner's own summaries.
count() { grep -oE "$1: +[0-9]+" "$log" | awk '{ n += $2 } END { print n + 0 }'; }
passed=$(count Passed) failures=$(count Failed) skipped=$(count Skipped)
[ "$failures" -gt 0 ] && failed=1
echo "tests: $passed passed, $failures failed, $skipped skipped"

if [ "$failed" -ne 0 ]; then
    echo "test.sh: some tests failed" >&2
fi
exit "$failed"
