namespace Flickblade.Engine.Tests;

/// <summary>A text that shrinks to fit draws its line at its own size while the line fits its box,
/// and at the size that just fits once it grows past it, measured again whenever the text, its
/// size or its box change. (The headless measure gives half an em to each ASCII character.)</summary>
public class ShrinkToFitTests
{
    [Fact]
    public void A_line_too_wide_for_its_box_is_drawn_at_the_size_that_fits_and_a_short_one_at_its_own()
    {
        Text count = null!;
        var headless = TestScene.Load(() =>
        {
            count = new GameObject("Count").AddComponent<Text>();
            count.transform.sizeDelta = new Vector2(100, 30);
            count.fontSize = 20;
            count.shrinkToFit = true;
            count.text = "1234";
        });
        headless.Step();
        Assert.Equal(20f, count.shownFontSize);

        count.SetChars("12345678901234567890"); // 20 × 10 wide at 20: twice the box
        Assert.InRange(count.shownFontSize, 9.9f, 10f);

        count.transform.sizeDelta = new Vector2(200, 30);
        Assert.InRange(count.shownFontSize, 19.9f, 20f);

        count.fontSize = 40;
        Assert.InRange(count.shownFontSize, 19.9f, 20f);

        count.text = "12";
        Assert.Equal(40f, count.shownFontSize);

        count.shrinkToFit = false;
        count.text = "12345678901234567890";
        Assert.Equal(40f, count.shownFontSize);
    }
}
