using Flickblade.Engine;

namespace Flickblade.Game.Features.Battle;

/// <summary>Makes a damage number rise 100 units over ten frames, then stay until its
/// <see cref="lifetimeSeconds"/> is up and it removes itself.</summary>
public sealed class DamageMove : Behaviour
{
    public RectTransform? position;
    public float posY;

    /// <summary>How long the number stays on screen before it goes.</summary>
    public float lifetimeSeconds = 0.8f;

    protected override void Awake()
    {
        position = transform;
        posY = 0;
        Destroy(gameObject, lifetimeSeconds);
    }

    protected override void Update()
    {
        if (posY < 100) posY += 10;
        if (position != null) position.anchoredPosition = new(0, posY);
    }
}
