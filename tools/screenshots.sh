#!/usr/bin/env bash
# Starts the game on a virtual X display, takes PNG pictures of the whole display at a few
# moments and ends the game.
#
#   tools/screenshots.sh [folder]          pictures go to folder (default ./screenshots/<date>)
#
# Environment:
#   SHOTS="0.4 2 4"        seconds after the window appears at which to take a picture
#   WINDOW=540x960         window (and display) size; a wider or taller one shows the letterbox
#   PAIRFIRE_DATA_DIR      save folder to play with (default: a fresh temporary one)
#   PAIRFIRE_START_SCREEN  screen index to start on instead of the splash
#   CONFIGURATION=Release  build configuration
#   TYPE="augc" TYPE_AT=3  keys to type into the window (xdotool), that many seconds after it appears
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
out=${1:-$root/screenshots/$(date +%Y-%m-%d)}
shots=${SHOTS:-0.4 2 4}
window=${WINDOW:-540x960}
configuration=${CONFIGURATION:-Release}

for tool in xvfb-run import dotnet; do
  command -v "$tool" >/dev/null || { echo "screenshots: $tool is missing (apt-get install xvfb imagemagick)" >&2; exit 1; }
done

mkdir -p "$out"
out=$(cd "$out" && pwd)
dotnet build "$root/src/Pairfire.Desktop" -c "$configuration" -v quiet -nologo >/dev/null
exe="$root/src/Pairfire.Desktop/bin/$configuration/net10.0/Pairfire.Desktop"

fresh=""
if [ -z "${PAIRFIRE_DATA_DIR:-}" ]; then
  fresh=$(mktemp -d)
  export PAIRFIRE_DATA_DIR=$fresh
fi
export PAIRFIRE_WINDOW=$window

# The part that runs on the virtual display: start, shoot at the given moments, end.
inner=$(cat <<'INNER'
set -euo pipefail
"$EXE" >"$OUT/game.log" 2>&1 &
game=$!
# Count from the moment the window is up (the runtime takes a moment to start).
if command -v xdotool >/dev/null; then
  timeout 60 xdotool search --sync --name '^Pairfire$' >/dev/null || true
  sleep 0.1
else
  sleep 2
fi
if [ -n "$TYPE" ] && command -v xdotool >/dev/null; then
  ( sleep "$TYPE_AT"; xdotool search --name '^Pairfire$' windowactivate --sync >/dev/null 2>&1 || true
    xdotool type --delay 150 "$TYPE" ) &
fi
elapsed=0
for t in $SHOTS; do
  wait_for=$(awk -v t="$t" -v e="$elapsed" 'BEGIN { d = t - e; print (d > 0 ? d : 0) }')
  sleep "$wait_for"
  elapsed=$t
  if ! kill -0 "$game" 2>/dev/null; then echo "screenshots: the game ended early; see $OUT/game.log" >&2; exit 1; fi
  import -window root "$OUT/shot-${t}s.png"
  echo "$OUT/shot-${t}s.png"
done
kill -TERM "$game"
wait "$game"
INNER
)
status=0
EXE=$exe OUT=$out SHOTS=$shots TYPE=${TYPE:-} TYPE_AT=${TYPE_AT:-2} xvfb-run -a -s "-screen 0 ${window}x24" bash -c "$inner" || status=$?
[ -n "$fresh" ] && rm -rf "$fresh"
exit $status
