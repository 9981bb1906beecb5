using Flickblade.Engine;

namespace Flickblade.Bench;

/// <summary>The buttons of the open scene a person could press now: shown and enabled, found by name.</summary>
internal static class SceneButtons
{
    public static List<Button> Named(Scene scene, string name)
    {
        var found = new List<Button>();
        void Walk(GameObject node)
        {
            if (!node.activeSelf) return;
            if (node.name == name && node.GetComponent<Button>() is { interactable: true } button) found.Add(button);
            foreach (var child in node.Children) Walk(child);
        }
        foreach (var root in scene.RootObjects) Walk(root);
        return found;
    }

    /// <summary>Opens a menu screen through the bottom bar; false when it did not open.</summary>
    public static bool Open(HeadlessHost headless, string sceneName)
    {
        if (headless.Host.Scene.name == sceneName) return true;
        if (headless.TryGet("Canvas/NavBar/" + sceneName + "Button") is not { activeInHierarchy: true }) return false;
        headless.Tap("Canvas/NavBar/" + sceneName + "Button");
        headless.Step(2);
        return headless.Host.Scene.name == sceneName;
    }
}
