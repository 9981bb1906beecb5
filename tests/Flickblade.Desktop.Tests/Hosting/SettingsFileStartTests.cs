/*
 * Puts a damaged settings file in a temporary data folder, or deletes the one there, and runs the
 * built program on it without a window. The exit code, standard error and the folder's contents
 * afterwards are the evidence. A damaged file must be renamed and reported; a missing one is an
 * ordinary first start and must pass in silence.
 */
using Flickblade.Engine;

namespace Flickblade.Desktop.Tests.Hosting;

/// <summary>The program itself, started as a player's desktop starts it, on a data folder whose
/// settings file is damaged or gone: it starts, says so in one line at most, keeps the damaged file.</summary>
public sealed class SettingsFileStartTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("flickblade-settings-");

    public void Dispose() => data.Delete(recursive: true);

    private string SettingsPath => Path.Combine(data.FullName, GameHost.SettingsFileName);

    /// <summary>
    /// Text that is no JSON at all, JSON that breaks off inside its payload, and a file of zero
    /// bytes.
    /// </summary>
    public static TheoryData<string, byte[]> Damages() => new()
    {
        { "not JSON", "window.width=600"u8.ToArray() },
        { "cut short", """{"format":1,"checksum":"ab","payload":{"window.wi"""u8.ToArray() },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_settings_file_is_set_aside_in_one_line_and_the_game_starts(string damage, byte[] contents)
    {
        File.WriteAllBytes(SettingsPath, contents);

        var (code, errors) = RunHeadless();

        Assert.True(code == 0, $"{damage}: exit code {code}: {errors}");
        // Fails on a second line naming the settings file as well as on none.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains(GameHost.SettingsFileName));
        Assert.StartsWith($"Settings file {SettingsPath} is damaged", line);
        var aside = Assert.Single(data.GetFiles(GameHost.SettingsFileName + ".damaged-*"));
        Assert.Contains(aside.Name, line);
        // The file set aside must hold the damaged bytes unchanged, and the line above must name
        // it so that the player can find it.
        Assert.Equal(contents, File.ReadAllBytes(aside.FullName));
    }

    [Fact]
    public void A_removed_settings_file_starts_from_the_defaults_without_a_word_and_a_headless_run_keeps_no_window()
    {
        var (first, _) = RunHeadless();
        File.Delete(SettingsPath);

        var (code, errors) = RunHeadless();

        Assert.Equal((0, 0), (first, code));
        Assert.DoesNotContain(GameHost.SettingsFileName, errors);
        // A headless run may or may not write settings; if it does, they must hold no window keys,
        // as it had no window to remember.
        if (File.Exists(SettingsPath)) Assert.DoesNotContain("window.", File.ReadAllText(SettingsPath));
    }

    private (int code, string errors) RunHeadless() => TheProgram.RunHeadless(data.FullName);
}
