using Flickblade.Engine;

namespace Flickblade.Game.Features.Shell;

/// <summary>Lets an object remove or hide itself from a button or an animation event.</summary>
public sealed class SelfScript : Behaviour
{
    public void ThisDestroy() => Destroy(gameObject);
    public void ThisNonActive() => gameObject.SetActive(false);
}
