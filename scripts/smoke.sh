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
shot="$work/smoke.png"
log="$work/smoke.log"

set +e
HOME="$work/home" XDG_DATA_HOME="$work/data" OSTREL_DataFolder="$work/data/Ostrel" \
  xvfb-run -a -s '-screen 0 1280x720x24' "$exe" --frames "$frames" --screenshot "$shot" --log "$log"
rc=$?
set -e
echo "smoke: exit code $rc"
if [ -f "$log" ]; then grep -E '^\[(Warn|Error)\]' "$log" | head -20 || true; fi
if [ "$rc" -ne 0 ]; then echo "smoke: FAILED (exit code $rc)"; exit 1; fi
if grep -q '^\[Error\]' "$log"; then echo "smoke: FAILED (error lines in the log)"; exit 1; fi
if ! "$exe" --check-screenshot "$shot"; then echo "smoke: FAILED (blank screenshot)"; exit 1; fi
if [ -n "${SMOKE_KEEP_SCREENSHOT:-}" ]; then cp "$shot" "$SMOKE_KEEP_SCREENSHOT"; fi
echo "smoke: ok"
