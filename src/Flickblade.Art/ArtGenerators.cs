using System.Globalization;
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Registers the generated pictures and sounds with a resource store. A file at the same
/// path under the store's folder still wins; the store only asks a generator when there is none.</summary>
public static class ArtGenerators
{
    /// <param name="monsterLook">The look of a monster id from the game's monster table, or null when the
    /// table has no such row (a stand-in look is drawn then).</param>
    /// <param name="shared">Art other hosts of this process made already, or null to make everything here.</param>
    public static void Register(ResourceStore store, Func<int, MonsterLook?> monsterLook, SharedArt? shared = null)
    {
        T? Made<T>(string path, MonsterLook? look, Func<T?> make) where T : class =>
            shared == null ? make() : shared.GetOrMake(path, look, make);
        void Add<T>(string prefix, Func<string, T?> generator) where T : class =>
            store.RegisterGenerator(prefix, path => Made(path, null, () => generator(path)));
        Sprite? PaintMonster(string path, MonsterLook look) => Made(path, look, () => MonsterPainter.Paint(look, path));

        store.RegisterGenerator(ArtPaths.Monster, path =>
            Number(path, ArtPaths.Monster) is int id && (id is >= 0 and < 78 || id == MonsterLook.LastBossId)
                ? PaintMonster(path, monsterLook(id) ?? MonsterLook.Fallback(id))
                : null);
        Add(ArtPaths.Item, path =>
            Number(path, ArtPaths.Item) is int item && item is >= 0 and < ArtPaths.ItemCount ? ItemIcons.Paint(item, path) : null);
        Add(ArtPaths.Map, path =>
            Number(path, ArtPaths.Map) is int map && BackgroundPainter.Knows(map) ? BackgroundPainter.Paint(map, path) : null);
        Add(ArtPaths.ElementIcon, path =>
            Number(path, ArtPaths.ElementIcon) is int element && element is >= 0 and < 7 ? EmblemIcons.Element(element, path) : null);
        Add(ArtPaths.MaterialIcon, path =>
            Number(path, ArtPaths.MaterialIcon) is int material && material is >= 0 and < 4 ? EmblemIcons.Material(material, path) : null);
        Add(ArtPaths.GoldIcon, path => path == ArtPaths.GoldIcon ? EmblemIcons.Gold(path) : null);
        Add(ArtPaths.CardIcon, path => path == ArtPaths.CardIcon ? EmblemIcons.Card(path) : null);
        Add(ArtPaths.NavIcon, path => path[ArtPaths.NavIcon.Length..] is var name && NavIcons.Knows(name) ? NavIcons.Paint(name, path) : null);
        Add(ArtPaths.Effect, path =>
            ArtPaths.AttackEffects.Contains(path) ? AttackEffects.Paint(path)
            : ArtPaths.MarkSigns.Contains(path) ? MarkSigns.Paint(Array.IndexOf(ArtPaths.MarkSigns, path), path)
            : ArtPaths.EffectPaths.Contains(path) ? MarkEffects.Paint(path)
            : null);
        Add(ArtPaths.Music, path =>
            Number(path, ArtPaths.Music) is int music && MusicGenerator.Knows(music) ? MusicGenerator.Generate(music, path) : null);
        Add(ArtPaths.Sound, path => path[ArtPaths.Sound.Length..] switch
        {
            var name when SoundEffects.Knows(name) => SoundEffects.Generate(name, path),
            var name when BattleSoundEffects.Knows(name) => BattleSoundEffects.Generate(name, path),
            _ => null,
        });
    }

    /// <summary>The decimal number after a prefix ("Map/12" gives 12); null for anything else ("Map/012" too,
    /// so each picture has exactly one path).</summary>
    private static int? Number(string path, string prefix)
    {
        string rest = path[prefix.Length..];
        if (rest.Length == 0 || rest.Length > 6 || !rest.All(char.IsAsciiDigit) || rest.Length > 1 && rest[0] == '0') return null;
        return int.Parse(rest, CultureInfo.InvariantCulture);
    }
}
