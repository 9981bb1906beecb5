using Flickblade.Engine;

namespace Flickblade.Game.Services.Settings;

/// <summary>Our own settings files: lines of name=value, blank lines and lines starting with # skipped.
/// Each setting is handed to the caller, whose complaint, if any, is logged with the file and line.
/// A file of garbage (binary, or in another encoding) logs its first few complaints, made printable
/// and cut short, and one line counting the rest.</summary>
public static class SettingLines
{
    public const int MaxLoggedComplaints = 10;

    // Long enough for any complaint of ours with its quoted value, short enough for one terminal line or two.
    private const int MaxComplaintChars = 200;

    /// <param name="apply">Applies one setting; returns what is wrong with it, or null.</param>
    public static void Read(string? text, string resourcePath, ILog log, Func<string, string, string?> apply)
    {
        if (text == null) return;
        int lineNumber = 0, complaints = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            int eq = line.IndexOf('=');
            var problem = eq <= 0 ? "expected name=value" : apply(line[..eq].Trim(), line[(eq + 1)..].Trim());
            if (problem == null) continue;
            if (++complaints <= MaxLoggedComplaints)
                log.Write($"{resourcePath} line {lineNumber}: {LogText.Excerpt(problem, MaxComplaintChars)}");
        }
        if (complaints > MaxLoggedComplaints)
            log.Write($"{resourcePath}: {complaints - MaxLoggedComplaints} more unusable lines, not shown");
    }
}
