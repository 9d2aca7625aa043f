#!/usr/bin/env bash
# Builds the game in Release and opens it. Options: --data DIR, --server URL.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/deps.sh
tallowick_deps run
dotnet build src/Tallowick.Desktop -c Release -v quiet -nologo -clp:NoSummary
exec dotnet src/Tallowick.Desktop/bin/Release/net10.0/Tallowick.dll "$@"
