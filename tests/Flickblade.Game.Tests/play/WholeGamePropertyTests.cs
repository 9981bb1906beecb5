using CsCheck;
using Flickblade.Game.Core;

namespace Flickblade.Game.Tests;

/// <summary>Random presses, flicks, keys, pauses and screen changes over every screen, from a save
/// with cards, money and a few areas open; after every action nothing has thrown and the ledger
/// adds up. A failure shrinks to a short sequence, printed with what each action did.
/// FLICKBLADE_PLAY_ITERATIONS runs more sequences (the default keeps the test to a few seconds);
/// CsCheck_Seed replays a reported failure.</summary>
public class WholeGamePropertyTests
{
    private const int DefaultIterations = 60;
    private const int MaxActions = 40;
    private const string DeleteConfirmed = "DeleteConfirm/Panel/ConfirmButton";

    private static readonly Gen<PlayerAction> Action =
        Gen.Select(Gen.Int[0, 9], Gen.Int[0, 999], (kind, pick) => new PlayerAction(kind switch
        {
            <= 3 => Gesture.Tap,
            4 or 5 => Gesture.Flick,
            6 => Gesture.Key,
            7 => Gesture.Wait,
            _ => Gesture.Scene,
        }, pick));

    private static readonly Gen<(int seed, PlayerAction[] actions)> Run =
        Gen.Select(Gen.Int[1, 1000], Action.Array[1, MaxActions]);

    [Fact]
    public void Random_play_over_every_screen_keeps_the_ledger()
    {
        long iterations = int.TryParse(Environment.GetEnvironmentVariable("FLICKBLADE_PLAY_ITERATIONS"), out int asked) && asked > 0 ? asked : DefaultIterations;
        Run.Sample(run => Play(run.seed, run.actions), iter: iterations, threads: 1,
            print: run => $"seed {run.seed}: {string.Join(", ", run.actions)}");
    }

    private static void Play(int seed, PlayerAction[] actions)
    {
        using var game = new GameHarness(seed: seed).Boot();
        Prepare(game);
        var done = new List<string>();
        var before = GameLedger.Of(game);
        foreach (var action in actions)
        {
            string what;
            try
            {
                what = action.Perform(game);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"threw after: {string.Join("; ", done)}; then {action}", e);
            }
            done.Add(what);
            var after = GameLedger.Of(game);
            // Deleting the save on purpose starts a new game: nothing carries over to check against.
            if (what.EndsWith(DeleteConfirmed, StringComparison.Ordinal)) before = after;
            if (after.ProblemAfter(before, game) is { } problem)
                throw new InvalidOperationException($"{problem}, after: {string.Join("; ", done)}");
            before = after;
        }
    }

    /// <summary>A player some way in: past the tutorial, three areas open, money and cards to spend.</summary>
    private static void Prepare(GameHarness game)
    {
        var gd = game.GameData;
        var cd = game.CharaData;
        gd.tutorialFlag = 1;
        gd.clearMap = 3;
        gd.gold = 5000;
        gd.iron = gd.leather = gd.wood = gd.bone = 30;
        foreach (int id in new[] { 1, 2, 2, 5, 9, 9, 9, 14 }) CardGrant.Give(gd, id);
        cd.level = 20;
        cd.equipStr = cd.equipDex = 30;
        cd.equipVit = cd.equipAgi = 25;
        cd.StatusUpdate();
        game.CloseTutorialPanel();
    }
}
