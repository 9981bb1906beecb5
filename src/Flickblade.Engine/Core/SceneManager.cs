namespace Flickblade.Engine;

/// <summary>Loading scenes by name, for game code. A load asked for during a frame happens at the
/// end of that frame.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => GameHost.Current.LoadScene(name);
    public static string activeSceneName => GameHost.Current.Scene.name;
}
