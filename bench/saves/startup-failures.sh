#!/usr/bin/env bash
# Start-up on unusable folders, saves, tables and settings: each case must end with its exit code,
# say what is wrong in its first line, print no stack trace and never hang; a start refused (exit
# code 2) says it in that one line alone.
# Usage: bench/saves/startup-failures.sh
source "$(dirname "$0")/common.sh"
work=$(mktemp -d)
failures=0

# check NAME EXPECTED_EXIT WORDS_OF_FIRST_LINE -- COMMAND...
check() {
  local name=$1 expected=$2 words=$3; shift 4
  set +e
  output=$(timeout 60 "$@" 2>&1); code=$?
  set -e
  # Parameter expansion and here-strings, not pipes: under pipefail a reader that stops early
  # (head, grep -q) can fail the writer on a long output.
  first=${output%%$'\n'*}
  if [ "$code" != "$expected" ] || [[ "$first" != *"$words"* ]] || grep -q '^ *at ' <<<"$output" \
    || { [ "$expected" = 2 ] && [ "$output" != "$first" ]; }; then
    failures=$((failures + 1)); echo "FAIL $name: exit $code, first line: $first"
  else
    echo "ok   $name: exit $code, $first"
  fi
}

fresh() { mktemp -d -p "$work"; }

check "HOME not a folder" 2 "user data folder" -- env -u XDG_DATA_HOME HOME=/dev/null "$EXE" --headless --frames 5
check "HOME where nothing can be made" 2 "user data folder" -- env -u XDG_DATA_HOME HOME=/proc/1 "$EXE" --headless --frames 5
touch "$work/a-file"
check "--data-dir a file" 2 "is not a folder" -- "$EXE" --headless --frames 5 --data-dir "$work/a-file"
check "--data-dir /dev/null" 2 "is not a folder" -- "$EXE" --headless --frames 5 --data-dir /dev/null
check "--data-dir that cannot be made" 2 "cannot make the data folder" -- "$EXE" --headless --frames 5 --data-dir /proc/1/saves
check "--data-dir that cannot be written" 1 "Cannot write in the data folder" -- "$EXE" --headless --frames 5 --data-dir /proc/1
dir=$(fresh); mkdir "$dir/save.json"
check "save.json a folder" 0 "it is a folder" -- "$EXE" --headless --frames 5 --data-dir "$dir"
dir=$(fresh); mkfifo "$dir/save.json"
check "save.json a named pipe" 0 "it is a named pipe" -- "$EXE" --headless --frames 5 --data-dir "$dir"
check "a DISPLAY no server answers on" 1 "cannot open the display :4321" -- env -u WAYLAND_DISPLAY DISPLAY=:4321 "$EXE" --frames 5 --data-dir "$(fresh)"
check "--contact-sheet that cannot be made" 2 "cannot make the folder" -- "$EXE" --contact-sheet /proc/1/sheets

# The shipped tables, damaged in a copy of the program.
copy="$work/program"; cp -r "$(dirname "$EXE")" "$copy"
table="$copy/Resources/CSV/Cards - data.csv"; cp "$table" "$work/table.csv"
head -1 "$work/table.csv" > "$table"
check "header-only table" 2 "no records" -- "$copy/Flickblade" --headless --frames 5 --data-dir "$(fresh)"
: > "$table"
check "empty table" 2 "the table is empty" -- "$copy/Flickblade" --headless --frames 5 --data-dir "$(fresh)"
sed '3s/,[^,]*$//' "$work/table.csv" > "$table"
check "malformed table" 2 "line 3, cell 7" -- "$copy/Flickblade" --headless --frames 5 --data-dir "$(fresh)"
sed '3s/^\([^,]*\),[0-9]*,/\1,-2,/' "$work/table.csv" > "$table"
check "negative id" 2 "line 3, cell 1: \"-2\" is negative" -- "$copy/Flickblade" --headless --frames 5 --data-dir "$(fresh)"
sed '3s/^\([^,]*\),[0-9]*,/\1,0,/' "$work/table.csv" > "$table"
check "taken id" 2 "line 3, cell 1: id 0 is already the id of line 2" -- "$copy/Flickblade" --headless --frames 5 --data-dir "$(fresh)"
rm "$table"
check "missing table" 2 "\"CSV/Cards - data\": the table is missing" -- "$copy/Flickblade" --headless --frames 5 --data-dir "$(fresh)"
cp "$work/table.csv" "$table"
monsters="$copy/Resources/CSV/Monster - data.csv"; cp "$monsters" "$work/monsters.csv"
sed '2s/^\(\([^,]*,\)\{13\}\)[^,]*,/\1-3.0,/' "$work/monsters.csv" > "$monsters"
check "negative pause between attacks" 2 "line 2, cell 13: \"-3.0\" is negative" -- "$copy/Flickblade" --headless --frames 5 --data-dir "$(fresh)"
cp "$work/monsters.csv" "$monsters"

# A settings file of 100,000 lines of binary garbage: the game starts, and logs a few printable lines.
ads="$copy/Resources/Config/ads.txt"
head -c 3000000 /dev/urandom | tr '\n' 'x' | fold -w 29 > "$ads"
check "ads.txt of binary garbage" 0 "Config/ads line" -- "$copy/Flickblade" --headless --frames 5 --data-dir "$(fresh)"
lines=$(grep -c '^Config/ads' <<<"$output" || true)
if [ "$lines" != 11 ] || LC_ALL=C grep -q '[[:cntrl:]]' <<<"$output"; then
  failures=$((failures + 1)); echo "FAIL ads.txt of binary garbage: $lines lines about it, control bytes: $(LC_ALL=C grep -c '[[:cntrl:]]' <<<"$output" || true)"
else
  echo "ok   ads.txt of binary garbage: $lines lines about it, the last: $(grep '^Config/ads:' <<<"$output")"
fi

rm -rf "$work"
echo "start-up failures: $failures cases failed"
[ "$failures" = 0 ]
