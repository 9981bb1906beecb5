/*
 * Compares the warning signs as shapes and checks their contrast. Glyph turns a sign into a mask
 * of its white pixels, and the first test sets each mask against the others. The second works on
 * the colours themselves, turning them into luminance to find how far white stands out from the
 * disc. Both look only inside a circle of 0.42 of the width, so what is drawn around the rim does
 * not count.
 */
using Flickblade.Art;
using Flickblade.Engine;

namespace Flickblade.Art.Tests;

/// <summary>The signs that name a warning mark's attack by shape: each its own, each readable on
/// its disc whatever colour the mark around it has.</summary>
public class MarkSignTests
{
    private readonly GeneratedArt art = GeneratedArt.Shared;

    private Sprite Sign(int code) => art.store.Load<Sprite>(ArtPaths.MarkSigns[code])!;

    /// <summary>The opaque white pixels within the disc's inside, where the glyph is drawn.</summary>
    private static bool[] Glyph(Sprite sign)
    {
        var glyph = new bool[sign.width * sign.height];
        float centre = sign.width / 2f, reach = sign.width * 0.42f;
        for (int y = 0; y < sign.height; y++)
            for (int x = 0; x < sign.width; x++)
            {
                int i = (y * sign.width + x) * 4;
                // Measured from the pixel's centre, hence the half, and compared as squares, which
                // spares a root.
                bool inside = MathF.Pow(x + 0.5f - centre, 2) + MathF.Pow(y + 0.5f - centre, 2) < reach * reach;
                glyph[y * sign.width + x] = inside && sign.pixels[i] > 200 && sign.pixels[i + 1] > 200 && sign.pixels[i + 2] > 200 && sign.pixels[i + 3] > 230;
            }
        return glyph;
    }

    private static double Luminance(byte r, byte g, byte b)
    {
        // Undoes the sRGB curve, as the WCAG definition of relative luminance asks, before the
        // channels are weighted. White comes out as 1 and black as 0.
        static double Linear(byte c) => c / 255.0 <= 0.04045 ? c / 255.0 / 12.92 : Math.Pow((c / 255.0 + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b);
    }

    [Fact]
    public void Every_attack_has_a_sign_of_its_own_shape()
    {
        var glyphs = Enumerable.Range(0, ArtPaths.MarkSigns.Length).Select(code => Glyph(Sign(code))).ToList();
        Assert.Equal(7, glyphs.Count);
        for (int a = 0; a < glyphs.Count; a++)
        {
            // The glyph's part of the circle's area, pi times the squared radius. The limits
            // refuse a glyph too thin to see as well as one that nearly fills the disc.
            double share = glyphs[a].Count(p => p) / (Math.PI * Math.Pow(Sign(a).width * 0.42, 2));
            Assert.InRange(share, 0.15, 0.7);
            // Starting after a takes each pair once: 21 pairs for seven signs.
            for (int b = a + 1; b < glyphs.Count; b++)
            {
                // Pixels are paired by index, so the signs must share one size. Two glyphs with 60
                // pixels in common out of 100 covered by either differ by 0.4 and pass; with 80 in
                // common they differ by 0.2 and fail.
                int both = glyphs[a].Zip(glyphs[b], (x, y) => x && y).Count(p => p);
                int either = glyphs[a].Zip(glyphs[b], (x, y) => x || y).Count(p => p);
                Assert.True(1 - both / (double)either >= 0.25, $"the signs of {ArtPaths.MarkSigns[a]} and {ArtPaths.MarkSigns[b]} are nearly one shape");
            }
        }
    }

    /// <summary>
    /// The count is written out here and in the test above, so a further sign means changing both.
    /// </summary>
    public static TheoryData<int> Codes => new(Enumerable.Range(0, 7));

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_sign_is_an_opaque_disc_whose_glyph_stands_out_at_seven_to_one(int code)
    {
        var sign = Sign(code);
        Assert.Equal(0, sign.pixels[3]);
        int middle = (sign.height / 2 * sign.width + sign.width / 2) * 4;
        Assert.Equal(255, sign.pixels[middle + 3]);
        var glyph = Glyph(sign);
        // Starts at the luminance of white, the highest there is, so any darker pixel lowers it.
        double darkest = 1;
        float centre = sign.width / 2f, reach = sign.width * 0.42f;
        for (int p = 0; p < glyph.Length; p++)
        {
            int x = p % sign.width, y = p / sign.width, i = p * 4;
            if (MathF.Pow(x + 0.5f - centre, 2) + MathF.Pow(y + 0.5f - centre, 2) < reach * reach)
                darkest = Math.Min(darkest, Luminance(sign.pixels[i], sign.pixels[i + 1], sign.pixels[i + 2]));
        }
        // The WCAG contrast ratio with white at 1: 1.05 / (darkest + 0.05) reaches 7 as long as
        // darkest is at most 0.10.
        Assert.True((1 + 0.05) / (darkest + 0.05) >= 7, $"the disc is too light ({darkest:F3}) behind the glyph");
    }
}
