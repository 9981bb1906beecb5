using Flickblade.Engine;

namespace Flickblade.Game.Features.Equipment;

/// <summary>The box of a piece's name before its level: one character wide in Japanese (剣), as wide
/// as the word in English (Sword), so the level always follows the name closely.</summary>
public static class KindLabel
{
    private const float Spare = 6;

    /// <param name="least">The narrowest the box may be: for a name, the box the one-character names have always had.</param>
    public static float Width(string label, float fontSize, float least) =>
        System.Math.Max(least, GameHost.Current.TextMeasurer.MeasureLine(label, fontSize).X + Spare);
}
