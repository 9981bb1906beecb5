#!/usr/bin/env bash
# Remakes the program's icon files under release/icon from the game's own icon painter: a PNG for
# the Linux desktop and the window, a .ico for the Windows executable, a .icns for the macOS bundle.
# The files are committed, so a build never has to paint them.
set -euo pipefail
cd "$(dirname "$0")/.."
sheets=$(mktemp -d)
trap 'rm -rf "$sheets"' EXIT
dotnet run --project src/Flickblade -c Release -- --contact-sheet "$sheets" >/dev/null
python3 - "$sheets" release/icon <<'PY'
import struct, sys
sheets, out = sys.argv[1], sys.argv[2]
png = lambda size: open(f"{sheets}/game-icon-{size}.png", "rb").read()

# PNG-in-ICO (Windows Vista and later); a 256 px entry writes its size as 0.
ico_sizes = [16, 32, 48, 64, 128, 256]
images = [png(s) for s in ico_sizes]
ico = bytearray(struct.pack("<HHH", 0, 1, len(images)))
at = 6 + 16 * len(images)
for size, data in zip(ico_sizes, images):
    ico += struct.pack("<BBBBHHII", size % 256, size % 256, 0, 0, 1, 32, len(data), at)
    at += len(data)
for data in images:
    ico += data
open(f"{out}/flickblade.ico", "wb").write(ico)

# ICNS with PNG entries: ic07 128, ic08 256, ic09 512, ic10 1024 (512 at double density).
icns = b"".join(kind + struct.pack(">I", 8 + len(png(size))) + png(size)
                for kind, size in ((b"ic07", 128), (b"ic08", 256), (b"ic09", 512), (b"ic10", 1024)))
open(f"{out}/flickblade.icns", "wb").write(b"icns" + struct.pack(">I", 8 + len(icns)) + icns)

open(f"{out}/flickblade.png", "wb").write(png(256))
PY
echo "icon files written to release/icon"
