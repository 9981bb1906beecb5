using Flickblade.Engine;
using Flickblade.Game.Kit;

namespace Flickblade.Game.Features.Battle;

/// <summary>The battle's animation clips, with the events that drive the battle from them.</summary>
public static class BattleClips
{
    public const string Appear = "Appear", Attack = "Attack", Blackout = "Blackout";

    /// <summary>The monster grows in and fades up; its end starts the battle clock.</summary>
    public static AnimationClip MonsterAppear(Action atEnd) => new AnimationClip(Appear, 0.6f)
        .Track(TrackProperty.Scale, new Keyframe(0, 0.3f, 0.3f), new Keyframe(0.45f, 1.08f, 1.08f), new Keyframe(0.6f, 1, 1))
        .Track(TrackProperty.Color, new Keyframe(0, 1, 1, 1, 0), new Keyframe(0.4f, 1, 1, 1, 1))
        .Event(0.6f, atEnd);

    /// <summary>The monster's lunge as it strikes.</summary>
    public static AnimationClip MonsterAttack() => new AnimationClip(Attack, 0.3f)
        .Track(TrackProperty.Scale, new Keyframe(0, 1, 1), new Keyframe(0.1f, 1.15f, 0.9f), new Keyframe(0.3f, 1, 1));

    /// <summary>The area's name over the field; its end brings the first monster.</summary>
    public static AnimationClip StageBanner(Action atEnd) => new AnimationClip(Banner.ClipName, 1.4f)
        .Track(TrackProperty.Alpha, new Keyframe(0, 0), new Keyframe(0.2f, 1), new Keyframe(1.1f, 1), new Keyframe(1.4f, 0))
        .Event(1.4f, atEnd);

    /// <summary>The fade to black after the last boss; its end opens the ending.</summary>
    public static AnimationClip EndingBlackout(Action atEnd) => new AnimationClip(Blackout, 4.2f)
        .Track(TrackProperty.Alpha, new Keyframe(0, 0), new Keyframe(4f, 1))
        .Event(4.2f, atEnd);
}
