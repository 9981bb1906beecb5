namespace Flickblade.Art;

/// <summary>A small seeded generator (SplitMix64). Its sequence depends on the seed alone,
/// unlike System.Random, whose algorithm is free to change between runtime versions.</summary>
internal sealed class ArtRandom
{
    private ulong state;

    public ArtRandom(ulong seed) => state = seed;

    /// <summary>A seed from a resource path; FNV-1a over its characters, stable across processes.</summary>
    public static ulong SeedOf(string text)
    {
        ulong hash = 14695981039346656037UL;
        foreach (char c in text)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return hash;
    }

    public static ArtRandom ForPath(string path) => new(SeedOf(path));

    public ulong NextULong()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public float Float() => (NextULong() >> 40) * (1f / (1 << 24));

    public float Range(float min, float max) => min + (max - min) * Float();

    /// <summary>min (inclusive) to max (exclusive).</summary>
    public int Int(int min, int max) => min + (int)(NextULong() % (ulong)(max - min));

    public bool Chance(float p) => Float() < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Int(0, items.Count)];

    /// <summary>A new generator whose sequence does not depend on how much of this one is used later.</summary>
    public ArtRandom Fork() => new(NextULong());
}
