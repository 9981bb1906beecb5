using Flickblade.Engine;

namespace Flickblade.Desktop.Services;

/// <summary>The computer's own calendar and local time.</summary>
public sealed class DesktopClock : IDeviceClock
{
    public int DayOfMonth => DateTime.Now.Day;
    public DateTime LocalTime => DateTime.Now;
}
