namespace Flickblade.Game.Rules;

/// <summary>The seven element names, in the order of the character's element bonuses.</summary>
public static class Elements
{
    public static readonly string[] Names = ["無属性", "火属性", "水属性", "風属性", "土属性", "闇属性", "聖属性"];

    /// <summary>The element at <paramref name="index"/> by name, in the language in use.</summary>
    public static string ShownName(int index) => Texts.T(Names[index]);

    /// <summary>The index of an element name, or -1.</summary>
    public static int IndexOf(string name) => Array.IndexOf(Names, name);
}

/// <summary>The nine tribe names, in the order of the character's tribe bonuses.</summary>
public static class Tribes
{
    public static readonly string[] Names = ["無形", "動物", "植物", "水棲", "人型", "不死", "悪魔", "龍族", "神族"];

    /// <summary>The tribe at <paramref name="index"/> by name, in the language in use.</summary>
    public static string ShownName(int index) => Texts.T(Names[index]);

    public static int IndexOf(string name) => Array.IndexOf(Names, name);
}
