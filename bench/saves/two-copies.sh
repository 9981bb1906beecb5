#!/usr/bin/env bash
# Two copies of the game on one data folder: the second must refuse with exit code 2, say so in
# one line, and leave the folder as the first copy keeps it.
# Usage: bench/saves/two-copies.sh [rounds]
source "$(dirname "$0")/common.sh"
rounds=${1:-20}
refused=0; wrote=0
for round in $(seq 1 "$rounds"); do
  dir=$(mktemp -d)
  "$EXE" --headless --frames 200000 --seed "$round" --data-dir "$dir" >/dev/null 2>&1 & first=$!
  # Wait until the first copy holds the folder (its first save appears at the latest when it quits).
  sleep 0.3
  before=$(ls -lA --time-style=+%s.%N "$dir" | md5sum)
  set +e
  message=$("$EXE" --headless --frames 10 --data-dir "$dir" 2>&1 >/dev/null); code=$?
  set -e
  after=$(ls -lA --time-style=+%s.%N "$dir" | md5sum)
  [ "$code" = 2 ] && [ "$(printf '%s\n' "$message" | wc -l)" = 1 ] && [[ "$message" == *"already running"* ]] && refused=$((refused + 1))
  [ "$before" != "$after" ] && wrote=$((wrote + 1))
  kill "$first" 2>/dev/null || true; wait "$first" 2>/dev/null || true
  rm -rf "$dir"
done
echo "two copies: $rounds rounds, second copy refused in $refused, folder changed by the second copy in $wrote"
[ "$refused" = "$rounds" ] && [ "$wrote" = 0 ]
