#!/bin/bash
# How soon the window is up and its first picture shown, in seconds after the process started, for two
# builds of the game run in turns (A B A B ...), so that both see the same machine: by default the trimmed
# download as the README publishes it against the build from source (`dotnet build -c Release`).
# Usage: bench/start-up.sh [TURNS] [GAME_A GAME_B]. Each start opens a late save and closes after a second.
# Needs Xvfb (apt-get install xvfb).
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
turns=${1:-10}
data=$(mktemp -d)
xvfb=
trap 'kill $xvfb 2>/dev/null; wait 2>/dev/null; rm -rf "$data"' EXIT
if [ $# -ge 3 ]; then
    a=$2 b=$3
else
    dotnet build -c Release "$root/src/Wrenlow.Desktop" >/dev/null
    dotnet publish "$root/src/Wrenlow.Desktop" -c Release -r linux-x64 --self-contained -p:PublishTrimmed=true -o "$data/published" >/dev/null
    a="$data/published/Wrenlow.Desktop" b="$root/src/Wrenlow.Desktop/bin/Release/net10.0/Wrenlow.Desktop"
fi
# A copy: opening a save leaves its journal files beside it.
cp "$root/tests/Wrenlow.Tests/State/fixtures/late-game-save.db" "$data/"
"$b" --data-dir "$data/game" --import-save "$data/late-game-save.db" >/dev/null
Xvfb -displayfd 3 -screen 0 1280x1024x24 3>"$data/display" >/dev/null 2>&1 &
xvfb=$!
until [ -s "$data/display" ]; do sleep 0.1; done
export DISPLAY=":$(cat "$data/display")"
start() { WRENLOW_FRAME_LOG="$data/$1.$2" "$3" --data-dir "$data/game" --window 540x960 --quit-after 1 >/dev/null 2>&1; }
start warmup 0 "$a"; start warmup 0 "$b"
for turn in $(seq "$turns"); do start a "$turn" "$a"; start b "$turn" "$b"; done
echo "load average $(cut -d' ' -f1-3 /proc/loadavg)"
python3 - "$data" "$turns" "$a" "$b" <<'PY'
import os, statistics, sys
data, turns, a, b = sys.argv[1], int(sys.argv[2]), sys.argv[3], sys.argv[4]
def mark(build, turn, name):
    for row in open(os.path.join(data, f"{build}.{turn}")):
        if row.startswith(name + " "): return float(row.split()[1])
for name in ("window", "first-picture"):
    pairs = [(mark("a", t, name), mark("b", t, name)) for t in range(1, turns + 1)]
    ratios = [x / y for x, y in pairs]
    spread = lambda v: f"{min(v):.3f} / {statistics.median(v):.3f} / {max(v):.3f}"
    print(f"{name:13}  A {spread([p[0] for p in pairs])} s   B {spread([p[1] for p in pairs])} s   A/B {spread(ratios)} (min / median / max)")
print(f"A: {a}\nB: {b}")
PY
