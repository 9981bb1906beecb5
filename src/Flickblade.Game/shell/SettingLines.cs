using Flickblade.Engine;

namespace Flickblade.Game.Shell;

/// <summary>Our own settings files: lines of name=value, blank lines and lines starting with # skipped.
/// Each setting is handed to the caller, whose complaint, if any, is logged with the file and line.</summary>
public static class SettingLines
{
    /// <param name="apply">Applies one setting; returns what is wrong with it, or null.</param>
    public static void Read(string? text, string resourcePath, ILog log, Func<string, string, string?> apply)
    {
        if (text == null) return;
        int lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            int eq = line.IndexOf('=');
            var problem = eq <= 0 ? "expected name=value" : apply(line[..eq].Trim(), line[(eq + 1)..].Trim());
            if (problem != null) log.Write($"{resourcePath} line {lineNumber}: {problem}");
        }
    }
}
