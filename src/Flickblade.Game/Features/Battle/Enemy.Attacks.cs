using System.Collections;
using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Services.Settings;

namespace Flickblade.Game.Features.Battle;

/// <summary>The monster's attacks: a burst every <see cref="span"/> seconds, each attack marking
/// the cells it will strike, waiting, then placing the effects that hit the player there. Most
/// patterns are aimed, built around the player's cell at the moment of marking.</summary>
public sealed partial class Enemy
{
    private const int FireColor = 0, WaterColor = 1, WindColor = 2, EarthColor = 3, DarkColor = 4, HolyColor = 5, PhysicalColor = 6;
    private const int RowThrust = 6, ColumnShot = 7;
    private const float HolyFirstSeconds = 0.75f, HolySecondSeconds = 0.35f;

    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds HolyFirstWait = new(HolyFirstSeconds);
    private static readonly WaitForSeconds HolySecondWait = new(HolySecondSeconds);
    private static readonly Vector2[] TutorialRows = [new(0, -100), new(0, 0), new(0, 100)];

    private readonly ColorCalc colorCalc = new();

    /// <summary>Room for the table's longest attack pattern, so that no floor's monster grows it.</summary>
    private void ReserveAttackPatterns()
    {
        if (monsterDatabase == null) return;
        foreach (var monster in monsterDatabase.monsters)
            if (monster.attackPattern.Count > attackPattern.Capacity) attackPattern.Capacity = monster.attackPattern.Count;
    }

    /// <summary>The burst timer. It stands still while a burst runs: the burst restarts it when it ends.</summary>
    protected override void Update()
    {
        if (battleManager == null || !battleManager.gameTime || !enemyBattleTime) return;
        currentTime += Time.deltaTime;
        if (currentTime > span)
        {
            if (player != null) StartCoroutineUnheld(Test());
            enemyBattleTime = false;
            currentTime = 0;
        }
    }

    /// <summary>One attack of a burst, then the next one a second later, until the burst is done.</summary>
    public IEnumerator Test()
    {
        var step = burstSteps.Rent();
        step.enemy = this;
        return step;
    }

    public void AttackReady()
    {
        var p = PlayerCell();
        int pattern = attackPattern[Rng.Range(0, attackPattern.Count)];
        Launch(pattern, p);
        // The tutorial's double attack also sweeps every row, so only luck can spare the player.
        if (pattern is < 0 or > 7 && battleManager is { dungeonID: 0 })
            foreach (var row in TutorialRows) StartCoroutineUnheld(AttackSpearRange(row, 0.9f));
    }

    /// <summary>The attack patterns the monster table names, the double attack last.</summary>
    public const int PatternCount = 9;

    /// <summary>Starts one attack pattern aimed at a cell.</summary>
    public void Launch(int pattern, Vector2 p)
    {
        var routine = pattern switch
        {
            0 => AttackFireRange(p, 1f),
            1 => AttackWaterRange(p, 3f),
            2 => AttackAiroRange(p, 0.65f),
            3 => AttackEarthRange(p, 1f),
            4 => AttackDarkRange(p, 1f),
            5 => AttackHolyRange(p, HolyFirstSeconds + HolySecondSeconds),
            6 => AttackSpearRange(p, 0.9f),
            7 => AttackBowRange(p, 0.9f),
            _ => AttackDoubleRange(p, 0.9f),
        };
        StartCoroutineUnheld(routine);
    }

    /// <summary>The player's cell now, its coordinates taken to whole numbers.</summary>
    private Vector2 PlayerCell() => RoundedCell(playerRectTransform?.anchoredPosition ?? Vector2.Zero);

    /// <summary>Each coordinate to the nearest whole number, halves to the even neighbour.</summary>
    public static Vector2 RoundedCell(Vector2 position) => new(MathF.Round(position.X), MathF.Round(position.Y));

    public IEnumerator AttackFireRange(Vector2 pos, float _delay)
    {
        var strike = NewStrike(FireColor, _delay, 0);
        FireCells(FireShape(pos, Rng.Range), strike.marks);
        strike.targets.AddRange(strike.marks);
        return strike;
    }

    public IEnumerator AttackWaterRange(Vector2 pos, float _delay)
    {
        var strike = NewStrike(WaterColor, _delay, 1);
        WaterCells(Rng.Range(0, 2), strike.marks);
        strike.targets.AddRange(strike.marks);
        return strike;
    }

    public IEnumerator AttackAiroRange(Vector2 pos, float _delay) => OneCell(pos, WindColor, _delay, 2);

    public IEnumerator AttackEarthRange(Vector2 pos, float _delay) => OneCell(pos, EarthColor, _delay, 3);

    private Strike OneCell(Vector2 pos, int color, float delaySeconds, int volley)
    {
        var strike = NewStrike(color, delaySeconds, volley);
        strike.marks.Add(pos);
        strike.targets.Add(pos);
        return strike;
    }

    public IEnumerator AttackDarkRange(Vector2 pos, float _delay)
    {
        var strike = NewStrike(DarkColor, _delay, 4);
        DarkCells(pos, Rng.Range, strike.marks);
        strike.targets.AddRange(strike.marks);
        return strike;
    }

    /// <summary>Two strikes that land together: one marked on the player's cell at once, one on
    /// wherever the player stands 0.75 s later. Its timing is its own.</summary>
    public IEnumerator AttackHolyRange(Vector2 pos, float _delay)
    {
        var strike = holyStrikes.Rent();
        strike.enemy = this;
        strike.first = pos;
        return strike;
    }

    public IEnumerator AttackSpearRange(Vector2 pos, float _delay)
    {
        var strike = NewStrike(PhysicalColor, _delay, RowThrust);
        AddRow(pos.Y, strike.marks);
        strike.targets.Add(new(0, pos.Y));
        return strike;
    }

    public IEnumerator AttackBowRange(Vector2 pos, float _delay)
    {
        var strike = NewStrike(PhysicalColor, _delay, ColumnShot);
        AddColumn(pos.X, strike.marks);
        strike.targets.Add(new(pos.X, 0));
        return strike;
    }

    /// <summary>The player's row and column at once; the player's cell is marked twice.</summary>
    public IEnumerator AttackDoubleRange(Vector2 pos, float _delay)
    {
        var strike = NewStrike(PhysicalColor, _delay, Strike.DoubleVolley);
        AddRow(pos.Y, strike.marks);
        AddColumn(pos.X, strike.marks);
        strike.targets.Add(new(0, pos.Y));
        strike.targets.Add(new(pos.X, 0));
        return strike;
    }

    private static void AddRow(float y, List<Vector2> cells)
    {
        cells.Add(new(0, y));
        cells.Add(new(100, y));
        cells.Add(new(-100, y));
    }

    private static void AddColumn(float x, List<Vector2> cells)
    {
        cells.Add(new(x, 0));
        cells.Add(new(x, 100));
        cells.Add(new(x, -100));
    }

    public void CreatePositionObj(Vector2 pos, int _color, float _delay)
    {
        if (positionObj == null || positionView == null) return;
        var mark = Instantiate(positionObj, positionView);
        mark.SetAsFirstSibling();
        mark.transform.anchoredPosition = pos;
        if (mark.GetComponent<PositionObject>() is { } script) script.span = _delay;
        mark.GetComponent<WarningSign>()?.Show(_color);
        if (mark.GetComponent<WarningPulse>() is not { } pulse) return;
        pulse.spanSeconds = _delay;
        pulse.steady = ComfortSettings.reducedFlashing;
        pulse.Tint(colorCalc.ElementColor(_color));
    }

    /// <summary>One volley: the chain rises before it lands, so a dodged volley leaves it one higher.</summary>
    public void Attack(List<Vector2> pos, int num)
    {
        if (player == null) return;
        player.ChainCount = player.ChainCount + 1;
        BattleSounds.instanceBS?.Volley();
        foreach (var cell in pos) AttackElementFiring(cell, num);
    }

    /// <summary>The double pattern's volley: the row thrust on the first target, the column shot on the second.</summary>
    public void Wslash(List<Vector2> pos)
    {
        if (player == null) return;
        player.ChainCount = player.ChainCount + 1;
        BattleSounds.instanceBS?.Volley();
        AttackElementFiring(pos[0], RowThrust);
        AttackElementFiring(pos[1], ColumnShot);
    }

    /// <summary>Places one effect; its damage is worked out now, at a defence drawn anew.</summary>
    public void AttackElementFiring(Vector2 pos, int num)
    {
        if (player == null) return;
        var effect = attackObj[num] is { } template && playerView != null ? Instantiate(template, playerView) : null;
        if (effect != null) effect.transform.anchoredPosition = pos;
        int defence = Rng.Range(player.minDef, player.maxDef + 1);
        damage = HitFormula.EnemyHit(attack, player.vit, defence);
        if (effect?.GetComponent<EffectScript>() is { } script) script.damage = damage;
    }

    /// <summary>The cell number, 3 × column + row, counted column by column from the top left.</summary>
    public static int PosNum(Vector2 pos)
    {
        int column = pos.X switch { -100f => 0, 0f => 1, 100f => 2, _ => -1 };
        if (column < 0) return 0;
        int row = pos.Y switch { 100f => 0, 0f => 1, _ => 2 };
        return 3 * column + row;
    }

    public static Vector2 PosVector(int num) =>
        num is >= 0 and <= 8 ? new((num / 3 - 1) * 100, (1 - num % 3) * 100) : Vector2.Zero;

    /// <summary>The fire pattern's shape for the player's cell: 0 left and middle columns, 1 right
    /// and middle columns, 2 top and middle rows, 3 middle and bottom rows; always one that covers
    /// the player. <paramref name="range"/> draws an integer from a half-open range.</summary>
    public static int FireShape(Vector2 p, Func<int, int, int> range)
    {
        int r = range(0, 2);
        return (p.X, p.Y) switch
        {
            (-100f, 100f) => r == 1 ? 2 : 0,
            (-100f, 0f) => r == 0 ? 0 : range(2, 4),
            (-100f, -100f) => r == 1 ? 3 : 0,
            (0f, 100f) => r == 0 ? 2 : range(0, 2),
            (0f, 0f) => range(0, 4),
            (0f, -100f) => r == 0 ? 3 : range(0, 2),
            (100f, 100f) => r == 1 ? 2 : 1,
            (100f, 0f) => r == 0 ? 1 : range(2, 4),
            (100f, -100f) => r == 1 ? 3 : 1,
            _ => r,
        };
    }

    /// <summary>The six cells a fire shape strikes; the other edge line stays free.</summary>
    public static List<Vector2> FireCells(int shape) => FireCells(shape, new List<Vector2>(6));

    private static List<Vector2> FireCells(int shape, List<Vector2> cells)
    {
        for (int n = 0; n < 9; n++)
        {
            var c = PosVector(n);
            bool struck = shape switch { 0 => c.X <= 0, 1 => c.X >= 0, 2 => c.Y >= 0, _ => c.Y <= 0 };
            if (struck) cells.Add(c);
        }
        return cells;
    }

    /// <summary>Water, not aimed: 0 a plus (the centre and its four neighbours), 1 a cross (the centre and the corners).</summary>
    public static List<Vector2> WaterCells(int shape) => WaterCells(shape, new List<Vector2>(5));

    private static List<Vector2> WaterCells(int shape, List<Vector2> cells)
    {
        cells.AddRange(shape == 0 ? WaterPlus : WaterCross);
        return cells;
    }

    private static readonly Vector2[] WaterPlus = [new(0, 0), new(0, 100), new(0, -100), new(100, 0), new(-100, 0)];
    private static readonly Vector2[] WaterCross = [new(0, 0), new(-100, 100), new(-100, -100), new(100, 100), new(100, -100)];

    /// <summary>Dark: the player's cell and two to four others, drawn without repeats.</summary>
    public static List<Vector2> DarkCells(Vector2 p, Func<int, int, int> range) => DarkCells(p, range, new List<Vector2>(5));

    private static List<Vector2> DarkCells(Vector2 p, Func<int, int, int> range, List<Vector2> cells)
    {
        int n = range(2, 5);
        int own = PosNum(p);
        Span<int> others = stackalloc int[8];
        int left = 0;
        for (int i = 0; i < 9; i++)
            if (i != own) others[left++] = i;
        cells.Add(PosVector(own));
        for (int k = 0; k < n; k++)
        {
            int pick = range(0, left);
            cells.Add(PosVector(others[pick]));
            // The drawn cell leaves the rest in their order, as a list's RemoveAt would.
            others[(pick + 1)..left].CopyTo(others[pick..]);
            left--;
        }
        return cells;
    }
}
