using Flickblade.Engine;

namespace Flickblade.Game.Kit;

/// <summary>A view whose buttons spend gold, materials or points: it knows which of them the
/// player can afford.</summary>
public interface ISpendingView
{
    /// <summary>Makes every spending button usable exactly when its price is held.</summary>
    void SpendingCheck();
}

/// <summary>After anything changes what the player holds, every spending button on the screen is
/// checked again, so a button made usable by an earlier amount can never spend what is gone.</summary>
public static class SpendingViews
{
    public static void CheckAll(GameHost host)
    {
        var views = new List<ISpendingView>();
        foreach (var root in host.Scene.RootObjects) root.GetComponentsInChildren(views);
        foreach (var view in views)
            if (view is Behaviour { isActiveAndEnabled: true }) view.SpendingCheck();
    }
}
