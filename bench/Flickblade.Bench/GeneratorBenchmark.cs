using System.Diagnostics;
using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Rules;

namespace Flickblade.Bench;

/// <summary>Every generated picture and sound, one kind at a time on this thread, through the
/// store as the game asks for them: time and managed bytes per kind. Each kind is made in rounds
/// until the runtime compiles nothing more, then made a few more times on fresh stores; the
/// median round is reported. Run it again with DOTNET_TieredCompilation=0 for the code the
/// runtime compiles once and never revisits.</summary>
internal static class GeneratorBenchmark
{
    private const int MeasuredRounds = 5;

    private sealed record Kind(string name, string[] paths, bool sound);

    private sealed record Round(double totalMs, string slowestPath, double slowestMs, long allocatedBytes);

    public static void Run()
    {
        var table = MonsterTable();
        MonsterLook? LookOf(int id) => table.TryGetValue(id, out var m) ? MonsterLook.Of(id, m.trive, m.element, m.boss) : null;

        string tiered = Environment.GetEnvironmentVariable("DOTNET_TieredCompilation") == "0" ? "off" : "on";
        Console.WriteLine($"generators, one thread, tiered compilation {tiered}; median of {MeasuredRounds} rounds after the compiled code settled");
        Console.WriteLine($"{"kind",-16} {"items",5} {"settled",7} {"total ms",9} {"ms/item",8} {"slowest",-22} {"ms",7} {"MB alloc",9}");
        double allMs = 0, allBytes = 0;
        foreach (var kind in Kinds())
        {
            int warmRounds = JitSettling.Warm(() => Make(kind, LookOf));
            var round = Enumerable.Range(0, MeasuredRounds).Select(_ => Make(kind, LookOf)).OrderBy(r => r.totalMs).ElementAt(MeasuredRounds / 2);
            Console.WriteLine($"{kind.name,-16} {kind.paths.Length,5} {warmRounds,7} {round.totalMs,9:0.0} {round.totalMs / kind.paths.Length,8:0.00} " +
                $"{round.slowestPath,-22} {round.slowestMs,7:0.0} {round.allocatedBytes / 1e6,9:0.0}");
            allMs += round.totalMs;
            allBytes += round.allocatedBytes;
        }
        Console.WriteLine($"{"everything",-16} {"",5} {"",7} {allMs,9:0.0} {"",8} {"",-22} {"",7} {allBytes / 1e6,9:0.0}");
    }

    /// <summary>One kind per generator, by the paths the game asks for.</summary>
    private static IEnumerable<Kind> Kinds()
    {
        Kind Pictures(string name, IEnumerable<string> paths) => new(name, paths.ToArray(), sound: false);
        Kind Sounds(string name, IEnumerable<string> paths) => new(name, paths.ToArray(), sound: true);
        bool Under(string path, string prefix) => path.StartsWith(prefix, StringComparison.Ordinal);
        return
        [
            Pictures("monsters", ArtPaths.MonsterIds.Select(id => ArtPaths.Monster + id)),
            Pictures("backgrounds", ArtPaths.MapNumbers.Select(m => ArtPaths.Map + m)),
            Pictures("item icons", ArtPaths.IconPaths.Where(p => Under(p, ArtPaths.Item))),
            Pictures("emblem icons", ArtPaths.IconPaths.Where(p => !Under(p, ArtPaths.Item) && !Under(p, ArtPaths.NavIcon))),
            Pictures("nav icons", ArtPaths.IconPaths.Where(p => Under(p, ArtPaths.NavIcon))),
            Pictures("attack effects", ArtPaths.AttackEffects),
            Pictures("mark effects", ArtPaths.EffectPaths.Except(ArtPaths.AttackEffects)),
            Sounds("music", ArtPaths.MusicNumbers.Select(n => ArtPaths.Music + n)),
            Sounds("menu sounds", ArtPaths.SoundNames.Select(n => ArtPaths.Sound + n)),
            Sounds("battle sounds", ArtPaths.BattleSoundNames.Select(n => ArtPaths.Sound + n)),
        ];
    }

    /// <summary>Makes every path of a kind on a fresh store (no files, so every path is generated).</summary>
    private static Round Make(Kind kind, Func<int, MonsterLook?> lookOf)
    {
        var store = new ResourceStore(null, new MemoryLog());
        ArtGenerators.Register(store, lookOf);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        double totalMs = 0, slowestMs = -1;
        string slowest = "";
        foreach (string path in kind.paths)
        {
            long start = Stopwatch.GetTimestamp();
            object? made = kind.sound ? store.Load<AudioClip>(path) : store.Load<Sprite>(path);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (made == null) throw new InvalidOperationException($"'{path}' was not generated");
            totalMs += ms;
            if (ms > slowestMs) (slowestMs, slowest) = (ms, path);
        }
        return new Round(totalMs, slowest, slowestMs, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    /// <summary>The shipped monster table, so each picture has the tribe and element the game gives it.</summary>
    private static Dictionary<int, Monster> MonsterTable()
    {
        var files = new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"), new MemoryLog());
        var text = files.Load<TextAsset>(Monster.ResourcePath)
            ?? throw new InvalidOperationException($"'{Monster.ResourcePath}' is missing from the build output");
        return CsvTable.Parse(Monster.ResourcePath, text.text, Monster.Columns, Monster.FromCells).ToDictionary(m => m.monsterID);
    }
}
