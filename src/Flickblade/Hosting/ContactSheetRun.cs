using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game;

namespace Flickblade.Desktop.Hosting;

/// <summary>Writes the generated content where a person can look at it and listen to it:
/// monsters.png, icons.png, backgrounds.png and a WAV file per music piece and sound effect.</summary>
internal static class ContactSheetRun
{
    public static int Run(string folder, ILog log)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new LaunchException($"cannot make the folder {Path.GetFullPath(folder)} for the contact sheets: {e.Message.TrimEnd('.')}", LaunchException.BadCommandLine);
        }
        // The monsters' looks come from the game's table, so start the game far enough to read it.
        var host = GameBoot.Start(new HostServices
        {
            resourceFolder = GameBoot.BuiltResources,
            log = log,
        }).host;
        ContactSheet.Write(folder, host.Resources, ArtPaths.MonsterIds);
        Console.WriteLine($"contact sheets and sounds written to {Path.GetFullPath(folder)}");
        return 0;
    }
}
