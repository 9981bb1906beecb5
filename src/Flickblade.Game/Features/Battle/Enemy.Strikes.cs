using Flickblade.Engine;

namespace Flickblade.Game.Features.Battle;

/// <summary>The routines the monster's attacks run, as reusable objects: a burst runs one a second
/// and strikes overlap (the tutorial's four at once), so each kind keeps a pool of its own.</summary>
public sealed partial class Enemy
{
    private readonly RoutinePool<BurstStep> burstSteps = new();
    private readonly RoutinePool<Strike> strikes = new();
    private readonly RoutinePool<HolyStrike> holyStrikes = new();

    /// <summary>As many routines as a busy fight runs at once: a burst and the next one's start, each
    /// attack's strike still waiting or landing while the next ones are marked.</summary>
    private void PrewarmRoutines()
    {
        burstSteps.Prewarm(2);
        strikes.Prewarm(12);
        holyStrikes.Prewarm(4);
    }

    /// <summary>One attack of a burst, then the next one a second later, until the burst is done.</summary>
    private sealed class BurstStep : ReusableRoutine
    {
        public Enemy enemy = null!;

        protected override bool Step(int step)
        {
            var e = enemy;
            if (step == 0)
            {
                e.enemyBattleTime = false;
                e.animator?.SetTrigger("Attack");
                e.AttackReady();
                e.tmp_count += 1;
                Current = OneSecond;
                return true;
            }
            if (e.tmp_count < e.attackCount && e.battleManager != null && e.battleManager.gameTime)
            {
                e.StartCoroutineUnheld(e.Test());
            }
            else
            {
                e.enemyBattleTime = true;
                e.tmp_count = 0;
            }
            return false;
        }
    }

    /// <summary>The shape every pattern but the holy one shares: the marks at once, the wait, the
    /// volley on the targets. A volley number below zero is the double pattern's.</summary>
    private sealed class Strike : ReusableRoutine
    {
        public const int DoubleVolley = -1;

        public Enemy enemy = null!;
        public readonly List<Vector2> marks = new(6);
        public readonly List<Vector2> targets = new(6);
        public int color;
        public float delaySeconds;
        public int volley;

        protected override bool Step(int step)
        {
            if (step == 0)
            {
                foreach (var mark in marks) enemy.CreatePositionObj(mark, color, delaySeconds);
                Current = WaitForSeconds.Of(delaySeconds);
                return true;
            }
            if (volley == DoubleVolley) enemy.Wslash(targets);
            else enemy.Attack(targets, volley);
            return false;
        }
    }

    /// <summary>Two strikes that land together: one marked on the player's cell at once, one on
    /// wherever the player stands 0.75 s later. Its timing is its own.</summary>
    private sealed class HolyStrike : ReusableRoutine
    {
        public Enemy enemy = null!;
        public Vector2 first;
        private readonly List<Vector2> targets = new(2);

        protected override bool Step(int step)
        {
            switch (step)
            {
                case 0:
                    enemy.CreatePositionObj(first, HolyColor, HolyFirstSeconds + HolySecondSeconds);
                    Current = HolyFirstWait;
                    return true;
                case 1:
                    targets.Clear();
                    targets.Add(first);
                    targets.Add(enemy.PlayerCell());
                    enemy.CreatePositionObj(targets[1], HolyColor, HolySecondSeconds);
                    Current = HolySecondWait;
                    return true;
                default:
                    enemy.Attack(targets, 5);
                    return false;
            }
        }
    }

    /// <summary>A strike ready to fill: its lists empty, the rest as given.</summary>
    private Strike NewStrike(int color, float delaySeconds, int volley)
    {
        var s = strikes.Rent();
        s.enemy = this;
        s.marks.Clear();
        s.targets.Clear();
        s.color = color;
        s.delaySeconds = delaySeconds;
        s.volley = volley;
        return s;
    }
}
