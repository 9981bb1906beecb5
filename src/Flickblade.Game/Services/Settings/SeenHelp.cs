using Flickblade.Engine;

namespace Flickblade.Game.Services.Settings;

/// <summary>Which first-time explanations the player has been shown. Like the volumes, each lives in
/// the save store under a key of its own that no loader of the game's progress reads, so the saved
/// progress keeps its form; deleting the save forgets them with everything else. Marking one writes
/// the store at once: an explanation read just before quitting stays read.</summary>
public static class SeenHelp
{
    private const int Seen = 1;

    public static bool Has(GameHost host, string key) => host.Store.GetInt(key, 0) == Seen;

    public static void Mark(GameHost host, string key)
    {
        Note(host, key);
        host.Store.Save();
    }

    /// <summary>Marks it for the store's next save, without writing now.</summary>
    public static void Note(GameHost host, string key) => host.Store.SetInt(key, Seen);
}
