using Flickblade.Engine;

namespace Flickblade.Game.Features.Battle;

/// <summary>A warning mark on a field cell: it shows for <see cref="span"/> seconds, the wait
/// before its attack strikes, then removes itself.</summary>
public sealed class PositionObject : Behaviour
{
    public float span;
    // Made with the component, so a pooled mark's every life schedules it without allocating.
    private readonly Action destroyObject;

    public PositionObject() => destroyObject = DestroyObject;

    protected override void Start() => Invoke(destroyObject, span);

    public void DestroyObject() => Destroy(gameObject);
}
