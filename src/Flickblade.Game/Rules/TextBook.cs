using System.Globalization;
using Flickblade.Engine;

namespace Flickblade.Game.Rules;

/// <summary>
/// The game's texts in the language in use. Every text is written in Japanese where it is used;
/// the English table beside the game's resources gives each its English, by the Japanese text.
/// A table file is lines of "Japanese TAB English", with \n for a line break; # starts a comment.
/// </summary>
public sealed class TextBook
{
    /// <summary>The English tables, one per part of the game, under the shipped resources.</summary>
    public static readonly string[] EnglishFiles =
        ["Text/English - Kit", "Text/English - Battle", "Text/English - Items", "Text/English - Shell",
         "Text/English - Progression", "Text/English - Equipment", "Text/English - Rules", "Text/English - Ads", "Text/English - Demo"];

    public const string SettingKey = "language";

    private readonly Dictionary<string, string> english;

    public TextBook(Dictionary<string, string> english, Language language)
    {
        this.english = english;
        this.language = language;
    }

    public Language language { get; set; }

    public bool HasEnglish(string japanese) => english.ContainsKey(japanese);

    public IReadOnlyDictionary<string, string> English => english;

    /// <summary>The text in the language in use: itself in Japanese, its English from the table
    /// (itself when the table has none, which the tests catch).</summary>
    public string this[string japanese] =>
        language == Language.English && english.TryGetValue(japanese, out var text) ? text : japanese;

    /// <summary>Reads the English tables from the host's resources. A malformed line, or one that
    /// gives a text another English, is left out with one line in the log naming its file and line.</summary>
    public static Dictionary<string, string> ReadEnglish(ResourceStore resources, ILog log)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in EnglishFiles)
        {
            var asset = resources.Load<TextAsset>(file);
            if (asset == null || asset.text.Length == 0) continue;
            foreach (var problem in Read(file, asset.text, table)) log.Write(problem);
        }
        return table;
    }

    /// <returns>What was wrong with the lines left out.</returns>
    public static List<string> Read(string file, string text, Dictionary<string, string> table)
    {
        var problems = new List<string>();
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var cells = line.Split('\t');
            if (cells.Length != 2 || cells[0].Length == 0 || cells[1].Trim().Length == 0)
            {
                problems.Add($"{file}.txt line {i + 1}: expected a Japanese text, a tab and its English; the line is left out");
                continue;
            }
            string japanese = Unescape(cells[0]), englishText = Unescape(cells[1]);
            if (table.TryGetValue(japanese, out var before) && before != englishText)
            {
                problems.Add($"{file}.txt line {i + 1}: \"{cells[0]}\" has another English already (\"{before}\"); the line is left out");
                continue;
            }
            table[japanese] = englishText;
        }
        return problems;
    }

    private static string Unescape(string cell) => cell.Replace("\\n", "\n", StringComparison.Ordinal);

    public static Language Parse(int stored) => stored == (int)Language.English ? Language.English : Language.Japanese;

    internal static CultureInfo Culture => CultureInfo.InvariantCulture;
}
