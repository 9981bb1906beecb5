"""Runs the game and its reference programs in turn and prints the medians (see measure.sh)."""
import re, statistics, subprocess, sys, tempfile, time

GAME = "src/Flickblade/bin/Release/net10.0/Flickblade"
BARE = "bench/Flickblade.BareWindow/bin/Release/net10.0/Flickblade.BareWindow"
data = tempfile.mkdtemp(prefix="flickblade-measure-")
what, runs = sys.argv[1], int(sys.argv[2])

if what == "startup":
    progs = {"bare": [BARE], "flickblade": [GAME, "--frames", "1", "--data-dir", data]}
    res = {k: [] for k in progs}
    for _ in range(runs):
        for name, cmd in progs.items():
            t0 = time.time()
            out = subprocess.run(cmd, capture_output=True, text=True)
            res[name].append(float(re.search(r"unix=([0-9.]+)", out.stdout + out.stderr).group(1)) - t0)
    for k, v in res.items():
        print(f"{k}: median {statistics.median(v) * 1000:.0f} ms (min {min(v) * 1000:.0f}, max {max(v) * 1000:.0f}, n={len(v)})")
    print(f"difference of medians: {(statistics.median(res['flickblade']) - statistics.median(res['bare'])) * 1000:.0f} ms")
elif what == "cpu":
    keys = ["work_cpu_ms", "draw_calls", "list_batches", "alloc_bytes_per_frame"]
    res = {"game": [], "replay": []}
    for _ in range(runs):
        for mode, extra in (("game", []), ("replay", ["--bench-replay"])):
            err = subprocess.run([GAME, "--scene", "Benchmark", "--frames", "600", "--data-dir", data] + extra,
                                 capture_output=True, text=True).stderr
            line = next(l for l in err.splitlines() if l.startswith(f"trace: {mode} "))
            res[mode].append({k: float(re.search(k + r"=([0-9.]+)", line).group(1)) for k in keys})
    for mode, rs in res.items():
        print(mode, " ".join(f"{k}={statistics.median(r[k] for r in rs):.3f}" for k in keys), f"(median of {len(rs)})")
    g = statistics.median(r["work_cpu_ms"] for r in res["game"])
    r = statistics.median(r["work_cpu_ms"] for r in res["replay"])
    print(f"game / replay CPU per frame: {g / r:.2f}")
else:
    sys.exit(f"unknown measurement '{what}': startup or cpu")
