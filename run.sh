#!/usr/bin/env bash
# Restores, builds the game in Release and starts it with the given options: ./run.sh --help
set -euo pipefail
cd "$(dirname "$0")"
dotnet restore --nologo -v q src/Zuppets.Desktop/Zuppets.Desktop.csproj >&2
dotnet build --nologo -v q -clp:NoSummary --no-restore -c Release src/Zuppets.Desktop/Zuppets.Desktop.csproj >&2
exec artifacts/bin/Zuppets.Desktop/release/zuppets "$@"
