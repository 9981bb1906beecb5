/*
 * Checks scrolling by wheel and drag, and the clipping of rows when drawn and when pressed. Each
 * test builds a fresh ScrollViewFixture, sends pointer input or sets the offset, and reads back
 * the offset, the draw commands or the names of pressed rows.
 */
namespace Flickblade.Engine.Tests;

public class ScrollViewTests
{
    /// <summary>
    /// A notch is worth 60 and negative ones scroll down. Five would make 300 but stop at 200; two
    /// down and three up go to 120 and stop at 0.
    /// </summary>
    [Theory]
    [InlineData("-1", true, 60)]
    [InlineData("-1 -1", true, 120)]
    [InlineData("-5", true, 200)]
    [InlineData("-2 3", true, 0)]
    [InlineData("-1", false, 0)]
    public void The_wheel_over_the_list_scrolls_it_within_its_range(string notches, bool overList, float expected)
    {
        var fixture = new ScrollViewFixture();

        foreach (var n in notches.Split(' ').Select(float.Parse))
            fixture.headless.Wheel(overList ? ScrollViewFixture.Middle : new(270, 100), n);

        Assert.Equal(expected, fixture.scroll.scrollOffset, 0.01f);
    }

    // Dragging up (y grows upwards) pulls the rows up, showing the later ones.
    [Theory]
    [InlineData(100, 100, "")]
    [InlineData(-100, 0, "")]
    [InlineData(400, 200, "")]
    [InlineData(6, 0, "Row2")]
    public void A_drag_scrolls_the_list_and_cancels_the_press_it_began_with(float dy, float expectedOffset, string expectedPress)
    {
        var fixture = new ScrollViewFixture();
        // Row 2 spans y 480 to 530, so a drag of 6 ends at 511, still on the row, and counts as a
        // press. The drag of -100 cannot scroll any further up, yet still cancels the press.
        var from = fixture.RowCentre(2);

        fixture.headless.Drag(from, from + new Vector2(0, dy));

        Assert.Equal(expectedOffset, fixture.scroll.scrollOffset, 0.01f);
        Assert.Equal(expectedPress, string.Join(" ", fixture.pressed));
    }

    [Fact]
    public void Rows_are_drawn_inside_a_clip_of_the_list_and_cannot_be_pressed_outside_it()
    {
        var fixture = new ScrollViewFixture();
        var headless = fixture.headless;
        // Copied to an array so that the indices can be searched and compared.
        var commands = headless.DrawList.Commands.ToArray();

        int push = Array.FindIndex(commands, c => c.kind == DrawKind.PushClip);
        int pop = Array.FindIndex(commands, c => c.kind == DrawKind.PopClip);
        Assert.Equal(new Rect(70, 330, 400, 300), commands[push].rect);
        var rowLabels = Enumerable.Range(0, ScrollViewFixture.RowCount).Select(i => $"Row{i}").ToHashSet();
        Assert.All(commands.Select((c, i) => (c, i)).Where(p => rowLabels.Contains(p.c.text ?? "")), p => Assert.InRange(p.i, push, pop));
        Assert.True(pop < commands.Length - 1, "the footer is drawn after the clip ends");
        Assert.Equal((3, 2), (headless.DrawList.BatchCount, headless.DrawList.ClipFlushCount));

        // Unscrolled, row 6 lies at y 280 to 330, wholly below the list; scrolled by 100 its
        // centre is at 405, inside.
        headless.TapAt(fixture.RowCentre(6));
        Assert.Empty(fixture.pressed);

        fixture.scroll.scrollOffset = 100;
        headless.Step();
        headless.TapAt(fixture.RowCentre(6));
        Assert.Equal(["Row6"], fixture.pressed);
    }

    // Row 6 starts at the list's bottom edge (y 330): scrolled by 25 its top half shows; at 0 it only
    // touches the edge, and just above the edge is row 5.
    [Theory]
    [InlineData(25, 12, "Row6")]
    [InlineData(25, -12, "")]
    [InlineData(0, 24, "")]
    [InlineData(0, 26, "Row5")]
    public void A_row_partly_in_view_is_pressed_only_where_it_shows(float offset, float aboveRowCentre, string expected)
    {
        var fixture = new ScrollViewFixture();
        fixture.scroll.scrollOffset = offset;
        // A frame runs before RowCentre is read, so that the row's rectangle follows the new
        // offset.
        fixture.headless.Step();

        // At offset 25 the row's centre is y 330, so 12 above hits the list and 12 below misses
        // it. At 0 the centre is 305: 24 above gives 329, outside, and 26 gives 331, on row 5.
        fixture.headless.TapAt(fixture.RowCentre(6) + new Vector2(0, aboveRowCentre));

        Assert.Equal(expected, string.Join(" ", fixture.pressed));
    }
}
