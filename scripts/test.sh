#!/usr/bin/env bash
# Installs what the tests need, builds everything and runs every test, the desktop smoke test included.
set -euo pipefail
cd "$(dirname "$0")/.."
./scripts/deps.sh
dotnet restore Ostrel.slnx
# The layout and style rules of .editorconfig: a change that breaks one fails here, before the build.
# `dotnet format whitespace Ostrel.slnx` and `dotnet format style Ostrel.slnx` mend what these report.
dotnet format whitespace Ostrel.slnx --verify-no-changes --no-restore
dotnet format style Ostrel.slnx --verify-no-changes --no-restore
dotnet build Ostrel.slnx -c Release --no-restore
dotnet test Ostrel.slnx -c Release --no-build
if [ -x scripts/smoke.sh ]; then ./scripts/smoke.sh; fi
