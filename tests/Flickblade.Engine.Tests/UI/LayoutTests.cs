/*
 * Places children under a 300 × 400 group and checks the world rectangles that the vertical and
 * grid layouts give them after a step. World y grows upwards and a rectangle's y is its bottom
 * edge, so the expected positions are counted down from the group's top at 680.
 */
namespace Flickblade.Engine.Tests;

public class LayoutTests
{
    // A 300 × 400 group whose top left corner is at (120, 680) on the canvas.
    private static GameObject Group(GameObject canvas)
    {
        var group = new GameObject("Group", canvas);
        group.transform.Place(new(0.5f, 0.5f), new(300, 400));
        return group;
    }

    [Fact]
    public void A_vertical_group_stacks_its_active_children_from_the_top_and_can_fit_its_height_to_them()
    {
        VerticalLayoutGroup layout = null!;
        var headless = TestScene.Load(() =>
        {
            var group = Group(new GameObject("Canvas"));
            layout = group.AddComponent<VerticalLayoutGroup>();
            (layout.paddingLeft, layout.paddingRight, layout.paddingTop, layout.paddingBottom, layout.spacing) = (10, 20, 5, 7, 4);
            // The width is left at 0 because the group sets it: 300 - 10 - 20 = 270.
            foreach (var (name, height) in new[] { ("A", 50f), ("Off", 99f), ("B", 30f), ("C", 20f) })
                new GameObject(name, group).transform.sizeDelta = new(0, height);
            group.Find("Off")!.SetActive(false);
        });

        headless.Step();
        // A's bottom is 680 - 5 - 50 = 625, B's 625 - 4 - 30 = 591 and C's 591 - 4 - 20 = 567. The
        // inactive child takes neither height nor spacing.
        Assert.Equal(new Rect(130, 625, 270, 50), headless.Get("Canvas/Group/A").transform.worldRect);
        Assert.Equal(new Rect(130, 591, 270, 30), headless.Get("Canvas/Group/B").transform.worldRect);
        Assert.Equal(new Rect(130, 567, 270, 20), headless.Get("Canvas/Group/C").transform.worldRect);

        layout.fitHeight = true;
        headless.Step();
        Assert.Equal(5 + 50 + 4 + 30 + 4 + 20 + 7, headless.Get("Canvas/Group").transform.size.Y, 0.01f);
    }

    // Cells 80 × 60 with 10 between them; a width of 300 fits three a row.
    [Theory]
    [InlineData(2, 0, 0, 0)]
    [InlineData(2, 3, 1, 1)]
    [InlineData(2, 4, 2, 0)]
    [InlineData(0, 2, 0, 2)]
    [InlineData(0, 4, 1, 1)]
    public void A_grid_fills_rows_left_to_right_then_top_to_bottom(int columns, int index, int row, int column)
    {
        var headless = TestScene.Load(() =>
        {
            var group = Group(new GameObject("Canvas"));
            // Zero columns lets the width decide: three cells need 260 and a fourth would need
            // 350, so index 4 lands in row 1, column 1.
            var grid = group.AddComponent<GridLayoutGroup>();
            (grid.columns, grid.cellSize, grid.cellSpacing, grid.paddingLeft, grid.paddingTop) = (columns, new(80, 60), new(10, 10), 0, 0);
            for (int i = 0; i < 6; i++) new GameObject($"Cell{i}", group);
        });

        headless.Step();

        var cell = headless.Get($"Canvas/Group/Cell{index}").transform.worldRect;
        Assert.Equal(new Rect(120 + column * 90, 680 - 60 - row * 70, 80, 60), cell);
    }
}
