using Flickblade.Engine;

namespace Flickblade.Game.Kit;

/// <summary>On a full-screen overlay: when it shows, it moves in front of its siblings, so it dims
/// everything on the screen and takes every press until it hides again.</summary>
public sealed class Modal : Behaviour
{
    protected override void OnEnable() => gameObject.SetAsLastSibling();
}
