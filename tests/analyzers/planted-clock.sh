#!/usr/bin/env bash
# Proves the banned-API check bites: plants each banned call in throwaway copies of the
# engine, the art and the game, builds them, and passes only if every planted line is rejected
# with RS0030 and nothing else fails. The real tree is never touched.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

tar -C "$root" --exclude=bin --exclude=obj -cf - \
  Directory.Build.props Directory.Packages.props .editorconfig docs \
  src/BannedSymbols.txt src/Flickblade.Engine src/Flickblade.Art src/Flickblade.Game | tar -C "$work" -xf -

# One banned call per line, so each rejection can be matched to its line.
plant() {
  local project=$1
  cat >"$work/src/$project/Planted.cs" <<CS
namespace $project;

internal static class Planted
{
    public static int Day() => System.DateTime.Now.Day;
    public static int Hour() => System.DateTime.UtcNow.Hour;
    public static int Minute() => System.DateTimeOffset.Now.Minute;
    public static long Ticks() => System.Diagnostics.Stopwatch.GetTimestamp();
    public static int Roll() => new System.Random(3).Next();
    public static int SharedRoll() => System.Random.Shared.Next();
    public static void Nap() => System.Threading.Thread.Sleep(1);
    public static void Print() => System.Console.WriteLine("planted");
    public static int Date() => System.DateTime.Today.Day;
    public static int UtcMinute() => System.DateTimeOffset.UtcNow.Minute;
    public static long Uptime() => System.Environment.TickCount64;
    public static int ShortUptime() => System.Environment.TickCount;
    public static void NapSpan() => System.Threading.Thread.Sleep(System.TimeSpan.FromMilliseconds(1));
}
CS
  seq 5 17
}

check() {
  local project=$1 lines
  lines=$(plant "$project")
  local log="$work/$project.log"
  if dotnet build "$work/src/$project/$project.csproj" -clp:NoSummary >"$log" 2>&1; then
    echo "FAIL: $project built with banned calls planted in it"
    return 1
  fi
  local errors
  errors=$(grep -E ': error ' "$log" | sort -u)
  if grep -v "Planted.cs" <<<"$errors" | grep -q .; then
    echo "FAIL: $project has errors besides the planted calls:"
    grep -v "Planted.cs" <<<"$errors"
    return 1
  fi
  for line in $lines; do
    if ! grep -qE "Planted\.cs\($line,[0-9]+\): error RS0030" <<<"$errors"; then
      echo "FAIL: $project accepted the banned call on line $line of Planted.cs:"
      sed -n "${line}p" "$work/src/$project/Planted.cs"
      return 1
    fi
  done
  echo "$project: every planted banned call rejected:"
  grep -oE "Planted\.cs\([0-9]+,[0-9]+\): error RS0030: The symbol '[^']+'" <<<"$errors" | sort -t'(' -k2n | sed 's/^/  /'
  rm "$work/src/$project/Planted.cs"
}

# Top down, while the copies below are still clean, so each build reaches the project planted in.
check Flickblade.Game
check Flickblade.Art
check Flickblade.Engine
echo "planted-clock: the engine, the art and the game all reject every banned call"
