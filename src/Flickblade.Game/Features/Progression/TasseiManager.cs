using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Progression;

/// <summary>The achievement screen: one row per area, "conquer floor 100 of its endless dungeon",
/// locked until that floor is passed, then claimable once for the card of the area's boss, then
/// hidden for good (a rebirth does not reset it).</summary>
public sealed class TasseiManager : Behaviour
{
    public const int Areas = 13;
    public const string GoalFormat = "{0}エリア100Fを踏破する";
    public const string ClaimHeading = "実績達成！";

    /// <summary>The best floor an area's record must reach: floor 100 passed.</summary>
    public const int ClaimFloor = 101;

    /// <summary>The row of area 11, whose goal says 冥府 where the map says 魔界.</summary>
    private const int UnderworldRow = 10;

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
            row.Find("MissionName")!.GetComponent<Text>()!.text = F(GoalFormat, AreaWord(k));
            row.Find("Reward/RewardNum")!.GetComponent<Text>()!.text = RewardName(k);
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
        if (num is >= 1 and <= Areas)
            rewardToast?.Show(T(ClaimHeading), [new RewardEntry(ArtPaths.CardIcon, "+1")], F("{0}のカードを手に入れました", RewardName(num - 1)));
        TasseiLoad();
    }

    /// <summary>Row <paramref name="k"/>'s area as the map names it, but for the underworld's own word.</summary>
    private static string AreaWord(int k) => k == UnderworldRow ? T("冥府") : Rules.Areas.ShownName(k + 1);

    /// <summary>The reward label: the name of the boss card row <paramref name="k"/> grants.</summary>
    private static string RewardName(int k) => CardDatabase.instanceCDB?.Find(CardOf(k))?.shownName ?? "";

    // The save's repair gives both lists every area entry; a list shortened since reads as 0 there.
    private static int EntryOf(List<int> list, int m) => m < list.Count ? list[m] : 0;
}
