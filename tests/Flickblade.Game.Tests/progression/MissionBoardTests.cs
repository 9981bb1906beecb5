/*
 * Covers the mission board from the daily draw to the payout. Opening the scene on a new day draws
 * ten missions into missionList; accepting one moves it to questList, which blocks further
 * requests until the quest is retired or completed. Battles count kills on that same quest object,
 * and completing it pays materials into GameData. Tests prepare GameData and the clock through
 * Board, act by tapping rows, and then compare the saved lists with what the rows show. The last
 * test writes damaged saves straight to the store to check their repair at boot.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Content;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

public class MissionBoardTests
{
    private const string Missions = "Canvas/List/Content";
    private const string QuestView = "Canvas/Quest/QuestView";
    private const string QuestRow = QuestView + "/QuestObj";
    /// <summary>
    /// These ids are positions in the monster list, which holds six monsters to an area. The first
    /// four places are ordinary monsters and the fifth, such as BigSlime at 4, is the mid-boss.
    /// </summary>
    private const int Slime = 0, HornRabbit = 1, Goblin = 3, BigSlime = 4;

    /// <summary>
    /// The day and the save data must be in place before the scene opens, because opening decides
    /// whether to draw anew. Passing a running game reopens the board on it, which is how a test
    /// moves on to another day.
    /// </summary>
    private static GameHarness Board(Action<GameData>? setUp = null, int day = 1, GameHarness? game = null)
    {
        game ??= new GameHarness().Boot();
        ((FixedClock)game.Host.DeviceClock).DayOfMonth = day;
        setUp?.Invoke(game.GameData);
        return game.Open(SceneNames.Mission);
    }

    private static List<GameObject> Rows(GameHarness game) => game.Headless.Get(Missions).Children.ToList();

    private static string Text(GameObject row, string child) => row.Find(child)!.GetComponent<Text>()!.text;

    /// <summary>
    /// Taps the button's place on screen, worked out from the row object itself, so a caller can
    /// pick a row by its index in the list.
    /// </summary>
    private static void Press(GameHarness game, GameObject row, string button) =>
        game.Headless.TapAt(row.Find(button)!.transform.worldRect.center);

    private static bool Usable(GameObject row) => row.Find("RequestButton")!.GetComponent<Button>()!.interactable;

    /// <summary>The reward icons a row shows, as "Iron x5 Wood x5".</summary>
    private static string Rewards(GameObject row) => string.Join(" ",
        new[] { "Iron", "Leather", "Wood", "Bone" }.Where(m => row.Find(m)!.activeSelf).Select(m => m + " " + Text(row, m + "/RewardNum")));

    /// <summary>
    /// Reads the last clip still playing, so it has to be called right after the press, before
    /// further frames let the sound end.
    /// </summary>
    private static string LastSound(GameHarness game) => game.Headless.Audio!.Playing.Last().clip.name;

    [Fact]
    public void A_new_games_first_visit_draws_ten_missions_from_the_first_area()
    {
        using var game = Board(day: 17);
        var gd = game.GameData;
        Assert.Equal(17, gd.day);
        // With only the first area open the draw is fully predictable: slot s asks for monster s %
        // 5, so slot 7 asks for monster 2.
        Assert.Equal([0, 1, 2, 3, 4, 0, 1, 2, 3, 4], gd.missionList.Select(m => m.id));
        // The reward type also follows s % 5. Types 0 to 3 are iron, leather, wood and bone, and
        // type 4, on the mid-boss slots, pays all four.
        Assert.Equal([0, 1, 2, 3, 4, 0, 1, 2, 3, 4], gd.missionList.Select(m => m.rewardType));
        // The fifth of each half is the area's mid-boss.
        Assert.Equal([5, 5, 5, 5, 3, 10, 10, 10, 10, 5], gd.missionList.Select(m => m.defeatMaxNum));
        // Each mission pays as many of its material as it asks kills, so ten kills bring ten.
        Assert.All(gd.missionList, m => Assert.Equal((0, m.defeatMaxNum), (m.defeatNum, m.rewardNum)));
        Assert.Empty(gd.questList);

        var rows = Rows(game);
        Assert.Equal(gd.missionList.Select(m => m.questName), rows.Select(r => Text(r, "MissionName")));
        Assert.Equal(("スライムを5体討伐する", "ビッグスライムを3体討伐する"), (Text(rows[0], "MissionName"), Text(rows[4], "MissionName")));
        Assert.Equal("Iron x5", Rewards(rows[0]));
        Assert.Equal("Bone x10", Rewards(rows[8]));
        Assert.Equal("Iron x3 Leather x3 Wood x3 Bone x3", Rewards(rows[4]));
        // A lone reward stands at the start of the line, whichever material it is.
        Assert.All(rows.Take(4), (r, i) => Assert.Equal(QuestScript.SingleRewardPosition, r.GetComponent<QuestScript>()!.reward[i]!.transform.anchoredPosition));
        Assert.All(rows, r => Assert.True(Usable(r)));
        Assert.False(game.Headless.Get(QuestView).Children.Any());
        Assert.True(game.Headless.Get("Canvas/Quest/NoQuest").activeSelf);
    }

    [Fact]
    public void Each_row_shows_its_monster_once_the_picture_is_made()
    {
        using var game = Board(gd => gd.questList = [new(Goblin, "ゴブリンを5体討伐する", 5, 0, 3, 5)]);
        var h = game.Headless;
        // The quest's row goes first, and its id is put first in ids below, so both sequences line
        // up when compared.
        var rows = Rows(game).Prepend(h.Get(QuestRow)).ToList();
        Image Picture(GameObject row) => row.Find("MonsterFrame/Monster")!.GetComponent<Image>()!;
        // The pictures are painted on the warmer's threads, in real time.
        var warmer = ContentWarmer.For(game.Host);
        // The warmer works in real time, so stepping frames would not finish it. The wait comes
        // first and the single step afterwards lets the rows take their pictures.
        Assert.True(SpinWait.SpinUntil(() => !warmer.IsBusy, TimeSpan.FromSeconds(60)));
        h.Step();
        var ids = game.GameData.missionList.Select(m => m.id).Prepend(Goblin);
        Assert.Equal(ids.Select(id => game.Host.Resources.Load<Sprite>("Monster/" + id)), rows.Select(r => Picture(r).sprite));
    }

    [Fact]
    public void Accepting_moves_the_mission_to_the_quest_and_the_same_day_keeps_the_rest()
    {
        using var game = Board(gd => gd.clearMap = 6, day: 9);
        var gd = game.GameData;
        // With six areas open the draw varies, so the names are noted here and compared later
        // rather than written out.
        var drawn = gd.missionList.Select(m => m.questName).ToList();
        Press(game, Rows(game)[2], "RequestButton");

        Assert.Equal("Sound/Receive", LastSound(game));
        var quest = Assert.Single(gd.questList);
        Assert.Equal(drawn[2], quest.questName);
        Assert.Equal(drawn.Where((_, i) => i != 2), gd.missionList.Select(m => m.questName));
        Assert.Equal($"{drawn[2]}（0/{quest.defeatMaxNum}）", game.Headless.TextOf(QuestRow + "/MissionName"));
        Assert.False(game.Headless.Get("Canvas/Quest/NoQuest").activeSelf);
        // One quest at a time: holding it disables the request button of all nine missions left.
        Assert.All(Rows(game), r => Assert.False(Usable(r)));

        // The clock still says day 9, so coming back neither redraws the list nor refills the gap.
        game.Open(SceneNames.Top).Open(SceneNames.Mission);
        Assert.Equal(drawn.Where((_, i) => i != 2), Rows(game).Select(r => Text(r, "MissionName")));

        // A new day draws ten anew and keeps the held quest.
        Board(day: 10, game: game);
        Assert.Equal(10, gd.missionList.Count);
        Assert.Equal(10, gd.day);
        Assert.Same(quest, Assert.Single(gd.questList));
        Assert.All(Rows(game), r => Assert.False(Usable(r)));
    }

    // (kills so far, kills needed, retire shown, complete shown)
    [Theory]
    [InlineData(0, 5, true, false)]
    [InlineData(4, 5, true, false)]
    [InlineData(5, 5, false, true)]
    [InlineData(6, 5, false, true)]
    public void The_quest_row_offers_retire_below_the_count_and_complete_at_it(int kills, int needed, bool retire, bool complete)
    {
        // The count in brackets is added by the row to the stored name, which keeps its own number
        // of kills.
        using var game = Board(gd => gd.questList = [new(Goblin, "ゴブリンを5体討伐する", needed, kills, 3, 5)]);
        Assert.Equal($"ゴブリンを5体討伐する（{kills}/{needed}）", game.Headless.TextOf(QuestRow + "/MissionName"));
        Assert.Equal((retire, complete), (game.Headless.Get(QuestRow + "/RetireButton").activeSelf, game.Headless.Get(QuestRow + "/CompliteButton").activeSelf));
        Assert.Equal("Bone x5", Rewards(game.Headless.Get(QuestRow)));
    }

    [Fact]
    public void Retiring_drops_the_quest_for_good_and_frees_the_request_buttons()
    {
        using var game = Board(gd => gd.questList = [new(HornRabbit, "ホーンラビットを5体討伐する", 5, 2, 1, 5)]);
        // Noted before retiring to show that the dropped quest does not return to the board.
        var before = game.GameData.missionList.Select(m => m.questName).ToList();
        Assert.All(Rows(game), r => Assert.False(Usable(r)));
        game.Headless.Tap(QuestRow + "/RetireButton");

        Assert.Equal("Sound/Trash", LastSound(game));
        Assert.Empty(game.GameData.questList);
        Assert.Equal(before, game.GameData.missionList.Select(m => m.questName));
        Assert.Empty(game.Headless.Get(QuestView).Children);
        Assert.All(Rows(game), r => Assert.True(Usable(r)));
        // The quest would have paid leather, and two of its five kills were done; retiring pays
        // nothing for them.
        Assert.Equal(0, game.GameData.leather);
    }

    // (reward type, amount, iron, leather, wood, bone gained)
    [Theory]
    [InlineData(0, 5, 5, 0, 0, 0)]
    [InlineData(1, 10, 0, 10, 0, 0)]
    [InlineData(2, 3, 0, 0, 3, 0)]
    [InlineData(3, 5, 0, 0, 0, 5)]
    [InlineData(4, 10, 10, 10, 10, 10)]
    public void Completing_pays_the_reward_and_the_header_shows_it(int type, int amount, int iron, int leather, int wood, int bone)
    {
        // The four starting amounts differ, so a reward added to the wrong material cannot pass
        // unnoticed.
        using var game = Board(gd =>
        {
            (gd.iron, gd.leather, gd.wood, gd.bone) = (1, 2, 3, 4);
            // The amount serves as kills needed, kills made and reward, so the quest is complete
            // at once and offers its complete button.
            gd.questList = [new(Slime, "スライム", amount, amount, type, amount)];
        });
        var h = game.Headless;
        h.Tap(QuestRow + "/CompliteButton");

        var gd = game.GameData;
        Assert.Equal("Sound/Cash", LastSound(game));
        Assert.Equal((1 + iron, 2 + leather, 3 + wood, 4 + bone), (gd.iron, gd.leather, gd.wood, gd.bone));
        Assert.Empty(gd.questList);
        // The header is read without reopening the scene, so the payment itself must refresh it.
        Assert.Equal([gd.iron, gd.leather, gd.wood, gd.bone], new[] { "Iron", "Leather", "Wood", "Bone" }.Select(m => int.Parse(h.TextOf("Canvas/Header/" + m))));
        Assert.All(Rows(game), r => Assert.True(Usable(r)));
    }

    // (monster position, slot, kills): the mid-boss, and the same slots for an ordinary monster.
    [Theory]
    [InlineData(BigSlime, 4, 3)]
    [InlineData(BigSlime, 9, 5)]
    [InlineData(BigSlime, 0, 3)]
    [InlineData(Slime, 4, 10)]
    [InlineData(Slime, 3, 5)]
    [InlineData(Slime, 9, 10)]
    public void Kills_asked_depend_on_the_slot_and_on_a_boss(int id, int slot, int kills)
    {
        using var game = Board();
        var manager = game.Headless.Get("Canvas").GetComponent<MissionManager>()!;
        // An ordinary monster asks for 5 kills at slot 3 and 10 at slots 4 and 9. A mid-boss asks
        // for 3 at slots 0 and 4 and 5 at slot 9, so the slot alone does not settle the number.
        Assert.Equal(kills, manager.DefeatNumCalc(id, slot));
    }

    // (clearMap, highest area a draw may use)
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(13, 13)]
    [InlineData(14, 13)]
    public void Draws_stay_within_the_areas_reached_and_the_thirteen_with_monster_groups(int clearMap, int highest)
    {
        using var game = Board(gd => gd.clearMap = clearMap);
        var manager = game.Headless.Get("Canvas").GetComponent<MissionManager>()!;
        var monsters = game.Host.Singletons.Get<MonsterDatabase>()!.monsters;
        var areas = new HashSet<int>();
        // Forty draws of ten give 400 picks, enough for each open area to turn up. The final
        // comparison needs that, as it fails on a missing area as well as on one too high.
        for (int draw = 0; draw < 40; draw++)
        {
            manager.UpdateMission();
            var list = game.GameData.missionList;
            Assert.Equal(10, list.Count);
            foreach (var (m, s) in list.Select((m, s) => (m, s)))
            {
                // The slot fixes the monster's place within its area and only the area varies.
                // Monster 27 is 27 % 6 = 3, the fourth place, in area 27 / 6 + 1 = 5. Remainder 5
                // is never drawn, since s % 5 ends at 4.
                Assert.Equal(s % 5, m.id % 6);
                Assert.Equal(QuestNames.Saved(monsters[m.id], m.defeatMaxNum), m.questName);
                areas.Add(m.id / 6 + 1);
            }
        }
        Assert.Equal(Enumerable.Range(1, highest), areas.Order());
    }

    [Fact]
    public void A_quest_taken_on_the_board_counts_its_monsters_kills_in_battle_and_is_completed()
    {
        using var game = Board(day: 3);
        var h = game.Headless;
        // The first mission: five slimes for five iron.
        Press(game, Rows(game)[0], "RequestButton");
        // This reference stays valid through the battle, which counts on the same object, so the
        // loop below can watch defeatNum directly.
        var quest = game.GameData.questList[0];
        Assert.Equal((Slime, 5), (quest.id, quest.defeatMaxNum));

        // The endless dungeon of the first area keeps the slimes coming; the player is healed after each kill.
        game.GameData.tutorialFlag = 1;
        MapManager.mapID = 1;
        MapManager.infinity = true;
        MapManager.startFloor = 20;
        game.Open(SceneNames.Battle);
        var bm = h.Get("Canvas").GetComponent<BattleManager>()!;
        var enemy = h.Get("Canvas/Enemy").GetComponent<Enemy>()!;
        var player = h.Get("Canvas/Field/Player").GetComponent<Player>()!;
        player.span = float.MaxValue;
        Assert.True(h.StepUntil(() => bm.gameTime, 3f));
        Assert.Equal(quest.questName, h.TextOf("Canvas/Header/Quest"));

        // The cap of 60 kills ends the loop if slimes stop coming or are not counted; the check
        // after it then fails instead of the test hanging.
        for (int kill = 0; kill < 60 && quest.defeatNum < quest.defeatMaxNum; kill++)
        {
            int before = quest.defeatNum;
            // Which monster it is must be read before the blow, because another may take its place
            // once it falls.
            bool slime = enemy.monsterID == Slime;
            enemy.Damaged(enemy.hp);
            Assert.Equal(before + (slime ? 1 : 0), quest.defeatNum);
            Assert.Equal(quest.defeatNum + "/5", h.TextOf("Canvas/Header/QuestCount"));
            player.Hp = player.maxHP;
            Assert.True(h.StepUntil(() => bm.gameTime, 6f));
        }
        Assert.Equal(5, quest.defeatNum);
        // A further slime after the fifth must leave the count at 5, not raise it to 6.
        bm.DefeatIncrement(Slime);
        Assert.Equal(5, quest.defeatNum);

        // Taken after the battle, so iron gained while fighting is not mistaken for the reward.
        int iron = game.GameData.iron;
        game.Open(SceneNames.Mission);
        Assert.Equal(quest.questName + "（5/5）", h.TextOf(QuestRow + "/MissionName"));
        h.Tap(QuestRow + "/CompliteButton");
        Assert.Equal(iron + 5, game.GameData.iron);
        Assert.Empty(game.GameData.questList);
    }

    [Fact]
    public void A_save_with_unknown_monsters_or_an_impossible_day_opens_the_board_and_keeps_the_rest()
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-test-").FullName;
        var store = new KeyValueStore(folder, new MemoryLog());
        // Day 1 is also the day Board sets by default. The saved list therefore counts as today's
        // and is shown after repair; any other day would replace it with a fresh draw.
        store.SetInt("day", 1);
        // No monster has id 500, nor -3 or 1000 in the list below, so those entries must go while
        // the two valid missions stay in their order.
        store.SetRecordList("questList", [new GameData.Quest(500, "謎の魔物を5体討伐する", 5, 1, 0, 5)]);
        store.SetRecordList("missionList", [
            new GameData.Quest(Goblin, "ゴブリンを5体討伐する", 5, 0, 3, 5),
            new GameData.Quest(-3, "？", 5, 0, 0, 5),
            new GameData.Quest(1000, "終焉の邪神を3体討伐する", 3, 0, 4, 3),
            new GameData.Quest(BigSlime, "ビッグスライムを5体討伐する", 5, 0, 4, 5),
        ]);
        store.Save();

        using (var game = Board(game: new GameHarness(folder).Boot()))
        {
            Assert.Empty(game.GameData.questList);
            Assert.Equal(["ゴブリンを5体討伐する", "ビッグスライムを5体討伐する"], Rows(game).Select(r => Text(r, "MissionName")));
            var repairs = game.Headless.Log!.Lines.Where(l => l.StartsWith("save repair:")).ToList();
            // Each removed entry must be named in a repair line of the log, so a loss from the
            // save can be traced.
            Assert.All(new[] { "questList held a quest for monster 500", "missionList held a quest for monster -3", "missionList held a quest for monster 1000" },
                set => Assert.Contains(repairs, l => l.Contains(set)));
            Assert.All(Rows(game), r => Assert.True(Usable(r)));
        }

        var held = new GameData.Quest(Goblin, "ゴブリンを5体討伐する", 5, 2, 3, 5);
        // No month has a day 45, so the value is repaired at boot. The board then sees a new day,
        // draws ten missions for day 12 and keeps the held quest with its two kills.
        store.SetInt("day", 45);
        store.SetRecordList("questList", [held]);
        store.Save();
        using (var game = Board(game: new GameHarness(folder).Boot(), day: 12))
        {
            Assert.Contains(game.Headless.Log!.Lines, l => l.StartsWith("save repair: day was 45"));
            Assert.Equal(12, game.GameData.day);
            Assert.Equal(10, Rows(game).Count);
            Assert.Equal("ゴブリンを5体討伐する（2/5）", game.Headless.TextOf(QuestRow + "/MissionName"));
        }
    }
}
