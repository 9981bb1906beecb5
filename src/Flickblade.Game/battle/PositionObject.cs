using Flickblade.Engine;

namespace Flickblade.Game.Battle;

/// <summary>A warning mark on a field cell: it shows for <see cref="span"/> seconds, the wait
/// before its attack strikes, then removes itself.</summary>
public sealed class PositionObject : Behaviour
{
    public float span;

    protected override void Start() => Invoke(nameof(DestroyObject), span);

    public void DestroyObject() => Destroy(gameObject);
}
