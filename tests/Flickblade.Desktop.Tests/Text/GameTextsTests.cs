using Flickblade.Desktop.Text;
using Flickblade.Engine;
using Flickblade.Game;

namespace Flickblade.Desktop.Tests.Text;

/// <summary>Every character the game can show draws with the shipped font, itself or a look-alike:
/// the master tables' names and texts, the English tables, and the texts of every scene as it opens.</summary>
public class GameTextsTests
{
    private static readonly FontFile Font = new(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fonts", "Mplus1-Medium.otf")), "Mplus1-Medium.otf");

    [Fact]
    public void Every_character_of_the_tables_and_scenes_has_a_glyph()
    {
        var metrics = new FontMetrics(Font);
        foreach (var text in TableTexts().Concat(SceneTexts()))
            foreach (var rune in text.EnumerateRunes())
                if (rune.Value > ' ') metrics.Drawn(rune.Value);
        Assert.Empty(metrics.Missing.Select(c => char.ConvertFromUtf32(c)));
    }

    private static IEnumerable<string> TableTexts() =>
        Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "Resources", "CSV"), "*.csv")
            .Concat(Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "Resources", "Text"), "*.txt"))
            .Select(File.ReadAllText);

    private static IEnumerable<string> SceneTexts()
    {
        var host = GameBoot.Start(new HostServices
        {
            resourceFolder = GameBoot.BuiltResources,
            dataFolder = Directory.CreateTempSubdirectory("flickblade-glyphs-").FullName,
        }, new BootOptions { buildStartScene = false }).host;
        var headless = new HeadlessHost(host);
        var texts = new List<string>();
        foreach (var scene in host.SceneNames.ToList())
        {
            headless.LoadScene(scene);
            headless.Step(2);
            host.MakeCurrent();
            foreach (var root in host.Scene.RootObjects) Collect(root, texts);
        }
        return texts;
    }

    /// <summary>Texts of shown and hidden objects alike: panels and banners show later.</summary>
    private static void Collect(GameObject obj, List<string> into)
    {
        if (obj.GetComponent<Flickblade.Engine.Text>() is { } text) into.Add(text.text);
        for (int i = 0; i < obj.childCount; i++) Collect(obj.GetChild(i), into);
    }
}
