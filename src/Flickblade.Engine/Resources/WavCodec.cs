/*
 * Converts 16-bit PCM WAV bytes to audio clips and clips to WAV bytes. Decoding walks the chunks
 * behind the 12-byte RIFF header, takes channel count and rate from the format chunk, and returns
 * at the first data chunk, so the format has to come earlier. Encoding writes one format and one
 * data chunk at fixed offsets. Numbers are little-endian in both directions, and samples keep
 * their stored order.
 */
using System.Buffers.Binary;

namespace Flickblade.Engine;

/// <summary>Reads and writes 16-bit PCM WAV files, mono or stereo.</summary>
public static class WavCodec
{
    private const ushort FormatPcm = 1;
    /// <summary>
    /// With this code the actual format sits in a sub-format field further into the chunk.
    /// </summary>
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Decodes a WAV file. A damaged or unsupported file throws an
    /// <see cref="InvalidDataException"/> that names the sound and the fault.</summary>
    public static AudioClip Decode(byte[] wav, string name)
    {
        // The length test comes first because Is slices four bytes and would throw on a shorter
        // array.
        if (wav.Length < 12 || !Is(wav, 0, "RIFF") || !Is(wav, 8, "WAVE")) throw Fault(name, "not a RIFF/WAVE file");

        int channels = 0, sampleRate = 0;
        bool haveFormat = false;
        int at = 12;
        // Fewer than 8 leftover bytes cannot hold a chunk header and end the walk.
        while (at + 8 <= wav.Length)
        {
            uint length = BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(at + 4));
            string id = System.Text.Encoding.ASCII.GetString(wav, at, 4);
            int body = at + 8;
            // Compared as unsigned, so an oversized length is refused before it is cast to int.
            if (length > (uint)(wav.Length - body)) throw Fault(name, $"chunk '{id}' at byte {at} runs past the end of the file");
            var data = wav.AsSpan(body, (int)length);

            if (id == "fmt ")
            {
                (channels, sampleRate) = ReadFormat(data, name);
                haveFormat = true;
            }
            else if (id == "data")
            {
                // Also keeps the next line from dividing by zero, since channels is 0 until a
                // format chunk is read.
                if (!haveFormat) throw Fault(name, "sound data comes before its format chunk");
                // A frame is 2 bytes a channel. Stereo data of 10 bytes fails, as 10 % 4 is 2;
                // empty data passes and gives a clip without samples.
                if (data.Length % (2 * channels) != 0) throw Fault(name, "sound data ends in the middle of a sample frame");
                short[] samples = new short[data.Length / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
                return new AudioClip(name, sampleRate, channels, samples);
            }
            // Chunks are padded to an even length.
            at = body + (int)length + (int)(length & 1);
        }
        throw Fault(name, haveFormat ? "no data chunk" : "no format chunk");
    }

    /// <summary>Encodes a clip as a canonical 44-byte-header PCM WAV file.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        int dataBytes = clip.samples.Length * 2;
        byte[] wav = new byte[44 + dataBytes];
        var span = wav.AsSpan();
        Write(span, 0, "RIFF");
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the samples.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        Write(span, 8, "WAVE");
        Write(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.sampleRate);
        // Bytes a second: 44100 Hz stereo gives 44100 * 2 * 2 = 176400. The next field is the
        // frame size, 4 for stereo.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.sampleRate * clip.channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(clip.channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        Write(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < clip.samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], clip.samples[i]);
        return wav;
    }

    private static (int channels, int sampleRate) ReadFormat(ReadOnlySpan<byte> fmt, string name)
    {
        if (fmt.Length < 16) throw Fault(name, "format chunk is too short");
        ushort format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        // The extensible sub-format starts at byte 24 and its first two bytes hold the code, so at
        // least 26 bytes are needed.
        bool pcm = format == FormatPcm || (format == FormatExtensible && fmt.Length >= 26 && BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]) == FormatPcm);
        if (!pcm) throw Fault(name, $"format {format} is not PCM");
        if (bits != 16) throw Fault(name, $"{bits}-bit samples are not supported (only 16)");
        if (channels is < 1 or > 2) throw Fault(name, $"{channels} channels are not supported (mono or stereo only)");
        // Read as signed, so a stored rate of 2^31 or more shows up negative and is refused here.
        if (sampleRate <= 0) throw Fault(name, $"bad sample rate {sampleRate}");
        return (channels, sampleRate);
    }

    /// <summary>
    /// Needs four bytes from the given position; Decode checks the length before calling.
    /// </summary>
    private static bool Is(byte[] bytes, int at, string tag) =>
        bytes.AsSpan(at, 4).SequenceEqual(System.Text.Encoding.ASCII.GetBytes(tag));

    private static void Write(Span<byte> span, int at, string tag) => System.Text.Encoding.ASCII.GetBytes(tag, span[at..]);

    private static InvalidDataException Fault(string name, string what) => new($"WAV '{name}': {what}");
}
