#!/usr/bin/env bash
# Smoke test of the desktop game: builds Release, runs ~300 frames under a virtual display with a silent
# sound device, takes a screenshot, and fails on a non-zero exit, an error line in the log, or a blank picture.
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${SMOKE_FRAMES:-300}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/home" "$work/data"
printf 'pcm.!default { type null }\n' > "$work/home/.asoundrc"

dotnet build src/Ostrel.Desktop -c Release -v quiet -nologo
exe="src/Ostrel.Desktop/bin/Release/net10.0/Ostrel.Desktop"
fail=0
# The game from its first scene, then the two showcases.
for scene in "" WorldDemo Demo; do
  name="${scene:-first}"
  n="$frames"
  # The first scene waits for the version check and its logo: give it time to reach the character screen.
  [ -z "$scene" ] && n=$((frames * 5))
  shot="$work/smoke-$name.png"
  log="$work/smoke-$name.log"
  set +e
  HOME="$work/home" XDG_DATA_HOME="$work/data" OSTREL_DataFolder="$work/data/Ostrel" \
    xvfb-run -a -s '-screen 0 1280x720x24' "$exe" --frames "$n" --screenshot "$shot" --log "$log" ${scene:+--scene "$scene"}
  rc=$?
  set -e
  echo "smoke[$name]: exit code $rc"
  if [ -f "$log" ]; then grep -E '^\[(Warn|Error)\]' "$log" | head -20 || true; fi
  if [ "$rc" -ne 0 ]; then echo "smoke[$name]: FAILED (exit code $rc)"; fail=1; continue; fi
  if grep -q '^\[Error\]' "$log"; then echo "smoke[$name]: FAILED (error lines in the log)"; fail=1; continue; fi
  if ! "$exe" --check-screenshot "$shot"; then echo "smoke[$name]: FAILED (blank screenshot)"; fail=1; continue; fi
  if [ -n "${SMOKE_KEEP_SCREENSHOT:-}" ]; then mkdir -p "$SMOKE_KEEP_SCREENSHOT" && cp "$shot" "$SMOKE_KEEP_SCREENSHOT/"; fi
  echo "smoke[$name]: ok"
done
exit $fail
