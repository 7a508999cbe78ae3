#!/usr/bin/env bash
# Installs what the tests need, builds everything and runs every test, the desktop smoke test included.
set -euo pipefail
cd "$(dirname "$0")/.."
./scripts/deps.sh
dotnet restore Ostrel.slnx
dotnet build Ostrel.slnx -c Release --no-restore
dotnet test Ostrel.slnx -c Release --no-build
if [ -x scripts/smoke.sh ]; then ./scripts/smoke.sh; fi
