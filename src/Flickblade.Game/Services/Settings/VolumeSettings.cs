using Flickblade.Engine;

namespace Flickblade.Game.Services.Settings;

/// <summary>The player's music and effect volumes (0..1, full at first). They live in the save store
/// under keys of their own, which no loader of the game's progress reads, reach the host's mix
/// groups the moment they change, and are written with the store's next save.</summary>
public static class VolumeSettings
{
    public const string MusicKey = "optionMusicVolume";
    public const string EffectsKey = "optionEffectVolume";
    public const float Full = 1f;

    private static readonly AudioGroup[] Groups = [AudioGroup.Music, AudioGroup.Effects];

    /// <summary>The stored volume; a missing, mistyped or out-of-range value reads as full or is clamped.</summary>
    public static float Get(GameHost host, AudioGroup group)
    {
        float stored = host.Store.GetFloat(KeyOf(group), Full);
        return float.IsFinite(stored) ? System.Math.Clamp(stored, 0f, 1f) : Full;
    }

    public static void Set(GameHost host, AudioGroup group, float volume)
    {
        float kept = float.IsFinite(volume) ? System.Math.Clamp(volume, 0f, 1f) : Full;
        host.Store.SetFloat(KeyOf(group), kept);
        host.Audio.SetGroupVolume(group, kept);
    }

    /// <summary>Hands the stored volumes to the host's audio, as the program starts.</summary>
    public static void Apply(GameHost host)
    {
        foreach (var group in Groups) host.Audio.SetGroupVolume(group, Get(host, group));
    }

    private static string KeyOf(AudioGroup group) => group == AudioGroup.Music ? MusicKey : EffectsKey;
}
