using Flickblade.Engine;
using Flickblade.Game.Features.Battle.Buffs;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle;

/// <summary>Keeps a battle at the most it can show at once: neither fighter falls, every attack
/// pattern is launched together every second at the player's cell, the player taps as fast as a
/// hand can on top of the timer's attacks, every kind of buff runs, and a fall's drops are thrown
/// every second.</summary>
public sealed class StressDriver : Behaviour
{
    public const float WaveSeconds = 1f;
    // Ten taps a second: a fast hand, within the hits the battle keeps effects for.
    public const int FramesPerTap = 6;
    // A late character's hit points, beyond what every pattern at once takes in a frame.
    public const int HitPoints = 1_000_000;

    // A critical hit's time in the game's steps, 60 a second.
    private static readonly int CriticalHitFrames = (int)MathF.Round(AttackPrefabs.CriticalHitSeconds * 60);

    /// <summary>The most of the player's hits on screen at once, all of one look at worst: the taps
    /// and the quickest timer's attacks begun within a critical hit's time, both of its ends included.</summary>
    public static readonly int HitsInFlight =
        CriticalHitFrames / FramesPerTap + 1 + (int)(AttackPrefabs.CriticalHitSeconds / StatFormulas.ShortestSpanSeconds) + 1;

    /// <summary>Buffs running at once: one of each kind kept by the waves, and those of the items
    /// picked up into the full bag. A tenth of a wave's drops are items, running 47 s on average, so
    /// about 17 of them run at a time; the room is well beyond what any wave reaches.</summary>
    public static readonly int BuffsAtOnce = ItemFactory.buffs.Count + 40;

    private BattleManager? bm;
    private Enemy? enemy;
    private Player? player;
    private readonly bool[] running = new bool[ItemFactory.buffs.Count];
    private float sinceWave = WaveSeconds;
    private int frames;

    protected override void Start()
    {
        bm = GetComponent<BattleManager>();
        enemy = gameObject.Find("Enemy")?.GetComponent<Enemy>();
        player = GameObject.FindWithTag(Player.Tag)?.GetComponent<Player>();
    }

    protected override void Update()
    {
        if (bm == null || enemy == null || player == null) return;
        player.maxHP = HitPoints;
        player.Hp = HitPoints;
        player.avoid = 0;
        // The area's panel first, as in any battle; its own burst timer stays off, the waves replace it.
        if (!bm.gameTime) return;
        enemy.enemyBattleTime = false;
        enemy.hp = enemy.maxHP;
        if (++frames % FramesPerTap == 0) player.Attack(player.range);
        sinceWave += Time.deltaTime;
        if (sinceWave < WaveSeconds) return;
        sinceWave = 0;
        var cell = Enemy.RoundedCell(player.transform.anchoredPosition);
        for (int pattern = 0; pattern < Enemy.PatternCount; pattern++) enemy.Launch(pattern, cell);
        enemy.DropReset();
        for (int i = 0; i < Enemy.UsualDrops; i++) enemy.ItemDrop();
        KeepEveryBuff(player);
    }

    private void KeepEveryBuff(Player fighter)
    {
        Array.Clear(running);
        if (fighter.buffView != null)
            for (int i = 0; i < fighter.buffView.childCount; i++)
                if (fighter.buffView.GetChild(i).GetComponent<Buff>() is { } buff && (uint)buff.itemID < (uint)running.Length) running[buff.itemID] = true;
        for (int id = 0; id < running.Length; id++)
            if (!running[id]) fighter.CreateBuff(id);
    }
}
