using System.Collections;
using Flickblade.Engine;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Content;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Features.Shell;

/// <summary>The start-up decision: a new player goes to the tutorial scene, a returning one on.</summary>
public sealed class OBBLoader : Behaviour
{
    /// <summary>Longest the start-up screen waits for the first battle's picture and music.</summary>
    public const float MaxWaitSeconds = 3f;

    public string turorialSceneName = SceneNames.Battle;
    public string nextSceneName = SceneNames.Top;
    public GameData? gameData;

    protected override void Awake() => gameData?.DataLoad();

    protected override void Start() => StartCoroutine(Load());

    private IEnumerator Load()
    {
        // Show this light scene for one frame first, so the window has a picture at once while
        // the next scene is built.
        yield return null;
        string scene = gameData is { tutorialFlag: not 0 } ? nextSceneName : turorialSceneName;
        if (!host.HasScene(scene))
        {
            host.Log.Write($"start-up: scene '{scene}' is not part of this build; opening '{nextSceneName}'");
            scene = nextSceneName;
        }
        // Like a loading screen: a new player's first battle opens with its picture and music made.
        if (scene == SceneNames.Battle)
        {
            var warmer = ContentWarmer.For(host);
            float until = Time.unscaledTime + MaxWaitSeconds;
            while (!warmer.BattleOpeningReady(BattleEntry.Current.mapID) && Time.unscaledTime < until)
                yield return null;
        }
        SceneManager.LoadScene(scene);
    }
}
