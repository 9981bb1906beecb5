/*
 * Checks the panel of running buffs from two sides: the Buff objects, one for each buff started,
 * and the faces drawn, one for each kind. Tests start buffs with Player.CreateBuff, let game time
 * pass, and then read the visible faces through ShownFaces. The buff with the longest time left
 * lends its face to its kind. Cells fill one column up to four kinds and two columns beyond that,
 * so a buff running out can change the layout as well as the text.
 */
using System.Text.RegularExpressions;
using Flickblade.Engine;
using Flickblade.Game.Features.Battle.Buffs;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

/// <summary>The buff display right of the field: however many buffs run, each kind shows once, in
/// the panel, its time on one line; the buffs themselves still run one object each.</summary>
public class BuffDisplayTests
{
    /// <summary>
    /// Matches only times in whole tens, since the display rounds up to the next ten: "250秒"
    /// matches and "255秒" does not.
    /// </summary>
    private static readonly Regex TimeLeft = new(@"^\d+0(秒| s)$");

    [Theory]
    [InlineData(new[] { 6 }, 1)]
    [InlineData(new[] { 6, 7, 1 }, 1)]
    [InlineData(new[] { 1, 2, 3, 4 }, 1)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 2)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7 }, 2)]
    [InlineData(new[] { 6, 6, 6, 7, 7, 7, 7, 1, 2, 2, 3, 4, 5, 5, 6, 7, 1, 3, 6, 7, 4, 2 }, 2)]
    public void Any_number_of_buffs_draws_one_cell_per_kind_inside_the_panel_each_time_on_one_line(int[] itemIDs, int columns)
    {
        using var b = ItemBattle.Open();
        foreach (int id in itemIDs) b.Player.CreateBuff(id);
        b.H.StepSeconds(1);

        // Repeated kinds still count here: the last row starts 22 buffs, while only 7 faces may
        // show.
        Assert.Equal(itemIDs.Length, b.Buffs.Count);
        var panel = b.BuffView.parent!.transform.screenRect;
        var faces = ShownFaces(b);
        Assert.Equal(itemIDs.Distinct().Count(), faces.Count);
        Assert.Equal(itemIDs.Distinct().Order(), faces.Select(f => f.itemID).Order());
        foreach (var face in faces)
        {
            Assert.True(Inside(face.transform.screenRect, panel), $"{face.selectedBuffKind}'s cell {face.transform.screenRect} leaves the panel {panel}");
            Assert.All(faces.Where(other => other != face), other => Assert.False(face.transform.screenRect.Overlaps(other.transform.screenRect)));
        }
        // Cells in one column share their x, so the number of different x values is the number of
        // columns.
        Assert.Equal(columns, faces.Select(f => f.transform.screenRect.x).Distinct().Count());

        // A time that held still for a few frames has settled into the cached layer.
        var times = b.H.DrawList.LayerCommands.ToArray().Concat(b.H.DrawList.Commands.ToArray()).Where(c => c.kind == DrawKind.Text && TimeLeft.IsMatch(new string(c.Characters))).ToList();
        // One time text for each face; a time that was drawn twice or failed to match the pattern
        // would break the count.
        Assert.Equal(faces.Count, times.Count);
        foreach (var time in times)
        {
            Assert.True(Inside(time.rect, panel), $"'{new string(time.Characters)}' drawn at {time.rect}, out of the panel {panel}");
            Assert.False(time.wrap, "a time never breaks onto a second line, whatever the font's widths");
            // With wrapping off, a time that is too long would run out of its box, so its width is
            // measured at the font size really drawn.
            float width = b.Game.Host.TextMeasurer.MeasureLine(time.Characters, time.fontSize).X;
            Assert.True(width <= time.rect.width, $"'{new string(time.Characters)}' is {width} wide in a box of {time.rect.width}");
            // Keeps the fit from being reached by shrinking the text until it can't be read.
            Assert.True(time.fontSize >= 12, $"'{new string(time.Characters)}' drawn at {time.fontSize}");
        }
    }

    [Fact]
    public void A_kind_run_several_times_shows_the_longest_time_and_how_many_and_the_bag_full_mark_of_that_one()
    {
        using var b = ItemBattle.Open();
        b.Player.CreateBuff((int)BuffKind.Treasure);
        b.Player.CreateBuff((int)BuffKind.Training);
        b.H.StepSeconds(100);
        b.Player.CreateBuff((int)BuffKind.Treasure, bagFull: true);
        b.H.StepSeconds(50);
        b.Player.CreateBuff((int)BuffKind.Treasure);
        b.H.Step();

        var faces = ShownFaces(b);
        Assert.Equal([BuffKind.Treasure, BuffKind.Training], faces.Select(f => f.selectedBuffKind));
        var treasure = faces[0];
        // Treasure runs 300 s. The three were started at 0, 100 and 150 s, so they have about 150,
        // 250 and 300 s left and the newest one shows.
        Assert.Same(b.Buffs.Last(), treasure);
        Assert.Equal(("300秒", "×3"), (treasure.buffTimeText!.text, treasure.countText!.text));
        Assert.False(treasure.bagFullBadge!.activeInHierarchy, "the buff shown was tapped");
        Assert.Equal("", faces[1].countText!.text);
        Assert.Equal(3, b.Buffs.Count(x => x.selectedBuffKind == BuffKind.Treasure));

        // Without the longest, the next longest shows, with its own mark.
        b.Buffs.Last().DisappearBuff();
        // The display needs a frame to pass the cell on to the buff with 250 s left.
        b.H.Step();
        treasure = ShownFaces(b)[0];
        Assert.Equal(("250秒", "×2"), (treasure.buffTimeText!.text, treasure.countText!.text));
        Assert.True(treasure.bagFullBadge!.activeInHierarchy, "the buff shown started by itself");
    }

    [Fact]
    public void A_buff_running_out_updates_its_cell_and_the_cells_after_it_close_up()
    {
        using var b = ItemBattle.Open();
        foreach (var kind in new[] { BuffKind.Enchant, BuffKind.Blessing, BuffKind.SpeedUp, BuffKind.Gloria, BuffKind.Training })
            b.Player.CreateBuff((int)kind);
        // Five seconds between the two Enchant buffs, which run 20 s, make them end at different
        // times.
        b.H.StepSeconds(5);
        b.Player.CreateBuff((int)BuffKind.Enchant);
        b.H.Step();
        var cell = ShownFaces(b)[0];
        Assert.Equal((BuffKind.Enchant, "20秒", "×2"), (cell.selectedBuffKind, cell.buffTimeText!.text, cell.countText!.text));
        var twoColumns = cell.transform.screenRect;

        b.H.StepSeconds(15.1f);
        cell = ShownFaces(b)[0];
        // 20.1 s in, the first Enchant has ended and the second has 4.9 s left, which rounds up to
        // 10. One is left, so the count is blank.
        Assert.Equal((BuffKind.Enchant, "10秒", ""), (cell.selectedBuffKind, cell.buffTimeText!.text, cell.countText!.text));
        // Five kinds are still running, so the layout must not have changed yet.
        Assert.Equal(twoColumns, cell.transform.screenRect);

        b.H.StepSeconds(5);
        var faces = ShownFaces(b);
        // The second Enchant had 4.9 s left and 5 s have passed, so its kind is gone and Blessing
        // moves up into the first place.
        Assert.Equal([BuffKind.Blessing, BuffKind.SpeedUp, BuffKind.Gloria, BuffKind.Training], faces.Select(f => f.selectedBuffKind));
        Assert.Equal(twoColumns.x, faces[0].transform.screenRect.x);
        Assert.Equal(twoColumns.y, faces[0].transform.screenRect.y);
        Assert.True(faces[0].transform.screenRect.width > twoColumns.width, "four cells take the one wide column again");
        Assert.Single(faces.Select(f => f.transform.screenRect.x).Distinct());
    }

    /// <summary>The buffs whose face shows, in the display's order (top to bottom, left to right).</summary>
    private static List<Buff> ShownFaces(ItemBattle b) =>
        b.Buffs.Where(x => x.face!.activeInHierarchy)
            .OrderBy(x => x.transform.screenRect.y).ThenBy(x => x.transform.screenRect.x).ToList();

    /// <summary>
    /// Touching edges count as inside, so a cell flush with the panel's border passes.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin && inner.xMax <= outer.xMax && inner.yMin >= outer.yMin && inner.yMax <= outer.yMax;
}
