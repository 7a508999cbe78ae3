#!/usr/bin/env bash
# Installs what the game needs, builds it and plays it in a desktop window.
set -euo pipefail
cd "$(dirname "$0")/.."
./scripts/deps.sh
dotnet run --project src/Ostrel.Desktop -c Release -- "$@"
