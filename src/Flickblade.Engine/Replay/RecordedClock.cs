namespace Flickblade.Engine;

/// <summary>The device clock of a recorded or replayed run: the moment the recording began, moved on
/// only where the recording says the clock moved, so the run does not depend on when it is played.</summary>
public sealed class RecordedClock(DateTime localTime) : IDeviceClock
{
    public int DayOfMonth => LocalTime.Day;
    public DateTime LocalTime { get; set; } = localTime;
}
