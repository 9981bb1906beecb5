using System.Text.RegularExpressions;
using Flickblade.Desktop.Text;
using Flickblade.Engine;
using Flickblade.Game;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;
using EngineText = Flickblade.Engine.Text;

namespace Flickblade.Desktop.Tests.Languages;

/// <summary>The game in one language, measured with the window's own font, walked through every
/// screen, tab, dialog and panel by the buttons a player presses. At each stop it notes every
/// shown text that is in the wrong language or does not fit its box.</summary>
public sealed class ScreenWalk : IDisposable
{
    private static readonly Regex JapaneseCharacter = new(@"[\u3000-\u30ff\u3400-\u9fff\uff01-\uff60]");
    private static readonly FontMetrics Metrics = new(new FontFile(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fonts", "Mplus1-Medium.otf")), "Mplus1-Medium.otf"));
    // Less than a pixel at the window's size: measuring rounds, drawing does not.
    private const float Slack = 1f;

    private readonly string folder = Directory.CreateTempSubdirectory("flickblade-walk-").FullName;
    private readonly ITextMeasurer measurer = new FontTextMeasurer(Metrics);
    private readonly Language language;

    public ScreenWalk(Language language)
    {
        this.language = language;
        var game = GameBoot.Start(new HostServices
        {
            resourceFolder = GameBoot.BuiltResources,
            dataFolder = folder,
            textMeasurer = measurer,
        }, new BootOptions { buildStartScene = false, language = language });
        Host = game.host;
        H = new HeadlessHost(Host);
        H.LoadScene(game.startScene);
        H.StepUntil(() => Host.Scene.name != game.startScene, 15);
        H.Step(2);
    }

    public GameHost Host { get; }
    public HeadlessHost H { get; }
    public List<string> Faults { get; } = new();
    public List<string> Stops { get; } = new();

    public GameData Gd => GameData.instanceGD!;
    public CharaData Cd => CharaData.instanceCD!;

    /// <summary>Opens a scene as its navigation would.</summary>
    public void Open(string scene)
    {
        Host.MakeCurrent();
        H.LoadScene(scene);
        H.Step(3);
    }

    /// <summary>Taps the object at a path, if it is there and shown; a fault if not.</summary>
    public bool Tap(string path)
    {
        Host.MakeCurrent();
        var target = H.TryGet(path);
        if (target is not { activeInHierarchy: true })
        {
            Faults.Add($"{Host.Scene.name}: nothing to tap at {path}");
            return false;
        }
        if (target.GetComponent<Button>() is { } button && H.TapButton(button)) { }
        else H.Tap(path);
        H.Step(3);
        return true;
    }

    /// <summary>The first object of that name under a path, for rows built at run time.</summary>
    public string? First(string under, string name)
    {
        var root = H.TryGet(under);
        return root == null ? null : Find(root, name)?.path;
    }

    private static GameObject? Find(GameObject node, string name)
    {
        if (node.name == name && node.activeInHierarchy) return node;
        for (int i = 0; i < node.childCount; i++)
            if (Find(node.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>Looks at everything shown now.</summary>
    public void Look(string stop)
    {
        Host.MakeCurrent();
        H.Step();
        Stops.Add(stop);
        foreach (var root in Host.Scene.RootObjects) Look(stop, root, 1f);
    }

    private void Look(string stop, GameObject node, float alpha)
    {
        if (!node.activeSelf) return;
        if (node.GetComponent<CanvasGroup>() is { } group) alpha *= group.alpha;
        if (alpha <= 0f) return;
        if (node.GetComponent<EngineText>() is { } text && text.color.a > 0f && text.text.Trim().Length > 0) Check(stop, text);
        for (int i = 0; i < node.childCount; i++) Look(stop, node.GetChild(i), alpha);
    }

    private void Check(string stop, EngineText text)
    {
        string shown = text.text;
        string where = $"{stop}: {text.gameObject.path} \"{shown.Replace("\n", "\\n")}\"";
        if (language == Language.English && JapaneseCharacter.IsMatch(shown)) Fault($"{where} is not English");
        var box = text.transform.worldRect;
        float size = text.shownFontSize;
        if (text.wrap)
        {
            // One line fits when its letters do (a line's leading may reach past a tight box);
            // more lines must fit whole.
            float height = measurer.MeasureHeight(shown, size, box.width);
            float line = measurer.MeasureLine("A", size).Y;
            bool fits = height <= line * 1.5f ? size <= box.height + Slack : height <= box.height + Slack;
            if (!fits) Fault($"{where} is {height:F0} high in a box {box.height:F0} high");
        }
        else
        {
            float width = measurer.MeasureLine(shown, size).X;
            if (width > box.width + Slack) Fault($"{where} is {width:F0} wide in a box {box.width:F0} wide");
        }
    }

    // A fault of a text every screen shares (the header) is told once, at its first stop.
    private void Fault(string fault)
    {
        var what = fault[(fault.IndexOf(": ", StringComparison.Ordinal) + 2)..];
        if (told.Add(what)) Faults.Add(fault);
    }

    private readonly HashSet<string> told = new();

    public void Dispose()
    {
        Host.End();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
