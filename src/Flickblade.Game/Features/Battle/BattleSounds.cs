using Flickblade.Art;
using Flickblade.Engine;

namespace Flickblade.Game.Features.Battle;

/// <summary>The battle's sound player: a few sources of its own, so battle sounds never cut off one
/// another or the menu sounds. A sound has one voice at most: played again while it sounds, it
/// starts over, so a flurry of hits stays a row of crisp hits instead of piling up into noise;
/// with every voice busy, the one that started first gives way. Taps closer together than
/// <see cref="TapGapSeconds"/> share one sound.</summary>
public sealed class BattleSounds : Behaviour
{
    public const int VoiceCount = 4;
    public const float TapGapSeconds = 0.07f;

    public static BattleSounds? instanceBS =>
        GameHost.Current.Singletons.Get<BattleSounds>() is { isDestroyed: false } sounds ? sounds : null;

    private readonly AudioSource[] voices = new AudioSource[VoiceCount];
    private readonly long[] startOrder = new long[VoiceCount];
    private long starts;
    private double lastTapSeconds = double.NegativeInfinity;
    private int pendingVolleyFrame = -1;

    protected override void Awake()
    {
        host.Singletons.Set(this);
        for (int i = 0; i < VoiceCount; i++) voices[i] = gameObject.AddComponent<AudioSource>();
    }

    /// <summary>A weapon button was tapped.</summary>
    public void Tap()
    {
        if (Time.unscaledTime - lastTapSeconds < TapGapSeconds) return;
        lastTapSeconds = Time.unscaledTime;
        Play(ArtPaths.Sound + "Tap");
    }

    /// <summary>The player's blow reached the monster; a blocked one clanks off its defence.</summary>
    public void Hit(bool critical, bool blocked = false) =>
        Play(blocked ? ArtPaths.Sound + "Blocked" : critical ? ArtPaths.Sound + "Critical" : ArtPaths.Sound + "Hit");

    /// <summary>A volley of the monster's landed; unless it hurts the player this frame, it was dodged.</summary>
    public void Volley() => pendingVolleyFrame = Time.frameCount;

    /// <summary>The player took a hit.</summary>
    public void Damage()
    {
        pendingVolleyFrame = -1;
        Play(ArtPaths.Sound + "Damage");
    }

    public void LevelUp() => Play(ArtPaths.Sound + "LevelUp");

    /// <summary>A drop came to rest on the ground.</summary>
    public void Drop() => Play(ArtPaths.Sound + "Drop");

    public void BossAppear() => Play(ArtPaths.Sound + "BossAppear");

    protected override void Update()
    {
        // The contacts of a volley's frame have all been seen by the next frame.
        if (pendingVolleyFrame < 0 || Time.frameCount <= pendingVolleyFrame) return;
        pendingVolleyFrame = -1;
        Play(ArtPaths.Sound + "Dodge");
    }

    /// <summary>Plays a sound by its whole path: the callers' constants, so playing makes no string.</summary>
    private void Play(string path)
    {
        var clip = Resources.Load<AudioClip>(path);
        if (clip == null) return;
        int voice = VoiceFor(clip);
        voices[voice].clip = clip;
        voices[voice].Play();
        startOrder[voice] = ++starts;
    }

    private int VoiceFor(AudioClip clip)
    {
        for (int i = 0; i < VoiceCount; i++)
            if (voices[i].isPlaying && voices[i].clip == clip) return i;
        int first = 0;
        for (int i = 0; i < VoiceCount; i++)
        {
            if (!voices[i].isPlaying) return i;
            if (startOrder[i] < startOrder[first]) first = i;
        }
        return first;
    }
}
