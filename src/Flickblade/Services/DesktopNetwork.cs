using System.Net.NetworkInformation;
using Flickblade.Engine;

namespace Flickblade.Desktop.Services;

/// <summary>Whether any network connection is up, as the operating system reports it. Asking the
/// system walks every network interface and allocates (about 140 KB on Linux), which the game's
/// thread must not pay in a frame: the answer is asked for on a pool thread as soon as this is made
/// (the first time takes milliseconds, which the game's loading need not wait for) and again every
/// few seconds, and the game reads the last one; a read before the first answer waits for it, and
/// the start waits for it before the first frame (see <see cref="WaitForFirstAnswer"/>).
/// (Listening for the system's change reports instead costs a socket thread and megabytes.)</summary>
public sealed class DesktopNetwork : INetwork
{
    /// <summary>How old an answer the game may read: well inside the half minute its retries wait.</summary>
    public static readonly TimeSpan AskEvery = TimeSpan.FromSeconds(5);

    // Held: a timer nothing refers to is collected, and stops.
    private readonly Timer asking;
    private readonly ManualResetEventSlim answered = new();
    private volatile bool reachable;

    public DesktopNetwork() => asking = new Timer(_ =>
    {
        reachable = AskSystem();
        answered.Set();
    }, null, TimeSpan.Zero, AskEvery);

    /// <summary>Returns once the system has answered: the start thread calls it, so that no frame waits.</summary>
    public void WaitForFirstAnswer() => answered.Wait();

    public bool IsReachable
    {
        get
        {
            answered.Wait();
            return reachable;
        }
    }

    /// <summary>The system's answer now, for a one-off question.</summary>
    public static bool AskSystem() => NetworkInterface.GetIsNetworkAvailable();
}
