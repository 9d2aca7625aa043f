#!/usr/bin/env bash
# Developer tools: serve, gallery DIR, bench.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/deps.sh
case "${1:-}" in
  gallery | bench) tallowick_deps test ;;
  *) tallowick_deps run ;;
esac
dotnet build tools/Tallowick.Dev -c Release -v quiet -nologo -clp:NoSummary
exec dotnet tools/Tallowick.Dev/bin/Release/net10.0/Tallowick.Dev.dll "$@"
