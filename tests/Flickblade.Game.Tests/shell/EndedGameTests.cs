using System.Runtime.CompilerServices;
using Flickblade.Engine;
using Flickblade.Game.Services.Content;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>The tests boot hundreds of games in one process, the random whole-game test thousands:
/// a game that ended must leave nothing of itself behind (the battle's templates outlast it).</summary>
public class EndedGameTests
{
    [Fact]
    public void A_game_that_fought_and_ended_can_be_collected()
    {
        var ended = FightAndEnd();

        Assert.True(Collected(ended));
    }

    // Not inlined, so that nothing of the game stays in a local of the test's own frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference FightAndEnd()
    {
        var battle = BattleHarness.Open(2, clearMap: 2).Fighting();
        // Kills, their drops and banners, the player's strikes: every pool the battle has is used.
        for (int i = 0; i < 3; i++) battle.KillAndAwaitNext();
        battle.Game.Open(SceneNames.Map);
        var host = battle.Game.Host;
        battle.Dispose();
        Assert.True(SpinWait.SpinUntil(() => !ContentWarmer.For(host).IsBusy, TimeSpan.FromSeconds(60)));
        return new WeakReference(host);
    }

    /// <summary>A weak table frees what it held for a dead key only once its finaliser ran: a few rounds.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool Collected(WeakReference reference)
    {
        for (int round = 0; round < 5 && reference.IsAlive; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        return !reference.IsAlive;
    }
}
