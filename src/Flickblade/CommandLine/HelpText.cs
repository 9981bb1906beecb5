/*
 * Holds the text that explains the command line: options, tool scenes and exit codes. It is plain
 * data with no link to the parser, so the two agree only as long as both are edited together.
 */
namespace Flickblade.Desktop.CommandLine;

/// <summary>
/// When an option changes in OptionsParser, its entry here has to change by hand, along with the
/// rules Conflict enforces, such as --screenshot needing --frames. The parser's numeric limits for
/// --window and --replay-speed appear in its error messages rather than here. Frame counts are in
/// steps of 1/60 s, so --frames 600 covers ten seconds of game time.
/// </summary>
public static class HelpText
{
    /// <summary>
    /// In this raw string the indentation of the closing quotes is removed from each line, so a
    /// line indented less than they are doesn't compile. Deeper spaces remain and form the columns.
    /// The line breaks next to the opening and closing quotes aren't part of the text, so it ends
    /// without a newline. Single quotation marks need no escape. Being a constant, it is copied
    /// into assemblies that use it, which must be rebuilt to pick up a change.
    /// </summary>
    public const string Usage = """
        Flickblade: a portrait role-playing game of flicks and blades.

        Usage: Flickblade [options]

          --headless         run without a window at a fixed 60 frames a second
                             (needs --frames)
          --frames N         stop after N frames (one fixed 1/60 s step each)
          --real-time        with --frames: keep the wall clock's pace as the window
                             does without it, for measuring
          --seed N           seed the game's random numbers, for repeatable runs
          --data-dir DIR     keep the save, settings and log files in DIR (default:
                             the user's data folder, e.g. ~/.local/share/flickblade)
          --scene NAME       start in the scene NAME instead of the title
          --screenshot FILE  save the last frame as a PNG picture, then exit
                             (needs --frames)
          --window WxH       open the window at W x H pixels for this run only
                             (default: as it was last closed; at first 540x960 at
                             the monitor's scale, smaller on small screens)
          --language ja|en   speak Japanese or English for this run only (default:
                             the language chosen on the More screen, else Japanese)
          --contact-sheet DIR  write every generated picture (as contact sheets)
                             and sound (as WAV) into DIR, then exit
          --record FILE      write the run into FILE when it ends: its seed and the
                             input of every 1/60 s step (the clock and the network
                             are fixed at their start); FILE may not be one of the
                             game's files in the data folder
          --replay FILE      play a recorded run again, in the window or with
                             --headless, to the state it ended in; --data-dir must
                             hold the save the recording began with (none for a
                             new game); FILE is at most 64 MB (a whole game is 1 to
                             2 MB); a replay that ends elsewhere says so (exit 1)
          --replay-speed N   with --replay in the window: N recorded steps a frame
          --version, -V      show the game's version
          --help, -h         show this text

        Scenes for tools (--scene): Demo, the engine's widgets; Benchmark, a
        synthetic load; MarkSample, the battle field standing still with warning
        marks, chosen by the environment variable FLICKBLADE_MARK_SAMPLE, for
        example "map=3 colour=0 cells=0,4,8 player=4 pulse=0" (map 1..13 or 1000,
        colour 0..6 or none, cells 0..8, pulse 0 weakest to 1 strongest).

        Exit codes: 0 finished (also after SIGINT, SIGTERM or SIGHUP, which save
        first); 1 failed (no display, for one; the last save or the recording could
        not be written; a replay ended elsewhere than its run); 2 bad command line,
        unknown scene, unusable data folder, the game already running with that
        data folder, a recording that cannot be read or written, or a damaged
        table shipped with the game.
        """;
}
