#!/usr/bin/env bash
# The autoplay over several seeds at once, one process a seed, and the goals judged over them:
#   bench/autoplay/seeds.sh OUT [hours after the ending, default 10] [seeds, default "1 2 3 4 5 6 7 8"]
# Each seed's report goes to OUT/seed-N (see `autoplay` in bench/Flickblade.Bench/Program.cs); OUT/summary.txt
# lists every goal with the seeds that missed it. "All thirteen achievements" must hold on six seeds of
# eight (three quarters); every other goal on every seed. Exit code 1: a goal was missed.
set -euo pipefail
cd "$(dirname "$0")/../.."
out=${1:?report folder}
hours=${2:-10}
seeds=${3:-1 2 3 4 5 6 7 8}
mkdir -p "$out"
dotnet build -c Release bench/Flickblade.Bench >/dev/null
pids=()
for seed in $seeds; do
  dotnet run -c Release --no-build --project bench/Flickblade.Bench -- autoplay "$out/seed-$seed" "$hours" "$seed" \
    >"$out/seed-$seed.log" 2>&1 &
  pids+=($!)
done
for pid in "${pids[@]}"; do wait "$pid" || true; done
python3 bench/autoplay/summary.py "$out" $seeds
