/*
 * Makes the mission board's two row prefabs and sets their names. Mission and Quest each wrap a
 * function that builds a row under the given parent; both call Row for the shared picture, name
 * and reward icons, then add their own buttons, wired to that row's QuestScript. QuestScript and
 * ShowName later find parts by object name, so names such as "CompliteButton", "MissionName" and
 * "RewardNum" must match there exactly, odd spelling included.
 */
using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Kit;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Progression;

/// <summary>The two row templates of the mission board: an offered mission with its request button,
/// and the held quest with its kill bar and its retire and complete buttons. Both show the monster
/// to defeat and carry the four reward icons on one line; a lone reward moves to the line's start.</summary>
public static class MissionRows
{
    public const float MissionHeight = 88, QuestHeight = 104;
    private const float PictureSize = 64, TextLeft = 84;
    private const float RewardStep = 66, ButtonWidth = 96;
    /// <summary>
    /// QuestScript's anchored position counts upwards and UiKit counts down from the top, hence the
    /// sign: -52 becomes 52.
    /// </summary>
    private static readonly float RewardY = -QuestScript.SingleRewardPosition.Y;
    private static readonly string[] MaterialNames = ["Iron", "Leather", "Wood", "Bone"];

    public static Prefab Mission(float width) => new("MissionObj", parent =>
    {
        // The name stops short of the button: it ends at width - 116 and the button starts at
        // width - 108, leaving 8.
        var (row, script) = Row(parent, "MissionObj", width, MissionHeight, width - ButtonWidth - TextLeft - 20);
        UiKit.Button(row, "RequestButton", T("受注"), width - ButtonWidth - 12, 14, ButtonWidth, MissionHeight - 28,
            ButtonStyle.Main, script.Request);
        return row;
    });

    public static Prefab Quest(float width) => new("QuestObj", parent =>
    {
        // The name may run almost the full width here, since it ends at 40 and the buttons start
        // at 46.
        var (row, script) = Row(parent, "QuestObj", width, QuestHeight, width - TextLeft - 12);
        row.GetComponent<Image>()!.color = Palette.PanelLight;
        float barWidth = width - ButtonWidth - TextLeft - 30;
        var bar = UiKit.Node(row, "Progress", TextLeft, 86, barWidth, 8).AddComponent<Slider>();
        bar.color = Palette.Accent;
        bar.backgroundColor = Palette.Background;
        bar.cornerRadius = 4;
        // Only the quest row has a bar; in a mission row progress stays null and ShowProgress does
        // nothing.
        script.progress = bar;
        float x = width - ButtonWidth - 12;
        // Both buttons take the same place, so CompleteCheck must run on a new row to leave just
        // one showing.
        UiKit.Button(row, "RetireButton", T("破棄"), x, 46, ButtonWidth, 46, ButtonStyle.Danger, script.QuestRetire);
        UiKit.Button(row, "CompliteButton", T("達成！"), x, 46, ButtonWidth, 46, ButtonStyle.Reward, script.QuestComplite, TextSize.Heading);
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
        var frame = UiKit.Panel(row, "MonsterFrame", 10, (height - PictureSize) / 2, PictureSize, PictureSize, Palette.Background);
        frame.GetComponent<Image>()!.raycastTarget = false;
        var picture = UiKit.Node(frame, "Monster", 2, 2, PictureSize - 4, PictureSize - 4);
        var image = picture.AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;
        script.monsterPicture = picture.AddComponent<LatePicture>();
        script.monsterPicture.image = image;
        script.monsterPicture.placeholder = Color.clear;
        UiKit.Label(row, "MissionName", "", TextLeft, 10, nameWidth, 30, TextSize.Body, Palette.Text).wrap = false;
        UiKit.Label(row, "RewardLabel", T("報酬"), TextLeft, RewardY, 40, 24, TextSize.Small, Palette.TextMuted).Shrinking();
        // The index is the material number, which ShowReward compares with the reward type, so
        // this order and MaterialNames must agree.
        for (int i = 0; i < 4; i++) script.reward[i] = RewardIcon(row, i);
        return (row, script);
    }

    private static GameObject RewardIcon(GameObject row, int material)
    {
        // Icons start at 125, 191, 257 and 323. The first is the single reward position, where
        // ShowReward moves a lone icon.
        var icon = UiKit.Node(row, MaterialNames[material], QuestScript.SingleRewardPosition.X + material * RewardStep, RewardY, RewardStep - 4, 24);
        var picture = UiKit.Node(icon, "Picture", 0, 0, 24, 24).AddComponent<Image>();
        picture.sprite = Resources.Load<Sprite>(ArtPaths.MaterialIcon + material);
        // With no sprite the image is tinted muted; with one, white keeps the picture's own
        // colours.
        picture.color = picture.sprite == null ? Palette.TextMuted : Color.white;
        picture.raycastTarget = false;
        UiKit.Label(icon, "RewardNum", "x0", 28, 0, RewardStep - 28, 24, TextSize.Body, Palette.Accent).wrap = false;
        return icon;
    }

    /// <summary>Sets a row's name; a long monster name drops to the small size to stay clear of the buttons.</summary>
    public static void ShowName(GameObject row, string name)
    {
        var text = row.Find("MissionName")!.GetComponent<Text>()!;
        text.text = name;
        // Measures at the body size whatever size the text has now, so a row given a shorter name
        // returns to the larger size. A name exactly as wide as its label keeps the body size.
        float width = GameHost.Current.TextMeasurer.MeasureLine(name, TextSize.Body).X;
        text.fontSize = width > text.transform.size.X ? TextSize.Small : TextSize.Body;
    }
}
