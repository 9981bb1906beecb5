using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Flickblade.Engine;

/// <summary>How records of one type are saved: their public instance fields, then their
/// public settable properties, each in declaration order, under their own names.</summary>
internal static class RecordShape<[DynamicallyAccessedMembers(RecordMembers.Used)] T> where T : new()
{
    private static readonly RecordMember[] members = RecordMembers.Of(typeof(T));

    public static RecordListValue Capture(List<T> records)
    {
        var fields = new RecordField[members.Length];
        for (var i = 0; i < members.Length; i++)
        {
            var kind = members[i].Kind ?? throw new NotSupportedException(
                $"{typeof(T).Name}.{members[i].Name} is a {members[i].Type.Name}; saved records hold only int, float, string and bool.");
            fields[i] = new RecordField(members[i].Name, kind);
        }

        var rows = new object?[records.Count][];
        for (var r = 0; r < records.Count; r++)
        {
            object record = records[r] ?? throw new ArgumentException($"Record {r} of the list is null.", nameof(records));
            rows[r] = Array.ConvertAll(members, member => member.Get(record));
        }
        return new RecordListValue(fields, rows);
    }

    /// <summary>Builds fresh records. A saved field the type lacks is ignored and a field the
    /// save lacks keeps the value a new record has, so a record type can grow or shed a
    /// field without losing saves. The list does not fit when a field was saved with
    /// another type, or when the type has none of the saved fields (another kind of record).</summary>
    public static bool TryRebuild(RecordListValue saved, [NotNullWhen(true)] out List<T>? records)
    {
        records = null;
        var targets = new RecordMember?[saved.Fields.Length];
        for (var f = 0; f < saved.Fields.Length; f++)
        {
            var member = Array.Find(members, m => m.Name == saved.Fields[f].Name);
            if (member is not null && member.Kind != saved.Fields[f].Kind) return false;
            targets[f] = member;
        }
        if (saved.Fields.Length > 0 && Array.TrueForAll(targets, target => target is null)) return false;

        records = new List<T>(saved.Rows.Length);
        foreach (var row in saved.Rows)
        {
            object record = new T()!;
            for (var f = 0; f < targets.Length; f++) targets[f]?.Set(record, row[f]);
            records.Add((T)record);
        }
        return true;
    }
}

internal sealed record RecordMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    public FieldKind? Kind { get; } = KindOf(Type);

    private static FieldKind? KindOf(Type type) =>
        type == typeof(int) ? FieldKind.Int
        : type == typeof(float) ? FieldKind.Float
        : type == typeof(string) ? FieldKind.String
        : type == typeof(bool) ? FieldKind.Bool
        : null;
}

internal static class RecordMembers
{
    public const DynamicallyAccessedMemberTypes Used =
        DynamicallyAccessedMemberTypes.PublicFields
        | DynamicallyAccessedMemberTypes.PublicProperties
        | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor;

    public static RecordMember[] Of([DynamicallyAccessedMembers(Used)] Type type)
    {
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => !field.IsInitOnly)
            .OrderBy(field => field.MetadataToken)
            .Select(field => new RecordMember(field.Name, field.FieldType, field.GetValue, field.SetValue));
        var properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.GetMethod?.IsPublic == true && property.SetMethod?.IsPublic == true
                && property.GetIndexParameters().Length == 0)
            .OrderBy(property => property.MetadataToken)
            .Select(property => new RecordMember(property.Name, property.PropertyType, property.GetValue, property.SetValue));
        return fields.Concat(properties).ToArray();
    }
}
