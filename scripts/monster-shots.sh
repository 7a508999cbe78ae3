#!/usr/bin/env bash
# Takes the pictures of the monster looks from the desktop program's showcase scenes "MonsterLooks": docs/enemies.png
# (every kind at rest) and docs/enemies-attack.png (every kind in its first attack), and "UniqueLooks":
# docs/uniques.png and docs/uniques-attack.png (the unique elites beside two regular monsters), under a virtual
# display with a silent sound device; and "KeeperLooks": docs/keepers.png and docs/keepers-attack.png (the floor
# keepers beside the two largest monsters). Usage: scripts/monster-shots.sh [uniques|keepers]
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/shots-lib.sh
if [ "${1:-}" = "keepers" ]; then
  shot "KeeperLooks/0" 20 docs/keepers.png
  shot "KeeperLooks/20" 38 docs/keepers-attack.png
  exit 0
fi
if [ "${1:-}" != "uniques" ]; then
  shot "MonsterLooks/0" 20 docs/enemies.png
  shot "MonsterLooks/20" 38 docs/enemies-attack.png
fi
shot "UniqueLooks/0" 20 docs/uniques.png
shot "UniqueLooks/20" 38 docs/uniques-attack.png
