/*
 * Checks the PNG and WAV codecs by round trips, by hand-built files and by damaged ones. Round
 * trips run encoder and decoder together. PngFixture writes PNG files with its own filters and
 * checksums, so that the decoder is also tested on forms the encoder does not produce. The damage
 * tests start mostly from a good encoded file, spoil one thing, and expect an InvalidDataException
 * that names both the resource and the fault.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Flickblade.Engine.Tests.Resources;

public class CodecTests
{
    [Fact]
    public void Png_round_trip_keeps_every_pixel_and_repeats_its_bytes()
    {
        // Unequal sides make a swap of width and height show up.
        const int width = 37, height = 23;
        byte[] rgba = new byte[width * height * 4];
        // The integer division shifts the pattern every 13 bytes, so neighbouring rows and pixels
        // differ; the cast keeps the low eight bits.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 7 + i / 13 * 31);

        byte[] png = PngCodec.Encode(width, height, rgba);
        Sprite back = PngCodec.Decode(png, "round");

        Assert.Equal((width, height), (back.width, back.height));
        Assert.Equal(rgba, back.pixels);
        // Encoding the same pixels twice has to give identical bytes.
        Assert.Equal(png, PngCodec.Encode(width, height, rgba));
    }

    // Each row of the fixture uses another filter, so all five are undone in one picture.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(6, 4)]
    public void Png_decodes_every_colour_type_through_all_five_filters(int colorType, int channels)
    {
        // Ten rows take the five filters through two full turns.
        const int width = 6, height = 10;
        byte[] samples = new byte[width * height * channels];
        // Palette samples are indexes and must stay below 4, the number of colours in the palette.
        for (int i = 0; i < samples.Length; i++) samples[i] = (byte)(colorType == 3 ? i % 4 : i * 29 + 5);
        byte[] palette = [10, 20, 30, 40, 50, 60, 70, 80, 90, 200, 210, 220];
        // Shorter than the palette on purpose: entries without an alpha of their own count as
        // opaque.
        byte[] paletteAlpha = [0, 128];

        byte[] png = PngFixture.Build(width, height, colorType, channels, samples,
            colorType == 3 ? palette : null, colorType == 3 ? paletteAlpha : null);
        Sprite sprite = PngCodec.Decode(png, "fixture");

        for (int p = 0; p < width * height; p++)
        {
            // The decoder always returns four bytes a pixel. Grey is copied to red, green and
            // blue, and a missing alpha becomes 255. For a palette, index 1 gives 40, 50, 60, 128
            // and index 2 gives 70, 80, 90, 255.
            byte[] expected = colorType switch
            {
                0 => [samples[p], samples[p], samples[p], 255],
                2 => [samples[p * 3], samples[p * 3 + 1], samples[p * 3 + 2], 255],
                3 => [palette[samples[p] * 3], palette[samples[p] * 3 + 1], palette[samples[p] * 3 + 2], samples[p] < 2 ? paletteAlpha[samples[p]] : (byte)255],
                4 => [samples[p * 2], samples[p * 2], samples[p * 2], samples[p * 2 + 1]],
                _ => samples[(p * 4)..(p * 4 + 4)],
            };
            Assert.Equal(expected, sprite.pixels[(p * 4)..(p * 4 + 4)]);
        }
    }

    public static TheoryData<string, string> PngDamage => new()
    {
        { "truncated", "IEND" },
        { "signature", "signature" },
        { "crc", "CRC" },
        { "zlib", "damaged" },
        { "filter", "filter type" },
        { "short", "short" },
        { "depth", "bit depth" },
    };

    [Theory]
    [MemberData(nameof(PngDamage))]
    public void Damaged_png_throws_naming_the_file_and_the_fault(string damage, string messagePart)
    {
        byte[] good = PngCodec.Encode(4, 4, new byte[64]);
        // Cutting 12 bytes removes the empty IEND chunk. Offset 33 is the end of the signature (8)
        // and IHDR (12 + 13), so 10 further on lies chunk data, whose CRC no longer fits. The IDAT
        // cases get a correct CRC, so that the fault is found later: bytes that do not inflate,
        // filter 9 where 0 to 4 exist, or 20 bytes where 4 rows of 17 are needed.
        byte[] bad = damage switch
        {
            "truncated" => good[..^12],
            "signature" => [0, .. good[1..]],
            "crc" => Flip(good, 33 + 10),
            "zlib" => PngFixture.WithChunkData(good, "IDAT", [0x78, 0x9C, 0xFF, 0xFF, 0xFF, 0xFF]),
            "filter" => PngFixture.WithChunkData(good, "IDAT", PngFixture.Compress(Enumerable.Repeat((byte)9, 4 * 17).ToArray())),
            "short" => PngFixture.WithChunkData(good, "IDAT", PngFixture.Compress(new byte[20])),
            _ => PngFixture.Build(2, 2, 0, 1, new byte[4], null, null, bitDepth: 16),
        };

        var error = Assert.Throws<InvalidDataException>(() => PngCodec.Decode(bad, "Monster/3"));
        Assert.Contains("Monster/3", error.Message);
        Assert.Contains(messagePart, error.Message);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Wav_round_trip_keeps_rate_channels_and_samples(int channels)
    {
        // The cast to short wraps, which spreads the samples over positive and negative values.
        short[] samples = Enumerable.Range(0, 1000 * channels).Select(i => (short)(i * 977 - 30000)).ToArray();
        var clip = new AudioClip("tone", 22050, channels, samples);

        AudioClip back = WavCodec.Decode(WavCodec.Encode(clip), "tone");

        Assert.Equal((22050, channels), (back.sampleRate, back.channels));
        Assert.Equal(samples, back.samples);
    }

    [Fact]
    public void Wav_skips_unknown_chunks_and_their_padding()
    {
        byte[] plain = WavCodec.Encode(new AudioClip("s", 44100, 1, [1, -2, 3]));
        // The chunk states a length of 3, and the final 0 is the padding that brings it to an even
        // size. A reader that ignored the padding would look for the next chunk one byte early.
        byte[] list = [.. "LIST"u8, 3, 0, 0, 0, 7, 7, 7, 0];
        // The RIFF header (12) and the format chunk (24) end at 36, so the extra chunk lands just
        // before the data chunk.
        byte[] wav = [.. plain[..36], .. list, .. plain[36..]];

        Assert.Equal(new short[] { 1, -2, 3 }, WavCodec.Decode(wav, "s").samples);
    }

    [Theory]
    [InlineData("riff", "RIFF")]
    [InlineData("truncated", "past the end")]
    [InlineData("bits", "8-bit")]
    [InlineData("nodata", "no data chunk")]
    public void Damaged_wav_throws_naming_the_file_and_the_fault(string damage, string messagePart)
    {
        byte[] good = WavCodec.Encode(new AudioClip("s", 22050, 1, new short[100]));
        // The good file is 244 bytes: 44 of headers and 200 of samples. Cut at 100, its data chunk
        // still claims 200 bytes; cut at 36, it has no data chunk. Offset 34 holds the bits per
        // sample.
        byte[] bad = damage switch
        {
            "riff" => [.. "RIFX"u8, .. good[4..]],
            "truncated" => good[..100],
            "bits" => Patch(good, 34, 8),
            _ => good[..36],
        };

        var error = Assert.Throws<InvalidDataException>(() => WavCodec.Decode(bad, "Sound/Cash"));
        Assert.Contains("Sound/Cash", error.Message);
        Assert.Contains(messagePart, error.Message);
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        byte[] copy = (byte[])bytes.Clone();
        // XOR with a non-zero value changes the byte whatever it was, so the damage is certain.
        copy[at] ^= 0x40;
        return copy;
    }

    private static byte[] Patch(byte[] bytes, int at, byte value)
    {
        byte[] copy = (byte[])bytes.Clone();
        copy[at] = value;
        return copy;
    }

    /// <summary>Writes PNG files the codec's own encoder never makes: other colour types, one filter per row.</summary>
    private static class PngFixture
    {
        public static byte[] Build(int width, int height, int colorType, int channels, byte[] samples,
            byte[]? palette, byte[]? transparency, int bitDepth = 8)
        {
            int stride = width * channels;
            // Each row is led by one byte naming its filter.
            byte[] raw = new byte[height * (stride + 1)];
            for (int y = 0; y < height; y++)
            {
                int filter = y % 5;
                raw[y * (stride + 1)] = (byte)filter;
                for (int i = 0; i < stride; i++)
                {
                    // Left, above and above-left neighbours, where left means one whole pixel
                    // back, so channels bytes. Neighbours outside the picture count as 0. They are
                    // taken from the unfiltered samples, which the decoder has restored by the
                    // time it needs them.
                    int a = i >= channels ? samples[y * stride + i - channels] : 0;
                    int b = y > 0 ? samples[(y - 1) * stride + i] : 0;
                    int c = i >= channels && y > 0 ? samples[(y - 1) * stride + i - channels] : 0;
                    int predicted = filter switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) >> 1, _ => Paeth(a, b, c) };
                    // The difference wraps modulo 256: sample 5 with prediction 10 is stored as
                    // 251, and adding 10 back gives 261, which is 5 again.
                    raw[y * (stride + 1) + 1 + i] = (byte)(samples[y * stride + i] - predicted);
                }
            }

            // The last three bytes stay 0: standard compression, standard filtering and no
            // interlacing.
            byte[] ihdr = new byte[13];
            BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
            BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
            ihdr[8] = (byte)bitDepth;
            ihdr[9] = (byte)colorType;

            var file = new List<byte> { 137, 80, 78, 71, 13, 10, 26, 10 };
            file.AddRange(Chunk("IHDR", ihdr));
            // PNG wants the palette before its transparency and both before the image data.
            if (palette != null) file.AddRange(Chunk("PLTE", palette));
            if (transparency != null) file.AddRange(Chunk("tRNS", transparency));
            // A chunk the decoder does not need for the picture and has to step over.
            file.AddRange(Chunk("tEXt", "Comment\0fixture"u8.ToArray()));
            file.AddRange(Chunk("IDAT", Compress(raw)));
            file.AddRange(Chunk("IEND", []));
            return file.ToArray();
        }

        /// <summary>Replaces the data of the first chunk of a type, with a correct CRC.</summary>
        public static byte[] WithChunkData(byte[] png, string type, byte[] data)
        {
            // Starts after the signature and hops from chunk to chunk, each taking 12 bytes
            // (length, type, CRC) plus its data. The type must occur in the file, or the search
            // runs off the end and throws.
            int at = 8;
            while (System.Text.Encoding.ASCII.GetString(png, at + 4, 4) != type)
                at += 12 + BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            // Uses the old data length, so the new data may be longer or shorter.
            int end = at + 12 + BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            return [.. png[..at], .. Chunk(type, data), .. png[end..]];
        }

        public static byte[] Compress(byte[] raw)
        {
            using var buffer = new MemoryStream();
            // The stream must be closed before the buffer is read, since closing writes the last
            // of the compressed data.
            using (var zlib = new ZLibStream(buffer, CompressionLevel.Fastest, leaveOpen: true)) zlib.Write(raw);
            return buffer.ToArray();
        }

        private static int Paeth(int a, int b, int c)
        {
            // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10,
            // b = 20, c = 12 the target is 18, the distances are 8, 2 and 6, and b wins.
            int p = a + b - c;
            int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
            return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
        }

        private static byte[] Chunk(string type, byte[] data)
        {
            byte[] chunk = new byte[12 + data.Length];
            BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
            System.Text.Encoding.ASCII.GetBytes(type, chunk.AsSpan(4));
            data.CopyTo(chunk, 8);
            // The CRC covers the type and the data but not the length.
            BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), Crc(chunk.AsSpan(4, 4 + data.Length)));
            return chunk;
        }

        private static uint Crc(ReadOnlySpan<byte> bytes)
        {
            // The usual PNG CRC-32, worked out bit by bit, lowest bit first: it starts with all
            // bits set and is inverted at the end.
            uint crc = 0xFFFFFFFF;
            foreach (byte x in bytes)
            {
                crc ^= x;
                for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
            }
            return ~crc;
        }
    }
}
