#!/bin/bash
# The longest frame of entering the garden with a late save (the intro, the loading screen, the garden's
# start), of the first opening of each of the garden's dialogs, and of going to the birdhouse, as the
# player sees them: the game as built (or GAME=path/to/Wrenlow.Desktop, a published one), in a window
# of its own under Xvfb, its frames written down by the game (WRENLOW_FRAME_LOG). With --cold (as root)
# the system's file cache is dropped first, so the program, its libraries and the pictures come from
# the disk. Also prints when the window was up and its first picture shown, and the peak memory.
# Needs Xvfb (apt-get install xvfb).
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
cold=false
[ "${1:-}" = "--cold" ] && cold=true
if [ -z "${GAME:-}" ]; then
    dotnet build -c Release "$root/src/Wrenlow.Desktop" >/dev/null
    GAME="$root/src/Wrenlow.Desktop/bin/Release/net10.0/Wrenlow.Desktop"
fi
data=$(mktemp -d)
xvfb=
trap 'kill $xvfb 2>/dev/null; wait 2>/dev/null; rm -rf "$data"' EXIT
# A copy: opening a save leaves its journal files beside it.
cp "$root/tests/Wrenlow.Tests/State/fixtures/late-game-save.db" "$data/"
"$GAME" --data-dir "$data/game" --import-save "$data/late-game-save.db" >/dev/null

# Line 1 is the way in; every click is timed with the wait after it.
dialogs="bookbtn birdbtn housebtn bgbtn settingbtn"
{
    echo "wait 5"
    echo "click closebtn" # the welcome back
    echo "wait 1"
    echo "click startbtn"
    echo "wait 1.5"
    # The cards of what happened while away (a hatched egg, a bird's new level) close on a tap; a tap with none left
    # only ripples the sky.
    for card in 1 2 3 4; do
        echo "press 360 170"
        echo "release 360 170"
        echo "wait 1"
    done
    for button in $dialogs; do
        echo "click $button"
        echo "wait 1.5"
        echo "key escape"
        echo "wait 1"
    done
    echo "click beforebtn"
    echo "wait 3"
} >"$data/tour.txt"

Xvfb -displayfd 3 -screen 0 1280x1024x24 3>"$data/display" >/dev/null 2>&1 &
xvfb=$!
until [ -s "$data/display" ]; do sleep 0.1; done
if $cold; then sync; echo 3 >/proc/sys/vm/drop_caches; fi
DISPLAY=":$(cat "$data/display")" WRENLOW_FRAME_LOG="$data/frames.log" /usr/bin/time -f "peak %M" -o "$data/time" \
    "$GAME" --data-dir "$data/game" --window 540x960 --play "$data/tour.txt" --quit-after 40 >"$data/out" 2>&1 || { cat "$data/out"; exit 1; }
grep -q "click:" "$data/out" && { cat "$data/out"; exit 1; }

python3 - "$data/frames.log" "$data/tour.txt" "$data/time" "$cold" <<'PY'
import sys
log, script, timing, cold = sys.argv[1:]
lines = open(script).read().split("\n")
frames, marks = [], {}
for row in open(log):
    f = row.split()
    if f[0] == "frame":
        frames.append((float(f[2]), f[4], f[6], f[8], f[10], f[12]))
    else:
        marks[f[0]] = float(f[1])
def worst(rows):
    ms, game, prepare, draw, scene, _ = max(rows)
    return f"{ms:5.1f} ms (game {game}, listing {prepare}, drawing {draw}; {sum(r[0] > 33.4 for r in rows)} frames over 33 ms)"
print(f"{'cold' if cold == 'true' else 'warm'}: window up {marks['window']:.3f} s, first picture {marks['first-picture']:.3f} s after the process started; "
      + open(timing).read().strip().replace('peak', 'peak memory') + " kB")
print(f"  entering the garden:     {worst([r for r in frames if r[5] == '1' and r[4] in ('load', 'main')])}")
for n, text in enumerate(lines, 1):
    if text.startswith("click ") and text != "click closebtn" and text != "click startbtn":
        rows = [r for r in frames if r[5] in (str(n), str(n + 1))]
        print(f"  {text[6:] + ',':23}  {worst(rows)}")
PY
