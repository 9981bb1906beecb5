using System.Reflection;

namespace Flickblade.Desktop.CommandLine;

/// <summary>The game's version, as the build stamped it (Version in Directory.Build.props).</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "unknown";
}
