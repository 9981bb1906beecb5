using Flickblade.Engine;
using Flickblade.Game.Rules;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Equipment;

/// <summary>Card texts for the small places a card is shown in.</summary>
public static class CardText
{
    public const string Unknown = "？？？？";
    private const string More = "…";

    public static string NameOf(CardDatabase? cards, int id) => cards?.Find(id)?.shownName ?? T(Unknown);

    public static string DetailOf(CardDatabase? cards, int id) => cards?.Find(id)?.shownDetail ?? T(Unknown);

    /// <summary>As many whole clauses ("、" apart, ", " in English) of a detail as fit in <paramref name="lines"/> lines
    /// of <paramref name="width"/>, with "…" when some were left out; a first clause too long is cut.</summary>
    public static string Fit(string detail, float fontSize, float width, int lines)
    {
        var measure = GameHost.Current.TextMeasurer;
        // Lines break where they will, so keep a little of each line spare.
        float budget = width * lines * 0.9f;
        if (measure.MeasureLine(detail, fontSize).X <= budget) return detail;
        string comma = T("、");
        var clauses = detail.Split(comma);
        string kept = "";
        foreach (var clause in clauses)
        {
            string next = kept.Length == 0 ? clause : kept + comma + clause;
            if (measure.MeasureLine(next + More, fontSize).X > budget) break;
            kept = next;
        }
        if (kept.Length > 0) return kept + More;
        int length = detail.Length;
        while (length > 1 && measure.MeasureLine(detail[..length] + More, fontSize).X > budget) length--;
        return detail[..length] + More;
    }
}
