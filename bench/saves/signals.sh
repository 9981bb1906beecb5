#!/usr/bin/env bash
# SIGHUP, SIGINT and SIGTERM in the middle of a run: the game must save and end with code 0,
# headless and in a window (when DISPLAY names a server).
# Usage: bench/saves/signals.sh [rounds per signal]
source "$(dirname "$0")/common.sh"
# Job control: otherwise the shell starts background programs with SIGINT ignored, as for nohup.
set -m
rounds=${1:-3}
modes=(headless)
[ -n "${DISPLAY:-}" ] && modes+=(window)
failures=0; runs=0
for mode in "${modes[@]}"; do
  for signal in HUP INT TERM; do
    for round in $(seq 1 "$rounds"); do
      dir=$(mktemp -d)
      if [ "$mode" = headless ]; then
        "$EXE" --headless --frames 10000000 --seed "$round" --data-dir "$dir" >/dev/null 2>&1 & pid=$!
      else
        "$EXE" --data-dir "$dir" --seed "$round" >/dev/null 2>&1 & pid=$!
      fi
      sleep 1.5
      kill -s "$signal" "$pid"
      set +e; wait "$pid"; code=$?; set -e
      runs=$((runs + 1))
      if [ "$code" != 0 ] || [ ! -s "$dir/save.json" ]; then
        failures=$((failures + 1)); echo "FAIL $mode SIG$signal round $round: exit $code, save.json $( [ -s "$dir/save.json" ] && echo written || echo missing)"
      fi
      rm -rf "$dir"
    done
  done
done
echo "signals: $runs runs (${modes[*]}; HUP, INT, TERM), $failures without a save or with a non-zero exit"
[ "$failures" = 0 ]
