namespace Flickblade.Engine;

/// <summary>A save file that cannot be trusted; the message says why, in a few words.</summary>
internal sealed class DamagedSaveException(string reason) : Exception(reason);
