namespace Flickblade.Engine;

/// <summary>Where sounds go: the desktop's audio device, or a recorder headless. Voices are
/// handles the backend gives out; a voice that finished reports false from <see cref="IsPlaying"/>.</summary>
public interface IAudioBackend
{
    int Play(AudioClip clip, float volume, float pitch, bool loop, AudioGroup group = AudioGroup.Effects);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    bool IsPlaying(int voice);

    /// <summary>Sets a group's volume (0..1), at once for the voices playing in it too.</summary>
    void SetGroupVolume(AudioGroup group, float volume);
    float GetGroupVolume(AudioGroup group);

    /// <summary>Once a frame, with the real (unscaled) frame time: streams refill, voices end.</summary>
    void Update(float unscaledDeltaSeconds);
}
