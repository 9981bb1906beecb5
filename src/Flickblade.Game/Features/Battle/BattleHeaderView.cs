/*
 * Builds the strip at the top of the battle screen once, with the area, floor and quest on the
 * left and gold over materials on the right. It keeps no state: the labels whose values change are
 * handed to the battle manager and the enemy through their fields, so both must exist before Build
 * runs. The language is read only while building, so a built header keeps its layout.
 */
using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Kit;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Battle;

/// <summary>The battle's header: area and floor, the accepted quest's counter, gold and the four
/// materials; its right end is left to the pause button.</summary>
public static class BattleHeaderView
{
    private const float MaterialsLeft = 290, MaterialStep = 48;
    /// <summary>
    /// The order is a rule: the index picks the icon path's ending, 0 to 3, and the label assigned
    /// to each of the enemy's four fields.
    /// </summary>
    private static readonly string[] MaterialNames = ["Iron", "Leather", "Wood", "Bone"];

    public static GameObject Build(GameObject root, BattleManager bm, Enemy enemy)
    {
        var band = UiKit.Node(root, "Header", 0, BattleLayout.HeaderTop, ScreenLayout.Width, BattleLayout.HeaderHeight);
        band.AddComponent<Image>().color = Palette.Panel.WithAlpha(0.92f);
        // Marks the band without its children, which include the labels handed out below.
        CachedLayer.Mark(band, includeChildren: false);
        // Japanese counts the floor "12階", English "Floor 12": the word goes where its language puts it.
        if (InEnglish)
        {
            bm.dungeonText = UiKit.Label(band, "Dungeon", "", 16, 6, 106, 30, TextSize.Heading, Palette.Accent).Shrinking();
            UiKit.Label(band, "FloorLabel", T("階"), 126, 8, 44, 28, TextSize.Small, Palette.TextMuted, TextAnchor.MiddleRight);
            bm.floorText = UiKit.Label(band, "Floor", "0", 174, 6, 48, 30, TextSize.Heading, Palette.Text).Shrinking();
        }
        else
        {
            bm.dungeonText = UiKit.Label(band, "Dungeon", "", 16, 6, 120, 30, TextSize.Heading, Palette.Accent);
            UiKit.Label(band, "FloorLabel", "階", 190, 6, 30, 30, TextSize.Body, Palette.TextMuted);
            // Right-aligned to end at 186, so the number stays beside the 階 at 190 however many
            // digits it has.
            bm.floorText = UiKit.Label(band, "Floor", "0", 120, 6, 66, 30, TextSize.Heading, Palette.Text, TextAnchor.MiddleRight).Shrinking();
        }
        // The count beside the floor, so a long quest name has the whole second row.
        bm.questDefeatText = UiKit.Label(band, "QuestCount", "", 222, 10, 64, 24, TextSize.Small, Palette.Text, TextAnchor.MiddleRight).Shrinking();
        // Ends at 286, just short of the materials at 290.
        bm.questText = UiKit.Label(band, "Quest", "", 16, 36, 270, 20, TextSize.Small, Palette.TextMuted);

        var goldIcon = UiKit.Node(band, "GoldIcon", MaterialsLeft, 8, 22, 22).AddComponent<Image>();
        goldIcon.sprite = Resources.Load<Sprite>(ArtPaths.GoldIcon);
        enemy.goldText = UiKit.Label(band, "Gold", "0", MaterialsLeft + 26, 6, 160, 26, TextSize.Body, Palette.Accent).Shrinking();
        var texts = new Text[MaterialNames.Length];
        for (int i = 0; i < texts.Length; i++)
        {
            float x = MaterialsLeft + i * MaterialStep;
            var icon = UiKit.Node(band, MaterialNames[i] + "Icon", x, 36, 18, 18).AddComponent<Image>();
            icon.sprite = Resources.Load<Sprite>(ArtPaths.MaterialIcon + i);
            // Each label gets the 28 units left beside its icon; the last, at x 434, ends at 482.
            texts[i] = UiKit.Label(band, MaterialNames[i], "0", x + 20, 34, MaterialStep - 20, 22, TextSize.Small, Palette.Text).Shrinking();
        }
        (enemy.ironText, enemy.leatherText, enemy.woodText, enemy.boneText) = (texts[0], texts[1], texts[2], texts[3]);
        return band;
    }
}
