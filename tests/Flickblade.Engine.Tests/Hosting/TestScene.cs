namespace Flickblade.Engine.Tests;

/// <summary>A headless host with one scene, "Test", already loaded from the given builder.</summary>
internal static class TestScene
{
    public const string Name = "Test";

    public static HeadlessHost Load(Action build, float frameSeconds = 1f / 60f, HostServices? services = null)
    {
        var headless = new HeadlessHost(services, frameSeconds);
        headless.RegisterScene(Name, build);
        headless.LoadScene(Name);
        return headless;
    }

    /// <summary>Makes <paramref name="list"/> a scrolling list whose content hangs from its top and
    /// grows with the rows stacked in it; returns the content.</summary>
    public static GameObject ScrollContent(GameObject list, out ScrollRect scroll)
    {
        scroll = list.AddComponent<ScrollRect>();
        var content = new GameObject("Content", list);
        content.transform.anchorMin = new(0, 1);
        content.transform.anchorMax = new(1, 1);
        content.transform.pivot = new(0.5f, 1);
        content.transform.sizeDelta = Vector2.Zero;
        content.AddComponent<VerticalLayoutGroup>().fitHeight = true;
        scroll.content = content.transform;
        return content;
    }
}
