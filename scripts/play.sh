#!/usr/bin/env bash
# Installs what the game needs, builds it when its sources changed since the last build, and plays it in a
# desktop window. The build check of `dotnet run` costs seconds at every launch; a stamp beside the built
# program skips it while no source, data or build file is newer.
set -euo pipefail
cd "$(dirname "$0")/.."
./scripts/deps.sh
exe="src/Ostrel.Desktop/bin/Release/net10.0/Ostrel.Desktop"
stamp="src/Ostrel.Desktop/bin/Release/net10.0/.play-build-stamp"
sources=(src data Directory.Build.props Directory.Packages.props)
[ -f global.json ] && sources+=(global.json)
newer=""
if [ -x "$exe" ] && [ -f "$stamp" ]; then
  newer="$(find "${sources[@]}" -type f -newer "$stamp" -not -path '*/bin/*' -not -path '*/obj/*' -print -quit)"
fi
if [ ! -x "$exe" ] || [ ! -f "$stamp" ] || [ -n "$newer" ]; then
  # The stamp is taken before the build: a file saved while it runs is built again next time.
  tmp="$(mktemp)"
  dotnet build src/Ostrel.Desktop -c Release -v quiet -nologo
  mv "$tmp" "$stamp"
fi
exec "$exe" "$@"
