/*
 * Builds the player's status display once and stores its changing texts, bars and chain view in
 * the Player's fields. From then on Player writes to them itself, through SetHP, SetExp,
 * ChainTextUpdate and its level changes. Build has to come before Player.Start, which skips
 * display fields that are still null.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;

namespace Flickblade.Game.Features.Battle;

/// <summary>The player's side of the screen: level, experience and chain in the column left of the
/// field, the hit-point bar under it.</summary>
public static class PlayerStatusView
{
    public static void Build(GameObject root, Player player)
    {
        const float width = BattleLayout.SideWidth;
        var left = UiKit.Panel(root, "PlayerStatus", BattleLayout.Margin, BattleLayout.FieldTop, width, BattleLayout.StatusHeight, Palette.Panel.WithAlpha(BattleLayout.PanelAlpha));
        // Only the panel itself is cached here; the texts and bars that change stay out, and the
        // fixed labels are handed over one by one through BattleLayers.Still.
        CachedLayer.Mark(left, includeChildren: false);
        BattleLayers.Still(UiKit.Label(left, "LevelLabel", "Lv", 10, 8, 30, 30, TextSize.Body, Palette.TextMuted));
        // Before the level, whose box reaches into its own: so it can join the cached layer.
        BattleLayers.Still(UiKit.Label(left, "ExpLabel", "EXP", 10, 44, 40, 22, TextSize.Small, Palette.TextMuted));
        player.levelText = UiKit.Label(left, "Level", "1", 40, 6, 50, 32, TextSize.Heading, Palette.Text);
        player.expText = UiKit.Label(left, "ExpValue", "0.0%", 44, 44, 50, 22, TextSize.Small, Palette.Text, TextAnchor.MiddleRight).Shrinking();
        var expBar = BattleLayers.Bar(left, "ExpBar", 10, 70, width - 20, 8, 4);
        expBar.color = Palette.Action;
        player.expSlider = expBar;

        var chain = UiKit.Node(left, "Chain", 0, 84, width, 62);
        UiKit.Label(chain, "ChainLabel", "CHAIN", 10, 0, 80, 18, TextSize.Small, Palette.TextMuted);
        // Player.ChainTextUpdate looks up ChainValue and DamageValue by these names, so a rename
        // must be made in both places.
        UiKit.Label(chain, "ChainValue", "", 10, 16, 80, 28, TextSize.Heading, Palette.Accent);
        UiKit.Label(chain, "DamageValue", "", 10, 42, 80, 18, TextSize.Small, Palette.Accent);
        // The chain starts at 0, which ChainTextUpdate also shows as hidden.
        chain.SetActive(false);
        player.chainView = chain;

        var hpPanel = UiKit.Panel(root, "PlayerHP", BattleLayout.Margin, BattleLayout.HitPointsTop, ScreenLayout.Width - 2 * BattleLayout.Margin,
            BattleLayout.HitPointsHeight, Palette.Panel.WithAlpha(BattleLayout.PanelAlpha));
        CachedLayer.Mark(hpPanel, includeChildren: false);
        BattleLayers.Still(UiKit.Label(hpPanel, "HPLabel", "HP", 12, 4, 36, 32, TextSize.Body, Palette.TextMuted));
        var hp = BattleLayers.Bar(hpPanel, "HPBar", 50, 12, 300, 16, 8);
        hp.color = Color.FromHex(0x4CC38A);
        player.hpSlider = hp;
        player.hpText = UiKit.Label(hpPanel, "HPText", "", 356, 4, 150, 32, TextSize.Body, Palette.Text, TextAnchor.MiddleRight).Shrinking();
    }
}
