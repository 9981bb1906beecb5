/*
 * Compares frames drawn with repetition against frames drawn by walking everything. Fixture builds
 * a scene with many kinds of graphics, Changes holds named actions on it, and each action becomes
 * a test case: apply it, step a frame, describe the result with Drawing, then force a full walk
 * and describe it again. The two texts must match, and must differ from the text before the
 * change. The remaining tests use DrawCounter to see whether the walk went into a subtree at all,
 * which a comparison of pictures cannot show.
 */
namespace Flickblade.Engine.Tests;

/// <summary>The drawing pass repeats last frame's drawing of a subtree that did not change: after
/// any change the frame must be what a walk of the whole scene draws, and a subtree nothing
/// touched must not be walked.</summary>
public class RetainedDrawingTests
{
    /// <summary>A graphic that counts its draws: whether the walk went into its object.</summary>
    private sealed class DrawCounter : Graphic
    {
        /// <summary>
        /// Grows with each walk into the object. When the subtree is repeated from last frame, its
        /// rectangle is still drawn but this stays as it was.
        /// </summary>
        public int draws;

        internal override void Draw(DrawList list, Rect screen, float alpha, float scale)
        {
            draws++;
            list.AddRect(screen, Tinted(alpha));
        }
    }

    // A button panel with an icon, caption and bar; a faded panel with a counter; a stack laid out
    // by a group; a scrolling list; a footer; an empty object; and a second top-level object drawn over all.
    private sealed class Fixture
    {
        public readonly HeadlessHost headless;
        public GameObject root = null!, panelA = null!, panelB = null!, stack = null!, empty = null!, overlay = null!;
        public Image panelImage = null!, icon = null!;
        public Text caption = null!, counterText = null!;
        public Slider bar = null!;
        public Button button = null!;
        public CanvasGroup fade = null!;
        public ScrollRect scroll = null!;
        public DrawCounter counter = null!;
        /// <summary>
        /// It has the same size as the icon's sprite but another name, and the name is what makes
        /// the swap visible in Drawing. The 16 bytes are 2 × 2 pixels of four bytes.
        /// </summary>
        public Sprite checker = new("Checker", 2, 2, new byte[16]);

        public Fixture()
        {
            headless = TestScene.Load(() =>
            {
                root = new GameObject("Root");
                root.transform.Stretch();
                panelA = Box("PanelA", root, 20, 20, 200, 120);
                panelImage = panelA.GetComponent<Image>()!;
                button = panelA.AddComponent<Button>();
                icon = Box("Icon", panelA, 10, 10, 40, 40).GetComponent<Image>()!;
                icon.sprite = new Sprite("Icon", 2, 2, new byte[16]);
                var label = new GameObject("Caption", panelA);
                label.transform.Place(new(0, 1), new(120, 30), new(60, -10), new(0, 1));
                caption = label.AddComponent<Text>();
                caption.text = "Attack";
                // The caption is also handed to the button, so the button's state can affect both
                // the panel's image and this text.
                button.caption = caption;
                var barObject = new GameObject("Bar", panelA);
                barObject.transform.Place(new(0, 1), new(180, 20), new(10, -90), new(0, 1));
                bar = barObject.AddComponent<Slider>();
                bar.value = 0.5f;

                panelB = Box("PanelB", root, 260, 20, 200, 120);
                // The fade sits on the counter's parent, so changing it alters the alpha that
                // reaches the counter's Draw.
                fade = panelB.AddComponent<CanvasGroup>();
                fade.alpha = 0.8f;
                var counterObject = Box("Counter", panelB, 10, 10, 60, 60);
                counter = counterObject.AddComponent<DrawCounter>();
                var text = new GameObject("Count", panelB);
                text.transform.Place(new(0, 1), new(100, 30), new(80, -10), new(0, 1));
                counterText = text.AddComponent<Text>();
                counterText.text = "12";

                stack = Box("Stack", root, 20, 180, 200, 100);
                stack.AddComponent<VerticalLayoutGroup>().spacing = 4;
                for (int i = 0; i < 2; i++) Box("Row" + i, stack, 0, 0, 0, 30);

                var list = Box("List", root, 260, 180, 200, 150);
                var content = TestScene.ScrollContent(list, out scroll);
                // Six rows of 40 are at least 240 high in a list of 150, so some are clipped and
                // there is room to scroll by 50.
                for (int i = 0; i < 6; i++)
                {
                    var row = Box("Item" + i, content, 0, 0, 0, 40);
                    row.AddComponent<Button>();
                    new GameObject("Label", row).AddComponent<Text>().text = "Item " + i;
                }

                Box("Footer", root, 20, 600, 200, 50);
                // It has no graphic yet: "graphic added" must make a subtree that drew nothing
                // start to draw.
                empty = new GameObject("Empty", root);
                empty.transform.Place(new(0, 1), new(100, 100), new(20, -400), new(0, 1));

                // No parent, so it is a second root with a canvas of its own, whose sorting order
                // can move it behind everything under Root.
                overlay = Box("Overlay", null, 100, 500, 100, 100);
                overlay.AddComponent<Canvas>();
            });
            // With two frames drawn, the fixture leaves behind a previous frame whose drawing can
            // be repeated.
            headless.Step(2);
        }

        /// <summary>What the frame drew and what the pointer and the keys can reach in it.</summary>
        public string Drawing()
        {
            // Turns the frame into text, one line for each command, focus target and hit, so that
            // two frames can be compared as strings and a failure shows the line that differs. A
            // change to something not written here would go unnoticed.
            var lines = new List<string>();
            foreach (ref readonly var c in headless.DrawList.Commands)
                lines.Add($"{c.kind} {c.rect} {c.color} {c.sprite?.name} {c.source} '{c.Characters}' {c.fontSize} {c.alignment} {c.wrap} {c.cornerRadius} {c.outline} {c.pictured}");
            foreach (ref readonly var c in headless.DrawList.LayerCommands) lines.Add($"layer {c.kind} {c.rect} {c.color}");
            var focus = headless.Host.Focus.Targets;
            for (int i = 0; i < focus.Count; i++) lines.Add($"focus {focus[i].component.gameObject.path} {focus[i].rect} {focus[i].clip}");
            // Probes for buttons on a grid of 36 × 64 points, 15 apart, over the 540 × 960 canvas.
            // This catches changes that affect the pointer but leave the picture alone, such as a
            // raycast target switched off.
            for (int x = 5; x < 540; x += 15)
                for (int y = 5; y < 960; y += 15)
                    if (headless.Host.ButtonAt(new(x, y)) is { } hit) lines.Add($"hit {x},{y} {hit.gameObject.path}");
            return string.Join("\n", lines);
        }

        /// <summary>Draws the scene again with every object walked, none repeated.</summary>
        public void WalkAll()
        {
            // Marking every root as moved invalidates what is kept below it. Render then draws
            // without stepping the host, so no time passes and animations stay where they were in
            // the frame under comparison.
            foreach (var top in headless.Host.Scene.Roots) top.MarkMoved();
            headless.Host.Render();
        }
    }

    private static GameObject Box(string name, GameObject? parent, float x, float y, float width, float height)
    {
        var obj = new GameObject(name, parent);
        // Top left anchor and pivot with y negated, so positions read from the parent's top left
        // corner with y downwards.
        obj.transform.Place(new(0, 1), new(width, height), new(x, -y), new(0, 1));
        // Neither white nor black, so a test that sets one of those really changes the colour.
        obj.AddComponent<Image>().color = new Color(0.2f, 0.4f, 0.6f);
        return obj;
    }

    /// <summary>
    /// Each action gets a fixture of its own, so it can rely on the scene as built. It must alter
    /// something that Drawing writes, since the test also fails when the text stays the same. An
    /// action that needs an earlier state to have been drawn first, such as showing a hidden object
    /// again, steps the host itself.
    /// </summary>
    private static readonly Dictionary<string, Action<Fixture>> Changes = new()
    {
        ["image colour"] = f => f.panelImage.color = Color.white,
        ["image sprite"] = f => f.icon.sprite = f.checker,
        ["image crop"] = f => f.icon.uvRect = new(0, 0, 0.5f, 0.5f),
        ["image corners"] = f => f.panelImage.cornerRadius = 8,
        ["image fill"] = f => { f.panelImage.fillMethod = FillMethod.Horizontal; f.panelImage.fillAmount = 0.3f; },
        ["image aspect"] = f => { f.icon.transform.sizeDelta = new(40, 20); f.icon.preserveAspect = true; },
        ["text string"] = f => f.counterText.text = "13",
        ["text characters"] = f => f.counterText.SetChars("14"),
        ["text number"] = f => f.counterText.SetNumber(99),
        ["text size"] = f => f.counterText.fontSize = 30,
        ["text alignment"] = f => f.counterText.alignment = TextAnchor.UpperLeft,
        ["text wrap"] = f => f.counterText.wrap = false,
        ["text outline"] = f => f.counterText.outline = Color.black,
        ["text shrinks"] = f => { f.counterText.text = "a long line of text"; f.counterText.shrinkToFit = true; },
        ["slider value"] = f => f.bar.value = 0.9f,
        ["slider colours"] = f => { f.bar.backgroundColor = Color.white; f.bar.handleDiameter = 10; },
        ["slider made usable"] = f => f.bar.interactable = true,
        ["object hidden"] = f => f.panelB.SetActive(false),
        ["child hidden"] = f => f.icon.gameObject.SetActive(false),
        ["object shown again"] = f => { f.panelB.SetActive(false); f.headless.Step(); f.panelB.SetActive(true); f.counterText.text = "15"; },
        ["sibling to the front"] = f => f.panelB.transform.gameObject.SetAsFirstSibling(),
        ["child to the back"] = f => f.icon.gameObject.SetAsLastSibling(),
        ["moved to another parent"] = f => f.caption.gameObject.SetParent(f.panelB, worldPositionStays: false),
        ["moved to the top level"] = f => f.panelB.SetParent(null),
        ["position"] = f => f.panelA.transform.anchoredPosition += new Vector2(5, -5),
        ["size"] = f => f.panelA.transform.sizeDelta = new(220, 140),
        ["scale"] = f => f.panelA.transform.localScale = new(1.2f, 1.2f),
        ["pivot"] = f => f.panelA.transform.pivot = new(0.5f, 0.5f),
        ["anchors"] = f => f.panelA.transform.anchorMax = new(0.5f, 1),
        ["layout child grows"] = f => f.stack.GetChild(0).transform.sizeDelta = new(0, 50),
        ["layout spacing"] = f => f.stack.GetComponent<VerticalLayoutGroup>()!.spacing = 12,
        ["layout child added"] = f => Box("Row2", f.stack, 0, 0, 0, 20),
        ["scrolled"] = f => f.scroll.ScrollBy(50),
        ["group alpha"] = f => f.fade.alpha = 0.3f,
        ["group faded out"] = f => f.fade.alpha = 0f,
        ["group blocks the pointer"] = f => f.panelA.AddComponent<CanvasGroup>().blocksRaycasts = false,
        ["group added"] = f => f.panelA.AddComponent<CanvasGroup>().alpha = 0.5f,
        ["hits switched off"] = f => f.panelImage.raycastTarget = false,
        ["button disabled"] = f => f.button.interactable = false,
        ["button hovered"] = f => f.headless.Pointer(new(60, 60), false),
        ["button pressed"] = f => f.headless.Pointer(new(60, 60), true),
        ["button colours"] = f => f.button.normalColor = new Color(1, 0, 0),
        ["button target"] = f => { f.button.interactable = false; f.headless.Step(); f.button.targetGraphic = f.icon; },
        ["object destroyed"] = f => GameObject.Destroy(f.icon.gameObject),
        ["graphic added"] = f => f.empty.AddComponent<Image>().color = Color.white,
        ["object added"] = f => Box("New", f.panelB, 100, 60, 30, 30),
        ["top level order"] = f => f.overlay.GetComponent<Canvas>()!.sortingOrder = -1,
        ["cached layer"] = f => CachedLayer.Mark(f.panelB),
        ["cached layer of its own only"] = f => CachedLayer.Mark(f.panelB, includeChildren: false),
        ["cached over what repeats"] = f =>
        {
            // The overlay now covers x 60 to 160 and y 580 to 680, on top of the footer at x 20 to
            // 220 and y 600 to 650. The footer is unchanged, so the order between a newly cached
            // object and one that could be repeated is at stake.
            f.overlay.transform.anchoredPosition = new(60, -580);
            CachedLayer.Mark(f.overlay);
        },
        ["animation"] = f =>
        {
            var animator = f.panelA.AddComponent<Animator>();
            animator.AddClip(new AnimationClip("Grow", 1f).Track(TrackProperty.Scale, new Keyframe(0, 1, 1), new Keyframe(1, 2, 2)));
            animator.Play("Grow");
            // The scale moves from frame to frame here, so the panel must be drawn anew repeatedly
            // and not just once after a single change.
            f.headless.Step(10);
        },
    };

    /// <summary>
    /// Taken from the dictionary's keys, so a new entry there becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_change_shows_in_the_next_frame_as_a_walk_of_the_whole_scene_draws_it(string change)
    {
        var f = new Fixture();
        // Taken before the change, to prove at the end that the change was visible at all.
        string before = f.Drawing();
        Changes[change](f);
        f.headless.Step();
        // Must be read before WalkAll, which draws over the same list.
        string retained = f.Drawing();
        f.WalkAll();
        Assert.Equal(f.Drawing(), retained);
        // Without this, an action that did nothing would pass, because both ways of drawing would
        // agree on the old frame.
        Assert.NotEqual(before, retained);
    }

    [Fact]
    public void A_scene_nothing_touches_draws_the_same_frame_after_frame()
    {
        var f = new Fixture();
        string first = f.Drawing();
        // The count is compared as well as the picture: an unneeded walk would draw the same frame
        // and pass the text check.
        int draws = f.counter.draws;
        f.headless.Step(3);
        Assert.Equal(first, f.Drawing());
        Assert.Equal(draws, f.counter.draws);
    }

    // Whether the walk goes into the counter's object after a change elsewhere or around it.
    [Theory]
    [InlineData("a sibling subtree's colour", false)]
    [InlineData("a sibling's text", false)]
    [InlineData("the parent's colour", false)]
    [InlineData("the parent's fade", true)]
    [InlineData("the parent's position", true)]
    [InlineData("the counter's colour", true)]
    [InlineData("the counter's size", true)]
    public void Only_what_changed_or_moved_with_it_is_walked_again(string change, bool walked)
    {
        var f = new Fixture();
        int draws = f.counter.draws;
        // What decides is whether the counter's own inputs change. The parent's fade changes the
        // alpha it is drawn with and the parent's position its screen rectangle, while the
        // parent's colour belongs to the parent's own record. The last arm serves "the counter's
        // size", so a new case needs an arm of its own before it.
        Action act = change switch
        {
            "a sibling subtree's colour" => () => f.panelImage.color = Color.white,
            "a sibling's text" => () => f.counterText.text = "13",
            "the parent's colour" => () => f.panelB.GetComponent<Image>()!.color = Color.white,
            "the parent's fade" => () => f.fade.alpha = 0.5f,
            "the parent's position" => () => f.panelB.transform.anchoredPosition += new Vector2(0, -10),
            "the counter's colour" => () => f.counter.color = Color.black,
            _ => () => f.counter.transform.sizeDelta = new(30, 30),
        };
        act();
        f.headless.Step();
        // Exactly one more draw: the walk enters the object once in the changed frame.
        Assert.Equal(walked ? draws + 1 : draws, f.counter.draws);
        // The frame after, nothing changed: the counter is repeated again.
        f.headless.Step();
        // The same number again: the changed frame has become the one to repeat, so a single
        // change must not keep the subtree being walked.
        Assert.Equal(walked ? draws + 1 : draws, f.counter.draws);
    }
}
