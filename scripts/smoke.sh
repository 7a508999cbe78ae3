#!/usr/bin/env bash
# Smoke test of the desktop game: publishes it as a player runs it, runs ~300 frames under a virtual display
# with a silent sound device, takes a screenshot, and fails on a non-zero exit, an error line in the log, a blank picture,
# or a picture of another scene than the one under test. Every frame steps the game by a fixed 1/60 s, so a
# run reaches the same point of the game on a fast machine and a slow one. Last, scripts/playthrough.sh plays
# the same program through in real time as a player does, by input events only.
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${SMOKE_FRAMES:-300}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/home" "$work/data"
printf 'pcm.!default { type null }\n' > "$work/home/.asoundrc"

# The program as ./scripts/play.sh runs it: published, compiled ahead of time.
./scripts/publish.sh src/Ostrel.Desktop out/desktop
exe="out/desktop/Ostrel.Desktop"
fail=0
# The command line is checked before any window: --help exits 0, and an unknown scene is refused even
# where no display could open one.
if ! "$exe" --help | grep -q -- '--fixed-dt'; then echo "smoke[help]: FAILED"; fail=1; fi
set +e
msg="$(HOME="$work/home" XDG_DATA_HOME="$work/data" OSTREL_DataFolder="$work/data/Ostrel" DISPLAY= WAYLAND_DISPLAY= \
  "$exe" --scene NoSuchScene 2>&1)"
rc=$?
set -e
if [ "$rc" -ne 2 ] || ! grep -q "unknown scene 'NoSuchScene'" <<<"$msg"; then
  echo "smoke[unknown scene]: FAILED (exit code $rc: $msg)"; fail=1
else
  echo "smoke[unknown scene]: ok"
fi
# The game from its first scene, then play (a new control-mode character made on the character screen, the
# first floor built under the loading screen, continued, its title and countdown), the menu opened over it (the
# floor selection and the challenge window open the same way with --window floors or challenge), then the two
# showcases.
for scene in "" play menu WorldDemo Demo; do
  name="${scene:-first}"
  n="$frames"
  expect="$scene"
  args=(${scene:+--scene "$scene"})
  # The first scene waits for the version check and its logo: give it time to reach the character screen.
  if [ -z "$scene" ]; then n=$((frames * 3)); expect=CharacterSelect; fi
  # Play goes through the character screen, the floor build, the continue and the floor title.
  if [ "$scene" = play ]; then n=$((frames * 3)); expect=Game; args=(--play control); fi
  case "$scene" in menu) n=$((frames * 4)); expect=Game; args=(--play control --window "$scene");; esac
  mkdir -p "$work/data/$name"
  out="$work/smoke-$name.out"
  shot="$work/smoke-$name.png"
  log="$work/smoke-$name.log"
  set +e
  HOME="$work/home" XDG_DATA_HOME="$work/data/$name" OSTREL_DataFolder="$work/data/$name/Ostrel" \
    xvfb-run -a -s '-screen 0 1280x720x24' "$exe" --frames "$n" --fixed-dt 0.0166667 --screenshot "$shot" --log "$log" "${args[@]}" | tee "$out"
  rc=${PIPESTATUS[0]}
  set -e
  echo "smoke[$name]: exit code $rc"
  if [ -f "$log" ]; then grep -E '^\[(Warn|Error)\]' "$log" | head -20 || true; fi
  if [ "$rc" -ne 0 ]; then echo "smoke[$name]: FAILED (exit code $rc)"; fail=1; continue; fi
  if grep -q '^\[Error\]' "$log"; then echo "smoke[$name]: FAILED (error lines in the log)"; fail=1; continue; fi
  case "$scene" in menu)
    if ! grep -q 'play: opened the window' "$log"; then echo "smoke[$name]: FAILED (the $scene window was not opened)"; fail=1; continue; fi;;
  esac
  if ! "$exe" --check-screenshot "$shot"; then echo "smoke[$name]: FAILED (blank screenshot)"; fail=1; continue; fi
  shown="$(sed -n 's/^screenshot: .* scene=//p' "$out" | tail -1)"
  if [ "$shown" != "$expect" ]; then echo "smoke[$name]: FAILED (the picture shows scene '$shown', not '$expect')"; fail=1; continue; fi
  if [ -n "${SMOKE_KEEP_SCREENSHOT:-}" ]; then mkdir -p "$SMOKE_KEEP_SCREENSHOT" && cp "$shot" "$SMOKE_KEEP_SCREENSHOT/"; fi
  echo "smoke[$name]: ok"
done
# The drawing benchmark, cut short: both drawers run, before and after batching, and it ends on its result line.
set +e
HOME="$work/home" XDG_DATA_HOME="$work/data" OSTREL_DataFolder="$work/data/Ostrel" \
  xvfb-run -a -s '-screen 0 1280x720x24' "$exe" --bench --frames 250 --log "$work/bench.log" > "$work/bench.out" 2>&1
rc=$?
set -e
if [ "$rc" -ne 0 ] || grep -q '^\[Error\]' "$work/bench.log" || ! tail -1 "$work/bench.out" | grep -q '^result: .*ratio='; then
  echo "smoke[bench]: FAILED (exit code $rc)"; tail -5 "$work/bench.out"; fail=1
else
  echo "smoke[bench]: ok ($(tail -1 "$work/bench.out"))"
fi
# A player's play-through of the same program, driven by input events only; a step that did nothing fails it.
# It plays in real time against monsters placed anew at each start, so a run can miss its fight or its drop: a
# failed run is played again from the start, up to three runs, and one of them must pass every step.
played=0
for attempt in 1 2 3; do
  if ./scripts/playthrough.sh; then played=$attempt; break; fi
  echo "smoke[playthrough]: run $attempt failed (steps above)"
done
if [ "$played" -gt 0 ]; then echo "smoke[playthrough]: ok (run $played)"; else echo "smoke[playthrough]: FAILED"; fail=1; fi
exit $fail
