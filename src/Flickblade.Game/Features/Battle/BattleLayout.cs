using Flickblade.Game.Kit;

namespace Flickblade.Game.Features.Battle;

/// <summary>Where the battle screen's regions sit, in canvas units from the top left: the header
/// under the advert strip, the monster, its info panel, the field with the status column on its
/// left and the buffs on its right, the player's hit points, the item row, the weapon buttons.</summary>
public static class BattleLayout
{
    public const float Margin = 12;
    public const float HeaderTop = ScreenLayout.AdStripHeight;
    public const float HeaderHeight = 60;
    public const float MonsterTop = HeaderTop + HeaderHeight + 4;
    public const float MonsterHeight = 264;
    public const float PictureSize = 256;
    public const float InfoTop = 380;
    public const float InfoHeight = 84;

    public const float FieldTop = 470;
    public const float FieldSize = 300;
    public const float CellSize = 100;
    public const float FieldLeft = (ScreenLayout.Width - FieldSize) / 2;
    /// <summary>The width of the columns beside the field (status on the left, buffs on the right).</summary>
    public const float SideWidth = FieldLeft - 2 * Margin;
    public const float StatusHeight = 150;
    public const float FigureSize = 70;

    public const float HitPointsTop = FieldTop + FieldSize + 8;
    public const float HitPointsHeight = 40;
    public const float ItemRowTop = HitPointsTop + HitPointsHeight + 6;
    public const float ItemRowHeight = 60;
    public const float ButtonsHeight = 80;
    public const float ButtonsTop = ScreenLayout.Height - ButtonsHeight;

    /// <summary>Panels over the background: opaque enough to read on every area's picture.</summary>
    public const float PanelAlpha = 0.88f, LightPanelAlpha = 0.6f;
}
