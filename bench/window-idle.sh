#!/bin/sh
# The idle window as a whole process, under Xvfb with Mesa's software renderer: CPU in cores over
# MEASURE seconds after WARM seconds of start-up, and peak resident memory (VmHWM), for the game
# (a new game in an empty data directory) and an empty Raylib window of the same size at 60 frames
# a second, one after the other, RUNS times. Build both in Release first:
#   dotnet build -c Release src/Bloomquay.Desktop && dotnet build -c Release bench/Bloomquay.EmptyWindow
# Usage: bench/window-idle.sh [WARM] [MEASURE] [RUNS] [GAME_DLL]
set -e
warm=${1:-5}
measure=${2:-10}
runs=${3:-3}
root=$(cd "$(dirname "$0")/.." && pwd)
game=${4:-$root/src/Bloomquay.Desktop/bin/Release/net10.0/Bloomquay.Desktop.dll}
empty=$root/bench/Bloomquay.EmptyWindow/bin/Release/net10.0/Bloomquay.EmptyWindow.dll
data=$(mktemp -d)
seconds=$((warm + measure + 2))
export LIBGL_ALWAYS_SOFTWARE=1 warm measure

# Prints "<cores> cores, peak <KB> KB" for the command given.
sample='
"$@" > /dev/null &
pid=$!
ticks() { awk "{print \$14 + \$15}" /proc/$pid/stat; }
sleep "$warm"; before=$(ticks)
sleep "$measure"; after=$(ticks)
peak=$(awk "/VmHWM/ {print \$2}" /proc/$pid/status)
wait $pid
echo "$before $after $peak" | awk -v hz="$(getconf CLK_TCK)" -v s="$measure" "{printf \"%.3f cores, peak %d KB\n\", (\$2 - \$1) / hz / s, \$3}"
'
for run in $(seq "$runs"); do
  rm -rf "$data/game"
  echo "game  run $run: $(xvfb-run -a -s "-screen 0 1280x1024x24" sh -c "$sample" sh \
    dotnet "$game" --data-dir "$data/game" --offline --seconds "$seconds")"
  echo "empty run $run: $(xvfb-run -a -s "-screen 0 1280x1024x24" sh -c "$sample" sh dotnet "$empty" "$seconds")"
done
rm -rf "$data"
