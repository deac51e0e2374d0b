#!/usr/bin/env bash
# Takes the screenshots the Linux metadata shows (packaging/screenshots/*.png) from the game itself:
# a fresh game in English played by an input script in a virtual window, captured on the title, in the
# garden once the first egg has hatched and its card has gone by itself, and in the birdhouse with that bird placed.
# Run it again when the game's looks change, and commit what it takes.
# usage: bash packaging/screenshots.sh   (needs xvfb-run: apt-get install xvfb)
set -euo pipefail
cd "$(dirname "$0")/.."
shots=$PWD/packaging/screenshots
work=$(mktemp -d "${TMPDIR:-/tmp}/wrenlow-packaging-shots.XXXXXX")
trap 'rm -rf "$work"' EXIT
cat > "$work/tour.txt" <<END
wait 6
capture $shots/title.png
click startbtn
wait 1.2
key escape
wait 0.6
click eggbtn1
wait 14
capture $shots/garden.png
click beforebtn
wait 1.5
key escape
wait 0.6
click Toggle1
wait 0.5
click 0
wait 0.8
capture $shots/birdhouse.png
END
dotnet build src/Wrenlow.Desktop -c Release -nologo -v quiet -clp:ErrorsOnly
xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" dotnet run --no-build -c Release --project src/Wrenlow.Desktop -- \
    --data-dir "$work/data" --play "$work/tour.txt" --window 540x960 --quit-after 40 --language en
ls -l "$shots"
