#!/usr/bin/env bash
# Takes one picture per wave arena (docs/waves/<scene>.png) from the desktop program's showcase scenes
# "WaveLook/<scene>", under a virtual display with a silent sound device. Usage: scripts/wave-shots.sh [scene ...]
set -euo pipefail
cd "$(dirname "$0")/.."
names=("$@")
if [ ${#names[@]} -eq 0 ]; then names=(WaveScene_01 WaveScene_02 WaveScene_03); fi
screen=1280x720
source scripts/shots-lib.sh
mkdir -p docs/waves
for name in "${names[@]}"; do
  shot "WaveLook/$name" 30 "docs/waves/$(tr '[:upper:]' '[:lower:]' <<<"$name").png"
done
