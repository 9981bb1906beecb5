/*
 * Checks how the draw list divides a frame between a cached layer and the commands drawn live.
 * Fixture builds a marked panel with a caption beside an unmarked badge and marker; tests change
 * one of these, step a frame and read the list. The first tests cover what joins the layer and
 * when its version moves, the next ones which areas are reported as changed since an older
 * version, and the last ones how unmarked graphics that stay the same settle at the layer's end.
 * Overlaps matter throughout, because caching must not alter the drawing order.
 */
namespace Flickblade.Engine.Tests;

public class CachedLayerTests
{
    // A cached panel with a caption, a live badge beside it and a live marker that can be moved over it.
    private sealed class Fixture
    {
        public readonly HeadlessHost headless;
        public GameObject panel = null!, badge = null!, marker = null!;
        public Text caption = null!;

        /// <summary>
        /// Creation order is drawing order here: markerFirst puts the marker before the panel, so
        /// it lies under the panel wherever the two overlap.
        /// </summary>
        public Fixture(bool markerFirst = false)
        {
            headless = TestScene.Load(() =>
            {
                var root = new GameObject("Root");
                root.transform.Stretch();
                if (markerFirst) marker = Box("Marker", root, 400, 400);
                panel = Box("Panel", root, 0, 0);
                CachedLayer.Mark(panel);
                var label = new GameObject("Caption", panel);
                label.transform.Stretch();
                caption = label.AddComponent<Text>();
                caption.text = "Floor 1";
                badge = Box("Badge", root, 300, 0);
                if (!markerFirst) marker = Box("Marker", root, 400, 400);
            });
            headless.Step();
        }

        public DrawList list => headless.DrawList;

        /// <summary>
        /// The layer is brought up to date by the step, so the version is read after it. Some tests
        /// call this just to apply a change and draw a frame.
        /// </summary>
        public int VersionAfter(Action change)
        {
            change();
            headless.Step();
            return list.LayerVersion;
        }
    }

    /// <summary>The parts the layer changed in since the version; null when it cannot tell.</summary>
    private static Rect[]? ChangedSince(DrawList list, int version)
    {
        // The array has room for the most parts the list reports, and the result is cut to those
        // filled. An empty result means that nothing changed, which is different from null.
        var parts = new Rect[DrawList.LayerChangeParts];
        return list.LayerChangedSince(version, parts, out int count) ? parts[..count] : null;
    }

    private static GameObject Box(string name, GameObject parent, float x, float y)
    {
        var obj = new GameObject(name, parent);
        // Anchor and pivot are both the top left corner and y is negated, so x and y read as
        // screen coordinates with y downwards: the badge at 300, 0 is drawn at Rect(300, 0, 100,
        // 100).
        obj.transform.Place(new(0, 1), new(100, 100), new(x, -y), new(0, 1));
        obj.AddComponent<Image>().color = Color.white;
        return obj;
    }

    [Fact]
    public void The_marked_subtree_is_drawn_first_as_the_layer_and_the_rest_stays_live()
    {
        var f = new Fixture();
        Assert.Equal([DrawKind.Rect, DrawKind.Text], f.list.LayerCommands.ToArray().Select(c => c.kind));
        // The badge and the marker, which are not marked.
        Assert.Equal(2, f.list.Count);
        Assert.Equal(["Floor 1"], f.headless.DrawnTexts());
    }

    [Fact]
    public void The_version_holds_while_nothing_in_the_layer_changes_and_moves_with_each_change_in_it()
    {
        var f = new Fixture();
        int version = f.list.LayerVersion;
        // A frame without a change must keep the version, and so must moving the badge, which is
        // drawn outside the layer.
        Assert.Equal(version, f.VersionAfter(() => { }));
        Assert.Equal(version, f.VersionAfter(() => f.badge.transform.anchoredPosition += new Vector2(5, 0)));

        // The changes pile up on one fixture, so their order matters: the text changes while the
        // caption still shows, and the panel is hidden last because nothing in it is drawn
        // afterwards.
        var changes = new (string what, Action change)[]
        {
            ("text", () => f.caption.text = "Floor 2"),
            ("colour", () => f.panel.GetComponent<Image>()!.color = Color.black),
            ("position", () => f.panel.transform.anchoredPosition += new Vector2(0, -3)),
            ("a child hidden", () => f.caption.gameObject.SetActive(false)),
            ("a child added", () => Box("Extra", f.panel, 10, 10)),
            ("the panel hidden", () => f.panel.SetActive(false)),
        };
        foreach (var (what, change) in changes)
        {
            int after = f.VersionAfter(change);
            Assert.True(after != version, $"the layer's version did not change with {what}");
            version = after;
        }
    }

    [Fact]
    public void A_cached_graphic_over_something_drawn_live_before_it_is_drawn_live_to_keep_the_order()
    {
        var f = new Fixture(markerFirst: true);
        // At 400, 400 the marker is clear of the panel, so the panel and its caption can be drawn
        // ahead of it without a visible difference.
        Assert.Equal(2, f.list.LayerCount);

        // Now the marker covers 50 to 150 both ways and the panel 0 to 100. Drawing the panel
        // first, in the layer, would put the marker on top of it.
        f.marker.transform.anchoredPosition = new Vector2(50, -50);
        f.headless.Step();

        // Over the marker, the panel and its caption draw after it, live; the layer is empty.
        Assert.Equal(0, f.list.LayerCount);
        Assert.Equal([DrawKind.Rect, DrawKind.Rect, DrawKind.Text, DrawKind.Rect], f.list.Commands.ToArray().Select(c => c.kind));
    }

    [Fact]
    public void Only_the_objects_own_graphics_join_when_its_children_are_left_out()
    {
        var f = new Fixture();
        f.panel.GetComponent<CachedLayer>()!.includeChildren = false;
        f.headless.Step();
        Assert.Equal([DrawKind.Rect], f.list.LayerCommands.ToArray().Select(c => c.kind));
        // The caption leaves the layer and heads the live commands, ahead of the badge and the
        // marker.
        Assert.Equal(DrawKind.Text, f.list[0].kind);
    }

    [Fact]
    public void A_cached_graphic_below_a_list_joins_the_layer_where_only_rows_out_of_the_lists_sight_reach()
    {
        var f = new ScrollViewFixture();
        // From y 660 down: under rows 7 to 9, which lie below the list's clip (y 330 to 630).
        var footer = f.headless.Get("Canvas/Footer");
        // Anchored to the bottom edge and 300 high, it covers y 660 to 960. Unclipped, the lower
        // rows would overlap it and force it to be drawn live.
        footer.transform.Place(new(0.5f, 0), new(540, 300));
        CachedLayer.Mark(footer);
        f.headless.Step();

        Assert.Equal([new Rect(0, 660, 540, 300)], f.headless.DrawList.LayerCommands.ToArray().Select(c => c.rect));
    }

    [Fact]
    public void The_layer_tells_where_it_changed_since_an_older_version_and_only_there()
    {
        var f = new Fixture();
        var second = Box("Second", f.panel.parent!, 0, 600);
        CachedLayer.Mark(second);
        f.headless.Step();
        // Read after a step that already drew the second box, so its arrival does not count as a
        // change.
        int start = f.list.LayerVersion;

        f.VersionAfter(() => f.caption.text = "Floor 2");
        var captionOnly = Assert.Single(ChangedSince(f.list, start)!);
        // The caption's own rectangle with the reach of its glyphs, not the panel's neighbours.
        Assert.True(captionOnly.Overlaps(new Rect(0, 0, 100, 100)));
        Assert.True(captionOnly.yMax < 600, $"the caption's change reached {captionOnly}");

        int afterCaption = f.list.LayerVersion;
        f.VersionAfter(() => second.transform.anchoredPosition += new Vector2(20, 0));
        // Where the box was and where it is now.
        var moved = Assert.Single(ChangedSince(f.list, afterCaption)!);
        // The box went from x 0 to 100 to x 20 to 120, so the union is 120 wide.
        Assert.Equal(new Rect(0, 600, 120, 100), moved);
        // Two changes far apart stay apart: not one rectangle over the screen between them.
        Assert.Equal([captionOnly, moved], ChangedSince(f.list, start)!);

        Assert.Empty(ChangedSince(f.list, f.list.LayerVersion)!);
    }

    [Fact]
    public void A_record_added_in_the_middle_of_the_layer_changes_only_its_own_area()
    {
        var f = new Fixture();
        int start = f.list.LayerVersion;
        // Drawn between the panel and its caption: everything after it in the layer moves up one place.
        var inner = Box("Inner", f.panel, 10, 10);
        inner.SetAsFirstSibling();
        f.headless.Step();
        // The caption has a new place in the layer but looks the same, so comparing records place
        // by place would wrongly report it as well.
        Assert.Equal([new Rect(10, 10, 100, 100)], ChangedSince(f.list, start)!);
    }

    [Fact]
    public void A_version_too_old_to_tell_asks_for_the_whole_layer()
    {
        var f = new Fixture();
        int start = f.list.LayerVersion;
        // Forty changes outrun the history that is kept, while a single version back can still be
        // answered.
        for (int i = 0; i < 40; i++) f.VersionAfter(() => f.caption.text = $"Floor {i + 2}");
        Assert.Null(ChangedSince(f.list, start));
        Assert.NotNull(ChangedSince(f.list, f.list.LayerVersion - 1));
    }

    [Fact]
    public void A_live_record_that_stays_the_same_settles_into_the_end_of_the_layer_and_leaves_it_when_it_changes()
    {
        var f = new Fixture();
        f.badge.GetComponent<Image>()!.color = Color.red;
        // The new colour restarts the badge's wait. The marker has not changed since the fixture
        // was built, so it settles earlier and the badge alone is still live.
        f.headless.Step(DrawList.SettleFrames);
        Assert.Equal([Color.red], f.list.Commands.ToArray().Select(c => c.color));

        f.headless.Step();
        // The badge and the marker, after the marked panel and its caption.
        Assert.Equal(0, f.list.Count);
        // Settled records follow the marked ones: places 0 and 1 are the panel and its caption,
        // and the settled part starts at 2.
        Assert.Equal(2, f.list.LayerSettledFrom);
        Assert.Equal([new Rect(300, 0, 100, 100), new Rect(400, 400, 100, 100)], f.list.LayerCommands[2..].ToArray().Select(c => c.rect));

        f.badge.GetComponent<Image>()!.color = Color.black;
        f.headless.Step();
        Assert.Equal([Color.black], f.list.Commands.ToArray().Select(c => c.color));
        Assert.Equal([new Rect(300, 0, 100, 100)], ChangedSince(f.list, f.list.LayerVersion - 1)!);
    }

    [Fact]
    public void A_settled_record_over_one_still_live_before_it_stays_live_and_a_clipped_one_too()
    {
        var f = new Fixture();
        // The marker now covers x 350 to 450 and y 50 to 150, which overlaps the badge's 300 to
        // 400 and 0 to 100 and is drawn after it.
        f.marker.transform.anchoredPosition = new Vector2(350, -50);
        var clip = new GameObject("Clip", f.panel.parent!);
        clip.transform.Place(new(0, 1), new(100, 100), new(0, -800), new(0, 1));
        clip.AddComponent<ScrollRect>();
        Box("Clipped", clip, 0, 0);
        f.headless.Step();
        for (int i = 0; i < DrawList.SettleFrames + 2; i++)
        {
            // The badge changes every frame; the marker over it never does.
            f.badge.GetComponent<Image>()!.color = new Color(1, 1, 1, i % 2 == 0 ? 1f : 0.5f);
            f.headless.Step();
        }
        // The settled part would start where the layer ends, so nothing has settled.
        Assert.Equal(f.list.LayerCount, f.list.LayerSettledFrom);
        Assert.Equal([new Rect(300, 0, 100, 100), new Rect(350, 50, 100, 100), new Rect(0, 800, 100, 100)],
            f.list.Commands.ToArray().Where(c => c.kind == DrawKind.Rect).Select(c => c.rect));
    }

    [Fact]
    public void Rounded_rectangles_stay_live_where_the_backend_cannot_settle_them()
    {
        var f = new Fixture();
        f.badge.GetComponent<Image>()!.cornerRadius = 8;
        f.list.SettlesRoundedRects = false;
        f.headless.Step(DrawList.SettleFrames + 1);
        // The marker has square corners and has settled by now, so the rounded badge is the one
        // command left.
        Assert.Equal([8f], f.list.Commands.ToArray().Select(c => c.cornerRadius));
    }

    [Fact]
    public void A_big_live_picture_stays_live_however_long_it_rests()
    {
        var f = new Fixture();
        // An eighth of the canvas and more: coming and going, it would compose that much of the layer each time.
        f.badge.transform.Place(new(0, 1), new(540, 130), new(0, -200), new(0, 1));
        f.headless.Step(DrawList.SettleFrames + 1);
        Assert.Contains(f.list.Commands.ToArray(), c => c.rect == new Rect(0, 200, 540, 130));
    }
}
