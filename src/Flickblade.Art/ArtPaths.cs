using System.Collections.Concurrent;

namespace Flickblade.Art;

/// <summary>Resource paths of the generated pictures and sounds. Monster, item, map, music and
/// sound paths are the game's; icons and effects are named here.</summary>
public static class ArtPaths
{
    public const string Monster = "Monster/";

    // Made for every known number at the start, so that a battle's first sight of a monster, an
    // item, an area or a piece of music makes no string; an unknown number gets its path the first time.
    private static readonly ConcurrentDictionary<int, string> MonsterPaths = PathsOf(Monster, MonsterIds),
        ItemPaths = PathsOf(Item, Enumerable.Range(0, ItemCount)), MapPaths = PathsOf(Map, MapNumbers),
        MusicPaths = PathsOf(Music, MusicNumbers);

    /// <summary>A monster's picture path: a battle loads one at every floor.</summary>
    public static string MonsterOf(int monsterID) => PathOf(MonsterPaths, Monster, monsterID);

    /// <summary>An item's picture path: the item row shows its bag at every pick-up.</summary>
    public static string ItemOf(int itemID) => PathOf(ItemPaths, Item, itemID);

    /// <summary>An area's background path.</summary>
    public static string MapOf(int number) => PathOf(MapPaths, Map, number);

    /// <summary>A piece of music's path: a battle changes music at every boss.</summary>
    public static string MusicOf(int number) => PathOf(MusicPaths, Music, number);

    private static ConcurrentDictionary<int, string> PathsOf(string prefix, IEnumerable<int> numbers) =>
        new(numbers.Select(n => KeyValuePair.Create(n, prefix + n)));

    private static string PathOf(ConcurrentDictionary<int, string> paths, string prefix, int number) =>
        paths.GetOrAdd(number, static (n, p) => p + n, prefix);
    public const string Item = "Item/";
    public const string Map = "Map/";
    public const string Music = "Music/";
    public const string Sound = "Sound/";

    public const string Icon = "Icon/";
    /// <summary>+ element index 0..6, in the element table's order.</summary>
    public const string ElementIcon = "Icon/Element/";
    public const string GoldIcon = "Icon/Gold";
    /// <summary>+ material code 0..3: iron, leather, wood, bone.</summary>
    public const string MaterialIcon = "Icon/Material/";
    public const string CardIcon = "Icon/Card";
    /// <summary>+ a menu scene's name: the navigation bar's pictogram for it.</summary>
    public const string NavIcon = "Icon/Nav/";

    public const string Effect = "Effect/";
    public const string FireEffect = "Effect/Fire";
    public const string WaterEffect = "Effect/Water";
    public const string WindEffect = "Effect/Wind";
    public const string EarthEffect = "Effect/Earth";
    public const string DarkEffect = "Effect/Dark";
    public const string HolyEffect = "Effect/Holy";
    /// <summary>The thrust along a whole row (placed on the row's middle cell): three cells wide.</summary>
    public const string SpearEffect = "Effect/Spear";
    /// <summary>The shot along a whole column (placed on the column's middle cell): three cells tall.</summary>
    public const string ArrowEffect = "Effect/Arrow";
    /// <summary>The cell mark before an attack; white, so the attack's colour can tint it.</summary>
    public const string WarningEffect = "Effect/Warning";
    public const string AuraEffect = "Effect/Aura";
    public const string LevelUpEffect = "Effect/LevelUp";
    public const string BuffEffect = "Effect/Buff";
    public const string TrailEffect = "Effect/Trail";
    /// <summary>The sign in a warning mark's corner that names its attack, by colour code: fire, water,
    /// wind, earth, dark, holy, then the one the spear, bow and double attacks share.</summary>
    public static readonly string[] MarkSigns =
        ["Effect/Sign/Fire", "Effect/Sign/Water", "Effect/Sign/Wind", "Effect/Sign/Earth", "Effect/Sign/Dark", "Effect/Sign/Holy", "Effect/Sign/Physical"];

    /// <summary>The attack effects by effect index (fire, water, wind, earth, dark, holy, spear, arrow).</summary>
    public static readonly string[] AttackEffects = [FireEffect, WaterEffect, WindEffect, EarthEffect, DarkEffect, HolyEffect, SpearEffect, ArrowEffect];

    public static readonly string[] SoundNames = ["Select", "Cash", "Tensei", "Trash", "Receive", "Update", "Equip", "Cancel", "DungeonBack"];

    /// <summary>The sounds of the fight, after "Sound/".</summary>
    public static readonly string[] BattleSoundNames = ["Tap", "Hit", "Critical", "Blocked", "Dodge", "Damage", "LevelUp", "Drop", "BossAppear"];

    public const int LastBattleMap = 1000;
    public const int LastBattleMusic = 10000;
    public const int ItemCount = 8;
    public const int AreaCount = 13;

    public static IEnumerable<int> MonsterIds => Enumerable.Range(0, 78).Append(MonsterLook.LastBossId);
    public static IEnumerable<int> MapNumbers => Enumerable.Range(1, AreaCount).Append(LastBattleMap);
    public static IEnumerable<int> MusicNumbers =>
        Enumerable.Range(1, AreaCount).Concat(Enumerable.Range(1, AreaCount).Select(m => m * 100)).Append(LastBattleMusic);

    public static IEnumerable<string> IconPaths =>
        Enumerable.Range(0, ItemCount).Select(i => Item + i)
            .Concat(Enumerable.Range(0, 7).Select(i => ElementIcon + i))
            .Append(GoldIcon)
            .Concat(Enumerable.Range(0, 4).Select(i => MaterialIcon + i))
            .Append(CardIcon)
            .Concat(NavIcons.Names.Select(n => NavIcon + n));

    public static IEnumerable<string> EffectPaths => AttackEffects.Concat([WarningEffect, AuraEffect, LevelUpEffect, BuffEffect, TrailEffect]).Concat(MarkSigns);

    /// <summary>Every picture of one battle: its monster, background, icons and effects.</summary>
    public static IEnumerable<string> BattlePictures(int monsterId, int map) =>
        new[] { Monster + monsterId, Map + map }.Concat(IconPaths).Concat(EffectPaths);
}
