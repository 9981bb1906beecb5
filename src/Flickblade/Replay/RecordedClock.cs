using Flickblade.Engine;

namespace Flickblade.Desktop.Replay;

/// <summary>The device clock of a recorded or replayed run: the moment the recording began, all along,
/// so the run does not depend on when it is played.</summary>
public sealed class RecordedClock(DateTime localTime) : IDeviceClock
{
    public int DayOfMonth => localTime.Day;
    public DateTime LocalTime => localTime;
}
