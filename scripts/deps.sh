#!/usr/bin/env bash
# Installs the Debian packages the game and its tests need: a virtual display, GL, sound and fonts, and for the
# play-through a small window manager, input events (xdotool) and screenshots with their comparison (ImageMagick).
set -euo pipefail
pkgs=(xvfb xauth libgl1 libgl1-mesa-dri libasound2 libx11-6 libxcursor1 libxrandr2 libxi6 libxinerama1
      fonts-dejavu-core fonts-wqy-microhei fonts-thai-tlwg evilwm xdotool imagemagick)
missing=()
for p in "${pkgs[@]}"; do dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p"); done
if [ ${#missing[@]} -gt 0 ]; then
  sudo_cmd=""
  [ "$(id -u)" -ne 0 ] && sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq "${missing[@]}"
fi
