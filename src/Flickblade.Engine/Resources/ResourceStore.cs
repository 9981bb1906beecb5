namespace Flickblade.Engine;

/// <summary>Resources by path ("Monster/3", "CSV/Cards - data"). A file under the resource folder
/// wins (by extension: text .csv/.txt/.json/.md, pictures .png, sounds .wav); else the generator
/// registered for the longest matching path prefix; else nothing and one log line. Loaded
/// resources are kept, so a path is read or generated once.</summary>
public sealed class ResourceStore
{
    private static readonly string[] TextExtensions = [".csv", ".txt", ".json", ".md"];
    private static readonly string[] SpriteExtensions = [".png"];
    private static readonly string[] AudioExtensions = [".wav"];

    private readonly string? root;
    private readonly ILog log;
    private readonly List<(string prefix, Type type, Func<string, object?> make)> generators = new();
    // One lazy per path: a second thread asking for a path being made waits for it instead of making it again.
    private readonly Dictionary<(Type, string), Lazy<object?>> cache = new();
    private readonly object gate = new();

    /// <param name="root">The folder holding resource files, or null for generators only.</param>
    public ResourceStore(string? root, ILog log)
    {
        this.root = root;
        this.log = log;
    }

    /// <summary>Makes resources of type T for every path starting with <paramref name="prefix"/>.
    /// The generator may return null for a path it does not know.</summary>
    public void RegisterGenerator<T>(string prefix, Func<string, T?> generator) where T : class
    {
        lock (gate) generators.Add((prefix, typeof(T), path => generator(path)));
    }

    /// <summary>The resource at <paramref name="path"/>, or null (never an exception).
    /// Safe to call from a loader thread.</summary>
    public T? Load<T>(string path) where T : class => Load<T>(path, logMissing: true);

    /// <summary>As <see cref="Load{T}(string)"/>, but a missing resource is not logged: for a caller that
    /// reports it in its own words.</summary>
    public T? LoadQuietly<T>(string path) where T : class => Load<T>(path, logMissing: false);

    private T? Load<T>(string path, bool logMissing) where T : class
    {
        var key = (typeof(T), path);
        Lazy<object?>? entry;
        lock (gate)
            if (!cache.TryGetValue(key, out entry))
                cache[key] = entry = Loader<T>(path, logMissing);
        return (T?)entry.Value;
    }

    // Apart from Load, so that a path already loaded costs no closure.
    private Lazy<object?> Loader<T>(string path, bool logMissing) where T : class =>
        new(() => Find<T>(path, logMissing), LazyThreadSafetyMode.ExecutionAndPublication);

    private T? Find<T>(string path, bool logMissing) where T : class
    {
        T? found = null;
        try
        {
            found = FromFile<T>(path) ?? FromGenerator<T>(path);
        }
        catch (Exception e)
        {
            log.Write($"resource '{path}' ({typeof(T).Name}) failed to load: {e.Message}");
        }
        if (found == null && logMissing) log.Write($"resource '{path}' ({typeof(T).Name}) not found");
        return found;
    }

    /// <summary>True when the path is already loaded (or known to be missing).</summary>
    public bool IsLoaded<T>(string path) where T : class
    {
        lock (gate) return cache.TryGetValue((typeof(T), path), out var entry) && entry.IsValueCreated;
    }

    /// <summary>How many resources of type T are held, for soak measurements.</summary>
    public int CachedCount<T>() where T : class
    {
        lock (gate) return cache.Keys.Count(k => k.Item1 == typeof(T));
    }

    private T? FromFile<T>(string path) where T : class
    {
        if (root == null || !IsSafeRelative(path)) return null;
        string[] extensions = typeof(T) == typeof(TextAsset) ? TextExtensions
            : typeof(T) == typeof(Sprite) ? SpriteExtensions
            : typeof(T) == typeof(AudioClip) ? AudioExtensions
            : [];
        foreach (string ext in extensions)
        {
            string file = Path.Combine(root, path + ext);
            if (!File.Exists(file)) continue;
            byte[] bytes = File.ReadAllBytes(file);
            object asset = typeof(T) == typeof(TextAsset) ? new TextAsset(path, DecodeText(bytes))
                : typeof(T) == typeof(Sprite) ? PngCodec.Decode(bytes, path)
                : WavCodec.Decode(bytes, path);
            return (T)asset;
        }
        return null;
    }

    private T? FromGenerator<T>(string path) where T : class
    {
        Func<string, object?>? best = null;
        int bestLength = -1;
        lock (gate)
            foreach (var (prefix, type, make) in generators)
                if (type == typeof(T) && path.StartsWith(prefix, StringComparison.Ordinal) && prefix.Length > bestLength)
                {
                    best = make;
                    bestLength = prefix.Length;
                }
        return best?.Invoke(path) as T;
    }

    /// <summary>Resource paths name files inside the resource folder and nowhere else.</summary>
    private static bool IsSafeRelative(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && !path.Split('/', '\\').Any(part => part == "..");

    /// <summary>UTF-8, or UTF-16 when the file starts with its byte order mark (as some editors save
    /// "Unicode" text); a byte order mark is not part of the text.</summary>
    private static string DecodeText(byte[] bytes)
    {
        if (bytes is [0xFF, 0xFE, ..]) return System.Text.Encoding.Unicode.GetString(bytes, 2, bytes.Length - 2);
        if (bytes is [0xFE, 0xFF, ..]) return System.Text.Encoding.BigEndianUnicode.GetString(bytes, 2, bytes.Length - 2);
        string text = System.Text.Encoding.UTF8.GetString(bytes);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }
}
