using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>The music behind "Music/" + n: n 1..13 an area's piece, n × 100 its boss piece, 10000 the last
/// battle; 0 is the boss piece of the tutorial battle (map 0 × 100), in the first area's style.</summary>
internal static class MusicGenerator
{
    public static bool Knows(int number) =>
        number is >= 0 and <= ArtPaths.AreaCount || number == ArtPaths.LastBattleMusic
        || number % 100 == 0 && number / 100 is >= 1 and <= ArtPaths.AreaCount;

    public static AudioClip Generate(int number, string name)
    {
        SongStyle style = number == ArtPaths.LastBattleMusic ? SongStyle.LastBattle()
            : number == 0 ? SongStyle.Boss(1)
            : number >= 100 ? SongStyle.Boss(number / 100)
            : SongStyle.Area(number);
        var rng = ArtRandom.ForPath(name);
        var notes = Composer.Write(style, rng);
        return SongRenderer.Render(style, notes, name, (uint)ArtRandom.SeedOf(name));
    }
}
