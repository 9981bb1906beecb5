namespace Flickblade.Engine.Tests;

/// <summary>A scripted player taps a button where it shows, through the pointer: a row scrolled out of
/// the list's sight is wheeled into it first, and a button under something else is not reached.</summary>
public class TapButtonTests
{
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0f, 9)]
    [InlineData(200f, 0)]
    [InlineData(100f, 9)]
    public void A_row_in_or_out_of_sight_is_tapped_where_it_shows(float scrolledTo, int row)
    {
        var list = new ScrollViewFixture();
        list.scroll.scrollOffset = scrolledTo;
        list.headless.Step();
        var button = list.headless.Get($"Canvas/List/Content/Row{row}").GetComponent<Button>()!;

        Assert.True(list.headless.TapButton(button));

        Assert.Equal([$"Row{row}"], list.pressed);
    }

    [Fact]
    public void A_button_covered_by_another_picture_is_not_tapped()
    {
        var pressed = false;
        Button? hidden = null;
        var headless = TestScene.Load(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.transform.Stretch();
            var under = new GameObject("Under", canvas);
            under.transform.Place(new(0.5f, 0.5f), new(200, 80));
            under.AddComponent<Image>();
            hidden = under.AddComponent<Button>();
            hidden.AddListener(() => pressed = true);
            var cover = new GameObject("Cover", canvas);
            cover.transform.Stretch();
            cover.AddComponent<Image>();
        });
        headless.Step();

        Assert.False(headless.TapButton(hidden!));
        Assert.False(pressed);
    }
}
