using Flickblade.Engine;

namespace Flickblade.Game.Tests;

/// <summary>A battle that has played a while allocates nothing for what it repeats: the player's
/// attacks, their effects on the monster and the figure's lunge, the monster's bursts of every
/// pattern with their marks and hits, and the texts all of these change.</summary>
public class SteadyBattleTests
{
    [Fact]
    public void Once_warm_the_players_attacks_and_their_effects_allocate_nothing()
    {
        using var b = BattleHarness.Open(6, clearMap: 6, audio: new SilentAudioBackend()).Fighting().HoldPlayerAttacks();
        var (_, bm, enemy, player) = b;
        // The monster neither strikes back nor falls, and the changing texts are off.
        enemy.span = float.MaxValue;
        enemy.maxHP = enemy.hp = int.MaxValue / 2;
        enemy.hpText = null;
        bm.dpsText = null;
        void Round()
        {
            // Every weapon in turn, each hit's effect and number played out and gone.
            for (int weapon = 0; weapon < 3; weapon++)
            {
                player.Attack(weapon);
                b.H.StepSeconds(0.9f);
            }
        }
        // The first rounds fill the pools, draw both kinds of hit and compile what they run.
        for (int i = 0; i < 20; i++) Round();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++) Round();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Once_warm_strikes_both_ways_and_the_texts_they_change_allocate_nothing()
    {
        using var b = BattleHarness.Open(6, clearMap: 6, audio: new SilentAudioBackend()).Fighting().HoldPlayerAttacks();
        var (_, _, enemy, player) = b;
        // Neither side falls. The monster strikes in bursts of three, drawing from every pattern,
        // so strikes overlap; the player stands still and takes most of them.
        enemy.maxHP = enemy.hp = int.MaxValue / 2;
        player.maxHP = int.MaxValue / 2;
        player.Hp = player.maxHP;
        enemy.attackPattern.Clear();
        enemy.attackPattern.AddRange(Enumerable.Range(0, 9));
        enemy.attackCount = 3;
        enemy.span = 1.5f;
        void Round()
        {
            for (int weapon = 0; weapon < 3; weapon++)
            {
                player.Attack(weapon);
                b.H.StepSeconds(0.9f);
            }
        }
        for (int i = 0; i < 40; i++) Round();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) Round();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
