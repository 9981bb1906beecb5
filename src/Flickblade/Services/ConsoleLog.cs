using Flickblade.Engine;

namespace Flickblade.Desktop.Services;

/// <summary>The diagnostic log on standard error, out of the way of what a run prints.</summary>
public sealed class ConsoleLog : ILog
{
    public void Write(string line) => Console.Error.WriteLine(line);
}
