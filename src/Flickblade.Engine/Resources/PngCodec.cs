/*
 * Converts PNG bytes to RGBA sprites and RGBA pixels to PNG bytes. Decoding first walks the
 * chunks, which yields the header, the palette, the transparency and the joined compressed data;
 * that data is then inflated, unfiltered row by row and widened to four bytes a pixel. Encoding
 * filters the rows, compresses them and wraps the result in chunks. Both directions share the
 * predictor and the CRC routine, so a change to either affects reading and writing alike. The size
 * limits are enforced while the header is read, before the picture buffers are allocated, and the
 * later int offsets depend on them.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Flickblade.Engine;

/// <summary>Reads and writes PNG pictures (8-bit, non-interlaced) without outside libraries.
/// Reads greyscale, greyscale with alpha, RGB, RGBA and palette pictures; writes RGBA.</summary>
public static class PngCodec
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    // Far beyond any picture the game uses; keeps a damaged header from asking for gigabytes.
    private const int MaxSide = 16384;
    /// <summary>
    /// As RGBA this caps a picture at 134,217,728 bytes, so int offsets hold. The side limit alone
    /// would let 16384x16384 through, eight times as many pixels.
    /// </summary>
    private const long MaxPixels = 32L * 1024 * 1024;

    /// <summary>Decodes a PNG file. A damaged or unsupported file throws an
    /// <see cref="InvalidDataException"/> that names the picture and the fault.</summary>
    public static Sprite Decode(byte[] png, string name)
    {
        var header = ReadChunks(png, name, out byte[]? palette, out byte[]? transparency, out byte[] compressed);
        int channels = ChannelsOf(header.colorType, name);
        // ToRgba reads the palette without a null check of its own and relies on this one.
        if (header.colorType == 3 && palette == null) throw Fault(name, "palette picture without a PLTE chunk");

        int stride = header.width * channels;
        // Each stored row is one filter byte plus its samples: a 10x2 RGB picture has a stride of
        // 30 and needs 2 * 31 = 62 bytes.
        byte[] raw = Inflate(compressed, (long)header.height * (stride + 1), name);
        byte[] samples = Unfilter(raw, header.width, header.height, channels, name);
        byte[] rgba = ToRgba(samples, header.width * header.height, header.colorType, palette, transparency, name);
        return new Sprite(name, header.width, header.height, rgba);
    }

    /// <summary>Encodes straight-alpha RGBA pixels (top row first). The same pixels always give the same bytes.</summary>
    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs a positive size");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{width}x{height} RGBA needs {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));

        using var output = new MemoryStream();
        output.Write(Signature);

        byte[] ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        // Depth 8 and colour type 6 (RGBA). The three bytes after them stay zero, the only
        // compression, filter and interlace values ReadHeader accepts.
        ihdr[8] = 8;
        ihdr[9] = 6;
        WriteChunk(output, "IHDR", ihdr);
        // Filtering must precede compression, because the decoder inflates first and unfilters
        // second.
        WriteChunk(output, "IDAT", Deflate(Filters.ApplyBest(rgba, width * 4, height, 4)));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>
    /// Width and height have passed the size limits; colorType is still the raw byte until
    /// ChannelsOf accepts it.
    /// </summary>
    private readonly record struct Header(int width, int height, int colorType);

    /// <summary>
    /// Walks chunks of length (4 bytes), type (4), data and CRC (4), so a chunk takes 12 bytes more
    /// than its data. Palette and transparency stay null when their chunks are absent.
    /// </summary>
    private static Header ReadChunks(byte[] png, string name, out byte[]? palette, out byte[]? transparency, out byte[] compressed)
    {
        if (png.Length < Signature.Length || !png.AsSpan(0, Signature.Length).SequenceEqual(Signature))
            throw Fault(name, "not a PNG file (signature missing)");

        palette = null;
        transparency = null;
        Header? header = null;
        bool ended = false;
        using var idat = new MemoryStream();
        int at = Signature.Length;
        // Stops at IEND, so bytes after that chunk are ignored.
        while (at < png.Length && !ended)
        {
            if (png.Length - at < 12) throw Fault(name, $"truncated chunk header at byte {at}");
            uint length = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            // Compared as unsigned, so a length above int.MaxValue is refused before the casts to
            // int below. The 12-byte check above keeps the subtraction from going negative: with
            // 20 bytes left, up to 8 may be data.
            if (length > (uint)(png.Length - at - 12)) throw Fault(name, $"chunk '{type}' at byte {at} runs past the end of the file");
            var typeAndData = png.AsSpan(at + 4, 4 + (int)length);
            uint storedCrc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + (int)length));
            // The CRC covers type and data but not the length field.
            if (Crc32.Of(typeAndData) != storedCrc) throw Fault(name, $"chunk '{type}' at byte {at} is damaged (CRC mismatch)");
            var data = typeAndData[4..];

            switch (type)
            {
                case "IHDR": header = ReadHeader(data, name); break;
                case "PLTE":
                    // Three bytes an entry and at most 256 entries, since an index is one byte:
                    // 768 bytes.
                    if (data.Length == 0 || data.Length % 3 != 0 || data.Length > 768) throw Fault(name, "palette of a bad length");
                    palette = data.ToArray();
                    break;
                case "tRNS": transparency = data.ToArray(); break;
                // Picture data may be split over several IDAT chunks that form a single zlib
                // stream, so they are joined before inflating.
                case "IDAT": idat.Write(data); break;
                case "IEND": ended = true; break;
                default:
                    // An upper-case first letter marks a chunk a reader must understand; others,
                    // such as tEXt, are skipped.
                    if (char.IsUpper(type[0])) throw Fault(name, $"unknown critical chunk '{type}'");
                    break;
            }
            // Tested after the switch, so the first chunk has had its chance to set the header.
            if (header == null) throw Fault(name, "first chunk is not IHDR");
            at += 12 + (int)length;
        }
        if (!ended) throw Fault(name, "file ends before the IEND chunk");
        if (idat.Length == 0) throw Fault(name, "no picture data (IDAT)");
        compressed = idat.ToArray();
        // Not null here: ended is set only inside the loop, and that pass also got through the
        // header check.
        return header!.Value;
    }

    private static Header ReadHeader(ReadOnlySpan<byte> data, string name)
    {
        if (data.Length != 13) throw Fault(name, "IHDR of a bad length");
        int width = BinaryPrimitives.ReadInt32BigEndian(data);
        int height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
        // Sides are read as signed, so a stored value of 2^31 or more arrives negative and is
        // refused too.
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide || (long)width * height > MaxPixels)
            throw Fault(name, $"unsupported size {width}x{height}");
        if (data[8] != 8) throw Fault(name, $"bit depth {data[8]} is not supported (only 8)");
        if (data[10] != 0 || data[11] != 0) throw Fault(name, "unknown compression or filter method");
        if (data[12] != 0) throw Fault(name, "interlaced pictures are not supported");
        return new Header(width, height, data[9]);
    }

    /// <summary>
    /// Samples a pixel, which at 8 bits is also bytes a pixel. A palette picture has one, the
    /// index.
    /// </summary>
    private static int ChannelsOf(int colorType, string name) => colorType switch
    {
        0 => 1,
        2 => 3,
        3 => 1,
        4 => 2,
        6 => 4,
        _ => throw Fault(name, $"colour type {colorType} is not supported"),
    };

    /// <summary>
    /// The header fixes the exact size, so the buffer is allocated once; output beyond it is not
    /// read, and too little is a fault.
    /// </summary>
    private static byte[] Inflate(byte[] compressed, long expected, string name)
    {
        byte[] raw = new byte[expected];
        int filled = 0;
        try
        {
            using var zlib = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
            int read;
            // A read may return fewer bytes than asked for, hence the loop; zero means the stream
            // has ended.
            while (filled < raw.Length && (read = zlib.Read(raw, filled, raw.Length - filled)) > 0)
                filled += read;
        }
        catch (InvalidDataException e)
        {
            throw Fault(name, $"compressed picture data is damaged ({e.Message})");
        }
        if (filled < raw.Length) throw Fault(name, $"picture data is short ({filled} of {expected} bytes)");
        return raw;
    }

    /// <summary>
    /// Rows must be restored from top to bottom, because each is predicted from the finished row
    /// above it.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels, string name)
    {
        int stride = width * channels;
        byte[] samples = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            // Needed because Predict treats every number outside 0 to 3 as Paeth.
            if (filter > 4) throw Fault(name, $"row {y} has unknown filter type {filter}");
            Filters.Undo(filter, raw.AsSpan(y * (stride + 1) + 1, stride),
                y == 0 ? ReadOnlySpan<byte>.Empty : samples.AsSpan((y - 1) * stride, stride),
                samples.AsSpan(y * stride, stride), channels);
        }
        return samples;
    }

    private static byte[] ToRgba(byte[] samples, int pixels, int colorType, byte[]? palette, byte[]? transparency, string name)
    {
        byte[] rgba = new byte[pixels * 4];
        for (int i = 0; i < pixels; i++)
        {
            int o = i * 4;
            switch (colorType)
            {
                case 0:
                    byte grey = samples[i];
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = grey;
                    // Grey and RGB pictures have no alpha samples: a pixel equal to the colour key
                    // turns fully transparent, the rest opaque.
                    rgba[o + 3] = IsKeyedGrey(transparency, grey) ? (byte)0 : (byte)255;
                    break;
                case 2:
                    rgba[o] = samples[i * 3];
                    rgba[o + 1] = samples[i * 3 + 1];
                    rgba[o + 2] = samples[i * 3 + 2];
                    rgba[o + 3] = IsKeyedRgb(transparency, rgba[o], rgba[o + 1], rgba[o + 2]) ? (byte)0 : (byte)255;
                    break;
                case 3:
                    int index = samples[i];
                    // Tests the entry's last byte. A 12-byte palette has 4 entries: index 3 ends
                    // at byte 11 and passes, index 4 would end at 14 and fails.
                    if (index * 3 + 2 >= palette!.Length) throw Fault(name, $"palette index {index} beyond the palette's {palette.Length / 3} entries");
                    rgba[o] = palette[index * 3];
                    rgba[o + 1] = palette[index * 3 + 1];
                    rgba[o + 2] = palette[index * 3 + 2];
                    // The transparency list may be shorter than the palette; entries past its end
                    // are opaque.
                    rgba[o + 3] = transparency != null && index < transparency.Length ? transparency[index] : (byte)255;
                    break;
                case 4:
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = samples[i * 2];
                    rgba[o + 3] = samples[i * 2 + 1];
                    break;
                // Only type 6 gets here, as ChannelsOf has refused the unlisted types; its samples
                // are already RGBA.
                default:
                    Array.Copy(samples, i * 4, rgba, o, 4);
                    break;
            }
        }
        return rgba;
    }

    // For 8-bit pictures the colour key is stored as 16-bit values whose low byte is the sample.
    private static bool IsKeyedGrey(byte[]? key, byte grey) =>
        key is { Length: 2 } && key[0] == 0 && key[1] == grey;

    /// <summary>
    /// The key 0,255,0,0,0,255 matches the colour 255,0,255. A key with a non-zero high byte
    /// matches no 8-bit pixel.
    /// </summary>
    private static bool IsKeyedRgb(byte[]? key, byte r, byte g, byte b) =>
        key is { Length: 6 } && key[0] == 0 && key[1] == r && key[2] == 0 && key[3] == g && key[4] == 0 && key[5] == b;

    private static byte[] Deflate(byte[] data)
    {
        using var buffer = new MemoryStream();
        // The inner using must end before ToArray, since disposing the zlib stream writes its last
        // block and checksum.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.Optimal, leaveOpen: true))
            zlib.Write(data);
        return buffer.ToArray();
    }

    /// <summary>
    /// Type and data are joined in one array so that a single CRC pass covers both. The type must
    /// be four ASCII characters; empty data gives a 12-byte chunk.
    /// </summary>
    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        byte[] typeAndData = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typeAndData);
        data.CopyTo(typeAndData, 4);
        output.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Of(typeAndData));
        output.Write(word);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw and the compiler
    /// knows the path ends.
    /// </summary>
    private static InvalidDataException Fault(string name, string what) => new($"PNG '{name}': {what}");

    /// <summary>The five PNG row filters. Each predicts a byte from its left (a), upper (b) and
    /// upper-left (c) neighbours; the file stores the difference.</summary>
    private static class Filters
    {
        /// <summary>
        /// Works from left to right, because the left neighbour is read from the row being
        /// restored. An empty previous row counts as zeros.
        /// </summary>
        public static void Undo(int filter, ReadOnlySpan<byte> stored, ReadOnlySpan<byte> previous, Span<byte> row, int channels)
        {
            for (int i = 0; i < stored.Length; i++)
            {
                int a = i >= channels ? row[i - channels] : 0;
                int b = previous.IsEmpty ? 0 : previous[i];
                int c = i >= channels && !previous.IsEmpty ? previous[i - channels] : 0;
                // The cast wraps modulo 256: stored 10 with prediction 250 gives 260, kept as 4.
                row[i] = (byte)(stored[i] + Predict(filter, a, b, c));
            }
        }

        /// <summary>Filters every row with the filter whose output has the smallest sum of
        /// magnitudes (the usual heuristic); it depends on the pixels alone, so output is repeatable.</summary>
        public static byte[] ApplyBest(byte[] samples, int stride, int height, int channels)
        {
            byte[] output = new byte[height * (stride + 1)];
            byte[] candidate = new byte[stride];
            for (int y = 0; y < height; y++)
            {
                var row = samples.AsSpan(y * stride, stride);
                var previous = y == 0 ? ReadOnlySpan<byte>.Empty : samples.AsSpan((y - 1) * stride, stride);
                // Any real cost is lower, so filter 0 is accepted first and each row gets output.
                long bestCost = long.MaxValue;
                for (int filter = 0; filter <= 4; filter++)
                {
                    long cost = 0;
                    for (int i = 0; i < stride; i++)
                    {
                        int a = i >= channels ? row[i - channels] : 0;
                        int b = previous.IsEmpty ? 0 : previous[i];
                        int c = i >= channels && !previous.IsEmpty ? previous[i - channels] : 0;
                        // Predicts from the unfiltered samples, the same values Undo has restored
                        // when it reaches this byte.
                        candidate[i] = (byte)(row[i] - Predict(filter, a, b, c));
                        // Read as signed, so a wrapped difference of 255 counts as 1, not 255.
                        int signed = (sbyte)candidate[i];
                        cost += signed < 0 ? -signed : signed;
                    }
                    // On a tie the lower filter number stays, which keeps the choice repeatable.
                    if (cost >= bestCost) continue;
                    bestCost = cost;
                    output[y * (stride + 1)] = (byte)filter;
                    candidate.CopyTo(output, y * (stride + 1) + 1);
                }
            }
            return output;
        }

        private static int Predict(int filter, int a, int b, int c) => filter switch
        {
            0 => 0,
            1 => a,
            2 => b,
            3 => (a + b) / 2,
            _ => Paeth(a, b, c),
        };

        /// <summary>
        /// Picks the neighbour closest to a + b - c. For a=100, b=50, c=60 the estimate is 90, the
        /// distances are 10, 40 and 30, and a wins. Ties go to a, then b; another order would
        /// misread existing files.
        /// </summary>
        private static int Paeth(int a, int b, int c)
        {
            int p = a + b - c;
            int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
            return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
        }
    }

    /// <summary>The CRC-32 that guards every chunk (polynomial 0xEDB88320).</summary>
    private static class Crc32
    {
        private static readonly uint[] Table = MakeTable();

        /// <summary>
        /// Handles a byte per step: the low byte of the running value, mixed with the input,
        /// selects the table entry. The start value and the final inversion are part of the
        /// checksum, so both must stay.
        /// </summary>
        public static uint Of(ReadOnlySpan<byte> bytes)
        {
            uint crc = 0xFFFFFFFF;
            foreach (byte b in bytes) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            return crc ^ 0xFFFFFFFF;
        }

        private static uint[] MakeTable()
        {
            var table = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                // Eight one-bit steps for each entry. 128 shifts down to 1 in seven steps, and the
                // eighth makes it 0xEDB88320.
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
                table[n] = c;
            }
            return table;
        }
    }
}
