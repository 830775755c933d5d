#!/bin/sh
# The window left alone, as a whole process, under Xvfb with Mesa's software renderer: CPU in cores
# over MEASURE seconds after WARM seconds of start-up (user and system time from /proc/PID/stat)
# and peak resident memory (VmHWM) of the game on each SCREEN, side by side with two empty raylib
# windows of the same size and flags at 60 frames a second, one in C (bench/empty-window-c) and
# one in .NET (bench/Bloomquay.EmptyWindow): the three start together, each on its own virtual
# screen, and are measured over the same seconds, RUNS times. The game's log line of frames
# drawn and their cost follows each run. Build in Release first:
#   dotnet build -c Release src/Bloomquay.Desktop && dotnet build -c Release bench/Bloomquay.EmptyWindow && dotnet build -c Release bench/Bloomquay.Benchmarks
# SCREENS, any of (default new-game; bench/window-screens/SCREEN.txt says what each one is):
#   new-game past-tutorial level-60 catalogue still rain
# Usage: bench/window-idle.sh [WARM] [MEASURE] [RUNS] [GAME_DLL] [SCREENS]
set -e
warm=${1:-10}
measure=${2:-10}
runs=${3:-3}
root=$(cd "$(dirname "$0")/.." && pwd)
game=${4:-$root/src/Bloomquay.Desktop/bin/Release/net10.0/Bloomquay.Desktop.dll}
screens=${5:-new-game}
bench=$root/bench/Bloomquay.Benchmarks/bin/Release/net10.0/Bloomquay.Benchmarks.dll
empty=$root/bench/Bloomquay.EmptyWindow/bin/Release/net10.0
raylib=$empty/runtimes/linux-x64/native/libraylib.so
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
gcc -O2 -o "$work/empty-window" "$root/bench/empty-window-c/empty-window.c" -ldl
seconds=$((warm + measure + 2))
export LIBGL_ALWAYS_SOFTWARE=1 warm measure

# Prints "<cores> cores, peak <KB> KB" for the command given, measured from WARM to WARM + MEASURE s.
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
measured() { xvfb-run -a -s "-screen 0 1280x1024x24" sh -c "$sample" sh "$@"; }

# The screen's data directory, as its script expects it.
prepare() {
  case $1 in
    new-game) ;;
    past-tutorial) dotnet "$bench" --write-save "$2" past-tutorial > /dev/null ;;
    level-60) dotnet "$bench" --write-save "$2" 1 60 > /dev/null ;;
    catalogue|still) dotnet "$bench" --write-save "$2" 400 > /dev/null ;;
    rain) dotnet "$bench" --write-save "$2" 1 rain > /dev/null
          echo '{"app_install":1,"full_screen":1}' > "$2/prefs.json" ;;
    *) echo "window-idle.sh: no screen $1" >&2; exit 2 ;;
  esac
}

for screen in $screens; do
  mkdir -p "$work/$screen"
  prepare "$screen" "$work/$screen/saved"
  { cat "$root/bench/window-screens/$screen.txt"; echo "wait $seconds"; } > "$work/$screen/script.txt"
  for run in $(seq "$runs"); do
    rm -rf "$work/$screen/data"
    if [ -d "$work/$screen/saved" ]; then cp -r "$work/$screen/saved" "$work/$screen/data"; fi
    measured dotnet "$game" --data-dir "$work/$screen/data" --offline --script "$work/$screen/script.txt" > "$work/game" &
    measured "$work/empty-window" "$raylib" "$seconds" > "$work/c" &
    measured dotnet "$empty/Bloomquay.EmptyWindow.dll" "$seconds" > "$work/net" &
    wait
    echo "$screen run $run: game $(cat "$work/game") | C $(cat "$work/c") | .NET $(cat "$work/net") | load $(cut -d' ' -f1-3 /proc/loadavg)"
    echo "  $(grep -h "frames in" "$work/$screen/data"/logs/*.log | cut -d' ' -f4-)"
  done
done
