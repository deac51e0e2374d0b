#!/bin/bash
# Memory of the game left alone in the garden of a late save: its resident memory each minute (anonymous,
# file-backed, and shared: .NET keeps its compiled code in shared memory), and how much it grew after the first
# minute, in a window of its own under Xvfb.
# Usage: bench/idle-in-the-garden.sh [MINUTES] (default 10; the target holds for an hour: 60).
# GAME=path/to/Wrenlow.Desktop runs that build instead of building from source. Needs Xvfb.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
minutes=${1:-10}
if [ -z "${GAME:-}" ]; then
    dotnet build -c Release "$root/src/Wrenlow.Desktop" >/dev/null
    GAME="$root/src/Wrenlow.Desktop/bin/Release/net10.0/Wrenlow.Desktop"
fi
data=$(mktemp -d)
xvfb= app=
trap 'kill $app $xvfb 2>/dev/null; wait 2>/dev/null; rm -rf "$data"' EXIT
# A copy: opening a save leaves its journal files beside it.
cp "$root/tests/Wrenlow.Tests/State/fixtures/late-game-save.db" "$data/"
"$GAME" --data-dir "$data/game" --import-save "$data/late-game-save.db" >/dev/null
# The welcome back, the title, the cards of what happened while away (each closes on a tap; a tap with none left
# only ripples the sky): then nothing more.
printf 'wait 5\nclick closebtn\nwait 1\nclick startbtn\nwait 1.5\n%s' "$(printf 'press 360 170\nrelease 360 170\nwait 1\n%.0s' 1 2 3 4)" >"$data/in.txt"
Xvfb -displayfd 3 -screen 0 1280x1024x24 3>"$data/display" >/dev/null 2>&1 &
xvfb=$!
until [ -s "$data/display" ]; do sleep 0.1; done
DISPLAY=":$(cat "$data/display")" "$GAME" --data-dir "$data/game" --window 540x960 --play "$data/in.txt" \
    --quit-after $((minutes * 60 + 20)) >"$data/out" 2>&1 &
app=$!
mb() { awk -v key="$1" '$1 == key":" {printf "%.1f", $2 / 1024}' "/proc/$app/status"; }
sleep 10
echo "load average $(cut -d' ' -f1-3 /proc/loadavg)"
for minute in $(seq 0 "$minutes"); do
    [ "$minute" -gt 0 ] && sleep 60
    kill -0 "$app" 2>/dev/null || { echo "the game stopped early:"; cat "$data/out"; exit 1; }
    rss=$(mb VmRSS)
    [ "$minute" -eq 1 ] && first=$rss
    echo "minute $minute: $rss MB resident ($(mb RssAnon) MB anonymous, $(mb RssFile) MB of files, $(mb RssShmem) MB shared), peak $(mb VmHWM) MB"
done
echo "load average $(cut -d' ' -f1-3 /proc/loadavg)"
echo "grew $(echo "$rss - $first" | bc) MB from minute 1 to minute $minutes (target: at most 5 MB in an hour)"
