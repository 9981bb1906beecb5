namespace Flickblade.Art;

/// <summary>The element and tribe names monsters carry, in their fixed index order. The game's name
/// tables hold the same lists in the same order; a game test keeps the two alike, since art sits
/// below the game and cannot read them.</summary>
public static class ArtVocabulary
{
    public static readonly string[] Elements = ["無属性", "火属性", "水属性", "風属性", "土属性", "闇属性", "聖属性"];
    public static readonly string[] Tribes = ["無形", "動物", "植物", "水棲", "人型", "不死", "悪魔", "龍族", "神族"];

    /// <summary>Index of an element name, or 0 (no element) for a name outside the list.</summary>
    public static int ElementIndex(string name) => Math.Max(0, Array.IndexOf(Elements, name));

    /// <summary>Index of a tribe name, or 0 (formless) for a name outside the list.</summary>
    public static int TribeIndex(string name) => Math.Max(0, Array.IndexOf(Tribes, name));
}
