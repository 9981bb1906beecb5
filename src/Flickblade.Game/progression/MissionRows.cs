/*
 * Builds the two rows as prefabs whose delegates create the objects under a given parent. Each
 * delegate first calls Row for the shared panel, QuestScript, labels and icons, then adds its own
 * buttons, wired to the script that Row returns. Positions at the right edge are worked out from
 * the caller's width, while heights are fixed.
 */
using Flickblade.Engine;
using Flickblade.Game.Art;
using Flickblade.Game.UI;

namespace Flickblade.Game.Progression;

/// <summary>The two row templates of the mission board: an offered mission with its request button,
/// and the held quest with its kill bar and its retire and complete buttons. Both carry the four
/// reward icons on one line; a lone reward moves to the line's start.</summary>
public static class MissionRows
{
    public const float MissionHeight = 88, QuestHeight = 104;
    private const float RewardStep = 66, ButtonWidth = 96;
    /// <summary>
    /// QuestScript keeps this position with the opposite y sign to the one UiKit's placement takes,
    /// hence the minus.
    /// </summary>
    private static readonly float RewardY = -QuestScript.SingleRewardPosition.Y;
    /// <summary>
    /// The order matters: the same index picks the object name, the horizontal place, the sprite
    /// and the slot in the script's reward array.
    /// </summary>
    private static readonly string[] MaterialNames = ["Iron", "Leather", "Wood", "Bone"];

    public static Prefab Mission(float width) => new("MissionObj", parent =>
    {
        // The name must end before the button. At width 500 it runs from 14 to 388 and the button
        // starts at 392.
        var (row, script) = Row(parent, "MissionObj", width, MissionHeight, width - ButtonWidth - 30);
        UiKit.Button(row, "RequestButton", "受注", width - ButtonWidth - 12, 14, ButtonWidth, MissionHeight - 28,
            ButtonStyle.Main, script.Request);
        return row;
    });

    public static Prefab Quest(float width) => new("QuestObj", parent =>
    {
        // The name can take nearly the full width here because it ends at y 40 and the buttons
        // start at 46.
        var (row, script) = Row(parent, "QuestObj", width, QuestHeight, width - 28);
        row.GetComponent<Image>()!.color = Palette.PanelLight;
        float barWidth = width - ButtonWidth - 44;
        var bar = UiKit.Node(row, "Progress", 14, 86, barWidth, 8).AddComponent<Slider>();
        bar.color = Palette.Accent;
        bar.backgroundColor = Palette.Background;
        bar.cornerRadius = 4;
        script.progress = bar;
        float x = width - ButtonWidth - 12;
        UiKit.Button(row, "RetireButton", "破棄", x, 46, ButtonWidth, 46, ButtonStyle.Danger, script.QuestRetire);
        // Takes exactly the same rectangle as the retire button, so the two overlap if both are
        // active.
        UiKit.Button(row, "CompliteButton", "達成！", x, 46, ButtonWidth, 46, ButtonStyle.Reward, script.QuestComplite, TextSize.Heading);
        return row;
    });

    private static (GameObject row, QuestScript script) Row(GameObject? parent, string name, float width, float height, float nameWidth)
    {
        var row = new GameObject(name, parent);
        row.transform.sizeDelta = new(width, height);
        var back = row.AddComponent<Image>();
        back.color = Palette.Row;
        back.cornerRadius = 8;
        var script = row.AddComponent<QuestScript>();
        UiKit.Label(row, "MissionName", "", 14, 10, nameWidth, 30, TextSize.Body, Palette.Text);
        UiKit.Label(row, "RewardLabel", "報酬", 14, RewardY, 100, 24, TextSize.Small, Palette.TextMuted);
        for (int i = 0; i < 4; i++) script.reward[i] = RewardIcon(row, i);
        return (row, script);
    }

    private static GameObject RewardIcon(GameObject row, int material)
    {
        // Icons start 66 apart and are 62 wide, which leaves a gap of 4 between neighbours.
        var icon = UiKit.Node(row, MaterialNames[material], QuestScript.SingleRewardPosition.X + material * RewardStep, RewardY, RewardStep - 4, 24);
        var picture = UiKit.Node(icon, "Picture", 0, 0, 24, 24).AddComponent<Image>();
        picture.sprite = Resources.Load<Sprite>(ArtPaths.MaterialIcon + material);
        // White leaves the sprite's own colours unchanged; without a sprite the muted colour
        // stands in for the picture.
        picture.color = picture.sprite == null ? Palette.TextMuted : Color.white;
        picture.raycastTarget = false;
        // Wrapping is off so that a long amount stays on one line instead of breaking in the 38
        // units left beside the picture.
        UiKit.Label(icon, "RewardNum", "x0", 28, 0, RewardStep - 28, 24, TextSize.Body, Palette.Accent).wrap = false;
        return icon;
    }
}
