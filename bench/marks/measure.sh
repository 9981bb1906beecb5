#!/usr/bin/env bash
# Contrast of the battle's warning marks on every area's background (see measure.py for the figures):
#   bench/marks/measure.sh [OUT_DIR]
# Photographs the MarkSample scene in a 540 x 960 window under Xvfb (display $MARKS_DISPLAY if set,
# else its own on :178), writes the pictures, cells.csv and contact sheets into OUT_DIR
# (default: a new temporary folder) and the tables to standard output.
set -euo pipefail
cd "$(dirname "$0")/../.."
out=${1:-$(mktemp -d)}
dotnet build -c Release src/Flickblade >/dev/null
if [ -n "${MARKS_DISPLAY:-}" ]; then
  display=$MARKS_DISPLAY
else
  display=:178
  Xvfb $display -screen 0 1280x1920x24 >/dev/null 2>&1 &
  xvfb=$!
  trap 'kill $xvfb' EXIT
  sleep 1
fi
echo "pictures in $out" >&2
DISPLAY=$display python3 bench/marks/measure.py "$out"
