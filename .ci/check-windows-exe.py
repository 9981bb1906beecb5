"""Fails unless a Windows executable is a windowed program (subsystem WINDOWS_GUI) and carries an
icon group and version information naming the game and its version among its own resources."""
import struct, sys

path, version = sys.argv[1], sys.argv[2]
data = open(path, "rb").read()
assert data[:2] == b"MZ", f"{path}: not an executable"
pe = struct.unpack_from("<I", data, 0x3C)[0]
assert data[pe:pe + 4] == b"PE\0\0", f"{path}: no PE header"
section_count, optional_size = struct.unpack_from("<H12xH", data, pe + 6)
optional = pe + 24
assert struct.unpack_from("<H", data, optional)[0] == 0x20B, f"{path}: not a 64-bit executable"
subsystem = struct.unpack_from("<H", data, optional + 68)[0]
assert subsystem == 2, f"{path}: subsystem {subsystem}, expected 2 (WINDOWS_GUI)"
resource_rva = struct.unpack_from("<I", data, optional + 112 + 2 * 8)[0]
assert resource_rva, f"{path}: no resources"
sections = [struct.unpack_from("<IIII", data, optional + optional_size + 40 * i + 8) for i in range(section_count)]


def at(rva):
    for virtual_size, start, raw_size, raw_at in sections:
        if start <= rva < start + max(virtual_size, raw_size):
            return raw_at + rva - start
    raise AssertionError(f"{path}: address {rva:#x} is in no section")


root = at(resource_rva)


def entries(directory):
    named, numbered = struct.unpack_from("<HH", data, directory + 12)
    return [struct.unpack_from("<II", data, directory + 16 + 8 * i) for i in range(named + numbered)]


def first_data(kind):
    """The first resource of a type (its first name, first language), or None."""
    for key, offset in entries(root):
        if key == kind:
            names = root + (offset & 0x7FFFFFFF)
            languages = root + (entries(names)[0][1] & 0x7FFFFFFF)
            rva, size = struct.unpack_from("<II", data, root + entries(languages)[0][1])
            return data[at(rva):at(rva) + size]
    return None


assert first_data(14), f"{path}: no icon group (RT_GROUP_ICON)"
assert first_data(3), f"{path}: no icon images (RT_ICON)"
info = first_data(16)
assert info, f"{path}: no version information (RT_VERSION)"
text = info.decode("utf-16-le", "replace")
for key, value in (("ProductName", "Flickblade"), ("FileVersion", version), ("ProductVersion", version)):
    assert f"{key}\0" in text and value in text.split(f"{key}\0", 1)[1].lstrip("\0")[:len(value) + 8], \
        f"{path}: the version information has no {key} {value}"
print(f"{path}: windowed (subsystem 2), with its icon and version {version}: ok")
