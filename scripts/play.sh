#!/usr/bin/env bash
# Installs what the game needs, publishes it (scripts/publish.sh: compiled ahead of time, which starts it faster)
# when its sources changed since the last publish, and plays it in a desktop window. The build check of
# `dotnet publish` costs seconds at every launch; a stamp beside the published program skips it while no source,
# data, build file or script is newer.
set -euo pipefail
cd "$(dirname "$0")/.."
./scripts/deps.sh
out="out/desktop"
exe="$out/Ostrel.Desktop"
stamp="$out/.play-build-stamp"
sources=(src data Directory.Build.props Directory.Packages.props scripts/publish.sh)
[ -f global.json ] && sources+=(global.json)
newer=""
if [ -x "$exe" ] && [ -f "$stamp" ]; then
  newer="$(find "${sources[@]}" -type f -newer "$stamp" -not -path '*/bin/*' -not -path '*/obj/*' -print -quit)"
fi
if [ ! -x "$exe" ] || [ ! -f "$stamp" ] || [ -n "$newer" ]; then
  # The stamp is taken before the build: a file saved while it runs is built again next time.
  tmp="$(mktemp)"
  ./scripts/publish.sh src/Ostrel.Desktop "$out"
  mv "$tmp" "$stamp"
fi
exec "$exe" "$@"
