#!/bin/bash
# CPU the game takes left alone in a played garden: a late save (both pages, 47 birds; the welcome-back
# receipt, the title and a hatched egg's notice put away), focused and then with the focus taken away. Each turn measures the game for a while,
# then, with the game stopped, a plain window drawing one still picture over the whole window at the rate
# the game was just seen drawing, in the same display (bench/Wrenlow.Bench still-picture). Prints, per turn,
# each one's CPU as a share of one core (Mesa's drawing threads included) and its frames a second (Mesa's
# own count, GALLIUM_HUD), the game's CPU over the picture's, and the machine's load average.
# Needs Xvfb, xdotool and xwininfo (apt-get install xvfb xdotool x11-utils); builds in Release first.
# Its save, log and counts go to a temporary folder. TURNS and TURN_SECONDS change the turns.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
turns=${TURNS:-4}
seconds=${TURN_SECONDS:-20}
size=540x960
dotnet build -c Release "$root/src/Wrenlow.Desktop" >/dev/null
dotnet build -c Release "$root/bench/Wrenlow.Bench" >/dev/null
game="$root/src/Wrenlow.Desktop/bin/Release/net10.0/Wrenlow.Desktop"
still="$root/bench/Wrenlow.Bench/bin/Release/net10.0/Wrenlow.Bench"
data=$(mktemp -d)
mkdir -p "$data/game" "$data/game-hud" "$data/still-hud"
cp "$root/tests/Wrenlow.Tests/State/fixtures/late-game-save.db" "$data/game/save.db"
# The receipt of the time away, the title and the cards of what happened meanwhile (a hatched egg, a bird's new
# level: each closes on a tap, and a tap with none left only ripples the sky) are put away; nobody touches the game again.
printf 'wait 9\nclick closebtn\nwait 1\nclick startbtn\nwait 2\n%s' "$(printf 'press 360 170\nrelease 360 170\nwait 1\n%.0s' 1 2 3 4)" >"$data/script.txt"

Xvfb -displayfd 3 -screen 0 1280x1024x24 3>"$data/display" >/dev/null 2>&1 &
xvfb=$!
app=
trap 'kill -CONT $app 2>/dev/null; kill $app $xvfb 2>/dev/null; wait 2>/dev/null; rm -rf "$data"' EXIT
until [ -s "$data/display" ]; do sleep 0.1; done
export DISPLAY=":$(cat "$data/display")"
export GALLIUM_HUD=fps GALLIUM_HUD_VISIBLE=false GALLIUM_HUD_PERIOD=1

GALLIUM_HUD_DUMP_DIR="$data/game-hud" "$game" --data-dir "$data/game" --window "$size" --play "$data/script.txt" --quit-after 3600 >/dev/null 2>&1 &
app=$!
ticks=$(getconf CLK_TCK)
cpu() { awk '{print $14 + $15}' "/proc/$1/stat"; }
lines() { [ -f "$1" ] && wc -l <"$1" || echo 0; }
# Mesa writes the frames of each second as one line: the mean of the lines a stretch added.
fps() { [ -f "$1" ] || { echo 0; return; }; tail -n "+$(($2 + 1))" "$1" | awk '{ s += $1; n++ } END { if (n) printf "%.1f", s / n; else print 0 }'; }

root_window=$(xwininfo -root | awk '/Window id/ {print $4}')
# The still picture's window takes the focus while it is up: it goes back where the turn had it.
focus=game
refocus() {
    if [ "$focus" = game ]; then xdotool search --name '^Wrenlow$' windowfocus; else xdotool windowfocus "$root_window"; fi
}

# One turn: the game for $seconds, then the still picture at the game's rate for as long.
turn() {
    local label=$1 a b before game_cpu game_fps rate still_pid c d still_before still_cpu still_fps
    before=$(lines "$data/game-hud/fps")
    a=$(cpu "$app"); sleep "$seconds"; b=$(cpu "$app")
    game_cpu=$(echo "scale=1; ($b - $a) * 100 / $ticks / $seconds" | bc)
    game_fps=$(fps "$data/game-hud/fps" "$before")
    rate=$(printf '%.0f' "$game_fps")
    [ "$rate" -ge 1 ] || rate=1
    kill -STOP "$app"
    GALLIUM_HUD_DUMP_DIR="$data/still-hud" "$still" still-picture "$size" "$rate" $((seconds + 3)) >/dev/null 2>&1 &
    still_pid=$!
    sleep 2 # its window and picture
    still_before=$(lines "$data/still-hud/fps")
    c=$(cpu "$still_pid"); sleep "$seconds"; d=$(cpu "$still_pid")
    wait "$still_pid" || true
    refocus
    kill -CONT "$app"
    still_cpu=$(echo "scale=1; ($d - $c) * 100 / $ticks / $seconds" | bc)
    still_fps=$(fps "$data/still-hud/fps" "$still_before")
    echo "$label: game $game_cpu % of a core at $game_fps frames a second; still picture $still_cpu % at $still_fps; game / picture $(echo "scale=2; $game_cpu / $still_cpu" | bc) ×"
}

sleep 20 # the intro, the loading screen, the dialogs and cards put away, a few seconds of nobody at the window
echo "load average at the start: $(cut -d ' ' -f 1-3 /proc/loadavg)"
for t in $(seq "$turns"); do turn "garden, focused, turn $t"; done
focus=root
refocus
sleep 3
for t in $(seq 2); do turn "garden, unfocused, turn $t"; done
echo "load average at the end: $(cut -d ' ' -f 1-3 /proc/loadavg)"
