using Flickblade.Desktop.CommandLine;
using Flickblade.Engine;
using Flickblade.Game.Rules;

namespace Flickblade.Desktop.Hosting;

/// <summary>A window run stopped by an error says so in a window too, naming the log file that holds
/// the error: a player who started the game from a desktop sees no terminal.</summary>
internal static class StopWindow
{
    /// <summary>The window's lines, or null where there is none to show: a run without a window, or
    /// no log file to send the player to (the run stopped before it had one).</summary>
    public static string[]? Lines(Options options, string? logFile)
    {
        if (options.headless || options.contactSheetDir != null || logFile == null) return null;
        // Whatever reading the settings has to say was said by the run.
        var speak = PlayerLanguage.Of(options.language, DataFolder.Resolve(options.dataDir), new MemoryLog());
        return speak == Language.English
            ? ["Flickblade stopped because of a problem.", "What went wrong is written in the log file:", logFile]
            : ["問題が起きたため、Flickblade を終了しました。", "原因はログファイルに書いてあります:", logFile];
    }

    public static void Show(Options options, string? logFile)
    {
        if (Lines(options, logFile) is { } lines) MessageWindow.Show(lines, options.screenshotPath == null ? null : Path.GetFullPath(options.screenshotPath));
    }
}
