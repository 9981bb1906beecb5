namespace Flickblade.Engine;

/// <summary>A rectangle (its object's, optionally inset) that reports contacts: when two areas
/// start to overlap, every behaviour of both objects gets OnTriggerEnter with the other object,
/// once per contact. Apart and together again is a new contact.</summary>
public sealed class TriggerArea : Component
{
    /// <summary>Shrinks (positive) or grows (negative) the area on every side, in canvas units.</summary>
    public float inset { get; set; }

    internal int id;

    internal Rect Area
    {
        get
        {
            var r = transform.worldRect;
            return new Rect(r.x + inset, r.y + inset, r.width - 2 * inset, r.height - 2 * inset);
        }
    }

    internal override void OnAttached() => gameObject.host.Triggers.Add(this);
}
