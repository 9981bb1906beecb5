using System.Collections;
using Flickblade.Engine;
using Flickblade.Game.Art;

namespace Flickblade.Game.Battle;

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

    /// <summary>The burst timer. It stands still while a burst runs: the burst restarts it when it ends.</summary>
    protected override void Update()
    {
        if (battleManager == null || !battleManager.gameTime || !enemyBattleTime) return;
        currentTime += Time.deltaTime;
        if (currentTime > span)
        {
            if (player != null) StartCoroutine(Test());
            enemyBattleTime = false;
            currentTime = 0;
        }
    }

    /// <summary>One attack of a burst, then the next one a second later, until the burst is done.</summary>
    public IEnumerator Test()
    {
        enemyBattleTime = false;
        animator?.SetTrigger("Attack");
        AttackReady();
        tmp_count += 1;
        yield return OneSecond;
        if (tmp_count < attackCount && battleManager != null && battleManager.gameTime)
        {
            StartCoroutine(Test());
        }
        else
        {
            enemyBattleTime = true;
            tmp_count = 0;
        }
    }

    public void AttackReady()
    {
        var p = PlayerCell();
        int pattern = attackPattern[Rng.Range(0, attackPattern.Count)];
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
        StartCoroutine(routine);
        // The tutorial's double attack also sweeps every row, so only luck can spare the player.
        if (pattern is < 0 or > 7 && battleManager is { dungeonID: 0 })
            foreach (var row in TutorialRows) StartCoroutine(AttackSpearRange(row, 0.9f));
    }

    /// <summary>The player's cell now, its coordinates taken to whole numbers.</summary>
    private Vector2 PlayerCell() => RoundedCell(playerRectTransform?.anchoredPosition ?? Vector2.Zero);

    /// <summary>Each coordinate to the nearest whole number, halves to the even neighbour.</summary>
    public static Vector2 RoundedCell(Vector2 position) => new(MathF.Round(position.X), MathF.Round(position.Y));

    public IEnumerator AttackFireRange(Vector2 pos, float _delay)
    {
        var targets = FireCells(FireShape(pos, Rng.Range));
        return Strike(targets, FireColor, _delay, () => Attack(targets, 0));
    }

    public IEnumerator AttackWaterRange(Vector2 pos, float _delay)
    {
        var targets = WaterCells(Rng.Range(0, 2));
        return Strike(targets, WaterColor, _delay, () => Attack(targets, 1));
    }

    public IEnumerator AttackAiroRange(Vector2 pos, float _delay) => Strike([pos], WindColor, _delay, () => Attack([pos], 2));

    public IEnumerator AttackEarthRange(Vector2 pos, float _delay) => Strike([pos], EarthColor, _delay, () => Attack([pos], 3));

    public IEnumerator AttackDarkRange(Vector2 pos, float _delay)
    {
        var targets = DarkCells(pos, Rng.Range);
        return Strike(targets, DarkColor, _delay, () => Attack(targets, 4));
    }

    /// <summary>Two strikes that land together: one marked on the player's cell at once, one on
    /// wherever the player stands 0.75 s later. Its timing is its own.</summary>
    public IEnumerator AttackHolyRange(Vector2 pos, float _delay)
    {
        CreatePositionObj(pos, HolyColor, HolyFirstSeconds + HolySecondSeconds);
        yield return HolyFirstWait;
        var second = PlayerCell();
        CreatePositionObj(second, HolyColor, HolySecondSeconds);
        yield return HolySecondWait;
        Attack([pos, second], 5);
    }

    public IEnumerator AttackSpearRange(Vector2 pos, float _delay)
    {
        var target = new Vector2(0, pos.Y);
        return Strike(Row(pos.Y), PhysicalColor, _delay, () => Attack([target], RowThrust));
    }

    public IEnumerator AttackBowRange(Vector2 pos, float _delay)
    {
        var target = new Vector2(pos.X, 0);
        return Strike(Column(pos.X), PhysicalColor, _delay, () => Attack([target], ColumnShot));
    }

    /// <summary>The player's row and column at once; the player's cell is marked twice.</summary>
    public IEnumerator AttackDoubleRange(Vector2 pos, float _delay)
    {
        List<Vector2> targets = [new(0, pos.Y), new(pos.X, 0)];
        return Strike([.. Row(pos.Y), .. Column(pos.X)], PhysicalColor, _delay, () => Wslash(targets));
    }

    /// <summary>The shape every pattern shares: the marks at once, the wait, the volley.</summary>
    private IEnumerator Strike(List<Vector2> marks, int color, float delay, Action volley)
    {
        foreach (var mark in marks) CreatePositionObj(mark, color, delay);
        yield return new WaitForSeconds(delay);
        volley();
    }

    private static List<Vector2> Row(float y) => [new(0, y), new(100, y), new(-100, y)];

    private static List<Vector2> Column(float x) => [new(x, 0), new(x, 100), new(x, -100)];

    public void CreatePositionObj(Vector2 pos, int _color, float _delay)
    {
        if (positionObj == null || positionView == null) return;
        var mark = Instantiate(positionObj, positionView);
        mark.SetAsFirstSibling();
        mark.transform.anchoredPosition = pos;
        if (mark.GetComponent<PositionObject>() is { } script) script.span = _delay;
        if (mark.GetComponent<WarningPulse>() is not { } pulse) return;
        pulse.spanSeconds = _delay;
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
    public static List<Vector2> FireCells(int shape)
    {
        var cells = new List<Vector2>(6);
        for (int n = 0; n < 9; n++)
        {
            var c = PosVector(n);
            bool struck = shape switch { 0 => c.X <= 0, 1 => c.X >= 0, 2 => c.Y >= 0, _ => c.Y <= 0 };
            if (struck) cells.Add(c);
        }
        return cells;
    }

    /// <summary>Water, not aimed: 0 a plus (the centre and its four neighbours), 1 a cross (the centre and the corners).</summary>
    public static List<Vector2> WaterCells(int shape) => shape == 0
        ? [new(0, 0), new(0, 100), new(0, -100), new(100, 0), new(-100, 0)]
        : [new(0, 0), new(-100, 100), new(-100, -100), new(100, 100), new(100, -100)];

    /// <summary>Dark: the player's cell and two to four others, drawn without repeats.</summary>
    public static List<Vector2> DarkCells(Vector2 p, Func<int, int, int> range)
    {
        int n = range(2, 5);
        int own = PosNum(p);
        var others = new List<int>(8);
        for (int i = 0; i < 9; i++)
            if (i != own) others.Add(i);
        var cells = new List<Vector2>(n + 1) { PosVector(own) };
        for (int k = 0; k < n; k++)
        {
            int pick = range(0, others.Count);
            cells.Add(PosVector(others[pick]));
            others.RemoveAt(pick);
        }
        return cells;
    }
}
