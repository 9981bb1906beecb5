/*
 * Checks that Instantiate lets a builder finish, and puts the row in its place, before the row's
 * Awake runs. Row makes a template whose builder may or may not use the given parent, and RowView
 * records in Awake what it can see at that moment. The test then compares those records for each
 * mix of parent and position.
 */
namespace Flickblade.Engine.Tests;

public class PrefabTests
{
    // A builder may make its root under the parent it is given, or leave the placing to Instantiate.
    private static Prefab Row(List<RowView> woke, bool builderUsesParent) => new("Row", parent =>
    {
        var row = new GameObject("Row", builderUsesParent ? parent : null);
        row.transform.Place(new(0.5f, 0.5f), new(100, 40));
        var label = new GameObject("Label", row);
        label.AddComponent<Text>().text = "x1";
        var view = row.AddComponent<RowView>();
        // Set after AddComponent, so Awake has to wait for the builder to return. The woke list
        // matters most: it is null until assigned, and Awake adds to it.
        view.caption = "set by the builder";
        view.woke = woke;
        return row;
    });

    // The parent's pivot sits at (370, 680), scaled by 2.
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    public void An_instance_wakes_when_built_and_sees_what_its_builder_set(bool withParent, bool atPosition, bool builderUsesParent)
    {
        GameObject? parent = null;
        TestScene.Load(() =>
        {
            parent = new GameObject("Parent");
            parent.transform.Place(new(0.5f, 0.5f), new(300, 300), new(100, 200));
            parent.transform.localScale = new(2, 2);
            new GameObject("Existing", parent);
        });
        var woke = new List<RowView>();
        var under = withParent ? parent : null;
        var position = new Vector2(50, 60);

        var prefab = Row(woke, builderUsesParent);

        var row = atPosition ? Component.Instantiate(prefab, under, position) : Component.Instantiate(prefab, under);

        Assert.Same(under, row.parent);
        // Existing holds index 0, so the new row comes after it.
        if (under != null) Assert.Equal(1, row.GetSiblingIndex());
        var view = Assert.Single(woke);
        Assert.Equal(("set by the builder", "x1", true), (view.captionAtAwake, view.labelAtAwake, view.parentAtAwake == under));
        // A given position counts in world coordinates, whatever the parent's offset and scale.
        // Without one the row sits at its parent's pivot, (370, 680), or with no parent at (270,
        // 480), which is that pivot less Parent's own offset of (100, 200).
        var expectedPivot = atPosition ? position : under == null ? new Vector2(270, 480) : new Vector2(370, 680);
        Assert.Equal(expectedPivot, view.pivotAtAwake, new Vector2Comparer(0.01f));
    }

    private sealed class RowView : Behaviour
    {
        public string caption = "";
        public List<RowView> woke = null!;
        public string? captionAtAwake, labelAtAwake;
        public GameObject? parentAtAwake;
        public Vector2 pivotAtAwake;

        /// <summary>
        /// Copies the values as they are now; reading them after Instantiate could not tell whether
        /// they were in place before waking.
        /// </summary>
        protected internal override void Awake()
        {
            captionAtAwake = caption;
            labelAtAwake = gameObject.Find("Label")?.GetComponent<Text>()?.text;
            parentAtAwake = gameObject.parent;
            pivotAtAwake = transform.worldPivot;
            woke.Add(this);
        }
    }
}
