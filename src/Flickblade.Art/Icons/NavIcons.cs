/*
 * Paints a menu pictogram in plain white on a transparent 64-pixel canvas. Paint picks the drawing
 * by name, while the path only seeds the kit and names the sprite. Holes are cut out of a shape
 * before it is filled, because white painted over white would not show.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>The navigation bar's pictograms, one per menu screen: flat white shapes, so the bar can
/// tint the current screen's in gold.</summary>
internal static class NavIcons
{
    public static readonly string[] Names = ["Top", "Map", "Card", "Mission", "Exchange", "Achievement", "Other"];

    /// <summary>
    /// An exact, case-sensitive match. Paint does not check names itself, so this is how to tell a
    /// known name from one that merely falls to its default.
    /// </summary>
    public static bool Knows(string name) => Names.Contains(name);

    public static Sprite Paint(string name, string path)
    {
        var (canvas, k) = IconCanvas.Make(Color.white, path);
        void Fill(Shape shape) => k.Flat(shape, Color.white, 0);
        Shape Box(float left, float top, float right, float bottom) => k.Poly(left, top, right, top, right, bottom, left, bottom);
        switch (name)
        {
            case "Top":
                // The door is cut down to 90, past the wall's end at 80, so it opens through the
                // bottom edge.
                Fill(k.Join(k.Poly(-88, 0, 0, -82, 88, 0), Box(-60, -10, 60, 80)).Minus(Box(-16, 30, 16, 90)));
                break;
            case "Map":
                Fill(k.Poly(-84, -62, -32, -80, -32, 66, -84, 84));
                Fill(k.Poly(-24, -80, 24, -62, 24, 84, -24, 66));
                Fill(k.Poly(32, -62, 84, -80, 84, 66, 32, 84));
                break;
            case "Card":
                Fill(Box(-56, -82, 56, 82).Minus(Box(-40, -66, 40, 66)));
                Fill(k.Poly(0, -36, 24, 0, 0, 36, -24, 0));
                break;
            case "Mission":
                Fill(Box(-60, -70, 60, 88).Minus(Box(-44, -48, 44, 72)));
                Fill(Box(-28, -88, 28, -58));
                // The last line stops at 6 instead of 26, like the short end of a paragraph.
                foreach (float y in new[] { -22f, 10f, 42f }) Fill(k.Limb(-26, y, y < 40 ? 26 : 6, y, 7, 7));
                break;
            case "Exchange":
                Fill(k.Join(k.Limb(-76, -30, 30, -30, 10, 10), k.Poly(20, -64, 84, -30, 20, 4)));
                // The first arrow turned half round about (0, 2): its tip (84, -30) becomes (-84,
                // 34).
                Fill(k.Join(k.Limb(76, 34, -30, 34, 10, 10), k.Poly(-20, 0, -84, 34, -20, 68)));
                break;
            case "Achievement":
                Fill(k.Join(k.Poly(-52, -76, 52, -76, 40, -6, 0, 24, -40, -6), k.Limb(0, 10, 0, 54, 12, 12), Box(-46, 54, 46, 80)));
                // Each handle is a separate fill, so its hole cuts only the ring and not the cup
                // it overlaps.
                Fill(k.Circle(-58, -40, 26).Minus(k.Circle(-58, -40, 14)));
                Fill(k.Circle(58, -40, 26).Minus(k.Circle(58, -40, 14)));
                break;
            // "Other" has no case of its own and gets these three dots, as does any unknown name.
            default:
                foreach (float x in new[] { -58f, 0f, 58f }) Fill(k.Circle(x, 0, 20));
                break;
        }
        return canvas.ToSprite(path);
    }
}
