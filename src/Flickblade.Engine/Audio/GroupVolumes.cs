namespace Flickblade.Engine;

/// <summary>The volume of each mix group, 0..1 (1 until set); what a backend multiplies in.</summary>
public sealed class GroupVolumes
{
    private readonly float[] volumes = [1f, 1f];

    /// <summary>A volume out of range is clamped; one that is not a number silences the group.</summary>
    public float this[AudioGroup group]
    {
        get => volumes[(int)group];
        set => volumes[(int)group] = float.IsNaN(value) ? 0f : System.Math.Clamp(value, 0f, 1f);
    }

    /// <summary>What a voice of the group at <paramref name="volume"/> is heard at.</summary>
    public float Heard(AudioGroup group, float volume) => volume * this[group];
}
