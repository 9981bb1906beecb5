/*
 * Paints one of eight item pictures at the icon canvas's default 64 pixels, chosen by number.
 * Paint opens a canvas and its kit, hands the kit to one painter method, then turns the canvas
 * into a sprite; that last step gives the pixel buffer back, so all painting must come before it.
 * The painters work in design units around the icon's centre, with y growing downward, and go from
 * back to front, since later parts cover earlier ones.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>The eight buff items, one picture each: a healing potion, a blessing charm, a winged boot,
/// a lucky clover, an enchanted gem, an hourglass, a book of training and a treasure chest.</summary>
internal static class ItemIcons
{
    public static Sprite Paint(int item, string name)
    {
        var (canvas, k) = IconCanvas.Make(Rgb.Hex(0x3A2A30), name);
        switch (item)
        {
            case 0: Potion(k); break;
            case 1: Charm(k); break;
            case 2: Boot(k); break;
            case 3: Clover(k); break;
            case 4: Gem(k); break;
            case 5: Hourglass(k); break;
            case 6: Book(k); break;
            // Item 7 lands here, and so does any number outside 0 to 6, negatives included, so an
            // unknown item gives a chest rather than an error.
            default: Chest(k); break;
        }
        return canvas.ToSprite(name);
    }

    private static void Potion(CreatureKit k)
    {
        k.Part(k.Melt(8, k.Circle(0, 30, 55), k.Limb(0, -40, 0, -10, 20, 20)), Rgb.Hex(0xE8384A));
        k.Flat(k.Ellipse(-22, 10, 10, 22, 0.3f), Color.white.WithAlpha(0.5f), 0);
        k.Part(k.Limb(0, -70, 0, -50, 24, 24), Rgb.Hex(0xB07840));
        k.Part(k.Melt(4, k.Circle(-12, 22, 15), k.Circle(12, 22, 15), k.Poly(-25, 28, 25, 28, 0, 55)), Rgb.Hex(0xFFE0E8), 0.5f);
    }

    private static void Charm(CreatureKit k)
    {
        k.Part(k.Limb(-40, -80, 0, -50, 5, 5), Rgb.Hex(0xC04040));
        k.Part(k.Limb(40, -80, 0, -50, 5, 5), Rgb.Hex(0xC04040));
        k.Part(k.Circle(0, 15, 62), Rgb.Hex(0xF2C24A));
        k.Part(k.Circle(0, 15, 44), Rgb.Hex(0xE0A030));
        // The two bars are joined before painting so they are treated as one shape, not as one bar
        // lying over the other.
        k.Part(k.Join(k.Limb(0, -15, 0, 45, 9, 9), k.Limb(-28, 8, 28, 8, 9, 9)), Rgb.Hex(0xFFF4C0), 0.5f);
    }

    private static void Boot(CreatureKit k)
    {
        // The wing comes first so that the boot's leg covers its root.
        k.Part(k.Poly(-10, -55, 20, -75, 40, -60, 75, -70, 40, -40, 70, -35, 30, -20), Color.white);
        k.Part(k.Melt(10, k.Limb(-5, -50, -5, 40, 28, 30), k.Ellipse(-30, 55, 55, 22)), Rgb.Hex(0x40A0E0));
        k.Part(k.Limb(-30, -45, 20, -45, 8, 8), Rgb.Hex(0x2A70B0));
        k.Part(k.Ellipse(-35, 72, 55, 8), Rgb.Hex(0x5A3A28));
    }

    private static void Clover(CreatureKit k)
    {
        k.Part(k.Curve(new(0, 10), new(10, 40), new(30, 60), new(35, 90), 7, 5), Rgb.Hex(0x2E8A30));
        // The sign tests push both circles outward on either side, while the y offsets are the
        // same for all leaves. The upper left leaf gets centres (-32.8, -38) and (-40, -20), the
        // lower left (-32.8, 18) and (-40, 36), so the lower pair is no vertical mirror of the
        // upper.
        foreach (var (x, y) in new[] { (-32f, -28f), (32f, -28f), (-32f, 28f), (32f, 28f) })
            k.Part(k.Melt(6, k.Circle(x * 0.9f + (x < 0 ? -10 : 10) * 0.4f, y - 10, 24), k.Circle(x + (x < 0 ? -8 : 8), y + 8, 24), k.Circle(0, 0, 10)), Rgb.Hex(0x58C848));
        k.Part(k.Circle(0, 0, 10), Rgb.Hex(0x40A838));
    }

    private static void Gem(CreatureKit k)
    {
        k.Glow(k.Circle(0, 0, 40), Rgb.Hex(0xC080FF).WithAlpha(0.6f), 40);
        k.Part(k.Poly(-60, -25, -30, -60, 30, -60, 60, -25, 0, 75), Rgb.Hex(0xA060F0), 0.5f);
        // The five facets meet at (0, -25) and together tile the body polygon exactly, so moving a
        // corner means moving it in the body and in each facet that shares it.
        k.Flat(k.Poly(-60, -25, -30, -60, 0, -25), Rgb.Hex(0xFF8AA0), 0);
        k.Flat(k.Poly(30, -60, 60, -25, 0, -25), Rgb.Hex(0x60D0FF), 0);
        k.Flat(k.Poly(-30, -60, 30, -60, 0, -25), Rgb.Hex(0xFFF080), 0);
        k.Flat(k.Poly(-60, -25, 0, -25, 0, 75), Rgb.Hex(0x7A40D0), 0);
        k.Flat(k.Poly(0, -25, 60, -25, 0, 75), Rgb.Hex(0x58E0A0), 0);
    }

    private static void Hourglass(CreatureKit k)
    {
        k.Part(k.Poly(-45, -65, 45, -65, 5, 0, 45, 65, -45, 65, -5, 0), Rgb.Hex(0xD8F0FF).WithAlpha(0.9f), 0.4f);
        k.Flat(k.Poly(-25, -25, 25, -25, 3, 0, -3, 0), Rgb.Hex(0xF0C060), 0);
        k.Flat(k.Poly(-35, 60, 35, 60, 0, 25), Rgb.Hex(0xF0C060), 0);
        // The bars span 63 to 81 units from the middle and so hide the glass's ends at 65.
        k.Part(k.Limb(-58, -72, 58, -72, 9, 9), Rgb.Hex(0x9A6030));
        k.Part(k.Limb(-58, 72, 58, 72, 9, 9), Rgb.Hex(0x9A6030));
        k.Part(k.Limb(-52, -72, -52, 72, 5, 5), Rgb.Hex(0x9A6030));
        k.Part(k.Limb(52, -72, 52, 72, 5, 5), Rgb.Hex(0x9A6030));
    }

    private static void Book(CreatureKit k)
    {
        k.Part(k.Poly(-70, -55, 70, -55, 70, 65, -70, 65), Rgb.Hex(0x3A60B0));
        k.Part(k.Poly(-60, -62, 60, -62, 60, 55, -60, 55), Rgb.Hex(0xF4ECD8), 0.3f);
        // The front cover ends at 50 and the pages at 55, which leaves a strip of paper about 1.5
        // pixels high.
        k.Part(k.Poly(-62, -66, 62, -66, 62, 50, -62, 50), Rgb.Hex(0x4A78D0));
        k.Part(k.Poly(0, -40, 20, -5, 0, 30, -20, -5), Rgb.Hex(0xF2C24A), 0.5f);
        k.Part(k.Limb(38, -66, 38, 80, 6, 6), Rgb.Hex(0xD03040));
    }

    private static void Chest(CreatureKit k)
    {
        k.Glow(k.Ellipse(0, -35, 50, 20), Rgb.Hex(0xFFE080).WithAlpha(0.8f), 30);
        k.Part(k.Poly(-75, -10, 75, -10, 75, 65, -75, 65), Rgb.Hex(0xA0602C));
        // The clip keeps the ellipse above -10, where the chest's body begins, leaving a domed
        // lid.
        k.Part(k.Melt(2, k.Ellipse(0, -15, 75, 40).Within(k.Poly(-80, -60, 80, -60, 80, -10, -80, -10))), Rgb.Hex(0xB8703A));
        k.Part(k.Limb(-75, -10, 75, -10, 6, 6), Rgb.Hex(0xF2C24A));
        k.Part(k.Limb(-40, -52, -40, 65, 6, 6), Rgb.Hex(0xF2C24A));
        k.Part(k.Limb(40, -52, 40, 65, 6, 6), Rgb.Hex(0xF2C24A));
        k.Part(k.Circle(0, 8, 12), Rgb.Hex(0xF2C24A));
        // Filled straight on the canvas, which adds no outline; the slot is under two pixels wide.
        k.canvas.Fill(k.Limb(0, 6, 0, 16, 3, 3), Rgb.Hex(0x3A2A10));
    }
}
