#!/usr/bin/env bash
# Builds and starts the game in a window. Extra arguments go to the game (e.g. --scene MainMenu).
# On a fresh Debian machine (as root) it first installs the fonts and GL libraries the window needs.
set -euo pipefail
cd "$(dirname "$0")"
need=()
for pkg in libgl1 libegl1 libgl1-mesa-dri fonts-dejavu-core fonts-nanum fontconfig; do
  dpkg -s "$pkg" >/dev/null 2>&1 || need+=("$pkg")
done
if [ "${#need[@]}" -gt 0 ]; then
  if [ "$(id -u)" = 0 ]; then
    apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}" >/dev/null
  else
    echo "note: missing packages ${need[*]} (install them for fonts and GL)" >&2
  fi
fi
exec dotnet run -c Release --project src/HatHero.Desktop -- "$@"
