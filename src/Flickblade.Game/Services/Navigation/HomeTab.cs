using Flickblade.Engine;

namespace Flickblade.Game.Services.Navigation;

/// <summary>Which tab the home screen opens on: the status tab, unless the screen that leads there
/// asked for another. A request is used once, by the next home screen.</summary>
public sealed class HomeTab
{
    public const int Status = 0, Equipment = 1, Item = 2;

    private int next = Status;

    public static HomeTab Current => GameHost.Current.Singletons.GetOrCreate<HomeTab>();

    public void Request(int tab) => next = tab;

    public int Take()
    {
        int tab = next;
        next = Status;
        return tab;
    }
}
