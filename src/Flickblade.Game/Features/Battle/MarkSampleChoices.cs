using Flickblade.Art;

namespace Flickblade.Game.Features.Battle;

/// <summary>What the mark sample shows, read from words such as
/// <c>map=3 colour=0 cells=0,4,8 player=4 pulse=0</c>. Every word is optional: area 1's picture, no
/// marks, marks on the player's cell, the player in the middle cell, the pulse at its weakest.</summary>
/// <param name="map">the background: an area 1..13, or 1000 for the last battle</param>
/// <param name="colour">the attacks' colour code 0..6, or null for an unmarked field</param>
/// <param name="cells">the marked cells, numbered as the battle numbers them (0..8)</param>
/// <param name="playerCell">where the player stands (0..8)</param>
/// <param name="pulse">the pulse held at a strength from 0 (weakest) to 1 (strongest)</param>
public sealed record MarkSampleChoices(int map, int? colour, IReadOnlyList<int> cells, int playerCell, float pulse)
{
    public const string Help = "map=1..13|1000 colour=0..6|none cells=N,N,... (0..8, default: the player's) player=0..8 pulse=0..1";

    /// <summary>The choices, or the reason the text cannot be read.</summary>
    public static (MarkSampleChoices? choices, string? problem) Parse(string? text)
    {
        int map = 1, player = 4;
        int? colour = null;
        float pulse = 0;
        List<int>? cells = null;
        foreach (string word in (text ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int equals = word.IndexOf('=');
            string key = equals > 0 ? word[..equals] : word, value = equals > 0 ? word[(equals + 1)..] : "";
            string? problem = key switch
            {
                "map" => Whole(value, out map) && (map is >= 1 and <= ArtPaths.AreaCount || map == ArtPaths.LastBattleMap) ? null : "map must be 1..13 or 1000",
                "colour" when value == "none" => Unset(out colour),
                "colour" => Whole(value, out int c) && c is >= 0 and <= 6 ? Set(out colour, c) : "colour must be 0..6 or none",
                "cells" => CellList(value, out cells) ? null : "cells must be cell numbers 0..8 separated by commas",
                "player" => Whole(value, out player) && player is >= 0 and <= 8 ? null : "player must be a cell number 0..8",
                "pulse" => float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out pulse)
                    && pulse is >= 0 and <= 1 ? null : "pulse must be a number from 0 to 1",
                _ => $"unknown word '{word}'",
            };
            if (problem != null) return (null, $"{problem} (read '{word}'); expected: {Help}");
        }
        return (new MarkSampleChoices(map, colour, cells ?? [player], player, pulse), null);
    }

    private static bool Whole(string text, out int value) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out value);

    private static string? Set(out int? target, int value)
    {
        target = value;
        return null;
    }

    private static string? Unset(out int? target)
    {
        target = null;
        return null;
    }

    private static bool CellList(string text, out List<int>? cells)
    {
        cells = new List<int>();
        foreach (string part in text.Split(','))
        {
            if (!Whole(part, out int cell) || cell > 8) return false;
            if (!cells.Contains(cell)) cells.Add(cell);
        }
        return true;
    }
}
