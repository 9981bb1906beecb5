"""Runs the game and its reference programs in turn and prints the medians (see measure.sh)."""
import os, re, shutil, signal, statistics, subprocess, sys, tempfile, threading, time
from collections import namedtuple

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


# A view of the frame mode: the scene it opens on, the taps (canvas points) that bring it up, and
# where the wheel scrolls it (none: it stands still). A view with taps or a wheel is measured for
# MEASURED_SECONDS from MEASURE_FROM seconds on, so the taps fall in the warm-up; the others for
# FRAMES frames after the game's own warm-up, as before.
View = namedtuple("View", "name scene taps wheel played", defaults=((), None, False))
View.timed = property(lambda v: bool(v.taps or v.wheel))
LIST = (270, 520)
VIEWS = [
    View("Top", "Top"), View("Map", "Map"), View("Battle", "Battle", played=True), View("Exchange", "Exchange"),
    View("Other", "Other"), View("Ending", "Ending"), View("Demo", "Demo"), View("Benchmark", "Benchmark"),
    View("MarkSample", "MarkSample"), View("StressBattle", "StressBattle"),
    View("Card", "Card"), View("Card binder", "Card", taps=((405, 152),)), View("Mission", "Mission"),
    View("Achievement", "Achievement"), View("Item bag", "Top", taps=((450, 152),)),
    View("Card picker", "Top", taps=((270, 152), (82, 305))),
    View("Card scrolled", "Card", wheel=LIST), View("Card binder scrolled", "Card", taps=((405, 152),), wheel=LIST),
    View("Mission scrolled", "Mission", wheel=LIST), View("Achievement scrolled", "Achievement", wheel=LIST),
    View("Card picker scrolled", "Top", taps=((270, 152), (82, 305)), wheel=(270, 480)),
]
FRAMES = 660
MEASURE_FROM, MEASURED_SECONDS = 2.0, 3.0


def canvas_to_window(size):
    w, h = (int(v) for v in size.split("x"))
    scale = min(w / 540, h / 960)
    return lambda x, y: (str(round((w - 540 * scale) / 2 + x * scale)), str(round((h - 960 * scale) / 2 + y * scale)))


def drive(window, size, game, view):
    """Taps the view up, then rolls the wheel ten notches down and ten up, again and again, until the game ends."""
    at = canvas_to_window(size)
    try:
        for x, y in view.taps:
            xdo("mousemove", "--window", window, *at(x, y)); time.sleep(0.08)
            xdo("mousedown", "1"); time.sleep(0.12); xdo("mouseup", "1"); time.sleep(0.4)
        if view.wheel:
            xdo("mousemove", "--window", window, *at(*view.wheel))
            while game.poll() is None:
                for button in ("5",) * 10 + ("4",) * 10:
                    xdo("click", button); time.sleep(0.05)
    except subprocess.CalledProcessError:
        pass  # the window closed under the pointer: the run is over


def run_timed(cmd, view):
    """Runs the game, driving the view, until MEASURED_SECONDS after MEASURE_FROM, then stops it as a
    player's system would (SIGTERM: it saves and reports); returns its trace lines."""
    env = dict(os.environ, FLICKBLADE_MEASURE_FROM=str(MEASURE_FROM))
    prog = subprocess.Popen(cmd + ["--frames", "100000000"], stderr=subprocess.PIPE, stdout=subprocess.DEVNULL, text=True, env=env)
    lines = []
    for line in prog.stderr:
        lines.append(line)
        if "first frame presented" in line: break
    window = xdo("search", "--sync", "--name", "^Flickblade$").split()[0]
    driver = threading.Thread(target=drive, args=(window, cmd[cmd.index("--window") + 1], prog, view))
    driver.start()
    time.sleep(MEASURE_FROM + MEASURED_SECONDS)
    prog.send_signal(signal.SIGTERM)
    lines += prog.stderr.readlines()
    prog.wait()
    driver.join()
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
    beside a bare window's that presents frames as long: a new player's game, then the same player
    returning (the data folder the first game left: its save, settings and start-up profile)."""
    size = "540x960"
    w, h = (int(v) for v in size.split("x"))
    scale = min(w / 540, h / 960)
    at = lambda x, y: (str(round((w - 540 * scale) / 2 + x * scale)), str(round((h - 960 * scale) / 2 + y * scale)))

    def press(window, x, y):
        xdo("mousemove", "--window", window, *at(x, y)); xdo("mousedown", "1"); time.sleep(0.12); xdo("mouseup", "1")

    def played_peak(data_dir, seed):
        game = subprocess.Popen([GAME, "--scene", "Top", "--window", size, "--seed", str(seed), "--data-dir", data_dir],
                                stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        window = xdo("search", "--sync", "--name", "^Flickblade$").split()[0]
        time.sleep(2.5)
        press(window, 270, 670)  # the title screen's first-start panel: its はじめる (on the screen without it, no button)
        time.sleep(0.5)
        press(window, 270, 766)  # the title screen's 冒険に出る: to the map
        time.sleep(1.5)
        press(window, 120, 824)  # the first area's sortie button: into its battle
        time.sleep(4)
        peak = peak_rss_mb(game.pid)
        game.terminate(); game.wait()
        return peak

    res = {"bare": [], "new": [], "returning": []}
    for run in range(runs):
        bare = subprocess.Popen([BARE, "--frames", "1000000", "--window", size], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        time.sleep(8)
        res["bare"].append(peak_rss_mb(bare.pid))
        bare.terminate(); bare.wait()
        data_dir = tempfile.mkdtemp(prefix="flickblade-memory-")
        res["new"].append(played_peak(data_dir, run + 1))
        res["returning"].append(played_peak(data_dir, run + 1))
        print(f"run {run + 1}: bare {res['bare'][-1]:.1f} MB, new player {res['new'][-1]:.1f} MB, returning {res['returning'][-1]:.1f} MB")
    bare = statistics.median(res["bare"])
    for player in ("new", "returning"):
        game = statistics.median(res[player])
        print(f"peak RSS, median of {runs}: bare {bare:.1f} MB, game (Top, Map, battle) as a {player} player {game:.1f} MB, ratio_to_bare={game / bare:.2f}")


if what == "startup":
    # Each program in a data folder of its own, as a player's one copy keeps it from run to run
    # (the save, the settings, the methods the last start compiled).
    progs = {"bare": [BARE], "flickblade": [GAME, "--frames", "1", "--data-dir", data]}
    if os.environ.get("MEASURE_PUBLISHED"):
        progs["published"] = [os.environ["MEASURE_PUBLISHED"], "--frames", "1", "--data-dir", tempfile.mkdtemp(prefix="flickblade-published-")]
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
    # Every screen (and the views reached on them by taps), each run right after a bare window's run
    # at the same size; the list views once more while the wheel scrolls them. MEASURE_VIEWS and
    # MEASURE_SIZES (comma-separated) pick a part.
    keys = ["whole_ms", "whole_ms_p99", "update_ms", "submit_ms", "flush_ms", "present_ms", "alloc_bytes_per_frame"]
    sizes = os.environ.get("MEASURE_SIZES", "540x960,1080x1920,1920x1080,1280x720").split(",")
    chosen = os.environ.get("MEASURE_VIEWS")
    views = [v for v in VIEWS if not chosen or v.name in chosen.split(",")]
    stocked = tempfile.mkdtemp(prefix="flickblade-stocked-")
    subprocess.run([sys.executable, "bench/window/stocked.py", GAME, stocked], check=True)
    res = {}
    for run in range(runs):
        for size in sizes:
            for view in views:
                bare = subprocess.run([BARE, "--frames", str(FRAMES), "--window", size], capture_output=True, text=True).stderr.splitlines()
                bare_values = trace_values(bare, "trace: bare ", keys[:2])
                # A battle starts from a new game (its tutorial is what is played); the rest from the stocked save.
                data_dir = tempfile.mkdtemp(prefix="flickblade-frame-")
                if not view.played: shutil.copytree(stocked, data_dir, dirs_exist_ok=True)
                cmd = [GAME, "--scene", view.scene, "--window", size, "--seed", str(run + 1), "--data-dir", data_dir]
                lines = run_timed(cmd, view) if view.timed else run_game(cmd + ["--frames", str(FRAMES)], played=view.played)
                values = trace_values(lines, "trace: game ", keys)
                values["ratio"] = values["whole_ms"] / bare_values["whole_ms"]
                values["p99_ratio"] = values["whole_ms_p99"] / bare_values["whole_ms_p99"]
                res.setdefault((view.name, size), []).append(values)
                res.setdefault(("bare:" + view.name, size), []).append(bare_values)
                summary = next(l for l in lines if l.startswith("trace: game "))
                slow = re.search(r"slowest_frames=(.*)$", summary)
                composes = next((l.strip()[len("trace: "):] for l in lines if l.startswith("trace: lists ")), "")
                print(size, view.name, f"run {run + 1}", f"whole_ms={values['whole_ms']:.3f} bare={bare_values['whole_ms']:.3f}",
                      f"x{values['ratio']:.2f}", f"p99 {values['whole_ms_p99']:.2f} bare {bare_values['whole_ms_p99']:.2f}", composes, "slowest (frame:ms)", slow.group(1) if slow else "?", flush=True)
    print("size view " + " ".join(keys) + " bare_ms x_bare bare_p99 x_bare_p99 (medians)")
    for size in sizes:
        for view in views:
            rs, bs = res[(view.name, size)], res[("bare:" + view.name, size)]
            medians = {k: statistics.median(r[k] for r in rs) for k in keys + ["ratio", "p99_ratio"]}
            print(size, view.name, " ".join(f"{k}={medians[k]:.3f}" for k in keys),
                  f"bare_ms={statistics.median(b['whole_ms'] for b in bs):.3f} x_bare={medians['ratio']:.2f}",
                  f"bare_p99={statistics.median(b['whole_ms_p99'] for b in bs):.2f} x_bare_p99={medians['p99_ratio']:.2f} (median of {len(rs)})")
elif what == "memory":
    memory(runs)
else:
    sys.exit(f"unknown measurement '{what}': startup, cpu, pace, frame or memory")
