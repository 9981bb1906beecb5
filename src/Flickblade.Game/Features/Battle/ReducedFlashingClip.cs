using Flickblade.Engine;
using Flickblade.Game.Services.Settings;

namespace Flickblade.Game.Features.Battle;

/// <summary>Plays a still clip in place of a looping glow's pulse each time it shows, when the
/// player asked for less flashing. The still clip keeps the pulse's length and events, so what
/// they drive happens at the same moments. It must come after the animator on its object.</summary>
public sealed class ReducedFlashingClip : Behaviour
{
    public Animator? animator;
    public string clip = "";

    protected override void OnEnable()
    {
        if (ComfortSettings.reducedFlashing) animator?.Play(clip);
    }
}
