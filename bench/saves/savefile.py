#!/usr/bin/env python3
"""Writes and inspects save files for the kill and fuzz scripts.

  savefile.py make FILE ROUND [bak]  a sound save whose two objects change when the game saves it:
                                     floors too short (padded on load) and level 0 (loads as 1)
  savefile.py kind FILE              prints "sound" (the checksum holds) or "corrupt"
"""
import hashlib, json, sys

def payload_bytes(payload):
    return json.dumps(payload, separators=(",", ":"), ensure_ascii=True).encode()

def make(path, round_number, backup):
    gold = round_number * 10 + (1 if backup else 0)
    payload = {
        "tutorialFlag": {"type": "int", "value": 1},
        "gold": {"type": "int", "value": gold},
        "floors": {"type": "ints", "value": [round_number % 7]},
        "level": {"type": "int", "value": 0},
        "exp": {"type": "int", "value": gold % 9},
    }
    raw = payload_bytes(payload)
    checksum = hashlib.sha256(raw).hexdigest()
    with open(path, "wb") as f:
        f.write(b'{"format":1,"checksum":"' + checksum.encode() + b'","payload":' + raw + b"}")

def kind(path):
    try:
        with open(path, "rb") as f:
            document = json.loads(f.read().decode("utf-8"))
        raw = payload_bytes(document["payload"])
        return "sound" if hashlib.sha256(raw).hexdigest() == document["checksum"] else "corrupt"
    except Exception:
        return "corrupt"

if __name__ == "__main__":
    if sys.argv[1] == "make":
        make(sys.argv[2], int(sys.argv[3]), len(sys.argv) > 4)
    else:
        print(kind(sys.argv[2]))
