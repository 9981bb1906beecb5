using Flickblade.Engine;

namespace Flickblade.Game.Demo;

/// <summary>A small screen of the engine's widgets, shown until the game's own scenes exist.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build()
    {
        var root = new GameObject("Root");
        root.transform.Stretch();
        root.AddComponent<Image>().color = Color.FromHex(0x1B2030);
        var title = new GameObject("Title", root);
        title.transform.Place(new(0.5f, 0.85f), new(500, 80));
        var text = title.AddComponent<Text>();
        text.text = "Flickblade フリックブレード";
        text.fontSize = 36;
    }
}
