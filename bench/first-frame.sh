#!/bin/sh
# Seconds from process start to the first frame shown, under Xvfb with Mesa's software renderer,
# RUNS times each, interleaved: each game given (a new game in an empty data directory, as its log
# tells) and the empty windows (as they print; see programs.sh). Build them in Release first
# (see window-idle.sh).
# Usage: bench/first-frame.sh [RUNS] [GAME...]
set -e
runs=${1:-10}
[ $# -gt 1 ] && shift 1 || set --
. "$(dirname "$0")/programs.sh"
data=$(mktemp -d)
export LIBGL_ALWAYS_SOFTWARE=1
for run in $(seq "$runs"); do
  for game in $games; do
    rm -rf "$data/game"
    # shellcheck disable=SC2046
    xvfb-run -a -s "-screen 0 1280x1024x24" $(run_command "$game") --data-dir "$data/game" --offline --seconds 1 > /dev/null
    echo "$(basename "$game") $(grep -h "first frame shown" "$data"/game/logs/*.log | grep -o '[0-9.]* s after')"
  done
  for empty in $(baselines); do
    # shellcheck disable=SC2046
    echo "$(basename "$empty") $(xvfb-run -a -s "-screen 0 1280x1024x24" $(run_command "$empty") 0.5 | grep -o '[0-9.]* s after')"
  done
done
rm -rf "$data"
