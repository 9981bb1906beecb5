using Flickblade.Engine;

namespace Flickblade.Game.Features.Battle;

/// <summary>On an overlay the battle waits behind (the tutorial battle's panel): nothing on the
/// screen moves while it shows, so the whole screen, the overlay's dim and panel included, joins the
/// cached layer and is composed once, instead of blending a window-sized dim every frame.</summary>
public sealed class StillBehindOverlay : Behaviour
{
    /// <summary>The screen's own cached layer, which otherwise holds only its background.</summary>
    public CachedLayer? screen;

    protected override void OnEnable()
    {
        if (screen != null) screen.includeChildren = true;
    }

    protected override void OnDisable()
    {
        if (screen != null) screen.includeChildren = false;
    }
}
