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
}
