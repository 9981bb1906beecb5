using Flickblade.Engine;
using Flickblade.Game.Kit;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Battle;

/// <summary>The strips that pop in over the battle: the area's name, the mid-boss, boss and new-area
/// alerts, level-up, the experience paid and a card's drop.</summary>
public static class BattleBanners
{
    private const float LevelUpHeight = 52;

    public static StagePanel Build(GameObject root, BattleManager bm, Enemy enemy, Player player)
    {
        var layer = new GameObject("Banners", root);
        layer.transform.Stretch();
        var stage = Banner.Build(layer, "StagePanel", "", 240, Palette.Text, 1.4f, TextSize.Title);
        stage.Find("Text")!.name = "StageText";
        var stagePanel = stage.AddComponent<StagePanel>();
        stage.GetComponent<Animator>()!.AddClip(BattleClips.StageBanner(() =>
        {
            stagePanel.BattleStart();
            stage.SetActive(false);
        }));
        bm.stagePanel = stage;
        bm.alertObj = Banner.Build(layer, "Alert", T("強敵出現！"), 300, Palette.Accent);
        bm.bossAlertObj = Banner.Build(layer, "BossAlert", T("BOSS 出現！"), 220, Palette.Danger, 2f, 44);
        // These two come mid-fight: over the header, whose area name they announce, and over the
        // item row, clear of the monster's name, its hit points, the field and every damage number.
        bm.nextMapAlert = Banner.Build(layer, "NextMapAlert", T("新しいエリアに到達！"), BattleLayout.HeaderTop, Palette.Accent, 2f,
            height: BattleLayout.HeaderHeight);
        player.levelUpText = Banner.Build(layer, "LevelUp", "LEVEL UP!", BattleLayout.ItemRowTop + (BattleLayout.ItemRowHeight - LevelUpHeight) / 2,
            Palette.Accent, 1.2f, TextSize.Title, height: LevelUpHeight);
        enemy.expText = Banner.RisingText(layer, "Exp", 340, Palette.Text);
        enemy.cardAlert = Banner.Build(layer, "CardAlert", "", 280, Palette.Accent, 1.8f, TextSize.Heading, height: 48);
        return stagePanel;
    }
}
