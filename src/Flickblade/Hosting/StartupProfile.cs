using System.Runtime;

namespace Flickblade.Desktop.Hosting;

/// <summary>The runtime notes which methods a start compiles, in a file in the data folder, and at
/// the next start compiles them on a spare core before the window's thread asks for them: most of
/// what the first frame would compile there (the collections of the game's own structures, which
/// no precompiled image can hold) is ready when the window opens. A single-file program's runtime
/// notes nothing (its assemblies are no files of their own): the file then stays empty.</summary>
internal static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>How long a start is noted for: the first screens, not a whole session's play, whose
    /// every method the next start would otherwise compile ahead.</summary>
    public static readonly TimeSpan Noted = TimeSpan.FromSeconds(10);

    // Held: a timer nothing refers to is collected before it fires.
    private static Timer? stopping;

    public static void Start(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
        // Starting no profile ends this one and writes it.
        stopping = new Timer(_ => ProfileOptimization.StartProfile(null), null, Noted, Timeout.InfiniteTimeSpan);
    }
}
