/*
 * Paints small icons in code: element badges, a pile of gold, materials and a card. Each method
 * gets a canvas and a kit from IconCanvas.Make, draws through the kit from back to front, and
 * turns the canvas into a sprite under the given name. The methods share no changing state, so
 * they can be called in any order.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Small symbols: the seven element badges, gold, the four materials and the card.</summary>
internal static class EmblemIcons
{
    /// <summary>
    /// Indexed by element number, in the same order as the signs in Element; a new element needs an
    /// entry here, a wider clamp and a case there.
    /// </summary>
    private static readonly uint[] ElementColours = [0xB8B0A8, 0xE8402A, 0x2A8AE8, 0x38B860, 0xA87838, 0x6A3AA0, 0xF2D060];

    public static Sprite Element(int element, string name)
    {
        Color colour = Rgb.Hex(ElementColours[Math.Clamp(element, 0, 6)]);
        var (canvas, k) = IconCanvas.Make(Rgb.InkOf(colour), name);
        k.Part(k.Circle(0, 0, 88), colour);
        k.Flat(k.Circle(0, 0, 72), Rgb.Darker(colour, 0.25f), 0.4f);
        Color sign = Rgb.Lighter(colour, 0.75f);
        // Numbers 1 to 6 have their own sign, and any other gets the plain ring. The flame is 1
        // here, while AttackEffects and MarkSigns count it as 0, so the numbers are one apart.
        switch (element)
        {
            case 1:
                k.Flat(k.Melt(10, k.Circle(0, 22, 34), k.Poly(-30, 10, 30, 10, 8, -62), k.Poly(-34, 20, -10, 0, -40, -30)), sign);
                k.Flat(k.Melt(6, k.Circle(0, 30, 16), k.Poly(-14, 26, 14, 26, 2, -12)), Rgb.Hex(0xFFE060), 0);
                break;
            case 2: k.Flat(k.Melt(6, k.Circle(0, 20, 36), k.Poly(-30, 6, 30, 6, 0, -62)), sign); break;
            case 3:
                for (int i = 0; i < 3; i++)
                    k.Flat(k.Curve(new(-50, -30 + i * 30), new(0, -48 + i * 30), new(40, -20 + i * 30), new(20 - i * 8, -6 + i * 30), 7, 4), sign);
                break;
            case 4: k.Flat(k.Poly(-55, 40, -15, -45, 5, -10, 25, -35, 58, 40), sign); break;
            // The cutting disc is centred about 26 units away and reaches past the edge on the
            // upper right, so the ring opens there into a crescent.
            case 5: k.Flat(k.Circle(0, 0, 50).Minus(k.Circle(22, -14, 42)), sign); break;
            case 6:
                k.Flat(k.Join(k.Poly(0, -62, 14, -14, 62, 0, 14, 14, 0, 62, -14, 14, -62, 0, -14, -14)), sign);
                break;
            default: k.Flat(k.Circle(0, 0, 40).Minus(k.Circle(0, 0, 24)), sign); break;
        }
        return canvas.ToSprite(name);
    }

    public static Sprite Gold(string name)
    {
        var (canvas, k) = IconCanvas.Make(Rgb.Hex(0x5A3A08), name);
        // Listed from the bottom of the pile upwards, so that higher coins cover lower ones.
        foreach (var (x, y) in new[] { (-30f, 45f), (30f, 45f), (0f, 20f), (-25f, -10f), (20f, -35f) })
        {
            k.Part(k.Ellipse(x, y, 42, 18), Rgb.Hex(0xD89A20));
            // The same ellipse moved up by 8 leaves a darker strip showing below, which reads as
            // the coin's thickness.
            k.Part(k.Ellipse(x, y - 8, 42, 18), Rgb.Hex(0xF6C83A));
            k.Flat(k.Ellipse(x, y - 8, 28, 10), Rgb.Hex(0xFFE38A), 0);
        }
        return canvas.ToSprite(name);
    }

    public static Sprite Material(int material, string name)
    {
        var (canvas, k) = IconCanvas.Make(Rgb.Hex(0x2A2220), name);
        switch (material)
        {
            case 0:
                k.Part(k.Poly(-75, 40, 75, 40, 50, -25, -50, -25), Rgb.Hex(0x9AA4B0));
                k.Flat(k.Poly(-50, -25, 50, -25, 35, -5, -35, -5), Rgb.Hex(0xD0D8E0), 0);
                break;
            case 1:
                k.Part(k.Poly(-60, -55, -20, -45, 20, -60, 62, -40, 55, 0, 70, 45, 25, 55, -15, 65, -60, 45, -70, 0), Rgb.Hex(0xA8703A));
                k.canvas.Fill(k.Limb(-40, -30, 40, 30, 2, 2), Rgb.Hex(0x7A4A22).WithAlpha(0.6f));
                break;
            case 2:
                k.Part(k.Limb(-60, 30, 55, -30, 28, 28), Rgb.Hex(0x9A6A3A));
                k.Part(k.Ellipse(58, -32, 18, 28, -1.1f), Rgb.Hex(0xD8B080));
                k.canvas.Fill(k.Ellipse(58, -32, 8, 14, -1.1f), Rgb.Hex(0xB08050));
                break;
            default:
                // Joined into one shape before drawing, so shaft and knobs are treated as a single
                // outline with no seams. The knobs at one end are those at the other with both
                // signs turned.
                k.Part(k.Join(k.Limb(-40, 35, 40, -35, 12, 12), k.Circle(-52, 30, 16), k.Circle(-35, 50, 16), k.Circle(52, -30, 16), k.Circle(35, -50, 16)), Rgb.Hex(0xF0E8D4));
                break;
        }
        return canvas.ToSprite(name);
    }

    public static Sprite Card(string name)
    {
        var (canvas, k) = IconCanvas.Make(Rgb.Hex(0x2A1A30), name);
        k.Part(k.Poly(-40, -80, 55, -70, 40, 80, -55, 70), Rgb.Hex(0x8A5AC8));
        // Leans the opposite way to the violet card beneath, whose corners therefore stay visible.
        k.Part(k.Poly(-55, -72, 40, -82, 55, 72, -40, 82), Rgb.Hex(0xF4ECD8));
        k.Part(k.Poly(-40, -60, 30, -66, 40, 20, -30, 26), Rgb.Hex(0x4A8AD8), 0.6f);
        k.Part(k.Poly(0, -40, 12, -20, 0, 0, -12, -20), Rgb.Hex(0xF2C24A), 0.5f);
        // Two strokes standing for text, placed below the picture, whose lowest corner is at y =
        // 26.
        k.Ink(-28, 45, 30, 40, 4);
        k.Ink(-26, 60, 20, 56, 4);
        return canvas.ToSprite(name);
    }
}
