using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Sound;

namespace Flickblade.Game.Features.Progression;

/// <summary>The achievement screen: one row per area, "conquer floor 100 of its endless dungeon",
/// locked until that floor is passed, then claimable once for the card of the area's boss, then
/// hidden for good (a rebirth does not reset it).</summary>
public sealed class TasseiManager : Behaviour
{
    public const int Areas = 13;
    public const string GoalText = "エリア100Fを踏破する";
    public const string ClaimHeading = "実績達成！";

    /// <summary>The best floor an area's record must reach: floor 100 passed.</summary>
    public const int ClaimFloor = 101;

    /// <summary>The area words of the rows; the underworld says 冥府 here where the map says 魔界.</summary>
    public static readonly string[] AreaWords = ["草原", "森林", "山道", "海岸", "砂漠", "遺跡", "洞穴", "山脈", "雪山", "火口", "冥府", "天空", "龍谷"];

    /// <summary>The reward labels: fixed names of the areas' boss cards.</summary>
    public static readonly string[] RewardNames =
        ["スライムイーター", "長老の樹", "ロック", "リヴァイアサン", "スフィンクス", "リッチ", "ドラゴンゾンビ", "ベヒモス", "フラウ", "イフリート", "アモン", "ゲート", "カイザードラゴン"];

    public GameData? gameData;
    public SoundManager? soundManager;
    public Prefab? tasseiObj;
    public GameObject? view;
    public RewardToast? rewardToast;

    /// <summary>The card of row <paramref name="k"/>: the sixth monster of its area's group.</summary>
    public static int CardOf(int k) => k * 6 + 5;

    protected override void Start()
    {
        gameData = GameData.instanceGD;
        soundManager = SoundManager.instanceSM;
        TasseiLoad();
    }

    public void TasseiLoad()
    {
        gameData ??= GameData.instanceGD;
        if (gameData == null || view == null || tasseiObj == null) return;
        foreach (var row in view.Children.ToArray()) Destroy(row);
        for (int k = 0; k < Areas; k++)
        {
            var row = tasseiObj.Instantiate(view);
            int m = k + 1, card = CardOf(k);
            row.Find("MissionName")!.GetComponent<Text>()!.text = AreaWords[k] + GoalText;
            row.Find("Reward/RewardNum")!.GetComponent<Text>()!.text = RewardNames[k];
            int floor = EntryOf(gameData.floors, m);
            bool claimed = EntryOf(gameData.getReward, m) >= 1;
            var button = row.Find("TasseiButton")!.GetComponent<Button>()!;
            if (claimed) button.gameObject.SetActive(false);
            else if (floor >= ClaimFloor) button.AddListener(() => GetCard(card, m));
            else button.interactable = false;
            // A card has the id of the monster that drops it.
            TasseiRows.Show(row, card, floor, claimed);
        }
    }

    public void GetCard(int id, int num)
    {
        if (gameData == null) return;
        soundManager?.Tensei();
        CardGrant.Give(gameData, id);
        if (num >= 0 && num < gameData.getReward.Count) gameData.getReward[num] = 1;
        if (num >= 1 && num <= RewardNames.Length)
            rewardToast?.Show(ClaimHeading, [new RewardEntry(ArtPaths.CardIcon, "+1")], RewardNames[num - 1] + "のカードを手に入れました");
        TasseiLoad();
    }

    // The save's repair gives both lists every area entry; a list shortened since reads as 0 there.
    private static int EntryOf(List<int> list, int m) => m < list.Count ? list[m] : 0;
}
