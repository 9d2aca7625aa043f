#!/usr/bin/env bash
# Builds and runs every test. Ends with "N passed, N failed, N skipped".
set -uo pipefail
cd "$(dirname "$0")"
source scripts/deps.sh
tallowick_deps test || exit 1
dotnet build Tallowick.sln -c Release -v quiet -nologo -clp:NoSummary || exit 1

xvfb_pid=""
if [ -z "${DISPLAY:-}" ] && command -v Xvfb >/dev/null; then
  for n in $(seq 90 130); do
    # A lock left by an X server that is gone is stale: clear it and take the display.
    if [ -e /tmp/.X$n-lock ] && ! kill -0 "$(tr -d ' ' </tmp/.X$n-lock 2>/dev/null)" 2>/dev/null; then
      rm -f /tmp/.X$n-lock /tmp/.X11-unix/X$n
    fi
    [ -e /tmp/.X11-unix/X$n ] || [ -e /tmp/.X$n-lock ] && continue
    Xvfb :$n -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    export DISPLAY=:$n
    break
  done
  for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X${DISPLAY#:}" ] && break; sleep 0.1; done
fi
trap '[ -n "$xvfb_pid" ] && kill $xvfb_pid 2>/dev/null' EXIT

log=$(mktemp)
dotnet test Tallowick.sln -c Release --no-build -nologo "$@" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
passed=0 failed=0 skipped=0
while read -r f p s; do
  passed=$((passed + p))
  failed=$((failed + f))
  skipped=$((skipped + s))
done < <(sed -nE 's/.*(Passed|Failed|Skipped)! *- *Failed: *([0-9]+), *Passed: *([0-9]+), *Skipped: *([0-9]+).*/\2 \3 \4/p' "$log")
rm -f "$log"
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=1; fi
echo "$passed passed, $failed failed, $skipped skipped"
exit "$status"
