/*
 * Checks when a scrolling list's rows are held as one picture that moves as a whole, and when they
 * must be drawn live. Each test steps a headless ScrollViewFixture a set number of frames and then
 * reads the draw list, since the records and the picture's version change only with frames.
 * Settled brings a list to the state where its rows have joined; Picture, Rows and PicturedRows
 * read that state back in a form that can be compared before and after a scroll.
 */
namespace Flickblade.Engine.Tests;

public class ScrollPictureTests
{
    /// <summary>
    /// Each string is both the row's object name and the text it draws, which lets PicturedRows
    /// find a row by its text.
    /// </summary>
    private static readonly string[] Labels = Enumerable.Range(0, ScrollViewFixture.RowCount).Select(i => $"Row{i}").ToArray();

    // Labels inside their rows, and rows apart by more than a text's reach past its rectangle, so that
    // one row's records lie over no other's.
    private static ScrollViewFixture Settled()
    {
        var f = new ScrollViewFixture();
        foreach (var label in Labels) f.headless.Get($"Canvas/List/Content/{label}/Label").transform.Stretch();
        f.headless.Get("Canvas/List/Content").GetComponent<VerticalLayoutGroup>()!.spacing = 20;
        // Changed rows join only on the frame after SettleFrames, hence the one extra.
        f.headless.Step(ScrollRows.SettleFrames + 1);
        return f;
    }

    private static ScrollPicture Picture(ScrollViewFixture f) => Assert.Single(f.headless.DrawList.ScrollPictures.ToArray());

    // The list's records, with their places measured from the content's top.
    private static List<(DrawKind kind, Rect rect, string text, bool pictured)> Rows(ScrollViewFixture f)
    {
        var list = f.headless.DrawList;
        var p = Picture(f);
        // The slice begins after the push record and stops before EndIndex. Taking ContentTop off
        // y gives equal records at any scroll offset.
        return list.Commands[(p.PushIndex + 1)..p.EndIndex].ToArray()
            .Select(c => (c.kind, c.rect with { y = c.rect.y - p.ContentTop }, new string(c.Characters), c.pictured)).ToList();
    }

    /// <summary>
    /// The label's record answers for its row; Single throws if a text is drawn twice or not at
    /// all.
    /// </summary>
    private static bool[] PicturedRows(ScrollViewFixture f) =>
        Labels.Select(label => Rows(f).Single(r => r.text == label).pictured).ToArray();

    [Fact]
    public void Settled_rows_join_the_picture_and_a_scroll_moves_it_whole_with_the_same_records_as_a_live_list()
    {
        var f = Settled();
        var live = Settled();
        // A half-transparent background keeps this list out of a picture, so it serves as the live
        // reference.
        live.headless.Get("Canvas/List").GetComponent<Image>()!.color = new Color(1, 1, 1, 0.5f);
        live.headless.Step(ScrollRows.SettleFrames);
        var before = Rows(f);
        int version = Picture(f).Version;
        Assert.All(before, r => Assert.True(r.pictured));
        Assert.Equal(new Rect(70, 330, 400, 300), Picture(f).Inner);
        Assert.Empty(live.headless.DrawList.ScrollPictures.ToArray());

        foreach (var fixture in new[] { f, live })
        {
            fixture.scroll.scrollOffset = 60;
            fixture.headless.Step(3);
        }

        // Scrolling by 60 lifts the content from 330 to 270, while the unchanged version below
        // shows that the picture's contents stayed the same.
        Assert.Equal(330 - 60, Picture(f).ContentTop, 0.01f);
        Assert.Equal(version, Picture(f).Version);
        Assert.Equal(before, Rows(f));
        var liveCommands = live.headless.DrawList.Commands.ToArray();
        var commands = f.headless.DrawList.Commands.ToArray();
        // The pictured flag is left out because it is the one thing meant to differ here.
        Assert.Equal(liveCommands.Select(c => (c.kind, c.rect, new string(c.Characters))), commands.Select(c => (c.kind, c.rect, new string(c.Characters))));
        Assert.All(liveCommands, c => Assert.False(c.pictured));
    }

    [Fact]
    public void A_row_that_changes_leaves_the_picture_until_it_has_stayed_the_same_for_the_settling_frames()
    {
        var f = Settled();
        int version = Picture(f).Version;

        f.headless.Get("Canvas/List/Content/Row3").GetComponent<Image>()!.color = new Color(1, 0, 0);
        f.headless.Step();
        Assert.Equal(Labels.Select(l => l != "Row3"), PicturedRows(f));
        Assert.NotEqual(version, Picture(f).Version);
        version = Picture(f).Version;

        // With the frame above this makes SettleFrames frames since the colour change, one short
        // of rejoining.
        f.headless.Step(ScrollRows.SettleFrames - 1);
        Assert.Equal(Labels.Select(l => l != "Row3"), PicturedRows(f));
        Assert.Equal(version, Picture(f).Version);

        f.headless.Step();
        Assert.All(PicturedRows(f), Assert.True);
        Assert.NotEqual(version, Picture(f).Version);
    }

    [Theory]
    [InlineData("a translucent background")]
    [InlineData("a row that clips")]
    public void A_list_keeps_no_picture_where_the_window_could_not_be_copied_from_one(string why)
    {
        var f = new ScrollViewFixture();
        if (why == "a translucent background") f.headless.Get("Canvas/List").GetComponent<Image>()!.color = new Color(1, 1, 1, 0.9f);
        else
        {
            var inner = f.headless.Get("Canvas/List/Content/Row2");
            var nested = new GameObject("Nested", inner);
            nested.transform.Stretch();
            nested.AddComponent<ScrollRect>().content = new GameObject("NestedContent", nested).transform;
        }
        // The same wait as in Settled, so a missing picture cannot be put down to rows still
        // settling.
        f.headless.Step(ScrollRows.SettleFrames + 1);

        Assert.Empty(f.headless.DrawList.ScrollPictures.ToArray());
        Assert.All(f.headless.DrawList.Commands.ToArray(), c => Assert.False(c.pictured));
    }
}
