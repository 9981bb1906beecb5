using System.Text.Json;

namespace Flickblade.Engine;

/// <summary>Finds a property named twice in one object, anywhere in a document. Checked here rather
/// than by the JSON reader's own option: its table of names seeds its hash from the system's crypto
/// library, and loading that library for the first save read costs megabytes.</summary>
internal static class RepeatedNames
{
    /// <returns>The first name an object repeats (unescaped, as the reader compares them), or null.</returns>
    public static string? FirstIn(JsonElement root)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        return FirstIn(root, names);
    }

    // One set serves every object: an object's names are checked before any of its values is entered.
    private static string? FirstIn(JsonElement element, HashSet<string> names)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
            names.Clear();
            foreach (var property in element.EnumerateObject())
                if (!names.Add(property.Name)) return property.Name;
            foreach (var property in element.EnumerateObject())
                if (FirstIn(property.Value, names) is { } repeated) return repeated;
        }
        else if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray())
                if (FirstIn(item, names) is { } repeated) return repeated;
        }
        return null;
    }
}
