#!/usr/bin/env bash
# Plays the published game as a player does, with the operating system's own input events only (xdotool on a
# virtual display, under a small window manager): a new character made on the character screen, the floor
# entered, a walk to the monsters, fights with the attack key and with the mouse on the Attack button, the
# loot picked up, the menu and each of its tabs opened, Save and leave, Start Game again, the window closed,
# and the program started once more on the same data folder. Every step checks its effect on the screen or in
# the game's log and a step that changes nothing fails the run with its name:
#   playthrough[<step>]: FAILED (<reason>)
# Monsters are placed anew at each floor build: the walk goes on from group to group along the floor's way until
# one is met and killed; a fight or loot that still finds nothing fails the run as any other step does.
# The game runs in real time as the play command starts it (no fixed frame time, no driver of its own).
# Positions are the layout's: the interface is laid out for 1280x720 and the window is 1280x720, so a layout
# position is a screen pixel (x from the left, y from the top). PLAYTHROUGH_KEEP=DIR keeps the logs and the
# screenshots of a run there.
set -euo pipefail
cd "$(dirname "$0")/.."
exe="out/desktop/Ostrel.Desktop"
[ -x "$exe" ] || ./scripts/publish.sh src/Ostrel.Desktop out/desktop
for tool in Xvfb evilwm xdotool import compare convert; do
  command -v "$tool" >/dev/null || { echo "playthrough: $tool is missing (scripts/deps.sh installs it)"; exit 1; }
done

work="$(mktemp -d)"
xvfb_pid="" wm_pid="" game_pid=""
finish() {
  [ -n "$game_pid" ] && kill "$game_pid" 2>/dev/null
  [ -n "$wm_pid" ] && kill "$wm_pid" 2>/dev/null
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null
  if [ -n "${PLAYTHROUGH_KEEP:-}" ]; then mkdir -p "$PLAYTHROUGH_KEEP" && cp -r "$work"/. "$PLAYTHROUGH_KEEP"/; fi
  rm -rf "$work"
}
trap finish EXIT
mkdir -p "$work/home" "$work/data" "$work/shots"
printf 'pcm.!default { type null }\n' > "$work/home/.asoundrc"

# A display of its own (the server picks a free number), and a window manager so that the window can be closed
# as a player closes it: evilwm's close key (Ctrl+Alt+Escape) asks the window under the pointer to close.
exec 3> "$work/display"
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp > "$work/xvfb.log" 2>&1 &
xvfb_pid=$!
exec 3>&-
for _ in $(seq 50); do [ -s "$work/display" ] && break; sleep 0.1; done
[ -s "$work/display" ] || { echo "playthrough[display]: FAILED (Xvfb did not start)"; cat "$work/xvfb.log"; exit 1; }
export DISPLAY=":$(head -1 "$work/display")"
evilwm -bw 0 > "$work/wm.log" 2>&1 &
wm_pid=$!

t0=$EPOCHREALTIME
step="" step_t0="" mark=0 log=""

# --- steps and checks -------------------------------------------------------------------------------------------
since() { awk -v a="$1" -v b="$EPOCHREALTIME" 'BEGIN { printf "%.1f", b - a }'; }
# A step: its name, its start, and the log's length then (a check reads only the lines written after it).
begin() { step="$1"; step_t0=$EPOCHREALTIME; mark=$(log_lines); }
ok() { echo "playthrough[$step]: ok ($(since "$step_t0") s${1:+, $1})"; }
fail() {
  echo "playthrough[$step]: FAILED ($1)"
  grab "$work/shots/failed-$step.png"
  if [ -n "$log" ] && [ -f "$log" ]; then echo "--- last lines of $log"; tail -15 "$log"; fi
  exit "${2:-1}"
}
log_lines() { if [ -n "$log" ] && [ -f "$log" ]; then wc -l < "$log"; else echo 0; fi; }
# The first line written since the step began that matches the pattern, waited for at most SECONDS.
wait_log() { # PATTERN SECONDS
  local until line
  until=$(awk -v a="$EPOCHREALTIME" -v s="$2" 'BEGIN { printf "%.3f", a + s }')
  while :; do
    line=$(tail -n +"$((mark + 1))" "$log" 2>/dev/null | grep -m1 -E -- "$1" || true)
    if [ -n "$line" ]; then echo "$line"; return 0; fi
    awk -v a="$EPOCHREALTIME" -v u="$until" 'BEGIN { exit !(a < u) }' || return 1
    sleep 0.05
  done
}
need_log() { # PATTERN SECONDS WHAT
  local line
  line=$(wait_log "$1" "$2") || fail "$3: no log line /$1/ within $2 s"
  echo "$line"
}
# A screenshot of the screen, or of a region (WxH+X+Y).
grab() { import -window root ${2:+-crop "$2" +repage} "$1" 2>/dev/null; }
# The light pixels of a region, black and white: text and bars of the play screen, without the world that shows
# through the dark panels behind them.
grab_light() { import -window root -crop "$2" +repage png:- 2>/dev/null | convert - -colorspace Gray -threshold 45% "$1"; }
shot() { local f="$work/shots/$step-$1.png"; grab "$f" "${2:-}"; echo "$f"; }
# Pixels that differ by more than a tenth of the colour range between two pictures of the same size.
# (compare's exit code only says whether they differ.)
differ() { { compare -metric AE -fuzz 10% "$1" "$2" null: 2>&1 || true; } | cut -d' ' -f1; }
# Waits until the region differs from the reference picture in at least MIN pixels.
wait_changed() { # REFERENCE REGION SECONDS MIN WHAT
  local until now n
  until=$(awk -v a="$EPOCHREALTIME" -v s="$3" 'BEGIN { printf "%.3f", a + s }')
  while :; do
    now="$work/shots/now.png"
    grab "$now" "$2"
    n=$(differ "$1" "$now")
    [ "${n%.*}" -ge "$4" ] && return 0
    awk -v a="$EPOCHREALTIME" -v u="$until" 'BEGIN { exit !(a < u) }' || fail "$5: the screen at $2 did not change within $3 s ($n pixels)"
    sleep 0.05
  done
}
# Waits until the region's mean brightness (0 to 1) is at least MIN: a light button has come on screen.
wait_bright() { # REGION MIN SECONDS WHAT
  local until m
  until=$(awk -v a="$EPOCHREALTIME" -v s="$3" 'BEGIN { printf "%.3f", a + s }')
  while :; do
    grab "$work/shots/now.png" "$1"
    m=$(convert "$work/shots/now.png" -colorspace Gray -format '%[fx:mean]' info: 2>/dev/null || echo 0)
    awk -v m="$m" -v t="$2" 'BEGIN { exit !(m >= t) }' && return 0
    awk -v a="$EPOCHREALTIME" -v u="$until" 'BEGIN { exit !(a < u) }' || fail "$4: nothing light came at $1 within $3 s (mean $m)"
    sleep 0.05
  done
}

# --- input: real pointer and key events ------------------------------------------------------------------------
click() { xdotool mousemove "$1" "$2" click 1; }
hold() { xdotool keydown "$1"; sleep "$2"; xdotool keyup "$1"; } # KEY SECONDS
tap() { xdotool key "$1"; }

# --- the program -----------------------------------------------------------------------------------------------
start_game() { # LOG
  log="$1"
  HOME="$work/home" XDG_DATA_HOME="$work/data" OSTREL_DataFolder="$work/data/Ostrel" "$exe" --log "$log" > "${log%.log}.out" 2>&1 &
  game_pid=$!
}
# The program ends by itself after its window was closed, with exit code 0.
wait_exit() { # SECONDS
  local i rc
  for i in $(seq $(($1 * 10))); do
    kill -0 "$game_pid" 2>/dev/null || break
    sleep 0.1
  done
  if kill -0 "$game_pid" 2>/dev/null; then fail "the program was still running $1 s after its window was closed"; fi
  set +e; wait "$game_pid"; rc=$?; set -e
  game_pid=""
  [ "$rc" -eq 0 ] || fail "the program exited with code $rc"
}
summary() { sed -E 's/^\[Info\] (character screen|character saved): //' <<<"$1"; }
field() { grep -oE "$1 [0-9]+" <<<"$2" | grep -oE '[0-9]+$'; } # NAME SUMMARY

# Positions of the layout (x, y), from the interface's code.
# Character screen: the mode panels (anchored left, 260 from the edge), the creation window over them, and Start
# Game anchored bottom right.
CREATE=(260 310) WOMAN=(360 330) CONFIRM=(260 510) START=(1060 640)
# Game scene: the loading screen's continue (bottom centre), the tutorial messages' OK buttons (each message has
# its own place), the attack button (bottom right), the loot button and the menu button (top right).
CONTINUE=(640 680) ATTACK=(1160 598) LOOT=(880 567) MENU=(995 37)
OK_MOVEMENT=(800 360) OK_ATTACK=(490 380) OK_LOOT=(490 380) OK_OPENMENU=(580 440) OK_WEAPONSLOT=(520 360) OK_CENTRE=(640 440)
# Menu window (1060x610, centred): five tabs across its top, its close button, Save and leave at its foot; the
# notice a tab without a page answers with (its OK), and the options window's close button.
TABS=(419 557 695 833 971) TAB_Y=103 MENU_CLOSE=(1104 99) SAVE_LEAVE=(640 613) NOTICE_OK=(640 455) OPTIONS_CLOSE=(1070 94)
# Regions (WxH+X+Y): the mode window of the character screen, the creation window's sex choice, Start Game, the
# loading screen's foot, the experience line (bar and text) of the play screen, the purses, the minimap, the menu window.
MODE_WINDOW=440x540+40+90 SEX_CHOICE=380x130+70+265 START_REGION=340x80+890+600 LOADING_FOOT=400x80+440+640
XP_LINE=260x14+110+77 PURSES=260x30+105+98 MINIMAP=190x190+1072+20 MENU_WINDOW=1060x610+110+55 DIALOG=640x300+320+210

# A tutorial's message waits for its OK, each message's OK in its own place. A step is shown once per character;
# its OK saves the character or shows the walk-through's next step.
tutorial_ok() { # NAME
  local at before
  case "$1" in
    MOVEMENT) at=("${OK_MOVEMENT[@]}");; ATTACK) at=("${OK_ATTACK[@]}");; LOOT) at=("${OK_LOOT[@]}");;
    OPENMENU) at=("${OK_OPENMENU[@]}");; WEAPONSLOT) at=("${OK_WEAPONSLOT[@]}");; *) at=("${OK_CENTRE[@]}");;
  esac
  before=$mark
  mark=$(log_lines)
  click "${at[@]}"
  wait_log '^\[Info\] (character saved: |tutorial: TUTORIAL_[A-Z_]+ shown)' 3 >/dev/null || fail "the OK of the tutorial ${1,,} did nothing"
  mark=$before
}
# Answers every tutorial shown in this play (since play_mark) that has not been answered; a step that leads to
# another is answered in turn.
answered=" " play_mark=0
answer_tutorials() {
  local name again=1
  while [ "$again" = 1 ]; do
    again=0
    sleep 0.1
    for name in $(tail -n +"$((play_mark + 1))" "$log" | grep -oE 'tutorial: TUTORIAL_[A-Z_]+ shown' | sed -E 's/tutorial: TUTORIAL_([A-Z_]+) shown/\1/' | awk '!seen[$0]++'); do
      [[ "$answered" == *" $name "* ]] && continue
      answered+="$name "
      # A message is drawn the frame after its line.
      sleep 0.1
      tutorial_ok "$name"
      again=1
    done
  done
}
# Waits until the region looks as the reference picture again (at most MAX pixels differ).
wait_same() { # REFERENCE REGION SECONDS MAX WHAT
  local until n
  until=$(awk -v a="$EPOCHREALTIME" -v s="$3" 'BEGIN { printf "%.3f", a + s }')
  while :; do
    grab "$work/shots/now.png" "$2"
    n=$(differ "$1" "$work/shots/now.png")
    [ "${n%.*}" -le "$4" ] && return 0
    awk -v a="$EPOCHREALTIME" -v u="$until" 'BEGIN { exit !(a < u) }' || fail "$5: the screen at $2 did not come back within $3 s ($n pixels differ)"
    sleep 0.05
  done
}
# Tutorial messages shown in this play and not answered yet.
pending_tutorials() {
  local name
  for name in $(tail -n +"$((play_mark + 1))" "$log" | grep -oE 'tutorial: TUTORIAL_[A-Z_]+ shown' | sed -E 's/tutorial: TUTORIAL_([A-Z_]+) shown/\1/'); do
    [[ "$answered" == *" $name "* ]] || { echo "$name"; return 0; }
  done
  return 1
}
# Monsters woken in this play (a group wakes when the hero comes to its place), less those killed.
kills=0 killed=0
awake() {
  local woken
  woken=$(tail -n +"$((play_mark + 1))" "$log" | sed -nE 's/^\[Info\] waypoint .*: the hero woke ([0-9]+) monsters$/\1/p' | awk '{ n += $1 } END { print n + 0 }')
  echo $((woken - kills))
}
# The way from the start to the groups of the first floor (its layout is the same in every run; which monsters
# stand where is drawn anew): west across the start room to its group, on into the corridor along the room's
# west side, and south down it past two more; then back up the corridor and east across the start room into the
# corridor that leaves it eastward, for a floor whose first groups stood nowhere (a monster is placed only where
# the navigation mesh has room for it). A fight leaves the hero wherever its charges took it: the legs after
# the first go diagonally, so that the hero slides along the wall it meets (the start room's south wall, the
# corridor's sides) into the way on instead of pushing against a corner. Each leg is a short step; a walk stops
# once a group has woken and the next one goes on from there.
route=(a a a a a)
for _ in $(seq 20); do route+=("a s"); done
for _ in $(seq 16); do route+=("w d"); done
for _ in $(seq 14); do route+=(d); done
leg=0
walk_on() {
  local keys
  while [ "$(awake)" -le 0 ]; do
    [ "$leg" -lt "${#route[@]}" ] || return 1
    keys=${route[$leg]}
    leg=$((leg + 1))
    # shellcheck disable=SC2086 # the keys of a leg are words
    xdotool keydown $keys; sleep 0.35; xdotool keyup $keys
  done
}
# One kill by the key or the mouse: a woken monster comes to the hero; when none comes in time, the ones woken are
# taken for gone (killed together with another, or kept off by a wall) and the walk goes on to the next group.
# A kill takes a few seconds at full speed and twice that on a loaded machine: a fight waits up to 15 s.
kill_one() { # key|mouse
  local attempt
  for attempt in 1 2 3 4; do
    walk_on || return 1
    fight "$1" 15 && return 0
    kills=$((kills + $(awake)))
  done
  return 1
}
# Fights with the attack key held, or the mouse held on Attack, until a kill (took: the seconds it took). A
# kill's experience is the one thing that changes the experience line (its bar and its text). A tutorial that
# comes up meanwhile is answered and the fight goes on.
fight() { # key|mouse SECONDS
  local ref="$work/shots/$step-xp.png" now="$work/shots/now.png" t=$EPOCHREALTIME i n
  grab_light "$ref" "$XP_LINE"
  press() { if [ "$1" = key ]; then xdotool keydown 1; else xdotool mousemove "${ATTACK[@]}" mousedown 1; fi; }
  release() { if [ "$1" = key ]; then xdotool keyup 1; else xdotool mouseup 1; fi; }
  press "$1"
  for i in $(seq $(($2 * 6))); do
    sleep 0.1
    grab_light "$now" "$XP_LINE"
    # A tutorial's mask darkens the screen: its line is written before the mask is drawn.
    if pending_tutorials >/dev/null; then
      release "$1"; answer_tutorials; grab_light "$ref" "$XP_LINE"; press "$1"
      continue
    fi
    n=$(differ "$ref" "$now")
    if [ "${n%.*}" -ge 20 ]; then release "$1"; kills=$((kills + 1)); killed=$((killed + 1)); took=$(since "$t"); return 0; fi
  done
  release "$1"
  return 1
}

# --- 1: the character screen of a fresh data folder ------------------------------------------------------------
begin start
start_game "$work/first.log"
need_log '^\[Info\] character screen: no control-mode character' 20 "the character screen did not open on an empty data folder" >/dev/null
# The screen fades in from black: the Create button is on screen once it is light.
wait_bright 240x52+140+284 0.35 10 "the Create button"
sleep 0.3
ok

begin create
ref=$(shot create-before "$MODE_WINDOW")
click "${CREATE[@]}"
wait_changed "$ref" "$MODE_WINDOW" 3 2000 "Create did not open the creation window"
ok

begin hero
sleep 0.3
ref=$(shot hero-before "$SEX_CHOICE")
click "${WOMAN[@]}"
wait_changed "$ref" "$SEX_CHOICE" 3 200 "choosing the hero showed no choice"
ok

begin confirm
ref=$(shot confirm-before "$MODE_WINDOW")
click "${CONFIRM[@]}"
wait_changed "$ref" "$MODE_WINDOW" 3 2000 "Create in the creation window made no character"
need_log '^\[Info\] character saved: control mode, level 1, ' 2 "Create in the creation window saved no character" >/dev/null
# The new character is the chosen one: Start Game comes on screen.
wait_bright "$START_REGION" 0.35 3 "Start Game"
ok

begin start-game
sleep 0.3
play_mark=$(log_lines)
click "${START[@]}"
need_log '^\[Info\] floor [0-9]+: ' 15 "Start Game built no floor" >/dev/null
ok

begin continue
# The loading screen offers its continue once the floor is built.
wait_bright 340x56+470+652 0.35 20 "the loading screen's continue"
ref=$(shot continue-before "$LOADING_FOOT")
click "${CONTINUE[@]}"
wait_changed "$ref" "$LOADING_FOOT" 3 2000 "the loading screen's continue did not leave the loading screen"
ok

begin tutorial-movement
need_log '^\[Info\] tutorial: TUTORIAL_MOVEMENT shown' 10 "the first floor showed no movement tutorial" >/dev/null
answer_tutorials
ok

# --- 2: walk to the monsters and fight -------------------------------------------------------------------------
begin walk
sleep 0.3
ref=$(shot before "$MINIMAP")
# The purses before any kill (no tutorial's mask over them now).
purse_ref="$work/shots/purses.png"
grab_light "$purse_ref" "$PURSES"
if walk_on; then
  wait_changed "$ref" "$MINIMAP" 1 50 "holding the walk keys did not move the hero"
  ok "$(wait_log 'waypoint .*: the hero woke' 0 | sed 's/^\[Info\] //')"
else
  wait_changed "$ref" "$MINIMAP" 1 50 "holding the walk keys did not move the hero"
  fail "no group of monsters woke along the way (${#route[@]} steps walked)"
fi

begin attack-key
if kill_one key; then
  # The first monster in reach showed the attack tutorial.
  [[ "$answered" == *" ATTACK "* ]] || fail "the first fight showed no attack tutorial"
  ok "a kill after $took s"
else
  fail "the attack key held killed nothing (the experience line did not change; $leg of ${#route[@]} steps walked)"
fi

begin attack-mouse
if kill_one mouse; then ok "a kill after $took s"
else fail "the mouse held on Attack killed nothing (the experience line did not change; $leg of ${#route[@]} steps walked)"
fi

# --- 3: the loot -------------------------------------------------------------------------------------------------
# A kill's gold and gems fly to the hero nearby and into the purse. An item waits on the ground where its monster
# fell, near the hero, until the hero stands by it (the first time, that shows the loot tutorial) and E picks it
# up: look for it in a small spiral round the hero. Two monsters in five drop nothing: fight on, up to eight more
# kills, until one has.
purse_changed() {
  grab_light "$work/shots/loot-purses-now.png" "$PURSES"
  [ "$(differ "$purse_ref" "$work/shots/loot-purses-now.png")" -ge 10 ]
}
item_in_reach() { pending_tutorials >/dev/null && answer_tutorials; [[ "$answered" == *" LOOT "* ]]; }
item_dropped() { tail -n +"$((play_mark + 1))" "$log" | grep -qE '^\[Info\] loot: '; }
spiral=(w d s s a a w w w d d d s s s s a a a a w w w w)
find_loot() {
  local k
  for _ in $(seq 8); do
    for _ in $(seq 10); do
      if purse_changed; then got=purse; return 0; fi
      if item_in_reach; then got=item; return 0; fi
      sleep 0.1
    done
    if item_dropped; then
      for k in "${spiral[@]}"; do
        hold "$k" 0.12
        sleep 0.1
        if item_in_reach; then got=item; return 0; fi
      done
    fi
    kill_one key || return 1
  done
  return 1
}
begin loot
got=""
if ! find_loot; then
  fail "the $killed monsters killed dropped nothing found to pick up"
elif [ "$got" = item ]; then
  picked=""
  for _ in $(seq 10); do
    tap e
    if picked=$(wait_log '^\[Info\] pick-up: item ' 0.3); then break; fi
  done
  [ -n "$picked" ] || fail "E did not pick up the item in reach"
  # The first item picked up shows the menu tutorial a second later.
  wait_log '^\[Info\] tutorial: TUTORIAL_OPENMENU shown' 2 >/dev/null || fail "the first item picked up showed no menu tutorial"
  answer_tutorials
  ok "${picked#\[Info\] }"
else
  ok "the purse changed"
fi
# Whatever was left undone, the menu's first steps must not be hidden under a tutorial.
answer_tutorials

# --- 4: the menu and its tabs ------------------------------------------------------------------------------------
begin menu
ref=$(shot before "$MENU_WINDOW")
click "${MENU[@]}"
wait_changed "$ref" "$MENU_WINDOW" 3 20000 "the menu button opened no menu"
# The first opening walks through the tabs, one message each.
need_log '^\[Info\] tutorial: TUTORIAL_MENU_INVEN shown' 3 "the menu's first opening showed no walk-through" >/dev/null
answer_tutorials
ok

names=(inventory shop skills mercenaries settings)
for i in 0 1 2 3 4; do
  begin "tab-${names[$i]}"
  ref=$(shot before "$DIALOG")
  click "${TABS[$i]}" "$TAB_Y"
  if [ "$i" -lt 4 ]; then
    # A tab whose window is still to come answers with a notice.
    wait_changed "$ref" "$DIALOG" 3 5000 "the ${names[$i]} tab showed nothing"
    sleep 0.1
    click "${NOTICE_OK[@]}"
  else
    wait_changed "$ref" "$DIALOG" 3 5000 "the settings tab opened no options window"
    sleep 0.1
    click "${OPTIONS_CLOSE[@]}"
  fi
  wait_same "$ref" "$DIALOG" 3 1000 "closing what the ${names[$i]} tab opened did not give the menu back"
  ok
done

# --- 5: save and leave, and play again ---------------------------------------------------------------------------
begin save-leave
click "${SAVE_LEAVE[@]}"
saved=$(need_log '^\[Info\] character saved: ' 5 "Save and leave saved nothing")
shown=$(need_log '^\[Info\] character screen: control mode' 10 "Save and leave did not come back to the character screen")
[ "$(summary "$saved")" = "$(summary "$shown")" ] || fail "the character screen shows '$(summary "$shown")', not the saved '$(summary "$saved")'"
[ "$killed" -eq 0 ] || [ "$(field experience "$shown")" -gt 0 ] || [ "$(field level "$shown")" -gt 1 ] \
  || fail "the kills' experience was not kept: $(summary "$shown")"
ok "$(summary "$shown")"

begin start-again
wait_bright "$START_REGION" 0.35 5 "Start Game"
sleep 0.3
play_mark=$(log_lines)
click "${START[@]}"
need_log '^\[Info\] floor [0-9]+: ' 15 "Start Game built no floor" >/dev/null
wait_bright 340x56+470+652 0.35 20 "the loading screen's continue"
ref=$(shot before "$LOADING_FOOT")
click "${CONTINUE[@]}"
wait_changed "$ref" "$LOADING_FOOT" 3 2000 "the loading screen's continue did not leave the loading screen"
answer_tutorials
ok

# --- 6: close the window, and start again ------------------------------------------------------------------------
begin close
sleep 1
mark=$(log_lines)
xdotool mousemove 640 360 key ctrl+alt+Escape
wait_exit 10
# Closing the window saves the character.
closed=$(tail -n +"$((mark + 1))" "$log" | grep -E '^\[Info\] character saved: ' | tail -1 || true)
[ -n "$closed" ] || fail "closing the window saved nothing"
ok

begin restart
start_game "$work/second.log"
mark=0
shown=$(need_log '^\[Info\] character screen: control mode' 20 "the program started again showed no control-mode character")
[ "$(summary "$shown")" = "$(summary "$closed")" ] || fail "the character came back as '$(summary "$shown")', not as it was at the close: '$(summary "$closed")'"
wait_bright "$START_REGION" 0.35 10 "Start Game for the saved character"
xdotool mousemove 640 360 key ctrl+alt+Escape
wait_exit 10
ok "$(summary "$shown")"

echo "playthrough: ok ($(since "$t0") s)"
