#!/usr/bin/env bash
# Builds everything and runs every test (engine, game, and the desktop render smoke test).
set -euo pipefail
cd "$(dirname "$0")"
dotnet build HatHero.slnx -c Release -nologo -v q
dotnet test HatHero.slnx -c Release --no-build -nologo -v q --logger "console;verbosity=minimal"
