#!/usr/bin/env bash
# Builds everything and runs every test (engine, game, and the desktop render smoke test).
set -uo pipefail
cd "$(dirname "$0")"
dotnet build HatHero.slnx -c Release -nologo -v q || exit 1
log=$(mktemp)
dotnet test HatHero.slnx -c Release --no-build -nologo -v q --logger "console;verbosity=minimal" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
# One closing line for the whole run: "N passed, N failed".
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s += $2} END {print s + 0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s += $2} END {print s + 0}')
rm -f "$log"
echo "${passed:-0} passed, ${failed:-0} failed"
exit "$status"
