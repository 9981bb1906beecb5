using System.Net.NetworkInformation;
using Flickblade.Engine;

namespace Flickblade.Desktop.Services;

/// <summary>Whether any network connection is up, as the operating system reports it. Asking the
/// system walks every network interface and allocates (about 140 KB on Linux), which the game's
/// thread must not pay in a frame: the answer is asked for where this is made (off that thread,
/// while the window opens) and again every few seconds on a pool thread, and the game reads the
/// last one. (Listening for the system's change reports instead costs a socket thread and megabytes.)</summary>
public sealed class DesktopNetwork : INetwork
{
    /// <summary>How old an answer the game may read: well inside the half minute its retries wait.</summary>
    public static readonly TimeSpan AskEvery = TimeSpan.FromSeconds(5);

    // Held: a timer nothing refers to is collected, and stops.
    private readonly Timer asking;
    private volatile bool reachable = AskSystem();

    public DesktopNetwork() => asking = new Timer(_ => reachable = AskSystem(), null, AskEvery, AskEvery);

    public bool IsReachable => reachable;

    /// <summary>The system's answer now, for a one-off question.</summary>
    public static bool AskSystem() => NetworkInterface.GetIsNetworkAvailable();
}
