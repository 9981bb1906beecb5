using Flickblade.Engine;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Kit;

/// <summary>What every menu screen starts with, after the long-lived objects: the background, the
/// scene changer, the advert strip and the header. The screen adds its content, then <see cref="NavBar"/>.</summary>
public static class MenuScreen
{
    public static (GameObject root, SceneChangeManager scenes) Build()
    {
        var root = CachedLayer.Mark(UiKit.Screen());
        var scenes = root.AddComponent<SceneChangeManager>();
        CachedLayer.Mark(UiKit.AdStrip(root));
        HeaderView.Build(root);
        return (root, scenes);
    }
}
