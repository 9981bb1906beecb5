using Flickblade.Engine;

namespace Flickblade.Game.Rules;

/// <summary>Writes each repair line once: the game data loads the same file again during start-up,
/// and finds the same faults there until the next save mends the file.</summary>
internal sealed class RepairLog(ILog inner) : ILog
{
    private readonly HashSet<string> written = new();

    public void Write(string line)
    {
        if (written.Add(line)) inner.Write(line);
    }
}
