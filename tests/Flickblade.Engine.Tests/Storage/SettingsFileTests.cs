/*
 * Starts a GameHost on a folder with a damaged or missing settings file and checks its Settings
 * store, its log and the folder. The host opens the settings itself unless HostServices brings a
 * store made by GameHost.OpenSettings, in which case it must use that one.
 */
namespace Flickblade.Engine.Tests;

/// <summary>The settings file beside the save: damaged, it is set aside with one log line that names
/// it as the settings file, and the settings start from their defaults; missing, they start so quietly.</summary>
public sealed class SettingsFileTests
{
    /// <summary>
    /// Gives the stores a clock that does not depend on the day the tests run.
    /// </summary>
    private static readonly FixedClock Clock = new(1);

    public static TheoryData<string, byte[]> Damages() => new()
    {
        { "not JSON", "{{{ not json"u8.ToArray() },
        { "empty", [] },
        { "NUL-filled", new byte[64] },
        { "checksum mismatch", """{"format":1,"checksum":"00","payload":{"window.width":{"type":"int","value":600}}}"""u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_settings_file_is_set_aside_in_one_line_naming_it_and_the_defaults_are_used(string damage, byte[] contents)
    {
        using var folder = new SaveFolder();
        File.WriteAllBytes(folder.PathOf(GameHost.SettingsFileName), contents);
        var log = new MemoryLog();

        var host = new GameHost(new HostServices { dataFolder = folder.Root, log = log, clock = Clock });

        Assert.Equal(600, host.Settings.GetInt("window.width", 600));
        // Needed beside the check above: the file with the wrong checksum also holds 600, so the
        // value alone could not tell a default from a setting that was read.
        Assert.False(host.Settings.HasKey("window.width"));
        var line = Assert.Single(log.Lines);
        Assert.StartsWith($"Settings file {folder.PathOf(GameHost.SettingsFileName)} is damaged", line);
        // FilesKeptAside gives bare file names, so the folder is added before reading.
        var aside = Assert.Single(host.Settings.FilesKeptAside);
        Assert.StartsWith(GameHost.SettingsFileName + ".damaged-", aside);
        Assert.Contains(aside, line);
        Assert.Equal(contents, File.ReadAllBytes(folder.PathOf(aside)));
        // The damage name is only the message shown if this fails.
        Assert.False(File.Exists(folder.PathOf(GameHost.SettingsFileName)), damage);
    }

    [Fact]
    public void A_missing_settings_file_starts_from_the_defaults_without_a_word()
    {
        using var folder = new SaveFolder();
        var log = new MemoryLog();

        var host = new GameHost(new HostServices { dataFolder = folder.Root, log = log, clock = Clock });

        Assert.Equal(0, host.Settings.GetInt("window.fullscreen"));
        Assert.Empty(log.Lines);
        // Starting a host writes nothing, neither settings nor a save.
        Assert.Empty(folder.FilesNamed("*"));
    }

    [Fact]
    public void The_save_is_still_named_the_save_file()
    {
        using var folder = new SaveFolder();
        // The same kind of damage in the save must be logged with the save's wording, so the two
        // files can be told apart.
        File.WriteAllBytes(folder.SavePath, "{{{"u8.ToArray());
        var log = new MemoryLog();

        _ = new GameHost(new HostServices { dataFolder = folder.Root, log = log, clock = Clock });

        Assert.StartsWith($"Save file {folder.SavePath} is damaged", Assert.Single(log.Lines));
    }

    [Fact]
    public void Settings_opened_before_the_host_are_the_hosts_so_one_store_writes_the_file()
    {
        using var folder = new SaveFolder();
        var settings = GameHost.OpenSettings(folder.Root, new MemoryLog(), Clock);

        var host = new GameHost(new HostServices { dataFolder = folder.Root, settings = settings, clock = Clock });
        // One value is set through the host and one through the store opened earlier, then saved
        // once. With two separate stores, the file would hold only the host's value and
        // controls.attack would read as 0.
        host.Settings.SetInt("window.width", 700);
        settings.SetInt("controls.attack", 3);
        host.Settings.Save();

        var reread = GameHost.OpenSettings(folder.Root, new MemoryLog(), Clock);
        Assert.Same(settings, host.Settings);
        Assert.Equal((700, 3), (reread.GetInt("window.width"), reread.GetInt("controls.attack")));
    }
}
