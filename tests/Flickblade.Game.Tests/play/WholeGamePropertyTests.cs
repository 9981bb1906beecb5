using Flickblade.Game.Rules;
using CsCheck;
using Xunit.Abstractions;

namespace Flickblade.Game.Tests;

/// <summary>Random presses, flicks, keys, pauses and screen changes over every screen, from a new
/// game, from a player some way in, from one ready for a rebirth and from one past the ending; after every action nothing has
/// thrown and the ledger adds up. A failure is cut down to the shortest run found, printed with
/// what each action did. FLICKBLADE_PLAY_ITERATIONS runs more sequences (the default keeps the test to a few
/// seconds); CsCheck_Seed replays a reported failure. The test's output counts the runs from each
/// start and the runs in which each kind of purchase and earning happened, and each thing of the
/// game past its ending (endless floors reached, achievements claimed, cards slotted).</summary>
public class WholeGamePropertyTests(ITestOutputHelper output)
{
    private const int DefaultIterations = 45;
    private const int MaxActions = 40;
    // Each run plays its own game on its own thread; a few at once keep the test to a few seconds.
    private const int Threads = 4;

    private static readonly Gen<PlayerAction> Action =
        Gen.Select(Gen.Int[0, 14], Gen.Int[0, 9999], (kind, pick) => new PlayerAction(kind switch
        {
            <= 3 => Gesture.Tap,
            4 or 5 => Gesture.Spend,
            6 or 7 => Gesture.Flick,
            8 => Gesture.Key,
            9 => Gesture.Wait,
            10 or 11 => Gesture.Scene,
            _ => Gesture.PostGame,
        }, pick));

    private static readonly Gen<(int seed, PlayStart start, Language language, PlayerAction[] actions)> Run =
        Gen.Select(Gen.Int[1, 1000], Gen.Enum<PlayStart>(), Gen.Enum<Language>(), Action.Array[1, MaxActions]);

    [Fact]
    public void Random_play_over_every_screen_keeps_the_ledger()
    {
        long iterations = int.TryParse(Environment.GetEnvironmentVariable("FLICKBLADE_PLAY_ITERATIONS"), out int asked) && asked > 0 ? asked : DefaultIterations;
        var starts = new SortedDictionary<string, int>();
        var happened = new SortedDictionary<string, int>();
        Run.Sample((seed, start, language, actions) =>
        {
            var run = PlayRun.Play(seed, start, actions, language);
            lock (starts)
            {
                Count(starts, $"{start} in {language}");
                foreach (string kind in run.seen.Distinct()) Count(happened, kind);
            }
            if (run.failed) throw new InvalidOperationException(run.ToString(), run.thrown);
        }, iter: iterations, threads: Threads, print: Report);
        output.WriteLine($"{iterations} runs ({Listed(starts)}); runs with {Listed(happened)}");
    }

    private static void Count(SortedDictionary<string, int> counts, string key) => counts[key] = counts.GetValueOrDefault(key) + 1;

    private static string Listed(SortedDictionary<string, int> counts) => string.Join(", ", counts.Select(c => $"{c.Key} {c.Value}"));

    // CsCheck prints its smallest failing run; cut down further, that is the one to read.
    private static string Report((int seed, PlayStart start, Language language, PlayerAction[] actions) found)
    {
        var run = PlayRun.Play(found.seed, found.start, found.actions, found.language);
        var shortest = ShortestFailure.Of(run);
        return $"shortest failing run found ({shortest.actions.Length} of {found.actions.Length} actions):\n{shortest}\nas CsCheck found it:";
    }
}
