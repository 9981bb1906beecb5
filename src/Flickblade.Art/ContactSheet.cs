/*
 * Exports sprites as PNG files and audio clips as WAV files from a resource store into one folder,
 * so they can be checked by eye and ear. Write drives it all: it loads resources by path, lays the
 * sprites out with Grid or Flow, and Save encodes each finished sheet. Both layouts work out their
 * full size first, because Backing needs it to create the checkered canvas they then draw on.
 * Nothing is kept between calls, and files of the same name are overwritten.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Writes every generated picture onto a few overview sheets, and every piece of music and
/// sound as WAV files, for looking and listening outside the game.</summary>
public static class ContactSheet
{
    private const int Gap = 8;

    public static void Write(string folder, ResourceStore store, IEnumerable<int> monsterIds)
    {
        Directory.CreateDirectory(folder);
        // OfType also drops nulls, so an id without a sprite leaves no empty cell; later monsters
        // move up.
        var monsters = monsterIds.Select(id => store.Load<Sprite>(ArtPaths.Monster + id)).OfType<Sprite>().ToList();
        Save(folder, "monsters.png", Grid(monsters, 10));
        var icons = ArtPaths.IconPaths.Concat(ArtPaths.EffectPaths).Select(p => store.Load<Sprite>(p)).OfType<Sprite>().ToList();
        Save(folder, "icons.png", Flow(icons, 1024));
        var maps = ArtPaths.MapNumbers.Select(m => store.Load<Sprite>(ArtPaths.Map + m)).OfType<Sprite>().ToList();
        Save(folder, "backgrounds.png", Grid(maps, 7));
        foreach (int size in GameIcon.Sizes)
        {
            var icon = GameIcon.Paint(size);
            File.WriteAllBytes(Path.Combine(folder, $"game-icon-{size}.png"), PngCodec.Encode(icon.width, icon.height, icon.pixels));
        }

        var sounds = ArtPaths.MusicNumbers.Select(n => ArtPaths.Music + n).Concat(ArtPaths.SoundNames.Concat(ArtPaths.BattleSoundNames).Select(s => ArtPaths.Sound + s));
        // Slashes in the path become underscores, so every clip lands directly in the folder and
        // no subfolders are needed.
        foreach (string path in sounds)
            if (store.Load<AudioClip>(path) is { } clip)
                File.WriteAllBytes(Path.Combine(folder, path.Replace('/', '_') + ".wav"), WavCodec.Encode(clip));
    }

    private static void Save(string folder, string file, Canvas sheet) =>
        File.WriteAllBytes(Path.Combine(folder, file), PngCodec.Encode(sheet.width, sheet.height, sheet.ToRgba()));

    /// <summary>Equal cells, row by row, on a checkerboard that shows transparency.</summary>
    private static Canvas Grid(IReadOnlyList<Sprite> sprites, int columns)
    {
        int cellW = sprites.Count == 0 ? 1 : sprites.Max(s => s.width) + Gap, cellH = sprites.Count == 0 ? 1 : sprites.Max(s => s.height) + Gap;
        // Rounds up: 23 sprites in 10 columns give (23 + 9) / 10 = 3 rows. An empty list still
        // gets one row.
        int rows = Math.Max(1, (sprites.Count + columns - 1) / columns);
        var sheet = Backing(columns * cellW + Gap, rows * cellH + Gap);
        for (int i = 0; i < sprites.Count; i++) sheet.Draw(Canvas.From(sprites[i]), Gap + i % columns * cellW, Gap + i / columns * cellH);
        return sheet;
    }

    /// <summary>Sprites of different sizes placed left to right, wrapping at <paramref name="width"/>.</summary>
    private static Canvas Flow(IReadOnlyList<Sprite> sprites, int width)
    {
        var places = new List<(int x, int y)>();
        int x = Gap, y = Gap, rowHeight = 0;
        foreach (var s in sprites)
        {
            // The second test stops a sprite wider than the sheet from leaving an empty row above
            // it. At width 1024, sprites 128 wide start at 8, 144 and so on to 824; an eighth
            // would need 960 + 136 = 1096, so it wraps.
            if (x + s.width + Gap > width && x > Gap)
            {
                x = Gap;
                y += rowHeight + Gap;
                rowHeight = 0;
            }
            places.Add((x, y));
            x += s.width + Gap;
            rowHeight = Math.Max(rowHeight, s.height);
        }
        var sheet = Backing(width, y + rowHeight + Gap);
        for (int i = 0; i < sprites.Count; i++) sheet.Draw(Canvas.From(sprites[i]), places[i].x, places[i].y);
        return sheet;
    }

    private static Canvas Backing(int width, int height)
    {
        var sheet = new Canvas(width, height);
        Color dark = Rgb.Hex(0x3A3A44), light = Rgb.Hex(0x46464F);
        // Squares of 16 pixels: (20, 5) gives 1 + 0, which is odd, so light.
        sheet.Shade((px, py) => ((int)(px / 16) + (int)(py / 16)) % 2 == 0 ? dark : light);
        return sheet;
    }
}
