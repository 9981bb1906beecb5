namespace Flickblade.Art;

/// <summary>The character of one piece: tempo, key, mode, chords and instruments.</summary>
/// <param name="drums">0 none, 1 light, 2 full kit, 3 driving (bosses)</param>
/// <param name="bass">0 long notes, 1 root and fifth, 2 running eighths, 3 half notes</param>
/// <param name="density">0..1, how busy the melody is</param>
internal sealed record SongStyle(int bpm, int root, int[] scale, int[] chords, Voice lead, int drums, int bass,
    bool pad, bool arpeggio, float density, float echo)
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];
    public static readonly int[] Lydian = [0, 2, 4, 6, 7, 9, 11];
    public static readonly int[] Phrygian = [0, 1, 4, 5, 7, 8, 10];
    public static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];

    /// <summary>The area pieces, map 1 to 13, each suited to its place.</summary>
    public static SongStyle Area(int map) => map switch
    {
        1 => new(120, 60, Major, [0, 4, 5, 3], Voice.Pulse, 2, 1, false, false, 0.55f, 0.25f),
        2 => new(100, 62, Dorian, [0, 3, 0, 6], Voice.Triangle, 1, 3, true, false, 0.4f, 0.4f),
        3 => new(112, 57, Mixolydian, [0, 6, 3, 0], Voice.Square, 2, 1, false, true, 0.5f, 0.3f),
        4 => new(96, 65, Major, [0, 5, 3, 4], Voice.Sine, 1, 3, true, true, 0.35f, 0.45f),
        5 => new(104, 62, Phrygian, [0, 1, 0, 6], Voice.Pulse, 2, 1, false, false, 0.6f, 0.35f),
        6 => new(90, 57, Minor, [0, 5, 2, 6], Voice.Bell, 1, 0, true, false, 0.35f, 0.5f),
        7 => new(80, 53, Minor, [0, 5, 0, 4], Voice.Pluck, 0, 0, true, true, 0.3f, 0.6f),
        8 => new(108, 58, Lydian, [0, 1, 4, 0], Voice.Saw, 2, 3, true, false, 0.45f, 0.35f),
        9 => new(88, 64, Minor, [0, 3, 6, 2], Voice.Bell, 1, 0, true, true, 0.35f, 0.55f),
        10 => new(132, 55, HarmonicMinor, [0, 5, 3, 4], Voice.Square, 2, 2, false, false, 0.65f, 0.25f),
        11 => new(118, 54, Phrygian, [0, 1, 5, 4], Voice.Saw, 2, 2, true, false, 0.5f, 0.4f),
        12 => new(126, 67, Lydian, [0, 1, 5, 4], Voice.Bell, 2, 1, true, true, 0.55f, 0.4f),
        _ => new(138, 59, Dorian, [0, 6, 5, 6], Voice.Saw, 2, 2, false, true, 0.6f, 0.3f),
    };

    /// <summary>An area's boss piece: its key, but minor, faster, with a driving beat.</summary>
    public static SongStyle Boss(int map)
    {
        var area = Area(map);
        return area with
        {
            bpm = Math.Min(176, area.bpm * 5 / 4 + 10),
            root = area.root - 3 + map % 3,
            scale = map % 2 == 0 ? Phrygian : HarmonicMinor,
            chords = map % 3 == 0 ? [0, 5, 6, 4] : [0, 5, 3, 4],
            lead = map % 2 == 0 ? Voice.Saw : Voice.Square,
            drums = 3,
            bass = 2,
            arpeggio = true,
            density = 0.75f,
            echo = 0.2f,
        };
    }

    /// <summary>The last battle: the fastest and darkest of all.</summary>
    public static SongStyle LastBattle() =>
        new(168, 57, HarmonicMinor, [0, 5, 1, 4], Voice.Saw, 3, 2, true, true, 0.85f, 0.25f);
}
