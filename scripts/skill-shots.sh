#!/usr/bin/env bash
# Takes the picture of the champions' skill objects and buff auras from the desktop program's showcase scene
# "ChampionSkills": docs/champion-skills.png, 3.2 s into the first casts (the ball hanging, the beam sweeping, the
# shield up, the frost core grown, the ground fire burning), under a virtual display with a silent sound device.
# Usage: scripts/skill-shots.sh
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Ostrel.Desktop -c Release -v quiet -nologo
exe="src/Ostrel.Desktop/bin/Release/net10.0/Ostrel.Desktop"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/home" docs
printf 'pcm.!default { type null }\n' > "$work/home/.asoundrc"
HOME="$work/home" OSTREL_DataFolder="$work/data" xvfb-run -a -s '-screen 0 1600x1000x24' \
  "$exe" --frames 210 --fixed-dt 0.0166667 --screenshot docs/champion-skills.png --log "$work/shot.log" --scene ChampionSkills >/dev/null
if grep -q '^\[Error\]' "$work/shot.log"; then echo "ChampionSkills: error lines in the log"; grep '^\[Error\]' "$work/shot.log"; exit 1; fi
grep -E '^\[(Warn|Info)\]' "$work/shot.log" | sort | uniq -c | sort -rn | head -20 || true
echo docs/champion-skills.png
