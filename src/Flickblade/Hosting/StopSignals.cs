using System.Runtime.InteropServices;

namespace Flickblade.Desktop.Hosting;

/// <summary>Ctrl+C in the terminal (SIGINT), the session ending (SIGHUP) or a polite kill (SIGTERM)
/// ask the game to stop as the window's close button does, so the run ends through its save.</summary>
internal sealed class StopSignals : IDisposable
{
    private readonly object gate = new();
    private PosixSignalRegistration[] registrations = [];
    private bool disposed;
    private volatile int signal;

    /// <summary>From now on the signals ask rather than end the process. The window's run listens
    /// from its start-up thread: registering the first handler takes a couple of milliseconds that
    /// the main thread spends better opening the window.</summary>
    public void Listen()
    {
        lock (gate)
        {
            if (disposed || registrations.Length > 0) return;
            registrations = [Register(PosixSignal.SIGINT), Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGHUP)];
        }
    }

    public bool stopAsked => signal != 0;

    /// <summary>The signal that asked, for the closing line; null while none has.</summary>
    public string? signalName => signal == 0 ? null : ((PosixSignal)signal).ToString();

    private PosixSignalRegistration Register(PosixSignal which) => PosixSignalRegistration.Create(which, context =>
    {
        context.Cancel = true;
        signal = (int)context.Signal;
    });

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            foreach (var registration in registrations) registration.Dispose();
        }
    }
}
