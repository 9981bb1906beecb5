namespace Flickblade.Engine;

/// <summary>While enabled and active, the keys drive the game itself (a running battle, a key being
/// bound), not the menu focus.</summary>
public sealed class MenuFocusOff : Behaviour
{
    protected internal override void OnEnable() => gameObject.host.Focus.Hold(this);
    protected internal override void OnDisable() => gameObject.host.Focus.Release(this);
}
