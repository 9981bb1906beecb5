/*
 * Checks that a slider takes the pointer when it is interactable and leaves it alone when not.
 * SliderOverButton builds a slider above a larger button, with both writing to one list, so the
 * order of entries shows who heard what. The last test puts a slider in a scrolling list's row,
 * where slider, row and list could each claim the same drag.
 */
namespace Flickblade.Engine.Tests;

public class SliderTests
{
    // The slider runs from x 70 to 470 at y 480 (value 0 to 100); a button lies under it.
    private static (HeadlessHost headless, Slider slider, List<string> heard) SliderOverButton(bool interactable)
    {
        Slider? slider = null;
        var heard = new List<string>();
        var headless = TestScene.Load(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.transform.Stretch();
            var under = new GameObject("Under", canvas);
            under.transform.Place(new(0.5f, 0.5f), new(500, 200));
            under.AddComponent<Image>();
            under.AddComponent<Button>().AddListener(() => heard.Add("button"));
            var bar = new GameObject("Volume", canvas);
            bar.transform.Place(new(0.5f, 0.5f), new(400, 40));
            slider = bar.AddComponent<Slider>();
            slider.maxValue = 100;
            slider.value = 50;
            slider.interactable = interactable;
            // The listeners are added after the value is set, so the setup leaves nothing in the
            // log. The invariant culture keeps 87.5 written with a point on any machine.
            slider.AddListener(v => heard.Add(v.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            slider.AddPressListener(() => heard.Add("press"));
            slider.AddReleaseListener(v => heard.Add("release@" + v.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        });
        return (headless, slider!, heard);
    }

    // The pointer goes down at the first x (y 480), moves through the others with the last y, comes up.
    // The press is heard before the first value, the release once, with the value left at the end.
    [Theory]
    [InlineData("170", 480, 25f, "press 25 release@25")]
    [InlineData("270", 480, 50f, "press release@50")]
    [InlineData("170 270 420", 480, 87.5f, "press 25 50 87.5 release@87.5")]
    [InlineData("420 600", 480, 100f, "press 87.5 100 release@100")]
    [InlineData("170 -40", 480, 0f, "press 25 0 release@0")]
    [InlineData("170 370", 700, 75f, "press 25 75 release@75")]
    public void Pressing_dragging_and_letting_go_of_an_interactable_slider_set_its_value_and_tell_its_listeners(string xs, float lastY, float value, string heard)
    {
        var (headless, slider, log) = SliderOverButton(interactable: true);
        var points = xs.Split(' ').Select(float.Parse).ToArray();
        // The helper runs no frame after loading, so the scene is drawn once before the pointer
        // goes down.
        headless.Host.Render();
        headless.Pointer(new(points[0], 480), true);
        headless.Step();
        foreach (float x in points[1..])
        {
            headless.Pointer(new(x, lastY), true);
            headless.Step();
        }
        headless.Pointer(new(points[^1], lastY), false);
        // The second frame gives a repeated release the chance to show up in the log.
        headless.Step(2);

        Assert.Equal(value, slider.value, 3);
        Assert.Equal(heard, string.Join(" ", log));
    }

    [Fact]
    public void A_bar_that_is_not_interactable_lets_the_press_through_and_keeps_its_value()
    {
        var (headless, slider, log) = SliderOverButton(interactable: false);
        headless.TapAt(new(170, 480));
        // Both ends of this drag lie on the button below, which spans x 20 to 520, so it counts as
        // a second press of it.
        headless.Drag(new(170, 480), new(420, 480));
        Assert.Equal(50f, slider.value);
        Assert.Equal("button button", string.Join(" ", log));
    }

    [Fact]
    public void A_slider_in_a_scroll_view_moves_instead_of_the_list()
    {
        var fixture = new ScrollViewFixture();
        var headless = fixture.headless;
        var row = headless.Get("Canvas/List/Content/Row2");
        var bar = new GameObject("Volume", row);
        bar.transform.Stretch();
        var slider = bar.AddComponent<Slider>();
        slider.interactable = true;
        // Brings the new bar's rectangle up to date before it is read for the drag's ends.
        headless.Host.Render();
        var at = bar.transform.worldRect;

        // Goes from 20% to 60% of the width and also 60 up, enough to scroll the list if it took
        // the drag. The slider must end at 0.6 and the row's own button stay unpressed.
        headless.Drag(new(at.x + at.width * 0.2f, at.center.Y), new(at.x + at.width * 0.6f, at.center.Y + 60));

        Assert.Equal(0f, fixture.scroll.scrollOffset);
        Assert.Equal(0.6f, slider.value, 3);
        Assert.Empty(fixture.pressed);
    }
}
