using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>The program's own icon, for the window, the executable and the desktop: a sword across a
/// night-blue badge with a gold rim, drawn at any size so small icons stay sharp.</summary>
public static class GameIcon
{
    public const string Name = "GameIcon";

    /// <summary>The sizes the shipped icon files hold.</summary>
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256, 512, 1024];

    public static Sprite Paint(int size)
    {
        var (canvas, k) = IconCanvas.Make(Rgb.Hex(0x14122A), Name, size);
        k.Part(k.Circle(0, 0, 96), Rgb.Hex(0xE8B840), 0.6f);
        k.Flat(k.Circle(0, 0, 84), Rgb.Hex(0x223064), 0.5f);
        k.Glow(k.Circle(0, 0, 40), Rgb.Hex(0x6A8AF0), 50);

        // Drawn upright, then turned so the blade points to the upper right.
        var turn = System.Numerics.Matrix3x2.CreateRotation(MathF.PI / 4);
        float[] Turned(params float[] xy)
        {
            var turned = new float[xy.Length];
            for (int i = 0; i < xy.Length; i += 2)
            {
                var p = Vector2.Transform(new Vector2(xy[i], xy[i + 1]), turn);
                (turned[i], turned[i + 1]) = (p.X, p.Y);
            }
            return turned;
        }
        Shape Box(float left, float top, float right, float bottom) => k.Poly(Turned(left, top, right, top, right, bottom, left, bottom));
        Shape Round(float x, float y, float r) => k.Circle(Turned(x, y)[0], Turned(x, y)[1], r);

        k.Part(k.Poly(Turned(-13, 30, -13, -62, 0, -86, 13, -62, 13, 30)), Rgb.Hex(0xD8E0EC), 0.8f);
        k.Flat(k.Poly(Turned(-2, 26, -2, -66, 0, -78, 3, -66, 3, 26)), Color.white.WithAlpha(0.7f), 0);
        k.Part(Box(-8, 42, 8, 72), Rgb.Hex(0x7A4A2A));
        k.Part(k.Melt(6, Box(-44, 28, 44, 42), Round(-44, 35, 9), Round(44, 35, 9)), Rgb.Hex(0xF2C24A));
        k.Part(Round(0, 78, 12), Rgb.Hex(0xF2C24A));
        return canvas.ToSprite(Name);
    }
}
