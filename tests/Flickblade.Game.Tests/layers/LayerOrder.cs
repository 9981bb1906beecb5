using System.Text.RegularExpressions;

namespace Flickblade.Game.Tests;

/// <summary>The game's layers, bottom up, and which references between them are allowed: a file
/// may name its own layer and those below it; a service only the services before it; a feature no
/// other feature (their seams live lower down); only the composition, the game's root namespace,
/// names every layer, and nothing below it names the composition.</summary>
public static class LayerOrder
{
    private const string Game = "Flickblade.Game";

    /// <summary>The services in the order they may build on each other.</summary>
    private static readonly string[] Services = ["Settings", "Sound", "Content", "Ads", "Navigation"];

    private static readonly Regex Namespace = new(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline);
    private static readonly Regex Using = new(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(Flickblade\.Game(?:\.\w+)*)\s*;", RegexOptions.Multiline);
    // A name written out in the code: Flickblade.Game.Kit.Palette, or Kit.Palette from inside the game.
    private static readonly Regex Qualified = new(@"(?<![\w.])(?:Flickblade\.Game\.)?((?:Rules|Kit|Services\.\w+|Features\.\w+)(?:\.\w+)*)\.\w+");
    private static readonly Regex Comment = new(@"//[^\n]*|""(?:[^""\\\n]|\\.)*""");

    /// <summary>A place in the layers: its rank, bottom up, and the part within the rank that it is.</summary>
    public readonly record struct Layer(int rank, string part)
    {
        public override string ToString() => part;
    }

    public static Layer? Of(string ns)
    {
        if (ns == Game) return new(4, "the composition");
        if (!ns.StartsWith(Game + ".", StringComparison.Ordinal)) return null;
        var parts = ns[(Game.Length + 1)..].Split('.');
        return parts[0] switch
        {
            "Rules" => new(0, "Rules"),
            "Services" when parts.Length > 1 => new(1, "Services." + parts[1]),
            "Kit" => new(2, "Kit"),
            "Features" when parts.Length > 1 => new(3, "Features." + parts[1]),
            _ => null,
        };
    }

    public static bool Allowed(Layer from, Layer to)
    {
        if (from.rank != to.rank) return from.rank > to.rank;
        if (from.part == to.part || from.rank is 0 or 2) return true;
        if (from.rank == 1) return Array.IndexOf(Services, Name(from)) > Array.IndexOf(Services, Name(to)) && Array.IndexOf(Services, Name(to)) >= 0;
        return false;
    }

    private static string Name(Layer layer) => layer.part["Services.".Length..];

    /// <summary>Every reference of one source file against the order, as "file: reference (from → to)".</summary>
    /// <param name="compositionTypes">The types of the game's root namespace, which only it may name.</param>
    public static IEnumerable<string> Faults(string file, string source, IReadOnlySet<string> compositionTypes)
    {
        var ns = Namespace.Match(source);
        if (!ns.Success || Of(ns.Groups[1].Value) is not { } from)
        {
            yield return $"{file}: its namespace is no layer of the game";
            yield break;
        }
        var references = Using.Matches(source).Select(m => m.Groups[1].Value)
            .Concat(Qualified.Matches(Comment.Replace(source, "")).Select(m => Game + "." + m.Groups[1].Value));
        foreach (var reference in references.Distinct())
        {
            if (Of(reference) is { } target && !Allowed(from, target)) yield return $"{file}: {reference} ({from} → {target})";
        }
        if (from.rank == 4) yield break;
        var code = Comment.Replace(source, "");
        foreach (var type in compositionTypes)
            if (Regex.IsMatch(code, $@"(?<![\w.]){type}\b")) yield return $"{file}: {type} ({from} → the composition)";
    }
}
