using System.Diagnostics;

namespace Flickblade.Desktop.Tests.Hosting;

/// <summary>The built program, started in a process of its own as a player's desktop starts it.</summary>
internal static class TheProgram
{
    /// <summary>A short headless run on <paramref name="dataFolder"/>, with any further options.</summary>
    public static (int code, string errors) RunHeadless(string dataFolder, params string[] more)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Flickblade.exe" : "Flickblade"))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var arg in new[] { "--headless", "--frames", "2", "--seed", "1", "--data-dir", dataFolder }.Concat(more)) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        _ = output.Result;
        return (process.ExitCode, errors);
    }
}
