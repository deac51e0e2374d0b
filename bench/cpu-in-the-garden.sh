#!/bin/bash
# CPU the game takes left in the garden, focused and then with the focus taken away, each over
# 30 s, as a share of one core. Needs Xvfb, xdotool and xwininfo (apt-get install xvfb xdotool
# x11-utils); builds the game in Release first. Its save and log go to a temporary folder.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build -c Release "$root/src/Wrenlow.Desktop" >/dev/null
game="$root/src/Wrenlow.Desktop/bin/Release/net10.0/Wrenlow.Desktop"
data=$(mktemp -d)
Xvfb -displayfd 3 -screen 0 1280x1024x24 3>"$data/display" >/dev/null 2>&1 &
xvfb=$!
until [ -s "$data/display" ]; do sleep 0.1; done
export DISPLAY=":$(cat "$data/display")"
"$game" --data-dir "$data/game" --quit-after 80 >/dev/null 2>&1 &
app=$!
trap 'kill $app $xvfb 2>/dev/null; wait 2>/dev/null; rm -rf "$data"' EXIT
ticks=$(getconf CLK_TCK)
cpu() { awk '{print $14 + $15}' "/proc/$app/stat"; }
share() { local a b; a=$(cpu); sleep 30; b=$(cpu); echo "scale=0; ($b - $a) * 100 / $ticks / 30" | bc; }
sleep 10 # the intro, the loading screen and the garden's first pictures
echo "garden, focused:   $(share) % of a core"
xdotool windowfocus "$(xwininfo -root | awk '/Window id/ {print $4}')"
sleep 3
echo "garden, unfocused: $(share) % of a core"
