namespace Flickblade.Game.Kit;

/// <summary>The vertical bands of a portrait screen, in canvas units from the bottom.</summary>
public static class ScreenLayout
{
    public const float Width = 540;
    public const float Height = 960;
    public const float Margin = 16;
    public const float AdStripHeight = 50;
    public const float HeaderHeight = 76;
    public const float NavBarHeight = 72;

    /// <summary>Top of the content band (under the advert strip and the header).</summary>
    public const float ContentTop = Height - AdStripHeight - HeaderHeight;

    /// <summary>Bottom of the content band on menu screens (above the navigation bar).</summary>
    public const float ContentBottom = NavBarHeight;
}
