namespace Flickblade.Engine;

/// <summary>What Back (Escape, the pad's right face button) does while this object is shown: the
/// one drawn last answers, so a dialog closes before its screen goes back. With no action it
/// swallows Back, for a panel that must be answered.</summary>
public sealed class BackHandler : Component
{
    public Action? onBack { get; set; }
}
