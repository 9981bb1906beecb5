/*
 * Builds one wing per call from a shoulder point, with side as -1 or 1 mirroring x, so a pair
 * takes two calls. Span scales the reach outward and rise the height, which is subtracted because
 * y grows downward. Both methods lay the broad or rear shapes first and the finer or front ones
 * over them.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Wings shared by demons, dragons and the divine: membrane wings and feathered wings.</summary>
internal static class Wings
{
    /// <summary>A membrane wing (bat, demon, dragon) from a shoulder; side -1 left, 1 right.</summary>
    public static void Membrane(CreatureKit k, int side, Vector2 shoulder, float span, float rise, Color color)
    {
        // With the shoulder at 0, side 1, span 100 and rise 50, the wrist is (45, -50) and the
        // tips are (100, -35), (95, 2.5) and (70, 22.5).
        Vector2 wrist = shoulder + new Vector2(side * span * 0.45f, -rise);
        var tips = new[]
        {
            shoulder + new Vector2(side * span, -rise * 0.7f),
            shoulder + new Vector2(side * span * 0.95f, rise * 0.05f),
            shoulder + new Vector2(side * span * 0.7f, rise * 0.45f),
        };
        var outline = new List<float> { shoulder.X, shoulder.Y, wrist.X, wrist.Y, tips[0].X, tips[0].Y };
        Vector2 previous = tips[0];
        foreach (var tip in tips.Skip(1))
        {
            // Pulls the midpoint between neighbouring tips a tenth of the span towards the wrist,
            // which scallops the trailing edge. The midpoint must differ from the wrist, or
            // normalizing gives NaN.
            Vector2 dip = (previous + tip) / 2 + Vector2.Normalize(wrist - (previous + tip) / 2) * span * 0.1f;
            outline.AddRange([dip.X, dip.Y, tip.X, tip.Y]);
            previous = tip;
        }
        Vector2 root = shoulder + new Vector2(side * span * 0.15f, rise * 0.5f);
        outline.AddRange([root.X, root.Y]);
        k.Part(k.Poly(outline.ToArray()), Rgb.Darker(color, 0.1f), 0.6f);
        foreach (var tip in tips) k.canvas.Fill(k.Limb(wrist.X, wrist.Y, tip.X, tip.Y, 2.2f, 1f), k.palette.ink);
        k.Part(k.Limb(shoulder.X, shoulder.Y, wrist.X, wrist.Y, 4.5f, 3.5f), Rgb.Darker(color, 0.3f));
        k.Part(k.Poly(wrist.X - 3, wrist.Y, wrist.X + 3, wrist.Y, wrist.X + side * 2, wrist.Y - 10), k.palette.horn);
    }

    /// <summary>A feathered wing in rows of long feathers, fanning up and out.</summary>
    public static void Feathered(CreatureKit k, int side, Vector2 shoulder, float span, float rise, Color color)
    {
        int feathers = 7;
        for (int row = 0; row < 2; row++)
        {
            Color shade = row == 0 ? Rgb.Darker(color, 0.08f) : Rgb.Lighter(color, 0.12f);
            var parts = new List<Shape>();
            for (int i = 0; i < feathers; i++)
            {
                // Runs from 0 at the shoulder to 1 at the outermost feather; the division needs at
                // least two feathers.
                float t = i / (float)(feathers - 1);
                float length = (row == 0 ? 1f : 0.6f) * span * (0.42f + 0.3f * t);
                Vector2 baseAt = shoulder + new Vector2(side * t * span * 0.55f, -rise * t);
                Vector2 dir = Vector2.Normalize(new Vector2(side * (0.3f + t), 0.9f - t * 0.2f));
                // The front row is shortened here as well as in length, to 0.6 * 0.8 = 0.48 of the
                // rear row: at span 100 the outermost feathers measure about 35 and 72.
                Vector2 tip = baseAt + dir * length * (row == 0 ? 1 : 0.8f);
                // A capsule built directly needs the kit's point mapping and scale applied by
                // hand, unlike the limb below.
                parts.Add(new Capsule(k.P(baseAt), k.P(tip), 7 * k.scale, 3 * k.scale));
            }
            parts.Add(k.Limb(shoulder.X, shoulder.Y, shoulder.X + side * span * 0.55f, shoulder.Y - rise, 9, 7));
            k.Part(new Union(parts), shade, 0.7f);
        }
    }
}
