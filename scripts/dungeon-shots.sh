#!/usr/bin/env bash
# Takes one picture per dungeon template (docs/dungeons/<name>.png) from the desktop program's showcase scenes
# "DungeonLook/<Name>", under a virtual display with a silent sound device. Usage: scripts/dungeon-shots.sh [Name ...]
set -euo pipefail
cd "$(dirname "$0")/.."
names=("$@")
if [ ${#names[@]} -eq 0 ]; then names=(StoneHalls Cave Crypt ForestRuin IceCavern LavaForge SandTomb SunkenShrine CrystalMine); fi
screen=1280x720
source scripts/shots-lib.sh
mkdir -p docs/dungeons
for name in "${names[@]}"; do
  shot "DungeonLook/$name" 3 "docs/dungeons/$(tr '[:upper:]' '[:lower:]' <<<"$name").png"
done
