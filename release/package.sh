#!/usr/bin/env bash
# Makes the archives players download: a self-contained, single-file, compressed program per
# platform with its fonts, resources, the player's README and the third-party notices.
#   release/package.sh                  every platform
#   release/package.sh linux-x64 ...    only these (linux-x64, win-x64, osx-arm64, osx-x64)
# The archives land in out/packages.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
for rid in "${rids[@]}"; do
  case $rid in
    linux-x64 | win-x64 | osx-arm64 | osx-x64) ;;
    *) echo "package.sh: unknown platform '$rid' (linux-x64, win-x64, osx-arm64 or osx-x64)" >&2; exit 2 ;;
  esac
done

version=$(dotnet msbuild src/Flickblade -getProperty:Version)
out=out/packages
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Writes a tar.gz or zip of one folder, keeping the executables' mode bits (zip may not be installed).
archive() {
  python3 - "$@" <<'PY'
import os, sys, tarfile, zipfile
kind, folder, target = sys.argv[1:]
base = os.path.dirname(folder)
paths = sorted(os.path.join(root, name) for root, dirs, files in os.walk(folder) for name in dirs + files)
if kind == "tar.gz":
    with tarfile.open(target, "w:gz") as tar:
        tar.add(folder, arcname=os.path.relpath(folder, base), recursive=False)
        for path in paths:
            tar.add(path, arcname=os.path.relpath(path, base), recursive=False)
else:
    with zipfile.ZipFile(target, "w", zipfile.ZIP_DEFLATED, compresslevel=9) as z:
        for path in paths:
            name = os.path.relpath(path, base)
            if os.path.isdir(path):
                info = zipfile.ZipInfo(name + "/")
                info.external_attr = (0o40755 << 16) | 0x10
                z.writestr(info, b"")
            else:
                info = zipfile.ZipInfo.from_file(path, name)
                info.compress_type = zipfile.ZIP_DEFLATED
                with open(path, "rb") as f:
                    z.writestr(info, f.read(), compresslevel=9)
PY
}

info_plist() {
  python3 - "$1" "$version" <<'PY'
import plistlib, sys
target, version = sys.argv[1:]
plistlib.dump({
    "CFBundleName": "Flickblade",
    "CFBundleDisplayName": "Flickblade",
    "CFBundleExecutable": "Flickblade",
    "CFBundleIdentifier": "io.github.flickblade",
    "CFBundlePackageType": "APPL",
    "CFBundleShortVersionString": version,
    "CFBundleVersion": version,
    "CFBundleIconFile": "flickblade.icns",
    "CFBundleInfoDictionaryVersion": "6.0",
    "LSApplicationCategoryType": "public.app-category.role-playing-games",
    "LSMinimumSystemVersion": "14.0",
    "NSHighResolutionCapable": True,
}, open(target, "wb"))
PY
}

for rid in "${rids[@]}"; do
  echo "== $rid"
  published=$work/publish-$rid
  # Symbols stay out: a player has no use for them.
  dotnet publish src/Flickblade -c Release -r "$rid" --self-contained -p:PublishSingleFile=true \
    -p:EnableCompressionInSingleFile=true -p:DebugType=none -p:DebugSymbols=false -o "$published" >/dev/null
  name=Flickblade-$version-$rid
  folder=$work/$name
  mkdir -p "$folder"
  cp release/README-player.md "$folder/README.md"
  cp release/THIRD-PARTY-NOTICES.txt "$folder/"
  case $rid in
    linux-*)
      cp -R "$published"/. "$folder/"
      cp release/flickblade.desktop release/icon/flickblade.png "$folder/"
      archive tar.gz "$folder" "$out/$name.tar.gz"
      ls -l "$out/$name.tar.gz"
      ;;
    win-*)
      cp -R "$published"/. "$folder/"
      archive zip "$folder" "$out/$name.zip"
      ls -l "$out/$name.zip"
      ;;
    osx-*)
      # The program looks for Fonts and Resources beside itself, so they go in Contents/MacOS.
      contents=$folder/Flickblade.app/Contents
      mkdir -p "$contents/MacOS" "$contents/Resources"
      cp -R "$published"/. "$contents/MacOS/"
      cp release/icon/flickblade.icns "$contents/Resources/"
      info_plist "$contents/Info.plist"
      archive zip "$folder" "$out/$name.zip"
      ls -l "$out/$name.zip"
      ;;
  esac
done
