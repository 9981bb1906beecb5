namespace Flickblade.Engine;

/// <summary>A text resource (tables, documents).</summary>
public sealed class TextAsset(string name, string text)
{
    public string name { get; } = name;
    public string text { get; } = text;
}
