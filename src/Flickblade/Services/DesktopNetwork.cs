using System.Net.NetworkInformation;
using Flickblade.Engine;

namespace Flickblade.Desktop.Services;

/// <summary>Whether any network connection is up, as the operating system reports it. Asking the
/// system walks every network interface and allocates (about 140 KB on Linux), which the game's
/// thread must not pay in a frame: the answer is asked for once where this is made (off that
/// thread, while the window opens) and kept up to date by the system's change reports.</summary>
public sealed class DesktopNetwork : INetwork
{
    private readonly object gate = new();
    private volatile bool reachable;
    private bool reported;

    public DesktopNetwork()
    {
        // Listening first, so a change while the first answer is asked for wins over that answer.
        NetworkChange.NetworkAvailabilityChanged += (_, e) =>
        {
            lock (gate)
            {
                reachable = e.IsAvailable;
                reported = true;
            }
        };
        bool now = AskSystem();
        lock (gate)
        {
            if (!reported) reachable = now;
        }
    }

    public bool IsReachable => reachable;

    /// <summary>The system's answer now, for a one-off question.</summary>
    public static bool AskSystem() => NetworkInterface.GetIsNetworkAvailable();
}
