using Flickblade.Engine;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Features.Battle;

/// <summary>On the battle's black-out panel: its clip calls this when the screen is black.</summary>
public sealed class EndingSceneChanger : Behaviour
{
    public void EndingSceneChange() => SceneManager.LoadScene(SceneNames.Ending);
}
