namespace Flickblade.Engine.Tests;

/// <summary>A 400 × 300 list at the centre of the canvas (x 70..470, y 330..630) holding ten
/// pressable rows 50 high, so it scrolls 200 at most; a footer along the bottom is drawn after it.</summary>
internal sealed class ScrollViewFixture
{
    public const int RowCount = 10;
    public static readonly Vector2 Middle = new(270, 480);

    public HeadlessHost headless = null!;
    public ScrollRect scroll = null!;
    public readonly List<string> pressed = new();

    public ScrollViewFixture()
    {
        headless = TestScene.Load(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.transform.Stretch();
            var list = new GameObject("List", canvas);
            list.transform.Place(new(0.5f, 0.5f), new(400, 300));
            list.AddComponent<Image>();
            var content = TestScene.ScrollContent(list, out scroll);
            for (int i = 0; i < RowCount; i++)
            {
                string name = $"Row{i}";
                var row = new GameObject(name, content);
                row.transform.sizeDelta = new(0, 50);
                row.AddComponent<Image>();
                row.AddComponent<Button>().AddListener(() => pressed.Add(name));
                new GameObject("Label", row).AddComponent<Text>().text = name;
            }
            var footer = new GameObject("Footer", canvas);
            footer.transform.Place(new(0.5f, 0), new(540, 50));
            footer.AddComponent<Image>();
        });
        headless.Step();
    }

    /// <summary>The centre of a row as the list stands now.</summary>
    public Vector2 RowCentre(int index) => headless.Get($"Canvas/List/Content/Row{index}").transform.worldRect.center;
}
