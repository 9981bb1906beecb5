namespace Flickblade.Engine;

/// <summary>The mix group a source plays in; each group has a volume of its own that the backend
/// multiplies into every voice of the group, so a player's setting reaches sounds already playing.</summary>
public enum AudioGroup { Effects, Music }
