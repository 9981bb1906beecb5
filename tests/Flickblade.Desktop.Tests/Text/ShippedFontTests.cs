/*
 * Runs the shipped font through the chain used to measure and draw text: FontFile for glyphs and
 * advances, FontMetrics for widths in ems and look-alikes, then FontTextMeasurer and TextLayout
 * for whole texts. The bytes and the parsed font are shared by the tests, but each test that needs
 * a FontMetrics makes its own, because it gathers missing characters as Drawn is called.
 */
using Flickblade.Desktop.Text;

namespace Flickblade.Desktop.Tests.Text;

/// <summary>The font that ships with the program, read the way the window reads it.</summary>
public class ShippedFontTests
{
    private static readonly byte[] Bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fonts", "Mplus1-Medium.otf"));
    private static readonly FontFile Font = new(Bytes, "Mplus1-Medium.otf");

    [Theory]
    [InlineData('A')]
    [InlineData('あ')]
    [InlineData('剣')]
    [InlineData('ー')]
    [InlineData('〜')]
    [InlineData('？')]
    [InlineData('…')]
    public void TheGameCharactersHaveGlyphs(char c)
    {
        // Glyph 0 is the one OpenType reserves for characters a font lacks.
        Assert.NotEqual(0, Font.GlyphIndex(c));
        Assert.True(Font.AdvanceUnits(Font.GlyphIndex(c)) > 0);
    }

    [Fact]
    public void JapaneseIsFullWidthAndAsciiNarrower()
    {
        var metrics = new FontMetrics(Font);
        Assert.Equal(1f, metrics.AdvanceEm('剣'), 2);
        Assert.InRange(metrics.AdvanceEm('i'), 0.1f, 0.5f);
        Assert.True(metrics.AdvanceEm('W') > metrics.AdvanceEm('i'));
    }

    [Fact]
    public void TheIdeographicSpaceTakesAFullWidth()
    {
        var metrics = new FontMetrics(Font);
        Assert.Equal(metrics.AdvanceEm('あ'), metrics.AdvanceEm('\u3000'), 3);
    }

    /// <summary>
    /// 剣 has its own glyph and comes back unchanged; the others are replaced, and a replaced
    /// character does not count as missing.
    /// </summary>
    [Theory]
    [InlineData('～', '〜')]      // the font has the wave dash but not the full-width tilde
    [InlineData('＋', '+')]
    [InlineData('→', '▶')]
    [InlineData('剣', '剣')]
    public void MissingCharactersAreDrawnWithALookAlike(char asked, char drawn)
    {
        var metrics = new FontMetrics(Font);
        Assert.Equal(drawn, metrics.Drawn(asked));
        Assert.Empty(metrics.Missing);
    }

    [Fact]
    public void CharactersWithNoLookAlikeAreReported()
    {
        var metrics = new FontMetrics(Font);
        // Called only for its side effect: the lookup is what puts the character into Missing.
        metrics.Drawn('♪');
        Assert.Equal(['♪'], metrics.Missing);
    }

    [Fact]
    public void TheMeasurerAgreesWithTheLayoutTheWindowDraws()
    {
        var metrics = new FontMetrics(Font);
        var size = new FontTextMeasurer(metrics).MeasureLine("剣 Sword", 20);
        // Advances are in ems, so their sum times the size of 20 gives the width, with nothing
        // added between the glyphs.
        float expected = (metrics.AdvanceEm('剣') + metrics.AdvanceEm(' ') + "Sword".Sum(c => metrics.AdvanceEm(c))) * 20;
        Assert.Equal(expected, size.X, 3);
        Assert.Equal(FontMetrics.LineHeightEm * 20, size.Y, 3);
    }

    // A long Japanese paragraph and a blank line: as many lines as the window wraps it into, no more.
    [Fact]
    public void TheWrappedHeightCountsTheLinesTheWindowDraws()
    {
        var metrics = new FontMetrics(Font);
        const string text = "ダンジョンでは画面をタップして攻撃します。敵を倒すとお金や素材が手に入ります。\n\n装備を強化しましょう。";
        const float width = 200;
        var layout = new TextLayout(metrics);
        layout.Lay(text, 20, width);

        float height = new FontTextMeasurer(metrics).MeasureHeight(text, 20, width);

        // Makes sure the text really wraps; otherwise the heights could agree without the width
        // playing a part.
        Assert.True(layout.lineCount >= 5, "the paragraph should wrap");
        Assert.Equal(layout.lineCount * FontMetrics.LineHeightEm * 20, height, 3);
        // Each character is about 20 wide in a width of 200, so nothing wraps: the three lines are
        // 一, the blank one and 二, and the blank one takes full height.
        Assert.Equal(3 * FontMetrics.LineHeightEm * 20, new FontTextMeasurer(metrics).MeasureHeight("一\n\n二", 20, width), 3);
    }

    /// <summary>
    /// Keeping 0 bytes leaves no header at all; 64 bytes hold the 12-byte header and three whole
    /// 16-byte table records, so reading gets as far as the tables before it fails.
    /// </summary>
    [Theory]
    [InlineData(0, "too short to be a font")]
    [InlineData(64, "table")]
    public void ADamagedFontIsRefusedWithItsName(int keep, string fault)
    {
        var damaged = Bytes.AsSpan(0, keep).ToArray();
        var error = Assert.Throws<InvalidDataException>(() => new FontFile(damaged, "broken.otf"));
        Assert.Contains("broken.otf", error.Message);
        Assert.Contains(fault, error.Message);
    }
}
