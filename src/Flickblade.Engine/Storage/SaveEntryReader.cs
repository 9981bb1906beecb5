/*
 * Turns one payload entry of a parsed save back into a typed stored value, picking the reader by
 * the entry's "type" text. Int lists and record lists are read whole or not at all, and record
 * cells and lone floats share one cell reader. Nothing here throws for a wrong shape: null travels
 * up to the codec, which lists that key as unread and keeps the other entries.
 */
using System.Text.Json;

namespace Flickblade.Engine;

/// <summary>Reads one typed payload entry of the save file; null when the entry is not
/// exactly what <see cref="SaveEntryWriter"/> writes.</summary>
internal static class SaveEntryReader
{
    public static StoredValue? ReadEntry(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type)
            || !entry.TryGetProperty("value", out var value)) return null;

        // GetString throws on a number or an object, and the codec would then reject the entire
        // file; checking the kind first limits the damage to this entry.
        switch (type.ValueKind == JsonValueKind.String ? type.GetString() : null)
        {
            case "int":
                // A fraction such as 3.5, or 2147483648, one past the int range, fails TryGetInt32
                // and makes the entry unreadable.
                return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) ? new IntValue(i) : null;
            case "float":
                return ReadCell(value, FieldKind.Float) is float f ? new FloatValue(f) : null;
            case "ints":
                return ReadInts(value);
            case "records":
                return entry.TryGetProperty("fields", out var fields) ? ReadRecords(fields, value) : null;
            default:
                return null;
        }
    }

    private static IntListValue? ReadInts(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array) return null;
        var items = new int[value.GetArrayLength()];
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            // One bad item drops the list: [1, 2.5] gives null, not [1].
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out items[index++])) return null;
        }
        return new IntListValue(items);
    }

    private static RecordListValue? ReadRecords(JsonElement fieldsElement, JsonElement value)
    {
        if (fieldsElement.ValueKind != JsonValueKind.Object || value.ValueKind != JsonValueKind.Array) return null;

        var fields = new List<RecordField>();
        foreach (var field in fieldsElement.EnumerateObject())
        {
            // The order of "fields" sets the column order, so cell f of each row belongs to
            // fields[f].
            if (KindNamed(field.Value) is not { } kind) return null;
            fields.Add(new RecordField(field.Name, kind));
        }

        var rows = new object?[value.GetArrayLength()][];
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (ReadRow(item, fields) is not { } row) return null;
            rows[index++] = row;
        }
        return new RecordListValue(fields.ToArray(), rows);
    }

    /// <summary>A saved record holds exactly the list's fields: our writer never leaves one out.</summary>
    private static object?[]? ReadRow(JsonElement item, List<RecordField> fields)
    {
        if (item.ValueKind != JsonValueKind.Object) return null;
        var row = new object?[fields.Count];
        var found = 0;
        foreach (var property in item.EnumerateObject())
        {
            // Cells are placed by name, so a record may list its properties in another order, but
            // an unknown name rejects the whole list.
            var f = fields.FindIndex(field => field.Name == property.Name);
            if (f < 0) return null;
            row[f] = ReadCell(property.Value, fields[f].Kind);
            // ReadCell returns null both for a mismatch and for a saved null string; only a JSON
            // null in a string field is accepted as a value.
            if (row[f] is null && !(fields[f].Kind == FieldKind.String && property.Value.ValueKind == JsonValueKind.Null))
                return null;
            found++;
        }
        // Duplicate names are refused when the document is parsed, so equal counts mean that no
        // field is missing: with fields cardID and count, {"cardID":3} finds 1 of 2 and is
        // rejected.
        return found == fields.Count ? row : null;
    }

    /// <summary>The cell's value, or null when it does not hold that kind (a null string reads as null too).</summary>
    private static object? ReadCell(JsonElement cell, FieldKind kind) => (kind, cell.ValueKind) switch
    {
        (FieldKind.Int, JsonValueKind.Number) when cell.TryGetInt32(out var i) => i,
        (FieldKind.Float, JsonValueKind.Number) when cell.TryGetSingle(out var f) => f,
        (FieldKind.Float, JsonValueKind.String) => cell.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => null,
        },
        (FieldKind.Bool, JsonValueKind.True) => true,
        (FieldKind.Bool, JsonValueKind.False) => false,
        (FieldKind.String, JsonValueKind.String) => cell.GetString()!,
        _ => null,
    };

    private static FieldKind? KindNamed(JsonElement name) => name.ValueKind != JsonValueKind.String ? null : name.GetString() switch
    {
        "int" => FieldKind.Int,
        "float" => FieldKind.Float,
        "string" => FieldKind.String,
        "bool" => FieldKind.Bool,
        _ => null,
    };
}
