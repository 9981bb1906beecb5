namespace Flickblade.Engine;

public enum DrawKind : byte
{
    /// <summary>A filled rectangle in <see cref="DrawCommand.color"/>, rounded when <see cref="DrawCommand.cornerRadius"/> &gt; 0.</summary>
    Rect,
    /// <summary>A sprite (its <see cref="DrawCommand.source"/> part) stretched over the rectangle, tinted.</summary>
    Sprite,
    /// <summary>A text run laid out inside the rectangle.</summary>
    Text,
    /// <summary>Everything until the matching pop is clipped to the rectangle (intersected with any outer clip).</summary>
    PushClip,
    PopClip,
}

public enum TextAnchor : byte
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>One record of the draw list. Rectangles are in canvas units with the origin at the
/// top left and y growing downwards, the way a screen is drawn.</summary>
public struct DrawCommand
{
    public DrawKind kind;
    public Rect rect;
    public Color color;
    public Sprite? sprite;
    /// <summary>The part of the sprite to draw, in 0..1 texture coordinates from the top left.</summary>
    public Rect source;
    public string? text;
    /// <summary>A text run's characters when it was given them in a buffer (<see cref="Text.SetChars"/>)
    /// rather than as <see cref="text"/>; the first <see cref="charCount"/> of them.</summary>
    public char[]? chars;
    public int charCount;
    public float fontSize;
    public TextAnchor alignment;
    public bool wrap;
    public float cornerRadius;
    /// <summary>Outline colour of a text run; transparent for none.</summary>
    public Color outline;
    /// <summary>Drawn from its scrolling list's picture where the backend keeps one (see <see cref="ScrollPicture"/>).</summary>
    public bool pictured;

    /// <summary>Where the record draws: outlines and the odd tall glyph reach a little past a text's rectangle.</summary>
    public readonly Rect Bounds => kind == DrawKind.Text ? rect.Inflate(fontSize / 4) : rect;

    /// <summary>A text run's characters, whichever way they were given.</summary>
    public readonly ReadOnlySpan<char> Characters => text != null ? text.AsSpan() : chars.AsSpan(0, charCount);
}
