#!/usr/bin/env bash
# Kills the real program (headless, Release) with SIGKILL at random moments and at each system call
# of a save, and checks what it leaves. Each round starts from a save whose two objects both change
# when the game saves it, so a file holding one object's new values and the other's old ones shows.
# A clean run of the same round gives the new file; after the kill, save.json must be the old or the
# new file byte for byte, and save.json.bak the old backup, the old save or absent.
# Usage: bench/saves/kill.sh [rounds] [seed]        (EXE=... tests another build)
source "$(dirname "$0")/common.sh"
command -v strace >/dev/null || { echo "needs strace (apt-get install strace)"; exit 1; }
EXE=${KILL_EXE:-$EXE}
rounds=${1:-300}; RANDOM=${2:-1}
here=$(dirname "$0"); work=$(mktemp -d)
# The save's system calls, killed at their first call in the save (unlink 1 is the start-up write check).
injections=("fsync:when=1" "unlink:when=2" "link:when=1" "rename:when=1" "fsync:when=2")
consistent=0; left_old=0; left_new=0; corrupt=0; mixed=0; crashes=0; bad_backup=0; stray=0; at_syscall=0; at_random=0

for round in $(seq 1 "$rounds"); do
  old="$work/old"; new="$work/new"; run="$work/run"
  rm -rf "$old" "$new" "$run"; mkdir -p "$old" "$new" "$run"
  python3 "$here/savefile.py" make "$old/save.json" "$round"
  python3 "$here/savefile.py" make "$old/save.json.bak" "$round" bak
  frames=$((30 + RANDOM % 90))
  cp "$old"/* "$new"/
  start=$(date +%s%N)
  "$EXE" --headless --frames "$frames" --seed "$round" --data-dir "$new" >/dev/null 2>&1 || { crashes=$((crashes + 1)); continue; }
  clean_ns=$(( $(date +%s%N) - start ))
  cp "$old"/* "$run"/

  set +e
  if (( round % 2 == 0 )); then
    injection=${injections[$(( (round / 2) % ${#injections[@]} ))]}
    call=${injection%%:*}
    # A subshell that ends by itself, so the shell prints no "Killed" notice.
    ( strace -f -qq -o /dev/null -e trace="$call" -e inject="$call:signal=KILL:${injection#*:}" \
      "$EXE" --headless --frames "$frames" --seed "$round" --data-dir "$run" >/dev/null 2>&1; exit $? ) 2>/dev/null
    code=$?; at_syscall=$((at_syscall + 1))
  else
    # Anywhere in the run, a fifth of the time within its last tenth, where the save is.
    if (( RANDOM % 5 == 0 )); then delay_ns=$(( clean_ns * (90 + RANDOM % 15) / 100 )); else delay_ns=$(( clean_ns * (RANDOM % 100) / 100 )); fi
    delay=$(printf '%d.%09d' $((delay_ns / 1000000000)) $((delay_ns % 1000000000)))
    ( "$EXE" --headless --frames "$frames" --seed "$round" --data-dir "$run" >/dev/null 2>&1 & pid=$!
      sleep "$delay"; kill -KILL "$pid" 2>/dev/null; wait "$pid" ) 2>/dev/null
    code=$?; at_random=$((at_random + 1))
  fi
  set -e
  [ "$code" = 0 ] || [ "$code" = 137 ] || crashes=$((crashes + 1))

  if cmp -s "$run/save.json" "$old/save.json"; then
    consistent=$((consistent + 1)); left_old=$((left_old + 1))
  elif cmp -s "$run/save.json" "$new/save.json"; then
    consistent=$((consistent + 1)); left_new=$((left_new + 1))
  elif [ "$(python3 "$here/savefile.py" kind "$run/save.json")" = sound ]; then
    mixed=$((mixed + 1)); cp "$run/save.json" "$work/mixed-$round.json"
  else
    corrupt=$((corrupt + 1)); cp "$run/save.json" "$work/corrupt-$round.json" 2>/dev/null || true
  fi
  if [ -e "$run/save.json.bak" ] && ! cmp -s "$run/save.json.bak" "$old/save.json.bak" && ! cmp -s "$run/save.json.bak" "$old/save.json"; then
    bad_backup=$((bad_backup + 1))
  fi
  compgen -G "$run/*damaged*" >/dev/null && stray=$((stray + 1))

  # The next start from what the kill left must load it cleanly.
  "$EXE" --headless --frames 5 --data-dir "$run" >/dev/null 2>&1 || crashes=$((crashes + 1))
done

echo "kill: $rounds rounds ($at_random at random moments, $at_syscall at a save's system call)"
echo "kill: save.json old or new: $consistent (old $left_old, new $left_new), inconsistent pairs: $mixed, corrupt: $corrupt, backup neither old backup nor old save: $bad_backup, files set aside: $stray, crashes: $crashes"
# No pipeline here: with pipefail, a grep that finds nothing would end the script before its verdict.
shopt -s nullglob
kept=("$work"/mixed-* "$work"/corrupt-*)
for file in "${kept[@]:0:3}"; do echo "kill: kept for a look: $file"; done
[ "$mixed" = 0 ] && [ "$corrupt" = 0 ] && [ "$bad_backup" = 0 ] && [ "$stray" = 0 ] && [ "$crashes" = 0 ] && rm -rf "$work"
