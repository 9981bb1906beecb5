/*
 * Tests the monster's attacks in two ways. The first tests call Enemy's static functions for cells
 * and shapes directly, passing in their own draw function where a shape depends on chance. The
 * later ones start an AttackBattle, launch an attack or tap a weapon, step the frames and read the
 * marks, placed effects, hits and chain. Each of those builds and disposes its own battle. Cells
 * lie 100 apart around the centre and are compared by their numbers 0 to 8.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Battle;

namespace Flickblade.Game.Tests;

public class AttackPatternTests
{
    private static readonly Vector2 Centre = Vector2.Zero;

    // ---- Cells and shapes, without a scene ----

    [Theory]
    [InlineData(0, -100, 100)]
    [InlineData(1, -100, 0)]
    [InlineData(2, -100, -100)]
    [InlineData(3, 0, 100)]
    [InlineData(4, 0, 0)]
    [InlineData(5, 0, -100)]
    [InlineData(6, 100, 100)]
    [InlineData(7, 100, 0)]
    [InlineData(8, 100, -100)]
    public void Cells_are_numbered_column_by_column_from_the_top_left(int number, float x, float y)
    {
        // The number is three times the column plus the row counted from the top: (100, -100) is
        // column 2, row 2, so 2 x 3 + 2 = 8.
        Assert.Equal(number, Enemy.PosNum(new(x, y)));
        Assert.Equal(new Vector2(x, y), Enemy.PosVector(number));
    }

    /// <summary>
    /// An x that matches no column gives cell 0, even with y = 0 on the middle row. A y that
    /// matches no row gives the bottom cell of its column, 5 or 8 here.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 0)]
    [InlineData(0, 37, 5)]
    [InlineData(100, -300, 8)]
    public void Positions_off_the_grid_fall_back_to_a_cell(float x, float y, int number) =>
        Assert.Equal(number, Enemy.PosNum(new(x, y)));

    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    public void Numbers_outside_the_grid_give_the_centre(int number) => Assert.Equal(Centre, Enemy.PosVector(number));

    /// <summary>
    /// Only the fraction goes, nothing snaps to the grid: 100.5 becomes 100 and 99.5 also becomes
    /// 100, but -1.5 becomes -2 and stays off any cell.
    /// </summary>
    [Theory]
    [InlineData(-99.6f, 0.4f, -100, 0)]
    [InlineData(0.5f, -0.5f, 0, 0)]
    [InlineData(100.5f, 99.5f, 100, 100)]
    [InlineData(-1.5f, 2.5f, -2, 2)]
    public void The_players_position_is_rounded_halves_to_even(float x, float y, float rx, float ry) =>
        Assert.Equal(new Vector2(rx, ry), Enemy.RoundedCell(new(x, y)));

    /// <summary>The exact chance of each fire shape, in quarters, by walking every outcome of the draws.</summary>
    private static int[] FireQuarters(Vector2 cell)
    {
        // a and b stand for the results of the first and second draw. This covers at most two
        // draws with values from 0 to 3: a third draw would be given b again, and larger values
        // would never be tried.
        var quarters = new double[4];
        for (int a = 0; a < 4; a++)
            for (int b = 0; b < 4; b++)
            {
                int calls = 0;
                double weight = 1;
                bool possible = true;
                int shape = Enemy.FireShape(cell, (min, max) =>
                {
                    int v = calls++ == 0 ? a : b;
                    // A value outside the requested range could not have been drawn, so the whole
                    // outcome is dropped afterwards. The others weigh one over the size of each
                    // range: one draw out of four, or two draws out of two, both give 1/4, which
                    // is one quarter.
                    possible &= v >= min && v < max;
                    weight /= max - min;
                    return v;
                });
                // When only one draw was made, b had no influence and the same outcome comes round
                // four times; it is counted for b = 0 alone.
                if (!possible || (calls < 2 && b != 0)) continue;
                quarters[shape] += weight * 4;
            }
        // Rounding removes floating point error before the exact comparison with whole quarters.
        return quarters.Select(q => (int)Math.Round(q)).ToArray();
    }

    [Theory]
    [InlineData(-100, 100, 2, 0, 2, 0)]
    [InlineData(-100, 0, 2, 0, 1, 1)]
    [InlineData(-100, -100, 2, 0, 0, 2)]
    [InlineData(0, 100, 1, 1, 2, 0)]
    [InlineData(0, 0, 1, 1, 1, 1)]
    [InlineData(0, -100, 1, 1, 0, 2)]
    [InlineData(100, 100, 0, 2, 2, 0)]
    [InlineData(100, 0, 0, 2, 1, 1)]
    [InlineData(100, -100, 0, 2, 0, 2)]
    [InlineData(50, 0, 2, 2, 0, 0)]
    public void Fire_picks_its_shape_by_the_players_cell_and_always_covers_it(float x, float y, int q0, int q1, int q2, int q3)
    {
        var cell = new Vector2(x, y);
        var quarters = FireQuarters(cell);
        Assert.Equal([q0, q1, q2, q3], quarters);
        // The round trip through the number returns the same cell only on the grid. (50, 0)
        // becomes cell 0 and comes back as (-100, 100), so the cover check is skipped for it.
        bool onTheGrid = Enemy.PosVector(Enemy.PosNum(cell)) == cell;
        // For the top left cell the possible shapes are 0, which leaves the right column free, and
        // 2, which leaves the bottom row free; both strike it.
        for (int shape = 0; shape < 4; shape++)
            if (onTheGrid && quarters[shape] > 0) Assert.Contains(cell, Enemy.FireCells(shape));
    }

    [Theory]
    [InlineData(0, 6, 7, 8)]
    [InlineData(1, 0, 1, 2)]
    [InlineData(2, 2, 5, 8)]
    [InlineData(3, 0, 3, 6)]
    public void A_fire_shape_strikes_six_cells_and_leaves_one_edge_line_free(int shape, int free1, int free2, int free3)
    {
        var struck = Enemy.FireCells(shape).Select(Enemy.PosNum).ToList();
        Assert.Equal(6, struck.Distinct().Count());
        // Except keeps the order of the range, so the free cells come out ascending: shapes 0 to 3
        // spare the right column, left column, bottom row and top row.
        Assert.Equal([free1, free2, free3], Enumerable.Range(0, 9).Except(struck));
    }

    [Theory]
    [InlineData(0, 0, 2, 6, 8)]
    [InlineData(1, 1, 3, 5, 7)]
    public void Water_always_strikes_the_centre_and_leaves_corners_or_edges_free(int shape, int free1, int free2, int free3, int free4)
    {
        // Shape 0 strikes a plus, cells 1, 3, 4, 5 and 7; shape 1 strikes the diagonals, 0, 2, 4,
        // 6 and 8.
        var struck = Enemy.WaterCells(shape).Select(Enemy.PosNum).ToList();
        Assert.Contains(4, struck);
        Assert.Equal(5, struck.Distinct().Count());
        Assert.Equal([free1, free2, free3, free4], Enumerable.Range(0, 9).Except(struck));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Dark_strikes_the_players_cell_and_n_distinct_others(int n)
    {
        // Seeding with n makes a failure repeatable. The 40 runs per cell give the draws many
        // chances to repeat a cell, which must not show in the result.
        var random = new Random(n);
        for (int cellNumber = 0; cellNumber < 9; cellNumber++)
            for (int run = 0; run < 40; run++)
            {
                bool first = true;
                var cells = Enemy.DarkCells(Enemy.PosVector(cellNumber), (min, max) =>
                {
                    // The first draw has to be the number of extra cells, asked for as 2 up to but
                    // not including 5, and is forced to n. Later draws pick the cells and are left
                    // to chance.
                    if (!first) return random.Next(min, max);
                    first = false;
                    Assert.Equal((2, 5), (min, max));
                    return n;
                });
                Assert.Equal(n + 1, cells.Count);
                Assert.Equal(n + 1, cells.Distinct().Count());
                Assert.Equal(Enemy.PosVector(cellNumber), cells[0]);
            }
    }

    // ---- The burst timer ----

    [Fact]
    public void A_burst_of_two_attacks_comes_after_span_seconds_and_the_timer_waits_for_it_to_end()
    {
        using var b = AttackBattle.Start(bursts: true);
        // With these values the timer runs 3 s, the attacks come at 3 and 4, and the burst ends at
        // 5. Another 3 s lead to 8 and 9, and the second burst is over at 10, just before the loop
        // stops.
        b.Enemy.span = 3;
        b.Enemy.attackCount = 2;
        b.Enemy.attackPattern = [2];
        b.Enemy.currentTime = 0;
        // A mark launches when it shows up on the field; marks are pooled, so one object can come back later.
        var before = new HashSet<GameObject>();
        var launches = new List<float>();
        int frames = 0;
        while (frames * b.H.FrameSeconds < 10.2f)
        {
            b.H.Step();
            frames++;
            // Comparing with the previous frame only lets a reused mark count again. One launch is
            // recorded per new mark, so the pattern must show a single mark per attack.
            foreach (var mark in b.Marks.Children)
                if (!before.Contains(mark)) launches.Add(frames * b.H.FrameSeconds);
            before = [.. b.Marks.Children];
        }
        float[] expected = [3, 4, 8, 9];
        Assert.Equal(expected.Length, launches.Count);
        // The timer fires once it has passed span: up to a frame late at each of the two countings.
        for (int i = 0; i < expected.Length; i++) Assert.InRange(launches[i], expected[i], expected[i] + 2.5f * b.H.FrameSeconds);
        // The second burst has ended a second after its last attack, and the timer counts again.
        Assert.Equal((0, true), (b.Enemy.tmp_count, b.Enemy.enemyBattleTime));
    }

    // ---- Patterns on the field ----

    [Fact]
    public void Spear_on_the_bottom_row_marks_the_row_then_places_one_thrust_on_its_middle()
    {
        using var b = AttackBattle.Start();
        float chain = b.Player.ChainCount;
        // The coroutine runs up to its first wait at once, so the marks can be checked before any
        // frame is stepped.
        b.Enemy.StartCoroutine(b.Enemy.AttackSpearRange(new(0, -100), 0.9f));
        Assert.Equal(new Vector2[] { new(-100, -100), new(0, -100), new(100, -100) }, b.MarkCells().OrderBy(c => c.X));
        Assert.Empty(b.PlacedEffects());

        float seconds = b.SecondsUntil(() => b.PlacedEffects().Count > 0);
        // SecondsUntil counts whole frames, so the result may lie past 0.9 s by a little over a
        // frame.
        Assert.InRange(seconds, 0.9f, 0.9f + 1.5f * b.H.FrameSeconds);
        Assert.Equal([("SpearThrust", new Vector2(0, -100))], b.PlacedEffects());
        // The player on the centre dodged it: the chain is one higher and no hit landed.
        Assert.Equal(chain + 1, b.Player.ChainCount);
        b.H.StepSeconds(0.5f);
        Assert.Empty(b.MarkCells());
        Assert.Empty(b.PlacedEffects());
        Assert.Equal(0, b.HitsTaken);
    }

    [Fact]
    public void Double_on_the_centre_marks_it_twice_and_strikes_it_with_both_effects()
    {
        using var b = AttackBattle.Start();
        b.Enemy.StartCoroutine(b.Enemy.AttackDoubleRange(Centre, 0.9f));
        var marks = b.MarkCells();
        // A row and a column of three marks each cross on the centre: six marks on five cells.
        Assert.Equal(6, marks.Count);
        Assert.Equal(2, marks.Count(c => c == Centre));
        Assert.Equal([1, 3, 4, 4, 5, 7], marks.Select(Enemy.PosNum).Order());

        b.SecondsUntil(() => b.PlacedEffects().Count > 0);
        // Struck in the very frame the effects are placed.
        Assert.Equal([("ArrowShot", Centre), ("SpearThrust", Centre)], b.PlacedEffects().OrderBy(e => e.name));
        Assert.Equal(2, b.HitsTaken);
        Assert.Equal(0, b.Player.ChainCount);
    }

    [Fact]
    public void Water_marks_five_cells_for_three_seconds_and_lands_even_after_the_monster_fell()
    {
        using var b = AttackBattle.Start();
        b.Enemy.StartCoroutine(b.Enemy.AttackWaterRange(new(100, 100), 3f));
        Assert.Equal(5, b.MarkCells().Count);
        // Damage equal to all its hit points fells the monster while the volley is still waiting.
        b.Enemy.Damaged(b.Enemy.hp);
        Assert.False(b.Bm.gameTime);
        b.H.StepSeconds(2.9f);
        Assert.Empty(b.PlacedEffects());
        // The next monster has come meanwhile; the damage is worked out with its attack when the volley lands.
        Assert.True(b.Enemy.hp > 0);
        // The next monster brings its own attack value. With 50 a hit deals the 32 that HitsTaken
        // divides by; another value would make its count wrong.
        b.Enemy.attack = 50;
        b.H.StepSeconds(0.1f + b.H.FrameSeconds);
        Assert.Equal(5, b.PlacedEffects().Count(e => e.name == "Water"));
        // Five effects land, but the player stands on the centre and is struck by that one only.
        Assert.Equal(1, b.HitsTaken);
    }

    /// <summary>
    /// A negative time means the player stays and takes both strikes. Moving at 0.3 s dodges the
    /// first, but the second is aimed at 0.75 s and follows to the new cell. Moving at 0.8 s comes
    /// after both are aimed, so neither hits.
    /// </summary>
    [Theory]
    [InlineData(-1f, 2)]
    [InlineData(0.3f, 1)]
    [InlineData(0.8f, 0)]
    public void Holy_strikes_where_the_player_stood_at_launch_and_where_it_stands_after_three_quarters_of_a_second(float moveAtSeconds, int hits)
    {
        using var b = AttackBattle.Start();
        b.Enemy.StartCoroutine(b.Enemy.AttackHolyRange(b.PlayerCell, 0));
        Assert.Equal([Centre], b.MarkCells());
        if (moveAtSeconds >= 0)
        {
            b.H.StepSeconds(moveAtSeconds);
            b.MoveTo(new(100, 0));
        }
        // The wait is shortened by the time before the move and two frames allowed for the key
        // press, so each case is checked about 1.05 s after launch, just before the strikes land.
        b.H.StepSeconds(1.05f - (moveAtSeconds >= 0 ? moveAtSeconds + 2 * b.H.FrameSeconds : 0));
        Assert.Equal(0, b.HitsTaken);
        Assert.Equal(2, b.MarkCells().Count);
        b.H.StepSeconds(0.05f + 2 * b.H.FrameSeconds);
        Assert.Equal(2, b.PlacedEffects().Count);
        Assert.Equal(hits, b.HitsTaken);
    }

    [Fact]
    public void The_tutorials_double_attack_marks_every_cell_and_raises_the_chain_by_four()
    {
        using var b = AttackBattle.Start(tutorial: true);
        Assert.Equal(0, b.Bm.dungeonID);
        b.Enemy.attackPattern = [8];
        // The fixture sets avoid to 0. Here it is 100, so the player takes no hit although every
        // cell is marked.
        b.Player.avoid = 100;
        float chain = b.Player.ChainCount;
        b.Enemy.AttackReady();
        Assert.Equal(Enumerable.Range(0, 9), b.MarkCells().Select(Enemy.PosNum).Distinct().Order());
        b.H.StepSeconds(0.9f + b.H.FrameSeconds);
        Assert.Equal(5, b.PlacedEffects().Count);
        Assert.Equal(chain + 4, b.Player.ChainCount);
        Assert.Equal(0, b.HitsTaken);
    }

    [Fact]
    public void An_enemy_hit_of_50_against_vit_10_and_defence_20_to_30_deals_28_to_32()
    {
        using var b = AttackBattle.Start();
        b.Player.minDef = 20;
        b.Player.maxDef = 30;
        var dealt = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            // The target is a corner away from the player and no frame is stepped, so the effects
            // stay in place for the check at the end.
            b.Enemy.AttackElementFiring(new(100, 100), 3);
            dealt.Add(b.Enemy.damage);
        }
        // Seeing exactly these five values checks both ends of the range; 300 firings make it very
        // unlikely that one is left out.
        Assert.Equal([28, 29, 30, 31, 32], dealt.Order());
        // Enemy.damage holds only the latest firing, so the damage each effect carries is checked
        // on the effect itself.
        Assert.All(b.Effects.Children, e => Assert.InRange(e.GetComponent<EffectScript>()!.damage, 28, 32));
    }

    /// <summary>
    /// Effects 0 and 3 strike only the cell they are placed on. Effect 6 covers the whole row of
    /// its cell and effect 7 the whole column, and cells beside that line are spared.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, true)]
    [InlineData(0, 100, 0, 0, 0, false)]
    [InlineData(3, 100, 100, 0, 0, false)]
    [InlineData(6, 0, -100, 100, -100, true)]
    [InlineData(6, 0, -100, -100, -100, true)]
    [InlineData(6, 0, -100, 100, 0, false)]
    [InlineData(7, 100, 0, 100, 100, true)]
    [InlineData(7, 100, 0, 100, -100, true)]
    [InlineData(7, 100, 0, 0, 100, false)]
    public void An_effect_hits_the_player_once_on_exactly_the_cells_its_marks_show(int effect, float ex, float ey, float px, float py, bool hit)
    {
        using var b = AttackBattle.Start();
        b.MoveTo(new(px, py));
        b.Enemy.AttackElementFiring(new(ex, ey), effect);
        b.H.Step();
        Assert.Equal(hit ? 1 : 0, b.HitsTaken);
        if (hit) Assert.Equal(AttackBattle.Hit.ToString(), b.H.TextOf("Canvas/Field/Player/DamageText/Number"));
        // The player stays in the struck cell for the whole life of the effect, which shows that
        // it does not hit again on later frames.
        b.H.StepSeconds(AttackPrefabs.StrikeSeconds);
        Assert.Equal(hit ? 1 : 0, b.HitsTaken);
        Assert.Empty(b.PlacedEffects());
        b.H.StepSeconds(1f);
        Assert.Null(b.H.TryGet("Canvas/Field/Player/DamageText"));
    }

    // ---- The player's side and the boss's aura ----

    [Theory]
    [InlineData(0, "SpearEffect")]
    [InlineData(100, "SpearCritical")]
    public void A_weapon_tap_shows_its_effect_with_the_damage_on_the_monster_until_its_clip_ends(int cri, string effect)
    {
        using var b = AttackBattle.Start();
        b.Player.cri = cri;
        int before = b.Enemy.hp;
        b.H.Tap("Canvas/Buttons/Spear");
        var shown = b.H.Get("Canvas/EnemyView/" + effect);
        // The number is compared with the hit points really lost, so the test holds whatever
        // damage is rolled.
        Assert.Equal((before - b.Enemy.hp).ToString(), shown.Find("Damage")!.GetComponent<Text>()!.text);
        b.H.StepSeconds(1f);
        Assert.True(shown.isDestroyed);
    }

    [Fact]
    public void A_serious_boss_glows_until_it_falls()
    {
        using var b = AttackBattle.Start();
        b.Enemy.random = 5;
        // The random field is set before SetHP, and the aura can be looked up straight after the
        // call without stepping a frame.
        b.Enemy.SetHP(null, 1, 100, null);
        var aura = b.H.Get("Canvas/EnemyView/SeriousAura");
        // Three seconds show that the aura does not run out by itself, unlike a weapon effect,
        // which is gone within one.
        b.H.StepSeconds(3f);
        Assert.False(aura.isDestroyed);
        b.Enemy.Damaged(b.Enemy.hp);
        b.H.StepSeconds(1.25f);
        Assert.True(aura.isDestroyed);
    }
}
