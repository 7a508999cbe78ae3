#!/usr/bin/env bash
# Takes one picture per wave arena (docs/waves/<scene>.png) from the desktop program's showcase scenes
# "WaveLook/<scene>", under a virtual display with a silent sound device. Usage: scripts/wave-shots.sh [scene ...]
set -euo pipefail
cd "$(dirname "$0")/.."
names=("$@")
if [ ${#names[@]} -eq 0 ]; then names=(WaveScene_01 WaveScene_02 WaveScene_03); fi
dotnet build src/Ostrel.Desktop -c Release -v quiet -nologo
exe="src/Ostrel.Desktop/bin/Release/net10.0/Ostrel.Desktop"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/home" docs/waves
printf 'pcm.!default { type null }\n' > "$work/home/.asoundrc"
for name in "${names[@]}"; do
  lower="$(tr '[:upper:]' '[:lower:]' <<<"$name")"
  HOME="$work/home" OSTREL_DataFolder="$work/data" xvfb-run -a -s '-screen 0 1280x720x24' \
    "$exe" --frames 30 --fixed-dt 0.0166667 --screenshot "docs/waves/$lower.png" --log "$work/$lower.log" --scene "WaveLook/$name" >/dev/null
  if grep -q '^\[Error\]' "$work/$lower.log"; then echo "$name: error lines in the log"; grep '^\[Error\]' "$work/$lower.log"; exit 1; fi
  echo "docs/waves/$lower.png"
done
