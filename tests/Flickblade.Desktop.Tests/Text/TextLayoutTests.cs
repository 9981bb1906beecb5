using Flickblade.Desktop.Text;
using Flickblade.Engine;

namespace Flickblade.Desktop.Tests.Text;

public class TextLayoutTests
{
    private static string[] Lines(string text, float maxWidth, float fontSize = 10)
    {
        var layout = new TextLayout(new FixedAdvances());
        layout.Lay(text, fontSize, maxWidth);
        return layout.Lines.ToArray().Select(l => text[l.start..l.end].TrimEnd()).ToArray();
    }

    [Theory]
    // Japanese breaks between any two characters; 4 full-width characters fit in 40.
    [InlineData("あいうえおかきく", 40, new[] { "あいうえ", "おかきく" })]
    // ASCII breaks at spaces only; trailing spaces do not push a word over.
    [InlineData("one two three", 40, new[] { "one two", "three" })]
    [InlineData("one     two", 20, new[] { "one", "two" })]
    // A word longer than the line is cut where it overflows.
    [InlineData("abcdefghij", 20, new[] { "abcd", "efgh", "ij" })]
    // Closing punctuation never starts a line; it goes down with the character before it.
    [InlineData("あいう。えお", 30, new[] { "あい", "う。え", "お" })]
    // Opening brackets never end a line.
    [InlineData("あい「うえ」", 30, new[] { "あい", "「う", "え」" })]
    // Mixed: a Latin word stays whole next to Japanese.
    [InlineData("剣sword盾", 30, new[] { "剣", "sword", "盾" })]
    [InlineData("a\nb\n\nc", 100, new[] { "a", "b", "", "c" })]
    [InlineData("", 100, new[] { "" })]
    public void LinesBreakWhereTheScriptAllows(string text, float maxWidth, string[] expected)
    {
        Assert.Equal(expected, Lines(text, maxWidth));
    }

    [Fact]
    public void WithoutWrappingOnlyNewlinesBreak()
    {
        Assert.Equal(["長い長い長い長い長い一行", "次"], Lines("長い長い長い長い長い一行\n次", float.PositiveInfinity));
    }

    [Fact]
    public void SurrogatePairsStayWhole()
    {
        // 𠮷 (U+20BB7) is one wide character in two UTF-16 units.
        Assert.Equal(["𠮷𠮷", "𠮷"], Lines("𠮷𠮷𠮷", 20));
    }

    [Fact]
    public void LineWidthsLeaveOutTrailingSpaces()
    {
        var layout = new TextLayout(new FixedAdvances());
        layout.Lay("ab   cd", 10, 30);
        Assert.Equal([10f, 10f], layout.Lines.ToArray().Select(l => l.width));
        Assert.Equal(25f, layout.blockHeight);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100, 200)]
    [InlineData(TextAnchor.UpperCenter, 130, 200)]
    [InlineData(TextAnchor.UpperRight, 160, 200)]
    [InlineData(TextAnchor.MiddleLeft, 100, 225)]
    [InlineData(TextAnchor.MiddleCenter, 130, 225)]
    [InlineData(TextAnchor.MiddleRight, 160, 225)]
    [InlineData(TextAnchor.LowerLeft, 100, 250)]
    [InlineData(TextAnchor.LowerCenter, 130, 250)]
    [InlineData(TextAnchor.LowerRight, 160, 250)]
    public void TheBlockSitsInTheRectangleByItsAnchor(TextAnchor anchor, float left, float top)
    {
        // One line 40 wide and 50 high (font size 40) in a 100 × 100 rectangle at (100, 200).
        var layout = new TextLayout(new FixedAdvances());
        layout.Lay("あ", 40, float.PositiveInfinity);
        var rect = new Rect(100, 200, 100, 100);
        Assert.Equal(left, TextLayout.LineLeft(rect, layout.Lines[0].width, anchor));
        Assert.Equal(top, layout.FirstLineTop(rect, anchor));
    }
}
