#!/usr/bin/env bash
# Takes one picture per dungeon template (docs/dungeons/<name>.png) from the desktop program's showcase scenes
# "DungeonLook/<Name>", under a virtual display with a silent sound device. Usage: scripts/dungeon-shots.sh [Name ...]
set -euo pipefail
cd "$(dirname "$0")/.."
names=("$@")
if [ ${#names[@]} -eq 0 ]; then names=(StoneHalls Cave Crypt ForestRuin IceCavern LavaForge SandTomb SunkenShrine CrystalMine); fi
dotnet build src/Ostrel.Desktop -c Release -v quiet -nologo
exe="src/Ostrel.Desktop/bin/Release/net10.0/Ostrel.Desktop"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/home" docs/dungeons
printf 'pcm.!default { type null }\n' > "$work/home/.asoundrc"
for name in "${names[@]}"; do
  lower="$(tr '[:upper:]' '[:lower:]' <<<"$name")"
  HOME="$work/home" OSTREL_DataFolder="$work/data" xvfb-run -a -s '-screen 0 1280x720x24' \
    "$exe" --frames 3 --fixed-dt 0.0166667 --screenshot "docs/dungeons/$lower.png" --log "$work/$lower.log" --scene "DungeonLook/$name" >/dev/null
  if grep -q '^\[Error\]' "$work/$lower.log"; then echo "$name: error lines in the log"; grep '^\[Error\]' "$work/$lower.log"; exit 1; fi
  echo "docs/dungeons/$lower.png"
done
