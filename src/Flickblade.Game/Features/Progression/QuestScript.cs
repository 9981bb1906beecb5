using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Progression;

/// <summary>A row of the mission board: an offered mission with its request button, or the held
/// quest with its retire or complete button. The board rebuilds every row after each action.</summary>
public sealed class QuestScript : Behaviour
{
    public const int AllFour = 4;
    public const string CompleteHeading = "クエスト達成！";

    /// <summary>Where a lone reward icon goes, whichever material it is.</summary>
    public static readonly Vector2 SingleRewardPosition = new(125, -52);

    public GameData? gameData;
    public MissionManager? missionManager;
    public SoundManager? soundManager;

    /// <summary>The icons of iron, leather, wood and bone, each with a "RewardNum" text.</summary>
    public GameObject?[] reward = new GameObject?[4];

    /// <summary>The quest row's bar of kills so far.</summary>
    public Slider? progress;

    /// <summary>The monster to defeat.</summary>
    public LatePicture? monsterPicture;

    private void FetchInstances()
    {
        gameData ??= GameData.instanceGD;
        missionManager ??= GameObject.FindWithTag(MissionManager.Tag)?.GetComponent<MissionManager>();
        soundManager ??= SoundManager.instanceSM;
    }

    /// <summary>A mission row: it can be accepted only while no quest is held.</summary>
    public void ButtonCheck()
    {
        FetchInstances();
        if (gameObject.Find("RequestButton")?.GetComponent<Button>() is { } request)
            request.interactable = gameData is { questList.Count: 0 };
    }

    /// <summary>The quest row: an unfulfilled quest can only be retired, a fulfilled one only completed.</summary>
    public void CompleteCheck()
    {
        FetchInstances();
        if (gameData == null || gameData.questList.Count == 0) return;
        var q = gameData.questList[0];
        bool done = q.defeatNum >= q.defeatMaxNum;
        gameObject.Find("RetireButton")?.SetActive(!done);
        gameObject.Find("CompliteButton")?.SetActive(done);
    }

    public void Request()
    {
        FetchInstances();
        if (gameData == null || missionManager?.missionListView == null) return;
        soundManager?.Receive();
        int i = gameObject.GetSiblingIndex();
        if (i < 0 || i >= gameData.missionList.Count) return;
        gameData.questList.Add(gameData.missionList[i]);
        gameData.missionList.RemoveAt(i);
        missionManager.RoadQuest();
        missionManager.RoadMissionList();
    }

    public void QuestRetire()
    {
        FetchInstances();
        if (gameData == null) return;
        soundManager?.Trash();
        gameData.questList.Clear();
        missionManager?.RoadQuest();
        missionManager?.RoadMissionList();
    }

    public void QuestComplite()
    {
        FetchInstances();
        if (gameData == null || gameData.questList.Count == 0) return;
        soundManager?.Cash();
        var q = gameData.questList[0];
        var reward = Reward(q.rewardType, q.rewardNum);
        Purse.Receive(gameData, reward);
        missionManager?.rewardToast?.Show(T(CompleteHeading), reward, QuestNames.Shown(q));
        gameData.questList.Clear();
        missionManager?.RoadQuest();
        missionManager?.RoadMissionList();
        SpendingViews.CheckAll(host);
    }

    /// <summary>Types 0 to 3 pay that one material; any other type pays each of the four.</summary>
    public static Price Reward(int rewardType, int rewardNum) =>
        rewardType is >= 0 and < AllFour ? Price.Material(rewardType, rewardNum) : Price.EachMaterial(rewardNum);

    /// <summary>Every icon for an all-four reward; otherwise only that material's icon, moved to the
    /// front. A type outside 0 to 4 pays all four, so it shows all four.</summary>
    public void ShowReward(int rewardType, int amount)
    {
        bool single = rewardType is >= 0 and < AllFour;
        for (int i = 0; i < reward.Length; i++)
        {
            if (reward[i] is not { } icon) continue;
            bool shown = !single || i == rewardType;
            icon.SetActive(shown);
            if (!shown) continue;
            if (single) icon.transform.anchoredPosition = SingleRewardPosition;
            if (icon.Find("RewardNum")?.GetComponent<Text>() is { } text) text.text = "x" + amount;
        }
    }

    public void ShowMonster(int monsterID) => monsterPicture?.Show(ArtPaths.Monster + monsterID);

    public void ShowProgress(int defeatNum, int defeatMaxNum)
    {
        if (progress == null) return;
        progress.maxValue = Math.Max(defeatMaxNum, 1);
        progress.value = Math.Clamp(defeatNum, 0, progress.maxValue);
    }
}
