#!/usr/bin/env bash
# Every save's rename must be followed by an fsync of the folder that holds it (checked with strace),
# so that after a power cut the last save cannot revert.
# Usage: bench/saves/folder-sync.sh
source "$(dirname "$0")/common.sh"
command -v strace >/dev/null || { echo "needs strace (apt-get install strace)"; exit 1; }
dir=$(mktemp -d); trace=$(mktemp)
# The first run makes save.json (a move); the second replaces it (a link and a rename).
for run in first second; do
  strace -f -qq -e trace=openat,rename,renameat,renameat2,fsync -o "$trace" "$EXE" --headless --frames 5 --data-dir "$dir" >/dev/null
  # After each rename onto save.json: the folder opened, then that descriptor fsynced.
  result=$(awk -v folder="$dir" '
    /rename.*save\.json\.tmp/ { renames++; pending = 1; fd = ""; next }
    pending && $0 ~ "openat\\(AT_FDCWD, \"" folder "\", O_RDONLY" { split($0, parts, "= "); fd = parts[2]; next }
    pending && fd != "" && $0 ~ "fsync\\(" fd "\\)" { synced++; pending = 0 }
    END { printf "%d %d", renames, synced }' "$trace")
  read -r renames synced <<<"$result"
  echo "folder sync, $run run: $renames renames of the save, $synced followed by an fsync of its folder"
  [ "$renames" -ge 1 ] && [ "$renames" = "$synced" ] || { rm -rf "$dir" "$trace"; exit 1; }
done
rm -rf "$dir" "$trace"
