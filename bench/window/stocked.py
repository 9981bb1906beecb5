"""A save for measuring the list screens full: every card owned (three copies each) and seen, so
the owned list and the binder hold every row, the item bag full and the sword's four card slots open
(a slot opens the card picker).

  python3 bench/window/stocked.py GAME DATA_DIR   the game makes a new save in DATA_DIR, then it is filled
"""
import csv, hashlib, json, os, subprocess, sys

CARDS = "src/Flickblade.Game/Resources/CSV/Cards - data.csv"
BAG_SIZE = 5


def card_ids():
    with open(CARDS, encoding="utf-8") as f:
        return [int(row["id"]) for row in csv.DictReader(f)]


def stock(game, data_dir):
    # The game writes the save as it reads it back: filling the compact text keeps the checksum's input canonical.
    subprocess.run([game, "--headless", "--frames", "5", "--data-dir", data_dir], capture_output=True, check=True)
    path = os.path.join(data_dir, "save.json")
    with open(path, "rb") as f:
        text = f.read().decode("utf-8")
    start = text.index('"payload":') + len('"payload":')
    payload = text[start:-1]
    ids = card_ids()
    fills = {
        '"cardInventory":{"type":"records","fields":{"cardID":"int","count":"int"},"value":[]}':
            '"cardInventory":{"type":"records","fields":{"cardID":"int","count":"int"},"value":['
            + ",".join(f'{{"cardID":{i},"count":3}}' for i in ids) + "]}",
        '"cardHaveList":{"type":"ints","value":[]}': '"cardHaveList":{"type":"ints","value":' + json.dumps(ids, separators=(",", ":")) + "}",
        '"itemInventory":{"type":"ints","value":[]}': '"itemInventory":{"type":"ints","value":' + json.dumps(list(range(BAG_SIZE))) .replace(" ", "") + "}",
        '"tutorialFlag":{"type":"int","value":0}': '"tutorialFlag":{"type":"int","value":1}',
        '"swordSlot":{"type":"ints","value":[-2,-2,-2,-2]}': '"swordSlot":{"type":"ints","value":[-1,-1,-1,-1]}',
    }
    for empty, full in fills.items():
        if empty not in payload: sys.exit(f"stocked.py: the new save has no {empty.split(':')[0]} as expected")
        payload = payload.replace(empty, full)
    checksum = hashlib.sha256(payload.encode("utf-8")).hexdigest()
    with open(path, "wb") as f:
        f.write(('{"format":1,"checksum":"' + checksum + '","payload":' + payload + "}").encode("utf-8"))


if __name__ == "__main__":
    stock(sys.argv[1], sys.argv[2])
