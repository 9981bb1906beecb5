"""Runs the game and its reference programs in turn and prints the medians (see measure.sh)."""
import os, re, statistics, subprocess, sys, tempfile, threading, time

# MEASURE_GAME runs another build of the game (an older one, to compare).
GAME = os.environ.get("MEASURE_GAME", "src/Flickblade/bin/Release/net10.0/Flickblade")
BARE = "bench/Flickblade.BareWindow/bin/Release/net10.0/Flickblade.BareWindow"
data = tempfile.mkdtemp(prefix="flickblade-measure-")
what, runs = sys.argv[1], int(sys.argv[2])


def xdo(*args):
    return subprocess.run(["xdotool", *args], capture_output=True, text=True, check=True).stdout.strip()


def play(window, size, game):
    """Starts the battle, then flicks between the outer columns and attacks until the run ends."""
    w, h = (int(v) for v in size.split("x"))
    scale = min(w / 540, h / 960)
    at = lambda x, y: (str(round((w - 540 * scale) / 2 + x * scale)), str(round((h - 960 * scale) / 2 + y * scale)))

    def press(x, y, dx=0):
        xdo("mousemove", "--window", window, *at(x, y)); xdo("mousedown", "1"); time.sleep(0.06)
        for i in range(1, 5):
            xdo("mousemove", "--window", window, *at(x + dx * i / 4, y)); time.sleep(0.03)
        xdo("mouseup", "1")

    try:
        press(270, 625)  # the tutorial's start button
        direction = -150
        while game.poll() is None:
            time.sleep(0.4)
            press(270, 620, direction)
            direction = -direction
            xdo("keydown", "space"); time.sleep(0.1); xdo("keyup", "space")
    except subprocess.CalledProcessError:
        # The window closed while the player was pressing: the game is then ending.
        try:
            game.wait(timeout=5)
        except subprocess.TimeoutExpired:
            raise
    finally:
        subprocess.run(["xdotool", "keyup", "space", "mouseup", "1"], capture_output=True)  # nothing stays held for the next run


def run_game(cmd, played=False):
    """Runs the game until it exits, playing the battle when asked; returns its trace lines."""
    game = subprocess.Popen(cmd, stderr=subprocess.PIPE, stdout=subprocess.DEVNULL, text=True)
    lines = []
    for line in game.stderr:
        lines.append(line)
        if "first frame presented" in line: break
    player = None
    if played:
        window = xdo("search", "--sync", "--name", "^Flickblade$").split()[0]
        size = cmd[cmd.index("--window") + 1]
        player = threading.Thread(target=play, args=(window, size, game))
        player.start()
    lines += game.stderr.readlines()
    game.wait()
    if player: player.join()
    return lines


def trace_values(lines, prefix, keys):
    line = next(l for l in lines if l.startswith(prefix))
    return {k: float(re.search(k + r"=([0-9.]+)", line).group(1)) for k in keys}


def peak_rss_mb(pid):
    """The process's peak resident memory so far (VmHWM), in MB."""
    with open(f"/proc/{pid}/status") as status:
        return next(int(l.split()[1]) for l in status if l.startswith("VmHWM:")) / 1024


def memory(runs):
    """Peak resident memory of the window played from the title screen through the map into a battle,
    beside a bare window's that presents frames as long."""
    size = "540x960"
    w, h = (int(v) for v in size.split("x"))
    scale = min(w / 540, h / 960)
    at = lambda x, y: (str(round((w - 540 * scale) / 2 + x * scale)), str(round((h - 960 * scale) / 2 + y * scale)))

    def press(window, x, y):
        xdo("mousemove", "--window", window, *at(x, y)); xdo("mousedown", "1"); time.sleep(0.12); xdo("mouseup", "1")

    res = {"bare": [], "game": []}
    for run in range(runs):
        bare = subprocess.Popen([BARE, "--frames", "1000000", "--window", size], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        time.sleep(8)
        res["bare"].append(peak_rss_mb(bare.pid))
        bare.terminate(); bare.wait()
        data_dir = tempfile.mkdtemp(prefix="flickblade-memory-")
        game = subprocess.Popen([GAME, "--scene", "Top", "--window", size, "--seed", str(run + 1), "--data-dir", data_dir],
                                stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        window = xdo("search", "--sync", "--name", "^Flickblade$").split()[0]
        time.sleep(2.5)
        press(window, 270, 670)  # the title screen's first-start panel: its はじめる (on the screen without it, no button)
        time.sleep(0.5)
        press(window, 270, 766)  # the title screen's 冒険に出る: to the map
        time.sleep(1.5)
        press(window, 120, 824)  # the first area's sortie button: into its battle
        time.sleep(4)
        res["game"].append(peak_rss_mb(game.pid))
        game.terminate(); game.wait()
        print(f"run {run + 1}: bare {res['bare'][-1]:.1f} MB, game {res['game'][-1]:.1f} MB")
    bare, game = statistics.median(res["bare"]), statistics.median(res["game"])
    print(f"peak RSS, median of {runs}: bare {bare:.1f} MB, game (Top, Map, battle) {game:.1f} MB, ratio_to_bare={game / bare:.2f}")


if what == "startup":
    progs = {"bare": [BARE], "flickblade": [GAME, "--frames", "1", "--data-dir", data]}
    if os.environ.get("MEASURE_PUBLISHED"):
        progs["published"] = [os.environ["MEASURE_PUBLISHED"], "--frames", "1", "--data-dir", data]
    res = {k: [] for k in progs}
    for _ in range(runs):
        for name, cmd in progs.items():
            t0 = time.time()
            out = subprocess.run(cmd, capture_output=True, text=True)
            res[name].append(float(re.search(r"unix=([0-9.]+)", out.stdout + out.stderr).group(1)) - t0)
    for k, v in res.items():
        print(f"{k}: median {statistics.median(v) * 1000:.0f} ms (min {min(v) * 1000:.0f}, max {max(v) * 1000:.0f}, n={len(v)})")
    for name in progs:
        if name != "bare":
            print(f"{name} - bare, difference of medians: {(statistics.median(res[name]) - statistics.median(res['bare'])) * 1000:.0f} ms")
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
elif what == "pace":
    keys = ["steps_per_frame", "max_steps", "frame_ms_mean", "frame_ms_p99", "frame_ms_max"]
    res = {"540x960": [], "1280x720": []}
    for run in range(runs):
        for size in res:
            lines = run_game([GAME, "--scene", "Battle", "--window", size, "--frames", "700", "--real-time",
                              "--seed", str(run + 1), "--data-dir", tempfile.mkdtemp(prefix="flickblade-pace-")], played=True)
            print(size, next(l for l in lines if l.startswith("trace: pace ")).strip()[len("trace: pace "):])
            res[size].append(trace_values(lines, "trace: pace ", keys))
    for size, rs in res.items():
        print(size, " ".join(f"{k}={statistics.median(r[k] for r in rs):.3f}" for k in keys), f"(median of {len(rs)})")
elif what == "frame":
    keys = ["whole_ms", "whole_ms_p99", "update_ms", "submit_ms", "flush_ms", "present_ms", "alloc_bytes_per_frame"]
    sizes = ["540x960", "1280x720"]
    # The title screen's first start shows its how-to-play panel; measure the screen after it.
    seen = tempfile.mkdtemp(prefix="flickblade-frame-")
    subprocess.run([GAME, "--scene", "Top", "--frames", "2", "--data-dir", seen], capture_output=True)
    res = {}
    for run in range(runs):
        for size in sizes:
            err = subprocess.run([BARE, "--frames", "660", "--window", size], capture_output=True, text=True).stderr
            res.setdefault(("bare", size), []).append(trace_values(err.splitlines(), "trace: bare ", keys[:2]))
            for scene in ("Battle", "Top", "Map"):
                data_dir = tempfile.mkdtemp(prefix="flickblade-frame-") if scene == "Battle" else seen
                lines = run_game([GAME, "--scene", scene, "--window", size, "--frames", "660", "--seed", str(run + 1),
                                  "--data-dir", data_dir], played=scene == "Battle")
                res.setdefault((scene, size), []).append(trace_values(lines, "trace: game ", keys))
                slow = re.search(r"slowest_frames=(.*)$", next(l for l in lines if l.startswith("trace: game ")))
                print(size, scene, f"run {run + 1}", "slowest frames (frame:ms)", slow.group(1) if slow else "?")
    for size in sizes:
        bare = statistics.median(r["whole_ms"] for r in res[("bare", size)])
        for scene in ("bare", "Battle", "Top", "Map"):
            rs = res[(scene, size)]
            medians = {k: statistics.median(r[k] for r in rs) for k in keys if k in rs[0]}
            print(size, scene, " ".join(f"{k}={v:.3f}" for k, v in medians.items()),
                  f"ratio_to_bare={medians['whole_ms'] / bare:.2f} (median of {len(rs)})")
elif what == "memory":
    memory(runs)
else:
    sys.exit(f"unknown measurement '{what}': startup, cpu, pace, frame or memory")
