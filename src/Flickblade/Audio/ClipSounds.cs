using System.Runtime.InteropServices;
using Flickblade.Engine;
using Raylib_cs;

namespace Flickblade.Desktop.Audio;

/// <summary>What the device keeps for one clip: a loaded sound with aliases (one per voice
/// playing it at once), and the clip as WAV bytes in native memory for music streams, which
/// read their buffer for as long as they play.</summary>
internal sealed unsafe class ClipSounds : IDisposable
{
    private readonly Sound source;
    private readonly Stack<Sound> idleAliases = new();
    private readonly List<Sound> allAliases = new();
    private byte* wav;
    private int wavLength;
    private readonly AudioClip clip;

    public ClipSounds(AudioClip clip)
    {
        this.clip = clip;
        byte[] bytes = WavCodec.Encode(clip);
        var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
        source = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
    }

    public Sound TakeAlias()
    {
        if (idleAliases.TryPop(out var alias)) return alias;
        alias = Raylib.LoadSoundAlias(source);
        allAliases.Add(alias);
        return alias;
    }

    public void ReturnAlias(Sound alias) => idleAliases.Push(alias);

    public Music OpenStream()
    {
        if (wav == null)
        {
            byte[] bytes = WavCodec.Encode(clip);
            wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(wav, bytes.Length));
            wavLength = bytes.Length;
        }
        fixed (byte* type = ".wav\0"u8)
            return Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, wavLength);
    }

    public void Dispose()
    {
        foreach (var alias in allAliases) Raylib.UnloadSoundAlias(alias);
        Raylib.UnloadSound(source);
        if (wav != null) NativeMemory.Free(wav);
        wav = null;
    }
}
