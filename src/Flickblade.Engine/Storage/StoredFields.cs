using System.Diagnostics.CodeAnalysis;

namespace Flickblade.Engine;

/// <summary>The saved fields of one kind of object, each named once: its key, how it is read (with
/// its default) and how it is written. Loading and saving walk the same table.</summary>
public sealed class StoredFields<TOwner>
{
    private readonly List<Field> fields = new();

    private sealed record Field(string key, Action<TOwner, KeyValueStore> load, Action<TOwner, KeyValueStore> save);

    public IEnumerable<string> Keys => fields.Select(f => f.key);

    /// <param name="onLoad">Turns the stored (or default) value into the field's value, e.g. a floor of 1.</param>
    public StoredFields<TOwner> Int(string key, Func<TOwner, int> get, Action<TOwner, int> set, Func<int, int>? onLoad = null) =>
        Add(key, (o, s) => set(o, Apply(onLoad, s.GetInt(key))), (o, s) => s.SetInt(key, get(o)));

    public StoredFields<TOwner> Float(string key, Func<TOwner, float> get, Action<TOwner, float> set, Func<float, float>? onLoad = null) =>
        Add(key, (o, s) => set(o, Apply(onLoad, s.GetFloat(key))), (o, s) => s.SetFloat(key, get(o)));

    /// <summary>A missing or unreadable list keeps the field's current value as the default.</summary>
    public StoredFields<TOwner> IntList(string key, Func<TOwner, List<int>> get, Action<TOwner, List<int>> set) =>
        Add(key, (o, s) => set(o, s.GetIntList(key, get(o))), (o, s) => s.SetIntList(key, get(o)));

    /// <summary>A missing or unreadable list keeps the field's current value as the default.</summary>
    public StoredFields<TOwner> RecordList<[DynamicallyAccessedMembers(RecordMembers.Used)] T>(string key, Func<TOwner, List<T>> get, Action<TOwner, List<T>> set)
        where T : new() =>
        Add(key, (o, s) => set(o, s.GetRecordList(key, get(o))), (o, s) => s.SetRecordList(key, get(o)));

    public void Load(TOwner owner, KeyValueStore store)
    {
        foreach (var field in fields) field.load(owner, store);
    }

    /// <summary>Loads the fields, then lets <paramref name="repair"/> mend them. Should either throw,
    /// the fields go back to the values they had, the store sets the file aside as damaged and loads
    /// the next one (the backup, then nothing), and loading starts again: no save can stop the game
    /// from starting.</summary>
    /// <returns>True when the store fell back to another file on the way: objects loaded from it
    /// before must load again, or they would keep values from the file set aside.</returns>
    public bool Load(TOwner owner, KeyValueStore store, Action<TOwner> repair)
    {
        var before = new KeyValueStore(null, new MemoryLog());
        Save(owner, before);
        for (bool fellBack = false; ; fellBack = true)
        {
            try
            {
                Load(owner, store);
                repair(owner);
                return fellBack;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Load(owner, before);
                if (!store.RejectLoadedValues($"{typeof(TOwner).Name}: {e.GetType().Name}: {e.Message.TrimEnd('.')}")) throw;
            }
        }
    }

    public void Save(TOwner owner, KeyValueStore store)
    {
        foreach (var field in fields) field.save(owner, store);
    }

    private StoredFields<TOwner> Add(string key, Action<TOwner, KeyValueStore> load, Action<TOwner, KeyValueStore> save)
    {
        if (fields.Any(f => f.key == key)) throw new ArgumentException($"the key '{key}' is stored twice", nameof(key));
        fields.Add(new(key, load, save));
        return this;
    }

    private static T Apply<T>(Func<T, T>? onLoad, T value) => onLoad == null ? value : onLoad(value);
}
