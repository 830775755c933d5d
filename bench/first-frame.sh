#!/bin/sh
# Seconds from process start to the first frame shown, under Xvfb with Mesa's software renderer,
# RUNS times each, interleaved: the game (a new game in an empty data directory, as its log tells)
# and the empty Raylib window (as it prints). Build both in Release first (see window-idle.sh).
# Usage: bench/first-frame.sh [RUNS] [GAME_DLL]
set -e
runs=${1:-10}
root=$(cd "$(dirname "$0")/.." && pwd)
game=${2:-$root/src/Bloomquay.Desktop/bin/Release/net10.0/Bloomquay.Desktop.dll}
empty=$root/bench/Bloomquay.EmptyWindow/bin/Release/net10.0/Bloomquay.EmptyWindow.dll
data=$(mktemp -d)
export LIBGL_ALWAYS_SOFTWARE=1
for run in $(seq "$runs"); do
  rm -rf "$data/game"
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$game" --data-dir "$data/game" --offline --seconds 1 > /dev/null
  echo "game  $(grep -h "first frame shown" "$data"/game/logs/*.log | grep -o '[0-9.]* s after')"
  echo "empty $(xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$empty" 0.5 | grep -o '[0-9.]* s after')"
done
rm -rf "$data"
