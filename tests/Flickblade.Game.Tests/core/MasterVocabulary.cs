namespace Flickblade.Game.Tests;

/// <summary>The names the master tables may use, written out here independently of the game's
/// own lists so that the content tests check the tables against the rules, not against the code.</summary>
internal static class MasterVocabulary
{
    public static readonly string[] Elements = ["無属性", "火属性", "水属性", "風属性", "土属性", "闇属性", "聖属性"];

    public static readonly string[] Tribes = ["無形", "動物", "植物", "水棲", "人型", "不死", "悪魔", "龍族", "神族"];

    /// <summary>Status effects and the one effect type each row of the status table takes.</summary>
    public static readonly (string type, string effectType)[] StatusEffects =
    [
        ("str", "int"), ("agi", "int"), ("vit", "int"), ("dex", "int"), ("luk", "int"),
        ("hp", "int"), ("hp", "ratio"),
        ("satk", "int"), ("satk", "ratio"), ("matk", "int"), ("matk", "ratio"), ("latk", "int"), ("latk", "ratio"),
        ("def", "int"), ("aspd", "ratio"), ("cri", "int"), ("cri", "ratio"), ("avoid", "int"), ("boss", "ratio"),
    ];

    /// <summary>Effects that act whatever their effect type says: drain, pierce, elements and tribes.</summary>
    public static readonly string[] AnyTypeEffects = ["吸収", "貫通", .. Elements, .. Tribes];

    public static readonly string[] EffectTypes = ["int", "ratio"];

    /// <summary>The area bosses by area, as the achievement rewards name them.</summary>
    public static readonly string[] AreaBosses =
    [
        "スライムイーター", "長老の樹", "ロック", "リヴァイアサン", "スフィンクス", "リッチ", "ドラゴンゾンビ",
        "ベヒモス", "フラウ", "イフリート", "アモン", "ゲート", "カイザードラゴン",
    ];

    /// <summary>Weapon names of the weakness text, in the order of the defence columns.</summary>
    public static readonly string[] Weapons = ["剣", "槍", "弓"];

    public const int Areas = 13;
    public const int MonstersPerArea = 6;
    public const int LastBossPosition = Areas * MonstersPerArea;
    public const int HighestAttackPattern = 8;
}
