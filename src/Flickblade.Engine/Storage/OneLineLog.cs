namespace Flickblade.Engine;

/// <summary>Keeps each message on one log line, whatever line breaks a path or a system
/// message brings with it.</summary>
internal sealed class OneLineLog(ILog inner) : ILog
{
    public void Write(string line) => inner.Write(line.ReplaceLineEndings(" "));
}
