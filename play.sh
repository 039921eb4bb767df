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
# The game is published compiled ahead of time (ReadyToRun), so the window and the first scenes open without waiting
# for the JIT; an architecture with no such compiler, or a publish that fails, runs the plain build instead.
case "$(uname -m)" in
  x86_64) rid=linux-x64 ;;
  aarch64 | arm64) rid=linux-arm64 ;;
  *) rid= ;;
esac
out=src/HatHero.Desktop/bin/Release/play-$rid
if [ -n "$rid" ] && dotnet publish src/HatHero.Desktop -c Release -r "$rid" --self-contained false \
    -p:PublishReadyToRun=true -o "$out" -nologo -v q >&2; then
  # A child process, not exec: the game's own start-up time is then counted from its own start.
  "$out/HatHero" "$@"
  exit $?
fi
echo "note: running without ahead-of-time compilation" >&2
exec dotnet run -c Release --project src/HatHero.Desktop -- "$@"
