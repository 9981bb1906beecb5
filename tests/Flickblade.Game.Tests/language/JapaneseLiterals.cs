/*
 * Collects the Japanese string literals of the game's source so that a test can look each one up
 * in the English table. All walks the .cs files, and In cuts each into tokens with one regular
 * expression, unescapes the literals and joins those linked by +. Any other token ends the join,
 * and Close then keeps the text if it holds a Japanese character. It works on the plain text
 * without a C# parser, so the order of the alternatives in Token matters.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Flickblade.Game.Tests;

/// <summary>The Japanese texts written in the game's source, as the text book sees them: a literal,
/// or literals joined by +, unescaped. Interpolated ones are noted apart: their words can't be looked up.</summary>
public static class JapaneseLiterals
{
    /// <summary>
    /// Worked out when the class is first used; if the root isn't found, that first use fails with
    /// a TypeInitializationException around the error.
    /// </summary>
    public static readonly string GameSource = Path.Combine(RepositoryRoot(), "src", "Flickblade.Game");

    /// <summary>
    /// One character in these ranges is enough. Marks such as 、 and 「 lie outside them, so a
    /// literal made only of those is not collected.
    /// </summary>
    private static readonly Regex Japanese = new(@"[\u3040-\u30ff\u3400-\u9fff\uff01-\uff60]");

    // Comments, then the kinds of literal: raw (""" ... """), verbatim, interpolated and plain.
    private static readonly Regex Token = new(
        @"(?<comment>//[^\n]*)|(?<raw>\$*""""""[\s\S]*?"""""")|(?<verbatim>\$?@""(?:[^""]|"""")*"")|(?<interpolated>\$""(?:[^""\\\n]|\\.)*"")|(?<plain>""(?:[^""\\\n]|\\.)*"")|(?<plus>\+)|(?<other>[^\s])",
        RegexOptions.Compiled);

    public readonly record struct Found(string file, int line, string text, bool interpolated);

    public static IEnumerable<Found> All()
    {
        foreach (var path in Directory.EnumerateFiles(GameSource, "*.cs", SearchOption.AllDirectories))
        {
            // Build folders can hold generated .cs files, which are not texts of the game.
            if (path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") ||
                path.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")) continue;
            var source = File.ReadAllText(path);
            var file = Path.GetRelativePath(GameSource, path);
            foreach (var found in In(file, source)) yield return found;
        }
    }

    private static IEnumerable<Found> In(string file, string source)
    {
        var joined = new StringBuilder();
        int startIndex = -1;
        bool open = false, interpolated = false, afterPlus = false;
        var results = new List<Found>();
        // Ends the current join and resets the state; with nothing open it adds nothing, so it can
        // be called before each new literal.
        void Close()
        {
            if (open && Japanese.IsMatch(joined.ToString()))
                results.Add(new Found(file, LineOf(source, startIndex), joined.ToString(), interpolated));
            joined.Clear();
            open = interpolated = afterPlus = false;
        }
        foreach (Match m in Token.Matches(source))
        {
            // Skipped without closing, so a join may run on across a comment between its lines.
            if (m.Groups["comment"].Success) continue;
            if (m.Groups["plus"].Success)
            {
                if (open) afterPlus = true;
                continue;
            }
            string? text = m.Groups["raw"].Success ? Raw(m.Value)
                : m.Groups["verbatim"].Success ? Verbatim(m.Value)
                : m.Groups["interpolated"].Success ? Unescape(m.Value[2..^1])
                : m.Groups["plain"].Success ? Unescape(m.Value[1..^1])
                : null;
            // A name or a semicolon ends the join: "a" + x + "b" gives "a" and "b" as two texts,
            // because the second + finds nothing open.
            if (text == null)
            {
                Close();
                continue;
            }
            if (!(open && afterPlus)) Close();
            // Set for the first literal only, so a joined text is reported at the line where it
            // begins.
            if (!open) startIndex = m.Index;
            open = true;
            afterPlus = false;
            // One interpolated part marks the whole join, as the full text is then not fixed.
            interpolated |= m.Value.StartsWith('$');
            joined.Append(text);
        }
        Close();
        return results;
    }

    private static string Unescape(string body) => Regex.Unescape(body);

    private static string Verbatim(string literal)
    {
        int quote = literal.IndexOf('"');
        return literal[(quote + 1)..^1].Replace("\"\"", "\"", StringComparison.Ordinal);
    }

    // A raw literal's lines lose the indentation of its closing quotes, and its first and last line breaks.
    private static string Raw(string literal)
    {
        var body = literal.TrimStart('$')[3..^3];
        var lines = body.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        // A raw literal on a single line has no indentation to take off.
        if (lines.Length < 3) return body;
        string indent = lines[^1];
        return string.Join("\n", lines[1..^1].Select(l => l.StartsWith(indent, StringComparison.Ordinal) ? l[indent.Length..] : l.TrimStart()));
    }

    /// <summary>
    /// Lines count from 1, so an index on the first line has no line break before it and gives 1.
    /// </summary>
    private static int LineOf(string source, int index) => source.AsSpan(0, index).Count('\n') + 1;

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Flickblade.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository's root (Flickblade.slnx) is not above " + AppContext.BaseDirectory);
    }
}
