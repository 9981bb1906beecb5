/*
 * Turns an integer colour code into a half-transparent tint; negatives and codes above 5 get the
 * grey.
 */
using Flickblade.Engine;

namespace Flickblade.Game.Features.Battle;

/// <summary>The tint of an attack's warning marks by its colour code.</summary>
public sealed class ColorCalc
{
    /// <summary>
    /// The f suffix matters: 122 / 255f is about 0.48, while integer division would give 0.
    /// </summary>
    public Color ElementColor(int _color) => _color switch
    {
        0 => new Color(122 / 255f, 0, 0, 0.5f),
        1 => new Color(0, 0, 122 / 255f, 0.5f),
        2 => new Color(0, 122 / 255f, 0, 0.5f),
        3 => new Color(74 / 255f, 33 / 255f, 0, 0.5f),
        4 => new Color(0, 0, 0, 0.5f),
        5 => new Color(125 / 255f, 125 / 255f, 0, 0.5f),
        _ => new Color(150 / 255f, 150 / 255f, 150 / 255f, 0.5f),
    };
}
