namespace Flickblade.Engine;

/// <summary>While enabled and active, the keys drive the game itself (a running battle, a key being
/// bound), not the menu focus.</summary>
public sealed class MenuFocusOff : Behaviour
{
    protected internal override void OnEnable() => gameObject.host.Focus.Hold(this);
    protected internal override void OnDisable() => gameObject.host.Focus.Release(this);
    // A destroyed object is not disabled first: let go of it here, or its scene would be held.
    protected internal override void OnDestroy() => gameObject.host.Focus.Release(this);
}
