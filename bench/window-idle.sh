#!/bin/sh
# The idle window as a whole process, under Xvfb with Mesa's software renderer: CPU in cores over
# MEASURE seconds after WARM seconds of start-up, and peak resident memory (VmHWM), for each game
# given (a new game in an empty data directory) and the empty windows of the same size at 60
# frames a second (see programs.sh), one after the other, RUNS times. Build them in Release first:
#   dotnet build -c Release src/Bloomquay.Desktop && dotnet build -c Release bench/Bloomquay.EmptyWindow
# Usage: bench/window-idle.sh [WARM] [MEASURE] [RUNS] [GAME...]
set -e
warm=${1:-5}
measure=${2:-10}
runs=${3:-3}
[ $# -gt 3 ] && shift 3 || set --
. "$(dirname "$0")/programs.sh"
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
  for game in $games; do
    rm -rf "$data/game"
    # shellcheck disable=SC2046
    echo "$(basename "$game") run $run: $(xvfb-run -a -s "-screen 0 1280x1024x24" sh -c "$sample" sh \
      $(run_command "$game") --data-dir "$data/game" --offline --seconds "$seconds")"
  done
  for empty in $(baselines); do
    # shellcheck disable=SC2046
    echo "$(basename "$empty") run $run: $(xvfb-run -a -s "-screen 0 1280x1024x24" sh -c "$sample" sh $(run_command "$empty") "$seconds")"
  done
done
rm -rf "$data"
