using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Content;
using Flickblade.Game.Services.Settings;

namespace Flickblade.Game.Tests;

/// <summary>A battle that has played a while allocates nothing for what it repeats: the player's
/// attacks, their effects on the monster and the figure's lunge, the monster's bursts of every
/// pattern with their marks and hits, and the texts all of these change; nor does a battle built
/// again, as after a fall, from its first fight on; nor the busiest battle there is.</summary>
[Collection(AllocationMeasurements.Name)]
public class SteadyBattleTests
{
    [Fact]
    public void Once_warm_the_players_attacks_and_their_effects_allocate_nothing() => WarmAttacksAllocateNothing(blocked: false);

    // A monster whose defence holds every hit, critical or not, to the least damage.
    [Fact]
    public void Once_warm_blocked_hits_and_their_look_and_sound_allocate_nothing() => WarmAttacksAllocateNothing(blocked: true);

    private static void WarmAttacksAllocateNothing(bool blocked) => OwnThread.Run(() =>
    {
        using var b = BattleHarness.Open(6, clearMap: 6, audio: new SilentAudioBackend()).Fighting().HoldPlayerAttacks();
        var (_, bm, enemy, _) = b;
        // The monster neither strikes back nor falls, and the changing texts are off.
        enemy.span = float.MaxValue;
        enemy.maxHP = enemy.hp = int.MaxValue / 2;
        if (blocked) enemy.def = [200, 200, 200];
        enemy.hpText = null;
        bm.dpsText = null;
        // The first rounds fill the pools, draw both kinds of hit and compile what they run.
        for (int i = 0; i < 20; i++) AttackRound(b);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++) AttackRound(b);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });

    // With reduced flashing the marks hold still and the flashes are dimmed, each time one shows.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_warm_strikes_both_ways_and_the_texts_they_change_allocate_nothing(bool reducedFlashing) => OwnThread.Run(() =>
    {
        using var b = BattleHarness.Open(6, clearMap: 6, audio: new SilentAudioBackend()).Fighting().HoldPlayerAttacks();
        ComfortSettings.reducedFlashing = reducedFlashing;
        var (_, _, enemy, player) = b;
        // Neither side falls. The monster strikes in bursts of three, drawing from every pattern,
        // so strikes overlap; the player stands still and takes most of them.
        enemy.maxHP = enemy.hp = int.MaxValue / 2;
        Unbeatable(player);
        enemy.attackPattern.Clear();
        enemy.attackPattern.AddRange(Enumerable.Range(0, 9));
        enemy.attackCount = 3;
        enemy.span = 1.5f;
        for (int i = 0; i < 40; i++) AttackRound(b);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) AttackRound(b);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });

    // In either language: the words around the numbers and names are cut when the battle is built.
    [Theory]
    [InlineData(Language.Japanese)]
    [InlineData(Language.English)]
    public void A_battle_built_again_allocates_nothing_from_its_first_fight_on(Language language) => OwnThread.Run(() =>
    {
        var game = new GameHarness(audio: new SilentAudioBackend()).Boot();
        game.GameData.clearMap = 6;
        game.Host.Services.Get<TextBook>().language = language;
        using var first = BattleHarness.Enter(game, 6).Fighting();
        // Every card already owned and a full bag: a drop adds nothing that grows the save's lists.
        var gd = first.Data;
        for (int id = 0; id < 80; id++) CardGrant.Give(gd, id);
        gd.itemInventory = [0, 1, 2, 3, 4];
        Unbeatable(first.Player);
        // The first battle fills the pools and compiles the fight, its kills, drops and banners.
        for (int i = 0; i < 12; i++) first.KillAndAwaitNext();

        // What the loaders still had to make (a sound not yet heard) is made, as a few minutes of
        // play would have it: a load on the game's thread before then is a first, not the fight's.
        Assert.True(SpinWait.SpinUntil(() => !ContentWarmer.For(first.H.Host).IsBusy, TimeSpan.FromSeconds(60)));

        var again = first.Again();
        Unbeatable(again.Player);
        again.Fighting();
        int floor = again.Bm.Floor;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Each kill: its drops collected, its banners shown, the next monster in and fighting.
        for (int i = 0; i < 12; i++)
        {
            again.Enemy.Damaged(again.Enemy.hp);
            again.H.StepSeconds(3f);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(floor + 12, again.Bm.Floor);
        Assert.Equal(0, allocated);
    });

    // Every pattern at once each second with a fall's drops, every buff, and a fast tapper's hits on
    // top of the timer's, of every look by chance: more of each out at once than a battle's own.
    [Fact]
    public void Once_warm_the_stress_battle_allocates_nothing() => OwnThread.Run(() =>
    {
        var game = new GameHarness(seed: 1, audio: new SilentAudioBackend()).Boot();
        // Every card already owned and a full bag from the start, so every item picked up starts a
        // buff of its own: a first card of a kind or the bag filling up is the save growing.
        var gd = game.GameData;
        for (int id = 0; id < 80; id++) CardGrant.Give(gd, id);
        gd.itemInventory = [0, 1, 2, 3, 4];
        var h = game.Open(StressBattleScene.Name).Headless;
        // Ten waves, the area's panel gone first, compile what the waves run.
        h.Step(600);

        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(1800);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });

    /// <summary>Every weapon in turn, each hit's effect and number played out and gone.</summary>
    private static void AttackRound(BattleHarness b)
    {
        for (int weapon = 0; weapon < 3; weapon++)
        {
            b.Player.Attack(weapon);
            b.H.StepSeconds(0.9f);
        }
    }

    private static void Unbeatable(Player player)
    {
        player.maxHP = int.MaxValue / 2;
        player.Hp = player.maxHP;
    }
}
