using System.Buffers;
using System.Text.Json;
using System.Text.Unicode;

namespace Flickblade.Engine;

/// <summary>
/// The save file: <c>{"format":1,"checksum":"…","payload":{…}}</c>. The payload maps each key
/// to a typed entry, for example <c>{"type":"int","value":3}</c>, <c>{"type":"float","value":1.5}</c>,
/// <c>{"type":"ints","value":[1,2]}</c> or
/// <c>{"type":"records","fields":{"cardID":"int","count":"int"},"value":[{"cardID":3,"count":2}]}</c>.
/// The checksum is the SHA-256 (hex) of the payload written compactly, as this codec writes it.
/// Floats that JSON cannot hold are written as "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class SaveFileCodec
{
    public const int Format = 1;

    /// <summary>Larger files are refused unread, so a runaway file cannot exhaust memory.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    public static byte[] Encode(IReadOnlyDictionary<string, StoredValue> values)
    {
        var payload = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(payload))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                writer.WritePropertyName(key);
                SaveEntryWriter.WriteEntry(writer, values[key]);
            }
            writer.WriteEndObject();
        }

        var file = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(file))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", Format);
            writer.WriteString("checksum", Checksum(payload.WrittenSpan));
            writer.WritePropertyName("payload");
            writer.WriteRawValue(payload.WrittenSpan, skipInputValidation: true);
            writer.WriteEndObject();
        }
        return file.WrittenSpan.ToArray();
    }

    /// <summary>A sound file's values, and the keys whose entries could not be read (left out).</summary>
    /// <exception cref="DamagedSaveException">The file is not a sound save.</exception>
    public static DecodedSave Decode(byte[] file)
    {
        if (file.Length == 0) throw new DamagedSaveException("empty");
        if (file.AsSpan().IndexOfAnyExcept((byte)0) < 0) throw new DamagedSaveException("only NUL bytes");
        if (!Utf8.IsValid(file)) throw new DamagedSaveException("not UTF-8 text");

        try
        {
            using var document = JsonDocument.Parse(file);
            if (RepeatedNames.FirstIn(document.RootElement) is { } repeated)
                throw new DamagedSaveException($"not valid JSON: {Quoted(repeated)} is named twice in one object");
            return Read(document.RootElement);
        }
        catch (JsonException e)
        {
            throw new DamagedSaveException($"not valid JSON: {e.Message.TrimEnd('.')}");
        }
        catch (InvalidOperationException)
        {
            // An escape that is no text, such as half of a surrogate pair.
            throw new DamagedSaveException("invalid text in a string");
        }
    }

    private static DecodedSave Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new DamagedSaveException("not a save document");
        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
            || !format.TryGetInt32(out var formatNumber) || formatNumber != Format)
            throw new DamagedSaveException("unknown format");
        if (!root.TryGetProperty("checksum", out var checksum) || checksum.ValueKind != JsonValueKind.String)
            throw new DamagedSaveException("no checksum");
        if (!root.TryGetProperty("payload", out var payload) || payload.ValueKind != JsonValueKind.Object)
            throw new DamagedSaveException("no payload");
        if (!string.Equals(checksum.GetString(), Checksum(Canonical(payload)), StringComparison.OrdinalIgnoreCase))
            throw new DamagedSaveException("checksum mismatch");

        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var unread = new List<string>();
        foreach (var entry in payload.EnumerateObject())
        {
            if (SaveEntryReader.ReadEntry(entry.Value) is { } value) values[entry.Name] = value;
            else unread.Add(Quoted(entry.Name));
        }
        return new DecodedSave(values, unread);
    }

    private static string Checksum(ReadOnlySpan<byte> payload) => Sha256.HexOf(payload);

    private static ReadOnlySpan<byte> Canonical(JsonElement payload)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer)) payload.WriteTo(writer);
        return buffer.WrittenSpan;
    }

    /// <summary>Keys come from the file: escaped and shortened so a log line stays one line.</summary>
    private static string Quoted(string key)
    {
        var escaped = JsonEncodedText.Encode(key.Length > 40 ? key[..40] + "…" : key).ToString();
        return "\"" + escaped + "\"";
    }
}

internal sealed record DecodedSave(Dictionary<string, StoredValue> Values, IReadOnlyList<string> UnreadKeys);
