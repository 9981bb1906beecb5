namespace Flickblade.Engine;

/// <summary>Enum values as files and recordings hold them: by their exact names. A number, which
/// would read as whatever the enum holds at that place today, or a mix of flags is no name.</summary>
public static class EnumNames
{
    public static bool TryParse<T>(string text, out T value) where T : struct, Enum
    {
        value = default;
        return Array.IndexOf(Enum.GetNames<T>(), text) >= 0 && Enum.TryParse(text, ignoreCase: false, out value);
    }
}
