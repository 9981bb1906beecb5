/*
 * Keeps one Voice for each sound asked for and ties it to a raylib sound alias or music stream.
 * Play registers a voice under a new id, and Start gives it sound only once Open has found a
 * device; voices asked for earlier wait in the same table. Update feeds the streams, decides which
 * voices have ended and passes them to Stop, which puts them on the spare stack. What a clip
 * loaded stays in its ClipSounds until Dispose.
 */
using Flickblade.Engine;
using Raylib_cs;

namespace Flickblade.Desktop.Audio;

/// <summary>Plays the game's sounds through raylib's audio device: short clips as sounds,
/// looping clips as music streams. The device opens after the first frame is shown (it is slow
/// to start); without a device every voice runs silently for its clip's length, so the game
/// sees the same voices start and end either way.</summary>
internal sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private sealed class Voice
    {
        public AudioClip clip = null!;
        public AudioGroup group;
        public float volume, pitch, elapsedSeconds;
        public bool loop, hasSound, hasMusic;
        public Sound sound;
        public Music music;
    }

    private readonly Dictionary<int, Voice> voices = new();
    // Ended voices wait here for the next sound: a battle starts one at every hit and tap.
    private readonly Stack<Voice> spareVoices = new();
    private readonly List<int> finished = new();
    private readonly List<ClipSounds> loadedClips = new();
    private readonly GroupVolumes groups = new();
    private readonly ILog log;
    /// <summary>
    /// Ids count up from 1, so one kept after its voice ended does not reach a later sound, even
    /// though the Voice object is reused.
    /// </summary>
    private int nextVoice = 1;
    private bool opened;

    public RaylibAudio(ILog log) => this.log = log;

    public bool deviceReady { get; private set; }

    /// <summary>Opens the device and starts what the game asked to play so far.</summary>
    public void Open()
    {
        if (opened) return;
        // Set before the attempt, so a failed opening is not tried again.
        opened = true;
        AlsaErrorSilencer.Install();
        // A missing device is reported below, once, in the game's own words.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(Hosting.GameWindow.logLevel);
        deviceReady = Raylib.IsAudioDeviceReady();
        if (!deviceReady)
        {
            log.Write("audio: no sound device; the game runs silently");
            return;
        }
        // Voices from before the opening start at their clip's beginning, however much silent time
        // they have counted.
        foreach (var voice in voices.Values) Start(voice);
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop, AudioGroup group = AudioGroup.Effects)
    {
        var voice = spareVoices.TryPop(out var spare) ? spare : new Voice();
        (voice.clip, voice.group, voice.volume, voice.pitch, voice.loop, voice.elapsedSeconds) = (clip, group, volume, pitch, loop, 0f);
        int id = nextVoice++;
        voices[id] = voice;
        if (deviceReady) Start(voice);
        return id;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        // Release finds the alias's owner through v.clip, so the clip is cleared only afterwards.
        Release(v);
        v.clip = null!;
        spareVoices.Push(v);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.volume = volume;
        ApplyVolume(v);
    }

    public void SetGroupVolume(AudioGroup group, float volume)
    {
        groups[group] = volume;
        foreach (var v in voices.Values)
            if (v.group == group) ApplyVolume(v);
    }

    public float GetGroupVolume(AudioGroup group) => groups[group];

    private void ApplyVolume(Voice v)
    {
        // The voice keeps the volume it was asked for and only the combined result goes to raylib,
        // so later group changes do not pile up.
        float heard = groups.Heard(v.group, v.volume);
        if (v.hasSound) Raylib.SetSoundVolume(v.sound, heard);
        if (v.hasMusic) Raylib.SetMusicVolume(v.music, heard);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.pitch = pitch;
        if (v.hasSound) Raylib.SetSoundPitch(v.sound, pitch);
        if (v.hasMusic) Raylib.SetMusicPitch(v.music, pitch);
    }

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    public void Update(float unscaledDeltaSeconds)
    {
        foreach (var (id, v) in voices)
        {
            // Time runs at the voice's pitch: at pitch 2 a 3 s clip ends after 1.5 s. A negative
            // pitch counts as 0.
            v.elapsedSeconds += unscaledDeltaSeconds * System.Math.Max(0f, v.pitch);
            if (v.hasMusic) Raylib.UpdateMusicStream(v.music);
            // A voice with a sound ends when raylib says so, a silent one when its counted time
            // reaches the clip's length; a looping one ends only through Stop or Dispose.
            bool done = v.hasSound ? !Raylib.IsSoundPlaying(v.sound) : !v.loop && v.elapsedSeconds >= v.clip.lengthSeconds;
            if (done) finished.Add(id);
        }
        foreach (int id in finished) Stop(id);
        finished.Clear();
    }

    public void Dispose()
    {
        // The order matters: streams read the WAV memory that ClipSounds frees, and aliases share
        // their source sound's data, so voices go first, then clips, then the device.
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var clip in loadedClips) clip.Dispose();
        loadedClips.Clear();
        if (deviceReady) Raylib.CloseAudioDevice();
        deviceReady = false;
    }

    private void Start(Voice v)
    {
        var sounds = SoundsOf(v.clip);
        if (v.loop)
        {
            v.music = sounds.OpenStream();
            v.music.Looping = true;
            v.hasMusic = true;
            ApplyVolume(v);
            Raylib.SetMusicPitch(v.music, v.pitch);
            Raylib.PlayMusicStream(v.music);
        }
        else
        {
            v.sound = sounds.TakeAlias();
            v.hasSound = true;
            ApplyVolume(v);
            Raylib.SetSoundPitch(v.sound, v.pitch);
            Raylib.PlaySound(v.sound);
        }
    }

    private void Release(Voice v)
    {
        if (v.hasSound)
        {
            Raylib.StopSound(v.sound);
            SoundsOf(v.clip).ReturnAlias(v.sound);
        }
        if (v.hasMusic)
        {
            Raylib.StopMusicStream(v.music);
            Raylib.UnloadMusicStream(v.music);
        }
        // Cleared for the next use: a voice that played a sound and then loops music would
        // otherwise still count as having the sound.
        v.hasSound = v.hasMusic = false;
    }

    private ClipSounds SoundsOf(AudioClip clip)
    {
        if (clip.backendHandle is ClipSounds known) return known;
        var sounds = new ClipSounds(clip);
        clip.backendHandle = sounds;
        loadedClips.Add(sounds);
        return sounds;
    }
}
