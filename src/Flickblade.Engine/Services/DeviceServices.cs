namespace Flickblade.Engine;

/// <summary>The device clock, as far as the game needs it.</summary>
public interface IDeviceClock
{
    /// <summary>Day of the month, 1 to 31.</summary>
    int DayOfMonth { get; }

    /// <summary>The local date and time, for stamps a person reads (a damaged save moved aside).</summary>
    DateTime LocalTime { get; }
}

public sealed class FixedClock(int dayOfMonth) : IDeviceClock
{
    public int DayOfMonth { get; set; } = dayOfMonth;

    /// <summary>Midnight of that day in January 2000, a month that has every day.</summary>
    public DateTime LocalTime => new(2000, 1, Math.Clamp(DayOfMonth, 1, 31));
}

/// <summary>Opens an outside address (the desktop's browser or file viewer).</summary>
public interface IBrowser
{
    /// <summary>False when the address was refused or no opener could be started.</summary>
    bool OpenUrl(string url);
}

/// <summary>Remembers what would have been opened; the headless default. A test can make it fail.</summary>
public sealed class RecordingBrowser : IBrowser
{
    public List<string> Opened { get; } = new();
    public bool opens { get; set; } = true;

    public bool OpenUrl(string url)
    {
        Opened.Add(url);
        return opens;
    }
}

public interface INetwork
{
    bool IsReachable { get; }
}

public sealed class FixedNetwork(bool reachable) : INetwork
{
    public bool IsReachable { get; set; } = reachable;
}

/// <summary>The diagnostic log.</summary>
public interface ILog
{
    void Write(string line);
}

/// <summary>Keeps every line; the headless default, so tests can read what was logged.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> lines = new();
    public IReadOnlyList<string> Lines => lines;
    public void Write(string line)
    {
        lock (lines) lines.Add(line);
    }
}
