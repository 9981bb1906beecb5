using System.Globalization;

namespace Flickblade.Engine;

/// <summary>A line of characters put together in the caller's buffer (a stackalloc) for
/// <see cref="Text.SetChars"/>: numbers formatted the invariant way, as their ToString would, and
/// words between them, with no string made. Each number is formatted by its own type, so nothing
/// is boxed, not even before the code is optimised.</summary>
public ref struct CharLine(Span<char> buffer)
{
    private readonly Span<char> buffer = buffer;
    private int length;

    public readonly ReadOnlySpan<char> Chars => buffer[..length];

    public void Add(ReadOnlySpan<char> chars)
    {
        if (!chars.TryCopyTo(buffer[length..])) throw TooLong();
        length += chars.Length;
    }

    public void Add(int value)
    {
        if (!value.TryFormat(buffer[length..], out int written, default, CultureInfo.InvariantCulture)) throw TooLong();
        length += written;
    }

    public void Add(float value, ReadOnlySpan<char> format = default)
    {
        if (!value.TryFormat(buffer[length..], out int written, format, CultureInfo.InvariantCulture)) throw TooLong();
        length += written;
    }

    private readonly InvalidOperationException TooLong() => new($"a line longer than its buffer of {buffer.Length}");
}
