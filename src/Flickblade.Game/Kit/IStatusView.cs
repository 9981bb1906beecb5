namespace Flickblade.Game.Kit;

/// <summary>A view of the character's status, which loads again when the character changes under
/// it: an upgrade on the same screen, a rebirth.</summary>
public interface IStatusView
{
    /// <summary>Derives the status again and shows it.</summary>
    void StatusLoad();
}
