namespace Flickblade.Art;

/// <summary>A few capital letters built from strokes, for the one word the art writes (no font needed).</summary>
internal static class StrokeLetters
{
    // Each stroke is x0, y0, x1, y1 in a 0..1 box, y downwards.
    private static readonly Dictionary<char, float[]> Strokes = new()
    {
        ['L'] = [0, 0, 0, 1, 0, 1, 0.85f, 1],
        ['E'] = [0, 0, 0, 1, 0, 0, 0.9f, 0, 0, 0.5f, 0.75f, 0.5f, 0, 1, 0.9f, 1],
        ['V'] = [0, 0, 0.5f, 1, 0.5f, 1, 1, 0],
        ['U'] = [0, 0, 0, 0.8f, 0, 0.8f, 0.25f, 1, 0.25f, 1, 0.75f, 1, 0.75f, 1, 1, 0.8f, 1, 0.8f, 1, 0],
        ['P'] = [0, 0, 0, 1, 0, 0, 0.8f, 0, 0.8f, 0, 1, 0.25f, 1, 0.25f, 0.8f, 0.5f, 0.8f, 0.5f, 0, 0.5f],
    };

    public static Shape Word(CreatureKit k, string word, float left, float top, float advance, float height, float thickness)
    {
        var parts = new List<Shape>();
        float x = left;
        float width = advance * 0.72f;
        foreach (char c in word)
        {
            if (Strokes.TryGetValue(c, out var s))
                for (int i = 0; i < s.Length; i += 4)
                    parts.Add(k.Limb(x + s[i] * width, top + s[i + 1] * height, x + s[i + 2] * width, top + s[i + 3] * height, thickness, thickness));
            x += advance;
        }
        return new Union(parts);
    }
}
