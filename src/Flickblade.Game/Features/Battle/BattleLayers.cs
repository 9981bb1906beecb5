using Flickblade.Engine;
using Flickblade.Game.Kit;

namespace Flickblade.Game.Features.Battle;

/// <summary>Puts what stays the same through a battle (labels, icons, the empty part of a bar) into
/// the cached layer, so a big window does not fill those pixels again every frame.</summary>
public static class BattleLayers
{
    public static T Still<T>(T graphic) where T : Graphic
    {
        CachedLayer.Mark(graphic.gameObject);
        return graphic;
    }

    /// <summary>A bar whose empty track is drawn once, under it, so that the bar draws only its fill.</summary>
    public static Slider Bar(GameObject parent, string name, float x, float y, float width, float height, float cornerRadius)
    {
        var track = UiKit.Node(parent, name + "Track", x, y, width, height).AddComponent<Image>();
        var bar = UiKit.Node(parent, name, x, y, width, height).AddComponent<Slider>();
        track.color = bar.backgroundColor;
        track.cornerRadius = cornerRadius;
        track.raycastTarget = false;
        CachedLayer.Mark(track.gameObject);
        bar.backgroundColor = Color.clear;
        bar.cornerRadius = cornerRadius;
        return bar;
    }
}
