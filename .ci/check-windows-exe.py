"""Fails unless a Windows executable is a windowed program (subsystem WINDOWS_GUI) and carries an
icon group and version information among its resources."""
import struct, sys

path = sys.argv[1]
data = open(path, "rb").read()
assert data[:2] == b"MZ", f"{path}: not an executable"
pe = struct.unpack_from("<I", data, 0x3C)[0]
assert data[pe:pe + 4] == b"PE\0\0", f"{path}: no PE header"
sections, optional_size = struct.unpack_from("<H12xH", data, pe + 6)
optional = pe + 24
magic = struct.unpack_from("<H", data, optional)[0]
assert magic == 0x20B, f"{path}: not a 64-bit executable"
subsystem = struct.unpack_from("<H", data, optional + 68)[0]
assert subsystem == 2, f"{path}: subsystem {subsystem}, expected 2 (WINDOWS_GUI)"
resource_rva = struct.unpack_from("<I", data, optional + 112 + 2 * 8)[0]
assert resource_rva, f"{path}: no resources"

table = optional + optional_size
for i in range(sections):
    virtual_size, rva, raw_size, raw_at = struct.unpack_from("<IIII", data, table + 40 * i + 8)
    if rva <= resource_rva < rva + max(virtual_size, raw_size):
        root = raw_at + resource_rva - rva
        break
else:
    raise AssertionError(f"{path}: the resource table is in no section")

named, numbered = struct.unpack_from("<HH", data, root + 12)
types = {struct.unpack_from("<I", data, root + 16 + 8 * i)[0] for i in range(named, named + numbered)}
for kind, what in ((14, "icon group (RT_GROUP_ICON)"), (16, "version information (RT_VERSION)")):
    assert kind in types, f"{path}: no {what}; resource types {sorted(types)}"
assert "Flickblade".encode("utf-16-le") in data, f"{path}: the version information does not name the game"
print(f"{path}: windowed (subsystem 2), with an icon group and version information: ok")
