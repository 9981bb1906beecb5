#!/usr/bin/env bash
# Starts the real program (headless, Release) on save files with bits flipped by zzuf, half of them
# with a sound backup beside them. Each start must end cleanly; a file that does not load must be
# kept aside byte for byte (never lost) and the backup, when there is one, loaded in its place.
# Usage: bench/saves/zzuf.sh [cases] [flip ratio]
source "$(dirname "$0")/common.sh"
command -v zzuf >/dev/null || { echo "needs zzuf (apt-get install zzuf)"; exit 1; }
cases=${1:-300}; ratio=${2:-0.01}
here=$(dirname "$0"); work=$(mktemp -d)

# A whole save as the game writes it (every key of both objects), and an older one as its backup.
seed_dir="$work/seed"; mkdir -p "$seed_dir"
python3 "$here/savefile.py" make "$seed_dir/save.json" 12
"$EXE" --headless --frames 5 --data-dir "$seed_dir" >/dev/null 2>&1
cp "$seed_dir/save.json" "$work/backup.json"
python3 "$here/savefile.py" make "$seed_dir/save.json" 34
"$EXE" --headless --frames 5 --data-dir "$seed_dir" >/dev/null 2>&1
cp "$seed_dir/save.json" "$work/sound.json"
gold_of() { python3 -c 'import json,sys; print(json.load(open(sys.argv[1]))["payload"]["gold"]["value"])' "$1"; }
backup_gold=$(gold_of "$work/backup.json")

loaded=0; kept=0; lost=0; crashes=0; traces=0; from_backup=0; backup_missed=0
for i in $(seq 1 "$cases"); do
  dir="$work/case"; rm -rf "$dir"; mkdir -p "$dir"
  zzuf -s "$i" -r "$ratio" < "$work/sound.json" > "$dir/save.json"
  cp "$dir/save.json" "$work/this-case.json"
  with_backup=$((i % 2))
  [ "$with_backup" = 1 ] && cp "$work/backup.json" "$dir/save.json.bak"
  set +e
  output=$(timeout 60 "$EXE" --headless --frames 5 --data-dir "$dir" 2>&1); code=$?
  set -e
  [ "$code" = 0 ] || { crashes=$((crashes + 1)); cp "$work/this-case.json" "$work/crash-$i.json"; }
  grep -q '^ *at ' <<<"$output" && traces=$((traces + 1))
  aside=$(ls "$dir" | grep '^save\.json\.damaged-' | head -1 || true)
  if [ -n "$aside" ]; then
    if cmp -s "$dir/$aside" "$work/this-case.json"; then kept=$((kept + 1)); else lost=$((lost + 1)); fi
    if [ "$with_backup" = 1 ]; then
      if [ "$(gold_of "$dir/save.json")" = "$backup_gold" ]; then from_backup=$((from_backup + 1)); else backup_missed=$((backup_missed + 1)); fi
    fi
  elif grep -qi 'damaged\|could not be read\|unreadable' <<<"$output"; then
    lost=$((lost + 1))
  else
    loaded=$((loaded + 1))
  fi
done

echo "zzuf: $cases cases (flip ratio $ratio, half with a backup): loaded as they were $loaded, kept aside byte for byte $kept, lost $lost, crashes $crashes, stack traces $traces"
echo "zzuf: of the damaged cases with a backup, the backup loaded in $from_backup, not in $backup_missed"
[ "$lost" = 0 ] && [ "$crashes" = 0 ] && [ "$traces" = 0 ] && [ "$backup_missed" = 0 ] && rm -rf "$work"
