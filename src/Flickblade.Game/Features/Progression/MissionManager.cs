/*
 * Runs the mission board's data and rows. Start shows the held quest, then either shows the saved
 * missions again or, when the stored day differs, draws new ones with UpdateMission. Rows are made
 * from the two prefabs and filled through their QuestScript, whose buttons change the lists in
 * GameData and then call RoadQuest and RoadMissionList to redraw. A mission's id is a position in
 * the monster table, not a monsterID.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Progression;

/// <summary>The mission board: ten missions drawn on each new day of the month from the areas
/// reached, and the one accepted quest with its kill count. Rows are rebuilt wholesale.</summary>
public sealed class MissionManager : Behaviour
{
    /// <summary>
    /// QuestScript finds the board by this tag, so the object holding the manager must carry it.
    /// </summary>
    public const string Tag = "MissionManager";
    public const int Slots = 10;

    /// <summary>The last map with a group of six monsters; a draw never points past it.</summary>
    public const int LastDrawnMap = 13;

    public GameData? gameData;
    public MonsterDatabase? monsterDatabase;
    public HeaderView? headerView;
    public RewardToast? rewardToast;
    public int day;
    public GameObject? questView;
    public Prefab? questObj;
    public GameObject? missionListView;
    public Prefab? missionObj;

    /// <summary>Shown while no quest is held, so the empty row space reads as a hint.</summary>
    public GameObject? noQuestText;

    protected override void Start()
    {
        gameData = GameData.instanceGD;
        monsterDatabase = MonsterDatabase.instanceMDB;
        if (gameData == null) return;
        day = Device.DayOfMonth;
        RoadQuest();
        if (gameData.day == day) RoadMissionList();
        else
        {
            gameData.day = day;
            UpdateMission();
        }
    }

    /// <summary>
    /// Redraws the held quest from questList[0], or shows the hint when the list is empty. It
    /// fetches GameData itself, so it does not depend on Start having run.
    /// </summary>
    public void RoadQuest()
    {
        gameData ??= GameData.instanceGD;
        if (gameData == null || questView == null) return;
        Clear(questView);
        bool held = gameData.questList.Count > 0;
        noQuestText?.SetActive(!held);
        if (held && questObj != null)
        {
            var q = gameData.questList[0];
            var row = questObj.Instantiate(questView);
            MissionRows.ShowName(row, F("{0}（{1}/{2}）", QuestNames.Shown(q), q.defeatNum, q.defeatMaxNum));
            var script = row.GetComponent<QuestScript>()!;
            ShowMonster(script, q.id);
            script.ShowReward(q.rewardType, q.rewardNum);
            script.ShowProgress(q.defeatNum, q.defeatMaxNum);
            script.CompleteCheck();
        }
        // Runs with or without a quest: completing one pays materials before calling this, and the
        // header must show the new amounts.
        headerView?.MaterialLoad();
    }

    /// <summary>
    /// Rows must follow the order of missionList, since QuestScript.Request uses a row's sibling
    /// index as the list index. Rebuilding also refreshes each request button.
    /// </summary>
    public void RoadMissionList()
    {
        gameData ??= GameData.instanceGD;
        if (gameData == null || missionListView == null) return;
        Clear(missionListView);
        foreach (var mission in gameData.missionList) AddMissionRow(mission);
    }

    public void UpdateMission()
    {
        gameData ??= GameData.instanceGD;
        monsterDatabase ??= MonsterDatabase.instanceMDB;
        if (gameData == null || missionListView == null) return;
        // Only the offers are replaced; a quest already accepted stays in questList across the day
        // change.
        gameData.missionList.Clear();
        Clear(missionListView);
        int maps = Math.Clamp(gameData.clearMap, 1, LastDrawnMap);
        for (int s = 0; s < Slots; s++)
        {
            int m = Rng.Range(1, maps + 1);
            // Slots 0 to 4 and 5 to 9 both give r 0 to 4, the place within a map's group of six.
            // Map 3 with r 2 gives 6 * 3 + 2 - 6 = 14; map 1 with r 0 gives 0.
            int r = s < 5 ? s : s - 5;
            int id = 6 * m + r - 6;
            var monster = MonsterAt(id);
            if (monster == null)
            {
                host.Log.Write($"mission slot {s}: the monster table has no position {id}; the slot stays empty");
                continue;
            }
            int kills = DefeatNumCalc(id, s);
            var mission = gameData.QuestCreate(id, QuestNames.Saved(monster, kills), kills, 0, r, kills);
            gameData.missionList.Add(mission);
            AddMissionRow(mission);
        }
    }

    /// <summary>Kills asked of the monster at position <paramref name="id"/> in slot <paramref name="i"/>:
    /// a boss 3, or 5 in the second half; an ordinary monster 5, or 10 from slot 4 on.</summary>
    public int DefeatNumCalc(int id, int i)
    {
        // A position without a monster counts as ordinary. The two limits differ by one: slot 4
        // asks the higher count of an ordinary monster but still 3 of a boss.
        bool boss = MonsterAt(id) is { boss: not 0 };
        if (boss) return i > 4 ? 5 : 3;
        return i > 3 ? GameData.Quest.MostKills : 5;
    }

    private Monster? MonsterAt(int id)
    {
        var monsters = monsterDatabase?.monsters;
        return monsters != null && id >= 0 && id < monsters.Count ? monsters[id] : null;
    }

    private void AddMissionRow(GameData.Quest mission)
    {
        if (missionObj == null || missionListView == null) return;
        var row = missionObj.Instantiate(missionListView);
        MissionRows.ShowName(row, QuestNames.Shown(mission));
        var script = row.GetComponent<QuestScript>()!;
        ShowMonster(script, mission.id);
        script.ShowReward(mission.rewardType, mission.rewardNum);
        script.ButtonCheck();
    }

    /// <summary>
    /// Turns the table position into the monsterID that names the picture; without a monster the
    /// picture is left as it was.
    /// </summary>
    private void ShowMonster(QuestScript row, int id)
    {
        if (MonsterAt(id) is { } monster) row.ShowMonster(monster.monsterID);
    }

    private static void Clear(GameObject parent)
    {
        // Works on a copy, because destroying rows may change Children during the loop.
        foreach (var row in parent.Children.ToArray()) Destroy(row);
    }
}
