using System.Runtime;

namespace Flickblade.Desktop.Hosting;

/// <summary>The runtime notes which methods a start compiles, in a file in the data folder, and at
/// the next start compiles them on a spare core before the window's thread asks for them: most of
/// what the first frame would compile there (the collections of the game's own structures, which
/// no precompiled image can hold) is ready when the window opens.</summary>
internal static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }
}
