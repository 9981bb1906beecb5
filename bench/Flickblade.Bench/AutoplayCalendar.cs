using Flickblade.Engine;

namespace Flickblade.Bench;

/// <summary>The device clock of an autoplay run, following its simulated time by a simple model of a
/// person's play: one hour of play a day, so every simulated hour the device shows the next day (and
/// the mission board draws anew on the next visit). The day changes at the play hour's end, at
/// the same moment of the day, so a run always starts on the same date.</summary>
internal sealed class AutoplayCalendar : IDeviceClock
{
    public const double PlayMinutesPerDay = 60;
    public static readonly DateTime FirstDay = new(2026, 1, 1, 20, 0, 0);

    /// <summary>The game's clock, once the host exists; until then the first day.</summary>
    public FrameClock? playTime { get; set; }

    public DateTime LocalTime => FirstDay.AddDays(System.Math.Floor((playTime?.timeSeconds ?? 0) / 60 / PlayMinutesPerDay));
    public int DayOfMonth => LocalTime.Day;
}
