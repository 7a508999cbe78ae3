# The picture scripts' common part, sourced from the repository's root: the desktop program built for release,
# a throw-away home with a silent sound device, and shot, which saves one picture of a showcase scene.
# A script may set screen (WIDTHxHEIGHT, 1600x1000 unless set) before it sources this.
dotnet build src/Ostrel.Desktop -c Release -v quiet -nologo
exe="src/Ostrel.Desktop/bin/Release/net10.0/Ostrel.Desktop"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/home" docs
printf 'pcm.!default { type null }\n' > "$work/home/.asoundrc"
screen="${screen:-1600x1000}"

# shot SCENE FRAMES OUT: the scene after FRAMES fixed steps under a virtual display, saved as OUT; any error line
# in the program's log stops the script.
shot() {
  local scene="$1" frames="$2" out="$3"
  HOME="$work/home" OSTREL_DataFolder="$work/data" xvfb-run -a -s "-screen 0 ${screen}x24" \
    "$exe" --frames "$frames" --fixed-dt 0.0166667 --screenshot "$out" --log "$work/shot.log" --scene "$scene" >/dev/null
  if grep -q '^\[Error\]' "$work/shot.log"; then echo "$scene: error lines in the log"; grep '^\[Error\]' "$work/shot.log"; exit 1; fi
  echo "$out"
}
