/*
 * Drives a battle through BattleHarness and checks the rules that carry it from one monster to the
 * next. Tests write the fields a rule reads, such as floor, random or hp, and then call that rule
 * directly: NextEnemySet for the line-up, SetHP for serious mode, MapLoad for area changes.
 * Killing blows go through Enemy.Damaged, after which the tests step the frames until the next
 * monster, area or scene has arrived. ScriptedRandom replaces the host's random source where a
 * draw decides the result.
 */
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>The monster's line-up draws, scaling, serious mode, and the battle's floors, map
/// changes, meter, quest counter, last battle and ending.</summary>
public class EnemyRuleTests
{
    /// <summary>
    /// The harness takes endless before clearMap, the reverse of the order here.
    /// </summary>
    private static BattleHarness Open(int map, int clearMap = 1, bool endless = false) => BattleHarness.Open(map, endless, clearMap);

    /// <summary>
    /// The draw is divided by 25 and rounded down: 49 gives slot 1 and 50 gives slot 2. Area 2's
    /// monsters start at id 6, so slot 3 is monster 9.
    /// </summary>
    [Theory]
    [InlineData(24, 0)]
    [InlineData(25, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(74, 2)]
    [InlineData(75, 3)]
    public void Each_ordinary_monster_has_one_chance_in_four(int draw, int slot)
    {
        using var b = Open(2);
        b.Game.Host.Random = new ScriptedRandom(draw);
        b.Enemy.NextEnemySet();
        Assert.Equal(slot, b.Enemy.random);
        Assert.Equal(6 + slot, b.Enemy.monsterID);
    }

    /// <summary>
    /// The slot depends on the floor that follows floorBefore. Outside endless, floor 10 brings
    /// slot 4 and floor 20 the area boss in slot 5; in endless, floor 30 brings slot 4 and floor
    /// 100 slot 5. Only slot 5 comes with the boss music and the alert.
    /// </summary>
    [Theory]
    [InlineData(false, 9, 4, false)]
    [InlineData(false, 19, 5, true)]
    [InlineData(true, 29, 4, false)]
    [InlineData(true, 99, 5, true)]
    [InlineData(true, 20, 0, false)]
    public void Tenth_floors_bring_bosses(bool endless, int floorBefore, int slot, bool bossMusic)
    {
        using var b = Open(3, clearMap: 4, endless: endless);
        b.H.StepSeconds(0.5f);
        // A draw of 0 would pick slot 0, so slots 4 and 5 can only have come from the floor.
        b.Game.Host.Random = new ScriptedRandom(0);
        b.Bm.floor = floorBefore;
        b.Enemy.NextEnemySet();
        Assert.Equal(slot, b.Enemy.random);
        Assert.Equal(bossMusic, b.Bm.audioMusic!.clip!.name == "Music/300");
        Assert.Equal(bossMusic, b.H.Get("Canvas/Banners/BossAlert").activeSelf);
    }

    [Fact]
    public void A_monster_is_scaled_by_its_floor_and_the_tutorial_keeps_plain_hit_points()
    {
        using var b = Open(3);
        var table = b.Game.Host.Singletons.Get<MonsterDatabase>()!.monsters;
        // The id is the table's length before the addition, so it equals the new entry's index,
        // which MonsterDataLoad is given below.
        table.Add(new Monster("テスト", table.Count, "火属性", "動物", 0, 50, 8, 1, 2, 3, 4, 3, 1, 2f, 1, "0", "弱点：剣", "Test"));
        b.Bm.floor = 15;
        b.Enemy.MonsterDataLoad(table.Count - 1);
        // Floor 15 makes level 2. The 50 hit points of the table become 1000 here, while map 0
        // below leaves them at 50.
        Assert.Equal((2, 1000, 16, 6), (b.Enemy.level, b.Enemy.maxHP, b.Enemy.attack, b.Enemy.exp));
        b.Bm.dungeonID = 0;
        b.Bm.floor = 5;
        b.Enemy.MonsterDataLoad(table.Count - 1);
        Assert.Equal(50, b.Enemy.maxHP);
    }

    [Fact]
    public void An_area_boss_turns_serious_below_a_quarter_once()
    {
        using var b = Open(1);
        b.H.StepUntil(() => b.Bm.gameTime, 3f);
        var e = b.Enemy;
        e.random = 5;
        e.seriousMode = false;
        (e.maxHP, e.attackCount, e.span) = (1000, 2, 3f);
        // Exactly a quarter, 250 of 1000, is not yet low enough; 249 is.
        e.SetHP(null, 250, 1000, null);
        Assert.False(e.seriousMode);
        e.SetHP(null, 249, 1000, null);
        // A second reading below the quarter must not strengthen the boss again, so attackCount
        // stays at 4 and span at 4.
        e.SetHP(null, 100, 1000, null);
        Assert.Equal((true, 4, 4f, 1.1f), (e.seriousMode, e.attackCount, e.span, b.Bm.audioMusic!.pitch));
        // Slot 4 never turns serious, even with 1% of its hit points left.
        e.random = 4;
        e.seriousMode = false;
        e.SetHP(null, 10, 1000, null);
        Assert.False(e.seriousMode);
    }

    [Fact]
    public void An_overkill_leaves_the_value_below_zero_shows_zero_and_the_monster_falls_once()
    {
        using var b = Open(1);
        b.H.StepUntil(() => b.Bm.gameTime, 3f);
        b.Enemy.hp = 200;
        b.Enemy.maxHP = 500;
        b.Enemy.Damaged(300);
        // The stored value keeps the overkill, 200 - 300 = -100, and only the text stops at zero.
        Assert.Equal(-100, b.Enemy.hp);
        Assert.Equal("0 / 500", b.Enemy.hpText!.text);
        Assert.False(b.Bm.gameTime);
        Assert.False(b.Enemy.enemyImage!.gameObject.activeSelf);
        int floor = b.Bm.Floor;
        b.H.StepSeconds(1.3f);
        // One floor further and no more, which shows that the fall was handled a single time.
        Assert.Equal(floor + 1, b.Bm.Floor);
    }

    /// <summary>
    /// Area 13 wraps round to 1. The reached area goes up, with the alert, only when the area just
    /// finished was the furthest one: 13 with clearMap 13 gives 14, but with 14 nothing changes.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 6, 6, true)]
    [InlineData(13, 13, 1, 14, true)]
    [InlineData(13, 14, 1, 14, false)]
    public void Map_changes_raise_the_reached_area(int map, int clearMap, int nextMap, int clearAfter, bool alert)
    {
        using var b = Open(map, clearMap);
        b.Bm.floor = 20;
        b.Bm.MapLoad();
        Assert.Equal((nextMap, clearAfter, 0), (b.Bm.dungeonID, b.Game.GameData.clearMap, b.Bm.Floor));
        Assert.Equal(alert, b.H.Get("Canvas/Banners/NextMapAlert").activeSelf);
        Assert.Equal(MapManager.MapNames[nextMap - 1], b.Bm.dungeonText!.text);
    }

    [Fact]
    public void Moving_on_to_the_next_areas_keeps_one_meter_clock()
    {
        using var b = Open(5, 5);
        b.H.Step();
        // A clock started by each MapLoad without ending the previous one would raise this count
        // by the third change.
        int routines = b.H.Host.RunningCoroutines;
        for (int i = 0; i < 3; i++) b.Bm.MapLoad();
        b.H.Step();
        Assert.Equal(routines, b.H.Host.RunningCoroutines);
    }

    [Fact]
    public void The_meter_counts_the_last_second_of_hits()
    {
        using var b = Open(1);
        var bm = b.Bm;
        bm.DpsAdd(300);
        Assert.Equal("秒間ダメージ 300", bm.dpsText!.text);
        b.H.StepSeconds(0.5f);
        bm.DpsAdd(200);
        Assert.Equal("秒間ダメージ 500", bm.dpsText.text);
        // At 1.02 s the first hit is older than a second and drops out, while the 200 from 0.5 s
        // still counts. Half a second later that one is gone too.
        b.H.StepSeconds(0.52f);
        Assert.Equal("秒間ダメージ 200", bm.dpsText.text);
        b.H.StepSeconds(0.5f);
        Assert.Equal("秒間ダメージ 0", bm.dpsText.text);
        Assert.True(b.Game.GameData.maxDPS >= 500);
    }

    [Fact]
    public void The_quest_counts_kills_of_its_monster_up_to_its_target()
    {
        using var b = Open(1);
        // The quest starts with 9 of its 10 kills, so the first one fills it and the second must
        // not make it 11.
        var quest = new GameData.Quest(3, "ゴブリンを倒せ", 10, 9, 0, 5);
        b.Game.GameData.questList = [quest];
        b.Bm.DefeatIncrement(3);
        b.Bm.DefeatIncrement(3);
        b.Bm.DefeatIncrement(2);
        Assert.Equal(10, quest.defeatNum);
        Assert.Equal("10/10", b.Bm.questDefeatText!.text);
    }

    [Fact]
    public void The_twelfth_area_boss_opens_the_last_battle_and_the_last_boss_the_ending()
    {
        using var b = Open(12, clearMap: 12);
        b.H.StepUntil(() => b.Bm.gameTime, 3f);
        b.Bm.floor = 20;
        b.Enemy.random = 5;
        b.Enemy.Damaged(b.Enemy.hp);
        Assert.Equal(21, b.Bm.Floor);
        Assert.Equal("Map/1000", b.Bm.mapImage!.sprite!.name);
        Assert.Equal("Music/10000", b.Bm.audioMusic!.clip!.name);
        Assert.True(b.H.StepUntil(() => b.Enemy.monsterID == MonsterDatabase.LastBossID, 3f));
        // Floor 21 gives level 3, one more than the number of full tens.
        Assert.Equal(3, b.Enemy.level);
        Assert.True(b.H.StepUntil(() => b.Bm.gameTime, 2f));

        b.Enemy.Damaged(b.Enemy.hp);
        Assert.Equal(13, b.Game.GameData.clearMap);
        Assert.True(b.H.Get("Canvas/AntenPanel").activeSelf);
        // A blow still in the air as the last boss falls does not fell the player and lose the ending.
        b.Player.avoid = 0;
        // With avoid at 0 the blow can't be dodged, and it exceeds the player's hit points, so
        // only the decided battle keeps the failed panel away.
        b.Player.Damaged(b.Player.hp + 10);
        Assert.False(b.H.Get("Canvas/FailedPanel").activeSelf);
        Assert.True(b.H.StepUntil(() => b.Game.SceneName == SceneNames.Ending, 6f));
        b.H.Step(2);
        Assert.Equal(1, b.Game.GameData.clearFlag);
    }

    [Fact]
    public void After_the_ending_the_last_boss_leads_to_the_thirteenth_area()
    {
        using var b = Open(12, clearMap: 13);
        // This flag decides where the last boss leads: with it set, its fall opens area 13 instead
        // of the ending.
        b.Game.GameData.clearFlag = 1;
        b.H.StepUntil(() => b.Bm.gameTime, 3f);
        b.Bm.floor = 21;
        b.Enemy.LastBossSet();
        b.Enemy.Damaged(b.Enemy.hp);
        Assert.Equal(13, b.Bm.dungeonID);
        Assert.True(b.H.StepUntil(() => b.Bm.Floor == 1, 2f));
    }
}
