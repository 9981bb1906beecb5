/*
 * Builds the achievement row as a prefab and fills an instance with one area's progress. Tassei
 * lays out named children with blank texts, and Show later looks some of them up by path.
 * TasseiManager.TasseiLoad does the same for the goal, the reward name and the button before it
 * calls Show, so a renamed or moved child breaks those lookups at run time, not at compile time.
 */
using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Kit;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Progression;

/// <summary>The achievement row: the area boss whose card it grants, the goal, the best floor with a
/// bar toward floor 101, the card's name and the claim button; a claimed row shows its stamp where
/// the button was.</summary>
public static class TasseiRows
{
    public const float Height = 104;
    private const float ButtonWidth = 112, PictureSize = 76, TextLeft = 96;

    public static Prefab Tassei(float width) => new("TasseiObj", parent =>
    {
        var row = new GameObject("TasseiObj", parent);
        row.transform.sizeDelta = new(width, Height);
        var back = row.AddComponent<Image>();
        back.color = Palette.Row;
        back.cornerRadius = 8;
        // Centred vertically: (104 - 76) / 2 leaves 14 units above and below.
        var frame = UiKit.Panel(row, "BossFrame", 10, (Height - PictureSize) / 2, PictureSize, PictureSize, Palette.Background);
        frame.GetComponent<Image>()!.raycastTarget = false;
        var boss = UiKit.Node(frame, "Boss", 2, 2, PictureSize - 4, PictureSize - 4).AddComponent<Image>();
        boss.preserveAspect = true;
        boss.raycastTarget = false;
        var picture = boss.gameObject.AddComponent<LatePicture>();
        picture.image = boss;
        picture.placeholder = Color.clear;

        // Text ends at width - 134, which is 8 units short of the button's left edge at width -
        // 126.
        float textWidth = width - ButtonWidth - TextLeft - 22;
        UiKit.Label(row, "MissionName", "", TextLeft, 8, textWidth, 28, TextSize.Body, Palette.Text).Shrinking();

        var reward = UiKit.Node(row, "Reward", TextLeft, 40, textWidth, 26);
        var icon = UiKit.Node(reward, "Icon", 0, 1, 24, 24).AddComponent<Image>();
        icon.sprite = Resources.Load<Sprite>(ArtPaths.CardIcon);
        // White leaves the sprite's own colours alone; without a sprite the image is tinted with
        // the accent colour instead.
        icon.color = icon.sprite == null ? Palette.Accent : Color.white;
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        // "Reward" needs the room of its word and a space after it; 報酬 sits close.
        float labelWidth = InEnglish ? 56 : 40, numLeft = InEnglish ? 92 : 70;
        UiKit.Label(reward, "RewardLabel", T("報酬"), 30, 0, labelWidth, 26, TextSize.Small, Palette.TextMuted).Shrinking();
        UiKit.Label(reward, "RewardNum", "", numLeft, 0, textWidth - numLeft, 26, TextSize.Body, Palette.Accent);

        UiKit.Label(row, "Floor", "", TextLeft, 70, textWidth, 18, TextSize.Small, Palette.TextMuted);
        var bar = UiKit.Node(row, "Progress", TextLeft, 90, textWidth, 6).AddComponent<Slider>();
        bar.color = Palette.Action;
        bar.backgroundColor = Palette.Background;
        bar.cornerRadius = 3;
        // Sharing the claim threshold makes the bar full exactly when the row becomes claimable,
        // with no scaling of the floor.
        bar.maxValue = TasseiManager.ClaimFloor;

        float x = width - ButtonWidth - 14;
        // The press does nothing here, since the prefab knows no area; TasseiLoad adds the real
        // listener to claimable rows.
        UiKit.Button(row, "TasseiButton", T("受け取る"), x, 26, ButtonWidth, 52, ButtonStyle.Reward, () => { });
        // Occupies the button's rectangle, so only one of the two may be active; TasseiLoad hides
        // the button when the row is claimed.
        var stamp = UiKit.Label(row, "Claimed", T("獲得済み"), x, 26, ButtonWidth, 52, TextSize.Heading, Palette.Accent, TextAnchor.MiddleCenter);
        stamp.gameObject.SetActive(false);
        return row;
    });

    /// <summary>The boss, the best floor reached and the bar; a claimed row's stamp.</summary>
    public static void Show(GameObject row, int bossID, int floor, bool claimed)
    {
        row.Find("BossFrame/Boss")!.GetComponent<LatePicture>()!.Show(ArtPaths.Monster + bossID);
        // Floor 0 reads as not yet tried, 100 still shows the goal, and 101 is the first to read
        // as achieved.
        row.Find("Floor")!.GetComponent<Text>()!.text =
            floor <= 0 ? T("まだ挑戦していません")
            : floor >= TasseiManager.ClaimFloor ? F("最高到達 {0}F　達成！", floor)
            : F("最高到達 {0}F　／　{1}Fで達成", floor, TasseiManager.ClaimFloor);
        // A record past the goal, say 150, stays at a full bar of 101, while the text above shows
        // the real floor.
        row.Find("Progress")!.GetComponent<Slider>()!.value = Math.Clamp(floor, 0, TasseiManager.ClaimFloor);
        row.Find("Claimed")!.SetActive(claimed);
    }
}
