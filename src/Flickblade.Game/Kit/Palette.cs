using Flickblade.Engine;

namespace Flickblade.Game.Kit;

/// <summary>The game's colours: a dark calm ground, lighter panels, gold for rewards, one action
/// colour, red only for danger.</summary>
public static class Palette
{
    public static readonly Color Background = Color.FromHex(0x151A26);
    public static readonly Color Panel = Color.FromHex(0x222A3C);
    public static readonly Color PanelLight = Color.FromHex(0x2E3851);
    public static readonly Color Row = Color.FromHex(0x283148);
    public static readonly Color Accent = Color.FromHex(0xF2C14E);
    public static readonly Color Action = Color.FromHex(0x3E9BD8);
    public static readonly Color Danger = Color.FromHex(0xD9534F);
    public static readonly Color Text = Color.FromHex(0xF1F3F8);
    public static readonly Color TextMuted = Color.FromHex(0x9CA6BA);
    public static readonly Color TextDark = Color.FromHex(0x151A26);
    public static readonly Color Overlay = new(0.03f, 0.04f, 0.07f, 0.82f);
}

/// <summary>The short scale of text sizes every screen uses.</summary>
public static class TextSize
{
    public const float Small = 14;
    public const float Body = 18;
    public const float Heading = 24;
    public const float Title = 36;
}
