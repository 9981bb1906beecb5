using Flickblade.Engine;

namespace Flickblade.Game.Services.Navigation;

/// <summary>The home screen's tab to open on, asked for by a screen that sends the player to one
/// of them; the home screen takes it once, so the next visit opens on the status tab again.</summary>
public sealed class HomeTabRequest
{
    public const int Status = 0, Equipment = 1, Items = 2;

    private int? asked;

    public static HomeTabRequest Current => GameHost.Current.Singletons.GetOrCreate<HomeTabRequest>();

    public void Ask(int tab) => asked = tab;

    public int Take()
    {
        int tab = asked ?? Status;
        asked = null;
        return tab;
    }
}
