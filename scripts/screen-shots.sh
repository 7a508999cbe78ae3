#!/usr/bin/env bash
# Pictures of the play screen and its windows as a player sees them, in each language given (EN GR VN KR unless
# told), at 1280x720: docs/screens/<lang>/<picture>.png. The desktop program runs under its own virtual display;
# the windows are opened with real clicks and keys (xdotool) and the screen is grabbed (ImageMagick's import),
# then stored with a small palette. Usage: scripts/screen-shots.sh [LANG ...]
#   play, menu, options (opened from the menu), coupon, floors, challenge, quit: a control-mode character on
#   floor 1, one window at a time
#   wave: an auto-mode character on floor 5 (a wave floor) once phase 1 has opened
#   result: an auto-mode character once floor 1 is cleared (its window's log line is waited for);
#   death: a control-mode character left standing until its time runs out
set -euo pipefail
cd "$(dirname "$0")/.."
langs=("$@")
if [ ${#langs[@]} -eq 0 ]; then langs=(EN GR VN KR); fi
for tool in xdotool import convert Xvfb; do command -v "$tool" >/dev/null || { echo "screen-shots: $tool is missing"; exit 1; }; done
dotnet build src/Ostrel.Desktop -c Release -v quiet -nologo
exe="$PWD/src/Ostrel.Desktop/bin/Release/net10.0/Ostrel.Desktop"
work="$(mktemp -d)"
pids=()
shots=()
cleanup() { for p in "${pids[@]}" "${shots[@]}"; do kill "$p" 2>/dev/null || true; done; rm -rf "$work"; }
trap cleanup EXIT
mkdir -p "$work/home"
printf 'pcm.!default { type null }\n' > "$work/home/.asoundrc"
display=${SHOT_DISPLAY:-90}

# start NAME ARGS...: the program on a display of its own; sets $d to the display.
start() {
  local name="$1"; shift
  d=$((display++))
  Xvfb ":$d" -screen 0 1280x720x24 >/dev/null 2>&1 & pids+=($!)
  sleep 1
  HOME="$work/home" OSTREL_DataFolder="$work/data-$name" DISPLAY=":$d" "$exe" --log "$work/$name.log" "$@" >/dev/null 2>&1 & pids+=($!)
}

# grab DISPLAY OUT: the screen now, stored with a palette of 128 colours.
grab() {
  DISPLAY=":$1" import -window root "$work/grab.png"
  mkdir -p "$(dirname "$2")"
  convert "$work/grab.png" -strip -dither None -colors 128 "PNG8:$2"
  echo "$2"
}

# waitlog NAME TEXT SECONDS: waits until the program's log holds the text.
waitlog() {
  local t=0
  until grep -q "$2" "$work/$1.log" 2>/dev/null; do
    sleep 1; t=$((t + 1))
    if [ "$t" -ge "$3" ]; then echo "screen-shots: '$2' not seen in $1 after $3 s"; return 1; fi
  done
}

# Waits are generous: a window's tween runs on the game's real time, which a loaded machine stretches.
click() { DISPLAY=":$1" xdotool mousemove "$2" "$3" click 1; sleep "${4:-3}"; }
key() { DISPLAY=":$1" xdotool key "$2"; sleep "${3:-4}"; }

# shot NAME OUT ARGS...: the program for a fixed number of frames (in ARGS), its last frame stored as OUT.
shot() {
  local name="$1" out="$2"; shift 2
  HOME="$work/home" OSTREL_DataFolder="$work/data-$name" xvfb-run -a -s "-screen 0 1280x720x24" \
    "$exe" --screenshot "$work/$name.png" --log "$work/$name.log" "$@" >/dev/null
  mkdir -p "$(dirname "$out")"
  convert "$work/$name.png" -strip -dither None -colors 128 "PNG8:$out"
  echo "$out"
}

for lang in "${langs[@]}"; do
  out="docs/screens/$lang"
  # Runs of a fixed number of frames side by side (the third follows below): every frame steps the game by the same time, so each run
  # reaches the same moment. The death run's long frames pass the floor's five minutes quickly.
  shot "wave-$lang" "$out/wave.png" --play auto --language "$lang" --floor 5 --fixed-dt 0.0166667 --frames 900 & shots+=($!)
  shot "death-$lang" "$out/death.png" --play control --language "$lang" --fixed-dt 0.1 --frames 3800 & shots+=($!)

  # Auto play through floor 1 until its result window opens, at twice the usual frame time.
  start "result-$lang" --play auto --language "$lang" --fixed-dt 0.0333333; dr=$d
  # The windows, opened one after another with real clicks in a control-mode game.
  shot "play-$lang" "$out/play.png" --play control --language "$lang" --fixed-dt 0.0166667 --frames 1500 & shots+=($!)
  # The driver opens the menu once the floor's title has gone: the log says so.
  start "menu-$lang" --play control --language "$lang" --fixed-dt 0.0166667 --window menu; dp=$d
  waitlog "menu-$lang" "play: opened the window" 600
  sleep 3
  for i in 1 2 3 4 5 6; do click "$dp" 640 440; done   # the menu's first-time walk-through
  grab "$dp" "$out/menu.png"
  click "$dp" 971 103 6; grab "$dp" "$out/options.png"       # the settings tab: the options over the menu
  click "$dp" 730 380 6; grab "$dp" "$out/coupon.png"
  click "$dp" 740 446; click "$dp" 1100 89; click "$dp" 1104 99
  sleep 3; grab "$dp" "$out/tutorial.png"          # the weapon slots' first-time step comes up; its OK
  click "$dp" 262 181
  click "$dp" 286 163 6; grab "$dp" "$out/floors.png"
  click "$dp" 1040 238
  click "$dp" 102 163 6; grab "$dp" "$out/challenge.png"
  click "$dp" 765 500 6
  key "$dp" Escape 6; grab "$dp" "$out/quit.png"
  click "$dp" 860 446
  # The figures are shown about two seconds of game time after the window opens.
  if waitlog "result-$lang" "result window: cleared" 1500; then sleep 6; grab "$dr" "$out/result.png"; fi
  wait "${shots[@]}" || true
  for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done
  pids=()
  shots=()
done
