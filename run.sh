#!/usr/bin/env bash
# Restores, builds the game in Release and starts it with the given options: ./run.sh --help
set -euo pipefail
cd "$(dirname "$0")"
# Quiet when the build is fine; the whole build output when it is not.
if ! build_output=$(dotnet build --nologo -c Release src/Zuppets.Desktop/Zuppets.Desktop.csproj 2>&1); then
    echo "$build_output" >&2
    exit 1
fi
exec artifacts/bin/Zuppets.Desktop/release/zuppets "$@"
