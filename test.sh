#!/usr/bin/env bash
# Builds everything and runs every test (engine, game, and the desktop render smoke test).
set -uo pipefail
cd "$(dirname "$0")"

# The render smoke test opens the real window host on SDL's offscreen driver: it needs GL libraries and a font.
need=()
for pkg in libgl1 libegl1 libgl1-mesa-dri fonts-dejavu-core fontconfig; do
  dpkg -s "$pkg" >/dev/null 2>&1 || need+=("$pkg")
done
if [ "${#need[@]}" -gt 0 ]; then
  if [ "$(id -u)" = 0 ]; then
    apt-get update -qq || true
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}" >/dev/null \
      || echo "warning: could not install ${need[*]}; the render smoke test will fail without them"
  else
    echo "note: missing packages ${need[*]}; the render smoke test needs them" >&2
  fi
fi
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
