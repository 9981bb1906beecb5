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
        MenuPress.Tap(headless, "Canvas/NavBar/" + sceneName + "Button");
        CloseHelp(headless);
        return headless.Host.Scene.name == sceneName;
    }

    /// <summary>Answers yes to the question a press asked before its step (a remodel's price), if it asked one.</summary>
    public static void Confirm(HeadlessHost headless, string dialog)
    {
        if (headless.TryGet("Canvas/" + dialog) is { activeSelf: true }) MenuPress.Tap(headless, "Canvas/" + dialog + "/Panel/ConfirmButton");
    }

    /// <summary>Closes a feature's first-time explanation, as a player who has read it would.</summary>
    public static void CloseHelp(HeadlessHost headless)
    {
        if (headless.TryGet("Canvas/HelpPanel") is { activeSelf: true }) MenuPress.Tap(headless, "Canvas/HelpPanel/Panel/CloseButton");
    }
}
