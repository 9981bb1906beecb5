#!/usr/bin/env bash
# Window measurements under Xvfb with one llvmpipe thread, each the median of interleaved runs:
#   bench/window/measure.sh startup N   process start to first presented frame: the game as built and as published
#                                       (ReadyToRun) against a bare window
#   bench/window/measure.sh cpu N       CPU per frame of the Benchmark scene against replaying its draw calls
#   bench/window/measure.sh pace N      steps per drawn frame and frame times of a battle played through xdotool,
#                                       in a window keeping real time, at 540x960 and 1280x720
#   bench/window/measure.sh frame N     the whole frame (work, submission, flush, present) of every screen and of the
#                                       views tapped up on them (the binder, the item bag, the card picker), the list
#                                       views also while the wheel scrolls them, drawn as fast as they go, each beside
#                                       a bare window run right before it, at 540x960, 1080x1920, 1920x1080 and
#                                       1280x720 (MEASURE_VIEWS, MEASURE_SIZES: comma-separated parts)
#   bench/window/measure.sh memory N    peak resident memory of the window played from the title screen through
#                                       the map into a battle (xdotool), as a new player and then returning, beside a
#                                       bare window's
# MEASURE_DISPLAY picks the X display number of the private server (default :177).
set -euo pipefail
cd "$(dirname "$0")/../.."
what=${1:-startup}
runs=${2:-11}
dotnet build -c Release src/Flickblade >/dev/null
dotnet build -c Release bench/Flickblade.BareWindow >/dev/null
if [ "$what" = startup ]; then
  # The published program as players get it: precompiled (ReadyToRun).
  published=$(mktemp -d)
  dotnet publish -c Release -r linux-x64 --self-contained false -o "$published" src/Flickblade >/dev/null
  export MEASURE_PUBLISHED="$published/Flickblade"
fi
display=${MEASURE_DISPLAY:-:177}
Xvfb $display -screen 0 1920x1920x24 >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb' EXIT
sleep 1
DISPLAY=$display LP_NUM_THREADS=1 FLICKBLADE_TRACE=1 python3 bench/window/measure.py "$what" "$runs"
