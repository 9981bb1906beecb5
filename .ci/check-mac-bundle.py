"""Fails unless a macOS archive holds a runnable .app bundle: an Info.plist with the high-density
flag, the game's version and an icon that is there, and the program with its fonts and resources."""
import plistlib, sys, zipfile

path, version = sys.argv[1], sys.argv[2]
with zipfile.ZipFile(path) as z:
    names = set(z.namelist())
    plists = [n for n in names if n.endswith(".app/Contents/Info.plist")]
    assert len(plists) == 1, f"{path}: expected one bundle, found {plists}"
    contents = plists[0][:-len("Info.plist")]
    plist = plistlib.loads(z.read(plists[0]))
    assert plist.get("NSHighResolutionCapable") is True, f"{path}: NSHighResolutionCapable is not true"
    assert plist.get("CFBundleShortVersionString") == version, f"{path}: version {plist.get('CFBundleShortVersionString')}, expected {version}"
    assert plist.get("CFBundleIdentifier"), f"{path}: no CFBundleIdentifier"
    program = contents + "MacOS/" + plist["CFBundleExecutable"]
    assert program in names, f"{path}: no {program}"
    mode = z.getinfo(program).external_attr >> 16
    assert mode & 0o111, f"{path}: {program} is not executable (mode {oct(mode)})"
    icon = contents + "Resources/" + plist["CFBundleIconFile"]
    assert icon in names and z.read(icon)[:4] == b"icns", f"{path}: no icon at {icon}"
    for needed in ("MacOS/libraylib.dylib", "MacOS/Fonts/Mplus1-Medium.otf", "MacOS/Resources/CSV/Monster - data.csv"):
        assert contents + needed in names, f"{path}: no {contents + needed}"
print(f"{path}: {contents} with its program, icon and a high-density Info.plist: ok")
