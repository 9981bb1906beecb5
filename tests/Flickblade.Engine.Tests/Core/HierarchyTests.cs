/*
 * Checks how changes to sibling order and parent show up in indexes, drawing order and screen
 * position. Each test builds a scene, makes one move on it and reads the result back, and the last
 * one expects the move to be refused.
 */
namespace Flickblade.Engine.Tests;

public class HierarchyTests
{
    /// <summary>
    /// The index counts among siblings, while the drawn text covers the whole scene: List moved
    /// last among List, X and Y gets index 2, and its children a b c are drawn after X Y.
    /// </summary>
    [Theory]
    [InlineData("List/c", true, 0, "c a b X Y")]
    [InlineData("List/a", false, 2, "b c a X Y")]
    [InlineData("List", false, 2, "X Y a b c")]
    [InlineData("Y", true, 0, "Y a b c X")]
    public void Moving_a_sibling_first_or_last_changes_its_index_and_the_drawing_order(string path, bool first, int index, string drawn)
    {
        var headless = TestScene.Load(() =>
        {
            var list = new GameObject("List");
            foreach (var name in new[] { "a", "b", "c" }) Label(name, list);
            Label("X", null);
            Label("Y", null);
        });
        var moved = headless.Get(path);

        if (first) moved.SetAsFirstSibling();
        else moved.SetAsLastSibling();
        headless.Step();

        Assert.Equal(index, moved.GetSiblingIndex());
        Assert.Equal(drawn, string.Join(" ", headless.DrawnTexts()));
    }

    // Old parent's pivot sits at (370, 680), the new one's at (220, 520) and scaled by 2.
    [Theory]
    [InlineData(true, 380, 690, 40, 20)]
    [InlineData(false, 240, 540, 80, 40)]
    public void Reparenting_keeps_the_place_on_screen_only_when_asked(bool keepPosition, float x, float y, float width, float height)
    {
        GameObject item = null!, target = null!;
        TestScene.Load(() =>
        {
            var from = new GameObject("From");
            from.transform.Place(new(0.5f, 0.5f), new(200, 200), new(100, 200));
            target = new GameObject("To");
            target.transform.Place(new(0.5f, 0.5f), new(200, 200), new(-50, 40));
            target.transform.localScale = new(2, 2);
            item = new GameObject("Item", from);
            item.transform.Place(new(0.5f, 0.5f), new(40, 20), new(10, 10));
        });

        // Item is offset by (10, 10) from its parent's pivot, so it starts at (380, 690). Without
        // keepPosition the same offset counts from the new pivot at double scale: 220 + 2 * 10 =
        // 240 and 520 + 2 * 10 = 540.
        item.SetParent(target, keepPosition);

        Assert.Same(target, item.parent);
        Assert.Equal(target.childCount - 1, item.GetSiblingIndex());
        var rect = item.transform.worldRect;
        Assert.Equal(new Vector2(x, y), rect.center, new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(width, height), new Vector2(rect.width, rect.height), new Vector2Comparer(0.01f));
    }

    [Fact]
    public void An_object_cannot_be_moved_under_its_own_child()
    {
        GameObject parent = null!, child = null!;
        // The inner assignment runs first, as an argument, so parent is set before Child is made
        // under it.
        TestScene.Load(() => child = new GameObject("Child", parent = new GameObject("Parent")));

        var error = Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        Assert.Contains("Parent", error.Message);
        // The refused move must leave the hierarchy as it was.
        Assert.Same(parent, child.parent);
    }

    private static void Label(string name, GameObject? parent) =>
        new GameObject(name, parent).AddComponent<Text>().text = name;
}
