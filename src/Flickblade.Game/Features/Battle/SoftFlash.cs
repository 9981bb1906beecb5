using Flickblade.Engine;
using Flickblade.Game.Services.Settings;

namespace Flickblade.Game.Features.Battle;

/// <summary>A burst of light over the fight (a strike landing, a hit on the monster) that the
/// reduced-flashing setting dims: each time it shows, its picture takes its full strength or a
/// soft share of it. Its animation is the same either way.</summary>
public sealed class SoftFlash : Behaviour
{
    public const float ReducedShare = 0.25f;

    public Image? image;
    public float fullAlpha = 1;

    protected override void Awake()
    {
        if (image != null) image.color = image.color.WithAlpha(ComfortSettings.reducedFlashing ? fullAlpha * ReducedShare : fullAlpha);
    }
}
