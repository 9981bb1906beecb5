"""How well the battle's warning marks stand out from the field, on every area's background.

For each background (areas 1..13 and the last battle's 1000) the game's MarkSample scene is
photographed once unmarked and once per mark colour (0..6) and pulse strength, with all nine
cells marked (the player stands in the middle one). Each marked picture is compared with the
unmarked one, pixel by pixel, on the same cells: what the marks change is all that differs.

Figures, per cell, each a WCAG contrast ratio (L1 + 0.05) / (L2 + 0.05) of relative luminances:

  outline  WCAG technique C40 (a two-colour indicator): at each point along the straight parts of
           the mark's frame (beside the attack's sign in its top left corner), the best of its three bands, each taken at its weakest pixel across
           the band against the unmarked pixels beneath: the bright rim, the dark keyline outside
           it and the dark keyline inside it. The figure is the 5th percentile over the points, so
           95 % of the frame's length reaches it.
  rim      the rim alone: 5th percentile of the per-pixel contrast over the rim's pixels.
  fill     the mark's inside (less the sign's corner): its mean luminance against the unmarked
           mean of the same pixels.

A table entry is the worst over the nine cells and over the pulse strengths photographed (the
pulse is held still at each), so it is the mark at its weakest. Pixels where two parts of the
frame could blend are left out, except across the 2-pixel inner keyline; at this window size the
parts meet on whole pixels, so every pixel sampled shows its band alone (checked in the pictures).

Usage: python3 bench/marks/measure.py OUT_DIR   (needs DISPLAY, a built Release program and
ImageMagick's convert and montage). Writes OUT_DIR/*.png, OUT_DIR/cells.csv, OUT_DIR/contact-*.png
and the tables on standard output.
"""
import concurrent.futures
import os
import subprocess
import sys
import tempfile

MAPS = list(range(1, 14)) + [1000]
COLOURS = list(range(7))
COLOUR_NAMES = ["fire", "water", "wind", "earth", "dark", "holy", "physical"]
PULSES = ["0", "0.5", "1"]
CELLS = list(range(9))
PLAYER_CELL = 4

# Where things are in a 540 x 960 window (one pixel per canvas unit): the 300-unit field's top
# left corner, the cell pitch, and the mark's frame from its edge inwards (WarningLook's numbers).
FIELD_LEFT, FIELD_TOP, PITCH = 120, 470, 100
HALF = 48
# Pixels across each band, counted from the mark's edge: outer keyline 0..2, rim 3..8, inner
# keyline 9..10, then the inside.
OUTER_KEYLINE = range(1, 2)
RIM = range(4, 8)
INNER_KEYLINE = range(9, 11)
INSIDE_FROM = 12
CORNER = 12
# The attack's sign covers the mark's top left corner, a square this wide from the mark's edges
# (WarningLook.SignSide): the frame and the fill are measured beside it, the sign by colourvision.py.
SIGN = 32


def shoot(out, name, choices):
    path = os.path.join(out, name + ".png")
    env = dict(os.environ, FLICKBLADE_MARK_SAMPLE=choices)
    with tempfile.TemporaryDirectory() as data:
        subprocess.run(["dotnet", "run", "--project", "src/Flickblade", "-c", "Release", "--no-build", "--",
                        "--scene", "MarkSample", "--frames", "3", "--window", "540x960",
                        "--data-dir", data, "--screenshot", path],
                       env=env, check=True, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    return path


def field_pixels(path):
    """The field's 300 x 300 pixels as RGB bytes, row by row."""
    crop = f"300x300+{FIELD_LEFT}+{FIELD_TOP}"
    return subprocess.run(["convert", path, "-crop", crop, "+repage", "-depth", "8", "rgb:-"],
                          check=True, capture_output=True).stdout


def linear(c):
    c /= 255
    return c / 12.92 if c <= 0.04045 else ((c + 0.055) / 1.055) ** 2.4


LINEAR = [linear(i) for i in range(256)]


def luminance_map(rgb):
    return [0.2126 * LINEAR[rgb[i]] + 0.7152 * LINEAR[rgb[i + 1]] + 0.0722 * LINEAR[rgb[i + 2]]
            for i in range(0, len(rgb), 3)]


def contrast(a, b):
    hi, lo = max(a, b), min(a, b)
    return (hi + 0.05) / (lo + 0.05)


def percentile(values, p):
    ordered = sorted(values)
    return ordered[min(len(ordered) - 1, int(len(ordered) * p / 100))]


def sides(cell):
    """For each straight point of the frame's four sides: a function from an inset (pixels from
    the mark's edge, 0 = outermost) to the pixel index in the field."""
    cx = (cell // 3) * PITCH + PITCH // 2
    cy = (cell % 3) * PITCH + PITCH // 2
    left, top, right, bottom = cx - HALF, cy - HALF, cx + HALF - 1, cy + HALF - 1
    for along in range(-HALF + CORNER + 1, HALF - CORNER - 1):
        beside_sign = along >= -HALF + SIGN
        if beside_sign:
            yield lambda inset, a=along: (top + inset) * 300 + cx + a
        yield lambda inset, a=along: (bottom - inset) * 300 + cx + a
        if beside_sign:
            yield lambda inset, a=along: (cy + a) * 300 + left + inset
        yield lambda inset, a=along: (cy + a) * 300 + right - inset


def inside(cell):
    cx = (cell // 3) * PITCH + PITCH // 2
    cy = (cell % 3) * PITCH + PITCH // 2
    span = HALF - INSIDE_FROM
    sign_edge = -HALF + SIGN
    return [(cy + y) * 300 + cx + x for y in range(-span, span) for x in range(-span, span)
            if x >= sign_edge or y >= sign_edge]


def cell_figures(marked, plain, cell):
    outline, rim = [], []
    for point in sides(cell):
        bands = [[contrast(marked[point(i)], plain[point(i)]) for i in band] for band in (RIM, OUTER_KEYLINE, INNER_KEYLINE)]
        rim.extend(bands[0])
        outline.append(max(min(band) for band in bands))
    pixels = inside(cell)
    fill = contrast(sum(marked[i] for i in pixels) / len(pixels), sum(plain[i] for i in pixels) / len(pixels))
    return percentile(outline, 5), percentile(rim, 5), fill


def contact(out, pulse):
    """One picture per pulse strength: a row per background, unmarked then the seven colours."""
    crop = f"[310x310+{FIELD_LEFT - 5}+{FIELD_TOP - 5}]"
    tiles = []
    for m in MAPS:
        tiles.append(os.path.join(out, f"map{m}-none.png") + crop)
        tiles.extend(os.path.join(out, f"map{m}-c{c}-p{pulse}.png") + crop for c in COLOURS)
    target = os.path.join(out, f"contact-pulse{pulse}.png")
    subprocess.run(["montage", *tiles, "-tile", f"{1 + len(COLOURS)}x", "-geometry", "155x155+2+2",
                    "-background", "#202020", target], check=True)
    return target


def table(title, figures, index):
    lines = [f"### {title}", "", "| area | " + " | ".join(COLOUR_NAMES) + " | worst |",
             "|---|" + "---:|" * (len(COLOURS) + 1)]
    for m in MAPS:
        values = [figures[m, c][index] for c in COLOURS]
        lines.append(f"| {m} | " + " | ".join(f"{v:.2f}" for v in values) + f" | **{min(values):.2f}** |")
    worst = min(v[index] for v in figures.values())
    lines += ["", f"Worst of all: {worst:.2f}", ""]
    return "\n".join(lines)


def main():
    out = sys.argv[1]
    os.makedirs(out, exist_ok=True)
    cells = ",".join(map(str, CELLS))
    jobs = {(m, None, None): (f"map{m}-none", f"map={m} colour=none player={PLAYER_CELL}") for m in MAPS}
    for m in MAPS:
        for c in COLOURS:
            for p in PULSES:
                jobs[m, c, p] = (f"map{m}-c{c}-p{p}", f"map={m} colour={c} cells={cells} player={PLAYER_CELL} pulse={p}")
    with concurrent.futures.ThreadPoolExecutor(max_workers=8) as pool:
        paths = dict(zip(jobs, pool.map(lambda job: shoot(out, *job), jobs.values())))

    figures = {}
    with open(os.path.join(out, "cells.csv"), "w") as csv:
        csv.write("area,colour,pulse,cell,outline,rim,fill\n")
        for m in MAPS:
            plain = luminance_map(field_pixels(paths[m, None, None]))
            for c in COLOURS:
                worst = [99.0, 99.0, 99.0]
                for p in PULSES:
                    marked = luminance_map(field_pixels(paths[m, c, p]))
                    for cell in CELLS:
                        found = cell_figures(marked, plain, cell)
                        csv.write(f"{m},{c},{p},{cell}," + ",".join(f"{v:.3f}" for v in found) + "\n")
                        worst = [min(w, v) for w, v in zip(worst, found)]
                figures[m, c] = worst
    for p in PULSES:
        contact(out, p)

    print(table("Outline (C40: rim or either keyline), worst over cells and pulse", figures, 0))
    print(table("Rim alone, worst over cells and pulse", figures, 1))
    print(table("Fill, mean luminance, worst over cells and pulse", figures, 2))


if __name__ == "__main__":
    main()
