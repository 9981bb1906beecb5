"""The warning marks as players with the three common colour-vision deficiencies see them.

Takes the pictures bench/marks/measure.sh made (every area's background, each attack colour on all
nine cells, the pulse held at 0, 0.5 and 1), passes each through a simulation of protanopia,
deuteranopia and tritanopia (Machado, Oliveira and Fernandes 2009, severity 1.0: a 3 x 3 matrix on
linear RGB), and reports, for each simulation:

  sign     how far apart the attacks' signs are by shape: each sign's glyph is the set of its
           disc's pixels brighter than relative luminance 0.5; two signs differ by the share of the
           pixels either glyph covers that only one of them does (1 - intersection / union). The
           figure is the smallest over every pair of attacks, every background, pulse and cell.
  fill     how far apart the same attacks are by colour alone: the CIELAB distance (1976) between
           the mean colours of two attacks' fills on the same cell, background and pulse; the
           smallest over all of them, and the pairs that come within 20 somewhere.
  outline  the frame's contrast, as measure.py takes it (WCAG technique C40, the 5th percentile
           along the frame beside the sign), on the simulated pictures: the worst over every
           background, attack, pulse and cell.

It also writes a contact sheet per simulation (and one as painted) into OUT_DIR: a row per attack,
a column per background and pulse, each tile one marked cell at the picture's own size.

Usage: python3 bench/marks/colourvision.py MARKS_DIR OUT_DIR   (MARKS_DIR from measure.sh; needs
numpy and PIL, e.g. Debian's python3-numpy and python3-pil).
"""
import itertools
import os
import sys

import numpy as np
from PIL import Image, ImageDraw

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import measure  # noqa: E402  (the figures' shared geometry and contrast functions)

SIMULATIONS = {
    "protanopia": [[0.152286, 1.052583, -0.204868],
                   [0.114503, 0.786281, 0.099216],
                   [-0.003882, -0.048116, 1.051998]],
    "deuteranopia": [[0.367322, 0.860646, -0.227968],
                     [0.280085, 0.672501, 0.047413],
                     [-0.011820, 0.042940, 0.968881]],
    "tritanopia": [[1.255528, -0.076749, -0.178779],
                   [-0.078411, 0.930809, 0.147602],
                   [0.004733, 0.691367, 0.303900]],
}
SHEET_COLUMNS = [(1, "0"), (1, "1"), (9, "0"), (9, "1"), (11, "0"), (11, "1")]
SHEET_CELL = 0
CLOSE_FILL = 20
# The sign's disc in a cell's own pixels (from the mark's top left corner, 2 pixels inside the
# cell): centred half a sign in, the glyph within 13 pixels of the centre, inside the disc's ring.
SIGN_CENTRE = 2 + measure.SIGN / 2
GLYPH_RADIUS = 13


def to_linear(srgb):
    c = srgb / 255.0
    return np.where(c <= 0.04045, c / 12.92, ((c + 0.055) / 1.055) ** 2.4)


def to_srgb(linear):
    c = np.clip(linear, 0, 1)
    return np.where(c <= 0.0031308, c * 12.92, 1.055 * c ** (1 / 2.4) - 0.055) * 255.0


def field(path):
    """The field's 300 x 300 pixels as linear RGB."""
    with Image.open(path) as picture:
        rgb = np.asarray(picture.convert("RGB"), dtype=np.float64)
    top, left = measure.FIELD_TOP, measure.FIELD_LEFT
    return to_linear(rgb[top:top + 300, left:left + 300])


def simulate(linear, matrix):
    return linear if matrix is None else np.clip(linear @ np.asarray(matrix).T, 0, 1)


def luminance(linear):
    return linear @ np.array([0.2126, 0.7152, 0.0722])


def cell_origin(cell):
    return (cell % 3) * measure.PITCH, (cell // 3) * measure.PITCH


def glyph(lum, cell):
    top, left = cell_origin(cell)
    y, x = np.mgrid[0:measure.PITCH, 0:measure.PITCH]
    inside = (x + 0.5 - SIGN_CENTRE) ** 2 + (y + 0.5 - SIGN_CENTRE) ** 2 <= GLYPH_RADIUS ** 2
    return inside & (lum[top:top + measure.PITCH, left:left + measure.PITCH] > 0.5)


def shape_distance(a, b):
    union = np.count_nonzero(a | b)
    return 1 - np.count_nonzero(a & b) / union if union else 0.0


def lab(linear_rgb):
    xyz = np.array([[0.4124, 0.3576, 0.1805], [0.2126, 0.7152, 0.0722], [0.0193, 0.1192, 0.9505]]) @ linear_rgb
    t = xyz / np.array([0.95047, 1.0, 1.08883])
    f = np.where(t > (6 / 29) ** 3, np.cbrt(t), t / (3 * (6 / 29) ** 2) + 4 / 29)
    return np.array([116 * f[1] - 16, 500 * (f[0] - f[1]), 200 * (f[1] - f[2])])


def fill_colour(linear, cell):
    """The mean colour of the mark's inside beside the sign (the pixels measure.py's fill takes)."""
    flat = linear.reshape(-1, 3)
    return lab(flat[measure.inside(cell)].mean(axis=0))


def tile(linear, cell):
    top, left = cell_origin(cell)
    rgb = to_srgb(linear[top:top + measure.PITCH, left:left + measure.PITCH])
    return Image.fromarray(rgb.round().astype(np.uint8), "RGB")


def sheet(out, name, tiles):
    gap, label = 4, 70
    size = measure.PITCH
    width = label + len(SHEET_COLUMNS) * (size + gap)
    top = 44
    height = top + len(measure.COLOURS) * (size + gap)
    picture = Image.new("RGB", (width, height), (32, 32, 32))
    draw = ImageDraw.Draw(picture)
    draw.text((4, 6), name, fill=(240, 240, 240))
    for column, (m, p) in enumerate(SHEET_COLUMNS):
        draw.text((label + column * (size + gap) + 4, 26), f"area {m} beat {p}", fill=(200, 200, 200))
    for row, c in enumerate(measure.COLOURS):
        y = top + row * (size + gap)
        draw.text((4, y + size // 2 - 5), measure.COLOUR_NAMES[c], fill=(240, 240, 240))
        for column, key in enumerate(SHEET_COLUMNS):
            picture.paste(tiles[key + (c,)], (label + column * (size + gap), y))
    path = os.path.join(out, f"marks-{name}.png")
    picture.quantize(colors=256, dither=Image.Dither.NONE).save(path, optimize=True)
    return path


def main():
    source, out = sys.argv[1], sys.argv[2]
    os.makedirs(out, exist_ok=True)
    cells = [c for c in measure.CELLS]
    open_cells = [c for c in cells if c != measure.PLAYER_CELL]
    plains = {m: field(os.path.join(source, f"map{m}-none.png")) for m in measure.MAPS}
    marked = {(m, c, p): field(os.path.join(source, f"map{m}-c{c}-p{p}.png"))
              for m in measure.MAPS for c in measure.COLOURS for p in measure.PULSES}
    glyph_of_painted = {}
    for name, matrix in [("as-painted", None)] + list(SIMULATIONS.items()):
        worst_sign, worst_sign_at = 1.0, None
        worst_fill, worst_fill_at, close = 1e9, None, set()
        worst_outline, worst_outline_at = 99.0, None
        changed_glyph_pixels = 0
        tiles = {}
        for m in measure.MAPS:
            plain = luminance(simulate(plains[m], matrix)).ravel().tolist()
            for p in measure.PULSES:
                seen = {c: simulate(marked[m, c, p], matrix) for c in measure.COLOURS}
                lums = {c: luminance(seen[c]) for c in measure.COLOURS}
                for c in measure.COLOURS:
                    if (m, p) in SHEET_COLUMNS:
                        tiles[m, p, c] = tile(seen[c], SHEET_CELL)
                    flat = lums[c].ravel().tolist()
                    for cell in cells:
                        outline = measure.cell_figures(flat, plain, cell)[0]
                        if outline < worst_outline:
                            worst_outline, worst_outline_at = outline, (m, c, p, cell)
                for cell in cells:
                    glyphs = {c: glyph(lums[c], cell) for c in measure.COLOURS}
                    for c, g in glyphs.items():
                        if matrix is None:
                            glyph_of_painted[m, p, c, cell] = g
                        else:
                            changed_glyph_pixels += np.count_nonzero(g != glyph_of_painted[m, p, c, cell])
                    for a, b in itertools.combinations(measure.COLOURS, 2):
                        d = shape_distance(glyphs[a], glyphs[b])
                        if d < worst_sign:
                            worst_sign, worst_sign_at = d, (m, p, cell, a, b)
                for cell in open_cells:
                    fills = {c: fill_colour(seen[c], cell) for c in measure.COLOURS}
                    for a, b in itertools.combinations(measure.COLOURS, 2):
                        d = float(np.linalg.norm(fills[a] - fills[b]))
                        if d < CLOSE_FILL:
                            close.add((a, b))
                        if d < worst_fill:
                            worst_fill, worst_fill_at = d, (m, p, cell, a, b)
        path = sheet(out, name, tiles)
        names = measure.COLOUR_NAMES
        m, p, cell, a, b = worst_sign_at
        print(f"## {name}\n")
        print(f"- sign: pairs differ by at least {worst_sign:.2f} of their glyphs' pixels "
              f"({names[a]} / {names[b]}, area {m}, beat {p}, cell {cell})"
              + ("" if matrix is None else f"; glyph pixels changed by the simulation: {changed_glyph_pixels}"))
        m, p, cell, a, b = worst_fill_at
        print(f"- fill: closest pair {names[a]} / {names[b]}, CIELAB distance {worst_fill:.1f} "
              f"(area {m}, beat {p}, cell {cell}); pairs within {CLOSE_FILL} somewhere: "
              + (", ".join(f"{names[x]}/{names[y]}" for x, y in sorted(close)) or "none"))
        m, c, p, cell = worst_outline_at
        print(f"- outline: worst {worst_outline:.2f} ({names[c]}, area {m}, beat {p}, cell {cell})")
        print(f"- sheet: {path}\n")


if __name__ == "__main__":
    main()
