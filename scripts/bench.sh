#!/usr/bin/env bash
# Runs the benchmarks on the program published as the game is (scripts/publish.sh): arguments choose by name and
# are passed on, e.g. `./scripts/bench.sh AutoPlay 2`.
set -euo pipefail
cd "$(dirname "$0")/.."
./scripts/publish.sh bench/Ostrel.Bench out/bench >/dev/null
# Run as a child, not by exec, so that the program's own start time is its own, not the publish's.
out/bench/Ostrel.Bench "$@"
