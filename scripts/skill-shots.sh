#!/usr/bin/env bash
# Takes the picture of the champions' skill objects and buff auras from the desktop program's showcase scene
# "ChampionSkills": docs/champion-skills.png, 3.2 s into the first casts (the ball hanging, the beam sweeping, the
# shield up, the frost core grown, the ground fire burning), under a virtual display with a silent sound device.
# Usage: scripts/skill-shots.sh
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/shots-lib.sh
shot ChampionSkills 210 docs/champion-skills.png
grep -E '^\[(Warn|Info)\]' "$work/shot.log" | sort | uniq -c | sort -rn | head -20 || true
