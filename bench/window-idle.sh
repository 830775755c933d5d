#!/bin/sh
# The window left alone, as a whole process, under Xvfb with Mesa's software renderer: CPU in cores
# over MEASURE seconds after WARM seconds of start-up (user and system time from /proc/PID/stat)
# and peak resident memory (VmHWM) of each game given on each of the SCREENS, side by side with
# the empty windows of the same size at 60 frames a second (see programs.sh): all start together,
# each on its own virtual screen, and are measured over the same seconds, RUNS times. Each game's
# log line of frames drawn and their cost follows its figures. Build in Release first:
#   dotnet build -c Release src/Bloomquay.Desktop && dotnet build -c Release bench/Bloomquay.EmptyWindow
#   dotnet build -c Release bench/Bloomquay.Benchmarks && bench/EmptyWindowC/build.sh
# SCREENS, any of (default new-game; bench/window-screens/SCREEN.txt says what each one is):
#   new-game past-tutorial level-60 catalogue still rain
# Usage: [SCREENS="..."] bench/window-idle.sh [WARM] [MEASURE] [RUNS] [GAME...]
set -e
warm=${1:-10}
measure=${2:-10}
runs=${3:-3}
[ $# -gt 3 ] && shift 3 || set --
. "$(dirname "$0")/programs.sh"
screens=${SCREENS:-new-game}
bench=$root/bench/Bloomquay.Benchmarks/bin/Release/net10.0/Bloomquay.Benchmarks.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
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
# The program's command line (split into words: "dotnet X.dll") first, then its arguments.
measured() {
  program=$1
  shift
  # shellcheck disable=SC2086
  xvfb-run -a -s "-screen 0 1280x1024x24" sh -c "$sample" sh $program "$@"
}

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
    n=0
    for game in $games; do
      n=$((n + 1))
      rm -rf "$work/$screen/data$n"
      if [ -d "$work/$screen/saved" ]; then cp -r "$work/$screen/saved" "$work/$screen/data$n"; fi
      measured "$(run_command "$game")" --data-dir "$work/$screen/data$n" --offline --script "$work/$screen/script.txt" > "$work/out$n" &
    done
    for empty in $(baselines); do
      n=$((n + 1))
      measured "$(run_command "$empty")" "$seconds" > "$work/out$n" &
    done
    wait
    echo "$screen run $run, load $(cut -d' ' -f1-3 /proc/loadavg):"
    n=0
    for game in $games; do
      n=$((n + 1))
      echo "  $(basename "$game"): $(cat "$work/out$n")"
      echo "    $(grep -h "frames in" "$work/$screen/data$n"/logs/*.log | cut -d' ' -f4-)"
    done
    for empty in $(baselines); do
      n=$((n + 1))
      echo "  $(basename "$empty"): $(cat "$work/out$n")"
    done
  done
done
