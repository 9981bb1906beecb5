namespace Flickblade.Game.Art;

/// <summary>The element and tribe names monsters carry, in their fixed index order.</summary>
public static class ArtVocabulary
{
    public static readonly string[] Elements = Rules.Elements.Names;
    public static readonly string[] Tribes = Rules.Tribes.Names;

    /// <summary>Index of an element name, or 0 (no element) for a name outside the list.</summary>
    public static int ElementIndex(string name) => Math.Max(0, Array.IndexOf(Elements, name));

    /// <summary>Index of a tribe name, or 0 (formless) for a name outside the list.</summary>
    public static int TribeIndex(string name) => Math.Max(0, Array.IndexOf(Tribes, name));
}
