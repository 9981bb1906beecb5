using Flickblade.Engine;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;
using Flickblade.Game.Services.Sound;

namespace Flickblade.Game.Features.Battle;

/// <summary>Pausing the battle: the header's pause button, the pause binding (Escape always, P and
/// the pad's start button at first), or the window losing the focus. Game time stands still under the pause panel until the player
/// resumes (never the focus coming back) or leaves for the home screen. Once the battle is
/// decided (the defeat panel, the ending's fade) there is nothing to pause.</summary>
public sealed class BattlePause : Behaviour
{
    public GameObject? panel;
    public Button? pauseButton;
    public BattleManager? battleManager;
    public Player? player;
    /// <summary>The run's summary, shown after leaving; time stays stopped under it.</summary>
    public GameObject? leavePage;
    /// <summary>Gives the keys to the fight (flicks, attack) and takes them from the menu focus
    /// while no panel is up; with a panel up, the keys reach its buttons.</summary>
    public MenuFocusOff? fightKeys;
    private float scaleBefore = 1f;
    private int resumedFrame = -1;

    public bool paused => panel != null && panel.activeSelf;

    private bool leaving => leavePage != null && leavePage.activeSelf;

    public bool canPause => !leaving && !(battleManager?.failedText?.activeSelf ?? false) && !(battleManager?.antenPanel?.gameObject.activeSelf ?? false);

    protected override void Update()
    {
        if (pauseButton != null) pauseButton.interactable = canPause && !paused;
        if (fightKeys != null) fightKeys.enabled = canPause && !paused && !(battleManager?.tutorialBattlePanel?.activeSelf ?? false);
        if (Input.focusLost) Pause();
        // Back (Escape too) on the pause panel resumes through the panel first: that press must not pause again.
        else if (Input.GetActionDown(InputAction.Pause) && resumedFrame != Time.frameCount)
        {
            if (paused) Resume();
            else Pause();
        }
    }

    public void Pause()
    {
        if (paused || !canPause) return;
        scaleBefore = Time.timeScale;
        Time.timeScale = 0f;
        panel?.SetActive(true);
    }

    public void Resume()
    {
        if (!paused) return;
        resumedFrame = Time.frameCount;
        Time.timeScale = scaleBefore;
        panel?.SetActive(false);
    }

    /// <summary>Leaves as a fall would keep the battle's growth, but with no defeat and no advertisement:
    /// saved at once, then the run's summary, whose button goes home.</summary>
    public void LeaveBattle()
    {
        if (leaving) return;
        Pause();
        player?.WriteBack();
        using (host.Store.OpenSavePoint())
        {
            GameData.instanceGD?.Save();
            CharaData.instanceCD?.Save();
        }
        SoundManager.instanceSM?.Select();
        if (leavePage == null)
        {
            GoHome();
            return;
        }
        panel?.SetActive(false);
        leavePage.SetActive(true);
    }

    public void GoHome()
    {
        if (paused || leaving) Time.timeScale = scaleBefore;
        SceneManager.LoadScene(SceneNames.Top);
    }

    /// <summary>Leaving the scene never leaves the game frozen.</summary>
    protected override void OnDestroy()
    {
        if (paused || leaving) Time.timeScale = scaleBefore;
    }
}
