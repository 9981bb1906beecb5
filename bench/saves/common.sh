# Shared by the save scripts: builds the Release program once and names it $EXE.
set -euo pipefail
ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
EXE="$ROOT/src/Flickblade/bin/Release/net10.0/Flickblade"
if [ -z "${SKIP_BUILD:-}" ]; then
  dotnet build "$ROOT/src/Flickblade" -c Release -v quiet -nologo >/dev/null
fi
