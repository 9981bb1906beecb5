"""Judges the autoplay goals over seeds: summary.py OUT SEED... reads OUT/seed-N/goals.txt."""
import re
import sys
from pathlib import Path

ACROSS = "across seeds "
SHARE = 0.75  # all thirteen achievements on six seeds of eight

out, seeds = Path(sys.argv[1]), sys.argv[2:]
goals = {}  # goal name -> list of (seed, met, line)
for seed in seeds:
    path = out / f"seed-{seed}" / "goals.txt"
    lines = path.read_text(encoding="utf-8").splitlines() if path.exists() else [f"MISSED: goals.txt (the run did not finish)"]
    for line in lines:
        if line.startswith("note"):
            continue
        across = line.startswith(ACROSS)
        body = line[len(ACROSS):] if across else line
        met = body.startswith("met")
        text = body.split(":", 1)[1].strip()
        name = re.split(r"[:(;,]", text)[0].strip()
        goals.setdefault((across, name), []).append((seed, met, text))

report, failed = [], False
for (across, name), results in goals.items():
    missed = [seed for seed, met, _ in results if not met]
    need = -(-int(SHARE * 100) * len(seeds) // 100) if across else len(seeds)
    ok = len(results) - len(missed) >= need and len(results) == len(seeds)
    failed |= not ok
    report.append(f"{'met   ' if ok else 'MISSED'} {name}: {len(results) - len(missed)} of {len(seeds)} seeds"
                  + (f" (needs {need})" if across else "") + (f"; missed on {' '.join(missed)}" if missed else ""))
    for seed, met, text in results:
        report.append(f"         seed {seed}: {'met' if met else 'MISSED'}: {text}")
(out / "summary.txt").write_text("\n".join(report) + "\n", encoding="utf-8")
print("\n".join(report))
sys.exit(1 if failed else 0)
