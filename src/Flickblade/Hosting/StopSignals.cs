using System.Runtime.InteropServices;

namespace Flickblade.Desktop.Hosting;

/// <summary>Ctrl+C in the terminal (SIGINT), the session ending (SIGHUP) or a polite kill (SIGTERM)
/// ask the game to stop as the window's close button does, so the run ends through its save.</summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile int signal;

    public StopSignals() =>
        registrations = [Register(PosixSignal.SIGINT), Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGHUP)];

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
        foreach (var registration in registrations) registration.Dispose();
    }
}
