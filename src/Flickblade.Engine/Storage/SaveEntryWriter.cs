/*
 * Writes one stored value as a JSON object holding a "type" name and a "value", with a "fields"
 * map between them for record lists. The codec calls it once per key, after writing the property
 * name, while building the payload it then checksums. The names and shapes written here must stay
 * in step with SaveEntryReader, or entries come back as unread.
 */
using System.Text.Json;

namespace Flickblade.Engine;

/// <summary>Writes one typed payload entry of the save file (layout in <see cref="SaveFileCodec"/>).</summary>
internal static class SaveEntryWriter
{
    public static void WriteEntry(Utf8JsonWriter writer, StoredValue value)
    {
        writer.WriteStartObject();
        switch (value)
        {
            case IntValue v:
                writer.WriteString("type", "int");
                writer.WriteNumber("value", v.Value);
                break;
            case FloatValue v:
                writer.WriteString("type", "float");
                writer.WritePropertyName("value");
                WriteFloat(writer, v.Value);
                break;
            case IntListValue v:
                writer.WriteString("type", "ints");
                writer.WriteStartArray("value");
                foreach (var item in v.Values) writer.WriteNumberValue(item);
                writer.WriteEndArray();
                break;
            case RecordListValue v:
                writer.WriteString("type", "records");
                WriteRecords(writer, v);
                break;
        }
        writer.WriteEndObject();
    }

    private static void WriteRecords(Utf8JsonWriter writer, RecordListValue records)
    {
        // Names and kinds are written once, ahead of the rows, so even an empty list keeps its
        // field description.
        writer.WriteStartObject("fields");
        foreach (var field in records.Fields) writer.WriteString(field.Name, KindName(field.Kind));
        writer.WriteEndObject();

        writer.WriteStartArray("value");
        foreach (var row in records.Rows)
        {
            writer.WriteStartObject();
            for (var f = 0; f < records.Fields.Length; f++)
            {
                // Cells pair with fields by index, so each row needs a cell for every field, in
                // the same order.
                writer.WritePropertyName(records.Fields[f].Name);
                WriteCell(writer, row[f]);
            }
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }

    private static void WriteCell(Utf8JsonWriter writer, object? cell)
    {
        // The cell's runtime type decides the JSON form; a null string matches no case above and
        // is written as null, which the reader accepts for string fields only.
        switch (cell)
        {
            case int i: writer.WriteNumberValue(i); break;
            case float f: WriteFloat(writer, f); break;
            case bool b: writer.WriteBooleanValue(b); break;
            case string s: writer.WriteStringValue(s); break;
            default: writer.WriteNullValue(); break;
        }
    }

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        // Utf8JsonWriter throws on NaN and the infinities, so these go out as the three strings
        // ReadCell knows; 1.5 stays a number.
        if (float.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
    }

    /// <summary>
    /// These names are stored in save files and matched by KindNamed; changing one makes record
    /// lists already saved with it unreadable.
    /// </summary>
    private static string KindName(FieldKind kind) => kind switch
    {
        FieldKind.Int => "int",
        FieldKind.Float => "float",
        FieldKind.String => "string",
        FieldKind.Bool => "bool",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
