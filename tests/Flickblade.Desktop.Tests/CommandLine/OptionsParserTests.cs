/*
 * Feeds command lines to OptionsParser.Parse and checks which of its outcomes comes back: options
 * to run with, a request for help or the version, or an error with its reason. Help and version
 * are honoured even beside arguments that would otherwise be refused. Much of the rest concerns
 * combinations, since several options need or exclude others. The last test reads the help text
 * itself.
 */
using Flickblade.Desktop.CommandLine;

namespace Flickblade.Desktop.Tests.CommandLine;

public class OptionsParserTests
{
    [Fact]
    public void NoArgumentsRunTheGameWithDefaults()
    {
        var parsed = OptionsParser.Parse([]);
        // Compared as a whole with a new Options, so an option that gains a value without being
        // asked for fails here. This relies on Options comparing by value.
        Assert.Equal(new Options(), parsed.options);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // Mixes the two spellings, a value as the next argument and a value after an equals sign.
        // The seed's -7 must be read as a value although it starts with a dash.
        var parsed = OptionsParser.Parse(["--frames", "120", "--seed", "-7", "--data-dir", "saves", "--scene", "Map",
            "--screenshot", "/tmp/a.png", "--window=800x600", "--real-time"]);
        Assert.Null(parsed.error);
        Assert.Equal(new Options
        {
            frames = 120, seed = -7, dataDir = "saves", scene = "Map", screenshotPath = "/tmp/a.png", windowSize = new WindowSize(800, 600), realTime = true,
        }, parsed.options);
    }

    /// <summary>
    /// A headless replay is accepted without --frames, since the recording brings its own length,
    /// while --headless alone is refused below. Recording does accept a seed, a scene and a number
    /// of frames.
    /// </summary>
    [Theory]
    [InlineData("--headless", "--replay", "a.run")]
    [InlineData("--replay=a.run", "--data-dir", "copy")]
    [InlineData("--record", "a.run", "--seed", "4", "--scene", "Battle")]
    [InlineData("--headless", "--frames", "60", "--record", "a.run")]
    [InlineData("--replay", "a.run", "--replay-speed", "20")]
    public void RecordingsAreMadeAndReplayedWithTheirOwnLength(params string[] args)
    {
        var parsed = OptionsParser.Parse(args);
        Assert.Null(parsed.error);
        // Each case gives only one of the two paths, so whichever is set must be the file named.
        Assert.Equal("a.run", parsed.options!.recordPath ?? parsed.options.replayPath);
    }

    [Fact]
    public void HeadlessWithFrames()
    {
        var parsed = OptionsParser.Parse(["--headless", "--frames=3"]);
        Assert.Equal(new Options { headless = true, frames = 3 }, parsed.options);
    }

    /// <summary>
    /// The last two cases put a bad argument before the request, so the parser must not settle on
    /// the first error it meets.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "x", "--help")]
    [InlineData("--bogus", "-h")]
    public void HelpWinsOverEverythingElse(params string[] args)
    {
        var parsed = OptionsParser.Parse(args);
        Assert.True(parsed.showHelp);
        Assert.Null(parsed.options);
    }

    /// <summary>
    /// The first string is the expected reason, the rest are the arguments. Some cases mark the
    /// edge of a rule: a blank value counts as missing, 99999999999 is refused as a seed for being
    /// beyond a 32-bit number, 1e3 is not taken as a whole number, and language names must be in
    /// lower case. Where an option needs another, the rest of the line is kept valid so that the
    /// missing one is what gets reported.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a whole number of at least 1, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number of at least 1, not '-5'", "--frames", "-5")]
    [InlineData("--frames needs a whole number of at least 1, not '1e3'", "--frames", "1e3")]
    [InlineData("--seed needs a whole number, not 'abc'", "--seed", "abc")]
    [InlineData("--seed needs a whole number, not '99999999999'", "--seed", "99999999999")]
    [InlineData("--data-dir needs a folder", "--data-dir", " ")]
    [InlineData("--scene needs a scene name", "--scene=")]
    [InlineData("--screenshot needs a file ending in .png", "--frames", "1", "--screenshot", "shot.jpg")]
    [InlineData("--screenshot needs --frames N", "--screenshot", "shot.png")]
    [InlineData("cannot be used with --headless", "--headless", "--frames", "1", "--screenshot", "shot.png")]
    [InlineData("--headless needs --frames N", "--headless")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--window needs WIDTHxHEIGHT", "--window", "800")]
    [InlineData("--window needs WIDTHxHEIGHT", "--window", "50x600")]
    [InlineData("--window needs WIDTHxHEIGHT", "--window", "800x-600")]
    [InlineData("--frames is given twice", "--frames", "1", "--frames", "2")]
    [InlineData("--contact-sheet runs on its own", "--contact-sheet", "out", "--frames", "5")]
    [InlineData("--contact-sheet needs a folder", "--contact-sheet", "")]
    [InlineData("--real-time needs --frames N", "--real-time")]
    [InlineData("--real-time needs the window", "--headless", "--frames", "5", "--real-time")]
    [InlineData("--real-time takes no value", "--frames", "5", "--real-time=1")]
    [InlineData("--record and --replay cannot be used together", "--record", "a.run", "--replay", "b.run")]
    [InlineData("--replay takes its seed, scene and length from the recording", "--replay", "a.run", "--seed", "3")]
    [InlineData("--replay takes its seed, scene and length from the recording", "--headless", "--replay", "a.run", "--frames", "9")]
    [InlineData("--contact-sheet runs on its own", "--contact-sheet", "out", "--record", "a.run")]
    [InlineData("--record needs a file", "--record", " ")]
    [InlineData("--replay-speed needs --replay FILE", "--replay-speed", "4")]
    [InlineData("--replay-speed needs the window", "--headless", "--replay", "a.run", "--replay-speed", "4")]
    [InlineData("--replay-speed needs a whole number of steps a frame, 1 to 10000, not '0'", "--replay", "a.run", "--replay-speed", "0")]
    [InlineData("--replay-speed needs a whole number of steps a frame, 1 to 10000, not '2.5'", "--replay", "a.run", "--replay-speed", "2.5")]
    [InlineData("--language needs ja or en, not 'fr'", "--language", "fr")]
    [InlineData("--language needs ja or en, not 'EN'", "--language=EN")]
    public void BadCommandLinesAreRefusedWithAReason(string expected, params string[] args)
    {
        var parsed = OptionsParser.Parse(args);
        Assert.Null(parsed.options);
        Assert.False(parsed.showHelp);
        // Looks for a part of the message, so wording around the expected reason can change
        // without touching the cases.
        Assert.Contains(expected, parsed.error);
    }

    [Theory]
    [InlineData("ja", Flickblade.Game.Rules.Language.Japanese)]
    [InlineData("en", Flickblade.Game.Rules.Language.English)]
    public void The_language_is_asked_for_one_run(string value, Flickblade.Game.Rules.Language expected)
    {
        Assert.Equal(expected, OptionsParser.Parse(["--language", value]).options!.language);
        // Null when not asked for, so the caller can tell no choice from a chosen language.
        Assert.Null(OptionsParser.Parse([]).options!.language);
    }

    [Theory]
    [InlineData("--version")]
    [InlineData("-V")]
    [InlineData("--frames", "x", "-V")]
    public void The_version_is_asked_for_alone_and_never_an_error(params string[] args)
    {
        var parsed = OptionsParser.Parse(args);
        Assert.True(parsed.showVersion);
        // Holds for --frames x as well, which is an error without -V.
        Assert.Null(parsed.error);
        // Anchored at both ends: three numbers with dots between them and nothing added, such as a
        // suffix.
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Text);
    }

    /// <summary>
    /// A line of exactly 80 characters passes. A failure shows the line with its length.
    /// </summary>
    [Fact]
    public void The_help_fits_eighty_columns() =>
        Assert.All(HelpText.Usage.Split('\n'), line => Assert.True(line.Length <= 80, $"{line.Length}: {line}"));
}
