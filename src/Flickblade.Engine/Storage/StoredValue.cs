namespace Flickblade.Engine;

/// <summary>One value of the key-value store, kept with its type so that an int, a float
/// and a list never read as one another.</summary>
internal abstract record StoredValue;

internal sealed record IntValue(int Value) : StoredValue;

internal sealed record FloatValue(float Value) : StoredValue;

/// <summary>The array is owned by the store: never handed out, never changed.</summary>
internal sealed record IntListValue(int[] Values) : StoredValue;

/// <summary>A list of records as named, typed cells: <c>Rows[r][f]</c> holds field
/// <c>Fields[f]</c> of record r (a boxed int, float or bool, or a string or null).</summary>
internal sealed record RecordListValue(RecordField[] Fields, object?[][] Rows) : StoredValue;

internal readonly record struct RecordField(string Name, FieldKind Kind);

internal enum FieldKind
{
    Int,
    Float,
    String,
    Bool,
}
